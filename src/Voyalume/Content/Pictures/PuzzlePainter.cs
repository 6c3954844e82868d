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
    public const int Version = 21;

    public const int DefaultSize = 1024;

    /// <summary>Two tiles must differ at least this much (mean over RGB of 16 × 16 thumbnails, 0 to 255).</summary>
    public const float MinTileDifference = 9f;

    // The painter aims a little higher than the promise, so the grain never tips a pair below it.
    const float TargetDifference = 12f;
    const int MaxDetailRounds = 28;
    // A scene still short of the aim after this many rounds has little open sky, water or ground
    // left to work with; from then on only pairs near the promise get more, so the light and
    // shadow already laid do not pile up into murk (and the painting does not run long).
    const int AimedRounds = 8;
    const float LateDifference = MinTileDifference + 1.5f;

    /// <summary>Pictures are painted this many times larger and shrunk, so every edge is smooth.</summary>
    const int Supersample = 2;

    public static Picture Paint(string resourcePath, string title, int grid, int size = DefaultSize) =>
        Paint(resourcePath, title, grid, size, null);

    /// <summary>Paints as <see cref="Paint(string, string, int, int)"/>, listing in <paramref name="placed"/> the details the painter added to tell tiles apart.</summary>
    internal static Picture Paint(string resourcePath, string title, int grid, int size, List<Placement>? placed)
    {
        if (size < 16) throw new ArgumentOutOfRangeException(nameof(size));
        var pixels = new byte[size * size * 4];
        var buffers = PaintBuffers.Take();
        try
        {
            Paint(resourcePath, title, grid, size, pixels, buffers, placed);
        }
        finally
        {
            PaintBuffers.Give(buffers);
        }
        return new Picture(size, size, pixels);
    }

    /// <summary>
    /// Paints the picture into the painter's own buffers and hands it to <paramref name="use"/>,
    /// which must not keep it: for a caller that only stores it and shrinks it (a preview), so
    /// that no picture-sized array is left behind for the collector.
    /// </summary>
    public static T PaintAndUse<T>(string resourcePath, string title, int grid, int size, Func<Picture, T> use)
    {
        ArgumentNullException.ThrowIfNull(use);
        if (size < 16) throw new ArgumentOutOfRangeException(nameof(size));
        var buffers = PaintBuffers.Take();
        try
        {
            var pixels = buffers.Pixels(size * size * 4);
            Paint(resourcePath, title, grid, size, pixels, buffers, null);
            return use(new Picture(size, size, pixels));
        }
        finally
        {
            PaintBuffers.Give(buffers);
        }
    }

    /// <summary>Gives up the scratch memory kept for the next painting (painting has stopped for now); returns its bytes.</summary>
    public static long ReleaseBuffers() => PaintBuffers.Release();

    static void Paint(string resourcePath, string title, int grid, int size, byte[] pixels, PaintBuffers buffers, List<Placement>? placed)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        ArgumentNullException.ThrowIfNull(title);
        grid = Math.Clamp(grid, 1, size / 16);

        ulong seed = Stable.Hash(resourcePath);
        var place = SceneRules.Read(title);
        int big = size * Supersample;
        var work = buffers.Work(big * big * 4);
        var handle = GCHandle.Alloc(work, GCHandleType.Pinned);
        Sketch sketch;
        try
        {
            var info = new SKImageInfo(big, big, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), big * 4)
                ?? throw new InvalidOperationException("cannot create a drawing surface"))
            {
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Black);
                var rng = new Rng(seed);
                float scale = big / Sketch.W;

                canvas.Save();
                canvas.Scale(scale);
                sketch = new Sketch(canvas, rng, place, Compositions.ViewOf(resourcePath));
                sketch.Buffers = buffers;
                sketch.Target = work;
                sketch.TargetSide = big;
                var painted = work;
                sketch.Pixels = null;
                sketch.Capture = () =>
                {
                    canvas.Flush();
                    return Quarter(painted, big);
                };
                if (sketch.Mirrored)
                {
                    canvas.Translate(Sketch.W, 0);
                    canvas.Scale(-1, 1);
                }
                PaintScene(sketch);
                canvas.Restore();
                canvas.Flush();

                sketch.Capture = null;
                AddDetailUntilTilesDiffer(sketch, canvas, work, big, grid, scale);
                sketch.DisposeRecordings();
            }
            Shrink(work, big, pixels, size);
        }
        finally
        {
            handle.Free();
        }
        sketch.Finish(pixels, size, (uint)(seed ^ (seed >> 32)));
        placed?.AddRange(sketch.Placed);
    }

    /// <summary>A point sample of the painting on a 256 × 256 grid, for telling later what was painted over it.</summary>
    static byte[] Quarter(byte[] rgba, int size)
    {
        int side = Sketch.ShotSide, step = size / side;
        var shot = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                int i = ((y * step + step / 2) * size + x * step + step / 2) * 4, o = (y * side + x) * 4;
                shot[o] = rgba[i]; shot[o + 1] = rgba[i + 1]; shot[o + 2] = rgba[i + 2]; shot[o + 3] = 255;
            }
        return shot;
    }

    /// <summary>Box-averages each 2 × 2 block of the large painting into one pixel, rounding to nearest.</summary>
    static void Shrink(byte[] src, int big, byte[] dst, int size)
    {
        if (big == size)
        {
            Buffer.BlockCopy(src, 0, dst, 0, dst.Length);
            return;
        }
        // Each pixel's four channels spread into the 16-bit fields of a 64-bit word: four words
        // add up without one field carrying into the next, and a shift averages all at once.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(src.AsSpan(0, big * big * 4));
        var output = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(dst.AsSpan());
        for (int y = 0; y < size; y++)
        {
            int a = 2 * y * big, b = a + big, o = y * size;
            for (int x = 0; x < size; x++, a += 2, b += 2)
            {
                ulong sum = Spread(words[a]) + Spread(words[a + 1]) + Spread(words[b]) + Spread(words[b + 1]) + 0x0002_0002_0002_0002UL;
                sum = (sum >> 2) & 0x00FF_00FF_00FF_00FFUL;
                output[o + x] = (uint)(sum & 0xFF) | (uint)(sum >> 8) & 0xFF00 | (uint)(sum >> 16) & 0xFF0000 | 0xFF000000u;
            }
        }
    }

    static ulong Spread(uint p) => (p & 0xFFUL) | (p & 0xFF00UL) << 8 | (p & 0xFF0000UL) << 16 | (p & 0xFF000000UL) << 24;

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
        // Spots are judged on the scene as painted, before any detail, so a cloud added in one
        // round is not taken for ground in the next.
        s.Pixels = Quarter(pixels, size);
        s.PixelSize = Sketch.ShotSide;
        var sig = TileThumbnails.All(pixels, size, grid, Supersample);
        s.Preview(sig, grid, Enumerable.Range(0, n));
        var diff = new float[n, n];
        for (int a = 0; a < n; a++)
            for (int b = a + 1; b < n; b++)
                diff[a, b] = diff[b, a] = TileThumbnails.Difference(sig[a], sig[b]);
        for (int round = 0; round < MaxDetailRounds; round++)
        {
            var chosen = new HashSet<int>();
            // The tile each chosen one is to be told from.
            var partner = new Dictionary<int, int>();
            var pressing = new HashSet<int>();
            for (int a = 0; a < n; a++)
                for (int b = a + 1; b < n; b++)
                {
                    if (diff[a, b] >= (round < AimedRounds ? TargetDifference : LateDifference)) continue;
                    if (chosen.Contains(a) || chosen.Contains(b)) continue;
                    int pick = touched[b] <= touched[a] ? b : a;
                    chosen.Add(pick);
                    partner[pick] = pick == a ? b : a;
                    if (diff[a, b] < LateDifference) pressing.Add(pick);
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
                float own = TileThumbnails.Luminance(sig[t]), other = TileThumbnails.Luminance(sig[partner[t]]);
                // A change of light moves the tile further from its twin: lighter if it is the lighter one.
                bool lighter = own != other ? own > other : (t % grid + t / grid) % 2 == 1;
                s.Ornament(x, y, tileSize, rng, touched[t], own, lighter, pressing.Contains(t));
            }
            canvas.Restore();
            canvas.Flush();

            // A detail can reach into the tiles around its own; only those are looked at again.
            var dirty = new SortedSet<int>();
            foreach (int t in chosen)
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int tx = t % grid + dx, ty = t / grid + dy;
                        if (tx >= 0 && ty >= 0 && tx < grid && ty < grid) dirty.Add(ty * grid + tx);
                    }
            foreach (int t in dirty) sig[t] = TileThumbnails.Of(pixels, size, grid, t % grid, t / grid, Supersample);
            s.Preview(sig, grid, dirty);
            foreach (int t in dirty)
                for (int u = 0; u < n; u++)
                    if (u != t) diff[t, u] = diff[u, t] = TileThumbnails.Difference(sig[t], sig[u]);
        }
    }
}

/// <summary>The look of each tile at a glance: a 16 × 16 box-averaged thumbnail of its RGB.</summary>
internal static class TileThumbnails
{
    public const int Side = 16;

    /// <summary>Thumbnails of every tile; <paramref name="step"/> samples every n-th pixel of each row and column (a picture painted large).</summary>
    public static float[][] All(byte[] rgba, int size, int grid, int step = 1)
    {
        var result = new float[grid * grid][];
        for (int ty = 0; ty < grid; ty++)
            for (int tx = 0; tx < grid; tx++)
                result[ty * grid + tx] = Of(rgba, size, grid, tx, ty, step);
        return result;
    }

    public static float[] Of(byte[] rgba, int size, int grid, int tx, int ty, int step = 1)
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
                int count = 0;
                for (int y = y0; y < y1; y += step)
                {
                    int i = (y * size + x0) * 4;
                    for (int x = x0; x < x1; x += step, i += 4 * step) { r += rgba[i]; g += rgba[i + 1]; b += rgba[i + 2]; count++; }
                }
                float n = Math.Max(1, count);
                int k = (cy * Side + cx) * 3;
                sig[k] = r / n; sig[k + 1] = g / n; sig[k + 2] = b / n;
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
