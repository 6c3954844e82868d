using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>
/// Pictures built around one landmark each: its own silhouette, proportions and colours, in
/// front and large, with the setting it is known in.
/// </summary>
internal sealed partial class Sketch
{
    /// <summary>Paints the place's own composition; false when the landmark has none (the scene kind paints it).</summary>
    public bool PaintLandmark()
    {
        switch (Place.Landmark)
        {
            case "sydney_opera": SydneyOpera(); return true;
            case "kremlin": Kremlin(); return true;
            case "table_mountain": TableMountain(); return true;
            case "florence": Florence(); return true;
            case "st_peters": StPeters(); return true;
            case "vatican": VaticanFromTiber(); return true;
            case "stephansdom": Stephansdom(); return true;
            case "hawa_mahal": HawaMahal(); return true;
            case "india_gate": IndiaGate(); return true;
            case "malawi": LakeMalawi(); return true;
            case "yellowstone": Yellowstone(); return true;
            case "kamchatka": ValleyOfGeysers(); return true;
            case "cambridge": KingsCollege(); return true;
            default: return PaintFirstLandmark();
        }
    }

    bool SunLeft => SunX < W / 2;

    /// <summary>Moves the horizon and keeps a low sun just above it.</summary>
    void SetHorizon(float y)
    {
        Horizon = y;
        if (Time is TimeOfDay.Dawn or TimeOfDay.Sunset) SunY = Math.Min(SunY, y - 50);
        else SunY = Math.Min(SunY, y - 160);
    }

    /// <summary>A flat-ish shape lit from the sun's side: the lit colour, and the face turned away a shade darker.</summary>
    SKColor Shadowed(SKColor c, float f = 0.72f) => InShade(c, f);

    void Sea(float top, SKColor deep, SKPicture? shore, float strength = 0.5f) => WaterWithReflection(top, deep, shore, strength);

    /// <summary>
    /// Draws as <see cref="Record"/> does, into a recording whose bounds are cut down to the
    /// shapes it holds. A reflection blends its recording in through a layer as large as those
    /// bounds, so a far shore or a building mirrored in the water costs a strip of layer, not a
    /// layer over the whole of the water.
    /// </summary>
    SKPicture RecordTrimmed(Action draw, bool show = true) => Record(draw, trimmed: true, show);

    /// <summary>
    /// <see cref="RecordTrimmed"/> for shapes that water filled straight after will cover from
    /// <paramref name="waterline"/> down: they are shown only above it, since all below is
    /// painted over, and recorded whole for the reflection.
    /// </summary>
    SKPicture RecordAboveWater(float waterline, Action draw)
    {
        var picture = RecordTrimmed(draw, show: false);
        canvas.Save();
        canvas.ClipRect(new SKRect(-W, -W, 2 * W, waterline + 2));
        canvas.DrawPicture(picture);
        canvas.Restore();
        return picture;
    }

    /// <summary>
    /// A round-capped line cut to <paramref name="shape"/>, as if drawn with the canvas clipped to
    /// it: a hard clip to a curved shape slows every shape drawn inside it.
    /// </summary>
    void LineWithin(SKPath shape, float x0, float y0, float x1, float y1, float width, SKColor colour)
    {
        using var pen = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        using var line = new SKPath();
        line.MoveTo(x0, y0);
        line.LineTo(x1, y1);
        using var outline = new SKPath();
        pen.GetFillPath(line, outline, 4);
        using var inside = outline.Op(shape, SKPathOp.Intersect);
        if (inside != null) Fill(inside, colour);
    }

    /// <summary>
    /// <see cref="Land"/> for a far shore recorded for its reflection: the same band and shading,
    /// but stopped just under <paramref name="waterline"/>, where the water laid next covers it.
    /// Recorded shapes are filled with a shader, so land down to the foot of the picture costs
    /// far more than the strip of it that shows.
    /// </summary>
    void ShoreLand(float[] ys, SKColor top, SKColor bottom, float waterline)
    {
        float min = ys.Min();
        using var path = Under(ys, waterline + 4);
        FillV(path, top, bottom, min, Math.Min(W, min + 360));
        NoteGround(ys);
    }

    // ---------------------------------------------------------------- Sydney

