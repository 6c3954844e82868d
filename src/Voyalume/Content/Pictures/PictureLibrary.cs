// The picture library owns the override folder and the picture cache on disk.
#pragma warning disable RS0030
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Storage;

namespace Voyalume.Content.Pictures;

/// <summary>
/// Hands out the picture for a resource path ("picture/dogs_museum/dogs_museum_3"):
/// <list type="number">
/// <item>a player's own image at <c>&lt;data&gt;/pictures/&lt;path&gt;.png|.jpg|.jpeg</c>, centre-cropped to a square;</item>
/// <item>else the painted picture from the cache at <c>&lt;cache&gt;/pictures/v{Version}/&lt;path&gt;.png</c>;</item>
/// <item>else the picture is painted now and stored in the cache.</item>
/// </list>
/// Paths that are not puzzles go to the fallback painter (museum backgrounds). Safe to call from
/// several threads at once; each call returns a new <see cref="Picture"/> that the caller owns.
/// </summary>
public sealed partial class PictureLibrary
{
    /// <summary>Images wider or taller than this are not loaded.</summary>
    public const int MaxImageSide = 8192;

    static readonly string[] CustomExtensions = [".png", ".jpg", ".jpeg"];

    readonly string customRoot;
    readonly string cacheRoot;
    readonly Action<string> log;
    readonly Func<string, Picture?>? fallback;
    readonly ConcurrentDictionary<string, (string Title, int Grid)> puzzles = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, object> pathLocks = new(StringComparer.Ordinal);

    /// <param name="dataDirectory">The player's data folder; own images live under its <c>pictures</c> folder.</param>
    /// <param name="cacheDirectory">The cache folder; painted pictures go under <c>pictures/v{Version}</c>.</param>
    /// <param name="log">Receives one line for every file that is skipped or cannot be written.</param>
    /// <param name="fallback">Paints paths that are not registered puzzles (museum backgrounds); may return null.</param>
    /// <param name="size">Side of every picture handed out, in pixels.</param>
    public PictureLibrary(string dataDirectory, string cacheDirectory, Action<string>? log = null,
        Func<string, Picture?>? fallback = null, int size = PuzzlePainter.DefaultSize)
    {
        customRoot = Path.Combine(dataDirectory, "pictures");
        cacheRoot = Path.Combine(cacheDirectory, "pictures", "v" + PuzzlePainter.Version);
        this.log = log ?? (_ => { });
        this.fallback = fallback;
        Size = size;
    }

    public int Size { get; }

    /// <summary>Makes puzzles known by path, with the title and grid their picture is painted for.</summary>
    public void Register(IEnumerable<(string Path, string Title, int Grid)> entries)
    {
        foreach (var (path, title, grid) in entries) puzzles[path] = (title, grid);
    }

    public void Register(string path, string title, int grid) => puzzles[path] = (title, grid);

    public bool IsKnown(string path) => puzzles.ContainsKey(path);

    /// <summary>The picture for a path, or null for a path that is neither a puzzle nor painted by the fallback.</summary>
    public Picture? Get(string path)
    {
        var own = LoadCustom(path);
        if (own != null) return own;
        if (puzzles.TryGetValue(path, out var info)) return GetPainted(path, info.Title, info.Grid);
        return fallback?.Invoke(path);
    }

    /// <summary>The picture of a puzzle, registering it on the way.</summary>
    public Picture Get(string path, string title, int grid)
    {
        Register(path, title, grid);
        return LoadCustom(path) ?? GetPainted(path, title, grid);
    }

    /// <summary>
    /// The picture of a path scaled down to <paramref name="side"/> × <paramref name="side"/>
    /// (a preview). A cached picture is decoded and scaled outside the managed heap, so making
    /// many previews leaves no 4 MB buffers behind for the collector.
    /// </summary>
    public Picture? GetScaled(string path, int side)
    {
        if (!HasCustom(path) && puzzles.TryGetValue(path, out var entry))
        {
            string file = CacheFile(path);
            if (ReadImageFile(file, out _) is { } bytes)
            {
                using var data = SKData.CreateCopy(bytes);
                using var codec = SKCodec.Create(data);
                // A cache file that is no image (damaged on disk) is painted again below.
                using var bitmap = codec == null ? null : SKBitmap.Decode(codec);
                if (bitmap != null && bitmap.Width == Size && bitmap.Height == Size)
                {
                    var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                    using var small = new SKBitmap(info);
                    if (bitmap.ScalePixels(small, new SKSamplingOptions(SKCubicResampler.Mitchell)))
                    {
                        var pixels = new byte[info.BytesSize];
                        Marshal.Copy(small.GetPixels(), pixels, 0, pixels.Length);
                        return new Picture(side, side, pixels);
                    }
                }
            }
            return GetPainted(path, entry.Title, entry.Grid, side);
        }
        using var full = Get(path);
        if (full == null) return null;
        return Shrunk(full, side);
    }

