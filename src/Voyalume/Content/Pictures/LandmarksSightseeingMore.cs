/*
 * Paints six sightseeing landmarks on the sketch's canvas, picked by the key in Place.Landmark,
 * with keys it does not know passed on to the next painter in the chain. Each scene method sets
 * the horizon, lays the sky and then works from back to front, so later shapes hide the feet and
 * seams of earlier ones and the order of calls is part of the picture. W measures both across and
 * down, mixed with fixed pixel sizes. The scenes share canvas, Rng and SunLeft, which decides the
 * side that gets the translucent shade.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>More of Sightseeing: Kazan's mosque, Bologna's towers, Valencia's science city, Chicago, Brussels and the trulli.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a scene has been painted, and otherwise whatever the next painter answers.
    /// The switch compares strings exactly, so a key in another letter case also goes to the
    /// default branch. A new landmark needs both a case here and its own method.
    /// </summary>
    bool PaintSightseeingLandmarkMore()
    {
        switch (Place.Landmark)
        {
            case "kul_sharif": KulSharif(); return true;
            case "due_torri": DueTorri(); return true;
            case "arts_sciences": ArtsAndSciences(); return true;
            case "chicago": Chicago(); return true;
            case "grand_place": GrandPlace(); return true;
            case "trulli": Trulli(); return true;
            default: return PaintSightseeingLandmarkLast();
        }
    }

    // ---------------------------------------------------------------- Kazan

    void Minaret(float x, float baseY, float w, float h, SKColor white, SKColor blue)
    {
        // The shaft tapers from w at the foot to 0.8w at the top. Spire and finial stand above h,
        // so the whole is taller than asked: with w 40 and h 420 the finial is centred 552 above
        // baseY.
        FillPoly(white, x - w / 2, baseY, x - w * 0.4f, baseY - h, x + w * 0.4f, baseY - h, x + w / 2, baseY);
        for (int k = 0; k < 3; k++)
        {
            // The balconies sit at 0.35, 0.57 and 0.79 of the height. They are 1.4w wide, so they
            // jut out past the shaft on both sides.
            float y = baseY - h * (0.35f + k * 0.22f);
            Rect(x - w * 0.7f, y, w * 1.4f, w * 0.3f, white);
            Rect(x - w * 0.7f, y + w * 0.3f, w * 1.4f, w * 0.12f, blue);
        }
        // The shade falls on the half away from the sun: the right half when SunLeft is set, the
        // left half otherwise. The same choice is made for the other buildings here.
        Rect(x + (SunLeft ? 0 : -w / 2), baseY - h, w / 2, h, A(Rgb(40, 50, 70), 0.15f));
        FillPoly(blue, x - w * 0.45f, baseY - h, x, baseY - h - w * 2.6f, x + w * 0.45f, baseY - h);
        Line(x, baseY - h - w * 2.6f, x, baseY - h - w * 3.2f, 3, Lit(Rgb(220, 190, 90)));
        Circle(x + 4, baseY - h - w * 3.3f, 5, Lit(Rgb(220, 190, 90)));
    }

    void KulSharif()
    {
        SetHorizon(W * 0.76f);
        Sky(0.6f);
        float cx = W * 0.5f, baseY = W * 0.72f;
        var white = Lit(Rgb(246, 246, 244));
        var blue = Lit(Rgb(40, 150, 190));
        // The Söyembikä tower off to the left: red brick, tier on tier, leaning a little.
        canvas.Save();
        // The pivot is the middle of the tower's foot, so the foot stays put while a negative
        // angle tips the top to the left. Save and Restore around it keep the tilt from reaching
        // the mosque.
        canvas.RotateDegrees(-2.5f, W * 0.12f, baseY);
        // Tiers step up by 60 but are 62 high, and the overlap of 2 hides the seams. Each is 16
        // narrower and starts 8 further right, which keeps them centred: widths run 100, 84, 68,
        // 52, 36.
        for (int k = 0; k < 5; k++) Rect(W * 0.12f - 50 + k * 8, baseY - 70 - k * 60, 100 - k * 16, 62, Lit(Rgb(180, 70, 50)));
        FillPoly(Lit(Rgb(60, 130, 90)), W * 0.12f - 20, baseY - 370, W * 0.12f, baseY - 440, W * 0.12f + 20, baseY - 370);
        canvas.Restore();
        // The mosque: a white square hall with tall pointed windows, the turquoise dome with its
        // crown, and four minarets round it.
        Minaret(cx - 260, baseY, 40, 420, white, blue);
        // The outer pair of minarets comes before the hall and stands clear of its sides, which
        // are 200 from cx. The inner pair is painted after the dome so that it stands in front.
        Minaret(cx + 260, baseY, 40, 420, white, blue);
        Rect(cx - 200, baseY - 240, 400, 240, white);
        for (int k = 0; k < 5; k++) PointedArch(cx - 160 + k * 80, baseY - 40, 40, 150, blue);
        Rect(cx - 210, baseY - 250, 420, 14, Mix(white, blue, 0.2f));
        Rect(SunLeft ? cx + 60 : cx - 200, baseY - 240, 140, 240, A(Rgb(40, 50, 70), 0.12f));
        using (var dome = new SKPath())
        {
            float b = baseY - 250;
            dome.MoveTo(cx - 130, b);
            dome.CubicTo(cx - 150, b - 120, cx - 40, b - 200, cx, b - 220);
            dome.CubicTo(cx + 40, b - 200, cx + 150, b - 120, cx + 130, b);
            dome.Close();
            FillV(dome, Mix(blue, SKColors.White, 0.3f), Mul(blue, 0.85f), b - 220, b);
            canvas.Save();
            // The clip lets the bands and the shade be plain straight shapes wider than the dome,
            // trimmed to its curve. It must be restored before the spike and crescent, which lie
            // above the outline and would be cut away.
            canvas.ClipPath(dome);
            for (int k = 0; k < 6; k++) Line(cx - 140, b - 30 - k * 34, cx + 140, b - 30 - k * 34, 4, A(white, 0.7f));
            Rect(SunLeft ? cx + 10 : cx - 150, b - 230, 140, 230, A(Rgb(10, 30, 60), 0.25f));
            canvas.Restore();
            Line(cx, b - 220, cx, b - 270, 4, Lit(Rgb(220, 190, 90)));
            using var crescent = new SKPath();
            crescent.AddCircle(cx, b - 284, 14);
            Fill(crescent, Lit(Rgb(220, 190, 90)));
            // The crescent is a gold disc with a smaller disc of sky colour laid over it, off
            // centre by 6 and 4. This works only while the sky behind is close to SkyMid; anything
            // else painted there would show the trick.
            Circle(cx + 6, b - 288, 11, SkyMid);
        }
        // These feet stand at baseY - 60, just below the top of the wall at baseY - 70, so the
        // wall painted next covers them. Lowering the wall by more than 10 would bare them.
        Minaret(cx - 140, baseY - 60, 30, 340, white, blue);
        Minaret(cx + 140, baseY - 60, 30, 340, white, blue);
        // The Kremlin's white wall in front with its battlements, and the square.
        Rect(-10, baseY - 70, W + 20, 80, white);
        // Stepping k by 2 gives a battlement every 52 pixels, the last ending at 1002. Each is 16
        // high and rests exactly on the wall top at baseY - 70, so the two heights must move
        // together.
        for (int k = 0; k < 40; k += 2) Rect(k * 26, baseY - 86, 14, 16, white);
        Rect(-10, baseY - 20, W + 20, 30, Shadowed(white, 0.86f));
        RectV(-10, baseY + 10, W + 20, W - baseY, Lit(Rgb(190, 184, 176)), Lit(Rgb(160, 154, 146)));
        for (int i = 0; i < 12; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 30, W - 6));
        foreach (float x in new[] { 0.06f, 0.94f }) RoundTree(W * x, W + 20, 360, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Bologna

    void DueTorri()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        var brick = Lit(Rgb(170, 100, 70));
        // The red roofs of the city round the towers.
        Rooftops(W * 0.58f, W * 0.72f, 0.2f);
        // The Asinelli: tall, thin, dark brick with its little crown; the Garisenda beside it,
        // short and leaning hard.
        float ax = W * 0.46f, baseY = W * 0.7f;
        // The tower's foot at 0.7W lies below the top of the house fronts at 0.68W, so the street
        // painted later hides where it meets the ground. The same holds for the leaning tower.
        FillPoly(brick, ax - 50, baseY, ax - 40, W * 0.06f, ax + 40, W * 0.06f, ax + 50, baseY);
        Rect(ax + (SunLeft ? 4 : -46), W * 0.06f, 42, baseY - W * 0.06f, A(Rgb(40, 20, 10), 0.22f));
        for (int k = 0; k < 14; k++) Rect(ax - 6, W * 0.1f + k * 44, 12, 16, Lit(Rgb(50, 30, 24)));
        Rect(ax - 48, W * 0.06f - 6, 96, 10, Lit(Rgb(150, 90, 60)));
        Rect(ax - 28, W * 0.02f, 56, W * 0.04f, Lit(Rgb(200, 190, 170)));
        for (int k = 0; k < 4; k++) Rect(ax - 28 + k * 16, W * 0.01f, 8, 10, Lit(Rgb(200, 190, 170)));
        canvas.Save();
        // A positive angle turns clockwise on this canvas, so the top leans right, away from the
        // taller tower. Slits and shade are drawn before Restore so that they lean with the
        // brickwork.
        canvas.RotateDegrees(4f, W * 0.58f, baseY);
        FillPoly(Lit(Rgb(160, 110, 80)), W * 0.58f - 46, baseY, W * 0.58f - 40, W * 0.36f, W * 0.58f + 40, W * 0.36f, W * 0.58f + 46, baseY);
        for (int k = 0; k < 6; k++) Rect(W * 0.58f - 6, W * 0.4f + k * 44, 12, 16, Lit(Rgb(50, 30, 24)));
        Rect(W * 0.58f + (SunLeft ? 4 : -42), W * 0.36f, 38, baseY - W * 0.36f, A(Rgb(40, 20, 10), 0.2f));
        canvas.Restore();
        // The porticoed street in front: arcades of warm ochre and red, people under them.
        float street = W * 0.94f;
        SKColor[] walls = [Rgb(210, 120, 70), Rgb(230, 170, 90), Rgb(190, 80, 60), Rgb(236, 200, 140)];
        for (int k = 0; k < 6; k++)
        {
            // Six fronts of 180 starting at -20 reach 1060, which must stay beyond W or the right
            // edge is left bare. The four wall colours wrap round, so houses five and six repeat
            // the first two.
            float x = -20 + k * 180, w = 180;
            var c = Lit(walls[k % walls.Length]);
            Rect(x, W * 0.68f, w, street - W * 0.68f, c);
            Windows(x + 10, W * 0.7f, w - 20, 80, 4, 2, Lit(Rgb(90, 70, 60)));
            for (int a = 0; a < 3; a++)
            {
                using var arch = new SKPath();
                // Arches are 48 wide at a pitch of 58, leaving piers of 10, and the third ends at
                // x + 174, inside the 180 front. A radius of 24 is half the width, which makes
                // each head a full half circle.
                arch.AddRoundRect(new SKRect(x + 10 + a * 58, W * 0.8f, x + 58 + a * 58, street), 24, 24);
                Fill(arch, Lit(Rgb(70, 50, 40)));
                Rect(x + 20 + a * 58, W * 0.84f, 28, 30, Lit(Rgb(230, 200, 150)));
            }
            Rect(x, W * 0.68f - 16, w, 16, Lit(Rgb(160, 80, 56)));
        }
        RectV(-10, street, W + 20, W - street, Lit(Rgb(170, 160, 150)), Lit(Rgb(150, 140, 130)));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.02f, 0.98f) * W, Rng.R(street - 10, W - 4));
    }

    // ---------------------------------------------------------------- Valencia

    void ArtsAndSciences()
    {
        SetHorizon(W * 0.64f);
        Sky(0.5f);
        float pool = W * 0.66f;
        var white = Lit(Rgb(246, 246, 244));
        // Palms and buildings are painted inside Record and the result is handed to Sea as its
        // scene. Anything that belongs with the water must be added in this lambda; the promenade
        // is painted afterwards, straight over the lower part.
        var scene = Record(() =>
        {
            TreeLine(Enumerable.Repeat(pool - 6, 129).ToArray(), -20, W + 20, 60, 100, 0.3f, "palm", 0.9f);
            // The Palau de les Arts: a white helmet of a building under its great feather crest.
            float px = W * 0.3f;
            using (var body = new SKPath())
            {
                body.MoveTo(px - 220, pool);
                body.CubicTo(px - 240, pool - 200, px + 100, pool - 260, px + 220, pool);
                body.Close();
                FillV(body, white, Lit(Rgb(200, 210, 220)), pool - 260, pool);
                canvas.Save();
                canvas.ClipPath(body);
                // The ribs stand 44 apart at the waterline and 34 apart at the top, so they lean
                // and close up as they rise. They overshoot the shell, and the clip trims them to
                // its outline.
                for (int k = 0; k < 10; k++) Line(px - 220 + k * 44, pool, px - 120 + k * 34, pool - 240, 3, A(Lit(Rgb(170, 180, 190)), 0.6f));
                canvas.Restore();
            }
            using (var feather = new SKPath())
            {
                feather.MoveTo(px - 150, pool - 190);
                feather.CubicTo(px, pool - 330, px + 200, pool - 330, px + 300, pool - 200);
                // The second curve runs back to the starting point with its controls 50 lower, so
                // the crest is thickest in the middle and thins to a point at both tips.
                feather.CubicTo(px + 200, pool - 280, px, pool - 280, px - 150, pool - 190);
                Fill(feather, white);
                Stroke(feather, 2, Lit(Rgb(190, 200, 210)));
            }
            // L'Hemisfèric: the great eye, its lid of ribs half open over the glass pupil.
            float ex = W * 0.74f, ey = pool - 40;
            using (var eye = new SKPath())
            {
                eye.MoveTo(ex - 220, ey);
                // A quadratic curve reaches only halfway to its control point, so the upper lid
                // peaks at ey - 90, not ey - 180, and the lower one sinks to ey + 20, still 20
                // above the pool.
                eye.QuadTo(ex, ey - 180, ex + 220, ey);
                eye.QuadTo(ex, ey + 40, ex - 220, ey);
                Fill(eye, Lit(Rgb(120, 170, 200)));
                Stroke(eye, 8, white);
            }
            Oval(ex, ey - 40, 70, 50, white);
            Oval(ex, ey - 40, 50, 36, Lit(Rgb(90, 140, 170)));
            // Distance from the middle rib, k = 7, shortens the others at both ends. Rib 7 rises
            // from ey - 10 to ey - 140, while rib 0 only goes from ey - 38 to ey - 70.
            for (int k = 0; k < 14; k++) Line(ex - 200 + k * 30, ey - 10 - Math.Abs(k - 7) * 4, ex - 140 + k * 20, ey - 140 + Math.Abs(k - 7) * 10, 4, white);
        });
        // The shallow turquoise pools that hold them.
        Sea(pool, Rgb(40, 170, 190), scene, 0.55f);
        Rect(-10, W * 0.86f, W + 20, W * 0.14f, Lit(Rgb(236, 232, 224)));
        for (int k = 0; k < 10; k++) Line(k * 110, W * 0.86f, k * 110 - 50, W + 10, 2, A(Lit(Rgb(200, 196, 188)), 0.8f));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(W * 0.9f, W - 6));
        // Must match the top edge of the promenade, 0.86W, where the visible water stops. Move the
        // two together.
        WaterBottom = W * 0.86f;
    }

    // ---------------------------------------------------------------- Chicago

    void Chicago()
    {
        SetHorizon(W * 0.56f);
        Sky(0.5f);
        float ground = W * 0.56f;
        var dark = Far(Rgb(50, 54, 62), 0.1f);
        // The skyline: the Willis Tower's bundled black tubes and twin masts, the tapering
        // Hancock with its X-bracing, the rest round them.
        Blocks(ground, 120, 300, 0.25f, 40, 80);
        float wx = W * 0.3f;
        // The offsets are 40 apart and each tube is 40 wide, so the four join into one block from
        // wx - 80 to wx + 80 with a stepped top.
        foreach (var (dx, h) in new[] { (-60f, 380f), (-20f, 500f), (20f, 460f), (60f, 330f) }) Rect(wx + dx - 20, ground - h, 40, h, dark);
        for (int k = 0; k < 40; k++) Line(wx - 80, ground - 10 - k * 12, wx + 80, ground - 10 - k * 12, 1.2f, A(Lit(Rgb(90, 100, 120)), 0.5f));
        Line(wx - 14, ground - 500, wx - 14, ground - 600, 5, dark);
        Line(wx + 14, ground - 500, wx + 14, ground - 590, 5, dark);
        float hx = W * 0.72f;
        FillPoly(dark, hx - 60, ground, hx - 40, ground - 440, hx + 40, ground - 440, hx + 60, ground);
        for (int k = 0; k < 5; k++)
        {
            float y0 = ground - k * 88, y1 = ground - (k + 1) * 88;
            // Five panels of 88 make up the 440 height, and the half width drops by 4 per panel,
            // from 60 to 40, just as the outline does. Panel k = 2 runs from 52 to 48, so the
            // braces end on the tower's edges. Change the outline and these numbers together.
            float h0 = 60 - k * 4, h1 = 60 - (k + 1) * 4;
            Line(hx - h0, y0, hx + h1, y1, 3, Lit(Rgb(120, 120, 130)));
            Line(hx + h0, y0, hx - h1, y1, 3, Lit(Rgb(120, 120, 130)));
        }
        Line(hx - 12, ground - 440, hx - 12, ground - 540, 4, dark);
        Line(hx + 12, ground - 440, hx + 12, ground - 540, 4, dark);
        // Millennium Park: the Cloud Gate, a bean of mirror steel holding the sky and the towers.
        RectV(-10, ground, W + 20, W - ground, Lit(Rgb(200, 196, 190)), Lit(Rgb(170, 166, 160)));
        float bx = W * 0.5f, by = W * 0.8f;
        using (var bean = new SKPath())
        {
            bean.MoveTo(bx - 300, by + 40);
            bean.CubicTo(bx - 340, by - 140, bx - 100, by - 180, bx, by - 170);
            bean.CubicTo(bx + 100, by - 180, bx + 340, by - 140, bx + 300, by + 40);
            bean.CubicTo(bx + 200, by + 20, bx + 120, by - 40, bx, by - 40);
            bean.CubicTo(bx - 120, by - 40, bx - 200, by + 20, bx - 300, by + 40);
            bean.Close();
            // The gradient stands in for a reflection. Sky colours fill the top down to by - 81, a
            // dark band at by - 48 marks the mirrored horizon, and pale paving follows below. Its
            // ends, by - 180 and by + 40, enclose the outline.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, by - 180), new SKPoint(0, by + 40),
                [Mix(SkyTop, SKColors.White, 0.3f), SkyLow, Lit(Rgb(90, 90, 100)), Lit(Rgb(210, 206, 200))], [0, 0.45f, 0.6f, 1], SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(bean, p);
            canvas.Save();
            canvas.ClipPath(bean);
            for (int k = 0; k < 12; k++)
            {
                float x = bx - 280 + k * 48;
                // The sine gives the mirrored towers uneven heights without drawing from Rng. h
                // stays between 10 and 70, so the bars are 6 to 42 tall, and their feet fall
                // within 7 pixels below by - 90.
                float h = 40 + 30 * Stable.Sin(k * 1.7f);
                Rect(x, by - 90 - h * 0.5f, 24, h * 0.6f, A(Lit(Rgb(60, 64, 72)), 0.7f));
            }
            Oval(bx - 120, by - 140, 80, 16, A(SKColors.White, 0.6f));
            canvas.Restore();
        }
        for (int i = 0; i < 16; i++) Person(Rng.R(0.04f, 0.96f) * W, Rng.R(W * 0.84f, W - 6));
        for (int i = 0; i < 4; i++) Person(Rng.R(0.36f, 0.64f) * W, by + 46);
    }

    // ---------------------------------------------------------------- Brussels

    void GrandPlace()
    {
        SetHorizon(W * 0.7f);
        Sky(0.6f);
        float row = W * 0.7f, cx = W * 0.44f;
        var stone = Lit(Rgb(200, 186, 160));
        var gold = Lit(Rgb(230, 186, 70));
        // The Town Hall: a long gothic front on an arcade, and its slender open-work tower
        // rising to St. Michael.
        Rect(cx - 260, row - 220, 520, 220, stone);
        for (int k = 0; k < 16; k++) PointedArch(cx - 245 + k * 32, row, 20, 60, Lit(Rgb(70, 60, 56)));
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 16; k++) PointedArch(cx - 245 + k * 32, row - 80 - r * 46, 12, 34, Lit(Rgb(70, 80, 96)));
        FillPoly(Lit(Rgb(80, 90, 100)), cx - 266, row - 220, cx - 230, row - 290, cx + 230, row - 290, cx + 266, row - 220);
        for (int k = 0; k < 12; k++) Rect(cx - 220 + k * 40, row - 280, 10, 30, Lit(Rgb(80, 90, 100)));
        // The lower stage stops at row - 220, the top of the front, and is painted after the roof
        // so that it rises in front of it.
        Rect(cx - 44, W * 0.16f, 88, row - W * 0.16f - 220, stone);
        for (int k = 0; k < 4; k++) PointedArch(cx, W * (0.24f + k * 0.06f), 24, 50, Lit(Rgb(60, 60, 70)));
        Rect(cx - 32, W * 0.08f, 64, W * 0.08f, stone);
        for (int k = 0; k < 2; k++) PointedArch(cx - 14 + k * 28, W * 0.15f, 14, 50, Lit(Rgb(60, 60, 70)));
        FillPoly(stone, cx - 30, W * 0.08f, cx, W * 0.0f + 20, cx + 30, W * 0.08f);
        // Offsets of 44 match the half width of the lower stage and those of 32 the upper, so the
        // test against 40 puts each pinnacle on the shoulder of its own stage.
        foreach (float dx in new[] { -44f, 44f, -32f, 32f }) Pinnacle(cx + dx, Math.Abs(dx) > 40 ? W * 0.16f : W * 0.08f, 40, 10, stone);
        Line(cx, 20, cx, 6, 4, gold);
        Circle(cx, 6, 6, gold);
        Rect(SunLeft ? cx + 4 : cx - 44, W * 0.08f, 40, row - W * 0.08f, A(Rgb(40, 30, 30), 0.14f));
        // The guild houses on the right, gilded gables and all.
        for (int k = 0; k < 3; k++)
        {
            // Houses are 96 wide at a pitch of 100, leaving gaps of 4, and their heights go 230,
            // 260, 230. The gold bands and the disc are measured from row - h, so they follow the
            // roofline.
            float x = W * 0.72f + k * 100, h = 230 + (k % 2) * 30;
            StepGable(x, row, 96, h, Vary(Rgb(60, 56, 54), 10));
            Rect(x, row - h + 20, 96, 6, gold);
            Rect(x, row - h + 90, 96, 6, gold);
            Circle(x + 48, row - h - 80, 10, gold);
        }
        // The square's flower carpet, laid in bands of begonias.
        RectV(-10, row, W + 20, W - row, Lit(Rgb(180, 170, 156)), Lit(Rgb(150, 140, 128)));
        SKColor[] blooms = [Rgb(220, 50, 60), Rgb(250, 200, 60), Rgb(240, 240, 236), Rgb(230, 120, 40), Rgb(180, 60, 140)];
        for (int r = 0; r < 5; r++)
            for (int k = 0; k < 9; k++)
            {
                float x = W * 0.08f + k * W * 0.1f, y = row + 40 + r * 44;
                // Adding row and column makes equal colours run along diagonals: row 0, column 1
                // and row 1, column 0 are both yellow. Diamonds are as wide as their pitch of
                // 0.1W, so neighbours in a row touch at the tips.
                var c = Lit(blooms[(r + k) % blooms.Length]);
                FillPoly(c, x, y - 16, x + W * 0.05f, y, x, y + 16, x - W * 0.05f, y);
            }
        for (int i = 0; i < 10; i++) Person(Rng.R(0.02f, 0.98f) * W, Rng.R(W * 0.95f, W - 4));
    }

    // ---------------------------------------------------------------- Puglia

    /// <summary>A trullo: a whitewashed round drum under a cone of grey stone rings, a pinnacle on top and a white sign painted on the cone.</summary>
    void Trullo(float x, float baseY, float w, float depth, int sign)
    {
        // Sizes are fractions of w, so one hut serves all distances. The depth goes to Far for the
        // solid colours, while the shade overlays use fixed tints.
        var lime = Far(Rgb(248, 246, 240), depth);
        var stone = Far(Rgb(130, 126, 120), depth);
        Rect(x - w / 2, baseY - w * 0.5f, w, w * 0.5f, lime);
        Rect(x - w * 0.1f, baseY - w * 0.34f, w * 0.2f, w * 0.34f, Far(Rgb(80, 60, 50), depth));
        FillPoly(stone, x - w * 0.52f, baseY - w * 0.5f, x, baseY - w * 1.35f, x + w * 0.52f, baseY - w * 0.5f);
        for (int k = 1; k < 6; k++)
        {
            // The cone is 0.85w high, about 6.1 ring steps of 0.14w, so dividing by 6.1 keeps the
            // ring ends on its slope. With w 100, ring 3 lies 92 above the base with a half width
            // of about 26.
            float y = baseY - w * 0.5f - k * w * 0.14f, half = w * 0.52f * (1 - k / 6.1f);
            // The floor of 1 keeps the rings visible on small huts: at w 60 the width would be
            // 0.9.
            Line(x - half, y, x + half, y, Math.Max(1, w * 0.015f), Far(Rgb(100, 96, 92), depth));
        }
        FillPoly(A(Rgb(20, 20, 30), 0.22f), x, baseY - w * 1.35f, SunLeft ? x + w * 0.52f : x - w * 0.52f, baseY - w * 0.5f, x, baseY - w * 0.5f);
        Circle(x, baseY - w * 1.4f, w * 0.08f, lime);
        Rect(x - w * 0.03f, baseY - w * 1.36f, w * 0.06f, w * 0.06f, lime);
        // 1 paints a disc and 2 a cross; other values leave the cone bare.
        if (sign == 1) Circle(x, baseY - w * 0.8f, w * 0.07f, lime);
        else if (sign == 2) { Line(x, baseY - w * 0.9f, x, baseY - w * 0.7f, w * 0.03f, lime); Line(x - w * 0.08f, baseY - w * 0.82f, x + w * 0.08f, baseY - w * 0.82f, w * 0.03f, lime); }
        Rect(x + (SunLeft ? w * 0.1f : -w / 2), baseY - w * 0.5f, w * 0.4f, w * 0.5f, A(Rgb(40, 40, 60), 0.12f));
    }

    void Trulli()
    {
        SetHorizon(W * 0.34f);
        Sky(0.5f);
        var hill = Rolling(W * 0.36f, 20, 2);
        Land(hill, Lit(Rgb(150, 160, 90)), Lit(Rgb(170, 150, 110)));
        // Rione Monti: rows of trulli climbing the hill, the lane running up between them.
        var rows = Rng.Fork("trulli");
        for (int r = 0; r < 7; r++)
        {
            // Rows go from far to near so that each overlaps the one behind. From r = 0 to 6 the
            // width grows from 60 to 216 and depth falls from 0.3 to 0.03; an eighth row would go
            // below zero, which the Math.Max below catches.
            float y = W * (0.42f + r * 0.09f), w = 60 + r * 26, depth = 0.3f - r * 0.045f;
            for (float x = -w + rows.R(0, w * 0.5f); x < W + w; x += w * rows.R(0.95f, 1.15f))
            {
                // Leaves a gap for the lane that widens with the huts. A hut just outside it can
                // still reach 0.1w past the centre line, so the lane has to be painted after the
                // rows to cover that edge.
                if (Math.Abs(x - W * 0.5f) < w * 0.4f) continue;
                Trullo(x, y, w, Math.Max(0, depth), rows.I(0, 3));
            }
        }
        using (var lane = Poly(W * 0.47f, W * 0.4f, W * 0.53f, W * 0.4f, W * 0.66f, W + 10, W * 0.34f, W + 10))
            FillV(lane, Lit(Rgb(220, 210, 190)), Lit(Rgb(200, 190, 170)), W * 0.4f, W);
        for (int i = 0; i < 8; i++) Person(W * 0.5f + Rng.R(-0.1f, 0.1f) * W, Rng.R(W * 0.6f, W - 6));
        foreach (float x in new[] { 0.04f, 0.96f })
        {
            Line(W * x, W + 10, W * x + 20, W * 0.8f, 20, Lit(Rgb(110, 96, 80)));
            Oval(W * x + 20, W * 0.76f, 90, 60, Lit(Rgb(120, 140, 100)));
        }
    }
}
