using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The rest of Culture's sights: old towns, castles, tombs, a museum, a cathedral of the north, a folk village and the grottoes.</summary>
internal sealed partial class Sketch
{
    bool PaintCultureLandmarkLast()
    {
        switch (Place.Landmark)
        {
            case "valley_kings": ValleyOfTheKings(); return true;
            case "bruges": Bruges(); return true;
            case "natural_history": NaturalHistoryMuseum(); return true;
            case "warwick": Warwick(); return true;
            case "lichtenstein": Lichtenstein(); return true;
            case "antwerp": Antwerp(); return true;
            case "hochosterwitz": Hochosterwitz(); return true;
            case "novgorod_sophia": NovgorodSophia(); return true;
            case "hahoe": Hahoe(); return true;
            case "trang_an": TrangAn(); return true;
            case "van_gogh": VanGoghMuseum(); return true;
            case "impression": ImpressionPark(); return true;
            default: return PaintSightseeingLandmark();
        }
    }

    /// <summary>A square tower with a crenellated top.</summary>
    void Battlemented(float x, float baseY, float w, float h, SKColor stone)
    {
        Rect(x - w / 2, baseY - h, w, h, stone);
        int n = Math.Max(3, (int)(w / 18));
        for (int k = 0; k < n; k += 2) Rect(x - w / 2 + k * w / n, baseY - h - 14, w / n, 14, stone);
        Rect(x + (SunLeft ? w * 0.1f : -w / 2), baseY - h, w * 0.4f, h, A(Rgb(30, 20, 30), 0.2f));
        for (int k = 0; k < Math.Max(1, (int)(h / 70)); k++) Rect(x - 5, baseY - h + 24 + k * 70, 10, 22, Lit(Rgb(40, 36, 40)));
    }

    // ---------------------------------------------------------------- Luxor

    void ValleyOfTheKings()
    {
        SetHorizon(W * 0.56f);
        Sky(0.2f);
        var lime = Lit(Rgb(214, 180, 130));
        // El-Qurn, the natural horn of the Theban hills: a rough, broken peak of layered limestone.
        float qx = W * 0.56f, qy = W * 0.1f, qb = W * 0.42f;
        var pts = new List<float>();
        pts.Add(W * 0.26f); pts.Add(qb);
        for (int k = 1; k < 12; k++)
        {
            float t = k / 12f;
            pts.Add(W * 0.26f + (qx - W * 0.26f) * t + Rng.R(-10, 10));
            pts.Add(qb + (qy - qb) * t + Rng.R(-26, 18) + (float)Math.Sin(t * Math.PI) * 30 + (k == 7 ? -30 : 0));
        }
        pts.Add(qx - 18); pts.Add(qy + 6); pts.Add(qx + 6); pts.Add(qy); pts.Add(qx + 22); pts.Add(qy + 14);
        for (int k = 1; k < 12; k++)
        {
            float t = k / 12f;
            pts.Add(qx + 22 + (W * 0.86f - qx - 22) * t + Rng.R(-10, 10));
            pts.Add(qy + 14 + (qb - qy - 14) * t + Rng.R(-24, 20) - (float)Math.Sin(t * Math.PI) * 10 + (k == 4 ? 30 : 0));
        }
        pts.Add(W * 0.86f); pts.Add(qb);
        using (var horn = Poly(pts.ToArray()))
        {
            FillV(horn, Far(lime, 0.2f), Far(Mul(lime, 0.9f), 0.15f), qy, qb);
            for (int k = 0; k < 90; k++)
            {
                float x = Rng.R(W * 0.26f, W * 0.86f), y = Rng.R(qy, qb);
                if (!horn.Contains(x, y)) continue;
                Line(x - Rng.R(10, 30), y + Rng.R(-2, 2), x + Rng.R(10, 30), y + Rng.R(-2, 2), Rng.R(2, 4), A(Mul(lime, 0.66f), 0.55f));
            }
        }
        // The gully of scree running down behind the valley head, deep in the shade of the walls
        // either side: lit paler than they are, it would read as a beam of light.
        var scree = Mul(lime, 0.8f);
        using (var gully = Poly(W * 0.26f, qb - 4, W * 0.86f, qb - 4, W * 0.7f, W * 0.56f, W * 0.62f, W * 0.72f, W * 0.4f, W * 0.72f, W * 0.34f, W * 0.55f))
            FillV(gully, Far(Mul(lime, 0.84f), 0.1f), scree, qb, W * 0.72f);
        for (int k = 0; k < 70; k++)
        {
            float y = Rng.R(qb + 10, W * 0.7f), x = Rng.R(W * 0.38f, W * 0.66f);
            if (k % 3 == 0) Oval(x, y, Rng.R(4, 10), Rng.R(2.5f, 5), Mul(lime, Rng.R(0.62f, 0.75f)));
            else Line(x, y, x + Rng.R(8, 24), y + Rng.R(-3, 3), 3, A(Mul(lime, 0.62f), 0.55f));
        }
        // The valley walls: bare terraced cliffs over fans of scree.
        foreach (float side in new[] { -1f, 1f })
        {
            using var wall = side < 0
                ? Poly(-10, W * 0.24f, W * 0.08f, W * 0.27f, W * 0.14f, W * 0.26f, W * 0.24f, W * 0.32f, W * 0.3f, W * 0.31f, W * 0.38f, W * 0.44f, W * 0.44f, W * 0.7f, -10, W * 0.8f)
                : Poly(W + 10, W * 0.26f, W * 0.92f, W * 0.28f, W * 0.84f, W * 0.3f, W * 0.76f, W * 0.34f, W * 0.7f, W * 0.36f, W * 0.64f, W * 0.44f, W * 0.56f, W * 0.7f, W + 10, W * 0.76f);
            var tone = side < 0 == SunLeft ? Mul(lime, 0.86f) : lime;
            FillV(wall, tone, Mul(tone, 0.84f), W * 0.24f, W * 0.8f);
            for (int k = 0; k < 120; k++)
            {
                float x = Rng.R(-10, W + 10), y = Rng.R(W * 0.26f, W * 0.78f);
                if (!wall.Contains(x, y)) continue;
                Line(x - Rng.R(14, 40), y, x + Rng.R(14, 40), y + Rng.R(-3, 3), Rng.R(2, 5), A(Mul(lime, 0.66f), 0.5f));
            }
        }
        // The valley floor of pale rubble.
        float floorTop = W * 0.7f;
        using (var floor = Poly(-10, W * 0.8f, W * 0.44f, floorTop, W * 0.56f, floorTop, W + 10, W * 0.76f, W + 10, W + 10, -10, W + 10))
            FillV(floor, Lit(Rgb(232, 210, 168)), Lit(Rgb(220, 194, 146)), floorTop, W);
        foreach (var (x, y, s) in new[] { (0.2f, 0.78f, 1.1f), (0.38f, 0.7f, 0.75f), (0.66f, 0.7f, 0.8f), (0.86f, 0.75f, 1f) })
        {
            float tx = W * x, ty = W * y;
            // A fan of chippings at the foot, the doorway cut into the rock behind its small stone frame.
            FillPoly(Lit(Rgb(226, 202, 158)), tx - 90 * s, ty + 30 * s, tx - 30 * s, ty - 10 * s, tx + 30 * s, ty - 10 * s, tx + 90 * s, ty + 30 * s);
            FillPoly(Mul(lime, 0.7f), tx - 34 * s, ty, tx - 30 * s, ty - 70 * s, tx + 30 * s, ty - 70 * s, tx + 34 * s, ty);
            Rect(tx - 24 * s, ty - 60 * s, 48 * s, 60 * s, Lit(Rgb(214, 190, 146)));
            Rect(tx - 17 * s, ty - 52 * s, 34 * s, 52 * s, Lit(Rgb(36, 26, 22)));
            Rect(tx - 26 * s, ty - 64 * s, 52 * s, 6 * s, Lit(Rgb(236, 214, 170)));
        }
        for (int i = 0; i < 260; i++)
        {
            float x = Rng.R(-10, W + 10), y = Rng.R(floorTop + 10, W);
            float r = 2 + 8 * (y - floorTop) / (W - floorTop);
            Oval(x, y, r * Rng.R(1, 1.8f), r * 0.6f, Lit(Vary(Rgb(200, 172, 128), 14)));
        }
        // Paths trodden between the tombs.
        foreach (var (x0, x1) in new[] { (0.5f, 0.46f), (0.3f, 0.78f) })
        {
            using var path = new SKPath();
            path.MoveTo(W * 0.5f, floorTop + 4);
            path.CubicTo(W * x0 - 60, W * 0.8f, W * x1, W * 0.86f, W * (x0 + x1) / 2, W + 10);
            Stroke(path, 46, Lit(Rgb(240, 224, 186)));
        }
        using (var spur = new SKPath())
        {
            spur.MoveTo(W * 0.22f, W * 0.8f);
            spur.QuadTo(W * 0.34f, W * 0.78f, W * 0.44f, W * 0.84f);
            spur.MoveTo(W * 0.86f, W * 0.77f);
            spur.QuadTo(W * 0.74f, W * 0.8f, W * 0.6f, W * 0.86f);
            Stroke(spur, 26, Lit(Rgb(238, 220, 180)));
        }
        foreach (var (x, y) in new[] { (0.42f, 0.86f), (0.46f, 0.9f), (0.58f, 0.82f), (0.6f, 0.94f), (0.3f, 0.8f), (0.76f, 0.8f), (0.2f, 0.82f), (0.86f, 0.8f) })
            Person(W * x + Rng.R(-10, 10), W * y);
    }

