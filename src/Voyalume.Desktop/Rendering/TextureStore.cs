using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using Voyalume.Platform.Graphics;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Pictures on the GPU: uploaded on their first draw (premultiplied, with mipmaps so that a
/// large picture drawn small stays smooth), uploaded again when their pixels change, freed when
/// the picture is released. A picture about to be shown (on a screen still fading in) can be
/// prepared ahead: its levels are computed on a worker and uploaded a few per frame, so a screen
/// that opens does not spend one long frame on its textures.
/// </summary>
sealed class TextureStore : IDisposable
{
    sealed class Entry(Texture2D texture, int version)
    {
        public readonly Texture2D Texture = texture;
        public readonly int Version = version;
    }

    readonly GraphicsDevice device;
    readonly ConcurrentQueue<Texture2D> released = new();
    readonly HashSet<Picture> holding = new();

    sealed record Prepared(int Version, byte[][] Levels);

    readonly Dictionary<Picture, Task<Prepared>> preparing = new();
    readonly List<Picture> ready = new();

    /// <summary>Pixels uploaded ahead of need in one frame, at most (one picture always goes).</summary>
    public const long AheadPixelsPerFrame = 700_000;

    /// <summary>
    /// Milliseconds of uploading ahead in one frame, at most (one picture always goes): a list of
    /// a hundred small tiles costs more in texture set-up than in pixels.
    /// </summary>
    public const double AheadMilliseconds = 2.0;

    public TextureStore(GraphicsDevice device) => this.device = device;

    public int Count => holding.Count;

    public Texture2D Get(Picture picture)
    {
        if (picture.HostTexture is Entry e)
        {
            if (e.Version == picture.Version) return e.Texture;
            released.Enqueue(e.Texture);
            var again = Upload(device, picture.Pixels, picture.Width, picture.Height);
            picture.HostTexture = new Entry(again, picture.Version);
            return again;
        }
        Texture2D tex;
        // Being prepared already: its levels are on their way, waiting is quicker than starting over.
        if (preparing.Remove(picture, out var task) && task.Result is var done && done.Version == picture.Version)
            tex = UploadLevels(device, done.Levels, picture.Width, picture.Height);
        else
            tex = Upload(device, picture.Pixels, picture.Width, picture.Height);
        Hold(picture, tex);
        return tex;
    }

    void Hold(Picture picture, Texture2D tex)
    {
        picture.HostTexture = new Entry(tex, picture.Version);
        picture.MarkTextureCreated();
        picture.Released += OnReleased;
        lock (holding) holding.Add(picture);
    }

    /// <summary>Starts computing a picture's texture levels on a worker, if it has no texture yet.</summary>
    public void Prepare(Picture picture)
    {
        if (picture.HostTexture != null || picture.IsReleased || preparing.ContainsKey(picture)) return;
        int version = picture.Version;
        preparing[picture] = Task.Run(() => new Prepared(version, Levels(picture.Pixels, picture.Width, picture.Height, true)));
    }

    /// <summary>Once a frame: uploads prepared pictures within the frame's allowance.</summary>
    public void UploadPrepared()
    {
        if (preparing.Count == 0) return;
        ready.Clear();
        foreach (var (picture, task) in preparing)
            if (task.IsCompleted) ready.Add(picture);
        long spent = 0;
        long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(AheadMilliseconds * System.Diagnostics.Stopwatch.Frequency / 1000);
        foreach (var picture in ready)
        {
            if (spent > 0 && System.Diagnostics.Stopwatch.GetTimestamp() > until) break;
            var task = preparing[picture];
            preparing.Remove(picture);
            if (picture.IsReleased || picture.HostTexture != null || !task.IsCompletedSuccessfully || task.Result.Version != picture.Version)
                continue;
            Hold(picture, UploadLevels(device, task.Result.Levels, picture.Width, picture.Height));
            spent += (long)picture.Width * picture.Height;
            if (spent >= AheadPixelsPerFrame) break;
        }
    }

    // Pictures may be released from any thread; GL objects are freed on the main one.
    void OnReleased(Picture p)
    {
        if (p.HostTexture is Entry e) released.Enqueue(e.Texture);
        lock (holding) holding.Remove(p);
    }

    /// <summary>Frees the textures of released pictures (main thread).</summary>
    public void Collect()
    {
        while (released.TryDequeue(out var t)) t.Dispose();
    }

    /// <summary>Uploads straight-alpha RGBA pixels as a premultiplied texture with mipmaps.</summary>
    public static Texture2D Upload(GraphicsDevice device, byte[] straight, int width, int height, bool mipmaps = true) =>
        UploadLevels(device, Levels(straight, width, height, mipmaps), width, height);

    /// <summary>The premultiplied level 0 and, for pictures of 64 pixels and more, every mip level below it.</summary>
    internal static byte[][] Levels(byte[] straight, int width, int height, bool mipmaps)
    {
        var level = new byte[straight.Length];
        Premultiply(straight, level);
        if (!mipmaps || Math.Max(width, height) < 64) return [level];
        var levels = new List<byte[]> { level };
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            level = HalfSize(level, w, h, out w, out h);
            levels.Add(level);
        }
        return levels.ToArray();
    }

    internal static Texture2D UploadLevels(GraphicsDevice device, byte[][] levels, int width, int height)
    {
        var tex = new Texture2D(device, width, height, levels.Length > 1, SurfaceFormat.Color);
        for (int i = 0; i < tex.LevelCount && i < levels.Length; i++)
            tex.SetData(i, null, levels[i], 0, levels[i].Length);
        return tex;
    }

    static void Premultiply(byte[] src, byte[] dst)
    {
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            if (a == 255) { dst[i] = src[i]; dst[i + 1] = src[i + 1]; dst[i + 2] = src[i + 2]; dst[i + 3] = 255; continue; }
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
    }

    /// <summary>A box-filtered half-size level (odd edges repeat their last row or column).</summary>
    internal static byte[] HalfSize(byte[] src, int w, int h, out int nw, out int nh)
    {
        nw = Math.Max(1, w / 2);
        nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                int a = (y0 * w + x0) * 4, b = (y0 * w + x1) * 4, c = (y1 * w + x0) * 4, d = (y1 * w + x1) * 4;
                int o = (y * nw + x) * 4;
                for (int k = 0; k < 4; k++)
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
        return dst;
    }

    public void Dispose()
    {
        Collect();
        foreach (var p in holding.ToArray())
            if (p.HostTexture is Entry e) e.Texture.Dispose();
        holding.Clear();
    }
}
