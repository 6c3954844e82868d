using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The adventure's islands, rivers and old towns, each by the sight it is known for.</summary>
internal sealed partial class Sketch
{
    bool PaintValleyLandmark()
    {
        switch (Place.Landmark)
        {
            case "st_michaels_mount": StMichaelsMount(); return true;
            case "mont_saint_michel": MontSaintMichel(); return true;
            case "matera": Matera(); return true;
            case "saarschleife": Saarschleife(); return true;
            case "mosel": Mosel(); return true;
            case "dordogne": Dordogne(); return true;
            case "mondsee": Mondsee(); return true;
            case "savonlinna": Olavinlinna(); return true;
            case "suzdal": SuzdalWooden(); return true;
            case "miniatur": MiniaturWunderland(); return true;
            case "tayrona": Tayrona(); return true;
            default: return PaintHeritageLandmark();
        }
    }

    /// <summary>A rocky island rising from the sea, shaped by a hump and its height.</summary>
    SKPath Isle(float cx, float baseY, float half, float h)
    {
        var p = new SKPath();
        p.MoveTo(cx - half, baseY);
        p.CubicTo(cx - half * 0.6f, baseY - h * 0.4f, cx - half * 0.3f, baseY - h, cx, baseY - h);
        p.CubicTo(cx + half * 0.3f, baseY - h, cx + half * 0.6f, baseY - h * 0.4f, cx + half, baseY);
        p.Close();
        return p;
    }

    void StMichaelsMount()
    {
        SetHorizon(W * 0.56f);
        Sky(0.5f);
        float cx = W * 0.58f;
        var isle = Record(() =>
        {
            // A granite mound wooded on its lower slopes, the castle and chapel tower along its crest.
            using (var mound = Isle(cx, Horizon + 6, 300, 250))
            {
                FillV(mound, Lit(Rgb(120, 130, 100)), Lit(Rgb(80, 100, 70)), Horizon - 250, Horizon);
                canvas.Save();
                canvas.ClipPath(mound);
                for (int i = 0; i < 16; i++) Circle(cx + Rng.R(-260, 260), Horizon - Rng.R(0, 90), Rng.R(20, 40), Lit(Vary(Rgb(60, 100, 56), 12)));
                Rect(SunLeft ? cx : cx - 300, Horizon - 260, 300, 270, A(Rgb(20, 30, 30), 0.16f));
                canvas.Restore();
            }
            var stone = Lit(Rgb(170, 166, 156));
            Rect(cx - 140, Horizon - 310, 250, 80, stone);
            for (int k = 0; k < 10; k += 2) Rect(cx - 140 + k * 25, Horizon - 322, 25, 12, stone);
            Rect(cx + 30, Horizon - 380, 50, 90, stone);
            for (int k = 0; k < 3; k++) Rect(cx + 30 + k * 18, Horizon - 392, 12, 12, stone);
            Windows(cx - 130, Horizon - 300, 230, 60, 8, 2, Lit(Rgb(60, 60, 70)));
            // The harbour village at its foot.
            for (int i = 0; i < 6; i++) House(cx - 280 + i * 60, Horizon + 4, 54, 40, Rgb(200, 196, 186), Rgb(90, 90, 100), 18);
        });
        Sea(Horizon + 6, Rgb(40, 100, 130), isle, 0.4f);
        // The causeway's wet cobbles and the sand of Marazion in front.
        FillPoly(Lit(Rgb(150, 140, 120)), cx - 40, Horizon + 10, cx + 40, Horizon + 10, W * 0.6f, W + 10, W * 0.36f, W + 10);
        var sand = Rolling(W * 0.9f, 10, 2);
        Land(sand, Lit(Rgb(226, 210, 170)), Lit(Rgb(206, 186, 146)));
        for (int i = 0; i < 5; i++) Person(Rng.R(0.36f, 0.6f) * W, Rng.R(W * 0.7f, W * 0.96f));
    }

    void MontSaintMichel()
    {
        SetHorizon(W * 0.6f);
        Sky(0.5f);
        float cx = W * 0.5f;
        var isle = Record(() =>
        {
            // A cone of town and ramparts climbing to the abbey, the slender spire with Saint Michael.
            var stone = Lit(Rgb(190, 180, 160));
            using (var rock = Isle(cx, Horizon + 4, 330, 200)) FillV(rock, Lit(Rgb(150, 140, 120)), Lit(Rgb(120, 110, 96)), Horizon - 200, Horizon);
            Rect(cx - 330, Horizon - 50, 660, 56, stone);
            for (int k = 0; k < 28; k += 2) Rect(cx - 330 + k * 23.5f, Horizon - 62, 23.5f, 12, stone);
            for (int r = 0; r < 3; r++)
                for (int i = 0; i < 8 - r * 2; i++)
                    House(cx - 260 + r * 70 + i * 66, Horizon - 50 - r * 60, 60, 50, Rgb(200, 190, 170), Rgb(90, 90, 100), 24);
            Rect(cx - 110, Horizon - 300, 220, 110, stone);
            Rect(cx + (SunLeft ? 0 : -110), Horizon - 300, 110, 110, Shadowed(stone, 0.85f));
            for (int k = 0; k < 6; k++) Rect(cx - 96 + k * 34, Horizon - 290, 14, 70, Lit(Rgb(90, 86, 86)));
            FillPoly(Lit(Rgb(90, 96, 106)), cx - 120, Horizon - 300, cx, Horizon - 380, cx + 120, Horizon - 300);
            Rect(cx - 24, Horizon - 460, 48, 90, stone);
            FillPoly(Lit(Rgb(90, 96, 106)), cx - 26, Horizon - 460, cx, Horizon - 620, cx + 26, Horizon - 460);
            Line(cx, Horizon - 620, cx, Horizon - 660, 4, Lit(Rgb(230, 190, 80)));
            Circle(cx, Horizon - 664, 6, Lit(Rgb(230, 190, 80)));
        });
        // The bay at high water, its sands shining at the edges.
        Sea(Horizon + 4, Rgb(120, 140, 150), isle, 0.5f);
        var flats = Rolling(W * 0.86f, 8, 2);
        Land(flats, Lit(Rgb(196, 186, 160)), Lit(Rgb(170, 160, 136)));
        for (int i = 0; i < 6; i++) Oval(Rng.R(0, W), Rng.R(W * 0.88f, W), Rng.R(40, 90), 6, A(Lit(Rgb(150, 170, 180)), 0.6f));
        for (int i = 0; i < 4; i++) Person(Rng.R(0.2f, 0.8f) * W, Rng.R(W * 0.9f, W - 10));
    }

