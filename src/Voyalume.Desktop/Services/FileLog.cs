using System.Globalization;
using System.Text;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Services;

/// <summary>
/// The game's log: to &lt;data&gt;/voyalume.log, started afresh each run (the previous run's log is
/// kept as voyalume.log.1), and to standard error with --verbose. Safe from any thread. The log
/// never stops the game: on a full disk or a read-only folder its lines are dropped, the file is
/// tried again now and then, and closing it never throws.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>How long the log waits after a failed write before it opens its file again.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(30);

    readonly object gate = new();
    readonly string? path;
    readonly TextWriter? echo;
    readonly DateTime started = DateTime.UtcNow;
    StreamWriter? file;
    DateTime retryAt = DateTime.MaxValue;
    int dropped;

    readonly Func<FileMode, Stream> open;

    public FileLog(string? path, TextWriter? echo) : this(path, echo, null) { }

    /// <summary>Test seam: <paramref name="open"/> stands in for opening the file (a disk that fails).</summary>
    internal FileLog(string? path, TextWriter? echo, Func<FileMode, Stream>? open)
    {
        this.echo = echo;
        this.path = path;
        // No buffer of the stream's own: a line either reaches the file or is dropped whole.
        this.open = open ?? (mode => new FileStream(path!, mode, FileAccess.Write, FileShare.Read, 1));
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path) && open == null) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            echo?.WriteLine($"voyalume: cannot keep the previous log {path}: {e.Message}");
        }
        file = Open(FileMode.Create);
    }

    /// <summary>Lines that could not be written to the file so far.</summary>
    public int Dropped { get { lock (gate) return dropped; } }

    StreamWriter? Open(FileMode mode)
    {
        try
        {
            return new StreamWriter(open(mode), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            echo?.WriteLine($"voyalume: cannot write the log {path}: {e.Message}");
            retryAt = DateTime.UtcNow + RetryAfter;
            return null;
        }
    }

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    void Write(string level, string line)
    {
        var now = DateTime.UtcNow;
        var stamp = (now - started).TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        var text = $"[{stamp}] {level}: {line}";
        lock (gate)
        {
            if (file == null && path != null && now >= retryAt && !disposed)
            {
                file = Open(FileMode.Append);
                if (file != null && dropped > 0) TryWrite($"[{stamp}] error: {dropped} log lines could not be written");
            }
            if (file != null) TryWrite(text);
            else if (path != null) dropped++;
            try { echo?.WriteLine(text); } catch (IOException) { }
        }
    }

    void TryWrite(string text)
    {
        try
        {
            file!.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            dropped++;
            Close();
            retryAt = DateTime.UtcNow + RetryAfter;
        }
    }

    void Close()
    {
        // A writer whose last flush failed throws again when closed: the lines in it are lost either way.
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException) { }
        file = null;
    }

    bool disposed;

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }
}
