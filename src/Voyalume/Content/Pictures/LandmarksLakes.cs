using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Lakes and gardens told apart by what stands over them.</summary>
internal sealed partial class Sketch
{
    bool PaintLakeLandmark()
    {
        switch (Place.Landmark)
        {
            case "eibsee": Eibsee(); return true;
            case "schrecksee": Schrecksee(); return true;
            case "obersee": Obersee(); return true;
            case "garda": Sirmione(); return true;
            case "algonquin": Algonquin(); return true;
            case "lake_district": LakeDistrict(); return true;
            case "butchart": Butchart(); return true;
            case "phu_quoc": PhuQuoc(); return true;
            default: return PaintCoastLandmark();
        }
    }

    void Eibsee()
    {
        SetHorizon(W * 0.58f);
        Sky(0.4f);
        var shore = Record(() =>
        {
            // The Zugspitze massif: a jagged limestone ridge of teeth and notches, the summit station on its highest point.
            var pts = new List<float> { -10, Horizon };
            float sumX = W * 0.64f, sumY = W * 0.1f;
            for (int k = 0; k <= 24; k++)
            {
                float x = -10 + k * (W + 20) / 24f, d = Math.Abs(x - sumX) / W;
                float y = sumY + d * W * 0.22f + (k % 2 == 0 ? 0 : Rng.R(16, 40)) + Rng.R(-8, 8);
                pts.Add(x); pts.Add(y);
            }
            pts.Add(W + 10); pts.Add(Horizon);
            var lime = Lit(Rgb(156, 156, 160));
            using (var wall = Poly(pts.ToArray()))
                FillV(wall, Far(lime, 0.1f), Far(Rgb(116, 116, 122), 0.15f), sumY, Horizon);
            // Snow lying in the gullies, narrowing as they run down from the notches.
            for (int k = 3; k < pts.Count - 4; k += 6)
            {
                float x = pts[k - 1], y = pts[k] + 16, len = Rng.R(70, 220), lean = Rng.R(-40, 40), w = Rng.R(4, 10);
                FillPoly(A(Lit(Rgb(248, 250, 255)), 0.9f), x - w, y, x + w, y, x + lean * 0.5f + w * 0.6f, y + len * 0.5f, x + lean + 2, y + len, x + lean * 0.5f - w * 0.8f, y + len * 0.55f);
            }
            // Grey scree fans below the cliffs.
            var scree = Ridge(W * 0.46f, 18, 0.6f);
            Land(scree, Far(Rgb(176, 172, 166), 0.1f), Far(Rgb(150, 148, 144), 0.1f));
            Rect(sumX - 26, sumY - 22, 52, 24, Lit(Rgb(210, 210, 216)));
            Rect(sumX - 20, sumY - 18, 40, 6, Lit(Rgb(70, 90, 110)));
            Line(sumX + 14, sumY - 22, sumX + 14, sumY - 52, 3, Lit(Rgb(90, 90, 96)));
            // The Bavarian spruce woods coming down to the water.
            for (int k = 0; k < 110; k++)
            {
                float y = W * 0.49f + k * (Horizon - W * 0.49f) / 110f;
                Conifer(Rng.R(-20, W + 20), y, Rng.R(60, 120), Lit(Vary(k < 55 ? Rgb(46, 84, 64) : Rgb(34, 70, 48), 8)));
            }
        });
        Sea(Horizon, Rgb(20, 150, 130), shore, 0.5f);
        // Little pine islets in the emerald water, a rowing boat between them.
        foreach (var (x, y, n) in new[] { (0.24f, 0.72f, 4), (0.7f, 0.67f, 3) })
        {
            Oval(W * x, W * y, 30 * n, 14, Lit(Rgb(130, 126, 110)));
            for (int k = 0; k < n; k++) Conifer(W * x + (k - (n - 1) / 2f) * 26, W * y - 4, Rng.R(70, 110), Lit(Rgb(36, 76, 52)));
        }
        float rx = W * 0.5f, ry = W * 0.85f;
        FillPoly(Lit(Rgb(130, 80, 44)), rx - 90, ry - 20, rx + 90, ry - 20, rx + 70, ry, rx - 70, ry);
        Line(rx - 90, ry - 20, rx + 90, ry - 20, 4, Lit(Rgb(200, 170, 120)));
        Line(rx - 60, ry - 34, rx - 130, ry + 10, 4, Lit(Rgb(190, 160, 110)));
        Line(rx + 40, ry - 34, rx + 110, ry + 10, 4, Lit(Rgb(190, 160, 110)));
        Rect(rx - 18, ry - 56, 24, 36, Lit(Rgb(200, 60, 50)));
        Circle(rx - 6, ry - 64, 10, Lit(Rgb(210, 170, 130)));
    }

