using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;

namespace Voyalume.Tests.Game;

/// <summary>
/// The first tap or arrow right after a dialog of the play screen is closed: it belongs to the
/// board the dialog uncovers, not to the dialog still fading away.
/// </summary>
public class TapsAfterADialogTests
{
    const string Tutorial = WholeGame.Play + "/PopTutorial";

    /// <summary>The arrow that slides a tile on this board now (a 2 × 2 board has two of the four).</summary>
    static string ArrowThatMoves(Playing play)
    {
        var e = play.emptyBlock!.coord;
        return e.Y < play.blocksPerLine_y - 1 ? Keys.Up : e.X > 0 ? Keys.Right : Keys.Down;
    }

    /// <summary>The very first puzzle, its tutorial still up over a board in play.</summary>
    static (WholeGame Game, Playing Play) FirstPuzzle()
    {
        var game = new WholeGame();
        game.OpenHall(0, 0);
        game.Tap(WholeGame.List + "/Slider/Content/Page/BtnStart");
        game.Wait();
        var play = game.Playing!;
        for (int i = 0; i < 600 && play.state != PuzzleState.InPlay; i++) game.Host.Step();
        Assert.True(game.Host.Get(Tutorial).ActiveSelf);
        Assert.Equal((2, 2), (play.blocksPerLine_x, play.blocksPerLine_y));
        return (game, play);
    }

    [Theory]
    [InlineData("click", 0.0)]
    [InlineData("click", 0.05)]
    [InlineData("click", 0.12)]
    [InlineData("click", 0.6)]
    [InlineData("enter", 0.0)]
    [InlineData("enter", 0.1)]
    public void The_first_arrow_after_lets_play_slides_a_tile(string how, double after)
    {
        var (game, play) = FirstPuzzle();
        using var _ = game;
        if (how == "click") game.Tap(Tutorial + "/Inbox/BtnOK");
        else
        {
            game.Host.Key(Keys.Tab); // the first key shows the focus, on the dialog's only button
            game.Host.Key(Keys.Enter);
        }
        game.Wait((float)after);
        game.Host.Key(ArrowThatMoves(play));
        game.Wait(0.5f);

        Assert.Equal(1, play.move_counter);
        Assert.Equal("MOVE : 1", game.TextAt(WholeGame.Play + "/MoveCounter/Text"));
    }

    static (WholeGame Game, Playing Play) PausedPuzzle()
    {
        var (game, play) = FirstPuzzle();
        game.Tap(Tutorial + "/Inbox/BtnOK");
        game.Wait(1f);
        game.Tap(WholeGame.Play + "/BottomBar/BtnPause");
        game.Wait(1f);
        Assert.True(Entity.IsPausePop);
        return (game, play);
    }

    [Theory]
    [InlineData(0.35)]
    [InlineData(0.6)]
    public void A_tile_tapped_while_the_pause_backdrop_still_fades_slides(double after)
    {
        var (game, play) = PausedPuzzle();
        using var _ = game;
        var e = play.emptyBlock!.coord;
        var neighbour = play.blocks[1 - e.X, e.Y];
        var at = HeadlessHost.CenterOf(neighbour.Node);
        game.Tap(WholeGame.Play + "/PopPause/Inbox/BtnResume");
        game.Wait((float)after);
        game.Host.TapAt(at);
        game.Wait(1f);

        Assert.Equal(1, play.move_counter);
        Assert.Equal(e, neighbour.coord);
    }

    [Fact]
    public void A_double_click_on_resume_slides_nothing()
    {
        var (game, play) = PausedPuzzle();
        using var _ = game;
        var resume = game.Host.Get(WholeGame.Play + "/PopPause/Inbox/BtnResume");
        var at = HeadlessHost.CenterOf(resume);
        game.Host.TapAt(at);
        game.Host.Step(3);
        game.Host.TapAt(at);
        game.Wait(1f);

        Assert.False(Entity.IsPausePop);
        Assert.Equal(0, play.move_counter);
    }
}
