using System.Collections;
using System.Numerics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Tweens;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Screens;

/// <summary>
/// The puzzles of one hall as a row of pages on a snapping pager: title, grid size, the moves that
/// earn one, two or three stars, the stars earned and a preview built from the picture's tiles,
/// scrambled until the puzzle is solved. A page opens the play screen; back returns to the hall
/// screen. Carries its own copy of the pager's state, run every frame.
/// </summary>
public sealed partial class GameList : Component, ISnapPager, IPuzzleListScreen, IFocusKeyOwner
{
    public int ThemeNumber;
    public int ThemeHallNumber;
    public int ThemeStartNumber;
    public int ThemeListTotal;
    public string ThemeHallName = "";
    public int ThemeLevel;
    public Node? UI_BG;
    public Node? UI_HallName;
    public Sprite? UI_RetryImg;
    public Node? PrevPage;
    public Func<Node>? Slider_PreFabs;
    public Node? PrevButton;
    public Node? NextButton;

    /// <summary>The pages, their positions, the selection and the drag state.</summary>
    public SnapPager Pager { get; }

    /// <summary>Room between two puzzle pages.</summary>
    public const int PanOffset = 100;

    public GameList()
    {
        Pager = new SnapPager(this) { PanOffset = PanOffset, SnapSpeed = 9, Pages = Slider_instPans };
    }

    public ScrollArea? Slider_scrollrect { get => Pager.Scroll; set => Pager.Scroll = value; }
    public Node? Slider_Content { get => Pager.Content; set => Pager.Content = value; }
    public int Slider_panOffset { get => Pager.PanOffset; set => Pager.PanOffset = value; }
    public float Slider_snapSpeed { get => Pager.SnapSpeed; set => Pager.SnapSpeed = value; }
    public List<Node> Slider_instPans { get; } = new();
    public Vector2[] Slider_pansPos { get => Pager.Positions; set => Pager.Positions = value; }
    public Node? Slider_contentRect { get => Pager.Content; set => Pager.Content = value; }
    public Vector2 Slider_contentVector { get => Pager.ContentVector; set => Pager.ContentVector = value; }
    public int Slider_selectedPanID { get => Pager.SelectedPanID; set => Pager.SelectedPanID = value; }
    public bool Slider_isScrolling { get => Pager.IsScrolling; set => Pager.IsScrolling = value; }
    public bool Slider_isMessage { get => Pager.IsMessage; set => Pager.IsMessage = value; }
    public Func<Node>? PuzzleSlide;
    public int puzzleBox_Width = 300;
    public Func<Node>? Playing_PreFabs;
    public bool isAble;
    public bool OpenFlag { get => Pager.OpenFlag; set => Pager.OpenFlag = value; }
    public bool scene_change_flag;

    static GameInformation Info => GameInformation.instance;

    protected override void Awake()
    {
        ThemeLevel = StarRule.ShownLevel(ThemeNumber, ThemeLevel);
        if (Slider_scrollrect != null)
        {
            Slider_scrollrect.BeginDrag += _ => beginDrag();
            Slider_scrollrect.EndDrag += _ => endDrag();
        }
        Scene.ScreenResized += OnResized;
        StartAction();
    }

    protected override void OnDestroy()
    {
        if (Node.Scene != null) Node.Scene.ScreenResized -= OnResized;
    }

    void OnResized(Vector2 _)
    {
        if (isAble && !IsDestroyed) Pager.Fit();
    }

    /// <summary>
    /// The puzzle's picture (its small preview copy where the source keeps one: a preview tile is a
    /// few dozen pixels on screen), or the play screen's stand-in for it, so preview and board agree.
    /// Null while the source is still making the preview (ask again on a later frame).
    /// </summary>
    (Picture Picture, bool Owned)? TryLoadPuzzlePicture(int p)
    {
        var path = Info.Game_All_Puzzle_Image[ThemeNumber][p];
        var sources = Scene.Services.Pictures;
        if (sources is Content.IPuzzlePreviews previews)
        {
            if (!previews.TryLoadPreview(path, out var preview)) return null;
            if (preview != null) return (preview, false);
        }
        if (!sources.Prepare(path)) return null;
        var picture = sources.Load(path);
        return picture != null ? (picture, false) : (StandInPictures.Puzzle(ThemeNumber, p), true);
    }

    /// <summary>A preview made while the list already shows fades in over this long.</summary>
    public const float PreviewFadeSeconds = 0.25f;

