/*
 * Taps the play screen's controls while a new board is still in the Solved state, before its
 * shuffle. A pause or hint asked for then is held and opens when the shuffle begins, a later
 * request replaces an earlier one, and a tap on a tile is dropped. Each test starts from
 * ThreeByThree and then steps the host through Solved, Shuffling and InPlay, reading the static
 * flags of Entity and the dialogs' own nodes.
 */
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Platform.Input;

namespace Voyalume.Tests.Game;

/// <summary>The play screen's controls tapped while a new board's tiles still fly out.</summary>
public class TapsWhileTheBoardIsBuiltTests
{
    const string Bar = WholeGame.Play + "/BottomBar";

    /// <summary>Opens the second hall's first puzzle (3 × 3) and waits for its screen to have arrived.</summary>
    static WholeGame ThreeByThree()
    {
        var store = new Voyalume.Platform.Storage.MemoryPreferenceStore();
        // Set before the game is built, so that hall 1 can be opened without clearing hall 0
        // first.
        store.SetInt("Museum_Current_Hall0", 1);
        store.SetInt("Game_Key_Total", 5);
        var game = new WholeGame(store);
        game.OpenHall(0, 1);
        game.Tap(WholeGame.List + "/Slider/Content/Page/BtnStart");
        game.Wait();
        var play = game.Playing!;
        Assert.Equal((3, 3), (play.blocksPerLine_x, play.blocksPerLine_y));
        // The tests rely on this: the screen has arrived but the shuffle has not begun. The caller
        // owns the returned game and must dispose it.
        Assert.Equal(PuzzleState.Solved, play.state);
        return game;
    }

    [Theory]
    [InlineData("tap", 0.0)]
    [InlineData("tap", 0.6)]
    [InlineData("tap", 1.2)]
    [InlineData("key", 0.3)]
    public void Pause_asked_for_while_the_tiles_fly_out_opens_when_the_shuffle_begins(string how, double after)
    {
        using var game = ThreeByThree();
        var play = game.Playing!;
        game.Wait((float)after);
        // Guards the timing: if the shuffle had begun within the delay, the tap would be an
        // ordinary one and the test would show nothing.
        Assert.Equal(PuzzleState.Solved, play.state);
        if (how == "tap") game.Tap(Bar + "/BtnPause");
        else game.Host.Key(Keys.Pause);
        // Stops at the first step that leaves Solved, so the pause flag must be down before each
        // step and up right after that one. The cap of 600 steps ends the loop if the shuffle
        // never comes.
        for (int i = 0; i < 600 && play.state == PuzzleState.Solved; i++)
        {
            Assert.False(Entity.IsPausePop);
            game.Host.Step();
        }

        Assert.Equal(PuzzleState.Shuffling, play.state);
        Assert.True(Entity.IsPausePop);
        game.Wait(1f);
        Assert.True(play.PopPause!.ActiveSelf);
        // The board goes on behind the dialog, and Resume takes the player back to it.
        game.Wait(2f);
        // Three seconds into the shuffle the board has reached play with the pause dialog still
        // up.
        Assert.Equal(PuzzleState.InPlay, play.state);
        game.Tap(WholeGame.Play + "/PopPause/Inbox/BtnResume");
        game.Wait(1f);
        Assert.False(Entity.IsPausePop);
        Assert.False(play.PopPause.ActiveSelf);
    }

    [Theory]
    [InlineData("BtnHintPicture", "PopHintPictureAsking")]
    [InlineData("BtnHintNumber", "PopHintNumberAsking")]
    public void A_hint_asked_for_while_the_tiles_fly_out_asks_once_the_shuffle_begins_and_costs_nothing_yet(string control, string question)
    {
        using var game = ThreeByThree();
        var play = game.Playing!;
        game.Tap(Bar + "/" + control);
        game.Wait(4f);

        Assert.True(game.Host.Get(WholeGame.Play + "/" + question).ActiveSelf);
        // The 5 seeded coins must be untouched, as asking alone does not pay. The default of -1
        // makes a missing key fail too.
        Assert.Equal(5, game.Store.GetInt("Game_Key_Total", -1));
    }

    [Fact]
    public void Of_two_controls_tapped_while_the_tiles_fly_out_only_the_last_opens()
    {
        using var game = ThreeByThree();
        var play = game.Playing!;
        game.Tap(Bar + "/BtnHintPicture");
        game.Wait(0.2f);
        game.Tap(Bar + "/BtnPause");
        game.Wait(4f);

        Assert.True(Entity.IsPausePop);
        Assert.False(Entity.IsGameHintAskPop_Picture);
        // Both the flag and the dialog are checked, so the replaced hint request can't have opened
        // behind the pause.
        Assert.False(play.PopHintPictureAsking!.ActiveSelf);
    }

    [Fact]
    public void A_tile_tapped_while_the_tiles_fly_out_is_not_kept_for_later()
    {
        using var game = ThreeByThree();
        var play = game.Playing!;
        game.Wait(0.9f);
        // Taps each tile in the list, so whichever ends up beside the empty cell has been tapped;
        // a kept tap would show as a move once play begins.
        foreach (var tile in play.block_list) game.Host.Tap(tile);
        for (int i = 0; i < 600 && play.state != PuzzleState.InPlay; i++) game.Host.Step();
        game.Wait(1f);

        Assert.Equal(0, play.move_counter);
    }
}
