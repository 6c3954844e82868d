using Voyalume.Catalogue;
using Voyalume.Templates;

namespace Voyalume.Tests.Rewards;

public class ClearDialogTests
{
    const double Frame = 1.0 / 60;

    [Theory]
    [InlineData(ClearKind.Hall, new[] { "G16", "G21" })]
    [InlineData(ClearKind.Theme, new[] { "G23", "G14" })]
    public void A_hall_without_coins_shows_its_name_then_closes_after_four_seconds_without_popup_or_payment(ClearKind kind, string[] sounds)
    {
        using var s = new ClearScene();
        int before = s.Services.Effects.History.Count;
        s.Open(kind, coins: 0);
        Assert.True(s.Flag(kind));

        var t = s.Watch(kind, 6.5f);

        Assert.Equal(1f, t.MaxDialogAlpha);
        Assert.InRange(t.ClosedAt!.Value, 4.0, 4.0 + 2 * Frame);
        Assert.Equal(t.ClosedAt, t.FlagClearedAt);
        Assert.Null(t.PopupFrom);
        Assert.Equal(sounds, s.Sounds(before));
        Assert.Empty(s.Hall.Payments);
        Assert.Empty(s.Play.Payments);
        Assert.Equal(0f, s.Dialog(kind).GroupAlpha);
    }

    [Theory]
    [InlineData(ClearKind.Hall, new[] { "G16", "G21", "S1", "G20", "S2" })]
    [InlineData(ClearKind.Theme, new[] { "G23", "G14", "S1", "G20", "S2" })]
    public void A_paying_hall_shows_the_coin_popup_pays_through_the_hall_screen_and_closes_after_six_point_three_seconds(ClearKind kind, string[] sounds)
    {
        using var s = new ClearScene();
        int before = s.Services.Effects.History.Count;
        s.Open(kind, coins: 5);

        var t = s.Watch(kind, 7f);

        Assert.InRange(t.PopupFrom!.Value, 4.0, 4.0 + 2 * Frame);
        Assert.True(t.MaxPopupAlpha > 0.99f, "the popup is seen at full opacity");
        Assert.InRange(t.ClosedAt!.Value, 6.3, 6.3 + 2 * Frame);
        var paid = Assert.Single(s.Hall.Payments);
        Assert.Equal(-1, paid.Coins);
        Assert.InRange(paid.Time - s.OpenedAt, 6.3, 6.3 + 2 * Frame);
        Assert.Empty(s.Play.Payments);
        Assert.Equal(sounds, s.Sounds(before));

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
        s.Open(ClearKind.Theme, 0, theme: 5);
        s.Host.StepSeconds(1f);
        Assert.Equal("D", s.Host.Get("PopHallClear/Inbox/HallName").Text!.Value);
        Assert.Equal(s.Services.Info.Game_Theme_Name[5], s.Host.Get("PopThemeClear/Inbox/ThemeName").Text!.Value);
        Assert.Equal("museum_building_5", s.Host.Get("PopThemeClear/Building").Image!.Sprite!.Name);
    }

    [Theory]
    [InlineData(0, 4.0)]
    [InlineData(7, 6.3)]
    public void The_museum_dialog_pays_before_it_reports_the_museum_achievement(int coins, double reportedAt)
    {
        using var s = new ClearScene();
        var reported = s.Services.GameService.Reported;
        s.Open(ClearKind.Theme, coins, theme: 2);

        double? at = null;
        while (s.Host.Scene.Time - s.OpenedAt < 7)
        {
            s.Host.Step();
            if (reported.Contains("voyalume.achievement_flower_lover")) at ??= s.Host.Scene.Time - s.OpenedAt;
        }

        Assert.InRange(at!.Value, reportedAt, reportedAt + 2 * Frame);
        Assert.Equal(10, Entity.achievement_flower_lover);
        if (coins > 0)
        {
            var paid = Assert.Single(s.Hall.Payments);
            Assert.DoesNotContain("voyalume.achievement_flower_lover", reported.Take(paid.AchievementsAtPayment));
        }
    }

    [Theory]
    [InlineData(ClearKind.Hall)]
    [InlineData(ClearKind.Theme)]
    public void The_replay_path_pays_through_the_new_play_screen_and_a_later_hall_through_the_hall_screen(ClearKind kind)
    {
        using var s = new ClearScene();
        s.Open(kind, coins: 4, replay: true);
        s.Watch(kind, 7f);
        Assert.Equal(4, Assert.Single(s.Play.Payments).Coins);
        Assert.Empty(s.Hall.Payments);

        s.Open(kind, coins: 6);
        s.Watch(kind, 7f);
        Assert.Single(s.Play.Payments);
        Assert.Equal(-1, Assert.Single(s.Hall.Payments).Coins);
    }

    [Fact]
    public void A_replay_without_coins_pays_nobody_and_does_not_leave_the_replay_flag_behind()
    {
        using var s = new ClearScene();
        s.Open(ClearKind.Hall, coins: 0, replay: true);
        s.Watch(ClearKind.Hall, 4.5f);
        Assert.False(s.HallDialog.restart_flag);
        Assert.Empty(s.Play.Payments);
        Assert.Empty(s.Hall.Payments);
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
        double first = s.OpenedAt;
        var t = s.Watch(kind, 7f);

        Assert.InRange(first + t.ClosedAt!.Value, first + 6.3, first + 6.3 + 2 * Frame);
        Assert.Single(s.Hall.Payments);
        Assert.Equal(5, s.Sounds(before).Count);

        s.Open(kind, coins: 0);
        Assert.True(s.Flag(kind));
        Assert.Equal(7, s.Sounds(before).Count);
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
            Assert.True(dialog.Find("BG")!.RaycastTarget);
        }
    }
}
