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

    protected override void Arrange(Vector2 canvas, bool wide)
    {
        Cover(Background, canvas, wide);
        if (!wide)
        {
            Restore(PrevButton);
            Restore(NextButton);
            return;
        }
        AtEdge(PrevButton, 0f, EdgeInset);
        AtEdge(NextButton, 1f, -EdgeInset);
    }

    void AtEdge(Node? arrow, float side, float x)
    {
        if (arrow == null) return;
        var size = TallSize(arrow);
        Place(arrow, side, 0.5f, size.X, size.Y, x, TallPosition(arrow).Y);
    }
}
