/*
 * Renders single notes by adding samples to whatever the buffer already holds, so notes can
 * overlap on one buffer. Piano, Marimba, Glass, Celesta, Bass and WoodBlock describe their tone as
 * a table of Partial values and leave the sound to Struck; the other voices run their own sample
 * loops. PadNote, Brass and Flute get their length from an Adsr envelope and the hold time in
 * seconds. The class keeps no fields, and random phases and noise come from the seed argument.
 * Start must not be negative.
 */
using System.Runtime.CompilerServices;
namespace Voyalume.Content.Sound;

/// <summary>One mode of a struck body: frequency ratio to the note, level, and ring time constant (s).</summary>
internal readonly record struct Partial(double Ratio, double Amp, double Decay);

/// <summary>
/// The instruments. Each adds one note into a mono buffer at a sample offset and returns how many
/// samples it wrote, so the caller can place it in stereo. Struck instruments are sums of decaying
/// sines from a recurrence (no sine call per sample), which keeps a minute of music cheap.
/// </summary>
internal static class Voices
{
    /// <summary>Sum of decaying partials; after hold seconds a damper shortens every ring.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Struck(float[] dst, int start, double freq, double amp, ReadOnlySpan<Partial> partials,
        double attack = 0.002, double hold = double.PositiveInfinity, double release = 0.08)
    {
        // A start at or past the end writes nothing and returns 0; otherwise room caps each group
        // below, so a late note is cut short at the buffer's end.
        int room = dst.Length - start;
        if (room <= 0) return 0;
        int atk = Math.Max(1, Mix.Samples(attack));
        // An infinite hold becomes long.MaxValue, the mark for no damper; a negative hold counts
        // as zero, so the damper acts from the first sample.
        long holdN = double.IsPositiveInfinity(hold) ? long.MaxValue : Math.Max(0, Mix.Samples(hold));
        // Extra loss per sample once the damper is down: multiplied into each k, it divides the
        // level by a further e every release seconds, on top of the partial's own decay.
        double kr = Math.Exp(-1 / (release * Mix.Rate));
        int written = 0;
        // Four partials run side by side: their recurrences are independent, so the processor
        // overlaps them instead of waiting on one long chain of multiplications.
        Span<double> c2 = stackalloc double[4], y1 = stackalloc double[4], y2 = stackalloc double[4];
        Span<double> e = stackalloc double[4], k = stackalloc double[4];
        int p = 0;
        while (p < partials.Length)
        {
            int lanes = 0;
            long longest = 0;
            c2.Clear(); y1.Clear(); y2.Clear(); e.Clear(); k.Clear();
            for (; p < partials.Length && lanes < 4; p++)
            {
                var part = partials[p];
                double f = freq * part.Ratio;
                // A partial near or above half the sample rate would fold back as a false lower
                // tone, so it is dropped here. It takes no lane, and lanes left cleared add zero
                // to the sum.
                if (f >= Mix.Rate * 0.45 || part.Amp <= 0) continue;
                double w = 2 * Math.PI * f / Mix.Rate;
                // Each sine follows v = 2cos(w) * previous - the one before that. The seeds are
                // sin(-w) and sin(-2w), so the first value is -2cos(w)sin(w) + sin(2w) = 0 and the
                // wave starts from rest.
                c2[lanes] = 2 * Math.Cos(w);
                y1[lanes] = -Math.Sin(w);
                y2[lanes] = -Math.Sin(2 * w);
                e[lanes] = amp * part.Amp;
                k[lanes] = Math.Exp(-1 / (part.Decay * Mix.Rate));
                // After 6.9 time constants a level is e^-6.9, about 0.001 of its start, so the
                // loop can stop there. With a finite hold the damper gets 6.9 release constants
                // after it, and the shorter span wins.
                long ring = (long)(part.Decay * Mix.Rate * 6.9);
                longest = Math.Max(longest, holdN == long.MaxValue ? ring : Math.Min(ring, holdN + (long)(release * Mix.Rate * 6.9)));
                lanes++;
            }
            if (lanes == 0) break;
            int n = (int)Math.Min(longest, room);
            var o = dst.AsSpan(start, n);
            double a0 = c2[0], a1 = c2[1], a2 = c2[2], a3 = c2[3];
            double p0 = y1[0], p1 = y1[1], p2 = y1[2], p3 = y1[3];
            double q0 = y2[0], q1 = y2[1], q2 = y2[2], q3 = y2[3];
            double e0 = e[0], e1 = e[1], e2 = e[2], e3 = e[3];
            double k0 = k[0], k1 = k[1], k2 = k[2], k3 = k[3];
            // When the hold outlasts the group, held equals n and the loop never reaches it;
            // taking the minimum first also makes the cast to int fit.
            int held = (int)Math.Min(holdN, n);
            int ramp = Math.Min(atk, n);
            for (int i = 0; i < n; i++)
            {
                // Changing the decay factors once, rather than the levels, bends the ring into a
                // faster fall without a jump.
                if (i == held) { k0 *= kr; k1 *= kr; k2 *= kr; k3 *= kr; }
                double v0 = a0 * p0 - q0, v1 = a1 * p1 - q1, v2 = a2 * p2 - q2, v3 = a3 * p3 - q3;
                q0 = p0; q1 = p1; q2 = p2; q3 = p3;
                p0 = v0; p1 = v1; p2 = v2; p3 = v3;
                double sum = v0 * e0 + v1 * e1 + v2 * e2 + v3 * e3;
                o[i] += (float)(i < ramp ? sum * i / ramp : sum);
                e0 *= k0; e1 *= k1; e2 *= k2; e3 *= k3;
            }
            // Groups all begin at start, so the note lasts as long as its longest group, not their
            // sum.
            written = Math.Max(written, n);
        }
        return written;
    }

    /// <summary>A soft felt piano: slightly stretched harmonics, a detuned second string, a hammer thump.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Piano(float[] dst, int start, double midi, double velocity, double hold, ulong seed)
    {
        double f = Mix.MidiToHz(midi);
        // Higher notes ring shorter: 261.6 Hz gives 2.8 s, an octave above gives 2.8 * 0.5^0.55,
        // about 1.9 s.
        double ring = Math.Clamp(2.8 * Math.Pow(261.6 / f, 0.55), 0.5, 5.0);
        // Seven modes fill two groups of four in Struck: six harmonics and a second string.
        Span<Partial> ps = stackalloc Partial[8];
        // Harder strikes sound brighter: velocity 1 gives tilt 0.9 and a second harmonic at 2^-0.9
        // = 0.54, while velocity 0.5 gives 1.2 and 0.44.
        double tilt = 1.5 - 0.6 * velocity;
        for (int n = 1; n <= 6; n++)
        {
            double ratio = n * Math.Sqrt(1 + 0.00035 * n * n);
            ps[n - 1] = new Partial(ratio, Math.Pow(n, -tilt), ring / (1 + 0.55 * Math.Pow(n - 1, 1.15)));
        }
        ps[6] = new Partial(1.0009, 0.45, ring * 1.25);
        ps[7] = new Partial(2.0024, 0.08, ring * 0.6);
        int len = Struck(dst, start, f, velocity, ps, 0.003, hold, 0.12);
        var rng = new Rng(seed);
        var lp = new OnePoleLowPass(Math.Min(900 + 3 * f, 5000));
        // Goes negative when start is past the end; the loop then does not run and the final Max
        // still returns Struck's 0.
        int thump = Math.Min(Mix.Samples(0.012), dst.Length - start);
        for (int i = 0; i < thump; i++)
        {
            double e = velocity * 0.25 * Math.Exp(-i / (0.003 * Mix.Rate)) * Math.Min(1, i / 40.0);
            dst[start + i] += lp.Process(rng.Bipolar()) * (float)e;
        }
        return Math.Max(len, thump);
    }

    /// <summary>Marimba bar: the 1 : 3.9 : 9.2 modes of a tuned bar and a soft mallet.</summary>
    public static int Marimba(float[] dst, int start, double midi, double velocity)
    {
        double f = Mix.MidiToHz(midi);
        double ring = Math.Clamp(0.2 * Math.Pow(261.6 / f, 0.5), 0.06, 0.4);
        // The upper modes carry velocity here and again as the overall level, so they fall with
        // its square: at 0.5 the second mode is 0.22 * 0.25 = 0.055 against 0.5 for the first.
        ReadOnlySpan<Partial> ps =
        [
            new(1, 1, ring),
            new(3.93, 0.22 * velocity, ring * 0.18),
            new(9.2, 0.06 * velocity, ring * 0.06),
        ];
        return Struck(dst, start, f, velocity, ps, 0.0015);
    }

    /// <summary>Glockenspiel-like free bar: bright inharmonic modes, the sparkle of the game.</summary>
    public static int Glass(float[] dst, int start, double freq, double amp, double ring = 0.5)
    {
        // Higher modes die sooner: with ring 0.5 the 8.93 mode has a time constant of 0.075 s, so
        // a bright strike settles into a nearly pure tone.
        ReadOnlySpan<Partial> ps =
        [
            new(1, 1, ring),
            new(2.76, 0.35, ring * 0.45),
            new(5.40, 0.16, ring * 0.25),
            new(8.93, 0.07, ring * 0.15),
        ];
        return Struck(dst, start, freq, amp, ps, 0.001);
    }

    /// <summary>Celesta: harmonic and round, for melodies that should sound like a music box.</summary>
    public static int Celesta(float[] dst, int start, double freq, double amp, double ring = 0.9, double hold = double.PositiveInfinity)
    {
        ReadOnlySpan<Partial> ps =
        [
            new(1, 1, ring),
            new(2, 0.22, ring * 0.4),
            new(3, 0.06, ring * 0.2),
            new(4.02, 0.04, ring * 0.12),
        ];
        return Struck(dst, start, freq, amp, ps, 0.0015, hold, 0.15);
    }

    /// <summary>Round sine bass with a touch of second and third harmonic.</summary>
    public static int Bass(float[] dst, int start, double midi, double amp, double hold)
    {
        double f = Mix.MidiToHz(midi);
        // These decay times are the same at every pitch, and the fundamental's is the longest, so
        // a held note grows darker.
        ReadOnlySpan<Partial> ps = [new(1, 1, 1.6), new(2, 0.3, 0.6), new(3, 0.1, 0.25)];
        return Struck(dst, start, f, amp, ps, 0.012, hold, 0.09);
    }

    /// <summary>Plucked string (Karplus-Strong with an all-pass for exact tuning).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Pluck(float[] dst, int start, double freq, double amp, double hold, double brightness, ulong seed, double sustain = 0.996)
    {
        int room = dst.Length - start;
        if (room <= 0) return 0;
        double period = (double)Mix.Rate / freq - 0.5;
        int n = (int)Math.Floor(period);
        double frac = period - n;
        // Keeps the all-pass fraction between 0.2 and 1.2 by borrowing a whole sample: 100.1
        // becomes n = 99 and frac = 1.1, so c = -0.1 / 2.1. The pitch must be low enough to leave
        // n at least 1.
        if (frac < 0.2) { n--; frac += 1; }
        double c = (1 - frac) / (1 + frac);
        var line = new float[n];
        var rng = new Rng(seed);
        var lp = new OnePoleLowPass(400 + 9000 * brightness);
        float mean = 0;
        for (int i = 0; i < n; i++) { line[i] = lp.Process(rng.Bipolar()); mean += line[i]; }
        // The loop's averaging barely weakens a constant offset, so the noise is centred on zero
        // first; otherwise that offset would outlast the tone.
        mean /= n;
        for (int i = 0; i < n; i++) line[i] -= mean;

        int holdN = Mix.Samples(hold);
        int len = Math.Min(room, holdN + Mix.Samples(0.25));
        int atk = Mix.Samples(0.0015);
        // The 0.5 turns the sum of two neighbours into their average, so sustain is the gain per
        // trip round the line. It must stay below 1 for the string to die away.
        float loss = (float)(0.5 * sustain), damped = (float)(0.5 * sustain * 0.985);
        double apIn = 0, apOut = 0;
        int idx = 0;
        for (int i = 0; i < len; i++)
        {
            float x = line[idx];
            float next = line[idx + 1 == n ? 0 : idx + 1];
            double avg = (x + next) * (i < holdN ? loss : damped);
            double ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            line[idx] = (float)ap;
            if (++idx == n) idx = 0;
            double g = i < atk ? (double)i / atk : 1;
            if (i >= holdN)
            {
                // The fade is measured to len, so it nears zero even when the buffer cuts the tail
                // short. Here holdN <= i < len, so the divisor is at least 1.
                double r = 1 - (double)(i - holdN) / (len - holdN);
                g *= r * r;
            }
            dst[start + i] += (float)(x * amp * g);
        }
        return len;
    }

    /// <summary>
    /// Two detuned saws for a pad, one to each side. The caller filters the whole pad bus once,
    /// which is far cheaper than a filter per voice and sounds the same.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int PadNote(float[] left, float[] right, int start, double midi, double amp, double hold, double attack, double release, ulong seed)
    {
        var rng = new Rng(seed);
        double f = Mix.MidiToHz(midi);
        double pa = rng.NextDouble(), pb = rng.NextDouble(), ps = rng.NextDouble();
        double da = f * Math.Pow(2, 7 / 1200.0) / Mix.Rate, db = f * Math.Pow(2, -7 / 1200.0) / Mix.Rate, ds = f * 0.5 / Mix.Rate;
        var env = new Adsr(attack, 1.0, 0.85, release);
        int len = Math.Min(left.Length - start, Mix.Samples(env.Length(hold)));
        // The envelope is slow, so it is evaluated every 32 samples and interpolated between.
        const int block = 32;
        double level = 0;
        for (int i0 = 0; i0 < len; i0 += block)
        {
            // Looks up the envelope at the block's end and walks there from the level already
            // reached, so blocks join without steps and the first one rises from 0.
            double next = amp * env.Level((double)(i0 + block) / Mix.Rate, hold);
            double step = (next - level) / block;
            int end = Math.Min(len, i0 + block);
            for (int i = i0; i < end; i++)
            {
                // A triangle one octave below the note: phase 0 gives 0.35 and phase 0.5 gives
                // -0.35. Both sides share it, so it stays in the centre while the saws spread.
                double sub = (4 * Math.Abs(ps - 0.5) - 1) * 0.35;
                double sa = 2 * pa - 1 - PolyBlep(pa, da), sb = 2 * pb - 1 - PolyBlep(pb, db);
                left[start + i] += (float)((sa + sub) * level);
                right[start + i] += (float)((sb + sub) * level);
                pa += da; if (pa >= 1) pa -= 1;
                pb += db; if (pb >= 1) pb -= 1;
                ps += ds; if (ps >= 1) ps -= 1;
                level += step;
            }
        }
        return len;
    }

    /// <summary>
    /// Smooths a saw's jump over one sample step on each side, which lowers aliasing. At phase 0 it
    /// returns -1 and just below 1 it nears 1, so the corrected saw passes through 0 from both
    /// sides. Expects t from 0 to 1 and dt below 0.5, so the two zones stay apart.
    /// </summary>
    static double PolyBlep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>Brassy voice: detuned saws through a low pass that opens on the attack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Brass(float[] dst, int start, double freq, double amp, double hold, ulong seed)
    {
        var rng = new Rng(seed);
        var a = new Oscillator(Waveform.Saw, rng.NextDouble());
        var b = new Oscillator(Waveform.Saw, rng.NextDouble());
        var env = new Adsr(0.018, 0.25, 0.75, 0.22);
        var svf = new StateVariableFilter(800, 0.8);
        int len = Math.Min(dst.Length - start, Mix.Samples(env.Length(hold)));
        for (int i = 0; i < len; i++)
        {
            double t = (double)i / Mix.Rate;
            double e = env.Level(t, hold);
            // Retuned every 16 samples to save work; i = 0 is included, so the constructor's
            // settings are replaced before the first sample. The cutoff goes from 1.5 times the
            // note at e = 0 to 6 times at e = 1 and t = 0.
            if ((i & 15) == 0) svf.Set(freq * (1.5 + 4.5 * e * (0.7 + 0.3 * Math.Exp(-t / 0.08))), 0.9);
            double vib = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t / 0.3);
            float s = a.Next(freq * vib * 1.003) + b.Next(freq * vib * 0.997);
            dst[start + i] += svf.Low(s) * (float)(e * amp * 0.5);
        }
        return len;
    }

    /// <summary>Soft wooden flute: a near-sine with breath, vibrato that grows in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Flute(float[] dst, int start, double midi, double amp, double hold, ulong seed)
    {
        double f = Mix.MidiToHz(midi);
        var env = new Adsr(0.05, 0.25, 0.8, 0.16);
        var breath = new Oscillator(Waveform.Noise, 0, seed);
        var bp = new StateVariableFilter(f * 2, 2.5);
        int len = Math.Min(dst.Length - start, Mix.Samples(env.Length(hold)));
        double zr = 1, zi = 0, level = 0;
        const int block = 32;
        for (int i0 = 0; i0 < len; i0 += block)
        {
            double t0 = (double)i0 / Mix.Rate;
            double next = amp * env.Level(t0 + (double)block / Mix.Rate, hold);
            double step = (next - level) / block;
            double vibrato = 1 + 0.0045 * Math.Clamp((t0 - 0.2) / 0.4, 0, 1) * Math.Sin(2 * Math.PI * 5.0 * t0);
            // A rotating phasor gives sine and cosine without a trigonometric call per sample.
            double dp = 2 * Math.PI * f * vibrato / Mix.Rate;
            double wr = Math.Cos(dp), wi = Math.Sin(dp);
            // Repeated rotation gathers rounding error, so each block first brings the phasor back
            // to length 1; without it the loudness would drift.
            double mag = 1 / Math.Sqrt(zr * zr + zi * zi);
            zr *= mag;
            zi *= mag;
            int end = Math.Min(len, i0 + block);
            for (int i = i0; i < end; i++)
            {
                double nr = zr * wr - zi * wi;
                zi = zr * wi + zi * wr;
                zr = nr;
                double sn = zi, cs = zr;
                // Harmonics come from identities: sn * cs is half of sin 2x, so 0.24 gives a
                // second harmonic of 0.12, and sn * (3 - 4 * sn * sn) is sin 3x.
                double tone = sn + 0.24 * sn * cs + 0.04 * sn * (3 - 4 * sn * sn);
                float air = bp.Band(breath.Next(0)) * 0.25f;
                dst[start + i] += (float)((tone + air) * level);
                level += step;
            }
        }
        return len;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Shaker(float[] dst, int start, double amp, ulong seed)
    {
        var noise = new Oscillator(Waveform.Noise, 0, seed);
        var hp = new StateVariableFilter(6500, 0.7);
        int len = Math.Min(dst.Length - start, Mix.Samples(0.09));
        for (int i = 0; i < len; i++)
        {
            double t = (double)i / Mix.Rate;
            double e = Math.Min(1, t / 0.006) * Math.Exp(-t / 0.022);
            dst[start + i] += hp.High(noise.Next(0)) * (float)(e * amp);
        }
        return len;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int SoftKick(float[] dst, int start, double amp)
    {
        var sweep = new Sweep(110, 46, 0.09);
        int len = Math.Min(dst.Length - start, Mix.Samples(0.4));
        double phase = 0;
        for (int i = 0; i < len; i++)
        {
            double t = (double)i / Mix.Rate;
            // Summing frequency into a phase keeps the wave continuous while the pitch moves.
            phase += sweep.At(t) / Mix.Rate;
            double e = Math.Min(1, t / 0.002) * Math.Exp(-t / 0.11);
            dst[start + i] += (float)(Math.Sin(2 * Math.PI * phase) * e * amp);
        }
        return len;
    }

    public static int WoodBlock(float[] dst, int start, double freq, double amp)
    {
        // The longest time constant is 0.028 s, so Struck ends the note after 6.9 * 0.028, about
        // 0.19 s.
        ReadOnlySpan<Partial> ps = [new(1, 1, 0.028), new(2.63, 0.45, 0.014), new(4.1, 0.15, 0.008)];
        return Struck(dst, start, freq, amp, ps, 0.0008);
    }
}
