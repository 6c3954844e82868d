/*
 * Checks the splash overlay that GameApp.Build puts over the map: its draw order, its hold and
 * fade, the single banner request at its end, and which taps it stops. Start builds the whole app
 * and subscribes to BannerRequested before a frame is stepped, so recorded times count from the
 * start of the scene. The tests then advance by frames or seconds and read alpha, active state and
 * raycast hits. The second class taps the map at chosen moments around the fade.
 */
using Voyalume.Platform.Hosting;
using Voyalume.Screens;

namespace Voyalume.Tests.Screens;

public class IntroTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do through a using
    /// variable named owned. The list receives the scene time of each banner request, so it shows
    /// both how many came and when.
    /// </summary>
    static (HeadlessHost host, Intro intro, List<double> banners) Start()
    {
        var host = new HeadlessHost();
        GameApp.Build(host.Scene);
        var intro = host.Get("Canvas/Intro").GetComponent<Intro>()!;
        var banners = new List<double>();
        intro.BannerRequested += () => banners.Add(host.Scene.Time);
        return (host, intro, banners);
    }

    [Fact]
    public void The_scene_has_the_named_objects_with_the_splash_on_top()
    {
        var (host, _, _) = Start();
        using var owned = host;
        var canvas = host.Canvas;
        Assert.True(host.Get("Canvas/GameRoom/Main").ActiveInHierarchy);
        Assert.False(host.Get("Canvas/PopHallClear").ActiveSelf);
        Assert.False(host.Get("Canvas/PopThemeClear").ActiveSelf);
        // Only the advertisements, toasts and hover tips draw over the splash.
        var order = canvas.Children.Select(c => c.Name).ToList();
        Assert.True(order.IndexOf("Intro") > order.IndexOf("GameRoom"));
        Assert.True(order.IndexOf("Intro") > order.IndexOf("PopSetting"));
        Assert.Equal(new[] { "Intro", "HouseAds", "Toasts", GameApp.TooltipsName }, order.TakeLast(4));
        Assert.Equal(1f, host.Get("Canvas/Intro").GroupAlpha);
        Assert.NotNull(host.FindByText("Voyalume"));
        Assert.NotNull(host.FindByText("a journey in pictures"));
    }

    /// <summary>
    /// With t as the share of the fade from 3.0 s to 3.5 s, the alpha is (1 - t) squared: at 3.25 s
    /// t is 0.5 and 0.25 is left. At the end the overlay must also be inactive, not just
    /// transparent.
    /// </summary>
    [Theory]
    // time, overlay alpha, overlay shown
    [InlineData(2.9, 1.0, true)]
    [InlineData(3.0, 1.0, true)]
    [InlineData(3.25, 0.25, true)] // out-quad: three quarters of the way at half time
    [InlineData(3.5, 0.0, false)]
    public void The_splash_holds_for_3_s_then_fades_over_half_a_second(double time, double alpha, bool shown)
    {
        var (host, _, _) = Start();
        using var owned = host;
        host.StepSeconds((float)time);
        var overlay = host.Get("Canvas/Intro");
        Assert.Equal(alpha, overlay.GroupAlpha, 3);
        Assert.Equal(shown, overlay.ActiveSelf);
    }

    [Fact]
    public void The_banner_is_requested_once_when_the_map_is_uncovered()
    {
        var (host, _, banners) = Start();
        using var owned = host;
        host.Step(209); // 60 frames a second: frame 210 is at 3.5 s
        Assert.Empty(banners);
        // One single frame separates no request from one request, which pins the moment to the
        // frame.
        host.Step();
        Assert.Single(banners);
        Assert.Equal(3.5, banners[0], 2);

        // Shown again later, the overlay does not run a second time.
        var overlay = host.Get("Canvas/Intro");
        overlay.SetActive(true);
        overlay.GroupAlpha = 1f;
        // Five seconds outlast the full 3.5 s run, so a restarted splash would show up as a second
        // request or a lower alpha.
        host.StepSeconds(5f);
        Assert.Single(banners);
        Assert.Equal(1f, overlay.GroupAlpha);
    }

    [Fact]
    public void While_shown_the_splash_takes_the_taps_meant_for_the_map()
    {
        var (host, _, _) = Start();
        using var owned = host;
        var main = host.Get("Canvas/GameRoom/Main");
        // The raycast returns the topmost node at the point, so the splash covers the map even
        // though the map is already active beneath it.
        Assert.Equal("Intro", host.Scene.Input.Raycast(HeadlessHost.CenterOf(main))!.Name);
        host.StepSeconds(3.5f);
        var hit = host.Scene.Input.Raycast(HeadlessHost.CenterOf(main))!;
        // The node hit may be any descendant of the map, so the path is checked and not the name.
        Assert.Contains("/GameRoom/Main", hit.Path);
    }

    [Fact]
    public void Once_hidden_the_splash_leaves_nothing_animating()
    {
        var (host, _, _) = Start();
        using var owned = host;
        host.StepSeconds(4f);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
        Assert.False(host.Scene.Sequences.AnyRunning);
    }
}

public class IntroFadeTapTests
{
    /// <summary>
    /// By the same fade curve the overlay still has alpha 0.64 at 3.1 s and 0.16 at 3.3 s, yet the
    /// tap must pass through it.
    /// </summary>
    [Theory]
    // seconds after start; the museum opens
    [InlineData(3.1, true)]
    [InlineData(3.3, true)]
    [InlineData(2.5, false)] // the splash is still up in full: the map is not there to be tapped
    public void A_tap_on_the_map_while_the_splash_fades_reaches_it(double at, bool opens)
    {
        using var host = new HeadlessHost();
        GameApp.Build(host.Scene);
        var enter = host.Get("Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart");
        host.StepSeconds((float)at);
        host.Tap(enter);
        // This covers the rest of the splash and the museum's opening. A tap at 2.5 s is judged at
        // 4.0 s, when the splash is gone, so a tap that was merely delayed would be noticed.
        host.StepSeconds(1.5f);

        // Find returns null when no museum was opened, and the pattern turns that into false, so
        // one assertion serves both outcomes.
        Assert.Equal(opens, host.Find("Canvas/GameRoom/ArtMuseum") is { ActiveInHierarchy: true, GroupAlpha: >= 1f });
        Assert.Equal(!opens, host.Get("Canvas/GameRoom/Main").ActiveSelf);
    }
}
