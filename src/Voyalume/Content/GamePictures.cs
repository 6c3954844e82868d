using Voyalume.Catalogue;
using Voyalume.Content.Art;
using Voyalume.Content.Pictures;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Services;

namespace Voyalume.Content;

/// <summary>
/// The game's picture source: every catalogued puzzle picture (a player's own photo, else the
/// disk cache, else painted), the museum backgrounds, and small in-memory sets of the pictures in
/// use, each held to a budget in bytes. Pictures are kept at the size they are drawn at once the
/// host has said how large the window is (<see cref="SetScreenScale"/>). Everything is painted and
/// decoded on the game's own picture threads: a screen asks with <see cref="Prepare"/> or
/// <see cref="TryLoadPreview"/>, shows what is ready and takes the rest a few frames later.
/// </summary>
public sealed partial class GamePictures : IPictureSource, IPuzzlePreviews, IDisposable
{
    /// <summary>The largest a puzzle picture is drawn, in canvas units: the board zooming in at 1.3 × its 440, a house card's 540.</summary>
    public const int PictureUnits = 576;

    /// <summary>A page's preview box, in canvas units (the puzzle list's <c>puzzleBox_Width</c>).</summary>
    public const int PreviewUnits = 300;

    /// <summary>Side of a preview picture before the window's size is known.</summary>
    public const int PreviewSide = 512;

    /// <summary>Bytes of full puzzle pictures kept in memory: the one in play and the next ones of its hall.</summary>
    public const long PictureBudgetBytes = 8L << 20;

    /// <summary>Bytes of preview pictures kept in memory: the reachable halls of a museum at the usual window sizes.</summary>
    public const long PreviewBudgetBytes = 12L << 20;

    /// <summary>Bytes of museum backgrounds kept in memory: the museum open and the one before it.</summary>
    public const long BackgroundBudgetBytes = 20L << 20;

    readonly PictureLibrary library;
    readonly PictureWorkers workers;
    readonly object gate = new();
    readonly PictureCache pictures = new(PictureBudgetBytes);
    readonly PictureCache previews = new(PreviewBudgetBytes);
    readonly PictureCache backgrounds = new(BackgroundBudgetBytes);
    // Paths being made, and whether a screen waits for them (an urgent ask overtakes warming).
    readonly Dictionary<string, bool> inFlight = new(StringComparer.Ordinal);
    readonly HashSet<string> warmed = new(StringComparer.Ordinal);
    // Backgrounds kept at the size they were painted at (no window was larger).
    readonly HashSet<string> fullSize = new(StringComparer.Ordinal);
    // Pictures a picture thread could not make: a screen waiting for one goes on without it.
    readonly HashSet<string> failed = new(StringComparer.Ordinal);
    // What Prepare last said was ready, held until the screen takes it with Load: a picture
    // thread adding another picture in between can push it out of its set, and the frame loop
    // must not be left to make it again.
    readonly Dictionary<string, Picture> handed = new(StringComparer.Ordinal);
    readonly Queue<string> handedOrder = new();
    const int HandedKept = 8;
    // Paths a screen loaded before asking for them: each is logged once.
    readonly HashSet<string> askedUnprepared = new(StringComparer.Ordinal);
    readonly Action<string> log;
    float? screenScale;
    int screenWidth, screenHeight;

    public GamePictures(string dataDirectory, string cacheDirectory, Action<string>? log = null, int size = PuzzlePainter.DefaultSize,
        Action? onWorkerStart = null)
    {
        this.log = log ?? (_ => { });
        library = new PictureLibrary(dataDirectory, cacheDirectory, this.log, PaintBackground, size);
        library.Register(Entries());
        workers = new PictureWorkers(urgentThreads: Math.Clamp(Environment.ProcessorCount / 4, 1, 2), this.log, onWorkerStart);
        workers.Background(() => PictureLibrary.RemoveOtherVersions(cacheDirectory, "pictures", PuzzlePainter.Version, this.log));
    }

    /// <summary>Every puzzle of the catalogue as the painter needs it.</summary>
    public static IEnumerable<(string Path, string Title, int Grid)> Entries(int? museum = null) =>
        MuseumTables.Museums
            .Select((m, t) => (m, t))
            .Where(x => museum == null || x.t == museum)
            .SelectMany(x => x.m.Puzzles.Select((p, i) => (x.m.PicturePath(i), p.Title, p.X)));

