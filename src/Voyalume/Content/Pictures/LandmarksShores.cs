using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Shores and islands: cliffs, coves, harbours and the islands they belong to.</summary>
internal sealed partial class Sketch
{
    bool PaintShoreLandmark()
    {
        switch (Place.Landmark)
        {
            case "maria_island": PaintedCliffs(); return true;
            case "sardinia": CostaSmeralda(); return true;
            case "fraser_island": MahenoWreck(); return true;
            case "rugen": Konigsstuhl(); return true;
            case "ganh_da_dia": StonePlates(); return true;
            case "saint_tropez": SaintTropezPort(); return true;
            case "tofino": TofinoBeach(); return true;
            case "port_douglas": FourMileBeach(); return true;
            case "palawan": ElNido(); return true;
            case "durdle_door": DurdleDoor(); return true;
            case "hamelin_bay": HamelinBay(); return true;
            case "cinque_terre": Manarola(); return true;
            case "easter_island": Tongariki(); return true;
            default: return false;
        }
    }

    // ---------------------------------------------------------------- shared shore kit

    /// <summary>
    /// Small shapes gathered by colour and filled once a colour: a few passes over the canvas
    /// instead of hundreds, which is what keeps a busy shore quick to paint.
    /// </summary>
    sealed class ShoreBatch : IDisposable
    {
        readonly SKColor[] colours;
        readonly SKPath[] paths;

        public ShoreBatch(params SKColor[] colours)
        {
            this.colours = colours;
            paths = new SKPath[colours.Length];
            for (int i = 0; i < paths.Length; i++) paths[i] = new SKPath();
        }

        public int Count => paths.Length;

        public void Circle(int colour, float x, float y, float r) => paths[colour].AddCircle(x, y, r);