    void Bruges()
    {
        SetHorizon(W * 0.62f);
        Sky(0.6f);
        float quay = W * 0.64f;
        var town = Record(() =>
        {
            // The Belfry over the roofs: a square brick tower, its stone octagon and the clock.
            float bx = W * 0.62f;
            var brick = Lit(Rgb(160, 100, 70));
            var stone = Lit(Rgb(200, 184, 150));
            Rect(bx - 60, W * 0.2f, 120, quay - W * 0.2f, brick);
            Rect(bx + (SunLeft ? 20 : -60), W * 0.2f, 40, quay - W * 0.2f, A(Rgb(40, 20, 20), 0.2f));
            for (int k = 0; k < 3; k++) PointedArch(bx, W * (0.32f + k * 0.1f), 30, 70, Lit(Rgb(50, 40, 40)));
            foreach (float dx in new[] { -60f, 60f }) Pinnacle(bx + dx, W * 0.2f, 50, 16, stone);
            Rect(bx - 44, W * 0.08f, 88, W * 0.12f, stone);
            for (int k = 0; k < 3; k++) PointedArch(bx - 26 + k * 26, W * 0.18f, 14, 60, Lit(Rgb(60, 50, 50)));
            Circle(bx, W * 0.24f, 22, Lit(Rgb(240, 220, 150)));
            Line(bx, W * 0.24f, bx, W * 0.225f, 3, Lit(Rgb(40, 40, 40)));
            FillPoly(stone, bx - 46, W * 0.08f, bx, W * 0.05f, bx + 46, W * 0.08f);
            Line(bx, W * 0.05f, bx, W * 0.02f, 4, Lit(Rgb(200, 170, 80)));
            // The Rozenhoedkaai: brick houses with stepped gables along the water, a willow at the corner.
            for (float x = -20; x < W + 20;)
            {
                float w = Rng.R(70, 100), h = Rng.R(120, 170);
                if (x > bx - 90 && x < bx + 40) h *= 0.7f;
                StepGable(x, quay, w, h, Vary(Rng.Pick(new[] { Rgb(150, 76, 56), Rgb(170, 100, 70), Rgb(230, 214, 184), Rgb(120, 60, 48) }), 8));
                x += w + 2;
            }
            Rect(-10, quay - 10, W + 20, 14, Lit(Rgb(130, 120, 110)));
            float wx = W * 0.12f;
            Line(wx, quay, wx + 10, quay - 160, 14, Lit(Rgb(100, 80, 60)));
            for (int k = 0; k < 22; k++)
            {
                float x = wx - 110 + k * 11, top = quay - 200 + Math.Abs(k - 11) * 6;
                Line(x, top, x + Rng.R(-6, 6), top + Rng.R(110, 170), 7, Lit(k % 2 == 0 ? Rgb(130, 170, 70) : Rgb(110, 150, 60)));
            }
        });
        Sea(quay + 4, Rgb(50, 80, 70), town, 0.55f);
        // Swans and a canal boat full of visitors.
        foreach (var (x, y) in new[] { (0.3f, 0.84f), (0.4f, 0.9f) })
        {
            Oval(W * x, W * y, 30, 12, Lit(Rgb(250, 250, 248)));
            using var neck = new SKPath();
            neck.MoveTo(W * x + 20, W * y - 6);
            neck.QuadTo(W * x + 36, W * y - 40, W * x + 24, W * y - 46);
            Stroke(neck, 6, Lit(Rgb(250, 250, 248)));
            Line(W * x + 24, W * y - 46, W * x + 36, W * y - 42, 4, Lit(Rgb(230, 120, 40)));
        }
        float px = W * 0.7f, py = W * 0.8f;
        FillPoly(Lit(Rgb(60, 80, 100)), px - 150, py - 20, px + 150, py - 20, px + 130, py + 6, px - 130, py + 6);
        for (int k = 0; k < 7; k++) Person(px - 110 + k * 36, py - 18);
    }

    // ---------------------------------------------------------------- London

