/*
 * Paints coastal and glacier scenes, one method to a scene, chosen by the landmark key of Place.
 * Each scene method calls SetHorizon and Sky first and then works broadly from far to near,
 * because later shapes cover earlier ones. Pali, TreeFern, DecoHotel, CamelRider and Botter draw
 * single subjects at the place and size the scenes hand them. Both across and down, large
 * positions are mostly fractions of W, so the layout is that of a square. The scenes share the
 * canvas, the sun side and Rng, so the order of calls also settles which shape gets which random
 * value.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Relaxation's shores and glaciers: Kauai, the West Coast ice, Porvoo, Miami, Broome, Volendam.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a scene has been painted. A key not listed here goes on to
    /// PaintLateLandmarkTown, whose answer is passed back unchanged, so a new scene needs both its
    /// method and a case above the default.
    /// </summary>
    bool PaintLateLandmarkShore()
    {
        switch (Place.Landmark)
        {
            case "na_pali": NaPali(); return true;
            case "franz_josef": FranzJosef(); return true;
            case "porvoo": Porvoo(); return true;
            case "miami_beach": MiamiBeach(); return true;
            case "cable_beach": CableBeach(); return true;
            case "volendam": Volendam(); return true;
            default: return PaintLateLandmarkTown();
        }
    }

    // ---------------------------------------------------------------- Kauai

    /// <summary>
    /// One fin of the Na Pali coast: a knife-edge ridge dropping to the sea, its face carved into
    /// deep vertical flutes, lit green on the sun's side and shadowed in the grooves.
    /// </summary>
    void Pali(float apexX, float apexY, float left, float right, float baseY, float depth)
    {
        var green = Far(Rgb(60, 140, 70), depth);
        var dark = Far(Rgb(30, 86, 50), depth * 0.9f);
        using var fin = new SKPath();
        fin.MoveTo(left, baseY);
        // The left slope climbs as t to the power 0.6, steep at the foot and easing toward the
        // top: halfway along, it already stands at about 66% of the height. The random offset is
        // left out at k = 10 so that the slope ends exactly on the apex, where the right slope
        // takes over.
        for (int k = 1; k <= 10; k++)
        {
            float t = k / 10f;
            fin.LineTo(left + (apexX - left) * t, baseY - (baseY - apexY) * MathF.Pow(t, 0.6f) + (k < 10 ? Rng.R(-8, 8) : 0));
        }
        // The right slope falls as t to the power 1.6, gentle at first and steeper toward the sea.
        // Halfway along, it has lost about 33% of the height, so the two sides swell outward in
        // much the same way.
        for (int k = 1; k <= 10; k++)
        {
            float t = k / 10f;
            fin.LineTo(apexX + (right - apexX) * t, apexY + (baseY - apexY) * MathF.Pow(t, 1.6f) + Rng.R(-6, 6));
        }
        // The outline closes 10 below baseY, which hides the last point's random offset of up to 6
        // and gives the fin a level foot.
        fin.LineTo(right, baseY + 10);
        fin.LineTo(left, baseY + 10);
        fin.Close();
        FillV(fin, green, Mul(green, 0.8f), apexY, baseY);
        // Drawn without clipping (a clip this ragged is slow to draw through): each flute starts
        // just under the crest line the fin was built along.
        float Crest(float x) => x < apexX
            ? baseY - (baseY - apexY) * MathF.Pow(Math.Clamp((x - left) / (apexX - left), 0, 1), 0.6f)
            : apexY + (baseY - apexY) * MathF.Pow(Math.Clamp((x - apexX) / (right - apexX), 0, 1), 1.6f);
        // Crest repeats the two slope formulas without their random offsets, so a change to the
        // exponents above must be made there too. Its clamp keeps the ratio between 0 and 1, since
        // a negative number raised to a fractional power gives NaN.
        using (var shade = new SKPath())
        {
            // The shaded half is the one facing away from the sun: apex to right edge when the sun
            // is on the left, otherwise left edge to apex.
            float from = SunLeft ? apexX : left, to = SunLeft ? right : apexX;
            shade.MoveTo(from, baseY);
            // Thirteen points follow the crest from one end to the other. The drop of 10 is more
            // than the outline's largest random offset, 8, which keeps the shade from spilling
            // into the sky.
            for (int k = 0; k <= 12; k++) { float x = from + (to - from) * k / 12f; shade.LineTo(x, Crest(x) + 10); }
            shade.LineTo(to, baseY);
            shade.Close();
            Fill(shade, A(Rgb(10, 30, 30), 0.22f));
        }
        // About one flute for each 18 of width, then spread evenly: a fin 260 wide gets 14, some
        // 18.6 apart. A fin narrower than 18 gets none, and the division by flutes inside the loop
        // is then never reached.
        int flutes = (int)((right - left) / 18);
        for (int k = 0; k < flutes; k++)
        {
            float x = left + (k + 0.5f) * (right - left) / flutes;
            float top = Crest(x) + 14;
            // Near the two ends the crest comes down to the sea, so a flute with less than 20 of
            // face to run down is left out.
            if (top > baseY - 20) continue;
            Line(x, top, x + Rng.R(-6, 6), baseY, Rng.R(5, 10), A(dark, Rng.R(0.45f, 0.8f)));
            // A thin line beside each groove, tinted toward the sun's colour, reads as the lit rib
            // between two flutes.
            Line(x + 8, top + 20, x + 8 + Rng.R(-4, 4), baseY, 3, A(Mix(green, SunColour, 0.3f), 0.4f));
        }
        // Red earth shows where the slopes have slipped.
        for (int k = 0; k < 3; k++)
        {
            float x = Rng.R(left + 30, right - 30), y = Rng.R(Crest(x) + 40, baseY - 20);
            // The patch reaches 60 below y, so one starting lower than this would hang past the
            // foot of the fin.
            if (y > baseY - 60) continue;
            FillPoly(A(Far(Rgb(170, 90, 60), depth), 0.6f), x, y, x + 10, y + 50, x - 6, y + 60);
        }
        // Surf along the foot, fainter with distance: the alpha is 0.5 at depth 0.6 and 0.77 at
        // depth 0.06.
        Line(left, baseY + 4, right, baseY + 4, 6, A(SKColors.White, 0.8f - depth * 0.5f));
    }

    void NaPali()
    {
        SetHorizon(W * 0.5f);
        Sky(0.8f);
        Sea(Horizon, Rgb(20, 90, 150), null);
        // The fins march away along the coast, each paler in the sea haze than the one before.
        var fins = new (float ax, float ay, float l, float r, float b, float d)[]
        {
            (0.2f, 0.36f, 0.08f, 0.34f, 0.54f, 0.6f),
            (0.34f, 0.3f, 0.18f, 0.5f, 0.57f, 0.48f),
            (0.5f, 0.22f, 0.3f, 0.7f, 0.62f, 0.34f),
            (0.68f, 0.14f, 0.42f, 0.92f, 0.7f, 0.2f),
            (0.9f, 0.04f, 0.56f, 1.2f, 0.8f, 0.06f),
        };
        // The table runs from the farthest fin to the nearest and must stay in that order, as each
        // fin is painted over the one before. Depth falls from 0.6 to 0.06 while the foot moves
        // down from 0.54 W to 0.8 W, and the last fin runs off the right edge.
        foreach (var f in fins) Pali(f.ax * W, f.ay * W, f.l * W, f.r * W, f.b * W, f.d);
        // Clouds snag on the highest crests.
        for (int i = 0; i < 4; i++) Cloud(Rng.R(0.3f, 0.9f) * W, Rng.R(0.1f, 0.3f) * W, Rng.R(120, 200));
        // Kalalau's beach at the foot, the turquoise shallows and the surf.
        using (var beach = Poly(W * 0.3f, W * 0.86f, W * 0.62f, W * 0.8f, W + 10, W * 0.84f, W + 10, W + 10, W * 0.2f, W + 10))
            FillV(beach, Lit(Rgb(236, 214, 170)), Lit(Rgb(214, 190, 146)), W * 0.8f, W);
        // The first two curves pass through the corners of the beach's seaward edge, and the last
        // two segments return farther out to sea. The surf below repeats those first two curves,
        // so moving the shoreline means changing the beach, the shallows and the surf together.
        using (var shallows = new SKPath())
        {
            shallows.MoveTo(W * 0.62f, W * 0.8f);
            shallows.QuadTo(W * 0.4f, W * 0.8f, W * 0.3f, W * 0.86f);
            shallows.QuadTo(W * 0.22f, W * 0.94f, W * 0.2f, W + 10);
            shallows.LineTo(W * 0.02f, W + 10);
            shallows.QuadTo(W * 0.1f, W * 0.86f, W * 0.62f, W * 0.8f);
            Fill(shallows, A(Lit(Rgb(60, 200, 200)), 0.55f));
        }
        using (var surf = new SKPath())
        {
            surf.MoveTo(W * 0.62f, W * 0.8f);
            surf.QuadTo(W * 0.4f, W * 0.8f, W * 0.3f, W * 0.86f);
            surf.QuadTo(W * 0.22f, W * 0.94f, W * 0.2f, W + 10);
            Stroke(surf, 6, A(SKColors.White, 0.8f));
        }
        // WaterBottom is state shared with the rest of the class; here it is set to the height at
        // which the beach begins.
        WaterBottom = W * 0.8f;
        Palm(W * 0.86f, W * 0.98f, 300, -0.4f);
        Palm(W * 0.96f, W * 1.0f, 240, -0.2f);
        Birds(W * 0.3f, W * 0.2f, 3, 1.2f);
    }

    // ---------------------------------------------------------------- West Coast, New Zealand

    void TreeFern(float x, float baseY, float h)
    {
        Line(x, baseY, x + h * 0.05f, baseY - h * 0.7f, h * 0.05f, Lit(Rgb(90, 70, 50)));
        // The crown sits where the trunk line ends, so these two offsets must match the end point
        // used above.
        float tx = x + h * 0.05f, ty = baseY - h * 0.7f;
        var c = Lit(Rgb(70, 140, 60));
        // Nine fronds fan from -3.0 to -0.04 radians, almost a half circle above the crown because
        // y grows downward. The added 0.12 h makes the outer tips droop: the first ends about 0.09
        // h below the crown, the middle one about 0.08 h above it. Each is pulled up by its
        // control point into an arch.
        for (int k = 0; k < 9; k++)
        {
            float a = -3.0f + k * 0.37f;
            float ex = tx + Stable.Cos(a) * h * 0.45f, ey = ty + Stable.Sin(a) * h * 0.2f + h * 0.12f;
            using var f = new SKPath();
            f.MoveTo(tx, ty);
            f.QuadTo((tx + ex) / 2, ty - h * 0.12f, ex, ey);
            Stroke(f, h * 0.035f, k % 2 == 0 ? c : Mul(c, 0.8f));
        }
    }

    void FranzJosef()
    {
        SetHorizon(W * 0.42f);
        Sky(0.7f);
        // The Southern Alps at the head of the valley, deep in snow.
        Peaks(W * 0.34f, 150, 240, 4, Rgb(120, 124, 136), 0.35f, true, 1.2f);
        // The glacier: a tongue of white and blue ice pouring down between the walls, broken
        // into crevasses and ridged where it bends.
        using (var ice = new SKPath())
        {
            ice.MoveTo(W * 0.24f, W * 0.3f);
            ice.CubicTo(W * 0.44f, W * 0.36f, W * 0.34f, W * 0.5f, W * 0.42f, W * 0.64f);
            ice.LineTo(W * 0.6f, W * 0.66f);
            ice.CubicTo(W * 0.58f, W * 0.5f, W * 0.74f, W * 0.4f, W * 0.84f, W * 0.3f);
            ice.Close();
            FillV(ice, Lit(Rgb(244, 248, 252)), Lit(Rgb(190, 214, 230)), W * 0.3f, W * 0.66f);
            // The clip holds the cracks, the dirt and the shade inside the ice, and it must be
            // undone by Restore before the snout and the valley walls are drawn.
            canvas.Save();
            canvas.ClipPath(ice);
            // Broken ice: seracs lit on one face, crevasses blue in between, dirtier toward the snout.
            var cracks = Rng.Fork("ice");
            // The cracks take their numbers from the fork named "ice", not from Rng directly. Some
            // land outside the tongue, and the clip cuts those away.
            for (int k = 0; k < 150; k++)
            {
                float y = cracks.R(W * 0.32f, W * 0.66f), x = cracks.R(W * 0.26f, W * 0.84f);
                // Cracks lengthen toward the viewer: the factor is about 0.63 at 0.32 W and 1.18
                // at 0.66 W, so lengths go from roughly 9 to 25 at the top to 16 to 47 at the
                // bottom.
                float len = cracks.R(14, 40) * (0.6f + (y - W * 0.3f) / W * 1.6f);
                // The tilt is negative left of 0.52 W and positive right of it. As it is added at
                // the left end and taken off at the right, cracks on both sides dip toward the
                // middle and the ice seems to sag along its centre.
                float tilt = (x - W * 0.52f) * 0.08f;
                Line(x - len / 2, y + tilt, x + len / 2, y - tilt + cracks.R(-4, 4), cracks.R(2, 5), A(Lit(Rgb(70, 140, 200)), cracks.R(0.4f, 0.8f)));
                Line(x - len / 2, y - 4 + tilt, x + len / 2, y - 4 - tilt, 2, A(SKColors.White, 0.7f));
            }
            RectV(W * 0.2f, W * 0.56f, W * 0.7f, W * 0.1f, A(Lit(Rgb(150, 140, 130)), 0), A(Lit(Rgb(150, 140, 130)), 0.6f));
            Rect(SunLeft ? W * 0.54f : W * 0.24f, W * 0.3f, W * 0.3f, W * 0.4f, A(Rgb(40, 70, 120), 0.14f));
            canvas.Restore();
        }
        // The snout: the dark mouth where the meltwater river leaves the ice.
        using (var snout = new SKPath())
        {
            // Starting at 180 degrees and sweeping 180 traces the upper half of the oval, a dome
            // from 0.62 W down to 0.66 W. The river bed, filled later, begins near 0.65 W here and
            // covers its foot.
            snout.AddArc(new SKRect(W * 0.47f, W * 0.62f, W * 0.55f, W * 0.7f), 180, 180);
            Fill(snout, Lit(Rgb(60, 110, 150)));
        }
        // Rainforest walls on both sides, dark and dense to the water's edge.
        foreach (float side in new[] { -1f, 1f })
        {
            using var wall = side < 0
                ? Poly(-10, W * 0.26f, W * 0.2f, W * 0.3f, W * 0.34f, W * 0.44f, W * 0.42f, W * 0.7f, -10, W * 0.8f)
                : Poly(W + 10, W * 0.22f, W * 0.86f, W * 0.28f, W * 0.7f, W * 0.42f, W * 0.6f, W * 0.7f, W + 10, W * 0.78f);
            FillV(wall, Lit(Rgb(50, 100, 60)), Lit(Rgb(30, 70, 44)), W * 0.22f, W * 0.8f);
            Canopy(wall, W * 0.26f, W * 0.8f, Lit(Rgb(44, 92, 56)), 320);
            canvas.Save();
            canvas.ClipPath(wall);
            // Pale falls, mirrored about the centre line: 0.1 W on the left answers 0.9 W on the
            // right. They all start at 0.3 W, above the slope in places, so the clip trims them to
            // the wall.
            for (int k = 0; k < 4; k++) Line(W * (side < 0 ? 0.1f + k * 0.07f : 0.9f - k * 0.07f), W * 0.3f, W * (side < 0 ? 0.14f + k * 0.08f : 0.86f - k * 0.08f), W * 0.7f, 3, A(Lit(Rgb(230, 240, 250)), 0.6f));
            canvas.Restore();
        }
        // The braided river of grey gravel and milky meltwater running out toward the viewer.
        using (var bed = Poly(W * 0.38f, W * 0.64f, W * 0.64f, W * 0.66f, W + 10, W * 0.82f, W + 10, W + 10, -10, W + 10, -10, W * 0.84f))
        {
            FillV(bed, Lit(Rgb(170, 166, 158)), Lit(Rgb(140, 136, 128)), W * 0.64f, W);
            canvas.Save();
            canvas.ClipPath(bed);
            // Five streams leave the ice side by side, and their random sideways pull widens from
            // 200 to 300 to 400 as they come nearer. Some would swing beyond the gravel, which is
            // why they are clipped to the bed.
            for (int k = 0; k < 5; k++)
            {
                using var stream = new SKPath();
                float x0 = W * (0.44f + k * 0.04f);
                stream.MoveTo(x0, W * 0.66f);
                stream.CubicTo(x0 + Rng.R(-200, 200), W * 0.76f, x0 + Rng.R(-300, 300), W * 0.88f, x0 + Rng.R(-400, 400), W + 10);
                Stroke(stream, 8 + k * 4, Lit(Rgb(150, 190, 200)));
            }
            for (int i = 0; i < 160; i++)
            {
                // Stones grow with nearness: 100 below the 0.66 W line, one measures 5 by 3.5.
                // Starting at 0.68 W keeps the added size above zero.
                float y = Rng.R(W * 0.68f, W);
                Oval(Rng.R(0, W), y, 2 + (y - W * 0.66f) * 0.03f, 1.5f + (y - W * 0.66f) * 0.02f, Lit(Vary(Rgb(130, 126, 120), 20)));
            }
            canvas.Restore();
        }
        // The ferns come after the walls and river so that they frame the view, and the two outer
        // ones are rooted below the bottom edge.
        TreeFern(W * 0.06f, W + 10, 420);
        TreeFern(W * 0.94f, W + 10, 380);
        TreeFern(W * 0.16f, W * 0.96f, 260);
        for (int i = 0; i < 3; i++) Person(Rng.R(0.35f, 0.65f) * W, Rng.R(W * 0.84f, W * 0.96f));
    }

    // ---------------------------------------------------------------- Porvoo

    void Porvoo()
    {
        SetHorizon(W * 0.5f);
        Sky(0.7f);
        float bank = W * 0.62f;
        // The town is painted inside Record because Sea takes the result as an argument further
        // down. The storehouses stand on bank, and the sea starts 14 below it.
        var town = Record(() =>
        {
            // The old town up the hill: pastel wooden houses among trees, the cathedral on top
            // with its steep dark roof and white gable.
            var hill = Rolling(W * 0.4f, 20, 2);
            Land(hill, Lit(Rgb(90, 130, 70)), Lit(Rgb(70, 110, 60)));
            float cx = W * 0.62f, cy = W * 0.36f;
            var white = Lit(Rgb(236, 230, 216));
            Rect(cx - 120, cy - 60, 240, 80, white);
            FillPoly(Lit(Rgb(70, 66, 62)), cx - 130, cy - 60, cx - 40, cy - 170, cx + 160, cy - 170, cx + 130, cy - 60);
            // Laid over the left end of the roof, this triangle leaves the rest of the dark shape
            // showing as the roof's long side.
            FillPoly(white, cx - 130, cy - 60, cx - 40, cy - 170, cx + 50, cy - 60);
            // The windows follow the gable: the offsets are 27, 9, 9 and 27, so the outer two sit
            // 18 lower than the inner two.
            for (int k = 0; k < 4; k++) Rect(cx - 96 + k * 24, cy - 110 + Math.Abs(k - 1.5f) * 18, 10, 30, Lit(Rgb(180, 90, 70)));
            Rect(cx + 150, cy - 110, 50, 130, white);
            FillPoly(Lit(Rgb(70, 66, 62)), cx + 144, cy - 110, cx + 175, cy - 180, cx + 206, cy - 110);
            for (int i = 0; i < 8; i++) RoundTree(Rng.R(0, W), At(hill, Rng.R(0, W)) + Rng.R(40, 100), Rng.R(70, 120), Lit(Leaf()));
            // The row starts and ends outside the picture so that no gap shows at the edges. The
            // houses stand 120 to 150 above the bank, and the storehouses drawn after them hide
            // many of their feet.
            for (float x = -20; x < W + 20; x += Rng.R(60, 90))
            {
                float y = bank - Rng.R(120, 150);
                House(x, y, Rng.R(50, 70), Rng.R(40, 56), Vary(Rng.Pick(new[] { Rgb(240, 220, 140), Rgb(170, 200, 200), Rgb(236, 236, 226), Rgb(210, 160, 120) }), 10), Rgb(80, 76, 72), 26);
            }
            // The shore storehouses: a long row of barn-red timber gables standing on the water's
            // edge, each with its loading door and its jetty.
            var red = Rgb(150, 50, 36);
            // The pitch is a fixed 120 and not a fraction of W, so the nine sheds cover about -40
            // to 1016 whatever W is. A width of 96 leaves gaps of 12 to 36 after the random shift.
            for (int k = 0; k < 9; k++)
            {
                float w = 96, x = -40 + k * 120 + Rng.R(-6, 6), h = Rng.R(110, 140);
                var wall = Lit(Vary(red, 10));
                Rect(x, bank - h, w, h, wall);
                for (int b = 1; b < 8; b++) Line(x + b * w / 8, bank - h, x + b * w / 8, bank, 1.5f, A(Mul(wall, 0.7f), 0.7f));
                FillPoly(wall, x - 4, bank - h, x + w / 2, bank - h - 60, x + w + 4, bank - h);
                Line(x - 6, bank - h + 2, x + w / 2, bank - h - 62, 5, Lit(Rgb(80, 70, 64)));
                Line(x + w / 2, bank - h - 62, x + w + 6, bank - h + 2, 5, Lit(Rgb(80, 70, 64)));
                Rect(x + (SunLeft ? w * 0.7f : 0), bank - h, w * 0.3f, h, A(Rgb(30, 10, 10), 0.2f));
                Rect(x + w * 0.38f, bank - h - 30, w * 0.24f, 26, Lit(Rgb(236, 226, 200)));
                Rect(x + w * 0.3f, bank - h + 30, w * 0.4f, 50, Lit(Rgb(70, 40, 30)));
                Rect(x - 4, bank - 6, w + 8, 10, Lit(Rgb(110, 100, 90)));
                // The jetty posts run 20 below the bank, past the line where the sea begins, so
                // they stand in the water.
                for (int p = 0; p < 3; p++) Rect(x + 6 + p * 40, bank, 6, 20, Lit(Rgb(90, 70, 56)));
            }
        });
        Sea(bank + 14, Rgb(40, 70, 90), town, 0.6f);
        // Rowing boats tied at the jetties, and birch leaves at the near bank.
        for (int k = 0; k < 3; k++) Boat(W * (0.2f + k * 0.3f), bank + 60 + k * 10, 90, false);
        var near = Rolling(W * 0.92f, 10, 2);
        Land(near, Lit(Rgb(100, 140, 70)), Lit(Rgb(80, 120, 60)));
        // The smallest value is the highest point of the near bank, because y grows downward.
        WaterBottom = near.Min();
        GroundTexture(near);
        RoundTree(W * 0.92f, W + 30, 460, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Miami

    /// <summary>An Art Deco hotel of Ocean Drive: a pastel block with eyebrow ledges over the windows and a stepped crown or fin.</summary>
    void DecoHotel(float x, float baseY, float w, float h, SKColor wall, SKColor trim, int crown)
    {
        var c = Lit(wall);
        Rect(x, baseY - h, w, h, c);
        Rect(x + (SunLeft ? w * 0.8f : 0), baseY - h, w * 0.2f, h, Shadowed(c, 0.85f));
        // One floor for each 46 of height, spread over the wall less 30. A hotel 200 high gets 4
        // rows, 42.5 apart, and the last window ends 32.5 above the ground. The minimum of two
        // matters only below a height of 92.
        int floors = Math.Max(2, (int)(h / 46));
        for (int f = 0; f < floors; f++)
        {
            float y = baseY - h + 20 + f * (h - 30) / floors;
            // Windows start at 10%, 40% and 70% of the width and are 20% wide, which leaves equal
            // margins at both sides.
            for (int k = 0; k < 3; k++)
            {
                float wx = x + w * (0.1f + k * 0.3f);
                Rect(wx, y, w * 0.2f, 20, Lit(Rgb(70, 110, 130)));
                Rect(wx - 4, y - 6, w * 0.2f + 8, 5, Lit(trim));
            }
        }
        Rect(x, baseY - h, w, 8, Lit(trim));
        // Crown 0 is a tall banded fin, 1 a two-step block, and any other value a half-round top
        // whose radius is a quarter of the width.
        if (crown == 0)
        {
            Rect(x + w * 0.42f, baseY - h - 70, w * 0.16f, 70, c);
            for (int k = 0; k < 3; k++) Rect(x + w * 0.38f, baseY - h - 60 + k * 20, w * 0.24f, 5, Lit(trim));
        }
        else if (crown == 1)
        {
            Rect(x + w * 0.2f, baseY - h - 20, w * 0.6f, 20, c);
            Rect(x + w * 0.32f, baseY - h - 38, w * 0.36f, 18, c);
        }
        else
        {
            using var round = new SKPath();
            round.AddArc(new SKRect(x + w * 0.25f, baseY - h - w * 0.25f, x + w * 0.75f, baseY - h + w * 0.25f), 180, 180);
            Fill(round, Lit(trim));
        }
        // A pink neon tube under the roof line, shown at any time but day. Its colour is passed
        // without Lit, unlike the rest of the front.
        if (Time != TimeOfDay.Day) Line(x + 6, baseY - h + 14, x + w - 6, baseY - h + 14, 4, Rgb(255, 120, 200));
    }

    void MiamiBeach()
    {
        SetHorizon(W * 0.58f);
        Sky(0.5f);
        // Ocean Drive: pink, mint, lemon and lilac hotels side by side.
        var set = new (SKColor wall, SKColor trim)[]
        {
            (Rgb(250, 190, 200), Rgb(90, 200, 200)), (Rgb(190, 236, 214), Rgb(240, 120, 150)), (Rgb(252, 238, 160), Rgb(80, 160, 200)),
            (Rgb(210, 190, 236), Rgb(250, 250, 250)), (Rgb(250, 250, 246), Rgb(250, 150, 90)), (Rgb(170, 220, 240), Rgb(250, 230, 120)),
        };
        float x = -30;
        int i = 0;
        // Hotels are added until the row passes the right edge, so their number depends on the
        // random widths. Colours repeat every 6 and crowns every 3, so a given colour pair always
        // comes with the same crown.
        while (x < W + 20)
        {
            var (wall, trim) = set[i % set.Length];
            float w = Rng.R(130, 180), h = Rng.R(170, 250);
            DecoHotel(x, Horizon, w, h, wall, trim, i % 3);
            x += w + 6;
            i++;
        }
        // Lummus Park's lawn and palms between the road and the sand.
        RectV(-10, Horizon, W + 20, 40, Lit(Rgb(90, 160, 80)), Lit(Rgb(80, 150, 70)));
        // The palms are rooted 36 below the horizon line, within the 40 of lawn, so the sand
        // painted next does not cut off their feet.
        for (int k = 0; k < 7; k++) Palm(W * (0.04f + k * 0.15f) + Rng.R(-20, 20), Horizon + 36, Rng.R(260, 340), Rng.R(-0.4f, 0.4f));
        RectV(-10, Horizon + 40, W + 20, W - Horizon, Lit(Rgb(248, 236, 206)), Lit(Rgb(236, 218, 180)));
        for (int k = 0; k < 120; k++) Circle(Rng.R(0, W), Rng.R(Horizon + 50, W), Rng.R(1.5f, 3.5f), A(Lit(Rgb(210, 190, 150)), 0.7f));
        // The lifeguard hut: a bright box on stilts with its ramp, painted in bands of colour.
        float hx = W * 0.66f, hy = W * 0.86f;
        var post = Lit(Rgb(240, 240, 236));
        foreach (float dx in new[] { -70f, 70f }) Rect(hx + dx - 6, hy - 120, 12, 120, post);
        FillPoly(post, hx - 80, hy - 118, hx - 260, hy, hx - 230, hy, hx - 60, hy - 108);
        SKColor[] bands = [Rgb(240, 80, 80), Rgb(250, 160, 60), Rgb(250, 220, 70), Rgb(90, 200, 120), Rgb(70, 150, 230), Rgb(170, 100, 220)];
        // Each band is a sixth of 200, about 33.3, plus 1 of overlap to close the seams. The 6f
        // has to agree with the number of colours, so adding one means changing it as well.
        for (int k = 0; k < bands.Length; k++) Rect(hx - 100 + k * 200 / 6f, hy - 250, 200 / 6f + 1, 130, Lit(bands[k]));
        Rect(hx - 60, hy - 220, 120, 50, Lit(Rgb(60, 90, 110)));
        Rect(hx - 110, hy - 126, 220, 10, post);
        FillPoly(Lit(Rgb(250, 250, 246)), hx - 120, hy - 250, hx, hy - 300, hx + 120, hy - 250);
        Oval(hx + (SunLeft ? 60 : -60), hy + 6, 150, 16, A(Rgb(120, 90, 60), 0.3f));
        Flag(hx + 100, hy - 250, 80, Rgb(230, 50, 50));
        // Umbrellas and towels on the sand.
        for (int k = 0; k < 4; k++)
        {
            // The arc below is a half circle whose flat edge lies at uy - 80, exactly the top of
            // this pole.
            float ux = W * (0.08f + k * 0.12f), uy = W * (0.76f + (k % 2) * 0.1f);
            Line(ux, uy, ux, uy - 80, 3, Lit(Rgb(200, 200, 196)));
            using var brolly = new SKPath();
            brolly.AddArc(new SKRect(ux - 60, uy - 110, ux + 60, uy - 50), 180, 180);
            Fill(brolly, Lit(bands[(k * 2) % bands.Length]));
            // Umbrellas take colours 0, 2, 4, 0 and towels 3, 5, 1, 3. The shift of 3 in a list of
            // 6 means a towel never matches its own umbrella.
            Rect(ux - 30, uy + 10, 70, 24, Lit(bands[(k * 2 + 3) % bands.Length]));
        }
        for (int k = 0; k < 6; k++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(W * 0.7f, W * 0.98f));
    }

    // ---------------------------------------------------------------- Broome

    /// <summary>A dromedary with its rider, walking; the legs stride so a train of them is not stiff.</summary>
    void CamelRider(float x, float y, float s, SKColor coat, int step)
    {
        // The sign flips with step, and near and far legs use it in opposite ways. At s = 150 the
        // stride is 12: on an even step the hind feet land at -57 and -12 from x, well apart, and
        // on an odd one at -33 and -36, almost together.
        float stride = (step % 2 == 0 ? 1 : -1) * s * 0.08f;
        // The far pair of legs is drawn first and darker, so the near pair and the body overlap
        // it. Coat is used as given, so the caller must pass it already lit, while the rider's
        // colours are lit here.
        Line(x - s * 0.28f, y - s * 0.62f, x - s * 0.3f - stride, y, s * 0.06f, Mul(coat, 0.8f));
        Line(x + s * 0.26f, y - s * 0.62f, x + s * 0.28f + stride, y, s * 0.06f, Mul(coat, 0.8f));
        Line(x - s * 0.2f, y - s * 0.62f, x - s * 0.16f + stride, y, s * 0.06f, coat);
        Line(x + s * 0.2f, y - s * 0.62f, x + s * 0.22f - stride, y, s * 0.06f, coat);
        Oval(x, y - s * 0.7f, s * 0.36f, s * 0.16f, coat);
        Oval(x - s * 0.02f, y - s * 0.84f, s * 0.18f, s * 0.14f, coat);
        using (var neck = new SKPath())
        {
            neck.MoveTo(x + s * 0.3f, y - s * 0.72f);
            neck.QuadTo(x + s * 0.5f, y - s * 0.7f, x + s * 0.52f, y - s * 1.0f);
            Stroke(neck, s * 0.09f, coat);
        }
        Oval(x + s * 0.58f, y - s * 1.02f, s * 0.1f, s * 0.05f, coat);
        // The rider on the blanket, hat on.
        Rect(x - s * 0.18f, y - s * 0.96f, s * 0.34f, s * 0.06f, Lit(Rgb(200, 60, 50)));
        var shirt = Lit(Rng.Pick(new[] { Rgb(60, 110, 170), Rgb(220, 200, 120), Rgb(90, 140, 90), Rgb(200, 110, 80) }));
        FillPoly(shirt, x - s * 0.08f, y - s * 0.96f, x + s * 0.06f, y - s * 0.96f, x + s * 0.04f, y - s * 1.14f, x - s * 0.06f, y - s * 1.14f);
        Line(x + s * 0.02f, y - s * 1.1f, x + s * 0.12f, y - s * 1.02f, s * 0.03f, shirt);
        Line(x - s * 0.06f, y - s * 0.98f, x - s * 0.02f, y - s * 0.86f, s * 0.04f, Lit(Rgb(70, 70, 90)));
        Circle(x - s * 0.01f, y - s * 1.19f, s * 0.05f, Lit(Rgb(200, 160, 124)));
        Oval(x - s * 0.01f, y - s * 1.23f, s * 0.1f, s * 0.022f, Lit(Rgb(160, 130, 90)));
        Rect(x - s * 0.05f, y - s * 1.28f, s * 0.08f, s * 0.05f, Lit(Rgb(160, 130, 90)));
    }

    void CableBeach()
    {
        SetHorizon(W * 0.5f);
        Sky(0.4f);
        Sea(Horizon, Rgb(30, 120, 150), null);
        // The beach: a wide flat run of sand, a mirror of wet sand at the water's edge that holds
        // the sky, the red pindan cliffs of Gantheaume Point far along it.
        float wet = W * 0.64f, dry = W * 0.74f;
        RectV(-10, wet, W + 20, dry - wet, Mix(Lit(Rgb(200, 180, 150)), SkyLow, 0.45f), Lit(Rgb(210, 180, 140)));
        using (var cliff = Poly(W * 0.7f, Horizon + 4, W * 0.74f, Horizon - 30, W * 0.86f, Horizon - 40, W * 0.94f, Horizon - 24, W + 10, Horizon - 20, W + 10, wet, W * 0.66f, wet))
        {
            FillV(cliff, Lit(Rgb(200, 96, 54)), Lit(Rgb(170, 76, 44)), Horizon - 40, wet);
            canvas.Save();
            canvas.ClipPath(cliff);
            // The rock layers level out downward: the top line rises 10 toward the right, and the
            // sixth runs flat.
            for (int k = 0; k < 6; k++) Line(W * 0.66f, Horizon - 20 + k * 14, W + 10, Horizon - 30 + k * 16, 3, A(Lit(Rgb(140, 60, 40)), 0.5f));
            canvas.Restore();
        }
        // Foam lines step 12 at a time out to sea from the sand, fading from 0.6 to 0.2, and stop
        // near the foot of the cliffs.
        for (int k = 0; k < 5; k++) Line(-10, wet - 6 - k * 12, W * 0.7f, wet - 8 - k * 12, 3, A(SKColors.White, 0.6f - k * 0.1f));
        RectV(-10, dry, W + 20, W - dry, Lit(Rgb(240, 222, 186)), Lit(Rgb(228, 206, 166)));
        for (int k = 0; k < 80; k++) Line(Rng.R(0, W), Rng.R(dry + 10, W), Rng.R(0, W), Rng.R(dry + 10, W), 0, A(Lit(Rgb(200, 180, 140)), 0));
        // The camel train walking along the water's edge, reflected in the wet sand.
        var coat = Time == TimeOfDay.Day ? Lit(Rgb(170, 124, 80)) : Lit(Rgb(90, 60, 46));
        var train = Record(() =>
        {
            // The camels shrink from 150 to 102 and climb 3 each toward the right, so the train
            // seems to walk away along the shore. Passing k as the step alternates the gait from
            // one animal to the next.
            for (int k = 0; k < 7; k++) CamelRider(W * (0.08f + k * 0.12f), wet + 56 - k * 3, 150 - k * 8, coat, k);
        });
        canvas.Save();
        // The clip starts at the feet of the nearest camel, so the reflection cannot be painted
        // over the bodies above that line.
        canvas.ClipRect(new SKRect(-10, wet + 56, W + 10, dry + 20));
        Reflect(train, wet + 58, dry + 20, 0.35f);
        canvas.Restore();
        // These shadows repeat the train's spacing and its rise of 3, so both places must change
        // together. They fall 60 to the side away from the sun.
        for (int k = 0; k < 7; k++) Oval(W * (0.08f + k * 0.12f) + (SunLeft ? 60 : -60), wet + 60 - k * 3, 80, 8, A(Rgb(80, 50, 30), 0.3f));
        // Spinifex and dune grass on the near sand.
        for (int k = 0; k < 14; k++)
        {
            float gx = Rng.R(0, W), gy = Rng.R(W * 0.86f, W);
            for (int b = 0; b < 9; b++) Line(gx, gy, gx + Rng.R(-40, 40), gy - Rng.R(30, 70), 3, Lit(Rgb(170, 160, 80)));
        }
        for (int k = 0; k < 3; k++) Person(Rng.R(0.1f, 0.9f) * W, Rng.R(dry + 40, W * 0.9f));
        WaterBottom = wet;
    }

    // ---------------------------------------------------------------- Volendam

    /// <summary>A botter: the old Zuiderzee fishing boat, black-hulled and round, with a tanned brown sail.</summary>
    void Botter(float x, float y, float s, bool sail)
    {
        var hull = Lit(Rgb(40, 40, 44));
        using (var h = new SKPath())
        {
            h.MoveTo(x - 90 * s, y - 30 * s);
            h.QuadTo(x, y - 22 * s, x + 100 * s, y - 40 * s);
            h.QuadTo(x + 80 * s, y + 4 * s, x, y + 4 * s);
            h.QuadTo(x - 80 * s, y + 4 * s, x - 90 * s, y - 30 * s);
            Fill(h, hull);
        }
        // Everything is measured from a point near the waterline and scaled by s: the hull reaches
        // 4 below y, and the mast tip with its pennant 270 above.
        Line(x - 86 * s, y - 26 * s, x + 96 * s, y - 36 * s, 4 * s, Lit(Rgb(200, 170, 60)));
        Oval(x - 60 * s, y - 14 * s, 10 * s, 24 * s, Lit(Rgb(120, 90, 50)));
        Line(x, y - 26 * s, x, y - 250 * s, 5 * s, Lit(Rgb(120, 90, 60)));
        Line(x, y - 250 * s, x, y - 270 * s, 3 * s, Lit(Rgb(200, 60, 50)));
        if (sail)
        {
            var tan = Lit(Rgb(150, 70, 44));
            // One sail starts 6 to the right of the mast and the other 4 to the left. The mast is
            // 5 thick, so it stays visible between them.
            FillPoly(tan, x + 6 * s, y - 240 * s, x + 6 * s, y - 50 * s, x + 90 * s, y - 60 * s, x + 70 * s, y - 200 * s);
            FillPoly(Mul(tan, 0.85f), x - 4 * s, y - 200 * s, x - 4 * s, y - 60 * s, x - 60 * s, y - 60 * s);
        }
        else
        {
            // With the sail down, one thick slanting stroke stands for the cloth rolled on its
            // spar.
            Line(x, y - 60 * s, x + 60 * s, y - 80 * s, 10 * s, Lit(Rgb(140, 66, 44)));
        }
    }

    void Volendam()
    {
        SetHorizon(W * 0.42f);
        Sky(0.7f);
        float dike = W * 0.6f;
        // The Markermeer beyond, with the old dike low on the far shore.
        Rect(-10, Horizon, W + 20, dike - Horizon, Far(Rgb(110, 150, 170), 0.4f));
        Ripples(Horizon, dike - 60, 0.5f);
        Rect(-10, Horizon - 2, W + 20, 8, Far(Rgb(90, 120, 90), 0.6f));
        var front = Record(() =>
        {
            // The harbour front on the dike: narrow wooden houses painted green with white frames,
            // their gables to the water, a bell-gabled shop among them.
            SKColor[] fronts = [Rgb(40, 100, 70), Rgb(30, 80, 60), Rgb(236, 230, 214), Rgb(150, 60, 44), Rgb(60, 110, 90), Rgb(210, 190, 150)];
            // The header has no step because each house's random width decides where the next one
            // starts; x is moved on at the end of the body.
            for (float x = -20; x < W + 20;)
            {
                float w = Rng.R(80, 110), h = Rng.R(110, 150);
                var wall = Lit(Vary(Rng.Pick(fronts), 8));
                Rect(x, dike - h, w, h, wall);
                // Three nested triangles make the gable. For a house 100 wide they rise 70, 55 and
                // 50, leaving a dark roof edge and a thin white board around the painted wall.
                // They must be drawn in this order.
                FillPoly(Lit(Rgb(60, 56, 56)), x - 6, dike - h, x + w / 2, dike - h - w * 0.7f, x + w + 6, dike - h);
                FillPoly(Lit(Rgb(240, 236, 226)), x + 8, dike - h, x + w / 2, dike - h - w * 0.55f, x + w - 8, dike - h);
                FillPoly(wall, x + 14, dike - h, x + w / 2, dike - h - w * 0.5f, x + w - 14, dike - h);
                Rect(x + (SunLeft ? w * 0.78f : 0), dike - h, w * 0.22f, h, A(Rgb(20, 20, 30), 0.22f));
                for (int r = 0; r < 2; r++)
                    for (int c = 0; c < 2; c++)
                    {
                        // The lower frames end 97 below the eaves, which fits the lowest wall of
                        // 110. On walls under 131 the door reaches up beside them, and being drawn
                        // later it stays whole.
                        float wx = x + w * (0.16f + c * 0.44f), wy = dike - h + 16 + r * 48;
                        Rect(wx - 3, wy - 3, w * 0.28f + 6, 36, Lit(Rgb(246, 244, 236)));
                        Rect(wx, wy, w * 0.28f, 30, Lit(Rgb(60, 80, 100)));
                    }
                Rect(x + w * 0.4f, dike - 34, w * 0.2f, 34, Lit(Rgb(240, 236, 226)));
                x += w + 4;
            }
            Rect(-10, dike - 4, W + 20, 12, Lit(Rgb(120, 110, 100)));
        });
        // The sea begins at dike + 8, exactly where the quay strip ends, so no gap shows between
        // them.
        Sea(dike + 8, Rgb(50, 80, 100), front, 0.5f);
        // The botters moored along the quay, sails up to dry.
        Botter(W * 0.2f, W * 0.8f, 1.1f, true);
        // Scale grows with nearness: 0.9 at 0.76 W, 1.1 at 0.8 W and 1.3 at 0.86 W. A boat that is
        // moved up or down needs its scale changed to match.
        Botter(W * 0.56f, W * 0.86f, 1.3f, true);
        Botter(W * 0.86f, W * 0.76f, 0.9f, false);
        // Mooring posts and a gull.
        for (int k = 0; k < 6; k++) Rect(W * (0.05f + k * 0.18f), dike + 10, 10, 60, Lit(Rgb(90, 70, 50)));
        Birds(W * 0.7f, W * 0.3f, 2, 1.6f);
    }
}
