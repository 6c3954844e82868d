using System.Diagnostics;
using System.Reflection;
using Voyalume.Desktop.Audio;
using Voyalume.Desktop.Scripting;
using Voyalume.Desktop.Services;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;

namespace Voyalume.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before the picture, sound and drawing threads allocate anything.
        NativeHeapSettings.Apply(Environment.GetEnvironmentVariable);
        var sinceMain = Stopwatch.StartNew();
        var parsed = CommandLine.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (parsed.ShowVersion)
        {
            Console.Out.WriteLine($"Voyalume {VersionText()}");
            return 0;
        }
        if (parsed.Error is { } error)
        {
            Console.Error.WriteLine($"voyalume: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return CommandLine.ExitUsage;
        }
        // The check at login is over in a moment: no window, no fonts, no game.
        if (parsed.Options.CheckReminders) return Reminders.ReminderCheck.Run(parsed.Options);
        return Run(parsed.Options, sinceMain, new VoyalumeModule(), Warmup.Start());
    }

    static int Run(LaunchOptions o, Stopwatch sinceMain, IGameModule module, Warmup warmup)
    {
        var marks = new StartupMarks(sinceMain);
        marks.Mark("options");
        // With no display the window library falls back to drawing off screen: the game would run
        // unseen and hold the data folder, so a normal start would find it "already running".
        if (o.SoakMinutes == null && o.ExportArtDir == null && !HasDisplay() && !OffScreenAsked())
        {
            Console.Error.WriteLine("voyalume: there is no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set); "
                + "to run without one on purpose, set SDL_VIDEODRIVER=offscreen");
            return ExitCodes.Failed;
        }

        var folders = DataFolders.ForThisMachine(o.DataDir);
        try
        {
            Directory.CreateDirectory(folders.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = DataFolderProblem(folders.Data, e);
            Console.Error.WriteLine($"voyalume: cannot use the data folder {folders.Data}: {why}");
            Console.Error.Flush();
            // Started from a menu, the player sees no terminal: the box is all they are told.
            if (HasDisplay()) Sdl.TryShowMessage("Voyalume", $"Voyalume cannot keep its progress in {folders.Data}: {why}. Nothing was changed.");
            return ExitCodes.Failed;
        }

        // Before anything is read or written there (even the log's rotation): a second copy on the
        // same folder would write over the first one's progress.
        using var copy = SingleCopy.TryTake(folders.Data, out var outcome);
        if (outcome == SingleCopy.Outcome.AlreadyRunning) return AlreadyRunning(folders.Data);
        marks.Mark("single-copy lock");

        IReadOnlyList<ScriptAction>? script = null;
        if (o.ScriptFile != null)
        {
            try
            {
                script = Script.Parse(File.ReadAllText(o.ScriptFile));
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine($"voyalume: {o.ScriptFile}: {e.Message}");
                return ExitCodes.Failed;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"voyalume: cannot read the script {o.ScriptFile}: {e.Message}");
                return 1;
            }
        }

        using var log = new FileLog(folders.LogFile, o.Verbose ? Console.Error : null);
        marks.Mark("log");
        var context = new HostContext(o, folders, log);
        ulong seed = o.Seed ?? (ulong)Random.Shared.NextInt64(1, long.MaxValue);
        log.Info($"voyalume starting: data {folders.Data}, cache {folders.Cache}, seed {seed}");

        if (o.SoakMinutes is { } minutes) return RunSoak(minutes, o.Seed, context, module);

        if (o.ExportArtDir != null)
        {
            if (module.ExportArt(o.ExportArtDir, context)) return 0;
            Console.Error.WriteLine("voyalume: --export-art is not available in this build yet");
            return 1;
        }

        var reminders = Reminders.DesktopReminderScheduler.ForThisMachine(folders, log);
        marks.Mark("reminders");
        using var prefs = new JsonFilePreferenceStore(folders.ProgressFile, log.Error);
        marks.Mark("progress");
        var audio = MonoGameAudioOutput.Create(o.Mute, log);
        marks.Mark("audio");
        var app = new DesktopApplication();
        var services = new GameServices
        {
            Prefs = prefs,
            Clock = new SystemClock(),
            Random = new SeededRandom(seed),
            Log = log,
            Network = new SystemNetwork(o.Online),
            Toast = new WindowToastService(log),
            Links = new SystemLinkOpener(log),
            Clipboard = new SystemClipboard(log),
            App = app,
            Pictures = module.CreatePictures(context),
            Art = module.CreateArt(context),
            Audio = audio,
            Notifications = reminders,
        };
        marks.Mark("pictures and art");
        // The desktop's game service keeps its own record, apart from the game's progress.
        using var achievements = new JsonFilePreferenceStore(Path.Combine(folders.Data, "achievements.json"), log.Error);
        services.GameService = module.CreateGameService(achievements, context);
        marks.Mark("achievements");
        services.With(o);
        services.With(new CacheFolder(folders.Cache));
        var settings = DesktopSettings.Load(Path.Combine(folders.Data, "settings.json"), log.Error);
        services.With(settings);
        services.With(settings.ToGameSettings());
        marks.Mark("settings");

        int code;
        using var signals = new HostSignals
        {
            RaiseRequested = () => copy?.TakeRaiseRequest() ?? false,
            SaveProblem = () => prefs.WriteProblem ?? achievements.WriteProblem ?? reminders.WriteProblem,
            ProgressKeptAs = prefs.SetAsidePath,
            ProgressDamage = prefs.Damage,
            ReadNotice = ReadProblemNotice.For(prefs, achievements),
        };
        signals.CatchTermination();
        using (var host = new DesktopHost(context, services, module, app, script, sinceMain, WindowSettings.Load(folders.WindowFile, log.Error), warmup)
               { Signals = signals, Marks = marks })
        {
            host.Run();
            code = host.ExitCode;
        }
        (audio as IDisposable)?.Dispose();
        reminders.Flush();
        // Whatever the disk refused is tried once more; what still did not land is said, in the exit code too.
        prefs.Flush();
        achievements.Flush();
        if (prefs.HasUnsavedChanges || achievements.HasUnsavedChanges)
        {
            var why = prefs.WriteProblem ?? achievements.WriteProblem ?? "it could not be written";
            Console.Error.WriteLine($"voyalume: the latest progress was not saved: {why} ({folders.Data})");
            log.Error($"the latest progress was not saved: {why}");
            if (code == ExitCodes.Ok) code = ExitCodes.NotSaved;
        }
        log.Info($"voyalume exits with {code}");
        return code;
    }

    /// <summary>
    /// A second copy: says so on the terminal and, where there is a display, in a message box, asks
    /// the running copy to come to the front, and leaves without touching the data folder.
    /// </summary>
    static int AlreadyRunning(string dataFolder)
    {
        bool raised = SingleCopy.AskToRaise(dataFolder);
        var (line, box) = AlreadyRunningTexts(dataFolder, raised);
        Console.Error.WriteLine(line);
        // The window library shows its box from a copy of this process: nothing may be left
        // waiting in a buffer for that copy to write a second time.
        Console.Error.Flush();
        if (HasDisplay())
        {
            // The running copy looks for the request at least every quarter second; a box opened
            // before its window comes forward would end up hidden behind it, waiting unseen.
            if (raised) Thread.Sleep(RaiseSettleMilliseconds);
            using var guard = MessageBoxGuard.Start();
            Sdl.TryShowMessage("Voyalume", box);
        }
        return ExitCodes.AlreadyRunning;
    }

    const int RaiseSettleMilliseconds = 500;

    /// <summary>
    /// The terminal's line and the box's text for a second copy. The box waits for its OK, and by
    /// then the running copy may have closed: both say what was done, which stays true, rather
    /// than how things stand now.
    /// </summary>
    internal static (string Line, string Box) AlreadyRunningTexts(string dataFolder, bool raised) => (
        $"voyalume: Voyalume is already running with the data folder {dataFolder}"
            + (raised ? "; its window was asked to come to the front." : "."),
        "Voyalume was already running with this data folder, so it was not started a second time."
            + (raised ? " Its window was asked to come to the front." : ""));

    /// <summary>The build's version, without the source revision the build tools append after a '+'.</summary>
    internal static string VersionText()
    {
        var info = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? typeof(Program).Assembly.GetName().Version?.ToString() ?? "";
        int plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }

    /// <summary>Why the data folder cannot be made, in words a player can act on.</summary>
    internal static string DataFolderProblem(string folder, Exception e)
    {
        // The nearest part of the path that is there: a file where a folder belongs is the usual cause.
        for (var p = Path.GetFullPath(folder); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p))
                return p == Path.GetFullPath(folder)
                    ? "it is a file, not a folder; move the file away or give another folder with --data-dir"
                    : $"{p} is a file, not a folder; give another folder with --data-dir";
            if (Directory.Exists(p)) break;
        }
        return e is UnauthorizedAccessException ? "there is no permission to make it" : e.Message;
    }

    static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || DefaultWaylandSocket();

    // A Wayland session that does not export its display's name still has its default socket.
    static bool DefaultWaylandSocket()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "wayland-0"));
    }

    /// <summary>The player (or a test) chose the window library's driver, such as one that needs no display.</summary>
    static bool OffScreenAsked() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    /// <summary>--soak: the monkey player on the headless game with the game's own pictures; 0 on a pass, 1 on a fault.</summary>
    static int RunSoak(double minutes, ulong? seedOption, HostContext context, IGameModule module)
    {
        int seed = seedOption is { } s ? (int)s : Random.Shared.Next(1, int.MaxValue);
        context.Log.Info($"soak: {minutes} simulated minutes with seed {seed}");
        return module.Soak(minutes, seed, line => Console.Out.WriteLine(line), context) ? 0 : 1;
    }
}