    /// <summary>
    /// The window's size in pixels and its canvas-to-pixel scale: pictures made from now on are
    /// made at the size they are drawn at there. Kept pictures too small for the new size are
    /// made again when next asked for.
    /// </summary>
    public void SetScreenScale(float canvasToPixels, int width, int height)
    {
        lock (gate)
        {
            screenScale = canvasToPixels;
            screenWidth = width;
            screenHeight = height;
        }
    }

    /// <summary>Side of a puzzle picture as it is drawn now (the library's own size before the window is known).</summary>
    public int PictureSide
    {
        get { lock (gate) return screenScale is { } k ? Side(PictureUnits * k, library.Size) : library.Size; }
    }

    /// <summary>Side of a preview picture as it is drawn now.</summary>
    public int PreviewPictureSide
    {
        get { lock (gate) return screenScale is { } k ? Side(PreviewUnits * k, PreviewSide) : PreviewSide; }
    }

    // Whole multiples of 32 pixels, so that nearby window sizes share their pictures.
    static int Side(float pixels, int max) => Math.Clamp(((int)MathF.Ceiling(pixels) + 31) / 32 * 32, 32, max);

    Picture? PaintBackground(string path)
    {
        var painted = MuseumBackgrounds.PaintByPath(path);
        if (painted == null) return null;
        int w, h;
        lock (gate) { w = screenWidth; h = screenHeight; }
        if (w <= 0 || h <= 0) return painted;
        var fitted = PictureLibrary.Cover(painted, w, h);
        if (!ReferenceEquals(fitted, painted)) painted.Dispose();
        return fitted;
    }

    bool IsBackground(string path) => MuseumBackgrounds.Paths.Contains(path);

    /// <summary>A picture in memory at a size good for now, else null.</summary>
    Picture? Kept(string path)
    {
        lock (gate)
        {
            if (backgrounds.Get(path) is { } bg)
            {
                // Made for a smaller window: made again for this one.
                if (fullSize.Contains(path) || (bg.Width >= screenWidth && bg.Height >= screenHeight)) return bg;
                backgrounds.Remove(path);
                return null;
            }
            if (pictures.Get(path) is { } p)
            {
                if (p.Width >= (screenScale is { } k ? Side(PictureUnits * k, library.Size) : library.Size)) return p;
                pictures.Remove(path);
            }
        }
        return null;
    }

    /// <summary>
    /// Runs on the thread that is about to make a picture or a preview, with its path: tests
    /// see from it where pictures are made, and make some of them fail.
    /// </summary>
    internal Action<string>? BeforeMaking { get; set; }

    /// <summary>
    /// The picture when it is in memory (screens ask <see cref="Prepare"/> first, so that it is);
    /// nothing is ever painted or decoded here, as the frame loop calls this. Null for a picture
    /// that could not be made, or one not in memory: the caller shows its stand-in, and a
    /// picture not asked for before is made on a picture thread for the next time. Callers do not own it.
    /// </summary>
    public Picture? Load(string resourcePath)
    {
        if (Kept(resourcePath) is { } kept) return kept;
        lock (gate)
        {
            if (handed.TryGetValue(resourcePath, out var ready)) return ready;
            if (failed.Contains(resourcePath)) return null;
            if (!library.IsKnown(resourcePath) && !IsBackground(resourcePath)) return null;
            if (askedUnprepared.Add(resourcePath)) log($"pictures: {resourcePath} was wanted before it was made; it is made on a picture thread");
        }
        Queue(resourcePath, preview: false, urgent: true);
        return null;
    }

    /// <summary>
    /// The picture, made now on the calling thread if it is not in memory: for tools and tests
    /// that work without a frame loop. Callers do not own it.
    /// </summary>
    public Picture? LoadNow(string resourcePath) => Kept(resourcePath) ?? Make(resourcePath);

    /// <summary>
    /// True when <see cref="Load"/> will return the picture at once, or when there is none to
    /// wait for (it could not be made: Load gives null); otherwise the picture is made on a picture thread.
    /// </summary>
    public bool Prepare(string resourcePath)
    {
        if (Kept(resourcePath) is { } kept)
        {
            Hand(resourcePath, kept);
            return true;
        }
        if (!library.IsKnown(resourcePath) && !IsBackground(resourcePath)) return true;
        lock (gate)
        {
            if (failed.Contains(resourcePath)) return true;
        }
        Queue(resourcePath, preview: false, urgent: true);
        return false;
    }

