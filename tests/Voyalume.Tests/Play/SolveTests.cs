/*
 * Plays puzzles in a scene and checks what a solve leaves behind: stars, move totals, coins, hall
 * progress, achievement reports and the timing of the end dialog. Most tests open a puzzle by
 * museum and index and go through Solve, which undoes the shuffle and makes the last move itself.
 * They then read the play object, the store and the recorded calls, in some cases after stepping
 * host time. Values written straight to a store go in before the PlayScene is built on it.
 */
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Play;

/// <summary>
/// xUnit runs the test classes of one collection one after another, so this class does not overlap
/// with others that carry the same name.
/// </summary>
[Collection(CatalogueStatics.Name)]
public class SolveTests
{
    /// <summary>Plays the board back to whole; the solving move is made with the count at <paramref name="moves"/> − 1.</summary>
    static void Solve(PlayScene s, int? moves = null)
    {
        s.RunUntilInPlay();
        // Stops one move short, so the counter can still be changed while the puzzle is in play.
        s.SolveByReversal(keep: 1);
        Assert.Equal(PuzzleState.InPlay, s.Play.state);
        // The last move adds one itself: for moves = 37 the counter is set to 36 and the solve is
        // scored at 37. With null the real count stands.
        if (moves.HasValue) s.Play.move_counter = moves.Value - 1;
        s.Move(s.EmptyPath[0]);
        Assert.Equal(PuzzleState.Solved, s.Play.state);
    }

    /// <summary>
    /// Both limits are inclusive. With shuffle 20 and range 30, three stars last up to 20 + 30 = 50
    /// moves and two stars up to 20 + 2 * 30 = 80, so 81 earns one.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 50, 3)]
    [InlineData(20, 30, 51, 2)]
    [InlineData(20, 30, 80, 2)]
    [InlineData(20, 30, 81, 1)]
    [InlineData(2, 30, 0, 3)]
    public void Stars_by_moves_against_shuffle_and_allowance(int shuffle, int range, int moves, int stars)
    {
        Assert.Equal(stars, StarRule.StarsFor(moves, shuffle, range));
    }

    /// <summary>
    /// The rows sit on either side of S + R and S + 2R. Museum 3 has S 12 and R 50, so 62 moves
    /// still earn three stars, 63 earn two, and 113 is one past the two-star limit of 112.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 36, 3)]   // S 6, level 0: R 30
    [InlineData(1, 0, 37, 2)]
    [InlineData(1, 0, 66, 2)]
    [InlineData(1, 0, 67, 1)]
    [InlineData(2, 0, 41, 3)]   // S 11: museum 2 awards by level 0
    [InlineData(2, 0, 42, 2)]
    [InlineData(3, 0, 62, 3)]   // S 12, level 1: R 50
    [InlineData(3, 0, 63, 2)]
    [InlineData(3, 0, 113, 1)]
    [InlineData(6, 0, 182, 2)]  // S 22, level 2: R 80
    [InlineData(6, 0, 183, 1)]
    public void A_solve_saves_the_stars_its_moves_earn_in_that_museum(int theme, int puzzle, int moves, int stars)
    {
        using var s = new PlayScene();
        s.Open(theme, puzzle);
        Solve(s, moves);

        Assert.Equal(stars, s.Play.Star_Get_Total);
        // The museum's stars are stored as one comma-separated list, indexed by puzzle.
        var stored = s.Store.GetString("Museum_Get_Star" + theme).Split(',');
        Assert.Equal(stars.ToString(), stored[puzzle]);
        Assert.Equal(moves, s.Store.GetInt("Game_Move_Total"));
        Assert.Equal([puzzle], s.List.Reloaded);
    }

