/*
 * Keeps an interstitial, a rewarded video and a banner requested from the provider, and shows them
 * when the game asks. Awake lets one instance per scene live, offers it under its two interfaces
 * and requests all three advertisements. Interstitials are paced by a counter in the preferences,
 * while a reward only sets a flag and starts a cooldown in Entity. When an interstitial or video
 * closes, its handler requests the next one, since loading takes place ahead of showing.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;

namespace Voyalume.Services;

/// <summary>
/// The game's one front to advertisements: a banner after the splash, an interstitial on every
/// (N + 1)-th request, and a rewarded video for the coin reward dialog. A reward is not paid
/// here: it raises <see cref="toReward"/> and starts the dialog's cooldown.
/// </summary>
public sealed class AdsControl : Component, Play.IInterstitialAds, Rewards.IRewardedVideo
{
    public static AdsControl? _instance;
    public static AdsControl? instance => _instance;

    static readonly string[] Keywords = { "simulation", "farm", "town", "adventure", "arcade", "casino", "strategy", "board", "puzzle" };

    public IAd? interstitial;
    public IAd? rewardBasedVideo;
    public IBannerAd? bannerView;
    public string AdmobID_Android = "voyalume-interstitial";
    public string BannerID_Android = "voyalume-banner";
    public string VideoID_Android = "voyalume-rewarded";
    public int intersitialAdPerXLevels = 3;
    public bool toReward { get; set; }

    /// <summary>
    /// Looked up on each use, with a shared fallback whose advertisements never load, so callers
    /// need no null test and simply take their not-loaded branches.
    /// </summary>
    IAdsProvider Provider => Scene.Services.Get<IAdsProvider>() ?? noAds;
    static readonly NoAdsProvider noAds = new();

    protected override void Awake()
    {
        int count = 0;
        foreach (var n in Scene.Canvas.SelfAndDescendants())
            foreach (var c in n.Components)
                if (c is AdsControl && !c.IsDestroyed) count++;
        // The count includes this component, so 2 means another live one is under the canvas. The
        // second test also catches an instance of this scene that the walk did not meet; one left
        // from another scene is replaced below.
        if (count >= 2 || (_instance != null && !_instance.IsDestroyed && _instance != this && _instance.Node.Scene == Node.Scene))
        {
            Scene.Destroy(Node);
            return;
        }
        _instance = this;
        var scene = Scene;
        SingleInstance.Offer<Play.IInterstitialAds>(scene, this);
        SingleInstance.Offer<Rewards.IRewardedVideo>(scene, this);
        scene.Disposed += () => { if (_instance == this) _instance = null; };
        MakeNewInterstial();
        RequestBanner();
        RequestRewardBasedVideo();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    void Log(string line) => Scene.Services.Log.Info(line);

    public void MakeNewInterstial()
    {
        interstitial = Provider.CreateInterstitial(AdmobID_Android);
        interstitial.Closed += HandleInterstialAdClosed;
        interstitial.Load(Keywords);
    }

    public void RequestBanner()
    {
        bannerView = Provider.CreateBanner(BannerID_Android);
        bannerView.Load();
    }

    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo = Provider.CreateRewardedVideo(VideoID_Android);
        // Handlers go on before Load because a provider may raise an event inside it, as
        // NoAdsProvider does with its failure.
        rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.Load(Array.Empty<string>());
    }

    public void ShowBanner() => bannerView?.Show();

    /// <summary>
    /// The counter is stored, so the pacing carries over between runs. With the limit at 3, three
    /// requests raise it to 3 and the fourth shows the interstitial and resets it to 0. If none is
    /// loaded then, the counter stays at 3 and a new one is requested, so the next call tries
    /// again.
    /// </summary>
    public void showAds()
    {
        var prefs = Scene.Services.Prefs;
        int c = prefs.GetInt("AdsCounter", 0);
        if (c < intersitialAdPerXLevels)
        {
            c += 1;
        }
        else if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            c = 0;
        }
        else
        {
            interstitial?.Destroy();
            MakeNewInterstial();
        }
        prefs.SetInt("AdsCounter", c);
    }

    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo is { IsLoaded: true })
        {
            rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.Show();
            return;
        }
        Log("Reward based video ad is not ready yet");
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            // An interstitial shown in the video's place brings no reward event, so the reward is
            // granted as soon as Show returns.
            GrantReward();
        }
        else
        {
            Global.instance?.MyShowToastMethod("Video ad is not ready. Thanks for checking your Internet connection and try again.");
        }
        RequestRewardBasedVideo();
    }

    void GrantReward()
    {
        toReward = true;
        Entity.GetMoreKeyInterval = true;
        Entity.GetMoreKeyStart = Scene.Services.Clock.Now;
    }

    public void HandleRewardBasedVideoRewarded(double amount, string type)
    {
        Log("HandleRewardBasedVideoRewarded event received for " + amount + " " + type);
        GrantReward();
    }

    public void HandleRewardBasedVideoClosed()
    {
        RequestRewardBasedVideo();
        Log("HandleRewardBasedVideoClosed event received");
    }

    public void HandleInterstialAdClosed()
    {
        // Destroy comes first because MakeNewInterstial overwrites the field, which is the
        // reference used here to reach the old advertisement.
        interstitial?.Destroy();
        MakeNewInterstial();
        Global.instance?.MyShowToastMethod("SORRY for this inconvenient Ad.");
    }

    public void HandleRewardBasedVideoLoaded() => Log("HandleRewardBasedVideoLoaded event received");
    public void HandleRewardBasedVideoOpened() => Log("HandleRewardBasedVideoOpened event received");
    public void HandleRewardBasedVideoFailedToLoad(string message) => Log("Rewarded ad failed to load with error: " + message);
}
