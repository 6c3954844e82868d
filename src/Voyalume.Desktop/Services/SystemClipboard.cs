using System.Diagnostics;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Services;

/// <summary>
/// Copies text through SDL's clipboard while the window runs, else through the first clipboard
/// tool found (wl-copy, xclip, xsel, pbcopy, clip), the text given on standard input.
/// </summary>
public sealed class SystemClipboard(ILog log) : IClipboard
{
    public bool SetText(string text)
    {
        if (Sdl.TrySetClipboardText(text)) return true;
        foreach (var (tool, args) in Tools())
        {
            try
            {
                var psi = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardInput = true, CreateNoWindow = true };
                foreach (var a in args) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi);
                if (p == null) continue;
                p.StandardInput.Write(text);
                p.StandardInput.Close();
                if (!p.WaitForExit(2000)) { p.Kill(); continue; }
                if (p.ExitCode == 0) return true;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
            {
                // not installed: try the next one
            }
        }
        log.Error("no clipboard is reachable");
        return false;
    }

    static IEnumerable<(string, string[])> Tools()
    {
        if (OperatingSystem.IsWindows()) { yield return ("clip", []); yield break; }
        if (OperatingSystem.IsMacOS()) { yield return ("pbcopy", []); yield break; }
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != null) yield return ("wl-copy", []);
        yield return ("xclip", ["-selection", "clipboard"]);
        yield return ("xsel", ["--clipboard", "--input"]);
    }
}
