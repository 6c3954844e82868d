/*
 * Paints six of the sightseeing landmarks onto the shared canvas, the scene being chosen by
 * Place.Landmark. A scene starts with SetHorizon and Sky, then lays its shapes from the distance
 * towards the viewer, since later strokes cover earlier ones. Positions are mostly fractions of W
 * with y growing downward, while many sizes are fixed pixels, so the two do not scale together.
 * Random details come from the shared Rng in the order they are drawn, so adding, removing or
 * moving a draw changes the details after it. The two seaside scenes also set WaterTop or
 * WaterBottom to record where the water lies.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The last of Sightseeing's sights: the Riviera twice, Melbourne, Seoul, Bremen and New Orleans.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a scene has been painted. A landmark with no case here goes on to
    /// PaintSightseeingLandmarkTowns, whose answer is returned unchanged, so a new case must also
    /// return true to stop the search.
    /// </summary>
    bool PaintSightseeingLandmarkLast()
    {
        switch (Place.Landmark)
        {
            case "promenade_anglais": PromenadeDesAnglais(); return true;
            case "croisette": Croisette(); return true;
            case "flinders_street": FlindersStreet(); return true;
            case "gyeongbokgung": Gyeongbokgung(); return true;
            case "town_musicians": TownMusicians(); return true;
            case "french_quarter": FrenchQuarter(); return true;
            default: return PaintSightseeingLandmarkTowns();
        }
    }

    // ---------------------------------------------------------------- Nice

    /// <summary>One of the promenade's blue chairs seen from the side, facing the sea on the left: slatted seat, tall back, arms.</summary>
    void BlueChair(float x, float y, float s, int face)
    {
        // The point (x, y) is on the ground under the middle of the seat, s scales the offsets and
        // line widths, and face is 1 or -1.
        var blue = Lit(Rgb(36, 112, 196));
        var dark = Shadowed(blue, 0.7f);
        // Multiplying the sideways offsets by face mirrors the chair. With x = 100, s = 1 and face
        // = -1 the back stands at 114 and the front edge of the seat at 86, so the sitter looks
        // left.
        float back = x - face * 14 * s;
        Line(x + face * 12 * s, y, x + face * 10 * s, y - 18 * s, 2.5f * s, dark);
        Line(back, y, back + face * 2 * s, y - 18 * s, 2.5f * s, dark);
        FillPoly(blue, back, y - 18 * s, x + face * 14 * s, y - 20 * s, x + face * 14 * s, y - 25 * s, back, y - 23 * s);
        FillPoly(blue, back, y - 18 * s, back - face * 7 * s, y - 50 * s, back - face * 2 * s, y - 51 * s, back + face * 4 * s, y - 20 * s);
        Line(back - face * 2 * s, y - 33 * s, x + face * 9 * s, y - 33 * s, 2.5f * s, blue);
        Line(x + face * 9 * s, y - 33 * s, x + face * 10 * s, y - 22 * s, 2.5f * s, blue);
        // The two pale slats follow the lean of the back. For k = 1 the slat is 28 units up and
        // runs from 2.2 behind the back to 2 in front of it; for k = 2 it is 38 up and runs from
        // 4.4 behind to 1 in front.
        for (int k = 1; k < 3; k++) Line(back - face * (2.2f * k) * s, y - (18 + 10 * k) * s, back + face * (3 - k) * s, y - (18 + 10 * k) * s, 1.2f * s, Mix(blue, SKColors.White, 0.35f));
    }

    /// <summary>
    /// Nearly everything here hangs on two local functions: Shore gives a point on the waterline,
    /// and Near gives the perspective scale at that height. Offsets inland are multiplied by Near,
    /// so beach, road, palms and chairs narrow together towards the cape. Changing either function
    /// moves the whole scene.
    /// </summary>
    void PromenadeDesAnglais()
    {
        SetHorizon(W * 0.3f);
        Sky(0.45f);
        float hz = Horizon;
        // The shore from the foot of Castle Hill round the bay to the far cape.
        (float x, float y) Shore(float t)
        {
            // A quadratic curve: t = 0 is just below the picture near the viewer, t = 1 is the far
            // cape just off the left edge. With the horizon at 0.3W, t = 0.5 gives x = 0.415W and
            // y = 0.535W + 10.5. Later code relies on y falling as t rises.
            float u = 1 - t;
            return (u * u * W * 0.6f + 2 * u * t * W * 0.56f + t * t * W * -0.06f, u * u * (W + 30) + 2 * u * t * W * 0.42f + t * t * (hz + 12));
        }
        // Scale is 0 at the horizon and 1 at the bottom edge, so y = 0.65W gives 0.5 when the
        // horizon is at 0.3W. The lower clamp keeps it above zero, which the division in the house
        // spacing needs; the upper one limits points below the picture.
        float Near(float y) => Math.Clamp((y - hz) / (W - hz), 0.02f, 1.2f);
        // Builds the strip lying between d0 and d1 units sideways from the shore, negative being
        // out to sea and positive inland. The caller owns the path and must dispose of it.
        SKPath Band(float d0, float d1)
        {
            var path = new SKPath();
            for (int i = 0; i <= 48; i++)
            {
                var (x, y) = Shore(i / 48f);
                float s = Near(y);
                if (i == 0) path.MoveTo(x + d0 * s, y); else path.LineTo(x + d0 * s, y);
            }
            // The second edge is walked backwards so that the outline runs round the strip;
            // walking it forwards would make the closing lines cross the shape.
            for (int i = 48; i >= 0; i--)
            {
                var (x, y) = Shore(i / 48f);
                path.LineTo(x + d1 * Near(y), y);
            }
            path.Close();
            return path;
        }

        // The sea: turquoise over the shingle, deep blue out in the bay.
        Rect(-10, hz, W + 20, W - hz + 10, Lit(Rgb(30, 96, 170)));
        // The wide pale strip goes down first and the narrower, brighter one over it. Both reach
        // 20 units inland, so no deep blue shows between the water and the foam and pebbles
        // painted over them later.
        using (var shallows = Band(-150, 20))
            FillV(shallows, Lit(Rgb(60, 150, 190)), Lit(Rgb(50, 190, 200)), hz, W);
        using (var shallows = Band(-60, 20))
            FillV(shallows, Lit(Rgb(90, 190, 200)), Lit(Rgb(100, 214, 210)), hz, W);
        Ripples(hz, W, 0.8f);
        // These two values give the rows between which open water lies in this scene, from the
        // horizon to the bottom edge.
        WaterTop = hz;
        WaterBottom = W;
        // The open water as it is before boats and the shore go on it, for the detail pass.
        waterShot = Capture?.Invoke();
        // Up to six craft, alternating yachts and boats. The position is drawn before the test, so
        // a rejected craft still uses up random values and is not replaced.
        for (int k = 0; k < 6; k++)
        {
            float y = Rng.R(hz + 20, W * 0.8f), x = Rng.R(0.02f, 0.5f) * W * Near(y) + Rng.R(0, 0.2f) * W;
            // The shore parameter is a straight-line estimate from y, not an inverse of the curve.
            // At y = 0.65W it is 0.5, where the shore lies at 0.415W, so a craft there is kept
            // only if its x is at least 40 pixels to the left of that.
            if (x > Shore(Math.Clamp(1 - (y - hz) / (W - hz), 0, 1)).x - 40) continue;
            if (k % 2 == 0) Yacht(x, y, 0.25f + 0.6f * Near(y)); else Boat(x, y, 40 + 90 * Near(y), true);
        }

        // The mountains of the hinterland behind the town, pale with distance, coming down to the
        // town's edge along a line that falls toward the viewer.
        float Foot(float x) => hz + 4 + 70 * x / W;
        // Ridge heights of the far and the green hills at 129 evenly spaced points across the
        // picture. The green ones are read again below to set villas on the slopes.
        var range = new float[129];
        var near = new float[129];
        using (var far = new SKPath())
        using (var green = new SKPath())
        {
            for (int i = 0; i <= 128; i++)
            {
                float x = i / 128f, fx = x * W;
                // The ramps keep the hills away from the open sea on the left. The far range
                // starts at x = 0.16 and has its full height from 0.56, so x = 0.36 gives 0.5; the
                // green hills grow from 0.3 to 0.6.
                float rise = Math.Clamp((x - 0.16f) / 0.4f, 0, 1), rise2 = Math.Clamp((x - 0.3f) / 0.3f, 0, 1);
                // Since y grows downward, Min keeps the ridge from dipping below the foot line.
                // Where rise is 0 the result is exactly hz, so the far range lies flat on the
                // horizon there.
                range[i] = Math.Min(Foot(fx), hz - rise * (W * 0.14f + 44 * Stable.Sin(x * 11 + 1) + 22 * Stable.Sin(x * 27)));
                near[i] = Math.Min(Foot(fx), hz + 30 * x - rise2 * (W * 0.06f + 24 * Stable.Sin(x * 17 + 2) + 10 * Stable.Sin(x * 41)));
                if (i == 0) { far.MoveTo(fx, range[i]); green.MoveTo(fx, near[i]); }
                else { far.LineTo(fx, range[i]); green.LineTo(fx, near[i]); }
            }
            // The outlines return along the foot line two pixels lower, so the land painted next
            // overlaps them and leaves no seam.
            for (int i = 128; i >= 0; i--) { far.LineTo(i / 128f * W, Foot(i / 128f * W) + 2); green.LineTo(i / 128f * W, Foot(i / 128f * W) + 2); }
            far.Close();
            green.Close();
            FillV(far, Far(Rgb(110, 130, 156), 0.55f), Far(Rgb(120, 140, 136), 0.4f), hz - W * 0.2f, hz + 60);
            FillV(green, Far(Rgb(96, 128, 88), 0.3f), Far(Rgb(100, 124, 86), 0.2f), hz - W * 0.1f, hz + 60);
        }
        // Villas scattered on the green hillsides.
        for (int k = 0; k < 50; k++)
        {
            // A villa sits 8 to 40 pixels below the green ridge at its own x. Where the slope is
            // too shallow for that, the point falls near or past the foot line and the villa is
            // dropped.
            float x = Rng.R(0.4f, 1f) * W, y = At(near, x) + Rng.R(8, 40);
            if (y > Foot(x) - 4) continue;
            Rect(x, y - 5, 9, 6, Far(Rgb(236, 214, 180), 0.3f));
            Rect(x - 1, y - 7, 11, 3, Far(Rgb(190, 100, 70), 0.3f));
        }

        // Land behind the shore: the town's roofs fill it, up to the foot of the hills.
        using (var land = new SKPath())
        {
            // The outline follows the inland side of the road from the viewer to the cape, then
            // the foot of the hills from left to right, and closes through the bottom right
            // corner. It starts at 208 units, while the road reaches 210, so the road covers the
            // joint.
            for (int i = 0; i <= 48; i++)
            {
                var (x, y) = Shore(i / 48f);
                if (i == 0) land.MoveTo(x + 208 * Near(y), y); else land.LineTo(x + 208 * Near(y), y);
            }
            for (int i = 0; i <= 16; i++) land.LineTo(-10 + i * (W + 20) / 16f, Foot(-10 + i * (W + 20) / 16f));
            land.LineTo(W + 10, W + 10);
            land.Close();
            FillV(land, Far(Rgb(200, 170, 140), 0.3f), Lit(Rgb(170, 140, 110)), hz, W);
        }
        // Foam at the water's edge, the grey pebbles, the promenade and the road beside it.
        using (var foam = Band(-10, 2)) Fill(foam, Lit(Rgb(240, 248, 246)));
        // The strips share their limits, 2, 70, 76, 160 and 210 units from the shore, so they meet
        // without gaps. Changing one limit means changing its neighbour, and the land edge above
        // for the last.
        using (var beach = Band(2, 70)) FillV(beach, Lit(Rgb(170, 166, 160)), Lit(Rgb(150, 146, 142)), hz, W);
        // The same strip is built again as a clip, because the pebbles are shifted by up to 8
        // pixels up or down and could otherwise land on the foam or the wall.
        using (var beach = Band(2, 70))
        {
            // The clip lasts until the matching Restore; without that, everything painted
            // afterwards would be cut to the beach.
            canvas.Save();
            ClipTo(beach);
            for (int k = 0; k < 240; k++)
            {
                // Pebbles stop at t = 0.7, leaving out the far beach where the scale makes them
                // tiny.
                float t = Rng.F() * 0.7f;
                var (x, y) = Shore(t);
                float s = Near(y);
                Oval(x + Rng.R(4, 68) * s, y + Rng.R(-8, 8), Rng.R(1.5f, 3.5f) * s, Rng.R(1, 2.2f) * s, Lit(Rng.Pick(new[] { Rgb(200, 196, 188), Rgb(120, 118, 116), Rgb(180, 170, 160) })));
            }
            canvas.Restore();
        }
        using (var wall = Band(70, 76)) Fill(wall, Lit(Rgb(236, 232, 222)));
        using (var prom = Band(76, 160)) FillV(prom, Lit(Rgb(216, 206, 190)), Lit(Rgb(226, 218, 204)), hz, W);
        using (var road = Band(160, 210)) Fill(road, Lit(Rgb(96, 96, 102)));

        // The town: the long row of Belle Époque fronts on the promenade, and roofs crowding behind.
        var houses = new List<(float x, float y, float w, float h, SKColor wall, int kind)>();
        SKColor[] fronts = [Rgb(236, 196, 140), Rgb(240, 214, 176), Rgb(232, 172, 130), Rgb(246, 234, 214), Rgb(226, 186, 150), Rgb(240, 200, 120)];
        float along = 0;
        bool negresco = false;
        for (int i = 1; i <= 400; i++)
        {
            var a = Shore((i - 1) / 400f);
            var b = Shore(i / 400f);
            float s = Near(b.y);
            // Distance walked along the shore is divided by the local scale, so spacing is
            // measured in unscaled units: a 10 pixel step where s is 0.5 counts as 20. A front is
            // placed once 120 units have built up, which brings the fronts closer together with
            // distance.
            along += MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y)) / s;
            if (along < 120) continue;
            along = 0;
            float t = i / 400f;
            // The first front placed beyond t = 0.2 becomes the domed hotel, and the flag then
            // stops a second one. Its width, height and colour are fixed, so it draws no random
            // values.
            bool dome = !negresco && t > 0.2f;
            negresco |= dome;
            // The last field selects how the entry is painted: 0 is an ordinary front, 1 the domed
            // hotel, 2 a house behind and 3 a tree. The y stored is the foot of the building,
            // which the later sort depends on.
            houses.Add((b.x + 212 * s, b.y + 4 * s, (dome ? 220 : Rng.R(100, 130)) * s, (dome ? 200 : Rng.R(150, 230)) * s, dome ? Rgb(250, 246, 238) : Rng.Pick(fronts), dome ? 1 : 0));
        }
        var trees = new List<(float x, float y, float r)>();
        // Rows of houses move closer together towards the horizon: the step is about 26 pixels at
        // the bottom, 16 where Near is 0.5 and little more than 6 far off.
        for (float y = hz + 16; y < W; y += 6 + 20 * Near(y))
        {
            float s = Near(y);
            float x0 = 0;
            // Finds the first shore sample at or above this row and starts the houses 340 units
            // inland, clear of the road and roughly behind the front row. The search succeeds for
            // the first row too, because that lies at hz + 16 and the cape at hz + 12.
            for (int i = 0; i <= 100; i++)
            {
                var p2 = Shore(i / 100f);
                if (p2.y <= y) { x0 = p2.x + 340 * Near(p2.y); break; }
            }
            // The extra 3 pixels keep the step from shrinking to almost nothing near the horizon,
            // where s can be as low as 0.02.
            for (float x = x0 + Rng.R(0, 40) * s; x < W + 20; x += Rng.R(60, 110) * s + 3)
            {
                // Keeps houses and trees off the hills, whose foot falls from hz + 4 at the left
                // edge to hz + 74 at the right.
                if (y < Foot(x) + 6) continue;
                if (Rng.Chance(0.08f)) { trees.Add((x, y, Rng.R(20, 40) * s + 2)); continue; }
                houses.Add((x, y, Rng.R(60, 110) * s + 2, Rng.R(40, 90) * s + 3, Rng.Pick(fronts), 2));
            }
        }
        // Trees join the same list so that they are sorted among the houses. Their radius travels
        // in the width field, and the height and colour are unused.
        foreach (var tr in trees) houses.Add((tr.x, tr.y, tr.r, 0, Rgb(0, 0, 0), 3));
        // Sorting by the foot puts the farthest first, so nearer buildings cover those behind.
        // Entries with the same foot keep the order in which they were added.
        foreach (var hse in houses.OrderBy(h => h.y))
        {
            // The haze amount falls from nearly 0.3 at the horizon to about 0 at the bottom edge.
            float depth = 0.3f * (1 - Near(hse.y));
            if (hse.kind == 3)
            {
                var leaf = Far(Rgb(70, 110, 60), depth);
                Circle(hse.x, hse.y - hse.w * 0.8f, hse.w, leaf);
                Circle(hse.x + hse.w * 0.6f, hse.y - hse.w * 0.6f, hse.w * 0.8f, Shadowed(leaf, 0.85f));
                continue;
            }
            var wall = Far(hse.wall, depth);
            Rect(hse.x, hse.y - hse.h, hse.w, hse.h, wall);
            Rect(hse.x + hse.w * 0.78f, hse.y - hse.h, hse.w * 0.22f, hse.h, A(Shadowed(wall, 0.7f), 0.6f));
            var roof = Far(Rgb(186, 92, 60), depth);
            float rh = Math.Max(3, hse.w * 0.22f);
            FillPoly(roof, hse.x - 2, hse.y - hse.h, hse.x + hse.w * 0.2f, hse.y - hse.h - rh, hse.x + hse.w * 0.8f, hse.y - hse.h - rh, hse.x + hse.w + 2, hse.y - hse.h);
            // Buildings 22 pixels wide or less stay plain, as windows would be too small to read.
            if (hse.w > 22)
            {
                var shutter = Far(Rgb(70, 130, 120), depth);
                // Window counts follow the painted size, with at least two each way: a 90 by 120
                // house gets 5 columns and 5 rows, a 40 by 40 one gets 2 and 2.
                int cols = Math.Max(2, (int)(hse.w / 18)), rows = Math.Max(2, (int)(hse.h / 24));
                for (int r = 0; r < rows; r++)
                    for (int c = 0; c < cols; c++)
                    {
                        float wx = hse.x + hse.w * (0.1f + 0.8f * (c + 0.3f) / cols), wy = hse.y - hse.h + hse.h * (0.1f + 0.8f * r / rows);
                        Rect(wx, wy, hse.w * 0.4f / cols, hse.h * 0.45f / rows, hse.kind == 2 ? Far(Rgb(90, 80, 80), depth) : shutter);
                    }
                // Balcony lines go only on the promenade fronts and skip the top row of windows,
                // since r starts at 1.
                if (hse.kind != 2)
                    for (int r = 1; r < rows; r++) Line(hse.x, hse.y - hse.h + hse.h * (0.1f + 0.8f * r / rows) - 2, hse.x + hse.w, hse.y - hse.h + hse.h * (0.1f + 0.8f * r / rows) - 2, Math.Max(1, hse.w / 60), A(Rgb(250, 250, 246), 0.7f));
            }
            // The dome's parts are sized from the front's width, so they shrink with it. A front
            // 100 pixels wide gives dw = 34 and a dome top about 44 pixels above the roof line.
            if (hse.kind == 1)
            {
                // The Negresco: its pink dome on the corner tower, the small lantern on top.
                float dx = hse.x + hse.w * 0.22f, dw = hse.w * 0.34f, dy = hse.y - hse.h;
                Rect(dx - dw / 2, dy - dw * 0.3f, dw, dw * 0.3f, wall);
                using (var dome = new SKPath())
                {
                    dome.MoveTo(dx - dw * 0.55f, dy - dw * 0.3f);
                    dome.CubicTo(dx - dw * 0.55f, dy - dw * 1.1f, dx - dw * 0.1f, dy - dw * 1.2f, dx, dy - dw * 1.3f);
                    dome.CubicTo(dx + dw * 0.1f, dy - dw * 1.2f, dx + dw * 0.55f, dy - dw * 1.1f, dx + dw * 0.55f, dy - dw * 0.3f);
                    dome.Close();
                    FillV(dome, Lit(Rgb(246, 160, 164)), Lit(Rgb(214, 110, 120)), dy - dw * 1.3f, dy);
                }
                for (int k = -2; k <= 2; k++) Line(dx + k * dw * 0.18f, dy - dw * 0.32f, dx + k * dw * 0.05f, dy - dw * 1.2f, Math.Max(1, dw * 0.03f), A(Rgb(120, 60, 70), 0.5f));
                // The lantern reaches from 1.5 to 1.28 dw above the roof line and the dome ends at
                // 1.3, so the small overlap joins them.
                Rect(dx - dw * 0.08f, dy - dw * 1.5f, dw * 0.16f, dw * 0.22f, Lit(Rgb(90, 130, 110)));
                Line(dx, dy - dw * 1.5f, dx, dy - dw * 1.7f, Math.Max(1, dw * 0.03f), Lit(Rgb(60, 60, 60)));
                Rect(hse.x + hse.w * 0.4f, hse.y - hse.h - hse.w * 0.12f, hse.w * 0.6f, hse.w * 0.12f, Lit(Rgb(120, 120, 130)));
            }
        }

        // Palms on the promenade, chairs along its rail, parasols and bathers on the pebbles.
        for (int i = 0; i < 60; i++)
        {
            float t = i / 60f;
            var (x, y) = Shore(t);
            float s = Near(y);
            // Every third step carries a palm and the last tenth of the shore has none, which
            // makes 18. At 150 units inland they stand on the road side of the promenade, whose
            // strip is 76 to 160.
            if (i % 3 == 0 && t < 0.9f) Palm(x + 150 * s, y, 240 * s, -0.1f);
        }
        // The chairs stand in twos and threes along the rail, looking out to sea.
        for (int i = 0; i < 40; i++)
        {
            // Leaving out every fourth place makes groups of three. The parameter stays under 0.5,
            // so the chairs keep to the nearer half of the curve.
            if (i % 4 == 3) continue;
            float t = i / 40f * 0.5f;
            var (x, y) = Shore(t);
            float s = Near(y);
            // At 96 units the chairs stand just inside the rail, and face = -1 turns them to the
            // sea on the left.
            BlueChair(x + 96 * s, y + 4 * s, s * 1.5f, -1);
        }
        for (int i = 0; i < 14; i++)
        {
            float t = Rng.R(0.02f, 0.6f);
            var (x, y) = Shore(t);
            float s = Near(y);
            Person(x + Rng.R(110, 150) * s, y + Rng.R(-4, 8));
        }
        for (int i = 0; i < 8; i++)
        {
            float t = 0.08f + i * 0.06f;
            var (x, y) = Shore(t);
            float s = Near(y);
            float ux = x + 34 * s, uy = y;
            Line(ux, uy, ux, uy - 54 * s, 2.5f * s, Lit(Rgb(220, 220, 214)));
            using var brolly = new SKPath();
            // The arc starts at the left and sweeps 180 degrees over the top, so only the upper
            // half of the oval is filled. Its flat edge is at mid-height, 56 units above the sand.
            brolly.AddArc(new SKRect(ux - 34 * s, uy - 72 * s, ux + 34 * s, uy - 40 * s), 180, 180);
            Fill(brolly, Lit(i % 3 == 0 ? Rgb(36, 112, 196) : i % 3 == 1 ? Rgb(246, 246, 240) : Rgb(240, 190, 60)));
            Oval(ux + 10 * s, uy + 4 * s, 14 * s, 4 * s, Lit(Rgb(220, 170, 130)));
        }

        // Castle Hill under the viewer: pines and holm oaks over a stone parapet.
        using (var hill = new SKPath())
        {
            // The hill fills the bottom right corner and comes last because it is nearest; it
            // hides whatever was painted there before.
            hill.MoveTo(W * 0.66f, W + 10);
            hill.QuadTo(W * 0.78f, W * 0.8f, W + 10, W * 0.72f);
            hill.LineTo(W + 10, W + 10);
            hill.Close();
            FillV(hill, Lit(Rgb(70, 110, 60)), Lit(Rgb(46, 80, 44)), W * 0.72f, W);
            Foliage(hill, W * 0.72f, W, Lit(Rgb(70, 112, 62)), 160);
        }
        UmbrellaPine(W * 0.92f, W + 20, 300);
        UmbrellaPine(W * 0.8f, W + 40, 230);
        RectV(W * 0.7f, W * 0.955f, W * 0.32f, W * 0.05f, Lit(Rgb(220, 206, 180)), Lit(Rgb(190, 176, 150)));
        // The parapet blocks are 24 pixels wide at a fixed step of 40, leaving gaps of 16, while
        // their starting point moves with W.
        for (int k = 0; k < 8; k++) Rect(W * 0.71f + k * 40, W * 0.94f, 24, 16, Lit(Rgb(210, 196, 170)));
    }

    // ---------------------------------------------------------------- Cannes

    void Yacht(float x, float y, float s)
    {
        // Here y is the waterline and x roughly the middle of the hull. The right end reaches
        // farther out and higher, so the bow points right. Both seaside scenes use this.
        var white = Lit(Rgb(246, 246, 244));
        FillPoly(white, x - 100 * s, y - 20 * s, x + 110 * s, y - 26 * s, x + 90 * s, y, x - 90 * s, y);
        Rect(x - 60 * s, y - 46 * s, 110 * s, 22 * s, white);
        Rect(x - 50 * s, y - 40 * s, 90 * s, 8 * s, Lit(Rgb(40, 60, 80)));
        Rect(x - 36 * s, y - 62 * s, 60 * s, 16 * s, white);
        Line(x - 90 * s, y - 6 * s, x + 94 * s, y - 8 * s, 3 * s, Lit(Rgb(40, 60, 100)));
    }

    /// <summary>
    /// The town is drawn inside Record and the result is passed to Sea, so whatever belongs to the
    /// shore view must stay inside that lambda. Yachts, promenade and people come after Sea and lie
    /// on top of the water.
    /// </summary>
    void Croisette()
    {
        SetHorizon(W * 0.46f);
        Sky(0.5f);
        float quay = W * 0.62f;
        var port = Record(() =>
        {
            // Le Suquet: the old town on its hill with the watchtower and church.
            using (var hill = new SKPath())
            {
                hill.MoveTo(-10, quay);
                hill.CubicTo(W * 0.1f, Horizon - 40, W * 0.3f, Horizon - 60, W * 0.5f, quay);
                hill.Close();
                FillV(hill, Lit(Rgb(120, 140, 90)), Lit(Rgb(100, 120, 80)), Horizon - 60, quay);
            }
            for (int k = 0; k < 10; k++)
            {
                // Sets the houses along a tent-shaped slope that peaks between the fifth and
                // sixth. For k = 0 the lift is 12 pixels, giving quay - 32; for k = 4 it is 108,
                // giving quay - 128.
                float x = W * (0.02f + k * 0.045f), y = quay - 20 - (1 - Math.Abs(k - 4.5f) / 5) * 120;
                House(x, y + 40, 44, 40, Rng.Pick(new[] { Rgb(240, 220, 180), Rgb(236, 190, 150), Rgb(246, 240, 226) }), Rgb(190, 100, 70), 16);
            }
            Rect(W * 0.2f - 20, Horizon - 110, 40, 110, Lit(Rgb(210, 196, 170)));
            Rect(W * 0.2f - 24, Horizon - 118, 48, 10, Lit(Rgb(190, 176, 150)));
            // The Palais des Festivals with its red-carpeted steps, the hotels of the Croisette.
            float px = W * 0.7f;
            Rect(px - 150, quay - 130, 300, 130, Lit(Rgb(236, 232, 224)));
            Rect(px - 150, quay - 110, 300, 40, Lit(Rgb(90, 120, 150)));
            for (int k = 0; k < 6; k++) Rect(px - 60 + k * 4, quay - 50 + k * 8, 120 - k * 8, 8, Lit(Rgb(200, 40, 40)));
            // The hotels repeat every 80 pixels until past the right edge, so their number depends
            // on W and the last may be cut off.
            for (float x = W * 0.86f; x < W + 20; x += 80)
            {
                Rect(x, quay - 180, 76, 180, Lit(Rgb(246, 240, 228)));
                Windows(x + 6, quay - 170, 64, 160, 3, 6);
                using var d = new SKPath();
                d.AddArc(new SKRect(x + 18, quay - 210, x + 58, quay - 170), 180, 180);
                Fill(d, Lit(Rgb(150, 160, 170)));
            }
            Rect(-10, quay - 6, W + 20, 12, Lit(Rgb(200, 190, 176)));
            // TreeLine takes a profile of heights; the quay is level, so the 129 samples are the
            // same value.
            TreeLine(Enumerable.Repeat(quay, 129).ToArray(), W * 0.5f, W * 0.86f, 90, 130, 0.1f, "palm", 1.4f);
            // The masts of the old port.
            for (int k = 0; k < 16; k++) Line(W * (0.04f + k * 0.03f), quay, W * (0.04f + k * 0.03f), quay - Rng.R(90, 160), 2, Lit(Rgb(240, 240, 236)));
        });
        // The sea begins at quay + 6, exactly where the quay's 12 pixel strip ends. Moving one
        // without the other would open a gap.
        Sea(quay + 6, Rgb(20, 90, 150), port, 0.5f);
        Yacht(W * 0.3f, W * 0.78f, 1.3f);
        Yacht(W * 0.74f, W * 0.74f, 1f);
        Yacht(W * 0.12f, W * 0.7f, 0.7f);
        // The Croisette's promenade along the front, palms and people.
        var front = Rolling(W * 0.88f, 4, 2);
        Land(front, Lit(Rgb(230, 220, 200)), Lit(Rgb(210, 200, 180)));
        // The smallest y is the highest point of the promenade's uneven edge, so the water is
        // recorded as ending where land first appears. It is set after Sea so that this value is
        // the one that stands.
        WaterBottom = front.Min();
        for (int k = 0; k < 5; k++) Palm(W * (0.05f + k * 0.22f), W + 10, Rng.R(260, 320), Rng.R(-0.4f, 0.4f));
        for (int i = 0; i < 8; i++) Person(Rng.R(0.02f, 0.98f) * W, Rng.R(W * 0.92f, W - 4));
    }

    // ---------------------------------------------------------------- Melbourne

    void FlindersStreet()
    {
        SetHorizon(W * 0.74f);
        Sky(0.6f);
        // The foot of the station and the start of the street. It lies 0.02W below the horizon,
        // and the heights of the building are measured up from it.
        float baseY = W * 0.76f;
        var ochre = Lit(Rgb(226, 170, 90));
        var trim = Lit(Rgb(240, 226, 200));
        var copper = Lit(Rgb(90, 150, 120));
        // The station: a long front of ochre and cream, arched windows, the copper dome over
        // the corner entrance with its row of clocks, and the clock tower further along.
        Rect(-10, baseY - 200, W + 20, 200, ochre);
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 20; k++)
            {
                using var win = new SKPath();
                win.AddRoundRect(new SKRect(k * 56 + 10, baseY - 180 + r * 80, k * 56 + 40, baseY - 130 + r * 80), 14, 14);
                Fill(win, Lit(Rgb(70, 80, 96)));
            }
        for (int k = 0; k < 6; k++) Rect(-10, baseY - 200 + k * 40, W + 20, 5, trim);
        float dx = W * 0.32f;
        // The corner block is painted over the long front and is 100 pixels taller, so it hides
        // the windows behind it.
        Rect(dx - 110, baseY - 300, 220, 300, ochre);
        Rect(dx - 110, baseY - 300, 220, 12, trim);
        using (var arch = new SKPath())
        {
            arch.AddRoundRect(new SKRect(dx - 80, baseY - 260, dx + 80, baseY), 78, 78);
            Fill(arch, Lit(Rgb(240, 226, 200)));
        }
        // Five clocks 32 pixels apart, from dx - 64 to dx + 64, which centres the row on the arch.
        for (int k = 0; k < 5; k++) Clock(dx - 64 + k * 32, baseY - 120, 12);
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(dx - 110, baseY - 420, dx + 110, baseY - 200), 180, 180);
            FillV(dome, Mix(copper, SKColors.White, 0.2f), copper, baseY - 420, baseY - 310);
        }
        Rect(dx - 20, baseY - 450, 40, 40, copper);
        Line(dx, baseY - 450, dx, baseY - 480, 4, copper);
        float tx = W * 0.78f;
        Rect(tx - 44, baseY - 380, 88, 380, ochre);
        for (int k = 0; k < 4; k++) Rect(tx - 44, baseY - 370 + k * 90, 88, 6, trim);
        Clock(tx, baseY - 320, 30);
        FillPoly(copper, tx - 50, baseY - 380, tx, baseY - 440, tx + 50, baseY - 380);
        // A thin dark layer over the half of the tower away from the sun: the right half when the
        // sun is on the left, otherwise the left. It follows the clock and trim so that they are
        // shaded too.
        Rect(SunLeft ? tx + 4 : tx - 44, baseY - 380, 40, 380, A(Rgb(40, 20, 10), 0.18f));
        // The street: tram lines and a green-and-cream tram, people at the crossing.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(120, 120, 124)), Lit(Rgb(100, 100, 104)));
        for (int k = 0; k < 2; k++) Line(-10, W * (0.88f + k * 0.04f), W + 10, W * (0.88f + k * 0.04f), 3, Lit(Rgb(170, 170, 170)));
        // The overhead wire. The tram's pole below ends at this same 0.8W, so the two heights must
        // change together.
        Line(-10, W * 0.8f, W + 10, W * 0.8f, 2, Lit(Rgb(40, 40, 40)));
        float mx = W * 0.42f, my = W * 0.9f;
        Rect(mx, my - 120, 360, 110, Lit(Rgb(60, 130, 80)));
        Rect(mx, my - 60, 360, 26, Lit(Rgb(240, 236, 220)));
        for (int k = 0; k < 6; k++) Rect(mx + 16 + k * 56, my - 110, 40, 40, Lit(Rgb(70, 90, 110)));
        Line(mx + 180, my - 120, mx + 200, W * 0.8f, 3, Lit(Rgb(40, 40, 40)));
        Circle(mx + 60, my - 6, 12, Lit(Rgb(30, 30, 30)));
        Circle(mx + 300, my - 6, 12, Lit(Rgb(30, 30, 30)));
        for (int k = 0; k < 12; k++) Rect(W * 0.02f + k * 24, W * 0.82f, 14, 40, A(SKColors.White, 0.8f));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.02f, 0.4f) * W, Rng.R(W * 0.8f, W - 6));
    }

    // ---------------------------------------------------------------- Seoul

    void Gyeongbokgung()
    {
        SetHorizon(W * 0.56f);
        Sky(0.6f);
        // Bugaksan behind the palace, and the N Seoul Tower on its hill to one side.
        using (var mount = Poly(W * 0.2f, Horizon, W * 0.46f, W * 0.24f, W * 0.56f, W * 0.26f, W * 0.82f, Horizon))
            FillV(mount, Far(Rgb(80, 110, 80), 0.35f), Far(Rgb(70, 100, 70), 0.3f), W * 0.24f, Horizon);
        using (var hill = Poly(W * 0.84f, Horizon, W * 0.94f, W * 0.4f, W + 10, W * 0.42f, W + 10, Horizon))
            Fill(hill, Far(Rgb(80, 110, 80), 0.45f));
        Line(W * 0.95f, W * 0.4f, W * 0.95f, W * 0.22f, 8, Far(Rgb(230, 230, 230), 0.3f));
        Oval(W * 0.95f, W * 0.24f, 20, 10, Far(Rgb(230, 230, 230), 0.3f));
        // Geunjeongjeon: the throne hall's double roof with its painted brackets, on two
        // terraces of granite with balustrades.
        float cx = W * 0.5f, g = W * 0.66f;
        var granite = Lit(Rgb(210, 206, 196));
        Rect(cx - 360, g - 30, 720, 30, granite);
        Rect(cx - 300, g - 60, 600, 30, granite);
        // Thirty posts, 24 pixels apart, rise 14 pixels from the top of the lower terrace.
        for (int k = 0; k < 30; k++) Line(cx - 360 + k * 24, g - 30, cx - 360 + k * 24, g - 44, 3, granite);
        var red = Lit(Rgb(170, 50, 40));
        var green = Lit(Rgb(60, 140, 110));
        var roof = Lit(Rgb(70, 70, 76));
        // The wall spans g - 170 to g - 60 and so stands exactly on the upper terrace. The floors
        // above are stacked with similar fixed offsets, so changing one height means shifting
        // everything over it.
        Rect(cx - 220, g - 170, 440, 110, Lit(Rgb(220, 200, 160)));
        // Nine columns 55 pixels apart span the 440 pixel wall; subtracting half the 12 pixel
        // width puts the outer two centred on its edges.
        for (int k = 0; k <= 8; k++) Rect(cx - 220 + k * 55 - 6, g - 170, 12, 110, red);
        Rect(cx - 226, g - 186, 452, 18, green);
        for (int k = 0; k < 22; k++) Rect(cx - 224 + k * 20, g - 184, 10, 14, Lit(Rgb(240, 200, 80)));
        TempleRoof(cx, g - 186, 320, 60, roof, 0.8f);
        // The upper storey is painted after the lower roof so that it stands in front of it.
        Rect(cx - 170, g - 290, 340, 60, Lit(Rgb(220, 200, 160)));
        for (int k = 0; k <= 6; k++) Rect(cx - 170 + k * 56 - 5, g - 290, 10, 60, red);
        Rect(cx - 176, g - 304, 352, 16, green);
        TempleRoof(cx, g - 304, 280, 90, roof, 0.55f);
        // The courtyard, its stone ranks, and the guards in their red and blue.
        RectV(-10, g, W + 20, W - g, Lit(Rgb(210, 200, 180)), Lit(Rgb(190, 180, 160)));
        // The stones grow and spread towards the viewer to suggest depth: the first pair is 80
        // pixels from the axis and 30 tall, the third 100 from it and 46 tall.
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 2; k++) Rect(cx + (k == 0 ? -1 : 1) * (80 + r * 10) - 8, g + 40 + r * 90, 16, 30 + r * 8, Lit(Rgb(170, 166, 156)));
        // The first value is a fraction of the width and the second the robe colour, with red and
        // blue repeated on both sides of the courtyard.
        foreach (var (x, c) in new[] { (0.2f, Rgb(200, 40, 40)), (0.3f, Rgb(40, 70, 160)), (0.7f, Rgb(200, 40, 40)), (0.8f, Rgb(40, 70, 160)) })
        {
            float px = W * x, py = W * 0.92f;
            FillPoly(Lit(c), px - 22, py, px - 16, py - 100, px + 16, py - 100, px + 22, py);
            Circle(px, py - 112, 13, Lit(Rgb(200, 160, 124)));
            Oval(px, py - 126, 22, 7, Lit(Rgb(30, 30, 30)));
            Line(px + 24, py - 10, px + 24, py - 150, 4, Lit(Rgb(150, 120, 80)));
            FillPoly(Lit(Rgb(240, 200, 60)), px + 24, py - 150, px + 60, py - 140, px + 24, py - 128);
        }
        for (int i = 0; i < 8; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(g + 30, W * 0.86f));
    }

    // ---------------------------------------------------------------- Bremen

    void TownMusicians()
    {
        SetHorizon(W * 0.64f);
        Sky(0.6f);
        // This repeats the horizon's fraction, so the buildings stand on the horizon line; change
        // both together.
        float row = W * 0.64f;
        var stone = Lit(Rgb(190, 170, 140));
        // St. Peter's twin spires behind, green copper.
        foreach (float dx in new[] { -50f, 50f })
        {
            float x = W * 0.76f + dx;
            Rect(x - 30, W * 0.2f, 60, row - W * 0.2f, Lit(Rgb(170, 140, 110)));
            FillPoly(Lit(Rgb(90, 150, 120)), x - 34, W * 0.2f, x, W * 0.04f, x + 34, W * 0.2f);
        }
        // The Town Hall: the Renaissance front with its arcade and its three tall gables.
        float hx = W * 0.36f;
        Rect(hx - 280, row - 230, 560, 230, stone);
        // Eleven openings, 34 pixels wide at a step of 50, run from hx - 270 to hx + 264 and so
        // fit inside the 560 pixel front.
        for (int k = 0; k < 11; k++)
        {
            using var arch = new SKPath();
            arch.AddRoundRect(new SKRect(hx - 270 + k * 50, row - 80, hx - 236 + k * 50, row), 16, 16);
            Fill(arch, Lit(Rgb(60, 50, 44)));
        }
        Windows(hx - 270, row - 220, 540, 120, 14, 2, Lit(Rgb(70, 80, 96)));
        FillPoly(Lit(Rgb(90, 140, 120)), hx - 280, row - 230, hx - 240, row - 290, hx + 240, row - 290, hx + 280, row - 230);
        foreach (float dx in new[] { -160f, 0f, 160f })
        {
            StepGable(hx + dx - 50, row - 230, 100, 40, Rgb(200, 180, 150));
            Circle(hx + dx, row - 350, 8, Lit(Rgb(220, 180, 80)));
        }
        // Roland on his column, sword raised.
        float rx = W * 0.78f;
        Rect(rx - 16, row - 200, 32, 200, stone);
        FillPoly(Lit(Rgb(170, 160, 150)), rx - 14, row - 200, rx - 10, row - 300, rx + 10, row - 300, rx + 14, row - 200);
        Circle(rx, row - 312, 12, Lit(Rgb(170, 160, 150)));
        Line(rx + 12, row - 290, rx + 16, row - 360, 4, Lit(Rgb(200, 200, 210)));
        // The musicians in bronze in front: the donkey, the dog on it, the cat, the rooster on top.
        RectV(-10, row, W + 20, W - row, Lit(Rgb(180, 170, 156)), Lit(Rgb(150, 140, 128)));
        var bronze = Lit(Rgb(80, 90, 70));
        var rubbed = Lit(Rgb(200, 170, 90));
        float mx = W * 0.46f, my = W * 0.94f;
        // The group is drawn at its own size and enlarged 1.6 times about the point (mx, my),
        // which stays fixed, so the base remains on the ground. The comb, 266 units up, ends about
        // 426 pixels above it.
        canvas.Save();
        canvas.Scale(1.6f, 1.6f, mx, my);
        Rect(mx - 60, my - 20, 120, 20, Lit(Rgb(130, 124, 116)));
        for (int k = 0; k < 4; k++) Line(mx - 40 + k * 26, my - 20, mx - 42 + k * 27, my - 90, 10, bronze);
        Oval(mx, my - 110, 70, 32, bronze);
        Line(mx + 56, my - 120, mx + 86, my - 170, 22, bronze);
        Oval(mx + 96, my - 176, 30, 18, bronze);
        Line(mx + 100, my - 190, mx + 104, my - 226, 8, bronze);
        // The bright leg comes after the bronze legs and body, so the polished colour is not
        // covered.
        Line(mx - 16, my - 80, mx - 14, my - 20, 12, rubbed);
        // From here the bodies climb with centres 160, 196 and 226 units up, above the donkey's at
        // 110. Each is painted over the one below.
        Oval(mx, my - 160, 44, 22, bronze);
        Circle(mx + 40, my - 176, 18, bronze);
        Oval(mx - 4, my - 196, 28, 14, bronze);
        Circle(mx + 20, my - 214, 12, bronze);
        FillPoly(bronze, mx + 14, my - 222, mx + 18, my - 236, mx + 24, my - 222);
        Oval(mx - 2, my - 226, 20, 10, bronze);
        Circle(mx + 10, my - 244, 9, bronze);
        FillPoly(Lit(Rgb(120, 60, 50)), mx + 6, my - 252, mx + 10, my - 266, mx + 16, my - 252);
        FillPoly(bronze, mx - 20, my - 230, mx - 44, my - 254, mx - 14, my - 240);
        // Ends the enlargement; without it the people below would be scaled and moved as well.
        canvas.Restore();
        for (int i = 0; i < 10; i++) Person(Rng.R(0.02f, 0.98f) * W, Rng.R(row + 20, W - 6));
    }

    // ---------------------------------------------------------------- New Orleans

    /// <summary>A French Quarter house front: two storeys of tall shuttered doors behind iron-lace galleries, ferns hanging from them.</summary>
    void Gallery(float x, float baseY, float w, float h, SKColor wall)
    {
        Rect(x, baseY - h, w, h, wall);
        var iron = Lit(Rgb(40, 44, 40));
        // The first pass is the upper storey and the second the lower. With h = 300 the decks lie
        // 154 and 4 pixels above baseY, so the upper gallery is at mid-height and the lower one at
        // street level.
        for (int f = 0; f < 2; f++)
        {
            float y = baseY - h + f * h / 2;
            for (int k = 0; k < 3; k++)
            {
                // Doors start at 0.12, 0.42 and 0.72 of the width and are 0.16 wide; the last ends
                // at 0.88, so the margins match.
                float dx = x + w * (0.12f + k * 0.3f);
                Rect(dx, y + 20, w * 0.16f, h / 2 - 30, Lit(Rgb(60, 90, 80)));
                Line(dx + w * 0.08f, y + 20, dx + w * 0.08f, y + h / 2 - 10, 2, Lit(Rgb(40, 60, 50)));
            }
            float gy = y + h / 2 - 4;
            Rect(x - 12, gy, w + 24, 8, iron);
            // Ironwork has a fixed spacing, so wider fronts get more of it rather than larger
            // pieces: a width of 247 gives 21 uprights and 10 rings, a width of 104.5 gives 9 and
            // 4.
            for (int k = 0; k <= (int)(w / 12); k++) Line(x - 8 + k * 12, gy, x - 8 + k * 12, gy - 34, 2, iron);
            Line(x - 12, gy - 34, x + w + 12, gy - 34, 3, iron);
            for (int k = 0; k < (int)(w / 24); k++)
            {
                using var lace = new SKPath();
                lace.AddCircle(x + 6 + k * 24, gy - 17, 6);
                Stroke(lace, 1.5f, iron);
            }
            if (f == 1)
                for (int k = 0; k < 3; k++) Circle(x + w * (0.2f + k * 0.3f), gy - 42, 14, Lit(Rgb(70, 140, 70)));
        }
        // The posts stand outside the walls and carry the upper gallery from the street to half
        // the height.
        Line(x - 10, baseY, x - 10, baseY - h / 2, 5, iron);
        Line(x + w + 10, baseY, x + w + 10, baseY - h / 2, 5, iron);
    }

    void FrenchQuarter()
    {
        SetHorizon(W * 0.7f);
        Sky(0.6f);
        // St. Louis Cathedral at the end of the street: white, three slate spires.
        float cx = W * 0.5f, cb = W * 0.7f;
        var white = Lit(Rgb(246, 244, 238));
        Rect(cx - 90, cb - 220, 180, 220, white);
        foreach (var (dx, h) in new[] { (-80f, 260f), (0f, 320f), (80f, 260f) })
        {
            // The towers reach down to cb - 200 whatever their height, 20 pixels below the top of
            // the main front, so no gap shows between them.
            Rect(cx + dx - 20, cb - h, 40, h - 200, white);
            FillPoly(Lit(Rgb(60, 64, 70)), cx + dx - 24, cb - h, cx + dx, cb - h - 90, cx + dx + 24, cb - h);
        }
        for (int k = 0; k < 3; k++)
        {
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(cx - 60 + k * 45, cb - 90, cx - 30 + k * 45, cb), 14, 14);
            Fill(door, Lit(Rgb(70, 70, 80)));
        }
        // The street of galleried houses running toward it on both sides.
        SKColor[] walls = [Rgb(230, 170, 150), Rgb(240, 220, 140), Rgb(150, 190, 200), Rgb(236, 200, 170), Rgb(190, 210, 170), Rgb(220, 150, 170)];
        // Runs from the far pair to the near one so that closer houses cover those behind.
        for (int k = 3; k >= 0; k--)
        {
            // The farthest pair, k = 3, has scale 0.55 and stands at 0.7W; the nearest, k = 0, has
            // scale 1.3 and stands at 0.92W.
            float t = k / 3f, s = 1.3f - t * 0.75f;
            float w = 190 * s, h = 300 * s, y = W * 0.7f + (1 - t) * W * 0.22f;
            // Gallery takes the left edge, so the left row subtracts the house width to keep its
            // inner side at the street. The opposite row shifts the colour by three places, so
            // facing houses differ.
            Gallery(cx - 110 - w - (1 - t) * W * 0.2f, y, w, h, Lit(walls[k % walls.Length]));
            Gallery(cx + 110 + (1 - t) * W * 0.2f, y, w, h, Lit(walls[(k + 3) % walls.Length]));
        }
        using (var street = Poly(cx - 100, cb, cx + 100, cb, W + 10, W + 10, -10, W + 10))
            FillV(street, Lit(Rgb(150, 146, 140)), Lit(Rgb(120, 116, 110)), cb, W);
        // Gas lamps, and a trumpeter playing in the street.
        foreach (float lx in new[] { 0.3f, 0.7f })
        {
            Line(W * lx, W, W * lx, W * 0.76f, 5, Lit(Rgb(30, 34, 30)));
            // By day the lamp glass is lit like its surroundings. At other times the warm colour
            // skips Lit, so it keeps its own brightness.
            Rect(W * lx - 10, W * 0.74f, 20, 26, Time == TimeOfDay.Day ? Lit(Rgb(240, 236, 220)) : Rgb(255, 200, 120));
        }
        float px = W * 0.46f, py = W * 0.96f;
        FillPoly(Lit(Rgb(60, 60, 80)), px - 22, py, px - 16, py - 110, px + 16, py - 110, px + 22, py);
        Circle(px, py - 124, 14, Lit(Rgb(120, 80, 60)));
        Oval(px, py - 138, 20, 6, Lit(Rgb(40, 40, 40)));
        Line(px + 10, py - 122, px + 56, py - 128, 4, Lit(Rgb(230, 190, 70)));
        // The bell begins two pixels inside the end of the tube and widens from 16 to 30 pixels.
        using (var bell = Poly(px + 54, py - 136, px + 70, py - 142, px + 70, py - 112, px + 54, py - 120))
            Fill(bell, Lit(Rgb(230, 190, 70)));
        for (int i = 0; i < 8; i++) Person(cx + Rng.R(-0.2f, 0.2f) * W, Rng.R(W * 0.76f, W - 6));
    }
}
