/*
 * Checks when the TooltipLayer shows and hides a tip, and where it puts it. The constructor builds
 * one scene, a button with a tip and an icon inside it, a plain node without one, and the layer;
 * xUnit makes a new instance for each test, so none sees another's state. A test places the
 * pointer with Hover, lets time pass on the host, and reads tips.Shown, which is null while no tip
 * is up. Positions are counted from the middle of the canvas.
 */
using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Platform;

public class TooltipTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TooltipLayer tips;
    readonly Node button;

    public TooltipTests()
    {
        button = host.Canvas.AddChild("BtnPause").Place(0.5f, 0.5f, 120, 120, 0, 0);
        button.SetColorRect(Voyalume.Platform.Graphics.Color.White);
        button.AddComponent<Button>();
        button.Tooltip = "Pause";
        button.AddChild("Icon").Place(0.5f, 0.5f, 60, 60).RaycastTarget = true;
        // It spans x from 240 to 360, clear of the button, and takes the pointer without having a
        // tip to offer.
        var other = host.Canvas.AddChild("Plain").Place(0.5f, 0.5f, 120, 120, 300, 0);
        other.RaycastTarget = true;
        tips = host.Canvas.AddChild("Tooltips").Stretch().AddComponent<TooltipLayer>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    void Hover(Vector2 at) => host.Scene.Input.PointerHover(at);

    [Fact]
    public void A_tip_shows_once_the_pointer_has_rested_on_the_control_and_goes_when_it_moves_off()
    {
        Hover(new Vector2(10, 10));
        host.StepSeconds(TooltipLayer.ShowDelay - 0.1f);
        Assert.Null(tips.Shown);
        // The two steps add up to 0.05 s past the delay, so the tip has to appear between the two
        // checks.
        host.StepSeconds(0.15f);
        Assert.Equal("Pause", tips.Shown);
        Assert.True(host.Get("Tooltips/Tip").ActiveInHierarchy);

        Hover(new Vector2(300, 0)); // a node without a tip
        host.Step();
        Assert.Null(tips.Shown);
        // A whole second on the plain node rules out a tip that comes late from the control just
        // left.
        host.StepSeconds(1f);
        Assert.Null(tips.Shown);
    }

    [Fact]
    public void The_icon_inside_a_button_shows_the_buttons_tip()
    {
        Hover(new Vector2(0, 0)); // on the icon, a raycast target of its own
        host.StepSeconds(TooltipLayer.ShowDelay + 0.05f);
        // The icon takes the pointer but has no tip, so the text has to come from its parent.
        Assert.Equal("Pause", tips.Shown);
    }

    [Theory]
    [InlineData("press")]
    [InlineData("key")]
    [InlineData("leave")]
    public void A_press_a_key_or_the_pointer_leaving_the_window_hides_the_tip(string what)
    {
        Hover(new Vector2(10, 10));
        host.StepSeconds(TooltipLayer.ShowDelay + 0.05f);
        Assert.Equal("Pause", tips.Shown);
        switch (what)
        {
            case "press": host.Scene.Input.PointerDown(new Vector2(10, 10)); break;
            case "key": host.Scene.Input.KeyPress(Keys.Left); break;
            case "leave": host.Scene.Input.PointerLeave(); break;
        }
        host.Step();
        Assert.Null(tips.Shown);
        // After a press or a key the pointer still rests on the button, so this wait shows that
        // resting on doesn't bring the tip back.
        host.StepSeconds(1f);
        Assert.Null(tips.Shown);
    }

    [Fact]
    public void A_tip_near_the_edge_stays_inside_the_canvas()
    {
        // The button now reaches past the corner, to x = 380 and y = -660, and the pointer rests
        // 20 units from both edges. A long tip placed at the pointer without correction would
        // stick out.
        button.AnchoredPosition = new Vector2(320, -600);
        button.Tooltip = "A rather long tip for a button in the corner";
        host.Step();
        Hover(new Vector2(340, -620));
        host.StepSeconds(TooltipLayer.ShowDelay + 0.05f);
        var tip = host.Get("Tooltips/Tip");
        var (min, max) = tip.LocalRect;
        // Two opposite corners are taken to canvas coordinates. With both inside ±360 and ±640,
        // the whole upright rectangle is inside.
        var a = Vector2.Transform(min, tip.WorldMatrix);
        var b = Vector2.Transform(max, tip.WorldMatrix);
        Assert.InRange(a.X, -360, 360);
        Assert.InRange(b.X, -360, 360);
        Assert.InRange(a.Y, -640, 640);
        Assert.InRange(b.Y, -640, 640);
    }

    [Fact]
    public void Hovering_alone_asks_for_no_frame_to_be_drawn()
    {
        host.Scene.Changed = false;
        Hover(new Vector2(300, 0));
        // Cleared again right before the step, so the check concerns what the step itself asks
        // for.
        host.Scene.Changed = false;
        host.Step();
        Assert.False(host.Scene.NeedsRedraw);
    }
}
