using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Cathedrals, palaces, castles and temples of the heritage halls, each by its own front.</summary>
internal sealed partial class Sketch
{
    bool PaintHeritageLandmark()
    {
        switch (Place.Landmark)
        {
            case "cologne": Cologne(); return true;
            case "york": YorkMinster(); return true;
            case "versailles": Versailles(); return true;
            case "buckingham": Buckingham(); return true;
            case "hermitage": WinterPalace(); return true;
            case "burg_eltz": BurgEltz(); return true;
            case "sintra": PenaPalace(); return true;
            case "salzburg": Hohensalzburg(); return true;
            case "hallstatt": Hallstatt(); return true;
            case "acropolis": Parthenon(); return true;
            case "delphi": DelphiTholos(); return true;
            case "nikko": Shinkyo(); return true;
            case "bali": BaliGate(); return true;
            default: return PaintPeakLandmark();
        }
    }

    void Spire(float cx, float baseY, float w, float h, SKColor stone)
    {
        Rect(cx - w / 2, baseY - h * 0.62f, w, h * 0.62f, stone);
        Rect(cx + (SunLeft ? 0 : -w / 2), baseY - h * 0.62f, w / 2, h * 0.62f, Shadowed(stone, 0.82f));
        FillPoly(stone, cx - w / 2, baseY - h * 0.62f, cx, baseY - h, cx + w / 2, baseY - h * 0.62f);
        for (int k = 0; k < 6; k++)
        {
            float y = baseY - h * 0.62f + k * h * 0.06f;
            FillPoly(stone, cx - w / 2 - 8, y + 20, cx - w / 2, y - 14, cx - w / 2 + 8, y + 20);
            FillPoly(stone, cx + w / 2 - 8, y + 20, cx + w / 2, y - 14, cx + w / 2 + 8, y + 20);
        }
        for (int k = 0; k < 4; k++)
        {
            float y = baseY - h * 0.55f + k * h * 0.13f;
            using var win = Poly(cx - 10, y + 50, cx - 10, y + 12, cx, y, cx + 10, y + 12, cx + 10, y + 50);
            Fill(win, Lit(Rgb(60, 60, 70)));
        }
    }

    /// <summary>
    /// Cologne from the Deutz bank: the cathedral's twin open-work spires and its buttressed choir
    /// over the old town's gabled fronts, the Hohenzollern Bridge's three steel arches crossing the
    /// Rhine in front, a train on it and the love locks along its fence.
    /// </summary>
    void Cologne()
    {
        SetHorizon(W * 0.72f);
        Sky(0.45f);
        var stone = Lit(Rgb(112, 108, 104));
        var lit = Lit(Rgb(158, 150, 138));
        var dark = Lit(Rgb(70, 68, 70));
        var glass = Lit(Rgb(46, 50, 62));
        float bankY = Horizon;
        var town = RecordAboveWater(bankY + 4, () =>
        {
            // Great St. Martin: a square tower with four slim corner turrets, left of the cathedral.
            float gx = W * 0.16f, gTop = W * 0.42f;
            Rect(gx - 44, gTop, 88, bankY - gTop, Lit(Rgb(196, 176, 150)));
            Rect(gx + (SunLeft ? 10 : -44), gTop, 34, bankY - gTop, Lit(Rgb(160, 142, 122)));
            FillPoly(Lit(Rgb(70, 90, 86)), gx - 48, gTop, gx, gTop - 90, gx + 48, gTop);
            foreach (float tx in new[] { gx - 44, gx + 44 })
            {
                Rect(tx - 8, gTop - 30, 16, 40, Lit(Rgb(190, 170, 146)));
                FillPoly(Lit(Rgb(70, 90, 86)), tx - 10, gTop - 30, tx, gTop - 70, tx + 10, gTop - 30);
            }
            for (int k = 0; k < 3; k++) Lancet(gx, gTop + 30 + k * 70, 22, 44, glass, Lit(Rgb(196, 176, 150)), 2);
            // The Rhine front: narrow tall houses in pastel colours with stepped and pointed gables.
            float x = -10;
            while (x < W * 0.36f)
            {
                float w = Rng.R(34, 52), h = Rng.R(70, 120);
                var c = Lit(Vary(Rng.Pick(new[] { Rgb(230, 196, 140), Rgb(210, 120, 100), Rgb(236, 226, 200), Rgb(150, 180, 170), Rgb(220, 160, 120) }), 10));
                Rect(x, bankY - h, w, h + 4, c);
                if (Rng.Chance(0.5f))
                    for (int st = 0; st < 3; st++) Rect(x + st * w / 6, bankY - h - 10 * (st + 1), w - st * w / 3, 10, c);
                else FillPoly(c, x, bankY - h, x + w / 2, bankY - h - w * 0.6f, x + w, bankY - h);
                for (int r = 0; r < 3; r++)
                    for (int col = 0; col < 2; col++) Rect(x + 7 + col * (w - 20) / 1.2f, bankY - h + 12 + r * (h - 20) / 3, 8, 13, Mul(c, 0.55f));
                x += w + 2;
            }
            // The choir to the right of the towers: walls of tall windows between buttress piers,
            // flying buttresses leaping to them, the long steep roof and the ridge turret.
            float cx1 = W * 0.45f, cx2 = W * 0.61f, tw = 104;
            float nave0 = cx2 + tw / 2, wallTop = W * 0.5f, ridge = W * 0.4f;
            FillPoly(Lit(Rgb(64, 74, 80)), nave0 - 10, wallTop, nave0 + 40, ridge, W + 20, ridge, W + 20, wallTop);
            for (float rx = nave0 + 50; rx < W; rx += 14) Line(rx, ridge + 4, rx - 20, wallTop - 2, 1.5f, A(Rgb(30, 36, 40), 0.4f));
            Rect(nave0 - 10, wallTop, W - nave0 + 30, bankY - wallTop, stone);
            for (int k = 0; k < 6; k++)
            {
                float bx = nave0 + 24 + k * 66;
                Lancet(bx + 33, wallTop + 20, 32, bankY - wallTop - 70, glass, stone, 3);
                // The pier, its pinnacle, and the flying buttress reaching the clerestory.
                Rect(bx - 9, wallTop - 40, 18, bankY - wallTop + 40, lit);
                Rect(bx + (SunLeft ? 3 : -9), wallTop - 40, 6, bankY - wallTop + 40, dark);
                Pinnacle(bx, wallTop - 40, 46, 16, lit);
                using var fly = new SKPath();
                fly.MoveTo(bx, wallTop - 6);
                fly.QuadTo(bx + 26, wallTop - 40, bx + 56, wallTop - 44);
                Stroke(fly, 6, lit);
            }
            Rect(nave0 - 10, wallTop - 8, W - nave0 + 30, 8, lit);
            float rt = W * 0.8f;
            FillPoly(Lit(Rgb(90, 96, 90)), rt - 14, ridge + 2, rt, W * 0.24f, rt + 14, ridge + 2);
            Circle(rt, W * 0.24f - 6, 5, Lit(Rgb(230, 190, 90)));
            // The west front between the towers and the two towers themselves.
            Rect(cx1, W * 0.4f, cx2 - cx1, bankY - W * 0.4f, stone);
            Lancet((cx1 + cx2) / 2, W * 0.46f, 60, 130, glass, stone, 4);
            FillPoly(stone, cx1, W * 0.4f, (cx1 + cx2) / 2, W * 0.33f, cx2, W * 0.4f);
            ColognePier(cx1, tw, W * 0.05f, bankY, stone, lit, dark, glass);
            ColognePier(cx2, tw, W * 0.055f, bankY, stone, lit, dark, glass);
        });
        Sea(bankY + 4, Rgb(64, 98, 104), town, 0.35f);

        // The Hohenzollern Bridge: three tied steel arches on stone piers, a train on the deck and
        // love locks in every colour along the walkway's fence.
        float deck = W * 0.8f, pierFoot = W * 0.87f, x0 = Mirrored ? W * 0.35f : -W * 0.12f, spanW = W * 0.26f;
        var steel = Lit(Rgb(124, 146, 136));
        var bridge = RecordTrimmed(() =>
        {
            for (int k = 0; k <= 3; k++)
            {
                float px = x0 + k * spanW;
                Rect(px - 16, deck, 32, pierFoot - deck, Lit(Rgb(170, 150, 130)));
                Rect(px - 22, deck - 4, 44, 10, Lit(Rgb(190, 170, 150)));
            }
            // The train, half hidden behind the arches' lattice.
            Rect(x0 + 20, deck - 38, spanW * 2.4f, 32, Lit(Rgb(236, 236, 236)));
            Rect(x0 + 20, deck - 20, spanW * 2.4f, 6, Lit(Rgb(210, 40, 50)));
            for (float wx = x0 + 30; wx < x0 + spanW * 2.4f; wx += 22) Rect(wx, deck - 32, 14, 10, Lit(Rgb(50, 60, 80)));
            Rect(x0 - 20, deck - 6, spanW * 3 + 40, 14, Lit(Rgb(90, 100, 96)));
            for (int k = 0; k < 3; k++)
            {
                float a = x0 + k * spanW, b = a + spanW;
                for (int ring = 0; ring < 2; ring++)
                {
                    float lift = ring * 12;
                    using var arch = new SKPath();
                    arch.MoveTo(a + 6, deck - 4);
                    arch.QuadTo((a + b) / 2, deck - 200 - lift, b - 6, deck - 4);
                    Stroke(arch, ring == 0 ? 9 : 6, ring == 0 ? steel : Mix(steel, SKColors.White, 0.2f));
                }
                // Hangers and the lattice of diagonals under the arch.
                for (int h = 1; h < 10; h++)
                {
                    float t = h / 10f, hx = a + 6 + (b - a - 12) * t;
                    float top = deck - 4 - 4 * t * (1 - t) * 98;
                    Line(hx, top, hx, deck - 4, 2.5f, steel);
                    if (h < 9)
                    {
                        float t2 = (h + 1) / 10f, hx2 = a + 6 + (b - a - 12) * t2, top2 = deck - 4 - 4 * t2 * (1 - t2) * 98;
                        Line(hx, deck - 4, hx2, top2, 1.8f, A(steel, 0.8f));
                    }
                }
            }
            // The fence with the love locks.
            Line(x0 - 20, deck + 8, x0 + spanW * 3 + 20, deck + 8, 2, Lit(Rgb(60, 70, 66)));
            for (int k = 0; k < 160; k++)
            {
                float lx = x0 - 14 + Rng.R(0, spanW * 3 + 28);
                Circle(lx, deck + 11 + Rng.R(-3, 3), Rng.R(2, 3.4f), Lit(Vary(Rng.Pick(new[] { Rgb(220, 50, 60), Rgb(240, 200, 40), Rgb(60, 120, 220), Rgb(230, 120, 180), Rgb(200, 200, 200) }), 14)));
            }
        });
        Reflect(bridge, pierFoot, W, 0.3f);
        Ripples(pierFoot, W, 0.5f);
        // A river cruiser going downstream.
        float sx = Mirrored ? W * 0.12f : W * 0.7f, sy = W * 0.78f;
        FillPoly(Lit(Rgb(240, 240, 236)), sx, sy - 24, sx + 230, sy - 24, sx + 214, sy + 2, sx + 12, sy + 2);
        Rect(sx + 10, sy - 10, 206, 5, Lit(Rgb(40, 70, 140)));
        Rect(sx + 30, sy - 44, 150, 20, Lit(Rgb(236, 236, 232)));
        for (int k = 0; k < 9; k++) Rect(sx + 38 + k * 16, sy - 40, 10, 10, Lit(Rgb(60, 80, 110)));
        Rect(sx + 150, sy - 58, 26, 14, Lit(Rgb(236, 236, 232)));
    }

