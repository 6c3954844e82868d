/*
 * Opens a puzzle and watches eight seconds of frames, with or without window resizes, to prove
 * that one play screen goes through its start once.
 */
using Voyalume.Board;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Game;

/// <summary>A new board is built, flown out and shuffled once, whatever the window does meanwhile.</summary>
public class BoardStartsOnceTests
{
    /// <summary>
    /// 0 leaves the window alone, as the plain case to compare with.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(540)]
    [InlineData(1280)]
    public void The_board_flies_out_and_shuffles_once_though_the_window_is_resized_while_it_starts(int resizeTo)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Museum_Current_Hall0", 1);
        using var game = new WholeGame(store);
        game.OpenHall(0, 1);
        game.Tap(WholeGame.List + "/Slider/Content/Page/BtnStart");

        var seen = new List<PuzzleState>();
        Voyalume.Play.Playing? first = null;
        // With 540, frame 20 sets 540 × 768, frame 60 returns to 720 × 1280, and so on every 40
        // frames.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            // The window changes shape during the fade-in, the fly-out and the shuffle.
            if (resizeTo > 0 && frame % 40 == 20)
                game.Host.Scene.SetScreenSize(frame % 80 == 20 ? resizeTo : 720, frame % 80 == 20 ? 768 : 1280);
            game.Host.Step();
            var play = game.Playing;
            // Frames before the board has its empty block are not recorded.
            if (play?.emptyBlock == null) continue;
            first ??= play;
            Assert.Same(first, play);
            // Only changes of state are kept, so a second shuffle would add entries to the list.
            if (seen.Count == 0 || seen[^1] != play.state) seen.Add(play.state);
        }

        Assert.Equal([PuzzleState.Solved, PuzzleState.Shuffling, PuzzleState.InPlay], seen);
        Assert.Single(game.Host.Canvas.SelfAndDescendants(), n => n.Name == "GamePlay" && !n.IsDestroyed);
        // A board built twice would leave more live tiles than the grid has cells.
        Assert.Equal(first!.blocksPerLine_x * first.blocksPerLine_y, first.block_list.Count(t => !t.IsDestroyed));
        Assert.Equal(0, first.move_counter);
    }
}
