using System.Globalization;
using SkiaSharp;
using Voyalume.Desktop.Rendering;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// Drop shadows are drawn from a picture of their five copies made once: the window must look as
/// it does with the five copies drawn every frame, at rest and halfway through a screen's fade.
/// </summary>
public class BakedShadowWindowTests
{
    // At rest: the splash, the map, a museum, the board. Mid-fade: the museum and the list
    // arriving, each a tenth and a third of a second into its change.
    static string Script(string folder) => string.Join("\n",
        "wait 2.2", $"screenshot {Path.Combine(folder, "splash.png")}",
        "wait 2", $"screenshot {Path.Combine(folder, "map.png")}",
        "tap Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart",
        "wait 0.1", $"screenshot {Path.Combine(folder, "museum-leaving.png")}",
        "wait 0.25", $"screenshot {Path.Combine(folder, "museum-arriving.png")}",
        "wait 1.5", $"screenshot {Path.Combine(folder, "museum.png")}",
        "tap Canvas/GameRoom/ArtMuseum/Stages/Hall0",
        "wait 0.35", $"screenshot {Path.Combine(folder, "list-arriving.png")}",
        "wait 2",
        "tap Canvas/GameRoom/GameList/Slider/Content/Page/PictureFrame",
        "wait 4", $"screenshot {Path.Combine(folder, "play.png")}",
        "rest", "wait 0.5",
        "quit", "");

    static readonly string[] Shots = ["splash.png", "map.png", "museum-leaving.png", "museum-arriving.png", "museum.png", "list-arriving.png", "play.png"];

    static (string Folder, GameProcess.Result Result) Play(string cache, bool fiveTaps)
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, Script(data));
        var env = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache };
        if (fiveTaps) env[NodeRenderer.FiveTapShadowsVariable] = "1";
        var r = GameProcess.Run(["--data-dir", data, "--mute", "--no-ads", "--seed", "3", "--script", script,
            "--frame-log", Path.Combine(data, "frames.txt")], window: true, timeoutSeconds: 120, environment: env);
        return (data, r);
    }

    /// <summary>The largest difference of a colour channel, and how many pixels differ by more than 3 levels.</summary>
    static (int Largest, int Over3, int Pixels) Difference(string a, string b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        Assert.Equal((x.Width, x.Height), (y.Width, y.Height));
        int largest = 0, over = 0;
        for (int j = 0; j < x.Height; j++)
            for (int i = 0; i < x.Width; i++)
            {
                SKColor p = x.GetPixel(i, j), q = y.GetPixel(i, j);
                int d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                largest = Math.Max(largest, d);
                if (d > 3) over++;
            }
        return (largest, over, x.Width * x.Height);
    }

    /// <summary>Quads of each drawn frame, by its game time (a busy window may draw fewer frames).</summary>
    static Dictionary<string, long> QuadsDrawn(string folder)
    {
        var quads = new Dictionary<string, long>();
        foreach (var v in File.ReadLines(Path.Combine(folder, "frames.txt")).Where(l => !l.StartsWith('#')).Select(l => l.Split(' ')))
            if (double.Parse(v[4], CultureInfo.InvariantCulture) > 0) quads[v[1]] = long.Parse(v[7]);
        return quads;
    }

    [RealWindowFact]
    public void Shadows_from_a_baked_picture_look_as_their_five_copies_at_rest_and_mid_fade()
    {
        var cache = GameProcess.FreshDir();
        // Once to make the pictures, so that both runs open every screen on the same frame.
        Assert.Equal(0, Play(cache, fiveTaps: true).Result.ExitCode);
        var (five, f) = Play(cache, fiveTaps: true);
        var (baked, b) = Play(cache, fiveTaps: false);
        Assert.True(f.ExitCode == 0, f.Err);
        Assert.True(b.ExitCode == 0, b.Err);

        // The baked run drew its shadows as one quad each: fewer quads in the frames both drew.
        var fiveQuads = QuadsDrawn(five);
        var bakedQuads = QuadsDrawn(baked);
        var both = fiveQuads.Keys.Intersect(bakedQuads.Keys).ToList();
        Assert.NotEmpty(both);
        long inFive = both.Sum(t => fiveQuads[t]), inBaked = both.Sum(t => bakedQuads[t]);
        Assert.True(inBaked < inFive, $"{inBaked} quads against {inFive}");

        // One blend rounds otherwise than five, and a shadow at a half-pixel offset samples its
        // edge row otherwise: a few levels along edges, nowhere a visible step.
        foreach (var shot in Shots)
        {
            var (largest, over3, pixels) = Difference(Path.Combine(five, shot), Path.Combine(baked, shot));
            // Mid-fade, a busy machine may run two game steps in one drawn frame in one run and not
            // the other: the fade then stands a frame or two apart, some 6 levels a frame on a
            // contrasty edge. At rest nothing moves and the bound is the blend's own.
            bool midFade = shot.Contains("-arriving", StringComparison.Ordinal) || shot.Contains("-leaving", StringComparison.Ordinal);
            Assert.True(largest <= (midFade ? 20 : 8), $"{shot}: {largest} levels");
            Assert.True(over3 <= pixels / 250, $"{shot}: {over3} pixels more than 3 levels apart");
        }

        // A rest gives the shadow pictures back with the kept frame: nothing is moving.
        var rested = File.ReadLines(Path.Combine(baked, "voyalume.log")).Last(l => l.Contains("at rest at game time"));
        Assert.Contains("shadows 0 0.0 MB", rested);
    }
}
