/*
 * Turns the benchmark results into one PNG, in a single pass down the page. Write sizes the canvas
 * from the number of groups and rows, draws the titles and the decade grid, then walks the groups
 * with a running y that moves down by the same gaps used for the height. Bars and grid lines share
 * one logarithmic mapping, so they line up. The helpers pick a typeface, shorten long names and
 * swap a character the font lacks.
 */
using SkiaSharp;

namespace Voyalume.Bench;

/// <summary>
/// Draws the results as horizontal bars on a logarithmic time axis, one block per benchmark class,
/// baselines in grey; each bar is labelled with its mean, its ratio to the baseline and its bytes.
/// </summary>
public static class Chart
{
    const int Width = 1600, LabelWidth = 600, Right = 300, RowHeight = 34, GroupGap = 46, Top = 110, Bottom = 70;
    const double MinNs = 1, MaxNs = 1e9;

    /// <summary>
    /// Rows keep the order of the incoming list, and groups appear in the order their first result
    /// does. An existing file is overwritten.
    /// </summary>
    public static void Write(IReadOnlyList<Result> results, string file, string fontFolder)
    {
        var groups = results.GroupBy(r => r.Group).ToList();
        // Must match the steps of y below: 2 groups with 5 rows give 110 + 70 + 92 + 170 = 442
        // pixels. A new gap in the loop has to be added here too, or the last rows run into the
        // axis labels.
        int height = Top + Bottom + groups.Count * GroupGap + results.Count * RowHeight;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);

        using var regular = Face(fontFolder, "Quicksand-Medium.ttf");
        using var bold = Face(fontFolder, "Quicksand-Bold.ttf");
        using var title = new SKFont(bold, 34);
        using var heading = new SKFont(bold, 22);
        using var text = new SKFont(regular, 19);
        using var small = new SKFont(regular, 16);
        using var ink = new SKPaint { Color = new SKColor(0x2B, 0x3A, 0x55), IsAntialias = true };
        using var faint = new SKPaint { Color = new SKColor(0x8A, 0x94, 0xA6), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xE3, 0xE7, 0xEE), StrokeWidth = 1 };
        using var baseline = new SKPaint { Color = new SKColor(0xB8, 0xC0, 0xCC), IsAntialias = true };
        using var bar = new SKPaint { Color = new SKColor(0x3F, 0x7F, 0xBF), IsAntialias = true };

        canvas.DrawText("Voyalume benchmarks: mean time per operation (log scale)", 40, 56, SKTextAlign.Left, title, ink);
        canvas.DrawText("grey: the baseline measured in the same run · label: mean, ratio to baseline, bytes allocated per operation",
            40, 88, SKTextAlign.Left, small, faint);

        float axisLeft = LabelWidth, axisRight = Width - Right;
        // Maps a time to a pixel: nine decades share 700 pixels, so 1000 ns lands at 600 + 3/9 ×
        // 700 ≈ 833. Times outside 1 ns to 1 s are clamped to the axis ends.
        float X(double ns) => axisLeft + (float)((Math.Log10(Math.Clamp(ns, MinNs, MaxNs)) - Math.Log10(MinNs)) /
                                                  (Math.Log10(MaxNs) - Math.Log10(MinNs))) * (axisRight - axisLeft);

        for (double d = MinNs; d <= MaxNs; d *= 10)
        {
            canvas.DrawLine(X(d), Top - 6, X(d), height - Bottom + 6, grid);
            canvas.DrawText(Plain(Results.Time(d).Replace(".0 ", " ").Replace(".00 ", " ")), X(d), height - Bottom + 30, SKTextAlign.Center, small, faint);
        }

        float y = Top;
        foreach (var group in groups)
        {
            y += GroupGap;
            canvas.DrawText(group.Key, 40, y - 12, SKTextAlign.Left, heading, ink);
            foreach (var r in group)
            {
                float mid = y + RowHeight / 2f;
                canvas.DrawText(Fit(r.Label, text, LabelWidth - 70), 60, mid + 7, SKTextAlign.Left, text, ink);
                // At least 2 pixels wide, since a mean of 1 ns or less would otherwise leave no
                // bar. The label beside it still gives the unclamped mean.
                var rect = new SKRect(axisLeft, mid - 11, Math.Max(X(r.MeanNs), axisLeft + 2), mid + 11);
                canvas.DrawRoundRect(rect, 4, 4, r.IsBaseline ? baseline : bar);
                var label = Plain(Results.Time(r.MeanNs))
                            + (r.Ratio is double ratio && !r.IsBaseline ? $" · ×{ratio:0.##}" : "")
                            + " · " + Results.Bytes(r.AllocatedBytes);
                canvas.DrawText(label, rect.Right + 10, mid + 6, SKTextAlign.Left, small, ink);
                y += RowHeight;
            }
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    // The bundled font has no micro sign.
    static string Plain(string time) => time.Replace("µs", "us");

    /// <summary>
    /// A missing or unreadable font file falls back to Skia's default typeface, so the chart is
    /// still drawn.
    /// </summary>
    static SKTypeface Face(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;
    }

    /// <summary>
    /// Drops one character at a time until the text and its ellipsis fit; it stops at one
    /// character, even if that is still too wide.
    /// </summary>
    static string Fit(string label, SKFont font, float width)
    {
        if (font.MeasureText(label) <= width) return label;
        while (label.Length > 1 && font.MeasureText(label + "…") > width) label = label[..^1];
        return label + "…";
    }
}
