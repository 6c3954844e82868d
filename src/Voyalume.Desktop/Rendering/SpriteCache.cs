using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Named interface art as textures, painted at the exact pixel size each is drawn at and kept per
/// (name, width, height), least recently used first out when the cache grows past its budget.
/// Painting runs on a worker thread: until a size is ready, the nearest size already painted for
/// that name is drawn instead (or nothing), so a frame never waits for a painter. While a name is
/// being painted, later requests for it only update the wanted size, so a scaling animation costs
/// one paint at a time, not one per frame.
/// </summary>
sealed class SpriteCache : IDisposable
{
    public readonly record struct Key(string Name, int Width, int Height);

    sealed class Entry(Key key, Texture2D texture)
    {
        public readonly Key Key = key;
        public readonly Texture2D Texture = texture;
        public long LastUsed;
        public long Bytes => (long)Key.Width * Key.Height * 4;
    }

    readonly record struct Job(Key Key, ISpritePainter Painter);
    readonly record struct Done(Key Key, byte[][]? Levels, int Width = 0, int Height = 0);

    /// <summary>Pixels of finished art uploaded in one frame, at most (one piece always goes).</summary>
    const long UploadPixelsPerFrame = 500_000;

    readonly GraphicsDevice device;
    readonly ILog log;
    readonly long budgetBytes;
    readonly Dictionary<Key, Entry> entries = new();
    readonly Dictionary<string, List<Entry>> byName = new();
    readonly Dictionary<string, Key> inFlight = new();
    readonly Dictionary<string, (Key Key, ISpritePainter Painter)> wanted = new();
    readonly HashSet<Key> failed = new();
    readonly BlockingCollection<Job> jobs = new();
    readonly ConcurrentQueue<Done> done = new();
    readonly Thread worker;
    readonly List<Entry> trimScratch = new();
    long clock;
    long totalBytes;

