using Voyalume.Catalogue;
using Voyalume.Services;

namespace Voyalume.Tests.Game;

/// <summary>An advertisement card takes the back key whenever its close button is shown.</summary>
public class AdCardBackTests
{
    const string Card = "Canvas/HouseAds/RewardedAd";

    [Fact]
    public void Back_leaves_a_rewarded_card_during_its_countdown_and_closes_it_once_its_close_button_shows()
    {
        using var game = new WholeGame(WholeGame.Progress(coins: 2));
        game.Tap(WholeGame.Map + "/Top/BtnGetKey");
        game.Wait(0.6f);
        game.Tap("Canvas/PopGetKey/Inbox/AdArea/BtnAD");
        game.Wait(1f);
        Assert.False(game.Host.Get(Card + "/BtnClose").ActiveSelf);

        game.Host.Back();
        game.Wait(0.5f);
        Assert.True(game.Host.Get(Card).ActiveSelf);
        Assert.True(Entity.IsMoreGetKeyPop);

        game.Wait(HouseAdsLayer.RewardSeconds);
        Assert.True(game.Host.Get(Card + "/BtnClose").ActiveSelf);
        game.Host.Back();
        game.Wait(0.5f);
        Assert.Null(game.Host.Find(Card));
        // The key went to the card alone: the coin dialog beneath stays, with the reward paid.
        Assert.True(Entity.IsMoreGetKeyPop);
        Assert.Equal(5, game.Store.GetInt("Game_Key_Total"));
        Assert.Equal("5", game.TextAt(WholeGame.Map + "/Top/CoinBox/KeyTotal"));

        game.Host.Back();
        game.Wait(0.5f);
        Assert.False(Entity.IsMoreGetKeyPop);
    }

    [Fact]
    public void Back_closes_an_interstitial_card_and_the_apology_follows()
    {
        using var game = new WholeGame();
        for (int i = 0; i < 4; i++) AdsControl.instance!.showAds();
        game.Wait(0.5f);
        Assert.NotNull(game.Host.Find("Canvas/HouseAds/InterstitialAd"));
        game.Host.Back();
        game.Wait(0.5f);
        Assert.Null(game.Host.Find("Canvas/HouseAds/InterstitialAd"));
        Assert.Contains("SORRY for this inconvenient Ad.", game.Toasts);
        // The map left the key to the card: no quit question.
        Assert.False(Entity.IsQuitPop);
    }
}