    /// <summary>One of the cathedral's west towers: stages of tall openings under gables and pinnacles, then the open-work spire with its crockets and finial.</summary>
    void ColognePier(float cx, float w, float tip, float baseY, SKColor stone, SKColor lit, SKColor dark, SKColor glass)
    {
        float spireFoot = W * 0.3f;
        Rect(cx - w / 2, spireFoot, w, baseY - spireFoot, stone);
        Rect(SunLeft ? cx + w * 0.12f : cx - w / 2, spireFoot, w * 0.38f, baseY - spireFoot, A(dark, 0.55f));
        // Buttresses at the corners, each set-off ending in a pinnacle.
        foreach (float bx in new[] { cx - w / 2, cx + w / 2 - 14 })
        {
            Rect(bx, spireFoot - 10, 14, baseY - spireFoot + 10, lit);
            for (int k = 0; k < 5; k++) Pinnacle(bx + 7, spireFoot + k * (baseY - spireFoot) / 5 + 4, 22, 10, lit);
        }
        // Three stages of paired lancets with pointed gables over them.
        for (int st = 0; st < 3; st++)
        {
            float top = spireFoot + 24 + st * (baseY - spireFoot - 30) / 3, h = (baseY - spireFoot) / 3 - 40;
            Lancet(cx - w * 0.17f, top, w * 0.22f, h, glass, stone, 2);
            Lancet(cx + w * 0.17f, top, w * 0.22f, h, glass, stone, 2);
            FillPoly(lit, cx - w * 0.32f, top + 6, cx - w * 0.17f, top - 22, cx - w * 0.02f, top + 6);
            FillPoly(lit, cx + w * 0.02f, top + 6, cx + w * 0.17f, top - 22, cx + w * 0.32f, top + 6);
        }
        // The octagonal spire: tapering, pierced all over, with crockets up its edges.
        float half = w * 0.42f;
        using (var spire = Poly(cx - half, spireFoot, cx - 8, tip + 30, cx + 8, tip + 30, cx + half, spireFoot))
        {
            Fill(spire, stone);
            canvas.Save();
            canvas.ClipPath(spire);
            Rect(SunLeft ? cx : cx - half, tip, half, spireFoot - tip, A(dark, 0.45f));
            for (float y = tip + 40; y < spireFoot - 6; y += 16)
            {
                float t = (y - tip) / (spireFoot - tip), hw = 8 + (half - 8) * t;
                for (float x = cx - hw + 6; x < cx + hw - 4; x += 11) FillPoly(Mul(glass, 1.2f), x, y, x + 3.5f, y - 6, x + 7, y, x + 3.5f, y + 6);
                Line(cx - hw, y + 8, cx + hw, y + 8, 1.6f, lit);
            }
            canvas.Restore();
        }
        for (float y = tip + 50; y < spireFoot; y += 22)
        {
            float t = (y - tip) / (spireFoot - tip), hw = 8 + (half - 8) * t;
            Circle(cx - hw - 3, y, 4, lit);
            Circle(cx + hw + 3, y, 4, lit);
        }
        // The finial: a cross of leaves at the very top.
        Line(cx, tip + 32, cx, tip, 5, lit);
        Line(cx - 12, tip + 10, cx + 12, tip + 10, 5, lit);
        Circle(cx, tip - 2, 5, lit);
        // The pinnacles ringing the spire's foot.
        for (int k = 0; k < 4; k++) Pinnacle(cx - half + 6 + k * (2 * half - 12) / 3, spireFoot + 4, 40, 12, lit);
    }

    /// <summary>A pointed lancet opening: dark glass, a stone mullion, its head a two-centred arch.</summary>
    void Lancet(float x, float top, float w, float h, SKColor glass, SKColor stone, int lights = 2)
    {
        using var win = new SKPath();
        win.MoveTo(x - w / 2, top + h);
        win.LineTo(x - w / 2, top + w * 0.6f);
        win.QuadTo(x - w / 2, top + w * 0.1f, x, top);
        win.QuadTo(x + w / 2, top + w * 0.1f, x + w / 2, top + w * 0.6f);
        win.LineTo(x + w / 2, top + h);
        win.Close();
        Fill(win, glass);
        Stroke(win, Math.Max(2, w * 0.08f), stone);
        for (int k = 1; k < lights; k++) Line(x - w / 2 + k * w / lights, top + w * 0.5f, x - w / 2 + k * w / lights, top + h, Math.Max(1.5f, w * 0.06f), stone);
    }

    /// <summary>Magnesian limestone ashlar: pale cream courses, each block a shade of its own.</summary>
    void Ashlar(SKPath area, float y0, float y1, float course)
    {
        canvas.Save();
        canvas.ClipPath(area);
        var b = area.Bounds;
        int row = 0;
        for (float y = y0; y < y1; y += course, row++)
        {
            for (float x = b.Left - (row % 2) * course; x < b.Right; x += course * 2.2f)
                if (Rng.Chance(0.35f)) Rect(x, y, course * 2.2f, course, A(Vary(Rgb(226, 210, 176), 18), 0.35f));
            Line(b.Left, y, b.Right, y, 1, A(Rgb(150, 130, 100), 0.4f));
        }
        canvas.Restore();
    }

    /// <summary>One of the Minster's west towers: corner buttresses stepping in and ending in pinnacles, belfry lancets, an openwork parapet.</summary>
    void MinsterTower(float x0, float x1, float top, float baseY, SKColor stone)
    {
        float w = x1 - x0;
        var shade = Shadowed(stone, 0.8f);
        var glass = Lit(Rgb(60, 62, 76));
        using (var body = Poly(x0, top, x1, top, x1, baseY, x0, baseY)) { Fill(body, stone); Ashlar(body, top, baseY, 11); }
        Rect(SunLeft ? x0 + w * 0.62f : x0, top, w * 0.38f, baseY - top, A(Rgb(60, 50, 40), 0.16f));
        // Belfry stage: two tall paired lancets under a hood; below, tiers of blind tracery.
        Lancet(x0 + w * 0.33f, top + 30, w * 0.2f, 150, glass, stone, 2);
        Lancet(x0 + w * 0.67f, top + 30, w * 0.2f, 150, glass, stone, 2);
        for (int tier = 0; tier < 3; tier++)
        {
            float ty = top + 210 + tier * 120;
            Rect(x0, ty - 12, w, 6, Mix(stone, SKColors.White, 0.2f));
            for (int k = 0; k < 4; k++) Lancet(x0 + w * (0.2f + k * 0.2f), ty, w * 0.12f, 90, tier == 1 ? glass : Mul(stone, 0.82f), stone, tier == 1 ? 2 : 1);
        }
        // Corner buttresses, set-offs marked by light ledges, and their pinnacles above.
        foreach (float bx in new[] { x0, x1 - w * 0.14f })
        {
            Rect(bx, top - 4, w * 0.14f, baseY - top + 4, Mix(stone, SKColors.White, 0.08f));
            Rect(bx + (SunLeft ? w * 0.09f : 0), top - 4, w * 0.05f, baseY - top + 4, shade);
            for (int k = 1; k < 6; k++) Rect(bx - 2, top + k * (baseY - top) / 6, w * 0.14f + 4, 5, Mix(stone, SKColors.White, 0.3f));
        }
        // The openwork parapet and eight pinnacles.
        Rect(x0 - 4, top - 30, w + 8, 30, stone);
        for (int k = 0; k < 8; k++) Lancet(x0 + w * (0.08f + k * 0.12f), top - 26, w * 0.07f, 20, Mul(stone, 0.7f), stone, 1);
        for (int k = 0; k < 4; k++)
        {
            float px = x0 + w * (0.07f + k * 0.286f);
            FillPoly(stone, px - 9, top - 28, px, top - 110, px + 9, top - 28);
            FillPoly(shade, px, top - 110, px + (SunLeft ? 9 : -9), top - 28, px, top - 28);
            for (int c = 1; c < 5; c++) Line(px - 9 + c * 1.6f, top - 28 - c * 16, px - 14 + c * 1.6f, top - 34 - c * 16, 2, stone);
        }
    }

    void YorkMinster()
    {
        SetHorizon(W * 0.86f);
        Sky(0.4f);
        var stone = Lit(Rgb(222, 206, 170));
        var glass = Lit(Rgb(58, 62, 82));
        float cx = W * 0.5f, baseY = W * 0.88f;
        // The great central tower stands behind, paler with distance.
        var farStone = Far(Rgb(222, 206, 170), 0.2f);
        Rect(cx - 130, W * 0.08f, 260, W * 0.3f, farStone);
        for (int k = 0; k < 3; k++) Lancet(cx - 80 + k * 80, W * 0.1f, 44, 160, Far(Rgb(70, 70, 90), 0.2f), farStone, 2);
        Rect(cx - 136, W * 0.07f, 272, 14, farStone);
        foreach (float dx in new[] { -126f, 126f }) FillPoly(farStone, cx + dx - 8, W * 0.07f, cx + dx, W * 0.02f, cx + dx + 8, W * 0.07f);
        // The nave gable between the towers, and the Great West Window with its curving tracery.
        float g0 = W * 0.33f, g1 = W * 0.67f;
        using (var gable = Poly(g0, W * 0.3f, cx, W * 0.2f, g1, W * 0.3f, g1, baseY, g0, baseY))
        {
            Fill(gable, Mul(stone, 0.95f));
            Ashlar(gable, W * 0.2f, baseY, 11);
        }
        Lancet(cx, W * 0.235f, 40, 50, glass, stone, 1);
        float wTop = W * 0.3f, wW = 230, wBot = W * 0.62f;
        using (var win = new SKPath())
        {
            win.MoveTo(cx - wW / 2, wBot);
            win.LineTo(cx - wW / 2, wTop + wW * 0.55f);
            win.QuadTo(cx - wW / 2, wTop + wW * 0.08f, cx, wTop);
            win.QuadTo(cx + wW / 2, wTop + wW * 0.08f, cx + wW / 2, wTop + wW * 0.55f);
            win.LineTo(cx + wW / 2, wBot);
            win.Close();
            Stroke(win, 16, Mix(stone, SKColors.White, 0.15f));
            FillV(win, Lit(Rgb(70, 70, 110)), glass, wTop, wBot);
            canvas.Save();
            canvas.ClipPath(win);
            // Panes of coloured glass glinting, then the stone: eight lights and the heart in the head.
            for (int k = 0; k < 60; k++) Rect(cx - wW / 2 + Rng.R(0, wW), Rng.R(wTop, wBot), 8, 10, A(Rng.Pick(new[] { Rgb(170, 60, 60), Rgb(60, 90, 170), Rgb(200, 170, 80) }), 0.45f));
            float spring = wTop + wW * 0.62f;
            for (int k = 1; k < 8; k++) Line(cx - wW / 2 + k * wW / 8, spring, cx - wW / 2 + k * wW / 8, wBot, 4, stone);
            Line(cx - wW / 2, wBot - (wBot - spring) * 0.45f, cx + wW / 2, wBot - (wBot - spring) * 0.45f, 4, stone);
            using (var heart = new SKPath())
            {
                float hy = wTop + wW * 0.2f, hb = spring;
                heart.MoveTo(cx, hb);
                heart.CubicTo(cx - wW * 0.5f, hy + wW * 0.2f, cx - wW * 0.22f, hy - wW * 0.1f, cx, hy + wW * 0.08f);
                heart.CubicTo(cx + wW * 0.22f, hy - wW * 0.1f, cx + wW * 0.5f, hy + wW * 0.2f, cx, hb);
                Stroke(heart, 3.5f, stone);
            }
            // Flowing daggers either side of the heart fill the rest of the head.
            foreach (float sx in new[] { -1f, 1f })
                for (int k = 0; k < 2; k++)
                {
                    using var dagger = new SKPath();
                    float dx = cx + sx * wW * (0.3f + k * 0.1f), dy = wTop + wW * (0.3f + k * 0.12f);
                    dagger.MoveTo(dx, dy + 40);
                    dagger.QuadTo(dx - sx * 30, dy, dx + sx * 6, dy - 30);
                    dagger.QuadTo(dx + sx * 20, dy + 10, dx, dy + 40);
                    Stroke(dagger, 3, stone);
                }
            for (int k = 1; k < 8; k++)
            {
                using var arc = new SKPath();
                float ax = cx - wW / 2 + k * wW / 8;
                arc.MoveTo(ax - wW / 8, spring);
                arc.QuadTo(ax - wW / 16, spring - 36, ax, spring);
                Stroke(arc, 3, stone);
            }
            canvas.Restore();
        }
        // The west door below: receding pointed orders under a crocketed gable.
        float dTop = W * 0.68f;
        for (int k = 0; k < 4; k++) Lancet(cx, dTop + k * 10, 150 - k * 22, baseY - dTop - k * 10, k == 3 ? Lit(Rgb(90, 60, 40)) : Mul(stone, 0.9f - k * 0.05f), stone, k == 3 ? 2 : 1);
        FillPoly(stone, cx - 90, dTop + 20, cx, W * 0.6f, cx + 90, dTop + 20);
        FillPoly(Mul(stone, 0.85f), cx - 70, dTop + 14, cx, W * 0.62f, cx + 70, dTop + 14);
        for (int k = 0; k < 5; k++) { float t = k / 5f; Circle(cx - 90 + 90 * t, dTop + 20 - (dTop + 20 - W * 0.6f) * t, 5, stone); Circle(cx + 90 - 90 * t, dTop + 20 - (dTop + 20 - W * 0.6f) * t, 5, stone); }
        // The two west towers.
        MinsterTower(W * 0.12f, g0 + 4, W * 0.13f, baseY, stone);
        MinsterTower(g1 - 4, W * 0.88f, W * 0.13f, baseY, stone);
        // Minster Yard: setts, a lamp, people, and the old houses at the edges.
        RectV(-10, baseY, W + 20, W - baseY + 10, Lit(Rgb(170, 160, 146)), Lit(Rgb(140, 132, 120)));
        for (int k = 0; k < 6; k++) Line(-10, baseY + 8 + k * k * 4, W + 10, baseY + 8 + k * k * 4, 1.5f, A(Rgb(100, 90, 80), 0.5f));
        for (int k = 0; k < 2; k++)
        {
            float hx = k == 0 ? -20 : W * 0.9f;
            Timbered(hx, baseY + 30, W * 0.12f, 260, Rgb(236, 226, 200), Rgb(120, 70, 50));
        }
        for (int i = 0; i < 10; i++) Person(Rng.R(0.15f, 0.85f) * W, Rng.R(baseY + 20, W - 6));
    }

