using System.Diagnostics;
using System.Globalization;

namespace Voyalume.Tests.Desktop;

/// <summary>A table of tests that open a window (or a message box); they run when VOYALUME_REAL_WINDOW=1.</summary>
public sealed class RealWindowTheoryAttribute : TheoryAttribute
{
    public RealWindowTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("VOYALUME_REAL_WINDOW") != "1")
            Skip = "opens a window: set VOYALUME_REAL_WINDOW=1 (needs a display or Xvfb)";
        else if (!OperatingSystem.IsLinux())
            Skip = "the message box is a process of its own only on Linux";
    }
}

/// <summary>
/// A second copy started on a running folder shows its "already running" box; killed while the
/// box waits for its OK, it takes the box with it.
/// </summary>
public sealed class SecondCopyBoxTests
{
    const string SigTerm = "TERM", SigKill = "KILL";

    static int Signal(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    [RealWindowTheory]
    [InlineData(SigTerm)]
    [InlineData(SigKill)]
    public void A_second_copy_killed_while_its_box_is_up_takes_the_box_with_it(string signal)
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        using var display = OwnDisplay();
        var name = display == null ? Environment.GetEnvironmentVariable("DISPLAY")! : ":" + display.Number;
        using var first = Start(["--soak", "60", "--seed", "2", "--data-dir", data], null);
        Process? second = null;
        int box = 0;
        try
        {
            var log = Path.Combine(data, "voyalume.log");
            Assert.True(Eventually.Holds(() => File.Exists(log) && File.ReadAllText(log).Contains("soak:"), 60), "the first copy did not start");

            second = Start(["--data-dir", data, "--mute"], name);
            // The box is up once the second copy has a child showing it.
            Assert.True(Eventually.Holds(() => (box = Children(second.Id).FirstOrDefault()) != 0, 30), "no box came up");
            // A player sees the box before killing its copy: let it settle (a watcher of the box,
            // where there is one, is started a moment after it).
            Eventually.Holds(() => Children(second.Id).Count >= 2, 10);
            Assert.True(Alive(box));

            Assert.Equal(0, Signal(second.Id, signal));
            Assert.True(second.WaitForExit(10_000), "the second copy did not end");
            Assert.True(Eventually.Holds(() => !Alive(box), 10), "the box stayed on screen after its copy was killed");
        }
        finally
        {
            if (box != 0 && Alive(box)) Signal(box, SigKill);
            if (second is { HasExited: false }) second.Kill(entireProcessTree: true);
            second?.Dispose();
            if (!first.HasExited) first.Kill(entireProcessTree: true);
            Directory.Delete(data, recursive: true);
        }
    }

    static Process Start(string[] args, string? display)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "voyalume-test-config");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static List<int> Children(int pid)
    {
        var found = new List<int>();
        try
        {
            foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
                foreach (var word in File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    found.Add(int.Parse(word, CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return found;
    }

    /// <summary>Running: its process is there and not a zombie waiting to be reaped.</summary>
    static bool Alive(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..][0] != 'Z';
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>An X server of the test's own when there is no display; null when there is one.</summary>
    static XServer? OwnDisplay() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? new XServer() : null;

    sealed class XServer : IDisposable
    {
        readonly Process server;

        public XServer()
        {
            var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            server = Process.Start(psi)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            Number = int.Parse(server.StandardOutput.ReadLine()!.Trim(), CultureInfo.InvariantCulture);
        }

        public int Number { get; }

        public void Dispose()
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
            server.Dispose();
        }
    }
}
