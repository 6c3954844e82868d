/*
 * Gives tests a display name and owns the server behind it, if there is one. Start launches Xvfb
 * only on systems other than Windows and macOS with no DISPLAY set; otherwise Name and server are
 * null and Dispose does nothing.
 */
using System.Diagnostics;

namespace Voyalume.Tests.Proof;

/// <summary>One X display for every start: the desktop's own, or an Xvfb this test starts and stops.</summary>
sealed class Display : IDisposable
{
    readonly Process? server;

    Display(string? name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    public string? Name { get; }

    public static Display Start()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return new Display(null, null);
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // With -displayfd 1 the server picks a free display and prints its number to standard
        // output, so "99" becomes ":99".
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        // Error output is read and dropped, so a full pipe cannot stall the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine(); // written once the server takes connections
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb did not start");
        return new Display(":" + number.Trim(), server);
    }

    public void Dispose()
    {
        if (server == null) return;
        try { server.Kill(); } catch (InvalidOperationException) { }
        server.WaitForExit();
        server.Dispose();
    }
}
