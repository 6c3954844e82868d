/*
 * Steps a HeadlessHost frame by frame and checks the order of component calls, and what destroying
 * a node stops and releases. Probe logs each call as "Node.Call", so a test can compare whole
 * sequences; Hook lets a test act inside a frame's Update. Awake, OnEnable and OnDisable are
 * expected within SetActive itself, while Start and the updates need a Step. FixedUpdate entries
 * are filtered out of the exact comparisons.
 */
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Tests.Platform;

public class LifecycleTests
{
    [Fact]
    public void Created_inactive_then_filled_then_activated_wakes_with_its_fields_and_starts_before_the_first_update()
    {
        using var host = new HeadlessHost();
        var node = host.Canvas.AddChild("Screen");
        node.SetActive(false);
        var probe = node.AddComponent<Probe>();
        probe.Field = 7;
        // Frames pass while the node is inactive and the log must stay empty. That gap is what
        // lets a caller set Field after AddComponent and still have Awake see it.
        host.Step(3);
        Assert.Empty(probe.Log);

        node.SetActive(true);
        // No Step lies between SetActive and this check, so both calls must have come from inside
        // SetActive.
        Assert.Equal(new[] { "Screen.Awake(7)", "Screen.OnEnable" }, probe.Log);
        host.Step(2);
        Assert.Equal(new[] { "Screen.Awake(7)", "Screen.OnEnable", "Screen.Start", "Screen.Update", "Screen.Update" },
            probe.Log.Where(l => l != "Screen.FixedUpdate"));
        Assert.Contains("Screen.FixedUpdate", probe.Log);
        // IndexOf gives the first entry of each kind, so even the earliest FixedUpdate has to
        // follow Start.
        Assert.True(probe.Log.IndexOf("Screen.FixedUpdate") > probe.Log.IndexOf("Screen.Start"));
    }

    [Fact]
    public void Reactivation_enables_again_without_a_second_awake_or_start()
    {
        using var host = new HeadlessHost();
        var probe = host.Canvas.AddChild("Panel").AddComponent<Probe>();
        host.Step();
        probe.Node.SetActive(false);
        host.Step();
        probe.Node.SetActive(true);
        host.Step();
        // Three frames give just two updates, because the middle one passes while the panel is
        // inactive. Awake and Start appear once.
        Assert.Equal(new[] { "Panel.Awake(0)", "Panel.OnEnable", "Panel.Start", "Panel.Update", "Panel.OnDisable", "Panel.OnEnable", "Panel.Update" },
            probe.Log.Where(l => l != "Panel.FixedUpdate"));
    }

    [Fact]
    public void A_child_under_an_inactive_parent_wakes_with_the_parent()
    {
        using var host = new HeadlessHost();
        var parent = host.Canvas.AddChild("Parent");
        parent.SetActive(false);
        var probe = parent.AddChild("Child").AddComponent<Probe>();
        Assert.Empty(probe.Log);
        parent.SetActive(true);
        Assert.Equal(new[] { "Child.Awake(0)", "Child.OnEnable" }, probe.Log);
        parent.SetActive(false);
        Assert.Equal("Child.OnDisable", probe.Log[^1]);
        Assert.False(probe.Node.ActiveInHierarchy);
        // Switching off the parent leaves the child's own flag alone; only the state worked out
        // through its ancestors changes.
        Assert.True(probe.Node.ActiveSelf);
    }

