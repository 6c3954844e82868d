using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Templates;

/// <summary>
/// The places of a screen built round a pager (the museum map, a hall's puzzle list). Tall: the
/// arrows beside the page, as the template has them. Wide: the page stays in the middle with its
/// neighbours in view on either side, and the arrows move out to the window's edges, where they
/// no longer float between two pages.
/// </summary>
public sealed class PagerLayout : ScreenLayout
{
    /// <summary>From the window's side edge to an arrow's centre in the wide arrangement.</summary>
    public const float EdgeInset = 90;

    public Node? Background;
    public Node? PrevButton;
    public Node? NextButton;

    /// <summary>
    /// From the page's centre to the middle of the gap before its neighbour; 0 leaves the arrows
    /// of a tall window where the template has them.
    /// </summary>
    public float GapMiddle;

    protected override void Arrange(Vector2 canvas, bool wide)
    {
        Cover(Background, canvas, wide);
        if (!wide)
        {
            Restore(PrevButton);
            Restore(NextButton);
            if (GapMiddle > 0)
            {
                Between(PrevButton, -1f, canvas);
                Between(NextButton, 1f, canvas);
            }
            return;
        }
        AtEdge(PrevButton, 0f, EdgeInset);
        AtEdge(NextButton, 1f, -EdgeInset);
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
        float x = Math.Max(tallX, Math.Min(GapMiddle, canvas.X / 2 - keep));
        if (x > tallX) MoveTo(arrow, side * x, at.Y);
    }

    void AtEdge(Node? arrow, float side, float x)
    {
        if (arrow == null) return;
        var size = TallSize(arrow);
        Place(arrow, side, 0.5f, size.X, size.Y, x, TallPosition(arrow).Y);
    }
}
