using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Coasts, gorges and cities of the later halls, each by the sight it is known for.</summary>
internal sealed partial class Sketch
{
    bool PaintCoastLandmark()
    {
        switch (Place.Landmark)
        {
            case "big_sur": BixbyBridge(); return true;
            case "algarve": Benagil(); return true;
            case "zion": Zion(); return true;
            case "verdon": Verdon(); return true;
            case "lisbon": LisbonTram(); return true;
            case "tintagel": Tintagel(); return true;
            case "las_vegas": LasVegas(); return true;
            case "boston": Boston(); return true;
            default: return PaintLastLandmark();
        }
    }

    /// <summary>
    /// Bixby Creek Bridge from the north pull-out: the concrete arch and its open spandrels leaping
    /// the creek's canyon on Highway 1, the Santa Lucia hills in gold and scrub behind, the Pacific
    /// breaking white at the creek's mouth, poppies and lupines on the cliff top in front.
    /// </summary>
    void BixbyBridge()
    {
        SetHorizon(W * 0.4f);
        Sky(0.35f);
        bool seaLeft = false;
        // The Pacific to the west, a fog bank lying on it far out.
        Water(Horizon, W, Rgb(28, 96, 140));
        Mist(Horizon - 4, 30, 0.5f);
        // The coastal range: golden grass with dark oak and chaparral in the folds, rising inland.
        float far0 = seaLeft ? W * 0.3f : -10, far1 = seaLeft ? W + 10 : W * 0.7f;
        for (int layer = 0; layer < 3; layer++)
        {
            float top = W * (0.16f + layer * 0.08f), depth = 0.5f - layer * 0.18f;
            var ys = new float[129];
            for (int k = 0; k <= 128; k++)
            {
                float x = k * W / 128f, t = seaLeft ? (x - far0) / (far1 - far0) : (far1 - x) / (far1 - far0);
                ys[k] = t <= 0 ? Horizon + 2 : top + (Horizon - top) * (1 - MathF.Min(1, t * 1.6f)) + Stable.Sin(x * 0.013f + layer) * 18;
                ys[k] = MathF.Min(ys[k], Horizon + 2);
            }
            // Filled only down to the sea's horizon: the water stays open where the range ends.
            using (var range = new SKPath())
            {
                range.MoveTo(-10, Horizon + 2);
                for (int k = 0; k <= 128; k++) range.LineTo(k * W / 128f, ys[k]);
                range.LineTo(W + 10, Horizon + 2);
                range.Close();
                FillV(range, Far(Rgb(206, 176, 104), depth), Far(Rgb(170, 146, 84), depth), top, Horizon);
            }
            for (int k = 0; k < 40; k++)
            {
                int ix = Rng.I(0, 129);
                if (ys[ix] >= Horizon) continue;
                float x = ix * W / 128f, y = ys[ix] + Rng.R(6, Math.Max(8, Horizon - ys[ix]));
                Oval(x, y, Rng.R(8, 22), Rng.R(4, 9), Far(Rgb(60, 84, 50), depth));
            }
        }
        // The canyon: its far wall in shade under the arch, the near wall in sun, the far headland
        // falling to the sea, where the creek runs out over a small beach into the surf.
        float deck = W * 0.46f, archFoot = W * 0.8f;
        float a0 = W * 0.24f, a1 = W * 0.7f;
        using (var farWall = Poly(a0 - 40, deck + 10, a1 + 40, deck + 10, W * 0.86f, Horizon + 90, W * 0.8f, archFoot + 30, a0, archFoot + 30))
            FillV(farWall, Lit(Rgb(140, 118, 90)), Lit(Rgb(96, 84, 66)), deck, archFoot);
        for (int k = 0; k < 36; k++)
        {
            float x = Rng.R(a0, W * 0.82f), y = Rng.R(deck + 20, archFoot + 10);
            Oval(x, y, Rng.R(8, 20), Rng.R(4, 9), Lit(Vary(Rgb(64, 88, 54), 10)));
        }
        using (var nearWall = Poly(-10, deck - 30, a0 + 20, deck + 30, a0 - 20, archFoot + 40, -10, archFoot + 40))
            FillV(nearWall, Lit(Rgb(176, 150, 104)), Lit(Rgb(130, 110, 80)), deck, archFoot);
        for (int k = 0; k < 14; k++) Oval(Rng.R(0, a0), Rng.R(deck + 10, archFoot + 20), Rng.R(10, 24), Rng.R(5, 10), Lit(Vary(Rgb(72, 96, 58), 10)));
        using (var beach = Poly(a0 - 10, archFoot + 30, W * 0.8f, archFoot + 30, W * 0.9f, W * 0.9f, a0 - 40, W * 0.9f))
            Fill(beach, Lit(Rgb(214, 200, 168)));
        for (int k = 0; k < 8; k++)
        {
            float y = archFoot + 36 + k * 8, x = W * 0.5f + Rng.R(0, 80);
            Line(x, y, W + 10, y + Rng.R(-3, 3), 5 - k * 0.4f, A(SKColors.White, 0.85f - k * 0.08f));
        }
        for (int k = 0; k < 5; k++) Oval(W * Rng.R(0.86f, 0.98f), Horizon + Rng.R(60, 200), Rng.R(10, 22), Rng.R(6, 12), Lit(Rgb(80, 74, 70)));

        // The bridge: its deck and rails, the great arch, and the columns standing on it.
        var concrete = Lit(Rgb(230, 226, 214));
        var shade = Lit(Rgb(172, 168, 158));
        float d0 = -10, d1 = W * 0.92f;
        Rect(d0, deck - 12, d1 - d0, 22, concrete);
        Rect(d0, deck + 6, d1 - d0, 6, shade);
        for (float x = d0; x < d1; x += 9) Line(x, deck - 12, x, deck - 24, 2, concrete);
        Line(d0, deck - 24, d1, deck - 24, 3, concrete);
        float apex = deck + 16;
        float ArchY(float x)
        {
            float t = (x - a0) / (a1 - a0);
            return archFoot - 4 * t * (1 - t) * (archFoot - apex);
        }
        // The columns: beyond the arch they go down to the canyon walls.
        for (int k = 0; k < 17; k++)
        {
            float x = W * 0.04f + k * W * 0.052f;
            if (x > d1 - 10) break;
            float foot = x < a0 || x > a1 ? (x < a0 ? deck + 70 + (a0 - x) * 0.1f : deck + 90) : ArchY(x);
            if (foot - deck < 14) continue;
            foreach (float dx in new[] { -7f, 7f })
            {
                Rect(x + dx - 4, deck + 10, 8, foot - deck - 10, concrete);
                Rect(x + dx + (SunLeft ? 1 : -4), deck + 10, 3, foot - deck - 10, shade);
            }
            for (float cy = deck + 40; cy < foot - 20; cy += 46) Rect(x - 11, cy, 22, 5, concrete);
        }
        using (var arch = new SKPath())
        {
            arch.MoveTo(a0, archFoot);
            for (int k = 1; k <= 40; k++) { float x = a0 + (a1 - a0) * k / 40f; arch.LineTo(x, ArchY(x)); }
            Stroke(arch, 26, shade);
            canvas.Save();
            canvas.Translate(0, -5);
            Stroke(arch, 16, concrete);
            canvas.Restore();
        }
        Rect(a0 - 16, archFoot - 4, 34, 40, shade);
        Rect(a1 - 18, archFoot - 4, 34, 40, shade);
        // A car or two on the coast road.
        for (int k = 0; k < 2; k++)
        {
            float cx = Rng.R(0.1f, 0.8f) * W;
            Rect(cx, deck - 30, 34, 16, Lit(Vary(Rng.Pick(new[] { Rgb(200, 40, 40), Rgb(240, 240, 240), Rgb(40, 70, 140) }), 10)));
            Rect(cx + 6, deck - 38, 20, 9, Lit(Rgb(60, 70, 90)));
        }

        // The cliff top in front: grass in the wind, orange poppies, blue lupines, ice plant.
        var cliff = Rolling(W * 0.88f, 16, 2);
        Land(cliff, Lit(Rgb(150, 150, 80)), Lit(Rgb(96, 110, 56)));
        for (int k = 0; k < 90; k++)
        {
            float x = Rng.R(-10, W + 10), y = Rng.R(W * 0.9f, W);
            if (Rng.Chance(0.5f)) Circle(x, y, Rng.R(3, 6), Lit(Vary(Rgb(244, 140, 30), 12)));
            else Line(x, y, x + Rng.R(-3, 3), y - Rng.R(10, 22), 4, Lit(Vary(Rgb(110, 110, 210), 14)));
        }
        for (int k = 0; k < 5; k++) Oval(Rng.R(0, W), Rng.R(W * 0.93f, W), Rng.R(30, 60), Rng.R(8, 14), Lit(Rgb(120, 150, 70)));
    }

