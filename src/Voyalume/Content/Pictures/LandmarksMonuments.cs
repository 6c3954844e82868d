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
            case "liberty": LibertyIsland(); return true;
            case "graz": GrazSchlossberg(); return true;
            case "lyon": LyonFourviere(); return true;
            case "palermo": PalermoCathedral(); return true;
            case "pont_du_gard": PontDuGard(); return true;
            case "trans_siberian": CircumBaikal(); return true;
            case "golden_bridge": BaNaGoldenBridge(); return true;
            case "angkor": AngkorAtDawn(); return true;
            default: return false;
        }
    }

    /// <summary>A horizontal light-to-shade wash over a round body, the shaded side away from the sun.</summary>
    void DrumShade(float x0, float y0, float x1, float y1, float strength = 0.4f, SKPath? within = null)
    {
        if (within != null)
        {
            canvas.Save();
            canvas.ClipPath(within);
        }
        // Upright strips of flat tone rather than a gradient shader, which costs far more to fill.
        var dark = Rgb(30, 26, 44);
        const int Strips = 24;
        float turn = SunLeft ? 0.35f : 0.65f, sw = (x1 - x0) / Strips;
        for (int k = 0; k < Strips; k++)
        {
            float t = (k + 0.5f) / Strips;
            bool lit = SunLeft ? t < turn : t > turn;
            float f = lit ? (SunLeft ? (turn - t) / turn : (t - turn) / (1 - turn)) : (SunLeft ? (t - turn) / (1 - turn) : (turn - t) / turn);
            Rect(x0 + k * sw - 0.5f, y0, sw + 1, y1 - y0, lit ? A(SKColors.White, 0.18f * strength * f) : A(dark, strength * f));
        }
        if (within != null) canvas.Restore();
    }

    /// <summary>A soft drifting bank of fog or spray: nested veils, thinner toward the edge.</summary>
    void DriftingFog(float x, float y, float rx, float ry, float alpha)
    {
        var fog = Rgb(246, 246, 250);
        for (int k = 0; k < 5; k++)
        {
            float f = 1.3f - k * 0.16f;
            Oval(x, y, rx * f, ry * f, A(fog, alpha * 0.3f));
        }
    }

    /// <summary>The leaf of a whole wood in this season: the spring blossom that suits one tree would turn a forest pink.</summary>
    SKColor WoodLeaf()
    {
        var c = Leaf();
        return c.Red > c.Green ? (Season == Season.Spring ? Vary(Rgb(124, 190, 92), 10) : c) : c;
    }

    /// <summary>
    /// A dense cover of leaves over an area: the same crowd of round crowns as a canopy, shaded and
    /// sunlit, but gathered into a few tones and drawn as one shape each, so thousands cost little.
    /// </summary>
    void Foliage(SKPath area, float y0, float y1, SKColor leaf, int count)
    {
        const int Tones = 5;
        var paths = new SKPath[Tones];
        for (int t = 0; t < Tones; t++) paths[t] = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float y = Rng.R(y0, y1), x = Rng.R(-20, W + 20);
            float r = Rng.R(5, 12) * (0.6f + 0.9f * (y - y0) / Math.Max(1, y1 - y0));
            paths[Rng.I(0, Tones)].AddCircle(x, y, r);
        }
        canvas.Save();
        canvas.ClipPath(area);
        for (int t = 0; t < Tones; t++)
        {
            var c = t < 3 ? Mul(leaf, 0.78f + 0.07f * t) : Mix(leaf, SunColour, 0.06f + 0.08f * (t - 3));
            Fill(paths[t], c);
            paths[t].Dispose();
        }
        canvas.Restore();
    }

    // ---------------------------------------------------------------- Paris

    /// <summary>A row of Paris apartment houses: cream stone, iron balconies, grey-blue zinc mansards with dormers and chimney pots.</summary>
    void HaussmannRow(float x0, float x1, float baseY, float minH, float maxH, float depth)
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
            HaussmannRow(-20, W * 0.32f, baseY + 4, 110, 150, 0.35f);
            HaussmannRow(W * 0.68f, W + 20, baseY + 4, 100, 140, 0.35f);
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
    void PisaCampanile(float cx, float baseY, float h, float leanDeg)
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
            DrumShade(x0 - 4, top - bell - 16, x1 + 4, baseY, 0.42f, drum);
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
        for (int k = 0; k < 3; k++)
        {
            float g = 1 - k * 0.12f;
            using var sh = Poly(tx - 80 * g, tb, tx + 80 * g, tb, tx + (SunLeft ? 420 : -260) * g, tb + 120 * g, tx + (SunLeft ? 260 : -420) * g, tb + 140 * g);
            Fill(sh, A(Rgb(20, 50, 20), 0.09f));
        }
        Rect(tx - 96, tb - 8, 192, 14, Lit(Rgb(214, 206, 190)));
        PisaCampanile(tx, tb, W * 0.64f, 5.5f);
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
    void GoldenGateTower(float cx, float baseY, float topY, float halfW, SKColor orange)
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

    static (float x, float y) QuadPoint(float x0, float y0, float cx, float cy, float x1, float y1, float t)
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
        GoldenGateTower(fx, Horizon + 8, fTop, 26, Far(Rgb(196, 64, 42), 0.22f));
        for (int k = 0; k < 9; k++)
        {
            float fy = Horizon + 10 + k * 26 + Rng.R(-6, 6);
            float fxk = Rng.R(-100, W * 0.6f);
            DriftingFog(fxk + 300, fy, Rng.R(260, 480), Rng.R(18, 34), Rng.R(0.45f, 0.75f));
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
                var (hx, hy) = QuadPoint(x0, y0, mx, my, x1, y1, k / 40f);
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
                var (hx, hy) = QuadPoint(x0, y0, x0 - 120, y0 + 400, -30, W * 0.8f + c * 20, t);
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
        DriftingFog(W * 0.62f, W * 0.7f, 240, 22, 0.5f);
        GoldenGateTower(nx, W * 1.02f, nTop, 74, orange);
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
        DrumShade(X(-24), Y(84), X(24), Y(0), 0.32f, body);
    }

    /// <summary>The small stars-and-stripes flag of the United States on its pole.</summary>
    void StarsAndStripesFlag(float x, float y, float h)
    {
        Line(x, y, x, y - h, 2.5f, Lit(Rgb(90, 90, 96)));
        float fw = h * 0.55f, fh = h * 0.3f, fy = y - h;
        for (int k = 0; k < 7; k++) Rect(x, fy + k * fh / 7, fw, fh / 7 + 0.5f, Lit(k % 2 == 0 ? Rgb(190, 40, 50) : Rgb(246, 246, 246)));
        Rect(x, fy, fw * 0.42f, fh * 0.55f, Lit(Rgb(40, 50, 110)));
    }

    void CapitolAndPool()
    {
        float lawn = W * 0.66f;
        SetHorizon(lawn);
        Sky(0.55f);
        // Scaled so the Statue of Freedom on the dome's lantern stays inside the picture.
        float cx = W * 0.5f, m = 5.2f;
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
                StarsAndStripesFlag(px, lawn - 35 * m, 10 * m);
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
    void MarbleFigure(float x, float baseY, float h, SKColor marble, float armUp)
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
    void TreviSeaHorse(float x, float baseY, float s, int dir, SKColor marble)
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
        MarbleFigure(tx, baseY + 10 * s, 96 * s, marble, 0.25f);
        Line(tx - dir * 10 * s, baseY - 56 * s, x + dir * 60 * s, baseY - 112 * s, 7 * s, marble);
    }

    void TreviFountain()
    {
        SetHorizon(W * 0.3f);
        Sky(0.5f);
        var travertine = Lit(Rgb(238, 224, 194));
        var stone = Mul(travertine, 0.9f);
        var shade = Lit(Rgb(170, 156, 134));
        var deep = Lit(Rgb(84, 72, 62));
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
            // Giant pilasters framing the wing's bays, their capitals under the cornice.
            for (int c = 0; c < 4; c++)
            {
                float lx = side < 0 ? px0 + 8 + c * 58 : px1 - 16 - c * 58;
                Rect(lx, cornice + 10, 10, foot - cornice - 10, Mix(travertine, SKColors.White, 0.35f));
                Rect(lx + (SunLeft ? 7 : 0), cornice + 10, 3, foot - cornice - 10, A(shade, 0.6f));
                Rect(lx - 4, cornice + 4, 18, 10, stone);
            }
        }
        // The attic's balustrade along the top of the wings.
        for (float bx = px0; bx < px1; bx += 12) Rect(bx, cornice - 26, 6, 16, Mix(travertine, SKColors.White, 0.2f));
        Rect(px0 - 6, cornice - 30, px1 - px0 + 12, 6, stone);
        // The central arch: its giant columns, the attic with the papal arms, the figures on the balustrade.
        float aw = W * 0.42f;
        Rect(cx - aw / 2, top + 40, aw, foot - top - 40, travertine);
        Rect(cx - aw / 2 - 8, top + 30, aw + 16, 16, stone);
        Rect(cx - 70, top + 46, 140, 60, stone);
        Circle(cx, top + 76, 22, marble);
        // The papal arms crowning the attic: the shield under its tiara, a fame either side.
        using (var shield = new SKPath())
        {
            shield.AddRoundRect(new SKRect(cx - 26, top - 36, cx + 26, top + 26), 20, 20);
            Fill(shield, marble);
            Stroke(shield, 3, shade);
        }
        FillPoly(marble, cx - 18, top - 36, cx, top - 78, cx + 18, top - 36);
        Circle(cx, top - 82, 6, marble);
        MarbleFigure(cx - 52, top + 30, 70, marble, 0.3f);
        MarbleFigure(cx + 52, top + 30, 70, marble, -0.2f);
        for (int k = 0; k < 4; k++) MarbleFigure(cx - aw / 2 + 30 + k * (aw - 60) / 3, top + 30, 60, marble, 0.2f);
        // The central niche with Oceanus on his shell, and the side niches with their figures.
        using (var niche = new SKPath())
        {
            niche.MoveTo(cx - 50, foot - 40);
            niche.LineTo(cx - 50, cornice + 70);
            niche.ArcTo(new SKRect(cx - 50, cornice + 20, cx + 50, cornice + 120), 180, 180, false);
            niche.LineTo(cx + 50, foot - 40);
            niche.Close();
            FillV(niche, Lit(Rgb(120, 110, 96)), Lit(Rgb(160, 146, 124)), cornice + 20, foot);
        }
        for (int k = 0; k < 4; k++)
        {
            float colX = cx - aw / 2 + 18 + k * (aw - 36) / 3;
            // The giant columns stand proud of the wall: a cast shadow on the wall beside each, the
            // shaft rounded by its shaded side and fluting, a leafy capital under the entablature.
            float colH = foot - cornice - 60;
            Rect(colX + (SunLeft ? 14 : -26), cornice + 4, 12, colH, A(deep, 0.35f));
            Rect(colX - 14, cornice + 4, 28, colH, marble);
            Rect(colX + (SunLeft ? 4 : -14), cornice + 4, 10, colH, A(shade, 0.75f));
            for (int fl = -2; fl <= 2; fl++) Line(colX + fl * 5, cornice + 20, colX + fl * 5, cornice + colH - 6, 1.2f, A(shade, 0.5f));
            Rect(colX - 18, cornice - 8, 36, 14, stone);
            for (int leafK = 0; leafK < 3; leafK++) Circle(colX - 10 + leafK * 10, cornice + 10, 6, Mix(marble, shade, 0.3f));
            Rect(colX - 18, cornice + colH, 36, 10, stone);
        }
        foreach (float s in new[] { -1f, 1f })
        {
            float nx = cx + s * (aw / 2 - 62);
            using var n = new SKPath();
            n.AddRoundRect(new SKRect(nx - 26, cornice + 60, nx + 26, cornice + 200), 26, 26);
            Fill(n, Lit(Rgb(150, 136, 116)));
            MarbleFigure(nx, cornice + 196, 110, marble, s * 0.1f);
            Rect(nx - 30, cornice + 230, 60, 50, A(marble, 0.7f));
        }
        DrumShade(px0, cornice, px1, foot, 0.15f);
        // The rocks: travertine heaped across the foot of the palace, water pouring over them.
        var rockC = Lit(Rgb(228, 220, 200));
        using (var rocks = new SKPath())
        {
            rocks.MoveTo(-10, W * 0.72f);
            for (int k = 0; k <= 24; k++)
            {
                float x = -10 + k * (W + 20) / 24f;
                float hump = 60 * Stable.Sin(k * 1.7f) + 40 * Stable.Sin(k * 0.9f + 1);
                // Low under the cascade, heaped high under the sea horses either side.
                float lift = 130 * Math.Min(1, Math.Abs(x - cx) / 160f) * (1 - Math.Abs(x - cx) / (W * 0.7f));
                rocks.LineTo(x, foot - 10 - Math.Max(0, lift) + hump * 0.4f);
            }
            rocks.LineTo(W + 10, W * 0.76f);
            rocks.Close();
            FillV(rocks, rockC, Mul(rockC, 0.75f), foot - 140, W * 0.76f);
            canvas.Save();
            canvas.ClipPath(rocks);
            // Each boulder lit on top and shaded beneath, dark clefts between, tufts of green in them.
            for (int k = 0; k < 90; k++)
            {
                float x = Rng.R(0, W), y = Rng.R(foot - 130, W * 0.76f), rx = Rng.R(16, 44), ry = Rng.R(10, 22);
                Oval(x, y + ry * 0.4f, rx, ry * 0.8f, A(Mul(rockC, 0.62f), 0.7f));
                Oval(x, y, rx, ry, A(Mix(rockC, SKColors.White, 0.35f), 0.8f));
                if (Rng.Chance(0.12f)) Oval(x + rx * 0.6f, y + ry, rx * 0.4f, ry * 0.3f, Lit(Rgb(90, 130, 70)));
            }
            canvas.Restore();
        }
        MarbleFigure(cx, foot - 60, 210, marble, 0.3f);
        // His chariot, a great scallop shell.
        using (var shell = new SKPath())
        {
            shell.MoveTo(cx - 80, foot - 66);
            shell.QuadTo(cx, foot - 110, cx + 80, foot - 66);
            shell.LineTo(cx + 20, foot - 24);
            shell.LineTo(cx - 20, foot - 24);
            shell.Close();
            Fill(shell, marble);
            for (int k = -3; k <= 3; k++) Line(cx + k * 4, foot - 26, cx + k * 24, foot - 84 + Math.Abs(k) * 4, 2.5f, shade);
        }
        TreviSeaHorse(cx - 210, foot + 110, 1.4f, -1, marble);
        TreviSeaHorse(cx + 210, foot + 110, 1.4f, 1, marble);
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
            DriftingFog(cx, y0 + 30, half, 6, 0.7f);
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
            DriftingFog(fx, W * 0.76f, w * 1.4f, 8, 0.8f);
        }
        // The turquoise basin and its curved rim, crowded with visitors throwing coins.
        float pool = W * 0.76f, rim = W * 0.9f;
        RectV(-10, pool, W + 20, rim - pool, Lit(Rgb(80, 214, 214)), Lit(Rgb(24, 168, 190)));
        WaterTop = pool;
        WaterBottom = rim;
        Ripples(pool, rim, 0.8f);
        // Sunlight thrown back off the pool's pale floor in a web of bright lines.
        using (var caustics = new SKPath())
        {
            var web = Rng.Fork("caustics");
            for (int k = 0; k < 60; k++)
            {
                float x = web.R(-10, W), y = web.R(pool + 8, rim - 4);
                caustics.MoveTo(x, y);
                caustics.QuadTo(x + web.R(10, 30), y - web.R(2, 6), x + web.R(30, 60), y + web.R(-3, 3));
            }
            Stroke(caustics, 2, A(Lit(Rgb(210, 250, 246)), 0.6f));
        }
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
        // The little square is walled in by the palace: there is no distance for haze to pale it.
        Horizon = W * 0.95f;
    }

    // ---------------------------------------------------------------- New York

    /// <summary>
    /// Liberty in copper green, in metres from her feet: the draped robe, the tablet on her left
    /// arm, the right arm raised with the gilded torch, the crown of seven rays.
    /// </summary>
    void LibertyStatue(float cx, float baseY, float m)
    {
        var copper = Lit(Rgb(112, 176, 154));
        var fold = Mul(copper, 0.74f);
        var light = Mix(copper, SKColors.White, 0.2f);
        float X(float d) => cx + d * m;
        float Y(float h) => baseY - h * m;
        // Her raised right arm and the torch, on the viewer's left.
        Line(X(-3.6f), Y(27), X(-6.2f), Y(40.5f), 2.2f * m, copper);
        Line(X(-6.2f), Y(40.5f), X(-6.4f), Y(43), 1.2f * m, Lit(Rgb(190, 160, 80)));
        FillPoly(Lit(Rgb(200, 170, 80)), X(-7.6f), Y(43), X(-5.2f), Y(43), X(-5.7f), Y(44.2f), X(-7.1f), Y(44.2f));
        using (var flame = new SKPath())
        {
            flame.MoveTo(X(-7.4f), Y(44.2f));
            flame.QuadTo(X(-7.6f), Y(46), X(-6.4f), Y(47.6f));
            flame.QuadTo(X(-5.2f), Y(46), X(-5.4f), Y(44.2f));
            flame.Close();
            Fill(flame, Lit(Rgb(246, 200, 80)));
            if (!Night) Glow(X(-6.4f), Y(46), 5 * m, Rgb(255, 220, 130), 0.35f);
        }
        // The robe, falling in long folds from the shoulders to the feet.
        using (var robe = new SKPath())
        {
            robe.MoveTo(X(-6), Y(0));
            robe.CubicTo(X(-5.4f), Y(8), X(-4.4f), Y(18), X(-4.6f), Y(27.5f));
            robe.LineTo(X(-1.6f), Y(29));
            robe.LineTo(X(1.6f), Y(29));
            robe.LineTo(X(4.6f), Y(27));
            robe.CubicTo(X(5.2f), Y(18), X(5.6f), Y(8), X(6.4f), Y(0));
            robe.Close();
            Fill(robe, copper);
            canvas.Save();
            canvas.ClipPath(robe);
            for (int k = 0; k < 9; k++)
            {
                float fx = -5 + k * 1.25f;
                using var f = new SKPath();
                f.MoveTo(X(fx * 0.8f), Y(27));
                f.QuadTo(X(fx + 0.4f), Y(14), X(fx * 1.15f), Y(0));
                Stroke(f, 0.35f * m, k % 2 == 0 ? fold : light);
            }
            // The stole draped across her body from the left shoulder.
            FillPoly(fold, X(4.6f), Y(27), X(-4), Y(14), X(-4.4f), Y(11), X(5.2f), Y(22));
            Rect(SunLeft ? X(1) : X(-7), Y(30), 6 * m, 30 * m, A(Rgb(20, 40, 40), 0.22f));
            canvas.Restore();
        }
        // The left arm holding the tablet against her side.
        FillPoly(light, X(3.2f), Y(12), X(7.2f), Y(14), X(6.4f), Y(25), X(2.6f), Y(23.5f));
        Line(X(3.2f), Y(12), X(7.2f), Y(14), 0.5f * m, fold);
        Line(X(4.4f), Y(26.5f), X(4.8f), Y(18), 1.6f * m, copper);
        // Head and crown.
        Rect(X(-1), Y(30.5f), 2 * m, 2 * m, copper);
        Oval(X(0), Y(32.3f), 1.7f * m, 2.1f * m, copper);
        Rect(X(-1.9f), Y(33.6f), 3.8f * m, 0.9f * m, light);
        for (int k = 0; k < 7; k++)
        {
            float a = -2.6f + k * 0.35f;
            float rx = X(Stable.Cos(a) * 1.8f), ry = Y(33.4f) + Stable.Sin(a) * 1.2f * m;
            float ex = X(Stable.Cos(a) * 5.2f), ey = Y(33.4f) + Stable.Sin(a) * 4.6f * m;
            FillPoly(copper, rx - 0.4f * m, ry, ex, ey, rx + 0.4f * m, ry);
        }
    }

    void LibertyIsland()
    {
        float water = W * 0.8f;
        SetHorizon(water);
        Sky(0.6f);
        float cx = W * (0.42f + Rng.R(-0.03f, 0.03f));
        float m = (water - 20 - W * 0.05f) / 95f;
        var granite = Lit(Rgb(200, 190, 170));
        var scene = Record(() =>
        {
            // Lower Manhattan across the harbour: the towers, the tapering One World Trade Center.
            float x = W * 0.62f;
            while (x < W + 20)
            {
                float bw = Rng.R(18, 38), bh = Rng.R(40, 140);
                var c = Far(Vary(Rgb(150, 164, 184), 10), 0.4f);
                Rect(x, water - bh, bw, bh, c);
                Windows(x + 2, water - bh + 4, bw - 4, bh - 8, Math.Max(2, (int)(bw / 8)), Math.Max(2, (int)(bh / 10)), Mix(c, Rgb(110, 130, 160), 0.3f));
                x += bw + Rng.R(-2, 3);
            }
            float wx = W * 0.8f;
            FillPoly(Far(Rgb(170, 196, 220), 0.3f), wx - 22, water, wx - 12, water - 240, wx + 12, water - 240, wx + 22, water);
            FillPoly(Far(Rgb(120, 150, 184), 0.3f), wx, water, wx + (SunLeft ? 22 : -22), water, wx + (SunLeft ? 12 : -12), water - 240, wx, water - 240);
            Line(wx, water - 240, wx, water - 300, 3, Far(Rgb(200, 210, 220), 0.3f));
            // The island: lawns, trees, and the granite star of the old fort.
            Rect(-10, water - 30, W * 0.82f, 34, Lit(Rgb(100, 150, 80)));
            var trees = Enumerable.Repeat(water - 22, 129).ToArray();
            TreeLine(trees, -20, W * 0.1f, 40, 70, 0.1f, "round", 0.7f);
            TreeLine(trees, W * 0.7f, W * 0.82f, 40, 60, 0.1f, "round", 0.7f);
            float fy = water - 16, fh = 5 * m;
            for (int k = -5; k <= 5; k++)
            {
                // The star's points come toward the viewer and go back again.
                float px = cx + k * 4.6f * m;
                bool point = (k & 1) == 0;
                Rect(px - 2.3f * m, fy - fh - (point ? 0 : 1.4f * m), 4.6f * m, fh + (point ? 0 : 1.4f * m), point ? granite : Shadowed(granite, 0.82f));
                if (point) FillPoly(Shadowed(granite, 0.7f), px + (SunLeft ? 0 : -2.3f * m), fy, px + (SunLeft ? 2.3f * m : 0), fy, px + (SunLeft ? 2.3f * m : 0), fy - fh, px + (SunLeft ? 0 : -2.3f * m), fy - fh);
            }
            float b = fy - fh;
            // The foundation steps, then the pedestal with its loggias and cornice.
            FillPoly(granite, cx - 14 * m, b, cx - 10 * m, b - 20 * m, cx + 10 * m, b - 20 * m, cx + 14 * m, b);
            for (int k = 1; k < 6; k++) Line(cx - (14 - k * 0.8f) * m, b - k * 3.4f * m, cx + (14 - k * 0.8f) * m, b - k * 3.4f * m, 1.5f, A(Shadowed(granite, 0.7f), 0.7f));
            float pb = b - 20 * m;
            Rect(cx - 8.6f * m, pb - 27 * m, 17.2f * m, 27 * m, granite);
            Rect(cx - 9.4f * m, pb - 4 * m, 18.8f * m, 4 * m, Mix(granite, SKColors.White, 0.12f));
            Rect(cx - 7.4f * m, pb - 19 * m, 14.8f * m, 8 * m, Shadowed(granite, 0.62f));
            for (int k = 0; k < 5; k++) Rect(cx - 7.4f * m + k * 3.4f * m, pb - 19 * m, 1.2f * m, 8 * m, granite);
            Rect(cx - 9.4f * m, pb - 24 * m, 18.8f * m, 2.4f * m, Mix(granite, SKColors.White, 0.12f));
            Rect(cx - 7.8f * m, pb - 28 * m, 15.6f * m, 1.6f * m, granite);
            Rect(SunLeft ? cx + 3 * m : cx - 9.4f * m, pb - 28 * m, 6.4f * m, 28 * m, A(Rgb(40, 30, 30), 0.2f));
            LibertyStatue(cx, pb - 28 * m, m);
        });
        Sea(water + 4, Rgb(40, 86, 110), scene, 0.4f);
        // A ferry crossing from the Battery, and gulls.
        Ferry(W * (cx < W * 0.42f ? 0.72f : 0.2f), W * 0.93f, 230);
        for (int i = 0; i < 2; i++) Boat(Rng.R(0.1f, 0.9f) * W, Rng.R(water + 30, W * 0.86f), Rng.R(30, 50), true);
    }

    // ---------------------------------------------------------------- Graz

    /// <summary>Graz's clock tower: a white square tower, the great dials with their long hour hands, the wooden gallery and the dark roof with its lantern.</summary>
    void Uhrturm(float x, float baseY, float s)
    {
        var white = Lit(Rgb(242, 236, 222));
        var roof = Lit(Rgb(96, 78, 66));
        var wood = Lit(Rgb(130, 86, 56));
        float w = 60 * s, h = 120 * s;
        // The bastion wall it stands on.
        Rect(x - 60 * s, baseY - 24 * s, 120 * s, 30 * s, Lit(Rgb(200, 190, 170)));
        Rect(x - w / 2, baseY - h, w, h - 20 * s, white);
        Rect(SunLeft ? x + w * 0.15f : x - w / 2, baseY - h, w * 0.35f, h - 20 * s, A(Rgb(40, 30, 40), 0.18f));
        for (int k = 0; k < 2; k++) Rect(x - 6 * s, baseY - h * (0.55f - k * 0.22f), 12 * s, 14 * s, Lit(Rgb(80, 70, 70)));
        // The dial: black with gold hands, the hour hand the longer one.
        float dy = baseY - h + 24 * s;
        Circle(x, dy, 21 * s, Lit(Rgb(236, 200, 100)));
        Circle(x, dy, 18 * s, Lit(Rgb(30, 30, 36)));
        Line(x, dy, x + 11 * s, dy - 12 * s, 3 * s, Lit(Rgb(236, 200, 100)));
        Line(x, dy, x - 8 * s, dy + 3 * s, 2.2f * s, Lit(Rgb(236, 200, 100)));
        // The wooden gallery under the roof.
        Rect(x - w / 2 - 6 * s, baseY - h - 14 * s, w + 12 * s, 14 * s, wood);
        for (int k = 0; k < 7; k++) Rect(x - w / 2 - 4 * s + k * (w + 8 * s) / 7, baseY - h - 12 * s, 4 * s, 10 * s, Lit(Rgb(90, 60, 40)));
        // The broad roof swelling out over the gallery, then the lantern and its spike.
        using (var r = new SKPath())
        {
            float ry = baseY - h - 14 * s;
            r.MoveTo(x - w / 2 - 14 * s, ry);
            r.QuadTo(x - w / 2, ry - 22 * s, x - 12 * s, ry - 40 * s);
            r.LineTo(x + 12 * s, ry - 40 * s);
            r.QuadTo(x + w / 2, ry - 22 * s, x + w / 2 + 14 * s, ry);
            r.Close();
            Fill(r, roof);
            Rect(x - 8 * s, ry - 56 * s, 16 * s, 16 * s, white);
            using var cap = new SKPath();
            cap.AddArc(new SKRect(x - 10 * s, ry - 68 * s, x + 10 * s, ry - 48 * s), 180, 180);
            Fill(cap, roof);
            Line(x, ry - 66 * s, x, ry - 86 * s, 2 * s, Lit(Rgb(220, 190, 90)));
        }
    }

    void GrazSchlossberg()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        float river = W * 0.76f;
        var scene = RecordAboveWater(river, () =>
        {
            var far = Rolling(Horizon - 20, 24, 2);
            ShoreLand(far, Far(Rgb(90, 120, 100), 0.55f), Far(Rgb(90, 120, 100), 0.5f), river);
            // The Schlossberg: a steep wooded hill of dolomite, flat-topped, rising straight from the old town.
            float hx = W * 0.56f, top = W * 0.4f;
            using (var hill = new SKPath())
            {
                hill.MoveTo(W * 0.1f, river - 60);
                hill.CubicTo(W * 0.2f, river - 120, hx - 240, top + 120, hx - 200, top + 30);
                hill.QuadTo(hx - 150, top - 6, hx, top - 10);
                hill.QuadTo(hx + 170, top - 6, hx + 210, top + 40);
                hill.CubicTo(hx + 250, top + 140, W * 0.9f, river - 140, W + 10, river - 60);
                hill.Close();
                FillV(hill, Lit(Rgb(76, 120, 64)), Lit(Rgb(60, 100, 56)), top, river);
                Foliage(hill, top, river, Lit(WoodLeaf()), 700);
                // The bare cliff under the clock tower's bastion.
                using var cliff = Poly(hx - 270, top + 70, hx - 210, top + 30, hx - 90, top + 36, hx - 50, top + 90, hx - 40, top + 170, hx - 90, top + 210, hx - 150, top + 190, hx - 200, top + 230, hx - 250, top + 160);
                FillV(cliff, Lit(Rgb(196, 188, 170)), Lit(Rgb(160, 152, 136)), top, top + 250);
                for (int k = 0; k < 10; k++) LineWithin(cliff, hx - 220 + k * 14, top + 20, hx - 230 + k * 16, top + 260, 3, A(Lit(Rgb(130, 124, 110)), 0.5f));
            }
            // The clock tower on its bastion at the hill's brow, the bell tower of the Liesl behind.
            Rect(hx + 80, top - 50, 26, 50, Lit(Rgb(236, 230, 214)));
            FillPoly(Lit(Rgb(96, 78, 66)), hx + 76, top - 50, hx + 93, top - 80, hx + 110, top - 50);
            Uhrturm(hx - 150, top + 40, 1.5f);
            // The old town: red tile roofs packed below, towers of churches among them.
            for (int row = 0; row < 4; row++)
            {
                float y = river - 70 + row * 18;
                float x = -20 + Rng.R(0, 40);
                while (x < W + 20)
                {
                    float w = Rng.R(60, 110), h = Rng.R(40, 70);
                    var wall = Lit(Vary(Rng.Pick(new[] { Rgb(240, 228, 200), Rgb(236, 206, 160), Rgb(220, 190, 170), Rgb(244, 238, 226) }), 8));
                    var tile = Lit(Vary(Rgb(184, 80, 52), 14));
                    Rect(x, y - h, w, h, wall);
                    for (int k = 0; k < (int)(w / 20); k++) Rect(x + 6 + k * 20, y - h + 10, 8, 12, Lit(Rgb(80, 80, 90)));
                    FillPoly(tile, x - 3, y - h, x + w * 0.2f, y - h - 26, x + w * 0.8f, y - h - 26, x + w + 3, y - h);
                    FillPoly(Shadowed(tile, 0.8f), x + w * 0.8f, y - h - 26, x + w + 3, y - h, x + w * 0.6f, y - h);
                    x += w + Rng.R(-4, 4);
                }
            }
            // The cathedral's green spire and the town hall's towers.
            var green = Lit(Rgb(80, 140, 110));
            foreach (var (tx, th) in new[] { (0.2f, 230f), (0.84f, 200f) })
            {
                float x = tx * W;
                Rect(x - 18, river - 70 - th, 36, th, Lit(Rgb(236, 226, 204)));
                FillPoly(green, x - 22, river - 70 - th, x, river - 70 - th - 80, x + 22, river - 70 - th);
            }
            // The embankment along the Mur.
            Rect(-10, river - 16, W + 20, 18, Lit(Rgb(170, 160, 146)));
            TreeLine(Enumerable.Repeat(river - 14, 129).ToArray(), -20, W + 20, 40, 64, 0.05f, "round", 1.6f);
        });
        Sea(river, Rgb(70, 110, 100), scene, 0.4f);
        // The Kunsthaus on the near bank: the blue blob with its nozzles reaching for the light.
        float kx = W * 0.8f, ky = W + 4;
        using (var blob = new SKPath())
        {
            blob.MoveTo(kx - 260, ky);
            blob.CubicTo(kx - 250, ky - 150, kx - 100, ky - 170, kx + 20, ky - 160);
            blob.CubicTo(kx + 160, ky - 150, kx + 240, ky - 110, kx + 260, ky);
            blob.Close();
            FillV(blob, Lit(Rgb(90, 140, 210)), Lit(Rgb(40, 80, 150)), ky - 170, ky);
            canvas.Save();
            canvas.ClipPath(blob);
            for (int k = 0; k < 40; k++) Circle(kx - 240 + (k % 10) * 52 + (k / 10 % 2) * 26, ky - 150 + (k / 10) * 36, 9, A(Lit(Rgb(150, 196, 240)), 0.5f));
            canvas.Restore();
        }
        foreach (var (nx, ny, a) in new[] { (-140f, -150f, -0.6f), (-60f, -168f, -0.2f), (40f, -160f, 0.3f), (130f, -136f, 0.7f) })
        {
            float bx = kx + nx, by = ky + ny;
            Line(bx, by + 10, bx + a * 30, by - 40, 26, Lit(Rgb(70, 120, 196)));
            Oval(bx + a * 32, by - 44, 14, 8, Lit(Rgb(200, 230, 250)));
        }
        // The Murinsel, the shell of steel and glass floating in the river.
        float ix = W * 0.32f, iy = W * 0.87f;
        Oval(ix, iy, 130, 26, Lit(Rgb(170, 190, 200)));
        using (var shell = new SKPath())
        {
            shell.AddArc(new SKRect(ix - 110, iy - 70, ix + 90, iy + 30), 180, 180);
            Fill(shell, A(Lit(Rgb(200, 220, 230)), 0.85f));
            for (int k = 0; k < 8; k++) Line(ix - 100 + k * 24, iy - 20, ix - 80 + k * 20, iy - 50, 2, Lit(Rgb(120, 140, 150)));
        }
        Line(-10, iy - 10, ix - 120, iy - 4, 6, Lit(Rgb(150, 160, 170)));
    }

    // ---------------------------------------------------------------- Lyon

    /// <summary>Fourvière's basilica: a white block with an octagonal crenellated tower at each corner, the gilded Virgin on the chapel's bell tower beside it.</summary>
    void Fourviere(float x, float baseY, float s)
    {
        var white = Lit(Rgb(244, 240, 230));
        var shade = Lit(Rgb(200, 196, 190));
        var dark = Lit(Rgb(100, 100, 110));
        float half = 110 * s, h = 80 * s;
        Rect(x - half, baseY - h, 2 * half, h, white);
        FillPoly(white, x - half * 0.6f, baseY - h, x, baseY - h - 40 * s, x + half * 0.6f, baseY - h);
        for (int k = 0; k < 5; k++) Rect(x - half * 0.5f + k * half * 0.24f, baseY - h * 0.7f, 10 * s, h * 0.5f, dark);
        Circle(x, baseY - h - 14 * s, 10 * s, dark);
        // The four towers, the far pair paler and smaller.
        foreach (var (dx, th, far) in new[] { (-0.76f, 150f, true), (0.76f, 150f, true), (-1f, 170f, false), (1f, 170f, false) })
        {
            float tx = x + dx * half, tw = (far ? 34 : 42) * s, tt = baseY - th * s;
            var c = far ? Mix(white, shade, 0.5f) : white;
            Rect(tx - tw / 2, tt, tw, baseY - tt, c);
            Rect(tx + (SunLeft ? 0 : -tw / 2), tt, tw / 2, baseY - tt, A(shade, 0.6f));
            for (int k = 0; k < 3; k++) Rect(tx - tw / 2 + k * tw * 0.4f, tt - 8 * s, tw * 0.2f, 8 * s, c);
            Rect(tx - 3 * s, tt + 20 * s, 6 * s, 30 * s, dark);
        }
        // The old chapel's bell tower and the golden Virgin on its dome.
        float bx = x + half + 70 * s;
        Rect(bx - 18 * s, baseY - 120 * s, 36 * s, 120 * s, Lit(Rgb(226, 218, 204)));
        using (var d = new SKPath())
        {
            d.AddArc(new SKRect(bx - 20 * s, baseY - 144 * s, bx + 20 * s, baseY - 100 * s), 180, 180);
            Fill(d, Lit(Rgb(120, 140, 150)));
        }
        var gold = Lit(Rgb(236, 196, 80));
        FillPoly(gold, bx - 5 * s, baseY - 122 * s, bx, baseY - 150 * s, bx + 5 * s, baseY - 122 * s);
        Circle(bx, baseY - 152 * s, 4 * s, gold);
        if (!Night) Glow(bx, baseY - 140 * s, 24 * s, Rgb(255, 220, 120), 0.3f);
    }

    void LyonFourviere()
    {
        SetHorizon(W * 0.5f);
        Sky(0.6f);
        float quay = W * 0.74f;
        var scene = Record(() =>
        {
            // The hill of Fourvière: green slopes and gardens under the basilica.
            float top = W * 0.36f;
            using (var hill = new SKPath())
            {
                hill.MoveTo(-10, W * 0.46f);
                hill.CubicTo(W * 0.2f, top + 20, W * 0.3f, top, W * 0.5f, top - 4);
                hill.CubicTo(W * 0.72f, top, W * 0.86f, top + 30, W + 10, W * 0.44f);
                hill.LineTo(W + 10, quay);
                hill.LineTo(-10, quay);
                hill.Close();
                FillV(hill, Lit(Rgb(84, 130, 70)), Lit(Rgb(64, 108, 58)), top, quay);
                Foliage(hill, top, quay - 100, Lit(WoodLeaf()), 360);
            }
            // The iron tower on the hill beside it.
            float mx = W * 0.14f, mb = W * 0.44f;
            FillPoly(A(Lit(Rgb(110, 110, 120)), 0.8f), mx - 20, mb, mx - 3, mb - 170, mx + 3, mb - 170, mx + 20, mb);
            for (int k = 0; k < 8; k++) Line(mx - 18 + k * 2, mb - k * 20, mx + 18 - k * 2, mb - k * 20 - 20, 1.5f, Lit(Rgb(90, 90, 100)));
            Line(mx, mb - 170, mx, mb - 210, 2, Lit(Rgb(110, 110, 120)));
            Fourviere(W * 0.46f, top + 14, 1.5f);
            // Vieux Lyon: tall pastel houses shoulder to shoulder along the Saône, Saint-Jean's front among them.
            float x = -20;
            SKColor[] pastel = [Rgb(240, 180, 120), Rgb(236, 150, 120), Rgb(244, 214, 150), Rgb(220, 140, 110), Rgb(246, 200, 170), Rgb(226, 196, 120), Rgb(236, 226, 200)];
            while (x < W + 20)
            {
                float w = Rng.R(56, 84), h = Rng.R(150, 210);
                var c = Lit(Vary(Rng.Pick(pastel), 8));
                Rect(x, quay - h, w, h, c);
                int rows = (int)(h / 36);
                for (int r = 0; r < rows; r++)
                    for (int k = 0; k < 3; k++)
                    {
                        float wx = x + 7 + k * (w - 14) / 3;
                        Rect(wx + 2, quay - h + 14 + r * 36, (w - 14) / 3 - 6, 20, Lit(Rgb(80, 80, 96)));
                        Rect(wx, quay - h + 12 + r * 36, 3, 24, Lit(Rgb(70, 110, 90)));
                    }
                Rect(x - 2, quay - h - 8, w + 4, 10, Lit(Rgb(180, 90, 60)));
                Rect(x + (SunLeft ? w - 8 : 0), quay - h, 8, h, A(Mul(c, 0.75f), 0.7f));
                x += w;
            }
            var cath = Lit(Rgb(214, 200, 176));
            float sj = W * 0.64f;
            Rect(sj - 90, quay - 250, 180, 250, cath);
            Rect(sj - 96, quay - 256, 192, 10, Mix(cath, SKColors.White, 0.2f));
            Circle(sj, quay - 180, 34, Lit(Rgb(90, 80, 100)));
            for (int k = 0; k < 3; k++) PointedArch(sj - 54 + k * 54, quay, 38, 100, Lit(Rgb(90, 80, 80)));
            Rect(-10, quay - 4, W + 20, 14, Lit(Rgb(176, 166, 150)));
            // The footbridge across the river.
            Rect(-10, quay + 40, W + 20, 8, Lit(Rgb(90, 100, 110)));
            for (int k = 0; k < 20; k++) Line(k * 54, quay + 40, k * 54 + 27, quay + 22, 2, Lit(Rgb(90, 100, 110)));
            Line(-10, quay + 22, W + 10, quay + 22, 2, Lit(Rgb(90, 100, 110)));
        });
        Sea(quay + 48, Rgb(60, 100, 90), scene, 0.45f);
        // The Saône: a barge and the quay's plane trees in front.
        FillPoly(Lit(Rgb(50, 50, 60)), W * 0.2f, W * 0.9f, W * 0.7f, W * 0.9f, W * 0.68f, W * 0.93f, W * 0.22f, W * 0.93f);
        Rect(W * 0.56f, W * 0.86f, W * 0.1f, W * 0.04f, Lit(Rgb(236, 236, 230)));
        for (int k = 0; k < 4; k++) Rect(W * (0.26f + k * 0.07f), W * 0.885f, W * 0.06f, W * 0.016f, Lit(Rgb(150, 110, 60)));
    }

    // ---------------------------------------------------------------- Palermo

    /// <summary>A run of Arab-Norman battlements: little pointed merlons over a band of blind arches.</summary>
    void NormanMerlons(float x0, float x1, float y, float s, SKColor stone)
    {
        var dark = Mul(stone, 0.7f);
        Rect(x0, y - 4 * s, x1 - x0, 4 * s, Mix(stone, SKColors.White, 0.15f));
        for (float x = x0; x < x1 - 8 * s; x += 14 * s)
        {
            using var m = new SKPath();
            m.MoveTo(x + 1 * s, y - 4 * s);
            m.LineTo(x + 1 * s, y - 12 * s);
            m.LineTo(x + 7 * s, y - 20 * s);
            m.LineTo(x + 13 * s, y - 12 * s);
            m.LineTo(x + 13 * s, y - 4 * s);
            m.Close();
            Fill(m, stone);
            Rect(x + 5.5f * s, y - 13 * s, 3 * s, 6 * s, dark);
        }
    }

    void PalermoCathedral()
    {
        SetHorizon(W * 0.64f);
        Sky(0.55f);
        var stone = Lit(Rgb(222, 186, 132));
        var dark = Lit(Rgb(150, 110, 76));
        var deep = Lit(Rgb(96, 70, 52));
        // Monte Pellegrino: the bare headland over the city, grey-gold rock with scrub.
        using (var mount = new SKPath())
        {
            mount.MoveTo(W * 0.36f, Horizon);
            mount.CubicTo(W * 0.46f, Horizon - 170, W * 0.56f, W * 0.2f, W * 0.68f, W * 0.19f);
            mount.CubicTo(W * 0.8f, W * 0.2f, W * 0.86f, W * 0.3f, W + 10, W * 0.34f);
            mount.LineTo(W + 10, Horizon);
            mount.Close();
            FillV(mount, Far(Rgb(180, 160, 130), 0.4f), Far(Rgb(150, 140, 110), 0.35f), W * 0.19f, Horizon);
            canvas.Save();
            canvas.ClipPath(mount);
            for (int k = 0; k < 30; k++)
            {
                float x = Rng.R(W * 0.4f, W), y = Rng.R(W * 0.2f, Horizon);
                Line(x, y, x + Rng.R(20, 60), y + Rng.R(10, 40), Rng.R(4, 10), A(Far(Rgb(110, 120, 80), 0.35f), 0.5f));
            }
            canvas.Restore();
        }
        Blocks(Horizon + 4, 30, 70, 0.5f, 40, 80);
        float baseY = W * 0.72f, roof = W * 0.44f;
        float x0 = W * 0.12f, x1 = W * 0.88f;
        // The long flank of the cathedral: blind pointed arcades, the crest of merlons along its top.
        Rect(x0, roof, x1 - x0, baseY - roof, stone);
        for (int k = 0; k < 11; k++)
        {
            float ax = x0 + 30 + k * (x1 - x0 - 60) / 10.5f;
            PointedArch(ax, baseY - 90, 36, 120, dark);
            PointedArch(ax, baseY - 100, 18, 70, deep);
        }
        for (int k = 0; k < 22; k++) Line(x0 + k * 34, roof + 24, x0 + k * 34 + 17, roof + 40, 3, A(dark, 0.6f));
        NormanMerlons(x0, x1, roof, 1.4f, stone);
        // The Catalan Gothic porch in the middle: three pointed arches under a gable.
        float px = W * 0.5f;
        Rect(px - 120, roof - 40, 240, baseY - roof + 40, Mix(stone, SKColors.White, 0.08f));
        FillPoly(Mix(stone, SKColors.White, 0.08f), px - 120, roof - 40, px, roof - 100, px + 120, roof - 40);
        for (int k = -1; k <= 1; k++) PointedArch(px + k * 76, baseY, 60, 170, deep);
        NormanMerlons(px - 120, px + 120, roof - 40, 1.2f, stone);
        // The neoclassical dome with its green-tiled cap, and the small domes along the roof.
        float dx = W * 0.58f;
        Rect(dx - 70, roof - 130, 140, 90, Mix(stone, SKColors.White, 0.1f));
        for (int k = 0; k < 6; k++) Rect(dx - 60 + k * 24, roof - 120, 10, 70, dark);
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(dx - 76, roof - 210, dx + 76, roof - 60), 180, 180);
            FillV(dome, Lit(Rgb(120, 176, 150)), Lit(Rgb(70, 130, 110)), roof - 210, roof - 135);
        }
        Rect(dx - 10, roof - 240, 20, 34, Mix(stone, SKColors.White, 0.1f));
        foreach (float sx in new[] { 0.26f, 0.36f, 0.76f })
        {
            using var d = new SKPath();
            d.AddArc(new SKRect(W * sx - 30, roof - 56, W * sx + 30, roof + 4), 180, 180);
            Fill(d, Lit(Rgb(120, 170, 140)));
        }
        // The slender corner towers with their little spires, and the great bell tower across the arches.
        foreach (float tx in new[] { x0, x1 })
        {
            Rect(tx - 26, roof - 140, 52, baseY - roof + 140, stone);
            for (int k = 0; k < 3; k++) PointedArch(tx, roof - 40 + k * 80, 16, 50, deep);
            NormanMerlons(tx - 26, tx + 26, roof - 140, 1f, stone);
            FillPoly(Mix(stone, SKColors.White, 0.1f), tx - 18, roof - 150, tx, roof - 230, tx + 18, roof - 150);
            Rect(tx + (SunLeft ? 0 : -26), roof - 140, 26, baseY - roof + 140, A(Rgb(60, 30, 20), 0.18f));
        }
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(226, 210, 180)), Lit(Rgb(196, 178, 146)));
        // The piazza's palms, its balustrade and its saints on their pedestals.
        Rect(-10, baseY + 20, W + 20, 16, Lit(Rgb(236, 224, 200)));
        for (int k = 0; k < 26; k++) Rect(k * 40, baseY + 36, 8, 24, Lit(Rgb(236, 224, 200)));
        Rect(-10, baseY + 60, W + 20, 8, Lit(Rgb(236, 224, 200)));
        foreach (float px2 in new[] { 0.04f, 0.3f, 0.7f, 0.96f })
        {
            Rect(px2 * W - 12, baseY - 10, 24, 40, Lit(Rgb(236, 224, 200)));
            MarbleFigure(px2 * W, baseY - 10, 60, Lit(Rgb(240, 236, 226)), 0.1f);
        }
        foreach (var (x, h, lean) in new[] { (0.14f, 360f, 0.3f), (0.86f, 380f, -0.3f), (0.92f, 300f, 0.2f), (0.06f, 300f, -0.2f) })
            Palm(x * W, W * 0.98f, h, lean);
        for (int i = 0; i < 12; i++) Person(Rng.R(0.1f, 0.9f) * W, Rng.R(baseY + 80, W - 6));
    }

    // ---------------------------------------------------------------- Nimes

    /// <summary>One row of arches of the aqueduct bridge, in metres: dressed blocks, the soffits in shade, the stones left jutting for the scaffolds.</summary>
    void GardAqueductTier(float[] spans, float pier, float x0, float y0, float h, float spring, float m, SKColor stone)
    {
        var shade = Mul(stone, 0.7f);
        var joint = A(Mul(stone, 0.78f), 0.7f);
        float total = spans.Sum() + pier * (spans.Length + 1);
        using var wall = new SKPath { FillType = SKPathFillType.EvenOdd };
        wall.AddRect(new SKRect(x0, y0 - h * m, x0 + total * m, y0));
        float x = x0 + pier * m;
        var openings = new List<SKRect>();
        foreach (float span in spans)
        {
            float r = span / 2 * m;
            var o = new SKRect(x, y0 - spring * m - r, x + span * m, y0);
            using var arch = new SKPath();
            arch.MoveTo(x, y0);
            arch.LineTo(x, y0 - spring * m);
            arch.ArcTo(new SKRect(x, y0 - spring * m - r, x + span * m, y0 - spring * m + r), 180, 180, false);
            arch.LineTo(x + span * m, y0);
            arch.Close();
            wall.AddPath(arch);
            openings.Add(o);
            x += (span + pier) * m;
        }
        Fill(wall, stone);
        canvas.Save();
        canvas.ClipPath(wall);
        // The courses and joints of the blocks, gathered into one shape so thousands cost one stroke.
        using (var joints = new SKPath())
        {
            for (float yy = y0; yy > y0 - h * m; yy -= 1.25f * m)
            {
                joints.MoveTo(x0, yy);
                joints.LineTo(x0 + total * m, yy);
                float off = ((int)((y0 - yy) / (1.25f * m)) % 2) * 1.1f * m;
                for (float xx = x0 + off; xx < x0 + total * m; xx += 2.2f * m)
                {
                    joints.MoveTo(xx, yy);
                    joints.LineTo(xx, yy - 1.25f * m);
                }
            }
            using var p = new SKPaint { IsAntialias = false, Color = joint, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f };
            canvas.DrawPath(joints, p);
        }
        // Each stone a shade of its own, the way the limestone weathers.
        using (var pale = new SKPath())
        using (var dim = new SKPath())
        {
            for (int k = 0; k < (int)(total * h / 18); k++)
                (Rng.Chance(0.5f) ? pale : dim).AddRect(SKRect.Create(x0 + Rng.R(0, total * m), y0 - Rng.R(0, h * m), 2.2f * m, 1.25f * m));
            Fill(pale, A(Mix(stone, SKColors.White, 0.2f), 0.18f));
            Fill(dim, A(shade, 0.18f));
        }
        canvas.Restore();
        // The shaded soffit of every arch, and the voussoirs round it.
        foreach (var o in openings)
        {
            float r = o.Width / 2;
            using var ring = new SKPath();
            ring.AddArc(new SKRect(o.Left, o.Top, o.Right, o.Top + 2 * r), 180, 180);
            Stroke(ring, 0.9f * m, shade);
            using var outer = new SKPath();
            outer.AddArc(new SKRect(o.Left - 1.2f * m, o.Top - 1.2f * m, o.Right + 1.2f * m, o.Top + 2 * r + 1.2f * m), 180, 180);
            Stroke(outer, 1.2f, joint);
            Rect(SunLeft ? o.Right - 0.8f * m : o.Left, o.Top + r, 0.8f * m, o.Bottom - o.Top - r, A(shade, 0.8f));
        }
        // Jutting stones on the piers, left from the building.
        x = x0;
        for (int k = 0; k <= spans.Length; k++)
        {
            for (int j = 1; j < 3; j++) Rect(x + pier * m * 0.2f, y0 - h * m * j / 3.2f, pier * m * 0.22f, 0.7f * m, shade);
            if (k < spans.Length) x += (pier + spans[k]) * m;
        }
        Rect(x0, y0 - h * m, total * m, 0.8f * m, Mix(stone, SKColors.White, 0.15f));
    }

    void PontDuGard()
    {
        float river = W * 0.82f;
        SetHorizon(W * 0.56f);
        Sky(0.5f);
        var stone = Lit(Rgb(226, 192, 134));
        float m = 9.6f;
        var scene = Record(() =>
        {
            // The garrigue: low hills of holm oak and scrub behind the river.
            var far = Rolling(Horizon, 26, 2);
            Land(far, Far(Rgb(110, 130, 90), 0.5f), Far(Rgb(100, 120, 80), 0.45f));
            var near = Ridge(W * 0.66f, 30, 0.5f);
            Land(near, Lit(Rgb(90, 116, 66)), Lit(Rgb(70, 96, 56)));
            Foliage(Under(near), W * 0.6f, river, Lit(Rgb(80, 110, 60)), 260);
            // Three tiers of arches, the lower ones astride the Gardon.
            float cx = W * (0.5f + Rng.R(-0.05f, 0.05f));
            float[] lower = [15.5f, 19.2f, 24.5f, 19.2f, 15.5f];
            float lowerW = lower.Sum() + 6 * 4.4f;
            float lx = cx - lowerW / 2 * m, ly = river + 10;
            GardAqueductTier([15.5f, 15.5f, 19.2f, 24.5f, 19.2f, 15.5f, 15.5f], 4.4f, lx - (15.5f + 4.4f) * 2 * m, ly, 22, 12, m, stone);
            float my = ly - 22 * m;
            GardAqueductTier([15.5f, 15.5f, 19.2f, 24.5f, 19.2f, 15.5f, 15.5f], 4.4f, lx - (15.5f + 4.4f) * 2 * m, my, 20, 10.5f, m, stone);
            float ty = my - 20 * m;
            var small = Enumerable.Repeat(4.6f, 40).ToArray();
            GardAqueductTier(small, 1.1f, -2.5f * m, ty, 7.4f, 3, m, stone);
            // The water channel's cover slabs along the top.
            Rect(-10, ty - 7.4f * m - 1.2f * m, W + 20, 1.2f * m, Shadowed(stone, 0.85f));
        });
        Sea(river, Rgb(50, 120, 104), scene, 0.5f);
        // The banks: pale limestone ledges and the scrub of the garrigue.
        var rock = Lit(Rgb(214, 200, 170));
        using (var left = Poly(-10, W * 0.84f, W * 0.22f, W * 0.88f, W * 0.3f, W + 10, -10, W + 10))
            FillV(left, rock, Mul(rock, 0.8f), W * 0.84f, W);
        using (var right = Poly(W + 10, W * 0.86f, W * 0.8f, W * 0.92f, W * 0.74f, W + 10, W + 10, W + 10))
            FillV(right, rock, Mul(rock, 0.8f), W * 0.86f, W);
        for (int k = 0; k < 10; k++)
        {
            bool l = k % 2 == 0;
            Bush(l ? Rng.R(0, W * 0.2f) : Rng.R(W * 0.82f, W), Rng.R(W * 0.88f, W), Rng.R(20, 36), Lit(Rgb(80, 100, 60)), false);
        }
        for (int i = 0; i < 2; i++)
        {
            // Canoes on the Gardon.
            float bx = W * (0.38f + i * 0.2f), by = W * (0.9f + i * 0.03f);
            FillPoly(Lit(i == 0 ? Rgb(220, 60, 40) : Rgb(240, 190, 40)), bx - 44, by - 6, bx + 44, by - 6, bx + 36, by, bx - 36, by);
            Person(bx, by - 4);
        }
    }

    // ---------------------------------------------------------------- Lake Baikal

    void BaikalBirch(float x, float baseY, float h, SKColor leaf)
    {
        var bark = Lit(Rgb(238, 234, 224));
        Line(x, baseY, x + h * 0.02f, baseY - h * 0.85f, h * 0.03f, bark);
        for (int k = 0; k < 7; k++)
        {
            float y = baseY - h * (0.08f + k * 0.11f);
            Line(x - h * 0.012f, y, x + h * 0.01f, y - h * 0.01f, h * 0.014f, Lit(Rgb(50, 46, 44)));
        }
        for (int k = 0; k < 6; k++)
        {
            float cy = baseY - h * Rng.R(0.55f, 0.95f), cxo = x + Rng.R(-0.16f, 0.16f) * h;
            Oval(cxo, cy, h * Rng.R(0.08f, 0.13f), h * Rng.R(0.1f, 0.16f), k % 2 == 0 ? leaf : Mul(leaf, 0.82f));
        }
    }

    /// <summary>A rocky cape running out into the lake, dark with pines on its back.</summary>
    void BaikalCape(float x0, float x1, float waterY, float h, bool fromRight, float depth)
    {
        using var cape = new SKPath();
        float root = fromRight ? x1 : x0, tip = fromRight ? x0 : x1;
        cape.MoveTo(root, waterY - h);
        cape.CubicTo(root + (tip - root) * 0.4f, waterY - h, root + (tip - root) * 0.7f, waterY - h * 0.6f, tip, waterY);
        cape.LineTo(root, waterY);
        cape.Close();
        Fill(cape, Far(Rgb(60, 90, 60), depth));
        using var cliff = new SKPath();
        cliff.MoveTo(tip, waterY);
        cliff.CubicTo(root + (tip - root) * 0.8f, waterY - h * 0.4f, root + (tip - root) * 0.6f, waterY - h * 0.3f, root + (tip - root) * 0.5f, waterY);
        cliff.Close();
        Fill(cliff, Far(Rgb(150, 140, 126), depth));
        for (int k = 0; k < (int)(Math.Abs(tip - root) / 14); k++)
        {
            float t = Rng.R(0, 0.9f), px = root + (tip - root) * t;
            float top = waterY - h * (t < 0.4f ? 1 : 1 - (t - 0.4f) / 0.6f * 0.8f);
            Conifer(px, top + 8, Rng.R(0.3f, 0.5f) * h, Far(Rgb(36, 74, 50), depth));
        }
    }

    void CircumBaikal()
    {
        SetHorizon(W * 0.3f);
        Sky(0.6f);
        float shore = W * 0.6f;
        // The Khamar-Daban across the lake, snow on its summits.
        var mountains = Record(() =>
        {
            Peaks(Horizon + 4, 130, 220, 5, Rgb(120, 130, 150), 0.45f, true, 0.9f);
            var foot = Ridge(Horizon + 2, 8, 0.5f);
            Land(foot, Far(Rgb(60, 90, 80), 0.5f), Far(Rgb(60, 90, 80), 0.45f));
        });
        Sea(Horizon + 4, Rgb(24, 100, 150), mountains, 0.35f);
        // The detail pass takes a tile's top tenth for the shore; here the lake runs right up to the
        // mountains' feet, so its band starts that much higher.
        WaterTop = Horizon + 4 - W / 5 * 0.1f;
        // An island far out, and a lake steamer crossing toward it.
        using (var isle = new SKPath())
        {
            isle.AddArc(new SKRect(W * 0.22f, Horizon + 16, W * 0.42f, Horizon + 44), 180, 180);
            Fill(isle, Far(Rgb(70, 90, 70), 0.5f));
        }
        float sx = W * 0.56f, sy = W * 0.38f;
        FillPoly(Lit(Rgb(240, 240, 236)), sx - 60, sy - 12, sx + 64, sy - 12, sx + 52, sy, sx - 52, sy);
        Rect(sx - 40, sy - 26, 70, 14, Lit(Rgb(236, 236, 230)));
        for (int k = 0; k < 6; k++) Rect(sx - 36 + k * 11, sy - 22, 6, 6, Lit(Rgb(60, 80, 110)));
        Rect(sx + 4, sy - 40, 10, 14, Lit(Rgb(200, 50, 40)));
        Line(sx - 60, sy + 3, sx + 60, sy + 3, 2, A(SKColors.White, 0.5f));
        // Capes of the shore running out one behind another, the railway threading round them.
        BaikalCape(W * 0.62f, W + 10, W * 0.4f, 50, true, 0.35f);
        BaikalCape(-10, W * 0.3f, W * 0.46f, 70, false, 0.25f);
        BaikalCape(W * 0.5f, W + 10, W * 0.54f, 110, true, 0.12f);
        // Clear water over pebbles where the shore shelves.
        RectV(-10, shore - 60, W + 20, 70, A(Lit(Rgb(90, 190, 190)), 0), A(Lit(Rgb(90, 190, 190)), 0.55f));
        WaterBottom = shore;
        float TrackY(float x) => shore + 30 + x * 0.04f;
        // The stone wall of the embankment against the lake.
        using (var bank = new SKPath())
        {
            bank.MoveTo(-10, shore);
            bank.LineTo(W + 10, shore + 10);
            bank.LineTo(W + 10, W + 10);
            bank.LineTo(-10, W + 10);
            bank.Close();
            FillV(bank, Lit(Rgb(176, 166, 150)), Lit(Rgb(120, 110, 100)), shore, W);
        }
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 34; k++) Rect(k * 32 + (r % 2) * 16, shore + 4 + r * 9 + k * 0.3f, 28, 7, A(Lit(Rgb(196, 186, 170)), 0.6f));
        // The slope below the line: birch and pine taiga running down toward the viewer.
        var slope = new float[129];
        for (int i = 0; i <= 128; i++) slope[i] = TrackY(i * W / 128f) + 50 + 12 * Stable.Sin(i * 0.2f);
        Land(slope, Lit(Rgb(100, 130, 64)), Lit(Rgb(64, 96, 46)));
        using (var under = Under(slope)) Foliage(under, TrackY(0) + 50, W, Lit(Rgb(80, 120, 60)), 500);
        // The rails, sleepers and ballast.
        using (var ballast = Poly(-10, TrackY(-10) - 6, W + 10, TrackY(W + 10) - 6, W + 10, TrackY(W + 10) + 14, -10, TrackY(-10) + 14))
            Fill(ballast, Lit(Rgb(130, 120, 108)));
        for (int k = 0; k < 90; k++) Line(k * 12, TrackY(k * 12) - 2, k * 12 + 3, TrackY(k * 12) + 10, 3.5f, Lit(Rgb(90, 70, 50)));
        Line(-10, TrackY(-10) - 1, W + 10, TrackY(W + 10) - 1, 2.5f, Lit(Rgb(196, 196, 200)));
        Line(-10, TrackY(-10) + 7, W + 10, TrackY(W + 10) + 7, 2.5f, Lit(Rgb(196, 196, 200)));
        // The tunnel portal at the right, cut through the cape's rock.
        float px = W * 0.9f, py = TrackY(px);
        using (var cliff = Poly(W * 0.76f, py + 6, W * 0.82f, py - 140, W * 0.9f, py - 200, W + 10, py - 220, W + 10, py + 6))
            FillV(cliff, Lit(Rgb(160, 150, 136)), Lit(Rgb(120, 110, 100)), py - 220, py);
        Rect(px - 60, py - 110, 120, 112, Lit(Rgb(204, 194, 172)));
        for (int k = 0; k < 9; k++)
        {
            float a = 3.1416f + k * 3.1416f / 8;
            Line(px + Stable.Cos(a) * 42, py - 60 + Stable.Sin(a) * 42, px + Stable.Cos(a) * 56, py - 60 + Stable.Sin(a) * 56, 5, Lit(Rgb(170, 160, 140)));
        }
        using (var mouth = new SKPath())
        {
            mouth.AddRoundRect(new SKRect(px - 40, py - 100, px + 40, py + 4), 40, 40);
            Fill(mouth, Lit(Rgb(28, 26, 30)));
        }
        // The train coming out of the tunnel: the red locomotive and a long line of green carriages.
        float carW = 124, carH = 42;
        float lx = px - 44;
        for (int k = 0; k < 10; k++)
        {
            float x1 = lx - k * (carW + 6), x0 = x1 - carW;
            if (x1 < -20) break;
            float y = TrackY((x0 + x1) / 2) - 4;
            var body = Lit(k == 0 ? Rgb(200, 40, 40) : Rgb(60, 96, 76));
            if (k == 0)
            {
                // The locomotive's sloped cab front.
                FillPoly(body, x0, y, x0, y - carH, x1 - 26, y - carH, x1, y - carH + 22, x1, y);
                Rect(x0, y - 14, carW, 6, Lit(Rgb(230, 230, 230)));
                FillPoly(Lit(Rgb(50, 70, 90)), x1 - 28, y - carH + 6, x1 - 8, y - carH + 20, x1 - 28, y - carH + 20);
                Rect(x0 + 10, y - carH + 8, 60, 10, Lit(Rgb(150, 150, 156)));
                Circle(x1 - 6, y - 10, 4, Rgb(255, 240, 180));
            }
            else
            {
                using var car = new SKPath();
                car.AddRoundRect(new SKRect(x0, y - carH, x1, y), 6, 6);
                Fill(car, body);
                Rect(x0, y - carH, carW, 5, Mul(body, 0.7f));
                Rect(x0, y - 12, carW, 5, Lit(Rgb(196, 60, 50)));
                for (int w = 0; w < 8; w++) Rect(x0 + 8 + w * 14.5f, y - carH + 12, 10, 12, Night ? Rgb(255, 220, 140) : Lit(Rgb(200, 220, 226)));
            }
            Rect(x0 + 10, y - 4, carW - 20, 4, Lit(Rgb(40, 40, 44)));
            Circle(x0 + 20, y + 1, 6, Lit(Rgb(40, 40, 40)));
            Circle(x1 - 20, y + 1, 6, Lit(Rgb(40, 40, 40)));
        }
        // Birches at the edges of the slope, white trunks against the lake, and a pine or two.
        foreach (var (bx, h) in new[] { (0.04f, 520f), (0.12f, 420f), (0.9f, 500f), (0.97f, 400f) })
            BaikalBirch(bx * W, W + 10, h, Lit(Leaf()));
        Conifer(W * 0.2f, W + 20, 240, Lit(Rgb(40, 80, 50)));
        Conifer(W * 0.8f, W + 20, 220, Lit(Rgb(44, 86, 54)));
        // A footpath down through the grass to a lineman's hut, boulders, and stands of fireweed.
        FillPoly(Lit(Rgb(190, 170, 130)), W * 0.42f, TrackY(W * 0.42f) + 14, W * 0.47f, TrackY(W * 0.47f) + 14, W * 0.7f, W + 10, W * 0.56f, W + 10);
        float hx = W * 0.28f, hy = W * 0.86f;
        Rect(hx - 50, hy - 60, 100, 60, Lit(Rgb(150, 100, 60)));
        for (int k = 0; k < 5; k++) Line(hx - 50, hy - 50 + k * 12, hx + 50, hy - 50 + k * 12, 2, Lit(Rgb(110, 70, 40)));
        FillPoly(Lit(Rgb(90, 110, 100)), hx - 60, hy - 60, hx, hy - 100, hx + 60, hy - 60);
        Rect(hx - 14, hy - 40, 28, 20, Lit(Rgb(230, 220, 180)));
        Rect(hx - 16, hy - 42, 32, 3, Lit(Rgb(60, 100, 160)));
        foreach (var (bx, by, r) in new[] { (0.62f, 0.8f, 30f), (0.76f, 0.94f, 44f), (0.48f, 0.96f, 26f) })
        {
            Oval(bx * W, by * W, r * 1.3f, r * 0.8f, Lit(Rgb(150, 144, 136)));
            Oval(bx * W - r * 0.3f, by * W - r * 0.3f, r * 0.5f, r * 0.25f, A(SKColors.White, 0.25f));
        }
        foreach (var (fx, fy) in new[] { (0.36f, 0.97f), (0.58f, 0.86f), (0.84f, 0.82f), (0.2f, 0.76f) })
            for (int k = 0; k < 9; k++)
            {
                float x = fx * W + Rng.R(-40, 40), y = fy * W + Rng.R(-10, 14);
                Line(x, y, x, y - Rng.R(30, 50), 3, Lit(Rgb(80, 110, 50)));
                Line(x, y - 26, x, y - Rng.R(44, 60), 6, Lit(Rgb(210, 90, 170)));
            }
        for (int k = 0; k < 40; k++)
        {
            float x = Rng.R(W * 0.2f, W * 0.8f), y = Rng.R(TrackY(x) + 70, W);
            Line(x, y, x + Rng.R(-6, 6), y - Rng.R(10, 24), 3, Lit(Rng.Chance(0.5f) ? Rgb(120, 150, 70) : Rgb(80, 110, 50)));
        }
    }

    // ---------------------------------------------------------------- Ba Na Hills

    /// <summary>
    /// A giant weathered stone hand rising from the forest: the forearm, the palm under the
    /// walkway and the thumb behind it (drawn before the walkway), then the four fingers curled up
    /// over its near edge (drawn after it).
    /// </summary>
    void BaNaHand(float x, float railY, float s, float tilt, bool front)
    {
        var stone = Lit(Rgb(122, 120, 114));
        var dark = Mul(stone, 0.7f);
        var moss = Lit(Rgb(86, 116, 64));
        if (!front)
        {
            // The thumb rises behind the walkway's far edge.
            Line(x + 60 * s, railY + 40 * s, x + 84 * s, railY - 90 * s, 40 * s, Mul(stone, 0.9f));
            Circle(x + 84 * s, railY - 92 * s, 20 * s, Mul(stone, 0.9f));
            FillPoly(stone, x - 80 * s, W + 20, x - 74 * s, railY + 130 * s, x + 84 * s, railY + 120 * s, x + 100 * s, W + 20);
            FillPoly(dark, x + (SunLeft ? 24 : -80) * s, W + 20, x + (SunLeft ? 24 : -74) * s, railY + 126 * s, x + (SunLeft ? 84 : -10) * s, railY + 120 * s, x + (SunLeft ? 100 : -10) * s, W + 20);
            Oval(x, railY + 60 * s, 110 * s, 80 * s, stone);
            for (int k = 0; k < 30; k++)
            {
                float cx = x + Rng.R(-90, 90) * s, cy = railY + Rng.R(40, 400) * s;
                if (Rng.Chance(0.55f)) Circle(cx, cy, Rng.R(5, 16) * s, A(moss, 0.75f));
                else Line(cx, cy, cx + Rng.R(-20, 20) * s, cy + Rng.R(10, 40) * s, 2 * s, A(dark, 0.8f));
            }
            return;
        }
        // Four fingers curled up over the near rail, their tips resting on the walkway.
        for (int f = 0; f < 4; f++)
        {
            float fx = x - 72 * s + f * 46 * s + tilt * 10 * s;
            float reach = (22 - Math.Abs(f - 1.5f) * 8) * s;
            var c = f % 2 == 0 ? stone : Mul(stone, 0.93f);
            Line(fx, railY + 80 * s, fx + tilt * 4 * s, railY + 6 * s, 40 * s, c);
            Line(fx + tilt * 4 * s, railY + 6 * s, fx + (tilt * 8 + 6) * s, railY - reach, 36 * s, c);
            Circle(fx + (tilt * 8 + 6) * s, railY - reach - 4 * s, 17 * s, Mix(c, SKColors.White, 0.06f));
            // Knuckle creases and the shade between fingers.
            Line(fx - 15 * s, railY + 10 * s, fx + 15 * s, railY + 6 * s, 3 * s, dark);
            Line(fx - 15 * s, railY + 50 * s, fx + 15 * s, railY + 48 * s, 3 * s, dark);
            Line(fx + 20 * s, railY + 80 * s, fx + 22 * s, railY - reach + 10 * s, 3 * s, A(dark, 0.7f));
            for (int k = 0; k < 3; k++) Circle(fx + Rng.R(-14, 14) * s, railY + Rng.R(-10, 70) * s, Rng.R(4, 9) * s, A(moss, 0.7f));
        }
    }

    void BaNaGoldenBridge()
    {
        SetHorizon(W * 0.34f);
        Sky(0.8f);
        // Misty ranges of the Truong Son behind, fading into the cloud, forest on every crest.
        for (int k = 0; k < 3; k++)
        {
            var r = Ridge(Horizon - 40 + k * 70, 50 - k * 8, 0.5f);
            var green = Rgb(40, 104, 70);
            Land(r, Far(green, 0.4f - k * 0.13f), Far(Mul(green, 0.85f), 0.34f - k * 0.13f));
            using (var under = Under(r)) Foliage(under, r.Min(), r.Min() + 160, Far(Rgb(50, 116, 72), 0.36f - k * 0.13f), 160);
            Mist(Horizon - 10 + k * 70, 30, 0.22f);
        }
        // The cloud forest below the walkway.
        using (var forest = Under(Ridge(W * 0.6f, 40, 0.5f)))
        {
            FillV(forest, Lit(Rgb(60, 120, 70)), Lit(Rgb(36, 84, 50)), W * 0.56f, W);
            Foliage(forest, W * 0.56f, W, Lit(Rgb(70, 134, 76)), 700);
        }
        Mist(W * 0.74f, 60, 0.35f);
        // The walkway: a golden ribbon sweeping round from near at the left to far at the right.
        float P0x = -60, P0y = W * 0.58f, Cx = W * 0.55f, Cy = W * 0.64f, P2x = W + 60, P2y = W * 0.3f;
        (float x, float y, float w) At(float t)
        {
            var (x, y) = QuadPoint(P0x, P0y, Cx, Cy, P2x, P2y, t);
            return (x, y, 150 - 116 * t);
        }
        var gold = Lit(Rgb(236, 184, 60));
        var goldDark = Lit(Rgb(176, 124, 36));
        // The far hand first: it stands behind the walkway's far reaches.
        var (fhx, fhy, fhw) = At(0.7f);
        BaNaHand(fhx, fhy + fhw * 0.1f, 0.72f, 0.3f, false);
        var (nhx, nhy, nhw) = At(0.22f);
        BaNaHand(nhx, nhy + nhw * 0.05f, 1.7f, -0.2f, false);
        using (var deck = new SKPath())
        using (var side = new SKPath())
        {
            const int N = 40;
            for (int i = 0; i <= N; i++)
            {
                var (x, y, w) = At(i / (float)N);
                if (i == 0) deck.MoveTo(x, y - w * 0.5f); else deck.LineTo(x, y - w * 0.5f);
            }
            for (int i = N; i >= 0; i--)
            {
                var (x, y, w) = At(i / (float)N);
                deck.LineTo(x, y + w * 0.2f);
            }
            deck.Close();
            for (int i = 0; i <= N; i++)
            {
                var (x, y, w) = At(i / (float)N);
                if (i == 0) side.MoveTo(x, y + w * 0.2f); else side.LineTo(x, y + w * 0.2f);
            }
            for (int i = N; i >= 0; i--)
            {
                var (x, y, w) = At(i / (float)N);
                side.LineTo(x, y + w * 0.42f);
            }
            side.Close();
            Fill(side, goldDark);
            FillV(deck, Mix(gold, SKColors.White, 0.2f), gold, P2y, P0y);
            // The railings: gold posts and a rail on both edges.
            for (int i = 0; i <= 90; i++)
            {
                var (x, y, w) = At(i / 90f);
                Line(x, y - w * 0.5f, x, y - w * 0.78f, Math.Max(1.5f, w * 0.03f), goldDark);
                Line(x, y + w * 0.2f, x, y - w * 0.1f, Math.Max(1.5f, w * 0.035f), gold);
            }
            using var railFar = new SKPath();
            using var railNear = new SKPath();
            for (int i = 0; i <= N; i++)
            {
                var (x, y, w) = At(i / (float)N);
                if (i == 0) { railFar.MoveTo(x, y - w * 0.78f); railNear.MoveTo(x, y - w * 0.1f); }
                else { railFar.LineTo(x, y - w * 0.78f); railNear.LineTo(x, y - w * 0.1f); }
            }
            Stroke(railFar, 4, goldDark);
            Stroke(railNear, 6, Mix(gold, SKColors.White, 0.3f));
            // Visitors strolling along it.
            for (int k = 0; k < 14; k++)
            {
                float t = Rng.R(0.05f, 0.9f);
                var (x, y, w) = At(t);
                float hgt = w * 0.55f;
                var c = Lit(Rng.Pick(new[] { Rgb(220, 60, 60), Rgb(250, 250, 250), Rgb(60, 120, 200), Rgb(240, 200, 60), Rgb(40, 40, 50) }));
                FillPoly(c, x - hgt * 0.14f, y - w * 0.2f, x - hgt * 0.1f, y - w * 0.2f - hgt * 0.8f, x + hgt * 0.1f, y - w * 0.2f - hgt * 0.8f, x + hgt * 0.14f, y - w * 0.2f);
                Circle(x, y - w * 0.2f - hgt * 0.92f, hgt * 0.12f, Lit(Rgb(200, 160, 124)));
            }
        }
        // The near hand in front, holding the walkway from below.
        BaNaHand(fhx, fhy + fhw * 0.1f, 0.72f, 0.3f, true);
        BaNaHand(nhx, nhy + nhw * 0.05f, 1.7f, -0.2f, true);
        Mist(W * 0.98f, 40, 0.35f);
    }

    // ---------------------------------------------------------------- Angkor

    /// <summary>A Khmer prasat: a lotus-bud tower of shrinking tiers, each ringed by little pediments, rising to a point.</summary>
    void AngkorPrasat(float x, float baseY, float w, float h, SKColor stone, float depth)
    {
        var c = Far(stone, depth);
        var dark = Far(Mul(stone, 0.62f), depth);
        Rect(x - w * 0.5f, baseY - h * 0.22f, w, h * 0.22f, c);
        for (int k = 0; k < 3; k++) Rect(x - w * 0.5f, baseY - h * (0.06f + k * 0.06f), w, h * 0.015f, dark);
        Rect(x - w * 0.1f, baseY - h * 0.18f, w * 0.2f, h * 0.16f, dark);
        using var bud = new SKPath();
        float b = baseY - h * 0.22f;
        bud.MoveTo(x - w * 0.46f, b);
        bud.CubicTo(x - w * 0.5f, b - h * 0.4f, x - w * 0.24f, b - h * 0.66f, x, baseY - h);
        bud.CubicTo(x + w * 0.24f, b - h * 0.66f, x + w * 0.5f, b - h * 0.4f, x + w * 0.46f, b);
        bud.Close();
        Fill(bud, c);
        canvas.Save();
        canvas.ClipPath(bud);
        int tiers = 9;
        for (int k = 0; k < tiers; k++)
        {
            float y = b - (h * 0.78f) * k / tiers;
            Rect(x - w, y - 3, 2 * w, 4, dark);
            // The little flame-shaped pediments round each tier.
            float half = w * 0.5f * (1 - k / (float)tiers * 0.8f);
            for (int j = -2; j <= 2; j++) FillPoly(dark, x + j * half * 0.38f - half * 0.1f, y - 2, x + j * half * 0.38f, y - (h * 0.78f) / tiers * 0.8f, x + j * half * 0.38f + half * 0.1f, y - 2);
        }
        Rect(SunLeft ? x : x - w, b - h, w, h, A(Rgb(20, 16, 30), 0.22f));
        canvas.Restore();
    }

    void AngkorAtDawn()
    {
        SetHorizon(W * 0.58f);
        Sky(0.4f);
        float pond = W * 0.62f;
        var stone = Rgb(130, 116, 100);
        var temple = Record(() =>
        {
            var trees = Ridge(Horizon + 4, 12, 0.5f);
            Land(trees, Far(Rgb(50, 80, 50), 0.45f), Far(Rgb(50, 80, 50), 0.4f));
            TreeLine(trees, -20, W + 20, 30, 60, 0.45f, "round", 1.2f);
            float cx = W * 0.5f;
            // The galleries: long terraces, stepped up toward the centre.
            Rect(W * 0.08f, pond - 60, W * 0.84f, 60, Far(stone, 0.2f));
            for (int k = 0; k < 30; k++) Rect(W * 0.09f + k * W * 0.028f, pond - 50, 8, 30, Far(Mul(stone, 0.6f), 0.2f));
            Rect(W * 0.08f, pond - 66, W * 0.84f, 8, Far(Mul(stone, 0.8f), 0.2f));
            Rect(W * 0.2f, pond - 110, W * 0.6f, 50, Far(stone, 0.15f));
            Rect(W * 0.2f, pond - 116, W * 0.6f, 8, Far(Mul(stone, 0.8f), 0.15f));
            Rect(W * 0.3f, pond - 150, W * 0.4f, 40, Far(stone, 0.1f));
            // Five towers in their quincunx: the outer pair, the inner pair and the tall central one.
            AngkorPrasat(cx - W * 0.3f, pond - 58, 84, 250, stone, 0.25f);
            AngkorPrasat(cx + W * 0.3f, pond - 58, 84, 250, stone, 0.25f);
            AngkorPrasat(cx - W * 0.15f, pond - 108, 92, 280, stone, 0.15f);
            AngkorPrasat(cx + W * 0.15f, pond - 108, 92, 280, stone, 0.15f);
            AngkorPrasat(cx, pond - 148, 120, 370, stone, 0.05f);
            // Sugar palms beside it, tall and thin with round crowns.
            foreach (float px in new[] { 0.03f, 0.9f, 0.97f })
            {
                float pxx = px * W, ph = Rng.R(260, 320);
                Line(pxx, pond, pxx, pond - ph, 7, Lit(Rgb(80, 66, 54)));
                for (int k = 0; k < 14; k++)
                {
                    float a = k * 0.449f;
                    Line(pxx, pond - ph, pxx + Stable.Cos(a) * 50, pond - ph + Stable.Sin(a) * 46, 5, Lit(Rgb(50, 90, 50)));
                }
            }
            Rect(-10, pond - 4, W + 20, 8, Lit(Rgb(90, 110, 60)));
        });
        Sea(pond + 4, Rgb(60, 90, 100), temple, 0.6f);
        // Lilies and reeds at the pond's near edge, and early visitors waiting for the sun.
        var bank = Rolling(W * 0.9f, 14, 2);
        Land(bank, Lit(Rgb(96, 140, 60)), Lit(Rgb(70, 110, 50)));
        for (int k = 0; k < 26; k++)
        {
            float x = Rng.R(0, W), y = Rng.R(W * 0.8f, W * 0.9f);
            Oval(x, y, Rng.R(16, 28), Rng.R(5, 8), Lit(Rgb(70, 130, 70)));
            if (Rng.Chance(0.3f)) Circle(x + 4, y - 6, 6, Lit(Rgb(240, 170, 200)));
        }
        for (int k = 0; k < 30; k++)
        {
            float x = Rng.R(0, W);
            Line(x, At(bank, x) + 4, x + Rng.R(-10, 10), At(bank, x) - Rng.R(30, 70), 3, Lit(Rgb(90, 130, 60)));
        }
        for (int i = 0; i < 9; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(W * 0.93f, W - 6));
    }
}
