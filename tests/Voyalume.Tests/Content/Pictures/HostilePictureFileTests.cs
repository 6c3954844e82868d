/*
 * Puts unusable files where the picture library looks for a player's photo or a cached painting,
 * and checks that it still returns a picture of the right size. The first class uses files that
 * could block or never end, so its reads run on another thread under a time limit. The second
 * damages a valid cache entry in many repeatable ways. Both work in a temporary folder of their
 * own, deleted after the test.
 */
using System.Diagnostics;
using Voyalume.Content.Pictures;

namespace Voyalume.Tests.Content.Pictures;

/// <summary>
/// A FIFO, a link to /dev/zero or a file of 70 MB where a player's photo or a cached picture
/// belongs: none is opened or read whole, the painted picture is used, the log says why.
/// </summary>
public sealed class HostilePictureFileTests : IDisposable
{
    const int Size = 64;
    const string PathA = "picture/flower_museum/flower_museum_2";
    readonly string root = Directory.CreateTempSubdirectory("voyalume-hostile-").FullName;
    readonly List<string> log = [];

    public void Dispose() => Directory.Delete(root, recursive: true);

    PictureLibrary NewLibrary()
    {
        // The log callback takes a lock because the read runs on another thread than the test.
        // Registering the path gives the library the title and grid it needs to paint the picture.
        var library = new PictureLibrary(Path.Combine(root, "data"), Path.Combine(root, "cache"), l => { lock (log) log.Add(l); }, null, Size);
        library.Register(PathA, "VIET NAM ]\n[ Ha Long Bay", 3);
        return library;
    }

    public enum Hostile { Fifo, LinkToDevZero, Huge }

    static void Make(Hostile kind, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        switch (kind)
        {
            case Hostile.Fifo:
                // Waits for mkfifo to exit, so the pipe is there before the library looks for it.
                using (var p = Process.Start("mkfifo", [file])) p.WaitForExit();
                break;
            case Hostile.LinkToDevZero: File.CreateSymbolicLink(file, "/dev/zero"); break;
            default:
                using (var fs = File.Create(file)) fs.SetLength(70L << 20);   // sparse: no 70 MB written
                break;
        }
    }

    /// <summary>
    /// Opening a pipe that has no writer can block for good, so the read gets its own thread and
    /// the test fails after 30 seconds instead of stalling the run. An exception inside the read
    /// surfaces from Wait as an AggregateException.
    /// </summary>
    static T Within<T>(Func<T> read)
    {
        var task = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromSeconds(30)), "the read hung");
        return task.Result;
    }

    [Theory]
    [InlineData(Hostile.Fifo)]
    [InlineData(Hostile.LinkToDevZero)]
    [InlineData(Hostile.Huge)]
    public void A_hostile_own_photo_is_skipped_and_the_painting_used(Hostile kind)
    {
        // Windows has neither mkfifo nor /dev/zero, so there the test returns early and counts as
        // passed.
        if (OperatingSystem.IsWindows()) return;
        Make(kind, Path.Combine(root, "data", "pictures", "picture", "flower_museum", "flower_museum_2.png"));
        var library = NewLibrary();
        using var picture = Within(() => library.Get(PathA));
        Assert.NotNull(picture);
        Assert.Equal((Size, Size), (picture!.Width, picture.Height));
        lock (log) Assert.Contains(log, l => l.Contains("skipped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Hostile.Fifo)]
    [InlineData(Hostile.LinkToDevZero)]
    [InlineData(Hostile.Huge)]
    public void A_hostile_cache_entry_is_painted_again(Hostile kind)
    {
        if (OperatingSystem.IsWindows()) return;
        var library = NewLibrary();
        // CacheFile gives the entry's location before anything has been painted, which lets the
        // bad file be there first.
        var cached = library.CacheFile(PathA);
        Make(kind, cached);
        using var picture = Within(() => library.Get(PathA));
        Assert.Equal((Size, Size), (picture!.Width, picture.Height));
        // A second library makes the preview, so nothing the first one holds in memory can supply
        // it.
        using var preview = Within(() => NewLibrary().GetScaled(PathA, 16));
        Assert.Equal((16, 16), (preview!.Width, preview.Height));
    }
}

/// <summary>Cache entries damaged in every way the progress file is fuzzed: each is painted again, nothing throws.</summary>
public sealed class PictureCacheFuzzTests : IDisposable
{
    const int Size = 48;
    const string PathA = "picture/flower_museum/flower_museum_2";
    readonly string root = Directory.CreateTempSubdirectory("voyalume-cachefuzz-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Damaged_or_random_cache_entries_are_painted_again()
    {
        var first = new PictureLibrary(Path.Combine(root, "data"), Path.Combine(root, "cache"), null, null, Size);
        first.Register(PathA, "VIET NAM ]\n[ Ha Long Bay", 3);
        // Painting once writes the cache entry; its bytes are the sound copy from which each
        // damaged one is made.
        using (var painted = first.Get(PathA)) { }
        var file = first.CacheFile(PathA);
        var valid = File.ReadAllBytes(file);
        for (int i = 0; i < 120; i++)
        {
            var damage = Voyalume.Tests.Proof.FileFuzz.Kinds[i % Voyalume.Tests.Proof.FileFuzz.Kinds.Length];
            // The seed depends on the case number alone, so case 7 gets seed 8507 on each run and
            // a failure can be repeated.
            var random = new Random(8500 + i);
            File.WriteAllBytes(file, Voyalume.Tests.Proof.FileFuzz.Apply(damage, valid, random));
            try
            {
                // A new library per case has nothing in memory and must face the damaged file. The
                // preview is asked for first, so it meets the damage before a full read could have
                // replaced the entry.
                var library = new PictureLibrary(Path.Combine(root, "data"), Path.Combine(root, "cache"), null, null, Size);
                library.Register(PathA, "VIET NAM ]\n[ Ha Long Bay", 3);
                using var preview = library.GetScaled(PathA, 16);
                Assert.Equal((16, 16), (preview!.Width, preview.Height));
                using var picture = library.Get(PathA);
                Assert.Equal((Size, Size), (picture!.Width, picture.Height));
            }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"case {i} ({damage}): {e}"); }
        }
    }
}
