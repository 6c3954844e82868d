using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Monuments and cities: towers, bridges, fountains, domes and temples that a skyline is known by.</summary>
internal sealed partial class Sketch
{
    bool PaintMonumentLandmark()
    {
        switch (Place.Landmark)
        {
            case "eiffel": EiffelFromTheSeine(); return true;
            case "pisa": FieldOfMiracles(); return true;
            case "golden_gate": GoldenGateFromMarin(); return true;
            case "capitol": CapitolAndPool(); return true;
            case "trevi": TreviFountain(); return true;
            default: return false;
        }
    }

    /// <summary>A horizontal light-to-shade wash over a round body, the shaded side away from the sun.</summary>
    void RoundShade(float x0, float y0, float x1, float y1, float strength = 0.4f, SKPath? within = null)
    {
        if (within != null)
        {
            canvas.Save();
            canvas.ClipPath(within);
        }
        var dark = Rgb(30, 26, 44);
        SKColor[] cols = SunLeft
            ? [A(SKColors.White, 0.18f * strength), A(dark, 0), A(dark, strength)]
            : [A(dark, strength), A(dark, 0), A(SKColors.White, 0.18f * strength)];
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x1, 0), cols, [0, SunLeft ? 0.35f : 0.65f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = false, Shader = shader };
        canvas.DrawRect(x0, y0, x1 - x0, y1 - y0, p);
        if (within != null) canvas.Restore();
    }

    /// <summary>A soft drifting bank of fog or spray.</summary>
    void FogBank(float x, float y, float rx, float ry, float alpha)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.6f);
        using var p = new SKPaint { IsAntialias = true, Color = A(Rgb(246, 246, 250), alpha), MaskFilter = blur };
        canvas.DrawOval(x, y, rx, ry, p);
    }

    // ---------------------------------------------------------------- Paris

    /// <summary>A row of Paris apartment houses: cream stone, iron balconies, grey-blue zinc mansards with dormers and chimney pots.</summary>
    void Haussmann(float x0, float x1, float baseY, float minH, float maxH, float depth)
    {
        float x = x0;
        while (x < x1)
        {
            float w = Rng.R(90, 150), h = Rng.R(minH, maxH);
            var stone = Far(Vary(Rgb(234, 222, 198), 8), depth);
            var zinc = Far(Vary(Rgb(112, 124, 146), 8), depth);
            Rect(x, baseY - h, w, h, stone);
            Rect(x + (SunLeft ? w * 0.8f : 0), baseY - h, w * 0.2f, h, A(Mul(stone, 0.75f), 0.6f));
            int cols = Math.Max(3, (int)(w / 24));
            int rows = Math.Max(2, (int)((h - 14) / 26));
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < cols; c++)
                    Rect(x + (c + 0.28f) * w / cols, baseY - h + 10 + r * 26, w / cols * 0.44f, 15, Far(Rgb(70, 78, 96), depth));
            // The wrought-iron balconies of the second and fifth floors.
            Rect(x, baseY - h + 32, w, 3, Far(Rgb(50, 50, 60), depth));
            if (rows > 3) Rect(x, baseY - h + 32 + 3 * 26, w, 3, Far(Rgb(50, 50, 60), depth));
            float mh = h * 0.26f;
            FillPoly(zinc, x - 2, baseY - h, x + 10, baseY - h - mh, x + w - 10, baseY - h - mh, x + w + 2, baseY - h);
            for (int c = 0; c < cols; c += 2)
            {
                float dx = x + (c + 0.5f) * w / cols;
                Rect(dx - 5, baseY - h - mh * 0.72f, 10, mh * 0.5f, Far(Rgb(226, 220, 204), depth));
            }
            Rect(x + w * 0.3f, baseY - h - mh - 12, 10, 14, Far(Rgb(190, 120, 90), depth));
            Rect(x + w * 0.7f, baseY - h - mh - 10, 14, 12, Far(Rgb(190, 120, 90), depth));
            x += w + Rng.R(0, 6);
        }
    }

    /// <summary>
    /// The Eiffel Tower, drawn in metres from its foot: the curved legs and the great arch, the
    /// two platforms, the shaft closing to the lantern and the mast. Its iron lattice lets the sky through.
    /// </summary>
    void EiffelTower(float cx, float baseY, float m, SKColor iron)
    {
        // Half-width of the outer edge at each height, in metres.
        float[] hs = [0, 20, 40, 57, 80, 100, 116, 140, 170, 200, 230, 260, 276];
        float[] ws = [63, 52, 43, 37, 30, 24, 20, 16, 12, 9.5f, 7.5f, 6, 5];
        float X(float dx) => cx + dx * m;
        float Y(float h) => baseY - h * m;
        using var body = new SKPath { FillType = SKPathFillType.EvenOdd };
        body.MoveTo(X(-ws[0]), Y(0));
        for (int i = 1; i < hs.Length; i++) body.LineTo(X(-ws[i]), Y(hs[i]));
        for (int i = hs.Length - 1; i >= 0; i--) body.LineTo(X(ws[i]), Y(hs[i]));
        body.Close();
        // Under the first platform, the arch between the legs.
        body.MoveTo(X(-40), Y(0));
        body.CubicTo(X(-38), Y(30), X(-22), Y(44), X(0), Y(45));
        body.CubicTo(X(22), Y(44), X(38), Y(30), X(40), Y(0));
        body.Close();
        // Between the platforms the legs still stand apart, and above the second they close slowly.
        body.MoveTo(X(-25), Y(62));
        body.LineTo(X(25), Y(62));
        body.LineTo(X(9), Y(108));
        body.LineTo(X(-9), Y(108));
        body.Close();
        body.MoveTo(X(-9), Y(122));
        body.LineTo(X(9), Y(122));
        body.LineTo(X(1.2f), Y(205));
        body.LineTo(X(-1.2f), Y(205));
        body.Close();
        Fill(body, A(iron, 0.55f));
        canvas.Save();
        canvas.ClipPath(body);
        // The lattice: crossed diagonals and horizontal girders, finer as the tower rises.
        var girder = Mix(iron, Rgb(40, 30, 24), 0.15f);
        for (float d = -140; d < 140; d += 7.5f)
        {
            Line(X(d - 70), Y(0), X(d + 70), Y(280), 1.8f, girder);
            Line(X(d + 70), Y(0), X(d - 70), Y(280), 1.8f, girder);
        }
        for (float h = 4; h < 276; h += h < 60 ? 9 : 7) Line(X(-70), Y(h), X(70), Y(h), 1.6f, girder);
        float shadeX = SunLeft ? X(2) : X(-80);
        Rect(shadeX, Y(300), 78 * m, 300 * m, A(Rgb(30, 20, 20), 0.3f));
        canvas.Restore();
        // The four edges of the legs, solid iron.
        for (int side = -1; side <= 1; side += 2)
        {
            using var edge = new SKPath();
            edge.MoveTo(X(side * ws[0]), Y(0));
            for (int i = 1; i < hs.Length; i++) edge.LineTo(X(side * ws[i]), Y(hs[i]));
            Stroke(edge, 4.5f, iron);
            using var inner = new SKPath();
            inner.MoveTo(X(side * 40), Y(0));
            inner.CubicTo(X(side * 38), Y(30), X(side * 30), Y(40), X(side * 25), Y(62));
            inner.LineTo(X(side * 9), Y(108));
            inner.LineTo(X(side * 1.2f), Y(205));
            Stroke(inner, 3.5f, iron);
            // Each leg's own pair of edges, running up the middle of its face.
            Line(X(side * 51), Y(0), X(side * 17), Y(110), 2.5f, A(iron, 0.8f));
        }
        using (var arch = new SKPath())
        {
            arch.MoveTo(X(-40), Y(0));
            arch.CubicTo(X(-38), Y(30), X(-22), Y(44), X(0), Y(45));
            arch.CubicTo(X(22), Y(44), X(38), Y(30), X(40), Y(0));
            Stroke(arch, 4, iron);
        }
        // The platforms with their galleries, a little wider than the legs.
        foreach (var (h0, h1, half) in new[] { (52f, 63f, 41f), (112f, 120f, 23f), (272f, 280f, 7f) })
        {
            Rect(X(-half), Y(h1), 2 * half * m, (h1 - h0) * m, iron);
            for (float d = -half + 2; d < half; d += 3.2f) Rect(X(d), Y(h1) + 2, 1.2f * m, (h1 - h0) * m * 0.5f, A(Rgb(250, 230, 190), 0.35f));
            Rect(X(-half), Y(h1) - 2, 2 * half * m, 2.5f, Mix(iron, SKColors.White, 0.25f));
        }
        // The lantern, the mast and its aerials.
        Rect(X(-3.5f), Y(295), 7 * m, 15 * m, iron);
        Line(X(0), Y(295), X(0), Y(330), 2.4f * m, iron);
        Line(X(-2), Y(318), X(2), Y(318), 2, iron);
        // Stone piers under the feet.
        foreach (float f in new[] { -52f, 52f })
            Rect(X(f - 12), Y(3), 24 * m, 3 * m + 2, Lit(Rgb(200, 190, 170)));
    }

    /// <summary>A glass-roofed river boat of the Seine.</summary>
    void BateauMouche(float x, float y, float w)
    {
        var hull = Lit(Rgb(240, 238, 230));
        FillPoly(hull, x - w / 2, y - w * 0.07f, x + w / 2, y - w * 0.08f, x + w * 0.44f, y, x - w * 0.46f, y);
        Rect(x - w * 0.44f, y - w * 0.02f, w * 0.88f, 3, Lit(Rgb(40, 70, 120)));
        using (var roof = new SKPath())
        {
            roof.AddRoundRect(new SKRect(x - w * 0.4f, y - w * 0.15f, x + w * 0.36f, y - w * 0.07f), w * 0.04f, w * 0.04f);
            Fill(roof, A(Lit(Rgb(150, 190, 210)), 0.9f));
        }
        for (int k = 0; k < 14; k++) Line(x - w * 0.38f + k * w * 0.053f, y - w * 0.145f, x - w * 0.38f + k * w * 0.053f, y - w * 0.075f, 1.5f, Lit(Rgb(90, 110, 130)));
        Line(x - w * 0.48f, y + 4, x + w * 0.48f, y + 4, 3, A(SKColors.White, 0.45f));
    }

    void EiffelFromTheSeine()
    {
        float quay = W * 0.8f;
        SetHorizon(quay);
        Sky(0.7f);
        float cx = W * (0.5f + Rng.R(-0.04f, 0.04f)), baseY = quay - 14;
        float m = (baseY - W * 0.04f) / 330f;
        var scene = Record(() =>
        {
            // Paris on both sides: the stone houses and their zinc roofs, hazy toward the tower.
            Haussmann(-20, W * 0.32f, baseY + 4, 110, 150, 0.35f);
            Haussmann(W * 0.68f, W + 20, baseY + 4, 100, 140, 0.35f);
            EiffelTower(cx, baseY, m, Lit(Rgb(126, 96, 70)));
            // Plane trees of the quai Branly round the feet of the tower.
            var row = Enumerable.Repeat(baseY + 10, 129).ToArray();
            TreeLine(row, -20, W + 20, 60, 100, 0.12f, "round", 0.7f);
            // The stone quay, its lamps and the river wall.
            var stone = Lit(Rgb(206, 192, 166));
            Rect(-10, baseY + 2, W + 20, quay - baseY + 20, stone);
            Rect(-10, baseY + 2, W + 20, 5, Mix(stone, SKColors.White, 0.3f));
            for (int k = 0; k < 40; k++) Line(k * 27, baseY + 9, k * 27, quay + 22, 1.5f, A(Mul(stone, 0.75f), 0.6f));
            for (int k = 0; k < 7; k++)
            {
                float lx = W * (0.07f + k * 0.145f);
                Line(lx, baseY + 2, lx, baseY - 36, 3, Lit(Rgb(50, 60, 60)));
                Circle(lx, baseY - 38, 5, Night ? Rgb(255, 220, 140) : Lit(Rgb(230, 226, 200)));
            }
        });
        Sea(quay + 22, Rgb(70, 104, 112), scene, 0.45f);
        BateauMouche(W * (Rng.Chance(0.5f) ? 0.3f : 0.66f), W * 0.93f, 360);
        // A barge moored along the far quay.
        FillPoly(Lit(Rgb(70, 60, 50)), W * 0.04f, quay + 40, W * 0.2f, quay + 40, W * 0.19f, quay + 54, W * 0.05f, quay + 54);
        Rect(W * 0.12f, quay + 26, W * 0.05f, 14, Lit(Rgb(200, 90, 70)));
    }

    // ---------------------------------------------------------------- Pisa

    /// <summary>
    /// The leaning tower: a white marble drum of eight storeys, a blind arcade at the foot, six
    /// open galleries and the narrower bell chamber, tipped off the vertical.
    /// </summary>
    void LeaningTower(float cx, float baseY, float h, float leanDeg)
    {
        float w = h / 3.4f;
        var marble = Lit(Rgb(240, 234, 220));
        var shade = Lit(Rgb(190, 184, 176));
        var hollow = Lit(Rgb(150, 146, 140));
        canvas.Save();
        canvas.RotateDegrees(leanDeg, cx, baseY);
        float x0 = cx - w / 2, x1 = cx + w / 2;
        float ground = h * 0.2f, gallery = h * 0.098f, bell = h * 0.09f;
        float top = baseY - ground - 6 * gallery;
        Rect(x0, top, w, baseY - top, marble);
        // The ground storey: tall blind arches between half-columns.
        int arches = 7;
        for (int k = 0; k < arches; k++)
        {
            // Round the drum the arches crowd together toward its edges.
            float a0 = -1.5708f + k * 3.1416f / arches, a1 = a0 + 3.1416f / arches;
            float ax0 = cx + Stable.Sin(a0) * w / 2, ax1 = cx + Stable.Sin(a1) * w / 2;
            float aw = ax1 - ax0;
            using var arch = new SKPath();
            arch.MoveTo(ax0 + aw * 0.14f, baseY - 6);
            arch.LineTo(ax0 + aw * 0.14f, baseY - ground * 0.7f);
            arch.QuadTo(ax0 + aw * 0.5f, baseY - ground * 0.94f, ax1 - aw * 0.14f, baseY - ground * 0.7f);
            arch.LineTo(ax1 - aw * 0.14f, baseY - 6);
            arch.Close();
            Fill(arch, shade);
        }
        Rect(x0 - 3, baseY - ground - 8, w + 6, 10, marble);
        // Six galleries: a row of little arches on slim columns, the wall dark behind them.
        for (int g = 0; g < 6; g++)
        {
            float y1 = baseY - ground - g * gallery, y0 = y1 - gallery;
            Rect(x0 + 2, y0 + gallery * 0.16f, w - 4, gallery * 0.72f, hollow);
            int n = 11;
            for (int k = 0; k <= n; k++)
            {
                float a = -1.5708f + k * 3.1416f / n;
                float colX = cx + Stable.Sin(a) * w / 2 * 0.98f;
                Rect(colX - 2.5f, y0 + gallery * 0.3f, 5, gallery * 0.6f, marble);
                if (k < n)
                {
                    float nx = cx + Stable.Sin(a + 3.1416f / n) * w / 2 * 0.98f;
                    using var cap = new SKPath();
                    cap.MoveTo(colX, y0 + gallery * 0.16f);
                    cap.LineTo(colX, y0 + gallery * 0.34f);
                    cap.QuadTo((colX + nx) / 2, y0 + gallery * 0.12f, nx, y0 + gallery * 0.34f);
                    cap.LineTo(nx, y0 + gallery * 0.16f);
                    cap.Close();
                    Fill(cap, marble);
                }
            }
            Rect(x0 - 4, y0, w + 8, gallery * 0.16f, marble);
            Rect(x0 - 4, y1 - gallery * 0.12f, w + 8, gallery * 0.12f, marble);
            Line(x0 - 4, y0 + gallery * 0.16f, x1 + 4, y0 + gallery * 0.16f, 2, A(shade, 0.8f));
        }
        // The bell chamber, set in and lower, with its own ring of arches.
        float bw = w * 0.66f, bx0 = cx - bw / 2;
        Rect(bx0, top - bell, bw, bell, marble);
        for (int k = 0; k < 5; k++)
        {
            float ax = bx0 + bw * (0.1f + k * 0.18f);
            using var arch = new SKPath();
            arch.AddRoundRect(new SKRect(ax, top - bell * 0.82f, ax + bw * 0.1f, top - bell * 0.12f), bw * 0.05f, bw * 0.05f);
            Fill(arch, hollow);
        }
        Rect(bx0 - 4, top - bell - 6, bw + 8, 8, marble);
        Rect(bx0 + bw * 0.2f, top - bell - 16, bw * 0.6f, 10, shade);
        using (var drum = new SKPath())
        {
            drum.AddRect(new SKRect(x0 - 4, top - 8, x1 + 4, baseY));
            drum.AddRect(new SKRect(bx0 - 4, top - bell - 16, bx0 + bw + 4, top));
            RoundShade(x0 - 4, top - bell - 16, x1 + 4, baseY, 0.42f, drum);
        }
        canvas.Restore();
    }

    /// <summary>Pisa's cathedral: its striped marble front of stacked arcades, the nave behind and the oval dome over the crossing.</summary>
    void PisaDuomo(float x, float baseY, float s, float depth)
    {
        var marble = Far(Rgb(238, 232, 216), depth);
        var stripe = Far(Rgb(170, 170, 172), depth);
        var lead = Far(Rgb(150, 150, 156), depth);
        var dark = Far(Rgb(120, 116, 112), depth);
        // The long nave and transept, then the dome.
        Rect(x - 40 * s, baseY - 150 * s, 520 * s, 150 * s, marble);
        for (int k = 0; k < 12; k++) Rect(x - 40 * s, baseY - 150 * s + k * 12 * s, 520 * s, 4 * s, A(stripe, 0.6f));
        FillPoly(Far(Rgb(160, 90, 70), depth), x - 40 * s, baseY - 150 * s, x + 480 * s, baseY - 150 * s, x + 480 * s, baseY - 175 * s, x - 40 * s, baseY - 175 * s);
        float dx = x + 300 * s;
        Rect(dx - 60 * s, baseY - 215 * s, 120 * s, 50 * s, marble);
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(dx - 62 * s, baseY - 285 * s, dx + 62 * s, baseY - 155 * s), 180, 180);
            FillV(dome, Mix(lead, SKColors.White, 0.3f), lead, baseY - 285 * s, baseY - 215 * s);
        }
        Rect(dx - 8 * s, baseY - 300 * s, 16 * s, 18 * s, marble);
        // The front: four tiers of little arcades over a ground floor of blind arches and three doors.
        float fw = 260 * s, fx = x - fw / 2;
        Rect(fx, baseY - 180 * s, fw, 180 * s, marble);
        FillPoly(marble, fx + fw * 0.2f, baseY - 180 * s, fx + fw * 0.5f, baseY - 240 * s, fx + fw * 0.8f, baseY - 180 * s);
        for (int k = 0; k < 5; k++)
        {
            float ax = fx + fw * (0.05f + k * 0.19f);
            using var a = new SKPath();
            a.AddRoundRect(new SKRect(ax, baseY - 80 * s, ax + fw * 0.14f, baseY), fw * 0.07f, fw * 0.07f);
            Fill(a, k % 2 == 0 ? dark : Far(Rgb(200, 196, 188), depth));
        }
        for (int tier = 0; tier < 4; tier++)
        {
            float y = baseY - 92 * s - tier * 30 * s;
            float half = tier < 2 ? fw / 2 : fw * (0.32f - (tier - 2) * 0.08f);
            Rect(fx + fw / 2 - half, y - 4 * s, half * 2, 4 * s, stripe);
            int n = (int)(half * 2 / (12 * s));
            for (int k = 0; k < n; k++) Rect(fx + fw / 2 - half + (k + 0.3f) * half * 2 / n, y - 24 * s, 4 * s, 18 * s, dark);
        }
        Rect(SunLeft ? fx + fw * 0.75f : fx, baseY - 180 * s, fw * 0.25f, 180 * s, A(Rgb(40, 30, 40), 0.1f));
    }

    void FieldOfMiracles()
    {
        SetHorizon(W * 0.66f);
        Sky(0.6f);
        float lawn = W * 0.7f;
        // The old town wall behind the square, trees and the red roofs over it.
        var wall = Lit(Rgb(196, 160, 120));
        Rooftops(Horizon - 30, Horizon + 10, 0.35f);
        var trees = Ridge(Horizon - 10, 10, 0.5f);
        TreeLine(trees, -20, W + 20, 50, 80, 0.35f, "round", 0.9f);
        Rect(-10, Horizon - 30, W + 20, lawn - Horizon + 30, wall);
        for (float x = -10; x < W + 10; x += 30) Rect(x, Horizon - 44, 16, 16, wall);
        Rect(-10, Horizon - 30, W + 20, 6, A(Mul(wall, 0.8f), 0.7f));
        // The cathedral to one side and the tower beside it, both of white marble.
        PisaDuomo(W * 0.2f, lawn, 1.15f, 0.12f);
        // The Field of Miracles: bright lawns cut by white paths.
        using (var grass = new SKPath())
        {
            grass.AddRect(new SKRect(-10, lawn, W + 10, W + 10));
            FillV(grass, Lit(Rgb(110, 176, 76)), Lit(Rgb(78, 146, 58)), lawn, W);
        }
        var path = Lit(Rgb(226, 218, 200));
        FillPoly(path, -10, lawn + 6, W + 10, lawn + 6, W + 10, lawn + 26, -10, lawn + 30);
        FillPoly(path, W * 0.46f, lawn + 20, W * 0.56f, lawn + 20, W * 0.4f, W + 10, W * 0.16f, W + 10);
        float tx = W * 0.7f, tb = lawn + 8;
        // The tower's soft shadow stretched over the grass away from the sun.
        using (var sh = Poly(tx - 80, tb, tx + 80, tb, tx + (SunLeft ? 420 : -260), tb + 120, tx + (SunLeft ? 260 : -420), tb + 140))
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            using var p = new SKPaint { Color = A(Rgb(20, 50, 20), 0.25f), MaskFilter = blur, IsAntialias = true };
            canvas.DrawPath(sh, p);
        }
        Rect(tx - 96, tb - 8, 192, 14, Lit(Rgb(214, 206, 190)));
        LeaningTower(tx, tb, W * 0.64f, 5.5f);
        for (int i = 0; i < 16; i++) Person(Rng.R(0.04f, 0.96f) * W, Rng.R(lawn + 30, W - 8));
        // The souvenir stalls along the wall.
        for (int k = 0; k < 3; k++)
        {
            float sx = W * (0.38f + k * 0.07f);
            Rect(sx, lawn - 26, 52, 26, Lit(Rgb(230, 230, 236)));
            FillPoly(Lit(k % 2 == 0 ? Rgb(200, 60, 50) : Rgb(60, 110, 170)), sx - 4, lawn - 24, sx + 26, lawn - 42, sx + 56, lawn - 24);
        }
    }

    // ---------------------------------------------------------------- San Francisco

    /// <summary>
    /// One tower of the Golden Gate Bridge: two legs in International Orange, stepping in as they
    /// rise, tied by portal struts, each face fluted in the art-deco manner.
    /// </summary>
    void GateTower(float cx, float baseY, float topY, float halfW, SKColor orange)
    {
        float h = baseY - topY;
        float legW = halfW * 0.42f;
        var dark = Mul(orange, 0.62f);
        var light = Mix(orange, SKColors.White, 0.12f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The leg narrows in four set-backs.
            for (int tier = 0; tier < 4; tier++)
            {
                float y1 = baseY - h * tier * 0.25f, y0 = baseY - h * (tier + 1) * 0.25f;
                float inset = legW * 0.1f * tier;
                float outer = cx + side * (halfW - inset * 1.4f), inner = cx + side * (halfW - legW + inset * 0.4f);
                float l = Math.Min(outer, inner), r = Math.Max(outer, inner);
                Rect(l, y0, r - l, y1 - y0 + 1, orange);
                // Flutes: the recessed vertical panels that catch a line of shade.
                for (int f = 1; f < 4; f++) Rect(l + (r - l) * f / 4f - 1.5f, y0 + 6, 3, y1 - y0 - 12, A(dark, 0.7f));
                bool shaded = SunLeft ? side > 0 : side < 0;
                Rect(shaded ? l : r - (r - l) * 0.3f, y0, (r - l) * 0.3f, y1 - y0, A(shaded ? dark : light, 0.5f));
                if (shaded) Rect(l, y0, r - l, y1 - y0, A(dark, 0.25f));
            }
        }
        // Portal struts between the legs; the upper ones carry the deco panels.
        float gapL = cx - halfW + legW, gapR = cx + halfW - legW;
        foreach (float t in new[] { 0.02f, 0.32f, 0.56f, 0.78f, 0.96f })
        {
            float y = baseY - h * t, th = h * (t > 0.9f ? 0.05f : 0.035f);
            Rect(gapL - 2, y - th, gapR - gapL + 4, th, orange);
            Rect(gapL - 2, y - th * 0.3f, gapR - gapL + 4, th * 0.3f, A(dark, 0.6f));
            for (int k = 1; k < 4; k++) Rect(gapL + (gapR - gapL) * k / 4f - 2, y - th, 4, th, A(dark, 0.6f));
        }
        // The saddles on top where the cables ride.
        Rect(cx - halfW * 0.95f, topY - h * 0.02f, legW * 0.8f, h * 0.02f, dark);
        Rect(cx + halfW * 0.95f - legW * 0.8f, topY - h * 0.02f, legW * 0.8f, h * 0.02f, dark);
    }

    static (float x, float y) Quad(float x0, float y0, float cx, float cy, float x1, float y1, float t)
    {
        float u = 1 - t;
        return (u * u * x0 + 2 * u * t * cx + t * t * x1, u * u * y0 + 2 * u * t * cy + t * t * y1);
    }

    void GoldenGateFromMarin()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        var orange = Lit(Rgb(196, 64, 42));
        var scene = Record(() =>
        {
            // The city across the strait: pale towers on their hills, the pyramid among them.
            var hills = Rolling(Horizon - 8, 10, 3);
            Land(hills, Far(Rgb(120, 140, 110), 0.55f), Far(Rgb(120, 140, 110), 0.5f));
            float x = W * 0.58f;
            while (x < W + 20)
            {
                float bw = Rng.R(14, 30), bh = Rng.R(20, 70) * (1 - Math.Abs(x / W - 0.85f));
                Rect(x, Horizon - 10 - bh, bw, bh + 10, Far(Vary(Rgb(236, 232, 222), 10), 0.45f));
                x += bw + Rng.R(0, 4);
            }
            FillPoly(Far(Rgb(240, 238, 230), 0.4f), W * 0.86f - 10, Horizon - 14, W * 0.86f, Horizon - 130, W * 0.86f + 10, Horizon - 14);
            using (var salesforce = new SKPath())
            {
                salesforce.AddRoundRect(new SKRect(W * 0.9f, Horizon - 150, W * 0.9f + 22, Horizon), 11, 11);
                Fill(salesforce, Far(Rgb(200, 210, 220), 0.45f));
            }
        });
        Sea(Horizon, Rgb(34, 86, 130), scene, 0.3f);

        // Near tower on the left, the far one across the strait, the deck falling away between.
        float nx = W * 0.32f, fx = W * 0.79f;
        float nTop = W * 0.05f, fTop = W * 0.35f;
        float nDeck = W * 0.7f, fDeck = W * 0.605f;
        float DeckAt(float x) => x <= nx ? nDeck + (nx - x) * 0.42f : nDeck + (fDeck - nDeck) * (x - nx) / (fx - nx);
        // Fog lies in the strait under the deck and round the feet of the towers.
        GateTower(fx, Horizon + 8, fTop, 26, Far(Rgb(196, 64, 42), 0.22f));
        for (int k = 0; k < 9; k++)
        {
            float fy = Horizon + 10 + k * 26 + Rng.R(-6, 6);
            float fxk = Rng.R(-100, W * 0.6f);
            FogBank(fxk + 300, fy, Rng.R(260, 480), Rng.R(18, 34), Rng.R(0.45f, 0.75f));
        }
        // Main cables: from the near saddle sagging almost to the deck, then up to the far tower.
        for (int c = -1; c <= 1; c += 2)
        {
            float ox = c * 48, fo = c * 22;
            float x0 = nx + ox, y0 = nTop, x1 = fx + fo, y1 = fTop;
            float mx = (x0 + x1) / 2, my = DeckAt(mx) + 170;
            using var cable = new SKPath();
            cable.MoveTo(x0, y0);
            cable.QuadTo(mx, my, x1, y1);
            // Hangers from the cable to the deck.
            for (int k = 1; k < 40; k++)
            {
                var (hx, hy) = Quad(x0, y0, mx, my, x1, y1, k / 40f);
                float dy = DeckAt(hx) - 6;
                if (hy < dy) Line(hx, hy, hx, dy, 1.4f, A(orange, 0.85f));
            }
            Stroke(cable, c < 0 ? 6 : 5, orange);
            // The backstay down to the anchorage behind the viewer.
            using var back = new SKPath();
            back.MoveTo(x0, y0);
            back.QuadTo(x0 - 120, y0 + 400, -30, W * 0.8f + c * 20);
            for (int k = 1; k < 12; k++)
            {
                float t = k / 12f;
                var (hx, hy) = Quad(x0, y0, x0 - 120, y0 + 400, -30, W * 0.8f + c * 20, t);
                float dy = DeckAt(hx) - 10;
                if (hy < dy) Line(hx, hy, hx, dy, 2, A(orange, 0.9f));
            }
            Stroke(back, 7, orange);
        }
        // The deck: a road on a deep stiffening truss, thick close by and thin far off.
        using (var deck = new SKPath())
        {
            deck.MoveTo(-20, DeckAt(-20) - 30);
            deck.LineTo(W + 20, DeckAt(W + 20) - 5);
            deck.LineTo(W + 20, DeckAt(W + 20) + 4);
            deck.LineTo(-20, DeckAt(-20) + 44);
            deck.Close();
            Fill(deck, Mul(orange, 0.8f));
            canvas.Save();
            canvas.ClipPath(deck);
            for (float x = -20; x < W + 20; x += 5 + 20 * Math.Max(0, (fx - x) / fx))
                Line(x, DeckAt(x) - 30, x + 10, DeckAt(x) + 44, 2, A(Mul(orange, 0.5f), 0.7f));
            canvas.Restore();
            Line(-20, DeckAt(-20) - 30, W + 20, DeckAt(W + 20) - 5, 5, Mix(orange, SKColors.White, 0.15f));
        }
        // A last wisp of fog drifting through under the deck beside the near tower.
        FogBank(W * 0.62f, W * 0.7f, 240, 22, 0.5f);
        GateTower(nx, W * 1.02f, nTop, 74, orange);
        // The deck passes through the near tower in front of its lower legs.
        Rect(nx - 74, DeckAt(nx) - 30, 148, 10, Mix(orange, SKColors.White, 0.1f));
        // Marin's headland where the viewer stands: dry golden grass and dark coyote brush.
        using (var hill = new SKPath())
        {
            hill.MoveTo(-10, W * 0.82f);
            hill.QuadTo(W * 0.2f, W * 0.86f, W * 0.34f, W + 10);
            hill.LineTo(-10, W + 10);
            hill.Close();
            FillV(hill, Lit(Rgb(196, 170, 96)), Lit(Rgb(150, 130, 70)), W * 0.82f, W);
            for (int k = 0; k < 10; k++) Bush(Rng.R(0, W * 0.22f), Rng.R(W * 0.88f, W), Rng.R(16, 30), Lit(Rgb(70, 96, 56)), false);
        }
        // A container ship heading out under the bridge.
        float sx = W * 0.62f, sy = W * 0.8f;
        FillPoly(Lit(Rgb(50, 50, 60)), sx - 110, sy - 18, sx + 110, sy - 18, sx + 96, sy, sx - 104, sy);
        for (int k = 0; k < 8; k++) Rect(sx - 90 + k * 22, sy - 36, 20, 18, Lit(Rng.Pick(new[] { Rgb(200, 60, 40), Rgb(40, 90, 160), Rgb(220, 180, 60), Rgb(60, 140, 90) })));
        Rect(sx + 80, sy - 50, 18, 32, Lit(Rgb(236, 236, 236)));
        Line(sx - 110, sy + 3, sx + 110, sy + 3, 3, A(SKColors.White, 0.5f));
    }

    // ---------------------------------------------------------------- Washington

    /// <summary>
    /// The Capitol's dome in metres from the roof of the building: the colonnaded drum, the attic,
    /// the white ribbed cast-iron dome with its rows of windows, the lantern and the bronze Freedom.
    /// </summary>
    void CapitolDome(float cx, float roofY, float m)
    {
        var white = Lit(Rgb(244, 242, 236));
        var shade = Lit(Rgb(196, 200, 208));
        var deep = Lit(Rgb(120, 126, 140));
        float X(float d) => cx + d * m;
        float Y(float h) => roofY - h * m;
        // The base the drum stands on.
        Rect(X(-24), Y(6), 48 * m, 6 * m, white);
        // The peristyle: a ring of columns standing out from the drum.
        Rect(X(-20), Y(26), 40 * m, 20 * m, deep);
        for (int k = 0; k <= 18; k++)
        {
            float a = -1.5708f + k * 3.1416f / 18;
            float x = X(Stable.Sin(a) * 20.5f);
            Rect(x - 0.55f * m, Y(25), 1.1f * m, 19 * m, white);
        }
        Rect(X(-21.5f), Y(28), 43 * m, 3 * m, white);
        Rect(X(-21), Y(30), 42 * m, 2 * m, shade);
        // The attic drum, a step in, with its pilasters and windows.
        Rect(X(-18), Y(38), 36 * m, 8 * m, white);
        for (int k = 0; k < 13; k++)
        {
            float a = -1.5708f + (k + 0.5f) * 3.1416f / 13;
            Rect(X(Stable.Sin(a) * 17) - 0.6f * m, Y(36.5f), 1.2f * m, 4.5f * m, deep);
        }
        Rect(X(-18.8f), Y(39), 37.6f * m, 1.4f * m, white);
        // The dome itself, white, its ribs converging on the lantern and three rows of small windows.
        using var dome = new SKPath();
        dome.MoveTo(X(-16.5f), Y(39));
        dome.CubicTo(X(-16.5f), Y(52), X(-10), Y(60), X(-4.5f), Y(61.5f));
        dome.LineTo(X(4.5f), Y(61.5f));
        dome.CubicTo(X(10), Y(60), X(16.5f), Y(52), X(16.5f), Y(39));
        dome.Close();
        FillV(dome, white, Mix(white, shade, 0.4f), Y(62), Y(39));
        canvas.Save();
        canvas.ClipPath(dome);
        for (int k = -6; k <= 6; k++)
        {
            using var rib = new SKPath();
            rib.MoveTo(X(k * 2.6f), Y(39));
            rib.QuadTo(X(k * 2.5f), Y(54), X(k * 0.7f), Y(61.5f));
            Stroke(rib, 0.5f * m, A(shade, 0.9f));
        }
        foreach (var (h, r) in new[] { (43f, 15.6f), (48.5f, 14f), (53.5f, 11f) })
            for (int k = -5; k <= 5; k++)
            {
                float xx = X(k * r / 6f + r / 12f);
                Rect(xx - 0.4f * m, Y(h + 1.6f), 0.8f * m, 1.6f * m, deep);
            }
        canvas.Restore();
        // The lantern: a small ring of columns under its own little dome.
        Rect(X(-4.5f), Y(63), 9 * m, 1.5f * m, white);
        Rect(X(-3.8f), Y(69), 7.6f * m, 6 * m, deep);
        for (int k = 0; k < 6; k++) Rect(X(-3.8f + k * 1.45f), Y(69), 0.6f * m, 6 * m, white);
        Rect(X(-4.3f), Y(70), 8.6f * m, 1.2f * m, white);
        using (var cap = new SKPath())
        {
            cap.AddArc(new SKRect(X(-3.8f), Y(74), X(3.8f), Y(66)), 180, 180);
            Fill(cap, white);
        }
        // Freedom on her globe, dark bronze against the sky.
        var bronze = Lit(Rgb(70, 62, 56));
        Rect(X(-0.9f), Y(75.5f), 1.8f * m, 1.6f * m, bronze);
        FillPoly(bronze, X(-0.9f), Y(75.5f), X(-0.5f), Y(80.5f), X(0.5f), Y(80.5f), X(0.9f), Y(75.5f));
        Circle(X(0), Y(81.2f), 0.55f * m, bronze);
        FillPoly(bronze, X(-0.4f), Y(81.6f), X(0), Y(83.4f), X(0.4f), Y(81.6f));
        using var body = new SKPath();
        body.AddRect(new SKRect(X(-24), Y(6), X(24), Y(0)));
        body.AddRect(new SKRect(X(-21.5f), Y(31), X(21.5f), Y(6)));
        body.AddRect(new SKRect(X(-18.8f), Y(40.4f), X(18.8f), Y(31)));
        body.AddPath(dome);
        body.AddRect(new SKRect(X(-4.5f), Y(74), X(4.5f), Y(61)));
        RoundShade(X(-24), Y(84), X(24), Y(0), 0.32f, body);
    }

    /// <summary>The small stars-and-stripes flag of the United States on its pole.</summary>
    void StarsAndStripes(float x, float y, float h)
    {
        Line(x, y, x, y - h, 2.5f, Lit(Rgb(90, 90, 96)));
        float fw = h * 0.55f, fh = h * 0.3f, fy = y - h;
        for (int k = 0; k < 7; k++) Rect(x, fy + k * fh / 7, fw, fh / 7 + 0.5f, Lit(k % 2 == 0 ? Rgb(190, 40, 50) : Rgb(246, 246, 246)));
        Rect(x, fy, fw * 0.42f, fh * 0.55f, Lit(Rgb(40, 50, 110)));
    }

    void CapitolAndPool()
    {
        float lawn = W * 0.64f;
        SetHorizon(lawn);
        Sky(0.55f);
        float cx = W * 0.5f, m = 6.2f;
        float roof = lawn - 32 * m;
        var white = Lit(Rgb(242, 240, 232));
        var shade = Lit(Rgb(198, 200, 206));
        var deep = Lit(Rgb(130, 134, 148));
        var scene = Record(() =>
        {
            // The long building: wings running off both edges, each with its own portico.
            Rect(-10, lawn - 26 * m, W + 20, 26 * m, white);
            Rect(-10, lawn - 27.5f * m, W + 20, 2 * m, shade);
            for (int k = 0; k < 42; k++)
            {
                float x = -6 + k * 25;
                if (Math.Abs(x - cx) < 20 * m) continue;
                Rect(x, lawn - 22 * m, 9, 8 * m, deep);
                Rect(x, lawn - 11 * m, 9, 6 * m, deep);
            }
            foreach (float wx in new[] { -1f, 1f })
            {
                float px = cx + wx * 60 * m;
                Rect(px - 13 * m, lawn - 29 * m, 26 * m, 29 * m, white);
                FillPoly(white, px - 14 * m, lawn - 29 * m, px, lawn - 35 * m, px + 14 * m, lawn - 29 * m);
                for (int k = 0; k < 8; k++) Rect(px - 12 * m + k * 3.3f * m, lawn - 27 * m, 1.2f * m, 20 * m, k % 2 == 0 ? white : shade);
                Rect(px - 12 * m, lawn - 27 * m, 24 * m, 20 * m, A(deep, 0.35f));
                for (int k = 0; k < 8; k++) Rect(px - 12 * m + k * 3.3f * m, lawn - 27 * m, 1.2f * m, 20 * m, white);
                StarsAndStripes(px, lawn - 35 * m, 10 * m);
            }
            // The central block and its great portico.
            Rect(cx - 38 * m, roof, 76 * m, 32 * m, white);
            Rect(cx - 38 * m, roof - 1.5f * m, 76 * m, 2 * m, shade);
            Rect(cx - 20 * m, lawn - 28 * m, 40 * m, 23 * m, deep);
            for (int k = 0; k < 9; k++) Rect(cx - 19.5f * m + k * 4.8f * m, lawn - 27 * m, 1.5f * m, 22 * m, white);
            FillPoly(white, cx - 22 * m, lawn - 28 * m, cx, lawn - 35.5f * m, cx + 22 * m, lawn - 28 * m);
            FillPoly(shade, cx - 17 * m, lawn - 29 * m, cx, lawn - 33.6f * m, cx + 17 * m, lawn - 29 * m);
            for (int k = 0; k < 6; k++) Rect(cx - 24 * m + k * 0.5f * m, lawn - 5 * m + k * 0.85f * m, (48 - k) * m, 0.85f * m, k % 2 == 0 ? white : shade);
            CapitolDome(cx, roof, m);
            // Trees along the Mall, framing the view; in spring they are cherry blossom.
            bool spring = Season == Season.Spring;
            foreach (var (x0, x1) in new[] { (-40f, W * 0.22f), (W * 0.78f, W + 40f) })
                for (float x = x0; x < x1; x += Rng.R(50, 80))
                {
                    float h = Rng.R(170, 240);
                    if (spring)
                    {
                        Line(x, lawn + 10, x, lawn - h * 0.4f, 10, Lit(Rgb(80, 60, 50)));
                        for (int k = 0; k < 8; k++) Circle(x + Rng.R(-60, 60), lawn - h * Rng.R(0.45f, 0.85f), Rng.R(28, 44), Lit(Vary(Rgb(246, 190, 206), 10)));
                    }
                    else RoundTree(x, lawn + 10, h, Lit(Leaf()));
                }
            RectV(-10, lawn, W + 20, 22, Lit(Rgb(100, 156, 72)), Lit(Rgb(90, 146, 66)));
            Rect(-10, lawn + 20, W + 20, 8, Lit(Rgb(210, 204, 192)));
        });
        // The reflecting pool at the foot of Capitol Hill, lawns and walks on both sides.
        Sea(lawn + 28, Rgb(60, 96, 130), scene, 0.5f);
        WaterBottom = W;
        using (var left = Poly(-10, lawn + 28, W * 0.14f, lawn + 28, -10, W * 0.8f))
            Fill(left, Lit(Rgb(96, 150, 70)));
        using (var right = Poly(W + 10, lawn + 28, W * 0.86f, lawn + 28, W + 10, W * 0.8f))
            Fill(right, Lit(Rgb(96, 150, 70)));
        FillPoly(Lit(Rgb(214, 206, 192)), -10, W * 0.8f, W * 0.14f, lawn + 28, W * 0.155f, lawn + 28, -10, W * 0.86f);
        FillPoly(Lit(Rgb(214, 206, 192)), W + 10, W * 0.8f, W * 0.86f, lawn + 28, W * 0.845f, lawn + 28, W + 10, W * 0.86f);
        for (int i = 0; i < 8; i++)
        {
            bool l = i % 2 == 0;
            float t = Rng.R(0.1f, 1f);
            Person(l ? W * 0.14f * (1 - t) + Rng.R(-10, 10) : W - W * 0.14f * (1 - t) + Rng.R(-10, 10), lawn + 28 + (W * 0.84f - lawn - 28) * t);
        }
        for (int k = 0; k < 5; k++) Circle(Rng.R(0.25f, 0.75f) * W, Rng.R(W * 0.76f, W * 0.95f), 5, Lit(Rgb(240, 240, 240)));
    }

    // ---------------------------------------------------------------- Rome

    /// <summary>A marble figure: a robed body, head and a raised arm, in the round with its shadow side.</summary>
    void Statue(float x, float baseY, float h, SKColor marble, float armUp)
    {
        var shade = Mul(marble, 0.78f);
        FillPoly(marble, x - h * 0.16f, baseY, x - h * 0.1f, baseY - h * 0.72f, x + h * 0.1f, baseY - h * 0.72f, x + h * 0.18f, baseY);
        FillPoly(shade, SunLeft ? x + h * 0.02f : x - h * 0.16f, baseY, SunLeft ? x + h * 0.02f : x - h * 0.1f, baseY - h * 0.72f,
            SunLeft ? x + h * 0.1f : x - h * 0.02f, baseY - h * 0.72f, SunLeft ? x + h * 0.18f : x - h * 0.02f, baseY);
        Circle(x, baseY - h * 0.82f, h * 0.1f, marble);
        Line(x + h * 0.08f, baseY - h * 0.66f, x + h * 0.26f, baseY - h * (0.6f + armUp), h * 0.06f, marble);
        Line(x - h * 0.08f, baseY - h * 0.66f, x - h * 0.2f, baseY - h * 0.4f, h * 0.06f, marble);
    }

    /// <summary>A rearing sea horse: chest, arched neck and head, forelegs thrown up, a fish tail coiling behind; a triton at its bridle.</summary>
    void SeaHorse(float x, float baseY, float s, int dir, SKColor marble)
    {
        var shade = Mul(marble, 0.8f);
        // The fish tail curling back into the water.
        using (var tail = new SKPath())
        {
            tail.MoveTo(x, baseY - 40 * s);
            tail.CubicTo(x - dir * 60 * s, baseY - 20 * s, x - dir * 90 * s, baseY + 10 * s, x - dir * 120 * s, baseY - 30 * s);
            Stroke(tail, 24 * s, shade);
            FillPoly(shade, x - dir * 120 * s, baseY - 30 * s, x - dir * 150 * s, baseY - 60 * s, x - dir * 140 * s, baseY - 14 * s);
        }
        Oval(x, baseY - 50 * s, 42 * s, 30 * s, marble);
        // Neck and head, thrown up and forward.
        Line(x + dir * 20 * s, baseY - 64 * s, x + dir * 44 * s, baseY - 118 * s, 30 * s, marble);
        using (var head = new SKPath())
        {
            float hx = x + dir * 48 * s, hy = baseY - 124 * s;
            head.MoveTo(hx - dir * 14 * s, hy - 12 * s);
            head.LineTo(hx + dir * 34 * s, hy + 2 * s);
            head.LineTo(hx + dir * 34 * s, hy + 16 * s);
            head.LineTo(hx - dir * 6 * s, hy + 18 * s);
            head.Close();
            Fill(head, marble);
            FillPoly(marble, hx - dir * 8 * s, hy - 10 * s, hx - dir * 2 * s, hy - 26 * s, hx + dir * 4 * s, hy - 8 * s);
            Circle(hx + dir * 10 * s, hy, 3 * s, Mul(marble, 0.5f));
        }
        // The mane, a line of shade down the neck.
        Line(x + dir * 8 * s, baseY - 70 * s, x + dir * 32 * s, baseY - 124 * s, 8 * s, shade);
        // Forelegs pawing the air.
        Line(x + dir * 28 * s, baseY - 40 * s, x + dir * 70 * s, baseY - 58 * s, 11 * s, marble);
        Line(x + dir * 70 * s, baseY - 58 * s, x + dir * 78 * s, baseY - 30 * s, 9 * s, marble);
        Line(x + dir * 20 * s, baseY - 30 * s, x + dir * 56 * s, baseY - 14 * s, 11 * s, shade);
        // The triton wading beside it, reaching for the bridle.
        float tx = x + dir * 96 * s;
        Statue(tx, baseY + 10 * s, 96 * s, marble, 0.25f);
        Line(tx - dir * 10 * s, baseY - 56 * s, x + dir * 60 * s, baseY - 112 * s, 7 * s, marble);
    }

    void TreviFountain()
    {
        SetHorizon(W * 0.3f);
        Sky(0.5f);
        var travertine = Lit(Rgb(232, 220, 196));
        var stone = Mul(travertine, 0.9f);
        var shade = Lit(Rgb(170, 156, 134));
        var deep = Lit(Rgb(110, 98, 84));
        var marble = Lit(Rgb(246, 242, 234));
        float top = W * 0.12f, cornice = W * 0.2f, foot = W * 0.6f, cx = W * 0.5f;
        // The houses of the little square at the edges, ochre and rust.
        foreach (var (x0, w, c) in new[] { (-10f, 90f, Rgb(220, 150, 80)), (W - 80, 90f, Rgb(200, 110, 70)) })
        {
            Rect(x0, W * 0.18f, w, W * 0.6f, Lit(c));
            for (int r = 0; r < 5; r++) Rect(x0 + 24, W * 0.22f + r * 70, 30, 40, Lit(Rgb(70, 60, 50)));
        }
        // Palazzo Poli: three storeys of windows either side of the triumphal arch.
        float px0 = W * 0.08f, px1 = W * 0.92f;
        Rect(px0, cornice, px1 - px0, foot - cornice, travertine);
        Rect(px0 - 6, cornice - 10, px1 - px0 + 12, 14, stone);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int c = 0; c < 3; c++)
            {
                float wx = side < 0 ? px0 + 20 + c * 58 : px1 - 60 - c * 58;
                for (int r = 0; r < 3; r++)
                {
                    float wy = cornice + 30 + r * 100;
                    Rect(wx, wy, 34, 56, deep);
                    Rect(wx - 5, wy - 6, 44, 6, stone);
                    FillPoly(stone, wx - 6, wy - 6, wx + 17, wy - 18, wx + 40, wy - 6);
                }
                Rect(wx + 44, cornice, 8, foot - cornice, A(shade, 0.5f));
            }
        }
        // The central arch: its giant columns, the attic with the papal arms, the figures on the balustrade.
        float aw = W * 0.42f;
        Rect(cx - aw / 2, top + 40, aw, foot - top - 40, travertine);
        Rect(cx - aw / 2 - 8, top + 30, aw + 16, 16, stone);
        for (int k = 0; k < 4; k++)
        {
            float colX = cx - aw / 2 + 18 + k * (aw - 36) / 3;
            Rect(colX - 14, cornice + 4, 28, foot - cornice - 60, marble);
            Rect(colX + (SunLeft ? 4 : -14), cornice + 4, 10, foot - cornice - 60, A(shade, 0.6f));
            Rect(colX - 18, cornice - 8, 36, 14, stone);
        }
        Rect(cx - 70, top + 46, 140, 60, stone);
        Circle(cx, top + 76, 22, marble);
        for (int k = 0; k < 4; k++) Statue(cx - aw / 2 + 30 + k * (aw - 60) / 3, top + 30, 60, marble, 0.2f);
        // The central niche with Oceanus on his shell, and the side niches with their figures.
        using (var niche = new SKPath())
        {
            niche.MoveTo(cx - 70, foot - 40);
            niche.LineTo(cx - 70, cornice + 90);
            niche.ArcTo(new SKRect(cx - 70, cornice + 20, cx + 70, cornice + 160), 180, 180, false);
            niche.LineTo(cx + 70, foot - 40);
            niche.Close();
            FillV(niche, Lit(Rgb(120, 110, 96)), Lit(Rgb(160, 146, 124)), cornice + 20, foot);
        }
        Statue(cx, foot - 50, 170, marble, 0.3f);
        foreach (float s in new[] { -1f, 1f })
        {
            float nx = cx + s * (aw / 2 - 62);
            using var n = new SKPath();
            n.AddRoundRect(new SKRect(nx - 26, cornice + 60, nx + 26, cornice + 200), 26, 26);
            Fill(n, Lit(Rgb(150, 136, 116)));
            Statue(nx, cornice + 196, 110, marble, s * 0.1f);
            Rect(nx - 30, cornice + 230, 60, 50, A(marble, 0.7f));
        }
        RoundShade(px0, cornice, px1, foot, 0.15f);
        // The rocks: travertine heaped across the foot of the palace, water pouring over them.
        var rockC = Lit(Rgb(206, 192, 164));
        using (var rocks = new SKPath())
        {
            rocks.MoveTo(-10, W * 0.72f);
            for (int k = 0; k <= 24; k++)
            {
                float x = -10 + k * (W + 20) / 24f;
                float hump = 60 * Stable.Sin(k * 1.7f) + 40 * Stable.Sin(k * 0.9f + 1);
                float lift = 120 * (1 - Math.Abs(x - cx) / (W * 0.6f));
                rocks.LineTo(x, foot - 10 - Math.Max(0, lift) + hump * 0.4f);
            }
            rocks.LineTo(W + 10, W * 0.76f);
            rocks.Close();
            FillV(rocks, rockC, Mul(rockC, 0.75f), foot - 140, W * 0.76f);
            canvas.Save();
            canvas.ClipPath(rocks);
            for (int k = 0; k < 70; k++)
            {
                float x = Rng.R(0, W), y = Rng.R(foot - 100, W * 0.76f);
                Oval(x, y, Rng.R(14, 40), Rng.R(8, 20), Rng.Chance(0.5f) ? A(Mul(rockC, 0.7f), 0.6f) : A(Mix(rockC, SKColors.White, 0.3f), 0.5f));
            }
            canvas.Restore();
        }
        SeaHorse(cx - 200, foot + 90, 1.05f, -1, marble);
        SeaHorse(cx + 200, foot + 90, 1.05f, 1, marble);
        // The cascades: the water steps down three broad ledges under Oceanus, and runs in thin
        // falls between the rocks on either side.
        var foam = Rgb(250, 252, 252);
        var glass = Lit(Rgb(150, 214, 222));
        for (int k = 0; k < 3; k++)
        {
            float y0 = foot - 30 + k * 34, half = 70 + k * 34;
            Rect(cx - half - 6, y0 - 6, 2 * half + 12, 8, Lit(Rgb(226, 214, 190)));
            RectV(cx - half, y0, 2 * half, 30, A(glass, 0.85f), A(foam, 0.95f));
            for (int j = 0; j < 12; j++) Line(cx - half + (j + 0.5f) * 2 * half / 12, y0 + 2, cx - half + (j + 0.5f) * 2 * half / 12, y0 + 28, 2, A(SKColors.White, 0.6f));
            FogBank(cx, y0 + 30, half, 6, 0.7f);
        }
        foreach (var (x, w, y) in new[] { (0.2f, 30f, 0.64f), (0.33f, 22f, 0.66f), (0.67f, 22f, 0.66f), (0.8f, 30f, 0.64f) })
        {
            float fx = x * W, fy = y * W;
            using var fall = new SKPath();
            fall.MoveTo(fx - w / 2, fy);
            fall.LineTo(fx + w / 2, fy);
            fall.QuadTo(fx + w * 0.8f, fy + 40, fx + w * 0.7f, W * 0.76f);
            fall.LineTo(fx - w * 0.7f, W * 0.76f);
            fall.QuadTo(fx - w * 0.8f, fy + 40, fx - w / 2, fy);
            fall.Close();
            FillV(fall, A(glass, 0.8f), A(foam, 0.95f), fy, W * 0.76f);
            FogBank(fx, W * 0.76f, w * 1.4f, 8, 0.8f);
        }
        // The turquoise basin and its curved rim, crowded with visitors throwing coins.
        float pool = W * 0.76f, rim = W * 0.9f;
        RectV(-10, pool, W + 20, rim - pool, Lit(Rgb(70, 196, 200)), Lit(Rgb(40, 150, 170)));
        WaterTop = pool;
        WaterBottom = rim;
        Ripples(pool, rim, 0.8f);
        for (int k = 0; k < 30; k++) Circle(Rng.R(0, W), Rng.R(pool + 30, rim - 6), 2.5f, Lit(Rgb(230, 200, 110)));
        using (var edge = new SKPath())
        {
            edge.MoveTo(-10, rim);
            edge.QuadTo(cx, rim - 40, W + 10, rim);
            edge.LineTo(W + 10, W + 10);
            edge.LineTo(-10, W + 10);
            edge.Close();
            Fill(edge, Lit(Rgb(214, 200, 176)));
        }
        Line(-10, rim, W + 10, rim, 1, A(Lit(Rgb(190, 176, 150)), 0.4f));
        using (var lip = new SKPath())
        {
            lip.MoveTo(-10, rim);
            lip.QuadTo(cx, rim - 40, W + 10, rim);
            Stroke(lip, 12, Lit(Rgb(236, 226, 206)));
        }
        for (int i = 0; i < 26; i++) Person(Rng.R(0, W), Rng.R(rim - 6, W - 4));
    }
}
