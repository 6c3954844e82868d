using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Mountain ranges, islands and lakes that each have a form of their own.</summary>
internal sealed partial class Sketch
{
    bool PaintPeakLandmark()
    {
        switch (Place.Landmark)
        {
            case "dolomites": Dolomites(); return true;
            case "elbrus": Elbrus(); return true;
            case "matterhorn": Matterhorn(); return true;
            case "fiordland": MitrePeak(); return true;
            case "blue_mountains": ThreeSisters(); return true;
            case "gros_morne": GrosMorne(); return true;
            case "yoho": EmeraldLake(); return true;
            case "altai": Altai(); return true;
            case "jeju": Seongsan(); return true;
            case "whitsundays": Whitehaven(); return true;
            case "kangaroo_island": RemarkableRocks(); return true;
            case "tahoe": Tahoe(); return true;
            default: return PaintLakeLandmark();
        }
    }

    void Dolomites()
    {
        // The Tre Cime di Lavaredo from the north: three great blocks over their scree, the alpine meadow below.
        TreCime();
    }

    void Elbrus()
    {
        SetHorizon(W * 0.74f);
        Sky(0.3f);
        float side = SunLeft ? 1 : -1;
        // Elbrus: a lone volcano far above the range, its wide ice-clad cone ending in two snow domes,
        // the western a little higher and rounder, the eastern broader with its crater rim, the saddle between.
        float wx = W * 0.38f, wy = W * 0.125f, ex = W * 0.605f, ey = W * 0.148f, sx = W * 0.5f, sy = W * 0.205f;
        using var mass = new SKPath();
        mass.MoveTo(-10, W * 0.54f);
        mass.CubicTo(W * 0.14f, W * 0.46f, W * 0.27f, W * 0.22f, wx - W * 0.045f, wy + W * 0.025f);
        mass.QuadTo(wx, wy - W * 0.012f, wx + W * 0.045f, wy + W * 0.028f);
        mass.CubicTo(wx + W * 0.07f, wy + W * 0.05f, sx - W * 0.03f, sy, sx, sy);
        mass.CubicTo(sx + W * 0.03f, sy, ex - W * 0.07f, ey + W * 0.03f, ex - W * 0.05f, ey + W * 0.016f);
        mass.QuadTo(ex, ey - W * 0.01f, ex + W * 0.05f, ey + W * 0.02f);
        mass.CubicTo(ex + W * 0.1f, ey + W * 0.07f, W * 0.86f, W * 0.44f, W + 10, W * 0.54f);
        mass.Close();
        var ice = Far(Rgb(250, 251, 255), 0.12f);
        var iceShade = Far(Rgb(176, 190, 220), 0.15f);
        FillV(mass, ice, Far(Rgb(226, 232, 244), 0.15f), wy, W * 0.54f);
        canvas.Save();
        ClipTo(mass);
        // Each dome's far flank turned from the sun, and the long shaded fall of the cone on that side.
        foreach (var (cx, cy) in new[] { (wx, wy), (ex, ey) })
        {
            using var shadeFace = new SKPath();
            shadeFace.MoveTo(cx + side * 4, cy - 20);
            shadeFace.CubicTo(cx + side * W * 0.02f, cy + W * 0.08f, cx + side * W * 0.08f, cy + W * 0.2f, cx + side * W * 0.2f, W * 0.56f);
            shadeFace.LineTo(cx + side * W * 0.6f, W * 0.56f);
            shadeFace.LineTo(cx + side * W * 0.6f, cy - 40);
            shadeFace.Close();
            Fill(shadeFace, A(iceShade, 0.5f));
        }
        // Dark lava ribs and rock bands breaking through the ice, radiating down from below the summits.
        var rock = Far(Rgb(58, 52, 54), 0.15f);
        var ribs = Rng.Fork("ribs");
        for (int k = 0; k < 9; k++)
        {
            float u = (k + ribs.R(0.2f, 0.8f)) / 9f, x0 = W * (0.1f + 0.8f * u);
            float y0 = W * (0.3f + 0.14f * Math.Abs(u - 0.5f) * 2) + ribs.R(0, 30);
            float x = x0, y = y0, drift = (u - 0.5f) * 0.7f;
            while (y < W * 0.56f)
            {
                float len = ribs.R(24, 50), w = 2.5f + (y - y0) * 0.035f, nx = x + len * drift, ny = y + len;
                FillPoly(rock, x - w * 0.4f, y, x + w * 0.5f, y + len * 0.3f, nx + w, ny, nx - w, ny + 3, x - w * 0.8f, y + len * 0.5f);
                x = nx + ribs.R(-3, 3);
                y = ny + ribs.R(8, 22);
            }
        }
        // Crevasse arcs across the glaciers.
        for (int k = 0; k < 40; k++)
        {
            float x = ribs.R(W * 0.15f, W * 0.85f), y = ribs.R(W * 0.24f, W * 0.46f), hw = 8 + (y - W * 0.24f) * 0.08f;
            using var arc = new SKPath();
            arc.MoveTo(x - hw, y + 2);
            arc.QuadTo(x, y - 3, x + hw, y + 2);
            Stroke(arc, 2, A(Far(Rgb(120, 150, 196), 0.15f), 0.6f));
        }
        canvas.Restore();
        // Sunlight catching the domes' sunny shoulders.
        foreach (var (cx, cy) in new[] { (wx, wy), (ex, ey) })
            FillPoly(A(Mix(ice, SunColour, 0.35f), 0.5f), cx - side * 6, cy - 4, cx - side * W * 0.04f, cy + W * 0.03f, cx - side * W * 0.03f, cy + W * 0.08f);
        // The main Caucasus ridge in front: sharp, dark, streaked with snow, far below the volcano's crown.
        var farRidge = Ridge(W * 0.5f, 60, 0.85f);
        Land(farRidge, Far(Rgb(84, 84, 96), 0.42f), Far(Rgb(84, 88, 100), 0.36f));
        Peaks(W * 0.62f, 120, 200, 8, Rgb(52, 56, 68), 0.18f, true, 2.2f);
        // Forested lower slopes, then the alpine meadow we stand in, full of summer flowers.
        var wood = Ridge(W * 0.66f, 30, 0.7f);
        FirRidge(wood, Rgb(32, 70, 44), 0.15f, 40, 40, 80);
        var meadow = Rolling(Horizon, 20, 2);
        Land(meadow, Lit(Rgb(120, 176, 76)), Lit(Rgb(88, 150, 60)));
        GroundTexture(meadow);
        var flowers = Rng.Fork("meadow");
        var blooms = new[] { Rgb(250, 220, 60), Rgb(170, 100, 210), Rgb(246, 246, 250), Rgb(230, 70, 70), Rgb(90, 130, 230) };
        for (int k = 0; k < 340; k++)
        {
            float t = flowers.F(), y = Horizon + 20 + t * (W - Horizon - 20), x = flowers.R(0, W);
            Circle(x, y, 2 + 5 * t, Lit(flowers.Pick(blooms)));
        }
        // A few grey boulders give the meadow its scale.
        foreach (var (rx, ry, rr) in new[] { (0.16f, 0.9f, 36f), (0.76f, 0.96f, 46f) })
            GraniteBoulder(W * rx, W * ry, rr * 2.4f, rr * 1.1f, Lit(Rgb(128, 126, 124)));
    }