    void Matera()
    {
        SetHorizon(W * 0.3f);
        Sky(0.5f);
        // The Sassi: cave houses of pale tufa stacked up the ravine's side, the cathedral's belfry on top.
        var tufa = Lit(Rgb(214, 196, 160));
        RectV(-10, Horizon, W + 20, W - Horizon, tufa, Mul(tufa, 0.85f));
        for (int row = 0; row < 9; row++)
        {
            float y = Horizon + 40 + row * 76;
            float x = -Rng.R(0, 60) + (row % 2) * 30;
            while (x < W)
            {
                float w = Rng.R(70, 120), h = Rng.R(50, 70);
                var wall = Lit(Vary(Rgb(222, 206, 172), 10));
                Rect(x, y - h, w, h, wall);
                Rect(x + (SunLeft ? w * 0.75f : 0), y - h, w * 0.25f, h, Shadowed(wall, 0.8f));
                using var door = new SKPath();
                door.AddRoundRect(new SKRect(x + w * 0.35f, y - h * 0.7f, x + w * 0.6f, y), w * 0.12f, w * 0.12f);
                Fill(door, Lit(Rgb(90, 70, 56)));
                Rect(x + w * 0.1f, y - h * 0.8f, w * 0.14f, h * 0.22f, Lit(Rgb(100, 80, 66)));
                Rect(x - 4, y - h - 6, w + 8, 6, Shadowed(wall, 0.9f));
                x += w + Rng.R(2, 16);
            }
        }
        float bx = W * 0.7f;
        Rect(bx - 36, Horizon - 150, 72, 180, tufa);
        FillPoly(Lit(Rgb(150, 120, 90)), bx - 40, Horizon - 150, bx, Horizon - 210, bx + 40, Horizon - 150);
        for (int k = 0; k < 2; k++) Rect(bx - 12, Horizon - 130 + k * 60, 24, 34, Lit(Rgb(90, 70, 56)));
        // The ravine of the Gravina below, in shade.
        FillPoly(A(Rgb(60, 50, 50), 0.5f), -10, W * 0.9f, W * 0.5f, W * 0.96f, W + 10, W * 0.88f, W + 10, W + 10, -10, W + 10);
    }

