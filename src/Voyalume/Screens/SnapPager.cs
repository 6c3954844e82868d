using System.Numerics;
using Voyalume.Content.Sound;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Screens;

/// <summary>A pager whose arrows the snap step sets when a drag has settled.</summary>
public interface ISnapPager
{
    void Btn_Able(int index);
}

/// <summary>
/// A pager of pages laid side by side in a horizontal scroll area: where each page brings the
/// content, which page is selected, the drag state, and the snap step that settles the content on
/// a page. The museum map's pager and the puzzle list each hold one.
///
/// A released drag keeps its momentum until it has slowed to the speed gate; from then on the
/// content moves a fixed share of its remaining distance to the nearest page at every step.
/// </summary>
public sealed class SnapPager
{
    /// <summary>Layout units a second at and below which a released drag starts gliding.</summary>
    public const float SpeedGate = 400f;

    readonly ISnapPager arrows;

    public SnapPager(ISnapPager arrows) => this.arrows = arrows;

    public ScrollArea? Scroll;
    public Node? Content;
    public IReadOnlyList<Node> Pages = [];
    public int PanCount;
    public int PanOffset;
    public float SnapSpeed;
    /// <summary>Per page, the content position that brings that page to where page 0 stands.</summary>
    public Vector2[] Positions = [];
    public Vector2 ContentVector;
    public int SelectedPanID;
    public bool IsScrolling;
    /// <summary>True from a drag's start until the first settled step after it has set the arrows.</summary>
    public bool IsMessage = true;
    /// <summary>False until the first settled step, which sets the arrows without the tap sound.</summary>
    public bool OpenFlag;

    /// <summary>Lays the pages out and sizes the content to them.</summary>
    public void Layout()
    {
        Positions = Layout(Pages, PanCount, PanOffset);
        Fit();
    }

    /// <summary>Sizes the content to the pages again (the viewport stretches with the window).</summary>
    public void Fit()
    {
        if (Scroll == null || Content == null) return;
        Scroll.Content ??= Content;
        FitContent(Scroll, Content, Positions);
    }

    Tween? glide;
    int glideTo;

    /// <summary>Glides the content to a page.</summary>
    public Tween? MoveTo(int page, float seconds)
    {
        if (Content == null || page < 0 || page >= Positions.Length) return null;
        glideTo = page;
        return glide = Content.TweenAnchoredPosition(Positions[page], seconds);
    }

    /// <summary>
    /// The page an arrow turns on from: where the glide is heading while it runs, else the page
    /// nearest the content. Quick clicks on an arrow each turn one more page, although the
    /// content has not yet come halfway to the page the click before asked for.
    /// </summary>
    public int Heading => glide is { IsFinished: false } ? glideTo : SelectedPanID;

    /// <summary>
    /// Moves the keyboard focus along when the pager pages by a key: from a control on one page
    /// to the same control on <paramref name="toPage"/>. In a wide window the neighbour pages are
    /// in view, so the focus would otherwise stay behind on the page that slid aside, and Enter
    /// would open the wrong puzzle.
    /// </summary>
    public void FocusFollows(Scene scene, int toPage)
    {
        var focus = scene.Input.Focus;
        var current = focus.Current;
        if (current == null || toPage < 0 || toPage >= Pages.Count) return;
        for (int i = 0; i < Pages.Count; i++)
        {
            var page = Pages[i];
            var path = PathUnder(page, current);
            if (path == null) continue;
            if (i == toPage) return;
            var twin = path.Length == 0 ? Pages[toPage] : Pages[toPage].Find(path);
            if (twin != null) focus.Focus(twin);
            return;
        }
    }

