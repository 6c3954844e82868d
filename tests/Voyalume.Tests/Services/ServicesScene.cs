/*
 * Builds a headless copy of the app's shared objects, so that service tests can drive it and read
 * back what happened. ServicesScene puts its store, clock, network, game service and ads provider
 * into one HeadlessHost, adds the components and dialogs under the canvas, and steps once before a
 * test gets it. The doubles keep counts and lists of the calls made on them, and a test raises ad
 * events by hand through FakeAd. Disposing the scene disposes the host.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Templates;
using Voyalume.Services;

namespace Voyalume.Tests.Services;

/// <summary>A game service double that records what it is told.</summary>
sealed class RecordingGameService : IGameService
{
    public List<string> Reported { get; } = new();
    public int SignIns { get; private set; }
    public int Shown { get; private set; }
    /// <summary>
    /// Follows from the count: false at 0, true from the first SignIn, and nothing here lowers it
    /// again.
    /// </summary>
    public bool IsSignedIn => SignIns > 0;
    public string UserName { get; set; } = "";
    /// <summary>
    /// Runs the callback before returning, with success, so a caller's follow-up work is finished
    /// when SignIn ends.
    /// </summary>
    public void SignIn(Action<bool>? done = null) { SignIns++; done?.Invoke(true); }
    /// <summary>
    /// Keeps the id alone, so an id reported twice is listed twice; done is not invoked.
    /// </summary>
    public void ReportProgress(string id, double progress, Action<bool>? done = null) => Reported.Add(id);
    public void ShowAchievements() => Shown++;
}

/// <summary>An advertisement double: loaded or not as the test says; show counts and fires events on demand.</summary>
sealed class FakeAd : IAd
{
    public bool Loaded { get; set; }
    public int Shows, Loads, Destroys;
    public bool IsLoaded => Loaded;
    public void Load(IReadOnlyList<string> keywords) { Loads++; LastKeywords = keywords; }
    public IReadOnlyList<string>? LastKeywords;
    public void Show() => Shows++;
    public void Destroy() => Destroys++;
    public event Action? LoadedEvent;
    /// <summary>
    /// Implemented explicitly because the bool property already takes the name Loaded; handlers
    /// added through IAd end up in LoadedEvent.
    /// </summary>
    event Action? IAd.Loaded { add => LoadedEvent += value; remove => LoadedEvent -= value; }
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<double, string>? Rewarded;
    public void Close() => Closed?.Invoke();
    public void Reward() => Rewarded?.Invoke(10, "coins");
    internal void Silence() { _ = FailedToLoad; _ = Opening; _ = LoadedEvent; }
}

sealed class FakeAdsProvider : IAdsProvider
{
    public bool InterstitialsLoaded { get; set; } = true;
    public bool VideosLoaded { get; set; } = true;
    public List<FakeAd> Interstitials { get; } = new();
    public List<FakeAd> Videos { get; } = new();
    /// <summary>
    /// Loaded is copied at creation, so changing InterstitialsLoaded later affects only ads made
    /// afterwards; for an earlier one, set Loaded on its entry in the list.
    /// </summary>
    public IAd CreateInterstitial(string unitId) { var a = new FakeAd { Loaded = InterstitialsLoaded }; Interstitials.Add(a); return a; }
    public IAd CreateRewardedVideo(string unitId) { var a = new FakeAd { Loaded = VideosLoaded }; Videos.Add(a); return a; }
    public IBannerAd CreateBanner(string unitId) => new NoAdsProvider().CreateBanner(unitId);
}

/// <summary>The app-wide objects over a store the test keeps: catalogue, sound players, Global and its dialogs, ads.</summary>
sealed class ServicesScene : IDisposable
{
    public ServicesScene(MemoryPreferenceStore? store = null, bool online = true, FixedClock? clock = null, FakeAdsProvider? ads = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Clock = clock ?? new FixedClock(new DateTime(2026, 3, 1, 9, 0, 0));
        Ads = ads ?? new FakeAdsProvider();
        var services = new GameServices
        {
            Prefs = Store, Clock = Clock, Network = Network, GameService = GameService,
        }.With<IAdsProvider>(Ads);
        Host = new HeadlessHost(services);
        var canvas = Host.Canvas;
        Info = canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        Effects = canvas.AddChild("EffectSound").AddComponent<EffectSound>();
        Music = canvas.AddChild("BGMSound").AddComponent<BGMSound>();
        // Must be set before the dialogs and AdsControl are created and the first frame runs, or
        // they would start with the default reachability instead of the one the test chose.
        Network.IsReachable = online;
        Global = AppDialogsTemplate.Build(canvas);
        AdsControl = canvas.AddChild("AdsControl").AddComponent<AdsControl>();
        Host.Step();
    }

    public MemoryPreferenceStore Store { get; }
    public FixedClock Clock { get; }
    public FakeAdsProvider Ads { get; }
    public FixedNetwork Network { get; } = new();
    public RecordingGameService GameService { get; } = new();
    public HeadlessHost Host { get; }
    public GameInformation Info { get; }
    public EffectSound Effects { get; }
    public BGMSound Music { get; }
    public Global Global { get; }
    public AdsControl AdsControl { get; }

    /// <summary>
    /// The constructor sets no toast, notification or link service, so these casts rely on what
    /// Host.Services holds otherwise; another implementation there would throw
    /// InvalidCastException.
    /// </summary>
    public RecordingToast Toasts => (RecordingToast)Host.Services.Toast;
    public MemoryNotificationScheduler Reminders => (MemoryNotificationScheduler)Host.Services.Notifications;
    public RecordingLinkOpener Links => (RecordingLinkOpener)Host.Services.Links;
    public Node Dialog(string name) => Host.Get(name);

    public void Dispose() => Host.Dispose();
}
