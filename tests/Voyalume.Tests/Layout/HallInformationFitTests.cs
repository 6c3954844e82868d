using FontStashSharp;
using Voyalume.Catalogue;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Layout;

/// <summary>
/// The museum and hall over the board ("Natural Gems : ROUND D") stand clear of the back button and
/// the coin box on the narrowest window, measured with the game's own font.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class HallInformationFitTests
{
    static readonly Lazy<FontSystem> Bold = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts"))) dir = dir.Parent;
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(dir!.FullName, "assets", "fonts", "Quicksand-Bold.ttf")));
        return fonts;
    });

    public static TheoryData<int> Museums() => new(Enumerable.Range(0, MuseumTables.MuseumCount));

    [Theory]
    [MemberData(nameof(Museums))]
    public void The_hall_over_the_board_runs_into_neither_the_back_button_nor_the_coins(int museum)
    {
        // Hall D: the widest of the letters every museum has.
        using var game = new LayoutScene(540, 960, LayoutScene.AllOpen(currentHall: 3));
        game.OpenHall(museum, 3);
        game.Host.Tap(game.List!.Find("Slider/Content/Page/BtnStart")!);
        game.Host.StepSeconds(1.5f);
        var bar = game.Play!.Find("TopBar")!;
        var label = bar.Find("HallInformation")!;
        var text = label.Text!;
        Assert.Equal(MuseumTables.Museums[museum].Name + " : ROUND D", text.Value);

        float width = Bold.Value.GetFont(text.FontSize).MeasureString(text.Value).X * label.WorldScale.X;
        var box = Box.Of(label);
        float middle = (box.Left + box.Right) / 2;
        var back = Box.Of(bar.Find("BtnBack")!);
        var coins = Box.Of(bar.Find("KeyBox")!);
        Assert.True(middle - width / 2 >= back.Right, $"'{text.Value}' starts at {middle - width / 2:0}, under the back button ending at {back.Right:0}");
        Assert.True(middle + width / 2 <= coins.Left, $"'{text.Value}' ends at {middle + width / 2:0}, over the coins starting at {coins.Left:0}");
        Assert.True(box.Inside(game.Window));
    }
}
