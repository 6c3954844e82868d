/*
 * Paints the interface's symbol icons as vector shapes in one warm white, with holes cut out where
 * a second tone would be needed. InterfaceArt registers each entry of the table under its art name
 * and calls the shared paint routine with that entry's glyph. The routine fits a 100-unit square
 * onto the canvas, then runs the glyph twice: once in the shadow colour, once in the final colour.
 * A glyph must therefore take its colours and blur from the pen and brush it is handed and draw
 * the same shapes on both runs.
 */
using SkiaSharp;
using static Voyalume.Content.Art.ArtPalette;

namespace Voyalume.Content.Art;

/// <summary>Icon glyphs: warm white with a soft shadow, drawn in a 100-unit square.</summary>
internal static class Icons
{
    /// <summary>Draws one glyph with the given pen (strokes) and brush (fills).</summary>
    internal delegate void Glyph(SKCanvas c, SKPaint pen, SKPaint brush);

    /// <summary>
    /// Registration assigns by name, so the order here is free, but a repeated name would silently
    /// keep only its last glyph. A new glyph method stays unreachable by name until it is listed.
    /// </summary>
    public static readonly (string Name, Glyph Glyph)[] All =
    {
        (ArtNames.IconSettings, Settings),
        (ArtNames.IconAchievements, Trophy),
        (ArtNames.IconShare, Share),
        (ArtNames.IconStore, Store),
        (ArtNames.IconRate, Heart),
        (ArtNames.IconSound, Sound),
        (ArtNames.IconMusic, Music),
        (ArtNames.IconBack, Back),
        (ArtNames.IconHome, Home),
        (ArtNames.IconPicture, PictureFrame),
        (ArtNames.IconPause, Pause),
        (ArtNames.IconRetry, Retry),
        (ArtNames.IconNext, Next),
        (ArtNames.IconClose, Close),
        (ArtNames.IconHall, Hall),
        (ArtNames.IconInfo, Info),
        (ArtNames.IconVideo, Video),
        (ArtNames.IconCheck, Check),
    };

    /// <summary>
    /// Expects an untransformed canvas and leaves it scaled. At 200 × 100 pixels the scale is 1 and
    /// the square starts at x = 50, so the glyph stays centred and unstretched.
    /// </summary>
    public static void Paint(SKCanvas c, int w, int h, Glyph glyph)
    {
        Ink.FitSquare(c, w, h);
        // The shadow lies 3 units down. ShadowOf blurs only when 2.2 times the scale exceeds 0.6,
        // so icons of about 27 pixels or less on the shorter side get a sharp shadow.
        Ink.ShadowOf(c, new SKRect(0, 0, 100, 100), 3, 2.2f, new SKColor(16, 22, 40, 110), (canvas, brush) =>
        {
            // ShadowOf hands over only a fill brush, so a matching pen is built from it. Without
            // the copied mask filter, stroked parts would cast a hard shadow beside the blurred
            // one of the filled parts.
            using var pen = Ink.Stroke(brush.Color, 10);
            pen.MaskFilter = brush.MaskFilter;
            glyph(canvas, pen, brush);
        });
        // The colour is written with its class name because plain Glyph means the delegate type
        // inside this class.
        using (var pen = Ink.Stroke(ArtPalette.Glyph, 10))
        using (var brush = Ink.Fill(ArtPalette.Glyph))
            glyph(c, pen, brush);
    }

