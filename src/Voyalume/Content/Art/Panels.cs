/*
 * Paints the interface's stretchable pieces onto a canvas at whatever pixel size is asked for. The
 * drawing methods do not depend on one another's results: a caller picks one, and it paints from
 * back to front. Body and Pill give the working rectangle, the first leaving the shadow margin
 * that InterfaceArt reports, the second a share of the short side. The round pieces use fixed
 * coordinates set up by FitSquare instead. The only shared state is the set of read-only tones.
 */
using SkiaSharp;
using static Voyalume.Content.Art.ArtPalette;

namespace Voyalume.Content.Art;

/// <summary>Stretchable art: panels, buttons, bars, ribbons, frames. Drawn in pixels, radii from the short side.</summary>
internal static class Panels
{
    /// <summary>
    /// Top and Bottom are the ends of the face's gradient. Lip colours the edge left showing below
    /// the face and, made fainter, the rim around it.
    /// </summary>
    internal readonly record struct Tone(SKColor Top, SKColor Bottom, SKColor Lip);

    /// <summary>
    /// The tones go from a light top to a deeper bottom and a still darker lip, an order that
    /// Button needs in order to look raised. GoldTone.Top also colours the border of the dark
    /// Panel, so changing it affects more than buttons.
    /// </summary>
    public static readonly Tone GoldTone = new(C("#FFD46B"), C("#EFAE3A"), C("#B97A22"));
    public static readonly Tone GreenTone = new(C("#7DD17A"), C("#45A453"), C("#2C7538"));
    public static readonly Tone BlueTone = new(C("#6BB6F0"), C("#3C83D1"), C("#285B98"));
    public static readonly Tone OrangeTone = new(C("#FFAE5C"), C("#EC7D30"), C("#AE531B"));
    public static readonly Tone RedTone = new(C("#F47F7A"), C("#D64B57"), C("#98303B"));
    public static readonly Tone GreyTone = new(C("#D0D5DD"), C("#A1A9B6"), C("#6D7584"));

    /// <summary>
    /// Gives the rectangle left once the shadow margin is taken off the sides. Its users cast their
    /// shadow into that margin, so a larger shadow needs a larger margin or it is cut off at the
    /// picture's edge.
    /// </summary>
    static SKRect Body(int w, int h)
    {
        var inset = InterfaceArt.ShadowInset(w, h);
        return new SKRect(inset.Left, inset.Top, w - inset.Right, h - inset.Bottom);
    }

    /// <summary>
    /// Corner, shadow and border sizes come from the short side m, so a long panel has the same
    /// corners as a square one. With m = 400 the corner radius is 36 and the gold border sits 10
    /// inside the edge.
    /// </summary>
    public static void Panel(SKCanvas c, int w, int h, bool dark)
    {
        float m = Math.Min(w, h);
        var body = Body(w, h);
        float r = Math.Max(1f, m * 0.09f);
        using var shape = Ink.RoundRect(body, r);
        Ink.Shadow(c, shape, m * 0.015f, m * 0.022f, new SKColor(20, 24, 40, dark ? (byte)110 : (byte)80));
        using (var fill = dark
            ? Ink.Vertical(body.Top, body.Bottom, C("#33496B"), C("#1F2D47"))
            : Ink.Vertical(body.Top, body.Bottom, C("#FFFCF5"), C("#F8ECD6")))
            c.DrawPath(shape, fill);
        // a soft light along the top edge
        using (var sheen = Ink.Vertical(body.Top, body.Top + body.Height * 0.25f, SKColors.White.A(dark ? 0.10f : 0.55f), SKColors.White.A(0)))
        {
            c.Save();
            // The sheen is a plain rectangle, and the clip keeps it out of the rounded corners.
            // Save and Restore limit the clip to this step.
            c.ClipPath(shape, antialias: true);
            c.DrawRect(body, sheen);
            c.Restore();
        }
        // a thin gold inner border
        float line = Math.Max(0.75f, m * 0.008f);
        var inner = body;
        // SKRect is a value type, so shrinking inner leaves body as it was. On a tiny panel the
        // shrinking can use up the whole rectangle, which the size check below catches.
        inner.Inflate(-m * 0.025f, -m * 0.025f);
        if (inner.Width > 2 && inner.Height > 2)
        {
            using var border = Ink.Stroke((dark ? GoldTone.Top : GoldDark).A(dark ? 0.75f : 0.55f), line);
            // Taking the inset off the radius keeps the border's corners parallel to the panel's:
            // with m = 400 that is 36 - 10 = 26.
            c.DrawRoundRect(inner, Math.Max(0.5f, r - m * 0.025f), Math.Max(0.5f, r - m * 0.025f), border);
        }
    }

