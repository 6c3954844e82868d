using Voyalume.Desktop.Services;
using Voyalume.Platform.Services;
using Voyalume.Services;

namespace Voyalume.Tests.Game;

/// <summary>A clipboard that no tool can reach.</summary>
sealed class UnreachableClipboard : IClipboard
{
    public bool SetText(string text) => false;
}

public class ShareAndToastTests
{
    const string Share = WholeGame.Map + "/Bottom/BtnShare";

    [Theory]
    [InlineData(true, Global.LinkCopied)]
    [InlineData(false, Global.LinkNotCopied)]
    public void Sharing_says_in_a_toast_whether_the_link_was_copied_and_shows_it(bool clipboard, string opening)
    {
        var copied = new MemoryClipboard();
        using var game = new WholeGame(clipboard: clipboard ? copied : new UnreachableClipboard());
        game.Tap(Share);
        game.Wait(0.3f);
        var expected = opening + GameSettings.Default.StoreListingAddress;
        Assert.Equal([expected], game.Toasts);
        Assert.NotNull(game.Host.FindByText(expected));
        Assert.Equal(clipboard ? GameSettings.Default.StoreListingAddress : null, copied.Text);
    }

    /// <summary>The window's own toast service under the game: one log line per toast.</summary>
    [Theory]
    [InlineData(WholeGame.Map + "/Bottom/BtnFavor", false)]
    [InlineData(WholeGame.Map + "/Bottom/BtnAchivement", false)]
    [InlineData(Share, true)]
    public void Each_toast_logs_running_on_ui_thread_once(string button, bool online)
    {
        using var game = new WholeGame(online: online, toast: log => new WindowToastService(log));
        game.Tap(button);
        lock (game.Log.Lines)
        {
            Assert.Single(game.Log.Lines, l => l.StartsWith("toast: ", StringComparison.Ordinal));
            Assert.Single(game.Log.Lines, l => l == "Running on UI thread");
        }
    }
}
