/*
 * Paints scenes of built places on a square canvas of side W, with y growing downward. Each public
 * method paints one whole scene from back to front, from the sky to the foreground, with Place
 * choosing the details. Later shapes cover earlier ones, so the order of calls shapes the picture.
 * What water mirrors is drawn inside Record, whose result goes to WaterWithReflection or Reflect.
 * The methods share the canvas, Horizon and the Rng sequence, so adding one draw changes those
 * after it. Some set Horizon before calling Sky; others use the value already there.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Places people built: cities, towers, bridges, castles, churches, temples, ruins, harbours, villages.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Vary runs again on each call, so a method that needs matching walls must keep the result in
    /// a local, as PaintCathedral and PaintRuins do. The island houses in PaintCastle call it once
    /// per house instead, and so do not share one result.
    /// </summary>
    SKColor Stone() => Vary(Place.Arid ? Rgb(220, 190, 150) : Rgb(206, 196, 180), 10);

    /// <summary>A band of city blocks along a base line.</summary>
    void Blocks(float baseY, float minH, float maxH, float depth, float minW = 50, float maxW = 120)
    {
        // Starting up to 60 left of the canvas lets the edge cut through a building, so the row
        // does not visibly begin at x = 0.
        float x = Rng.R(-60, 0);
        while (x < W)
        {
            float w = Rng.R(minW, maxW), h = Rng.R(minH, maxH);
            var c = Far(Vary(Rng.Pick(new[] { Rgb(180, 190, 200), Rgb(150, 160, 180), Rgb(210, 200, 180), Rgb(120, 140, 160), Rgb(200, 170, 150) }), 12), depth);
            // The extra 4 of height carries the wall just below baseY, so no thin line of
            // background shows between the row and the ground or water painted over its foot.
            Rect(x, baseY - h, w, h + 4, c);
            Rect(x + w * 0.7f, baseY - h, w * 0.3f, h + 4, A(Mul(c, 0.8f), 0.8f));
            // Only nearer rows get windows: a depth of 0.3 has them, while 0.45 and 0.55 do not.
            // Counts follow size with a floor of 2, so a block 100 wide and 200 high gets 100 / 18
            // = 5 columns and 200 / 22 = 9 rows.
            if (depth < 0.45f)
                Windows(x + 4, baseY - h + 8, w - 8, h - 12, Math.Max(2, (int)(w / 18)), Math.Max(2, (int)(h / 22)), Mix(c, Lit(Rgb(80, 110, 150)), 0.5f));
            if (Rng.Chance(0.2f)) Line(x + w / 2, baseY - h, x + w / 2, baseY - h - Rng.R(20, 60), 3, c);
            // The step ranges from 10 less than the width to 8 more, so neighbours either overlap
            // a little or leave a narrow gap.
            x += w + Rng.R(-10, 8);
        }
    }

    /// <summary>
    /// Builds the city in bands from far to near inside one recording, then takes either a water
    /// foreground, with a beach or with boats, or a dry one with a park. Variant picks the landmark
    /// in the middle band; a value other than "twin" or "marina" gives three plain tall towers.
    /// </summary>
    public void PaintSkyline()
    {
        string v = Place.Variant;
        string t = Place.Title;
        // The ordinal match is case-sensitive, so these lower-case words are found only in a Title
        // that is lower case too.
        bool beach = t.Contains("gold coast", StringComparison.Ordinal) || t.Contains("miami", StringComparison.Ordinal);
        // A beach city short-circuits the test and uses no Rng draw here, so its later draws start
        // one place earlier in the sequence than those of other cities.
        bool water = beach || Rng.Chance(0.6f);
        Horizon = Rng.R(0.6f, 0.7f) * W;
        Sky();
        // The dry branch further down does not use city again, so what shows there depends on
        // Record putting these shapes on the canvas as it runs, not only on the result it returns.
        var city = Record(() =>
        {
            Blocks(Horizon, 80, 260, 0.55f);
            Blocks(Horizon, 60, 380, 0.3f, 60, 140);
            if (v == "twin")
            {
                float cx = Rng.R(0.35f, 0.65f) * W;
                foreach (float dx in new[] { -70f, 70f })
                {
                    float x = cx + dx;
                    // Six stacked slabs make the setbacks. Each starts 40 higher and is 10
                    // narrower than the one before: k = 0 is 80 wide with its top at Horizon -
                    // 520, and k = 5 is 30 wide with its top at Horizon - 720. The lowest slab
                    // reaches 40 below Horizon, which the water or ground covers later.
                    for (int k = 0; k < 6; k++) Rect(x - 40 + k * 5, Horizon - 520 - k * 40, 80 - k * 10, 560, Far(Rgb(200, 206, 214), 0.1f));
                    Line(x, Horizon - 760, x, Horizon - 860, 4, Far(Rgb(200, 206, 214), 0.1f));
                    Windows(x - 36, Horizon - 500, 72, 480, 5, 18);
                }
                // The link spans 140, exactly the distance between the two tower centres at cx -
                // 70 and cx + 70. Change it together with the dx values, and keep it after the
                // loop so it lies over both towers.
                Rect(cx - 70, Horizon - 360, 140, 14, Far(Rgb(180, 186, 200), 0.1f));
            }
            else if (v == "marina")
            {
                float cx = Rng.R(0.3f, 0.7f) * W;
                for (int k = -1; k <= 1; k++) FillPoly(Far(Rgb(210, 216, 220), 0.1f), cx + k * 120 - 40, Horizon, cx + k * 120 - 30, Horizon - 420, cx + k * 120 + 40, Horizon - 420, cx + k * 120 + 50, Horizon);
                using var deck = new SKPath();
                // The slab runs from cx - 220 to cx + 250, while the tower tops beneath it span cx
                // - 150 to cx + 160. It therefore overhangs by 70 on the left and 90 on the right.
                deck.MoveTo(cx - 220, Horizon - 440);
                deck.QuadTo(cx, Horizon - 470, cx + 250, Horizon - 430);
                deck.LineTo(cx + 250, Horizon - 415);
                deck.QuadTo(cx, Horizon - 445, cx - 220, Horizon - 420);
                deck.Close();
                Fill(deck, Far(Rgb(190, 196, 204), 0.1f));
                Windows(cx - 160, Horizon - 400, 320, 380, 12, 16);
            }
            else
            {
                // A few tall signature towers of this city.
                for (int i = 0; i < 3; i++)
                {
                    float x = Rng.R(0.1f, 0.9f) * W, w = Rng.R(60, 100), h = Rng.R(380, 560);
                    var c = Far(Vary(Rgb(170, 186, 206), 16), 0.12f);
                    Rect(x, Horizon - h, w, h, c);
                    FillPoly(c, x, Horizon - h, x + w / 2, Horizon - h - Rng.R(20, 90), x + w, Horizon - h);
                    // Rows follow the height so the window spacing stays about even: 380 / 26
                    // gives 14 rows and 560 / 26 gives 21.
                    Windows(x + 4, Horizon - h + 10, w - 8, h - 20, 4, (int)(h / 26));
                }
            }
            // This nearest band comes last in the city, so its low blocks hide the feet of the
            // landmark towers.
            Blocks(Horizon, 40, 180, 0.05f, 70, 160);
            // The bars take their colours straight from the list without Lit, so the scene's light
            // does not tone them. Arguments are evaluated from left to right, so the draws run x,
            // height, width, colour; moving an argument into a local can change that order.
            if (t.Contains("las vegas", StringComparison.Ordinal) || Night)
                for (int i = 0; i < 10; i++) Rect(Rng.R(0, W), Horizon - Rng.R(30, 180), Rng.R(30, 80), 10, Rng.Pick(new[] { Rgb(255, 90, 160), Rgb(90, 220, 255), Rgb(255, 220, 90) }));
        });
        if (water)
        {
            // The water must follow the recording, since it takes city as the picture to mirror.
            // It begins 2 below Horizon and paints over the building feet that hang lower than
            // that.
            WaterWithReflection(Horizon + 2, Vary(Rgb(40, 90, 130), 10), city, 0.45f);
            if (beach)
            {
                var sand = Rolling(W * 0.86f, 20, 2);
                Land(sand, Lit(Rgb(240, 222, 176)), Lit(Rgb(226, 198, 150)));
                // The trunks are rooted 10 below the bottom edge, so their bases stay out of view
                // and the palms read as close to the viewer.
                for (int i = 0; i < 3; i++) Palm(Rng.R(0, W), W + 10, Rng.R(260, 420), Rng.R(-0.6f, 0.6f));
            }
            else
            {
                for (int i = 0; i < 3; i++) Boat(Rng.R(60, W - 60), Rng.R(Horizon + 60, W - 60), Rng.R(60, 110), Rng.Chance(0.4f));
            }
        }
        else
        {
            // The rectangle overhangs both sides by 10, as the full-width shapes in these scenes
            // do, so no soft or uncovered edge appears at the canvas border.
            RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(120, 120, 126)), Lit(Rgb(90, 90, 96)));
            var park = Rolling(Horizon + 80, 16);
            Land(park, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
            TreeLine(park, 0, W, 100, 180, 0, "round", 1.6f);
            GroundTexture(park);
            Flowers(W * 0.85f, W, 50);
        }
    }

    /// <summary>
    /// Each variant draws its own tower around cx with its foot at Horizon. The cases that break go
    /// on to a shared park foreground, while the default case paints water and returns before it.
    /// top is a y value near the upper edge, so a smaller top means a taller tower.
    /// </summary>
    public void PaintTower()
    {
        string v = Place.Variant;
        Horizon = Rng.R(0.68f, 0.76f) * W;
        Sky();
        float cx = Rng.R(0.36f, 0.64f) * W;
        Blocks(Horizon, 40, 140, 0.4f);
        var metal = Lit(Rgb(120, 100, 84));
        switch (v)
        {
            case "lattice":
            {
                float top = Rng.R(0.06f, 0.12f) * W, baseHalf = Rng.R(200, 260);
                var iron = Lit(Rgb(110, 84, 70));
                // One closed outline forms both legs: up the outer left curve to a tip 24 wide,
                // down the outer right, then back along a shallower inner curve that leaves the
                // open arch between the feet.
                using (var legs = new SKPath())
                {
                    legs.MoveTo(cx - baseHalf, Horizon);
                    legs.QuadTo(cx - baseHalf * 0.3f, Horizon - 280, cx - 12, top);
                    legs.LineTo(cx + 12, top);
                    legs.QuadTo(cx + baseHalf * 0.3f, Horizon - 280, cx + baseHalf, Horizon);
                    legs.LineTo(cx + baseHalf * 0.6f, Horizon);
                    legs.QuadTo(cx, Horizon - 260, cx - baseHalf * 0.6f, Horizon);
                    legs.Close();
                    Fill(legs, iron);
                    // The clip keeps the braces inside the legs even though each line is drawn 600
                    // wide. Restore has to come before the platforms and mast below, or they would
                    // be cut to the same outline.
                    canvas.Save();
                    canvas.ClipPath(legs);
                    for (int k = 0; k < 40; k++)
                    {
                        float y = top + k * (Horizon - top) / 40;
                        // The braces use the low sky colour at half strength, so they read as gaps
                        // in the ironwork. Together with the next line it makes an X 30 high,
                        // repeated at forty even steps from top to Horizon.
                        Line(cx - 300, y, cx + 300, y + 30, 2, A(SkyLow, 0.5f));
                        Line(cx - 300, y + 30, cx + 300, y, 2, A(SkyLow, 0.5f));
                    }
                    canvas.Restore();
                }
                // Each platform is centred by starting a fraction of baseHalf left of cx and being
                // twice that fraction wide, here 0.62 and 1.24. Change the two numbers together.
                Rect(cx - baseHalf * 0.62f, Horizon - 200, baseHalf * 1.24f, 14, iron);
                Rect(cx - baseHalf * 0.35f, Horizon - 380, baseHalf * 0.7f, 10, iron);
                Line(cx, top, cx, top - 50, 4, iron);
                if (Night) for (int i = 0; i < 60; i++) Circle(cx + Rng.R(-1, 1) * (Horizon - Rng.R(top, Horizon)) * 0.3f, Rng.R(top, Horizon), 2.5f, Rgb(255, 230, 150));
                break;
            }
            case "needle":
            {
                float top = Rng.R(0.04f, 0.1f) * W;
                var concrete = Lit(Rgb(210, 206, 200));
                FillPoly(concrete, cx - 40, Horizon, cx - 12, top + 200, cx + 12, top + 200, cx + 40, Horizon);
                // The same outline cut at the centre line and filled darker gives the shaft a
                // shaded right side; its points must follow those of the full shaft above.
                FillPoly(Mul(concrete, 0.8f), cx, Horizon, cx, top + 200, cx + 12, top + 200, cx + 40, Horizon);
                float podY = top + Rng.R(180, 260);
                Oval(cx, podY, Rng.R(60, 90), 28, concrete);
                Rect(cx - 50, podY - 10, 100, 20, Lit(Rgb(90, 110, 140)));
                if (Place.Title.Contains("berlin", StringComparison.Ordinal)) Circle(cx, podY - 10, 60, Lit(Rgb(180, 186, 196)));
                Line(cx, podY - 20, cx, top, 8, concrete);
                Line(cx, top, cx, top - 60, 3, concrete);
                if (Night) Circle(cx, top - 60, 6, Rgb(255, 80, 60));
                break;
            }
            case "clock":
            {
                float top = Rng.R(0.1f, 0.16f) * W, half = 60;
                var stone = Lit(Rgb(210, 180, 120));
                Rect(cx - half, top + 160, half * 2, Horizon - top - 160, stone);
                Rect(cx + half * 0.3f, top + 160, half * 0.7f, Horizon - top - 160, Mul(stone, 0.85f));
                for (int k = 0; k < 10; k++) Rect(cx - half + 12, top + 320 + k * 40, half * 2 - 24, 20, Lit(Rgb(170, 140, 90)));
                // The clock stage is 20 wider than the shaft and spans top + 80 to top + 180. It
                // overlaps the shaft, which starts at top + 160, by 20, so no seam shows between
                // them.
                Rect(cx - half - 10, top + 80, half * 2 + 20, 100, stone);
                Circle(cx, top + 130, 42, Night ? Rgb(255, 236, 170) : Lit(Rgb(246, 240, 220)));
                Line(cx, top + 130, cx, top + 100, 4, Rgb(40, 40, 40));
                Line(cx, top + 130, cx + 22, top + 138, 4, Rgb(40, 40, 40));
                FillPoly(Lit(Rgb(80, 90, 100)), cx - half - 10, top + 80, cx, top - 60, cx + half + 10, top + 80);
                Line(cx, top - 60, cx, top - 110, 4, Lit(Rgb(80, 90, 100)));
                // This near row is drawn after the tower so that it stands in front and hides the
                // foot.
                Blocks(Horizon, 100, 180, 0.1f, 120, 200);
                break;
            }
            case "leaning":
            {
                canvas.Save();
                // Everything up to Restore is drawn upright and tilted by the canvas, 4 degrees
                // clockwise about the tower's foot, so the base stays at (cx, Horizon) while the
                // top moves right. Without the matching Restore the park below would tilt as well.
                canvas.RotateDegrees(4, cx, Horizon);
                var marble = Lit(Rgb(240, 236, 224));
                float top = Rng.R(0.16f, 0.22f) * W, half = 90;
                Rect(cx - half, top, half * 2, Horizon - top, marble);
                Rect(cx + half * 0.4f, top, half * 0.6f, Horizon - top, Mul(marble, 0.85f));
                int tiers = 7;
                for (int k = 0; k < tiers; k++)
                {
                    float y = top + k * (Horizon - top) / tiers;
                    Rect(cx - half - 6, y, half * 2 + 12, 8, Mul(marble, 0.9f));
                    // Six openings, 14 wide and 30 apart, start 10 inside the left wall; the last
                    // ends at cx + 84, within the half width of 90. Each begins 18 under its ring
                    // and stops 12 above the next level.
                    for (int a = 0; a < 6; a++) Rect(cx - half + 10 + a * 30, y + 18, 14, (Horizon - top) / tiers - 30, Lit(Rgb(150, 146, 140)));
                }
                Rect(cx - half * 0.6f, top - 50, half * 1.2f, 50, marble);
                canvas.Restore();
                break;
            }
            default:
            {
                // A robed figure raising a torch, on a star-shaped pedestal.
                var copper = Lit(Rgb(120, 180, 160));
                float top = Rng.R(0.1f, 0.16f) * W;
                Rect(cx - 90, Horizon - 240, 180, 240, Lit(Rgb(200, 186, 160)));
                Rect(cx - 70, Horizon - 300, 140, 60, Lit(Rgb(210, 196, 170)));
                FillPoly(copper, cx - 60, Horizon - 300, cx - 36, top + 120, cx + 36, top + 120, cx + 60, Horizon - 300);
                Circle(cx, top + 100, 30, copper);
                for (int k = 0; k < 7; k++) FillPoly(copper, cx - 30 + k * 10, top + 80, cx - 24 + k * 10, top + 40, cx - 18 + k * 10, top + 80);
                Line(cx + 26, top + 140, cx + 56, top - 10, 16, copper);
                FillPoly(Lit(Rgb(240, 190, 60)), cx + 46, top - 10, cx + 56, top - 60, cx + 66, top - 10);
                Glow(cx + 56, top - 30, 60, Rgb(255, 200, 80), 0.6f);
                // Passing null gives the water no recorded picture to mirror. It is painted after
                // the pedestal, whose foot is exactly at Horizon, so the water meets the stone
                // there.
                WaterWithReflection(Horizon, Rgb(50, 100, 140), null);
                Boat(Rng.R(60, W - 60), Rng.R(Horizon + 80, W - 80), 120, false);
                // Returns rather than breaks, because the park after the switch would cover the
                // water just painted.
                return;
            }
        }
        var park = Rolling(Horizon + 40, 14);
        Land(park, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
        TreeLine(park, 0, W, 120, 200, 0, "round", 1.8f);
        GroundTexture(park);
        Flowers(W * 0.88f, W, 50);
    }

    /// <summary>
    /// Takes one of three routes. "hands" and "railway" paint their whole scenes and return. The
    /// other variants share one route: record the shores, lay the water that mirrors them, record
    /// the bridge over that water, then add its reflection with Reflect. Only "hands" sets Horizon
    /// here; the rest use the value the field already has.
    /// </summary>
    public void PaintBridge()
    {
        string v = Place.Variant;
        if (v == "hands")
        {
            Horizon = Rng.R(0.4f, 0.5f) * W;
            Sky();
            FarHills(Horizon, 50, 0.5f);
            var hill = Ridge(Horizon + 80, 40, 0.5f);
            Land(hill, Far(Leaf(), 0.2f), Lit(Leaf()));
            TreeLine(hill, 0, W, 60, 140, 0.15f, "round", 0.8f);
            Mist(Horizon + 140, 50, 0.5f);
            float cy = Rng.R(0.52f, 0.6f) * W;
            var moss = Lit(Rgb(128, 132, 118));
            var mossDark = Mul(moss, 0.75f);
            using var deckPath = new SKPath();
            deckPath.MoveTo(-10, cy - 40);
            deckPath.QuadTo(W / 2, cy + 70, W + 10, cy - 40);
            // Gives the walkway's height at x with the same quadratic curve as deckPath, so hands,
            // posts and people sit on it. At x = 0 it gives cy - 40, and at W / 2 it gives cy - 20
            // + 35 = cy + 15. The path runs from -10 to W + 10 while t counts from 0 to W, so the
            // two agree closely, not exactly. Change both together.
            float DeckY(float x) { float t = x / W; return (1 - t) * (1 - t) * (cy - 40) + 2 * t * (1 - t) * (cy + 70) + t * t * (cy - 40); }
            // A canopy of jungle far below the walkway.
            for (int i = 0; i < 70; i++)
            {
                float x = Rng.R(-40, W + 40), y = Rng.R(cy + 160, W + 40);
                Circle(x, y, Rng.R(50, 110), Lit(Mul(Leaf(), Rng.R(0.7f, 1f))));
            }
            // Remembers each hand's random place and direction, because the fingertips are drawn
            // in a second pass after the deck. Drawing hx again there would put them on different
            // spots.
            var hands = new List<(float x, float dir)>();
            for (int k = 0; k < 2; k++)
            {
                // Two giant weathered stone hands rise out of the forest and cradle the walkway.
                float hx = W * (0.3f + k * 0.4f) + Rng.R(-30, 30), dir = k == 0 ? -1 : 1;
                hands.Add((hx, dir));
                float dy = DeckY(hx);
                FillPoly(moss, hx - 80, W + 10, hx - 95, dy + 140, hx + 95, dy + 140, hx + 80, W + 10);
                FillPoly(mossDark, hx + 30, W + 10, hx + 40, dy + 140, hx + 95, dy + 140, hx + 80, W + 10);
                Oval(hx, dy + 110, 115, 70, moss);
                for (int f = 0; f < 4; f++)
                {
                    float fx = hx - 75 + f * 50;
                    // Math.Abs(f - 1.5f) * 10 gives 15, 5, 5, 15, so the two middle fingers reach
                    // 10 higher than the outer ones. The front pass repeats this formula and the
                    // alternating shades, so a change here belongs there too.
                    Line(fx, dy + 100, fx + dir * 6, dy - 40 + Math.Abs(f - 1.5f) * 10, 40, f % 2 == 0 ? moss : Mul(moss, 0.9f));
                }
                // The thumb goes on the side opposite to dir, which for both hands is the side
                // facing the middle of the canvas.
                Line(hx - dir * 110, dy + 130, hx - dir * 150, dy + 40, 40, moss);
                for (int c = 0; c < 8; c++)
                {
                    float y = Rng.R(dy + 150, W), x = hx + Rng.R(-70, 70);
                    Line(x, y, x + Rng.R(-20, 20), y + Rng.R(20, 50), 3, A(mossDark, 0.7f));
                    Circle(hx + Rng.R(-80, 80), Rng.R(dy + 100, W), Rng.R(6, 14), A(Lit(Rgb(90, 130, 70)), 0.7f));
                }
            }
            // The deck is stroked between the two finger passes: over the backs of the hands, but
            // under the fingertips. A wide stroke and then a narrow paler one along the same path
            // give it a bright centre line.
            Stroke(deckPath, 30, Lit(Rgb(214, 172, 64)));
            Stroke(deckPath, 8, Lit(Rgb(250, 222, 130)));
            for (int k = 0; k <= 40; k++)
            {
                float x = k * W / 40f, y = DeckY(x);
                Line(x, y - 14, x, y - 40, 3, Lit(Rgb(200, 160, 60)));
            }
            // The fingertips come round in front of the walkway.
            foreach (var (hx, dir) in hands)
            {
                float dy = DeckY(hx);
                for (int f = 0; f < 4; f++)
                {
                    float fx = hx - 75 + f * 50 + dir * 5, top = dy - 40 + Math.Abs(f - 1.5f) * 10;
                    // These strokes start 2 below the deck line and end at the same tops as the
                    // rear fingers, shifted by 5 towards dir. They cover the deck where they cross
                    // it, so the hand appears to grip it.
                    Line(fx, dy + 2, fx + dir * 1, top, 40, f % 2 == 0 ? moss : Mul(moss, 0.9f));
                    Line(fx - 10, top + 20, fx + 6, top + 24, 3, A(mossDark, 0.8f));
                }
            }
            // px is held in a local because both the position and the deck height need the same
            // value; two separate draws would put people off the walkway.
            for (int i = 0; i < 6; i++) { float px = Rng.R(0.05f, 0.95f) * W; Person(px, DeckY(px) - 12); }
            return;
        }
        if (v == "railway")
        {
            Sky();
            Peaks(Horizon, 150, 300, 4, Rock(), 0.5f, true);
            var forest = Ridge(Horizon + 60, 30, 0.5f);
            Land(forest, Far(Leaf(), 0.25f), Lit(Leaf()));
            TreeLine(forest, 0, W, 60, 120, 0.2f, "conifer", 0.6f);
            float deckY = Horizon + Rng.R(160, 220);
            WaterWithReflection(deckY + 120, Rgb(50, 100, 130), null);
            for (int k = 0; k < 8; k++)
            {
                // Eight supports over seven gaps put the first at x = 0 and the last at W, so both
                // edges cut through an arch.
                float x = k * W / 7;
                using var arch = new SKPath();
                arch.MoveTo(x - 60, deckY + 120);
                // A quadratic curve passes halfway between its control point and the middle of its
                // ends. With the ends at deckY + 120 and the control at deckY - 20, the crown is
                // at deckY + 50.
                arch.QuadTo(x, deckY - 20, x + 60, deckY + 120);
                Stroke(arch, 8, Lit(Rgb(90, 90, 96)));
            }
            Rect(-10, deckY, W + 20, 14, Lit(Rgb(80, 80, 86)));
            float tx = Rng.R(0.1f, 0.4f) * W;
            for (int c = 0; c < 6; c++)
            {
                // The first vehicle has a fixed colour and uses no draw, since only the chosen
                // side of the conditional runs; the other five each pick one.
                var car = c == 0 ? Lit(Rgb(60, 90, 70)) : Lit(Rng.Pick(new[] { Rgb(150, 40, 40), Rgb(40, 80, 140), Rgb(70, 110, 80) }));
                Rect(tx + c * 110, deckY - 56, 104, 56, car);
                Windows(tx + c * 110 + 6, deckY - 50, 92, 24, 4, 1);
            }
            // Puffs move 30 left and 20 up at each step while the radius grows by 6, from 20 at
            // the start to 50 at the sixth, so the smoke spreads as it trails away.
            for (int i = 0; i < 6; i++) Circle(tx + 20 - i * 30, deckY - 80 - i * 20, 20 + i * 6, A(Rgb(240, 240, 240), 0.6f));
            return;
        }

        Sky();
        var shores = Record(() =>
        {
            var hillsL = Ridge(Horizon - 10, 50, 0.5f, drift: 40);
            Land(hillsL, Far(Leaf(), 0.45f), Far(Leaf(), 0.35f));
            // "steelarch" and "dragon" get a city on the shore without a draw; any other variant
            // here gets one in about three paintings of ten. It is inside the recording, so the
            // water mirrors it.
            if (v == "steelarch" || v == "dragon" || Rng.Chance(0.3f)) Blocks(Horizon, 40, 200, 0.4f);
        });
        float deck = Horizon + Rng.R(-40, 10);
        // The water is laid before the bridge is drawn, so piers and legs that reach below the
        // horizon stay visible in front of it.
        WaterWithReflection(Horizon + 2, Vary(Rgb(40, 100, 140), 10), shores, 0.4f);
        var bridge = Record(() =>
        {
            switch (v)
            {
                case "suspension":
                {
                    var red = Lit(Rgb(200, 70, 46));
                    float t1 = Rng.R(0.2f, 0.35f) * W, t2 = t1 + Rng.R(420, 560);
                    foreach (float tx in new[] { t1, t2 })
                    {
                        // Each tower is two legs, 10 wide, from deck - 380 to 40 below the deck.
                        // The crossbeams that follow are 30 wide, which covers both legs and the
                        // gap between them.
                        Rect(tx - 14, deck - 380, 10, 420, red);
                        Rect(tx + 6, deck - 380, 10, 420, red);
                        for (int k = 0; k < 4; k++) Rect(tx - 14, deck - 370 + k * 90, 30, 12, red);
                    }
                    using var cable = new SKPath();
                    cable.MoveTo(-40, deck - 40);
                    // The cable's joints lie on the tower tops at deck - 380, and its outer ends
                    // lie off the canvas. A change to the tower height must be carried over to
                    // these points.
                    cable.QuadTo((t1 - 40) / 2, deck - 120, t1, deck - 380);
                    cable.QuadTo((t1 + t2) / 2, deck + 40, t2, deck - 380);
                    cable.QuadTo((t2 + W) / 2 + 40, deck - 120, W + 60, deck - 40);
                    Stroke(cable, 6, red);
                    for (int k = 0; k < 40; k++)
                    {
                        float x = t1 + (t2 - t1) * k / 40f, s = (x - t1) / (t2 - t1);
                        float cy = deck - 380 + 4 * (380 - 20) * s * (1 - s) * 0.95f;
                        Line(x, cy, x, deck, 1.5f, red);
                    }
                    Rect(-10, deck, W + 20, 18, Mul(red, 0.8f));
                    break;
                }
                case "steelarch":
                {
                    var steel = Lit(Rgb(140, 146, 156));
                    float cx = Rng.R(0.4f, 0.6f) * W, half = Rng.R(340, 420), rise = Rng.R(220, 300);
                    for (int band = 0; band < 2; band++)
                    {
                        using var arch = new SKPath();
                        arch.MoveTo(cx - half, deck + 60);
                        // The curve's top is halfway between the control point and the feet. With
                        // rise 250, the first band peaks at deck - 220 and the second at deck -
                        // 190.
                        arch.QuadTo(cx, deck - rise * 2 + band * 60, cx + half, deck + 60);
                        Stroke(arch, 12, steel);
                    }
                    for (int k = 1; k < 20; k++)
                    {
                        float x = cx - half + 2 * half * k / 20f, s = k / 20f;
                        // This is the height of the lower of the two bands at the fraction s: the
                        // -60 and +60 cancel, leaving twice the rise times 2s(1 - s). At s = 0.5
                        // with rise 250 it gives deck - 190, the peak of that band. Near the feet
                        // y falls below the deck, so those lines hold the deck up from beneath
                        // instead of hanging it.
                        float y = deck + 60 - (rise * 2 - 60 + 60) * 2 * s * (1 - s);
                        Line(x, y, x, deck, 3, steel);
                    }
                    Rect(-10, deck, W + 20, 16, steel);
                    foreach (float px in new[] { cx - half - 40, cx + half + 40 }) Rect(px - 30, deck - 70, 60, 140, Lit(Rgb(206, 190, 160)));
                    break;
                }
                case "dragon":
                {
                    var gold = Lit(Rgb(240, 190, 50));
                    using var body = new SKPath();
                    body.MoveTo(-20, deck);
                    for (int k = 0; k <= 48; k++)
                    {
                        float x = -20 + k * (W + 40) / 48f;
                        // The absolute sine turns the wave into humps between 60 and 130 above the
                        // deck, each about 190 times pi, or 597, wide. The supports below repeat
                        // the same formula to end on the body, so both must change together.
                        body.LineTo(x, deck - 60 - 70 * Math.Abs(Stable.Sin(x / 190f)));
                    }
                    Stroke(body, 22, gold);
                    Rect(-10, deck, W + 20, 16, Lit(Rgb(160, 150, 140)));
                    for (int k = 0; k < 14; k++) Line(k * W / 13, deck, k * W / 13, deck - 60 - 70 * Math.Abs(Stable.Sin(k * W / 13 / 190f)), 3, gold);
                    float hx = Rng.Chance(0.5f) ? 60 : W - 60;
                    Circle(hx, deck - 120, 34, gold);
                    if (Night) for (int k = 0; k < 30; k++) Glow(Rng.R(0, W), deck - Rng.R(60, 130), 30, Rgb(255, 200, 80), 0.5f);
                    for (int k = 0; k < 6; k++) Rect(k * W / 5 - 20, deck + 16, 40, 300, Lit(Rgb(140, 136, 130)));
                    break;
                }
                case "pier":
                {
                    var white = Lit(Rgb(240, 236, 226));
                    // The pier either crosses the whole canvas or begins at 0.3 W and runs off the
                    // right side. In both cases the width W - start + 10 ends it at W + 10.
                    float start = Rng.Chance(0.5f) ? -10 : W * 0.3f;
                    Rect(start, deck, W - start + 10, 14, white);
                    for (float x = start; x < W; x += 40) Line(x, deck + 14, x, deck + 110, 4, Lit(Rgb(120, 110, 100)));
                    // The range leaves 80 of open deck before the hall and at least 20 of canvas
                    // after it, as the hall is 180 wide.
                    float px = Rng.R(start + 80, W - 200);
                    Rect(px, deck - 80, 180, 80, white);
                    using var dome = new SKPath();
                    // Skia measures angles clockwise from the right, so a sweep of 180 from 180
                    // goes left, over the top and to the right. That gives the upper half of the
                    // oval, the form used for the domes and round arches in these scenes; filling
                    // joins its two ends with a flat base.
                    dome.AddArc(new SKRect(px + 50, deck - 130, px + 130, deck - 50), 180, 180);
                    Fill(dome, Lit(Rgb(120, 180, 200)));
                    Windows(px + 10, deck - 70, 160, 50, 6, 2);
                    for (int k = 0; k < 8; k++) Circle(px - 200 + k * 50, deck - 20, 6, Night ? Rgb(255, 220, 120) : Lit(Rgb(240, 200, 90)));
                    break;
                }
                case "aqueduct":
                {
                    var stone = Lit(Rgb(220, 190, 140));
                    for (int tier = 0; tier < 3; tier++)
                    {
                        float y0 = deck - 330 + tier * 120, h = tier == 0 ? 60 : 110;
                        // The tiers from top to bottom get 24, 12 and 10 arches, so the openings
                        // widen downward.
                        int arches = tier == 0 ? 24 : 10 - tier * 2 + 4;
                        float aw = W / (float)arches;
                        Rect(-10, y0, W + 20, h, stone);
                        for (int k = 0; k < arches; k++)
                        {
                            using var a = new SKPath();
                            // An opening takes 70 percent of its cell with 15 percent of stone on
                            // either side, so the pier between two openings is 30 percent of a
                            // cell.
                            float x = k * aw + aw * 0.15f, w = aw * 0.7f;
                            a.MoveTo(x, y0 + h);
                            a.LineTo(x, y0 + w / 2 + 10);
                            // The box is w by w, so the arch is a true half circle that starts at
                            // y0 + 10 + w / 2, just where the LineTo before it stops. With false
                            // as the last argument the arc continues the outline instead of
                            // starting a new one.
                            a.ArcTo(new SKRect(x, y0 + 10, x + w, y0 + 10 + w), 180, 180, false);
                            a.LineTo(x + w, y0 + h);
                            a.Close();
                            // The opening is painted opaque in a sky-like mix, not cut out, so
                            // shores and hills behind the bridge do not show through it.
                            Fill(a, A(Mix(SkyLow, Lit(Rgb(120, 170, 200)), 0.3f), 1f));
                        }
                    }
                    break;
                }
                // Serves "stonering" and any variant not named above. The test after the switch
                // checks for "stonering" by name, so another value gets the ring but boats in
                // front instead of a grassy shore.
                default:
                {
                    // A stone half-ring that the still water closes into a full circle.
                    var stone = Lit(Rgb(110, 100, 96));
                    float cx = Rng.R(0.4f, 0.6f) * W, r = Rng.R(220, 300);
                    using var ring = new SKPath();
                    ring.AddArc(new SKRect(cx - r, deck + 40 - r, cx + r, deck + 40 + r), 180, 180);
                    Stroke(ring, 46, stone);
                    using (var inner = new SKPath())
                    {
                        // Shrinking the box by 16 on each side keeps the centre at deck + 40, so
                        // the pale line lies concentric inside the broad stone stroke, which
                        // reaches 23 to either side of r.
                        inner.AddArc(new SKRect(cx - r + 16, deck + 56 - r, cx + r - 16, deck + 24 + r), 180, 180);
                        Stroke(inner, 6, Mul(stone, 1.3f));
                    }
                    for (int k = 0; k <= 16; k++)
                    {
                        // Angles from pi to 2 pi have a negative sine, which is upward here, so
                        // the joints follow the visible half: k = 0 is the left foot, k = 8 the
                        // crown and k = 16 the right foot.
                        float a = 3.1416f + k / 16f * 3.1416f;
                        Line(cx + Stable.Cos(a) * (r - 22), deck + 40 + Stable.Sin(a) * (r - 22), cx + Stable.Cos(a) * (r + 22), deck + 40 + Stable.Sin(a) * (r + 22), 3, Mul(stone, 0.7f));
                    }
                    for (int k = 0; k < 12; k++) Bush(Rng.R(0, W), deck + 40 - Rng.R(0, 60), Rng.R(20, 50), Lit(Leaf()), Rng.Chance(0.5f));
                    break;
                }
            }
        });
        // Mirrors only the bridge, because the shores were already mirrored when the water was
        // laid. Boats and the near shore come afterwards and so are not part of this reflection.
        Reflect(bridge, Horizon + 2, W, 0.3f);
        if (v != "stonering")
            for (int i = 0; i < 3; i++) Boat(Rng.R(60, W - 60), Rng.R(Horizon + 100, W - 60), Rng.R(60, 120), Rng.Chance(0.6f));
        else
        {
            var shore = Rolling(W * 0.9f, 20);
            Land(shore, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
            for (int i = 0; i < 5; i++) Bush(Rng.R(0, W), At(shore, 500) + 20, Rng.R(30, 70), Lit(Leaf()), true);
        }
    }

    /// <summary>A tower with battlements or a cone roof.</summary>
    void CastleTower(float x, float baseY, float w, float h, SKColor wall, SKColor? roof)
    {
        Rect(x - w / 2, baseY - h, w, h, wall);
        Rect(x + w * 0.15f, baseY - h, w * 0.35f, h, A(Mul(wall, 0.8f), 0.7f));
        // One slit fits into each full 60 of height, starting 30 below the top: a tower 250 high
        // gets four. Towers lower than 60 get none.
        for (int k = 0; k < (int)(h / 60); k++) Rect(x - 5, baseY - h + 30 + k * 60, 10, 22, Night ? Rgb(255, 214, 120) : Lit(Rgb(60, 56, 60)));
        if (roof is SKColor r)
        {
            FillPoly(r, x - w / 2 - 8, baseY - h, x, baseY - h - w * 1.4f, x + w / 2 + 8, baseY - h);
            FillPoly(Mul(r, 0.8f), x, baseY - h - w * 1.4f, x + w / 2 + 8, baseY - h, x, baseY - h);
            Flag(x, baseY - h - w * 1.4f, 40, Rgb(200, 40, 40));
        }
        else
        {
            int teeth = Math.Max(3, (int)(w / 16));
            // Stepping by 2 leaves a gap after each tooth. A width of 90 gives 90 / 16 = 5 slots
            // of 18, and slots 0, 2 and 4 are filled, so an odd count has a tooth at both corners.
            for (int k = 0; k < teeth; k += 2) Rect(x - w / 2 + k * w / teeth, baseY - h - 14, w / teeth, 14, wall);
        }
    }

    /// <summary>
    /// Has three endings: an island castle and a flat palace front, which each return early, and
    /// the castle on a hill. Horizon is not set before Sky, so the scene starts from the value
    /// already in the field; the palace then moves it.
    /// </summary>
    public void PaintCastle()
    {
        string v = Place.Variant;
        Sky();
        bool island = v == "island";
        float baseY;
        if (island)
        {
            WaterWithReflection(Horizon + 2, SeaColour(), null);
            float cx = Rng.R(0.4f, 0.6f) * W;
            using var rock = new SKPath();
            rock.MoveTo(cx - 340, Horizon + 80);
            rock.QuadTo(cx - 200, Horizon - 120, cx, Horizon - 160);
            rock.QuadTo(cx + 200, Horizon - 120, cx + 340, Horizon + 80);
            rock.Close();
            FillV(rock, Lit(Rgb(130, 140, 110)), Lit(Rgb(90, 100, 80)), Horizon - 160, Horizon + 80);
            // The houses form a shallow bow: i = 6 stands lowest at Horizon + 60, while i = 0
            // stands at Horizon - 24. Stone() is called for each house, unlike the single wall
            // colour used for the hill castle.
            for (int i = 0; i < 12; i++) House(cx - 260 + i * 42, Horizon + 60 - Math.Abs(i - 6) * 14, 40, 40, Stone(), Rgb(90, 90, 100), 20);
            CastleTower(cx, Horizon - 140, 90, 140, Lit(Stone()), null);
            Rect(cx - 60, Horizon - 300, 120, 170, Lit(Stone()));
            FillPoly(Lit(Rgb(90, 96, 110)), cx - 70, Horizon - 300, cx, Horizon - 380, cx + 70, Horizon - 300);
            Line(cx, Horizon - 380, cx, Horizon - 480, 6, Lit(Rgb(90, 96, 110)));
            // The causeway widens from 40 at the rock to 240 below the bottom edge, which makes it
            // seem to run towards the viewer. It comes after the water so that it lies on top.
            using var road = Poly(cx - 20, Horizon + 80, cx + 20, Horizon + 80, cx + 120, W + 10, cx - 120, W + 10);
            Fill(road, Lit(Rgb(200, 186, 150)));
            return;
        }
        // The castle stands on a wooded hill above the land below.
        var hill = new float[129];
        float hx = Rng.R(0.35f, 0.65f) * W, hillTop = Horizon - Rng.R(20, 120);
        for (int i = 0; i <= 128; i++)
        {
            float x = i * W / 128f, d = (x - hx) / 420f;
            // A parabola with its crest at hx: the ground is hillTop there and 220 lower at 420 to
            // either side, plus a ripple of at most 8. Adding lowers the ground because y grows
            // downward.
            hill[i] = hillTop + d * d * 220 + 8 * Stable.Sin(x / 40f);
        }
        FarHills(Horizon + 40, 40, 0.45f);
        baseY = hillTop + 10;
        bool fairy = v == "fairy";
        bool palace = v == "palace";
        var wall = Lit(fairy ? Rgb(240, 236, 226) : palace ? Rng.Pick(new[] { Rgb(236, 220, 180), Rgb(170, 210, 200), Rgb(240, 200, 160) }) : Stone());
        var roof = fairy ? Lit(Rgb(70, 110, 160)) : Lit(Rgb(90, 96, 106));
        if (palace)
        {
            // Math.Max moves the line down if it was above 0.55 W, which makes room for the dome
            // and flag that rise well over 400 above it. Sky and FarHills have already run with
            // the old value, so only what follows is affected.
            Horizon = Math.Max(Horizon, W * 0.55f);
            float y = Horizon + 40, x0 = W * 0.08f, x1 = W * 0.92f;
            Rect(x0, y - 200, x1 - x0, 200, wall);
            Rect(x0, y - 220, x1 - x0, 20, Mul(wall, 0.9f));
            Windows(x0 + 20, y - 180, x1 - x0 - 40, 160, 16, 3, Lit(Rgb(90, 110, 140)));
            Rect(W / 2 - 120, y - 300, 240, 300, wall);
            FillPoly(Mul(wall, 0.9f), W / 2 - 140, y - 300, W / 2, y - 380, W / 2 + 140, y - 300);
            using var d = new SKPath();
            // The box is centred on y - 380, so the dome's flat base is level with the point of
            // the gable and the flag stands on its top at y - 450.
            d.AddArc(new SKRect(W / 2 - 70, y - 450, W / 2 + 70, y - 310), 180, 180);
            Fill(d, Lit(Rgb(120, 170, 160)));
            Flag(W / 2, y - 450, 60, Rgb(200, 40, 40));
            RectV(-10, y, W + 20, W - y, Lit(Rgb(210, 200, 180)), Lit(Rgb(190, 180, 160)));
            for (int k = 0; k < 8; k++) Cypress(W * (k + 0.5f) / 8, y + 120, 160, Lit(Rgb(50, 100, 60)));
            Flowers(y + 180, W, 80);
            return;
        }
        Land(hill, Lit(Leaf()), Lit(Mul(Leaf(), 0.7f)));
        // At least three towers are needed: the spacing below divides by towers - 1, which would
        // be zero for a single one.
        int towers = Rng.I(3, 6);
        float span = Rng.R(360, 520);
        Rect(hx - span / 2, baseY - 160, span, 170, wall);
        for (int k = 0; k < (int)(span / 24); k += 2) Rect(hx - span / 2 + k * 24, baseY - 176, 24, 16, wall);
        Windows(hx - span / 2 + 20, baseY - 140, span - 40, 100, (int)(span / 50), 2, Lit(Rgb(70, 70, 80)));
        for (int k = 0; k < towers; k++)
        {
            // Places the towers evenly from one end of the wall to the other. Three towers on a
            // span of 400 stand at -200, 0 and 200 from hx.
            float tx = hx - span / 2 + span * k / (towers - 1);
            // Integer division picks the tall tower: index 1 of three is the middle one, while
            // index 2 of four is just right of the middle.
            float th = Rng.R(200, 360) * (k == towers / 2 ? 1.3f : 1f);
            CastleTower(tx, baseY, Rng.R(60, 90), th, wall, fairy || Rng.Chance(0.3f) ? roof : null);
        }
        // The trees follow the hill's line but are drawn after the castle, so they overlap the
        // foot of its walls.
        TreeLine(hill, 0, W, 80, 160, 0.1f, Snowy ? "conifer" : "round", 0.8f);
        float waterY = W * Rng.R(0.82f, 0.88f);
        if (Rng.Chance(0.5f))
        {
            // This water is painted directly and not through WaterWithReflection, so its extent is
            // put into the shared fields by hand before Ripples draws on it.
            WaterTop = waterY; WaterBottom = W;
            RectV(-10, waterY, W + 20, W - waterY, Lit(Mix(Rgb(60, 120, 150), SkyLow, 0.4f)), Lit(Rgb(40, 90, 120)));
            Ripples(waterY, W, 0.5f);
        }
        else
        {
            var front = Rolling(waterY, 20);
            Land(front, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
            Flowers(waterY + 20, W, 60);
        }
    }

    /// <summary>
    /// Each variant draws its building with the foot at Horizon. "dome" paints its own square and
    /// returns; the others go on to the shared paving, trees and people. The paving covers what
    /// hangs below Horizon, so it must come after the building.
    /// </summary>
    public void PaintCathedral()
    {
        string v = Place.Variant;
        Horizon = Rng.R(0.72f, 0.8f) * W;
        Sky();
        Blocks(Horizon, 60, 160, 0.45f);
        float cx = Rng.R(0.4f, 0.6f) * W;
        var stone = Lit(Stone());
        switch (v)
        {
            case "onion":
            {
                var colours = new[] { Rgb(210, 60, 60), Rgb(60, 150, 90), Rgb(240, 190, 60), Rgb(60, 110, 200), Rgb(240, 240, 230) };
                bool gold = Place.Title.Contains("golden", StringComparison.Ordinal) || Place.Title.Contains("sophia", StringComparison.Ordinal) || Place.Title.Contains("suzdal", StringComparison.Ordinal);
                Rect(cx - 240, Horizon - 220, 480, 220, Lit(Place.Title.Contains("basil", StringComparison.Ordinal) ? Rgb(190, 80, 60) : Rgb(240, 236, 226)));
                Windows(cx - 220, Horizon - 200, 440, 160, 10, 3, Lit(Rgb(90, 80, 80)));
                int n = Rng.I(5, 8);
                for (int k = 0; k < n; k++)
                {
                    // The towers spread evenly from cx - 220 to cx + 220, and the division by n -
                    // 1 relies on n being at least 5. The one at index n / 2 is made tallest and
                    // has a fixed width of 80.
                    float x = cx - 220 + 440 * k / (n - 1);
                    float h = k == n / 2 ? Rng.R(380, 480) : Rng.R(220, 340);
                    float w = k == n / 2 ? 80 : Rng.R(50, 70);
                    Rect(x - w / 2, Horizon - h, w, h, Lit(Rgb(240, 230, 214)));
                    Windows(x - w / 2 + 6, Horizon - h + 20, w - 12, h * 0.4f, 2, 3, Lit(Rgb(90, 80, 80)));
                    var dome = Lit(gold ? Rgb(240, 196, 70) : Rng.Pick(colours));
                    using var d = new SKPath();
                    d.MoveTo(x - w / 2, Horizon - h);
                    // The first control point swings out to 1.1 w, beyond the drum's half width,
                    // and the second pulls in to 0.2 w, which makes the bulge and then the narrow
                    // tip. The tip is 1.6 w above the drum, or 128 for w = 80. The next curve
                    // mirrors this one.
                    d.CubicTo(x - w * 1.1f, Horizon - h - w * 0.7f, x - w * 0.2f, Horizon - h - w * 1.2f, x, Horizon - h - w * 1.6f);
                    d.CubicTo(x + w * 0.2f, Horizon - h - w * 1.2f, x + w * 1.1f, Horizon - h - w * 0.7f, x + w / 2, Horizon - h);
                    d.Close();
                    Fill(d, dome);
                    canvas.Save();
                    // The stripes run past the dome's outline and are cut by this clip. It must be
                    // undone inside the loop, or the cross above and the towers still to come
                    // would be clipped too.
                    canvas.ClipPath(d);
                    for (int s = 0; s < 5; s++) Line(x - w + s * w * 0.5f, Horizon - h - w * 1.6f, x - w * 0.6f + s * w * 0.3f, Horizon - h, 5, A(Mul(dome, 0.7f), 0.7f));
                    canvas.Restore();
                    Line(x, Horizon - h - w * 1.6f, x, Horizon - h - w * 1.6f - 40, 3, Lit(Rgb(240, 200, 80)));
                    Line(x - 12, Horizon - h - w * 1.6f - 28, x + 12, Horizon - h - w * 1.6f - 28, 3, Lit(Rgb(240, 200, 80)));
                }
                break;
            }
            case "dome":
            {
                Rect(cx - 320, Horizon - 200, 640, 200, stone);
                for (int k = 0; k < 12; k++) Rect(cx - 300 + k * 52, Horizon - 190, 16, 180, Mul(stone, 0.85f));
                FillPoly(Mul(stone, 0.95f), cx - 160, Horizon - 200, cx, Horizon - 260, cx + 160, Horizon - 200);
                Rect(cx - 120, Horizon - 380, 240, 140, stone);
                for (int k = 0; k < 8; k++) Rect(cx - 110 + k * 30, Horizon - 370, 10, 120, Mul(stone, 0.85f));
                using (var d = new SKPath())
                {
                    // The box is centred on Horizon - 380, the top of the drum, so the half circle
                    // rests exactly on it and overhangs by 10 on each side.
                    d.AddArc(new SKRect(cx - 130, Horizon - 510, cx + 130, Horizon - 250), 180, 180);
                    FillV(d, Lit(Place.Title.Contains("florence", StringComparison.Ordinal) ? Rgb(200, 100, 70) : Rgb(150, 180, 190)), Lit(Rgb(110, 130, 140)), Horizon - 510, Horizon - 380);
                }
                // Ribs start 36 apart at the drum and close to 12 apart near the top, so they seem
                // to bend around the dome.
                for (int k = -3; k <= 3; k++) Line(cx + k * 36, Horizon - 380, cx + k * 12, Horizon - 505, 3, A(stone, 0.8f));
                Rect(cx - 20, Horizon - 560, 40, 60, stone);
                Line(cx, Horizon - 560, cx, Horizon - 610, 4, Lit(Rgb(230, 200, 90)));
                RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(210, 200, 186)), Lit(Rgb(180, 170, 156)));
                // The lines fan out from one point just below the horizon to even steps along the
                // bottom edge, which gives the flat square its depth.
                for (int k = 0; k < 6; k++) Line(W / 2, Horizon + 20, k * W / 5, W, 3, A(Lit(Rgb(160, 150, 140)), 0.6f));
                Circle(cx, Horizon + 80, 16, Lit(Rgb(200, 190, 176)));
                Rect(cx - 4, Horizon - 60, 8, 140, Lit(Rgb(200, 190, 176)));
                return;
            }
            case "spires":
            {
                for (int k = 0; k < 8; k++)
                {
                    // Eight spires stand 86 apart. The middle pair, 3 and 4, are stretched by 1.2,
                    // so they can reach 744 where the others stop at 620.
                    float x = cx - 300 + k * 86, h = Rng.R(380, 620) * (k == 3 || k == 4 ? 1.2f : 1f), w = 50;
                    using var s = new SKPath();
                    s.MoveTo(x - w / 2, Horizon);
                    s.LineTo(x - w / 2, Horizon - h * 0.6f);
                    s.QuadTo(x - w * 0.2f, Horizon - h * 0.9f, x, Horizon - h);
                    s.QuadTo(x + w * 0.2f, Horizon - h * 0.9f, x + w / 2, Horizon - h * 0.6f);
                    s.LineTo(x + w / 2, Horizon);
                    s.Close();
                    FillV(s, Lit(Rgb(220, 200, 170)), Lit(Rgb(170, 150, 120)), Horizon - h, Horizon);
                    for (int j = 0; j < 10; j++) Circle(x, Horizon - h * 0.6f + j * 24, 5, Lit(Rgb(120, 100, 80)));
                    Circle(x, Horizon - h, 10, Lit(Rng.Pick(new[] { Rgb(230, 80, 60), Rgb(250, 200, 60), Rgb(80, 160, 90) })));
                }
                // The lower front is drawn after the spires so that it covers their shafts down to
                // the ground.
                Rect(cx - 320, Horizon - 200, 640, 200, Lit(Rgb(200, 180, 150)));
                Windows(cx - 300, Horizon - 180, 600, 160, 12, 3, Lit(Rgb(90, 80, 70)));
                FillPoly(Lit(Rgb(210, 120, 70)), -10, W + 10, -10, Horizon + 20, 200, W + 10);
                break;
            }
            default:
            {
                // A gothic front: towers (spired, square or one great spire), a rose window, pointed doors.
                string t = Place.Title;
                // The tests run in order and the first match wins; only a title without a match
                // uses a draw. "spire" is listed twice, so it comes up two times in three.
                string towers = t.Contains("notre", StringComparison.Ordinal) || t.Contains("york", StringComparison.Ordinal) ? "square"
                    : t.Contains("antwerp", StringComparison.Ordinal) || t.Contains("cambridge", StringComparison.Ordinal) ? "single"
                    : Rng.Pick(new[] { "spire", "square", "spire" });
                // The stone colour is replaced before any part of the front is drawn. Moved
                // further down, it would leave the earlier pieces in the old colour.
                if (t.Contains("milan", StringComparison.Ordinal)) stone = Lit(Rgb(246, 242, 236));
                else if (t.Contains("natural history", StringComparison.Ordinal)) stone = Lit(Rgb(214, 170, 130));
                else if (t.Contains("cologne", StringComparison.Ordinal)) stone = Lit(Rgb(150, 140, 130));
                float half = Rng.R(200, 270);
                // The nave roof behind the front, and flying buttresses at its sides.
                FillPoly(Lit(Rgb(90, 100, 110)), cx - half - 60, Horizon - 300, cx, Horizon - 420, cx + half + 60, Horizon - 300);
                for (int k = 0; k < 3; k++)
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // The supports step outward by 50 while their height falls from 220 to 180
                        // and 140, and their feet stay at Horizon. Each is tied to the same point
                        // on the wall at Horizon - 290.
                        float bx = cx + side * (half + 40 + k * 50);
                        Rect(bx - 10, Horizon - 220 + k * 40, 20, 220 - k * 40, Mul(stone, 0.85f));
                        Line(bx, Horizon - 220 + k * 40, cx + side * half, Horizon - 290, 8, Mul(stone, 0.85f));
                    }
                Rect(cx - half, Horizon - 320, half * 2, 320, stone);
                if (t.Contains("natural history", StringComparison.Ordinal))
                    for (int k = 0; k < 8; k++) Rect(cx - half, Horizon - 300 + k * 36, half * 2, 8, Lit(Rgb(130, 150, 170)));
                if (towers == "single")
                {
                    float top = Horizon - Rng.R(700, 800);
                    Rect(cx - 60, top + 200, 120, Horizon - top - 200, stone);
                    FillPoly(Mul(stone, 0.92f), cx - 66, top + 200, cx, top, cx + 66, top + 200);
                    for (int k = 0; k < 4; k++) Rect(cx - 14, top + 240 + k * 80, 28, 50, Night ? Rgb(255, 214, 120) : Lit(Rgb(70, 80, 100)));
                }
                else
                    foreach (float sx in new[] { cx - half + 50, cx + half - 50 })
                    {
                        float top = Horizon - (towers == "square" ? Rng.R(480, 540) : Rng.R(580, 700));
                        Rect(sx - 55, top + 140, 110, Horizon - top - 140, stone);
                        if (towers == "square")
                        {
                            // Slots of 22 fill the tower's width of 110 exactly, and slots 0, 2
                            // and 4 are solid, so both corners carry a tooth.
                            for (int k = 0; k < 5; k += 2) Rect(sx - 55 + k * 22, top + 122, 22, 18, stone);
                        }
                        else FillPoly(Mul(stone, 0.92f), sx - 60, top + 140, sx, top - 60, sx + 60, top + 140);
                        // "milan" gets the small pinnacles on both towers. Elsewhere each tower
                        // makes its own draw, so one may have them and the other not.
                        if (t.Contains("milan", StringComparison.Ordinal) || Rng.Chance(0.3f))
                            for (int k = 0; k < 6; k++) FillPoly(stone, sx - 70 + k * 28, top + 150, sx - 64 + k * 28, top + 90, sx - 58 + k * 28, top + 150);
                        for (int k = 0; k < 3; k++)
                        {
                            using var win = new SKPath();
                            float wy = top + 200 + k * 110;
                            win.MoveTo(sx - 16, wy + 70);
                            win.LineTo(sx - 16, wy + 20);
                            win.LineTo(sx, wy);
                            win.LineTo(sx + 16, wy + 20);
                            win.LineTo(sx + 16, wy + 70);
                            win.Close();
                            Fill(win, Night ? Rgb(255, 214, 120) : Lit(Rgb(70, 80, 100)));
                        }
                    }
                FillPoly(Mul(stone, 0.9f), cx - half + 100, Horizon - 320, cx, Horizon - 440, cx + half - 100, Horizon - 320);
                Circle(cx, Horizon - 240, 60, Lit(Rgb(90, 70, 120)));
                for (int k = 0; k < 8; k++)
                {
                    // Eight steps of 45 degrees place the spokes. They are 58 long in a window of
                    // radius 60, so their tips stay inside the glass.
                    float a = k / 8f * 6.2832f;
                    Line(cx, Horizon - 240, cx + Stable.Cos(a) * 58, Horizon - 240 + Stable.Sin(a) * 58, 4, stone);
                }
                Circle(cx, Horizon - 240, 18, Lit(Rgb(200, 80, 80)));
                for (int k = -1; k <= 1; k++)
                {
                    using var door = new SKPath();
                    float dx = cx + k * 110, dw = k == 0 ? 50 : 34;
                    door.MoveTo(dx - dw, Horizon);
                    door.LineTo(dx - dw, Horizon - 90);
                    door.LineTo(dx, Horizon - 150);
                    door.LineTo(dx + dw, Horizon - 90);
                    door.LineTo(dx + dw, Horizon);
                    door.Close();
                    Fill(door, Lit(Rgb(80, 60, 50)));
                }
                break;
            }
        }
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(200, 190, 176)), Lit(Rgb(170, 160, 146)));
        // Squaring k widens the spacing: the first lines fall 14, 18, 30 and 50 below Horizon and
        // the last 338. Lines crowded near the horizon make the ground look as if it recedes.
        for (int k = 0; k < 10; k++) Line(-10, Horizon + 14 + k * k * 4, W + 10, Horizon + 14 + k * k * 4, 2, A(Lit(Rgb(150, 140, 130)), 0.6f));
        var trees = new float[129];
        // A level line in the form TreeLine takes, so the trees stand on flat paving. The two
        // calls that follow use only the left and right margins, which keeps the front of the
        // building clear.
        for (int i = 0; i <= 128; i++) trees[i] = Horizon + 60;
        TreeLine(trees, Rng.R(-40, 0), W * 0.25f, 150, 240, 0, Snowy ? "conifer" : "round", 1.2f);
        TreeLine(trees, W * 0.78f, W + 40, 150, 240, 0, Snowy ? "conifer" : "round", 1.2f);
        for (int i = 0; i < 8; i++) Person(Rng.R(0.2f, 0.8f) * W, Rng.R(Horizon + 80, W - 20));
    }

    /// <summary>
    /// x and y mark the feet, and the size comes from y alone, so callers place people without
    /// choosing a scale. Small figures end early as a simple shape; larger ones get legs, arms and
    /// shading, and both leave the head's covering to HairOrHat.
    /// </summary>
    void Person(float x, float y)
    {
        // Small and muted, with a shadow at the feet: people give a place its scale, not its colour.
        float s = 16 + 30 * (y - Horizon) / Math.Max(1, W - Horizon);
        var c = Lit(Mix(Pastel(), Rgb(70, 70, 80), 0.35f));
        bool sunLeft = SunX < W / 2;
        // The shadow is shifted away from the sun, to the right when the sun is in the left half,
        // and is drawn first so the feet stand on it.
        Oval(x + (sunLeft ? s * 0.35f : -s * 0.35f), y, s * 0.4f, s * 0.1f, A(Rgb(20, 20, 30), 0.3f));
        // Looks are drawn from where the figure stands, not from the painting's own draws, so a
        // crowd varies without changing anything else in the scene.
        uint look = (uint)((int)(x * 7.3f) * 73856093 ^ (int)(y * 5.1f) * 19349663);
        // The shifts and the multiplication spread differences across the whole number, so that
        // neighbours with similar positions still get different looks.
        look ^= look >> 13; look *= 0x5bd1e995; look ^= look >> 15;
        var skin = Lit(SkinTones[look % (uint)SkinTones.Length]);
        // Shifting by 4 before the remainder reads the number differently from the skin choice,
        // and HairOrHat shifts by 8, so the three choices do not simply follow one another.
        var hair = Lit(HairColours[(look >> 4) % (uint)HairColours.Length]);
        // The head's centre is 1.12 s above the feet and its radius 0.17 s, so its lower edge is
        // at 0.95 s and just overlaps shoulders that reach 0.98 s.
        float head = s * 0.17f, hy = y - s * 1.12f;
        if (s < 24)
        {
            // Far off a figure is a shape: a body, a head and its hair, no more.
            FillPoly(c, x - s * 0.22f, y, x - s * 0.16f, y - s * 0.95f, x + s * 0.16f, y - s * 0.95f, x + s * 0.22f, y);
            Circle(x, hy, head, skin);
            HairOrHat(x, hy, head, hair, look, false);
            return;
        }
        // Near enough to read: legs, a body with shoulders and arms, a head lit from the sun's side.
        var legs = Mul(c, 0.62f);
        FillPoly(legs, x - s * 0.19f, y, x - s * 0.15f, y - s * 0.5f, x - s * 0.01f, y - s * 0.5f, x - s * 0.03f, y);
        FillPoly(legs, x + s * 0.03f, y, x + s * 0.01f, y - s * 0.5f, x + s * 0.15f, y - s * 0.5f, x + s * 0.19f, y);
        using (var body = new SKPath())
        {
            body.MoveTo(x - s * 0.17f, y - s * 0.42f);
            body.LineTo(x - s * 0.2f, y - s * 0.88f);
            body.QuadTo(x - s * 0.2f, y - s * 0.97f, x - s * 0.1f, y - s * 0.98f);
            body.LineTo(x + s * 0.1f, y - s * 0.98f);
            body.QuadTo(x + s * 0.2f, y - s * 0.97f, x + s * 0.2f, y - s * 0.88f);
            body.LineTo(x + s * 0.17f, y - s * 0.42f);
            body.Close();
            Fill(body, c);
        }
        // The sign of the side away from the sun. It places the dark strip of the body, picks the
        // darker arm and pushes the light part of the face the other way.
        float shade = sunLeft ? 1 : -1;
        FillPoly(Mul(c, 0.8f), x + shade * s * 0.04f, y - s * 0.42f, x + shade * s * 0.06f, y - s * 0.97f,
            x + shade * s * 0.1f, y - s * 0.98f, x + shade * s * 0.2f, y - s * 0.9f, x + shade * s * 0.17f, y - s * 0.42f);
        foreach (float side in new[] { -1f, 1f })
            Line(x + side * s * 0.21f, y - s * 0.88f, x + side * s * 0.25f, y - s * 0.5f, s * 0.07f, side == shade ? Mul(c, 0.75f) : Mul(c, 0.92f));
        // A dark disc with a slightly smaller light one shifted towards the sun leaves a crescent
        // of shade along the far side of the face.
        Circle(x, hy, head, Mul(skin, 0.8f));
        Circle(x - shade * head * 0.18f, hy - head * 0.05f, head * 0.84f, skin);
        HairOrHat(x, hy, head, hair, look, true);
    }

    /// <summary>
    /// These are base colours without light, because Lit depends on the scene and Person applies it
    /// to the one it picks. The picks take the remainder by array length, so entries can be added,
    /// but that changes the look of existing figures.
    /// </summary>
    static readonly SKColor[] SkinTones = [Rgb(236, 200, 170), Rgb(214, 168, 130), Rgb(176, 124, 88), Rgb(124, 84, 58), Rgb(226, 186, 150)];
    static readonly SKColor[] HairColours = [Rgb(40, 30, 26), Rgb(76, 50, 34), Rgb(24, 22, 24), Rgb(150, 112, 64), Rgb(120, 118, 116)];

    /// <summary>The top of a figure's head: its hair, or a hat as the place wears one — a conical leaf hat in Viet Nam, a sun hat where the sun is hard.</summary>
    void HairOrHat(float x, float hy, float r, SKColor hair, uint look, bool near)
    {
        int kind = (int)((look >> 8) % 6);
        // Kinds 0 to 2 are half of the six, so about every second figure gets this hat. The test
        // stands first because the straw hat below would otherwise take kinds 0 and 1 wherever the
        // place is also hot.
        if (Place.Names("viet nam") && kind < 3)
        {
            FillPoly(Lit(Rgb(226, 208, 160)), x - r * 2f, hy - r * 0.1f, x, hy - r * 1.9f, x + r * 2f, hy - r * 0.1f);
            return;
        }
        if ((Arid || Place.Tropical) && kind < 2)
        {
            var straw = Lit(Rgb(222, 196, 140));
            Oval(x, hy - r * 0.45f, r * 1.55f, r * 0.32f, straw);
            Oval(x, hy - r * 0.75f, r * 0.8f, r * 0.5f, straw);
            return;
        }
        using var cap = new SKPath();
        // Only kind 5 outside hot places wears the cap. In hot places kind 5 falls through to the
        // hair below and counts as long-haired there.
        if (kind == 5 && !(Arid || Place.Tropical))
        {
            // A cap with its peak turned to the side the figure faces.
            var cloth = Lit(Rgb(60, 70, 96));
            cap.AddArc(new SKRect(x - r * 1.02f, hy - r * 1.1f, x + r * 1.02f, hy + r * 0.9f), 180, 180);
            cap.Close();
            Fill(cap, cloth);
            if (near) Line(x, hy - r * 0.15f, x + r * 1.5f, hy - r * 0.1f, r * 0.28f, cloth);
            return;
        }
        // Hair over the crown and down the back of the head; long hair falls to the shoulders.
        cap.AddArc(new SKRect(x - r * 1.06f, hy - r * 1.12f, x + r * 1.06f, hy + r * 0.95f), 165, 210);
        cap.Close();
        Fill(cap, hair);
        if (near && kind >= 3) FillPoly(hair, x - r * 1.04f, hy - r * 0.2f, x - r * 0.6f, hy - r * 0.2f, x - r * 0.55f, hy + r * 1.4f, x - r * 1.0f, hy + r * 1.3f);
    }

    /// <summary>
    /// Records the temple with the trees behind it, then places it either over a pool that mirrors
    /// it or on paved ground. The night glow is added after the recording, so it is not part of
    /// what the pool mirrors.
    /// </summary>
    public void PaintTemple()
    {
        string v = Place.Variant;
        Horizon = Rng.R(0.6f, 0.7f) * W;
        Sky();
        // The or-patterns belong to the is test, so the three named variants have a pool without
        // using a draw; any other variant has one about a third of the time.
        bool pool = v is "khmer" or "mughal" or "golden" || Rng.Chance(0.35f);
        float cx = Rng.R(0.38f, 0.62f) * W;
        var temple = Record(() =>
        {
            var back = Ridge(Horizon, 30, 0.5f);
            Land(back, Far(Leaf(), 0.35f), Far(Leaf(), 0.3f));
            TreeLine(back, 0, W, 50, 110, 0.3f, Place.Tropical ? "palm" : "round", 1.2f);
            switch (v)
            {
                case "khmer":
                {
                    var stone = Lit(Rgb(150, 130, 100));
                    Rect(cx - 360, Horizon - 80, 720, 80, stone);
                    for (int k = -2; k <= 2; k++)
                    {
                        // Five towers step down from the centre: 400, then 290 on both sides, then
                        // 220 at the ends.
                        float x = cx + k * 150, h = k == 0 ? 400 : Math.Abs(k) == 1 ? 290 : 220;
                        using var tower = new SKPath();
                        tower.MoveTo(x - 60, Horizon - 60);
                        tower.CubicTo(x - 70, Horizon - h * 0.6f, x - 20, Horizon - h * 0.9f, x, Horizon - h);
                        tower.CubicTo(x + 20, Horizon - h * 0.9f, x + 70, Horizon - h * 0.6f, x + 60, Horizon - 60);
                        tower.Close();
                        FillV(tower, Mul(stone, 1.1f), Mul(stone, 0.8f), Horizon - h, Horizon);
                        for (int j = 1; j < 6; j++) Line(x - 60 + j * 4, Horizon - 60 - j * (h - 60) / 6, x + 60 - j * 4, Horizon - 60 - j * (h - 60) / 6, 3, A(Mul(stone, 0.7f), 0.8f));
                    }
                    break;
                }
                case "stupa":
                {
                    var stone = Lit(Rgb(140, 130, 120));
                    // Terraces rise by 45 but are 50 high, so each overlaps the one below by 5 and
                    // no gap opens. The width falls by 100 a step, from 760 to 260.
                    for (int k = 0; k < 6; k++) Rect(cx - 380 + k * 50, Horizon - 60 - k * 45, 760 - k * 100, 50, Mul(stone, 1 - k * 0.03f));
                    for (int k = 0; k < 3; k++)
                        for (int j = 0; j < 9 - k * 2; j++)
                        {
                            // The rows hold 9, 7 and 5 domes with a constant spacing of 50: 400 /
                            // 8, 300 / 6 and 200 / 4. The divisor is one less than the count in
                            // the loop, so change them together.
                            float x = cx - 200 + k * 50 + j * (400 - k * 100) / (8 - k * 2f);
                            Circle(x, Horizon - 300 - k * 40, 22, stone);
                        }
                    using var bell = new SKPath();
                    bell.AddArc(new SKRect(cx - 70, Horizon - 440, cx + 70, Horizon - 300), 180, 180);
                    Fill(bell, stone);
                    Line(cx, Horizon - 440, cx, Horizon - 500, 10, stone);
                    break;
                }
                case "mughal":
                case "golden":
                {
                    bool gold = v == "golden";
                    var marble = Lit(gold ? Rgb(236, 190, 70)
                        : Place.Title.Contains("delhi", StringComparison.Ordinal) ? Rgb(196, 96, 66)
                        : Place.Title.Contains("rajasthan", StringComparison.Ordinal) ? Rgb(234, 166, 120)
                        : Rgb(246, 242, 236));
                    float half = gold ? 160 : 200;
                    Rect(cx - half, Horizon - 220, half * 2, 220, marble);
                    using (var arch = new SKPath())
                    {
                        arch.MoveTo(cx - 50, Horizon - 20);
                        arch.LineTo(cx - 50, Horizon - 140);
                        arch.QuadTo(cx, Horizon - 200, cx + 50, Horizon - 140);
                        arch.LineTo(cx + 50, Horizon - 20);
                        arch.Close();
                        Fill(arch, Lit(gold ? Rgb(180, 130, 40) : Rgb(210, 200, 190)));
                    }
                    using (var dome = new SKPath())
                    {
                        dome.MoveTo(cx - 120, Horizon - 220);
                        dome.CubicTo(cx - 180, Horizon - 340, cx - 40, Horizon - 400, cx, Horizon - 440);
                        dome.CubicTo(cx + 40, Horizon - 400, cx + 180, Horizon - 340, cx + 120, Horizon - 220);
                        dome.Close();
                        FillV(dome, marble, Mul(marble, 0.85f), Horizon - 440, Horizon - 220);
                    }
                    Line(cx, Horizon - 440, cx, Horizon - 490, 4, Lit(Rgb(220, 180, 80)));
                    // The golden variant shares the hall, arch and dome but goes without the side
                    // towers, which stand 120 outside the wider hall.
                    if (!gold)
                        foreach (float mx in new[] { cx - 320, cx + 320 })
                        {
                            Rect(mx - 14, Horizon - 360, 28, 360, marble);
                            Circle(mx, Horizon - 366, 22, marble);
                        }
                    break;
                }
                case "thai":
                {
                    var gold = Lit(Rgb(230, 180, 70));
                    for (int k = -1; k <= 1; k++)
                    {
                        float x = cx + k * 230, h = k == 0 ? 480 : 320;
                        FillPoly(Lit(Rgb(240, 234, 220)), x - 80, Horizon, x - 50, Horizon - h * 0.4f, x + 50, Horizon - h * 0.4f, x + 80, Horizon);
                        using var spire = new SKPath();
                        spire.MoveTo(x - 50, Horizon - h * 0.4f);
                        spire.CubicTo(x - 40, Horizon - h * 0.7f, x - 8, Horizon - h * 0.85f, x, Horizon - h);
                        spire.CubicTo(x + 8, Horizon - h * 0.85f, x + 40, Horizon - h * 0.7f, x + 50, Horizon - h * 0.4f);
                        spire.Close();
                        Fill(spire, gold);
                        for (int j = 0; j < 6; j++) Line(x - 46 + j * 3, Horizon - h * 0.45f - j * h * 0.08f, x + 46 - j * 3, Horizon - h * 0.45f - j * h * 0.08f, 3, Mul(gold, 0.8f));
                    }
                    break;
                }
                case "gate":
                {
                    var red = Lit(Rgb(170, 50, 40));
                    var roofC = Lit(Rgb(220, 170, 60));
                    Rect(cx - 300, Horizon - 160, 600, 160, Lit(Rgb(200, 170, 120)));
                    for (int k = -1; k <= 1; k++)
                    {
                        using var door = new SKPath();
                        float dx = cx + k * 170;
                        // A corner radius of 40 on a door 80 wide makes its top a full half
                        // circle.
                        door.AddRoundRect(new SKRect(dx - 40, Horizon - 110, dx + 40, Horizon), 40, 40);
                        Fill(door, Lit(Rgb(80, 50, 40)));
                    }
                    for (int tier = 0; tier < 2; tier++)
                    {
                        float y = Horizon - 160 - tier * 110, half = 260 - tier * 70;
                        Rect(cx - half + 40, y - 90, (half - 40) * 2, 90, red);
                        // Eight posts over seven gaps run from cx - half + 50 to cx + half - 50,
                        // so the same expression fits both the wide lower storey and the narrow
                        // upper one.
                        for (int k = 0; k < 8; k++) Rect(cx - half + 50 + k * (half * 2 - 100) / 7f, y - 90, 10, 90, Mul(red, 0.8f));
                        using var roofP = new SKPath();
                        roofP.MoveTo(cx - half - 20, y - 70);
                        roofP.QuadTo(cx - half + 20, y - 100, cx - half + 60, y - 130);
                        roofP.LineTo(cx + half - 60, y - 130);
                        roofP.QuadTo(cx + half - 20, y - 100, cx + half + 20, y - 70);
                        roofP.Close();
                        Fill(roofP, roofC);
                    }
                    // The lanterns are drawn inside the recording, so a pool, if there is one,
                    // mirrors them with the gate.
                    if (Night || Rng.Chance(0.5f)) Lanterns(Horizon - 200, 14);
                    break;
                }
                default:
                {
                    // A pagoda of upswept roofs.
                    var wood = Lit(Rng.Chance(0.5f) ? Rgb(180, 60, 40) : Rgb(120, 80, 60));
                    var roofC = Lit(Rgb(60, 66, 76));
                    int tiers = Rng.I(3, 6);
                    float y = Horizon;
                    // Builds upward, with y as the foot of the current storey. Each one is 32
                    // narrower and 4 lower than the last, and its roof fills the next 40, so y
                    // moves up by 110 and then by 106. After the loop y is the top of the last
                    // roof, where the mast starts.
                    for (int k = 0; k < tiers; k++)
                    {
                        float half = 130 - k * 16, h = 70 - k * 4;
                        Rect(cx - half * 0.7f, y - h, half * 1.4f, h, wood);
                        Windows(cx - half * 0.6f, y - h + 8, half * 1.2f, h - 16, 3, 1, Lit(Rgb(240, 220, 180)));
                        using var roofP = new SKPath();
                        roofP.MoveTo(cx - half - 50, y - h - 4);
                        // The control point lies near the eaves' height, so the roof runs out
                        // almost flat before it climbs. This gives the upswept edge, reaching 50
                        // beyond half on both sides.
                        roofP.QuadTo(cx - half, y - h - 10, cx - half * 0.6f, y - h - 40);
                        roofP.LineTo(cx + half * 0.6f, y - h - 40);
                        roofP.QuadTo(cx + half, y - h - 10, cx + half + 50, y - h - 4);
                        roofP.Close();
                        Fill(roofP, roofC);
                        y -= h + 40;
                    }
                    Line(cx, y, cx, y - 80, 8, Lit(Rgb(200, 170, 90)));
                    for (int k = 0; k < 5; k++) Circle(cx, y - 16 - k * 14, 8, Lit(Rgb(200, 170, 90)));
                    break;
                }
            }
        });
        if (Night) Glow(cx, Horizon - 220, 420, Rgb(255, 214, 150), 0.3f);
        if (pool)
        {
            WaterWithReflection(Horizon + 2, Rgb(50, 110, 130), temple, 0.5f);
            var rim = Rolling(W * 0.9f, 10);
            Land(rim, Lit(Rgb(220, 210, 190)), Lit(Rgb(200, 190, 170)));
            if (v == "mughal")
                for (int k = 0; k < 6; k++) Cypress(W * (k + 0.5f) / 6, At(rim, W * (k + 0.5f) / 6) + 20, 180, Lit(Rgb(40, 90, 50)));
        }
        else
        {
            var ground = Rolling(Horizon + 20, 6);
            Land(ground, Lit(Rgb(210, 196, 170)), Lit(Rgb(186, 170, 140)));
            for (int k = 0; k < 8; k++) Line(-10, Horizon + 30 + k * k * 6, W + 10, Horizon + 30 + k * k * 6, 3, A(Lit(Rgb(170, 156, 130)), 0.6f));
            // Spring brings blossom without a draw; in other seasons it still comes four times in
            // ten. Only when that draw fails do autumn bushes or the ordinary line of trees get
            // their turn.
            if (Season == Season.Spring || Rng.Chance(0.4f)) { Blossom(Rng.R(-40, 160), W + 10, Rng.R(360, 460)); Blossom(Rng.R(W - 160, W + 40), W + 10, Rng.R(300, 420)); }
            else if (Season == Season.Autumn) { Bush(Rng.R(0, 200), W * 0.9f, 120, Lit(Rgb(210, 80, 40)), false); Bush(Rng.R(W - 200, W), W * 0.92f, 120, Lit(Rgb(230, 150, 50)), false); }
            else TreeLine(ground, 0, W, 100, 200, 0, Place.Tropical ? "palm" : "round", 2.4f);
            for (int i = 0; i < 4; i++) Person(Rng.R(0.2f, 0.8f) * W, Rng.R(Horizon + 100, W - 20));
        }
    }

    /// <summary>
    /// Divides the width into count cells and hangs a lantern in the middle of each, swaying up to
    /// 40 above or below y. A count of zero draws nothing. The colours bypass Lit so that they stay
    /// bright at night.
    /// </summary>
    void Lanterns(float y, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = (i + 0.5f) * W / count, ly = y + 40 * Stable.Sin(i * 0.9f);
            var c = Rng.Pick(new[] { Rgb(240, 70, 50), Rgb(250, 180, 50), Rgb(240, 110, 160), Rgb(110, 200, 120) });
            if (Night) Glow(x, ly, 50, c, 0.6f);
            Oval(x, ly, 18, 24, c);
            Rect(x - 8, ly - 28, 16, 6, Rgb(60, 40, 30));
        }
    }

    /// <summary>
    /// The background is either a wall of cliffs with doorways, for one title, or three pyramids.
    /// The dunes, camels and palm in front are shared, and the dunes come after the monuments so
    /// that they can overlap them.
    /// </summary>
    public void PaintPyramids()
    {
        Horizon = Rng.R(0.6f, 0.68f) * W;
        Sky(0.5f);
        var sand = Vary(Rgb(228, 186, 120), 10);
        var dune = Rolling(Horizon + 10, 12, 2);
        Land(dune, Far(sand, 0.2f), Lit(Mul(sand, 0.9f)));
        bool sunLeft = SunX < W / 2;
        bool valley = Place.Title.Contains("valley of the kings", StringComparison.Ordinal);
        if (valley)
        {
            using var cliffs = Poly(-10, Horizon + 20, W * 0.1f, Horizon - 200, W * 0.35f, Horizon - 260, W * 0.6f, Horizon - 200, W * 0.9f, Horizon - 240, W + 10, Horizon - 120, W + 10, Horizon + 20);
            FillV(cliffs, Lit(Rgb(220, 170, 110)), Lit(Rgb(190, 140, 90)), Horizon - 260, Horizon);
            for (int k = 0; k < 4; k++)
            {
                float x = Rng.R(0.1f, 0.9f) * W;
                using var door = new SKPath();
                door.AddRect(new SKRect(x - 26, Horizon - 60, x + 26, Horizon + 10));
                Fill(door, Lit(Rgb(70, 50, 40)));
                Rect(x - 36, Horizon - 72, 72, 14, Lit(Rgb(230, 196, 140)));
            }
        }
        else
        {
            int count = 3;
            for (int k = 0; k < count; k++)
            {
                float x = W * (0.2f + k * 0.3f) + Rng.R(-50, 50), h = Rng.R(200, 360) * (k == 1 ? 1.2f : 0.9f), half = h * 1.1f;
                // Each pyramid stands 10 lower than the one before, so it reads as nearer, and it
                // is painted later, so it covers the others where they meet.
                float baseY = Horizon + 20 + k * 10;
                FillPoly(Lit(Rgb(236, 196, 130)), x - half, baseY, x, baseY - h, x + half, baseY);
                // The darker face lies on the side away from the sun. It shares the apex and one
                // base corner with the front and meets the base again a fifth of the way out,
                // which suggests a corner edge.
                if (sunLeft) FillPoly(Lit(Rgb(190, 140, 90)), x, baseY - h, x + half, baseY, x + half * 0.2f, baseY);
                else FillPoly(Lit(Rgb(190, 140, 90)), x, baseY - h, x - half, baseY, x - half * 0.2f, baseY);
                for (int j = 1; j < 10; j++)
                {
                    float y = baseY - h * j / 10;
                    // The sides narrow evenly with height, so a course at j / 10 of the height is
                    // 1 - j / 10 of the base width: half as wide at j = 5.
                    Line(x - half * (1 - j / 10f), y, x + half * (1 - j / 10f), y, 1.5f, A(Lit(Rgb(170, 130, 90)), 0.5f));
                }
            }
        }
        for (int layer = 0; layer < 2; layer++)
        {
            var d = Rolling(W * (0.82f + layer * 0.08f), 24, 2);
            Land(d, Lit(Mul(sand, 1.02f - layer * 0.06f)), Lit(Mul(sand, 0.85f)));
        }
        for (int i = 0; i < 3; i++) Camel(Rng.R(0.1f, 0.9f) * W, W * 0.86f + i * 12, 80);
        Palm(Rng.Chance(0.5f) ? W * 0.08f : W * 0.92f, W + 10, Rng.R(300, 420), Rng.R(-0.5f, 0.5f));
    }

    /// <summary>
    /// "moai" paints its own shore and returns. The other variants share a hill, stand on baseY,
    /// which is read from that hill at cx, and finish with the same ground texture and flowers.
    /// </summary>
    public void PaintRuins()
    {
        string v = Place.Variant;
        Horizon = Rng.R(0.56f, 0.66f) * W;
        Sky();
        float cx = Rng.R(0.38f, 0.62f) * W;
        var stone = Lit(Stone());
        if (v == "moai")
        {
            WaterWithReflection(Horizon + 2, SeaColour(), null);
            var hill = Rolling(Horizon + 120, 40);
            Land(hill, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
            Rect(-10, At(hill, cx) + 20, W + 20, 40, Lit(Rgb(110, 100, 96)));
            int n = Rng.I(4, 7);
            for (int k = 0; k < n; k++)
            {
                // The foot is read at cx for the whole row, not at each x, because the statues
                // stand on the level platform drawn at the same height. Following the hill would
                // lift some of them off it.
                float x = W * (k + 0.5f) / n, h = Rng.R(220, 300), by = At(hill, cx) + 24;
                var c = Lit(Vary(Rgb(100, 88, 80), 10));
                using var head = new SKPath();
                head.MoveTo(x - 40, by);
                head.LineTo(x - 44, by - h * 0.8f);
                head.QuadTo(x - 40, by - h, x, by - h);
                head.QuadTo(x + 44, by - h, x + 44, by - h * 0.8f);
                head.LineTo(x + 40, by);
                head.Close();
                Fill(head, c);
                Rect(x - 34, by - h * 0.72f, 68, 12, Mul(c, 0.6f));
                FillPoly(Mul(c, 0.7f), x - 6, by - h * 0.7f, x + 14, by - h * 0.5f, x - 6, by - h * 0.5f);
                if (Rng.Chance(0.4f)) Rect(x - 36, by - h - 30, 72, 30, Lit(Rgb(170, 80, 60)));
            }
            GroundTexture(hill);
            return;
        }
        var hillLine = Rolling(Horizon + 40, 30);
        if (v == "columns" && Place.Title.Contains("pompeii", StringComparison.Ordinal))
            FillPoly(Far(Rgb(110, 110, 130), 0.45f), W * 0.1f, Horizon, W * 0.45f, Horizon - 260, W * 0.6f, Horizon - 250, W * 0.95f, Horizon);
        else FarHills(Horizon, 40, 0.5f);
        Land(hillLine, Lit(Place.Arid ? Rgb(200, 180, 120) : Grass()), Lit(Mul(Grass(), 0.8f)));
        float baseY = At(hillLine, cx) + 10;
        switch (v)
        {
            case "stones":
            {
                // A ring of standing stones seen from a little above: the far side small, lintels on pairs.
                int n = 14;
                var stones = new List<(float x, float y, float h, int k)>();
                for (int k = 0; k < n; k++)
                {
                    // Fourteen even steps around a flattened circle 340 wide and 90 high to each
                    // side, turned by 0.2 so that no stone falls exactly on its outermost point.
                    float a = k / (float)n * 6.2832f + 0.2f;
                    float x = cx + Stable.Cos(a) * 340, y = baseY + 50 + Stable.Sin(a) * 90;
                    // Height grows with y to give depth: a stone at the back, at baseY - 40, is
                    // about 96 high, and one at the front, at baseY + 140, about 171. k is stored
                    // because the sorting below loses the order around the ring.
                    stones.Add((x, y, 150 * (0.75f + (y - baseY) / 360), k));
                }
                // Sorting by y paints the far stones first, so nearer ones cover them. In plain
                // ring order the overlaps would be wrong for part of the circle.
                foreach (var (x, y, h, k) in stones.OrderBy(st => st.y))
                {
                    // Leaves out stones 3, 8 and 13, so eleven of the fourteen stand and the ring
                    // has gaps.
                    if (k % 5 == 3) continue;
                    float w = h * 0.32f;
                    var c = Lit(Vary(Rgb(160, 154, 144), 10));
                    Oval(x, y + 4, w * 1.1f, w * 0.25f, A(Lit(Rgb(60, 70, 50)), 0.35f));
                    FillPoly(c, x - w / 2, y, x - w * 0.45f, y - h, x + w * 0.45f, y - h * 1.02f, x + w / 2, y);
                    FillPoly(Mul(c, 0.78f), x + w * 0.1f, y, x + w * 0.15f, y - h, x + w * 0.45f, y - h * 1.02f, x + w / 2, y);
                    if (k % 2 == 0) Rect(x - w * 0.55f, y - h - h * 0.16f, w * 2.6f, h * 0.16f, Mul(c, 0.95f));
                }
                // A fallen stone and sheep in the grass.
                FillPoly(Lit(Rgb(150, 144, 136)), cx - 120, baseY + 190, cx + 60, baseY + 170, cx + 80, baseY + 200, cx - 110, baseY + 215);
                for (int i = 0; i < 5; i++)
                {
                    float sx = Rng.R(0.05f, 0.95f) * W, sy = Rng.R(baseY + 230, W - 40);
                    Oval(sx, sy, 22, 14, Lit(Rgb(244, 242, 236)));
                    Circle(sx + 20, sy - 6, 7, Lit(Rgb(60, 56, 54)));
                }
                break;
            }
            case "brick":
            {
                var brick = Lit(Rgb(180, 90, 60));
                for (int k = -2; k <= 2; k++)
                {
                    float x = cx + k * 170, h = Rng.R(160, 300), w = 110;
                    Rect(x - w / 2, baseY - h, w, h, brick);
                    FillPoly(brick, x - w / 2, baseY - h, x - w * 0.3f, baseY - h - 60, x + w * 0.3f, baseY - h - 60, x + w / 2, baseY - h);
                    Rect(x - 16, baseY - 70, 32, 70, Lit(Rgb(70, 40, 30)));
                    for (int j = 0; j < 8; j++) Line(x - w / 2, baseY - h + j * h / 8, x + w / 2, baseY - h + j * h / 8, 2, A(Mul(brick, 0.75f), 0.7f));
                    Bush(x + Rng.R(-40, 40), baseY - h - 40, 24, Lit(Leaf()), false);
                }
                TreeLine(hillLine, 0, W, 120, 220, 0.1f, "round", 2f);
                break;
            }
            case "arena":
            {
                float half = Rng.R(300, 380), h = Rng.R(300, 360);
                var tufa = Lit(Rgb(214, 180, 130));
                Rect(cx - half, baseY - h, half * 2, h, tufa);
                FillPoly(Lit(Rgb(190, 156, 110)), cx + half * 0.3f, baseY - h, cx + half, baseY - h + 60, cx + half, baseY, cx + half * 0.3f, baseY);
                for (int tier = 0; tier < 4; tier++)
                {
                    float y = baseY - h + 20 + tier * h / 4;
                    int arches = 9;
                    for (int k = 0; k < arches; k++)
                    {
                        float x = cx - half + 20 + k * (half * 2 - 40) / arches;
                        using var a = new SKPath();
                        float aw = (half * 2 - 40) / arches * 0.6f;
                        // Half the width as corner radius rounds the openings fully. The width is
                        // 60 percent of a cell, about 43 when half is 340, and the rest is wall.
                        a.AddRoundRect(new SKRect(x, y + 10, x + aw, y + h / 4 - 10), aw / 2, aw / 2);
                        // Openings in the top tier take the low sky colour, as if one saw through
                        // them; those below are dark like vaults.
                        Fill(a, tier == 0 ? A(SkyLow, 1) : Lit(Rgb(120, 90, 70)));
                    }
                    Line(cx - half, y, cx + half, y, 6, Mul(tufa, 0.9f));
                }
                break;
            }
            case "gate":
            {
                // A Roman town gate of weathered sandstone: two storeyed towers and rows of arches.
                var dark = Lit(Rgb(132, 112, 96));
                Rect(cx - 260, baseY - 380, 520, 380, dark);
                // These are left edges, not centres: the towers are 110 wide, so they end flush
                // with the gate's sides at cx - 260 and cx + 260.
                foreach (float tx in new[] { cx - 260f, cx + 150f })
                {
                    Rect(tx, baseY - 460, 110, 460, Mul(dark, 0.92f));
                    for (int k = 0; k < 5; k += 2) Rect(tx + k * 22, baseY - 478, 22, 18, Mul(dark, 0.92f));
                }
                for (int k = 0; k < 4; k++) Line(cx - 260, baseY - 380 + k * 95, cx + 260, baseY - 380 + k * 95, 6, Mul(dark, 1.2f));
                for (int tier = 0; tier < 3; tier++)
                    for (int k = 0; k < 8; k++)
                    {
                        using var a = new SKPath();
                        a.AddRoundRect(new SKRect(cx - 240 + k * 60, baseY - 360 + tier * 90, cx - 200 + k * 60, baseY - 300 + tier * 90), 20, 20);
                        Fill(a, Lit(Rgb(40, 36, 34)));
                    }
                foreach (float dx in new[] { -90f, 90f })
                {
                    using var a = new SKPath();
                    a.AddRoundRect(new SKRect(cx + dx - 60, baseY - 120, cx + dx + 60, baseY + 20), 60, 60);
                    Fill(a, Lit(Rgb(40, 36, 34)));
                }
                // This row of near houses is drawn last, so it stands in front of the gate's foot.
                Blocks(baseY + 20, 60, 140, 0.1f, 80, 140);
                break;
            }
            default:
            {
                // A temple of columns on a stepped base, some of them broken.
                var marble = Lit(Rgb(236, 226, 206));
                Rect(cx - 330, baseY - 30, 660, 30, Mul(marble, 0.9f));
                Rect(cx - 300, baseY - 50, 600, 20, marble);
                int cols = 8;
                for (int k = 0; k < cols; k++)
                {
                    // A quarter of the columns are broken, with heights from 80 to 200. A whole
                    // one is exactly 260, which the capital test below uses as its mark, so change
                    // both numbers together.
                    float x = cx - 280 + k * 560 / (cols - 1f), h = Rng.Chance(0.25f) ? Rng.R(80, 200) : 260;
                    Rect(x - 18, baseY - 50 - h, 36, h, marble);
                    Rect(x + 6, baseY - 50 - h, 12, h, Mul(marble, 0.82f));
                    if (h == 260) Rect(x - 24, baseY - 50 - h - 14, 48, 14, marble);
                }
                if (Rng.Chance(0.5f))
                {
                    // The beam ends at baseY - 324, the top of a capital: 50 of steps, 260 of
                    // column and 14 of capital. It therefore rests on the whole columns and spans
                    // the broken ones.
                    Rect(cx - 300, baseY - 364, 600, 40, marble);
                    FillPoly(Mul(marble, 0.92f), cx - 300, baseY - 364, cx, baseY - 450, cx + 300, baseY - 364);
                }
                for (int i = 0; i < 6; i++) Rect(Rng.R(0, W), Rng.R(baseY + 20, W - 40), Rng.R(40, 90), Rng.R(20, 40), Mul(marble, 0.85f));
                TreeLine(hillLine, 0, W * 0.2f, 120, 220, 0.05f, "cypress", 1.5f);
                TreeLine(hillLine, W * 0.85f, W, 120, 220, 0.05f, "cypress", 1.5f);
                break;
            }
        }
        GroundTexture(hillLine);
        Flowers(W * 0.88f, W, Snowy ? 0 : 40);
    }

    /// <summary>A row of narrow town houses along a quay: coloured fronts, gables, windows.</summary>
    void Terrace(float baseY, float minH, float maxH, bool gables, float x0 = -20, float x1 = W + 20)
    {
        float x = x0;
        while (x < x1)
        {
            float w = Rng.R(60, 110), h = Rng.R(minH, maxH);
            var c = Lit(Pastel());
            Rect(x, baseY - h, w, h, c);
            Rect(x + w * 0.78f, baseY - h, w * 0.22f, h, A(Mul(c, 0.8f), 0.7f));
            if (gables)
            {
                FillPoly(c, x, baseY - h, x + w / 2, baseY - h - w * 0.5f, x + w, baseY - h);
                Rect(x + w / 2 - 8, baseY - h - w * 0.3f, 16, 14, Lit(Rgb(70, 80, 100)));
            }
            else Rect(x - 2, baseY - h - 10, w + 4, 10, Lit(Rgb(200, 110, 80)));
            // Counts follow size with a floor of 2: a house 90 wide and 200 high gets 3 columns
            // and 160 / 34 = 4 rows. minH must stay above 40, or the window area would have no
            // height.
            Windows(x + 6, baseY - h + 8, w - 12, h - 40, Math.Max(2, (int)(w / 30)), Math.Max(2, (int)((h - 40) / 34)));
            Rect(x + w / 2 - 9, baseY - 30, 18, 30, Lit(Mul(c, 0.5f)));
            x += w;
        }
    }

    /// <summary>
    /// "canal" paints its own scene and returns. The others share a recorded town on the quay,
    /// mirrored in the water below it, and then the boats. The quay lies below Horizon, so the
    /// water starts there and not at the horizon line.
    /// </summary>
    public void PaintHarbour()
    {
        string v = Place.Variant;
        Horizon = Rng.R(0.5f, 0.6f) * W;
        Sky();
        float quay = Horizon + Rng.R(40, 110);
        if (v == "canal")
        {
            // Looking down a canal: houses on both banks closing in toward a bridge.
            float vx = Rng.R(0.4f, 0.6f) * W;
            var street = Record(() =>
            {
                // Houses stop 90 before vx and begin again 90 after it, leaving an opening that
                // the bridge arch, 110 to each side, spans with some overlap. The two named towns
                // get flat cornices instead of gables.
                Terrace(quay, 160, 300, !Place.Title.Contains("venice", StringComparison.Ordinal) && !Place.Title.Contains("hoi an", StringComparison.Ordinal), -20, vx - 90);
                Terrace(quay, 160, 300, !Place.Title.Contains("venice", StringComparison.Ordinal) && !Place.Title.Contains("hoi an", StringComparison.Ordinal), vx + 90, W + 20);
                using var arch = new SKPath();
                arch.AddArc(new SKRect(vx - 110, quay - 60, vx + 110, quay + 60), 180, 180);
                Stroke(arch, 18, Lit(Rgb(170, 150, 130)));
                Blocks(quay - 40, 40, 160, 0.4f);
            });
            WaterWithReflection(quay, Rng.Chance(0.5f) ? Rgb(60, 110, 110) : Rgb(50, 90, 120), street, 0.5f);
            Rect(-10, quay, W + 20, 12, Lit(Rgb(150, 130, 110)));
            for (int i = 0; i < 4; i++)
            {
                float y = Rng.R(quay + 60, W - 60), x = Rng.R(0.1f, 0.9f) * W;
                if (Place.Title.Contains("venice", StringComparison.Ordinal))
                {
                    using var g = new SKPath();
                    g.MoveTo(x - 90, y - 20);
                    g.QuadTo(x, y + 16, x + 90, y - 26);
                    g.QuadTo(x, y, x - 90, y - 20);
                    Fill(g, Rgb(30, 30, 36));
                    Line(x + 50, y - 10, x + 60, y - 90, 3, Rgb(50, 40, 30));
                }
                else Boat(x, y, Rng.R(80, 140), false);
            }
            // Hung after the water is painted, so these lanterns are not in the recorded street
            // and are not mirrored, unlike those of the temple gate.
            if (Place.Title.Contains("hoi an", StringComparison.Ordinal) || Night) Lanterns(quay - 200, 12);
            if (Place.Title.Contains("amsterdam", StringComparison.Ordinal) || Rng.Chance(0.3f))
                for (int i = 0; i < 3; i++) Bush(Rng.R(0, W), W - Rng.R(0, 40), 50, Lit(Flower()), true);
            return;
        }
        var town = Record(() =>
        {
            var hills = Ridge(quay - 120, 60, 0.5f);
            Land(hills, Far(Leaf(), 0.4f), Far(Leaf(), 0.3f));
            if (v == "opera")
            {
                float ox = Rng.R(0.3f, 0.6f) * W;
                Rect(ox - 60, quay - 60, 420, 60, Lit(Rgb(210, 180, 150)));
                for (int k = 0; k < 5; k++)
                {
                    // The middle shell is tallest at 260, its neighbours are 210 and the outer two
                    // 160.
                    float x = ox + k * 80, h = 260 - Math.Abs(k - 2) * 50;
                    using var shell = new SKPath();
                    shell.MoveTo(x - 40, quay - 60);
                    shell.QuadTo(x - 30, quay - 60 - h, x + 70, quay - 60 - h * 1.05f);
                    shell.QuadTo(x + 40, quay - 60 - h * 0.5f, x + 60, quay - 60);
                    shell.Close();
                    if (Night) Glow(x + 10, quay - 60 - h * 0.5f, h, Rgb(255, 230, 190), 0.35f);
                    // By night the shells take a fixed pale colour in place of Lit, and the glow
                    // is painted first, so they look lit from within instead of dark.
                    var shellLight = Night ? Rgb(236, 230, 214) : Lit(Rgb(250, 248, 240));
                    FillV(shell, shellLight, Mul(shellLight, 0.85f), quay - 60 - h, quay - 60);
                    Line(x - 30, quay - 60 - h * 0.2f, x + 50, quay - 60 - h * 0.9f, 2, A(Mul(shellLight, 0.7f), 0.8f));
                }
                Blocks(quay - 60, 60, 300, 0.45f);
            }
            else Terrace(quay, 100, 220, Rng.Chance(0.5f));
        });
        WaterWithReflection(quay, Vary(Rgb(40, 100, 130), 10), town, 0.45f);
        Rect(-10, quay, W + 20, 16, Lit(Rgb(160, 150, 140)));
        int boats = v == "market" ? 7 : Rng.I(3, 6);
        for (int i = 0; i < boats; i++)
        {
            // i spreads the boats downward from the quay, and the width grows with the distance
            // below it: 200 down gives 80 + 60 = 140. Later boats are in general lower and larger,
            // so they are painted over the earlier ones.
            float y = quay + 50 + (W - quay - 80) * i / boats + Rng.R(0, 30), x = Rng.R(0.1f, 0.9f) * W, w = 80 + (y - quay) * 0.3f;
            Boat(x, y, w, v != "market" && Rng.Chance(0.6f));
            if (v == "market")
                for (int f = 0; f < 8; f++) Circle(x + Rng.R(-w * 0.35f, w * 0.35f), y - w * 0.2f - Rng.R(0, 14), 9, Lit(Rng.Pick(new[] { Rgb(250, 180, 40), Rgb(230, 60, 60), Rgb(120, 190, 60), Rgb(250, 230, 90) })));
        }
        Birds(Rng.R(200, W - 200), Horizon - 100, 5, 1f);
    }

    /// <summary>
    /// Three variants paint a complete scene and return. The rest share houses on a slope in three
    /// rows, a church painted over them and a grassy front, with small changes for wood, timber,
    /// snow or a lake.
    /// </summary>
    public void PaintVillage()
    {
        string v = Place.Variant;
        Sky();
        switch (v)
        {
            case "white":
            {
                WaterWithReflection(Horizon + 2, SeaColour(), null);
                var hill = new float[129];
                // The ground falls from left to right: y is about Horizon - 140 at the left edge
                // and 410 lower at the right, with a ripple of 10.
                for (int i = 0; i <= 128; i++) hill[i] = Horizon - 140 + i * 3.2f + 10 * Stable.Sin(i / 9f);
                Land(hill, Lit(Rgb(200, 170, 130)), Lit(Rgb(170, 140, 110)));
                for (int row = 0; row < 6; row++)
                    for (int k = 0; k < 8; k++)
                    {
                        float x = k * W / 8 + Rng.R(-20, 20) + row * 20, by = At(hill, x) + 40 + row * 90;
                        // Houses whose foot would lie below the canvas are skipped. Their position
                        // draw has already been used, but their size draws have not.
                        if (by > W) continue;
                        float w = Rng.R(70, 110), h = Rng.R(50, 80);
                        Rect(x, by - h, w, h, Lit(Rgb(248, 248, 244)));
                        Rect(x + w * 0.7f, by - h, w * 0.3f, h, Lit(Rgb(220, 224, 230)));
                        Rect(x + w * 0.2f, by - h * 0.6f, w * 0.2f, h * 0.3f, Lit(Rgb(50, 100, 180)));
                        if (Rng.Chance(0.18f))
                        {
                            using var d = new SKPath();
                            // The box is centred on the roof line, so the half circle rests on the
                            // roof and covers the middle 60 percent of its width.
                            d.AddArc(new SKRect(x + w * 0.2f, by - h - w * 0.3f, x + w * 0.8f, by - h + w * 0.3f), 180, 180);
                            Fill(d, Lit(Rgb(40, 90, 180)));
                        }
                    }
                for (int i = 0; i < 4; i++) Bush(Rng.R(0, W), W - Rng.R(0, 60), 50, Lit(Rgb(200, 60, 140)), true);
                return;
            }
            case "cliff":
            {
                WaterWithReflection(Horizon + 60, SeaColour(), null);
                float edge = Rng.R(0.55f, 0.7f) * W;
                using (var cliff = Poly(-10, Horizon - 200, edge, Horizon - 120, edge + 60, W + 10, -10, W + 10))
                    FillV(cliff, Lit(Rgb(150, 130, 100)), Lit(Rgb(110, 90, 70)), Horizon - 200, W);
                for (int row = 0; row < 7; row++)
                {
                    // Rows go from top to bottom, 80 apart, with houses 90 to 140 high, so each
                    // row covers the feet of the one above and the cliff looks tightly built.
                    float y = Horizon - 120 + row * 80;
                    float x = -20;
                    // The limit moves 8 to the right with each row because the cliff's edge slants
                    // outward on its way down.
                    float lim = edge + row * 8 - 20;
                    while (x < lim)
                    {
                        float w = Rng.R(50, 80), h = Rng.R(90, 140);
                        var c = Lit(Pastel());
                        Rect(x, y - h, w, h, c);
                        Rect(x - 2, y - h - 8, w + 4, 8, Lit(Rgb(180, 100, 70)));
                        Windows(x + 6, y - h + 10, w - 12, h - 30, 2, 3, Lit(Rgb(60, 110, 80)));
                        x += w + 2;
                    }
                }
                for (int i = 0; i < 3; i++) Boat(Rng.R(edge + 100, W - 60), Rng.R(Horizon + 120, W - 80), Rng.R(60, 100), false);
                return;
            }
            case "trulli":
            {
                var ground = Rolling(Horizon + 40, 12);
                Land(ground, Lit(Rgb(200, 186, 150)), Lit(Rgb(180, 166, 130)));
                for (int row = 0; row < 4; row++)
                    for (int k = 0; k < 7; k++)
                    {
                        // Odd rows are shifted by 60 so that huts do not line up in columns. Size
                        // grows with the row, from 80 wide at the back to 170 at the front.
                        float x = k * W / 6 + Rng.R(-30, 30) + (row % 2) * 60, by = Horizon + 100 + row * 150;
                        float w = 80 + row * 30, h = 60 + row * 22;
                        var white = Lit(Rgb(246, 244, 238));
                        Rect(x - w / 2, by - h, w, h, white);
                        FillPoly(Lit(Rgb(120, 116, 110)), x - w / 2 - 4, by - h, x, by - h - w * 1.1f, x + w / 2 + 4, by - h);
                        FillPoly(Lit(Rgb(90, 86, 82)), x, by - h - w * 1.1f, x + w / 2 + 4, by - h, x + w * 0.1f, by - h);
                        Circle(x, by - h - w * 1.1f - 8, 8, white);
                        Rect(x - 10, by - 36, 20, 36, Lit(Rgb(60, 90, 120)));
                    }
                TreeLine(ground, 0, W, 60, 110, 0.3f, "round", 3f);
                return;
            }
        }
        // Houses scattered on a slope under hills or mountains, with a church and smoke.
        bool alpine = v == "alpine" || v == "snow";
        if (alpine) Peaks(Horizon - 20, 180, 380, Rng.I(3, 5), Rock(), 0.45f, true);
        else FarHills(Horizon - 10, 50, 0.45f);
        var lakeSide = v == "alpine" && Rng.Chance(0.5f);
        var slope = Rolling(Horizon + 60, 40);
        if (lakeSide)
        {
            WaterWithReflection(W * 0.78f, Rgb(40, 110, 140), null);
            // Math.Min lifts any low part of the slope to at least 20 above the lake's edge, so
            // land stays visible along the whole shore.
            for (int i = 0; i <= 128; i++) slope[i] = Math.Min(slope[i], W * 0.78f - 20);
        }
        canvas.Save();
        // The clip ends the grass at the water line, as the lake is already painted and the land
        // would otherwise cover it. Save and Restore stand outside the condition so that they
        // match with or without a lake.
        if (lakeSide) canvas.ClipRect(new SKRect(-10, -10, W + 10, W * 0.78f));
        Land(slope, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
        canvas.Restore();
        bool wooden = v == "wooden";
        float churchX = Rng.R(0.2f, 0.8f) * W;
        int rows = 3;
        for (int row = 0; row < rows; row++)
        {
            float x = Rng.R(-60, 0);
            while (x < W)
            {
                float w = Rng.R(90, 150) * (1 + row * 0.25f), h = Rng.R(70, 110) * (1 + row * 0.25f);
                float by = At(slope, x + w / 2) + 40 + row * 90;
                // Stops the lower rows from standing in the lake: a foot may lie at most 4 below
                // the shore line.
                if (lakeSide) by = Math.Min(by, W * 0.78f + 4);
                // Keeps the first row clear for 90 on both sides of the church. Nearer rows ignore
                // the gap, and x advances either way, so a skipped house leaves an empty plot.
                if (Math.Abs(x + w / 2 - churchX) > 90 || row > 0)
                {
                    SKColor wall = wooden ? Rgb(110, 76, 54) : v == "snow" ? Rng.Pick(new[] { Rgb(180, 50, 40), Rgb(220, 180, 90), Rgb(90, 120, 160) }) : Pastel();
                    SKColor roof = wooden ? Rgb(70, 66, 64) : Rng.Pick(new[] { Rgb(170, 70, 50), Rgb(110, 80, 60), Rgb(80, 90, 110) });
                    House(x, by, w, h, wall, roof, h * 0.6f);
                    if (v == "timber")
                    {
                        var beam = Lit(Rgb(80, 56, 40));
                        Line(x, by - h, x + w, by, 3, beam);
                        Line(x + w, by - h, x, by, 3, beam);
                        Line(x, by - h / 2, x + w, by - h / 2, 4, beam);
                    }
                    // Five puffs rise by 26 and drift right by 8 at each step, growing from 10 to
                    // 26 while their opacity falls from 0.5 to 0.18.
                    if (Rng.Chance(0.3f)) for (int s = 0; s < 5; s++) Circle(x + w * 0.7f + s * 8, by - h - h * 0.6f - 20 - s * 26, 10 + s * 4, A(Rgb(230, 230, 236), 0.5f - s * 0.08f));
                }
                x += w + Rng.R(10, 60);
            }
        }
        // The church with its steeple among the roofs.
        float cy = At(slope, churchX) + 40;
        Rect(churchX - 40, cy - 300, 80, 300, Lit(Rgb(246, 242, 232)));
        Windows(churchX - 30, cy - 260, 60, 120, 1, 3);
        using (var spire = Poly(churchX - 44, cy - 300, churchX, cy - 450, churchX + 44, cy - 300))
            Fill(spire, Lit(wooden ? Rgb(70, 66, 64) : Rgb(120, 80, 60)));
        Circle(churchX, cy - 250, 16, Lit(Rgb(230, 200, 110)));
        var front = Rolling(W * 0.92f, 16);
        Land(front, Lit(Grass()), Lit(Mul(Grass(), 0.85f)));
        if (v == "snow")
        {
            // The flakes cover the whole canvas after the village is finished, so they fall in
            // front of it; the conifers that follow are nearer still and are painted over them.
            for (int i = 0; i < 260; i++) Circle(Rng.R(0, W), Rng.R(0, W), Rng.R(1.5f, 4), A(Rgb(255, 255, 255), 0.8f));
            for (int i = 0; i < 3; i++) Conifer(Rng.R(0, W), W + 10, Rng.R(260, 380), Lit(Rgb(40, 80, 60)), true);
        }
        else Flowers(W * 0.92f, W, 50);
    }
}
