using Microsoft.Xna.Framework;
using Voyalume.Platform.Nodes;

namespace Voyalume.Desktop;

/// <summary>
/// The frame loop's pacing: fixed 1/60 s game frames, and at rest a true wait on the window's
/// events until something is due.
/// </summary>
public sealed partial class DesktopHost
{
    const int MaxCatchUpFrames = 4;

    /// <summary>Frames run at once after a rest, at most (covers the longest rest wake).</summary>
    const int MaxRestCatchUpFrames = 120;

    /// <summary>
    /// The longest a resting window sleeps without an event: components that poll (the music's
    /// next track, a cooldown) are looked at this often, and streamed sound is topped up.
    /// </summary>
    const double RestWakeSeconds = 0.25;
    const double RestAfterSeconds = 1.0;

    /// <summary>Bytes allocated since the last tidy-up after which a rest gives memory back.</summary>
    const long TidyAfterBytes = 16L << 20;

    bool closing;
    double nextFrameDue;
    double lastActivity;
    bool wasResting;
    long allocatedAtLastTidy = -1;

    protected override void Update(GameTime gameTime)
    {
        var s = Scene;
        double frameLength = 1.0 / (s.TargetFrameRate > 0 ? s.TargetFrameRate : 60);
        double now = wall.Elapsed.TotalSeconds;
        if (nextFrameDue == 0) nextFrameDue = now;
        // At rest the window sleeps until an event comes (a click, a key, the window shown again)
        // or something is due (a sequence's wait, the idle repaint), then runs the frames it owes
        // in one go: game time flows the same, and a resting window costs nothing.
        bool resting = Resting(now);
        if (resting && !wasResting) OnRestBegins();
        else if (resting) AfterBackgroundWork();
        wasResting = resting;
        double wakeAt = resting ? RestWake(s, now, frameLength) : nextFrameDue;
        // Waits under a millisecond are not slept (the frame runs a little early instead): a
        // sleep that short turns into a busy spin.
        if (wakeAt - now >= 0.001)
        {
            Sdl.WaitForEvent((int)((wakeAt - now) * 1000));
            now = wall.Elapsed.TotalSeconds;
        }
        int catchUp = resting ? MaxRestCatchUpFrames : MaxCatchUpFrames;
        // Far behind (a stall, a debugger): let game time slip rather than race to catch up.
        if (now - nextFrameDue > catchUp * frameLength) nextFrameDue = now;

        if (Signals.CloseRequested && !closing)
        {
            closing = true;
            context.Log.Info("asked to close by a signal");
            Exit();
        }
        if (Signals.RaiseRequested())
        {
            context.Log.Info("a second copy asked for the window");
            Sdl.TryRaise(Window.Handle);
            forceRedraw = true;
        }
        banner?.Update(s);
        readNotice?.Update(s);
        if (!iconSet && warmup.IconIfReady is { } icon)
        {
            iconSet = true;
            Sdl.TrySetWindowIcon(Window.Handle, icon.Pixels, icon.Width, icon.Height);
        }
        var pp = GraphicsDevice.PresentationParameters;
        input.Poll(IsActive, pp.BackBufferWidth, pp.BackBufferHeight);
        // Every game frame is the same length, so a script or a screenshot sees the same game
        // times on every run, however fast the machine draws.
        // A screenshot asked for in a frame is taken before the next frame runs, so a script's
        // following line (a quit, a tap) never overtakes it.
        frameLog?.BeforeUpdate();
        int ran = 0;
        for (int i = 0; i < catchUp && now + 0.001 >= nextFrameDue && pendingShots.Count == 0; i++)
        {
            RunFrame(s, (float)frameLength);
            nextFrameDue += frameLength;
            ran++;
        }
        frameLog?.AfterUpdate(ran, s.Time);
        if (!firstFrameDrawn && ran > 0) Marks?.Mark("first update");
        base.Update(gameTime);
    }

    /// <summary>True when nothing has moved, been drawn or been touched for a while.</summary>
    bool Resting(double now)
    {
        var s = Scene;
        if (input.TakeActivity() || s.Input.IsPointerDown || s.NeedsRedraw || s.WantsFrames || pendingShots.Count > 0 || runner != null
            || renderer!.ArtBusy || renderer.HasFreshArt || renderer.TextSettling || renderer.ArtSettling)
            lastActivity = now;
        return now - lastActivity > RestAfterSeconds;
    }

