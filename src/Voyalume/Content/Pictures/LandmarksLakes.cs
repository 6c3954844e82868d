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

    /// <summary>
    /// Mirrors what is already painted above <paramref name="waterline"/> into the water below it,
    /// straight in the painting's pixels: a still lake under a whole valley of rock and forest,
    /// replayed as a recording through a layer, costs several times more. Each row is pushed a
    /// pixel or two sideways so the mirror shivers a little. False when the canvas does not allow it.
    /// </summary>
    bool MirrorPixels(float waterline, float bottom, float strength)
    {
        if (!Straight(out _, out _, out float sy, out float ty, out var clip)) return false;
        var px = Target!;
        int side = TargetSide;
        int wl = (int)MathF.Round(waterline * sy + ty);
        int yb = Math.Min(clip.Bottom, (int)(bottom * sy + ty));
        int xa = clip.Left, xb = clip.Right;
        for (int py = Math.Max(wl, clip.Top); py < yb; py++)
        {
            int src = 2 * wl - 1 - py;
            if (src < 0) break;
            int shift = (int)MathF.Round(1.2f * sy * Stable.Sin(py * 0.21f) * Math.Min(1, (py - wl) / (40f * sy)));
            int drow = py * side * 4, srow = src * side * 4;
            for (int x = xa; x < xb; x++)
            {
                int sx = Math.Clamp(x + shift, 0, side - 1);
                int d = drow + x * 4, s = srow + sx * 4;
                px[d] = (byte)(px[d] + (px[s] - px[d]) * strength + 0.5f);
                px[d + 1] = (byte)(px[d + 1] + (px[s + 1] - px[d + 1]) * strength + 0.5f);
                px[d + 2] = (byte)(px[d + 2] + (px[s + 2] - px[d + 2]) * strength + 0.5f);
            }
        }
        return true;
    }

    /// <summary>
    /// The Obersee above the Königssee at midday: a deep green lake as still as glass, closed at
    /// its far end by the great grey wall of the Röth with the Röthbach falling down it in a white
    /// thread, the Fischunkelalm's meadow and huts at its foot, spruce down both steep sides, and
    /// the little dark boathouse on the near shore.
    /// </summary>
    void Obersee()
    {
        SetHorizon(W * 0.6f);
        // The midday sun stands high over the wall, not hidden behind it.
        SunY = W * 0.06f;
        Sky(0.3f);
        float water = Horizon;
        // Dark grey Alpine limestone, banded and stained, not pale granite.
        var lime = Rgb(150, 148, 142);
        var limeDark = Rgb(92, 92, 94);
        void Shore()
        {
            // The Röth wall across the far end, crowned by the jagged horns of the ridge.
            var crest = new List<float> { W * 0.08f, water };
            float[] horns = { 0.3f, 0.36f, 0.66f };
            for (float x = W * 0.08f; x <= W * 0.92f; x += 12)
            {
                float u = x / W, y = W * 0.17f + 30 * Stable.Sin(x / 70 + 1) + 14 * Stable.Sin(x / 23);
                // Broad horns stand out of the ridge between deep notches.
                foreach (float h in horns)
                {
                    // The twin horns stand sharp and close; the lone summit is broader.
                    float reach = h < 0.5f ? 0.04f : 0.06f, d = MathF.Abs(u - h) / reach;
                    if (d < 1) y -= (1 - d) * (1 - d * 0.5f) * W * (h < 0.5f ? 0.09f : 0.07f);
                }
                crest.Add(x); crest.Add(y + Rng.R(-12, 12));
            }
            crest.Add(W * 0.92f); crest.Add(water);
            float TopAt(float x)
            {
                for (int i = 2; i < crest.Count - 2; i += 2) if (crest[i] >= x) return crest[i + 1];
                return W * 0.2f;
            }
            using (var wall = Poly(crest.ToArray()))
            {
                FillV(wall, Far(lime, 0.2f), Far(limeDark, 0.22f), W * 0.08f, water);
                canvas.Save();
                ClipTo(wall);
                // Bedding ledges run across the wall, each a pale lip over a dark band.
                var ledges = new List<(float x0, float x1, float y)>();
                using (var beds = new ShoreBatch(A(Far(Rgb(64, 66, 70), 0.22f), 0.22f), A(Far(Rgb(196, 194, 186), 0.22f), 0.22f)))
                {
                    for (int b = 0; b < 30; b++)
                    {
                        // Broken lengths of ledge, tilted with the bedding, ragged, never a ruled line across.
                        float y = W * 0.14f + (b % 10) * (water - W * 0.14f) / 10f + Rng.R(-10, 10), x0 = Rng.R(W * 0.05f, W * 0.8f), x1 = x0 + Rng.R(60, 220), tilt = -0.05f;
                        var under = new List<float>(); var lip = new List<float>();
                        for (float x = x0; x <= x1; x += 14)
                        {
                            float yy = y + tilt * (x - x0), th = Rng.R(2, 7) * MathF.Sin(MathF.PI * (x - x0) / (x1 - x0) + 0.2f);
                            under.Add(x); under.Add(yy + th);
                            lip.Add(x); lip.Add(yy - th * 0.4f);
                        }
                        var shape = new List<float>(lip);
                        for (int i = under.Count - 2; i >= 0; i -= 2) { shape.Add(under[i]); shape.Add(under[i + 1]); }
                        beds.Poly(0, shape.ToArray());
                        ledges.Add((x0, x1, y));
                    }
                    // Black runnels of water staining down the face.
                    for (int i = 0; i < 26; i++)
                    {
                        float x = Rng.R(W * 0.1f, W * 0.9f), y0 = TopAt(x) + Rng.R(10, 50), len = Rng.R(90, 240), wd = Rng.R(3, 9);
                        beds.Poly(1 - i % 2, x - wd, y0, x + wd, y0, x + Rng.R(-8, 8), y0 + len);
                    }
                    beds.Draw(this);
                }
                // Green ledges of grass and dwarf pine on the lower third.
                using (var tufts = new ShoreBatch(Far(Rgb(84, 120, 66), 0.28f), Far(Rgb(58, 90, 56), 0.28f)))
                {
                    // Grass and dwarf pine hold on where a ledge gives them footing, thicker low down.
                    foreach (var (x0, x1, y) in ledges)
                    {
                        float low = (y - W * 0.14f) / (water - W * 0.14f);
                        for (float x = x0; x < x1; x += Rng.R(5, 12))
                            if (Rng.Chance(0.3f + 0.6f * low))
                            {
                                float r = Rng.R(2.5f, 4 + 5 * low);
                                tufts.Oval(Rng.I(0, 2), x, y - 2 - 0.05f * (x - x0) + Rng.R(-3, 1), r * Rng.R(1.2f, 2f), r);
                            }
                    }
                    tufts.Draw(this);
                }
                canvas.Restore();
            }
            // The Röthbach: a long white ribbon dropping the whole height of the wall in three steps.
            float fx = W * 0.52f, fy = TopAt(fx) + 14, fb = water - 70;
            using (var wet = Poly(fx - 14, fy + 16, fx + 18, fy + 16, fx + 50, fb, fx - 34, fb))
                SoftShape(wet, A(Far(Rgb(44, 46, 50), 0.18f), 0.6f), 10);
            float[] steps = { 0f, 0.46f, 0.74f, 1f };
            for (int k = 0; k < 3; k++)
            {
                float y0 = fy + (fb - fy) * steps[k], y1 = fy + (fb - fy) * steps[k + 1] + 2;
                float x0 = fx + k * 8, x1 = fx + (k + 1) * 8, w0 = 5 + k * 3, w1 = 9 + k * 4;
                using var fall = new SKPath();
                fall.MoveTo(x0 - w0, y0);
                fall.CubicTo(x0 - w0, y0 + (y1 - y0) * 0.5f, x1 - w1, y1 - (y1 - y0) * 0.3f, x1 - w1, y1);
                fall.LineTo(x1 + w1, y1);
                fall.CubicTo(x1 + w1, y1 - (y1 - y0) * 0.3f, x0 + w0, y0 + (y1 - y0) * 0.5f, x0 + w0, y0);
                fall.Close();
                Fill(fall, Lit(Rgb(248, 250, 252)));
                Line(x0 - w0 * 0.3f, y0 + 6, x1 - w1 * 0.4f, y1 - 4, 2, A(Lit(Rgb(176, 200, 214)), 0.8f));
                SoftOval(x1, y1 + 4, 18 + k * 6, 10, A(SKColors.White, 0.28f), 12);
            }
            Glow(fx + 24, fb, 80, Rgb(255, 255, 255), 0.45f);
            // The steep sides, nearer and darker: jagged grey rock above, spruce and larch below.
            foreach (float sd in new[] { -1f, 1f })
            {
                float edge = sd < 0 ? -10 : W + 10;
                float foot = W / 2 + sd * W * 0.24f;
                float peakY = sd < 0 ? W * 0.01f : W * 0.05f;
                var rock = Far(Rgb(128, 126, 122), 0.1f);
                bool lit = (sd < 0) == SunLeft;
                using var side = new SKPath();
                side.MoveTo(edge, peakY + 40);
                // A sawtooth summit ridge falling toward the lake.
                for (int k = 0; k <= 8; k++)
                {
                    float x = W / 2 + sd * (W * 0.52f - k * W * 0.02f);
                    side.LineTo(x, peakY + k * 20 + (k % 2 == 0 ? 0 : 34));
                }
                side.CubicTo(W / 2 + sd * W * 0.33f, W * 0.26f, W / 2 + sd * W * 0.3f, W * 0.38f, W / 2 + sd * W * 0.28f, W * 0.45f);
                side.CubicTo(W / 2 + sd * W * 0.26f, W * 0.52f, foot, water - 30, foot, water);
                side.LineTo(edge, water);
                side.Close();
                FillV(side, lit ? Mix(rock, SKColors.White, 0.1f) : Shadowed(rock, 0.72f), Shadowed(rock, lit ? 0.78f : 0.55f), peakY, water);
                using (var cracks = new ShoreBatch(A(Far(Rgb(50, 52, 56), 0.08f), 0.5f), A(Far(Rgb(214, 212, 204), 0.08f), 0.35f)))
                {
                    for (int i = 0; i < 46; i++)
                    {
                        float y = Rng.R(peakY + 40, water - 80), x = sd < 0 ? Rng.R(0, W * 0.3f) : Rng.R(W * 0.7f, W);
                        if (!side.Contains(x, y)) continue;
                        cracks.Poly(i % 2, x, y, x + 5, y, x + 2 + sd * Rng.R(4, 16), y + Rng.R(50, 130), x - 2, y + Rng.R(40, 110));
                    }
                    cracks.Draw(this);
                }
                // Spruce climbing the lower slope, with the fresh pale green of larches among them.
                for (int i = 0; i < 80; i++)
                {
                    float t = Rng.F();
                    float y = W * 0.34f + (water - W * 0.34f) * MathF.Sqrt(t);
                    float x = sd < 0 ? Rng.R(-10, W * 0.3f) : Rng.R(W * 0.7f, W + 10);
                    float inner = W / 2 + sd * (W * 0.24f + (water - y) * 0.22f);
                    if (sd < 0 ? x > inner : x < inner) continue;
                    bool larch = Rng.Chance(0.22f);
                    Conifer(x, y + 10, Rng.R(46, 92), Far(larch ? Vary(Rgb(118, 156, 72), 8) : Vary(Rgb(30, 66, 46), 8), 0.08f));
                }
            }
            // The Fischunkelalm: a bright pasture at the head of the lake, its log huts and grazing cows.
            using (var meadow = new SKPath())
            {
                meadow.MoveTo(W * 0.2f, water + 2);
                meadow.CubicTo(W * 0.28f, water - 56, W * 0.52f, water - 74, W * 0.8f, water - 34);
                meadow.LineTo(W * 0.84f, water + 2);
                meadow.Close();
                FillV(meadow, Lit(Rgb(150, 200, 84)), Lit(Rgb(100, 164, 62)), water - 74, water);
                using var grass = new ShoreBatch(A(Lit(Rgb(184, 216, 110)), 0.6f), A(Lit(Rgb(80, 138, 52)), 0.5f));
                for (int i = 0; i < 70; i++)
                {
                    float x = Rng.R(W * 0.22f, W * 0.82f), y = Rng.R(water - 60, water - 4);
                    if (meadow.Contains(x, y)) grass.Oval(i % 2, x, y, Rng.R(8, 20), Rng.R(2, 4));
                }
                grass.Draw(this);
            }
            foreach (var (hx, w) in new[] { (0.36f, 60f), (0.46f, 44f), (0.64f, 52f) })
            {
                float by = water - 36 + MathF.Abs(hx - 0.48f) * 90;
                var logs = Lit(Rgb(112, 74, 46));
                Rect(W * hx - w / 2, by - w * 0.5f, w, w * 0.5f, logs);
                for (int k = 1; k < 5; k++) Line(W * hx - w / 2, by - k * w * 0.1f, W * hx + w / 2, by - k * w * 0.1f, 1.5f, A(Rgb(50, 30, 18), 0.5f));
                Rect(W * hx + (SunLeft ? 0 : -w / 2), by - w * 0.5f, w / 2, w * 0.5f, A(Rgb(40, 20, 10), 0.28f));
                // Shallow shingle roofs with a wide overhang, as the Alpine huts have.
                FillPoly(Lit(Rgb(96, 90, 88)), W * hx - w * 0.72f, by - w * 0.46f, W * hx, by - w * 0.78f, W * hx + w * 0.72f, by - w * 0.46f);
                FillPoly(A(Lit(Rgb(170, 160, 150)), 0.45f), W * hx - w * 0.72f, by - w * 0.46f, W * hx, by - w * 0.78f, W * hx - w * 0.2f, by - w * 0.46f);
                Rect(W * hx - w * 0.14f, by - w * 0.36f, w * 0.14f, w * 0.13f, Lit(Rgb(236, 232, 214)));
                // Red geraniums in a box under the window.
                for (int k = 0; k < 4; k++) Circle(W * hx - w * 0.16f + k * w * 0.06f, by - w * 0.22f, Math.Max(2, w * 0.04f), Lit(Rgb(220, 40, 50)));
            }
            foreach (float tx in new[] { 0.29f, 0.55f, 0.73f }) RoundTree(W * tx, water - 26 + MathF.Abs(tx - 0.5f) * 40, 96, Lit(Vary(Rgb(72, 138, 56), 8)));
            // The alm's split-rail fence zigzagging across the pasture, the cows grazing inside it.
            using (var fence = new SKPath())
            {
                fence.MoveTo(W * 0.26f, water - 8);
                for (int k = 1; k <= 24; k++) fence.LineTo(W * (0.26f + k * 0.021f), water - 10 - 14 * MathF.Sin(k * 0.13f) + (k % 2 == 0 ? 0 : -6));
                Stroke(fence, 2, Lit(Rgb(120, 96, 70)));
            }
            foreach (var (cx, cy, left) in new[] { (0.41f, -16f, true), (0.52f, -30f, false), (0.6f, -14f, true), (0.33f, -12f, false), (0.69f, -22f, false) })
                Cow(W * cx, water + cy, 30, left);
        }
        var shore = Straight(out _, out _, out _, out _, out _) ? null : RecordAboveWater(water, Shore);
        if (shore == null)
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-W, -W, 2 * W, water + 2));
            Shore();
            canvas.Restore();
        }
        WaterWithReflection(water, Rgb(14, 96, 86), shore, 0.62f, ripples: false);
        if (shore == null) MirrorPixels(water, W, 0.62f);
        waterMirrors = true;
        // The lake's own emerald laid over the mirror, deepest in the middle.
        RectV(-10, water, W + 20, W - water, A(Lit(Rgb(30, 150, 120)), 0.32f), A(Lit(Rgb(10, 90, 76)), 0.5f));
        using (var glints = new ShoreBatch(A(Lit(Rgb(220, 240, 236)), 0.5f), A(Lit(Rgb(8, 60, 56)), 0.35f)))
        {
            for (int i = 0; i < 40; i++)
            {
                float t = Rng.F(), y = water + 8 + (W - water) * t * t, len = 20 + 90 * t;
                float x = Rng.R(-20, W);
                glints.Poly(i % 2, x, y, x + len, y, x + len, y + 1.5f + 2 * t, x, y + 1.5f + 2 * t);
            }
            glints.Draw(this);
        }
        waterShot = Capture?.Invoke();
        // Clear shallows at the near shore: grey stones seen through pale green water.
        float shoal = W * 0.9f;
        using (var shallows = new SKPath())
        {
            shallows.MoveTo(-10, shoal + 30);
            shallows.CubicTo(W * 0.3f, shoal - 10, W * 0.6f, shoal + 10, W + 10, shoal - 24);
            shallows.LineTo(W + 10, W + 10);
            shallows.LineTo(-10, W + 10);
            shallows.Close();
            FillV(shallows, A(Lit(Rgb(96, 180, 156)), 0.75f), Lit(Rgb(150, 196, 170)), shoal - 30, W);
            using var stones = new ShoreBatch(A(Lit(Rgb(168, 168, 154)), 0.8f), A(Lit(Rgb(120, 124, 112)), 0.8f), A(Lit(Rgb(200, 198, 184)), 0.8f));
            for (int i = 0; i < 90; i++)
            {
                float x = Rng.R(-10, W + 10), y = Rng.R(shoal - 20, W + 10);
                if (!shallows.Contains(x, y)) continue;
                float r = 4 + 10 * Nearness(y);
                stones.Poly(i % 3, x - r * 1.4f, y, x - r * 0.6f, y - r * 0.6f, x + r * 0.8f, y - r * 0.5f, x + r * 1.3f, y + r * 0.1f, x + r * 0.4f, y + r * 0.5f, x - r * 0.8f, y + r * 0.4f);
            }
            stones.Draw(this);
        }
        // The old boathouse standing on posts in the water: weathered planks, a broad low gable
        // of silver-grey shingles weighted with stones, and its deep eaves.
        float bx = SunLeft ? W * 0.78f : W * 0.22f, by = W * 0.84f, bw = 230;
        var hut = Record(() =>
        {
            var wood = Lit(Rgb(96, 64, 40));
            float wallTop = by - 96;
            for (int k = 0; k < 6; k++) Line(bx - bw * 0.42f + k * bw * 0.168f, by - 4, bx - bw * 0.42f + k * bw * 0.168f, by + 26, 7, Lit(Rgb(60, 44, 32)));
            Rect(bx - bw / 2, wallTop, bw, 96, wood);
            for (int k = 1; k < 14; k++) Line(bx - bw / 2 + k * bw / 14, wallTop + 2, bx - bw / 2 + k * bw / 14, by, 2, A(Rgb(40, 24, 14), 0.5f));
            // The boat door opening onto the water, and a crossed board gable above it.
            Rect(bx - bw * 0.28f, by - 70, bw * 0.56f, 70, Lit(Rgb(30, 24, 20)));
            Line(bx - bw * 0.3f, by - 72, bx + bw * 0.3f, by - 72, 4, Lit(Rgb(136, 96, 60)));
            float apex = wallTop - 70;
            using (var gable = Poly(bx - bw / 2, wallTop, bx, apex + 8, bx + bw / 2, wallTop))
            {
                Fill(gable, Lit(Rgb(128, 88, 54)));
                for (int k = -5; k <= 5; k++) LineWithin(gable, bx + k * bw * 0.09f, apex, bx + k * bw * 0.09f, wallTop, 2, A(Rgb(50, 30, 16), 0.55f));
            }
            Line(bx - bw * 0.2f, wallTop - 12, bx + bw * 0.2f, wallTop - 12, 3, Lit(Rgb(80, 54, 34)));
            Line(bx, apex + 12, bx, wallTop - 2, 3, Lit(Rgb(80, 54, 34)));
            // Barge boards run out past the wall so the roof overhangs all round.
            var shingle = Lit(Rgb(130, 124, 118));
            FillPoly(shingle, bx - bw * 0.68f, wallTop + 12, bx, apex - 6, bx + bw * 0.68f, wallTop + 12, bx + bw * 0.66f, wallTop + 22, bx, apex + 8, bx - bw * 0.66f, wallTop + 22);
            FillPoly(A(Lit(Rgb(210, 204, 194)), 0.5f), bx - bw * 0.68f, wallTop + 12, bx, apex - 6, bx, apex + 2, bx - bw * 0.66f, wallTop + 18);
            Line(bx - bw * 0.66f, wallTop + 22, bx, apex + 8, 4, Lit(Rgb(150, 104, 62)));
            Line(bx + bw * 0.66f, wallTop + 22, bx, apex + 8, 4, Lit(Rgb(150, 104, 62)));
            foreach (float t in new[] { 0.22f, 0.48f, 0.74f })
                foreach (float sd in new[] { -1f, 1f })
                    Circle(bx + sd * bw * 0.68f * t, apex - 6 + (wallTop + 12 - apex + 6) * t - 3, 5, Lit(Rgb(170, 166, 158)));
        });
        Reflect(hut, by + 26, by + 130, 0.35f);
        GroundShadow(bx, by + 26, bw, 40, 0.2f);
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
        SetHorizon(W * 0.52f);
        Sky(0.6f);
        float s = SunLeft ? 1 : -1;
        var slate = Lit(Rgb(96, 100, 108));
        var stone = Lit(Rgb(150, 146, 136));
        var fells = RecordAboveWater(Horizon + 4, () =>
        {
            // The high fells behind, blue with distance, then the steep green flanks closing on the lake.
            var back = Shaped(t => Horizon - 250 + 110 * MathF.Abs(t - 0.42f) * 2.2f, 0.6f, 26);
            ShoreLand(back, Far(Rgb(104, 120, 130), 0.6f), Far(Rgb(96, 112, 110), 0.5f), Horizon + 4);
            var left = Shaped(t => t < 0.46f ? Horizon - 220 + t * 420 : Horizon - 20 + (t - 0.46f) * 40, 0.55f, 18);
            ShoreLand(left, Lit(Rgb(110, 140, 72)), Lit(Rgb(80, 110, 56)), Horizon + 4);
            var right = Shaped(t => t > 0.62f ? Horizon - 40 - (t - 0.62f) * 440 : Horizon + 10, 0.55f, 14);
            ShoreLand(right, Lit(Rgb(104, 136, 70)), Lit(Rgb(76, 106, 54)), Horizon + 4);
            // Bracken turning rust on the slopes, screes of grey stone, shade in the gullies.
            foreach (var ys in new[] { left, right })
                for (int k = 0; k < 70; k++)
                {
                    float x = Rng.R(0, W), top = At(ys, x);
                    if (top > Horizon - 12) continue;
                    float y = Rng.R(top + 6, Horizon);
                    Oval(x, y, Rng.R(10, 36), Rng.R(4, 10), A(Lit(k % 3 == 0 ? Rgb(150, 110, 60) : k % 3 == 1 ? Rgb(84, 110, 56) : Rgb(140, 140, 130)), 0.6f));
                }
            for (int k = 0; k < 6; k++)
            {
                float x = W * (0.06f + k * 0.06f);
                Line(x, At(left, x) + 8, x + 30, Horizon, 5, A(Shadowed(Lit(Rgb(80, 110, 56)), 0.7f), 0.6f));
            }
            // Dry-stone walls climbing the fellsides in long lines, fields between them.
            foreach (var (ys, x0, x1) in new[] { (left, 0.02f, 0.42f), (right, 0.68f, 0.98f) })
                for (int k = 0; k < 5; k++)
                {
                    float xa = W * (x0 + (x1 - x0) * k / 4f), ya = Math.Min(At(ys, xa) + 30, Horizon - 4);
                    Line(xa, ya, xa + Rng.R(-40, 40), Horizon - 2, 1.6f, A(Lit(Rgb(150, 146, 132)), 0.75f));
                    if (k < 4) Line(xa, Horizon - 30 - k * 12, xa + W * (x1 - x0) / 4, Horizon - 26 - k * 10, 1.6f, A(Lit(Rgb(150, 146, 132)), 0.75f));
                }
            // Oak woods down at the water's edge.
            for (int i = 0; i < 70; i++)
            {
                float x = Rng.R(0, W), r = Rng.R(8, 18);
                var c = Lit(Vary(Rgb(56, 86, 44), 12));
                Circle(x, Horizon - r * 0.6f, r, Shadowed(c, 0.82f));
                Circle(x - s * r * 0.3f, Horizon - r * 0.9f, r * 0.6f, c);
            }
            // The farmhouse on the far shore: grey stone under slate, white-framed windows, a barn beside.
            float hx = W * 0.64f, hy = Horizon - 4;
            Rect(hx, hy - 54, 100, 54, stone);
            Rect(hx + (SunLeft ? 70 : 0), hy - 54, 30, 54, Shadowed(stone, 0.8f));
            FillPoly(slate, hx - 6, hy - 54, hx + 12, hy - 80, hx + 88, hy - 80, hx + 106, hy - 54);
            Rect(hx + 10, hy - 94, 10, 16, stone);
            Rect(hx + 80, hy - 94, 10, 16, stone);
            for (int k = 0; k < 3; k++)
            {
                Rect(hx + 14 + k * 30, hy - 46, 14, 14, Lit(Rgb(246, 244, 236)));
                Rect(hx + 16 + k * 30, hy - 44, 10, 10, Lit(Rgb(60, 64, 70)));
                if (k != 1) { Rect(hx + 14 + k * 30, hy - 24, 14, 14, Lit(Rgb(246, 244, 236))); Rect(hx + 16 + k * 30, hy - 22, 10, 10, Lit(Rgb(60, 64, 70))); }
            }
            Rect(hx + 46, hy - 24, 12, 24, Lit(Rgb(60, 90, 70)));
            Rect(hx + 104, hy - 36, 70, 36, Shadowed(stone, 0.9f));
            FillPoly(slate, hx + 100, hy - 36, hx + 110, hy - 54, hx + 170, hy - 54, hx + 178, hy - 36);
            Rect(hx + 128, hy - 26, 18, 26, Lit(Rgb(70, 56, 44)));
        });
        Sea(Horizon + 4, Rgb(52, 76, 92), fells, 0.65f);
        // The near shore: a sloping pasture walled in stone.
        using (var pasture = Poly(W * 0.42f, W + 10, W * 0.5f, W * 0.8f, W * 0.64f, W * 0.72f, W + 10, W * 0.66f, W + 10, W + 10))
            FillV(pasture, Lit(Rgb(108, 150, 70)), Lit(Rgb(80, 124, 56)), W * 0.66f, W);
        for (int i = 0; i < 160; i++)
        {
            float x = Rng.R(W * 0.5f, W), y = Rng.R(W * 0.74f, W);
            if (y < W * 0.8f - (x - W * 0.5f) * 0.28f) continue;
            Line(x, y, x + Rng.R(-3, 3), y - Rng.R(4, 10), 2, A(Lit(Vary(Rgb(120, 160, 76), 18)), 0.8f));
        }
        // The wall: rounded stones stacked, capped with a row set on edge.
        for (int k = 0; k < 40; k++)
        {
            float t = k / 39f, x = W * 0.5f + t * W * 0.52f, y = W * 0.86f - t * W * 0.16f, r = 15 - t * 7;
            Oval(x, y, r, r * 0.7f, Lit(Vary(Rgb(150, 148, 138), 18)));
            Oval(x + r * 0.6f, y - r * 0.9f, r * 0.9f, r * 0.6f, Lit(Vary(Rgb(164, 160, 150), 18)));
            Line(x, y - r * 1.5f, x + r, y - r * 1.5f, r * 0.4f, Lit(Vary(Rgb(130, 128, 120), 10)));
        }
        // Herdwicks: dark grey fleeces, white faces and legs.
        void Herdwick(float x, float y, float k, bool facingLeft)
        {
            float f = facingLeft ? -1 : 1;
            Oval(x + s * k * 0.5f, y + 2, k * 1.1f, k * 0.2f, A(Rgb(20, 40, 20), 0.3f));
            Line(x - k * 0.45f, y - k * 0.2f, x - k * 0.45f, y, k * 0.14f, Lit(Rgb(230, 228, 220)));
            Line(x + k * 0.45f, y - k * 0.2f, x + k * 0.45f, y, k * 0.14f, Lit(Rgb(230, 228, 220)));
            Oval(x, y - k * 0.6f, k * 0.8f, k * 0.48f, Lit(Rgb(88, 84, 82)));
            Oval(x - s * k * 0.2f, y - k * 0.82f, k * 0.45f, k * 0.2f, Lit(Rgb(120, 116, 112)));
            Oval(x + f * k * 0.86f, y - k * 0.84f, k * 0.24f, k * 0.19f, Lit(Rgb(240, 238, 232)));
            Circle(x + f * k * 0.96f, y - k * 0.88f, k * 0.04f, Lit(Rgb(30, 30, 30)));
        }
        foreach (var (x, y, k, l) in new[] { (0.62f, 0.92f, 46f, true), (0.8f, 0.95f, 54f, false), (0.9f, 0.84f, 40f, true), (0.72f, 0.99f, 50f, true), (0.56f, 0.985f, 44f, false) })
            Herdwick(W * x, W * y, k, l);
        // The wooden jetty running out from the near shore, rowing boats tied along it.
        var wood = Lit(Rgb(120, 88, 60));
        float jy = W * 0.8f;
        FillPoly(Lit(Rgb(130, 120, 96)), -10, W + 10, -10, W * 0.78f, W * 0.14f, W * 0.84f, W * 0.44f, W + 10);
        FillPoly(wood, -10, jy + 60, W * 0.3f, jy - 40, W * 0.34f, jy - 30, W * 0.02f, jy + 80);
        FillPoly(Shadowed(wood, 0.7f), W * 0.02f, jy + 80, W * 0.34f, jy - 30, W * 0.34f, jy - 24, W * 0.02f, jy + 88);
        for (int k = 0; k < 14; k++)
        {
            float t = k / 13f, x0 = -10 + t * (W * 0.3f + 10), y0 = jy + 60 - t * 100;
            Line(x0, y0, x0 + 14 - t * 4, y0 + 20 - t * 10, 1.5f, Shadowed(wood, 0.6f));
            if (k % 3 == 0)
            {
                Line(x0 + 12, y0 + 22, x0 + 12, y0 + 70 - t * 30, 5, Shadowed(wood, 0.55f));
                Line(x0 + 12, y0 + 22, x0 + 12, y0 - 20, 3, wood);
            }
        }
        // Rowing boats, their hulls painted, oars shipped, each with its reflection.
        foreach (var (x, y, w, c) in new[] { (0.2f, 0.86f, 120f, Rgb(60, 110, 80)), (0.34f, 0.8f, 100f, Rgb(170, 60, 50)), (0.44f, 0.74f, 80f, Rgb(60, 90, 150)), (0.28f, 0.66f, 60f, Rgb(230, 226, 214)) })
        {
            float bx = W * x, by = W * y, h = w * 0.22f;
            var hull = Lit(c);
            Oval(bx, by + h * 0.8f, w * 0.5f, h * 0.4f, A(Shadowed(hull, 0.6f), 0.4f));
            using (var boat = new SKPath())
            {
                boat.MoveTo(bx - w * 0.5f, by - h);
                boat.QuadTo(bx - w * 0.35f, by + h * 0.3f, bx, by + h * 0.3f);
                boat.QuadTo(bx + w * 0.4f, by + h * 0.3f, bx + w * 0.55f, by - h * 1.1f);
                boat.Close();
                Fill(boat, hull);
            }
            Line(bx - w * 0.5f, by - h, bx + w * 0.55f, by - h * 1.1f, 3, Lit(Rgb(236, 230, 214)));
            Oval(bx, by - h * 1.02f, w * 0.42f, h * 0.3f, Lit(Rgb(110, 80, 56)));
            Line(bx - w * 0.1f, by - h * 1.1f, bx - w * 0.1f, by - h * 0.9f, 3, Lit(Rgb(150, 110, 70)));
            Line(bx + w * 0.15f, by - h * 1.1f, bx + w * 0.15f, by - h * 0.9f, 3, Lit(Rgb(150, 110, 70)));
            Line(bx - w * 0.3f, by - h * 1.2f, bx + w * 0.4f, by - h * 0.7f, 2.5f, Lit(Rgb(190, 160, 110)));
        }
        Ripples(Horizon + 40, W * 0.9f, 0.6f);
    }

    /// <summary>A planted bed: a dark mound of leaves under a dense mass of blooms in its few colours, larger toward the viewer.</summary>
    void BloomBed(float cx, float cy, float rx, float ry, SKColor[] colours, int count)
    {
        var leaf = Lit(Rgb(50, 96, 46));
        Oval(cx + (SunLeft ? rx * 0.08f : -rx * 0.08f), cy + ry * 0.25f, rx * 1.02f, ry * 0.9f, A(Rgb(20, 40, 20), 0.45f));
        Oval(cx, cy, rx, ry, leaf);
        var paths = new SKPath[colours.Length + 1];
        for (int k = 0; k < paths.Length; k++) paths[k] = new SKPath();
        float r0 = 2.4f + ry * 0.11f;
        for (int i = 0; i < count; i++)
        {
            float a = Rng.R(0, 6.283f), d = MathF.Sqrt(Rng.F()) * 0.94f;
            float x = cx + Stable.Cos(a) * d * rx, y = cy + Stable.Sin(a) * d * ry;
            float r = r0 * Rng.R(0.7f, 1.3f);
            int c = Rng.Chance(0.12f) ? colours.Length : Rng.I(0, colours.Length);
            paths[c].AddCircle(x, y, r);
        }
        for (int k = 0; k < paths.Length; k++)
        {
            Fill(paths[k], k == colours.Length ? Mix(leaf, SunColour, 0.2f) : Lit(colours[k]));
            paths[k].Dispose();
        }
        // The sunlit crest of the mound.
        Oval(cx - (SunLeft ? rx * 0.25f : -rx * 0.25f), cy - ry * 0.35f, rx * 0.4f, ry * 0.2f, A(SKColors.White, 0.12f));
    }

    void Butchart()
    {
        SetHorizon(W * 0.14f);
        Sky(0.35f);
        float s = SunLeft ? 1 : -1;
        // Tall firs and cedars along the quarry's rim, the old kiln chimney standing among them.
        var rim = Ridge(W * 0.3f, 10, 0.5f);
        Land(rim, Far(Rgb(44, 78, 52), 0.2f), Far(Rgb(40, 70, 48), 0.15f));
        var firs = Rng.Fork("firs");
        for (float x = -20; x < W + 20; x += firs.R(22, 40)) Conifer(x, At(rim, x) + 10, firs.R(110, 200), Far(Vary(Rgb(36, 74, 50), 10), 0.2f));
        for (int k = 0; k < 16; k++) RoundTree(Rng.R(0, W), W * 0.32f, Rng.R(70, 110), Far(Leaf(), 0.15f));
        float chX = W * 0.7f, chTop = W * 0.08f, chFoot = W * 0.34f;
        var brick = Lit(Rgb(150, 112, 90));
        FillPoly(brick, chX - 24, chFoot, chX - 15, chTop, chX + 15, chTop, chX + 24, chFoot);
        FillPoly(Shadowed(brick, 0.75f), chX + s * 2, chFoot, chX + s * 2, chTop, chX + s * 15, chTop, chX + s * 24, chFoot);
        Rect(chX - 18, chTop - 6, 36, 12, Lit(Rgb(110, 84, 70)));
        for (int k = 1; k < 8; k++) Line(chX - 20 + k * 0.4f, chTop + k * 30, chX + 20 - k * 0.4f, chTop + k * 30, 1.5f, A(Mul(brick, 0.7f), 0.6f));
        // The quarry's walls: grey limestone faces hung thick with ivy, the back wall low across the far end.
        var stone = Lit(Rgb(168, 160, 146));
        using (var back = Poly(-10, W * 0.3f, W + 10, W * 0.3f, W + 10, W * 0.44f, -10, W * 0.44f)) FillV(back, stone, Shadowed(stone, 0.7f), W * 0.3f, W * 0.44f);
        using (var left = Poly(-10, W * 0.28f, W * 0.2f, W * 0.32f, W * 0.22f, W * 0.42f, W * 0.12f, W * 0.66f, -10, W * 0.84f))
        {
            FillV(left, SunLeft ? Shadowed(stone, 0.75f) : stone, Shadowed(stone, 0.6f), W * 0.28f, W * 0.84f);
            // Ivy hangs so thick on the walls that the stone shows through only in patches.
            Fill(left, A(Lit(Rgb(40, 86, 44)), 0.5f));
            Foliage(left, W * 0.28f, W * 0.84f, Lit(Rgb(46, 100, 50)), 700);
        }
        using (var right = Poly(W + 10, W * 0.28f, W * 0.8f, W * 0.32f, W * 0.78f, W * 0.42f, W * 0.88f, W * 0.66f, W + 10, W * 0.84f))
        {
            FillV(right, SunLeft ? stone : Shadowed(stone, 0.75f), Shadowed(stone, 0.6f), W * 0.28f, W * 0.84f);
            Fill(right, A(Lit(Rgb(44, 90, 46)), 0.5f));
            Foliage(right, W * 0.28f, W * 0.84f, Lit(Rgb(50, 104, 52)), 700);
        }
        using (var backIvy = Poly(-10, W * 0.3f, W * 0.5f, W * 0.3f, W * 0.44f, W * 0.36f, W * 0.52f, W * 0.44f, -10, W * 0.44f)) Foliage(backIvy, W * 0.3f, W * 0.44f, Lit(Rgb(48, 98, 50)), 420);
        using (var backIvy = Poly(W * 0.74f, W * 0.3f, W + 10, W * 0.3f, W + 10, W * 0.44f, W * 0.7f, W * 0.44f)) Foliage(backIvy, W * 0.3f, W * 0.44f, Lit(Rgb(60, 108, 54)), 240);
        for (int k = 0; k < 40; k++)
        {
            float x = Rng.R(0, W);
            if (x > W * 0.2f && x < W * 0.8f) continue;
            float y = Rng.R(W * 0.32f, W * 0.6f);
            Line(x, y, x + Rng.R(-4, 4), y + Rng.R(30, 80), Rng.R(3, 6), A(Lit(Rgb(36, 80, 40)), 0.7f));
        }
        // The quarry's floor: a bright lawn in the bowl.
        using (var floor = Poly(W * 0.2f, W * 0.42f, W * 0.8f, W * 0.42f, W * 0.9f, W * 0.66f, W + 10, W * 0.84f, W + 10, W + 10, -10, W + 10, -10, W * 0.84f, W * 0.1f, W * 0.66f))
            FillV(floor, Lit(Rgb(108, 170, 74)), Lit(Rgb(92, 158, 64)), W * 0.42f, W);
        // The quarry lake at the far end and the Ross Fountain's jet, falling back in spray.
        float fx = W * 0.62f, lakeY = W * 0.45f;
        Oval(W * 0.6f, lakeY, W * 0.17f, W * 0.035f, Lit(Rgb(60, 120, 130)));
        Oval(W * 0.57f, lakeY - 6, W * 0.1f, W * 0.01f, A(SkyLow, 0.5f));
        for (int k = 0; k < 9; k++)
        {
            float dx = (k - 4) * 9;
            using var arc = new SKPath();
            arc.MoveTo(fx, lakeY);
            arc.QuadTo(fx + dx * 0.6f, lakeY - 150 - Math.Abs(dx) * -0.5f, fx + dx * 2.2f, lakeY - 40 + Math.Abs(dx) * 0.6f);
            Stroke(arc, 4, A(SKColors.White, 0.55f));
        }
        Line(fx, lakeY, fx, lakeY - 170, 7, A(SKColors.White, 0.85f));
        Circle(fx, lakeY - 170, 12, A(SKColors.White, 0.5f));
        Oval(fx, lakeY - 4, 40, 8, A(SKColors.White, 0.6f));
        // Winding gravel paths down through the lawns, wider as they come near.
        var gravel = Lit(Rgb(214, 196, 160));
        void PathAlong(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3)
        {
            using var strip = new SKPath();
            for (int i = 0; i <= 60; i++)
            {
                float t = i / 60f, u = 1 - t;
                float x = u * u * u * x0 + 3 * u * u * t * x1 + 3 * u * t * t * x2 + t * t * t * x3;
                float y = u * u * u * y0 + 3 * u * u * t * y1 + 3 * u * t * t * y2 + t * t * t * y3;
                float r = 5 + 26 * Math.Clamp((y - W * 0.42f) / (W * 0.58f), 0, 1);
                strip.AddOval(new SKRect(x - r * 1.6f, y - r * 0.6f, x + r * 1.6f, y + r * 0.6f));
            }
            Fill(strip, gravel);
        }
        PathAlong(W * 0.32f, W * 0.46f, W * 0.7f, W * 0.56f, W * 0.1f, W * 0.72f, W * 0.46f, W + 30);
        PathAlong(W * 0.76f, W * 0.5f, W * 0.5f, W * 0.62f, W * 0.96f, W * 0.78f, W * 0.8f, W + 30);
        // The beds, mounded full of tulips, begonias and dahlias, and clipped shrubs and maples between them.
        var palettes = new[]
        {
            new[] { Rgb(230, 40, 60), Rgb(250, 120, 140) },
            new[] { Rgb(250, 210, 50), Rgb(250, 150, 40) },
            new[] { Rgb(170, 90, 210), Rgb(120, 110, 230), Rgb(246, 246, 250) },
            new[] { Rgb(250, 110, 40), Rgb(240, 60, 50), Rgb(250, 200, 60) },
            new[] { Rgb(244, 140, 190), Rgb(246, 246, 250) },
        };
        var beds = Rng.Fork("beds");
        // Clipped shrubs and flowering bushes banked against the foot of the walls.
        for (int i = 0; i < 40; i++)
        {
            float t = beds.R(0, 1), y = W * 0.42f + t * W * 0.46f;
            float edge = y < W * 0.66f ? W * (0.2f - 0.1f * (y - W * 0.42f) / (W * 0.24f)) : W * (0.1f - 0.11f * (y - W * 0.66f) / (W * 0.18f));
            float x = beds.Chance(0.5f) ? edge + beds.R(0, 40) : W - edge - beds.R(0, 40);
            float r = 14 + 40 * t;
            Bush(x, y, r, Lit(Vary(beds.Chance(0.3f) ? Rgb(150, 50, 60) : Rgb(56, 112, 54), 12)), beds.Chance(0.6f));
        }
        for (int i = 0; i < 44; i++)
        {
            float y = W * 0.44f + (W * 0.58f) * MathF.Pow(i / 44f, 1.3f) + beds.R(-10, 10);
            float near = Math.Clamp((y - W * 0.42f) / (W * 0.58f), 0, 1);
            float spread = W * (0.3f + 0.4f * near);
            float x = W / 2 + beds.R(-spread, spread);
            float rx = 30 + 110 * near * beds.R(0.7f, 1.2f), ry = rx * (0.3f + 0.15f * near);
            if (near > 0.35f && beds.Chance(0.14f))
                AutumnMaple(x, y, 60 + 140 * near, [Lit(Rgb(170, 40, 40)), Lit(Rgb(140, 30, 40)), Lit(Rgb(196, 60, 50))]);
            else if (beds.Chance(0.1f))
                Conifer(x, y, 50 + 120 * near, Lit(Vary(Rgb(50, 100, 60), 10)));
            else BloomBed(x, y, rx, ry, palettes[beds.I(0, palettes.Length)], (int)(40 + 340 * near));
        }
        Person(W * 0.44f, W * 0.7f);
        Person(W * 0.8f, W * 0.9f);
        Person(W * 0.83f, W * 0.91f);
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
