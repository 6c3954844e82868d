/*
 * Puts the log, the progress store and the on-screen notices through a disk that refuses writes.
 * Some tests fake the failure, with FullDiskStream or the store's BeforeWrite hook, while those
 * marked TmpfsFact mount a real 256 KB disk through SmallDisk. The store retries on a background
 * thread, so tests wait for its state with Eventually and then open a second store on the same
 * file to see what truly reached the disk.
 */
using System.Diagnostics;
using Voyalume.Desktop.Services;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Desktop;

/// <summary>A stream on a disk that takes nothing: every write and flush fails as a full disk does.</summary>
sealed class FullDiskStream : MemoryStream
{
    /// <summary>
    /// The second argument becomes the exception's HResult, the number SafeFile.Describe turns into
    /// words; 28 is Linux's code for a full disk.
    /// </summary>
    public static IOException Full() => new("No space left on device", 28);
    /// <summary>
    /// Both Write overloads fail, since a writer may use either and MemoryStream's own would accept
    /// the bytes.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count) => throw Full();
    public override void Write(ReadOnlySpan<byte> buffer) => throw Full();
    public override void Flush() => throw Full();
}

/// <summary>Polls a condition that a background thread brings about, for at most a few seconds.</summary>
static class Eventually
{
    /// <summary>
    /// The condition is tried at once and then about every 20 milliseconds, and the wait ends as
    /// soon as it holds. It runs on the test's thread, so values shared with the background thread
    /// must be read with Volatile or under a lock.
    /// </summary>
    public static bool Holds(Func<bool> condition, int seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Thread.Sleep(20);
        }
        return true;
    }
}

/// <summary>
/// A disk that refuses the game's writes: the player is told, the change lands the moment the
/// disk takes it again, and neither the store nor the log ever takes the game down.
/// </summary>
public sealed class DiskTroubleTests
{
    [Fact]
    public void The_log_on_a_full_disk_drops_its_lines_without_a_retry_per_line_and_closes_without_throwing()
    {
        int opened = 0;
        // The log opens its file through this function, so the test can count the openings and
        // hand back a stream that fails.
        var log = new FileLog("voyalume.log", null, _ => { opened++; return new FullDiskStream(); });
        for (int i = 0; i < 200; i++) log.Info("line " + i);
        log.Error("an error");
        // One open at the start; the failed file is left alone until the retry time, not reopened per line.
        Assert.Equal(1, opened);
        // 200 info lines and one error make 201: each refused line is counted.
        Assert.Equal(201, log.Dropped);
        log.Dispose();
        // A late line after closing must be harmless; an exception here would fail the test.
        log.Info("after closing");
    }

