using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The landmarks of the later museums: the quiet places of Relaxation first.</summary>
internal sealed partial class Sketch
{
    bool PaintLateLandmark()
    {
        switch (Place.Landmark)
        {
            case "corcovado": Corcovado(); return true;
            case "kizhi": Kizhi(); return true;
            case "palace_pier": PalacePier(); return true;
            case "dinant": Dinant(); return true;
            case "koya_san": KoyaSan(); return true;
            case "nara": Nara(); return true;
            default: return PaintLateLandmarkMore();
        }
    }

    /// <summary>Dark strokes of leaves over a shape, so a forested slope is not a flat green.</summary>
    void Canopy(SKPath area, float y0, float y1, SKColor leaf, int count)
    {
        canvas.Save();
        canvas.ClipPath(area);
        for (int i = 0; i < count; i++)
        {
            float y = Rng.R(y0, y1), x = Rng.R(-20, W + 20);
            float r = Rng.R(5, 12) * (0.6f + 0.9f * (y - y0) / Math.Max(1, y1 - y0));
            var c = Rng.Chance(0.5f) ? Mul(leaf, Rng.R(0.78f, 0.92f)) : Mix(leaf, SunColour, Rng.R(0.04f, 0.14f));
            Circle(x, y, r, c);
        }
        canvas.Restore();
    }

    // ---------------------------------------------------------------- Rio de Janeiro

    /// <summary>The statue on Corcovado: a robed column with the arms held straight out, nearly as wide as it is tall.</summary>
    void Redeemer(float cx, float baseY, float h)
    {
        var stone = Lit(Rgb(232, 230, 222));
        var shade = Shadowed(stone, 0.72f);
        float shoulder = baseY - h * 0.8f;
        // The pedestal first, then the robe widening a little to the hem.
        Rect(cx - h * 0.13f, baseY, h * 0.26f, h * 0.22f, Lit(Rgb(214, 210, 200)));
        Rect(cx + (SunLeft ? 0 : -h * 0.13f), baseY, h * 0.13f, h * 0.22f, Shadowed(Lit(Rgb(214, 210, 200)), 0.78f));
        using (var robe = Poly(cx - h * 0.09f, shoulder, cx + h * 0.09f, shoulder, cx + h * 0.1f, baseY, cx - h * 0.1f, baseY))
        {
            Fill(robe, stone);
            canvas.Save();
            canvas.ClipPath(robe);
            Rect(SunLeft ? cx + h * 0.01f : cx - h * 0.11f, shoulder, h * 0.1f, h, shade);
            for (int k = -2; k <= 2; k++) Line(cx + k * h * 0.03f, shoulder + h * 0.2f, cx + k * h * 0.035f, baseY, 2, A(Mul(stone, 0.8f), 0.6f));
            canvas.Restore();
        }
        // The arms with the sleeves hanging under them.
        float span = h * 0.47f, arm = h * 0.065f;
        Rect(cx - span, shoulder, span * 2, arm, stone);
        Rect(cx - span, shoulder + arm * 0.6f, span * 2, arm * 0.4f, shade);
        foreach (float side in new[] { -1f, 1f })
            FillPoly(side > 0 == SunLeft ? shade : stone, cx + side * h * 0.09f, shoulder + arm, cx + side * span * 0.85f, shoulder + arm, cx + side * h * 0.09f, shoulder + h * 0.3f);
        Circle(cx - span, shoulder + arm / 2, arm * 0.55f, stone);
        Circle(cx + span, shoulder + arm / 2, arm * 0.55f, stone);
        // The head, a little bowed.
        Rect(cx - h * 0.025f, shoulder - h * 0.04f, h * 0.05f, h * 0.05f, stone);
        Oval(cx + (SunLeft ? 1 : -1) * h * 0.006f, shoulder - h * 0.075f, h * 0.045f, h * 0.055f, stone);
        Oval(cx + (SunLeft ? 1 : -1) * h * 0.02f, shoulder - h * 0.07f, h * 0.02f, h * 0.045f, A(shade, 0.7f));
    }

