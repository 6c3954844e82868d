/*
 * Damages save files from outside and checks what a JsonFilePreferenceStore opened on them gives
 * back. Save leaves a whole file with its ".bak" copy beside it; Damage then spoils the bytes
 * while no store is open; a new store on the same path does the reading. The outcome is read from
 * Damage, RestoredCopySavedAt and SetAsidePath, and from the files themselves through Parse. Each
 * test works in its own TempFolder.
 */
using Voyalume.Platform.Storage;
using Voyalume.Tests.Desktop;

namespace Voyalume.Tests.Platform;

/// <summary>
/// Beside each save file the store keeps the last content it read back whole or wrote: a file
/// damaged from outside is then loaded from that copy, and a damaged read never becomes the copy.
/// </summary>
public sealed class LastGoodCopyTests
{
    public enum Harm { CutShort, Emptied, Overwritten, SomethingElsesJson }

    static void Damage(string file, Harm harm)
    {
        switch (harm)
        {
            case Harm.CutShort:
                // Only the first 40 bytes stay, so the JSON breaks off in the middle. The handle
                // has to be closed here, before a store opens the file.
                using (var fs = new FileStream(file, FileMode.Open)) fs.SetLength(40);
                break;
            case Harm.Emptied: File.WriteAllBytes(file, []); break;
            case Harm.Overwritten: File.WriteAllText(file, "\u0001\u0002 not a save file"); break;
            // This is well-formed JSON, but its root is an array, so a check of syntax alone would
            // let it pass.
            default: File.WriteAllText(file, "[1, 2, 3]"); break;
        }
    }

    static void Save(string file, int coins, string locked)
    {
        using var store = new JsonFilePreferenceStore(file);
        store.SetInt("Game_Key_Total", coins);
        store.SetString("Museum_Theme_Locked3", locked);
        // When Save returns, the ".bak" has to exist too: Damage opens with FileMode.Open, which
        // throws on a missing file.
        store.Flush();
    }

    [Theory]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.Emptied)]
    [InlineData(Harm.Overwritten)]
    [InlineData(Harm.SomethingElsesJson)]
    public void A_damaged_file_is_loaded_from_its_last_good_copy_and_the_next_write_mends_it(Harm harm)
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        Save(file, 37, "true");
        Damage(file, harm);

        var log = new List<string>();
        using (var store = new JsonFilePreferenceStore(file, log.Add))
        {
            Assert.Equal(ReadDamage.All, store.Damage);
            Assert.NotNull(store.RestoredCopySavedAt);
            Assert.Equal(37, store.GetInt("Game_Key_Total"));
            Assert.Equal("true", store.GetString("Museum_Theme_Locked3"));
            Assert.NotNull(store.SetAsidePath);
            Assert.Contains(log, l => l.Contains("last good copy", StringComparison.Ordinal));
            // One new value is set on top of the restored ones. The file must then hold both 37
            // and 2, which shows that a write carries the whole content and not just the change.
            store.SetInt("Game_Memory_Theme", 2);
            store.Flush();
        }

        var mended = JsonFilePreferenceStore.Parse(File.ReadAllBytes(file), out int damaged);
        Assert.Equal(0, damaged);
        Assert.Equal(37, mended["Game_Key_Total"].Int);
        Assert.Equal(2, mended["Game_Memory_Theme"].Int);
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(file + ".bak"));
    }

    [Fact]
    public void The_copy_is_made_at_start_from_a_file_of_the_old_form_that_reads_whole()
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        Save(file, 12, "false");
        File.Delete(file + ".bak");
        var saved = File.ReadAllBytes(file);

        using (var store = new JsonFilePreferenceStore(file))
        {
            Assert.Equal(ReadDamage.None, store.Damage);
            Assert.Null(store.RestoredCopySavedAt);
            // Nothing is set on this store, so the copy can only come from opening the file. It is
            // polled for, because it need not be there when the constructor returns.
            Assert.True(Eventually.Holds(() => File.Exists(file + ".bak")), "no copy was made");
        }
        Assert.Equal(saved, File.ReadAllBytes(file + ".bak"));
    }

    [Fact]
    public void Entries_a_file_lost_are_filled_in_from_the_copy_and_the_copy_keeps_them()
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        Save(file, 12, "true");
        // A flipped byte in one text: that entry is lost, the rest of the file reads.
        var bytes = File.ReadAllBytes(file);
        // The index found is that of the opening quote, so + 2 lands on the "r". 0xFF never occurs
        // in UTF-8, so this text can't be decoded, while the quotes and braces around it stay
        // intact.
        bytes[bytes.AsSpan().IndexOf("\"true\""u8) + 2] = 0xFF;
        File.WriteAllBytes(file, bytes);

        using (var store = new JsonFilePreferenceStore(file))
        {
            Assert.Equal(ReadDamage.Some, store.Damage);
            Assert.NotNull(store.RestoredCopySavedAt);
            Assert.Equal(12, store.GetInt("Game_Key_Total"));
            Assert.Equal("true", store.GetString("Museum_Theme_Locked3"));
            // No value was changed before this Flush, yet the file and the copy must both hold the
            // filled-in entry afterwards.
            store.Flush();
        }
        foreach (var copy in new[] { file, file + ".bak" })
            Assert.Equal("true", JsonFilePreferenceStore.Parse(File.ReadAllBytes(copy))["Museum_Theme_Locked3"].String);
    }

    [Fact]
    public void A_damaged_copy_is_not_loaded_and_the_game_starts_afresh_as_it_did_without_one()
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        Save(file, 12, "true");
        Damage(file, Harm.CutShort);
        Damage(file + ".bak", Harm.CutShort);

        using var store = new JsonFilePreferenceStore(file);
        Assert.Equal(ReadDamage.All, store.Damage);
        Assert.Null(store.RestoredCopySavedAt);
        // With both files cut short, not even the entries before the cut may show up.
        Assert.Empty(store.Snapshot());
    }
}