    [Fact]
    public void A_store_that_cannot_write_says_why_logs_it_once_and_lands_the_change_when_the_disk_takes_it()
    {
        using var dir = new TempFolder();
        var file = dir.File("progress.json");
        var lines = new List<string>();
        // The store may report from its background thread, so the list is locked at each use.
        using var store = new JsonFilePreferenceStore(file, l => { lock (lines) lines.Add(l); });
        int attempts = 0;
        bool full = true;
        // The hook is in place before the first change, so no write can succeed ahead of it.
        store.BeforeWrite = () =>
        {
            Interlocked.Increment(ref attempts);
            if (Volatile.Read(ref full)) throw FullDiskStream.Full();
        };
        store.SetInt("Game_Key_Total", 9);
        // Four attempts show that the store keeps trying by itself, and give a line logged per
        // attempt the chance to show up in the check below.
        Assert.True(Eventually.Holds(() => Volatile.Read(ref attempts) >= 4), "the store stopped trying");
        Assert.Equal("the disk is full", store.WriteProblem);
        Assert.True(store.HasUnsavedChanges);
        Assert.False(File.Exists(file));
        lock (lines) Assert.Single(lines, l => l.Contains("could not be written", StringComparison.Ordinal));
        // A failed attempt must not leave its temporary file behind, or retries would litter the
        // folder.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));

        // Nothing is set again after this: the store's own retry has to bring the waiting change
        // to disk.
        Volatile.Write(ref full, false);
        Assert.True(Eventually.Holds(() => store.WriteProblem == null && !store.HasUnsavedChanges), "the change never landed");
        Assert.Equal(9, new JsonFilePreferenceStore(file).GetInt("Game_Key_Total"));
        lock (lines) Assert.Contains(lines, l => l.Contains("written again", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_shows_above_every_screen_while_progress_cannot_be_saved_and_goes_with_the_first_write()
    {
        string? problem = null;
        // The banner asks through this function at each update, so assigning the local variable is
        // enough to start or end the trouble.
        var banner = new SaveProblemBanner(() => problem);
        using var host = new HeadlessHost(new GameServices());
        host.Canvas.AddChild("GameRoom").Stretch();
        banner.Update(host.Scene);
        host.Step();
        Assert.Null(host.Canvas.Find(SaveProblemBanner.NodeName));

        problem = "the disk is full";
        banner.Update(host.Scene);
        host.Step();
        var shown = host.FindByText("Progress can't be saved: the disk is full");
        Assert.NotNull(shown);
        Assert.True(shown!.ActiveInHierarchy);
        // The banner takes no taps, so whatever lies beneath it can still be used.
        Assert.False(host.Canvas.Find(SaveProblemBanner.NodeName)!.RaycastTarget);

        host.Canvas.AddChild("Dialog").Stretch();   // a dialog opened later does not cover it
        banner.Update(host.Scene);
        host.Step();
        // The last child is drawn on top. The update after the dialog opened must have moved the
        // banner behind it in the list.
        Assert.Equal(SaveProblemBanner.NodeName, host.Canvas.Children[^1].Name);

        problem = null;
        banner.Update(host.Scene);
        host.Step();
        Assert.Null(host.Canvas.Find(SaveProblemBanner.NodeName));
    }

    [Fact]
    public void A_progress_file_that_could_not_be_read_is_told_after_the_splash_with_where_its_copy_is()
    {
        var dir = Directory.CreateTempSubdirectory("voyalume-read-").FullName;
        try
        {
            var file = Path.Combine(dir, "progress.json");
            File.WriteAllText(file, "{ this is no progress at all");
            using var store = new JsonFilePreferenceStore(file);
            // The store keeps an unreadable file under another name, and the notice tells the
            // player that name.
            Assert.NotNull(store.SetAsidePath);
            var notice = new ReadProblemNotice(store.SetAsidePath);
            using var host = new HeadlessHost(new GameServices());
            string text = ReadProblemNotice.TextFor(store.SetAsidePath!);
            Assert.Contains(Path.GetFileName(store.SetAsidePath!), text);

            // Runs the scene up to the given time and looks for the text then. The clock only goes
            // forward, so the calls below must ask for rising times.
            bool ShownAt(float seconds)
            {
                while (host.Scene.Time < seconds) { notice.Update(host.Scene); host.Step(); }
                return host.FindByText(text) is { ActiveInHierarchy: true };
            }
            Assert.False(ShownAt(2f));      // the splash is still up
            Assert.True(ShownAt(5f));
            Assert.True(ShownAt(12f));
            Assert.False(ShownAt(15f));     // it has said it and gone
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_progress_file_that_read_well_shows_no_notice()
    {
        // Null means that no file was set aside, so there is nothing to tell.
        var notice = new ReadProblemNotice(null);
        using var host = new HeadlessHost(new GameServices());
        for (int i = 0; i < 400; i++) { notice.Update(host.Scene); host.Step(); }
        Assert.Null(host.Canvas.Find(ReadProblemNotice.NodeName));
    }

    /// <summary>
    /// The numbers are Linux error codes: 28 is no space left, 122 a used-up quota, 30 a read-only
    /// file system and 5 an input or output error, which gets the general wording.
    /// </summary>
    [Theory]
    [InlineData(28, "the disk is full")]
    [InlineData(122, "the disk is full")]
    [InlineData(30, "the data folder is read-only")]
    [InlineData(5, "the data folder cannot be written")]
    public void A_write_failure_is_named_in_the_players_words(int errno, string words)
    {
        Assert.Equal(words, SafeFile.Describe(new IOException("x", errno)));
        // This exception does not derive from IOException and is recognised by its type, not by a
        // number.
        Assert.Equal("the data folder is read-only", SafeFile.Describe(new UnauthorizedAccessException()));
    }

    [Fact]
    public void Two_writers_of_one_file_never_share_a_temporary_file()
    {
        var a = SafeFile.TempNameFor("/d/progress.json");
        var b = SafeFile.TempNameFor("/d/progress.json");
        Assert.NotEqual(a, b);
        // The process id keeps two running programs apart; the check above shows that two calls
        // within one process differ as well.
        Assert.Contains("." + Environment.ProcessId + "-", a);
        Assert.NotEqual("/d/progress.json.tmp", a);
    }

    [TmpfsFact]
    public void On_a_really_full_disk_the_store_waits_and_the_change_lands_when_space_returns()
    {
        using var disk = SmallDisk.Mount();
        var file = Path.Combine(disk.Path, "progress.json");
        using var store = new JsonFilePreferenceStore(file);
        store.SetInt("Game_Key_Total", 1);
        // A good file must be on disk before the space runs out, so that the test can see whether
        // a failed write harms it.
        store.Flush();
        Assert.Null(store.WriteProblem);

        disk.Fill();
        store.SetString("big", new string('x', 20_000));
        Assert.True(Eventually.Holds(() => store.WriteProblem != null), "the full disk went unnoticed");
        Assert.Equal("the disk is full", store.WriteProblem);
        // The file still holds the earlier value: a write that fails midway leaves the last good
        // progress readable.
        Assert.Equal(1, new JsonFilePreferenceStore(file).GetInt("Game_Key_Total"));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));

        // The log on the same disk: its lines are dropped, closing it throws nothing.
        var log = new FileLog(Path.Combine(disk.Path, "voyalume.log"), null);
        // 500 lines of 200 characters are some 100,000 characters, offered to a disk with no room
        // left.
        for (int i = 0; i < 500; i++) log.Info(new string('y', 200));
        log.Dispose();

        disk.Free();
        Assert.True(Eventually.Holds(() => store.WriteProblem == null && !store.HasUnsavedChanges), "the change never landed");
        Assert.Equal(20_000, new JsonFilePreferenceStore(file).GetString("big").Length);
    }
}

public sealed class ReadOnlyFolderTests
{
    [TmpfsFact]
    public void A_data_folder_turned_read_only_is_named_so_and_a_copy_still_holds_it()
    {
        using var disk = SmallDisk.Mount();
        var file = Path.Combine(disk.Path, "progress.json");
        // Taken and given back while the disk is still writable, so that the lock file exists; it
        // could not be created after the remount.
        using (var copy = Voyalume.Desktop.SingleCopy.TryTake(disk.Path, out var before)) Assert.Equal(Voyalume.Desktop.SingleCopy.Outcome.Held, before);
        using var store = new JsonFilePreferenceStore(file);
        store.SetInt("Game_Key_Total", 1);
        store.Flush();

        // This comes after the flush because Linux refuses to make a mount read-only while a file
        // on it is open for writing.
        disk.MakeReadOnly();
        // The lock file left by the earlier run is still locked for reading: a second copy is kept out.
        using var held = Voyalume.Desktop.SingleCopy.TryTake(disk.Path, out var outcome);
        Assert.Equal(Voyalume.Desktop.SingleCopy.Outcome.Held, outcome);
        // The first lock is still held by the variable above, so this attempt gets null, and its
        // outcome names the reason.
        Assert.Null(Voyalume.Desktop.SingleCopy.TryTake(disk.Path, out var second));
        Assert.Equal(Voyalume.Desktop.SingleCopy.Outcome.AlreadyRunning, second);

        store.SetInt("Game_Key_Total", 2);
        Assert.True(Eventually.Holds(() => store.WriteProblem != null), "the read-only folder went unnoticed");
        Assert.Equal("the data folder is read-only", store.WriteProblem);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, new JsonFilePreferenceStore(file).GetInt("Game_Key_Total"));
    }
}

/// <summary>Runs only where a small tmpfs can be mounted (root on Linux); says so when the mount is refused.</summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    public TmpfsFactAttribute()
    {
        // The mount is really tried here, before the test is run. With a reason the test is
        // reported as skipped; with null, Skip stays unset and it runs.
        var why = SmallDisk.CannotMount();
        if (why != null) Skip = "needs a small tmpfs for a real full disk: " + why;
    }
}

/// <summary>A 256 KB tmpfs in a temporary folder, to be filled and freed.</summary>
sealed class SmallDisk : IDisposable
{
    public string Path { get; }
    /// <summary>
    /// The class's own Path property hides System.IO.Path, hence the full name.
    /// </summary>
    string Filler => System.IO.Path.Combine(Path, "filler");