    /// <summary>
    /// Gets its raised look from two stacked shapes: the whole outline in the lip colour, then a
    /// face that is shorter by lip, so a darker strip stays visible below. A body 100 high and wide
    /// enough gets corners of 42, a lip of 10 and a face 90 high. On a narrow button half the width
    /// caps the radius.
    /// </summary>
    public static void Button(SKCanvas c, int w, int h, Tone tone)
    {
        var body = Body(w, h);
        float r = Math.Max(1f, Math.Min(body.Height * 0.42f, body.Width * 0.5f));
        float lip = Math.Max(1f, body.Height * 0.1f);
        using var outline = Ink.RoundRect(body, r);
        Ink.Shadow(c, outline, Math.Min(w, h) * 0.02f, Math.Min(w, h) * 0.03f);
        using (var lipPaint = Ink.Fill(tone.Lip)) c.DrawPath(outline, lipPaint);
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        using var faceShape = Ink.RoundRect(face, r);
        using (var fill = Ink.Vertical(face.Top, face.Bottom, tone.Top, tone.Bottom)) c.DrawPath(faceShape, fill);
        // gloss on the upper half
        var gloss = new SKRect(face.Left + r * 0.35f, face.Top + face.Height * 0.07f, face.Right - r * 0.35f, face.Top + face.Height * 0.48f);
        // The highlight is pulled in by 0.35 of the corner radius at either end to stay off the
        // curve. A button too small to hold it goes without.
        if (gloss.Width > 1 && gloss.Height > 0.5f)
        {
            using var glossPaint = Ink.Vertical(gloss.Top, gloss.Bottom, SKColors.White.A(0.45f), SKColors.White.A(0.05f));
            float gr = Math.Min(gloss.Height, gloss.Width) * 0.5f;
            c.DrawRoundRect(gloss, gr, gr, glossPaint);
        }
        using var rim = Ink.Stroke(tone.Lip.A(0.35f), Math.Max(0.6f, body.Height * 0.02f));
        c.DrawPath(faceShape, rim);
    }

    /// <summary>
    /// After FitSquare the numbers are units of a square and not pixels, so the button stays round
    /// whatever w and h are. The centre is at 48 rather than 50, which leaves more room for the
    /// shadow below. The face of radius 39 covers the disc of 44 except for a gold ring 5 wide, and
    /// its gradient is centred up and to the left, so the light seems to come from there.
    /// </summary>
    public static void RoundButton(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        using var disc = Ink.Circle(50, 48, 44);
        Ink.Shadow(c, disc, 3, 3);
        using (var ring = Ink.Vertical(4, 92, GoldLight, GoldDark)) c.DrawPath(disc, ring);
        using (var face = Ink.Radial(new SKPoint(42, 34), 52, new[] { C("#3F8FA6"), C("#245F78"), C("#1B4357") }, new[] { 0f, 0.6f, 1f }))
            c.DrawCircle(50, 48, 39, face);
        using var sheen = Ink.Vertical(10, 50, SKColors.White.A(0.28f), SKColors.White.A(0));
        c.DrawOval(new SKRect(22, 13, 78, 45), sheen);
    }

