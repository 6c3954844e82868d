/*
 * Starts the real game with no display and checks that it fails early, before it touches its data
 * folder.
 */
namespace Voyalume.Tests.Desktop;

/// <summary>A start with nowhere to show the window.</summary>
public class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_1_holding_no_lock()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = GameProcess.FreshDir();
        // A Wayland client looks for its socket in XDG_RUNTIME_DIR, so an empty folder keeps a
        // running desktop from being found.
        var runtime = Directory.CreateTempSubdirectory("voyalume-runtime-").FullName;
        try
        {
            var r = GameProcess.Run(["--data-dir", data, "--mute"], window: false, noDisplay: true, timeoutSeconds: 60,
                environment: new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = runtime });
            Assert.Equal(1, r.ExitCode);
            Assert.Contains("no display", r.Err);
            Assert.False(File.Exists(Path.Combine(data, "voyalume.lock")), "the data folder was locked");
            // FreshDir only composes a path, so if this folder exists the game made it.
            Assert.False(Directory.Exists(data), "the data folder was made");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            Directory.Delete(runtime, recursive: true);
        }
    }
}
