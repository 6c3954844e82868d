/*
 * Writes settings, window and achievement files, passes them through FileFuzz and loads them with
 * the desktop's own readers. The case number picks the damage by cycling through FileFuzz.Kinds
 * and also seeds the Random, so the case named in a failure can be repeated. Damage.None serves as
 * the control: its file must read back whole. Files are then opened again to see what the first
 * load left on disk.
 */
using System.Text;
using Voyalume.Desktop;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Proof;

/// <summary>
/// The desktop's own files (settings, window, achievements) damaged in every way the progress file
/// is: nothing throws, what is good is kept, a bad field takes its default, a file that cannot be
/// read is kept aside once, and the next start reads a clean file.
/// </summary>
public sealed class DesktopFileFuzzTests
{
    /// <summary>
    /// With eight kinds of damage, each gets 75 cases.
    /// </summary>
    const int Cases = 600;

    static byte[] SettingsJson(Random random) => Encoding.UTF8.GetBytes(
        "{\n  \"storeListing\": \"https://example.org/s" + random.Next(1000) + "\",\n  \"developerPage\": \"https://example.org/d\",\n"
        + "  \"privacyPage\": \"http://example.org/p\",\n  \"ads\": " + (random.Next(2) == 0 ? "false" : "true") + "\n}");

    [Fact]
    public void Damaged_or_random_settings_files_never_throw_and_are_kept_aside_once()
    {
        using var dir = new TempFolder();
        for (int i = 0; i < Cases; i++)
        {
            var damage = FileFuzz.Kinds[i % FileFuzz.Kinds.Length];
            var random = new Random(5200 + i);
            // A folder for each case, so the count of set-aside files below belongs to this case
            // alone.
            var folder = Directory.CreateDirectory(dir.File("s" + i)).FullName;
            var file = Path.Combine(folder, "settings.json");
            var valid = SettingsJson(random);
            File.WriteAllBytes(file, FileFuzz.Apply(damage, valid, random));
            try
            {
                var log = new List<string>();
                var s = DesktopSettings.Load(file, log.Add);
                // Holds for each kind of damage: an address that comes out of the loader, read or
                // default, must pass the web address check.
                foreach (var address in new[] { s.StoreListing, s.DeveloperPage, s.PrivacyPage })
                    Assert.True(DesktopSettings.IsWebAddress(address), $"'{address}' was taken");
                if (damage == FileFuzz.Damage.None)
                {
                    Assert.Empty(log);
                    Assert.Equal(DesktopSettings.Load(file, _ => { }), s);
                }
                int asides = Directory.GetFiles(folder, "*.damaged-*").Length;
                Assert.InRange(asides, 0, 1);
                var again = new List<string>();
                // The second load must not set anything aside again. If the first one did, it must
                // also have nothing to report; otherwise its log is not judged.
                DesktopSettings.Load(file, again.Add);
                Assert.Equal(asides, Directory.GetFiles(folder, "*.damaged-*").Length);
                if (asides == 1) Assert.Empty(again);
            }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"case {i} ({damage}): {e}"); }
        }
    }

    [Fact]
    public void Damaged_or_random_window_files_never_throw_and_give_a_sane_size_or_none()
    {
        using var dir = new TempFolder();
        for (int i = 0; i < Cases; i++)
        {
            var damage = FileFuzz.Kinds[i % FileFuzz.Kinds.Length];
            var random = new Random(6300 + i);
            var folder = Directory.CreateDirectory(dir.File("w" + i)).FullName;
            var file = Path.Combine(folder, "window.json");
            // These ranges have to stay inside the limits of WindowSettings, because an undamaged
            // file must come back equal to what was saved.
            var saved = new WindowSettings(random.Next(64, 3000), random.Next(64, 3000), random.Next(-3000, 3000), random.Next(-3000, 3000), random.Next(2) == 0);
            saved.Save(file);
            // Damages the bytes that Save wrote, so the cases start from the format the desktop
            // really uses.
            File.WriteAllBytes(file, FileFuzz.Apply(damage, File.ReadAllBytes(file), random));
            try
            {
                var w = WindowSettings.Load(file);
                if (damage == FileFuzz.Damage.None) Assert.Equal(saved, w);
                // Null is an accepted answer and means no usable size; a size that is returned
                // must be within the limits.
                if (w != null)
                {
                    Assert.InRange(w.Width, WindowSettings.MinSide, WindowSettings.MaxSide);
                    Assert.InRange(w.Height, WindowSettings.MinSide, WindowSettings.MaxSide);
                    // A missing offset is allowed and counts as 0 here, which is in range.
                    Assert.InRange(w.X ?? 0, -WindowSettings.MaxOffset, WindowSettings.MaxOffset);
                    Assert.InRange(w.Y ?? 0, -WindowSettings.MaxOffset, WindowSettings.MaxOffset);
                }
                Assert.InRange(Directory.GetFiles(folder, "*.damaged-*").Length, 0, 1);
                WindowSettings.Load(file);
                Assert.InRange(Directory.GetFiles(folder, "*.damaged-*").Length, 0, 1);
            }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"case {i} ({damage}): {e}"); }
        }
    }

    [Fact]
    public void Damaged_or_random_achievement_files_never_stop_the_achievements_screen()
    {
        using var dir = new TempFolder();
        for (int i = 0; i < 200; i++)
        {
            var damage = FileFuzz.Kinds[i % FileFuzz.Kinds.Length];
            var random = new Random(7400 + i);
            var file = dir.File($"achievements-{i}.json");
            var entries = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var (mark, _, _) in AchievementBook.All)
                if (random.Next(2) == 0)
                {
                    // About a third of the chosen marks are complete at 100, the others hold a
                    // random share.
                    entries[mark + ".progress"] = PrefValue.Of(random.Next(3) == 0 ? 100f : (float)random.NextDouble() * 100);
                    // One in four gets a run of 0 to 2999 nines instead of a date, so the screen
                    // meets empty and very long texts even in undamaged files.
                    entries[mark + ".earned"] = PrefValue.Of(random.Next(4) == 0 ? new string('9', random.Next(0, 3000)) : "2026-12-24 10:00");
                }
            File.WriteAllBytes(file, FileFuzz.Apply(damage, JsonFilePreferenceStore.Serialize(entries), random));
            try
            {
                using var store = new JsonFilePreferenceStore(file);
                if (damage == FileFuzz.Damage.None) Assert.Equal(entries.Count, store.Snapshot().Count);
                var service = new LocalGameService(store, "player", () => new DateTime(2027, 1, 1));
                using var host = new HeadlessHost(new GameServices { GameService = service });
                // The host is built with the service and the service needs the host's canvas, so
                // the canvas is set once both exist and before the screen is shown.
                service.Canvas = host.Canvas;
                service.ShowAchievements();
                // Lets a second of frames run, so that errors after the opening call show up too.
                host.StepSeconds(1f);
                // Completes each achievement on top of whatever was loaded, which makes the store
                // write over the damaged data.
                foreach (var (mark, _, _) in AchievementBook.All) service.ReportProgress(mark, 100);
                store.Flush();
                // Opening the file afresh must find it readable, with nothing to set aside.
                Assert.Null(new JsonFilePreferenceStore(file).SetAsidePath);
            }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"case {i} ({damage}): {e}"); }
        }
    }
}
