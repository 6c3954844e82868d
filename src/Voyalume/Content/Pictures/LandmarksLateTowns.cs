/*
 * Paints the picture of one landmark place out of ten towns, islands and villages, using flat
 * shapes, gradients and small repeated props on a shared canvas. PaintLateLandmarkTown matches the
 * place's landmark id, runs one scene method, and hands ids it does not know to
 * PaintCultureLandmark. Each scene calls SetHorizon and then Sky, and then works roughly from far
 * to near, because a later shape covers an earlier one. Positions are mostly fractions of the
 * picture width W, with y growing downwards. The scenes share the random generator Rng, the sun
 * side SunLeft and the water limits WaterTop and WaterBottom, so adding, removing or reordering
 * random draws changes what later shapes receive.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Relaxation's quieter corners: mountain towns, villages, islands and the Arctic Circle.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a scene has been painted. An id that matches no case takes its answer from
    /// PaintCultureLandmark, so false can only come from there. The match is exact and
    /// case-sensitive: "sapa" paints Sapa, while "Sapa" falls through to the default. A new scene
    /// needs both its method and a case here.
    /// </summary>
    bool PaintLateLandmarkTown()
    {
        switch (Place.Landmark)
        {
            case "st_moritz": StMoritz(); return true;
            case "telluride": Telluride(); return true;
            case "bibury": Bibury(); return true;
            case "rovaniemi": Rovaniemi(); return true;
            case "robben_island": RobbenIsland(); return true;
            case "surfers_paradise": SurfersParadise(); return true;
            case "sapa": Sapa(); return true;
            case "cat_ba": CatBa(); return true;
            case "stewart_island": StewartIsland(); return true;
            case "burra": Burra(); return true;
            default: return PaintCultureLandmark();
        }
    }

    /// <summary>A spruce bowed under its load of snow: a dark narrow spire with white shelves on every tier.</summary>
    void SnowSpruce(float x, float baseY, float h, float depth)
    {
        var green = Far(Rgb(30, 64, 52), depth);
        // The snow gets only 0.8 of the depth given to the green, so at depth 0.35 the needles use
        // 0.35 and the snow 0.28.
        var snow = Far(Rgb(244, 246, 252), depth * 0.8f);
        FillPoly(green, x, baseY - h, x + h * 0.16f, baseY, x - h * 0.16f, baseY);
        for (int k = 0; k < 5; k++)
        {
            // Shelves climb from 0.18h to 0.86h while their half-width shrinks from 0.15h to
            // 0.048h. The spire is narrower at both heights, about 0.131h and 0.022h, so the snow
            // sticks out past the needles on every tier.
            float y = baseY - h * (0.18f + k * 0.17f), half = h * 0.15f * (1 - k * 0.17f);
            Oval(x, y, half, h * 0.035f, snow);
        }
        Oval(x, baseY - h * 0.96f, h * 0.03f, h * 0.05f, snow);
    }

    // ---------------------------------------------------------------- Engadin

    void StMoritz()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        Peaks(W * 0.42f, 170, 280, 4, Rgb(120, 120, 134), 0.35f, true, 1.1f);
        var slope = Ridge(W * 0.42f, 30, 0.5f, 30);
        Land(slope, Lit(Rgb(236, 240, 248)), Lit(Rgb(210, 218, 232)));
        // At reads the slope's height under x, and the extra 10 to 60 pixels move the foot down
        // the hillside, so the trees stand on the snow and not in a line along its crest.
        for (int i = 0; i < 24; i++) { float x = Rng.R(0, W); SnowSpruce(x, At(slope, x) + Rng.R(10, 60), Rng.R(50, 90), 0.3f); }
        // The town climbing the slope above the lake: grand hotels with steep roofs, Badrutt's
        // tower among them, and the old leaning tower.
        float shore = W * 0.66f;
        // The town takes its sizes, steps and colours from a generator forked under its own name
        // instead of from Rng directly. The number of hotels varies with the random steps, so the
        // number of draws varies too.
        var hotels = Rng.Fork("hotels");
        for (int row = 0; row < 3; row++)
        {
            // Each row stands 50 pixels lower than the one before and is painted after it, so
            // nearer hotels cover the feet of those behind. Turning the row order round would put
            // the far row in front.
            float y = W * 0.5f + row * 50;
            // The step to the next hotel is drawn apart from the hotel's width. A width of 130
            // with a step of 90 overlaps its neighbour by 40 pixels, and a width of 70 with a step
            // of 150 leaves a gap of 80.
            for (float x = -20 + hotels.R(0, 40); x < W + 20; x += hotels.R(90, 150))
            {
                float w = hotels.R(70, 130), h = hotels.R(70, 120);
                var wall = Lit(hotels.Pick(new[] { Rgb(236, 226, 200), Rgb(250, 246, 236), Rgb(220, 200, 170), Rgb(200, 120, 90) }));
                Rect(x, y - h, w, h, wall);
                // The shaded strip lies on the side away from the sun. With the sun on the left it
                // starts at 0.72w and, being 0.28w wide, ends flush with the right edge; otherwise
                // it starts at the left edge.
                Rect(x + (SunLeft ? w * 0.72f : 0), y - h, w * 0.28f, h, Shadowed(wall, 0.84f));
                // The window counts follow the size of the wall: a width of 70 gives 4 and a width
                // of 130 gives 8. The cast drops the fraction, and the floor of 2 only matters for
                // walls narrower than these.
                Windows(x + 6, y - h + 8, w - 12, h - 16, Math.Max(2, (int)(w / 16)), Math.Max(2, (int)(h / 18)));
                FillPoly(Lit(Rgb(90, 80, 80)), x - 6, y - h, x + w * 0.5f, y - h - 40, x + w + 6, y - h);
                // This reuses the roof's left eave and peak but comes back 30 pixels below the
                // peak, so the snow is a tapering band on the left slope and the right slope stays
                // dark.
                FillPoly(Lit(Rgb(244, 246, 252)), x - 6, y - h, x + w * 0.5f, y - h - 40, x + w * 0.5f, y - h - 30, x + 4, y - h);
            }
        }
        float bx = W * 0.6f, by = W * 0.56f;
        var grey = Lit(Rgb(170, 160, 150));
        Rect(bx - 34, by - 240, 68, 240, grey);
        Rect(bx + (SunLeft ? 4 : -34), by - 240, 30, 240, Shadowed(grey, 0.8f));
        Windows(bx - 28, by - 220, 56, 200, 2, 7);
        FillPoly(Lit(Rgb(70, 80, 76)), bx - 40, by - 240, bx, by - 330, bx + 40, by - 240);
        float lx = W * 0.24f, ly = W * 0.5f;
        // The tower is drawn upright and leaned 5.5 degrees clockwise about its own foot at (lx,
        // ly), so the base stays on the slope while the top swings right. Restore must follow its
        // last shape, or the lake and all that comes after would lean too.
        canvas.Save();
        canvas.RotateDegrees(5.5f, lx, ly);
        Rect(lx - 20, ly - 150, 40, 150, Lit(Rgb(210, 200, 186)));
        FillPoly(Lit(Rgb(150, 80, 60)), lx - 24, ly - 150, lx, ly - 200, lx + 24, ly - 150);
        Rect(lx - 8, ly - 130, 16, 24, Lit(Rgb(60, 60, 70)));
        canvas.Restore();
        // The frozen lake: snow on the ice, a skated rink, the track of the races on snow.
        RectV(-10, shore, W + 20, W - shore, Lit(Rgb(236, 242, 250)), Lit(Rgb(214, 226, 240)));
        using (var rink = new SKPath())
        {
            rink.AddOval(new SKRect(W * 0.1f, W * 0.76f, W * 0.6f, W * 0.9f));
            Fill(rink, Lit(Rgb(170, 206, 230)));
            Stroke(rink, 4, Lit(Rgb(250, 250, 255)));
        }
        using (var track = new SKPath())
        {
            track.AddOval(new SKRect(W * 0.02f, W * 0.7f, W * 0.98f, W * 0.98f));
            // The track is stroked and not filled, so the ice and the rink painted before it stay
            // visible inside the ring.
            Stroke(track, 18, Lit(Rgb(200, 190, 170)));
        }
        // The x and y ranges stay within the rink's bounding box, which runs from 0.1W to 0.6W
        // across and from 0.76W to 0.9W down. Move both together if the rink is moved.
        for (int k = 0; k < 9; k++) Person(Rng.R(0.15f, 0.55f) * W, Rng.R(W * 0.78f, W * 0.88f));
        // A horse-drawn sleigh crossing the ice.
        float sx = W * 0.76f, sy = W * 0.9f;
        var horse = Lit(Rgb(90, 60, 40));
        Oval(sx, sy - 60, 60, 24, horse);
        for (int k = 0; k < 4; k++) Line(sx - 40 + k * 26, sy - 50, sx - 44 + k * 27, sy, 7, horse);
        Line(sx + 50, sy - 70, sx + 74, sy - 110, 16, horse);
        Oval(sx + 84, sy - 112, 22, 12, horse);
        Rect(sx - 180, sy - 70, 100, 44, Lit(Rgb(170, 40, 40)));
        Line(sx - 190, sy - 20, sx - 70, sy - 20, 5, Lit(Rgb(80, 60, 40)));
        Person(sx - 130, sy - 66);
        // The lake here is painted as plain snow and ice with no call to Sea. NaN holds no usable
        // height, and any ordered comparison with it is false.
        WaterTop = float.NaN;
    }

    // ---------------------------------------------------------------- Colorado

    void Telluride()
    {
        SetHorizon(W * 0.62f);
        Sky(0.4f);
        // Down Colorado Avenue into the box canyon: the San Juan peaks over its walls, the ski
        // runs and the gondola on the mountain to the south, Bridal Veil Falls down the head wall
        // with the old power house on its lip. Known in the gold of its aspens.
        var rock = Lit(Rgb(146, 104, 88));
        var spruce = Lit(Rgb(40, 72, 52));
        SKColor[] golds = { Rgb(236, 184, 52), Rgb(246, 206, 80), Rgb(220, 150, 40), Rgb(200, 170, 60) };
        // Far summits: a grey-rust saw with snow in its couloirs.
        var crest = Shaped(t => W * (0.1f + 0.08f * Math.Abs(Stable.Sin(t * 5.3f + 0.4f)) + 0.04f * Math.Abs(Stable.Sin(t * 19 + 2))), 0.7f, 22);
        using (var back = Under(crest, W * 0.5f))
        {
            FillV(back, Far(Rgb(170, 140, 134), 0.32f), Far(rock, 0.3f), W * 0.08f, W * 0.5f);
            canvas.Save();
            ClipTo(back);
            // The loop keeps two samples away from each end because the test below reads i - 2 and
            // i + 2. A sample counts as a summit when its y is smaller than both, so neighbouring
            // samples on one peak can each get a patch of snow.
            for (int i = 2; i < 127; i++)
            {
                if (!(crest[i] < crest[i - 2] && crest[i] < crest[i + 2])) continue;
                // Sample i of 128 steps maps to a pixel across the full width, so i = 64 lands at
                // W/2.
                float x = i * W / 128, y = crest[i];
                FillPoly(A(Far(Rgb(246, 246, 250), 0.3f), 0.7f), x, y + 4, x + 6, y + 20, x + 2, y + 40, x - 3, y + 24, x - 8, y + 20);
            }
            canvas.Restore();
        }
        // The head wall closing the canyon: cliff bands of dark red rock over scree and spruce.
        float fx = W * (SunLeft ? 0.58f : 0.42f), lip = W * 0.4f;
        using (var head = Poly(W * 0.2f, W * 0.66f, W * 0.24f, W * 0.24f, W * 0.34f, W * 0.2f, W * 0.44f, W * 0.25f, W * 0.52f, W * 0.19f, W * 0.64f, W * 0.23f, W * 0.78f, W * 0.22f, W * 0.8f, W * 0.66f))
        {
            FillV(head, Far(Rgb(156, 106, 90), 0.2f), Far(Rgb(110, 80, 70), 0.14f), W * 0.19f, W * 0.66f);
            canvas.Save();
            ClipTo(head);
            // Strata of red and grey rock stacked up the wall, each cliff band over a slope of its own debris.
            RockBands(head, W * 0.18f, W * 0.82f, x => W * 0.19f, x => W * 0.56f, 9,
                [Far(Rgb(150, 96, 80), 0.18f), Far(Rgb(124, 84, 74), 0.18f), Far(Rgb(160, 120, 100), 0.18f), Far(Rgb(112, 96, 92), 0.18f)], 0.15f);
            // The batch gathers shapes, and the first argument of Poly picks one of the colours
            // given to its constructor, so only index 0 is valid here. Draw comes once the loop is
            // done and before the canvas is restored, which keeps the gullies inside the wall's
            // clip.
            using (var gullies = new ShoreBatch(A(Far(Rgb(70, 44, 40), 0.14f), 0.35f)))
            {
                for (int k = 0; k < 22; k++)
                {
                    float x = Rng.R(W * 0.2f, W * 0.8f), y = Rng.R(W * 0.2f, W * 0.42f), len = Rng.R(60, 160);
                    gullies.Poly(0, x - 4, y, x + 4, y, x + Rng.R(-10, 10), y + len);
                }
                gullies.Draw(this);
            }
            // The zigzag mine road climbing the wall beside the falls.
            using (var road = new SKPath())
            {
                float rx = fx + (SunLeft ? -90 : 90), ry = W * 0.56f;
                road.MoveTo(rx, ry);
                // Each leg goes 60 pixels sideways and 34 up, so six legs climb 204 pixels and end
                // above where they began. With the sun on the left, rx swings between fx - 90 and
                // fx - 30, which keeps the road clear of the wet rock that reaches fx - 22.
                for (int k = 0; k < 6; k++) { rx += (k % 2 == 0 ? 60 : -60); ry -= 34; road.LineTo(rx, ry); }
                Stroke(road, 3, A(Far(Rgb(214, 196, 176), 0.14f), 0.8f));
            }
            // Painted after the road, and with its upper edge higher than the road's start at
            // 0.56W, this slope hides the lowest bends, so the road seems to climb out of the
            // trees.
            using (var scree = Poly(W * 0.18f, W * 0.66f, W * 0.3f, W * 0.5f, W * 0.5f, W * 0.53f, W * 0.7f, W * 0.49f, W * 0.82f, W * 0.66f))
            {
                FillV(scree, Far(Rgb(60, 90, 60), 0.14f), Far(Rgb(48, 76, 52), 0.1f), W * 0.5f, W * 0.66f);
                TreeTops(scree, W * 0.5f, W * 0.66f, Far(Rgb(220, 168, 50), 0.14f), 80, 6, 12);
            }
            canvas.Restore();
        }
        // Bridal Veil Falls: a white veil spreading off a notch in the lip, the power house perched
        // on the rim beside it, the wall going on up behind.
        float foot = W * 0.55f;
        using (var notch = Poly(fx - 40, lip - 8, fx + 40, lip - 8, fx + 14, lip + 6, fx - 14, lip + 6))
            Fill(notch, Far(Rgb(70, 52, 48), 0.14f));
        // The dark wet patch is laid down before the white fall so that it shows only as a soft
        // margin round it. It spreads from 14 pixels either side at the lip to more than 20 at the
        // foot.
        using (var wet = Poly(fx - 14, lip, fx + 14, lip, fx + 24, foot, fx - 22, foot))
            SoftShape(wet, A(Far(Rgb(60, 44, 44), 0.12f), 0.6f), 8);
        using (var fall = new SKPath())
        {
            // The veil frays as it falls: ragged edges, not a ruled column.
            fall.MoveTo(fx - 5, lip);
            // The outline runs down the left edge and then back up the right, which keeps it from
            // crossing itself. The half-width grows from 5 pixels at the lip to 11.4 on the left
            // and 12.2 on the right at the foot, before the random 2.5 either way.
            for (int k = 1; k <= 8; k++) fall.LineTo(fx - 5 - k * 0.8f + Rng.R(-2.5f, 2.5f), lip + (foot - lip) * k / 8f);
            for (int k = 8; k >= 1; k--) fall.LineTo(fx + 5 + k * 0.9f + Rng.R(-2.5f, 2.5f), lip + (foot - lip) * k / 8f);
            fall.LineTo(fx + 5, lip);
            fall.Close();
            FillV(fall, Lit(Rgb(250, 252, 255)), Lit(Rgb(226, 238, 246)), lip, foot);
        }
        for (int k = 0; k < 4; k++) Line(fx - 3 + k * 2, lip + 8, fx - 8 + k * 5, foot - 4, 1.2f, A(Lit(Rgb(176, 196, 216)), 0.6f));
        SoftOval(fx, foot, 30, 10, A(Rgb(250, 252, 255), 0.55f), 10);
        float ph = fx + (SunLeft ? -62 : 62), py = lip - 4;
        Rect(ph - 26, py - 24, 52, 24, Lit(Rgb(226, 214, 190)));
        // A translucent dark rectangle shades the half of the power house away from the sun: the
        // right half when SunLeft is true, the left half otherwise.
        Rect(SunLeft ? ph : ph - 26, py - 24, 26, 24, A(Rgb(40, 30, 40), 0.25f));
        FillPoly(Lit(Rgb(160, 60, 46)), ph - 32, py - 22, ph - 26, py - 36, ph + 26, py - 36, ph + 32, py - 22);
        for (int k = 0; k < 3; k++) Rect(ph - 20 + k * 15, py - 18, 7, 10, Lit(Rgb(50, 56, 70)));
        Line(ph + (SunLeft ? 26 : -26), py - 6, fx, lip + 2, 3, Lit(Rgb(90, 70, 60)));
        // The canyon walls, dark spruce shot with gold aspen.
        foreach (int sd in new[] { -1, 1 })
        {
            // The left wall carries the ski runs and the right wall the bare crags, and the two
            // have different top heights. This flag keeps those choices together as the loop body
            // serves both sides.
            bool ski = sd < 0;
            float topY = ski ? W * 0.16f : W * 0.12f;
            using var wall = sd < 0
                ? Poly(-10, topY, W * 0.1f, topY - 14, W * 0.22f, W * 0.28f, W * 0.34f, W * 0.48f, W * 0.46f, W * 0.66f, -10, W * 0.66f)
                : Poly(W + 10, topY, W * 0.92f, topY + 10, W * 0.82f, W * 0.22f, W * 0.74f, W * 0.42f, W * 0.56f, W * 0.66f, W + 10, W * 0.66f);
            FillV(wall, Far(spruce, 0.12f), spruce, topY, W * 0.66f);
            canvas.Save();
            // Everything up to the matching Restore is cut to the wall's outline, so crags, trees
            // and ski runs may be placed loosely near its edge without spilling over the head wall
            // or the sky.
            ClipTo(wall);
            // Bare red crags high on the north wall.
            if (!ski)
                for (int k = 0; k < 9; k++)
                {
                    float x = Rng.R(W * 0.76f, W), y = Rng.R(topY + 20, W * 0.4f);
                    FillPoly(Far(Rgb(150, 96, 80), 0.08f), x - 30, y + 40, x - 6, y - 20, x + 20, y - 10, x + 34, y + 46);
                }
            // Spruce in close ranks: small dark spires, larger down the slope where they are nearer.
            using (var firs = new ShoreBatch(Lit(Rgb(30, 58, 42)), Lit(Rgb(44, 78, 54)), Lit(Rgb(24, 48, 36))))
            {
                for (int i = 0; i < 700; i++)
                {
                    float x = sd < 0 ? Rng.R(-10, W * 0.46f) : Rng.R(W * 0.56f, W + 10), y = Rng.R(topY, W * 0.66f);
                    // Points are drawn evenly over a box round the wall and dropped when they miss
                    // its outline, so fewer than 700 trees may appear. A dropped point has already
                    // used its two draws from Rng.
                    if (!wall.Contains(x, y)) continue;
                    // Height grows in a straight line down the slope, from 8 pixels at topY to 24
                    // at 0.66W. The half-width follows at 0.28 of that, about 6.7 pixels for the
                    // largest.
                    float h = 8 + 16 * (y - topY) / (W * 0.66f - topY), hw = h * 0.28f;
                    firs.Poly(Rng.I(0, 3), x, y - h, x + hw, y, x - hw, y);
                }
                firs.Draw(this);
            }
            // Groves of aspen turned gold, each a soft clump.
            using (var aspens = new ShoreBatch(Lit(golds[0]), Lit(golds[1]), Lit(golds[2]), Lit(golds[3])))
            {
                for (int g = 0; g < 30; g++)
                {
                    float gx = sd < 0 ? Rng.R(0, W * 0.42f) : Rng.R(W * 0.6f, W), gy = Rng.R(topY + 40, W * 0.64f);
                    if (!wall.Contains(gx, gy)) continue;
                    // A grove is a single clone: one soft patch of gold, its crowns packed close.
                    float spread = 20 + 30 * (gy / W);
                    Blob(aspens, Rng.I(0, 4), gx, gy, spread * 0.9f, Rng, 0.45f);
                    for (int k = 0; k < 30; k++)
                    {
                        float r = Rng.R(2, 3.5f) * (0.6f + gy / W), u = Rng.R(-1, 1);
                        // The vertical scatter shrinks towards the sides of the grove. At the
                        // middle, u = 0, a crown may sit 0.4 of the spread above or below; at u =
                        // 1 or -1 only 0.16, so the clump gets a rounded outline and not a square
                        // one.
                        aspens.Oval(Rng.I(0, 4), gx + u * spread, gy + Rng.R(-0.4f, 0.4f) * spread * (1 - MathF.Abs(u) * 0.6f), r, r * 1.8f);
                    }
                }
                aspens.Draw(this);
            }
            if (ski)
            {
                // Ski runs cut down through the forest, pale autumn grass until the snow comes.
                for (int r = 0; r < 4; r++)
                {
                    // Later runs start further right, 12 pixels lower, and reach further across.
                    // For r = 3 the run goes from 0.2W to 0.41W. The path goes down one side and
                    // returns up the other, 18 pixels wide at the top and 22 at the bottom.
                    float x0 = W * (0.02f + r * 0.06f), y0 = topY + r * 12, x1 = x0 + W * (0.12f + r * 0.03f), y1 = W * 0.62f;
                    using var run = new SKPath();
                    run.MoveTo(x0, y0);
                    run.CubicTo(x0 + 40, y0 + 120, x1 - 60, y1 - 140, x1, y1);
                    run.LineTo(x1 + 22, y1);
                    run.CubicTo(x1 - 30, y1 - 140, x0 + 60, y0 + 120, x0 + 18, y0);
                    run.Close();
                    Fill(run, Far(Rgb(196, 188, 132), 0.08f));
                }
            }
            canvas.Restore();
        }
        // The gondola from town up over the ski mountain, its cabins strung on the cable.
        float gx0 = W * 0.42f, gy0 = W * 0.6f, gx1 = W * 0.08f, gy1 = W * 0.16f;
        Line(gx0, gy0, gx1, gy1, 2, Lit(Rgb(40, 40, 44)));
        for (int k = 1; k < 5; k++)
        {
            // Dividing by 5f gives t = 0.2, 0.4, 0.6 and 0.8, so the four cabins hang evenly
            // between the ends of the cable and none sits on an end.
            float t = k / 5f, x = gx0 + (gx1 - gx0) * t, y = gy0 + (gy1 - gy0) * t;
            Line(x, y, x, y + 10, 1.5f, Lit(Rgb(40, 40, 44)));
            Rect(x - 6, y + 10, 12, 11, Lit(Rgb(200, 60, 40)));
            Rect(x - 4, y + 12, 8, 4, Lit(Rgb(160, 190, 210)));
        }
        // The little town on the valley floor at the street's end: pitched roofs among gold trees.
        for (int k = 0; k < 26; k++)
        {
            float x = Rng.R(W * 0.3f, W * 0.7f), y = Rng.R(W * 0.6f, W * 0.65f), w = Rng.R(16, 28);
            House(x, y, w, w * 0.6f, Far(Vary(Rng.Pick(new[] { Rgb(200, 80, 60), Rgb(230, 220, 196), Rgb(110, 140, 160), Rgb(220, 190, 110) }), 10), 0.1f), Far(Rgb(90, 80, 80), 0.1f), w * 0.4f);
        }
        for (int k = 0; k < 30; k++) Oval(Rng.R(W * 0.28f, W * 0.72f), Rng.R(W * 0.62f, W * 0.66f), Rng.R(3, 5), Rng.R(6, 9), Lit(Vary(Rng.Pick(golds), 10)));
        // The street: two rows of low false fronts in perspective, the avenue between them.
        const float f = 430, eye = 3.2f, half = 8.5f;
        float vpx = W * 0.5f, vpy = W * 0.66f;
        (float x, float y) P(float X, float Y, float z) => (vpx + X * f / z, vpy + (eye - Y) * f / z);
        // The corners run near left, near right, far right, far left, so the outline does not
        // cross itself. The near edge at z = 2 lies 688 pixels below vpy and the far edge at z =
        // 90 only about 15, which gives the road its long taper.
        var s1 = P(-half - 3, 0, 2); var s2 = P(half + 3, 0, 2); var s3 = P(half + 3, 0, 90); var s4 = P(-half - 3, 0, 90);
        using (var road = Poly(s1.x, s1.y, s2.x, s2.y, s3.x, s3.y, s4.x, s4.y))
        {
            FillV(road, Lit(Rgb(120, 116, 112)), Lit(Rgb(100, 96, 92)), s3.y, s1.y);
            canvas.Save();
            canvas.ClipPath(road);
            // Patched asphalt and the buildings' shadow
            // lying across the street from the sun's side.
            for (int k = 0; k < 40; k++)
            {
                float z = Rng.R(2.5f, 30), X = Rng.R(-half, half);
                var pa = P(X, 0, z);
                // Both radii are multiplied by f / z, the scale P uses, so a patch of the same
                // size on the ground shrinks with distance just as the road does.
                Oval(pa.x, pa.y, Rng.R(1.5f, 4) * f / z, Rng.R(0.3f, 0.8f) * f / z, A(Lit(Rng.Chance(0.5f) ? Rgb(90, 86, 84) : Rgb(140, 136, 130)), 0.6f));
            }
            float shX = SunLeft ? half - 5.5f : -half + 5.5f;
            var h1 = P(shX, 0, 2); var h2 = P(shX * 0.2f, 0, 90); var h3 = P((SunLeft ? 1 : -1) * (half + 3), 0, 90); var h4 = P((SunLeft ? 1 : -1) * (half + 3), 0, 2);
            FillPoly(A(Rgb(30, 30, 60), 0.22f), h1.x, h1.y, h2.x, h2.y, h3.x, h3.y, h4.x, h4.y);
            for (int k = 0; k < 12; k++)
            {
                // Each dash starts 1.3 times further away than the last and is 0.12 of its
                // distance long: the first spans 8 to 8.96 and the second starts at 10.4. The last
                // two start beyond 110, past the road's end at 90, and the clip removes them.
                float z = 8 * MathF.Pow(1.3f, k);
                var l1 = P(-0.08f, 0, z); var l2 = P(-0.08f, 0, z * 1.12f);
                Line(l1.x, l1.y, l2.x, l2.y, Math.Max(1, 0.12f * f / z), Lit(Rgb(220, 190, 80)));
            }
            // The crossing at the near corner: a ladder of white bars between two edge lines,
            // and the stop line before it on the uphill side only.
            var paint = A(Lit(Rgb(232, 230, 222)), 0.9f);
            foreach (float z in new[] { 3.2f, 4.6f })
            {
                var e0 = P(-half, 0, z); var e1 = P(half, 0, z);
                Line(e0.x, e0.y, e1.x, e1.y, 0.22f * f / z, paint);
            }
            // The bars start at X = -7.7 and step by 1.6, giving ten bars 0.7 wide with gaps of
            // 0.9. The last begins at 6.7 and ends at 7.4, inside the road. In depth they run from
            // 3.3 to 4.5, just within the edge lines at 3.2 and 4.6.
            for (float X = -half + 0.8f; X < half - 0.5f; X += 1.6f)
            {
                var q1 = P(X, 0, 3.3f); var q2 = P(X + 0.7f, 0, 3.3f); var q3 = P(X + 0.7f, 0, 4.5f); var q4 = P(X, 0, 4.5f);
                FillPoly(paint, q1.x, q1.y, q2.x, q2.y, q3.x, q3.y, q4.x, q4.y);
            }
            var st0 = P(0.1f, 0, 6.2f); var st1 = P(half, 0, 6.2f);
            Line(st0.x, st0.y, st1.x, st1.y, 0.3f * f / 6.2f, paint);
            // A manhole cover and the tar seams of old repairs.
            var mh = P(-2.6f, 0, 7.5f);
            Oval(mh.x, mh.y, 0.5f * f / 7.5f, 0.09f * f / 7.5f, Lit(Rgb(70, 66, 64)));
            for (int k = 0; k < 5; k++)
            {
                float z0 = Rng.R(5, 14), X0 = Rng.R(-half, half);
                var a0 = P(X0, 0, z0); var a1 = P(X0 + Rng.R(-3, 3), 0, z0 + Rng.R(1, 4));
                Line(a0.x, a0.y, a1.x, a1.y, 2, A(Lit(Rgb(50, 48, 50)), 0.6f));
            }
            canvas.Restore();
        }
        foreach (int side in new[] { -1, 1 })
        {
            // The kerb stands at 6 units from the centre line, which leaves a sidewalk 2.5 wide up
            // to the fronts at 8.5. The parked cars and the walkers below use offsets from the
            // same half, so widening the street moves them too.
            var k1 = P(side * (half - 2.5f), 0.02f, 2); var k2 = P(side * (half - 2.5f), 0.02f, 90);
            Line(k1.x, k1.y, k2.x, k2.y, 4, Lit(Rgb(200, 196, 186)));
            var w1 = P(side * half, 0.02f, 2); var w2 = P(side * half, 0.02f, 90); var w3 = P(side * (half - 2.5f), 0.02f, 90); var w4 = P(side * (half - 2.5f), 0.02f, 2);
            FillPoly(Lit(Rgb(170, 150, 120)), w1.x, w1.y, w2.x, w2.y, w3.x, w3.y, w4.x, w4.y);
        }
        // Both sides are laid out in this list before any front is painted, because they must be
        // drawn in one common order of distance. It also means that all the layout draws from Rng
        // come before those VictorianFront makes.
        var fronts = new List<(float z0, float z1, int side, float h, SKColor c)>();
        var colours = new[] { Rgb(170, 80, 60), Rgb(196, 140, 90), Rgb(140, 70, 60), Rgb(220, 204, 170), Rgb(90, 120, 110), Rgb(200, 170, 80), Rgb(120, 90, 120) };
        foreach (int side in new[] { -1, 1 })
            for (float z = 3.5f; z < 80;)
            {
                float len = Rng.R(6, 11);
                fronts.Add((z, z + len, side, Rng.R(5.2f, 8.6f), Vary(Rng.Pick(colours), 10)));
                // The next front begins exactly where this one ends, so the row has no gaps. A
                // front that starts just short of 80 is still added whole and may reach almost to
                // 91.
                z += len;
            }
        // Sorting by the near end, farthest first, lets each nearer front and its overhanging
        // cornice cover the ones behind it.
        foreach (var (z0, z1, side, h, c) in fronts.OrderByDescending(v => v.z0)) VictorianFront(P, z0, z1, side * half, side, h, c);
        // Old pickups parked along the kerbs, people on the sidewalks.
        for (int k = 0; k < 6; k++)
        {
            float z = 6 + k * 7, X = (k % 2 == 0 ? -1 : 1) * (half - 3.6f);
            // Both corners share the same z, so the vehicle is a flat box facing the viewer, with
            // a as its ground-left corner and b as its top-right. At z = 6 it is about 143 pixels
            // wide and 115 high. The body, cab, glass and wheels below are fractions of that box
            // and scale with it.
            var a = P(X - 1, 0, z); var b = P(X + 1, 1.6f, z);
            var car = Lit(Rng.Pick(new[] { Rgb(170, 40, 40), Rgb(40, 80, 140), Rgb(220, 200, 150), Rgb(60, 100, 70) }));
            Rect(a.x, b.y + (a.y - b.y) * 0.35f, b.x - a.x, (a.y - b.y) * 0.5f, car);
            Rect(a.x + (b.x - a.x) * 0.2f, b.y, (b.x - a.x) * 0.45f, (a.y - b.y) * 0.38f, Mul(car, 0.85f));
            Rect(a.x + (b.x - a.x) * 0.26f, b.y + (a.y - b.y) * 0.06f, (b.x - a.x) * 0.33f, (a.y - b.y) * 0.24f, Lit(Rgb(160, 190, 210)));
            Circle(a.x + (b.x - a.x) * 0.2f, a.y - (a.y - b.y) * 0.12f, (a.y - b.y) * 0.14f, Lit(Rgb(30, 30, 30)));
            Circle(a.x + (b.x - a.x) * 0.8f, a.y - (a.y - b.y) * 0.12f, (a.y - b.y) * 0.14f, Lit(Rgb(30, 30, 30)));
        }
        for (int k = 0; k < 8; k++)
        {
            float z = 4 + k * 4.5f, X = (k % 2 == 0 ? -1 : 1) * (half - 1.2f);
            var g = P(X, 0, z);
            // A figure is 1.75 street units tall, turned into pixels by f / z: about 188 at z = 4
            // and less further off. The coat and head are fractions of this height.
            float hgt = 1.75f * f / z;
            var coat = Lit(Mix(Pastel(), Rgb(60, 60, 70), 0.35f));
            FillPoly(coat, g.x - hgt * 0.12f, g.y, g.x + hgt * 0.12f, g.y, g.x + hgt * 0.1f, g.y - hgt * 0.8f, g.x - hgt * 0.1f, g.y - hgt * 0.8f);
            Circle(g.x, g.y - hgt * 0.9f, hgt * 0.09f, Lit(Rgb(200, 160, 124)));
        }
    }

    /// <summary>One false-fronted Victorian building on the main street, in the street's perspective.</summary>
    void VictorianFront(Func<float, float, float, (float x, float y)> P, float z0, float z1, float X, int side, float h, SKColor c)
    {
        var wall = Lit(c);
        // A front faces the centre of the street, so a building on the right looks left and is lit
        // when the sun is on the left. The comparison is also true when both parts are false: sun
        // on the right, building on the left.
        bool lit = SunLeft == (side > 0);
        var face = lit ? wall : Mul(wall, 0.8f);
        // z0 is the near end of the front and z1 the far end. The four points go along the ground
        // and back along the top, the order in which FillPoly gets them here and in the panels
        // below.
        var a = P(X, 0, z0); var b = P(X, 0, z1); var bt = P(X, h, z1); var at = P(X, h, z0);
        FillPoly(face, a.x, a.y, b.x, b.y, bt.x, bt.y, at.x, at.y);
        // Red brick blocks show their courses; the painted ones are clapboard, which shows too.
        var course = A(Mul(wall, c.Red > c.Green + 50 ? 0.7f : 0.85f), 0.5f);
        for (float y = 3.5f; y < h; y += c.Red > c.Green + 50 ? 0.45f : 0.7f)
        {
            var l0 = P(X, y, z0); var l1 = P(X, y, z1);
            // 430 repeats the focal length f declared in Telluride, here and in the other line
            // widths of this method. Change them together, or the lines will no longer keep pace
            // with the shapes that P projects.
            Line(l0.x, l0.y, l1.x, l1.y, Math.Max(1, 0.06f * 430 / z0), course);
        }
        // The storefront: big panes under a dark transom, a recessed door.
        var g0 = P(X, 0.3f, z0 + 0.4f); var g1 = P(X, 0.3f, z1 - 0.4f); var g2 = P(X, 2.8f, z1 - 0.4f); var g3 = P(X, 2.8f, z0 + 0.4f);
        FillPoly(Lit(Rgb(70, 84, 96)), g0.x, g0.y, g1.x, g1.y, g2.x, g2.y, g3.x, g3.y);
        var tr0 = P(X, 2.8f, z0); var tr1 = P(X, 2.8f, z1); var tr2 = P(X, 3.3f, z1); var tr3 = P(X, 3.3f, z0);
        FillPoly(Mul(wall, 0.6f), tr0.x, tr0.y, tr1.x, tr1.y, tr2.x, tr2.y, tr3.x, tr3.y);
        // Display windows between slim posts over a panelled kickplate, and the shop door.
        var kick0 = P(X, 0.3f, z0 + 0.4f); var kick1 = P(X, 0.3f, z1 - 0.4f); var kick2 = P(X, 0.9f, z1 - 0.4f); var kick3 = P(X, 0.9f, z0 + 0.4f);
        FillPoly(Mul(wall, 0.75f), kick0.x, kick0.y, kick1.x, kick1.y, kick2.x, kick2.y, kick3.x, kick3.y);
        var trim = Lit(Rgb(236, 228, 210));
        // A front 6 units long gets 3 panes and one 11 long gets 6. The loop runs to k <= panes
        // because that many panes need one more post to close the last.
        int panes = Math.Max(3, (int)((z1 - z0) / 1.6f));
        for (int k = 0; k <= panes; k++)
        {
            float z = z0 + 0.4f + k * (z1 - z0 - 0.8f) / panes;
            var m0 = P(X, 0.3f, z); var m1 = P(X, 2.8f, z);
            Line(m0.x, m0.y, m1.x, m1.y, Math.Max(1, 0.12f * 430 / z), trim);
        }
        // The integer division panes / 2 picks a whole pane near the middle, so the door fills one
        // exactly: with 5 panes it takes index 2, the third. It is painted after the panes and
        // posts, so it covers them.
        float dz = z0 + 0.4f + (z1 - z0 - 0.8f) * (panes / 2) / panes;
        var dr0 = P(X, 0.3f, dz); var dr1 = P(X, 0.3f, dz + (z1 - z0 - 0.8f) / panes); var dr2 = P(X, 2.4f, dz + (z1 - z0 - 0.8f) / panes); var dr3 = P(X, 2.4f, dz);
        FillPoly(Lit(Rgb(70, 48, 36)), dr0.x, dr0.y, dr1.x, dr1.y, dr2.x, dr2.y, dr3.x, dr3.y);
        // Some shops keep a striped canvas awning out over the boardwalk.
        if ((int)(z0 * 7) % 3 == 0)
        {
            // X has the sign of side, so subtracting side * 1.4 always leads towards the middle of
            // the street: 8.5 becomes 7.1 on the right and -8.5 becomes -7.1 on the left.
            var aw0 = P(X, 3.1f, z0 + 0.2f); var aw1 = P(X, 3.1f, z1 - 0.2f); var aw2 = P(X - side * 1.4f, 2.5f, z1 - 0.2f); var aw3 = P(X - side * 1.4f, 2.5f, z0 + 0.2f);
            var canvasColour = Lit(Rng.Pick(new[] { Rgb(170, 50, 44), Rgb(50, 90, 70), Rgb(200, 160, 70) }));
            FillPoly(canvasColour, aw0.x, aw0.y, aw1.x, aw1.y, aw2.x, aw2.y, aw3.x, aw3.y);
            // The awning is cut into eight equal strips and only the odd ones are painted pale,
            // which leaves the base colour showing between them. For k = 7 the strip ends at the
            // awning's far edge.
            for (int k = 1; k < 8; k += 2)
            {
                float za = z0 + 0.2f + k * (z1 - z0 - 0.4f) / 8, zb = z0 + 0.2f + (k + 1) * (z1 - z0 - 0.4f) / 8;
                var s0 = P(X, 3.1f, za); var s1 = P(X, 3.1f, zb); var s2 = P(X - side * 1.4f, 2.5f, zb); var s3 = P(X - side * 1.4f, 2.5f, za);
                FillPoly(Lit(Rgb(240, 234, 220)), s0.x, s0.y, s1.x, s1.y, s2.x, s2.y, s3.x, s3.y);
            }
        }
        // Tall sash windows upstairs with pale hoods, two rows on the taller fronts.
        int rows = h > 9.5f ? 2 : 1;
        float bay = (z1 - z0) / 4;
        for (int r = 0; r < rows; r++)
            for (int k = 0; k < 4; k++)
            {
                // A window takes the middle 0.44 of its bay with 0.28 left free on either side, so
                // the spacing stays even whatever the length of the building.
                float wz0 = z0 + k * bay + bay * 0.28f, wz1 = wz0 + bay * 0.44f, y0 = 4.2f + r * 2.6f, y1 = y0 + 1.8f;
                var p1 = P(X, y0, wz0); var p2 = P(X, y0, wz1); var p3 = P(X, y1, wz1); var p4 = P(X, y1, wz0);
                FillPoly(Lit(Rgb(60, 66, 80)), p1.x, p1.y, p2.x, p2.y, p3.x, p3.y, p4.x, p4.y);
                var q1 = P(X, y1, wz0 - bay * 0.06f); var q2 = P(X, y1 + 0.3f, wz1 + bay * 0.06f);
                Line(q1.x, q1.y, q2.x, q1.y + (q2.y - q1.y) * 0.0f + (p3.y - p4.y), Math.Max(1.5f, 0.25f * 430 / wz0), Lit(Rgb(236, 228, 210)));
            }
        // The cornice along the top of the false front, on brackets, projecting into the street.
        var c0 = P(X, h, z0); var c1 = P(X, h, z1); var c2 = P(X - side * 0.5f, h + 0.4f, z1); var c3 = P(X - side * 0.5f, h + 0.4f, z0);
        FillPoly(Lit(Rgb(236, 230, 216)), c0.x, c0.y, c1.x, c1.y, c2.x, c2.y, c3.x, c3.y);
        var d0 = P(X - side * 0.5f, h + 0.4f, z0); var d1 = P(X - side * 0.5f, h + 0.4f, z1); var d2 = P(X - side * 0.5f, h + 0.8f, z1); var d3 = P(X - side * 0.5f, h + 0.8f, z0);
        FillPoly(Mul(wall, 0.7f), d0.x, d0.y, d1.x, d1.y, d2.x, d2.y, d3.x, d3.y);
        // A little pediment in the middle of some fronts, and the seam to the next building.
        if ((int)(z0 * 3) % 2 == 0)
        {
            // The centre is taken halfway between z0 and z1 in street units, before projection. On
            // the screen it therefore sits nearer the far end, as perspective demands.
            var m0 = P(X - side * 0.5f, h + 0.8f, (z0 + z1) / 2 - bay * 0.8f); var m1 = P(X - side * 0.5f, h + 1.8f, (z0 + z1) / 2); var m2 = P(X - side * 0.5f, h + 0.8f, (z0 + z1) / 2 + bay * 0.8f);
            FillPoly(Mul(wall, 0.7f), m0.x, m0.y, m1.x, m1.y, m2.x, m2.y);
        }
        // The seam follows the near edge of this front and is painted last, so neither the wall
        // nor the cornice hides it.
        Line(a.x, a.y, at.x, at.y, Math.Max(1.5f, 0.2f * 430 / z0), Mul(wall, 0.55f));
    }

    // ---------------------------------------------------------------- Cotswolds

    void Bibury()
    {
        SetHorizon(W * 0.44f);
        Sky(0.7f);
        var hill = Rolling(W * 0.44f, 20, 2);
        Land(hill, Lit(Rgb(110, 150, 80)), Lit(Rgb(96, 136, 70)));
        TreeLine(hill, -20, W + 20, 90, 150, 0.25f, "round", 0.7f);
        // Arlington Row: weavers' cottages of honey limestone stepping up the lane, stone-slate
        // roofs with little gabled dormers and tall chimneys.
        var stone = Rgb(214, 180, 120);
        var slate = Rgb(120, 110, 96);
        float x0 = W * 0.04f, y0 = W * 0.68f;
        for (int k = 0; k < 8; k++)
        {
            // The step of 112 equals the cottage width, so the walls meet without a gap. Each
            // cottage stands 12 pixels higher than the one before, which puts the eighth 84 above
            // the first.
            float x = x0 + k * 112, y = y0 - k * 12, w = 112, h = 100;
            var wall = Lit(Vary(stone, 8));
            Rect(x, y - h, w, h, wall);
            for (int r = 0; r < 6; r++) Line(x, y - h + 14 + r * 16, x + w, y - h + 14 + r * 16, 1.2f, A(Mul(wall, 0.8f), 0.6f));
            FillPoly(Lit(slate), x - 4, y - h, x + w * 0.1f, y - h - 60, x + w * 0.9f, y - h - 60, x + w + 4, y - h);
            for (int r = 0; r < 5; r++) Line(x, y - h - r * 12, x + w, y - h - r * 12, 1.2f, A(Mul(Lit(slate), 0.75f), 0.6f));
            Canopy(Poly(x - 4, y - h, x + w * 0.1f, y - h - 60, x + w * 0.9f, y - h - 60, x + w + 4, y - h), y - h - 60, y - h, Lit(Rgb(110, 130, 70)), 12);
            float dx = x + w * 0.5f;
            // The dormer's wall starts 36 above the eaves and ends 4 below them, so it overlaps
            // the main wall and no strip of roof shows under it.
            Rect(dx - 18, y - h - 36, 36, 40, wall);
            FillPoly(Lit(slate), dx - 24, y - h - 36, dx, y - h - 66, dx + 24, y - h - 36);
            Rect(dx - 10, y - h - 28, 20, 20, Lit(Rgb(60, 60, 70)));
            Rect(x + w * 0.86f, y - h - 90, 16, 40, wall);
            Rect(x + w * 0.12f, y - h + 40, 22, 26, Lit(Rgb(60, 60, 70)));
            Rect(x + w * 0.7f, y - h + 40, 22, 26, Lit(Rgb(60, 60, 70)));
            Rect(x + w * 0.42f, y - 44, 18, 44, Lit(Rng.Pick(new[] { Rgb(60, 90, 70), Rgb(120, 50, 40), Rgb(50, 60, 90) })));
            // This translucent shade goes on last in each cottage so that it darkens wall, roof
            // edge and openings alike on the side away from the sun.
            Rect(x + (SunLeft ? w * 0.85f : 0), y - h, w * 0.15f, h, A(Rgb(40, 30, 20), 0.18f));
        }
        // Rack Isle's water meadow and the River Coln in front, with its ducks and stone bridge.
        float bank = W * 0.76f;
        // The meadow is painted inside Record so that it can be handed to Sea as an object.
        // SurfersParadise has nothing to hand over and passes null in that place.
        var meadow = Record(() =>
        {
            RectV(-10, y0, W + 20, bank - y0, Lit(Rgb(110, 156, 74)), Lit(Rgb(96, 140, 64)));
            for (int i = 0; i < 40; i++) Circle(Rng.R(0, W), Rng.R(y0 + 10, bank), Rng.R(2, 4), Lit(Rgb(250, 240, 120)));
        });
        Sea(bank, Rgb(60, 90, 70), meadow, 0.4f);
        using (var bridge = new SKPath())
        {
            bridge.MoveTo(W * 0.62f, bank - 10);
            bridge.LineTo(W * 0.96f, bank - 10);
            bridge.LineTo(W * 0.96f, W * 0.86f);
            // The arch is cut as part of the outline. A start angle of 0 is the right-hand end of
            // the oval, and the sweep of -180 runs anticlockwise over its top to the left end.
            // With false as the last argument the arc joins the outline instead of starting a new
            // one, so the fill leaves the opening under it free.
            bridge.ArcTo(new SKRect(W * 0.68f, W * 0.8f, W * 0.9f, W * 0.96f), 0, -180, false);
            bridge.LineTo(W * 0.62f, W * 0.86f);
            bridge.Close();
            Fill(bridge, Lit(stone));
        }
        foreach (var (dx, dy) in new[] { (0.2f, 0.88f), (0.28f, 0.92f), (0.4f, 0.86f) })
        {
            Oval(W * dx, W * dy, 18, 9, Lit(Rgb(130, 100, 70)));
            Circle(W * dx + 14, W * dy - 10, 7, Lit(Rgb(40, 110, 70)));
        }
        // The river is the front of the scene here, with no bank below it, so the water's lower
        // limit is the bottom edge of the picture.
        WaterBottom = W;
    }

    // ---------------------------------------------------------------- Lapland

    void LogCabin(float x, float baseY, float w, float h)
    {
        var log = Lit(Rgb(120, 80, 56));
        Rect(x, baseY - h, w, h, log);
        // One line is drawn every 12 pixels, so a cabin 120 high shows ten. They run 4 pixels past
        // the wall at both sides, like log ends at the corners.
        for (float y = baseY - h + 10; y < baseY; y += 12) Line(x - 4, y, x + w + 4, y, 3, Lit(Rgb(90, 60, 42)));
        var snow = Lit(Rgb(246, 248, 252));
        FillPoly(Lit(Rgb(80, 56, 44)), x - 14, baseY - h, x + w / 2, baseY - h - w * 0.45f, x + w + 14, baseY - h);
        using (var load = new SKPath())
        {
            load.MoveTo(x - 18, baseY - h + 2);
            load.LineTo(x + w / 2, baseY - h - w * 0.45f - 16);
            load.LineTo(x + w + 18, baseY - h + 2);
            // The lower edge of the snow bows upwards between the eaves, so a strip of dark roof
            // stays visible beneath it. The curve reaches only halfway to its control point: on a
            // cabin 220 wide it rises about 21 pixels, while the roof peaks at 99.
            load.QuadTo(x + w / 2, baseY - h - w * 0.2f, x - 18, baseY - h + 2);
            Fill(load, snow);
        }
        for (int k = 0; k < 2; k++)
        {
            float wx = x + w * (0.18f + k * 0.46f);
            // The window colour is used as it is, without Lit, so it keeps its warm value whatever
            // the daylight does to the walls. The glow is laid over it afterwards.
            Rect(wx, baseY - h * 0.7f, w * 0.2f, h * 0.34f, Rgb(255, 206, 120));
            Glow(wx + w * 0.1f, baseY - h * 0.5f, w * 0.3f, Rgb(255, 200, 120), 0.35f);
        }
    }

    void Rovaniemi()
    {
        SetHorizon(W * 0.5f);
        Sky(0.4f);
        var far = Ridge(Horizon, 12, 0.5f);
        Land(far, Far(Rgb(230, 236, 246), 0.3f), Lit(Rgb(236, 240, 248)));
        for (int i = 0; i < 40; i++) { float x = Rng.R(0, W); SnowSpruce(x, At(far, x) + Rng.R(0, 30), Rng.R(60, 120), 0.35f); }
        // Santa Claus Village: log houses deep in snow, their windows warm in the short day.
        LogCabin(W * 0.06f, W * 0.66f, 220, 120);
        LogCabin(W * 0.6f, W * 0.64f, 280, 150);
        LogCabin(W * 0.36f, W * 0.6f, 150, 90);
        // The snowfield must follow the cabins. It starts at 0.64W, so it buries the foot of the
        // first cabin, whose base is at 0.66W, and meets the base of the second.
        RectV(-10, W * 0.64f, W + 20, W * 0.36f, Lit(Rgb(240, 244, 250)), Lit(Rgb(220, 228, 242)));
        // The Arctic Circle drawn across the snow, with its signpost.
        Line(-10, W * 0.76f, W + 10, W * 0.72f, 8, Lit(Rgb(250, 250, 255)));
        Line(-10, W * 0.765f, W + 10, W * 0.725f, 2, Lit(Rgb(180, 190, 210)));
        for (int k = 0; k < 5; k++)
        {
            // The posts follow the slope of the painted line. The line rises 0.04W over roughly
            // the full width, and posts 0.2W apart therefore rise 0.008W each. Change one slope
            // and the other has to change with it.
            float px = W * (0.1f + k * 0.2f), py = W * 0.76f - k * W * 0.008f;
            Line(px, py, px, py - 90, 5, Lit(Rgb(60, 60, 70)));
            Circle(px, py - 96, 9, Rgb(255, 220, 150));
        }
        // A reindeer drawing a sled across the snow.
        float rx = W * 0.56f, ry = W * 0.9f;
        var fur = Lit(Rgb(120, 96, 76));
        Oval(rx, ry - 70, 70, 30, fur);
        for (int k = 0; k < 4; k++) Line(rx - 46 + k * 30, ry - 60, rx - 48 + k * 31, ry, 7, Mul(fur, 0.8f));
        Line(rx + 56, ry - 84, rx + 80, ry - 126, 18, fur);
        Oval(rx + 94, ry - 128, 24, 14, fur);
        Oval(rx + 60, ry - 90, 16, 22, Lit(Rgb(240, 236, 226)));
        // Both antlers spring from the same root on the head, and side mirrors the main beam and
        // its tine to the left and right. MoveTo in the middle starts the tine as a separate
        // stroke within the same path.
        foreach (float side in new[] { -1f, 1f })
        {
            using var antler = new SKPath();
            antler.MoveTo(rx + 84, ry - 140);
            antler.QuadTo(rx + 84 + side * 30, ry - 190, rx + 70 + side * 40, ry - 210);
            antler.MoveTo(rx + 84 + side * 14, ry - 170);
            antler.LineTo(rx + 100 + side * 30, ry - 184);
            Stroke(antler, 5, Lit(Rgb(150, 120, 90)));
        }
        Line(rx - 60, ry - 60, rx - 160, ry - 40, 3, Lit(Rgb(80, 60, 40)));
        FillPoly(Lit(Rgb(170, 40, 40)), rx - 300, ry - 70, rx - 160, ry - 70, rx - 150, ry - 20, rx - 290, ry - 20);
        using (var runner = new SKPath())
        {
            runner.MoveTo(rx - 320, ry - 30);
            runner.QuadTo(rx - 330, ry - 4, rx - 300, ry - 4);
            runner.LineTo(rx - 140, ry - 4);
            Stroke(runner, 5, Lit(Rgb(200, 170, 80)));
        }
        Person(rx - 230, ry - 66);
        // These two frame the view. A depth of 0 leaves them at full strength, and a base 10
        // pixels below the picture lets their feet run out of it.
        SnowSpruce(W * 0.92f, W + 10, 420, 0);
        SnowSpruce(W * 0.04f, W + 10, 360, 0);
        // The flakes come last so that they fall in front of the whole scene, near trees included.
        for (int i = 0; i < 60; i++) Circle(Rng.R(0, W), Rng.R(0, W), Rng.R(1.5f, 3.5f), A(SKColors.White, 0.8f));
    }

    // ---------------------------------------------------------------- Table Bay

    void Penguin(float x, float y, float s)
    {
        // All parts are fractions of s, with y at the ground: the body ends 0.03s above it and the
        // head reaches 1.03s. The order matters, since the pale belly must cover the dark body.
        // Belly and beak are set to the right, so the bird always faces that way.
        Oval(x, y - s * 0.45f, s * 0.2f, s * 0.42f, Lit(Rgb(30, 30, 36)));
        Oval(x + s * 0.05f, y - s * 0.4f, s * 0.13f, s * 0.32f, Lit(Rgb(246, 246, 244)));
        Circle(x, y - s * 0.9f, s * 0.13f, Lit(Rgb(30, 30, 36)));
        Line(x + s * 0.08f, y - s * 0.9f, x + s * 0.2f, y - s * 0.86f, s * 0.04f, Lit(Rgb(30, 30, 36)));
        Line(x - s * 0.04f, y - s * 0.96f, x + s * 0.08f, y - s * 0.84f, s * 0.03f, Lit(Rgb(246, 246, 244)));
    }

    void RobbenIsland()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        // Table Mountain across the bay, blue with distance, flat as a table from end to end.
        var far = Record(() =>
        {
            var c = Far(Rgb(110, 120, 130), 0.5f);
            // The outline reaches 2 pixels below the horizon so that no sky can show between the
            // mountain and the water. Its top runs almost level, from 140 to 146 pixels up,
            // between 0.16W and 0.6W.
            FillPoly(c, -10, Horizon + 2, W * 0.08f, Horizon - 60, W * 0.16f, Horizon - 140, W * 0.6f, Horizon - 146, W * 0.66f, Horizon - 100, W * 0.74f, Horizon - 80, W * 0.8f, Horizon - 110, W * 0.86f, Horizon - 70, W + 10, Horizon - 10, W + 10, Horizon + 2);
            Rect(-10, Horizon - 8, W + 20, 10, Far(Rgb(220, 220, 210), 0.5f));
        });
        Sea(Horizon, Rgb(30, 80, 120), far, 0.3f);
        // The island: low and flat, scrub and sand, the prison's long grey blocks behind their
        // fence and the white lighthouse on Minto Hill.
        float isl = W * 0.7f;
        var ground = Rolling(isl, 8, 2);
        Land(ground, Lit(Rgb(150, 150, 100)), Lit(Rgb(120, 120, 80)));
        var wall = Lit(Rgb(200, 196, 184));
        for (int k = 0; k < 4; k++)
        {
            // Blocks 0.12W wide are set 0.14W apart, which leaves gaps of 0.02W. The row ends at
            // 0.88W, inside the fence that runs to 0.94W.
            float x = W * (0.34f + k * 0.14f), y = isl + 10;
            Rect(x, y - 46, W * 0.12f, 46, wall);
            FillPoly(Lit(Rgb(110, 110, 110)), x - 4, y - 46, x + W * 0.06f, y - 64, x + W * 0.12f + 4, y - 46);
            for (int w = 0; w < 5; w++) Rect(x + 8 + w * 22, y - 34, 8, 14, Lit(Rgb(60, 60, 70)));
        }
        for (int k = 0; k < 40; k++) Line(W * 0.3f + k * 16, isl + 30, W * 0.3f + k * 16, isl - 10, 2, Lit(Rgb(90, 90, 90)));
        Line(W * 0.3f, isl - 6, W * 0.94f, isl - 6, 2, Lit(Rgb(90, 90, 90)));
        float lx = W * 0.2f;
        var white = Lit(Rgb(248, 248, 244));
        FillPoly(white, lx - 26, isl, lx - 18, isl - 250, lx + 18, isl - 250, lx + 26, isl);
        Rect(lx + (SunLeft ? 2 : -22), isl - 250, 20, 250, Shadowed(white, 0.82f));
        Rect(lx - 28, isl - 262, 56, 14, Lit(Rgb(40, 40, 44)));
        // The lantern room keeps its own pale yellow without Lit, as a light source would.
        Rect(lx - 18, isl - 300, 36, 38, Rgb(255, 236, 170));
        FillPoly(Lit(Rgb(180, 50, 40)), lx - 26, isl - 300, lx, isl - 330, lx + 26, isl - 300);
        Rect(lx - 80, isl - 40, 50, 40, white);
        // The rocky shore in front, with the island's colony of African penguins.
        var rocks = Rolling(W * 0.86f, 18, 3);
        Land(rocks, Lit(Rgb(110, 104, 96)), Lit(Rgb(80, 76, 70)));
        for (int i = 0; i < 24; i++) Oval(Rng.R(0, W), Rng.R(W * 0.86f, W), Rng.R(30, 70), Rng.R(14, 30), Lit(Vary(Rgb(120, 114, 104), 14)));
        for (int i = 0; i < 9; i++) Penguin(Rng.R(0.05f, 0.95f) * W, Rng.R(W * 0.88f, W * 0.98f), Rng.R(60, 90));
        // The water ends at the island. The limit sits 20 pixels above the island's nominal ground
        // line at isl, not at the rocks further down the picture.
        WaterBottom = isl - 20;
    }

    // ---------------------------------------------------------------- Gold Coast

    void SurfersParadise()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        Sea(Horizon, Rgb(30, 110, 160), null);
        // The towers stand along the sand, Q1's needle the tallest of them.
        var towers = Rng.Fork("towers");
        // The step and the width are separate draws, so towers may overlap or stand apart: one 60
        // wide followed by a step of 44 is covered by 16 pixels.
        for (float x = W * 0.34f; x < W + 20; x += towers.R(44, 70))
        {
            float w = towers.R(36, 60), h = towers.R(160, 340);
            var c = Far(towers.Pick(new[] { Rgb(240, 240, 236), Rgb(190, 210, 224), Rgb(230, 220, 200), Rgb(150, 180, 200) }), 0.2f);
            // Towers reach 40 pixels below the horizon, to the very height at which the sand
            // begins, so they stand on the beach and not on the sea's edge.
            Rect(x, Horizon - h, w, h + 40, c);
            Rect(x + (SunLeft ? w * 0.7f : 0), Horizon - h, w * 0.3f, h + 40, Shadowed(c, 0.82f));
            // Lines lie 12 pixels apart, and their number comes from the height: 13 for a tower of
            // 160, the last one 8 pixels above the horizon.
            for (int f = 0; f < (int)(h / 12); f++) Line(x + 2, Horizon - h + 8 + f * 12, x + w - 2, Horizon - h + 8 + f * 12, 2, A(Lit(Rgb(90, 120, 150)), 0.7f));
        }
        float qx = W * 0.6f;
        var glass = Lit(Rgb(200, 214, 226));
        FillPoly(glass, qx - 40, Horizon + 40, qx - 34, Horizon - 480, qx + 34, Horizon - 480, qx + 40, Horizon + 40);
        Rect(qx + (SunLeft ? 4 : -34), Horizon - 480, 30, 520, Shadowed(glass, 0.8f));
        for (int f = 0; f < 36; f++) Line(qx - 36, Horizon - 470 + f * 14, qx + 36, Horizon - 470 + f * 14, 2, A(Lit(Rgb(80, 120, 160)), 0.6f));
        FillPoly(Lit(Rgb(230, 190, 80)), qx - 34, Horizon - 480, qx, Horizon - 540, qx + 34, Horizon - 480);
        Line(qx, Horizon - 540, qx, Horizon - 640, 6, Lit(Rgb(220, 220, 214)));
        // The beach running away to the right, and the lines of surf rolling in on the left.
        using (var sand = Poly(W * 0.2f, W + 10, W * 0.38f, W * 0.66f, W * 0.42f, Horizon + 40, W + 10, Horizon + 40, W + 10, W + 10))
            FillV(sand, Lit(Rgb(246, 230, 190)), Lit(Rgb(236, 214, 166)), Horizon, W);
        for (int k = 0; k < 5; k++)
        {
            using var wave = new SKPath();
            // Each wave starts 46 pixels below the last and a little further left, and its white
            // fades from 0.8 to 0.4, so the surf seems to spread out as it nears the viewer.
            float off = k * 46;
            wave.MoveTo(W * 0.4f - off * 0.3f, Horizon + 50 + off);
            wave.QuadTo(W * 0.3f - off * 0.4f, W * 0.7f + off * 0.5f, W * 0.16f - off * 0.3f, W + 10);
            Stroke(wave, 6, A(SKColors.White, 0.8f - k * 0.1f));
        }
        // The sand's lower left corner is at 0.2W, so open water is still visible beside it down
        // to the bottom edge.
        WaterBottom = W;
        // Surfers with their boards, and flags between which to swim.
        for (int k = 0; k < 5; k++)
        {
            float px = Rng.R(0.5f, 0.9f) * W, py = Rng.R(W * 0.7f, W * 0.96f);
            Person(px, py);
            FillPoly(Lit(Rng.Pick(new[] { Rgb(250, 200, 60), Rgb(240, 90, 70), Rgb(80, 180, 220) })), px + 10, py, px + 16, py - 70, px + 24, py - 70, px + 20, py);
        }
        Flag(W * 0.46f, W * 0.8f, 70, Rgb(230, 60, 50));
        Flag(W * 0.5f, W * 0.68f, 60, Rgb(250, 210, 60));
        Palm(W * 0.94f, W + 10, 360, -0.4f);
    }

    // ---------------------------------------------------------------- Viet Nam

    void Sapa()
    {
        SetHorizon(W * 0.36f);
        Sky(0.8f);
        // Fansipan and the Hoang Lien range, their tops in cloud.
        Peaks(W * 0.36f, 140, 240, 4, Rgb(70, 100, 90), 0.45f, false, 1.3f);
        // Banks of cloud lying in the saddles of the range: crisp-edged, as the valley's clouds
        // are on a clear morning, where a veil of haze would only blur the peaks.
        var banks = Rng.Fork("banks");
        for (int k = 0; k < 4; k++)
            Cloud(W * (0.1f + k * 0.27f) + banks.R(-30, 30), W * 0.31f + banks.R(-14, 14), banks.R(170, 240));
        // The Muong Hoa valley: terraces following the contours of the slope, brimming with
        // water that holds the sky, and a Hmong hamlet of wooden houses.
        var terr = Rng.Fork("terraces");
        for (int k = 0; k < 16; k++)
        {
            // The spacing widens with each step, from 38.8 pixels between the first two terraces
            // to 61.2 between the last two, which makes the valley come towards the viewer. Each
            // band is filled downwards from its edge, so the next one must be painted over it in
            // this order.
            float y = W * 0.4f + k * 38 + k * k * 0.8f;
            var edge = Rolling(y, 20 + k * 2, 3);
            using var band = Under(edge);
            // About half of the terraces are flooded: they take 20 to 50 percent of the low sky's
            // colour, while the others are plain green with a slight variation.
            var c = terr.Chance(0.5f) ? Mix(Lit(Rgb(140, 190, 90)), SkyLow, terr.R(0.2f, 0.5f)) : Lit(Vary(Rgb(110, 170, 70), 12));
            Fill(band, c);
            using var lip = new SKPath();
            lip.MoveTo(-10, edge[0]);
            // edge holds one height for each of the 129 sample positions from 0 to W, so the loop
            // includes 128. The path begins at -10 so that the stroke's end stays out of sight.
            for (int i = 0; i <= 128; i++) lip.LineTo(i * W / 128f, edge[i]);
            Stroke(lip, 3 + k * 0.4f, Lit(Rgb(90, 130, 50)));
        }
        var hamlet = Rng.Fork("hamlet");
        for (int k = 0; k < 6; k++)
        {
            float x = W * (0.5f + k * 0.08f) + hamlet.R(-20, 20), y = W * 0.62f + hamlet.R(-30, 30);
            Rect(x, y - 40, 70, 40, Lit(Rgb(130, 96, 70)));
            FillPoly(Lit(Rgb(90, 90, 96)), x - 10, y - 40, x + 14, y - 70, x + 56, y - 70, x + 80, y - 40);
        }
        // A woman in indigo with her basket, and a water buffalo on the terrace path.
        float wx = W * 0.24f, wy = W * 0.92f;
        FillPoly(Lit(Rgb(40, 50, 90)), wx - 30, wy, wx - 20, wy - 120, wx + 20, wy - 120, wx + 30, wy);
        Rect(wx - 32, wy - 60, 64, 12, Lit(Rgb(200, 50, 60)));
        // Her face turned a little from the sun, her hair under the wound indigo headcloth.
        var skin = Lit(Rgb(190, 150, 114));
        // This is the direction away from the sun, +1 for right and -1 for left. The lighter,
        // smaller circle of the face is shifted 3 pixels the other way, so the darker one beneath
        // remains visible as a shaded rim on the far cheek.
        float away = SunLeft ? 1 : -1;
        Rect(wx - 6, wy - 126, 12, 8, Mul(skin, 0.85f));
        Circle(wx, wy - 136, 17, Mul(skin, 0.8f));
        Circle(wx - away * 3, wy - 137, 14.5f, skin);
        Oval(wx, wy - 147, 15, 5, Lit(Rgb(30, 26, 28)));
        Oval(wx, wy - 153, 23, 10, Lit(Rgb(40, 50, 90)));
        Oval(wx + away * 4, wy - 160, 19, 7, Lit(Rgb(56, 66, 110)));
        FillPoly(Lit(Rgb(170, 130, 80)), wx + 14, wy - 120, wx + 60, wy - 126, wx + 56, wy - 60, wx + 20, wy - 60);
        float bx = W * 0.7f, by = W * 0.96f;
        var hide = Lit(Rgb(70, 66, 70));
        Oval(bx, by - 70, 90, 40, hide);
        for (int k = 0; k < 4; k++) Line(bx - 60 + k * 40, by - 50, bx - 62 + k * 40, by, 12, hide);
        Oval(bx + 96, by - 74, 34, 24, hide);
        using (var horns = new SKPath())
        {
            horns.MoveTo(bx + 70, by - 96);
            horns.QuadTo(bx + 96, by - 130, bx + 130, by - 100);
            Stroke(horns, 8, Lit(Rgb(200, 190, 170)));
        }
    }

    /// <summary>
    /// Draws one limestone tower with its foot centred on (x, baseY). The rock outline goes first,
    /// then the greenery within it, the dark stains, the shaded side and the notch at the foot. The
    /// sides bulge a little beyond w on their way up before they close at the top. Greenery and
    /// stains draw from Rng or other random placing, so the order of the towers affects how each
    /// one looks.
    /// </summary>
    void KarstTower(float x, float baseY, float w, float h, float depth)
    {
        var rock = Far(Rgb(120, 122, 112), depth);
        var green = Far(Rgb(60, 110, 60), depth);
        using var t = new SKPath();
        t.MoveTo(x - w / 2, baseY);
        t.CubicTo(x - w * 0.6f, baseY - h * 0.6f, x - w * 0.4f, baseY - h, x, baseY - h);
        t.CubicTo(x + w * 0.4f, baseY - h, x + w * 0.6f, baseY - h * 0.6f, x + w / 2, baseY);
        t.Close();
        Fill(t, rock);
        // The amount of greenery grows with the tower's area, so near and far towers look equally
        // overgrown: 160 by 260 gives 130, and 260 by 480 gives 390. It stops 0.15h above the
        // foot, which leaves bare rock there.
        Canopy(t, baseY - h, baseY - h * 0.15f, green, (int)(w * h / 320));
        for (int k = 0; k < 4; k++)
        {
            float gx = x + Rng.R(-0.3f, 0.3f) * w;
            Line(gx, baseY - h * Rng.R(0.5f, 0.8f), gx + Rng.R(-10, 10), baseY - 10, Rng.R(4, 8), A(Far(Rgb(90, 90, 84), depth), 0.7f));
        }
        FillPoly(A(Rgb(20, 30, 30), 0.25f), x, baseY - h, x + (SunLeft ? w * 0.6f : -w * 0.6f), baseY, x, baseY);
        // The notch the sea has worn at the waterline.
        Rect(x - w / 2, baseY - 10, w, 10, Far(Rgb(70, 70, 64), depth));
    }

    void CatBa()
    {
        SetHorizon(W * 0.5f);
        Sky(0.7f);
        var towers = Record(() =>
        {
            // The far towers, with a depth of 0.5 or more, are painted before the two near ones,
            // whose depth is 0.1 or less and whose feet lie much lower. Their base is 4 pixels
            // below the horizon, so they overlap the waterline.
            foreach (var (x, w, h, d) in new[] { (0.1f, 160f, 260f, 0.5f), (0.3f, 120f, 200f, 0.55f), (0.52f, 140f, 180f, 0.6f), (0.74f, 150f, 240f, 0.5f), (0.94f, 140f, 210f, 0.55f) })
                KarstTower(W * x, Horizon + 4, w, h, d);
            KarstTower(W * 0.06f, W * 0.7f, 260, 480, 0.05f);
            KarstTower(W * 0.96f, W * 0.66f, 220, 420, 0.1f);
        });
        Sea(W * 0.5f, Rgb(40, 120, 110), towers, 0.45f);
        // The floating village: houses on rafts painted blue, yellow and green, the wooden frames
        // of fish pens around them, and round basket boats.
        var raft = Rng.Fork("raft");
        for (int row = 0; row < 2; row++)
        {
            float y = W * (0.62f + row * 0.1f);
            for (int k = 0; k < 5; k++)
            {
                // The second row is the nearer one: it lies lower, is shifted 40 pixels right and
                // is 1.2 times as large. The height is half of the scaled width, so the houses
                // keep their proportions.
                float x = W * (0.2f + k * 0.14f) + raft.R(-20, 20) + row * 40, w = raft.R(80, 110) * (1 + row * 0.2f), h = w * 0.5f;
                Rect(x - 10, y - 4, w + 20, 10, Lit(Rgb(110, 90, 60)));
                var wall = Lit(raft.Pick(new[] { Rgb(70, 130, 200), Rgb(240, 210, 80), Rgb(90, 170, 120), Rgb(230, 120, 90), Rgb(240, 240, 236) }));
                Rect(x, y - h, w, h, wall);
                FillPoly(Lit(Rgb(180, 70, 50)), x - 6, y - h, x + w / 2, y - h - 24, x + w + 6, y - h);
                Rect(x + w * 0.4f, y - h * 0.7f, w * 0.2f, h * 0.7f, Lit(Rgb(60, 50, 44)));
            }
            for (int k = 0; k < 12; k++)
            {
                float px = W * (0.1f + k * 0.075f), py = y + 26 + row * 12;
                using var pen = new SKPath();
                pen.AddRect(new SKRect(px, py, px + 60, py + 20));
                Stroke(pen, 3, Lit(Rgb(120, 100, 70)));
            }
        }
        for (int k = 0; k < 3; k++)
        {
            // The remainder puts the middle boat at 0.93W and the other two at 0.88W, which breaks
            // up the line.
            float bx = W * (0.3f + k * 0.22f), by = W * (0.88f + (k % 2) * 0.05f);
            Oval(bx, by, 40, 16, Lit(Rgb(120, 96, 60)));
            // A smaller, darker oval raised by 4 pixels turns the first one into a rim seen from
            // above, and the person placed at the same height sits inside it.
            Oval(bx, by - 4, 32, 10, Lit(Rgb(90, 70, 44)));
            Person(bx, by - 4);
        }
    }

    // ---------------------------------------------------------------- Stewart Island

    void Kiwi(float x, float y, float s)
    {
        var f = Lit(Rgb(120, 90, 60));
        // Every part scales with s and y is the ground. The body ends 0.08s above it, and the legs
        // start at 0.1s, so they join without a gap. Head and long bill point to the right.
        Oval(x, y - s * 0.4f, s * 0.4f, s * 0.32f, f);
        Circle(x + s * 0.34f, y - s * 0.56f, s * 0.14f, f);
        Line(x + s * 0.44f, y - s * 0.54f, x + s * 0.9f, y - s * 0.3f, s * 0.05f, Lit(Rgb(200, 180, 140)));
        Line(x - s * 0.1f, y - s * 0.1f, x - s * 0.12f, y, s * 0.06f, Lit(Rgb(180, 160, 120)));
        Line(x + s * 0.1f, y - s * 0.1f, x + s * 0.12f, y, s * 0.06f, Lit(Rgb(180, 160, 120)));
    }

    void StewartIsland()
    {
        SetHorizon(W * 0.46f);
        Sky(0.9f);
        var bayRim = Record(() =>
        {
            // Halfmoon Bay: bush-clad hills round the water, Oban's houses along the shore.
            var hills = Ridge(Horizon + 10, 50, 0.5f);
            using (var h = Under(hills))
            {
                FillV(h, Far(Rgb(50, 90, 60), 0.35f), Far(Rgb(40, 80, 50), 0.25f), Horizon - 60, W * 0.6f);
                Canopy(h, Horizon - 40, W * 0.58f, Far(Rgb(44, 84, 54), 0.3f), 220);
            }
            for (int k = 0; k < 9; k++)
            {
                // The distance from the middle house sets the height: k = 4 stands at 0.58W and
                // the houses at both ends 24 pixels higher, so the row curves like the shore of a
                // bay.
                float x = W * (0.2f + k * 0.07f), y = W * 0.58f - Math.Abs(k - 4) * 6;
                House(x, y, 40, 26, Rng.Pick(new[] { Rgb(240, 240, 232), Rgb(240, 220, 170), Rgb(180, 210, 220) }), Rgb(180, 50, 40), 16);
            }
            Rect(W * 0.44f, W * 0.58f, 10, 30, Lit(Rgb(110, 90, 70)));
            Rect(W * 0.4f, W * 0.58f, W * 0.12f, 8, Lit(Rgb(140, 120, 96)));
        });
        // The water starts at 0.6W and not at the horizon of 0.46W, because the hills and houses
        // fill the space between.
        Sea(W * 0.6f, Rgb(30, 80, 100), bayRim, 0.4f);
        Boat(W * 0.62f, W * 0.7f, 120, false);
        // The near beach at dusk: kelp-dark rocks, golden sand, and a kiwi out foraging.
        var beach = Rolling(W * 0.82f, 16, 2);
        Land(beach, Lit(Rgb(214, 190, 140)), Lit(Rgb(190, 166, 120)));
        // y grows downwards, so the smallest value is the highest point of the uneven beach.
        // Taking it as the limit ends the water before any of the sand begins.
        WaterBottom = beach.Min();
        for (int i = 0; i < 8; i++)
        {
            float x = Rng.R(0, W), y = Rng.R(W * 0.84f, W);
            float rw = Rng.R(40, 80), rh = Rng.R(20, 34);
            // The three ovals build one rock: the stone, a lighter patch towards its upper left
            // and a translucent dark fringe at its foot. Their sizes all come from rw and rh,
            // which is why these are drawn once and kept.
            Oval(x, y, rw, rh, Lit(Rgb(120, 112, 100)));
            Oval(x - rw * 0.2f, y - rh * 0.35f, rw * 0.5f, rh * 0.3f, Lit(Rgb(160, 150, 136)));
            Oval(x + rw * 0.3f, y + rh * 0.7f, rw * 0.7f, rh * 0.2f, A(Lit(Rgb(90, 80, 40)), 0.7f));
        }
        Kiwi(W * 0.5f, W * 0.92f, 120);
        // Rimu and tree ferns of the bush frame the view.
        TreeFern(W * 0.04f, W + 10, 460);
        RoundTree(W * 0.96f, W + 30, 520, Lit(Rgb(50, 90, 60)));
    }

    // ---------------------------------------------------------------- South Australia

    void Gum(float x, float baseY, float h)
    {
        var bark = Lit(Rgb(226, 220, 206));
        Line(x, baseY, x + h * 0.05f, baseY - h * 0.6f, h * 0.05f, bark);
        Line(x + h * 0.05f, baseY - h * 0.6f, x - h * 0.15f, baseY - h * 0.85f, h * 0.03f, bark);
        Line(x + h * 0.05f, baseY - h * 0.6f, x + h * 0.22f, baseY - h * 0.9f, h * 0.03f, bark);
        var leaf = Lit(Rgb(110, 130, 96));
        // Each entry gives an offset, a height and a radius as fractions of h. The first two
        // crowns sit just above the ends of the two branches, at -0.15 and 0.22, and the third
        // closes the gap over the trunk. Moving a branch means moving its crown as well.
        foreach (var (dx, dy, r) in new[] { (-0.15f, 0.9f, 0.16f), (0.22f, 0.94f, 0.18f), (0.04f, 1.0f, 0.14f) })
        {
            Oval(x + dx * h, baseY - dy * h, r * h, r * h * 0.55f, leaf);
            Oval(x + dx * h + r * h * 0.2f, baseY - dy * h + r * h * 0.2f, r * h * 0.6f, r * h * 0.3f, Mul(leaf, 0.85f));
        }
    }

    void Burra()
    {
        SetHorizon(W * 0.5f);
        Sky(0.4f);
        var hills = Rolling(W * 0.5f, 30, 2);
        Land(hills, Lit(Rgb(214, 184, 110)), Lit(Rgb(196, 164, 96)));
        // Morphett's engine house on the mine hill: a tall stone box with its round-topped
        // windows and the square chimney stack beside it.
        float ex = W * 0.62f, ey = At(hills, W * 0.62f) + 20;
        var stone = Lit(Rgb(180, 150, 116));
        Rect(ex - 70, ey - 230, 140, 230, stone);
        Rect(ex + (SunLeft ? 20 : -70), ey - 230, 50, 230, Shadowed(stone, 0.8f));
        FillPoly(Lit(Rgb(120, 120, 120)), ex - 76, ey - 230, ex, ey - 290, ex + 76, ey - 230);
        for (int k = 0; k < 2; k++)
        {
            using var win = new SKPath();
            // The second window is 90 pixels below the first, and each is 70 high, so 20 pixels of
            // wall remain between them. A corner radius of 24 on a width of 60 rounds most of the
            // top.
            win.AddRoundRect(new SKRect(ex - 30, ey - 210 + k * 90, ex + 30, ey - 140 + k * 90), 24, 24);
            Fill(win, Lit(Rgb(50, 40, 36)));
        }
        Rect(ex + 90, ey - 340, 40, 340, stone);
        Rect(ex + 84, ey - 350, 52, 16, Lit(Rgb(160, 80, 60)));
        // The chimney is 40 wide and its shade 24. With the sun on the left the shade starts at
        // 106 and ends at the chimney's right edge, 130; otherwise it starts at the left edge, 90.
        Rect(ex + (SunLeft ? 106 : 90), ey - 340, 24, 340, Shadowed(stone, 0.8f));
        // The mine's scarred ground and its blue-green pit lake.
        Oval(W * 0.3f, ey - 10, 120, 24, Lit(Rgb(70, 150, 140)));
        // Paxton Square's row of Cornish miners' cottages in front, and gums along the creek.
        float row = W * 0.8f;
        for (int k = 0; k < 7; k++)
        {
            // Seven cottages of 150 stand wall to wall from x = -20 to 1030. The first begins
            // outside the picture, so the row looks as if it continued beyond the frame.
            float x = -20 + k * 150, w = 150, h = 80;
            Rect(x, row - h, w, h, Lit(Vary(Rgb(190, 160, 120), 8)));
            FillPoly(Lit(Rgb(150, 156, 160)), x - 6, row - h, x + w / 2, row - h - 50, x + w + 6, row - h);
            Rect(x + w * 0.1f, row - h - 70, 18, 40, Lit(Rgb(170, 140, 110)));
            Rect(x + w * 0.2f, row - 50, 24, 30, Lit(Rgb(60, 60, 70)));
            Rect(x + w * 0.66f, row - 50, 24, 30, Lit(Rgb(60, 60, 70)));
            Rect(x + w * 0.44f, row - 60, 20, 60, Lit(Rgb(90, 60, 44)));
            Rect(x, row - 14, w, 14, Lit(Rgb(140, 150, 156)));
        }
        RectV(-10, row, W + 20, W - row, Lit(Rgb(200, 170, 110)), Lit(Rgb(180, 150, 96)));
        // GroundTexture is given a ground line as an array of heights. This ground is level, so
        // the same value is repeated 129 times, which matches the 128 steps and one end point used
        // for sampled lines elsewhere.
        GroundTexture(Enumerable.Repeat(row, 129).ToArray());
        Gum(W * 0.08f, W + 10, 560);
        Gum(W * 0.86f, W * 0.98f, 480);
        for (int i = 0; i < 6; i++)
        {
            float sx = Rng.R(0.2f, 0.8f) * W, sy = Rng.R(W * 0.88f, W * 0.98f);
            // Body, head and legs are placed from one point, with the legs reaching 4 pixels below
            // sy. The body goes first so that the dark head overlaps its right end.
            Oval(sx, sy - 20, 30, 18, Lit(Rgb(240, 236, 220)));
            Circle(sx + 28, sy - 26, 9, Lit(Rgb(60, 56, 54)));
            Line(sx - 14, sy - 8, sx - 14, sy + 4, 4, Lit(Rgb(60, 56, 54)));
            Line(sx + 14, sy - 8, sx + 14, sy + 4, 4, Lit(Rgb(60, 56, 54)));
        }
    }
}