    [Fact]
    public void A_template_stored_inactive_is_filled_before_it_wakes_and_every_copy_is_fresh()
    {
        using var host = new HeadlessHost();
        var template = new Template("GamePlay", root =>
        {
            root.AddChild("Inbox").SetText("moves: 0");
            root.AddComponent<Probe>();
        }, storedActive: false);

        var first = template.Instantiate(host.Canvas);
        var probe = first.GetComponent<Probe>()!;
        probe.Field = 3;
        Assert.Empty(probe.Log);
        first.SetActive(true);
        Assert.Equal("GamePlay.Awake(3)", probe.Log[0]);

        // The first copy's text is changed before the second copy is made, so a text shared with
        // the template or between copies would show as "moves: 9".
        first.Find("Inbox")!.Text!.Value = "moves: 9";
        var second = Node.Instantiate(template, host.Canvas, 0);
        Assert.Equal("moves: 0", second.Find("Inbox")!.Text!.Value);
        // The 0 passed to Instantiate is the place among the canvas's children, so the new copy
        // goes in front of the first.
        Assert.Same(second, host.Canvas.GetChild(0));
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void A_template_stored_active_wakes_when_placed()
    {
        using var host = new HeadlessHost();
        var copy = new Template("Hall", root => root.AddComponent<Probe>()).Instantiate(host.Canvas);
        // The copy wakes during Instantiate, without a Step, so a caller has no chance to set
        // Field first and Awake logs 0.
        Assert.Equal(new[] { "Hall.Awake(0)", "Hall.OnEnable" }, copy.GetComponent<Probe>()!.Log);
    }
}

public class DestroyTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_disables_and_destroys_the_whole_subtree()
    {
        using var host = new HeadlessHost();
        var screen = host.Canvas.AddChild("Screen");
        var child = screen.AddChild("Child").AddComponent<Probe>();
        host.Step();
        // The entries from waking up are dropped, so the list compared below holds only what
        // follows.
        child.Log.Clear();

        bool seenDuringFrame = false;
        var hook = host.Canvas.AddChild("Hook").AddComponent<Hook>();
        host.Step();
        // The hook sits beside the screen, not under it, so it outlives the destruction. It clears
        // itself to make the request just once.
        hook.OnUpdate = () =>
        {
            host.Scene.Destroy(screen);
            seenDuringFrame = host.Find("Canvas/Screen/Child") != null;
            hook.OnUpdate = null;
        };
        host.Step();

        Assert.True(seenDuringFrame);
        Assert.Null(host.Find("Canvas/Screen"));
        Assert.True(screen.IsDestroyed && child.Node.IsDestroyed);
        // The filter removes both Update and FixedUpdate, since either may still run in the frame
        // that asks for the destruction.
        Assert.Equal(new[] { "Child.OnDisable", "Child.OnDestroy" }, child.Log.Where(l => !l.EndsWith("Update")));
        host.Step(3);
        // Entries before OnDestroy are skipped: an Update in the last frame is allowed, one after
        // OnDestroy is not.
        Assert.DoesNotContain("Child.Update", child.Log.SkipWhile(l => l != "Child.OnDestroy"));
    }

    [Fact]
    public void Destroy_releases_owned_pictures_only_and_stops_sequences_and_tweens_silently()
    {
        using var host = new HeadlessHost();
        var shared = new Picture(4, 4);
        var tileSheet = new Picture(4, 4);
        var board = host.Canvas.AddChild("Board");
        board.AddChild("Tile").SetImage(tileSheet, owns: true);
        board.AddChild("Frame").SetImage(shared);
        var hook = board.AddComponent<Hook>();
        bool sequenceWentOn = false, tweenCompleted = false;
        hook.Run(Later());
        // The tween runs on a child while the parent is destroyed, so the stop has to reach the
        // whole subtree.
        board.Find("Tile")!.TweenScale(2f, 1f).OnComplete(() => tweenCompleted = true);
        host.Step();

        host.Scene.Destroy(board);
        host.Step();
        // Two seconds is past the end of both the 0.5 s wait and the 1 s tween, so either would
        // have set its flag by now had it gone on.
        host.StepSeconds(2f);

        Assert.True(tileSheet.IsReleased);
        Assert.False(shared.IsReleased);
        Assert.False(sequenceWentOn);
        Assert.False(tweenCompleted);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
        Assert.False(host.Scene.Sequences.AnyRunning);

        System.Collections.IEnumerator Later()
        {
            yield return Wait.Seconds(0.5f);
            sequenceWentOn = true;
        }
    }
}
