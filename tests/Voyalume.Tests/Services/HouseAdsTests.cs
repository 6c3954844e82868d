/*
 * Runs the whole game on a headless host to check the ad cards it draws itself, and the
 * achievements screen shown over the map. Requests go through the static AdsControl.instance or
 * Global.instance, which are used only after GameApp.Build, and the resulting cards are looked up
 * by node path after a step. Rewards are read from AdsControl and from static flags on Entity,
 * toasts from the recorder inside the ToastLayer.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Tests.Services;

public class HouseAdsTests
{
    /// <summary>
    /// Builds the game with empty preferences, so the ad counter starts at zero, and runs it for
    /// one second before the first request. The caller disposes the host.
    /// </summary>
    static HeadlessHost Start(bool online = true)
    {
        var host = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore(), Network = new FixedNetwork { IsReachable = online } });
        GameApp.Build(host.Scene);
        host.StepSeconds(1f);
        return host;
    }

    [Fact]
    public void The_fourth_request_shows_a_card_inviting_to_a_museum_and_closing_it_apologises()
    {
        using var host = Start();
        // Three requests are only counted and the fourth shows an ad, so one fewer would leave no
        // card to find.
        for (int i = 0; i < 4; i++) AdsControl.instance!.showAds();
        host.Step();
        var card = host.Get("HouseAds/InterstitialAd");
        Assert.StartsWith("Visit the ", card.Find("Caption")!.Text!.Value);
        // Lets the card settle before the tap. The same wait after it gives the card time to
        // disappear.
        host.StepSeconds(0.3f);
        host.Tap(card.Find("BtnClose")!);
        host.StepSeconds(0.3f);
        Assert.Null(host.Find("HouseAds/InterstitialAd"));
        // The game wraps the toast service in a ToastLayer, so the recorder that holds the shown
        // texts is its Inner.
        Assert.Contains("SORRY for this inconvenient Ad.", ((RecordingToast)((ToastLayer)host.Services.Toast).Inner!).Shown);
    }

    [Fact]
    public void A_rewarded_video_grants_after_five_seconds_and_only_then_offers_its_close_button()
    {
        using var host = Start();
        AdsControl.instance!.ShowRewardBasedVideo();
        host.Step();
        var card = host.Get("HouseAds/RewardedAd");
        Assert.False(card.Find("BtnClose")!.ActiveSelf);
        // With the single step before it, the card has run for about 4.82 s, just short of the
        // five-second mark. The next 0.3 s brings it to about 5.12 s, past the mark.
        host.StepSeconds(4.8f);
        Assert.False(AdsControl.instance.toReward);
        host.StepSeconds(0.3f);
        Assert.True(AdsControl.instance.toReward);
        Assert.True(Entity.GetMoreKeyInterval);
        Assert.True(card.Find("BtnClose")!.ActiveSelf);
    }

    [Fact]
    public void Offline_nothing_loads_so_a_video_request_only_shows_the_toast()
    {
        using var host = Start(online: false);
        AdsControl.instance!.ShowRewardBasedVideo();
        host.Step();
        // With no network there is neither a card nor a reward; the toast is the only answer to
        // the request.
        Assert.Null(host.Find("HouseAds/RewardedAd"));
        Assert.False(AdsControl.instance.toReward);
        Assert.Contains("Video ad is not ready. Thanks for checking your Internet connection and try again.",
            ((RecordingToast)((ToastLayer)host.Services.Toast).Inner!).Shown);
    }
}

public class ModalOverlayTests
{
    [Fact]
    public void Back_on_the_achievements_screen_closes_it_and_does_not_reach_the_map()
    {
        var store = new MemoryPreferenceStore();
        // The game service gets its own store and a fixed clock, so the earned time on screen is
        // known exactly.
        var service = new LocalGameService(new MemoryPreferenceStore(), "Ada", () => new DateTime(2026, 5, 1, 8, 30, 0));
        using var host = new HeadlessHost(new GameServices { Prefs = store, GameService = service });
        GameApp.Build(host.Scene);
        // Long enough to get past the splash, so that the map lies under the overlay.
        host.StepSeconds(4f);
        // 12 stars earn the 10-star row but not the 20-star one, which gives the screen one earned
        // and one open row to show.
        Global.instance!.Achievement_Stars(12);
        Global.instance.ShowAchievement();
        host.StepSeconds(0.3f);
        Assert.NotNull(host.FindByText("Signed in as Ada"));
        var earned = host.FindByText("Earned 2026-05-01 08:30");
        Assert.NotNull(earned);
        // Goes from the earned text up to its parent and down to HowTo, so both texts must belong
        // to the same row.
        Assert.Equal("Collect 10 stars.", earned!.Parent!.Find("HowTo")!.Text!.Value);
        Assert.NotNull(host.FindByText("Collect 20 stars."));

        host.Back();
        host.Step();
        Assert.Null(host.Find("AchievementsScreen"));
        // If the map had also received the key, the quit dialog would have opened. The flag and
        // the node both show that it did not.
        Assert.False(Entity.IsQuitPop);
        Assert.False(host.Get("PopAppEnd").ActiveSelf);
    }
}