    /// <summary>
    /// The Benagil sea cave on the Algarve coast: a dome of golden layered limestone with the round
    /// opening in its roof, sunlight falling through onto the little beach, two arches open to the
    /// turquoise sea where kayaks come in, the sky and the far cliffs seen through them.
    /// </summary>
    void Benagil()
    {
        SetHorizon(W * 0.52f);
        Sky(0.3f);
        // The world outside, seen through the arches: the sea to the horizon and the far cliffs.
        Water(Horizon, W, Rgb(20, 110, 160));
        using (var cliffs = Poly(-10, Horizon + 2, -10, Horizon - 70, W * 0.2f, Horizon - 60, W * 0.3f, Horizon - 20, W * 0.34f, Horizon + 2))
            FillV(cliffs, Far(Rgb(226, 170, 100), 0.3f), Far(Rgb(190, 130, 80), 0.3f), Horizon - 70, Horizon);
        RectV(-10, W * 0.66f, W + 20, W * 0.2f, Lit(Rgb(60, 196, 196)), Lit(Rgb(40, 170, 180)));
        WaterTop = Horizon; WaterBottom = W * 0.84f;
        for (int k = 0; k < 3; k++)
        {
            float kx = W * (0.12f + k * 0.12f), ky = W * (0.68f + k * 0.04f);
            FillPoly(Lit(Rng.Pick(new[] { Rgb(250, 190, 40), Rgb(230, 70, 50), Rgb(240, 240, 236) })), kx - 34, ky - 5, kx + 34, ky - 5, kx + 28, ky, kx - 28, ky);
            Person(kx, ky - 4);
        }
        // The cave's rock, everywhere but the two arches and the hole in the roof.
        using var rockShape = new SKPath { FillType = SKPathFillType.EvenOdd };
        rockShape.AddRect(new SKRect(-20, -20, W + 20, W + 20));
        using (var bigArch = new SKPath())
        {
            bigArch.MoveTo(-10, W * 0.86f);
            bigArch.LineTo(-10, W * 0.56f);
            bigArch.CubicTo(W * 0.04f, W * 0.38f, W * 0.38f, W * 0.36f, W * 0.46f, W * 0.62f);
            bigArch.LineTo(W * 0.48f, W * 0.86f);
            bigArch.Close();
            rockShape.AddPath(bigArch);
        }
        using (var smallArch = new SKPath())
        {
            smallArch.MoveTo(W * 0.78f, W * 0.86f);
            smallArch.CubicTo(W * 0.8f, W * 0.6f, W * 0.98f, W * 0.56f, W + 10, W * 0.6f);
            smallArch.LineTo(W + 10, W * 0.86f);
            smallArch.Close();
            rockShape.AddPath(smallArch);
        }
        float ox = W * 0.6f, oy = W * 0.13f, orx = W * 0.17f, ory = W * 0.09f;
        rockShape.AddOval(new SKRect(ox - orx, oy - ory, ox + orx, oy + ory));
        FillV(rockShape, Lit(Rgb(150, 96, 56)), Lit(Rgb(206, 146, 84)), 0, W);
        canvas.Save();
        canvas.ClipPath(rockShape);
        // Strata curving round the dome, lit where the sun from the roof falls on them.
        for (int k = 0; k < 16; k++)
        {
            using var band = new SKPath();
            float grow = k * 46;
            band.AddOval(new SKRect(ox - orx - grow * 1.3f, oy - ory - grow * 0.7f, ox + orx + grow * 1.3f, oy + ory + grow * 0.9f));
            Stroke(band, Rng.R(6, 16), A(k % 2 == 0 ? Lit(Rgb(236, 180, 110)) : Lit(Rgb(120, 70, 40)), Rng.R(0.25f, 0.45f)));
        }
        Glow(ox, W * 0.7f, W * 0.5f, Rgb(255, 220, 160), 0.35f);
        // Shade on the far side of the dome, and the rim of each arch lit by the sea's light.
        Rect(SunLeft ? W * 0.72f : -10, -10, W * 0.3f, W + 20, A(Rgb(60, 30, 20), 0.22f));
        canvas.Restore();
        // Scrub on the roof's edge, seen against the sky through the hole.
        for (int k = 0; k < 22; k++)
        {
            float a = Rng.R(3.4f, 6.0f), x = ox + MathF.Cos(a) * orx * 0.98f, y = oy + MathF.Sin(a) * ory * 0.98f;
            Oval(x, y, Rng.R(8, 18), Rng.R(5, 10), Lit(Vary(Rgb(90, 120, 60), 12)));
        }
        // The shaft of sun through the roof, and the beach it falls on.
        FillPoly(A(Rgb(255, 246, 214), 0.2f), ox - orx * 0.8f, oy + ory * 0.6f, ox + orx * 0.8f, oy + ory * 0.6f, ox + W * 0.2f, W * 0.84f, ox - W * 0.16f, W * 0.84f);
        var beach = Rolling(W * 0.84f, 12, 2);
        using (var sand = Under(beach)) FillV(sand, Lit(Rgb(240, 212, 160)), Lit(Rgb(214, 180, 126)), W * 0.82f, W);
        Oval(ox + W * 0.02f, W * 0.9f, W * 0.2f, W * 0.05f, A(Rgb(255, 240, 200), 0.45f));
        // Foam where the sea runs up the sand under the arches.
        for (int k = 0; k < 6; k++) Line(Rng.R(0, W * 0.4f), W * 0.84f + k * 4, Rng.R(W * 0.42f, W * 0.5f), W * 0.845f + k * 4, 3, A(SKColors.White, 0.6f - k * 0.08f));
        for (int i = 0; i < 6; i++) Person(Rng.R(0.45f, 0.85f) * W, Rng.R(W * 0.88f, W * 0.98f));
        Boat(W * 0.3f, Horizon + 30, 80, false);
    }

