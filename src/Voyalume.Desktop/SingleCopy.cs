using System.Net.Sockets;
using System.Text;

namespace Voyalume.Desktop;

/// <summary>
/// One running copy of the game per data folder. Two copies on one folder write over each other's
/// progress, so the first one holds an operating-system lock on <c>voyalume.lock</c> in the folder
/// for as long as it runs. The lock belongs to the open file, not to the file's existence, so it
/// goes with the process however that ends (a crash, a kill): there is never a stale lock to
/// clear. A second copy finds the lock held, touches nothing, and asks the first one, over a
/// local socket, to come to the front.
/// </summary>
public sealed class SingleCopy : IDisposable
{
    public const string LockFileName = "voyalume.lock";
    const string RaiseWord = "raise";

    FileStream? lockFile;
    readonly string? lockPath;
    readonly Action<string>? log;
    readonly Timer? renewal;
    readonly object gate = new();
    Socket? listener;
    string? socketFile;
    int raiseAsked;
    bool disposed;

    // The socket is opened on the listening thread: its first use loads and prepares the whole
    // socket library, some twenty milliseconds a start would otherwise wait for on the way to its
    // window. A second copy that comes within those milliseconds only fails to raise this one.
    SingleCopy(FileStream? lockFile, string dataFolder, Action<string>? log)
    {
        this.lockFile = lockFile;
        this.log = log;
        if (lockFile == null) return;
        lockPath = Path.Combine(dataFolder, LockFileName);
        new Thread(() => OpenAndListen(dataFolder, log)) { IsBackground = true, Name = "single copy" }.Start();
        renewal = new Timer(_ => RenewIfGone(), null, RenewalMilliseconds, RenewalMilliseconds);
    }

    const int RenewalMilliseconds = 2000;

