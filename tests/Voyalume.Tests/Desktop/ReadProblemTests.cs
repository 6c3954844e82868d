/*
 * Follows a damaged progress file from loading, through the notice shown to the player, to the
 * first write that replaces it. The store reports how much was lost in Damage and where the old
 * file went in SetAsidePath, and the notice builds its text from those two. The disk tests make
 * setting the file aside fail at first, then lift the obstacle and wait for the store to finish by
 * itself.
 */
using Voyalume.Desktop.Services;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// A progress file that could not be read: the player is told how much of it was lost, and the
/// damaged file is the one copy of what it held, so it is never written over before it is kept.
/// </summary>
public sealed class ReadProblemTests
{
    /// <summary>A file of two entries, one of them damaged (a text that is not UTF-8), or none readable.</summary>
    static byte[] Damaged(bool whole)
    {
        // The JSON ends inside its first object, so the parser gets no complete document and even
        // the readable-looking 12 is lost.
        if (whole) return "{ \"ints\": { \"Game_Key_Total\": 12 "u8.ToArray();
        var json = JsonFilePreferenceStore.Serialize(new Dictionary<string, PrefValue>
        {
            ["Game_Key_Total"] = PrefValue.Of(12),
            ["Museum_Theme_Locked3"] = PrefValue.Of("true"),
        });
        // The match starts at the opening quote, so + 2 lands on the "r" of "true". The byte 0xFF
        // cannot occur in UTF-8, which spoils this one text and leaves the JSON around it well
        // formed.
        json[json.AsSpan().IndexOf("\"true\""u8) + 2] = 0xFF;
        return json;
    }

    [Theory]
    [InlineData(true, 0, "Your progress could not be read, so the game started afresh. The old file is kept as progress.json.damaged-")]
    [InlineData(false, 12, "Part of your progress could not be read; the rest is kept. The old file is kept as progress.json.damaged-")]
    public void After_the_splash_the_player_is_told_how_much_could_not_be_read(bool whole, int coins, string told)
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        File.WriteAllBytes(file, Damaged(whole));
        using var store = new JsonFilePreferenceStore(file);
        Assert.Equal(whole ? ReadDamage.All : ReadDamage.Some, store.Damage);
        Assert.Equal(coins, store.GetInt("Game_Key_Total"));

        var notice = new ReadProblemNotice(store.SetAsidePath, store.Damage);
        using var host = new HeadlessHost(new GameServices());
        // The notice is driven by hand before each step, and five seconds of scene time take it
        // past the splash it waits for.
        while (host.Scene.Time < 5f) { notice.Update(host.Scene); host.Step(); }
        var shown = host.Canvas.Find(ReadProblemNotice.NodeName + "/Text")?.Text?.Value;
        Assert.NotNull(shown);
        Assert.StartsWith(told, shown);
        Assert.EndsWith(Path.GetFileName(store.SetAsidePath!) + ".", shown);
    }

    [TmpfsFact]
    public void A_damaged_file_in_a_read_only_folder_is_kept_aside_before_the_first_write_once_the_folder_takes_writes()
    {
        using var disk = SmallDisk.Mount();
        var file = Path.Combine(disk.Path, "progress.json");
        var damaged = Damaged(whole: true);
        File.WriteAllBytes(file, damaged);
        disk.MakeReadOnly();

        using var store = new JsonFilePreferenceStore(file);
        Assert.Equal(ReadDamage.All, store.Damage);
        // The folder refuses the copy, so there is no path to name, and the notice says the old
        // file was left instead of where it is kept.
        Assert.Null(store.SetAsidePath);
        Assert.Equal("Your progress could not be read, so the game started afresh. The old file is left as it was.",
            ReadProblemNotice.TextFor(store.SetAsidePath, store.Damage));
        // The first change prompts a write, which happens apart from this thread; hence the wait
        // for WriteProblem. While it fails, the damaged bytes must stay exactly as they were.
        store.SetInt("Game_Memory_Theme", 2);
        Assert.True(Eventually.Holds(() => store.WriteProblem != null), "the read-only folder went unnoticed");
        Assert.Equal("the data folder is read-only", store.WriteProblem);
        Assert.Equal(damaged, File.ReadAllBytes(file));

        disk.MakeWritable();
        // Nothing calls the store again after the folder becomes writable: the pending change has
        // to land through the store's own retries.
        Assert.True(Eventually.Holds(() => !store.HasUnsavedChanges), "the change never landed");
        var kept = Assert.Single(Directory.GetFiles(disk.Path, "progress.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(kept, store.SetAsidePath);
        Assert.Equal(2, JsonFilePreferenceStore.Parse(File.ReadAllBytes(file))["Game_Memory_Theme"].Int);
    }

    [TmpfsFact]
    public void On_a_full_disk_a_file_with_damaged_entries_is_copied_aside_before_it_is_written_again()
    {
        using var disk = SmallDisk.Mount();
        var file = Path.Combine(disk.Path, "progress.json");
        var damaged = Damaged(whole: false);
        File.WriteAllBytes(file, damaged);
        // The disk is filled after the damaged file is in place, so reading still works but there
        // is no room for a copy.
        disk.Fill();

        using var store = new JsonFilePreferenceStore(file);
        Assert.Equal(ReadDamage.Some, store.Damage);
        Assert.Equal(12, store.GetInt("Game_Key_Total"));
        store.SetInt("Game_Memory_Theme", 2);
        Assert.True(Eventually.Holds(() => store.WriteProblem != null), "the full disk went unnoticed");
        Assert.Equal("the disk is full", store.WriteProblem);
        Assert.Equal(damaged, File.ReadAllBytes(file));

        disk.Free();
        Assert.True(Eventually.Holds(() => !store.HasUnsavedChanges), "the change never landed");
        var kept = Assert.Single(Directory.GetFiles(disk.Path, "progress.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        // The new file must hold both the entry rescued from the damaged one and the change made
        // while the disk was full.
        var stored = JsonFilePreferenceStore.Parse(File.ReadAllBytes(file));
        Assert.Equal(12, stored["Game_Key_Total"].Int);
        Assert.Equal(2, stored["Game_Memory_Theme"].Int);
    }

    [Fact]
    public void The_notice_stands_clear_of_the_save_banner_when_both_have_something_to_say()
    {
        var banner = new SaveProblemBanner(() => "the data folder is read-only");
        var notice = new ReadProblemNotice(null, ReadDamage.All);
        using var host = new HeadlessHost(new GameServices());
        // Both are updated before every step, so each can take account of the other's place as it
        // appears.
        while (host.Scene.Time < 5f) { banner.Update(host.Scene); notice.Update(host.Scene); host.Step(); }

        var b = host.Canvas.Find(SaveProblemBanner.NodeName)!;
        var n = host.Canvas.Find(ReadProblemNotice.NodeName)!;
        Assert.True(b.ActiveInHierarchy && n.ActiveInHierarchy);
        var (bb, nb) = (FocusNavigator.Bounds(b), FocusNavigator.Bounds(n));
        // Canvas units, y up: the notice's top is below the banner's bottom.
        Assert.True(nb.Max.Y <= bb.Min.Y, $"the notice {nb} overlaps the banner {bb}");
    }
}
