/*
 * Checks how paged lists snap to a page, at two levels. OneStep runs a single SnapPager.Step on a
 * hand-built scroll area, to pin the speed limit, the choice of page and the distance covered. The
 * other tests drive the real map and puzzle list through RoadScene with drags, keys, the wheel and
 * quick clicks. Content positions are page positions negated, so moving on to the next page makes
 * x smaller. A glide covers a share of the remaining way per step, so these tests wait before
 * comparing and allow a small tolerance.
 */
using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Screens;
using Voyalume.Tests.Catalogue;
using static Voyalume.Tests.Screens.RoadScene;

namespace Voyalume.Tests.Screens;

[Collection(CatalogueStatics.Name)]
public sealed class SnapPagerTests
{
    /// <summary>
    /// Stands in for the screen that owns the arrows and records the page index of each Btn_Able
    /// call, so an empty list means that the pager did not report a page.
    /// </summary>
    sealed class Arrows : ISnapPager
    {
        public List<int> Set { get; } = new();
        public void Btn_Able(int index) => Set.Add(index);
    }

    /// <summary>One snap step over two pages 720 apart, the content at x with the given release speed.</summary>
    static (float X, bool Inertia, int Selected, List<int> Arrows) OneStep(float x, float velocity, bool dragging = false)
    {
        // No frame of this host is stepped, so whatever moves the content is the one direct call
        // to Step.
        using var host = new HeadlessHost();
        var viewport = host.Canvas.AddChild("Viewport").Place(0.5f, 0.5f, 720, 900);
        var content = viewport.AddChild("Content").Place(0.5f, 0.5f, 1440, 900);
        var scroll = viewport.AddComponent<ScrollArea>();
        scroll.Content = content;
        content.AnchoredPosition = new Vector2(x, 0);
        scroll.Velocity = new Vector2(velocity, 0);
        // Inertia starts switched on, so that a false in the result can only come from the step.
        scroll.Inertia = true;
        var arrows = new Arrows();
        // SelectedPanID starts at -1, which is no page, so a 0 in the result is the step's own
        // choice and not a leftover.
        var pager = new SnapPager(arrows)
        {
            Scroll = scroll,
            Content = content,
            Positions = [Vector2.Zero, new Vector2(-720, 0)],
            PanCount = 2,
            SnapSpeed = 9,
            IsScrolling = dragging,
            SelectedPanID = -1,
        };
        pager.Step(host.Scene);
        return (content.AnchoredPosition.X, scroll.Inertia, pager.SelectedPanID, arrows.Set);
    }

    // With a snap rate of 9 and steps of 0.02 s, each step covers 8.5536 % of the way left.
    const float Share = 0.085536f;

    /// <summary>
    /// Share equals 3tt - 2ttt at t = 9 x 0.02 = 0.18, that is 0.0972 - 0.011664. The rows sit on
    /// the edges: at 401 nothing glides though the page is still chosen, at 400 it glides but keeps
    /// inertia, and at 399 inertia goes off. Halfway between the pages, at -360, page 0 wins; at
    /// -361 page 1 does, with 359 units left to cover.
    /// </summary>
    [Theory]
    [InlineData(-300f, 401f, -300f, true, 0)]
    [InlineData(-300f, -401f, -300f, true, 0)]
    [InlineData(-300f, 400f, -300f + 300f * Share, true, 0)]
    [InlineData(-300f, 399f, -300f + 300f * Share, false, 0)]
    [InlineData(-360f, 0f, -360f + 360f * Share, false, 0)]
    [InlineData(-361f, 0f, -361f - 359f * Share, false, 1)]
    public void A_release_glides_to_the_nearest_page_only_at_400_units_a_second_or_less(
        float x, float velocity, float after, bool inertia, int selected)
    {
        var step = OneStep(x, velocity);
        Assert.Equal(after, step.X, 0.01f);
        Assert.Equal(inertia, step.Inertia);
        Assert.Equal(selected, step.Selected);
        // Rows whose expected x equals the start are those without a glide, and there the arrows
        // must not be told.
        Assert.Equal(after == x ? [] : [selected], step.Arrows);
    }

    [Fact]
    public void While_dragged_the_content_stays_under_the_pointer()
    {
        // At speed 0 a released list would glide from here, so the dragging flag alone must hold
        // it still.
        var step = OneStep(-300f, 0f, dragging: true);
        Assert.Equal(-300f, step.X);
        Assert.True(step.Inertia);
        Assert.Empty(step.Arrows);
    }