    public static void Arrow(SKCanvas c, int w, int h, bool left)
    {
        Ink.FitSquare(c, w, h);
        using var disc = Ink.Circle(50, 48, 42);
        Ink.Shadow(c, disc, 3, 3);
        using (var fill = Ink.Vertical(6, 90, GoldLight, Gold, C("#E39E32"))) c.DrawPath(disc, fill);
        using (var rim = Ink.Stroke(GoldDark.A(0.6f), 2.5f)) c.DrawCircle(50, 48, 41, rim);
        using var chevron = new SKPath();
        // Mirrors the chevron about x = 50 instead of flipping the canvas, so shadow and shading
        // fall the same way on both arrows. Left puts the tip at 37 and the ends at 59; right puts
        // them at 63 and 41.
        float dir = left ? -1 : 1;
        chevron.MoveTo(50 - dir * 9, 28);
        chevron.LineTo(50 + dir * 13, 48);
        chevron.LineTo(50 - dir * 9, 68);
        // A darker copy, one unit wider and 2.5 lower, goes first to give the chevron depth.
        // Restore takes the shift off before the bright one is drawn.
        using (var shade = Ink.Stroke(GoldDark.A(0.7f), 13)) { c.Save(); c.Translate(0, 2.5f); c.DrawPath(chevron, shade); c.Restore(); }
        using var stroke = Ink.Stroke(Glyph, 12);
        c.DrawPath(chevron, stroke);
    }

    /// <summary>
    /// Leaves the same margin on the four sides, as a share of the short side: 200 by 40 with an
    /// inset of 0.1 loses 4 a side and gives 192 by 32.
    /// </summary>
    static SKRect Pill(int w, int h, float inset)
    {
        float m = Math.Min(w, h) * inset;
        return new SKRect(m, m, w - m, h - m);
    }

