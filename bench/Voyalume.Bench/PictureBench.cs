using BenchmarkDotNet.Attributes;
using Voyalume.Content.Pictures;

namespace Voyalume.Bench;

/// <summary>How long a puzzle picture takes to paint, and to load back from the disk cache.</summary>
[MemoryDiagnoser]
public class PictureBench
{
    // A spread of scene kinds and grid sizes, from a 3 x 3 waterfall to a 7 x 7 village.
    [Params(
        "picture/flower_museum/flower_museum_4|CANADA ]\n[ Niagara Falls|4",
        "picture/food_museum/food_museum_26|USA ]\n[ New York City|4",
        "picture/rabbit_museum/rabbit_museum_35|GERMANY ]\n[ Trier|7",
        "picture/food_museum/food_museum_38|GERMANY ]\n[ Meersburg|7")]
    public string Puzzle { get; set; } = "";

    string path = "", title = "";
    int grid;
    string root = "";
    PictureLibrary library = null!;

    [GlobalSetup]
    public void Setup()
    {
        var parts = Puzzle.Split('|');
        (path, title, grid) = (parts[0], parts[1], int.Parse(parts[2]));
        root = Directory.CreateTempSubdirectory("voyalume-bench-").FullName;
        library = new PictureLibrary(Path.Combine(root, "data"), Path.Combine(root, "cache"));
        library.Get(path, title, grid)!.Dispose();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, recursive: true);

    [Benchmark]
    public int Paint()
    {
        using var picture = PuzzlePainter.Paint(path, title, grid);
        return picture.Pixels[0];
    }

    [Benchmark]
    public int LoadFromCache()
    {
        using var picture = library.Get(path, title, grid);
        return picture.Pixels[0];
    }
}