    public SpriteCache(GraphicsDevice device, ILog log, long budgetBytes = 96L << 20)
    {
        this.device = device;
        this.log = log;
        this.budgetBytes = budgetBytes;
        worker = new Thread(WorkLoop) { IsBackground = true, Name = "art painter", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>True when art finished painting since the last frame (the host draws again).</summary>
    public bool HasFreshArt => !done.IsEmpty;

    /// <summary>True while paints are queued or running.</summary>
    public bool Busy { get { lock (inFlight) return inFlight.Count > 0; } }

    public int Count => entries.Count;

    /// <summary>Bytes of the art textures held now.</summary>
    public long Bytes => totalBytes;

    /// <summary>Call once a frame before drawing: uploads finished paints.</summary>
    public void BeginFrame()
    {
        clock++;
        // Art finished in a burst (a screen come to rest) goes up over a few frames.
        long spent = 0;
        while (spent < UploadPixelsPerFrame && done.TryDequeue(out var d))
        {
            Accept(d);
            spent += (long)d.Key.Width * d.Key.Height;
        }
    }

    /// <summary>
    /// The texture for a sprite at a pixel size: exact when painted, else the nearest painted size
    /// of the same name, else null. With <paramref name="waitForExact"/> a missing size is painted
    /// at once on this thread (screenshots must show everything).
    /// </summary>
    public Texture2D? Get(string name, int width, int height, ISpritePainter painter, bool waitForExact, bool sizeResting = true)
    {
        if (width <= 0 || height <= 0) return null;
        width = Math.Min(width, 4096);
        height = Math.Min(height, 4096);
        var key = new Key(name, width, height);
        if (entries.TryGetValue(key, out var hit))
        {
            hit.LastUsed = clock;
            return hit.Texture;
        }
        if (failed.Contains(key)) return null;
        if (waitForExact)
        {
            Accept(PaintNow(key, painter));
            if (entries.TryGetValue(key, out hit)) { hit.LastUsed = clock; return hit.Texture; }
            return null;
        }
        // A size that changes every frame (a zoom) is drawn from the nearest painted size; the
        // exact size is painted once it rests, not once per frame on the way.
        var nearest = Nearest(name, width, height);
        if (nearest == null || sizeResting) Request(key, painter);
        return nearest;
    }

    void Request(Key key, ISpritePainter painter)
    {
        lock (inFlight)
        {
            if (inFlight.TryGetValue(key.Name, out var running))
            {
                if (running != key) wanted[key.Name] = (key, painter);
                return;
            }
            inFlight[key.Name] = key;
        }
        jobs.Add(new Job(key, painter));
    }

    Texture2D? Nearest(string name, int width, int height)
    {
        if (!byName.TryGetValue(name, out var list) || list.Count == 0) return null;
        Entry? best = null;
        long bestScore = long.MaxValue;
        foreach (var e in list)
        {
            long score = Math.Abs(e.Key.Width - width) + (long)Math.Abs(e.Key.Height - height);
            if (score < bestScore) { bestScore = score; best = e; }
        }
        best!.LastUsed = clock;
        return best.Texture;
    }

    void WorkLoop()
    {
        LowPriority.ForThisThread();
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            var result = PaintNow(job.Key, job.Painter);
            done.Enqueue(result);
            Job? next = null;
            lock (inFlight)
            {
                inFlight.Remove(job.Key.Name);
                if (wanted.Remove(job.Key.Name, out var w))
                {
                    inFlight[w.Key.Name] = w.Key;
                    next = new Job(w.Key, w.Painter);
                }
            }
            // The window may be closing: a job handed on after that is dropped, not thrown.
            if (next is { } n)
            {
                try { jobs.Add(n); }
                catch (InvalidOperationException) { return; }
            }
        }
    }

    Done PaintNow(Key key, ISpritePainter painter)
    {
        try
        {
            using var p = painter.Paint(key.Name, key.Width, key.Height);
            if (p.Width != key.Width || p.Height != key.Height)
                log.Info($"art '{key.Name}' asked at {key.Width}x{key.Height} came back {p.Width}x{p.Height}");
            // Premultiplied here, on the painter's thread, so the main thread only uploads.
            return new Done(key, TextureStore.Levels(p.Pixels, p.Width, p.Height, mipmaps: false), p.Width, p.Height);
        }
        catch (Exception e)
        {
            log.Error($"art '{key.Name}' at {key.Width}x{key.Height} could not be painted: {e.Message}");
            return new Done(key, null);
        }
    }

    void Accept(Done d)
    {
        if (d.Levels == null) { failed.Add(d.Key); return; }
        if (entries.ContainsKey(d.Key)) return;
        var tex = TextureStore.UploadLevels(device, d.Levels, d.Width, d.Height);
        var e = new Entry(d.Key, tex) { LastUsed = clock };
        entries[d.Key] = e;
        if (!byName.TryGetValue(d.Key.Name, out var list)) byName[d.Key.Name] = list = new List<Entry>();
        list.Add(e);
        totalBytes += e.Bytes;
    }

    /// <summary>True when the art held is over the budget (the renderer then says what to keep and calls <see cref="Trim"/>).</summary>
    public bool OverBudget => totalBytes > budgetBytes;

    /// <summary>
    /// Brings the cache back under its budget: art not in <paramref name="keep"/> goes first, least
    /// recently used first, then the least recently used of the rest. What was drawn in the last
    /// frame always stays.
    /// </summary>
    public void Trim(IReadOnlySet<Key> keep)
    {
        if (totalBytes <= budgetBytes) return;
        // The scratch list is kept: a cache that stays over budget (everything in it on screen or
        // kept) is looked at again whenever it is.
        trimScratch.Clear();
        foreach (var e in entries.Values)
            if (e.LastUsed < clock - 1) trimScratch.Add(e);
        trimScratch.Sort((a, b) =>
        {
            int ka = keep.Contains(a.Key) ? 1 : 0, kb = keep.Contains(b.Key) ? 1 : 0;
            return ka != kb ? ka.CompareTo(kb) : a.LastUsed.CompareTo(b.LastUsed);
        });
        foreach (var e in trimScratch)
        {
            if (totalBytes <= budgetBytes * 3 / 4) break;
            Remove(e);
        }
        trimScratch.Clear();
    }

    /// <summary>
    /// Drops every piece of art that is neither in <paramref name="keep"/> nor drawn in the last
    /// frame: sizes painted on the way through a zoom, art of screens gone. Returns the bytes freed.
    /// </summary>
    public long Sweep(IReadOnlySet<Key> keep)
    {
        long before = totalBytes;
        trimScratch.Clear();
        foreach (var e in entries.Values)
            if (e.LastUsed < clock && !keep.Contains(e.Key)) trimScratch.Add(e);
        foreach (var e in trimScratch) Remove(e);
        trimScratch.Clear();
        return before - totalBytes;
    }

    void Remove(Entry e)
    {
        entries.Remove(e.Key);
        byName[e.Key.Name].Remove(e);
        totalBytes -= e.Bytes;
        e.Texture.Dispose();
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        foreach (var e in entries.Values.ToList()) Remove(e);
    }
}
