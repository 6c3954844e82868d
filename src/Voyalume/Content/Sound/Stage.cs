using System.Runtime.CompilerServices;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>
/// The stereo mix of one music track: notes are placed with a pan, a level and a reverb send.
/// The buffers run a tail past the loop length; <see cref="Finish"/> folds that tail back onto the
/// start, which is exactly what the start sounds like when the track has just looped, so the end
/// joins the start without a click.
/// </summary>
internal sealed class Stage
{
    readonly float[] scratch = Mix.New(12);
    readonly int loop;

    public Stage(double loopSeconds, double tailSeconds)
    {
        loop = Mix.Samples(loopSeconds);
        int n = loop + Mix.Samples(tailSeconds);
        Left = new float[n];
        Right = new float[n];
        Send = new float[n];
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public float[] Send { get; }

    /// <summary>Renders one note into the scratch buffer and places it at time seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(double time, double pan, double gain, double send, Func<float[], int> render)
    {
        int len = render(scratch);
        int start = Mix.Samples(time);
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float gl = (float)(Math.Cos(angle) * gain), gr = (float)(Math.Sin(angle) * gain), gs = (float)(send * gain);
        int n = Math.Min(len, Left.Length - start);
        for (int i = 0; i < n; i++)
        {
            float v = scratch[i];
            Left[start + i] += v * gl;
            Right[start + i] += v * gr;
            Send[start + i] += v * gs;
        }
        Array.Clear(scratch, 0, len);
    }

    /// <summary>Adds a pre-rendered stereo bus.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddBus(float[] left, float[] right, double gain, double send)
    {
        float g = (float)gain, s = (float)(send * gain * 0.5);
        for (int i = 0; i < Left.Length; i++)
        {
            Left[i] += left[i] * g;
            Right[i] += right[i] * g;
            Send[i] += (left[i] + right[i]) * s;
        }
    }

    /// <summary>Adds a stage rendered on its own (a repeated section) at time seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddStage(Stage part, double time)
    {
        int start = Mix.Samples(time);
        int n = Math.Min(part.Left.Length, Left.Length - start);
        for (int i = 0; i < n; i++)
        {
            Left[start + i] += part.Left[i];
            Right[start + i] += part.Right[i];
            Send[start + i] += part.Send[i];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip Finish(string name, Reverb reverb, double wet)
    {
        var (wl, wr) = reverb.Process(Send);
        float w = (float)wet;
        int tail = Left.Length - loop;
        int fade = Math.Min(Mix.Rate, tail);
        var hpl = new OnePoleHighPass(24);
        var hpr = new OnePoleHighPass(24);
        var l = new float[loop];
        var r = new float[loop];
        for (int i = 0; i < Left.Length; i++)
        {
            float a = hpl.Process(Left[i] + wl[i] * w);
            float b = hpr.Process(Right[i] + wr[i] * w);
            int fromEnd = Left.Length - 1 - i;
            if (fromEnd < fade)
            {
                float g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * fromEnd / fade));
                a *= g;
                b *= g;
            }
            // The tail folds onto the start: what still rings at the end sounds again after the loop.
            int j = i < loop ? i : (i - loop) % loop;
            l[j] += a;
            r[j] += b;
        }
        return Mix.StereoClip(name, l, r);
    }
}
