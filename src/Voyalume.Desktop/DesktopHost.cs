using System.Diagnostics;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Voyalume.Desktop.Rendering;
using Voyalume.Desktop.Scripting;
using Voyalume.Desktop.Services;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using XColor = Microsoft.Xna.Framework.Color;

namespace Voyalume.Desktop;

/// <summary>
/// The window: MonoGame's loop running the scene at a fixed 1/60 s of game time a frame, with
/// real input and drawing. A frame whose picture would not change is not drawn at all, so an
/// idle game costs next to nothing.
/// </summary>
public sealed class DesktopHost : Game, IScriptTarget
{
    // The window repaints when the desktop says it lost its pixels (an expose event); without
    // word from the desktop it repaints now and then in case it did.
    const double IdleRepaintSeconds = 10.0;
    const double WatchedRepaintSeconds = 600.0;
    double RepaintSeconds => Sdl.ExposureWatched ? WatchedRepaintSeconds : IdleRepaintSeconds;

    readonly GraphicsDeviceManager graphics;
    readonly HostContext context;
    readonly GameServices services;
    readonly IGameModule module;
    readonly IReadOnlyList<ScriptAction>? script;
    readonly Stopwatch sinceMain;
    readonly HostInput input;
    readonly SdlMouseButtons mouseButtons;
    readonly List<string> pendingShots = new();
    readonly DesktopApplication app;
    Scene? scene;
    NodeRenderer? renderer;
    ScriptRunner? runner;
    bool screenshotTaken;
    bool forceRedraw = true;
    bool firstFrameDrawn;
    bool resizing;
    Point windowedSize;
    double lastDrawWall;
    readonly Stopwatch wall = Stopwatch.StartNew();

    public DesktopHost(HostContext context, GameServices services, IGameModule module, DesktopApplication app,
        IReadOnlyList<ScriptAction>? script, Stopwatch sinceMain, WindowSettings? remembered, Warmup warmup)
    {
        this.context = context;
        this.services = services;
        this.module = module;
        this.app = app;
        this.script = script;
        this.sinceMain = sinceMain;
        this.warmup = warmup;
        var o = context.Options;
        if (o.FrameLogFile != null) frameLog = new FrameLog(o.FrameLogFile);
        int w = o.Width, h = o.Height;
        bool fullscreen = o.Fullscreen;
        if (remembered != null && !o.SizeGiven) { w = remembered.Width; h = remembered.Height; }
        if (remembered != null && !o.Fullscreen && !o.SizeGiven) fullscreen = remembered.Fullscreen;
        // The remembered place may be on a monitor unplugged since: fit it to the displays there
        // are now (the window library is started by the time this runs).
        var placed = WindowSettings.Fit(w, h, remembered?.X, remembered?.Y, o.SizeGiven,
            LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight, Sdl.Displays());
        (w, h) = (placed.Width, placed.Height);
        windowedSize = new Point(w, h);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = w,
            PreferredBackBufferHeight = h,
            IsFullScreen = false,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        startFullscreen = fullscreen;
        rememberedPosition = placed is { X: { } x, Y: { } y } ? new Point(x, y) : null;
        // The host paces frames itself (see Update): MonoGame's fixed step busy-waits the last
        // two milliseconds of every frame, which alone costs an idle window a tenth of a core.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Voyalume";
        // MonoGame's Game constructor has started SDL, so its event watch can go in now.
        mouseButtons = SdlMouseButtons.Start();
        if (!mouseButtons.Available) context.Log.Info("mouse buttons are polled: SDL's events could not be watched");
        input = new HostInput(() => scene!, buttons: mouseButtons);
        input.FullscreenToggled += ToggleFullscreen;
        app.QuitAsked += Exit;
        Activated += (_, _) => forceRedraw = true;
        // The scene is built on a worker while MonoGame opens the graphics device (a tenth of a
        // second): nothing in it needs the window, and Initialize waits for it.
        hostToast = services.Toast;
        sceneBuild = Task.Run(() => BuildScene(w, h));
    }

