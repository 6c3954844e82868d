/*
 * Covers a board at the edge of being solved: the last move, a shuffle that ends on the finished
 * picture, and a key pressed while the screen is being left. SolveByReversal with keep: 1 walks
 * the shuffle back but leaves one move, and the first entry of EmptyPath is then the cell whose
 * move finishes the puzzle.
 */
using Voyalume.Board;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Play;

/// <summary>
/// xUnit runs the tests of one collection in turn, so classes that share this name do not run in
/// parallel with each other.
/// </summary>
[Collection(CatalogueStatics.Name)]
public class BoardEdgeTests
{
    [Fact]
    public void The_solving_move_has_no_burst_and_no_homecoming_sound()
    {
        using var s = new PlayScene(seed: 11);
        var play = s.Open(1, 0);
        s.RunUntilInPlay();
        s.SolveByReversal(keep: 1);
        // Long enough for bursts from the reversal to vanish, so a child seen later can only come
        // from the solving move. Sounds are compared with a count because earlier ones stay in the
        // list.
        s.Host.StepSeconds(1.6f);
        Assert.Equal(0, play.ParticleBox!.ChildCount);
        int homecomings = s.Global.Sounds.Count(x => !x.System && x.Number is 6 or 7);

        s.Move(s.EmptyPath[0]);
        s.Host.Step();

        Assert.Equal(PuzzleState.Solved, play.state);
        Assert.Equal(0, play.ParticleBox.ChildCount);
        Assert.Equal(homecomings, s.Global.Sounds.Count(x => !x.System && x.Number is 6 or 7));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    public void A_shuffle_that_comes_round_to_the_whole_picture_ends_the_puzzle_at_once_with_no_move_and_three_stars(ulong seed)
    {
        // Twelve one-way moves round a 2 × 2 ring bring every tile home again.
        using var s = new PlayScene(seed: seed);
        var play = s.Open(0, 1, shuffleLength: 12);
        s.StepUntil(() => play.state == PuzzleState.Shuffling);
        s.StepUntil(() => play.state == PuzzleState.Solved, maxSeconds: 5f);

        // Exactly the twelve moves were made: the empty cell went round the ring three times.
        Assert.Equal(13, s.EmptyPath.Count);
        Assert.Equal(s.EmptyPath[0], s.EmptyPath[^1]);
        Assert.All(play.block_list, t => Assert.True(t.GetComponent<Block>()!.IsAtStartingCoord()));
        Assert.Equal(0, play.move_counter);
        Assert.Equal(3, play.Star_Get_Total);
        // The three stars land at index 1, the puzzle opened above.
        Assert.Equal("0,3,0,0,0,0,0", s.Store.GetString("Museum_Get_Star0", ""));
        Assert.Equal(0, s.Store.GetInt("Game_Move_Total"));

        // The end dialog follows as after any solve, and taps on the board do nothing more.
        s.Host.StepSeconds(3.5f);
        Assert.True(play.UI_POP_End!.ActiveSelf);
        Assert.Equal("MOVE : 0", play.UI_POP_MoveCounter!.Text!.Value);
        // Picks the cell beside the empty one in its row, a tap that would count if the board were
        // still in play.
        s.Tap(play.emptyBlock!.coord.X > 0 ? new Cell(0, play.emptyBlock.coord.Y) : new Cell(1, play.emptyBlock.coord.Y));
        Assert.Equal(0, play.move_counter);
    }
}

[Collection(CatalogueStatics.Name)]
public class LeavingTests
{
    /// <summary>
    /// Turns a tile's offset from the empty cell into the key that moves it: a tile on the right,
    /// (1, 0), slides "Left". Any offset not listed, not only (0, -1), gives "Down".
    /// </summary>
    static string ArrowTowards(Cell fromEmpty) => (fromEmpty.X, fromEmpty.Y) switch
    {
        (1, 0) => "Left",
        (-1, 0) => "Right",
        (0, 1) => "Up",
        _ => "Down",
    };

    [Fact]
    public void An_arrow_pressed_after_yes_to_leaving_cannot_solve_the_board_on_its_way_out()
    {
        using var s = new PlayScene(seed: 4);
        var play = s.Open(1, 0);
        s.RunUntilInPlay();
        s.SolveByReversal(keep: 1);
        var before = s.Store.Snapshot().ToDictionary();
        var last = s.EmptyPath[0];
        var e = play.emptyBlock!.coord;

        play.OnClickBack();
        s.Host.StepSeconds(0.6f);
        s.Host.Tap(play.PopGameEnd!.Find("Inbox/BtnYes")!);
        // This key would make the one missing move, so an unchanged store and zero stars show that
        // it was ignored.
        s.Host.Key(ArrowTowards(new Cell(last.X - e.X, last.Y - e.Y)));
        s.Host.StepSeconds(1f);

        Assert.True(play.IsDestroyed);
        Assert.Equal(before, s.Store.Snapshot().ToDictionary());
        Assert.Equal(0, s.Info.Game_Puzzle_Get_Star[1][0]);
    }
}
