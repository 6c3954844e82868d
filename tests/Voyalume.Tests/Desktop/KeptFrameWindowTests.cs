using System.Globalization;
using SkiaSharp;
using Voyalume.Desktop.Rendering;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// The window draws the unchanging start of its frames, and their unchanging end, from kept
/// pictures: what it shows must be what drawing every frame whole shows.
/// </summary>
public class KeptFrameWindowTests
{
    // The splash with a tile sliding, the map under the fading splash, and the board with a tile
    // sliding: each a frame that begins like the one before it.
    static string Script(string folder) => string.Join("\n",
        "wait 2.2", $"screenshot {Path.Combine(folder, "splash.png")}",
        "wait 1.0", $"screenshot {Path.Combine(folder, "fade.png")}",
        "wait 1.0",
        "tap Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart",
        "wait 1.5",
        "tap Canvas/GameRoom/ArtMuseum/Stages/Hall0",
        "wait 2",
        "tap Canvas/GameRoom/GameList/Slider/Content/Page/PictureFrame",
        "wait 6",
        "key Left", "wait 0.1", $"screenshot {Path.Combine(folder, "slide.png")}",
        // More tiles sliding one after another: each breaks the kept run somewhere else, and
        // from the second on the new run starts from the base the breaks left alone.
        "wait 0.4", "key Up", "wait 0.4", "key Right", "wait 0.4", "key Down", "wait 0.4", "key Left",
        "wait 0.1", $"screenshot {Path.Combine(folder, "slides.png")}",
        "quit", "");

    static readonly string[] Shots = ["splash.png", "fade.png", "slide.png", "slides.png"];

    static (string Folder, GameProcess.Result Result) Play(string cache, bool whole)
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, Script(data));
        var env = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache };
        if (whole) env[FrameQuads.WholeFramesVariable] = "1";
        var r = GameProcess.Run(["--data-dir", data, "--mute", "--no-ads", "--seed", "3", "--script", script,
            "--frame-log", Path.Combine(data, "frames.txt")], window: true, timeoutSeconds: 120, environment: env);
        return (data, r);
    }

    static int LargestDifference(string a, string b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        Assert.Equal((x.Width, x.Height), (y.Width, y.Height));
        int largest = 0;
        for (int j = 0; j < x.Height; j++)
            for (int i = 0; i < x.Width; i++)
            {
                SKColor p = x.GetPixel(i, j), q = y.GetPixel(i, j);
                largest = Math.Max(largest, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        return largest;
    }

    [RealWindowFact]
    public void Frames_drawn_partly_from_the_kept_picture_look_as_frames_drawn_whole()
    {
        var cache = GameProcess.FreshDir();
        // Once to make the pictures, so that both runs open every screen on the same frame.
        Assert.Equal(0, Play(cache, whole: true).Result.ExitCode);
        var (whole, w) = Play(cache, whole: true);
        var (kept, k) = Play(cache, whole: false);
        Assert.True(w.ExitCode == 0, w.Err);
        Assert.True(k.ExitCode == 0, k.Err);

        // Every drawn frame of the run with the kept picture; a few took most of their quads from it.
        var drawn = File.ReadLines(Path.Combine(kept, "frames.txt")).Where(l => !l.StartsWith('#'))
            .Select(l => l.Split(' ')).Where(v => double.Parse(v[4], CultureInfo.InvariantCulture) > 0).ToList();
        Assert.Contains(drawn, v => int.Parse(v[12]) > int.Parse(v[7]) / 2);
        // While one tile slides, the quads after it (the other tiles, the text) come from a kept
        // tail too: the frame draws little more than the tile itself (its shadow, face and shine).
        const int aTile = 8;
        Assert.Contains(drawn, v => int.Parse(v[7]) > 100 && int.Parse(v[7]) - int.Parse(v[12]) <= aTile);
        Assert.DoesNotContain(File.ReadLines(Path.Combine(whole, "frames.txt")).Where(l => !l.StartsWith('#')), l => l.Split(' ')[12] != "0");

        // The kept picture is drawn turned, so a texture's filtering may round one level apart
        // along a row; nothing more may differ.
        foreach (var shot in Shots)
            Assert.True(LargestDifference(Path.Combine(whole, shot), Path.Combine(kept, shot)) <= 1, shot);
    }
}
