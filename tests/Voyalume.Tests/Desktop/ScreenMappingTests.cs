/*
 * Checks the conversions between window pixels, where y grows downwards, and canvas units, where
 * it grows upwards. The first theory maps plain points there and back; the second maps a nested
 * node's centre to the window and hands the result to the scene's raycast.
 */
using System.Numerics;
using Voyalume.Desktop;
using Voyalume.Platform.Hosting;

namespace Voyalume.Tests.Desktop;

public class ScreenMappingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_canvas_centre_is_the_window_centre_and_y_points_up(int w, int h)
    {
        using var host = new HeadlessHost(width: w, height: h);
        var s = host.Scene;
        Assert.Equal(new Vector2(w / 2f, h / 2f), ScreenMapping.ToScreen(s, Vector2.Zero));
        var above = ScreenMapping.ToScreen(s, new Vector2(0, 100));
        Assert.True(above.Y < h / 2f);
        // Window y shrinks on the way up, hence h / 2 minus above.Y; 100 canvas units must span
        // 100 * ScaleFactor pixels, to 3 decimal places.
        Assert.Equal(100 * s.ScaleFactor, h / 2f - above.Y, 3);
        var back = ScreenMapping.ToCanvas(s, new Vector2(17, 29));
        var again = ScreenMapping.ToScreen(s, back);
        Assert.Equal(17, again.X, 3);
        Assert.Equal(29, again.Y, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    public void A_click_on_the_drawn_centre_of_a_turned_scaled_nested_node_hits_that_node(int w, int h)
    {
        using var host = new HeadlessHost(width: w, height: h);
        var panel = host.Canvas.AddChild("Panel").Place(0.5f, 0.5f, 400, 300, -80, 60);
        panel.Rotation = 30;
        panel.UniformScale = 1.4f;
        var target = panel.AddChild("Target").Place(1, 0, 60, 40, -40, 30);
        target.Rotation = -75;
        target.RaycastTarget = true;
        // Shares the panel's anchor and offset, so a click worked out from the parent's place
        // alone would land here.
        var decoy = host.Canvas.AddChild("Decoy").Place(0.5f, 0.5f, 60, 40, -80, 60);
        decoy.RaycastTarget = true;
        host.Step();

        var screen = ScreenMapping.CenterOnScreen(target, host.Scene);
        Assert.Same(target, host.Scene.Input.Raycast(ScreenMapping.ToCanvas(host.Scene, screen)));
        // A pixel just outside the target's drawn corner misses it.
        var (min, _) = target.LocalRect;
        // The 3 units come off in the target's own axes, before its turn and scale, so the point
        // is outside the corner however the node is turned.
        var outside = Vector2.Transform(min - new Vector2(3, 3), ScreenMapping.NodeToScreen(target, host.Scene));
        Assert.NotSame(target, host.Scene.Input.Raycast(ScreenMapping.ToCanvas(host.Scene, outside)));
    }
}