    void NaturalHistoryMuseum()
    {
        SetHorizon(W * 0.7f);
        Sky(0.6f);
        float cx = W * 0.5f, baseY = W * 0.7f;
        var buff = Lit(Rgb(226, 206, 166));
        var blue = Lit(Rgb(130, 150, 170));
        void Banded(float x, float y, float w, float h)
        {
            Rect(x, y, w, h, buff);
            for (float by = y + 14; by < y + h; by += 26) Rect(x, by, w, 8, blue);
        }
        // The long front of banded terracotta, its end pavilions, and the two great towers over
        // the round-arched door.
        Banded(-10, baseY - 200, W + 20, 200);
        for (int k = 0; k < 16; k++)
        {
            float x = 20 + k * 64;
            if (Math.Abs(x - cx) < 130) continue;
            using var win = new SKPath();
            win.AddRoundRect(new SKRect(x, baseY - 170, x + 30, baseY - 110), 14, 14);
            Fill(win, Lit(Rgb(70, 80, 96)));
            using var win2 = new SKPath();
            win2.AddRoundRect(new SKRect(x, baseY - 90, x + 30, baseY - 30), 14, 14);
            Fill(win2, Lit(Rgb(70, 80, 96)));
        }
        FillPoly(Lit(Rgb(110, 110, 120)), -10, baseY - 200, W + 10, baseY - 200, W + 10, baseY - 226, -10, baseY - 226);
        foreach (float px in new[] { W * 0.06f, W * 0.94f })
        {
            Banded(px - 50, baseY - 300, 100, 300);
            FillPoly(Lit(Rgb(110, 110, 120)), px - 56, baseY - 300, px, baseY - 380, px + 56, baseY - 300);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            float tx = cx + side * 110;
            Banded(tx - 50, W * 0.14f, 100, baseY - W * 0.14f);
            Rect(tx + (SunLeft ? 10 : -50), W * 0.14f, 40, baseY - W * 0.14f, A(Rgb(40, 30, 20), 0.18f));
            for (int k = 0; k < 3; k++)
            {
                using var w = new SKPath();
                w.AddRoundRect(new SKRect(tx - 16, W * 0.2f + k * 80, tx + 16, W * 0.2f + k * 80 + 50), 14, 14);
                Fill(w, Lit(Rgb(70, 80, 96)));
            }
            FillPoly(Lit(Rgb(110, 110, 120)), tx - 56, W * 0.14f, tx, W * 0.02f, tx + 56, W * 0.14f);
            FillPoly(Lit(Rgb(80, 80, 90)), tx, W * 0.02f, SunLeft ? tx + 56 : tx - 56, W * 0.14f, tx, W * 0.14f);
        }
        Banded(cx - 60, baseY - 260, 120, 260);
        for (int r = 3; r >= 0; r--)
        {
            using var door = new SKPath();
            float dw = 90 - r * 14;
            door.AddRoundRect(new SKRect(cx - dw / 2, baseY - 190 + r * 8, cx + dw / 2, baseY), dw / 2, dw / 2);
            Fill(door, r == 0 ? Lit(Rgb(60, 50, 50)) : Mix(buff, blue, r / 4f));
        }
        FillPoly(buff, cx - 70, baseY - 260, cx, baseY - 320, cx + 70, baseY - 260);
        // The lawns, the railings and the path up to the door.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(110, 160, 80)), Lit(Rgb(96, 146, 70)));
        using (var walk = Poly(cx - 60, baseY, cx + 60, baseY, cx + 200, W + 10, cx - 200, W + 10))
            Fill(walk, Lit(Rgb(200, 190, 176)));
        for (int k = 0; k < 60; k++) Line(k * 18, W * 0.9f, k * 18, W * 0.84f, 3, Lit(Rgb(40, 40, 44)));
        Line(-10, W * 0.845f, W + 10, W * 0.845f, 3, Lit(Rgb(40, 40, 44)));
        for (int i = 0; i < 10; i++) Person(cx + Rng.R(-0.2f, 0.2f) * W, Rng.R(baseY + 20, W - 6));
        RoundTree(W * 0.08f, W + 20, 420, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Warwick

    void Warwick()
    {
        SetHorizon(W * 0.62f);
        Sky(0.6f);
        float river = W * 0.66f;
        var stone = Lit(Rgb(170, 150, 120));
        var castle = Record(() =>
        {
            TreeLine(Enumerable.Repeat(river - 20, 129).ToArray(), -20, W + 20, 90, 150, 0.3f, "round", 0.8f);
            // The curtain wall along the Avon, Caesar's Tower tall at the left, Guy's Tower at
            // the right, the gatehouse between.
            Rect(W * 0.1f, river - 200, W * 0.8f, 200, stone);
            for (int k = 0; k < 24; k += 2) Rect(W * 0.1f + k * W * 0.8f / 24, river - 214, W * 0.8f / 24, 14, stone);
            for (int k = 0; k < 6; k++) Rect(W * (0.2f + k * 0.12f), river - 150, 14, 40, Lit(Rgb(50, 44, 40)));
            for (int k = 0; k < 20; k++) Line(W * 0.1f, river - 190 + k * 10, W * 0.9f, river - 190 + k * 10, 1, A(Mul(stone, 0.8f), 0.6f));
            float cx = W * 0.2f;
            Rect(cx - 80, river - 420, 160, 420, stone);
            for (int k = 0; k < 3; k++) Rect(cx - 80 + k * 60 - 6, river - 420, 12, 420, Mix(stone, SKColors.White, 0.12f));
            Rect(cx - 90, river - 440, 180, 24, Mul(stone, 0.9f));
            for (int k = 0; k < 10; k += 2) Rect(cx - 90 + k * 18, river - 460, 18, 20, stone);
            Battlemented(cx + 30, river - 440, 50, 40, stone);
            for (int k = 0; k < 4; k++) Rect(cx - 10, river - 380 + k * 80, 20, 34, Lit(Rgb(40, 36, 34)));
            Rect(cx + (SunLeft ? 10 : -80), river - 420, 70, 420, A(Rgb(30, 20, 20), 0.2f));
            Battlemented(W * 0.82f, river, 120, 360, stone);
            Battlemented(W * 0.52f, river, 110, 260, stone);
            using var gate = new SKPath();
            gate.AddRoundRect(new SKRect(W * 0.52f - 26, river - 90, W * 0.52f + 26, river), 24, 24);
            Fill(gate, Lit(Rgb(40, 36, 34)));
            // The old mill by the water.
            Rect(W * 0.88f, river - 90, 120, 90, Lit(Rgb(190, 170, 140)));
            FillPoly(Lit(Rgb(120, 70, 50)), W * 0.87f, river - 90, W * 0.93f, river - 130, W + 20, river - 90);
        });
        Sea(river, Rgb(60, 90, 80), castle, 0.55f);
        var bank = Rolling(W * 0.9f, 12, 2);
        Land(bank, Lit(Rgb(100, 150, 70)), Lit(Rgb(86, 134, 60)));
        WaterBottom = bank.Min();
        GroundTexture(bank);
        RoundTree(W * 0.94f, W + 30, 440, Lit(Leaf()));
        Boat(W * 0.5f, W * 0.82f, 110, false);
    }

    // ---------------------------------------------------------------- Swabian Jura

    /// <summary>
    /// Lichtenstein: a slender white castle of the romantic kind standing on a sheer needle of
    /// limestone, the wooded gorge of the Echaz far below and the bridge to the plateau beside it.
    /// </summary>
    void Lichtenstein()
    {
        SetHorizon(W * 0.46f);
        Sky(0.7f);
        // The Swabian Jura's wooded plateau running away, hazy.
        for (int k = 0; k < 2; k++)
        {
            var far = Rolling(Horizon - 20 + k * 50, 16, 2);
            Land(far, Far(Rgb(80, 120, 80), 0.55f - k * 0.2f), Far(Rgb(70, 110, 70), 0.5f - k * 0.2f));
            float fx = -20;
            while (fx < W + 20)
            {
                float h = Rng.R(12 + k * 10, 22 + k * 14);
                Conifer(fx, At(far, fx) + 4, h, Far(Vary(Rgb(40, 80, 56), 8), 0.5f - k * 0.2f));
                fx += h * Rng.R(0.3f, 0.6f);
            }
            using (var under = Under(far)) Foliage(under, far.Min() + 10, W * 0.62f, Far(Rgb(50, 90, 56), 0.45f - k * 0.2f), 200);
        }
        // The gorge: forest falling steeply to the valley floor, mist along it.
        using (var gorge = Under(Ridge(W * 0.6f, 30, 0.5f)))
        {
            FillV(gorge, Lit(Rgb(60, 100, 60)), Lit(Rgb(34, 70, 44)), W * 0.56f, W);
            Foliage(gorge, W * 0.56f, W, Lit(Mix(WoodLeaf(), Rgb(40, 80, 50), 0.4f)), 1400);
        }
        Mist(W * 0.78f, 50, 0.4f);
        var lime = Lit(Rgb(206, 198, 180));
        float cx = W * 0.6f, top = W * 0.44f;
        // The plateau's cliff edge at the left, the outer bailey's gatehouse on it.
        using (var plateau = Poly(-10, top - 6, W * 0.3f, top, W * 0.34f, top + 60, W * 0.31f, top + 200, W * 0.36f, W + 10, -10, W + 10))
        {
            FillV(plateau, Mul(lime, 0.92f), Mul(lime, 0.7f), top, W);
            canvas.Save();
            canvas.ClipPath(plateau);
            for (int k = 0; k < 14; k++)
            {
                float x = Rng.R(0, W * 0.34f), y = top + Rng.R(0, 240);
                Line(x, y, x + Rng.R(-8, 8), y + Rng.R(60, 200), Rng.R(3, 7), A(Mul(lime, 0.6f), 0.45f));
            }
            Rect(SunLeft ? -10 : W * 0.2f, top, W * 0.16f, W, A(Rgb(40, 40, 50), 0.15f));
            // Beech wood clings to the foot of the cliff.
            using (var talus = Under(Ridge(top + 300, 40, 0.5f)))
                Foliage(talus, top + 260, W, Lit(Mix(WoodLeaf(), Rgb(40, 80, 50), 0.3f)), 500);
            canvas.Restore();
        }
        Rect(-10, top - 16, W * 0.31f, 16, Lit(Rgb(70, 110, 60)));
        for (float x = -20; x < W * 0.16f; x += Rng.R(20, 34)) Conifer(x, top - 6, Rng.R(70, 120), Lit(Vary(Rgb(40, 84, 56), 8)));
        Rect(W * 0.18f, top - 90, 90, 80, Lit(Rgb(226, 218, 200)));
        FillPoly(Lit(Rgb(110, 96, 90)), W * 0.18f - 6, top - 90, W * 0.18f + 45, top - 130, W * 0.18f + 96, top - 90);
        for (int k = 0; k < 4; k++) Rect(W * 0.18f + k * 22, top - 104, 12, 14, Lit(Rgb(226, 218, 200)));
        // The needle: a sheer pillar of pale limestone, cracked and ledged, rising out of the trees.
        using (var rock = Poly(cx - 80, top, cx + 76, top - 4, cx + 92, top + 90, cx + 80, top + 220, cx + 110, W + 10, cx - 120, W + 10, cx - 90, top + 240, cx - 96, top + 100))
        {
            FillV(rock, lime, Mul(lime, 0.72f), top, W);
            canvas.Save();
            canvas.ClipPath(rock);
            for (int k = 0; k < 16; k++)
            {
                float x = cx + Rng.R(-110, 100), y = top + Rng.R(0, 300);
                Line(x, y, x + Rng.R(-10, 10), y + Rng.R(80, 240), Rng.R(3, 8), A(Mul(lime, 0.6f), 0.45f));
            }
            for (int k = 0; k < 7; k++) Line(cx - 120, top + 40 + k * 60 + Rng.R(-8, 8), cx + 110, top + 50 + k * 60, 2.5f, A(Mul(lime, 0.65f), 0.5f));
            Rect(SunLeft ? cx + 10 : cx - 130, top, 120, W, A(Rgb(40, 40, 50), 0.2f));
            Foliage(rock, top + 300, W, Lit(WoodLeaf()), 120);
            canvas.Restore();
        }
        // The bridge across the gap, on its stone arch.
        float bx0 = W * 0.31f, bx1 = cx - 70;
        Rect(bx0, top - 22, bx1 - bx0, 12, Lit(Rgb(160, 140, 120)));
        for (int k = 0; k < 8; k++) Line(bx0 + k * (bx1 - bx0) / 7, top - 22, bx0 + k * (bx1 - bx0) / 7, top - 36, 2, Lit(Rgb(120, 100, 86)));
        Line(bx0, top - 36, bx1, top - 36, 2, Lit(Rgb(120, 100, 86)));
        using (var arch = new SKPath())
        {
            arch.MoveTo(bx0, top + 60);
            arch.QuadTo((bx0 + bx1) / 2, top - 40, bx1, top + 50);
            Stroke(arch, 9, Lit(Rgb(170, 150, 130)));
        }
        // The castle: a narrow white house with a steep slate roof and oriels, and its tall round
        // tower crowned with battlements and a pointed turret.
        var wall = Lit(Rgb(240, 236, 224));
        var slate = Lit(Rgb(92, 96, 108));
        var win = Lit(Rgb(70, 80, 96));
        float hx0 = cx - 76, hx1 = cx + 30, eave = top - 170;
        Rect(hx0, eave, hx1 - hx0, top - eave + 2, wall);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                using var w = new SKPath();
                float wx = hx0 + 14 + c * 32, wy = eave + 24 + r * 50;
                w.AddRoundRect(new SKRect(wx, wy, wx + 14, wy + 26), 7, 7);
                Fill(w, win);
            }
        FillPoly(slate, hx0 - 8, eave, hx0 + 20, eave - 110, hx1 - 20, eave - 110, hx1 + 8, eave);
        FillPoly(Shadowed(slate, 0.8f), hx1 - 20, eave - 110, hx1 + 8, eave, hx1 - 40, eave);
        for (int k = 0; k < 2; k++)
        {
            float dx = hx0 + 30 + k * 40;
            Rect(dx - 8, eave - 56, 16, 20, wall);
            FillPoly(slate, dx - 11, eave - 56, dx, eave - 74, dx + 11, eave - 56);
        }
        // A stepped gable toward the bridge.
        for (int k = 0; k < 4; k++) Rect(hx0 - 4 + k * 8, eave - 20 - k * 22, 16, 24, wall);
        // The oriel hanging on the corner over the drop.
        Rect(hx0 - 26, eave + 40, 26, 60, wall);
        FillPoly(wall, hx0 - 26, eave + 100, hx0, eave + 100, hx0, eave + 130);
        FillPoly(slate, hx0 - 30, eave + 40, hx0 - 13, eave, hx0 + 4, eave + 40);
        Rect(SunLeft ? hx0 + 50 : hx0, eave, 56, top - eave, A(Rgb(40, 30, 40), 0.15f));
        // The tower.
        float tx = cx + 50, tw = 62, ttop = top - 280;
        Rect(tx - tw / 2, ttop, tw, top - ttop + 2, wall);
        for (int k = 0; k < 4; k++)
        {
            using var w = new SKPath();
            w.AddRoundRect(new SKRect(tx - 7, ttop + 40 + k * 70, tx + 7, ttop + 66 + k * 70), 7, 7);
            Fill(w, win);
        }
        // Corbels, then the crenellations.
        for (int k = 0; k < 6; k++) Rect(tx - tw / 2 - 6 + k * 13, ttop - 4, 8, 10, Shadowed(wall, 0.8f));
        Rect(tx - tw / 2 - 8, ttop - 12, tw + 16, 10, wall);
        for (int k = 0; k < 5; k++) Rect(tx - tw / 2 - 8 + k * 17, ttop - 30, 10, 18, wall);
        // The little turret at one corner, with its needle roof.
        Rect(tx + tw / 2 - 20, ttop - 70, 24, 60, wall);
        FillPoly(slate, tx + tw / 2 - 24, ttop - 70, tx + tw / 2 - 8, ttop - 120, tx + tw / 2 + 8, ttop - 70);
        Flag(tx + tw / 2 - 8, ttop - 120, 30, Rgb(200, 40, 40));
        DrumShade(tx - tw / 2, ttop, tx + tw / 2, top, 0.35f);
    }

    // ---------------------------------------------------------------- Antwerp

    void Antwerp()
    {
        SetHorizon(W * 0.74f);
        Sky(0.6f);
        float row = W * 0.74f;
        // The cathedral's great white spire, stone worked like lace, towering over the square.
        var stone = Lit(Rgb(222, 214, 196));
        float sx = W * 0.62f;
        Rect(sx - 70, W * 0.34f, 140, row - W * 0.34f, stone);
        for (int k = 0; k < 4; k++) PointedArch(sx, W * (0.44f + k * 0.08f), 40, 60, Lit(Rgb(70, 70, 80)));
        Rect(sx - 56, W * 0.2f, 112, W * 0.14f, stone);
        for (int k = 0; k < 3; k++) PointedArch(sx - 30 + k * 30, W * 0.32f, 16, 80, Lit(Rgb(80, 80, 96)));
        Rect(sx - 40, W * 0.12f, 80, W * 0.08f, stone);
        for (int k = 0; k < 2; k++) PointedArch(sx - 14 + k * 28, W * 0.19f, 12, 50, Lit(Rgb(80, 80, 96)));
        FillPoly(stone, sx - 36, W * 0.12f, sx, W * 0.01f, sx + 36, W * 0.12f);
        foreach (float dx in new[] { -70f, 70f, -56f, 56f, -40f, 40f }) Pinnacle(sx + dx, Math.Abs(dx) > 60 ? W * 0.34f : Math.Abs(dx) > 45 ? W * 0.2f : W * 0.12f, 60, 12, stone);
        Rect(SunLeft ? sx + 10 : sx - 70, W * 0.12f, 60, row - W * 0.12f, A(Rgb(40, 30, 30), 0.14f));
        Circle(sx, W * 0.4f, 16, Lit(Rgb(40, 50, 70)));
        // The guild houses of the Grote Markt with gilded figures on their tall gables.
        var gold = Lit(Rgb(230, 186, 70));
        for (int k = 0; k < 8; k++)
        {
            float x = -20 + k * 132, w = 126, h = 190 + (k % 3) * 30;
            if (x > sx - 130 && x < sx + 60) continue;
            StepGable(x, row, w, h, Vary(Rng.Pick(new[] { Rgb(236, 226, 200), Rgb(200, 190, 170), Rgb(220, 200, 150), Rgb(170, 160, 150) }), 8));
            Circle(x + w / 2, row - h - w * 0.82f, 10, gold);
            Line(x + w / 2, row - h - w * 0.8f, x + w / 2, row - h - w * 0.95f, 4, gold);
        }
        RectV(-10, row, W + 20, W - row, Lit(Rgb(180, 170, 156)), Lit(Rgb(150, 140, 128)));
        // The Brabo fountain: the hero on his rock, flinging the giant's hand.
        float fx = W * 0.3f, fy = W * 0.92f;
        Oval(fx, fy, 120, 24, Lit(Rgb(110, 140, 150)));
        FillPoly(Lit(Rgb(120, 110, 100)), fx - 60, fy - 6, fx - 30, fy - 130, fx + 30, fy - 140, fx + 60, fy - 6);
        var bronze = Lit(Rgb(80, 90, 70));
        FillPoly(bronze, fx - 10, fy - 140, fx - 8, fy - 220, fx + 8, fy - 220, fx + 10, fy - 140);
        Circle(fx, fy - 230, 10, bronze);
        Line(fx + 6, fy - 212, fx + 44, fy - 260, 6, bronze);
        Oval(fx + 50, fy - 266, 12, 8, bronze);
        for (int k = 0; k < 5; k++) Line(fx - 50 + k * 25, fy - 20, fx - 60 + k * 30, fy - 2, 3, A(SKColors.White, 0.7f));
        for (int i = 0; i < 14; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(row + 20, W - 6));
    }

    // ---------------------------------------------------------------- Carinthia

    /// <summary>
    /// Hochosterwitz: a lone dolomite cone standing straight up out of the green Carinthian plain,
    /// its flanks of bare rock and wood wound round by the walled road and its gate towers, the
    /// castle crowding the summit.
    /// </summary>
    void Hochosterwitz()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        // The Karawanks far off, snow in their gullies, and the wooded hills nearer.
        Peaks(Horizon - 20, 70, 140, 5, Rgb(130, 134, 150), 0.62f, true, 0.8f);
        var hills = Rolling(Horizon - 6, 18, 2);
        Land(hills, Far(Rgb(70, 110, 70), 0.45f), Far(Rgb(70, 110, 70), 0.4f));
        // The plain: fields in strips, hedges, a village with its white church.
        var plain = Rolling(W * 0.66f, 8, 2);
        Land(plain, Lit(Rgb(130, 170, 80)), Lit(Rgb(100, 150, 66)));
        for (int k = 0; k < 9; k++)
        {
            float y = W * (0.68f + k * 0.036f);
            RectV(-10, y, W + 20, W * 0.018f, A(Lit(k % 3 == 0 ? Rgb(200, 186, 100) : k % 3 == 1 ? Rgb(90, 140, 60) : Rgb(150, 180, 90)), 0.55f), A(Lit(Rgb(120, 160, 70)), 0.3f));
        }
        for (int k = 0; k < 5; k++) House(W * (0.04f + k * 0.05f), W * 0.72f, 40, 30, Rgb(240, 236, 226), Rgb(170, 80, 56), 18);
        Rect(W * 0.16f, W * 0.72f - 100, 20, 100, Lit(Rgb(244, 240, 230)));
        FillPoly(Lit(Rgb(170, 80, 56)), W * 0.16f - 4, W * 0.72f - 100, W * 0.16f + 10, W * 0.72f - 150, W * 0.16f + 24, W * 0.72f - 100);
        // The cone itself: steep, nearly sheer near the top.
        float cx = W * 0.56f, top = W * 0.24f, foot = W * 0.82f;
        var rock = Lit(Rgb(186, 180, 166));
        using var hill = new SKPath();
        hill.MoveTo(cx - 400, foot);
        hill.CubicTo(cx - 260, foot - 30, cx - 200, top + 200, cx - 140, top + 30);
        hill.QuadTo(cx - 60, top - 6, cx + 20, top - 8);
        hill.QuadTo(cx + 110, top, cx + 150, top + 40);
        hill.CubicTo(cx + 210, top + 200, cx + 280, foot - 40, cx + 420, foot);
        hill.Close();
        FillV(hill, rock, Mul(rock, 0.8f), top, foot);
        canvas.Save();
        canvas.ClipPath(hill);
        // Bare dolomite cliffs in bands, the forest clinging below and between them.
        using (var wood = Under(Ridge(top + 240, 60, 0.6f)))
        {
            Fill(wood, Lit(Rgb(56, 100, 56)));
            Foliage(wood, top + 180, foot, Lit(Mix(WoodLeaf(), Rgb(40, 80, 50), 0.3f)), 900);
        }
        for (int k = 0; k < 10; k++)
        {
            float x = cx + Rng.R(-180, 160), y = top + Rng.R(20, 180);
            FillPoly(A(Mix(rock, SKColors.White, 0.2f), 0.8f), x, y, x + Rng.R(20, 40), y + Rng.R(40, 90), x - Rng.R(10, 30), y + Rng.R(60, 110));
            Line(x, y, x + Rng.R(-6, 6), y + Rng.R(50, 120), 3, A(Mul(rock, 0.6f), 0.6f));
        }
        for (int k = 0; k < 40; k++) Circle(cx + Rng.R(-200, 200), top + Rng.R(40, 220), Rng.R(6, 12), A(Lit(Rgb(70, 110, 60)), 0.8f));
        Rect(SunLeft ? cx + 10 : cx - 420, top - 20, 420, W, A(Rgb(30, 30, 50), 0.18f));
        canvas.Restore();
        // The road winding up: wall runs across the face, a gate tower at every bend and between.
        var wall = Lit(Rgb(244, 240, 230));
        var roof = Lit(Rgb(168, 72, 50));
        (float x, float y)[] bends = [(cx - 300, foot - 20), (cx + 220, foot - 110), (cx - 170, W * 0.6f), (cx + 150, W * 0.5f), (cx - 120, W * 0.41f), (cx + 110, W * 0.33f), (cx - 70, top + 40)];
        for (int k = 0; k + 1 < bends.Length; k++)
        {
            var (x0, y0) = bends[k];
            var (x1, y1) = bends[k + 1];
            Line(x0, y0, x1, y1, 12, wall);
            Line(x0, y0 + 7, x1, y1 + 7, 3, A(Rgb(60, 50, 50), 0.4f));
            for (int j = 0; j < 2; j++)
            {
                float t = (j + 1) / 3f, gx = x0 + (x1 - x0) * t, gy = y0 + (y1 - y0) * t;
                OsterwitzGate(gx, gy, 26, 30, wall, roof);
            }
            OsterwitzGate(x1, y1, 32, 38, wall, roof);
        }
        // The castle on the summit: white ranges round a court, red roofs, the chapel's tower.
        float sy = top + 10;
        foreach (var (dx, w, h) in new[] { (-130f, 110f, 70f), (-30f, 120f, 100f), (80f, 90f, 80f) })
        {
            Rect(cx + dx, sy - h, w, h + 20, wall);
            for (int r = 0; r < (int)(h / 30); r++)
                for (int c = 0; c < (int)(w / 24); c++) Rect(cx + dx + 8 + c * 24, sy - h + 10 + r * 30, 9, 14, Lit(Rgb(80, 84, 96)));
            FillPoly(roof, cx + dx - 6, sy - h, cx + dx + w * 0.2f, sy - h - 36, cx + dx + w * 0.8f, sy - h - 36, cx + dx + w + 6, sy - h);
            FillPoly(Shadowed(roof, 0.8f), cx + dx + w * 0.8f, sy - h - 36, cx + dx + w + 6, sy - h, cx + dx + w * 0.6f, sy - h);
            Rect(SunLeft ? cx + dx + w * 0.7f : cx + dx, sy - h, w * 0.3f, h + 20, A(Rgb(40, 30, 40), 0.14f));
        }
        float ct = cx + 40;
        Rect(ct - 16, sy - 190, 32, 90, wall);
        FillPoly(roof, ct - 20, sy - 190, ct, sy - 240, ct + 20, sy - 190);
        Circle(ct, sy - 160, 7, Lit(Rgb(50, 50, 60)));
    }

