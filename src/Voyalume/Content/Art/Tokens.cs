/*
 * Paints the game's small pictures with Skia: stars, glows, a coin, a lock, hint balloons,
 * progress marks and faces. A typical method calls Ink.FitSquare to map a 100-unit square onto the
 * requested size, then paints from back to front in fixed coordinates. Balloon uses an 80 by 100
 * box instead, and Light computes directly from the width and height. CoinFace, Digits12 and
 * PictureIcon do no fitting, so their callers must set the transform first. No state is kept
 * between calls; clips and shifts are wrapped in Save and Restore so that later layers are not
 * affected.
 */
using SkiaSharp;
using static Voyalume.Content.Art.ArtPalette;

namespace Voyalume.Content.Art;

/// <summary>Round and pictorial art drawn in a 100-unit square centred in the asked size.</summary>
internal static class Tokens
{
    public static void StarOn(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        // The centre is at 54, not 50, because a five-point star with one point up reaches 46
        // above its centre but only about 37 below (46 × cos 36°). Its extent is then about 8 to
        // 91, which looks centred.
        using var star = Ink.Star(50, 54, 46, 22, 5, 7);
        Ink.Shadow(c, star, 3, 3);
        using (var fill = Ink.Vertical(8, 96, C("#FFF1B5"), Gold, C("#E99A2C"))) c.DrawPath(star, fill);
        using (var rim = Ink.Stroke(GoldDark, 3)) c.DrawPath(star, rim);
        using var shine = Ink.Star(46, 48, 26, 12, 5, 4);
        using var shinePaint = Ink.Vertical(24, 60, SKColors.White.A(0.7f), SKColors.White.A(0));
        c.DrawPath(shine, shinePaint);
    }

