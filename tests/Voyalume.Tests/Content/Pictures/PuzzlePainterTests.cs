using System.Runtime.CompilerServices;
using SkiaSharp;
using Voyalume.Content.Pictures;
using Voyalume.Platform.Graphics;

namespace Voyalume.Tests.Content.Pictures;

public class PuzzlePainterTests
{
    public static TheoryData<int> Museums()
    {
        var data = new TheoryData<int>();
        for (int m = 0; m < PuzzleList.Folders.Length; m++) data.Add(m);
        return data;
    }

    /// <summary>
    /// Cut like the board cuts (size / grid per tile), shrink each tile to 16 × 16 by box average and
    /// compare every pair: a player must be able to tell any two tiles apart.
    /// </summary>
    // Every pair of tiles of a puzzle at least this far apart, and the closest pair of the median
    // picture at least the second figure: a player tells tiles apart by the scene they show.
    const float PairFloor = PuzzlePainter.MinTileDifference;
    const float MedianFloor = 12f;

    [Theory]
    [MemberData(nameof(Museums))]
    public void Every_pair_of_tiles_in_a_picture_looks_different(int museum)
    {
        var puzzles = PuzzleList.All.Where(p => p.Museum == museum).ToArray();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(puzzles, p =>
        {
            using var picture = PuzzlePainter.Paint(p.Path, p.Title, p.Grid);
            Assert.Equal(1024, picture.Width);
            Assert.Equal(1024, picture.Height);
            var (a, b, diff) = ClosestTiles(picture, p.Grid);
            if (diff < PairFloor) failures.Add($"{p.Path} ({p.Grid}x{p.Grid}): tiles {a} and {b} differ by {diff:F2}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f)));
    }

    [Fact]
    public void The_median_picture_keeps_its_closest_tiles_well_apart()
    {
        // Sampled deterministically (every fifth picture of the catalogue) to keep the run short;
        // the export reports the figure over all of them.
        var sample = PuzzleList.All.Where((p, i) => i % 5 == 2).ToArray();
        var diffs = new float[sample.Length];
        Parallel.For(0, sample.Length, i =>
        {
            var p = sample[i];
            using var picture = PuzzlePainter.Paint(p.Path, p.Title, p.Grid);
            diffs[i] = ClosestTiles(picture, p.Grid).Item3;
        });
        Array.Sort(diffs);
        float median = diffs[diffs.Length / 2];
        Assert.True(median >= MedianFloor, $"median closest pair {median:F2} over {diffs.Length} pictures");
    }

    [Fact]
    public void A_picture_paints_the_same_whatever_was_painted_before_it_and_at_what_size()
    {
        // The painter keeps its large scratch arrays from one painting to the next: nothing of a
        // larger or busier painting may show through in the next one.
        var (_, path, title, grid) = PuzzleList.All[40];
        var (_, other, otherTitle, otherGrid) = PuzzleList.All[151];
        using var first = PuzzlePainter.Paint(path, title, grid, 256);
        PuzzlePainter.Paint(other, otherTitle, otherGrid).Dispose();
        var again = PuzzlePainter.PaintAndUse(path, title, grid, 256, p => (byte[])p.Pixels.Clone());
        Assert.Equal(first.Pixels, again);
        PuzzlePainter.ReleaseBuffers();
        using var fresh = PuzzlePainter.Paint(path, title, grid, 256);
        Assert.Equal(first.Pixels, fresh.Pixels);
    }

    [Fact]
    public void A_recording_lives_as_long_as_its_painting_and_is_freed_when_it_ends()
    {
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        var sketch = new Sketch(canvas, new Rng(1), SceneRules.Read("ITALY ]\n[ Sardinia"));
        var recording = RecordAndForget(sketch);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Only the painting refers to it now, and a reflection may still draw it.
        Assert.True(recording.TryGetTarget(out var picture));
        Assert.NotEqual(IntPtr.Zero, picture.Handle);
        sketch.DisposeRecordings();
        Assert.Equal(IntPtr.Zero, picture.Handle);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<SKPicture> RecordAndForget(Sketch sketch) => new(sketch.Record(() => { }));

    [Fact]
    public void The_same_path_paints_the_same_pixels_and_other_paths_paint_others()
    {
        var (_, path, title, grid) = PuzzleList.All[12];
        using var first = PuzzlePainter.Paint(path, title, grid);
        using var second = PuzzlePainter.Paint(path, title, grid);
        Assert.Equal(first.Pixels, second.Pixels);

        // Same title, different puzzles: the pictures must not look alike.
        var banff = PuzzleList.All.Where(p => p.Title == "CANADA ]\n[ Banff National Park").ToArray();
        Assert.True(banff.Length >= 2);
        var pictures = banff.Select(p => PuzzlePainter.Paint(p.Path, p.Title, p.Grid)).ToArray();
        for (int i = 0; i < pictures.Length; i++)
            for (int j = i + 1; j < pictures.Length; j++)
                Assert.True(MeanDifference(pictures[i], pictures[j]) > 12, $"{banff[i].Path} looks like {banff[j].Path}");
        foreach (var p in pictures) p.Dispose();
    }

    /// <summary>
    /// Places where a detail added to tell tiles apart would stand where it cannot be: a sailboat
    /// on a temple's mirror pond or a still mountain lake, a lamp post on a river, a tree on a
    /// sheer cliff or a blossoming tree in the desert, a crowd on the face of a sea cliff, dripstone
    /// round a cave's mouth, a planted tree on a frozen lake; and
    /// anywhere, a soft patch of light or shade, which a player sees as a smudge on the picture
    /// rather than as weather.
    /// </summary>
    [Theory]
    [InlineData("Kyoto", "Boat")]
    [InlineData("Aspen, Colorado", "Boat")]
    [InlineData("Can Tho Floating Market", "Lamp")]
    [InlineData("Verdon Gorge", "Tree Planter")]
    [InlineData("Zion National Park", "Tree Planter")]
    [InlineData("Valley of the Kings", "Tree Planter Bush Flowers Pads BuildingShade")]
    [InlineData("St. Peter's Cathedral", "BuildingShade SunPatch CloudShadow")]
    [InlineData("Big Sur", "SunPatch CloudShadow")]
    [InlineData("Trier", "BuildingShade SunPatch CloudShadow")]
    [InlineData("Tintagel Castle", "Person")]
    [InlineData("Phong Nha Ke Bang", "Crystals")]
    [InlineData("St. Moritz", "Planter")]
    public void The_detail_pass_puts_nothing_where_it_cannot_be(string place, string forbidden)
    {
        var kinds = forbidden.Split(' ').Select(Enum.Parse<PropKind>).ToHashSet();
        var puzzles = PuzzleList.All.Where(p => p.Title.EndsWith("[ " + place)).ToArray();
        Assert.NotEmpty(puzzles);
        foreach (var p in puzzles)
        {
            // At the puzzle's own grid a scene may need no detail at all; cut finer, every tile is
            // smaller and more alike, and the pass has to work (a busy scene only at the finest).
            var placed = new List<Placement>();
            foreach (int grid in new[] { p.Grid, p.Grid + 2, p.Grid + 4 })
            {
                using var picture = PuzzlePainter.Paint(p.Path, p.Title, grid, PuzzlePainter.DefaultSize, placed);
            }
            Assert.NotEmpty(placed);
            var wrong = placed.Where(d => kinds.Contains(d.Kind)).ToArray();
            Assert.True(wrong.Length == 0, $"{p.Path}: " + string.Join(", ", wrong.Select(d => $"{d.Kind} at ({d.X:F0}, {d.Y:F0})")));
        }
    }

    [Fact]
    public void Pictures_are_opaque()
    {
        var (_, path, title, grid) = PuzzleList.All[40];
        using var picture = PuzzlePainter.Paint(path, title, grid, 256);
        for (int i = 3; i < picture.Pixels.Length; i += 4) Assert.Equal(255, picture.Pixels[i]);
    }

    static (int, int, float) ClosestTiles(Picture picture, int grid)
    {
        int t = picture.Width / grid;
        var thumbs = new double[grid * grid][];
        for (int ty = 0; ty < grid; ty++)
            for (int tx = 0; tx < grid; tx++)
            {
                var thumb = new double[16 * 16 * 3];
                for (int cy = 0; cy < 16; cy++)
                    for (int cx = 0; cx < 16; cx++)
                    {
                        int x0 = tx * t + cx * t / 16, x1 = tx * t + (cx + 1) * t / 16;
                        int y0 = ty * t + cy * t / 16, y1 = ty * t + (cy + 1) * t / 16;
                        double r = 0, g = 0, b = 0;
                        for (int y = y0; y < y1; y++)
                            for (int x = x0; x < x1; x++)
                            {
                                var c = picture.GetPixel(x, y);
                                r += c.R; g += c.G; b += c.B;
                            }
                        double n = (x1 - x0) * (y1 - y0);
                        thumb[(cy * 16 + cx) * 3] = r / n;
                        thumb[(cy * 16 + cx) * 3 + 1] = g / n;
                        thumb[(cy * 16 + cx) * 3 + 2] = b / n;
                    }
                thumbs[ty * grid + tx] = thumb;
            }
        (int, int, float) worst = (0, 0, float.MaxValue);
        for (int a = 0; a < thumbs.Length; a++)
            for (int b = a + 1; b < thumbs.Length; b++)
            {
                double sum = 0;
                for (int k = 0; k < thumbs[a].Length; k++) sum += Math.Abs(thumbs[a][k] - thumbs[b][k]);
                float d = (float)(sum / thumbs[a].Length);
                if (d < worst.Item3) worst = (a, b, d);
            }
        return worst;
    }

    static double MeanDifference(Picture a, Picture b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++) if (i % 4 != 3) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (a.Pixels.Length * 0.75);
    }
}
