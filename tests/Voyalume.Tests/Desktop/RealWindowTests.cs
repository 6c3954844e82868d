/*
 * Runs the built game as its own process and judges it from outside, by exit code, output,
 * screenshots and files. GameProcess.Run is the shared way in: it prepares the environment, starts
 * the game, collects both output streams and enforces a time limit. Tests marked RealWindowFact
 * need a display and are skipped unless asked for, while the command-line tests open no window.
 */
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Voyalume.Tests.Desktop;

/// <summary>A test that opens the real window; it runs when VOYALUME_REAL_WINDOW=1 (CI sets it).</summary>
public sealed class RealWindowFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit reads Skip from the attribute, so setting it here reports the test as skipped, with
    /// the reason, instead of failing it.
    /// </summary>
    public RealWindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("VOYALUME_REAL_WINDOW") != "1")
            Skip = "opens a window: set VOYALUME_REAL_WINDOW=1 (needs a display or xvfb-run)";
    }
}

/// <summary>Runs the built game as a separate process, under xvfb-run when there is no display.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Out, string Err);

    /// <summary>
    /// Returns whatever the exit code is, leaving the caller to judge it; only a game that outlives
    /// the limit throws, with its error output in the message.
    /// </summary>
    public static Result Run(IEnumerable<string> args, bool window, int timeoutSeconds = 60, bool noDisplay = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        bool xvfb = window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();
        if (xvfb)
        {
            psi.FileName = "xvfb-run";
            // With -a xvfb-run picks a free display number, so runs side by side do not clash.
            // What follows its options is the command to run, so dotnet goes last here and the
            // game's dll comes right after it.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", dotnet }) psi.ArgumentList.Add(a);
        }
        else psi.FileName = dotnet;
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (noDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        // With reminders on the game writes its login entry into the autostart folder: a test's
        // game writes it into a folder of the tests' own, never the machine's.
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "voyalume-test-config");
        // The caller's variables are applied last, so they win over those set above, including
        // XDG_CONFIG_HOME.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. If they were read only after the wait, a full
        // pipe would block the game and it would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // The whole tree is killed because under xvfb-run the game is a child of the process
            // started here. Its end also closes the pipes, which lets the pending reads finish.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutSeconds} s: {stderr.Result}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Gives a unique path but creates nothing; a test that puts files there before the start must
    /// make the folder itself.
    /// </summary>
    public static string FreshDir() => Path.Combine(Path.GetTempPath(), $"voyalume-test-{Guid.NewGuid():N}");
}

public class RealWindowTests
{
    [RealWindowFact]
    public void The_window_opens_on_a_fresh_data_folder_and_its_screenshot_after_one_second_is_not_blank()
    {
        var data = GameProcess.FreshDir();
        // The picture goes beside the data folder, not in it, because that folder does not exist
        // until the game makes it.
        var shot = Path.Combine(data, "..", Path.GetFileName(data) + ".png");
        var r = GameProcess.Run(["--data-dir", data, "--seed", "1", "--mute", "--screenshot", shot, "--after", "1"], window: true);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Err}");

        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        long lit = 0;
        // Every fourth pixel each way is sampled: 135 x 240 = 32400 for a 540 x 960 picture. The
        // lit check below then asks for more than 32400 / 50 = 648 of them, or 2 %.
        for (int y = 0; y < bitmap.Height; y += 4)
            for (int x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                colours.Add((uint)c);
                if (c.Red + c.Green + c.Blue > 60) lit++;
            }
        // A drawn screen has many colours (art, text edges) and is not all black.
        Assert.True(colours.Count > 50, $"only {colours.Count} colours");
        Assert.True(lit > bitmap.Width * bitmap.Height / 16 / 50, "the screen is almost all black");
        Assert.True(File.Exists(Path.Combine(data, "voyalume.log")));
    }

    [RealWindowFact]
    public void A_script_runs_against_the_window_and_a_failing_line_stops_it_with_its_number()
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        var dump = Path.Combine(data, "tree.json");
        var shot = Path.Combine(data, "scripted.png");
        var script = Path.Combine(data, "play.txt");
        File.WriteAllText(script, $"# a quick look\nwait 0.5\ndump {dump}\nscreenshot {shot}\nquit\n");
        var ok = GameProcess.Run(["--data-dir", data, "--mute", "--script", script], window: true);
        Assert.True(ok.ExitCode == 0, $"exit {ok.ExitCode}: {ok.Err}");
        using (var doc = JsonDocument.Parse(File.ReadAllText(dump)))
            Assert.Equal("Canvas", doc.RootElement.GetProperty("name").GetString());
        Assert.True(new FileInfo(shot).Length > 1000);

        // The tap on the second line names a node that does not exist. The script must stop there
        // with exit code 1, and never reach the quit that would end the run normally.
        File.WriteAllText(script, "wait 0.2\ntap Canvas/NoSuchScreen/BtnStart\nquit\n");
        var bad = GameProcess.Run(["--data-dir", data, "--mute", "--script", script], window: true);
        Assert.Equal(1, bad.ExitCode);
        Assert.Contains("script line 2: no node at 'Canvas/NoSuchScreen/BtnStart'", bad.Err);
    }
}

public class CommandLineProcessTests
{
    /// <summary>
    /// The params array gathers each row's values, so the second row passes a flag together with
    /// its bad value.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "huge")]
    public void A_bad_flag_prints_one_error_line_and_the_usage_and_exits_with_2(params string[] args)
    {
        var r = GameProcess.Run(args, window: false);
        Assert.Equal(2, r.ExitCode);
        // The first line must be the error and the second already the usage, so the message cannot
        // spread over several lines or be followed by a stack trace.
        var lines = r.Err.Split('\n');
        Assert.StartsWith("voyalume: ", lines[0]);
        Assert.Contains("Usage:", lines[1]);
        Assert.Contains("--screenshot FILE", r.Err);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        // Help was asked for, so it goes to standard output with code 0, whereas the bad flags
        // above print to standard error.
        var r = GameProcess.Run(["--help"], window: false);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--data-dir DIR", r.Out);
    }
}