    void Corcovado()
    {
        SetHorizon(W * 0.44f);
        Sky(0.6f);
        var bay = RecordAboveWater(Horizon, () =>
        {
            // Niterói's hills across the bay, hazy blue.
            var far = Ridge(Horizon, 30, 0.5f);
            Land(far, Far(Rgb(90, 120, 110), 0.6f), Far(Rgb(90, 120, 110), 0.55f));
        });
        Sea(Horizon, Rgb(24, 110, 150), bay, 0.3f);
        // Sugar Loaf: a steep bare dome of granite, with the lower Urca hill beside it and the
        // cable between them.
        var granite = Lit(Rgb(120, 120, 112));
        float sx = W * 0.7f, sy = W * 0.62f;
        using (var loaf = new SKPath())
        {
            loaf.MoveTo(sx - 70, sy);
            loaf.CubicTo(sx - 78, sy - 120, sx - 40, sy - 196, sx + 4, sy - 200);
            loaf.CubicTo(sx + 50, sy - 196, sx + 74, sy - 110, sx + 96, sy);
            loaf.Close();
            FillV(loaf, Far(Rgb(150, 146, 136), 0.15f), Far(Rgb(100, 110, 96), 0.15f), sy - 200, sy);
            canvas.Save();
            canvas.ClipPath(loaf);
            Rect(SunLeft ? sx + 10 : sx - 80, sy - 210, 90, 220, A(Mul(granite, 0.6f), 0.45f));
            for (int k = 0; k < 6; k++) Line(sx - 50 + k * 22, sy - 150 + k * 6, sx - 56 + k * 24, sy, 3, A(Mul(granite, 0.7f), 0.5f));
            Canopy(loaf, sy - 60, sy, Far(Rgb(60, 110, 60), 0.15f), 40);
            canvas.Restore();
        }
        using (var urca = new SKPath())
        {
            urca.MoveTo(sx - 200, sy + 4);
            urca.CubicTo(sx - 190, sy - 60, sx - 120, sy - 80, sx - 90, sy - 70);
            urca.CubicTo(sx - 70, sy - 60, sx - 60, sy - 20, sx - 50, sy + 4);
            urca.Close();
            Fill(urca, Far(Rgb(60, 110, 64), 0.2f));
            Canopy(urca, sy - 80, sy, Far(Rgb(50, 96, 56), 0.2f), 30);
        }
        Line(sx - 110, sy - 76, sx + 2, sy - 198, 1.5f, Far(Rgb(60, 60, 60), 0.2f));
        // The city along the shore: Botafogo's curve of sand and white towers.
        using (var beach = new SKPath())
        {
            beach.MoveTo(W * 0.3f, W * 0.74f);
            beach.QuadTo(W * 0.5f, W * 0.66f, sx - 180, sy + 20);
            beach.LineTo(W + 10, sy + 40);
            beach.LineTo(W + 10, W + 10);
            beach.LineTo(W * 0.3f, W + 10);
            beach.Close();
            Fill(beach, Lit(Rgb(236, 218, 176)));
        }
        for (int row = 0; row < 4; row++)
        {
            float y = sy + 40 + row * 44;
            for (float x = W * 0.36f + row * 10 + Rng.R(0, 30); x < W + 20; x += Rng.R(26, 44))
            {
                float bw = Rng.R(16, 30), bh = Rng.R(24, 60) * (0.7f + row * 0.15f);
                var c = Vary(Rgb(238, 234, 222), 10);
                Rect(x, y - bh, bw, bh + 30, Lit(c));
                Rect(x + (SunLeft ? bw * 0.65f : 0), y - bh, bw * 0.35f, bh + 30, Shadowed(Lit(c), 0.8f));
                for (int f = 1; f < (int)(bh / 10); f++) Line(x + 3, y - bh + f * 10, x + bw - 3, y - bh + f * 10, 1.2f, Lit(Rgb(120, 140, 160)));
            }
        }
        // The forested slopes of Tijuca falling away below the summit.
        var slope = Ridge(W * 0.86f, 40, 0.5f, -40);
        using (var near = Under(slope))
        {
            FillV(near, Lit(Rgb(60, 112, 58)), Lit(Rgb(34, 76, 42)), W * 0.8f, W);
            Canopy(near, W * 0.78f, W, Lit(Rgb(50, 100, 52)), 320);
        }
        // Corcovado: the steep forested peak from the left edge, bare granite near the top,
        // the statue on its summit.
        float px = W * 0.3f, py = W * 0.42f;
        using (var peak = new SKPath())
        {
            peak.MoveTo(-10, W * 0.6f);
            peak.CubicTo(W * 0.1f, W * 0.56f, px - 90, py + 60, px - 40, py + 8);
            peak.LineTo(px + 40, py + 8);
            peak.CubicTo(px + 80, py + 70, px + 110, W * 0.7f, W * 0.5f, W + 10);
            peak.LineTo(-10, W + 10);
            peak.Close();
            FillV(peak, Lit(Rgb(70, 120, 62)), Lit(Rgb(36, 80, 44)), py, W);
            Canopy(peak, py + 80, W, Lit(Rgb(52, 104, 54)), 520);
            using var rock = Poly(px - 44, py + 8, px + 44, py + 8, px + 70, py + 90, px + 30, py + 150, px - 10, py + 110, px - 70, py + 70);
            FillV(rock, Lit(Rgb(150, 144, 130)), Lit(Rgb(110, 106, 96)), py, py + 150);
            canvas.Save();
            canvas.ClipPath(rock);
            Rect(SunLeft ? px + 4 : px - 80, py, 80, 160, A(Rgb(40, 40, 50), 0.25f));
            canvas.Restore();
        }
        Redeemer(px, py - 60, 330);
    }

    // ---------------------------------------------------------------- Kizhi

    /// <summary>An onion dome of silver aspen shingles on a log drum, with its cross.</summary>
    void WoodOnion(float x, float baseY, float w, float drumH, float depth = 0)
    {
        var log = Far(Rgb(150, 120, 90), depth);
        var silver = Far(Rgb(190, 196, 200), depth);
        Rect(x - w * 0.26f, baseY - drumH, w * 0.52f, drumH, log);
        Rect(x + (SunLeft ? 0 : -w * 0.26f), baseY - drumH, w * 0.26f, drumH, Shadowed(log, 0.75f));
        float b = baseY - drumH;
        using var d = new SKPath();
        d.MoveTo(x - w * 0.3f, b);
        d.CubicTo(x - w * 0.66f, b - w * 0.4f, x - w * 0.14f, b - w * 0.72f, x, b - w);
        d.CubicTo(x + w * 0.14f, b - w * 0.72f, x + w * 0.66f, b - w * 0.4f, x + w * 0.3f, b);
        d.Close();
        FillV(d, Mix(silver, SKColors.White, 0.3f), Mul(silver, 0.8f), b - w, b);
        canvas.Save();
        canvas.ClipPath(d);
        // Rows of scale-shaped shingles catch the light.
        for (int r = 1; r < 6; r++)
            for (int k = -3; k <= 3; k++)
                Circle(x + k * w * 0.14f + (r % 2) * w * 0.07f, b - w * r * 0.15f, w * 0.05f, A(Mul(silver, 0.75f), 0.45f));
        Rect(SunLeft ? x + w * 0.04f : x - w * 0.6f, b - w, w * 0.56f, w, A(Rgb(40, 44, 60), 0.28f));
        canvas.Restore();
        var cross = Far(Rgb(90, 80, 70), depth);
        Line(x, b - w, x, b - w * 1.36f, Math.Max(1.5f, w * 0.05f), cross);
        Line(x - w * 0.12f, b - w * 1.24f, x + w * 0.12f, b - w * 1.24f, Math.Max(1.5f, w * 0.04f), cross);
    }

