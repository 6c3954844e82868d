using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Templates;

/// <summary>
/// The hall screen's places. Tall: the information card under the header and the rows below it,
/// drawn smaller when a museum has more halls than fit above the banner. Wide: the card on the
/// left and the column of rows beside it, both centred in the room between header and banner.
/// Every row stays whole and above the banner on every window.
/// </summary>
public sealed class ArtMuseumLayout : ScreenLayout
{
    /// <summary>Gap between the last row and the banner.</summary>
    public const float RowsBottomGap = 4;
    /// <summary>Room between the card and the rows when they stand side by side.</summary>
    public const float WideGap = 100;
    /// <summary>Room kept under the header in the wide arrangement, for the first row's coin badge.</summary>
    public const float WideTopGap = 20;
    /// <summary>The card grows up to this much beside the rows, where the window's width allows.</summary>
    public const float WideCardScale = 1.3f;
    /// <summary>Room at the window's left and right edges in the wide arrangement.</summary>
    public const float SideMargin = 60;

    public Node? Background;
    public Node? Information;
    public Node? Stages;
    public float HeaderHeight;
    /// <summary>Where the rows start below the window's top edge in the tall layout.</summary>
    public float StagesTop;
    public float CardWidth;

    protected override void Arrange(Vector2 canvas, bool wide)
    {
        Cover(Background, canvas, wide);
        if (Stages == null) return;
        int count = Stages.Children.Count;
        // The rows' drawn extent below the column's top: half a gap above the first, the row
        // itself at the bottom of the last.
        float extent = count * ArtMuseumTemplate.RowSpacing - (ArtMuseumTemplate.RowSpacing - ArtMuseumTemplate.RowHeight) / 2;
        float bottom = canvas.Y - BannerRoom - RowsBottomGap;
        if (!wide)
        {
            Restore(Information);
            Restore(Stages);
            SetScale(Stages, Fit(bottom - StagesTop, extent));
            return;
        }

        float top = HeaderHeight + WideTopGap;
        float scale = Fit(bottom - top, extent);
        float rowsWidth = ArtMuseumTemplate.RowWidth * scale;
        float cardScale = Math.Clamp((canvas.X - 2 * SideMargin - WideGap - rowsWidth) / CardWidth, 1f, WideCardScale);
        float card = CardWidth * cardScale;
        float total = card + WideGap + rowsWidth;
        float middle = (HeaderHeight + canvas.Y - BannerRoom) / 2;
        float cardX = -total / 2 + card / 2;
        float rowsX = total / 2 - rowsWidth / 2;
        if (Information != null)
        {
            Place(Information, 0.5f, 0.5f, CardWidth, TallSize(Information).Y, cardX, canvas.Y / 2 - middle);
            SetScale(Information, cardScale);
        }

        Remember(Stages);
        Stages.AnchorMin = Stages.AnchorMax = new Vector2(0.5f, 1);
        Stages.Pivot = new Vector2(0.5f, 1);
        SetScale(Stages, scale);
        // Rows centred on the room's middle, the first never above the room's top.
        float columnTop = Math.Max(top, middle - extent * scale / 2);
        Stages.AnchoredPosition = new Vector2(rowsX, -columnTop);
    }

    static float Fit(float room, float extent) => extent <= 0 ? 1f : Math.Clamp(room / extent, 0.01f, 1f);
}
