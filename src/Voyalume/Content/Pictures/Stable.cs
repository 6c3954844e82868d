namespace Voyalume.Content.Pictures;

/// <summary>
/// Hashing, random numbers and trigonometry that give the same bits on every machine, so a
/// picture painted from a resource path never changes between players or runs.
/// </summary>
internal static class Stable
{
    /// <summary>64-bit FNV-1a over the UTF-16 code units of the text.</summary>
    public static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            h ^= (byte)c;
            h *= 1099511628211UL;
            h ^= (byte)(c >> 8);
            h *= 1099511628211UL;
        }
        return h;
    }

    /// <summary>Integer hash of a pixel position, used for the paper grain.</summary>
    public static uint Mix(uint x, uint y, uint seed)
    {
        uint h = x * 0x8DA6B343u ^ y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    const double TwoPi = 6.283185307179586;
    const double HalfPi = 1.5707963267948966;
    const double Pi = 3.141592653589793;

    /// <summary>Sine from a fixed polynomial (only +, * and rounding), identical everywhere.</summary>
    public static float Sin(float angle)
    {
        double x = angle;
        x -= TwoPi * Math.Round(x / TwoPi);
        if (x > HalfPi) x = Pi - x;
        else if (x < -HalfPi) x = -Pi - x;
        double x2 = x * x;
        // Taylor series to x^13: error below 1e-9 on [-pi/2, pi/2].
        double r = x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880 + x2 * (-1.0 / 39916800 + x2 * (1.0 / 6227020800.0)))))));
        return (float)r;
    }

    public static float Cos(float angle) => Sin(angle + (float)HalfPi);
}

/// <summary>SplitMix64: small, fast and the same on every platform.</summary>
internal sealed class Rng
{
    ulong state;

    public Rng(ulong seed) => state = seed;

    public Rng Fork(string salt) => new(Next() ^ Stable.Hash(salt));

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1) from the top 24 bits.</summary>
    public float F() => (Next() >> 40) * (1f / 16777216f);

    public float R(float min, float max) => min + (max - min) * F();

    /// <summary>An int in [min, maxExclusive).</summary>
    public int I(int min, int maxExclusive) => min + (int)((Next() >> 33) % (ulong)(maxExclusive - min));

    public bool Chance(float p) => F() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[I(0, items.Count)];
}
