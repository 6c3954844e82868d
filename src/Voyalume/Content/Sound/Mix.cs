using System.Runtime.CompilerServices;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>Buffers of float samples: sizes, fades, normalising and conversion to PCM clips.</summary>
internal static class Mix
{
    public const int Rate = 44100;

    /// <summary>Peak level of every finished clip: −1 dBFS leaves headroom for the 16-bit rounding.</summary>
    public const double PeakDb = -1.0;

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

    /// <summary>Scales all channels together so the loudest sample sits at <see cref="PeakDb"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(params float[][] channels)
    {
        float peak = Peak(channels);
        if (peak <= 0) return;
        float gain = (float)(Math.Pow(10, PeakDb / 20) / peak);
        foreach (var c in channels)
            for (int i = 0; i < c.Length; i++) c[i] *= gain;
    }

    static short ToShort(float s) => (short)Math.Clamp(Math.Round(s * 32767.0), -32767, 32767);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip MonoClip(string name, float[] samples)
    {
        Normalize(samples);
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToShort(samples[i]);
        return new AudioClip(name, pcm, Rate, 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip StereoClip(string name, float[] left, float[] right)
    {
        Normalize(left, right);
        var pcm = new short[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            pcm[2 * i] = ToShort(left[i]);
            pcm[2 * i + 1] = ToShort(right[i]);
        }
        return new AudioClip(name, pcm, Rate, 2);
    }
}