    /// <summary>
    /// Previews still to build. The list opens fully transparent and fades in only when the hall
    /// screen has been leaving for <see cref="Transitions.OverlapSeconds"/>, so the first page's
    /// preview is built at once and the others one a frame after it: every page is whole before
    /// the list shows, and no single frame builds them all.
    /// </summary>
    readonly Queue<PendingPreview> pendingPreviews = new();
    readonly record struct PendingPreview(Node Page, int Puzzle, int X, int Y, int Stars);
    double previewsDue;
    long openedFrame;

    /// <summary>True while some page's preview is still to be built (the first frames of the open).</summary>
    public bool PreviewsPending => pendingPreviews.Count > 0;

    public void StartAction()
    {
        int t = ThemeNumber;
        openedFrame = Scene.FrameCount;
        // Half the fade's delay: whatever is left then is built at once, well before the list shows.
        previewsDue = Scene.Time + Transitions.OverlapSeconds / 2;
        // The hall screen waited for the background, so it is in memory and shows at once; if
        // the source has let it go since, it is made again on the picture threads and shows
        // when it comes (the list is still transparent for its first frames).
        if (UI_BG != null)
        {
            if (Scene.Services.Pictures.Prepare(Info.Game_Theme_Background[t])) ShowBackground();
            else StartSequence(BackgroundWhenReady());
        }
        if (UI_HallName?.Text != null) UI_HallName.Text.Value = Info.Game_Theme_Name[t] + " : ROUND " + ThemeHallName;

        for (int p = ThemeStartNumber; p < ThemeStartNumber + ThemeListTotal; p++)
            Slider_instPans.Add(BuildPage(p, frameTaps: true, deferPreview: p != ThemeStartNumber));

        Pager.PanCount = ThemeListTotal;
        Pager.Layout();
        isAble = true;
    }

    void ShowBackground()
    {
        var bg = Scene.Services.Pictures.Load(Info.Game_Theme_Background[ThemeNumber]);
        if (bg != null) UI_BG!.SetImage(bg, Color.White);
        else UI_BG!.SetImage(StandInPictures.Background(ThemeNumber), Color.White, owns: true);
    }

    IEnumerator BackgroundWhenReady()
    {
        yield return Content.PictureWarming.UntilReady(Scene, Info.Game_Theme_Background[ThemeNumber]);
        ShowBackground();
    }

    Node BuildPage(int p, bool frameTaps, bool deferPreview = false)
    {
        int t = ThemeNumber;
        var page = Slider_PreFabs!();
        page.SetParent(Slider_Content);
        page.LocalPosition = Vector3.Zero;
        page.UniformScale = 1f;

        var grid = Info.Game_Puzzle_X_Y_Total[t];
        int x = grid[p, 0], y = grid[p, 1];
        int s = Info.Game_Puzzle_Shuffle_Counter[t][p];
        int r = Info.Game_Star_Range[ThemeLevel];
        int stars = Info.Game_Puzzle_Get_Star[t][p];

        SetText(page.Find("Idx"), p.ToString());
        SetText(page.Find("TextTitle"), "[ " + Info.Game_Puzzle_Title[t][p] + " ]");
        SetText(page.Find("TextSubTitle"), Info.Game_Puzzle_SubTitle[t][p] + x + " X " + y + " Puzzle");
        var ranges = StarRule.RangeTexts(s, r);
        SetText(page.Find("MoveBox/Situ3"), ranges.Three);
        SetText(page.Find("MoveBox/Situ2"), ranges.Two);
        SetText(page.Find("MoveBox/Situ1"), ranges.One);

        var start = page.Find("BtnStart");
        if (stars > 0)
        {
            page.Find("Bright")?.SetActive(true);
            page.Find("Fixed")?.SetActive(true);
            start?.SetActive(true);
            if (start != null && UI_RetryImg != null) start.SetSprite(UI_RetryImg.Name);
            var box = page.Find("StarBox");
            if (box != null)
            {
                box.SetActive(true);
                for (int k = 0; k < stars && k < box.ChildCount; k++) box.GetChild(k).SetActive(true);
            }
        }

        int puzzle = p;
        if (start != null) TapOf(start).Clicked += () => OnClickStart(puzzle);
        if (page.Find("BtnRestorePicture") is { } restore) TapOf(restore).Clicked += () => RestorePicture(puzzle);
        var frame = page.Find("PictureFrame");
        if (frame != null)
        {
            var frameButton = TapOf(frame);
            if (frameTaps) frameButton.Clicked += () => OnClickStart(puzzle);
        }

        if (deferPreview || !TryBuildPreview(page, p, x, y, stars, fadeIn: Node.GroupAlpha > 0f))
            pendingPreviews.Enqueue(new PendingPreview(page, p, x, y, stars));
        return page;
    }

