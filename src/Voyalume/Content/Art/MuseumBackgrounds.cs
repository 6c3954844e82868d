/*
 * Paints one of eight seeded full-screen backgrounds and returns it as a pixel picture. Paint
 * checks the museum number, has Draw lay down sky, sun, clouds, motifs and horizon on a canvas,
 * and then runs Paper over the finished pixels. The number is at once the index into Paths, the
 * key to the palette and the case in Motif, Horizon and Sights, so these must stay in step. One
 * ArtRandom, seeded from the number, runs through Draw, Horizon and Foreground; adding, removing
 * or reordering a draw from it changes what is drawn later.
 */
using SkiaSharp;
using Voyalume.Platform.Graphics;
using static Voyalume.Content.Art.ArtPalette;

namespace Voyalume.Content.Art;

/// <summary>
/// The eight museums' full-screen portrait backgrounds: a soft gradient in the museum's colour,
/// its motif scattered faintly, a gentle horizon at the bottom. Calm and low in contrast, so that
/// panels, white text and dark text all read over them. The same museum and size always give the
/// same pixels.
/// </summary>
public static class MuseumBackgrounds
{
    /// <summary>The background resource paths, by museum.</summary>
    public static readonly IReadOnlyList<string> Paths = new[]
    {
        "picture/tutorial_museum/tutorial_museum_bg",
        "picture/dogs_museum/dogs_museum_bg",
        "picture/flower_museum/flower_museum_bg",
        "picture/cats_museum/cats_museum_bg",
        "picture/art_museum/art_museum_bg",
        "picture/food_museum/food_museum_bg",
        "picture/rabbit_museum/rabbit_museum_bg",
        "picture/poly_museum/poly_museum_bg",
    };

    /// <summary>Paints museum <paramref name="museum"/>'s background (0 to 7).</summary>
    public static Picture Paint(int museum, int width = 1080, int height = 1920)
    {
        // Rejecting a bad number here lets the later switches go without a check: Motif would
        // treat anything outside 0 to 6 as the sea, and Sights would draw nothing for a number it
        // has no case for.
        if (museum < 0 || museum >= Paths.Count) throw new ArgumentOutOfRangeException(nameof(museum));
        var picture = Ink.Render(width, height, c => Draw(c, museum, width, height));
        // Uses the same seed formula as Draw: museum 0 gives 17, museum 1 gives 7936. The grain
        // has to come last, because it works on the blended pixels and not on shapes.
        Paper(picture, (uint)(museum * 7919 + 17));
        return picture;
    }

    /// <summary>The background for one of the eight background paths; null for any other path.</summary>
    public static Picture? PaintByPath(string resourcePath)
    {
        // The position of the match is the museum number, so the order of Paths carries meaning.
        // The comparison is exact and case-sensitive; a null path matches nothing and falls
        // through to null. A match is painted afresh at the default 1080 by 1920, with no cache in
        // between.
        for (int i = 0; i < Paths.Count; i++)
            if (string.Equals(Paths[i], resourcePath, StringComparison.Ordinal)) return Paint(i);
        return null;
    }

