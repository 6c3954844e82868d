using Voyalume.Tests.Services;

namespace Voyalume.Tests.Game;

/// <summary>The coin reward dialog pays, and the screen beneath it shows the new balance at once.</summary>
public class CoinTotalsTests
{
    const string Dialog = "Canvas/PopGetKey/Inbox";

    [Theory]
    [InlineData("map", "prize", 1)]
    [InlineData("map", "video", 3)]
    [InlineData("play", "prize", 1)]
    [InlineData("play", "video", 3)]
    public void A_payment_in_the_coin_dialog_shows_at_once_in_the_coin_total_beneath(string screen, string way, int paid)
    {
        const int coins = 5;
        var ads = new FakeAdsProvider();
        // Four solved tutorial puzzles: 12 stars, past the first star prize (10).
        using var game = new WholeGame(WholeGame.Progress(halls: 2, solved: 4, coins: coins), ads: ads);
        string total;
        if (screen == "map")
        {
            total = WholeGame.Map + "/Top/CoinBox/KeyTotal";
            game.Tap(WholeGame.Map + "/Top/BtnGetKey");
        }
        else
        {
            game.OpenPuzzle(0, 1);
            total = WholeGame.Play + "/TopBar/KeyBox/KeyTotal";
            game.Tap(WholeGame.Play + "/TopBar/KeyBox/BtnGetKey");
        }
        game.Wait(0.6f);
        Assert.Equal(coins.ToString(), game.TextAt(total));

        if (way == "prize") game.Tap(Dialog + "/GridBox_Parent/GridBox/BtnGetKey_On");
        else
        {
            game.Tap(Dialog + "/AdArea/BtnAD");
            ads.Videos[^1].Reward();
            game.Host.Step();
        }

        Assert.Equal(coins + paid, game.Store.GetInt("Game_Key_Total"));
        Assert.Equal((coins + paid).ToString(), game.TextAt(Dialog + "/Totals/TxtKeyTotal"));
        Assert.Equal((coins + paid).ToString(), game.TextAt(total));
    }

    /// <summary>
    /// The solve that clears a hall stores its coins at once; the coin total above the end
    /// dialog showed the balance from before them until a replay counted them in.
    /// </summary>
    [Fact]
    public void After_the_solve_that_clears_a_hall_the_play_screens_coin_total_shows_what_is_stored()
    {
        using var game = new WholeGame(WholeGame.Progress(halls: 0, solved: 1, coins: 4));
        game.OpenHall(0, 0);
        game.Tap(WholeGame.List + "/NextButton");
        game.Wait();
        game.Host.Tap(game.Host.Get(WholeGame.List + "/Slider/Content").Children[1].Find("BtnStart")!);
        game.Wait();
        var play = game.Playing!;
        for (int i = 0; i < 60 * 30 && play.state != Voyalume.Board.PuzzleState.InPlay; i++) game.Host.Step();
        game.Solve(play);

        Assert.True(game.Host.Get(WholeGame.Play + "/PopEnd").ActiveSelf);
        Assert.Equal(5, game.Store.GetInt("Game_Key_Total"));
        Assert.Equal("5", game.TextAt(WholeGame.Play + "/TopBar/KeyBox/KeyTotal"));
    }
}