    void Schrecksee()
    {
        SetHorizon(W * 0.34f);
        Sky(0.4f);
        Peaks(Horizon + 20, 140, 220, 4, Rgb(120, 120, 116), 0.3f, Snowy);
        // A high bowl of steep green grass around a small lake with its green islets.
        using (var bowl = Poly(-10, Horizon + 20, W + 10, Horizon + 20, W + 10, W + 10, -10, W + 10))
            FillV(bowl, Lit(Rgb(110, 170, 80)), Lit(Rgb(80, 140, 60)), Horizon, W);
        Oval(W * 0.5f, W * 0.64f, 380, 110, Lit(Rgb(50, 110, 140)));
        WaterTop = W * 0.56f; WaterBottom = W * 0.72f;
        foreach (var (x, y, r) in new[] { (0.42f, 0.62f, 40f), (0.58f, 0.66f, 30f), (0.5f, 0.6f, 20f) })
            Oval(W * x, W * y, r * 1.6f, r * 0.6f, Lit(Rgb(100, 160, 80)));
        for (int i = 0; i < 60; i++) Line(Rng.R(0, W), Rng.R(W * 0.76f, W), Rng.R(0, W), Rng.R(W * 0.76f, W), 2, A(Lit(Rgb(150, 190, 100)), 0.5f));
        Flowers(W * 0.8f, W, 80);
        for (int i = 0; i < 3; i++) Person(W * (0.2f + i * 0.05f), W * 0.9f);
    }

    void Obersee()
    {
        SetHorizon(W * 0.6f);
        Sky(0.3f);
        var shore = RecordAboveWater(Horizon, () =>
        {
            // The Watzmann's grey cliffs closing the valley in clear mountain light.
            var rock = Lit(Rgb(150, 150, 156));
            using (var cliff = Poly(-10, Horizon, -10, W * 0.12f, W * 0.16f, W * 0.16f, W * 0.3f, W * 0.2f, W * 0.42f, W * 0.1f, W * 0.5f, W * 0.08f, W * 0.6f, W * 0.14f, W * 0.72f, W * 0.2f, W * 0.86f, W * 0.12f, W + 10, W * 0.1f, W + 10, Horizon))
                FillV(cliff, rock, Shadowed(rock, 0.8f), W * 0.08f, Horizon);
            for (int k = 0; k < 40; k++)
            {
                float x = Rng.R(0, W), y = Rng.R(W * 0.22f, Horizon - 60);
                Line(x, y, x + Rng.R(-10, 10), y + Rng.R(30, 80), 3, A(Shadowed(rock, 0.7f), 0.6f));
            }
            // The Röthbach fall tumbling in white steps down the rock face, spray at each ledge.
            float fx = W * 0.62f, fy = W * 0.2f;
            for (int k = 0; k < 7; k++)
            {
                float nx = fx + (k % 2 == 0 ? 14 : -12), ny = fy + (Horizon - 40 - W * 0.2f) / 7f, w = 6 + k * 1.5f;
                FillPoly(A(SKColors.White, 0.9f), fx - w / 2, fy, fx + w / 2, fy, nx + w * 0.7f, ny, nx - w * 0.7f, ny);
                Oval(nx, ny, w * 1.1f, w * 0.4f, A(SKColors.White, 0.6f));
                fx = nx; fy = ny;
            }
            // Spruce on the talus and the meadow of the Fischunkelalm at the far shore, the hut standing on it.
            for (int k = 0; k < 26; k++) Conifer(Rng.R(-10, W + 10), Horizon - Rng.R(20, 50), Rng.R(50, 90), Lit(Vary(Rgb(40, 80, 54), 10)));
            using (var meadow = new SKPath())
            {
                meadow.MoveTo(W * 0.3f, Horizon + 2);
                meadow.QuadTo(W * 0.46f, Horizon - 50, W * 0.64f, Horizon + 2);
                meadow.Close();
                Fill(meadow, Lit(Rgb(120, 176, 80)));
            }
            House(W * 0.46f, Horizon - 30, 70, 40, Rgb(150, 110, 80), Rgb(110, 70, 50), 28);
        });
        Sea(Horizon, Rgb(30, 100, 110), shore, 0.6f);
        // The wooden boathouse at the near shore.
        float bx = W * 0.16f, by = W * 0.86f;
        Rect(bx - 80, by - 90, 160, 90, Lit(Rgb(120, 86, 56)));
        FillPoly(Lit(Rgb(90, 70, 56)), bx - 100, by - 90, bx, by - 150, bx + 100, by - 90);
        Rect(bx - 40, by - 60, 80, 60, Lit(Rgb(40, 36, 30)));
        Rect(bx + 80, by - 6, W * 0.4f, 10, Lit(Rgb(120, 86, 56)));
    }