    void Saarschleife()
    {
        SetHorizon(W * 0.2f);
        Sky(0.4f);
        // From the Cloef lookout high on the outer bank: the Saar comes from the left, runs away
        // into the valley, turns right round the tip of a long wooded tongue and comes back; the
        // forested hills of the Saar valley fold away behind in the haze.
        for (int layer = 0; layer < 3; layer++)
        {
            var ys = Ridge(Horizon + 10 + layer * 36, 22 - layer * 4, 0.5f);
            Land(ys, Far(Rgb(70, 110, 70), 0.6f - layer * 0.16f), Far(Rgb(60, 100, 60), 0.5f - layer * 0.16f));
        }
        var forest = Rgb(52, 96, 58);
        var valley = Shaped(t => W * 0.34f, 0.5f, 8);
        using (var floor = Under(valley))
        {
            FillV(floor, Far(forest, 0.3f), Lit(Mul(forest, 0.9f)), W * 0.34f, W);
            Canopy(floor, W * 0.34f, W, Far(forest, 0.15f), 700);
        }
        // The steep wooded outer slopes rising at both sides of the valley, in shade on one.
        foreach (float side in new[] { -1f, 1f })
        {
            float x0 = side < 0 ? -10 : W + 10, x1 = side < 0 ? W * 0.22f : W * 0.78f;
            using var slope = new SKPath();
            slope.MoveTo(x0, W * 0.3f);
            slope.CubicTo(x0 + (x1 - x0) * 0.5f, W * 0.3f, x1, W * 0.36f, x1 - side * 10, W * 0.5f);
            slope.CubicTo(x1 + side * 30, W * 0.66f, x1 - side * 60, W * 0.8f, x1 - side * 30, W + 10);
            slope.LineTo(x0, W + 10);
            slope.Close();
            FillV(slope, Lit(Rgb(50, 90, 52)), Lit(Rgb(40, 76, 44)), W * 0.3f, W);
            Canopy(slope, W * 0.3f, W, Lit(Rgb(56, 100, 56)), 260);
            if (SunLeft == (side > 0)) Fill(slope, A(Rgb(20, 30, 40), 0.2f));
        }
        // The river: a broad horseshoe, widening toward the viewer, silver with the sky. Built as
        // a ribbon along its course so the inside edge also bounds the wooded tongue.
        using var loop = new SKPath();
        loop.MoveTo(W * 0.14f, W + 20);
        loop.CubicTo(W * 0.2f, W * 0.62f, W * 0.22f, W * 0.42f, W * 0.42f, W * 0.4f);
        loop.CubicTo(W * 0.62f, W * 0.38f, W * 0.7f, W * 0.5f, W * 0.68f, W * 0.64f);
        loop.CubicTo(W * 0.66f, W * 0.8f, W * 0.74f, W * 0.94f, W * 0.84f, W + 20);
        const int N = 80;
        var outer = new SKPoint[N + 1];
        var inner = new SKPoint[N + 1];
        using (var measure = new SKPathMeasure(loop))
        {
            float len = measure.Length;
            for (int k = 0; k <= N; k++)
            {
                measure.GetPositionAndTangent(len * k / N, out var pos, out var tan);
                float width = 20 + 110 * Math.Clamp((pos.Y - W * 0.38f) / (W * 0.62f), 0, 1);
                var n = new SKPoint(-tan.Y, tan.X);
                inner[k] = new SKPoint(pos.X + n.X * width / 2, pos.Y + n.Y * width / 2);
                outer[k] = new SKPoint(pos.X - n.X * width / 2, pos.Y - n.Y * width / 2);
            }
        }
        using (var river = new SKPath())
        {
            river.MoveTo(outer[0]);
            for (int k = 1; k <= N; k++) river.LineTo(outer[k]);
            for (int k = N; k >= 0; k--) river.LineTo(inner[k]);
            river.Close();
            Stroke(river, 8, Lit(Rgb(120, 130, 80)));
            FillV(river, Lit(Mix(Rgb(120, 176, 210), SkyLow, 0.35f)), Lit(Rgb(60, 120, 160)), W * 0.38f, W);
            canvas.Save();
            canvas.ClipPath(river);
            for (int k = 0; k < 70; k++)
            {
                float y = Rng.R(W * 0.38f, W), x = Rng.R(0, W), w2 = 6 + 40 * (y - W * 0.38f) / (W * 0.62f);
                Line(x - w2, y, x + w2, y, 1.5f + 2 * (y - W * 0.38f) / (W * 0.62f), A(Rng.Chance(0.6f) ? Mix(SkyLow, SKColors.White, 0.4f) : Lit(Rgb(60, 90, 100)), 0.6f));
            }
            canvas.Restore();
        }
        // The wooded tongue inside the bend: a raised ridge of crowns, lit on its sun side.
        using (var tongue = new SKPath())
        {
            tongue.MoveTo(inner[0]);
            for (int k = 1; k <= N; k++) tongue.LineTo(inner[k]);
            tongue.Close();
            FillV(tongue, Lit(Rgb(76, 126, 66)), Lit(Rgb(50, 96, 52)), W * 0.42f, W);
            Canopy(tongue, W * 0.42f, W, Lit(Rgb(66, 116, 58)), 420);
            canvas.Save();
            canvas.ClipPath(tongue);
            using var ridgeShade = Poly(W * 0.44f, W * 0.42f, SunLeft ? W : 0, W * 0.42f, SunLeft ? W : 0, W, W * 0.47f, W);
            Fill(ridgeShade, A(Rgb(20, 40, 30), 0.2f));
            canvas.Restore();
        }
        // A village on the far bank, a tour boat on the near reach.
        for (int i = 0; i < 12; i++) Rect(W * 0.6f + Rng.R(0, 160), W * 0.37f + Rng.R(-10, 6), Rng.R(8, 14), Rng.R(6, 10), Far(Rgb(240, 232, 220), 0.3f));
        Boat(W * 0.21f, W * 0.7f, 56, false);
        // The treetops around the lookout and its railing at the bottom.
        for (int i = 0; i < 14; i++)
        {
            float x = Rng.R(-40, W + 40), y = W + Rng.R(-40, 30);
            Circle(x, y, Rng.R(50, 90), Lit(Vary(Season == Season.Autumn ? Rgb(170, 110, 50) : Rgb(50, 96, 50), 14)));
        }
        Rect(-10, W * 0.93f, W + 20, 8, Lit(Rgb(110, 80, 60)));
        for (int k = 0; k < 10; k++) Rect(k * W / 9f, W * 0.93f, 8, 80, Lit(Rgb(110, 80, 60)));
        Person(W * 0.8f, W * 0.99f);
        Person(W * 0.86f, W * 1.0f);
    }

