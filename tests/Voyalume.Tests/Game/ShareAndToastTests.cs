/*
 * Taps the map's share, rate and achievement buttons and checks the toasts that answer them, both
 * as recorded by the game and as text found on the screen. The clipboard, the link opener and the
 * toast service are swapped or set per case, so success and failure run through the same buttons.
 * Toasts are also checked against the tooltip layer, which must hold back its tip while one is up.
 */
using Voyalume.Desktop.Services;
using Voyalume.Platform.Services;
using Voyalume.Services;

namespace Voyalume.Tests.Game;

/// <summary>A clipboard that no tool can reach.</summary>
sealed class UnreachableClipboard : IClipboard
{
    /// <summary>
    /// Returning false is how the game learns that the copy failed, which leads to the
    /// LinkNotCopied wording.
    /// </summary>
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
        // In the false case the game was given the other clipboard, so this one must still hold
        // null.
        Assert.Equal(clipboard ? GameSettings.Default.StoreListingAddress : null, copied.Text);
    }

    /// <summary>
    /// The rate button with no browser to open the store page: the player is told, with the
    /// address, whether no opener could start or the one that started found nothing to open with.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_store_link_that_no_browser_opens_says_so_in_a_toast_with_the_address(bool refused, bool gaveUp, bool told)
    {
        using var game = new WholeGame();
        game.Links.Refuses = refused;
        game.Links.GivesUp = gaveUp;
        game.Tap(WholeGame.Map + "/Bottom/BtnFavor");
        game.Wait(0.3f);
        var message = Global.LinkNotOpened + GameSettings.Default.StoreListingAddress;
        Assert.Equal(told ? [message] : [], game.Toasts);
        Assert.Equal(told, game.Host.FindByText(message) != null);
        // A refusal leaves nothing in Opened, while an opener that starts and then gives up has
        // already recorded the address. Both still lead to the toast.
        Assert.Equal(refused ? [] : [GameSettings.Default.StoreListingAddress], game.Links.Opened);
    }

    [Fact]
    public void While_a_toast_shows_no_buttons_tip_is_drawn_across_it()
    {
        using var game = new WholeGame();
        var tips = game.Host.Get("Canvas/" + Voyalume.GameApp.TooltipsName).GetComponent<Voyalume.Platform.Input.TooltipLayer>()!;
        var at = Voyalume.Platform.Hosting.HeadlessHost.CenterOf(game.Host.Get(Share));
        game.Host.Scene.Input.PointerHover(at);
        // Waits just past the delay, so the tip is known to show here before the toast is raised;
        // otherwise its absence later would prove nothing.
        game.Wait(Voyalume.Platform.Input.TooltipLayer.ShowDelay + 0.1f);
        Assert.Equal(Voyalume.Motion.Tips.Share, tips.Shown);

        game.Tap(Share);
        // Puts the pointer back at rest on the button after the tap, so that only the toast can
        // account for the missing tip.
        game.Host.Scene.Input.PointerHover(at);
        game.Wait(1.5f);
        Assert.NotNull(game.Host.FindByText(Global.LinkCopied + GameSettings.Default.StoreListingAddress));
        Assert.Null(tips.Shown);

        // Once the toast has gone, the pointer still resting there brings the tip back.
        game.Wait(ToastLayer.ShowSeconds + 2 * ToastLayer.FadeSeconds + Voyalume.Platform.Input.TooltipLayer.ShowDelay);
        // The wait covers the toast's fade in, its showing, its fade out and one more tip delay,
        // with no new hover sent.
        Assert.Equal(Voyalume.Motion.Tips.Share, tips.Shown);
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
        // Keeps the lines from changing under the enumeration if other code adds one under the
        // same lock.
        lock (game.Log.Lines)
        {
            // Single fails on none as well as on two. There is no wait after the tap, so both
            // lines must be logged by the time it returns.
            Assert.Single(game.Log.Lines, l => l.StartsWith("toast: ", StringComparison.Ordinal));
            Assert.Single(game.Log.Lines, l => l == "Running on UI thread");
        }
    }
}
