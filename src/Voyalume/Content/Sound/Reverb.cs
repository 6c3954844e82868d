using System.Runtime.CompilerServices;
namespace Voyalume.Content.Sound;

/// <summary>
/// A soft room: parallel damped combs into series all-passes, the right channel a few samples
/// longer than the left for width. Linear and time-invariant, so a music track's tail can be folded
/// back onto its start and the loop still joins seamlessly. It runs as a stream (a piece at a
/// time, its lines kept between pieces), so a whole track never has to be in memory to be wet.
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

    /// <summary>One channel of the room, fed piece by piece.</summary>
    public ReverbChannel Channel(bool right) => new(this, right ? StereoSpread : 0);

    /// <summary>The wet signal of a mono input, one channel.</summary>
    public float[] ProcessMono(float[] input)
    {
        var output = new float[input.Length];
        Channel(false).Process(input, output);
        return output;
    }

    internal sealed class ReverbChannel
    {
        readonly float fb, d, d1;
        readonly float[][] combs;
        readonly int[] combAt;
        readonly float[] combState;
        readonly float[][] allPasses;
        readonly int[] allPassAt;
        StateVariableFilter lp = new(6500, 0.6);
        float pending, previous;
        bool hasPending;

        public ReverbChannel(Reverb room, int spread)
        {
            fb = room.feedback;
            d = room.damp;
            d1 = 1 - room.damp;
            combs = CombTunings.Select(t => new float[t + spread]).ToArray();
            combAt = new int[combs.Length];
            combState = new float[combs.Length];
            allPasses = AllPassTunings.Select(t => new float[t + spread]).ToArray();
            allPassAt = new int[allPasses.Length];
        }

        /// <summary>
        /// Wet output for the next piece of input (same length). The room runs on pairs of input
        /// samples; each pair gives two output samples a pair later, halfway and whole.
        /// </summary>
        public void Process(ReadOnlySpan<float> input, Span<float> output)
        {
            int o = 0;
            for (int i = 0; i < input.Length; i++)
            {
                if (!hasPending)
                {
                    pending = input[i];
                    hasPending = true;
                    // The output of this sample comes with its pair; a piece of odd length ends here.
                    if (i == input.Length - 1) output[o++] = lp.Low(previous);
                    continue;
                }
                hasPending = false;
                float half = Room(0.5f * (pending + input[i]));
                if (o < i) output[o++] = lp.Low(0.5f * (previous + half));
                output[o++] = lp.Low(half);
                previous = half;
            }
        }

        float Room(float x)
        {
            x *= 0.2f;
            float sum = 0;
            for (int j = 0; j < combs.Length; j++)
            {
                var line = combs[j];
                int at = combAt[j];
                float o = line[at];
                combState[j] = o * d1 + combState[j] * d;
                line[at] = x + combState[j] * fb;
                combAt[j] = at + 1 == line.Length ? 0 : at + 1;
                sum += o;
            }
            for (int j = 0; j < allPasses.Length; j++)
            {
                var line = allPasses[j];
                int at = allPassAt[j];
                float b = line[at];
                float y = b - sum;
                line[at] = sum + b * 0.5f;
                allPassAt[j] = at + 1 == line.Length ? 0 : at + 1;
                sum = y;
            }
            return sum;
        }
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
