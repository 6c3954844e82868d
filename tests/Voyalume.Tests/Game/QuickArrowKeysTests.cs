using Voyalume.Board;
using Voyalume.Platform.Input;

namespace Voyalume.Tests.Game;

/// <summary>Arrow keys typed faster than a tile slides.</summary>
public class QuickArrowKeysTests
{
    [Theory]
    [InlineData(0.09f, 6)]
    [InlineData(0.04f, 4)]
    [InlineData(0.3f, 6)]
    public void Every_arrow_of_a_quick_run_makes_its_move(float apart, int presses)
    {
        var store = new Voyalume.Platform.Storage.MemoryPreferenceStore();
        store.SetInt("Museum_Current_Hall0", 1);
        using var game = new WholeGame(store);
        game.OpenHall(0, 1);
        game.Tap(WholeGame.List + "/Slider/Content/Page/BtnStart");
        game.Wait();
        var play = game.Playing!;
        for (int i = 0; i < 900 && play.state != PuzzleState.InPlay; i++) game.Host.Step();
        Assert.Equal(PuzzleState.InPlay, play.state);
        game.Wait(0.5f);

        // Back and forth along the row, so every press is a legal move: the first slides the tile
        // beside the empty cell, the next slides it back, and so on.
        var start = play.emptyBlock!.coord;
        var (first, second) = start.X + 1 < 3 ? (Keys.Left, Keys.Right) : (Keys.Right, Keys.Left);
        for (int i = 0; i < presses; i++)
        {
            game.Host.Key(i % 2 == 0 ? first : second);
            game.Wait(apart);
        }
        game.Wait(2f);

        Assert.Equal(presses, play.move_counter);
        Assert.Equal("MOVE : " + presses, game.TextAt(WholeGame.Play + "/MoveCounter/Text"));
        Assert.Equal(start, play.emptyBlock!.coord);
    }
}
