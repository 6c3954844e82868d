/*
 * Checks when AdsControl shows ads and how the PopGetKey dialog pays out keys. A FakeAdsProvider
 * decides what is loaded and keeps the ads it made in lists, so a test can count them, close them
 * or grant their reward. AdsControl records a grant in its toReward field and in static interval
 * values on Entity; the open dialog then pays it and counts down by the test clock. Advancing that
 * clock and stepping the host are separate, and the countdown needs both.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Tests.Services;

public class AdsControlTests
{
    [Fact]
    public void Interstitial_cadence_counts_three_requests_and_shows_on_the_fourth()
    {
        var store = new MemoryPreferenceStore();
        using var s = new ServicesScene(store);
        var stored = new List<int>();
        // The counter is read after each request: it rises to 3, the fourth request shows the ad
        // and resets it to 0, and the fifth starts a new round at 1.
        for (int i = 0; i < 5; i++) { s.AdsControl.showAds(); stored.Add(store.GetInt("AdsCounter")); }
        Assert.Equal(new[] { 1, 2, 3, 0, 1 }, stored);
        Assert.Equal(1, s.Ads.Interstitials[0].Shows);
        Assert.Equal(new[] { "simulation", "farm", "town", "adventure", "arcade", "casino", "strategy", "board", "puzzle" },
            s.Ads.Interstitials[0].LastKeywords);
    }

    [Fact]
    public void A_due_interstitial_that_is_not_loaded_keeps_the_counter_due_and_loads_a_new_one()
    {
        var store = new MemoryPreferenceStore();
        // 3 means the next request is due to show an ad.
        store.SetInt("AdsCounter", 3);
        using var s = new ServicesScene(store, ads: new FakeAdsProvider { InterstitialsLoaded = false });
        s.AdsControl.showAds();
        Assert.Equal(3, store.GetInt("AdsCounter"));
        // One interstitial was made at the start and one by the failed request, which also
        // destroyed the first. The counter stays at 3, so the player's next request tries again.
        Assert.Equal(2, s.Ads.Interstitials.Count);
        Assert.Equal(1, s.Ads.Interstitials[0].Destroys);
        // Once the replacement is loaded, the next request shows it and only then resets the
        // counter.
        s.Ads.Interstitials[1].Loaded = true;
        s.AdsControl.showAds();
        Assert.Equal(0, store.GetInt("AdsCounter"));
    }

    [Fact]
    public void Without_a_video_an_interstitial_stands_in_and_rewards_at_once_then_apologises_on_close()
    {
        using var s = new ServicesScene(ads: new FakeAdsProvider { VideosLoaded = false });
        s.AdsControl.ShowRewardBasedVideo();
        // The reward is granted as soon as the interstitial shows, before it is closed, so closing
        // brings only the apology.
        Assert.True(s.AdsControl.toReward);
        Assert.True(Entity.GetMoreKeyInterval);
        Assert.Equal(s.Clock.Now, Entity.GetMoreKeyStart);
        // The request that found no loaded video also made a second one, ready for a later try.
        Assert.Equal(2, s.Ads.Videos.Count);
        s.Ads.Interstitials[0].Close();
        Assert.Equal("SORRY for this inconvenient Ad.", s.Toasts.Shown.Last());
    }

    [Fact]
    public void With_nothing_loaded_only_the_toast_shows_and_nothing_is_granted()
    {
        using var s = new ServicesScene(ads: new FakeAdsProvider { VideosLoaded = false, InterstitialsLoaded = false });
        s.AdsControl.ShowRewardBasedVideo();
        Assert.False(s.AdsControl.toReward);
        Assert.False(Entity.GetMoreKeyInterval);
        // Single also fails on a second toast, so the message must appear exactly once.
        Assert.Equal("Video ad is not ready. Thanks for checking your Internet connection and try again.", s.Toasts.Shown.Single());
    }
}

public class PopGetKeyTests
{
    /// <summary>
    /// Waits out the opening animation, so the buttons can be tapped at their final place.
    /// </summary>
    static void OpenGetKey(ServicesScene s)
    {
        s.Global.OnClick_OpenPopGetKey();
        s.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void A_milestone_prize_is_claimed_once_also_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Museum_Get_Star1", "3,3,3,1" + string.Concat(Enumerable.Repeat(",0", 33)));
        using (var s = new ServicesScene(store))
        {
            OpenGetKey(s);
            var row0 = s.Dialog("PopGetKey").FindDeep("GridBox_Parent")!.GetChild(0);
            Assert.Equal("10", row0.Find("TxtCount")!.Text!.Value);
            Assert.True(row0.Find("BtnGetKey_On")!.ActiveSelf);
            // Ten stars reach only the first milestone, so the second row must not offer its
            // prize.
            Assert.False(s.Dialog("PopGetKey").FindDeep("GridBox_Parent")!.GetChild(1).Find("BtnGetKey_On")!.ActiveSelf);
            s.Host.Tap(row0.Find("BtnGetKey_On")!);
            Assert.Equal(1, store.GetInt("Game_Key_Total"));
            // A prize adds 1 to Game_Key_Total but leaves Game_Key_Total_No_Change alone, whereas
            // a video reward adds 3 to both.
            Assert.Equal(0, store.GetInt("Game_Key_Total_No_Change"));
            Assert.Equal("true", store.GetString("Prize_Get_Flag0"));
            // A claimed row hides both buttons; showing the off one would make it look like a
            // prize not yet reached.
            Assert.False(row0.Find("BtnGetKey_On")!.ActiveSelf);
            Assert.False(row0.Find("BtnGetKey_Off")!.ActiveSelf);
        }
        using var again = new ServicesScene(store);
        OpenGetKey(again);
        var row = again.Dialog("PopGetKey").FindDeep("GridBox_Parent")!.GetChild(0);
        Assert.False(row.Find("BtnGetKey_On")!.ActiveSelf);
        Assert.False(row.Find("BtnGetKey_Off")!.ActiveSelf);
    }

    [Fact]
    public void A_reward_pays_three_coins_then_the_countdown_runs_from_60_to_1_and_the_button_returns()
    {
        var store = new MemoryPreferenceStore();
        using var s = new ServicesScene(store);
        OpenGetKey(s);
        var dialog = s.Dialog("PopGetKey");
        var btn = dialog.FindDeep("BtnAD")!;
        var wait = dialog.FindDeep("TxtWait")!;
        s.Host.Tap(btn);
        s.Ads.Videos.Last().Reward();
        // The grant only sets a flag; the payment and the countdown text come from the dialog's
        // next frame.
        s.Host.Step();
        Assert.Equal(3, store.GetInt("Game_Key_Total"));
        Assert.Equal(3, store.GetInt("Game_Key_Total_No_Change"));
        Assert.False(btn.ActiveSelf);
        Assert.Equal("wait 60 sec.", wait.Text!.Value);
        // Half a second is left, and the text must round up to 1. Rounding down would show 0 while
        // the button is still hidden.
        s.Clock.Advance(TimeSpan.FromSeconds(59.5));
        s.Host.Step();
        Assert.Equal("wait 1 sec.", wait.Text!.Value);
        Assert.False(btn.ActiveSelf);
        // Brings the wait to exactly 60 s, where the button must already be back.
        s.Clock.Advance(TimeSpan.FromSeconds(0.5));
        s.Host.Step();
        Assert.True(btn.ActiveSelf);
        Assert.False(Entity.GetMoreKeyInterval);
    }

    [Fact]
    public void Offline_the_video_button_only_shows_the_toast()
    {
        using var s = new ServicesScene(online: false);
        OpenGetKey(s);
        s.Host.Tap(s.Dialog("PopGetKey").FindDeep("BtnAD")!);
        Assert.Equal("No Internet connection!", s.Toasts.Shown.Single());
        // Summed over the videos made, because one may be created at the start even when it can't
        // be shown.
        Assert.Equal(0, s.Ads.Videos.Sum(v => v.Shows));
    }
}
