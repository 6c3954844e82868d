using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Platform.Nodes;
using Voyalume.Templates;
using Voyalume.Screens;
using Voyalume.Services;
using Voyalume.Motion;

namespace Voyalume;

/// <summary>
/// Builds the game's one scene under the canvas, in draw order: the app-wide objects, "GameRoom"
/// with the map "Main", the clear dialogs, the app dialogs, and the splash "Intro" on top.
/// The canvas is built inactive and activated once at the end, so every component's Awake runs
/// (in tree order, app-wide objects first) before any OnEnable, whatever order the parts add them.
/// </summary>
public static class GameApp
{
    public static void Build(Scene scene)
    {
        var canvas = scene.Canvas;
        canvas.SetActive(false);
        // The reference layout fits the window: match its width when the window is narrower
        // than 720 × 1280, its height otherwise; chosen again on every resize.
        scene.Scaler.MatchByAspect = true;
        scene.ApplyScaler();

        BuildAppObjects(canvas);
        var gameRoom = BuildGameRoom(canvas);
        BuildScreens(gameRoom);
        BuildClearDialogs(canvas);
        BuildAppDialogs(canvas);
        AppDialogsTemplate.BuildOwnPhoto(canvas, gameRoom);
        var intro = BuildSplash(canvas);
        ConnectSplash(intro);
        BuildTooltips(canvas);

        canvas.SetActive(true);
    }

    public const string TooltipsName = "Tooltips";

    /// <summary>The tips of the icon buttons, over everything, for a mouse resting on one.</summary>
    static void BuildTooltips(Node canvas)
    {
        var layer = canvas.AddChild(TooltipsName);
        layer.Stretch();
        var tips = layer.AddComponent<Voyalume.Platform.Input.TooltipLayer>();
        tips.Background = Palette.Ink.WithAlpha(0.95f);
        tips.TextColor = Palette.Cream;
        var toasts = canvas.Find(ToastsName)?.GetComponent<ToastLayer>();
        if (toasts != null) tips.Quiet = () => toasts.Current != null;
    }

    /// <summary>The single-instance objects that live for the whole run (progress, sound, ads).</summary>
    static void BuildAppObjects(Node canvas)
    {
        // GameInformation first: the other parts read the progress in their OnEnable.
        var scene = canvas.Scene!;
        if (scene.Services.GameService is LocalGameService local) local.Canvas = canvas;
        canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        canvas.AddChild("ContentLoader").AddComponent<ContentLoader>();
        canvas.AddChild("BGMSound").AddComponent<BGMSound>();
        var effects = canvas.AddChild("EffectSound").AddComponent<EffectSound>();
        scene.Services.With<Play.IEffectSounds>(effects);

        // Our house advertisements, unless the host brought a provider of its own (tests, --no-ads).
        if (scene.Services.Get<IAdsProvider>() == null)
        {
            var layer = canvas.AddChild(HouseAdsName).AddComponent<HouseAdsLayer>();
            layer.Node.Stretch();
            layer.Offer = n => HouseAdOffer(canvas, n);
            scene.Services.With<IAdsProvider>(layer);
        }
        var ads = canvas.AddChild("AdsControl").AddComponent<AdsControl>();
        scene.Services.With<Play.IInterstitialAds>(ads);
        scene.Services.With<Rewards.IRewardedVideo>(ads);

        var toasts = canvas.AddChild(ToastsName).AddComponent<ToastLayer>();
        toasts.Node.Stretch();
        toasts.Inner = scene.Services.Toast;
        scene.Services.Toast = toasts;
    }

    public const string ToastsName = "Toasts";

    public const string HouseAdsName = ModalOverlay.HouseAdsName;

    /// <summary>
    /// What the n-th house advertisement shows: a museum's picture and its name, never the
    /// tutorial's and never the museum the player is in at the moment.
    /// </summary>
    static (string Picture, string Museum) HouseAdOffer(Node canvas, int n)
    {
        var museums = MuseumTables.Museums;
        int? here = MuseumBeingVisited(canvas);
        var others = Enumerable.Range(1, museums.Count - 1).Where(i => i != here).ToList();
        var m = museums[others[n % others.Count]];
        return (m.PicturePath(n % m.Puzzles.Count), m.Name);
    }

    /// <summary>The museum whose hall screen, puzzle list or board is showing; none on the map.</summary>
    static int? MuseumBeingVisited(Node canvas)
    {
        var room = canvas.Find(GameSceneTemplate.GameRoomName);
        if (room == null) return null;
        int? found = null;
        foreach (var screen in room.Children)
        {
            if (!screen.ActiveSelf || screen.IsDestroyed) continue;
            if (screen.GetComponent<Play.Playing>() is { } play) return play.ThemeNumber;
            found ??= screen.GetComponent<GameList>()?.ThemeNumber ?? screen.GetComponent<ArtMuseum>()?.ThemeNumber;
        }
        return found;
    }

    static Node BuildGameRoom(Node canvas)
    {
        var room = canvas.AddChild(GameSceneTemplate.GameRoomName);
        room.Stretch();
        return room;
    }

    /// <summary>The root screen; the other screens are created from templates when opened.</summary>
    static void BuildScreens(Node gameRoom) => MainTemplate.Build(gameRoom, PlayingTemplate.Build);

    static void BuildClearDialogs(Node canvas)
    {
        ClearDialogsTemplate.Build(canvas);
    }

    /// <summary>"Global" and its dialogs (settings, rate-us, credits, coin reward, quit).</summary>
    static void BuildAppDialogs(Node canvas) =>
        canvas.Scene!.Services.With<Play.IPlayGlobal>(AppDialogsTemplate.Build(canvas));

    static Intro BuildSplash(Node canvas) => GameSceneTemplate.BuildSplash(canvas);

    /// <summary>What the splash hands over when it has faded: the banner advertisement.</summary>
    static void ConnectSplash(Intro intro)
    {
        intro.BannerRequested += () => AdsControl.instance?.ShowBanner();
        // The advertisements draw over everything, the splash included.
        intro.Node.Parent?.Find(HouseAdsName)?.SetAsLastSibling();
        intro.Node.Parent?.Find(ToastsName)?.SetAsLastSibling();
    }
}
