/*
 * Plays the sliding-tile board through PlayScene and checks the layout, the timed opening, the
 * shuffle, and how taps and arrows become moves. A typical test opens a puzzle, waits for play
 * with RunUntilInPlay, then reads the empty cell and works out its taps from there, because the
 * shuffle decides where that cell ends up. Positions read before play starts therefore cannot be
 * relied on afterwards. Moves are judged by the counter, the tiles' cells and the queue of waiting
 * taps.
 */
using System.Numerics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Input;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Play;

[Collection(CatalogueStatics.Name)]
public class BoardPlayTests
{
    [Fact]
    public void A_3_by_3_board_of_width_440_lays_146_unit_tiles_numbered_row_by_row()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 0);

        Assert.Equal(9, play.block_list.Count);
        Assert.Equal(new Vector2(146, 146), play.block_list[0].Size);
        // 440 / 3 is 146.67, cut to a whole 146, so the centres lie 146 apart. Y falls from row to
        // row and carries an offset of 0.1.
        float[] xs = [-146, 0, 146], ys = [146.1f, 0.1f, -145.9f];
        for (int k = 0; k < 9; k++)
        {
            var home = play.block_position[k];
            Assert.Equal(xs[k % 3], home.X, 3);
            Assert.Equal(ys[k / 3], home.Y, 3);
            Assert.Equal((k + 1).ToString(), play.number_list[k].Text!.Value);
            Assert.Equal(new Cell(k % 3, k / 3), play.block_coord[k]);
        }
        Assert.Equal(146f * 146f + 0.1f, play.Able_sqrValue, 2);
        Assert.Equal("[ VIET NAM ]\n[ Da Nang Golden Bridge ]", play.UI_painting_title!.Text!.Value);
        Assert.Equal("Adventure : ROUND A", play.UI_hall_information!.Text!.Value);
    }

    [Fact]
    public void The_tiles_fly_out_the_empty_tile_shrinks_and_the_shuffle_starts_on_time()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 3); // 4 × 4: empty shrinks from 1.2 s to 1.7 s, shuffle at 2.2 s
        double t0 = s.Time;
        var empty = play.emptyBlock!.Node;

        s.Host.StepSeconds(1.3f);
        Assert.True(play.block_list.All(t => t.ActiveSelf));
        // At 1.3 s the shrink from 1.2 s to 1.7 s is under way, so the scale must still be above
        // zero.
        Assert.InRange(empty.UniformScale, 0.01f, 1.2f);
        Assert.Equal(PuzzleState.Solved, play.state);

        double shuffled = s.StepUntil(() => play.state == PuzzleState.Shuffling);
        Assert.Equal(2.2, shuffled - t0, 1);
        Assert.Equal(0f, empty.UniformScale);
        Assert.Same(empty, play.slide_box!.Children[^1]);
        Assert.NotNull(empty.Shadow);
    }

    /// <summary>
    /// No length here is a multiple of twelve, the number of moves that brings a 2 × 2 picture back
    /// whole, so play does begin.
    /// </summary>
    [Theory]
    [InlineData(1UL, 9)]
    [InlineData(2UL, 9)]
    [InlineData(99UL, 9)]
    [InlineData(5UL, 1)]
    [InlineData(5UL, 11)]
    [InlineData(6UL, 2)]
    public void On_a_2_by_2_board_the_shuffle_travels_round_one_way_for_exactly_its_length(ulong seed, int length)
    {
        using var s = new PlayScene(seed: seed);
        s.Open(0, 1, shuffleLength: length);
        s.RunUntilInPlay();

        Assert.Equal(length + 1, s.EmptyPath.Count);
        // Around the 2 × 2 ring (0,0) → (1,0) → (1,1) → (0,1): every step turns the same way.
        Cell[] ring = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        // Adding 4 before the remainder keeps steps across the ring's end positive: from index 3
        // to 0 gives (0 − 3 + 4) % 4 = 1. One direction gives all 1s and the other all 3s, so a
        // step back would show as a mix.
        var steps = s.EmptyPath.Zip(s.EmptyPath.Skip(1), (a, b) => (Array.IndexOf(ring, b) - Array.IndexOf(ring, a) + 4) % 4).ToList();
        Assert.All(steps, st => Assert.Equal(steps[0], st));
        Assert.Equal(0, s.Play.move_counter);
    }

    [Fact]
    public void Taps_before_play_are_ignored_and_never_replayed()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 0);
        var neighbour = NeighbourOf(play);

        s.Host.StepSeconds(0.3f);                      // tiles still flying out
        s.Tap(neighbour);
        s.StepUntil(() => play.state == PuzzleState.Shuffling);
        // Aims at a real neighbour of the empty cell, so that only the shuffle can be the reason
        // the tap is refused.
        s.Tap(play.emptyBlock!.coord + new Cell(play.emptyBlock.coord.X > 0 ? -1 : 1, 0)); // during the shuffle
        s.RunUntilInPlay();
        var before = Snapshot(play);
        // Gives a tap wrongly kept from earlier a full second to be played before the board is
        // compared.
        s.Host.StepSeconds(1f);

        Assert.Equal(0, play.move_counter);
        Assert.Empty(play.inputs);
        Assert.Equal(before, Snapshot(play));
    }

    [Fact]
    public void Diagonal_and_distant_tiles_do_not_move()
    {
        using var s = new PlayScene();
        var play = s.Open(5, 34);
        s.RunUntilInPlay();
        var e = play.emptyBlock!.coord;
        var before = Snapshot(play);

        // Both targets are chosen to stay on the board: the first is one step away on both axes,
        // the second two columns away in the same row.
        s.Move(new Cell(e.X == 0 ? 1 : e.X - 1, e.Y == 0 ? 1 : e.Y - 1));
        s.Move(new Cell(e.X <= 2 ? e.X + 2 : e.X - 2, e.Y));

        Assert.Equal(0, play.move_counter);
        Assert.Equal(before, Snapshot(play));
        Assert.Equal("MOVE : 0", play.UI_MoveCounter!.Text!.Value);
    }

    [Fact]
    public void Two_quick_taps_move_in_turn_and_the_second_is_tested_against_the_new_empty_cell()
    {
        using var s = new PlayScene();
        var play = s.Open(5, 34); // 6 × 6, room for a line of three
        s.RunUntilInPlay();
        var e = play.emptyBlock!.coord;
        // Faces the side with room for three tiles in a row: from column 2 they are 3, 4 and 5,
        // from column 3 they are 2, 1 and 0.
        var dir = new Cell(e.X <= 2 ? 1 : -1, 0);
        var a = e + dir;
        var b = a + dir;
        var tileA = play.blocks[a.X, a.Y];
        var tileB = play.blocks[b.X, b.Y];

        s.Tap(a);
        s.Tap(b);                                       // A is still sliding
        Assert.True(play.blockIsMoving);
        // The first tap has already left the queue and started its slide, so only the second is
        // waiting.
        Assert.Single(play.inputs);
        s.StepUntil(() => !play.blockIsMoving && play.inputs.Count == 0);
        s.StepUntil(() => !play.blockIsMoving);

        Assert.Equal(2, play.move_counter);
        // A now fills the old empty cell and B fills A's old cell, a move that is legal only
        // against the empty cell A left behind.
        Assert.Equal(e, tileA.coord);
        Assert.Equal(a, tileB.coord);

        // A queued tap on a tile that is no longer next to the empty cell is dropped.
        var up = new Cell(0, b.Y > 0 ? -1 : 1);
        // The empty cell is now where B stood, so c is the third tile of the line.
        var c = play.emptyBlock.coord + dir;           // next in line
        var d = play.emptyBlock.coord + up;            // a neighbour now, diagonal once c has moved
        s.Tap(c);
        s.Tap(d);
        s.StepUntil(() => !play.blockIsMoving && play.inputs.Count == 0);
        s.Host.StepSeconds(0.5f);
        // Three and not four: c was counted, d was not.
        Assert.Equal(3, play.move_counter);
    }

    [Theory]
    [InlineData("Left", 1, 0)]
    [InlineData("Right", -1, 0)]
    [InlineData("Up", 0, 1)]
    [InlineData("Down", 0, -1)]
    public void An_arrow_slides_the_tile_on_that_side_of_the_empty_cell_and_counts(string key, int dx, int dy)
    {
        using var s = new PlayScene(seed: 3);
        var play = s.Open(5, 34);
        s.RunUntilInPlay();
        // Walk the empty cell to the middle so every arrow has a tile to move.
        while (play.emptyBlock!.coord.X < 2) s.Move(play.emptyBlock.coord + new Cell(1, 0));
        while (play.emptyBlock.coord.X > 3) s.Move(play.emptyBlock.coord + new Cell(-1, 0));
        while (play.emptyBlock.coord.Y < 2) s.Move(play.emptyBlock.coord + new Cell(0, 1));
        while (play.emptyBlock.coord.Y > 3) s.Move(play.emptyBlock.coord + new Cell(0, -1));
        // Taken after the walk, because the walk itself makes moves.
        int moves = play.move_counter;
        var e = play.emptyBlock.coord;
        var tile = play.blocks[e.X + dx, e.Y + dy];
        var pictureBefore = tile.Node.WorldPosition;

        s.Host.Key(key);
        s.StepUntil(() => !play.blockIsMoving);

        Assert.Equal(e, tile.coord);
        Assert.Equal(moves + 1, play.move_counter);
        // The tile moves opposite to its offset. Cell rows grow downwards while world Y grows
        // upwards, so the sign flips for X but not for Y: "Up" moves the tile below, dy = 1,
        // towards a larger Y.
        Assert.Equal(-dx, Math.Sign(tile.Node.WorldPosition.X - pictureBefore.X));
        Assert.Equal(dy, Math.Sign(tile.Node.WorldPosition.Y - pictureBefore.Y));
    }

    [Fact]
    public void Arrows_obey_the_rules_of_a_tap_no_move_during_the_shuffle_none_past_the_edge()
    {
        using var s = new PlayScene();
        var play = s.Open(1, 0);
        s.StepUntil(() => play.state == PuzzleState.Shuffling);
        s.Host.Key(Keys.Left);
        s.RunUntilInPlay();
        while (play.emptyBlock!.coord.X < 2) s.Move(play.emptyBlock.coord + new Cell(1, 0));
        int moves = play.move_counter;

        s.Host.Key(Keys.Left);                          // nothing right of the right-most column
        s.Host.StepSeconds(0.3f);

        Assert.Equal(moves, play.move_counter);
    }

    [Fact]
    public void A_tile_that_reaches_home_bursts_and_the_burst_is_gone_after_1_5_s()
    {
        using var s = new PlayScene(seed: 11);
        var play = s.Open(1, 0);
        s.RunUntilInPlay();
        // The reversal brings tiles home one by one; the last move solves and has no burst.
        for (int i = s.EmptyPath.Count - 2; i >= 1; i--)
        {
            // Moving the empty cell back along its recorded path undoes the shuffle. The loop
            // starts at Count − 2 because the last entry is where the empty cell already stands,
            // and it ends at 1 to leave out the solving move.
            s.Move(s.EmptyPath[i]);
            if (play.ParticleBox!.ChildCount > 0) break;
        }
        Assert.NotEqual(0, play.ParticleBox!.ChildCount);
        Assert.Contains(s.Global.Sounds, x => !x.System && x.Number is 6 or 7);

        // The loop stopped at the first burst, so this wait is measured from about its start.
        s.Host.StepSeconds(1.55f);
        Assert.Equal(0, play.ParticleBox.ChildCount);
    }

    /// <summary>
    /// Returns the cell to the left of the empty one, or to the right in the first column, so the
    /// result is on the board.
    /// </summary>
    static Cell NeighbourOf(Playing play)
    {
        var e = play.emptyBlock!.coord;
        return e.X > 0 ? e + new Cell(-1, 0) : e + new Cell(1, 0);
    }

    /// <summary>
    /// Joins the cells in the order of block_list, so two snapshots match only if every tile is in
    /// the same place.
    /// </summary>
    static string Snapshot(Playing play) =>
        string.Join(";", play.block_list.Select(t => t.GetComponent<Block>()!.coord));
}
