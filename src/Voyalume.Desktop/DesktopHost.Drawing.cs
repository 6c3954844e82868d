using System.Diagnostics;
using Microsoft.Xna.Framework;
using Voyalume.Platform.Nodes;

namespace Voyalume.Desktop;

/// <summary>Drawing: a frame is drawn only when its picture would differ from the last one.</summary>
public sealed partial class DesktopHost
{
    // The window repaints when the desktop says it lost its pixels (an expose event); without
    // word from the desktop it repaints now and then in case it did.
    const double IdleRepaintSeconds = 10.0;
    const double WatchedRepaintSeconds = 600.0;

    double RepaintSeconds => Sdl.ExposureWatched ? WatchedRepaintSeconds : IdleRepaintSeconds;

    bool forceRedraw = true;
    bool firstFrameDrawn;
    double lastDrawWall;
    // The window must show this frame afresh (its pixels may be gone, or are being read back),
    // even when the scene draws exactly what it drew last.
    bool mustPresent;

    /// <summary>
    /// Skips the frame (no drawing, no present) when its picture would be the last one again: a
    /// scene that says nothing changed; or, found while drawing, the same quads as last time.
    /// </summary>
    protected override bool BeginDraw()
    {
        var s = scene;
        if (s == null || renderer == null) return false;
        mustPresent = forceRedraw || !firstFrameDrawn || pendingShots.Count > 0 || Sdl.TakeExposed() || tidyPresents > 0
            || wall.Elapsed.TotalSeconds - lastDrawWall > RepaintSeconds;
        bool needed = mustPresent || s.NeedsRedraw || renderer.HasFreshArt || renderer.TextSettling || renderer.ArtSettling;
        bool drawing = needed && base.BeginDraw();
        if (drawing) frameLog?.BeforeDraw();
        else frameLog?.EndTick();
        return drawing;
    }

    protected override void EndDraw()
    {
        // A tween waiting out its delay, or one whose value did not move, asks for a frame that
        // draws what the window shows already.
        bool presented = !renderer!.Unchanged;
        frameLog?.BeforePresent();
        if (presented) base.EndDraw();
        frameLog?.AfterDraw(renderer.Counts);
        if (presented) AfterPresent();
    }

    protected override void Draw(GameTime gameTime)
    {
        var s = Scene;
        forceRedraw = false;
        s.Changed = false;
        lastDrawWall = wall.Elapsed.TotalSeconds;
        bool shooting = pendingShots.Count > 0;
        renderer!.Draw(s, completeArt: shooting, mustDraw: mustPresent, still: tidyPresents > 0);
        if (!firstFrameDrawn) Marks?.Mark("first frame rendered");
        if (shooting) SaveShots();
        base.Draw(gameTime);
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Marks?.Mark("first frame presented");
            var msg = $"first frame drawn {since.TotalSeconds:0.000} s after the process started ({sinceMain.Elapsed.TotalSeconds:0.000} s after Main)";
            context.Log.Info(msg);
            if (Marks != null) context.Log.Info(Marks.ToString());
            FirstFrameSeconds = since.TotalSeconds;
        }
    }

    /// <summary>Seconds from process start to the first drawn frame (after it is drawn).</summary>
    public double FirstFrameSeconds { get; private set; }
}