    /// <summary>One of the road's gate towers: a square white tower over its arch, under a hipped red roof.</summary>
    void OsterwitzGate(float x, float y, float w, float h, SKColor wall, SKColor roof)
    {
        Rect(x - w / 2, y - h, w, h + 6, wall);
        Rect(SunLeft ? x : x - w / 2, y - h, w / 2, h + 6, A(Rgb(40, 30, 40), 0.16f));
        using (var arch = new SKPath())
        {
            arch.AddRoundRect(new SKRect(x - w * 0.2f, y - h * 0.45f, x + w * 0.2f, y + 6), w * 0.2f, w * 0.2f);
            Fill(arch, Lit(Rgb(60, 50, 46)));
        }
        FillPoly(roof, x - w / 2 - 4, y - h, x, y - h - w * 0.6f, x + w / 2 + 4, y - h);
    }

    // ---------------------------------------------------------------- Veliky Novgorod

    /// <summary>A helmet dome of the early Russian kind: a full, round dome rising to a point.</summary>
    void HelmetDome(float x, float baseY, float w, SKColor c)
    {
        Rect(x - w * 0.36f, baseY - w * 0.6f, w * 0.72f, w * 0.6f, Lit(Rgb(240, 236, 226)));
        for (int k = 0; k < 4; k++) Rect(x - w * 0.28f + k * w * 0.18f, baseY - w * 0.5f, w * 0.06f, w * 0.3f, Lit(Rgb(90, 90, 96)));
        float b = baseY - w * 0.6f;
        using var d = new SKPath();
        d.MoveTo(x - w * 0.42f, b);
        d.CubicTo(x - w * 0.46f, b - w * 0.5f, x - w * 0.1f, b - w * 0.7f, x, b - w * 0.9f);
        d.CubicTo(x + w * 0.1f, b - w * 0.7f, x + w * 0.46f, b - w * 0.5f, x + w * 0.42f, b);
        d.Close();
        FillV(d, Mix(c, SKColors.White, 0.3f), Mul(c, 0.8f), b - w * 0.9f, b);
        canvas.Save();
        canvas.ClipPath(d);
        Rect(SunLeft ? x + w * 0.06f : x - w * 0.5f, b - w, w * 0.44f, w, A(Rgb(30, 20, 30), 0.25f));
        canvas.Restore();
        Line(x, b - w * 0.9f, x, b - w * 1.2f, Math.Max(2, w * 0.04f), Lit(Rgb(220, 180, 80)));
        Line(x - w * 0.1f, b - w * 1.1f, x + w * 0.1f, b - w * 1.1f, Math.Max(2, w * 0.04f), Lit(Rgb(220, 180, 80)));
    }