    /// <summary>A barrel gable of the kind that carries the small domes: an ogee arch of shingles.</summary>
    void Bochka(float x, float baseY, float w, float h, float depth = 0)
    {
        var silver = Far(Rgb(176, 182, 186), depth);
        using var p = new SKPath();
        p.MoveTo(x - w / 2, baseY);
        p.CubicTo(x - w / 2, baseY - h * 0.7f, x - w * 0.1f, baseY - h * 0.7f, x, baseY - h);
        p.CubicTo(x + w * 0.1f, baseY - h * 0.7f, x + w / 2, baseY - h * 0.7f, x + w / 2, baseY);
        p.Close();
        Fill(p, silver);
        Stroke(p, 2, Mul(silver, 0.7f));
    }

    /// <summary>A wall of grey logs: a body with a line at each log and the ends showing at the corners.</summary>
    void LogWall(float x, float y, float w, float h, float depth = 0)
    {
        var log = Far(Rgb(140, 112, 84), depth);
        Rect(x, y, w, h, log);
        for (float ly = y + 8; ly < y + h; ly += 10) Line(x, ly, x + w, ly, 1.6f, Far(Rgb(96, 76, 58), depth));
        Rect(x + (SunLeft ? w * 0.6f : 0), y, w * 0.4f, h, A(Rgb(40, 34, 40), 0.28f));
    }

    void Kizhi()
    {
        SetHorizon(W * 0.6f);
        Sky(0.8f);
        var shore = Record(() =>
        {
            var far = Ridge(Horizon, 10, 0.5f);
            Land(far, Far(Rgb(70, 100, 80), 0.6f), Far(Rgb(70, 100, 80), 0.55f));
            TreeLine(far, -20, W + 20, 18, 34, 0.55f, "conifer", 0.9f);
        });
        Sea(Horizon, Rgb(50, 90, 120), shore, 0.35f);
        var meadow = Rolling(W * 0.78f, 8, 2);
        Land(meadow, Lit(Rgb(120, 160, 80)), Lit(Rgb(96, 140, 64)));
        float cx = W * 0.42f, g = W * 0.8f;
        // The church of the Intercession off to the right: a ring of eight domes round a ninth.
        float ix = W * 0.8f;
        LogWall(ix - 90, g - 190, 180, 190, 0.12f);
        FillPoly(Far(Rgb(170, 176, 180), 0.12f), ix - 100, g - 190, ix, g - 240, ix + 100, g - 190);
        foreach (var (dx, dy, s) in new[] { (-60f, 0f, 34f), (60f, 0f, 34f), (-30f, -10f, 34f), (30f, -10f, 34f), (0f, -60f, 50f) })
            WoodOnion(ix + dx, g - 236 + dy, s, 30, 0.12f);
        // The Transfiguration: a stepped pyramid of log tiers, barrel gables on every step and
        // an onion on every gable, twenty-two in all up to the great one on top.
        LogWall(cx - 170, g - 230, 340, 230);
        // The refectory porch stretching out in front, with its own shingled roof.
        LogWall(cx - 260, g - 110, 520, 110);
        FillPoly(Lit(Rgb(170, 176, 180)), cx - 274, g - 110, cx - 230, g - 150, cx + 230, g - 150, cx + 274, g - 110);
        float[] widths = [300, 230, 170, 120, 70];
        float[] tops = new float[widths.Length];
        float y = g - 230;
        for (int tier = 1; tier < widths.Length; tier++)
        {
            LogWall(cx - widths[tier] / 2, y - 110, widths[tier], 110);
            tops[tier - 1] = y;
            y -= 110;
        }
        // The great dome first; each lower step's domes stand in front of the step above.
        WoodOnion(cx, y + 10, 96, 40);
        for (int tier = widths.Length - 2; tier >= 0; tier--)
        {
            float w = widths[tier], ty = tops[tier];
            int n = tier < 2 ? 4 : 3;
            float bw = w / n;
            for (int k = 0; k < n; k++) Bochka(cx - w / 2 + bw * (k + 0.5f), ty, bw * 1.05f, 70 - tier * 6);
            for (int k = 0; k < n; k++) WoodOnion(cx - w / 2 + bw * (k + 0.5f), ty - 56 + tier * 4, 66 - tier * 6, 24);
        }
        // The bell tower to the left: a log square, an open octagon and a shingled tent roof.
        float bx = W * 0.1f;
        LogWall(bx - 50, g - 170, 100, 170, 0.08f);
        LogWall(bx - 36, g - 250, 72, 80, 0.08f);
        Rect(bx - 20, g - 236, 40, 50, Far(Rgb(60, 50, 44), 0.08f));
        FillPoly(Far(Rgb(176, 182, 186), 0.08f), bx - 46, g - 250, bx, g - 400, bx + 46, g - 250);
        FillPoly(Far(Rgb(120, 126, 132), 0.08f), bx, g - 400, SunLeft ? bx + 46 : bx - 46, g - 250, bx, g - 250);
        WoodOnion(bx, g - 398, 30, 12, 0.08f);
        // The wooden fence round the churchyard and the hay on the meadow.
        for (float x = -10; x < W + 10; x += 14)
        {
            float fy = g + 40 + (x - W / 2) * 0.04f;
            Line(x, fy, x, fy - 40, 5, Lit(Rgb(120, 100, 80)));
        }
        Line(-10, g + 12, W + 10, g + 52, 4, Lit(Rgb(110, 90, 70)));
        Line(-10, g + 26, W + 10, g + 66, 4, Lit(Rgb(110, 90, 70)));
        GroundTexture(Enumerable.Repeat(g + 50, 129).ToArray());
        Flowers(g + 70, W, 60);
    }

    // ---------------------------------------------------------------- Brighton

