/*
 * Draws the game's emblem and its outlined title with Skia, then combines them into an app icon, a
 * square splash logo and a wide wordmark. Emblem works in a fixed 100-unit square, so a caller
 * first moves and scales the canvas to place it and restores afterwards. For text, FitTitle picks
 * a font size for the room available and DrawTitle paints the layers at that size. Nothing is kept
 * between calls: what the methods share is the canvas, with its current transform, and the
 * typeface passed in.
 */
using SkiaSharp;
using static Voyalume.Content.Art.ArtPalette;

namespace Voyalume.Content.Art;

/// <summary>The game's emblem (a tile grid on a compass globe) and the title art.</summary>
internal static class Title
{
    public const string GameTitle = "Voyalume";

    /// <summary>The emblem in the 100-unit square at the current transform.</summary>
    public static void Emblem(SKCanvas c)
    {
        // compass points behind the ring
        using var points = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            using var p = new SKPath();
            // The base at y = 14 lies inside the disc, whose top edge is at y = 8, so only the
            // outer 7 units of each point show.
            p.MoveTo(50, 1); p.LineTo(57, 14); p.LineTo(43, 14); p.Close();
            // Rotates the path, not the canvas, so the four points gather in one path and share
            // one shadow and one gradient from 0 to 100.
            var m = SKMatrix.CreateRotationDegrees(90 * i, 50, 50);
            p.Transform(m);
            points.AddPath(p);
            c.Restore();
        }
        using var disc = Ink.Circle(50, 50, 42);
        using (var all = new SKPath()) { all.AddPath(points); all.AddPath(disc); Ink.Shadow(c, all, 2.5f, 2.5f); }
        using (var gold = Ink.Vertical(0, 100, GoldLight, Gold, GoldDark)) c.DrawPath(points, gold);
        using (var ring = Ink.Vertical(8, 92, C("#FFE08A"), C("#C98A25"))) c.DrawPath(disc, ring);
        using (var globe = Ink.Radial(new SKPoint(40, 36), 50, new[] { C("#5EC2C0"), C("#2F8A97"), C("#1D5A70") }, new[] { 0f, 0.55f, 1f }))
            c.DrawCircle(50, 50, 37, globe);
        c.Save();
        // The straight lines run slightly past the globe: at y = 34 its edge is near x = 16.6,
        // while the line starts at 16. The clip trims them, and must be restored before the tiles
        // are drawn.
        using (var clip = Ink.Circle(50, 50, 37)) c.ClipPath(clip, antialias: true);
        using (var grid = Ink.Stroke(SKColors.White.A(0.22f), 1.4f))
        {
            c.DrawOval(new SKRect(32, 13, 68, 87), grid);
            c.DrawOval(new SKRect(20, 13, 80, 87), grid);
            c.DrawLine(50, 13, 50, 87, grid);
            c.DrawLine(13, 50, 87, 50, grid);
            c.DrawLine(16, 34, 84, 34, grid);
            c.DrawLine(16, 66, 84, 66, grid);
        }
        c.Restore();
        // the tile grid, one cell open
        const float tile = 15.5f, gap = 2.6f;
        // Centres the grid on 50: three tiles and two gaps make 51.7, so it starts at 50 - 25.85 =
        // 24.15.
        float start = 50 - (tile * 3 + gap * 2) / 2;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 2 && col == 2) continue;
                var r = new SKRect(start + col * (tile + gap), start + row * (tile + gap), 0, 0);
                r.Right = r.Left + tile; r.Bottom = r.Top + tile;
                using var shape = Ink.RoundRect(r, 3.2f);
                Ink.Shadow(c, shape, 1.2f, 1f, new SKColor(10, 30, 40, 90));
                bool warm = (row + col) % 2 == 0;
                using var f = Ink.Vertical(r.Top, r.Bottom, warm ? C("#FFF8E6") : C("#FFE7A8"), warm ? C("#F3E2C0") : C("#F2C45C"));
                c.DrawPath(shape, f);
            }
        // a compass needle resting in the open cell
        float cx = start + 2 * (tile + gap) + tile / 2, cy = cx;
        using var needle = new SKPath();
        needle.MoveTo(cx + 6.5f, cy - 6.5f); needle.LineTo(cx + 1.6f, cy + 1.6f); needle.LineTo(cx - 1.6f, cy - 1.6f); needle.Close();
        using var tail = new SKPath();
        tail.MoveTo(cx - 6.5f, cy + 6.5f); tail.LineTo(cx + 1.6f, cy + 1.6f); tail.LineTo(cx - 1.6f, cy - 1.6f); tail.Close();
        using (var red = Ink.Fill(C("#E8645A"))) c.DrawPath(needle, red);
        using (var white = Ink.Fill(SKColors.White)) c.DrawPath(tail, white);
        using (var pin = Ink.Fill(GoldLight)) c.DrawCircle(cx, cy, 1.6f, pin);
        // Drawn last so that the gloss lies over the tiles as well as the globe.
        using var sheen = Ink.Vertical(12, 48, SKColors.White.A(0.28f), SKColors.White.A(0));
        c.DrawOval(new SKRect(24, 13, 76, 46), sheen);
    }

    public static void AppIcon(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        var box = new SKRect(2, 2, 98, 98);
        using (var bg = Ink.Vertical(2, 98, C("#FFF6E2"), C("#F6DDAE"))) c.DrawRoundRect(box, 22, 22, bg);
        using (var edge = Ink.Stroke(Gold, 2)) c.DrawRoundRect(box, 22, 22, edge);
        c.Save();
        // Translate comes before Scale so the margin stays 10 units; the emblem then fills 10 to
        // 90 inside the box.
        c.Translate(10, 10);
        c.Scale(0.8f);
        Emblem(c);
        c.Restore();
    }

    /// <summary>
    /// Stacks blurred shadow, wide cream stroke, thin gold stroke and fill. Strokes straddle the
    /// glyph edge, so the fill must come last to cover their inner halves; at size 20 the cream
    /// shows 1.6 units outside the letters.
    /// </summary>
    static void DrawTitle(SKCanvas c, SKTypeface face, float centreX, float baseline, float size)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using (var shadow = Ink.Fill(new SKColor(20, 24, 40, 90)))
        {
            // The lower limits here and on the strokes keep the effects visible in tiny text; this
            // one applies below size 6.
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.3f, size * 0.05f));
            c.DrawText(GameTitle, centreX, baseline + size * 0.06f, SKTextAlign.Center, font, shadow);
        }
        using (var outline = Ink.Stroke(Cream, Math.Max(0.8f, size * 0.16f)))
            c.DrawText(GameTitle, centreX, baseline, SKTextAlign.Center, font, outline);
        using (var gold = Ink.Stroke(Gold, Math.Max(0.5f, size * 0.05f)))
            c.DrawText(GameTitle, centreX, baseline, SKTextAlign.Center, font, gold);
        using var fill = Ink.Vertical(baseline - size * 0.75f, baseline, C("#2C6F86"), C("#1E3E5E"));
        c.DrawText(GameTitle, centreX, baseline, SKTextAlign.Center, font, fill);
    }

    /// <summary>
    /// Measures once at size 100 and scales, taking width as proportional to size: if the title
    /// measures 450 there, a maxWidth of 90 gives size 20, unless maxSize is smaller.
    /// </summary>
    static float FitTitle(SKTypeface face, float maxWidth, float maxSize)
    {
        using var probe = new SKFont(face, 100);
        float width = probe.MeasureText(GameTitle);
        // Avoids dividing by zero when the typeface yields no width.
        if (width <= 0) return maxSize;
        return Math.Min(maxSize, 100 * maxWidth / width);
    }

    /// <summary>The splash logo: emblem above the title, centred in a square.</summary>
    public static void Splash(SKCanvas c, int w, int h, SKTypeface face)
    {
        float m = Math.Min(w, h);
        // This shift is made outside Save and Restore, so it is still on the canvas when the
        // method returns.
        c.Translate((w - m) / 2, (h - m) / 2);
        using (var glow = Ink.Radial(new SKPoint(m / 2, m * 0.36f), m * 0.42f, new[] { SKColors.White.A(0.7f), GoldLight.A(0.25f), GoldLight.A(0) }, new[] { 0f, 0.6f, 1f }))
            c.DrawCircle(m / 2, m * 0.36f, m * 0.42f, glow);
        c.Save();
        // Puts the emblem at 0.2 to 0.8 of the width and 0.06 to 0.66 of the height, so its centre
        // meets the glow's at 0.36.
        c.Translate(m * 0.2f, m * 0.06f);
        c.Scale(m * 0.6f / 100f);
        Emblem(c);
        c.Restore();
        float size = FitTitle(face, m * 0.86f, m * 0.2f);
        DrawTitle(c, face, m / 2, m * 0.86f, size);
        using var flourish = Ink.Stroke(Gold, Math.Max(0.5f, m * 0.008f));
        c.DrawLine(m * 0.3f, m * 0.93f, m * 0.45f, m * 0.93f, flourish);
        c.DrawLine(m * 0.55f, m * 0.93f, m * 0.7f, m * 0.93f, flourish);
        using var star = Ink.Star(m / 2, m * 0.932f, m * 0.025f, m * 0.011f, 5, m * 0.003f);
        using var sf = Ink.Fill(Gold);
        c.DrawPath(star, sf);
    }

    /// <summary>The map's horizontal logo: emblem on the left, title on the right.</summary>
    public static void Wordmark(SKCanvas c, int w, int h, SKTypeface face)
    {
        // Limiting the emblem to 30% of the width leaves room for text. At 400 by 100 it is 100
        // wide, the text starts at 108 and 287 remains.
        float e = Math.Min(h, w * 0.3f);
        c.Save();
        c.Translate(0, (h - e) / 2);
        c.Scale(e / 100f);
        Emblem(c);
        c.Restore();
        float textLeft = e * 1.08f;
        float avail = w - textLeft - e * 0.05f;
        // Reached only when w is about 1; the emblem has been drawn by then.
        if (avail <= 1) return;
        float size = FitTitle(face, avail, h * 0.62f);
        using var font = new SKFont(face, size);
        float width = font.MeasureText(GameTitle);
        // DrawTitle centres its text, so half the measured width is added to make it start at
        // textLeft. The baseline sits below the middle to centre the letters by eye.
        DrawTitle(c, face, textLeft + width / 2, h / 2 + size * 0.34f, size);
    }
}
