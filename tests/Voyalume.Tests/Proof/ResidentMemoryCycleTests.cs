using Voyalume.Tests.Screens;
using Xunit.Abstractions;

namespace Voyalume.Tests.Proof;

/// <summary>Tests that read the whole process's memory, run once every other test has finished.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}

/// <summary>
/// The 200 rounds of opening a hall's list and a play screen and closing both, read in the
/// process's resident memory rather than in nodes: after a warm-up and a full collection it stays
/// within a tolerance that covers the collector's own bookkeeping (a round's screens and pictures
/// are a few MB, so 200 leaked ones would be many times it). A leak grows with every round, so it
/// shows in both halves of the run, about as much in the second as in the first; work other tests
/// left running in this process (a picture thread finishing its queue) may bump one reading, and
/// after a long run of other tests the collector and the native heap take a while to level off
/// (seen in full runs: +220 MB, then +60 MB) — growth that falls away is that, not a leak.
/// </summary>
[Collection(MeasuredAlone.Name)]
public sealed class ResidentMemoryCycleTests(ITestOutputHelper output)
{
    const int Rounds = 200;
    const int WarmUpRounds = 40;
    /// <summary>Growth allowed over each half of the rounds.</summary>
    const long ToleranceBytes = 24L << 20;

    [Fact]
    public void Two_hundred_rounds_of_list_and_play_leave_resident_memory_flat()
    {
        if (ResidentBytes() is null) return; // no /proc here: nothing to read
        WaitUntilQuiet();
        using var road = new RoadScene(RoadScene.Progress(1, currentHall: 2, solved: 6));
        road.OpenMuseum(1);
        for (int i = 0; i < WarmUpRounds; i++) MemoryCycleTests.Round(road);
        long start = Settled("after the warm-up");
        for (int i = 0; i < Rounds / 2; i++) MemoryCycleTests.Round(road);
        long half = Settled($"after {Rounds / 2} rounds");
        for (int i = 0; i < Rounds / 2; i++) MemoryCycleTests.Round(road);
        long end = Settled($"after {Rounds} rounds");

        double first = (half - start) / 1024.0 / 1024.0, second = (end - half) / 1024.0 / 1024.0;
        bool grewBoth = half - start >= ToleranceBytes && end - half >= ToleranceBytes;
        bool levelsOff = end - half < (half - start) / 2;
        Assert.False(grewBoth && !levelsOff,
            $"resident memory grew by {first:0.0} MB over the first {Rounds / 2} rounds and by {second:0.0} MB over the next {Rounds / 2}");
    }

    long Settled(string when)
    {
        Collect();
        // Memory the native heap has free but still holds counts as resident until it is trimmed.
        Voyalume.Desktop.LowPriority.TrimNativeHeap();
        long rss = ResidentBytes()!.Value;
        var gc = GC.GetGCMemoryInfo();
        output.WriteLine($"{when}: resident {rss / 1048576.0:0.0} MB, managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB "
            + $"({gc.TotalCommittedBytes / 1048576.0:0.0} MB committed), {Voyalume.Desktop.LowPriority.NativeHeapLine()}");
        return rss;
    }

    /// <summary>
    /// Waits (a minute at most) until this process has stopped working in the background: work
    /// that earlier tests left running (music being made, pictures being painted) grows memory of
    /// its own while the rounds run, and would be read as theirs.
    /// </summary>
    static void WaitUntilQuiet()
    {
        const string stat = "/proc/self/stat";
        static long Ticks()
        {
            var fields = File.ReadAllText(stat);
            var rest = fields[(fields.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(rest[11]) + long.Parse(rest[12]); // utime and stime
        }
        int quiet = 0;
        var until = DateTime.UtcNow.AddSeconds(60);
        while (quiet < 2 && DateTime.UtcNow < until)
        {
            long before = Ticks();
            Thread.Sleep(500);
            // Under a tenth of a core over half a second (ticks are hundredths of a second).
            quiet = Ticks() - before <= 5 ? quiet + 1 : 0;
        }
    }

    static void Collect()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        // Aggressive: the collector hands back the free space it keeps committed, which after a
        // long run of other tests is hundreds of MB and would be read as the rounds' own.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The process's resident memory from /proc (Linux), or null where there is none.</summary>
    static long? ResidentBytes()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return null;
        foreach (var line in File.ReadLines(status))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)
                && long.TryParse(line["VmRSS:".Length..].Trim().Split(' ')[0], out var kb))
                return kb * 1024;
        return null;
    }
}