    /// <summary>
    /// Cochem on the Mosel: the Reichsburg's pointed towers on its vine-clad cone above the town,
    /// slate roofs and the church spire along the bank, the steep slate vineyards in their straight
    /// rows running down to the river on the far side of the bend, a barge on the water.
    /// </summary>
    void Mosel()
    {
        SetHorizon(W * 0.3f);
        Sky(0.45f);
        float water = W * 0.72f;
        var vine = Season == Season.Autumn ? Rgb(196, 156, 62) : Rgb(92, 132, 58);
        var vineDark = Season == Season.Autumn ? Rgb(150, 100, 50) : Rgb(62, 96, 44);
        var slateRock = Rgb(96, 90, 92);
        void Valley()
        {
            // Wooded plateau tops far off, then the slopes of the bend.
            var far = Ridge(Horizon + 10, 14, 0.5f);
            Land(far, Far(Rgb(70, 100, 80), 0.5f), Far(Rgb(70, 100, 80), 0.45f));
            // The far side of the river: a long steep slope of vines, woods along its brow.
            var brow = Shaped(t => W * (0.32f + 0.04f * Stable.Sin(t * 4.2f) + 0.02f * t), 0.4f, 6);
            using (var slope = Under(brow, water + 4))
            {
                FillV(slope, Far(vine, 0.22f), Far(vine, 0.08f), W * 0.3f, water);
                canvas.Save();
                ClipTo(slope);
                // The rows run straight down the fall line, broken by the dry-stone walls of slate.
                for (float x = -20; x < W + 20; x += 9)
                {
                    float rowTop = At(brow, Math.Clamp(x, 0, W - 1)) + 10;
                    Line(x, rowTop, x + (x - W * 0.5f) * 0.08f, water + 4, 3, A(Far(vineDark, 0.12f), 0.7f));
                }
                for (int k = 0; k < 7; k++)
                {
                    float y = W * 0.4f + k * W * 0.045f, x0 = Rng.R(-20, W * 0.6f), len = Rng.R(120, 380);
                    Line(x0, y, x0 + len, y + Rng.R(-6, 6), 4, Far(slateRock, 0.15f));
                }
                // Grey crags of slate break out of the vines here and there.
                for (int k = 0; k < 5; k++)
                {
                    float x = Rng.R(0, W), y = Rng.R(W * 0.38f, W * 0.55f);
                    FillPoly(Far(slateRock, 0.18f), x - 30, y + 26, x - 8, y - 12, x + 16, y - 4, x + 34, y + 30);
                }
                canvas.Restore();
            }
            TreeLine(brow, -20, W + 20, 30, 60, 0.28f, "round", 0.6f);
            // The castle hill: a cone rising out of the town, its vines in rows around it.
            float cx = W * 0.62f, top = W * 0.3f;
            using (var cone = new SKPath())
            {
                cone.MoveTo(cx - W * 0.4f, water);
                cone.CubicTo(cx - W * 0.3f, water - 120, cx - W * 0.2f, top + 30, cx - 70, top + 4);
                cone.QuadTo(cx, top - 14, cx + 80, top + 4);
                cone.CubicTo(cx + W * 0.22f, top + 30, cx + W * 0.32f, water - 130, cx + W * 0.42f, water);
                cone.Close();
                FillV(cone, Lit(Mix(vine, Rgb(120, 110, 80), 0.2f)), Lit(vine), top, water);
                canvas.Save();
                ClipTo(cone);
                // Vine rows fanning down from the crown, terrace walls curving round the hill.
                // Each row bends a little where the slope steepens: two straight runs, drawn in one batch.
                using (var rows = new ShoreBatch(A(Lit(vineDark), 0.8f), A(Lit(Rgb(190, 170, 120)), 0.45f)))
                {
                    for (int k = -34; k < 34; k++)
                    {
                        float x0 = cx + k * 3, x1 = cx + k * 8, y1 = top + 110, x2 = cx + k * 16;
                        rows.Poly(0, x0 - 2, top, x0 + 2, top, x1 + 2, y1, x2 + 2, water, x2 - 2, water, x1 - 2, y1);
                        rows.Poly(1, x0 + 2, top, x0 + 3, top, x1 + 5, y1, x2 + 9, water, x2 + 7, water, x1 + 4, y1);
                    }
                    rows.Draw(this);
                }
                for (int k = 0; k < 6; k++)
                {
                    float y = top + 60 + k * 48, half = 90 + k * 52;
                    using var terrace = new SKPath();
                    terrace.MoveTo(cx - half, y + 14);
                    terrace.QuadTo(cx, y - 14, cx + half, y + 14);
                    Stroke(terrace, 4, A(Lit(slateRock), 0.7f));
                }
                canvas.Restore();
            }
            // The crag the castle stands on, walled in tiers of bastion.
            using (var crag = Poly(cx - 130, top + 30, cx - 120, top + 4, cx + 124, top + 4, cx + 136, top + 30))
                Fill(crag, Lit(Rgb(150, 140, 130)));
            Rect(cx - 128, top + 4, 256, 6, Lit(Rgb(190, 180, 160)));
            // The Reichsburg: a tall square keep with four corner turrets and a pointed roof,
            // halls and lesser towers round it, all pale stone under dark slate.
            var wall = Lit(Rgb(222, 206, 170));
            var slate = Lit(Rgb(70, 76, 92));
            float by = top + 12;
            Rect(cx - 110, by - 70, 220, 76, wall);
            Rect(SunLeft ? cx + 40 : cx - 110, by - 70, 70, 76, A(Rgb(50, 40, 50), 0.18f));
            for (int k = 0; k < 7; k++) Rect(cx - 96 + k * 30, by - 56, 10, 16, Lit(Rgb(60, 60, 70)));
            FillPoly(slate, cx - 116, by - 70, cx - 80, by - 110, cx + 80, by - 110, cx + 116, by - 70);
            // Lesser towers: a round one with a cone, a stair turret, a gabled hall end.
            ConeTurret(cx - 96, by - 40, 30, 90, 70, wall);
            ConeTurret(cx + 96, by - 30, 26, 74, 60, wall);
            Rect(cx + 40, by - 136, 44, 70, wall);
            FillPoly(slate, cx + 36, by - 136, cx + 62, by - 180, cx + 88, by - 136);
            // The keep.
            float kw = 62, kh = 150, ky = by - 70;
            Rect(cx - kw / 2, ky - kh, kw, kh, wall);
            Rect(SunLeft ? cx : cx - kw / 2, ky - kh, kw / 2, kh, A(Rgb(50, 40, 50), 0.2f));
            for (int k = 0; k < 3; k++) Rect(cx - 6, ky - kh + 24 + k * 40, 12, 22, Lit(Rgb(60, 60, 70)));
            FillPoly(slate, cx - kw / 2 - 4, ky - kh, cx, ky - kh - 110, cx + kw / 2 + 4, ky - kh);
            FillPoly(Shadowed(slate, 0.75f), cx, ky - kh - 110, SunLeft ? cx + kw / 2 + 4 : cx - kw / 2 - 4, ky - kh, cx, ky - kh);
            foreach (float sd in new[] { -1f, 1f })
            {
                float tx = cx + sd * (kw / 2 + 2);
                Rect(tx - 9, ky - kh - 6, 18, 30, wall);
                FillPoly(slate, tx - 11, ky - kh - 6, tx, ky - kh - 62, tx + 11, ky - kh - 6);
            }
            Line(cx, ky - kh - 110, cx, ky - kh - 130, 2, Lit(Rgb(220, 190, 90)));
            // The town along the bank: white and timbered fronts under steep dark slate roofs.
            for (int row = 0; row < 3; row++)
            {
                float rowY = water - 4 - row * 26;
                float x = -20 + row * 40;
                while (x < W + 20)
                {
                    float w = Rng.R(38, 62), h = Rng.R(44, 70) - row * 6;
                    // The castle hill rises where the town stops climbing.
                    if (row > 0 && x > cx - W * 0.26f && x < cx + W * 0.28f) { x += w; continue; }
                    var front = Lit(Vary(Rng.Pick(new[] { Rgb(244, 240, 230), Rgb(236, 222, 196), Rgb(230, 210, 180), Rgb(222, 226, 230) }), 6));
                    Rect(x, rowY - h, w, h, front);
                    if (Rng.Chance(0.3f))
                    {
                        var beam = Lit(Rgb(110, 60, 40));
                        Rect(x, rowY - h * 0.5f, w, 3, beam);
                        for (int k = 0; k <= 3; k++) Rect(x + k * (w - 3) / 3, rowY - h, 3, h * 0.5f, beam);
                    }
                    for (int c = 0; c < 2; c++)
                        for (int r = 0; r < 2; r++)
                            Rect(x + w * (0.18f + c * 0.44f), rowY - h * (0.82f - r * 0.36f), w * 0.2f, h * 0.2f, Lit(Rgb(60, 66, 80)));
                    FillPoly(slate, x - 3, rowY - h, x + w / 2, rowY - h - w * 0.7f, x + w + 3, rowY - h);
                    FillPoly(Shadowed(slate, 0.75f), x + w / 2, rowY - h - w * 0.7f, SunLeft ? x + w + 3 : x - 3, rowY - h, x + w / 2, rowY - h);
                    x += w + Rng.R(0, 6);
                }
            }
            // St Martin's: a slate spire standing over the roofs by the river.
            float sx = W * (SunLeft ? 0.2f : 0.16f), sb = water - 60;
            Rect(sx - 20, sb - 120, 40, 122, wall);
            Rect(SunLeft ? sx : sx - 20, sb - 120, 20, 122, A(Rgb(50, 40, 50), 0.18f));
            Rect(sx - 6, sb - 104, 12, 24, Lit(Rgb(60, 60, 70)));
            FillPoly(slate, sx - 24, sb - 120, sx, sb - 250, sx + 24, sb - 120);
            FillPoly(Shadowed(slate, 0.75f), sx, sb - 250, SunLeft ? sx + 24 : sx - 24, sb - 120, sx, sb - 120);
            // The embankment wall and its trees along the promenade.
            Rect(-10, water - 6, W + 20, 10, Lit(Rgb(170, 160, 146)));
            for (int k = 0; k < 9; k++) RoundTree(W * (0.05f + k * 0.11f) + Rng.R(-10, 10), water - 4, 50, Lit(Vary(Rgb(80, 130, 60), 10)));
        }
        // Mirrored straight in the pixels where the canvas allows: replaying the whole valley
        // through a layer for its reflection costs several times more.
        var valley = Straight(out _, out _, out _, out _, out _) ? null : RecordAboveWater(water, Valley);
        if (valley == null)
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-W, -W, 2 * W, water + 2));
            Valley();
            canvas.Restore();
        }
        WaterWithReflection(water, Rgb(50, 96, 96), valley, 0.5f, ripples: false);
        if (valley == null) MirrorPixels(water, W, 0.5f);
        waterMirrors = true;
        Ripples(water, W);
        // A Rhine-going barge heading upriver: a long low hull, hatch covers, the wheelhouse aft.
        float bx = W * 0.5f, bw = W * 0.62f, bl = W * 0.86f;
        var hull = Lit(Rgb(36, 40, 50));
        Oval(bx, bl + 6, bw * 0.55f, 10, A(Rgb(20, 30, 40), 0.3f));
        FillPoly(hull, bx - bw / 2, bl - 26, bx + bw / 2 - 30, bl - 26, bx + bw / 2, bl - 40, bx + bw / 2 - 16, bl, bx - bw / 2 + 10, bl);
        Rect(bx - bw / 2 + 4, bl - 18, bw - 40, 4, Lit(Rgb(190, 60, 50)));
        for (int k = 0; k < 5; k++) Rect(bx - bw * 0.3f + k * bw * 0.14f, bl - 40, bw * 0.12f, 14, Lit(Rgb(70, 90, 110)));
        float wh = bx - bw / 2 + 20;
        Rect(wh, bl - 76, 70, 50, Lit(Rgb(236, 234, 226)));
        Rect(wh + 6, bl - 70, 58, 14, Lit(Rgb(70, 90, 110)));
        Rect(wh - 4, bl - 80, 78, 6, Lit(Rgb(60, 60, 70)));
        Line(wh + 60, bl - 80, wh + 60, bl - 110, 3, Lit(Rgb(50, 50, 56)));
        FillPoly(Lit(Rgb(220, 40, 40)), wh + 60, bl - 110, wh + 84, bl - 104, wh + 60, bl - 98);
        // Its wake spreading behind in the still water.
        for (int k = 0; k < 4; k++) Line(bx - bw / 2 - k * 30, bl - 4 + k * 8, bx - bw / 2 - 120 - k * 60, bl + 20 + k * 14, 2, A(Rgb(236, 244, 246), 0.5f));
        // The near bank: vines in their rows running down to the water at the bottom corner.
        using (var near = Poly(-10, W * 0.9f, W * 0.2f, W * 0.93f, W * 0.36f, W + 10, -10, W + 10))
        {
            FillV(near, Lit(vine), Lit(vineDark), W * 0.9f, W);
            canvas.Save();
            ClipTo(near);
            for (int k = 0; k < 12; k++) Line(k * 32 - 40, W * 0.88f, k * 40 - 120, W + 10, 5, A(Lit(vineDark), 0.8f));
            for (int k = 0; k < 30; k++) Circle(Rng.R(0, W * 0.34f), Rng.R(W * 0.91f, W), Rng.R(4, 7), Lit(Season == Season.Autumn ? Rgb(120, 50, 80) : Rgb(70, 120, 50)));
            canvas.Restore();
        }
    }

    void Dordogne()
    {
        SetHorizon(W * 0.24f);
        Sky(0.5f);
        // La Roque-Gageac: the honey-stone village strung along the river at the foot of a
        // great overhanging cliff, woods on its brow, gabarres on the water below.
        float water = W * 0.72f;
        var valley = RecordAboveWater(water, () =>
        {
            var hills = Ridge(Horizon + 20, 20, 0.5f);
            Land(hills, Far(Rgb(90, 120, 80), 0.5f), Far(Rgb(80, 110, 70), 0.4f));
            var lime = Lit(Rgb(212, 196, 160));
            // The cliff: its brow juts out over the village; grey-black streaks run down its face.
            using (var face = new SKPath())
            {
                face.MoveTo(-10, W * 0.12f);
                face.CubicTo(W * 0.3f, W * 0.14f, W * 0.6f, W * 0.17f, W + 10, W * 0.22f);
                face.LineTo(W + 10, W * 0.62f);
                face.LineTo(-10, W * 0.62f);
                face.Close();
                FillV(face, Mix(lime, SKColors.White, 0.12f), Shadowed(lime, 0.85f), W * 0.12f, W * 0.6f);
                canvas.Save();
                canvas.ClipPath(face);
                // Ledges of the limestone beds, scrub growing along them.
                for (int k = 0; k < 7; k++)
                {
                    float y = W * (0.16f + k * 0.055f);
                    Line(-10, y, W + 10, y + 8 + Rng.R(-8, 8), Rng.R(3, 6), A(Shadowed(lime, 0.62f), 0.6f));
                    for (int b2 = 0; b2 < 6; b2++) Circle(Rng.R(0, W), y + Rng.R(-4, 4), Rng.R(5, 12), Lit(Vary(Rgb(90, 110, 60), 10)));
                }
                // Dark rain streaks down the face, long and uneven.
                for (int k = 0; k < 26; k++)
                {
                    float x = Rng.R(-10, W), y = Rng.R(W * 0.14f, W * 0.24f);
                    using var streak = new SKPath();
                    streak.MoveTo(x, y);
                    streak.LineTo(x + Rng.R(-10, 10), y + Rng.R(50, 140));
                    Stroke(streak, Rng.R(4, 14), A(Rgb(80, 76, 76), Rng.R(0.2f, 0.4f)));
                }
                // The overhang: beneath the jutting brow the rock falls back into deep shade.
                using var under = new SKPath();
                under.MoveTo(-10, W * 0.31f);
                under.CubicTo(W * 0.3f, W * 0.35f, W * 0.6f, W * 0.37f, W + 10, W * 0.41f);
                under.LineTo(W + 10, W * 0.6f);
                under.LineTo(-10, W * 0.6f);
                under.Close();
                FillV(under, A(Rgb(46, 30, 34), 0.72f), A(Rgb(60, 40, 40), 0.2f), W * 0.31f, W * 0.6f);
                // Deepest under the brow, where the rock is hollowed back over the roofs.
                using (var hollow = new SKPath())
                {
                    hollow.MoveTo(-10, W * 0.33f);
                    hollow.CubicTo(W * 0.3f, W * 0.37f, W * 0.6f, W * 0.39f, W + 10, W * 0.43f);
                    hollow.LineTo(W + 10, W * 0.5f);
                    hollow.CubicTo(W * 0.6f, W * 0.47f, W * 0.3f, W * 0.45f, -10, W * 0.42f);
                    hollow.Close();
                    FillV(hollow, A(Rgb(40, 26, 30), 0.55f), A(Rgb(40, 26, 30), 0.1f), W * 0.33f, W * 0.5f);
                }
                using (var lip = new SKPath())
                {
                    lip.MoveTo(-10, W * 0.31f);
                    lip.CubicTo(W * 0.3f, W * 0.35f, W * 0.6f, W * 0.37f, W + 10, W * 0.41f);
                    Stroke(lip, 8, Mix(lime, SKColors.White, 0.3f));
                }
                // The old troglodyte fort: walls and openings high in the rock.
                Rect(W * 0.14f, W * 0.33f, 90, 40, Shadowed(lime, 0.9f));
                for (int k = 0; k < 3; k++) Rect(W * 0.14f + 12 + k * 26, W * 0.34f, 12, 18, Lit(Rgb(60, 50, 46)));
                canvas.Restore();
            }
            // Woods on the cliff top and hanging off its brow.
            var brow = Shaped(t => W * (0.12f + 0.1f * t), 0.5f, 6);
            for (int i = 0; i < 80; i++)
            {
                float x = Rng.R(-20, W + 20);
                Circle(x, At(brow, x) - Rng.R(0, 30), Rng.R(14, 30), Lit(Vary(Rgb(70, 110, 56), 12)));
            }
            // The village: houses of golden stone with steep brown roofs, a manor's round tower.
            var stone = Rgb(222, 190, 130);
            var roof = Rgb(120, 76, 56);
            float bank = water - 10;
            for (int row = 0; row < 3; row++)
            {
                float x = -20 + row * 30;
                while (x < W * (0.92f - row * 0.1f))
                {
                    float w = Rng.R(56, 90), h = Rng.R(50, 80);
                    float by = bank - row * 56;
                    var wall = Lit(Vary(stone, 10));
                    Rect(x, by - h, w, h, wall);
                    Rect(SunLeft ? x + w * 0.72f : x, by - h, w * 0.28f, h, Shadowed(wall, 0.82f));
                    FillPoly(Lit(Vary(roof, 10)), x - 4, by - h, x + w / 2, by - h - w * 0.62f, x + w + 4, by - h);
                    FillPoly(A(Rgb(30, 20, 20), 0.25f), x + w / 2, by - h - w * 0.62f, SunLeft ? x + w + 4 : x - 4, by - h, x + w / 2, by - h);
                    for (int c = 0; c < 2; c++) Rect(x + w * (0.2f + c * 0.4f), by - h * 0.7f, w * 0.18f, h * 0.3f, Lit(Rgb(70, 60, 56)));
                    x += w + Rng.R(2, 14);
                }
            }
            float tx = W * 0.62f, ty = bank - 112;
            var towerStone = Lit(Rgb(226, 196, 138));
            Rect(tx - 30, ty - 150, 60, 150, towerStone);
            Rect(SunLeft ? tx + 4 : tx - 30, ty - 150, 26, 150, Shadowed(towerStone, 0.8f));
            FillPoly(Lit(roof), tx - 38, ty - 150, tx, ty - 230, tx + 38, ty - 150);
            Rect(tx - 6, ty - 120, 12, 24, Lit(Rgb(60, 50, 46)));
            // The quay wall along the water and a line of trees.
            Rect(-10, bank, W + 20, 14, Lit(Rgb(190, 170, 130)));
            for (int i = 0; i < 6; i++) RoundTree(W * (0.76f + i * 0.05f), bank + 4, Rng.R(90, 130), Lit(Vary(Rgb(70, 120, 56), 10)));
        });
        Sea(water, Rgb(60, 100, 90), valley, 0.55f);
        // Gabarres: long flat wooden boats with a canopy and their passengers.
        for (int k = 0; k < 3; k++)
        {
            float bx = W * (0.22f + k * 0.3f), by = W * (0.86f + (k % 2) * 0.06f), len = 150 + k * 30;
            var hull = Lit(Rgb(120, 80, 50));
            Oval(bx, by + 6, len * 0.6f, 8, A(Rgb(20, 30, 30), 0.3f));
            FillPoly(hull, bx - len / 2 - 20, by - 28, bx + len / 2 + 10, by - 24, bx + len / 2, by, bx - len / 2 + 6, by);
            Line(bx - len / 2 - 20, by - 28, bx + len / 2 + 10, by - 24, 3, Lit(Rgb(90, 60, 36)));
            for (int p2 = 0; p2 < 5; p2++) Person(bx - len * 0.35f + p2 * len * 0.17f, by - 24);
            Rect(bx - len * 0.4f, by - 70, len * 0.8f, 8, Lit(Rgb(236, 226, 200)));
            Line(bx - len * 0.38f, by - 64, bx - len * 0.38f, by - 26, 2, Lit(Rgb(90, 60, 36)));
            Line(bx + len * 0.38f, by - 64, bx + len * 0.38f, by - 26, 2, Lit(Rgb(90, 60, 36)));
        }
    }

    void Mondsee()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        var shore = Record(() =>
        {
            // The yellow basilica of St. Michael with its two green-capped baroque towers.
            Peaks(Horizon + 10, 160, 260, 4, Rgb(110, 120, 110), 0.4f, Snowy || Rng.Chance(0.4f));
            var meadow = Ridge(Horizon - 10, 12, 0.5f);
            Land(meadow, Lit(Grass()), Lit(Mul(Grass(), 0.85f)));
            float cx = W * 0.52f, baseY = Horizon - 10;
            var yellow = Lit(Rgb(236, 200, 100));
            Rect(cx - 120, baseY - 180, 240, 180, yellow);
            FillPoly(Lit(Rgb(150, 70, 50)), cx - 130, baseY - 180, cx, baseY - 260, cx + 130, baseY - 180);
            foreach (float dx in new[] { -80f, 80f })
            {
                float tx = cx + dx;
                Rect(tx - 30, baseY - 330, 60, 330, yellow);
                Rect(tx + (SunLeft ? 0 : -30), baseY - 330, 30, 330, Shadowed(yellow, 0.86f));
                Onion(tx, baseY - 330, 56, Lit(Rgb(70, 130, 100)), 14);
                Rect(tx - 10, baseY - 300, 20, 30, Lit(Rgb(240, 240, 230)));
            }
            using (var door = new SKPath())
            {
                door.AddRoundRect(new SKRect(cx - 22, baseY - 70, cx + 22, baseY), 20, 20);
                Fill(door, Lit(Rgb(90, 60, 40)));
            }
            for (int i = 0; i < 5; i++) House(W * (0.06f + i * 0.08f), baseY, 70, 60, Rgb(240, 232, 214), Rgb(130, 70, 50), 40);
        });
        Sea(Horizon, Rgb(40, 100, 110), shore, 0.55f);
        // A wooden jetty and a rowing boat.
        Rect(W * 0.56f, W * 0.8f, W * 0.5f, 14, Lit(Rgb(130, 100, 70)));
        for (int k = 0; k < 7; k++) Rect(W * 0.58f + k * 60, W * 0.8f, 8, 60, Lit(Rgb(110, 80, 60)));
        Boat(W * 0.3f, W * 0.86f, 150, false);
    }

    void Olavinlinna()
    {
        SetHorizon(W * 0.54f);
        Sky(0.5f);
        var castle = Record(() =>
        {
            var far = Ridge(Horizon, 10, 0.5f);
            Land(far, Far(Rgb(40, 80, 60), 0.4f), Far(Rgb(40, 80, 60), 0.35f));
            TreeLine(far, -20, W + 20, 40, 70, 0.35f, "conifer", 0.4f);
            // The grey stone fortress on its islet: three round towers under conical roofs.
            float cx = W * 0.5f, baseY = Horizon + 20;
            Oval(cx, baseY + 4, 360, 30, Lit(Rgb(120, 116, 110)));
            var stone = Lit(Rgb(176, 170, 160));
            Rect(cx - 280, baseY - 160, 560, 160, stone);
            for (int k = 0; k < 28; k += 2) Rect(cx - 280 + k * 20, baseY - 172, 20, 12, stone);
            foreach (var (dx, w, h) in new[] { (-220f, 90f, 300f), (-20f, 110f, 360f), (200f, 80f, 260f) })
            {
                Rect(cx + dx - w / 2, baseY - h, w, h, stone);
                Rect(cx + dx + (SunLeft ? 0 : -w / 2), baseY - h, w / 2, h, Shadowed(stone, 0.84f));
                FillPoly(Lit(Rgb(80, 80, 90)), cx + dx - w / 2 - 8, baseY - h, cx + dx, baseY - h - w * 0.8f, cx + dx + w / 2 + 8, baseY - h);
                for (int k = 0; k < 3; k++) Rect(cx + dx - 6, baseY - h + 40 + k * 70, 12, 24, Lit(Rgb(60, 60, 66)));
            }
        });
        Sea(Horizon + 24, Rgb(40, 70, 100), castle, 0.55f);
        var bank = Rolling(W * 0.88f, 10, 2);
        Land(bank, Lit(Rgb(90, 120, 70)), Lit(Rgb(70, 100, 60)));
        for (int i = 0; i < 3; i++) Conifer(W * (0.04f + i * 0.08f), W + 10, Rng.R(300, 400), Lit(Rgb(36, 70, 50)), Snowy);
        Boat(W * 0.7f, W * 0.8f, 130, false);
    }

    void SuzdalWooden()
    {
        SetHorizon(W * 0.6f);
        Sky(0.5f);
        // A wooden church of grey-silver shingle domes by the Kamenka, a windmill on the meadow.
        var meadow = Rolling(Horizon, 16, 2);
        Land(meadow, Lit(Grass()), Lit(Mul(Grass(), 0.85f)));
        float cx = W * 0.4f, baseY = Horizon + 10;
        var logs = Lit(Rgb(130, 96, 70));
        Rect(cx - 110, baseY - 170, 220, 170, logs);
        for (int k = 0; k < 12; k++) Line(cx - 110, baseY - 170 + k * 14, cx + 110, baseY - 170 + k * 14, 2, Shadowed(logs, 0.75f));
        FillPoly(Lit(Rgb(150, 150, 156)), cx - 130, baseY - 170, cx, baseY - 300, cx + 130, baseY - 170);
        Rect(cx - 30, baseY - 360, 60, 80, logs);
        Onion(cx, baseY - 360, 60, Lit(Rgb(170, 174, 180)), 10);
        Onion(cx - 80, baseY - 200, 36, Lit(Rgb(170, 174, 180)), 20);
        Onion(cx + 80, baseY - 200, 36, Lit(Rgb(170, 174, 180)), 20);
        float mx = W * 0.78f, my = baseY - 10;
        Rect(mx - 50, my - 170, 100, 170, logs);
        FillPoly(Lit(Rgb(110, 90, 70)), mx - 60, my - 170, mx, my - 230, mx + 60, my - 170);
        for (int k = 0; k < 4; k++)
        {
            float a = 0.4f + k * 1.5708f;
            Line(mx, my - 190, mx + Stable.Cos(a) * 200, my - 190 + Stable.Sin(a) * 200, 14, Lit(Rgb(200, 180, 150)));
        }
        Water(W * 0.8f, W, Rgb(60, 100, 110), true);
        for (int i = 0; i < 3; i++) RoundTree(W * (0.04f + i * 0.1f), W * 0.82f, Rng.R(200, 280), Lit(Leaf()));
    }

    void MiniaturWunderland()
    {
        SetHorizon(W * 0.22f);
        Sky(0.2f);
        // A painted sky on the hall's back wall, and under it a model world on its tables.
        Rect(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(60, 56, 60)));
        Rect(-10, Horizon, W + 20, 20, Lit(Rgb(40, 36, 40)));
        var land = Ridge(W * 0.4f, 40, 0.5f);
        using (var table = Under(land, W * 0.82f)) Fill(table, Lit(Rgb(110, 150, 80)));
        Peaks(W * 0.42f, 120, 200, 4, Rgb(150, 150, 160), 0.1f, true);
        for (int i = 0; i < 8; i++) House(W * (0.04f + i * 0.12f), W * 0.6f + (i % 2) * 10, 60, 50, Pastel(), Rgb(150, 60, 50), 30);
        TreeLine(Enumerable.Repeat(W * 0.5f, 129).ToArray(), -20, W + 20, 30, 60, 0, "conifer", 0.6f);
        // The rails sweeping round, a red train and a bridge over a blue-painted river.
        using (var rails = new SKPath())
        {
            rails.MoveTo(-10, W * 0.7f);
            rails.CubicTo(W * 0.3f, W * 0.62f, W * 0.7f, W * 0.78f, W + 10, W * 0.68f);
            Stroke(rails, 14, Lit(Rgb(120, 110, 100)));
            Stroke(rails, 3, Lit(Rgb(200, 200, 206)));
        }
        for (int k = 0; k < 5; k++)
        {
            float x = W * (0.3f + k * 0.08f), y = W * 0.69f + k * 4;
            Rect(x - 34, y - 36, 68, 30, Lit(k == 0 ? Rgb(200, 40, 40) : Rgb(220, 200, 60)));
            Rect(x - 28, y - 30, 14, 10, Lit(Rgb(150, 190, 220)));
        }
        RectV(-10, W * 0.82f, W + 20, W * 0.18f, Lit(Rgb(90, 70, 56)), Lit(Rgb(60, 46, 40)));
        // Visitors leaning over the rail to look.
        for (int i = 0; i < 6; i++)
        {
            float x = W * (0.08f + i * 0.17f);
            Circle(x, W * 0.9f, 30, Lit(Rgb(60, 50, 50)));
            Rect(x - 40, W * 0.92f, 80, 90, Lit(Pastel()));
        }
    }

    void Tayrona()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        // The Caribbean surf on a golden cove, great rounded boulders, jungle and the hut on the rock.
        var hills = Ridge(Horizon - 20, 40, 0.5f);
        Land(hills, Far(Rgb(50, 110, 60), 0.3f), Far(Rgb(50, 110, 60), 0.25f));
        Water(Horizon, W * 0.76f, Rgb(30, 140, 170));
        foreach (var (x, y, r) in new[] { (0.18f, 0.62f, 120f), (0.3f, 0.66f, 70f), (0.84f, 0.6f, 140f) })
        {
            Oval(W * x, W * y, r * 1.1f, r * 0.8f, Lit(Rgb(150, 140, 130)));
            Oval(W * x + (SunLeft ? r * 0.3f : -r * 0.3f), W * y + r * 0.2f, r * 0.7f, r * 0.5f, A(Rgb(60, 50, 50), 0.3f));
        }
        float hx = W * 0.84f, hy = W * 0.6f - 110;
        Rect(hx - 40, hy - 40, 80, 40, Lit(Rgb(150, 110, 70)));
        FillPoly(Lit(Rgb(190, 160, 90)), hx - 60, hy - 40, hx, hy - 90, hx + 60, hy - 40);
        var beach = Rolling(W * 0.8f, 12, 2);
        Land(beach, Lit(Rgb(240, 214, 160)), Lit(Rgb(220, 190, 140)));
        using (var foam = new SKPath())
        {
            foam.MoveTo(0, beach[0]);
            for (int i = 1; i <= 128; i++) foam.LineTo(i * W / 128f, beach[i]);
            Stroke(foam, 8, A(SKColors.White, 0.8f));
        }
        Palm(W * 0.06f, W + 10, 520, 0.5f);
        Palm(W * 0.94f, W + 10, 440, -0.4f);
        Palm(W * 0.6f, W * 0.82f, 300, 0.2f);
    }
}
