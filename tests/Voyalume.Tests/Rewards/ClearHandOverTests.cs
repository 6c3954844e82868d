/*
 * Drives a play screen through the moment after a solve that clears a hall, and checks which clear
 * dialog runs and that the coins are paid exactly once. SolvedTheHall puts an open play screen
 * into the solved state; the tests then move on, replay, go home or simply close, and step the
 * headless host through the showing. Two stored totals matter: Game_Key_Total gains the coins
 * however the puzzle is left, while Game_Key_Total_No_Change keeps them only when it is not
 * replayed. Tests that restart the game pass one JournalStore to a second ClearScene.
 */
using Voyalume.Catalogue;
using Voyalume.Play;

namespace Voyalume.Tests.Rewards;

/// <summary>The clear dialogs as the play screen hands them over after a first hall clear.</summary>
public class ClearHandOverTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Leaving_a_hall_clearing_puzzle_runs_the_right_dialog_and_pays_through_the_right_screen(bool museumDone, bool replay)
    {
        using var s = new ClearScene();
        // One star on every puzzle completes the museum, so the same hall clear must now bring up
        // the theme dialog in place of the hall dialog.
        if (museumDone)
            for (int p = 0; p < s.Info.Game_Puzzle_Get_Star[s.Theme].Count; p++) s.Info.Save_Get_Star_Data(s.Theme, p, 1);
        // Read before SolvedTheHall credits the coins, so the later sums compare against the
        // untouched totals.
        int coins = s.Info.Game_Key_Total, kept = s.Info.Game_Key_Total_No_Change;
        var play = s.OpenPlayScreen();
        // Hidden as it would be behind a play screen, so finding it active after moving on proves
        // the hand-over brought it back.
        s.HallNode.SetActive(false);
        SolvedTheHall(s, play);

        if (replay) play.OnClick_Restart();
        else play.MoveNextGame();

        var kind = museumDone ? ClearKind.Theme : ClearKind.Hall;
        var other = museumDone ? ClearKind.Hall : ClearKind.Theme;
        Assert.True(s.Dialog(kind).ActiveSelf);
        Assert.False(s.Dialog(other).ActiveSelf);
        s.Host.StepSeconds(1f);
        if (museumDone) Assert.Equal(s.Info.Game_Theme_Name[s.Theme], s.Host.Get("PopThemeClear/Inbox/ThemeName").Text!.Value);
        else Assert.Equal(Voyalume.Services.Global.HallName(s.ClearedHall), s.Host.Get("PopHallClear/Inbox/HallName").Text!.Value);

        // Together with the second already stepped, this makes 7 seconds plus a tenth per coin:
        // 7.5 seconds for a hall of 5 coins. That covers the dialog and the whole count.
        s.Host.StepSeconds(5.5f + 0.1f * s.HallCoins + 0.5f);
        Assert.False(s.Dialog(kind).ActiveSelf);
        Assert.Equal(coins + s.HallCoins, s.Info.Game_Key_Total);
        if (replay)
        {
            // Single throws unless exactly one play screen is left in the room, so this also
            // proves that the replayed screen replaced the old one.
            var screen = s.Room.Children.Select(n => n.GetComponent<Playing>()).Single(c => c != null)!;
            Assert.NotSame(play, screen);
            Assert.Equal((coins + s.HallCoins).ToString(), screen.UI_key_total!.Text!.Value);
            Assert.Equal(kept, s.Info.Game_Key_Total_No_Change);
        }
        else
        {
            Assert.True(s.HallNode.ActiveSelf);
            Assert.Equal((coins + s.HallCoins).ToString(), s.HallCounter);
            Assert.Equal(kept + s.HallCoins, s.Info.Game_Key_Total_No_Change);
        }
        Assert.Equal(museumDone, s.Services.GameService.Reported.Count > 0);
        // These flags are static and outlive the scene, so one left raised would leak into later
        // tests.
        Assert.False(Entity.IsHallClearPop || Entity.IsThemeClearPop);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_home_after_a_first_hall_clear_still_pays_the_hall_and_reports_the_museum(bool museumDone)
    {
        using var s = new ClearScene();
        if (museumDone)
            for (int p = 0; p < s.Info.Game_Puzzle_Get_Star[s.Theme].Count; p++) s.Info.Save_Get_Star_Data(s.Theme, p, 1);
        int coins = s.Info.Game_Key_Total, kept = s.Info.Game_Key_Total_No_Change;
        var play = s.OpenPlayScreen();
        s.HallNode.SetActive(false);
        SolvedTheHall(s, play);

        play.OnClick_Main();
        // No frame has run since the click, so the coins must already be in the store before the
        // dialog starts to show them.
        Assert.Equal(coins + s.HallCoins, s.Services.Store.GetInt("Game_Key_Total"));
        Assert.Equal(kept + s.HallCoins, s.Services.Store.GetInt("Game_Key_Total_No_Change"));
        Assert.True(s.Dialog(museumDone ? ClearKind.Theme : ClearKind.Hall).ActiveSelf);

        s.Host.StepSeconds(7f);
        Assert.False(Entity.IsHallClearPop || Entity.IsThemeClearPop);
        Assert.Equal(coins + s.HallCoins, s.Info.Game_Key_Total);
        Assert.Equal(museumDone, s.Services.GameService.Reported.Count > 0);
    }

    /// <summary>The state a solve that clears the hall leaves: the flag raised and the hall's coins stored.</summary>
    static void SolvedTheHall(ClearScene s, Playing play)
    {
        // Raises both totals in the store. The flag set next lives on the play screen, which is
        // why the screen has to be open before this helper is called.
        ClearCoins.CreditAtSolve(s.Info, s.HallCoins);
        play.HallClear_Flag = true;
    }

    /// <summary>Leaves a solved, hall-clearing puzzle by moving on or by replaying it.</summary>
    static void LeaveClearingPuzzle(ClearScene s, bool replay)
    {
        var play = s.OpenPlayScreen();
        s.HallNode.SetActive(false);
        SolvedTheHall(s, play);
        if (replay) play.OnClick_Restart();
        else play.MoveNextGame();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_hall_coins_are_stored_at_the_hand_over_so_a_game_killed_during_the_showing_keeps_them_and_none_are_paid_twice(bool replay, bool killed)
    {
        // Shared by both scenes below; it stands for the saved data that survives a killed game.
        var store = new JournalStore();
        int stored, earned, hallCoins;
        using (var s = new ClearScene(store))
        {
            hallCoins = s.HallCoins;
            stored = s.Info.Game_Key_Total + hallCoins;
            // The solve raises this total too, yet a replay must end where it began, so leaving
            // that way takes the coins out again. From 20 with a hall of 5, moving on gives 25 and
            // a replay gives 20.
            earned = s.Info.Game_Key_Total_No_Change + (replay ? 0 : hallCoins);
            LeaveClearingPuzzle(s, replay);
            Assert.Equal(stored, store.GetInt("Game_Key_Total"));
            Assert.Equal(earned, store.GetInt("Game_Key_Total_No_Change"));

            s.Host.StepSeconds(2f);
            if (!killed)
            {
                // The showing runs to its end and counts the coins in: nothing more is stored.
                int writes = store.Writes.Count(k => k.StartsWith("Game_Key_Total", StringComparison.Ordinal));
                s.Host.StepSeconds(4.3f + 0.1f * hallCoins + 0.5f);
                Assert.Equal(stored, store.GetInt("Game_Key_Total"));
                Assert.Equal(earned, store.GetInt("Game_Key_Total_No_Change"));
                // The journal notes a key only when its value changes, and the prefix matches both
                // totals. An equal count therefore rules out even a payment that was added and
                // then taken back, which the two value checks would miss.
                Assert.Equal(writes, store.Writes.Count(k => k.StartsWith("Game_Key_Total", StringComparison.Ordinal)));
                var counter = replay
                    ? s.Room.Children.Select(n => n.GetComponent<Playing>()).Single(c => c != null)!.UI_key_total!.Text!.Value
                    : s.HallCounter;
                Assert.Equal(stored.ToString(), counter);
                // The relaunch below belongs to the killed case only; returning here still
                // disposes the scene.
                return;
            }
        }

        // Killed two seconds into the showing: the next launch reads the same store.
        using var fresh = new ClearScene(store);
        Assert.Equal(stored, fresh.Info.Game_Key_Total);
        Assert.Equal(earned, fresh.Info.Game_Key_Total_No_Change);
        Assert.Equal(stored.ToString(), fresh.HallCounter);
        // Long enough for a resumed showing to appear or pay again; neither total may move and
        // both dialogs must stay closed.
        fresh.Host.StepSeconds(8f);
        Assert.Equal(stored, store.GetInt("Game_Key_Total"));
        Assert.Equal(earned, store.GetInt("Game_Key_Total_No_Change"));
        Assert.False(fresh.HallDialog.Node.ActiveSelf || fresh.ThemeDialog.Node.ActiveSelf);
    }

    [Fact]
    public void A_game_closed_at_the_end_dialog_keeps_the_coins_earned_and_reports_their_achievement_at_the_next_start()
    {
        var store = new JournalStore();
        using (var s = new ClearScene(store))
        {
            // Leaves the earned total short by exactly this hall, so the credit lands on 100.
            s.Info.Save_Key_Total_No_Change(100 - s.HallCoins);
            var play = s.OpenPlayScreen();
            SolvedTheHall(s, play);
            // The end dialog is up; the game closes before the player leaves it.
            Assert.Equal(100, store.GetInt("Game_Key_Total_No_Change"));
            Assert.Equal(0, store.GetInt("achievement_keys"));
        }
        using var fresh = new ClearScene(store);
        Assert.Equal(100, fresh.Info.Game_Key_Total_No_Change);
        // Building the second scene is enough to report it: the value was still 0 when the first
        // one closed, and nothing is stepped here.
        Assert.Equal(10, store.GetInt("achievement_keys"));
    }

    [Fact]
    public void The_coin_achievement_is_reported_when_the_hall_screen_has_counted_the_coins_in()
    {
        var store = new JournalStore();
        using var s = new ClearScene(store);
        // One hall short of the 100 coins earned that the first coin achievement asks for.
        s.Info.Save_Key_Total_No_Change(100 - s.HallCoins);
        LeaveClearingPuzzle(s, replay: false);
        Assert.Equal(100, store.GetInt("Game_Key_Total_No_Change"));

        // Brackets the end of the count within 0.15 seconds either side of 6.3 plus a tenth per
        // coin. For 5 coins, nothing may be reported at 6.65 seconds and it must be by 6.95.
        s.Host.StepSeconds(6.3f + 0.1f * s.HallCoins - 0.15f);
        Assert.Equal(0, store.GetInt("achievement_keys"));
        s.Host.StepSeconds(0.3f);
        Assert.Equal(10, store.GetInt("achievement_keys"));
    }
}