    /// <summary>A white kiosk of the pier with its little gilded dome.</summary>
    void PierKiosk(float x, float deckY, float s)
    {
        var white = Lit(Rgb(244, 242, 236));
        Rect(x - 26 * s, deckY - 50 * s, 52 * s, 50 * s, white);
        Rect(x + (SunLeft ? 8 : -26) * s, deckY - 50 * s, 18 * s, 50 * s, Shadowed(white, 0.82f));
        Rect(x - 16 * s, deckY - 40 * s, 12 * s, 20 * s, Lit(Rgb(90, 120, 150)));
        Rect(x + 4 * s, deckY - 40 * s, 12 * s, 20 * s, Lit(Rgb(90, 120, 150)));
        Onion(x, deckY - 50 * s, 34 * s, Lit(Rgb(236, 236, 232)), 8 * s);
    }

    void PalacePier()
    {
        SetHorizon(W * 0.5f);
        Sky(0.9f);
        Sea(Horizon, Rgb(50, 100, 120), null);
        // The pier walks out to sea from the left: iron legs, a white railing, kiosks with domes,
        // the great domed pavilion and, at the far end, the funfair.
        float x0 = -40, y0 = W * 0.72f, x1 = W * 0.96f, y1 = Horizon + 24;
        float Px(float t) => x0 + (x1 - x0) * t;
        float Py(float t) => y0 + (y1 - y0) * t;
        float Ps(float t) => 2.2f - 1.85f * t;
        var iron = Lit(Rgb(70, 80, 86));
        for (int k = 40; k >= 0; k--)
        {
            float t = k / 40f, s = Ps(t), x = Px(t), y = Py(t);
            Line(x, y, x, y + 70 * s, 5 * s, iron);
            Line(x + 10 * s, y, x + 10 * s, y + 60 * s, 4 * s, Shadowed(iron));
            if (k > 0) Line(x, y + 60 * s, Px((k - 1) / 40f), Py((k - 1) / 40f) + 20 * Ps((k - 1) / 40f), 2.2f * s, iron);
        }
        using (var deck = Poly(x0, y0 - 10 * Ps(0), x1, y1 - 10 * Ps(1), x1, y1 + 6 * Ps(1), x0, y0 + 14 * Ps(0)))
            Fill(deck, Lit(Rgb(190, 180, 166)));
        // The rides at the end: the helter-skelter and the coaster's loops.
        float ex = Px(0.97f), ey = Py(0.97f);
        var red = Lit(Rgb(210, 60, 50));
        Rect(ex - 70, ey - 130, 22, 130, Lit(Rgb(240, 236, 226)));
        for (int k = 0; k < 6; k++) Line(ex - 78, ey - 120 + k * 20, ex - 40, ey - 110 + k * 20, 5, k % 2 == 0 ? red : Lit(Rgb(250, 220, 80)));
        FillPoly(red, ex - 82, ey - 130, ex - 59, ey - 170, ex - 36, ey - 130);
        using (var coaster = new SKPath())
        {
            coaster.MoveTo(ex - 20, ey);
            coaster.CubicTo(ex - 10, ey - 120, ex + 30, ey - 120, ex + 40, ey - 20);
            coaster.CubicTo(ex + 50, ey - 90, ex + 70, ey - 90, ex + 80, ey);
            Stroke(coaster, 4, Lit(Rgb(240, 180, 40)));
        }
        // The Palace of Fun: a long hall with a row of domes at the middle of the pier.
        float hx = Px(0.62f), hy = Py(0.62f), hs = Ps(0.62f);
        Rect(hx - 110 * hs, hy - 60 * hs, 240 * hs, 60 * hs, Lit(Rgb(244, 242, 236)));
        Windows(hx - 100 * hs, hy - 54 * hs, 220 * hs, 40 * hs, 10, 1, Lit(Rgb(90, 120, 150)));
        for (int k = 0; k < 4; k++) Onion(hx - 80 * hs + k * 60 * hs, hy - 60 * hs, 30 * hs, Lit(Rgb(236, 236, 232)), 6 * hs);
        for (int k = 5; k >= 0; k--)
        {
            float t = 0.08f + k * 0.085f;
            if (t > 0.5f && t < 0.74f) continue;
            PierKiosk(Px(t), Py(t), Ps(t) * 0.9f);
        }
        // The railing with its lamps and the gilded arches of the entrance.
        for (int k = 0; k <= 60; k++)
        {
            float t = k / 60f, s = Ps(t);
            Line(Px(t), Py(t) + 10 * s, Px(t), Py(t) - 18 * s, 1.6f * s, Lit(Rgb(250, 250, 246)));
            if (k % 6 == 0)
            {
                Line(Px(t), Py(t), Px(t), Py(t) - 60 * s, 2.4f * s, iron);
                Circle(Px(t), Py(t) - 62 * s, 5 * s, Time == TimeOfDay.Day ? Lit(Rgb(250, 250, 240)) : Rgb(255, 220, 140));
            }
        }
        using (var rail = new SKPath())
        {
            rail.MoveTo(x0, y0 - 18 * Ps(0));
            rail.LineTo(x1, y1 - 18 * Ps(1));
            Stroke(rail, 3, Lit(Rgb(250, 250, 246)));
        }
        // The shingle beach in front: grey-brown pebbles, with the foam of the last wave.
        var beach = Rolling(W * 0.86f, 10, 2);
        Land(beach, Lit(Rgb(176, 160, 140)), Lit(Rgb(140, 126, 110)));
        for (int i = 0; i < 420; i++)
        {
            float x = Rng.R(-10, W + 10);
            float y = Rng.R(At(beach, x) + 4, W + 10);
            float r = 2 + 7 * (y - W * 0.84f) / (W * 0.16f);
            Oval(x, y, r * 1.3f, r, Lit(Vary(Rgb(160, 146, 128), 26)));
        }
        using (var foam = new SKPath())
        {
            foam.MoveTo(-10, At(beach, 0) - 2);
            for (int i = 0; i <= 32; i++) foam.LineTo(i * W / 32, At(beach, i * W / 32) - 4 - 4 * Stable.Sin(i * 1.3f));
            Stroke(foam, 5, A(SKColors.White, 0.8f));
        }
        for (int i = 0; i < 3; i++) Birds(Rng.R(0.1f, 0.9f) * W, Rng.R(0.3f, 0.8f) * Horizon, 2, 1.4f);
    }

