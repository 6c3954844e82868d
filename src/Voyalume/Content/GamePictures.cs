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
public sealed class GamePictures : IPictureSource
{
    /// <summary>Pictures kept decoded in memory (4 MB each at 1024 × 1024).</summary>
    public const int MemoryBudget = 14;

    readonly PictureLibrary library;
    readonly object gate = new();
    readonly LinkedList<(string Path, Picture Picture)> recent = new();
    readonly Dictionary<string, Picture> backgrounds = new();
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

    /// <summary>Paints a museum's pictures into the disk cache in the background.</summary>
    public Task WarmMuseumAsync(int museum, CancellationToken cancel = default) =>
        library.WarmAsync(Entries(museum), cancel);

    /// <summary>Decodes the given pictures into memory in the background (a hall about to open).</summary>
    public Task PrefetchAsync(IEnumerable<string> paths, CancellationToken cancel = default)
    {
        var list = paths.ToList();
        return Task.Run(() =>
        {
            foreach (var path in list)
            {
                if (cancel.IsCancellationRequested) return;
                lock (gate) if (recent.Any(r => r.Path == path)) continue;
                try
                {
                    var p = library.Get(path);
                    if (p != null) Remember(path, p);
                }
                catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
                {
                    log($"picture {path} could not be prepared: {e.Message}");
                }
            }
        }, cancel);
    }
}

/// <summary>Screens ask for pictures ahead of need through this, when the source supports it.</summary>
public static class PictureWarming
{
    public static void WarmMuseum(IPictureSource source, int museum)
    {
        if (source is GamePictures g) _ = g.WarmMuseumAsync(museum);
    }

    public static void Prefetch(IPictureSource source, IEnumerable<string> paths)
    {
        if (source is GamePictures g) _ = g.PrefetchAsync(paths);
    }
}
