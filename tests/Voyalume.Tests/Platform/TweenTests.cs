/*
 * Checks tweens on a headless host whose frame length is fixed, so that a number of steps stands
 * for a known stretch of time. Each test adds a node to the canvas, starts a tween on one of its
 * properties, steps the host and reads the property back. Together they pin the easing curves, the
 * frame on which a tween ends, delays, spins, killing and overlap.
 */
using System.Numerics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Tests.Platform;

public class TweenTests
{
    /// <summary>
    /// InOutQuad is sampled in both halves: 2 × 0.2² = 0.08 below the middle and 1 − 2 × 0.2² =
    /// 0.92 above it.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InOutQuad, 0.2, 0.08)]
    [InlineData(Ease.InOutQuad, 0.8, 0.92)]
    [InlineData(Ease.InBack, 0.5, -0.0876975)] // dips below the start first
    [InlineData(Ease.OutBack, 0.5, 1.0876975)] // overshoots the target, then settles
    [InlineData(Ease.OutBack, 0.8, 1.0464506)]
    [InlineData(Ease.InExpo, 0.5, 0.03125)]
    [InlineData(Ease.OutExpo, 0.5, 0.96875)]
    public void A_tween_follows_its_curve_on_the_scene_clock(Ease ease, double share, double expected)
    {
        using var host = Hosts.At(0.1f);
        var node = host.Canvas.AddChild("N");
        node.TweenLocalPosition(new Vector3(200, 0, 0), 1f).SetEase(ease);
        // Ten frames of 0.1 s fill the one-second tween, so a share of 0.2 is two frames and
        // InOutQuad should put X at 200 × 0.08 = 16.
        host.Step((int)Math.Round(share * 10));
        Assert.Equal(200 * expected, node.LocalPosition.X, 3);
    }

    [Theory]
    // frame length, duration, frames until done
    [InlineData(1 / 60f, 0.5f, 30)]
    [InlineData(1 / 60f, 0.3f, 18)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.05f, 0.7f, 14)]
    [InlineData(1 / 30f, 0.7f, 21)]
    [InlineData(0.04f, 0.5f, 13)] // 12.5 frames: the end falls between frames, so the 13th
    public void A_tween_ends_exactly_on_its_target_at_the_first_frame_at_or_after_its_end(float frame, float duration, int frames)
    {
        using var host = Hosts.At(frame);
        var node = host.Canvas.AddChild("N");
        node.GroupAlpha = 0.1f;
        // No alpha on the way to 0.73 is -1, so the last assertion also fails if the callback
        // never ran.
        float seenAtCompletion = -1;
        var tween = node.TweenGroupAlpha(0.73f, duration).OnComplete(() => seenAtCompletion = node.GroupAlpha);
        host.Step(frames - 1);
        Assert.False(tween.IsFinished);
        Assert.NotEqual(0.73f, node.GroupAlpha);
        host.Step();
        Assert.True(tween.IsFinished);
        Assert.Equal(0.73f, node.GroupAlpha);
        Assert.Equal(0.73f, seenAtCompletion);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_the_property_has_when_the_delay_ends()
    {
        using var host = Hosts.At(0.05f);
        var node = host.Canvas.AddChild("N");
        node.UniformScale = 1f;
        int starts = 0;
        node.TweenScale(2f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++);
        host.Step(5);
        Assert.Equal(1f, node.UniformScale);
        node.UniformScale = 1.5f; // changed during the delay
        host.Step(5);             // 0.5 s: starts, from 1.5
        Assert.Equal(1, starts);
        Assert.Equal(1.5f, node.UniformScale, 4);
        host.Step(3);             // 0.15 s into 0.5 s
        // 0.15 / 0.5 is 0.3 of the way from 1.5 to 2, hence 1.65; a start value taken when the
        // tween was made would give 1.3.
        Assert.Equal(1.65f, node.UniformScale, 4);
        host.Step(10);
        Assert.Equal(2f, node.UniformScale);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_spin_adds_a_turn_to_the_rotation_it_starts_from()
    {
        using var host = Hosts.At(0.1f);
        var node = host.Canvas.AddChild("N");
        node.Rotation = 30;
        node.TweenSpin(360, 0.7f).SetDelay(0.3f);
        // Set inside the 0.3 s delay, so the turn is added to 45 and ends at 405, not 390.
        node.Rotation = 45;
        host.Step(10);
        Assert.Equal(405f, node.Rotation);
    }

    [Fact]
    public void Killing_with_completion_lands_on_the_target_and_lets_the_callback_start_the_next_tween()
    {
        using var host = Hosts.At(0.1f);
        var node = host.Canvas.AddChild("N");
        node.TweenLocalPosition(new Vector3(50, 0, 0), 1f)
            .OnComplete(() => node.TweenGroupAlpha(0f, 0.2f));
        // No frame has run yet, so the position comes from the completion alone. The tween started
        // by the callback is on the same node and must outlive this call.
        host.Scene.Tweens.KillAll(node, complete: true);
        Assert.Equal(50f, node.LocalPosition.X);
        host.Step(2);
        Assert.Equal(0f, node.GroupAlpha);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_later_one_wins()
    {
        using var host = Hosts.At(0.1f);
        var node = host.Canvas.AddChild("N");
        node.TweenGroupAlpha(0f, 0.5f);
        node.TweenGroupAlpha(0.5f, 1f);
        host.Step(10);
        Assert.Equal(0.5f, node.GroupAlpha);
    }
}
