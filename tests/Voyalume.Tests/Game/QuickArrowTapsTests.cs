/*
 * Steps a pager several times with gaps that can be shorter than its glide, then waits for it to
 * settle and checks that no step was lost. The map is driven by taps or by the right arrow key and
 * read through its SnapScrolling; a hall's list is driven by taps alone and read through its
 * GameList.
 */
using Voyalume.Platform.Input;
using Voyalume.Screens;

namespace Voyalume.Tests.Game;

/// <summary>A pager's arrow tapped again, or its key pressed again, while the page still glides.</summary>
public class QuickArrowTapsTests
{
    static int MapPage(WholeGame game) =>
        game.Host.Get(WholeGame.Map + "/Slider/Content").GetComponent<SnapScrolling>()!.selectedPanID;

    [Theory]
    // how, taps, seconds between them
    [InlineData("tap", 2, 0.1)]
    [InlineData("tap", 2, 0.2)]
    [InlineData("tap", 3, 0.15)]
    [InlineData("tap", 2, 0.8)]
    [InlineData("key", 2, 0.1)]
    [InlineData("key", 3, 0.05)]
    public void Each_quick_step_on_the_maps_arrow_goes_one_museum_on(string how, int taps, double gap)
    {
        using var game = new WholeGame();
        // Needed before the "key" cases, whose arrow presses act on the focused museum.
        game.Host.Key(Keys.Tab); // a keyboard player: the focus on the museum shown
        for (int i = 0; i < taps; i++)
        {
            if (how == "tap") game.Tap(WholeGame.Map + "/NextButton");
            else game.Host.Key(Keys.Right);
            game.Wait((float)gap);
        }
        game.Wait(1.5f);

        // The map starts on page 0, so the index equals the number of steps: three taps end on
        // page 3.
        Assert.Equal(taps, MapPage(game));
        Assert.True(game.Host.Get(WholeGame.Map + "/PrevButton").ActiveSelf);
        // The selected index could be right while the strip stands elsewhere, so this finds the
        // museum whose centre lies within one unit of x = 0; with none there FindIndex gives -1
        // and the test fails.
        Assert.Equal(taps, game.Host.Get(WholeGame.Map + "/Slider/Content").Children.ToList()
            .FindIndex(museum => System.Math.Abs(Voyalume.Platform.Hosting.HeadlessHost.CenterOf(museum).X) < 1f));
    }

    [Fact]
    public void Two_quick_taps_on_a_lists_arrow_go_two_puzzles_on_and_back()
    {
        using var game = new WholeGame();
        game.OpenHall(1, 0);
        var list = game.Host.Get(WholeGame.List).GetComponent<GameList>()!;
        // Two steps on from page 0 need pages 0, 1 and 2.
        Assert.True(list.Slider_instPans.Count >= 3);
        game.Tap(WholeGame.List + "/NextButton");
        game.Wait(0.1f);
        game.Tap(WholeGame.List + "/NextButton");
        game.Wait(1.5f);
        Assert.Equal(2, list.Slider_selectedPanID);

        game.Tap(WholeGame.List + "/PrevButton");
        game.Wait(0.1f);
        game.Tap(WholeGame.List + "/PrevButton");
        game.Wait(1.5f);
        Assert.Equal(0, list.Slider_selectedPanID);
        Assert.False(game.Host.Get(WholeGame.List + "/PrevButton").ActiveSelf);
    }
}
