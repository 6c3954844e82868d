using System.Text;
using System.Text.Json;

namespace Voyalume.Platform.Storage;

/// <summary>How much of a preference file could not be read when the store started.</summary>
public enum ReadDamage
{
    None,
    /// <summary>Some entries: the rest is in use.</summary>
    Some,
    /// <summary>The whole file: the store started from its last good copy, or from defaults without one.</summary>
    All,
}

/// <summary>
/// The preference store on disk: a JSON file a person can read. Reads come from memory; every
/// change is handed to a writer thread that writes a temporary file in the same folder, flushes
/// it to disk and renames it over the old one, so a kill at any moment leaves either the old or
/// the new file. Changes made while a write runs are coalesced into the next one, so a burst of
/// writes (a dragged slider) never blocks the frame, and the keys of one batch land in one file.
/// A file that cannot be read is kept aside under a new name and the store starts empty; it is
/// never written over before it has been kept.
/// </summary>
public sealed partial class JsonFilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    readonly string path;
    readonly Action<string> log;
    readonly Thread writer;
    readonly object signal = new();
    long changeVersion;
    long writtenVersion;
    int fileWrites;
    bool disposed;

    public JsonFilePreferenceStore(string path, Action<string>? log = null)
    {
        this.path = Path.GetFullPath(path);
        this.log = log ?? (_ => { });
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        Load();
        writer = new Thread(WriterLoop) { IsBackground = true, Name = "preference writer" };
        writer.Start();
    }

    public string FilePath => path;

    /// <summary>Where a damaged file was moved (or, when only some entries were damaged, copied) at start, if one was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>How much of the file could not be read at start.</summary>
    public ReadDamage Damage { get; private set; }

    /// <summary>
    /// A damaged file that could not yet be moved or copied aside (a read-only or full disk): it
    /// is the only copy of what it holds, so nothing is written over it until that has been done.
    /// </summary>
    Action? owedAside;

    void Load()
    {
        SafeFile.RemoveLeftoverTemps(path);
        var read = SafeFile.TryRead(path, SafeFile.SmallFileCap, out var bytes, out var problem);
        if (read == SafeRead.Missing) return;
        Dictionary<string, PrefValue> parsed;
        int damaged;
        try
        {
            if (read != SafeRead.Read) throw new InvalidDataException(problem);
            parsed = Parse(bytes, out damaged);
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the game starts from defaults and the file is kept.
            Damage = ReadDamage.All;
            var aside = Aside.Move(path);
            SetAsidePath = aside;
            if (aside == null && SafeFile.Exists(path)) owedAside = MoveAside;
            if (RestoreLastGoodCopy(null))
            {
                log($"preference file {path} could not be read ({e.Message}); {Aside.Said(aside)}its last good copy of {RestoredCopySavedAt:u} is loaded");
                changeVersion++;
                return;
            }
            log($"preference file {path} could not be read ({e.Message}); {Aside.Said(aside)}starting from defaults");
            return;
        }
        lock (gate) foreach (var kv in parsed) values[kv.Key] = kv.Value;
        if (damaged == 0)
        {
            OweLastGoodCopy(bytes);
            return;
        }
        Damage = ReadDamage.Some;
        RestoreLastGoodCopy(parsed);
        // The readable entries are kept; a copy of the file keeps what could not be read, and the
        // file is written again without it, so the copy is made once, not every start.
        try { CopyAside(bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { owedAside = () => CopyAside(bytes); }
        log($"preference file {path}: {damaged} damaged entries skipped; "
            + (SetAsidePath != null ? $"a copy is kept as {SetAsidePath}" : "a copy will be kept before the file is written again"));
        changeVersion++;
    }

    // Later tries let their failure through: the banner names it ("the data folder is read-only").
    void MoveAside()
    {
        if (!SafeFile.Exists(path)) return;
        var aside = Aside.NameFor(path);
        File.Move(path, aside);
        SetAsidePath ??= aside;
    }

    void CopyAside(byte[] bytes)
    {
        var copy = Aside.NameFor(path);
        SafeFile.WriteAtomically(copy, bytes);
        SetAsidePath ??= copy;
    }

    /// <summary>Reads the stored file format; throws on anything that is not it.</summary>
    public static Dictionary<string, PrefValue> Parse(ReadOnlySpan<byte> json) => Parse(json, out _);

    /// <summary>
    /// Reads the stored file format; throws on anything that is not it. An entry whose name or
    /// text is not valid UTF-8 (a flipped byte) is skipped and counted, so one damaged string
    /// does not cost the rest of the progress.
    /// </summary>
    public static Dictionary<string, PrefValue> Parse(ReadOnlySpan<byte> json, out int damagedEntries)
    {
        damagedEntries = 0;
        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        // An editor may have saved the file with a byte-order mark.
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        using var doc = JsonDocument.ParseValue(ref reader);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        // Something else's JSON, not an empty store: taken for one, it would be written over.
        if (root.EnumerateObject().Any() && !root.EnumerateObject().Any(p => p.Value.ValueKind == JsonValueKind.Object && p.Name is "ints" or "floats" or "strings"))
            throw new InvalidDataException("the file holds none of the store's sections");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) continue;
            string sectionName;
            try { sectionName = section.Name; }
            catch (InvalidOperationException) { damagedEntries++; continue; }
            foreach (var item in section.Value.EnumerateObject())
            {
                string name;
                string? text = null;
                try
                {
                    name = item.Name;
                    if (sectionName == "strings" && item.Value.ValueKind == JsonValueKind.String) text = item.Value.GetString();
                }
                catch (InvalidOperationException) { damagedEntries++; continue; }
                switch (sectionName)
                {
                    case "ints" when item.Value.ValueKind == JsonValueKind.Number && item.Value.TryGetInt32(out var i):
                        result[name] = PrefValue.Of(i);
                        break;
                    case "floats" when item.Value.ValueKind == JsonValueKind.Number && item.Value.TryGetSingle(out var f) && float.IsFinite(f):
                        result[name] = PrefValue.Of(f);
                        break;
                    case "strings" when text != null:
                        result[name] = PrefValue.Of(text);
                        break;
                }
            }
        }
        return result;
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> snapshot)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (name, type) in new[] { ("ints", PrefType.Int), ("floats", PrefType.Float), ("strings", PrefType.String) })
            {
                w.WriteStartObject(name);
                // JSON has no NaN or infinity: such a float is not stored, and reads back as the default.
                foreach (var kv in snapshot.Where(k => k.Value.Type == type && (type != PrefType.Float || float.IsFinite(k.Value.Float)))
                             .OrderBy(k => k.Key, StringComparer.Ordinal))
                {
                    switch (type)
                    {
                        case PrefType.Int: w.WriteNumber(kv.Key, kv.Value.Int); break;
                        case PrefType.Float: w.WriteNumber(kv.Key, kv.Value.Float); break;
                        default: w.WriteString(kv.Key, kv.Value.String); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    protected override void Changed()
    {
        lock (signal)
        {
            changeVersion++;
            Monitor.PulseAll(signal);
        }
    }

    /// <summary>First wait after a failed write; it doubles up to <see cref="MaxRetryMs"/> while the disk refuses.</summary>
    const int FirstRetryMs = 100;
    const int MaxRetryMs = 2000;

    void WriterLoop()
    {
        int retryMs = FirstRetryMs;
        bool lastTry = false;
        WriteOwedCopy();
        while (true)
        {
            long target;
            lock (signal)
            {
                while (writtenVersion == changeVersion && !disposed) Monitor.Wait(signal);
                if (writtenVersion == changeVersion && disposed) return;
                lastTry = disposed;
                target = changeVersion;
            }
            Exception? failure = null;
            try
            {
                BeforeWrite?.Invoke();
                if (owedAside != null)
                {
                    owedAside();
                    owedAside = null;
                }
                var written = Serialize(WholeSnapshot());
                WriteFile(written);
                Interlocked.Increment(ref fileWrites);
                WriteLastGoodCopy(written);
            }
            catch (Exception e)
            {
                // The change stays pending and is written again; the thread must never die.
                failure = e;
            }
            Reported(failure);
            lock (signal)
            {
                if (failure == null)
                {
                    writtenVersion = Math.Max(writtenVersion, target);
                    retryMs = FirstRetryMs;
                    Monitor.PulseAll(signal);
                    continue;
                }
                Monitor.PulseAll(signal);
                if (lastTry) return;
                // Back off while the disk refuses: a full disk is not tried ten times a second,
                // and the write lands within two seconds of space coming back.
                var until = Environment.TickCount64 + retryMs;
                while (!disposed)
                {
                    long left = until - Environment.TickCount64;
                    if (left <= 0) break;
                    Monitor.Wait(signal, (int)left);
                }
                retryMs = Math.Min(retryMs * 2, MaxRetryMs);
            }
        }
    }

    /// <summary>Logs a write problem once, when it starts or changes, and once when writes work again.</summary>
    void Reported(Exception? failure)
    {
        var problem = failure == null ? null : SafeFile.Describe(failure);
        var before = Interlocked.Exchange(ref writeProblem, problem);
        if (problem == before) return;
        if (failure != null) log($"preference file {path} could not be written ({problem}): {failure.Message}; trying again");
        else log($"preference file {path} is written again");
    }

    string? writeProblem;

    /// <summary>
    /// Why progress cannot be written now, in a player's words ("the disk is full"); null while
    /// writes succeed. It clears with the first write that lands.
    /// </summary>
    public string? WriteProblem => Volatile.Read(ref writeProblem);

    /// <summary>True while some change has not reached the disk.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (signal) return writtenVersion < changeVersion; }
    }

    void WriteFile(byte[] bytes)
    {
        try
        {
            SafeFile.WriteAtomically(path, bytes);
        }
        catch (DirectoryNotFoundException) when (Directory.Exists(Path.GetDirectoryName(Path.GetDirectoryName(path))))
        {
            // The data folder was deleted under the running game. Everything the store holds is in
            // memory, so making the folder again and writing puts the whole progress back; only
            // the folder itself is made, never a missing parent (a drive that is not mounted).
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            log($"the data folder {Path.GetDirectoryName(path)} was gone; it is made again and the progress written whole");
            SafeFile.WriteAtomically(path, bytes);
        }
    }

    /// <summary>Test seam: runs on the writer thread before each file write.</summary>
    internal Action? BeforeWrite { get; set; }

    /// <summary>Files written so far; a burst of changes is written as a few files.</summary>
    public int FileWrites => Volatile.Read(ref fileWrites);

    /// <summary>Waits until every change so far is on disk, or at most 5 s when the disk refuses.</summary>
    public override void Flush()
    {
        var deadline = Environment.TickCount64 + 5000;
        lock (signal)
        {
            long target = changeVersion;
            while (writtenVersion < target)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return;
                Monitor.Wait(signal, (int)Math.Min(left, 1000));
            }
        }
    }

    public void Dispose()
    {
        lock (signal)
        {
            disposed = true;
            Monitor.PulseAll(signal);
        }
        writer.Join(5000);
    }
}
