/*
 * Feeds LoudnessMeter generated sines and silence and checks the integrated loudness it reports.
 * Sine builds interleaved samples at 44100 Hz, and Measure passes them to a new meter in one Add
 * before reading Integrated. Most tests compare two readings, so they check the weighting and the
 * gates apart from the absolute scale.
 */
using Voyalume.Content.Sound;

namespace Voyalume.Tests.Content.Sound;

/// <summary>The meter against the reference signals of loudness measurement.</summary>
public class LoudnessMeterTests
{
    static float[] Sine(double hz, double amplitude, double seconds, int channels = 1)
    {
        int n = (int)(seconds * 44100);
        var s = new float[n * channels];
        for (int i = 0; i < n; i++)
            for (int c = 0; c < channels; c++) s[i * channels + c] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / 44100));
        return s;
    }

    static double Measure(float[] interleaved, int channels)
    {
        var m = new LoudnessMeter(channels);
        m.Add(interleaved);
        return m.Integrated;
    }

    [Theory]
    // A full-scale 997 Hz sine in one channel reads −3.01 LUFS; in both channels at −23 dBFS, −23 LUFS.
    [InlineData(1, 0.0, -3.01)]
    [InlineData(2, -23.0, -23.0)]
    [InlineData(2, -20.0, -20.0)]
    public void A_sine_at_997_hz_reads_its_reference_loudness(int channels, double dbfs, double lufs)
    {
        // Converts decibels to a peak amplitude: −20 dBFS gives 10^(−1) = 0.1. The same tone in
        // two channels doubles the power, about 3.01 dB, which cancels the −3.01 of a single
        // channel, so stereo rows read their own level.
        var s = Sine(997, Math.Pow(10, dbfs / 20), 5, channels);
        Assert.InRange(Measure(s, channels), lufs - 0.05, lufs + 0.05);
    }

    [Fact]
    public void Low_rumble_counts_for_less_and_presence_for_more_than_the_same_level_at_1_khz()
    {
        double at1k = Measure(Sine(1000, 0.1, 3), 1);
        Assert.True(Measure(Sine(30, 0.1, 3), 1) < at1k - 3);
        Assert.InRange(Measure(Sine(4000, 0.1, 3), 1) - at1k, 3, 5);
    }

    [Fact]
    public void Silence_around_a_sound_is_gated_out_and_silence_alone_has_no_loudness()
    {
        var tone = Sine(997, 0.1, 4);
        float[] Padded(int seconds)
        {
            // Silence of the given length goes on both sides, so Padded(30) lasts 30 + 4 + 30 = 64
            // seconds.
            var padded = new float[tone.Length + 44100 * 2 * seconds];
            tone.CopyTo(padded, 44100 * seconds);
            return padded;
        }
        // However long the silence, only the blocks that reach into the tone count.
        Assert.InRange(Measure(Padded(30), 1) - Measure(Padded(2), 1), -0.01, 0.01);
        // Blocks that straddle the tone's edges are partly silent and still count, so the reading
        // may drop slightly but not rise.
        Assert.InRange(Measure(Padded(30), 1) - Measure(tone, 1), -0.5, 0);
        Assert.Equal(double.NegativeInfinity, Measure(new float[44100], 1));
    }

    [Fact]
    public void A_quiet_passage_10_LU_under_the_rest_is_left_out_by_the_relative_gate()
    {
        var loud = Sine(997, 0.1, 6);
        // Lies 15 dB under the loud part. Averaged in without a gate, it would lower the reading
        // by about 2.9 LU, far outside the range allowed below.
        var quiet = Sine(997, 0.1 * Math.Pow(10, -15 / 20.0), 6);
        var both = loud.Concat(quiet).ToArray();
        Assert.InRange(Measure(both, 1) - Measure(loud, 1), -0.2, 0.05);
    }
}
