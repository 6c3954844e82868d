using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Towers, falls, bays and volcanoes that each have a shape of their own.</summary>
internal sealed partial class Sketch
{
    bool PaintSightLandmark()
    {
        switch (Place.Landmark)
        {
            case "berlin": Fernsehturm(); return true;
            case "cn_tower": CnTower(); return true;
            case "space_needle": SpaceNeedle(); return true;
            case "sky_tower": SkyTower(); return true;
            case "niagara": Niagara(); return true;
            case "ban_gioc": BanGioc(); return true;
            case "ha_long": HaLong(); return true;
            case "fuji": Fuji(); return true;
            case "kilimanjaro": Kilimanjaro(); return true;
            case "tongariro": Tongariro(); return true;
            default: return PaintValleyLandmark();
        }
    }

    // ---------------------------------------------------------------- towers

    /// <summary>
    /// Berlin from Pariser Platz: the Brandenburg Gate's sandstone colonnade with the copper
    /// Quadriga on top, the TV tower's silver sphere and red-and-white mast rising behind it,
    /// linden trees and people on the square.
    /// </summary>
    void Fernsehturm()
    {
        SetHorizon(W * 0.78f);
        Sky(0.45f);
        Blocks(Horizon, 40, 120, 0.5f, 50, 110);
        // The TV tower: a slim concrete shaft, the silver sphere high up, the red and white mast.
        float tx = W * 0.76f, sphereY = W * 0.2f;
        var concrete = Lit(Rgb(222, 220, 214));
        FillPoly(concrete, tx - 26, Horizon, tx - 12, sphereY, tx + 12, sphereY, tx + 26, Horizon);
        FillPoly(Shadowed(concrete, 0.82f), SunLeft ? tx : tx - 26, Horizon, SunLeft ? tx : tx - 12, sphereY, SunLeft ? tx + 12 : tx, sphereY, SunLeft ? tx + 26 : tx, Horizon);
        using (var ball = SKShader.CreateRadialGradient(new SKPoint(tx + (SunLeft ? -22 : 22), sphereY - 22), 80, [Lit(Rgb(240, 244, 250)), Lit(Rgb(140, 148, 160))], null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = ball })
            canvas.DrawCircle(tx, sphereY, 58, p);
        Rect(tx - 60, sphereY - 3, 120, 12, Lit(Rgb(70, 80, 100)));
        for (int k = 0; k < 8; k++) Rect(tx - 50 + k * 13, sphereY + 16, 5, 5, Lit(Rgb(96, 106, 122)));
        Rect(tx - 8, sphereY - 58, 16, 12, concrete);
        Rect(tx - 5, sphereY - 200, 10, 144, Lit(Rgb(238, 238, 238)));
        for (int k = 0; k < 5; k++) Rect(tx - 5, sphereY - 196 + k * 30, 10, 14, Lit(Rgb(214, 48, 40)));

        // Linden trees down both sides of the square, behind the gate's wings.
        var park = Enumerable.Repeat(Horizon + 4, 129).ToArray();
        TreeLine(park, -20, W * 0.16f, 140, 210, 0.1f, "round", 1.1f);
        TreeLine(park, W * 0.84f, W + 20, 140, 210, 0.1f, "round", 1.1f);

        // The gate: six pairs of fluted Doric columns, the entablature with its triglyphs, the
        // stepped attic and the Quadriga, the goddess in her chariot behind four horses.
        float gx = W * 0.44f, baseY = W * 0.84f, half = W * 0.3f;
        var sand = Lit(Rgb(228, 214, 182));
        var shade = Lit(Rgb(170, 154, 124));
        var deep = Lit(Rgb(108, 96, 80));
        var copper = Lit(Rgb(86, 146, 126));
        float colTop = baseY - 250, entTop = colTop - 56, atticTop = entTop - 54;
        // Wings: low guardhouses with their own columns to each side.
        foreach (float side in new[] { -1f, 1f })
        {
            float wx = gx + side * (half + 70);
            Rect(wx - 62, baseY - 150, 124, 150, sand);
            Rect(wx - 62, baseY - 170, 124, 22, shade);
            FillPoly(sand, wx - 70, baseY - 170, wx, baseY - 204, wx + 70, baseY - 170);
            for (int k = 0; k < 4; k++) Rect(wx - 52 + k * 32, baseY - 146, 14, 146, k % 3 == 0 ? shade : Mul(sand, 0.96f));
            Rect(wx - 30, baseY - 110, 60, 110, deep);
        }
        Rect(gx - half, entTop, 2 * half, 56, sand);
        Rect(gx - half, entTop + 40, 2 * half, 16, shade);
        for (int k = 0; k < 30; k++) Rect(gx - half + 8 + k * (2 * half - 16) / 30f, entTop + 10, 7, 24, shade);
        // The dark passages between the column pairs, then the columns in the sun.
        // Through the passages: the shade under the gate, then the avenue's light and trees beyond.
        RectV(gx - half, colTop, 2 * half, baseY - colTop, Mul(deep, 0.8f), Lit(Rgb(190, 186, 170)));
        Rect(gx - half, baseY - 60, 2 * half, 50, A(Lit(Rgb(90, 120, 80)), 0.5f));
        for (int k = 0; k < 6; k++)
        {
            float cx = gx - half + 24 + k * (2 * half - 48) / 5f;
            foreach (float dx in new[] { -15f, 15f })
            {
                float c0 = cx + dx - 12;
                Rect(c0, colTop, 24, baseY - colTop, sand);
                Rect(SunLeft ? c0 + 15 : c0, colTop, 9, baseY - colTop, shade);
                for (int f = 1; f < 4; f++) Line(c0 + f * 6, colTop + 6, c0 + f * 6, baseY - 6, 1.2f, A(deep, 0.4f));
                Rect(c0 - 4, colTop, 32, 10, sand);
            }
        }
        Rect(gx - half - 6, baseY - 10, 2 * half + 12, 14, shade);
        // The attic in two steps, with its relief, and the Quadriga on top.
        Rect(gx - half * 0.9f, atticTop + 22, half * 1.8f, 32, sand);
        Rect(gx - half * 0.55f, atticTop, half * 1.1f, 54, sand);
        Rect(gx - half * 0.45f, atticTop + 10, half * 0.9f, 30, shade);
        for (int k = 0; k < 7; k++) Circle(gx - half * 0.4f + k * half * 0.133f, atticTop + 25, 8, A(sand, 0.9f));
        float qy = atticTop;
        // Drawn at one and a half times its plan so the horses read from the square.
        canvas.Save();
        canvas.Translate(gx, qy);
        canvas.Scale(1.5f);
        canvas.Translate(-gx + 20, -qy);
        for (int k = 0; k < 4; k++)
        {
            // A horse in profile, stepping out: barrel, arched neck, head bowed, tail, legs, the
            // near forelegs lifted.
            float hx = gx - 64 + k * 30, hy = qy - 4;
            var c = k % 2 == 0 ? copper : Shadowed(copper, 0.88f);
            Oval(hx + 6, hy - 24, 17, 8, c);
            FillPoly(c, hx + 14, hy - 30, hx + 22, hy - 52, hx + 30, hy - 50, hx + 24, hy - 22);
            FillPoly(c, hx + 22, hy - 54, hx + 36, hy - 46, hx + 34, hy - 40, hx + 24, hy - 44);
            FillPoly(c, hx + 22, hy - 56, hx + 24, hy - 62, hx + 26, hy - 54);
            Line(hx - 10, hy - 26, hx - 16, hy - 10, 3, c);
            Line(hx - 6, hy - 18, hx - 7, hy, 3, c);
            Line(hx + 2, hy - 18, hx + 1, hy, 3, c);
            Line(hx + 16, hy - 20, hx + 24, hy - 30, 3, c);
            Line(hx + 24, hy - 30, hx + 28, hy - 22, 3, c);
            Line(hx + 12, hy - 18, hx + 13, hy, 3, c);
        }
        FillPoly(Shadowed(copper, 0.8f), gx - 96, qy - 2, gx - 90, qy - 40, gx - 60, qy - 40, gx - 56, qy - 2);
        // The goddess with her staff, the eagle and wreath at its top.
        FillPoly(copper, gx - 84, qy - 40, gx - 78, qy - 96, gx - 66, qy - 96, gx - 62, qy - 40);
        Circle(gx - 72, qy - 104, 8, copper);
        Line(gx - 58, qy - 40, gx - 50, qy - 156, 4, copper);
        Circle(gx - 50, qy - 162, 10, Lit(Rgb(200, 170, 80)));
        FillPoly(copper, gx - 66, qy - 176, gx - 50, qy - 170, gx - 34, qy - 176, gx - 50, qy - 164);
        canvas.Restore();

        // Pariser Platz: pale paving in perspective, lamp posts and people.
        RectV(-10, baseY, W + 20, W - baseY + 10, Lit(Rgb(206, 200, 190)), Lit(Rgb(176, 170, 160)));
        for (int k = -6; k <= 6; k++) Line(gx + k * 40, baseY, gx + k * 150, W + 10, 1.5f, A(Lit(Rgb(140, 134, 124)), 0.5f));
        for (int k = 1; k < 5; k++) Line(-10, baseY + k * k * 10, W + 10, baseY + k * k * 10, 1.2f, A(Lit(Rgb(140, 134, 124)), 0.4f));
        foreach (float lx in new[] { W * 0.08f, W * 0.9f })
        {
            Line(lx, W - 10, lx, W * 0.62f, 5, Lit(Rgb(50, 56, 56)));
            Oval(lx, W * 0.62f, 14, 8, Lit(Rgb(50, 56, 56)));
            Circle(lx, W * 0.63f + 6, 6, Lit(Rgb(250, 244, 220)));
        }
        for (int k = 0; k < 12; k++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 30, W - 8));
    }

    /// <summary>A broadcast tower with a pod: its shaft, the pod's rings and the mast above.</summary>
    void PodTower(float cx, float baseY, float top, float podY, float podW, SKColor colour)
    {
        FillPoly(colour, cx - 40, baseY, cx - 14, podY, cx + 14, podY, cx + 40, baseY);
        FillPoly(Shadowed(colour, 0.82f), SunLeft ? cx : cx - 40, baseY, SunLeft ? cx : cx - 14, podY, SunLeft ? cx + 14 : cx, podY, SunLeft ? cx + 40 : cx, baseY);
        Oval(cx, podY, podW, 26, colour);
        Rect(cx - podW * 0.9f, podY - 8, podW * 1.8f, 16, Lit(Rgb(80, 96, 120)));
        Oval(cx, podY - 40, podW * 0.45f, 14, colour);
        Line(cx, podY - 40, cx, top, 7, colour);
        if (Night) Circle(cx, top, 6, Rgb(255, 80, 60));
    }

    void CnTower()
    {
        SetHorizon(W * 0.66f);
        Sky(0.5f);
        var city = Record(() =>
        {
            Blocks(Horizon, 80, 260, 0.35f, 40, 90);
            PodTower(W * 0.4f, Horizon, W * 0.02f, W * 0.3f, 80, Lit(Rgb(214, 210, 204)));
            // The Rogers Centre's dome beside it.
            using var dome = new SKPath();
            dome.AddArc(new SKRect(W * 0.56f, Horizon - 90, W * 0.82f, Horizon + 40), 180, 180);
            Fill(dome, Lit(Rgb(226, 226, 230)));
            Blocks(Horizon, 30, 120, 0.1f, 60, 120);
        });
        Sea(Horizon, Rgb(50, 100, 130), city, 0.45f);
        // The islands' shore and a ferry on Lake Ontario.
        var isl = Rolling(W * 0.9f, 10, 2);
        Land(isl, Lit(Rgb(100, 150, 80)), Lit(Rgb(80, 130, 70)));
        Ferry(W * 0.66f, W * 0.82f, 170);
    }

    void SpaceNeedle()
    {
        SetHorizon(W * 0.72f);
        Sky(0.5f);
        // Mount Rainier's snowy cone far off, the Needle's saucer in front of it.
        FillPoly(Far(Rgb(150, 156, 170), 0.55f), W * 0.42f, Horizon, W * 0.7f, W * 0.36f, W * 0.98f, Horizon);
        FillPoly(Far(Rgb(250, 250, 254), 0.45f), W * 0.62f, W * 0.43f, W * 0.7f, W * 0.36f, W * 0.78f, W * 0.43f, W * 0.7f, W * 0.46f);
        Blocks(Horizon, 60, 220, 0.35f, 40, 90);
        float cx = W * 0.34f, saucer = W * 0.2f;
        var white = Lit(Rgb(236, 236, 232));
        // Three pairs of legs pinched at the waist, the flying-saucer top house, the spire.
        foreach (float dx in new[] { -70f, 70f })
        {
            using var leg = new SKPath();
            leg.MoveTo(cx + dx, Horizon);
            leg.QuadTo(cx + dx * 0.1f, W * 0.5f, cx + dx * 0.3f, saucer + 30);
            Stroke(leg, 14, white);
        }
        Rect(cx - 6, saucer, 12, Horizon - saucer, Shadowed(white, 0.85f));
        using (var top = Poly(cx - 140, saucer, cx - 60, saucer - 30, cx + 60, saucer - 30, cx + 140, saucer, cx + 70, saucer + 30, cx - 70, saucer + 30))
            Fill(top, white);
        Rect(cx - 100, saucer - 6, 200, 12, Lit(Rgb(230, 130, 50)));
        Line(cx, saucer - 30, cx, saucer - 140, 6, white);
        var park = Enumerable.Repeat(Horizon + 10, 129).ToArray();
        TreeLine(park, -20, W + 20, 80, 140, 0.05f, "conifer", 0.7f);
        RectV(-10, Horizon + 10, W + 20, W - Horizon, Lit(Rgb(100, 140, 80)), Lit(Rgb(80, 120, 60)));
    }

    /// <summary>
    /// The Sky Tower: one slim concrete shaft on a slightly splayed foot, the wide pod of grey
    /// drums and glazed decks high up, the little sky deck above it and the long white mast.
    /// </summary>
    void SkyTowerShape(float cx, float baseY, float topY, float depth)
    {
        float h = baseY - topY;
        var concrete = Far(Rgb(232, 230, 224), depth);
        var shade = Shadowed(concrete, 0.8f);
        var glass = Far(Rgb(58, 74, 92), depth);
        var drum = Far(Rgb(150, 156, 162), depth);
        float s = SunLeft ? 1 : -1;
        float shaft = h * 0.021f, podBottom = baseY - h * 0.56f, podTop = baseY - h * 0.665f;
        // The shaft, widening a little into its legs at the foot.
        FillPoly(concrete, cx - shaft * 1.9f, baseY, cx - shaft, baseY - h * 0.08f, cx - shaft, podBottom, cx + shaft, podBottom, cx + shaft, baseY - h * 0.08f, cx + shaft * 1.9f, baseY);
        FillPoly(shade, cx + s * shaft * 0.2f, baseY, cx + s * shaft * 0.2f, podBottom, cx + s * shaft, podBottom, cx + s * shaft, baseY - h * 0.08f, cx + s * shaft * 1.9f, baseY);
        Line(cx - s * shaft * 0.5f, baseY - h * 0.06f, cx - s * shaft * 0.5f, podBottom, 2, A(Mix(concrete, SKColors.White, 0.5f), 0.7f));
        // The pod: a flared underside, the grey drum, two glazed observation decks and a wider roof.
        float pw = h * 0.085f, ph = podBottom - podTop;
        FillPoly(concrete, cx - shaft, podBottom + ph * 0.25f, cx + shaft, podBottom + ph * 0.25f, cx + pw * 0.8f, podBottom - ph * 0.1f, cx - pw * 0.8f, podBottom - ph * 0.1f);
        Rect(cx - pw * 0.8f, podBottom - ph * 0.34f, pw * 1.6f, ph * 0.24f, drum);
        Rect(cx - pw * 0.86f, podBottom - ph * 0.52f, pw * 1.72f, ph * 0.18f, glass);
        Rect(cx - pw, podBottom - ph * 0.62f, pw * 2, ph * 0.1f, concrete);
        Rect(cx - pw * 0.92f, podBottom - ph * 0.8f, pw * 1.84f, ph * 0.18f, glass);
        Rect(cx - pw * 0.96f, podTop, pw * 1.92f, ph * 0.2f, drum);
        for (int k = 0; k < 7; k++)
        {
            float gx = cx - pw * 0.8f + k * pw * 1.6f / 6;
            Line(gx, podBottom - ph * 0.52f, gx, podBottom - ph * 0.34f, 1.5f, A(Mix(glass, SKColors.White, 0.3f), 0.6f));
        }
        Rect(cx + s * pw * 0.3f, podBottom - ph * 0.34f, s * pw * 0.5f, ph * 0.24f, A(Mul(drum, 0.75f), 0.8f));
        Rect(cx + s * pw * 0.35f, podTop, s * pw * 0.61f, ph * 0.2f, A(Mul(drum, 0.75f), 0.8f));
        Line(cx - pw * 0.92f, podBottom - ph * 0.78f, cx + pw * 0.92f, podBottom - ph * 0.78f, 2, A(SunColour, 0.4f));
        // The sky deck, a narrow ring above the pod.
        float deckY = podTop - h * 0.035f;
        Rect(cx - shaft * 1.1f, deckY, shaft * 2.2f, podTop - deckY, concrete);
        Rect(cx - pw * 0.5f, deckY - h * 0.012f, pw, h * 0.02f, glass);
        Rect(cx - pw * 0.56f, deckY - h * 0.02f, pw * 1.12f, h * 0.01f, drum);
        // The mast: a long taper of white and grey, a light at its tip.
        float mastBase = deckY - h * 0.02f;
        FillPoly(concrete, cx - shaft * 0.8f, mastBase, cx - shaft * 0.25f, topY, cx + shaft * 0.25f, topY, cx + shaft * 0.8f, mastBase);
        for (int k = 1; k < 5; k++)
        {
            float y = mastBase - (mastBase - topY) * k / 5f, half = shaft * (0.8f - 0.55f * k / 5f);
            Rect(cx - half - 1, y - 3, half * 2 + 2, 6, drum);
        }
        Circle(cx, topY, 3, Lit(Rgb(240, 70, 60)));
    }

    /// <summary>A pōhutukawa in its summer flower: a gnarled trunk leaning out over the water, a wide low crown of dark leaves lit with crimson.</summary>
    void Pohutukawa(float x, float baseY, float h, float lean)
    {
        var bark = Lit(Rgb(92, 72, 58));
        var leaf = Lit(Rgb(46, 78, 46));
        var red = Lit(Rgb(206, 28, 40));
        var crimson = Lit(Rgb(236, 60, 60));
        float cx = x + lean * h * 0.6f, cy = baseY - h * 0.6f;
        Line(x, baseY, cx, cy, h * 0.07f, bark);
        Line(x + lean * h * 0.2f, baseY - h * 0.2f, cx - lean * h * 0.45f, cy - h * 0.05f, h * 0.045f, bark);
        Line(x + lean * h * 0.35f, baseY - h * 0.35f, cx + lean * h * 0.35f, cy + h * 0.05f, h * 0.04f, bark);
        var crown = Rng.Fork("pohutukawa");
        for (int i = 0; i < 70; i++)
        {
            float a = crown.R(0, 6.283f), d = crown.R(0, 1);
            float px = cx + Stable.Cos(a) * d * h * 0.65f, py = cy - h * 0.1f + Stable.Sin(a) * d * h * 0.28f;
            float r = crown.R(h * 0.06f, h * 0.12f);
            Circle(px, py, r, Mul(leaf, crown.R(0.75f, 1.05f)));
            Circle(px - (SunLeft ? 0.3f : -0.3f) * r, py - r * 0.35f, r * 0.45f, Mix(leaf, SunColour, 0.15f));
        }
        // The flowers sit in tufts on the outside of the crown, thickest where the sun reaches.
        for (int i = 0; i < 150; i++)
        {
            float a = crown.R(3.3f, 6.1f), d = crown.R(0.55f, 1.05f);
            float px = cx + Stable.Cos(a) * d * h * 0.62f, py = cy - h * 0.1f + Stable.Sin(a) * d * h * 0.3f;
            float r = crown.R(h * 0.014f, h * 0.03f);
            Circle(px, py, r, crown.Chance(0.5f) ? red : crimson);
            Circle(px - r * 0.3f, py - r * 0.4f, r * 0.4f, Lit(Rgb(250, 110, 100)));
        }
    }

    void SkyTower()
    {
        SetHorizon(W * 0.6f);
        Sky(0.55f);
        float towerX = W * 0.5f;
        var shore = RecordAboveWater(Horizon, () =>
        {
            // Rangitoto across the gulf: a low, wide and perfectly even shield cone with its summit knoll.
            var cone = Far(Rgb(70, 100, 84), 0.5f);
            float rc = W * 0.16f, rHalf = W * 0.2f, rH = 50;
            using (var r = new SKPath())
            {
                r.MoveTo(rc - rHalf, Horizon + 4);
                r.CubicTo(rc - rHalf * 0.7f, Horizon - rH * 0.2f, rc - rHalf * 0.45f, Horizon - rH * 0.6f, rc - rHalf * 0.18f, Horizon - rH * 0.86f);
                r.QuadTo(rc - rHalf * 0.08f, Horizon - rH * 1.02f, rc, Horizon - rH);
                r.QuadTo(rc + rHalf * 0.08f, Horizon - rH * 1.02f, rc + rHalf * 0.18f, Horizon - rH * 0.86f);
                r.CubicTo(rc + rHalf * 0.45f, Horizon - rH * 0.6f, rc + rHalf * 0.7f, Horizon - rH * 0.2f, rc + rHalf, Horizon + 4);
                r.Close();
                FillV(r, Mix(cone, SkyLow, 0.1f), cone, Horizon - rH, Horizon);
                // Its far flank a shade darker, and the dark bush down its lava fields.
                canvas.Save();
                canvas.ClipPath(r);
                Rect(SunLeft ? rc + rHalf * 0.1f : rc - rHalf - 10, Horizon - rH - 4, rHalf * 0.9f + 10, rH + 10, A(Mul(cone, 0.8f), 0.5f));
                for (int k = 0; k < 30; k++) Circle(rc + Rng.R(-rHalf, rHalf), Horizon - Rng.R(0, rH * 0.6f), Rng.R(3, 7), A(Mul(cone, 0.75f), 0.5f));
                canvas.Restore();
            }
            // The city's towers on their point, the Sky Tower high above them all.
            var ground = Ridge(Horizon - 8, 6, 0.5f);
            for (int i = 0; i < ground.Length; i++) if (i * W / (ground.Length - 1) < W * 0.36f) ground[i] = Horizon + 6;
            ShoreLand(ground, Far(Rgb(80, 110, 80), 0.35f), Far(Rgb(70, 100, 70), 0.3f), Horizon);
            float x = W * 0.36f;
            while (x < W * 0.84f)
            {
                float bw = Rng.R(34, 70), d = Math.Abs(x + bw / 2 - towerX) / (W * 0.3f);
                float bh = Rng.R(60, 200) * (1.1f - 0.6f * Math.Min(1, d)) + 20;
                var c = Far(Vary(Rng.Pick(new[] { Rgb(190, 198, 206), Rgb(150, 164, 182), Rgb(214, 206, 190), Rgb(120, 146, 170), Rgb(90, 120, 140) }), 10), 0.3f);
                Rect(x, Horizon - bh, bw, bh + 4, c);
                Rect(x + (SunLeft ? bw * 0.68f : 0), Horizon - bh, bw * 0.32f, bh + 4, Shadowed(c, 0.8f));
                Windows(x + 4, Horizon - bh + 8, bw - 8, bh - 12, Math.Max(2, (int)(bw / 14)), Math.Max(2, (int)(bh / 16)), Mix(c, Lit(Rgb(70, 100, 140)), 0.5f));
                x += bw + Rng.R(-6, 6);
            }
            SkyTowerShape(towerX, Horizon - 30, W * 0.035f, 0.12f);
            for (float lx = W * 0.36f; lx < W * 0.86f; lx += Rng.R(30, 50))
            {
                float lh = Rng.R(16, 50);
                var lc = Far(Vary(Rgb(206, 200, 190), 14), 0.25f);
                Rect(lx, Horizon - lh, Rng.R(26, 46), lh + 4, lc);
                Windows(lx + 3, Horizon - lh + 5, 20, lh - 8, 3, Math.Max(1, (int)(lh / 14)), Mix(lc, Lit(Rgb(70, 100, 140)), 0.5f));
            }
            // The Harbour Bridge: low girder spans on piers, then the steel truss humping over the channel.
            var steel = Far(Rgb(110, 124, 120), 0.3f);
            float deck = Horizon - 30, b0 = W * 0.62f, b1 = W * 1.04f;
            Rect(b0 - 40, deck, b1 - b0 + 80, 10, steel);
            for (int k = 0; k < 6; k++) Rect(b0 - 30 + k * 30, deck + 8, 7, Horizon - deck, steel);
            float t0 = W * 0.76f, t1 = W * 1.0f, rise = 72;
            using (var truss = new SKPath())
            {
                truss.MoveTo(t0, deck);
                truss.QuadTo((t0 + t1) / 2, deck - rise * 2, t1, deck);
                Stroke(truss, 5, steel);
            }
            for (int k = 0; k <= 12; k++)
            {
                float u = k / 12f, ax = t0 + (t1 - t0) * u, top = deck - 4 * u * (1 - u) * rise;
                Line(ax, deck, ax, top, 2, steel);
                if (k < 12)
                {
                    float u2 = (k + 1) / 12f, bx = t0 + (t1 - t0) * u2, top2 = deck - 4 * u2 * (1 - u2) * rise;
                    Line(ax, k % 2 == 0 ? deck : top, bx, k % 2 == 0 ? top2 : deck, 1.6f, steel);
                }
            }
            Rect(t0 - 6, deck + 8, 10, Horizon - deck, steel);
            Rect(t1 - 4, deck + 8, 10, Horizon - deck, steel);
        });
        Sea(Horizon, Rgb(28, 92, 132), shore, 0.4f);
        // The City of Sails: yachts racing all over the Waitematā, smaller and paler with distance.
        var fleet = Rng.Fork("fleet");
        for (int i = 0; i < 26; i++)
        {
            float t = fleet.R(0, 1), y = Horizon + 20 + t * t * (W * 0.92f - Horizon - 20);
            float x = fleet.R(W * 0.04f, W * 0.98f), size = 24 + 90 * t * t;
            if (x > W * 0.5f && y > W * 0.72f) continue;
            SKColor? sail = fleet.Chance(0.25f) ? fleet.Pick(new[] { Rgb(230, 70, 50), Rgb(40, 80, 170), Rgb(250, 200, 60) }) : null;
            Boat(x, y, size, true, sail);
            if (fleet.Chance(0.5f)) FillPoly(Lit(Rgb(240, 240, 236)), x - 3, y - size * 0.92f, x - 3, y - size * 0.2f, x - size * 0.3f, y - size * 0.2f);
        }
        // A rocky point in the corner with a pōhutukawa in red bloom hanging over the water.
        var rock = Lit(Rgb(86, 76, 66));
        using (var point = Poly(W + 10, W * 0.76f, W * 0.9f, W * 0.79f, W * 0.76f, W * 0.87f, W * 0.68f, W * 0.95f, W * 0.64f, W + 10, W + 10, W + 10))
        {
            FillV(point, rock, Mul(rock, 0.7f), W * 0.76f, W);
            Strew(point, 40, Lit(Rgb(130, 118, 100)), Mul(rock, 0.6f), 6, 18);
        }
        Pohutukawa(W * 0.94f, W * 0.9f, 250, -1f);
    }

    // ---------------------------------------------------------------- falls

    void Niagara()
    {
        SetHorizon(W * 0.36f);
        Sky(0.5f);
        Blocks(Horizon, 40, 160, 0.45f, 40, 90);
        // The Horseshoe Falls: a great curved lip of green water pouring into white spray.
        float lip = W * 0.46f, foot = W * 0.7f;
        var bank = Rolling(lip - 10, 6, 2);
        Land(bank, Lit(Rgb(90, 130, 70)), Lit(Rgb(80, 110, 60)));
        using (var fall = new SKPath())
        {
            fall.MoveTo(-10, lip);
            fall.QuadTo(W * 0.5f, lip + 90, W + 10, lip);
            fall.LineTo(W + 10, foot);
            fall.LineTo(-10, foot);
            fall.Close();
            FillV(fall, Lit(Rgb(90, 170, 140)), Lit(Rgb(220, 240, 240)), lip, foot);
            canvas.Save();
            canvas.ClipPath(fall);
            for (int k = 0; k < 60; k++)
            {
                float x = Rng.R(0, W);
                Line(x, lip, x + Rng.R(-6, 6), foot, Rng.R(2, 6), A(SKColors.White, Rng.R(0.2f, 0.5f)));
            }
            canvas.Restore();
        }
        for (int i = 0; i < 16; i++) Circle(Rng.R(0, W), foot + Rng.R(-60, 20), Rng.R(40, 90), A(Rgb(250, 250, 252), 0.55f));
        Water(foot + 20, W, Rgb(50, 110, 110));
        // The blue-ponchoed crowd on the boat into the mist.
        float bx = W * 0.56f, by = W * 0.86f;
        FillPoly(Lit(Rgb(240, 240, 240)), bx - 150, by - 30, bx + 150, by - 30, bx + 120, by, bx - 120, by);
        Rect(bx - 110, by - 70, 200, 40, Lit(Rgb(240, 240, 240)));
        for (int k = 0; k < 9; k++) Circle(bx - 100 + k * 24, by - 80, 10, Lit(Rgb(60, 110, 200)));
        using (var bow = new SKPath())
        {
            bow.AddArc(new SKRect(W * 0.1f, W * 0.42f, W * 0.9f, W * 1.1f), 200, 140);
            Stroke(bow, 10, A(Rgb(250, 120, 120), 0.35f));
            Stroke(bow, 6, A(Rgb(120, 200, 250), 0.3f));
        }
    }

    void BanGioc()
    {
        SetHorizon(W * 0.36f);
        Sky(0.5f);
        // The karst cones of the Cao Bang border hills, steep green haystacks fading into the haze.
        for (int layer = 0; layer < 2; layer++)
        {
            var green = Far(Rgb(60, 110, 70), 0.5f - layer * 0.22f);
            float x = -60 + layer * 70;
            while (x < W + 60)
            {
                float w = Rng.R(110, 170), h = Rng.R(120, 210) - layer * 40, baseY = Horizon + 20 + layer * 20;
                using var cone = new SKPath();
                cone.MoveTo(x - w, baseY);
                cone.CubicTo(x - w * 0.7f, baseY - h * 0.4f, x - w * 0.5f, baseY - h, x, baseY - h);
                cone.CubicTo(x + w * 0.5f, baseY - h, x + w * 0.7f, baseY - h * 0.4f, x + w, baseY);
                cone.Close();
                Fill(cone, green);
                FillPoly(A(Mul(green, 0.85f), 0.7f), x, baseY - h, x + (SunLeft ? w * 0.5f : -w * 0.5f), baseY - h * 0.7f, x + (SunLeft ? w : -w), baseY, x, baseY);
                x += w * Rng.R(1.1f, 1.5f);
            }
        }
        var wood = Ridge(Horizon + 50, 12, 0.6f);
        Land(wood, Lit(Rgb(50, 100, 50)), Lit(Rgb(44, 90, 46)));
        for (int k = 0; k < 34; k++) Circle(Rng.R(0, W), Horizon + Rng.R(40, 70), Rng.R(18, 30), Lit(Vary(Rgb(56, 112, 52), 12)));
        // Three tiers of dark limestone steps, the river spilling over them in wide curtains parted by wooded islets.
        var limestone = Lit(Rgb(70, 72, 72));
        for (int tier = 0; tier < 3; tier++)
        {
            float y0 = W * (0.42f + tier * 0.1f), y1 = y0 + W * 0.1f + 6;
            float x0 = -10 + tier * 20, x1 = W + 10 - tier * 20;
            Rect(x0, y0, x1 - x0, y1 - y0, Shadowed(limestone, 0.9f - tier * 0.06f));
            for (int k = 0; k < 5; k++) Line(x0, y0 + 14 + k * 18, x1, y0 + 12 + k * 18 + Rng.R(-4, 4), 3, A(Mul(limestone, 0.6f), 0.6f));
            float x = x0;
            while (x < x1)
            {
                float w = Math.Min(Rng.R(110, 220), x1 - x);
                using (var fall = new SKPath())
                {
                    fall.MoveTo(x, y0);
                    fall.QuadTo(x + w / 2, y0 - 6, x + w, y0);
                    fall.LineTo(x + w + 6, y1);
                    for (int k = 6; k >= 0; k--) fall.LineTo(x - 6 + k * (w + 12) / 6, y1 + Rng.R(-6, 8));
                    fall.Close();
                    FillV(fall, Lit(Rgb(214, 232, 230)), Lit(Rgb(250, 252, 252)), y0, y1);
                }
                for (int k = 0; k < (int)(w / 14); k++)
                {
                    float sx = x + 6 + Rng.R(0, w - 12);
                    Line(sx, y0 + 4, sx + Rng.R(-2, 2), y1 - 6, Rng.R(2, 4), A(Lit(Rgb(130, 170, 170)), 0.45f));
                }
                for (int k = 0; k < 5; k++) Oval(x + Rng.R(0, w), y1 + 4, Rng.R(20, 36), 10, A(SKColors.White, 0.6f));
                x += w;
                // A wooded islet of rock between two curtains.
                float iw = Rng.R(50, 90);
                if (x + iw < x1 - 40)
                {
                    FillPoly(Shadowed(limestone, 0.7f), x, y0, x + iw, y0, x + iw - 6, y1, x + 6, y1);
                    for (int k = 0; k < 4; k++) Circle(x + iw * (0.15f + k * 0.23f), y0 - 8 + Rng.R(-6, 6), Rng.R(18, 28), Lit(Vary(Rgb(52, 110, 48), 14)));
                    Circle(x + iw / 2, y0 - 24, 22, Lit(Vary(Rgb(70, 130, 56), 10)));
                }
                x += iw;
            }
        }
        // The turquoise pool at the foot, spray drifting over it.
        float pool = W * 0.73f;
        Water(pool, W, Rgb(40, 130, 120));
        for (int i = 0; i < 10; i++) Oval(Rng.R(0, W), pool + Rng.R(-4, 10), Rng.R(40, 70), 16, A(SKColors.White, 0.55f));
        // Rice paddies stepping along the near bank.
        for (int k = 0; k < 4; k++)
        {
            float y = W * 0.8f + k * 30;
            FillPoly(Lit(k % 2 == 0 ? Rgb(150, 200, 70) : Rgb(120, 180, 60)), -10, y, W * 0.14f + k * 26, y + 8, W * 0.16f + k * 26, y + 30, -10, y + 30);
            Line(-10, y, W * 0.14f + k * 26, y + 8, 3, Lit(Rgb(110, 90, 60)));
        }
        // Bamboo rafts with a little canopy, the boatmen and their passengers in bright orange life vests.
        foreach (var (x, y, n) in new[] { (0.42f, 0.85f, 3), (0.74f, 0.93f, 2) })
        {
            float rx = W * x, ry = W * y;
            for (int k = 0; k < 5; k++) Line(rx - 100, ry + k * 5, rx + 100, ry + k * 5, 6, Lit(k % 2 == 0 ? Rgb(200, 180, 100) : Rgb(176, 156, 84)));
            Line(rx - 70, ry, rx - 70, ry - 70, 3, Lit(Rgb(120, 90, 50)));
            Line(rx + 70, ry, rx + 70, ry - 70, 3, Lit(Rgb(120, 90, 50)));
            Rect(rx - 80, ry - 78, 160, 10, Lit(Rgb(40, 120, 180)));
            for (int p = 0; p < n; p++)
            {
                float px = rx - 40 + p * 40;
                Rect(px - 9, ry - 34, 18, 30, Lit(Rgb(255, 120, 20)));
                Circle(px, ry - 42, 8, Lit(Rgb(200, 150, 110)));
            }
            Line(rx + 88, ry - 60, rx + 110, ry + 30, 3, Lit(Rgb(140, 110, 60)));
        }
    }

    // ---------------------------------------------------------------- bays and volcanoes

    void Junk(float x, float y, float w)
    {
        FillPoly(Lit(Rgb(110, 70, 40)), x - w / 2, y - w * 0.14f, x + w / 2, y - w * 0.2f, x + w * 0.36f, y, x - w * 0.4f, y);
        foreach (float dx in new[] { -0.18f, 0.12f })
        {
            float mx = x + dx * w;
            using var sail = Poly(mx, y - w * 0.2f, mx - w * 0.2f, y - w * 0.24f, mx - w * 0.24f, y - w * 0.9f, mx + w * 0.04f, y - w * 0.8f);
            Fill(sail, Lit(Rgb(200, 90, 50)));
            for (int k = 1; k < 5; k++) Line(mx - w * 0.22f, y - w * (0.24f + k * 0.13f), mx + w * 0.02f, y - w * (0.2f + k * 0.12f), 2, Lit(Rgb(110, 50, 30)));
        }
    }

    void HaLong()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        var islands = Record(() =>
        {
            // Limestone towers rising sheer from the water, paler and hazier the farther they stand.
            for (int layer = 0; layer < 3; layer++)
            {
                float depth = 0.55f - layer * 0.22f;
                int count = 5 - layer;
                for (int i = 0; i < count; i++)
                {
                    float x = Rng.R(0, W), w = Rng.R(80, 160) * (1 + layer * 0.5f), h = Rng.R(140, 260) * (1 + layer * 0.4f);
                    using var tower = new SKPath();
                    tower.MoveTo(x - w / 2, Horizon + 4);
                    tower.CubicTo(x - w / 2, Horizon - h * 0.8f, x - w * 0.2f, Horizon - h, x + w * 0.1f, Horizon - h);
                    tower.CubicTo(x + w * 0.4f, Horizon - h, x + w / 2, Horizon - h * 0.6f, x + w / 2, Horizon + 4);
                    tower.Close();
                    FillV(tower, Far(Rgb(70, 120, 80), depth), Far(Rgb(110, 120, 110), depth), Horizon - h, Horizon);
                    canvas.Save();
                    canvas.ClipPath(tower);
                    Rect(SunLeft ? x : x - w / 2, Horizon - h, w / 2, h, A(Rgb(20, 40, 40), 0.18f));
                    canvas.Restore();
                }
            }
        });
        Sea(Horizon + 2, Rgb(40, 120, 120), islands, 0.45f);
        Junk(W * 0.3f, W * 0.78f, 240);
        Junk(W * 0.74f, W * 0.66f, 140);
    }

    void Fuji()
    {
        SetHorizon(W * 0.62f);
        Sky(0.4f);
        // The perfect cone with its snow cap, seen past the red Chureito pagoda and cherry blossom.
        using (var cone = Poly(-10, Horizon, W * 0.4f, W * 0.2f, W * 0.6f, W * 0.2f, W + 10, Horizon))
            FillV(cone, Far(Rgb(80, 100, 140), 0.3f), Far(Rgb(90, 110, 130), 0.4f), W * 0.2f, Horizon);
        using (var cap = Poly(W * 0.3f, W * 0.32f, W * 0.4f, W * 0.2f, W * 0.6f, W * 0.2f, W * 0.7f, W * 0.32f, W * 0.62f, W * 0.3f, W * 0.56f, W * 0.36f, W * 0.5f, W * 0.3f, W * 0.44f, W * 0.36f, W * 0.38f, W * 0.3f))
            Fill(cap, Far(Rgb(250, 250, 254), 0.15f));
        FarHills(Horizon + 20, 30, 0.3f);
        Rooftops(Horizon + 60, Horizon + 140, 0.3f);
        // The five-storey pagoda on the hillside in front.
        float px = W * 0.22f, py = W * 0.9f;
        var red = Lit(Rgb(200, 50, 40));
        for (int k = 0; k < 5; k++)
        {
            float y = py - k * 80, half = 90 - k * 11;
            Rect(px - half * 0.6f, y - 60, half * 1.2f, 60, red);
            FillPoly(Lit(Rgb(60, 56, 60)), px - half - 20, y - 56, px + half + 20, y - 56, px + half * 0.6f, y - 80, px - half * 0.6f, y - 80);
        }
        Line(px, py - 400, px, py - 470, 6, Lit(Rgb(200, 170, 80)));
        var slope = Rolling(W * 0.92f, 20, 2);
        Land(slope, Lit(Rgb(80, 120, 70)), Lit(Rgb(60, 100, 60)));
        Blossom(W * 0.84f, W + 20, 460);
        Blossom(W * 0.56f, W + 40, 300);
    }

    void Kilimanjaro()
    {
        SetHorizon(W * 0.6f);
        Sky(0.4f);
        // Kibo's broad, flat-topped dome with its glaciers, rising over the dry plain.
        using (var dome = new SKPath())
        {
            dome.MoveTo(-10, Horizon);
            dome.CubicTo(W * 0.2f, Horizon - 100, W * 0.3f, W * 0.28f, W * 0.42f, W * 0.26f);
            dome.LineTo(W * 0.66f, W * 0.26f);
            dome.CubicTo(W * 0.78f, W * 0.28f, W * 0.86f, Horizon - 100, W + 10, Horizon);
            dome.Close();
            FillV(dome, Far(Rgb(110, 100, 110), 0.35f), Far(Rgb(120, 110, 110), 0.45f), W * 0.26f, Horizon);
        }
        for (int k = 0; k < 6; k++)
            FillPoly(Far(Rgb(250, 250, 254), 0.2f), W * (0.4f + k * 0.045f), W * 0.26f, W * (0.44f + k * 0.045f), W * 0.26f, W * (0.43f + k * 0.045f), W * (0.3f + (k % 2) * 0.03f));
        Mist(Horizon - 60, 60, 0.5f);
        var plain = Rolling(Horizon + 10, 8, 2);
        Land(plain, Lit(Rgb(196, 170, 110)), Lit(Rgb(170, 140, 90)));
        for (int i = 0; i < 4; i++) Acacia(W * (0.1f + i * 0.26f) + Rng.R(-40, 40), Horizon + Rng.R(60, 160), Rng.R(160, 260));
        Giraffe(W * 0.7f, W * 0.86f, 300);
        Giraffe(W * 0.82f, W * 0.88f, 240);
        Elephant(W * 0.3f, W * 0.9f, 1.2f);
    }

    void Tongariro()
    {
        SetHorizon(W * 0.56f);
        Sky(0.4f);
        // Ngauruhoe's steep cone, the red crater and the emerald lakes in the grey-brown moonscape.
        FillPoly(Far(Rgb(90, 80, 80), 0.25f), W * 0.1f, Horizon, W * 0.46f, W * 0.14f, W * 0.54f, W * 0.14f, W * 0.9f, Horizon);
        FillPoly(Far(Rgb(250, 250, 254), 0.2f), W * 0.43f, W * 0.2f, W * 0.46f, W * 0.14f, W * 0.54f, W * 0.14f, W * 0.57f, W * 0.2f, W * 0.5f, W * 0.23f);
        var ground = Ridge(Horizon, 20, 0.5f);
        Land(ground, Lit(Rgb(130, 110, 100)), Lit(Rgb(110, 90, 80)));
        using (var crater = new SKPath())
        {
            crater.AddOval(new SKRect(W * 0.6f, Horizon + 20, W + 40, Horizon + 120));
            Fill(crater, Lit(Rgb(150, 60, 40)));
        }
        foreach (var (x, y, r) in new[] { (0.22f, 0.78f, 100f), (0.44f, 0.86f, 80f), (0.3f, 0.92f, 60f) })
        {
            Oval(W * x, W * y, r * 1.4f, r * 0.5f, Lit(Rgb(60, 180, 150)));
            Oval(W * x, W * y, r, r * 0.3f, Lit(Rgb(90, 210, 180)));
        }
        for (int i = 0; i < 6; i++) Person(W * (0.55f + i * 0.06f), W * (0.74f + i * 0.01f));
    }
}
