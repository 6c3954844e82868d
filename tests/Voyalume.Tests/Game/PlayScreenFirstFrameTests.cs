/*
 * Opens a puzzle from a hall's list and checks the play screen's heading, title and coin count in
 * each step where the screen is active with an alpha above zero. The store is seeded before the
 * game is built, and the expected title is read from the list page before the tap leaves it.
 */
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Game;

/// <summary>What the play screen shows from the first frame it is seen in, while it fades in.</summary>
public class PlayScreenFirstFrameTests
{
    [Fact]
    public void The_heading_the_title_and_the_coins_are_the_real_ones_from_the_first_frame_it_shows()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Museum_Current_Hall0", 1);
        store.SetInt("Game_Key_Total", 7);
        using var game = new WholeGame(store);
        game.OpenHall(0, 1);
        var title = WholeGame.TextOf(game.Host.Get(WholeGame.List + "/Slider/Content/Page/TextTitle"));
        game.Tap(WholeGame.List + "/Slider/Content/Page/BtnStart");

        int seen = 0;
        for (int i = 0; i < 120; i++)
        {
            var play = game.Host.Find(WholeGame.Play);
            if (play is { ActiveInHierarchy: true } && play.GroupAlpha > 0f)
            {
                seen++;
                Assert.Equal("7", game.TextAt(WholeGame.Play + "/TopBar/KeyBox/KeyTotal"));
                Assert.Equal("Tutorial : ROUND B", game.TextAt(WholeGame.Play + "/TopBar/HallInformation"));
                Assert.Equal(title, game.TextAt(WholeGame.Play + "/Title"));
            }
            game.Host.Step();
        }
        // Without this count the test would pass even if the screen never showed, as the loop
        // would then assert nothing.
        Assert.True(seen > 10);
    }
}
