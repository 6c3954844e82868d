/*
 * Exercises the JSON preference store, and the atomic file writer it saves through, against real
 * files in a temporary folder. A typical test changes values, calls Flush and then parses the
 * file's bytes itself, so it proves what is on disk and not merely what the store holds in memory.
 * The cases cover batches, the order of the durable steps, unreadable content, vanished folders
 * and symbolic links. Tests that depend on Unix file behaviour return early on Windows.
 */
using System.Text;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Desktop;

namespace Voyalume.Tests.Platform;

/// <summary>
/// What reaches the disk is always a whole step: keys saved together land together, a write is
/// durable down to the folder's own entry, and a file the store cannot read is never taken for
/// an empty store and written over.
/// </summary>
public sealed class WholeWriteTests
{
    [Fact]
    public void Saves_made_together_reach_the_disk_together_when_the_step_ends()
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        using var store = new JsonFilePreferenceStore(file);
        store.SetInt("Game_Key_Total", 25);
        // Puts 25 on disk before the batch opens, so the checks inside it have an older value to
        // find.
        store.Flush();

        using (store.Batch())
        {
            store.SetString("Museum_Theme_Locked3", "true");
            store.Flush();
            // Half the step is in memory; none of it may be on disk yet.
            Assert.False(JsonFilePreferenceStore.Parse(File.ReadAllBytes(file)).ContainsKey("Museum_Theme_Locked3"));
            // Ending an inner batch must not release the outer one: the store is given 5 here, yet
            // the file still has to read 25 after the Flush.
            using (store.Batch()) store.SetInt("Game_Key_Total", 5);
            store.Flush();
            Assert.Equal(25, JsonFilePreferenceStore.Parse(File.ReadAllBytes(file))["Game_Key_Total"].Int);
        }
        store.Flush();

        var stored = JsonFilePreferenceStore.Parse(File.ReadAllBytes(file));
        Assert.Equal("true", stored["Museum_Theme_Locked3"].String);
        Assert.Equal(5, stored["Game_Key_Total"].Int);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_write_flushes_the_file_then_renames_it_then_flushes_the_folder_that_names_it()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        var steps = new List<(SafeFile.DurableStep Step, string Path)>();
        // The event belongs to the type, not to one store, so writes made elsewhere in the process
        // arrive here too. The folder prefix keeps only this test's steps, and the lock guards the
        // list if a call comes from another thread.
        void Seen(SafeFile.DurableStep step, string path)
        {
            if (path.StartsWith(dir.Path, StringComparison.Ordinal)) lock (steps) steps.Add((step, path));
        }
        // Attached before the store exists and detached in the finally, or the handler would go on
        // being called after the test. The store is disposed inside the try, so any step its
        // disposal caused would be recorded as well.
        SafeFile.Durable += Seen;
        try
        {
            using var store = new JsonFilePreferenceStore(file);
            store.SetInt("Game_Key_Total", 3);
            store.Flush();
        }
        finally { SafeFile.Durable -= Seen; }

        lock (steps)
        {
            // The file first, then its last good copy, each the same whole way.
            Assert.Equal([SafeFile.DurableStep.FileFlushed, SafeFile.DurableStep.Renamed, SafeFile.DurableStep.FolderFlushed,
                    SafeFile.DurableStep.FileFlushed, SafeFile.DurableStep.Renamed, SafeFile.DurableStep.FolderFlushed],
                steps.Select(s => s.Step));
            // A flush reports the temporary name, the rename reports the final name, and the last
            // step reports the folder. The same three then repeat for the .bak copy, whose
            // temporary name begins with "progress.json.bak.".
            Assert.EndsWith(".tmp", steps[0].Path);
            Assert.Equal(file, steps[1].Path);
            Assert.Equal(dir.Path, steps[2].Path);
            Assert.StartsWith(file + ".bak.", steps[3].Path);
            Assert.Equal(file + ".bak", steps[4].Path);
            Assert.Equal(dir.Path, steps[5].Path);
        }
    }

    /// <summary>
    /// Each case is valid JSON of the wrong shape: keys at the top level with no section, sections
    /// that are a number and an array instead of objects, and a proper section nested one level too
    /// deep.
    /// </summary>
    [Theory]
    [InlineData("{\"Game_Key_Total\": 12, \"Museum_Theme_Locked3\": \"true\"}")]
    [InlineData("{\"ints\": 12, \"strings\": [\"true\"]}")]
    [InlineData("{\"progress\": {\"ints\": {\"Game_Key_Total\": 12}}}")]
    public void Json_that_is_not_a_store_is_kept_aside_not_written_over(string content)
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        File.WriteAllText(file, content, new UTF8Encoding(false));
        var log = new List<string>();
        using var store = new JsonFilePreferenceStore(file, log.Add);
        Assert.Equal(ReadDamage.All, store.Damage);
        Assert.NotNull(store.SetAsidePath);
        Assert.Single(log, l => l.Contains("could not be read", StringComparison.Ordinal));

        // Saving after the failed read is the dangerous moment: the new value must go to the usual
        // path while the file set aside keeps the old text unchanged.
        store.SetInt("Game_Key_Total", 1);
        store.Flush();
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Equal(1, JsonFilePreferenceStore.Parse(File.ReadAllBytes(file))["Game_Key_Total"].Int);
    }

    /// <summary>
    /// An empty object counts as an empty store, and an unknown entry such as "notes" beside a
    /// proper section does not count as damage.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"ints\": {\"Game_Key_Total\": 12}, \"notes\": \"mine\"}")]
    public void A_store_of_its_own_shape_is_read_as_one(string content)
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        File.WriteAllText(file, content);
        using var store = new JsonFilePreferenceStore(file);
        Assert.Equal(ReadDamage.None, store.Damage);
        Assert.Null(store.SetAsidePath);
        // The expected value follows from the content: 12 where that number is present, otherwise
        // the 0 that GetInt gives for a missing key.
        Assert.Equal(content.Contains("12") ? 12 : 0, store.GetInt("Game_Key_Total"));
    }
}