    void Matterhorn()
    {
        SetHorizon(W * 0.7f);
        Sky(0.4f);
        // The Matterhorn's crooked pyramid, its summit hooked eastward, above the Zermatt larches.
        using (var horn = Poly(W * 0.14f, Horizon, W * 0.44f, W * 0.3f, W * 0.52f, W * 0.1f, W * 0.58f, W * 0.12f, W * 0.6f, W * 0.2f, W * 0.9f, Horizon))
        {
            FillV(horn, Far(Rgb(130, 120, 116), 0.15f), Far(Rgb(100, 96, 96), 0.2f), W * 0.1f, Horizon);
            canvas.Save();
            canvas.ClipPath(horn);
            FillPoly(Far(Rgb(250, 250, 254), 0.1f), W * 0.44f, W * 0.3f, W * 0.52f, W * 0.1f, W * 0.5f, W * 0.44f, W * 0.36f, W * 0.5f);
            Rect(SunLeft ? W * 0.55f : 0, 0, W * 0.45f, W, A(Rgb(40, 40, 60), 0.22f));
            canvas.Restore();
        }
        Peaks(Horizon + 10, 120, 200, 5, Rgb(120, 120, 126), 0.35f, true);
        var valley = Rolling(W * 0.8f, 20, 2);
        Land(valley, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
        TreeLine(valley, -20, W + 20, 80, 160, 0.05f, "conifer", 0.7f);
        for (int i = 0; i < 4; i++) House(W * (0.1f + i * 0.22f), W * 0.94f, 120, 100, Rgb(130, 90, 60), Rgb(80, 70, 70), 60);
    }

    void MitrePeak()
    {
        SetHorizon(W * 0.62f);
        Sky(0.4f);
        var sound = Record(() =>
        {
            // Mitre Peak's sharp spire rising straight out of the sound, dark forested walls either side.
            FillPoly(Lit(Rgb(60, 80, 80)), W * 0.3f, Horizon, W * 0.52f, W * 0.1f, W * 0.58f, W * 0.16f, W * 0.74f, Horizon);
            FillPoly(Shadowed(Lit(Rgb(60, 80, 80)), 0.8f), SunLeft ? W * 0.52f : W * 0.3f, SunLeft ? W * 0.1f : Horizon, W * 0.58f, W * 0.16f, W * 0.74f, Horizon, W * 0.52f, Horizon);
            FillPoly(Lit(Rgb(40, 80, 56)), -10, W * 0.3f, W * 0.34f, Horizon, -10, Horizon);
            FillPoly(Lit(Rgb(40, 76, 56)), W + 10, W * 0.34f, W * 0.7f, Horizon, W + 10, Horizon);
        });
        Sea(Horizon, Rgb(30, 60, 70), sound, 0.6f);
        // A fall spilling from a hanging valley over the left wall into the sound. It is laid
        // after the water's mirror: reflected, its thread would run on across the sound as a line.
        float fx = W * 0.16f, fy = W * 0.3f + (fx + 10) / (W * 0.34f + 10) * (Horizon - W * 0.3f);
        using (var fall = Poly(fx - 5, fy, fx + 5, fy, fx + 10, Horizon, fx - 10, Horizon))
            FillV(fall, A(SKColors.White, 0.85f), A(Mix(SKColors.White, SkyLow, 0.3f), 0.7f), fy, Horizon);
        for (int k = 0; k < 5; k++)
            Oval(fx + (k - 2) * 9, Horizon + 2 + (k % 2) * 3, 12 - Math.Abs(k - 2) * 2, 4, A(SKColors.White, 0.6f));
        Boat(W * 0.5f, W * 0.8f, 200, false);
        // Low cloud caught on the walls of the sound, as it nearly always is.
        var wisps = Rng.Fork("wisps");
        foreach (var (x, y, w) in new[] { (0.08f, 0.44f, 190f), (0.86f, 0.46f, 210f), (0.42f, 0.36f, 150f) })
            Cloud(W * x + wisps.R(-20, 20), W * y + wisps.R(-10, 10), w);
    }

    void ThreeSisters()
    {
        SetHorizon(W * 0.36f);
        Sky(0.35f);
        float s = SunLeft ? 1 : -1;
        var sand = Lit(Rgb(214, 150, 88));
        var gum = Rgb(70, 110, 120);
        // Across the Jamison Valley: the far escarpments, each a line of orange cliff over blue forest.
        for (int layer = 0; layer < 3; layer++)
        {
            float depth = 0.7f - layer * 0.18f, y = Horizon + layer * 36;
            var ys = Shaped(t => y + (t < 0.2f + layer * 0.1f ? -14 : 0), 0.3f, 4);
            Land(ys, Far(gum, depth), Far(Mul(gum, 0.9f), depth));
            for (int i = 0; i < 128; i += 2)
            {
                float x0 = i / 128f * W, x1 = (i + 2) / 128f * W;
                FillPoly(Far(Rgb(200, 140, 90), depth + 0.05f), x0, ys[i], x1, ys[i + 2], x1, ys[i + 2] + 12 + layer * 6, x0, ys[i] + 12 + layer * 6);
                if (i % 6 == 0) Line(x0, ys[i] + 2, x0, ys[i] + 12 + layer * 6, 1.5f, Far(Rgb(150, 100, 70), depth + 0.05f));
            }
        }
        // Mount Solitary: a long flat-topped block in the valley, its cliff band catching the sun.
        float my = Horizon + 100;
        FillPoly(Far(gum, 0.42f), W * 0.46f, my + 60, W * 0.54f, my - 10, W * 0.6f, my - 24, W * 0.9f, my - 30, W * 0.98f, my - 10, W + 10, my + 60);
        FillPoly(Far(Rgb(196, 132, 84), 0.42f), W * 0.54f, my - 10, W * 0.6f, my - 24, W * 0.9f, my - 30, W * 0.98f, my - 10, W * 0.98f, my - 2, W * 0.9f, my - 18, W * 0.6f, my - 12, W * 0.54f, my - 2);
        // The valley floor: a sea of eucalyptus canopy, bluer and softer with distance, haze lying in it.
        Rect(-10, my + 40, W + 20, W - my, Far(Rgb(58, 96, 84), 0.3f));
        for (int i = 0; i < 1100; i++)
        {
            float y = Rng.R(my + 30, W), d = (y - my) / (W - my);
            float x = Rng.R(-10, W + 10), r = 4 + d * 14;
            Circle(x, y, r, Far(Vary(Rgb(60, 100, 84), 10), 0.4f - d * 0.35f));
            Circle(x - s * r * 0.3f, y - r * 0.3f, r * 0.5f, Far(Rgb(110, 140, 120), 0.4f - d * 0.35f));
        }
        Mist(my + 60, 60, 0.25f);
        // The Three Sisters: three towers of banded sandstone in a row off the cliff's end, the
        // nearest the tallest, each a stack of bulging layers crowned with scrub.
        void Sister(float cx, float top, float baseY, float w)
        {
            int bands = (int)((baseY - top) / 44);
            for (int k = bands; k >= 0; k--)
            {
                float t = k / (float)bands, y = top + (baseY - top) * t, bw = w * (0.48f + 0.52f * MathF.Sqrt(t)) * (0.93f + 0.07f * Stable.Sin(k * 2.3f + cx));
                float h = (baseY - top) / bands + 4;
                using var band = new SKPath();
                band.MoveTo(cx - bw / 2, y + h);
                band.QuadTo(cx - bw / 2 - 7, y + h / 2, cx - bw / 2 + 3, y);
                band.LineTo(cx + bw / 2 - 3, y);
                band.QuadTo(cx + bw / 2 + 7, y + h / 2, cx + bw / 2, y + h);
                band.Close();
                var c = Vary(sand, 6);
                Fill(band, c);
                // The face away from the sun in shade, and a dark seam under each band.
                FillPoly(Shadowed(c, 0.7f), cx + s * bw * 0.08f * -1, y, cx - s * (bw / 2 - 4), y, cx - s * (bw / 2 + 6), y + h / 2, cx - s * bw / 2, y + h, cx - s * bw * 0.1f, y + h);
                Line(cx - bw / 2 + 2, y + h - 1, cx + bw / 2 - 2, y + h - 1, 2f, A(Shadowed(sand, 0.55f), 0.45f));
                if (k % 3 == 1) Line(cx - bw * 0.3f, y + h * 0.4f, cx + bw * 0.1f, y + h * 0.5f, 1.5f, A(Rgb(120, 110, 100), 0.5f));
            }
            for (int k = 0; k < 4; k++)
            {
                float x = cx + (k - 1.5f) * w * 0.2f;
                Line(x, top + Rng.R(20, 80), x + Rng.R(-6, 6), baseY - Rng.R(0, 80), 1.5f, A(Shadowed(sand, 0.55f), 0.5f));
            }
            // The rounded top, scrub and small gums clinging on it.
            Oval(cx, top + 10, w * 0.26f, 26, sand);
            Oval(cx + s * w * 0.06f, top + 4, w * 0.2f, 10, Mix(sand, Rgb(255, 230, 190), 0.25f));
            for (int k = 0; k < 5; k++) Circle(cx + (k - 2) * w * 0.09f, top - 2 - (k % 2) * 4, 8 + k % 2 * 3, Lit(Rgb(70, 96, 66)));
        }
        Sister(W * 0.6f, W * 0.44f, W * 0.76f, 150);
        Sister(W * 0.45f, W * 0.34f, W * 0.78f, 190);
        Sister(W * 0.25f, W * 0.24f, W * 0.8f, 250);
        // The ridge they stand on and the cliff running back to the lookout, forest hugging their feet.
        using (var ridge = Poly(-10, W * 0.56f, W * 0.1f, W * 0.6f, W * 0.16f, W * 0.7f, W * 0.68f, W * 0.74f, W * 0.7f, W + 10, -10, W + 10))
            FillV(ridge, Lit(Rgb(150, 110, 70)), Lit(Rgb(70, 90, 60)), W * 0.5f, W);
        for (int i = 0; i < 160; i++)
        {
            float y = Rng.R(W * 0.7f, W), x = Rng.R(-10, W * 0.72f);
            Circle(x, y, Rng.R(10, 22), Lit(Vary(Rgb(80, 112, 84), 12)));
            if (i % 2 == 0) Circle(x - s * 4, y - 5, Rng.R(5, 10), Lit(Rgb(120, 146, 110)));
        }
        // Echo Point: the stone lookout with its railing on the right, people at the edge.
        var flag = Lit(Rgb(206, 186, 150));
        FillPoly(flag, W * 0.62f, W + 10, W * 0.66f, W * 0.84f, W + 10, W * 0.8f, W + 10, W + 10);
        for (int k = 0; k < 30; k++)
        {
            float x = Rng.R(W * 0.66f, W), y = Rng.R(W * 0.84f, W);
            Rect(x, y, Rng.R(30, 60), 2, A(Shadowed(flag, 0.8f), 0.8f));
        }
        FillPoly(Lit(Rgb(180, 150, 110)), W * 0.64f, W * 0.86f, W * 0.66f, W * 0.82f, W + 10, W * 0.78f, W + 10, W * 0.82f);
        for (int k = 0; k <= 10; k++)
        {
            float x = W * 0.66f + k * (W * 0.34f + 10) / 10, y = W * 0.82f - k * 4;
            Line(x, y, x, y - 50, 3, Lit(Rgb(60, 60, 64)));
        }
        Line(W * 0.66f, W * 0.82f - 50, W + 10, W * 0.78f - 50, 4, Lit(Rgb(70, 70, 74)));
        Line(W * 0.66f, W * 0.82f - 26, W + 10, W * 0.78f - 26, 2, Lit(Rgb(70, 70, 74)));
        foreach (var (x, y) in new[] { (0.72f, 0.86f), (0.78f, 0.88f), (0.86f, 0.85f), (0.92f, 0.93f), (0.7f, 0.97f) }) Person(W * x, W * y);
        // A gum tree at the left edge: pale bark, hanging olive-grey leaves.
        Line(W * 0.04f, W + 10, W * 0.06f, W * 0.5f, 16, Lit(Rgb(220, 214, 200)));
        Line(W * 0.06f, W * 0.62f, W * 0.14f, W * 0.46f, 8, Lit(Rgb(214, 206, 192)));
        for (int i = 0; i < 22; i++) Oval(W * Rng.R(0, 0.18f), W * Rng.R(0.38f, 0.56f), Rng.R(14, 28), Rng.R(8, 14), Lit(Vary(Rgb(96, 116, 80), 10)));
    }

    void GrosMorne()
    {
        SetHorizon(W * 0.5f);
        Sky(0.45f);
        float s = SunLeft ? 1 : -1;
        float pond = W * 0.56f;
        var fjord = RecordAboveWater(pond, () =>
        {
            // The Long Range's flat-topped plateau, cut clean through by the gorge of Western Brook
            // Pond: walls standing sheer from the water, one beyond the other into the haze.
            var wall = Rgb(96, 98, 92);
            // The far end of the gorge, pale, where the pond winds out of sight.
            FillPoly(Far(wall, 0.8f), W * 0.4f, pond + 4, W * 0.44f, W * 0.42f, W * 0.56f, W * 0.41f, W * 0.6f, pond + 4);
            for (int layer = 3; layer >= 0; layer--)
            {
                float depth = 0.05f + layer * 0.16f, topL = W * (0.12f + layer * 0.07f), topR = W * (0.1f + layer * 0.08f);
                float innerL = W * (0.3f + layer * 0.045f), innerR = W * (0.7f - layer * 0.045f);
                var c = Far(wall, depth);
                var shade = Far(Mul(wall, 0.7f), depth);
                var top = Far(Rgb(74, 100, 62), depth);
                // The left wall, its face toward the gorge lit or shaded by the sun's side.
                FillPoly(c, -10, pond + 4, -10, topL, innerL - 60, topL + 4, innerL, pond + 4);
                FillPoly(SunLeft ? shade : Far(Mul(wall, 0.9f), depth), innerL - 60, topL + 4, innerL - 30, topL + 10, innerL + 14, pond + 4, innerL, pond + 4);
                FillPoly(c, W + 10, pond + 4, W + 10, topR, innerR + 60, topR + 4, innerR, pond + 4);
                FillPoly(SunLeft ? Far(Mul(wall, 0.9f), depth) : shade, innerR + 60, topR + 4, innerR + 30, topR + 10, innerR - 14, pond + 4, innerR, pond + 4);
                // The plateau's green rim and a few ledges and cracks down the faces.
                Line(-10, topL, innerL - 60, topL + 4, 7, top);
                Line(innerR + 60, topR + 4, W + 10, topR, 7, top);
                for (int k = 0; k < 6; k++)
                {
                    // Green ledges where moss and spruce cling to the rock.
                    float y = topL + (pond - topL) * Rng.R(0.15f, 0.9f);
                    Oval(Rng.R(0, innerL - 60), y, Rng.R(20, 50), 4, A(Far(Rgb(70, 100, 56), depth), 0.8f));
                    Oval(Rng.R(innerR + 60, W), y, Rng.R(20, 50), 4, A(Far(Rgb(70, 100, 56), depth), 0.8f));
                }
                for (int k = 0; k < 24; k++)
                {
                    float x = Rng.R(0, innerL - 40);
                    Line(x, topL + 14, x + Rng.R(-8, 8), topL + Rng.R(60, pond - topL), 2, Far(Mul(wall, 0.78f), depth));
                    float xr = Rng.R(innerR + 40, W);
                    Line(xr, topR + 14, xr + Rng.R(-8, 8), topR + Rng.R(60, pond - topR), 2, Far(Mul(wall, 0.78f), depth));
                }
                for (int k = 0; k < 4; k++)
                {
                    float y = topL + (pond - topL) * (0.2f + k * 0.2f);
                    Line(-10, y, innerL - 40 + k * 10, y + 6, 1.5f, Far(Mul(wall, 1.12f), depth));
                    Line(innerR + 40 - k * 10, y + 4, W + 10, y - 4, 1.5f, Far(Mul(wall, 1.12f), depth));
                }
            }
        });
        Sea(pond, Rgb(34, 54, 70), fjord, 0.6f);
        // The falls: white threads dropping the full height of the walls, laid after the mirror.
        foreach (var (x, top, w) in new[] { (W * 0.22f, W * 0.17f, 6f), (W * 0.8f, W * 0.14f, 8f), (W * 0.36f, W * 0.3f, 4f), (W * 0.67f, W * 0.35f, 3f) })
        {
            using (var fall = Poly(x - w / 2, top, x + w / 2, top, x + w, pond, x - w, pond))
                FillV(fall, A(SKColors.White, 0.92f), A(SKColors.White, 0.6f), top, pond);
            Line(x + w * 0.2f, top + 40, x + w * 0.5f, pond - 20, 1.5f, A(Lit(Rgb(200, 220, 230)), 0.8f));
            for (int k = 0; k < 4; k++) Oval(x + (k - 1.5f) * w, pond + 2 + k % 2 * 2, w * 1.4f, 3, A(SKColors.White, 0.55f));
        }
        // The tour boat far up the pond, its wake behind it.
        Boat(W * 0.5f, pond + 40, 70, false, Lit(Rgb(230, 230, 226)));
        Line(W * 0.52f, pond + 44, W * 0.6f, pond + 52, 2, A(SKColors.White, 0.6f));
        // The coastal bog: tawny sedge and moss, dark pools holding the sky, stunted spruce in clumps.
        var bog = Shaped(t => W * 0.66f + 10 * Stable.Sin(t * 9), 0.5f, 6);
        Land(bog, Lit(Rgb(160, 146, 90)), Lit(Rgb(130, 116, 70)));
        for (int i = 0; i < 300; i++)
        {
            float y = Rng.R(W * 0.68f, W), d = (y - W * 0.66f) / (W * 0.34f), x = Rng.R(-10, W + 10);
            Line(x, y, x + Rng.R(-3, 3), y - 4 - d * 10, 1 + d * 1.5f, A(Lit(Vary(i % 4 == 0 ? Rgb(180, 110, 70) : Rgb(168, 150, 90), 18)), 0.8f));
        }
        foreach (var (x, y, rx) in new[] { (0.14f, 0.74f, 70f), (0.7f, 0.72f, 90f), (0.86f, 0.86f, 110f), (0.28f, 0.9f, 80f), (0.52f, 0.7f, 40f) })
        {
            Oval(W * x, W * y, rx, rx * 0.18f, Lit(Rgb(130, 110, 70)));
            Oval(W * x, W * y, rx * 0.92f, rx * 0.14f, Mix(Lit(Rgb(110, 150, 190)), Lit(Rgb(40, 60, 80)), 0.3f));
            Line(W * x - rx * 0.5f, W * y - rx * 0.04f, W * x + rx * 0.2f, W * y - rx * 0.04f, 1.5f, A(SKColors.White, 0.5f));
        }
        foreach (float cxr in new[] { 0.04f, 0.32f, 0.62f, 0.94f })
            for (int k = 0; k < 6; k++)
            {
                float x = W * cxr + Rng.R(-40, 40), y = W * 0.68f + Rng.R(0, 20);
                Conifer(x, y, Rng.R(24, 50), Lit(Vary(Rgb(40, 66, 44), 8)));
            }
        // The boardwalk across the bog toward the pond, planks on two rails, walkers on it.
        var plank = Lit(Rgb(150, 124, 92));
        float[] px = { W * 0.46f, W * 0.5f, W * 0.42f, W * 0.56f, W * 0.5f };
        float[] py = { W + 10, W * 0.88f, W * 0.78f, W * 0.71f, W * 0.67f };
        for (int k = 0; k < px.Length - 1; k++)
        {
            float w0 = 40 - k * 8, w1 = 40 - (k + 1) * 8;
            FillPoly(Shadowed(plank, 0.6f), px[k] - w0, py[k] + 6, px[k + 1] - w1, py[k + 1] + 4, px[k + 1] + w1, py[k + 1] + 4, px[k] + w0, py[k] + 6);
            FillPoly(plank, px[k] - w0, py[k], px[k + 1] - w1, py[k + 1], px[k + 1] + w1, py[k + 1], px[k] + w0, py[k]);
            int n = 14 - k * 2;
            for (int j = 0; j < n; j++)
            {
                float t = j / (float)n, x = px[k] + (px[k + 1] - px[k]) * t, y = py[k] + (py[k + 1] - py[k]) * t, w = w0 + (w1 - w0) * t;
                Line(x - w, y, x + w, y, 1.2f, Shadowed(plank, 0.72f));
            }
        }
        Person(W * 0.5f, W * 0.86f);
        Person(W * 0.53f, W * 0.72f);
        Person(W * 0.45f, W * 0.78f);
    }

    void EmeraldLake()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        var shore = Record(() =>
        {
            Peaks(Horizon, 220, 340, 4, Rgb(120, 116, 116), 0.2f, true, 1.1f);
            var far = Ridge(Horizon, 8, 0.5f);
            TreeLine(far, -20, W + 20, 60, 110, 0.15f, "conifer", 0.4f);
            // The red-roofed lodge and its footbridge on the far shore.
            House(W * 0.62f, Horizon + 4, 160, 80, Rgb(120, 90, 60), Rgb(170, 50, 40), 50);
        });
        Sea(Horizon + 4, Rgb(40, 160, 120), shore, 0.55f);
        for (int i = 0; i < 3; i++)
        {
            float cx = Rng.R(0.2f, 0.8f) * W, cy = Rng.R(W * 0.66f, W * 0.84f);
            using var canoe = new SKPath();
            canoe.MoveTo(cx - 60, cy - 8);
            canoe.QuadTo(cx, cy + 10, cx + 60, cy - 8);
            canoe.QuadTo(cx, cy, cx - 60, cy - 8);
            Fill(canoe, Lit(Rgb(220, 60, 40)));
        }
        Conifer(W * 0.94f, W + 10, 460, Lit(Rgb(36, 80, 56)), Snowy);
    }

