/*
 * Checks that dialogs cover what lies behind them and that their contents are laid out and worded
 * properly. The cover test works on geometry alone: Body gives a box's visible rounded rectangle,
 * Corners the four corners of a node behind it, and Inside tells whether each corner is hidden.
 * The other tests drive a WholeGame by taps, wait for the screen to settle, and then read alpha,
 * text, icons or drawing order from its nodes.
 */
using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Content.Art;
using Voyalume.Desktop;
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Nodes;
using Voyalume.Services;
using Voyalume.Templates;

namespace Voyalume.Tests.Game;

/// <summary>Dialogs hide what lies behind them: no sliver of the board round a box, nothing through a card.</summary>
public class DialogCoverTests
{
    const string Play = WholeGame.Play;

    /// <summary>The drawn body of a "panel" box in the play screen's space: the sprite less its shadow, and its corner radius.</summary>
    static (Vector2 Min, Vector2 Max, float Radius) Body(Node inbox)
    {
        // The position is taken as the box's centre, with Y growing upwards, so the bottom inset
        // raises the minimum. The dialog's own position is not added, so the result is in the play
        // screen's space only while the dialog node sits there unmoved and unscaled. A sprite of
        // 800 by 1000 has a corner radius of 800 * 0.09 = 72.
        var size = inbox.Size;
        var inset = InterfaceArt.ShadowInset((int)size.X, (int)size.Y);
        var p = inbox.LocalPosition;
        var min = new Vector2(p.X - size.X / 2 + inset.Left, p.Y - size.Y / 2 + inset.Bottom);
        var max = new Vector2(p.X + size.X / 2 - inset.Right, p.Y + size.Y / 2 - inset.Top);
        return (min, max, Math.Min(size.X, size.Y) * 0.09f);
    }

    /// <summary>
    /// The body must be at least two radii wide and high, or Math.Clamp throws because its lower
    /// bound passes the upper one.
    /// </summary>
    static bool Inside((Vector2 Min, Vector2 Max, float Radius) body, Vector2 q)
    {
        if (q.X < body.Min.X || q.X > body.Max.X || q.Y < body.Min.Y || q.Y > body.Max.Y) return false;
        // In a corner square the point must lie within the corner's circle.
        float r = body.Radius;
        // Clamping finds the nearest point of the rectangle shrunk by the radius. With a body from
        // 0 to 100 and radius 9, (1, 1) clamps to (9, 9), about 11.3 away, and is outside; (50, 1)
        // clamps to (50, 9), 8 away, and is inside.
        var c = new Vector2(Math.Clamp(q.X, body.Min.X + r, body.Max.X - r), Math.Clamp(q.Y, body.Min.Y + r, body.Max.Y - r));
        return Vector2.Distance(c, q) <= r;
    }

    /// <summary>
    /// Four corners are enough: a rounded rectangle is convex, so when it holds all the corners of
    /// a node it holds the whole node.
    /// </summary>
    static IEnumerable<Vector2> Corners(Node n)
    {
        var p = n.LocalPosition;
        var h = n.Size / 2;
        yield return new(p.X - h.X, p.Y - h.Y);
        yield return new(p.X + h.X, p.Y - h.Y);
        yield return new(p.X - h.X, p.Y + h.Y);
        yield return new(p.X + h.X, p.Y + h.Y);
    }

    [Theory]
    [InlineData("PopTutorial")]
    [InlineData("PopHintPicture")]
    [InlineData("PopHintPictureAsking")]
    [InlineData("PopHintNumberAsking")]
    [InlineData("PopPause")]
    [InlineData("PopGameEnd")]
    [InlineData("PopEnd")]
    public void A_dialog_over_the_board_hides_the_boards_frame_and_the_move_panel_whole(string dialog)
    {
        using var game = new WholeGame(WholeGame.Progress(coins: 5));
        game.OpenPuzzle(0, 0);
        var screen = game.Host.Get(Play);
        // The dialog is never opened here; only the position and size of its box are read. Both
        // nodes behind it are direct children of the play screen, which puts their corners in the
        // same space as the body.
        var body = Body(screen.Find(dialog + "/Inbox")!);
        foreach (var behind in new[] { "BoardFrame", "MoveCounter" })
            foreach (var corner in Corners(screen.Find(behind)!))
                Assert.True(Inside(body, corner), $"{dialog} leaves the corner {corner} of {behind} showing");
    }

    /// <summary>
    /// The title's lines peeked out round a dialog's ribbon: under a dialog lying across it the
    /// title is gone, and it is back once the dialog has closed.
    /// </summary>
    [Theory]
    [InlineData("BottomBar/BtnPause", "PopPause/Inbox/BtnResume")]
    [InlineData("TopBar/BtnBack", "PopGameEnd/Inbox/BtnNo")]
    [InlineData("BottomBar/BtnHintPicture", "PopHintPictureAsking/Inbox/BtnNo")]
    [InlineData("TopBar/KeyBox/BtnGetKey", "../PopGetKey/Inbox/BtnClose")]
    public void The_puzzles_title_does_not_show_round_a_dialog_across_it(string open, string close)
    {
        using var game = new WholeGame(WholeGame.Progress(coins: 5));
        game.OpenPuzzle(0, 0);
        var title = game.Host.Get(Play + "/Title");
        // An empty title would make the alpha checks below prove nothing.
        Assert.NotEqual("", title.Text!.Value);
        Assert.Equal(1f, title.GroupAlpha);

        game.Tap(Play + "/" + open);
        game.Wait(0.6f);
        Assert.Equal(0f, title.GroupAlpha);

        // The coin dialog hangs under the canvas beside the play screen, so
        // "../PopGetKey/Inbox/BtnClose" loses its first three characters and becomes
        // "Canvas/PopGetKey/Inbox/BtnClose".
        game.Tap(close.StartsWith("../") ? "Canvas/" + close[3..] : Play + "/" + close);
        game.Wait(1f);
        Assert.Equal(1f, title.GroupAlpha);
    }

