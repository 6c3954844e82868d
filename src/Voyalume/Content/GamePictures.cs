using Voyalume.Catalogue;
using Voyalume.Content.Art;
using Voyalume.Content.Pictures;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Services;

namespace Voyalume.Content;

/// <summary>
/// The game's picture source: every catalogued puzzle picture (a player's own photo, else the
/// disk cache, else painted), the museum backgrounds, and a small in-memory set of the pictures
/// in use so a screen that opens does not wait on the disk. Museums and halls are warmed in the
/// background ahead of the screens that need them.
/// </summary>
public sealed partial class GamePictures : IPictureSource, IPuzzlePreviews
{
    /// <summary>Pictures kept decoded in memory (4 MB each at 1024 × 1024).</summary>
    public const int MemoryBudget = 14;

    /// <summary>Side of a preview picture: sharp for a 300-unit preview box up to a 2160-pixel-high window.</summary>
    public const int PreviewSide = 512;

    /// <summary>Previews kept in memory (1 MB each): every reachable hall of the largest museum.</summary>
    public const int PreviewBudget = 48;

    readonly PictureLibrary library;
    readonly object gate = new();
    readonly LinkedList<(string Path, Picture Picture)> recent = new();
    readonly Dictionary<string, Picture> backgrounds = new();
    readonly LinkedList<(string Path, Picture Picture)> previews = new();
    readonly Action<string> log;

    public GamePictures(string dataDirectory, string cacheDirectory, Action<string>? log = null, int size = PuzzlePainter.DefaultSize)
    {
        this.log = log ?? (_ => { });
        library = new PictureLibrary(dataDirectory, cacheDirectory, this.log, Background, size);
        library.Register(Entries());
    }

    /// <summary>Every puzzle of the catalogue as the painter needs it.</summary>
    public static IEnumerable<(string Path, string Title, int Grid)> Entries(int? museum = null) =>
        MuseumTables.Museums
            .Select((m, t) => (m, t))
            .Where(x => museum == null || x.t == museum)
            .SelectMany(x => x.m.Puzzles.Select((p, i) => (x.m.PicturePath(i), p.Title, p.X)));

    Picture? Background(string path)
    {
        lock (gate)
        {
            if (backgrounds.TryGetValue(path, out var known)) return known;
        }
        var painted = MuseumBackgrounds.PaintByPath(path);
        if (painted == null) return null;
        lock (gate) backgrounds[path] = painted;
        return painted;
    }

    public Picture? Load(string resourcePath)
    {
        lock (gate)
        {
            for (var n = recent.First; n != null; n = n.Next)
                if (n.Value.Path == resourcePath)
                {
                    recent.Remove(n);
                    recent.AddFirst(n);
                    return n.Value.Picture;
                }
            if (backgrounds.TryGetValue(resourcePath, out var bg)) return bg;
        }
        var picture = library.Get(resourcePath);
        if (picture == null) return null;
        if (!library.IsKnown(resourcePath)) return picture;
        Remember(resourcePath, picture);
        return picture;
    }

    void Remember(string path, Picture picture)
    {
        lock (gate)
        {
            foreach (var item in recent) if (item.Path == path) return;
            recent.AddFirst((path, picture));
            // Pictures dropped here are not released: a screen may still draw them; the
            // collector frees them once no node holds them.
            while (recent.Count > MemoryBudget) recent.RemoveLast();
        }
    }

    /// <summary>
    /// A scaled-down copy of a puzzle's picture for the puzzle list's previews, shared (the caller
    /// does not own it); made now if the background has not made it yet. Null for unknown paths.
    /// </summary>
    public Picture? LoadPreview(string resourcePath)
    {
        lock (gate)
        {
            for (var n = previews.First; n != null; n = n.Next)
                if (n.Value.Path == resourcePath)
                {
                    previews.Remove(n);
                    previews.AddFirst(n);
                    return n.Value.Picture;
                }
        }
        if (!library.IsKnown(resourcePath)) return null;
        var full = Load(resourcePath);
        return full == null ? null : RememberPreview(resourcePath, full);
    }

    Picture RememberPreview(string path, Picture full)
    {
        var preview = full.Width <= PreviewSide && full.Height <= PreviewSide ? full : PictureLibrary.SquareCrop(full, PreviewSide);
        lock (gate)
        {
            foreach (var item in previews)
                if (item.Path == path)
                {
                    if (!ReferenceEquals(preview, full)) preview.Dispose();
                    return item.Picture;
                }
            previews.AddFirst((path, preview));
            // As with the full pictures, a dropped preview is freed once no node draws it.
            while (previews.Count > PreviewBudget) previews.RemoveLast();
        }
        return preview;
    }

    bool HasPreview(string path)
    {
        lock (gate)
        {
            foreach (var item in previews) if (item.Path == path) return true;
        }
        return false;
    }

    bool InMemory(string path)
    {
        lock (gate)
        {
            foreach (var item in recent) if (item.Path == path) return true;
        }
        return false;
    }

