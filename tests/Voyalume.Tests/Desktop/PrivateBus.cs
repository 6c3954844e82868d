using System.Diagnostics;
using Voyalume.Desktop.Reminders;

namespace Voyalume.Tests.Desktop;

/// <summary>Runs only where dbus-daemon is installed; says so when it is not.</summary>
public sealed class DBusFactAttribute : FactAttribute
{
    public DBusFactAttribute()
    {
        if (PrivateBus.DaemonPath() == null) Skip = "dbus-daemon is not installed (package dbus): the desktop notifications are not tested";
    }
}

/// <summary>
/// A session bus of the test's own: dbus-daemon on a socket in a temporary folder, with no
/// services to start, stopped when the test ends.
/// </summary>
sealed class PrivateBus : IDisposable
{
    readonly Process daemon;
    readonly string folder;

    public PrivateBus()
    {
        folder = Directory.CreateTempSubdirectory("voyalume-bus").FullName;
        var socket = Path.Combine(folder, "bus");
        var config = Path.Combine(folder, "bus.conf");
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
              "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:path={socket}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var psi = new ProcessStartInfo(DaemonPath()!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--config-file=" + config, "--nofork", "--print-address=1" }) psi.ArgumentList.Add(a);
        daemon = Process.Start(psi)!;
        // The daemon prints its address once it listens.
        var line = daemon.StandardOutput.ReadLine();
        Address = string.IsNullOrWhiteSpace(line) ? throw new InvalidOperationException("dbus-daemon did not start: " + daemon.StandardError.ReadToEnd()) : line.Trim();
    }

    public string Address { get; }

    public static string? DaemonPath()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var p = Path.Combine(dir, "dbus-daemon");
            if (dir.Length > 0 && File.Exists(p)) return p;
        }
        return null;
    }

    public void Dispose()
    {
        try { daemon.Kill(); } catch (InvalidOperationException) { }
        daemon.WaitForExit(5000);
        daemon.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}

/// <summary>One Notify call as the notification service received it.</summary>
sealed record Notified(string AppName, uint ReplacesId, string AppIcon, string Summary, string Body,
    List<string> Actions, Dictionary<string, object> Hints, int ExpireTimeout);

/// <summary>
/// A notification service on the private bus: owns org.freedesktop.Notifications, records every
/// Notify call and answers it with a fresh id, as a desktop's notification daemon does.
/// </summary>
sealed class FakeNotificationService : IDisposable
{
    readonly DBusConnection bus;
    readonly Thread loop;
    volatile bool stopping;
    uint nextId = 1;

    public FakeNotificationService(string address)
    {
        bus = DBusConnection.Open(address, TimeSpan.FromSeconds(30));
        var w = new DBusWriter();
        w.String(FreedesktopNotifier.Service);
        w.UInt32(4); // do not queue: fail if someone owns it already
        var reply = bus.Call("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "RequestName", "su", w.ToArray());
        if (reply.Type != DBusMessageType.MethodReturn || reply.BodyReader().UInt32() != 1)
            throw new InvalidOperationException("could not own the notifications name");
        loop = new Thread(Serve) { IsBackground = true };
        loop.Start();
    }

    public List<Notified> Received { get; } = new();

    public List<Notified> Snapshot()
    {
        lock (Received) return Received.ToList();
    }

    void Serve()
    {
        while (!stopping)
        {
            DBusMessage m;
            try { m = bus.Receive(); }
            // Closed by Dispose (or the bus gone): the service ends.
            catch (Exception e) when (stopping || e is DBusException or ObjectDisposedException) { return; }
            catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException) { continue; }
            if (m.Type != DBusMessageType.MethodCall || m.Member != "Notify") continue;
            var r = m.BodyReader();
            var n = new Notified(r.String(), r.UInt32(), r.String(), r.String(), r.String(), new(), new(), 0);
            int end = r.ArrayEnd(4);
            while (r.Position < end) n.Actions.Add(r.String());
            end = r.ArrayEnd(8);
            while (r.Position < end)
            {
                r.Align(8);
                var key = r.String();
                n.Hints[key] = r.Variant();
            }
            n = n with { ExpireTimeout = r.Int32() };
            lock (Received) Received.Add(n);
            var body = new DBusWriter();
            body.UInt32(nextId++);
            bus.Send(new DBusMessage(DBusMessageType.MethodReturn, bus.NextSerial(), null, null, null, null, m.Serial, m.Sender, null, "u", body.ToArray(), true));
        }
    }

    public void Dispose()
    {
        stopping = true;
        bus.Dispose();
        loop.Join(2000);
    }
}