    /// <summary>One roof shell of the opera house: a curved sail rising to a point, its open mouth in shadow.</summary>
    void OperaShell(float x, float baseY, float w, float h, float lean, SKColor tile)
    {
        float apexX = x - w * 0.42f * lean, apexY = baseY - h;
        using var shell = new SKPath();
        shell.MoveTo(x + w * 0.5f, baseY);
        shell.CubicTo(x + w * 0.45f, baseY - h * 0.55f, apexX + w * 0.35f, apexY + h * 0.05f, apexX, apexY);
        shell.CubicTo(apexX - w * 0.05f, baseY - h * 0.45f, x - w * 0.3f, baseY - h * 0.1f, x - w * 0.5f, baseY);
        shell.Close();
        FillV(shell, Mix(tile, SKColors.White, 0.3f), Mul(tile, 0.9f), apexY, baseY);
        // The chevron lines of the tiles fan out from the tip. Each line is cut to the shell as a
        // shape: clipping the canvas to the curved shell would slow every fill after it, and the
        // shells are drawn twice over, once more in the harbour's reflection.
        using var chevron = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, StrokeCap = SKStrokeCap.Round };
        for (int k = 1; k < 9; k++)
        {
            float t = k / 9f;
            using var line = new SKPath();
            line.MoveTo(apexX, apexY);
            line.LineTo(x - w * 0.5f + w * t, baseY);
            using var outline = new SKPath();
            chevron.GetFillPath(line, outline, 4);
            using var inside = outline.Op(shell, SKPathOp.Intersect);
            if (inside != null) Fill(inside, A(Mul(tile, 0.8f), 0.55f));
        }
        // The side away from the sun falls into shade.
        float sx = SunLeft ? x + w * 0.1f : x - w * 0.6f;
        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(sx, apexY, sx + w * 0.5f, apexY + h));
            using var shade = band.Op(shell, SKPathOp.Intersect);
            if (shade != null) FillV(shade, A(Mul(tile, 0.6f), 0.0f), A(Mul(tile, 0.6f), 0.45f), apexY, apexY + h);
        }
        // The glass mouth under the front edge.
        using var glass = new SKPath();
        glass.MoveTo(x - w * 0.5f, baseY);
        glass.CubicTo(x - w * 0.3f, baseY - h * 0.1f, apexX - w * 0.02f, baseY - h * 0.4f, apexX + w * 0.04f, baseY - h * 0.62f);
        glass.LineTo(x - w * 0.05f, baseY);
        glass.Close();
        Fill(glass, Night ? Rgb(250, 200, 120) : Lit(Rgb(120, 96, 80)));
    }

    void OperaHouse(float x, float baseY, float scale)
    {
        var podium = Lit(Rgb(206, 172, 140));
        Rect(x - 330 * scale, baseY - 40 * scale, 700 * scale, 46 * scale, podium);
        Rect(x - 330 * scale, baseY - 40 * scale, 700 * scale, 8 * scale, Mix(podium, SKColors.White, 0.25f));
        for (int k = 0; k < 5; k++) Rect(x - 300 * scale + k * 12 * scale, baseY - 40 * scale + k * 8 * scale, 10 * scale, 8 * scale, Shadowed(podium));
        var tile = Night ? Rgb(236, 232, 220) : Lit(Rgb(246, 242, 230));
        // Concert hall: the larger group, tallest shell at the front.
        float[] big = [0.55f, 0.8f, 1f, 0.74f];
        for (int k = big.Length - 1; k >= 0; k--)
            OperaShell(x + 120 * scale + k * 70 * scale, baseY - 40 * scale, 190 * scale * big[k], 330 * scale * big[k], 0.9f, tile);
        float[] small = [0.5f, 0.72f, 0.62f];
        for (int k = small.Length - 1; k >= 0; k--)
            OperaShell(x - 170 * scale + k * 62 * scale, baseY - 40 * scale, 160 * scale * small[k], 280 * scale * small[k], 0.9f, tile);
        // The restaurant's small pair at the tip.
        OperaShell(x - 280 * scale, baseY - 40 * scale, 70 * scale, 110 * scale, 0.8f, tile);
        if (Night) Glow(x, baseY - 150 * scale, 420 * scale, Rgb(255, 226, 170), 0.3f);
    }

    void HarbourBridgeArch(float x0, float x1, float deckY, float rise, float depth)
    {
        var steel = Far(Rgb(120, 128, 136), depth);
        var granite = Far(Rgb(200, 186, 160), depth);
        float mid = (x0 + x1) / 2, half = (x1 - x0) / 2;
        using var arch = new SKPath();
        arch.MoveTo(x0, deckY + 20);
        arch.QuadTo(mid, deckY - rise * 2, x1, deckY + 20);
        arch.LineTo(x1 - half * 0.08f, deckY + 20);
        arch.QuadTo(mid, deckY - rise * 1.55f, x0 + half * 0.08f, deckY + 20);
        arch.Close();
        Fill(arch, steel);
        for (int k = 1; k < 16; k++)
        {
            float t = k / 16f, ax = x0 + (x1 - x0) * t;
            float top = deckY + 20 - 4 * t * (1 - t) * rise * 2 * 0.5f;
            Line(ax, top, ax, deckY, 2.2f, steel);
        }
        Rect(x0 - 60, deckY - 4, x1 - x0 + 120, 12, steel);
        foreach (float px in new[] { x0 - 10, x1 + 10 })
        {
            Rect(px - 26, deckY - rise * 0.55f, 52, rise * 0.55f + 40, granite);
            Rect(px + (SunLeft ? 6 : -26), deckY - rise * 0.55f, 20, rise * 0.55f + 40, Shadowed(granite, 0.85f));
        }
    }

    void Ferry(float x, float y, float w)
    {
        var green = Lit(Rgb(40, 110, 70));
        var cream = Lit(Rgb(240, 228, 196));
        FillPoly(green, x - w / 2, y - w * 0.12f, x + w / 2, y - w * 0.12f, x + w * 0.42f, y, x - w * 0.42f, y);
        Rect(x - w * 0.36f, y - w * 0.26f, w * 0.72f, w * 0.14f, cream);
        Rect(x - w * 0.2f, y - w * 0.36f, w * 0.4f, w * 0.1f, cream);
        for (int k = 0; k < 7; k++) Rect(x - w * 0.32f + k * w * 0.095f, y - w * 0.23f, w * 0.05f, w * 0.06f, Lit(Rgb(60, 70, 80)));
        Rect(x - w * 0.03f, y - w * 0.46f, w * 0.06f, w * 0.1f, green);
        Line(x - w * 0.5f, y + 3, x + w * 0.5f, y + 3, 3, A(SKColors.White, 0.5f));
    }

    void SydneyOpera()
    {
        bool side = View == 1;
        SetHorizon(W * (side ? 0.56f : 0.5f));
        Sky(0.7f);
        float baseY = Horizon + 150;
        var shore = RecordAboveWater(Horizon, () =>
        {
            // The far shore and the city behind, low and hazy so the shells stand clear.
            var far = Ridge(Horizon, 14, 0.5f);
            ShoreLand(far, Far(Rgb(90, 120, 90), 0.55f), Far(Rgb(80, 110, 80), 0.5f), Horizon);
            if (!side) HarbourBridgeArch(W * 0.62f, W * 1.02f, Horizon - 20, 80, 0.45f);
            else Blocks(Horizon + 4, 40, 150, 0.55f, 30, 70);
            TreeLine(far, 0, W * 0.5f, 20, 40, 0.5f, "round", 1.4f);
        });
        Sea(Horizon, Rgb(30, 84, 140), shore, 0.4f);
        // The house draws nothing at random, so it is painted straight onto the picture (its
        // shading far cheaper there than played back from a recording) and recorded again only
        // for its reflection.
        void House()
        {
            Rect(-10, baseY - 6, W + 20, 10, Lit(Rgb(170, 150, 130)));
            OperaHouse(side ? W * 0.5f : W * 0.42f, baseY, side ? 1.2f : 1f);
        }
        House();
        var house = RecordTrimmed(House, show: false);
        Reflect(house, baseY + 4, W, 0.35f);
        Ripples(baseY + 6, W, 0.5f);
        Ferry(side ? W * 0.2f : W * 0.78f, W * 0.9f, side ? 150 : 190);
        for (int i = 0; i < 2; i++) Boat(Rng.R(0.1f, 0.9f) * W, Rng.R(Horizon + 30, baseY - 40), Rng.R(30, 50), true);
    }

    // ---------------------------------------------------------------- Moscow

    /// <summary>A Kremlin tower: red brick, white trim, a green tent roof and a red star.</summary>
    void KremlinTower(float x, float baseY, float w, float h, bool clock)
    {
        var brick = Lit(Rgb(176, 52, 42));
        var white = Lit(Rgb(240, 234, 222));
        var green = Lit(Rgb(46, 110, 80));
        float body = h * 0.55f;
        Rect(x - w / 2, baseY - body, w, body, brick);
        Rect(x + (SunLeft ? w * 0.15f : -w / 2), baseY - body, w * 0.35f, body, Shadowed(brick, 0.8f));
        // A narrower tier with its own arches, then the tent roof.
        float t2 = baseY - body, w2 = w * 0.72f, h2 = h * 0.18f;
        Rect(x - w / 2 - 4, t2 - 8, w + 8, 10, white);
        Rect(x - w2 / 2, t2 - h2, w2, h2, brick);
        for (int k = 0; k < 3; k++) Rect(x - w2 / 2 + w2 * (0.15f + k * 0.3f), t2 - h2 * 0.8f, w2 * 0.12f, h2 * 0.55f, Lit(Rgb(90, 30, 28)));
        if (clock)
        {
            Circle(x, baseY - body + w * 0.5f, w * 0.32f, white);
            Circle(x, baseY - body + w * 0.5f, w * 0.26f, Lit(Rgb(40, 50, 70)));
            Line(x, baseY - body + w * 0.5f, x, baseY - body + w * 0.32f, 3, Lit(Rgb(240, 200, 90)));
        }
        float roofBase = t2 - h2;
        FillPoly(green, x - w2 / 2 - 4, roofBase, x, roofBase - h * 0.3f, x + w2 / 2 + 4, roofBase);
        FillPoly(Shadowed(green), x, roofBase - h * 0.3f, SunLeft ? x + w2 / 2 + 4 : x - w2 / 2 - 4, roofBase, x, roofBase);
        for (int k = 1; k < 4; k++) Line(x - w2 / 2 + k * w2 / 8, roofBase - k * h * 0.3f / 4, x + w2 / 2 - k * w2 / 8, roofBase - k * h * 0.3f / 4, 2, A(Lit(Rgb(230, 210, 140)), 0.7f));
        float starY = roofBase - h * 0.3f - w * 0.12f;
        Line(x, roofBase - h * 0.3f, x, starY, 3, Lit(Rgb(220, 190, 90)));
        Star(x, starY, w * 0.2f, Rgb(230, 40, 40));
    }

    void Star(float x, float y, float r, SKColor colour)
    {
        using var path = new SKPath();
        for (int k = 0; k < 10; k++)
        {
            float a = -1.5708f + k * 0.6283f, rr = k % 2 == 0 ? r : r * 0.45f;
            float px = x + Stable.Cos(a) * rr, py = y + Stable.Sin(a) * rr;
            if (k == 0) path.MoveTo(px, py); else path.LineTo(px, py);
        }
        path.Close();
        if (Night) Glow(x, y, r * 3, colour, 0.5f);
        Fill(path, colour);
    }

    /// <summary>A golden (or coloured) onion dome on a drum.</summary>
    void Onion(float x, float baseY, float w, SKColor dome, float drumH)
    {
        Rect(x - w * 0.32f, baseY - drumH, w * 0.64f, drumH, Lit(Rgb(240, 232, 214)));
        for (int k = 0; k < 3; k++) Rect(x - w * 0.24f + k * w * 0.18f, baseY - drumH * 0.8f, w * 0.08f, drumH * 0.5f, Lit(Rgb(110, 100, 90)));
        float b = baseY - drumH;
        using var d = new SKPath();
        d.MoveTo(x - w * 0.36f, b);
        d.CubicTo(x - w * 0.75f, b - w * 0.45f, x - w * 0.15f, b - w * 0.8f, x, b - w * 1.1f);
        d.CubicTo(x + w * 0.15f, b - w * 0.8f, x + w * 0.75f, b - w * 0.45f, x + w * 0.36f, b);
        d.Close();
        FillV(d, Mix(dome, SKColors.White, 0.35f), Mul(dome, 0.75f), b - w * 1.1f, b);
        canvas.Save();
        canvas.ClipPath(d);
        Rect(SunLeft ? x + w * 0.05f : x - w * 0.6f, b - w * 1.2f, w * 0.55f, w * 1.2f, A(Mul(dome, 0.55f), 0.45f));
        canvas.Restore();
        Line(x, b - w * 1.1f, x, b - w * 1.5f, 2.5f, Lit(Rgb(230, 196, 80)));
        Line(x - w * 0.14f, b - w * 1.36f, x + w * 0.14f, b - w * 1.36f, 2.5f, Lit(Rgb(230, 196, 80)));
    }

    void Kremlin()
    {
        SetHorizon(W * 0.5f);
        Sky(0.8f);
        float wallY = W * 0.7f;
        var gold = Lit(Rgb(232, 186, 70));
        var scene = Record(() =>
        {
            Blocks(Horizon + 10, 30, 90, 0.55f, 40, 90);
            // Inside the walls: the yellow palace, the cathedrals' gold domes and the white bell tower.
            Rect(W * 0.08f, wallY - 190, W * 0.34f, 190, Lit(Rgb(236, 214, 150)));
            Windows(W * 0.09f, wallY - 176, W * 0.32f, 110, 12, 3, Lit(Rgb(240, 240, 230)));
            Rect(W * 0.08f, wallY - 200, W * 0.34f, 12, Lit(Rgb(90, 120, 100)));
            float bx = W * 0.52f;
            Rect(bx - 34, wallY - 420, 68, 420, Lit(Rgb(244, 240, 228)));
            Rect(bx - 28, wallY - 520, 56, 110, Lit(Rgb(244, 240, 228)));
            Rect(bx + (SunLeft ? 4 : -34), wallY - 520, 30, 520, A(Lit(Rgb(160, 156, 150)), 0.5f));
            for (int k = 0; k < 3; k++) Rect(bx - 14, wallY - 500 + k * 120, 28, 44, Lit(Rgb(120, 110, 100)));
            Onion(bx, wallY - 520, 60, gold, 30);
            foreach (var (dx, w, h) in new[] { (0.64f, 54f, 250f), (0.72f, 70f, 290f), (0.8f, 54f, 250f), (0.69f, 40f, 320f), (0.76f, 40f, 320f) })
                Onion(W * dx, wallY - h + 80, w, gold, 40);
            Rect(W * 0.6f, wallY - 200, W * 0.24f, 200, Lit(Rgb(244, 240, 228)));
            for (int k = 0; k < 5; k++) Rect(W * 0.62f + k * W * 0.045f, wallY - 170, W * 0.02f, 70, Lit(Rgb(120, 110, 100)));
            // The red wall with its swallow-tail battlements, and its towers.
            var brick = Lit(Rgb(176, 52, 42));
            Rect(-10, wallY - 90, W + 20, 100, brick);
            Rect(-10, wallY - 30, W + 20, 30, Shadowed(brick, 0.85f));
            for (float x = -10; x < W + 10; x += 26)
            {
                using var m = new SKPath();
                m.MoveTo(x, wallY - 90);
                m.LineTo(x, wallY - 116);
                m.LineTo(x + 7, wallY - 106);
                m.LineTo(x + 14, wallY - 116);
                m.LineTo(x + 14, wallY - 90);
                m.Close();
                Fill(m, brick);
            }
            KremlinTower(W * 0.04f, wallY, 90, 320, false);
            KremlinTower(W * 0.44f, wallY, 80, 290, false);
            KremlinTower(W * 0.92f, wallY, 120, 520, true);
        });
        // The embankment and the river below the walls.
        Rect(-10, wallY, W + 20, 30, Lit(Rgb(170, 160, 150)));
        Sea(wallY + 30, Rgb(50, 80, 110), scene, 0.4f);
    }

    // ---------------------------------------------------------------- Cape Town

    void TableMountain()
    {
        SetHorizon(W * 0.7f);
        Sky(0.4f);
        float top = W * 0.2f, foot = Horizon - 10;
        var rock = Lit(Rgb(150, 140, 126));
        var slope = Lit(Rgb(92, 116, 66));
        var mountain = Record(() =>
        {
            // Devil's Peak to the left, the long flat table, Lion's Head to the right.
            using var m = new SKPath();
            m.MoveTo(-10, foot);
            m.LineTo(-10, top + 150);
            m.LineTo(W * 0.06f, top + 60);
            m.LineTo(W * 0.12f, top + 100);
            m.LineTo(W * 0.17f, top + 8);
            m.LineTo(W * 0.74f, top);
            m.LineTo(W * 0.77f, top + 40);
            m.LineTo(W * 0.8f, top + 220);
            m.LineTo(W * 0.85f, top + 270);
            m.QuadTo(W * 0.89f, top + 150, W * 0.93f, top + 150);
            m.QuadTo(W * 0.98f, top + 170, W + 10, top + 290);
            m.LineTo(W + 10, foot);
            m.Close();
            FillV(m, rock, Mul(rock, 0.8f), top, foot);
            canvas.Save();
            canvas.ClipPath(m);
            // The sheer cliff band of the table: upright faces, lit and shaded in turns.
            float cliff = top + 210;
            for (int k = 0; k < 40; k++)
            {
                float x = W * 0.17f + k * W * 0.0145f;
                Rect(x, top + 30, W * 0.006f, Rng.R(120, 180), A(Shadowed(rock, 0.72f), Rng.R(0.35f, 0.7f)));
            }
            // Green lower slopes and ravines under the cliffs.
            var lower = Ridge(cliff, 30, 0.5f);
            Land(lower, slope, Mul(slope, 0.75f));
            for (int k = 0; k < 9; k++)
            {
                float x = W * (0.1f + k * 0.1f);
                FillPoly(A(Mul(slope, 0.7f), 0.6f), x - 10, At(lower, x), x + 10, At(lower, x), x + 40, foot, x - 30, foot);
            }
            canvas.Restore();
            // The tablecloth: a thick white cloud lying on the flat top and pouring over the edge,
            // thinning as it falls.
            var cloud = Rgb(252, 252, 254);
            for (int k = 0; k < 16; k++) Circle(W * 0.18f + k * W * 0.037f, top - 10 + Rng.R(-8, 4), Rng.R(22, 34), cloud);
            Rect(W * 0.17f, top - 14, W * 0.57f, 26, cloud);
            using (var fall = new SKPath())
            {
                fall.MoveTo(W * 0.17f, top + 6);
                for (int k = 0; k <= 48; k++)
                {
                    float x = W * 0.17f + k * W * 0.57f / 48;
                    float d = 70 + 24 * Stable.Sin(k * 0.45f) + 16 * Stable.Sin(k * 0.21f + 1);
                    fall.LineTo(x, top + 6 + d);
                }
                fall.LineTo(W * 0.74f, top + 6);
                fall.Close();
                FillV(fall, A(cloud, 0.95f), A(cloud, 0.1f), top, top + 110);
            }
            // Cape Town at the foot: low white blocks along the shore.
            Blocks(foot, 14, 44, 0.2f, 20, 44);
        });
        Sea(foot + 4, Rgb(30, 90, 130), mountain, 0.35f);
        for (int i = 0; i < 3; i++) Boat(Rng.R(0.1f, 0.9f) * W, Rng.R(foot + 60, W - 60), Rng.R(50, 90), true);
    }

    // ---------------------------------------------------------------- Florence

    void Florence()
    {
        SetHorizon(W * 0.46f);
        Sky(0.6f);
        var hills = Ridge(Horizon + 20, 40, 0.5f);
        Land(hills, Far(Rgb(110, 140, 90), 0.45f), Far(Rgb(100, 130, 80), 0.4f));
        for (int i = 0; i < 14; i++) { float x = Rng.R(0, W); Cypress(x, At(hills, x) + 10, Rng.R(40, 70), Far(Rgb(40, 80, 50), 0.4f)); }
        float cx = W * 0.56f, drumY = W * 0.5f;
        var marble = Lit(Rgb(236, 230, 216));
        var green = Lit(Rgb(70, 110, 90));
        var tile = Lit(Rgb(196, 92, 60));
        // Giotto's bell tower to the left of the dome: tall, square, banded marble.
        float bx = W * 0.27f, bw = 62, btop = W * 0.22f;
        Rect(bx - bw / 2, btop, bw, W - btop, marble);
        for (int k = 0; k < 5; k++) Rect(bx - bw / 2, btop + 40 + k * 90, bw, 8, green);
        for (int k = 0; k < 4; k++) Rect(bx - bw / 2 + 10, btop + 60 + k * 90, bw - 20, 30, Lit(Rgb(210, 150, 150)));
        Rect(bx + (SunLeft ? 6 : -bw / 2), btop, bw / 2 - 6, W - btop, A(Lit(Rgb(150, 146, 140)), 0.45f));
        Rect(bx - bw / 2 - 8, btop - 10, bw + 16, 14, marble);
        // The drum, the great red dome with its white ribs, and the lantern.
        Rect(cx - 190, drumY, 380, 120, marble);
        for (int k = 0; k < 6; k++) Rect(cx - 170 + k * 66, drumY + 24, 10, 90, green);
        for (int k = 0; k < 5; k++) Circle(cx - 138 + k * 68, drumY + 60, 14, Lit(Rgb(80, 80, 86)));
        using (var dome = new SKPath())
        {
            dome.MoveTo(cx - 200, drumY);
            dome.CubicTo(cx - 196, drumY - 200, cx - 70, drumY - 300, cx - 36, drumY - 310);
            dome.LineTo(cx + 36, drumY - 310);
            dome.CubicTo(cx + 70, drumY - 300, cx + 196, drumY - 200, cx + 200, drumY);
            dome.Close();
            FillV(dome, Mix(tile, SKColors.White, 0.12f), Mul(tile, 0.85f), drumY - 310, drumY);
            canvas.Save();
            canvas.ClipPath(dome);
            Rect(SunLeft ? cx + 20 : cx - 200, drumY - 320, 180, 320, A(Mul(tile, 0.6f), 0.4f));
            for (int k = 0; k < 40; k++) Line(cx - 200, drumY - k * 8, cx + 200, drumY - k * 8, 1, A(Mul(tile, 0.7f), 0.35f));
            canvas.Restore();
            foreach (float f in new[] { -0.6f, 0f, 0.6f })
            {
                using var rib = new SKPath();
                rib.MoveTo(cx + f * 200, drumY);
                rib.QuadTo(cx + f * 170, drumY - 220, cx + f * 36, drumY - 310);
                Stroke(rib, 10, marble);
            }
            Stroke(dome, 4, A(marble, 0.6f));
        }
        Rect(cx - 40, drumY - 330, 80, 22, marble);
        Rect(cx - 26, drumY - 400, 52, 72, marble);
        for (int k = 0; k < 3; k++) Rect(cx - 20 + k * 16, drumY - 392, 6, 56, Lit(Rgb(150, 146, 140)));
        FillPoly(marble, cx - 30, drumY - 400, cx, drumY - 450, cx + 30, drumY - 400);
        Circle(cx, drumY - 456, 8, Lit(Rgb(230, 190, 80)));
        // The nave running toward the viewer, and the terracotta roofs of the town.
        Rect(cx - 240, drumY + 110, 480, 120, marble);
        for (int k = 0; k < 8; k++) Rect(cx - 230 + k * 60, drumY + 130, 14, 90, green);
        Rooftops(drumY + 200, W, 0.05f);
    }

    /// <summary>A town of tiled roofs seen from above, row after row down to the bottom edge.</summary>
    void Rooftops(float y0, float y1, float depth)
    {
        for (float y = y0; y < y1 + 60; y += 46)
        {
            float x = Rng.R(-80, 0);
            while (x < W + 20)
            {
                float w = Rng.R(70, 150), h = Rng.R(40, 70);
                var wall = Far(Vary(Rgb(232, 212, 170), 14), depth);
                var roof = Far(Vary(Rgb(190, 96, 62), 16), depth);
                Rect(x, y - h * 0.4f, w, h, wall);
                for (int k = 0; k < (int)(w / 26); k++) Rect(x + 8 + k * 26, y - h * 0.2f, 10, 14, Far(Rgb(110, 90, 70), depth));
                FillPoly(roof, x - 4, y - h * 0.4f, x + w * 0.15f, y - h * 0.8f, x + w * 0.85f, y - h * 0.8f, x + w + 4, y - h * 0.4f);
                FillPoly(Shadowed(roof, 0.8f), x + w * 0.85f, y - h * 0.8f, x + w + 4, y - h * 0.4f, x + w * 0.6f, y - h * 0.4f);
                x += w + Rng.R(-6, 4);
            }
        }
    }

    // ---------------------------------------------------------------- Rome

    /// <summary>The great dome of St. Peter's: drum with paired columns, grey ribbed dome, lantern.</summary>
    void PetersDome(float cx, float baseY, float s, float depth)
    {
        var stone = Far(Rgb(226, 214, 190), depth);
        var lead = Far(Rgb(150, 170, 178), depth);
        Rect(cx - 150 * s, baseY - 110 * s, 300 * s, 110 * s, stone);
        for (int k = 0; k < 9; k++) Rect(cx - 140 * s + k * 34 * s, baseY - 100 * s, 8 * s, 90 * s, Shadowed(stone, 0.85f));
        using var dome = new SKPath();
        dome.MoveTo(cx - 156 * s, baseY - 110 * s);
        dome.CubicTo(cx - 150 * s, baseY - 260 * s, cx - 60 * s, baseY - 300 * s, cx - 30 * s, baseY - 305 * s);
        dome.LineTo(cx + 30 * s, baseY - 305 * s);
        dome.CubicTo(cx + 60 * s, baseY - 300 * s, cx + 150 * s, baseY - 260 * s, cx + 156 * s, baseY - 110 * s);
        dome.Close();
        FillV(dome, Mix(lead, SKColors.White, 0.2f), Mul(lead, 0.85f), baseY - 305 * s, baseY - 110 * s);
        canvas.Save();
        canvas.ClipPath(dome);
        Rect(SunLeft ? cx + 10 * s : cx - 160 * s, baseY - 310 * s, 150 * s, 200 * s, A(Mul(lead, 0.6f), 0.4f));
        canvas.Restore();
        for (int k = -3; k <= 3; k++)
        {
            using var rib = new SKPath();
            rib.MoveTo(cx + k * 44 * s, baseY - 110 * s);
            rib.QuadTo(cx + k * 36 * s, baseY - 250 * s, cx + k * 8 * s, baseY - 305 * s);
            Stroke(rib, 3.5f * s, Far(Rgb(236, 228, 210), depth));
        }
        Rect(cx - 26 * s, baseY - 360 * s, 52 * s, 56 * s, stone);
        FillPoly(lead, cx - 30 * s, baseY - 360 * s, cx, baseY - 395 * s, cx + 30 * s, baseY - 360 * s);
        Line(cx, baseY - 395 * s, cx, baseY - 425 * s, 3 * s, Far(Rgb(230, 196, 90), depth));
        Line(cx - 8 * s, baseY - 415 * s, cx + 8 * s, baseY - 415 * s, 3 * s, Far(Rgb(230, 196, 90), depth));
    }

    void StPeters()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        float cx = W * 0.5f, front = W * 0.62f;
        var stone = Lit(Rgb(226, 214, 190));
        // The dome behind, the two small domes beside it, then the wide front with its columns.
        PetersDome(cx, front - 210, 1.15f, 0.05f);
        foreach (float dx in new[] { -250f, 250f })
        {
            using var d = new SKPath();
            d.AddArc(new SKRect(cx + dx - 40, front - 300, cx + dx + 40, front - 220), 180, 180);
            Fill(d, Lit(Rgb(150, 170, 178)));
            Rect(cx + dx - 30, front - 262, 60, 50, stone);
        }
        Rect(cx - 300, front - 230, 600, 230, stone);
        Rect(cx - 310, front - 244, 620, 18, Mix(stone, SKColors.White, 0.3f));
        for (int k = 0; k < 13; k++) Person(cx - 290 + k * 48, front - 246);
        for (int k = 0; k < 8; k++)
        {
            float x = cx - 260 + k * 74;
            Rect(x - 10, front - 220, 20, 220, Mix(stone, SKColors.White, 0.2f));
            Rect(x + (SunLeft ? 4 : -10), front - 220, 6, 220, Shadowed(stone, 0.8f));
        }
        FillPoly(Mix(stone, SKColors.White, 0.2f), cx - 120, front - 244, cx, front - 290, cx + 120, front - 244);
        for (int k = -1; k <= 1; k++) Rect(cx + k * 74 - 20, front - 110, 40, 110, Lit(Rgb(80, 70, 60)));
        // The square: cobbles, the obelisk, and Bernini's colonnade reaching round like arms.
        RectV(-10, front, W + 20, W - front, Lit(Rgb(206, 196, 180)), Lit(Rgb(176, 166, 150)));
        for (int k = 0; k < 14; k++)
        {
            float a = -1.57f + (k - 6.5f) * 0.18f;
            Line(cx, W * 0.86f, cx + Stable.Cos(a) * 900, W * 0.86f + Stable.Sin(a) * 300, 2, A(Lit(Rgb(170, 160, 146)), 0.7f));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 9; k++)
            {
                float t = k / 8f;
                float x = cx + side * (330 + t * 200), y = front + 10 + t * t * 240;
                float h = 90 + t * 120, w = 26 + t * 18;
                Rect(x - w / 2, y - h, w, h, Mix(stone, SKColors.White, 0.15f));
                Rect(x + (SunLeft ? 0 : -w / 2), y - h, w / 2, h, Shadowed(stone, 0.82f));
                Rect(x - w, y - h - 18 - t * 10, w * 2.2f, 18 + t * 10, stone);
                Person(x, y - h - 20 - t * 10);
            }
        }
        Rect(cx - 10, W * 0.62f, 20, 180, Lit(Rgb(200, 180, 150)));
        FillPoly(Lit(Rgb(200, 180, 150)), cx - 10, W * 0.62f, cx, W * 0.59f, cx + 10, W * 0.62f);
        Rect(cx - 24, W * 0.62f + 170, 48, 24, Lit(Rgb(180, 164, 140)));
        for (int i = 0; i < 20; i++) Person(Rng.R(0.1f, 0.9f) * W, Rng.R(W * 0.8f, W - 10));
    }

    void VaticanFromTiber()
    {
        SetHorizon(W * 0.55f);
        Sky(0.7f);
        float riverY = W * 0.72f;
        var scene = Record(() =>
        {
            var far = Ridge(Horizon + 30, 20, 0.5f);
            Land(far, Far(Rgb(120, 140, 100), 0.4f), Far(Rgb(110, 130, 90), 0.35f));
            PetersDome(W * 0.66f, Horizon + 40, 0.9f, 0.25f);
            Rooftops(Horizon + 60, riverY - 40, 0.15f);
            // Castel Sant'Angelo: the round drum of a fortress with the angel on top.
            float cx = W * 0.24f;
            var stone = Lit(Rgb(200, 170, 130));
            Rect(cx - 200, riverY - 150, 400, 150, Lit(Rgb(180, 150, 110)));
            Rect(cx - 140, riverY - 260, 280, 120, stone);
            Rect(cx + (SunLeft ? 40 : -140), riverY - 260, 100, 120, Shadowed(stone, 0.85f));
            Rect(cx - 70, riverY - 320, 140, 64, Lit(Rgb(220, 196, 160)));
            Rect(cx - 8, riverY - 360, 16, 40, Lit(Rgb(120, 110, 100)));
            Circle(cx, riverY - 368, 10, Lit(Rgb(120, 110, 100)));
            for (int k = 0; k < 6; k++) Rect(cx - 120 + k * 46, riverY - 230, 14, 24, Lit(Rgb(90, 70, 60)));
            // Ponte Sant'Angelo: five stone arches with statues on the parapet.
            Rect(-10, riverY - 40, W + 20, 26, Lit(Rgb(214, 200, 176)));
            for (int k = 0; k < 10; k++) Rect(40 + k * 100, riverY - 76, 10, 36, Lit(Rgb(236, 230, 218)));
            for (int k = 0; k < 10; k++) Circle(45 + k * 100, riverY - 82, 8, Lit(Rgb(236, 230, 218)));
            for (int k = 0; k < 5; k++)
            {
                float x = W * (0.1f + k * 0.2f);
                Rect(x - 100, riverY - 14, 200, 14, Lit(Rgb(200, 186, 160)));
                using var arch = new SKPath();
                arch.AddArc(new SKRect(x - 80, riverY - 10, x + 80, riverY + 110), 180, 180);
                arch.LineTo(x + 80, riverY + 20);
                arch.LineTo(x - 80, riverY + 20);
                arch.Close();
                Fill(arch, Lit(Rgb(40, 60, 60)));
            }
        });
        Sea(riverY + 10, Rgb(70, 100, 80), scene, 0.5f);
        var bank = Rolling(W * 0.93f, 10, 2);
        Land(bank, Lit(Rgb(110, 130, 70)), Lit(Rgb(90, 110, 60)));
        for (int i = 0; i < 5; i++) RoundTree(Rng.R(0, W), W + 20, Rng.R(160, 230), Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Vienna

    void Stephansdom()
    {
        SetHorizon(W * 0.8f);
        Sky(0.6f);
        float cx = W * 0.44f, eave = W * 0.66f, ridge = W * 0.3f;
        var stone = Lit(Rgb(196, 184, 160));
        Blocks(Horizon, 60, 160, 0.45f, 60, 120);
        // The steep roof with its zig-zag of glazed tiles.
        using (var roof = Poly(cx - 340, eave, cx - 250, ridge, cx + 230, ridge, cx + 320, eave))
        {
            Fill(roof, Lit(Rgb(60, 70, 60)));
            canvas.Save();
            canvas.ClipPath(roof);
            SKColor[] bands = [Lit(Rgb(232, 190, 60)), Lit(Rgb(50, 120, 90)), Lit(Rgb(240, 236, 222)), Lit(Rgb(40, 50, 50))];
            for (int row = 0; row < 14; row++)
            {
                float y = ridge + row * (eave - ridge) / 14;
                using var zig = new SKPath();
                zig.MoveTo(cx - 400, y);
                for (int k = 0; k <= 26; k++) zig.LineTo(cx - 400 + k * 30, y + (k % 2 == 0 ? 0 : 22));
                Stroke(zig, 9, bands[row % bands.Length]);
            }
            Rect(SunLeft ? cx + 60 : cx - 340, ridge, 280, eave - ridge, A(Rgb(20, 20, 30), 0.22f));
            canvas.Restore();
        }
        // The walls under the roof, with tall pointed windows.
        Rect(cx - 330, eave, 650, Horizon - eave, stone);
        for (int k = 0; k < 8; k++)
        {
            float x = cx - 300 + k * 78;
            using var win = Poly(x, Horizon - 30, x, eave + 60, x + 16, eave + 30, x + 32, eave + 60, x + 32, Horizon - 30);
            Fill(win, Lit(Rgb(70, 70, 90)));
        }
        // The south tower: one great spire to the right, lace-like pinnacles up its sides.
        float tx = cx + 360, ttop = W * 0.02f;
        using (var tower = new SKPath())
        {
            tower.MoveTo(tx - 90, Horizon);
            tower.LineTo(tx - 80, W * 0.5f);
            tower.LineTo(tx - 50, W * 0.3f);
            tower.LineTo(tx, ttop);
            tower.LineTo(tx + 50, W * 0.3f);
            tower.LineTo(tx + 80, W * 0.5f);
            tower.LineTo(tx + 90, Horizon);
            tower.Close();
            FillV(tower, Mix(stone, SKColors.White, 0.1f), Shadowed(stone, 0.85f), ttop, Horizon);
            canvas.Save();
            canvas.ClipPath(tower);
            Rect(SunLeft ? tx : tx - 100, ttop, 100, Horizon, A(Rgb(40, 40, 50), 0.22f));
            canvas.Restore();
        }
        for (int k = 0; k < 16; k++)
        {
            float y = ttop + 80 + k * 44, half = 14 + k * 5.2f;
            FillPoly(stone, tx - half - 8, y + 12, tx - half, y - 16, tx - half + 8, y + 12);
            FillPoly(stone, tx + half - 8, y + 12, tx + half, y - 16, tx + half + 8, y + 12);
        }
        for (int k = 0; k < 5; k++)
        {
            float y = W * 0.36f + k * 80;
            using var win = Poly(tx - 10, y + 50, tx - 10, y + 10, tx, y, tx + 10, y + 10, tx + 10, y + 50);
            Fill(win, Lit(Rgb(70, 70, 90)));
        }
        // The square in front, with people.
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(206, 196, 182)), Lit(Rgb(176, 166, 150)));
        for (int i = 0; i < 14; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(Horizon + 40, W - 10));
    }

    // ---------------------------------------------------------------- India

    void HawaMahal()
    {
        SetHorizon(W * 0.86f);
        Sky(0.4f);
        var pink = Lit(Rgb(226, 132, 110));
        var trim = Lit(Rgb(246, 226, 206));
        float cx = W * 0.5f, baseY = Horizon;
        // Five storeys of bay windows, each narrower than the one below, to a peaked crown.
        int[] bays = [11, 11, 9, 7, 5];
        float rowH = 118;
        for (int r = 0; r < bays.Length; r++)
        {
            int n = bays[r];
            float bw = 76, half = n * bw / 2, y1 = baseY - r * rowH, y0 = y1 - rowH;
            Rect(cx - half, y0, half * 2, rowH, pink);
            for (int k = 0; k < n; k++)
            {
                float x = cx - half + k * bw + bw / 2;
                bool bay = k % 2 == 0;
                float bwid = bay ? bw * 0.8f : bw * 0.6f;
                if (bay)
                {
                    // A projecting bay: its own shadowed side, small windows and a domed cap.
                    Rect(x - bwid / 2, y0 + 26, bwid, rowH - 30, Mix(pink, SKColors.White, 0.08f));
                    Rect(x + (SunLeft ? bwid * 0.2f : -bwid / 2), y0 + 26, bwid * 0.3f, rowH - 30, Shadowed(pink, 0.82f));
                    using var cap = new SKPath();
                    cap.AddArc(new SKRect(x - bwid / 2, y0 + 4, x + bwid / 2, y0 + 48), 180, 180);
                    Fill(cap, pink);
                    Line(x, y0 + 4, x, y0 - 8, 2, trim);
                }
                for (int w = 0; w < 2; w++)
                {
                    float wy = y0 + 44 + w * 36;
                    using var win = new SKPath();
                    win.AddRoundRect(new SKRect(x - bwid * 0.28f, wy, x + bwid * 0.28f, wy + 26), 10, 10);
                    Fill(win, Lit(Rgb(110, 56, 50)));
                    Stroke(win, 2, trim);
                }
            }
            Rect(cx - half - 4, y1 - 6, half * 2 + 8, 8, trim);
            Rect(cx - half - 4, y0, half * 2 + 8, 5, trim);
        }
        float topY = baseY - bays.Length * rowH;
        for (int k = -2; k <= 2; k++)
        {
            float x = cx + k * 76;
            using var crown = new SKPath();
            crown.AddArc(new SKRect(x - 30, topY - 50, x + 30, topY + 10), 180, 180);
            Fill(crown, pink);
            Line(x, topY - 50, x, topY - 80, 3, trim);
        }
        // The street in front: pale dust, a rickshaw and people.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(214, 190, 160)), Lit(Rgb(196, 170, 140)));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 30, W - 10));
    }

    void IndiaGate()
    {
        SetHorizon(W * 0.74f);
        Sky(0.5f);
        var sand = Lit(Rgb(214, 176, 130));
        float cx = W * 0.5f, baseY = Horizon + 20;
        var trees = new float[129];
        for (int i = 0; i <= 128; i++) trees[i] = Horizon + 6;
        TreeLine(trees, -20, W * 0.3f, 60, 110, 0.35f, "round", 1f);
        TreeLine(trees, W * 0.7f, W + 20, 60, 110, 0.35f, "round", 1f);
        // The arch: a tall block with one great round-headed opening, a cornice and a shallow bowl on top.
        float half = 170, top = W * 0.2f;
        Rect(cx - half, top + 90, half * 2, baseY - top - 90, sand);
        Rect(cx + (SunLeft ? half * 0.55f : -half), top + 90, half * 0.45f, baseY - top - 90, Shadowed(sand, 0.82f));
        using (var arch = new SKPath())
        {
            arch.MoveTo(cx - 80, baseY);
            arch.LineTo(cx - 80, top + 300);
            arch.ArcTo(new SKRect(cx - 80, top + 220, cx + 80, top + 380), 180, 180, false);
            arch.LineTo(cx + 80, baseY);
            arch.Close();
            Fill(arch, Far(Rgb(120, 150, 190), 0.4f));
        }
        Rect(cx - half - 14, top + 76, half * 2 + 28, 22, Mix(sand, SKColors.White, 0.15f));
        Rect(cx - half + 20, top + 30, half * 2 - 40, 50, sand);
        Rect(cx - half + 40, top + 130, half * 2 - 80, 24, Shadowed(sand, 0.9f));
        using (var bowl = new SKPath())
        {
            bowl.AddArc(new SKRect(cx - 60, top - 20, cx + 60, top + 40), 180, 180);
            Fill(bowl, sand);
        }
        // The lawns and the long road leading to it.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(104, 150, 70)), Lit(Rgb(84, 130, 60)));
        FillPoly(Lit(Rgb(200, 186, 160)), cx - 60, baseY, cx + 60, baseY, cx + 300, W + 10, cx - 300, W + 10);
        for (int i = 0; i < 12; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 20, W - 10));
    }

    // ---------------------------------------------------------------- Africa

    void Baobab(float x, float baseY, float h)
    {
        var bark = Lit(Rgb(150, 120, 100));
        FillPoly(bark, x - h * 0.16f, baseY, x - h * 0.1f, baseY - h * 0.7f, x + h * 0.1f, baseY - h * 0.7f, x + h * 0.16f, baseY);
        Rect(x + (SunLeft ? 0 : -h * 0.16f), baseY - h * 0.7f, h * 0.14f, h * 0.7f, A(Shadowed(bark, 0.7f), 0.6f));
        for (int k = 0; k < 6; k++)
        {
            float a = -2.6f + k * 0.42f;
            float ex = x + Stable.Cos(a) * h * 0.4f, ey = baseY - h * 0.7f + Stable.Sin(a) * h * 0.3f;
            Line(x + (k - 2.5f) * h * 0.03f, baseY - h * 0.68f, ex, ey, h * 0.035f, bark);
            Circle(ex, ey, h * 0.08f, Lit(Rgb(90, 130, 60)));
        }
    }

    void LakeMalawi()
    {
        SetHorizon(W * 0.48f);
        Sky(0.6f);
        var far = Record(() =>
        {
            var hills = Ridge(Horizon, 36, 0.45f);
            Land(hills, Far(Rgb(100, 120, 110), 0.6f), Far(Rgb(100, 120, 110), 0.55f));
        });
        Sea(Horizon, Rgb(30, 140, 160), far, 0.3f);
        var beach = Rolling(W * 0.78f, 20, 2);
        Land(beach, Lit(Rgb(236, 212, 160)), Lit(Rgb(214, 186, 134)));
        // Great rounded granite boulders at the water's edge.
        foreach (var (x, y, r) in new[] { (0.12f, 0.74f, 110f), (0.26f, 0.78f, 70f), (0.84f, 0.72f, 130f), (0.7f, 0.79f, 60f) })
        {
            float bx = x * W, by = y * W;
            Oval(bx, by, r * 1.2f, r * 0.8f, Lit(Rgb(170, 150, 130)));
            Oval(bx + (SunLeft ? r * 0.3f : -r * 0.3f), by + r * 0.15f, r * 0.8f, r * 0.6f, A(Shadowed(Lit(Rgb(170, 150, 130)), 0.7f), 0.7f));
            Oval(bx - (SunLeft ? r * 0.4f : -r * 0.4f), by - r * 0.4f, r * 0.35f, r * 0.16f, A(SKColors.White, 0.25f));
        }
        Baobab(W * 0.76f, W * 0.86f, 360);
        // A dugout canoe with its fisherman.
        float cy = W * 0.62f, cxn = W * 0.38f;
        using (var canoe = new SKPath())
        {
            canoe.MoveTo(cxn - 90, cy - 10);
            canoe.QuadTo(cxn, cy + 12, cxn + 90, cy - 10);
            canoe.LineTo(cxn + 80, cy - 2);
            canoe.QuadTo(cxn, cy + 18, cxn - 80, cy - 2);
            canoe.Close();
            Fill(canoe, Lit(Rgb(90, 60, 40)));
        }
        Person(cxn, cy - 6);
        Line(cxn + 10, cy - 40, cxn + 50, cy + 20, 3, Lit(Rgb(70, 50, 40)));
        for (int i = 0; i < 3; i++) Palm(Rng.R(0.0f, 0.25f) * W, W * 0.85f + Rng.R(0, 40), Rng.R(260, 360), Rng.R(-0.5f, 0.1f));
    }

    // ---------------------------------------------------------------- geysers

    /// <summary>A geyser's plume: a white column of water breaking into billows of steam.</summary>
    void Plume(float x, float baseY, float h, float w)
    {
        var steam = Rgb(248, 248, 250);
        RectV(x - w * 0.12f, baseY - h * 0.6f, w * 0.24f, h * 0.6f, A(steam, 0.8f), A(steam, 0.95f));
        for (int k = 0; k < 14; k++)
        {
            float t = k / 13f;
            float r = w * (0.2f + 0.5f * t) * Rng.R(0.8f, 1.2f);
            Circle(x + Rng.R(-0.3f, 0.3f) * w * t + w * 0.3f * t, baseY - h * (0.35f + 0.65f * t), r, A(steam, 0.55f - 0.25f * t));
        }
    }

    void Yellowstone()
    {
        SetHorizon(W * 0.42f);
        Sky(0.6f);
        var hills = Ridge(Horizon + 20, 30, 0.5f);
        Land(hills, Far(Rgb(60, 90, 70), 0.4f), Far(Rgb(60, 90, 70), 0.35f));
        TreeLine(hills, -20, W + 20, 40, 70, 0.3f, "conifer", 0.45f);
        var flat = Rolling(Horizon + 90, 6, 2);
        Land(flat, Lit(Rgb(220, 210, 190)), Lit(Rgb(200, 186, 160)));
        Plume(W * 0.3f, Horizon + 96, 300, 90);
        // The great hot spring: a blue eye ringed by green, yellow and orange, with rust streaks.
        float cx = W * 0.56f, cy = W * 0.76f;
        SKColor[] rings = [Rgb(190, 90, 40), Rgb(226, 140, 50), Rgb(240, 196, 70), Rgb(170, 196, 110), Rgb(90, 190, 200), Rgb(30, 120, 190)];
        float rx = 620, ry = 190;
        for (int k = 0; k < 34; k++)
        {
            float a = k / 34f * 6.2832f;
            Line(cx, cy, cx + Stable.Cos(a) * rx * 0.62f, cy + Stable.Sin(a) * ry * 0.62f, 14, A(Lit(Rgb(180, 80, 40)), 0.6f));
        }
        for (int k = 0; k < rings.Length; k++)
        {
            float f = 1f - k * 0.14f;
            Oval(cx, cy, rx * 0.5f * f, ry * 0.5f * f, Lit(rings[k]));
        }
        Oval(cx, cy, rx * 0.18f, ry * 0.18f, Lit(Rgb(20, 90, 170)));
        // Steam drifting off the pool, tinted blue by the water below it.
        for (int k = 0; k < 9; k++) Circle(cx + Rng.R(-200, 200), cy - Rng.R(40, 200), Rng.R(40, 90), A(Rgb(240, 246, 250), 0.22f));
        // The boardwalk crossing the foreground.
        FillPoly(Lit(Rgb(140, 110, 80)), -10, W * 0.93f, W + 10, W * 0.88f, W + 10, W * 0.92f, -10, W * 0.97f);
        for (int k = 0; k < 20; k++) Line(k * 54, W * 0.93f - k * 2.5f, k * 54, W * 0.97f - k * 2.5f, 2, Lit(Rgb(100, 80, 60)));
        for (int i = 0; i < 4; i++) Person(Rng.R(0.2f, 0.8f) * W, W * 0.92f);
    }

    void ValleyOfGeysers()
    {
        SetHorizon(W * 0.4f);
        Sky(0.8f);
        // A snowy volcano far up the valley, then the steep green walls.
        FillPoly(Far(Rgb(150, 150, 160), 0.5f), W * 0.35f, Horizon + 20, W * 0.55f, Horizon - 170, W * 0.75f, Horizon + 20);
        FillPoly(Far(Rgb(246, 248, 252), 0.4f), W * 0.5f, Horizon - 130, W * 0.55f, Horizon - 170, W * 0.6f, Horizon - 130, W * 0.55f, Horizon - 115);
        using (var left = Poly(-10, Horizon - 80, W * 0.3f, Horizon + 40, W * 0.46f, W * 0.72f, -10, W * 0.9f))
            FillV(left, Lit(Rgb(90, 140, 70)), Lit(Rgb(60, 110, 60)), Horizon - 80, W * 0.9f);
        using (var right = Poly(W + 10, Horizon - 40, W * 0.72f, Horizon + 50, W * 0.56f, W * 0.72f, W + 10, W * 0.86f))
            FillV(right, Lit(Rgb(110, 150, 80)), Lit(Rgb(70, 120, 60)), Horizon - 40, W * 0.86f);
        // Ochre and rust mineral slopes where the hot water runs down.
        FillPoly(A(Lit(Rgb(200, 120, 60)), 0.7f), W * 0.12f, W * 0.62f, W * 0.3f, W * 0.56f, W * 0.42f, W * 0.74f, W * 0.2f, W * 0.8f);
        FillPoly(A(Lit(Rgb(220, 190, 90)), 0.7f), W * 0.66f, W * 0.6f, W * 0.8f, W * 0.56f, W * 0.86f, W * 0.7f, W * 0.62f, W * 0.72f);
        // The river along the valley floor.
        using (var river = Poly(W * 0.44f, W * 0.6f, W * 0.58f, W * 0.6f, W * 0.78f, W + 10, W * 0.2f, W + 10))
            FillV(river, Lit(Rgb(120, 170, 180)), Lit(Rgb(60, 120, 150)), W * 0.6f, W);
        Plume(W * 0.26f, W * 0.62f, 340, 100);
        Plume(W * 0.74f, W * 0.6f, 240, 80);
        Plume(W * 0.5f, W * 0.58f, 150, 60);
        for (int i = 0; i < 8; i++) Bush(Rng.R(0, W * 0.2f), Rng.R(W * 0.8f, W), Rng.R(30, 50), Lit(Rgb(70, 120, 60)), false);
    }

    // ---------------------------------------------------------------- Cambridge

    void KingsCollege()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        float baseY = W * 0.62f, x0 = W * 0.12f, x1 = W * 0.78f, roofY = W * 0.3f;
        var stone = Lit(Rgb(226, 214, 184));
        var scene = Record(() =>
        {
            TreeLine(Enumerable.Repeat(baseY - 40, 129).ToArray(), -20, W + 20, 100, 170, 0.35f, "round", 0.9f);
            // The long chapel: tall windows between buttresses, four corner turrets with pinnacles.
            Rect(x0, roofY, x1 - x0, baseY - roofY, stone);
            int bays = 10;
            for (int k = 0; k < bays; k++)
            {
                float x = x0 + (k + 0.5f) * (x1 - x0) / bays;
                using var win = Poly(x - 18, baseY - 30, x - 18, roofY + 60, x, roofY + 34, x + 18, roofY + 60, x + 18, baseY - 30);
                Fill(win, Lit(Rgb(80, 90, 110)));
                Line(x, roofY + 40, x, baseY - 30, 2, stone);
                float bx = x0 + k * (x1 - x0) / bays;
                Rect(bx - 6, roofY - 14, 12, baseY - roofY + 14, Shadowed(stone, 0.88f));
                FillPoly(stone, bx - 6, roofY - 14, bx, roofY - 40, bx + 6, roofY - 14);
            }
            Rect(x0, roofY - 12, x1 - x0, 12, Shadowed(stone, 0.92f));
            foreach (float tx in new[] { x0, x1 })
            {
                Rect(tx - 22, roofY - 70, 44, baseY - roofY + 70, stone);
                Rect(tx + (SunLeft ? 2 : -22), roofY - 70, 20, baseY - roofY + 70, Shadowed(stone, 0.85f));
                FillPoly(stone, tx - 24, roofY - 70, tx, roofY - 150, tx + 24, roofY - 70);
                for (int k = -1; k <= 1; k += 2) FillPoly(stone, tx + k * 18 - 5, roofY - 70, tx + k * 18, roofY - 110, tx + k * 18 + 5, roofY - 70);
            }
            // The lawn of the Backs running down to the river.
            RectV(-10, baseY, W + 20, 70, Lit(Rgb(110, 170, 80)), Lit(Rgb(96, 156, 70)));
        });
        Sea(baseY + 70, Rgb(60, 90, 70), scene, 0.45f);
        // A weeping willow on the bank and a punt on the Cam.
        float wx = W * 0.9f;
        Line(wx, W * 0.74f, wx - 20, W * 0.5f, 18, Lit(Rgb(100, 80, 60)));
        for (int k = 0; k < 30; k++)
        {
            float x = wx - 150 + k * 10, top = W * 0.46f + Math.Abs(k - 15) * 6;
            Line(x, top, x + Rng.R(-10, 10), top + Rng.R(160, 260), 7, Lit(k % 2 == 0 ? Rgb(130, 170, 70) : Rgb(110, 150, 60)));
        }
        float py = W * 0.86f, px = W * 0.42f;
        FillPoly(Lit(Rgb(110, 70, 40)), px - 150, py - 16, px + 150, py - 16, px + 140, py, px - 140, py);
        Person(px + 110, py - 16);
        Line(px + 120, py - 90, px + 160, py + 60, 4, Lit(Rgb(120, 90, 60)));
        Person(px - 60, py - 14);
        Person(px - 10, py - 14);
    }
}
