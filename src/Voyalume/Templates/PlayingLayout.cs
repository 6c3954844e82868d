using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Templates;

/// <summary>
/// The play screen's places. Tall: the template's column (title, board, move counter, hint and
/// pause controls). Wide: the board as large as the room between the top bar and the banner
/// allows, on the left, and beside it a column with the title at the top, the move counter in
/// the middle and the hint and pause controls below. The board keeps its grid and its tiles;
/// it is drawn larger, so its taps land where it is drawn. A window about square falls between:
/// the tall column fills its height and leaves its sides empty, so there the wide arrangement,
/// its column drawn a little smaller, is taken as soon as it gives the board clearly more room.
/// </summary>
public sealed class PlayingLayout : ScreenLayout
{
    /// <summary>Room above and below the board in the wide arrangement.</summary>
    public const float BoardMargin = 40;
    /// <summary>Room at the window's left and right edges.</summary>
    public const float SideMargin = 60;
    /// <summary>Room between the board and the column beside it.</summary>
    public const float ColumnGap = 80;
    /// <summary>Width of the column beside the board: the hint and pause controls' row.</summary>
    public const float ColumnWidth = 620;
    /// <summary>The column's parts grow up to this much where the window has width to spare.</summary>
    public const float ColumnMaxScale = 1.25f;
    /// <summary>
    /// ...and give up this much of their size where the board is short of width (a window about
    /// square): the hint and pause buttons and the title still read at that size.
    /// </summary>
    public const float ColumnMinScale = 0.7f;
    /// <summary>The least scale of the title in the column.</summary>
    public const float TitleMinScale = 0.85f;
    /// <summary>The gain in the board's side over the tall layout's for which a window short of wide takes the wide arrangement.</summary>
    public const float WorthWidening = 1.15f;

    public Node? Background;
    public Node? Title;
    public Node? CompleteLight;
    public Node? BoardFrame;
    public Node? ParticleBox;
    public Node? CompleteStars;
    public Node? MoveCounter;
    public Node? BottomBar;
    /// <summary>The hint balloons on the controls: their prices give way no more than the title.</summary>
    public Node[] Balloons = [];
    public float TopBarHeight;

    /// <summary>The board's scale at rest: its end-of-puzzle pulse swells from and settles back to it.</summary>
    public float BoardScale { get; private set; } = 1f;

    protected override void Arrange(Vector2 canvas, bool wide)
    {
        Cover(Background, canvas, wide);
        if (BoardFrame == null) return;
        if (!wide)
        {
            foreach (var n in Parts) Restore(n);
            BoardScale = TallScale(BoardFrame);
            return;
        }

        float framed = TallSize(BoardFrame).X;
        var (side, c) = WideSides(canvas, framed);
        float k = side / framed;
        float column = ColumnWidth * c;
        float total = side + ColumnGap + column;
        float boardX = -total / 2 + side / 2;
        float columnX = total / 2 - column / 2;
        // Half way between the top bar and the banner.
        float boardY = (BannerRoom - TopBarHeight) / 2;

        // Board, its light, its bursts and its stars share one centre; all but the light grow by
        // scale (their contents are laid out in board units), the light by size (its scale is
        // the end-of-puzzle animation's).
        MoveTo(BoardFrame, boardX, boardY);
        SetScale(BoardFrame, k);
        BoardScale = k;
        MoveTo(ParticleBox, boardX, boardY);
        SetScale(ParticleBox, k);
        MoveTo(CompleteStars, boardX, boardY);
        SetScale(CompleteStars, k);
        if (CompleteLight != null)
        {
            var light = TallSize(CompleteLight) * k;
            Place(CompleteLight, 0.5f, 0.5f, light.X, light.Y, boardX, boardY);
        }

        // The column: the title at the board's top, the move counter level with its middle, the
        // hint and pause controls at its bottom.
        float top = boardY + side / 2, bottom = boardY - side / 2;
        if (Title != null)
        {
            // The title gives way less than the controls: it is read, they are only found.
            float t = Math.Max(c, TitleMinScale);
            var size = TallSize(Title);
            Place(Title, 0.5f, 0.5f, column / t, size.Y * 1.5f, columnX, top - size.Y * 0.75f * t);
            SetScale(Title, t);
        }
        MoveTo(MoveCounter, columnX, boardY);
        SetScale(MoveCounter, c);
        if (BottomBar != null)
        {
            MoveTo(BottomBar, columnX, bottom + TallSize(BottomBar).Y / 2 * c);
            SetScale(BottomBar, c);
        }
        foreach (var balloon in Balloons) SetScale(balloon, Math.Max(1f, TitleMinScale / c));
    }

    /// <summary>
    /// The board's side and the column's scale in the wide arrangement: the board as large as the
    /// height allows (on a window short of wide the column gives way for it, down to its least
    /// scale), the column growing into whatever width is left over.
    /// </summary>
    (float Side, float ColumnScale) WideSides(Vector2 canvas, float framed)
    {
        float byHeight = canvas.Y - TopBarHeight - BannerRoom - 2 * BoardMargin;
        float room = canvas.X - 2 * SideMargin - ColumnGap;
        // A wide window keeps its column whole; only one short of wide needs it smaller.
        float least = IsWideCanvas(canvas) ? 1f : ColumnMinScale;
        float c = Math.Clamp((room - byHeight) / ColumnWidth, least, ColumnMaxScale);
        float side = Math.Max(framed, Math.Min(byHeight, room - ColumnWidth * c));
        return (side, c);
    }

    protected override bool WantsWide(Vector2 canvas)
    {
        if (IsWideCanvas(canvas)) return true;
        if (BoardFrame == null || canvas.X < canvas.Y) return false;
        float framed = TallSize(BoardFrame).X * TallScale(BoardFrame);
        return WideSides(canvas, framed).Side >= framed * WorthWidening;
    }

    IEnumerable<Node?> Parts => [Title, CompleteLight, BoardFrame, ParticleBox, CompleteStars, MoveCounter, BottomBar, .. Balloons];
}