    // ---------------------------------------------------------------- Dinant

    void Dinant()
    {
        SetHorizon(W * 0.3f);
        Sky(0.5f);
        float riverY = W * 0.66f;
        var town = Record(() =>
        {
            // The grey limestone cliff rises sheer behind the town, a wall of rock split by
            // vertical fissures, the citadel standing on its very edge.
            var lime = Lit(Rgb(168, 166, 160));
            float edge = W * 0.2f;
            using (var cliff = Poly(-10, edge + 20, W * 0.1f, edge + 6, W * 0.3f, edge, W * 0.86f, edge - 4, W + 10, edge + 14, W + 10, riverY, -10, riverY))
            {
                FillV(cliff, Mix(lime, SKColors.White, 0.1f), Mul(lime, 0.78f), edge, riverY);
                canvas.Save();
                canvas.ClipPath(cliff);
                // Pillars of rock: each a band lit on the sun side and shadowed on the other.
                for (float x = -10; x < W + 10;)
                {
                    float w = Rng.R(36, 80);
                    var band = Mul(lime, Rng.R(0.84f, 1.04f));
                    Rect(x, edge - 10, w, riverY - edge + 10, band);
                    Rect(SunLeft ? x + w * 0.7f : x, edge - 10, w * 0.3f, riverY - edge + 10, A(Rgb(40, 40, 50), 0.22f));
                    Line(x, edge - 10, x + Rng.R(-6, 6), riverY, Rng.R(2.5f, 5), A(Rgb(70, 70, 76), 0.8f));
                    x += w;
                }
                // Faint bedding lines across the face.
                for (int k = 0; k < 5; k++) Line(-10, edge + 40 + k * 50, W + 10, edge + 44 + k * 50 + Rng.R(-10, 10), 2, A(Rgb(90, 90, 96), 0.35f));
                canvas.Restore();
                // Only a thin fringe of scrub along the top edge.
                for (int b = 0; b < 30; b++) Circle(Rng.R(-10, W + 10), edge + Rng.R(-2, 8), Rng.R(5, 10), Lit(Vary(Rgb(70, 100, 56), 10)));
            }
            // The citadel's long wall along the top of the cliff.
            var fort = Lit(Rgb(150, 144, 134));
            Rect(W * 0.3f, edge - W * 0.06f, W * 0.52f, W * 0.062f, fort);
            for (int k = 0; k < 15; k++) Rect(W * 0.3f + k * W * 0.035f, edge - W * 0.072f, W * 0.018f, W * 0.014f, fort);
            Rect(W * 0.52f, edge - W * 0.11f, W * 0.08f, W * 0.11f, fort);
            Rect(W * 0.52f + (SunLeft ? W * 0.05f : 0), edge - W * 0.11f, W * 0.03f, W * 0.11f, Shadowed(fort, 0.8f));
            Windows(W * 0.31f, edge - W * 0.05f, W * 0.5f, W * 0.025f, 16, 1, Lit(Rgb(70, 60, 56)));
            // The collegiate church at the cliff's foot: grey stone, a tall dark bulb of a spire.
            float cx = W * 0.46f, cb = riverY - 40;
            var stone = Lit(Rgb(150, 146, 136));
            var slate = Lit(Rgb(56, 60, 70));
            Rect(cx - 150, cb - 150, 300, 150, stone);
            FillPoly(slate, cx - 160, cb - 150, cx - 100, cb - 210, cx + 100, cb - 210, cx + 160, cb - 150);
            for (int k = 0; k < 5; k++)
            {
                float x = cx - 120 + k * 60;
                using var win = Poly(x - 12, cb - 30, x - 12, cb - 110, x, cb - 128, x + 12, cb - 110, x + 12, cb - 30);
                Fill(win, Lit(Rgb(70, 80, 96)));
            }
            Rect(cx - 40, cb - 330, 80, 330, stone);
            Rect(cx + (SunLeft ? 6 : -40), cb - 330, 34, 330, Shadowed(stone, 0.8f));
            Rect(cx - 20, cb - 300, 40, 60, Lit(Rgb(60, 60, 70)));
            float sb = cb - 330;
            using (var bulb = new SKPath())
            {
                bulb.MoveTo(cx - 44, sb);
                bulb.CubicTo(cx - 90, sb - 50, cx - 70, sb - 130, cx - 8, sb - 170);
                bulb.LineTo(cx - 6, sb - 250);
                bulb.LineTo(cx + 6, sb - 250);
                bulb.LineTo(cx + 8, sb - 170);
                bulb.CubicTo(cx + 70, sb - 130, cx + 90, sb - 50, cx + 44, sb);
                bulb.Close();
                FillV(bulb, Mix(slate, SKColors.White, 0.18f), slate, sb - 250, sb);
                canvas.Save();
                canvas.ClipPath(bulb);
                Rect(SunLeft ? cx + 4 : cx - 90, sb - 260, 90, 260, A(Rgb(10, 10, 20), 0.3f));
                canvas.Restore();
            }
            Line(cx, sb - 250, cx, sb - 280, 3, Lit(Rgb(220, 180, 80)));
            // The narrow houses on the quay, each its own colour, with slate roofs.
            for (float x = -20; x < W + 20;)
            {
                if (x > cx - 170 && x < cx + 170) { x = cx + 170; continue; }
                float w = Rng.R(46, 74), h = Rng.R(90, 150);
                var wall = Vary(Rng.Pick(new[] { Rgb(236, 226, 200), Rgb(200, 150, 110), Rgb(230, 200, 140), Rgb(180, 110, 90), Rgb(240, 240, 232), Rgb(150, 160, 170) }), 10);
                Rect(x, riverY - h, w, h, Lit(wall));
                Rect(x + (SunLeft ? w * 0.75f : 0), riverY - h, w * 0.25f, h, Shadowed(Lit(wall), 0.82f));
                FillPoly(slate, x - 3, riverY - h, x + w / 2, riverY - h - Rng.R(30, 50), x + w + 3, riverY - h);
                Windows(x + 5, riverY - h + 10, w - 10, h - 30, 2, Math.Max(2, (int)(h / 34)), Lit(Rgb(70, 80, 96)));
                x += w + 2;
            }
            Rect(-10, riverY - 10, W + 20, 14, Lit(Rgb(160, 150, 136)));
        });
        Sea(riverY + 4, Rgb(50, 90, 86), town, 0.55f);
        // The Meuse bridge in front, with the town's saxophones standing on its parapet.
        float by = W * 0.84f;
        var concrete = Lit(Rgb(190, 184, 170));
        Rect(-10, by - 24, W + 20, 30, concrete);
        Rect(-10, by + 6, W + 20, 10, Shadowed(concrete, 0.7f));
        foreach (float x in new[] { W * 0.25f, W * 0.72f })
        {
            Rect(x - 30, by + 6, 60, W - by, concrete);
            Rect(x + (SunLeft ? 0 : -30), by + 6, 30, W - by, Shadowed(concrete, 0.8f));
        }
        SKColor[] sax = [Rgb(230, 60, 60), Rgb(250, 200, 50), Rgb(60, 140, 220), Rgb(80, 180, 90), Rgb(220, 120, 200), Rgb(250, 140, 40)];
        for (int k = 0; k < 5; k++) SaxSculpture(W * (0.08f + k * 0.2f), by - 40, 1.15f, Lit(sax[k]));
        for (int k = 0; k < 30; k++) Line(k * 36, by - 24, k * 36, by - 40, 3, concrete);
        Line(-10, by - 40, W + 10, by - 40, 4, concrete);
        for (int i = 0; i < 8; i++) Person(Rng.R(0.05f, 0.95f) * W, by - 24);
    }