    void Versailles()
    {
        SetHorizon(W * 0.56f);
        Sky(0.5f);
        // The long cream palace behind the gilded gate, a parterre of clipped hedges and fountains in front.
        var cream = Lit(Rgb(236, 220, 190));
        Rect(-10, Horizon - 150, W + 20, 150, cream);
        Rect(-10, Horizon - 170, W + 20, 22, Lit(Rgb(90, 100, 120)));
        Windows(0, Horizon - 140, W, 130, 24, 2, Lit(Rgb(120, 130, 150)));
        Rect(W * 0.36f, Horizon - 220, W * 0.28f, 220, cream);
        FillPoly(Lit(Rgb(90, 100, 120)), W * 0.34f, Horizon - 220, W * 0.5f, Horizon - 270, W * 0.66f, Horizon - 220);
        var gold = Lit(Rgb(230, 190, 70));
        Rect(-10, Horizon + 30, W + 20, 8, gold);
        for (int k = 0; k < 40; k++) { float x = k * W / 39f; Line(x, Horizon + 34, x, Horizon - 40, 4, Lit(Rgb(40, 40, 46))); Circle(x, Horizon - 44, 5, gold); }
        Rect(W * 0.44f, Horizon - 100, W * 0.12f, 20, gold);
        Circle(W * 0.5f, Horizon - 110, 20, gold);
        RectV(-10, Horizon + 38, W + 20, W - Horizon, Lit(Rgb(210, 196, 170)), Lit(Rgb(190, 176, 150)));
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
            {
                float x = W * (0.08f + c * 0.24f) + (c > 1 ? 40 : -40), y = Horizon + 90 + r * 90 + r * r * 20, w = 120 + r * 40;
                using var bed = new SKPath();
                bed.AddRoundRect(new SKRect(x - w / 2, y - 20 - r * 6, x + w / 2, y + 20 + r * 6), 20, 20);
                Fill(bed, Lit(Rgb(60, 110, 60)));
            }
        Oval(W * 0.5f, W * 0.86f, 150, 40, Lit(Rgb(90, 150, 180)));
        Line(W * 0.5f, W * 0.86f, W * 0.5f, W * 0.7f, 8, A(SKColors.White, 0.7f));
        for (int i = 0; i < 6; i++) Cypress(W * (0.04f + i * 0.18f), W * 0.98f, 200, Lit(Rgb(50, 100, 60)));
    }

