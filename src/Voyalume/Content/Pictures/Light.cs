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
        var light = new LightModel(this);
        float k = W / size;
        const int Coarse = 32, Fine = 13;
        int cn = size / Coarse + 2, fn = size / Fine + 2;
        var coarse = Lattice(cn, seed ^ 0x51ED27u);
        var fine = Lattice(fn, seed ^ 0x9E3779u);
        // Each lattice interpolated down to the row once, then only across it.
        var coarseRow = new float[cn];
        var fineRow = new float[fn];
        // The toning of a channel is c · K + B; the light changes slowly, so K and B are worked
        // out every fourth pixel.
        Span<float> kb = stackalloc float[6];
        for (int y = 0; y < size; y++)
        {
            float v = y * k;
            float h = light.Haze(v);
            float cy = y / (float)Coarse, fy = y / (float)Fine;
            int cy0 = (int)cy, fy0 = (int)fy;
            float ct = cy - cy0, ft = fy - fy0;
            for (int i = 0; i < cn; i++) coarseRow[i] = coarse[cy0 * cn + i] + (coarse[(cy0 + 1) * cn + i] - coarse[cy0 * cn + i]) * ct;
            for (int i = 0; i < fn; i++) fineRow[i] = fine[fy0 * fn + i] + (fine[(fy0 + 1) * fn + i] - fine[fy0 * fn + i]) * ft;
            int row = y * size * 4;
            for (int x = 0; x < size; x++)
            {
                if ((x & 3) == 0)
                {
                    var (wa, va) = light.At((x + 2) * k, v);
                    for (int c = 0; c < 3; c++) (kb[c * 2], kb[c * 2 + 1]) = light.Linear(c, wa, h, va);
                }
                float cx = x / (float)Coarse, fx = x / (float)Fine;
                int cx0 = (int)cx, fx0 = (int)fx;
                float tooth = 1 + 0.016f * (coarseRow[cx0] + (coarseRow[cx0 + 1] - coarseRow[cx0]) * (cx - cx0))
                    + 0.012f * (fineRow[fx0] + (fineRow[fx0 + 1] - fineRow[fx0]) * (fx - fx0));
                int n = (int)(Stable.Mix((uint)x, (uint)y, seed) & 7) - 3;
                int i = row + x * 4;
                pixels[i] = (byte)Math.Clamp((int)((pixels[i] * kb[0] + kb[1]) * tooth + 0.5f) + n, 0, 255);
                pixels[i + 1] = (byte)Math.Clamp((int)((pixels[i + 1] * kb[2] + kb[3]) * tooth + 0.5f) + n, 0, 255);
                pixels[i + 2] = (byte)Math.Clamp((int)((pixels[i + 2] * kb[4] + kb[5]) * tooth + 0.5f) + n, 0, 255);
                pixels[i + 3] = 255;
            }
        }
    }

    /// <summary>
    /// Shows tile thumbnails (16 × 16 cells of RGB each) as the finishing light will leave them,
    /// so the detail pass judges tiles by how they will finally look.
    /// </summary>
    public void Preview(float[][] thumbnails, int grid, IEnumerable<int> tiles)
    {
        var light = new LightModel(this);
        int side = TileThumbnails.Side;
        foreach (int t in tiles)
        {
            int tx = t % grid, ty = t / grid;
            for (int cy = 0; cy < side; cy++)
            {
                float v = (ty + (cy + 0.5f) / side) * W / grid;
                float h = light.Haze(v);
                for (int cx = 0; cx < side; cx++)
                {
                    float u = (tx + (cx + 0.5f) / side) * W / grid;
                    var (wa, va) = light.At(u, v);
                    int i = (cy * side + cx) * 3;
                    for (int c = 0; c < 3; c++) thumbnails[t][i + c] = light.Tone(thumbnails[t][i + c], c, wa, h, va);
                }
            }
        }
    }

    /// <summary>The sun's warmth, the haze and the shaded corners at a point of the finished picture.</summary>
    readonly struct LightModel
    {
        readonly float sunX, sunY, warmNear, warmMid, hazeTop, hazeBottom, hazePeak, hazeMax;
        readonly bool hazy;
        readonly SKColor warm, haze;
        const float Shade = 0.22f;
        static readonly byte[] Dark = [20, 16, 30];

        public LightModel(Sketch s)
        {
            warm = s.Night ? Rgb(150, 170, 230) : s.SunColour;
            // A low sun glows strongly round itself and little beyond, so the far side keeps
            // its own colours.
            warmNear = s.Night ? 0.08f : s.LowSun ? 0.2f : 0.15f;
            warmMid = s.Night ? 0.03f : s.LowSun ? 0.03f : 0.05f;
            haze = Mix(s.SkyLow, SKColors.White, 0.25f);
            hazy = s.Place.Kind != SceneKind.Cave && s.Horizon > W * 0.2f && s.Horizon < W * 0.92f;
            hazeTop = s.Horizon - W * 0.22f;
            hazeBottom = s.Horizon + W * 0.16f;
            hazePeak = hazeTop + (hazeBottom - hazeTop) * 0.58f;
            hazeMax = s.Night ? 0.05f : 0.1f;
            sunX = s.Mirrored ? W - s.SunX : s.SunX;
            sunY = s.SunY;
        }

        public float Haze(float v)
        {
            if (!hazy || v <= hazeTop || v >= hazeBottom) return 0;
            return hazeMax * (v < hazePeak ? (v - hazeTop) / (hazePeak - hazeTop) : (hazeBottom - v) / (hazeBottom - hazePeak));
        }

        public (float warm, float shade) At(float u, float v)
        {
            float ds = MathF.Sqrt((u - sunX) * (u - sunX) + (v - sunY) * (v - sunY)) / (W * 0.95f);
            float wa = ds < 0.45f ? warmNear + (warmMid - warmNear) * ds / 0.45f : ds < 1 ? warmMid * (1 - ds) / 0.55f : 0;
            float dv = MathF.Sqrt((u - W / 2) * (u - W / 2) + (v - W * 0.48f) * (v - W * 0.48f)) / (W * 0.78f);
            float va = dv < 0.55f ? 0 : Shade * Math.Min(1, (dv - 0.55f) / 0.45f);
            return (wa, va);
        }

        /// <summary><see cref="Tone"/> as a straight line: the toned value is c · K + B.</summary>
        public (float k, float b) Linear(int channel, float warmAlpha, float hazeAlpha, float shade)
        {
            float b = Tone(0, channel, warmAlpha, hazeAlpha, shade);
            return ((Tone(255, channel, warmAlpha, hazeAlpha, shade) - b) / 255f, b);
        }

        public float Tone(float c, int channel, float warmAlpha, float hazeAlpha, float shade)
        {
            byte w = channel == 0 ? warm.Red : channel == 1 ? warm.Green : warm.Blue;
            byte h = channel == 0 ? haze.Red : channel == 1 ? haze.Green : haze.Blue;
            c += (255 - c) * (w / 255f) * warmAlpha;
            c += (h - c) * hazeAlpha;
            c += (Dark[channel] - c) * shade;
            return c;
        }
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

}
