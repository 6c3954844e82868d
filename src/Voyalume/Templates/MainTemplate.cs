using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Screens;
using static Voyalume.Templates.RoadKit;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>
/// The museum map "Main": a dusk sky, the logo, the coin total, one entry per museum on a snapping
/// pager (name, building, lock or enter button, star count) with arrows, and the achievements,
/// rate and share buttons along the bottom.
/// </summary>
public static class MainTemplate
{
    public const float PageWidth = 560;
    public const float PageHeight = 860;
    /// <summary>Gap between entries: one entry a screen width apart.</summary>
    public const int PanOffset = 160;
    public const float SnapSpeed = 9;

    /// <summary>
    /// Builds the map under "GameRoom" with the hall-screen template of every museum; each hall
    /// screen opens puzzle lists whose pages open play screens from <paramref name="playingTemplate"/>.
    /// </summary>
    public static Node Build(Node gameRoom, Func<Node> playingTemplate)
    {
        var canvas = gameRoom.Parent ?? gameRoom;
        EnsureProgress(canvas);
        var root = ScreenRoot(GameSceneTemplate.MainName, 1f);
        var main = new Main { CanvasObj = canvas };

        var services = gameRoom.Scene?.Services;
        Func<Node> list = () => GameListTemplate.Build(playingTemplate);
        for (int t = 0; t < MuseumTables.MuseumCount; t++)
        {
            int museum = t;
            main.Hall_Obj.Add(() => ArtMuseumTemplate.Build(museum, services, list));
        }

        Gradient(root, "BG", Color.Hex("#2E3A78"), Color.Hex("#F9D7B5"));
        Sprite(root, "Glow", "light", 1100, 1100, 0, 60, new Color(1, 0.93f, 0.8f, 0.35f));

        var top = TopStrip(root, "Top", 300);
        var logo0 = Sprite(top, "Logo0", "logo", 420, 117, 0, -10);
        logo0.AnchorMin = logo0.AnchorMax = new Vector2(0.5f, 0.5f);
        var logo1 = Sprite(top, "Logo1", "emblem", 150, 150, 0, -10);
        main.Logo.Add(logo0);
        main.Logo.Add(logo1);

        var coins = top.AddChild("CoinBox").Place(0, 1, 230, 78, 140, -62);
        coins.SetSprite("coin_badge");
        Sprite(coins, "Coin", "coin", 56, 56, -76, 2);
        var keyTotal = Label(coins, "KeyTotal", "0", 36, Ink, 120, 60, 18, 0);
        main.KeyTotal = keyTotal;
        RoundButton(top, "BtnGetKey", "icon_video", 0, 1, 296, -62, () => Fronts.Global(root.Scene!)?.OnClick_OpenPopGetKey(), 72).Tooltip = Tips.GetCoins;
        RoundButton(top, "BtnSetting", "icon_settings", 1, 1, -70, -62, () =>
        {
            Fronts.SystemSound(root.Scene!, SystemSounds.Tap);
            Fronts.Global(root.Scene!)?.OnClick_OpenPopSetting();
        }, 84).Tooltip = Tips.Settings;

        var (scroll, content) = Pager(root, PageHeight + 40, -20);
        var pages = new Node[MuseumTables.MuseumCount];
        for (int t = 0; t < pages.Length; t++)
        {
            pages[t] = BuildEntry(content, t);
            main.Maps.Add(pages[t]);
        }

        var prev = RoundButton(root, "PrevButton", "arrow_left", 0.5f, 0.5f, -316, -20, null, 84);
        var next = RoundButton(root, "NextButton", "arrow_right", 0.5f, 0.5f, 316, -20, null, 84);
        prev.SetSprite("arrow_left");
        next.SetSprite("arrow_right");
        prev.Find("Icon")!.SetActive(false);
        next.Find("Icon")!.SetActive(false);
        prev.Tooltip = Tips.PreviousMuseum;
        next.Tooltip = Tips.NextMuseum;

        var bottom = BottomStrip(root, "Bottom", 150);
        // The row sits above the advertisement strip at the window's bottom edge.
        bottom.AnchoredPosition = new Vector2(0, Services.HouseAdsLayer.BannerHeight);
        RoundButton(bottom, "BtnAchivement", "icon_achievements", 0.5f, 0.5f, -150, 0, main.BtnAchivement, 100).Tooltip = Tips.Achievements;
        RoundButton(bottom, "BtnFavor", "icon_rate", 0.5f, 0.5f, 0, 0, main.BtnFavor, 100).Tooltip = Tips.Rate;
        RoundButton(bottom, "BtnShare", "icon_share", 0.5f, 0.5f, 150, 0, main.BtnShare, 100).Tooltip = Tips.Share;

        var pager = new SnapScrolling
        {
            PrevButton = prev,
            NextButton = next,
            panCount = pages.Length,
            panOffset = PanOffset,
            snapSpeed = SnapSpeed,
            scrollrect = scroll,
            instPans = pages,
            Screen = root,
        };
        prev.GetComponent<Button>()!.SetOnClick(pager.movePrev);
        next.GetComponent<Button>()!.SetOnClick(pager.moveNext);
        content.AddComponent(pager);
        root.AddComponent(main);
        root.AddComponent(new PagerLayout { PrevButton = prev, NextButton = next, PageWidth = PageWidth, PageGap = PanOffset });
        root.SetParent(gameRoom);
        return root;
    }

