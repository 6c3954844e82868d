/*
 * Drives the hall and museum clear dialogs frame by frame through ClearScene and checks when they
 * close, what they play and where their coins go. A test notes totals and the length of the sound
 * history, calls Open, then lets Watch record the moments things happen, in seconds since Open.
 * Without coins a dialog closes at 4.0 s; with coins a popup starts then and the close moves to
 * 6.3 s. The baselines have to be read before Open, because Open already stores the new total
 * while the counter on screen still shows the old one.
 */
using System.Globalization;
using Voyalume.Catalogue;
using Voyalume.Templates;

namespace Voyalume.Tests.Rewards;

public class ClearDialogTests
{
    /// <summary>
    /// Slack for timed checks: two frames are about 0.033 s, so an event due at 4.0 s may be seen
    /// up to 4.033 s.
    /// </summary>
    const double Frame = 1.0 / 60;

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(ClearKind.Hall, new[] { "G16", "G21" })]
    [InlineData(ClearKind.Theme, new[] { "G23", "G14" })]
    public void A_hall_without_coins_shows_its_name_then_closes_after_four_seconds_without_popup_or_payment(ClearKind kind, string[] sounds)
    {
        using var s = new ClearScene();
        int coins = s.Info.Game_Key_Total, kept = s.Info.Game_Key_Total_No_Change;
        // The history length marks where this showing's sounds begin, so earlier ones are not
        // counted.
        int before = s.Services.Effects.History.Count;
        s.Open(kind, coins: 0);
        Assert.True(s.Flag(kind));

        var t = s.Watch(kind, 6.5f, () => s.HallCounter);

        Assert.Equal(1f, t.MaxDialogAlpha);
        Assert.InRange(t.ClosedAt!.Value, 4.0, 4.0 + 2 * Frame);
        // The flag must fall in the same frame as the dialog closes, neither before nor after.
        Assert.Equal(t.ClosedAt, t.FlagClearedAt);
        Assert.Null(t.PopupFrom);
        Assert.Null(t.CountFrom);
        Assert.Equal(sounds, s.Sounds(before));
        Assert.Equal(coins, s.Info.Game_Key_Total);
        Assert.Equal(kept, s.Info.Game_Key_Total_No_Change);
        Assert.Equal(0f, s.Dialog(kind).GroupAlpha);
    }

    /// <summary>
    /// The first two sounds of each list are those of a showing without coins; the last three come
    /// only with a payment.
    /// </summary>
    [Theory]
    [InlineData(ClearKind.Hall, new[] { "G16", "G21", "S1", "G20", "S2" })]
    [InlineData(ClearKind.Theme, new[] { "G23", "G14", "S1", "G20", "S2" })]
    public void A_paying_hall_shows_the_coin_popup_then_the_hall_screen_counts_the_coins_in_at_six_point_three_seconds(ClearKind kind, string[] sounds)
    {
        using var s = new ClearScene();
        int coins = s.Info.Game_Key_Total, kept = s.Info.Game_Key_Total_No_Change;
        int before = s.Services.Effects.History.Count;
        s.Open(kind, s.HallCoins);
        // Stored at the hand-over; the hall screen refreshed meanwhile still shows the old total.
        Assert.Equal(coins + s.HallCoins, s.Store.GetInt("Game_Key_Total"));
        s.Hall.Update_Information();
        Assert.Equal(Text(coins), s.HallCounter);

        var t = s.Watch(kind, 6.5f, () => s.HallCounter);

        Assert.InRange(t.PopupFrom!.Value, 4.0, 4.0 + 2 * Frame);
        Assert.True(t.MaxPopupAlpha > 0.99f, "the popup is seen at full opacity");
        Assert.InRange(t.ClosedAt!.Value, 6.3, 6.3 + 2 * Frame);
        Assert.InRange(t.CountFrom!.Value, 6.3, 6.3 + 2 * Frame);
        // G19 is left out, so the check does not depend on how often it plays; the other five must
        // come in this order.
        Assert.Equal(sounds, s.Sounds(before).Where(x => x != "G19"));

        // The wait grows with the payment, 0.1 s a coin plus half a second to spare.
        // Game_Key_Total already rose at Open, so finding the same sum here shows that the
        // counting does not add the coins again.
        s.Host.StepSeconds(0.1f * s.HallCoins + 0.5f);
        Assert.Equal(coins + s.HallCoins, s.Store.GetInt("Game_Key_Total"));
        Assert.Equal(kept + s.HallCoins, s.Store.GetInt("Game_Key_Total_No_Change"));
        Assert.Equal(Text(coins + s.HallCoins), s.HallCounter);

        var popKey = s.PopKey(kind);
        Assert.False(popKey.ActiveSelf);
        Assert.Equal(0f, popKey.GroupAlpha);
        Assert.Equal(0f, popKey.UniformScale);
        Assert.False(s.Flag(kind));
    }

    [Theory]
    [InlineData(5, "Reward 5 coin(s).")]
    [InlineData(1250, "Reward 1250 coin(s).")]
    public void The_popup_names_the_coins_without_separators(int coins, string expected)
    {
        using var s = new ClearScene();
        s.Open(ClearKind.Hall, coins);
        // 4.5 s falls between the popup's start at 4.0 s and the close at 6.3 s, so the text is
        // read while the popup is up.
        s.Watch(ClearKind.Hall, 4.5f);
        var popKey = s.PopKey(ClearKind.Hall);
        Assert.True(popKey.ActiveSelf);
        Assert.Equal(expected, popKey.Find("TextKey")!.Text!.Value);
    }

    [Fact]
    public void The_dialogs_show_the_hall_letter_and_the_museum_with_its_building()
    {
        using var s = new ClearScene();
        s.Open(ClearKind.Hall, 0, hallName: "D");
        s.Open(ClearKind.Theme, 0);
        // Both dialogs are open together, and one second is well inside the four they stay up
        // without coins.
        s.Host.StepSeconds(1f);
        Assert.Equal("D", s.Host.Get("PopHallClear/Inbox/HallName").Text!.Value);
        Assert.Equal(s.Info.Game_Theme_Name[s.Theme], s.Host.Get("PopThemeClear/Inbox/ThemeName").Text!.Value);
        Assert.Equal("museum_building_" + s.Theme, s.Host.Get("PopThemeClear/Building").Image!.Sprite!.Name);
    }

    [Theory]
    [InlineData(false, 4.0)]
    [InlineData(true, 6.3)]
    public void The_museum_dialog_pays_before_it_reports_the_museum_achievement(bool pays, double reportedAt)
    {
        using var s = new ClearScene();
        var reported = s.Services.GameService.Reported;
        int already = reported.Count;
        s.Open(ClearKind.Theme, pays ? s.HallCoins : 0);

        double? at = null;
        // Stepped by hand to catch the first frame in which the list of reports grows; ??= keeps
        // that time when later frames find it longer too. Seven seconds reach past the later case,
        // 6.3 s.
        while (s.Host.Scene.Time - s.OpenedAt < 7)
        {
            s.Host.Step();
            if (reported.Count > already) at ??= s.Host.Scene.Time - s.OpenedAt;
        }

        Assert.InRange(at!.Value, reportedAt, reportedAt + 2 * Frame);
        int achievement = s.Store.Writes.FindIndex(k => k.StartsWith("achievement_", StringComparison.Ordinal));
        Assert.True(achievement >= 0);
        // Positions in the list of writes give the order of storing. Without coins the key is
        // never written, IndexOf returns -1, and payment >= 0 is false just as pays is.
        int payment = s.Store.Writes.IndexOf("Game_Key_Total_No_Change");
        Assert.Equal(pays, payment >= 0);
        if (pays) Assert.True(payment < achievement, "the coins are stored before the museum is reported done");
    }

    [Theory]
    [InlineData(ClearKind.Hall)]
    [InlineData(ClearKind.Theme)]
    public void The_replay_path_pays_through_the_new_play_screen_and_a_later_hall_through_the_hall_screen(ClearKind kind)
    {
        using var s = new ClearScene();
        var play = s.OpenPlayScreen();
        int coins = s.Info.Game_Key_Total, kept = s.Info.Game_Key_Total_No_Change;
        s.Open(kind, coins: 4, replay: play);
        Assert.Equal(coins + 4, s.Store.GetInt("Game_Key_Total"));
        play.Update_Information();
        Assert.Equal(Text(coins), play.UI_key_total!.Text!.Value);

        var t = s.Watch(kind, 6.5f, () => play.UI_key_total!.Text!.Value);
        Assert.InRange(t.CountFrom!.Value, 6.3, 6.3 + 2 * Frame);
        // Four coins need at most 0.9 s by the rule of 0.1 s a coin plus half a second.
        s.Host.StepSeconds(1f);
        Assert.Equal(Text(coins + 4), play.UI_key_total!.Text!.Value);
        Assert.Equal(coins + 4, s.Info.Game_Key_Total);
        // A replay payment raises Game_Key_Total alone; Game_Key_Total_No_Change and the hall
        // screen's counter stay as they were.
        Assert.Equal(kept, s.Info.Game_Key_Total_No_Change);
        Assert.Equal(Text(coins), s.HallCounter);

        // Opened without a replay screen, so the hall screen must count this time. The total then
        // holds both payments, Game_Key_Total_No_Change only the second, and the play screen stays
        // at coins + 4: the earlier replay target must not carry over.
        s.Open(kind, s.HallCoins);
        var later = s.Watch(kind, 6.5f, () => s.HallCounter);
        Assert.InRange(later.CountFrom!.Value, 6.3, 6.3 + 2 * Frame);
        s.Host.StepSeconds(0.1f * s.HallCoins + 0.5f);
        Assert.Equal(kept + s.HallCoins, s.Info.Game_Key_Total_No_Change);
        Assert.Equal(coins + 4 + s.HallCoins, s.Info.Game_Key_Total);
        Assert.Equal(Text(coins + 4), play.UI_key_total!.Text!.Value);
    }

    [Fact]
    public void A_replay_without_coins_pays_nobody_and_leaves_no_replay_flag_behind()
    {
        using var s = new ClearScene();
        var play = s.OpenPlayScreen();
        int coins = s.Info.Game_Key_Total;
        s.Open(ClearKind.Hall, coins: 0, replay: play);
        s.Watch(ClearKind.Hall, 6.5f);
        // The flag has to be cleared even when there were no coins to hand over.
        Assert.False(s.HallDialog.restart_flag);
        Assert.Equal(coins, s.Info.Game_Key_Total);
    }

    [Fact]
    public void A_replayed_screen_left_during_the_showing_leaves_the_coins_stored_once_and_nothing_breaks()
    {
        using var s = new ClearScene();
        var play = s.OpenPlayScreen();
        int coins = s.Info.Game_Key_Total;
        s.Open(ClearKind.Hall, coins: 4, replay: play);
        s.Host.StepSeconds(2f);
        // The screen that was to count the coins goes at 2 s, before the popup and the counting.
        // The coins were stored at Open, so the total must hold them exactly once and the dialog
        // must still close on time.
        s.Host.Scene.Destroy(play.Node);
        var t = s.Watch(ClearKind.Hall, 7f);
        Assert.InRange(t.ClosedAt!.Value, 6.3, 6.3 + 2 * Frame);
        Assert.Equal(coins + 4, s.Store.GetInt("Game_Key_Total"));
        Assert.False(Entity.IsHallClearPop);
    }

    [Theory]
    [InlineData(ClearKind.Hall)]
    [InlineData(ClearKind.Theme)]
    public void Activating_a_showing_dialog_does_not_restart_it_and_a_later_activation_shows_again(ClearKind kind)
    {
        using var s = new ClearScene();
        int before = s.Services.Effects.History.Count;
        s.Open(kind, coins: 3);
        s.Host.StepSeconds(2f);
        s.Dialog(kind).SetActive(true);
        s.Host.StepSeconds(1f);
        // Even a flicker off and on mid-showing keeps the one showing going.
        s.Dialog(kind).SetActive(false);
        s.Dialog(kind).SetActive(true);
        var t = s.Watch(kind, 6.5f);

        // Still measured from the first Open: had the flicker at 3 s restarted the showing, the
        // close would come near 9.3 s.
        Assert.InRange(t.ClosedAt!.Value, 6.3, 6.3 + 2 * Frame);
        // Five is one paying showing's worth of sounds; a restart would add its opening pair
        // again.
        Assert.Equal(5, s.Sounds(before).Count(x => x != "G19"));

        s.Host.StepSeconds(1f);
        int again = s.Services.Effects.History.Count;
        s.Open(kind, coins: 0);
        Assert.True(s.Flag(kind));
        // Read straight after Open, so both opening sounds must be in the history before any frame
        // is stepped.
        Assert.Equal(2, s.Sounds(again).Count);
        s.Watch(kind, 4.5f);
        Assert.False(s.Dialog(kind).ActiveSelf);
    }

    [Fact]
    public void The_dialogs_are_stored_faded_and_inactive_and_cover_what_lies_beneath()
    {
        using var s = new ClearScene();
        foreach (var name in new[] { ClearDialogsTemplate.HallClearName, ClearDialogsTemplate.ThemeClearName })
        {
            var dialog = s.Host.Get(name);
            Assert.False(dialog.ActiveSelf);
            Assert.Equal(0f, dialog.GroupAlpha);
            // The background takes pointer hits itself, which keeps taps from reaching the screen
            // below.
            Assert.True(dialog.Find("BG")!.RaycastTarget);
        }
    }
}
