/*
 * Places the mouse on one button of the end dialog or the map, waits for its tip, then compares
 * rectangles. The tip must keep its margin from the window's edges and overlap no other active
 * control that has a tip of its own.
 */
using System.Numerics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Game;

/// <summary>Where a control's tip shows: inside the window and off the controls beside it.</summary>
public class TipPlacementTests
{
    static (Vector2 Min, Vector2 Max) Bounds(Node n) => FocusNavigator.Bounds(n);

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: x spans 0..10 and
    /// 10..20 give 10 &lt; 10, false.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData("end", "BtnNext")]
    [InlineData("end", "BtnRetry")]
    [InlineData("end", "BtnHome")]
    [InlineData("map", "BtnFavor")]
    [InlineData("map", "BtnShare")]
    public void A_tip_stays_inside_the_window_and_off_every_other_button(string screen, string control)
    {
        using var game = new WholeGame(WholeGame.Progress(coins: 5));
        // Solve returns only after the end dialog has had time to open; before that its buttons
        // are not active and First would throw.
        if (screen == "end")
        {
            game.OpenPuzzle(0, 0);
            game.Solve(game.Playing!);
        }
        var button = game.Host.Canvas.SelfAndDescendants().First(n => n.Name == control && n.ActiveInHierarchy);
        var (bMin, bMax) = Bounds(button);
        // The pointer rests on the control's lower right, where a tip beside it reaches farthest.
        game.Host.Scene.Input.PointerHover(new Vector2(bMax.X - 10, bMin.Y + 10));
        game.Wait(TooltipLayer.ShowDelay + 0.2f);

        var tip = game.Host.Get("Canvas/" + Voyalume.GameApp.TooltipsName + "/Tip");
        Assert.True(tip.ActiveInHierarchy);
        var t = Bounds(tip);
        // Canvas coordinates have their origin in the centre, so the window runs from -half to
        // +half on both axes.
        var half = game.Host.Canvas.Size / 2;
        Assert.InRange(t.Min.X, -half.X + TooltipLayer.EdgeMargin - 0.5f, half.X);
        Assert.InRange(t.Max.X, -half.X, half.X - TooltipLayer.EdgeMargin + 0.5f);
        Assert.InRange(t.Min.Y, -half.Y + TooltipLayer.EdgeMargin - 0.5f, half.Y);
        Assert.InRange(t.Max.Y, -half.Y, half.Y - TooltipLayer.EdgeMargin + 0.5f);
        // The hovered button is left out, since its own tip may touch it.
        var covered = game.Host.Canvas.SelfAndDescendants()
            .Where(n => n != button && n.ActiveInHierarchy && !string.IsNullOrEmpty(n.Tooltip) && Overlap(Bounds(n), t))
            .Select(n => n.Path).ToList();
        Assert.True(covered.Count == 0, string.Join(", ", covered));
    }
}
