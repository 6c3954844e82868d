using System.Text;
using Voyalume.Platform.Storage;

namespace Voyalume.Desktop.Reminders;

/// <summary>
/// The XDG autostart entry that runs the game's reminder check when the player logs in:
/// <c>$XDG_CONFIG_HOME/autostart/voyalume-reminders.desktop</c> (else <c>~/.config/autostart</c>).
/// It exists only while reminders are pending; the file work runs on a worker of its own, the
/// latest wish winning, so the main thread never touches the disk for it.
/// </summary>
public sealed class ReminderAutostart
{
    public const string FileName = "voyalume-reminders.desktop";
    public const string CheckFlag = "--check-reminders";
    const int CoalesceMilliseconds = 150;

    readonly string path;
    readonly string content;
    readonly Action<string> log;
    readonly object gate = new();
    bool? wanted, applied;
    bool running;
    Task worker = Task.CompletedTask;

    /// <param name="path">the entry's file</param>
    /// <param name="command">the program and its arguments that run the check</param>
    public ReminderAutostart(string path, IReadOnlyList<string> command, Action<string> log)
    {
        this.path = path;
        this.log = log;
        content = Entry(command);
    }

    public string Path => path;

    /// <summary>The autostart folder: $XDG_CONFIG_HOME/autostart when that is absolute, else ~/.config/autostart.</summary>
    public static string EntryPath(Func<string, string?> env, string home)
    {
        var config = env("XDG_CONFIG_HOME");
        var root = string.IsNullOrEmpty(config) || !System.IO.Path.IsPathRooted(config) ? System.IO.Path.Combine(home, ".config") : config;
        return System.IO.Path.Combine(root, "autostart", FileName);
    }

    /// <summary>
    /// The command that runs this very build's check: the program (and, under the dotnet host, the
    /// game's assembly), the flag, and the data folder when it is not the default one.
    /// </summary>
    public static List<string> CheckCommand(string? processPath, string assemblyPath, string dataFolder, string defaultDataFolder)
    {
        var command = new List<string>();
        var program = processPath ?? assemblyPath;
        command.Add(program);
        if (System.IO.Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            command.Add(assemblyPath);
        command.Add(CheckFlag);
        if (!SameFolder(dataFolder, defaultDataFolder))
        {
            command.Add("--data-dir");
            command.Add(dataFolder);
        }
        return command;
    }

    static bool SameFolder(string a, string b) =>
        string.Equals(System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(a)),
            System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(b)), StringComparison.Ordinal);

    /// <summary>The entry's text: run the check at login, hidden from menus, no terminal.</summary>
    public static string Entry(IReadOnlyList<string> command) =>
        "[Desktop Entry]\n" +
        "Type=Application\n" +
        "Name=Voyalume reminders\n" +
        "Comment=Shows a Voyalume reminder that fell due while the game was closed, then exits\n" +
        "Exec=" + EscapeString(ExecLine(command)) + "\n" +
        "NoDisplay=true\n" +
        "Terminal=false\n" +
        "X-GNOME-Autostart-enabled=true\n";

    /// <summary>
    /// The Exec value: arguments separated by spaces, each with a reserved character quoted in
    /// double quotes (inside them ", `, $ and \ take a backslash), and every % doubled.
    /// </summary>
    public static string ExecLine(IReadOnlyList<string> command)
    {
        var line = new StringBuilder();
        foreach (var arg in command)
        {
            if (line.Length > 0) line.Append(' ');
            if (arg.Length > 0 && arg.IndexOfAny(Reserved) < 0) line.Append(arg.Replace("%", "%%"));
            else
            {
                line.Append('"');
                foreach (var c in arg)
                {
                    if (c is '"' or '`' or '$' or '\\') line.Append('\\');
                    line.Append(c == '%' ? "%%" : c.ToString());
                }
                line.Append('"');
            }
        }
        return line.ToString();
    }

    static readonly char[] Reserved = [' ', '\t', '\n', '"', '\'', '\\', '>', '<', '~', '|', '&', ';', '$', '*', '?', '#', '(', ')', '`'];

    /// <summary>A string value of a desktop entry: backslashes, line breaks, tabs and returns escaped.</summary>
    public static string EscapeString(string value)
    {
        var s = new StringBuilder();
        foreach (var c in value)
            s.Append(c switch { '\\' => "\\\\", '\n' => "\\n", '\t' => "\\t", '\r' => "\\r", _ => c.ToString() });
        return s.ToString();
    }

    /// <summary>Asks for the entry to exist (reminders pending) or not; the worker sees to it.</summary>
    public void Want(bool exists)
    {
        lock (gate)
        {
            wanted = exists;
            if (running) return;
            running = true;
            worker = Task.Factory.StartNew(Apply, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <summary>Waits (at shutdown, never in a frame) until the latest wish is on disk.</summary>
    public void Flush(TimeSpan timeout)
    {
        Task w;
        lock (gate) w = worker;
        w.Wait(timeout);
    }

    void Apply()
    {
        // A start of the game cancels and schedules in one frame: the wishes of that frame are
        // taken together, so the entry is not removed and written again at every start.
        Thread.Sleep(CoalesceMilliseconds);
        while (true)
        {
            bool want;
            lock (gate)
            {
                if (wanted == null || wanted == applied)
                {
                    running = false;
                    return;
                }
                want = wanted.Value;
            }
            try
            {
                if (want) Write();
                else if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"autostart entry {path} could not be {(want ? "written" : "removed")}: {e.Message}");
            }
            lock (gate) applied = want;
        }
    }

    void Write()
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        var read = SafeFile.TryRead(path, SafeFile.SmallFileCap, out var old, out _);
        if (read == SafeRead.Read && old.AsSpan().SequenceEqual(bytes)) return;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        SafeFile.WriteAtomically(path, bytes);
    }
}