    static Picture Shrunk(Picture full, int side) => full.Width == side && full.Height == side ? Copy(full) : SquareCrop(full, side);

    static Picture Copy(Picture p) => new(p.Width, p.Height, (byte[])p.Pixels.Clone());

    /// <summary>
    /// Paints and caches one puzzle's picture if the cache does not hold it yet, on the calling
    /// thread; nothing is kept in memory. False for a path that is not a puzzle.
    /// </summary>
    public bool Warm(string path)
    {
        if (!puzzles.TryGetValue(path, out var e)) return false;
        if (HasCustom(path)) return true;
        lock (LockFor(path))
        {
            if (File.Exists(CacheFile(path))) return true;
            PuzzlePainter.PaintAndUse(path, e.Title, e.Grid, Size, picture => { Store(path, picture); return true; });
        }
        return true;
    }

    /// <summary>Paints and caches the given puzzles in the background, so opening them later is quick.</summary>
    public Task WarmAsync(IEnumerable<(string Path, string Title, int Grid)> entries, CancellationToken cancellationToken = default)
    {
        var list = entries.ToList();
        Register(list);
        return Task.Run(() =>
        {
            var options = new ParallelOptions { CancellationToken = cancellationToken, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
            Parallel.ForEach(list, options, e =>
            {
                if (HasCustom(e.Path)) return;
                lock (LockFor(e.Path))
                {
                    if (File.Exists(CacheFile(e.Path))) return;
                    PuzzlePainter.PaintAndUse(e.Path, e.Title, e.Grid, Size, picture => { Store(e.Path, picture); return true; });
                }
            });
        }, cancellationToken);
    }

    /// <summary>
    /// Removes the pictures an earlier painter version cached (<c>pictures/v{N}</c> beside this
    /// version's own folder): each is a few hundred megabytes nothing will read again. Only plain
    /// folders named that way are touched, never a link or anything else in the cache.
    /// </summary>
    public static void RemoveOtherVersions(string cacheDirectory, string folder, int version, Action<string> log)
    {
        var parent = Path.Combine(cacheDirectory, folder);
        string[] found;
        try { found = Directory.GetDirectories(parent, "v*"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var dir in found)
        {
            var name = Path.GetFileName(dir);
            if (name.Length < 2 || !name.Skip(1).All(char.IsAsciiDigit) || name == "v" + version) continue;
            try
            {
                if (new DirectoryInfo(dir).LinkTarget != null) continue;
                Directory.Delete(dir, recursive: true);
                log($"{folder}: removed {dir}, cached by an earlier version");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"{folder}: could not remove {dir} ({e.Message})");
            }
        }
    }

    /// <summary>Where the painted picture of a path is cached.</summary>
    public string CacheFile(string path) => Path.Combine(cacheRoot, Relative(path) + ".png");

    /// <summary>The picture of a puzzle from the cache, else painted now and cached; shrunk to <paramref name="side"/> when that is given.</summary>
    Picture GetPainted(string path, string title, int grid, int side = 0)
    {
        lock (LockFor(path))
        {
            string file = CacheFile(path);
            if (File.Exists(file))
            {
                var cached = Decode(file, out string? problem);
                if (cached != null && cached.Width == Size && cached.Height == Size)
                {
                    if (side == 0) return cached;
                    using (cached) return Shrunk(cached, side);
                }
                cached?.Dispose();
                log($"pictures: cached {file} is damaged ({problem ?? "wrong size"}), painting it again");
            }
            // Only a small copy is wanted (a preview): the painting stays in the painter's own
            // buffers while it is cached and shrunk, and leaves no 4 MB array behind.
            if (side > 0)
                return PuzzlePainter.PaintAndUse(path, title, grid, Size, painted =>
                {
                    Store(path, painted);
                    return Shrunk(painted, side);
                });
            var picture = PuzzlePainter.Paint(path, title, grid, Size);
            Store(path, picture);
            return picture;
        }
    }

    object LockFor(string path) => pathLocks.GetOrAdd(path, _ => new object());

    bool HasCustom(string path)
    {
        bool has = CustomExtensions.Any(ext => File.Exists(Path.Combine(customRoot, Relative(path) + ext)));
        if (!has) NoteOwn(path, false);
        return has;
    }

    Picture? LoadCustom(string path)
    {
        foreach (var ext in CustomExtensions)
        {
            string file = Path.Combine(customRoot, Relative(path) + ext);
            if (!File.Exists(file)) continue;
            var picture = Decode(file, out string? problem);
            if (picture == null)
            {
                log($"pictures: skipped {file}: {problem}");
                continue;
            }
            NoteOwn(path, true);
            if (picture.Width == Size && picture.Height == Size) return picture;
            using (picture) return SquareCrop(picture, Size);
        }
        NoteOwn(path, false);
        return null;
    }

    /// <summary>Reads an image file into straight-alpha RGBA, or says why it cannot.</summary>
    static Picture? Decode(string file, out string? problem)
    {
        var bytes = ReadImageFile(file, out problem);
        return bytes == null ? null : Decode(bytes, out problem);
    }

    /// <summary>
    /// The bytes of an image file: only a regular file of at most <see cref="SafeFile.PictureCap"/>
    /// bytes is opened (a pipe or a device could block the reader, a huge file fill the memory).
    /// </summary>
    static byte[]? ReadImageFile(string file, out string? problem)
    {
        var read = SafeFile.TryRead(file, SafeFile.PictureCap, out var bytes, out var why);
        problem = read == SafeRead.Read ? null : why;
        return read == SafeRead.Read ? bytes : null;
    }

    /// <summary>Decodes the bytes of an image file, or says why they are not a usable picture.</summary>
    static Picture? Decode(byte[] bytes, out string? problem)
    {
        problem = null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null) { problem = "not an image"; return null; }
        var dims = codec.Info;
        if (dims.Width <= 0 || dims.Height <= 0) { problem = "not an image"; return null; }
        if (dims.Width > MaxImageSide || dims.Height > MaxImageSide)
        {
            problem = $"too large ({dims.Width} x {dims.Height}, at most {MaxImageSide} x {MaxImageSide})";
            return null;
        }
        var info = new SKImageInfo(dims.Width, dims.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result != SKCodecResult.Success)
            {
                problem = result == SKCodecResult.IncompleteInput ? "truncated" : "cannot be decoded (" + result + ")";
                return null;
            }
        }
        finally
        {
            handle.Free();
        }
        return new Picture(dims.Width, dims.Height, pixels);
    }

    /// <summary>
    /// A picture scaled down, keeping its shape, to the smallest size that still covers
    /// width × height (a background drawn across a window of that size); the picture itself
    /// when it is no larger.
    /// </summary>
    public static Picture Cover(Picture source, int width, int height)
    {
        float k = MathF.Max(width / (float)source.Width, height / (float)source.Height);
        if (k >= 1f) return source;
        int w = Math.Max(1, (int)MathF.Ceiling(source.Width * k)), h = Math.Max(1, (int)MathF.Ceiling(source.Height * k));
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new Picture(w, h);
        var srcHandle = GCHandle.Alloc(source.Pixels, GCHandleType.Pinned);
        var dstHandle = GCHandle.Alloc(result.Pixels, GCHandleType.Pinned);
        try
        {
            using var src = new SKPixmap(info, srcHandle.AddrOfPinnedObject(), source.Width * 4);
            using var dst = new SKPixmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), dstHandle.AddrOfPinnedObject(), w * 4);
            src.ScalePixels(dst, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        finally
        {
            srcHandle.Free();
            dstHandle.Free();
        }
        return result;
    }

    /// <summary>Cuts the largest centred square out of a picture and scales it to the given side.</summary>
    public static Picture SquareCrop(Picture source, int side)
    {
        int crop = Math.Min(source.Width, source.Height);
        int x = (source.Width - crop) / 2, y = (source.Height - crop) / 2;
        var srcInfo = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var srcHandle = GCHandle.Alloc(source.Pixels, GCHandleType.Pinned);
        var result = new Picture(side, side);
        var dstHandle = GCHandle.Alloc(result.Pixels, GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixels(srcInfo, srcHandle.AddrOfPinnedObject(), source.Width * 4);
            using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawImage(image, new SKRect(x, y, x + crop, y + crop), new SKRect(0, 0, side, side),
                new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
            var dstInfo = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            surface.ReadPixels(dstInfo, dstHandle.AddrOfPinnedObject(), side * 4, 0, 0);
        }
        finally
        {
            srcHandle.Free();
            dstHandle.Free();
        }
        return result;
    }

    /// <summary>
    /// How cache files are compressed. The default settings spent some 300 ms of a picture
    /// thread on every new picture, twice as long as painting it; the fastest level with one
    /// fixed filter takes about 45 ms for files a sixth larger, and reads back as fast. PNG is
    /// lossless either way, so the pixels read back are the pixels painted.
    /// </summary>
    static readonly SKPngEncoderOptions CacheEncoding = new(SKPngEncoderFilterFlags.Up, 1);

    /// <summary>Writes the cache file whole or not at all: a temporary file first, then a rename.</summary>
    void Store(string path, Picture picture)
    {
        string file = CacheFile(path);
        string temp = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var handle = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
            try
            {
                using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), picture.Width * 4);
                using var png = pixmap.Encode(CacheEncoding)
                    ?? throw new IOException("the picture could not be encoded");
                using (var stream = File.Create(temp)) png.SaveTo(stream);
            }
            finally
            {
                handle.Free();
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"pictures: cannot write the cache file {file}: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Keeps a resource path inside the folder it is looked up in.</summary>
    static string Relative(string path)
    {
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Where(p => p != "." && p != "..");
        return Path.Combine(parts.ToArray());
    }
}