    readonly IToastService hostToast;
    readonly Task<Scene> sceneBuild;

    Scene BuildScene(int width, int height)
    {
        var built = new Scene(services);
        built.SetScreenSize(width, height);
        var t0 = sinceMain.Elapsed.TotalSeconds;
        module.Build(built);
        context.Log.Info($"scene built in {sinceMain.Elapsed.TotalSeconds - t0:0.000} s, by {sinceMain.Elapsed.TotalSeconds:0.000} s");
        return built;
    }

    readonly Warmup warmup;
    readonly FrameLog? frameLog;
    bool iconSet;
    readonly bool startFullscreen;
    readonly Point? rememberedPosition;

    /// <summary>Second copies, signals and the save banner's reason (set before <c>Run</c>).</summary>
    public HostSignals Signals { get; init; } = new();

    SaveProblemBanner? banner;

    /// <summary>The process exit code: 0, or 1 when a script line failed.</summary>
    public int ExitCode { get; private set; }

    public Scene Scene => scene ?? throw new InvalidOperationException("the scene is not built yet");

    protected override void Initialize()
    {
        context.Log.Info($"window and graphics device at {sinceMain.Elapsed.TotalSeconds:0.000} s (before Initialize)");
        base.Initialize();
        context.Log.Info($"window and graphics device ready at {sinceMain.Elapsed.TotalSeconds:0.000} s");
        if (rememberedPosition is { } p) Window.Position = p;
        Sdl.WatchExposure();
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        // A file dragged onto the window: the game decides what it is for (a puzzle's own photo).
        Window.FileDrop += (_, e) =>
        {
            foreach (var file in e.Files) input.DropFile(file);
        };

        renderer = new NodeRenderer(GraphicsDevice, context.Log, warmup.Fonts);
        scene = sceneBuild.GetAwaiter().GetResult();
        // The window may have come out at another size than asked (a window manager's rules).
        var pp = GraphicsDevice.PresentationParameters;
        if (scene.ScreenSize != new Vector2(pp.BackBufferWidth, pp.BackBufferHeight))
            scene.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
        // A game that draws its own toasts puts its layer in front of ours; ours then only logs.
        if (services.Toast == hostToast && hostToast is WindowToastService toast) toast.Attach(scene);
        banner = new SaveProblemBanner(Signals.SaveProblem);
        if (script != null) runner = new ScriptRunner(script, this);
        if (startFullscreen) ToggleFullscreen();
    }

    void OnClientSizeChanged()
    {
        if (resizing || scene == null) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        resizing = true;
        try
        {
            if (graphics.PreferredBackBufferWidth != b.Width || graphics.PreferredBackBufferHeight != b.Height)
            {
                graphics.PreferredBackBufferWidth = b.Width;
                graphics.PreferredBackBufferHeight = b.Height;
                graphics.ApplyChanges();
            }
            if (!graphics.IsFullScreen) windowedSize = new Point(b.Width, b.Height);
            var pp = GraphicsDevice.PresentationParameters;
            scene.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
            forceRedraw = true;
        }
        finally { resizing = false; }
    }

    void ToggleFullscreen()
    {
        resizing = true;
        try
        {
            if (!graphics.IsFullScreen)
            {
                windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
                var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                graphics.PreferredBackBufferWidth = mode.Width;
                graphics.PreferredBackBufferHeight = mode.Height;
                graphics.IsFullScreen = true;
            }
            else
            {
                graphics.IsFullScreen = false;
                graphics.PreferredBackBufferWidth = windowedSize.X;
                graphics.PreferredBackBufferHeight = windowedSize.Y;
            }
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
        var pp = GraphicsDevice.PresentationParameters;
        scene?.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
        forceRedraw = true;
    }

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
        base.Update(gameTime);
    }

