/*
 * Paints six landmark scenes, chosen by the place's landmark id, onto the shared canvas in
 * painter's order: whatever is drawn later covers what came before. Each scene calls SetHorizon
 * and then Sky before anything else, since later steps measure from Horizon. Four of them record
 * their background first and hand the recording to Sea, then paint the foreground over the water.
 * SunLeft decides which side of every shaded shape goes dark, so helpers and scenes must agree on
 * it. Scattered detail takes its numbers from Rng as painting proceeds, so the order and count of
 * those draws shape the picture.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>More of Relaxation's landmarks: its islands, bays, springs and old Low Country towns.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Returns true once a scene has been painted. An id that matches no case here, including null,
    /// goes on to PaintLateLandmarkShore, whose answer is returned unchanged, so a caller learns
    /// from false that nothing in the rest of the chain took it. Matching is exact and
    /// case-sensitive.
    /// </summary>
    bool PaintLateLandmarkMore()
    {
        switch (Place.Landmark)
        {
            case "santorini": Santorini(); return true;
            case "maroon_bells": MaroonBells(); return true;
            case "wineglass_bay": WineglassBay(); return true;
            case "saturnia": Saturnia(); return true;
            case "utrecht": Utrecht(); return true;
            case "mechelen": Mechelen(); return true;
            default: return PaintLateLandmarkShore();
        }
    }

    // ---------------------------------------------------------------- Santorini

    void BlueDome(float x, float baseY, float w)
    {
        // All sizes scale with w, and baseY is the foot of the white drum. The colours are lit in
        // here, so the caller passes only a position and a width.
        var blue = Lit(Rgb(36, 90, 190));
        Rect(x - w * 0.4f, baseY - w * 0.3f, w * 0.8f, w * 0.3f, Lit(Rgb(248, 248, 246)));
        using var d = new SKPath();
        // A sweep of 180 degrees from 180 runs clockwise from the left end over the top, giving
        // the upper half of the oval. With w = 100 the box is 84 wide and 84 high, so this is a
        // true half circle of radius 42 whose crown is 74 above baseY.
        d.AddArc(new SKRect(x - w * 0.42f, baseY - w * 0.74f, x + w * 0.42f, baseY + w * 0.1f), 180, 180);
        d.Close();
        FillV(d, Mix(blue, SKColors.White, 0.25f), Mul(blue, 0.85f), baseY - w * 0.74f, baseY - w * 0.3f);
        canvas.Save();
        canvas.ClipPath(d);
        // The shade is a plain rectangle over the half away from the sun. The clip trims it to the
        // dome's curve, and the Restore must follow before the cross is drawn, because the cross
        // stands outside the dome.
        Rect(SunLeft ? x : x - w * 0.5f, baseY - w, w * 0.5f, w, A(Rgb(10, 20, 60), 0.3f));
        canvas.Restore();
        Line(x, baseY - w * 0.74f, x, baseY - w * 0.96f, 2.5f, Lit(Rgb(240, 240, 236)));
        Line(x - w * 0.08f, baseY - w * 0.88f, x + w * 0.08f, baseY - w * 0.88f, 2.5f, Lit(Rgb(240, 240, 236)));
    }

    /// <summary>
    /// The isles go into the recording that Sea receives. The cliff and town are painted
    /// afterwards, straight over the water, so they are not part of that recording.
    /// </summary>
    void Santorini()
    {
        SetHorizon(W * 0.42f);
        Sky(0.4f);
        var isles = Record(() =>
        {
            // The caldera's far rim and the dark low island of the volcano in the middle.
            FillPoly(Far(Rgb(120, 100, 96), 0.5f), W * 0.5f, Horizon + 2, W * 0.62f, Horizon - 34, W + 10, Horizon - 50, W + 10, Horizon + 2);
            FillPoly(Far(Rgb(70, 60, 60), 0.35f), W * 0.56f, Horizon + 40, W * 0.66f, Horizon + 24, W * 0.82f, Horizon + 28, W * 0.9f, Horizon + 40);
        });
        Sea(Horizon, Rgb(20, 70, 150), isles, 0.3f);
        // The caldera cliff: layers of rust and grey lava falling to the sea.
        using (var cliff = Poly(-10, W * 0.3f, W * 0.3f, W * 0.36f, W * 0.56f, W * 0.56f, W * 0.7f, W * 0.82f, W * 0.78f, W + 10, -10, W + 10))
        {
            FillV(cliff, Lit(Rgb(150, 96, 76)), Lit(Rgb(110, 76, 66)), W * 0.3f, W);
            canvas.Save();
            // The lava bands run from edge to edge and have random slopes, so only this clip keeps
            // them off the sea to the right of the cliff.
            canvas.ClipPath(cliff);
            for (int k = 0; k < 12; k++)
                Line(-10, W * 0.4f + k * 50, W, W * 0.5f + k * 50 + Rng.R(-30, 30), Rng.R(8, 20), A(Rng.Chance(0.5f) ? Lit(Rgb(190, 120, 86)) : Lit(Rgb(90, 70, 70)), 0.5f));
            canvas.Restore();
        }
        // Oia's white houses stacked down the cliff, the odd one ochre or pink, with vaulted roofs.
        var rowsRng = Rng.Fork("oia");
        for (int row = 0; row < 9; row++)
        {
            float y = W * 0.4f + row * 64;
            // The right end of each row follows the cliff edge, which runs from (0.3W, 0.36W) to
            // (0.7W, 0.82W), about 0.87 across for each unit down. The factor 0.85 keeps close to
            // that: row 0 ends at 0.334W, and every row below reaches 54.4 further. If the cliff
            // polygon moves, this line has to move with it.
            float xEnd = W * 0.3f + (y - W * 0.36f) * 0.85f;
            // Steps of 54 to 90 against widths of 50 to 86 let neighbours overlap or leave a small
            // gap. In an overlap the house to the right covers the one before it.
            for (float x = -20 + rowsRng.R(0, 30); x < xEnd - 20; x += rowsRng.R(54, 90))
            {
                // Rows are 64 apart and no house is taller than 64, so a wall cannot rise past the
                // foot of the row above. Only a vaulted roof, up to 0.3 of the width higher, can
                // cover part of that row.
                float w = rowsRng.R(50, 86), h = rowsRng.R(40, 64);
                var wall = rowsRng.Chance(0.78f) ? Rgb(250, 250, 248) : rowsRng.Pick(new[] { Rgb(240, 200, 120), Rgb(236, 170, 150), Rgb(230, 120, 90) });
                Rect(x, y - h, w, h, Lit(wall));
                Rect(x + (SunLeft ? w * 0.7f : 0), y - h, w * 0.3f, h, Shadowed(Lit(wall), 0.84f));
                if (rowsRng.Chance(0.4f))
                {
                    using var vault = new SKPath();
                    // The oval is centred on the top of the wall, so its upper half springs
                    // exactly from both wall corners.
                    vault.AddArc(new SKRect(x, y - h - w * 0.3f, x + w, y - h + w * 0.3f), 180, 180);
                    Fill(vault, Lit(wall));
                }
                Rect(x + w * 0.3f, y - h * 0.6f, w * 0.18f, h * 0.4f, Lit(rowsRng.Chance(0.5f) ? Rgb(40, 100, 190) : Rgb(70, 60, 60)));
                Rect(x - 4, y - 4, w + 8, 6, Lit(Rgb(236, 232, 226)));
            }
        }
        // The church of the three blue domes with its white bell wall, and the windmill on the rim.
        BlueDome(W * 0.3f, W * 0.6f, 130);
        BlueDome(W * 0.44f, W * 0.66f, 90);
        BlueDome(W * 0.16f, W * 0.74f, 100);
        float bx = W * 0.52f, by = W * 0.74f;
        var white = Lit(Rgb(250, 250, 248));
        Rect(bx - 40, by - 150, 80, 150, white);
        using (var top = new SKPath())
        {
            top.AddArc(new SKRect(bx - 40, by - 190, bx + 40, by - 110), 180, 180);
            Fill(top, white);
        }
        for (int k = 0; k < 2; k++)
        {
            using var arch = new SKPath();
            arch.AddRoundRect(new SKRect(bx - 30 + k * 32, by - 140, bx - 2 + k * 32, by - 90), 12, 12);
            Fill(arch, Lit(Rgb(60, 110, 180)));
            Circle(bx - 16 + k * 32, by - 104, 8, Lit(Rgb(200, 160, 60)));
        }
        Line(bx, by - 190, bx, by - 220, 3, white);
        Line(bx - 10, by - 210, bx + 10, by - 210, 3, white);
        float mx = W * 0.12f, my = W * 0.34f;
        Rect(mx - 30, my - 90, 60, 90, white);
        FillPoly(Lit(Rgb(130, 90, 60)), mx - 34, my - 90, mx, my - 124, mx + 34, my - 90);
        // Eight spars at 0.785 radians, about 45 degrees, make a full turn. Each sail is a thin
        // triangle: it starts 30 out on its spar, runs to the tip at 100, and has its third corner
        // at 96, turned 0.3 radians further on.
        for (int k = 0; k < 8; k++)
        {
            float a = k * 0.785f;
            Line(mx, my - 100, mx + Stable.Cos(a) * 100, my - 100 + Stable.Sin(a) * 100, 3, Lit(Rgb(110, 90, 70)));
            FillPoly(A(Lit(Rgb(250, 248, 240)), 0.9f), mx + Stable.Cos(a) * 30, my - 100 + Stable.Sin(a) * 30,
                mx + Stable.Cos(a) * 100, my - 100 + Stable.Sin(a) * 100, mx + Stable.Cos(a + 0.3f) * 96, my - 100 + Stable.Sin(a + 0.3f) * 96);
        }
        // Bougainvillea spilling over the terraces.
        for (int i = 0; i < 14; i++) Bush(Rng.R(0, W * 0.55f), Rng.R(W * 0.5f, W), Rng.R(14, 26), Lit(Rgb(70, 120, 60)), false);
        for (int i = 0; i < 60; i++) Circle(Rng.R(0, W * 0.55f), Rng.R(W * 0.45f, W), Rng.R(3, 8), Lit(Rgb(220, 40, 130)));
        for (int i = 0; i < 2; i++) Boat(Rng.R(0.75f, 0.95f) * W, Rng.R(Horizon + 80, W * 0.9f), Rng.R(40, 70), true);
    }

    // ---------------------------------------------------------------- Colorado

    /// <summary>A pyramid peak of maroon mudstone, banded across, snow lying in its gullies.</summary>
    void MaroonPeak(float apexX, float apexY, float half, float baseY, SKColor rock)
    {
        // A bell: steep shoulders near the top flaring out to the foot, with a ragged crest.
        using var peak = new SKPath();
        peak.MoveTo(apexX - half, baseY);
        for (int k = 1; k <= 12; k++)
        {
            // The square root makes the outline climb fast at the foot and level off towards the
            // apex. At k = 3, t is 0.25 and the point has come in only a quarter of the way but
            // already stands at half the height.
            float t = k / 12f, curve = MathF.Sqrt(t);
            // The last point gets no jitter, so the left side ends exactly on the apex, where the
            // shade triangle also starts.
            peak.LineTo(apexX - half * (1 - t), baseY - (baseY - apexY) * curve + (k < 12 ? Rng.R(-10, 10) : 0));
        }
        for (int k = 1; k <= 12; k++)
        {
            // Here t runs from 1 back to 0, which mirrors the left side. The last point, again
            // without jitter, lands on baseY so the foot stays flat.
            float t = 1 - k / 12f, curve = MathF.Sqrt(t);
            peak.LineTo(apexX + half * (1 - t), baseY - (baseY - apexY) * curve + (k < 12 ? Rng.R(-10, 10) : 0));
        }
        peak.Close();
        FillV(peak, Mix(rock, SKColors.White, 0.06f), Mul(rock, 0.85f), apexY, baseY);
        canvas.Save();
        canvas.ClipPath(peak);
        for (int k = 0; k < 9; k++)
        {
            // Bands sit from 0.14 to 0.94 of the way down. Each drops about 14 to the right, which
            // gives the strata a common tilt.
            float y = apexY + (baseY - apexY) * (0.14f + k * 0.1f);
            Line(apexX - half, y + Rng.R(-8, 8), apexX + half, y + Rng.R(-10, 10) + 14, Rng.R(4, 9), A(Mul(rock, 0.7f), 0.5f));
        }
        // The shade runs from the apex to the foot corner away from the sun. Its inner corner sits
        // a tenth of half past the centre, so the dark edge leans a little off the vertical.
        using var shade = Poly(apexX, apexY, SunLeft ? apexX + half : apexX - half, baseY, apexX + (SunLeft ? 0.1f : -0.1f) * half, baseY);
        Fill(shade, A(Rgb(30, 20, 40), 0.3f));
        var snow = Lit(Rgb(246, 248, 252));
        for (int k = 0; k < 9; k++)
        {
            // The sideways spread grows with t, as the peak widens downwards: at t = 0.1 a patch
            // starts within 0.09 of half from the centre line, at t = 0.8 within 0.72. Snow is
            // drawn after the shade and so keeps its brightness on both sides.
            float t = Rng.R(0.1f, 0.8f), x = apexX + Rng.R(-0.9f, 0.9f) * half * t;
            float y = apexY + (baseY - apexY) * t;
            FillPoly(A(snow, 0.9f), x, y, x + Rng.R(-8, 8), y + Rng.R(60, 130), x + Rng.R(6, 16), y + 10);
        }
        canvas.Restore();
    }

    /// <summary>
    /// The leaf colour is used as given and must already be lit, while trunk and bark marks are lit
    /// in here. The crown comes last because it hides the upper trunk: its main oval reaches from
    /// 0.42 to 1.02 of h above the foot.
    /// </summary>
    void Aspen(float x, float baseY, float h, SKColor leaf)
    {
        Line(x, baseY, x, baseY - h * 0.8f, h * 0.035f, Lit(Rgb(236, 232, 220)));
        for (int k = 0; k < 3; k++) Line(x - h * 0.02f, baseY - h * (0.2f + k * 0.2f), x + h * 0.02f, baseY - h * (0.2f + k * 0.2f), 2, Lit(Rgb(60, 60, 60)));
        Oval(x, baseY - h * 0.72f, h * 0.16f, h * 0.3f, leaf);
        Oval(x + h * 0.05f, baseY - h * 0.66f, h * 0.1f, h * 0.22f, Mul(leaf, 0.85f));
        Oval(x - h * 0.05f, baseY - h * 0.84f, h * 0.06f, h * 0.12f, Mix(leaf, SKColors.White, 0.3f));
    }

    void MaroonBells()
    {
        SetHorizon(W * 0.6f);
        Sky(0.5f);
        var rock = Lit(Rgb(140, 70, 66));
        // The lake line lies a little below the horizon. Peaks, valley walls and Sea all use this
        // one value, so the mountains end where the water starts.
        float lake = W * 0.64f;
        var valley = RecordAboveWater(lake, () =>
        {
            // Pyramid Peak's shoulder far behind, then the two bells joined by their ridge.
            MaroonPeak(W * 0.86f, W * 0.22f, W * 0.3f, lake, Far(Rgb(150, 90, 86), 0.3f));
            MaroonPeak(W * 0.64f, W * 0.17f, W * 0.3f, lake, Mul(rock, 0.95f));
            MaroonPeak(W * 0.4f, W * 0.12f, W * 0.34f, lake, rock);
            // The valley walls close in from both sides, dark with spruce, gold with aspen.
            using (var left = Poly(-10, W * 0.3f, W * 0.12f, W * 0.34f, W * 0.34f, lake, -10, lake))
            {
                FillV(left, Lit(Rgb(70, 90, 66)), Lit(Rgb(50, 70, 50)), W * 0.3f, lake);
                Canopy(left, W * 0.34f, lake, Lit(Rgb(220, 170, 50)), 90);
            }
            using (var right = Poly(W + 10, W * 0.34f, W * 0.86f, W * 0.4f, W * 0.7f, lake, W + 10, lake))
            {
                FillV(right, Lit(Rgb(80, 96, 66)), Lit(Rgb(54, 74, 52)), W * 0.34f, lake);
                Canopy(right, W * 0.4f, lake, Lit(Rgb(230, 186, 60)), 70);
            }
            for (int i = 0; i < 16; i++) Conifer(Rng.R(0.3f, 0.75f) * W, lake + 2, Rng.R(40, 80), Far(Rgb(40, 76, 56), 0.2f));
        });
        Sea(lake, Rgb(40, 70, 80), valley, 0.55f);
        // The near shore: willow scrub, golden aspens with white trunks, a spruce or two.
        var shore = Rolling(W * 0.86f, 14, 2);
        Land(shore, Lit(Rgb(150, 130, 70)), Lit(Rgb(110, 96, 56)));
        // Heights grow downwards on the canvas, so the minimum is the highest point of the shore.
        // Ending the water there keeps its range clear of the land along the whole width.
        WaterBottom = shore.Min();
        GroundTexture(shore);
        SKColor[] golds = [Rgb(236, 186, 50), Rgb(226, 150, 40), Rgb(244, 206, 80), Rgb(200, 160, 50)];
        // Each pair holds a position as a fraction of W and a height in canvas units. The gap
        // between 0.2 and 0.84 leaves the lake and peaks in view. Trunks are set 20 below the
        // shore line so that their feet rest in the ground on a slope.
        foreach (var (x, h) in new[] { (0.04f, 400f), (0.12f, 330f), (0.2f, 280f), (0.84f, 320f), (0.93f, 420f) })
            Aspen(W * x, At(shore, W * x) + 20, h, Lit(Vary(Rng.Pick(golds), 10)));
        Conifer(W * 0.76f, At(shore, W * 0.76f) + 20, 300, Lit(Rgb(40, 76, 56)));
        for (int i = 0; i < 10; i++) Bush(Rng.R(0.25f, 0.7f) * W, At(shore, W * 0.5f) + Rng.R(10, 80), Rng.R(18, 30), Lit(Rgb(170, 120, 60)), false);
    }

    // ---------------------------------------------------------------- Tasmania

    void WineglassBay()
    {
        // From the lookout on the saddle of the Hazards: the bay below, its beach one clean white
        // crescent at the far side, Mount Graham's forest rising beyond it, the pink granite of the
        // Hazards and their eucalypts in front.
        SetHorizon(W * 0.2f);
        Sky(0.8f);
        float isthmus = W * 0.3f;
        // The curve of the beach, which land, sand, shallows and surf all follow. It is a parabola
        // that is highest at 0.48W, where y is 0.38W, and comes down towards the viewer on both
        // sides: about 0.47W at x = 0.8W and about 0.59W at the left edge. Changing it moves all
        // of those layers together.
        float BeachY(float x) { float d = (x - W * 0.48f) / W; return W * 0.38f + d * d * W * 0.9f; }
        var back = RecordTrimmed(() =>
        {
            canvas.Save();
            // The background stops at 0.5W, although the mount and amos paths are built to reach
            // that far or beyond in their shading. The Restore at the end of the recording must
            // stay paired with this Save.
            canvas.ClipRect(new SKRect(-10, 0, W + 10, W * 0.5f));
            // Great Oyster Bay beyond the isthmus, the mainland's hills faint on its far side.
            var hills = Ridge(Horizon - 6, 14, 0.5f);
            ShoreLand(hills, Far(Rgb(90, 110, 120), 0.7f), Far(Rgb(90, 110, 120), 0.6f), Horizon);
            RectV(-10, Horizon, W + 20, isthmus - Horizon + 10, Far(Rgb(40, 100, 140), 0.45f), Far(Rgb(40, 110, 150), 0.3f));
            Line(-10, isthmus - 6, W * 0.7f, isthmus - 10, 4, Far(Rgb(240, 236, 220), 0.3f));
            // The isthmus: a low band of scrub and eucalypt between the two bays.
            using (var neck = new SKPath())
            {
                neck.MoveTo(-10, isthmus);
                for (float x = -10; x <= W + 10; x += 16) neck.LineTo(x, isthmus - 8 + 5 * Stable.Sin(x / 37));
                // The lower edge runs back along the beach curve, 4 units past it, so that no
                // strip of background shows between land and sand.
                for (float x = W + 10; x >= -10; x -= 16) neck.LineTo(x, BeachY(x) + 4);
                neck.Close();
                FillV(neck, Far(Rgb(70, 100, 64), 0.3f), Far(Rgb(60, 90, 56), 0.15f), isthmus, W * 0.44f);
            }
            using (var bush = new ShoreBatch(Far(Rgb(50, 80, 50), 0.2f), Far(Rgb(90, 120, 74), 0.2f), Far(Rgb(120, 136, 90), 0.25f)))
            {
                for (int i = 0; i < 260; i++)
                {
                    // BeachY is at least 0.38W and the isthmus lies at 0.3W, so the range stays
                    // the right way round at every x.
                    float x = Rng.R(-10, W + 10), y = Rng.R(isthmus, BeachY(x) - 4);
                    bush.Circle(i % 3, x, y, Rng.R(3, 7));
                }
                bush.Draw(this);
            }
            // Mount Graham and Mount Freycinet: forested domes with granite showing on the tops.
            using (var mount = new SKPath())
            {
                mount.MoveTo(W * 0.5f, BeachY(W * 0.5f) + 4);
                mount.CubicTo(W * 0.6f, W * 0.26f, W * 0.7f, W * 0.1f, W * 0.82f, W * 0.09f);
                mount.CubicTo(W * 0.9f, W * 0.08f, W * 0.96f, W * 0.14f, W + 10, W * 0.16f);
                mount.LineTo(W + 10, W * 0.5f);
                mount.Close();
                FillV(mount, Far(Rgb(80, 110, 80), 0.35f), Far(Rgb(50, 84, 56), 0.15f), W * 0.08f, W * 0.5f);
                using var cover = new ShoreBatch(Far(Rgb(44, 76, 50), 0.25f), Far(Rgb(96, 124, 80), 0.3f), Far(Rgb(200, 150, 130), 0.3f));
                for (int i = 0; i < 240; i++)
                {
                    float x = Rng.R(W * 0.56f, W + 10), y = Rng.R(W * 0.1f, W * 0.46f);
                    // Points are scattered over a box and those outside the outline are dropped,
                    // so fewer than 240 may be drawn. A dropped point takes no size from Rng, so a
                    // changed outline also changes how many draws are made.
                    if (!mount.Contains(x, y)) continue;
                    // Slot 2 is the granite colour. Above 0.16W every fourth point uses it; the
                    // other points alternate between the two greens.
                    cover.Circle(y < W * 0.16f && i % 4 == 0 ? 2 : i % 2, x, y, Rng.R(4, 10));
                }
                // Granite tors breaking through on the summit and down one spur.
                foreach (var (tx, ty, r) in new[] { (0.8f, 0.1f, 30f), (0.86f, 0.11f, 22f), (0.72f, 0.16f, 26f), (0.66f, 0.24f, 18f), (0.94f, 0.15f, 20f) })
                {
                    cover.Oval(2, W * tx, W * ty, r * 1.4f, r);
                    cover.Oval(2, W * tx + r, W * ty + r * 0.4f, r, r * 0.7f);
                }
                cover.Draw(this);
                using var turn = new SKPath();
                turn.AddRect(SunLeft ? new SKRect(W * 0.84f, 0, W + 20, W) : new SKRect(W * 0.5f, 0, W * 0.8f, W));
                // The shadow is cut to the mountain by intersecting the two paths. Op gives null
                // when it fails, and then the shadow is simply left out.
                using var away = mount.Op(turn, SKPathOp.Intersect);
                if (away != null) Fill(away, A(Rgb(20, 30, 50), 0.2f));
            }
            // Mount Amos, the nearest of the Hazards: a bare dome of pink granite streaked by rain.
            using (var amos = new SKPath())
            {
                amos.MoveTo(-10, W * 0.5f);
                amos.LineTo(-10, W * 0.1f);
                amos.CubicTo(W * 0.08f, W * 0.06f, W * 0.2f, W * 0.12f, W * 0.26f, W * 0.24f);
                amos.CubicTo(W * 0.3f, W * 0.32f, W * 0.3f, W * 0.4f, W * 0.28f, W * 0.5f);
                amos.Close();
                FillV(amos, Far(Rgb(220, 160, 140), 0.15f), Far(Rgb(180, 120, 104), 0.1f), W * 0.06f, W * 0.5f);
                using var streaks = new ShoreBatch(Far(Rgb(150, 96, 86), 0.15f), Far(Rgb(236, 150, 70), 0.15f), Far(Rgb(70, 96, 60), 0.1f));
                for (int i = 0; i < 60; i++)
                {
                    float x = Rng.R(-10, W * 0.28f), y = Rng.R(W * 0.08f, W * 0.48f);
                    if (!amos.Contains(x, y)) continue;
                    int kind = i % 3;
                    // Every third point is a streak that runs 30 to 80 down the rock. Its two
                    // lower corners draw their lengths separately, so the end is slanted. The
                    // other points are dots in the orange or green slot.
                    if (kind == 0) streaks.Poly(0, x - 3, y, x + 3, y, x + 5, y + Rng.R(30, 80), x - 1, y + Rng.R(30, 80));
                    else streaks.Circle(kind, x, y, Rng.R(4, 12));
                }
                streaks.Draw(this);
                using var shade = new SKPath();
                shade.AddRect(SunLeft ? new SKRect(W * 0.14f, 0, W * 0.4f, W) : new SKRect(-20, 0, W * 0.12f, W));
                using var side = amos.Op(shade, SKPathOp.Intersect);
                if (side != null) Fill(side, A(Rgb(60, 30, 50), 0.22f));
            }
            canvas.Restore();
        });
        // The bay: white crescent, a band of turquoise, the deep blue of the middle.
        float bayTop = W * 0.36f;
        Sea(bayTop, Rgb(20, 60, 130), back, 0.25f);
        // The land behind the beach comes down to the sand all along the crescent, and Mount
        // Graham's foot runs into the water at the far end.
        using (var behind = new SKPath())
        {
            behind.MoveTo(-10, bayTop - 8);
            behind.LineTo(W * 0.8f, bayTop - 8);
            behind.LineTo(W + 10, bayTop - 8);
            behind.LineTo(W + 10, W * 0.52f);
            // The curve joins the right edge at 0.52W to the beach at 0.8W. From there the outline
            // follows BeachY to the left, and the +4 tucks the land's edge under the sand.
            behind.CubicTo(W * 0.94f, W * 0.5f, W * 0.86f, BeachY(W * 0.8f) + 4, W * 0.8f, BeachY(W * 0.8f) + 4);
            for (float x = W * 0.8f; x >= -10; x -= 12) behind.LineTo(x, BeachY(x) + 4);
            behind.Close();
            FillV(behind, Far(Rgb(60, 90, 56), 0.15f), Lit(Rgb(50, 80, 50)), bayTop, W * 0.56f);
            using var bush = new ShoreBatch(Lit(Rgb(44, 72, 46)), Lit(Rgb(86, 114, 70)), Lit(Rgb(120, 134, 86)));
            for (int i = 0; i < 220; i++)
            {
                float x = Rng.R(-10, W + 10), y = Rng.R(bayTop - 6, W * 0.56f);
                if (behind.Contains(x, y)) bush.Circle(i % 3, x, y, Rng.R(4, 9));
            }
            bush.Draw(this);
        }
        using (var sand = new SKPath())
        {
            sand.MoveTo(-10, BeachY(-10));
            for (float x = -10; x <= W * 0.78f; x += 12) sand.LineTo(x, BeachY(x) + 2);
            // The sand widens away from the middle of the bay. At x = 0.48W it runs from 2 to 14
            // below the curve, 12 thick; at x = 0 it runs from 2 to 18.8, nearly 17 thick.
            for (float x = W * 0.78f; x >= -10; x -= 12) sand.LineTo(x, BeachY(x) + 14 + 10 * MathF.Abs(x / W - 0.48f));
            sand.Close();
            using var shallow = new SKPath();
            shallow.MoveTo(-10, BeachY(-10) + 10);
            for (float x = -10; x <= W * 0.8f; x += 12) shallow.LineTo(x, BeachY(x) + 10);
            // The outer edge of the shallows narrows to 20 below the curve at 0.8W and widens over
            // the next 0.2W to the left. At x = 0.6W it is 20 + 60 * 1 * 0.76, about 66, and at x
            // = 0 it reaches 80.
            for (float x = W * 0.8f; x >= -10; x -= 12) shallow.LineTo(x, BeachY(x) + 20 + 60 * MathF.Min(1, (W * 0.8f - x) / (W * 0.2f)) * (0.6f + 0.4f * (1 - x / W)));
            shallow.Close();
            FillV(shallow, Lit(Rgb(120, 220, 210)), A(Lit(Rgb(40, 140, 180)), 0.2f), bayTop, W * 0.6f);
            // Sand goes on after the shallows, although its path was built first. The shallows
            // start 10 below the curve and the sand ends at least 14 below it, so the sand covers
            // the seam.
            Fill(sand, Lit(Rgb(252, 250, 240)));
            using var surf = new SKPath();
            surf.MoveTo(-10, BeachY(-10) + 14);
            for (float x = -10; x <= W * 0.78f; x += 12) surf.LineTo(x, BeachY(x) + 15 + 10 * MathF.Abs(x / W - 0.48f));
            Stroke(surf, 3, A(SKColors.White, 0.85f));
        }
        // Wind ruffling the bay in patches, a yacht at anchor and one under sail.
        using (var wind = new ShoreBatch(A(Lit(Rgb(60, 110, 170)), 0.35f), A(Lit(Rgb(10, 40, 100)), 0.3f), A(SKColors.White, 0.4f)))
        {
            for (int i = 0; i < 26; i++)
            {
                // The scale s is 0 at the top of the water and 1 at y = W, which shrinks patches
                // with distance. At y = 0.46W it is about 0.16, so a width of 180 becomes 28; at
                // 0.8W it is about 0.69.
                float y = Rng.R(W * 0.46f, W * 0.8f), x = Rng.R(-50, W), s = (y - bayTop) / (W - bayTop);
                wind.Oval(i % 2, x, y, Rng.R(60, 180) * s, Rng.R(10, 26) * s);
            }
            for (int i = 0; i < 90; i++)
            {
                float y = Rng.R(W * 0.44f, W * 0.85f), x = Rng.R(0, W), s = (y - bayTop) / (W - bayTop);
                wind.Oval(2, x, y, Rng.R(6, 18) * s, 1.2f * s);
            }
            wind.Draw(this);
        }
        // Taken once the water is finished and before yachts, boulders, scrub and people go on, so
        // none of them are in the shot. Without a Capture callback, waterShot becomes null.
        waterShot = Capture?.Invoke();
        MooredYacht(W * 0.36f, W * 0.5f, 70, true);
        MooredYacht(W * 0.62f, W * 0.62f, 100, true);
        MooredYacht(W * 0.2f, W * 0.56f, 56, false);
        // The Hazards' granite in front: great rounded boulders, pink with orange lichen.
        var granite = Rgb(214, 150, 130);
        // Positions are fractions of W, sizes are canvas units. Some anchors lie outside 0 to 1,
        // so those boulders run off the frame. None is placed in the middle above 0.98W, which
        // keeps the bay open.
        foreach (var (x, y, w, h) in new[] { (0.06f, 0.74f, 300f, 160f), (0.24f, 0.86f, 280f, 150f), (-0.04f, 0.96f, 340f, 220f), (0.86f, 0.8f, 280f, 170f), (0.98f, 0.9f, 260f, 200f), (0.7f, 0.98f, 320f, 160f), (0.4f, 1.04f, 300f, 140f) })
            GraniteBoulder(W * x, W * y, w, h, granite);
        using (var lichen = new ShoreBatch(A(Lit(Rgb(236, 140, 40)), 0.55f), A(Lit(Rgb(220, 200, 150)), 0.45f), A(Lit(Rgb(60, 50, 50)), 0.4f)))
        {
            for (int i = 0; i < 120; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(W * 0.7f, W);
                // Leaves out the open middle, where a spot would float on the water instead of
                // sitting on rock. The scrub below does the same with a slightly wider gap.
                if (x > W * 0.34f && x < W * 0.64f && y < W * 0.9f) continue;
                lichen.Oval(i % 3, x, y, Rng.R(4, 14), Rng.R(3, 8));
            }
            lichen.Draw(this);
        }
        // Eucalypts and she-oak scrub of the saddle framing the view.
        Gum(W * 0.94f, W * 0.82f, 360);
        using (var scrub = new ShoreBatch(Lit(Rgb(70, 100, 64)), Lit(Rgb(100, 126, 76)), Lit(Rgb(130, 140, 90))))
        {
            for (int i = 0; i < 70; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(W * 0.72f, W);
                if (x > W * 0.3f && x < W * 0.68f && y < W * 0.88f) continue;
                scrub.Circle(i % 3, x, y, Rng.R(10, 26));
            }
            scrub.Draw(this);
        }
        // The lookout's rail and a couple taking the view.
        Line(W * 0.3f, W * 0.92f, W * 0.7f, W * 0.9f, 5, Lit(Rgb(80, 80, 84)));
        // Each post stands 5 higher than the one to its left, following the rail, which rises
        // 0.02W from end to end.
        for (int k = 0; k < 5; k++) Line(W * 0.3f + k * W * 0.1f, W * 0.92f - k * 5, W * 0.3f + k * W * 0.1f, W * 0.98f - k * 5, 4, Lit(Rgb(80, 80, 84)));
        Person(W * 0.46f, W * 0.97f);
        Person(W * 0.5f, W * 0.975f);
        // The range starts well below the middle of the beach at 0.38W and ends above the rail, so
        // it is narrower than the water that Sea painted from 0.36W.
        WaterTop = W * 0.5f;
        WaterBottom = W * 0.86f;
    }

    // ---------------------------------------------------------------- Tuscany

    void Saturnia()
    {
        SetHorizon(W * 0.36f);
        Sky(0.5f);
        var hills = Rolling(Horizon + 10, 20, 2);
        Land(hills, Far(Rgb(130, 150, 90), 0.35f), Far(Rgb(120, 140, 80), 0.3f));
        for (int i = 0; i < 10; i++) { float x = Rng.R(0, W); Cypress(x, At(hills, x) + 20, Rng.R(50, 90), Far(Rgb(40, 80, 50), 0.3f)); }
        // The old mill above the falls, and the warm stream tumbling down beside it.
        var stone = Lit(Rgb(200, 180, 150));
        float mx = W * 0.24f, my = W * 0.46f;
        RectV(-10, my - 4, W + 20, W - my, Lit(Rgb(120, 150, 80)), Lit(Rgb(100, 130, 70)));
        Rect(mx - 90, my - 110, 180, 110, stone);
        FillPoly(Lit(Rgb(180, 90, 60)), mx - 100, my - 110, mx, my - 150, mx + 100, my - 110);
        Rect(mx + (SunLeft ? 30 : -90), my - 110, 60, 110, Shadowed(stone, 0.82f));
        Windows(mx - 80, my - 96, 160, 70, 4, 2, Lit(Rgb(70, 60, 50)));
        // The hillside below is all travertine, built up by the warm water over the centuries.
        using (var slope = Poly(-10, my + 30, W * 0.4f, my + 10, W + 10, my + 40, W + 10, W + 10, -10, W + 10))
            FillV(slope, Lit(Rgb(226, 214, 186)), Lit(Rgb(206, 192, 160)), my, W);
        // Three strands leave the mill 0.03W apart and land 0.05W apart, so the fall fans out.
        // They end at 0.56W, and the first tier of pools, around 0.54W, is painted over their
        // feet.
        for (int k = 0; k < 3; k++)
            Line(W * (0.5f + k * 0.03f), my - 10, W * (0.47f + k * 0.05f), W * 0.56f, 10, A(Lit(Rgb(240, 250, 250)), 0.8f));
        // Basins of creamy travertine cascading down the slope: each a round pool of milky blue
        // held by a rim, its front wall streaked where the water spills over.
        var travertine = Lit(Rgb(236, 226, 200));
        var pool = Lit(Rgb(110, 200, 206));
        var tiers = Rng.Fork("tiers");
        for (int t = 0; t < 5; t++)
        {
            // Lower tiers are nearer, so the scale rises from 0.75 in the first row to 1.47 in the
            // fifth. It applies to pool, wall and bather alike. Drawing from the top down lets
            // each tier cover the walls of the one behind.
            float row = W * 0.54f + t * 96, s = 0.75f + t * 0.18f;
            float x = -80 + tiers.R(0, 80);
            while (x < W + 40)
            {
                float w = tiers.R(110, 320) * s, d = tiers.R(20, 34) * s, wall = tiers.R(30, 60) * s;
                float y = row + tiers.R(-24, 24);
                var rect = new SKRect(x, y - d, x + w, y + d);
                using (var front = new SKPath())
                {
                    // The front wall is a curved band. The first arc follows the near side of the
                    // pool from right to left, the line drops by the wall's height, and the second
                    // arc sweeps back from left to right along the same curve lower down. The
                    // opposite sweep signs are what keep the outline from crossing itself.
                    front.AddArc(rect, 0, 180);
                    front.LineTo(x, y + wall);
                    front.ArcTo(new SKRect(x, y - d + wall, x + w, y + d + wall), 180, -180, false);
                    front.Close();
                    FillV(front, travertine, Mul(travertine, 0.8f), y, y + d + wall);
                    canvas.Save();
                    canvas.ClipPath(front);
                    // One streak for every 14 units of width, starting 7 in: a wall 140 wide gets
                    // ten. The clip cuts their straight ends to the curved foot of the wall.
                    for (int k = 0; k < (int)(w / 14); k++)
                    {
                        float lx = x + 7 + k * 14;
                        Line(lx, y, lx + tiers.R(-3, 3), y + d + wall, 3, A(Mul(travertine, 0.7f), 0.5f));
                    }
                    Rect(x + w * 0.35f, y, w * 0.22f, d + wall, A(SKColors.White, 0.6f));
                    canvas.Restore();
                }
                Oval(rect.MidX, y, w / 2, d, Mix(travertine, SKColors.White, 0.3f));
                // The water is inset by 8s and 6s, which leaves the paler oval beneath visible as
                // the rim. The smallest pool has radii of 55s and 20s, so both stay positive.
                Oval(rect.MidX, y - d * 0.05f, w / 2 - 8 * s, d - 6 * s, pool);
                Oval(rect.MidX - w * 0.12f, y - d * 0.3f, w * 0.2f, d * 0.25f, A(Mix(pool, SKColors.White, 0.5f), 0.6f));
                if (tiers.Chance(0.45f))
                {
                    // A bather sits at most a quarter of the width from the centre. With w at
                    // least 110s, the body, 12s to each side, stays inside the water.
                    float px = rect.MidX + tiers.R(-0.25f, 0.25f) * w;
                    Circle(px, y - 8 * s, 8 * s, Lit(Rgb(200, 160, 124)));
                    Oval(px, y + 2 * s, 12 * s, 7 * s, Lit(tiers.Pick(new[] { Rgb(200, 70, 70), Rgb(60, 90, 170), Rgb(240, 200, 60) })));
                }
                // The gap may be negative, so pools can overlap. The narrowest pool is 110s and
                // the largest overlap 30s, so x still advances by at least 60 and the loop ends.
                x += w + tiers.R(-30, 20) * s;
            }
        }
        // Steam rising off the warm water.
        for (int i = 0; i < 10; i++) Circle(Rng.R(0, W), Rng.R(W * 0.5f, W), Rng.R(40, 90), A(SKColors.White, 0.1f));
    }

    // ---------------------------------------------------------------- Low Countries

    /// <summary>A narrow town house with a stepped gable, as the Low Countries build them.</summary>
    void StepGable(float x, float baseY, float w, float h, SKColor wall, float depth = 0)
    {
        var c = Far(wall, depth);
        Rect(x, baseY - h, w, h, c);
        int steps = 4;
        float gh = w * 0.8f;
        for (int k = 0; k < steps; k++)
        {
            float inset = w * 0.5f * k / steps;
            // Each step is inset by a further eighth of the width on both sides. For w = 80 the
            // steps are 80, 60, 40 and 20 wide and 16 high. The extra unit of height overlaps the
            // step below, so no seam shows.
            Rect(x + inset, baseY - h - gh * (k + 1) / steps, w - 2 * inset, gh / steps + 1, c);
        }
        // The shade reaches only to the top of the first step, which is as wide as the house. Any
        // higher and it would darken the sky beside the inset steps.
        Rect(x + (SunLeft ? w * 0.78f : 0), baseY - h - gh * 0.25f, w * 0.22f, h + gh * 0.25f, A(Mul(c, 0.7f), 0.5f));
        // One row of windows per 44 units of height, rounded down, and at least two: a height of
        // 150 gives 3, and 220 gives 5.
        int rows = Math.Max(2, (int)(h / 44));
        Windows(x + w * 0.12f, baseY - h + 8, w * 0.76f, h - 30, 2, rows, Far(Rgb(60, 70, 86), depth));
        Rect(x + w * 0.4f, baseY - h - gh * 0.55f, w * 0.2f, gh * 0.25f, Far(Rgb(60, 70, 86), depth));
        Rect(x + w * 0.36f, baseY - 26, w * 0.28f, 26, Far(Rgb(70, 50, 40), depth));
    }

    void Utrecht()
    {
        SetHorizon(W * 0.62f);
        Sky(0.7f);
        // The Dom tower behind the canal houses: square stages of stone, then the open
        // octagonal lantern with its pinnacles.
        float tx = W * 0.6f, tb = W * 0.5f;
        // The tower is painted straight onto the canvas, so it stands behind the town but is not
        // in the recording handed to Sea. Its stages are all measured from tx and tb, so moving it
        // means changing only those two.
        var stone = Lit(Rgb(176, 160, 132));
        Rect(tx - 70, tb - 280, 140, 300, stone);
        Rect(tx + (SunLeft ? 20 : -70), tb - 280, 50, 300, Shadowed(stone, 0.8f));
        for (int k = 0; k < 2; k++)
        {
            float y = tb - 260 + k * 130;
            for (int j = -1; j <= 1; j += 2)
            {
                using var win = Poly(tx + j * 30 - 12, y + 100, tx + j * 30 - 12, y + 20, tx + j * 30, y, tx + j * 30 + 12, y + 20, tx + j * 30 + 12, y + 100);
                Fill(win, Lit(Rgb(60, 60, 70)));
            }
        }
        Rect(tx - 76, tb - 290, 152, 12, Mix(stone, SKColors.White, 0.2f));
        Rect(tx - 54, tb - 400, 108, 112, stone);
        Rect(tx + (SunLeft ? 14 : -54), tb - 400, 40, 112, Shadowed(stone, 0.8f));
        for (int j = -1; j <= 1; j += 2) Rect(tx + j * 24 - 10, tb - 384, 20, 80, Lit(Rgb(60, 60, 70)));
        foreach (float px in new[] { tx - 76, tx + 76 }) FillPoly(stone, px - 8, tb - 290, px, tb - 340, px + 8, tb - 290);
        Rect(tx - 40, tb - 480, 80, 82, stone);
        for (int j = -1; j <= 1; j++) Rect(tx + j * 24 - 6, tb - 470, 12, 64, Lit(Rgb(90, 110, 140)));
        foreach (float px in new[] { tx - 54, tx + 54, tx - 40, tx + 40 }) FillPoly(stone, px - 6, tb - 400, px, tb - 440, px + 6, tb - 400);
        FillPoly(stone, tx - 40, tb - 480, tx, tb - 516, tx + 40, tb - 480);
        Line(tx, tb - 516, tx, tb - 546, 3, Lit(Rgb(200, 170, 80)));
        // The Oudegracht: the street a floor up with its gabled houses and elms; below it the
        // old wharf cellars open onto quays at the water, set with café tables.
        float street = W * 0.64f, quay = W * 0.78f;
        var brick = Lit(Rgb(150, 76, 56));
        // Everything from the houses down to the quay belongs in this recording. Inside it the
        // order is houses, trees, railing, wall, arches and tables, each in front of the last.
        var town = Record(() =>
        {
            for (float x = -20; x < W + 20;)
            {
                float w = Rng.R(70, 100), h = Rng.R(150, 210);
                StepGable(x, street, w, h, Vary(Rng.Pick(new[] { Rgb(150, 76, 56), Rgb(120, 60, 48), Rgb(220, 206, 176), Rgb(170, 100, 70), Rgb(90, 70, 60) }), 8));
                x += w + 2;
            }
            RoundTree(W * 0.1f, street, 300, Lit(Leaf()));
            RoundTree(W * 0.86f, street, 280, Lit(Leaf()));
            Rect(-10, street - 6, W + 20, 10, Lit(Rgb(60, 60, 64)));
            for (int k = 0; k < 52; k++) Line(k * 20, street - 6, k * 20, street - 26, 2, Lit(Rgb(60, 60, 64)));
            Line(-10, street - 26, W + 10, street - 26, 3, Lit(Rgb(60, 60, 64)));
            Rect(-10, street, W + 20, quay - street, brick);
            for (int k = 0; k < 12; k++)
            {
                float x = 30 + k * 86;
                using var arch = new SKPath();
                arch.AddRoundRect(new SKRect(x, street + 40, x + 52, quay - 4), 24, 24);
                Fill(arch, Lit(Rgb(50, 36, 30)));
                Rect(x + 6, street + 60, 40, 30, Lit(Rgb(255, 210, 120)));
            }
            for (int r = 0; r < 5; r++) Line(-10, street + 10 + r * 24, W + 10, street + 10 + r * 24, 1.5f, A(Mul(brick, 0.7f), 0.5f));
            Rect(-10, quay - 6, W + 20, 14, Lit(Rgb(170, 160, 146)));
            for (int k = 0; k < 7; k++)
            {
                float x = 70 + k * 140, y = quay;
                Line(x, y, x, y - 70, 3, Lit(Rgb(90, 80, 70)));
                FillPoly(Lit(Rng.Pick(new[] { Rgb(236, 232, 220), Rgb(200, 60, 50), Rgb(60, 110, 90) })), x - 44, y - 64, x, y - 88, x + 44, y - 64);
                Rect(x - 18, y - 28, 36, 5, Lit(Rgb(120, 100, 80)));
                Person(x - 30, y);
            }
        });
        // The quay slab ends 8 below the quay line, so the water begins right at its lower edge.
        Sea(quay + 8, Rgb(50, 80, 70), town, 0.5f);
        // A brick bridge arching over the canal at the left, and a canal boat under way.
        var bridge = Lit(Rgb(140, 70, 52));
        using (var span = new SKPath())
        {
            span.MoveTo(-10, street - 20);
            span.LineTo(W * 0.3f, street - 20);
            span.LineTo(W * 0.3f, W + 10);
            span.LineTo(W * 0.24f, W + 10);
            // The negative sweep goes from the right end over the top to the left, which cuts the
            // arch out of the brickwork. Its crown is 40 above the quay, and its foot lies below
            // the frame.
            span.ArcTo(new SKRect(W * 0.02f, quay - 40, W * 0.24f, W + 120), 0, -180, false);
            span.LineTo(-10, W + 10);
            span.Close();
            Fill(span, bridge);
            Stroke(span, 3, Mul(bridge, 0.7f));
        }
        FillPoly(Lit(Rgb(40, 60, 90)), W * 0.44f, W * 0.9f, W * 0.86f, W * 0.9f, W * 0.82f, W * 0.95f, W * 0.48f, W * 0.95f);
        Rect(W * 0.52f, W * 0.86f, W * 0.24f, W * 0.04f, Lit(Rgb(230, 226, 214)));
        // The heads are centred just above the cabin's top edge at 0.86W, so the passengers look
        // out over it.
        for (int k = 0; k < 6; k++) Circle(W * 0.54f + k * W * 0.04f, W * 0.85f, 8, Lit(Rgb(200, 160, 124)));
    }

    /// <summary>
    /// This scene has no water: it uses neither a recording nor Sea and paints straight onto the
    /// canvas from back to front. The tower hangs from top and the gabled houses stand on row, so
    /// the two can be moved separately.
    /// </summary>
    void Mechelen()
    {
        SetHorizon(W * 0.7f);
        Sky(0.6f);
        // St. Rumbold's tower: a square giant of pale stone, never given its spire, with
        // buttresses running up its corners, long windows and the great clock faces.
        float cx = W * 0.5f, top = W * 0.08f, baseY = W * 0.7f;
        var stone = Lit(Rgb(206, 194, 170));
        var dark = Shadowed(stone, 0.78f);
        Rect(cx - 360, baseY - 200, 720, 200, Lit(Rgb(190, 178, 156)));
        FillPoly(Lit(Rgb(100, 100, 110)), cx - 370, baseY - 200, cx - 300, baseY - 260, cx + 300, baseY - 260, cx + 370, baseY - 200);
        float half = 140;
        Rect(cx - half, top + 60, half * 2, baseY - top - 60, stone);
        Rect(cx + (SunLeft ? half * 0.4f : -half), top + 60, half * 0.6f, baseY - top - 60, dark);
        // Two buttresses stand on the corners and two at 0.36 of half, about 50 from the centre.
        // Together they divide the front into three bays.
        foreach (float b in new[] { -half, -half * 0.36f, half * 0.36f, half })
        {
            Rect(cx + b - 12, top + 40, 24, baseY - top - 40, Mix(stone, SKColors.White, 0.12f));
            FillPoly(stone, cx + b - 14, top + 40, cx + b, top - 10, cx + b + 14, top + 40);
        }
        for (int k = 0; k < 3; k++)
        {
            float y = top + 100 + k * 140;
            for (int j = -1; j <= 1; j += 2)
            {
                // The offset 0.68 is midway between the buttresses at 0.36 and 1, which centres
                // each window in its side bay.
                float x = cx + j * half * 0.68f;
                using var win = Poly(x - 18, y + 110, x - 18, y + 24, x, y, x + 18, y + 24, x + 18, y + 110);
                Fill(win, Lit(Rgb(60, 60, 72)));
                Line(x, y + 10, x, y + 110, 2, stone);
            }
        }
        float clockY = top + 360;
        // The face is 62 in radius and the windows begin about 77 from the centre, so it clears
        // them. It does cross the inner buttresses, so it has to be drawn after them.
        Circle(cx, clockY, 62, Lit(Rgb(30, 40, 60)));
        Circle(cx, clockY, 54, Lit(Rgb(40, 60, 90)));
        for (int k = 0; k < 12; k++) Circle(cx + Stable.Cos(k * 0.5236f) * 46, clockY + Stable.Sin(k * 0.5236f) * 46, 3, Lit(Rgb(240, 200, 90)));
        Line(cx, clockY, cx, clockY - 38, 5, Lit(Rgb(240, 200, 90)));
        Line(cx, clockY, cx + 26, clockY + 10, 5, Lit(Rgb(240, 200, 90)));
        Rect(cx - half - 10, top + 40, half * 2 + 20, 20, Mix(stone, SKColors.White, 0.15f));
        // Blocks are half / 12 wide and set at twice that spacing, so gaps and blocks are equal,
        // about 11.7 each. They reach 2 into the ledge below, which closes the joint.
        for (int k = 0; k < 12; k++) Rect(cx - half + k * half * 2 / 12, top + 26, half / 12, 16, stone);
        // The Grote Markt in front: guild houses with their stepped gables on both sides, cobbles and people.
        float row = W * 0.78f;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 4; k++)
            {
                // Left houses count inwards from -20 and right ones from W + 20. The spacing of 88
                // against a width of 86 leaves a gap of 2.
                float w = 86, x = side < 0 ? -20 + k * 88 : W + 20 - (k + 1) * 88;
                // A house that would cover more than 20 of the tower's edge is left out, so a
                // narrower picture gets fewer houses on each side. The next line does the same on
                // the right.
                if (side < 0 && x + w > cx - half + 20) continue;
                if (side > 0 && x < cx + half - 20) continue;
                StepGable(x, row, w, 190 + (k % 2) * 30, Vary(Rng.Pick(new[] { Rgb(230, 220, 196), Rgb(160, 80, 60), Rgb(220, 200, 150), Rgb(140, 150, 160) }), 10));
            }
        }
        RectV(-10, row, W + 20, W - row, Lit(Rgb(170, 160, 146)), Lit(Rgb(140, 130, 118)));
        for (int r = 0; r < 8; r++)
            for (int k = 0; k < 30; k++)
                Oval(k * 36 + (r % 2) * 18, row + 10 + r * 28, 14, 5 + r, A(Lit(Rgb(120, 112, 100)), 0.6f));
        for (int i = 0; i < 14; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(row + 20, W - 10));
    }
}
