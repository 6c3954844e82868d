/*
 * Drives the input system by hand, one pointer event and one frame at a time, and counts what
 * reaches the nodes. Pointer positions are in canvas units, mostly taken from a node's centre.
 * Events are followed by a step before their effect is checked. Together the tests fix when a
 * press counts as a tap, which node receives it when nodes overlap or are nested, and where a
 * turned or scaled node can be hit.
 */
using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Platform;

/// <summary>
/// Counts taps and presses separately, for tests that need to see the press itself or to watch a
/// node without a Button.
/// </summary>
sealed class Taps : Component, ITapHandler, IPointerDownHandler
{
    public int Tapped, Downs;
    public void OnTap(PointerEvent e) => Tapped++;
    public void OnPointerDown(PointerEvent e) => Downs++;
}

public class InputTests
{
    /// <summary>
    /// Gives a white button of 200 × 100 in the middle of the canvas. White matters to the
    /// darkening test, which expects the red value to return to exactly 1.
    /// </summary>
    static (HeadlessHost host, Node button, Button control) WithButton(int width = 720, int height = 1280)
    {
        var host = new HeadlessHost(null, width, height);
        var node = host.Canvas.AddChild("Btn").Place(0.5f, 0.5f, 200, 100);
        node.SetColorRect(new Voyalume.Platform.Graphics.Color(1, 1, 1));
        var button = node.AddComponent<Button>();
        return (host, node, button);
    }

    [Theory]
    // screen width (1080 = 1.5 pixels a canvas unit), pointer travel in canvas units, tapped
    [InlineData(720, 9.5f, true)]
    [InlineData(720, 10.5f, false)]
    [InlineData(1080, 6.5f, true)]   // 9.75 pixels
    [InlineData(1080, 7.1f, false)]  // 10.65 pixels
    public void A_tap_survives_a_small_wobble_but_a_drag_past_10_pixels_cancels_it(int width, float travel, bool tapped)
    {
        // Keeps the screen at 9 to 16, so 1080 gives 1920 and the scale is 1.5. The limit is in
        // pixels, not canvas units: 6.5 units are 9.75 pixels and still a tap, 7.1 are 10.65 and a
        // drag.
        var (host, node, button) = WithButton(width, width * 16 / 9);
        int clicks = 0;
        button.Clicked += () => clicks++;
        var at = HeadlessHost.CenterOf(node);
        host.Scene.Input.PointerDown(at);
        host.Step();
        host.Scene.Input.PointerMove(at + new Vector2(travel, 0));
        host.Step();
        host.Scene.Input.PointerUp(at); // back over the button: a drag, once started, still blocks the tap
        host.Step();
        Assert.Equal(tapped ? 1 : 0, clicks);
    }

    [Fact]
    public void Pointer_down_fires_in_the_frame_of_the_press_and_the_tap_on_release()
    {
        using var host = new HeadlessHost();
        var tile = host.Canvas.AddChild("Tile").Place(0.5f, 0.5f, 100, 100);
        // This node has no image or button, so it is made a raycast target by hand for the pointer
        // to find it.
        tile.RaycastTarget = true;
        var taps = tile.AddComponent<Taps>();
        host.Scene.Input.PointerDown(HeadlessHost.CenterOf(tile));
        host.Step();
        // The press is reported at once, the tap not until the release.
        Assert.Equal((1, 0), (taps.Downs, taps.Tapped));
        host.Scene.Input.PointerUp(HeadlessHost.CenterOf(tile));
        host.Step();
        Assert.Equal((1, 1), (taps.Downs, taps.Tapped));
    }

    [Fact]
    public void A_button_darkens_while_pressed_and_comes_back_on_release()
    {
        var (host, node, _) = WithButton();
        host.Scene.Input.PointerDown(HeadlessHost.CenterOf(node));
        host.Step();
        Assert.True(node.Image!.Color.R < 0.9f);
        host.Scene.Input.PointerUp(HeadlessHost.CenterOf(node));
        host.Step();
        Assert.Equal(1f, node.Image!.Color.R);
    }