    /// <summary>
    /// A gear outline of 32 points, four per tooth, with a round hole in the middle.
    /// </summary>
    static void Settings(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var gear = new SKPath { FillType = SKPathFillType.EvenOdd };
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            // Points are 11.25° apart. The half-step shift puts points 0 and 1 at -5.6° and +5.6°,
            // so the first tooth is centred on the horizontal axis.
            double a = (i - 0.5) * Math.PI * 2 / (teeth * 4);
            // Of each four points, two lie on the tooth tip at radius 38 and two in the valley at
            // 29.
            float r = (i % 4) is 0 or 1 ? 38 : 29;
            var p = new SKPoint(50 + (float)Math.Cos(a) * r, 50 + (float)Math.Sin(a) * r);
            if (i == 0) gear.MoveTo(p); else gear.LineTo(p);
        }
        gear.Close();
        using var rounded = new SKPath();
        // Corners are rounded before the hole is added, so the effect touches only the teeth.
        // Even-odd filling on the resulting path then leaves the circle empty.
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(3.5f) }) corner.GetFillPath(gear, rounded);
        rounded.FillType = SKPathFillType.EvenOdd;
        rounded.AddCircle(50, 50, 12);
        c.DrawPath(rounded, brush);
    }

    static void Trophy(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var cup = new SKPath();
        cup.MoveTo(28, 18); cup.LineTo(72, 18); cup.LineTo(72, 34);
        cup.CubicTo(72, 52, 62, 62, 50, 62);
        cup.CubicTo(38, 62, 28, 52, 28, 34);
        cup.Close();
        c.DrawPath(cup, brush);
        // The handles start and end just inside the cup's edge, so their round caps merge with it.
        using var handles = new SKPath();
        handles.MoveTo(29, 26); handles.CubicTo(12, 26, 14, 46, 32, 47);
        handles.MoveTo(71, 26); handles.CubicTo(88, 26, 86, 46, 68, 47);
        // The pen belongs to the caller, so its width is put back after the thinner stroke; the
        // other glyphs that change it do the same.
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 0.7f;
        c.DrawPath(handles, pen);
        pen.StrokeWidth = sw;
        // The stem runs from 60 to 74, overlapping the cup's bottom at 62 and the base's top at
        // 72, which leaves no seam.
        c.DrawRect(45, 60, 10, 14, brush);
        c.DrawRoundRect(new SKRect(32, 72, 68, 84), 4, 4, brush);
    }

    static void Share(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 0.7f;
        c.DrawLine(68, 27, 32, 50, pen);
        c.DrawLine(32, 50, 68, 73, pen);
        pen.StrokeWidth = sw;
        c.DrawCircle(68, 27, 11, brush);
        c.DrawCircle(32, 50, 11, brush);
        c.DrawCircle(68, 73, 11, brush);
    }

    static void Store(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var bag = new SKPath { FillType = SKPathFillType.EvenOdd };
        bag.AddRoundRect(new SKRect(22, 36, 78, 84), 8, 8);
        // Even-odd filling turns the star into a hole, which holds only while it lies wholly
        // inside the bag.
        using var star = Ink.Star(50, 62, 13, 6, 5, 1.5f);
        bag.AddPath(star);
        c.DrawPath(bag, brush);
        using var handle = new SKPath();
        // The handle begins at y = 40, below the bag's top edge at 36, so its ends are hidden in
        // the fill. The arc sweeps from the left over the top to the right.
        handle.MoveTo(37, 40); handle.LineTo(37, 32); handle.ArcTo(new SKRect(37, 17, 63, 43), 180, 180, false); handle.LineTo(63, 40);
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 0.75f;
        c.DrawPath(handle, pen);
        pen.StrokeWidth = sw;
    }

    static void Heart(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        // The right half mirrors the left about x = 50: a control point at x = 18 has its partner
        // at 82. Change both together to keep the heart even.
        using var heart = new SKPath();
        heart.MoveTo(50, 82);
        heart.CubicTo(18, 62, 14, 44, 18, 34);
        heart.CubicTo(23, 20, 42, 16, 50, 32);
        heart.CubicTo(58, 16, 77, 20, 82, 34);
        heart.CubicTo(86, 44, 82, 62, 50, 82);
        heart.Close();
        c.DrawPath(heart, brush);
    }

    static void Sound(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var speaker = new SKPath();
        speaker.MoveTo(16, 40); speaker.LineTo(30, 40); speaker.LineTo(48, 24); speaker.LineTo(48, 76);
        speaker.LineTo(30, 60); speaker.LineTo(16, 60); speaker.Close();
        using var rounded = new SKPath();
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(3) }) corner.GetFillPath(speaker, rounded);
        c.DrawPath(rounded, brush);
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 0.75f;
        using var waves = new SKPath();
        // Both arcs run from -50° to +50°, centred on the rightward direction. AddArc starts a new
        // contour, so no line joins the two waves.
        waves.AddArc(new SKRect(44, 36, 66, 64), -50, 100);
        waves.AddArc(new SKRect(44, 22, 84, 78), -50, 100);
        c.DrawPath(waves, pen);
        pen.StrokeWidth = sw;
    }

    static void Music(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var beam = new SKPath();
        beam.MoveTo(38, 28); beam.LineTo(76, 18); beam.LineTo(76, 28); beam.LineTo(38, 38); beam.Close();
        c.DrawPath(beam, brush);
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 0.65f;
        c.DrawLine(40, 30, 40, 70, pen);
        c.DrawLine(74, 22, 74, 62, pen);
        pen.StrokeWidth = sw;
        // Each note head is tilted about its own centre; restoring in between keeps the first
        // rotation from carrying over to the second head.
        c.Save(); c.RotateDegrees(-20, 32, 72); c.DrawOval(new SKRect(21, 64, 43, 80), brush); c.Restore();
        c.Save(); c.RotateDegrees(-20, 66, 64); c.DrawOval(new SKRect(55, 56, 77, 72), brush); c.Restore();
    }

    static void Arrow(SKCanvas c, SKPaint pen, bool left)
    {
        // The sign mirrors the arrow about x = 50: the tip lies at 50 - 27 = 23 for left and 50 +
        // 27 = 77 for right.
        float d = left ? 1 : -1;
        using var path = new SKPath();
        path.MoveTo(50 + d * 28, 50); path.LineTo(50 - d * 26, 50);
        path.MoveTo(50 - d * 6, 30); path.LineTo(50 - d * 27, 50); path.LineTo(50 - d * 6, 70);
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 1.1f;
        c.DrawPath(path, pen);
        pen.StrokeWidth = sw;
    }

    static void Back(SKCanvas c, SKPaint pen, SKPaint brush) => Arrow(c, pen, left: true);

    static void Next(SKCanvas c, SKPaint pen, SKPaint brush) => Arrow(c, pen, left: false);

    static void Home(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var house = new SKPath { FillType = SKPathFillType.EvenOdd };
        house.MoveTo(50, 16); house.LineTo(86, 48); house.LineTo(76, 48); house.LineTo(76, 82);
        house.LineTo(24, 82); house.LineTo(24, 48); house.LineTo(14, 48); house.Close();
        using var rounded = new SKPath();
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(4) }) corner.GetFillPath(house, rounded);
        rounded.FillType = SKPathFillType.EvenOdd;
        // The door is added after the corner rounding and ends at 82, level with the walls' foot,
        // so it is cut out as an opening down to the ground.
        rounded.AddRoundRect(new SKRect(42, 58, 58, 82), 3, 3);
        c.DrawPath(rounded, brush);
    }

    /// <summary>A framed landscape: the whole-picture hint.</summary>
    static void PictureFrame(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        // A separate 7-unit pen leaves the caller's untouched. It copies the brush's colour and
        // mask filter so that the frame follows both the shadow and the final run.
        using var thin = Ink.Stroke(brush.Color, 7);
        thin.MaskFilter = brush.MaskFilter;
        c.DrawRoundRect(new SKRect(16, 22, 84, 78), 8, 8, thin);
        using var hills = new SKPath();
        hills.MoveTo(22, 72); hills.LineTo(40, 48); hills.LineTo(52, 62); hills.LineTo(62, 52); hills.LineTo(78, 72); hills.Close();
        c.DrawPath(hills, brush);
        c.DrawCircle(66, 36, 6, brush);
    }

    static void Pause(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        c.DrawRoundRect(new SKRect(28, 22, 43, 78), 5, 5, brush);
        c.DrawRoundRect(new SKRect(57, 22, 72, 78), 5, 5, brush);
    }

    static void Retry(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var arc = new SKPath();
        // The arc runs clockwise from -60° to 230°, leaving a 70° gap for the arrow head.
        arc.AddArc(new SKRect(22, 22, 78, 78), -60, 290);
        c.DrawPath(arc, pen);
        // arrow head at the arc's start, pointing back along the turn
        double a = -60 * Math.PI / 180;
        float cx = 50 + (float)Math.Cos(a) * 28, cy = 50 + (float)Math.Sin(a) * 28;
        // (dx, dy) is the tangent pointing backwards into the gap, and (nx, ny) points outwards
        // from the centre. At -60° they are about (-0.87, -0.5) and (0.5, -0.87).
        float dx = (float)Math.Sin(a), dy = -(float)Math.Cos(a), nx = (float)Math.Cos(a), ny = (float)Math.Sin(a);
        using var head = new SKPath();
        // The tip lies 13 units ahead of the arc's start, and the base 3 behind it and 26 wide, so
        // it covers the 10-unit stroke's round cap.
        head.MoveTo(cx + dx * 13, cy + dy * 13);
        head.LineTo(cx - dx * 3 + nx * 13, cy - dy * 3 + ny * 13);
        head.LineTo(cx - dx * 3 - nx * 13, cy - dy * 3 - ny * 13);
        head.Close();
        using var rounded = new SKPath();
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(2.5f) }) corner.GetFillPath(head, rounded);
        c.DrawPath(rounded, brush);
    }

    static void Close(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 1.2f;
        c.DrawLine(28, 28, 72, 72, pen);
        c.DrawLine(72, 28, 28, 72, pen);
        pen.StrokeWidth = sw;
    }

    static void Hall(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var roof = new SKPath();
        roof.MoveTo(50, 14); roof.LineTo(86, 34); roof.LineTo(14, 34); roof.Close();
        using var rounded = new SKPath();
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(3) }) corner.GetFillPath(roof, rounded);
        c.DrawPath(rounded, brush);
        c.DrawRoundRect(new SKRect(18, 36, 82, 42), 2, 2, brush);
        // Each column is 6 wide; the first starts at 23 and the last ends at 77, which centres the
        // row on 50. The gaps above and below keep the parts distinct in a single colour.
        foreach (float x in new[] { 24f, 40f, 56f, 72f }) c.DrawRoundRect(new SKRect(x - 1, 45, x + 5, 72), 2, 2, brush);
        c.DrawRoundRect(new SKRect(16, 74, 84, 80), 2, 2, brush);
        c.DrawRoundRect(new SKRect(12, 81, 88, 87), 2, 2, brush);
    }

    static void Info(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        c.DrawCircle(50, 24, 8, brush);
        c.DrawRoundRect(new SKRect(42, 38, 58, 82), 6, 6, brush);
    }

    static void Video(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var body = new SKPath { FillType = SKPathFillType.EvenOdd };
        body.AddRoundRect(new SKRect(14, 26, 86, 74), 12, 12);
        // The triangle becomes a hole by even-odd filling. Its corners average to x ≈ 49.7, so it
        // looks centred although its box reaches from 43 to 63.
        body.MoveTo(43, 38); body.LineTo(63, 50); body.LineTo(43, 62); body.Close();
        c.DrawPath(body, brush);
    }

    static void Check(SKCanvas c, SKPaint pen, SKPaint brush)
    {
        using var tick = new SKPath();
        // One continuous path gives the bend the pen's round join.
        tick.MoveTo(24, 52); tick.LineTo(42, 70); tick.LineTo(76, 32);
        float sw = pen.StrokeWidth;
        pen.StrokeWidth = sw * 1.3f;
        c.DrawPath(tick, pen);
        pen.StrokeWidth = sw;
    }
}
