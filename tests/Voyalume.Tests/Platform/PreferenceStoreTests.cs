/*
 * Checks that JsonFilePreferenceStore keeps values across restarts, copes with unreadable files,
 * and writes quickly without holding up its caller. Most tests set values on a store, let Flush,
 * Dispose or its own writer bring them to disk, then read them with a second store or with the
 * static Parse. The kill test runs a separate writer process instead, since only a real process
 * can be ended in mid-write. TempFolder gives each test a directory of its own.
 */
using System.Diagnostics;
using System.Text;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Platform;

public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// CreateTempSubdirectory makes a new, uniquely named folder, so tests running side by side
    /// don't meet in one file.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory("voyalume-prefs-").FullName;
    /// <summary>
    /// The full name System.IO.Path is needed because the property Path hides the class inside this
    /// type.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);
    /// <summary>
    /// A folder that can't be removed because of an IOException is left behind, so that cleaning up
    /// doesn't fail a test that passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
}

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_a_read_of_another_type_or_a_missing_key_gives_the_default()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        using (var store = new JsonFilePreferenceStore(file))
        {
            store.SetInt("Game_Key_Total", 12);
            store.SetFloat("BGM_Volume", 0.35f);
            store.SetString("Game_Theme_Locked0", "true");
            store.SetString("Gone", "x");
            // There is no Flush in this block: leaving it disposes the store, and that alone must
            // bring the pending changes to disk.
            store.DeleteKey("Gone");
        }
        using var again = new JsonFilePreferenceStore(file);
        Assert.Equal(12, again.GetInt("Game_Key_Total"));
        Assert.Equal(0.35f, again.GetFloat("BGM_Volume"));
        Assert.Equal("true", again.GetString("Game_Theme_Locked0"));
        // Numbers aren't converted between types: 0.35 read as an int gives the default -1 and not
        // 0, and 12 read as a float gives 0.5.
        Assert.Equal(-1, again.GetInt("BGM_Volume", -1));
        Assert.Equal(0.5f, again.GetFloat("Game_Key_Total", 0.5f));
        Assert.Equal("d", again.GetString("Gone", "d"));
        Assert.False(again.HasKey("Gone"));
        Assert.Contains("\"Game_Key_Total\": 12", File.ReadAllText(file)); // a person can read it
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"ints\": {\"counter\": 4}")]
    [InlineData("[1, 2]")]
    [InlineData("not json at all")]
    [InlineData("\u0000\u00ff\u00fe binary")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_from_defaults(string content)
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        // The encoding writes no byte-order mark, so the file holds just the given text, and none
        // at all for the empty case.
        File.WriteAllText(file, content, new UTF8Encoding(false));
        var log = new List<string>();
        using var store = new JsonFilePreferenceStore(file, log.Add);
        // In the case with the missing last brace, counter 4 stands readable in the text, yet 0 is
        // expected: a file that breaks off counts as lost in full.
        Assert.Equal(0, store.GetInt("counter"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Single(log);

        store.SetInt("counter", 1);
        store.Flush();
        Assert.Equal(1, JsonFilePreferenceStore.Parse(File.ReadAllBytes(file))["counter"].Int);
    }

    [Fact]
    public void Odd_but_readable_files_are_kept_entry_by_entry()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        // Saved by an editor with a byte-order mark; one entry of the wrong kind; an unknown section.
        File.WriteAllText(file, "{\"ints\": {\"a\": 3, \"b\": \"x\", \"c\": 1.5}, \"strings\": {\"s\": \"ok\"}, \"extra\": 1}",
            new UTF8Encoding(true));
        using var store = new JsonFilePreferenceStore(file);
        // Single bad entries are dropped without the file counting as damaged, so nothing is set
        // aside.
        Assert.Null(store.SetAsidePath);
        Assert.Equal(3, store.GetInt("a"));
        Assert.False(store.HasKey("b"));
        // 1.5 is not rounded to fit the ints section; the entry is left out.
        Assert.False(store.HasKey("c"));
        Assert.Equal("ok", store.GetString("s"));
    }

    [Fact]
    public void A_float_json_cannot_hold_is_not_stored_and_the_writer_keeps_working()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        using (var store = new JsonFilePreferenceStore(file))
        {
            // JSON has no number for NaN. The int set after it shows that the refused value
            // doesn't stop later writes.
            store.SetFloat("bad", float.NaN);
            store.SetInt("after", 5);
        }
        using var again = new JsonFilePreferenceStore(file);
        Assert.Equal(5, again.GetInt("after"));
        Assert.Equal(1f, again.GetFloat("bad", 1f));
    }

    [Fact]
    public void Every_change_is_on_disk_within_50_ms()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        using var store = new JsonFilePreferenceStore(file);
        for (int i = 1; i <= 5; i++)
        {
            // The clock starts before the change and nothing calls Flush, so the store's own
            // writer is timed from end to end. Polling goes on to 1000 ms, so that a slow write
            // fails with its measured time and not merely with a wrong value.
            var clock = Stopwatch.StartNew();
            store.SetInt("Game_Move_Total", i);
            while (ReadInt(file, "Game_Move_Total") != i && clock.ElapsedMilliseconds < 1000) Thread.Sleep(1);
            Assert.Equal(i, ReadInt(file, "Game_Move_Total"));
            Assert.True(clock.ElapsedMilliseconds <= 50, $"change {i} took {clock.ElapsedMilliseconds} ms to reach the disk");
        }
    }

    /// <summary>
    /// Null stands for a missing key or a file that can't be read at this moment, and the caller
    /// then tries again. Errors from Parse aren't caught, so half-written content would fail the
    /// test.
    /// </summary>
    static int? ReadInt(string file, string key)
    {
        try { return JsonFilePreferenceStore.Parse(File.ReadAllBytes(file)).TryGetValue(key, out var v) ? v.Int : null; }
        catch (IOException) { return null; }
    }

    [Fact]
    public void A_burst_of_writes_never_waits_for_the_disk_and_is_written_as_a_few_files()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        using var store = new JsonFilePreferenceStore(file);
        using var diskBusy = new ManualResetEventSlim(false);
        // The event starts unset, so a write blocks here until diskBusy.Set below.
        store.BeforeWrite = () => diskBusy.Wait();

        // The writer is stuck on the disk; a dragged slider's thousand changes still go through at once.
        for (int i = 1; i <= 1000; i++) store.SetFloat("BGM_Volume", i / 1000f);
        // The last value, 1000 / 1000 = 1, is read back while the writer is still blocked, so it
        // must come from memory.
        Assert.Equal(1f, store.GetFloat("BGM_Volume"));

        diskBusy.Set();
        store.Flush();
        Assert.Equal(1f, JsonFilePreferenceStore.Parse(File.ReadAllBytes(file))["BGM_Volume"].Float);
        // At most two writes: one that may have started with an early value of the burst, and one
        // that carries all the rest.
        Assert.InRange(store.FileWrites, 1, 2);
    }

    [Fact]
    public async Task A_kill_at_any_moment_leaves_the_file_whole_either_before_or_after_a_write()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        var writer = Path.Combine(AppContext.BaseDirectory, "Voyalume.StoreWriter.dll");
        // A fixed seed gives the same row of delays in each run. The moment of a kill within a
        // write still varies with the machine.
        var random = new Random(20260101);
        int last = 0;
        for (int round = 0; round < 30; round++)
        {
            using (var child = StartWriter(writer, file))
            {
                // Waiting for the line keeps the kill from coming before the child has started up;
                // the timeout turns a hung child into a failure.
                var firstLine = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal("ready", firstLine);
                // The upper bound is exclusive, so the delay is 0 to 39 ms.
                await Task.Delay(random.Next(0, 40));
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
            }

            var values = JsonFilePreferenceStore.Parse(File.ReadAllBytes(file)); // throws on a torn file
            int counter = values["counter"].Int;
            var state = values["state"].String!.Split('|');
            // The same number stands at both ends of the state text, so a mix of two writes would
            // show as a difference.
            Assert.Equal(state[0], state[2]);
            int written = int.Parse(state[0]);
            // The counter is set just before the state, so a snapshot may hold the next counter.
            Assert.InRange(counter, written, written + 1);
            // Each round goes on with the same file, so the counter can only grow if the new child
            // picked up the saved value and got a write of its own to disk.
            Assert.True(counter > last, $"round {round}: the counter went from {last} to {counter}");
            last = counter;
        }
    }

    static Process StartWriter(string dll, string file)
    {
        // The dotnet command sets this variable for processes it starts, so the child runs on the
        // same host. Without it, "dotnet" is looked up on the PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host)) host = "dotnet";
        // Standard output can only be redirected with UseShellExecute off. ArgumentList below does
        // the quoting, so paths may contain spaces.
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(file);
        return Process.Start(info)!;
    }
}
