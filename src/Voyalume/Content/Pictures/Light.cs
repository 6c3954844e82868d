using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The light and air over a finished scene, worked into the pixels in one pass.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// One sun: its warmth spreads over the side of the picture it stands on; the air between
    /// the viewer and the horizon pales what is far; the corners sink a little into shade. Then
    /// the paper: a soft uneven tooth so broad fills do not look printed, and a fine grain that
    /// breaks up any banding left in the gradients.
    /// </summary>
    public void Finish(byte[] pixels, int size, uint seed)
    {
        float k = W / size;
        var warm = Night ? Rgb(150, 170, 230) : SunColour;
        float warmNear = Night ? 0.08f : 0.15f, warmMid = Night ? 0.03f : 0.05f;
        var haze = Mix(SkyLow, SKColors.White, 0.25f);
        bool hazy = Place.Kind != SceneKind.Cave && Horizon > W * 0.2f && Horizon < W * 0.92f;
        float hazeTop = Horizon - W * 0.22f, hazeBottom = Horizon + W * 0.16f, hazePeak = hazeTop + (hazeBottom - hazeTop) * 0.58f;
        float hazeMax = Night ? 0.05f : 0.1f;
        const float Shade = 0.22f;
        float sunX = Mirrored ? W - SunX : SunX;

        const int Coarse = 32, Fine = 13;
        int cn = size / Coarse + 2, fn = size / Fine + 2;
        var coarse = Lattice(cn, seed ^ 0x51ED27u);
        var fine = Lattice(fn, seed ^ 0x9E3779u);
        for (int y = 0; y < size; y++)
        {
            float v = y * k;
            float h = 0;
            if (hazy && v > hazeTop && v < hazeBottom)
                h = hazeMax * (v < hazePeak ? (v - hazeTop) / (hazePeak - hazeTop) : (hazeBottom - v) / (hazeBottom - hazePeak));
            float cy = y / (float)Coarse, fy = y / (float)Fine;
            int cy0 = (int)cy, fy0 = (int)fy;
            float ct = cy - cy0, ft = fy - fy0;
            int row = y * size * 4;
            for (int x = 0; x < size; x++)
            {
                float u = x * k;
                float ds = MathF.Sqrt((u - sunX) * (u - sunX) + (v - SunY) * (v - SunY)) / (W * 0.95f);
                float wa = ds < 0.45f ? warmNear + (warmMid - warmNear) * ds / 0.45f : ds < 1 ? warmMid * (1 - ds) / 0.55f : 0;
                float dv = MathF.Sqrt((u - W / 2) * (u - W / 2) + (v - W * 0.48f) * (v - W * 0.48f)) / (W * 0.78f);
                float va = dv < 0.55f ? 0 : Shade * Math.Min(1, (dv - 0.55f) / 0.45f);
                float cx = x / (float)Coarse, fx = x / (float)Fine;
                int cx0 = (int)cx, fx0 = (int)fx;
                float tooth = 1 + 0.016f * Bilinear(coarse, cn, cx0, cy0, cx - cx0, ct) + 0.012f * Bilinear(fine, fn, fx0, fy0, fx - fx0, ft);
                int n = (int)(Stable.Mix((uint)x, (uint)y, seed) & 7) - 3;
                int i = row + x * 4;
                pixels[i] = Tone(pixels[i], warm.Red, wa, haze.Red, h, 20, va, tooth, n);
                pixels[i + 1] = Tone(pixels[i + 1], warm.Green, wa, haze.Green, h, 16, va, tooth, n);
                pixels[i + 2] = Tone(pixels[i + 2], warm.Blue, wa, haze.Blue, h, 30, va, tooth, n);
                pixels[i + 3] = 255;
            }
        }
    }

    static byte Tone(byte value, byte warm, float warmAlpha, byte haze, float hazeAlpha, byte dark, float shade, float tooth, int grain)
    {
        float c = value;
        c += (255 - c) * (warm / 255f) * warmAlpha;
        c += (haze - c) * hazeAlpha;
        c += (dark - c) * shade;
        return (byte)Math.Clamp((int)(c * tooth + 0.5f) + grain, 0, 255);
    }

    /// <summary>A square lattice of values in [-1, 1], the same for the same seed everywhere.</summary>
    static float[] Lattice(int n, uint seed)
    {
        var v = new float[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                v[y * n + x] = (Stable.Mix((uint)x, (uint)y, seed) & 0xFFFF) / 32767.5f - 1f;
        return v;
    }

    static float Bilinear(float[] v, int n, int x, int y, float tx, float ty)
    {
        float a = v[y * n + x], b = v[y * n + x + 1], c = v[(y + 1) * n + x], d = v[(y + 1) * n + x + 1];
        float top = a + (b - a) * tx, bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }
}
