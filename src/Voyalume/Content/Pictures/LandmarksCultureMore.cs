/*
 * Paints six landmark scenes onto a shared canvas, choosing one by the place's landmark key and
 * passing an unmatched key on to PaintCultureLandmarkLast. Each scene sets the horizon and the sky
 * first and then works from back to front, so later shapes hide the edges and feet of earlier ones
 * and the order of calls is part of the picture. Positions are mostly fractions of W with fixed
 * offsets in canvas units, and y grows downwards, so a smaller y is higher up. The three waterside
 * scenes record their far bank as one picture and give it to Sea with the waterline, then paint
 * the foreground over the result. The scenes share Rng for scattered detail and SunLeft to decide
 * which side of a building is shaded.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>More of Culture's sights: Milan's cathedral, the Golden Temple, Kinkaku-ji, Wat Arun, Borobudur and Trier's black gate.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// The result says whether a scene was painted. The key must match exactly, case included, and
    /// a new scene needs both a method and a case here.
    /// </summary>
    bool PaintCultureLandmarkMore()
    {
        switch (Place.Landmark)
        {
            case "milan_duomo": MilanDuomo(); return true;
            case "golden_temple": GoldenTemple(); return true;
            case "kinkakuji": Kinkakuji(); return true;
            case "wat_arun": WatArun(); return true;
            case "borobudur": Borobudur(); return true;
            case "porta_nigra": PortaNigra(); return true;
            default: return PaintCultureLandmarkLast();
        }
    }

    /// <summary>A needle of a pinnacle with a tiny statue on its tip.</summary>
    void Pinnacle(float x, float baseY, float h, float w, SKColor c)
    {
        // The points are x, y pairs: left foot, tip, right foot. baseY is the bottom edge and h is
        // measured upwards from it.
        FillPoly(c, x - w / 2, baseY, x, baseY - h, x + w / 2, baseY);
        // Adds three spurs to the left edge only. At height k/4 the triangle's half-width is 0.5 *
        // w * (1 - k/4), so a start at 0.4 lies inside the stone and an end at 0.7 lies outside
        // it. With w = 40 and k = 1 the edge is 15 from the centre and the spur runs from 12 to
        // 21. A fourth step would have no length sideways, as the width is zero at the tip.
        for (int k = 1; k < 4; k++) Line(x - w * 0.4f * (1 - k / 4f), baseY - h * k / 4f, x - w * 0.7f * (1 - k / 4f), baseY - h * k / 4f - 8, 2, c);
        // The radius is held at 2 or more so that the statue still shows on thin needles; the
        // floor takes effect once w drops below 12.5.
        Circle(x, baseY - h - 4, Math.Max(2, w * 0.16f), c);
    }

    // ---------------------------------------------------------------- Milan

    void MilanDuomo()
    {
        SetHorizon(W * 0.8f);
        Sky(0.5f);
        float cx = W * 0.5f, baseY = W * 0.8f;
        var marble = Lit(Rgb(240, 226, 218));
        var pink = Shadowed(Lit(Rgb(230, 206, 196)), 0.92f);
        // The forest of spires over the roof, and the tall central one with the golden Madonnina.
        var spires = Rng.Fork("spires");
        for (int k = 0; k < 40; k++)
        {
            // top is an absolute y between 0.2 and 0.34 of W, so subtracting it from the shared
            // base at 0.44 gives heights from 0.1 to 0.24 of W.
            float x = cx + spires.R(-0.44f, 0.44f) * W, top = spires.R(W * 0.2f, W * 0.34f);
            Pinnacle(x, W * 0.44f, W * 0.44f - top, 14, Far(marble, 0.15f));
        }
        // The shaft reaches down to 0.46 of W, well below the gable's peak at 0.28, so the front
        // painted later hides its foot. Its top at 0.16 is the base of the pinnacle, whose tip at
        // 0.04 is in turn where the golden mast starts.
        Rect(cx - 22, W * 0.16f, 44, W * 0.3f, Far(marble, 0.1f));
        Pinnacle(cx, W * 0.16f, W * 0.12f, 40, Far(marble, 0.1f));
        Line(cx, W * 0.04f, cx, W * 0.01f, 8, Lit(Rgb(240, 200, 80)));
        Circle(cx, W * 0.025f, 9, Lit(Rgb(240, 200, 80)));
        // The front: a broad stepped gable of white marble, six buttresses crowned by pinnacles,
        // tall windows and the five bronze doors.
        float half = W * 0.4f;
        // The outline runs from the bottom left over the steps to the bottom right, mirrored about
        // cx. Its shoulders at 0.46 and 0.38 of W are repeated in the buttress tops below, so the
        // two sets of numbers have to change together.
        using (var front = Poly(cx - half, baseY, cx - half, W * 0.46f, cx - half * 0.66f, W * 0.46f, cx - half * 0.66f, W * 0.38f, cx - half * 0.33f, W * 0.38f, cx, W * 0.28f, cx + half * 0.33f, W * 0.38f, cx + half * 0.66f, W * 0.38f, cx + half * 0.66f, W * 0.46f, cx + half, W * 0.46f, cx + half, baseY))
        {
            FillV(front, marble, pink, W * 0.28f, baseY);
            // The course lines span the full width at every height, so the clip is what keeps them
            // inside the stepped outline. Restore must follow, or all later drawing would be cut
            // to the gable as well.
            canvas.Save();
            canvas.ClipPath(front);
            for (int r = 0; r < 20; r++) Line(cx - half, W * 0.3f + r * 26, cx + half, W * 0.3f + r * 26, 1, A(Mul(marble, 0.85f), 0.5f));
            canvas.Restore();
        }
        for (int k = 0; k < 6; k++)
        {
            // Six buttresses bound five bays, the first and last standing on the edges of the
            // front. With W = 1000 they fall at 100, 260, 420, 580, 740 and 900.
            float x = cx - half + k * half * 2 / 5f;
            // Each top meets the gable behind it. The outer pair stands on the low shoulder and
            // the next on the middle one, while the inner pair sits a fifth of the half-width from
            // the centre, where the slope is at about 0.34 of W.
            float top = k == 0 || k == 5 ? W * 0.46f : k == 1 || k == 4 ? W * 0.38f : W * 0.34f;
            Rect(x - 14, top, 28, baseY - top, Mix(marble, SKColors.White, 0.3f));
            // The dark strip lies on the side away from the sun: from x + 4 to the right edge when
            // the sun is on the left, otherwise along the left edge.
            Rect(x + (SunLeft ? 4 : -14), top, 10, baseY - top, A(Rgb(90, 70, 70), 0.25f));
            Pinnacle(x, top, 120, 26, marble);
            for (int st = 0; st < 4; st++) Rect(x - 8, top + 40 + st * 80, 16, 28, Shadowed(marble, 0.8f));
        }
        for (int k = 0; k < 5; k++)
        {
            // The half step centres each window and door between two buttresses.
            float x = cx - half + (k + 0.5f) * half * 2 / 5f;
            PointedArch(x, W * 0.6f, 40, 150, Lit(Rgb(80, 90, 110)));
            Rect(x - 40, W * 0.62f, 80, 10, Shadowed(marble, 0.85f));
            using var door = new SKPath();
            // The middle bay, k = 2, gets the larger door. The gablet below is sized from dw and
            // dh, so it follows automatically.
            float dw = k == 2 ? 90 : 64, dh = k == 2 ? 150 : 120;
            door.AddRoundRect(new SKRect(x - dw / 2, baseY - dh, x + dw / 2, baseY), 8, 8);
            Fill(door, Lit(Rgb(110, 80, 50)));
            FillPoly(marble, x - dw / 2 - 10, baseY - dh, x, baseY - dh - 50, x + dw / 2 + 10, baseY - dh);
        }
        PointedArch(cx, W * 0.46f, 60, 120, Lit(Rgb(80, 90, 110)));
        // The piazza: pale stone, people and the pigeons.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(214, 206, 196)), Lit(Rgb(190, 182, 172)));
        for (int r = 0; r < 5; r++) Line(-10, baseY + 20 + r * 40, W + 10, baseY + 20 + r * 40, 2, A(Lit(Rgb(170, 160, 150)), 0.7f));
        for (int i = 0; i < 18; i++) Person(Rng.R(0.03f, 0.97f) * W, Rng.R(baseY + 16, W - 6));
        for (int i = 0; i < 16; i++)
        {
            float x = Rng.R(0, W), y = Rng.R(baseY + 30, W - 10);
            Oval(x, y, 8, 5, Lit(Rgb(120, 124, 136)));
            Circle(x + 6, y - 4, 3, Lit(Rgb(100, 104, 116)));
        }
    }

    // ---------------------------------------------------------------- Amritsar

    void GoldenTemple()
    {
        SetHorizon(W * 0.46f);
        Sky(0.5f);
        // The waterline. Everything on the far bank is measured up from it, and the same value
        // goes to Sea, so the bank and the water meet.
        float pool = W * 0.56f;
        var marble = Lit(Rgb(244, 240, 232));
        var gold = Lit(Rgb(236, 186, 60));
        var deepGold = Mul(gold, 0.8f);
        // Recorded instead of painted at once. This method hands the recording only to Sea, so the
        // temple reaches the picture through that call.
        var temple = Record(() =>
        {
            // The marble buildings round the pool, white with arcades and small domes.
            Rect(-10, pool - 110, W + 20, 110, marble);
            for (int k = 0; k < 22; k++) PointedArch(k * 48 + 20, pool - 10, 26, 60, Lit(Rgb(200, 190, 180)));
            for (int k = 0; k < 6; k++) Chhatri(W * (0.08f + k * 0.17f), pool - 110, 40, marble);
            Rect(-10, pool - 8, W + 20, 10, Lit(Rgb(220, 214, 206)));
            // The causeway from the gate, with its gilded lamps.
            Rect(-10, pool - 20, W * 0.4f, 20, marble);
            for (int k = 0; k < 7; k++)
            {
                float x = k * W * 0.055f;
                Line(x, pool - 20, x, pool - 60, 3, gold);
                Circle(x, pool - 62, 5, gold);
            }
            // Harmandir Sahib: a square shrine clad in gold, arcaded, crowned with the fluted
            // inverted-lotus dome and small gold kiosks at the corners.
            float cx = W * 0.56f, b = pool - 4;
            Rect(cx - 150, b - 160, 300, 160, gold);
            Rect(cx - 150, b - 160, 300, 14, Mix(gold, SKColors.White, 0.3f));
            for (int k = 0; k < 5; k++) PointedArch(cx - 120 + k * 60, b - 10, 34, 70, deepGold);
            for (int k = 0; k < 5; k++) PointedArch(cx - 120 + k * 60, b - 96, 26, 40, deepGold);
            Rect(cx - 150, b - 160, 300, 160, A(Rgb(255, 255, 255), 0.0f));
            // The shade is 110 wide and starts at cx + 40 or cx - 150, so it ends flush with the
            // wall edge on the side away from the sun.
            Rect(SunLeft ? cx + 40 : cx - 150, b - 160, 110, 160, A(Rgb(90, 50, 10), 0.2f));
            // The step of 2 visits just -1 and 1, one kiosk for each corner.
            for (int k = -1; k <= 1; k += 2) Chhatri(cx + k * 130, b - 160, 44, gold);
            Rect(cx - 70, b - 200, 140, 40, gold);
            using (var dome = new SKPath())
            {
                float db = b - 200;
                dome.MoveTo(cx - 80, db);
                // The first control point lies 110 from the centre while the base is only 80 wide
                // to each side, which makes the dome swell above its foot before it draws in to
                // the point. The second curve mirrors the first.
                dome.CubicTo(cx - 110, db - 60, cx - 50, db - 120, cx, db - 150);
                dome.CubicTo(cx + 50, db - 120, cx + 110, db - 60, cx + 80, db);
                dome.Close();
                FillV(dome, Mix(gold, SKColors.White, 0.35f), deepGold, db - 150, db);
                canvas.Save();
                canvas.ClipPath(dome);
                // Eleven ribs fan in from 16 apart at the base to 3 apart at the top. The outer
                // ones start on the outline, 80 from the centre, but are still 15 out at the
                // height where the dome has closed to a point, so they need the clip.
                for (int k = -5; k <= 5; k++) Line(cx + k * 16, db, cx + k * 3, db - 150, 3, A(Mul(gold, 0.7f), 0.6f));
                canvas.Restore();
                Line(cx, db - 150, cx, db - 190, 5, gold);
                Circle(cx, db - 168, 8, gold);
            }
        });
        Sea(pool, Rgb(40, 80, 90), temple, 0.6f);
        // The marble walk round the pool in front, and pilgrims on it.
        RectV(-10, W * 0.86f, W + 20, W * 0.14f, marble, Lit(Rgb(220, 214, 206)));
        for (int k = 0; k < 12; k++) Line(k * 90, W * 0.86f, k * 90 - 40, W + 10, 2, A(Lit(Rgb(200, 190, 180)), 0.8f));
        for (int i = 0; i < 14; i++)
        {
            float x = Rng.R(0.04f, 0.96f) * W, y = Rng.R(W * 0.9f, W - 6);
            Person(x, y);
            // The head covering is raised further for figures lower in the picture, which stand
            // nearer: 36 above y at 0.9 of W, and 51 for someone 50 further down.
            Oval(x, y - 36 - (y - W * 0.9f) * 0.3f, 9, 6, Lit(Rng.Pick(new[] { Rgb(240, 140, 40), Rgb(40, 70, 160), Rgb(240, 240, 236) })));
        }
        // Marks where the visible water ends. It has to equal the top edge of the marble walk
        // painted above.
        WaterBottom = W * 0.86f;
    }

    // ---------------------------------------------------------------- Kyoto

    void Kinkakuji()
    {
        SetHorizon(W * 0.56f);
        Sky(0.6f);
        float water = W * 0.62f, cx = W * 0.48f;
        var gold = Lit(Rgb(232, 182, 60));
        var roof = Lit(Rgb(70, 56, 46));
        var pavilion = Record(() =>
        {
            var hill = Ridge(W * 0.36f, 40, 0.5f);
            using (var h = Under(hill))
            {
                FillV(h, Lit(Rgb(60, 100, 60)), Lit(Rgb(40, 80, 50)), W * 0.3f, water);
                Canopy(h, W * 0.34f, water, Lit(Rgb(56, 96, 58)), 220);
            }
            // Three storeys: the plain wooden first, the gilded second and third, shingled roofs
            // with wide eaves, the bronze phoenix on the top.
            float b = water - 6;
            // Each storey is a wall followed by its roof, and the next wall is painted over the
            // middle of that roof. The upper walls stop 8 and 10 short of the storey below, and
            // the roof between them fills the gap.
            Rect(cx - 150, b - 100, 300, 100, Lit(Rgb(210, 196, 170)));
            // Seven posts stand 50 apart, and the six panels on the next line fit between them
            // with 4 to spare on each side.
            for (int k = 0; k <= 6; k++) Rect(cx - 150 + k * 50 - 4, b - 100, 8, 100, Lit(Rgb(120, 90, 60)));
            for (int k = 0; k < 6; k++) Rect(cx - 142 + k * 50, b - 70, 34, 40, Lit(Rgb(236, 230, 214)));
            Rect(cx - 170, b - 24, 340, 12, Lit(Rgb(120, 90, 60)));
            TempleRoof(cx, b - 100, 200, 40, roof, 0.8f);
            Rect(cx - 130, b - 200, 260, 92, gold);
            for (int k = 0; k <= 5; k++) Rect(cx - 130 + k * 52 - 3, b - 200, 6, 92, Mix(gold, SKColors.White, 0.3f));
            Rect(cx - 144, b - 130, 288, 10, Mix(gold, SKColors.White, 0.2f));
            Rect(SunLeft ? cx + 30 : cx - 130, b - 200, 100, 92, A(Rgb(90, 50, 10), 0.2f));
            TempleRoof(cx, b - 200, 180, 40, roof, 0.6f);
            Rect(cx - 70, b - 290, 140, 80, gold);
            for (int k = 0; k < 3; k++) PointedArch(cx - 40 + k * 40, b - 216, 24, 50, Mix(gold, Rgb(90, 60, 30), 0.4f));
            Rect(SunLeft ? cx + 20 : cx - 70, b - 290, 50, 80, A(Rgb(90, 50, 10), 0.2f));
            TempleRoof(cx, b - 290, 130, 70, roof, 0.08f);
            // The mast starts at b - 360, the top of the last roof, which stands on b - 290 and is
            // 70 high. Moving a storey means moving the mast and the phoenix with it.
            Line(cx, b - 360, cx, b - 380, 4, gold);
            using var phoenix = new SKPath();
            phoenix.MoveTo(cx - 20, b - 384);
            phoenix.QuadTo(cx, b - 410, cx + 24, b - 396);
            // The last curve returns to the starting point, so the outline is closed without a
            // call to Close.
            phoenix.QuadTo(cx + 6, b - 390, cx - 20, b - 384);
            Fill(phoenix, gold);
            // Pine islets in the Mirror Pond.
            foreach (var (x, w) in new[] { (0.84f, 120f), (0.16f, 90f) })
            {
                Oval(W * x, water - 4, w, 20, Lit(Rgb(110, 100, 86)));
                using var pine = new SKPath();
                pine.MoveTo(W * x - 10, water - 10);
                pine.QuadTo(W * x, water - 80, W * x + 40, water - 110);
                Stroke(pine, 8, Lit(Rgb(90, 70, 50)));
                // The offsets are measured from the islet's centre and the waterline, and the
                // three flat ovals overlap the bent trunk as layers of foliage.
                foreach (var (px, py) in new[] { (30f, -110f), (-20f, -80f), (50f, -70f) })
                    Oval(W * x + px, water + py, 46, 14, Lit(Rgb(40, 90, 56)));
            }
        });
        Sea(water, Rgb(40, 80, 70), pavilion, 0.6f);
        // Rocks and clipped shrubs on the near shore.
        var shore = Rolling(W * 0.9f, 10, 2);
        Land(shore, Lit(Rgb(90, 130, 70)), Lit(Rgb(70, 110, 60)));
        // The shore is uneven, and since y grows downwards Min is its highest point. Above that
        // level no part of the shore covers the water.
        WaterBottom = shore.Min();
        for (int i = 0; i < 6; i++) Bush(Rng.R(0, W), Rng.R(W * 0.9f, W), Rng.R(30, 50), Lit(Rgb(60, 110, 60)), false);
        foreach (float x in new[] { 0.3f, 0.66f }) Oval(W * x, W * 0.9f, 60, 28, Lit(Rgb(130, 126, 120)));
    }

    // ---------------------------------------------------------------- Bangkok

    /// <summary>A Khmer-style prang: a stepped base, then a corn-cob spire of tiers studded with porcelain.</summary>
    void Prang(float x, float baseY, float w, float h, float depth)
    {
        var stone = Far(Rgb(220, 210, 196), depth);
        int tiers = 9;
        for (int k = 0; k < tiers; k++)
        {
            // t0 and t1 are the tier's bottom and top as fractions of the full height, so each
            // tier begins where the last one ended.
            float t0 = k / (float)tiers, t1 = (k + 1) / (float)tiers;
            float y0 = baseY - h * t0, y1 = baseY - h * t1;
            // The power of 1.4 keeps the lower tiers broad and narrows the upper ones faster,
            // giving the bulging corn-cob outline. A base 200 wide is still about 142 wide at 4/9
            // of the height, where a straight taper would leave 120, and it ends at 20 because the
            // factor 0.9 keeps a tenth of the width.
            float w0 = w * (1 - MathF.Pow(t0, 1.4f) * 0.9f), w1 = w * (1 - MathF.Pow(t1, 1.4f) * 0.9f);
            // The tier stops 4 below its upper boundary, which leaves a thin groove between tiers,
            // and alternate tiers are darker to set them apart.
            FillPoly(k % 2 == 0 ? stone : Mul(stone, 0.9f), x - w0 / 2, y0, x - w1 / 2, y1 + 4, x + w1 / 2, y1 + 4, x + w0 / 2, y0);
            float sx = SunLeft ? 1 : -1;
            // Shades the half away from the sun, from the centre line out to the tier's own
            // sloping edge.
            FillPoly(A(Rgb(40, 30, 40), 0.15f), x, y0, x, y1 + 4, x + sx * w1 / 2, y1 + 4, x + sx * w0 / 2, y0);
            // Flowers of broken porcelain set into every tier.
            for (int d = 0; d < (int)(w0 / 16); d++)
            {
                float dx = x - w0 / 2 + 8 + d * 16;
                Circle(dx, (y0 + y1) / 2, Math.Max(1.5f, w0 / 60), Far(Rng.Pick(new[] { Rgb(60, 110, 190), Rgb(220, 90, 120), Rgb(80, 170, 110), Rgb(240, 200, 80) }), depth));
            }
        }
        Line(x, baseY - h, x, baseY - h - h * 0.12f, Math.Max(2, w * 0.03f), Far(Rgb(200, 170, 90), depth));
    }

    /// <summary>
    /// Paints the prangs from far to near, with depth falling from 0.1 for the outer pair to 0.05
    /// for the inner pair and 0 for the central one. The boats come after Sea so that they lie on
    /// top of the water.
    /// </summary>
    void WatArun()
    {
        SetHorizon(W * 0.64f);
        Sky(0.5f);
        float bank = W * 0.66f;
        var temple = Record(() =>
        {
            // TreeLine takes an array of ground heights, as it does from Rolling at Borobudur.
            // Here one repeated value makes the bank level.
            TreeLine(Enumerable.Repeat(bank - 10, 129).ToArray(), -20, W + 20, 60, 110, 0.3f, "palm", 0.7f);
            float cx = W * 0.5f;
            foreach (float dx in new[] { -0.36f, 0.36f }) Prang(cx + dx * W, bank - 20, 100, 260, 0.1f);
            foreach (float dx in new[] { -0.2f, 0.2f }) Prang(cx + dx * W, bank - 30, 110, 320, 0.05f);
            // The central prang on its high terraces, with the steep stairs up its faces.
            for (int k = 0; k < 3; k++) Rect(cx - 200 + k * 40, bank - 60 - k * 50, 400 - k * 80, 60, Lit(Rgb(214, 204, 190)));
            Prang(cx, bank - 180, 200, 500, 0);
            // Narrowing from 40 at the foot to 20 at the top makes the stairs look as if they
            // climb away from the viewer.
            FillPoly(Lit(Rgb(180, 170, 160)), cx - 20, bank - 20, cx - 10, bank - 200, cx + 10, bank - 200, cx + 20, bank - 20);
            // This embankment ends at bank + 4, exactly the waterline passed to Sea, and hides the
            // feet of the terraces and the pavilion's surroundings.
            Rect(-10, bank - 20, W + 20, 24, Lit(Rgb(200, 190, 176)));
            // A riverside pavilion with its stacked orange-and-green roofs.
            float px = W * 0.86f;
            Rect(px - 60, bank - 80, 120, 60, Lit(Rgb(240, 236, 226)));
            FillPoly(Lit(Rgb(220, 110, 40)), px - 80, bank - 80, px, bank - 150, px + 80, bank - 80);
            FillPoly(Lit(Rgb(60, 130, 80)), px - 60, bank - 110, px, bank - 170, px + 60, bank - 110);
        });
        Sea(bank + 4, Rgb(110, 100, 70), temple, 0.45f);
        // The Chao Phraya's traffic: a long-tail boat and a river ferry.
        float by = W * 0.86f;
        FillPoly(Lit(Rgb(120, 70, 40)), W * 0.1f, by - 20, W * 0.5f, by - 26, W * 0.46f, by, W * 0.14f, by);
        Line(W * 0.5f, by - 26, W * 0.56f, by - 40, 4, Lit(Rgb(200, 60, 60)));
        Line(W * 0.14f, by - 20, W * 0.06f, by + 6, 3, Lit(Rgb(60, 60, 60)));
        for (int k = 0; k < 4; k++) Person(W * (0.2f + k * 0.07f), by - 18);
        Ferry(W * 0.76f, W * 0.94f, 220);
    }

    // ---------------------------------------------------------------- Java

    void Bell(float x, float baseY, float w, SKColor stone)
    {
        using var b = new SKPath();
        b.MoveTo(x - w / 2, baseY);
        // Each half rises almost upright from the rim and flattens towards the top at 0.82 of w.
        // All measures in this method scale with w, so one shape serves both the small stupas and
        // the great one.
        b.CubicTo(x - w / 2, baseY - w * 0.6f, x - w * 0.2f, baseY - w * 0.8f, x, baseY - w * 0.82f);
        b.CubicTo(x + w * 0.2f, baseY - w * 0.8f, x + w / 2, baseY - w * 0.6f, x + w / 2, baseY);
        b.Close();
        Fill(b, stone);
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 3; k++) Rect(x - w * 0.26f + k * w * 0.2f, baseY - w * (0.2f + r * 0.22f), w * 0.1f, w * 0.1f, Shadowed(stone, 0.6f));
        // The finial starts at 0.8 of w, just under the dome's top at 0.82, so the two join
        // without a gap.
        Rect(x - w * 0.05f, baseY - w * 1.05f, w * 0.1f, w * 0.25f, stone);
        Rect(SunLeft ? x : x - w / 2, baseY - w * 0.8f, w / 2, w * 0.8f, A(Rgb(20, 20, 30), 0.2f));
    }

    void Borobudur()
    {
        SetHorizon(W * 0.5f);
        Sky(0.6f);
        // Merapi's cone in the morning haze, palms and mist over the Kedu plain.
        FillPoly(Far(Rgb(110, 110, 120), 0.55f), W * 0.5f, Horizon, W * 0.72f, Horizon - 190, W * 0.78f, Horizon - 190, W + 10, Horizon - 20, W + 10, Horizon);
        var plain = Rolling(Horizon, 8, 2);
        Land(plain, Far(Rgb(70, 110, 70), 0.4f), Far(Rgb(60, 100, 60), 0.3f));
        TreeLine(plain, -20, W + 20, 60, 110, 0.3f, "palm", 0.6f);
        Mist(Horizon + 10, 50, 0.5f);
        // The monument: five square terraces with galleries of carved panels and Buddha niches,
        // then three round terraces of perforated bell stupas round the great stupa on top.
        var stone = Lit(Rgb(120, 116, 106));
        float cx = W * 0.5f, baseY = W * 0.82f;
        float[] widths = [0.92f, 0.82f, 0.72f, 0.62f, 0.52f];
        // Carries the current ground level up the monument: each terrace lifts it by 54, and the
        // stairway, the rings and the top stupa all start from what is left in it.
        float y = baseY;
        for (int k = 0; k < widths.Length; k++)
        {
            float half = widths[k] * W / 2, h = 54;
            Rect(cx - half, y - h, half * 2, h, Mix(stone, SKColors.White, k * 0.02f));
            Rect(cx - half, y - h, half * 2, 8, Mix(stone, SKColors.White, 0.15f));
            // Niches are spaced 40 apart with the first 20 in from the left edge, and only whole
            // ones are drawn. With W = 1000 the 920 wide terrace takes exactly 23, while the 820
            // wide one takes 20 and leaves 20 bare at the right.
            for (int n = 0; n < (int)(half * 2 / 40); n++)
            {
                float nx = cx - half + 20 + n * 40;
                Rect(nx - 10, y - h + 16, 20, 24, Shadowed(stone, 0.6f));
                Circle(nx, y - h + 12, 6, stone);
            }
            for (int n = 0; n < (int)(half * 2 / 40); n++) Line(cx - half + n * 40, y - h + 44, cx - half + n * 40 + 30, y - h + 44, 3, A(Shadowed(stone, 0.75f), 0.8f));
            Rect(SunLeft ? cx + half * 0.7f : cx - half, y - h, half * 0.3f, h, A(Rgb(20, 20, 30), 0.15f));
            y -= h;
        }
        // The stairway up the middle, through a gate on every terrace.
        Rect(cx - 30, y, 60, baseY - y, Shadowed(stone, 0.8f));
        // Twenty steps 14 apart reach 266 down, just within the 270 of the stairway. Changing the
        // number or height of the terraces means changing this count too.
        for (int k = 0; k < 20; k++) Line(cx - 30, y + k * 14, cx + 30, y + k * 14, 2, Mix(stone, SKColors.White, 0.2f));
        float[] rings = [0.44f, 0.34f, 0.24f];
        for (int r = 0; r < rings.Length; r++)
        {
            float half = rings[r] * W / 2;
            Rect(cx - half, y - 20, half * 2, 20, stone);
            int n = 8 - r * 2;
            // The rings hold 8, 6 and 4 bells. Dividing by n - 1 puts the first and last centres
            // 26 in from the ledge's ends. With W = 1000 the lowest ring is 440 wide, so its
            // bells, 50 wide, stand about 55 apart.
            for (int k = 0; k < n; k++) Bell(cx - half + 26 + k * (half * 2 - 52) / (n - 1), y - 18, 50 - r * 4, Mix(stone, SKColors.White, 0.05f));
            y -= 58;
        }
        // The loop has already raised y by 58 past the last ring, so y + 40 is the same level as
        // that ring's bells, 18 above its ledge line. The great stupa therefore rises from among
        // them, painted in front.
        Bell(cx, y + 40, 150, Mix(stone, SKColors.White, 0.08f));
        // The lawn in front and visitors on it.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(100, 150, 70)), Lit(Rgb(86, 134, 60)));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 20, W - 6));
        Palm(W * 0.06f, W + 10, 380, 0.3f);
        Palm(W * 0.95f, W + 10, 340, -0.3f);
    }

    // ---------------------------------------------------------------- Trier

    void PortaNigra()
    {
        SetHorizon(W * 0.8f);
        Sky(0.6f);
        float baseY = W * 0.8f;
        var stone = Lit(Rgb(96, 88, 84));
        var lit = Mix(stone, SunColour, 0.12f);
        // Half-timbered houses of the old town off to the sides.
        for (int k = 0; k < 3; k++)
        {
            // The left row steps right and the right row steps left, both towards the gate, which
            // is painted later and covers whatever falls behind it.
            House(-20 + k * 90, baseY, 84, 150 + k * 10, Vary(Rgb(236, 226, 200), 10), Rgb(120, 60, 50), 60);
            House(W - 100 - k * 90, baseY, 84, 160 - k * 10, Vary(Rgb(230, 214, 180), 10), Rgb(120, 60, 50), 60);
        }
        // The Roman gate of blackened sandstone: the taller west tower, the lower east tower with
        // its rounded end, storey on storey of arched windows between half-columns, the two gateways.
        float x0 = W * 0.12f, x1 = W * 0.88f;
        float[] tops = [W * 0.14f, W * 0.32f];
        float mid = W * 0.5f;
        // The central block runs behind both towers, inset 40 from the outer edges, so only the
        // stretch between mid - 80 and mid + 80 stays visible.
        Rect(x0 + 40, W * 0.36f, x1 - x0 - 80, baseY - W * 0.36f, stone);
        using (var west = new SKPath())
        {
            west.MoveTo(x0, baseY);
            west.LineTo(x0, tops[0] + 30);
            west.QuadTo(x0, tops[0], x0 + 30, tops[0]);
            west.LineTo(mid - 80, tops[0]);
            west.LineTo(mid - 80, baseY);
            west.Close();
            Fill(west, stone);
        }
        using (var east = new SKPath())
        {
            east.MoveTo(mid + 80, baseY);
            east.LineTo(mid + 80, tops[1]);
            east.LineTo(x1 - 30, tops[1]);
            east.QuadTo(x1, tops[1], x1, tops[1] + 30);
            east.LineTo(x1, baseY);
            east.Close();
            Fill(east, stone);
        }
        // Draws one storey over whatever wall is already there: arches evenly spread between left
        // and right, a half-column at the left of each, and then the ledges, which overlap the
        // column ends.
        void Storey(float left, float right, float y, float h, int arches)
        {
            float step = (right - left) / arches;
            for (int k = 0; k < arches; k++)
            {
                float ax = left + (k + 0.5f) * step;
                using var win = new SKPath();
                // The corner radius equals half the window's width, which turns the top into a
                // full semicircle.
                win.AddRoundRect(new SKRect(ax - step * 0.3f, y + h * 0.2f, ax + step * 0.3f, y + h - 6), step * 0.3f, step * 0.3f);
                Fill(win, Lit(Rgb(30, 28, 30)));
                Rect(left + k * step - 5, y, 10, h, lit);
            }
            Rect(left, y + h - 8, right - left, 10, lit);
            Rect(left, y, right - left, 6, Mix(lit, SKColors.White, 0.1f));
        }
        float sh = W * 0.11f;
        // The towers have four and three storeys of equal height from their own tops, inset 4 from
        // the wall edges. The two in the middle end at 0.58 of W, just above the gateways, which
        // start at 0.6.
        for (int s = 0; s < 4; s++) Storey(x0 + 4, mid - 84, tops[0] + 10 + s * sh, sh, 5);
        for (int s = 0; s < 3; s++) Storey(mid + 84, x1 - 4, tops[1] + 10 + s * sh, sh, 5);
        for (int s = 0; s < 2; s++) Storey(mid - 80, mid + 80, W * 0.36f + s * sh, sh, 4);
        foreach (float gx in new[] { mid - 60, mid + 60 })
        {
            using var gate = new SKPath();
            // The opening runs 20 below baseY, and the square painted later covers that part,
            // hiding some of the rounding at its lower corners.
            gate.AddRoundRect(new SKRect(gx - 50, W * 0.6f, gx + 50, baseY + 20), 48, 48);
            Fill(gate, Lit(Rgb(24, 22, 24)));
        }
        // The weathering: streaks of soot-black and the paler patches of newer stone.
        for (int k = 0; k < 40; k++)
        {
            // The highest allowed y depends on the x just drawn, because the masonry is lower from
            // the centre eastwards. Stopping at x1 - 40 keeps even a patch 30 wide inside the east
            // edge.
            float x = Rng.R(x0 + 10, x1 - 40), y = Rng.R(x > mid - 100 ? tops[1] + 10 : tops[0] + 10, baseY - 20);
            Rect(x, y, Rng.R(10, 30), Rng.R(6, 14), A(Rng.Chance(0.5f) ? Lit(Rgb(60, 54, 52)) : Lit(Rgb(140, 130, 120)), 0.35f));
        }
        // Darkens the whole tower away from the sun, weathering included, so it must come after
        // the patches. On the west tower the shade starts 30 down, below the rounded corner, so
        // that it does not spill onto the sky.
        if (SunLeft) Rect(mid + 80, tops[1], x1 - mid - 80, baseY - tops[1], A(Rgb(10, 10, 20), 0.12f));
        else Rect(x0, tops[0] + 30, mid - 80 - x0, baseY - tops[0] - 30, A(Rgb(10, 10, 20), 0.12f));
        // The square in front: cobbles, people and a café's umbrellas.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(180, 170, 156)), Lit(Rgb(150, 140, 128)));
        // Odd rows shift by 18, half the spacing of 36, so the cobbles interlock. Their vertical
        // radius grows from 4 to 10 towards the viewer, which makes the square recede.
        for (int r = 0; r < 7; r++)
            for (int k = 0; k < 30; k++) Oval(k * 36 + (r % 2) * 18, baseY + 8 + r * 28, 14, 4 + r, A(Lit(Rgb(130, 120, 110)), 0.6f));
        for (int k = 0; k < 3; k++)
        {
            float ux = W * (0.12f + k * 0.1f), uy = W * 0.95f;
            Line(ux, uy, ux, uy - 90, 3, Lit(Rgb(200, 200, 196)));
            FillPoly(Lit(Rgb(236, 232, 220)), ux - 56, uy - 86, ux, uy - 110, ux + 56, uy - 86);
        }
        for (int i = 0; i < 16; i++) Person(Rng.R(0.03f, 0.97f) * W, Rng.R(baseY + 14, W - 6));
    }
}
