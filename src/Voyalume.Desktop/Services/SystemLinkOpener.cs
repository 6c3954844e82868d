using System.Collections.Concurrent;
using System.Diagnostics;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Services;

/// <summary>
/// Opens an address with the system's opener; the address is one argument, never shell text.
/// The opener (xdg-open) starts at once even where it then finds no browser, and says so only
/// in its exit code: that is watched off the main thread and handed back as a failure.
/// </summary>
public sealed class SystemLinkOpener(ILog log, Func<string, ProcessStartInfo>? command = null) : ILinkOpener
{
    /// <summary>
    /// An opener still running after this long has handed the address on (some wait for the
    /// browser to close); how it ends then says nothing about the link.
    /// </summary>
    public static readonly TimeSpan Verdict = TimeSpan.FromSeconds(15);

    readonly ConcurrentQueue<string> failures = new();
    int ended;

    /// <summary>Openers started by this one that have ended, however they ended.</summary>
    public int Ended => Volatile.Read(ref ended);

    public bool Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return false;
        var psi = command?.Invoke(address) ?? CommandFor(DataFolders.CurrentOs, address);
        try
        {
            var p = Process.Start(psi);
            if (p == null) return false;
            log.Info($"opening {address}");
            // Explorer ends with 1 whether or not it opened the address: its code says nothing.
            if (command == null && DataFolders.CurrentOs == DesktopOs.Windows) p.Dispose();
            else Watch(p, address);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"cannot open {address}: {e.Message}");
            return false;
        }
    }

    public bool TryTakeFailure(out string address) => failures.TryDequeue(out address!);

    void Watch(Process p, string address)
    {
        var started = DateTime.UtcNow;
        p.Exited += (_, _) =>
        {
            int code;
            try { code = p.ExitCode; }
            catch (InvalidOperationException) { code = 0; }
            finally { p.Dispose(); }
            if (code != 0 && DateTime.UtcNow - started <= Verdict)
            {
                log.Error($"cannot open {address}: the opener exited with code {code}");
                failures.Enqueue(address);
            }
            Interlocked.Increment(ref ended);
        };
        // An opener that has ended already by now is reported all the same.
        p.EnableRaisingEvents = true;
    }

    public static ProcessStartInfo CommandFor(DesktopOs os, string address)
    {
        var psi = new ProcessStartInfo(os switch
        {
            DesktopOs.Windows => "explorer.exe",
            DesktopOs.MacOS => "open",
            _ => "xdg-open",
        })
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(address);
        return psi;
    }
}
