using System.Diagnostics;
using System.Globalization;

namespace Voyalume.Desktop;

/// <summary>
/// On Linux the window library shows a message box from a forked copy of this process (on
/// Wayland, a helper program it starts) and waits for that copy to end. Killed while it waits,
/// this process left the box on screen, belonging to nothing. Once the box's process is there, a
/// small watcher is started that holds the reading end of a pipe whose writing end only this
/// process has: however this process ends, the kernel closes the pipe and the watcher ends the
/// box. The box closed by its button, the watcher is stopped first.
/// </summary>
internal sealed class MessageBoxGuard : IDisposable
{
    /// <summary>How long the box's process has to appear; after that no watcher is started.</summary>
    const int FindMilliseconds = 10_000;
    const int PollMilliseconds = 20;

    // The box's own copy still has every descriptor this process had when it was forked, so the
    // pipe is made after the fork, and the watcher waits on nothing else: it costs no CPU.
    const string Watch = "read -r _; kill -9 \"$1\" 2>/dev/null";

    readonly Thread finder;
    readonly object gate = new();
    Process? watcher;
    bool done;

    MessageBoxGuard()
    {
        finder = new Thread(Find) { IsBackground = true, Name = "message box guard" };
        finder.Start();
    }

    /// <summary>Starts guarding the box about to be shown; null where the box is drawn by this process itself.</summary>
    public static MessageBoxGuard? Start() => OperatingSystem.IsLinux() ? new MessageBoxGuard() : null;

    /// <summary>The box's process once it was found (for tests and the log), else 0.</summary>
    public int BoxProcess { get; private set; }

    void Find()
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < FindMilliseconds)
        {
            lock (gate) if (done) return;
            // A second copy starts no process of its own: the first child is the box's.
            foreach (var child in Children())
            {
                StartWatcher(child);
                return;
            }
            Thread.Sleep(PollMilliseconds);
        }
    }

    void StartWatcher(int box)
    {
        var psi = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardInput = true };
        foreach (var a in new[] { "-c", Watch, "voyalume-box", box.ToString(CultureInfo.InvariantCulture) }) psi.ArgumentList.Add(a);
        lock (gate)
        {
            if (done) return;
            BoxProcess = box;
            try { watcher = Process.Start(psi); }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException) { watcher = null; }
        }
    }

    /// <summary>The box was closed by the player: its process is gone, and the watcher must not act on its number.</summary>
    public void Dispose()
    {
        Process? w;
        lock (gate)
        {
            done = true;
            w = watcher;
            watcher = null;
        }
        if (w == null) return;
        try
        {
            if (!w.HasExited) w.Kill();
            w.WaitForExit(1000);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        w.Dispose();
    }

    /// <summary>This process's children, from every one of its threads' lists.</summary>
    static IEnumerable<int> Children()
    {
        var found = new List<int>();
        try
        {
            foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
            {
                string text;
                try { text = File.ReadAllText(Path.Combine(task, "children")); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
                foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) found.Add(pid);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return found;
    }
}