    /// <summary>Builds a page's preview when its picture is ready; false when it is not yet.</summary>
    bool TryBuildPreview(Node page, int p, int x, int y, int stars, bool fadeIn)
    {
        if (TryLoadPuzzlePicture(p) is not var (picture, owned)) return false;
        BuildPreview(page, picture, x, y, stars);
        if (owned) picture.Dispose();
        if (fadeIn && page.Find("PictureFrame/SlideBox") is { } box)
        {
            box.GroupAlpha = 0f;
            box.TweenGroupAlpha(1f, PreviewFadeSeconds);
        }
        return true;
    }

    /// <summary>
    /// One pending preview a frame; all that are ready once they fall due or the list starts to
    /// show. A preview whose picture is still being made waits for a later frame, in its turn.
    /// </summary>
    void BuildPendingPreviews()
    {
        if (Scene.FrameCount == openedFrame) return;
        bool showing = Node.GroupAlpha > 0f;
        bool all = Scene.Time + 1e-6 >= previewsDue || showing;
        bool built = false;
        for (int n = pendingPreviews.Count; n > 0; n--)
        {
            var job = pendingPreviews.Dequeue();
            if (job.Page.IsDestroyed) continue;
            if ((built && !all) || !TryBuildPreview(job.Page, job.Puzzle, job.X, job.Y, job.Stars, fadeIn: showing))
            {
                pendingPreviews.Enqueue(job);
                continue;
            }
            built = true;
        }
        if (pendingPreviews.Count > 0) Scene.StayAwake();
    }

    static Button TapOf(Node node) => node.GetComponent<Button>() ?? node.AddComponent<Button>();

    static void SetText(Node? node, string value)
    {
        if (node?.Text != null) node.Text.Value = value;
    }

    void BuildPreview(Node page, Picture picture, int x, int y, int stars)
    {
        ShowRestore(page, OwnPhotoOf(int.TryParse(page.Find("Idx")?.Text?.Value, out var idx) ? idx : -1));
        var box = page.Find("PictureFrame/SlideBox");
        if (box == null || PuzzleSlide == null || x < 1 || y < 1) return;
        var slices = ImagesSlicer.GetSlices(picture, x, y);
        float w = puzzleBox_Width / x;
        var tiles = new List<Node>(x * y);
        var places = new List<Vector3>(x * y);
        for (int i = 0; i < y; i++)
        {
            for (int j = 0; j < x; j++)
            {
                var tile = PuzzleSlide();
                tile.SetImage(slices[j, i], Color.White, owns: true);
                tile.Size = new Vector2(w, w);
                tile.SetParent(box);
                tile.UniformScale = 1f;
                var place = new Vector3(j * w - 0.5f * w * (x - 1), 0.5f * w * (y - 1) - i * w + 5f, 0f);
                tile.LocalPosition = place;
                tiles.Add(tile);
                places.Add(place);
            }
        }
        if (stars != 0) return;
        // A shuffle may hand back the picture's own order, which would show an unsolved puzzle whole.
        var order = new List<Vector3>(places);
        for (int attempt = 0; attempt < 8; attempt++)
        {
            ShuffleGenericList(order);
            if (!order.SequenceEqual(places)) break;
        }
        for (int k = 0; k < tiles.Count; k++) tiles[k].LocalPosition = order[k];
    }

    /// <summary>
    /// Shuffles in place: an unbiased Fisher–Yates from the end. It draws from the scene's seeded
    /// random, not from a generator seeded by the clock, so a run with --seed shows the same
    /// scrambled previews every time; without --seed the seed is picked at start anyway.
    /// </summary>
    public void ShuffleGenericList<T>(IList<T> list) => ShuffleGenericList(list, Scene.Services.Random);

    public static void ShuffleGenericList<T>(IList<T> list, IRandom random)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    int PageOf(int index)
    {
        int found = -1;
        for (int k = 0; k < Slider_instPans.Count; k++)
            if (int.TryParse(Slider_instPans[k].Find("Idx")?.Text?.Value, out var v) && v == index) found = k;
        return found;
    }

    public void ReLoad(int index)
    {
        int k = PageOf(index);
        if (k < 0) return;
        var old = Slider_instPans[k];
        var page = BuildPage(index, frameTaps: false);
        Slider_instPans[k] = page;
        page.SetSiblingIndex(old.SiblingIndex);
        page.LocalPosition = old.LocalPosition;
        var pos = page.LocalPosition;
        if (k < Slider_pansPos.Length) Slider_pansPos[k] = new Vector2(-pos.X, -pos.Y);
        Scene.Destroy(old);
    }

    public void moveTo(int num) => Pager.MoveTo(num, 1f);