    /// <summary>
    /// The data folder deleted while the game runs takes the lock file with it, and the game makes
    /// the folder again at its next save: without a lock file there, a second copy would start on
    /// the same folder and both would write it. Once the folder is back, its lock file is made and
    /// taken again. Nothing is made while the folder is gone.
    /// </summary>
    internal void RenewIfGone()
    {
        lock (gate)
        {
            if (disposed || lockPath == null) return;
            try
            {
                if (File.Exists(lockPath) || !Directory.Exists(Path.GetDirectoryName(lockPath))) return;
                var renewed = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                lockFile?.Dispose();
                lockFile = renewed;
                log?.Invoke("the data folder's lock file was gone: made and taken again");
            }
            catch (IOException e) when (IsLockedByOther(e))
            {
                log?.Invoke("the data folder's lock file was gone and another copy has taken the folder");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>True once the socket a second copy reaches this one by is open (or failed to open).</summary>
    public bool Listening { get; private set; }

    void OpenAndListen(string dataFolder, Action<string>? log)
    {
        var (socket, file) = OpenListener(dataFolder, log);
        lock (gate)
        {
            if (disposed)
            {
                socket?.Dispose();
                if (file != null) DeleteQuietly(file);
                return;
            }
            (listener, socketFile) = (socket, file);
            Listening = true;
        }
        if (socket != null) Listen();
    }

    public enum Outcome { Held, AlreadyRunning, Unlocked }

    /// <summary>
    /// Takes the data folder for this process. <see cref="Outcome.AlreadyRunning"/>: another copy
    /// holds it (and null comes back). <see cref="Outcome.Unlocked"/>: the lock file cannot be made
    /// (a read-only folder, where no copy can write anything anyway); the game runs unguarded.
    /// </summary>
    public static SingleCopy? TryTake(string dataFolder, out Outcome outcome, Action<string>? log = null)
    {
        var path = Path.Combine(dataFolder, LockFileName);
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsLockedByOther(e))
        {
            outcome = Outcome.AlreadyRunning;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder: a lock file left by an earlier run can still be locked for reading.
            try { file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None); }
            catch (IOException again) when (IsLockedByOther(again))
            {
                outcome = Outcome.AlreadyRunning;
                return null;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                log?.Invoke($"the data folder cannot be locked ({e.Message}); running without the lock");
            }
        }
        outcome = file != null ? Outcome.Held : Outcome.Unlocked;
        return new SingleCopy(file, dataFolder, log);
    }

    // EWOULDBLOCK from flock on Unix; a sharing or lock violation on Windows.
    static bool IsLockedByOther(IOException e) =>
        e is not (FileNotFoundException or DirectoryNotFoundException)
        && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>
    /// Where a second copy reaches the first: on Linux a socket in the abstract namespace, named
    /// after the folder, so it leaves no file behind; elsewhere a socket file in the folder.
    /// </summary>
    static (UnixDomainSocketEndPoint EndPoint, string? File) Address(string dataFolder)
    {
        var full = Path.GetFullPath(dataFolder);
        if (OperatingSystem.IsLinux())
        {
            var hash = FolderHash(Encoding.UTF8.GetBytes(full));
            return (new UnixDomainSocketEndPoint("\0voyalume-" + hash), null);
        }
        var file = Path.Combine(full, "voyalume.sock");
        return (new UnixDomainSocketEndPoint(file), file);
    }

    /// <summary>
    /// 32 hex digits that tell data folders apart: two 64-bit FNV-1a hashes of the path with
    /// different seeds. Only copies of this game on one machine compare them, so a cryptographic
    /// hash is not needed, and it would load the TLS library (5 MB resident) for this alone.
    /// </summary>
    internal static string FolderHash(ReadOnlySpan<byte> path)
    {
        const ulong Prime = 1099511628211;
        ulong a = 14695981039346656037, b = 0x9E3779B97F4A7C15;
        foreach (var c in path)
        {
            a = (a ^ c) * Prime;
            b = (b ^ c) * Prime;
            b ^= b >> 29;
        }
        return a.ToString("X16") + b.ToString("X16");
    }

    static (Socket?, string?) OpenListener(string dataFolder, Action<string>? log)
    {
        try
        {
            var (endPoint, file) = Address(dataFolder);
            // Holding the lock, a socket file left by a crashed copy is ours to replace.
            if (file != null && File.Exists(file)) File.Delete(file);
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(endPoint);
            socket.Listen(4);
            return (socket, file);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or PlatformNotSupportedException or ArgumentException)
        {
            log?.Invoke($"a second copy will not be able to bring this window to the front ({e.Message})");
            return (null, null);
        }
    }

    void Listen()
    {
        var buffer = new byte[16];
        while (!Volatile.Read(ref disposed))
        {
            try
            {
                using var client = listener!.Accept();
                client.ReceiveTimeout = 1000;
                int n = client.Receive(buffer);
                if (n >= RaiseWord.Length && Encoding.ASCII.GetString(buffer, 0, RaiseWord.Length) == RaiseWord)
                    Interlocked.Exchange(ref raiseAsked, 1);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                if (Volatile.Read(ref disposed) || e is ObjectDisposedException) return;
                // A failing socket is not retried in a tight loop.
                Thread.Sleep(200);
            }
        }
    }

    /// <summary>True once after a second copy asked for this window to come to the front.</summary>
    public bool TakeRaiseRequest() => Interlocked.Exchange(ref raiseAsked, 0) == 1;

    /// <summary>From a second copy: asks the running one to come to the front. False when it cannot be reached.</summary>
    public static bool AskToRaise(string dataFolder)
    {
        try
        {
            var (endPoint, file) = Address(dataFolder);
            if (file != null && !File.Exists(file)) return false;
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.SendTimeout = 1000;
            socket.Connect(endPoint);
            socket.Send(Encoding.ASCII.GetBytes(RaiseWord + "\n"));
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or PlatformNotSupportedException or ArgumentException)
        {
            return false;
        }
    }

    static void DeleteQuietly(string file)
    {
        try { File.Delete(file); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        Socket? socket;
        string? file;
        lock (gate)
        {
            Volatile.Write(ref disposed, true);
            (socket, file) = (listener, socketFile);
        }
        renewal?.Dispose();
        try { socket?.Dispose(); } catch (SocketException) { }
        if (file != null) DeleteQuietly(file);
        lock (gate) lockFile?.Dispose();
    }
}