    /// <summary>
    /// Nothing has moved for a second: a good moment to give back the memory the last screens
    /// left behind (their pictures, the collector's free space, the native heap's free pages). A
    /// whole collection here costs a few milliseconds that no frame is waiting for.
    /// </summary>
    void OnRestBegins(bool always = false)
    {
        renderer?.ReleaseKeptFrame();
        long artFreed = renderer!.TidyArt(Scene);
        long picturesFreed = Scene.Services.Pictures.Trim();
        long allocated = GC.GetTotalAllocatedBytes();
        bool collect = always || picturesFreed > 0 || allocatedAtLastTidy < 0 || allocated - allocatedAtLastTidy >= TidyAfterBytes;
        if (!collect && artFreed == 0) return;
        if (collect)
        {
            allocatedAtLastTidy = allocated;
            // Aggressive: the collector also hands back the free space it keeps committed for
            // the next allocations (20 MB and more after a screen's pictures were made).
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        // MonoGame deletes a disposed texture's GL storage only at the second present after it
        // (the art just given back, the textures of pictures the collector found unused): two
        // frames are drawn, the same picture again, and then the native heap is trimmed.
        tidyPresents = TidyPresents;
        tidyArtFreed = artFreed;
    }

    /// <summary>Presents after which MonoGame has deleted the textures disposed before them.</summary>
    const int TidyPresents = 2;
    int tidyPresents;
    long tidyArtFreed;

    /// <summary>After a tidy's presents: the native heap's free pages go back, and the log says what is held.</summary>
    void AfterPresent()
    {
        if (tidyPresents == 0 || --tidyPresents > 0) return;
        LowPriority.TrimNativeHeap();
        var gc = GC.GetGCMemoryInfo();
        context.Log.Info($"at rest at game time {Scene.Time.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s: {renderer!.MemoryLine()} ({tidyArtFreed / 1048576.0:0.0} MB of art given back), managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB "
            + $"({gc.TotalCommittedBytes / 1048576.0:0.0} MB committed)"
            + ", " + LowPriority.NativeHeapLine());
    }

    /// <summary>Bytes allocated between two rest wakes under which the process counts as quiet.</summary>
    const long QuietBytes = 256L << 10;
    long allocatedAtLastWake;

    /// <summary>
    /// A window at rest while the picture threads work (the map warming its hall) tidies again
    /// once their work has stopped, so their leftovers do not stay resident until the next screen.
    /// </summary>
    void AfterBackgroundWork()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        bool quiet = allocated - allocatedAtLastWake < QuietBytes;
        allocatedAtLastWake = allocated;
        if (quiet && allocated - allocatedAtLastTidy >= TidyAfterBytes) OnRestBegins();
    }

    /// <summary>When a resting window next has something to do: a sequence's wait ending, the idle repaint, or the rest wake.</summary>
    double RestWake(Scene s, double now, double frameLength)
    {
        double wake = Math.Min(now + RestWakeSeconds, lastDrawWall + RepaintSeconds);
        double due = s.Sequences.NextResumeAt;
        // Game time runs one frame length per frame owed from nextFrameDue on.
        if (!double.IsInfinity(due)) wake = Math.Min(wake, nextFrameDue + Math.Max(0, due - s.Time - frameLength));
        return Math.Max(wake, nextFrameDue);
    }

    void RunFrame(Scene s, float dt)
    {
        if (runner != null)
        {
            runner.BeforeFrame();
            if (runner.Finished)
            {
                if (runner.Failure is { } f)
                {
                    Console.Error.WriteLine($"voyalume: {f.Message}");
                    context.Log.Error(f.Message);
                    ExitCode = 1;
                    Exit();
                }
                else context.Log.Info("script finished");
                runner = null;
            }
        }

        services.Audio.Advance(dt);
        s.Frame(dt);

        var o = context.Options;
        if (o.ScreenshotFile != null && !screenshotTaken && s.Time + 1e-6 >= o.ScreenshotAfter)
        {
            screenshotTaken = true;
            pendingShots.Add(o.ScreenshotFile);
        }
    }
}