    /// <summary>
    /// Zion from the Virgin River: the Watchman's tiered red tower ahead, cliffs of Navajo sandstone
    /// on both sides, banded red below and cream above, streaked with desert varnish and dotted with
    /// pinyon on the ledges, cottonwoods along the river's gravel bars in front.
    /// </summary>
    void Zion()
    {
        SetHorizon(W * 0.62f);
        Sky(0.35f);
        var red = Lit(Rgb(196, 92, 52));
        var cream = Lit(Rgb(234, 210, 170));
        var rust = Lit(Rgb(160, 70, 42));
        // A sandstone wall: cream on top, red below, cross-bedding lines, black varnish streaks
        // down its face, and the shade of the side turned from the sun.
        void Wall(SKPath face, float top, float bottom, bool shaded)
        {
            FillV(face, shaded ? Shadowed(cream, 0.84f) : cream, shaded ? Shadowed(red, 0.8f) : red, top, bottom);
            canvas.Save();
            canvas.ClipPath(face);
            var b = face.Bounds;
            for (float y = top + 20; y < bottom; y += Rng.R(16, 30))
                Line(b.Left - 10, y, b.Right + 10, y + Rng.R(-14, 14), Rng.R(1.5f, 3.5f), A(Mul(rust, 0.8f), Rng.R(0.25f, 0.5f)));
            for (int k = 0; k < 18; k++)
            {
                float x = Rng.R(b.Left, b.Right), y = Rng.R(top, bottom * 0.9f);
                Line(x, y, x + Rng.R(-6, 6), y + Rng.R(60, 180), Rng.R(3, 9), A(Rgb(60, 40, 36), Rng.R(0.2f, 0.4f)));
            }
            for (int k = 0; k < 26; k++) Oval(Rng.R(b.Left, b.Right), Rng.R(top + 30, bottom), Rng.R(5, 12), Rng.R(3, 6), Lit(Vary(Rgb(70, 96, 60), 10)));
            canvas.Restore();
        }
        // The Watchman, far off, in tiers that step in toward its summit.
        float wx = W * 0.52f;
        using (var watch = Poly(wx - 200, Horizon, wx - 150, W * 0.42f, wx - 110, W * 0.4f, wx - 84, W * 0.26f, wx - 40, W * 0.24f, wx - 20, W * 0.14f,
            wx + 24, W * 0.13f, wx + 40, W * 0.24f, wx + 92, W * 0.27f, wx + 120, W * 0.42f, wx + 190, W * 0.46f, wx + 230, Horizon))
        {
            FillV(watch, Far(Rgb(226, 170, 120), 0.25f), Far(Rgb(190, 96, 60), 0.25f), W * 0.13f, Horizon);
            canvas.Save();
            canvas.ClipPath(watch);
            for (float y = W * 0.18f; y < Horizon; y += 22) Line(wx - 240, y, wx + 240, y + 6, 2, A(Far(Rgb(150, 70, 40), 0.25f), 0.5f));
            Rect(SunLeft ? wx : wx - 240, W * 0.1f, 240, Horizon, A(Rgb(60, 30, 40), 0.18f));
            canvas.Restore();
        }
        // The valley floor: green brush and a road's line toward the Watchman.
        using (var floor = Poly(W * 0.1f, Horizon - 4, W * 0.9f, Horizon - 4, W * 0.9f, W + 10, W * 0.1f, W + 10))
            FillV(floor, Lit(Rgb(150, 150, 90)), Lit(Rgb(110, 126, 64)), Horizon, W);
        for (int k = 0; k < 30; k++) Oval(Rng.R(0.25f, 0.78f) * W, Rng.R(Horizon + 6, W * 0.8f), Rng.R(8, 18), Rng.R(4, 8), Lit(Vary(Rgb(96, 116, 64), 10)));
        // The near walls closing in from both sides.
        using (var left = Poly(-10, W + 10, -10, W * 0.06f, W * 0.12f, W * 0.1f, W * 0.2f, W * 0.3f, W * 0.27f, W * 0.36f, W * 0.32f, W * 0.62f, W * 0.3f, W + 10))
            Wall(left, W * 0.06f, W * 0.75f, !SunLeft);
        using (var right = Poly(W + 10, W + 10, W + 10, W * 0.18f, W * 0.88f, W * 0.2f, W * 0.8f, W * 0.36f, W * 0.74f, W * 0.44f, W * 0.7f, W * 0.66f, W * 0.72f, W + 10))
            Wall(right, W * 0.18f, W * 0.8f, SunLeft);
        // Talus and brush at the walls' feet.
        foreach (float side in new[] { -1f, 1f })
        {
            float fx = side < 0 ? W * 0.3f : W * 0.72f;
            using var talus = Poly(fx - side * 60, W + 10, fx - side * 10, W * 0.64f, fx + side * 70, W * 0.72f, fx + side * 120, W + 10);
            FillV(talus, Lit(Rgb(168, 120, 84)), Lit(Rgb(120, 110, 70)), W * 0.64f, W);
            for (int k = 0; k < 10; k++) Oval(fx + side * Rng.R(0, 100), Rng.R(W * 0.7f, W), Rng.R(10, 20), Rng.R(5, 9), Lit(Vary(Rgb(90, 110, 60), 10)));
        }
        // The Virgin River over its gravel bars, cottonwoods on the banks.
        using (var river = new SKPath())
        {
            river.MoveTo(W * 0.5f, Horizon + 6);
            river.CubicTo(W * 0.62f, W * 0.72f, W * 0.34f, W * 0.82f, W * 0.5f, W + 20);
            Stroke(river, 120, Lit(Rgb(200, 188, 160)));
            Stroke(river, 74, Lit(Rgb(80, 140, 140)));
            Stroke(river, 20, A(Rgb(220, 240, 240), 0.35f));
        }
        for (int k = 0; k < 16; k++) Oval(W * Rng.R(0.36f, 0.64f), Rng.R(W * 0.86f, W), Rng.R(6, 16), Rng.R(4, 8), Lit(Vary(Rgb(176, 160, 140), 14)));
        bool autumn = Season == Season.Autumn;
        foreach (float tx in new[] { 0.22f, 0.3f, 0.7f, 0.78f, 0.84f })
            RoundTree(W * tx + Rng.R(-20, 20), W * Rng.R(0.86f, 0.98f), Rng.R(200, 280), Lit(autumn ? Rgb(226, 178, 48) : Rgb(110, 160, 70)));
    }

