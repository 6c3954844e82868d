/*
 * Checks where the game keeps its data and cache on each desktop system. DataFolders.Resolve is
 * given the system, an environment lookup, the base folders and the --data-dir value as arguments,
 * so all three systems can be tested on any machine.
 */
using Voyalume.Desktop;

namespace Voyalume.Tests.Desktop;

public class DataFoldersTests
{
    /// <summary>
    /// A name not in the list yields a default pair whose Value is null, which is how an unset
    /// variable reads.
    /// </summary>
    static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        k => vars.FirstOrDefault(v => v.Key == k).Value;

    /// <summary>
    /// The last row covers the values that are ignored: a relative path and an empty string both
    /// fall back to the home folder.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/ann/.local/share/voyalume", "/home/ann/.cache/voyalume")]
    [InlineData("/xdg/data", "/xdg/cache", "/xdg/data/voyalume", "/xdg/cache/voyalume")]
    [InlineData("relative/data", "", "/home/ann/.local/share/voyalume", "/home/ann/.cache/voyalume")]
    public void Linux_follows_the_xdg_folders(string? dataHome, string? cacheHome, string data, string cache)
    {
        var vars = new List<(string, string)>();
        // Null leaves the variable unset, while an empty string is passed on as set but empty.
        if (dataHome != null) vars.Add(("XDG_DATA_HOME", dataHome));
        if (cacheHome != null) vars.Add(("XDG_CACHE_HOME", cacheHome));
        var f = DataFolders.Resolve(DesktopOs.Linux, Env(vars.ToArray()), "/home/ann", "/unused", null);
        Assert.Equal((data, cache), (f.Data, f.Cache));
        Assert.Equal(data + "/progress.json", f.ProgressFile);
        Assert.Equal(data + "/pictures", f.Pictures);
    }

    [Fact]
    public void MacOS_uses_application_support()
    {
        // The XDG variable is set here to show that macOS pays it no heed.
        var f = DataFolders.Resolve(DesktopOs.MacOS, Env(("XDG_DATA_HOME", "/ignored")), "/Users/ann", "/unused", null);
        Assert.Equal("/Users/ann/Library/Application Support/Voyalume", f.Data);
    }

    [Fact]
    public void Windows_uses_local_application_data()
    {
        var f = DataFolders.Resolve(DesktopOs.Windows, Env(), "/home", "/appdata", null);
        // The expected path is joined with Path.Combine because the separator follows the machine
        // running the test.
        Assert.Equal(Path.Combine("/appdata", "Voyalume"), f.Data);
    }

    [Fact]
    public void The_data_dir_flag_moves_the_data_but_not_the_cache()
    {
        // The flag's folder is used as given, with no "voyalume" added below it.
        var f = DataFolders.Resolve(DesktopOs.Linux, Env(), "/home/ann", "/unused", "/tmp/fresh");
        Assert.Equal("/tmp/fresh", f.Data);
        Assert.Equal("/tmp/fresh/progress.json", f.ProgressFile);
        Assert.Equal("/home/ann/.cache/voyalume", f.Cache);
    }
}
