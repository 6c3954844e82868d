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
public sealed partial class DesktopHost : Game, IScriptTarget
{
    readonly GraphicsDeviceManager graphics;
    readonly HostContext context;
    readonly GameServices services;
    readonly IGameModule module;
    readonly Stopwatch sinceMain;
    readonly HostInput input;
    readonly SdlMouseButtons mouseButtons;
    readonly DesktopApplication app;
    Scene? scene;
    NodeRenderer? renderer;
    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly Warmup warmup;
    readonly FrameLog? frameLog;
    readonly IToastService hostToast;
    readonly Task<Scene> sceneBuild;
    SaveProblemBanner? banner;
    ReadProblemNotice? readNotice;

    /// <summary>Second copies, signals and the save banner's reason (set before <c>Run</c>).</summary>
    public HostSignals Signals { get; init; } = new();

    /// <summary>The start's steps so far; the host adds its own and logs them with the first frame.</summary>
    public StartupMarks? Marks { get; init; }

    /// <summary>The process exit code: 0, or 1 when a script line failed.</summary>
    public int ExitCode { get; private set; }

    public Scene Scene => scene ?? throw new InvalidOperationException("the scene is not built yet");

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
        if (!Sdl.TryLetFocusClickThrough()) context.Log.Info("the click that focuses the window may be lost: SDL's hint could not be set");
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

    Scene BuildScene(int width, int height)
    {
        var built = new Scene(services);
        built.SetScreenSize(width, height);
        Marks?.Mark("scene begun (worker)");
        module.Build(built);
        Marks?.Mark("scene built (worker)");
        return built;
    }

    protected override void Initialize()
    {
        Marks?.Mark("window and graphics device");
        base.Initialize();
        if (rememberedPosition is { } p) Window.Position = p;
        Sdl.WatchExposure();
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        // A file dragged onto the window: the game decides what it is for (a puzzle's own photo).
        Window.FileDrop += (_, e) =>
        {
            foreach (var file in e.Files) input.DropFile(file);
        };

        renderer = new NodeRenderer(GraphicsDevice, context.Log, warmup.Fonts);
        Marks?.Mark("renderer");
        scene = sceneBuild.GetAwaiter().GetResult();
        Marks?.Mark("scene taken");
        // The window may have come out at another size than asked (a window manager's rules).
        var pp = GraphicsDevice.PresentationParameters;
        if (scene.ScreenSize != new Vector2(pp.BackBufferWidth, pp.BackBufferHeight))
            scene.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
        // A game that draws its own toasts puts its layer in front of ours; ours then only logs.
        if (services.Toast == hostToast && hostToast is WindowToastService toast) toast.Attach(scene);
        banner = new SaveProblemBanner(Signals.SaveProblem);
        readNotice = Signals.ReadNotice ?? new ReadProblemNotice(Signals.ProgressKeptAs, Signals.ProgressDamage);
        if (script != null) runner = new ScriptRunner(script, this);
        if (startFullscreen) ToggleFullscreen();
        Marks?.Mark("initialised");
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
}
