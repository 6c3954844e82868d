/*
 * Follows the puzzle screen from opening to leaving: the tutorial, the Back key, the dialogs,
 * Next, Home, Restart and the coin counter. The leaving tests store stars or counters where they
 * need them, open a puzzle, call Solve, call one of the screen's leaving methods and step through
 * the transition before checking which screens are active or destroyed. The stars stored
 * beforehand decide the route, since solving may clear a hall or a museum for the first time or
 * neither. Dialog state is held in static fields of Entity, which SetFlag and GetFlag reach by
 * name.
 */
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Play;

[Collection(CatalogueStatics.Name)]
public class FlowTests
{
    /// <summary>
    /// Brings the screen to the point from which it can be left. An open tutorial is closed first,
    /// and the closing 3.7 s give the end dialog time to appear after the solve.
    /// </summary>
    static void Solve(PlayScene s)
    {
        if (s.Play.PopTutorial!.ActiveSelf) s.Play.OnClick_CloseTutorial();
        s.RunUntilInPlay();
        s.SolveByReversal();
        Assert.Equal(PuzzleState.Solved, s.Play.state);
        s.Host.StepSeconds(3.7f);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    public void The_tutorial_shows_only_on_the_first_puzzle_of_the_tutorial_museum(int theme, int puzzle, bool shown)
    {
        using var s = new PlayScene();
        var play = s.Open(theme, puzzle, start: false);

        Assert.Equal(shown, play.TutorialShown);
        Assert.Equal(shown, play.PopTutorial!.ActiveInHierarchy);
    }

    /// <summary>
    /// The cases sit on both sides of each change of level: museum 2 is still level 0, 3 and 5 are
    /// level 1, and 6 begins level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 2)]
    public void The_museum_sets_the_level_of_the_star_allowance(int theme, int level)
    {
        using var s = new PlayScene();
        Assert.Equal(level, s.Open(theme, 0, start: false).ThemeLevel);
    }

    [Fact]
    public void Back_during_the_fade_in_the_build_the_shuffle_or_after_the_solve_does_nothing()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 0, start: false);
        // An alpha below 1 puts the screen in its fade-in; with start: false the build waits until
        // StartAction is called.
        play.Node.GroupAlpha = 0.9f;
        s.Host.Back();
        play.Node.GroupAlpha = 1f;
        play.StartAction();
        s.Host.Back();
        s.StepUntil(() => play.state == PuzzleState.Shuffling);
        s.Host.Back();
        // Three presses have gone by, in the fade-in, the build and the shuffle, and none may have
        // opened the pause.
        Assert.False(Entity.IsPausePop);
        Assert.False(play.PopPause!.ActiveSelf);

