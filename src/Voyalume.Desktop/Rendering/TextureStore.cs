using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Voyalume.Platform.Graphics;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Pictures on the GPU: uploaded on their first draw, uploaded again when their pixels change,
/// freed when the picture is released. Pixels go up as they are when they are opaque (the usual
/// case: a puzzle picture, its tiles, a background); only pictures with see-through pixels get a
/// premultiplied copy. Mipmaps are made only for a picture drawn at under half its size, where
/// plain filtering would shimmer; pictures are made at the size they are drawn at, so that is rare.
/// A picture about to be shown (on a screen still fading in) can be prepared ahead: its levels are
/// computed on the texture thread and uploaded a few per frame. A frame never waits for that thread:
/// a picture drawn before its levels are ready is uploaded from its pixels there and then.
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
    // Weakly: a shared picture nobody draws any more is left to the collector, and its texture
    // with it (MonoGame frees a collected texture on the main thread).
    readonly ConditionalWeakTable<Picture, object> holding = new();
    int count;

    sealed record Prepared(int Version, byte[][] Levels);

    readonly Dictionary<Picture, Task<Prepared>> preparing = new();
    readonly List<Picture> ready = new();
    readonly BlockingCollection<Action> jobs = new();

    /// <summary>Pixels uploaded ahead of need in one frame, at most (one picture always goes).</summary>
    public const long AheadPixelsPerFrame = 700_000;

    /// <summary>
    /// Milliseconds of uploading ahead in one frame, at most (one picture always goes): a list of
    /// a hundred small tiles costs more in texture set-up than in pixels.
    /// </summary>
    public const double AheadMilliseconds = 2.0;

    /// <summary>A picture drawn at under this share of its size gets mipmaps.</summary>
    public const float MipmapBelowScale = 0.5f;

    public TextureStore(GraphicsDevice device)
    {
        this.device = device;
        var worker = new Thread(() =>
        {
            LowPriority.ForThisThread();
            foreach (var job in jobs.GetConsumingEnumerable()) job();
        })
        { IsBackground = true, Name = "texture levels" };
        worker.Start();
    }

    public int Count => Volatile.Read(ref count);

    /// <summary>Bytes of the textures of pictures held now (level 0; a mip chain adds a third).</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            lock (holding)
                foreach (var (p, t) in holding)
                    if (t is Texture2D tex && !tex.IsDisposed) bytes += (long)tex.Width * tex.Height * 4;
            return bytes;
        }
    }

    /// <summary>The picture's texture; <paramref name="drawnScale"/> is the screen pixels per picture pixel it is drawn at.</summary>
    public Texture2D Get(Picture picture, float drawnScale = 1f)
    {
        bool mipmaps = drawnScale < MipmapBelowScale;
        if (picture.HostTexture is Entry e)
        {
            if (e.Version == picture.Version) return e.Texture;
            released.Enqueue(e.Texture);
            var again = Upload(device, picture.Pixels, picture.Width, picture.Height, mipmaps);
            picture.HostTexture = new Entry(again, picture.Version);
            return again;
        }
        Texture2D tex;
        // Levels ready from the texture thread are taken; levels still on their way are not waited for.
        if (preparing.Remove(picture, out var task) && task.IsCompletedSuccessfully && task.Result.Version == picture.Version)
            tex = UploadLevels(device, task.Result.Levels, picture.Width, picture.Height);
        else
            tex = Upload(device, picture.Pixels, picture.Width, picture.Height, mipmaps);
        Hold(picture, tex);
        return tex;
    }

    void Hold(Picture picture, Texture2D tex)
    {
        picture.HostTexture = new Entry(tex, picture.Version);
        picture.MarkTextureCreated();
        picture.Released += OnReleased;
        lock (holding)
        {
            holding.AddOrUpdate(picture, tex);
            count++;
        }
    }

    /// <summary>Starts computing a picture's texture levels on the texture thread, if it has no texture yet.</summary>
    public void Prepare(Picture picture, float drawnScale = 1f)
    {
        if (picture.HostTexture != null || picture.IsReleased || preparing.ContainsKey(picture)) return;
        int version = picture.Version;
        bool mipmaps = drawnScale < MipmapBelowScale;
        var done = new TaskCompletionSource<Prepared>(TaskCreationOptions.RunContinuationsAsynchronously);
        jobs.Add(() =>
        {
            try { done.SetResult(new Prepared(version, Levels(picture.Pixels, picture.Width, picture.Height, mipmaps))); }
            catch (Exception ex) { done.SetException(ex); }
        });
        preparing[picture] = done.Task;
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
        lock (holding)
        {
            if (holding.Remove(p)) count--;
        }
    }

    /// <summary>Frees the textures of released pictures (main thread).</summary>
    public void Collect()
    {
        while (released.TryDequeue(out var t)) t.Dispose();
    }

    /// <summary>Uploads straight-alpha RGBA pixels as a premultiplied texture, with mipmaps when asked.</summary>
    public static Texture2D Upload(GraphicsDevice device, byte[] straight, int width, int height, bool mipmaps = false) =>
        UploadLevels(device, Levels(straight, width, height, mipmaps), width, height);

    /// <summary>
    /// The premultiplied level 0 (the pixels themselves when they are all opaque) and, when asked
    /// for pictures of 64 pixels and more, every mip level below it.
    /// </summary>
    internal static byte[][] Levels(byte[] straight, int width, int height, bool mipmaps)
    {
        byte[] level;
        if (IsOpaque(straight)) level = straight;
        else
        {
            level = new byte[straight.Length];
            Premultiply(straight, level);
        }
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

    static bool IsOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    internal static Texture2D UploadLevels(GraphicsDevice device, byte[][] levels, int width, int height)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var tex = new Texture2D(device, width, height, levels.Length > 1, SurfaceFormat.Color);
        for (int i = 0; i < tex.LevelCount && i < levels.Length; i++)
            tex.SetData(i, null, levels[i], 0, levels[i].Length);
        Uploaded.Add(width, height, System.Diagnostics.Stopwatch.GetTimestamp() - start);
        return tex;
    }

    /// <summary>Textures sent up so far (main thread only; the frame log reads what one frame sent).</summary>
    internal static class Uploaded
    {
        public static int Count;
        public static long Pixels, Ticks;

        public static void Add(int width, int height, long ticks)
        {
            Count++;
            Pixels += (long)width * height;
            Ticks += ticks;
        }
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
        jobs.CompleteAdding();
        Collect();
        lock (holding)
        {
            foreach (var (p, _) in holding)
                if (p.HostTexture is Entry e) e.Texture.Dispose();
            holding.Clear();
        }
    }
}
