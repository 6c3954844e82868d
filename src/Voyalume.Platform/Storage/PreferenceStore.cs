namespace Voyalume.Platform.Storage;

/// <summary>
/// Named values of three types. A read of a missing key, or of a key stored with another type,
/// returns the caller's default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Blocks until every change so far is on disk (shutdown, tests).</summary>
    void Flush();

    /// <summary>
    /// Until the returned scope is disposed, changes are held back from the disk and then land
    /// together: a step that writes several keys (a museum opened and its price paid) is never
    /// stored half done, however the game ends.
    /// </summary>
    IDisposable Batch() => NoBatch.Instance;
}

/// <summary>A batch that holds nothing back (stores with no disk behind them).</summary>
public sealed class NoBatch : IDisposable
{
    public static readonly NoBatch Instance = new();
    NoBatch() { }
    public void Dispose() { }
}

public enum PrefType { Int, Float, String }

public readonly record struct PrefValue(PrefType Type, int Int, float Float, string? String)
{
    public static PrefValue Of(int v) => new(PrefType.Int, v, 0, null);
    public static PrefValue Of(float v) => new(PrefType.Float, 0, v, null);
    public static PrefValue Of(string v) => new(PrefType.String, 0, 0, v);
}

/// <summary>A store in memory only (tests).</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    protected readonly object gate = new();

    public int WriteCount { get; private set; }

    int batchDepth;
    bool changedInBatch;

    public IDisposable Batch()
    {
        lock (gate) batchDepth++;
        return new BatchScope(this);
    }

    sealed class BatchScope(MemoryPreferenceStore store) : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            store.EndBatch();
        }
    }

    void EndBatch()
    {
        bool changed;
        lock (gate)
        {
            if (--batchDepth > 0) return;
            changed = changedInBatch;
            changedInBatch = false;
            Monitor.PulseAll(gate);
        }
        if (changed) Changed();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) && v.Type == PrefType.String ? v.String! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    void Set(string key, PrefValue value)
    {
        lock (gate)
        {
            values[key] = value;
            WriteCount++;
            if (batchDepth > 0) { changedInBatch = true; return; }
        }
        Changed();
    }

    public bool HasKey(string key) { lock (gate) return values.ContainsKey(key); }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (!values.Remove(key)) return;
            if (batchDepth > 0) { changedInBatch = true; return; }
        }
        Changed();
    }

    public IReadOnlyDictionary<string, PrefValue> Snapshot()
    {
        lock (gate) return new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
    }

    /// <summary>
    /// A copy taken between batches, never in the middle of one (for the writer thread; the
    /// main thread's batches last microseconds, so the wait is as short).
    /// </summary>
    protected IReadOnlyDictionary<string, PrefValue> WholeSnapshot()
    {
        lock (gate)
        {
            // A batch left open by mistake must not stop the disk for good: after a second, what is there is written.
            var until = Environment.TickCount64 + 1000;
            while (batchDepth > 0)
            {
                long left = until - Environment.TickCount64;
                if (left <= 0) break;
                Monitor.Wait(gate, (int)left);
            }
            return new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
        }
    }

    protected virtual void Changed() { }

    public virtual void Flush() { }
}
