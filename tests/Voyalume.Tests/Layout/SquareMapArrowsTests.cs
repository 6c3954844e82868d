/*
 * Taps the map's next arrow once and steps one second, so that Museum1 should stand in the middle
 * with Museum0 and Museum2 either side of it. Both arrows must then lie inside the window, clear
 * of those three boxes, and still take a tap.
 */
namespace Voyalume.Tests.Layout;

/// <summary>The map's arrows on a window about as wide as it is tall, where the neighbour museums are in view.</summary>
public class SquareMapArrowsTests
{
    [Theory]
    [InlineData(700, 700)]
    [InlineData(900, 1000)]
    [InlineData(1100, 1000)]
    public void The_arrows_sit_in_the_gaps_off_the_museum_in_the_middle_and_its_neighbours(int width, int height)
    {
        using var game = new LayoutScene(width, height);
        game.Host.Tap(game.Map.Find("NextButton")!);
        game.Host.StepSeconds(1f);
        var window = game.Window;
        var middle = Box.Of(game.Map.Find("Slider/Content/Museum1")!);
        var before = Box.Of(game.Map.Find("Slider/Content/Museum0")!);
        var after = Box.Of(game.Map.Find("Slider/Content/Museum2")!);
        // The middle of the window is x = 0, so this shows the slide has finished before the
        // arrows are measured.
        Assert.Equal(0f, (middle.Left + middle.Right) / 2, 1f);
        foreach (var name in new[] { "PrevButton", "NextButton" })
        {
            var arrow = Box.Of(game.Map.Find(name)!);
            Assert.True(arrow.Inside(window), $"{name} {arrow} outside {window}");
            Assert.False(arrow.Overlaps(middle) || arrow.Overlaps(before) || arrow.Overlaps(after), $"{name} {arrow} lies over a museum");
            Assert.True(game.Reachable(game.Map.Find(name)!));
        }
    }
}