    void Hand(string path, Picture picture)
    {
        lock (gate)
        {
            if (!handed.ContainsKey(path)) handedOrder.Enqueue(path);
            handed[path] = picture;
            while (handed.Count > HandedKept && handedOrder.TryDequeue(out var oldest)) handed.Remove(oldest);
        }
    }

    Picture? Make(string path)
    {
        BeforeMaking?.Invoke(path);
        if (IsBackground(path))
        {
            var bg = library.Get(path);
            if (bg == null) return null;
            lock (gate)
            {
                // Smaller than the window (a painting, or a player's own picture): as large as it gets.
                if (bg.Width < screenWidth || bg.Height < screenHeight) fullSize.Add(path);
                return backgrounds.Add(path, bg);
            }
        }
        if (!library.IsKnown(path)) return library.Get(path);
        int side = PictureSide;
        var picture = side >= library.Size ? library.Get(path) : library.GetScaled(path, side);
        if (picture == null) return null;
        lock (gate) return pictures.Add(path, picture);
    }

    void Queue(string path, bool preview, bool urgent)
    {
        var key = (preview ? "preview:" : "") + path;
        lock (gate)
        {
            if (inFlight.TryGetValue(key, out var wasUrgent) && (wasUrgent || !urgent)) return;
            inFlight[key] = urgent;
        }
        Action job = () =>
        {
            try
            {
                if (preview) { if (MakePreview(path) == null) lock (gate) failed.Add(key); }
                else if (Kept(path) == null && Make(path) == null) lock (gate) failed.Add(path);
            }
            // Whatever went wrong, the picture is marked as failed: a screen waiting for it goes
            // on with its stand-in instead of asking for it again every frame.
            catch (Exception e)
            {
                log($"picture {path} could not be prepared: {e.GetType().Name}: {e.Message}");
                lock (gate) failed.Add(preview ? key : path);
            }
            finally
            {
                lock (gate)
                {
                    // The warming copy of a job overtaken by an urgent one leaves the urgent mark alone.
                    if (inFlight.TryGetValue(key, out var mark) && mark == urgent) inFlight.Remove(key);
                }
            }
        };
        if (urgent) workers.Urgent(job); else workers.Background(job);
    }

    /// <summary>
    /// The preview copy of a puzzle's picture for the puzzle list, shared (the caller does not
    /// own it), when it is in memory; otherwise null, and it is made on a picture thread (never
    /// here: <see cref="TryLoadPreview"/> says when it is ready). Null for unknown paths.
    /// </summary>
    public Picture? LoadPreview(string resourcePath)
    {
        if (KeptPreview(resourcePath) is { } kept) return kept;
        if (!library.IsKnown(resourcePath)) return null;
        lock (gate)
        {
            if (failed.Contains("preview:" + resourcePath)) return null;
        }
        Queue(resourcePath, preview: true, urgent: true);
        return null;
    }

    /// <summary>
    /// True with the preview when it is in memory, or with null when there is none (not a puzzle:
    /// the caller falls back to <see cref="Load"/>); false while it is made on a picture thread.
    /// </summary>
    public bool TryLoadPreview(string resourcePath, out Picture? preview)
    {
        preview = KeptPreview(resourcePath);
        if (preview != null || !library.IsKnown(resourcePath)) return true;
        lock (gate)
        {
            if (failed.Contains("preview:" + resourcePath)) return true;
        }
        Queue(resourcePath, preview: true, urgent: true);
        return false;
    }

    Picture? KeptPreview(string path)
    {
        lock (gate)
        {
            if (previews.Get(path) is not { } p) return null;
            if (p.Width >= PreviewSideLocked()) return p;
            previews.Remove(path);
            return null;
        }
    }

    int PreviewSideLocked() => screenScale is { } k ? Side(PreviewUnits * k, PreviewSide) : PreviewSide;

