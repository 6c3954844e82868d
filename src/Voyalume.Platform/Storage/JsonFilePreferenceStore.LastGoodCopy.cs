namespace Voyalume.Platform.Storage;

/// <summary>
/// The last good copy: beside the file, under <c>&lt;name&gt;.bak</c>, the store keeps the content it
/// last read back whole or wrote successfully, never a damaged read. A main file damaged from
/// outside (a cut file, a disk fault) then costs the player nothing: the store loads the copy, and
/// its next write mends the main file.
/// </summary>
public sealed partial class JsonFilePreferenceStore
{
    /// <summary>Where the last good copy is kept: beside the file itself, where a link here points elsewhere.</summary>
    public string LastGoodCopyPath => SafeFile.ThroughLink(path) + ".bak";

    /// <summary>
    /// When the last good copy that filled in what the file lost at start had been saved (UTC), or
    /// null when nothing came from it.
    /// </summary>
    public DateTime? RestoredCopySavedAt { get; private set; }

    /// <summary>Content read whole at start: copied on the writer thread, so the start waits on no write.</summary>
    byte[]? copyOwed;

    bool copyProblemLogged;

    void OweLastGoodCopy(byte[] bytes) => copyOwed = bytes;

    /// <summary>
    /// Loads what the last good copy holds: everything, or (given the entries the damaged file
    /// still had) only the entries it lost. False when there is no whole copy to load from.
    /// </summary>
    bool RestoreLastGoodCopy(Dictionary<string, PrefValue>? readable)
    {
        var copyPath = LastGoodCopyPath;
        if (SafeFile.TryRead(copyPath, SafeFile.SmallFileCap, out var bytes, out _) != SafeRead.Read) return false;
        Dictionary<string, PrefValue> copy;
        try
        {
            copy = Parse(bytes, out var damaged);
            // A copy damaged itself is no better a guide than the file.
            if (damaged > 0) return false;
        }
        catch (Exception e)
        {
            log($"the last good copy {copyPath} could not be read either ({e.Message})");
            return false;
        }
        int filled = 0;
        lock (gate)
        {
            foreach (var kv in copy)
            {
                if (readable != null && readable.ContainsKey(kv.Key)) continue;
                values[kv.Key] = kv.Value;
                filled++;
            }
        }
        if (filled == 0 && readable != null) return false;
        DateTime savedAt;
        try { savedAt = File.GetLastWriteTimeUtc(copyPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { savedAt = DateTime.UtcNow; }
        RestoredCopySavedAt = savedAt;
        if (readable != null) log($"preference file {path}: {filled} entries filled in from its last good copy of {savedAt:u}");
        return true;
    }

    /// <summary>The copy of what was read at start, unless the copy already holds just that.</summary>
    void WriteOwedCopy()
    {
        var bytes = copyOwed;
        copyOwed = null;
        if (bytes == null) return;
        if (SafeFile.TryRead(LastGoodCopyPath, SafeFile.SmallFileCap, out var held, out _) == SafeRead.Read
            && held.AsSpan().SequenceEqual(bytes)) return;
        WriteLastGoodCopy(bytes);
    }

    /// <summary>
    /// Writes the copy the way the file itself is written. A copy that cannot be written is no
    /// failure of the save, which has landed: it is logged once, and the old copy stays.
    /// </summary>
    void WriteLastGoodCopy(byte[] bytes)
    {
        try
        {
            SafeFile.WriteAtomically(LastGoodCopyPath, bytes);
            copyProblemLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (copyProblemLogged) return;
            copyProblemLogged = true;
            log($"the last good copy {LastGoodCopyPath} could not be written ({SafeFile.Describe(e)}): {e.Message}");
        }
    }
}
