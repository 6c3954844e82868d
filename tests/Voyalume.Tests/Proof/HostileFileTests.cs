/*
 * Puts things that are not ordinary files where progress, settings, window and reminder files
 * belong, and checks that loading ends and gives defaults. Make builds one Hostile kind at a path,
 * Kinds feeds each kind to both theories, and WithinSeconds bounds a load that might block for
 * ever. The last test damages a single entry instead and follows the file through two starts of
 * the store.
 */
using System.Diagnostics;
using System.Text;
using Voyalume.Desktop;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Things that are not the game's files where its files belong: a FIFO (opening one waits for a
/// writer that never comes), a link to /dev/zero (reading one never ends), a file of megabytes. The
/// game opens none of them, reads none past its cap, and starts on its defaults.
/// </summary>
public sealed class HostileFileTests
{
    /// <summary>
    /// Make has no case for LinkToNowhere and gives it the default branch, so a new member without
    /// a case of its own would also become a dangling link.
    /// </summary>
    public enum Hostile { Fifo, LinkToDevZero, LinkToFifo, Huge, Empty, LinkToNowhere }

    static void Make(Hostile kind, string path, string dir)
    {
        switch (kind)
        {
            case Hostile.Fifo: MakeFifo(path); break;
            case Hostile.LinkToDevZero: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Hostile.LinkToFifo:
                // The pipe gets a second name in the same folder, so dir must not already hold a
                // "pipe": mkfifo fails on a name that exists.
                MakeFifo(Path.Combine(dir, "pipe"));
                File.CreateSymbolicLink(path, Path.Combine(dir, "pipe"));
                break;
            case Hostile.Huge:
                // The JSON is well formed and its pad alone is 3 << 20 = 3,145,728 bytes. If it
                // were read, Game_Key_Total would turn up in the store's snapshot.
                var text = new StringBuilder("{\"ints\": {\"Game_Key_Total\": 5}, \"strings\": {\"pad\": \"");
                text.Append('x', 3 << 20).Append("\"}}");
                File.WriteAllText(path, text.ToString());
                break;
            case Hostile.Empty: File.WriteAllBytes(path, []); break;
            default: File.CreateSymbolicLink(path, Path.Combine(dir, "gone")); break;
        }
    }

    static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        // ExitCode can only be read once the process has ended.
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Runs a read on a worker; a read that hangs fails the test instead of the run.</summary>
    static T WithinSeconds<T>(Func<T> read, int seconds = 20)
    {
        // LongRunning asks for a thread outside the pool. It is a background thread, so one stuck
        // in a read does not keep the test process alive.
        var task = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), "the read hung");
        return task.Result;
    }

    public static TheoryData<Hostile> Kinds() => new(Enum.GetValues<Hostile>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hostile_progress_file_is_not_read_and_the_store_starts_empty(Hostile kind)
    {
        // The pipe and /dev/zero need a Unix system; on Windows the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        Make(kind, file, dir.Path);
        var log = new List<string>();
        using var store = WithinSeconds(() => new JsonFilePreferenceStore(file, log.Add));
        Assert.Empty(store.Snapshot());
        // A link to nowhere has no content to set aside, so nothing is asserted about it here. An
        // empty file does count as set aside.
        if (kind != Hostile.LinkToNowhere)
        {
            Assert.NotNull(store.SetAsidePath);
            Assert.Single(log);
        }
        store.SetInt("Game_Key_Total", 3);
        store.Flush();
        // A second store on the same path shows that the 3 reached the disk and not just the first
        // store's memory.
        Assert.Equal(3, new JsonFilePreferenceStore(file).GetInt("Game_Key_Total"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Hostile_settings_window_and_reminder_files_give_the_defaults(Hostile kind)
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        foreach (var name in new[] { "settings.json", "window.json", "reminders.json" })
        {
            // Each file has a folder of its own because the LinkToFifo kind makes a "pipe" beside
            // it, and three in one folder would collide.
            var folder = Directory.CreateDirectory(dir.File(name + "-dir")).FullName;
            Make(kind, Path.Combine(folder, name), folder);
        }
        var settings = WithinSeconds(() => DesktopSettings.Load(Path.Combine(dir.File("settings.json-dir"), "settings.json"), _ => { }));
        Assert.Equal(DesktopSettings.Defaults, settings);
        Assert.Null(WithinSeconds(() => WindowSettings.Load(Path.Combine(dir.File("window.json-dir"), "window.json"))));
        var reminders = WithinSeconds(() => new FileNotificationScheduler(Path.Combine(dir.File("reminders.json-dir"), "reminders.json")));
        Assert.Empty(reminders.Pending);
    }

    [Fact]
    public void Entries_that_could_not_be_read_are_kept_aside_once_not_at_every_start()
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        var json = JsonFilePreferenceStore.Serialize(new Dictionary<string, PrefValue>
        {
            ["Game_Key_Total"] = PrefValue.Of(12),
            ["Museum_Theme_Locked3"] = PrefValue.Of("true"),
        });
        // The match starts at the opening quote, so + 2 lands on the "r" of "true": the quotes
        // stay whole and only the text is spoilt.
        int at = json.AsSpan().IndexOf("\"true\""u8) + 2;
        // 0xFF occurs nowhere in valid UTF-8.
        json[at] = 0xFF;   // a flipped byte in one text
        File.WriteAllBytes(file, json);

        using (var first = new JsonFilePreferenceStore(file))
        {
            Assert.NotNull(first.SetAsidePath);
            Assert.Equal(12, first.GetInt("Game_Key_Total"));
            first.Flush();
        }
        // The first store is flushed and disposed by now, so this one reads what the first wrote
        // back, without the damaged entry.
        using (var second = new JsonFilePreferenceStore(file))
        {
            Assert.Null(second.SetAsidePath);
            Assert.Equal(12, second.GetInt("Game_Key_Total"));
        }
        Assert.Single(Directory.GetFiles(dir.Path, "progress.json.damaged-*"));
    }
}
