using System.Runtime.InteropServices;
using SkiaSharp;
using Voyalume.Platform.Graphics;

namespace Voyalume.Content.Pictures;

/// <summary>
/// Paints the picture of a puzzle from its resource path and title: a flat layered illustration
/// of the place the title names. The same path always gives the same pixels. Every tile of the
/// puzzle's grid is made to look different from every other tile, so the picture can be put back
/// together by eye.
/// </summary>
public static class PuzzlePainter
{
    /// <summary>Bump when the pictures change, so caches of older pictures are not used.</summary>
    public const int Version = 2;

    public const int DefaultSize = 1024;

    /// <summary>Two tiles must differ at least this much (mean over RGB of 16 × 16 thumbnails, 0 to 255).</summary>
    public const float MinTileDifference = 6f;

    // The painter aims a little higher than the promise, so the grain never tips a pair below it.
    const float TargetDifference = 7.5f;
    const int MaxDetailRounds = 10;

    public static Picture Paint(string resourcePath, string title, int grid, int size = DefaultSize)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        ArgumentNullException.ThrowIfNull(title);
        if (size < 16) throw new ArgumentOutOfRangeException(nameof(size));
        grid = Math.Clamp(grid, 1, size / 16);

        var pixels = new byte[size * size * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), size * 4)
                ?? throw new InvalidOperationException("cannot create a drawing surface");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Black);

            ulong seed = Stable.Hash(resourcePath);
            var rng = new Rng(seed);
            var place = SceneRules.Read(title);
            float scale = size / Sketch.W;

            canvas.Save();
            canvas.Scale(scale);
            var sketch = new Sketch(canvas, rng, place, Compositions.ViewOf(resourcePath));
            if (sketch.Mirrored)
            {
                canvas.Translate(Sketch.W, 0);
                canvas.Scale(-1, 1);
            }
            PaintScene(sketch);
            canvas.Restore();
            canvas.Flush();

            AddDetailUntilTilesDiffer(sketch, canvas, pixels, size, grid, scale);
            Grain(pixels, size, (uint)(seed ^ (seed >> 32)));
        }
        finally
        {
            handle.Free();
        }
        return new Picture(size, size, pixels);
    }

    static void PaintScene(Sketch s)
    {
        if (s.PaintLandmark()) return;
        switch (s.Place.Kind)
        {
            case SceneKind.Waterfall: s.PaintWaterfall(); break;
            case SceneKind.Lake: s.PaintLake(); break;
            case SceneKind.Islands: s.PaintIslands(); break;
            case SceneKind.Bay: s.PaintBay(); break;
            case SceneKind.Coast: s.PaintCoast(); break;
            case SceneKind.Mountains: s.PaintMountains(); break;
            case SceneKind.Volcano: s.PaintVolcano(); break;
            case SceneKind.Desert: s.PaintDesert(); break;
            case SceneKind.Canyon: s.PaintCanyon(); break;
            case SceneKind.Cave: s.PaintCave(); break;
            case SceneKind.Forest: s.PaintForest(); break;
            case SceneKind.Terraces: s.PaintTerraces(); break;
            case SceneKind.Fields: s.PaintFields(); break;
            case SceneKind.Garden: s.PaintGarden(); break;
            case SceneKind.Skyline: s.PaintSkyline(); break;
            case SceneKind.Tower: s.PaintTower(); break;
            case SceneKind.Bridge: s.PaintBridge(); break;
            case SceneKind.Castle: s.PaintCastle(); break;
            case SceneKind.Cathedral: s.PaintCathedral(); break;
            case SceneKind.Temple: s.PaintTemple(); break;
            case SceneKind.Pyramids: s.PaintPyramids(); break;
            case SceneKind.Ruins: s.PaintRuins(); break;
            case SceneKind.Harbour: s.PaintHarbour(); break;
            case SceneKind.Village: s.PaintVillage(); break;
            default: s.PaintCountryside(); break;
        }
    }

    /// <summary>
    /// Where two tiles of the grid still look alike (open sky, calm water, a plain field), adds a
    /// small thing that belongs there — a cloud, birds, a lantern, a boat, a flowering bush — to
    /// one of them, until every pair differs.
    /// </summary>
    static void AddDetailUntilTilesDiffer(Sketch s, SKCanvas canvas, byte[] pixels, int size, int grid, float scale)
    {
        if (grid < 2) return;
        var rng = s.Rng.Fork("detail");
        int n = grid * grid;
        var touched = new int[n];
        for (int round = 0; round < MaxDetailRounds; round++)
        {
            var sig = TileThumbnails.All(pixels, size, grid);
            var chosen = new HashSet<int>();
            for (int a = 0; a < n; a++)
                for (int b = a + 1; b < n; b++)
                {
                    if (TileThumbnails.Difference(sig[a], sig[b]) >= TargetDifference) continue;
                    if (chosen.Contains(a) || chosen.Contains(b)) continue;
                    chosen.Add(touched[b] <= touched[a] ? b : a);
                }
            if (chosen.Count == 0) return;
            canvas.Save();
            canvas.ResetMatrix();
            canvas.Scale(scale);
            float tileSize = (size / grid) / scale;
            foreach (int t in chosen.OrderBy(i => i))
            {
                touched[t]++;
                float x = (t % grid + rng.R(0.25f, 0.75f)) * tileSize, y = (t / grid + rng.R(0.3f, 0.7f)) * tileSize;
                s.Ornament(x, y, tileSize, rng, touched[t], TileThumbnails.Luminance(sig[t]));
            }
            canvas.Restore();
            canvas.Flush();
        }
    }

    /// <summary>A fine paper grain over the whole picture (a few levels up or down per pixel).</summary>
    static void Grain(byte[] pixels, int size, uint seed)
    {
        for (int y = 0; y < size; y++)
        {
            int row = y * size * 4;
            for (int x = 0; x < size; x++)
            {
                int i = row + x * 4;
                int n = (int)(Stable.Mix((uint)x, (uint)y, seed) & 7) - 3;
                pixels[i] = (byte)Math.Clamp(pixels[i] + n, 0, 255);
                pixels[i + 1] = (byte)Math.Clamp(pixels[i + 1] + n, 0, 255);
                pixels[i + 2] = (byte)Math.Clamp(pixels[i + 2] + n, 0, 255);
                pixels[i + 3] = 255;
            }
        }
    }
}

