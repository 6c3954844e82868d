using System.Runtime.CompilerServices;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>Buffers of float samples: sizes, fades, normalising and conversion to PCM clips.</summary>
internal static class Mix
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] New(double seconds) => new float[Samples(seconds)];

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static void Add(float[] dst, float[] src, int offset = 0, float gain = 1)
    {
        int n = Math.Min(src.Length, dst.Length - offset);
        for (int i = Math.Max(0, -offset); i < n; i++) dst[offset + i] += src[i] * gain;
    }

    public static void FadeIn(float[] buffer, double seconds)
    {
        int n = Math.Min(buffer.Length, Samples(seconds));
        for (int i = 0; i < n; i++) buffer[i] *= (float)i / n;
    }

    /// <summary>Raised-cosine fade to exact zero at the last sample.</summary>
    public static void FadeOut(float[] buffer, double seconds)
    {
        int n = Math.Min(buffer.Length, Samples(seconds));
        int start = buffer.Length - n;
        for (int i = 0; i < n; i++)
        {
            double x = (double)(n - 1 - i) / Math.Max(1, n - 1);
            buffer[start + i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(float[] buffer, double cutoff)
    {
        var hp = new OnePoleHighPass(cutoff);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = hp.Process(buffer[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(float[] buffer, double cutoff)
    {
        var lp = new OnePoleLowPass(cutoff);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = lp.Process(buffer[i]);
    }

    public static float Peak(params float[][] channels)
    {
        float peak = 0;
        foreach (var c in channels)
            foreach (float s in c) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Where the effects sit: loud enough to read over the music, never louder than it feels.</summary>
    public const double EffectLufs = -18;

    /// <summary>Where the music sits: a little under the effects, so a tap is heard over it.</summary>
    public const double MusicLufs = -20;

    /// <summary>
    /// No sample of a finished clip goes above −1 dBFS, nor (for effects, whose peaks come close)
    /// does the wave between the samples: headroom for the 16-bit rounding and the device's resampler.
    /// </summary>
    public const double CeilingDb = -1.0;

    // A 4× interpolator (windowed sinc, 12 taps a phase) to find the peaks between samples.
    static readonly float[][] Phases = MakePhases(4, 12);

    static float[][] MakePhases(int factor, int taps)
    {
        var phases = new float[factor][];
        for (int p = 0; p < factor; p++)
        {
            phases[p] = new float[taps];
            for (int k = 0; k < taps; k++)
            {
                double t = k - taps / 2 + 1 - (double)p / factor;
                double sinc = Math.Abs(t) < 1e-12 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t);
                double w = 0.5 + 0.5 * Math.Cos(Math.PI * t / (taps / 2.0));
                phases[p][k] = (float)(sinc * w);
            }
        }
        return phases;
    }

    /// <summary>The largest level of the wave itself, between the samples as well as on them (4× oversampled).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float TruePeak(float[] x)
    {
        float peak = Peak(x);
        int taps = Phases[0].Length;
        for (int i = 0; i + taps <= x.Length; i++)
            for (int p = 1; p < Phases.Length; p++)
            {
                var h = Phases[p];
                float v = 0;
                for (int k = 0; k < taps; k++) v += h[k] * x[i + k];
                if (Math.Abs(v) > peak) peak = Math.Abs(v);
            }
        return peak;
    }

    public static double Gain(double db) => Math.Pow(10, db / 20);

    /// <summary>
    /// Brings a mono effect to its loudness target. Where that would take a peak over the ceiling,
    /// a look-ahead limiter takes the peak down first (a few ms of gain riding, not a clip), and the
    /// level is measured again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NormalizeLoudness(float[] samples, double targetLufs)
    {
        float ceiling = (float)Gain(CeilingDb);
        for (int pass = 0; pass < 8; pass++)
        {
            double lufs = LoudnessMeter.Measure(samples);
            if (double.IsNegativeInfinity(lufs)) return;
            float g = (float)Gain(targetLufs - lufs);
            for (int i = 0; i < samples.Length; i++) samples[i] *= g;
            float sample = Peak(samples), wave = TruePeak(samples);
            if (wave <= ceiling) return;
            // The limiter works on samples: aim it low enough that the wave between them fits too.
            Limit(samples, ceiling * 0.98f * sample / wave);
            if (Math.Abs(targetLufs - LoudnessMeter.Measure(samples)) < 0.1 && TruePeak(samples) <= ceiling) return;
        }
        // Whatever the passes left, the ceiling holds.
        float peak = TruePeak(samples);
        if (peak > ceiling)
            for (int i = 0; i < samples.Length; i++) samples[i] *= ceiling / peak;
    }

    /// <summary>
    /// Peak limiter over a whole buffer: the gain needed at each sample is held over the 2 ms
    /// before it (so it has fallen by the time the peak comes) and recovers over 40 ms after.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Limit(float[] x, float ceiling)
    {
        int n = x.Length;
        var g = new float[n];
        for (int i = 0; i < n; i++)
        {
            float a = Math.Abs(x[i]);
            g[i] = a > ceiling ? ceiling / a : 1f;
        }
        int attack = Samples(0.002);
        // Backwards: a ramp down into every peak over the attack time.
        float held = 1f;
        for (int i = n - 1; i >= 0; i--)
        {
            held = Math.Min(g[i], held + (1f - held) / attack);
            g[i] = held;
        }
        float release = (float)(1 - Math.Exp(-1 / (0.04 * Rate)));
        float level = 1f;
        for (int i = 0; i < n; i++)
        {
            level = Math.Min(g[i], level + (1f - level) * release);
            x[i] *= level;
        }
    }

    /// <summary>Scales all channels together so the loudest sample sits at the ceiling.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(params float[][] channels)
    {
        float peak = Peak(channels);
        if (peak <= 0) return;
        float gain = (float)(Gain(CeilingDb) / peak);
        foreach (var c in channels)
            for (int i = 0; i < c.Length; i++) c[i] *= gain;
    }

    public static short ToShort(float s) => (short)Math.Clamp(Math.Round(s * 32767.0), -32767, 32767);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip MonoClip(string name, float[] samples, double targetLufs = EffectLufs)
    {
        NormalizeLoudness(samples, targetLufs);
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToShort(samples[i]);
        return new AudioClip(name, pcm, Rate, 1);
    }
}
