/*
 * Checks where the picture library gets a puzzle picture from: the player's own image, then the
 * cached painting, then a new painting, with a fallback painter for unregistered paths. Tests make
 * a new library on the same temporary folders to imitate a new run, so what it returns comes from
 * disk or is painted again. Expected pixels come from calling the painter directly with the same
 * path, title, grid and size. Log lines are collected to show when a file was rejected, and the
 * folder is deleted after each test.
 */
using SkiaSharp;
using Voyalume.Content.Pictures;
using Voyalume.Platform.Graphics;

namespace Voyalume.Tests.Content.Pictures;

public sealed class PictureLibraryTests : IDisposable
{
    const int Size = 128;
    const string PathA = "picture/flower_museum/flower_museum_2";
    const string TitleA = "VIET NAM ]\n[ Ha Long Bay";
    readonly string root = Directory.CreateTempSubdirectory("voyalume-pictures-").FullName;
    readonly List<string> logLines = [];

    string DataDir => Path.Combine(root, "data");
    string CacheDir => Path.Combine(root, "cache");

    /// <summary>
    /// Registers PathA alone, so other paths go to the fallback, or give null without one. The lock
    /// is needed because the library may log from several threads at once.
    /// </summary>
    PictureLibrary NewLibrary(Func<string, Picture?>? fallback = null)
    {
        var library = new PictureLibrary(DataDir, CacheDir, line => { lock (logLines) logLines.Add(line); }, fallback, Size);
        library.Register(PathA, TitleA, 3);
        return library;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    static byte[] Png(int width, int height, Func<int, int, SKColor> colourAt)
    {
        // Unpremultiplied RGBA keeps the colours as given, with no rounding through alpha.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, colourAt(x, y));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    string OwnFile(string ext)
    {
        // A player's image mirrors the resource path below data/pictures, with the file extension
        // added. The folder is created here because WriteAllBytes doesn't do it.
        string file = Path.Combine(DataDir, "pictures", "picture", "flower_museum", "flower_museum_2" + ext);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    [Fact]
    public void A_players_own_image_replaces_the_painting_cropped_to_its_centre_square()
    {
        // 300 x 200: a red strip on the left, blue on the right, green in the middle 200 x 200.
        File.WriteAllBytes(OwnFile(".png"), Png(300, 200, (x, _) => x < 50 ? SKColors.Red : x >= 250 ? SKColors.Blue : SKColors.Lime));
        using var picture = NewLibrary().Get(PathA)!;
        Assert.Equal((Size, Size), (picture.Width, picture.Height));
        // The crop drops (300 - 200) / 2 = 50 columns on either side, exactly the red and blue
        // strips. Points close to the edges would show those colours first if the crop were off
        // centre or the image were squeezed instead.
        foreach (var (x, y) in new[] { (2, 2), (Size / 2, Size / 2), (Size - 3, Size - 3), (2, Size / 2), (Size - 3, Size / 2) })
        {
            var c = picture.GetPixel(x, y);
            Assert.True(c.G > 240 && c.R < 15 && c.B < 15, $"pixel {x},{y} is {c}");
        }
        Assert.Empty(logLines);
        // The player's image must not end up in the cache, which is kept for paintings.
        Assert.False(File.Exists(NewLibrary().CacheFile(PathA)));
    }

    [Fact]
    public void A_jpeg_of_the_player_is_read_too()
    {
        using (var bitmap = new SKBitmap(64, 64))
        {
            bitmap.Erase(new SKColor(250, 200, 40));
            using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95);
            File.WriteAllBytes(OwnFile(".jpg"), data.ToArray());
        }
        using var picture = NewLibrary().Get(PathA)!;
        var c = picture.GetPixel(Size / 2, Size / 2);
        // JPEG is lossy, so the colour 250, 200, 40 is checked within ranges rather than exactly.
        Assert.InRange(c.R, 240, 255);
        Assert.InRange(c.G, 190, 210);
        Assert.InRange(c.B, 20, 60);
    }

    /// <summary>
    /// Pairs a kind of bad file with the words its log line has to contain.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "text", "not an image" },
        { "truncated", "truncated" },
        { "huge", "too large" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_own_file_is_skipped_with_a_log_line_and_the_painting_is_shown(string kind, string reason)
    {
        // The truncated case keeps the first 400 bytes, so the file starts as a real PNG but its
        // pixel data breaks off. The huge case is one pixel wider than the limit and two high,
        // which breaks the size rule while staying a small file.
        byte[] bytes = kind switch
        {
            "text" => "this is not a picture"u8.ToArray(),
            "truncated" => Png(200, 200, (x, y) => new SKColor((byte)x, (byte)y, (byte)(x ^ y)))[..400],
            _ => Png(PictureLibrary.MaxImageSide + 1, 2, (_, _) => SKColors.White),
        };
        string file = OwnFile(".png");
        File.WriteAllBytes(file, bytes);

        using var picture = NewLibrary().Get(PathA)!;

        using var painted = PuzzlePainter.Paint(PathA, TitleA, 3, Size);
        Assert.Equal(painted.Pixels, picture.Pixels);
        // Exactly one line is allowed, and it must name both the file and the reason, so a player
        // can tell which image was refused.
        var line = Assert.Single(logLines);
        Assert.Contains(file, line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_painted_picture_is_cached_and_read_back_from_the_cache()
    {
        var library = NewLibrary();
        using (var first = library.Get(PathA)!)
        {
            using var painted = PuzzlePainter.Paint(PathA, TitleA, 3, Size);
            Assert.Equal(painted.Pixels, first.Pixels);
        }
        string file = library.CacheFile(PathA);
        // The painter's version is part of the path, so raising it makes the library look in a new
        // folder and paint again instead of reading old pictures.
        Assert.Equal(Path.Combine(CacheDir, "pictures", "v" + PuzzlePainter.Version, "picture", "flower_museum", "flower_museum_2.png"), file);
        Assert.True(File.Exists(file));
        // A leftover .tmp file would mean that a write was not finished or not tidied up.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.tmp"));
        // However the file is compressed, it reads back to the very pixels painted.
        using (var reread = NewLibrary().Get(PathA)!)
        using (var painted = PuzzlePainter.Paint(PathA, TitleA, 3, Size))
            Assert.Equal(painted.Pixels, reread.Pixels);

        // A new run reads the file instead of painting: swap the file's content to prove it.
        File.WriteAllBytes(file, Png(Size, Size, (_, _) => SKColors.Magenta));
        // The swapped file is a valid PNG of the right size, so it is accepted as it is: magenta
        // here proves a read from disk.
        using var second = NewLibrary().Get(PathA)!;
        Assert.Equal(new Color32(255, 0, 255), second.GetPixel(10, 10));
    }

    [Fact]
    public void A_preview_of_a_picture_not_yet_cached_is_the_painting_shrunk_and_the_painting_is_cached()
    {
        using var painted = PuzzlePainter.Paint(PathA, TitleA, 3, Size);
        // The expected preview is the full painting reduced to 128 / 4 = 32 pixels a side by the
        // library's own crop, so the bytes can be compared exactly.
        using var expected = PictureLibrary.SquareCrop(painted, Size / 4);

        using var preview = NewLibrary().GetScaled(PathA, Size / 4)!;

        Assert.Equal(expected.Pixels, preview.Pixels);
        // A preview request must also have stored the full-size painting, which this new library
        // reads back.
        using var cached = NewLibrary().Get(PathA)!;
        Assert.Equal(painted.Pixels, cached.Pixels);
        Assert.Empty(logLines);

        // Asked at the picture's own size from an empty cache, the copy is its own: the next
        // painting leaves it alone.
        var elsewhere = new PictureLibrary(DataDir, Path.Combine(root, "cache2"), size: Size);
        elsewhere.Register(PathA, TitleA, 3);
        using var whole = elsewhere.GetScaled(PathA, Size)!;
        var (_, next, nextTitle, nextGrid) = PuzzleList.All[5];
        // The result is thrown away; the call is there to make the painter reuse its buffers. If
        // the preview still shared them, its pixels would change.
        PuzzlePainter.PaintAndUse(next, nextTitle, nextGrid, Size, _ => 0);
        Assert.Equal(painted.Pixels, whole.Pixels);
    }

    public static TheoryData<string> DamagedCaches() => new() { "garbage", "truncated", "wrong size" };

    [Theory]
    [MemberData(nameof(DamagedCaches))]
    public void A_damaged_cache_file_is_painted_again_and_replaced(string damage)
    {
        var library = NewLibrary();
        // This first request writes the sound cache file that is then damaged.
        library.Get(PathA)!.Dispose();
        string file = library.CacheFile(PathA);
        byte[] good = File.ReadAllBytes(file);
        // The last case is a readable PNG of 64 by 64, so decoding without error isn't enough: the
        // library must also reject an entry whose size is not its own.
        File.WriteAllBytes(file, damage switch
        {
            "garbage" => [1, 2, 3, 4, 5],
            "truncated" => good[..(good.Length / 3)],
            _ => Png(Size / 2, Size / 2, (_, _) => SKColors.Black),
        });

        using var picture = NewLibrary().Get(PathA)!;

        using var painted = PuzzlePainter.Paint(PathA, TitleA, 3, Size);
        Assert.Equal(painted.Pixels, picture.Pixels);
        Assert.Contains(logLines, l => l.Contains(file));
        // Another library reads the path again and must get the painting, whatever the damaged
        // file held before.
        using var again = NewLibrary().Get(PathA)!;
        Assert.Equal(painted.Pixels, again.Pixels);
    }

    [Fact]
    public void Paths_that_are_not_puzzles_go_to_the_fallback_painter()
    {
        var asked = new List<string>();
        var background = new Picture(4, 4);
        // Records the paths it is asked for and answers those ending in _bg, so the test can check
        // both what was passed on and what came back.
        var library = NewLibrary(p => { asked.Add(p); return p.EndsWith("_bg") ? background : null; });
        // The fallback's picture is handed through as the same object, not a copy.
        Assert.Same(background, library.Get("picture/dogs_museum/dogs_museum_bg"));
        Assert.Null(library.Get("picture/nowhere/nothing"));
        Assert.Equal(["picture/dogs_museum/dogs_museum_bg", "picture/nowhere/nothing"], asked);
        Assert.Null(NewLibrary().Get("picture/nowhere/nothing"));
    }

    [Fact]
    public async Task Warming_fills_the_cache_and_many_threads_get_the_same_pixels()
    {
        var entries = PuzzleList.All.Where(p => p.Museum == 0).Select(p => (p.Path, p.Title, p.Grid)).ToList();
        var library = NewLibrary();
        // Not awaited yet, so warming overlaps the requests below. The test registers none of
        // these entries itself, so the requests rely on this call having made them known to the
        // library.
        var warm = library.WarmAsync(entries, CancellationToken.None);
        var got = new Picture[16];
        // Sixteen requests share three paths, five or six for each, so several threads want the
        // same picture while it may still be being painted.
        Parallel.For(0, got.Length, i => got[i] = library.Get(entries[i % 3].Path)!);
        await warm;

        foreach (var e in entries) Assert.True(File.Exists(library.CacheFile(e.Path)), e.Path);
        for (int i = 0; i < got.Length; i++)
        {
            using var painted = PuzzlePainter.Paint(entries[i % 3].Path, entries[i % 3].Title, entries[i % 3].Grid, Size);
            Assert.Equal(painted.Pixels, got[i].Pixels);
        }
        // Threads working on the same file must leave no temporary file behind, and the empty log
        // shows that none met a half-written entry.
        Assert.Empty(Directory.GetFiles(CacheDir, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(logLines);
    }

    [Fact]
    public async Task Warming_stops_when_cancelled()
    {
        var entries = PuzzleList.All.Select(p => (p.Path, p.Title, p.Grid)).ToList();
        using var cancel = new CancellationTokenSource();
        // Cancelled before warming starts, so the outcome doesn't depend on timing.
        cancel.Cancel();
        var library = NewLibrary();
        var warm = library.WarmAsync(entries, cancel.Token);
        // ThrowsAny also accepts derived types such as TaskCanceledException, which a cancelled
        // task commonly raises.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => warm);
        // Passes if the cache folder was never made or holds fewer pictures than were asked for; a
        // few finished ones are allowed.
        Assert.False(Directory.Exists(CacheDir) && Directory.EnumerateFiles(CacheDir, "*.png", SearchOption.AllDirectories).Count() == entries.Count);
    }

    [Fact]
    public void Pictures_cached_by_an_earlier_painter_are_removed_and_nothing_else()
    {
        string Made(string relative)
        {
            var file = Path.Combine(CacheDir, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "x");
            return file;
        }
        // Sets up two other versions, the current one, and a folder that starts with v but has no
        // number after it. Removal has to tell these apart by the whole name.
        var old = Made("pictures/v3/picture/a.png");
        var older = Made("pictures/v19/picture/b.png");
        var own = Made($"pictures/v{PuzzlePainter.Version}/picture/c.png");
        var notOurs = Made("pictures/vacation/d.png");
        var kept = Path.Combine(root, "kept");
        Directory.CreateDirectory(kept);
        File.WriteAllText(Path.Combine(kept, "e.png"), "x");
        // A link with a version-like name points outside the cache. Deleting through it would
        // destroy files elsewhere, so the target's content is checked afterwards.
        Directory.CreateSymbolicLink(Path.Combine(CacheDir, "pictures", "v7"), kept);

        PictureLibrary.RemoveOtherVersions(CacheDir, "pictures", PuzzlePainter.Version, line => logLines.Add(line));

        // Two steps up from a.png is the v3 folder itself, which must be gone and not merely
        // emptied.
        Assert.False(Directory.Exists(Path.GetDirectoryName(Path.GetDirectoryName(old))));
        Assert.False(File.Exists(older));
        Assert.True(File.Exists(own));
        Assert.True(File.Exists(notOurs));
        Assert.True(File.Exists(Path.Combine(kept, "e.png")));
        // The count is exact: two such lines although three names, v3, v19 and v7, look outdated.
        Assert.Equal(2, logLines.Count(l => l.Contains("earlier version", StringComparison.Ordinal)));
    }
}
