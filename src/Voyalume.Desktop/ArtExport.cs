using Voyalume.Content;
using Voyalume.Content.Art;
using Voyalume.Content.Pictures;
using Voyalume.Content.Sound;
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Graphics;

namespace Voyalume.Desktop;

/// <summary>
/// `--export-art DIR`: every puzzle picture and museum background as PNG, a contact sheet per
/// museum, every piece of interface art, and every sound and track as WAV, for review by eye and
/// ear. Pictures are painted on every core; progress goes to the terminal.
/// </summary>
static class ArtExport
{
    /// <summary>Height of an exported sprite; its width follows the sprite's own aspect.</summary>
    const int SpriteHeight = 256;

    public static void Run(string folder, string fontDir, Action<string> log)
    {
        var root = Path.GetFullPath(folder);
        var entries = GamePictures.Entries().ToList();
        int done = 0;
        var progress = new object();
        void Tick(string what, int total)
        {
            int n = Interlocked.Increment(ref done);
            lock (progress) Console.Out.Write($"\r{what}: {n}/{total}   ");
        }

        Parallel.ForEach(entries, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, e =>
        {
            using var picture = PuzzlePainter.Paint(e.Path, e.Title, e.Grid);
            Save(Path.Combine(root, e.Path + ".png"), picture);
            Tick("pictures", entries.Count);
        });
        Console.Out.WriteLine();

        done = 0;
        Parallel.ForEach(MuseumBackgrounds.Paths, path =>
        {
            using var bg = MuseumBackgrounds.PaintByPath(path)!;
            Save(Path.Combine(root, path + ".png"), bg);
            Tick("backgrounds", MuseumBackgrounds.Paths.Count);
        });
        Console.Out.WriteLine();

        var art = new InterfaceArt(fontDir);
        done = 0;
        Parallel.ForEach(ArtNames.All, name =>
        {
            int w = Math.Max(8, (int)Math.Round(SpriteHeight * ArtNames.Aspect(name)));
            using var sprite = art.Paint(name, w, SpriteHeight);
            Save(Path.Combine(root, "art", "sprites", name + ".png"), sprite);
            Tick("interface art", ArtNames.All.Count);
        });
        Console.Out.WriteLine();

        foreach (var file in ArtSheet.Write(Path.Combine(root, "art"), fontDir)) log($"wrote {file}");
        Console.Out.WriteLine("contact sheets...");
        foreach (var file in ContactSheet.Write(Path.Combine(root, "sheets"), entries, Path.Combine(fontDir, "Quicksand-Bold.ttf")))
            log($"wrote {file}");
        Console.Out.WriteLine("sounds and music...");
        SoundExport.WriteAll(Path.Combine(root, "sound"), line => { log(line); Console.Out.WriteLine(line); });
        Console.Out.WriteLine($"everything written to {root}");
    }

    static void Save(string file, Picture picture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        SkiaPictures.SavePng(file, picture.Pixels, picture.Width, picture.Height);
    }
}