    /// <summary>
    /// One of the bridge's giant saxophones standing upright: the crook and mouthpiece at the top,
    /// the straight body with its keys, the U-bend and the flared bell turned up and out.
    /// </summary>
    void SaxSculpture(float x, float baseY, float s, SKColor c)
    {
        Rect(x - 18 * s, baseY - 12 * s, 76 * s, 12 * s, Lit(Rgb(120, 116, 110)));
        var dark = Mul(c, 0.7f);
        using (var crook = new SKPath())
        {
            crook.MoveTo(x - 26 * s, baseY - 218 * s);
            crook.QuadTo(x - 4 * s, baseY - 224 * s, x, baseY - 196 * s);
            Stroke(crook, 8 * s, c);
        }
        Line(x - 26 * s, baseY - 218 * s, x - 40 * s, baseY - 214 * s, 6 * s, Lit(Rgb(30, 30, 34)));
        // The body widens as it runs down into the bend.
        for (int k = 0; k < 10; k++)
        {
            float y0 = baseY - 196 * s + k * 15 * s;
            Line(x, y0, x, y0 + 16 * s, (14 + k * 1.4f) * s, c);
        }
        using (var bend = new SKPath())
        {
            bend.MoveTo(x, baseY - 50 * s);
            bend.CubicTo(x, baseY - 12 * s, x + 46 * s, baseY - 12 * s, x + 46 * s, baseY - 56 * s);
            Stroke(bend, 28 * s, c);
        }
        using (var bell = new SKPath())
        {
            bell.MoveTo(x + 32 * s, baseY - 56 * s);
            bell.LineTo(x + 30 * s, baseY - 96 * s);
            bell.QuadTo(x + 40 * s, baseY - 110 * s, x + 24 * s, baseY - 122 * s);
            bell.LineTo(x + 86 * s, baseY - 122 * s);
            bell.QuadTo(x + 66 * s, baseY - 110 * s, x + 62 * s, baseY - 94 * s);
            bell.LineTo(x + 60 * s, baseY - 56 * s);
            bell.Close();
            Fill(bell, c);
        }
        Oval(x + 55 * s, baseY - 122 * s, 31 * s, 9 * s, dark);
        Oval(x + 55 * s, baseY - 121 * s, 24 * s, 6 * s, Mul(c, 0.45f));
        // Shade on the body's far side, and the row of keys.
        Line(x + (SunLeft ? 5 : -5) * s, baseY - 190 * s, x + (SunLeft ? 8 : -8) * s, baseY - 60 * s, 5 * s, A(dark, 0.8f));
        for (int k = 0; k < 6; k++) Circle(x - 4 * s, baseY - 176 * s + k * 20 * s, 4.5f * s, Lit(Rgb(250, 230, 150)));
        Circle(x + 14 * s, baseY - 120 * s, 6 * s, Lit(Rgb(250, 230, 150)));
    }

    // ---------------------------------------------------------------- Japan

    /// <summary>A temple roof with upturned eaves: hipped, dark tiles, a pale fascia under the eave.</summary>
    void TempleRoof(float cx, float eaveY, float half, float h, SKColor tile, float ridge = 0.3f)
    {
        using var roof = new SKPath();
        roof.MoveTo(cx - half, eaveY - h * 0.2f);
        roof.QuadTo(cx - half * 0.8f, eaveY + h * 0.04f, cx - half * 0.5f, eaveY + h * 0.04f);
        roof.LineTo(cx + half * 0.5f, eaveY + h * 0.04f);
        roof.QuadTo(cx + half * 0.8f, eaveY + h * 0.04f, cx + half, eaveY - h * 0.2f);
        roof.QuadTo(cx + half * 0.62f, eaveY - h * 0.4f, cx + half * ridge, eaveY - h);
        roof.LineTo(cx - half * ridge, eaveY - h);
        roof.QuadTo(cx - half * 0.62f, eaveY - h * 0.4f, cx - half, eaveY - h * 0.2f);
        roof.Close();
        FillV(roof, Mix(tile, SKColors.White, 0.12f), Mul(tile, 0.85f), eaveY - h, eaveY);
        canvas.Save();
        canvas.ClipPath(roof);
        for (int k = -14; k <= 14; k++) Line(cx + k * half / 14 * 0.4f, eaveY - h, cx + k * half / 14, eaveY + h * 0.1f, 1.5f, A(Mul(tile, 0.7f), 0.6f));
        Rect(SunLeft ? cx : cx - half, eaveY - h, half, h * 1.1f, A(Rgb(20, 20, 30), 0.18f));
        canvas.Restore();
        using var edge = new SKPath();
        edge.MoveTo(cx - half, eaveY - h * 0.2f);
        edge.QuadTo(cx - half * 0.8f, eaveY + h * 0.04f, cx - half * 0.5f, eaveY + h * 0.04f);
        edge.LineTo(cx + half * 0.5f, eaveY + h * 0.04f);
        edge.QuadTo(cx + half * 0.8f, eaveY + h * 0.04f, cx + half, eaveY - h * 0.2f);
        Stroke(edge, Math.Max(2, h * 0.05f), Mix(tile, SKColors.White, 0.35f));
    }