    /// <summary>
    /// The Verdon Gorge from the Galetas bridge: the river's milky turquoise between sheer cliffs of
    /// pale limestone streaked grey and ochre, green oak and box clinging to every ledge, the walls
    /// receding into haze upstream, pedalos and kayaks on the water below.
    /// </summary>
    void Verdon()
    {
        SetHorizon(W * 0.36f);
        // A clear sky: a cloud half behind the rim read as a second sun.
        Sky(0f);
        var stone = Lit(Rgb(226, 216, 196));
        var streak = Lit(Rgb(150, 146, 140));
        var ochre = Lit(Rgb(206, 170, 120));
        // Walls in three rows toward the bend upstream, each paler in the haze than the one before.
        void Cliff(SKPath face, float top, float bottom, float depth, bool shaded)
        {
            var c = Far(shaded ? Rgb(196, 188, 172) : Rgb(230, 220, 200), depth);
            FillV(face, c, Mul(c, 0.86f), top, bottom);
            canvas.Save();
            canvas.ClipPath(face);
            var b = face.Bounds;
            int n = (int)(b.Width / 14);
            for (int k = 0; k < n; k++)
            {
                float x = Rng.R(b.Left, b.Right), y = Rng.R(top, bottom * 0.8f);
                Line(x, y, x + Rng.R(-8, 8), y + Rng.R(60, 260), Rng.R(2, 7), A(Rng.Chance(0.6f) ? Far(Rgb(130, 126, 122), depth) : Far(Rgb(196, 150, 96), depth), Rng.R(0.25f, 0.5f)));
            }
            for (int k = 0; k < n * 2; k++)
                Oval(Rng.R(b.Left, b.Right), Rng.R(top + 10, bottom), Rng.R(6, 16) * (1 - depth * 0.6f), Rng.R(4, 9) * (1 - depth * 0.6f), Far(Vary(Rgb(70, 104, 58), 12), depth));
            // Ledges where the beds step out.
            for (float y = top + 30; y < bottom; y += Rng.R(40, 70)) Line(b.Left, y, b.Right, y + Rng.R(-10, 10), 2.5f, A(Far(Rgb(250, 246, 236), depth), 0.5f));
            canvas.Restore();
        }
        float water = W * 0.62f;
        // The turquoise water, paler and milkier upstream, with the walls mirrored faintly.
        RectV(-10, water - 140, W + 20, W - water + 150, Lit(Rgb(130, 214, 200)), Lit(Rgb(30, 160, 164)));
        WaterTop = water - 140; WaterBottom = W;
        Ripples(water - 140, W, 0.5f);
        for (int row = 2; row >= 0; row--)
        {
            float depth = row * 0.22f, top = W * (0.12f + row * 0.1f), foot = water - row * 50;
            float inL = W * (0.3f + row * 0.06f), inR = W * (0.68f - row * 0.06f);
            using (var left = Poly(-10, foot + 40, -10, top, inL * 0.6f, top + 10, inL, top + 60, inL + 20, foot, -10, foot + 40))
                Cliff(left, top, foot + 40, depth, !SunLeft);
            using (var right = Poly(W + 10, foot + 40, W + 10, top + 20, inR + (W - inR) * 0.4f, top + 24, inR, top + 80, inR - 20, foot, W + 10, foot + 40))
                Cliff(right, top, foot + 40, depth, SunLeft);
        }
        // The near walls' feet and the bridge's parapet framing the view.
        using (var nl = Poly(-10, W * 0.5f, W * 0.14f, W * 0.56f, W * 0.2f, W * 0.86f, -10, W * 0.92f))
            Cliff(nl, W * 0.5f, W * 0.92f, 0, !SunLeft);
        using (var nr = Poly(W + 10, W * 0.48f, W * 0.86f, W * 0.54f, W * 0.8f, W * 0.86f, W + 10, W * 0.92f))
            Cliff(nr, W * 0.48f, W * 0.92f, 0, SunLeft);
        // Pedalos, kayaks and paddlers.
        for (int k = 0; k < 9; k++)
        {
            float t = k / 8f, y = water - 100 + t * t * 300, x = W * (0.3f + Rng.R(0, 0.4f)), sc = 0.5f + t * 0.9f;
            var c = Lit(Rng.Pick(new[] { Rgb(250, 200, 40), Rgb(230, 70, 50), Rgb(250, 250, 246), Rgb(60, 140, 220) }));
            if (k % 3 == 0)
            {
                FillPoly(c, x - 46 * sc, y - 12 * sc, x + 46 * sc, y - 12 * sc, x + 38 * sc, y, x - 38 * sc, y);
                Rect(x - 30 * sc, y - 30 * sc, 60 * sc, 6 * sc, A(Rgb(250, 250, 250), 0.9f));
                Person(x - 14 * sc, y - 10 * sc);
                Person(x + 14 * sc, y - 10 * sc);
            }
            else
            {
                FillPoly(c, x - 50 * sc, y - 4 * sc, x, y - 10 * sc, x + 50 * sc, y - 4 * sc, x, y + 2 * sc);
                Person(x, y - 6 * sc);
                Line(x - 30 * sc, y - 20 * sc, x + 30 * sc, y + 2 * sc, 3 * sc, Lit(Rgb(40, 40, 40)));
            }
            Line(x - 50 * sc, y + 4 * sc, x + 50 * sc, y + 4 * sc, 2, A(SKColors.White, 0.5f));
        }
        // The bridge's stone parapet along the foot of the picture.
        Rect(-10, W * 0.93f, W + 20, W * 0.08f, Lit(Rgb(210, 196, 170)));
        for (float x = -10; x < W; x += 64) Line(x, W * 0.93f, x, W, 2, A(Lit(Rgb(150, 136, 112)), 0.6f));
        Line(-10, W * 0.93f, W + 10, W * 0.93f, 4, Lit(Rgb(236, 226, 206)));
    }

