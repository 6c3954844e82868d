/*
 * Starts the desktop game as a separate process on a test display and judges it by what it leaves
 * behind: exit code, log, saved files and standard error. Both tests launch it through Start,
 * collect standard error in the background, wait for the exit with a time limit, and kill a game
 * that is still running before deleting its folder. One test ends the game with a signal once the
 * log shows a drawn frame; the other lets a script play and quit on a filled disk.
 */
using System.Diagnostics;
using System.Globalization;
using Voyalume.Desktop;
using Voyalume.Tests.Desktop;

namespace Voyalume.Tests.Proof;

/// <summary>
/// The real game closed from outside: SIGTERM (a logout, <c>kill</c>) closes it as its window's
/// close button does, and a game on a full disk tells the player and says so in its exit code
/// instead of aborting.
/// </summary>
public sealed class RealGameCloseTests
{
    /// <summary>
    /// Options in more go after the fixed ones. DOTNET_HOST_PATH is used only if it names an
    /// existing file; otherwise dotnet is looked up on the PATH.
    /// </summary>
    static Process Start(string data, string? display, params string[] more)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) psi.Environment["DISPLAY"] = display;
        foreach (var a in new[] { dll, "--mute", "--offline", "--size", "270x480", "--data-dir", data }.Concat(more)) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    /// <summary>
    /// Polled while the game may be writing, so a missing or unreadable log counts as empty and the
    /// next poll tries again.
    /// </summary>
    static string Log(string data)
    {
        var file = Path.Combine(data, "voyalume.log");
        try { return File.Exists(file) ? File.ReadAllText(file) : ""; }
        catch (IOException) { return ""; }
    }

    [RealWindowFact]
    public void SIGTERM_closes_the_game_as_its_window_does_saving_the_window_and_exiting_0()
    {
        var data = GameProcess.FreshDir();
        using var display = Display.Start();
        using var game = Start(data, display.Name);
        // Reading begins before the wait for exit: a full pipe would block the game, and the wait
        // would then time out.
        var err = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(Eventually.Holds(() => Log(data).Contains("first frame drawn", StringComparison.Ordinal), 60), "the window never drew");
            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
            Assert.True(game.WaitForExit(30_000), "the game did not close on SIGTERM");
            // A process that SIGTERM ends without handling it reports 143 (128 + 15) here, so 0
            // shows that the game shut itself down.
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {err.Result}");
            Assert.True(File.Exists(Path.Combine(data, "window.json")), "the window's place was not saved");
            Assert.Contains("voyalume exits with 0", Log(data));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            Directory.Delete(data, recursive: true);
        }
    }

    [RealWindowFact]
    public void On_a_full_disk_the_window_says_progress_cannot_be_saved_and_the_exit_code_says_it_was_not()
    {
        if (SmallDisk.CannotMount() is { } why)
        {
            // The failing-writer tests (DiskTroubleTests) cover the store without a real disk.
            Console.Error.WriteLine("skipped: " + why);
            return;
        }
        using var disk = SmallDisk.Mount();
        var data = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(data);
        // Filled only after the data folder exists, since creating it needs space too.
        disk.Fill();
        // The script and the dump live off the full disk; the game could not write the dump there.
        var outside = GameProcess.FreshDir();
        Directory.CreateDirectory(outside);
        var dump = Path.Combine(outside, "tree.json");
        var script = Path.Combine(outside, "play.txt");
        // Into the first museum and back: the museum opened last is progress to store.
        File.WriteAllText(script, $"wait 3.7\ntap Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart\nwait 1\ndump {dump}\nquit\n");
        using var display = Display.Start();
        using var game = Start(data, display.Name, "--script", script);
        var err = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(game.WaitForExit(90_000), "the game did not finish its script");
            Assert.True(game.ExitCode == ExitCodes.NotSaved, $"exit {game.ExitCode}: {err.Result}");
            Assert.Contains("the disk is full", err.Result);
            // The dump writes the apostrophe escaped.
            Assert.Contains("Progress can't be saved: the disk is full", File.ReadAllText(dump).Replace("\\u0027", "'"));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            Directory.Delete(outside, recursive: true);
        }
    }
}
