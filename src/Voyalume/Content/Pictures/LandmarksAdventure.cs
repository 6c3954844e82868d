/*
 * Paints ten natural and historic sites, one method per site, chosen by matching Place.Landmark.
 * Each scene calls SetHorizon and then Sky, and paints from the back forward, so the order of
 * calls decides what covers what. The scenes share the canvas, Horizon, SunLeft and the Rng
 * stream, so moving a call can also change which random values later shapes receive. W serves as
 * both width and height, since the picture is square; positions are largely fractions of W, while
 * many sizes are fixed units that don't grow with it. Scenes with open water may wrap their far
 * shore in Record and hand the result to Sea.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The adventure's later halls: natural sites each shown by its signature form.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a scene has been painted. Keys match exactly, case included, and an
    /// unknown or null key is no error: it goes on to PaintSightLandmark, whose answer is passed
    /// back unchanged. A new scene needs a case here as well as its method.
    /// </summary>
    bool PaintAdventureLandmark()
    {
        switch (Place.Landmark)
        {
            case "eden": EdenProject(); return true;
            case "grand_canyon": GrandCanyon(); return true;
            case "twelve_apostles": TwelveApostles(); return true;
            case "queenstown": Queenstown(); return true;
            case "karelia": Karelia(); return true;
            case "son_tra": SonTra(); return true;
            case "perito_moreno": PeritoMoreno(); return true;
            case "pompeii": Pompeii(); return true;
            case "whistler": Whistler(); return true;
            case "okavango": Okavango(); return true;
            default: return PaintSightLandmark();
        }
    }

    void EdenProject()
    {
        SetHorizon(W * 0.42f);
        Sky(0.5f);
        // The old clay pit: terraced slopes of planting around the biomes' bubbles.
        var rim = Ridge(Horizon, 20, 0.5f);
        Land(rim, Lit(Rgb(120, 150, 90)), Lit(Rgb(110, 130, 80)));
        for (int k = 0; k < 5; k++)
        {
            // Five strokes 70 apart, from Horizon + 60 to Horizon + 340, each falling 20 from left
            // to right. At 30 thick they leave about 40 of the land showing between terraces.
            float y = Horizon + 60 + k * 70;
            Line(-10, y, W + 10, y + 20, 30, Lit(k % 2 == 0 ? Rgb(90, 140, 70) : Rgb(150, 130, 90)));
        }
        // The geodesic domes: clusters of hexagon-framed bubbles linked together.
        foreach (var (x, y, r) in new[] { (0.26f, 0.62f, 150f), (0.44f, 0.58f, 190f), (0.64f, 0.62f, 160f), (0.8f, 0.66f, 110f) })
        {
            // The dome's centre scales with W, but its radius r is in fixed units, so a change of
            // W alters how far neighbouring domes overlap.
            float cx = W * x, cy = W * y;
            using var dome = new SKPath();
            // Starting at 180 degrees and sweeping 180 runs from the left end over the top to the
            // right end. Close then draws the flat base at cy, which leaves the upper half only.
            dome.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180);
            dome.Close();
            FillV(dome, Lit(Rgb(220, 236, 240)), Lit(Rgb(170, 196, 206)), cy - r, cy);
            canvas.Save();
            canvas.ClipPath(dome);
            float hex = r / 4;
            // The lattice covers the dome's whole bounding box, and the clip set above trims what
            // falls outside the curve. Rows are 0.86 hex apart and cells in a row 1.5 hex apart;
            // with r = 150, hex is 37.5, so cells step by 56.25.
            for (float hy = cy - r; hy < cy; hy += hex * 0.86f)
                for (float hx = cx - r; hx < cx + r; hx += hex * 1.5f)
                {
                    // The row number is worked back from hy, and an odd row shifts by 0.75 hex,
                    // half the step between cells, so that its hexagons sit between those of the
                    // row above.
                    float ox = ((int)((hy - cy + r) / (hex * 0.86f)) % 2) * hex * 0.75f;
                    using var h = new SKPath();
                    for (int k = 0; k < 6; k++)
                    {
                        // 1.0472 is a third of pi, or 60 degrees, so six steps close the hexagon.
                        // The first corner lies at angle 0, which puts corners at the left and
                        // right and flat edges at top and bottom.
                        float a = k * 1.0472f;
                        float px = hx + ox + Stable.Cos(a) * hex * 0.5f, py = hy + Stable.Sin(a) * hex * 0.5f;
                        if (k == 0) h.MoveTo(px, py); else h.LineTo(px, py);
                    }
                    h.Close();
                    Stroke(h, 2.5f, Lit(Rgb(240, 244, 246)));
                }
            // Shade goes on the half turned from the sun: from cx rightward when SunLeft,
            // otherwise from cx - r. It's a plain square, so it has to be drawn before Restore
            // drops the dome's clip.
            Rect(SunLeft ? cx : cx - r, cy - r, r, r, A(Rgb(40, 60, 80), 0.12f));
            canvas.Restore();
        }
        RectV(-10, W * 0.66f, W + 20, W * 0.34f, Lit(Rgb(110, 160, 80)), Lit(Rgb(90, 140, 60)));
        Flowers(W * 0.7f, W, 70);
        for (int i = 0; i < 4; i++) Bush(Rng.R(0, W), Rng.R(W * 0.78f, W), Rng.R(40, 70), Lit(Leaf()), true);
    }

    void GrandCanyon()
    {
        SetHorizon(W * 0.28f);
        Sky(0.5f);
        // The North Rim: a level wall of banded rock lost in the blue haze, dark forest along its top.
        var rim = Ridge(Horizon, 3, 0.4f);
        Land(rim, Far(Rgb(70, 90, 80), 0.7f), Far(Rgb(70, 90, 80), 0.7f));
        // The depths under everything: warm rock sinking into violet shade.
        RectV(-10, Horizon + 60, W + 20, W - Horizon, Far(Rgb(170, 100, 80), 0.5f), Lit(Rgb(110, 60, 70)));
        CanyonWall(Horizon + 8, Horizon + 70, 0.66f);
        // Temples and buttes standing out of the canyon, row behind row, each nearer one warmer and clearer.
        var far = Rng.Fork("far");
        // The width is cut into 11 equal slots and each temple lands between 0.1 and 0.9 of its
        // own, so neighbours stay in order and at least 0.2 of a slot apart. For k = 3 that is 3.1
        // to 3.9 elevenths of W. The values come from the fork and not directly from Rng.
        for (int k = 0; k < 11; k++) CanyonTemple(W * (k + far.R(0.1f, 0.9f)) / 11, Horizon + 100, far.R(50, 90), far.R(20, 60), 0.55f);
        // Each stretch of floor is painted after a row of temples and starts a little above the y
        // given to that row, here 88 against 100, so the two overlap without a gap. The last
        // argument falls from 0.66 at the wall to 0.12 at the gorge as the layers come nearer;
        // keep it falling if a row is added.
        CanyonFloor(Horizon + 88, Horizon + 150, 0.5f);
        foreach (var (x, h, top) in new[] { (0.06f, 140f, 60f), (0.27f, 180f, 30f), (0.47f, 130f, 90f), (0.7f, 190f, 50f), (0.93f, 150f, 70f) })
            CanyonTemple(W * x + Rng.R(-20, 20), Horizon + 220, h, top, 0.38f);
        CanyonFloor(Horizon + 200, Horizon + 300, 0.3f);
        foreach (var (x, h, top) in new[] { (0.22f, 290f, 60f), (0.66f, 320f, 110f) })
            CanyonTemple(W * x, Horizon + 410, h, top, 0.18f);
        // The inner gorge: dark schist walls dropping to the Colorado, a glint of green water.
        CanyonFloor(Horizon + 400, Horizon + 470, 0.12f);
        float gy = Horizon + 470;
        using (var gorge = Poly(W * 0.18f, gy - 10, W * 0.88f, gy - 20, W * 0.7f, gy + 80, W * 0.3f, gy + 90))
            FillV(gorge, Lit(Rgb(80, 60, 70)), Lit(Rgb(50, 40, 54)), gy - 20, gy + 90);
        using (var river = new SKPath())
        {
            river.MoveTo(W * 0.3f, gy + 70);
            river.CubicTo(W * 0.45f, gy + 40, W * 0.52f, gy + 90, W * 0.72f, gy + 50);
            Stroke(river, 12, Lit(Rgb(90, 140, 116)));
            // The same path is stroked again, much thinner, so the glint stays in the middle of
            // the 12-wide river whatever curve it is given.
            Stroke(river, 3, A(Mix(SunColour, SKColors.White, 0.4f), 0.8f));
        }
        // The rim where the viewer stands: pale Kaibab limestone ledges, a gnarled pinyon pine.
        float side = SunLeft ? 1 : -1;
        using (var ledge = new SKPath())
        {
            // The whole foreground is built from side, so it mirrors about W / 2 and its high end
            // stands on the sun's side. With SunLeft the ledge starts at x = -10 and steps through
            // 0.3W, 0.45W and 0.8W; otherwise it starts at W + 10 and steps through 0.7W, 0.55W
            // and 0.2W.
            float x0 = side > 0 ? -10 : W + 10;
            ledge.MoveTo(x0, W * 0.62f);
            ledge.LineTo(W / 2 - side * W * 0.2f, W * 0.7f);
            ledge.LineTo(W / 2 - side * W * 0.05f, W * 0.86f);
            ledge.LineTo(W / 2 + side * W * 0.3f, W * 0.9f);
            ledge.LineTo(W / 2 + side * W * 0.52f, W * 0.86f);
            ledge.LineTo(W / 2 + side * W * 0.52f, W + 10);
            ledge.LineTo(x0, W + 10);
            ledge.Close();
            var lime = Lit(Rgb(210, 190, 160));
            FillV(ledge, Mix(lime, SKColors.White, 0.15f), Mul(lime, 0.75f), W * 0.62f, W);
            canvas.Save();
            ClipTo(ledge);
            for (int k = 0; k < 12; k++)
            {
                // Beds are 30 apart with up to 6 of jitter either way, so their left ends stay 18
                // to 42 apart and can't cross there. They run the full width and rely on the clip
                // to end at the ledge.
                float y = W * 0.64f + k * 30 + Rng.R(-6, 6);
                Line(-10, y, W + 10, y + Rng.R(-10, 10), Rng.R(3, 6), A(Mul(lime, 0.6f), 0.5f));
            }
            for (int k = 0; k < 30; k++) Oval(Rng.R(0, W), Rng.R(W * 0.7f, W), Rng.R(6, 20), Rng.R(3, 8), A(Mul(lime, Rng.Chance(0.5f) ? 0.6f : 1.2f), 0.6f));
            canvas.Restore();
        }
        float px = W / 2 - side * W * 0.36f, py = W * 0.8f;
        var bark = Lit(Rgb(96, 74, 60));
        Line(px, py + 60, px + side * 20, py - 120, 16, bark);
        Line(px + side * 20, py - 120, px + side * 90, py - 220, 9, bark);
        Line(px + side * 10, py - 60, px - side * 70, py - 170, 8, bark);
        for (int k = 0; k < 14; k++)
        {
            // The spread is multiplied by side, so the crown leans the same way as the trunk. Its
            // 120 to 260 above py takes in both limb tips, at 170 and 220, and being painted later
            // the foliage covers them.
            float fx = px + side * Rng.R(-80, 120), fy = py - Rng.R(120, 260);
            Oval(fx, fy, Rng.R(30, 56), Rng.R(16, 26), Lit(Vary(Rgb(62, 92, 60), 8)));
        }
        for (int k = 0; k < 3; k++) Person(W / 2 + side * W * (0.16f + k * 0.05f), W * 0.9f + k * 8);
    }

    void TwelveApostles()
    {
        SetHorizon(W * 0.46f);
        Sky(0.5f);
        var cliffColour = Lit(Rgb(214, 160, 100));
        // Only what is drawn inside this callback belongs to the picture handed to Sea below. The
        // surf, heath and railing are drawn afterwards, directly on top of the water.
        var stacks = Record(() =>
        {
            // The coast's cliffs running away to the left, the limestone stacks standing in the surf.
            using (var cliff = Poly(-10, Horizon - 110, W * 0.3f, Horizon - 60, W * 0.46f, Horizon - 20, W * 0.5f, Horizon + 10, -10, Horizon + 10))
                FillV(cliff, cliffColour, Shadowed(cliffColour, 0.8f), Horizon - 110, Horizon);
            Rect(-10, Horizon - 124, W * 0.32f, 16, Lit(Rgb(110, 140, 70)));
            foreach (var (x, w, h) in new[] { (0.56f, 60f, 170f), (0.68f, 80f, 220f), (0.8f, 50f, 150f), (0.9f, 70f, 190f), (0.62f, 36f, 90f) })
            {
                // A stack's top is h - 60 above the horizon and its foot 20 below it, so the rock
                // itself is h - 40 tall: for h = 170 the top is at Horizon - 110 and the rock
                // measures 130.
                float cx = W * x, top = Horizon - h + 60;
                using var stack = Poly(cx - w / 2, Horizon + 20, cx - w * 0.4f, top + 10, cx - w * 0.1f, top, cx + w * 0.3f, top + 8, cx + w / 2, Horizon + 20);
                FillV(stack, cliffColour, Shadowed(cliffColour, 0.75f), top, Horizon);
                Rect(SunLeft ? cx : cx - w / 2, top, w / 2, h, A(Rgb(80, 40, 30), 0.2f));
                for (int k = 0; k < 4; k++) Line(cx - w * 0.4f, top + 20 + k * h * 0.2f, cx + w * 0.4f, top + 22 + k * h * 0.2f, 2, A(Shadowed(cliffColour, 0.7f), 0.6f));
            }
        });
        // The water begins at Horizon + 10, ten above the stacks' feet at Horizon + 20, so that
        // they stand in the sea and not on its edge.
        Sea(Horizon + 10, Rgb(40, 110, 140), stacks, 0.35f);
        // Surf breaking round the stacks' feet, and the lookout's railing in front.
        for (int k = 0; k < 10; k++) Line(Rng.R(0.4f, 1f) * W, Horizon + 24 + k * 6, Rng.R(0.4f, 1f) * W, Horizon + 24 + k * 6, 4, A(SKColors.White, 0.6f));
        var heath = Rolling(W * 0.84f, 14, 2);
        Land(heath, Lit(Rgb(130, 140, 80)), Lit(Rgb(100, 110, 60)));
        Rect(-10, W * 0.8f, W * 0.7f, 8, Lit(Rgb(120, 90, 60)));
        // Eight posts 0.09W apart put the last at 0.63W, inside the rail, which ends 10 short of
        // 0.7W. Changing the spacing or the count means checking the rail's length too.
        for (int k = 0; k < 8; k++) Rect(k * W * 0.09f, W * 0.8f, 8, 70, Lit(Rgb(120, 90, 60)));
        for (int i = 0; i < 4; i++) Person(Rng.R(0.1f, 0.6f) * W, W * 0.88f);
    }

    void Queenstown()
    {
        SetHorizon(W * 0.52f);
        Sky(0.5f);
        // The Remarkables' saw-tooth ridge across Lake Wakatipu, the town on its shore.
        var range = Record(() =>
        {
            // The flag is true in snow and in about half of the other pictures. Chance is asked
            // only when Snowy is false, so the two cases take different numbers of draws from Rng,
            // and later random shapes can differ as well.
            Peaks(Horizon + 10, 200, 330, 6, Rgb(110, 110, 120), 0.25f, Snowy || Rng.Chance(0.5f), 1.4f);
            Blocks(Horizon + 8, 20, 60, 0.3f, 30, 60);
        });
        Sea(Horizon + 8, Rgb(30, 100, 130), range, 0.5f);
        // The gondola line down Bob's Peak on the near side, and the steamer on the lake.
        var hill = Ridge(W * 0.78f, 30, 0.5f);
        // Land and TreeLine get the same ridge, so the conifers follow the ground's own outline.
        // Passing a fresh Ridge to either would part the trees from the hill.
        Land(hill, Lit(Rgb(70, 110, 60)), Lit(Rgb(50, 90, 50)));
        TreeLine(hill, -20, W + 20, 80, 140, 0, "conifer", 0.5f);
        // The cable falls about 0.6 for each unit across, which puts it near 0.81W at x = 0.18W,
        // just above the cabin's roof at 0.82W. The cabin's place is written out by hand, so move
        // both together.
        Line(-10, W * 0.7f, W * 0.5f, W + 10, 3, Lit(Rgb(40, 40, 50)));
        Rect(W * 0.18f, W * 0.82f, 40, 36, Lit(Rgb(220, 60, 50)));
        float sx = W * 0.66f, sy = W * 0.68f;
        // Hull, cabin, funnel and smoke are all offsets from sx and sy, with sy as the bottom of
        // the hull. They stack without gaps: hull to sy - 20, cabin to sy - 50, funnel to sy -
        // 100, with the smoke just clear above.
        FillPoly(Lit(Rgb(40, 40, 46)), sx - 110, sy - 20, sx + 110, sy - 20, sx + 90, sy, sx - 90, sy);
        Rect(sx - 70, sy - 50, 130, 30, Lit(Rgb(240, 236, 226)));
        Rect(sx - 10, sy - 100, 26, 50, Lit(Rgb(200, 50, 40)));
        Circle(sx + 10, sy - 120, 16, A(Rgb(230, 230, 236), 0.7f));
    }

    void Karelia()
    {
        SetHorizon(W * 0.56f);
        Sky(0.6f);
        var shore = Record(() =>
        {
            var far = Ridge(Horizon, 10, 0.5f);
            Land(far, Far(Rgb(40, 80, 60), 0.4f), Far(Rgb(40, 80, 60), 0.35f));
            TreeLine(far, -20, W + 20, 40, 80, 0.35f, "conifer", 0.4f);
            // Granite skerries with a few pines, and a red wooden cabin with its sauna by the water.
            foreach (var (x, w) in new[] { (0.3f, 120f), (0.7f, 90f) })
            {
                // The oval reaches from Horizon - 16 to Horizon + 36, while Sea starts at Horizon
                // + 6, so only its upper part stands above the waterline as a low island.
                Oval(W * x, Horizon + 10, w, 26, Lit(Rgb(150, 130, 120)));
                Conifer(W * x, Horizon + 4, 110, Lit(Rgb(40, 80, 56)));
            }
        });
        Sea(Horizon + 6, Rgb(40, 60, 80), shore, 0.6f);
        var bank = Rolling(W * 0.8f, 14, 2);
        Land(bank, Lit(Rgb(90, 120, 70)), Lit(Rgb(70, 100, 60)));
        House(W * 0.16f, W * 0.86f, 180, 120, Rgb(160, 50, 40), Rgb(60, 60, 60), 70);
        Rect(W * 0.42f, W * 0.82f, W * 0.3f, 10, Lit(Rgb(130, 100, 70)));
        for (int k = 0; k < 6; k++) Rect(W * 0.42f + k * W * 0.06f, W * 0.82f, 6, 40, Lit(Rgb(110, 80, 60)));
        // The trunks start at W + 10, below the picture's edge, so these trees read as standing
        // nearer than the bank. They are drawn after the jetty and may cover its right end.
        for (int i = 0; i < 4; i++) Conifer(W * (0.78f + i * 0.06f), W + 10, Rng.R(300, 420), Lit(Rgb(36, 70, 50)), Snowy);
        Mist(Horizon + 20, 60, 0.3f);
    }

    void SonTra()
    {
        SetHorizon(W * 0.56f);
        Sky(0.5f);
        Water(Horizon, W * 0.7f, Rgb(30, 130, 160));
        // The white Lady Buddha standing on the green peninsula above the bay.
        var hill = Ridge(W * 0.66f, 40, 0.5f);
        Land(hill, Lit(Rgb(60, 120, 60)), Lit(Rgb(40, 90, 50)));
        float cx = W * 0.62f, baseY = W * 0.62f;
        var white = Lit(Rgb(246, 244, 236));
        Rect(cx - 80, baseY - 30, 160, 30, white);
        Oval(cx, baseY - 44, 90, 20, white);
        FillPoly(white, cx - 70, baseY - 50, cx - 46, baseY - 360, cx + 46, baseY - 360, cx + 70, baseY - 50);
        // The polygon repeats one half of the robe, the right when SunLeft and the left otherwise.
        // Its 46 and 70 are the robe's own half widths at top and bottom, so a change to the robe
        // has to be made here too.
        FillPoly(Shadowed(white, 0.85f), SunLeft ? cx : cx - 70, baseY - 50, SunLeft ? cx : cx - 46, baseY - 360, SunLeft ? cx + 46 : cx, baseY - 360, SunLeft ? cx + 70 : cx, baseY - 50);
        Circle(cx, baseY - 392, 34, white);
        Circle(cx, baseY - 420, 18, white);
        Glow(cx, baseY - 392, 70, Rgb(255, 240, 190), 0.5f);
        // The jungle with its red-shanked douc langurs in the near trees.
        for (int i = 0; i < 12; i++) RoundTree(Rng.R(0, W), W + Rng.R(0, 60), Rng.R(220, 340), Lit(Vary(Rgb(60, 120, 50), 14)));
        // Painted after the trees so that the foliage can't hide the langurs. Both coordinates are
        // fractions of W, while the body, head and leg are fixed offsets from that point.
        foreach (var (x, y) in new[] { (0.18f, 0.78f), (0.86f, 0.82f) })
        {
            Oval(W * x, W * y, 16, 22, Lit(Rgb(110, 100, 100)));
            Circle(W * x, W * y - 28, 12, Lit(Rgb(240, 200, 140)));
            Line(W * x, W * y + 20, W * x - 10, W * y + 70, 5, Lit(Rgb(180, 60, 40)));
        }
    }

    void PeritoMoreno()
    {
        SetHorizon(W * 0.4f);
        Sky(0.5f);
        Peaks(Horizon + 20, 140, 240, 5, Rgb(100, 100, 110), 0.35f, true);
        // The glacier's wall of ice, blue-white pinnacles, meeting the milky lake.
        float top = W * 0.44f, front = W * 0.62f;
        using (var ice = new SKPath())
        {
            ice.MoveTo(-10, front);
            // The 41 points span the full width, and every odd one is set 16 lower to give a
            // toothed edge. With the jitter, even points fall within 20 either side of top and odd
            // ones from 4 above it to 36 below.
            for (int k = 0; k <= 40; k++) ice.LineTo(k * W / 40f, top + Rng.R(-20, 20) + (k % 2) * 16);
            ice.LineTo(W + 10, front);
            ice.Close();
            FillV(ice, Lit(Rgb(240, 246, 252)), Lit(Rgb(150, 200, 230)), top, front);
            canvas.Save();
            canvas.ClipPath(ice);
            for (int k = 0; k < 40; k++)
            {
                float x = Rng.R(0, W);
                // Cracks start up to 40 below top, which can be above the jagged edge at that x,
                // so the clip to the ice is what keeps them off the sky. They all end at front,
                // where the lake begins.
                Line(x, top + Rng.R(0, 40), x + Rng.R(-10, 10), front, Rng.R(3, 8), A(Lit(Rgb(90, 160, 210)), 0.45f));
            }
            canvas.Restore();
        }
        Water(front, W, Rgb(90, 150, 170), true);
        for (int i = 0; i < 8; i++) Oval(Rng.R(0, W), Rng.R(front + 30, W - 40), Rng.R(14, 40), Rng.R(6, 12), Lit(Rgb(220, 236, 246)));
        Rect(-10, W * 0.9f, W * 0.5f, 8, Lit(Rgb(110, 80, 56)));
        for (int i = 0; i < 5; i++) Person(W * (0.06f + i * 0.08f), W * 0.9f);
    }

    void Pompeii()
    {
        SetHorizon(W * 0.56f);
        Sky(0.4f);
        // The scene's own random values come from this fork and not directly from Rng. They are
        // drawn in sequence, so an extra draw in the middle shifts everything random below it,
        // from gullies to paving blocks.
        var r = Rng.Fork("pompeii");
        // Vesuvius's double profile: the long broken rim of Somma on the left, the younger cone
        // rising beside it, green on the lower slopes.
        using (var mount = new SKPath())
        {
            mount.MoveTo(-10, Horizon);
            mount.LineTo(-10, W * 0.4f);
            mount.QuadTo(W * 0.14f, W * 0.3f, W * 0.3f, W * 0.22f);
            mount.LineTo(W * 0.36f, W * 0.235f);
            mount.QuadTo(W * 0.42f, W * 0.27f, W * 0.48f, W * 0.25f);
            mount.LineTo(W * 0.56f, W * 0.17f);
            mount.LineTo(W * 0.66f, W * 0.165f);
            mount.QuadTo(W * 0.84f, W * 0.3f, W + 10, W * 0.38f);
            mount.LineTo(W + 10, Horizon);
            mount.Close();
            FillV(mount, Far(Rgb(118, 104, 112), 0.38f), Far(Rgb(86, 110, 80), 0.42f), W * 0.17f, Horizon);
            canvas.Save();
            canvas.ClipPath(mount);
            // Gullies down the cone, shaded away from the sun.
            for (int k = 0; k < 9; k++)
            {
                // Gullies start between about 0.52W and 0.71W and fan out from 0.61W, since each
                // moves on by 1.2 to 2 times its distance from there. The first, at 0.52W, ends
                // between about 0.34W and 0.41W.
                float x = W * (0.52f + k * 0.024f + r.R(-0.006f, 0.006f));
                Line(x, W * 0.2f, x + (x - W * 0.61f) * r.R(1.2f, 2f), Horizon - r.R(0, 120), r.R(4, 10), A(Far(Rgb(70, 64, 72), 0.4f), 0.3f));
            }
            canvas.Restore();
        }
        Land(Ridge(Horizon - 30, 16, 0.5f), Far(Rgb(90, 120, 70), 0.3f), Far(Rgb(80, 110, 64), 0.26f));
        for (int i = 0; i < 7; i++) Cypress(W * r.R(0.02f, 0.98f), Horizon - 10, r.R(80, 140), Far(Rgb(40, 70, 40), 0.25f));
        // The forum floor of worn travertine, running away to the temple.
        RectV(-10, Horizon - 20, W + 20, W - Horizon + 30, Lit(Rgb(206, 190, 160)), Lit(Rgb(176, 158, 130)));
        var stone = Lit(Rgb(226, 210, 180));
        var shade = Shadowed(stone, 0.74f);
        // The paving's flags: joints running to the temple, courses closing up with distance,
        // grass in the cracks.
        for (int k = -10; k <= 10; k++)
            Line(W * 0.5f + k * 14, Horizon - 10, W * 0.5f + k * 220, W * 0.86f, 3, A(Lit(Rgb(150, 132, 106)), 0.5f));
        // Squaring k makes the courses widen toward the viewer: the first lies 1/121 of the way
        // down and the last, k = 11, the full way. The gaps grow from 1/121 to 21/121 of the
        // depth.
        for (int k = 1; k < 12; k++)
        {
            float y = Horizon - 10 + (W * 0.86f - Horizon) * k * k / 121f;
            Line(-10, y, W + 10, y, 2 + k * 0.3f, A(Lit(Rgb(150, 132, 106)), 0.45f));
        }
        for (int i = 0; i < 40; i++)
        {
            // Tufts grow with nearness, from about 6 at the horizon to about 22 at 0.85W. Blade
            // width is held at 1 or more, because 0.15 of a 6-high tuft would be only 0.9.
            float x = r.R(0, W), y = r.R(Horizon + 20, W * 0.85f), g = 6 + 24 * (y - Horizon) / (W - Horizon);
            for (int k = -2; k <= 2; k++) Line(x, y, x + k * g * 0.3f, y - g, Math.Max(1, g * 0.15f), Lit(Vary(Rgb(110, 130, 70), 12)));
        }
        // The Temple of Jupiter at the forum's head: a high podium and its broad steps, stumps of
        // the portico columns, the brick arches of the honorary gates either side.
        float tx = W * 0.5f, tb = Horizon + 40;
        Rect(tx - 260, tb - 150, 520, 150, Lit(Rgb(196, 170, 140)));
        // Each step is 20 higher and 8 narrower than the one below, kept centred by moving its
        // left end in by 4. Widths run from 300 down to 244, and the top one sits at tb - 140,
        // just under the podium's edge.
        for (int k = 0; k < 8; k++) Rect(tx - 150 + k * 4, tb - 20 * k, 300 - k * 8, 10, k % 2 == 0 ? stone : shade);
        Rect(tx - 260, tb - 160, 520, 14, stone);
        for (int k = 0; k < 6; k++)
        {
            // The table needs one height for each pass of the loop; a seventh column without a
            // seventh entry would throw. Only columns above 200 get a capital, so 220 and 250 do
            // and the one at exactly 200 ends as a stump.
            float cx = tx - 220 + k * 88, h = new[] { 220f, 140f, 250f, 90f, 200f, 170f }[k];
            Rect(cx - 16, tb - 160 - h, 32, h, stone);
            Rect(cx + (SunLeft ? 4 : -16), tb - 160 - h, 12, h, shade);
            if (h > 200) Rect(cx - 22, tb - 172 - h, 44, 14, stone);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            float ax = tx + side * 380;
            Rect(ax - 70, tb - 240, 140, 240, Lit(Rgb(170, 96, 70)));
            using var arch = new SKPath();
            // The circle is centred on the rectangle's top edge with the same half width, 36, so
            // together they make a round-headed opening. The path's default winding rule keeps
            // their overlap filled.
            arch.AddRect(new SKRect(ax - 36, tb - 140, ax + 36, tb));
            arch.AddCircle(ax, tb - 140, 36);
            Fill(arch, Lit(Rgb(90, 60, 46)));
        }
        // The colonnades down both long sides of the forum, in perspective, many columns broken
        // off at different heights.
        float vx = W * 0.5f, vy = Horizon - 60, ground = W * 0.96f;
        (float x, float y) P(float side, float z, float h) => (vx + side * W * 0.62f / z, vy + (ground - vy) / z - h * W * 0.085f / z);
        foreach (float side in new[] { -1f, 1f })
        {
            // Counts down so that far columns are painted first and nearer ones overlap them. z
            // runs from 6.25 to 1.3, and P divides by it: the nearest pair stands about 0.48W from
            // the centre line, the farthest about 0.1W.
            for (int k = 9; k >= 0; k--)
            {
                float z = 1.3f + k * 0.55f;
                var b0 = P(side, z, 0);
                // The height is picked from k and the side alone and takes nothing from r. Heights
                // of 7 and 6.4 pass the test for a capital further down, while 5.2 and 3.4 are
                // left as broken shafts.
                float h = (Stable.Mix((uint)k, side > 0 ? 3u : 5u, 11) % 4) switch { 0 => 7f, 1 => 5.2f, 2 => 6.4f, _ => 3.4f };
                var t0 = P(side, z, h);
                float cw = W * 0.032f / z;
                // The shadow each column throws across the paving, away from the sun.
                float away = SunLeft ? 1 : -1;
                // The shadow is the foot's edge slid sideways by half the column's height on
                // screen and down by 0.08 of it, so broken columns throw shorter shadows. It goes
                // down before the shaft, which then covers its near end.
                FillPoly(A(Rgb(90, 70, 50), 0.3f), b0.x - cw, b0.y, b0.x + cw, b0.y, b0.x + cw + away * (b0.y - t0.y) * 0.5f, b0.y + (b0.y - t0.y) * 0.08f, b0.x - cw + away * (b0.y - t0.y) * 0.5f, b0.y + (b0.y - t0.y) * 0.08f);
                Rect(b0.x - cw * 1.5f, b0.y - cw * 0.8f, cw * 3, cw * 0.8f, shade);
                // The shaft stops 0.8 cw above the ground because the base block fills that space;
                // the shade and flutes below use the same limit.
                RectV(b0.x - cw, t0.y, cw * 2, b0.y - t0.y - cw * 0.8f, stone, Mix(stone, shade, 0.4f));
                Rect(b0.x + (SunLeft ? cw * 0.2f : -cw), t0.y, cw * 0.8f, b0.y - t0.y - cw * 0.8f, shade);
                for (int f = 1; f < 4; f++) Line(b0.x - cw + f * cw * 0.5f, t0.y, b0.x - cw + f * cw * 0.5f, b0.y - cw * 0.8f, Math.Max(1, cw * 0.08f), A(shade, 0.6f));
                if (h > 6) Rect(b0.x - cw * 1.4f, t0.y - cw * 0.6f, cw * 2.8f, cw * 0.6f, stone);
            }
            // The surviving stretch of the upper entablature on the left.
            if (side < 0)
            {
                // The ends reuse the column formula for k = 5 and k = 9, so the beam spans the
                // five farthest columns. Its height of 7.3 clears the tallest shaft, 7. If the
                // spacing in the loop changes, change it here as well.
                var e0 = P(side, 1.3f + 5 * 0.55f, 7.3f); var e1 = P(side, 1.3f + 9 * 0.55f, 7.3f);
                Line(e0.x, e0.y, e1.x, e1.y, W * 0.02f / 4f, stone);
            }
        }
        // Drums of fallen columns lying where they came down.
        foreach (var (x, y, rr) in new[] { (0.3f, 0.8f, 40f), (0.36f, 0.82f, 44f), (0.68f, 0.78f, 36f) })
        {
            // The drum lies on its side: a body 2.4 rr long, then an oval at its right end for the
            // cut face. The oval must follow the body, because it is centred on that edge.
            RectV(W * x - rr * 1.2f, W * y - rr, rr * 2.4f, rr * 2, stone, shade);
            Oval(W * x + rr * 1.2f, W * y, rr * 0.4f, rr, Mix(stone, shade, 0.3f));
            Oval(W * x - rr * 0.4f, W * y + rr * 1.05f, rr * 1.8f, rr * 0.3f, A(Rgb(90, 70, 50), 0.3f));
        }
        // In front, a street of dark basalt blocks between high kerbs, crossed by the stepping
        // stones that kept feet out of the mud while cart wheels passed between them.
        float sy = W * 0.86f;
        RectV(-10, sy, W + 20, W - sy + 10, Lit(Rgb(96, 92, 90)), Lit(Rgb(72, 70, 70)));
        // Rows are 70 apart, and odd ones start 50 further right so that their joints don't line
        // up with the row before. The kerbs are painted afterwards, over the street's upper edge.
        for (int row = 0; row < 4; row++)
            for (float x = -20 + (row % 2) * 50; x < W; x += r.R(90, 140))
            {
                float y = sy + 30 + row * 70, w = r.R(70, 120);
                FillPoly(Lit(Mul(Rgb(110, 106, 102), r.R(0.8f, 1.15f))), x, y, x + w, y - 6, x + w + 6, y + 52, x - 4, y + 58);
            }
        Rect(-10, sy - 30, W + 20, 34, Lit(Rgb(190, 176, 150)));
        Rect(-10, sy - 2, W + 20, 10, Lit(Rgb(120, 110, 96)));
        for (int k = 0; k < 3; k++)
        {
            float x = W * (0.36f + k * 0.14f), y = W * 0.925f;
            Oval(x + 10, y + 44, 70, 18, A(Rgb(30, 30, 30), 0.35f));
            // The block is built up in order: shadow, side, rounded foot, then the pale top. The
            // foot uses the colour on which the side's gradient ends, so no seam shows between
            // them.
            RectV(x - 60, y, 120, 40, Lit(Rgb(140, 132, 124)), Lit(Rgb(100, 96, 92)));
            Oval(x, y + 40, 60, 14, Lit(Rgb(100, 96, 92)));
            Oval(x, y, 60, 24, Lit(Rgb(186, 178, 166)));
        }
        // A wheel rut worn between the stones, and visitors along the forum.
        Line(-10, W * 0.975f, W + 10, W * 0.97f, 10, A(Rgb(40, 40, 40), 0.4f));
        foreach (var (x, y) in new[] { (0.44f, 0.7f), (0.47f, 0.7f), (0.58f, 0.75f), (0.36f, 0.8f) }) Person(W * x, W * y);
        UmbrellaPine(W * 0.9f, Horizon - 4, 360);
    }

    void Whistler()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        Peaks(Horizon, 260, 380, 4, Rgb(120, 120, 130), 0.2f, true, 1.2f);
        var slope = Ridge(Horizon + 60, 30, 0.5f);
        Land(slope, Lit(Rgb(246, 248, 252)), Lit(Rgb(220, 228, 240)));
        // The Peak 2 Peak gondola's long span between two mountains, ski runs and the village.
        Line(-10, W * 0.3f, W + 10, W * 0.36f, 3, Lit(Rgb(40, 40, 50)));
        // At x = 0.46W the cable passes at about 0.328W, just above the cabin's roof at 0.33W, and
        // the hanger crosses it. These heights aren't worked out from the cable, so move all three
        // together.
        Rect(W * 0.44f, W * 0.33f, 40, 30, Lit(Rgb(220, 60, 50)));
        Line(W * 0.46f, W * 0.33f, W * 0.46f, W * 0.315f, 2, Lit(Rgb(40, 40, 50)));
        // x is kept in a variable because it is needed twice: At looks up the slope's height
        // there, and the tree is then set 20 to 200 below it. That keeps each foot on the snow,
        // below the skyline.
        for (int i = 0; i < 40; i++) { float x = Rng.R(0, W); Conifer(x, At(slope, x) + Rng.R(20, 200), Rng.R(50, 110), Lit(Rgb(36, 76, 56)), true); }
        for (int i = 0; i < 6; i++) Person(Rng.R(0.1f, 0.9f) * W, Rng.R(W * 0.66f, W * 0.8f));
        for (int i = 0; i < 5; i++) House(W * (0.02f + i * 0.2f), W * 0.96f, 150, 110, Rgb(170, 120, 80), Rgb(80, 70, 70), 70);
    }

    void Okavango()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        // The island and its palms are recorded so that Sea can be given them as its far shore.
        // The reed beds, elephants and boat come later and are not part of it.
        var far = Record(() =>
        {
            var isl = Ridge(Horizon, 8, 0.5f);
            Land(isl, Far(Rgb(110, 140, 80), 0.4f), Far(Rgb(110, 140, 80), 0.35f));
            for (int i = 0; i < 6; i++) Palm(Rng.R(0, W), Horizon + 2, Rng.R(60, 110), Rng.R(-0.4f, 0.4f));
        });
        Sea(Horizon + 4, Rgb(60, 110, 100), far, 0.5f);
        // Channels between reed beds, elephants wading, and a mokoro poled along.
        for (int i = 0; i < 6; i++)
        {
            float y = Rng.R(W * 0.6f, W * 0.9f), x = Rng.R(0, W);
            Oval(x, y, Rng.R(120, 220), Rng.R(16, 26), Lit(Rgb(150, 160, 80)));
            for (int k = 0; k < 14; k++) Line(x + Rng.R(-150, 150), y, x + Rng.R(-150, 150), y - Rng.R(30, 70), 3, Lit(Rgb(170, 170, 90)));
        }
        Elephant(W * 0.7f, W * 0.66f, 1.1f);
        Elephant(W * 0.82f, W * 0.68f, 0.8f);
        float cx = W * 0.3f, cy = W * 0.84f;
        FillPoly(Lit(Rgb(90, 60, 40)), cx - 120, cy - 10, cx + 120, cy - 10, cx + 100, cy, cx - 100, cy);
        Person(cx + 60, cy - 10);
        // The pole starts beside the standing figure and ends 40 below the hull's bottom at cy, so
        // it reaches down into the water. Hull, figure and pole share cx and cy and move as one.
        Line(cx + 70, cy - 90, cx + 110, cy + 40, 3, Lit(Rgb(90, 70, 50)));
    }
}