    void Sirmione()
    {
        SetHorizon(W * 0.5f);
        Sky(0.4f);
        float water = W * 0.6f;
        var castle = Record(() =>
        {
            var far = Ridge(Horizon, 30, 0.5f);
            Land(far, Far(Rgb(100, 120, 100), 0.5f), Far(Rgb(100, 120, 100), 0.45f));
            // The Scaliger castle rising from the water, its swallowtail battlements and keep.
            var stone = Lit(Rgb(214, 196, 160));
            float cx = W * 0.5f;
            Rect(cx - 240, water - 170, 480, 170, stone);
            for (float x = cx - 240; x < cx + 240; x += 30)
            {
                using var m = Poly(x, water - 170, x, water - 194, x + 8, water - 184, x + 16, water - 194, x + 16, water - 170);
                Fill(m, stone);
            }
            foreach (float dx in new[] { -240f, 240f, -80f })
            {
                Rect(cx + dx - 36, water - 280, 72, 280, stone);
                Rect(cx + dx + (SunLeft ? 0 : -36), water - 280, 36, 280, Shadowed(stone, 0.85f));
                for (float x = cx + dx - 36; x < cx + dx + 36; x += 24)
                {
                    using var m = Poly(x, water - 280, x, water - 300, x + 6, water - 292, x + 12, water - 300, x + 12, water - 280);
                    Fill(m, stone);
                }
            }
            Rect(cx + 40, water - 420, 80, 420, stone);
            Rect(cx + 40 + (SunLeft ? 40 : 0), water - 420, 40, 420, Shadowed(stone, 0.85f));
            using (var arch = new SKPath())
            {
                arch.AddRoundRect(new SKRect(cx - 40, water - 90, cx + 20, water), 26, 26);
                Fill(arch, Lit(Rgb(50, 60, 60)));
            }
            for (int i = 0; i < 4; i++) Cypress(W * (0.06f + i * 0.06f), water, 160, Lit(Rgb(40, 80, 50)));
        });
        Sea(water, Rgb(40, 110, 140), castle, 0.5f);
        for (int i = 0; i < 3; i++) Boat(Rng.R(0.15f, 0.85f) * W, Rng.R(W * 0.72f, W * 0.94f), Rng.R(90, 150), true);
    }