    /// <summary>Paints a museum's background into memory in the background (the hall screen opens on it).</summary>
    public Task WarmBackgroundAsync(int museum) =>
        museum < 0 || museum >= MuseumBackgrounds.Paths.Count
            ? Task.CompletedTask
            : Task.Run(() => Background(MuseumBackgrounds.Paths[museum]));

    /// <summary>
    /// Makes the previews of the given puzzles in the background, decoding each picture only for
    /// as long as it takes to scale it down (the full pictures are not kept for this).
    /// </summary>
    public Task PrefetchPreviewsAsync(IEnumerable<string> paths, CancellationToken cancel = default)
    {
        var list = paths.ToList();
        return Task.Run(() =>
        {
            foreach (var path in list)
            {
                if (cancel.IsCancellationRequested) return;
                if (HasPreview(path) || !library.IsKnown(path)) continue;
                try
                {
                    if (InMemory(path))
                    {
                        var full = Load(path);
                        if (full != null) RememberPreview(path, full);
                        continue;
                    }
                    var small = library.GetScaled(path, PreviewSide);
                    if (small != null && !ReferenceEquals(RememberPreview(path, small), small)) small.Dispose();
                }
                catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
                {
                    log($"picture {path} could not be prepared: {e.Message}");
                }
            }
        }, cancel);
    }

    /// <summary>Paints a museum's pictures into the disk cache in the background.</summary>
    public Task WarmMuseumAsync(int museum, CancellationToken cancel = default) =>
        library.WarmAsync(Entries(museum), cancel);

    /// <summary>Decodes the given pictures and their previews into memory in the background (a hall about to open).</summary>
    public Task PrefetchAsync(IEnumerable<string> paths, CancellationToken cancel = default)
    {
        var list = paths.ToList();
        return Task.Run(() =>
        {
            foreach (var path in list)
            {
                if (cancel.IsCancellationRequested) return;
                try
                {
                    var p = InMemory(path) ? Load(path) : library.Get(path);
                    if (p == null) continue;
                    Remember(path, p);
                    if (!HasPreview(path)) RememberPreview(path, p);
                }
                catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
                {
                    log($"picture {path} could not be prepared: {e.Message}");
                }
            }
        }, cancel);
    }
}

/// <summary>A picture source that also hands out small copies of its puzzle pictures for previews.</summary>
public interface IPuzzlePreviews
{
    /// <summary>The preview copy of a puzzle picture (shared, not owned by the caller), or null.</summary>
    Picture? LoadPreview(string resourcePath);
}

/// <summary>Screens ask for pictures ahead of need through this, when the source supports it.</summary>
public static class PictureWarming
{
    public static void WarmMuseum(IPictureSource source, int museum)
    {
        if (source is GamePictures g) _ = g.WarmMuseumAsync(museum);
    }

    public static void WarmBackground(IPictureSource source, int museum)
    {
        if (source is GamePictures g) _ = g.WarmBackgroundAsync(museum);
    }

    public static void Prefetch(IPictureSource source, IEnumerable<string> paths)
    {
        if (source is GamePictures g) _ = g.PrefetchAsync(paths);
    }

    public static void PrefetchPreviews(IPictureSource source, IEnumerable<string> paths)
    {
        if (source is GamePictures g) _ = g.PrefetchPreviewsAsync(paths);
    }

    /// <summary>
    /// A museum's hall screen is opening: its pictures go into the disk cache, the current hall's
    /// pictures into memory (the list and the play screen open on them), and the previews of every
    /// hall the player can open, nearest the current one first.
    /// </summary>
    public static void MuseumOpening(IPictureSource source, int museum, int currentHall)
    {
        if (source is not GamePictures g || museum < 0 || museum >= MuseumTables.Museums.Count) return;
        var m = MuseumTables.Museums[museum];
        int halls = m.HallPuzzles.Count;
        int current = Math.Clamp(currentHall, 0, Math.Max(0, halls - 1));
        _ = g.WarmBackgroundAsync(museum);
        _ = g.PrefetchAsync(HallPaths(m, current));
        var others = new List<string>();
        for (int h = current - 1; h >= 0; h--) others.AddRange(HallPaths(m, h));
        _ = g.PrefetchPreviewsAsync(others);
        _ = g.WarmMuseumAsync(museum);
    }

    /// <summary>A hall was tapped: its pictures into memory for the play screen.</summary>
    public static void HallOpening(IPictureSource source, int museum, int hall)
    {
        if (source is not GamePictures g || museum < 0 || museum >= MuseumTables.Museums.Count) return;
        var m = MuseumTables.Museums[museum];
        if (hall < 0 || hall >= m.HallPuzzles.Count) return;
        _ = g.PrefetchAsync(HallPaths(m, hall));
    }

    static IEnumerable<string> HallPaths(MuseumRecord m, int hall)
    {
        int start = 0;
        for (int h = 0; h < hall; h++) start += m.HallPuzzles[h];
        for (int p = start; p < start + m.HallPuzzles[hall] && p < m.Puzzles.Count; p++) yield return m.PicturePath(p);
    }
}