    void StoneLantern(float x, float baseY, float h)
    {
        var stone = Lit(Rgb(150, 150, 140));
        Rect(x - h * 0.06f, baseY - h * 0.55f, h * 0.12f, h * 0.55f, stone);
        Rect(x - h * 0.16f, baseY - h * 0.08f, h * 0.32f, h * 0.08f, stone);
        Rect(x - h * 0.14f, baseY - h * 0.75f, h * 0.28f, h * 0.2f, stone);
        Rect(x - h * 0.06f, baseY - h * 0.71f, h * 0.12f, h * 0.12f, Lit(Rgb(60, 56, 50)));
        FillPoly(stone, x - h * 0.26f, baseY - h * 0.75f, x, baseY - h * 0.92f, x + h * 0.26f, baseY - h * 0.75f);
        Circle(x, baseY - h * 0.95f, h * 0.05f, stone);
        Rect(x + (SunLeft ? 0 : -h * 0.06f), baseY - h * 0.55f, h * 0.06f, h * 0.55f, A(Rgb(30, 30, 40), 0.25f));
    }

    /// <summary>A tall Japanese cedar: a straight red-brown trunk and a narrow dark crown.</summary>
    void Cedar(float x, float baseY, float h, float depth)
    {
        Line(x, baseY, x, baseY - h, h * 0.03f, Far(Rgb(120, 70, 50), depth));
        var c = Far(Rgb(40, 80, 52), depth);
        for (int k = 0; k < 6; k++)
        {
            float y = baseY - h * (0.35f + k * 0.11f), half = h * (0.14f - k * 0.018f);
            Oval(x, y, half, h * 0.07f, k % 2 == 0 ? c : Mul(c, 0.85f));
        }
    }