    [Theory]
    [InlineData(true, false)]  // a covering backdrop takes the tap
    [InlineData(false, true)]  // a panel that is no raycast target lets it through
    public void A_covering_panel_blocks_what_lies_beneath_when_it_is_a_raycast_target(bool backdropIsTarget, bool reachesButton)
    {
        var (host, node, button) = WithButton();
        int clicks = 0;
        button.Clicked += () => clicks++;
        var dialog = host.Canvas.AddChild("PopSetting").Stretch();
        // The dialog is added after the button and stretched over the whole canvas, so its
        // backdrop lies on top. The backdrop's setting is the one thing that differs between the
        // two cases.
        dialog.AddChild("BG").Stretch().RaycastTarget = backdropIsTarget;
        host.Tap(node);
        Assert.Equal(reachesButton ? 1 : 0, clicks);

        dialog.SetActive(false);
        host.Tap(node);
        // The count runs on from the first tap: with the dialog gone the button gets one more
        // click, whether or not the backdrop blocked the first.
        Assert.Equal(reachesButton ? 2 : 1, clicks);
    }

    [Fact]
    public void A_tap_bubbles_from_the_hit_node_to_the_nearest_handler_only()
    {
        using var host = new HeadlessHost();
        var outer = host.Canvas.AddChild("Page").Place(0.5f, 0.5f, 400, 400);
        var outerTaps = outer.AddComponent<Taps>();
        var inner = outer.AddChild("Card").Place(0.5f, 0.5f, 300, 300);
        var innerTaps = inner.AddComponent<Taps>();
        var icon = inner.AddChild("Icon").Place(0.5f, 0.5f, 50, 50);
        // The icon takes the hit but has no handler, so the tap climbs to the card. It must stop
        // there and not go on to the page, which has a handler as well.
        icon.RaycastTarget = true;
        host.Tap(icon);
        Assert.Equal((1, 0), (innerTaps.Tapped, outerTaps.Tapped));
    }

    [Fact]
    public void A_release_away_from_the_pressed_node_is_no_tap()
    {
        var (host, node, button) = WithButton();
        int clicks = 0;
        button.Clicked += () => clicks++;
        var at = HeadlessHost.CenterOf(node);
        host.Scene.Input.PointerDown(at);
        host.Step();
        // Far away at once (no move between): no drag is seen, but the release is off the button.
        host.Scene.Input.PointerUp(at + new Vector2(0, 300));
        host.Step();
        Assert.Equal(0, clicks);
    }

    [Theory]
    // the node's rotation and scale decide where it can be hit
    [InlineData(0f, 1f, 140f, 0f, false)]
    [InlineData(90f, 1f, 0f, 140f, false)]
    [InlineData(90f, 1f, 40f, 0f, true)]
    [InlineData(0f, 2f, 140f, 0f, true)]
    [InlineData(0f, 0.5f, 60f, 0f, false)]
    public void Hit_testing_honours_rotation_and_scale(float rotation, float scale, float x, float y, bool hit)
    {
        // Unturned, the bar reaches 100 to each side and 50 up and down. Turned by 90° these
        // change places, so (40, 0) is inside and (0, 140) outside. At scale 2 it reaches 200
        // sideways and holds (140, 0); at 0.5 it reaches only 50 and misses (60, 0).
        using var host = new HeadlessHost();
        var bar = host.Canvas.AddChild("Bar").Place(0.5f, 0.5f, 200, 100);
        bar.RaycastTarget = true;
        bar.Rotation = rotation;
        bar.UniformScale = scale;
        // 200 wide, 100 high: (140, 0) is outside unless scaled up; turned 90°, it stands 200 high.
        Assert.Equal(hit, host.Scene.Input.Raycast(new Vector2(x, y)) == bar);
    }
}