    public void moveTo2(int num) => Pager.MoveTo(num, 0.5f);

    public void moveNext(int index)
    {
        int k = Math.Max(PageOf(index), 0);
        moveTo(k);
        Btn_Able(k);
    }

    public void movePrev()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        int from = Pager.Heading;
        if (from > 0)
        {
            moveTo2(from - 1);
            Btn_Able(from - 1);
            Pager.FocusFollows(Scene, from - 1);
        }
    }

    public void moveNext()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        int from = Pager.Heading;
        if (from < Slider_instPans.Count - 1)
        {
            moveTo2(from + 1);
            Btn_Able(from + 1);
            Pager.FocusFollows(Scene, from + 1);
        }
    }

    public void Btn_Able(int index)
    {
        int n = Slider_instPans.Count;
        if (n == 1)
        {
            PrevButton?.SetActive(false);
            NextButton?.SetActive(false);
        }
        else if (index == 0)
        {
            PrevButton?.SetActive(false);
            NextButton?.SetActive(true);
        }
        else
        {
            PrevButton?.SetActive(true);
            NextButton?.SetActive(index < n - 1);
        }
    }

    public void beginDrag() => Pager.BeginDrag();

    public void endDrag() => Pager.EndDrag();

    public void Scrolling(bool scroll) => Pager.Scrolling(scroll);

    /// <summary>Opens the puzzle; ignored while this screen is already changing, so a double tap opens one play screen.</summary>
    public void OnClickStart(int index)
    {
        if (scene_change_flag) return;
        Transitions.Change(this, OpenPlayRoom(index));
    }

    public IEnumerator OpenPlayRoom(int index)
    {
        scene_change_flag = true;
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.GameSound(Scene, Scene.Services.Random.Range(GameSounds.PuzzleOpenFirst, GameSounds.PuzzleOpenEnd));
        // A board never opens before its picture is ready: without it in memory the open waits a few frames.
        yield return Content.PictureWarming.UntilReady(Scene, Info.Game_All_Puzzle_Image[ThemeNumber][index], Info.Game_Theme_Background[ThemeNumber]);
        var room = Scene.Canvas.Find("GameRoom") ?? Node.Parent!;
        var playing = Playing.Open(room, Playing_PreFabs!, ThemeNumber, ThemeHallNumber, index,
            ThemeStartNumber, ThemeListTotal, Node, PrevPage);
        var play = playing.Node;
        yield return Transitions.Open(Node, play, beforeArrive: () => play.SetActive(true),
            lastStep: playing.StartAction, clearFlag: () => scene_change_flag = false);
    }

    /// <summary>Back to the hall screen; ignored while a screen change of this list runs.</summary>
    public void OnClickBack()
    {
        // The back button, not only the back key, waits for scene_change_flag: a tap while a
        // puzzle opens would bring the hall screen back beside the play screen and destroy this
        // list, which the play screen reports its stars to and returns to; a second tap during
        // the close would run a second close over the first. Until the list has arrived the hall
        // screen's own open is still under way, and would put the hall away again over the close.
        if (scene_change_flag || !Transitions.Arrived(Node)) return;
        Transitions.Change(this, CloseThisPage());
    }

    public IEnumerator CloseThisPage()
    {
        scene_change_flag = true;
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.SystemSound(Scene, SystemSounds.ScreenBack);
        yield return Transitions.Close(Node, PrevPage!, clearFlag: () => scene_change_flag = false);
    }

    public void OnClickSetting() => Fronts.Global(Scene)?.OnClick_OpenPopSetting();

    /// <summary>Left and Right page the list while one of its pages has the focus.</summary>
    public bool OwnsKey(string key, Node focused)
    {
        if (key is not (Keys.Left or Keys.Right) || Slider_Content == null) return false;
        for (var n = focused; n != null; n = n.Parent) if (n == Slider_Content) return true;
        return false;
    }

    protected override void Update()
    {
        if (pendingPreviews.Count > 0) BuildPendingPreviews();
        if (pictureChanges.Count > 0) ApplyPictureChanges();
        if (Scene.Input.BackPressed)
        {
            if (!Transitions.HeedsBackKey(Node, scene_change_flag) || ModalOverlay.IsShown(Scene)) return;
            if (Entity.IsSettingPop)
            {
                Fronts.Global(Scene)?.OnClick_ClosePopSetting();
                return;
            }
            OnClickBack();
        }
        if (isAble) Pager.Step(Scene);
        if (!scene_change_flag && PagerKeys.Accepts(Node))
        {
            switch (PagerKeys.Read(Scene, Node))
            {
                case < 0: movePrev(); break;
                case > 0: moveNext(); break;
            }
        }
    }
}