        s.RunUntilInPlay();
        s.SolveByReversal();
        s.Host.StepSeconds(3f);
        s.Host.Back();
        Assert.False(play.PopPause.ActiveSelf);
    }

    [Fact]
    public void Back_twice_in_play_opens_the_pause_then_closes_it()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 0);
        s.RunUntilInPlay();

        s.Host.Back();
        Assert.True(Entity.IsPausePop);
        Assert.True(play.PopPause!.ActiveSelf);
        s.Host.StepSeconds(0.5f);
        s.Host.Back();
        // The flag must fall with the press itself, while the dialog's node is given 0.8 s to
        // become inactive.
        Assert.False(Entity.IsPausePop);
        s.Host.StepSeconds(0.8f);
        Assert.False(play.PopPause.ActiveSelf);
    }

    /// <summary>
    /// Each row lists the flags that are set and the one Back must clear. Read downwards, the rows
    /// chain into one full order, as the dialog that wins in one row loses to the winner of the row
    /// above.
    /// </summary>
    public static TheoryData<string[], string> Precedence => new()
    {
        { ["IsMoreGetKeyPop", "IsPausePop"], "IsMoreGetKeyPop" },
        { ["IsPausePop", "IsGameEndPop", "IsGameHintPop_Picture"], "IsPausePop" },
        { ["IsGameEndPop", "IsGameHintAskPop_Picture"], "IsGameEndPop" },
        { ["IsGameHintAskPop_Picture", "IsGameHintAskPop_Number"], "IsGameHintAskPop_Picture" },
        { ["IsGameHintAskPop_Number", "IsGameHintPop_Picture"], "IsGameHintAskPop_Number" },
        { ["IsGameHintPop_Picture"], "IsGameHintPop_Picture" },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void Back_closes_the_first_open_dialog_in_order_and_only_that_one(string[] open, string closed)
    {
        using var s = new PlayScene();
        s.Open(1, 0);
        s.RunUntilInPlay();
        // Sets only the flags and opens no dialog, so the test sees purely the order in which Back
        // consults them.
        foreach (var flag in open) SetFlag(flag, true);

        s.Host.Back();

        // The chosen flag must now be false and the others still true.
        foreach (var flag in open) Assert.Equal(flag != closed, GetFlag(flag));
        Assert.Equal(open.Contains("IsPausePop") && closed != "IsPausePop", Entity.IsPausePop); // no pause opened instead
    }

    [Fact]
    public void Next_on_the_last_puzzle_of_a_solved_hall_returns_to_the_list_without_paging()
    {
        using var s = new PlayScene();
        // Puzzle 3 already has a star, so solving it again is no first clear of the hall, and no
        // puzzle is left unsolved to page to.
        s.SetStars(1, (0, 3), (1, 3), (2, 3), (3, 1));
        var play = s.Open(1, 3);
        Solve(s);

        play.MoveNextGame();
        // The list is active as soon as Next is called, before the transition has run.
        Assert.True(s.ListScreen.ActiveSelf);
        s.Host.StepSeconds(0.75f);

        Assert.Empty(s.List.PagedTo);
        Assert.True(play.Node.IsDestroyed);
        Assert.Equal(1f, s.ListScreen.GroupAlpha);
        Assert.Equal(1f, s.ListScreen.UniformScale);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, 1, 2)]   // all solved: the page after this one
    [InlineData(new[] { 1, 3 }, 1, 0)]         // the first unsolved one of the hall
    public void Next_pages_the_list_to_the_next_or_first_unsolved_puzzle(int[] solved, int puzzle, int page)
    {
        using var s = new PlayScene();
        // In the second case puzzles 0 and 2 have no stars, so the answer is 0, behind the puzzle
        // just played. In the first nothing is unsolved, so it is 1 + 1 = 2.
        s.SetStars(1, solved.Select(p => (p, 2)).ToArray());
        var play = s.Open(1, puzzle);
        Solve(s);

        play.MoveNextGame();
        s.Host.StepSeconds(0.75f);

        Assert.Equal([page], s.List.PagedTo);
    }

    /// <summary>
    /// The count goes up before it is compared: 4 becomes 5 and offers, 5 becomes 6 and does not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void The_rate_us_offer_comes_when_the_count_reaches_exactly_5_12_or_20(int before, bool offered)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("IsRateUsAble_Number", before);
        using var s = new PlayScene(store);
        // With the hall already full, solving puzzle 1 is not a first clear; that route would skip
        // the count.
        s.SetStars(1, (0, 3), (1, 3), (2, 3), (3, 3));
        var play = s.Open(1, 1);
        Solve(s);

        play.MoveNextGame();

        Assert.Equal(before + 1, store.GetInt("IsRateUsAble_Number"));
        Assert.Equal(offered, s.Global.Calls.Contains("RateUs"));
        // One ad is requested whether or not the offer is made.
        Assert.Equal(1, s.Global.AdRequests);
    }

    [Fact]
    public void The_tutorial_museum_neither_counts_nor_offers_and_offline_only_counts()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("IsRateUsAble_Number", 4);
        using (var s = new PlayScene(store))
        {
            s.SetStars(0, (0, 3), (1, 3), (2, 3));
            var play = s.Open(0, 2);
            Solve(s);
            play.MoveNextGame();
            Assert.Equal(4, store.GetInt("IsRateUsAble_Number"));
            Assert.DoesNotContain("RateUs", s.Global.Calls);
            Assert.Equal(0, s.Global.AdRequests);
        }
        // The same store is used again with its count still at 4. Offline it rises to 5, which
        // would bring the offer online, but neither offer nor ad follows.
        using (var s = new PlayScene(store, online: false))
        {
            s.SetStars(1, (0, 3), (1, 3), (2, 3), (3, 3));
            var play = s.Open(1, 1);
            Solve(s);
            play.MoveNextGame();
            Assert.Equal(5, store.GetInt("IsRateUsAble_Number"));
            Assert.DoesNotContain("RateUs", s.Global.Calls);
            Assert.Equal(0, s.Global.AdRequests);
        }
    }

    [Fact]
    public void Next_tapped_twice_leaves_once()
    {
        using var s = new PlayScene();
        s.SetStars(1, (0, 3), (1, 3), (2, 3), (3, 3));
        var play = s.Open(1, 1);
        Solve(s);

        play.MoveNextGame();
        s.Host.Step();
        // Both calls come one frame into the transition and must do nothing: a second Next would
        // raise the count and the ad requests, and a Restart would leave a new GamePlay in the
        // room.
        play.MoveNextGame();
        play.OnClick_Restart();
        s.Host.StepSeconds(0.8f);

        Assert.Equal(1, s.Store.GetInt("IsRateUsAble_Number"));
        Assert.Equal(1, s.Global.AdRequests);
        Assert.Single(s.List.PagedTo);
        Assert.Null(s.GameRoom.Find("GamePlay"));
    }

    [Fact]
    public void Next_after_a_first_hall_clear_goes_to_the_hall_screen_with_the_hall_cleared_dialog()
    {
        using var s = new PlayScene();
        // Puzzle 0 is the only one without stars, so solving it clears the hall for the first
        // time.
        s.SetStars(1, (1, 3), (2, 3), (3, 3));
        var play = s.Open(1, 0);
        Solve(s);
        Assert.True(play.HallClear_Flag);

        play.MoveNextGame();
        s.Host.StepSeconds(0.75f);

        var dialog = s.HallClear.GetComponent<HallClearStandIn>()!;
        Assert.True(s.HallClear.ActiveSelf);
        Assert.Equal("A", dialog.HallName);
        Assert.True(dialog.getkey_flag);
        Assert.Equal(1, dialog.getkey_total);
        Assert.Same(s.HallScreen, dialog.Hall_obj);
        Assert.False(dialog.restart_flag);
        Assert.True(s.HallScreen.ActiveSelf);
        Assert.True(s.ListScreen.IsDestroyed);
        Assert.True(play.Node.IsDestroyed);
        // A first clear leaves by another route, on which neither the rating count nor an ad
        // request is made.
        Assert.Equal(0, s.Store.GetInt("IsRateUsAble_Number"));
        Assert.Equal(0, s.Global.AdRequests);
    }

    [Fact]
    public void Clearing_the_last_hall_of_a_museum_hands_over_to_the_museum_cleared_dialog()
    {
        var store = new MemoryPreferenceStore();
        // Six of the seven puzzles have stars and the stored hall is 3, so solving puzzle 6
        // completes the museum. The stored hall then becomes 4.
        store.SetString("Museum_Get_Star0", "3,3,3,3,3,3,0");
        store.SetInt("Museum_Current_Hall0", 3);
        using var s = new PlayScene(store);
        var play = s.Open(0, 6);
        Solve(s);

        play.OnClick_GO_Hall();
        s.Host.StepSeconds(0.75f);

        var dialog = s.ThemeClear.GetComponent<ThemeClearStandIn>()!;
        Assert.True(s.ThemeClear.ActiveSelf);
        Assert.False(s.HallClear.ActiveSelf);
        Assert.Equal(0, dialog.ThemeNumber);
        Assert.Equal("Tutorial", dialog.ThemeName);
        // The museum dialog is handed three coins, where the hall dialog of the test above gets
        // one.
        Assert.Equal(3, dialog.getkey_total);
        Assert.Equal(4, store.GetInt("Museum_Current_Hall0"));
    }

    [Fact]
    public void Home_goes_straight_to_the_map_and_closes_the_museum_screens()
    {
        using var s = new PlayScene();
        var play = s.Open(2, 0);
        Solve(s);

        play.OnClick_Main();
        Assert.True(s.Map.ActiveSelf);
        s.Host.StepSeconds(0.75f);

        // Only the flag of the museum just left, number 2, is cleared; that of museum 1 stays set.
        Assert.False(s.Map.GetComponent<MapStandIn>()!.Game_Room_Flag[2]);
        Assert.True(s.Map.GetComponent<MapStandIn>()!.Game_Room_Flag[1]);
        Assert.Equal(1f, s.Map.GroupAlpha);
        Assert.True(s.ListScreen.IsDestroyed);
        Assert.True(s.HallScreen.IsDestroyed);
        Assert.True(play.Node.IsDestroyed);
    }

    [Fact]
    public void Restart_opens_a_fresh_board_and_the_old_screen_frees_its_tiles()
    {
        using var s = new PlayScene(seed: 5);
        var play = s.Open(1, 2);
        Solve(s);
        // Fetched before the restart, because the old screen is destroyed by the time its picture
        // is checked.
        var oldTile = play.block_list[0].Image!.Picture!;

        play.OnClick_Restart();
        s.Host.StepSeconds(0.75f);

        var fresh = s.GameRoom.Find("GamePlay")!.GetComponent<Playing>()!;
        // Points the scene at the new board, so that the wait for play below concerns this one and
        // not the destroyed screen.
        s.Play = fresh;
        Assert.NotSame(play, fresh);
        Assert.True(play.Node.IsDestroyed);
        Assert.True(oldTile.IsReleased);
        Assert.Equal(0, fresh.move_counter);
        Assert.Equal(9, fresh.block_list.Count);
        Assert.Equal(2, fresh.PuzzleNumber);
        Assert.Same(s.ListScreen, fresh.PrevPage);
        Assert.Equal(1f, fresh.Node.GroupAlpha);
        Assert.Equal(1, s.Global.AdRequests);
        s.RunUntilInPlay();
        Assert.Equal("MOVE : 0", fresh.UI_MoveCounter!.Text!.Value);
    }

    [Theory]
    [InlineData(10, 0.1f)]
    [InlineData(12, 0.03f)]
    public void The_coin_counter_counts_up_one_coin_a_step(int coins, float step)
    {
        // The coins are stored before the count (at the clear's hand-over); the count only shows them.
        var store = new MemoryPreferenceStore();
        store.SetInt("Game_Key_Total", 7 + coins);
        using var s = new PlayScene(store);
        var play = s.Open(1, 0);
        var label = play.UI_key_total!.Text!;
        var shown = new List<(double Time, string Value)>();
        double t0 = s.Time;

        play.Update_key(coins);
        // Runs at 60 frames a second for the whole count plus 0.3 s, 78 frames for ten coins at
        // 0.1 s. The label is read before the first step and recorded only when it changes, so it
        // has to show 8 as soon as Update_key returns.
        for (int i = 0; i < (coins * step + 0.3f) * 60; i++)
        {
            if (shown.Count == 0 || shown[^1].Value != label.Value) shown.Add((s.Time, label.Value));
            s.Host.Step();
        }

        Assert.Equal(Enumerable.Range(8, coins).Select(v => v.ToString()), shown.Select(x => x.Value));
        // Allows about one frame, 1/60 s, either way, since the label can only change on a frame.
        for (int i = 1; i < shown.Count; i++)
            Assert.InRange(shown[i].Time - shown[i - 1].Time, step - 0.017, step + 0.017);
        // The total was stored in full beforehand, so adding the coins again would show here as 7
        // + 2 × coins.
        Assert.Equal(7 + coins, store.GetInt("Game_Key_Total"));
        Assert.Equal(coins, s.Global.Sounds.Count(x => !x.System && x.Number == 19));
    }

    [Fact]
    public void Coins_are_kept_and_not_stored_again_when_the_screen_goes_in_the_middle_of_the_count()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Game_Key_Total", 17);
        using var s = new PlayScene(store);
        var play = s.Open(1, 0);

        play.Update_key(15);
        s.Host.StepSeconds(0.1f);
        // Destroyed 0.1 s into a count of fifteen. The 17 stored at the start already includes
        // those coins, so it must neither grow nor shrink.
        s.Host.Scene.Destroy(play.Node);
        s.Host.StepSeconds(1f);

        Assert.Equal(17, store.GetInt("Game_Key_Total"));
        Assert.Equal(17, s.Info.Game_Key_Total);
    }

    /// <summary>
    /// Finds the public static field by name, with null as the instance because it is static. A
    /// misspelt name makes GetField return null, and the call then throws.
    /// </summary>
    static void SetFlag(string name, bool value) =>
        typeof(Entity).GetField(name)!.SetValue(null, value);

    static bool GetFlag(string name) => (bool)typeof(Entity).GetField(name)!.GetValue(null)!;
}
