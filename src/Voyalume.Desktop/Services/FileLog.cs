using System.Globalization;
using System.Text;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Services;

/// <summary>
/// The game's log: to &lt;data&gt;/voyalume.log, started afresh each run (the previous run's log is
/// kept as voyalume.log.1), and to standard error with --verbose. Safe from any thread.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    readonly object gate = new();
    readonly StreamWriter? file;
    readonly TextWriter? echo;
    readonly DateTime started = DateTime.UtcNow;

    public FileLog(string? path, TextWriter? echo)
    {
        this.echo = echo;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            echo?.WriteLine($"voyalume: cannot write the log {path}: {e.Message}");
        }
    }

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    void Write(string level, string line)
    {
        var stamp = (DateTime.UtcNow - started).TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        var text = $"[{stamp}] {level}: {line}";
        lock (gate)
        {
            try { file?.WriteLine(text); } catch (IOException) { }
            echo?.WriteLine(text);
        }
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
