namespace Voyalume.Platform.Storage;

/// <summary>What became of a read through <see cref="SafeFile.TryRead"/>.</summary>
public enum SafeRead
{
    /// <summary>The bytes were read whole.</summary>
    Read,
    /// <summary>No such file (or a link to nothing).</summary>
    Missing,
    /// <summary>
    /// Empty, or not a regular file: a FIFO, a device or a socket (or a link to one) reports no
    /// size, and opening one could block the game or feed it without end, so it is never opened.
    /// </summary>
    Empty,
    /// <summary>Larger than the cap: not opened.</summary>
    TooLarge,
    /// <summary>It exists but could not be read (permissions, an input/output error).</summary>
    Failed,
}

/// <summary>
/// The one way the game's own files are read: only files that report a size between 1 byte and a
/// cap are opened, and at most that many bytes are taken, even when the file grows meanwhile. A
/// file of megabytes where a few kilobytes belong is damaged, not a reason to fill the memory.
/// </summary>
public static partial class SafeFile
{
    /// <summary>Cap for the small JSON files (progress, settings, window, reminders, achievements).</summary>
    public const int SmallFileCap = 1 << 20;

    /// <summary>Cap for a picture file.</summary>
    public const int PictureCap = 64 << 20;

    public static SafeRead TryRead(string path, long cap, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Missing(out problem);
            FileSystemInfo target = info;
            // A link's own size is the length of its target's name: the size that counts is the target's.
            if (info.LinkTarget != null)
            {
                target = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
                if (!target.Exists || target is not FileInfo) return Missing(out problem);
            }
            long length = ((FileInfo)target).Length;
            if (length <= 0)
            {
                problem = "empty or not a regular file";
                return SafeRead.Empty;
            }
            if (length > cap) return Large(length, cap, out problem);

            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // The size again, from the opened file itself: it may have been swapped since.
            length = RandomAccess.GetLength(handle);
            if (length <= 0)
            {
                problem = "empty or not a regular file";
                return SafeRead.Empty;
            }
            if (length > cap) return Large(length, cap, out problem);
            var buffer = new byte[length];
            int filled = 0;
            while (filled < buffer.Length)
            {
                int n = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
                if (n <= 0) break;
                filled += n;
            }
            bytes = filled == buffer.Length ? buffer : buffer[..filled];
            return SafeRead.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (e is FileNotFoundException or DirectoryNotFoundException) return Missing(out problem);
            problem = "cannot be read (" + e.Message + ")";
            return SafeRead.Failed;
        }
    }

    /// <summary>True when the path names something to read: it exists and is not a folder.</summary>
    public static bool Exists(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return false;
            if (info.LinkTarget == null) return true;
            return info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    static SafeRead Missing(out string problem)
    {
        problem = "missing";
        return SafeRead.Missing;
    }

    static SafeRead Large(long length, long cap, out string problem)
    {
        problem = $"too large ({length} bytes, at most {cap})";
        return SafeRead.TooLarge;
    }

    /// <summary>
    /// A name for a temporary file beside <paramref name="path"/> that no other writer uses: this
    /// process's id and a random part, so two writers never write through one temporary file.
    /// </summary>
    public static string TempNameFor(string path) =>
        path + "." + Environment.ProcessId + "-" + Random.Shared.Next().ToString("x8", System.Globalization.CultureInfo.InvariantCulture) + ".tmp";

    /// <summary>
    /// Writes a file whole or not at all: a temporary file of this writer's own, flushed to disk,
    /// then renamed over the old one, then the folder flushed too, so that the rename itself
    /// survives a power cut (without it the folder may come back naming the old file, or, on some
    /// file systems, an empty one). The temporary file is removed when anything fails.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        path = ThroughLink(path);
        var temp = TempNameFor(path);
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            Durable?.Invoke(DurableStep.FileFlushed, temp);
            File.Move(temp, path, overwrite: true);
            Durable?.Invoke(DurableStep.Renamed, path);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    public enum DurableStep { FileFlushed, Renamed, FolderFlushed }

    /// <summary>Test seam: each step of a write that has reached the disk, with its path.</summary>
    internal static event Action<DurableStep, string>? Durable;

    /// <summary>
    /// Flushes a folder's own entries (names, renames) to disk. Where the system cannot (Windows
    /// keeps its folders in a journal of its own) nothing is done; a failure is not the write's:
    /// the file is in place, only its durability over a power cut is in doubt.
    /// </summary>
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || Volatile.Read(ref noFolderFlush)) return;
        try
        {
            int fd = NativeOpen(folder, 0 /* O_RDONLY */);
            if (fd < 0) return;
            try
            {
                if (NativeFsync(fd) == 0) Durable?.Invoke(DurableStep.FolderFlushed, folder);
            }
            finally { NativeClose(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls keeps its writes; they are only less sure over a power cut.
            Volatile.Write(ref noFolderFlush, true);
        }
    }

    static bool noFolderFlush;

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "open", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
    private static partial int NativeOpen(string path, int flags);

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int NativeFsync(int fd);

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "close")]
    private static partial int NativeClose(int fd);

    /// <summary>
    /// The file a link names (a player who keeps the progress in a synced folder and links it
    /// here): a rename over the link itself would put a plain file in its place and leave the
    /// synced copy behind for good. Anything that is not a link to a file comes back as it is.
    /// </summary>
    public static string ThroughLink(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null) return path;
            // Only a file with content: a FIFO or a device reports no size, and is never written through.
            return info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true, Length: > 0 } target ? target.FullName : path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return path;
        }
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Removes temporary files that writers of <paramref name="path"/> left behind when they were
    /// killed mid-write. Only for the one process that owns the data folder.
    /// </summary>
    public static void RemoveLeftoverTemps(string path)
    {
        try
        {
            path = ThroughLink(path);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir == null || !Directory.Exists(dir)) return;
            foreach (var f in Directory.EnumerateFiles(dir, Path.GetFileName(path) + ".*tmp"))
                TryDelete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Says in a player's words why a write failed, or null when the failure is not one the player
    /// can do something about by name (the generic message is used then).
    /// </summary>
    public static string Describe(Exception e)
    {
        const int ENOSPC = 28, EROFS = 30, EDQUOT = 122;
        const int DiskFull = unchecked((int)0x80070070), HandleDiskFull = unchecked((int)0x80070027);
        return e switch
        {
            IOException { HResult: ENOSPC or EDQUOT or DiskFull or HandleDiskFull } => "the disk is full",
            IOException { HResult: EROFS } => "the data folder is read-only",
            UnauthorizedAccessException => "the data folder is read-only",
            _ => "the data folder cannot be written",
        };
    }
}
