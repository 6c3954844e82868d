/*
 * Checks how a ScrollArea moves its content: following a drag, coasting on, stretching past an
 * end, and leaving taps to the controls inside. Pager builds the same four-page strip for each
 * test. The tests then either set Velocity directly or send pointer events, step frames, and read
 * the content's AnchoredPosition, which grows more negative as later pages come into view.
 */
using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Platform;

public class ScrollAreaTests
{
    static (HeadlessHost host, ScrollArea area, Node content) Pager()
    {
        var host = new HeadlessHost();
        var viewport = host.Canvas.AddChild("Pager").Place(0.5f, 0.5f, 720, 400);
        var content = viewport.AddChild("Content");
        // Left edge at the viewport's left edge, 4 pages of 720.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        // With anchor and pivot both on the left edge, AnchoredPosition.X is the scroll offset
        // itself: 0 on the first page and -2160 on the last.
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(2880, 400);
        var area = viewport.AddComponent<ScrollArea>();
        area.Content = content;
        host.Step();
        return (host, area, content);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_with_the_velocity_falling_to_0_135_of_itself_each_second()
    {
        var (host, area, content) = Pager();
        area.Velocity = new Vector2(-1000, 0);
        host.StepSeconds(1f);
        Assert.Equal(-135f, area.Velocity.X, 0);
        // Distance is about the integral of 1000 · 0.135^t over the second, 1000 · (1 − 0.135) / ln(1/0.135) = 432,
        // taken in frame steps after each frame's decay.
        Assert.InRange(content.AnchoredPosition.X, -436f, -420f);
        host.StepSeconds(1f);
        // 135 · 0.135 = 18.2. Precision 0 rounds both sides to whole units before comparing.
        Assert.Equal(-18.2f, area.Velocity.X, 0);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_it_was_let_go()
    {
        var (host, area, content) = Pager();
        area.Inertia = false;
        host.Drag(area.Node, -300, 0, 0.2f);
        // Taken after the release, so any coasting in the next half second would show as a
        // difference.
        float letGo = content.AnchoredPosition.X;
        host.StepSeconds(0.5f);
        Assert.Equal(letGo, content.AnchoredPosition.X);
        Assert.Equal(0f, area.Velocity.X);
    }

    [Fact]
    public void The_content_follows_the_drag_and_then_coasts_on_the_velocity_it_had()
    {
        var (host, area, content) = Pager();
        int begins = 0, ends = 0;
        area.BeginDrag += _ => begins++;
        area.EndDrag += _ => ends++;
        var start = HeadlessHost.CenterOf(area.Node);
        host.Scene.Input.PointerDown(start);
        host.Step();
        for (int i = 1; i <= 15; i++)
        {
            // Each position is counted from the start point, so 15 moves of 20 end at exactly 300,
            // one move to a frame.
            host.Scene.Input.PointerMove(start - new Vector2(20 * i, 0));
            host.Step();
        }
        Assert.Equal(-300f, content.AnchoredPosition.X, 1);
        host.Scene.Input.PointerUp(start - new Vector2(300, 0));
        host.Step();
        // Fifteen moves make one drag, so each event may come only once.
        Assert.Equal((1, 1), (begins, ends));
        // About 300 units in a quarter second, smoothed over the last frames.
        Assert.InRange(area.Velocity.X, -1300f, -700f);
        host.StepSeconds(0.5f);
        // The content stood at -300 on release, so only coasting can take it past -400.
        Assert.True(content.AnchoredPosition.X < -400f);
    }

    [Fact]
    public void Past_an_end_the_content_gives_less_than_the_drag_and_springs_back_when_let_go()
    {
        var (host, area, content) = Pager();
        var viewport = area.Node;
        var start = HeadlessHost.CenterOf(viewport);
        host.Scene.Input.PointerDown(start);
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            host.Scene.Input.PointerMove(start + new Vector2(30 * i, 0));
            host.Step();
        }
        float stretched = content.AnchoredPosition.X;
        // The pointer went 300 to the right while the content was already at its left end. It must
        // give way visibly, but by less than the pointer moved.
        Assert.InRange(stretched, 20f, 299f);
        host.Scene.Input.PointerUp(start + new Vector2(300, 0));
        host.Step();
        host.StepSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
        Assert.Equal(0f, area.Bounds.Max);
        // The lower bound is the viewport width less the content width: 720 - 2880 = -2160.
        Assert.Equal(-2160f, area.Bounds.Min);
    }

    [Fact]
    public void A_tap_on_a_page_inside_the_scroll_area_still_reaches_the_page()
    {
        var (host, area, content) = Pager();
        var page = content.AddChild("Page").Place(0, 0.5f, 300, 300, 360, 0);
        int clicks = 0;
        page.AddComponent<Button>().Clicked += () => clicks++;
        host.Tap(page);
        Assert.Equal(1, clicks);
        // The drag starts on the button and carries it along, so the pointer may still be over it
        // on release. That must not count as a click.
        host.Drag(page, -200, 0);
        Assert.Equal(1, clicks);
    }
}