    void KoyaSan()
    {
        SetHorizon(W * 0.72f);
        Sky(0.5f);
        for (int i = 0; i < 7; i++) Cedar(Rng.R(0, W), Horizon + 10, Rng.R(380, 560), 0.35f);
        // The ground of the Danjo Garan: raked gravel, and the great pagoda, Konpon Daito:
        // a square red storey, a white round body, a second square roof and the bronze spire.
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(206, 200, 186)), Lit(Rgb(180, 172, 156)));
        for (int k = 0; k < 16; k++) Line(-10, Horizon + 20 + k * 18, W + 10, Horizon + 20 + k * 18, 2, A(Lit(Rgb(160, 152, 138)), 0.7f));
        float cx = W * 0.5f, g = Horizon + 10;
        var red = Lit(Rgb(206, 66, 40));
        var white = Lit(Rgb(244, 240, 230));
        var roof = Lit(Rgb(80, 70, 66));
        Rect(cx - 300, g - 14, 600, 20, Lit(Rgb(170, 164, 150)));
        Rect(cx - 220, g - 170, 440, 156, white);
        for (int k = 0; k <= 6; k++) Rect(cx - 220 + k * 73 - 9, g - 170, 18, 156, red);
        Rect(cx - 220, g - 180, 440, 18, red);
        Rect(cx - 220, g - 60, 440, 12, red);
        Rect(SunLeft ? cx + 40 : cx - 220, g - 170, 180, 156, A(Rgb(40, 20, 20), 0.22f));
        TempleRoof(cx, g - 176, 330, 90, roof, 0.55f);
        // The white turtle-back body rising through the lower roof.
        using (var body = new SKPath())
        {
            body.MoveTo(cx - 160, g - 250);
            body.CubicTo(cx - 170, g - 330, cx - 110, g - 370, cx, g - 372);
            body.CubicTo(cx + 110, g - 370, cx + 170, g - 330, cx + 160, g - 250);
            body.Close();
            FillV(body, white, Mul(white, 0.88f), g - 372, g - 250);
            canvas.Save();
            canvas.ClipPath(body);
            Rect(SunLeft ? cx + 30 : cx - 170, g - 380, 140, 140, A(Rgb(60, 50, 60), 0.2f));
            canvas.Restore();
        }
        Rect(cx - 100, g - 440, 200, 70, red);
        for (int k = 0; k < 4; k++) Rect(cx - 80 + k * 48, g - 430, 24, 50, white);
        TempleRoof(cx, g - 440, 290, 100, roof, 0.12f);
        // The spire with its nine rings and the chains from its top to the roof's corners.
        var bronze = Lit(Rgb(120, 110, 70));
        Line(cx, g - 540, cx, g - 740, 10, bronze);
        for (int k = 0; k < 9; k++) Rect(cx - 24 + k * 1.2f, g - 560 - k * 18, 48 - k * 2.4f, 6, bronze);
        Circle(cx, g - 748, 12, Lit(Rgb(200, 170, 80)));
        foreach (float side in new[] { -1f, 1f }) Line(cx, g - 700, cx + side * 270, g - 472, 2, A(bronze, 0.8f));
        // Stone lanterns line the approach; cedars in front frame it.
        foreach (float x in new[] { 0.08f, 0.22f, 0.78f, 0.92f }) StoneLantern(W * x, W * 0.96f - Math.Abs(x - 0.5f) * 40, 150);
        Cedar(W * 0.02f, W + 20, 900, 0);
        Cedar(W * 0.98f, W + 20, 860, 0);
        for (int i = 0; i < 6; i++) Person(Rng.R(0.25f, 0.75f) * W, Rng.R(g + 30, W - 20));
    }

    /// <summary>A sika deer standing, facing left or right.</summary>
    void Deer(float x, float y, float s, bool left)
    {
        var coat = Lit(Rgb(170, 120, 76));
        float f = left ? -1 : 1;
        Oval(x + s * 0.2f, y + 2, s * 0.5f, s * 0.06f, A(Rgb(20, 20, 30), 0.25f));
        Line(x - s * 0.28f, y - s * 0.5f, x - s * 0.3f, y, s * 0.06f, Mul(coat, 0.8f));
        Line(x + s * 0.28f, y - s * 0.5f, x + s * 0.3f, y, s * 0.06f, Mul(coat, 0.8f));
        Line(x - s * 0.18f, y - s * 0.5f, x - s * 0.16f, y, s * 0.06f, coat);
        Line(x + s * 0.18f, y - s * 0.5f, x + s * 0.2f, y, s * 0.06f, coat);
        Oval(x, y - s * 0.6f, s * 0.4f, s * 0.17f, coat);
        for (int k = 0; k < 5; k++) Circle(x - s * 0.2f + k * s * 0.1f, y - s * 0.66f, s * 0.025f, Lit(Rgb(240, 226, 200)));
        Line(x + f * s * 0.32f, y - s * 0.65f, x + f * s * 0.45f, y - s * 0.95f, s * 0.1f, coat);
        Oval(x + f * s * 0.52f, y - s * 0.98f, s * 0.12f, s * 0.07f, coat);
        Oval(x - f * s * 0.4f, y - s * 0.64f, s * 0.05f, s * 0.04f, Lit(Rgb(250, 246, 240)));
    }

    void Nara()
    {
        SetHorizon(W * 0.66f);
        Sky(0.6f);
        var hills = Ridge(Horizon - 60, 30, 0.5f);
        Land(hills, Far(Rgb(70, 110, 70), 0.45f), Far(Rgb(70, 110, 70), 0.4f));
        TreeLine(hills, -20, W + 20, 40, 70, 0.4f, "round", 0.6f);
        // The Great Buddha Hall of Tōdai-ji: two vast hipped roofs of dark tile with golden
        // ridge horns, a curved gable at the front, white walls between brown timbers.
        float cx = W * 0.5f, g = Horizon + 40;
        var timber = Lit(Rgb(120, 80, 50));
        var white = Lit(Rgb(238, 232, 216));
        var tile = Lit(Rgb(74, 74, 78));
        var gold = Lit(Rgb(230, 180, 60));
        Rect(cx - 420, g - 12, 840, 18, Lit(Rgb(180, 172, 158)));
        Rect(cx - 380, g - 150, 760, 140, white);
        for (int k = 0; k <= 10; k++) Rect(cx - 380 + k * 76 - 8, g - 150, 16, 140, timber);
        Rect(cx - 380, g - 96, 760, 10, timber);
        for (int k = 0; k < 10; k++) Rect(cx - 372 + k * 76 + 14, g - 140, 40, 36, Lit(Rgb(160, 120, 80)));
        Rect(cx - 60, g - 90, 120, 80, Lit(Rgb(60, 40, 30)));
        TempleRoof(cx, g - 150, 470, 70, tile, 0.86f);
        Rect(cx - 330, g - 290, 660, 90, white);
        for (int k = 0; k <= 8; k++) Rect(cx - 330 + k * 82.5f - 7, g - 290, 14, 90, timber);
        TempleRoof(cx, g - 290, 440, 150, tile, 0.62f);
        Rect(cx - 280, g - 448, 560, 14, Mul(tile, 0.8f));
        foreach (float side in new[] { -1f, 1f })
        {
            float hx = cx + side * 278;
            using var horn = new SKPath();
            horn.MoveTo(hx, g - 440);
            horn.QuadTo(hx + side * 24, g - 480, hx - side * 8, g - 500);
            horn.QuadTo(hx - side * 4, g - 470, hx - side * 18, g - 440);
            horn.Close();
            Fill(horn, gold);
        }
        // The curved karahafu gable over the great window in the middle of the lower roof.
        using (var gable = new SKPath())
        {
            gable.MoveTo(cx - 110, g - 160);
            gable.CubicTo(cx - 70, g - 170, cx - 50, g - 220, cx, g - 222);
            gable.CubicTo(cx + 50, g - 220, cx + 70, g - 170, cx + 110, g - 160);
            gable.LineTo(cx + 90, g - 150);
            gable.CubicTo(cx + 50, g - 160, cx + 40, g - 200, cx, g - 202);
            gable.CubicTo(cx - 40, g - 200, cx - 50, g - 160, cx - 90, g - 150);
            gable.Close();
            Fill(gable, Mix(tile, SKColors.White, 0.15f));
        }
        Rect(cx - 70, g - 200, 140, 40, Lit(Rgb(230, 200, 120)));
        // The bronze lantern on the stone path, and the deer that wander the park.
        RectV(-10, g + 6, W + 20, W - g, Lit(Rgb(120, 160, 80)), Lit(Rgb(96, 140, 64)));
        FillPoly(Lit(Rgb(214, 206, 190)), cx - 70, g + 6, cx + 70, g + 6, cx + 220, W + 10, cx - 220, W + 10);
        StoneLantern(cx, W * 0.88f, 190);
        GroundTexture(Enumerable.Repeat(g + 6, 129).ToArray());
        Deer(W * 0.16f, W * 0.9f, 170, false);
        Deer(W * 0.82f, W * 0.95f, 190, true);
        Deer(W * 0.32f, W * 0.8f, 110, true);
        Deer(W * 0.7f, W * 0.78f, 90, false);
    }
}
