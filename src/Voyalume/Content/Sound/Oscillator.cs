namespace Voyalume.Content.Sound;

internal enum Waveform { Sine, Triangle, Saw, Square, Noise }

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample (sweeps, vibrato).
/// Saw and square are band-limited with polyBLEP so high notes stay free of aliasing whistle.
/// </summary>
internal struct Oscillator
{
    readonly Waveform wave;
    uint noise;
    double phase;

    public Oscillator(Waveform wave, double phase = 0, ulong seed = 1)
    {
        this.wave = wave;
        this.phase = phase - Math.Floor(phase);
        // Noise is a xorshift kept in the struct itself, cheap enough to run every sample.
        noise = (uint)(new Rng(seed).NextULong() | 1);
    }

    public float Next(double frequency, int rate = Mix.Rate)
    {
        double dt = frequency / rate;
        double p = phase;
        double v = wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => 4 * Math.Abs(p - 0.5) - 1,
            Waveform.Saw => 2 * p - 1 - PolyBlep(p, dt),
            Waveform.Square => (p < 0.5 ? 1 : -1) + PolyBlep(p, dt) - PolyBlep(Wrap(p + 0.5), dt),
            _ => NextNoise(),
        };
        phase = Wrap(p + dt);
        return (float)v;
    }

    float NextNoise()
    {
        uint x = noise;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noise = x;
        return (int)x * (1f / 2147483648f);
    }

    static double Wrap(double p) => p >= 1 ? p - Math.Floor(p) : p;

    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
