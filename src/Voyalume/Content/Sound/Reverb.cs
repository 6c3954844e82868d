using System.Runtime.CompilerServices;
namespace Voyalume.Content.Sound;

/// <summary>
/// A soft room: parallel damped combs into series all-passes, the right channel a few samples
/// longer than the left for width. Linear and time-invariant, so a music track's tail can be folded
/// back onto its start and the loop still joins seamlessly.
/// </summary>
internal sealed class Reverb
{
    // Delays in samples at half the output rate: the room runs at 22.05 kHz, which halves its cost
    // and darkens the tail a little, as a soft room should.
    static readonly int[] CombTunings = [558, 594, 638, 678, 711, 778];
    static readonly int[] AllPassTunings = [278, 220, 170, 112];
    const int StereoSpread = 11;

    readonly float feedback, damp;

    /// <param name="room">0..1: longer tail as it grows (about 0.8 s to 3 s).</param>
    /// <param name="damping">0..1: darker tail as it grows.</param>
    public Reverb(double room = 0.5, double damping = 0.5)
    {
        feedback = (float)(0.7 + 0.28 * Math.Clamp(room, 0, 1));
        damp = (float)(0.05 + 0.6 * Math.Clamp(damping, 0, 1));
    }

    /// <summary>The wet signal of a mono input, as a left and a right channel.</summary>
    public (float[] Left, float[] Right) Process(float[] input)
    {
        var half = Decimate(input);
        return (Interpolate(Channel(half, 0), input.Length), Interpolate(Channel(half, StereoSpread), input.Length));
    }

    /// <summary>The wet signal of a mono input, one channel.</summary>
    public float[] ProcessMono(float[] input) => Interpolate(Channel(Decimate(input), 0), input.Length);

    static float[] Decimate(float[] input)
    {
        var half = new float[(input.Length + 1) / 2];
        for (int i = 0; i < input.Length / 2; i++) half[i] = 0.5f * (input[2 * i] + input[2 * i + 1]);
        if ((input.Length & 1) == 1) half[^1] = input[^1];
        return half;
    }

    /// <summary>
    /// Back to the full rate, each new sample halfway between its neighbours; a low pass then
    /// removes the mirror images above 11 kHz that the halfway samples leave.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Interpolate(float[] half, int length)
    {
        var output = new float[length];
        var lp = new StateVariableFilter(6500, 0.6);
        for (int i = 0; i < length; i++)
        {
            int j = i >> 1;
            float v = (i & 1) == 0 || j + 1 >= half.Length ? half[j] : 0.5f * (half[j] + half[j + 1]);
            output[i] = lp.Low(v);
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float[] Channel(float[] input, int spread)
    {
        int n = input.Length;
        var output = new float[n];
        const float inputGain = 0.2f;
        // The six combs run in one pass: their feedback chains are independent and overlap.
        int c = CombTunings.Length;
        var lines = new float[c][];
        for (int j = 0; j < c; j++) lines[j] = new float[CombTunings[j] + spread];
        float fb = feedback, d = damp, d1 = 1 - damp;
        float[] l0 = lines[0], l1 = lines[1], l2 = lines[2], l3 = lines[3], l4 = lines[4], l5 = lines[5];
        int i0 = 0, i1 = 0, i2 = 0, i3 = 0, i4 = 0, i5 = 0;
        float s0 = 0, s1 = 0, s2 = 0, s3 = 0, s4 = 0, s5 = 0;
        for (int i = 0; i < n; i++)
        {
            float x = input[i] * inputGain;
            float o0 = l0[i0], o1 = l1[i1], o2 = l2[i2], o3 = l3[i3], o4 = l4[i4], o5 = l5[i5];
            s0 = o0 * d1 + s0 * d; s1 = o1 * d1 + s1 * d; s2 = o2 * d1 + s2 * d;
            s3 = o3 * d1 + s3 * d; s4 = o4 * d1 + s4 * d; s5 = o5 * d1 + s5 * d;
            l0[i0] = x + s0 * fb; l1[i1] = x + s1 * fb; l2[i2] = x + s2 * fb;
            l3[i3] = x + s3 * fb; l4[i4] = x + s4 * fb; l5[i5] = x + s5 * fb;
            output[i] = o0 + o1 + o2 + o3 + o4 + o5;
            if (++i0 == l0.Length) i0 = 0;
            if (++i1 == l1.Length) i1 = 0;
            if (++i2 == l2.Length) i2 = 0;
            if (++i3 == l3.Length) i3 = 0;
            if (++i4 == l4.Length) i4 = 0;
            if (++i5 == l5.Length) i5 = 0;
        }
        foreach (int tuning in AllPassTunings)
        {
            var line = new float[tuning + spread];
            int j = 0;
            for (int i = 0; i < n; i++)
            {
                float b = line[j];
                float x = output[i];
                output[i] = b - x;
                line[j] = x + b * 0.5f;
                if (++j == line.Length) j = 0;
            }
        }
        return output;
    }
}

internal static class Echo
{
    /// <summary>Feedback delay with a darkening loop, added in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] buffer, double delay, double feedback, double mix, double tone = 4000)
    {
        int d = Mix.Samples(delay);
        if (d <= 0) return;
        var line = new float[d];
        var lp = new OnePoleLowPass(tone);
        int idx = 0;
        float fb = (float)feedback, m = (float)mix;
        for (int i = 0; i < buffer.Length; i++)
        {
            float delayed = line[idx];
            float x = buffer[i];
            line[idx] = x + lp.Process(delayed) * fb;
            buffer[i] = x + delayed * m;
            if (++idx == d) idx = 0;
        }
    }
}
