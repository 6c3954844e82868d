using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Voyalume.Tests.Desktop;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Real pointer clicks on the real window, as quick as a touchpad's tap: xdotool presses and
/// releases the button with nothing in between, so both reach the window between two of the
/// game's frames. Every one must slide its tile or press its button.
/// </summary>
public sealed class RealClickTests
{
    const string Play = "Canvas/GameRoom/GamePlay";
    // The window is 540 × 960: 0.75 pixels a canvas unit, the canvas centred, y up.
    const int Width = 540, Height = 960;
    const float PixelsPerUnit = 0.75f;

    [RealWindowFact]
    public void Clicks_without_any_hold_slide_tiles_and_press_buttons()
    {
        var work = GameProcess.FreshDir();
        Directory.CreateDirectory(work);
        using var display = Display.Start();
        var dump = Path.Combine(work, "tree.json");
        // Into the first puzzle, the tutorial closed, then the tree written ten times a second.
        var script = new StringBuilder($"""
            wait 3.7
            tap Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart
            wait 0.8
            tap Canvas/GameRoom/ArtMuseum/Stages/Hall0
            wait 0.8
            tap Canvas/GameRoom/GameList/Slider/Content/Page/BtnStart
            wait 0.7
            tap {Play}/PopTutorial/Inbox/BtnOK
            wait 2.5

            """);
        for (int i = 0; i < 600; i++) script.Append(CultureInfo.InvariantCulture, $"dump {dump}\nwait 0.1\n");
        script.Append("quit\n");
        var file = Path.Combine(work, "clicks.txt");
        File.WriteAllText(file, script.ToString());

        using var game = StartGame(Path.Combine(work, "data"), file, display.Name);
        try
        {
            var tree = WaitFor(dump, game, t => t.Has($"{Play}/BoardFrame/SlideBox") && t.Scale(Play) == 1 && t.Alpha(Play) == 1 && OnGrid(t)
                && Tiles(t).Count(b => b.Empty) == 1, "the board");
            var window = FindWindow(display.Name, game);

            // The tile next to the empty cell slides in and back, a click at a time.
            var board = Tiles(tree);
            var empty = board.Single(t => t.Empty);
            var tile = board.First(t => !t.Empty && t.NextTo(empty) && !SolvesIt(board, t, empty));
            var spots = new[] { tile.Center, empty.Center };
            for (int click = 1; click <= 6; click++)
            {
                Click(display.Name, window, spots[(click - 1) % 2]);
                WaitFor(dump, game, t => t.Text($"{Play}/MoveCounter/Text") == $"MOVE : {click}" && OnGrid(t),
                    $"move {click} after a click with no hold");
            }

            // Pause, then Resume, each a click with no hold.
            Click(display.Name, window, tree.Center($"{Play}/BottomBar/BtnPause"));
            tree = WaitFor(dump, game, t => t.Active($"{Play}/PopPause") && t.Scale($"{Play}/PopPause/Inbox") == 1, "the pause dialog");
            Click(display.Name, window, tree.Center($"{Play}/PopPause/Inbox/BtnResume"));
            WaitFor(dump, game, t => !t.Active($"{Play}/PopPause"), "the pause dialog closing");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        Directory.Delete(work, recursive: true); // kept when the test fails, for its dumps
    }

    sealed record Tile(int Home, int Cell, (double X, double Y) Center, bool Empty, double Size)
    {
        public bool NextTo(Tile other) =>
            Math.Abs(Math.Abs(Center.X - other.Center.X) + Math.Abs(Center.Y - other.Center.Y) - Size) < Size / 4;
    }

    static List<Tile> Tiles(Tree tree)
    {
        var raw = tree.Children($"{Play}/BoardFrame/SlideBox").Select(c => (
            Home: int.Parse(c.Name["Block".Length..], CultureInfo.InvariantCulture), c.Center, c.Scale)).ToList();
        var xs = raw.Select(t => Math.Round(t.Center.X)).Distinct().Order().ToList();
        var ys = raw.Select(t => Math.Round(t.Center.Y)).Distinct().OrderDescending().ToList();
        double size = xs.Count > 1 ? xs[1] - xs[0] : 0;
        return raw.Select(t => new Tile(t.Home, ys.IndexOf(Math.Round(t.Center.Y)) * xs.Count + xs.IndexOf(Math.Round(t.Center.X)),
            t.Center, t.Scale < 0.01, size)).ToList();
    }

    // No tile between two cells: the slide is over and the next click finds its tile in place.
    static bool OnGrid(Tree tree)
    {
        var centres = tree.Children($"{Play}/BoardFrame/SlideBox").Select(c => c.Center).ToList();
        int columns = centres.Select(c => Math.Round(c.X)).Distinct().Count(), rows = centres.Select(c => Math.Round(c.Y)).Distinct().Count();
        return columns * rows == centres.Count;
    }

    // Sliding it would finish the picture, which ends the puzzle under the test's clicks.
    static bool SolvesIt(List<Tile> board, Tile tile, Tile empty) =>
        board.All(t => t == tile ? t.Home == empty.Cell : t == empty ? t.Home == tile.Cell : t.Home == t.Cell);

    static void Click(string? display, string window, (double X, double Y) canvas)
    {
        int x = (int)Math.Round(Width / 2.0 + canvas.X * PixelsPerUnit), y = (int)Math.Round(Height / 2.0 - canvas.Y * PixelsPerUnit);
        XDoTool(display, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        XDoTool(display, "mousedown", "1", "mouseup", "1");
    }

    static string FindWindow(string? display, Process game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            // Only the shown window: the window library makes a hidden one first and replaces it,
            // and a click aimed through a window that is gone lands wherever the pointer rests.
            var id = XDoTool(display, "search", "--onlyvisible", "--name", "^Voyalume$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null) return id;
            Thread.Sleep(200);
        }
        throw new Xunit.Sdk.XunitException("the game's window did not appear");
    }

    static string XDoTool(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) psi.Environment["DISPLAY"] = display;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        // A search that finds nothing says so by its exit code; any other failure means the
        // pointer is not where the test believes.
        if (p.ExitCode != 0 && args[0] != "search")
            throw new Xunit.Sdk.XunitException($"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {error.Trim()}");
        return output;
    }

    static Tree WaitFor(string dump, Process game, Func<Tree, bool> done, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        Tree? last = null;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            if (Tree.TryLoad(dump) is { } t)
            {
                last = t;
                if (done(t)) return t;
            }
            Thread.Sleep(50);
        }
        throw new Xunit.Sdk.XunitException($"waited in vain for {what}" + (last?.Text($"{Play}/MoveCounter/Text") is { } m ? $" (the counter shows {m})" : ""));
    }

