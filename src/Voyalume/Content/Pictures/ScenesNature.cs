/*
 * Paints landscape pictures, one scene per public Paint method, with small helpers for the animals
 * and trees that stand in them. Place.Variant, and in some scenes words in Place.Title, pick the
 * branch to paint, while Rng supplies positions and sizes. Nothing is sorted by depth: later
 * drawing covers earlier drawing, so the order of the code is the order from back to front. Land
 * that should be mirrored is drawn inside Record, and that picture goes to WaterWithReflection
 * before boats or near shores are added. Horizon is the shared reference for heights, and WaterTop
 * and WaterBottom hold the span of the water painted last.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Landscapes: water, rock, sand and green.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns the colour before lighting. WaterWithReflection applies Lit itself, so a caller that
    /// passed an already lit colour would have it lit twice.
    /// </summary>
    SKColor SeaColour() => Place.Tropical ? Vary(Rgb(30, 150, 170), 12) : Vary(Rgb(40, 100, 150), 12);

    /// <summary>
    /// Paints one distant ridge whose upper colour uses the full depth and whose lower colour uses
    /// 0.8 of it, so 0.55 at the crest becomes 0.44 at the foot. Snowy replaces the leaf mix with a
    /// pale blue. The ridge is drawn outside Record, so a caller that wants it mirrored has to wrap
    /// the call.
    /// </summary>
    void FarHills(float baseY, float amp, float depth)
    {
        var ys = Ridge(baseY, amp, 0.5f);
        var c = Snowy ? Rgb(220, 228, 240) : Mix(Leaf(), Rgb(90, 120, 110), 0.4f);
        Land(ys, Far(c, depth), Far(c, depth * 0.8f));
    }

    /// <summary>Water base, a recorded shore mirrored into it, then the ripples on top.</summary>
    void WaterWithReflection(float top, SKColor deep, SKPicture? shore, float strength = 0.45f, bool ripples = true)
    {
        // Both fields outlast the call and describe the span from the waterline down to W. They
        // are set before the ripples are drawn, and a scene that later paints a different body of
        // water has to overwrite them.
        WaterTop = top;
        WaterBottom = W;
        var near = Lit(deep);
        // The far edge is mixed with SkyLow twice, once before lighting and once after, while the
        // near edge is only the lit deep colour. The water therefore takes on the sky towards the
        // horizon and its own colour towards the viewer.
        var farC = Mix(Lit(Mix(deep, SkyLow, 0.35f)), SkyLow, 0.45f);
        // Starting at -10 with a width of W + 20 carries the fill 10 units past both sides, and a
        // height of W - top ends it exactly at W.
        RectV(-10, top, W + 20, W - top, farC, near);
        // The mirror image has to come after the base fill, which would cover it, and before the
        // ripples, which must lie over it. A null shore skips this step and leaves plain water.
        if (shore != null) Reflect(shore, top, W, strength);
        // Records whether the mirroring is strong enough to count: a shore is needed and a
        // strength of at least 0.3. The bay's 0.35 gives true, the frozen lake's 0.2 gives false,
        // and the waterfall's null shore gives false at any strength.
        waterMirrors = shore != null && strength >= 0.3f;
        if (ripples) Ripples(top, W);
        // Open water as it looks with its reflections, before boats, piers or banks go on it.
        waterShot = Capture?.Invoke();
    }

    /// <summary>
    /// Paints a waterfall between two rock walls, from the far hills to the boulders in its pool.
    /// The "wide" variant takes a fall of 440 to 600 units in two tiers instead of 110 to 180 in
    /// one. The "springs" variant shares only the sky and far hills, paints its terraces and
    /// returns before any wall or fall.
    /// </summary>
    public void PaintWaterfall()
    {
        Sky();
        bool wide = Place.Variant == "wide";
        bool springs = Place.Variant == "springs";
        FarHills(Horizon - 40, 40, 0.55f);
        float cx = Rng.R(0.38f, 0.62f) * W;
        float fallW = wide ? Rng.R(440, 600) : Rng.R(110, 180);
        // Heights count downwards, so subtracting 20 to 110 puts the lip above the horizon. The
        // walls, the greenery and the falling water all take their top from this value and their
        // foot from pool.
        float lip = Horizon - Rng.R(20, 110);
        float pool = Rng.R(0.74f, 0.8f) * W;
        var rock = Place.Tropical ? Rgb(104, 96, 84) : Rgb(96, 100, 104);

        if (springs)
        {
            // Terraced warm pools spilling one into the next down the slope.
            var hill = Rolling(Horizon, 30);
            Land(hill, Far(Grass(), 0.3f), Lit(Grass()));
            for (int k = 0; k < 6; k++)
            {
                // Each terrace sits 62 units lower than the last and has a base radius 30 units
                // larger, so k = 0 lies at Horizon + 60 and k = 5 at Horizon + 370. Going from far
                // to near lets a nearer pool cover the spill of the one behind it.
                float y = Horizon + 60 + k * 62, x = Rng.R(0.2f, 0.8f) * W, rx = Rng.R(120, 260) + k * 30;
                // The pale oval is 12 units wider and 8 lower than the water painted over it, so
                // what remains visible is a rim that is thickest at the front.
                Oval(x, y + 8, rx + 12, 30 + k * 4, Lit(Rgb(236, 232, 214)));
                Oval(x, y, rx, 26 + k * 4, Lit(Vary(Rgb(120, 200, 200), 12)));
                Oval(x - rx * 0.3f, y - 6, rx * 0.35f, 6, A(SkyLow, 0.6f));
                // The spill starts 26 + k * 4 below the centre, the same figure as the pool's own
                // height value, and ends at y + 60, just short of the next terrace at y + 62.
                for (int s = 0; s < 8; s++) Line(x + Rng.R(-rx, rx), y + 26 + k * 4, x + Rng.R(-rx, rx), y + 60, 4, A(Rgb(240, 250, 250), 0.6f));
            }
            TreeLine(hill, 0, W, 60, 120, 0.2f, "round", 2.2f);
            return;
        }

        // Rock walls on both sides of the falls.
        float leftEdge = cx - fallW / 2, rightEdge = cx + fallW / 2;
        // The wall reaches 8 units inside the fall's edge at the lip and 16 at the pool. The first
        // tier of water, painted later at the full width, overlaps that strip, so the join between
        // rock and water is hidden. The right wall does the same from its side.
        using (var left = Poly(-10, lip - Rng.R(30, 90), leftEdge - 20, lip - 10, leftEdge + 8, lip, leftEdge + 16, pool, -10, pool))
            FillV(left, Lit(rock), Lit(Mul(rock, 0.7f)), lip, pool);
        using (var right = Poly(rightEdge - 8, lip, rightEdge + 20, lip - 14, W + 10, lip - Rng.R(30, 90), W + 10, pool, rightEdge - 16, pool))
            FillV(right, Lit(Mul(rock, 0.9f)), Lit(Mul(rock, 0.62f)), lip, pool);
        for (int i = 0; i < 14; i++)
        {
            float y = Rng.R(lip, pool), x = Rng.Chance(0.5f) ? Rng.R(0, leftEdge) : Rng.R(rightEdge, W);
            Line(x, y, x + Rng.R(40, 140), y + Rng.R(-8, 8), Rng.R(3, 7), A(Lit(Mul(rock, 0.6f)), 0.6f));
        }
        // Greenery on the cliff tops and ledges.
        for (int i = 0; i < 16; i++)
        {
            float x = Rng.Chance(0.5f) ? Rng.R(-20, leftEdge - 10) : Rng.R(rightEdge + 10, W + 20);
            // Most bushes stay near the lip, from 60 above to 10 below it, because the last factor
            // is 0. In about three cases of ten it is 0.6, and the bush may drop by up to 0.6 of
            // the wall's height: with lip 400 and pool 780, up to 228 further down.
            float y = lip - Rng.R(-10, 60) + Rng.R(0, 1) * (pool - lip) * (Rng.Chance(0.3f) ? 0.6f : 0);
            Bush(x, y, Rng.R(22, 46), Lit(Leaf()), Rng.Chance(0.2f));
        }

        // The falling water, in tiers for a wide fall.
        int tiers = wide ? 2 : 1;
        for (int t = 0; t < tiers; t++)
        {
            // Splits the drop evenly, and the end of one tier is the start of the next by the same
            // formula. With lip 400 and pool 760, two tiers run 400 to 580 and 580 to 760, while a
            // single tier covers the whole drop.
            float y0 = lip + (pool - lip) * t / tiers, y1 = lip + (pool - lip) * (t + 1) / tiers;
            // Each further tier is 30 units narrower on both sides, so a fall of 500 continues at
            // 440.
            float inset = t * 30;
            RectV(leftEdge + inset, y0, fallW - 2 * inset, y1 - y0, Lit(Rgb(214, 236, 246)), Lit(Rgb(246, 252, 255)));
            // One streak for every 7 units of the full width, rounded down: 500 gives 71. The
            // second tier uses the same count on its narrower face, so its streaks lie a little
            // closer together.
            int streaks = (int)(fallW / 7);
            for (int i = 0; i < streaks; i++)
            {
                float x = leftEdge + inset + Rng.R(0, fallW - 2 * inset);
                float sy = y0 + Rng.R(0, 40), ey = y1 - Rng.R(0, 30);
                Line(x, sy, x + Rng.R(-4, 4), ey, Rng.R(2, 6), A(Rng.Chance(0.5f) ? Lit(Rgb(150, 196, 220)) : Rgb(255, 255, 255), Rng.R(0.3f, 0.7f)));
            }
            // Bushes grow only on the ledge between the two tiers. They are centred 6 units above
            // it, and the second tier, painted in the next pass, covers whatever hangs over its
            // face.
            if (wide && t == 0)
                for (int i = 0; i < 6; i++) Bush(leftEdge + Rng.R(0, fallW), y1 - 6, Rng.R(20, 40), Lit(Leaf()), false);
        }
        // The pool goes on after the falling water, with no shore to mirror. The pale circles that
        // follow are centred within 20 units of the pool's top edge and veil the straight line
        // where the two meet.
        WaterWithReflection(pool, SeaColour(), null);
        for (int i = 0; i < 12; i++) Circle(cx + Rng.R(-fallW * 0.6f, fallW * 0.6f), pool + Rng.R(-20, 20), Rng.R(30, 70), A(Rgb(250, 252, 255), Rng.R(0.25f, 0.5f)));
        // Boulders in the pool and plants at the front.
        for (int i = 0; i < 5; i++)
        {
            float x = Rng.R(0, W), y = Rng.R(pool + 80, W - 30), r = Rng.R(30, 70);
            Oval(x, y, r * 1.4f, r * 0.6f, Lit(Mul(rock, 0.8f)));
            Oval(x - r * 0.3f, y - r * 0.2f, r * 0.6f, r * 0.25f, A(Lit(Mix(rock, SKColors.White, 0.3f)), 0.7f));
        }
        if (Rng.Chance(0.6f)) Rays(cx, lip - 200, 4, 0.07f);
    }

    /// <summary>
    /// Paints a lake with mountains mirrored in it and a wooded near shore on the left. The
    /// "wetland" variant is a picture of its own that returns early. The "frozen" variant keeps the
    /// main path but takes a pale surface, a faint reflection, cracks and ice blocks, and leaves
    /// out ripples and the boat.
    /// </summary>
    public void PaintLake()
    {
        string v = Place.Variant;
        if (v == "wetland")
        {
            // The wetland picks its own horizon before anything is painted, since the ridge, the
            // water and the islets are all placed from it.
            Horizon = Rng.R(0.5f, 0.58f) * W;
            Sky();
            var far = Ridge(Horizon, 10, 0.5f);
            // Only what is drawn inside this callback is in the picture handed to the water, so
            // the far bank and its trees are mirrored while the islets and birds painted
            // afterwards are not.
            var shore = Record(() =>
            {
                Land(far, Far(Leaf(), 0.5f), Far(Leaf(), 0.45f));
                TreeLine(far, 0, W, 30, 70, 0.4f, Place.Arid ? "round" : "palm", 3f);
            });
            WaterWithReflection(Horizon + 6, Rgb(70, 110, 90), shore);
            // Grassy islets with reeds and wading birds.
            for (int k = 0; k < 5; k++)
            {
                // Islets move down by 80 units a step, so later ones are nearer and paint over
                // earlier ones. Their thickness grows with k to match.
                float y = Horizon + 60 + k * 80 + Rng.R(0, 30), x = Rng.R(0, W), rx = Rng.R(120, 320);
                Oval(x, y, rx, 18 + k * 4, Lit(Mix(Grass(), Rgb(120, 150, 60), 0.4f)));
                for (int r = 0; r < 24; r++)
                {
                    float rxp = x + Rng.R(-rx, rx) * 0.8f;
                    // Reeds grow with nearness: the factor 1 + k * 0.3 is 1 for the farthest islet
                    // and 2.2 for k = 4, which turns the range of 20 to 60 units into 44 to 132.
                    Line(rxp, y, rxp + Rng.R(-6, 6), y - Rng.R(20, 60) * (1 + k * 0.3f), 2.5f, Lit(Vary(Rgb(110, 140, 60), 14)));
                }
                if (Rng.Chance(0.7f)) Heron(x + Rng.R(-rx * 0.5f, rx * 0.5f), y - 4, 30 + k * 10);
            }
            return;
        }

        Sky();
        bool frozen = v == "frozen";
        // The chance is drawn only when the place is neither Alpine nor Snowy, because the test
        // stops at the first true term. Reordering the terms would change how many random values
        // are used before the mountains are drawn.
        bool snow = Place.Alpine || Snowy || Rng.Chance(0.4f);
        var mountains = Record(() =>
        {
            Peaks(Horizon + 4, 140, 340, Rng.I(3, 5), Rock(), 0.45f, snow);
            var forest = Ridge(Horizon - 6, 16, 0.5f);
            Land(forest, Far(Leaf(), 0.35f), Far(Leaf(), 0.3f));
            TreeLine(forest, 0, W, 26, 56, 0.32f, "conifer", 0.8f);
        });
        // Frozen is tested first, so a frozen alpine lake gets the ice colour rather than the
        // green one.
        var deep = frozen ? Rgb(170, 200, 222) : Place.Alpine ? Vary(Rgb(40, 130, 140), 14) : Vary(Rgb(40, 96, 140), 14);
        // Ice mirrors at 0.2, which is below the limit WaterWithReflection sets for waterMirrors,
        // and it has no ripples. Open water mirrors at 0.5.
        WaterWithReflection(Horizon + 4, deep, mountains, frozen ? 0.2f : 0.5f, !frozen);
        if (frozen)
        {
            for (int i = 0; i < 40; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(Horizon + 30, W);
                using var crack = new SKPath();
                crack.MoveTo(x, y);
                // A crack is a walk of four steps. Each goes up to 60 units either way but between
                // 10 up and 24 down, so on average it creeps 7 units lower per step and reads as
                // lying flat on the ice.
                for (int k = 0; k < 4; k++) { x += Rng.R(-60, 60); y += Rng.R(-10, 24); crack.LineTo(x, y); }
                Stroke(crack, Rng.R(1.5f, 3.5f), A(Rgb(250, 252, 255), 0.8f));
            }
            for (int i = 0; i < 9; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(Horizon + 80, W), s = Rng.R(24, 70);
                FillPoly(Lit(Rgb(150, 210, 230)), x - s, y, x - s * 0.3f, y - s * 0.8f, x + s * 0.5f, y - s * 0.5f, x + s, y);
                // The second, paler polygon reuses the upper edge of the first and joins it to the
                // middle of the base, which makes it the lit facet of the same block.
                FillPoly(Lit(Rgb(220, 244, 250)), x - s * 0.3f, y - s * 0.8f, x + s * 0.5f, y - s * 0.5f, x, y);
            }
        }
        // A near shore on one side with trees, a jetty or a boat.
        var shoreLine = new float[129];
        float shoreEnd = Rng.R(0.35f, 0.6f) * W, shoreTop = Rng.R(0.74f, 0.82f) * W;
        for (int i = 0; i <= 128; i++)
        {
            float x = i * W / 128f;
            // The squared term bends the shore down: it adds nothing at x = 0, a quarter of W -
            // shoreTop halfway and all of it at shoreEnd, apart from the small sine wave. Beyond
            // shoreEnd the height is W + 40, below the water area, so no land shows there.
            shoreLine[i] = x < shoreEnd ? shoreTop + 24 * Stable.Sin(x / 90f) + (x / shoreEnd) * (x / shoreEnd) * (W - shoreTop) : W + 40;
        }
        Land(shoreLine, Lit(Grass()), Lit(Mul(Grass(), 0.75f)));
        // Trees stop at 0.8 of the shore's length, where the squared term has used 0.64 of the
        // drop. Further right the bank falls away too steeply to carry them.
        TreeLine(shoreLine, 10, shoreEnd * 0.8f, 160, 300, 0, "conifer", 1.2f);
        if (Rng.Chance(0.6f))
        {
            float jx = shoreEnd * 0.7f, jy = shoreTop + 60;
            Rect(jx, jy, Rng.R(180, 300), 14, Lit(Rgb(140, 100, 66)));
            for (int k = 0; k < 5; k++) Rect(jx + k * 50, jy + 14, 8, 40, Lit(Rgb(100, 74, 50)));
        }
        // The boat's x starts 80 units past shoreEnd, which keeps its position clear of the near
        // bank. On ice no boat is painted and none of its random values are drawn.
        if (!frozen) Boat(Rng.R(shoreEnd + 80, W - 80), Rng.R(Horizon + 120, W - 120), Rng.R(70, 120), Rng.Chance(0.5f));
        Flowers(shoreTop + 40, W, 40);
    }

    /// <summary>
    /// Draws a wading bird facing right, with its feet at (x, y) and every part measured upwards as
    /// a fraction of h, so the head ends near y - 0.95h. The thin dark legs go first and the body's
    /// oval after them.
    /// </summary>
    void Heron(float x, float y, float h)
    {
        var c = Lit(Rgb(246, 246, 240));
        Line(x, y, x - 3, y - h * 0.4f, 2, Lit(Rgb(60, 50, 40)));
        Oval(x, y - h * 0.55f, h * 0.22f, h * 0.12f, c);
        Line(x + h * 0.15f, y - h * 0.6f, x + h * 0.2f, y - h * 0.95f, 3, c);
        Line(x + h * 0.2f, y - h * 0.95f, x + h * 0.38f, y - h * 0.9f, 2, Lit(Rgb(220, 160, 40)));
    }

    /// <summary>
    /// Paints islands in open sea with boats in front, then either a beach or dark shapes under the
    /// water. The "karst" variant has more islands, narrower and mostly taller with streaked sides,
    /// and red sails. Otherwise there are fewer, broad and low islands with palms on them.
    /// </summary>
    public void PaintIslands()
    {
        Sky();
        bool karst = Place.Variant == "karst";
        var islands = Record(() =>
        {
            int count = karst ? Rng.I(6, 10) : Rng.I(2, 4);
            for (int i = 0; i < count; i++)
            {
                float depth = karst ? Rng.R(0.1f, 0.6f) : Rng.R(0.2f, 0.5f);
                float x = Rng.R(-40, W + 40), wid = karst ? Rng.R(70, 170) : Rng.R(200, 420);
                // Only karst towers shrink with distance. At depth 0.6 the factor is 0.64, so the
                // tallest possible 340 becomes about 218, while at depth 0.1 it is 0.94. The low
                // islands get their distance from colour alone.
                float h = karst ? Rng.R(120, 340) * (1 - depth * 0.6f) : Rng.R(40, 110);
                var green = Far(Leaf(), depth);
                using var path = new SKPath();
                if (karst)
                {
                    // Both outlines start and end at Horizon + 2, the same height at which the
                    // water begins, so island and mirror image meet without a gap.
                    path.MoveTo(x - wid / 2, Horizon + 2);
                    path.CubicTo(x - wid * 0.6f, Horizon - h * 0.7f, x - wid * 0.3f, Horizon - h, x, Horizon - h);
                    path.CubicTo(x + wid * 0.35f, Horizon - h, x + wid * 0.6f, Horizon - h * 0.6f, x + wid / 2, Horizon + 2);
                }
                else
                {
                    path.MoveTo(x - wid / 2, Horizon + 2);
                    // A quadratic curve does not reach its control point. With the control at 1.4h
                    // and the end at h, the outline peaks at about 1.09h and then joins the second
                    // curve at h.
                    path.QuadTo(x - wid * 0.2f, Horizon - h * 1.4f, x + wid * 0.1f, Horizon - h);
                    path.QuadTo(x + wid * 0.4f, Horizon - h * 0.6f, x + wid / 2, Horizon + 2);
                }
                path.Close();
                FillV(path, green, Far(Rgb(120, 110, 96), depth), Horizon - h, Horizon);
                if (karst)
                    for (int k = 0; k < 5; k++)
                        Line(x + Rng.R(-wid * 0.3f, wid * 0.3f), Horizon - h * Rng.R(0.2f, 0.7f), x + Rng.R(-wid * 0.3f, wid * 0.3f), Horizon, 4, A(Far(Rgb(90, 90, 84), depth), 0.5f));
                else
                    for (int k = 0; k < 4; k++) Palm(x + Rng.R(-wid * 0.3f, wid * 0.3f), Horizon - h * 0.3f, Rng.R(40, 80), Rng.R(-0.5f, 0.5f));
            }
        });
        WaterWithReflection(Horizon + 2, SeaColour(), islands, 0.4f);
        // Boats, junks with red sails among karst.
        int boats = Rng.I(2, 4);
        // Boats go no lower than 0.78 of W, while the beach line below is based at 0.82 of W or
        // more, so they stay on the water side of the sand.
        for (int i = 0; i < boats; i++)
            Boat(Rng.R(60, W - 60), Rng.R(Horizon + 60, W * 0.78f), Rng.R(50, 110), true, karst ? Rgb(200, 80, 50) : null);
        // A sandy beach at the front with palms, or reef shadows in clear water.
        if (Rng.Chance(0.65f))
        {
            var beach = Rolling(W * Rng.R(0.82f, 0.88f), 30, 2);
            Land(beach, Lit(Rgb(240, 222, 176)), Lit(Rgb(226, 198, 150)));
            using (var foam = new SKPath())
            {
                foam.MoveTo(0, beach[0]);
                // The foam follows the same 129 heights that Land was given, so the white stroke
                // runs exactly along the upper edge of the sand. It must come after the sand or
                // half its thickness would be covered.
                for (int i = 1; i <= 128; i++) foam.LineTo(i * W / 128f, beach[i]);
                Stroke(foam, 8, A(Rgb(255, 255, 255), 0.8f));
            }
            float px = Rng.R(0.05f, 0.25f) * W;
            Palm(px, W + 10, Rng.R(420, 560), Rng.R(0.3f, 0.8f));
            // The second palm is the mirror of the first: the same distance from the opposite
            // edge, with the lean negated.
            if (Rng.Chance(0.5f)) Palm(W - px, W + 10, Rng.R(300, 420), -Rng.R(0.3f, 0.8f));
            for (int i = 0; i < 10; i++) Circle(Rng.R(0, W), Rng.R(At(beach, 500) + 30, W), Rng.R(3, 7), Lit(Rgb(250, 240, 220)));
        }
        else
        {
            for (int i = 0; i < 10; i++)
                Oval(Rng.R(0, W), Rng.R(Horizon + 120, W), Rng.R(40, 140), Rng.R(10, 30), A(Lit(Rgb(40, 120, 110)), 0.5f));
        }
    }

    /// <summary>
    /// Paints a bay with mirrored hills and a curved beach in front. The beach may sweep from
    /// either side, and side carries that choice through the beach, the camels and the closing
    /// palm. The "sugarloaf" variant adds a dome and a pointed peak to the recorded hills, so these
    /// appear in the water too.
    /// </summary>
    public void PaintBay()
    {
        Sky();
        bool sugarloaf = Place.Variant == "sugarloaf";
        var hills = Record(() =>
        {
            var left = Ridge(Horizon - 20, 60, 0.5f, drift: -60);
            Land(left, Far(Leaf(), 0.5f), Far(Leaf(), 0.4f));
            if (sugarloaf)
            {
                float x = Rng.R(0.6f, 0.8f) * W;
                using var dome = new SKPath();
                dome.MoveTo(x - 120, Horizon + 2);
                // The control points lie 360 and 380 units above the horizon, but a cubic curve
                // covers only part of that distance. The dome's real top is at roughly 277 units.
                dome.CubicTo(x - 110, Horizon - 360, x + 60, Horizon - 380, x + 110, Horizon + 2);
                FillV(dome, Far(Rgb(110, 120, 100), 0.3f), Far(Rgb(70, 100, 70), 0.2f), Horizon - 360, Horizon);
                float sx = Rng.R(0.15f, 0.35f) * W;
                FillPoly(Far(Rgb(70, 110, 70), 0.35f), sx - 160, Horizon, sx, Horizon - 300, sx + 160, Horizon);
                // The upright stands from Horizon - 340 to Horizon - 300, which is the tip of the
                // peak just drawn, and the 32-unit bar crosses it centred on the same x.
                Rect(sx - 3, Horizon - 340, 6, 40, Far(Rgb(240, 240, 230), 0.2f));
                Rect(sx - 16, Horizon - 330, 32, 5, Far(Rgb(240, 240, 230), 0.2f));
            }
        });
        var sea = SeaColour();
        WaterWithReflection(Horizon + 2, sea, hills, 0.35f);
        // The crescent beach sweeping round the bay.
        float side = Rng.Chance(0.5f) ? 1 : -1;
        using (var beach = new SKPath())
        {
            float y0 = Horizon + Rng.R(40, 90);
            beach.MoveTo(side > 0 ? W + 10 : -10, y0);
            beach.CubicTo(W / 2 + side * 300, y0 + 60, W / 2 - side * 200, W * 0.72f, W / 2 - side * 620, W * 0.86f);
            // After the curve the path runs along the bottom, 10 units outside the picture, back
            // to the side it began on. Both corners depend on side; swapping only one of them
            // would make the outline cross itself.
            beach.LineTo(side > 0 ? -10 : W + 10, W + 10);
            beach.LineTo(side > 0 ? W + 10 : -10, W + 10);
            beach.Close();
            // Shallow turquoise along the shore, then white foam, then the sand.
            canvas.Save();
            // The same shape is filled three times with a shrinking shift away from the sand: 40
            // across and 30 up, then 12 and 8, then none. Each fill covers all but a strip of the
            // one before, which leaves a band of shallows and a line of foam. Save and Restore
            // keep the shifts from adding up.
            canvas.Translate(-side * 40, -30);
            Fill(beach, A(Lit(Rgb(90, 210, 200)), 0.6f));
            canvas.Restore();
            canvas.Save();
            canvas.Translate(-side * 12, -8);
            Fill(beach, A(Rgb(255, 255, 255), 0.85f));
            canvas.Restore();
            FillV(beach, Lit(Rgb(244, 226, 184)), Lit(Rgb(222, 192, 140)), Horizon, W);
        }
        for (int i = 0; i < 4; i++) Boat(Rng.R(60, W - 60), Rng.R(Horizon + 40, Horizon + 200), Rng.R(40, 80), Rng.Chance(0.6f));
        // The comparison is ordinal and therefore case-sensitive, so these words match only if the
        // title holds them in lower case. The same goes for the other title tests in this class.
        if (Place.Title.Contains("stingray", StringComparison.Ordinal))
            for (int i = 0; i < 5; i++) Stingray(Rng.R(100, W - 100), Rng.R(Horizon + 120, W * 0.7f), Rng.R(40, 80));
        if (Place.Title.Contains("cable beach", StringComparison.Ordinal))
            for (int i = 0; i < 4; i++) Camel(W / 2 + side * (i * 90 - 200), W * 0.84f + i * 8, 90);
        else
        {
            for (int i = 0; i < 5; i++)
            {
                float x = Rng.R(0.1f, 0.9f) * W, y = Rng.R(W * 0.8f, W * 0.95f);
                Line(x, y, x, y - 90, 4, Lit(Rgb(240, 240, 240)));
                using var shade = new SKPath();
                // The canopy's curve peaks halfway between its base at 80 and its control point at
                // 130, which is 105 units above the foot. The pole ends at 90, so the shade,
                // filled after it, hides its tip.
                shade.MoveTo(x - 60, y - 80);
                shade.QuadTo(x, y - 130, x + 60, y - 80);
                shade.Close();
                Fill(shade, Lit(Pastel()));
            }
        }
        Palm(side > 0 ? W * 0.9f : W * 0.1f, W + 10, Rng.R(380, 520), -side * Rng.R(0.3f, 0.7f));
    }

    /// <summary>
    /// Draws a ray as a flat diamond with s as half its width, and a thin tail that starts inside
    /// the body so the two join. The 0.7 opacity lets the sea colour show through, as if it swam
    /// below the surface.
    /// </summary>
    void Stingray(float x, float y, float s)
    {
        var c = A(Lit(Rgb(40, 60, 70)), 0.7f);
        FillPoly(c, x - s, y, x, y - s * 0.5f, x + s, y, x, y + s * 0.4f);
        Line(x, y + s * 0.3f, x + s * 0.2f, y + s * 1.3f, 2, c);
    }

    /// <summary>
    /// Draws a camel standing on y and facing right, in fractions of s. It does not use Lit:
    /// daytime gives a fixed brown and any other time a fixed dark tone, so outside the day the
    /// animal reads as a silhouette.
    /// </summary>
    void Camel(float x, float y, float s)
    {
        var c = Time == TimeOfDay.Day ? Rgb(150, 110, 70) : Rgb(60, 40, 40);
        Oval(x, y - s * 0.7f, s * 0.45f, s * 0.2f, c);
        Circle(x - s * 0.05f, y - s * 0.85f, s * 0.18f, c);
        Line(x + s * 0.4f, y - s * 0.75f, x + s * 0.55f, y - s * 1.1f, s * 0.1f, c);
        Oval(x + s * 0.62f, y - s * 1.12f, s * 0.12f, s * 0.06f, c);
        for (int k = 0; k < 4; k++) Line(x - s * 0.3f + k * s * 0.2f, y - s * 0.6f, x - s * 0.32f + k * s * 0.2f, y, s * 0.06f, c);
    }

    /// <summary>
    /// Paints a sea cliff on the left with an arch or sea stacks beside it. The water is finished
    /// first and mirrors nothing, so the cliff, the stacks and their white waterlines are simply
    /// laid over it. The rock colour is chosen once, from the title and climate, and shared by the
    /// cliff and whatever stands in the sea.
    /// </summary>
    public void PaintCoast()
    {
        Sky();
        bool arch = Place.Variant == "arch";
        WaterWithReflection(Horizon + 2, SeaColour(), null);
        bool chalk = Place.Title.Contains("rugen", StringComparison.Ordinal) || Place.Title.Contains("durdle", StringComparison.Ordinal);
        bool table = Place.Title.Contains("table mountain", StringComparison.Ordinal);
        // The tests run in order: chalk wins, then an arid place or one of the two named titles
        // gives warm ochre, and anything else is grey-brown. An arid place with a chalk title is
        // therefore still white.
        var rock = chalk ? Rgb(236, 232, 220) : Place.Arid || Place.Title.Contains("algarve", StringComparison.Ordinal) || Place.Title.Contains("apostles", StringComparison.Ordinal) ? Rgb(214, 150, 90) : Rgb(150, 130, 110);
        if (table)
        {
            using var mesa = Poly(W * 0.1f, Horizon + 2, W * 0.25f, Horizon - 230, W * 0.75f, Horizon - 240, W * 0.9f, Horizon + 2);
            FillV(mesa, Far(Rgb(120, 110, 100), 0.35f), Far(Rgb(80, 100, 80), 0.25f), Horizon - 240, Horizon);
            // The mesa's flat top lies 230 to 240 units above the horizon, so a cloud centred at
            // 250 rests on it like a cloth.
            Cloud(W / 2, Horizon - 250, 560);
        }
        // The cliff mass on one side, with strata and a grassy top.
        float edge = Rng.R(0.32f, 0.48f) * W;
        float top = Horizon - Rng.R(60, 180);
        using var cliff = new SKPath();
        cliff.MoveTo(-10, top);
        cliff.LineTo(edge * 0.6f, top + Rng.R(-20, 20));
        cliff.LineTo(edge, top + Rng.R(20, 60));
        cliff.LineTo(edge + Rng.R(-30, 30), Horizon + 120);
        cliff.LineTo(edge + Rng.R(60, 140), W * 0.78f);
        cliff.LineTo(edge + Rng.R(120, 260), W + 10);
        cliff.LineTo(-10, W + 10);
        cliff.Close();
        FillV(cliff, Lit(rock), Lit(Mul(rock, 0.7f)), top, W);
        canvas.Save();
        // The strata and the shadow are drawn wider than the rock, and the clip cuts them to its
        // outline. It has to be undone by Restore before the stacks are painted, or they would be
        // cut to the cliff as well.
        canvas.ClipPath(cliff);
        for (int i = 0; i < 14; i++)
        {
            // The random spacing is multiplied by i, so the bands spread out further down: the
            // first is fixed at top + 30, the second lands at 60 to 90 below top and the last at
            // 420 to 810.
            float y = top + 30 + i * Rng.R(30, 60);
            Line(-10, y, W, y + Rng.R(-30, 30), Rng.R(4, 12), A(Lit(Mul(rock, Rng.Chance(0.5f) ? 0.8f : 1.1f)), 0.6f));
        }
        // The same dark colour runs from fully transparent at the top to half opaque at the
        // bottom, so the cliff's seaward side darkens towards its foot.
        RectV(edge - 120, top, 200, W, A(Lit(Mul(rock, 0.6f)), 0), A(Lit(Mul(rock, 0.6f)), 0.5f));
        canvas.Restore();
        var grass = Rolling(top - 6, 8, 2);
        using (var g = Under(grass, top + 34))
        {
            canvas.Save();
            // The clip is set before the shift, so it stays on the cliff while the grass moves up
            // by 8. In the other order the clip would move along with the grass and let it rise
            // above the rock.
            canvas.ClipPath(cliff);
            canvas.Translate(0, -8);
            Fill(g, Lit(Grass()));
            canvas.Restore();
        }
        // Sea stacks or an arch standing in the water.
        float wx0 = edge + 80, wx1 = W - 40;
        if (arch)
        {
            // The arch centre keeps 120 units from both ends of the free water, so the range is
            // only valid while wx0 and wx1 lie at least 240 units apart.
            float ax = Rng.R(wx0 + 120, wx1 - 120), ay = Horizon + Rng.R(100, 180), aw = Rng.R(260, 340), ah = Rng.R(220, 300);
            using var a = new SKPath();
            a.MoveTo(ax - aw / 2, ay + 20);
            a.LineTo(ax - aw / 2 + 20, ay - ah);
            a.QuadTo(ax, ay - ah - 60, ax + aw / 2, ay - ah + 40);
            a.LineTo(ax + aw / 2 + 10, ay + 20);
            // From here the outline turns back along the inside of the arch, from the right foot
            // over the opening to the left foot. Outer and inner edge form one closed shape that
            // is open at the bottom, so no separate hole has to be cut.
            a.LineTo(ax + aw * 0.25f, ay + 20);
            a.QuadTo(ax + aw * 0.2f, ay - ah * 0.55f, ax - aw * 0.05f, ay - ah * 0.58f);
            a.QuadTo(ax - aw * 0.3f, ay - ah * 0.5f, ax - aw * 0.32f, ay + 20);
            a.Close();
            FillV(a, Lit(rock), Lit(Mul(rock, 0.75f)), ay - ah, ay);
            Line(ax - aw / 2, ay + 20, ax + aw / 2 + 10, ay + 20, 10, A(Rgb(255, 255, 255), 0.8f));
        }
        else
        {
            int stacks = Rng.I(2, 5);
            for (int i = 0; i < stacks; i++)
            {
                // The water is split into equal slots, one per stack, and each stack stays in the
                // middle part of its own. With four stacks, the first stands between 5 and 20
                // percent of the way across, so their centres never change order.
                float sx = wx0 + (wx1 - wx0) * (i + Rng.R(0.2f, 0.8f)) / stacks, sy = Horizon + Rng.R(40, 260);
                // Stacks lower in the picture are nearer and so larger. At Horizon + 150 the width
                // is scaled by 1.5 and the height by 1.375.
                float sw = Rng.R(40, 90) * (1 + (sy - Horizon) / 300), sh = Rng.R(120, 260) * (1 + (sy - Horizon) / 400);
                using var s = Poly(sx - sw / 2, sy, sx - sw * 0.4f, sy - sh * 0.8f, sx - sw * 0.15f, sy - sh, sx + sw * 0.35f, sy - sh * 0.9f, sx + sw / 2, sy);
                FillV(s, Lit(rock), Lit(Mul(rock, 0.7f)), sy - sh, sy);
                Oval(sx, sy - sh * 0.97f, sw * 0.35f, 8, Lit(Grass()));
                Line(sx - sw * 0.7f, sy, sx + sw * 0.7f, sy, 8, A(Rgb(255, 255, 255), 0.85f));
            }
        }
        // Foam along the foot of the cliff, a lighthouse now and then.
        for (int i = 0; i < 30; i++)
        {
            float y = Rng.R(Horizon + 100, W);
            // The sideways offset grows with the distance below the horizon, from a quarter of the
            // drawn value at Horizon + 100 to all of it at Horizon + 400. This lets the foam
            // follow the foot of the cliff as it slants outwards.
            Circle(edge + Rng.R(-20, 160) * (y - Horizon) / 400, y, Rng.R(6, 18), A(Rgb(255, 255, 255), 0.7f));
        }
        // The chance is tested first, so its random value is drawn even where the table mountain
        // then rules the lighthouse out.
        if (Rng.Chance(0.5f) && !table)
        {
            float lx = edge * Rng.R(0.3f, 0.7f), ly = top + 4;
            FillPoly(Lit(Rgb(244, 244, 240)), lx - 16, ly, lx - 10, ly - 110, lx + 10, ly - 110, lx + 16, ly);
            Rect(lx - 12, ly - 70, 24, 16, Lit(Rgb(200, 50, 50)));
            // At night the lamp room skips Lit and keeps a fixed warm yellow, so it stays bright
            // in the dark scene. The glow further down is added only then.
            Rect(lx - 12, ly - 130, 24, 20, Night ? Rgb(255, 230, 140) : Lit(Rgb(240, 230, 160)));
            FillPoly(Lit(Rgb(200, 50, 50)), lx - 16, ly - 130, lx, ly - 150, lx + 16, ly - 130);
            if (Night) Glow(lx, ly - 120, 160, Rgb(255, 230, 150), 0.6f);
        }
        Flowers(top + 20, top + 120, 30);
        Birds(edge + 200, Horizon - 120, 4, 1.2f);
    }

    /// <summary>
    /// Paints a mountain view. The "karst" variant is a separate picture of four layers of rounded
    /// hills with mist between them, and returns early. Otherwise two ranges of peaks stand behind
    /// a valley with an optional lake, a meadow, a forest and perhaps a cabin, and "glacier" adds a
    /// tongue of ice before the valley is laid over it.
    /// </summary>
    public void PaintMountains()
    {
        string v = Place.Variant;
        if (v == "karst")
        {
            Sky();
            for (int layer = 0; layer < 4; layer++)
            {
                // The layers run from far to near with depths 0.7, 0.5, 0.3 and 0.1, each standing
                // 90 units lower. Mist is added at the foot of each layer before the next one is
                // painted, so it separates them instead of covering them all.
                float depth = 0.7f - layer * 0.2f, baseY = Horizon + layer * 90;
                int n = Rng.I(4, 7);
                for (int i = 0; i < n; i++)
                {
                    // Far hills are lower: the factor is 0.72 at depth 0.7 and 0.96 at depth 0.1.
                    float x = Rng.R(-60, W + 60), h = Rng.R(150, 300) * (1 - depth * 0.4f), wid = Rng.R(120, 220);
                    using var p = new SKPath();
                    p.MoveTo(x - wid, baseY + 40);
                    p.CubicTo(x - wid * 0.5f, baseY - h * 0.4f, x - wid * 0.35f, baseY - h, x, baseY - h);
                    p.CubicTo(x + wid * 0.35f, baseY - h, x + wid * 0.5f, baseY - h * 0.4f, x + wid, baseY + 40);
                    p.Close();
                    FillV(p, Far(Leaf(), depth), Far(Rgb(130, 120, 100), depth), baseY - h, baseY + 40);
                }
                Mist(baseY + 30, 50, 0.5f);
            }
            var road = Rolling(W * 0.84f, 20);
            Land(road, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
            using (var path = new SKPath())
            {
                path.MoveTo(-10, W * 0.95f);
                path.CubicTo(W * 0.3f, W * 0.86f, W * 0.6f, W, W + 10, W * 0.88f);
                Stroke(path, 16, Lit(Rgb(170, 150, 120)));
            }
            Flowers(W * 0.86f, W, 60);
            return;
        }

        Sky();
        bool snow = true;
        Peaks(Horizon - 40, 200, 420, Rng.I(3, 5), Rock(), 0.55f, snow);
        // The nearer range is darker and stands 70 units lower, and it overlaps the first. The far
        // range always gets snow; this one goes without it in about a fifth of the pictures.
        Peaks(Horizon + 30, 140, 300, Rng.I(3, 5), Mul(Rock(), 0.9f), 0.3f, snow && Rng.Chance(0.8f), 1.3f);
        if (v == "glacier")
        {
            float gx = Rng.R(0.35f, 0.65f) * W;
            using var ice = new SKPath();
            ice.MoveTo(gx - 50, Horizon - 120);
            // The ice widens from 50 units either side of gx at the top to 300 at the bottom. Both
            // edges use mirrored control offsets, so changing one side alone would make the tongue
            // lopsided.
            ice.CubicTo(gx - 120, Horizon, gx - 260, Horizon + 80, gx - 300, Horizon + 170);
            ice.LineTo(gx + 300, Horizon + 170);
            ice.CubicTo(gx + 240, Horizon + 80, gx + 100, Horizon, gx + 50, Horizon - 120);
            ice.Close();
            FillV(ice, Lit(Rgb(236, 246, 252)), Lit(Rgb(150, 200, 226)), Horizon - 120, Horizon + 170);
            for (int i = 0; i < 12; i++)
            {
                float y = Horizon - 80 + i * 20;
                // The half width for the crevasses grows from 50 to 292 over the twelve lines,
                // roughly in step with the ice. They are not clipped, so the factor of at most 0.9
                // is what holds them back from the edge.
                float half = 50 + i * 22;
                Line(gx - half * Rng.R(0.3f, 0.9f), y, gx + half * Rng.R(0.3f, 0.9f), y + Rng.R(-6, 6), 3, A(Lit(Rgb(120, 170, 210)), 0.6f));
            }
        }
        // A valley floor: lake or meadow, forest, a cabin, and near trees framing the view.
        float valley = Horizon + Rng.R(140, 200);
        if (Rng.Chance(0.55f))
        {
            using var lake = new SKPath();
            lake.AddRect(new SKRect(-10, valley - 30, W + 10, valley + 80));
            FillV(lake, Lit(Mix(Rgb(40, 150, 160), SkyLow, 0.4f)), Lit(Rgb(40, 120, 140)), valley - 30, valley + 80);
            // The lake is painted by hand rather than through WaterWithReflection, so the water's
            // span has to be recorded here. The meadow comes later and covers the lower part of
            // the band, which turns its straight edge into a shore.
            WaterTop = valley - 30; WaterBottom = valley + 80;
            Ripples(valley - 30, valley + 80, 0.5f);
        }
        var meadow = Rolling(valley + 40, 40);
        Land(meadow, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
        var forestEdge = Rolling(valley + 30, 25);
        TreeLine(forestEdge, 0, W, 50, 100, 0.15f, "conifer", 0.7f);
        if (Rng.Chance(0.6f))
        {
            float hx = Rng.R(0.2f, 0.7f) * W;
            // The house stands 60 units below the meadow's edge at its own x, so it sits in the
            // grass and not on the skyline, whatever the slope there.
            House(hx, At(meadow, hx) + 60, 110, 70, Rgb(150, 100, 60), Rgb(120, 60, 40), 50);
        }
        GroundTexture(meadow);
        Flowers(valley + 120, W, Snowy ? 0 : 90);
        float side = Rng.Chance(0.5f) ? 0.06f : 0.94f;
        Conifer(side * W, W + 20, Rng.R(420, 600), Lit(Leaf()), Snowy);
        // The second tree stands 120 units further in than the first, to the right when side is
        // 0.06 and to the left when it is 0.94. It is also shorter, so the pair slopes down
        // towards the view it frames.
        Conifer(side * W + (side < 0.5f ? 120 : -120), W + 20, Rng.R(300, 420), Lit(Leaf()), Snowy);
    }

    /// <summary>
    /// Paints a single volcano with either a lake that mirrors it or a plain before it. Words in
    /// the title decide much of this: "fuji" forces snow and a lake, "kilimanjaro" forces snow and,
    /// without a lake, brings acacias and a giraffe. Geysers also appear only without a lake. Lava
    /// and its glow need a crater free of snow, and night or sunset.
    /// </summary>
    public void PaintVolcano()
    {
        string t = Place.Title;
        bool geysers = t.Contains("geyser", StringComparison.Ordinal) || t.Contains("yellowstone", StringComparison.Ordinal);
        bool snowCap = t.Contains("fuji", StringComparison.Ordinal) || t.Contains("kilimanjaro", StringComparison.Ordinal) || Snowy || Rng.Chance(0.3f);
        bool lake = t.Contains("fuji", StringComparison.Ordinal) || Rng.Chance(0.3f);
        Sky(0.8f);
        // The cone's proportions all follow from h. A height of 400 gives a crater reaching 80
        // units to each side and a foot 600 to 760 units out.
        float cx = Rng.R(0.35f, 0.65f) * W, h = Rng.R(300, 440), half = h * Rng.R(1.5f, 1.9f), crater = h * 0.2f;
        // The cone, its shaded flank and the snow are recorded together so that the lake can
        // mirror them as one. Smoke and lava are drawn afterwards and are therefore missing from
        // the reflection.
        var cone = Record(() =>
        {
            var rock = t.Contains("kilimanjaro", StringComparison.Ordinal) ? Rgb(110, 96, 90) : Rgb(92, 90, 110);
            using var c = new SKPath();
            c.MoveTo(cx - half, Horizon + 4);
            c.QuadTo(cx - half * 0.45f, Horizon - h * 0.3f, cx - crater, Horizon - h);
            c.LineTo(cx + crater, Horizon - h);
            c.QuadTo(cx + half * 0.45f, Horizon - h * 0.3f, cx + half, Horizon + 4);
            c.Close();
            FillV(c, Far(rock, 0.2f), Far(Mul(rock, 0.8f), 0.1f), Horizon - h, Horizon);
            // The shaded flank lies on the side away from the sun. Its outer edge repeats the
            // control and end points of the cone's own curve for that side, so any change to the
            // cone's outline has to be made in both places.
            bool sunLeft = SunX < W / 2;
            using var shade = new SKPath();
            shade.MoveTo(cx + (sunLeft ? crater * 0.2f : -crater * 0.2f), Horizon - h);
            shade.LineTo(cx + (sunLeft ? crater : -crater), Horizon - h);
            shade.QuadTo(cx + (sunLeft ? 1 : -1) * half * 0.45f, Horizon - h * 0.3f, cx + (sunLeft ? half : -half), Horizon + 4);
            shade.LineTo(cx + (sunLeft ? 1 : -1) * half * 0.25f, Horizon + 4);
            shade.Close();
            Fill(shade, A(Far(Mul(rock, 0.6f), 0.15f), 0.7f));
            if (snowCap)
            {
                using var cap = new SKPath();
                float capH = h * Rng.R(0.25f, 0.4f);
                cap.MoveTo(cx - crater, Horizon - h);
                cap.LineTo(cx + crater, Horizon - h);
                // The snow widens by 0.9 units on each side for every unit it comes down. With h
                // at 400 and capH at 120, its lower corners lie 188 units from cx.
                float rx = cx + crater + capH * 0.9f, lx = cx - crater - capH * 0.9f;
                cap.LineTo(rx, Horizon - h + capH);
                for (int k = 1; k < 8; k++)
                    cap.LineTo(rx - (rx - lx) * k / 8f, Horizon - h + capH * (k % 2 == 0 ? Rng.R(0.9f, 1.3f) : Rng.R(0.4f, 0.7f)));
                cap.LineTo(lx, Horizon - h + capH);
                cap.Close();
                Fill(cap, Far(Rgb(248, 250, 252), 0.15f));
            }
        });
        // Steam or smoke rising from the crater.
        if (!snowCap || Rng.Chance(0.4f))
            for (int i = 0; i < 9; i++)
                Circle(cx + i * Rng.R(6, 20) * (SunX < W / 2 ? 1 : -1), Horizon - h - 30 - i * 36, 24 + i * 8, A(Night ? Rgb(90, 90, 110) : Rgb(220, 220, 226), 0.6f - i * 0.05f));
        if ((Night || Time == TimeOfDay.Sunset) && !snowCap)
        {
            Glow(cx, Horizon - h, 180, Rgb(255, 120, 40), 0.6f);
            for (int i = 0; i < 3; i++)
            {
                using var lava = new SKPath();
                float x = cx + Rng.R(-crater, crater);
                lava.MoveTo(x, Horizon - h);
                // Each stream starts somewhere across the crater's mouth, bends at half height and
                // ends at 0.15h above the horizon, so it stops short of the mountain's foot.
                lava.QuadTo(x + Rng.R(-80, 80), Horizon - h * 0.5f, x + Rng.R(-160, 160), Horizon - h * 0.15f);
                Stroke(lava, 6, Rgb(255, 130, 40));
            }
        }
        if (lake)
        {
            WaterWithReflection(Horizon + 4, Rgb(50, 100, 150), cone, 0.45f);
            var shore = Rolling(W * 0.85f, 24);
            Land(shore, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
            if (Season == Season.Spring || t.Contains("fuji", StringComparison.Ordinal))
                for (int i = 0; i < 3; i++) Blossom(Rng.R(0, W), W + 10, Rng.R(260, 380));
            else TreeLine(shore, 0, W, 120, 200, 0, "round", 1.8f);
        }
        else
        {
            var plain = Rolling(Horizon + 20, 14);
            Land(plain, Far(Grass(), 0.2f), Lit(Mul(Grass(), 0.85f)));
            if (geysers)
            {
                for (int i = 0; i < 4; i++)
                {
                    float x = Rng.R(0.1f, 0.9f) * W, y = Rng.R(Horizon + 100, W - 60), rx = Rng.R(90, 200);
                    // Four ovals share one centre and shrink from full size to a quarter. Painted
                    // from large to small, each leaves a ring of the one below, from orange
                    // through yellow to deep blue; in the opposite order only the orange would
                    // remain.
                    Oval(x, y, rx, rx * 0.28f, Lit(Rgb(226, 140, 60)));
                    Oval(x, y, rx * 0.75f, rx * 0.2f, Lit(Rgb(236, 210, 90)));
                    Oval(x, y, rx * 0.5f, rx * 0.13f, Lit(Rgb(60, 170, 200)));
                    Oval(x, y, rx * 0.25f, rx * 0.06f, Lit(Rgb(30, 110, 170)));
                }
                float gx = Rng.R(0.2f, 0.8f) * W;
                // Each puff is 40 units higher and 5 larger than the last, and its sideways spread
                // grows from 20 to 64 units, so the column widens as it rises from Horizon + 80 to
                // Horizon - 360.
                for (int i = 0; i < 12; i++) Circle(gx + Rng.R(-20, 20) * (1 + i * 0.2f), Horizon + 80 - i * 40, 20 + i * 5, A(Rgb(246, 248, 250), 0.7f));
            }
            else if (t.Contains("kilimanjaro", StringComparison.Ordinal))
            {
                for (int i = 0; i < 3; i++) Acacia(Rng.R(0, W), Rng.R(Horizon + 120, W - 40), Rng.R(140, 260));
                Giraffe(Rng.R(0.2f, 0.8f) * W, W * 0.9f, 220);
            }
            else
            {
                TreeLine(plain, 0, W, 40, 90, 0.15f, Place.Tropical ? "palm" : "round", 2.5f);
                GroundTexture(plain);
            }
        }
    }

    /// <summary>
    /// Draws a flowering tree rooted at (x, baseY) and about h tall. The trunk leans right by 0.1h
    /// to a fork at half height, and both boughs start from that same point. Sixteen overlapping
    /// circles form the crown, and those with an index divisible by three are darker to give it
    /// depth.
    /// </summary>
    public void Blossom(float x, float baseY, float h)
    {
        var trunk = Lit(Rgb(90, 60, 50));
        Line(x, baseY, x + h * 0.1f, baseY - h * 0.5f, h * 0.06f, trunk);
        Line(x + h * 0.1f, baseY - h * 0.5f, x - h * 0.25f, baseY - h * 0.8f, h * 0.03f, trunk);
        Line(x + h * 0.1f, baseY - h * 0.5f, x + h * 0.4f, baseY - h * 0.75f, h * 0.03f, trunk);
        var pink = Lit(Rgb(246, 184, 206));
        for (int i = 0; i < 16; i++)
            Circle(x + Rng.R(-0.45f, 0.55f) * h, baseY - h * Rng.R(0.55f, 0.95f), h * Rng.R(0.07f, 0.14f), i % 3 == 0 ? Mul(pink, 0.9f) : pink);
    }

    /// <summary>
    /// Draws a flat-topped tree in fractions of h, rooted at (x, baseY). Two wide, thin ovals make
    /// the crown, the upper one smaller and lighter, so it looks lit from above.
    /// </summary>
    void Acacia(float x, float baseY, float h)
    {
        var c = Lit(Rgb(70, 80, 40));
        Line(x, baseY, x - h * 0.05f, baseY - h * 0.6f, h * 0.05f, Lit(Rgb(80, 60, 40)));
        Line(x, baseY - h * 0.4f, x + h * 0.2f, baseY - h * 0.65f, h * 0.03f, Lit(Rgb(80, 60, 40)));
        Oval(x, baseY - h * 0.7f, h * 0.5f, h * 0.1f, c);
        Oval(x + h * 0.05f, baseY - h * 0.76f, h * 0.35f, h * 0.07f, Mix(c, Lit(Rgb(120, 140, 70)), 0.5f));
    }

    /// <summary>
    /// Draws a giraffe facing right with its feet at baseY. Like Camel it avoids Lit and turns into
    /// a dark shape outside daytime. The legs reach 0.45h while the belly hangs to about 0.41h, so
    /// they end inside the body and leave no gap.
    /// </summary>
    void Giraffe(float x, float baseY, float h)
    {
        var c = Time == TimeOfDay.Day ? Rgb(210, 160, 80) : Rgb(70, 50, 40);
        for (int k = 0; k < 4; k++) Line(x - h * 0.15f + k * h * 0.1f, baseY, x - h * 0.15f + k * h * 0.1f, baseY - h * 0.45f, h * 0.03f, c);
        Oval(x, baseY - h * 0.5f, h * 0.2f, h * 0.09f, c);
        Line(x + h * 0.15f, baseY - h * 0.52f, x + h * 0.28f, baseY - h * 0.95f, h * 0.05f, c);
        Oval(x + h * 0.32f, baseY - h * 0.97f, h * 0.07f, h * 0.035f, c);
    }

    /// <summary>
    /// Paints a desert. The "salt" and "monolith" variants are separate pictures that return early,
    /// so the closing steps for sea, forest and kangaroo apply only to dunes. The other variants
    /// share four layers of dunes; "dunes" takes a paler sand and "pinnacles" adds rock spires to
    /// each layer.
    /// </summary>
    public void PaintDesert()
    {
        string v = Place.Variant;
        Sky(0.6f);
        var sand = Vary(v == "dunes" ? Rgb(236, 196, 140) : Rgb(226, 160, 96), 10);
        if (v == "salt")
        {
            var range = Record(() => Peaks(Horizon + 4, 40, 90, 5, Rgb(150, 110, 100), 0.5f, false));
            // A thin film of water on the salt mirrors the sky and the far hills.
            RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(236, 240, 244)), Lit(Rgb(250, 250, 248)));
            // The sky's colours lie over the upper 60 percent of the salt and fade from 0.7 to
            // 0.35, so the flat shines most near the horizon. The mirrored range goes on top of
            // this film, which would otherwise dull it.
            RectV(-10, Horizon, W + 20, (W - Horizon) * 0.6f, A(SkyLow, 0.7f), A(SkyMid, 0.35f));
            Reflect(range, Horizon + 4, W, 0.35f);
            for (int i = 0; i < 4; i++) Person(Rng.R(0.15f, 0.85f) * W, Rng.R(Horizon + 150, W - 60));
            // Mirrors the sun's height in the horizon: with Horizon 500 and SunY 200, the glow is
            // centred at 800, as far below the horizon as the sun is above.
            Glow(SunX, 2 * Horizon - SunY, 400, SunColour, 0.3f);
            for (int i = 0; i < 60; i++)
            {
                float y = Horizon + Rng.R(10, W - Horizon), x = Rng.R(0, W);
                using var hex = new SKPath();
                // The salt cells grow with nearness, from about 10 at the horizon to 60 at W. Each
                // is an oval 4s wide and 0.8s high, flattened as if seen at a low angle, and its
                // outline thickens along with it.
                float s = 10 + 50 * (y - Horizon) / (W - Horizon);
                hex.AddOval(new SKRect(x - s * 2, y - s * 0.4f, x + s * 2, y + s * 0.4f));
                Stroke(hex, 1.5f + s * 0.05f, A(Lit(Rgb(200, 206, 214)), 0.8f));
            }
            return;
        }
        if (v == "monolith")
        {
            var plain = Rolling(Horizon + 10, 6);
            Land(plain, Far(Rgb(200, 120, 70), 0.25f), Lit(Rgb(196, 104, 56)));
            float cx = Rng.R(0.35f, 0.65f) * W, half = Rng.R(260, 340), h = Rng.R(160, 220);
            using var rock = new SKPath();
            rock.MoveTo(cx - half, Horizon + 14);
            rock.CubicTo(cx - half * 0.9f, Horizon - h, cx + half * 0.6f, Horizon - h * 1.05f, cx + half, Horizon + 14);
            rock.Close();
            FillV(rock, Lit(Rgb(210, 96, 46)), Lit(Rgb(150, 60, 36)), Horizon - h, Horizon);
            canvas.Save();
            // The streaks may start beyond the rock's curved sides, since x is drawn over its full
            // base width. The clip trims them, and Restore lifts it before the bushes are painted.
            canvas.ClipPath(rock);
            for (int i = 0; i < 12; i++)
            {
                float x = cx - half + Rng.R(0, 2 * half);
                Line(x, Horizon - h, x + Rng.R(-30, 30), Horizon + 10, Rng.R(4, 10), A(Lit(Rgb(120, 50, 30)), 0.5f));
            }
            canvas.Restore();
            for (int i = 0; i < 30; i++) Bush(Rng.R(0, W), Rng.R(Horizon + 40, W), Rng.R(10, 30), Lit(Rgb(140, 150, 80)), false);
            GroundTexture(plain, 0.2f);
            return;
        }
        // Layered dunes with a lit face and a shadowed face, or pinnacle spires among them.
        for (int layer = 0; layer < 4; layer++)
        {
            // The layers lie at Horizon - 20, + 90, + 200 and + 310, with depths 0.45, 0.31, 0.17
            // and 0.03. A fifth would reach -0.11, which is what the Math.Max calls further down
            // keep from passing to Far.
            float baseY = Horizon + layer * 110 - 20, depth = 0.45f - layer * 0.14f;
            var crest = Rolling(baseY, 60 + layer * 20, 2);
            var lit = Far(Mul(sand, 1.05f - layer * 0.05f), Math.Max(0, depth));
            var shade = Far(Mul(sand, 0.72f), Math.Max(0, depth));
            Land(crest, lit, Mul(lit, 0.92f));
            var lower = new float[129];
            // The shadow's lower edge lies 30 to 70 units below the crest. Abs keeps the wave from
            // going under 30, so the band never closes, and adding layer shifts the wave so that
            // the dunes do not repeat each other.
            for (int i = 0; i <= 128; i++) lower[i] = crest[i] + 30 + 40 * Math.Abs(Stable.Sin(i / 16f + layer));
            using var sh = new SKPath();
            sh.MoveTo(0, crest[0]);
            for (int i = 1; i <= 128; i++) sh.LineTo(i * W / 128f, crest[i]);
            // Going back along the lower edge from right to left closes the band without crossing
            // lines. Running both edges in the same direction would twist the shape.
            for (int i = 128; i >= 0; i--) sh.LineTo(i * W / 128f, lower[i]);
            sh.Close();
            Fill(sh, A(shade, 0.65f));
            for (int k = 0; k < 16; k++)
            {
                float x = Rng.R(0, W), y = At(crest, x) + Rng.R(50, 110);
                Line(x, y, x + Rng.R(40, 120), y + Rng.R(-4, 4), 2, A(Mul(lit, 0.85f), 0.7f));
            }
            if (v == "pinnacles")
                for (int k = 0; k < 7; k++)
                {
                    float x = Rng.R(0, W), y = At(crest, x) + Rng.R(40, 120), s = (20 + layer * 14) * Rng.R(0.7f, 1.3f);
                    FillPoly(Far(Rgb(220, 180, 110), Math.Max(0, depth)), x - s * 0.4f, y, x - s * 0.2f, y - s * 2.2f, x + s * 0.15f, y - s * 2.5f, x + s * 0.45f, y);
                    // The darker polygon shares the spire's peak and right foot, so it covers the
                    // right side only and gives the rock a shaded face.
                    FillPoly(Far(Rgb(170, 130, 80), Math.Max(0, depth)), x + s * 0.05f, y, x + s * 0.15f, y - s * 2.5f, x + s * 0.45f, y);
                }
        }
        if (Place.Title.Contains("pilat", StringComparison.Ordinal))
        {
            using var sea = Poly(-10, Horizon - 10, W * 0.25f, Horizon - 10, W * 0.05f, W + 10, -10, W + 10);
            FillV(sea, Lit(Rgb(90, 170, 200)), Lit(Rgb(40, 120, 170)), Horizon, W);
            var forest = new float[129];
            // A level line in the usual 129-height layout, since TreeLine takes the ground in that
            // form. The trees use only the right-hand part, from 0.78 of W, opposite the wedge of
            // sea on the left.
            for (int i = 0; i <= 128; i++) forest[i] = Horizon + 10;
            TreeLine(forest, W * 0.78f, W, 60, 120, 0.2f, "conifer", 0.6f);
        }
        // The animal of the place: kangaroos in the Australian outback, nothing where none would be.
        if (Place.Names("australia")) Kangaroo(Rng.R(0.2f, 0.8f) * W, Horizon + Rng.R(120, 220), 90);
    }

    /// <summary>
    /// Draws a kangaroo sitting up and facing left, in fractions of h above y. The ear's tip
    /// reaches 1.12h, so the figure is a little taller than h, and the tail runs down to the right
    /// almost to the ground.
    /// </summary>
    void Kangaroo(float x, float y, float h)
    {
        var fur = Lit(Rgb(170, 110, 70));
        Oval(x, y - h * 0.45f, h * 0.22f, h * 0.34f, fur);
        Oval(x + h * 0.12f, y - h * 0.1f, h * 0.24f, h * 0.1f, fur);
        Circle(x - h * 0.08f, y - h * 0.86f, h * 0.12f, fur);
        FillPoly(fur, x - h * 0.12f, y - h * 0.95f, x - h * 0.08f, y - h * 1.12f, x - h * 0.02f, y - h * 0.94f);
        Line(x + h * 0.15f, y - h * 0.3f, x + h * 0.55f, y - h * 0.02f, h * 0.08f, fur);
    }

    /// <summary>
    /// Paints red rock country. Three rows of striped mesas come first in every variant. "pillars"
    /// then sets rock towers before a forest and returns, without a river. The others go on to a
    /// winding river between two walls, and "arch" finally lays a large stone arch over all of it.
    /// </summary>
    public void PaintCanyon()
    {
        string v = Place.Variant;
        Sky(0.7f);
        var red = Vary(Rgb(200, 96, 56), 12);
        // Far mesas with flat tops and stripes, fading into the haze.
        for (int layer = 0; layer < 3; layer++)
        {
            float depth = 0.6f - layer * 0.22f, top = Horizon - Rng.R(60, 180) + layer * 60;
            float x = -40;
            // The loop ends because x advances by at least 100 each time: a mesa is no narrower
            // than 140 and the gap takes back no more than 40. Lowering the width or widening the
            // overlap must keep that sum above zero.
            while (x < W + 40)
            {
                // The bracket stays positive in all three rows, since the extra 80 per layer
                // outweighs the 60 by which top moves down. Its smallest value is 120, in the
                // first row, which gives a mesa of at least 72 units.
                float wid = Rng.R(140, 360), h = Rng.R(0.6f, 1.2f) * (Horizon - top + 60 + layer * 80);
                float baseY = Horizon + 40 + layer * 110;
                using var m = Poly(x, baseY, x + wid * 0.12f, baseY - h * 0.8f, x + wid * 0.2f, baseY - h, x + wid * 0.8f, baseY - h, x + wid * 0.88f, baseY - h * 0.8f, x + wid, baseY);
                FillV(m, Far(red, depth), Far(Mul(red, 0.75f), depth), baseY - h, baseY);
                canvas.Save();
                canvas.ClipPath(m);
                for (int k = 0; k < 6; k++)
                {
                    // Dividing by 7 with k + 1 puts the six stripes at one to six sevenths of the
                    // height, so none falls on the top or bottom edge.
                    float y = baseY - h + (k + 1) * h / 7;
                    Line(x - 10, y, x + wid + 10, y, Rng.R(3, 9), A(Far(k % 2 == 0 ? Rgb(230, 160, 110) : Rgb(140, 60, 40), depth), 0.55f));
                }
                canvas.Restore();
                x += wid + Rng.R(-40, 60);
            }
        }
        if (v == "pillars")
        {
            // Rounded sandstone towers, streaked and weathered, a monastery perched on some.
            var forestBack = Rolling(Horizon + 80, 30);
            Land(forestBack, Far(Leaf(), 0.35f), Far(Leaf(), 0.25f));
            int count = Rng.I(3, 5);
            for (int i = 0; i < count; i++)
            {
                // Each tower stands in the middle half of its own slot, so they spread over the
                // whole width without changing order, though neighbours may overlap.
                float x = (i + Rng.R(0.25f, 0.75f)) * W / count, top = Horizon - Rng.R(140, 320), wid = Rng.R(170, 250);
                var rockC = Vary(Rgb(170, 150, 126), 10);
                using var p = new SKPath();
                p.MoveTo(x - wid * 0.6f, W + 10);
                p.CubicTo(x - wid * 0.55f, top + 200, x - wid * 0.6f, top + 10, x - wid * 0.1f, top);
                p.CubicTo(x + wid * 0.35f, top - 10, x + wid * 0.55f, top + 60, x + wid * 0.5f, top + 160);
                p.LineTo(x + wid * 0.62f, W + 10);
                p.Close();
                FillV(p, Lit(rockC), Lit(Mul(rockC, 0.65f)), top, W);
                canvas.Save();
                canvas.ClipPath(p);
                RectV(x + wid * 0.1f, top - 20, wid, W, A(Lit(Mul(rockC, 0.6f)), 0.2f), A(Lit(Mul(rockC, 0.5f)), 0.6f));
                for (int k = 0; k < 12; k++)
                {
                    float lx = x + Rng.R(-wid * 0.5f, wid * 0.5f);
                    Line(lx, top + Rng.R(20, 120), lx + Rng.R(-10, 10), W, Rng.R(3, 8), A(Lit(Mul(rockC, 0.7f)), 0.55f));
                }
                canvas.Restore();
                // Towers with an even index carry a building and the others a bush, so the first
                // always has one whatever the count.
                if (i % 2 == 0)
                {
                    float mx = x - wid * 0.15f, my = top + 18;
                    Rect(mx - 60, my - 50, 120, 52, Lit(Rgb(226, 210, 180)));
                    FillPoly(Lit(Rgb(176, 72, 50)), mx - 70, my - 50, mx, my - 86, mx + 70, my - 50);
                    Windows(mx - 54, my - 44, 108, 36, 5, 1);
                    Rect(mx + 30, my - 100, 22, 60, Lit(Rgb(226, 210, 180)));
                    FillPoly(Lit(Rgb(176, 72, 50)), mx + 26, my - 100, mx + 41, my - 124, mx + 56, my - 100);
                }
                else Bush(x, top + 6, 30, Lit(Leaf()), false);
            }
            var forest = Rolling(W * 0.88f, 30);
            TreeLine(forest, 0, W, 80, 160, 0, "cypress", 1.6f);
            return;
        }
        // The canyon: a river winding out of the distance between two stepped walls.
        float mouth = Rng.R(0.35f, 0.65f) * W, sway = Rng.R(120, 220), phase = Rng.R(0, 6.28f);
        // Number of segments in the river. Each bank holds one point more, so that both the far
        // and the near end are included.
        const int Steps = 40;
        var leftBank = new SKPoint[Steps + 1];
        var rightBank = new SKPoint[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps, y = Horizon + 60 + (W + 10 - Horizon - 60) * t;
            // The sway is multiplied by t, so the river leaves the distance exactly at mouth and
            // swings wider as it comes near. The half width grows with the square of t: 16 at the
            // far end, 81 halfway and 276 at the front.
            float x = mouth + sway * t * Stable.Sin(t * 4.2f + phase), half = 16 + 260 * t * t;
            leftBank[i] = new SKPoint(x - half, y);
            rightBank[i] = new SKPoint(x + half, y);
        }
        using (var wallL = new SKPath())
        {
            wallL.MoveTo(-10, Horizon + 40);
            // The wall stands back from the water by 30 units plus a share that grows towards the
            // viewer. The right wall and both edges of the sandy bank repeat this offset, so all
            // four have to change together or a gap opens between rock and sand.
            foreach (var pt in leftBank) wallL.LineTo(pt.X - 30 - 120 * (pt.Y - Horizon) / W, pt.Y);
            wallL.LineTo(-10, W + 10);
            wallL.Close();
            FillV(wallL, Lit(Mul(red, 0.95f)), Lit(Mul(red, 0.62f)), Horizon, W);
            canvas.Save();
            canvas.ClipPath(wallL);
            for (int k = 0; k < 9; k++) Line(-10, Horizon + 60 + k * 50, W, Horizon + 80 + k * 56, Rng.R(4, 10), A(Lit(Rgb(236, 170, 120)), 0.45f));
            canvas.Restore();
        }
        using (var wallR = new SKPath())
        {
            wallR.MoveTo(W + 10, Horizon + 40);
            foreach (var pt in rightBank) wallR.LineTo(pt.X + 30 + 120 * (pt.Y - Horizon) / W, pt.Y);
            wallR.LineTo(W + 10, W + 10);
            wallR.Close();
            FillV(wallR, Lit(Mul(red, 0.78f)), Lit(Mul(red, 0.5f)), Horizon, W);
            canvas.Save();
            canvas.ClipPath(wallR);
            for (int k = 0; k < 9; k++) Line(0, Horizon + 70 + k * 52, W + 10, Horizon + 60 + k * 50, Rng.R(4, 10), A(Lit(Rgb(120, 50, 36)), 0.4f));
            canvas.Restore();
        }
        var river = Place.Title.Contains("gorge", StringComparison.Ordinal) ? Rgb(60, 190, 170) : Rgb(80, 140, 160);
        using (var rv = new SKPath())
        {
            // The sandy banks first, then the water.
            rv.MoveTo(leftBank[0]);
            foreach (var pt in leftBank) rv.LineTo(pt.X - 30 - 120 * (pt.Y - Horizon) / W, pt.Y);
            // The right bank is walked backwards so that the outline goes round the river instead
            // of crossing it. The water's own shape below does the same.
            for (int i = Steps; i >= 0; i--) rv.LineTo(rightBank[i].X + 30 + 120 * (rightBank[i].Y - Horizon) / W, rightBank[i].Y);
            rv.Close();
            Fill(rv, Lit(Rgb(200, 170, 120)));
        }
        using (var rv = new SKPath())
        {
            rv.MoveTo(leftBank[0]);
            foreach (var pt in leftBank) rv.LineTo(pt);
            for (int i = Steps; i >= 0; i--) rv.LineTo(rightBank[i]);
            rv.Close();
            FillV(rv, Lit(Mix(river, SkyLow, 0.4f)), Lit(river), Horizon, W);
            canvas.Save();
            // Ripples is given only a top and a bottom, so the clip is what keeps it inside the
            // winding banks.
            canvas.ClipPath(rv);
            Ripples(Horizon + 60, W, 0.8f);
            canvas.Restore();
        }
        WaterTop = Horizon + 62; WaterBottom = W;
        for (int i = 0; i < 30; i++) Bush(Rng.Chance(0.5f) ? Rng.R(0, mouth - 200) : Rng.R(mouth + 200, W), Rng.R(Horizon + 120, W), Rng.R(14, 34), Lit(Rgb(110, 130, 70)), false);
        if (v == "arch")
        {
            // A great stone arch close up, framing the far mesas.
            float ax = Rng.R(0.35f, 0.65f) * W;
            using var a = new SKPath();
            a.MoveTo(ax - 460, W + 10);
            a.LineTo(ax - 420, Horizon - 160);
            a.QuadTo(ax, Horizon - 520, ax + 420, Horizon - 160);
            a.LineTo(ax + 460, W + 10);
            // Here the path steps inwards and returns under the arch, 260 units from the centre at
            // the foot and 250 higher up. What lies between the inner legs stays unfilled and
            // shows the canyon behind.
            a.LineTo(ax + 260, W + 10);
            a.LineTo(ax + 250, Horizon - 60);
            a.QuadTo(ax, Horizon - 360, ax - 250, Horizon - 60);
            a.LineTo(ax - 260, W + 10);
            a.Close();
            FillV(a, Lit(Rgb(220, 110, 60)), Lit(Rgb(140, 60, 40)), Horizon - 420, W);
            canvas.Save();
            canvas.ClipPath(a);
            for (int k = 0; k < 10; k++) Line(-10, Horizon - 420 + k * 70, W + 10, Horizon - 400 + k * 70, 8, A(Lit(Rgb(250, 170, 110)), 0.4f));
            canvas.Restore();
        }
    }

    /// <summary>
    /// Paints a cave in one of three ways. "crystal" is a closed chamber with its own background
    /// and never calls Sky. The other two first paint sky and jungle: "carved" sets a temple front
    /// before them and returns, while the plain cave covers them with a sheet of rock that has a
    /// hole in it.
    /// </summary>
    public void PaintCave()
    {
        string v = Place.Variant;
        var rock = v == "crystal" ? Rgb(70, 56, 80) : Rgb(70, 62, 56);
        if (v == "crystal")
        {
            RectV(0, 0, W, W, Rgb(30, 24, 44), Rgb(50, 40, 60));
            Horizon = W * 0.25f;
            var colours = new[] { Rgb(240, 120, 180), Rgb(110, 220, 190), Rgb(240, 200, 110), Rgb(140, 160, 250) };
            for (int i = 0; i < 6; i++) Glow(Rng.R(0, W), Rng.R(0, W * 0.8f), Rng.R(200, 360), Rng.Pick(colours), 0.5f);
            for (int i = 0; i < 40; i++)
            {
                // The tip is placed at y = len, not len below the start at -10. The pale sliver
                // that follows ends at 0.9 of len, so it stays a highlight within the crystal.
                float x = Rng.R(0, W), len = Rng.R(80, 380), w = Rng.R(14, 40);
                var c = Mix(Rng.Pick(colours), Rgb(120, 100, 110), Rng.R(0.2f, 0.5f));
                FillPoly(c, x - w, -10, x + w, -10, x + Rng.R(-6, 6), len);
                FillPoly(A(SKColors.White, 0.25f), x - w * 0.3f, -10, x, -10, x, len * 0.9f);
            }
            using var poolPath = new SKPath();
            // The oval reaches 100 units past both sides and down to 1.1 of W, so only its upper
            // edge is seen and reads as the pool's far shore.
            poolPath.AddOval(new SKRect(-100, W * 0.7f, W + 100, W * 1.1f));
            FillV(poolPath, Rgb(60, 140, 150), Rgb(30, 70, 100), W * 0.7f, W);
            WaterTop = W * 0.7f; WaterBottom = W;
            for (int i = 0; i < 30; i++)
            {
                float x = Rng.R(0, W), h = Rng.R(40, 200), w = Rng.R(14, 36), y = W * 0.74f + Rng.R(0, 40);
                FillPoly(Mix(Rng.Pick(colours), Rgb(140, 120, 120), 0.4f), x - w, y, x + w, y, x + Rng.R(-6, 6), y - h);
            }
            for (int i = 0; i < 60; i++) Circle(Rng.R(0, W), Rng.R(W * 0.75f, W), Rng.R(2, 5), A(Rng.Pick(colours), 0.8f));
            return;
        }

        // What shows through the mouth: sky, jungle and light.
        Horizon = Rng.R(0.4f, 0.5f) * W;
        Sky();
        var jungle = Ridge(Horizon, 40, 0.5f);
        Land(jungle, Far(Leaf(), 0.3f), Far(Leaf(), 0.2f));
        TreeLine(jungle, 0, W, 60, 140, 0.25f, "round", 0.7f);
        if (v == "carved")
        {
            // A cliff face cut into a temple front with columns and dark doorways.
            float top = Rng.R(0.18f, 0.28f) * W;
            RectV(-10, top, W + 20, W - top, Lit(Rgb(170, 130, 100)), Lit(Rgb(110, 80, 60)));
            for (int i = 0; i < 6; i++) Line(-10, top + 40 + i * 30, W + 10, top + 46 + i * 30, 4, A(Lit(Rgb(130, 96, 70)), 0.6f));
            int cols = Rng.I(5, 8);
            float fx = W * 0.12f, fw = W * 0.76f, fy = top + 240, fh = W * 0.42f;
            Rect(fx, fy - 40, fw, 40, Lit(Rgb(150, 110, 84)));
            Rect(fx, fy, fw, fh, Lit(Rgb(50, 36, 30)));
            // The loop includes cols, so there is one more column than there are gaps. Subtracting
            // 18 centres the 36-unit shaft on its dividing line, which places the first and last
            // columns on the ends of the front.
            for (int i = 0; i <= cols; i++)
            {
                float x = fx + i * fw / cols - 18;
                Rect(x, fy, 36, fh, Lit(Rgb(176, 136, 104)));
                Rect(x - 6, fy, 48, 18, Lit(Rgb(196, 156, 120)));
            }
            Rect(fx - 20, fy + fh, fw + 40, 30, Lit(Rgb(150, 110, 84)));
            for (int i = 0; i < 3; i++) Circle(W / 2 + (i - 1) * 160, top + 140, 50, A(Lit(Rgb(120, 86, 64)), 0.8f));
            var ground = Rolling(W * 0.88f, 16);
            Land(ground, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
            TreeLine(ground, 0, W, 100, 200, 0, "round", 2.4f);
            return;
        }
        // The cave frame: dark rock around an uneven opening, lit at its rim.
        float ox = Rng.R(0.38f, 0.62f) * W, oy = Rng.R(0.32f, 0.42f) * W, orx = Rng.R(220, 330), ory = Rng.R(190, 280);
        using var opening = new SKPath();
        for (int k = 0; k <= 24; k++)
        {
            // The last point, at k = 24, returns to the starting angle but draws a new radius, so
            // it seldom meets the first. Close joins them with a short edge that looks like the
            // rest of the ragged rim.
            float a = k / 24f * 6.2832f;
            float r = Rng.R(0.85f, 1.1f);
            float x = ox + Stable.Cos(a) * orx * r, y = oy + Stable.Sin(a) * ory * r;
            if (k == 0) opening.MoveTo(x, y); else opening.LineTo(x, y);
        }
        opening.Close();
        using var frame = new SKPath();
        frame.AddRect(new SKRect(-10, -10, W + 10, W + 10));
        frame.AddPath(opening);
        // Under the even-odd rule the area inside both outlines is left empty, which makes the
        // opening. Both outlines run clockwise here, so the default winding rule would fill the
        // hole and hide the scene behind it.
        frame.FillType = SKPathFillType.EvenOdd;
        FillV(frame, Lit(Mul(rock, 1.3f)), Lit(Mul(rock, 0.55f)), 0, W);
        canvas.Save();
        // Moving the outline down by 18 units puts the lower part of the light stroke onto the
        // rock, where it looks like a lit ledge. Restore then ends the shift for what follows.
        canvas.Translate(0, 18);
        canvas.Scale(1, 1);
        Stroke(opening, 22, A(Lit(Rgb(160, 150, 130)), 0.6f));
        canvas.Restore();
        Rays(ox, oy - ory * 0.2f, 6, 0.09f);
        for (int i = 0; i < 18; i++)
        {
            float x = Rng.R(0, W), len = Rng.R(40, 200), w = Rng.R(12, 30);
            // The rock tips hang from 200 units above the opening, but never start higher than
            // -10, just outside the picture.
            float topY = Math.Max(-10, oy - ory - 200);
            FillPoly(Lit(Mul(rock, Rng.R(0.8f, 1.2f))), x - w, topY, x + w, topY, x, topY + len);
        }
        // A pool on the floor catching the light, plants at the rim, a small figure for scale.
        using var pool = new SKPath();
        pool.AddOval(new SKRect(ox - 420, W * 0.76f, ox + 420, W * 0.96f));
        FillV(pool, Lit(Rgb(90, 170, 170)), Lit(Rgb(30, 80, 100)), W * 0.76f, W * 0.96f);
        // The pool is painted directly as an oval, so its span is recorded here with the same two
        // heights.
        WaterTop = W * 0.76f; WaterBottom = W * 0.96f;
        Oval(ox, W * 0.82f, 160, 16, A(SunColour, 0.5f));
        for (int i = 0; i < 10; i++) Bush(ox + Rng.R(-orx, orx), oy + ory * 0.9f, Rng.R(20, 40), Lit(Leaf()), false);
        for (int i = 0; i < 8; i++)
        {
            float x = Rng.R(0, W), h = Rng.R(40, 140), w = Rng.R(14, 30), y = W * 0.78f + Rng.R(-20, 60);
            FillPoly(Lit(Mul(rock, 1.1f)), x - w, y, x + w, y, x, y - h);
        }
        float px = ox + Rng.R(-120, 120), py = W * 0.76f;
        // The figure stands at the height of the pool's far edge. Its fixed dark colour bypasses
        // Lit, so it stays a silhouette, and the last circle places a small warm light beside it.
        Line(px, py, px, py - 40, 8, Rgb(40, 36, 34));
        Circle(px, py - 48, 8, Rgb(40, 36, 34));
        Circle(px + 10, py - 40, 14, A(Rgb(255, 230, 160), 0.6f));
    }
}