    void Altai()
    {
        SetHorizon(W * 0.56f);
        Sky(0.4f);
        Peaks(Horizon, 200, 320, 5, Rgb(110, 110, 120), 0.3f, true, 1.2f);
        // The Katun's milky turquoise river winding through larch valleys, a felt yurt on the steppe.
        var steppe = Rolling(Horizon + 30, 20, 2);
        Land(steppe, Lit(Rgb(170, 170, 100)), Lit(Rgb(140, 140, 80)));
        using (var river = new SKPath())
        {
            river.MoveTo(W * 0.4f, Horizon + 30);
            river.CubicTo(W * 0.7f, W * 0.66f, W * 0.1f, W * 0.78f, W * 0.5f, W + 10);
            Stroke(river, 60, Lit(Rgb(90, 190, 190)));
        }
        TreeLine(steppe, -20, W * 0.3f, 60, 120, 0.1f, "conifer", 0.6f);
        float yx = W * 0.74f, yy = W * 0.82f;
        Rect(yx - 80, yy - 70, 160, 70, Lit(Rgb(240, 236, 220)));
        FillPoly(Lit(Rgb(230, 226, 210)), yx - 90, yy - 70, yx, yy - 120, yx + 90, yy - 70);
        Rect(yx - 16, yy - 50, 32, 50, Lit(Rgb(180, 60, 40)));
        for (int i = 0; i < 3; i++) Oval(W * (0.6f + i * 0.08f), W * 0.92f, 26, 14, Lit(Rgb(110, 80, 60)));
    }