        public void Oval(int colour, float x, float y, float rx, float ry) => paths[colour].AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));

        public void Add(int colour, SKPath path) => paths[colour].AddPath(path);

        public void Poly(int colour, params float[] xy)
        {
            var p = paths[colour];
            p.MoveTo(xy[0], xy[1]);
            for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
            p.Close();
        }

        public void Draw(Sketch s)
        {
            for (int i = 0; i < paths.Length; i++) s.Fill(paths[i], colours[i]);
        }

        public void Dispose()
        {
            foreach (var p in paths) p.Dispose();
        }
    }

    /// <summary>
    /// Bands of coloured rock laid between a top and a bottom edge and warped so they swirl; the
    /// warp never lets two bands cross, however strong.
    /// </summary>
    void RockBands(SKPath area, float x0, float x1, Func<float, float> top, Func<float, float> bottom, int bands, SKColor[] palette, float swirl)
    {
        float p1 = Rng.R(0, 6.28f), p2 = Rng.R(0, 6.28f), f1 = Rng.R(110, 170), f2 = Rng.R(40, 70);
        int n = Math.Max(2, (int)((x1 - x0) / 10) + 1);
        SKPoint[] Curve(float t)
        {
            var pts = new SKPoint[n];
            float s1 = Stable.Sin(t * MathF.PI) * 0.18f * swirl, s2 = Stable.Sin(t * MathF.PI * 2) * 0.06f * swirl;
            for (int i = 0; i < n; i++)
            {
                float x = x0 + (x1 - x0) * i / (n - 1);
                float g = t + s1 * Stable.Sin(x / f1 + p1) + s2 * Stable.Sin(x / f2 + p2);
                float yt = top(x), yb = bottom(x);
                pts[i] = new SKPoint(x, yt + (yb - yt) * g);
            }
            return pts;
        }
        var prev = Curve(0);
        for (int b = 1; b <= bands; b++)
        {
            var cur = Curve(b / (float)bands);
            using var band = new SKPath();
            band.MoveTo(prev[0]);
            for (int i = 1; i < n; i++) band.LineTo(prev[i]);
            for (int i = n - 1; i >= 0; i--) band.LineTo(cur[i]);
            band.Close();
            Fill(band, Lit(Vary(palette[(b + Rng.I(0, 2)) % palette.Length], 8)));
            using var seam = new SKPath();
            seam.MoveTo(cur[0]);
            for (int i = 1; i < n; i++) seam.LineTo(cur[i]);
            Stroke(seam, 1.6f, A(Lit(Rgb(110, 60, 40)), 0.25f));
            prev = cur;
        }
    }

    /// <summary>A weathered granite boulder: rounded, lit on the sun's side, with a hollow the wind scooped out.</summary>
    void GraniteBoulder(float cx, float baseY, float w, float h, SKColor stone, float depth = 0)
    {
        var c = Far(stone, depth);
        const int n = 9;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI + MathF.PI * i / (n - 1);
            float co = Stable.Cos(a), si = Stable.Sin(a), rr = i == 0 || i == n - 1 ? 1 : Rng.R(0.84f, 1.08f);
            pts[i] = new SKPoint(cx + MathF.Sign(co) * MathF.Pow(MathF.Abs(co), 0.75f) * w * 0.5f * rr, baseY - MathF.Pow(MathF.Abs(si), 0.6f) * h * rr);
        }
        using var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 1; i < n - 1; i++) p.QuadTo(pts[i], new SKPoint((pts[i].X + pts[i + 1].X) / 2, (pts[i].Y + pts[i + 1].Y) / 2));
        p.LineTo(pts[n - 1]);
        p.LineTo(pts[n - 1].X, baseY + 30);
        p.LineTo(pts[0].X, baseY + 30);
        p.Close();
        float top = baseY - h;
        FillV(p, Mix(c, SKColors.White, 0.14f), Mul(c, 0.8f), top, baseY);
        float fade = 1 - depth;
        using (var dark = new SKPath())
        {
            dark.AddOval(new SKRect(cx + (SunLeft ? -0.05f : -0.75f) * w, top + h * 0.1f, cx + (SunLeft ? 0.75f : 0.05f) * w, baseY + h));
            using var shade = p.Op(dark, SKPathOp.Intersect);
            if (shade != null) Fill(shade, A(Rgb(40, 30, 50), 0.3f * fade));
        }
        Oval(cx + (SunLeft ? -0.18f : 0.18f) * w, top + h * 0.2f, w * 0.2f, h * 0.08f, A(SKColors.White, 0.16f * fade));
        if (depth < 0.4f && Rng.Chance(0.35f))
        {
            // A tafone: the hollow eaten in from the foot, its lip overhanging.
            float hx = cx + Rng.R(-0.25f, 0.25f) * w, hy = baseY - h * Rng.R(0.08f, 0.2f), hw = w * Rng.R(0.08f, 0.13f);
            using var hollow = Poly(hx - hw, hy + hw * 0.3f, hx - hw * 0.7f, hy - hw * 0.35f, hx + hw * 0.2f, hy - hw * 0.5f, hx + hw, hy - hw * 0.1f, hx + hw * 0.8f, hy + hw * 0.35f);
            Fill(hollow, Mul(c, 0.45f));
            Oval(hx, hy - hw * 0.5f, hw * 1.1f, hw * 0.12f, Mix(c, SKColors.White, 0.12f));
        }
        if (depth < 0.4f)
        {
            float x = cx + Rng.R(-0.2f, 0.2f) * w;
            Line(x, top + h * Rng.R(0.15f, 0.3f), x + Rng.R(-16, 16), baseY - h * 0.05f, 2.2f, A(Mul(c, 0.55f), 0.5f));
            using var grain = new ShoreBatch(A(Mul(c, 0.7f), 0.5f), A(Mix(c, SKColors.White, 0.25f), 0.5f), A(Lit(Rgb(220, 150, 60)), 0.45f));
            for (int i = 0; i < (int)(w / 10); i++)
            {
                float a = Rng.R(0, 6.28f), d = MathF.Sqrt(Rng.F()) * 0.8f;
                grain.Circle(Rng.I(0, 3), cx + Stable.Cos(a) * d * w * 0.42f, baseY - h * 0.45f + Stable.Sin(a) * d * h * 0.42f, Rng.R(2, 5));
            }
            grain.Draw(this);
        }
    }

    /// <summary>A sleek white motor yacht or a sloop, as they lie moored in the Mediterranean.</summary>
    void MooredYacht(float x, float y, float w, bool sail)
    {
        var white = Lit(Rgb(248, 248, 246));
        var shade = Shadowed(white, 0.8f);
        FillPoly(white, x - w * 0.5f, y - w * 0.12f, x + w * 0.5f, y - w * 0.16f, x + w * 0.4f, y, x - w * 0.44f, y);
        Line(x - w * 0.46f, y - w * 0.03f, x + w * 0.44f, y - w * 0.05f, w * 0.025f, Lit(Rgb(40, 60, 110)));
        Line(x - w * 0.44f, y + 2, x + w * 0.4f, y + 2, 2, A(shade, 0.7f));
        if (sail)
        {
            Rect(x - w * 0.2f, y - w * 0.2f, w * 0.36f, w * 0.06f, white);
            Line(x, y - w * 0.18f, x, y - w * 1.1f, w * 0.018f, Lit(Rgb(200, 200, 200)));
            Line(x, y - w * 1.05f, x - w * 0.42f, y - w * 0.14f, 1.2f, A(Lit(Rgb(120, 120, 120)), 0.8f));
            Line(x, y - w * 1.05f, x + w * 0.45f, y - w * 0.16f, 1.2f, A(Lit(Rgb(120, 120, 120)), 0.8f));
        }
        else
        {
            FillPoly(white, x - w * 0.34f, y - w * 0.13f, x + w * 0.2f, y - w * 0.15f, x + w * 0.08f, y - w * 0.26f, x - w * 0.28f, y - w * 0.25f);
            Line(x - w * 0.3f, y - w * 0.19f, x + w * 0.12f, y - w * 0.2f, w * 0.035f, Lit(Rgb(40, 50, 66)));
            FillPoly(shade, x - w * 0.2f, y - w * 0.25f, x + w * 0.04f, y - w * 0.26f, x - w * 0.02f, y - w * 0.33f, x - w * 0.16f, y - w * 0.33f);
        }
        Line(x - w * 0.4f, y + w * 0.04f, x + w * 0.36f, y + w * 0.04f, 2.5f, A(SKColors.White, 0.35f));
    }

    /// <summary>Lines of breaking surf running along a shore, from a near end to a far end, shrinking with distance.</summary>
    void SurfLines(float nx, float ny, float fx, float fy, int lines, float spacing, float width)
    {
        var foam = Lit(Rgb(250, 252, 250));
        var face = Lit(Rgb(40, 130, 150));
        for (int k = lines - 1; k >= 0; k--)
        {
            using var crest = new SKPath();
            using var under = new SKPath();
            float ph = Rng.R(0, 6.28f);
            for (int i = 0; i <= 40; i++)
            {
                float u = i / 40f, near = 1 - u;
                float x = nx + (fx - nx) * u, y = ny + (fy - ny) * u - (k * spacing + 8) * near - 3 * Stable.Sin(u * 20 + ph) * near;
                if (i == 0) { crest.MoveTo(x, y); under.MoveTo(x, y + width * near * 0.8f); }
                else { crest.LineTo(x, y); under.LineTo(x, y + width * near * 0.8f); }
            }
            Stroke(under, Math.Max(2, width * 0.9f), A(face, 0.45f));
            Stroke(crest, Math.Max(2, width * 0.7f), A(foam, k == 0 ? 0.95f : 0.7f));
        }
    }

    // ---------------------------------------------------------------- Maria Island

    static readonly SKColor[] PaintedCliffColours =
    [
        Rgb(240, 220, 180), Rgb(226, 150, 84), Rgb(182, 94, 54), Rgb(244, 198, 130), Rgb(206, 122, 76), Rgb(248, 234, 206), Rgb(214, 164, 110),
    ];

    /// <summary>
    /// The Painted Cliffs: a low wall of sandstone at the water's edge, its iron drawn into swirls
    /// of orange, rust and cream, a flat shelf of the same rock in front, gums along the top.
    /// </summary>
    void PaintedCliffs()
    {
                SetHorizon(W * 0.4f);
        Sky(0.5f);
        var mainland = Record(() =>
        {
            // Across Mercury Passage the hills of the Tasmanian mainland, blue with distance.
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, Horizon + 4));
            var hills = Ridge(Horizon - 4, 20, 0.5f, 10);
            for (int i = 0; i <= 128; i++) hills[i] -= 30 * Stable.Sin(i / 128f * 3.1f) * (i < 80 ? 1 : 0.3f);
            Land(hills, Far(Rgb(80, 110, 120), 0.6f), Far(Rgb(80, 110, 120), 0.5f));
            canvas.Restore();
        });
        Sea(Horizon, Rgb(30, 110, 140), mainland, 0.3f);
        // Clear green water over the sand near the rocks.
        using (var shallows = Poly(-10, W * 0.62f, W * 0.4f, W * 0.5f, W * 0.5f, W * 0.86f, -10, W * 0.9f))
            FillV(shallows, A(Lit(Rgb(80, 190, 180)), 0), A(Lit(Rgb(90, 200, 180)), 0.5f), W * 0.5f, W * 0.9f);

        // The cliff face runs away to the left and grows toward the viewer on the right.
        float fx0 = W * 0.3f;
        float Top(float x) { float t = (x - fx0) / (W - fx0); return Horizon + 20 - t * (Horizon - W * 0.2f + 20) + 14 * Stable.Sin(x / 60); }
        float Bottom(float x) { float t = (x - fx0) / (W - fx0); return Horizon + 50 + t * (W * 0.82f - Horizon - 50); }
        using var face = new SKPath();
        face.MoveTo(fx0, Top(fx0));
        for (float x = fx0; x <= W + 10; x += 16) face.LineTo(x, Top(x));
        face.LineTo(W + 10, Bottom(W + 10));
        face.LineTo(fx0, Bottom(fx0));
        face.Close();
        Fill(face, Lit(Rgb(220, 160, 100)));
        RockBands(face, fx0, W + 10, Top, Bottom, 22, PaintedCliffColours, 1.2f);
        // Eyes of iron round hard cores: rings pulled out along the bands, each a little off the last.
        for (int e = 0; e < 4; e++)
        {
            float ex = Rng.R(0.45f, 0.92f) * W, span = Bottom(ex) - Top(ex);
            float ey = Top(ex) + span * Rng.R(0.35f, 0.6f), er = span * Rng.R(0.1f, 0.16f), lean = Rng.R(-0.3f, 0.3f);
            for (int k = 7; k >= 1; k--)
            {
                float f = k / 7f;
                Oval(ex + lean * er * (1 - f) * 2, ey - er * 0.2f * (1 - f), er * f * Rng.R(2.6f, 3.2f), er * f * 0.8f, A(Lit(PaintedCliffColours[(k * 2 + e) % PaintedCliffColours.Length]), 0.55f));
            }
        }
        // The honeycomb low down, where salt spray eats the softer grains.
        using (var pits = new ShoreBatch(A(Lit(Rgb(110, 56, 36)), 0.55f), A(Lit(Rgb(250, 220, 170)), 0.5f)))
        {
            for (int i = 0; i < 90; i++)
            {
                float x = Rng.R(fx0 + 20, W), t = Rng.R(0.64f, 0.95f);
                float y = Top(x) + (Bottom(x) - Top(x)) * t, r = Rng.R(4, 15) * (x / W + 0.2f);
                pits.Oval(0, x, y, r, r * 0.7f);
                pits.Oval(1, x, y + r * 0.5f, r * 0.9f, r * 0.18f);
            }
            pits.Draw(this);
        }
        // The face is turned from the sun or toward it; the foot stays damp and dark.
        Fill(face, A(Rgb(40, 20, 30), SunLeft ? 0.04f : 0.16f));
        using (var damp = new SKPath())
        {
            damp.MoveTo(fx0, Bottom(fx0) - 14);
            for (float x = fx0; x <= W + 10; x += 16) damp.LineTo(x, Bottom(x) - 14 - 30 * (x - fx0) / W);
            damp.LineTo(W + 10, Bottom(W + 10));
            damp.LineTo(fx0, Bottom(fx0));
            damp.Close();
            Fill(damp, A(Rgb(60, 40, 40), 0.3f));
        }
        // Grass along the top and the eucalypts leaning over it.
        using (var rim = new SKPath())
        {
            rim.MoveTo(fx0 - 10, Top(fx0) + 4);
            for (float x = fx0; x <= W + 10; x += 16) rim.LineTo(x, Top(x) + 3);
            for (float x = W + 10; x >= fx0 - 10; x -= 16) rim.LineTo(x, Top(x) - 10 - 30 * (x - fx0) / W);
            rim.Close();
            Fill(rim, Lit(Rgb(120, 140, 70)));
        }
        foreach (var (x, h) in new[] { (0.36f, 150f), (0.46f, 220f), (0.6f, 330f), (0.78f, 420f), (0.95f, 480f) })
            Gum(W * x, Top(W * x) + 2, h * Rng.R(0.9f, 1.1f));
        for (int i = 0; i < 9; i++) { float x = Rng.R(fx0, W); Bush(x, Top(x) - 4, 10 + 30 * x / W, Lit(Rgb(90, 110, 70)), false); }

        // The shelf in front, the same rock worn flat, with a pool holding the sky.
        float ShelfTop(float x) => W * 0.86f - (x / W) * W * 0.05f + 6 * Stable.Sin(x / 45);
        using var shelf = new SKPath();
        shelf.MoveTo(-10, ShelfTop(-10));
        for (float x = 0; x <= W + 10; x += 16) shelf.LineTo(x, ShelfTop(x));
        shelf.LineTo(W + 10, W + 10);
        shelf.LineTo(-10, W + 10);
        shelf.Close();
        Fill(shelf, Lit(Rgb(214, 150, 96)));
        RockBands(shelf, -10, W + 10, ShelfTop, _ => W + 40, 9, PaintedCliffColours, 1.6f);
        WaterBottom = W * 0.8f;
        for (int k = 0; k < 3; k++)
            Line(-10, ShelfTop(0) - 8 - k * 14, W * 0.45f - k * 60, ShelfTop(W * 0.45f) - 6 - k * 12, 4 - k, A(SKColors.White, 0.7f - k * 0.18f));
        float px = W * 0.4f, py = W * 0.94f;
        Oval(px, py, 150, 26, Lit(Rgb(150, 90, 60)));
        Oval(px, py - 2, 138, 20, Mix(Lit(SkyMid), Lit(Rgb(90, 170, 180)), 0.4f));
        Oval(px - 40, py - 6, 60, 5, A(SKColors.White, 0.45f));
        Wombat(W * 0.16f, W * 0.95f, 110);
    }

    /// <summary>A wombat: a low round barrel of grizzled brown fur on short legs, blunt head down.</summary>
    void Wombat(float x, float y, float s)
    {
        var fur = Lit(Rgb(120, 96, 76));
        var dark = Shadowed(fur, 0.7f);
        Oval(x + (SunLeft ? s * 0.2f : -s * 0.2f), y + 2, s * 0.55f, s * 0.08f, A(Rgb(30, 20, 20), 0.35f));
        foreach (float lx in new[] { -0.3f, -0.12f, 0.16f, 0.32f }) Rect(x + lx * s - s * 0.05f, y - s * 0.14f, s * 0.1f, s * 0.14f, dark);
        Oval(x, y - s * 0.26f, s * 0.46f, s * 0.24f, fur);
        Oval(x + (SunLeft ? s * 0.1f : -s * 0.1f), y - s * 0.2f, s * 0.38f, s * 0.16f, A(dark, 0.5f));
        Oval(x - s * 0.46f, y - s * 0.22f, s * 0.2f, s * 0.16f, fur);
        Circle(x - s * 0.6f, y - s * 0.2f, s * 0.06f, Lit(Rgb(50, 40, 36)));
        Circle(x - s * 0.44f, y - s * 0.28f, s * 0.025f, Lit(Rgb(20, 16, 16)));
        Circle(x - s * 0.38f, y - s * 0.38f, s * 0.05f, dark);
        for (int i = 0; i < 14; i++) Line(x + Rng.R(-0.4f, 0.4f) * s, y - Rng.R(0.2f, 0.45f) * s, x + Rng.R(-0.4f, 0.4f) * s, y - Rng.R(0.1f, 0.4f) * s, 1.5f, A(Mix(fur, SKColors.White, 0.3f), 0.4f));
    }

    // ---------------------------------------------------------------- Sardinia

    /// <summary>
    /// Costa Smeralda: wind-carved granite boulders either side of a cove whose water runs from
    /// deep blue through emerald to a clear turquoise over white sand; a yacht at anchor.
    /// </summary>
    void CostaSmeralda()
    {
        SetHorizon(W * 0.38f);
        Sky(0.4f);
        var isles = RecordAboveWater(Horizon, () =>
        {
            // The granite islands of La Maddalena, low and hazy on the horizon.
            foreach (var (x, half, h) in new[] { (0.5f, 120f, 40f), (0.68f, 70f, 26f), (0.86f, 150f, 52f), (0.25f, 60f, 18f) })
            {
                using var p = Isle(W * x, Horizon + 2, half, h);
                Fill(p, Far(Rgb(150, 136, 130), 0.55f));
            }
        });
        Sea(Horizon, Rgb(20, 70, 150), isles, 0.3f);
        // The cove's shallows: emerald over seagrass, turquoise over the sand, clearest at the beach.
        using (var cove = new SKPath())
        {
            cove.MoveTo(W * 0.1f, W + 10);
            cove.CubicTo(W * 0.2f, W * 0.6f, W * 0.5f, W * 0.48f, W * 0.9f, W * 0.56f);
            cove.LineTo(W + 10, W + 10);
            cove.Close();
            FillV(cove, A(Lit(Rgb(30, 150, 130)), 0.2f), A(Lit(Rgb(70, 210, 190)), 0.85f), W * 0.5f, W * 0.86f);
            canvas.Save();
            canvas.ClipPath(cove);
            for (int i = 0; i < 14; i++)
            {
                float x = Rng.R(0.15f, 0.9f) * W, y = Rng.R(0.54f, 0.76f) * W;
                Oval(x, y, Rng.R(40, 110), Rng.R(8, 18), A(Lit(Rgb(20, 90, 80)), 0.35f));
            }
            for (int i = 0; i < 30; i++)
            {
                float y = Rng.R(0.7f, 0.92f) * W, x = Rng.R(0.2f, 0.95f) * W;
                Line(x, y, x + Rng.R(40, 120), y + Rng.R(-4, 4), 3, A(Lit(Rgb(200, 250, 236)), 0.45f));
            }
            canvas.Restore();
        }
        // White sand of the little beach, wet at the edge.
        using (var beach = new SKPath())
        {
            beach.MoveTo(W * 0.3f, W + 10);
            beach.CubicTo(W * 0.42f, W * 0.9f, W * 0.7f, W * 0.86f, W + 10, W * 0.88f);
            beach.LineTo(W + 10, W + 10);
            beach.Close();
            FillV(beach, Lit(Rgb(246, 238, 220)), Lit(Rgb(232, 220, 196)), W * 0.86f, W);
            Stroke(beach, 5, A(SKColors.White, 0.8f));
        }
        MooredYacht(W * 0.62f, W * 0.56f, 150, false);
        MooredYacht(W * 0.82f, W * 0.5f, 80, true);
        WaterBottom = W * 0.86f;

        var granite = Rgb(218, 184, 160);
        // The headland on the right, far boulders first.
        foreach (var (x, y, w, h) in new[] { (0.84f, 0.6f, 220f, 100f), (0.97f, 0.64f, 260f, 140f), (0.74f, 0.66f, 170f, 70f) })
            GraniteBoulder(W * x, W * y, w, h, granite, 0.15f);
        for (int i = 0; i < 5; i++) Bush(W * Rng.R(0.78f, 1f), W * Rng.R(0.48f, 0.52f), Rng.R(18, 30), Lit(Rgb(70, 100, 60)), false);
        // The great pile on the left: boulders heaped on boulders, maquis in the gaps.
        foreach (var (x, y, w, h) in new[] { (0.08f, 0.5f, 320f, 190f), (0.3f, 0.6f, 300f, 150f), (-0.02f, 0.76f, 360f, 250f), (0.24f, 0.82f, 320f, 180f), (0.44f, 0.86f, 230f, 110f), (0.08f, 1.04f, 420f, 230f), (0.4f, 1.06f, 340f, 170f) })
        {
            GraniteBoulder(W * x, W * y, w, h, granite);
            if (Rng.Chance(0.6f)) Bush(W * x + Rng.R(-0.3f, 0.3f) * w, W * y - h * Rng.R(0.85f, 1f), Rng.R(22, 40), Lit(Vary(Rgb(66, 100, 56), 10)), Rng.Chance(0.3f));
        }
        for (int i = 0; i < 8; i++) Bush(Rng.R(0, 0.45f) * W, Rng.R(0.3f, 0.5f) * W + 60, Rng.R(20, 36), Lit(Vary(Rgb(74, 106, 60), 10)), false);
        // Swimmers in the turquoise.
        for (int i = 0; i < 3; i++)
        {
            float x = Rng.R(0.55f, 0.85f) * W, y = Rng.R(0.72f, 0.82f) * W;
            Circle(x, y, 7, Lit(Rgb(200, 150, 120)));
            Oval(x, y + 6, 14, 3, A(SKColors.White, 0.6f));
        }
    }

    // ---------------------------------------------------------------- K'gari

    /// <summary>
    /// The wreck of the Maheno rusting on 75 Mile Beach: the long hull lying along the sand, torn
    /// open to its ribs, the surf rolling in behind and the beach running away to the north.
    /// </summary>
    void MahenoWreck()
    {
        SetHorizon(W * 0.42f);
        Sky(0.55f);
        Sea(Horizon, Rgb(30, 110, 160), null);
        float vx = W * 0.78f, vy = Horizon + 3;
        // The beach runs off to a point near the horizon; the dunes and their scrub close it on the right.
        float nearShoreY = W * 0.82f;
        SurfLines(-10, nearShoreY, vx, vy, 6, 26, 10);
        using (var beach = Poly(-10, nearShoreY, vx, vy, W + 10, W * 0.56f, W + 10, W + 10, -10, W + 10))
        {
            FillV(beach, Lit(Rgb(236, 214, 170)), Lit(Rgb(224, 196, 150)), vy, W);
            canvas.Save();
            canvas.ClipPath(beach);
            // Wet sand along the water's edge shines with the sky.
            using (var wet = Poly(-10, nearShoreY, vx, vy, vx, vy + 2, -10, nearShoreY + 90))
                FillV(wet, Mix(Lit(Rgb(200, 180, 150)), SkyLow, 0.4f), Mix(Lit(Rgb(180, 160, 130)), SkyMid, 0.3f), vy, nearShoreY + 90);
            // The beach is a highway: tyre tracks running off along it.
            for (int k = 0; k < 4; k++)
            {
                float o = 130 + k * 34 + (k > 1 ? 90 : 0);
                Line(-10, nearShoreY + o, vx, vy + 4, 2 + (k % 2) * 3, A(Lit(Rgb(190, 160, 120)), 0.6f));
            }
            for (int i = 0; i < 60; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(vy + 20, W);
                Line(x, y, x + Rng.R(10, 30), y, 1.5f, A(Lit(Rgb(200, 176, 136)), 0.6f));
            }
            canvas.Restore();
        }
        // Dunes topped with coastal scrub and the odd pandanus.
        using (var dune = Poly(vx - 4, vy, vx + 40, vy - 24, W * 0.9f, W * 0.34f, W + 10, W * 0.3f, W + 10, W * 0.58f, vx, vy + 3))
        {
            FillV(dune, Far(Rgb(226, 200, 150), 0.3f), Lit(Rgb(214, 184, 136)), vy - 30, W * 0.58f);
            canvas.Save();
            canvas.ClipPath(dune);
            using (var scrub = Poly(vx - 4, vy - 4, W * 0.9f, W * 0.32f, W + 10, W * 0.28f, W + 10, W * 0.42f, vx + 20, vy - 2))
            {
                Fill(scrub, Far(Rgb(70, 110, 60), 0.2f));
                Canopy(scrub, W * 0.28f, vy, Far(Rgb(80, 120, 66), 0.2f), 160);
            }
            canvas.Restore();
        }

        // The hull lies along the beach with its bow to the north: the sheer sweeping up to a
        // raked stem, the plating rusted through to the ribs, the stern broken off short.
        float ax = W * 0.04f, ay = W * 0.8f, bx = W * 0.54f, by = W * 0.63f;
        float ah = W * 0.25f, bh = W * 0.13f;
        var rust = Lit(Rgb(150, 74, 40));
        var dark = Lit(Rgb(66, 34, 26));
        var bright = Lit(Rgb(204, 116, 56));
        SKPoint P(float u, float v) => new(ax + (bx - ax) * u, ay + (by - ay) * u - (ah + (bh - ah) * u) * v);
        float Sheer(float u) => 1 + 0.2f * (1 - u) * (1 - u) * (1 - u) + 0.55f * u * u * u;
        using (var farSide = new SKPath())
        {
            farSide.MoveTo(P(0.02f, Sheer(0) - 0.2f));
            for (int i = 1; i <= 20; i++) { float u = i / 20f; farSide.LineTo(P(u, Sheer(u) + 0.07f + 0.04f * Stable.Sin(i * 2.3f))); }
            farSide.LineTo(P(1, 0.5f));
            farSide.LineTo(P(0.02f, 0.5f));
            farSide.Close();
            Fill(farSide, Mul(rust, 0.6f));
        }
        using var hull = new SKPath();
        hull.MoveTo(P(0, -0.1f));
        hull.LineTo(P(0.9f, -0.1f));
        hull.QuadTo(P(0.97f, 0.05f), P(0.99f, 0.4f));
        hull.LineTo(P(1.07f, Sheer(1) + 0.04f));
        for (int i = 20; i >= 0; i--)
        {
            float u = i / 20f;
            hull.LineTo(P(u, Sheer(u) - (i < 4 ? 0.3f * (4 - i) / 4f : 0) + (i % 3 == 0 ? -0.04f : 0)));
        }
        hull.Close();
        FillV(hull, bright, rust, P(0, 1).Y, P(0, 0).Y);
        using (var hullBatch = new ShoreBatch(A(dark, 0.4f), A(bright, 0.4f), dark, A(Mix(Lit(Rgb(60, 130, 150)), SkyLow, 0.3f), 1f)))
        {
            // Rust running down the plates in streaks.
            for (int i = 0; i < 60; i++)
            {
                float u = Rng.R(0.02f, 0.96f), v = Rng.R(0.55f, Sheer(u) - 0.05f), len = Rng.R(0.2f, 0.6f), wd = Rng.R(2, 7) * (1 - u * 0.6f);
                var a = P(u, v); var b = P(u, Math.Max(0, v - len));
                hullBatch.Poly(Rng.I(0, 2), a.X - wd, a.Y, a.X + wd, a.Y, b.X + wd * 0.3f, b.Y, b.X - wd * 0.3f, b.Y);
            }
            // Gaps where the plating has gone: the dark inside, a patch of sea through the far side, the ribs across.
            foreach (var (u0, u1, v0, v1) in new[] { (0.1f, 0.26f, 0.3f, 0.8f), (0.4f, 0.5f, 0.22f, 0.86f), (0.66f, 0.72f, 0.4f, 0.9f) })
            {
                var q0 = P(u0, v0 + 0.06f); var q1 = P((u0 + u1) / 2, v0); var q2 = P(u1, v0 + 0.1f);
                var q3 = P(u1 - 0.01f, v1); var q4 = P((u0 + u1) / 2, v1 + 0.06f); var q5 = P(u0 + 0.01f, v1 - 0.04f);
                hullBatch.Poly(2, q0.X, q0.Y, q1.X, q1.Y, q2.X, q2.Y, q3.X, q3.Y, q4.X, q4.Y, q5.X, q5.Y);
                var s0 = P(u0 + (u1 - u0) * 0.3f, v1 - 0.1f); var s1 = P(u1 - (u1 - u0) * 0.2f, v1 - 0.05f);
                var s2 = P(u1 - (u1 - u0) * 0.25f, v1 - 0.3f); var s3 = P(u0 + (u1 - u0) * 0.35f, v1 - 0.28f);
                hullBatch.Poly(3, s0.X, s0.Y, s1.X, s1.Y, s2.X, s2.Y, s3.X, s3.Y);
            }
            hullBatch.Draw(this);
        }
        using (var ribs = new SKPath())
        {
            foreach (var (u0, u1, v0, v1) in new[] { (0.1f, 0.26f, 0.3f, 0.8f), (0.4f, 0.5f, 0.22f, 0.86f), (0.66f, 0.72f, 0.4f, 0.9f) })
            {
                int n = (int)((u1 - u0) * 50) + 2;
                for (int k = 0; k <= n; k++)
                {
                    float u = u0 + (u1 - u0) * k / n;
                    ribs.MoveTo(P(u, v1 + 0.08f)); ribs.LineTo(P(u, v0 - 0.04f));
                }
            }
            Stroke(ribs, 7, Mul(rust, 0.8f));
        }
        // Plate seams along the sheer, the row of portholes and the hawse pipe at the bow.
        using (var seams = new SKPath())
        {
            foreach (float v in new[] { 0.5f, 0.78f })
            {
                seams.MoveTo(P(0.02f, v));
                for (int i = 1; i <= 20; i++) { float u = i / 20f; seams.LineTo(P(u * 0.97f, v * Sheer(u * 0.97f))); }
            }
            Stroke(seams, 2.2f, A(dark, 0.6f));
        }
        using (var ports = new ShoreBatch(dark, A(bright, 0.8f)))
        {
            for (int k = 0; k < 15; k++)
            {
                float u = 0.05f + k * 0.06f;
                if (u is > 0.1f and < 0.26f or > 0.4f and < 0.5f or > 0.66f and < 0.72f) continue;
                var c = P(u, 0.9f * Sheer(u));
                float r = 7 * (1 - u * 0.6f);
                ports.Circle(1, c.X, c.Y, r * 1.35f);
                ports.Circle(0, c.X, c.Y, r);
            }
            var hp = P(0.96f, Sheer(0.96f) * 0.86f);
            ports.Circle(0, hp.X, hp.Y, 8);
            ports.Draw(this);
        }
        if (!SunLeft) Fill(hull, A(Rgb(40, 20, 20), 0.2f));
        Stroke(hull, 3, A(dark, 0.7f));
        // Stumps of the deckhouse and a bent davit over the top.
        var d1 = P(0.22f, Sheer(0.22f)); var d2 = P(0.28f, Sheer(0.28f));
        FillPoly(rust, d1.X, d1.Y + 4, d1.X + 6, d1.Y - 46, d2.X, d2.Y - 40, d2.X, d2.Y + 4);
        var m = P(0.54f, Sheer(0.54f));
        Line(m.X, m.Y, m.X + 6, m.Y - 80, 7, dark);
        Line(m.X + 6, m.Y - 80, m.X + 34, m.Y - 72, 5, dark);
        // Sand banked against the keel and the wash round its seaward side.
        using (var bank = new SKPath())
        {
            bank.MoveTo(P(0, 0.12f));
            for (int i = 1; i <= 10; i++) bank.LineTo(P(i / 10f, 0.14f + 0.06f * Stable.Sin(i * 2.1f)));
            bank.LineTo(P(1, -0.3f));
            bank.LineTo(P(0, -0.3f));
            bank.Close();
            Fill(bank, Lit(Rgb(226, 200, 156)));
        }
        for (int k = 0; k < 3; k++)
        {
            var a = P(0.3f + k * 0.2f, 0.05f);
            Oval(a.X, a.Y + 8, 60 - k * 10, 6, A(SKColors.White, 0.6f));
        }
        // A four-wheel drive on the beach highway and people by the wreck for scale.
        FourWheelDrive(W * 0.78f, W * 0.84f, 210);
        Person(W * 0.66f, W * 0.74f);
        Person(W * 0.7f, W * 0.75f);
        WaterBottom = nearShoreY;
    }

    /// <summary>A white four-wheel drive with a roof rack, seen from the side, lit from the sun.</summary>
    void FourWheelDrive(float x, float y, float w)
    {
        var body = Lit(Rgb(238, 236, 230));
        Oval(x + (SunLeft ? 20 : -20), y + 4, w * 0.56f, 12, A(Rgb(60, 40, 30), 0.35f));
        using (var b = Poly(x - w / 2, y - w * 0.12f, x - w * 0.46f, y - w * 0.3f, x + w * 0.2f, y - w * 0.3f, x + w * 0.34f, y - w * 0.18f, x + w / 2, y - w * 0.16f, x + w / 2, y - w * 0.04f, x - w / 2, y - w * 0.04f))
        {
            Fill(b, body);
            canvas.Save();
            canvas.ClipPath(b);
            Rect(x - w / 2, y - w * 0.1f, w, w * 0.06f, Shadowed(body, 0.8f));
            canvas.Restore();
        }
        FillPoly(Lit(Rgb(50, 70, 90)), x - w * 0.42f, y - w * 0.18f, x - w * 0.4f, y - w * 0.27f, x + w * 0.18f, y - w * 0.27f, x + w * 0.28f, y - w * 0.18f);
        Line(x - w * 0.1f, y - w * 0.27f, x - w * 0.1f, y - w * 0.18f, 4, body);
        Rect(x - w * 0.44f, y - w * 0.35f, w * 0.6f, 5, Lit(Rgb(40, 40, 40)));
        foreach (float wx in new[] { -0.3f, 0.3f })
        {
            Circle(x + wx * w, y - w * 0.04f, w * 0.1f, Lit(Rgb(30, 30, 32)));
            Circle(x + wx * w, y - w * 0.04f, w * 0.045f, Lit(Rgb(150, 150, 150)));
        }
    }

    // ---------------------------------------------------------------- Rügen

    /// <summary>A beech: a smooth grey trunk and a spreading crown of bright leaves in clumps.</summary>
    void Beech(float x, float baseY, float h, float depth)
    {
        var leaf = Season switch
        {
            Season.Autumn => Rgb(200, 130, 50),
            Season.Spring => Rgb(130, 190, 80),
            _ => Rgb(80, 150, 60),
        };
        Line(x, baseY, x + h * 0.02f, baseY - h * 0.55f, h * 0.05f, Far(Rgb(150, 150, 140), depth));
        for (int k = 0; k < 7; k++)
        {
            float a = Rng.R(-2.6f, -0.5f), r = h * Rng.R(0.14f, 0.24f);
            float cx = x + Stable.Cos(a) * h * 0.28f, cy = baseY - h * 0.62f + Stable.Sin(a) * h * 0.3f;
            Circle(cx, cy + r * 0.15f, r, Far(Mul(leaf, 0.75f), depth));
            Circle(cx - r * 0.12f, cy, r * 0.85f, Far(Vary(leaf, 12), depth));
        }
    }

    /// <summary>
    /// The Königsstuhl from the Victoria-Sicht on Jasmund, in summer: the great white chalk
    /// headland across the cove, its face fluted into spires, the old beech wood on its crown and
    /// the viewing platform at its brink with people along the rail; the turquoise Baltic far
    /// below, milky over the chalk at the cliff foot; the grey trunks and leaves of the beeches
    /// at the viewpoint framing it all.
    /// </summary>
    void Konigsstuhl()
    {
        SetHorizon(W * 0.34f);
        SunY = Math.Min(SunY, W * 0.12f);
        Sky(0.4f);
        var chalk = Lit(Rgb(250, 250, 246));
        var chalkShade = Lit(Rgb(200, 208, 224));
        var leafDark = Lit(Rgb(36, 86, 42)); var leafMid = Lit(Rgb(66, 128, 54)); var leafLit = Lit(Rgb(126, 180, 76));
        // The Baltic from above: deep blue out to the horizon, turquoise nearer the chalk shore.
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(40, 104, 164)), Lit(Rgb(34, 150, 168)));
        Ripples(Horizon, W, 0.5f);
        WaterTop = Horizon; WaterBottom = W;
        // The coast running off north: lower chalk cliffs under the beech wood, fading into the haze.
        using (var coast = Poly(-10, Horizon + 22, W * 0.16f, Horizon + 8, W * 0.34f, Horizon + 2, W * 0.42f, Horizon + 2, W * 0.42f, Horizon + 14, W * 0.16f, Horizon + 22, -10, Horizon + 36))
            Fill(coast, Far(Rgb(70, 116, 70), 0.5f));
        using (var coastChalk = Poly(-10, Horizon + 34, W * 0.16f, Horizon + 20, W * 0.42f, Horizon + 12, W * 0.42f, Horizon + 18, W * 0.16f, Horizon + 28, -10, Horizon + 44))
            Fill(coastChalk, Far(Rgb(246, 246, 242), 0.3f));
        // The Königsstuhl: its foot on a strip of shingle, the sheer white face, the wooded crown.
        float kx0 = W * 0.36f, kx1 = W * 0.9f, top = W * 0.26f, foot = W * 0.7f;
        // The crest peaks over the face and falls away to both flanks, ragged with chalk teeth.
        float Crown(float x) { float u = (x - kx0) / (kx1 - kx0) - 0.45f; return top + 640 * u * u + 8 * Stable.Sin(x / 17) + 12 * MathF.Abs(Stable.Sin(x / 46)); }
        // The wooded flanks running down to the sea each side of the face.
        foreach (float sd in new[] { -1f, 1f })
        {
            float ex = sd < 0 ? kx0 : kx1, ox = ex + sd * 150;
            using var flank = Poly(ex - sd * 20, Crown(ex) - 20, ox, foot - 20, ox + sd * 20, foot + 8, ex - sd * 40, foot + 10);
            FillV(flank, leafMid, leafDark, Crown(ex), foot);
            TreeTops(flank, Crown(ex) - 20, foot, leafMid, 60, 10, 16);
        }
        // The cove's milky water over the chalk at the foot.
        // The cove between the two cliffs is shallow over chalk: turquoise, milkiest at the cliff foot.
        RectV(-10, foot - 20, W + 20, W - foot + 30, A(Lit(Rgb(60, 170, 176)), 0f), A(Lit(Rgb(70, 190, 186)), 0.6f));
        using (var milk = Poly(kx0 - 120, foot + 20, kx1 + 140, foot + 4, kx1 + 140, foot + 60, kx0 - 160, foot + 80))
            SoftShape(milk, A(Lit(Rgb(150, 230, 216)), 0.4f), 40);
        using (var face = new SKPath())
        {
            face.MoveTo(kx0 - 60, foot + 10);
            face.LineTo(kx0, Crown(kx0) + 20);
            for (float x = kx0; x <= kx1; x += 8) face.LineTo(x, Crown(x));
            face.LineTo(kx1 + 60, foot);
            face.Close();
            FillV(face, chalk, Lit(Rgb(230, 232, 228)), top, foot);
            canvas.Save();
            ClipTo(face);
            // Flutes and spires: shaded gullies down the face between sunlit ribs.
            using (var flutes = new ShoreBatch(A(chalkShade, 0.8f), A(chalkShade, 0.45f), A(Lit(Rgb(150, 156, 164)), 0.35f)))
            {
                for (float x = kx0 - 20; x < kx1 + 40; x += Rng.R(16, 34))
                {
                    float w = Rng.R(5, 14), y0 = Crown(Math.Clamp(x, kx0, kx1)) + Rng.R(6, 30), lean = Rng.R(-14, 6);
                    flutes.Poly(Rng.I(0, 2), x - w, y0, x + w * 0.4f, y0 - 6, x + w * 0.6f + lean, foot + 10, x - w * 1.6f + lean, foot + 10);
                }
                // Dark bands of flint along the chalk's bedding.
                for (int b = 1; b <= 4; b++)
                    for (float x = kx0; x < kx1; x += Rng.R(40, 90))
                    {
                        float y = top + b * (foot - top) / 5.2f + (x - kx0) * 0.05f;
                        flutes.Poly(2, x, y, x + Rng.R(30, 70), y + 3, x + 30, y + 6, x, y + 4);
                    }
                flutes.Draw(this);
            }
            // The side turned from the sun in a cool shade.
            float sd = SunLeft ? 1 : -1;
            using (var shade = Poly(sd > 0 ? kx1 - 90 : kx0 - 40, top, sd > 0 ? kx1 + 60 : kx0 + 80, top, sd > 0 ? kx1 + 60 : kx0 + 60, foot + 10, sd > 0 ? kx1 - 40 : kx0 - 40, foot + 10))
                SoftShape(shade, A(Lit(Rgb(120, 130, 170)), 0.3f), 20);
            canvas.Restore();
        }
        // Chalk spires standing proud of the face near its shoulders, where the crest breaks up.
        using (var spires = new ShoreBatch(chalk, Lit(Rgb(176, 186, 206))))
        {
            foreach (float u in new[] { 0.06f, 0.12f, 0.2f, 0.78f, 0.86f, 0.93f })
            {
                float x = kx0 + (kx1 - kx0) * u, y = Crown(x) + 6, h = Rng.R(50, 90), w = Rng.R(10, 18);
                spires.Poly(0, x - w, y + h, x - w * 0.3f, y - 4, x + w * 0.2f, y - 10, x + w, y + h);
                spires.Poly(1, SunLeft ? x + w * 0.2f : x - w, y + h, SunLeft ? x + w * 0.2f : x - w * 0.3f, SunLeft ? y - 10 : y - 4, SunLeft ? x + w : x - w * 0.1f, y + h);
            }
            spires.Draw(this);
        }
        // Fans of fallen chalk and a thin shingle beach at the foot, the wash along it.
        using (var beach = Poly(kx0 - 50, foot + 16, kx1 + 60, foot - 2, kx1 + 80, foot + 8, kx0 - 60, foot + 26))
            Fill(beach, Lit(Rgb(196, 190, 178)));
        Line(kx0 - 60, foot + 26, kx1 + 80, foot + 8, 3, A(SKColors.White, 0.85f));
        // The ancient beech wood over the crown, dense and rounded.
        using (var crowns = new ShoreBatch(leafDark, leafMid, leafLit))
        {
            float side = SunLeft ? -0.3f : 0.3f;
            for (int i = 0; i < 160; i++)
            {
                float x = Rng.R(kx0 - 10, kx1 + 20), y = Crown(Math.Clamp(x, kx0, kx1)) - Rng.R(0, 56), r = Rng.R(12, 24);
                crowns.Circle(0, x, y + r * 0.15f, r);
                crowns.Circle(1, x - r * 0.08f, y - r * 0.04f, r * 0.88f);
                crowns.Circle(2, x + r * side, y - r * 0.32f, r * 0.42f);
            }
            crowns.Draw(this);
        }
        // The viewing platform at the brink: a curved deck with its rail, people looking out.
        float px = kx0 + (kx1 - kx0) * 0.42f, py = Crown(px) + 4;
        using (var deck = new SKPath())
        {
            deck.AddOval(new SKRect(px - 70, py - 10, px + 70, py + 14));
            Fill(deck, Lit(Rgb(150, 140, 130)));
        }
        using (var rail = new SKPath())
        {
            rail.AddArc(new SKRect(px - 72, py - 26, px + 72, py + 8), 0, 180);
            Stroke(rail, 2.5f, Lit(Rgb(60, 64, 70)));
        }
        for (int k = 0; k < 9; k++)
        {
            float a = k / 8f * MathF.PI, x = px + 70 * Stable.Cos(a), y = py - 9 + 17 * Stable.Sin(a);
            Line(x, y, x, y + 14, 1.5f, Lit(Rgb(60, 64, 70)));
        }
        foreach (float t in new[] { -0.6f, -0.2f, 0.15f, 0.5f })
        {
            float x = px + t * 70, y = py + 4;
            FillPoly(Lit(Rng.Pick(new[] { Rgb(200, 60, 50), Rgb(40, 80, 150), Rgb(240, 200, 60), Rgb(236, 236, 236) })), x - 3.5f, y, x - 2.5f, y - 15, x + 2.5f, y - 15, x + 3.5f, y);
            Circle(x, y - 18, 3, Lit(Rgb(210, 170, 134)));
        }
        // Our own side of the cove: chalk spires falling away under our feet at the left.
        using (var near = new SKPath())
        {
            near.MoveTo(-10, W * 0.6f);
            near.LineTo(W * 0.06f, W * 0.64f);
            near.LineTo(W * 0.1f, W * 0.58f);
            near.LineTo(W * 0.14f, W * 0.7f);
            near.LineTo(W * 0.2f, W * 0.66f);
            near.LineTo(W * 0.26f, W * 0.84f);
            near.LineTo(W * 0.36f, W + 10);
            near.LineTo(-10, W + 10);
            near.Close();
            FillV(near, chalk, Lit(Rgb(222, 224, 220)), W * 0.58f, W);
            canvas.Save();
            ClipTo(near);
            for (int k = 0; k < 14; k++)
            {
                float x = Rng.R(0, W * 0.3f), y = Rng.R(W * 0.62f, W * 0.8f);
                FillPoly(A(chalkShade, 0.7f), x, y, x + 8, y, x + 20, W + 10, x - 6, W + 10);
            }
            canvas.Restore();
        }
        // The near edge of the viewpoint: grass, roots and the railing we lean on.
        using (var edge = Poly(-10, W * 0.9f, W * 0.4f, W * 0.93f, W + 10, W * 0.88f, W + 10, W + 10, -10, W + 10))
        {
            FillV(edge, Lit(Rgb(96, 128, 60)), Lit(Rgb(60, 90, 44)), W * 0.88f, W);
            TreeTops(edge, W * 0.88f, W, leafMid, 40, 10, 18);
        }
        var wood = Lit(Rgb(110, 80, 56));
        Line(-10, W * 0.9f, W + 10, W * 0.86f, 9, wood);
        Line(-10, W * 0.95f, W + 10, W * 0.91f, 7, Shadowed(wood, 0.85f));
        for (int k = 0; k < 6; k++) { float x = W * (0.06f + k * 0.18f); Line(x, W * 0.9f - k * 8, x, W + 10, 10, Shadowed(wood, 0.75f)); }
        // The beech trunks of the viewpoint framing the view, their leaves hanging over the top.
        foreach (var (x, lean, girth) in new[] { (0.05f, 0.04f, 34f), (0.95f, -0.05f, 40f), (0.8f, 0.06f, 18f) })
        {
            float bx = W * x, tx = bx + lean * W;
            using var trunk = Poly(bx - girth, W + 10, bx + girth, W + 10, tx + girth * 0.5f, -10, tx - girth * 0.5f, -10);
            FillV(trunk, Lit(Rgb(150, 150, 142)), Lit(Rgb(110, 112, 108)), 0, W);
            using var lit = Poly(bx - girth * 0.2f * (SunLeft ? 1 : -1) - (SunLeft ? girth : -girth), W + 10, bx, W + 10, tx, -10, tx - (SunLeft ? girth : -girth) * 0.5f, -10);
            Fill(lit, A(Lit(Rgb(196, 196, 186)), 0.4f));
            // Smooth grey beech bark, a flare of roots at the foot, patches of green lichen.
            FillPoly(Lit(Rgb(128, 128, 120)), bx - girth * 1.8f, W + 10, bx - girth * 0.8f, W * 0.9f, bx + girth * 0.8f, W * 0.9f, bx + girth * 1.8f, W + 10);
            for (int k = 0; k < 4; k++)
            {
                float y = Rng.R(W * 0.3f, W * 0.9f), gx = bx + (tx - bx) * (1 - y / W);
                Oval(gx + Rng.R(-0.3f, 0.3f) * girth, y, girth * 0.25f, Rng.R(16, 40), A(Lit(Rgb(110, 140, 90)), 0.35f));
            }
        }
        using (var canopy = new ShoreBatch(leafDark, leafMid, leafLit))
        {
            for (int i = 0; i < 120; i++)
            {
                bool left = i % 3 != 0;
                float x = left ? Rng.R(-40, W * 0.34f) * Rng.F() : W - Rng.R(0, W * 0.3f) * Rng.F(), y = Rng.R(-30, W * 0.16f) * Rng.F();
                float r = Rng.R(14, 30);
                canopy.Oval(0, x, y + r * 0.2f, r * 1.3f, r);
                canopy.Oval(1, x - r * 0.1f, y, r * 1.1f, r * 0.8f);
                canopy.Oval(2, x + r * 0.3f, y - r * 0.3f, r * 0.5f, r * 0.35f);
            }
            canopy.Draw(this);
        }
    }

    // ---------------------------------------------------------------- Phu Yen

    /// <summary>
    /// Gành Đá Đĩa: a headland of coconut palms whose foot is black basalt split into close-packed
    /// columns, their tops a pavement of stacked plates stepping down into a turquoise South China
    /// Sea; the round basket boats of the Phu Yen fishermen bob offshore.
    /// </summary>
    void StonePlates()
    {
        SetHorizon(W * 0.34f);
        Sky(0.4f);
        // The headland: grass and scrub on its crown, sloping down to its point where the columns
        // run out into the sea.
        float Shore(float x) => Horizon + 120 + x * 0.6f;
        float tip = W * 0.52f;
        float Crest(float x) => Horizon - 110 + (Shore(tip) - 40 - (Horizon - 110)) * Ease(x / tip) * Ease(x / tip) + 8 * Stable.Sin(x * 0.031f);
        SKPath Headland()
        {
            var hill = new SKPath();
            hill.MoveTo(-10, W);
            for (int i = 0; i <= 32; i++) { float x = -10 + i * (tip + 40) / 32f; hill.LineTo(x, Crest(x)); }
            hill.LineTo(tip + 40, W);
            hill.Close();
            return hill;
        }
        var cape = Record(() =>
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, Horizon + 4));
            using var hill = Headland();
            Fill(hill, Lit(Rgb(86, 140, 64)));
            // Across the bay, the blue hills of the next headlands.
            using var far = new SKPath();
            far.MoveTo(W * 0.62f, Horizon + 2);
            far.CubicTo(W * 0.7f, Horizon - 40, W * 0.78f, Horizon - 70, W * 0.86f, Horizon - 50);
            far.CubicTo(W * 0.92f, Horizon - 36, W * 0.96f, Horizon - 20, W + 10, Horizon - 24);
            far.LineTo(W + 10, Horizon + 2);
            far.Close();
            Fill(far, Far(Rgb(70, 120, 90), 0.6f));
            canvas.Restore();
        });
        // The sea: deep blue far out, turquoise over the shelf of sunken columns near the shore.
        Sea(Horizon, Rgb(16, 110, 170), cape, 0.25f);
        // Turquoise over the shelf of sunken columns, deepening away from the shore in soft steps.
        for (int k = 0; k < 8; k++)
        {
            // Each step a strip of its own, so no pixel is blended more than once.
            float outer = 40 + k * 26, inner = k == 0 ? -60 : outer - 26;
            using var band = Poly(-10, Shore(-10) - outer, W + 10, Shore(W + 10) - outer, W + 10, Shore(W + 10) - inner, -10, Shore(-10) - inner);
            Fill(band, A(Lit(Rgb(60, 214, 206)), 1 - MathF.Pow(0.87f, 8 - k)));
        }
        WaterTop = Horizon;
        WaterBottom = Shore(W * 0.5f);
        using (var hill = Headland())
        {
            FillV(hill, Lit(Rgb(104, 156, 72)), Lit(Rgb(70, 120, 56)), Horizon - 120, Shore(tip));
            Canopy(hill, Horizon - 120, Shore(tip), Lit(Rgb(78, 134, 60)), 160);
        }
        // The cliff under the headland: tall columns standing side by side, each a prism of three
        // faces cracked across, the row stepping down as the headland falls to the shore.
        var basalt = Rgb(58, 56, 60);
        var cols = Rng.Fork("cliff");
        using (var lit = new SKPath())
        using (var mid = new SKPath())
        using (var dark = new SKPath())
        using (var cracks = new SKPath())
        {
            for (float x = -10, w = 20; x < tip + 30; x += w)
            {
                w = cols.R(16, 24);
                float top = Crest(x) + cols.R(26, 40), bottom = Shore(x) + 10;
                if (bottom - top < 20) continue;
                float third = w / 3;
                (SunLeft ? lit : dark).AddRect(new SKRect(x, top, x + third, bottom));
                mid.AddRect(new SKRect(x + third, top - 3, x + 2 * third, bottom));
                (SunLeft ? dark : lit).AddRect(new SKRect(x + 2 * third, top, x + w, bottom));
                for (float py = top + cols.R(6, 14); py < bottom; py += cols.R(9, 18))
                {
                    cracks.MoveTo(x, py);
                    cracks.LineTo(x + w, py + cols.R(-2, 2));
                }
            }
            Fill(dark, Lit(Mul(basalt, 0.62f)));
            Fill(mid, Lit(basalt));
            Fill(lit, Lit(Mix(basalt, Rgb(150, 120, 100), 0.3f)));
            Stroke(cracks, 1.4f, A(Lit(Rgb(20, 18, 22)), 0.6f));
        }
        // Low wind-clipped scrub along the crown of the headland.
        for (int k = 0; k < 14; k++)
        {
            float x = W * (0.01f + k * 0.034f) + Rng.R(-8, 8);
            Bush(x, Crest(x) + 16, Rng.R(14, 26), Lit(Vary(Rgb(62, 112, 58), 10)), false);
        }
        // The columns' heads: rows from the cliff's foot down to the viewer, packed like a
        // honeycomb, each column split across into plates stacked like dishes, their heads worn
        // round. The columns stand taller the further they are from the sea.
        var rows = Rng.Fork("columns");
        var shades = new SKColor[12];
        var plates = new SKColor[4];
        for (int t = 0; t < 4; t++)
        {
            var c = Lit(Vary(basalt, 10));
            shades[t * 3] = Mul(c, SunLeft ? 0.95f : 0.5f);
            shades[t * 3 + 1] = Mul(c, 0.72f);
            shades[t * 3 + 2] = Mul(c, SunLeft ? 0.5f : 0.95f);
            plates[t] = Mix(c, Rgb(150, 130, 112), 0.22f + t * 0.05f);
        }
        float y = Horizon + 110;
        int row = 0;
        var spray = new List<(float x, float y, float r)>();
        while (y < W + 120)
        {
            float depthT = (y - Horizon) / (W - Horizon);
            float r = 12 + 64 * depthT;
            float dx = r * 1.732f, off = row % 2 == 0 ? 0 : dx / 2;
            using var cracks = new SKPath();
            using var rims = new SKPath();
            using var edges = new SKPath();
            using var faces = new ShoreBatch(
                shades[0], shades[1], shades[2], shades[3], shades[4], shades[5], shades[6], shades[7], shades[8], shades[9], shades[10], shades[11],
                plates[0], plates[1], plates[2], plates[3], A(Mix(SkyMid, SKColors.White, 0.3f), 0.7f), A(Lit(Rgb(200, 190, 170)), 0.35f));
            for (float x = -dx + off; x < W + dx; x += dx)
            {
                float shore = Shore(x);
                if (y < shore - r * 0.4f) continue;
                float rise = Math.Clamp((y - shore) / 240f, 0.1f, 1.5f);
                float h = r * (0.7f + rise * rows.R(0.9f, 2.4f));
                float top = y - h;
                int tone = rows.I(0, 4);
                float ry = r * 0.5f, ex = r * 0.76f, bottom = y + ry + 40;
                faces.Poly(tone * 3, x - ex, top, x - r * 0.4f, top, x - r * 0.4f, bottom, x - ex, bottom);
                faces.Poly(tone * 3 + 1, x - r * 0.4f, top, x + r * 0.4f, top, x + r * 0.4f, bottom, x - r * 0.4f, bottom);
                faces.Poly(tone * 3 + 2, x + r * 0.4f, top, x + ex, top, x + ex, bottom, x + r * 0.4f, bottom);
                // The column split across into plates of even thickness, each one's rounded edge
                // catching the light over the dark joint under it, each a little out of line with
                // the one below: a pile of dishes.
                // Far off the plates are too fine to see one by one: there only the joints are drawn.
                // Below its row's line a column is hidden by the row in front of it.
                float plate = Math.Max(8, r * rows.R(0.24f, 0.32f)), seen = Math.Min(bottom, y + ry + 6);
                for (float py = plate; top + py < seen; py += plate)
                {
                    // Joint and lit edge are thin crescents, filled: stroking thousands of short
                    // curves costs several times as much.
                    float jy = top + py, sag = ry * 1.2f, jw = 1 + r * 0.05f;
                    cracks.MoveTo(x - ex, jy - jw / 2);
                    cracks.QuadTo(x - ex, jy + sag - jw / 2, x, jy + sag - jw / 2);
                    cracks.QuadTo(x + ex, jy + sag - jw / 2, x + ex, jy - jw / 2);
                    cracks.LineTo(x + ex, jy + jw / 2);
                    cracks.QuadTo(x + ex, jy + sag + jw / 2, x, jy + sag + jw / 2);
                    cracks.QuadTo(x - ex, jy + sag + jw / 2, x - ex, jy + jw / 2);
                    cracks.Close();
                    if (r > 24)
                    {
                        float ey = jy + Math.Max(2, r * 0.05f), ew = 1 + r * 0.035f;
                        edges.MoveTo(x - ex * 0.96f, ey + sag * 0.2f);
                        edges.QuadTo(x - ex * 0.9f, ey + sag, x, ey + sag);
                        edges.QuadTo(x + ex * 0.9f, ey + sag, x + ex * 0.96f, ey + sag * 0.2f);
                        edges.LineTo(x + ex * 0.96f, ey + sag * 0.2f + ew);
                        edges.QuadTo(x + ex * 0.9f, ey + sag + ew, x, ey + sag + ew);
                        edges.QuadTo(x - ex * 0.9f, ey + sag + ew, x - ex * 0.96f, ey + sag * 0.2f + ew);
                        edges.Close();
                    }
                    float lip = rows.R(-0.06f, 0.06f) * r;
                    faces.Poly(tone * 3, x - ex + lip - r * 0.05f, top + py + 1, x - ex, top + py + 1, x - ex, top + py + plate - 1, x - ex + lip - r * 0.05f, top + py + plate - 1);
                    faces.Poly(tone * 3 + 2, x + ex, top + py + 1, x + ex + lip + r * 0.05f, top + py + 1, x + ex + lip + r * 0.05f, top + py + plate - 1, x + ex, top + py + plate - 1);
                }
                // The head: a hexagon worn round at its corners.
                using (var head = new SKPath())
                {
                    float[] v = [x - r * 0.866f, top, x - r * 0.433f, top - ry * 0.9f, x + r * 0.433f, top - ry * 0.9f, x + r * 0.866f, top, x + r * 0.433f, top + ry * 0.9f, x - r * 0.433f, top + ry * 0.9f];
                    head.MoveTo((v[10] + v[0]) / 2, (v[11] + v[1]) / 2);
                    for (int k = 0; k < 6; k++)
                    {
                        int n = (k + 1) % 6;
                        head.QuadTo(v[k * 2], v[k * 2 + 1], (v[k * 2] + v[n * 2]) / 2, (v[k * 2 + 1] + v[n * 2 + 1]) / 2);
                    }
                    head.Close();
                    faces.Add(12 + tone, head);
                    rims.AddPath(head);
                }
                // Pools of seawater left in the hollow heads nearest the sea.
                if (y < shore + 60 && rows.Chance(0.12f)) faces.Oval(16, x, top, r * 0.4f, ry * 0.35f);
                else if (rows.Chance(0.25f)) faces.Oval(17, x + r * 0.1f, top + ry * 0.1f, r * 0.45f, ry * 0.4f);
                if (y < shore + 20 && rows.Chance(0.6f)) spray.Add((x, y + 10, r));
            }
            faces.Draw(this);
            Fill(cracks, A(Lit(Rgb(16, 14, 18)), 0.8f));
            Fill(edges, A(Lit(Rgb(150, 144, 140)), 0.55f));
            Stroke(rims, 1 + r * 0.04f, A(Lit(Rgb(190, 180, 170)), 0.6f));
            // Waves breaking white at the feet of the seaward columns, under the row in front.
            if (spray.Count > 0)
            {
                using var foam = new ShoreBatch(A(SKColors.White, 0.92f), A(Lit(Rgb(200, 236, 236)), 0.7f), A(SKColors.White, 0.5f));
                foreach (var (sx, sy, sr) in spray)
                {
                    foam.Oval(1, sx + sr * 0.3f, sy - sr * 0.1f, sr * 1.3f, sr * 0.24f);
                    foam.Oval(2, sx + sr * 0.8f, sy - sr * 0.3f, sr * 0.9f, sr * 0.12f);
                    for (int k = 0; k < 2; k++) foam.Oval(0, sx + Rng.R(-sr, sr) * 0.7f, sy - sr * Rng.R(0.05f, 0.3f), sr * Rng.R(0.3f, 0.6f), sr * Rng.R(0.08f, 0.16f));
                }
                foam.Draw(this);
                spray.Clear();
            }
            y += r * 0.78f;
            row++;
        }
        // The fishing boats of the bay, and the round basket boats the fishermen scull between them.
        foreach (var (bx, by, bs) in new[] { (0.86f, 0.39f, 0.45f), (0.66f, 0.45f, 0.7f) })
        {
            float x = bx * W, yy = by * W;
            if (yy > Shore(x) - 30) continue;
            FishingBoat(x, yy, bs, bx > 0.7f);
        }
        foreach (var (bx, by, bs) in new[] { (0.76f, 0.42f, 0.4f), (0.92f, 0.52f, 0.7f), (0.74f, 0.6f, 1.05f), (0.9f, 0.74f, 1.4f) })
        {
            float x = bx * W, yy = by * W;
            if (yy > Shore(x) - 30) continue;
            BasketBoat(x, yy, bs, bs > 0.9f);
        }
        // Visitors out on the plates, one in an áo dài under her conical hat.
        foreach (var (px, py) in new[] { (0.3f, 0.66f), (0.36f, 0.7f) })
        {
            float x = px * W, yy = py * W;
            Person(x, yy);
            float s = 16 + 30 * (yy - Horizon) / (W - Horizon);
            FillPoly(Lit(Rgb(232, 214, 160)), x - s * 0.42f, yy - s * 1.18f, x, yy - s * 1.62f, x + s * 0.42f, yy - s * 1.18f);
        }
        {
            float x = W * 0.2f, yy = W * 0.8f, u = 120;
            Oval(x + (SunLeft ? u * 0.2f : -u * 0.2f), yy, u * 0.22f, u * 0.05f, A(Rgb(10, 10, 20), 0.35f));
            var silk = Lit(Rgb(236, 236, 240));
            FillPoly(Lit(Rgb(40, 40, 60)), x - u * 0.1f, yy, x - u * 0.07f, yy - u * 0.45f, x + u * 0.07f, yy - u * 0.45f, x + u * 0.1f, yy);
            FillPoly(silk, x - u * 0.11f, yy - u * 0.2f, x - u * 0.09f, yy - u * 0.75f, x + u * 0.09f, yy - u * 0.75f, x + u * 0.12f, yy - u * 0.2f);
            FillPoly(Shadowed(silk, 0.85f), x, yy - u * 0.2f, x + u * 0.02f, yy - u * 0.75f, x + u * 0.09f, yy - u * 0.75f, x + u * 0.12f, yy - u * 0.2f);
            Line(x - u * 0.08f, yy - u * 0.72f, x - u * 0.14f, yy - u * 0.5f, u * 0.04f, silk);
            Circle(x, yy - u * 0.83f, u * 0.07f, Lit(Rgb(200, 156, 120)));
            FillPoly(Lit(Rgb(30, 24, 22)), x - u * 0.06f, yy - u * 0.85f, x + u * 0.07f, yy - u * 0.85f, x + u * 0.05f, yy - u * 0.62f, x + u * 0.02f, yy - u * 0.62f);
            FillPoly(Lit(Rgb(236, 218, 166)), x - u * 0.26f, yy - u * 0.84f, x, yy - u * 1.08f, x + u * 0.26f, yy - u * 0.84f);
            Line(x - u * 0.26f, yy - u * 0.84f, x + u * 0.26f, yy - u * 0.84f, 2, Lit(Rgb(190, 170, 120)));
            Line(x + u * 0.02f, yy - u * 1.06f, x + u * 0.2f, yy - u * 0.86f, 1.5f, A(Lit(Rgb(200, 180, 130)), 0.8f));
        }
    }

    /// <summary>A round basket boat of woven bamboo sealed with tar, seen from the water's level: its deep bowl of a hull, the fisherman standing and sculling with one oar.</summary>
    void BasketBoat(float x, float y, float s, bool net)
    {
        float rx = 46 * s, ry = 9 * s, depth = 26 * s;
        var tar = Lit(Rgb(44, 36, 32));
        var weave = Lit(Rgb(150, 120, 80));
        Oval(x, y + depth * 0.8f, rx * 1.3f, ry * 1.2f, A(Rgb(10, 40, 60), 0.3f));
        using (var hull = new SKPath())
        {
            hull.MoveTo(x - rx, y);
            hull.CubicTo(x - rx, y + depth * 1.1f, x + rx, y + depth * 1.1f, x + rx, y);
            hull.Close();
            Fill(hull, tar);
            canvas.Save();
            ClipTo(hull);
            // The basketwork over the tarred bowl, a diamond weave of split bamboo.
            for (int k = -6; k <= 6; k++)
            {
                Line(x + k * rx / 4, y, x + k * rx / 4 + depth, y + depth, 1.2f * s, A(weave, 0.55f));
                Line(x + k * rx / 4, y, x + k * rx / 4 - depth, y + depth, 1.2f * s, A(weave, 0.55f));
            }
            Rect(x - rx, y + depth * 0.55f, 2 * rx, depth, A(tar, 0.8f));
            canvas.Restore();
        }
        Oval(x, y, rx, ry, Lit(Rgb(120, 96, 66)));
        Oval(x, y + ry * 0.15f, rx * 0.9f, ry * 0.7f, Lit(Rgb(70, 54, 42)));
        if (net) Oval(x - rx * 0.45f, y - ry * 0.2f, rx * 0.3f, ry * 0.8f, Lit(Rgb(70, 140, 150)));
        // The fisherman: blue shirt, dark trousers, the pale leaf hat, the oar worked over the rim.
        float fx = x + rx * 0.2f, fy = y + ry * 0.2f, u = 54 * s;
        FillPoly(Lit(Rgb(50, 50, 60)), fx - u * 0.14f, fy, fx - u * 0.1f, fy - u * 0.45f, fx + u * 0.1f, fy - u * 0.45f, fx + u * 0.14f, fy);
        FillPoly(Lit(Rgb(60, 110, 180)), fx - u * 0.16f, fy - u * 0.42f, fx - u * 0.12f, fy - u * 0.85f, fx + u * 0.12f, fy - u * 0.85f, fx + u * 0.16f, fy - u * 0.42f);
        Circle(fx, fy - u * 0.95f, u * 0.1f, Lit(Rgb(190, 144, 104)));
        FillPoly(Lit(Rgb(236, 218, 164)), fx - u * 0.3f, fy - u * 0.92f, fx, fy - u * 1.24f, fx + u * 0.3f, fy - u * 0.92f);
        Line(fx - u * 0.3f, fy - u * 0.92f, fx + u * 0.3f, fy - u * 0.92f, 1.5f * s, Lit(Rgb(180, 160, 110)));
        Line(fx + u * 0.1f, fy - u * 0.7f, x + rx * 1.3f, y + depth * 0.9f, 2.5f * s, Lit(Rgb(150, 120, 80)));
        Oval(x, y + depth * 0.75f, rx * 1.15f, ry * 0.6f, A(Lit(Rgb(220, 246, 244)), 0.3f));
    }

    /// <summary>A wooden fishing boat of the south-central coast: blue hull with a red rail, a raised bow with its painted eye, a small cabin and the flag at the mast.</summary>
    void FishingBoat(float x, float y, float s, bool left)
    {
        int d = left ? -1 : 1;
        float len = 220 * s, h = 34 * s;
        var blue = Lit(Rgb(36, 90, 170));
        Oval(x, y + 4 * s, len * 0.55f, 6 * s, A(Rgb(10, 40, 60), 0.3f));
        using (var hull = new SKPath())
        {
            hull.MoveTo(x - d * len * 0.5f, y - h * 1.2f);
            hull.LineTo(x + d * len * 0.5f, y - h * 1.6f);
            hull.QuadTo(x + d * len * 0.42f, y, x + d * len * 0.2f, y);
            hull.LineTo(x - d * len * 0.4f, y);
            hull.QuadTo(x - d * len * 0.5f, y - h * 0.4f, x - d * len * 0.5f, y - h * 1.2f);
            hull.Close();
            Fill(hull, blue);
            canvas.Save();
            ClipTo(hull);
            Rect(x - len, y - h * 0.45f, 2 * len, h, Lit(Rgb(236, 236, 230)));
            Rect(x - len, y - h * 0.25f, 2 * len, h, Lit(Rgb(190, 40, 40)));
            canvas.Restore();
        }
        Line(x - d * len * 0.5f, y - h * 1.2f, x + d * len * 0.5f, y - h * 1.6f, 4 * s, Lit(Rgb(200, 40, 40)));
        float ex = x + d * len * 0.4f, ey = y - h * 1.0f;
        Oval(ex, ey, 7 * s, 4 * s, Lit(Rgb(250, 250, 246)));
        Circle(ex + d * 2 * s, ey, 2.6f * s, Lit(Rgb(20, 20, 20)));
        float cx = x - d * len * 0.15f;
        Rect(cx - len * 0.14f, y - h * 2.6f, len * 0.28f, h * 1.3f, Lit(Rgb(240, 236, 226)));
        Rect(cx - len * 0.12f, y - h * 2.3f, len * 0.24f, h * 0.4f, Lit(Rgb(60, 80, 110)));
        FillPoly(Lit(Rgb(36, 110, 120)), cx - len * 0.17f, y - h * 2.6f, cx + len * 0.17f, y - h * 2.6f, cx + len * 0.14f, y - h * 2.9f, cx - len * 0.14f, y - h * 2.9f);
        float mx = x + d * len * 0.1f;
        Line(mx, y - h * 1.4f, mx, y - h * 4.6f, 3 * s, Lit(Rgb(110, 80, 50)));
        Rect(mx, y - h * 4.6f, d * len * 0.14f, h * 0.6f, Lit(Rgb(218, 30, 36)));
        Circle(mx + d * len * 0.07f, y - h * 4.3f, h * 0.12f, Lit(Rgb(255, 220, 0)));
    }

    // ---------------------------------------------------------------- Saint-Tropez

    /// <summary>
    /// The Vieux Port: tall quay houses washed ochre, pink and cream with their shutters, the
    /// campanile of Notre-Dame de l'Assomption rising yellow and rose over them, yachts moored
    /// stern-to along the quay and all of it doubled in the harbour.
    /// </summary>
    void SaintTropezPort()
    {
        SetHorizon(W * 0.58f);
        Sky(0.45f);
        float quay = W * 0.6f;
        var town = Record(() =>
        {
            // The hill behind with umbrella pines and the citadel.
            var hill = Rolling(W * 0.36f, 26, 2);
            Land(hill, Far(Rgb(90, 120, 70), 0.35f), Far(Rgb(80, 110, 60), 0.3f));
            for (int i = 0; i < 7; i++) { float px = Rng.R(0, W); UmbrellaPine(px, At(hill, px) + 30, Rng.R(90, 140)); }
            // The campanile: a square shaft, a rose belfry, the clock, and the glazed dome under its iron cage.
            float tx = W * 0.4f, tb = W * 0.46f;
            var ochre = Lit(Rgb(236, 186, 90));
            var rose = Lit(Rgb(222, 140, 110));
            Rect(tx - 40, tb - 230, 80, 230, ochre);
            Rect(tx + (SunLeft ? 16 : -40), tb - 230, 24, 230, Shadowed(ochre, 0.8f));
            Rect(tx - 44, tb - 236, 88, 10, Mix(ochre, SKColors.White, 0.3f));
            Rect(tx - 38, tb - 320, 76, 84, rose);
            Rect(tx + (SunLeft ? 14 : -38), tb - 320, 24, 84, Shadowed(rose, 0.8f));
            using (var arch = new SKPath())
            {
                arch.AddRoundRect(new SKRect(tx - 18, tb - 306, tx + 18, tb - 250), 16, 16);
                Fill(arch, Lit(Rgb(70, 50, 40)));
            }
            Circle(tx, tb - 190, 20, Lit(Rgb(246, 240, 226)));
            Line(tx, tb - 190, tx, tb - 204, 3, Lit(Rgb(40, 40, 40)));
            Line(tx, tb - 190, tx + 10, tb - 186, 3, Lit(Rgb(40, 40, 40)));
            Rect(tx - 42, tb - 326, 84, 8, Mix(rose, SKColors.White, 0.3f));
            using (var dome = new SKPath())
            {
                dome.MoveTo(tx - 34, tb - 326);
                dome.CubicTo(tx - 36, tb - 370, tx - 12, tb - 380, tx, tb - 392);
                dome.CubicTo(tx + 12, tb - 380, tx + 36, tb - 370, tx + 34, tb - 326);
                dome.Close();
                FillV(dome, Lit(Rgb(240, 200, 90)), Lit(Rgb(200, 110, 60)), tb - 392, tb - 326);
                canvas.Save();
                canvas.ClipPath(dome);
                for (int k = 0; k < 6; k++) Line(tx - 40 + k * 16, tb - 326, tx, tb - 392, 3, A(Lit(Rgb(60, 120, 90)), 0.6f));
                for (int k = 0; k < 4; k++) Line(tx - 40, tb - 336 - k * 14, tx + 40, tb - 336 - k * 14, 2, A(Lit(Rgb(180, 70, 50)), 0.6f));
                canvas.Restore();
            }
            var iron = Lit(Rgb(40, 40, 44));
            using (var cage = new SKPath())
            {
                cage.MoveTo(tx - 16, tb - 390);
                cage.CubicTo(tx - 20, tb - 420, tx - 6, tb - 436, tx, tb - 440);
                cage.CubicTo(tx + 6, tb - 436, tx + 20, tb - 420, tx + 16, tb - 390);
                Stroke(cage, 2.5f, iron);
            }
            Line(tx, tb - 440, tx, tb - 470, 2.5f, iron);
            Line(tx - 8, tb - 460, tx + 8, tb - 460, 2.5f, iron);
            Circle(tx, tb - 408, 7, Lit(Rgb(150, 120, 60)));
            // The quay houses: four and five storeys, flat-pitched tiled roofs, shutters at every window.
            SKColor[] washes = [Rgb(236, 190, 110), Rgb(232, 150, 120), Rgb(244, 222, 180), Rgb(226, 120, 84), Rgb(240, 206, 140), Rgb(210, 160, 150), Rgb(248, 236, 210)];
            SKColor[] shutters = [Rgb(70, 120, 90), Rgb(70, 110, 150), Rgb(150, 170, 160), Rgb(190, 80, 60)];
            float x = -20;
            int k2 = 0;
            // The houses stand side by side without overlapping, so their windows go on in one pass at the end.
            using var openings = new ShoreBatch(Lit(Rgb(50, 40, 40)), Lit(shutters[0]), Lit(shutters[1]), Lit(shutters[2]), Lit(shutters[3]));
            while (x < W + 20)
            {
                float w = Rng.R(70, 120), h = Rng.R(190, 270);
                if (x + w > tx - 60 && x < tx + 60) h = Math.Min(h, 200);
                var wall = Lit(Vary(washes[(k2 + Rng.I(0, 3)) % washes.Length], 8));
                Rect(x, quay - h, w, h, wall);
                Rect(x + (SunLeft ? w * 0.8f : 0), quay - h, w * 0.2f, h, A(Shadowed(wall, 0.7f), 0.6f));
                FillPoly(Lit(Rgb(196, 100, 64)), x - 6, quay - h, x + w * 0.5f, quay - h - 20, x + w + 6, quay - h);
                Line(x - 6, quay - h + 2, x + w + 6, quay - h + 2, 4, Lit(Rgb(150, 70, 50)));
                int shutter = Rng.I(0, shutters.Length);
                int cols = Math.Max(2, (int)(w / 34));
                for (int r = 0; r < 5; r++)
                {
                    float wy = quay - h + 26 + r * 44;
                    if (wy > quay - 50) break;
                    for (int c = 0; c < cols; c++)
                    {
                        float wx = x + w * (c + 0.5f) / cols;
                        openings.Poly(0, wx - 7, wy, wx + 7, wy, wx + 7, wy + 24, wx - 7, wy + 24);
                        openings.Poly(1 + shutter, wx - 15, wy, wx - 8, wy, wx - 8, wy + 24, wx - 15, wy + 24);
                        openings.Poly(1 + shutter, wx + 8, wy, wx + 15, wy, wx + 15, wy + 24, wx + 8, wy + 24);
                    }
                }
                // Café awnings along the ground floor.
                var awning = Lit(Rng.Pick(new[] { Rgb(200, 40, 50), Rgb(240, 236, 220), Rgb(40, 80, 150), Rgb(230, 160, 40) }));
                FillPoly(awning, x + 2, quay - 56, x + w - 2, quay - 56, x + w + 6, quay - 34, x - 6, quay - 34);
                Rect(x + 4, quay - 34, w - 8, 34, Lit(Rgb(90, 70, 60)));
                x += w;
                k2++;
            }
            openings.Draw(this);
            Rect(-10, quay - 4, W + 20, 12, Lit(Rgb(200, 186, 160)));
            for (int i = 0; i < 12; i++) Person(Rng.R(0, W), quay - 2);
        });
        Sea(quay + 8, Rgb(30, 90, 130), town, 0.5f);
        // Yachts moored stern-to the quay, their masts above the roofline, gangways down.
        float[] xs = [0.06f, 0.22f, 0.4f, 0.58f, 0.76f, 0.93f];
        for (int i = 0; i < xs.Length; i++)
        {
            bool sail = i % 2 == 1;
            float yx = W * xs[i] + Rng.R(-20, 20);
            float yy = quay + 110 + (i % 2) * 30;
            Line(yx, yy - 20, yx + 10, quay + 8, 3, Lit(Rgb(120, 100, 80)));
            MooredYacht(yx, yy, sail ? 180 : 220, sail);
        }
        // A launch crossing in front with its wake.
        float lx = W * 0.5f, ly = W * 0.92f;
        Line(lx - 300, ly + 6, lx - 60, ly + 2, 6, A(SKColors.White, 0.6f));
        MooredYacht(lx, ly, 160, false);
    }

    // ---------------------------------------------------------------- Tofino

    /// <summary>A West Coast spruce or cedar: a tall dark ragged spire, its branches drooping in tiers.</summary>
    void RainSpruce(float x, float baseY, float h, float depth)
    {
        var c = Far(Rgb(36, 70, 56), depth);
        Line(x, baseY, x, baseY - h, h * 0.025f, Far(Rgb(80, 60, 50), depth));
        for (int k = 0; k < 9; k++)
        {
            float t = k / 9f, y = baseY - h * (0.2f + t * 0.78f), half = h * 0.17f * (1 - t * 0.8f) * Rng.R(0.7f, 1.2f);
            FillPoly(k % 2 == 0 ? c : Mul(c, 0.85f), x, y - h * 0.1f, x + half, y + h * 0.03f, x + half * 0.4f, y, x - half * 0.4f, y, x - half, y + h * 0.03f);
        }
    }

    /// <summary>
    /// Long Beach on the Pacific rim: wave after wave rolling in over the flat wet sand, the sea
    /// stacks and headlands dark with spruce in the mist, drift logs in front, surfers heading out.
    /// </summary>
    void TofinoBeach()
    {
        SetHorizon(W * 0.4f);
        Sky(1.2f);
        var headlands = Record(() =>
        {
            // Misty headlands to the right, and a sea stack with its few trees.
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, Horizon + 6));
            var ridge = new float[129];
            for (int i = 0; i <= 128; i++) { float t = i / 128f; ridge[i] = Horizon + 2 - Math.Max(0, (t - 0.55f) * 420) + 8 * Stable.Sin(i * 0.9f); }
            Land(ridge, Far(Rgb(50, 80, 70), 0.55f), Far(Rgb(50, 80, 70), 0.5f));
            for (float x = W * 0.6f; x < W + 20; x += Rng.R(14, 26)) RainSpruce(x, At(ridge, x) + 14, Rng.R(60, 110), 0.5f);
            using (var stack = Poly(W * 0.26f, Horizon + 4, W * 0.27f, Horizon - 60, W * 0.33f, Horizon - 70, W * 0.35f, Horizon + 4))
                Fill(stack, Far(Rgb(70, 70, 72), 0.4f));
            for (int i = 0; i < 5; i++) RainSpruce(W * (0.27f + i * 0.016f), Horizon - 60, Rng.R(40, 70), 0.4f);
            canvas.Restore();
        });
        Sea(Horizon, Rgb(40, 80, 100), headlands, 0.3f);
        Mist(Horizon - 10, 60, 0.45f);
        // Breakers: long lines of white water one behind another.
        float shoreY = W * 0.62f;
        for (int k = 0; k < 7; k++)
        {
            float t = k / 6f, y = Horizon + 20 + (shoreY - Horizon - 30) * t * t;
            float width = 4 + 20 * t;
            using var wave = new SKPath();
            wave.MoveTo(-10, y);
            for (int i = 1; i <= 32; i++) wave.LineTo(i * W / 32f, y + 5 * t * Stable.Sin(i * 0.8f + k));
            Stroke(wave, width * 1.6f, A(Lit(Rgb(40, 90, 100)), 0.5f));
            Stroke(wave, width, A(Lit(Rgb(236, 242, 240)), 0.85f));
            for (int i = 0; i < 6 + k * 3; i++) Circle(Rng.R(0, W), y - width * 0.3f, Rng.R(2, 6) * (0.5f + t), A(SKColors.White, 0.7f));
        }
        // Flat wet sand shining like a mirror, then dry sand.
        var sandWet = Mix(Lit(Rgb(150, 140, 126)), SkyLow, 0.45f);
        RectV(-10, shoreY, W + 20, W * 0.2f, Mix(Lit(Rgb(200, 210, 210)), SkyLow, 0.5f), sandWet);
        canvas.Save();
        canvas.ClipRect(new SKRect(-10, shoreY, W + 10, shoreY + W * 0.2f));
        Reflect(headlands, shoreY, shoreY + W * 0.2f, 0.2f);
        for (int i = 0; i < 40; i++) { float y = Rng.R(shoreY, shoreY + W * 0.2f), x = Rng.R(0, W); Line(x, y, x + Rng.R(40, 160), y, 2, A(Mix(SkyLow, SKColors.White, 0.4f), 0.4f)); }
        canvas.Restore();
        // Sheets of swash sliding up the sand, each edged with foam, and pools left by the tide.
        using (var swash = new ShoreBatch(A(Lit(Rgb(120, 160, 170)), 0.35f), A(SKColors.White, 0.75f), A(Mix(SkyMid, SKColors.White, 0.3f), 0.6f)))
        {
            for (int k = 0; k < 4; k++)
            {
                float y = shoreY + 10 + k * 34 + Rng.R(-6, 6), x0 = Rng.R(-100, W * 0.5f), len = Rng.R(300, 600);
                swash.Poly(0, x0, y - 8, x0 + len, y - 10, x0 + len * 0.9f, y + 10, x0 + len * 0.1f, y + 14);
                for (int i = 0; i < 20; i++) swash.Oval(1, x0 + len * (0.1f + 0.8f * i / 20f), y + 12 + 3 * Stable.Sin(i * 1.3f), 16, 2.5f);
            }
            for (int i = 0; i < 6; i++) swash.Oval(2, Rng.R(0, W), Rng.R(shoreY + 60, shoreY + W * 0.19f), Rng.R(40, 110), Rng.R(6, 12));
            swash.Draw(this);
        }
        float dry = shoreY + W * 0.2f;
        var dune = Rolling(dry, 6, 2);
        Land(dune, Lit(Rgb(200, 186, 160)), Lit(Rgb(180, 166, 140)));
        // The forest's edge on the left, coming down to the sand.
        using (var edge = Poly(-10, W * 0.1f, W * 0.1f, W * 0.2f, W * 0.16f, shoreY - 20, W * 0.22f, dry + 20, -10, dry + 40))
            Fill(edge, Lit(Rgb(36, 60, 50)));
        for (int i = 0; i < 6; i++) RainSpruce(W * (0.01f + i * 0.035f), shoreY + 40 + i * 10, Rng.R(380, 520), 0.05f);
        // Surfers in black suits carrying their boards to the water.
        foreach (var (x, y, s) in new[] { (0.46f, 0.7f, 1f), (0.56f, 0.74f, 1.2f), (0.74f, 0.66f, 0.8f), (0.38f, 0.64f, 0.7f) })
        {
            Surfer(W * x, W * y, 70 * s);
            Line(W * x, W * y + 4, W * x, W * y + 50 * s, 14 * s, A(Lit(Rgb(30, 32, 36)), 0.25f));
        }
        // A reef of dark rock breaking the sand, barnacled, with pools among it and a heron.
        using (var reef = new ShoreBatch(Lit(Rgb(60, 58, 60)), Lit(Rgb(90, 86, 84)), A(Mix(SkyMid, SKColors.White, 0.25f), 0.8f), Lit(Rgb(210, 200, 180))))
        {
            for (int i = 0; i < 12; i++)
            {
                float x = W * Rng.R(0.7f, 0.98f), y = shoreY + Rng.R(20, W * 0.17f), r = Rng.R(24, 60);
                reef.Oval(0, x, y, r, r * 0.45f);
                reef.Oval(1, x - r * 0.2f, y - r * 0.15f, r * 0.6f, r * 0.22f);
                if (i % 3 == 0) reef.Oval(2, x + r * 0.9f, y + r * 0.3f, r * 0.7f, r * 0.14f);
                for (int k = 0; k < 4; k++) reef.Circle(3, x + Rng.R(-0.6f, 0.6f) * r, y + Rng.R(-0.2f, 0.2f) * r, 2.5f);
            }
            reef.Draw(this);
        }
        // A walker and a dog chasing the gulls along the water.
        Person(W * 0.22f, W * 0.76f);
        Oval(W * 0.26f, W * 0.755f, 16, 8, Lit(Rgb(150, 100, 60)));
        Circle(W * 0.28f, W * 0.745f, 6, Lit(Rgb(150, 100, 60)));
        Birds(W * 0.32f, W * 0.68f, 5, 0.8f);
        // Drift logs silvered by salt, piled in front.
        var drift = Lit(Rgb(196, 190, 176));
        foreach (var (x0, y0, x1, y1, t) in new[] { (-0.05f, 0.9f, 0.5f, 0.96f, 34f), (0.3f, 0.94f, 0.9f, 0.88f, 40f), (0.6f, 1.0f, 1.05f, 0.95f, 46f), (0.05f, 1.0f, 0.45f, 1.02f, 30f) })
        {
            Line(W * x0, W * y0 + 8, W * x1, W * y1 + 8, t, A(Rgb(40, 30, 30), 0.3f));
            Line(W * x0, W * y0, W * x1, W * y1, t, drift);
            Line(W * x0, W * y0 - t * 0.25f, W * x1, W * y1 - t * 0.25f, t * 0.3f, Mix(drift, SKColors.White, 0.35f));
            for (int k = 0; k < 5; k++)
            {
                float u = Rng.R(0.1f, 0.9f);
                float cx = W * (x0 + (x1 - x0) * u), cy = W * (y0 + (y1 - y0) * u);
                Line(cx - 20, cy + Rng.R(-4, 4), cx + 20, cy + Rng.R(-4, 4), 2, A(Mul(drift, 0.7f), 0.6f));
            }
        }
        Circle(W * 0.9f, W * 0.88f, 26, Lit(Rgb(150, 120, 90)));
        Circle(W * 0.9f, W * 0.88f, 14, Lit(Rgb(200, 170, 130)));
        WaterTop = Horizon;
        WaterBottom = shoreY;
    }

    void Surfer(float x, float y, float s)
    {
        var suit = Lit(Rgb(24, 26, 30));
        Oval(x, y + 2, s * 0.3f, s * 0.05f, A(Rgb(20, 20, 30), 0.3f));
        Line(x - s * 0.08f, y, x - s * 0.04f, y - s * 0.45f, s * 0.1f, suit);
        Line(x + s * 0.08f, y, x + s * 0.04f, y - s * 0.45f, s * 0.1f, suit);
        Oval(x, y - s * 0.65f, s * 0.12f, s * 0.24f, suit);
        Circle(x, y - s * 0.95f, s * 0.08f, suit);
        using var board = new SKPath();
        board.AddOval(new SKRect(x + s * 0.06f, y - s * 1.1f, x + s * 0.22f, y - s * 0.1f));
        Fill(board, Lit(Rng.Pick(new[] { Rgb(246, 244, 236), Rgb(240, 200, 60), Rgb(220, 90, 60), Rgb(90, 170, 200) })));
    }

    // ---------------------------------------------------------------- Port Douglas

    /// <summary>
    /// Four Mile Beach from the Flagstaff Hill lookout: the long pale curve of sand running south
    /// under its palms, the Coral Sea reef-blue with turquoise shallows and coral heads, the flat
    /// green cane and forest country behind and the rainforest ranges standing high and blue
    /// beyond it; the lookout's timber rail and the hill's own forest in front.
    /// </summary>
    /// <summary>
    /// A forest seen from above: crowns packed close over a shape, small far off and larger near,
    /// each a shade of the leaf colour with a lit cap on the sun's side. Crowns are only planted
    /// where their middle lies inside, and drawn one by one with one paint: a clip or one great
    /// path of a thousand overlapping circles costs the rasteriser far more.
    /// </summary>
    void TreeTops(SKPath area, float y0, float y1, SKColor leaf, int count, float rFar, float rNear)
    {
        SKColor[] tones = [Mul(leaf, 0.8f), Mul(leaf, 0.9f), leaf, Mix(leaf, SunColour, 0.1f), Mix(leaf, SunColour, 0.2f)];
        var tops = Rng.Fork("treetops");
        var bounds = area.Bounds;
        float lit = SunLeft ? -0.35f : 0.35f;
        using var paint = new SKPaint { IsAntialias = false };
        for (int i = 0; i < count; i++)
        {
            float y = tops.R(Math.Max(y0, bounds.Top), Math.Min(y1, bounds.Bottom)), x = tops.R(bounds.Left, bounds.Right);
            float r = rFar + (rNear - rFar) * Math.Clamp((y - y0) / Math.Max(1, y1 - y0), 0, 1) * tops.R(0.7f, 1.2f);
            int tone = tops.I(0, 3), cap = 3 + tops.I(0, 2);
            if (!area.Contains(x, y)) continue;
            paint.Color = tones[tone];
            canvas.DrawCircle(x, y, r, paint);
            paint.Color = tones[cap];
            canvas.DrawCircle(x + lit * r, y - 0.35f * r, r * 0.45f, paint);
        }
    }

    void FourMileBeach()
    {
        SetHorizon(W * 0.3f);
        Sky(0.6f);
        // The beach's seaward edge, from below the hill to where it fades at the far end.
        float BeachX(float t) => W * (0.3f + 0.62f * t - 0.16f * t * (1 - t));
        float BeachY(float t) => W * 0.86f + (Horizon + 22 - W * 0.86f) * (1 - (1 - t) * (1 - t));
        // The open sea is wind-ruffled out to the reef: it mirrors nothing of the ranges.
        Sea(Horizon, Rgb(14, 96, 168), null, 0.2f);
        {
            // The ranges: the nearer spurs greener, the far ones paling into the haze.
            var far = Shaped(t => Horizon - 30 - 200 * Ease((t - 0.28f) * 1.7f) + 34 * Stable.Sin(t * 9), 0.55f, 20);
            var near = Shaped(t => Horizon - 6 - 130 * Ease((t - 0.45f) * 2.2f) + 24 * Stable.Sin(t * 13 + 1), 0.5f, 14);
            for (int i = 0; i <= 128; i++) { far[i] = Math.Min(far[i], Horizon + 2); near[i] = Math.Min(near[i], Horizon + 2); }
            // Filled only down to the sea: the water covers the rest, and a shaded fill costs by the pixel.
            using (var f = Under(far, Horizon + 4))
            {
                FillV(f, Far(Rgb(50, 96, 100), 0.5f), Far(Rgb(50, 96, 90), 0.42f), far.Min(), Horizon);
                TreeTops(f, Horizon - 220, Horizon, Far(Rgb(50, 96, 96), 0.46f), 600, 2.5f, 4.5f);
            }
            using (var n = Under(near, Horizon + 4))
            {
                FillV(n, Far(Rgb(40, 96, 60), 0.26f), Far(Rgb(40, 90, 56), 0.22f), near.Min(), Horizon);
                TreeTops(n, Horizon - 140, Horizon, Far(Rgb(44, 100, 58), 0.24f), 800, 3, 6.5f);
            }
        }
        // Reef-blue deepening offshore, turquoise over the sand near the beach, coral heads dark in it.
        using (var shallows = new SKPath())
        {
            shallows.MoveTo(BeachX(0) - 30, W + 10);
            for (int i = 0; i <= 20; i++) { float t = i / 20f; shallows.LineTo(BeachX(t) - 120 * (1 - t) - 6, BeachY(t) - 70 * (1 - t) - 2); }
            for (int i = 20; i >= 0; i--) { float t = i / 20f; shallows.LineTo(BeachX(t) + 4, BeachY(t)); }
            shallows.Close();
            FillV(shallows, A(Lit(Rgb(80, 210, 210)), 0.6f), A(Lit(Rgb(110, 226, 214)), 0.9f), Horizon, W);
        }
        using (var coral = new ShoreBatch(A(Lit(Rgb(40, 90, 120)), 0.5f), A(Lit(Rgb(90, 200, 210)), 0.55f)))
        {
            var reef = Rng.Fork("reef");
            for (int k = 0; k < 40; k++)
            {
                float y = reef.R(Horizon + 40, W * 0.8f), x = reef.R(-20, BeachX((y - BeachY(0)) / (Horizon - BeachY(0))) - 160);
                float s = 0.3f + (y - Horizon) / (W - Horizon);
                coral.Oval(1, x, y, 60 * s, 8 * s);
                coral.Oval(0, x + reef.R(-20, 20) * s, y, 22 * s, 4 * s);
            }
            coral.Draw(this);
        }
        // The surf: lines breaking along the beach, shrinking into the distance.
        using (var foam = new SKPath())
        using (var wash = new SKPath())
        {
            for (int i = 0; i <= 40; i++)
            {
                float t = i / 40f, x = BeachX(t), y = BeachY(t);
                if (i == 0) { foam.MoveTo(x - 2, y); wash.MoveTo(x - 30, y - 20); }
                else { foam.LineTo(x - 2, y); wash.LineTo(x - 30 * (1 - t) - 4, y - 20 * (1 - t) - 1); }
            }
            Stroke(wash, 4, A(SKColors.White, 0.5f));
            Stroke(foam, 6, A(SKColors.White, 0.9f));
        }
        // The sand, and the flat land behind it: the shoreline's palms, then cane fields and forest.
        using (var sand = new SKPath())
        using (var plain = new SKPath())
        {
            sand.MoveTo(BeachX(0), BeachY(0));
            plain.MoveTo(BeachX(0) + 125, BeachY(0));
            for (int i = 1; i <= 40; i++) { float t = i / 40f; sand.LineTo(BeachX(t), BeachY(t)); }
            for (int i = 40; i >= 0; i--) { float t = i / 40f; sand.LineTo(BeachX(t) + 5 + 120 * (1 - t), BeachY(t) + 2 + 12 * (1 - t)); }
            for (int i = 0; i <= 40; i++) { float t = i / 40f; plain.LineTo(BeachX(t) + 5 + 120 * (1 - t), BeachY(t) + 2 + 12 * (1 - t)); }
            sand.Close();
            FillV(sand, Lit(Rgb(244, 232, 200)), Lit(Rgb(236, 220, 180)), Horizon, W);
            plain.LineTo(W + 10, Horizon + 14);
            plain.LineTo(W + 10, W + 10);
            plain.LineTo(BeachX(0) + 125, W + 10);
            plain.Close();
            FillV(plain, Far(Rgb(50, 104, 60), 0.36f), Lit(Rgb(36, 86, 46)), Horizon, W);
            canvas.Save();
            canvas.ClipPath(plain);
            // Cane fields in pale strips between the forest's belts, the town's white roofs by the beach.
            var cane = Rng.Fork("cane");
            for (int k = 0; k < 9; k++)
            {
                float y = Horizon + 24 + k * k * 5f, h = 4 + k * 2.2f;
                float x0 = cane.R(W * 0.62f, W * 0.9f), w = cane.R(80, 180) * (0.6f + k * 0.1f);
                FillPoly(Far(Vary(Rgb(160, 186, 96), 14), Math.Max(0, 0.36f - k * 0.04f)), x0, y, x0 + w, y - h * 0.4f, x0 + w + h * 2, y + h, x0 + h * 2, y + h * 1.4f);
            }
            canvas.Restore();
            TreeTops(plain, Horizon + 10, W * 0.9f, Lit(Rgb(48, 104, 56)), 1800, 2.5f, 12);
            for (int k = 0; k < 10; k++)
            {
                float t = cane.R(0.02f, 0.3f), x = BeachX(t) + cane.R(110, 260) * (1 - t), y = BeachY(t) + cane.R(-10, 30);
                float w = 16 * (1 - t) + 4;
                FillPoly(Lit(cane.Pick(new[] { Rgb(236, 236, 228), Rgb(190, 90, 70), Rgb(110, 140, 150) })), x, y, x + w, y - w * 0.2f, x + w * 1.2f, y + w * 0.3f, x + w * 0.2f, y + w * 0.5f);
                FillPoly(Lit(Rgb(170, 170, 166)), x + w * 0.2f, y + w * 0.5f, x + w * 1.2f, y + w * 0.3f, x + w * 1.2f, y + w * 0.5f, x + w * 0.2f, y + w * 0.7f);
            }
        }
        // Coconut palms along the back of the beach, small with distance.
        for (int k = 0; k < 26; k++)
        {
            float t = k / 26f + Rng.R(0, 0.02f);
            float x = BeachX(t) + 10 + 120 * (1 - t), y = BeachY(t) + 10 + 12 * (1 - t);
            float h = 12 + 130 * (1 - t) * (1 - t);
            Palm(x, y, h, Rng.R(-0.8f, -0.3f));
        }
        // Boats heading out to the reef, and moored off the end of the beach.
        MooredYacht(W * 0.2f, Horizon + 70, 40, true);
        MooredYacht(W * 0.42f, Horizon + 50, 26, false);
        MooredYacht(W * 0.1f, W * 0.56f, 60, false);
        WaterTop = Horizon;
        WaterBottom = W * 0.8f;
        // In front: the hill's own rainforest falling away below the lookout, and its timber rail.
        using (var hill = new SKPath())
        {
            hill.MoveTo(-10, W * 0.7f);
            hill.CubicTo(W * 0.1f, W * 0.74f, W * 0.2f, W * 0.84f, W * 0.34f, W * 0.88f);
            hill.CubicTo(W * 0.5f, W * 0.9f, W * 0.8f, W * 0.86f, W + 10, W * 0.8f);
            hill.LineTo(W + 10, W + 10);
            hill.LineTo(-10, W + 10);
            hill.Close();
            FillV(hill, Lit(Rgb(40, 96, 50)), Lit(Rgb(26, 70, 38)), W * 0.7f, W);
            TreeTops(hill, W * 0.7f, W, Lit(Rgb(54, 120, 56)), 500, 10, 24);
        }
        // A pandanus and a fan of palm fronds at the lookout's edge.
        Palm(W * 0.04f, W + 20, 360, 0.5f);
        var timber = Lit(Rgb(128, 92, 62));
        float rail = W * 0.9f;
        Rect(-10, rail, W + 20, 12, timber);
        Rect(-10, rail + 12, W + 20, 4, Shadowed(timber, 0.6f));
        Rect(-10, rail + 50, W + 20, 10, Shadowed(timber, 0.85f));
        for (float px = 30; px < W; px += 150)
        {
            Rect(px, rail - 8, 16, W - rail + 10, timber);
            Rect(px + (SunLeft ? 10 : 0), rail - 8, 6, W - rail + 10, Shadowed(timber, 0.7f));
        }
        // The lookout's sign and a pair of visitors leaning on the rail.
        Rect(W * 0.74f, rail - 90, 130, 70, Lit(Rgb(70, 100, 70)));
        Rect(W * 0.74f + 8, rail - 82, 114, 54, Lit(Rgb(230, 222, 196)));
        for (int k = 0; k < 3; k++) Line(W * 0.74f + 18, rail - 70 + k * 14, W * 0.74f + 110 - k * 20, rail - 70 + k * 14, 3, Lit(Rgb(90, 80, 70)));
        Rect(W * 0.74f + 56, rail - 20, 12, 30, timber);
        Person(W * 0.56f, rail + 4);
        Person(W * 0.6f, rail + 6);
    }

    // ---------------------------------------------------------------- Palawan

    /// <summary>
    /// A wall of black limestone rising sheer out of the water: a ragged crest of pinnacles, the
    /// rock fluted by rain, lit on the sun's side, with green clinging to every ledge.
    /// </summary>
    void KarstWall(float[] crest, float x0, float x1, float waterY, float depth)
    {
        var rock = Far(Rgb(62, 64, 72), depth);
        var lit = Far(Rgb(150, 150, 150), depth);
        var green = Far(Rgb(46, 96, 56), depth);
        using var wall = new SKPath();
        wall.MoveTo(x0, waterY + 10);
        for (int i = 0; i <= 128; i++)
        {
            float x = i * W / 128f;
            if (x < x0 || x > x1) continue;
            wall.LineTo(x, crest[i]);
        }
        wall.LineTo(x1, waterY + 10);
        wall.Close();
        FillV(wall, Mix(rock, lit, 0.3f), rock, crest.Min(), waterY);
        using (var marks = new ShoreBatch(A(lit, 0.55f), A(Mul(rock, 0.6f), 0.6f), green, Mix(green, SunColour, 0.2f)))
        {
            // Rain has cut the rock into flutes under every pinnacle, and ledges step across it.
            for (float x = x0 + Rng.R(0, 10); x < x1; x += Rng.R(16, 40))
            {
                float top = At(crest, x) + Rng.R(4, 30), bottom = top + (waterY - top) * Rng.R(0.2f, 0.6f), wd = Rng.R(2, 5) * (1 - depth);
                marks.Poly(Rng.Chance(0.5f) ? 0 : 1, x - wd, top, x + wd, top, x + wd * 0.4f, bottom, x - wd * 0.4f, bottom);
            }
            int ledges = (int)((x1 - x0) / 14 * (1 - depth * 0.6f));
            for (int i = 0; i < ledges; i++)
            {
                float x = Rng.R(x0, x1), top = At(crest, x), y = top + (waterY - top) * Rng.R(0.05f, 0.9f), len = Rng.R(20, 70) * (1 - depth * 0.5f);
                if (y < top + 10) continue;
                marks.Poly(1, x, y, x + len, y + Rng.R(-10, 10), x + len, y + 4, x, y + 5);
                marks.Poly(0, x, y - 3, x + len, y - 3 + Rng.R(-4, 4), x + len, y, x, y);
            }
            // Forest clings wherever it can get a hold, thickest low down.
            int tufts = (int)((x1 - x0) / 3 * (1 - depth * 0.6f));
            for (int i = 0; i < tufts; i++)
            {
                float x = Rng.R(x0, x1), top = At(crest, x), t = MathF.Sqrt(Rng.F());
                float y = top + (waterY - top) * t * 0.95f, r = Rng.R(5, 18) * (1 - depth * 0.5f);
                if (y > top + 6 && Rng.Chance(0.7f)) marks.Circle(2 + i % 2, x, y, r);
            }
            marks.Draw(this);
        }
        // The side away from the sun in shadow, the foot eaten back by the sea into a dark notch.
        float mid = (x0 + x1) / 2;
        using (var shade = new SKPath())
        {
            shade.AddRect(SunLeft ? new SKRect(mid, 0, x1 + 10, W) : new SKRect(x0 - 10, 0, mid, W));
            using var part = wall.Op(shade, SKPathOp.Intersect);
            if (part != null) Fill(part, A(Rgb(20, 20, 40), 0.25f));
        }
        Rect(x0, waterY - 14, x1 - x0, 16, A(Rgb(20, 20, 24), 0.55f));
    }

    /// <summary>A bangka: a slim white hull with a painted stripe, bamboo outriggers both sides and a canopy.</summary>
    void Bangka(float x, float y, float w, SKColor stripe)
    {
        var white = Lit(Rgb(246, 246, 240));
        var bamboo = Lit(Rgb(150, 120, 80));
        Oval(x, y + w * 0.03f, w * 0.55f, w * 0.04f, A(Rgb(10, 40, 50), 0.3f));
        // Floats far side first, then the hull, then the near float.
        Line(x - w * 0.45f, y - w * 0.1f, x + w * 0.4f, y - w * 0.12f, w * 0.016f, Mul(bamboo, 0.8f));
        for (int k = 0; k < 3; k++)
        {
            float bx = x - w * 0.22f + k * w * 0.2f;
            Line(bx, y - w * 0.06f, bx + w * 0.04f, y - w * 0.12f, w * 0.01f, bamboo);
            Line(bx, y - w * 0.06f, bx - w * 0.03f, y + w * 0.05f, w * 0.012f, bamboo);
        }
        using (var hull = new SKPath())
        {
            hull.MoveTo(x - w * 0.52f, y - w * 0.1f);
            hull.QuadTo(x - w * 0.4f, y - w * 0.04f, x - w * 0.3f, y);
            hull.LineTo(x + w * 0.32f, y);
            hull.QuadTo(x + w * 0.44f, y - w * 0.04f, x + w * 0.55f, y - w * 0.12f);
            hull.LineTo(x + w * 0.4f, y - w * 0.06f);
            hull.LineTo(x - w * 0.4f, y - w * 0.06f);
            hull.Close();
            Fill(hull, white);
            Line(x - w * 0.42f, y - w * 0.035f, x + w * 0.44f, y - w * 0.035f, w * 0.014f, Lit(stripe));
        }
        // The canopy on its posts, a few passengers under it.
        for (int k = 0; k < 4; k++) Line(x - w * 0.18f + k * w * 0.12f, y - w * 0.06f, x - w * 0.18f + k * w * 0.12f, y - w * 0.2f, 2, Lit(Rgb(90, 80, 70)));
        FillPoly(Lit(Rgb(60, 110, 170)), x - w * 0.24f, y - w * 0.2f, x + w * 0.2f, y - w * 0.2f, x + w * 0.22f, y - w * 0.23f, x - w * 0.22f, y - w * 0.23f);
        for (int k = 0; k < 3; k++) Circle(x - w * 0.1f + k * w * 0.1f, y - w * 0.1f, w * 0.02f, Lit(Rgb(180, 130, 100)));
        Line(x - w * 0.5f, y + w * 0.05f, x + w * 0.45f, y + w * 0.04f, w * 0.016f, bamboo);
    }

    /// <summary>
    /// El Nido's lagoon: black limestone walls rising sheer on both sides, more karst islands
    /// out in the gap, clear emerald water over the coral, bangkas moored in the shallows.
    /// </summary>
    void ElNido()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        float waterY = W * 0.64f;
        var islands = RecordAboveWater(Horizon, () =>
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, Horizon + 6));
            // Out in the gap, Cadlao and the islands of Bacuit Bay, blue with distance.
            var far = new float[129];
            for (int i = 0; i <= 128; i++) far[i] = Horizon - 30 - 120 * MathF.Max(0, Stable.Sin(i / 128f * 9 + 1)) + Rng.R(-10, 10);
            KarstWall(far, W * 0.3f, W * 0.75f, Horizon + 4, 0.55f);
            canvas.Restore();
        });
        Sea(Horizon, Rgb(20, 120, 130), islands, 0.4f);
        var walls = RecordTrimmed(() =>
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, waterY + 12));
            // The lagoon's own walls, jagged against the sky.
            var left = new float[129];
            var right = new float[129];
            float spikeL = 0, spikeR = 0;
            for (int i = 0; i <= 128; i++)
            {
                float u = i / 128f;
                // Pinnacles: a sharp rise now and then, worn down again between them.
                spikeL = i % 6 == 0 ? Rng.R(40, 140) : spikeL * 0.55f;
                spikeR = i % 5 == 0 ? Rng.R(40, 130) : spikeR * 0.55f;
                left[i] = W * 0.1f + u * u * W * 2.2f - spikeL + Rng.R(-8, 8) + (u > 0.38f ? 900 : 0);
                right[i] = W * 0.16f + (1 - u) * (1 - u) * W * 2.4f - spikeR + Rng.R(-8, 8) + (u < 0.62f ? 900 : 0);
            }
            KarstWall(left, -10, W * 0.4f, waterY, 0);
            KarstWall(right, W * 0.6f, W + 10, waterY, 0.05f);
            canvas.Restore();
        });
        Reflect(walls, waterY, W, 0.5f);
        Ripples(waterY, W, 0.8f);
        // The lagoon is shallow and glass-clear: emerald over coral, pale turquoise over sand.
        using (var clear = new ShoreBatch(A(Lit(Rgb(120, 220, 200)), 0.35f), A(Lit(Rgb(30, 90, 90)), 0.3f), A(Lit(Rgb(200, 120, 110)), 0.3f)))
        {
            for (int i = 0; i < 40; i++)
            {
                float y = Rng.R(waterY + 40, W), x = Rng.R(0, W), s = 0.4f + (y - waterY) / (W - waterY);
                clear.Oval(i % 3, x, y, Rng.R(30, 90) * s, Rng.R(8, 20) * s);
            }
            clear.Draw(this);
        }
        RectV(-10, W * 0.8f, W + 20, W * 0.2f, A(Lit(Rgb(140, 230, 210)), 0), A(Lit(Rgb(150, 236, 214)), 0.55f));
        waterShot = Capture?.Invoke();
        Bangka(W * 0.56f, W * 0.9f, 420, Rgb(30, 80, 170));
        Bangka(W * 0.28f, W * 0.76f, 240, Rgb(200, 50, 50));
        Bangka(W * 0.7f, W * 0.72f, 170, Rgb(240, 180, 40));
        // Kayakers nosing along the foot of the cliffs.
        foreach (var (x, y, c) in new[] { (0.4f, 0.7f, Rgb(240, 180, 40)), (0.62f, 0.68f, Rgb(220, 60, 60)) })
        {
            FillPoly(Lit(c), W * x - 30, W * y, W * x + 30, W * y - 3, W * x + 20, W * y + 5, W * x - 24, W * y + 5);
            Circle(W * x, W * y - 10, 6, Lit(Rgb(190, 140, 110)));
            Line(W * x - 20, W * y - 2, W * x + 22, W * y - 18, 2.5f, Lit(Rgb(40, 40, 40)));
        }
    }

    // ---------------------------------------------------------------- Dorset

    /// <summary>
    /// Durdle Door from the cliff path: the limestone arch standing in the sea at the end of its
    /// headland, the shingle beach curving away beneath, the green downs of the Jurassic Coast.
    /// </summary>
    void DurdleDoor()
    {
        SetHorizon(W * 0.4f);
        Sky(0.5f);
        float sea = W * 0.62f;
        var rock = Rgb(224, 218, 200);
        var arch = Record(() =>
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, sea + 10));
            // The headland: a ridge of tilted limestone running out from the downs, green on its top,
            // ending in the arch with the sea through it.
            using var ridge = new SKPath();
            ridge.MoveTo(-10, sea + 10);
            ridge.LineTo(-10, W * 0.38f);
            ridge.CubicTo(W * 0.1f, W * 0.36f, W * 0.2f, W * 0.4f, W * 0.3f, W * 0.44f);
            ridge.CubicTo(W * 0.36f, W * 0.46f, W * 0.44f, W * 0.45f, W * 0.52f, W * 0.5f);
            ridge.CubicTo(W * 0.56f, W * 0.53f, W * 0.58f, W * 0.58f, W * 0.6f, sea + 10);
            ridge.Close();
            using var hole = new SKPath();
            hole.MoveTo(W * 0.33f, sea + 10);
            hole.LineTo(W * 0.34f, W * 0.54f);
            hole.CubicTo(W * 0.35f, W * 0.49f, W * 0.44f, W * 0.48f, W * 0.46f, W * 0.53f);
            hole.LineTo(W * 0.47f, sea + 10);
            hole.Close();
            using var body = ridge.Op(hole, SKPathOp.Difference);
            if (body != null)
            {
                FillV(body, Lit(rock), Lit(Mul(rock, 0.8f)), W * 0.36f, sea);
                // The beds stand almost on end: bands of paler and darker stone leaning seaward.
                using var beds = new SKPath();
                for (int k = 0; k < 26; k++)
                {
                    float x = -60 + k * 30 + Rng.R(-6, 6), wd = Rng.R(6, 16);
                    beds.MoveTo(x, W * 0.3f); beds.LineTo(x + wd, W * 0.3f); beds.LineTo(x + wd + 70, sea + 10); beds.LineTo(x + 70, sea + 10); beds.Close();
                }
                using var bedsIn = body.Op(beds, SKPathOp.Intersect);
                if (bedsIn != null) Fill(bedsIn, A(Lit(Rgb(150, 140, 126)), 0.45f));
                using var shade = new SKPath();
                shade.AddRect(SunLeft ? new SKRect(W * 0.4f, 0, W, W) : new SKRect(-10, 0, W * 0.3f, W));
                using var shaded = body.Op(shade, SKPathOp.Intersect);
                if (shaded != null) Fill(shaded, A(Rgb(40, 40, 70), 0.22f));
                // The foot of the rock darkened where the waves wet it, on the rock alone: laid
                // across the arch's opening it would be a grey bar over the sea beyond.
                canvas.Save();
                canvas.ClipPath(body);
                RectV(-10, sea - 30, W * 0.62f, 40, A(Rgb(60, 60, 60), 0), A(Rgb(60, 60, 60), 0.4f));
                canvas.Restore();
            }
            // Grass and scrub along the ridge top.
            using (var top = new SKPath())
            {
                top.MoveTo(-10, W * 0.38f);
                top.CubicTo(W * 0.1f, W * 0.36f, W * 0.2f, W * 0.4f, W * 0.3f, W * 0.44f);
                top.CubicTo(W * 0.36f, W * 0.46f, W * 0.4f, W * 0.455f, W * 0.42f, W * 0.46f);
                top.LineTo(W * 0.3f, W * 0.47f);
                top.CubicTo(W * 0.2f, W * 0.44f, W * 0.1f, W * 0.42f, -10, W * 0.44f);
                top.Close();
                Fill(top, Lit(Rgb(96, 140, 70)));
            }
            canvas.Restore();
        });
        Sea(sea, Rgb(30, 110, 150), arch, 0.4f);
        // The bay's water turns turquoise over the chalk and shingle close in.
        using (var shallows = Poly(W * 0.2f, sea + 4, W + 10, sea + 10, W + 10, W * 0.9f, W * 0.3f, W * 0.9f))
            FillV(shallows, A(Lit(Rgb(90, 200, 200)), 0.15f), A(Lit(Rgb(110, 214, 200)), 0.7f), sea, W * 0.86f);
        waterShot = Capture?.Invoke();
        // The shingle beach sweeping round from the arch's foot toward the viewer.
        using (var beach = new SKPath())
        {
            beach.MoveTo(W * 0.46f, sea + 6);
            beach.CubicTo(W * 0.62f, W * 0.7f, W * 0.8f, W * 0.74f, W + 10, W * 0.72f);
            beach.LineTo(W + 10, W * 0.8f);
            beach.CubicTo(W * 0.8f, W * 0.82f, W * 0.6f, W * 0.76f, W * 0.44f, sea + 10);
            beach.Close();
            FillV(beach, Lit(Rgb(214, 200, 170)), Lit(Rgb(190, 176, 150)), sea, W * 0.8f);
            using var surf = new SKPath();
            surf.MoveTo(W * 0.46f, sea + 6);
            surf.CubicTo(W * 0.62f, W * 0.7f, W * 0.8f, W * 0.74f, W + 10, W * 0.72f);
            Stroke(surf, 5, A(SKColors.White, 0.85f));
        }
        for (int i = 0; i < 10; i++)
        {
            float t = Rng.R(0.15f, 0.9f);
            Person(W * (0.5f + 0.5f * t), W * (0.7f + 0.06f * t) + 4);
        }
        // The downs in front: a grass slope with the chalk path worn down it, a fence on the edge.
        using (var downs = new SKPath())
        {
            downs.MoveTo(-10, W * 0.66f);
            downs.CubicTo(W * 0.3f, W * 0.64f, W * 0.6f, W * 0.78f, W + 10, W * 0.84f);
            downs.LineTo(W + 10, W + 10);
            downs.LineTo(-10, W + 10);
            downs.Close();
            var grass = Season == Season.Autumn ? Rgb(150, 150, 80) : Rgb(100, 156, 70);
            FillV(downs, Lit(grass), Lit(Mul(grass, 0.8f)), W * 0.64f, W);
            using var tufts = new ShoreBatch(Lit(Mul(grass, 0.8f)), Lit(Mix(grass, SunColour, 0.2f)), Lit(Rgb(236, 230, 210)));
            for (int i = 0; i < 160; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(W * 0.7f, W) + (x / W) * 40, s = 2 + 8 * (y - W * 0.66f) / (W * 0.34f);
                tufts.Oval(i % 2, x, y, s * 1.6f, s * 0.6f);
            }
            tufts.Draw(this);
            // The path lies flat on the slope: broad at our feet, narrowing as it goes, worn to the
            // chalk with ragged grass edges. An even band with a paler middle reads as a pipe.
            using var line = new SKPath();
            line.MoveTo(W * 0.3f, W + 10);
            line.CubicTo(W * 0.34f, W * 0.86f, W * 0.5f, W * 0.8f, W * 0.62f, W * 0.76f);
            using var measure = new SKPathMeasure(line);
            const int Steps = 40;
            var left = new SKPoint[Steps + 1];
            var right = new SKPoint[Steps + 1];
            for (int i = 0; i <= Steps; i++)
            {
                float t = i / (float)Steps;
                measure.GetPositionAndTangent(measure.Length * t, out var at, out var along);
                float half = (9 + 62 * MathF.Pow(1 - t, 1.5f)) * (1 + 0.12f * Stable.Sin(t * 23));
                // Flattened: the path's width runs mostly across the slope, not up it.
                left[i] = new SKPoint(at.X - along.Y * half, at.Y + along.X * half * 0.45f);
                right[i] = new SKPoint(at.X + along.Y * half, at.Y - along.X * half * 0.45f);
            }
            using var worn = new SKPath();
            worn.MoveTo(left[0]);
            for (int i = 1; i <= Steps; i++) worn.LineTo(left[i]);
            for (int i = Steps; i >= 0; i--) worn.LineTo(right[i]);
            worn.Close();
            var chalk = Lit(Rgb(222, 214, 190));
            FillV(worn, Far(chalk, 0.15f), Mul(chalk, 0.94f), W * 0.76f, W);
            canvas.Save();
            canvas.ClipPath(worn);
            // Flints and scuffs in the chalk, larger near by.
            for (int i = 0; i < 36; i++)
            {
                measure.GetPosition(measure.Length * Rng.R(0, 1), out var at);
                float near = (at.Y - W * 0.76f) / (W * 0.24f), r = 1.5f + 4 * Math.Clamp(near, 0, 1);
                Oval(at.X + Rng.R(-40, 40) * (0.2f + near), at.Y + Rng.R(-8, 8), r * 1.6f, r * 0.6f,
                    i % 4 == 0 ? Lit(Rgb(140, 132, 118)) : Mul(chalk, 0.88f));
            }
            canvas.Restore();
            // Grass creeping over its edges.
            for (int i = 0; i < 26; i++)
            {
                int k = Rng.I(0, Steps + 1);
                var at = i % 2 == 0 ? left[k] : right[k];
                float r = 2 + 6 * (1 - k / (float)Steps);
                Oval(at.X, at.Y, r * 1.8f, r * 0.6f, Lit(Mul(grass, i % 4 < 2 ? 0.85f : 1f)));
            }
        }
        for (int k = 0; k < 9; k++)
        {
            float x = W * 0.06f + k * 100, y = W * 0.68f + k * k * 2.4f;
            Line(x, y, x, y - 40 - k * 4, 5, Lit(Rgb(110, 90, 70)));
            if (k > 0) Line(x - 100, W * 0.68f + (k - 1) * (k - 1) * 2.4f - 28 - (k - 1) * 3, x, y - 28 - k * 3, 2.5f, Lit(Rgb(110, 100, 90)));
        }
        Person(W * 0.46f, W * 0.84f);
        Person(W * 0.5f, W * 0.86f);
    }

    // ---------------------------------------------------------------- Western Australia

    /// <summary>
    /// A smooth ray seen from above through clear shallow water: the broad rounded disc, thinner
    /// and paler toward the wing tips, the eyes and the stout tail; its shadow lies apart from it on
    /// the sand, since it swims a hand's breadth above the bottom.
    /// </summary>
    void RayFromAbove(float x, float y, float s, float angle, SKColor water, float lift)
    {
        var body = Mix(Lit(Rgb(62, 64, 60)), water, 0.18f);
        var rim = Mix(body, water, 0.45f);
        using var disc = new SKPath();
        disc.MoveTo(0, -s * 0.74f);
        disc.CubicTo(s * 0.38f, -s * 0.72f, s * 0.8f, -s * 0.34f, s * 0.95f, s * 0.02f);
        disc.CubicTo(s * 0.86f, s * 0.38f, s * 0.38f, s * 0.7f, 0, s * 0.72f);
        disc.CubicTo(-s * 0.38f, s * 0.7f, -s * 0.86f, s * 0.38f, -s * 0.95f, s * 0.02f);
        disc.CubicTo(-s * 0.8f, -s * 0.34f, -s * 0.38f, -s * 0.72f, 0, -s * 0.74f);
        disc.Close();
        void Tail(SKColor c, float widen)
        {
            using var tail = new SKPath();
            tail.MoveTo(-s * 0.07f * widen, s * 0.64f);
            tail.QuadTo(-s * 0.01f, s * 1.4f, s * 0.14f, s * 2.0f);
            tail.QuadTo(s * 0.02f, s * 1.4f, s * 0.07f * widen, s * 0.64f);
            tail.Close();
            Fill(tail, c);
        }
        // The shadow, away from the sun and a little down the slope of the view.
        float sx = (SunLeft ? 1 : -1) * lift * 0.8f, sy = lift;
        canvas.Save();
        canvas.Translate(x + sx, y + sy);
        canvas.Scale(1, 0.8f);
        canvas.RotateDegrees(angle);
        var shade = A(Mix(water, Rgb(10, 50, 70), 0.55f), 0.5f);
        canvas.Save();
        canvas.Scale(1.04f, 1.04f);
        Fill(disc, shade);
        canvas.Restore();
        Tail(shade, 1.3f);
        canvas.Restore();
        // The ray itself.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(1, 0.8f);
        canvas.RotateDegrees(angle);
        foreach (float e in new[] { -1f, 1f }) Oval(e * s * 0.13f, s * 0.7f, s * 0.12f, s * 0.09f, body);
        Fill(disc, body);
        Stroke(disc, s * 0.05f, A(rim, 0.8f));
        Tail(body, 1);
        // The light on the raised middle of the back, on the sun's side.
        Oval(SunLeft ? -s * 0.1f : s * 0.1f, 0, s * 0.26f, s * 0.5f, A(Mix(body, SKColors.White, 0.35f), 0.16f));
        Oval(0, s * 0.05f, s * 0.14f, s * 0.44f, A(Mix(body, SKColors.White, 0.3f), 0.14f));
        foreach (float e in new[] { -1f, 1f })
            Circle(e * s * 0.12f, -s * 0.36f, s * 0.035f, A(Mix(body, SKColors.White, 0.4f), 0.7f));
        canvas.Restore();
    }

    /// <summary>
    /// Hamelin Bay seen from the shore at midday: the clear shallows over white sand turning from
    /// turquoise to deep blue, the big smooth rays gliding in among the waders' legs with their
    /// shadows on the sand, the old jetty's piles running out into the bay and the pale limestone
    /// headland with its heath.
    /// </summary>
    void HamelinBay()
    {
        SetHorizon(W * 0.2f);
        SunY = Math.Min(SunY, W * 0.08f);
        Sky(0.3f);
        float shallow = W * 0.34f, beachY = W * 0.9f;
        // The bay out to the horizon, deep blue beyond the sandbar.
        RectV(-10, Horizon, W + 20, shallow - Horizon + 10, Lit(Rgb(30, 96, 156)), Lit(Rgb(34, 140, 176)));
        Ripples(Horizon, shallow, 0.7f);
        // The limestone headland: pale weathered rock under a cap of grey-green heath.
        float side = SunLeft ? 1 : -1;
        float hx = SunLeft ? W : 0;
        using (var head = new SKPath())
        {
            head.MoveTo(hx, Horizon - 60);
            head.CubicTo(hx - side * W * 0.14f, Horizon - 64, hx - side * W * 0.22f, Horizon - 30, hx - side * W * 0.3f, Horizon + 8);
            head.CubicTo(hx - side * W * 0.26f, Horizon + 40, hx - side * W * 0.16f, shallow - 10, hx - side * W * 0.06f, shallow + 20);
            head.LineTo(hx, shallow + 30);
            head.Close();
            FillV(head, Lit(Rgb(222, 210, 184)), Lit(Rgb(190, 176, 150)), Horizon - 60, shallow);
            using var scrub = new SKPath();
            scrub.MoveTo(hx, Horizon - 64);
            scrub.CubicTo(hx - side * W * 0.14f, Horizon - 70, hx - side * W * 0.22f, Horizon - 36, hx - side * W * 0.29f, Horizon);
            scrub.CubicTo(hx - side * W * 0.2f, Horizon - 14, hx - side * W * 0.1f, Horizon - 30, hx, Horizon - 26);
            scrub.Close();
            Fill(scrub, Lit(Rgb(96, 120, 84)));
            using var pits = new ShoreBatch(A(Lit(Rgb(150, 132, 110)), 0.6f), A(Lit(Rgb(246, 240, 226)), 0.6f), Lit(Rgb(120, 140, 96)));
            for (int i = 0; i < 60; i++)
            {
                float px = hx - side * Rng.R(0, W * 0.26f), py = Rng.R(Horizon - 20, shallow + 10);
                if (!head.Contains(px, py)) continue;
                pits.Oval(i % 2, px, py, Rng.R(4, 12), Rng.R(2, 5));
            }
            for (int i = 0; i < 26; i++) pits.Circle(2, hx - side * Rng.R(0, W * 0.26f), Horizon - Rng.R(14, 56) * Rng.F(), Rng.R(5, 12));
            pits.Draw(this);
            // Surf breaking white where the rocks meet the sea.
            for (int i = 0; i < 8; i++)
            {
                float t = i / 8f;
                SoftOval(hx - side * W * (0.3f - 0.24f * t), Horizon + 10 + (shallow - Horizon) * t, Rng.R(16, 34), 6, A(SKColors.White, 0.7f), 5);
            }
        }
        // The shallows: white sand seen through clear water, turquoise clearing to glass at the edge.
        var sea = Lit(Rgb(90, 200, 204));
        RectV(-10, shallow - 50, W + 20, 100, A(Lit(Rgb(52, 170, 192)), 0), Lit(Rgb(52, 170, 192)));
        RectV(-10, shallow + 50, W + 20, beachY - shallow - 30, Lit(Rgb(52, 170, 192)), Lit(Rgb(182, 232, 222)));
        WaterTop = Horizon; WaterBottom = beachY;
        using (var sand = new ShoreBatch(A(Lit(Rgb(40, 130, 150)), 0.16f), A(Lit(Rgb(236, 250, 244)), 0.18f)))
        {
            // Ripple marks on the bottom, running along the shore.
            for (int i = 0; i < 120; i++)
            {
                float y = Rng.R(shallow + 10, beachY), x = Rng.R(-20, W), t = Nearness(y), len = 30 + 90 * t, th = 1.5f + 3 * t;
                sand.Poly(i % 2, x, y, x + len * 0.5f, y - th, x + len, y, x + len * 0.5f, y + th * 0.4f);
            }
            sand.Draw(this);
        }
        // The sun's net of light dancing on the sand.
        using (var net = new ShoreBatch(A(SKColors.White, 0.3f)))
        {
            for (int i = 0; i < 260; i++)
            {
                float y = Rng.R(shallow + 20, beachY), x = Rng.R(-20, W + 20), t = 0.3f + Nearness(y), r = Rng.R(14, 30) * t;
                float a = Rng.R(0, 6.28f);
                float x1 = x + Stable.Cos(a) * r, y1 = y + Stable.Sin(a) * r * 0.5f, w = 1.2f + 1.4f * t;
                net.Poly(0, x, y, x1, y1, x1 + w, y1 + w, x + w, y + w);
            }
            net.Draw(this);
        }
        waterShot = Capture?.Invoke();
        // The old jetty: two rows of weathered piles running out into the bay, all that is left of it.
        foreach (float row in new[] { 0f, 1f })
            for (int k = 0; k < 16; k++)
            {
                float t = 0.12f + k / 17f, f = 1 / (1 + 3.2f * t);
                float jx = W / 2 - side * (W * 0.3f - W * 0.1f * (1 - f)) + side * row * 40 * f, jy = shallow - 40 + (beachY - 30 - shallow + 40) * f;
                float pw = 12 * f + 2, ph = 80 * f + 8;
                Rect(jx - pw / 2, jy - ph, pw, ph, Lit(Rgb(96, 78, 64)));
                Rect(jx + (SunLeft ? 0 : -pw / 2), jy - ph, pw / 2, ph, A(Rgb(30, 20, 14), 0.35f));
                Oval(jx, jy, pw * 1.1f, pw * 0.3f, A(SKColors.White, 0.6f));
                Line(jx + side * pw * 2, jy + 2, jx + side * ph * 0.5f, jy + 6, pw * 0.5f, A(Lit(Rgb(30, 90, 110)), 0.3f));
            }
        // The rays gliding in to the shallows, and the waders standing among them.
        foreach (var (x, y, s, a) in new[] { (0.42f, 0.58f, 130f, 240f), (0.2f, 0.8f, 120f, 150f), (0.74f, 0.76f, 150f, 195f), (0.14f, 0.5f, 84f, 100f), (0.62f, 0.46f, 80f, 290f) })
            RayFromAbove(W * x, W * y, s, a, sea, 10 + s * 0.16f);
        // The same net of light plays over their backs, for they swim under the ripples too.
        using (var net = new ShoreBatch(A(SKColors.White, 0.16f)))
        {
            for (int i = 0; i < 160; i++)
            {
                float y = Rng.R(W * 0.4f, beachY), x = Rng.R(-20, W + 20), t = 0.3f + Nearness(y), r = Rng.R(12, 26) * t;
                float a = Rng.R(0, 6.28f);
                float x1 = x + Stable.Cos(a) * r, y1 = y + Stable.Sin(a) * r * 0.5f, w = 1 + 1.2f * t;
                net.Poly(0, x, y, x1, y1, x1 + w, y1 + w, x + w, y + w);
            }
            net.Draw(this);
        }
        foreach (var (x, y) in new[] { (0.54f, 0.7f), (0.6f, 0.72f), (0.9f, 0.62f), (0.34f, 0.9f) })
        {
            float px = W * x, py = W * y, sc = 30 + 60 * Nearness(py);
            var skin = Lit(Rgb(214, 168, 130));
            var shirt = Lit(Rng.Pick(new[] { Rgb(230, 80, 70), Rgb(250, 210, 80), Rgb(60, 120, 200), Rgb(246, 246, 240) }));
            // Legs in the water: clear above it, green-pale below.
            Rect(px - sc * 0.14f, py - sc * 0.5f, sc * 0.1f, sc * 0.5f, skin);
            Rect(px + sc * 0.04f, py - sc * 0.5f, sc * 0.1f, sc * 0.5f, skin);
            Rect(px - sc * 0.16f, py - sc * 0.18f, sc * 0.32f, sc * 0.22f, A(sea, 0.6f));
            Oval(px, py - sc * 0.18f, sc * 0.36f, sc * 0.06f, A(SKColors.White, 0.6f));
            Rect(px - sc * 0.17f, py - sc * 0.62f, sc * 0.34f, sc * 0.14f, Lit(Rgb(40, 60, 110)));
            FillPoly(shirt, px - sc * 0.2f, py - sc * 0.6f, px - sc * 0.16f, py - sc * 1.02f, px + sc * 0.16f, py - sc * 1.02f, px + sc * 0.2f, py - sc * 0.6f);
            Circle(px, py - sc * 1.14f, sc * 0.13f, skin);
        }
        // The beach of white sand, the wash running up it in a thin sheet.
        using (var beach = new SKPath())
        {
            beach.MoveTo(-10, beachY);
            beach.CubicTo(W * 0.3f, beachY - 20, W * 0.7f, beachY + 14, W + 10, beachY - 16);
            beach.LineTo(W + 10, W + 10);
            beach.LineTo(-10, W + 10);
            beach.Close();
            FillV(beach, Lit(Rgb(250, 246, 234)), Lit(Rgb(236, 226, 204)), beachY - 20, W);
            using var wash = new SKPath();
            wash.MoveTo(-10, beachY);
            wash.CubicTo(W * 0.3f, beachY - 20, W * 0.7f, beachY + 14, W + 10, beachY - 16);
            Stroke(wash, 7, A(SKColors.White, 0.9f));
        }
        using (var prints = new ShoreBatch(A(Lit(Rgb(200, 188, 164)), 0.7f)))
        {
            for (int i = 0; i < 30; i++) prints.Oval(0, W * 0.1f + i * 22 + Rng.R(-4, 4), W * 0.97f - i * 0.8f + (i % 2) * 10, 6, 3);
            prints.Draw(this);
        }
        WaterBottom = beachY - 10;
    }

    // ---------------------------------------------------------------- Liguria

    /// <summary>
    /// Manarola from the cliff path: tall pastel houses stacked on a dark spur of rock above a
    /// tiny harbour, boats drawn up on the slipway, the vineyards terraced up the hill behind.
    /// </summary>
    void Manarola()
    {
        SetHorizon(W * 0.3f);
        Sky(0.5f);
        var grass = Season == Season.Autumn ? Rgb(150, 130, 70) : Rgb(90, 130, 66);
        // The hill behind, terraced with dry-stone walls and vines from the sea to the crest.
        var hill = new float[129];
        for (int i = 0; i <= 128; i++) { float u = i / 128f; hill[i] = W * 0.12f + 60 * u + 20 * Stable.Sin(u * 9); }
        Land(hill, Far(grass, 0.25f), Lit(Mul(grass, 0.85f)));
        using (var terraces = new ShoreBatch(A(Lit(Rgb(170, 150, 120)), 0.7f), Lit(Mul(grass, 0.7f))))
        {
            for (int r = 0; r < 14; r++)
            {
                float y0 = W * 0.16f + r * 26;
                for (float x = -10; x < W; x += 18)
                {
                    float y = y0 + 20 * Stable.Sin(x / 200 + r * 0.3f) + x * 0.05f;
                    if (y < At(hill, x) + 8) continue;
                    terraces.Poly(0, x, y, x + 18, y + 1, x + 18, y + 4, x, y + 3);
                    if ((int)(x / 18) % 2 == 0) terraces.Circle(1, x + 9, y - 4, 5);
                }
            }
            terraces.Draw(this);
        }
        float sea = W * 0.78f;
        var village = Record(() =>
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, sea + 6));
            // The spur of dark rock running down to the sea.
            using (var spur = Poly(W * 0.06f, sea + 6, W * 0.12f, W * 0.6f, W * 0.3f, W * 0.48f, W * 0.6f, W * 0.34f, W + 10, W * 0.3f, W + 10, sea + 6))
            {
                FillV(spur, Lit(Rgb(110, 96, 86)), Lit(Rgb(70, 62, 60)), W * 0.3f, sea);
                using var cracks = new ShoreBatch(A(Lit(Rgb(50, 44, 44)), 0.5f), A(Lit(Rgb(150, 130, 110)), 0.5f));
                for (int i = 0; i < 40; i++)
                {
                    float x = Rng.R(W * 0.1f, W), y = Rng.R(W * 0.66f, sea);
                    cracks.Poly(i % 2, x, y, x + Rng.R(10, 40), y + Rng.R(-6, 6), x + Rng.R(6, 30), y + Rng.R(4, 20));
                }
                cracks.Draw(this);
            }
            // The houses: narrow towers of four to six storeys, each washed its own colour, green shutters.
            SKColor[] washes = [Rgb(236, 120, 100), Rgb(244, 200, 90), Rgb(236, 160, 80), Rgb(220, 90, 70), Rgb(244, 226, 180), Rgb(230, 150, 150), Rgb(200, 190, 120), Rgb(246, 214, 150)];
            var rows = Rng.Fork("manarola");
            for (int tier = 0; tier < 6; tier++)
            {
                float baseY = W * 0.4f + tier * 58;
                float x0 = W * 0.12f + (5 - tier) * W * 0.04f + rows.R(-10, 10), x1 = W + 20 - tier * 18;
                if (tier == 5) { x0 = W * 0.16f; x1 = W * 0.72f; }
                using var openings = new ShoreBatch(Lit(Rgb(60, 50, 46)), Lit(Rgb(60, 120, 80)));
                for (float x = x0; x < x1;)
                {
                    float w = rows.R(48, 78), h = rows.R(120, 190) + tier * 8;
                    var wall = Lit(Vary(rows.Pick(washes), 8));
                    Rect(x, baseY - h, w, h + 60, wall);
                    Rect(x + (SunLeft ? w * 0.74f : 0), baseY - h, w * 0.26f, h + 60, A(Shadowed(wall, 0.72f), 0.7f));
                    FillPoly(Lit(Rgb(110, 104, 104)), x - 4, baseY - h, x + w * 0.5f, baseY - h - 14, x + w + 4, baseY - h);
                    int floors = (int)(h / 30);
                    for (int f = 0; f < floors; f++)
                    {
                        float wy = baseY - h + 14 + f * 30;
                        for (int c = 0; c < 2; c++)
                        {
                            float wx = x + w * (0.3f + 0.4f * c);
                            openings.Poly(0, wx - 5, wy, wx + 5, wy, wx + 5, wy + 16, wx - 5, wy + 16);
                            openings.Poly(1, wx - 10, wy, wx - 5, wy, wx - 5, wy + 16, wx - 10, wy + 16);
                            openings.Poly(1, wx + 5, wy, wx + 10, wy, wx + 10, wy + 16, wx + 5, wy + 16);
                        }
                    }
                    x += w + rows.R(-4, 2);
                }
                // Every window of the tier in one pass: the houses of a tier only touch at their sides.
                openings.Draw(this);
            }
            // The church tower at the top of the village.
            float tx = W * 0.8f, tb = W * 0.38f;
            Rect(tx - 22, tb - 150, 44, 150, Lit(Rgb(236, 230, 214)));
            FillPoly(Lit(Rgb(120, 110, 110)), tx - 26, tb - 150, tx, tb - 190, tx + 26, tb - 150);
            Rect(tx - 10, tb - 130, 20, 26, Lit(Rgb(60, 50, 46)));
            // The slipway down to the harbour, boats hauled up on it.
            using (var slip = Poly(W * 0.06f, sea + 6, W * 0.1f, W * 0.68f, W * 0.2f, W * 0.66f, W * 0.18f, sea + 6))
                Fill(slip, Lit(Rgb(150, 140, 130)));
            canvas.Restore();
            foreach (var (bx, by, c) in new[] { (0.1f, 0.72f, Rgb(40, 90, 170)), (0.15f, 0.7f, Rgb(220, 60, 40)), (0.13f, 0.75f, Rgb(240, 240, 236)) })
                Boat(W * bx, W * by, 60, false, null);
        });
        Sea(sea, Rgb(30, 100, 150), village, 0.4f);
        // Swimmers off the rocks of the harbour mouth, and the cliff path's railing in front.
        for (int i = 0; i < 4; i++) Boat(Rng.R(0.2f, 0.6f) * W, Rng.R(sea + 40, W * 0.92f), Rng.R(40, 70), Rng.Chance(0.5f));
        using (var rocks = Poly(W * 0.7f, W + 10, W * 0.8f, W * 0.86f, W + 10, W * 0.8f, W + 10, W + 10))
            FillV(rocks, Lit(Rgb(110, 96, 86)), Lit(Rgb(80, 70, 64)), W * 0.8f, W);
        Line(W * 0.72f, W * 0.86f, W + 10, W * 0.76f, 4, Lit(Rgb(60, 60, 60)));
        for (int k = 0; k < 4; k++) Line(W * 0.74f + k * 80, W * 0.86f - k * 28, W * 0.74f + k * 80, W * 0.92f - k * 28, 4, Lit(Rgb(60, 60, 60)));
        Bush(W * 0.9f, W * 0.82f, 40, Lit(Rgb(80, 120, 60)), true);
        Cypress(W * 0.96f, W * 0.84f, 220, Lit(Rgb(40, 80, 50)));
    }

    // ---------------------------------------------------------------- Rapa Nui

    /// <summary>
    /// A moai: the long head under its heavy brow, the long nose and thin set mouth, the long ears,
    /// the shoulders and the arms laid along the body with the hands over the belly; a topknot of red
    /// scoria on some.
    /// </summary>
    void Moai(float x, float baseY, float h, bool topknot, float lean)
    {
        var tuff = Lit(Vary(Rgb(96, 84, 76), 10));
        var dark = Shadowed(tuff, 0.62f);
        var light = Mix(tuff, Rgb(200, 186, 160), 0.25f);
        float w = h * 0.3f, headH = h * 0.5f, top = baseY - h;
        canvas.Save();
        canvas.RotateDegrees(lean, x, baseY);
        // Torso, then the head standing a little proud of it.
        using (var torso = Poly(x - w * 0.5f, baseY, x - w * 0.48f, top + headH * 0.95f, x + w * 0.48f, top + headH * 0.95f, x + w * 0.5f, baseY))
            FillV(torso, tuff, Mul(tuff, 0.85f), top + headH, baseY);
        using (var head = new SKPath())
        {
            head.MoveTo(x - w * 0.4f, top + headH);
            head.LineTo(x - w * 0.42f, top + headH * 0.16f);
            head.QuadTo(x - w * 0.4f, top, x, top);
            head.QuadTo(x + w * 0.4f, top, x + w * 0.42f, top + headH * 0.16f);
            head.LineTo(x + w * 0.4f, top + headH);
            head.Close();
            Fill(head, tuff);
        }
        float side = SunLeft ? 1 : -1;
        // The side away from the sun, then the deep shade under the brow and beside the nose.
        FillPoly(A(dark, 0.8f), x + side * w * 0.1f, top + 2, x + side * w * 0.42f, top + headH * 0.16f, x + side * w * 0.5f, baseY, x + side * w * 0.16f, baseY);
        Rect(x - w * 0.36f, top + headH * 0.28f, w * 0.72f, headH * 0.08f, Mul(tuff, 0.45f));
        Rect(x - w * 0.4f, top + headH * 0.22f, w * 0.8f, headH * 0.07f, light);
        FillPoly(light, x - w * 0.07f, top + headH * 0.3f, x + w * 0.07f, top + headH * 0.3f, x + w * 0.13f, top + headH * 0.66f, x - w * 0.13f, top + headH * 0.66f);
        FillPoly(dark, x + side * w * 0.02f, top + headH * 0.32f, x + side * w * 0.13f, top + headH * 0.66f, x + side * w * 0.22f, top + headH * 0.66f);
        Rect(x - w * 0.14f, top + headH * 0.76f, w * 0.28f, headH * 0.04f, Mul(tuff, 0.5f));
        Rect(x - w * 0.2f, top + headH * 0.86f, w * 0.4f, headH * 0.12f, Mix(tuff, light, 0.5f));
        // Long ears, arms down the flanks, hands meeting over the belly.
        Rect(x - w * 0.47f, top + headH * 0.26f, w * 0.07f, headH * 0.5f, dark);
        Rect(x + w * 0.4f, top + headH * 0.26f, w * 0.07f, headH * 0.5f, dark);
        Line(x - w * 0.4f, top + headH * 1.1f, x - w * 0.36f, baseY - h * 0.1f, w * 0.05f, dark);
        Line(x + w * 0.4f, top + headH * 1.1f, x + w * 0.36f, baseY - h * 0.1f, w * 0.05f, dark);
        Line(x - w * 0.36f, baseY - h * 0.1f, x - w * 0.06f, baseY - h * 0.14f, w * 0.04f, dark);
        Line(x + w * 0.36f, baseY - h * 0.1f, x + w * 0.06f, baseY - h * 0.14f, w * 0.04f, dark);
        using (var lichen = new ShoreBatch(A(Lit(Rgb(190, 180, 150)), 0.5f), A(Lit(Rgb(60, 56, 52)), 0.5f)))
        {
            for (int i = 0; i < 12; i++) lichen.Circle(i % 2, x + Rng.R(-0.4f, 0.4f) * w, top + Rng.R(0.1f, 0.95f) * h, Rng.R(2, 6));
            lichen.Draw(this);
        }
        if (topknot)
        {
            var red = Lit(Rgb(160, 70, 50));
            Rect(x - w * 0.34f, top - headH * 0.2f, w * 0.68f, headH * 0.22f, red);
            Oval(x, top - headH * 0.2f, w * 0.34f, headH * 0.05f, Mix(red, SKColors.White, 0.2f));
            Rect(x + side * w * 0.05f, top - headH * 0.2f, w * 0.29f, headH * 0.22f, A(Shadowed(red, 0.7f), 0.7f));
        }
        canvas.Restore();
    }

    /// <summary>
    /// Ahu Tongariki: fifteen moai in a row on their long stone platform, their backs to the
    /// Pacific, the slope of Rano Raraku's crater to one side, wild horses on the grass in front.
    /// </summary>
    void Tongariki()
    {
        SetHorizon(W * 0.44f);
        Sky(0.55f);
        Sea(Horizon, Rgb(30, 90, 150), null);
        for (int k = 0; k < 4; k++) Line(-10, Horizon + 40 + k * 16, W + 10, Horizon + 44 + k * 16, 4, A(SKColors.White, 0.5f - k * 0.08f));
        // Rano Raraku: the quarry crater's cliff rising on the right.
        using (var crater = new SKPath())
        {
            crater.MoveTo(W * 0.6f, Horizon + 70);
            crater.CubicTo(W * 0.72f, Horizon - 40, W * 0.8f, Horizon - 200, W * 0.92f, Horizon - 220);
            crater.LineTo(W + 10, Horizon - 200);
            crater.LineTo(W + 10, Horizon + 80);
            crater.Close();
            FillV(crater, Far(Rgb(110, 130, 80), 0.3f), Far(Rgb(90, 110, 70), 0.2f), Horizon - 220, Horizon + 80);
            // The quarry's scarred face near the top, and the heads of unfinished moai standing
            // buried to the neck in the slope below it.
            using var face = Poly(W * 0.82f, Horizon - 190, W * 0.9f, Horizon - 214, W * 0.95f, Horizon - 170, W * 0.93f, Horizon - 110, W * 0.86f, Horizon - 90, W * 0.8f, Horizon - 130);
            Fill(face, Far(Rgb(130, 110, 90), 0.25f));
        }
        foreach (var (hx, hy, hh) in new[] { (0.76f, -96f, 44f), (0.8f, -120f, 40f), (0.84f, -150f, 36f), (0.88f, -136f, 40f), (0.72f, -86f, 48f) })
            Moai(W * hx, Horizon + hy + hh * 0.45f, hh, false, Rng.R(-8, 8));
        // The grass of the coastal plain.
        var grass = Season == Season.Summer ? Rgb(150, 160, 80) : Rgb(110, 150, 70);
        var plain = Rolling(Horizon + 70, 6, 2);
        Land(plain, Lit(grass), Lit(Mul(grass, 0.8f)));
        using (var patches = new ShoreBatch(Lit(Mul(grass, 0.84f)), Lit(Mix(grass, Rgb(200, 190, 120), 0.3f)), Lit(Mix(grass, Rgb(60, 110, 50), 0.3f))))
        {
            for (int i = 0; i < 18; i++)
            {
                float y = Rng.R(Horizon + 170, W), x = Rng.R(0, W), s = (y - Horizon) / (W - Horizon);
                patches.Oval(i % 3, x, y, Rng.R(80, 200) * s, Rng.R(14, 40) * s);
            }
            patches.Draw(this);
        }
        using (var tufts = new ShoreBatch(Lit(Mul(grass, 0.75f)), Lit(Mix(grass, SunColour, 0.25f)), Lit(Rgb(120, 110, 96))))
        {
            for (int i = 0; i < 220; i++)
            {
                float y = Rng.R(Horizon + 80, W), x = Rng.R(0, W), s = 2 + 9 * (y - Horizon) / (W - Horizon);
                tufts.Oval(i % 3 == 2 && i % 7 == 0 ? 2 : i % 2, x, y, s * 1.5f, s * 0.5f);
            }
            tufts.Draw(this);
        }
        // The ahu: a long platform of fitted basalt blocks.
        float ahuY = Horizon + 150, x0 = W * -0.02f, x1 = W * 0.94f;
        var stone = Lit(Rgb(120, 114, 108));
        Rect(x0, ahuY - 36, x1 - x0, 40, stone);
        using (var blocks = new ShoreBatch(A(Mul(stone, 0.7f), 0.8f), A(Mix(stone, SKColors.White, 0.2f), 0.7f)))
        {
            for (float x = x0; x < x1; x += Rng.R(20, 40)) blocks.Poly(0, x, ahuY - 36, x + 2, ahuY - 36, x + 2, ahuY + 4, x, ahuY + 4);
            blocks.Poly(1, x0, ahuY - 38, x1, ahuY - 38, x1, ahuY - 32, x0, ahuY - 32);
            blocks.Draw(this);
        }
        // Fifteen figures, no two alike in height, one wearing its pukao.
        int n = 15;
        for (int i = 0; i < n; i++)
        {
            float x = x0 + 30 + (x1 - x0 - 60) * i / (n - 1);
            float h = Rng.R(150, 215) * (i == 7 ? 1.15f : 1);
            Moai(x, ahuY - 34, h, i == 9, Rng.R(-2, 2));
        }
        // Shadows on the grass in front of the platform.
        Rect(x0, ahuY + 4, x1 - x0, 30, A(Rgb(30, 30, 20), 0.2f));
        // Lava stones strewn over the grass, the pukao that fell from the statues lying in front.
        using (var stones = new ShoreBatch(Lit(Rgb(70, 66, 64)), Lit(Rgb(110, 104, 98)), Lit(Rgb(150, 70, 50))))
        {
            for (int i = 0; i < 70; i++)
            {
                float y = Rng.R(ahuY + 20, W), x = Rng.R(0, W), r = 3 + 12 * (y - ahuY) / (W - ahuY);
                stones.Oval(i % 2, x, y, r * 1.4f, r * 0.7f);
                stones.Oval(1, x - r * 0.3f, y - r * 0.3f, r * 0.6f, r * 0.25f);
            }
            foreach (var (px, py) in new[] { (0.3f, 0.68f), (0.46f, 0.7f), (0.62f, 0.67f) })
            {
                stones.Oval(2, W * px, W * py, 34, 20);
                stones.Poly(2, W * px - 34, W * py, W * px + 34, W * py, W * px + 34, W * py + 26, W * px - 34, W * py + 26);
            }
            stones.Draw(this);
        }
        // A path worn through the grass to the platform.
        using (var walk = new SKPath())
        {
            walk.MoveTo(W * 0.3f, W + 10);
            walk.CubicTo(W * 0.36f, W * 0.86f, W * 0.56f, W * 0.8f, W * 0.6f, ahuY + 20);
            Stroke(walk, 26, A(Lit(Rgb(170, 150, 120)), 0.8f));
        }
        // Visitors along the rope that keeps them back from the platform.
        Line(-10, ahuY + 60, W + 10, ahuY + 66, 2, Lit(Rgb(120, 100, 80)));
        for (int k = 0; k < 10; k++) Line(k * 110 + 20, ahuY + 60 + k * 0.6f, k * 110 + 20, ahuY + 84, 4, Lit(Rgb(110, 90, 70)));
        foreach (float px in new[] { 0.08f, 0.12f, 0.3f, 0.52f, 0.56f, 0.86f }) Person(W * px, ahuY + 100 + px * 20);
        // The travelling moai, standing on its own by the way in.
        Rect(W * 0.44f, W * 0.84f, 90, 20, Lit(Rgb(110, 104, 98)));
        Moai(W * 0.44f + 45, W * 0.84f, 190, false, 0);
        // A few of the island's wild horses grazing.
        foreach (var (x, y, s) in new[] { (0.12f, 0.7f, 1.1f), (0.28f, 0.98f, 1.9f), (0.86f, 0.72f, 1.1f), (0.76f, 0.92f, 1.5f) })
            Horse(W * x, W * y, 110 * s);
        // A fallen moai lying face down by the path, as many still do.
        using (var fallen = Poly(W * 0.6f, W * 0.95f, W * 0.96f, W * 0.9f, W * 0.98f, W * 0.96f, W * 0.62f, W + 10))
            FillV(fallen, Lit(Rgb(100, 90, 80)), Lit(Rgb(70, 64, 58)), W * 0.9f, W);
        WaterTop = Horizon;
        WaterBottom = Horizon + 60;
    }

    /// <summary>A horse grazing: long body on four legs, neck down to the grass.</summary>
    void Horse(float x, float y, float s)
    {
        var coat = Lit(Vary(Rng.Pick(new[] { Rgb(120, 80, 50), Rgb(70, 50, 40), Rgb(160, 120, 80) }), 8));
        var dark = Mul(coat, 0.7f);
        Oval(x, y + 4, s * 0.5f, s * 0.06f, A(Rgb(20, 20, 10), 0.3f));
        foreach (float lx in new[] { -0.3f, -0.2f, 0.22f, 0.32f }) Line(x + lx * s, y - s * 0.4f, x + lx * s, y, s * 0.05f, dark);
        Oval(x, y - s * 0.46f, s * 0.4f, s * 0.16f, coat);
        using (var neck = Poly(x - s * 0.28f, y - s * 0.56f, x - s * 0.52f, y - s * 0.16f, x - s * 0.6f, y - s * 0.1f, x - s * 0.4f, y - s * 0.4f))
            Fill(neck, coat);
        Oval(x - s * 0.6f, y - s * 0.08f, s * 0.08f, s * 0.05f, coat);
        Line(x + s * 0.38f, y - s * 0.5f, x + s * 0.46f, y - s * 0.2f, s * 0.05f, dark);
        Line(x - s * 0.3f, y - s * 0.58f, x - s * 0.5f, y - s * 0.2f, s * 0.03f, dark);
    }
}
