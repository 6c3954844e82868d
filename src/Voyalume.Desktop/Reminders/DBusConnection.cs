using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Voyalume.Desktop.Reminders;

/// <summary>
/// A client connection to a D-Bus bus over a Unix socket: the EXTERNAL authentication (the
/// kernel vouches for our user id), the Hello that names us on the bus, and method calls that
/// wait for their reply. Blocking, with a timeout on every read; meant for a short-lived process.
/// </summary>
sealed partial class DBusConnection : IDisposable
{
    readonly Socket socket;
    readonly NetworkStream stream;
    uint serial;

    DBusConnection(Socket socket)
    {
        this.socket = socket;
        stream = new NetworkStream(socket, ownsSocket: false);
    }

    /// <summary>Our name on the bus, from the Hello.</summary>
    public string UniqueName { get; private set; } = "";

    /// <summary>
    /// The session bus's address: DBUS_SESSION_BUS_ADDRESS, else the bus socket of the user's
    /// runtime folder (where a systemd user session keeps it), else null.
    /// </summary>
    public static string? SessionAddress(Func<string, string?> env)
    {
        var address = env("DBUS_SESSION_BUS_ADDRESS");
        if (!string.IsNullOrEmpty(address)) return address;
        var runtime = env("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime) || !Path.IsPathRooted(runtime)) return null;
        var bus = Path.Combine(runtime, "bus");
        return File.Exists(bus) ? "unix:path=" + bus : null;
    }

    /// <summary>Connects to the first address of the list that takes us, authenticates and says Hello.</summary>
    public static DBusConnection Open(string addresses, TimeSpan timeout)
    {
        var problems = new List<string>();
        foreach (var address in addresses.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var endpoint = Endpoint(address);
            if (endpoint == null)
            {
                problems.Add($"'{address}' is not a Unix socket address");
                continue;
            }
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.ReceiveTimeout = socket.SendTimeout = (int)timeout.TotalMilliseconds;
                socket.Connect(endpoint);
                var connection = new DBusConnection(socket);
                try
                {
                    connection.Authenticate();
                    var hello = connection.Call("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "Hello", "", []);
                    connection.UniqueName = hello.Type == DBusMessageType.MethodReturn ? (string)hello.BodyReader().Basic('s') : "";
                    return connection;
                }
                catch
                {
                    connection.Dispose();
                    throw;
                }
            }
            catch (Exception e) when (e is SocketException or IOException or DBusException)
            {
                socket.Dispose();
                problems.Add($"{address}: {e.Message}");
            }
        }
        throw new DBusException(problems.Count == 0 ? "no bus address" : string.Join("; ", problems));
    }

    /// <summary>The socket of a "unix:path=…" or "unix:abstract=…" address (values %-escaped), else null.</summary>
    public static UnixDomainSocketEndPoint? Endpoint(string address)
    {
        if (!address.StartsWith("unix:", StringComparison.Ordinal)) return null;
        foreach (var pair in address["unix:".Length..].Split(','))
        {
            int eq = pair.IndexOf('=');
            if (eq < 0) continue;
            var key = pair[..eq];
            var value = Uri.UnescapeDataString(pair[(eq + 1)..]);
            if (key == "path") return new UnixDomainSocketEndPoint(value);
            if (key == "abstract") return new UnixDomainSocketEndPoint("\0" + value);
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUserId();

    void Authenticate()
    {
        // The protocol opens with one nul byte; EXTERNAL names our user id, in hex of its decimal digits.
        var uid = GetEffectiveUserId().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hex = Convert.ToHexString(Encoding.ASCII.GetBytes(uid)).ToLowerInvariant();
        WriteAscii("\0AUTH EXTERNAL " + hex + "\r\n");
        var answer = ReadLine();
        if (!answer.StartsWith("OK ", StringComparison.Ordinal)) throw new DBusException($"the bus refused us: {answer}");
        WriteAscii("BEGIN\r\n");
    }

    void WriteAscii(string text)
    {
        var b = Encoding.ASCII.GetBytes(text);
        stream.Write(b, 0, b.Length);
    }

    string ReadLine()
    {
        var line = new StringBuilder();
        while (line.Length < 4096)
        {
            int b = stream.ReadByte();
            if (b < 0) throw new DBusException("the bus closed the connection");
            if (b == '\n' && line.Length > 0 && line[^1] == '\r') return line.ToString(0, line.Length - 1);
            line.Append((char)b);
        }
        throw new DBusException("the bus sent a line without end");
    }

    public uint NextSerial() => ++serial;

    public void Send(DBusMessage message)
    {
        var bytes = message.Encode();
        stream.Write(bytes, 0, bytes.Length);
    }

    /// <summary>The next message from the bus (replies, signals, calls to us).</summary>
    public DBusMessage Receive() => DBusMessage.Read(stream) ?? throw new DBusException("the bus closed the connection");

    /// <summary>Calls a method and waits for its reply (a return or an error); other messages are passed over.</summary>
    public DBusMessage Call(string destination, string path, string iface, string member, string signature, byte[] body)
    {
        uint id = NextSerial();
        Send(new DBusMessage(DBusMessageType.MethodCall, id, path, iface, member, null, null, destination, null, signature, body, true));
        while (true)
        {
            var m = Receive();
            if (m.ReplySerial == id && m.Type is DBusMessageType.MethodReturn or DBusMessageType.Error) return m;
        }
    }

    public void Dispose()
    {
        stream.Dispose();
        socket.Dispose();
    }
}
