using System.Diagnostics;
using Voyalume.Desktop;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// One running copy per data folder: a second one touches nothing, says the game is running,
/// asks the first to the front and exits with its own code; a killed copy leaves no lock behind.
/// </summary>
public sealed class SingleCopyTests
{
    [Fact]
    public void The_folder_is_held_until_its_copy_ends_and_a_second_copy_reaches_the_first()
    {
        var data = Directory.CreateTempSubdirectory("voyalume-copy-").FullName;
        var first = SingleCopy.TryTake(data, out var outcome);
        Assert.Equal(SingleCopy.Outcome.Held, outcome);

        Assert.Null(SingleCopy.TryTake(data, out var second));
        Assert.Equal(SingleCopy.Outcome.AlreadyRunning, second);

        Assert.False(first!.TakeRaiseRequest());
        // The first copy opens its socket on its own thread, a moment after taking the folder.
        Assert.True(Eventually.Holds(() => first.Listening), "the running copy never opened its socket");
        Assert.True(SingleCopy.AskToRaise(data));
        Assert.True(Eventually.Holds(first.TakeRaiseRequest), "the running copy never heard the request");
        Assert.False(first.TakeRaiseRequest());

        first.Dispose();
        using var third = SingleCopy.TryTake(data, out var after);
        Assert.Equal(SingleCopy.Outcome.Held, after);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_data_folder_deleted_and_made_again_is_locked_again()
    {
        var data = Path.Combine(Path.GetTempPath(), "voyalume-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var lines = new List<string>();
        using var first = SingleCopy.TryTake(data, out var outcome, line => { lock (lines) lines.Add(line); });
        Assert.Equal(SingleCopy.Outcome.Held, outcome);
        Directory.Delete(data, recursive: true);
        first!.RenewIfGone();
        Assert.False(Directory.Exists(data));
        // The game's next save makes the folder again.
        Directory.CreateDirectory(data);
        first.RenewIfGone();
        Assert.Null(SingleCopy.TryTake(data, out var second));
        Assert.Equal(SingleCopy.Outcome.AlreadyRunning, second);
        Assert.Contains(lines, l => l.Contains("made and taken again", StringComparison.Ordinal));
        first.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_second_launch_on_a_running_folder_writes_nothing_and_exits_3_and_a_killed_copy_leaves_no_lock()
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        using var first = StartSoak(data, minutes: 60);
        try
        {
            var log = Path.Combine(data, "voyalume.log");
            Assert.True(Eventually.Holds(() => File.Exists(log) && File.ReadAllText(log).Contains("soak:"), 60), "the first copy did not start");
            var before = Listing(data);

            // Without a display: a message box would wait for a click.
            var second = GameProcess.Run(["--soak", "0.1", "--seed", "3", "--data-dir", data], window: false, noDisplay: true);
            Assert.Equal(ExitCodes.AlreadyRunning, second.ExitCode);
            Assert.Contains("already running", second.Err);
            // Said once, as a whole line.
            Assert.Single(second.Err.Split('\n'), l => l.Contains("already running"));
            Assert.EndsWith("\n", second.Err);
            // Nothing of the folder changed: no log rotated (no voyalume.log.1), no file written.
            Assert.Equal(before, Listing(data));
            Assert.False(File.Exists(log + ".1"));

            first.Kill(entireProcessTree: true);   // SIGKILL: nothing of the first copy runs any more
            first.WaitForExit();
            var third = GameProcess.Run(["--soak", "0.05", "--seed", "4", "--data-dir", data], window: false, timeoutSeconds: 120);
            Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}: {third.Err}");
            Assert.True(File.Exists(log + ".1"));
        }
        finally
        {
            if (!first.HasExited) first.Kill(entireProcessTree: true);
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_second_copy_says_stays_true_after_the_running_copy_has_closed(bool raised)
    {
        var (line, box) = Program.AlreadyRunningTexts("/data", raised);
        foreach (var text in new[] { line, box })
        {
            // What was done, never how things stand now: the box may be read after the first copy closed.
            Assert.DoesNotContain("has been", text);
            Assert.DoesNotContain(" is in front", text);
            Assert.Equal(raised, text.Contains("was asked to come to the front"));
        }
        Assert.Contains("/data", line);
        Assert.DoesNotContain('\n', line);
    }

    static string Listing(string dir) => string.Join("\n", Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal).Select(f => $"{f} {(File.Exists(f) ? new FileInfo(f).Length : -1)} {File.GetLastWriteTimeUtc(f):O}"));

    static Process StartSoak(string data, int minutes)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var a in new[] { dll, "--soak", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "2", "--data-dir", data })
            psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
