/*
 * Paints city landmark scenes for the Sketch class, one private method per place, picked by the
 * key in Place.Landmark. Each painter sets the horizon, paints the sky, builds its scenery from
 * the back forwards and calls Sea for the water, so statement order decides what hides what. Apart
 * from the Frontenac, they wrap some or all of the far bank in Record and hand the result to Sea.
 * Horizon, WaterBottom, SunLeft, Time and Rng are shared with the rest of the class. Y grows
 * downwards, so a smaller y is higher in the picture.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Sightseeing's city landmarks: Big Ben, the Harbour Bridge, the Petronas towers, Marina Bay Sands, Manhattan, Amsterdam, the Frontenac and the Spilled Blood.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a painter for the key has run. A key not listed here goes on to
    /// PaintSightseeingLandmarkMore, and its answer is returned unchanged, so a new landmark needs
    /// a case in one of the two methods.
    /// </summary>
    bool PaintSightseeingLandmark()
    {
        switch (Place.Landmark)
        {
            case "big_ben": BigBen(); return true;
            case "harbour_bridge": HarbourBridge(); return true;
            case "petronas": Petronas(); return true;
            case "marina_bay_sands": MarinaBaySands(); return true;
            case "manhattan": Manhattan(); return true;
            case "amsterdam": AmsterdamCanal(); return true;
            case "frontenac": Frontenac(); return true;
            case "spilled_blood": SpilledBlood(); return true;
            default: return PaintSightseeingLandmarkMore();
        }
    }

    /// <summary>
    /// Draws a dial centred on x, y, with every size scaled from r. The gilded rim goes down first
    /// at 1.15 r so that the pale face leaves only a ring of it showing.
    /// </summary>
    void Clock(float x, float y, float r)
    {
        Circle(x, y, r * 1.15f, Lit(Rgb(200, 170, 90)));
        Circle(x, y, r, Lit(Rgb(246, 240, 220)));
        // 0.5236 radians is a twelfth of a turn, so the twelve dots sit 30 degrees apart at 0.82
        // r. Math.Max keeps them at least 1.5 in radius on a small dial.
        for (int k = 0; k < 12; k++) Circle(x + Stable.Cos(k * 0.5236f) * r * 0.82f, y + Stable.Sin(k * 0.5236f) * r * 0.82f, Math.Max(1.5f, r * 0.05f), Lit(Rgb(40, 40, 40)));
        // The long hand points almost straight up and the thicker, shorter one just below the
        // horizontal on the right, so the dial reads a little after three.
        Line(x, y, x + r * 0.1f, y - r * 0.7f, Math.Max(2, r * 0.08f), Lit(Rgb(30, 30, 30)));
        Line(x, y, x + r * 0.5f, y + r * 0.1f, Math.Max(2, r * 0.1f), Lit(Rgb(30, 30, 30)));
    }

    // ---------------------------------------------------------------- London

    void BigBen()
    {
        SetHorizon(W * 0.7f);
        Sky(0.6f);
        float river = W * 0.72f;
        var stone = Lit(Rgb(214, 190, 140));
        var slate = Lit(Rgb(70, 80, 90));
        // The far bank is recorded instead of being painted in place, because Sea takes it as an
        // argument. The foreground after the Sea call stays outside the recording and so is
        // painted over the water.
        var scene = Record(() =>
        {
            // The Palace of Westminster along the river: a long gothic front of bays and pinnacles.
            Rect(W * 0.3f, river - 170, W * 0.72f, 170, stone);
            // Twenty-six bays 0.028 W apart run from 0.3 W to exactly W, so the front carries on
            // to the picture's edge. Every third bay, starting with the first, also gets a
            // pinnacle.
            for (int k = 0; k < 26; k++)
            {
                float x = W * 0.3f + k * W * 0.028f;
                Rect(x, river - 170, 4, 170, Mix(stone, SKColors.White, 0.15f));
                PointedArch(x + W * 0.014f, river - 100, 10, 50, Lit(Rgb(70, 70, 80)));
                PointedArch(x + W * 0.014f, river - 30, 10, 50, Lit(Rgb(70, 70, 80)));
                if (k % 3 == 0) Pinnacle(x, river - 170, 40, 10, stone);
            }
            FillPoly(slate, W * 0.3f, river - 170, W * 0.34f, river - 200, W + 10, river - 200, W + 10, river - 170);
            Battlemented(W * 0.7f, river - 170, 60, 120, stone);
            // The Elizabeth Tower: the shaft with its tall panelled faces, the four clocks, the
            // belfry and the gilded spire.
            float tx = W * 0.2f, tw = 130;
            Rect(tx - tw / 2, W * 0.28f, tw, river - W * 0.28f, stone);
            // Five ribs share the tower's width less a margin of 10 on each side. With tw = 130
            // the step is 110 / 4 = 27.5, and the -3 centres each 6-wide rib on its position.
            for (int k = 0; k < 5; k++) Rect(tx - tw / 2 + 10 + k * (tw - 20) / 4f - 3, W * 0.3f, 6, river - W * 0.3f, Mix(stone, SKColors.White, 0.2f));
            for (int k = 0; k < 8; k++) Line(tx - tw / 2, W * 0.36f + k * 40, tx + tw / 2, W * 0.36f + k * 40, 2, Shadowed(stone, 0.8f));
            // Shades the half of the shaft away from the sun: tx + 10 to tx + 65 when SunLeft, tx
            // - 65 to tx - 10 otherwise. It starts above the shaft's top, but the clock stage
            // painted next covers that part.
            Rect(tx + (SunLeft ? 10 : -tw / 2), W * 0.22f, tw / 2 - 10, river - W * 0.22f, A(Rgb(40, 30, 20), 0.18f));
            Rect(tx - tw / 2 - 10, W * 0.19f, tw + 20, W * 0.1f, stone);
            Clock(tx, W * 0.24f, 48);
            Rect(tx - tw / 2 - 6, W * 0.185f, tw + 12, 8, Lit(Rgb(200, 170, 90)));
            Rect(tx - tw / 2, W * 0.12f, tw, W * 0.065f, stone);
            for (int k = 0; k < 4; k++) PointedArch(tx - 45 + k * 30, W * 0.18f, 16, 44, Lit(Rgb(60, 60, 70)));
            foreach (float dx in new[] { -tw / 2, tw / 2 }) Pinnacle(tx + dx, W * 0.12f, 60, 14, stone);
            FillPoly(slate, tx - tw / 2, W * 0.12f, tx, W * 0.02f - 10, tx + tw / 2, W * 0.12f);
            // Repaints half of the roof darker, from the apex to the eave away from the sun. It
            // reuses the roof's corners, so both polygons must change together.
            FillPoly(Shadowed(slate, 0.7f), tx, W * 0.02f - 10, SunLeft ? tx + tw / 2 : tx - tw / 2, W * 0.12f, tx, W * 0.12f);
            // Gilded bands that narrow with the roof: half-widths of 48.75, 32.5 and 16.25 at 25,
            // 50 and 75 above the eaves.
            for (int k = 1; k < 4; k++) Line(tx - tw / 2 * (1 - k / 4f), W * 0.12f - k * 25, tx + tw / 2 * (1 - k / 4f), W * 0.12f - k * 25, 3, Lit(Rgb(210, 180, 90)));
            Line(tx, W * 0.02f - 10, tx, -10, 4, Lit(Rgb(210, 180, 90)));
        });
        Sea(river, Rgb(60, 80, 90), scene, 0.4f);
        // Westminster Bridge in front, green-painted, with a red double-decker bus.
        float by = W * 0.86f;
        var green = Lit(Rgb(60, 120, 90));
        Rect(-10, by - 20, W + 20, 26, green);
        for (int k = 0; k < 4; k++)
        {
            using var arch = new SKPath();
            // A sweep of 180 from 180 degrees passes through the top of the oval, giving an upper
            // half only. Each arch is 0.26 W wide on a 0.28 W pitch, which leaves a pier's width
            // of 0.02 W between neighbours.
            arch.AddArc(new SKRect(k * W * 0.28f - W * 0.06f, by + 4, k * W * 0.28f + W * 0.2f, by + 140), 180, 180);
            Stroke(arch, 12, green);
        }
        for (int k = 0; k < 40; k++) Line(k * 26, by - 20, k * 26, by - 40, 3, Lit(Rgb(70, 130, 100)));
        Line(-10, by - 40, W + 10, by - 40, 4, Lit(Rgb(70, 130, 100)));
        foreach (float lx in new[] { 0.1f, 0.4f, 0.7f })
        {
            Line(W * lx, by - 40, W * lx, by - 110, 4, Lit(Rgb(40, 60, 50)));
            // By day the lamp's colour goes through Lit like the rest of the scene. At other times
            // the warm colour bypasses Lit, so the lamp looks switched on against the lit
            // ironwork.
            Circle(W * lx, by - 114, 8, Time == TimeOfDay.Day ? Lit(Rgb(240, 236, 220)) : Rgb(255, 220, 150));
        }
        float bx = W * 0.52f;
        var red = Lit(Rgb(200, 30, 30));
        // The bus body ends at by - 22, and the wheels, centred at by - 20, are painted afterwards
        // so that they overlap its lower edge. Bus and walkers come after the railing and so stand
        // in front of it.
        Rect(bx, by - 110, 190, 88, red);
        Rect(bx + 10, by - 100, 170, 22, Lit(Rgb(60, 80, 100)));
        Rect(bx + 10, by - 64, 170, 22, Lit(Rgb(60, 80, 100)));
        Circle(bx + 36, by - 20, 14, Lit(Rgb(30, 30, 30)));
        Circle(bx + 156, by - 20, 14, Lit(Rgb(30, 30, 30)));
        for (int i = 0; i < 8; i++) Person(Rng.R(0.02f, 0.98f) * W, by - 20);
        // The top rail of the bridge is the highest continuous edge of the foreground, so the
        // water is taken to end there.
        WaterBottom = by - 40;
    }

    // ---------------------------------------------------------------- Sydney

    void HarbourBridge()
    {
        SetHorizon(W * 0.62f);
        Sky(0.6f);
        float water = W * 0.64f, deck = W * 0.5f;
        var steel = Lit(Rgb(110, 118, 126));
        var granite = Lit(Rgb(210, 196, 170));
        var scene = Record(() =>
        {
            // The city behind, seen through the arch.
            Blocks(water, 60, 220, 0.4f, 30, 70);
            // The opera house's shells small at the far right.
            OperaHouse(W * 0.94f, water, 0.32f);
            // The arch: a steel truss of top and bottom chords with the bracing between, the deck
            // hung from it, and the granite pylons at either end.
            float x0 = W * 0.12f, x1 = W * 0.88f;
            // Top and Bottom give the y of the two chords at x. The factor 4t(1 - t) is 0 at
            // either end and 1 in the middle, so Top rises from water - 20 to 0.2 W and Bottom
            // from water to 0.3 W. The truss is therefore 20 deep at the ends and 0.1 W deep at
            // the crown.
            float Top(float x) { float t = (x - x0) / (x1 - x0); return water - 20 - 4 * t * (1 - t) * (water - W * 0.2f - 20); }
            float Bottom(float x) { float t = (x - x0) / (x1 - x0); return water - 4 * t * (1 - t) * (water - W * 0.3f); }
            using (var top = new SKPath())
            using (var bottom = new SKPath())
            {
                for (int k = 0; k <= 40; k++)
                {
                    float x = x0 + (x1 - x0) * k / 40f;
                    // The first point must be a MoveTo, since a path that begins with LineTo
                    // starts from the origin and would draw a stray line from the corner.
                    if (k == 0) { top.MoveTo(x, Top(x)); bottom.MoveTo(x, Bottom(x)); }
                    else { top.LineTo(x, Top(x)); bottom.LineTo(x, Bottom(x)); }
                }
                Stroke(top, 12, steel);
                Stroke(bottom, 16, steel);
            }
            for (int k = 0; k <= 28; k++)
            {
                float xa = x0 + (x1 - x0) * k / 28f, xb = x0 + (x1 - x0) * (k + 1) / 28f;
                Line(xa, Top(xa), xa, Bottom(xa), 4, steel);
                // The diagonal leads to the next post, so the last post has none. Without the
                // test, xb would pass x1, where t exceeds 1 and the curve drops below the
                // waterline.
                if (k < 28) Line(xa, Top(xa), xb, Bottom(xb), 3, steel);
                // Hangers are drawn only where the lower chord is above the deck, which means a
                // smaller y. With water at 0.64 W and deck at 0.5 W that holds for posts 4 to 24;
                // nearer the ends the arch is below the roadway.
                if (Bottom(xa) < deck) Line(xa, Bottom(xa), xa, deck, 3, steel);
            }
            Rect(-10, deck - 6, W + 20, 22, steel);
            Rect(-10, deck + 14, W + 20, 6, Shadowed(steel, 0.7f));
            for (int k = 0; k < 8; k++) Rect(Rng.R(0, W), deck - 16, 40, 12, Lit(Rng.Pick(new[] { Rgb(200, 60, 50), Rgb(240, 240, 236), Rgb(60, 90, 150) })));
            // The pylons stand in pairs at equal distances either side of the arch's ends at 0.12
            // W and 0.88 W. Painted after the deck and the traffic, they hide both where they
            // cross.
            foreach (float px in new[] { W * 0.06f, W * 0.18f, W * 0.82f, W * 0.94f })
            {
                Rect(px - 34, W * 0.3f, 68, water - W * 0.3f, granite);
                Rect(px + (SunLeft ? 4 : -34), W * 0.3f, 30, water - W * 0.3f, Shadowed(granite, 0.82f));
                Rect(px - 38, W * 0.3f, 76, 14, Mix(granite, SKColors.White, 0.2f));
                for (int k = 0; k < 3; k++) Rect(px - 10, W * (0.34f + k * 0.06f), 20, 30, Shadowed(granite, 0.6f));
            }
        });
        Sea(water, Rgb(30, 80, 130), scene, 0.4f);
        Ferry(W * 0.3f, W * 0.82f, 200);
        for (int k = 0; k < 2; k++) Boat(W * (0.6f + k * 0.2f), W * (0.76f + k * 0.1f), 60, true);
        // Kirribilli's shore and a fig tree at the near edge.
        var shore = Rolling(W * 0.94f, 10, 2);
        Land(shore, Lit(Rgb(110, 140, 80)), Lit(Rgb(90, 120, 70)));
        // Min picks the smallest y, the highest point of the rolling shore, so no part of the bank
        // rises above the recorded limit.
        WaterBottom = shore.Min();
        RoundTree(W * 0.06f, W + 30, 380, Lit(Rgb(60, 110, 60)));
    }

    // ---------------------------------------------------------------- Kuala Lumpur

    /// <summary>One Petronas tower: setbacks of steel and glass up to the pinnacle, its faces creased like an eight-pointed star.</summary>
    void PetronasTower(float x, float baseY, float w, float h)
    {
        var steel = Lit(Rgb(200, 206, 214));
        float y = baseY;
        // Each tier's share of h. They add up to 0.9, and the spire above takes the total to 1.06
        // h, so a tower drawn with h = 620 reaches about 657 above its base.
        float[] tiers = [0.52f, 0.14f, 0.1f, 0.08f, 0.06f];
        float tw = w;
        foreach (float t in tiers)
        {
            float th = h * t;
            Rect(x - tw / 2, y - th, tw, th, steel);
            // Five upright lines split the tier into six equal panels. They are spaced by tw and
            // not by a fixed step, so the creases close up as the tower narrows.
            for (int k = 1; k < 6; k++) Line(x - tw / 2 + k * tw / 6, y - th, x - tw / 2 + k * tw / 6, y, 2, A(Shadowed(steel, 0.7f), 0.8f));
            for (int f = 0; f < (int)(th / 10); f++) Line(x - tw / 2, y - f * 10, x + tw / 2, y - f * 10, 1.2f, A(Lit(Rgb(110, 130, 160)), 0.6f));
            Rect(x + (SunLeft ? tw * 0.1f : -tw / 2), y - th, tw * 0.4f, th, A(Rgb(30, 40, 60), 0.22f));
            // The next tier starts on top of this one and is 0.84 times as wide. From w = 110 the
            // widths run 110, 92, 78, 65 and 55, and tw is left at about 46 for the cone that
            // closes the top.
            y -= th;
            tw *= 0.84f;
        }
        FillPoly(steel, x - tw / 2, y, x, y - h * 0.05f, x + tw / 2, y);
        Line(x, y - h * 0.05f, x, y - h * 0.16f, 4, steel);
        for (int k = 0; k < 4; k++) Circle(x, y - h * (0.06f + k * 0.025f), 4 - k * 0.6f, steel);
    }

    void Petronas()
    {
        SetHorizon(W * 0.72f);
        Sky(0.5f);
        Blocks(W * 0.72f, 60, 180, 0.4f, 40, 90);
        float baseY = W * 0.74f;
        PetronasTower(W * 0.33f, baseY, 110, 620);
        // The skybridge's height and ends are worked out from these literal sizes, so a change to
        // 620 or 110 must be carried into the lines below.
        PetronasTower(W * 0.67f, baseY, 110, 620);
        // The skybridge between them, on its two legs.
        float sy = baseY - 620 * 0.5f;
        // Half a tower's width is 55 and the bridge starts 50 from each centre, so both ends
        // overlap the glass by 5 and show no gap. At 310 up it sits just under the first setback,
        // which is at 0.52 * 620, about 322.
        Rect(W * 0.33f + 50, sy, W * 0.34f - 100, 18, Lit(Rgb(180, 186, 196)));
        Line(W * 0.4f, sy + 18, W * 0.45f, sy + 90, 4, Lit(Rgb(180, 186, 196)));
        Line(W * 0.6f, sy + 18, W * 0.55f, sy + 90, 4, Lit(Rgb(180, 186, 196)));
        // KLCC park: the lake with its fountain jets, palms and lawns.
        var park = Record(() => Rect(-10, baseY - 6, W + 20, 10, Lit(Rgb(170, 160, 150))));
        Sea(baseY + 4, Rgb(40, 90, 110), park, 0.3f);
        for (int k = 0; k < 7; k++)
        {
            float fx = W * (0.2f + k * 0.1f);
            // Odd jets are 90 tall and even ones 60. The extra 30 is taken from the top and added
            // to the height, so all of them rise from the same line at 0.8 W.
            RectV(fx - 3, W * 0.8f - 60 - (k % 2) * 30, 6, 60 + (k % 2) * 30, A(SKColors.White, 0.6f), A(SKColors.White, 0.9f));
        }
        var lawn = Rolling(W * 0.88f, 8, 2);
        Land(lawn, Lit(Rgb(90, 160, 80)), Lit(Rgb(70, 140, 66)));
        WaterBottom = lawn.Min();
        for (int k = 0; k < 4; k++) Palm(W * (0.05f + k * 0.3f), W + 10, Rng.R(260, 340), Rng.R(-0.4f, 0.4f));
    }

    // ---------------------------------------------------------------- Singapore

    void MarinaBaySands()
    {
        SetHorizon(W * 0.6f);
        Sky(0.5f);
        float water = W * 0.62f;
        var scene = Record(() =>
        {
            var glass = Lit(Rgb(200, 210, 220));
            // Three towers, each a pair of leaning legs, and the long SkyPark riding over them.
            for (int k = 0; k < 3; k++)
            {
                float x = W * (0.34f + k * 0.16f);
                // The two legs are separate polygons with a gap of 4 between them, from x + 10 to
                // x + 14. Both spread towards the foot on their outer side, which gives the tower
                // its lean.
                FillPoly(glass, x - 40, water, x - 30, W * 0.24f, x + 10, W * 0.24f, x + 10, water);
                FillPoly(Shadowed(glass, 0.82f), x + 14, water, x + 14, W * 0.24f, x + 40, W * 0.26f, x + 52, water);
                for (int f = 0; f < 30; f++) Line(x - 38, W * 0.26f + f * 12, x + 50, W * 0.26f + f * 12, 1.2f, A(Lit(Rgb(110, 130, 160)), 0.6f));
            }
            // Painted after the towers so that the deck, lying between 0.22 W and 0.255 W, covers
            // their tops at about 0.24 W. The curve to 0.9 W forms the overhanging tip on the
            // right.
            using (var park = new SKPath())
            {
                park.MoveTo(W * 0.24f, W * 0.23f);
                park.LineTo(W * 0.76f, W * 0.22f);
                park.QuadTo(W * 0.86f, W * 0.22f, W * 0.9f, W * 0.25f);
                park.LineTo(W * 0.76f, W * 0.25f);
                park.LineTo(W * 0.26f, W * 0.255f);
                park.Close();
                Fill(park, Lit(Rgb(220, 226, 232)));
            }
            for (int k = 0; k < 10; k++) Circle(W * (0.3f + k * 0.045f), W * 0.22f, 8, Lit(Rgb(80, 140, 80)));
            // The ArtScience Museum's lotus, and the trees of the bay front.
            float ax = W * 0.14f;
            for (int k = 0; k < 5; k++)
            {
                // Petals fan from -2.6 to -1.4 radians in steps of 0.3. Negative angles point
                // upwards here: the first tip lies about 94 left of ax and 57 above the base. Each
                // petal spans 0.2 radians, which leaves a gap of 0.1 before the next.
                float a = -2.6f + k * 0.3f;
                FillPoly(Lit(Rgb(240, 240, 236)), ax, water - 10, ax + Stable.Cos(a) * 110, water - 10 + Stable.Sin(a) * 110, ax + Stable.Cos(a + 0.2f) * 90, water - 10 + Stable.Sin(a + 0.2f) * 90);
            }
            // The array gives TreeLine a level ground line: all 129 entries hold the same height,
            // just above the water.
            TreeLine(Enumerable.Repeat(water - 4, 129).ToArray(), W * 0.22f, W + 20, 30, 60, 0.2f, "palm", 0.8f);
        });
        Sea(water, Rgb(30, 80, 110), scene, 0.45f);
        // The Merlion on its rock in front, water arching from its mouth into the bay.
        float mx = W * 0.16f, my = W * 0.9f;
        var white = Lit(Rgb(240, 240, 236));
        Rect(mx - 80, my - 20, 160, 40, Lit(Rgb(150, 140, 130)));
        using (var tail = new SKPath())
        {
            tail.MoveTo(mx - 40, my - 20);
            tail.CubicTo(mx - 90, my - 80, mx - 20, my - 130, mx - 50, my - 170);
            Stroke(tail, 30, white);
        }
        Oval(mx, my - 100, 40, 80, white);
        Circle(mx + 10, my - 190, 44, white);
        // The mane's curls follow an inverted V: the middle one at my - 230 and the outer two 24
        // lower, from Math.Abs(k - 3) * 8. They overlap the head and so must come after it.
        for (int k = 0; k < 7; k++) Circle(mx - 18 + k * 4, my - 230 + Math.Abs(k - 3) * 8, 14, Mix(white, Lit(Rgb(200, 190, 170)), 0.3f));
        using (var jet = new SKPath())
        {
            jet.MoveTo(mx + 50, my - 180);
            // The jet leaves at mx + 50, just inside the right edge of the head circle at mx + 54,
            // so the water seems to come from the face.
            jet.QuadTo(mx + 200, my - 230, mx + 300, my - 40);
            Stroke(jet, 12, A(SKColors.White, 0.8f));
        }
        for (int i = 0; i < 3; i++) Boat(Rng.R(0.5f, 0.9f) * W, Rng.R(water + 60, W * 0.9f), Rng.R(50, 80), false);
    }

    // ---------------------------------------------------------------- New York

    void Manhattan()
    {
        SetHorizon(W * 0.62f);
        Sky(0.5f);
        float water = W * 0.64f;
        var city = Record(() =>
        {
            Blocks(water, 80, 260, 0.35f, 30, 70);
            // The Empire State: stepped setbacks, the mast; the Chrysler's sunburst crown and needle.
            var deco = Far(Rgb(200, 194, 180), 0.15f);
            float ex = W * 0.42f;
            float[] w = [120, 90, 70, 46, 26];
            // Paired with w by index, so both arrays need the same length. The heights add up to
            // 450, and the mast brings the building to 520 above the water.
            float[] h = [200, 120, 60, 40, 30];
            float y = water;
            for (int k = 0; k < w.Length; k++)
            {
                Rect(ex - w[k] / 2, y - h[k], w[k], h[k], deco);
                for (int c = 1; c < (int)(w[k] / 10); c++) Line(ex - w[k] / 2 + c * 10, y - h[k], ex - w[k] / 2 + c * 10, y, 1.5f, A(Lit(Rgb(110, 120, 140)), 0.6f));
                Rect(ex + (SunLeft ? 0 : -w[k] / 2), y - h[k], w[k] / 2, h[k], A(Rgb(30, 30, 50), 0.18f));
                // Moves up to the roof of this block, which becomes the base of the next; after
                // the loop y is where the mast starts.
                y -= h[k];
            }
            Line(ex, y, ex, y - 70, 5, deco);
            float cx = W * 0.66f, ch = 330;
            Rect(cx - 40, water - ch, 80, ch, deco);
            for (int c = 1; c < 8; c++) Line(cx - 40 + c * 10, water - ch, cx - 40 + c * 10, water, 1.5f, A(Lit(Rgb(110, 120, 140)), 0.6f));
            for (int k = 0; k < 5; k++)
            {
                using var arc = new SKPath();
                // Five half-discs with radii 40, 33, 26, 19 and 12, each centred 22 above the
                // last. The larger ones are filled first so that the smaller ones stay visible as
                // stacked arches.
                float r = 40 - k * 7;
                arc.AddArc(new SKRect(cx - r, water - ch - r - k * 22, cx + r, water - ch + r - k * 22), 180, 180);
                Fill(arc, Lit(Rgb(220, 220, 224)));
                for (int t = 0; t < 5; t++) Line(cx - r * 0.7f + t * r * 0.35f, water - ch - k * 22 - r * 0.4f, cx - r * 0.7f + t * r * 0.35f, water - ch - k * 22 - r * 0.1f, 3, Lit(Rgb(60, 60, 70)));
            }
            FillPoly(Lit(Rgb(220, 220, 224)), cx - 6, water - ch - 110, cx, water - ch - 200, cx + 6, water - ch - 110);
        });
        Sea(water, Rgb(40, 70, 100), city, 0.4f);
        // The Brooklyn Bridge in front: a granite tower with its two pointed arches and the web of cables.
        var granite = Lit(Rgb(190, 170, 140));
        float tx = W * 0.2f, deck = W * 0.8f;
        Rect(tx - 80, W * 0.34f, 160, W - W * 0.34f, granite);
        // The arches are not real openings. They are filled with a blend based on SkyLow so that
        // they look like sky through the granite, and anything already painted behind them stays
        // hidden.
        foreach (float dx in new[] { -38f, 38f }) PointedArch(tx + dx, deck, 44, W * 0.34f, Mix(SkyLow, Lit(Rgb(120, 140, 160)), 0.5f));
        Rect(tx + (SunLeft ? 20 : -80), W * 0.34f, 60, W, A(Rgb(40, 30, 20), 0.2f));
        Rect(tx - 88, W * 0.34f, 176, 18, Mix(granite, SKColors.White, 0.2f));
        Rect(-10, deck - 10, W + 20, 24, Lit(Rgb(120, 110, 100)));
        using (var main = new SKPath())
        {
            main.MoveTo(tx + 60, W * 0.35f);
            main.QuadTo(W * 0.6f, deck - 30, W + 40, W * 0.3f);
            Stroke(main, 6, Lit(Rgb(80, 80, 80)));
            // Clears the right-hand cable so that the second Stroke draws the left-hand one alone.
            main.Reset();
            main.MoveTo(tx - 60, W * 0.35f);
            main.QuadTo(W * 0.05f, W * 0.6f, -20, W * 0.62f);
            Stroke(main, 6, Lit(Rgb(80, 80, 80)));
        }
        for (int k = 0; k < 24; k++)
        {
            float x = tx + 80 + k * 34;
            // Finds the cable's height at x by evaluating the same quadratic curve as the
            // right-hand cable above, whose end and control heights are repeated in cy. Taking t
            // straight from x is close enough because the control point's x, 0.6 W, is only 50
            // from the midpoint of the ends, 0.6 W + 50. Move the cable and these numbers must
            // follow.
            float t = (x - tx - 60) / (W + 40 - tx - 60);
            float cy = (1 - t) * (1 - t) * W * 0.35f + 2 * (1 - t) * t * (deck - 30) + t * t * W * 0.3f;
            Line(x, cy, x, deck - 10, 1.5f, Lit(Rgb(90, 90, 90)));
            // A stay from one fixed point near the tower's top to the foot of each hanger;
            // crossing the upright hangers, they form the net.
            Line(tx + 60, W * 0.36f, x, deck - 10, 1, A(Lit(Rgb(90, 90, 90)), 0.6f));
        }
        WaterBottom = deck - 10;
    }

    // ---------------------------------------------------------------- Amsterdam

    /// <summary>A canal house: tall, narrow brick with white window frames, its gable shaped as a bell, a neck or steps, and the hoist beam at the top.</summary>
    void CanalHouse(float x, float baseY, float w, float h, SKColor brick, int gable)
    {
        Rect(x, baseY - h, w, h, brick);
        float top = baseY - h;
        if (gable == 0)
        {
            using var bell = new SKPath();
            bell.MoveTo(x, top);
            // The bell's right side mirrors this curve around the middle of the house. Close adds
            // the straight base line, so the pale stroke also runs across the foot of the gable.
            bell.CubicTo(x, top - w * 0.5f, x + w * 0.3f, top - w * 0.5f, x + w * 0.3f, top - w * 0.8f);
            bell.LineTo(x + w * 0.7f, top - w * 0.8f);
            bell.CubicTo(x + w * 0.7f, top - w * 0.5f, x + w, top - w * 0.5f, x + w, top);
            bell.Close();
            Fill(bell, brick);
            Stroke(bell, 3, Lit(Rgb(246, 244, 236)));
        }
        else if (gable == 1)
        {
            Rect(x + w * 0.28f, top - w * 0.7f, w * 0.44f, w * 0.7f, brick);
            FillPoly(Lit(Rgb(246, 244, 236)), x + w * 0.24f, top - w * 0.7f, x + w * 0.5f, top - w * 0.9f, x + w * 0.76f, top - w * 0.7f);
            FillPoly(brick, x, top, x + w * 0.28f, top - w * 0.3f, x + w * 0.28f, top);
            FillPoly(brick, x + w, top, x + w * 0.72f, top - w * 0.3f, x + w * 0.72f, top);
        }
        else
        {
            // Four steps, each inset by w / 8 on both sides. For w = 80 the widths are 80, 60, 40
            // and 20, with tops 16, 32, 48 and 64 above the wall. The extra 1 in the height
            // overlaps the step below and hides the seam. Any gable value other than 0 or 1 ends
            // up here.
            for (int k = 0; k < 4; k++) Rect(x + w * 0.5f * k / 4, top - w * 0.8f * (k + 1) / 4, w - w * k / 4, w * 0.2f + 1, brick);
        }
        // The beam spans 0.5 w to 0.7 w above the wall, which falls inside all three gable shapes,
        // so it needs no case of its own.
        Line(x + w * 0.5f, top - w * 0.5f, x + w * 0.5f, top - w * 0.7f, 4, Lit(Rgb(60, 50, 40)));
        // One row of windows for every 50 of height, rounded down, with at least three: a height
        // of 230 gives 4 rows and 300 gives 6. The rows then share h - 40, so spacing adapts to
        // the house.
        int rows = Math.Max(3, (int)(h / 50));
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < 2; c++)
            {
                float wx = x + w * (0.14f + c * 0.46f), wy = top + 14 + r * (h - 40) / rows;
                Rect(wx - 3, wy - 3, w * 0.3f + 6, 36, Lit(Rgb(246, 244, 236)));
                Rect(wx, wy, w * 0.3f, 30, Lit(Rgb(60, 76, 96)));
                Line(wx, wy + 15, wx + w * 0.3f, wy + 15, 2, Lit(Rgb(246, 244, 236)));
            }
        Rect(x + (SunLeft ? w * 0.8f : 0), top, w * 0.2f, h, A(Rgb(30, 20, 20), 0.18f));
    }

    void AmsterdamCanal()
    {
        SetHorizon(W * 0.62f);
        Sky(0.7f);
        float quay = W * 0.64f;
        var street = Record(() =>
        {
            SKColor[] bricks = [Rgb(140, 60, 44), Rgb(110, 50, 40), Rgb(60, 50, 50), Rgb(170, 90, 60), Rgb(210, 196, 170), Rgb(90, 40, 36)];
            // The loop has no step of its own: x moves on by each house's random width plus 1.
            // Starting at -20 and running to W + 20 lets houses cut by the picture's edges close
            // the row at both ends.
            for (float x = -20; x < W + 20;)
            {
                float w = Rng.R(74, 100), h = Rng.R(230, 300);
                CanalHouse(x, quay, w, h, Lit(Vary(Rng.Pick(bricks), 8)), Rng.I(0, 3));
                x += w + 1;
            }
            TreeLine(Enumerable.Repeat(quay, 129).ToArray(), -20, W + 20, 200, 260, 0.05f, "round", 1.6f);
            Rect(-10, quay - 6, W + 20, 12, Lit(Rgb(120, 110, 100)));
            // Bicycles leaning on the canal rail.
            for (int k = 0; k < 8; k++)
            {
                float bx = 40 + k * 120;
                Circle(bx, quay - 18, 14, A(Lit(Rgb(30, 30, 30)), 0.9f));
                // The wheel is a dark disc with a smaller pale one on top, so the inside is
                // painted colour and does not show the houses behind.
                Circle(bx, quay - 18, 10, Lit(Rgb(170, 160, 150)));
                Circle(bx + 40, quay - 18, 14, A(Lit(Rgb(30, 30, 30)), 0.9f));
                Circle(bx + 40, quay - 18, 10, Lit(Rgb(170, 160, 150)));
                Line(bx, quay - 18, bx + 20, quay - 40, 3, Lit(Rng.Pick(new[] { Rgb(40, 40, 40), Rgb(200, 60, 50), Rgb(60, 100, 160) })));
                Line(bx + 20, quay - 40, bx + 40, quay - 18, 3, Lit(Rgb(40, 40, 40)));
            }
        });
        Sea(quay + 6, Rgb(50, 70, 70), street, 0.55f);
        // A hump bridge with its lamps, and a houseboat moored below.
        float by = W * 0.8f;
        var brick = Lit(Rgb(130, 60, 44));
        using (var bridge = new SKPath())
        {
            bridge.MoveTo(W * 0.5f, by + 50);
            bridge.QuadTo(W * 0.75f, by - 40, W + 10, by + 50);
            bridge.LineTo(W + 10, W + 10);
            bridge.LineTo(W * 0.94f, W + 10);
            // The oval's centre is at W + 10, level with the lines on either side, so the arc
            // starts at the right foot of the opening, goes over the top and ends at the left
            // foot. Passing false joins it to the same outline, which leaves the arch as a notch
            // with the canal showing through.
            bridge.ArcTo(new SKRect(W * 0.62f, by + 20, W * 0.88f, W * 1.2f), 0, -180, false);
            bridge.LineTo(W * 0.5f, W + 10);
            bridge.Close();
            Fill(bridge, brick);
        }
        foreach (float lx in new[] { 0.62f, 0.88f })
        {
            Line(W * lx, by + 4, W * lx, by - 70, 4, Lit(Rgb(40, 40, 40)));
            Circle(W * lx, by - 74, 8, Time == TimeOfDay.Day ? Lit(Rgb(240, 236, 220)) : Rgb(255, 220, 150));
        }
        FillPoly(Lit(Rgb(40, 70, 60)), W * 0.02f, by + 40, W * 0.44f, by + 40, W * 0.42f, by + 70, W * 0.04f, by + 70);
        Rect(W * 0.06f, by - 10, W * 0.3f, 50, Lit(Rgb(240, 230, 200)));
        Windows(W * 0.07f, by - 2, W * 0.28f, 30, 6, 1);
        for (int k = 0; k < 4; k++) Circle(W * (0.1f + k * 0.08f), by + 36, 9, Lit(Flower()));
        // The bridge fills only the right half and the houseboat floats on the canal, so open
        // water is taken right down to the bottom edge.
        WaterBottom = W;
    }

    // ---------------------------------------------------------------- Quebec

    void Frontenac()
    {
        SetHorizon(W * 0.5f);
        Sky(0.6f);
        float river = W * 0.78f;
        var brick = Lit(Rgb(150, 80, 60));
        var copper = Lit(Rgb(90, 160, 130));
        // The cliff of Cap Diamant with Lower Town's stone houses along its foot.
        using (var cliff = Poly(-10, W * 0.52f, W + 10, W * 0.5f, W + 10, river, -10, river))
        {
            FillV(cliff, Lit(Rgb(120, 130, 90)), Lit(Rgb(90, 100, 70)), W * 0.5f, river);
            Canopy(cliff, W * 0.52f, W * 0.66f, Lit(Leaf()), 120);
        }
        // The step is drawn afresh after each house. Walls are 58 wide and steps at least 60, so
        // walls never overlap, though the roofs, 66 wide, can by up to 6.
        for (float x = -20; x < W + 20; x += Rng.R(60, 80))
        {
            float h = Rng.R(60, 90);
            Rect(x, river - h, 58, h, Lit(Vary(Rgb(200, 186, 160), 10)));
            FillPoly(Lit(Rgb(70, 70, 76)), x - 4, river - h, x + 29, river - h - 36, x + 62, river - h);
            Windows(x + 6, river - h + 8, 46, h - 20, 2, 2);
        }
        // Dufferin Terrace along the cliff top, its kiosks.
        Rect(-10, W * 0.5f, W + 20, 12, Lit(Rgb(150, 120, 90)));
        for (int k = 0; k < 5; k++)
        {
            float kx = W * (0.1f + k * 0.2f);
            Rect(kx - 14, W * 0.5f - 30, 28, 30, Lit(Rgb(240, 236, 226)));
            FillPoly(copper, kx - 20, W * 0.5f - 30, kx, W * 0.5f - 50, kx + 20, W * 0.5f - 30);
        }
        // The château: brick and stone wings under steep copper roofs, turrets at the corners,
        // and the great central tower.
        float cx = W * 0.5f, g = W * 0.5f;
        // Offsets are fractions of W, while widths and heights are plain units. The low outer
        // wings come first, so the taller inner ones and then the central tower are painted over
        // them wherever they meet.
        foreach (var (dx, w, h) in new[] { (-0.32f, 170f, 150f), (0.32f, 170f, 150f), (-0.16f, 150f, 200f), (0.16f, 150f, 200f) })
        {
            float x = cx + dx * W;
            Rect(x - w / 2, g - h, w, h, brick);
            // Casting drops the fraction when the grid is sized: a wing of 170 by 150 gets 8
            // columns and 6 rows, one of 150 by 200 gets 7 and 8.
            Windows(x - w / 2 + 8, g - h + 10, w - 16, h - 20, (int)(w / 20), (int)(h / 24));
            // A hipped roof: the eaves stick out 6 past the walls and the ridge is drawn in by 20
            // at each end, 70 higher up.
            FillPoly(copper, x - w / 2 - 6, g - h, x - w / 2 + 20, g - h - 70, x + w / 2 - 20, g - h - 70, x + w / 2 + 6, g - h);
            foreach (float t in new[] { -1f, 1f }) ConeTurret(x + t * w / 2, g - h + 40, 30, 60, 60, brick);
        }
        Rect(cx - 70, g - 420, 140, 420, brick);
        Windows(cx - 60, g - 400, 120, 380, 5, 14);
        Rect(SunLeft ? cx + 20 : cx - 70, g - 420, 50, 420, A(Rgb(30, 20, 20), 0.2f));
        FillPoly(copper, cx - 80, g - 420, cx - 50, g - 540, cx + 50, g - 540, cx + 80, g - 420);
        FillPoly(Shadowed(copper, 0.75f), cx, g - 540, SunLeft ? cx + 80 : cx - 80, g - 420, cx, g - 420);
        foreach (float t in new[] { -1f, 1f }) ConeTurret(cx + t * 74, g - 400, 34, 50, 70, brick);
        Line(cx, g - 540, cx, g - 580, 4, copper);
        // The St. Lawrence below, a ferry crossing.
        Sea(river, Rgb(50, 80, 100), null);
        Ferry(W * 0.64f, W * 0.9f, 220);
    }

    // ---------------------------------------------------------------- Saint Petersburg

    void SpilledBlood()
    {
        SetHorizon(W * 0.68f);
        Sky(0.6f);
        float canal = W * 0.72f;
        var church = Record(() =>
        {
            // The pastel palaces lining the Griboyedov canal on either side.
            foreach (float side in new[] { -1f, 1f })
                for (int k = 0; k < 3; k++)
                {
                    // Palaces are 110 wide on a pitch of 112, counted inwards from either edge.
                    // Their heights drop from 180 to 150 to 120 towards the church, so the rows
                    // seem to recede.
                    float w = 110, h = 180 - k * 30, x = side < 0 ? -20 + k * 112 : W + 20 - (k + 1) * 112;
                    var wall = Lit(Rng.Pick(new[] { Rgb(240, 220, 150), Rgb(220, 170, 160), Rgb(170, 200, 190), Rgb(236, 236, 226) }));
                    Rect(x, canal - h, w, h, wall);
                    Windows(x + 8, canal - h + 10, w - 16, h - 20, 4, (int)(h / 40), Lit(Rgb(80, 90, 110)));
                    Rect(x, canal - h, w, 8, Lit(Rgb(246, 246, 240)));
                }
            // The church: red brick with white stone bands, the tall tent tower, and onions
            // glazed in enamel — gold, green and white, blue and yellow, in twisting ribs.
            float cx = W * 0.5f;
            var brick = Lit(Rgb(180, 80, 60));
            var white = Lit(Rgb(244, 240, 230));
            Rect(cx - 190, canal - 260, 380, 260, brick);
            for (int k = 0; k < 5; k++) Rect(cx - 190, canal - 240 + k * 50, 380, 8, white);
            // The church is stacked by height above the canal: the block to 260, the tower from
            // 260 to 520, the tent to 700 and the main onion from there. A change to one level
            // must be carried to those above it.
            Rect(cx - 60, canal - 520, 120, 260, brick);
            for (int k = 0; k < 4; k++) Rect(cx - 60, canal - 500 + k * 60, 120, 6, white);
            FillPoly(Lit(Rgb(230, 190, 80)), cx - 64, canal - 520, cx, canal - 700, cx + 64, canal - 520);
            // Each band is 26 higher and 8 shorter at both ends than the last, so half-widths go
            // from 60 to 20 and roughly follow the tent's slope.
            for (int k = 0; k < 6; k++) Line(cx - 60 + k * 8, canal - 530 - k * 26, cx + 60 - k * 8, canal - 530 - k * 26, 4, Lit(Rgb(60, 140, 90)));
            PatternOnion(cx, canal - 700, 40, Lit(Rgb(240, 200, 80)), Lit(Rgb(250, 230, 150)), 2);
            foreach (var (dx, h, w, a, b, p) in new[]
            {
                (-0.14f, 300f, 80f, Rgb(60, 150, 90), Rgb(240, 210, 80), 0),
                (0.14f, 300f, 80f, Rgb(240, 240, 236), Rgb(60, 110, 190), 0),
                (-0.24f, 280f, 70f, Rgb(240, 200, 70), Rgb(60, 150, 90), 1),
                (0.24f, 280f, 70f, Rgb(60, 110, 190), Rgb(240, 240, 236), 1),
            })
            {
                float x = cx + dx * W;
                // Each drum hangs from its onion's base down to canal - 200, so its height is h -
                // 200: 100 for the inner pair and 80 for the outer. It is half the width of the
                // onion, which is drawn at 1.2 w.
                Rect(x - w * 0.3f, canal - h, w * 0.6f, h - 200, brick);
                PatternOnion(x, canal - h, w * 1.2f, Lit(a), Lit(b), p, 0.26f);
            }
            for (int k = 0; k < 3; k++)
            {
                using var arch = new SKPath();
                // A corner radius of 30 on a shape 60 wide makes the ends full half-circles, at
                // the bottom as well as at the top.
                arch.AddRoundRect(new SKRect(cx - 120 + k * 90, canal - 200, cx - 60 + k * 90, canal - 60), 30, 30);
                Fill(arch, Lit(Rgb(60, 100, 150)));
                Stroke(arch, 6, white);
            }
            Rect(-10, canal - 8, W + 20, 10, Lit(Rgb(150, 146, 140)));
        });
        Sea(canal, Rgb(50, 70, 90), church, 0.55f);
        // The canal's iron railing and a tour boat.
        for (int k = 0; k < 40; k++) Line(k * 26, W * 0.96f, k * 26, W * 0.9f, 3, Lit(Rgb(30, 30, 34)));
        Line(-10, W * 0.9f, W + 10, W * 0.9f, 4, Lit(Rgb(30, 30, 34)));
        FillPoly(Lit(Rgb(240, 240, 236)), W * 0.2f, W * 0.82f, W * 0.6f, W * 0.82f, W * 0.56f, W * 0.86f, W * 0.24f, W * 0.86f);
        Rect(W * 0.26f, W * 0.78f, W * 0.26f, W * 0.04f, Lit(Rgb(80, 120, 160)));
        // Falls between the boat's keel at 0.86 W and the railing's top bar at 0.9 W, so the boat
        // counts as on the water and the railing as foreground.
        WaterBottom = W * 0.88f;
    }
}
