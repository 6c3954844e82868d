/*
 * Paints green landscapes onto the shared canvas: woods or savanna, terraced slopes, farmland,
 * gardens and a lakeside. The public methods each compose a whole scene back to front, so a later
 * call covers an earlier one, and the small helpers draw single props at a given anchor. Ground
 * lines are arrays of heights that get filled, lined with trees and sampled through At so that
 * props stand on the slope. W serves as both width and bottom edge, and y grows downward. Random
 * choices come from the shared Rng in sequence, so adding or reordering a draw changes what
 * follows it.
 */
using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Green country: forests, terraces, fields, gardens.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Savanna is a complete scene of its own and returns early. The other variants share the
    /// layered wood, and rainforest only switches tree shape, mist and foreground. Horizon is
    /// replaced before painting starts, because the hills, ridges and props are placed relative to
    /// it.
    /// </summary>
    public void PaintForest()
    {
        string v = Place.Variant;
        if (v == "savanna")
        {
            Horizon = Rng.R(0.5f, 0.6f) * W;
            Sky();
            FarHills(Horizon, 14, 0.5f);
            var plain = Rolling(Horizon + 20, 10);
            Land(plain, Far(Rgb(200, 180, 100), 0.2f), Lit(Rgb(190, 160, 80)));
            GroundTexture(plain, 0.2f);
            for (int i = 0; i < 5; i++) Acacia(Rng.R(0, W), Rng.R(Horizon + 40, W - 80), Rng.R(120, 320));
            Giraffe(Rng.R(0.15f, 0.85f) * W, Rng.R(Horizon + 200, W * 0.9f), Rng.R(200, 300));
            Elephant(Rng.R(0.15f, 0.85f) * W, Rng.R(Horizon + 120, W * 0.85f), Rng.R(90, 140));
            return;
        }
        bool rain = v == "rainforest";
        Horizon = Rng.R(0.32f, 0.45f) * W;
        Sky();
        // Tree layers: far ones pale in the haze, near ones dark, trunks at the front.
        for (int layer = 0; layer < 4; layer++)
        {
            // Haze falls with nearness: 0.6, 0.42, 0.24, 0.06 for layers 0 to 3. It stays above
            // zero only for these four layers; a fifth would need clamping.
            float depth = 0.6f - layer * 0.18f;
            var line = Ridge(Horizon + layer * 110, 26, 0.5f);
            Land(line, Far(Leaf(), depth), Far(Mul(Leaf(), 0.8f), depth));
            // The coin is tossed per layer, so an ordinary wood can mix conifers and round trees.
            // Rainforest and a matching title decide without using a draw. The match is ordinal,
            // so only a lower-case title hits it. Starting at -30 and ending at W + 30 keeps the
            // row from stopping short of the picture's sides.
            TreeLine(line, -30, W + 30, 80 + layer * 60, 150 + layer * 90, depth, rain ? "round" : (Place.Title.Contains("black forest", StringComparison.Ordinal) || Rng.Chance(0.5f) ? "conifer" : "round"), 0.8f);
            if (rain) Mist(Horizon + layer * 110 + 20, 40, 0.45f);
        }
        Rays(SunX, SunY, 7, 0.08f);
        // A path winding into the trees.
        using (var path = new SKPath())
        {
            float x = Rng.R(0.3f, 0.7f) * W;
            path.MoveTo(x - 20, Horizon + 330);
            // The end point lies 20 below the bottom edge, which hides the end of the stroke.
            path.CubicTo(x + 160, W * 0.7f, x - 260, W * 0.85f, x + Rng.R(-100, 100), W + 20);
            // The same curve is stroked twice, wide then narrow, leaving a darker verge of 15 on
            // both sides of the lighter middle.
            Stroke(path, 60, Lit(Rgb(176, 150, 110)));
            Stroke(path, 30, Lit(Rgb(196, 172, 130)));
        }
        if (rain)
        {
            for (int i = 0; i < 10; i++) Fern(Rng.R(0, W), Rng.R(W * 0.8f, W + 20), Rng.R(80, 160));
            for (int i = 0; i < 6; i++)
            {
                using var vine = new SKPath();
                float x = Rng.R(0, W);
                vine.MoveTo(x, -10);
                vine.QuadTo(x + Rng.R(-80, 80), Rng.R(200, 400), x + Rng.R(-40, 40), Rng.R(300, 600));
                Stroke(vine, 4, Lit(Rgb(60, 100, 50)));
            }
            for (int i = 0; i < 6; i++) Circle(Rng.R(0, W), Rng.R(Horizon, W), 5, Lit(Flower()));
        }
        else
        {
            for (int i = 0; i < 3; i++)
            {
                // Trunks stay within about 180 of either side, which keeps the middle open for the
                // path. They run past the top and bottom edges, so neither end shows.
                float x = Rng.Chance(0.5f) ? Rng.R(-40, 180) : Rng.R(W - 180, W + 40);
                Rect(x - 30, -10, 60, W + 20, Lit(Rgb(90, 66, 50)));
                Rect(x - 30, -10, 20, W + 20, A(Lit(Rgb(130, 100, 76)), 0.6f));
            }
            Flowers(W * 0.8f, W, 40);
        }
    }

    /// <summary>
    /// Fans seven fronds out from one root at (x, baseY). The angles run from -2.9 to -0.2 radians,
    /// where sine is negative and the tips therefore rise. The control point sits 30 above the
    /// midpoint, which makes the fronds arch.
    /// </summary>
    void Fern(float x, float baseY, float h)
    {
        var c = Lit(Vary(Rgb(60, 140, 70), 12));
        for (int k = 0; k < 7; k++)
        {
            float a = -2.9f + k * 0.45f;
            using var f = new SKPath();
            float ex = x + Stable.Cos(a) * h, ey = baseY + Stable.Sin(a) * h;
            f.MoveTo(x, baseY);
            f.QuadTo((x + ex) / 2 + 10, (baseY + ey) / 2 - 30, ex, ey);
            Stroke(f, 10, k % 2 == 0 ? c : Mul(c, 0.8f));
        }
    }

    /// <summary>
    /// Scales all parts by s from the foot line baseY, facing right. The colour bypasses Lit: grey
    /// by day, a near-black silhouette at other times. Legs start at -0.45s and step by 0.28s, so
    /// the fourth spans 0.39s to 0.55s. The ear comes last because it lies over the head and body.
    /// </summary>
    void Elephant(float x, float baseY, float s)
    {
        var c = Time == TimeOfDay.Day ? Rgb(130, 124, 120) : Rgb(50, 46, 50);
        Oval(x, baseY - s * 0.7f, s * 0.6f, s * 0.38f, c);
        Circle(x + s * 0.55f, baseY - s * 0.85f, s * 0.28f, c);
        Line(x + s * 0.75f, baseY - s * 0.8f, x + s * 0.82f, baseY - s * 0.2f, s * 0.1f, c);
        for (int k = 0; k < 4; k++) Rect(x - s * 0.45f + k * s * 0.28f, baseY - s * 0.5f, s * 0.16f, s * 0.5f, c);
        Oval(x + s * 0.4f, baseY - s * 0.85f, s * 0.16f, s * 0.22f, Mul(c, 0.85f));
    }

    /// <summary>
    /// Builds three hills from stacked bands, nearer hills over farther ones. Horizon is not
    /// assigned here, so its value must already suit the scene.
    /// </summary>
    public void PaintTerraces()
    {
        Sky();
        FarHills(Horizon - 30, 60, 0.55f);
        var wet = Rng.Chance(0.5f);
        for (int hill = 0; hill < 3; hill++)
        {
            float depth = 0.35f - hill * 0.15f, top = Horizon + hill * 120 - 40;
            float cx = Rng.R(0.2f, 0.8f) * W;
            int bands = 7 + hill * 2;
            for (int b = 0; b < bands; b++)
            {
                // Bands share 90 percent of the drop from top to the bottom edge. With 7 bands the
                // last starts 6/7 * 0.9, about 77 percent, of the way down.
                float y = top + b * (W - top) / bands * 0.9f;
                float span = 200 + b * 110;
                // 129 samples give 128 equal segments, with a sample on both the left and right
                // edge.
                var line = new float[129];
                float phase = Rng.R(0, 6);
                for (int i = 0; i <= 128; i++)
                {
                    float x = i * W / 128f, d = (x - cx) / span;
                    // The squared term lowers the line away from cx, rounding the hill. On band 0
                    // the drop reaches 80 at a distance of 200; on band 6 it takes 860, so lower
                    // steps look flatter. The sine adds a ripple of up to 12 either way.
                    line[i] = y + d * d * 80 + 12 * Stable.Sin(x / 70 + phase);
                }
                SKColor field;
                // Wetness is decided once per picture and floods bands 1, 4, 7 and 10 where they
                // exist, tinted with the low sky colour. Dry bands are all green in spring and
                // otherwise alternate green and yellow.
                if (wet && b % 3 == 1) field = Mix(Lit(SkyLow), Lit(Rgb(120, 170, 180)), 0.5f);
                else field = Season == Season.Spring || b % 2 == 0 ? Rgb(120, 186, 70) : Rgb(200, 196, 70);
                field = Far(Vary(field, 10), Math.Max(0, depth));
                Land(line, field, Mul(field, 0.9f));
                using var lip = new SKPath();
                lip.MoveTo(0, line[0]);
                for (int i = 1; i <= 128; i++) lip.LineTo(i * W / 128f, line[i]);
                Stroke(lip, 4, A(Mul(field, 0.7f), 0.9f));
            }
            // Mist goes on after a hill's bands and before the next hill, so it veils only what is
            // already painted.
            Mist(top + 40, 40, 0.35f);
        }
        for (int i = 0; i < 3; i++)
        {
            float x = Rng.R(0.1f, 0.9f) * W, y = Rng.R(Horizon + 200, W * 0.85f);
            House(x, y, 70, 40, Rgb(150, 110, 70), Rgb(110, 80, 50), 40);
        }
        TreeLine(Rolling(Horizon + 60, 20), 0, W, 50, 90, 0.3f, "round", 3f);
    }

    /// <summary>
    /// Paints four hill layers of patchwork crops. Only the starry variant replaces Horizon, and it
    /// does so before Sky and the swirls that are placed above it.
    /// </summary>
    public void PaintFields()
    {
        string v = Place.Variant;
        bool starry = v == "starry";
        if (starry) Horizon = Rng.R(0.55f, 0.62f) * W;
        Sky();
        if (starry)
        {
            // Swirling night air in thick strokes.
            for (int i = 0; i < 9; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(40, Horizon - 80), r = Rng.R(40, 120);
                for (int k = 0; k < 3; k++)
                {
                    using var sw = new SKPath();
                    // Arcs nest by shrinking 14 sideways and 8 vertically per step. At the
                    // smallest r of 40 the third still has half-axes of 12 and 8; more steps or a
                    // smaller r would collapse the rectangle.
                    sw.AddArc(new SKRect(x - r + k * 14, y - r * 0.6f + k * 8, x + r - k * 14, y + r * 0.6f - k * 8), Rng.R(0, 180), 260);
                    Stroke(sw, 10, A(k % 2 == 0 ? Rgb(150, 190, 240) : Rgb(240, 220, 120), 0.6f));
                }
            }
            for (int i = 0; i < 12; i++) Glow(Rng.R(0, W), Rng.R(20, Horizon - 60), Rng.R(24, 50), Rgb(255, 236, 150), 0.9f);
        }
        // A title match short-circuits the chance, so it uses no draw. "mosel" appears in two
        // lists and gives both river and vines.
        bool river = Place.Title.Contains("saarschleife", StringComparison.Ordinal) || Place.Title.Contains("mosel", StringComparison.Ordinal) || Place.Title.Contains("dordogne", StringComparison.Ordinal) || Rng.Chance(0.25f);
        bool vineyard = Place.Title.Contains("mosel", StringComparison.Ordinal) || Place.Title.Contains("barossa", StringComparison.Ordinal) || Place.Title.Contains("okanagan", StringComparison.Ordinal) || Rng.Chance(0.2f);
        bool cypress = Place.Title.Contains("umbria", StringComparison.Ordinal) || starry || Rng.Chance(0.2f);
        bool dry = v == "homestead";
        FarHills(Horizon - 20, 50, 0.5f);
        for (int layer = 0; layer < 4; layer++)
        {
            float depth = 0.45f - layer * 0.15f;
            var crest = Rolling(Horizon + layer * 100, 40 + layer * 10);
            // The first matching case wins, so the homestead and starry palettes ignore the
            // season.
            SKColor[] crops = dry ? [Rgb(214, 180, 110), Rgb(190, 150, 90), Rgb(226, 200, 140)]
                : starry ? [Rgb(220, 190, 70), Rgb(200, 160, 50)]
                : Season == Season.Autumn ? [Rgb(220, 180, 80), Rgb(190, 120, 60), Rgb(150, 140, 70)]
                : Snowy ? [Rgb(236, 240, 246), Rgb(222, 230, 240)]
                : [Rgb(110, 176, 70), Rgb(200, 190, 80), Rgb(150, 190, 80), Rgb(170, 140, 200), Rgb(90, 150, 70)];
            // Depth reaches about zero on the front layer, where float rounding can land slightly
            // below it; the clamp absorbs that.
            var c = Far(Vary(Rng.Pick(crops), 10), Math.Max(0, depth));
            Land(crest, c, Mul(c, 0.88f));
            // Patchwork: fields of other crops split along the hill.
            canvas.Save();
            // Field polygons start 10 above the crest and are trimmed to the hill by this clip. It
            // must be lifted before the trees, river and house, which are drawn after Restore.
            using (var clip = Under(crest)) canvas.ClipPath(clip);
            float x = Rng.R(-200, 0);
            // Widths of at least 140 guarantee the loop ends. Fields start left of 0 and finish
            // beyond W, so At is asked for heights outside the picture.
            while (x < W)
            {
                float w = Rng.R(140, 320);
                var fc = Far(Vary(Rng.Pick(crops), 10), Math.Max(0, depth));
                // The lower edge is shifted 60 right and is 60 wider than the top, suggesting
                // perspective. Its surplus is covered by the next field.
                FillPoly(fc, x, At(crest, x) - 10, x + w, At(crest, x + w) - 10, x + w + 120, W, x + 60, W);
                if (vineyard || Rng.Chance(0.3f))
                    for (int r = 0; r < 10; r++)
                    {
                        float t = r / 10f;
                        // Rows fan out with the field's slanted sides. For w = 200 and t = 0.5 a
                        // row runs from x + 100 at the crest to x + 190 at the bottom, the middle
                        // of both edges.
                        Line(x + w * t, At(crest, x + w * t), x + 60 + (w + 60) * t, W, 3 + layer, A(Mul(fc, 0.75f), 0.8f));
                    }
                Line(x, At(crest, x), x + 60, W, 6, A(Far(Rgb(60, 100, 50), depth), 0.8f));
                x += w;
            }
            canvas.Restore();
            if (layer < 3) TreeLine(crest, Rng.R(-50, 100), W, 30 + layer * 20, 50 + layer * 30, depth, cypress ? "cypress" : "round", 3.5f);
            // The river belongs to layer 1 so that the two nearer hills can cover its lower
            // course.
            if (layer == 1 && river)
            {
                using var rv = new SKPath();
                float rx = Rng.R(0.2f, 0.8f) * W;
                rv.MoveTo(-10, At(crest, 0) + 40);
                rv.CubicTo(rx, At(crest, rx) - 60, W - rx, W * 0.95f, W + 10, At(crest, W) + 80);
                Stroke(rv, 40, Lit(Mix(Rgb(80, 140, 170), SkyLow, 0.4f)));
                Stroke(rv, 10, A(Mix(SkyLow, SKColors.White, 0.4f), 0.6f));
            }
            if (layer == 2)
            {
                float hx = Rng.R(0.15f, 0.75f) * W;
                House(hx, At(crest, hx) + 30, 120, 70, dry ? Rgb(200, 180, 150) : Pastel(), Rgb(150, 70, 50), 50);
                if (dry) Windmill(hx + 200, At(crest, hx + 200) + 40, 200);
            }
        }
        if (starry)
        {
            for (int i = 0; i < 12; i++) Sunflower(Rng.R(0, W), Rng.R(W * 0.8f, W), Rng.R(30, 50));
            Cypress(Rng.R(0.1f, 0.25f) * W, W + 10, 560, Lit(Rgb(30, 70, 40)));
        }
        else if (!Snowy)
        {
            Flowers(W * 0.86f, W, 60);
            if (Rng.Chance(0.5f)) for (int i = 0; i < 5; i++) HayBale(Rng.R(0, W), Rng.R(W * 0.8f, W * 0.96f), Rng.R(30, 50));
        }
    }

    /// <summary>
    /// The hub is the apex of the two legs, h above baseY. Twelve blades sit 30 degrees apart, with
    /// length 0.22h, or 44 for h = 200.
    /// </summary>
    void Windmill(float x, float baseY, float h)
    {
        var steel = Lit(Rgb(110, 110, 120));
        Line(x - h * 0.1f, baseY, x, baseY - h, 4, steel);
        Line(x + h * 0.1f, baseY, x, baseY - h, 4, steel);
        for (int k = 0; k < 12; k++)
        {
            float a = k / 12f * 6.2832f;
            Line(x, baseY - h, x + Stable.Cos(a) * h * 0.22f, baseY - h + Stable.Sin(a) * h * 0.22f, 5, steel);
        }
    }

    /// <summary>
    /// Here (x, y) is the flower's centre, not the ground; the stem hangs a fixed 200 below. For r
    /// = 40 petals reach from 14 to 42 out, and the heart of radius 18, drawn last, hides their
    /// inner ends.
    /// </summary>
    void Sunflower(float x, float y, float r)
    {
        Line(x, y, x, y + 200, 6, Lit(Rgb(70, 110, 40)));
        for (int k = 0; k < 10; k++)
        {
            float a = k / 10f * 6.2832f;
            Circle(x + Stable.Cos(a) * r * 0.7f, y + Stable.Sin(a) * r * 0.7f, r * 0.35f, Lit(Rgb(250, 200, 40)));
        }
        Circle(x, y, r * 0.45f, Lit(Rgb(110, 70, 30)));
    }

    void HayBale(float x, float y, float r)
    {
        Circle(x, y, r, Lit(Rgb(220, 180, 90)));
        Circle(x, y, r * 0.6f, Lit(Rgb(200, 160, 80)));
        Circle(x, y, r * 0.25f, Lit(Rgb(180, 140, 70)));
    }

    /// <summary>
    /// Sets its own Horizon, then lays hedge, optional domes, six ground bands and one centre piece
    /// over each other.
    /// </summary>
    public void PaintGarden()
    {
        bool domes = Place.Title.Contains("eden", StringComparison.Ordinal);
        Horizon = Rng.R(0.42f, 0.52f) * W;
        Sky();
        var back = Ridge(Horizon, 30, 0.5f);
        Land(back, Far(Leaf(), 0.35f), Far(Leaf(), 0.3f));
        TreeLine(back, -20, W + 20, 90, 170, 0.3f, "round", 0.7f);
        if (domes)
        {
            for (int i = 0; i < 4; i++)
            {
                // One dome per quarter of the width, nudged by up to 40 from the quarter's middle.
                float x = (i + 0.5f) * W / 4 + Rng.R(-40, 40), r = Rng.R(110, 190);
                using var d = new SKPath();
                d.AddArc(new SKRect(x - r, Horizon + 60 - r, x + r, Horizon + 60 + r), 180, 180);
                FillV(d, Lit(Rgb(220, 236, 240)), Lit(Rgb(160, 200, 210)), Horizon - r, Horizon + 60);
                for (int k = 1; k < 6; k++)
                {
                    using var rib = new SKPath();
                    // Ribs are half ovals of the dome's full height but a sixth to five sixths of
                    // its width, so they meet at the top like meridians.
                    rib.AddArc(new SKRect(x - r * k / 6, Horizon + 60 - r, x + r * k / 6, Horizon + 60 + r), 180, 180);
                    Stroke(rib, 2, A(Lit(Rgb(120, 140, 150)), 0.7f));
                }
                for (int k = 1; k < 4; k++)
                {
                    float y = Horizon + 60 - r * k / 4;
                    // Half the chord at this height, by Pythagoras, so the ring ends on the
                    // outline: for k = 2 it is r * sqrt(0.75), about 0.87r.
                    float half = r * MathF.Sqrt(1 - (k / 4f) * (k / 4f));
                    Line(x - half, y, x + half, y, 2, A(Lit(Rgb(120, 140, 150)), 0.7f));
                }
            }
        }
        // Beds of flowers in sweeping bands, lawn and a path between them.
        float y0 = Horizon + 40;
        int bands = 6;
        for (int b = 0; b < bands; b++)
        {
            float y = y0 + (W - y0) * b / bands;
            var line = Rolling(y, 16 + b * 6, 2);
            // Odd bands are flower beds without a draw; even ones become beds three times in ten
            // and are otherwise lawn.
            bool bed = b % 2 == 1 || Rng.Chance(0.3f);
            var c = bed ? Lit(Flower()) : Lit(Grass());
            Land(line, c, Mul(c, 0.85f));
            if (bed)
            {
                var f2 = Lit(Flower());
                for (int i = 0; i < 60 + b * 10; i++)
                {
                    float x = Rng.R(0, W);
                    // Blooms may fall up to 10 beyond the band's height; the next band, painted
                    // later, covers most of the overspill.
                    Circle(x, At(line, x) + Rng.R(6, (W - y0) / bands + 10), 3 + b * 1.6f, Rng.Chance(0.5f) ? f2 : Mix(c, SKColors.White, 0.3f));
                }
            }
            else
            {
                for (int i = 0; i < 3; i++)
                {
                    float x = Rng.R(0, W), cy = At(line, x), s = 30 + b * 14;
                    FillPoly(Lit(Mul(Leaf(), 0.9f)), x - s * 0.4f, cy + 10, x, cy - s * 1.4f, x + s * 0.4f, cy + 10);
                }
            }
        }
        // A fountain or a pavilion as the centre piece.
        float fx = Rng.R(0.3f, 0.7f) * W, fy = Horizon + Rng.R(160, 240);
        if (Rng.Chance(0.5f))
        {
            Oval(fx, fy, 130, 30, Lit(Rgb(200, 196, 186)));
            Oval(fx, fy - 4, 110, 22, Lit(Rgb(90, 160, 190)));
            Rect(fx - 10, fy - 80, 20, 80, Lit(Rgb(210, 206, 196)));
            for (int i = 0; i < 7; i++)
            {
                using var jet = new SKPath();
                jet.MoveTo(fx, fy - 90);
                // Offsets from -3 to 3 make the jets symmetrical, with the middle one rising and
                // falling on the axis. The outermost land 108 from the centre, just within the
                // basin's 110.
                jet.QuadTo(fx + (i - 3) * 30, fy - 150, fx + (i - 3) * 36, fy - 10);
                Stroke(jet, 3, A(Rgb(240, 250, 255), 0.8f));
            }
        }
        else
        {
            Rect(fx - 80, fy - 110, 160, 110, A(Lit(Rgb(240, 236, 226)), 0));
            // Five posts spaced 38 apart, each 8 wide, fill the 160 exactly: the last runs from fx
            // + 72 to fx + 80. The roof overhangs by 20 on both sides.
            for (int k = 0; k < 5; k++) Rect(fx - 80 + k * 38, fy - 110, 8, 110, Lit(Rgb(240, 236, 226)));
            using var roof = new SKPath();
            roof.MoveTo(fx - 100, fy - 110);
            roof.QuadTo(fx, fy - 220, fx + 100, fy - 110);
            roof.Close();
            Fill(roof, Lit(Rgb(90, 130, 110)));
        }
        for (int i = 0; i < 3; i++) Bush(Rng.Chance(0.5f) ? Rng.R(0, 200) : Rng.R(W - 200, W), Rng.R(W * 0.8f, W), Rng.R(60, 100), Lit(Leaf()), true);
    }

    /// <summary>
    /// Composes far shore, water and near bank around the Horizon already set. The bank is painted
    /// after the water because it has to cover its lower part.
    /// </summary>
    public void PaintCountryside()
    {
        Sky();
        // The shore is captured as one object because the water step takes it as an argument. Its
        // random draws happen when the delegate runs, so moving scenery in or out can alter the
        // sequence.
        var lakeShore = Record(() =>
        {
            FarHills(Horizon, 60, 0.45f);
            var near = Ridge(Horizon + 4, 16, 0.5f);
            Land(near, Far(Leaf(), 0.25f), Far(Leaf(), 0.2f));
            TreeLine(near, 0, W, 40, 80, 0.2f, "round", 1.4f);
        });
        WaterWithReflection(Horizon + 6, Rgb(50, 110, 150), lakeShore);
        var bank = Rolling(W * 0.8f, 40);
        Land(bank, Lit(Grass()), Lit(Mul(Grass(), 0.8f)));
        GroundTexture(bank);
        float hx = Rng.R(0.15f, 0.7f) * W;
        House(hx, At(bank, hx) + 60, 150, 90, Pastel(), Rgb(150, 70, 50), 60);
        // Trees follow the house, so one may stand in front of it.
        TreeLine(bank, 0, W, 140, 260, 0, "round", 2.6f);
        Flowers(W * 0.86f, W, 60);
    }
}
