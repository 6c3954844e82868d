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
    public int panCount;
    public int panOffset;
    public float snapSpeed;
    public ScrollArea? scrollrect;
    public Node[] instPans = [];
    public Vector2[] pansPos = [];
    public Node? contentRect;
    public Vector2 contentVector;
    public int selectedPanID;
    public bool isScrolling;
    public bool isMessage = true;
    public bool OpenFlag;

    bool firstEnable = true;

    /// <summary>The screen whose pager this is; keys and the wheel page it only while it is fully shown.</summary>
    public Node? Screen;

    protected override void Awake()
    {
        contentRect = Node;
        pansPos = SnapStep.Layout(instPans, panCount, panOffset);
        if (scrollrect != null)
        {
            scrollrect.Content ??= Node;
            scrollrect.BeginDrag += _ => beginDrag();
            scrollrect.EndDrag += _ => endDrag();
            SnapStep.FitContent(scrollrect, Node, pansPos);
        }
        Scene.ScreenResized += OnResized;
    }

    protected override void OnDestroy()
    {
        if (Node.Scene != null) Node.Scene.ScreenResized -= OnResized;
    }

    void OnResized(Vector2 _)
    {
        if (scrollrect != null && !IsDestroyed) SnapStep.FitContent(scrollrect, Node, pansPos);
    }

    protected override void OnEnable()
    {
        if (!firstEnable) return;
        firstEnable = false;
        moveTo2(GameInformation.instance.Game_Memory_Theme);
    }

    protected override void FixedUpdate()
    {
        if (scrollrect == null) return;
        SnapStep.Run(this, Scene, scrollrect, Node, pansPos, panCount, snapSpeed, isScrolling,
            ref contentVector, ref selectedPanID, ref isMessage, ref OpenFlag);
    }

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

    public void moveTo(int num)
    {
        if (num < 0 || num >= pansPos.Length) return;
        Node.TweenAnchoredPosition(pansPos[num], 0.5f);
    }

    public void moveTo2(int num)
    {
        if (num < 0 || num >= pansPos.Length) return;
        Node.TweenAnchoredPosition(pansPos[num], 0.5f).OnComplete(completeMove2);
    }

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
        if (selectedPanID > 0)
        {
            moveTo(selectedPanID - 1);
            Btn_Able(selectedPanID - 1);
        }
    }

    public void moveNext()
    {
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        if (selectedPanID < instPans.Length - 1)
        {
            moveTo(selectedPanID + 1);
            Btn_Able(selectedPanID + 1);
        }
    }

    public void beginDrag()
    {
        isScrolling = true;
        isMessage = true;
        if (scrollrect != null) scrollrect.Inertia = true;
    }

    public void endDrag() => isScrolling = false;

    public void Scrolling(bool scroll)
    {
        isScrolling = scroll;
        if (scroll && scrollrect != null) scrollrect.Inertia = true;
    }
}
