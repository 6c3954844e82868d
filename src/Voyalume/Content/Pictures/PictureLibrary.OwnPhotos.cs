// The picture library owns the override folder: a photo the player hands over is written there.
#pragma warning disable RS0030
using System.Collections.Concurrent;

namespace Voyalume.Content.Pictures;

/// <summary>A player's own photo put in place of a puzzle's picture, and taken away again.</summary>
public sealed partial class PictureLibrary
{
    readonly ConcurrentDictionary<string, bool> ownSeen = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether the picture last handed out for a path was the player's own photo (null: not read
    /// yet). Answers from memory, so a screen may ask it on the main thread.
    /// </summary>
    public bool? SeenOwnPhoto(string path) => ownSeen.TryGetValue(path, out var own) ? own : null;

    void NoteOwn(string path, bool own) => ownSeen[path] = own;

    /// <summary>
    /// Copies an image file into the override folder under a puzzle's path, after the checks
    /// every file there passes (a .png, .jpg or .jpeg, a regular file under the size cap, an image
    /// that decodes whole and is not too large). The bytes checked are the bytes written, through
    /// a temporary file renamed into place, so the folder never holds half a photo; an own photo
    /// of the path under another extension goes, or it would be the one read. Null when done,
    /// else why not. Not for the main thread: it reads, decodes and writes the whole file.
    /// </summary>
    public string? UseOwnPhoto(string path, string file)
    {
        var ext = Path.GetExtension(file).ToLowerInvariant();
        if (!CustomExtensions.Contains(ext)) return "not a .png, .jpg or .jpeg file";
        var bytes = ReadImageFile(file, out var problem);
        if (bytes == null) return problem;
        using (var picture = Decode(bytes, out problem))
            if (picture == null) return problem;

        string target = Path.Combine(customRoot, Relative(path) + ext);
        string temp = target + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        lock (LockFor(path))
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temp, target, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
                return "cannot be written (" + e.Message + ")";
            }
            foreach (var other in CustomExtensions)
                if (other != ext) problem ??= Delete(Path.Combine(customRoot, Relative(path) + other));
        }
        log($"pictures: {file} is now the picture of {path}");
        return problem;
    }

    /// <summary>Removes the player's own photo of a path (every extension), so the painted picture is used again.</summary>
    public string? RemoveOwnPhoto(string path)
    {
        string? problem = null;
        lock (LockFor(path))
            foreach (var ext in CustomExtensions)
                problem ??= Delete(Path.Combine(customRoot, Relative(path) + ext));
        if (problem == null) log($"pictures: the own photo of {path} is removed");
        return problem;
    }

    static string? Delete(string file)
    {
        try
        {
            File.Delete(file);
            return null;
        }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be removed (" + e.Message + ")";
        }
    }
}