    /// <summary>
    /// Hall 0 has 4 pages, so page 0 pulled to the right and page 3 pulled to the left both leave
    /// the range.
    /// </summary>
    [Theory]
    [InlineData(0, 300f)]
    [InlineData(3, -300f)]
    public void Dragged_past_either_end_the_list_glides_back_to_that_end(int page, float drag)
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenHall(1, 0);
        var list = road.List;
        list.moveTo2(page);
        road.Host.StepSeconds(0.7f);
        road.Host.Drag(list.Slider_scrollrect!.Node, drag, 0, 0.3f);
        // Makes sure the drag really pulled the list off its end; without that, ending up there
        // again would prove nothing.
        Assert.True(Math.Abs(list.Slider_Content!.AnchoredPosition.X - list.Slider_pansPos[page].X) > 50);
        road.Host.StepSeconds(2f);
        Assert.Equal(list.Slider_pansPos[page].X, list.Slider_Content.AnchoredPosition.X, 0.5f);
        Assert.Equal(page, list.Slider_selectedPanID);
        Assert.False(list.Slider_scrollrect.Inertia);
    }

    [Fact]
    public void A_fast_flick_keeps_its_momentum_before_it_settles()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 2));
        road.OpenHall(1, 2);
        var list = road.List;
        // 200 units in 0.1 s is about 2000 a second, far above the limit of 400 at which snapping
        // begins.
        road.Host.Drag(list.Slider_scrollrect!.Node, -200, 0, 0.1f);
        float released = list.Slider_Content!.AnchoredPosition.X;
        road.Host.StepSeconds(0.1f);
        // More than 50 further units in 0.1 s after release must come from momentum, since the
        // pointer no longer moves the list.
        Assert.True(list.Slider_Content.AnchoredPosition.X < released - 50);
        road.Host.StepSeconds(3f);
        // Which page the flick ends on is left open; it only has to leave page 0 and rest exactly
        // on a page.
        int settled = list.Slider_selectedPanID;
        Assert.True(settled >= 1);
        Assert.Equal(list.Slider_pansPos[settled].X, list.Slider_Content.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void An_arrow_sounds_once_and_the_snap_that_follows_stays_silent_until_the_next_drag()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenHall(1, 0);
        var list = road.List;
        Assert.True(list.OpenFlag);
        // The walk to the list may already have played this sound, so the test counts from here.
        int before = road.Sounds.Count("system 0");

        road.Host.Tap(list.NextButton!);
        road.Host.StepSeconds(1.5f);
        Assert.Equal(1, list.Slider_selectedPanID);
        Assert.Equal(before + 1, road.Sounds.Count("system 0"));
        Assert.True(list.PrevButton!.ActiveSelf);

        // 120 units in 0.6 s is 200 a second, slow enough to snap on release. That snap sounds
        // once, which makes two in total.
        road.Host.Drag(list.Slider_scrollrect!.Node, -120, 0, 0.6f);
        road.Host.StepSeconds(2f);
        Assert.Equal(before + 2, road.Sounds.Count("system 0"));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("wheel")]
    public void The_right_key_and_the_wheel_page_the_list_on_screen_as_the_arrow_does(string input)
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenHall(1, 0);
        var list = road.List;
        if (input == "key") road.Host.Key(Keys.Right);
        else
        {
            // The pointer is placed over the list before the wheel turns, and a turn of -1 means
            // the next page.
            var centre = HeadlessHost.CenterOf(list.Slider_scrollrect!.Node);
            road.Host.Scene.Input.PointerMove(centre);
            road.Host.Scene.Input.Wheel(centre, -1);
            road.Host.Step();
        }
        road.Host.StepSeconds(1.5f);
        Assert.Equal(1, list.Slider_selectedPanID);
        Assert.Equal(list.Slider_pansPos[1].X, list.Slider_Content!.AnchoredPosition.X, 0.5f);

        // The way back uses the key in both cases, which also shows that the wheel leaves the keys
        // working.
        road.Host.Key(Keys.Left);
        road.Host.StepSeconds(1.5f);
        Assert.Equal(0, list.Slider_selectedPanID);
    }

    [Fact]
    public void The_map_pages_with_the_keys_only_while_it_is_the_screen_on_top()
    {
        using var road = new RoadScene();
        var pager = road.Entry(0).Parent!.GetComponent<SnapScrolling>()!;
        road.Host.Key(Keys.Right);
        road.Host.StepSeconds(1f);
        Assert.Equal(1, pager.selectedPanID);

        road.OpenMuseum(1);
        road.Host.Key(Keys.Right);
        road.Host.StepSeconds(1f);
        // The map is hidden behind the hall screen now, so the key must leave its pager on the
        // page that OpenMuseum chose.
        Assert.Equal(1, pager.selectedPanID);
    }

    /// <summary>
    /// The clicks come faster than a page settles, so a later one lands in mid-glide. It has to
    /// count on from the page being headed for; counting from the page nearest on screen would lose
    /// a turn.
    /// </summary>
    [Theory]
    [InlineData("map", 3, 0.08f)]
    [InlineData("map", 2, 0.15f)]
    [InlineData("map", 2, 0.3f)]
    [InlineData("list", 3, 0.08f)]
    [InlineData("list", 2, 0.15f)]
    public void Every_quick_click_on_the_arrow_turns_one_more_page(string screen, int clicks, float apart)
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        // These delegates hide which screen is under test, so the clicks and checks below are
        // written once. They read the live pager when called, not values captured before the
        // clicks.
        Node next;
        Func<int> selected;
        Func<float> at;
        Func<int, float> pageAt;
        if (screen == "map")
        {
            var pager = road.Entry(0).Parent!.GetComponent<SnapScrolling>()!;
            next = pager.NextButton!;
            selected = () => pager.selectedPanID;
            at = () => pager.contentRect!.AnchoredPosition.X;
            pageAt = k => pager.pansPos[k].X;
        }
        else
        {
            road.OpenHall(1, 0);
            var list = road.List;
            next = list.NextButton!;
            selected = () => list.Slider_selectedPanID;
            at = () => list.Slider_Content!.AnchoredPosition.X;
            pageAt = k => list.Slider_pansPos[k].X;
        }
        for (int i = 0; i < clicks; i++)
        {
            road.Host.Tap(next);
            road.Host.StepSeconds(apart);
        }
        road.Host.StepSeconds(2f);
        // Both screens start on page 0, so the final page number equals the number of clicks.
        Assert.Equal(clicks, selected());
        Assert.Equal(pageAt(clicks), at(), 0.5f);
    }
}
