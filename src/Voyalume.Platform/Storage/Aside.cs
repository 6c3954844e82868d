using System.Globalization;

namespace Voyalume.Platform.Storage;

/// <summary>
/// Keeps a damaged file for a person to look at, as <c>&lt;name&gt;.damaged-&lt;time&gt;</c>
/// beside it, so the game can start afresh without destroying anything.
/// </summary>
public static class Aside
{
    public static string NameFor(string path)
    {
        var stem = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var name = stem;
        for (int n = 2; File.Exists(name); n++) name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>Moves the file aside; the new name, or null when it could not be moved.</summary>
    public static string? Move(string path)
    {
        var aside = NameFor(path);
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Copies the file aside (its readable parts stay in use); the copy's name, or null.</summary>
    public static string? Copy(string path)
    {
        var read = SafeFile.TryRead(path, SafeFile.SmallFileCap, out var bytes, out _);
        if (read != SafeRead.Read) return null;
        var aside = NameFor(path);
        try
        {
            File.WriteAllBytes(aside, bytes);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The words for a log line: where the file went, if anywhere.</summary>
    public static string Said(string? aside) => aside == null ? "" : $"kept aside as {aside}; ";
}
