using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Templates;

/// <summary>
/// The places of a screen built round a pager (the museum map, a hall's puzzle list). Tall: the
/// arrows beside the page, as the template has them. Wide: the page stays in the middle with its
/// neighbours in view on either side, and the arrows move out to the window's edges, where they
/// no longer float between two pages. Where a neighbour reaches the edge (a window only just
/// wide, 1280 × 1024), an arrow there would lie over the neighbour's picture: it takes the free
/// room nearest the edge instead, past the neighbour or in the gap before it.
/// </summary>
public sealed class PagerLayout : ScreenLayout
{
    /// <summary>From the window's side edge to an arrow's centre in the wide arrangement.</summary>
    public const float EdgeInset = 90;
    /// <summary>The least room between an arrow and a page, or the window's edge, in the wide arrangement.</summary>
    public const float Clearance = 8;

    public Node? Background;
    public Node? PrevButton;
    public Node? NextButton;

    /// <summary>A page's width and the room between two pages; a width of 0 leaves the arrows of a tall window where the template has them.</summary>
    public float PageWidth, PageGap;

    /// <summary>From a page's centre to the next one's.</summary>
    float Pitch => PageWidth + PageGap;

    protected override void Arrange(Vector2 canvas, bool wide)
    {
        Cover(Background, canvas, wide);
        if (!wide)
        {
            Restore(PrevButton);
            Restore(NextButton);
            if (PageWidth > 0)
            {
                Between(PrevButton, -1f, canvas);
                Between(NextButton, 1f, canvas);
            }
            return;
        }
        AtEdge(PrevButton, -1f, canvas);
        AtEdge(NextButton, 1f, canvas);
    }

    /// <summary>
    /// A window wider than the template's (a square one) shows the neighbour pages: the arrow
    /// moves out from the page's edge, where it would lie over the page's frame, towards the
    /// middle of the gap, keeping the template's room from the window's edge on the way.
    /// </summary>
    void Between(Node? arrow, float side, Vector2 canvas)
    {
        if (arrow == null) return;
        var at = TallPosition(arrow);
        float tallX = MathF.Abs(at.X);
        float keep = CanvasScaler.ReferenceWidth / 2 - tallX;
        float x = Math.Max(tallX, Math.Min(Pitch / 2, canvas.X / 2 - keep));
        if (x > tallX) MoveTo(arrow, side * x, at.Y);
    }

    /// <summary>At the window's edge, or failing that the free room nearest it.</summary>
    void AtEdge(Node? arrow, float side, Vector2 canvas)
    {
        if (arrow == null) return;
        var size = TallSize(arrow);
        float x = NearestEdge(canvas.X / 2, size.X);
        MoveTo(arrow, side * x, TallPosition(arrow).Y);
    }

    /// <summary>
    /// The centre, from the middle page's, furthest out where an arrow of that width lies over
    /// no page and inside the window: the usual place at the edge if it is free, else the middle
    /// of the room past a page, else the middle of a gap between two pages.
    /// </summary>
    float NearestEdge(float half, float width)
    {
        float edge = half - EdgeInset;
        if (PageWidth <= 0) return edge;
        bool Fits(float x) => x + width / 2 <= half - Clearance && Clear(x - width / 2, x + width / 2);
        if (Fits(edge)) return edge;
        float best = 0;
        for (int k = 0; k * Pitch - PageWidth / 2 < half; k++)
        {
            float right = k * Pitch + PageWidth / 2;
            float past = (right + Math.Min(half, (k + 1) * Pitch - PageWidth / 2)) / 2;
            if (Fits(past)) best = Math.Max(best, past);
        }
        return best > 0 ? best : Pitch / 2;
    }

    /// <summary>Whether the stretch from <paramref name="left"/> to <paramref name="right"/> lies over none of the pages.</summary>
    bool Clear(float left, float right)
    {
        for (int k = 0; k * Pitch - PageWidth / 2 < right; k++)
        {
            float a = k * Pitch - PageWidth / 2 - Clearance, b = k * Pitch + PageWidth / 2 + Clearance;
            if (left < b && right > a) return false;
        }
        return true;
    }
}
