using System.Collections;
using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Templates;
using Voyalume.Motion;

namespace Voyalume.Services;

/// <summary>
/// Our own advertisements: full-screen cards with one of the game's pictures that invite the
/// player to a museum, and a slim banner at the bottom. They live on the layer "HouseAds", the
/// topmost child of the canvas. A load fails while the internet cannot be reached, as a real
/// network's would; switched off, every advertisement stays "not loaded".
/// </summary>
public sealed class HouseAdsLayer : Component, IAdsProvider
{
    public const float LoadSeconds = 0.5f;
    public const float RewardSeconds = 5f;
    public const float BannerHeight = 64f;

    /// <summary>Where the cards take their pictures and invitations from: (resource path, museum name).</summary>
    public Func<int, (string Picture, string Museum)>? Offer;

    public bool Enabled { get; set; } = true;

    int shown;

    public IAd CreateInterstitial(string unitId) => new HouseAd(this, rewarded: false);
    public IAd CreateRewardedVideo(string unitId) => new HouseAd(this, rewarded: true);
    public IBannerAd CreateBanner(string unitId) => new HouseBanner(this);

    internal bool CanLoad => Enabled && Scene.Services.Network.IsReachable;

    internal void LoadLater(HouseAd ad) => StartSequence(LoadRoutine(ad));

    IEnumerator LoadRoutine(HouseAd ad)
    {
        yield return Wait.Seconds(LoadSeconds);
        ad.FinishLoad(CanLoad);
    }

    internal Node ShowCard(HouseAd ad)
    {
        var card = Node.AddChild(ad.Rewarded ? "RewardedAd" : "InterstitialAd");
        card.Stretch();
        ModalOverlay.Mark(card);
        // Opaque: the dialog it was opened from must not show through (a countdown, a button).
        card.SetColorRect(new Color(0.05f, 0.07f, 0.12f, 1f));
        card.RaycastTarget = true;
        card.GroupAlpha = 0f;
        card.TweenGroupAlpha(1f, 0.25f);

        var (path, museum) = Offer?.Invoke(shown++) ?? ("", "Voyalume");
        var frame = Ui.Sprite(card, "Frame", "frame", 600, 600, 0, 170);
        var image = Ui.Rect(frame, "Picture", 540, 540);
        image.SetColorRect(Palette.Sky);
        // A picture not in memory is made on the picture threads, not here: the card shows at
        // once and its picture fills in a few frames later, while the card is still fading in.
        if (Scene.Services.Pictures.Prepare(path)) ShowPicture(image, path);
        else StartSequence(PictureWhenReady(image, path));
        Ui.Label(card, "Caption", "Visit the " + museum + " museum!", 44, 640, 80, 0, -200, Palette.Cream);
        Ui.Label(card, "Subtitle", "Voyalume · 265 pictures of the world, one tile at a time", 26, 640, 60, 0, -260, Palette.Sky);
        Ui.Label(card, "AdMark", "Ad", 24, 80, 40, -300, 590, Palette.Sky);

        var close = Ui.Button(card, "BtnClose", 96, 96, 290, 590, "round_button", null, icon: "icon_close");
        close.Node.Tooltip = Tips.Close;
        var status = Ui.Label(card, "TxtReward", "", 30, 600, 50, 0, -340, Palette.Gold);
        if (ad.Rewarded)
        {
            close.Node.SetActive(false);
            StartSequence(RewardRoutine(ad, close.Node, status));
        }
        close.SetOnClick(() => CloseCard(ad, card));
        return card;
    }

    void ShowPicture(Node image, string path)
    {
        if (Scene.Services.Pictures.Load(path) is { } pic) image.SetImage(pic, Color.White);
    }

    IEnumerator PictureWhenReady(Node image, string path)
    {
        yield return Content.PictureWarming.UntilReady(Scene, path);
        if (!image.IsDestroyed) ShowPicture(image, path);
    }

    IEnumerator RewardRoutine(HouseAd ad, Node close, Node status)
    {
        for (int left = (int)RewardSeconds; left > 0; left--)
        {
            status.Text!.Value = "Your reward in " + left + " s";
            yield return Wait.Seconds(1f);
        }
        status.Text!.Value = "Reward earned: 3 coins";
        ad.RaiseRewarded();
        close.SetActive(true);
    }

