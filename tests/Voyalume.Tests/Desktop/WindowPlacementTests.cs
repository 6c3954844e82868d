using Voyalume.Desktop;

namespace Voyalume.Tests.Desktop;

/// <summary>The remembered window fitted to the displays there are now.</summary>
public sealed class WindowPlacementTests
{
    static readonly (int, int, int, int)[] OneScreen = [(0, 0, 1920, 1040)];
    static readonly (int, int, int, int)[] TwoScreens = [(0, 0, 1920, 1040), (1920, 0, 1280, 1000)];

    [Theory]
    // On the one display, wholly: kept as it is.
    [InlineData(540, 960, 100, 40, false, 540, 960, 100, 40)]
    // On the second monitor, which is still there: kept.
    [InlineData(540, 960, 2200, 10, true, 540, 960, 2200, 10)]
    // The second monitor was unplugged: centred on the first at the default size.
    [InlineData(800, 900, 2200, 10, false, 540, 960, 690, 40)]
    // Far off every screen (±2e9 saved by an old run): the same.
    [InlineData(540, 960, 2_000_000_000, -2_000_000_000, false, 540, 960, 690, 40)]
    // Half off the right edge: moved back onto the display.
    [InlineData(540, 960, 1700, 0, false, 540, 960, 1380, 0)]
    // Larger than the display: shrunk to it.
    [InlineData(4000, 3000, 0, 0, false, 1920, 1040, 0, 0)]
    public void A_remembered_place_is_kept_on_a_display_moved_onto_one_or_centred(
        int w, int h, int x, int y, bool twoScreens, int ew, int eh, int ex, int ey)
    {
        var placed = WindowSettings.Fit(w, h, x, y, sizeGiven: false, 540, 960, twoScreens ? TwoScreens : OneScreen);
        Assert.Equal(new WindowSettings.Placement(ew, eh, ex, ey), placed);
    }

    [Fact]
    public void A_size_asked_for_on_the_command_line_is_kept_and_no_display_information_leaves_the_place_to_the_system()
    {
        Assert.Equal(new WindowSettings.Placement(720, 1280, null, null), WindowSettings.Fit(720, 1280, null, null, true, 540, 960, OneScreen));
        Assert.Equal(new WindowSettings.Placement(4000, 3000, null, null), WindowSettings.Fit(4000, 3000, 5, 5, false, 540, 960, []));
        Assert.Equal(new WindowSettings.Placement(1920, 1040, 0, 0), WindowSettings.Fit(4000, 3000, null, null, false, 540, 960, OneScreen));
    }

    [Theory]
    [InlineData("{\"Width\": 16384, \"Height\": 16384, \"X\": 0, \"Y\": 0, \"Fullscreen\": false}", false, null)]
    [InlineData("{\"Width\": 600, \"Height\": 900, \"X\": 2000000000, \"Y\": -2000000000, \"Fullscreen\": false}", true, null)]
    [InlineData("{\"Width\": 600, \"Height\": 900, \"X\": 1e30, \"Y\": 5, \"Fullscreen\": true}", true, null)]
    [InlineData("{\"Width\": 600, \"Height\": 900, \"X\": 30, \"Y\": 40, \"Fullscreen\": false}", true, 30)]
    public void An_absurd_size_is_rejected_and_an_absurd_place_forgotten(string json, bool kept, int? x)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("voyalume-window").FullName, "window.json");
        File.WriteAllText(file, json);
        var w = WindowSettings.Load(file);
        Assert.Equal(kept, w != null);
        if (w != null)
        {
            Assert.Equal((600, 900), (w.Width, w.Height));
            Assert.Equal(x, w.X);
        }
    }
}