    void LisbonTram()
    {
        SetHorizon(W * 0.5f);
        Sky(0.4f);
        // A steep Alfama street: tiled fronts, the yellow tram climbing, the Tagus glimpsed beyond.
        Water(Horizon - 20, Horizon + 40, Rgb(60, 120, 160));
        FillPoly(Far(Rgb(150, 60, 50), 0.4f), W * 0.55f, Horizon - 20, W * 0.9f, Horizon - 80, W * 0.95f, Horizon - 20);
        foreach (float side in new[] { -1f, 1f })
        {
            float x0 = side < 0 ? -10 : W * 0.66f, x1 = side < 0 ? W * 0.34f : W + 10;
            var tile = Lit(side < 0 ? Rgb(90, 140, 190) : Rgb(230, 190, 120));
            using var front = Poly(x0, W * 0.1f, x1, W * 0.3f, x1, W + 10, x0, W + 10);
            Fill(front, tile);
            canvas.Save();
            canvas.ClipPath(front);
            for (int r = 0; r < 30; r++) for (int c = 0; c < 12; c++) Rect(x0 + c * 30 + (r % 2) * 15, W * 0.1f + r * 30, 12, 12, A(SKColors.White, 0.2f));
            for (int r = 0; r < 4; r++) for (int c = 0; c < 3; c++) Rect(x0 + 40 + c * 100, W * 0.34f + r * 140, 50, 80, Lit(Rgb(60, 60, 70)));
            canvas.Restore();
        }
        FillPoly(Lit(Rgb(170, 160, 150)), W * 0.34f, W * 0.56f, W * 0.66f, W * 0.56f, W * 0.8f, W + 10, W * 0.2f, W + 10);
        for (int k = 0; k < 2; k++) Line(W * (0.46f + k * 0.08f), W * 0.56f, W * (0.36f + k * 0.28f), W + 10, 4, Lit(Rgb(90, 90, 96)));
        Line(W * 0.34f, W * 0.3f, W * 0.66f, W * 0.3f, 2, Lit(Rgb(40, 40, 46)));
        // Tram 28.
        float tx = W * 0.5f, ty = W * 0.84f;
        canvas.Save();
        canvas.RotateDegrees(-8, tx, ty);
        Rect(tx - 150, ty - 170, 300, 150, Lit(Rgb(240, 200, 40)));
        Rect(tx - 150, ty - 60, 300, 40, Lit(Rgb(240, 240, 236)));
        for (int k = 0; k < 5; k++) Rect(tx - 136 + k * 56, ty - 150, 40, 50, Lit(Rgb(80, 90, 100)));
        Line(tx, ty - 170, tx + 40, W * 0.3f, 3, Lit(Rgb(40, 40, 46)));
        canvas.Restore();
    }

