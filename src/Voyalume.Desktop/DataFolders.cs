namespace Voyalume.Desktop;

public enum DesktopOs { Linux, Windows, MacOS }

/// <summary>Where the game keeps the player's files (progress, log, own pictures) and its caches.</summary>
public sealed record DataFolders(string Data, string Cache)
{
    public string ProgressFile => Path.Combine(Data, "progress.json");
    public string LogFile => Path.Combine(Data, "voyalume.log");
    public string WindowFile => Path.Combine(Data, "window.json");
    /// <summary>Own photos that replace the generated puzzle pictures, by resource path.</summary>
    public string Pictures => Path.Combine(Data, "pictures");

    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    /// <summary>The folders for this machine; --data-dir replaces the data folder only.</summary>
    public static DataFolders ForThisMachine(string? dataDirOverride) =>
        Resolve(CurrentOs, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            dataDirOverride);

    /// <summary>Pure: the folders from the operating system, its environment and the home folder.</summary>
    public static DataFolders Resolve(DesktopOs os, Func<string, string?> env, string home, string localAppData, string? dataDirOverride)
    {
        string data, cache;
        switch (os)
        {
            case DesktopOs.Windows:
                data = Path.Combine(localAppData, "Voyalume");
                cache = Path.Combine(localAppData, "Voyalume", "Cache");
                break;
            case DesktopOs.MacOS:
                data = Path.Combine(home, "Library", "Application Support", "Voyalume");
                cache = Path.Combine(home, "Library", "Caches", "Voyalume");
                break;
            default:
                data = Path.Combine(AbsoluteOrNull(env("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "voyalume");
                cache = Path.Combine(AbsoluteOrNull(env("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache"), "voyalume");
                break;
        }
        if (!string.IsNullOrEmpty(dataDirOverride)) data = Path.GetFullPath(dataDirOverride);
        return new DataFolders(data, cache);
    }

    // The XDG rules ignore relative paths.
    static string? AbsoluteOrNull(string? p) => string.IsNullOrEmpty(p) || !Path.IsPathRooted(p) ? null : p;
}
