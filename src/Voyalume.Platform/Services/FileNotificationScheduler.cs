using Voyalume.Platform.Storage;

namespace Voyalume.Platform.Services;

/// <summary>
/// Reminders kept by a local scheduler: a JSON file in the data folder holding every field of
/// each pending notification. A desktop has no notification service of the game's own, so the
/// file is the record; on Linux a short check run at login shows the ones fallen due.
/// Written atomically (temporary file, then rename); read through <see cref="ReminderFile"/>, so
/// any content gives the reminders that can be read and never stops the game.
/// </summary>
public sealed class FileNotificationScheduler : INotificationScheduler
{
    readonly string path;
    readonly List<Notification> pending = new();
    readonly Action<string> log;

    public FileNotificationScheduler(string path, Action<string>? log = null)
    {
        this.path = path;
        this.log = log ?? (_ => { });
        Load();
    }

    public IReadOnlyList<Notification> Pending => pending;

    public void Schedule(Notification notification)
    {
        pending.Add(notification);
        Save();
    }

    public void CancelAll()
    {
        pending.Clear();
        Save();
    }

    void Load()
    {
        pending.AddRange(ReminderFile.ReadKeepingDamageAside(path, log));
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            SafeFile.WriteAtomically(path, ReminderFile.Serialize(pending));
            WriteProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = SafeFile.Describe(e);
            if (problem != WriteProblem) log($"reminder file {path} could not be written: {e.Message}");
            WriteProblem = problem;
        }
    }

    /// <summary>Why the last write failed, in a player's words; null once a write succeeds.</summary>
    public string? WriteProblem { get; private set; }
}
