using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Platform.Input;

namespace Voyalume.Tests.Game;

/// <summary>Arrow keys pressed on a new board before its shuffle has ended.</summary>
public class KeysWhileTheBoardIsBuiltTests
{
    /// <summary>Opens the second hall's first puzzle (3 × 3) and waits for its screen to have arrived.</summary>
    static WholeGame ThreeByThree()
    {
        var store = new Voyalume.Platform.Storage.MemoryPreferenceStore();
        store.SetInt("Museum_Current_Hall0", 1);
        var game = new WholeGame(store);
        game.OpenHall(0, 1);
        game.Tap(WholeGame.List + "/Slider/Content/Page/BtnStart");
        game.Wait();
        Assert.Equal(PuzzleState.Solved, game.Playing!.state);
        return game;
    }

    static void UntilInPlay(WholeGame game)
    {
        var play = game.Playing!;
        for (int i = 0; i < 900 && play.state != PuzzleState.InPlay; i++) game.Host.Step();
        Assert.Equal(PuzzleState.InPlay, play.state);
    }

    /// <summary>Where the empty cell rests once this board is shuffled (the game's draws are seeded).</summary>
    static Cell EmptyWhenShuffled()
    {
        using var game = ThreeByThree();
        UntilInPlay(game);
        return game.Playing!.emptyBlock!.coord;
    }

    [Theory]
    [InlineData("fly-out")]
    [InlineData("shuffle")]
    public void The_last_arrow_pressed_before_the_board_is_ready_slides_its_tile_once_it_is(string during)
    {
        var empty = EmptyWhenShuffled();
        // Left slides the tile right of the empty cell; on the right edge, Right the tile left of it.
        var (key, tile) = empty.X + 1 < 3 ? (Keys.Left, empty with { X = empty.X + 1 }) : (Keys.Right, empty with { X = empty.X - 1 });
        var other = key == Keys.Left ? Keys.Right : Keys.Left;

        using var game = ThreeByThree();
        var play = game.Playing!;
        if (during == "fly-out") game.Wait(0.3f);
        else
            for (int i = 0; i < 600 && play.state != PuzzleState.Shuffling; i++) game.Host.Step();
        Assert.Equal(during == "fly-out" ? PuzzleState.Solved : PuzzleState.Shuffling, play.state);
        game.Host.Key(other);
        game.Wait(0.1f);
        game.Host.Key(key);

        UntilInPlay(game);
        game.Wait(1f);
        Assert.Equal(1, play.move_counter);
        Assert.Equal("MOVE : 1", game.TextAt(WholeGame.Play + "/MoveCounter/Text"));
        Assert.Equal(tile, play.emptyBlock!.coord);
    }

    [Fact]
    public void An_arrow_pressed_while_the_tiles_fly_out_does_not_pass_the_pause_tapped_after_it()
    {
        using var game = ThreeByThree();
        var play = game.Playing!;
        game.Wait(0.3f);
        game.Host.Key(Keys.Left);
        game.Host.Key(Keys.Right);
        game.Tap(WholeGame.Play + "/BottomBar/BtnPause");
        UntilInPlay(game);
        game.Wait(1f);

        Assert.True(Entity.IsPausePop);
        Assert.Equal(0, play.move_counter);
        Assert.Equal("MOVE : 0", game.TextAt(WholeGame.Play + "/MoveCounter/Text"));
    }
}