    Picture? MakePreview(string path)
    {
        if (KeptPreview(path) is { } kept) return kept;
        BeforeMaking?.Invoke(path);
        int side = PreviewPictureSide;
        Picture? small;
        Picture? full;
        lock (gate) full = pictures.Get(path);
        if (full != null)
            small = full.Width == side && full.Height == side ? null : PictureLibrary.SquareCrop(full, side);
        else small = library.GetScaled(path, side);
        if (small == null && full == null) return null;
        lock (gate) return previews.Add(path, small ?? full!);
    }

    /// <summary>Paints a museum's background into memory on a picture thread (the hall screen opens on it).</summary>
    public void WarmBackground(int museum)
    {
        if (museum < 0 || museum >= MuseumBackgrounds.Paths.Count) return;
        var path = MuseumBackgrounds.Paths[museum];
        if (Kept(path) == null) Queue(path, preview: false, urgent: false);
    }

    /// <summary>Makes the previews of the given puzzles on the warming thread, nearest first.</summary>
    public void PrefetchPreviews(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (library.IsKnown(path) && KeptPreview(path) == null) Queue(path, preview: true, urgent: false);
    }

    /// <summary>Decodes the given pictures into memory on the warming thread (a hall about to open).</summary>
    public void Prefetch(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (library.IsKnown(path) && Kept(path) == null) Queue(path, preview: false, urgent: false);
    }

    /// <summary>Paints the given puzzles into the disk cache on the warming thread, one at a time; nothing stays in memory.</summary>
    public void WarmDiskCache(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            lock (gate)
            {
                if (!warmed.Add(path)) continue;
            }
            workers.Background(() =>
            {
                try { library.Warm(path); }
                catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
                {
                    log($"picture {path} could not be painted: {e.Message}");
                }
            });
        }
    }

    /// <summary>
    /// Forgets a picture and its preview (a player's own photo was put in place of it): the
    /// next request reads it afresh. Screens that show it keep the old one until they are opened again.
    /// </summary>
    public void Forget(string resourcePath)
    {
        lock (gate)
        {
            pictures.Remove(resourcePath);
            previews.Remove(resourcePath);
            backgrounds.Remove(resourcePath);
            failed.Remove(resourcePath);
            failed.Remove("preview:" + resourcePath);
            handed.Remove(resourcePath);
        }
    }

    /// <summary>The painter's scratch arrays go once the picture threads have nothing to do.</summary>
    public long Trim()
    {
        if (workers.Pending > 0) return 0;
        lock (gate)
        {
            // Screens have taken what they were told was ready long since; what they still show they hold themselves.
            handed.Clear();
            handedOrder.Clear();
        }
        return PuzzlePainter.ReleaseBuffers();
    }

    /// <summary>Picture jobs queued or running (for measuring and tests).</summary>
    public int PendingJobs => workers.Pending;

    /// <summary>Bytes of pixels held in memory by the three sets.</summary>
    public long BytesInMemory
    {
        get { lock (gate) return pictures.Bytes + previews.Bytes + backgrounds.Bytes; }
    }

    public void Dispose() => workers.Dispose();
}

/// <summary>
/// Pictures by path, newest use first, within a budget in bytes. A picture dropped from here is
/// not released: a screen may still draw it, and the collector frees it once none does.
/// </summary>
sealed class PictureCache(long budgetBytes)
{
    readonly LinkedList<(string Path, Picture Picture)> order = new();
    readonly Dictionary<string, LinkedListNode<(string Path, Picture Picture)>> byPath = new(StringComparer.Ordinal);

    public long Bytes { get; private set; }

    public Picture? Get(string path)
    {
        if (!byPath.TryGetValue(path, out var node)) return null;
        order.Remove(node);
        order.AddFirst(node);
        return node.Value.Picture;
    }

    /// <summary>Keeps the picture, or hands back the one already kept for the path (the caller's is dropped).</summary>
    public Picture Add(string path, Picture picture)
    {
        if (byPath.TryGetValue(path, out var known) && known.Value.Picture.Width >= picture.Width)
        {
            if (!ReferenceEquals(known.Value.Picture, picture)) picture.Dispose();
            return Get(path)!;
        }
        Remove(path);
        byPath[path] = order.AddFirst((path, picture));
        Bytes += picture.Pixels.LongLength;
        // The newest always stays, even when it alone is over the budget.
        while (Bytes > budgetBytes && order.Count > 1) Remove(order.Last!.Value.Path);
        return picture;
    }

