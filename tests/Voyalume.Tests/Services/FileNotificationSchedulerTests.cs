/*
 * Checks that reminders written to a JSON file by one scheduler are read back by another on the
 * same path, and that unreadable content gives an empty list and one log message.
 */
using Voyalume.Platform.Services;

namespace Voyalume.Tests.Services;

public class FileNotificationSchedulerTests
{
    [Fact]
    public void Reminders_survive_a_restart_with_every_field_and_cancel_empties_the_file()
    {
        var dir = Directory.CreateTempSubdirectory("voyalume-reminders");
        var file = Path.Combine(dir.FullName, "reminders.json");
        var due = new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Local);
        var n = new Notification(42, "T", "M", "K", TimeSpan.FromDays(7), due, true, false, true, "bell", "0,0.5,0,1", "app_icon");
        new FileNotificationScheduler(file).Schedule(n);
        // A second instance on the same path stands for a restart: it can know the reminder only
        // from the file.
        var again = new FileNotificationScheduler(file);
        // The two notifications are separate objects, so this holds only if Notification compares
        // by value and each field survives the round trip.
        Assert.Equal(n, again.Pending.Single());
        again.CancelAll();
        Assert.Empty(new FileNotificationScheduler(file).Pending);
    }

    [Fact]
    public void A_damaged_file_counts_as_no_reminders()
    {
        var dir = Directory.CreateTempSubdirectory("voyalume-reminders");
        var file = Path.Combine(dir.FullName, "reminders.json");
        // Broken in two ways: the JSON stops in the middle of an object, and the id is text where
        // the scheduler stores a number.
        File.WriteAllText(file, "{\"pending\": [ {\"id\": \"x\"");
        var log = new List<string>();
        Assert.Empty(new FileNotificationScheduler(file, log.Add).Pending);
        Assert.Single(log);
    }
}
