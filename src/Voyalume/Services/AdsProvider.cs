namespace Voyalume.Services;

/// <summary>One advertisement of a kind as the provider hands it out: load, show, events.</summary>
public interface IAd
{
    bool IsLoaded { get; }
    void Load(IReadOnlyList<string> keywords);
    void Show();
    void Destroy();
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    /// <summary>The user earned the reward (amount, type); rewarded videos only.</summary>
    event Action<double, string>? Rewarded;
}

public interface IBannerAd
{
    void Load();
    void Show();
    void Hide();
}

/// <summary>Where advertisements come from. Its events arrive on the main thread.</summary>
public interface IAdsProvider
{
    IAd CreateInterstitial(string unitId);
    IAd CreateRewardedVideo(string unitId);
    IBannerAd CreateBanner(string unitId);
}

/// <summary>A build without advertisements: every advertisement is "not loaded".</summary>
public sealed class NoAdsProvider : IAdsProvider
{
    public IAd CreateInterstitial(string unitId) => new NoAd();
    public IAd CreateRewardedVideo(string unitId) => new NoAd();
    public IBannerAd CreateBanner(string unitId) => new NoBanner();

    sealed class NoAd : IAd
    {
        public bool IsLoaded => false;
        public void Load(IReadOnlyList<string> keywords) => FailedToLoad?.Invoke("advertisements are off");
        public void Show() { }
        public void Destroy() { }
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad;
        public event Action? Opening { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action<double, string>? Rewarded { add { } remove { } }
    }

    sealed class NoBanner : IBannerAd
    {
        public void Load() { }
        public void Show() { }
        public void Hide() { }
    }
}
