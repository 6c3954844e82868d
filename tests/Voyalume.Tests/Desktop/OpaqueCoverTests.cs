/*
 * Checks which canvas child drawing may start from when an opaque layer fills the window. Each
 * test builds a headless canvas, asks OpaqueCover for the first child worth drawing, and compares
 * the answer with a layer's sibling index. A child that is too high would leave visible things
 * undrawn, so the near misses matter as much as the hits.
 */
using Voyalume.Desktop;
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Templates;

namespace Voyalume.Tests.Desktop;

/// <summary>What the window may leave undrawn: layers hidden under an opaque full-window layer.</summary>
public class OpaqueCoverTests
{
    /// <summary>
    /// Objects comes first so that the map's index is not 0: a result that falls back to the map
    /// can then be told from one that draws everything. The caller owns the host and must dispose
    /// it.
    /// </summary>
    static (HeadlessHost Host, Node Splash) SplashOverAMap(int w, int h)
    {
        var host = new HeadlessHost(width: w, height: h);
        host.Scene.Scaler.MatchByAspect = true;
        host.Scene.ApplyScaler();
        host.Canvas.AddChild("Objects");
        host.Canvas.AddChild("Map").Stretch().SetColorRect(Color.White);
        host.Canvas.AddChild("Dialog").Place(0.5f, 0.5f, 300, 200).SetColorRect(Color.White);
        GameSceneTemplate.BuildSplash(host.Canvas);
        return (host, host.Canvas.Find(GameSceneTemplate.IntroName)!);
    }

    static int FirstDrawn(HeadlessHost host) =>
        new OpaqueCover().FirstDrawn(host.Canvas, ScreenMapping.CanvasToScreen(host.Scene), host.Scene.ScreenSize.X, host.Scene.ScreenSize.Y);

    /// <summary>
    /// Odd and extreme sizes make the scaled edges of the sky's bands fall between whole pixels,
    /// where rounding could open a gap or leave a window edge uncovered.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(333, 1777)]
    [InlineData(2560, 1440)]
    [InlineData(97, 61)]
    public void The_splash_sky_hides_everything_beneath_it_at_any_window_size(int w, int h)
    {
        var (host, splash) = SplashOverAMap(w, h);
        using (host)
            Assert.Equal(splash.SiblingIndex, FirstDrawn(host));
    }

    /// <summary>
    /// Each entry spoils the splash in one way, some by very little: an alpha of 0.99, or one band
    /// turned by 1. The sky covers only as a whole, so one bad band is enough to disqualify it.
    /// </summary>
    public static TheoryData<string, Action<Node>> Spoilers => new()
    {
        { "fading", s => s.GroupAlpha = 0.99f },
        { "a band missing", s => s.Find("Background/Band30")!.SetActive(false) },
        { "a band see-through", s => s.Find("Background/Band7")!.Image!.Alpha = 0.98f },
        { "a band turned", s => s.Find("Background/Band12")!.Rotation = 1f },
        { "a band drawn as art", s => s.Find("Background/Band40")!.SetSprite("panel", Color.White) },
        { "the sky half faded", s => s.Find("Background")!.GroupAlpha = 0.5f },
        { "the sky under a clip", s => s.Find("Background")!.ClipChildren = true },
        { "the splash hidden", s => s.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void A_splash_with_a_gap_or_any_transparency_hides_nothing(string why, Action<Node> spoil)
    {
        var (host, splash) = SplashOverAMap(540, 960);
        using (host)
        {
            spoil(splash);
            Assert.True(FirstDrawn(host) != splash.SiblingIndex, why);
            // The map beneath is a plain full-window colour: drawing starts there instead.
            Assert.Equal(host.Canvas.Find("Map")!.SiblingIndex, FirstDrawn(host));
        }
    }

    [Fact]
    public void Layers_above_the_topmost_cover_are_drawn_and_a_partial_panel_covers_nothing()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        host.Canvas.AddChild("Under").Stretch().SetColorRect(Color.White);
        var cover = host.Canvas.AddChild("Cover").Stretch();
        cover.SetColorRect(Color.Black);
        // The panel is opaque and topmost but stops short of the canvas edges, so the search must
        // go past it to the cover below.
        host.Canvas.AddChild("Panel").Place(0.5f, 0.5f, 700, 1270).SetColorRect(Color.White);
        Assert.Equal(cover.SiblingIndex, FirstDrawn(host));

        // At half alpha the cover no longer hides what is under it, so drawing starts at the
        // bottom layer, index 0.
        cover.Image!.Color = Color.Black.WithAlpha(0.5f);
        Assert.Equal(0, FirstDrawn(host));
    }
}
