namespace Voyalume.Content.Sound;

/// <summary>
/// Integrated loudness as ITU-R BS.1770 measures it: each channel K-weighted (a high shelf for
/// the head's effect, then a high pass), mean squares over 400 ms blocks that overlap by 75 %,
/// an absolute gate at −70 LUFS and a relative gate 10 LU under the level of what passed it.
/// Fed in any pieces, so a track is measured as it streams by. A clip shorter than one block is
/// measured as if followed by silence up to 400 ms, which is how short effects are heard: alone.
/// </summary>
internal sealed class LoudnessMeter
{
    const double AbsoluteGate = -70;
    const double RelativeGate = -10;

    readonly int channels;
    readonly int step; // 100 ms: a quarter of a block
    readonly Biquad[] shelf, highPass;
    readonly List<double> quarters = new(); // sum over channels of the weighted energy of each 100 ms
    double energy;
    int filled;
    float peak;

    public LoudnessMeter(int channels, int rate = Mix.Rate)
    {
        this.channels = channels;
        step = (int)Math.Round(rate * 0.1);
        shelf = new Biquad[channels];
        highPass = new Biquad[channels];
        for (int c = 0; c < channels; c++)
        {
            shelf[c] = Biquad.KShelf(rate);
            highPass[c] = Biquad.KHighPass(rate);
        }
    }

    /// <summary>Adds interleaved samples (whole frames), full scale ±1.</summary>
    public void Add(ReadOnlySpan<float> interleaved)
    {
        for (int i = 0; i + channels <= interleaved.Length; i += channels)
        {
            double sum = 0;
            for (int c = 0; c < channels; c++)
            {
                float x = interleaved[i + c];
                float a = Math.Abs(x);
                if (a > peak) peak = a;
                double y = highPass[c].Process(shelf[c].Process(x));
                sum += y * y;
            }
            energy += sum;
            if (++filled == step)
            {
                quarters.Add(energy / step);
                energy = 0;
                filled = 0;
            }
        }
    }

    public void AddStereo(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        Span<float> frame = stackalloc float[2];
        for (int i = 0; i < left.Length; i++)
        {
            frame[0] = left[i];
            frame[1] = right[i];
            Add(frame);
        }
    }

    /// <summary>Largest absolute sample seen.</summary>
    public double SamplePeak => peak;

    /// <summary>Gated integrated loudness in LUFS; negative infinity for silence.</summary>
    public double Integrated
    {
        get
        {
            var q = new List<double>(quarters);
            if (filled > 0) q.Add(energy / step);
            while (q.Count < 4) q.Add(0);
            var blocks = new double[q.Count - 3];
            for (int j = 0; j < blocks.Length; j++) blocks[j] = (q[j] + q[j + 1] + q[j + 2] + q[j + 3]) / 4;
            double Lufs(double z) => -0.691 + 10 * Math.Log10(z);
            var passed = blocks.Where(z => z > 0 && Lufs(z) > AbsoluteGate).ToList();
            if (passed.Count == 0) return double.NegativeInfinity;
            double relative = Lufs(passed.Average()) + RelativeGate;
            var gated = passed.Where(z => Lufs(z) > relative).ToList();
            return gated.Count == 0 ? double.NegativeInfinity : Lufs(gated.Average());
        }
    }

    public static double Measure(ReadOnlySpan<float> mono)
    {
        var m = new LoudnessMeter(1);
        m.Add(mono);
        return m.Integrated;
    }

    public static double Measure(ReadOnlySpan<short> interleaved, int channels)
    {
        var m = new LoudnessMeter(channels);
        Span<float> buffer = stackalloc float[512 * channels];
        for (int i = 0; i < interleaved.Length; i += buffer.Length)
        {
            int n = Math.Min(buffer.Length, interleaved.Length - i);
            for (int k = 0; k < n; k++) buffer[k] = interleaved[i + k] / 32768f;
            m.Add(buffer[..n]);
        }
        return m.Integrated;
    }
}

/// <summary>A direct-form biquad in double precision (the K-weighting's shelf is steep at 1.7 kHz).</summary>
internal struct Biquad
{
    double b0, b1, b2, a1, a2, z1, z2;

    Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        this.b0 = b0; this.b1 = b1; this.b2 = b2; this.a1 = a1; this.a2 = a2;
        z1 = z2 = 0;
    }

    public double Process(double x)
    {
        double y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    /// <summary>The first K-weighting stage: +4 dB shelf above about 1.7 kHz, made for any rate.</summary>
    public static Biquad KShelf(int rate)
    {
        const double f0 = 1681.974450955533, gain = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / rate);
        double vh = Math.Pow(10, gain / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>The second stage: a high pass near 38 Hz.</summary>
    public static Biquad KHighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * f0 / rate);
        double a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