    void Algonquin()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        var shore = Record(() =>
        {
            var far = Ridge(Horizon, 20, 0.5f);
            Land(far, Far(Rgb(60, 100, 60), 0.3f), Far(Rgb(60, 100, 60), 0.25f));
            // The shield's rounded hills in full autumn: red maples, gold birches, dark spruce.
            for (int i = 0; i < 60; i++)
            {
                float x = Rng.R(0, W), y = Horizon - Rng.R(0, 70) * (0.5f + 0.5f * Stable.Sin(x / 120));
                Circle(x, y, Rng.R(16, 30), Lit(Rng.Pick(new[] { Rgb(210, 60, 40), Rgb(230, 150, 40), Rgb(240, 200, 60), Rgb(50, 90, 60) })));
            }
        });
        Sea(Horizon + 6, Rgb(40, 60, 80), shore, 0.6f);
        // A granite point with a leaning white pine and a red canoe drawn up on it.
        using (var rock = Poly(-10, W * 0.74f, W * 0.3f, W * 0.8f, W * 0.46f, W + 10, -10, W + 10)) FillV(rock, Lit(Rgb(150, 140, 130)), Lit(Rgb(110, 100, 96)), W * 0.74f, W);
        Line(W * 0.12f, W * 0.8f, W * 0.26f, W * 0.3f, 16, Lit(Rgb(90, 70, 56)));
        foreach (var (x, y) in new[] { (0.3f, 0.34f), (0.22f, 0.44f), (0.34f, 0.5f) }) Oval(W * x, W * y, 90, 24, Lit(Rgb(40, 80, 56)));
        using (var canoe = new SKPath())
        {
            float cx = W * 0.3f, cy = W * 0.88f;
            canoe.MoveTo(cx - 140, cy - 20);
            canoe.QuadTo(cx, cy + 20, cx + 140, cy - 20);
            canoe.QuadTo(cx, cy, cx - 140, cy - 20);
            Fill(canoe, Lit(Rgb(200, 50, 40)));
        }
        for (int i = 0; i < 5; i++) Oval(Rng.R(0.5f, 0.95f) * W, Rng.R(W * 0.6f, W * 0.9f), Rng.R(10, 30), 5, Lit(Rgb(230, 130, 40)));
    }

    void LakeDistrict()
    {
        SetHorizon(W * 0.5f);
        Sky(0.7f);
        var fells = RecordAboveWater(Horizon + 4, () =>
        {
            // Bare green-brown fells folding down to the lake, dry-stone walls climbing them.
            for (int layer = 0; layer < 2; layer++)
            {
                var ys = Ridge(Horizon - 40 + layer * 40, 60 - layer * 20, 0.5f);
                ShoreLand(ys, Far(Rgb(120, 130, 80), 0.4f - layer * 0.2f), Far(Rgb(100, 110, 70), 0.35f - layer * 0.2f), Horizon + 4);
            }
            for (int k = 0; k < 8; k++) Line(W * Rng.R(0, 1), Horizon - Rng.R(20, 60), W * Rng.R(0, 1), Horizon + 2, 2, Lit(Rgb(170, 170, 160)));
            House(W * 0.7f, Horizon + 2, 80, 50, Rgb(220, 220, 214), Rgb(80, 80, 90), 30);
        });
        Sea(Horizon + 4, Rgb(50, 70, 90), fells, 0.6f);
        // A stone wall and Herdwick sheep on the near pasture, a steamer on the water.
        var pasture = Rolling(W * 0.8f, 14, 2);
        Land(pasture, Lit(Rgb(100, 150, 70)), Lit(Rgb(80, 130, 60)));
        for (int k = 0; k < 40; k++) Oval(k * W / 39f, W * 0.84f + 6 * Stable.Sin(k), 16, 10, Lit(Vary(Rgb(150, 150, 144), 16)));
        foreach (var (x, y) in new[] { (0.2f, 0.92f), (0.36f, 0.9f), (0.7f, 0.94f) })
        {
            Oval(W * x, W * y, 30, 20, Lit(Rgb(200, 200, 196)));
            Circle(W * x + 26, W * y - 8, 10, Lit(Rgb(240, 240, 240)));
        }
        Boat(W * 0.5f, W * 0.66f, 130, false);
    }

    void Butchart()
    {
        SetHorizon(W * 0.26f);
        Sky(0.4f);
        // The Sunken Garden in the old quarry: ivy-hung walls, winding lawns and beds of colour.
        using (var wall = Poly(-10, Horizon, W + 10, Horizon, W + 10, W * 0.5f, -10, W * 0.46f)) FillV(wall, Lit(Rgb(80, 110, 70)), Lit(Rgb(60, 90, 56)), Horizon, W * 0.5f);
        for (int i = 0; i < 30; i++) Circle(Rng.R(0, W), Rng.R(Horizon, W * 0.46f), Rng.R(20, 40), Lit(Vary(Rgb(60, 110, 60), 14)));
        RectV(-10, W * 0.46f, W + 20, W * 0.54f, Lit(Rgb(110, 170, 80)), Lit(Rgb(90, 150, 70)));
        for (int b = 0; b < 5; b++)
        {
            using var bed = new SKPath();
            float y = W * (0.52f + b * 0.1f);
            bed.MoveTo(-10, y);
            bed.CubicTo(W * 0.3f, y - 60, W * 0.6f, y + 60, W + 10, y - 20);
            Stroke(bed, 30 + b * 6, Lit(Rng.Pick(new[] { Rgb(230, 60, 80), Rgb(250, 200, 60), Rgb(180, 90, 200), Rgb(250, 140, 60), Rgb(240, 240, 250) })));
        }
        // The Ross Fountain's plume at the far end.
        Line(W * 0.8f, W * 0.5f, W * 0.8f, W * 0.3f, 10, A(SKColors.White, 0.8f));
        Oval(W * 0.8f, W * 0.5f, 60, 14, Lit(Rgb(90, 150, 180)));
        for (int i = 0; i < 6; i++) Person(Rng.R(0.1f, 0.9f) * W, Rng.R(W * 0.56f, W * 0.96f));
    }

    void PhuQuoc()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        var isles = Record(() =>
        {
            foreach (var (x, w, h) in new[] { (0.2f, 140f, 60f), (0.5f, 200f, 80f), (0.8f, 120f, 50f) })
            {
                using var isle = Isle(W * x, Horizon + 4, w, h);
                Fill(isle, Far(Rgb(60, 110, 70), 0.35f));
            }
        });
        Sea(Horizon + 4, Rgb(30, 150, 170), isles, 0.4f);
        // The long cable car to the islands, its red cabins over the turquoise sea, a fishing boat.
        Line(-10, W * 0.3f, W + 10, W * 0.5f, 3, Lit(Rgb(40, 40, 50)));
        foreach (float t in new[] { 0.3f, 0.66f })
        {
            float x = t * W, y = W * 0.3f + t * W * 0.2f;
            Line(x, y, x, y + 30, 3, Lit(Rgb(40, 40, 50)));
            Rect(x - 24, y + 30, 48, 34, Lit(Rgb(220, 50, 40)));
        }
        var beach = Rolling(W * 0.84f, 12, 2);
        Land(beach, Lit(Rgb(250, 240, 220)), Lit(Rgb(236, 222, 196)));
        Palm(W * 0.1f, W + 10, 460, 0.4f);
        Palm(W * 0.88f, W + 10, 380, -0.3f);
        float bx = W * 0.5f, by = W * 0.76f;
        FillPoly(Lit(Rgb(40, 80, 150)), bx - 110, by - 20, bx + 110, by - 24, bx + 90, by, bx - 90, by);
        Rect(bx - 30, by - 60, 60, 40, Lit(Rgb(240, 240, 236)));
        Circle(bx - 80, by - 12, 7, Lit(Rgb(230, 60, 40)));
    }
}
