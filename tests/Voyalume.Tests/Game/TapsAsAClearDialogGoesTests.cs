using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Rewards;

namespace Voyalume.Tests.Game;

/// <summary>
/// A tap or key made as the hall-cleared dialog fades away: the hall screen shows through and the
/// player aims at it; it must reach it once the dialog has gone, never before.
/// </summary>
public class TapsAsAClearDialogGoesTests
{
    const string Dialog = "Canvas/PopHallClear";

    /// <summary>
    /// The tutorial museum's first hall one puzzle short of cleared (the clear opens the second
    /// hall, which pays no coins); that puzzle solved and left with Next, so the hall-cleared
    /// dialog runs over the hall screen. Returns once the dialog has begun to fade away.
    /// </summary>
    static WholeGame HallClearedFading()
    {
        var game = new WholeGame(OnePuzzleShort());
        Assert.Equal(0, MuseumTables.Museums[0].HallCoins[1]);
        var play = game.OpenPuzzle(0, 0);
        game.Solve(play);
        game.Tap(WholeGame.Play + "/PopEnd/Inbox/BtnNext");
        var dialog = game.Host.Get(Dialog);
        Assert.True(dialog.ActiveSelf);
        Assert.True(Entity.IsHallClearPop);
        game.Wait(ClearDialog.TitleShown);
        return game;
    }

    static Voyalume.Platform.Storage.MemoryPreferenceStore OnePuzzleShort()
    {
        var store = WholeGame.Progress(halls: 1);
        store.SetString("Museum_Get_Star0", "0,3,0,0,0,0,0");
        return store;
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.25)]
    [InlineData(0.45)]
    public void A_hall_tapped_as_the_dialog_fades_opens_its_list(double after)
    {
        using var game = HallClearedFading();
        var hall = HeadlessHost.CenterOf(game.Host.Get(WholeGame.Hall + "/Stages/Hall0"));
        game.Wait((float)after);
        Assert.True(Entity.IsHallClearPop);
        game.Host.TapAt(hall);
        game.Wait(1.5f);

        Assert.False(game.Host.Get(Dialog).ActiveSelf);
        Assert.True(game.Host.Get(WholeGame.List) is { ActiveInHierarchy: true, GroupAlpha: >= 1f });
    }

    [Fact]
    public void A_tap_while_the_dialog_still_shows_does_nothing()
    {
        using var game = new WholeGame(OnePuzzleShort());
        var play = game.OpenPuzzle(0, 0);
        game.Solve(play);
        game.Tap(WholeGame.Play + "/PopEnd/Inbox/BtnNext");
        game.Wait(2f);
        game.Host.TapAt(HeadlessHost.CenterOf(game.Host.Get(WholeGame.Hall + "/Stages/Hall0")));
        game.Wait(3f);

        Assert.False(game.Host.Get(Dialog).ActiveSelf);
        Assert.Null(game.Host.Find(WholeGame.List));
        Assert.True(game.Host.Get(WholeGame.Hall).ActiveInHierarchy);
    }
}
