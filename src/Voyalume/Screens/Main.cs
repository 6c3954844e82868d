using System.Collections;
using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Screens;

/// <summary>
/// The museum map, the root screen: one entry per museum on a snapping pager, each with its name,
/// star count, a building that grows with the share of solved puzzles, and an enter button or an
/// unlock button with its price. Lives for the whole run; hidden while a museum is open.
/// </summary>
public sealed class Main : Component, IMuseumMap, IUpdateInformation
{
    public List<Func<Node>> Hall_Obj = new();
    public List<Node> Maps = new();
    public Node? CanvasObj;
    public Node? KeyTotal;
    public List<Node> Logo = new();
    public List<bool> Game_Room_Flag = new();
    public bool start_flag = true;
    public bool scene_change_flag;

    IList<bool> IMuseumMap.Game_Room_Flag => Game_Room_Flag;

    static GameInformation Info => GameInformation.instance;

    protected override void Awake()
    {
        ApplyCanvasRule(Scene.ScreenSize);
        Scene.ScreenResized += ApplyCanvasRule;
        if (Logo.Count > 0) Logo[0].SetActive(true);
        if (Logo.Count > 1) Logo[1].SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Node.Scene != null) Node.Scene.ScreenResized -= ApplyCanvasRule;
    }

    /// <summary>
    /// Screens narrower than 9:16 keep the reference width (the layout grows taller); all others
    /// keep the reference height (it grows wider). Made again whenever the window is resized.
    /// </summary>
    void ApplyCanvasRule(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return;
        float match = CanvasScaler.MatchFor(screen.X, screen.Y);
        if (Scene.Scaler.MatchWidthOrHeight == match) return;
        Scene.Scaler.MatchWidthOrHeight = match;
        Scene.ApplyScaler();
    }

    protected override void OnEnable()
    {
        if (start_flag)
        {
            start_flag = false;
            FirstEnable();
            return;
        }
        Update_Information();
        Update_Building();
    }

    void FirstEnable()
    {
        // The splash plays over the map for a few seconds: time enough to paint the background
        // of the museum the map opens on (the first tap's hall screen opens on it), without taking
        // the main thread's first frames. Its hall's previews wait until the map is uncovered.
        int opensOn = Info.Game_Memory_Theme;
        Invoke(() => Content.PictureWarming.WarmBackground(Scene.Services.Pictures, opensOn), 0.3f);
        Update_Information();
        for (int i = 0; i < Maps.Count; i++)
        {
            int index = i;
            var entry = Maps[i];
            Game_Room_Flag.Add(false);
            entry.Find("BtnStartBox/BtnStart")?.GetComponent<Button>()?.SetOnClick(() => OnClickMuseum(index));
            entry.Find("BtnUnlockBox/BtnUnlock")?.GetComponent<Button>()?.SetOnClick(() => OnClickLocked(index));
            SetText(entry.Find("BtnUnlockBox/BtnUnlock/KeyCounter"), "x" + Info.Game_Theme_Price[i]);
            SetText(entry.Find("Name"), Info.Game_Theme_Name[i]);
            bool open = Info.Game_Theme_Locked[i] == "true";
            entry.Find("BtnStartBox/BtnStart")?.SetActive(open);
            entry.Find("BtnUnlockBox/BtnUnlock")?.SetActive(!open);
            entry.Find("Lock")?.SetActive(!open);
        }
        Update_Building();
    }

    static void SetText(Node? node, string value)
    {
        if (node?.Text != null) node.Text.Value = value;
    }

    public void Update_Information()
    {
        Fronts.Total_Stars(Scene);
        SetText(KeyTotal, Info.Game_Key_Total.ToString());
        var stars = Info.Game_Puzzle_Get_Star;
        for (int i = 0; i < stars.Count && i < Maps.Count; i++)
            SetText(Maps[i].Find("StarBox/StartTotal"), stars[i].Sum() + "/" + 3 * stars[i].Count);
    }

    public void Update_Building()
    {
        var stars = Info.Game_Puzzle_Get_Star;
        for (int i = 0; i < Maps.Count && i < stars.Count; i++)
        {
            int n = stars[i].Count;
            if (n == 0) continue;
            double share = stars[i].Count(s => s >= 1) / (double)n * 100.0;
            int tier = ProgressTier.Of(share);
            var box = Maps[i].Find("BuildingBox");
            box?.Find("Building1")?.SetActive(tier == 2);
            box?.Find("Building2")?.SetActive(tier == 1);
            box?.Find("Building3")?.SetActive(tier == 0);
        }
    }

    /// <summary>Gets a museum's pictures ready ahead of its hall screen; only its background while it is closed.</summary>
    void WarmMuseum(int index)
    {
        if (index < 0 || index >= Info.Game_Theme_Locked.Count) return;
        var pictures = Scene.Services.Pictures;
        if (Info.Game_Theme_Locked[index] == "true")
            Content.PictureWarming.MapResting(pictures, index, Info.Game_Current_Hall[index]);
        else Content.PictureWarming.WarmBackground(pictures, index);
    }

    /// <summary>
    /// Game time before which the map warms no previews: the splash's 3.5 s and a moment on the
    /// map. A start's first seconds stay light, and a museum tapped sooner warms its own halls.
    /// </summary>
    public const float PreviewsWaitSeconds = Intro.ShowSeconds + Intro.FadeSeconds + 1.5f;

    int warmedPage = -1;
    int restingPage = -1;
    double restingSince;

    public void OnClickMuseum(int index)
    {
        // Game_Room_Flag only keeps a museum from opening twice. While one museum's hall screen
        // is still fading in (0.7 s), the pager can be dragged to another entry and its enter button
        // tapped: without scene_change_flag here a second hall screen would open over the first,
        // which no back key or close sequence ever removes. So the enter button waits for it too.
        if (Game_Room_Flag[index] || scene_change_flag) return;
        Game_Room_Flag[index] = true;
        Transitions.Change(this, OpenMuseum(index));
        Info.Save_Memory_Theme(index);
        // A wide window shows the neighbours' entries beside the centred one, and theirs can be
        // tapped too: the map glides on to the museum entered while it fades, so it is there,
        // as after a new start, when the player comes back.
        if (MapPager is { } p && p.Pager.Heading != index) p.moveTo(index);
    }

    public IEnumerator OpenMuseum(int index)
    {
        scene_change_flag = true;
        Content.PictureWarming.MuseumOpening(Scene.Services.Pictures, index, Info.Game_Current_Hall[index]);
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.SystemSound(Scene, SystemSounds.ScreenForward);
        yield return Content.PictureWarming.UntilReady(Scene, Info.Game_Theme_Background[index]);
        var hall = Hall_Obj[index]();
        var room = (CanvasObj ?? Scene.Canvas).Find("GameRoom") ?? Node.Parent!;
        hall.SetParent(room, 0);
        Transitions.PlaceAway(hall);
        var museum = hall.GetComponent<ArtMuseum>();
        if (museum != null)
        {
            museum.MainObj = Node;
            museum.ThemeNumber = index;
        }
        yield return Transitions.Open(Node, hall, clearFlag: () => scene_change_flag = false);
    }

    public void OnClickLocked(int index)
    {
        if (Info.Game_Theme_Locked[index] == "true") return;
        int price = Info.Game_Theme_Price[index];
        if (Info.Game_Key_Total < price)
        {
            Fronts.Toast(Scene, "You don't have enough coins!");
            return;
        }
        using (Info.SaveStep())
        {
            Info.Save_Theme_Locked_Data(index, "true");
            Info.Save_Key_Total(Info.Game_Key_Total - price);
        }
        SetText(KeyTotal, Info.Game_Key_Total.ToString());
        UnlockMuseum(index);
    }

    public void UnlockMuseum(int index)
    {
        var entry = Maps[index];
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.GameSound(Scene, GameSounds.LockOpens);
        Fronts.GameSound(Scene, GameSounds.UnlockChime);
        var startBox = entry.Find("BtnStartBox");
        entry.Find("BtnStartBox/BtnStart")?.SetActive(true);
        if (startBox != null) startBox.UniformScale = 0f;
        var lockNode = entry.Find("Lock");
        if (lockNode != null)
        {
            lockNode.TweenScale(0f, 0.5f).SetEase(Ease.OutExpo).SetDelay(0.2f);
            lockNode.TweenGroupAlpha(0f, 0.5f).SetEase(Ease.OutExpo).SetDelay(0.2f);
        }
        entry.Find("BtnUnlockBox")?.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        startBox?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f);
    }

    SnapScrolling? pager;

    SnapScrolling? MapPager => pager ??= Maps.Count > 0 ? Maps[0].Parent?.GetComponent<SnapScrolling>() : null;

    /// <summary>
    /// The page the map's pager rests on is the museum likely entered next: warm it once it has
    /// rested a moment (pages a glide passes over are not warmed).
    /// </summary>
    void WarmSettledPage()
    {
        if (MapPager is not { } pager) return;
        int page = pager.selectedPanID;
        if (page != restingPage || pager.isScrolling)
        {
            restingPage = page;
            restingSince = Scene.Time;
            return;
        }
        if (page == warmedPage || page < 0 || page >= Maps.Count || Scene.Time - restingSince < 0.5f
            || Scene.Time < PreviewsWaitSeconds) return;
        warmedPage = page;
        WarmMuseum(page);
    }

    public void BtnAchivement()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.Global(Scene)?.ShowAchievement();
    }

    public void BtnFavor()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.Global(Scene)?.go_market();
    }

    public void BtnShare()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.Global(Scene)?.ShareAndroidText();
    }

    protected override void Update()
    {
        WarmSettledPage();
        if (!Scene.Input.BackPressed || !Transitions.HeedsBackKey(Node, scene_change_flag) || ModalOverlay.IsShown(Scene)) return;
        var global = Fronts.Global(Scene);
        if (global == null) return;
        if (Entity.IsCreditPop) global.OnClick_ClosePopCredit();
        else if (Entity.IsSettingPop) global.OnClick_ClosePopSetting();
        else if (Entity.IsMoreGetKeyPop) global.OnClick_ClosePopGetKey();
        else if (Entity.IsQuitPop) global.OnClick_ClosePopAppEnd();
        else global.OnClick_OpenPopAppEnd();
    }
}

/// <summary>
/// The three progress tiers of a museum by its share of solved puzzles, in percent: the first up
/// to 40, the middle above 40 up to 86, the last above 86. A share between 40 and 41 (15 of 37
/// puzzles) already counts as past the first tier, and one between 86 and 87 (32 of 37, 33 of 38)
/// as past the middle one.
/// </summary>
public static class ProgressTier
{
    public static int Of(double share) => share <= 40.0 ? 0 : share <= 86.0 ? 1 : 2;
}