    [Fact]
    public void Replaying_keeps_the_better_result_and_never_clears_a_hall_again()
    {
        var store = new MemoryPreferenceStore();
        // Four solved puzzles and 33 unsolved ones, 37 entries in all, with the first hall already
        // counted as cleared below.
        store.SetString("Museum_Get_Star1", "3,3,3,3" + string.Concat(Enumerable.Repeat(",0", 33)));
        store.SetInt("Museum_Current_Hall1", 1);
        store.SetInt("Game_Move_Total", 100);
        using var s = new PlayScene(store);
        s.Open(1, 0);
        // 200 moves are far past the two-star limit of 66, so this run earns one star. The stored
        // three must stand, while the moves still add up to 100 + 200 = 300.
        Solve(s, 200);

        Assert.Equal(1, s.Play.Star_Get_Total);
        Assert.StartsWith("3,3,3,3,", store.GetString("Museum_Get_Star1"));
        Assert.Empty(s.List.Reloaded);
        Assert.Equal(300, store.GetInt("Game_Move_Total"));
        Assert.False(s.Play.HallClear_Flag);
        Assert.Equal(1, store.GetInt("Museum_Current_Hall1"));
        Assert.Equal(0, s.Hall.Redrawn);
        // 1000 is what the tests expect when the hall has no unsolved puzzle left; otherwise the
        // value is the index of the next one.
        Assert.Equal(1000, s.Play.NextHallnumber);
    }

    [Fact]
    public void The_last_unsolved_puzzle_of_a_hall_clears_it_once()
    {
        using var s = new PlayScene();
        // Puzzle 1 already has two stars, which leaves puzzle 0 as the last one the hall needs.
        s.SetStars(0, (1, 2));
        s.Open(0, 0);
        s.Play.OnClick_CloseTutorial();             // the very first puzzle opens with the tutorial over the board
        Solve(s);

        Assert.True(s.Play.HallClear_Flag);
        Assert.Equal(1, s.Store.GetInt("Museum_Current_Hall0"));
        // Hall A pays 1 coin: it is in the balance with the hall itself, before the player leaves
        // the end dialog (a game closed there must not lose it).
        Assert.Equal(1, s.Store.GetInt("Game_Key_Total"));
        // ... and so is the lifetime count of coins earned that the coin achievements read.
        Assert.Equal(1, s.Store.GetInt("Game_Key_Total_No_Change"));
        Assert.Equal(1, s.Hall.Redrawn);
        Assert.Equal(1000, s.Play.NextHallnumber);
    }

    [Fact]
    public void A_solve_at_the_top_of_every_counter_keeps_them_there_instead_of_wrapping()
    {
        var store = new MemoryPreferenceStore();
        // The cleared hall pays one coin, and int.MaxValue + 1 would wrap to a negative number.
        // The move total starts one below the top, so a solve of more than one move would pass it.
        store.SetInt("Game_Key_Total", int.MaxValue);
        store.SetInt("Game_Key_Total_No_Change", int.MaxValue);
        store.SetInt("Game_Move_Total", int.MaxValue - 1);
        using var s = new PlayScene(store);
        s.SetStars(0, (1, 2));
        s.Open(0, 0);
        s.Play.OnClick_CloseTutorial();
        Solve(s);

        Assert.True(s.Play.HallClear_Flag);
        Assert.Equal(int.MaxValue, store.GetInt("Game_Key_Total"));
        Assert.Equal(int.MaxValue, store.GetInt("Game_Key_Total_No_Change"));
        Assert.Equal(int.MaxValue, store.GetInt("Game_Move_Total"));
    }

