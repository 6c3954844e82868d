using System.Numerics;
using Voyalume.Board;
using Voyalume.Platform.Hosting;

namespace Voyalume.Tests.Game;

/// <summary>
/// A button of the end dialog tapped while the dialog springs up: a player who has finished a
/// puzzle before knows where its buttons stand and taps them as they come.
/// </summary>
public class TapsAsTheEndDialogOpensTests
{
    const string Box = WholeGame.Play + "/PopEnd/Inbox";

    /// <summary>The hall's first puzzle solved once, and where the end dialog's buttons stood then.</summary>
    static (WholeGame Game, Dictionary<string, Vector2> Places) SolvedOnceAndReplayed()
    {
        var game = new WholeGame(WholeGame.Progress(coins: 5));
        var play = game.OpenPuzzle(0, 0);
        game.Solve(play);
        var places = new[] { "BtnNext", "BtnRetry", "BtnHall", "BtnHome" }
            .ToDictionary(b => b, b => HeadlessHost.CenterOf(game.Host.Get(Box + "/" + b)));
        game.Tap(Box + "/BtnRetry");
        game.Wait(1.5f);
        var again = game.Playing!;
        Assert.NotSame(play, again);
        if (game.Host.Find(WholeGame.Play + "/PopTutorial") is { ActiveSelf: true }) { game.Tap(WholeGame.Play + "/PopTutorial/Inbox/BtnOK"); game.Wait(); }
        for (int i = 0; i < 60 * 30 && again.state != PuzzleState.InPlay; i++) game.Host.Step();
        game.Wait(0.5f);
        game.SolveOnly(again);
        // The end dialog starts to open 2.5 s after the solving move.
        var end = again.UI_POP_End!;
        for (int i = 0; i < 60 * 4 && !end.ActiveSelf; i++) game.Host.Step();
        Assert.True(end.ActiveSelf);
        return (game, places);
    }

    /// <summary>Where the player taps: where the button is drawn once the box shows well, before that where it stood.</summary>
    static Vector2 Aim(WholeGame game, string button, Vector2 remembered)
    {
        var box = game.Host.Get(Box);
        return box.UniformScale >= 0.5f ? HeadlessHost.CenterOf(game.Host.Get(Box + "/" + button)) : remembered;
    }

    [Theory]
    [InlineData("BtnNext", 0.05, WholeGame.List)]
    [InlineData("BtnNext", 0.15, WholeGame.List)]
    [InlineData("BtnNext", 0.3, WholeGame.List)]
    [InlineData("BtnNext", 0.45, WholeGame.List)]
    [InlineData("BtnHall", 0.1, WholeGame.Hall)]
    [InlineData("BtnHall", 0.25, WholeGame.Hall)]
    public void A_button_tapped_as_the_end_dialog_springs_up_takes_the_player_there(string button, double after, string expected)
    {
        var (game, places) = SolvedOnceAndReplayed();
        using var _ = game;
        game.Wait((float)after);
        game.Host.TapAt(Aim(game, button, places[button]));
        game.Wait(2f);

        Assert.Null(game.Host.Find(WholeGame.Play));
        Assert.True(game.Host.Get(expected) is { ActiveInHierarchy: true, GroupAlpha: >= 1f }, expected + " is not in front");
    }
}
