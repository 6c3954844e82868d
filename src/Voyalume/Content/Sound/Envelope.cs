namespace Voyalume.Content.Sound;

/// <summary>
/// Attack, decay, sustain, release. The decay falls exponentially towards the sustain level and the
/// release ends exactly at zero with a soft curve, so a clip never stops on a click.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t of a note whose key is held for hold seconds.</summary>
    public double Level(double t, double hold)
    {
        if (t < 0) return 0;
        if (t < hold) return Held(t);
        double r = t - hold;
        if (r >= Release) return 0;
        double x = 1 - r / Release;
        return Held(hold) * x * x;
    }

    public double Length(double hold) => hold + Release;

    double Held(double t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        return Sustain + (1 - Sustain) * Math.Exp(-5 * t / Math.Max(Decay, 1e-6));
    }
}

/// <summary>A pitch (or cutoff) glide from one value to another, even in musical steps.</summary>
internal readonly record struct Sweep(double From, double To, double Time, double Curve = 1)
{
    public double At(double t)
    {
        double x = Time <= 0 ? 1 : Math.Clamp(t / Time, 0, 1);
        if (Curve != 1) x = Math.Pow(x, Curve);
        return From * Math.Pow(To / From, x);
    }
}
