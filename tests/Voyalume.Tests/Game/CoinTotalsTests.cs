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
}