    void Buckingham()
    {
        SetHorizon(W * 0.54f);
        Sky(0.35f);
        float s = SunLeft ? 1 : -1;
        var stone = Lit(Rgb(228, 222, 206));
        var shade = Shadowed(stone, 0.82f);
        var glass = Lit(Rgb(70, 76, 88));
        var gold = Lit(Rgb(226, 184, 70));
        var iron = Lit(Rgb(34, 36, 40));
        // The east front in pale Portland stone: a long three-storey block, pilasters between the
        // bays, pavilions forward at the ends and a pedimented centre over the balcony.
        float x0 = W * 0.02f, x1 = W * 0.98f, top = Horizon - 230, mid = W * 0.5f;
        Rect(x0, top, x1 - x0, Horizon - top, stone);
        Rect(x0, Horizon - 70, x1 - x0, 70, Shadowed(stone, 0.92f));
        foreach (var (px, pw) in new[] { (x0, W * 0.1f), (x1 - W * 0.1f, W * 0.1f), (mid - W * 0.13f, W * 0.26f) })
        {
            Rect(px, top - 14, pw, Horizon - top + 14, Mix(stone, Rgb(255, 252, 244), 0.3f));
            Rect(SunLeft ? px + pw - 6 : px, top - 14, 6, Horizon - top + 14, shade);
        }
        Rect(x0 - 4, top - 16, x1 - x0 + 8, 10, stone);
        Rect(x0 - 4, top - 6, x1 - x0 + 8, 5, A(Rgb(60, 60, 60), 0.3f));
        for (float x = x0; x < x1; x += 8) Rect(x, top - 30, 3, 14, shade);
        Rect(x0 - 4, top - 34, x1 - x0 + 8, 6, stone);
        Line(x0, Horizon - 72, x1, Horizon - 72, 4, shade);
        int bays = 21;
        for (int k = 0; k < bays; k++)
        {
            float bx = x0 + (k + 0.5f) * (x1 - x0) / bays;
            // Ground floor: round-headed windows in the banded base.
            Rect(bx - 8, Horizon - 58, 16, 40, glass);
            Circle(bx, Horizon - 58, 8, glass);
            // Principal floor: tall windows under alternately triangular and curved heads.
            Rect(bx - 9, top + 74, 18, 56, glass);
            Rect(bx - 9, top + 74, 18, 3, Lit(Rgb(200, 210, 220)));
            if (k % 2 == 0) FillPoly(shade, bx - 13, top + 70, bx, top + 58, bx + 13, top + 70);
            else using (var hood = new SKPath()) { hood.MoveTo(bx - 13, top + 70); hood.QuadTo(bx, top + 54, bx + 13, top + 70); Stroke(hood, 3, shade); }
            Rect(bx - 12, top + 130, 24, 4, shade);
            // Top floor: small square windows.
            Rect(bx - 7, top + 16, 14, 22, glass);
            // Pilasters between the bays, a shadow on the side away from the sun.
            float px = bx + (x1 - x0) / bays / 2;
            if (k < bays - 1)
            {
                Rect(px - 3 + s * 2, top + 6, 6, Horizon - 80 - top, A(Rgb(80, 76, 66), 0.22f));
                Rect(px - 3, top + 4, 6, Horizon - 80 - top, Mix(stone, Rgb(255, 252, 244), 0.2f));
                Rect(px - 5, top + 2, 10, 5, stone);
            }
        }
        // The centre: paired columns, the pediment with its carved tympanum, the Royal Standard above.
        for (int c = 0; c < 4; c++)
        {
            float cx = mid - W * 0.1f + c * W * 0.2f / 3;
            foreach (float dx in new[] { -6f, 6f })
            {
                Rect(cx + dx - 4 + s * 3, top - 10, 8, Horizon - 80 - top + 10, A(Rgb(80, 76, 66), 0.3f));
                Rect(cx + dx - 4, top - 12, 8, Horizon - 80 - top + 12, Lit(Rgb(246, 242, 232)));
                Rect(cx + dx + (SunLeft ? 1 : -4), top - 12, 3, Horizon - 80 - top + 12, Shadowed(stone, 0.9f));
                Rect(cx + dx - 6, top - 16, 12, 6, stone);
            }
        }
        FillPoly(stone, mid - W * 0.13f - 6, top - 34, mid, top - 84, mid + W * 0.13f + 6, top - 34);
        FillPoly(Shadowed(stone, 0.88f), mid - W * 0.11f, top - 38, mid, top - 76, mid + W * 0.11f, top - 38);
        Circle(mid, top - 52, 10, Lit(Rgb(200, 194, 178)));
        // The balcony over the centre arch, hung in crimson and gold.
        Rect(mid - 70, top + 132, 140, 10, stone);
        for (float x = mid - 68; x < mid + 68; x += 6) Rect(x, top + 142, 3, 14, shade);
        Rect(mid - 70, top + 156, 140, 6, stone);
        Rect(mid - 64, top + 142, 128, 16, A(Lit(Rgb(170, 26, 40)), 0.85f));
        Line(mid - 64, top + 142, mid + 64, top + 142, 2.5f, gold);
        Rect(mid - 14, Horizon - 64, 28, 64, Lit(Rgb(40, 42, 46)));
        Circle(mid, Horizon - 64, 14, Lit(Rgb(40, 42, 46)));
        // The Royal Standard: quartered gold lions, the red lion, the gold harp on blue.
        float fx = mid, fy = top - 84;
        Line(fx, fy, fx, fy - 100, 3, Lit(Rgb(240, 240, 240)));
        float fw = 72, fh = 40, fl = fy - 98;
        Rect(fx, fl, fw / 2, fh / 2, Lit(Rgb(200, 30, 40)));
        Rect(fx + fw / 2, fl, fw / 2, fh / 2, Lit(Rgb(236, 190, 50)));
        Rect(fx, fl + fh / 2, fw / 2, fh / 2, Lit(Rgb(40, 60, 160)));
        Rect(fx + fw / 2, fl + fh / 2, fw / 2, fh / 2, Lit(Rgb(200, 30, 40)));
        Circle(fx + fw * 0.25f, fl + fh * 0.25f, 4, gold);
        Circle(fx + fw * 0.75f, fl + fh * 0.25f, 4, Lit(Rgb(200, 30, 40)));
        Circle(fx + fw * 0.25f, fl + fh * 0.75f, 4, gold);
        Circle(fx + fw * 0.75f, fl + fh * 0.75f, 4, gold);

        // The forecourt's gravel, the black-and-gold railings and gates, the sentry boxes.
        RectV(-10, Horizon, W + 20, 60, Lit(Rgb(206, 196, 172)), Lit(Rgb(196, 186, 162)));
        float ry = Horizon + 58;
        for (float x = -6; x < W + 10; x += 9)
        {
            Line(x, ry, x, ry - 46, 2.2f, iron);
            Circle(x, ry - 48, 2.2f, gold);
        }
        Line(-10, ry - 40, W + 10, ry - 40, 3, iron);
        Line(-10, ry - 8, W + 10, ry - 8, 3, iron);
        foreach (float gx in new[] { W * 0.2f, W * 0.8f })
        {
            Rect(gx - 16, ry - 86, 32, 86, Mix(stone, Rgb(190, 180, 160), 0.4f));
            Circle(gx, ry - 92, 12, gold);
            // A sentry box and its guard.
            Rect(gx + 26, ry - 76, 22, 64, Lit(Rgb(60, 50, 40)));
            FillPoly(Lit(Rgb(60, 50, 40)), gx + 24, ry - 76, gx + 37, ry - 88, gx + 50, ry - 76);
        }
        // The Mall's red road sweeping round, the memorial's white base and gardens.
        RectV(-10, ry, W + 20, W - ry, Lit(Rgb(176, 172, 160)), Lit(Rgb(160, 156, 146)));
        using (var road = new SKPath())
        {
            road.MoveTo(W + 10, ry + 12);
            road.CubicTo(W * 0.5f, ry + 10, W * 0.7f, W * 0.86f, W * 0.68f, W + 10);
            road.LineTo(W * 0.96f, W + 10);
            road.CubicTo(W * 0.98f, W * 0.8f, W * 0.86f, ry + 60, W + 10, ry + 50);
            road.Close();
            FillV(road, Lit(Rgb(176, 84, 70)), Lit(Rgb(160, 70, 58)), ry, W);
        }
        Line(W * 0.82f, W + 10, W * 0.84f, ry + 60, 2, A(SKColors.White, 0.6f));
        // Flower beds of red geraniums in the gardens.
        for (int k = 0; k < 3; k++)
        {
            float by = ry + 40 + k * 56, bx = W * 0.56f - k * 10;
            Oval(bx, by, 70 + k * 14, 12 + k * 4, Lit(Rgb(70, 120, 60)));
            for (int i = 0; i < 30; i++) Circle(bx + Rng.R(-62, 62) * (1 + k * 0.2f), by + Rng.R(-8, 8), 3 + k, Lit(Vary(Rgb(210, 40, 50), 14)));
        }
        // The Victoria Memorial: a stepped round base, the marble block with its seated queen
        // and groups, the gilded Victory on her globe at the top.
        float mx = W * 0.27f, my = W * 0.94f;
        var marble = Lit(Rgb(244, 240, 232));
        var mshade = Shadowed(marble, 0.8f);
        FillPoly(A(Rgb(30, 30, 40), 0.25f), mx - 150, my, mx + 150, my, mx + s * 260 + 120, my + 40, mx + s * 260 - 180, my + 40);
        for (int k = 0; k < 3; k++) Rect(mx - 170 + k * 20, my - 24 - k * 20, 340 - k * 40, 24, k % 2 == 0 ? marble : mshade);
        Rect(mx - 90, my - 240, 180, 180, marble);
        Rect(mx + (SunLeft ? 40 : -90), my - 240, 50, 180, mshade);
        // Groups on the corners and the seated queen on the front.
        foreach (float dx in new[] { -120f, 120f })
        {
            Rect(mx + dx - 26, my - 120, 52, 60, marble);
            Oval(mx + dx, my - 132, 20, 16, mshade);
            Circle(mx + dx, my - 150, 9, marble);
        }
        Oval(mx, my - 110, 34, 44, mshade);
        Circle(mx, my - 160, 14, marble);
        Rect(mx - 20, my - 178, 40, 8, mshade);
        Rect(mx - 60, my - 260, 120, 20, marble);
        Rect(mx - 40, my - 330, 80, 70, marble);
        Rect(mx + (SunLeft ? 18 : -40), my - 330, 22, 70, mshade);
        Oval(mx, my - 336, 30, 10, gold);
        // The golden figure: her wings spread wide, a wreath held out.
        float vy = my - 346;
        FillPoly(gold, mx - 10, vy, mx - 7, vy - 60, mx + 7, vy - 60, mx + 10, vy);
        FillPoly(gold, mx - 6, vy - 52, mx - 50, vy - 96, mx - 30, vy - 60);
        FillPoly(gold, mx + 6, vy - 52, mx + 50, vy - 96, mx + 30, vy - 60);
        FillPoly(Shadowed(gold, 0.75f), mx - 6, vy - 52, mx - 42, vy - 88, mx - 26, vy - 58);
        Circle(mx, vy - 68, 6, gold);
        Line(mx + 6, vy - 50, mx + 24, vy - 64, 3, gold);
        Circle(mx + 28, vy - 66, 6, Lit(Rgb(190, 150, 50)));
        // The Guards in red tunics and tall bearskins, a file marching on the forecourt.
        void Guardsman(float gx, float gy, float k)
        {
            Oval(gx + s * k * 0.4f, gy, k * 0.5f, k * 0.08f, A(Rgb(20, 20, 30), 0.3f));
            Line(gx - k * 0.1f, gy, gx - k * 0.1f, gy - k * 0.5f, k * 0.14f, iron);
            Line(gx + k * 0.1f, gy, gx + k * 0.1f, gy - k * 0.5f, k * 0.14f, iron);
            Line(gx - k * 0.1f, gy - k * 0.44f, gx + k * 0.1f, gy - k * 0.44f, k * 0.02f, Lit(Rgb(200, 30, 40)));
            Rect(gx - k * 0.18f, gy - k * 0.95f, k * 0.36f, k * 0.5f, Lit(Rgb(200, 28, 34)));
            Rect(gx - k * 0.18f, gy - k * 0.62f, k * 0.36f, k * 0.05f, Lit(Rgb(240, 240, 240)));
            for (int b = 0; b < 4; b++) Circle(gx, gy - k * (0.88f - b * 0.09f), k * 0.015f + 0.5f, gold);
            Line(gx + k * 0.2f, gy - k * 0.9f, gx + k * 0.22f, gy - k * 1.3f, k * 0.04f, Lit(Rgb(60, 50, 40)));
            Circle(gx, gy - k * 1.02f, k * 0.08f, Lit(Rgb(230, 190, 160)));
            Oval(gx, gy - k * 1.2f, k * 0.14f, k * 0.2f, Lit(Rgb(18, 18, 22)));
        }
        foreach (float gx in new[] { W * 0.2f + 37, W * 0.8f + 37 }) Guardsman(gx, ry - 14, 50);
        for (int k = 0; k < 6; k++) Guardsman(W * (0.28f + k * 0.07f), Horizon + 44, 34);
        foreach (var (x, y) in new[] { (0.66f, 0.8f), (0.74f, 0.86f), (0.88f, 0.74f), (0.5f, 0.97f), (0.08f, 0.7f), (0.94f, 0.96f), (0.62f, 0.94f) }) Person(W * x, W * y);
    }