    /// <summary>The path from <paramref name="page"/> down to <paramref name="node"/>, or null when it is not under it.</summary>
    static string? PathUnder(Node page, Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == page) { names.Reverse(); return string.Join('/', names); }
            names.Add(n.Name);
        }
        return null;
    }

    public void BeginDrag()
    {
        // The drag takes the content from wherever the glide has brought it.
        glide?.Kill();
        glide = null;
        IsScrolling = true;
        IsMessage = true;
        if (Scroll != null) Scroll.Inertia = true;
    }

    public void EndDrag() => IsScrolling = false;

    public void Scrolling(bool scroll)
    {
        IsScrolling = scroll;
        if (scroll && Scroll != null) Scroll.Inertia = true;
    }

    /// <summary>
    /// Lays pages out side by side: page 0 stays where it is, every later page goes one page
    /// width and <paramref name="panOffset"/> to the right of the one before it. Returns, per page,
    /// the content position that brings that page to where page 0 stands.
    /// </summary>
    public static Vector2[] Layout(IReadOnlyList<Node> pages, int panCount, int panOffset)
    {
        var pansPos = new Vector2[Math.Max(panCount, 0)];
        for (int i = 1; i < panCount && i < pages.Count; i++)
        {
            var prev = pages[i - 1].LocalPosition;
            var page = pages[i];
            var own = page.LocalPosition;
            page.LocalPosition = new Vector3(prev.X + page.Size.X + panOffset, own.Y, 0f);
            var now = page.LocalPosition;
            pansPos[i] = new Vector2(-now.X, -now.Y);
        }
        return pansPos;
    }

    /// <summary>
    /// Sizes the content so that the scroll area's own ends are the first and the last page:
    /// as wide as the viewport plus the run of pages, with its pivot where page 0 stands.
    /// </summary>
    public static void FitContent(ScrollArea scroll, Node content, Vector2[] pansPos)
    {
        float view = scroll.Node.Size.X;
        float run = pansPos.Length > 0 ? -pansPos[^1].X : 0f;
        float width = Math.Max(view + run, 1f);
        var pos = content.AnchoredPosition;
        // Pages keep their place relative to the content's pivot while its rectangle changes.
        var pages = content.Children.Select(c => c.LocalPosition).ToArray();
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 0.5f);
        content.SizeDelta = new Vector2(width, content.SizeDelta.Y);
        content.Pivot = new Vector2(view / 2f / width, content.Pivot.Y);
        content.AnchoredPosition = pos;
        for (int i = 0; i < pages.Length; i++) content.Children[i].LocalPosition = pages[i];
    }

    /// <summary>
    /// One snap step. The selected page becomes the page nearest the content; once the drag is
    /// over and slow enough the content glides towards it, and the first settled step after a
    /// drag sets the arrows and, except the very first time, plays the tap sound.
    /// </summary>
    public void Step(Scene scene)
    {
        if (Scroll == null || Content == null) return;
        int count = Math.Min(PanCount, Positions.Length);
        if (count <= 0) return;
        var pos = Content.AnchoredPosition;

        if (!IsScrolling && (pos.X >= Positions[0].X || pos.X <= Positions[count - 1].X))
            Scroll.Inertia = false;

        float nearest = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float d = Math.Abs(pos.X - Positions[i].X);
            if (d < nearest)
            {
                nearest = d;
                SelectedPanID = i;
            }
        }

        float v = Math.Abs(Scroll.Velocity.X);
        if (v < SpeedGate && !IsScrolling) Scroll.Inertia = false;
        if (v > SpeedGate || IsScrolling) return;

        float t = Math.Clamp(SnapSpeed * Scene.FixedDeltaTime, 0f, 1f);
        float s = 3f * t * t - 2f * t * t * t;
        ContentVector.X = Positions[SelectedPanID].X * s + pos.X * (1f - s);
        Content.AnchoredPosition = new Vector2(ContentVector.X, ContentVector.Y);

        if (IsMessage)
        {
            if (OpenFlag) Fronts.SystemSound(scene, SystemSounds.Tap);
            else OpenFlag = true;
            arrows.Btn_Able(SelectedPanID);
            IsMessage = false;
        }
    }
}
