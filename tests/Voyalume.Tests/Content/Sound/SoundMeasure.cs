using Voyalume.Platform.Audio;

namespace Voyalume.Tests.Content.Sound;

/// <summary>Levels measured on 16-bit samples, in dBFS where it says so.</summary>
static class SoundMeasure
{
    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    public static double Peak(ReadOnlySpan<short> s)
    {
        int peak = 0;
        foreach (short v in s) peak = Math.Max(peak, Math.Abs((int)v));
        return peak / 32768.0;
    }

    public static double Rms(ReadOnlySpan<short> s)
    {
        if (s.Length == 0) return 0;
        double sum = 0;
        foreach (short v in s) sum += (double)v * v;
        return Math.Sqrt(sum / s.Length) / 32768.0;
    }

    /// <summary>Longest run of consecutive samples at or next to full scale.</summary>
    public static int LongestFullScaleRun(ReadOnlySpan<short> s)
    {
        int run = 0, longest = 0;
        foreach (short v in s)
        {
            run = Math.Abs((int)v) >= 32700 ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    public static short[] Channel(AudioClip clip, int channel)
    {
        int frames = clip.Samples.Length / clip.Channels;
        var c = new short[frames];
        for (int i = 0; i < frames; i++) c[i] = clip.Samples[i * clip.Channels + channel];
        return c;
    }

    /// <summary>
    /// RMS frequency in Hz, from the energy of the sample-to-sample differences: a brightness,
    /// high for pings and hiss, low for thuds.
    /// </summary>
    public static double Brightness(ReadOnlySpan<short> s, int rate)
    {
        double e = 0, d = 0;
        for (int i = 1; i < s.Length; i++)
        {
            double diff = s[i] - s[i - 1];
            e += (double)s[i] * s[i];
            d += diff * diff;
        }
        double ratio = Math.Sqrt(d / Math.Max(e, 1e-9));
        return rate / Math.PI * Math.Asin(Math.Min(1, ratio / 2));
    }

    /// <summary>The given quantile of the sample-to-sample steps.</summary>
    public static double StepQuantile(ReadOnlySpan<short> s, double q)
    {
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[(int)(q * (steps.Length - 1))];
    }

    /// <summary>The peak of the wave between samples too: 8× band-limited (Lanczos, a = 8) interpolation.</summary>
    public static double TruePeak(ReadOnlySpan<short> s)
    {
        double peak = Peak(s);
        const int factor = 8, a = 8;
        for (int i = a; i + a < s.Length; i++)
            for (int p = 1; p < factor; p++)
            {
                double t = (double)p / factor, v = 0;
                for (int k = -a + 1; k <= a; k++)
                {
                    double x = t - k;
                    double w = Math.Abs(x) < 1e-12 ? 1 : a * Math.Sin(Math.PI * x) * Math.Sin(Math.PI * x / a) / (Math.PI * Math.PI * x * x);
                    v += s[i + k] * w;
                }
                peak = Math.Max(peak, Math.Abs(v) / 32768.0);
            }
        return peak;
    }
}
