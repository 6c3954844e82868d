using BenchmarkDotNet.Attributes;
using Voyalume.Platform.Storage;

namespace Voyalume.Bench;

/// <summary>
/// What one preference write costs the caller (the frame): the file is written by the store's
/// own thread, so the caller pays for the in-memory set and the hand-over only. The baseline is
/// the same set on a plain dictionary.
/// </summary>
[MemoryDiagnoser]
public class StoreBench
{
    readonly Dictionary<string, int> plain = new(StringComparer.Ordinal);
    string folder = "";
    JsonFilePreferenceStore store = null!;
    int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("voyalume-bench-store-").FullName;
        store = new JsonFilePreferenceStore(Path.Combine(folder, "prefs.json"));
        // A store as full as a long-played game's: every museum's stars, marks and counters.
        for (int t = 0; t < 8; t++) store.SetString("Museum_Get_Star" + t, string.Join(",", Enumerable.Repeat("3", 40)));
        for (int n = 0; n < 40; n++) store.SetInt("key" + n, n);
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Flush();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "dictionary set")]
    public int DictionarySet()
    {
        plain["Game_Key_Total"] = ++value;
        return value;
    }

    [Benchmark(Description = "preference store SetInt")]
    public int StoreSetInt()
    {
        store.SetInt("Game_Key_Total", ++value);
        return value;
    }
}