    void Tintagel()
    {
        RockWalls = true;
        SetHorizon(W * 0.48f);
        Sky(0.6f);
        Water(Horizon, W, Rgb(40, 90, 120));
        // The ruined castle walls on a green headland high over the surf, the footbridge to the island.
        var slates = Rng.Fork("slate");
        using (var head = Poly(-10, W * 0.4f, W * 0.32f, W * 0.38f, W * 0.4f, W * 0.6f, W * 0.36f, W + 10, -10, W + 10))
        {
            FillV(head, Lit(Rgb(90, 110, 80)), Lit(Rgb(70, 70, 66)), W * 0.38f, W);
            SlateCliff(head, W * 0.38f, slates);
        }
        using (var isle = Poly(W * 0.56f, W + 10, W * 0.6f, W * 0.5f, W * 0.76f, W * 0.34f, W + 10, W * 0.32f, W + 10, W + 10))
        {
            FillV(isle, Lit(Rgb(100, 120, 80)), Lit(Rgb(80, 80, 76)), W * 0.32f, W);
            SlateCliff(isle, W * 0.32f, slates);
        }
        var stone = Lit(Rgb(140, 136, 126));
        foreach (var (x, y, w, h) in new[] { (0.08f, 0.38f, 160f, 90f), (0.2f, 0.36f, 60f, 150f), (0.8f, 0.32f, 140f, 70f) })
        {
            Rect(W * x, W * y - h, w, h, stone);
            FillPoly(Lit(SkyLow), W * x + w * 0.3f, W * y - h, W * x + w * 0.5f, W * y - h * 0.4f, W * x + w * 0.7f, W * y - h);
        }
        Line(W * 0.38f, W * 0.56f, W * 0.6f, W * 0.52f, 8, Lit(Rgb(90, 90, 96)));
        for (int k = 0; k < 10; k++)
        {
            float y = W * (0.78f + k * 0.02f), x = Rng.R(0.36f, 0.5f) * W;
            Line(x, y, x + Rng.R(40, 110), y + Rng.R(-3, 3), 5, A(SKColors.White, 0.75f));
        }
    }