/// <summary>
/// Covers a store whose folder disappears while it is open. The data folder itself is made again on
/// the next write, but if its parent is gone too nothing is created, and the change stays unsaved
/// with a problem reported.
/// </summary>
public sealed class DeletedFolderTests
{
    [Fact]
    public void A_data_folder_deleted_under_the_running_game_is_made_again_with_the_whole_progress()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        var file = Path.Combine(data, "progress.json");
        using var store = new JsonFilePreferenceStore(file);
        store.SetInt("Game_Key_Total", 12);
        store.SetString("Museum_Get_Star0", "3,3,0,0,0,0,0");
        store.Flush();

        Directory.Delete(data, recursive: true);
        // Only one key changes after the deletion, yet all three must be in the new file, so the
        // write has to carry the full contents and not just the change.
        store.SetInt("Game_Memory_Theme", 1);
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        var stored = JsonFilePreferenceStore.Parse(File.ReadAllBytes(file));
        Assert.Equal(12, stored["Game_Key_Total"].Int);
        Assert.Equal("3,3,0,0,0,0,0", stored["Museum_Get_Star0"].String);
        Assert.Equal(1, stored["Game_Memory_Theme"].Int);
    }

    [Fact]
    public void A_missing_parent_of_the_data_folder_is_not_made()
    {
        using var dir = new TempFolder();
        var data = Path.Combine(dir.File("drive"), "voyalume");
        var file = Path.Combine(data, "progress.json");
        using var store = new JsonFilePreferenceStore(file);
        store.SetInt("Game_Key_Total", 12);
        store.Flush();

        // As a drive that is no longer mounted: the folder's parent is gone too.
        Directory.Delete(dir.File("drive"), recursive: true);
        store.SetInt("Game_Key_Total", 13);
        // There is no Flush after the deletion; the test waits for the store to try the write and
        // report the problem on its own.
        Assert.True(Eventually.Holds(() => store.WriteProblem != null), "the missing folder went unnoticed");
        Assert.False(Directory.Exists(dir.File("drive")));
        Assert.True(store.HasUnsavedChanges);
    }
}

/// <summary>
/// Covers writing through symbolic links. A link to an ordinary file is kept and its target gets
/// the new content, while a link to a FIFO is itself replaced by a regular file and the FIFO is
/// left as it was.
/// </summary>
public sealed class LinkedFileTests
{
    [Fact]
    public void A_progress_file_linked_from_elsewhere_stays_a_link_and_the_file_it_names_is_written()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var synced = dir.File("synced");
        Directory.CreateDirectory(synced);
        var real = Path.Combine(synced, "progress.json");
        // Seeded with the store's own serialiser, so that reading through the link finds a valid
        // store holding 12.
        File.WriteAllBytes(real, JsonFilePreferenceStore.Serialize(new Dictionary<string, PrefValue> { ["Game_Key_Total"] = PrefValue.Of(12) }));
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        var link = Path.Combine(data, "progress.json");
        File.CreateSymbolicLink(link, real);

        using (var store = new JsonFilePreferenceStore(link))
        {
            Assert.Equal(12, store.GetInt("Game_Key_Total"));
            store.SetInt("Game_Key_Total", 13);
            store.Flush();
        }

        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(13, JsonFilePreferenceStore.Parse(File.ReadAllBytes(real))["Game_Key_Total"].Int);
        Assert.Empty(Directory.GetFiles(synced, "*.tmp"));
        // The single entry is the link, so neither a temporary file nor a .bak copy may be left
        // beside it.
        Assert.Single(Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void A_link_to_something_that_is_not_a_file_is_never_written_through()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var pipe = dir.File("pipe");
        // Opening a FIFO for writing normally blocks until a reader opens it, so a write that
        // followed the link could hang here instead of failing.
        using (var p = System.Diagnostics.Process.Start("mkfifo", [pipe])) p.WaitForExit();
        var link = dir.File("settings.json");
        File.CreateSymbolicLink(link, pipe);

        SafeFile.WriteAtomically(link, "{}"u8);

        // The command "test -p" exits with 0 only if the path is a FIFO.
        using (var test = System.Diagnostics.Process.Start("test", ["-p", pipe]))
        {
            test.WaitForExit();
            Assert.True(test.ExitCode == 0, "the FIFO was written over");
        }
        // A null LinkTarget means the path is no longer a link.
        Assert.Null(new FileInfo(link).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(link));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }
}
