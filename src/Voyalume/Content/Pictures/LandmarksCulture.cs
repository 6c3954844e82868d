/*
 * Paints six famous buildings, one per method, by layering filled shapes on the shared canvas from
 * back to front. PaintCultureLandmark picks the method from Place.Landmark and reports whether a
 * picture was made, passing names it does not know to PaintCultureLandmarkMore. Each scene sets
 * its horizon and sky first, then paints the building, then ground, water and people over its
 * foot. Small helpers such as PointedArch, PatternOnion, Chhatri, GaudiTower and ConeTurret stand
 * on a baseY and build upward by subtracting from y, since y grows downward. Sizes mix fractions
 * of W with fixed units, and SunLeft decides which side gets the shade.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Culture's great buildings: the Taj Mahal, Notre-Dame, the Sagrada Família, St. Basil's, Neuschwanstein, the Paris opera.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a landmark has been painted. For a name without a case here, the answer is
    /// whatever PaintCultureLandmarkMore returns, so a new building needs both its method and a
    /// case that returns true.
    /// </summary>
    bool PaintCultureLandmark()
    {
        switch (Place.Landmark)
        {
            case "taj_mahal": TajMahal(); return true;
            case "notre_dame": NotreDame(); return true;
            case "sagrada": SagradaFamilia(); return true;
            case "st_basils": StBasils(); return true;
            case "neuschwanstein": Neuschwanstein(); return true;
            case "palais_garnier": PalaisGarnier(); return true;
            default: return PaintCultureLandmarkMore();
        }
    }

    /// <summary>A pointed arch opening (an iwan, a portal, a lancet window), filled with its shadow.</summary>
    void PointedArch(float cx, float baseY, float w, float h, SKColor fill)
    {
        // The path runs up the left jamb, over two mirrored curves that meet at the apex, and down
        // the right jamb. The curves start 0.6 of the width below the apex: with w = 40 and h =
        // 120 the jambs are 96 tall and the point fills the last 24. Keep h above 0.6 w, or the
        // jambs would run downward from baseY.
        using var a = new SKPath();
        a.MoveTo(cx - w / 2, baseY);
        a.LineTo(cx - w / 2, baseY - h + w * 0.6f);
        a.QuadTo(cx - w / 2, baseY - h + w * 0.1f, cx, baseY - h);
        a.QuadTo(cx + w / 2, baseY - h + w * 0.1f, cx + w / 2, baseY - h + w * 0.6f);
        a.LineTo(cx + w / 2, baseY);
        a.Close();
        Fill(a, fill);
    }

    /// <summary>An onion dome of any colour, with a stripe or zig-zag pattern wound round it.</summary>
    void PatternOnion(float x, float baseY, float w, SKColor a, SKColor b, int pattern, float neck = 0.3f)
    {
        // Each side starts w * neck from the centre, swells out and then draws in to a point 1.12
        // w above baseY. The outline stays well inside its 0.72 w control points, so w is a scale
        // and not the finished width.
        using var d = new SKPath();
        d.MoveTo(x - w * neck, baseY);
        d.CubicTo(x - w * 0.72f, baseY - w * 0.45f, x - w * 0.15f, baseY - w * 0.8f, x, baseY - w * 1.12f);
        d.CubicTo(x + w * 0.15f, baseY - w * 0.8f, x + w * 0.72f, baseY - w * 0.45f, x + w * neck, baseY);
        d.Close();
        Fill(d, a);
        // The pattern strokes overshoot the outline on purpose, and the clip trims them to the
        // dome. The matching Restore has to come before the finial, which stands wholly above the
        // dome and would otherwise be cut away.
        canvas.Save();
        canvas.ClipPath(d);
        for (int k = -6; k <= 6; k++)
        {
            // Spreads the strokes 0.18 w apart on both sides of the centre. Pattern 0 slants each
            // one to the right, which reads as a winding stripe.
            float ox = x + k * w * 0.18f;
            if (pattern == 0) Line(ox - w * 0.5f, baseY, ox + w * 0.5f, baseY - w * 1.2f, w * 0.07f, b);
            else if (pattern == 1)
            {
                using var zig = new SKPath();
                // Pattern 1 uses k as a row number instead: k + 6 runs from 0 to 12, so the rows
                // climb from baseY to 1.2 w above it, just past the tip. Each row zig-zags across
                // 2 w in ten steps.
                float y = baseY - (k + 6) * w * 0.1f;
                zig.MoveTo(x - w, y);
                for (int i = 0; i <= 10; i++) zig.LineTo(x - w + i * w * 0.2f, y + (i % 2 == 0 ? 0 : -w * 0.08f));
                Stroke(zig, w * 0.04f, b);
            }
            else if (k % 2 == 0) Line(ox, baseY, x + k * w * 0.02f, baseY - w * 1.12f, w * 0.06f, b);
        }
        // Darkens the side away from the sun, starting 0.06 w past the centre line. It is
        // translucent and comes after the pattern, so the stripes still show through, and it needs
        // the clip because it is wider than the dome.
        Rect(SunLeft ? x + w * 0.06f : x - w * 0.7f, baseY - w * 1.2f, w * 0.64f, w * 1.2f, A(Rgb(20, 10, 30), 0.25f));
        canvas.Restore();
        // The floor of 2 keeps the finial visible on small domes: at w = 40 the crossbar would be
        // only 1.6 thick. The colours a and b are used as given, so callers light them first,
        // while this gold is lit here.
        Line(x, baseY - w * 1.12f, x, baseY - w * 1.45f, Math.Max(2, w * 0.05f), Lit(Rgb(230, 190, 80)));
        Line(x - w * 0.12f, baseY - w * 1.32f, x + w * 0.12f, baseY - w * 1.32f, Math.Max(2, w * 0.04f), Lit(Rgb(230, 190, 80)));
    }

    // ---------------------------------------------------------------- Agra

    /// <summary>A chhatri: a small open pavilion of marble columns under a little dome.</summary>
    void Chhatri(float x, float baseY, float w, SKColor marble)
    {
        Rect(x - w * 0.45f, baseY - w * 0.5f, w * 0.9f, w * 0.5f, marble);
        for (int k = 0; k < 2; k++) PointedArch(x - w * 0.2f + k * w * 0.4f, baseY - w * 0.06f, w * 0.22f, w * 0.36f, Shadowed(marble, 0.7f));
        Rect(x - w * 0.55f, baseY - w * 0.56f, w * 1.1f, w * 0.08f, marble);
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces only the upper half of the oval, giving
        // a dome whose flat edge lies on the oval's middle, 0.65 w above baseY.
        dome.AddArc(new SKRect(x - w * 0.42f, baseY - w * 1.05f, x + w * 0.42f, baseY - w * 0.25f), 180, 180);
        Fill(dome, marble);
        Line(x, baseY - w * 0.65f, x, baseY - w * 0.95f, 0, marble);
        Line(x, baseY - w * 0.65f - w * 0.25f, x, baseY - w * 1.1f, Math.Max(1.5f, w * 0.04f), Lit(Rgb(220, 190, 110)));
    }

    /// <summary>
    /// Paints the tomb inside Record so that the same picture can be mirrored in the pool
    /// afterwards. The garden follows from far to near: lawn, walk, pool with its reflection,
    /// cypresses, people.
    /// </summary>
    void TajMahal()
    {
        SetHorizon(W * 0.62f);
        Sky(0.4f);
        float cx = W * 0.5f, plinth = W * 0.6f;
        var marble = Lit(Rgb(246, 242, 234));
        var shade = Shadowed(marble, 0.8f);
        var sand = Lit(Rgb(176, 80, 60));
        // Whatever should appear in the water has to be painted inside this block, because its
        // result is what Reflect receives below.
        var monument = Record(() =>
        {
            // The red sandstone mosque and guest house on either side, far and low.
            foreach (float side in new[] { -1f, 1f })
            {
                float x = cx + side * W * 0.42f;
                Rect(x - 70, plinth - 70, 140, 76, Far(sand, 0.2f));
                // Three pavilions 46 apart on the roof line. Far is applied to the colours here as
                // well as to the walls, so the side buildings fade together.
                for (int k = -1; k <= 1; k++) Chhatri(x + k * 46, plinth - 70, 34, Far(marble, 0.2f));
                PointedArch(x, plinth + 4, 40, 54, Far(Rgb(90, 40, 30), 0.2f));
            }
            // One height repeated gives a level ground line instead of a rolling one. The two
            // calls leave the span from 0.26 W to 0.74 W free of trees, and the plinth painted
            // next covers the inner part of each row.
            TreeLine(Enumerable.Repeat(plinth + 8, 129).ToArray(), -20, W * 0.26f, 50, 90, 0.3f, "round", 0.7f);
            TreeLine(Enumerable.Repeat(plinth + 8, 129).ToArray(), W * 0.74f, W + 20, 50, 90, 0.3f, "round", 0.7f);
            // The plinth, the minarets at its corners, the tomb with its great arches, the dome.
            Rect(cx - W * 0.38f, plinth - 22, W * 0.76f, 30, marble);
            Rect(cx - W * 0.38f, plinth - 22, W * 0.76f, 5, Mix(marble, SKColors.White, 0.5f));
            foreach (float side in new[] { -1f, 1f })
            {
                float mx = cx + side * W * 0.35f;
                // The minaret tapers from 24 wide on the plinth to 18 at 0.3 W, where its chhatri
                // stands. Its foot is at plinth - 22, the top face of the plinth, which the tomb
                // shares.
                FillPoly(marble, mx - 12, plinth - 22, mx - 9, W * 0.3f, mx + 9, W * 0.3f, mx + 12, plinth - 22);
                Rect(mx + (SunLeft ? 0 : -10), W * 0.3f, 9, plinth - 22 - W * 0.3f, A(shade, 0.7f));
                for (int k = 0; k < 3; k++) Rect(mx - 15, W * (0.4f + k * 0.065f), 30, 6, marble);
                Chhatri(mx, W * 0.3f, 30, marble);
            }
            float top = W * 0.42f, half = W * 0.17f;
            Rect(cx - half, top, half * 2, plinth - 22 - top, marble);
            foreach (float side in new[] { -1f, 1f })
            {
                // The chamfered corners, turned from the viewer, in shade.
                Rect(side < 0 ? cx - half - W * 0.05f : cx + half, top + 6, W * 0.05f, plinth - 28 - top, side < 0 == SunLeft ? Mix(marble, shade, 0.3f) : shade);
                // Two storeys of niches: the wall height is halved and each niche stands 8 above
                // the foot of its storey, so the rows follow if top or plinth moves.
                for (int r = 0; r < 2; r++)
                {
                    PointedArch(cx + side * half * 0.62f, top + (r + 1) * (plinth - 22 - top) / 2 - 8, W * 0.05f, W * 0.07f, Shadowed(marble, 0.68f));
                }
                Line(cx + side * (half - 4), top, cx + side * (half - 4), top - 40, 5, marble);
                Circle(cx + side * (half - 4), top - 42, 5, marble);
            }
            // Frame, great arch and doorway are nested by painting the largest first. Both arches
            // stand on plinth - 24, so the smaller one sits at the foot of the larger.
            Rect(cx - W * 0.075f, top + 8, W * 0.15f, plinth - 30 - top, Mix(marble, shade, 0.4f));
            PointedArch(cx, plinth - 24, W * 0.1f, W * 0.15f, Shadowed(marble, 0.62f));
            PointedArch(cx, plinth - 24, W * 0.05f, W * 0.07f, Lit(Rgb(90, 80, 80)));
            Rect(cx - half, top - 8, half * 2, 10, marble);
            // Stepping by 2 visits only -1 and 1, leaving the middle free for the drum and dome.
            for (int k = -1; k <= 1; k += 2) Chhatri(cx + k * W * 0.12f, top, 56, marble);
            // The drum and the onion dome, swelling out past its base, with its brass finial.
            Rect(cx - W * 0.08f, top - 44, W * 0.16f, 46, marble);
            using (var dome = new SKPath())
            {
                // b is the foot of the dome and the top of the drum. The dome starts 0.09 W from
                // the centre, slightly wider than the drum's 0.08 W, and every other point is
                // measured up from b, so the dome moves as one piece.
                float b = top - 44;
                dome.MoveTo(cx - W * 0.09f, b);
                dome.CubicTo(cx - W * 0.15f, b - W * 0.05f, cx - W * 0.14f, b - W * 0.14f, cx - W * 0.03f, b - W * 0.2f);
                dome.QuadTo(cx, b - W * 0.215f, cx, b - W * 0.23f);
                dome.QuadTo(cx, b - W * 0.215f, cx + W * 0.03f, b - W * 0.2f);
                dome.CubicTo(cx + W * 0.14f, b - W * 0.14f, cx + W * 0.15f, b - W * 0.05f, cx + W * 0.09f, b);
                dome.Close();
                FillV(dome, Mix(marble, SKColors.White, 0.4f), marble, b - W * 0.23f, b);
                // The shade oval is shifted 0.08 W away from the sun and spills past the dome, so
                // it is clipped to the outline. The clip is lifted before the finial, which rises
                // from the tip at 0.23 W to 0.28 W above b.
                canvas.Save();
                canvas.ClipPath(dome);
                Oval(SunLeft ? cx + W * 0.08f : cx - W * 0.08f, b - W * 0.08f, W * 0.1f, W * 0.14f, A(shade, 0.6f));
                canvas.Restore();
                Line(cx, b - W * 0.23f, cx, b - W * 0.28f, 5, Lit(Rgb(220, 180, 90)));
                Circle(cx, b - W * 0.245f, 6, Lit(Rgb(220, 180, 90)));
            }
        });
        // The long water channel running toward the tomb between cypresses and lawns.
        RectV(-10, plinth + 6, W + 20, W - plinth, Lit(Rgb(110, 150, 70)), Lit(Rgb(90, 134, 60)));
        // A trapezium gives the perspective: the walk widens from 0.18 W at the plinth to 0.72 W
        // at the bottom. The pool is painted over it with narrower edges, leaving a strip of
        // paving down each side.
        using (var walk = Poly(cx - W * 0.09f, plinth + 6, cx + W * 0.09f, plinth + 6, cx + W * 0.36f, W + 10, cx - W * 0.36f, W + 10))
            Fill(walk, Lit(Rgb(200, 170, 150)));
        using (var pool = Poly(cx - W * 0.04f, plinth + 10, cx + W * 0.04f, plinth + 10, cx + W * 0.18f, W + 10, cx - W * 0.18f, W + 10))
        {
            FillV(pool, Mix(SkyLow, SkyMid, 0.5f), Lit(Rgb(60, 100, 130)), plinth, W);
            canvas.Save();
            // The reflection covers more than the water does, so it is clipped to the pool. Its
            // mirror line, plinth + 10, is also the pool's far edge, and the two must move
            // together for the tomb to meet its image.
            canvas.ClipPath(pool);
            Reflect(monument, plinth + 10, W, 0.6f);
            canvas.Restore();
        }
        for (int k = 0; k < 6; k++)
        {
            // t goes from 0 to 1, and squaring it crowds the far trees together. At k = 1, t is
            // 0.2 but y has covered only 0.04 of the way, while at k = 5 it reaches W + 10. Height
            // grows from 60 to 320 over the same run, and painting far to near lets closer trees
            // overlap. The 5f matters, as whole-number division would give 0 until the last tree.
            float t = k / 5f, y = plinth + 30 + t * t * (W - plinth - 20), spread = W * (0.1f + t * 0.34f);
            foreach (float side in new[] { -1f, 1f }) Cypress(cx + side * spread, y, 60 + t * 260, Lit(Rgb(40, 86, 50)));
        }
        for (int k = 0; k < 5; k++) Person(cx + Rng.R(-0.3f, 0.3f) * W, Rng.R(W * 0.7f, W * 0.95f));
    }

    // ---------------------------------------------------------------- Paris

    void NotreDame()
    {
        SetHorizon(W * 0.84f);
        Sky(0.6f);
        // The facade is built from these three: its foot is baseY and it spans half on each side
        // of cx. The spire comes first so that the front hides its base.
        float cx = W * 0.5f, baseY = W * 0.84f, half = W * 0.3f;
        var stone = Lit(Rgb(214, 200, 170));
        var deep = Shadowed(stone, 0.6f);
        // The spire rising behind from the crossing.
        FillPoly(Lit(Rgb(90, 96, 100)), cx - 16, W * 0.3f, cx, W * 0.02f, cx + 16, W * 0.3f);
        for (int k = 0; k < 5; k++) Line(cx - 12 + k * 2, W * (0.1f + k * 0.04f), cx + 12 - k * 2, W * (0.1f + k * 0.04f), 2, Lit(Rgb(120, 126, 130)));
        Rect(cx - half, W * 0.3f, half * 2, baseY - W * 0.3f, stone);
        // The two square towers with their tall belfry openings, flat-topped.
        foreach (float side in new[] { -1f, 1f })
        {
            // Offset 0.66 plus half the width, 0.34, makes exactly 1, so each tower's outer edge
            // is flush with the facade. Change one of the two factors and the other must follow.
            float tx = cx + side * half * 0.66f, tw = half * 0.68f;
            // The tower runs down to 0.32 W, overlapping the facade top at 0.3 W so that no seam
            // shows between them.
            Rect(tx - tw / 2, W * 0.12f, tw, W * 0.2f, stone);
            for (int k = -1; k <= 1; k += 2) PointedArch(tx + k * tw * 0.22f, W * 0.3f, tw * 0.24f, W * 0.15f, deep);
            Rect(tx - tw / 2 - 4, W * 0.12f - 8, tw + 8, 10, Mix(stone, SKColors.White, 0.2f));
            // Eight blocks at a pitch of an eighth of the tower, each half a pitch wide, leave
            // equal gaps along the parapet.
            for (int k = 0; k < 8; k++) Rect(tx - tw / 2 + k * tw / 8 + 3, W * 0.12f - 20, tw / 16, 14, stone);
            Rect(tx + (side < 0 == SunLeft ? tw * 0.2f : -tw / 2), W * 0.12f, tw * 0.3f, baseY - W * 0.12f, A(Rgb(40, 30, 30), 0.12f));
        }
        // The open gallery between the towers, the rose window, the gallery of kings and the
        // three deep portals.
        for (int k = 0; k < 12; k++) PointedArch(cx - half * 0.33f + k * half * 0.06f, W * 0.4f, half * 0.04f, W * 0.07f, deep);
        foreach (float x in new[] { -0.66f, 0.66f }) PointedArch(cx + x * half, W * 0.56f, half * 0.34f, W * 0.12f, deep);
        Rect(cx - half, W * 0.41f, half * 2, 8, Mix(stone, SKColors.White, 0.2f));
        // The glass disc is smaller than the dark one beneath it, which leaves a rim 0.01 W wide
        // around the rose.
        Circle(cx, W * 0.49f, W * 0.075f, deep);
        Circle(cx, W * 0.49f, W * 0.065f, Lit(Rgb(70, 70, 110)));
        for (int k = 0; k < 16; k++)
        {
            // 0.3927 radians is a sixteenth of a full turn, so the 16 spokes close the circle
            // evenly. They end at the edge of the glass, and the hub painted afterwards hides
            // where they meet.
            float a = k * 0.3927f;
            Line(cx, W * 0.49f, cx + Stable.Cos(a) * W * 0.065f, W * 0.49f + Stable.Sin(a) * W * 0.065f, 3, stone);
        }
        Circle(cx, W * 0.49f, W * 0.02f, stone);
        Rect(cx - half, W * 0.58f, half * 2, 8, Mix(stone, SKColors.White, 0.2f));
        for (int k = 0; k < 28; k++)
        {
            // Dividing by 27 for 28 figures puts the first and last exactly 10 in from the
            // facade's edges.
            float x = cx - half + 10 + k * (half * 2 - 20) / 27f;
            Rect(x - 4, W * 0.6f, 8, 24, Shadowed(stone, 0.85f));
            Circle(x, W * 0.6f - 3, 4, Shadowed(stone, 0.85f));
        }
        Rect(cx - half, W * 0.63f, half * 2, 6, Mix(stone, SKColors.White, 0.2f));
        foreach (var (x, w) in new[] { (-0.64f, 0.26f), (0f, 0.3f), (0.64f, 0.26f) })
        {
            // The recessed orders are painted from largest to smallest, as the reverse order would
            // bury the inner ones. For the middle portal the width falls from 0.42 to 0.30 of half
            // and the height from 0.216 W to 0.18 W. The door goes on last.
            for (int r = 3; r >= 0; r--) PointedArch(cx + x * half, baseY, half * (w + r * 0.04f), W * (0.18f + r * 0.012f), Mix(stone, deep, r / 4f));
            PointedArch(cx + x * half, baseY, half * w * 0.8f, W * 0.14f, Lit(Rgb(90, 60, 50)));
        }
        // The buttresses come after the galleries so that they cut across the horizontal bands.
        foreach (float b in new[] { -1f, -0.33f, 0.33f, 1f }) Rect(cx + b * half - 10, W * 0.3f, 20, baseY - W * 0.3f, Mix(stone, SKColors.White, 0.1f));
        // The parvis in front, with its people, and the plane trees at its edges.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(200, 190, 172)), Lit(Rgb(176, 166, 150)));
        for (int i = 0; i < 20; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 20, W - 6));
        RoundTree(W * 0.06f, W * 0.9f, 420, Lit(Leaf()));
        RoundTree(W * 0.95f, W * 0.92f, 400, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Barcelona

    /// <summary>One of Gaudí's bell towers: a tall tapering spindle pierced with slots, topped by a coloured mosaic finial.</summary>
    void GaudiTower(float x, float baseY, float w, float h, SKColor stone)
    {
        using var t = new SKPath();
        t.MoveTo(x - w / 2, baseY);
        t.CubicTo(x - w / 2, baseY - h * 0.5f, x - w * 0.3f, baseY - h * 0.85f, x, baseY - h);
        t.CubicTo(x + w * 0.3f, baseY - h * 0.85f, x + w / 2, baseY - h * 0.5f, x + w / 2, baseY);
        t.Close();
        FillV(t, Mix(stone, SKColors.White, 0.1f), stone, baseY - h, baseY);
        // The spiral of louvred openings up the tower.
        for (int k = 0; k < 14; k++)
        {
            // Fourteen openings climb from 0.12 to 0.77 of the height, stopping short of the tip.
            float y = baseY - h * (0.12f + k * 0.05f);
            // Narrows the openings as the spindle does: the factor drops from 1 at the bottom to
            // about 0.42 at k = 13. Dividing by 17, more than the last k, keeps it above zero. Odd
            // rows shift sideways, which suggests the spiral.
            float half = w * 0.5f * (1 - MathF.Pow(k / 17f, 2)) * 0.6f;
            Rect(x - half * 0.3f + (k % 2) * half * 0.3f, y, half * 0.4f, h * 0.03f, Lit(Rgb(70, 50, 40)));
        }
        Rect(SunLeft ? x : x - w / 2, baseY - h * 0.8f, w / 2, h * 0.8f, A(Rgb(40, 20, 10), 0.18f));
        // The finial: a bishop's mitre of red, yellow and white mosaic.
        float fy = baseY - h;
        // The finial is sized by w and not by h, and adds 0.7 w above the given height. Leave room
        // for it when placing something on top of a tower.
        Circle(x, fy - w * 0.1f, w * 0.22f, Lit(Rgb(220, 50, 50)));
        Circle(x - w * 0.12f, fy - w * 0.22f, w * 0.1f, Lit(Rgb(250, 210, 60)));
        Circle(x + w * 0.12f, fy - w * 0.22f, w * 0.1f, Lit(Rgb(250, 250, 240)));
        Line(x, fy - w * 0.3f, x, fy - w * 0.6f, w * 0.06f, Lit(Rgb(250, 210, 60)));
        Circle(x, fy - w * 0.62f, w * 0.08f, Lit(Rgb(250, 250, 240)));
    }

    /// <summary>
    /// baseY is the foot of the mast, h the height of the jib, and jibL and jibR are the reaches to
    /// either side. The stays meet 40 above the jib, so the crane stands taller than h.
    /// </summary>
    void Crane(float x, float baseY, float h, float jibL, float jibR)
    {
        var yellow = Lit(Rgb(230, 190, 50));
        Line(x, baseY, x, baseY - h, 8, yellow);
        // The cast drops the remainder so that the bracing stays within the mast: 560 / 30 gives
        // 18 braces, which end at 540.
        for (int k = 0; k < (int)(h / 30); k++) Line(x - 4, baseY - k * 30, x + 4, baseY - k * 30 - 30, 2, yellow);
        Line(x - jibL, baseY - h, x + jibR, baseY - h, 7, yellow);
        Line(x, baseY - h - 40, x + jibR * 0.8f, baseY - h, 2, yellow);
        Line(x, baseY - h - 40, x - jibL, baseY - h, 2, yellow);
        Rect(x - jibL, baseY - h - 6, 30, 20, Lit(Rgb(120, 120, 120)));
        Line(x + jibR * 0.6f, baseY - h, x + jibR * 0.6f, baseY - h + 160, 1.5f, Lit(Rgb(60, 60, 60)));
    }

    /// <summary>
    /// Records cranes, towers, front and trees as one picture, which Sea then takes to fill the
    /// pond. The near bank is laid over the water's lower edge.
    /// </summary>
    void SagradaFamilia()
    {
        SetHorizon(W * 0.7f);
        Sky(0.5f);
        var stone = Lit(Rgb(190, 160, 120));
        float cx = W * 0.5f, baseY = W * 0.66f;
        var church = Record(() =>
        {
            Crane(W * 0.12f, baseY, 560, 60, 260);
            Crane(W * 0.86f, baseY, 620, 300, 60);
            // The taller central towers behind: Jesus's with its cross, the evangelists' around it.
            var pale = Lit(Rgb(214, 200, 176));
            // These towers stand 60 above baseY, and their feet vanish behind the front wall, 200
            // tall and painted next. The middle one is listed last so that it overlaps its
            // neighbours.
            foreach (var (dx, h, w) in new[] { (-0.2f, 470f, 70f), (0.2f, 470f, 70f), (0f, 600f, 96f) })
                GaudiTower(cx + dx * W, baseY - 60, w, h, pale);
            // The central tower's tip is at baseY - 660, and its finial's top ball is centred 0.62
            // * 96, about 60, higher. The cross therefore starts in that ball at 720, and has to
            // move if the tower's size changes.
            Line(cx, baseY - 720, cx, baseY - 780, 8, Lit(Rgb(240, 240, 236)));
            Line(cx - 26, baseY - 756, cx + 26, baseY - 756, 8, Lit(Rgb(240, 240, 236)));
            // The Nativity front: four slender bell towers and the carved portal between them,
            // its stone dripping like a cave, the green cypress of life on top.
            Rect(cx - W * 0.32f, baseY - 200, W * 0.64f, 200, stone);
            foreach (var (dx, h) in new[] { (-0.27f, 420f), (-0.13f, 480f), (0.13f, 480f), (0.27f, 420f) })
                GaudiTower(cx + dx * W, baseY, 64, h, stone);
            using (var portal = new SKPath())
            {
                portal.MoveTo(cx - 90, baseY);
                portal.LineTo(cx - 90, baseY - 150);
                // A quadratic curve reaches only halfway to its control point: between 150 and 290
                // the arch tops out at 220 above baseY. The cypress starts just over it, at 230.
                portal.QuadTo(cx, baseY - 290, cx + 90, baseY - 150);
                portal.LineTo(cx + 90, baseY);
                portal.Close();
                Fill(portal, Shadowed(stone, 0.8f));
                canvas.Save();
                canvas.ClipPath(portal);
                // Forty random strokes make the dripping stone. Many run beyond the portal, so the
                // clip holds them in, and the doors come later so that no stroke crosses them.
                for (int k = 0; k < 40; k++) Line(cx + Rng.R(-90, 90), baseY - Rng.R(60, 260), cx + Rng.R(-90, 90), baseY - Rng.R(0, 120), Rng.R(4, 9), A(Rng.Chance(0.5f) ? Mix(stone, SKColors.White, 0.2f) : Shadowed(stone, 0.6f), 0.7f));
                canvas.Restore();
            }
            FillPoly(Lit(Rgb(60, 130, 80)), cx - 20, baseY - 230, cx, baseY - 330, cx + 20, baseY - 230);
            for (int k = 0; k < 3; k++) PointedArch(cx - 40 + k * 40, baseY, 30, 80, Lit(Rgb(70, 50, 40)));
            TreeLine(Enumerable.Repeat(baseY + 10, 129).ToArray(), -20, W + 20, 70, 120, 0.1f, "round", 0.8f);
        });
        // The pond of the square in front, holding the towers' reflection.
        Sea(baseY + 16, Rgb(40, 90, 90), church, 0.5f);
        var bank = Rolling(W * 0.9f, 10, 2);
        Land(bank, Lit(Rgb(110, 150, 80)), Lit(Rgb(96, 136, 70)));
        // With y growing downward, the smallest value is the bank's highest point, so WaterBottom
        // marks where the land first cuts into the water.
        WaterBottom = bank.Min();
        Palm(W * 0.9f, W + 10, 380, -0.3f);
        for (int i = 0; i < 6; i++) Person(Rng.R(0.1f, 0.8f) * W, Rng.R(W * 0.93f, W - 6));
    }

    // ---------------------------------------------------------------- Moscow

    void StBasils()
    {
        SetHorizon(W * 0.78f);
        Sky(0.6f);
        float cx = W * 0.5f, baseY = W * 0.78f;
        var brick = Lit(Rgb(170, 60, 46));
        var white = Lit(Rgb(240, 234, 222));
        // The central tent tower with its small gilded onion, tallest of all.
        Rect(cx - 60, baseY - 420, 120, 420, brick);
        FillPoly(brick, cx - 64, baseY - 420, cx, baseY - 640, cx + 64, baseY - 420);
        for (int k = 0; k < 6; k++) Line(cx - 60 + k * 6, baseY - 430 - k * 34, cx + 60 - k * 6, baseY - 430 - k * 34, 4, white);
        FillPoly(Shadowed(brick, 0.78f), cx, baseY - 640, SunLeft ? cx + 64 : cx - 64, baseY - 420, cx, baseY - 420);
        for (int k = 0; k < 5; k++) Rect(cx - 50 + k * 22, baseY - 400, 12, 26, white);
        // Any pattern other than 0 or 1 draws ribs from the even k only, seven in all, drawing
        // together toward the tip.
        PatternOnion(cx, baseY - 640, 40, Lit(Rgb(230, 180, 70)), Lit(Rgb(250, 220, 120)), 2);
        // Eight chapels round it, each a drum under its own patterned onion.
        var chapels = new (float dx, float h, float w, SKColor a, SKColor b, int p)[]
        {
            (-0.34f, 250f, 78f, Rgb(60, 140, 80), Rgb(250, 220, 90), 0),
            (0.34f, 250f, 78f, Rgb(40, 90, 170), Rgb(246, 246, 240), 1),
            (-0.2f, 330f, 92f, Rgb(210, 60, 50), Rgb(250, 250, 240), 0),
            (0.2f, 330f, 92f, Rgb(240, 200, 60), Rgb(60, 140, 80), 1),
            (-0.1f, 300f, 66f, Rgb(50, 140, 150), Rgb(250, 200, 60), 1),
            (0.1f, 300f, 66f, Rgb(200, 60, 60), Rgb(60, 140, 80), 0),
            (0f, 260f, 100f, Rgb(230, 180, 60), Rgb(200, 60, 50), 0),
        };
        // The seven entries are painted in table order, from the outer pair inward with the middle
        // chapel last, so later ones overlap earlier ones. Table colours are unlit and pass
        // through Lit once, in the onion call.
        foreach (var (dx, h, w, a, b, p) in chapels)
        {
            float x = cx + dx * W;
            Rect(x - w * 0.34f, baseY - h, w * 0.68f, h, brick);
            Rect(x + (SunLeft ? 0 : -w * 0.34f), baseY - h, w * 0.34f, h, A(Rgb(40, 10, 10), 0.2f));
            // Bands lie 30, 90 and 150 below the drum's top. On the 250-tall drums the lowest is
            // only 100 above the ground and disappears behind the 120-tall gallery.
            for (int k = 0; k < 3; k++) Rect(x - w * 0.36f, baseY - h + 30 + k * 60, w * 0.72f, 5, white);
            for (int k = 0; k < 2; k++) PointedArch(x - w * 0.14f + k * w * 0.28f, baseY - h + 70, w * 0.14f, 40, Lit(Rgb(60, 40, 40)));
            // The 1.3 makes the onion bulge past its drum, while the narrower neck keeps its foot
            // inside: for w = 78 the foot reaches 24.3 from the centre and the drum 26.5.
            PatternOnion(x, baseY - h, w * 1.3f, Lit(a), Lit(b), p, 0.24f);
        }
        // The galleries binding the chapels together at the foot.
        Rect(cx - W * 0.42f, baseY - 120, W * 0.84f, 120, brick);
        for (int k = 0; k < 12; k++) PointedArch(cx - W * 0.39f + k * W * 0.07f, baseY - 10, W * 0.04f, 70, Lit(Rgb(240, 220, 190)));
        Rect(cx - W * 0.42f, baseY - 126, W * 0.84f, 8, white);
        // Red Square's cobbles, and people.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(160, 150, 146)), Lit(Rgb(130, 120, 116)));
        // Odd rows shift by 18, half the 36 pitch, to stagger the stones, and stones grow taller
        // with r as the rows come nearer.
        for (int r = 0; r < 7; r++)
            for (int k = 0; k < 30; k++) Oval(k * 36 + (r % 2) * 18, baseY + 10 + r * 30, 14, 4 + r, A(Lit(Rgb(110, 100, 100)), 0.6f));
        for (int i = 0; i < 12; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 20, W - 6));
    }

    // ---------------------------------------------------------------- Bavaria

    /// <summary>A round turret of white stone under a tall pointed slate cone.</summary>
    void ConeTurret(float x, float baseY, float w, float h, float cone, SKColor wall)
    {
        Rect(x - w / 2, baseY - h, w, h, wall);
        Rect(x + (SunLeft ? 0 : -w / 2), baseY - h, w / 2, h, A(Rgb(60, 50, 60), 0.2f));
        // One window per full 50 of height, but at least one on a short turret. At h = 430 that
        // makes 8, the last ending 388 below the eaves, so the column stays on the wall.
        for (int k = 0; k < Math.Max(1, (int)(h / 50)); k++) Rect(x - w * 0.1f, baseY - h + 20 + k * 50, w * 0.2f, 18, Lit(Rgb(70, 80, 100)));
        var slate = Lit(Rgb(90, 110, 130));
        // The cone's eaves reach 0.6 w from the axis against the wall's 0.5 w, giving a small
        // overhang. The shaded half reuses the same tip and eave points and must change with them.
        FillPoly(slate, x - w * 0.6f, baseY - h, x, baseY - h - cone, x + w * 0.6f, baseY - h);
        FillPoly(Shadowed(slate, 0.75f), x, baseY - h - cone, SunLeft ? x + w * 0.6f : x - w * 0.6f, baseY - h, x, baseY - h);
        Line(x, baseY - h - cone, x, baseY - h - cone - 16, 2, Lit(Rgb(220, 190, 90)));
    }

    /// <summary>
    /// Works from the far plain to the crag, then the gorge forest, and puts the castle on last.
    /// The castle's pieces are fixed offsets from g and px, so those two move it as a whole.
    /// </summary>
    void Neuschwanstein()
    {
        SetHorizon(W * 0.5f);
        Sky(0.6f);
        // The Alpine foothills and the lakes of the plain below the castle.
        Peaks(W * 0.5f, 120, 220, 4, Rgb(130, 130, 140), 0.5f, true, 1f);
        var plain = Rolling(W * 0.5f, 8, 2);
        Land(plain, Far(Rgb(110, 140, 90), 0.4f), Far(Rgb(100, 130, 80), 0.35f));
        Oval(W * 0.24f, W * 0.56f, 200, 24, Far(Rgb(90, 140, 170), 0.3f));
        // The crag and its forest, falling away into the gorge in front.
        using (var crag = Poly(W * 0.3f, W * 0.62f, W * 0.44f, W * 0.56f, W * 0.8f, W * 0.54f, W + 10, W * 0.6f, W + 10, W + 10, W * 0.2f, W + 10))
        {
            FillV(crag, Lit(Rgb(130, 124, 110)), Lit(Rgb(90, 86, 76)), W * 0.54f, W);
            Canopy(crag, W * 0.6f, W, Lit(Rgb(40, 90, 56)), 240);
        }
        var forest = Ridge(W * 0.8f, 40, 0.5f, 40);
        using (var gorge = Under(forest))
        {
            FillV(gorge, Lit(Rgb(40, 90, 56)), Lit(Rgb(26, 66, 42)), W * 0.74f, W);
            Canopy(gorge, W * 0.74f, W, Lit(Rgb(36, 84, 52)), 260);
        }
        // The castle: the white palace block with its steep roof and gables, the tall slender
        // tower, the turrets with their cones and the reddish gatehouse.
        var wall = Lit(Rgb(240, 236, 226));
        // g is the castle's ground line. It lies a little lower than the crag's edge there, so the
        // walls rise from the rock and do not float above it.
        float g = W * 0.58f;
        Rect(W * 0.42f, g - 120, 160, 120, Lit(Rgb(210, 170, 130)));
        Windows(W * 0.42f + 10, g - 110, 140, 70, 5, 2);
        ConeTurret(W * 0.4f, g, 40, 150, 70, Lit(Rgb(210, 170, 130)));
        float px = W * 0.6f;
        Rect(px - 90, g - 330, 220, 330, wall);
        Rect(px + (SunLeft ? 60 : -90), g - 330, 70, 330, A(Rgb(60, 50, 60), 0.2f));
        Windows(px - 80, g - 310, 200, 280, 7, 7, Lit(Rgb(70, 80, 100)));
        // The roof overhangs the block by 6 at each end and slopes in to a ridge at g - 420. The
        // small turret below uses that same height as its foot.
        FillPoly(Lit(Rgb(90, 110, 130)), px - 96, g - 330, px - 70, g - 420, px + 110, g - 420, px + 136, g - 330);
        FillPoly(wall, px - 30, g - 330, px + 10, g - 400, px + 50, g - 330);
        ConeTurret(px - 100, g - 200, 44, 240, 110, wall);
        ConeTurret(px + 140, g - 40, 54, 340, 130, wall);
        ConeTurret(px + 200, g, 34, 150, 70, wall);
        // The tallest piece: 430 of wall and 150 of cone put its tip 580 above g, well over the
        // palace ridge.
        ConeTurret(px - 170, g, 70, 430, 150, wall);
        ConeTurret(px + 20, g - 420, 28, 60, 60, wall);
        // The terrace is painted last so that it covers the joints where the buildings meet the
        // ground.
        Rect(W * 0.34f, g - 10, W * 0.6f, 20, Lit(Rgb(200, 190, 176)));
    }

    // ---------------------------------------------------------------- Paris opera

    void PalaisGarnier()
    {
        SetHorizon(W * 0.72f);
        Sky(0.6f);
        float cx = W * 0.5f, baseY = W * 0.72f, half = W * 0.42f;
        var stone = Lit(Rgb(224, 212, 184));
        var gold = Lit(Rgb(230, 186, 70));
        var copper = Lit(Rgb(100, 170, 150));
        // The green copper dome over the auditorium, the stage roof's pediment behind with Apollo on top.
        FillPoly(copper, cx + 40, W * 0.24f, cx + 190, W * 0.1f, cx + 340, W * 0.24f);
        Line(cx + 190, W * 0.1f, cx + 190, W * 0.05f, 8, gold);
        Circle(cx + 190, W * 0.04f, 12, gold);
        using (var dome = new SKPath())
        {
            // The oval runs from 0.14 W to 0.34 W, so its upper half ends at 0.24 W, the top line
            // of the front, and the dome appears to rise straight from behind it.
            dome.AddArc(new SKRect(cx - 160, W * 0.14f, cx + 160, W * 0.34f), 180, 180);
            FillV(dome, Mix(copper, SKColors.White, 0.2f), copper, W * 0.14f, W * 0.24f);
        }
        Circle(cx, W * 0.14f, 14, gold);
        // The front: an arcade below, paired columns framing the loggia above, the attic with
        // its gilded groups at either end and the busts in round windows.
        Rect(cx - half, W * 0.24f, half * 2, baseY - W * 0.24f, stone);
        Rect(cx - half, W * 0.24f, half * 2, 40, Mix(stone, SKColors.White, 0.15f));
        foreach (float side in new[] { -1f, 1f })
        {
            float gx = cx + side * (half - 50);
            Rect(gx - 50, W * 0.24f - 30, 100, 36, stone);
            using var group = new SKPath();
            group.MoveTo(gx - 46, W * 0.24f - 30);
            group.QuadTo(gx - 40, W * 0.24f - 120, gx, W * 0.24f - 140);
            group.QuadTo(gx + 40, W * 0.24f - 120, gx + 46, W * 0.24f - 30);
            group.Close();
            Fill(group, gold);
            for (int k = 0; k < 3; k++) Line(gx - 30 + k * 30, W * 0.24f - 50, gx - 20 + k * 24, W * 0.24f - 110, 5, Mul(gold, 0.8f));
            // Sets a 100-wide pavilion flush with either end: the left one starts at the facade's
            // edge, the right one is pulled back by its own width.
            Rect(cx + side * half - (side < 0 ? 0 : 100), W * 0.3f, 100, baseY - W * 0.3f, Mix(stone, SKColors.White, 0.1f));
        }
        for (int k = 0; k < 7; k++)
        {
            float x = cx - half * 0.7f + k * half * 0.7f / 3f;
            Circle(x, W * 0.3f, 12, Lit(Rgb(90, 80, 70)));
            Circle(x, W * 0.3f, 8, gold);
        }
        for (int k = 0; k < 8; k++)
        {
            float x = cx - half * 0.76f + k * half * 1.52f / 7f;
            foreach (float d in new[] { -9f, 9f })
            {
                Rect(x + d - 5, W * 0.34f, 10, W * 0.2f, Mix(stone, SKColors.White, 0.3f));
                Rect(x + d - 7, W * 0.34f, 14, 8, stone);
            }
            // Eight column pairs enclose only seven bays, so the last pair has no window to its
            // right. wx is half a spacing further on, the middle of the bay.
            if (k < 7)
            {
                float wx = x + half * 1.52f / 14f;
                PointedArch(wx, W * 0.54f, 40, 120, Lit(Rgb(90, 80, 90)));
                Rect(wx - 26, W * 0.54f - 130, 52, 8, gold);
            }
        }
        Rect(cx - half, W * 0.54f, half * 2, 14, Mix(stone, SKColors.White, 0.2f));
        for (int k = 0; k < 7; k++)
        {
            // Adding 0.5 lands on the same centres as the loggia windows, so each arch stands
            // directly under its window. The 1.52 span and the 7 must match those used above.
            float x = cx - half * 0.76f + (k + 0.5f) * half * 1.52f / 7f;
            using var arch = new SKPath();
            arch.AddRoundRect(new SKRect(x - 36, W * 0.58f, x + 36, baseY), 34, 34);
            Fill(arch, Lit(Rgb(70, 60, 60)));
            // Outside daytime the arches glow. The colour skips Lit, so the scene's light does not
            // dim it.
            if (Time != TimeOfDay.Day) Rect(x - 26, W * 0.62f, 52, baseY - W * 0.62f, Rgb(255, 210, 130));
        }
        Rect(SunLeft ? cx + half * 0.4f : cx - half, W * 0.24f, half * 0.6f, baseY - W * 0.24f, A(Rgb(30, 20, 20), 0.12f));
        // The broad steps, the square with its lamps, and the traffic of the boulevards.
        for (int k = 0; k < 5; k++) Rect(cx - half + k * 10, baseY + k * 8, half * 2 - k * 20, 8, Mix(stone, Shadowed(stone, 0.8f), k / 5f));
        // The five steps of 8 take up 40, which is why the square begins at baseY + 40.
        RectV(-10, baseY + 40, W + 20, W - baseY, Lit(Rgb(150, 146, 140)), Lit(Rgb(120, 116, 110)));
        foreach (float x in new[] { 0.06f, 0.3f, 0.7f, 0.94f })
        {
            float lx = W * x;
            Line(lx, W * 0.96f, lx, W * 0.8f, 5, Lit(Rgb(50, 60, 50)));
            // The double minus adds: the middle globe sits at 0.79 W and the outer two 4 lower.
            // Like the arches, the globes use an unlit colour outside daytime.
            for (int k = -1; k <= 1; k++) Circle(lx + k * 16, W * 0.79f - Math.Abs(k) * -4, 8, Time == TimeOfDay.Day ? Lit(Rgb(240, 236, 220)) : Rgb(255, 220, 140));
        }
        SKColor[] cars = [Rgb(200, 60, 50), Rgb(240, 240, 236), Rgb(40, 60, 90), Rgb(60, 60, 64), Rgb(230, 190, 60)];
        for (int k = 0; k < 7; k++)
        {
            // Alternate cars take the lanes at 0.86 W and 0.93 W. x may start at -40 or close to
            // W, so a 90-wide car can be cut by either edge as if driving through.
            float x = Rng.R(-40, W), y = W * (0.86f + (k % 2) * 0.07f);
            // The remainder wraps the palette: five colours serve seven cars, the last two
            // repeating the first two.
            var c = Lit(cars[k % cars.Length]);
            Rect(x, y - 24, 90, 24, c);
            Rect(x + 18, y - 40, 50, 18, Mul(c, 0.9f));
            Rect(x + 22, y - 37, 20, 12, Lit(Rgb(150, 180, 200)));
            Circle(x + 18, y, 9, Lit(Rgb(30, 30, 30)));
            Circle(x + 72, y, 9, Lit(Rgb(30, 30, 30)));
        }
        for (int i = 0; i < 10; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 46, W * 0.84f));
    }
}
