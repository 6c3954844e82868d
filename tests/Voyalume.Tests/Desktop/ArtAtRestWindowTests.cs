using System.Globalization;
using System.Text.RegularExpressions;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// A window at rest gives back the art no screen draws as it is (sizes painted on the way through
/// a zoom), yet every screen still in the scene shows all of its art the moment it comes back:
/// read in the frame log's count of art a drawn frame had to leave out because none of it was
/// painted yet.
/// </summary>
public class ArtAtRestWindowTests
{
    const string Progress = """{"ints": {"Game_Memory_Theme": 7, "Museum_Current_Hall7": 6}, "floats": {}, "strings": {"Museum_Theme_Locked7": "true"}}""";

    const string Road = """
        wait 4
        tap Canvas/GameRoom/Main/Slider/Content/Museum7/BtnStartBox/BtnStart
        wait 1.5
        tap Canvas/GameRoom/ArtMuseum/Stages/Hall6
        wait 2
        tap Canvas/GameRoom/GameList/Slider/Content/Page/PictureFrame
        wait 3
        tap Canvas/GameRoom/GamePlay/BottomBar/BtnPause
        wait 1
        tap Canvas/GameRoom/GamePlay/PopPause/Inbox/BtnResume
        wait 1
        rest
        wait 0.5
        tap Canvas/GameRoom/GamePlay/BottomBar/BtnPause
        wait 1
        tap Canvas/GameRoom/GamePlay/PopPause/Inbox/BtnResume
        wait 1
        back
        wait 1.5
        back
        wait 1.5
        back
        wait 1.5
        quit
        """;

    [RealWindowFact]
    public void After_a_rest_the_pause_dialog_the_list_the_hall_and_the_map_come_back_with_all_their_art()
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "progress.json"), Progress);
        var script = Path.Combine(data, "road.txt");
        File.WriteAllText(script, Road);
        var frames = Path.Combine(data, "frames.txt");
        var r = GameProcess.Run(["--data-dir", data, "--mute", "--no-ads", "--seed", "3", "--script", script, "--frame-log", frames],
            window: true, timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Err}");

        var log = File.ReadAllText(Path.Combine(data, "voyalume.log"));
        var rest = Regex.Match(log, @"at rest at game time ([0-9.]+) s: .*\(([0-9.]+) MB of art given back\)");
        Assert.True(rest.Success, "the log says nothing of the rest:\n" + log);
        double restedAt = double.Parse(rest.Groups[1].Value, CultureInfo.InvariantCulture);
        // The open transitions painted art at the sizes they passed through: some of it goes.
        Assert.True(double.Parse(rest.Groups[2].Value, CultureInfo.InvariantCulture) > 0, rest.Value);

        var late = File.ReadLines(frames)
            .Where(l => !l.StartsWith('#'))
            .Select(l => l.Split(' '))
            .Where(v => double.Parse(v[1], CultureInfo.InvariantCulture) > restedAt && int.Parse(v[13], CultureInfo.InvariantCulture) > 0)
            .Select(v => $"game time {v[1]}: {v[13]} pieces of art missing")
            .ToList();
        Assert.True(late.Count == 0, string.Join("\n", late));
    }
}
