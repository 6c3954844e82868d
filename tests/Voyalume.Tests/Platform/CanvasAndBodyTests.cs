/*
 * Checks the arithmetic of three platform parts on a headless host: the canvas scaler, the 2D
 * rigid body and the animation player. The scaler tests set a screen size and read the resulting
 * canvas; the other two step a host with a fixed time step, so the number of steps gives the
 * elapsed time.
 */
using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Physics;

namespace Voyalume.Tests.Platform;

public class CanvasScalerTests
{
    [Theory]
    // screen, match (0 width, 1 height), canvas units a pixel, canvas size
    [InlineData(1080, 1920, 1f, 1.5f, 720f, 1280f)]
    [InlineData(1080, 2400, 0f, 1.5f, 720f, 1600f)]
    [InlineData(540, 960, 1f, 0.75f, 720f, 1280f)]
    [InlineData(1920, 1080, 1f, 0.84375f, 2275.56f, 1280f)]
    public void The_reference_layout_fits_the_screen_by_matching_width_or_height(int w, int h, float match, float scale, float cw, float ch)
    {
        using var host = new HeadlessHost();
        host.Scene.Scaler.MatchByAspect = true;
        // The reference is 720 × 1280, and the scale is screen pixels to a canvas unit. For 1920 ×
        // 1080 the height decides: 1080 / 1280 = 0.84375, and 1920 / 0.84375 ≈ 2275.56 units of
        // width. At 1080 × 2400 the width decides: 1080 / 720 = 1.5.
        host.Scene.SetScreenSize(w, h);
        Assert.Equal(match, host.Scene.Scaler.MatchWidthOrHeight);
        Assert.Equal(scale, host.Scene.ScaleFactor, 4);
        Assert.Equal(cw, host.Canvas.Size.X, 1);
        Assert.Equal(ch, host.Canvas.Size.Y, 1);
    }

    [Fact]
    public void A_fixed_match_is_kept_and_a_stretched_panel_follows_the_canvas()
    {
        using var host = new HeadlessHost();
        var panel = host.Canvas.AddChild("Screen").Stretch();
        host.Scene.Scaler.MatchWidthOrHeight = 1f;
        host.Scene.SetScreenSize(1080, 2400);
        Assert.Equal(1f, host.Scene.Scaler.MatchWidthOrHeight);
        // Matching the height gives 2400 / 1280 = 1.875, and 1080 / 1.875 = 576.
        Assert.Equal(new Vector2(576, 1280), panel.Size);
        host.Scene.Scaler.MatchWidthOrHeight = 0f;
        // Applies the new match without a change of screen size: 1080 / 720 = 1.5 and 2400 / 1.5 =
        // 1600.
        host.Scene.ApplyScaler();
        Assert.Equal(new Vector2(720, 1600), panel.Size);
    }
}

public class RigidBodyTests
{
    [Fact]
    public void An_impulse_makes_a_body_jump_along_it_then_fall_under_gravity()
    {
        using var host = Hosts.At(0.02f);
        var node = host.Canvas.AddChild("Burst");
        var body = node.AddComponent<RigidBody2D>();
        body.BodyType = BodyType.Dynamic;
        body.AddImpulse(new Vector2(1, 4));
        host.Step(10); // 0.2 s
        // The impulse gives 1 unit of speed sideways, which is 100 canvas units a second, so about
        // 20 after 0.2 seconds.
        Assert.InRange(node.LocalPosition.X, 19f, 21f);
        Assert.InRange(node.LocalPosition.Y, 55f, 65f); // 100 · (4t − g t²/2) ≈ 60
        host.Step(40); // 1 s
        Assert.InRange(node.LocalPosition.X, 99f, 101f);
        // After one second 100 · (4 − 9.81 / 2) ≈ −90, below the start, with a speed of about 4 −
        // 9.81 = −5.81.
        Assert.True(node.LocalPosition.Y < 0f);
        Assert.True(body.Velocity.Y < -5f);
    }

    [Fact]
    public void A_torque_spins_the_body_counter_clockwise_and_a_kinematic_body_stays_put()
    {
        using var host = Hosts.At(0.02f);
        var spun = host.Canvas.AddChild("Spun").AddComponent<RigidBody2D>();
        spun.BodyType = BodyType.Dynamic;
        spun.AddTorque(60);
        var still = host.Canvas.AddChild("Still").AddComponent<RigidBody2D>();
        still.AddImpulse(new Vector2(3, 3));
        host.Step(25);
        Assert.InRange(spun.Node.Rotation, 60f, 70f); // 60 / 0.5 × 0.02 rad/s ≈ 137.5 °/s over 0.5 s, a little drag
        // BodyType was left at its default here, and the impulse had no effect.
        Assert.Equal(Vector3.Zero, still.Node.LocalPosition);
    }
}

public class AnimationPlayerTests
{
    [Fact]
    public void A_named_animation_runs_its_clip_and_reports_its_end_after_its_length()
    {
        using var host = Hosts.At(0.1f);
        var frame = host.Canvas.AddChild("SlideBox");
        var player = frame.AddComponent<AnimationPlayer>();
        var finished = new List<string>();
        player.Finished += finished.Add;
        player.Add("SlideBox", n => n.UniformScale = 1.1f, 0.5f);
        // An unknown name leaves the player idle instead of throwing.
        player.Play("Missing");
        Assert.False(player.IsPlaying);
        player.Play("SlideBox");
        // The clip's action has run within Play, before any step.
        Assert.Equal(1.1f, frame.UniformScale);
        host.Step(4);
        Assert.Empty(finished);
        // The fifth step of 0.1 seconds completes the clip's length of 0.5.
        host.Step();
        Assert.Equal(new[] { "SlideBox" }, finished);
        Assert.False(player.IsPlaying);
    }
}