    /// <summary>
    /// The face of a slate headland: turf and gorse on its crown, then the dark beds of slate
    /// dipping seaward in ledges, each lit along its top edge.
    /// </summary>
    void SlateCliff(SKPath cliff, float top, Rng r)
    {
        canvas.Save();
        canvas.ClipPath(cliff);
        var bed = Lit(Rgb(58, 60, 60));
        var lit = Lit(Rgb(120, 124, 112));
        for (int k = 0; k < 90; k++)
        {
            float y = r.R(top + 60, W), x = r.R(-10, W), len = r.R(30, 110);
            float dip = 0.2f;
            Line(x, y, x + len, y + len * dip, r.R(3, 6), A(bed, 0.55f));
            Line(x + 4, y - 5, x + len * 0.8f, y - 5 + len * 0.8f * dip, 2, A(lit, 0.4f));
        }
        // Turf over the crown, tufted, with gorse in flower.
        for (int k = 0; k < 140; k++)
        {
            float x = r.R(-10, W), y = top + r.R(0, 80);
            Oval(x, y, r.R(8, 20), r.R(3, 6), Lit(k % 9 == 0 ? Rgb(200, 176, 70) : Vary(Rgb(80, 116, 60), 12)));
        }
        canvas.Restore();
    }

    void LasVegas()
    {
        SetHorizon(W * 0.7f);
        // The Strip at dusk in any light: its towers lit, the dancing fountains in front.
        Sky(0.4f);
        var mountains = Ridge(Horizon - 40, 30, 0.5f);
        Land(mountains, Far(Rgb(150, 110, 100), 0.5f), Far(Rgb(150, 110, 100), 0.45f));
        Blocks(Horizon, 120, 360, 0.2f, 60, 110);
        // The half-size Eiffel tower and the tall hotel with its pyramid tip.
        float ex = W * 0.3f;
        FillPoly(Lit(Rgb(150, 110, 90)), ex - 70, Horizon, ex, W * 0.28f, ex + 70, Horizon, ex + 40, Horizon, ex, Horizon - 120, ex - 40, Horizon);
        Rect(W * 0.68f - 40, W * 0.24f, 80, Horizon - W * 0.24f, Lit(Rgb(200, 190, 160)));
        FillPoly(Lit(Rgb(230, 200, 100)), W * 0.68f - 44, W * 0.24f, W * 0.68f, W * 0.16f, W * 0.68f + 44, W * 0.24f);
        for (int i = 0; i < 14; i++) Rect(Rng.R(0, W), Horizon - Rng.R(40, 200), Rng.R(40, 90), 12, Rng.Pick(new[] { Rgb(255, 90, 160), Rgb(90, 220, 255), Rgb(255, 220, 90) }));
        Water(Horizon, W, Rgb(40, 80, 120), true);
        for (int k = 0; k < 12; k++)
        {
            float x = W * (0.06f + k * 0.08f), h = 120 + 120 * Stable.Sin(k * 0.7f) * Stable.Sin(k * 0.7f);
            RectV(x - 6, Horizon + 60 - h, 12, h, A(SKColors.White, 0.2f), A(SKColors.White, 0.9f));
            Circle(x, Horizon + 60 - h, 20, A(SKColors.White, 0.5f));
        }
        Rect(-10, W * 0.9f, W + 20, 12, Lit(Rgb(200, 190, 170)));
    }

