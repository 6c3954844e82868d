using System.Diagnostics;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Services;

/// <summary>Opens an address with the system's opener; the address is one argument, never shell text.</summary>
public sealed class SystemLinkOpener(ILog log) : ILinkOpener
{
    public bool Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return false;
        var psi = CommandFor(DataFolders.CurrentOs, address);
        try
        {
            using var p = Process.Start(psi);
            log.Info($"opened {address}");
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"cannot open {address}: {e.Message}");
            return false;
        }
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
