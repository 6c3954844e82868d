using System.Diagnostics;
using System.Text;
using SkiaSharp;
using Voyalume.Desktop.Rendering;
using Voyalume.Tests.Proof;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// The window is resized while tiles slide, that is while its frames come from kept pictures of
/// the window (the kept run, its tail, the shadows' pictures): what it shows afterwards must be
/// what drawing every frame whole shows at the new size, never a picture kept at the old one.
/// </summary>
public class ResizedKeptFrameWindowTests
{
    const string Progress = """{"ints": {"Game_Memory_Theme": 7, "Museum_Current_Hall7": 6}, "floats": {}, "strings": {"Museum_Theme_Locked7": "true"}}""";
    const int NewWidth = 640, NewHeight = 720;

    // The board of a puzzle, then a tile sliding every half second; the window is resized when
    // the first one starts (the "go" dump), and shot while the slides go on and once at rest.
    static string Script(string folder)
    {
        var s = new StringBuilder();
        s.AppendLine("wait 4");
        s.AppendLine("tap Canvas/GameRoom/Main/Slider/Content/Museum7/BtnStartBox/BtnStart");
        s.AppendLine("wait 1.5");
        s.AppendLine("tap Canvas/GameRoom/ArtMuseum/Stages/Hall6");
        s.AppendLine("wait 2");
        s.AppendLine("tap Canvas/GameRoom/GameList/Slider/Content/Page/PictureFrame");
        s.AppendLine("wait 5");
        s.AppendLine($"dump {Path.Combine(folder, "go.json")}");
        for (int i = 0; i < 8; i++)
        {
            s.AppendLine(i % 2 == 0 ? "key Left" : "key Right");
            s.AppendLine("wait 0.1");
            if (i is 4 or 6) s.AppendLine($"screenshot {Path.Combine(folder, $"sliding{i}.png")}");
            s.AppendLine("wait 0.4");
        }
        s.AppendLine("wait 2");
        s.AppendLine($"screenshot {Path.Combine(folder, "rest.png")}");
        s.AppendLine("quit");
        return s.ToString();
    }

    static readonly string[] Shots = ["sliding4.png", "sliding6.png", "rest.png"];

    static string Play(string? display, string cache, bool whole)
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "progress.json"), Progress);
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, Script(data));
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) psi.Environment["DISPLAY"] = display;
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "voyalume-test-config");
        psi.Environment["XDG_CACHE_HOME"] = cache;
        if (whole) psi.Environment[FrameQuads.WholeFramesVariable] = "1";
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll"), "--mute", "--no-ads", "--size", "540x960",
            "--data-dir", data, "--seed", "3", "--script", script })
            psi.ArgumentList.Add(a);
        using var game = Process.Start(psi)!;
        var err = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEndAsync();
        try
        {
            var go = Path.Combine(data, "go.json");
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(go) && !game.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(20);
            Assert.True(File.Exists(go), "the board did not come: " + (game.HasExited ? err.Result : "still waiting"));
            var window = XDoTool(display, "search", "--onlyvisible", "--name", "^Voyalume$").Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
            XDoTool(display, "windowsize", window, NewWidth.ToString(), NewHeight.ToString());
            Assert.True(game.WaitForExit(90_000), "the game did not end its script");
            Assert.True(game.ExitCode == 0, err.Result);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        return data;
    }

    static string XDoTool(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) psi.Environment["DISPLAY"] = display;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    static int LargestDifference(string a, string b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        Assert.Equal((NewWidth, NewHeight), (x.Width, x.Height));
        Assert.Equal((NewWidth, NewHeight), (y.Width, y.Height));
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
    public void A_window_resized_while_tiles_slide_shows_what_drawing_whole_shows()
    {
        using var display = Display.Start();
        var cache = GameProcess.FreshDir();
        // Once to make the pictures, so that both runs open every screen on the same frame.
        Play(display.Name, cache, whole: true);
        var whole = Play(display.Name, cache, whole: true);
        var kept = Play(display.Name, cache, whole: false);
        // Drawn turned, a kept picture may round a level apart along a row; nothing more may differ.
        foreach (var shot in Shots)
            Assert.True(LargestDifference(Path.Combine(whole, shot), Path.Combine(kept, shot)) <= 1, shot);
    }
}