    SmallDisk(string path) => Path = path;

    public static string? CannotMount()
    {
        if (!OperatingSystem.IsLinux()) return "not Linux";
        try
        {
            // Mounts a disk and, on leaving, unmounts it again. A refused mount arrives as
            // InvalidOperationException, a missing mount program as Win32Exception; other errors
            // pass through.
            using var disk = Mount();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    }

    public static SmallDisk Mount()
    {
        var path = Directory.CreateTempSubdirectory("voyalume-disk-").FullName;
        var (code, err) = Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", path);
        if (code != 0)
        {
            // No SmallDisk will exist to clean up after a refused mount, so the folder is removed
            // here.
            Directory.Delete(path);
            throw new InvalidOperationException($"mount -t tmpfs refused ({code}): {err.Trim()}");
        }
        return new SmallDisk(path);
    }

    /// <summary>Takes every free byte.</summary>
    public void Fill()
    {
        // A buffer size of 1 turns buffering off, so each write reaches the disk and fails inside
        // the loop, not later when the stream is closed.
        using var fs = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var chunk = new byte[4096];
        // The loop has no other end: the disk is full once a write throws.
        try { while (true) fs.Write(chunk); }
        catch (IOException) { }
    }

    public void Free() => File.Delete(Filler);

    public void MakeReadOnly()
    {
        var (code, err) = Run("mount", "-o", "remount,ro", Path);
        if (code != 0) throw new InvalidOperationException($"remount read-only refused ({code}): {err.Trim()}");
    }

    public void MakeWritable()
    {
        var (code, err) = Run("mount", "-o", "remount,rw", Path);
        if (code != 0) throw new InvalidOperationException($"remount read-write refused ({code}): {err.Trim()}");
    }

    /// <summary>
    /// Hands back the exit code without judging it, so each caller decides whether a failure
    /// matters. A program that cannot be started throws from Process.Start.
    /// </summary>
    static (int Code, string Err) Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, err);
    }

    public void Dispose()
    {
        // The lazy unmount detaches the disk at once, even if a file on it is still open. If it
        // fails, the folder is not empty, the delete throws, and the folder is left behind without
        // failing the test.
        Run("umount", "-l", Path);
        try { Directory.Delete(Path); } catch (IOException) { }
    }
}