/// <summary>The look of each tile at a glance: a 16 × 16 box-averaged thumbnail of its RGB.</summary>
internal static class TileThumbnails
{
    public const int Side = 16;

    public static float[][] All(byte[] rgba, int size, int grid)
    {
        var result = new float[grid * grid][];
        for (int ty = 0; ty < grid; ty++)
            for (int tx = 0; tx < grid; tx++)
                result[ty * grid + tx] = Of(rgba, size, grid, tx, ty);
        return result;
    }

    public static float[] Of(byte[] rgba, int size, int grid, int tx, int ty)
    {
        int t = size / grid;
        var sig = new float[Side * Side * 3];
        for (int cy = 0; cy < Side; cy++)
        {
            int y0 = ty * t + cy * t / Side, y1 = ty * t + (cy + 1) * t / Side;
            for (int cx = 0; cx < Side; cx++)
            {
                int x0 = tx * t + cx * t / Side, x1 = tx * t + (cx + 1) * t / Side;
                long r = 0, g = 0, b = 0;
                for (int y = y0; y < y1; y++)
                {
                    int i = (y * size + x0) * 4;
                    for (int x = x0; x < x1; x++, i += 4) { r += rgba[i]; g += rgba[i + 1]; b += rgba[i + 2]; }
                }
                float count = Math.Max(1, (y1 - y0) * (x1 - x0));
                int k = (cy * Side + cx) * 3;
                sig[k] = r / count; sig[k + 1] = g / count; sig[k + 2] = b / count;
            }
        }
        return sig;
    }

    public static float Luminance(float[] sig)
    {
        float sum = 0;
        for (int i = 0; i < sig.Length; i += 3) sum += 0.3f * sig[i] + 0.59f * sig[i + 1] + 0.11f * sig[i + 2];
        return sum / (sig.Length / 3);
    }

    public static float Difference(float[] a, float[] b)
    {
        float sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / a.Length;
    }
}