    void NovgorodSophia()
    {
        SetHorizon(W * 0.76f);
        Sky(0.6f);
        float cx = W * 0.48f, baseY = W * 0.78f;
        var white = Lit(Rgb(240, 236, 226));
        // The Kremlin's red brick wall and a tower behind to the right.
        Rect(-10, baseY - 130, W + 20, 130, Lit(Rgb(170, 70, 50)));
        for (int k = 0; k < 40; k += 2) Rect(k * 26, baseY - 146, 14, 16, Lit(Rgb(170, 70, 50)));
        KremlinTower(W * 0.9f, baseY, 90, 340, false);
        // The cathedral: thick white walls under round gables, the golden helmet in the middle
        // and four of lead around it.
        Rect(cx - 260, baseY - 300, 520, 300, white);
        for (int k = 0; k < 5; k++)
        {
            float x = cx - 260 + k * 104;
            using var g = new SKPath();
            g.AddArc(new SKRect(x, baseY - 352, x + 104, baseY - 248), 180, 180);
            Fill(g, white);
            Stroke(g, 3, Lit(Rgb(200, 196, 186)));
            for (int w = 0; w < 2; w++)
            {
                using var win = new SKPath();
                win.AddRoundRect(new SKRect(x + 30 + w * 28, baseY - 240, x + 44 + w * 28, baseY - 180), 7, 7);
                Fill(win, Lit(Rgb(70, 70, 80)));
            }
            Rect(x - 4, baseY - 300, 8, 300, Lit(Rgb(226, 220, 208)));
        }
        Rect(SunLeft ? cx + 60 : cx - 260, baseY - 300, 200, 300, A(Rgb(40, 30, 40), 0.14f));
        using (var door = new SKPath())
        {
            door.AddRoundRect(new SKRect(cx - 40, baseY - 130, cx + 40, baseY), 38, 38);
            Fill(door, Lit(Rgb(90, 70, 50)));
        }
        var lead = Lit(Rgb(150, 160, 170));
        foreach (var (dx, dy, w) in new[] { (-150f, -350f, 90f), (150f, -350f, 90f), (-80f, -370f, 80f), (80f, -370f, 80f) })
            HelmetDome(cx + dx, baseY + dy, w, lead);
        HelmetDome(cx, baseY - 380, 140, Lit(Rgb(236, 186, 70)));
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(120, 160, 80)), Lit(Rgb(100, 140, 70)));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 20, W - 6));
        RoundTree(W * 0.06f, W + 20, 380, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Andong

    void Hahoe()
    {
        SetHorizon(W * 0.4f);
        Sky(0.6f);
        // Buyongdae cliff across the Nakdong river, pines on its top.
        var cliffTop = Ridge(W * 0.3f, 30, 0.5f);
        using (var cliff = Under(cliffTop, W * 0.46f))
        {
            FillV(cliff, Lit(Rgb(150, 140, 120)), Lit(Rgb(120, 110, 96)), W * 0.26f, W * 0.46f);
            Canopy(cliff, W * 0.26f, W * 0.32f, Lit(Rgb(50, 90, 56)), 80);
        }
        Rect(-10, W * 0.46f, W + 20, W * 0.06f, Lit(Rgb(70, 120, 130)));
        using (var sand = Poly(-10, W * 0.52f, W + 10, W * 0.5f, W + 10, W * 0.56f, -10, W * 0.58f))
            Fill(sand, Lit(Rgb(220, 206, 170)));
        RectV(-10, W * 0.56f, W + 20, W * 0.44f, Lit(Rgb(120, 160, 80)), Lit(Rgb(100, 140, 70)));
        // The village: thatched houses with thick round straw roofs, tiled noble houses with
        // curved eaves, earth walls between them and the old zelkova tree.
        var rows = Rng.Fork("hahoe");
        for (int r = 0; r < 4; r++)
        {
            float y = W * (0.64f + r * 0.1f), s = 0.8f + r * 0.25f;
            for (float x = -40 + rows.R(0, 60); x < W + 40; x += rows.R(130, 190) * s)
            {
                float w = rows.R(100, 140) * s, h = 40 * s;
                var wall = Lit(Rgb(226, 214, 190));
                Rect(x, y - h, w, h, wall);
                for (int k = 0; k < 4; k++) Rect(x + k * w / 4, y - h, 4 * s, h, Lit(Rgb(110, 80, 56)));
                if (rows.Chance(0.6f))
                {
                    using var thatch = new SKPath();
                    thatch.MoveTo(x - 14 * s, y - h + 6 * s);
                    thatch.CubicTo(x - 10 * s, y - h - 50 * s, x + w + 10 * s, y - h - 50 * s, x + w + 14 * s, y - h + 6 * s);
                    thatch.Close();
                    Fill(thatch, Lit(Rgb(190, 160, 100)));
                    Stroke(thatch, 2, Lit(Rgb(150, 120, 70)));
                    for (int k = 0; k < 4; k++) Line(x + w * (0.2f + k * 0.2f), y - h - 32 * s, x + w * (0.16f + k * 0.22f), y - h + 4, 2, A(Lit(Rgb(150, 120, 70)), 0.7f));
                }
                else TempleRoof(x + w / 2, y - h, w * 0.64f, 40 * s, Lit(Rgb(80, 80, 86)), 0.6f);
                Rect(x - 20 * s, y - 14 * s, w + 40 * s, 14 * s, Lit(Rgb(200, 180, 150)));
            }
        }
        float tx = W * 0.8f, ty = W * 0.7f;
        Line(tx, ty, tx, ty - 200, 30, Lit(Rgb(100, 80, 60)));
        foreach (var (dx, dy, r) in new[] { (-60f, -230f, 90f), (60f, -240f, 100f), (0f, -300f, 90f) }) Circle(tx + dx, ty + dy, r, Lit(Leaf()));
        Line(tx - 30, ty - 120, tx + 30, ty - 120, 4, Lit(Rgb(240, 240, 236)));
    }

    // ---------------------------------------------------------------- Ninh Binh

    void TrangAn()
    {
        SetHorizon(W * 0.56f);
        Sky(0.7f);
        var scene = RecordAboveWater(W * 0.66f, () =>
        {
            foreach (var (x, w, h, d) in new[] { (0.14f, 220f, 300f, 0.5f), (0.86f, 240f, 320f, 0.45f), (0.5f, 200f, 240f, 0.55f) })
                KarstTower(W * x, W * 0.56f, w, h, d);
            // The near limestone wall with the low mouth of the cave the boats slip into.
            var rock = Lit(Rgb(120, 120, 110));
            var crest = Ridge(W * 0.3f, 90, 0.62f);
            using (var wall = Under(crest, W * 0.66f))
            {
                FillV(wall, Lit(Rgb(130, 128, 116)), Mul(rock, 0.8f), W * 0.2f, W * 0.66f);
                for (int k = 0; k < 40; k++)
                {
                    float x = Rng.R(0, W), y = At(crest, x) + Rng.R(30, 120);
                    Line(x, y, x + Rng.R(-8, 8), W * 0.66f, Rng.R(4, 10), A(Mul(rock, 0.72f), 0.45f));
                }
                canvas.Save();
                canvas.ClipPath(wall);
                Canopy(wall, W * 0.18f, W * 0.42f, Lit(Rgb(60, 110, 60)), 240);
                canvas.Restore();
                using var shade = new SKPath();
                float from = SunLeft ? W * 0.5f : -10, to = SunLeft ? W + 10 : W * 0.5f;
                shade.MoveTo(from, W * 0.66f);
                for (int k = 0; k <= 16; k++) { float x = from + (to - from) * k / 16f; shade.LineTo(x, At(crest, x) + 8); }
                shade.LineTo(to, W * 0.66f);
                shade.Close();
                Fill(shade, A(Rgb(20, 30, 30), 0.2f));
            }
            using var mouth = Poly(W * 0.34f, W * 0.66f, W * 0.36f, W * 0.6f, W * 0.41f, W * 0.56f, W * 0.48f, W * 0.545f, W * 0.56f, W * 0.55f, W * 0.62f, W * 0.58f, W * 0.66f, W * 0.66f);
            Fill(mouth, Lit(Rgb(24, 26, 26)));
            for (int k = 0; k < 5; k++) FillPoly(Lit(Rgb(80, 80, 76)), W * (0.4f + k * 0.05f), W * 0.56f, W * (0.41f + k * 0.05f), W * 0.585f + (k % 2) * 8, W * (0.42f + k * 0.05f), W * 0.56f);
        });
        Sea(W * 0.66f, Rgb(50, 100, 80), scene, 0.55f);
        // The sampans: a rower in her conical hat rowing with her feet, visitors in front.
        foreach (var (x, y, s) in new[] { (0.5f, 0.78f, 0.8f), (0.26f, 0.9f, 1.2f), (0.76f, 0.94f, 1.3f) })
        {
            float bx = W * x, by = W * y;
            FillPoly(Lit(Rgb(120, 90, 60)), bx - 120 * s, by - 16 * s, bx + 120 * s, by - 20 * s, bx + 100 * s, by, bx - 100 * s, by);
            for (int k = 0; k < 3; k++)
            {
                float px = bx - 70 * s + k * 50 * s;
                Circle(px, by - 30 * s, 8 * s, Lit(Rgb(200, 160, 124)));
                Rect(px - 8 * s, by - 24 * s, 16 * s, 10 * s, Lit(Rng.Pick(new[] { Rgb(240, 120, 40), Rgb(60, 100, 180), Rgb(220, 220, 210) })));
            }
            float rx = bx + 80 * s;
            Rect(rx - 8 * s, by - 50 * s, 16 * s, 32 * s, Lit(Rgb(70, 90, 120)));
            FillPoly(Lit(Rgb(230, 214, 160)), rx - 24 * s, by - 52 * s, rx, by - 70 * s, rx + 24 * s, by - 52 * s);
            Line(rx + 4 * s, by - 20 * s, rx + 50 * s, by + 20 * s, 4 * s, Lit(Rgb(110, 80, 50)));
        }
        Mist(W * 0.56f, 30, 0.3f);
    }

    // ---------------------------------------------------------------- Amsterdam's museum square

    /// <summary>The Sunflowers as a banner: a yellow wall and table, the ochre vase, a crowd of heads with flame petals.</summary>
    void SunflowersBanner(float x, float y, float w, float h)
    {
        Rect(x - 6, y - 6, w + 12, h + 12, Lit(Rgb(240, 236, 224)));
        Rect(x, y, w, h * 0.7f, Lit(Rgb(226, 196, 96)));
        Rect(x, y + h * 0.7f, w, h * 0.3f, Lit(Rgb(214, 150, 60)));
        Line(x, y + h * 0.7f, x + w, y + h * 0.7f, 4, Lit(Rgb(150, 110, 40)));
        // Brush marks over the yellow ground.
        for (int k = 0; k < 50; k++)
        {
            float bx = x + Rng.R(0.04f, 0.9f) * w, by = y + Rng.R(0.03f, 0.66f) * h;
            Line(bx, by, bx + 16, by + Rng.R(-4, 4), 3, A(Lit(Rgb(246, 220, 120)), 0.6f));
        }
        float vx = x + w * 0.5f, vTop = y + h * 0.44f, vBot = y + h * 0.93f;
        using (var vase = new SKPath())
        {
            vase.MoveTo(vx - w * 0.07f, vTop);
            vase.CubicTo(vx - w * 0.2f, vTop + h * 0.2f, vx - w * 0.16f, vBot, vx - w * 0.1f, vBot);
            vase.LineTo(vx + w * 0.1f, vBot);
            vase.CubicTo(vx + w * 0.16f, vBot, vx + w * 0.2f, vTop + h * 0.2f, vx + w * 0.07f, vTop);
            vase.Close();
            FillV(vase, Lit(Rgb(236, 180, 70)), Lit(Rgb(200, 130, 50)), vTop, vBot);
        }
        Line(vx - w * 0.16f, vTop + h * 0.24f, vx + w * 0.16f, vTop + h * 0.24f, 4, Lit(Rgb(40, 80, 160)));
        // Stems, then the heads: big ones low and wide, smaller drooping ones above.
        var heads = new (float U, float V, float R)[]
        {
            (0.5f, 0.16f, 0.11f), (0.26f, 0.24f, 0.1f), (0.74f, 0.22f, 0.1f), (0.4f, 0.34f, 0.12f), (0.62f, 0.36f, 0.11f),
            (0.16f, 0.42f, 0.09f), (0.86f, 0.42f, 0.09f), (0.3f, 0.5f, 0.08f), (0.72f, 0.52f, 0.08f), (0.52f, 0.06f, 0.07f),
            (0.12f, 0.62f, 0.07f), (0.9f, 0.64f, 0.07f),
        };
        foreach (var (u, v, _) in heads) Line(vx, vTop + 6, x + u * w, y + v * h, 4, Lit(Rgb(90, 120, 50)));
        foreach (var (u, v, r) in heads)
        {
            float hx = x + u * w, hy = y + v * h, hr = r * w;
            for (int p = 0; p < 14; p++)
            {
                float a = p * 6.283f / 14 + u;
                Line(hx, hy, hx + Stable.Cos(a) * hr * 1.05f, hy + Stable.Sin(a) * hr * 1.05f, hr * 0.32f, Lit(p % 2 == 0 ? Rgb(250, 190, 40) : Rgb(236, 150, 30)));
            }
            Circle(hx, hy, hr * 0.5f, Lit(Rgb(130, 80, 30)));
            Circle(hx - hr * 0.12f, hy - hr * 0.12f, hr * 0.22f, Lit(Rgb(170, 110, 40)));
        }
    }

    /// <summary>The Starry Night as a banner: the swirling blue sky, haloed stars, the moon, the black cypress and the village.</summary>
    void StarryNightBanner(float x, float y, float w, float h)
    {
        Rect(x - 6, y - 6, w + 12, h + 12, Lit(Rgb(240, 236, 224)));
        RectV(x, y, w, h, Lit(Rgb(30, 60, 130)), Lit(Rgb(50, 90, 150)));
        canvas.Save();
        canvas.ClipRect(new SKRect(x, y, x + w, y + h));
        // Long strokes of wind running across the sky.
        for (int k = 0; k < 7; k++)
        {
            using var wind = new SKPath();
            float wy = y + h * (0.08f + k * 0.08f);
            wind.MoveTo(x - 10, wy);
            wind.CubicTo(x + w * 0.3f, wy - h * 0.08f, x + w * 0.6f, wy + h * 0.1f, x + w + 10, wy - h * 0.02f);
            Stroke(wind, 5, Lit(k % 2 == 0 ? Rgb(90, 130, 200) : Rgb(140, 170, 210)));
        }
        // The great double swirl in the middle.
        foreach (var (cx, cy, r0) in new[] { (x + w * 0.46f, y + h * 0.34f, h * 0.16f), (x + w * 0.64f, y + h * 0.4f, h * 0.1f) })
            for (int ring = 0; ring < 4; ring++)
            {
                float r = r0 * (1 - ring * 0.22f);
                using var sw = new SKPath();
                sw.AddArc(new SKRect(cx - r, cy - r * 0.8f, cx + r, cy + r * 0.8f), ring * 40, 290);
                Stroke(sw, 6, Lit(ring % 2 == 0 ? Rgb(220, 230, 240) : Rgb(120, 170, 220)));
            }
        // Stars with yellow halos, and the orange crescent moon in the corner.
        foreach (var (u, v, r) in new[] { (0.18f, 0.16f, 0.06f), (0.3f, 0.5f, 0.05f), (0.62f, 0.12f, 0.05f), (0.8f, 0.3f, 0.05f), (0.9f, 0.56f, 0.04f), (0.46f, 0.62f, 0.035f) })
        {
            Circle(x + u * w, y + v * h, r * w * 1.5f, A(Lit(Rgb(230, 220, 120)), 0.5f));
            Circle(x + u * w, y + v * h, r * w * 0.8f, Lit(Rgb(250, 236, 130)));
            Circle(x + u * w, y + v * h, r * w * 0.4f, Lit(Rgb(255, 252, 220)));
        }
        Circle(x + w * 0.88f, y + h * 0.14f, w * 0.09f, A(Lit(Rgb(250, 200, 80)), 0.6f));
        Circle(x + w * 0.88f, y + h * 0.14f, w * 0.06f, Lit(Rgb(250, 190, 60)));
        Circle(x + w * 0.905f, y + h * 0.125f, w * 0.05f, Lit(Rgb(40, 70, 140)));
        // Dark blue hills and the village with its church spire.
        using (var hills = new SKPath())
        {
            hills.MoveTo(x, y + h * 0.72f);
            hills.CubicTo(x + w * 0.3f, y + h * 0.64f, x + w * 0.6f, y + h * 0.78f, x + w, y + h * 0.66f);
            hills.LineTo(x + w, y + h);
            hills.LineTo(x, y + h);
            hills.Close();
            Fill(hills, Lit(Rgb(30, 50, 90)));
        }
        for (int k = 0; k < 9; k++)
        {
            float hx = x + w * (0.3f + k * 0.07f), hy = y + h * 0.86f;
            Rect(hx, hy - 14, w * 0.05f, 16, Lit(Rgb(50, 70, 110)));
            Rect(hx + 4, hy - 8, 4, 4, Lit(Rgb(250, 220, 110)));
        }
        FillPoly(Lit(Rgb(30, 40, 70)), x + w * 0.56f, y + h * 0.88f, x + w * 0.58f, y + h * 0.66f, x + w * 0.6f, y + h * 0.88f);
        canvas.Restore();
        // The cypress, a black-green flame rising the whole height on the left.
        using var cypress = new SKPath();
        float cxp = x + w * 0.16f;
        cypress.MoveTo(cxp - w * 0.1f, y + h);
        cypress.CubicTo(cxp - w * 0.1f, y + h * 0.5f, cxp - w * 0.04f, y + h * 0.2f, cxp + w * 0.01f, y + h * 0.02f);
        cypress.CubicTo(cxp + w * 0.04f, y + h * 0.3f, cxp + w * 0.1f, y + h * 0.6f, cxp + w * 0.08f, y + h);
        cypress.Close();
        Fill(cypress, Lit(Rgb(24, 40, 30)));
        for (int k = 0; k < 6; k++) Line(cxp - w * 0.04f, y + h * (0.3f + k * 0.11f), cxp + w * 0.02f, y + h * (0.18f + k * 0.11f), 3, Lit(Rgb(60, 80, 40)));
    }

    /// <summary>A parked city bicycle: two thin wheels, a black frame, upright bars.</summary>
    void CityBike(float x, float y, float s, SKColor frame)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f * s, Color = Lit(Rgb(40, 40, 44)) };
        canvas.DrawCircle(x - 22 * s, y - 14 * s, 13 * s, p);
        canvas.DrawCircle(x + 22 * s, y - 14 * s, 13 * s, p);
        Line(x - 22 * s, y - 14 * s, x - 4 * s, y - 30 * s, 3 * s, frame);
        Line(x - 4 * s, y - 30 * s, x + 18 * s, y - 30 * s, 3 * s, frame);
        Line(x + 18 * s, y - 30 * s, x + 22 * s, y - 14 * s, 3 * s, frame);
        Line(x - 4 * s, y - 30 * s, x + 2 * s, y - 14 * s, 3 * s, frame);
        Line(x - 22 * s, y - 14 * s, x + 2 * s, y - 14 * s, 3 * s, frame);
        Line(x + 18 * s, y - 30 * s, x + 14 * s, y - 40 * s, 3 * s, frame);
        Line(x + 8 * s, y - 40 * s, x + 20 * s, y - 40 * s, 3 * s, Lit(Rgb(40, 40, 44)));
        Line(x - 8 * s, y - 34 * s, x + 2 * s, y - 34 * s, 4 * s, Lit(Rgb(60, 40, 30)));
    }

    void VanGoghMuseum()
    {
        SetHorizon(W * 0.62f);
        Sky(0.45f);
        float baseY = W * 0.7f;
        // Amsterdam's gabled houses behind the square, hazy with distance.
        for (int k = 0; k < 14; k++)
        {
            float hx = -20 + k * 78, hh = Rng.R(150, 210);
            CanalHouse(hx, baseY - 60, 70, hh, Far(Rng.Pick(new[] { Rgb(140, 70, 50), Rgb(90, 60, 50), Rgb(170, 110, 80), Rgb(60, 50, 50) }), 0.45f), k % 3);
        }
        // Rietveld's building: a pale, flat-roofed block of grey panels and glass.
        var white = Lit(Rgb(226, 226, 222));
        float rx0 = W * 0.02f, rx1 = W * 0.54f, rTop = baseY - 380;
        Rect(rx0, rTop, rx1 - rx0, baseY - rTop, white);
        Rect(rx0 + (SunLeft ? (rx1 - rx0) * 0.78f : 0), rTop, (rx1 - rx0) * 0.22f, baseY - rTop, Shadowed(white, 0.84f));
        for (int r = 0; r < 3; r++) Rect(rx0, rTop + 40 + r * 110, rx1 - rx0, 56, Lit(Rgb(120, 140, 160)));
        for (int k = 0; k < 12; k++) Rect(rx0 + k * (rx1 - rx0) / 11, rTop, 3, baseY - rTop, Lit(Rgb(180, 180, 178)));
        Rect(rx0 - 6, rTop - 14, rx1 - rx0 + 12, 16, Lit(Rgb(110, 110, 110)));
        Rect(rx0 + 60, rTop - 60, 200, 48, white);
        // Kurokawa's wing: a low ellipse of titanium with a curved glass wall.
        using (var wing = new SKPath())
        {
            wing.MoveTo(W * 0.56f, baseY);
            wing.LineTo(W * 0.56f, baseY - 240);
            wing.QuadTo(W * 0.8f, baseY - 290, W + 10, baseY - 250);
            wing.LineTo(W + 10, baseY);
            wing.Close();
            FillV(wing, Lit(Rgb(200, 204, 210)), Lit(Rgb(150, 156, 166)), baseY - 290, baseY);
            canvas.Save();
            canvas.ClipPath(wing);
            for (int k = 0; k < 14; k++) Line(W * 0.56f + k * 34, baseY - 300, W * 0.56f + k * 34, baseY, 2, A(Lit(Rgb(230, 234, 240)), 0.7f));
            RectV(W * 0.56f, baseY - 70, W * 0.5f, 70, Lit(Rgb(120, 150, 170)), Lit(Rgb(80, 110, 130)));
            canvas.Restore();
        }
        // The two paintings hung large on the front, as the museum does.
        SunflowersBanner(W * 0.08f, rTop + 20, W * 0.4f, 330);
        StarryNightBanner(W * 0.6f, baseY - 230, W * 0.37f, 150);
        // The Museumplein's lawn and path, visitors, and bicycles parked along the front.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(110, 160, 80)), Lit(Rgb(90, 146, 66)));
        GroundTexture(Rolling(baseY, 2, 1));
        Rect(-10, baseY, W + 20, 26, Lit(Rgb(196, 190, 178)));
        for (int k = 0; k < 11; k++) CityBike(W * (0.06f + k * 0.085f), baseY + 30, 1.3f, Lit(k % 3 == 0 ? Rgb(30, 30, 34) : k % 3 == 1 ? Rgb(60, 90, 130) : Rgb(120, 40, 40)));
        using (var path = Poly(W * 0.36f, baseY + 26, W * 0.5f, baseY + 26, W * 0.7f, W + 10, W * 0.2f, W + 10))
            Fill(path, Lit(Rgb(200, 192, 176)));
        for (int k = 0; k < 8; k++) Person(W * (0.3f + k * 0.05f), baseY + 60 + (k % 4) * 50);
        foreach (float x in new[] { 0.03f, 0.97f }) RoundTree(W * x, W + 20, 360, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Hoi An

    void ImpressionPark()
    {
        SetHorizon(W * 0.58f);
        Sky(0.5f);
        float pond = W * 0.66f;
        var park = Record(() =>
        {
            // The park's grand gate: three openings under tiers of curved tiled roofs, its
            // ochre walls and the old town's replica behind it.
            var ochre = Lit(Rgb(230, 190, 90));
            var tile = Lit(Rgb(160, 80, 50));
            for (float x = -20; x < W + 20; x += 90)
            {
                Rect(x, pond - 120, 84, 120, Lit(Rgb(236, 200, 110)));
                TempleRoof(x + 42, pond - 120, 56, 30, tile, 0.6f);
            }
            float cx = W * 0.5f;
            Rect(cx - 220, pond - 220, 440, 220, ochre);
            foreach (float dx in new[] { -130f, 0f, 130f })
            {
                using var arch = new SKPath();
                float w = dx == 0 ? 110 : 80;
                arch.AddRoundRect(new SKRect(cx + dx - w / 2, pond - (dx == 0 ? 170 : 130), cx + dx + w / 2, pond), w / 2, w / 2);
                Fill(arch, Lit(Rgb(80, 40, 30)));
            }
            TempleRoof(cx, pond - 220, 280, 60, tile, 0.7f);
            Rect(cx - 120, pond - 310, 240, 80, ochre);
            TempleRoof(cx, pond - 310, 190, 70, tile, 0.4f);
            foreach (float side in new[] { -1f, 1f })
            {
                using var dragon = new SKPath();
                dragon.MoveTo(cx + side * 150, pond - 380);
                dragon.QuadTo(cx + side * 180, pond - 400, cx + side * 190, pond - 370);
                Stroke(dragon, 6, Lit(Rgb(70, 140, 110)));
            }
            Rect(cx - 60, pond - 270, 120, 30, Lit(Rgb(170, 40, 40)));
            // Strings of silk lanterns across the front.
            for (int k = 0; k < 14; k++)
            {
                float lx = W * (0.04f + k * 0.07f), ly = pond - 150 - 20 * Stable.Sin(k * 0.45f);
                SilkLantern(lx, ly, 14, Lit(Rng.Pick(new[] { Rgb(230, 50, 50), Rgb(250, 200, 60), Rgb(240, 120, 40), Rgb(200, 60, 150) })));
            }
        });
        Sea(pond, Rgb(60, 100, 80), park, 0.5f);
        // Lotus on the pond, and the performers in their long dresses on the stage at the front.
        for (int k = 0; k < 16; k++)
        {
            float x = Rng.R(0, W), y = Rng.R(pond + 40, W * 0.84f);
            Oval(x, y, 26, 8, Lit(Rgb(70, 140, 70)));
            if (k % 3 == 0) FillPoly(Lit(Rgb(240, 150, 180)), x - 8, y - 4, x, y - 20, x + 8, y - 4);
        }
        Rect(-10, W * 0.86f, W + 20, W * 0.14f, Lit(Rgb(150, 100, 70)));
        for (int k = 0; k < 20; k++) Line(k * 54, W * 0.86f, k * 54, W + 10, 2, Lit(Rgb(120, 80, 56)));
        foreach (var (x, c) in new[] { (0.2f, Rgb(230, 50, 50)), (0.35f, Rgb(250, 220, 80)), (0.5f, Rgb(60, 140, 200)), (0.65f, Rgb(250, 250, 246)), (0.8f, Rgb(200, 60, 150)) })
        {
            float px = W * x, py = W * 0.97f;
            FillPoly(Lit(c), px - 20, py, px - 12, py - 110, px + 12, py - 110, px + 20, py);
            Circle(px, py - 122, 12, Lit(Rgb(220, 180, 150)));
            FillPoly(Lit(Rgb(230, 214, 160)), px - 22, py - 126, px, py - 146, px + 22, py - 126);
        }
        WaterBottom = W * 0.86f;
    }
}