    bool closing;
    const int MaxCatchUpFrames = 4;
    /// <summary>Frames run at once after a rest, at most (covers the longest rest wake).</summary>
    const int MaxRestCatchUpFrames = 120;
    /// <summary>
    /// The longest a resting window sleeps without an event: components that poll (the music's
    /// next track, a cooldown) are looked at this often, and streamed sound is topped up.
    /// </summary>
    const double RestWakeSeconds = 0.25;
    const double RestAfterSeconds = 1.0;
    double nextFrameDue;
    double lastActivity;

    /// <summary>True when nothing has moved, been drawn or been touched for a while.</summary>
    bool Resting(double now)
    {
        var s = Scene;
        if (input.TakeActivity() || s.Input.IsPointerDown || s.NeedsRedraw || s.WantsFrames || pendingShots.Count > 0 || runner != null
            || renderer!.ArtBusy || renderer.HasFreshArt)
            lastActivity = now;
        return now - lastActivity > RestAfterSeconds;
    }

    bool wasResting;
    long allocatedAtLastTidy = -1;

    /// <summary>Bytes allocated since the last tidy-up after which a rest gives memory back.</summary>
    const long TidyAfterBytes = 16L << 20;

    /// <summary>
    /// Nothing has moved for a second: a good moment to give back the memory the last screens
    /// left behind (their pictures, the collector's free space, the native heap's free pages). A
    /// whole collection here costs a few milliseconds that no frame is waiting for.
    /// </summary>
    void OnRestBegins()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        if (allocatedAtLastTidy >= 0 && allocated - allocatedAtLastTidy < TidyAfterBytes) return;
        allocatedAtLastTidy = allocated;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // Textures of pictures the collector found unused are freed by MonoGame on this thread's next frames.
        LowPriority.TrimNativeHeap();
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

    /// <summary>Skips the frame (no drawing, no present) when its picture would be the last one again.</summary>
    protected override bool BeginDraw()
    {
        var s = scene;
        if (s == null || renderer == null) return false;
        bool needed = forceRedraw || !firstFrameDrawn || s.NeedsRedraw || pendingShots.Count > 0 || renderer.HasFreshArt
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

    void SaveShots()
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var data = new XColor[w * h];
        GraphicsDevice.GetBackBufferData(data);
        var bytes = new byte[w * h * 4];
        for (int i = 0; i < data.Length; i++)
        {
            var c = data[i];
            bytes[i * 4] = c.R; bytes[i * 4 + 1] = c.G; bytes[i * 4 + 2] = c.B; bytes[i * 4 + 3] = 255;
        }
        foreach (var file in pendingShots)
        {
            try
            {
                SkiaPictures.SavePng(file, bytes, w, h);
                context.Log.Info($"screenshot {w}x{h} at game time {Scene.Time:0.000} s saved to {Path.GetFullPath(file)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"voyalume: cannot save the screenshot {file}: {e.Message}");
                ExitCode = 1;
            }
        }
        pendingShots.Clear();
        if ((context.Options.ScreenshotFile != null && screenshotTaken) || quitAfterShots) Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (frameLog != null)
        {
            try { frameLog.Write(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"voyalume: cannot write the frame log: {e.Message}");
            }
        }
        new WindowSettings(windowedSize.X, windowedSize.Y, graphics.IsFullScreen ? null : Window.Position.X,
            graphics.IsFullScreen ? null : Window.Position.Y, graphics.IsFullScreen).Save(context.Folders.WindowFile);
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            scene?.Dispose();
            renderer?.Dispose();
            mouseButtons.Dispose();
        }
        base.Dispose(disposing);
    }

    // The script acts through the same input path as the mouse.
    void IScriptTarget.PointerDown(Vector2 screen) => input.PointerDown(screen);
    void IScriptTarget.PointerMove(Vector2 screen) => input.PointerMove(screen);
    void IScriptTarget.PointerUp(Vector2 screen) => input.PointerUp(screen);
    void IScriptTarget.KeyPress(string key) => input.KeyPress(key);
    void IScriptTarget.Screenshot(string file) => pendingShots.Add(file);
    void IScriptTarget.Quit()
    {
        if (pendingShots.Count > 0) quitAfterShots = true;
        else Exit();
    }

    bool quitAfterShots;
}
