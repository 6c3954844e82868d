using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Layout;

/// <summary>
/// A dialog over the board, on every shape of window: its backdrop darkens the whole window, and
/// nothing of the play screen stays bright beside its box, where it would pass for a part of it.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class DialogsOverThePlayScreenTests
{
    [Theory]
    [InlineData(1280, 720, "BottomBar/BtnPause", "PopPause", "Inbox/BtnResume")]
    [InlineData(700, 700, "BottomBar/BtnHintPicture", "PopHintPictureAsking", "Inbox/BtnNo")]
    [InlineData(1920, 1080, "TopBar/BtnBack", "PopGameEnd", "Inbox/BtnNo")]
    [InlineData(1280, 1024, "BottomBar/BtnHintNumber", "PopHintNumberAsking", "Inbox/BtnNo")]
    [InlineData(700, 700, "BottomBar/BtnPause", "PopPause", "Inbox/BtnResume")]
    [InlineData(540, 960, "BottomBar/BtnPause", "PopPause", "Inbox/BtnResume")]
    public void The_backdrop_dims_the_whole_window_and_the_move_counter_goes_under_it(int width, int height, string open, string dialog, string close)
    {
        var store = LayoutScene.AllOpen();
        store.SetInt("Game_Key_Total", 5);
        using var game = new LayoutScene(width, height, store);
        game.OpenPuzzle();
        var play = game.Play!;
        var counter = play.Find("MoveCounter")!;
        Assert.Equal(1f, counter.GroupAlpha);

        game.Host.Tap(play.Find(open)!);
        game.Host.StepSeconds(1f);
        var pop = play.Find(dialog)!;
        Assert.True(pop.ActiveInHierarchy, dialog + " did not open");
        var backdrop = pop.Find("BG")!;
        Assert.True(game.Window.Inside(Box.Of(backdrop)), $"the backdrop {Box.Of(backdrop)} leaves part of the window {game.Window} undimmed");
        Assert.True(backdrop.Image!.Color.A * pop.GroupAlpha >= 0.69f, "the backdrop is hardly dark");
        Assert.Equal(0f, counter.GroupAlpha);

        game.Host.Tap(pop.Find(close)!);
        game.Host.StepSeconds(1f);
        Assert.False(pop.ActiveSelf);
        Assert.Equal(1f, counter.GroupAlpha);
    }
}
