/*
 * Starts the real game with a data path blocked by an ordinary file, and checks the exit code, the
 * message and that the file is unchanged.
 */
namespace Voyalume.Tests.Desktop;

/// <summary>A data folder that cannot be made: the game says why in words a player can act on, and touches nothing.</summary>
public class DataFolderTests
{
    /// <summary>
    /// An empty first value makes the file itself the data folder; "inside" asks for a folder
    /// beneath a file.
    /// </summary>
    [Theory]
    [InlineData("", "it is a file, not a folder")]
    [InlineData("inside", "is a file, not a folder; give another folder with --data-dir")]
    public void A_file_where_the_data_folder_belongs_is_named_and_left_as_it_was(string below, string said)
    {
        // Elsewhere the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var file = GameProcess.FreshDir();
        File.WriteAllText(file, "someone's notes");
        try
        {
            var data = below == "" ? file : Path.Combine(file, below);
            var r = GameProcess.Run(["--data-dir", data, "--mute"], window: false, noDisplay: true, timeoutSeconds: 60,
                environment: new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "offscreen" });
            Assert.Equal(1, r.ExitCode);
            Assert.Contains($"cannot use the data folder {data}: ", r.Err);
            Assert.Contains(said, r.Err);
            // Reading the text back shows that the game neither replaced nor emptied the file.
            Assert.Equal("someone's notes", File.ReadAllText(file));
        }
        finally { File.Delete(file); }
    }
}
