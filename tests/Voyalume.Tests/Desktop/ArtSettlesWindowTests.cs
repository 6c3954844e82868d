using System.Globalization;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// A dialog's icons and sliders are drawn from whatever size of them is painted while the dialog
/// springs open; once it stands, the window draws them at their own size, sharp, before it rests.
/// Read in the frame log's count of art drawn from another size than its own.
/// </summary>
public class ArtSettlesWindowTests
{
    const string Road = """
        wait 5
        tap Canvas/GameRoom/Main/Top/BtnSetting
        wait 3
        quit
        """;

    [RealWindowFact]
    public void Once_a_dialog_has_sprung_open_its_art_is_drawn_at_its_own_size()
    {
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        var script = Path.Combine(data, "road.txt");
        File.WriteAllText(script, Road);
        var frames = Path.Combine(data, "frames.txt");
        var r = GameProcess.Run(["--data-dir", data, "--mute", "--no-ads", "--seed", "3", "--script", script, "--frame-log", frames],
            window: true, timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Err}");

        // The frames drawn from the tap on: game time and the art drawn from another size.
        var drawn = File.ReadLines(frames).Where(l => !l.StartsWith('#')).Select(l => l.Split(' '))
            .Where(v => double.Parse(v[1], CultureInfo.InvariantCulture) >= 5 && int.Parse(v[7], CultureInfo.InvariantCulture) > 0)
            .Select(v => (Time: v[1], StandIns: int.Parse(v[20], CultureInfo.InvariantCulture))).ToList();
        Assert.Contains(drawn, f => f.StandIns > 0); // the spring itself, drawn from the sizes at hand
        var last = drawn[^1];
        Assert.True(last.StandIns == 0, $"the last frame drawn, at game time {last.Time}, shows {last.StandIns} pieces of art at another size");
        Directory.Delete(data, recursive: true);
    }
}
