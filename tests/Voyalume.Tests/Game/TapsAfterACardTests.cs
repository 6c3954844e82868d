using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Services;

namespace Voyalume.Tests.Game;

/// <summary>
/// The first tap or key right after an advertisement card is closed: the card is gone for the
/// player from its first fading frame, and what it uncovers takes the tap.
/// </summary>
public class TapsAfterACardTests
{
    const string Card = "Canvas/HouseAds/RewardedAd";
    const string CoinDialog = "Canvas/PopGetKey";

    /// <summary>The coin dialog open on the map, its rewarded card shown to the end of its countdown.</summary>
    static WholeGame RewardedCardDone()
    {
        var game = new WholeGame(WholeGame.Progress(coins: 2));
        game.Tap(WholeGame.Map + "/Top/BtnGetKey");
        game.Wait(0.6f);
        game.Tap(CoinDialog + "/Inbox/AdArea/BtnAD");
        game.Wait(1f + HouseAdsLayer.RewardSeconds);
        Assert.True(game.Host.Get(Card + "/BtnClose").ActiveInHierarchy);
        return game;
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.05)]
    [InlineData(0.15)]
    public void The_coin_dialogs_close_tapped_as_the_card_fades_closes_it(double after)
    {
        using var game = RewardedCardDone();
        var close = HeadlessHost.CenterOf(game.Host.Get(CoinDialog + "/Inbox/BtnClose"));
        game.Tap(Card + "/BtnClose");
        game.Wait((float)after);
        game.Host.TapAt(close);
        game.Wait(1f);

        Assert.Null(game.Host.Find(Card));
        Assert.False(Entity.IsMoreGetKeyPop);
        Assert.False(game.Host.Get(CoinDialog).ActiveSelf);
        // The reward was paid all the same.
        Assert.Equal(5, game.Store.GetInt("Game_Key_Total"));
    }

    [Fact]
    public void Back_pressed_as_the_card_fades_closes_the_coin_dialog()
    {
        using var game = RewardedCardDone();
        game.Tap(Card + "/BtnClose");
        game.Wait(0.05f);
        game.Host.Back();
        game.Wait(1f);

        Assert.Null(game.Host.Find(Card));
        Assert.False(Entity.IsMoreGetKeyPop);
    }
}