    /// <summary>
    /// The Massachusetts State House over Boston Common: red brick, white arcade, colonnade and
    /// pediment, and the gilded dome on its white drum, lit from the sun's side.
    /// </summary>
    void Boston()
    {
        SetHorizon(W * 0.62f);
        Sky(0.35f);
        float baseY = W * 0.6f, cx = W * 0.5f;
        var brick = Lit(Rgb(170, 72, 52));
        var white = Lit(Rgb(244, 240, 230));
        // Beacon Hill's brick row houses climbing away either side.
        for (int k = 0; k < 12; k++)
        {
            float x = k < 6 ? -20 + k * 62 : W * 0.72f + (k - 6) * 62, h = 150 + (k < 6 ? k * 10 : (11 - k) * 10);
            var c = Far(Vary(Rgb(160, 80, 60), 12), 0.25f);
            Rect(x, baseY - h, 60, h, c);
            Rect(x - 2, baseY - h - 8, 64, 8, Far(Rgb(70, 60, 60), 0.25f));
            for (int row = 0; row < (int)(h / 40); row++)
                for (int q = 0; q < 2; q++) Rect(x + 10 + q * 26, baseY - h + 14 + row * 40, 14, 22, Far(Rgb(60, 60, 70), 0.3f));
        }
        // The wings, then the centre block with its arcade and colonnade.
        Rect(cx - 330, baseY - 190, 660, 190, brick);
        for (int row = 0; row < 3; row++)
            for (int q = 0; q < 14; q++)
            {
                if (q >= 4 && q <= 9) continue;
                float wx = cx - 316 + q * 47, wy = baseY - 170 + row * 58;
                Rect(wx - 3, wy - 3, 26, 38, white);
                Rect(wx, wy, 20, 32, Lit(Rgb(50, 60, 70)));
            }
        Rect(cx - 334, baseY - 196, 668, 10, white);
        float c0 = cx - 150, c1 = cx + 150;
        Rect(c0, baseY - 270, 300, 270, brick);
        // Ground-floor arches of brick.
        for (int k = 0; k < 7; k++)
        {
            float ax = c0 + 14 + k * 40;
            using var a = new SKPath();
            a.MoveTo(ax, baseY);
            a.LineTo(ax, baseY - 44);
            a.ArcTo(new SKRect(ax, baseY - 62, ax + 28, baseY - 34), 180, 180, false);
            a.LineTo(ax + 28, baseY);
            a.Close();
            Fill(a, Lit(Rgb(60, 40, 36)));
        }
        // The white colonnade above and its pediment.
        Rect(c0 - 6, baseY - 76, 312, 10, white);
        Rect(c0, baseY - 180, 300, 104, Shadowed(brick, 0.8f));
        for (int k = 0; k < 10; k++) Rect(c0 + 6 + k * 31, baseY - 176, 12, 100, white);
        for (int k = 0; k < 10; k++) Rect(c0 + 6 + k * 31 + (SunLeft ? 8 : 0), baseY - 176, 4, 100, Lit(Rgb(200, 196, 186)));
        Rect(c0 - 6, baseY - 192, 312, 16, white);
        FillPoly(white, c0 - 6, baseY - 192, cx, baseY - 250, c1 + 6, baseY - 192);
        FillPoly(Shadowed(brick, 0.85f), c0 + 24, baseY - 196, cx, baseY - 238, c1 - 24, baseY - 196);
        Rect(c0 - 6, baseY - 276, 312, 10, white);
        // The drum with its balustrade, and the gilded dome.
        float dy = baseY - 280;
        Rect(cx - 110, dy - 50, 220, 50, white);
        for (int k = 0; k < 12; k++) Rect(cx - 104 + k * 18, dy - 40, 8, 30, Lit(Rgb(200, 196, 186)));
        Rect(cx - 116, dy - 56, 232, 8, white);
        float r = 104, top = dy - 56;
        using (var dome = new SKPath())
        {
            dome.MoveTo(cx - r, top);
            dome.CubicTo(cx - r, top - r * 0.9f, cx - r * 0.45f, top - r * 1.18f, cx, top - r * 1.2f);
            dome.CubicTo(cx + r * 0.45f, top - r * 1.18f, cx + r, top - r * 0.9f, cx + r, top);
            dome.Close();
            var gold = Rgb(226, 170, 50);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, top), new SKPoint(cx + r, top),
                SunLeft ? [Lit(Rgb(255, 226, 120)), Lit(gold), Lit(Rgb(150, 100, 30))] : [Lit(Rgb(150, 100, 30)), Lit(gold), Lit(Rgb(255, 226, 120))],
                [0, 0.5f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(dome, paint);
            canvas.Save();
            canvas.ClipPath(dome);
            for (int k = 1; k < 8; k++)
            {
                float u = -1 + k * 0.25f;
                using var rib = new SKPath();
                rib.MoveTo(cx + u * r, top);
                rib.QuadTo(cx + u * r * 0.9f, top - r * 0.9f, cx, top - r * 1.2f);
                Stroke(rib, 2.5f, A(Lit(Rgb(170, 120, 30)), 0.7f));
            }
            Oval(cx + (SunLeft ? -r * 0.45f : r * 0.45f), top - r * 0.7f, r * 0.16f, r * 0.3f, A(Lit(Rgb(255, 246, 200)), 0.7f));
            canvas.Restore();
        }
        // The lantern and the pine cone on top.
        Rect(cx - 18, top - r * 1.2f - 44, 36, 46, white);
        using (var cap = new SKPath())
        {
            cap.AddArc(new SKRect(cx - 20, top - r * 1.2f - 64, cx + 20, top - r * 1.2f - 24), 180, 180);
            Fill(cap, Lit(Rgb(236, 186, 70)));
        }
        Oval(cx, top - r * 1.2f - 72, 7, 12, Lit(Rgb(236, 186, 70)));
        // Beacon Street, the iron fence, and the Common's lawn falling away in front with its elms.
        Rect(-10, baseY, W + 20, 24, Lit(Rgb(150, 146, 140)));
        for (int k = 0; k < 60; k++) Line(k * 18, baseY + 30, k * 18, baseY + 58, 2, Lit(Rgb(30, 34, 32)));
        Line(-10, baseY + 32, W + 10, baseY + 32, 3, Lit(Rgb(30, 34, 32)));
        var lawn = Rolling(baseY + 46, 10, 2);
        Land(lawn, Lit(Rgb(100, 150, 70)), Lit(Rgb(80, 130, 56)));
        using (var path = Poly(cx - 40, baseY + 46, cx + 40, baseY + 46, cx + 200, W + 10, cx - 200, W + 10))
            Fill(path, Lit(Rgb(196, 186, 166)));
        for (int k = 0; k < 4; k++)
        {
            float lx = cx + (k % 2 == 0 ? -1 : 1) * (70 + (k / 2) * 110), ly = baseY + 140 + (k / 2) * 180;
            Line(lx, ly, lx, ly - 90 - k * 20, 4, Lit(Rgb(30, 34, 32)));
            Circle(lx, ly - 96 - k * 20, 9, Lit(Rgb(250, 236, 180)));
        }
        for (int k = 0; k < 9; k++) Person(W * (0.2f + k * 0.075f), baseY + 120 + (k % 3) * 90);
        foreach (var (x, h) in new[] { (0.06f, 520f), (0.94f, 500f), (0.2f, 380f), (0.82f, 360f) }) RoundTree(W * x, W + 10 - (h < 400 ? 160 : 0), h, Lit(Rgb(70, 120, 60)));
    }
}
