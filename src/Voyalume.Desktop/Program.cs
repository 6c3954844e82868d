using System.Diagnostics;
using Voyalume.Desktop.Audio;
using Voyalume.Desktop.Scripting;
using Voyalume.Desktop.Services;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceMain = Stopwatch.StartNew();
        var parsed = CommandLine.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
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
        var folders = DataFolders.ForThisMachine(o.DataDir);
        try
        {
            Directory.CreateDirectory(folders.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"voyalume: cannot use the data folder {folders.Data}: {e.Message}");
            return 1;
        }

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
                return 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"voyalume: cannot read the script {o.ScriptFile}: {e.Message}");
                return 1;
            }
        }

        using var log = new FileLog(folders.LogFile, o.Verbose ? Console.Error : null);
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
        using var prefs = new JsonFilePreferenceStore(folders.ProgressFile, log.Error);
        var audio = MonoGameAudioOutput.Create(o.Mute, log);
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
        // The desktop's game service keeps its own record, apart from the game's progress.
        using var achievements = new JsonFilePreferenceStore(Path.Combine(folders.Data, "achievements.json"), log.Error);
        services.GameService = new LocalGameService(achievements, Environment.UserName, () => DateTime.Now);
        services.With(o);
        services.With(new CacheFolder(folders.Cache));
        var settings = DesktopSettings.Load(Path.Combine(folders.Data, "settings.json"), log.Error);
        services.With(settings);
        services.With(settings.ToGameSettings());
        log.Info($"audio init done at {sinceMain.Elapsed.TotalSeconds:0.000} s");

        int code;
        using (var host = new DesktopHost(context, services, module, app, script, sinceMain, WindowSettings.Load(folders.WindowFile), warmup))
        {
            host.Run();
            code = host.ExitCode;
        }
        (audio as IDisposable)?.Dispose();
        reminders.Flush();
        log.Info($"voyalume exits with {code}");
        return code;
    }

    /// <summary>--soak: the monkey player on the headless game with the game's own pictures; 0 on a pass, 1 on a fault.</summary>
    static int RunSoak(double minutes, ulong? seedOption, HostContext context, IGameModule module)
    {
        int seed = seedOption is { } s ? (int)s : Random.Shared.Next(1, int.MaxValue);
        context.Log.Info($"soak: {minutes} simulated minutes with seed {seed}");
        var report = Voyalume.Diagnostics.Soak.Run(minutes, seed, line => Console.Out.WriteLine(line), module.CreatePictures(context));
        context.Log.Info(report.ToString());
        return report.Passed ? 0 : 1;
    }
}
