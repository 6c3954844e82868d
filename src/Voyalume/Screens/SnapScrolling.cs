using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Content.Sound;

namespace Voyalume.Screens;

/// <summary>
/// Turns the map's horizontal scroll area into a pager of museums: pages side by side with a
/// fixed gap, a glide to the nearest page once a drag has slowed down, arrows that step one page,
/// and a short sound for the settled page. Sits on the scroll area's content; opens on the museum
/// entered last.
/// </summary>
public sealed class SnapScrolling : Component, ISnapPager, IFocusKeyOwner
{
    public Node? PrevButton;
    public Node? NextButton;

    /// <summary>The pages, their positions, the selection and the drag state.</summary>
    public SnapPager Pager { get; }

    public SnapScrolling() => Pager = new SnapPager(this);

    public int panCount { get => Pager.PanCount; set => Pager.PanCount = value; }
    public int panOffset { get => Pager.PanOffset; set => Pager.PanOffset = value; }
    public float snapSpeed { get => Pager.SnapSpeed; set => Pager.SnapSpeed = value; }
    public ScrollArea? scrollrect { get => Pager.Scroll; set => Pager.Scroll = value; }
    public Node[] instPans { get => pages; set { pages = value; Pager.Pages = value; } }
    public Vector2[] pansPos { get => Pager.Positions; set => Pager.Positions = value; }
    public Node? contentRect { get => Pager.Content; set => Pager.Content = value; }
    public Vector2 contentVector { get => Pager.ContentVector; set => Pager.ContentVector = value; }
    public int selectedPanID { get => Pager.SelectedPanID; set => Pager.SelectedPanID = value; }
    public bool isScrolling { get => Pager.IsScrolling; set => Pager.IsScrolling = value; }
    public bool isMessage { get => Pager.IsMessage; set => Pager.IsMessage = value; }
    public bool OpenFlag { get => Pager.OpenFlag; set => Pager.OpenFlag = value; }

    Node[] pages = [];
    bool firstEnable = true;

    /// <summary>The screen whose pager this is; keys and the wheel page it only while it is fully shown.</summary>
    public Node? Screen;

    protected override void Awake()
    {
        contentRect = Node;
        if (scrollrect != null)
        {
            scrollrect.BeginDrag += _ => beginDrag();
            scrollrect.EndDrag += _ => endDrag();
        }
        Pager.Layout();
        Scene.ScreenResized += OnResized;
    }

    protected override void OnDestroy()
    {
        if (Node.Scene != null) Node.Scene.ScreenResized -= OnResized;
    }

    void OnResized(Vector2 _)
    {
        if (!IsDestroyed) Pager.Fit();
    }

    protected override void OnEnable()
    {
        if (!firstEnable) return;
        firstEnable = false;
        moveTo2(GameInformation.instance.Game_Memory_Theme);
    }

    protected override void FixedUpdate() => Pager.Step(Scene);

    protected override void Update()
    {
        if (Screen == null || !PagerKeys.Accepts(Screen)) return;
        switch (PagerKeys.Read(Scene, Screen))
        {
            case < 0: movePrev(); break;
            case > 0: moveNext(); break;
        }
    }

    /// <summary>Left and Right page the pager while one of its pages has the focus.</summary>
    public bool OwnsKey(string key, Node focused) => key is Keys.Left or Keys.Right;

    public void moveTo(int num) => Pager.MoveTo(num, 0.5f);

    public void moveTo2(int num) => Pager.MoveTo(num, 0.5f)?.OnComplete(completeMove2);

    public void completeMove2() => Btn_Able(GameInformation.instance.Game_Memory_Theme);

    public void Btn_Able(int index)
    {
        int n = instPans.Length;
        if (index == 0)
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

    public void movePrev()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        int from = Pager.Heading;
        if (from > 0)
        {
            moveTo(from - 1);
            Btn_Able(from - 1);
            Pager.FocusFollows(Scene, from - 1);
        }
    }

    public void moveNext()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        int from = Pager.Heading;
        if (from < instPans.Length - 1)
        {
            moveTo(from + 1);
            Btn_Able(from + 1);
            Pager.FocusFollows(Scene, from + 1);
        }
    }

    public void beginDrag() => Pager.BeginDrag();

    public void endDrag() => Pager.EndDrag();

    public void Scrolling(bool scroll) => Pager.Scrolling(scroll);
}