    public static void SliderTrack(SKCanvas c, int w, int h)
    {
        var r = Pill(w, h, 0.1f);
        float rad = Math.Min(r.Height, r.Width) / 2;
        using var shape = Ink.RoundRect(r, rad);
        using (var fill = Ink.Vertical(r.Top, r.Bottom, C("#B5AB9B"), C("#D9D0C0"))) c.DrawPath(shape, fill);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var inner = Ink.Stroke(new SKColor(0, 0, 0, 70), r.Height * 0.35f))
        {
            // The sunken look comes from a blurred stroke along the outline, its outer half
            // clipped away, moved down so that the shade is heavier at the top than at the bottom.
            // The shift is set after the clip, so the clip stays on the track, and Restore removes
            // both before the edge is drawn.
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.3f, r.Height * 0.12f));
            c.Translate(0, r.Height * 0.12f);
            c.DrawPath(shape, inner);
        }
        c.Restore();
        using var edge = Ink.Stroke(SKColors.White.A(0.45f), Math.Max(0.6f, r.Height * 0.08f));
        c.DrawPath(shape, edge);
    }

    /// <summary>
    /// Uses the same inset of 0.1 as SliderTrack, so a fill painted at the track's size lies
    /// exactly over it. Change the two together.
    /// </summary>
    public static void SliderFill(SKCanvas c, int w, int h)
    {
        var r = Pill(w, h, 0.1f);
        float rad = Math.Min(r.Height, r.Width) / 2;
        using var shape = Ink.RoundRect(r, rad);
        using (var fill = Ink.Vertical(r.Top, r.Bottom, GoldLight, Gold, C("#E49B2F"))) c.DrawPath(shape, fill);
        var gloss = new SKRect(r.Left + rad * 0.5f, r.Top + r.Height * 0.12f, r.Right - rad * 0.5f, r.Top + r.Height * 0.45f);
        if (gloss.Width > 0.5f && gloss.Height > 0.3f)
        {
            using var g = Ink.Fill(SKColors.White.A(0.4f));
            c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
        }
    }

    /// <summary>
    /// Works in FitSquare's units. The ring, 5 wide at radius 37, spans 34.5 to 39.5 and so stays
    /// just inside the disc of 40.
    /// </summary>
    public static void SliderHandle(SKCanvas c, int w, int h)
    {
        Ink.FitSquare(c, w, h);
        using var disc = Ink.Circle(50, 47, 40);
        Ink.Shadow(c, disc, 4, 4);
        using (var fill = Ink.Vertical(7, 87, SKColors.White, C("#EFE6D6"))) c.DrawPath(disc, fill);
        using (var ring = Ink.Stroke(Gold, 5)) c.DrawCircle(50, 47, 37, ring);
        using var dot = Ink.Vertical(35, 59, GoldLight, GoldDark);
        c.DrawCircle(50, 47, 12, dot);
    }

    public static void Toggle(SKCanvas c, int w, int h, bool on)
    {
        var r = Pill(w, h, 0.08f);
        float rad = Math.Min(r.Height, r.Width) / 2;
        using var shape = Ink.RoundRect(r, rad);
        Ink.Shadow(c, shape, Math.Min(w, h) * 0.03f, Math.Min(w, h) * 0.04f);
        using (var fill = on ? Ink.Vertical(r.Top, r.Bottom, C("#6FCB74"), C("#3F9E4E")) : Ink.Vertical(r.Top, r.Bottom, C("#B9C0CB"), C("#939BA8")))
            c.DrawPath(shape, fill);
        // the inset look: a darker band along the top inside edge
        using (var inset = Ink.Vertical(r.Top, r.Top + r.Height * 0.35f, new SKColor(0, 0, 0, 50), new SKColor(0, 0, 0, 0)))
        {
            c.Save();
            c.ClipPath(shape, antialias: true);
            c.DrawRect(r, inset);
            c.Restore();
        }
        // The knob's centre is rad in from the side, the same centre as the rounded end, so an
        // even margin of 0.2 rad is left around it. At 200 by 100 the pill is 184 by 84 and rad is
        // 42; the knob of radius 33.6 sits at x = 150 when on and at 50 when off.
        float kr = rad * 0.8f;
        float kx = on ? r.Right - rad : r.Left + rad;
        float ky = r.MidY;
        using var knob = Ink.Circle(kx, ky, kr);
        Ink.Shadow(c, knob, kr * 0.12f, kr * 0.15f);
        using (var kf = Ink.Vertical(ky - kr, ky + kr, SKColors.White, C("#ECE6DC"))) c.DrawPath(knob, kf);
        using var kd = Ink.Fill((on ? C("#3F9E4E") : C("#939BA8")).A(0.5f));
        c.DrawCircle(kx, ky, kr * 0.28f, kd);
    }

    /// <summary>
    /// Draws the bar either full or hollow, with no amount in between. Both states use the same
    /// rectangles and star positions, so the two pictures line up when one is laid over the other
    /// or swapped for it.
    /// </summary>
    public static void HallProgress(SKCanvas c, int w, int h, bool full)
    {
        var r = Pill(w, h, 0.12f);
        float rad = Math.Min(r.Height, r.Width) / 2;
        using var shape = Ink.RoundRect(r, rad);
        Ink.Shadow(c, shape, Math.Min(w, h) * 0.03f, Math.Min(w, h) * 0.05f);
        using (var track = Ink.Vertical(r.Top, r.Bottom, C("#E7DFD0"), C("#CFC4B0"))) c.DrawPath(shape, track);
        var fillRect = r;
        fillRect.Inflate(-Math.Min(w, h) * 0.06f, -Math.Min(w, h) * 0.06f);
        // A bar too small for the inner strip meets neither condition and keeps just its track,
        // edge and stars.
        if (full && fillRect.Width > 1 && fillRect.Height > 1)
        {
            using var fill = Ink.Vertical(fillRect.Top, fillRect.Bottom, GoldLight, Gold, C("#E39A2E"));
            float fr = Math.Min(fillRect.Height, fillRect.Width) / 2;
            c.DrawRoundRect(fillRect, fr, fr, fill);
            using var gloss = Ink.Fill(SKColors.White.A(0.35f));
            var g = new SKRect(fillRect.Left + fr * 0.6f, fillRect.Top + fillRect.Height * 0.1f, fillRect.Right - fr * 0.6f, fillRect.Top + fillRect.Height * 0.42f);
            if (g.Width > 0.5f && g.Height > 0.3f) c.DrawRoundRect(g, g.Height / 2, g.Height / 2, gloss);
        }
        else if (fillRect.Width > 1 && fillRect.Height > 1)
        {
            using var hollow = Ink.Fill(new SKColor(60, 50, 40, 40));
            float fr = Math.Min(fillRect.Height, fillRect.Width) / 2;
            c.DrawRoundRect(fillRect, fr, fr, hollow);
        }
        using (var edge = Ink.Stroke(GoldDark.A(0.55f), Math.Max(0.6f, r.Height * 0.05f))) c.DrawPath(shape, edge);
        // three milestone stars along the bar
        float sr = r.Height * 0.36f;
        for (int i = 1; i <= 3; i++)
        {
            // The stars stand at a quarter, a half and three quarters of the track. At 400 by 40
            // the track runs from 4.8 to 395.2, which puts them at 102.4, 200 and 297.6.
            float x = r.Left + r.Width * i / 4f;
            using var star = Ink.Star(x, r.MidY, sr, sr * 0.45f, 5, sr * 0.12f);
            using var paint = full ? Ink.Fill(SKColors.White.A(0.95f)) : Ink.Fill(new SKColor(255, 255, 255, 150));
            using var outline = Ink.Stroke((full ? GoldDark : new SKColor(140, 128, 110)).A(0.8f), Math.Max(0.5f, sr * 0.12f));
            c.DrawPath(star, paint);
            c.DrawPath(star, outline);
        }
    }

    public static void HallRow(SKCanvas c, int w, int h)
    {
        var body = Body(w, h);
        float r = Math.Max(1f, Math.Min(body.Height * 0.3f, body.Width * 0.5f));
        using var shape = Ink.RoundRect(body, r);
        Ink.Shadow(c, shape, Math.Min(w, h) * 0.02f, Math.Min(w, h) * 0.04f);
        using (var fill = Ink.Vertical(body.Top, body.Bottom, C("#FFFDF8"), C("#F6EBD7"))) c.DrawPath(shape, fill);
        c.Save();
        // The clip gives the square-cornered accent strip the row's rounded corners. It has to be
        // lifted before the edge is drawn, since it would cut off the outer half of that stroke.
        c.ClipPath(shape, antialias: true);
        using (var accent = Ink.Vertical(body.Top, body.Bottom, GoldLight, Gold))
            c.DrawRect(new SKRect(body.Left, body.Top, body.Left + Math.Max(1f, body.Height * 0.12f), body.Bottom), accent);
        c.Restore();
        using var edge = Ink.Stroke(GoldDark.A(0.45f), Math.Max(0.6f, body.Height * 0.03f));
        c.DrawPath(shape, edge);
    }

    /// <summary>
    /// Fits as many dots as the height holds at 2.6 radii apart, but at least two, and then spreads
    /// them evenly. At 20 by 100 the radius is 6.4 and the step 16.64, so n is 6 and the gap 16.67.
    /// The first and last dots are half a gap from the ends, so copies set end to end keep the
    /// spacing.
    /// </summary>
    public static void HallLine(SKCanvas c, int w, int h)
    {
        float dot = Math.Max(0.75f, w * 0.32f);
        float step = dot * 2.6f;
        int n = Math.Max(2, (int)(h / step));
        float gap = h / (float)n;
        using var glow = Ink.Fill(Gold.A(0.35f));
        using var fill = Ink.Fill(Gold);
        using var core = Ink.Fill(GoldLight);
        for (int i = 0; i < n; i++)
        {
            float y = gap * (i + 0.5f);
            c.DrawCircle(w / 2f, y, dot * 1.35f, glow);
            c.DrawCircle(w / 2f, y, dot, fill);
            c.DrawCircle(w / 2f - dot * 0.25f, y - dot * 0.25f, dot * 0.45f, core);
        }
    }

    /// <summary>
    /// The coin takes the body's full height and the pill 0.8 of it. For a body 100 high the coin
    /// spans 0 to 100 and the pill begins at 30, so the pill's rounded left end is hidden. The coin
    /// must therefore be drawn last.
    /// </summary>
    public static void CoinPill(SKCanvas c, int w, int h, bool dark)
    {
        var body = Body(w, h);
        float coinR = body.Height * 0.5f;
        var pill = new SKRect(body.Left + coinR * 0.6f, body.Top + body.Height * 0.1f, body.Right, body.Bottom - body.Height * 0.1f);
        // A pill narrower than it is high has no room for two round ends, so it is widened to the
        // right into a circle, past the body's edge if need be.
        if (pill.Width < pill.Height) pill.Right = pill.Left + pill.Height;
        float r = pill.Height / 2;
        using var shape = Ink.RoundRect(pill, r);
        Ink.Shadow(c, shape, Math.Min(w, h) * 0.03f, Math.Min(w, h) * 0.05f);
        using (var fill = dark ? Ink.Vertical(pill.Top, pill.Bottom, C("#33496B").A(0.94f), C("#1F2D47").A(0.94f)) : Ink.Vertical(pill.Top, pill.Bottom, C("#FFFCF3"), C("#F5E6C8")))
            c.DrawPath(shape, fill);
        using (var edge = Ink.Stroke(dark ? Gold.A(0.85f) : GoldDark.A(0.7f), Math.Max(0.6f, pill.Height * 0.06f))) c.DrawPath(shape, edge);
        float cx = body.Left + coinR, cy = body.MidY;
        c.Save();
        c.Translate(cx - coinR, cy - coinR);
        // Fits CoinFace's drawing, taken as 100 units across, to the coin's box: with coinR = 30
        // the factor is 0.6. The move to the upper left corner comes first; after the scaling it
        // would be scaled as well.
        c.Scale(coinR * 2 / 100f);
        Tokens.CoinFace(c);
        c.Restore();
    }

    /// <summary>
    /// Draws a border over the full w by h, with no margin for a shadow. The even-odd rule turns
    /// the inner rectangle into a hole, so what lies beneath shows through. With a short side of
    /// 400 the rim is 30 wide.
    /// </summary>
    public static void Frame(SKCanvas c, int w, int h)
    {
        float m = Math.Min(w, h);
        float rim = Math.Max(1.5f, m * 0.075f);
        float r = m * 0.04f;
        var outer = new SKRect(0, 0, w, h);
        var inner = new SKRect(rim, rim, w - rim, h - rim);
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddRoundRect(outer, r, r);
        ring.AddRect(inner);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h),
                new[] { GoldLight, Gold, GoldDark, Gold, GoldLight }, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, SKShaderTileMode.Clamp),
        }) c.DrawPath(ring, fill);
        // bevel: light outer edge, dark inner edge, a fine inner bead
        using (var light = Ink.Stroke(SKColors.White.A(0.55f), Math.Max(0.5f, rim * 0.12f)))
        {
            var o = outer; o.Inflate(-rim * 0.08f, -rim * 0.08f);
            c.DrawRoundRect(o, r, r, light);
        }
        using (var dark = Ink.Stroke(C("#7A531A").A(0.8f), Math.Max(0.5f, rim * 0.14f)))
            c.DrawRect(inner, dark);
        using (var bead = Ink.Stroke(C("#FFF3C9").A(0.8f), Math.Max(0.4f, rim * 0.08f)))
        {
            var b = outer; b.Inflate(-rim * 0.5f, -rim * 0.5f);
            c.DrawRect(b, bead);
        }
        // a soft inner shadow on the picture's edge
        c.Save();
        // The shadow's stroke is centred on the opening's edge; the clip keeps the half that falls
        // inward and stops the other half from darkening the gold rim.
        c.ClipRect(inner);
        using (var sh = Ink.Stroke(new SKColor(0, 0, 0, 80), rim * 0.5f))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.3f, rim * 0.25f));
            c.DrawRect(inner, sh);
        }
        c.Restore();
    }

    /// <summary>
    /// Places its parts from h and tail. At 600 by 100 tail is 90, the band runs from 54 to 546 and
    /// the left tail from 0 to 99, so the two overlap by 45 and no gap opens between them. The
    /// tails hang lower than the band by drop, here 16.
    /// </summary>
    public static void Ribbon(SKCanvas c, int w, int h)
    {
        float tail = Math.Min(h * 0.9f, w * 0.16f);
        var band = new SKRect(tail * 0.6f, h * 0.08f, w - tail * 0.6f, h * 0.74f);
        float drop = h * 0.16f;
        using var tails = new SKPath();
        // left tail with a notch
        tails.MoveTo(band.Left + tail * 0.5f, band.Top + drop);
        tails.LineTo(0, band.Top + drop);
        tails.LineTo(tail * 0.42f, (band.Top + band.Bottom) / 2 + drop);
        tails.LineTo(0, band.Bottom + drop);
        tails.LineTo(band.Left + tail * 0.5f, band.Bottom + drop);
        tails.Close();
        tails.MoveTo(band.Right - tail * 0.5f, band.Top + drop);
        tails.LineTo(w, band.Top + drop);
        tails.LineTo(w - tail * 0.42f, (band.Top + band.Bottom) / 2 + drop);
        tails.LineTo(w, band.Bottom + drop);
        tails.LineTo(band.Right - tail * 0.5f, band.Bottom + drop);
        tails.Close();
        using var folds = new SKPath();
        // A dark triangle at either end of the band fills the step down to the tail and reads as
        // the ribbon folding back behind itself.
        folds.MoveTo(band.Left, band.Bottom);
        folds.LineTo(band.Left + tail * 0.5f, band.Bottom + drop);
        folds.LineTo(band.Left + tail * 0.5f, band.Bottom);
        folds.Close();
        folds.MoveTo(band.Right, band.Bottom);
        folds.LineTo(band.Right - tail * 0.5f, band.Bottom + drop);
        folds.LineTo(band.Right - tail * 0.5f, band.Bottom);
        folds.Close();
        using var bandPath = new SKPath();
        float bow = h * 0.06f;
        bandPath.MoveTo(band.Left, band.Top);
        // The upper and lower edges are lifted alike, so the band keeps its height along the bend.
        // A quadratic curve passes half way to its control point: with h = 100 bow is 6 and the
        // middle rises by 3.
        bandPath.QuadTo(band.MidX, band.Top - bow, band.Right, band.Top);
        bandPath.LineTo(band.Right, band.Bottom);
        bandPath.QuadTo(band.MidX, band.Bottom - bow, band.Left, band.Bottom);
        bandPath.Close();

        // Tails and band cast one shadow from a joint path; two separate translucent shadows would
        // add up where they overlap.
        using (var all = new SKPath())
        {
            all.AddPath(tails);
            all.AddPath(bandPath);
            Ink.Shadow(c, all, h * 0.04f, h * 0.05f);
        }
        // The order matters from here: tails, then folds, then the band, which covers the inner
        // ends of the tails.
        using (var t = Ink.Vertical(band.Top + drop, band.Bottom + drop, C("#C9474A"), C("#A3333B"))) c.DrawPath(tails, t);
        using (var f = Ink.Fill(C("#74202A"))) c.DrawPath(folds, f);
        using (var b = Ink.Vertical(band.Top, band.Bottom, C("#F07C6C"), C("#D34E50"))) c.DrawPath(bandPath, b);
        // gold stitching along both edges
        float inset = band.Height * 0.12f;
        using var stitch = Ink.Stroke(GoldLight.A(0.9f), Math.Max(0.5f, h * 0.025f));
        using var top = new SKPath();
        top.MoveTo(band.Left + inset, band.Top + inset);
        // The control point carries the same bow as the band's edge, moved in by inset, so the
        // stitching follows the bend. The lower line does the same.
        top.QuadTo(band.MidX, band.Top - bow + inset, band.Right - inset, band.Top + inset);
        using var bottom = new SKPath();
        bottom.MoveTo(band.Left + inset, band.Bottom - inset);
        bottom.QuadTo(band.MidX, band.Bottom - bow - inset, band.Right - inset, band.Bottom - inset);
        c.DrawPath(top, stitch);
        c.DrawPath(bottom, stitch);
    }

    /// <summary>A tile's bevel: light along the top and left, shade along the bottom and right, clear inside.</summary>
    public static void TileEdge(SKCanvas c, int w, int h)
    {
        // The strips are 3.5% of the short side, so 3.5 on a 100 pixel tile, and at least one
        // pixel wide.
        float t = Math.Max(1f, Math.Min(w, h) * 0.035f);
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 90), Style = SKPaintStyle.Fill };
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80), Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 60), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, t * 0.4f) };
        c.DrawRect(new SKRect(0, 0, w, t), light);
        // Starts below the top strip so that the translucent white is not laid twice in the upper
        // left corner. The right strip stops at h - t for the same reason at the lower right. In
        // the other two corners light and shade cross.
        c.DrawRect(new SKRect(0, t, t, h), light);
        c.DrawRect(new SKRect(0, h - t, w, h), shade);
        c.DrawRect(new SKRect(w - t, 0, w, h - t), shade);
        // Half a pixel in, a line one pixel wide falls on whole pixels instead of being spread
        // over two. It stays one wide until t passes 2.5, at a short side of about 71.
        c.DrawRect(new SKRect(0.5f, 0.5f, w - 0.5f, h - 0.5f), line);
    }
}