    public static void StarOff(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        // Same geometry as in StarOn, so switching between the two pictures does not move the
        // outline. Keep the numbers in step.
        using var star = Ink.Star(50, 54, 46, 22, 5, 7);
        using (var fill = Ink.Vertical(8, 96, C("#5E6A80").A(0.75f), C("#3E485B").A(0.8f))) c.DrawPath(star, fill);
        c.Save();
        // Makes an inner shadow. The clip is set before the shift, so it stays on the star while
        // the blurred stroke moves down 3 units, which darkens the inside along the upper edges.
        c.ClipPath(star, antialias: true);
        using (var inner = Ink.Stroke(new SKColor(0, 0, 0, 90), 8))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.Translate(0, 3);
            c.DrawPath(star, inner);
        }
        c.Restore();
        // Drawn after Restore, so the rim keeps its full width; under the clip its outer half
        // would be cut off.
        using var rim = Ink.Stroke(SKColors.White.A(0.55f), 2.5f);
        c.DrawPath(star, rim);
    }

    public static void StarSmall(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        // The glow reaches the edge of the square at radius 50 and is fully transparent there, so
        // no hard border shows.
        using (var glow = Ink.Radial(new SKPoint(50, 50), 50, new[] { GoldLight.A(0.7f), Gold.A(0.25f), Gold.A(0) }, new[] { 0f, 0.5f, 1f }))
            c.DrawCircle(50, 50, 50, glow);
        using var star = Ink.Star(50, 52, 38, 17, 5, 4);
        using (var fill = Ink.Vertical(14, 90, SKColors.White, GoldLight, Gold)) c.DrawPath(star, fill);
        using var rim = Ink.Stroke(C("#E8A53A"), 2);
        c.DrawPath(star, rim);
    }

    public static void Sparkle(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        using (var glow = Ink.Radial(new SKPoint(50, 50), 46, new[] { SKColors.White.A(0.85f), GoldLight.A(0.35f), GoldLight.A(0) }, new[] { 0f, 0.35f, 1f }))
            c.DrawCircle(50, 50, 46, glow);
        // The large twinkle shares its centre and its 46 radius with the glow, so the fading light
        // ends where the points do.
        using var big = Ink.Twinkle(50, 50, 46, 0.14f);
                using (var fill = Ink.Radial(new SKPoint(50, 50), 46, new[] { SKColors.White, C("#FFF4CC"), GoldLight }, new[] { 0f, 0.4f, 1f }))
            c.DrawPath(big, fill);
        using (var fill2 = Ink.Fill(SKColors.White.A(0.9f)))
        using (var glint = Ink.Twinkle(80, 22, 12, 0.16f)) c.DrawPath(glint, fill2);
        // The first stop is at 0.4, so the core is solid white to radius 4 and then fades to
        // nothing at 10.
        using var core = Ink.Radial(new SKPoint(50, 50), 10, new[] { SKColors.White, SKColors.White.A(0) }, new[] { 0.4f, 1f });
        c.DrawCircle(50, 50, 10, core);
    }

    public static void Light(SKCanvas c, int w, int h)
    {
        // Works in canvas units without FitSquare. Lengths derive from r, half the shorter side,
        // so the light scales with the size and stays centred when w and h differ.
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f;
        // soft rays, fading outwards
        using (var rays = new SKPath())
        {
            const int n = 14;
            for (int i = 0; i < n; i++)
            {
                // Each ray fills 0.55 of half a step: with 14 rays the step is about 25.7 degrees,
                // the ray about 7.1 and the gap about 18.6.
                double a0 = i * 2 * Math.PI / n, a1 = a0 + Math.PI / n * 0.55;
                rays.MoveTo(cx, cy);
                rays.LineTo(cx + (float)Math.Cos(a0) * r, cy + (float)Math.Sin(a0) * r);
                rays.LineTo(cx + (float)Math.Cos(a1) * r, cy + (float)Math.Sin(a1) * r);
                rays.Close();
            }
            using var rayPaint = Ink.Radial(new SKPoint(cx, cy), r, new[] { GoldLight.A(0.6f), GoldLight.A(0.25f), GoldLight.A(0) }, new[] { 0f, 0.55f, 1f });
            c.DrawPath(rays, rayPaint);
        }
        // Covers the point where the rays meet with solid white, then fades to clear at r, the
        // same radius at which the rays vanish.
        using var glow = Ink.Radial(new SKPoint(cx, cy), r,
            new[] { SKColors.White, C("#FFF6D6").A(0.9f), GoldLight.A(0.45f), Gold.A(0.12f), Gold.A(0) },
            new[] { 0f, 0.16f, 0.4f, 0.7f, 1f });
        c.DrawCircle(cx, cy, r, glow);
    }

    public static void Burst(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        using var rays = new SKPath();
        const int n = 12;
        for (int i = 0; i < n; i++)
        {
            double a = i * 2 * Math.PI / n;
            // Even rays are long (22 to 48) and odd ones short (28 to 40). The count must stay
            // even for this to alternate all the way round: ray 11 is short and sits beside long
            // ray 0. The half-width of 0.12 is in radians, about 7 degrees to each side.
            float inner = i % 2 == 0 ? 22 : 28, outer = i % 2 == 0 ? 48 : 40, half = 0.12f;
            rays.MoveTo(50 + (float)Math.Cos(a - half) * inner, 50 + (float)Math.Sin(a - half) * inner);
            rays.LineTo(50 + (float)Math.Cos(a) * outer, 50 + (float)Math.Sin(a) * outer);
            rays.LineTo(50 + (float)Math.Cos(a + half) * inner, 50 + (float)Math.Sin(a + half) * inner);
            rays.Close();
        }
        using (var fill = Ink.Radial(new SKPoint(50, 50), 48, new[] { SKColors.White, GoldLight, Gold }, new[] { 0.3f, 0.6f, 1f })) c.DrawPath(rays, fill);
        using var ring = Ink.Stroke(GoldLight.A(0.8f), 3);
        c.DrawCircle(50, 50, 17, ring);
        // Solid white to radius 12, fading out at 16. It is drawn after the ring, whose stroke
        // covers 15.5 to 18.5, so the two blend slightly.
        using var core = Ink.Radial(new SKPoint(50, 50), 16, new[] { SKColors.White, SKColors.White, GoldLight.A(0) }, new[] { 0f, 0.75f, 1f });
        c.DrawCircle(50, 50, 16, core);
    }

    /// <summary>The coin drawn in the 100-unit square at the current transform.</summary>
    public static void CoinFace(SKCanvas c)
    {
        using var disc = Ink.Circle(50, 50, 46);
        Ink.Shadow(c, disc, 3, 2.5f);
        using (var rim = Ink.Vertical(4, 96, C("#FFE08A"), C("#C98A25"))) c.DrawPath(disc, rim);
        using (var face = Ink.Vertical(12, 88, C("#FFE9A8"), Gold, C("#E7A234"))) c.DrawCircle(50, 50, 38, face);
        using (var ring = Ink.Stroke(GoldDark.A(0.55f), 2.5f)) c.DrawCircle(50, 50, 32, ring);
        using var star = Ink.Star(50, 52, 21, 9.5f, 5, 2.5f);
        // A darker copy 1.5 units lower shows beneath the bright star and makes it look raised, so
        // it has to be drawn first.
        using (var deep = Ink.Fill(C("#D18E26"))) { c.Save(); c.Translate(0, 1.5f); c.DrawPath(star, deep); c.Restore(); }
        using (var top = Ink.Vertical(30, 72, C("#FFF3C4"), C("#F7C95A"))) c.DrawPath(star, top);
        using var shine = Ink.Stroke(SKColors.White.A(0.7f), 4);
        using var arc = new SKPath();
        // Skia measures angles clockwise from the right, so 200 to 255 degrees is the upper left.
        // The radius of 34 and stroke of 4 keep the highlight between 32 and 36, inside the face's
        // edge at 38.
        arc.AddArc(new SKRect(16, 16, 84, 84), 200, 55);
        c.DrawPath(arc, shine);
    }

    public static void Coin(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        CoinFace(c);
    }

    public static void Lock(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        using var shackle = new SKPath();
        shackle.MoveTo(31, 50);
        shackle.LineTo(31, 34);
        // The oval is centred on (50, 34), so the arc starts at (31, 34), where the line ended,
        // and passes over the top to (69, 34). Passing false joins it to the line instead of
        // starting a new contour.
        shackle.ArcTo(new SKRect(31, 15, 69, 53), 180, 180, false);
        shackle.LineTo(69, 50);
        using var body = Ink.RoundRect(new SKRect(18, 44, 82, 92), 12);
        using (var all = new SKPath())
        {
            all.AddPath(body);
            Ink.Shadow(c, all, 3, 3);
        }
        // Two strokes on one path: the 7-wide light one leaves 2.5 units of dark edge on each
        // side. The body is painted afterwards and hides the shackle's ends, which reach y = 50
        // while the body starts at 44.
        using (var sdark = Ink.Stroke(C("#6F7787"), 12)) c.DrawPath(shackle, sdark);
        using (var slight = Ink.Stroke(C("#C9D0DB"), 7)) c.DrawPath(shackle, slight);
        using (var fill = Ink.Vertical(44, 92, C("#FFD974"), C("#E4A23A"))) c.DrawPath(body, fill);
        using (var edge = Ink.Stroke(GoldDark, 2.5f)) c.DrawPath(body, edge);
        using (var band = Ink.Fill(SKColors.White.A(0.3f))) c.DrawRoundRect(new SKRect(24, 49, 76, 57), 4, 4, band);
        using var hole = new SKPath();
        hole.AddCircle(50, 66, 7);
        // The slot overlaps the circle between y = 68 and 73. Both run clockwise, so the default
        // winding fill keeps the overlap solid; reversing the slot's points would cancel it there.
        hole.MoveTo(46, 68); hole.LineTo(54, 68); hole.LineTo(56, 81); hole.LineTo(44, 81); hole.Close();
        using var holePaint = Ink.Fill(C("#6E4A14"));
        c.DrawPath(hole, holePaint);
    }

    /// <summary>
    /// Draws a blank disc with no digits; the area inside the ring at radius 31 stays plain.
    /// </summary>
    public static void TileNumber(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        using var disc = Ink.Circle(50, 48, 42);
        Ink.Shadow(c, disc, 3, 3);
        using (var rim = Ink.Vertical(6, 90, GoldLight, GoldDark)) c.DrawPath(disc, rim);
        using (var face = Ink.Vertical(12, 84, C("#FFFDF7"), C("#F3E6CC"))) c.DrawCircle(50, 48, 36, face);
        using var inner = Ink.Stroke(Gold.A(0.5f), 1.8f);
        c.DrawCircle(50, 48, 31, inner);
    }

    public static void Balloon(SKCanvas c, int w, int h, bool numbers)
    {
        // The shapes below are laid out in a box 80 wide and 100 high, with x = 40 as the
        // balloon's axis.
        Ink.Fit(c, w, h, 80, 100);
        // The flag sets both the colours and the badge: orange with "12" when true, blue with a
        // picture when false.
        var (main, deep) = numbers ? (C("#F08A4B"), C("#C4592A")) : (C("#4FA3E0"), C("#2D6FAE"));
        using var envelope = new SKPath();
        envelope.MoveTo(40, 4);
        envelope.CubicTo(62, 4, 76, 20, 76, 38);
        envelope.CubicTo(76, 56, 58, 64, 52, 74);
        envelope.LineTo(28, 74);
        envelope.CubicTo(22, 64, 4, 56, 4, 38);
        envelope.CubicTo(4, 20, 18, 4, 40, 4);
        envelope.Close();
        // Envelope and basket go into one path so that a single Shadow call covers both.
        using (var all = new SKPath())
        {
            all.AddPath(envelope);
            all.AddRoundRect(new SKRect(30, 82, 50, 96), 3, 3);
            Ink.Shadow(c, all, 3, 3);
        }
        // ropes and basket
        using (var rope = Ink.Stroke(C("#8A6A44"), 1.6f))
        {
            // The ropes end at y = 83, one unit inside the basket, which is painted next and hides
            // their ends.
            c.DrawLine(29, 74, 32, 83, rope);
            c.DrawLine(51, 74, 48, 83, rope);
        }
        using (var basket = Ink.Vertical(82, 96, C("#C99A62"), C("#94683A"))) c.DrawRoundRect(new SKRect(30, 82, 50, 96), 3, 3, basket);
        using (var weave = Ink.Stroke(C("#7A532B").A(0.6f), 1.2f)) c.DrawLine(31, 88, 49, 88, weave);
        // envelope in gores: main colour with cream stripes
        using (var body = Ink.Vertical(4, 74, main.Lighter(0.15f), main, deep)) c.DrawPath(envelope, body);
        c.Save();
        c.ClipPath(envelope, antialias: true);
        using (var stripe = Ink.Fill(Cream.A(0.92f)))
        {
            // Left and right edges of each stripe as signed fractions of the balloon's half-width,
            // mirrored about the axis.
            foreach (var (l, r) in new[] { (-0.62f, -0.38f), (0.38f, 0.62f) })
            {
                using var gore = new SKPath();
                gore.MoveTo(40, 2);
                // The control points lie well outside the curve they shape. For l = -0.62 they are
                // at x = -3.4, yet the edge itself only gets to about x = 6 halfway down, where
                // the envelope's side is at 4. The stripe runs from y = 2 to 76, past both ends of
                // the envelope, and relies on the clip to trim it.
                gore.CubicTo(40 + 70 * l, 20, 40 + 70 * l, 56, 40 + 16 * l, 76);
                gore.LineTo(40 + 16 * r, 76);
                gore.CubicTo(40 + 70 * r, 56, 40 + 70 * r, 20, 40, 2);
                gore.Close();
                c.DrawPath(gore, stripe);
            }
        }
        using (var sheen = Ink.Radial(new SKPoint(26, 20), 36, new[] { SKColors.White.A(0.45f), SKColors.White.A(0) })) c.DrawRect(0, 0, 80, 80, sheen);
        // Ends the clip before the rim and skirt, which both extend outside the envelope: the
        // skirt goes down to 76, the envelope to 74.
        c.Restore();
        using (var rimLine = Ink.Stroke(deep.A(0.7f), 1.6f)) c.DrawPath(envelope, rimLine);
        using (var skirt = Ink.Fill(deep)) c.DrawRoundRect(new SKRect(27, 71, 53, 76), 2, 2, skirt);
        // the hint's badge on the envelope
        using var badge = Ink.Circle(40, 37, 18);
        Ink.Shadow(c, badge, 1.5f, 1.5f);
        using (var bf = Ink.Vertical(19, 55, SKColors.White, C("#F4EBDA"))) c.DrawPath(badge, bf);
        using (var br = Ink.Stroke(Gold, 2.2f)) c.DrawPath(badge, br);
        // Both icons are sized to fit the badge's radius of 18 around the same centre, and take
        // the balloon's deep colour.
        if (numbers) Digits12(c, 40, 37, deep);
        else PictureIcon(c, 40, 37, deep);
    }

    /// <summary>"12" drawn as rounded strokes, so the balloon needs no font.</summary>
    static void Digits12(SKCanvas c, float cx, float cy, SKColor color)
    {
        using var pen = Ink.Stroke(color, 3.6f);
        using var one = new SKPath();
        one.MoveTo(cx - 9.5f, cy - 5.5f);
        one.LineTo(cx - 6f, cy - 8.5f);
        one.LineTo(cx - 6f, cy + 8.5f);
        c.DrawPath(one, pen);
        using var two = new SKPath();
        two.MoveTo(cx + 0.5f, cy - 4.5f);
        two.CubicTo(cx + 1, cy - 10, cx + 10.5f, cy - 10, cx + 10.5f, cy - 4);
        two.CubicTo(cx + 10.5f, cy, cx + 6, cy + 3, cx + 0.5f, cy + 8.5f);
        two.LineTo(cx + 11, cy + 8.5f);
        c.DrawPath(two, pen);
    }

    /// <summary>
    /// Draws a framed landscape: a disc at the upper right and two peaks in one filled path. The
    /// hills stop at 6.5 below the centre, while the frame's inner edge is at 7.2 (8.5 less half
    /// the pen), so a thin gap remains.
    /// </summary>
    static void PictureIcon(SKCanvas c, float cx, float cy, SKColor color)
    {
        var frame = new SKRect(cx - 10.5f, cy - 8.5f, cx + 10.5f, cy + 8.5f);
        using (var pen = Ink.Stroke(color, 2.6f)) c.DrawRoundRect(frame, 2.5f, 2.5f, pen);
        using var fill = Ink.Fill(color);
        c.DrawCircle(cx + 4.5f, cy - 3.5f, 2.4f, fill);
        using var hills = new SKPath();
        hills.MoveTo(cx - 8.5f, cy + 6.5f);
        hills.LineTo(cx - 3, cy - 1.5f);
        hills.LineTo(cx + 1.5f, cy + 3.5f);
        hills.LineTo(cx + 4, cy + 1);
        hills.LineTo(cx + 8.5f, cy + 6.5f);
        hills.Close();
        c.DrawPath(hills, fill);
    }

    /// <summary>Hall row marks: 0 cleared (gold medal with a tick), 1 current (glowing ring), 2 locked.</summary>
    public static void ProgressMark(SKCanvas c, int w, int h, int kind)
    {
        Ink.FitSquare(c, w, h);
        // The current mark has a halo instead of a shadow and returns early; the other kinds share
        // the circle and shadow below.
        if (kind == 1)
        {
            // The disc and ring hide the halo out to 34.5, so what shows is mainly the fade from
            // the 0.7 stop, at radius 35, to clear at 50.
            using (var halo = Ink.Radial(new SKPoint(50, 50), 50, new[] { GoldLight.A(0.8f), Gold.A(0.35f), Gold.A(0) }, new[] { 0.45f, 0.7f, 1f }))
                c.DrawCircle(50, 50, 50, halo);
            using var disc = Ink.Circle(50, 50, 34);
            using (var fill = Ink.Vertical(16, 84, C("#FFFDF6"), C("#F7EBD2"))) c.DrawPath(disc, fill);
            // A 7-wide stroke at radius 31 covers 27.5 to 34.5, which hides the disc's own edge at
            // 34.
            using (var ring = Ink.Stroke(Gold, 7)) c.DrawCircle(50, 50, 31, ring);
            using var dot = Ink.Vertical(38, 62, C("#FFD46B"), C("#E39A2E"));
            c.DrawCircle(50, 50, 12, dot);
            return;
        }
        using var circle = Ink.Circle(50, 48, 40);
        Ink.Shadow(c, circle, 3, 3);
        if (kind == 0)
        {
            using (var fill = Ink.Vertical(8, 88, C("#FFDC7A"), C("#E59E31"))) c.DrawPath(circle, fill);
            using (var rim = Ink.Stroke(GoldDark, 3)) c.DrawCircle(50, 48, 38, rim);
            using var tick = new SKPath();
            tick.MoveTo(32, 49); tick.LineTo(45, 61); tick.LineTo(68, 36);
            // A wider, darker tick 2 units lower acts as the white tick's shadow, so it is drawn
            // first.
            using (var shade = Ink.Stroke(GoldDark.A(0.7f), 11)) { c.Save(); c.Translate(0, 2); c.DrawPath(tick, shade); c.Restore(); }
            using var pen = Ink.Stroke(SKColors.White, 10);
            c.DrawPath(tick, pen);
        }
        else
        {
            // Any kind other than 0 or 1 ends up here, so an unexpected value such as 7 shows as
            // locked.
            using (var fill = Ink.Vertical(8, 88, C("#B7BFCB"), C("#8A93A2"))) c.DrawPath(circle, fill);
            using (var rim = Ink.Stroke(C("#6B7383"), 2.5f)) c.DrawCircle(50, 48, 38.5f, rim);
            using var shackle = Ink.Stroke(SKColors.White, 6);
            using var arc = new SKPath();
            // The arc begins at (40, 40), where the line stops, and peaks at y = 28. The legs go
            // down to 48 so that the body, starting at 45, covers their ends.
            arc.MoveTo(40, 48); arc.LineTo(40, 40); arc.ArcTo(new SKRect(40, 28, 60, 52), 180, 180, false); arc.LineTo(60, 48);
            c.DrawPath(arc, shackle);
            using var body = Ink.Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(33, 45, 67, 70), 5, 5, body);
            // Uses the lower colour of the circle's gradient, so the keyhole looks cut through the
            // white body.
            using var hole = Ink.Fill(C("#8A93A2"));
            c.DrawCircle(50, 56, 3.5f, hole);
            c.DrawRect(48.5f, 56, 3, 8, hole);
        }
    }

    /// <summary>The hall screen's progress faces: 0 calm, 1 smiling, 2 delighted.</summary>
    public static void Face(SKCanvas c, int w, int h, int mood)
    {
        Ink.FitSquare(c, w, h);
        // The default case takes every mood except 0 and 1, here and in the switch that draws the
        // features. A new mood needs a case in both, or it gets the delighted colours or features.
        var (top, bottom) = mood switch
        {
            0 => (C("#CBE3F0"), C("#8FB7D1")),
            1 => (C("#FFE3A6"), C("#F4B95A")),
            _ => (C("#FFE07A"), C("#F0A52F")),
        };
        using var disc = Ink.Circle(50, 50, 42);
        Ink.Shadow(c, disc, 3, 3);
        using (var fill = Ink.Vertical(8, 92, top, bottom)) c.DrawPath(disc, fill);
        using (var rim = Ink.Stroke(bottom.Darker(0.3f), 2.5f)) c.DrawPath(disc, rim);
        using (var sheen = Ink.Vertical(12, 44, SKColors.White.A(0.5f), SKColors.White.A(0))) c.DrawOval(new SKRect(26, 12, 74, 44), sheen);
        var inkColor = C("#3A3A4A");
        using var pen = Ink.Stroke(inkColor, 4.5f);
        using var dot = Ink.Fill(inkColor);
        using var blush = Ink.Fill(C("#F07C7C").A(0.45f));
        switch (mood)
        {
            case 0:
                c.DrawCircle(37, 46, 4, dot);
                c.DrawCircle(63, 46, 4, dot);
                // A quadratic curve goes only halfway to its control point: this mouth dips 1.5
                // units, from 64 to 65.5. The smiling one below dips 6, from 60 to 66.
                using (var m = new SKPath()) { m.MoveTo(40, 64); m.QuadTo(50, 67, 60, 64); c.DrawPath(m, pen); }
                break;
            case 1:
                c.DrawCircle(37, 45, 4.5f, dot);
                c.DrawCircle(63, 45, 4.5f, dot);
                c.DrawOval(new SKRect(24, 54, 34, 60), blush);
                c.DrawOval(new SKRect(66, 54, 76, 60), blush);
                using (var m = new SKPath()) { m.MoveTo(37, 60); m.QuadTo(50, 72, 63, 60); c.DrawPath(m, pen); }
                break;
            default:
                using (var e = new SKPath())
                {
                    // Each eye has its own MoveTo, so one path holds two separate arches; their
                    // control points lie above the ends, which makes them curve upwards.
                    e.MoveTo(31, 47); e.QuadTo(37, 39, 43, 47);
                    e.MoveTo(57, 47); e.QuadTo(63, 39, 69, 47);
                    c.DrawPath(e, pen);
                }
                c.DrawOval(new SKRect(23, 53, 35, 60), blush);
                c.DrawOval(new SKRect(65, 53, 77, 60), blush);
                using (var m = new SKPath())
                {
                    m.MoveTo(35, 57); m.LineTo(65, 57); m.QuadTo(62, 76, 50, 76); m.QuadTo(38, 76, 35, 57); m.Close();
                    c.DrawPath(m, dot);
                    using var tongue = Ink.Fill(C("#F07C7C"));
                    // The tongue is a circle from y = 70 to 86, but the mouth ends at 76, so the
                    // clip cuts it to the mouth's shape. Restore must follow, or the clip would
                    // also remove the sparkle drawn next.
                    c.Save(); c.ClipPath(m, antialias: true); c.DrawCircle(50, 78, 8, tongue); c.Restore();
                }
                // The sparkle's centre is about 47 units from the middle of the face, just beyond
                // the disc's radius of 42, so it straddles the edge.
                using (var star = Ink.Star(84, 18, 11, 4.5f, 4, 1))
                using (var sp = Ink.Fill(SKColors.White)) c.DrawPath(star, sp);
                break;
        }
    }
}