    /// <summary>
    /// The map reads the catalogue and the progress from its first enabling on; when the scene
    /// brings no <see cref="GameInformation"/> of its own, the map brings one, first in tree order.
    /// </summary>
    static void EnsureProgress(Node canvas)
    {
        if (GameInformation.HasInstance || canvas.GetComponentInChildren<GameInformation>() != null) return;
        var holder = canvas.AddChild("GameInformation");
        holder.SetSiblingIndex(0);
        holder.AddComponent<GameInformation>();
    }

    /// <summary>One museum's entry: ribbon with its name, its building in three growth tiers, the lock, stars and buttons.</summary>
    static Node BuildEntry(Node content, int t)
    {
        var palette = Palette(t);
        var page = content.AddChild("Museum" + t).Place(0.5f, 0.5f, PageWidth, PageHeight);
        page.SetSprite("panel");
        page.Shadow = new DropShadow(new Vector2(0, -10), Shadow with { A = 0.3f });

        Sprite(page, "Ribbon", "ribbon", 520, 116, 0, 350, palette.Main);
        var name = Label(page, "Name", "", 44, Color.White, 420, 80, 0, 358);
        name.Text!.Outline = palette.Dark.WithAlpha(0.6f);

        var box = page.AddChild("BuildingBox").Place(0.5f, 0.5f, 460, 420, 0, 70);
        box.SetSprite("panel_dark", palette.Light);
        Sprite(box, "Building1", "museum_building_" + t + "_2", 420, 380, 0, 6).SetActive(false);
        Sprite(box, "Building2", "museum_building_" + t + "_1", 420, 380, 0, 6).SetActive(false);
        Sprite(box, "Building3", "museum_building_" + t + "_0", 420, 380, 0, 6);

        var lockNode = page.AddChild("Lock").Place(0.5f, 0.5f, 460, 420, 0, 70);
        lockNode.SetSprite("panel_dark", new Color(0.1f, 0.08f, 0.15f, 0.55f));
        Sprite(lockNode, "LockIcon", "lock", 150, 176, 0, 10);
        lockNode.SetActive(false);

        var stars = page.AddChild("StarBox").Place(0.5f, 0.5f, 300, 72, 0, -190);
        stars.SetSprite("panel", palette.Light);
        Sprite(stars, "Star", "star_on", 54, 54, -92, 2);
        Label(stars, "StartTotal", "0/0", 34, Ink, 190, 56, 26, 0);

        var startBox = page.AddChild("BtnStartBox").Place(0.5f, 0.5f, 340, 112, 0, -315);
        var start = WideButton(startBox, "BtnStart", "button_green", "ENTER", 340, 112);
        start.Stretch();
        // A museum's own button is where the keyboard starts, not the arrows beside it.
        start.AddComponent(new FocusStop { PreferredFocus = true });

        var unlockBox = page.AddChild("BtnUnlockBox").Place(0.5f, 0.5f, 340, 112, 0, -315);
        var unlock = WideButton(unlockBox, "BtnUnlock", "button_orange", "UNLOCK", 340, 112);
        unlock.Stretch();
        unlock.AddComponent(new FocusStop { PreferredFocus = true });
        unlock.Find("Label")!.Place(0.5f, 0.5f, 180, 70, -60, 4);
        Sprite(unlock, "Coin", "coin", 48, 48, 56, 4);
        var price = Label(unlock, "KeyCounter", "x20", 36, Color.White, 90, 60, 114, 4);
        price.Text!.Outline = Shadow with { A = 0.45f };
        unlock.SetActive(false);
        return page;
    }
}