    /// <summary>
    /// Paints strictly from back to front. What lies over the sky is translucent, so a changed
    /// order changes the blend and not only what covers what. The random draws happen in the same
    /// order as the painting, which ties the two together.
    /// </summary>
    static void Draw(SKCanvas c, int museum, int w, int h)
    {
        var (main, light, deep) = Museum(museum);
        var rnd = new ArtRandom(museum * 7919 + 17);
        float u = Math.Min(w / 1080f, h / 1920f) * 1f;
        // Works out to w / 1080, because u is at most that ratio: 540 by 600 gives u = 0.3125,
        // raised here to 0.5. Lengths given in units thus keep their share of the width, whatever
        // the height.
        float unit = Math.Max(u, w / 1080f);

        using (var sky = Ink.Vertical(0, h, light.Lighter(0.3f), Mix(light, main, 0.12f), Mix(light, main, 0.5f)))
            c.DrawRect(0, 0, w, h, sky);
        // warm light from the upper corner
        using (var sun = Ink.Radial(new SKPoint(w * 0.78f, h * 0.12f), Math.Max(w, h) * 0.45f,
                   new[] { C("#FFF7E0").A(0.75f), C("#FFF7E0").A(0.25f), C("#FFF7E0").A(0) }, new[] { 0f, 0.45f, 1f }))
            c.DrawRect(0, 0, w, h, sun);
        // the sun itself, with its halo, and the sky around it: long thin streaks high up and a
        // few soft clouds lit from above
        var sunAt = new SKPoint(w * 0.78f, h * 0.12f);
        using (var halo = Ink.Fill(C("#FFF7E0").A(0.32f)))
            c.DrawCircle(sunAt, 92 * unit, halo);
        using (var disc = Ink.Fill(C("#FFF9E8").A(0.9f)))
            c.DrawCircle(sunAt, 58 * unit, disc);
        using (var streak = Ink.Stroke(SKColors.White.A(0.3f), 12 * unit))
        {
            // The floor keeps the blur above zero when the picture is very small.
            streak.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, 3 * unit));
            for (int i = 0; i < 5; i++)
            {
                // The start runs from a fifth of the width left of the picture to 0.8 of it, so
                // some streaks enter from beyond the left edge instead of beginning in view.
                float y = h * rnd.Range(0.05f, 0.42f), x = rnd.Range(-0.2f, 0.8f) * w;
                c.DrawLine(x, y, x + rnd.Range(0.25f, 0.5f) * w, y, streak);
            }
        }
        for (int i = 0; i < 3; i++)
            Cloud(c, rnd.Range(0.1f, 0.9f) * w, h * rnd.Range(0.2f, 0.6f), rnd.Range(180, 300) * unit, main);

        // large soft shapes for depth
        using (var bokeh = Ink.Fill(SKColors.White.A(0.10f)))
        {
            bokeh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, 18 * unit));
            for (int i = 0; i < 7; i++)
                c.DrawCircle(rnd.Range(0, w), rnd.Range(0, h * 0.8f), rnd.Range(90, 220) * unit, bokeh);
        }

        // the museum's motif, faint, on a jittered grid
        const int cols = 4, rows = 8;
        // Eight rows share the upper 82% of the height. At 1920 a row is 196.8 high, so the lowest
        // centre, with its full jitter, is at 7.75 rows or about 1525, just above the first
        // horizon base at 1536.
        float cellW = w / (float)cols, cellH = h * 0.82f / rows;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                // Leaves some cells empty, which breaks up the grid. A skipped cell has made one
                // call to rnd and a painted one makes eight, so a change to 0.22 also reshuffles
                // the cells that follow.
                if (rnd.Float() < 0.22f) continue;
                // Even rows shift a quarter cell right and odd rows a quarter left, which staggers
                // them like bricks. With the jitter of 0.22 a centre lies 0.03 to 0.97 of the way
                // across its cell, so it stays in its own column and inside the picture.
                float x = (col + 0.5f + (row % 2 == 0 ? 0.25f : -0.25f)) * cellW + rnd.Range(-0.22f, 0.22f) * cellW;
                float y = (row + 0.5f) * cellH + rnd.Range(-0.25f, 0.25f) * cellH;
                float size = rnd.Range(55, 105) * unit;
                float turn = rnd.Range(-25, 25);
                bool pale = rnd.Float() < 0.6f;
                var color = pale ? SKColors.White.A(rnd.Range(0.22f, 0.34f)) : main.A(rnd.Range(0.10f, 0.16f));
                // Motif draws around the origin, so position and turn are set on the canvas. The
                // Save and Restore pair matters beyond that: one motif moves the canvas itself,
                // and without Restore the moves would add up from cell to cell.
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(turn);
                Motif(c, museum, size, color, rnd.Float());
                c.Restore();
            }

        // Painted after the motifs so that the hills lie over those that reach down into them. rnd
        // goes by ref so that the horizon carries on the same sequence and hands it on to
        // Foreground.
        Horizon(c, museum, w, h, unit, ref rnd, main, light, deep);

        // a light vignette keeps the edges calm
        using var vignette = Ink.Radial(new SKPoint(w / 2f, h * 0.45f), Math.Max(w, h) * 0.75f,
            new[] { deep.A(0), deep.A(0), deep.A(0.16f) }, new[] { 0f, 0.6f, 1f });
        // Clear out to 0.6 of the radius. At 1080 by 1920 that is 864 of 1440 pixels, so the side
        // edges, 540 away at the centre's height, stay untouched, while the bottom corners, about
        // 1186 away, get the deep colour at roughly 0.09.
        c.DrawRect(0, 0, w, h, vignette);
    }

    /// <summary>A soft cloud: a row of puffs on a flat base, pale on top, a shade of the museum's colour underneath.</summary>
    static void Cloud(SKCanvas c, float x, float y, float width, SKColor main)
    {
        // One path holds the whole outline, so the overlapping puffs fill as a single shape; drawn
        // one by one, the translucent paint would build up where they cross.
        using var body = new SKPath();
        for (int k = 0; k < 4; k++)
        {
            // The radius is largest toward the middle: for t = 0, 1/3, 2/3 and 1 it is 0.17,
            // 0.223, 0.223 and 0.17 of the width. Lifting the centre by 0.45 of the radius makes
            // the bigger puffs stand higher.
            float t = k / 3f, r = width * (0.17f + 0.08f * (1 - Math.Abs(t - 0.5f) * 2));
            body.AddCircle(x - width / 2 + t * width, y - r * 0.45f, r);
        }
        body.AddRoundRect(new SKRect(x - width * 0.6f, y - width * 0.08f, x + width * 0.6f, y + width * 0.06f), width * 0.07f, width * 0.07f);
        c.Save();
        // The shaded copy goes first and slightly lower, so a strip along the underside is left
        // that the white copy does not cover.
        c.Translate(0, width * 0.04f);
        using (var shade = Ink.Fill(Mix(main, SKColors.White, 0.55f).A(0.28f)))
            c.DrawPath(body, shade);
        c.Restore();
        using (var lit = Ink.Fill(SKColors.White.A(0.4f)))
            c.DrawPath(body, lit);
    }

    /// <summary>
    /// The paper the background is painted on, as the puzzle pictures have it: a soft uneven
    /// tooth so broad fills do not look printed, and a fine grain that breaks the gradients'
    /// steps (opaque straight RGBA, in place).
    /// </summary>
    static void Paper(Picture picture, uint seed)
    {
        var px = picture.Pixels;
        int w = picture.Width, h = picture.Height;
        const int Coarse = 48, Fine = 14;
        // One extra point is for the division's remainder and one for the right or lower neighbour
        // that Bilinear reads. At width 1080 the coarse row has 22 + 2 = 24 points; the last
        // pixel, 1079, falls in cell 22 and reads point 23, the last one.
        int cw = w / Coarse + 2, ch = h / Coarse + 2, fw = w / Fine + 2, fh = h / Fine + 2;
        var coarse = Lattice(cw, ch, seed ^ 0x51ED27u);
        var fine = Lattice(fw, fh, seed ^ 0x9E3779u);
        for (int y = 0; y < h; y++)
        {
            float cy = y / (float)Coarse, fy = y / (float)Fine;
            int cy0 = (int)cy, fy0 = (int)fy;
            float ct = cy - cy0, ft = fy - fy0;
            for (int x = 0; x < w; x++)
            {
                float cx = x / (float)Coarse, fx = x / (float)Fine;
                int cx0 = (int)cx, fx0 = (int)fx;
                // Lattice values lie from -1 to 1, so tooth stays between 0.983 and 1.017: a
                // channel at 200 moves by at most 3.4 before the grain is added. One factor for
                // the three channels changes the lightness and leaves the hue nearly as it was.
                float tooth = 1 + 0.008f * Bilinear(coarse, cw, cx0, cy0, cx - cx0, ct) + 0.009f * Bilinear(fine, fw, fx0, fy0, fx - fx0, ft);
                // One grain for all three channels keeps it grey rather than coloured.
                float grain = (Dither.Threshold(x, y) - 0.5f) * 5f + 0.5f;
                int i = (y * w + x) * 4;
                // The 0.5 inside grain makes the cast to int round instead of cutting off. The
                // clamp is needed near white: 255 * 1.017 is already 259, which as a byte would
                // wrap to 3. The fourth byte, alpha, is left alone.
                px[i] = (byte)Math.Clamp((int)(px[i] * tooth + grain), 0, 255);
                px[i + 1] = (byte)Math.Clamp((int)(px[i + 1] * tooth + grain), 0, 255);
                px[i + 2] = (byte)Math.Clamp((int)(px[i + 2] * tooth + grain), 0, 255);
            }
        }
    }

    /// <summary>
    /// Fills a grid with repeatable noise by hashing column, row and seed. No generator state is
    /// involved, so a point's value does not depend on the grid's size or on the order of filling.
    /// The multiplications overflow and rely on unsigned arithmetic wrapping around.
    /// </summary>
    static float[] Lattice(int nx, int ny, uint seed)
    {
        var v = new float[nx * ny];
        for (int y = 0; y < ny; y++)
            for (int x = 0; x < nx; x++)
            {
                uint k = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
                k ^= k >> 15; k *= 0x2C1B3C6Du; k ^= k >> 12; k *= 0x297A2D39u; k ^= k >> 15;
                // Takes the low 16 bits to the range -1 to 1: 0 gives -1, and 65535 gives 65535 /
                // 32767.5 - 1 = 1.
                v[y * nx + x] = (k & 0xFFFF) / 32767.5f - 1f;
            }
        return v;
    }

    /// <summary>
    /// Blends the four lattice points around a position, first along x on the upper and lower pair,
    /// then along y between the two results. n is the row length of the flat array, and x + 1 and y
    /// + 1 must still lie inside it, which the sizes in Paper ensure. With a = 0, b = 0.4 and tx =
    /// 0.25, top is 0.1; at tx = 0 it is exactly a, so neighbouring cells join without a step.
    /// </summary>
    static float Bilinear(float[] v, int n, int x, int y, float tx, float ty)
    {
        float a = v[y * n + x], b = v[y * n + x + 1], c = v[(y + 1) * n + x], d = v[(y + 1) * n + x + 1];
        float top = a + (b - a) * tx, bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>
    /// Draws one small emblem around the origin, about s across, in a colour that already carries
    /// its transparency. pick, a random number from Draw, chooses between a museum's two variants.
    /// The floor on the pen's width keeps thin lines visible at small sizes.
    /// </summary>
    static void Motif(SKCanvas c, int museum, float s, SKColor color, float pick)
    {
        using var fill = Ink.Fill(color);
        using var pen = Ink.Stroke(color, Math.Max(0.6f, s * 0.07f));
        switch (museum)
        {
            case 0: // tiles: a little grid with one cell open
                {
                    float t = s * 0.3f, g = s * 0.05f;
                    for (int i = 0; i < 4; i++)
                    {
                        if (pick < 0.5f && i == 3) continue;
                        // i % 2 picks the column and i / 2 the row. For s = 100 a tile is 30 wide
                        // with a gap of 5, so the columns run from -32.5 to -2.5 and from 2.5 to
                        // 32.5, centred on the origin. The tile left out at i = 3 is the lower
                        // right one.
                        float x = (i % 2 - 1) * (t + g) + g / 2, y = (i / 2 - 1) * (t + g) + g / 2;
                        c.DrawRoundRect(new SKRect(x, y, x + t, y + t), t * 0.22f, t * 0.22f, fill);
                    }
                    break;
                }
            case 1: // compass roses and peaks
                if (pick < 0.5f)
                {
                    using var rose = Ink.Star(0, 0, s * 0.45f, s * 0.1f, 4, s * 0.02f);
                    c.DrawPath(rose, fill);
                    c.DrawCircle(0, 0, s * 0.3f, pen);
                }
                else
                {
                    using var peak = new SKPath();
                    peak.MoveTo(-s * 0.5f, s * 0.25f); peak.LineTo(-s * 0.1f, -s * 0.3f); peak.LineTo(s * 0.08f, -s * 0.05f);
                    peak.LineTo(s * 0.22f, -s * 0.2f); peak.LineTo(s * 0.5f, s * 0.25f); peak.Close();
                    c.DrawPath(peak, fill);
                }
                break;
            case 2: // leaves and cut gems
                if (pick < 0.55f)
                {
                    c.DrawOval(new SKRect(-s * 0.18f, -s * 0.45f, s * 0.18f, s * 0.45f), fill);
                    // Turns the alpha byte back into a fraction so that the vein follows the
                    // motif's own faintness: a leaf at 0.15 gets a vein at 0.135 instead of a
                    // solid white line.
                    using var vein = Ink.Stroke(SKColors.White.A(color.Alpha / 255f * 0.9f), Math.Max(0.5f, s * 0.03f));
                    c.DrawLine(0, -s * 0.4f, 0, s * 0.4f, vein);
                }
                else
                {
                    using var gem = new SKPath();
                    gem.MoveTo(-s * 0.35f, -s * 0.1f); gem.LineTo(-s * 0.18f, -s * 0.3f); gem.LineTo(s * 0.18f, -s * 0.3f);
                    gem.LineTo(s * 0.35f, -s * 0.1f); gem.LineTo(0, s * 0.35f); gem.Close();
                    c.DrawPath(gem, fill);
                }
                break;
            case 3: // stars and ringed planets
                if (pick < 0.6f)
                {
                    using var star = Ink.Star(0, 0, s * 0.42f, s * 0.18f, 5, s * 0.04f);
                    c.DrawPath(star, fill);
                }
                else
                {
                    c.DrawCircle(0, 0, s * 0.22f, fill);
                    c.DrawOval(new SKRect(-s * 0.45f, -s * 0.1f, s * 0.45f, s * 0.1f), pen);
                }
                break;
            case 4: // arches and columns
                if (pick < 0.5f)
                {
                    using var arch = new SKPath();
                    arch.MoveTo(-s * 0.3f, s * 0.4f); arch.LineTo(-s * 0.3f, -s * 0.1f);
                    // The arc starts at 180 degrees, which in this box is (-0.3s, -0.1s), the end
                    // of the line just drawn, so the outline goes on unbroken over the top to the
                    // other side. The path is left open, so no line is stroked across the foot.
                    arch.ArcTo(new SKRect(-s * 0.3f, -s * 0.4f, s * 0.3f, s * 0.2f), 180, 180, false);
                    arch.LineTo(s * 0.3f, s * 0.4f);
                    c.DrawPath(arch, pen);
                }
                else
                {
                    c.DrawRect(-s * 0.1f, -s * 0.32f, s * 0.2f, s * 0.64f, fill);
                    c.DrawRect(-s * 0.2f, -s * 0.42f, s * 0.4f, s * 0.1f, fill);
                    c.DrawRect(-s * 0.2f, s * 0.32f, s * 0.4f, s * 0.1f, fill);
                }
                break;
            case 5: // clouds and balloons
                if (pick < 0.6f)
                {
                    c.DrawCircle(-s * 0.22f, s * 0.05f, s * 0.2f, fill);
                    c.DrawCircle(s * 0.05f, -s * 0.08f, s * 0.27f, fill);
                    c.DrawCircle(s * 0.3f, s * 0.07f, s * 0.18f, fill);
                    c.DrawRoundRect(new SKRect(-s * 0.42f, 0, s * 0.48f, s * 0.25f), s * 0.12f, s * 0.12f, fill);
                }
                else
                {
                    c.DrawOval(new SKRect(-s * 0.25f, -s * 0.45f, s * 0.25f, s * 0.15f), fill);
                    c.DrawRect(-s * 0.07f, s * 0.25f, s * 0.14f, s * 0.1f, fill);
                }
                break;
            case 6: // music notes and lanterns
                if (pick < 0.55f)
                {
                    c.DrawOval(new SKRect(-s * 0.3f, s * 0.12f, s * 0.02f, s * 0.36f), fill);
                    c.DrawLine(-s * 0.01f, s * 0.22f, -s * 0.01f, -s * 0.38f, pen);
                    using var tail = new SKPath();
                    tail.MoveTo(-s * 0.01f, -s * 0.38f); tail.QuadTo(s * 0.25f, -s * 0.28f, s * 0.22f, -s * 0.05f);
                    c.DrawPath(tail, pen);
                }
                else
                {
                    c.DrawLine(0, -s * 0.5f, 0, -s * 0.3f, pen);
                    c.DrawOval(new SKRect(-s * 0.22f, -s * 0.3f, s * 0.22f, s * 0.3f), fill);
                    c.DrawRect(-s * 0.12f, s * 0.28f, s * 0.24f, s * 0.06f, fill);
                }
                break;
            default: // waves and shells
                if (pick < 0.6f)
                {
                    using var wave = new SKPath();
                    wave.MoveTo(-s * 0.5f, 0);
                    wave.QuadTo(-s * 0.25f, -s * 0.2f, 0, 0);
                    wave.QuadTo(s * 0.25f, s * 0.2f, s * 0.5f, 0);
                    c.DrawPath(wave, pen);
                    // Moves the canvas to draw the same wave again lower down and does not move it
                    // back; the Restore in Draw undoes it. A caller without that pair would find
                    // its later drawing shifted.
                    c.Translate(0, s * 0.2f);
                    c.DrawPath(wave, pen);
                }
                else
                {
                    c.DrawCircle(0, 0, s * 0.3f, fill);
                    using var rays = Ink.Stroke(color, Math.Max(0.5f, s * 0.05f));
                    // Eight short rays at steps of 45 degrees run from 0.38s to 0.5s, which leaves
                    // a gap around the disc of radius 0.3s.
                    for (int i = 0; i < 8; i++)
                    {
                        double a = i * Math.PI / 4;
                        c.DrawLine((float)Math.Cos(a) * s * 0.38f, (float)Math.Sin(a) * s * 0.38f, (float)Math.Cos(a) * s * 0.5f, (float)Math.Sin(a) * s * 0.5f, rays);
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Builds three closed shapes with bases at 0.80, 0.86 and 0.92 of the height: 1536, 1651 and
    /// 1766 at 1920. A pass starts at the lower left corner, lets the switch trace a skyline to the
    /// right edge, and closes along the bottom. The when clauses give museums 1, 4 and 5 their
    /// special shape on some layers only; their other layers fall to the rolling hills in the
    /// default case.
    /// </summary>
    static void Horizon(SKCanvas c, int museum, int w, int h, float unit, ref ArtRandom rnd, SKColor main, SKColor light, SKColor deep)
    {
        // three layers from far to near, each a little deeper in colour
        for (int layer = 0; layer < 3; layer++)
        {
            float baseY = h * (0.8f + layer * 0.06f);
            var color = Mix(Mix(light, main, 0.25f + layer * 0.2f), deep, layer * 0.08f).A(0.55f + layer * 0.15f);
            using var path = new SKPath();
            path.MoveTo(0, h);
            switch (museum)
            {
                case 1 when layer < 2: // mountain ridges
                    {
                        path.LineTo(0, baseY);
                        float x = 0;
                        // The width is 1080 units and a step 110 to 220, so 5 to 10 peaks fill it
                        // at any size. The last step may overshoot the right edge; that part lies
                        // outside the picture, and the line back to the edge completes the shape.
                        while (x < w)
                        {
                            float step = rnd.Range(110, 220) * unit;
                            // The farther ridge is the taller one: its peaks stand 72 to 204 units
                            // above the base, those of layer 1 only 48 to 136, so the far ridge
                            // can show over the near one.
                            float peak = baseY - rnd.Range(60, 170) * unit * (layer == 0 ? 1.2f : 0.8f);
                            path.LineTo(x + step * 0.5f, peak);
                            path.LineTo(x + step, baseY - rnd.Range(0, 30) * unit);
                            x += step;
                        }
                        path.LineTo(w, baseY);
                        break;
                    }
                case 5 when layer == 1: // a far city skyline
                    {
                        float x = 0;
                        path.LineTo(0, baseY);
                        while (x < w)
                        {
                            float bw = rnd.Range(50, 110) * unit, bh = rnd.Range(40, 160) * unit;
                            path.LineTo(x, baseY - bh);
                            // This extra point, 40 units above the middle of the block, turns its
                            // flat top into a pointed roof.
                            if (rnd.Float() < 0.25f) path.LineTo(x + bw / 2, baseY - bh - 40 * unit);
                            path.LineTo(x + bw, baseY - bh);
                            path.LineTo(x + bw, baseY);
                            x += bw + rnd.Range(0, 20) * unit;
                        }
                        path.LineTo(w, baseY);
                        break;
                    }
                case 4 when layer == 1: // a temple front on the far hill
                    {
                        float colW = 22 * unit, gap = 46 * unit, top = baseY - 120 * unit;
                        float l = w * 0.2f, r = w * 0.8f;
                        float beam = 16 * unit, ped = 60 * unit;
                        path.LineTo(0, baseY);
                        path.LineTo(l - 10 * unit, baseY);
                        path.LineTo(l - 10 * unit, top);
                        path.LineTo(l - 14 * unit, top);
                        path.LineTo(l - 14 * unit, top - beam);
                        path.LineTo((l + r) / 2, top - beam - ped);
                        path.LineTo(r + 14 * unit, top - beam);
                        path.LineTo(r + 14 * unit, top);
                        path.LineTo(r + 10 * unit, top);
                        path.LineTo(r + 10 * unit, baseY);
                        path.LineTo(w, baseY);
                        path.LineTo(w, h);
                        // Closes the outline before the openings are added as contours of their
                        // own. The shared LineTo and Close after the switch then make a contour
                        // with no area, which adds nothing to the fill.
                        path.Close();
                        // the gaps between the columns show the sky again
                        for (float x = l + colW; x + gap < r - colW / 2; x += colW + gap)
                            path.AddRoundRect(new SKRect(x, top + 8 * unit, x + gap, baseY - 6 * unit), 6 * unit, 6 * unit, SKPathDirection.CounterClockwise);
                        // Under the even-odd rule a rectangle inside the outline counts as
                        // outside, so the nine openings become holes. They show whatever was
                        // painted before, which includes the farthest hills and their haze.
                        path.FillType = SKPathFillType.EvenOdd;
                        break;
                    }
                case 7: // the sea, calm swells
                    {
                        float amp = (8 + layer * 4) * unit, len = (160 + layer * 60) * unit;
                        // The sea is a chain of curves, each half a wavelength long, bent up on
                        // even steps and down on odd ones. A curve reaches only half way to its
                        // control point, so an amp of 8 units lifts the water by 4. The chain is
                        // shifted left by phase and runs on to w + len, so it reaches the right
                        // edge even when the shift is nearly a whole wavelength.
                        float phase = rnd.Range(0, len);
                        path.LineTo(0, baseY);
                        for (float x = 0; x <= w + len; x += len / 2)
                            path.QuadTo(x - phase + len / 4, baseY + ((int)(x / (len / 2)) % 2 == 0 ? -amp : amp), x - phase + len / 2, baseY);
                        path.LineTo(w, h);
                        break;
                    }
                default: // rolling hills
                    {
                        // Adds two sine waves of different length: 5.2 radians across the width is
                        // under one full wave, 13 is about two. The outline stays within 85 units
                        // of the base, and working from x / w keeps its shape the same at any
                        // width.
                        float p1 = rnd.Range(0, 6.28f), p2 = rnd.Range(0, 6.28f);
                        float a1 = rnd.Range(30, 60) * unit, a2 = rnd.Range(10, 25) * unit;
                        for (int i = 0; i <= 48; i++)
                        {
                            float x = w * i / 48f;
                            float y = baseY + (float)(Math.Sin(x / w * 5.2 + p1) * a1 + Math.Sin(x / w * 13 + p2) * a2);
                            path.LineTo(x, y);
                        }
                        break;
                    }
            }
            path.LineTo(w, h);
            path.Close();
            using var fill = Ink.Vertical(baseY - 150 * unit, h, color.Lighter(0.12f), color);
            c.DrawPath(path, fill);
            if (layer == 1)
            {
                // One sun, high on the right: the sights throw their shadows down to the left
                // over the hill, and their edges toward the sun catch its light.
                var shadow = new SKMatrix(1, 0.9f, -0.9f * baseY, 0, -0.2f, 1.2f * baseY, 0, 0, 1);
                c.Save();
                // The matrix keeps points at baseY in place and sends a point d above it to 0.9d
                // further left and 0.2d below: the top of a 100 unit post lands 90 left of its
                // foot and 20 under it. Shadow and figure meet only because Sights stands its
                // figures on that same baseY.
                c.Concat(in shadow);
                Sights(c, museum, w, baseY, unit, deep.A(0.16f));
                c.Restore();
                c.Save();
                // The light copy sits 4 units right and 3 up and is drawn before the main one,
                // which covers it except for a thin rim. The three copies line up because Sights
                // uses no random numbers.
                c.Translate(4 * unit, -3 * unit);
                Sights(c, museum, w, baseY, unit, Mix(color, C("#FFF7E0"), 0.55f).A(0.8f));
                c.Restore();
                Sights(c, museum, w, baseY, unit, color);
            }
            if (layer < 2)
            {
                // The air between: each farther layer pales into the sky's light toward its foot.
                float next = h * (0.8f + (layer + 1) * 0.06f);
                using var haze = Ink.Vertical(next - 170 * unit, next, light.Lighter(0.5f).A(0), light.Lighter(0.5f).A(0.42f));
                c.DrawRect(0, next - 170 * unit, w, h - next + 170 * unit, haze);
            }
            else Foreground(c, museum, w, h, baseY, unit, ref rnd, color);
        }
    }

    /// <summary>Texture where the eye lands first: tufts of grass on the near hill, or ripples and the sun's glitter on the sea.</summary>
    static void Foreground(SKCanvas c, int museum, int w, int h, float baseY, float unit, ref ArtRandom rnd, SKColor color)
    {
        if (museum == 7)
        {
            using var ripple = Ink.Stroke(SKColors.White.A(0.28f), 3 * unit);
            ripple.StrokeCap = SKStrokeCap.Round;
            for (int i = 0; i < 60; i++)
            {
                // t stands for nearness: 0 is by the layer's base and 1 by the foot of the
                // picture. A ripple grows with it from 20 to 70 units, so the surface seems to
                // recede.
                float t = rnd.Float(), y = baseY + 12 * unit + (h - baseY) * t, x = rnd.Range(-0.05f, 1f) * w;
                c.DrawLine(x, y, x + (20 + 50 * t) * unit, y, ripple);
            }
            using var glitter = Ink.Stroke(C("#FFF7E0").A(0.45f), 4 * unit);
            glitter.StrokeCap = SKStrokeCap.Round;
            for (int i = 0; i < 18; i++)
            {
                // The glitter is centred on 0.78 of the width, the sun's own place in Draw; if one
                // moves, the other must follow. It widens downward: at i = 9, half way, the half
                // length is 44 units times a factor of 0.5 to 1.2.
                float t = i / 18f, y = baseY + 10 * unit + (h - baseY) * t, half = (14 + 60 * t) * unit * rnd.Range(0.5f, 1.2f);
                float x = w * 0.78f + rnd.Range(-20, 20) * unit;
                c.DrawLine(x - half, y, x + half, y, glitter);
            }
            return;
        }
        using var dark = Ink.Stroke(color.Darker(0.18f).A(0.45f), 3 * unit);
        using var lit = Ink.Stroke(Mix(color, C("#FFF7E0"), 0.35f).A(0.5f), 3 * unit);
        dark.StrokeCap = lit.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 160; i++)
        {
            // Tufts start 30 units below the layer's base and grow with t from 6 to 20 units,
            // standing 1.6 times that high. The slant is at most 0.4 of the size to either side.
            float t = rnd.Float(), y = baseY + 30 * unit + (h - baseY - 30 * unit) * t, x = rnd.Range(0, w);
            float s = (6 + 14 * t) * unit;
            c.DrawLine(x, y, x + rnd.Range(-0.4f, 0.4f) * s, y - s * 1.6f, rnd.Float() < 0.5f ? dark : lit);
        }
    }

    /// <summary>
    /// The museum's theme standing on the middle hills, in the hills' own soft colour so it stays
    /// calm behind the panels: a signpost for the first steps, a camp under the peaks, a
    /// waterfall and a crystal, a lattice tower under the stars, a pagoda beside the temple, a
    /// wheel over the city, domes of three faiths, a palm island with a sail.
    /// </summary>
    static void Sights(SKCanvas c, int museum, int w, float baseY, float u, SKColor color)
    {
        // Figures stand on baseY, with heights in units and places given as fractions of the
        // width. Horizon calls this for the shadow, the lit edge and the body in turn, so the same
        // arguments must give the same shapes; a random draw in here would pull the three apart.
        using var fill = Ink.Fill(color);
        using var pen = Ink.Stroke(color, Math.Max(1, 7 * u));
        using var thin = Ink.Stroke(color, Math.Max(1, 3 * u));
        // Fills a closed polygon given as x, y pairs. The count must be even and at least two; an
        // odd count would read past the end of the array.
        void Poly(params float[] xy)
        {
            using var path = new SKPath();
            path.MoveTo(xy[0], xy[1]);
            for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
            path.Close();
            c.DrawPath(path, fill);
        }
        void Dome(float x, float y, float r) => c.DrawCircle(x, y, r, fill);
        switch (museum)
        {
            case 0: // a signpost pointing three ways and a globe on its stand
                {
                    float x = w * 0.28f;
                    c.DrawRect(x - 5 * u, baseY - 190 * u, 10 * u, 190 * u, fill);
                    // The upper board points right, its tip 130 units from the post; the lower one
                    // points left and reaches 120.
                    Poly(x, baseY - 180 * u, x + 110 * u, baseY - 180 * u, x + 130 * u, baseY - 162 * u, x + 110 * u, baseY - 144 * u, x, baseY - 144 * u);
                    Poly(x, baseY - 130 * u, x - 100 * u, baseY - 130 * u, x - 120 * u, baseY - 112 * u, x - 100 * u, baseY - 94 * u, x, baseY - 94 * u);
                    float gx = w * 0.72f;
                    c.DrawCircle(gx, baseY - 120 * u, 62 * u, pen);
                    c.DrawOval(gx, baseY - 120 * u, 26 * u, 62 * u, thin);
                    c.DrawLine(gx - 62 * u, baseY - 120 * u, gx + 62 * u, baseY - 120 * u, thin);
                    c.DrawRect(gx - 6 * u, baseY - 56 * u, 12 * u, 56 * u, fill);
                    c.DrawRect(gx - 40 * u, baseY - 10 * u, 80 * u, 10 * u, fill);
                    break;
                }
            case 1: // a tent and pines at the foot of the peaks
                {
                    float x = w * 0.62f;
                    Poly(x - 90 * u, baseY, x, baseY - 110 * u, x + 90 * u, baseY);
                    for (int k = 0; k < 5; k++)
                    {
                        // The pines alternate between 90 and 140 units in height, and their width
                        // follows at 0.6 of it.
                        float px = w * (0.08f + k * 0.09f), ph = (90 + (k % 2) * 50) * u;
                        Poly(px - ph * 0.3f, baseY, px, baseY - ph, px + ph * 0.3f, baseY);
                    }
                    break;
                }
            case 2: // a waterfall from a cliff and a cut crystal
                {
                    float x = w * 0.2f;
                    c.DrawRect(x - 80 * u, baseY - 230 * u, 140 * u, 230 * u, fill);
                    // The water has a white of its own in place of the colour passed in, and must
                    // come after the cliff it is laid over.
                    using var water = Ink.Fill(SKColors.White.A(0.45f));
                    c.DrawRect(x + 8 * u, baseY - 226 * u, 30 * u, 226 * u, water);
                    float gx = w * 0.74f;
                    Poly(gx - 60 * u, baseY - 90 * u, gx - 30 * u, baseY - 130 * u, gx + 30 * u, baseY - 130 * u, gx + 60 * u, baseY - 90 * u, gx, baseY);
                    break;
                }
            case 3: // a lattice tower under a shooting star
                {
                    float x = w * 0.66f;
                    // The last three points cut a notch from the ground up to 90 units, which
                    // leaves two legs. The crossbar that follows lies just above the notch, from
                    // 108 to 120.
                    Poly(x - 80 * u, baseY, x - 8 * u, baseY - 330 * u, x + 8 * u, baseY - 330 * u, x + 80 * u, baseY, x + 46 * u, baseY, x, baseY - 90 * u, x - 46 * u, baseY);
                    c.DrawRect(x - 50 * u, baseY - 120 * u, 100 * u, 12 * u, fill);
                    c.DrawLine(x, baseY - 330 * u, x, baseY - 380 * u, thin);
                    c.DrawLine(w * 0.14f, baseY - 420 * u, w * 0.34f, baseY - 330 * u, thin);
                    c.DrawCircle(w * 0.34f, baseY - 330 * u, 9 * u, fill);
                    break;
                }
            case 4: // a five-roofed pagoda beside the temple
                {
                    float x = w * 0.1f;
                    for (int k = 0; k < 5; k++)
                    {
                        // Storeys are 48 units apart and narrow by 9 on either side, from 70 to
                        // 34. A roof reaches 52 above its floor, so it overlaps the next storey
                        // and leaves no gap. At width 1080 the widest eave ends at x = 192, clear
                        // of the temple front, which begins at 202.
                        float y = baseY - k * 48 * u, half = (70 - k * 9) * u;
                        c.DrawRect(x - half * 0.55f, y - 40 * u, half * 1.1f, 40 * u, fill);
                        Poly(x - half - 14 * u, y - 36 * u, x + half + 14 * u, y - 36 * u, x + half * 0.6f, y - 52 * u, x - half * 0.6f, y - 52 * u);
                    }
                    c.DrawLine(x, baseY - 250 * u, x, baseY - 300 * u, pen);
                    break;
                }
            case 5: // a big wheel over the city
                {
                    // With the hub 190 units up and a radius of 130, the rim clears the ground by
                    // 60. Spokes and cabins share the same angles, 45 degrees apart, so a cabin
                    // sits at the end of its spoke.
                    float x = w * 0.78f, y = baseY - 190 * u, r = 130 * u;
                    c.DrawCircle(x, y, r, pen);
                    for (int k = 0; k < 8; k++)
                    {
                        float a = k * MathF.PI / 4;
                        c.DrawLine(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, thin);
                        c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, 12 * u, fill);
                    }
                    Poly(x - 10 * u, y, x + 10 * u, y, x + 70 * u, baseY, x - 70 * u, baseY);
                    break;
                }
            case 6: // an onion dome, a round dome with its crescent, a pagoda roof
                {
                    float x1 = w * 0.2f, x2 = w * 0.5f, x3 = w * 0.8f;
                    c.DrawRect(x1 - 40 * u, baseY - 150 * u, 80 * u, 150 * u, fill);
                    using (var onion = new SKPath())
                    {
                        float b = baseY - 150 * u;
                        onion.MoveTo(x1 - 44 * u, b);
                        // The two mirrored curves swell to about 59 units either side, well past
                        // the block's 40, before drawing in to the tip 130 units up. The control
                        // points must stay mirrored about x1 or the dome leans.
                        onion.CubicTo(x1 - 90 * u, b - 50 * u, x1 - 20 * u, b - 90 * u, x1, b - 130 * u);
                        onion.CubicTo(x1 + 20 * u, b - 90 * u, x1 + 90 * u, b - 50 * u, x1 + 44 * u, b);
                        onion.Close();
                        c.DrawPath(onion, fill);
                    }
                    c.DrawRect(x2 - 90 * u, baseY - 110 * u, 180 * u, 110 * u, fill);
                    // A full circle whose lower half lies inside the block just drawn, so only the
                    // upper half adds to the outline.
                    Dome(x2, baseY - 110 * u, 80 * u);
                    c.DrawRect(x2 + 130 * u, baseY - 260 * u, 22 * u, 260 * u, fill);
                    for (int k = 0; k < 3; k++)
                    {
                        float y = baseY - k * 56 * u, half = (80 - k * 14) * u;
                        c.DrawRect(x3 - half * 0.5f, y - 44 * u, half, 44 * u, fill);
                        Poly(x3 - half - 20 * u, y - 40 * u, x3 + half + 20 * u, y - 40 * u, x3 + half * 0.5f, y - 60 * u, x3 - half * 0.5f, y - 60 * u);
                    }
                    break;
                }
            case 7: // a palm island and a sail on the calm sea
                {
                    float x = w * 0.26f;
                    c.DrawOval(x, baseY + 6 * u, 130 * u, 30 * u, fill);
                    using (var trunk = new SKPath())
                    {
                        trunk.MoveTo(x, baseY);
                        trunk.QuadTo(x + 20 * u, baseY - 90 * u, x + 50 * u, baseY - 170 * u);
                        c.DrawPath(trunk, pen);
                    }
                    for (int k = 0; k < 6; k++)
                    {
                        // The angles run from -2.8 to -0.3 radians. As y grows downward, that is
                        // the upper half of the circle, and the fronds fan from left to right over
                        // the top of the trunk. The smaller factors on the sine flatten the fan.
                        float a = -2.8f + k * 0.5f;
                        using var leaf = new SKPath();
                        leaf.MoveTo(x + 50 * u, baseY - 170 * u);
                        leaf.QuadTo(x + 50 * u + MathF.Cos(a) * 60 * u, baseY - 200 * u + MathF.Sin(a) * 30 * u, x + 50 * u + MathF.Cos(a) * 110 * u, baseY - 160 * u + MathF.Sin(a) * 50 * u);
                        c.DrawPath(leaf, pen);
                    }
                    float sx = w * 0.72f;
                    Poly(sx - 70 * u, baseY - 20 * u, sx + 70 * u, baseY - 20 * u, sx + 50 * u, baseY, sx - 50 * u, baseY);
                    // The sail starts 10 units above the deck, with its upright edge over the
                    // middle of the hull.
                    Poly(sx, baseY - 30 * u, sx, baseY - 170 * u, sx + 70 * u, baseY - 30 * u);
                    break;
                }
        }
    }
}