    static Process StartGame(string data, string script, string? display)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) psi.Environment["DISPLAY"] = display;
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "voyalume-test-config");
        foreach (var a in new[] { dll, "--mute", "--offline", "--no-ads", "--size", $"{Width}x{Height}", "--data-dir", data, "--seed", "11", "--script", script })
            psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>A node dump, addressed by path.</summary>
    sealed class Tree
    {
        readonly Dictionary<string, JsonElement> nodes = new(StringComparer.Ordinal);

        public sealed record Child(string Name, (double X, double Y) Center, double Scale);

        // The game may be writing the file as it is read: a torn read is tried again.
        public static Tree? TryLoad(string file)
        {
            try
            {
                var tree = new Tree();
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                tree.Walk(doc.RootElement.Clone(), "");
                return tree;
            }
            catch (Exception e) when (e is IOException or JsonException) { return null; }
        }

        void Walk(JsonElement n, string parent)
        {
            var path = parent.Length == 0 ? n.GetProperty("name").GetString()! : parent + "/" + n.GetProperty("name").GetString();
            nodes.TryAdd(path, n);
            if (n.TryGetProperty("children", out var children))
                foreach (var c in children.EnumerateArray()) Walk(c, path);
        }

        JsonElement Get(string path) => nodes.TryGetValue(path, out var n) ? n : throw new Xunit.Sdk.XunitException($"the dump has no {path}");
        public bool Has(string path) => nodes.ContainsKey(path);
        public bool Active(string path) => Get(path).GetProperty("activeInHierarchy").GetBoolean();
        public double Scale(string path) => Get(path).GetProperty("scale").GetDouble();
        public double Alpha(string path) => Get(path).GetProperty("alpha").GetDouble();
        public string? Text(string path) => Has(path) && Get(path).TryGetProperty("text", out var t) ? t.GetString() : null;
        public (double X, double Y) Center(string path) => CenterOf(Get(path));

        static (double X, double Y) CenterOf(JsonElement n)
        {
            var b = n.GetProperty("bounds");
            return ((b[0].GetDouble() + b[2].GetDouble()) / 2, (b[1].GetDouble() + b[3].GetDouble()) / 2);
        }

        public IEnumerable<Child> Children(string path) =>
            Get(path).TryGetProperty("children", out var c)
                ? c.EnumerateArray().Select(e => new Child(e.GetProperty("name").GetString()!, CenterOf(e), e.GetProperty("scale").GetDouble())).ToList()
                : [];
    }
}
