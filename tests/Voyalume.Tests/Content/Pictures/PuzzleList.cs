using Voyalume.Catalogue;

namespace Voyalume.Tests.Content.Pictures;

/// <summary>Every puzzle picture of the game, from the catalogue: museum, resource path, title and grid size.</summary>
public static class PuzzleList
{
    public static readonly string[] Folders = MuseumTables.Museums.Select(m => m.Folder).ToArray();

    public static readonly (int Museum, string Path, string Title, int Grid)[] All =
        MuseumTables.Museums
            .SelectMany((m, t) => m.Puzzles.Select((p, i) => (t, m.PicturePath(i), p.Title, p.X)))
            .ToArray();
}
