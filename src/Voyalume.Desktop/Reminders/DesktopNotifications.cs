namespace Voyalume.Desktop.Reminders;

/// <summary>What became of a request to show a notification.</summary>
public enum NotifyOutcome { Shown, NoBus, NoService }

/// <summary>Shows a notification on the desktop.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows it, or says why it could not be shown (<paramref name="problem"/>).</summary>
    NotifyOutcome Show(string title, string message, string iconPath, out string problem);
}

/// <summary>
/// The freedesktop notification service (org.freedesktop.Notifications) on the session bus, as
/// every Linux desktop provides it: one Notify call per notification. Nothing here waits for the
/// notification to be closed or stays connected afterwards.
/// </summary>
public sealed class FreedesktopNotifier(Func<string, string?> env, TimeSpan timeout) : IDesktopNotifier
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Voyalume";

    public FreedesktopNotifier() : this(Environment.GetEnvironmentVariable, TimeSpan.FromSeconds(10)) { }

    public NotifyOutcome Show(string title, string message, string iconPath, out string problem)
    {
        problem = "";
        var address = DBusConnection.SessionAddress(env);
        if (address == null)
        {
            problem = "no session bus (DBUS_SESSION_BUS_ADDRESS is not set)";
            return NotifyOutcome.NoBus;
        }
        DBusConnection bus;
        try
        {
            bus = DBusConnection.Open(address, timeout);
        }
        catch (DBusException e)
        {
            problem = "the session bus cannot be reached: " + e.Message;
            return NotifyOutcome.NoBus;
        }
        using (bus)
        {
            try
            {
                var reply = bus.Call(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", NotifyBody(title, message, iconPath));
                if (reply.Type == DBusMessageType.MethodReturn) return NotifyOutcome.Shown;
                problem = reply.ErrorName ?? "an error";
                if (reply.Signature.StartsWith('s')) problem += ": " + reply.BodyReader().String();
                return NotifyOutcome.NoService;
            }
            catch (Exception e) when (e is DBusException or IOException or System.Net.Sockets.SocketException)
            {
                problem = "no answer from the notification service: " + e.Message;
                return NotifyOutcome.NoService;
            }
        }
    }

    /// <summary>
    /// Notify's arguments: app name, replaces id 0, app icon, summary, body, no actions, hints
    /// (normal urgency, the message sound) and the server's default expiry.
    /// </summary>
    internal static byte[] NotifyBody(string title, string message, string iconPath)
    {
        var w = new DBusWriter();
        w.String(AppName);
        w.UInt32(0);
        w.String(iconPath);
        w.String(title);
        w.String(message);
        using (w.Array(4)) { }
        using (w.Array(8))
        {
            foreach (var (key, value) in new (string, object)[] { ("urgency", (byte)1), ("sound-name", "message-new-instant") })
            {
                w.Pad(8);
                w.String(key);
                w.Variant(value);
            }
        }
        w.Int32(-1);
        return w.ToArray();
    }
}