    /// <summary>
    /// The screens beneath leave the back key (Escape, the mouse's back button) to a card while it
    /// shows; the card takes it whenever its close button is there, as a tap on that button.
    /// </summary>
    protected override void Update()
    {
        if (!Scene.Input.BackPressed) return;
        for (int i = Node.ChildCount - 1; i >= 0; i--)
        {
            var card = Node.GetChild(i);
            if (!card.ActiveSelf || card.Tag != ModalOverlay.Tag || card.InputPassesThrough) continue;
            card.Find("BtnClose")?.GetComponent<Button>()?.Press();
            return;
        }
    }

    void CloseCard(HouseAd ad, Node card)
    {
        card.GetComponentInChildren<Button>()!.Interactable = false;
        // Closed is closed for the player: from its first fading frame the card lets the taps and
        // keys through to what it uncovers, as a closing dialog does.
        DialogAnimation.Leaving(card);
        card.TweenGroupAlpha(0f, 0.2f).OnComplete(() =>
        {
            Scene.Destroy(card);
            ad.RaiseClosed();
        });
    }

    internal Node ShowBanner()
    {
        var existing = Node.Find("Banner");
        if (existing != null) { existing.SetActive(true); return existing; }
        var banner = Node.AddChild("Banner");
        banner.AnchorMin = new Vector2(0, 0);
        banner.AnchorMax = new Vector2(1, 0);
        banner.Pivot = new Vector2(0.5f, 0);
        banner.SizeDelta = new Vector2(0, BannerHeight);
        banner.SetColorRect(new Color(0.08f, 0.11f, 0.18f, 0.92f));
        banner.RaycastTarget = true;
        var mark = banner.AddChild("AdMark");
        mark.AnchorMin = mark.AnchorMax = new Vector2(0, 0.5f);
        mark.SizeDelta = new Vector2(52, 30);
        mark.AnchoredPosition = new Vector2(40, 0);
        mark.SetSprite("panel", Palette.Gold);
        var markText = mark.AddChild("Text");
        markText.Stretch();
        markText.SetText("AD", 18, Palette.Ink);
        var text = banner.AddChild("Text");
        text.Stretch();
        text.SizeDelta = new Vector2(-160, 0);
        text.AnchoredPosition = new Vector2(20, 0);
        text.SetText("Voyalume  ·  8 museums of the world to discover", 24, Palette.Cream);
        return banner;
    }

    internal void HideBanner() => Node.Find("Banner")?.SetActive(false);
}

sealed class HouseAd : IAd
{
    readonly HouseAdsLayer layer;
    bool loaded, loading, destroyed;

    public HouseAd(HouseAdsLayer layer, bool rewarded)
    {
        this.layer = layer;
        Rewarded = rewarded;
    }

    public bool Rewarded { get; }
    public bool IsLoaded => loaded && !destroyed;

    public void Load(IReadOnlyList<string> keywords)
    {
        if (loading || destroyed) return;
        loading = true;
        layer.LoadLater(this);
    }

    internal void FinishLoad(bool ok)
    {
        loading = false;
        if (destroyed) return;
        loaded = ok;
        if (ok) Loaded?.Invoke();
        else FailedToLoad?.Invoke(layer.Enabled ? "no internet connection" : "advertisements are off");
    }

    public void Show()
    {
        if (!IsLoaded) return;
        loaded = false;
        Opening?.Invoke();
        layer.ShowCard(this);
    }

    public void Destroy() => destroyed = true;

    internal void RaiseRewarded() => RewardedEvent?.Invoke(3, "coins");
    internal void RaiseClosed() => Closed?.Invoke();

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    event Action<double, string>? RewardedEvent;
    event Action<double, string>? IAd.Rewarded { add => RewardedEvent += value; remove => RewardedEvent -= value; }
}

sealed class HouseBanner : IBannerAd
{
    readonly HouseAdsLayer layer;
    bool loaded;

    public HouseBanner(HouseAdsLayer layer) => this.layer = layer;

    public void Load() => loaded = layer.Enabled;
    public void Show() { if (loaded && layer.Enabled) layer.ShowBanner(); }
    public void Hide() => layer.HideBanner();
}