    void WinterPalace()
    {
        SetHorizon(W * 0.63f);
        Sky(0.35f);
        float s = SunLeft ? 1 : -1;
        var green = Lit(Rgb(96, 160, 128));
        var white = Lit(Rgb(246, 244, 236));
        var gold = Lit(Rgb(222, 180, 80));
        var glass = Lit(Rgb(62, 76, 92));
        var bronze = Lit(Rgb(58, 62, 58));
        float right = W * 0.8f, top = Horizon - 290, floor1 = Horizon - 92, floor2 = Horizon - 196;
        // The palace roof behind the parapet, a pale sheet with chimneys.
        Rect(-10, top - 26, right + 10, 30, Lit(Rgb(150, 164, 158)));
        for (float x = 20; x < right; x += 58) Rect(x, top - 40, 12, 18, Lit(Rgb(136, 150, 144)));
        Rect(-10, top, right + 10, Horizon - top, green);
        // Cornices: white bands between the storeys, the deep top one shading the wall under it.
        foreach (var (y, h) in new[] { (top, 14f), (floor2 - 8, 10f), (floor1 - 8, 10f), (Horizon - 6, 6f) })
        {
            Rect(-10, y, right + 10, h, white);
            Rect(-10, y + h, right + 10, 5, A(Rgb(20, 40, 30), 0.28f));
        }
        // Bays: tall windows with white frames and crowned tops, paired white columns between them.
        // The bays come forward at the centre and the ends, so the front reads as one long baroque sweep.
        float bay = 31f;
        int n = (int)(right / bay);
        for (int k = 0; k < n; k++)
        {
            float x = k * bay + bay / 2;
            bool forward = k is >= 10 and <= 14 || k < 3 || k > n - 4;
            if (forward) Rect(x - bay / 2, top + 14, bay, Horizon - top - 14, Mix(green, white, 0.06f));
            // Ground floor: arched windows in rusticated wall.
            Rect(x - 7, floor1 + 16, 14, 52, glass);
            Circle(x, floor1 + 16, 7, glass);
            Line(x - 9, floor1 + 70, x + 9, floor1 + 70, 3, white);
            // Piano nobile: tall windows with a curved crown and a gilded keystone.
            Rect(x - 8, floor2 + 22, 16, 76, glass);
            Rect(x - 8, floor2 + 22, 16, 4, Mix(glass, Rgb(200, 220, 240), 0.4f));
            Line(x - 10, floor2 + 20, x - 10, floor2 + 100, 2.5f, white);
            Line(x + 10, floor2 + 20, x + 10, floor2 + 100, 2.5f, white);
            using (var crown = new SKPath())
            {
                crown.MoveTo(x - 12, floor2 + 18);
                crown.QuadTo(x, floor2 + 4, x + 12, floor2 + 18);
                Stroke(crown, 3.5f, white);
            }
            Circle(x, floor2 + 12, 2.5f, gold);
            // Upper floor: shorter windows.
            Rect(x - 7, top + 32, 14, 46, glass);
            Line(x - 9, top + 28, x + 9, top + 28, 3, white);
            if (k == n - 1) continue;
            // Paired columns rising through the two upper storeys, shadows cast off the sun.
            float cx = x + bay / 2;
            for (int c = -1; c <= 1; c += 2)
            {
                float px = cx + c * 4.4f;
                Rect(px - 2.2f + s * 4, top + 16, 4.4f, floor1 - top - 20, A(Rgb(20, 50, 36), 0.3f));
                Rect(px - 2.2f, top + 14, 4.4f, floor1 - top - 18, white);
                Rect(px + (SunLeft ? 0.6f : -2.2f), top + 14, 1.6f, floor1 - top - 18, Shadowed(white, 0.86f));
                Rect(px - 2.6f, top + 14, 5.2f, 4, gold);
            }
        }
        // The three arched gates of the main courtyard in the centre of the front.
        for (int g = -1; g <= 1; g++)
        {
            float gx = 12 * bay + g * bay * 1.2f;
            Rect(gx - 12, floor1 + 14, 24, 78, Lit(Rgb(40, 44, 48)));
            Circle(gx, floor1 + 14, 12, Lit(Rgb(40, 44, 48)));
            for (int b = 0; b < 6; b++) Line(gx - 9 + b * 3.6f, floor1 + 8, gx - 9 + b * 3.6f, Horizon - 6, 1.2f, gold);
        }
        // The parapet: a balustrade carrying statues and urns all along the roof line.
        Rect(-10, top - 12, right + 10, 12, white);
        for (float x = -4; x < right; x += 6) Rect(x, top - 10, 2.4f, 8, Shadowed(white, 0.8f));
        for (int k = 0; k < n; k++)
        {
            float x = k * bay + bay;
            if (k % 2 == 0)
            {
                // A statue: a dark bronze figure on a block, one arm raised.
                Rect(x - 3, top - 18, 6, 6, white);
                FillPoly(bronze, x - 4, top - 18, x - 3, top - 36, x + 3, top - 36, x + 4, top - 18);
                Circle(x, top - 40, 3.2f, bronze);
                Line(x + 2, top - 32, x + 7, top - 44, 2, bronze);
            }
            else
            {
                // An urn.
                Rect(x - 2, top - 16, 4, 4, white);
                Oval(x, top - 22, 5, 6, bronze);
                Rect(x - 1.2f, top - 32, 2.4f, 5, bronze);
            }
        }
        // The centre's pediment over the forward bays, gilded at its crest.
        float mid = 12 * bay + bay / 2;
        FillPoly(white, mid - 70, top - 12, mid, top - 44, mid + 70, top - 12);
        FillPoly(green, mid - 56, top - 16, mid, top - 38, mid + 56, top - 16);
        Circle(mid, top - 27, 6, gold);

        // The General Staff building curving in on the right: yellow and white, its great arch
        // crowned with the chariot of Victory.
        var yellow = Lit(Rgb(236, 200, 110));
        float gx0 = right - 6;
        FillPoly(yellow, gx0, Horizon + 6, gx0, Horizon - 270, W + 10, Horizon - 440, W + 10, W * 0.96f);
        FillPoly(Shadowed(yellow, 0.78f), gx0, Horizon + 6, gx0, Horizon - 270, gx0 + 12, Horizon - 278, gx0 + 12, Horizon + 12);
        for (int k = 0; k < 7; k++)
        {
            float t = k / 7f, x = gx0 + 20 + t * (W - gx0 - 20) * 1.05f;
            float yt = Horizon - 276 - t * 170, yb = Horizon + 10 + t * 300, h = yb - yt;
            // White columns and the row of windows between them grow as the front comes closer.
            Rect(x, yt + h * 0.1f, 5 + 8 * t, h * 0.84f, white);
            Rect(x + 10 + 10 * t, yt + h * 0.3f, 8 + 10 * t, h * 0.18f, glass);
            Rect(x + 10 + 10 * t, yt + h * 0.58f, 8 + 10 * t, h * 0.16f, glass);
        }
        Line(gx0, Horizon - 270, W + 10, Horizon - 440, 10, white);
        Line(gx0, Horizon - 150, W + 10, Horizon - 190, 6, white);
        // The arch itself, seen in depth through the front, with the dark street beyond.
        using (var arch = new SKPath())
        {
            float ax = W * 0.9f, aw = 46, ab = Horizon + 110;
            arch.MoveTo(ax - aw, ab);
            arch.LineTo(ax - aw, Horizon - 160);
            arch.QuadTo(ax, Horizon - 250, ax + aw + 8, Horizon - 190);
            arch.LineTo(ax + aw + 8, ab + 20);
            arch.Close();
            Fill(arch, Lit(Rgb(88, 80, 70)));
            Stroke(arch, 6, white);
        }
        // The chariot of Victory: six horses abreast under a figure with a wreath.
        float chx = W * 0.9f, chy = Horizon - 392, k2 = 1.7f;
        Rect(chx - 70, chy + 24, 140, 22, white);
        for (int h = 0; h < 6; h++)
        {
            float hx = chx + (-50 + h * 17) * k2;
            Oval(hx, chy + 4, 9 * k2, 5.5f * k2, bronze);
            Line(hx - 6 * k2, chy + 6, hx - 8 * k2, chy + 24, 3.5f, bronze);
            Line(hx + 6 * k2, chy + 6, hx + 8 * k2, chy + 24, 3.5f, bronze);
            Line(hx + 6 * k2, chy, hx + 11 * k2, chy - 14 * k2, 6, bronze);
            Circle(hx + 12 * k2, chy - 15 * k2, 3.5f * k2, bronze);
        }
        Oval(chx, chy - 2, 22, 12, bronze);
        FillPoly(bronze, chx - 10, chy - 4, chx - 6, chy - 60, chx + 6, chy - 60, chx + 10, chy - 4);
        Circle(chx, chy - 68, 7, bronze);
        Line(chx + 5, chy - 54, chx + 26, chy - 94, 4, bronze);
        Circle(chx + 28, chy - 100, 7, gold);
        Line(chx - 5, chy - 54, chx - 20, chy - 80, 4, bronze);

        // Palace Square: granite setts laid in fans toward the column.
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(178, 170, 160)), Lit(Rgb(150, 142, 132)));
        for (int r = 0; r < 14; r++)
        {
            float y = Horizon + 8 + r * r * 2.1f + r * 4;
            Line(-10, y, W + 10, y, 1 + r * 0.15f, A(Lit(Rgb(110, 104, 98)), 0.5f));
        }
        for (int k = -16; k <= 16; k++)
            Line(W * 0.42f + k * 22, Horizon, W * 0.42f + k * 120, W + 10, 1.6f, A(Lit(Rgb(120, 112, 104)), 0.45f));
        for (int i = 0; i < 160; i++)
        {
            float y = Rng.R(Horizon + 4, W), d = (y - Horizon) / (W - Horizon);
            Rect(Rng.R(-10, W), y, 6 + 30 * d, 1 + 3 * d, A(Lit(Vary(Rgb(196, 188, 176), 16)), 0.6f));
        }
        // The palace's shadow on the square.
        Rect(-10, Horizon, right, 10, A(Rgb(30, 30, 40), 0.22f));

        // The Alexander Column: one shaft of red granite on its bronze-plaqued pedestal, the angel
        // with the cross on top.
        float ax0 = W * 0.4f, foot = W * 0.84f, capY = W * 0.14f;
        var granite = Lit(Rgb(186, 118, 100));
        // Its long shadow across the setts, away from the sun.
        FillPoly(A(Rgb(30, 30, 40), 0.3f), ax0 - 60, foot, ax0 + 60, foot, ax0 + s * 380 + 20, foot + 70, ax0 + s * 400 - 20, foot + 60);
        float baseTop = foot - 120;
        Rect(ax0 - 70, foot - 24, 140, 24, Lit(Rgb(120, 104, 96)));
        Rect(ax0 - 54, baseTop, 108, 96, Lit(Rgb(150, 100, 88)));
        Rect(ax0 + (SunLeft ? 10 : -54), baseTop, 44, 96, Shadowed(Lit(Rgb(150, 100, 88)), 0.8f));
        Rect(ax0 - 34, baseTop + 22, 68, 48, Lit(Rgb(120, 100, 60)));
        Rect(ax0 - 28, baseTop + 28, 56, 36, gold);
        Circle(ax0, baseTop + 46, 10, Lit(Rgb(150, 120, 60)));
        Rect(ax0 - 62, baseTop - 10, 124, 12, Lit(Rgb(170, 120, 104)));
        // The shaft, rounded by shading across it, narrowing a little toward the top.
        for (int k = 0; k < 10; k++)
        {
            float t = (k + 0.5f) / 10f, lit = 0.7f + 0.34f * (float)Math.Sin(Math.PI * (SunLeft ? 1 - t * 0.8f : t * 0.8f + 0.2f));
            float xb = ax0 - 24 + k * 4.8f, xt = ax0 - 17 + k * 3.4f;
            FillPoly(Mul(granite, lit), xb, baseTop - 10, xt, capY + 30, xt + 3.6f, capY + 30, xb + 5, baseTop - 10);
        }
        Rect(ax0 - 28, baseTop - 26, 56, 16, Lit(Rgb(120, 100, 60)));
        Rect(ax0 - 26, capY + 14, 52, 18, bronze);
        Rect(ax0 - 20, capY + 4, 40, 12, bronze);
        Rect(ax0 - 11, capY - 22, 22, 28, bronze);
        Oval(ax0, capY - 22, 13, 5, bronze);
        // The angel, wings folded up behind, the cross held high.
        FillPoly(bronze, ax0 - 7, capY - 26, ax0 - 5, capY - 62, ax0 + 5, capY - 62, ax0 + 7, capY - 26);
        FillPoly(bronze, ax0 - 5, capY - 58, ax0 - 22, capY - 90, ax0 - 8, capY - 52);
        FillPoly(bronze, ax0 + 5, capY - 58, ax0 + 22, capY - 90, ax0 + 8, capY - 52);
        Circle(ax0, capY - 68, 5.5f, bronze);
        Line(ax0 + 12, capY - 32, ax0 + 12, capY - 100, 3.5f, bronze);
        Line(ax0 + 4, capY - 86, ax0 + 20, capY - 86, 3, bronze);
        Line(ax0 + 5, capY - 56, ax0 + 12, capY - 62, 2.5f, bronze);
        // The railing and lamps round the pedestal.
        for (int k = 0; k <= 8; k++)
        {
            float lx = ax0 - 100 + k * 25;
            Line(lx, foot + 6, lx, foot - 22, 2, bronze);
        }
        Line(ax0 - 100, foot - 16, ax0 + 100, foot - 16, 2, bronze);
        foreach (float lx in new[] { ax0 - 110, ax0 + 110 })
        {
            Line(lx, foot + 8, lx, foot - 90, 4, bronze);
            Circle(lx, foot - 94, 7, Lit(Rgb(240, 230, 190)));
        }
        foreach (var (x, y) in new[] { (0.08f, 0.7f), (0.14f, 0.76f), (0.22f, 0.68f), (0.58f, 0.72f), (0.64f, 0.8f), (0.7f, 0.7f), (0.12f, 0.9f), (0.62f, 0.93f), (0.78f, 0.86f), (0.3f, 0.95f), (0.5f, 0.66f), (0.86f, 0.74f) })
            Person(x * W, y * W);
    }

    void BurgEltz()
    {
        SetHorizon(W * 0.16f);
        Sky(0.4f);
        // A leafy crown: a dark underside, the body, a sunlit top.
        void Crown(float x, float y, float r)
        {
            var c = Lit(Leaf());
            float s = SunLeft ? -1 : 1;
            Line(x, y + r * 0.4f, x, y + r * 1.3f, r * 0.18f, Lit(Rgb(70, 54, 40)));
            Circle(x - s * r * 0.2f, y + r * 0.2f, r * 0.75f, Shadowed(c, 0.72f));
            Circle(x + s * r * 0.35f, y + r * 0.15f, r * 0.7f, Shadowed(c, 0.85f));
            Circle(x, y - r * 0.1f, r * 0.7f, c);
            Circle(x + s * r * 0.25f, y - r * 0.4f, r * 0.42f, Mix(c, Rgb(255, 236, 180), 0.15f));
        }
        // Deep in the wooded Elz valley: the hillsides rise above the castle on every side.
        var far = Ridge(Horizon + 30, 16, 0.5f);
        Land(far, Far(Rgb(70, 100, 60), 0.4f), Far(Rgb(60, 90, 56), 0.35f));
        using (var left = Poly(-10, W * 0.16f, W * 0.2f, W * 0.24f, W * 0.36f, W * 0.5f, W * 0.46f, W * 0.9f, -10, W + 10))
            FillV(left, Lit(Rgb(70, 96, 50)), Lit(Rgb(50, 76, 40)), W * 0.16f, W);
        using (var right = Poly(W + 10, W * 0.12f, W * 0.84f, W * 0.2f, W * 0.68f, W * 0.48f, W * 0.56f, W * 0.9f, W + 10, W + 10))
            FillV(right, Lit(Rgb(66, 92, 50)), Lit(Rgb(46, 72, 40)), W * 0.12f, W);
        for (int i = 0; i < 260; i++)
        {
            float y = W * 0.2f + (i / 260f) * W * 0.8f, edge = W * 0.2f + (y - W * 0.2f) * 0.34f;
            float x = i % 2 == 0 ? Rng.R(-20, edge) : Rng.R(W - edge + 20, W + 20);
            Crown(x, y, 14 + 26 * (y - W * 0.2f) / (W * 0.8f));
        }
        for (int i = 0; i < 40; i++) Crown(Rng.R(W * 0.1f, W * 0.9f), Horizon + Rng.R(26, 60), Rng.R(10, 16));
        // The Elz stream looping round the foot of the spur.
        using (var stream = new SKPath())
        {
            stream.MoveTo(W * 0.3f, W + 10);
            stream.CubicTo(W * 0.36f, W * 0.9f, W * 0.7f, W * 0.94f, W * 0.64f, W * 0.84f);
            Stroke(stream, 26, Lit(Rgb(90, 130, 140)));
            Stroke(stream, 6, A(Lit(Rgb(200, 226, 230)), 0.7f));
        }
        // The rock spur, the castle's stone walls rising sheer from it.
        float cx = W * 0.52f, baseY = W * 0.64f;
        var rock = Lit(Rgb(110, 104, 96));
        FillPoly(rock, cx - 100, W * 0.92f, cx - 130, baseY + 90, cx - 160, baseY + 20, cx - 60, baseY - 10, cx + 120, baseY, cx + 170, baseY + 30, cx + 130, baseY + 110, cx + 110, W * 0.92f);
        for (int k = 0; k < 24; k++)
        {
            float y = baseY + 20 + k * 9, x = cx + Rng.R(-100, 110);
            Line(x - Rng.R(10, 30), y, x + Rng.R(10, 30), y + Rng.R(-4, 4), 3, Shadowed(rock, 0.7f));
        }
        FillPoly(Shadowed(rock, 0.72f), cx + 40, baseY, cx + 120, baseY, cx + 170, baseY + 30, cx + 130, baseY + 110, cx + 110, W * 0.92f, cx + 30, W * 0.92f, cx + 50, baseY + 100);
        var stone = Lit(Rgb(190, 178, 158));
        var plaster = Lit(Rgb(238, 228, 206));
        var timber = Lit(Rgb(96, 56, 36));
        var slate = Lit(Rgb(62, 68, 84));
        // Tall, close-packed houses of the family branches: stone below, half-timbered storeys above, steep slate roofs.
        foreach (var (dx, w, wall, frame, roofH) in new[] { (-120f, 80f, 190f, 90f, 110f), (-50f, 76f, 250f, 110f, 130f), (24f, 90f, 220f, 120f, 150f), (100f, 70f, 200f, 80f, 120f), (154f, 52f, 160f, 70f, 90f) })
        {
            float x = cx + dx, top = baseY - wall - frame;
            Rect(x - w / 2, baseY - wall, w, wall, stone);
            Rect(x + (SunLeft ? 0 : -w / 2), baseY - wall, w / 2, wall, Shadowed(stone, 0.84f));
            for (int k = 0; k < 3; k++) Rect(x - w * 0.3f + k * w * 0.25f, baseY - wall + 30 + (k % 2) * 40, 10, 16, Lit(Rgb(50, 46, 50)));
            // The upper storeys jut out a little over the stone.
            Rect(x - w / 2 - 5, top, w + 10, frame, plaster);
            Rect(x + (SunLeft ? 0 : -w / 2 - 5), top, w / 2 + 5, frame, Shadowed(plaster, 0.88f));
            for (int k = 0; k <= 2; k++) Line(x - w / 2 - 5, top + k * frame / 2, x + w / 2 + 5, top + k * frame / 2, 4, timber);
            for (int k = 0; k <= 4; k++) Line(x - w / 2 - 5 + k * (w + 10) / 4, top, x - w / 2 - 5 + k * (w + 10) / 4, top + frame, 3, timber);
            for (int k = 0; k < 4; k++)
            {
                float bx = x - w / 2 - 5 + k * (w + 10) / 4, bw = (w + 10) / 4;
                if (k % 2 == 0) Line(bx, top + frame / 2, bx + bw, top, 2.5f, timber);
                else Line(bx, top, bx + bw, top + frame / 2, 2.5f, timber);
                Rect(bx + bw * 0.3f, top + frame / 2 + 10, bw * 0.4f, 18, Lit(Rgb(60, 60, 72)));
            }
            FillPoly(slate, x - w / 2 - 10, top, x, top - roofH, x + w / 2 + 10, top);
            FillPoly(Shadowed(slate, 0.8f), x, top - roofH, x + (SunLeft ? w / 2 + 10 : -w / 2 - 10), top, x, top);
            Rect(x - 6, top - roofH * 0.5f, 12, 14, Lit(Rgb(60, 50, 50)));
        }
        // Oriel turrets hung on the corners, each with a needle spire.
        foreach (var (dx, dy) in new[] { (-160f, -270f), (-10f, -350f), (70f, -330f), (182f, -220f), (-88f, -300f) })
        {
            float x = cx + dx, y = baseY + dy;
            Rect(x - 13, y, 26, 60, plaster);
            Line(x - 13, y + 30, x + 13, y + 30, 3, timber);
            FillPoly(timber, x - 13, y + 60, x, y + 80, x + 13, y + 60);
            FillPoly(slate, x - 15, y, x, y - 70, x + 15, y);
            Line(x, y - 70, x, y - 86, 2, Lit(Rgb(200, 170, 80)));
        }
        // The valley floor in front, more crowns along the stream.
        for (int i = 0; i < 16; i++) Crown(cx + Rng.R(-230, 250), W * Rng.R(0.8f, 0.9f), Rng.R(22, 32));
        for (int i = 0; i < 18; i++) Crown(Rng.R(-20, W + 20), W * Rng.R(0.92f, 1.02f), Rng.R(34, 50));
    }

    void PenaPalace()
    {
        SetHorizon(W * 0.52f);
        Sky(0.5f);
        var hills = Ridge(W * 0.7f, 40, 0.5f);
        Land(hills, Lit(Rgb(60, 110, 60)), Lit(Rgb(40, 80, 50)));
        for (int i = 0; i < 30; i++) Circle(Rng.R(0, W), Rng.R(W * 0.66f, W), Rng.R(30, 60), Lit(Vary(Rgb(60, 110, 56), 14)));
        // Pena's yellow and red towers, the Moorish dome and crenellations on its wooded peak.
        float baseY = W * 0.66f;
        var yellow = Lit(Rgb(240, 196, 70));
        var red = Lit(Rgb(190, 70, 60));
        Rect(W * 0.2f, baseY - 200, W * 0.3f, 200, red);
        for (int k = 0; k < 14; k += 2) Rect(W * 0.2f + k * W * 0.3f / 14, baseY - 216, W * 0.3f / 14, 16, red);
        Rect(W * 0.5f, baseY - 260, W * 0.26f, 260, yellow);
        for (int k = 0; k < 12; k += 2) Rect(W * 0.5f + k * W * 0.26f / 12, baseY - 276, W * 0.26f / 12, 16, yellow);
        Rect(W * 0.56f, baseY - 400, 90, 140, yellow);
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(W * 0.56f - 10, baseY - 470, W * 0.56f + 100, baseY - 370), 180, 180);
            Fill(dome, Lit(Rgb(200, 200, 210)));
        }
        Rect(W * 0.26f, baseY - 330, 70, 130, red);
        Onion(W * 0.26f + 35, baseY - 330, 60, Lit(Rgb(200, 200, 210)), 10);
        Windows(W * 0.2f, baseY - 180, W * 0.56f, 140, 14, 3, Lit(Rgb(70, 70, 90)));
        Rect(W * 0.76f, baseY - 160, W * 0.14f, 160, Lit(Rgb(150, 120, 180)));
    }

    void Hohensalzburg()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        float water = W * 0.8f;
        var city = RecordAboveWater(water, () =>
        {
            // The great white fortress along its hill over the baroque domes and the Salzach.
            using (var hill = new SKPath())
            {
                hill.MoveTo(-10, water - 120);
                hill.QuadTo(W * 0.4f, W * 0.3f, W + 10, W * 0.4f);
                hill.LineTo(W + 10, water);
                hill.LineTo(-10, water);
                hill.Close();
                Fill(hill, Lit(Rgb(70, 110, 60)));
            }
            var white = Lit(Rgb(240, 236, 226));
            Rect(W * 0.3f, W * 0.26f, W * 0.5f, 110, white);
            Rect(W * 0.3f + (SunLeft ? W * 0.25f : 0), W * 0.26f, W * 0.25f, 110, Shadowed(white, 0.88f));
            Rect(W * 0.46f, W * 0.18f, 90, 90, white);
            FillPoly(Lit(Rgb(150, 70, 50)), W * 0.3f, W * 0.26f, W * 0.34f, W * 0.22f, W * 0.76f, W * 0.22f, W * 0.8f, W * 0.26f);
            FillPoly(Lit(Rgb(150, 70, 50)), W * 0.46f - 6, W * 0.18f, W * 0.46f + 45, W * 0.13f, W * 0.46f + 96, W * 0.18f);
            Rooftops(water - 160, water - 40, 0.15f);
            Onion(W * 0.36f, water - 160, 80, Lit(Rgb(80, 130, 110)), 40);
            foreach (float x in new[] { 0.26f, 0.46f }) { Rect(W * x - 20, water - 280, 40, 140, Lit(Rgb(236, 226, 206))); Onion(W * x, water - 280, 44, Lit(Rgb(80, 130, 110)), 6); }
        });
        Sea(water, Rgb(80, 120, 110), city, 0.45f);
        Rect(-10, water + 60, W + 20, 14, Lit(Rgb(120, 120, 130)));
        for (int k = 0; k < 5; k++) Rect(k * W / 4f - 8, water + 74, 16, 40, Lit(Rgb(120, 120, 130)));
    }

    void Hallstatt()
    {
        SetHorizon(W * 0.5f);
        Sky(0.4f);
        var shore = Record(() =>
        {
            // Steep mountain flanks falling to the lake, the white church spire and pastel houses on the shore.
            using (var mtn = Poly(-10, W * 0.1f, W * 0.3f, W * 0.2f, W * 0.6f, Horizon - 40, W + 10, Horizon - 160, W + 10, Horizon, -10, Horizon))
                FillV(mtn, Lit(Rgb(90, 110, 90)), Lit(Rgb(60, 90, 60)), W * 0.1f, Horizon);
            TreeLine(Enumerable.Repeat(Horizon - 100, 129).ToArray(), -20, W * 0.5f, 50, 90, 0.1f, "conifer", 0.5f);
            float x = W * 0.2f;
            for (int i = 0; i < 9; i++)
            {
                float w = Rng.R(70, 100), h = Rng.R(90, 140);
                House(x, Horizon, w, h, Pastel(), Rgb(110, 70, 60), w * 0.5f);
                x += w + 6;
            }
            float sx = W * 0.52f;
            Rect(sx - 30, Horizon - 320, 60, 320, Lit(Rgb(246, 244, 236)));
            FillPoly(Lit(Rgb(90, 80, 80)), sx - 34, Horizon - 320, sx, Horizon - 460, sx + 34, Horizon - 320);
            Circle(sx, Horizon - 290, 14, Lit(Rgb(230, 190, 80)));
        });
        Sea(Horizon, Rgb(40, 90, 100), shore, 0.6f);
        Boat(W * 0.7f, W * 0.8f, 160, false);
        for (int i = 0; i < 3; i++)
        {
            float sx = W * (0.2f + i * 0.2f), sy = W * (0.66f + i * 0.04f);
            FillPoly(Lit(Rgb(250, 250, 250)), sx - 30, sy, sx + 30, sy, sx + 24, sy + 10, sx - 24, sy + 10);
            Circle(sx + 24, sy - 14, 10, Lit(Rgb(250, 250, 250)));
        }
    }

    void Parthenon()
    {
        RockWalls = true;
        SetHorizon(W * 0.72f);
        Sky(0.4f);
        // The Acropolis rock, its walls sheer, the Parthenon's columns and pediment on top.
        var rock = Lit(Rgb(190, 170, 140));
        using (var hill = Poly(-10, Horizon + 60, W * 0.1f, W * 0.52f, W * 0.9f, W * 0.5f, W + 10, Horizon + 60))
            FillV(hill, rock, Shadowed(rock, 0.75f), W * 0.5f, Horizon);
        var marble = Lit(Rgb(236, 226, 206));
        float l = W * 0.22f, r = W * 0.78f, top = W * 0.34f, baseY = W * 0.51f;
        Rect(l - 20, baseY - 12, r - l + 40, 14, marble);
        for (int k = 0; k < 12; k++)
        {
            float x = l + k * (r - l) / 11;
            Rect(x - 12, top, 24, baseY - top - 12, marble);
            Rect(x + (SunLeft ? 2 : -12), top, 10, baseY - top - 12, Shadowed(marble, 0.82f));
        }
        Rect(l - 14, top - 26, r - l + 28, 28, marble);
        FillPoly(Shadowed(marble, 0.94f), l - 20, top - 26, W * 0.5f, top - 80, r + 20, top - 26);
        for (int i = 0; i < 12; i++) Cypress(Rng.R(0, W), Horizon + Rng.R(40, 120), Rng.R(80, 140), Lit(Rgb(50, 90, 56)));
        Rooftops(Horizon + 60, W, 0.1f);
    }

    void DelphiTholos()
    {
        SetHorizon(W * 0.44f);
        Sky(0.3f);
        float s = SunLeft ? 1 : -1;
        // Far off past the valley's mouth: the gulf and the mountains of the other shore.
        Peaks(Horizon + 4, 40, 90, 5, Rgb(150, 160, 182), 0.75f, false, 0.6f);
        Rect(W * 0.38f, Horizon - 4, W * 0.7f, 18, Far(Rgb(120, 160, 196), 0.6f));
        for (int k = 0; k < 6; k++) Line(W * 0.42f + k * 90, Horizon + 4 + k % 3 * 4, W * 0.42f + k * 90 + 50, Horizon + 4 + k % 3 * 4, 1.5f, Far(Rgb(220, 230, 240), 0.5f));
        // The Phaedriades: the Shining Rocks, pale limestone cliffs standing sheer over the sanctuary.
        var cliff = Lit(Rgb(210, 190, 170));
        // Two great rock walls with a sheer face each, their tops ragged against the sky.
        var rockTop = Shaped(t => W * (0.1f + 0.1f * t + (t > 0.32f ? 0.05f : 0)), 0.7f, 22);
        for (int i = 0; i <= 128; i++) if (i > 90) rockTop[i] = W * 0.64f;
        for (int i = 80; i <= 90; i++) rockTop[i] = Math.Max(rockTop[i], W * (0.2f + (i - 80) * 0.044f));
        using (var rocks = Under(rockTop, W * 0.64f))
            FillV(rocks, Mix(cliff, Rgb(244, 236, 226), 0.25f), Shadowed(cliff, 0.84f), W * 0.1f, W * 0.64f);
        for (int k = 0; k < 70; k++)
        {
            // Vertical clefts and streaks down the faces, darker where they are deep.
            float x = Rng.R(0, W * 0.66f), top = At(rockTop, x) + Rng.R(4, 40), len = Rng.R(60, 300);
            if (top > W * 0.6f) continue;
            Line(x, top, x + Rng.R(-6, 6), Math.Min(top + len, W * 0.62f), Rng.R(2, 6), A(Shadowed(cliff, 0.66f), Rng.R(0.3f, 0.7f)));
        }
        for (int k = 0; k < 6; k++)
        {
            // Ledges banding the faces.
            float y = W * (0.26f + k * 0.06f);
            Line(-10, y + Rng.R(-6, 6), W * 0.6f, y + Rng.R(-6, 6), 2, A(Mix(cliff, Rgb(255, 250, 240), 0.4f), 0.5f));
        }
        // The cleft between the two rocks, where the Castalian spring comes down.
        var cleft = Shadowed(cliff, 0.5f);
        FillPoly(cleft, W * 0.3f, At(rockTop, W * 0.3f) + 6, W * 0.345f, At(rockTop, W * 0.345f) + 10, W * 0.36f, W * 0.62f, W * 0.31f, W * 0.62f);
        // The sunlit face of the eastern rock, turned toward the valley.
        FillPoly(A(Shadowed(cliff, 0.72f), 0.8f), W * 0.56f, At(rockTop, W * 0.56f), W * 0.71f, W * 0.64f, W * 0.6f, W * 0.64f);
        for (int k = 0; k < 60; k++) Circle(Rng.R(0, W * 0.66f), Rng.R(W * 0.3f, W * 0.6f), Rng.R(3, 8), A(Lit(Rgb(100, 116, 80)), 0.7f));
        // The valley of the Pleistos falling away to the right, a sea of olives down to the plain.
        var slope = Shaped(t => W * 0.6f + t * W * 0.1f, 0.5f, 12);
        Land(slope, Lit(Rgb(170, 160, 110)), Lit(Rgb(140, 130, 90)));
        using (var valley = Poly(W * 0.5f, W + 10, W * 0.56f, Horizon + 20, W + 10, Horizon + 10, W + 10, W + 10))
            FillV(valley, Far(Rgb(130, 140, 100), 0.5f), Lit(Rgb(120, 130, 90)), Horizon, W);
        for (int k = 0; k < 10; k++)
        {
            float y = Horizon + 20 + k * k * 3.2f + k * 6;
            Line(W * 0.56f - k * 8, y, W + 10, y - 6, 1.5f, Far(Rgb(170, 160, 110), 0.4f - k * 0.03f));
        }
        for (int i = 0; i < 520; i++)
        {
            float y = Rng.R(Horizon + 14, W * 0.78f), d = (y - Horizon) / (W * 0.78f - Horizon);
            float x = Rng.R(W * 0.55f - d * W * 0.1f, W + 10);
            Circle(x, y, 2 + d * 9, Far(Vary(Rgb(118, 136, 96), 10), 0.5f - d * 0.45f));
            if (i % 3 == 0) Circle(x + s * 2, y - 1 - d * 3, 1 + d * 4, Far(Rgb(176, 188, 160), 0.4f - d * 0.35f));
        }
        // The Marmaria terrace, the Tholos standing on it.
        var ground = Lit(Rgb(176, 164, 124));
        FillPoly(ground, -10, W * 0.72f, W * 0.74f, W * 0.76f, W * 0.9f, W + 10, -10, W + 10);
        for (int i = 0; i < 140; i++)
        {
            float y = Rng.R(W * 0.74f, W), x = Rng.R(-10, W * 0.8f + (y - W * 0.74f) * 0.6f);
            Line(x, y, x + Rng.R(-4, 4), y - Rng.R(6, 14), 2, A(Lit(Vary(Rgb(160, 150, 90), 16)), 0.8f));
        }
        foreach (var (x, y, h) in new[] { (W * 0.06f, W * 0.7f, 110f), (W * 0.9f, W * 0.74f, 130f), (W * 0.82f, W * 0.96f, 170f), (W * 0.02f, W * 0.98f, 150f) })
            Olive(x, y, h, 0);
        Cypress(W * 0.96f, W * 0.8f, 240, Lit(Rgb(50, 74, 46)));
        Cypress(W * 0.92f, W * 0.82f, 180, Lit(Rgb(46, 70, 44)));

        // The round stepped base seen from a little above, the ring of the vanished colonnade on it.
        float cx = W * 0.4f, baseY = W * 0.86f, rx = 250, ry = 64;
        var marble = Lit(Rgb(232, 224, 208));
        var grey = Lit(Rgb(168, 162, 150));
        Oval(cx + s * 30, baseY + 20, rx + 30, ry * 0.7f, A(Rgb(40, 40, 30), 0.25f));
        for (int k = 0; k < 3; k++)
        {
            float y = baseY - k * 16, r = rx - k * 14, q = ry - k * 3;
            Oval(cx, y + 8, r, q, Shadowed(grey, 0.78f));
            Oval(cx, y, r, q, k == 2 ? marble : Mix(grey, marble, 0.5f));
        }
        float floorY = baseY - 32;
        // The cella's low ring wall of dark limestone inside the columns.
        Oval(cx, floorY - 6, rx * 0.6f, ry * 0.56f, Lit(Rgb(120, 114, 104)));
        Oval(cx, floorY - 12, rx * 0.58f, ry * 0.52f, Lit(Rgb(150, 140, 126)));
        Oval(cx, floorY - 12, rx * 0.5f, ry * 0.42f, Lit(Rgb(190, 180, 160)));
        // Drums of the fallen columns round the edge.
        void Drum(float x, float y, float r, float h)
        {
            Rect(x - r, y - h, r * 2, h, Shadowed(marble, 0.84f));
            Rect(x - r + (SunLeft ? 0 : r), y - h, r, h, Shadowed(marble, 0.72f));
            Oval(x, y - h, r, r * 0.3f, marble);
            Oval(x, y, r, r * 0.3f, Shadowed(marble, 0.72f));
        }
        for (int k = 0; k < 20; k++)
        {
            float t = k / 20f * 6.2832f;
            if (k is >= 14 and <= 16) continue;
            float x = cx + Stable.Cos(t) * rx * 0.82f, y = floorY + Stable.Sin(t) * ry * 0.8f;
            if (Stable.Sin(t) < 0) Drum(x, y, 16, Rng.R(10, 40));
        }
        // The three standing Doric columns, fluted and tapering, with their piece of entablature.
        float colH = 330, colW = 34;
        float[] cols = { cx - 10, cx + 70, cx + 150 };
        float[] feet = { floorY + 18, floorY + 10, floorY - 2 };
        float entTop = feet[1] - colH - 76;
        for (int c = 0; c < 3; c++)
        {
            float x = cols[c], foot = feet[c], topY = feet[1] - colH;
            // The cast shadow of each column on the floor.
            FillPoly(A(Rgb(40, 40, 30), 0.3f), x - colW / 2, foot, x + colW / 2, foot, x + colW / 2 + s * 90, foot + 14, x - colW / 2 + s * 90, foot + 16);
            for (int f = 0; f < 8; f++)
            {
                float t = (f + 0.5f) / 8f, lit = 0.66f + 0.4f * (float)Math.Sin(Math.PI * (SunLeft ? 1 - t * 0.8f : t * 0.8f + 0.2f));
                float xb = x - colW / 2 + f * colW / 8, xt = x - colW * 0.4f + f * colW * 0.8f / 8;
                FillPoly(Mul(marble, lit), xb, foot, xt, topY, xt + colW * 0.8f / 8, topY, xb + colW / 8, foot);
                Line(xb, foot, xt, topY, 1, A(Shadowed(marble, 0.6f), 0.6f));
            }
            // Echinus and abacus.
            FillPoly(marble, x - colW * 0.42f, topY, x - colW * 0.66f, topY - 14, x + colW * 0.66f, topY - 14, x + colW * 0.42f, topY);
            FillPoly(Shadowed(marble, 0.8f), x + (SunLeft ? 0 : -colW * 0.66f), topY - 14, x + (SunLeft ? colW * 0.66f : 0), topY - 14, x + (SunLeft ? colW * 0.42f : -colW * 0.42f), topY, x, topY);
            Rect(x - colW * 0.7f, topY - 24, colW * 1.4f, 10, marble);
        }
        // The architrave, the frieze of triglyphs and metopes, the cornice, curved as the ring is.
        float ex0 = cols[0] - 30, ex1 = cols[2] + 30, eb = feet[1] - colH - 24;
        FillPoly(marble, ex0, eb + 6, ex0, eb - 22, ex1, eb - 30, ex1, eb - 4);
        FillPoly(Shadowed(marble, 0.86f), ex0, eb - 22, ex0, eb - 48, ex1, eb - 56, ex1, eb - 30);
        for (int k = 0; k < 9; k++)
        {
            float x = ex0 + 6 + k * (ex1 - ex0 - 12) / 8, dy = (x - ex0) / (ex1 - ex0) * 8;
            if (k % 2 == 0)
            {
                Rect(x - 6, eb - 48 - dy, 12, 26, Lit(Rgb(150, 144, 134)));
                Line(x - 2, eb - 46 - dy, x - 2, eb - 24 - dy, 1.5f, Lit(Rgb(110, 104, 96)));
                Line(x + 2, eb - 46 - dy, x + 2, eb - 24 - dy, 1.5f, Lit(Rgb(110, 104, 96)));
            }
            else Rect(x - 10, eb - 44 - dy, 20, 18, Mix(marble, Rgb(200, 180, 150), 0.3f));
        }
        FillPoly(marble, ex0 - 8, eb - 46, ex0 - 8, entTop + 14, ex1 + 8, entTop + 6, ex1 + 8, eb - 54);
        Line(ex0 - 8, eb - 46, ex1 + 8, eb - 54, 3, Shadowed(marble, 0.6f));
        // Broken edges: the entablature ends rough where the rest has fallen.
        FillPoly(Lit(Rgb(200, 190, 172)), ex1 + 8, entTop + 6, ex1 - 10, entTop + 20, ex1 + 2, eb - 10, ex1 + 8, eb - 4);
        // Visitors for scale, and fallen blocks in the foreground.
        for (int k = 0; k < 6; k++)
        {
            float x = Rng.R(W * 0.05f, W * 0.85f), y = Rng.R(W * 0.93f, W * 0.99f);
            Rect(x, y - 16, Rng.R(30, 60), 16, Lit(Vary(Rgb(200, 192, 176), 10)));
            Rect(x, y - 4, 40, 4, A(Rgb(40, 40, 30), 0.25f));
        }
        foreach (var (x, y) in new[] { (0.72f, 0.86f), (0.76f, 0.88f), (0.14f, 0.8f), (0.6f, 0.93f) }) Person(x * W, y * W);
    }

    void Shinkyo()
    {
        SetHorizon(W * 0.36f);
        Sky(0.4f);
        var hills = Ridge(Horizon + 10, 30, 0.5f);
        Land(hills, Lit(Rgb(60, 100, 60)), Lit(Rgb(40, 80, 50)));
        for (int i = 0; i < 40; i++) Circle(Rng.R(0, W), Rng.R(Horizon, W * 0.62f), Rng.R(30, 56), Lit(Vary(Season == Season.Autumn ? Rgb(200, 80, 40) : Rgb(60, 110, 56), 18)));
        // The vermilion Shinkyo bridge arching over the Daiya river's rapids.
        float water = W * 0.66f;
        Water(water, W, Rgb(60, 130, 130));
        for (int i = 0; i < 30; i++) Oval(Rng.R(0, W), Rng.R(water + 20, W), Rng.R(10, 30), Rng.R(3, 6), A(SKColors.White, 0.6f));
        var red = Lit(Rgb(210, 60, 40));
        using (var arch = new SKPath())
        {
            arch.MoveTo(-10, water - 20);
            arch.QuadTo(W * 0.5f, water - 200, W + 10, water - 20);
            Stroke(arch, 26, red);
        }
        using (var rail = new SKPath())
        {
            rail.MoveTo(-10, water - 70);
            rail.QuadTo(W * 0.5f, water - 250, W + 10, water - 70);
            Stroke(rail, 8, red);
        }
        for (int k = 1; k < 12; k++)
        {
            float t = k / 12f, x = t * W, y = water - 20 - 4 * t * (1 - t) * 90;
            Line(x, y, x, y - 50, 6, red);
            Circle(x, y - 52, 5, Lit(Rgb(230, 190, 80)));
        }
        foreach (float x in new[] { 0.26f, 0.74f }) Rect(W * x - 20, water - 30, 40, W - water + 30, Lit(Rgb(120, 110, 100)));
    }

    /// <summary>
    /// The "Gates of Heaven" of Pura Lempuyang on Bali: the split gate's two carved halves, each a
    /// temple tower cut down the middle and stepping in tier over tier, frame Mount Agung's cone
    /// rising out of a sea of cloud; frangipani at the sides, the terrace's still pool mirroring all
    /// of it, a visitor in a sarong in the gap.
    /// </summary>
    void BaliGate()
    {
        SetHorizon(W * 0.56f);
        Sky(0.25f);
        float cx = W * 0.5f, pool = W * 0.74f;
        var scene = Record(() =>
        {
            // Mount Agung, its cone steep and dark above a floor of white cloud.
            using (var agung = Poly(cx - 250, Horizon, cx - 14, W * 0.3f, cx + 12, W * 0.295f, cx + 260, Horizon))
                FillV(agung, Far(Rgb(90, 100, 120), 0.35f), Far(Rgb(120, 130, 146), 0.45f), W * 0.29f, Horizon);
            FillPoly(Far(Rgb(70, 80, 100), 0.35f), cx - 14, W * 0.3f, cx + 12, W * 0.295f, cx + (SunLeft ? 260 : -250), Horizon, cx + (SunLeft ? 40 : -30), Horizon);
            for (int k = 0; k < 5; k++) Line(cx + Rng.R(-8, 8), W * 0.31f, cx + Rng.R(-120, 120), Horizon - 20, 2, A(Far(Rgb(60, 66, 80), 0.35f), 0.5f));
            for (int k = 0; k < 30; k++) Oval(Rng.R(-40, W + 40), Horizon - Rng.R(-10, 40), Rng.R(40, 110), Rng.R(14, 30), A(Rgb(250, 250, 252), Rng.R(0.7f, 0.95f)));
            // Frangipani either side, white-and-yellow flowers on bare grey branches.
            foreach (float fx in new[] { W * 0.06f, W * 0.94f })
            {
                for (int b = 0; b < 5; b++)
                {
                    float ex = fx + Rng.R(-130, 130), ey = pool - Rng.R(160, 300);
                    Line(fx, pool, ex, ey, 10 - b, Lit(Rgb(120, 110, 100)));
                    for (int f = 0; f < 7; f++)
                    {
                        float px = ex + Rng.R(-30, 30), py = ey + Rng.R(-20, 20);
                        Oval(px, py, 16, 8, Lit(Rgb(70, 120, 60)));
                        Circle(px + Rng.R(-6, 6), py - 6, 6, Lit(Rgb(252, 250, 240)));
                        Circle(px + Rng.R(-6, 6), py - 6, 2.5f, Lit(Rgb(250, 210, 80)));
                    }
                }
            }
            // The two halves of the gate: each steps in toward the top in carved tiers, its inner
            // face sheer where the tower was split.
            var stone = Lit(Rgb(172, 168, 160));
            var carve = Lit(Rgb(92, 88, 86));
            var moss = Lit(Rgb(110, 120, 90));
            foreach (float side in new[] { -1f, 1f })
            {
                float inner = cx + side * 140, baseW = 220;
                using var half = new SKPath();
                half.MoveTo(inner, pool);
                half.LineTo(inner, W * 0.08f);
                float y = W * 0.08f;
                int tiers = 11;
                for (int k = 0; k < tiers; k++)
                {
                    float t = (k + 1) / (float)tiers, w = 30 + baseW * t;
                    float ny = W * 0.08f + (pool - W * 0.12f - W * 0.08f) * t;
                    // Every other tier juts out as a carved cornice, the ones between are set back.
                    float jut = k % 2 == 0 ? 14 : -6;
                    half.LineTo(inner + side * (w - 10), y + 6);
                    half.LineTo(inner + side * (w + jut), y + 10);
                    half.LineTo(inner + side * (w + jut), y + 22);
                    half.LineTo(inner + side * w, y + 26);
                    half.LineTo(inner + side * w, ny);
                    y = ny;
                }
                half.LineTo(inner + side * (baseW + 40), pool - W * 0.12f);
                half.LineTo(inner + side * (baseW + 40), pool);
                half.Close();
                FillV(half, stone, Mul(stone, 0.86f), W * 0.08f, pool);
                canvas.Save();
                canvas.ClipPath(half);
                // Carved bands and panels, each tier's cornice lit, moss in the shade.
                for (int k = 0; k < tiers; k++)
                {
                    float t = (k + 1) / (float)tiers;
                    float ty = W * 0.08f + (pool - W * 0.12f - W * 0.08f) * t;
                    Rect(Math.Min(inner, inner + side * 400), ty - 4, 400, 6, Mix(stone, SKColors.White, 0.35f));
                    Rect(Math.Min(inner, inner + side * 400), ty + 2, 400, 5, carve);
                    for (int m = 0; m < 5; m++)
                    {
                        float mx = inner + side * (20 + m * 40);
                        Rect(mx - 8, ty - 28, 16, 20, A(carve, 0.6f));
                        Circle(mx, ty - 18, 4, A(Mix(stone, SKColors.White, 0.3f), 0.8f));
                    }
                }
                Rect(side < 0 ? inner - 14 : inner, W * 0.08f, 14, pool, A(carve, 0.5f));
                for (int k = 0; k < 16; k++) Oval(inner + side * Rng.R(10, 280), Rng.R(W * 0.4f, pool), Rng.R(6, 14), Rng.R(3, 6), A(moss, 0.5f));
                if ((side < 0) == SunLeft) Rect(Math.Min(inner, inner + side * 400), 0, 400, W, A(Rgb(40, 40, 60), 0.16f));
                canvas.Restore();
                // Flame-like finials crowning the split tower.
                for (int k = 0; k < 3; k++)
                {
                    float fx = inner + side * (8 + k * 18), fy = W * 0.08f;
                    FillPoly(stone, fx - 8, fy + 2, fx + side * 4, fy - 30 + k * 8, fx + 8, fy + 2);
                }
                // The naga balustrade curling down the steps beside the gate.
                using var naga = new SKPath();
                naga.MoveTo(inner + side * 10, pool - 60);
                naga.QuadTo(inner + side * 40, pool - 10, inner + side * 20, pool + 4);
                Stroke(naga, 16, Lit(Rgb(150, 140, 120)));
            }
            // Steps up into the gap, and a visitor in a white sarong with hands raised.
            for (int k = 0; k < 4; k++) Rect(cx - 140, pool - 14 - k * 12, 280, 12, Lit(Rgb(150 + k * 10, 146 + k * 10, 140 + k * 10)));
            float px2 = cx, py2 = pool - 60;
            FillPoly(Lit(Rgb(246, 244, 236)), px2 - 12, py2, px2 - 8, py2 - 46, px2 + 8, py2 - 46, px2 + 12, py2);
            Circle(px2, py2 - 56, 9, Lit(Rgb(170, 120, 90)));
            Line(px2 - 8, py2 - 42, px2 - 22, py2 - 70, 4, Lit(Rgb(170, 120, 90)));
            Line(px2 + 8, py2 - 42, px2 + 22, py2 - 70, 4, Lit(Rgb(170, 120, 90)));
        });
        // The terrace's pool holding the whole view upside down.
        RectV(-10, pool, W + 20, W - pool + 10, Lit(Rgb(60, 66, 80)), Lit(Rgb(30, 34, 44)));
        Reflect(scene, pool, W, 0.7f);
        WaterTop = pool; WaterBottom = W;
        Line(-10, pool + 2, W + 10, pool + 2, 3, A(Rgb(20, 20, 30), 0.5f));
    }
}