    public void Remove(string path)
    {
        if (!byPath.Remove(path, out var node)) return;
        order.Remove(node);
        Bytes -= node.Value.Picture.Pixels.LongLength;
    }
}

/// <summary>A picture source that also hands out small copies of its puzzle pictures for previews.</summary>
public interface IPuzzlePreviews
{
    /// <summary>The preview copy of a puzzle picture (shared, not owned by the caller), or null.</summary>
    Picture? LoadPreview(string resourcePath);

    /// <summary>
    /// True with the preview, or with null when there is none; false while it is still being made
    /// (ask again on a later frame). Sources that make previews at once need not override this.
    /// </summary>
    bool TryLoadPreview(string resourcePath, out Picture? preview)
    {
        preview = LoadPreview(resourcePath);
        return true;
    }
}

/// <summary>Screens ask for pictures ahead of need through this, when the source supports it.</summary>
public static class PictureWarming
{
    public static void WarmBackground(IPictureSource source, int museum)
    {
        if (source is GamePictures g) g.WarmBackground(museum);
    }

    /// <summary>
    /// The map rests on an open museum: its background and its current hall's previews, enough for
    /// the screens a tap opens next. The other halls wait until the museum itself opens, so a map
    /// at rest (and the first seconds of a start) paints a handful of pictures, not a museum's worth.
    /// </summary>
    public static void MapResting(IPictureSource source, int museum, int currentHall)
    {
        if (source is not GamePictures g || museum < 0 || museum >= MuseumTables.Museums.Count) return;
        var m = MuseumTables.Museums[museum];
        int current = Math.Clamp(currentHall, 0, Math.Max(0, m.HallPuzzles.Count - 1));
        g.WarmBackground(museum);
        g.PrefetchPreviews(HallPaths(m, current));
    }

    /// <summary>
    /// A museum's hall screen is opening: its background into memory, and the previews and
    /// pictures (into the disk cache) of the hall the player goes on with, the current one: the
    /// only hall with puzzles still to solve, and the one the screen's glowing ring points to.
    /// The cleared halls before it are reached as often as not never in a visit, and each preview
    /// of a picture not painted yet costs a painting, so they wait until their list opens (the
    /// list fills its previews in as they come).
    /// </summary>
    public static void MuseumOpening(IPictureSource source, int museum, int currentHall)
    {
        if (source is not GamePictures g || museum < 0 || museum >= MuseumTables.Museums.Count) return;
        var m = MuseumTables.Museums[museum];
        int halls = m.HallPuzzles.Count;
        int current = Math.Clamp(currentHall, 0, Math.Max(0, halls - 1));
        g.WarmBackground(museum);
        var next = HallPaths(m, current).ToList();
        g.PrefetchPreviews(next);
        g.WarmDiskCache(next);
    }

    /// <summary>A hall was tapped: its first pictures into memory for the play screen.</summary>
    public static void HallOpening(IPictureSource source, int museum, int hall)
    {
        if (source is not GamePictures g || museum < 0 || museum >= MuseumTables.Museums.Count) return;
        var m = MuseumTables.Museums[museum];
        if (hall < 0 || hall >= m.HallPuzzles.Count) return;
        g.Prefetch(HallPaths(m, hall).Take(2));
    }

    /// <summary>
    /// Waits a frame at a time until the scene's picture source holds every one of the pictures
    /// (no frame at all when it does already), so that a screen opens on them without making
    /// them on the main thread.
    /// </summary>
    public static System.Collections.IEnumerator UntilReady(Platform.Nodes.Scene scene, params string[] paths)
    {
        while (true)
        {
            bool all = true;
            foreach (var path in paths) all &= scene.Services.Pictures.Prepare(path);
            if (all) yield break;
            scene.StayAwake();
            yield return Platform.Tweens.Wait.NextFrame;
        }
    }

    static IEnumerable<string> HallPaths(MuseumRecord m, int hall)
    {
        int start = 0;
        for (int h = 0; h < hall; h++) start += m.HallPuzzles[h];
        for (int p = start; p < start + m.HallPuzzles[hall] && p < m.Puzzles.Count; p++) yield return m.PicturePath(p);
    }
}
