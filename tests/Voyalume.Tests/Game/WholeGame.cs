using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Diagnostics;
using Voyalume.Play;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;
using Voyalume.Tests.Services;

namespace Voyalume.Tests.Game;

/// <summary>
/// The whole game headless, as the window builds it, over a store the test fills first; the
/// splash has gone when it is handed over. Helpers walk the road as a player does.
/// </summary>
sealed class WholeGame : IDisposable
{
    public const string Map = "Canvas/GameRoom/Main";
    public const string Hall = "Canvas/GameRoom/ArtMuseum";
    public const string List = "Canvas/GameRoom/GameList";
    public const string Play = "Canvas/GameRoom/GamePlay";
    /// <summary>A screen change: 0.2 s of overlap and 0.5 s of fade, and a frame to spare.</summary>
    public const float Transition = 0.8f;

    public WholeGame(MemoryPreferenceStore? store = null, bool online = true, IClipboard? clipboard = null,
        FakeAdsProvider? ads = null, Func<ILog, IToastService>? toast = null,
        INotificationScheduler? reminders = null, DateTime? now = null, string player = "Tester",
        IPreferenceStore? achievements = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Clock = new FixedClock(now ?? new DateTime(2026, 3, 1, 9, 0, 0));
        Network.IsReachable = online;
        Achievements = new LocalGameService(achievements ?? new MemoryPreferenceStore(), player, () => Clock.Now);
        var services = new GameServices
        {
            Prefs = Store, Network = Network, Clock = Clock, Log = Log,
            Clipboard = clipboard ?? new MemoryClipboard(),
            GameService = Achievements,
            Notifications = reminders ?? new MemoryNotificationScheduler(),
        };
        if (toast != null) services.Toast = toast(Log);
        if (ads != null) services.With<Voyalume.Services.IAdsProvider>(ads);
        Host = new HeadlessHost(services);
        GameApp.Build(Host.Scene);
        Host.StepSeconds(3.7f);
    }

    public MemoryPreferenceStore Store { get; }
    public FixedNetwork Network { get; } = new();
    public FixedClock Clock { get; }
    public ListLog Log { get; } = new();
    public LocalGameService Achievements { get; }
    public HeadlessHost Host { get; }

    public GameServices Services => Host.Services;
    /// <summary>The toasts' texts as they reached the service under the window's toast layer.</summary>
    public List<string> Toasts => (((ToastLayer)Services.Toast).Inner as RecordingToast)?.Shown ?? [];
    public RecordingLinkOpener Links => (RecordingLinkOpener)Services.Links;
    public INotificationScheduler Reminders => Services.Notifications;
    public Playing? Playing => Host.Find(Play)?.GetComponent<Playing>();

    public void Tap(string path) => Host.Tap(path);

    public void Wait(float seconds = Transition) => Host.StepSeconds(seconds);

    public static string TextOf(Node? node) => node?.Text?.Value ?? "";

    public string TextAt(string path) => TextOf(Host.Find(path));

    /// <summary>Taps the map's enter button of the museum (paged to first) and waits for its hall screen.</summary>
    public void OpenMuseum(int museum)
    {
        var pager = Host.Get(Map + "/Slider/Content").GetComponent<Voyalume.Screens.SnapScrolling>()!;
        pager.moveTo(museum);
        Host.StepSeconds(0.8f);
        Tap($"{Map}/Slider/Content/Museum{museum}/BtnStartBox/BtnStart");
        Wait();
    }

    public void OpenHall(int museum, int hall)
    {
        OpenMuseum(museum);
        Tap($"{Hall}/Stages/Hall{hall}");
        Wait();
    }

    /// <summary>Opens the first puzzle of the hall and waits until its board is in play (tutorial closed).</summary>
    public Playing OpenPuzzle(int museum, int hall)
    {
        OpenHall(museum, hall);
        Tap($"{List}/Slider/Content/Page/BtnStart");
        Wait();
        if (Host.Find(Play + "/PopTutorial") is { ActiveSelf: true }) { Tap(Play + "/PopTutorial/Inbox/BtnOK"); Wait(); }
        var play = Playing!;
        for (int i = 0; i < 60 * 30 && play.state != PuzzleState.InPlay; i++) Host.Step();
        Assert.Equal(PuzzleState.InPlay, play.state);
        return play;
    }

    /// <summary>Slides the tiles home by tapping them, then waits for the end dialog to have opened.</summary>
    public void Solve(Playing play)
    {
        SolveOnly(play);
        Wait(4.5f);
    }

    /// <summary>Slides the tiles home by tapping them; returns the moment the last move has ended.</summary>
    public void SolveOnly(Playing play)
    {
        int w = play.blocksPerLine_x, h = play.blocksPerLine_y;
        var home = new int[w * h];
        int empty = 0;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var b = play.blocks[x, y];
                home[y * w + x] = b.startingCoord.Y * w + b.startingCoord.X;
                if (b == play.emptyBlock) empty = y * w + x;
            }
        var path = BoardSolver.Solve(home, empty, w, h) ?? throw new InvalidOperationException("board too hard for the test");
        foreach (var cell in path)
        {
            Host.Tap(play.blocks[cell % w, cell / w].Node);
            for (int i = 0; i < 60 && play.blockIsMoving; i++) Host.Step();
        }
        Assert.Equal(PuzzleState.Solved, play.state);
    }

    /// <summary>A store where museum 0 has its first <paramref name="halls"/> halls reached and <paramref name="solved"/> puzzles solved.</summary>
    public static MemoryPreferenceStore Progress(int halls = 1, int solved = 0, int coins = 0, int museum = 0)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Museum_Current_Hall" + museum, halls);
        store.SetInt("Game_Key_Total", coins);
        int count = MuseumTables.Museums[museum].Puzzles.Count;
        store.SetString("Museum_Get_Star" + museum, string.Join(",", Enumerable.Range(0, count).Select(p => p < solved ? 3 : 0)));
        return store;
    }

    public void Dispose() => Host.Dispose();
}