    [Fact]
    public void The_tutorials_pictures_and_words_keep_a_margin_inside_its_gold_border()
    {
        // A game without progress, taken through museum, hall and puzzle list by taps, is what
        // brings up the tutorial dialog.
        using var game = new WholeGame();
        game.OpenMuseum(0);
        game.Tap($"{WholeGame.Hall}/Stages/Hall0");
        game.Wait();
        game.Tap($"{WholeGame.List}/Slider/Content/Page/BtnStart");
        game.Wait();
        var inbox = game.Host.Get(Play + "/PopTutorial/Inbox");
        Assert.True(inbox.ActiveInHierarchy);
        // The gold line runs 2.5 % of the box inside its body; the content keeps 20 units more.
        var size = inbox.Size;
        var inset = InterfaceArt.ShadowInset((int)size.X, (int)size.Y);
        // A box whose shorter side is 1000 gives 25 for the line and 20 of margin, 45 in all,
        // measured inwards from the body and not from the shadow's edge.
        float border = Math.Min(size.X, size.Y) * 0.025f + 20;
        float left = -size.X / 2 + inset.Left + border, right = size.X / 2 - inset.Right - border;
        // Children may be nested, moved or scaled, so their corners go to world space and then
        // back into the box's space, where left and right are measured. The matrix order matters:
        // the node's own comes first.
        Matrix3x2.Invert(inbox.WorldMatrix, out var toInbox);
        foreach (var part in new[] { "Slide", "Stars", "Hints" })
            foreach (var n in inbox.Find(part)!.Children)
            {
                var (min, max) = n.LocalRect;
                var a = Vector2.Transform(min, n.WorldMatrix * toInbox);
                var b = Vector2.Transform(max, n.WorldMatrix * toInbox);
                Assert.True(a.X >= left && b.X <= right, $"{part}/{n.Name} spans {a.X:0} to {b.X:0}, the margin is {left:0} to {right:0}");
            }
    }

    [Fact]
    public void The_end_dialogs_four_buttons_each_say_where_they_go_with_their_own_icon()
    {
        using var game = new WholeGame();
        var play = game.OpenPuzzle(0, 0);
        game.Solve(play);
        var box = Play + "/PopEnd/Inbox";
        string[] buttons = ["BtnHome", "BtnHall", "BtnRetry", "BtnNext"];
        var labels = buttons.Select(b => game.TextAt($"{box}/{b}/Label")).ToList();
        Assert.Equal([PlayingTemplate.EndLabels.Home, PlayingTemplate.EndLabels.Hall, PlayingTemplate.EndLabels.Retry, PlayingTemplate.EndLabels.Next], labels);
        // Equality with the template's labels would also hold if those were blank, so blankness is
        // checked separately.
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l)));
        var icons = buttons.Select(b => game.Host.Get($"{box}/{b}/Icon").Image!.Sprite!.Name).ToList();
        Assert.Equal(4, icons.Distinct().Count());
        Assert.All(buttons, b => Assert.True(game.Host.Get($"{box}/{b}/Label").ActiveInHierarchy));
    }

    [Fact]
    public void A_rewarded_card_hides_the_coin_dialog_it_was_opened_from()
    {
        using var game = new WholeGame(WholeGame.Progress(coins: 2));
        game.Tap(WholeGame.Map + "/Top/BtnGetKey");
        game.Wait(0.6f);
        game.Tap("Canvas/PopGetKey/Inbox/AdArea/BtnAD");
        game.Wait(1f);
        var scene = game.Host.Scene;
        var canvas = scene.Canvas;
        // The result is used as an index among the canvas's children: drawing is expected to begin
        // at HouseAds, which leaves out the coin dialog although it is still active.
        int drawnFrom = new OpaqueCover().FirstDrawn(canvas, ScreenMapping.CanvasToScreen(scene), scene.ScreenSize.X, scene.ScreenSize.Y);
        Assert.Equal("HouseAds", canvas.GetChild(drawnFrom).Name);
        Assert.True(game.Host.Get("Canvas/PopGetKey").ActiveInHierarchy); // there, but hidden
    }

    [Fact]
    public void An_advertisement_never_invites_the_player_to_the_museum_they_are_in()
    {
        using var game = new WholeGame();
        game.OpenMuseum(1);
        var here = MuseumTables.Museums[1].Name;
        var layer = game.Host.Get("Canvas/HouseAds").GetComponent<HouseAdsLayer>()!;
        var invitations = new List<string>();
        // Two full rounds of advertisements, so that a museum left out by chance of the starting
        // point still has its turn.
        for (int i = 0; i < 2 * MuseumTables.MuseumCount; i++)
        {
            var ad = layer.CreateInterstitial("test");
            ad.Load([]);
            // Waits just past the loading time, so that the advertisement is ready when it is
            // shown.
            game.Wait(HouseAdsLayer.LoadSeconds + 0.1f);
            ad.Show();
            game.Wait(0.3f);
            invitations.Add(game.TextAt("Canvas/HouseAds/InterstitialAd/Caption"));
            // Closes this advertisement before the next one is made.
            game.Host.Back();
            game.Wait(0.5f);
        }
        Assert.DoesNotContain("Visit the " + here + " museum!", invitations);
        // Every other museum but the tutorial still gets its turn.
        Assert.Equal(MuseumTables.MuseumCount - 2, invitations.Distinct().Count());
    }
}
