using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Reminders;

/// <summary>
/// The desktop's reminders: kept in <c>reminders.json</c> as before, and on Linux an autostart
/// entry that exists exactly while some are pending, so that the next login runs the check that
/// shows the ones fallen due (<see cref="ReminderCheck"/>). Nothing stays running meanwhile.
/// </summary>
public sealed class DesktopReminderScheduler(INotificationScheduler file, ReminderAutostart? autostart) : INotificationScheduler
{
    public IReadOnlyList<Notification> Pending => file.Pending;

    public ReminderAutostart? Autostart => autostart;

    public void Schedule(Notification notification)
    {
        file.Schedule(notification);
        autostart?.Want(file.Pending.Count > 0);
    }

    public void CancelAll()
    {
        file.CancelAll();
        autostart?.Want(file.Pending.Count > 0);
    }

    /// <summary>At shutdown: the entry's last change reaches the disk.</summary>
    /// <summary>Why the reminders file cannot be written now, in a player's words; null once it can.</summary>
    public string? WriteProblem => (file as FileNotificationScheduler)?.WriteProblem;

    public void Flush() => autostart?.Flush(TimeSpan.FromSeconds(2));

    /// <summary>The reminders of this data folder; with the autostart entry on Linux only.</summary>
    public static DesktopReminderScheduler ForThisMachine(DataFolders folders, ILog log)
    {
        var file = new FileNotificationScheduler(Path.Combine(folders.Data, ReminderCheck.RemindersFile), log.Error);
        if (DataFolders.CurrentOs != DesktopOs.Linux) return new DesktopReminderScheduler(file, null);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Under `dotnet` the entry names the game's assembly; a native build is its own program.
        var assembly = Path.Combine(AppContext.BaseDirectory, typeof(ReminderCheck).Assembly.GetName().Name + ".dll");
        var command = ReminderAutostart.CheckCommand(Environment.ProcessPath, assembly,
            folders.Data, DataFolders.ForThisMachine(null).Data);
        var entry = new ReminderAutostart(ReminderAutostart.EntryPath(Environment.GetEnvironmentVariable, home), command, log.Error);
        return new DesktopReminderScheduler(file, entry);
    }
}
