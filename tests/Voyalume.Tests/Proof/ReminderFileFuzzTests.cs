/*
 * Gives FileNotificationScheduler reminder files broken on purpose and checks what it loads, logs
 * and sets aside. One test replaces a single delay in a valid file; the other runs 800 seeded
 * cases through FileFuzz, then schedules afresh and opens the same file with a second scheduler.
 * Both build their input from Sample and ReminderFile.Serialize, so the expected reminders are
 * known.
 */
using System.Text;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Damaged and hostile reminder files fed to the scheduler at start: it never throws, what can be
/// read is kept, damage is kept aside once, and the next start finds a clean file.
/// </summary>
public sealed class ReminderFileFuzzTests
{
    /// <summary>
    /// The due time counts from a fixed instant, not the clock, so a second call with the same
    /// arguments rebuilds the expected reminder.
    /// </summary>
    static Notification Sample(int id, double days) =>
        new(id, "Voyalume - Fun travel at home!", "Tap to continue your adventure!", "Voyalume - Fun travel at home!",
            TimeSpan.FromDays(days), new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc).AddDays(days),
            true, false, true, "bell", "0,0.5,0,1", "app_icon");

    [Theory]
    [InlineData("1e300")]
    [InlineData("-1e300")]
    [InlineData("-1")]
    [InlineData("1e20")]
    [InlineData("\"soon\"")]
    public void A_delay_no_time_span_can_hold_costs_that_field_only(string delay)
    {
        using var dir = new TempFolder();
        var file = dir.File("reminders.json");
        var good = Sample(7, 14);
        var text = Encoding.UTF8.GetString(ReminderFile.Serialize([Sample(3, 7), good]));
        // IndexOf stops at the first match, so only the first reminder's number, up to its comma,
        // is replaced.
        int at = text.IndexOf("\"delaySeconds\": ", StringComparison.Ordinal) + "\"delaySeconds\": ".Length;
        int end = text.IndexOf(',', at);
        File.WriteAllText(file, text[..at] + delay + text[end..]);

        var log = new List<string>();
        var scheduler = new FileNotificationScheduler(file, log.Add);

        Assert.Equal(2, scheduler.Pending.Count);
        // The unusable delay becomes zero, while the due time stored beside it survives.
        Assert.Equal(TimeSpan.Zero, scheduler.Pending[0].Delay);
        Assert.Equal(Sample(3, 7).Due, scheduler.Pending[0].Due);
        Assert.Equal(good, scheduler.Pending[1]);
        Assert.Single(log);
        Assert.Single(Directory.GetFiles(dir.Path, "reminders.json.damaged-*"));
    }

    [Fact]
    public void Damaged_or_random_reminder_files_never_throw_and_are_kept_aside_once()
    {
        using var dir = new TempFolder();
        for (int i = 0; i < 800; i++)
        {
            var damage = FileFuzz.Kinds[i % FileFuzz.Kinds.Length];
            // Seeded from the case number, so a failing case can be repeated exactly.
            var random = new Random(4100 + i);
            var file = dir.File($"r{i}/reminders.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Zero to three reminders, as the upper bound is exclusive; 7 << n gives delays of 7,
            // 14 and 28 days.
            var valid = Enumerable.Range(0, random.Next(0, 4)).Select(n => Sample(n, 7 << n)).ToList();
            var bytes = FileFuzz.Apply(damage, ReminderFile.Serialize(valid), random);
            File.WriteAllBytes(file, bytes);
            try
            {
                var log = new List<string>();
                var first = new FileNotificationScheduler(file, log.Add);
                if (damage == FileFuzz.Damage.None)
                {
                    Assert.Equal(valid, first.Pending);
                    Assert.Empty(log);
                }
                Assert.All(first.Pending, n => Assert.InRange(n.Delay, TimeSpan.Zero, ReminderFile.MaxDelay));
                // The game cancels and schedules anew at every start: the damage is then gone.
                first.CancelAll();
                first.Schedule(Sample(1, 7));
                // Counted before the second start and again after it: loading the rewritten file
                // must not set another copy aside.
                int asides = Directory.GetFiles(Path.GetDirectoryName(file)!, "*.damaged-*").Length;
                var again = new List<string>();
                Assert.Equal([Sample(1, 7)], new FileNotificationScheduler(file, again.Add).Pending);
                Assert.Empty(again);
                Assert.Equal(asides, Directory.GetFiles(Path.GetDirectoryName(file)!, "*.damaged-*").Length);
                // Something is logged exactly when a copy was set aside or the file was empty;
                // damage that goes unnoticed makes both sides false.
                Assert.Equal(log.Count > 0, asides > 0 || bytes.Length == 0);
            }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"case {i} ({damage}): {e}"); }
        }
    }
}
