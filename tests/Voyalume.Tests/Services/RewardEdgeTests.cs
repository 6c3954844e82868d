/*
 * Covers the less usual paths of key rewards: odd prize flags, rewards that arrive while the
 * dialog is closed, a video requested twice, and balances at the integer limit. Preferences are
 * filled before the ServicesScene is built, and the fake ad provider lets a test grant a reward by
 * hand. The reward is paid by the PopGetKey dialog as it runs a frame, not at the moment of the
 * grant, so the tests open the dialog and step the host before reading the balance.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Services;

public class RewardEdgeTests
{
    /// <summary>
    /// 3 + 3 + 3 + 1 = 10 stars, exactly enough for the first prize.
    /// </summary>
    const string TenStars = "3,3,3,1";

    static MemoryPreferenceStore TenStarsStore()
    {
        var store = new MemoryPreferenceStore();
        // Adds 33 zeros to the four values, which makes a list of 37 entries.
        store.SetString("Museum_Get_Star1", TenStars + string.Concat(Enumerable.Repeat(",0", 33)));
        return store;
    }

    /// <summary>
    /// Runs just one frame, so callers see what the dialog does first, before its opening animation
    /// ends.
    /// </summary>
    static Node Open(ServicesScene s)
    {
        s.Global.OnClick_OpenPopGetKey();
        s.Host.Step();
        return s.Dialog("PopGetKey");
    }

    static void Close(ServicesScene s)
    {
        s.Global.OnClick_ClosePopGetKey();
        s.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Only the exact lower-case text counts as unclaimed. "False" is refused, so the comparison
    /// must not ignore case, and an empty or unknown value counts as claimed.
    /// </summary>
    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    [InlineData("False", false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    public void Only_a_prize_flag_of_exactly_false_is_unclaimed(string flag, bool claimable)
    {
        var store = TenStarsStore();
        store.SetString("Prize_Get_Flag0", flag);
        using var s = new ServicesScene(store);
        var row = Open(s).FindDeep("GridBox_Parent")!.GetChild(0);
        Assert.Equal(claimable, row.Find("BtnGetKey_On")!.ActiveSelf);
        Assert.False(row.Find("BtnGetKey_Off")!.ActiveSelf);
    }

    [Fact]
    public void A_reward_granted_while_the_dialog_is_closed_is_paid_in_the_first_frame_it_opens()
    {
        var store = new MemoryPreferenceStore();
        using var s = new ServicesScene(store);
        s.AdsControl.ShowRewardBasedVideo();
        s.Ads.Videos[0].Reward();
        s.Clock.Advance(TimeSpan.FromSeconds(20));
        s.Host.StepSeconds(1f);
        // The host ran for a second with the reward granted, yet nothing is paid while the dialog
        // stays closed.
        Assert.Equal(0, store.GetInt("Game_Key_Total"));

        var dialog = Open(s);

        Assert.Equal(3, store.GetInt("Game_Key_Total"));
        Assert.Equal("3", dialog.FindDeep("TxtKeyTotal")!.Text!.Value);
        Assert.False(dialog.FindDeep("BtnAD")!.ActiveSelf);
        // The wait counts from the grant, not from the payment: 60 - 20 = 40. Stepping the host
        // does not move the test clock, otherwise the text would show less.
        Assert.Equal("wait 40 sec.", dialog.FindDeep("TxtWait")!.Text!.Value);
    }

    [Fact]
    public void Reopened_a_minute_after_the_reward_the_dialog_shows_the_button_at_once()
    {
        using var s = new ServicesScene();
        var dialog = Open(s);
        s.Host.Tap(dialog.FindDeep("BtnAD")!);
        s.Ads.Videos.Last().Reward();
        s.Host.Step();
        Assert.False(dialog.FindDeep("BtnAD")!.ActiveSelf);
        Close(s);

        // One second past the 60-second wait, so the dialog must clear the interval as it opens
        // and not show a stale countdown.
        s.Clock.Advance(TimeSpan.FromSeconds(61));
        Open(s);

        Assert.True(dialog.FindDeep("BtnAD")!.ActiveSelf);
        Assert.False(Entity.GetMoreKeyInterval);
    }

    [Fact]
    public void A_video_shown_twice_pays_its_reward_once()
    {
        var store = new MemoryPreferenceStore();
        using var s = new ServicesScene(store);
        Open(s);
        s.AdsControl.ShowRewardBasedVideo();
        s.AdsControl.ShowRewardBasedVideo();
        // The second request reuses the same video, so there is only one object that can grant a
        // reward.
        Assert.Single(s.Ads.Videos);

        s.Ads.Videos[0].Reward();
        s.Host.StepSeconds(1f);

        Assert.Equal(3, store.GetInt("Game_Key_Total"));
        Assert.Equal(3, store.GetInt("Game_Key_Total_No_Change"));
    }
}

public class RewardCounterTests
{
    [Fact]
    public void A_reward_and_a_prize_on_a_balance_at_the_top_leave_it_at_the_top()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Museum_Get_Star1", "3,3,3,1" + string.Concat(Enumerable.Repeat(",0", 33)));
        // Adding 3 to int.MaxValue would wrap to a negative number, so the sum has to stop at the
        // top. The other counter starts one below, which checks a sum that crosses the limit from
        // underneath.
        store.SetInt("Game_Key_Total", int.MaxValue);
        store.SetInt("Game_Key_Total_No_Change", int.MaxValue - 1);
        using var s = new ServicesScene(store);
        s.AdsControl.ShowRewardBasedVideo();
        s.Ads.Videos[0].Reward();
        s.Global.OnClick_OpenPopGetKey();
        s.Host.Step();
        Assert.Equal(int.MaxValue, store.GetInt("Game_Key_Total"));
        Assert.Equal(int.MaxValue, store.GetInt("Game_Key_Total_No_Change"));

        // Calls the claim for prize 0 directly instead of tapping its button. The balance cannot
        // grow, yet the prize must still be marked as claimed.
        s.Dialog("PopGetKey").GetComponent<Voyalume.Rewards.PopGetKey>()!.Onclick_GetKey(0);
        Assert.Equal(int.MaxValue, store.GetInt("Game_Key_Total"));
        Assert.Equal("true", store.GetString("Prize_Get_Flag0"));
    }
}
