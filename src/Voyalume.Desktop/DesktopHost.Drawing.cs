using System.Diagnostics;
using Microsoft.Xna.Framework;
using Voyalume.Platform.Nodes;
using XColor = Microsoft.Xna.Framework.Color;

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

    /// <summary>Skips the frame (no drawing, no present) when its picture would be the last one again.</summary>
    protected override bool BeginDraw()
    {
        var s = scene;
        if (s == null || renderer == null) return false;
        bool needed = forceRedraw || !firstFrameDrawn || s.NeedsRedraw || pendingShots.Count > 0 || renderer.HasFreshArt
            || renderer.TextSettling || tidyPresents > 0
            || Sdl.TakeExposed() || wall.Elapsed.TotalSeconds - lastDrawWall > RepaintSeconds;
        bool drawing = needed && base.BeginDraw();
        if (drawing) frameLog?.BeforeDraw();
        else frameLog?.EndTick();
        return drawing;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        frameLog?.AfterDraw(renderer!.Counts);
        AfterPresent();
    }

    protected override void Draw(GameTime gameTime)
    {
        var s = Scene;
        forceRedraw = false;
        s.Changed = false;
        lastDrawWall = wall.Elapsed.TotalSeconds;
        GraphicsDevice.Clear(XColor.Black);
        bool shooting = pendingShots.Count > 0;
        renderer!.Draw(s, completeArt: shooting);
        if (!firstFrameDrawn) context.Log.Info($"first frame rendered (before present) at {sinceMain.Elapsed.TotalSeconds:0.000} s");
        if (shooting) SaveShots();
        base.Draw(gameTime);
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            var msg = $"first frame drawn {since.TotalSeconds:0.000} s after the process started ({sinceMain.Elapsed.TotalSeconds:0.000} s after Main)";
            context.Log.Info(msg);
            FirstFrameSeconds = since.TotalSeconds;
        }
    }

    /// <summary>Seconds from process start to the first drawn frame (after it is drawn).</summary>
    public double FirstFrameSeconds { get; private set; }
}
