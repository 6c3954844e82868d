/*
 * Checks the Global service through a ServicesScene whose ads, links, toasts, reminders, clock and
 * network can be read or set by the test. A test calls a Global method or taps a dialog button,
 * steps the host through the animation, and then reads nodes, stored preferences or recorded
 * calls. Open dialogs are also marked by static flags on Entity, which are not part of a scene. A
 * restart is played by building a second ServicesScene on the same MemoryPreferenceStore, so only
 * stored values carry over.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Tests.Services;

public class GlobalDialogTests
{
    [Fact]
    public void Panel_dialog_flag_follows_open_and_close_and_the_box_is_gone_after_the_animation()
    {
        using var s = new ServicesScene();
        var dialog = s.Dialog("PopSetting");
        s.Global.OnClick_OpenPopSetting();
        Assert.True(Entity.IsSettingPop);
        Assert.True(dialog.ActiveSelf);
        // Half a second is enough for the opening animation to reach its final box scale and
        // background alpha.
        s.Host.StepSeconds(0.5f);
        Assert.Equal(1f, dialog.Find("Inbox")!.UniformScale, 3);
        Assert.Equal(0.7f, dialog.Find("BG")!.Image!.Color.A, 3);

        s.Global.OnClick_ClosePopSetting();
        // The flag drops as soon as the close is called, while the dialog node stays active until
        // the animation ends, somewhere between 0.65 and 0.75 s later.
        Assert.False(Entity.IsSettingPop);
        s.Host.StepSeconds(0.65f);
        Assert.True(dialog.ActiveSelf);
        s.Host.StepSeconds(0.1f);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(0f, dialog.Find("Inbox")!.UniformScale, 3);
        Assert.Equal(new[] { (true, 0), (true, 1), (true, 0), (true, 2) }, s.Effects.History.ToArray());
    }

    [Fact]
    public void Fade_dialog_closes_after_three_tenths_and_quit_yes_asks_the_app_to_end()
    {
        using var s = new ServicesScene();
        var dialog = s.Dialog("PopAppEnd");
        s.Global.OnClick_OpenPopAppEnd();
        s.Host.StepSeconds(0.5f);
        Assert.Equal(1f, dialog.GroupAlpha, 3);
        s.Host.Tap(dialog.Find("Inbox/BtnNo")!);
        // Read straight after the tap: the flag must not wait for the fade.
        Assert.False(Entity.IsQuitPop);
        s.Host.StepSeconds(0.3f);
        Assert.False(dialog.ActiveSelf);

        s.Global.OnClick_OpenPopAppEnd();
        // The button is tapped only after the dialog has had time to open fully.
        s.Host.StepSeconds(0.5f);
        s.Host.Tap(dialog.Find("Inbox/BtnYes")!);
        Assert.True(s.Host.Services.App.QuitRequested);
    }

    /// <summary>
    /// Index 0 gives A and 15 gives P. The cases 16 and -1 lie just outside the range and must give
    /// an empty string, not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(3, "D")]
    [InlineData(15, "P")]
    [InlineData(16, "")]
    [InlineData(-1, "")]
    public void Hall_names_are_letters_A_to_P(int index, string name) => Assert.Equal(name, Global.HallName(index));

    [Fact]
    public void Accepting_rate_us_stores_10_and_opens_the_store_page()
    {
        var store = new MemoryPreferenceStore();
        using var s = new ServicesScene(store);
        s.Global.OnClick_OpenPopRateUs();
        Assert.True(s.Dialog("PopRateUs").ActiveSelf);
        s.Host.StepSeconds(0.5f);
        s.Host.Tap(s.Dialog("PopRateUs").Find("Inbox/BtnYes")!);
        // The tap on yes stores 10 under IsRateUsAble, besides opening the link.
        Assert.Equal(10, store.GetInt("IsRateUsAble"));
        Assert.Equal(new[] { GameSettings.Default.StoreListingAddress }, s.Links.Opened);
    }
}

public class AchievementTests
{
    [Fact]
    public void One_call_reports_every_reached_star_row_in_order_and_never_twice_even_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var s = new ServicesScene(store))
        {
            // 9 lies just under the first row, at 10 stars, so nothing may be reported yet.
            s.Global.Achievement_Stars(9);
            Assert.Empty(s.GameService.Reported);
            s.Global.Achievement_Stars(60);
            // 60 stars pass the rows at 10, 20, 30 and 50 but not the one at 80. One call has to
            // report each row passed, not just the highest.
            Assert.Equal(new[] { "voyalume.achievement_10_stars", "voyalume.achievement_20_stars", "voyalume.achievement_30_stars", "voyalume.achievement_50_stars" },
                s.GameService.Reported);
            // A reported row is marked by storing 10 under its name without the "voyalume."
            // prefix. That mark is what stops a second report.
            Assert.Equal(10, store.GetInt("achievement_50_stars"));
        }
        using var again = new ServicesScene(store);
        again.Global.Achievement_Stars(85);
        // 85 stars reach the four earlier rows too, but their marks are in the store, so only the
        // 80 row is new.
        Assert.Equal(new[] { "voyalume.achievement_80_stars" }, again.GameService.Reported);
    }

    /// <summary>
    /// 4999 and 5000 sit on either side of a threshold and show that it is inclusive: reaching
    /// exactly 5000 moves adds the fourth report.
    /// </summary>
    [Theory]
    [InlineData(4999, 3)]
    [InlineData(5000, 4)]
    [InlineData(10000, 5)]
    public void Move_achievements_by_lifetime_moves(int moves, int reported)
    {
        using var s = new ServicesScene();
        s.Global.Achievement_Move(moves);
        Assert.Equal(reported, s.GameService.Reported.Count);
    }

    /// <summary>
    /// A null mark means that nothing may be reported. -1 and 8 are the nearest numbers outside the
    /// range, 0 and 7 its two ends.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(8, null)]
    [InlineData(0, "achievement_graduation")]
    [InlineData(7, "achievement_ploy_expert")]
    public void Museum_clear_achievement_only_for_museums_0_to_7(int number, string? mark)
    {
        using var s = new ServicesScene();
        s.Global.Achievement_Theme_Clear(number);
        Assert.Equal(mark == null ? Array.Empty<string>() : new[] { "voyalume." + mark }, s.GameService.Reported);
    }

    [Fact]
    public void Achievements_screen_needs_the_internet_and_signs_in_when_nobody_is()
    {
        using var s = new ServicesScene(online: false);
        s.Global.ShowAchievement();
        Assert.Equal(new[] { "No Internet connection!" }, s.Toasts.Shown);
        Assert.Equal(0, s.GameService.Shown);
        // The same scene goes online, so the call has to look at the network each time and not
        // remember the state at launch.
        s.Network.IsReachable = true;
        // Taken as a baseline, so sign-ins made before this call do not affect the result.
        int signIns = s.GameService.SignIns;
        s.Global.ShowAchievement();
        Assert.Equal(1, s.GameService.Shown);
        Assert.Equal(signIns + 1, s.GameService.SignIns);
    }
}

public class DeviceServiceTests
{
    [Fact]
    public void Links_need_the_internet_and_sharing_does_not()
    {
        using var s = new ServicesScene(online: false);
        s.Global.go_market();
        s.Global.go_developer();
        s.Global.go_privacy();
        Assert.Empty(s.Links.Opened);
        Assert.Equal(3, s.Toasts.Shown.Count(t => t == "No Internet connection! Please connect!"));
        // Still offline: the store address must reach the clipboard without a network check.
        s.Global.ShareAndroidText();
        Assert.Equal(GameSettings.Default.StoreListingAddress, ((Voyalume.Platform.Services.MemoryClipboard)s.Host.Services.Clipboard).Text);
    }

    [Fact]
    public void Start_up_replaces_pending_reminders_with_three_counted_from_the_launch()
    {
        var store = new MemoryPreferenceStore();
        // Building the scene counts as the launch, so the reminders are already scheduled when it
        // returns.
        using var s = new ServicesScene(store);
        var r = s.Reminders.Pending;
        Assert.Equal(new[] { 7.0, 14.0, 28.0 }, r.Select(n => n.Delay.TotalDays));
        Assert.Equal(new[] { "Tap to continue your adventure!", "Tap to visit next natural gem!", "Tap to start next sightseeing!" }, r.Select(n => n.Message));
        Assert.All(r, n => Assert.Equal("Voyalume - Fun travel at home!", n.Title));
        // The test clock has not been advanced since the launch, so Now is still the launch time.
        Assert.All(r, n => Assert.Equal(s.Clock.Now + n.Delay, n.Due));
    }

    [Fact]
    public void Reminder_switch_twice_leaves_three_reminders_counted_from_the_second_tap()
    {
        var store = new MemoryPreferenceStore();
        using var s = new ServicesScene(store);
        var dialog = s.Dialog("PopSetting");
        s.Global.OnClick_OpenPopSetting();
        s.Host.StepSeconds(0.6f);
        var mark = dialog.Find("Inbox/BtnPush/Mark")!;
        Assert.True(mark.ActiveSelf);

        s.Host.Tap(dialog.Find("Inbox/BtnPush")!);
        // The switch stores 10 for reminders off and 0 for on. Turning it off must also empty the
        // pending list, not just save the setting.
        Assert.Equal(10, store.GetInt("IsPushAlert"));
        Assert.Empty(s.Reminders.Pending);
        Assert.False(mark.ActiveSelf);

        // Separates the second tap from the launch. Reminders still counted from the launch would
        // be due five hours too early and fail the last check.
        s.Clock.Advance(TimeSpan.FromHours(5));
        s.Host.Tap(dialog.Find("Inbox/BtnPush")!);
        Assert.Equal(0, store.GetInt("IsPushAlert"));
        Assert.Equal(3, s.Reminders.Pending.Count);
        Assert.All(s.Reminders.Pending, n => Assert.Equal(s.Clock.Now + n.Delay, n.Due));
    }

    [Fact]
    public void Reminders_off_at_launch_schedules_nothing()
    {
        var store = new MemoryPreferenceStore();
        // 3 is neither of the two values the switch writes, so this also shows that a value other
        // than 0 and 10 counts as off.
        store.SetInt("IsPushAlert", 3);
        using var s = new ServicesScene(store);
        Assert.Empty(s.Reminders.Pending);
    }
}

public class SoundSettingTests
{
    [Fact]
    public void First_run_volumes_and_a_slider_at_zero_stays_silent_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var s = new ServicesScene(store))
        {
            Assert.Equal(0.8f, s.Music.audioSound!.Volume, 3);
            Assert.Equal(0.6f, s.Effects.audioSound!.Volume, 3);
            s.Global.OnClick_OpenPopSetting();
            s.Host.StepSeconds(0.6f);
            var slider = s.Dialog("PopSetting").Find("Inbox/SliderEffect")!;
            // Drags far enough left to reach the slider's zero end.
            s.Host.Drag(slider, -400, 0);
            // The default of -1 keeps a missing key from passing as a stored zero.
            Assert.Equal(0f, store.GetFloat("IsSoundSave", -1f));
            Assert.Equal(0f, s.Effects.audioSound.Volume);
        }
        using var again = new ServicesScene(store);
        // A stored 0 must be told apart from no stored value, which would give the first-run
        // volume of 0.6.
        Assert.Equal(0f, again.Effects.audioSound!.Volume);
        Assert.Equal(0.8f, again.Music.audioSound!.Volume, 3);
    }
}
