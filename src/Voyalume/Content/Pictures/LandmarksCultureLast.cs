/*
 * Paints twelve sights, one full picture for each landmark key, onto the shared canvas. Control
 * enters at PaintCultureLandmarkLast, which runs the scene that matches Place.Landmark or hands an
 * unknown key on to PaintSightseeingLandmark. Every scene sets the horizon, paints the sky and
 * then works from far to near, since later shapes cover earlier ones and the order of statements
 * is the depth order. Scenes with a reflection record what stands above the water first, pass it
 * to Sea, and add boats and people afterwards. Positions are mostly fractions of W mixed with
 * fixed offsets, y grows downward, and random detail comes from the shared Rng in the order the
 * code runs, so an added draw shifts what follows.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The rest of Culture's sights: old towns, castles, tombs, a museum, a cathedral of the north, a folk village and the grottoes.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Reports whether a picture was painted. The twelve keys here return true after their scene
    /// has run, so a false can only come from PaintSightseeingLandmark at the end of the chain. The
    /// match is exact, including case, so a key spelled differently falls through to that next
    /// painter.
    /// </summary>
    bool PaintCultureLandmarkLast()
    {
        switch (Place.Landmark)
        {
            case "valley_kings": ValleyOfTheKings(); return true;
            case "bruges": Bruges(); return true;
            case "natural_history": NaturalHistoryMuseum(); return true;
            case "warwick": Warwick(); return true;
            case "lichtenstein": Lichtenstein(); return true;
            case "antwerp": Antwerp(); return true;
            case "hochosterwitz": Hochosterwitz(); return true;
            case "novgorod_sophia": NovgorodSophia(); return true;
            case "hahoe": Hahoe(); return true;
            case "trang_an": TrangAn(); return true;
            case "van_gogh": VanGoghMuseum(); return true;
            case "impression": ImpressionPark(); return true;
            default: return PaintSightseeingLandmark();
        }
    }

    /// <summary>A square tower with a crenellated top.</summary>
    void Battlemented(float x, float baseY, float w, float h, SKColor stone)
    {
        // x is the middle of the tower and baseY its foot. h is the height of the wall alone: the
        // merlons stand 14 higher, so anything placed above must allow h + 14.
        Rect(x - w / 2, baseY - h, w, h, stone);
        // The top is cut into n equal slots and the even ones get a merlon. A width of 120 gives 6
        // slots of 20, filled at 0, 2 and 4, which leaves a gap at the right end. A width of 50
        // would give 2, is raised to 3, and so has a merlon at both ends.
        int n = Math.Max(3, (int)(w / 18));
        for (int k = 0; k < n; k += 2) Rect(x - w / 2 + k * w / n, baseY - h - 14, w / n, 14, stone);
        // The shade covers 40% of the width on the side away from the sun: from 0.1w to 0.5w right
        // of the middle with the sun on the left, otherwise from 0.5w to 0.1w left of it.
        Rect(x + (SunLeft ? w * 0.1f : -w / 2), baseY - h, w * 0.4f, h, A(Rgb(30, 20, 30), 0.2f));
        // One window slit for each full 70 units of height, and at least one on a low turret. With
        // h = 360 there are 5, the first 24 below the top and the last from 304 to 326.
        for (int k = 0; k < Math.Max(1, (int)(h / 70)); k++) Rect(x - 5, baseY - h + 24 + k * 70, 10, 22, Lit(Rgb(40, 36, 40)));
    }

    // ---------------------------------------------------------------- Luxor

    void ValleyOfTheKings()
    {
        SetHorizon(W * 0.56f);
        Sky(0.2f);
        var lime = Lit(Rgb(214, 180, 130));
        // El-Qurn, the natural horn of the Theban hills: a rough, broken peak of layered limestone.
        float qx = W * 0.56f, qy = W * 0.1f, qb = W * 0.42f;
        // The outline is a flat list of x, y pairs that runs from the left foot up to the summit
        // and down to the right foot. Points must go in as pairs and in that order, or the polygon
        // crosses itself.
        var pts = new List<float>();
        pts.Add(W * 0.26f); pts.Add(qb);
        // The loop takes only the eleven points between the ends, k = 1 to 11, because the foot
        // and the summit are added by hand without jitter.
        for (int k = 1; k < 12; k++)
        {
            float t = k / 12f;
            pts.Add(W * 0.26f + (qx - W * 0.26f) * t + Rng.R(-10, 10));
            // A straight slope from foot to summit, roughened by jitter. The sine term is 0 at
            // both ends and 30 at the middle, and as y grows downward it hollows the flank. The
            // extra -30 at k = 7 lifts a single knob out of the slope.
            pts.Add(qb + (qy - qb) * t + Rng.R(-26, 18) + (float)Math.Sin(t * Math.PI) * 30 + (k == 7 ? -30 : 0));
        }
        pts.Add(qx - 18); pts.Add(qy + 6); pts.Add(qx + 6); pts.Add(qy); pts.Add(qx + 22); pts.Add(qy + 14);
        for (int k = 1; k < 12; k++)
        {
            float t = k / 12f;
            pts.Add(qx + 22 + (W * 0.86f - qx - 22) * t + Rng.R(-10, 10));
            // The right flank is built the other way round: the sine term is subtracted, so the
            // slope bulges by up to 10, and the +30 at k = 4 cuts a notch. The two flanks
            // therefore don't mirror each other.
            pts.Add(qy + 14 + (qb - qy - 14) * t + Rng.R(-24, 20) - (float)Math.Sin(t * Math.PI) * 10 + (k == 4 ? 30 : 0));
        }
        pts.Add(W * 0.86f); pts.Add(qb);
        using (var horn = Poly(pts.ToArray()))
        {
            FillV(horn, Far(lime, 0.2f), Far(Mul(lime, 0.9f), 0.15f), qy, qb);
            for (int k = 0; k < 90; k++)
            {
                float x = Rng.R(W * 0.26f, W * 0.86f), y = Rng.R(qy, qb);
                // Points are thrown over the whole box around the peak and those outside the
                // outline are dropped, so fewer than 90 strokes may appear. Only the middle of a
                // stroke is tested; its ends reach up to 30 further and may overhang the edge
                // slightly.
                if (!horn.Contains(x, y)) continue;
                Line(x - Rng.R(10, 30), y + Rng.R(-2, 2), x + Rng.R(10, 30), y + Rng.R(-2, 2), Rng.R(2, 4), A(Mul(lime, 0.66f), 0.55f));
            }
        }
        // The gully of scree running down behind the valley head, deep in the shade of the walls
        // either side: lit paler than they are, it would read as a beam of light.
        var scree = Mul(lime, 0.8f);
        // The upper edge starts 4 above the foot of the peak, so no strip of sky shows at the
        // join. The sides are left rough because the valley walls and the floor are painted over
        // them later.
        using (var gully = Poly(W * 0.26f, qb - 4, W * 0.86f, qb - 4, W * 0.7f, W * 0.56f, W * 0.62f, W * 0.72f, W * 0.4f, W * 0.72f, W * 0.34f, W * 0.55f))
            FillV(gully, Far(Mul(lime, 0.84f), 0.1f), scree, qb, W * 0.72f);
        for (int k = 0; k < 70; k++)
        {
            float y = Rng.R(qb + 10, W * 0.7f), x = Rng.R(W * 0.38f, W * 0.66f);
            // One mark in three is a stone and the others are short dashes. Both are darker than
            // the gully beneath them, as the tones are 0.62 to 0.75 of the limestone against 0.8
            // and more for the scree.
            if (k % 3 == 0) Oval(x, y, Rng.R(4, 10), Rng.R(2.5f, 5), Mul(lime, Rng.R(0.62f, 0.75f)));
            else Line(x, y, x + Rng.R(8, 24), y + Rng.R(-3, 3), 3, A(Mul(lime, 0.62f), 0.55f));
        }
        // The valley walls: bare terraced cliffs over fans of scree.
        foreach (float side in new[] { -1f, 1f })
        {
            // The two walls are drawn by hand and not mirrored. Their feet matter: they come down
            // to 0.44W and 0.56W at a height of 0.7W and to 0.8W and 0.76W at the picture's edges,
            // which are the very corners the floor polygon uses below. Move one and the other must
            // follow.
            using var wall = side < 0
                ? Poly(-10, W * 0.24f, W * 0.08f, W * 0.27f, W * 0.14f, W * 0.26f, W * 0.24f, W * 0.32f, W * 0.3f, W * 0.31f, W * 0.38f, W * 0.44f, W * 0.44f, W * 0.7f, -10, W * 0.8f)
                : Poly(W + 10, W * 0.26f, W * 0.92f, W * 0.28f, W * 0.84f, W * 0.3f, W * 0.76f, W * 0.34f, W * 0.7f, W * 0.36f, W * 0.64f, W * 0.44f, W * 0.56f, W * 0.7f, W + 10, W * 0.76f);
            // The comparison with 0 binds first, so this asks whether the wall stands on the sun's
            // side. That wall turns its face away from the light and is darkened: with the sun on
            // the left, the left wall gets 0.86 and the right keeps the full tone.
            var tone = side < 0 == SunLeft ? Mul(lime, 0.86f) : lime;
            FillV(wall, tone, Mul(tone, 0.84f), W * 0.24f, W * 0.8f);
            for (int k = 0; k < 120; k++)
            {
                float x = Rng.R(-10, W + 10), y = Rng.R(W * 0.26f, W * 0.78f);
                if (!wall.Contains(x, y)) continue;
                Line(x - Rng.R(14, 40), y, x + Rng.R(14, 40), y + Rng.R(-3, 3), Rng.R(2, 5), A(Mul(lime, 0.66f), 0.5f));
            }
        }
        // The valley floor of pale rubble.
        float floorTop = W * 0.7f;
        using (var floor = Poly(-10, W * 0.8f, W * 0.44f, floorTop, W * 0.56f, floorTop, W + 10, W * 0.76f, W + 10, W + 10, -10, W + 10))
            FillV(floor, Lit(Rgb(232, 210, 168)), Lit(Rgb(220, 194, 146)), floorTop, W);
        foreach (var (x, y, s) in new[] { (0.2f, 0.78f, 1.1f), (0.38f, 0.7f, 0.75f), (0.66f, 0.7f, 0.8f), (0.86f, 0.75f, 1f) })
        {
            // x and y place the middle of the doorway's sill and s scales the whole tomb, so the
            // ones further up the valley are drawn smaller (0.75 and 0.8 at 0.7W against 1.1 at
            // 0.78W).
            float tx = W * x, ty = W * y;
            // A fan of chippings at the foot, the doorway cut into the rock behind its small stone frame.
            FillPoly(Lit(Rgb(226, 202, 158)), tx - 90 * s, ty + 30 * s, tx - 30 * s, ty - 10 * s, tx + 30 * s, ty - 10 * s, tx + 90 * s, ty + 30 * s);
            FillPoly(Mul(lime, 0.7f), tx - 34 * s, ty, tx - 30 * s, ty - 70 * s, tx + 30 * s, ty - 70 * s, tx + 34 * s, ty);
            Rect(tx - 24 * s, ty - 60 * s, 48 * s, 60 * s, Lit(Rgb(214, 190, 146)));
            // The dark opening goes over the pale frame and is smaller than it, 34 by 52 against
            // 48 by 60. That leaves 7 units of stone at either side and 8 above, all times s.
            Rect(tx - 17 * s, ty - 52 * s, 34 * s, 52 * s, Lit(Rgb(36, 26, 22)));
            Rect(tx - 26 * s, ty - 64 * s, 52 * s, 6 * s, Lit(Rgb(236, 214, 170)));
        }
        for (int i = 0; i < 260; i++)
        {
            float x = Rng.R(-10, W + 10), y = Rng.R(floorTop + 10, W);
            // Stones grow toward the viewer: the radius is 2 at the top of the floor, 6 halfway
            // down and 10 at the bottom edge. This alone gives the flat floor its depth.
            float r = 2 + 8 * (y - floorTop) / (W - floorTop);
            Oval(x, y, r * Rng.R(1, 1.8f), r * 0.6f, Lit(Vary(Rgb(200, 172, 128), 14)));
        }
        // Paths trodden between the tombs.
        foreach (var (x0, x1) in new[] { (0.5f, 0.46f), (0.3f, 0.78f) })
        {
            using var path = new SKPath();
            path.MoveTo(W * 0.5f, floorTop + 4);
            // Both paths leave from the same point at the head of the valley and part on the way
            // down. They run off the picture at the mean of x0 and x1, which is 0.48W for the
            // first pair and 0.54W for the second.
            path.CubicTo(W * x0 - 60, W * 0.8f, W * x1, W * 0.86f, W * (x0 + x1) / 2, W + 10);
            Stroke(path, 46, Lit(Rgb(240, 224, 186)));
        }
        using (var spur = new SKPath())
        {
            spur.MoveTo(W * 0.22f, W * 0.8f);
            spur.QuadTo(W * 0.34f, W * 0.78f, W * 0.44f, W * 0.84f);
            // A second MoveTo starts a new strand in the same path, so one Stroke call paints both
            // side paths without a line joining them.
            spur.MoveTo(W * 0.86f, W * 0.77f);
            spur.QuadTo(W * 0.74f, W * 0.8f, W * 0.6f, W * 0.86f);
            Stroke(spur, 26, Lit(Rgb(238, 220, 180)));
        }
        foreach (var (x, y) in new[] { (0.42f, 0.86f), (0.46f, 0.9f), (0.58f, 0.82f), (0.6f, 0.94f), (0.3f, 0.8f), (0.76f, 0.8f), (0.2f, 0.82f), (0.86f, 0.8f) })
            Person(W * x + Rng.R(-10, 10), W * y);
    }

    void Bruges()
    {
        SetHorizon(W * 0.62f);
        Sky(0.6f);
        float quay = W * 0.64f;
        // The town is drawn through Record so that Sea below can show it again upside down in the
        // canal. Whatever should be mirrored belongs inside this block; the swans and the boat
        // come after it.
        var town = Record(() =>
        {
            // The Belfry over the roofs: a square brick tower, its stone octagon and the clock.
            float bx = W * 0.62f;
            var brick = Lit(Rgb(160, 100, 70));
            var stone = Lit(Rgb(200, 184, 150));
            Rect(bx - 60, W * 0.2f, 120, quay - W * 0.2f, brick);
            // A strip a third of the tower's width, laid on the side away from the sun. It goes on
            // before the arches and the clock, which therefore keep their full colour.
            Rect(bx + (SunLeft ? 20 : -60), W * 0.2f, 40, quay - W * 0.2f, A(Rgb(40, 20, 20), 0.2f));
            for (int k = 0; k < 3; k++) PointedArch(bx, W * (0.32f + k * 0.1f), 30, 70, Lit(Rgb(50, 40, 40)));
            foreach (float dx in new[] { -60f, 60f }) Pinnacle(bx + dx, W * 0.2f, 50, 16, stone);
            // The stone stage ends at 0.2W, exactly where the brick shaft begins, so the two
            // heights have to be changed together.
            Rect(bx - 44, W * 0.08f, 88, W * 0.12f, stone);
            for (int k = 0; k < 3; k++) PointedArch(bx - 26 + k * 26, W * 0.18f, 14, 60, Lit(Rgb(60, 50, 50)));
            Circle(bx, W * 0.24f, 22, Lit(Rgb(240, 220, 150)));
            Line(bx, W * 0.24f, bx, W * 0.225f, 3, Lit(Rgb(40, 40, 40)));
            FillPoly(stone, bx - 46, W * 0.08f, bx, W * 0.05f, bx + 46, W * 0.08f);
            Line(bx, W * 0.05f, bx, W * 0.02f, 4, Lit(Rgb(200, 170, 80)));
            // The Rozenhoedkaai: brick houses with stepped gables along the water, a willow at the corner.
            for (float x = -20; x < W + 20;)
            {
                // The row starts 20 units outside the left edge and runs until it has passed the
                // right one, so no gap shows at either side. x moves on by the random width plus
                // 2, which is what ends the loop.
                float w = Rng.R(70, 100), h = Rng.R(120, 170);
                // Houses that start within 90 left to 40 right of the belfry are cut to 70% of
                // their height, so a house of 150 becomes 105 and the tower stays in view above
                // the roofs.
                if (x > bx - 90 && x < bx + 40) h *= 0.7f;
                StepGable(x, quay, w, h, Vary(Rng.Pick(new[] { Rgb(150, 76, 56), Rgb(170, 100, 70), Rgb(230, 214, 184), Rgb(120, 60, 48) }), 8));
                x += w + 2;
            }
            Rect(-10, quay - 10, W + 20, 14, Lit(Rgb(130, 120, 110)));
            float wx = W * 0.12f;
            Line(wx, quay, wx + 10, quay - 160, 14, Lit(Rgb(100, 80, 60)));
            for (int k = 0; k < 22; k++)
            {
                // The strands hang from an arched line. The middle one, k = 11, starts highest at
                // 200 above the quay, while k = 0 starts 11 * 6 = 66 lower. Spaced 11 apart, they
                // centre on the top of the leaning trunk.
                float x = wx - 110 + k * 11, top = quay - 200 + Math.Abs(k - 11) * 6;
                Line(x, top, x + Rng.R(-6, 6), top + Rng.R(110, 170), 7, Lit(k % 2 == 0 ? Rgb(130, 170, 70) : Rgb(110, 150, 60)));
            }
        });
        // The water comes after the recording is complete and before the swans and the boat, as it
        // would cover them otherwise.
        Sea(quay + 4, Rgb(50, 80, 70), town, 0.55f);
        // Swans and a canal boat full of visitors.
        foreach (var (x, y) in new[] { (0.3f, 0.84f), (0.4f, 0.9f) })
        {
            Oval(W * x, W * y, 30, 12, Lit(Rgb(250, 250, 248)));
            using var neck = new SKPath();
            neck.MoveTo(W * x + 20, W * y - 6);
            neck.QuadTo(W * x + 36, W * y - 40, W * x + 24, W * y - 46);
            Stroke(neck, 6, Lit(Rgb(250, 250, 248)));
            Line(W * x + 24, W * y - 46, W * x + 36, W * y - 42, 4, Lit(Rgb(230, 120, 40)));
        }
        float px = W * 0.7f, py = W * 0.8f;
        // The hull is a trapezium, wider at the gunwale than at the waterline. The passengers are
        // painted afterwards, spaced 36 apart from 110 left of the middle to 106 right of it,
        // which keeps them inside its 300 units.
        FillPoly(Lit(Rgb(60, 80, 100)), px - 150, py - 20, px + 150, py - 20, px + 130, py + 6, px - 130, py + 6);
        for (int k = 0; k < 7; k++) Person(px - 110 + k * 36, py - 18);
    }

    // ---------------------------------------------------------------- London

    /// <summary>A window or door with a round head, its sill at <paramref name="bottom"/>.</summary>
    static SKPath RoundHead(float x0, float top, float w, float bottom)
    {
        // The head is a half circle as wide as the opening, so the straight sides end at top + w /
        // 2: with top 100 and w 40 they stop at 120 and the crown touches 100. The arc starts at
        // the left (180 degrees) and sweeps over the top to the right. bottom must lie below top +
        // w / 2, or the sides fold back over the arch. The caller owns the returned path and has
        // to dispose of it.
        var path = new SKPath();
        path.MoveTo(x0, bottom);
        path.LineTo(x0, top + w / 2);
        path.ArcTo(new SKRect(x0, top, x0 + w, top + w), 180, 180, false);
        path.LineTo(x0 + w, bottom);
        path.Close();
        return path;
    }

    /// <summary>A London plane: the mottled trunk and a broad, loose crown of pale and deep greens.</summary>
    void PlaneTree(float x, float baseY, float h, float spread)
    {
        var bark = Lit(Rgb(150, 140, 112));
        // The trunk narrows from 7% of the tree's height at the ground to 4% halfway up. For h =
        // 420 that is about 29 down to 17 units.
        FillPoly(bark, x - h * 0.035f, baseY, x - h * 0.02f, baseY - h * 0.5f, x + h * 0.02f, baseY - h * 0.5f, x + h * 0.035f, baseY);
        for (int k = 0; k < 6; k++) Oval(x + Rng.R(-0.02f, 0.02f) * h, baseY - Rng.R(0.05f, 0.45f) * h, h * 0.012f, h * 0.02f, Lit(Rgb(196, 190, 150)));
        Line(x, baseY - h * 0.42f, x - spread * 0.3f, baseY - h * 0.7f, h * 0.025f, bark);
        Line(x, baseY - h * 0.45f, x + spread * 0.32f, baseY - h * 0.74f, h * 0.022f, bark);
        var leaf = Lit(Season == Season.Autumn ? Rgb(170, 150, 60) : Rgb(84, 130, 60));
        for (int k = 0; k < 26; k++)
        {
            // Clumps are placed by angle and distance within a flattened ellipse centred 0.72h
            // above the ground. The distance is drawn evenly, not by area, so the clumps crowd
            // toward the middle and thin out at the rim, which makes the crown look loose.
            float a = Rng.R(0, 6.283f), d = Rng.R(0, 1);
            float cx = x + Stable.Cos(a) * d * spread * 0.5f, cy = baseY - h * 0.72f + Stable.Sin(a) * d * h * 0.2f;
            float r = Rng.R(0.08f, 0.14f) * h;
            // Shading by height: 0 at 0.9h above the ground and 1 at 0.5h, so the crown is light
            // on top and dark beneath. Clump centres reach up to 0.92h, where the value is
            // slightly negative, and the clamp below keeps the colour mix within range.
            float shade = (cy - (baseY - h * 0.9f)) / (h * 0.4f);
            Circle(cx, cy, r, Mix(Mul(leaf, 1.12f), Mul(leaf, 0.7f), Math.Clamp(shade, 0, 1)));
        }
    }

    /// <summary>A red London double-decker seen from the side, its front toward <paramref name="dir"/>.</summary>
    void DoubleDecker(float x, float roadY, float len, int dir)
    {
        // x is the left end of the bus whichever way it faces, and roadY is the ground line. The
        // body starts 0.08 of the length above the road: a length of 380 gives a height of about
        // 213 and a roof 243 above the road.
        float h = len * 0.56f, top = roadY - len * 0.08f - h;
        var red = Lit(Rgb(204, 28, 30));
        var glass = Lit(Rgb(52, 62, 74));
        GroundShadow(x + len / 2, roadY, len * 1.05f, len * 0.08f, 0.4f);
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(x, top, x + len, roadY - len * 0.05f), len * 0.05f, len * 0.05f);
            FillV(body, Mix(red, SKColors.White, 0.1f), Mul(red, 0.8f), top, roadY);
        }
        // Upper and lower deck windows, the cream band between them, the driver's cab at the front.
        for (int deck = 0; deck < 2; deck++)
        {
            // The window bands cover 0.10 to 0.36 and 0.52 to 0.78 of the body height. The cream
            // band painted later lies at 0.42 to 0.47, so it fits between them only as long as
            // these fractions hold.
            float wy = top + h * (deck == 0 ? 0.1f : 0.52f), wh = h * 0.26f;
            int n = 5;
            float span = len * 0.86f, w0 = x + len * 0.07f;
            for (int k = 0; k < n; k++)
            {
                // Five equal slots share 86% of the length. Each pane is 0.02 of the length
                // narrower than its slot, and that remainder shows as the red pillar between
                // windows.
                float wx = w0 + k * span / n;
                Rect(wx, wy, span / n - len * 0.02f, wh, glass);
                Rect(wx, wy, span / n - len * 0.02f, wh * 0.3f, A(Rgb(200, 220, 236), 0.25f));
            }
        }
        Rect(x + len * 0.02f, top + h * 0.42f, len * 0.96f, h * 0.05f, Lit(Rgb(236, 228, 200)));
        // Only the sign of dir counts here. Rect takes its left edge, so for a bus facing right
        // the part's own width is first taken off the front, while one facing left starts at the
        // front itself.
        float front = dir > 0 ? x + len : x;
        Rect(dir > 0 ? front - len * 0.05f : front, top + h * 0.5f, len * 0.05f, h * 0.3f, glass);
        Rect(dir > 0 ? front - len * 0.2f : front + len * 0.02f, top + h * 0.04f, len * 0.18f, h * 0.05f, Lit(Rgb(30, 30, 30)));
        // The amber strip lies inside the dark board of the line before, so the two must stay in
        // this order.
        Rect(dir > 0 ? front - len * 0.19f : front + len * 0.03f, top + h * 0.055f, len * 0.12f, h * 0.02f, Lit(Rgb(250, 200, 60)));
        foreach (float wx in new[] { x + len * 0.18f, x + len * 0.8f })
        {
            Circle(wx, roadY - len * 0.06f, len * 0.075f, Lit(Rgb(28, 28, 30)));
            Circle(wx, roadY - len * 0.06f, len * 0.035f, Lit(Rgb(140, 140, 146)));
        }
    }

    /// <summary>A black London cab from the side: the tall rounded body, the amber sign on its roof.</summary>
    void BlackCab(float x, float roadY, float len, int dir)
    {
        var black = Lit(Rgb(26, 26, 30));
        float top = roadY - len * 0.46f;
        GroundShadow(x + len / 2, roadY, len * 1.05f, len * 0.1f, 0.4f);
        using (var body = new SKPath())
        {
            // Nose and tail change places with the direction, and every sideways offset below is
            // multiplied by dir. One outline thus serves both ways, but dir has to be exactly 1 or
            // -1, since any other size would stretch the bonnet and roof.
            float nose = dir > 0 ? x + len : x, tail = dir > 0 ? x : x + len;
            body.MoveTo(tail, roadY - len * 0.1f);
            body.LineTo(tail, top + len * 0.08f);
            body.QuadTo(tail, top, tail + dir * len * 0.12f, top);
            body.LineTo(nose - dir * len * 0.32f, top);
            // From the roof the line falls along the windscreen, runs out nearly level as the
            // bonnet and then turns down at the nose. The points follow the outline without a
            // break from tail to nose, and Close adds the underside.
            body.QuadTo(nose - dir * len * 0.24f, top + len * 0.02f, nose - dir * len * 0.2f, top + len * 0.2f);
            body.LineTo(nose - dir * len * 0.02f, top + len * 0.24f);
            body.QuadTo(nose, top + len * 0.26f, nose, top + len * 0.34f);
            body.LineTo(nose, roadY - len * 0.1f);
            body.Close();
            Fill(body, black);
        }
        float g0 = dir > 0 ? x + len * 0.1f : x + len * 0.3f;
        Rect(g0, top + len * 0.04f, len * 0.26f, len * 0.12f, Lit(Rgb(70, 84, 96)));
        Rect(g0 + len * 0.3f * (dir > 0 ? 1 : -0.0f), top + len * 0.04f, len * 0.16f, len * 0.12f, Lit(Rgb(70, 84, 96)));
        Line(x + len * 0.06f, top + len * 0.26f, x + len * 0.94f, top + len * 0.26f, 2, A(Rgb(200, 200, 210), 0.4f));
        // The sign sits over the exact middle of the length, 0.44 to 0.56, which is why it needs
        // no case for the direction.
        Rect(x + len * 0.44f, top - len * 0.05f, len * 0.12f, len * 0.05f, Lit(Rgb(250, 180, 40)));
        foreach (float wx in new[] { x + len * 0.2f, x + len * 0.8f })
        {
            // The hub is one radius above the road, so the tyre just touches the ground line that
            // the shadow was laid on.
            Circle(wx, roadY - len * 0.09f, len * 0.09f, Lit(Rgb(14, 14, 16)));
            Circle(wx, roadY - len * 0.09f, len * 0.045f, Lit(Rgb(170, 170, 176)));
        }
    }

    void NaturalHistoryMuseum()
    {
        SetHorizon(W * 0.7f);
        Sky(0.55f);
        float cx = W * 0.5f, baseY = W * 0.7f;
        var buff = Lit(Rgb(222, 198, 156));
        var blue = Lit(Rgb(118, 136, 158));
        var slate = Lit(Rgb(92, 100, 116));
        var glass = Lit(Rgb(58, 66, 80));
        // Points away from the sun: +1 puts shade on the right, -1 on the left. The pavilions,
        // towers and spires below all multiply their shaded parts by it, which keeps the light
        // consistent across the front.
        float shadeDir = SunLeft ? 1 : -1;
        // Terracotta laid in buff courses with blue-grey bands between, thicker near the ground.
        void Banded(float x, float y, float w, float h)
        {
            Rect(x, y, w, h, buff);
            // Blue courses repeat every 22 units from 10 below the top and stop short of the last
            // 4 units, so none spills past the foot. They are 8 thick within 90 of the ground and
            // 5 above that. As the height is measured from baseY, parts of different height change
            // over at one level.
            for (float by = y + 10; by < y + h - 4; by += 22) Rect(x, by, w, by > baseY - 90 ? 8 : 5, blue);
            Rect(x, y, w, 5, Mix(buff, SKColors.White, 0.2f));
        }
        void Arcade(float x0, float top, float w, float h, int n, float gap)
        {
            // n windows with a gap before, between and after them fill the width exactly. For w =
            // 56, n = 2 and gap = 7 this gives (56 - 21) / 2 = 17.5 a window. n must be at least 1
            // and the gaps together narrower than w.
            float ww = (w - gap * (n + 1)) / n;
            for (int k = 0; k < n; k++)
            {
                using var win = RoundHead(x0 + gap + k * (ww + gap), top, ww, top + h);
                Fill(win, glass);
                using var lit = RoundHead(x0 + gap + k * (ww + gap), top, ww * 0.45f, top + h);
                Fill(lit, A(Rgb(170, 190, 210), 0.18f));
            }
        }
        // Sloping roofs behind the wings, and the long wings of round-headed windows in bays.
        float wingTop = baseY - 236;
        FillPoly(slate, -10, wingTop, W + 10, wingTop, W + 10, wingTop - 34, -10, wingTop - 34);
        for (int k = 0; k < 14; k++)
        {
            float dx = 40 + k * 72;
            // No dormers within 240 of the middle: the towers reach out to 172 + 48 = 220 and
            // would cover them.
            if (Math.Abs(dx - cx) < 240) continue;
            Rect(dx - 12, wingTop - 52, 24, 22, slate);
            FillPoly(slate, dx - 16, wingTop - 52, dx, wingTop - 66, dx + 16, wingTop - 52);
        }
        Banded(-10, wingTop, W + 20, baseY - wingTop);
        for (int k = 0; k < 16; k++)
        {
            float bx = -8 + k * 64;
            // Bays repeat every 64 units, a pier of 8 and then 56 of windows. The test takes the
            // middle of the bay and leaves out those behind the towers and the central front.
            if (Math.Abs(bx + 32 - cx) < 230) continue;
            Rect(bx, wingTop, 8, baseY - wingTop, Mul(buff, 0.9f));
            Arcade(bx + 8, wingTop + 26, 56, 46, 2, 7);
            Arcade(bx + 8, wingTop + 96, 56, 52, 2, 7);
            using var low = RoundHead(bx + 18, wingTop + 172, 36, baseY - 10);
            Fill(low, glass);
        }
        Rect(-10, wingTop - 4, W + 20, 8, Mul(buff, 0.85f));
        // The end pavilions with their squat pyramid roofs.
        foreach (float px in new[] { W * 0.045f, W * 0.955f })
        {
            // The pavilions are 330 tall against 236 for the wings and are painted over their
            // outer bays, so they rise above the wing roofs at both ends.
            float top = baseY - 330;
            Banded(px - 62, top, 124, baseY - top);
            Arcade(px - 50, top + 30, 100, 56, 3, 6);
            Arcade(px - 50, top + 120, 100, 60, 3, 6);
            FillPoly(slate, px - 70, top, px - 26, top - 88, px + 26, top - 88, px + 70, top);
            // The shaded facet of the hipped roof: a triangle from the ridge's end to the eave's
            // corner and back to the middle of the eave, thrown to the dark side by shadeDir.
            FillPoly(Shadowed(slate, 0.75f), px + shadeDir * 26, top - 88, px + shadeDir * 70, top, px, top);
            Rect(px - 30, top - 96, 60, 10, Lit(Rgb(160, 150, 120)));
            Rect(px + shadeDir * 20 - 22, top, 44, baseY - top, A(Rgb(40, 30, 20), 0.16f));
        }
        // The twin towers over the door, arcaded in stages, under steep slate spires.
        float towerTop = W * 0.2f;
        foreach (float side in new[] { -1f, 1f })
        {
            // A tower 96 wide centred 172 from the middle covers 124 to 220. The central front
            // painted later is 248 wide and so meets both towers exactly at 124; changing either
            // number opens a gap or an overlap.
            float tx = cx + side * 172, tw = 96;
            Banded(tx - tw / 2, towerTop, tw, baseY - towerTop);
            for (int stage = 0; stage < 4; stage++)
            {
                // Stages repeat every 82 units. The top one has three windows of 60 and the rest
                // two of 46, and the string course sits at 64, just clear of the taller kind.
                float sy = towerTop + 24 + stage * 82;
                Arcade(tx - tw / 2 + 6, sy, tw - 12, stage == 0 ? 60 : 46, stage == 0 ? 3 : 2, 7);
                Rect(tx - tw / 2 - 4, sy + 64, tw + 8, 7, Mul(buff, 0.85f));
            }
            Rect(tx + shadeDir * tw * 0.22f - tw * 0.28f, towerTop, tw * 0.56f, baseY - towerTop, A(Rgb(40, 30, 20), 0.14f));
            foreach (float c in new[] { -1f, 1f })
            {
                float px = tx + c * (tw / 2 + 2);
                Rect(px - 7, towerTop - 30, 14, 40, buff);
                FillPoly(slate, px - 9, towerTop - 30, px, towerTop - 62, px + 9, towerTop - 30);
            }
            Rect(tx - tw / 2 - 6, towerTop - 8, tw + 12, 12, Mul(buff, 0.9f));
            float spireTop = W * 0.025f;
            FillPoly(slate, tx - tw / 2 + 4, towerTop - 8, tx, spireTop, tx + tw / 2 - 4, towerTop - 8);
            FillPoly(Shadowed(slate, 0.7f), tx, spireTop, tx + shadeDir * (tw / 2 - 4), towerTop - 8, tx + shadeDir * 6, towerTop - 8);
            for (int k = 1; k < 5; k++)
            {
                // The half width of the slate line comes from similar triangles: 0 at the tip and
                // 44 at the eaves. Dividing by 5.5 instead of 5 keeps the lines off the tip; the
                // fourth is still about 12 to either side of the middle.
                float ly = towerTop - 8 - k * (towerTop - 8 - spireTop) / 5.5f, half = (tw / 2 - 4) * (ly - spireTop) / (towerTop - 8 - spireTop);
                Line(tx - half, ly, tx + half, ly, 2, Mix(slate, SKColors.White, 0.12f));
            }
            using var dormer = RoundHead(tx - 9, towerTop - 78, 18, towerTop - 44);
            Fill(dormer, glass);
            Line(tx, spireTop, tx, spireTop - 18, 3, Lit(Rgb(120, 110, 90)));
        }
        // The centre: a gabled front between the towers, the great door of stepped round arches.
        float gTop = baseY - 300;
        Banded(cx - 124, gTop, 248, baseY - gTop);
        FillPoly(buff, cx - 128, gTop + 2, cx, gTop - 70, cx + 128, gTop + 2);
        FillPoly(Mul(buff, 0.9f), cx - 128, gTop + 2, cx, gTop - 70, cx, gTop - 58, cx - 114, gTop + 2);
        Rect(cx - 8, gTop - 96, 16, 30, Lit(Rgb(200, 180, 140)));
        Circle(cx, gTop - 104, 8, Lit(Rgb(200, 180, 140)));
        Arcade(cx - 110, gTop + 24, 220, 40, 7, 6);
        float doorW = 196, doorTop = baseY - 236;
        for (int r = 0; r < 5; r++)
        {
            // Each ring is 28 narrower and starts 14 lower than the last, so its sides and crown
            // step in by the same 14 and all five arches share one centre. The widths run 196,
            // 168, 140, 112 and 84.
            float dw = doorW - r * 28;
            using var order = RoundHead(cx - dw / 2, doorTop + r * 14, dw, baseY);
            // Painted from the outside in, every ring covering the middle of the one before. The
            // last is the dark opening; the others alternate blue and buff and darken inward so
            // the doorway looks deep.
            Fill(order, r == 4 ? Lit(Rgb(44, 40, 44)) : r % 2 == 0 ? Mul(blue, 1f - r * 0.06f) : Mul(buff, 0.95f - r * 0.06f));
            if (r < 4)
                for (int v = 0; v < 13; v++)
                {
                    // Thirteen marks from the left springing over the crown to the right one, as y
                    // grows downward and the sine is negative from pi to 2 pi. The radius lies 7
                    // inside the ring's edge, the middle of its 14 visible units.
                    float a = 3.1416f + v * 3.1416f / 12, rr = dw / 2 - 7;
                    float ox = cx + Stable.Cos(a) * rr, oy = doorTop + r * 14 + dw / 2 + Stable.Sin(a) * rr;
                    Circle(ox, oy, 3, A(Rgb(60, 50, 40), 0.35f));
                }
        }
        // Through the open door, the lit hall and the arches of its far end.
        float hallW = doorW - 112;
        using (var far = RoundHead(cx - hallW * 0.3f, doorTop + 100, hallW * 0.6f, baseY))
            Fill(far, Lit(Rgb(120, 104, 88)));
        using (var far = RoundHead(cx - hallW * 0.18f, doorTop + 124, hallW * 0.36f, baseY))
            Fill(far, Lit(Rgb(220, 196, 150)));
        Glow(cx, baseY - 30, 60, Rgb(250, 220, 160), 0.25f);
        // Steps up to the door, the lawns, the railings along the pavement.
        FillPoly(Lit(Rgb(190, 182, 168)), cx - 110, baseY, cx + 110, baseY, cx + 160, baseY + 40, cx - 160, baseY + 40);
        for (int k = 1; k < 4; k++) Line(cx - 110 - k * 12, baseY + k * 10, cx + 110 + k * 12, baseY + k * 10, 2, Lit(Rgb(150, 144, 134)));
        float rail = W * 0.8f;
        // The lawns, the steps and the path share their corner points, at 110, 160 and 90 from the
        // middle, so the ground closes without a gap.
        using (var lawn = Poly(-10, baseY, cx - 110, baseY, cx - 160, baseY + 40, cx - 90, rail, -10, rail))
            FillV(lawn, Lit(Rgb(96, 150, 70)), Lit(Rgb(120, 168, 80)), baseY, rail);
        using (var lawn = Poly(W + 10, baseY, cx + 110, baseY, cx + 160, baseY + 40, cx + 90, rail, W + 10, rail))
            FillV(lawn, Lit(Rgb(96, 150, 70)), Lit(Rgb(120, 168, 80)), baseY, rail);
        using (var path = Poly(cx - 160, baseY + 40, cx + 160, baseY + 40, cx + 90, rail, cx - 90, rail))
            Fill(path, Lit(Rgb(206, 198, 184)));
        // Even bushes fall in the left 2 to 30% of the width. For odd ones the offset turns
        // negative and W is added, so they land in the right 70 to 98% and the way to the door
        // stays clear.
        for (int k = 0; k < 9; k++) Bush(Rng.R(0.02f, 0.3f) * W * (k % 2 == 0 ? 1 : -1) + (k % 2 == 0 ? 0 : W), baseY + 8, Rng.R(16, 26), Lit(Rgb(62, 110, 56)), false);
        for (int i = 0; i < 7; i++) Person(cx + Rng.R(-0.1f, 0.1f) * W, Rng.R(baseY + 46, rail - 6));
        RectV(-10, rail, W + 20, 26, Lit(Rgb(200, 196, 188)), Lit(Rgb(176, 172, 166)));
        Rect(-10, rail - 10, W + 20, 12, Lit(Rgb(170, 160, 140)));
        var iron = Lit(Rgb(28, 30, 32));
        for (float x = -4; x < W + 8; x += 13)
        {
            // Leaves a gateway of 90 to either side of the middle, as wide as the path is where it
            // meets the pavement. The two horizontal rails below stop at the same 90.
            if (Math.Abs(x - cx) < 90) continue;
            Line(x, rail - 10, x, rail - 60, 3, iron);
            FillPoly(Lit(Rgb(200, 164, 70)), x - 3, rail - 60, x, rail - 70, x + 3, rail - 60);
        }
        Line(-10, rail - 52, cx - 90, rail - 52, 3, iron);
        Line(cx + 90, rail - 52, W + 10, rail - 52, 3, iron);
        // Cromwell Road: plane trees along the kerb, a bus and a black cab going by.
        float road = W * 0.826f;
        RectV(-10, road, W + 20, W - road + 10, Lit(Rgb(88, 88, 92)), Lit(Rgb(70, 70, 76)));
        for (int k = 0; k < 8; k++) Rect(k * 150 - 20, W * 0.93f, 80, 6, Lit(Rgb(226, 226, 220)));
        Line(-10, W * 0.985f, W + 10, W * 0.985f, 5, Lit(Rgb(236, 200, 60)));
        // The trees stand on the kerb and are painted after the museum and the railings, so their
        // crowns hang in front of the outer bays and frame the building.
        PlaneTree(W * 0.04f, road + 2, 420, 300);
        PlaneTree(W * 0.97f, road + 2, 400, 260);
        // Traffic keeps left: in the lane nearest us it runs to our left, however the picture is turned.
        int west = Mirrored ? 1 : -1;
        DoubleDecker(W * 0.5f, W * 0.975f, 380, west);
        BlackCab(W * 0.1f, W * 0.975f, 200, west);
    }

    // ---------------------------------------------------------------- Warwick

    void Warwick()
    {
        SetHorizon(W * 0.62f);
        Sky(0.6f);
        float river = W * 0.66f;
        var stone = Lit(Rgb(170, 150, 120));
        // Trees, castle and mill are recorded together so that the river below can mirror them.
        // Within the block the order still sets the depth: trees, curtain wall, towers, gate.
        var castle = Record(() =>
        {
            // The ground line is an array of heights, here 129 equal ones, which makes it level 20
            // above the river. The castle then covers the lower part of the trees.
            TreeLine(Enumerable.Repeat(river - 20, 129).ToArray(), -20, W + 20, 90, 150, 0.3f, "round", 0.8f);
            // The curtain wall along the Avon, Caesar's Tower tall at the left, Guy's Tower at
            // the right, the gatehouse between.
            Rect(W * 0.1f, river - 200, W * 0.8f, 200, stone);
            // The wall is 0.8W long and split into 24 slots of W / 30, every second one raised.
            // The count has to match the divisor in both the position and the width.
            for (int k = 0; k < 24; k += 2) Rect(W * 0.1f + k * W * 0.8f / 24, river - 214, W * 0.8f / 24, 14, stone);
            for (int k = 0; k < 6; k++) Rect(W * (0.2f + k * 0.12f), river - 150, 14, 40, Lit(Rgb(50, 44, 40)));
            for (int k = 0; k < 20; k++) Line(W * 0.1f, river - 190 + k * 10, W * 0.9f, river - 190 + k * 10, 1, A(Mul(stone, 0.8f), 0.6f));
            float cx = W * 0.2f;
            Rect(cx - 80, river - 420, 160, 420, stone);
            for (int k = 0; k < 3; k++) Rect(cx - 80 + k * 60 - 6, river - 420, 12, 420, Mix(stone, SKColors.White, 0.12f));
            // The head of the tower is 10 wider than the shaft on both sides, and its ten slots of
            // 18 make up the same 180. The parapet therefore ends flush with the course beneath
            // it.
            Rect(cx - 90, river - 440, 180, 24, Mul(stone, 0.9f));
            for (int k = 0; k < 10; k += 2) Rect(cx - 90 + k * 18, river - 460, 18, 20, stone);
            // A smaller turret on the head of the tower. Its base is the top of the wide course at
            // 440, so it seems to stand inside the parapet.
            Battlemented(cx + 30, river - 440, 50, 40, stone);
            for (int k = 0; k < 4; k++) Rect(cx - 10, river - 380 + k * 80, 20, 34, Lit(Rgb(40, 36, 34)));
            Rect(cx + (SunLeft ? 10 : -80), river - 420, 70, 420, A(Rgb(30, 20, 20), 0.2f));
            // These two stand at the river line and are painted over the curtain wall. The middle
            // one has to come before the gate, which is cut into its foot.
            Battlemented(W * 0.82f, river, 120, 360, stone);
            Battlemented(W * 0.52f, river, 110, 260, stone);
            using var gate = new SKPath();
            // A corner radius of 24 on a half width of 26 makes the top nearly a half circle, a
            // cheap way to get an arched gate.
            gate.AddRoundRect(new SKRect(W * 0.52f - 26, river - 90, W * 0.52f + 26, river), 24, 24);
            Fill(gate, Lit(Rgb(40, 36, 34)));
            // The old mill by the water.
            Rect(W * 0.88f, river - 90, 120, 90, Lit(Rgb(190, 170, 140)));
            FillPoly(Lit(Rgb(120, 70, 50)), W * 0.87f, river - 90, W * 0.93f, river - 130, W + 20, river - 90);
        });
        Sea(river, Rgb(60, 90, 80), castle, 0.55f);
        var bank = Rolling(W * 0.9f, 12, 2);
        Land(bank, Lit(Rgb(100, 150, 70)), Lit(Rgb(86, 134, 60)));
        // The smallest y is the highest point of the bank, so this records where the land first
        // cuts into the river. It follows the painting of the water, which the bank then covers
        // along its lower edge.
        WaterBottom = bank.Min();
        GroundTexture(bank);
        RoundTree(W * 0.94f, W + 30, 440, Lit(Leaf()));
        Boat(W * 0.5f, W * 0.82f, 110, false);
    }

    // ---------------------------------------------------------------- Swabian Jura

    /// <summary>
    /// Lichtenstein: a slender white castle of the romantic kind standing on a sheer needle of
    /// limestone, the wooded gorge of the Echaz far below and the bridge to the plateau beside it.
    /// </summary>
    void Lichtenstein()
    {
        SetHorizon(W * 0.46f);
        Sky(0.7f);
        // The Swabian Jura's wooded plateau running away, hazy.
        for (int k = 0; k < 2; k++)
        {
            // The second fold lies 50 lower and gets 0.2 less haze and larger trees, so it looks
            // nearer. The far fold must be painted first.
            var far = Rolling(Horizon - 20 + k * 50, 16, 2);
            Land(far, Far(Rgb(80, 120, 80), 0.55f - k * 0.2f), Far(Rgb(70, 110, 70), 0.5f - k * 0.2f));
            float fx = -20;
            while (fx < W + 20)
            {
                float h = Rng.R(12 + k * 10, 22 + k * 14);
                Conifer(fx, At(far, fx) + 4, h, Far(Vary(Rgb(40, 80, 56), 8), 0.5f - k * 0.2f));
                // The step depends on the height of the tree just drawn, between 0.3 and 0.6 of
                // it, so the crowns overlap at both distances. With heights of 12 or more x grows
                // by at least 3.6, which makes sure that the loop ends.
                fx += h * Rng.R(0.3f, 0.6f);
            }
            using (var under = Under(far)) Foliage(under, far.Min() + 10, W * 0.62f, Far(Rgb(50, 90, 56), 0.45f - k * 0.2f), 200);
        }
        // The gorge: forest falling steeply to the valley floor, mist along it.
        using (var gorge = Under(Ridge(W * 0.6f, 30, 0.5f)))
        {
            FillV(gorge, Lit(Rgb(60, 100, 60)), Lit(Rgb(34, 70, 44)), W * 0.56f, W);
            // The gorge is filled with a gradient first and then crowded with leaves, so any spot
            // the foliage leaves open still looks like deep wood.
            Foliage(gorge, W * 0.56f, W, Lit(Mix(WoodLeaf(), Rgb(40, 80, 50), 0.4f)), 1400);
        }
        // The mist lies over the forest but is painted before the cliff and the needle, so both
        // stand clear of it.
        Mist(W * 0.78f, 50, 0.4f);
        var lime = Lit(Rgb(206, 198, 180));
        float cx = W * 0.6f, top = W * 0.44f;
        // The plateau's cliff edge at the left, the outer bailey's gatehouse on it.
        using (var plateau = Poly(-10, top - 6, W * 0.3f, top, W * 0.34f, top + 60, W * 0.31f, top + 200, W * 0.36f, W + 10, -10, W + 10))
        {
            FillV(plateau, Mul(lime, 0.92f), Mul(lime, 0.7f), top, W);
            // From here to Restore all drawing is cut to the cliff's outline, so cracks, shade and
            // wood may run past its edge in their numbers. Save and Restore must stay paired, or
            // the rest of the castle would be clipped to the plateau.
            canvas.Save();
            canvas.ClipPath(plateau);
            for (int k = 0; k < 14; k++)
            {
                float x = Rng.R(0, W * 0.34f), y = top + Rng.R(0, 240);
                Line(x, y, x + Rng.R(-8, 8), y + Rng.R(60, 200), Rng.R(3, 7), A(Mul(lime, 0.6f), 0.45f));
            }
            Rect(SunLeft ? -10 : W * 0.2f, top, W * 0.16f, W, A(Rgb(40, 40, 50), 0.15f));
            // Beech wood clings to the foot of the cliff.
            using (var talus = Under(Ridge(top + 300, 40, 0.5f)))
                Foliage(talus, top + 260, W, Lit(Mix(WoodLeaf(), Rgb(40, 80, 50), 0.3f)), 500);
            canvas.Restore();
        }
        Rect(-10, top - 16, W * 0.31f, 16, Lit(Rgb(70, 110, 60)));
        for (float x = -20; x < W * 0.16f; x += Rng.R(20, 34)) Conifer(x, top - 6, Rng.R(70, 120), Lit(Vary(Rgb(40, 84, 56), 8)));
        Rect(W * 0.18f, top - 90, 90, 80, Lit(Rgb(226, 218, 200)));
        FillPoly(Lit(Rgb(110, 96, 90)), W * 0.18f - 6, top - 90, W * 0.18f + 45, top - 130, W * 0.18f + 96, top - 90);
        for (int k = 0; k < 4; k++) Rect(W * 0.18f + k * 22, top - 104, 12, 14, Lit(Rgb(226, 218, 200)));
        // The needle: a sheer pillar of pale limestone, cracked and ledged, rising out of the trees.
        using (var rock = Poly(cx - 80, top, cx + 76, top - 4, cx + 92, top + 90, cx + 80, top + 220, cx + 110, W + 10, cx - 120, W + 10, cx - 90, top + 240, cx - 96, top + 100))
        {
            FillV(rock, lime, Mul(lime, 0.72f), top, W);
            canvas.Save();
            canvas.ClipPath(rock);
            for (int k = 0; k < 16; k++)
            {
                // The cracks are steep strokes thrown wider than the pillar; the clip trims those
                // that fall outside.
                float x = cx + Rng.R(-110, 100), y = top + Rng.R(0, 300);
                Line(x, y, x + Rng.R(-10, 10), y + Rng.R(80, 240), Rng.R(3, 8), A(Mul(lime, 0.6f), 0.45f));
            }
            // Ledges cross the rock every 60 units and drop 10 from left to right. Only the left
            // end is jittered, so they look like tilted beds and not like ruled lines.
            for (int k = 0; k < 7; k++) Line(cx - 120, top + 40 + k * 60 + Rng.R(-8, 8), cx + 110, top + 50 + k * 60, 2.5f, A(Mul(lime, 0.65f), 0.5f));
            Rect(SunLeft ? cx + 10 : cx - 130, top, 120, W, A(Rgb(40, 40, 50), 0.2f));
            // The trees at the foot come after the shade strip, so they aren't darkened by it and
            // stand in front of the rock.
            Foliage(rock, top + 300, W, Lit(WoodLeaf()), 120);
            canvas.Restore();
        }
        // The bridge across the gap, on its stone arch.
        float bx0 = W * 0.31f, bx1 = cx - 70;
        // The deck ends at cx - 70, 10 inside the needle's left edge. The house starts at cx - 76
        // and is painted later, so it hides the end of the bridge.
        Rect(bx0, top - 22, bx1 - bx0, 12, Lit(Rgb(160, 140, 120)));
        // Eight posts over seven equal gaps, so that one stands at either end of the bridge.
        for (int k = 0; k < 8; k++) Line(bx0 + k * (bx1 - bx0) / 7, top - 22, bx0 + k * (bx1 - bx0) / 7, top - 36, 2, Lit(Rgb(120, 100, 86)));
        Line(bx0, top - 36, bx1, top - 36, 2, Lit(Rgb(120, 100, 86)));
        using (var arch = new SKPath())
        {
            arch.MoveTo(bx0, top + 60);
            // A quadratic curve goes only halfway to its control point. With ends at 60 and 50
            // below top and the control 40 above it, the crown comes to 7.5 below top and clears
            // the deck, which lies 10 to 22 above it.
            arch.QuadTo((bx0 + bx1) / 2, top - 40, bx1, top + 50);
            Stroke(arch, 9, Lit(Rgb(170, 150, 130)));
        }
        // The castle: a narrow white house with a steep slate roof and oriels, and its tall round
        // tower crowned with battlements and a pointed turret.
        var wall = Lit(Rgb(240, 236, 224));
        var slate = Lit(Rgb(92, 96, 108));
        var win = Lit(Rgb(70, 80, 96));
        float hx0 = cx - 76, hx1 = cx + 30, eave = top - 170;
        // The wall reaches 2 below top to overlap the rock and leave no seam. The tower's shaft
        // below does the same.
        Rect(hx0, eave, hx1 - hx0, top - eave + 2, wall);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                using var w = new SKPath();
                // Three windows 32 apart, the first 14 in, end at 14 + 64 + 14 = 92 of the house's
                // 106 units. Rows are 50 apart in a wall 170 high.
                float wx = hx0 + 14 + c * 32, wy = eave + 24 + r * 50;
                w.AddRoundRect(new SKRect(wx, wy, wx + 14, wy + 26), 7, 7);
                Fill(w, win);
            }
        FillPoly(slate, hx0 - 8, eave, hx0 + 20, eave - 110, hx1 - 20, eave - 110, hx1 + 8, eave);
        FillPoly(Shadowed(slate, 0.8f), hx1 - 20, eave - 110, hx1 + 8, eave, hx1 - 40, eave);
        for (int k = 0; k < 2; k++)
        {
            float dx = hx0 + 30 + k * 40;
            Rect(dx - 8, eave - 56, 16, 20, wall);
            FillPoly(slate, dx - 11, eave - 56, dx, eave - 74, dx + 11, eave - 56);
        }
        // A stepped gable toward the bridge.
        for (int k = 0; k < 4; k++) Rect(hx0 - 4 + k * 8, eave - 20 - k * 22, 16, 24, wall);
        // The oriel hanging on the corner over the drop.
        Rect(hx0 - 26, eave + 40, 26, 60, wall);
        // The triangle under the bay runs back to the wall 30 units lower, like a bracket, so the
        // oriel seems to grow out of the corner.
        FillPoly(wall, hx0 - 26, eave + 100, hx0, eave + 100, hx0, eave + 130);
        FillPoly(slate, hx0 - 30, eave + 40, hx0 - 13, eave, hx0 + 4, eave + 40);
        Rect(SunLeft ? hx0 + 50 : hx0, eave, 56, top - eave, A(Rgb(40, 30, 40), 0.15f));
        // The tower.
        float tx = cx + 50, tw = 62, ttop = top - 280;
        // The tower begins 11 units inside the house's right edge and is painted after it, so it
        // stands in front of the roof and hides the join.
        Rect(tx - tw / 2, ttop, tw, top - ttop + 2, wall);
        for (int k = 0; k < 4; k++)
        {
            using var w = new SKPath();
            w.AddRoundRect(new SKRect(tx - 7, ttop + 40 + k * 70, tx + 7, ttop + 66 + k * 70), 7, 7);
            Fill(w, win);
        }
        // Corbels, then the crenellations.
        for (int k = 0; k < 6; k++) Rect(tx - tw / 2 - 6 + k * 13, ttop - 4, 8, 10, Shadowed(wall, 0.8f));
        Rect(tx - tw / 2 - 8, ttop - 12, tw + 16, 10, wall);
        // Five merlons of 10 at a step of 17 cover 78 units, exactly the width of the course
        // beneath them (62 + 16).
        for (int k = 0; k < 5; k++) Rect(tx - tw / 2 - 8 + k * 17, ttop - 30, 10, 18, wall);
        // The little turret at one corner, with its needle roof.
        Rect(tx + tw / 2 - 20, ttop - 70, 24, 60, wall);
        FillPoly(slate, tx + tw / 2 - 24, ttop - 70, tx + tw / 2 - 8, ttop - 120, tx + tw / 2 + 8, ttop - 70);
        Flag(tx + tw / 2 - 8, ttop - 120, 30, Rgb(200, 40, 40));
        // The shade comes after the windows, so wall and glass darken together and the flat strip
        // reads as a round shaft. It spans only the shaft and leaves the crown and turret as they
        // are.
        DrumShade(tx - tw / 2, ttop, tx + tw / 2, top, 0.35f);
    }

    // ---------------------------------------------------------------- Antwerp

    void Antwerp()
    {
        SetHorizon(W * 0.74f);
        Sky(0.6f);
        float row = W * 0.74f;
        // The cathedral's great white spire, stone worked like lace, towering over the square.
        var stone = Lit(Rgb(222, 214, 196));
        float sx = W * 0.62f;
        // The spire is stacked from stages of 140, 112 and 80 units under a point. Each stage ends
        // at the height where the next begins, 0.34W, 0.2W and 0.12W, so a change to one level has
        // to be made in both.
        Rect(sx - 70, W * 0.34f, 140, row - W * 0.34f, stone);
        for (int k = 0; k < 4; k++) PointedArch(sx, W * (0.44f + k * 0.08f), 40, 60, Lit(Rgb(70, 70, 80)));
        Rect(sx - 56, W * 0.2f, 112, W * 0.14f, stone);
        for (int k = 0; k < 3; k++) PointedArch(sx - 30 + k * 30, W * 0.32f, 16, 80, Lit(Rgb(80, 80, 96)));
        Rect(sx - 40, W * 0.12f, 80, W * 0.08f, stone);
        for (int k = 0; k < 2; k++) PointedArch(sx - 14 + k * 28, W * 0.19f, 12, 50, Lit(Rgb(80, 80, 96)));
        FillPoly(stone, sx - 36, W * 0.12f, sx, W * 0.01f, sx + 36, W * 0.12f);
        // The distance from the middle tells which stage a pinnacle belongs to: 70 stands on the
        // lowest ledge at 0.34W, 56 on the one at 0.2W and 40 on the one at 0.12W.
        foreach (float dx in new[] { -70f, 70f, -56f, 56f, -40f, 40f }) Pinnacle(sx + dx, Math.Abs(dx) > 60 ? W * 0.34f : Math.Abs(dx) > 45 ? W * 0.2f : W * 0.12f, 60, 12, stone);
        Rect(SunLeft ? sx + 10 : sx - 70, W * 0.12f, 60, row - W * 0.12f, A(Rgb(40, 30, 30), 0.14f));
        Circle(sx, W * 0.4f, 16, Lit(Rgb(40, 50, 70)));
        // The guild houses of the Grote Markt with gilded figures on their tall gables.
        var gold = Lit(Rgb(230, 186, 70));
        for (int k = 0; k < 8; k++)
        {
            // Houses stand 132 apart and are 126 wide. The heights go round 190, 220 and 250, so
            // neighbours differ without a random draw.
            float x = -20 + k * 132, w = 126, h = 190 + (k % 3) * 30;
            // Leaves out the houses that would stand before the cathedral, from 130 left of its
            // middle to 60 right. A house is tested by its left edge, which is why the range isn't
            // even.
            if (x > sx - 130 && x < sx + 60) continue;
            StepGable(x, row, w, h, Vary(Rng.Pick(new[] { Rgb(236, 226, 200), Rgb(200, 190, 170), Rgb(220, 200, 150), Rgb(170, 160, 150) }), 8));
            // The figure is set by the house's width, 0.82w above height h: about 103 units for w
            // = 126. It must follow the gable if w changes.
            Circle(x + w / 2, row - h - w * 0.82f, 10, gold);
            Line(x + w / 2, row - h - w * 0.8f, x + w / 2, row - h - w * 0.95f, 4, gold);
        }
        RectV(-10, row, W + 20, W - row, Lit(Rgb(180, 170, 156)), Lit(Rgb(150, 140, 128)));
        // The Brabo fountain: the hero on his rock, flinging the giant's hand.
        float fx = W * 0.3f, fy = W * 0.92f;
        Oval(fx, fy, 120, 24, Lit(Rgb(110, 140, 150)));
        // Rock, figure and outstretched arm are stacked upward from the rim of the basin at fy, so
        // the whole fountain moves with fx and fy.
        FillPoly(Lit(Rgb(120, 110, 100)), fx - 60, fy - 6, fx - 30, fy - 130, fx + 30, fy - 140, fx + 60, fy - 6);
        var bronze = Lit(Rgb(80, 90, 70));
        FillPoly(bronze, fx - 10, fy - 140, fx - 8, fy - 220, fx + 8, fy - 220, fx + 10, fy - 140);
        Circle(fx, fy - 230, 10, bronze);
        Line(fx + 6, fy - 212, fx + 44, fy - 260, 6, bronze);
        Oval(fx + 50, fy - 266, 12, 8, bronze);
        // The jets start 25 apart on the rock and end 30 apart in the basin, so they spread
        // outward as they fall.
        for (int k = 0; k < 5; k++) Line(fx - 50 + k * 25, fy - 20, fx - 60 + k * 30, fy - 2, 3, A(SKColors.White, 0.7f));
        for (int i = 0; i < 14; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(row + 20, W - 6));
    }

    // ---------------------------------------------------------------- Carinthia

    /// <summary>
    /// Hochosterwitz: a lone dolomite cone standing straight up out of the green Carinthian plain,
    /// its flanks of bare rock and wood wound round by the walled road and its gate towers, the
    /// castle crowding the summit.
    /// </summary>
    void Hochosterwitz()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        // The Karawanks far off, snow in their gullies, and the wooded hills nearer.
        Peaks(Horizon - 20, 70, 140, 5, Rgb(130, 134, 150), 0.62f, true, 0.8f);
        var hills = Rolling(Horizon - 6, 18, 2);
        Land(hills, Far(Rgb(70, 110, 70), 0.45f), Far(Rgb(70, 110, 70), 0.4f));
        // The plain: fields in strips, hedges, a village with its white church.
        var plain = Rolling(W * 0.66f, 8, 2);
        Land(plain, Lit(Rgb(130, 170, 80)), Lit(Rgb(100, 150, 66)));
        for (int k = 0; k < 9; k++)
        {
            float y = W * (0.68f + k * 0.036f);
            // Each strip is half as tall as the step between strips, 0.018W against 0.036W, and
            // half transparent. The green of the plain shows between and through them as hedges
            // and grass.
            RectV(-10, y, W + 20, W * 0.018f, A(Lit(k % 3 == 0 ? Rgb(200, 186, 100) : k % 3 == 1 ? Rgb(90, 140, 60) : Rgb(150, 180, 90)), 0.55f), A(Lit(Rgb(120, 160, 70)), 0.3f));
        }
        for (int k = 0; k < 5; k++) House(W * (0.04f + k * 0.05f), W * 0.72f, 40, 30, Rgb(240, 236, 226), Rgb(170, 80, 56), 18);
        Rect(W * 0.16f, W * 0.72f - 100, 20, 100, Lit(Rgb(244, 240, 230)));
        FillPoly(Lit(Rgb(170, 80, 56)), W * 0.16f - 4, W * 0.72f - 100, W * 0.16f + 10, W * 0.72f - 150, W * 0.16f + 24, W * 0.72f - 100);
        // The cone itself: steep, nearly sheer near the top.
        float cx = W * 0.56f, top = W * 0.24f, foot = W * 0.82f;
        var rock = Lit(Rgb(186, 180, 166));
        using var hill = new SKPath();
        // The outline climbs the left flank, crosses a nearly level summit from cx - 140 to cx +
        // 150 and comes down on the right. The same path is filled and then used as the clip, so
        // cliffs, wood and shade keep to one silhouette.
        hill.MoveTo(cx - 400, foot);
        hill.CubicTo(cx - 260, foot - 30, cx - 200, top + 200, cx - 140, top + 30);
        hill.QuadTo(cx - 60, top - 6, cx + 20, top - 8);
        hill.QuadTo(cx + 110, top, cx + 150, top + 40);
        hill.CubicTo(cx + 210, top + 200, cx + 280, foot - 40, cx + 420, foot);
        hill.Close();
        FillV(hill, rock, Mul(rock, 0.8f), top, foot);
        // Everything up to Restore is cut to the hill. The road and the castle have to come after
        // it, as the castle's walls rise above the summit and would be cut away.
        canvas.Save();
        canvas.ClipPath(hill);
        // Bare dolomite cliffs in bands, the forest clinging below and between them.
        using (var wood = Under(Ridge(top + 240, 60, 0.6f)))
        {
            Fill(wood, Lit(Rgb(56, 100, 56)));
            Foliage(wood, top + 180, foot, Lit(Mix(WoodLeaf(), Rgb(40, 80, 50), 0.3f)), 900);
        }
        for (int k = 0; k < 10; k++)
        {
            float x = cx + Rng.R(-180, 160), y = top + Rng.R(20, 180);
            FillPoly(A(Mix(rock, SKColors.White, 0.2f), 0.8f), x, y, x + Rng.R(20, 40), y + Rng.R(40, 90), x - Rng.R(10, 30), y + Rng.R(60, 110));
            Line(x, y, x + Rng.R(-6, 6), y + Rng.R(50, 120), 3, A(Mul(rock, 0.6f), 0.6f));
        }
        for (int k = 0; k < 40; k++) Circle(cx + Rng.R(-200, 200), top + Rng.R(40, 220), Rng.R(6, 12), A(Lit(Rgb(70, 110, 60)), 0.8f));
        // The strip is much larger than the flank it shades and relies on the clip for its edge.
        // It comes last inside the clip so that rock and wood are darkened alike.
        Rect(SunLeft ? cx + 10 : cx - 420, top - 20, 420, W, A(Rgb(30, 30, 50), 0.18f));
        canvas.Restore();
        // The road winding up: wall runs across the face, a gate tower at every bend and between.
        var wall = Lit(Rgb(244, 240, 230));
        var roof = Lit(Rgb(168, 72, 50));
        (float x, float y)[] bends = [(cx - 300, foot - 20), (cx + 220, foot - 110), (cx - 170, W * 0.6f), (cx + 150, W * 0.5f), (cx - 120, W * 0.41f), (cx + 110, W * 0.33f), (cx - 70, top + 40)];
        // The bends are listed from the foot to the summit and swing from side to side, and each
        // run joins one to the next. Seven bends give six runs; stopping at k + 1 keeps the second
        // index inside the array.
        for (int k = 0; k + 1 < bends.Length; k++)
        {
            var (x0, y0) = bends[k];
            var (x1, y1) = bends[k + 1];
            Line(x0, y0, x1, y1, 12, wall);
            Line(x0, y0 + 7, x1, y1 + 7, 3, A(Rgb(60, 50, 50), 0.4f));
            for (int j = 0; j < 2; j++)
            {
                // Two small gates stand a third and two thirds of the way along the run, and a
                // larger one follows at its upper end. Six runs make 18 gates in all, and the
                // lowest bend has none.
                float t = (j + 1) / 3f, gx = x0 + (x1 - x0) * t, gy = y0 + (y1 - y0) * t;
                OsterwitzGate(gx, gy, 26, 30, wall, roof);
            }
            OsterwitzGate(x1, y1, 32, 38, wall, roof);
        }
        // The castle on the summit: white ranges round a court, red roofs, the chapel's tower.
        float sy = top + 10;
        foreach (var (dx, w, h) in new[] { (-130f, 110f, 70f), (-30f, 120f, 100f), (80f, 90f, 80f) })
        {
            Rect(cx + dx, sy - h, w, h + 20, wall);
            // Whole windows only: a range 110 wide and 70 high gets 4 by 2, the one of 120 by 100
            // gets 5 by 3. The division rounds down, so no window is cut by the wall's edge.
            for (int r = 0; r < (int)(h / 30); r++)
                for (int c = 0; c < (int)(w / 24); c++) Rect(cx + dx + 8 + c * 24, sy - h + 10 + r * 30, 9, 14, Lit(Rgb(80, 84, 96)));
            FillPoly(roof, cx + dx - 6, sy - h, cx + dx + w * 0.2f, sy - h - 36, cx + dx + w * 0.8f, sy - h - 36, cx + dx + w + 6, sy - h);
            FillPoly(Shadowed(roof, 0.8f), cx + dx + w * 0.8f, sy - h - 36, cx + dx + w + 6, sy - h, cx + dx + w * 0.6f, sy - h);
            Rect(SunLeft ? cx + dx + w * 0.7f : cx + dx, sy - h, w * 0.3f, h + 20, A(Rgb(40, 30, 40), 0.14f));
        }
        float ct = cx + 40;
        // The tower's foot is at 100 above the summit line, the height of the middle range.
        // Painted after the roofs, it stands in front of that range's ridge.
        Rect(ct - 16, sy - 190, 32, 90, wall);
        FillPoly(roof, ct - 20, sy - 190, ct, sy - 240, ct + 20, sy - 190);
        Circle(ct, sy - 160, 7, Lit(Rgb(50, 50, 60)));
    }

    /// <summary>One of the road's gate towers: a square white tower over its arch, under a hipped red roof.</summary>
    void OsterwitzGate(float x, float y, float w, float h, SKColor wall, SKColor roof)
    {
        // x and y mark the middle of the foot on the road. The wall goes 6 lower, half the
        // thickness of the road's wall of 12, so the tower covers it fully where it stands.
        Rect(x - w / 2, y - h, w, h + 6, wall);
        Rect(SunLeft ? x : x - w / 2, y - h, w / 2, h + 6, A(Rgb(40, 30, 40), 0.16f));
        using (var arch = new SKPath())
        {
            // The corner radius equals half the width of the opening, which turns the top into a
            // full half circle.
            arch.AddRoundRect(new SKRect(x - w * 0.2f, y - h * 0.45f, x + w * 0.2f, y + 6), w * 0.2f, w * 0.2f);
            Fill(arch, Lit(Rgb(60, 50, 46)));
        }
        FillPoly(roof, x - w / 2 - 4, y - h, x, y - h - w * 0.6f, x + w / 2 + 4, y - h);
    }

    // ---------------------------------------------------------------- Veliky Novgorod

    /// <summary>A helmet dome of the early Russian kind: a full, round dome rising to a point.</summary>
    void HelmetDome(float x, float baseY, float w, SKColor c)
    {
        // x is the middle and baseY the foot of the drum, and all sizes follow w. The drum is 0.6w
        // high, the dome 0.9w and the cross 0.3w, so the whole stands 1.8w tall: 252 units for w =
        // 140.
        Rect(x - w * 0.36f, baseY - w * 0.6f, w * 0.72f, w * 0.6f, Lit(Rgb(240, 236, 226)));
        for (int k = 0; k < 4; k++) Rect(x - w * 0.28f + k * w * 0.18f, baseY - w * 0.5f, w * 0.06f, w * 0.3f, Lit(Rgb(90, 90, 96)));
        float b = baseY - w * 0.6f;
        using var d = new SKPath();
        d.MoveTo(x - w * 0.42f, b);
        // The dome starts at 0.42w from the middle, wider than the drum's 0.36w, and the control
        // point at 0.46w makes it swell before it draws in to the point. The second curve mirrors
        // the first.
        d.CubicTo(x - w * 0.46f, b - w * 0.5f, x - w * 0.1f, b - w * 0.7f, x, b - w * 0.9f);
        d.CubicTo(x + w * 0.1f, b - w * 0.7f, x + w * 0.46f, b - w * 0.5f, x + w * 0.42f, b);
        d.Close();
        FillV(d, Mix(c, SKColors.White, 0.3f), Mul(c, 0.8f), b - w * 0.9f, b);
        canvas.Save();
        // The shade is a plain rectangle, and the clip gives it the dome's curve. Restore has to
        // come before the cross, which stands above the dome and would be cut off.
        canvas.ClipPath(d);
        Rect(SunLeft ? x + w * 0.06f : x - w * 0.5f, b - w, w * 0.44f, w, A(Rgb(30, 20, 30), 0.25f));
        canvas.Restore();
        // The cross scales with the dome but never gets thinner than 2, which takes effect below w
        // = 50.
        Line(x, b - w * 0.9f, x, b - w * 1.2f, Math.Max(2, w * 0.04f), Lit(Rgb(220, 180, 80)));
        Line(x - w * 0.1f, b - w * 1.1f, x + w * 0.1f, b - w * 1.1f, Math.Max(2, w * 0.04f), Lit(Rgb(220, 180, 80)));
    }

    void NovgorodSophia()
    {
        SetHorizon(W * 0.76f);
        Sky(0.6f);
        float cx = W * 0.48f, baseY = W * 0.78f;
        var white = Lit(Rgb(240, 236, 226));
        // The Kremlin's red brick wall and a tower behind to the right.
        Rect(-10, baseY - 130, W + 20, 130, Lit(Rgb(170, 70, 50)));
        for (int k = 0; k < 40; k += 2) Rect(k * 26, baseY - 146, 14, 16, Lit(Rgb(170, 70, 50)));
        KremlinTower(W * 0.9f, baseY, 90, 340, false);
        // The cathedral: thick white walls under round gables, the golden helmet in the middle
        // and four of lead around it.
        Rect(cx - 260, baseY - 300, 520, 300, white);
        for (int k = 0; k < 5; k++)
        {
            float x = cx - 260 + k * 104;
            using var g = new SKPath();
            // The box is centred on the top of the wall and is 104 square, so the half circle
            // rises 52 above it. Five of them fill the wall's 520. The arc stays open: Fill closes
            // it along the wall, while Stroke draws only the curve.
            g.AddArc(new SKRect(x, baseY - 352, x + 104, baseY - 248), 180, 180);
            Fill(g, white);
            Stroke(g, 3, Lit(Rgb(200, 196, 186)));
            for (int w = 0; w < 2; w++)
            {
                using var win = new SKPath();
                win.AddRoundRect(new SKRect(x + 30 + w * 28, baseY - 240, x + 44 + w * 28, baseY - 180), 7, 7);
                Fill(win, Lit(Rgb(70, 70, 80)));
            }
            Rect(x - 4, baseY - 300, 8, 300, Lit(Rgb(226, 220, 208)));
        }
        Rect(SunLeft ? cx + 60 : cx - 260, baseY - 300, 200, 300, A(Rgb(40, 30, 40), 0.14f));
        using (var door = new SKPath())
        {
            door.AddRoundRect(new SKRect(cx - 40, baseY - 130, cx + 40, baseY), 38, 38);
            Fill(door, Lit(Rgb(90, 70, 50)));
        }
        var lead = Lit(Rgb(150, 160, 170));
        // The lead domes go first so that the golden one, painted next, stands in front of them
        // where they meet.
        foreach (var (dx, dy, w) in new[] { (-150f, -350f, 90f), (150f, -350f, 90f), (-80f, -370f, 80f), (80f, -370f, 80f) })
            HelmetDome(cx + dx, baseY + dy, w, lead);
        HelmetDome(cx, baseY - 380, 140, Lit(Rgb(236, 186, 70)));
        // The grass begins at the foot of the walls and is painted after them, so it gives both
        // the cathedral and the brick wall a clean lower edge.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(120, 160, 80)), Lit(Rgb(100, 140, 70)));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 20, W - 6));
        RoundTree(W * 0.06f, W + 20, 380, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Andong

    void Hahoe()
    {
        SetHorizon(W * 0.4f);
        Sky(0.6f);
        // Buyongdae cliff across the Nakdong river, pines on its top.
        var cliffTop = Ridge(W * 0.3f, 30, 0.5f);
        // The cliff is the area from the ridge line down to 0.46W, which is also where the river
        // strip begins. The bands below it follow on from top to bottom.
        using (var cliff = Under(cliffTop, W * 0.46f))
        {
            FillV(cliff, Lit(Rgb(150, 140, 120)), Lit(Rgb(120, 110, 96)), W * 0.26f, W * 0.46f);
            Canopy(cliff, W * 0.26f, W * 0.32f, Lit(Rgb(50, 90, 56)), 80);
        }
        Rect(-10, W * 0.46f, W + 20, W * 0.06f, Lit(Rgb(70, 120, 130)));
        using (var sand = Poly(-10, W * 0.52f, W + 10, W * 0.5f, W + 10, W * 0.56f, -10, W * 0.58f))
            Fill(sand, Lit(Rgb(220, 206, 170)));
        RectV(-10, W * 0.56f, W + 20, W * 0.44f, Lit(Rgb(120, 160, 80)), Lit(Rgb(100, 140, 70)));
        // The village: thatched houses with thick round straw roofs, tiled noble houses with
        // curved eaves, earth walls between them and the old zelkova tree.
        var rows = Rng.Fork("hahoe");
        for (int r = 0; r < 4; r++)
        {
            // Rows run from far to near. The scale grows from 0.8 to 1.55 while the ground line
            // moves from 0.64W to 0.94W, so each row partly covers the one behind it.
            float y = W * (0.64f + r * 0.1f), s = 0.8f + r * 0.25f;
            for (float x = -40 + rows.R(0, 60); x < W + 40; x += rows.R(130, 190) * s)
            {
                // Houses are 100 to 140 units wide and the loop steps by 130 to 190, both times s.
                // Most leave a yard between them, and the closest may overlap by 10 s.
                float w = rows.R(100, 140) * s, h = 40 * s;
                var wall = Lit(Rgb(226, 214, 190));
                Rect(x, y - h, w, h, wall);
                for (int k = 0; k < 4; k++) Rect(x + k * w / 4, y - h, 4 * s, h, Lit(Rgb(110, 80, 56)));
                if (rows.Chance(0.6f))
                {
                    using var thatch = new SKPath();
                    thatch.MoveTo(x - 14 * s, y - h + 6 * s);
                    // Both control points lie 50 s above the wall and the ends 6 s below its top,
                    // so the roof's crown comes to 36 s above the wall. The straw lines start at
                    // 32 s, just under it.
                    thatch.CubicTo(x - 10 * s, y - h - 50 * s, x + w + 10 * s, y - h - 50 * s, x + w + 14 * s, y - h + 6 * s);
                    thatch.Close();
                    Fill(thatch, Lit(Rgb(190, 160, 100)));
                    Stroke(thatch, 2, Lit(Rgb(150, 120, 70)));
                    for (int k = 0; k < 4; k++) Line(x + w * (0.2f + k * 0.2f), y - h - 32 * s, x + w * (0.16f + k * 0.22f), y - h + 4, 2, A(Lit(Rgb(150, 120, 70)), 0.7f));
                }
                else TempleRoof(x + w / 2, y - h, w * 0.64f, 40 * s, Lit(Rgb(80, 80, 86)), 0.6f);
                // The low earth wall is 20 s longer than the house at both ends and is painted
                // after it, so it hides the house's foot and ties neighbours together.
                Rect(x - 20 * s, y - 14 * s, w + 40 * s, 14 * s, Lit(Rgb(200, 180, 150)));
            }
        }
        float tx = W * 0.8f, ty = W * 0.7f;
        Line(tx, ty, tx, ty - 200, 30, Lit(Rgb(100, 80, 60)));
        // Three overlapping discs make the crown. The tree comes after the four rows and so stands
        // in front of any house at that spot.
        foreach (var (dx, dy, r) in new[] { (-60f, -230f, 90f), (60f, -240f, 100f), (0f, -300f, 90f) }) Circle(tx + dx, ty + dy, r, Lit(Leaf()));
        Line(tx - 30, ty - 120, tx + 30, ty - 120, 4, Lit(Rgb(240, 240, 236)));
    }

    // ---------------------------------------------------------------- Ninh Binh

    void TrangAn()
    {
        SetHorizon(W * 0.56f);
        Sky(0.7f);
        // Towers, cliff and cave are recorded down to the waterline at 0.66W, the same height Sea
        // gets below. The two must agree, or the reflection would part from the shore.
        var scene = RecordAboveWater(W * 0.66f, () =>
        {
            foreach (var (x, w, h, d) in new[] { (0.14f, 220f, 300f, 0.5f), (0.86f, 240f, 320f, 0.45f), (0.5f, 200f, 240f, 0.55f) })
                KarstTower(W * x, W * 0.56f, w, h, d);
            // The near limestone wall with the low mouth of the cave the boats slip into.
            var rock = Lit(Rgb(120, 120, 110));
            var crest = Ridge(W * 0.3f, 90, 0.62f);
            using (var wall = Under(crest, W * 0.66f))
            {
                FillV(wall, Lit(Rgb(130, 128, 116)), Mul(rock, 0.8f), W * 0.2f, W * 0.66f);
                for (int k = 0; k < 40; k++)
                {
                    // Streaks start 30 to 120 below the crest at that x and run down to the water,
                    // so they follow the shape of the ridge without needing the clip.
                    float x = Rng.R(0, W), y = At(crest, x) + Rng.R(30, 120);
                    Line(x, y, x + Rng.R(-8, 8), W * 0.66f, Rng.R(4, 10), A(Mul(rock, 0.72f), 0.45f));
                }
                canvas.Save();
                canvas.ClipPath(wall);
                Canopy(wall, W * 0.18f, W * 0.42f, Lit(Rgb(60, 110, 60)), 240);
                canvas.Restore();
                using var shade = new SKPath();
                // The shade takes the half of the wall away from the sun. Its upper edge is
                // sampled from the crest at 17 points and kept 8 below it, so it follows the ridge
                // and doesn't darken the sky.
                float from = SunLeft ? W * 0.5f : -10, to = SunLeft ? W + 10 : W * 0.5f;
                shade.MoveTo(from, W * 0.66f);
                for (int k = 0; k <= 16; k++) { float x = from + (to - from) * k / 16f; shade.LineTo(x, At(crest, x) + 8); }
                shade.LineTo(to, W * 0.66f);
                shade.Close();
                Fill(shade, A(Rgb(20, 30, 30), 0.2f));
            }
            // The mouth's two lower corners lie on the waterline, so the dark opening and its
            // reflection join into one shape.
            using var mouth = Poly(W * 0.34f, W * 0.66f, W * 0.36f, W * 0.6f, W * 0.41f, W * 0.56f, W * 0.48f, W * 0.545f, W * 0.56f, W * 0.55f, W * 0.62f, W * 0.58f, W * 0.66f, W * 0.66f);
            Fill(mouth, Lit(Rgb(24, 26, 26)));
            // Five hanging teeth of rock, 0.05W apart, with every second one 8 longer so that the
            // row doesn't look ruled. They are painted over the dark mouth.
            for (int k = 0; k < 5; k++) FillPoly(Lit(Rgb(80, 80, 76)), W * (0.4f + k * 0.05f), W * 0.56f, W * (0.41f + k * 0.05f), W * 0.585f + (k % 2) * 8, W * (0.42f + k * 0.05f), W * 0.56f);
        });
        Sea(W * 0.66f, Rgb(50, 100, 80), scene, 0.55f);
        // The sampans: a rower in her conical hat rowing with her feet, visitors in front.
        foreach (var (x, y, s) in new[] { (0.5f, 0.78f, 0.8f), (0.26f, 0.9f, 1.2f), (0.76f, 0.94f, 1.3f) })
        {
            float bx = W * x, by = W * y;
            // Hull, passengers and rower are placed from bx and by and scaled by s, which is
            // larger for the boats lower in the picture. Drawn after Sea, they float on the water
            // and aren't part of the reflection.
            FillPoly(Lit(Rgb(120, 90, 60)), bx - 120 * s, by - 16 * s, bx + 120 * s, by - 20 * s, bx + 100 * s, by, bx - 100 * s, by);
            for (int k = 0; k < 3; k++)
            {
                float px = bx - 70 * s + k * 50 * s;
                Circle(px, by - 30 * s, 8 * s, Lit(Rgb(200, 160, 124)));
                Rect(px - 8 * s, by - 24 * s, 16 * s, 10 * s, Lit(Rng.Pick(new[] { Rgb(240, 120, 40), Rgb(60, 100, 180), Rgb(220, 220, 210) })));
            }
            float rx = bx + 80 * s;
            Rect(rx - 8 * s, by - 50 * s, 16 * s, 32 * s, Lit(Rgb(70, 90, 120)));
            FillPoly(Lit(Rgb(230, 214, 160)), rx - 24 * s, by - 52 * s, rx, by - 70 * s, rx + 24 * s, by - 52 * s);
            Line(rx + 4 * s, by - 20 * s, rx + 50 * s, by + 20 * s, 4 * s, Lit(Rgb(110, 80, 50)));
        }
        // The mist is painted last at the height of the cave's roof, so it veils the cliff as well
        // as the towers behind it.
        Mist(W * 0.56f, 30, 0.3f);
    }

    // ---------------------------------------------------------------- Amsterdam's museum square

    /// <summary>The Sunflowers as a banner: a yellow wall and table, the ochre vase, a crowd of heads with flame petals.</summary>
    void SunflowersBanner(float x, float y, float w, float h)
    {
        // x, y, w and h give the painting itself; the pale border lies 6 outside it on each side.
        // There is no clip here, so the picture's parts stay inside only through their fractions
        // of w and h.
        Rect(x - 6, y - 6, w + 12, h + 12, Lit(Rgb(240, 236, 224)));
        Rect(x, y, w, h * 0.7f, Lit(Rgb(226, 196, 96)));
        Rect(x, y + h * 0.7f, w, h * 0.3f, Lit(Rgb(214, 150, 60)));
        Line(x, y + h * 0.7f, x + w, y + h * 0.7f, 4, Lit(Rgb(150, 110, 40)));
        // Brush marks over the yellow ground.
        for (int k = 0; k < 50; k++)
        {
            float bx = x + Rng.R(0.04f, 0.9f) * w, by = y + Rng.R(0.03f, 0.66f) * h;
            Line(bx, by, bx + 16, by + Rng.R(-4, 4), 3, A(Lit(Rgb(246, 220, 120)), 0.6f));
        }
        float vx = x + w * 0.5f, vTop = y + h * 0.44f, vBot = y + h * 0.93f;
        using (var vase = new SKPath())
        {
            vase.MoveTo(vx - w * 0.07f, vTop);
            // The two sides use the same offsets with opposite signs, so the vase stays
            // symmetrical about vx. A change on one side has to be made on the other.
            vase.CubicTo(vx - w * 0.2f, vTop + h * 0.2f, vx - w * 0.16f, vBot, vx - w * 0.1f, vBot);
            vase.LineTo(vx + w * 0.1f, vBot);
            vase.CubicTo(vx + w * 0.16f, vBot, vx + w * 0.2f, vTop + h * 0.2f, vx + w * 0.07f, vTop);
            vase.Close();
            FillV(vase, Lit(Rgb(236, 180, 70)), Lit(Rgb(200, 130, 50)), vTop, vBot);
        }
        Line(vx - w * 0.16f, vTop + h * 0.24f, vx + w * 0.16f, vTop + h * 0.24f, 4, Lit(Rgb(40, 80, 160)));
        // Stems, then the heads: big ones low and wide, smaller drooping ones above.
        var heads = new (float U, float V, float R)[]
        {
            (0.5f, 0.16f, 0.11f), (0.26f, 0.24f, 0.1f), (0.74f, 0.22f, 0.1f), (0.4f, 0.34f, 0.12f), (0.62f, 0.36f, 0.11f),
            (0.16f, 0.42f, 0.09f), (0.86f, 0.42f, 0.09f), (0.3f, 0.5f, 0.08f), (0.72f, 0.52f, 0.08f), (0.52f, 0.06f, 0.07f),
            (0.12f, 0.62f, 0.07f), (0.9f, 0.64f, 0.07f),
        };
        // U and V are fractions of the banner's width and height, R a fraction of its width. The
        // stems are drawn in a loop of their own, because a stem drawn later would cross a
        // finished head.
        foreach (var (u, v, _) in heads) Line(vx, vTop + 6, x + u * w, y + v * h, 4, Lit(Rgb(90, 120, 50)));
        foreach (var (u, v, r) in heads)
        {
            float hx = x + u * w, hy = y + v * h, hr = r * w;
            for (int p = 0; p < 14; p++)
            {
                // Fourteen petals at even angles, turned by u radians. As u differs from head to
                // head, no two stand at the same angle, and it costs no random draw.
                float a = p * 6.283f / 14 + u;
                Line(hx, hy, hx + Stable.Cos(a) * hr * 1.05f, hy + Stable.Sin(a) * hr * 1.05f, hr * 0.32f, Lit(p % 2 == 0 ? Rgb(250, 190, 40) : Rgb(236, 150, 30)));
            }
            Circle(hx, hy, hr * 0.5f, Lit(Rgb(130, 80, 30)));
            // A lighter spot set up and to the left of the middle gives the seed disc some
            // roundness. It must follow the disc it lies on.
            Circle(hx - hr * 0.12f, hy - hr * 0.12f, hr * 0.22f, Lit(Rgb(170, 110, 40)));
        }
    }

    /// <summary>The Starry Night as a banner: the swirling blue sky, haloed stars, the moon, the black cypress and the village.</summary>
    void StarryNightBanner(float x, float y, float w, float h)
    {
        Rect(x - 6, y - 6, w + 12, h + 12, Lit(Rgb(240, 236, 224)));
        RectV(x, y, w, h, Lit(Rgb(30, 60, 130)), Lit(Rgb(50, 90, 150)));
        canvas.Save();
        // The strokes of wind begin and end 10 outside the picture and some halos could reach over
        // the edge. The clip keeps them off the frame.
        canvas.ClipRect(new SKRect(x, y, x + w, y + h));
        // Long strokes of wind running across the sky.
        for (int k = 0; k < 7; k++)
        {
            using var wind = new SKPath();
            float wy = y + h * (0.08f + k * 0.08f);
            wind.MoveTo(x - 10, wy);
            wind.CubicTo(x + w * 0.3f, wy - h * 0.08f, x + w * 0.6f, wy + h * 0.1f, x + w + 10, wy - h * 0.02f);
            Stroke(wind, 5, Lit(k % 2 == 0 ? Rgb(90, 130, 200) : Rgb(140, 170, 210)));
        }
        // The great double swirl in the middle.
        foreach (var (cx, cy, r0) in new[] { (x + w * 0.46f, y + h * 0.34f, h * 0.16f), (x + w * 0.64f, y + h * 0.4f, h * 0.1f) })
            for (int ring = 0; ring < 4; ring++)
            {
                // The four rings shrink to 1, 0.78, 0.56 and 0.34 of the first. Each is an arc of
                // 290 degrees that starts 40 further round, so the 70 degree gap turns from ring
                // to ring and the set reads as a spiral.
                float r = r0 * (1 - ring * 0.22f);
                using var sw = new SKPath();
                sw.AddArc(new SKRect(cx - r, cy - r * 0.8f, cx + r, cy + r * 0.8f), ring * 40, 290);
                Stroke(sw, 6, Lit(ring % 2 == 0 ? Rgb(220, 230, 240) : Rgb(120, 170, 220)));
            }
        // Stars with yellow halos, and the orange crescent moon in the corner.
        foreach (var (u, v, r) in new[] { (0.18f, 0.16f, 0.06f), (0.3f, 0.5f, 0.05f), (0.62f, 0.12f, 0.05f), (0.8f, 0.3f, 0.05f), (0.9f, 0.56f, 0.04f), (0.46f, 0.62f, 0.035f) })
        {
            // Three discs from large and faint to small and bright. The order matters, as the
            // outer one would otherwise cover the star.
            Circle(x + u * w, y + v * h, r * w * 1.5f, A(Lit(Rgb(230, 220, 120)), 0.5f));
            Circle(x + u * w, y + v * h, r * w * 0.8f, Lit(Rgb(250, 236, 130)));
            Circle(x + u * w, y + v * h, r * w * 0.4f, Lit(Rgb(255, 252, 220)));
        }
        Circle(x + w * 0.88f, y + h * 0.14f, w * 0.09f, A(Lit(Rgb(250, 200, 80)), 0.6f));
        Circle(x + w * 0.88f, y + h * 0.14f, w * 0.06f, Lit(Rgb(250, 190, 60)));
        // The crescent is made by laying a disc in a sky blue over the moon, a little to the right
        // and up. Its colour is fixed, so it has to be changed along with the sky's gradient.
        Circle(x + w * 0.905f, y + h * 0.125f, w * 0.05f, Lit(Rgb(40, 70, 140)));
        // Dark blue hills and the village with its church spire.
        using (var hills = new SKPath())
        {
            hills.MoveTo(x, y + h * 0.72f);
            hills.CubicTo(x + w * 0.3f, y + h * 0.64f, x + w * 0.6f, y + h * 0.78f, x + w, y + h * 0.66f);
            hills.LineTo(x + w, y + h);
            hills.LineTo(x, y + h);
            hills.Close();
            Fill(hills, Lit(Rgb(30, 50, 90)));
        }
        for (int k = 0; k < 9; k++)
        {
            float hx = x + w * (0.3f + k * 0.07f), hy = y + h * 0.86f;
            Rect(hx, hy - 14, w * 0.05f, 16, Lit(Rgb(50, 70, 110)));
            Rect(hx + 4, hy - 8, 4, 4, Lit(Rgb(250, 220, 110)));
        }
        FillPoly(Lit(Rgb(30, 40, 70)), x + w * 0.56f, y + h * 0.88f, x + w * 0.58f, y + h * 0.66f, x + w * 0.6f, y + h * 0.88f);
        // The clip ends before the cypress, whose own coordinates keep it inside: it reaches from
        // 0.06w to about 0.26w and up to 0.02h.
        canvas.Restore();
        // The cypress, a black-green flame rising the whole height on the left.
        using var cypress = new SKPath();
        float cxp = x + w * 0.16f;
        cypress.MoveTo(cxp - w * 0.1f, y + h);
        cypress.CubicTo(cxp - w * 0.1f, y + h * 0.5f, cxp - w * 0.04f, y + h * 0.2f, cxp + w * 0.01f, y + h * 0.02f);
        cypress.CubicTo(cxp + w * 0.04f, y + h * 0.3f, cxp + w * 0.1f, y + h * 0.6f, cxp + w * 0.08f, y + h);
        cypress.Close();
        Fill(cypress, Lit(Rgb(24, 40, 30)));
        for (int k = 0; k < 6; k++) Line(cxp - w * 0.04f, y + h * (0.3f + k * 0.11f), cxp + w * 0.02f, y + h * (0.18f + k * 0.11f), 3, Lit(Rgb(60, 80, 40)));
    }

    /// <summary>A parked city bicycle: two thin wheels, a black frame, upright bars.</summary>
    void CityBike(float x, float y, float s, SKColor frame)
    {
        // The wheels need an outline, while the Circle helper paints filled discs, so this method
        // makes its own stroke paint and disposes of it at the end.
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f * s, Color = Lit(Rgb(40, 40, 44)) };
        // x is midway between the wheels and y the ground. The hubs lie 14 s up and the radius of
        // 13 s plus half the tyre's thickness brings the wheels down to the ground.
        canvas.DrawCircle(x - 22 * s, y - 14 * s, 13 * s, p);
        canvas.DrawCircle(x + 22 * s, y - 14 * s, 13 * s, p);
        // The five bars share their end points with the hubs, saddle post and steering head, so a
        // moved joint has to be changed in each line that meets there.
        Line(x - 22 * s, y - 14 * s, x - 4 * s, y - 30 * s, 3 * s, frame);
        Line(x - 4 * s, y - 30 * s, x + 18 * s, y - 30 * s, 3 * s, frame);
        Line(x + 18 * s, y - 30 * s, x + 22 * s, y - 14 * s, 3 * s, frame);
        Line(x - 4 * s, y - 30 * s, x + 2 * s, y - 14 * s, 3 * s, frame);
        Line(x - 22 * s, y - 14 * s, x + 2 * s, y - 14 * s, 3 * s, frame);
        Line(x + 18 * s, y - 30 * s, x + 14 * s, y - 40 * s, 3 * s, frame);
        Line(x + 8 * s, y - 40 * s, x + 20 * s, y - 40 * s, 3 * s, Lit(Rgb(40, 40, 44)));
        Line(x - 8 * s, y - 34 * s, x + 2 * s, y - 34 * s, 4 * s, Lit(Rgb(60, 40, 30)));
    }

    void VanGoghMuseum()
    {
        SetHorizon(W * 0.62f);
        Sky(0.45f);
        float baseY = W * 0.7f;
        // Amsterdam's gabled houses behind the square, hazy with distance.
        for (int k = 0; k < 14; k++)
        {
            // The houses stand 78 apart and start 60 above the square's edge. They come first, so
            // both museum buildings cover them and only the gables that rise higher show.
            float hx = -20 + k * 78, hh = Rng.R(150, 210);
            CanalHouse(hx, baseY - 60, 70, hh, Far(Rng.Pick(new[] { Rgb(140, 70, 50), Rgb(90, 60, 50), Rgb(170, 110, 80), Rgb(60, 50, 50) }), 0.45f), k % 3);
        }
        // Rietveld's building: a pale, flat-roofed block of grey panels and glass.
        var white = Lit(Rgb(226, 226, 222));
        float rx0 = W * 0.02f, rx1 = W * 0.54f, rTop = baseY - 380;
        Rect(rx0, rTop, rx1 - rx0, baseY - rTop, white);
        // One end of the block, 22% of its length, is darkened as the side away from the sun: the
        // last part with the sun on the left, the first part otherwise.
        Rect(rx0 + (SunLeft ? (rx1 - rx0) * 0.78f : 0), rTop, (rx1 - rx0) * 0.22f, baseY - rTop, Shadowed(white, 0.84f));
        for (int r = 0; r < 3; r++) Rect(rx0, rTop + 40 + r * 110, rx1 - rx0, 56, Lit(Rgb(120, 140, 160)));
        // Twelve joints over eleven panels, so one falls on either end of the front. They are
        // painted after the glass and divide it too.
        for (int k = 0; k < 12; k++) Rect(rx0 + k * (rx1 - rx0) / 11, rTop, 3, baseY - rTop, Lit(Rgb(180, 180, 178)));
        Rect(rx0 - 6, rTop - 14, rx1 - rx0 + 12, 16, Lit(Rgb(110, 110, 110)));
        Rect(rx0 + 60, rTop - 60, 200, 48, white);
        // Kurokawa's wing: a low ellipse of titanium with a curved glass wall.
        using (var wing = new SKPath())
        {
            wing.MoveTo(W * 0.56f, baseY);
            wing.LineTo(W * 0.56f, baseY - 240);
            wing.QuadTo(W * 0.8f, baseY - 290, W + 10, baseY - 250);
            wing.LineTo(W + 10, baseY);
            wing.Close();
            FillV(wing, Lit(Rgb(200, 204, 210)), Lit(Rgb(150, 156, 166)), baseY - 290, baseY);
            canvas.Save();
            // The glazing bars start above the roof and the glass band runs past the right edge.
            // The clip cuts both to the curved outline of the wing.
            canvas.ClipPath(wing);
            for (int k = 0; k < 14; k++) Line(W * 0.56f + k * 34, baseY - 300, W * 0.56f + k * 34, baseY, 2, A(Lit(Rgb(230, 234, 240)), 0.7f));
            RectV(W * 0.56f, baseY - 70, W * 0.5f, 70, Lit(Rgb(120, 150, 170)), Lit(Rgb(80, 110, 130)));
            canvas.Restore();
        }
        // The two paintings hung large on the front, as the museum does.
        SunflowersBanner(W * 0.08f, rTop + 20, W * 0.4f, 330);
        // It ends 80 above the ground, just over the 70 units of the curved glass wall.
        StarryNightBanner(W * 0.6f, baseY - 230, W * 0.37f, 150);
        // The Museumplein's lawn and path, visitors, and bicycles parked along the front.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(110, 160, 80)), Lit(Rgb(90, 146, 66)));
        GroundTexture(Rolling(baseY, 2, 1));
        Rect(-10, baseY, W + 20, 26, Lit(Rgb(196, 190, 178)));
        // Eleven bicycles, 0.085W apart, with three frame colours in turn. They stand on the paved
        // strip's lower edge and come after the lawn, which would cover them.
        for (int k = 0; k < 11; k++) CityBike(W * (0.06f + k * 0.085f), baseY + 30, 1.3f, Lit(k % 3 == 0 ? Rgb(30, 30, 34) : k % 3 == 1 ? Rgb(60, 90, 130) : Rgb(120, 40, 40)));
        using (var path = Poly(W * 0.36f, baseY + 26, W * 0.5f, baseY + 26, W * 0.7f, W + 10, W * 0.2f, W + 10))
            Fill(path, Lit(Rgb(200, 192, 176)));
        for (int k = 0; k < 8; k++) Person(W * (0.3f + k * 0.05f), baseY + 60 + (k % 4) * 50);
        foreach (float x in new[] { 0.03f, 0.97f }) RoundTree(W * x, W + 20, 360, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Hoi An

    /// <summary>A lit paper lantern at night: a warm halo, the glowing body, its dark caps and tassel.</summary>
    void NightLantern(float x, float y, float r, SKColor c)
    {
        // r is half the body's width; with caps and tassel the lantern reaches from 1.4r above y
        // to 2r below it. The colours are used as given, without Lit, because the lantern is
        // itself a light in a night scene. The halo goes first so it stays behind the body.
        Circle(x, y, r * 2.4f, A(c, 0.14f));
        Oval(x, y, r, r * 1.25f, c);
        Oval(x - r * 0.25f, y - r * 0.2f, r * 0.45f, r * 0.7f, A(Mix(c, SKColors.White, 0.6f), 0.55f));
        Rect(x - r * 0.45f, y - r * 1.4f, r * 0.9f, r * 0.25f, Rgb(60, 36, 20));
        Rect(x - r * 0.45f, y + r * 1.15f, r * 0.9f, r * 0.25f, Rgb(60, 36, 20));
        // The tassel scales with r but keeps a thickness of at least 1, so the smallest lanterns
        // still show one.
        Line(x, y + r * 1.4f, x, y + r * 2f, Math.Max(1, r * 0.15f), Mul(c, 0.8f));
    }

    /// <summary>An old-town house of the park: yellow walls, a brown tiled roof, lit shutters and lanterns under the eave.</summary>
    void ParkHouse(float x, float baseY, float w, float h, float glow, bool storey)
    {
        // glow mixes each surface between an unlit and a lit colour and is meant to run from 0 to
        // 1. The roof takes only 0.7 of it, so it stays darker than the wall under it.
        var wall = Mix(Rgb(96, 78, 46), Rgb(236, 190, 84), glow);
        Rect(x, baseY - h, w, h, wall);
        Rect(x, baseY - h, w, h * 0.08f, Mul(wall, 0.7f));
        var roof = Mix(Rgb(40, 26, 24), Rgb(150, 78, 52), glow * 0.7f);
        float rh = h * 0.32f;
        FillPoly(roof, x - w * 0.08f, baseY - h, x + w * 0.14f, baseY - h - rh, x + w * 0.86f, baseY - h - rh, x + w * 1.08f, baseY - h);
        // Each tile line joins the same fraction of the ridge and of the eave. The eave is 1.16w
        // long and the ridge 0.72w, so the lines fan outward; for k = 4 both ends fall on the
        // middle and the line is upright.
        for (int k = 1; k < 8; k++) Line(x + w * (0.14f + k * 0.72f / 8), baseY - h - rh, x - w * 0.08f + k * w * 1.16f / 8, baseY - h, 1.5f, A(Mul(roof, 0.6f), 0.8f));
        Line(x + w * 0.1f, baseY - h - rh, x + w * 0.9f, baseY - h - rh, 3, Mix(roof, Rgb(230, 220, 200), 0.25f));
        if (storey)
        {
            float mid = baseY - h * 0.5f;
            // A second strip of roof from 0.5h to 0.62h parts the storeys. The upper windows start
            // above it at 0.68h.
            FillPoly(roof, x - w * 0.06f, mid, x + w * 0.06f, mid - h * 0.12f, x + w * 0.94f, mid - h * 0.12f, x + w * 1.06f, mid);
            Rect(x + w * 0.18f, baseY - h * 0.9f, w * 0.64f, h * 0.22f, Mix(Rgb(40, 30, 20), Rgb(255, 214, 140), glow));
            for (int k = 1; k < 4; k++) Line(x + w * (0.18f + k * 0.16f), baseY - h * 0.9f, x + w * (0.18f + k * 0.16f), baseY - h * 0.68f, 2, Rgb(70, 44, 28));
        }
        // The wooden shop front, its folding doors open on a lit room.
        float fh = storey ? h * 0.42f : h * 0.6f;
        Rect(x + w * 0.1f, baseY - fh, w * 0.8f, fh, Mix(Rgb(50, 30, 20), Rgb(255, 196, 110), glow * 0.9f));
        for (int k = 0; k <= 4; k++) Line(x + w * (0.1f + k * 0.2f), baseY - fh, x + w * (0.1f + k * 0.2f), baseY, 3, Rgb(80, 46, 28));
    }

    void ImpressionPark()
    {
        SetHorizon(W * 0.5f);
        Sky(0.3f);
        float river = W * 0.7f, stageY = W * 0.66f;
        // The lantern colours. The boats and players pick them by index and the rest at random, so
        // the array needs at least three entries.
        SKColor[] paper = [Rgb(250, 70, 50), Rgb(255, 176, 50), Rgb(255, 214, 90), Rgb(250, 110, 60), Rgb(236, 70, 120), Rgb(120, 220, 120)];
        float s0 = W * 0.27f, s1 = W * 0.73f;
        // What is drawn in here is mirrored in the river. The canopy of lanterns is left out and
        // gets simple streaks of light further down instead.
        var park = RecordAboveWater(river, () =>
        {
            // Palms and the dark line of the far bank.
            var bank = Ridge(W * 0.5f, 16, 0.4f);
            Land(bank, Rgb(16, 26, 30), Rgb(12, 20, 24));
            for (int k = 0; k < 9; k++) Palm(Rng.R(0, W), W * 0.52f, Rng.R(90, 150), Rng.R(-0.6f, 0.6f));
            Rect(-10, W * 0.5f, W + 20, river - W * 0.5f, Rgb(14, 22, 26));

            // Left: the park's old-town street along the river, every shop lit.
            float x = -30;
            while (x < W * 0.24f)
            {
                // The street starts 30 outside the left edge and fills up to 0.24W, just short of
                // the stage. Two lanterns hang at a quarter and three quarters of the front, so
                // they follow the random width.
                float w = Rng.R(90, 120);
                ParkHouse(x, river - 6, w, Rng.R(150, 190), 0.8f, true);
                NightLantern(x + w * 0.25f, river - 96, 10, Rng.Pick(paper));
                NightLantern(x + w * 0.75f, river - 96, 10, Rng.Pick(paper));
                x += w + 6;
            }
            // Right: a covered bridge over the channel, its arched span and its tiled roof lit from below.
            float bx = W * 0.87f, deck = river - 56;
            using (var arch = new SKPath())
            {
                // The outer curve runs from left to right and the inner one back, so the closed
                // path is a curved band. A curve reaches halfway to its control point: the crowns
                // lie 58 and 39 above the river, which makes the span 19 thick at the middle.
                arch.MoveTo(bx - 140, river + 2);
                arch.QuadTo(bx, deck - 62, bx + 140, river + 2);
                arch.LineTo(bx + 112, river + 2);
                arch.QuadTo(bx, deck - 24, bx - 112, river + 2);
                arch.Close();
                Fill(arch, Rgb(120, 100, 84));
            }
            Rect(bx - 110, deck - 100, 220, 106, Rgb(150, 74, 48));
            for (int k = 0; k < 6; k++) Rect(bx - 106 + k * 42, deck - 94, 10, 84, Rgb(90, 40, 26));
            Rect(bx - 100, deck - 74, 200, 40, A(Rgb(255, 200, 120), 0.45f));
            FillPoly(Rgb(96, 52, 40), bx - 140, deck - 100, bx - 96, deck - 156, bx + 96, deck - 156, bx + 140, deck - 100);
            FillPoly(Rgb(110, 60, 44), bx - 54, deck - 154, bx, deck - 196, bx + 54, deck - 154);
            Line(bx - 146, deck - 98, bx - 164, deck - 118, 6, Rgb(96, 52, 40));
            Line(bx + 146, deck - 98, bx + 164, deck - 118, 6, Rgb(96, 52, 40));
            for (int k = 0; k < 4; k++) NightLantern(bx - 78 + k * 52, deck - 88, 10, Rng.Pick(paper));

            // The great open-air stage on the water: a set of old-town fronts, lit gold by the show.
            Glow((s0 + s1) / 2, stageY - 120, 380, Rgb(255, 170, 80), 0.5f);
            float hx = s0;
            int n = 0;
            while (hx < s1 - 40)
            {
                // Each front takes a quarter of the stage with 8 left as a gap, so four of them
                // fill it. The margin of 40 in the loop's test keeps a rounding remainder in hx
                // from adding a fifth.
                float w = (s1 - s0) / 4f - 8;
                ParkHouse(hx + 4, stageY - 10, w, n % 2 == 0 ? 210 : 176, 1f, true);
                hx += w + 8;
                n++;
            }
            // The stage floor at the water's edge.
            RectV(s0 - 40, stageY - 12, s1 - s0 + 80, 24, Rgb(170, 110, 60), Rgb(110, 66, 40));
            Line(s0 - 40, stageY - 12, s1 + 40, stageY - 12, 3, Rgb(250, 210, 150));
        });
        // The river takes the recording and covers everything below the line, so the lanterns'
        // streaks, the candles and the boats can only be painted from here on.
        Sea(river, Rgb(16, 34, 48), park, 0.55f);
        WaterTop = river;
        // The lanterns go up after the water, each with a streak of its light on the river below
        // rather than a whole second canopy drawn upside down.
        void Hang(float lx, float ly, float r)
        {
            var c = Rng.Pick(paper);
            NightLantern(lx, ly, r, c);
            // The streak lies below the waterline at 0.55 of the lantern's height above it, the
            // same factor that Sea was given. A lantern 400 above the river gets its streak 220
            // below the line; those that would fall under the picture are skipped.
            float wy = river + (river - ly) * 0.55f;
            if (wy < W) Line(lx, wy - r, lx, wy + r * 1.5f, r * 0.7f, A(c, 0.35f));
        }
        // Tall masts and the canopy of lanterns strung over the stage, hundreds of them, the
        // strings sagging between the masts in tiers down to the roofs.
        float[] masts = [s0 - 40, s0 + (s1 - s0) * 0.34f, s0 + (s1 - s0) * 0.66f, s1 + 40];
        // The masts are listed from left to right, as the loops below tie each one to the next.
        // The outer two stand 40 beyond the stage.
        foreach (float mx in masts) Line(mx, stageY, mx, W * 0.2f, 5, Rgb(56, 38, 28));
        for (int row = 0; row < 5; row++)
        {
            float y0 = W * 0.21f + row * 42, sag = 40 + row * 8;
            for (int k = 0; k < masts.Length - 1; k++)
            {
                float ax = masts[k], bx2 = masts[k + 1];
                using var wire = new SKPath();
                wire.MoveTo(ax, y0);
                // The control point is set at twice the sag because the curve reaches only half of
                // the way to it. The wire's lowest point thus lies exactly sag below its ends: 40
                // in the top row and 72 in the fifth.
                wire.QuadTo((ax + bx2) / 2, y0 + sag * 2, bx2, y0);
                Stroke(wire, 1.5f, Rgb(80, 56, 40));
                int count = 9;
                for (int j = 1; j < count; j++)
                {
                    // The term 4t(1 - t) is the height of that same curve, 0 at the masts and 1 at
                    // the middle, so the lanterns follow the wire and hang 10 below it. j runs
                    // from 1 to 8, as none hangs on a mast: 8 in each of 3 spans and 5 rows makes
                    // 120.
                    float t = j / (float)count, lx = ax + (bx2 - ax) * t, ly = y0 + sag * 4 * t * (1 - t) + 10;
                    Hang(lx, ly, Rng.R(5.5f, 8.5f) + row * 0.5f);
                }
            }
        }
        // Strings from the mast heads out to the banks on either side.
        foreach (var (mx, ex) in new[] { (masts[0], -20f), (masts[^1], W + 20f) })
            for (int row = 0; row < 3; row++)
            {
                float y0 = W * 0.21f + row * 42, y1 = river - 200 + row * 30;
                using var wire = new SKPath();
                wire.MoveTo(mx, y0);
                wire.QuadTo((mx + ex) / 2, (y0 + y1) / 2 + 40, ex, y1);
                Stroke(wire, 1.5f, Rgb(80, 56, 40));
                for (int j = 1; j < 7; j++)
                {
                    float t = j / 7f, lx = mx + (ex - mx) * t;
                    // The height of the quadratic curve at t, worked out by hand. The control
                    // height has to be the same expression as in QuadTo above, or the lanterns
                    // leave the wire. The x can stay a straight mix because the control point lies
                    // midway between the ends.
                    float ly = (1 - t) * (1 - t) * y0 + 2 * t * (1 - t) * ((y0 + y1) / 2 + 40) + t * t * y1 + 10;
                    Hang(lx, ly, Rng.R(5, 7.5f));
                }
            }

        // The players of the night show in their long dresses, each with a lantern held high.
        for (int k = 0; k < 34; k++)
        {
            // Thirty-four players over 33 gaps stand from 0.29W to 0.71W. Every second one is 6
            // higher, which makes two ranks out of one loop.
            float px = W * 0.29f + k * (W * 0.42f / 33), py = stageY - 10 - (k % 2) * 6;
            var dress = Rng.Pick(new[] { Rgb(240, 236, 226), Rgb(210, 40, 40), Rgb(240, 190, 60), Rgb(60, 110, 180) });
            FillPoly(Mix(dress, Rgb(40, 30, 30), 0.3f), px - 6, py, px - 3, py - 34, px + 3, py - 34, px + 6, py);
            Circle(px, py - 38, 4, Rgb(60, 40, 30));
            Line(px + 3, py - 30, px + 7, py - 46, 2, Rgb(60, 40, 30));
            NightLantern(px + 7, py - 50, 4.5f, paper[k % paper.Length]);
        }
        // Flower candles set afloat, and the sampans rowing out with their own lanterns.
        for (int k = 0; k < 46; k++)
        {
            // t is the depth on the water: 0 puts a candle 14 below the far shore with a radius of
            // 2.5, and 1 puts it 6 above the bottom edge with 7.5. One draw sets both place and
            // size, so they agree.
            float t = Rng.F(), y = river + 14 + (W - river - 20) * t;
            float x = Rng.R(0, W), r = 2.5f + 5 * t;
            var c = Rng.Pick(paper);
            Circle(x, y, r * 2.2f, A(c, 0.14f));
            FillPoly(c, x - r * 1.4f, y, x - r * 0.6f, y - r * 1.2f, x, y - r * 0.3f, x + r * 0.6f, y - r * 1.2f, x + r * 1.4f, y);
            Oval(x, y + r * 0.2f, r * 1.6f, r * 0.35f, A(c, 0.5f));
        }
        foreach (var (bx, by, len) in new[] { (W * 0.22f, W * 0.9f, 300f), (W * 0.72f, W * 0.82f, 220f) })
        {
            using (var hull = new SKPath())
            {
                // Hull, hood, lanterns and rower are all fractions of len measured from bx and by,
                // so the nearer boat is simply the longer one. The control point lies below the
                // ends and makes the hull sag in the middle.
                hull.MoveTo(bx - len / 2, by - len * 0.1f);
                hull.QuadTo(bx, by + len * 0.08f, bx + len / 2, by - len * 0.12f);
                hull.LineTo(bx + len * 0.4f, by);
                hull.LineTo(bx - len * 0.4f, by);
                hull.Close();
                Fill(hull, Rgb(58, 36, 26));
            }
            Line(bx - len * 0.46f, by - len * 0.09f, bx + len * 0.46f, by - len * 0.1f, 3, Rgb(150, 90, 50));
            using (var hood = new SKPath())
            {
                // The hood is painted over the hull and its rail, and the warm strip after it
                // lights the opening underneath.
                hood.MoveTo(bx - len * 0.2f, by - len * 0.07f);
                hood.QuadTo(bx, by - len * 0.3f, bx + len * 0.2f, by - len * 0.07f);
                hood.Close();
                Fill(hood, Rgb(74, 52, 36));
            }
            Rect(bx - len * 0.18f, by - len * 0.1f, len * 0.36f, len * 0.03f, A(Rgb(255, 200, 120), 0.5f));
            Line(bx - len * 0.42f, by - len * 0.1f, bx - len * 0.5f, by - len * 0.36f, 2, Rgb(60, 40, 30));
            // Hangs just below the tip of the pole drawn in the line before; both use 0.5 len to
            // the left of the middle and must move together.
            NightLantern(bx - len * 0.5f, by - len * 0.32f, len * 0.035f, paper[0]);
            NightLantern(bx + len * 0.3f, by - len * 0.14f, len * 0.03f, paper[2]);
            // The rower in a conical hat at the stern.
            float rx = bx + len * 0.36f, ry = by - len * 0.1f;
            FillPoly(Rgb(40, 40, 50), rx - len * 0.025f, ry, rx - len * 0.015f, ry - len * 0.14f, rx + len * 0.015f, ry - len * 0.14f, rx + len * 0.025f, ry);
            FillPoly(Rgb(200, 170, 110), rx - len * 0.05f, ry - len * 0.14f, rx, ry - len * 0.2f, rx + len * 0.05f, ry - len * 0.14f);
            Line(rx + len * 0.02f, ry - len * 0.1f, rx + len * 0.12f, ry + len * 0.06f, 3, Rgb(120, 80, 50));
            // Two streaks of lamplight lie 6 below the hull, painted last and half hidden by
            // nothing, so they rest on the water like the boat's own reflection.
            foreach (float d in new[] { -1f, 1f })
                Line(bx + d * len * 0.2f, by + 6, bx + d * len * 0.2f + len * 0.3f, by + 6, 3, A(Rgb(255, 190, 110), 0.3f));
        }
    }
}