    [Fact]
    public void After_a_solve_the_next_puzzle_is_the_first_unsolved_one_of_the_hall()
    {
        using var s = new PlayScene();
        // Puzzles 0 and 1 are solved beforehand and 3 is solved here, so the search has to come
        // back to 2.
        s.SetStars(1, (0, 1), (1, 2));
        s.Open(1, 3);
        Solve(s);

        Assert.Equal(2, s.Play.NextHallnumber);
        Assert.False(s.Play.HallClear_Flag);
        Assert.Equal(0, s.Store.GetInt("Museum_Current_Hall1"));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void A_solve_of_1000_moves_or_more_reports_the_long_solve(int moves, bool reported)
    {
        using var s = new PlayScene();
        s.Open(1, 0);
        Solve(s, moves);
        s.Host.StepSeconds(3.2f);

        Assert.Equal(reported, s.Global.Calls.Contains("Achievement_Maze"));
        // IndexOf gives -1 when the call is missing, so that is checked before the two entries
        // after it are read. The three reports must follow each other directly.
        int total = s.Global.Calls.IndexOf("Total_Stars");
        Assert.True(total >= 0);
        Assert.Equal("Achievement_Stars:" + s.Info.Game_Star_Total, s.Global.Calls[total + 1]);
        Assert.Equal("Achievement_Move:" + moves, s.Global.Calls[total + 2]);
    }

    [Fact]
    public void The_end_dialog_opens_2_5_s_after_the_solving_move_and_three_stars_follow_0_3_s_apart()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 0);
        Solve(s);
        double t0 = s.Time;
        var end = play.UI_POP_End!;

        // StepUntil moves host time forward, so the waits have to stand in the order of the
        // events: block, light, dialog, then the stars one by one.
        double missing = s.StepUntil(() => play.emptyBlock!.Node.UniformScale > 1.5f);
        double light = s.StepUntil(() => play.UI_CompleteLight!.UniformScale > 0.01f);
        double opened = s.StepUntil(() => end.ActiveSelf);
        double[] stars = play.UI_POP_Star.Select(star => s.StepUntil(() => star.ActiveSelf)).ToArray();

        // The last argument rounds to one decimal, which leaves room for the length of a frame.
        Assert.Equal(1.5, light - t0, 1);
        Assert.InRange(missing - t0, 0.6, 1.25);
        Assert.Equal(2.5, opened - t0, 1);
        Assert.Equal(3.0, stars[0] - t0, 1);
        Assert.Equal(3.3, stars[1] - t0, 1);
        Assert.Equal(3.6, stars[2] - t0, 1);
        Assert.Equal("MOVE : " + play.move_counter, play.UI_POP_MoveCounter!.Text!.Value);
        s.Host.StepSeconds(1f);
        Assert.Equal(1f, play.emptyBlock!.Node.UniformScale, 3);
        Assert.Null(play.emptyBlock.Node.Shadow);
        Assert.All(play.number_list, n => Assert.Equal(0f, n.UniformScale));
    }

    [Fact]
    public void A_one_star_solve_shows_only_the_first_star_with_one_pair_of_sounds()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 0);
        Solve(s, 500);
        // Drops the sounds made up to the solve, so the counts below cover the end dialog alone.
        s.Global.Sounds.Clear();
        // A third star would show at about 3.6 s, so by 4.5 s a star that is still hidden is not
        // merely late.
        s.Host.StepSeconds(4.5f);

        Assert.Equal([true, false, false], play.UI_POP_Star.Select(x => x.ActiveSelf));
        Assert.Equal(1, s.Global.Sounds.Count(x => !x.System && x.Number == 13));
        Assert.Equal(1, s.Global.Sounds.Count(x => !x.System && x.Number == 6));
    }

    [Fact]
    public void The_number_labels_shrink_at_the_solve_even_after_the_number_hint()
    {
        var store = new MemoryPreferenceStore();
        // The number hint costs two coins, hence the 3 expected after it.
        store.SetInt("Game_Key_Total", 5);
        using var s = new PlayScene(store);
        var play = s.Open(1, 0);
        s.RunUntilInPlay();
        play.OpenHintNumberAsking();
        s.Host.StepSeconds(0.6f);
        play.HintNumberAsking_Yes();
        s.Host.StepSeconds(1.2f);
        Assert.All(play.number_list, n => Assert.Equal(1f, n.UniformScale, 3));
        Assert.Equal(3, store.GetInt("Game_Key_Total"));

        s.SolveByReversal(keep: 1);
        s.Move(s.EmptyPath[0]);
        s.Host.StepSeconds(0.7f);

        Assert.All(play.number_list, n => Assert.Equal(0f, n.UniformScale));
    }
}
