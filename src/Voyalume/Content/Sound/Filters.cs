/*
 * Filters samples one at a time, with the memory held inside each struct, so a copy runs on
 * separately. Constructors and setters turn a cutoff into coefficients, and each Process call
 * advances the memory by one sample. Setters leave that memory alone, so a sweep carries on from
 * the current state.
 */
namespace Voyalume.Content.Sound;

internal struct OnePoleLowPass
{
    float a, y;

    public OnePoleLowPass(double cutoff, int rate = Mix.Rate) : this() => SetCutoff(cutoff, rate);

    /// <summary>
    /// The cap at 0.49 of the rate holds a to about 0.954; 1000 Hz at 44100 gives about 0.133.
    /// </summary>
    public void SetCutoff(double cutoff, int rate = Mix.Rate) =>
        a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, rate * 0.49) / rate));

    public float Process(float x) => y += a * (x - y);
}

internal struct OnePoleHighPass
{
    OnePoleLowPass low;

    public OnePoleHighPass(double cutoff, int rate = Mix.Rate) => low = new OnePoleLowPass(cutoff, rate);

    public void SetCutoff(double cutoff, int rate = Mix.Rate) => low.SetCutoff(cutoff, rate);

    public float Process(float x) => x - low.Process(x);
}

/// <summary>
/// Trapezoidal state-variable filter: low, band and high pass from one state, stable while the
/// cutoff moves every sample (whooshes sweep it).
/// </summary>
internal struct StateVariableFilter
{
    double ic1, ic2, k, a1, a2, a3;

    public StateVariableFilter(double cutoff, double q, int rate = Mix.Rate) : this() => Set(cutoff, q, rate);

    public void Set(double cutoff, double q, int rate = Mix.Rate)
    {
        // The upper clamp keeps the angle below π/2, where the tangent blows up: g reaches about
        // 6.31 at most.
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, rate * 0.45) / rate);
        k = 1 / Math.Max(q, 0.05);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float x, out float low, out float band, out float high)
    {
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        low = (float)v2;
        band = (float)v1;
        high = (float)(x - k * v1 - v2);
    }

    /// <summary>
    /// Low, Band and High each advance the state, so take two outputs of one sample from a single
    /// Process call.
    /// </summary>
    public float Low(float x) { Process(x, out var l, out _, out _); return l; }
    public float Band(float x) { Process(x, out _, out var b, out _); return b; }
    public float High(float x) { Process(x, out _, out _, out var h); return h; }
}