    void Seongsan()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        var crater = Record(() =>
        {
            // Sunrise Peak: a green tuff crown rising sheer from the sea, its crater rim jagged.
            using (var cone = new SKPath())
            {
                cone.MoveTo(W * 0.16f, Horizon + 4);
                cone.LineTo(W * 0.26f, W * 0.28f);
                for (int k = 0; k <= 10; k++) cone.LineTo(W * (0.26f + k * 0.05f), W * 0.26f + (k % 2) * 14);
                cone.LineTo(W * 0.86f, Horizon + 4);
                cone.Close();
                FillV(cone, Lit(Rgb(90, 140, 80)), Lit(Rgb(130, 120, 90)), W * 0.26f, Horizon);
                canvas.Save();
                canvas.ClipPath(cone);
                for (int k = 0; k < 14; k++) Line(W * (0.2f + k * 0.05f), W * 0.3f, W * (0.18f + k * 0.05f), Horizon, 4, A(Lit(Rgb(100, 90, 70)), 0.6f));
                canvas.Restore();
            }
        });
        Sea(Horizon + 4, Rgb(30, 110, 150), crater, 0.4f);
        // Yellow rapeseed fields in front, a stone harubang guardian.
        var field = Rolling(W * 0.8f, 14, 2);
        Land(field, Lit(Rgb(240, 210, 60)), Lit(Rgb(220, 190, 50)));
        for (int i = 0; i < 80; i++) Circle(Rng.R(0, W), Rng.R(W * 0.82f, W), Rng.R(3, 7), Lit(Rgb(250, 230, 90)));
        float hx = W * 0.8f, hy = W * 0.96f;
        Oval(hx, hy - 70, 34, 70, Lit(Rgb(90, 90, 96)));
        Oval(hx, hy - 150, 26, 22, Lit(Rgb(80, 80, 86)));
    }

    void Whitehaven()
    {
        // Hill Inlet from the lookout on Tongue Point: at low tide the river's mouth is a marbling
        // of white silica sand and turquoise channels, swirled by the tide round the bends.
        SetHorizon(W * 0.14f);
        Sky(0.2f);
        Sea(Horizon, Rgb(20, 90, 160), null);
        // The far shore of the inlet and Whitehaven Beach running off to the south.
        using (var far = Poly(-10, Horizon + 4, W * 0.2f, Horizon - 20, W * 0.5f, Horizon - 30, W * 0.7f, Horizon + 4))
            FillV(far, Far(Rgb(60, 100, 70), 0.45f), Far(Rgb(60, 100, 70), 0.35f), Horizon - 30, Horizon);
        float top = Horizon + 40, bottom = W;
        // The marbling is worked out on a small grid and laid over the inlet, so every curve of sand
        // and water flows into the next.
        const int gw = 192, gh = 160;
        var sandC = Lit(Rgb(252, 252, 248));
        var pale = Lit(Rgb(170, 236, 226));
        var turq = Lit(Rgb(60, 200, 206));
        var deep = Lit(Rgb(30, 120, 170));
        var pixels = new byte[gw * gh * 4];
        float ph = Rng.R(0, 6.28f);
        for (int j = 0; j < gh; j++)
            for (int i = 0; i < gw; i++)
            {
                float u = i / (float)gw, v = j / (float)gh;
                // Flow lines sweeping from the sea on the left round a bend toward the viewer.
                float p = v * 1.4f - 0.55f * Stable.Sin(u * 3.2f + 0.6f) - 0.25f * u;
                p += 0.07f * Stable.Sin(u * 11 + p * 7 + ph) + 0.04f * Stable.Sin(v * 17 - u * 5 + ph * 2);
                float f = Stable.Sin(p * 26 + 2.8f * Stable.Sin(u * 7.5f + p * 11 + ph)) * 0.8f + 0.3f * Stable.Sin(p * 61 + u * 9);
                // More sand toward the banks, the deep channel in the middle of the bend.
                float bank = MathF.Abs(p - 0.25f) * 1.3f - 0.62f;
                f += bank;
                // Out at the mouth the channels open into the sea.
                float mouth = MathF.Max(0, 0.22f - v) * 7;
                f -= mouth * mouth;
                var c = f > 0.45f ? sandC : f > 0.15f ? Mix(pale, sandC, (f - 0.15f) / 0.3f) : f > -0.35f ? Mix(turq, pale, (f + 0.35f) / 0.5f) : Mix(deep, turq, Math.Clamp((f + 1.3f) / 0.95f, 0, 1));
                int o = (j * gw + i) * 4;
                pixels[o] = c.Red; pixels[o + 1] = c.Green; pixels[o + 2] = c.Blue; pixels[o + 3] = 255;
            }
        using (var bitmap = new SKBitmap(new SKImageInfo(gw, gh, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, new SKRect(-10, top, W + 10, bottom), new SKSamplingOptions(SKFilterMode.Linear), null);
        }
        RectV(-10, top - 30, W + 20, 60, A(Lit(Rgb(30, 110, 160)), 1), A(Lit(Rgb(30, 110, 160)), 0));
        WaterTop = Horizon;
        WaterBottom = W * 0.8f;
        waterShot = Capture?.Invoke();
        // Ripples of the tide over the sand bars.
        using (var ripples = new ShoreBatch(A(SKColors.White, 0.35f), A(Lit(Rgb(40, 150, 180)), 0.25f)))
        {
            for (int i = 0; i < 120; i++)
            {
                float y = Rng.R(top, W), x = Rng.R(0, W), s = 0.5f + (y - top) / (W - top);
                ripples.Oval(i % 2, x, y, Rng.R(10, 30) * s, 1.6f * s);
            }
            ripples.Draw(this);
        }
        // Tongue Point's forest in front: hoop pines standing dark over the scrub, the lookout's deck.
        using (var head = new SKPath())
        {
            head.MoveTo(-10, W * 0.36f);
            head.CubicTo(W * 0.12f, W * 0.38f, W * 0.2f, W * 0.56f, W * 0.16f, W * 0.7f);
            head.CubicTo(W * 0.3f, W * 0.8f, W * 0.5f, W * 0.86f, W * 0.7f, W + 10);
            head.LineTo(-10, W + 10);
            head.Close();
            FillV(head, Lit(Rgb(70, 110, 66)), Lit(Rgb(44, 86, 50)), W * 0.36f, W);
            using var crowns = new ShoreBatch(Lit(Rgb(40, 80, 46)), Lit(Rgb(80, 126, 70)), Lit(Rgb(110, 150, 80)));
            for (int i = 0; i < 180; i++)
            {
                float y = Rng.R(W * 0.38f, W), x = Rng.R(-10, W * 0.7f), r = 6 + 16 * (y - W * 0.36f) / (W * 0.64f);
                if (head.Contains(x, y)) crowns.Circle(i % 3, x, y, r);
            }
            crowns.Draw(this);
        }
        foreach (var (x, y, h) in new[] { (0.06f, 0.56f, 300f), (0.12f, 0.7f, 380f), (0.2f, 0.86f, 340f) })
            HoopPine(W * x, W * y, h);
        using (var deck = Poly(W * 0.42f, W + 10, W * 0.5f, W * 0.9f, W + 10, W * 0.86f, W + 10, W + 10))
            FillV(deck, Lit(Rgb(150, 110, 80)), Lit(Rgb(120, 86, 60)), W * 0.86f, W);
        Line(W * 0.5f, W * 0.84f, W + 10, W * 0.8f, 5, Lit(Rgb(90, 70, 56)));
        for (int k = 0; k < 6; k++) Line(W * 0.52f + k * 90, W * 0.84f - k * 3.6f, W * 0.52f + k * 90, W * 0.9f - k * 3.6f, 4, Lit(Rgb(90, 70, 56)));
        Person(W * 0.7f, W * 0.9f);
        Person(W * 0.76f, W * 0.91f);
        // A yacht anchored off the inlet's mouth, the sea's edge breaking white.
        MooredYacht(W * 0.72f, Horizon + 70, 80, true);
    }

    /// <summary>A hoop pine: a tall straight trunk with its foliage in separate tufts up it, flat-topped.</summary>
    void HoopPine(float x, float baseY, float h)
    {
        Line(x, baseY, x, baseY - h, h * 0.025f, Lit(Rgb(90, 70, 56)));
        var c = Lit(Rgb(40, 80, 50));
        for (int k = 0; k < 6; k++)
        {
            float y = baseY - h * (0.42f + k * 0.1f), half = h * (0.16f - k * 0.012f) * Rng.R(0.8f, 1.2f);
            Oval(x, y, half, h * 0.035f, k % 2 == 0 ? c : Mul(c, 0.85f));
        }
    }

    /// <summary>
    /// Kangaroo Island's Remarkable Rocks: granite boulders on a great bare dome above the Southern
    /// Ocean, carved by wind and spray into hollow shells, overhangs and beaks, crusted in bright
    /// orange lichen; the boardwalk and visitors give their size, the sea breaks white below.
    /// </summary>
    void RemarkableRocks()
    {
        SetHorizon(W * 0.44f);
        Sky(0.35f);
        Water(Horizon, W * 0.8f, Rgb(24, 92, 150));
        // The far headland of Flinders Chase, low scrub on it.
        using (var head = Poly(-10, Horizon + 2, -10, Horizon - 40, W * 0.18f, Horizon - 30, W * 0.3f, Horizon + 2))
            Fill(head, Far(Rgb(110, 120, 80), 0.5f));
        // The granite dome: pale grey, streaked by runnels, lichen in patches.
        using (var dome = new SKPath())
        {
            dome.MoveTo(-10, W + 10);
            dome.LineTo(-10, W * 0.7f);
            dome.CubicTo(W * 0.2f, W * 0.56f, W * 0.7f, W * 0.52f, W + 10, W * 0.64f);
            dome.LineTo(W + 10, W + 10);
            dome.Close();
            FillV(dome, Lit(Rgb(190, 184, 170)), Lit(Rgb(140, 132, 118)), W * 0.52f, W);
            canvas.Save();
            canvas.ClipPath(dome);
            for (int k = 0; k < 30; k++)
            {
                float x = Rng.R(0, W), y = Rng.R(W * 0.58f, W);
                Line(x, y, x + Rng.R(-30, 30), y + Rng.R(40, 120), Rng.R(3, 8), A(Rgb(90, 84, 76), 0.25f));
            }
            for (int k = 0; k < 40; k++) Oval(Rng.R(0, W), Rng.R(W * 0.58f, W), Rng.R(10, 40), Rng.R(4, 12), A(Lit(Rgb(226, 130, 40)), 0.5f));
            canvas.Restore();
        }
        // Surf breaking on the dome's foot far below, at the water's edge.
        for (int k = 0; k < 8; k++) Line(Rng.R(0.3f, 0.9f) * W, W * 0.6f + k * 3, Rng.R(0.9f, 1.05f) * W, W * 0.6f + k * 3, 3, A(SKColors.White, 0.6f - k * 0.06f));

        // The boulders: shells hollowed from one side, their edges lit, their hollows in shade,
        // their tops crusted orange.
        var granite = Lit(Rgb(206, 196, 178));
        var shadow = Lit(Rgb(96, 84, 76));
        var lichen = Lit(Rgb(236, 124, 36));
        void Shell(float cx, float by, float w, float h, bool openLeft)
        {
            float d = openLeft ? -1 : 1;
            // Outline: up the closed side, over the rounded top, out along the overhanging beak on
            // the open side, then in under it, deep into the carved hollow, and down to the foot.
            using var rock = new SKPath();
            rock.MoveTo(cx - d * w / 2, by);
            rock.CubicTo(cx - d * w * 0.62f, by - h * 0.6f, cx - d * w * 0.3f, by - h * 1.05f, cx + d * w * 0.1f, by - h);
            rock.CubicTo(cx + d * w * 0.5f, by - h * 0.96f, cx + d * w * 0.72f, by - h * 0.8f, cx + d * w * 0.62f, by - h * 0.62f);
            rock.CubicTo(cx + d * w * 0.4f, by - h * 0.66f, cx + d * w * 0.05f, by - h * 0.5f, cx + d * w * 0.12f, by - h * 0.22f);
            rock.CubicTo(cx + d * w * 0.2f, by - h * 0.1f, cx + d * w * 0.42f, by - h * 0.08f, cx + d * w * 0.46f, by);
            rock.Close();
            Fill(rock, granite);
            canvas.Save();
            canvas.ClipPath(rock);
            Rect(SunLeft ? cx : cx - w, by - h * 1.1f, w, h * 1.2f, A(shadow, 0.26f));
            // The back of the hollow in deep shade, and the underside of the beak.
            using (var cave = Poly(cx + d * w * 0.12f, by - h * 0.22f, cx + d * w * 0.05f, by - h * 0.5f, cx + d * w * 0.4f, by - h * 0.66f,
                cx + d * w * 0.62f, by - h * 0.62f, cx + d * w * 0.3f, by - h * 0.56f, cx + d * w * 0.2f, by - h * 0.3f))
                Fill(cave, Mul(shadow, 0.8f));
            for (int k = 0; k < 18; k++) Oval(cx + Rng.R(-0.5f, 0.5f) * w, by - h * Rng.R(0.78f, 1.02f), Rng.R(10, 28), Rng.R(5, 11), A(lichen, Rng.R(0.7f, 1f)));
            for (int k = 0; k < 6; k++) Oval(cx - d * Rng.R(0.1f, 0.45f) * w, by - h * Rng.R(0.1f, 0.5f), Rng.R(8, 18), Rng.R(4, 8), A(lichen, 0.6f));
            canvas.Restore();
            Oval(cx + (SunLeft ? w * 0.2f : -w * 0.2f), by + 4, w * 0.5f, 10, A(Rgb(40, 30, 30), 0.3f));
        }
        Shell(W * 0.78f, W * 0.64f, 200, 150, false);
        Shell(W * 0.22f, W * 0.72f, 300, 260, true);
        Shell(W * 0.56f, W * 0.7f, 260, 300, false);
        Shell(W * 0.92f, W * 0.74f, 160, 120, true);
        // The boardwalk coming up the dome, with its rail, and visitors at the rocks.
        using (var walk = Poly(W * 0.36f, W + 10, W * 0.44f, W * 0.8f, W * 0.5f, W * 0.8f, W * 0.52f, W + 10))
            Fill(walk, Lit(Rgb(150, 110, 76)));
        for (int k = 0; k < 8; k++) Line(W * (0.36f + k * 0.002f), W * (0.82f + k * 0.024f), W * (0.52f - k * 0.001f), W * (0.82f + k * 0.024f), 1.5f, A(Rgb(90, 60, 40), 0.6f));
        Line(W * 0.36f, W + 10, W * 0.44f, W * 0.8f, 3, Lit(Rgb(110, 80, 56)));
        Line(W * 0.36f, W * 0.96f, W * 0.44f, W * 0.76f, 2.5f, Lit(Rgb(110, 80, 56)));
        for (int i = 0; i < 5; i++) Person(W * Rng.R(0.4f, 0.7f), W * Rng.R(0.76f, 0.9f));
    }

    /// <summary>
    /// Lake Tahoe at Sand Harbor: water so clear that the rounded granite boulders show under it in
    /// bands of turquoise, emerald and then deep blue, big sunlit boulders on the shore with a
    /// Jeffrey pine leaning over them, the lake stretching to the Sierra's snowy crest.
    /// </summary>
    void Tahoe()
    {
        SetHorizon(W * 0.42f);
        Sky(0.4f);
        var shore = Record(() =>
        {
            Peaks(Horizon, 110, 190, 6, Rgb(110, 116, 134), 0.45f, true);
            var far = Ridge(Horizon, 8, 0.5f);
            TreeLine(far, -20, W + 20, 30, 60, 0.35f, "conifer", 0.4f);
        });
        Sea(Horizon, Rgb(16, 70, 150), shore, 0.4f);
        // Nearer the shore the lake turns emerald, then turquoise over pale sand.
        var clear = Rolling(W * 0.6f, 14, 2);
        using (var shallows = Under(clear))
            FillV(shallows, A(Lit(Rgb(30, 150, 150)), 0.7f), A(Lit(Rgb(120, 220, 206)), 0.85f), W * 0.6f, W);
        // Boulders seen through the water: rounded, lit on top, fading with depth.
        for (int i = 0; i < 22; i++)
        {
            float y = Rng.R(W * 0.62f, W * 0.98f), t = (y - W * 0.6f) / (W * 0.4f), x = Rng.R(-20, W + 20), r = 20 + t * 70;
            Oval(x, y, r * 1.3f, r * 0.55f, A(Lit(Rgb(120, 150, 140)), 0.35f + t * 0.3f));
            Oval(x - r * 0.2f, y - r * 0.15f, r * 0.8f, r * 0.3f, A(Lit(Rgb(200, 220, 210)), 0.2f + t * 0.2f));
        }
        WaterTop = Horizon; WaterBottom = W;
        Ripples(W * 0.6f, W, 0.4f);
        // The shore's granite: great rounded boulders with their shade away from the sun.
        void Boulder(float x, float y, float r)
        {
            using var b = new SKPath();
            b.MoveTo(x - r * 1.2f, y + r * 0.5f);
            b.CubicTo(x - r * 1.3f, y - r * 0.5f, x - r * 0.4f, y - r * 0.95f, x + r * 0.3f, y - r * 0.85f);
            b.CubicTo(x + r * 1.1f, y - r * 0.7f, x + r * 1.3f, y, x + r * 1.15f, y + r * 0.5f);
            b.Close();
            FillV(b, Lit(Rgb(222, 212, 196)), Lit(Rgb(170, 160, 146)), y - r, y + r * 0.5f);
            canvas.Save();
            canvas.ClipPath(b);
            Oval(x + (SunLeft ? r * 0.6f : -r * 0.6f), y + r * 0.1f, r * 0.9f, r * 0.8f, A(Rgb(70, 70, 90), 0.3f));
            for (int k = 0; k < 10; k++) Circle(x + Rng.R(-r, r), y + Rng.R(-r * 0.7f, r * 0.4f), Rng.R(1.5f, 3.5f), A(Rgb(90, 86, 80), 0.5f));
            canvas.Restore();
            Oval(x, y + r * 0.55f, r * 1.2f, r * 0.12f, A(Rgb(20, 60, 70), 0.35f));
        }
        Boulder(W * 0.8f, W * 0.7f, 90);
        Boulder(W * 0.92f, W * 0.8f, 120);
        Boulder(W * 0.12f, W * 0.86f, 150);
        Boulder(W * 0.32f, W * 0.93f, 80);
        Boulder(W * 0.62f, W * 0.66f, 40);
        // A Jeffrey pine on the shore, leaning out over the water.
        Conifer(W * 0.04f, W * 0.76f, 420, Lit(Rgb(40, 84, 56)), false);
        Conifer(W * 0.16f, W * 0.74f, 300, Lit(Rgb(36, 78, 52)), false);
        for (int k = 0; k < 3; k++) Person(W * Rng.R(0.7f, 0.95f), W * 0.66f + k * 6);
    }
}
