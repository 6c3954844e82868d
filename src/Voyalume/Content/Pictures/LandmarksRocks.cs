using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Rock, sand, salt and ice: monoliths, dunes, salt pans, stone circles, caves and a frozen lake.</summary>
internal sealed partial class Sketch
{
    bool PaintRockLandmark()
    {
        switch (Place.Landmark)
        {
            case "uluru": Uluru(); return true;
            case "giza": Giza(); return true;
            case "stonehenge": Stonehenge(); return true;
            case "meteora": Meteora(); return true;
            case "delicate_arch": DelicateArch(); return true;
            case "pinnacles": Nambung(); return true;
            case "pilat": Pilat(); return true;
            case "lake_gairdner": LakeGairdner(); return true;
            case "rakotz": Rakotzbruecke(); return true;
            case "dong_van": DongVan(); return true;
            case "baikal": Baikal(); return true;
            case "feengrotten": Feengrotten(); return true;
            case "ellora": Kailasa(); return true;
            default: return false;
        }
    }

    // ---------------------------------------------------------------- shared bits of rock country

    /// <summary>How far down the ground a point lies: 0 at the horizon, 1 at the picture's foot.</summary>
    float Nearness(float y) => Math.Clamp((y - Horizon) / Math.Max(1, W - Horizon), 0, 1);

    /// <summary>
    /// Clips to a shape with an antialiased mask: with a hard-edged clip of a slanting shape, Skia
    /// pays again for every later draw, several times over what the drawing itself costs.
    /// </summary>
    void ClipTo(SKPath path) => canvas.ClipPath(path, SKClipOperation.Intersect, true);

    /// <summary>A soft blurred shape, for the shadows things cast on the ground.</summary>
    void SoftShape(SKPath path, SKColor colour, float blur)
    {
        // A blur filter costs a lot at the painting's size; the shape filled three times, each a
        // little larger and fainter, looks the same once the picture is shrunk, at a fraction of the time.
        float a = colour.Alpha / 255f;
        var b = path.Bounds;
        float cx = b.MidX, cy = b.MidY, size = Math.Max(1, Math.Max(b.Width, b.Height));
        for (int k = 2; k >= 0; k--)
        {
            float grow = 1 + k * blur / size;
            canvas.Save();
            canvas.Scale(grow, grow, cx, cy);
            Fill(path, A(colour, a * (k == 0 ? 0.55f : 0.22f)));
            canvas.Restore();
        }
    }

    void SoftOval(float x, float y, float rx, float ry, SKColor colour, float blur)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        SoftShape(path, colour, blur);
    }

    /// <summary>The shadow a thing of height <paramref name="h"/> standing at (x, y) throws on flat ground, away from the sun.</summary>
    void GroundShadow(float x, float y, float w, float h, float alpha = 0.32f)
    {
        float dir = SunLeft ? 1 : -1;
        float len = h * (Time == TimeOfDay.Day ? 0.35f : 0.9f);
        using var path = Poly(x - w / 2, y, x + w / 2, y, x + w / 2 + dir * len, y + h * 0.08f, x - w / 2 + dir * len, y + h * 0.1f);
        SoftShape(path, A(Rgb(40, 20, 40), alpha), Math.Max(2, w * 0.08f));
    }

    /// <summary>Grains, pebbles and tufts strewn over an area, larger toward the viewer.</summary>
    void Strew(SKPath area, int count, SKColor light, SKColor dark, float minR, float maxR)
    {
        // Drawn as two batches: a clipped canvas pays for every separate draw.
        using var lights = new SKPath();
        using var darks = new SKPath();
        var b = area.Bounds;
        for (int i = 0; i < count; i++)
        {
            float t = Rng.F();
            float y = b.Top + (b.Bottom - b.Top) * MathF.Sqrt(t);
            float x = Rng.R(b.Left, b.Right);
            float r = minR + (maxR - minR) * Nearness(y) * Rng.R(0.5f, 1.2f);
            (Rng.Chance(0.5f) ? lights : darks).AddOval(new SKRect(x - r * 1.6f, y - r * 0.6f, x + r * 1.6f, y + r * 0.6f));
        }
        canvas.Save();
        ClipTo(area);
        Fill(lights, light);
        Fill(darks, dark);
        canvas.Restore();
    }

    /// <summary>A hummock of spinifex: a dome of spiky grey-gold grass.</summary>
    void Spinifex(float x, float y, float r)
    {
        var body = Lit(Vary(Rgb(176, 164, 96), 10));
        SoftOval(x + (SunLeft ? r * 0.5f : -r * 0.5f), y + r * 0.05f, r * 1.1f, r * 0.22f, A(Rgb(90, 30, 20), 0.35f), r * 0.15f);
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), 180, 180);
            dome.Close();
            FillV(dome, Mix(body, SKColors.White, 0.15f), Mul(body, 0.7f), y - r * 0.7f, y);
        }
        var spike = Mix(body, SKColors.White, 0.3f);
        var deep = Mul(body, 0.6f);
        for (int k = 0; k < 14; k++)
        {
            float a = 3.3f + k * 0.2f + Rng.R(-0.08f, 0.08f);
            float len = r * Rng.R(0.6f, 1.05f);
            Line(x + Stable.Cos(a) * r * 0.3f, y, x + Stable.Cos(a) * len, y + Stable.Sin(a) * len * 0.8f, Math.Max(1.2f, r * 0.05f), k % 3 == 0 ? deep : spike);
        }
    }

    /// <summary>A desert oak: a dark, wispy crown drooping over a rough trunk.</summary>
    void DesertOak(float x, float baseY, float h, float depth)
    {
        var bark = Far(Rgb(70, 52, 44), depth);
        var leaf = Far(Rgb(64, 78, 58), depth);
        var light = Far(Rgb(104, 118, 84), depth);
        if (depth < 0.3f) GroundShadow(x, baseY, h * 0.5f, h * 0.3f, 0.25f);
        Line(x, baseY, x + h * 0.02f, baseY - h * 0.55f, Math.Max(2, h * 0.045f), bark);
        Line(x + h * 0.02f, baseY - h * 0.5f, x - h * 0.14f, baseY - h * 0.78f, Math.Max(1.5f, h * 0.025f), bark);
        Line(x + h * 0.02f, baseY - h * 0.55f, x + h * 0.16f, baseY - h * 0.82f, Math.Max(1.5f, h * 0.025f), bark);
        foreach (var (dx, dy, r) in new[] { (-0.16f, 0.8f, 0.2f), (0.17f, 0.84f, 0.22f), (0f, 0.96f, 0.2f), (0.02f, 0.7f, 0.16f) })
        {
            float cx = x + dx * h, cy = baseY - dy * h, rr = r * h;
            Oval(cx, cy, rr, rr * 0.6f, leaf);
            // The needles hang in curtains from the crown.
            for (int k = 0; k < 7; k++)
            {
                float sx = cx + Rng.R(-0.9f, 0.9f) * rr;
                Line(sx, cy, sx + Rng.R(-3, 3), cy + rr * Rng.R(0.6f, 1.1f), Math.Max(1.2f, rr * 0.08f), leaf);
            }
            Oval(cx + (SunLeft ? -rr * 0.3f : rr * 0.3f), cy - rr * 0.25f, rr * 0.5f, rr * 0.25f, A(light, 0.7f));
        }
    }

    void Sheep(float x, float y, float s)
    {
        SoftOval(x + (SunLeft ? s * 0.5f : -s * 0.5f), y + s * 0.05f, s * 1.1f, s * 0.2f, A(Rgb(20, 40, 20), 0.3f), s * 0.15f);
        Line(x - s * 0.5f, y - s * 0.1f, x - s * 0.5f, y - s * 0.6f, s * 0.14f, Lit(Rgb(50, 46, 44)));
        Line(x + s * 0.5f, y - s * 0.1f, x + s * 0.5f, y - s * 0.6f, s * 0.14f, Lit(Rgb(50, 46, 44)));
        Oval(x, y - s * 0.8f, s * 0.8f, s * 0.45f, Lit(Rgb(236, 232, 220)));
        Oval(x - s * 0.2f, y - s * 0.95f, s * 0.4f, s * 0.2f, Lit(Rgb(250, 248, 240)));
        Oval(x + s * 0.85f, y - s * 0.95f, s * 0.22f, s * 0.16f, Lit(Rgb(50, 46, 44)));
    }

    // ---------------------------------------------------------------- Uluru

    void Uluru()
    {
        SetHorizon(W * 0.6f);
        // The sun low to one side, so the rock's face glows and its flutings throw shadows.
        SunX = W * 0.08f;
        if (Time != TimeOfDay.Day) SunY = Horizon - 70;
        Sky(0.45f);
        float x0 = W * 0.06f, x1 = W * 0.96f, baseY = Horizon + 8, hMax = 270;
        // Heights along the rock from west to east: a steep end, a long rounded back, a lower east shoulder.
        (float t, float h)[] profile =
        [
            (0f, 0f), (0.02f, 0.32f), (0.045f, 0.72f), (0.09f, 0.93f), (0.16f, 1f), (0.26f, 0.97f), (0.34f, 0.99f),
            (0.44f, 0.95f), (0.52f, 0.96f), (0.6f, 0.9f), (0.68f, 0.86f), (0.76f, 0.8f), (0.83f, 0.74f), (0.89f, 0.62f),
            (0.935f, 0.42f), (0.97f, 0.18f), (1f, 0f),
        ];
        var rock = Lit(Rgb(214, 88, 44));
        using var body = new SKPath();
        body.MoveTo(x0, baseY);
        for (int i = 1; i < profile.Length; i++)
        {
            var (ta, ha) = profile[i - 1];
            var (tb, hb) = profile[i];
            float ax = x0 + (x1 - x0) * ta, ay = baseY - hMax * ha, bx = x0 + (x1 - x0) * tb, by = baseY - hMax * hb;
            body.QuadTo(ax, ay, (ax + bx) / 2, (ay + by) / 2);
        }
        body.LineTo(x1, baseY);
        body.Close();
        FillV(body, Mix(rock, Rgb(255, 170, 110), 0.25f), Mul(rock, 0.78f), baseY - hMax, baseY);
        canvas.Save();
        ClipTo(body);
        // The flutings: steep gullies worn down the flanks, each with a lit rib beside it.
        var groove = A(Mul(rock, 0.6f), 0.38f);
        var rib = A(Mix(rock, Rgb(255, 200, 150), 0.35f), 0.3f);
        for (int k = 0; k < 34; k++)
        {
            float t = (k + Rng.R(0.1f, 0.9f)) / 34f;
            float gx = x0 + (x1 - x0) * t;
            float top = baseY - hMax * 1.05f, lean = (t - 0.5f) * 40;
            float w = Rng.R(3, 12);
            using var g = new SKPath();
            g.MoveTo(gx, top + Rng.R(0, 60));
            g.QuadTo(gx + lean * 0.3f + Rng.R(-14, 14), baseY - hMax * 0.5f, gx + lean + Rng.R(-10, 10), baseY + 4);
            Stroke(g, w, groove);
            using var r = new SKPath();
            float off = SunLeft ? -w * 1.2f : w * 1.2f;
            r.MoveTo(gx + off, top);
            r.QuadTo(gx + off + lean * 0.3f, baseY - hMax * 0.5f, gx + off + lean, baseY + 4);
            Stroke(r, w * 0.6f, rib);
        }
        // Dark streaks where rain runs off the top, and a few caves low down.
        for (int k = 0; k < 9; k++)
        {
            float sx = Rng.R(x0 + 60, x1 - 80);
            Line(sx, baseY - hMax, sx + Rng.R(-6, 6), baseY - hMax * Rng.R(0.3f, 0.6f), Rng.R(6, 14), A(Rgb(70, 34, 30), 0.45f));
        }
        for (int k = 0; k < 7; k++)
        {
            float cx = Rng.R(x0 + 40, x1 - 40), cy = baseY - Rng.R(20, 70);
            Oval(cx, cy, Rng.R(10, 24), Rng.R(6, 12), A(Rgb(80, 30, 24), 0.6f));
        }
        // The east end turned from the sun, and the flat top catching the last light.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(W * 0.45f, 0), new SKPoint(x1, 0),
            [A(Rgb(60, 20, 40), 0), A(Rgb(60, 20, 40), 0.38f)], null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shade })
            canvas.DrawRect(SunLeft ? W * 0.45f : x0 - 10, baseY - hMax - 10, W * 0.6f, hMax + 30, p);
        RectV(x0, baseY - hMax - 4, x1 - x0, 40, A(Rgb(255, 190, 130), 0.35f), A(Rgb(255, 190, 130), 0));
        canvas.Restore();

        // The red plain: hazy far off, deep red near, with mulga scrub along the rock's foot.
        var sandFar = Far(Rgb(206, 110, 64), 0.3f);
        var sandNear = Lit(Rgb(196, 78, 38));
        var plain = Ridge(Horizon + 10, 4, 0.4f);
        using (var ground = Under(plain))
        {
            FillV(ground, sandFar, sandNear, Horizon, W);
            Strew(ground, 900, A(Lit(Rgb(230, 130, 80)), 0.6f), A(Lit(Rgb(150, 56, 30)), 0.6f), 1.2f, 5f);
        }
        for (int k = 0; k < 70; k++)
        {
            float bx = Rng.R(-20, W + 20), by = Horizon + Rng.R(6, 26);
            Oval(bx, by, Rng.R(10, 26), Rng.R(5, 10), Far(Vary(Rgb(96, 104, 70), 10), 0.35f));
        }
        for (int k = 0; k < 9; k++) DesertOak(Rng.R(0, W), Horizon + Rng.R(18, 34), Rng.R(50, 80), 0.3f);
        // Red kangaroos resting out on the plain.
        Kangaroo(W * 0.36f, Horizon + 130, 60);
        Kangaroo(W * 0.4f, Horizon + 120, 46);
        // A few desert oaks standing out on the plain at their own distances.
        foreach (var (x, y, h) in new[] { (0.26f, 96f, 190f), (0.7f, 50f, 110f), (0.43f, 30f, 70f), (0.9f, 36f, 80f) })
            DesertOak(W * x, Horizon + y, h, 0.18f - y / 1000);
        // A low red dune in front, its crest ripple-marked, spinifex and desert oaks on it.
        var dune = Rolling(W * 0.8f, 28, 2);
        using (var d = Under(dune))
        {
            FillV(d, Lit(Rgb(222, 104, 52)), Lit(Rgb(176, 64, 32)), W * 0.76f, W);
            canvas.Save();
            ClipTo(d);
            for (int k = 0; k < 26; k++)
            {
                float y = W * 0.78f + k * 9 + Rng.R(-3, 3);
                using var ripple = new SKPath();
                ripple.MoveTo(-10, y);
                for (int s = 1; s <= 16; s++) ripple.LineTo(s * W / 16, y + 6 * Stable.Sin(s * 0.9f + k));
                Stroke(ripple, 2, A(Lit(Rgb(150, 50, 26)), 0.35f));
            }
            canvas.Restore();
        }
        for (int k = 0; k < 26; k++)
        {
            float sx = Rng.R(0, W), sy = Rng.R(Horizon + 40, W * 0.98f);
            if (sy < At(dune, sx) + 4 && sy > At(dune, sx) - 60) continue;
            Spinifex(sx, sy, 10 + 50 * Nearness(sy) * Rng.R(0.7f, 1.2f));
        }
        // The red dirt track in, its wheel ruts and the scuffed sand beside it.
        using (var track = new SKPath())
        {
            track.MoveTo(SunLeft ? W * 0.3f : W * 0.7f, W + 20);
            track.CubicTo(W * 0.45f, W * 0.86f, W * 0.72f, W * 0.74f, W * 0.56f, Horizon + 16);
            Stroke(track, 44, Lit(Rgb(230, 128, 76)));
            Stroke(track, 26, A(Lit(Rgb(176, 70, 36)), 0.35f));
            Stroke(track, 6, A(Lit(Rgb(244, 160, 110)), 0.6f));
        }
        for (int k = 0; k < 6; k++) Spinifex(Rng.R(0, W), W * Rng.R(0.88f, 0.99f), Rng.R(40, 70));
        float oak = SunLeft ? W * 0.86f : W * 0.14f;
        DesertOak(oak, At(dune, oak) + 14, 360, 0);
        DesertOak(W - oak + (SunLeft ? 40 : -40), At(dune, W - oak) + 10, 170, 0.08f);
    }

    // ---------------------------------------------------------------- Giza

    /// <summary>A pyramid of stone courses: a sunlit face, the face turned from the sun, ragged edges where the casing is gone.</summary>
    void GizaPyramid(float cx, float baseY, float h, float depth, float cap)
    {
        float half = h * 0.8f, apexY = baseY - h;
        // Seen from the south-east the sun-side face is broad, the other narrow.
        float ridgeX = cx + (SunLeft ? half * 0.22f : -half * 0.22f);
        var lit = Far(Rgb(226, 184, 124), depth);
        var shade = Far(Rgb(170, 118, 82), depth * 0.9f);
        using (var face = Poly(cx - half, baseY, cx, apexY, cx + half, baseY))
        {
            FillV(face, Mix(lit, SKColors.White, 0.1f), lit, apexY, baseY);
            canvas.Save();
            ClipTo(face);
            for (int k = 1; k < 40; k++)
            {
                float y = apexY + h * k / 40f;
                Line(cx - half, y, cx + half, y, Math.Max(1, h / 200), A(Far(Rgb(150, 110, 76), depth), 0.4f));
            }
            for (int k = 0; k < 60; k++)
            {
                float y = Rng.R(apexY + h * 0.1f, baseY);
                float x = Rng.R(cx - half, cx + half);
                Rect(x, y, Rng.R(4, 14) * h / 300, h / 120, A(Far(Rgb(196, 150, 100), depth), 0.5f));
            }
            canvas.Restore();
        }
        using (var side = SunLeft ? Poly(cx, apexY, cx + half, baseY, ridgeX, baseY) : Poly(cx, apexY, cx - half, baseY, ridgeX, baseY))
        {
            Fill(side, shade);
            canvas.Save();
            ClipTo(side);
            for (int k = 1; k < 40; k++)
            {
                float y = apexY + h * k / 40f;
                Line(cx - half, y, cx + half, y, Math.Max(1, h / 220), A(Mul(shade, 0.8f), 0.5f));
            }
            canvas.Restore();
        }
        if (cap > 0)
        {
            // Khafre keeps a cap of its smooth white casing near the top.
            float ch = h * cap, cw = half * cap;
            float capY = apexY + ch;
            var white = Far(Rgb(240, 226, 196), depth);
            using var c = Poly(cx - cw, capY, cx, apexY, cx + cw, capY, cx + cw * 0.5f, capY + 6, cx, capY - 4, cx - cw * 0.6f, capY + 8);
            Fill(c, white);
            float rx = cx + (ridgeX - cx) * cap;
            FillPoly(Far(Rgb(206, 180, 150), depth), cx, apexY, SunLeft ? cx + cw : cx - cw, capY, rx, capY);
        }
        // The edge stepped where the casing is gone.
        for (int k = 2; k < 30; k += 2)
        {
            float t = k / 30f, y = apexY + h * t, ex = cx + (SunLeft ? half * t : -half * t);
            Rect(ex - 3, y - h / 60, 6, h / 60, Far(Rgb(150, 120, 90), depth));
        }
    }

    void Sphinx(float x, float baseY, float s)
    {
        // The lion lies facing the viewer's right: long back, paws stretched forward, the head in its headdress.
        float dir = 1;
        var stone = Lit(Rgb(206, 164, 108));
        var dark = Lit(Rgb(150, 110, 74));
        using var body = new SKPath();
        body.MoveTo(x - 300 * s, baseY);
        body.LineTo(x - 300 * s, baseY - 60 * s);
        body.QuadTo(x - 296 * s, baseY - 96 * s, x - 250 * s, baseY - 100 * s);
        body.QuadTo(x - 100 * s, baseY - 112 * s, x + 40 * s * dir, baseY - 130 * s);
        body.QuadTo(x + 70 * s, baseY - 128 * s, x + 80 * s, baseY - 150 * s);
        // The headdress falls in lappets behind the face.
        body.LineTo(x + 80 * s, baseY - 230 * s);
        body.QuadTo(x + 110 * s, baseY - 262 * s, x + 150 * s, baseY - 258 * s);
        body.LineTo(x + 170 * s, baseY - 240 * s);
        body.LineTo(x + 176 * s, baseY - 206 * s);
        body.LineTo(x + 184 * s, baseY - 196 * s);
        body.LineTo(x + 176 * s, baseY - 178 * s);
        body.LineTo(x + 168 * s, baseY - 158 * s);
        body.LineTo(x + 150 * s, baseY - 150 * s);
        body.LineTo(x + 140 * s, baseY - 110 * s);
        body.LineTo(x + 150 * s, baseY - 60 * s);
        body.LineTo(x + 290 * s, baseY - 50 * s);
        body.LineTo(x + 300 * s, baseY - 20 * s);
        body.LineTo(x + 300 * s, baseY);
        body.Close();
        FillV(body, Mix(stone, SKColors.White, 0.1f), stone, baseY - 260 * s, baseY);
        canvas.Save();
        ClipTo(body);
        // The rock's layers show along the body as bands of harder and softer stone.
        for (int k = 0; k < 8; k++)
        {
            float y = baseY - 14 * s - k * 15 * s;
            Rect(x - 310 * s, y, 620 * s, 4 * s, A(dark, 0.25f));
        }
        // The striped headdress and the worn face.
        for (int k = 0; k < 7; k++) Line(x + 86 * s + k * 10 * s, baseY - 240 * s, x + 82 * s + k * 10 * s, baseY - 150 * s, 4 * s, A(dark, 0.4f));
        using (var face = Poly(x + 140 * s, baseY - 240 * s, x + 170 * s, baseY - 240 * s, x + 176 * s, baseY - 206 * s, x + 184 * s, baseY - 196 * s,
            x + 176 * s, baseY - 178 * s, x + 168 * s, baseY - 158 * s, x + 146 * s, baseY - 150 * s))
            Fill(face, Mix(stone, SKColors.White, 0.06f));
        Oval(x + 166 * s, baseY - 212 * s, 7 * s, 4 * s, dark);
        Line(x + 160 * s, baseY - 176 * s, x + 176 * s, baseY - 176 * s, 3 * s, dark);
        Rect(x - 310 * s, baseY - 50 * s, 620 * s, 60 * s, A(Rgb(120, 80, 50), 0.18f));
        canvas.Restore();
        // The paws.
        Rect(x + 150 * s, baseY - 34 * s, 160 * s, 34 * s, stone);
        Line(x + 150 * s, baseY - 17 * s, x + 310 * s, baseY - 17 * s, 3 * s, A(dark, 0.6f));
    }

    void Giza()
    {
        SetHorizon(W * 0.64f);
        Sky(0.25f);
        // Cairo's haze on the horizon, the desert plateau under the pyramids.
        var far = Ridge(Horizon - 4, 6, 0.5f);
        Land(far, Far(Rgb(200, 170, 130), 0.55f), Far(Rgb(210, 172, 120), 0.4f));
        // Menkaure small to the left with its three queens' pyramids, Khafre in the middle
        // (standing higher, so it looks the tallest) with its cap, Khufu to the right.
        GizaPyramid(W * 0.16f, Horizon + 4, 140, 0.38f, 0);
        for (int k = 0; k < 3; k++) GizaPyramid(W * (0.06f + k * 0.07f), Horizon + 14, 36 - k * 4, 0.32f, 0);
        GizaPyramid(W * 0.82f, Horizon + 6, 318, 0.3f, 0);
        GizaPyramid(W * 0.5f, Horizon + 10, 352, 0.22f, 0.2f);
        // The plateau's sand and rubble falling toward the Sphinx's pit.
        var plateau = Rolling(Horizon + 30, 6, 2);
        using (var g = Under(plateau))
        {
            FillV(g, Far(Rgb(224, 188, 130), 0.15f), Lit(Rgb(214, 170, 108)), Horizon + 20, W);
            Strew(g, 700, A(Lit(Rgb(240, 210, 160)), 0.6f), A(Lit(Rgb(170, 130, 84)), 0.5f), 1, 6);
        }
        // Small people and a few camels on the plateau give the scale.
        for (int k = 0; k < 10; k++) Person(Rng.R(0.2f, 0.95f) * W, Horizon + Rng.R(50, 110));
        for (int k = 0; k < 3; k++) Camel(Rng.R(0.55f, 0.95f) * W, Horizon + Rng.R(70, 120), 44);
        // The Sphinx in its quarried hollow in front, with the enclosure wall and visitors.
        float sx = W * 0.34f, sy = W * 0.88f;
        using (var pit = Poly(-10, W * 0.8f, W * 0.72f, W * 0.8f, W * 0.78f, W * 0.93f, -10, W * 0.93f))
            FillV(pit, Lit(Rgb(190, 148, 96)), Lit(Rgb(170, 128, 84)), W * 0.8f, W * 0.93f);
        Rect(-10, W * 0.79f, W * 0.74f, 8, Lit(Rgb(176, 140, 96)));
        GroundShadow(sx + 20, sy, 600 * 0.95f, 120, 0.3f);
        Sphinx(sx, sy, 0.95f);
        using (var front = Poly(-10, W * 0.92f, W + 10, W * 0.9f, W + 10, W + 10, -10, W + 10))
        {
            FillV(front, Lit(Rgb(226, 186, 126)), Lit(Rgb(206, 164, 108)), W * 0.9f, W);
            Strew(front, 200, A(Lit(Rgb(245, 220, 170)), 0.6f), A(Lit(Rgb(160, 120, 80)), 0.5f), 3, 7);
        }
        for (int k = 0; k < 6; k++) Person(Rng.R(0.62f, 0.98f) * W, W * Rng.R(0.9f, 0.98f));
    }

    // ---------------------------------------------------------------- Stonehenge

    /// <summary>One weathered sarsen: grey with lichen, lit on the sun's side, cracked down its face.</summary>
    void Sarsen(float x, float baseY, float w, float h, float depth, float tilt = 0)
    {
        var stone = Far(Rgb(150, 146, 132), depth);
        var dark = Far(Rgb(96, 94, 88), depth);
        var light = Far(Rgb(196, 192, 176), depth);
        using var s = Poly(x - w / 2, baseY, x - w * 0.46f + tilt, baseY - h * 0.96f, x - w * 0.2f + tilt, baseY - h, x + w * 0.42f + tilt, baseY - h * 0.97f, x + w / 2, baseY);
        FillV(s, light, stone, baseY - h, baseY);
        canvas.Save();
        ClipTo(s);
        Rect(SunLeft ? x + w * 0.12f : x - w / 2 - 4, baseY - h - 4, w * 0.4f, h + 8, A(dark, 0.7f));
        for (int k = 0; k < 5; k++)
        {
            float cx = x + Rng.R(-0.4f, 0.4f) * w, cy = baseY - Rng.R(0.1f, 0.9f) * h;
            Oval(cx, cy, w * Rng.R(0.08f, 0.18f), h * Rng.R(0.03f, 0.07f), A(Far(Rgb(176, 180, 140), depth), 0.5f));
        }
        Line(x + Rng.R(-0.2f, 0.2f) * w, baseY - h, x + Rng.R(-0.2f, 0.2f) * w, baseY - h * 0.4f, Math.Max(1.2f, w * 0.03f), A(dark, 0.8f));
        canvas.Restore();
    }

    void Lintel(float x0, float x1, float y, float th, float depth)
    {
        var stone = Far(Rgb(160, 156, 140), depth);
        using var l = Poly(x0 - 4, y, x0, y - th, x1, y - th * 1.05f, x1 + 4, y);
        FillV(l, Far(Rgb(200, 196, 180), depth), stone, y - th, y);
        Line(x0, y, x1, y, Math.Max(1.5f, th * 0.12f), Far(Rgb(80, 78, 74), depth));
    }

    void Stonehenge()
    {
        SetHorizon(W * 0.5f);
        Sky(1.3f);
        // A big English sky: a bank of towering cloud over the plain, lit on the sun's side.
        for (int k = 0; k < 6; k++) Cloud(W * (0.08f + k * 0.17f) + Rng.R(-30, 30), Horizon - Rng.R(40, 120), Rng.R(200, 300));
        foreach (float x in new[] { 0.12f, 0.5f, 0.86f }) Cloud(W * x + Rng.R(-40, 40), Horizon - Rng.R(200, 250), Rng.R(160, 320));
        var downs = Rolling(Horizon, 14, 2);
        Land(downs, Far(Rgb(120, 150, 90), 0.55f), Far(Rgb(110, 146, 80), 0.4f));
        // Barrows on the skyline and a far line of trees.
        foreach (float bx in new[] { 0.14f, 0.22f, 0.78f, 0.9f })
        {
            float by = At(downs, W * bx);
            Oval(W * bx, by + 2, 26, 10, Far(Rgb(110, 140, 80), 0.45f));
        }
        TreeLine(downs, W * 0.55f, W * 0.72f, 16, 26, 0.5f, "round", 1.6f);
        var plain = Rolling(Horizon + 40, 10, 2);
        using (var field = Under(plain))
        {
            FillV(field, Far(Rgb(120, 160, 80), 0.2f), Lit(Rgb(88, 146, 60)), Horizon + 30, W);
            canvas.Save();
            ClipTo(field);
            // Mown bands in the grass.
            for (int k = 0; k < 7; k++)
            {
                float y = Horizon + 60 + k * k * 9;
                RectV(-10, y, W + 20, 12 + k * 5, A(Lit(Rgb(150, 190, 100)), 0.25f), A(Lit(Rgb(150, 190, 100)), 0));
            }
            canvas.Restore();
        }
        // Shadows of the big clouds drifting over the plain.
        for (int k = 0; k < 5; k++)
        {
            float sx = Rng.R(0.05f, 0.95f) * W, sy = Horizon + 60 + k * 90 + Rng.R(-20, 20);
            SoftOval(sx, sy, Rng.R(140, 260), 24 + k * 12, A(Rgb(20, 50, 30), 0.22f), 30);
        }
        // Sheep grazing out on the down.
        for (int k = 0; k < 16; k++) Sheep(Rng.R(0.02f, 0.98f) * W, Horizon + Rng.R(40, 80), Rng.R(8, 12));
        // The visitors' path looping round the circle, and people along it.
        float cx = W * 0.5f, cy = W * 0.66f, rx = W * 0.38f, ry = W * 0.105f;
        using (var path = new SKPath())
        {
            path.AddOval(new SKRect(cx - rx - 90, cy - ry - 40, cx + rx + 90, cy + ry + 110));
            Stroke(path, 12, Lit(Rgb(196, 186, 160)));
        }
        // The bank and ditch around the monument.
        using (var bank = new SKPath())
        {
            bank.AddOval(new SKRect(cx - rx - 50, cy - ry - 20, cx + rx + 50, cy + ry + 50));
            Stroke(bank, 8, A(Lit(Rgb(70, 120, 50)), 0.7f));
        }
        // The sarsen ring: thirty uprights once, some gone; a run of lintels still on top.
        var back = new List<(float a, float x, float y)>();
        var front = new List<(float a, float x, float y)>();
        for (int k = 0; k < 30; k++)
        {
            float a = k / 30f * 6.2832f + 0.1f;
            float px = cx + rx * Stable.Cos(a), py = cy + ry * Stable.Sin(a);
            (Stable.Sin(a) < 0 ? back : front).Add((a, px, py));
        }
        bool[] standing = new bool[30];
        for (int k = 0; k < 30; k++) standing[k] = !(k is 3 or 4 or 9 or 12 or 13 or 14 or 25 or 27);
        float StoneH(float y) => 92 + 70 * (y - (cy - ry)) / (2 * ry);
        void Ring(List<(float a, float x, float y)> stones)
        {
            foreach (var (a, px, py) in stones.OrderBy(s => s.y))
            {
                int k = (int)MathF.Round((a - 0.1f) / 6.2832f * 30) % 30;
                // Each stone's broad face follows the ring: full width in front and behind, its thickness at the sides.
                float h = StoneH(py), w = h * 0.52f * (0.32f + 0.68f * MathF.Abs(Stable.Sin(a)));
                if (!standing[k])
                {
                    if (k % 2 == 0) FillPoly(Lit(Rgb(140, 136, 124)), px - h * 0.4f, py + 6, px + h * 0.4f, py + 2, px + h * 0.42f, py - h * 0.12f, px - h * 0.36f, py - h * 0.1f);
                    continue;
                }
                GroundShadow(px, py, w, h, 0.28f);
                Sarsen(px, py, w, h, 0.05f);
                int next = (k + 1) % 30;
                if (k is >= 15 and <= 23 && standing[next])
                {
                    float na = next / 30f * 6.2832f + 0.1f;
                    float nx = cx + rx * Stable.Cos(na), ny = cy + ry * Stable.Sin(na);
                    Lintel(Math.Min(px, nx) - w * 0.4f, Math.Max(px, nx) + w * 0.4f, Math.Min(py, ny) - StoneH(Math.Min(py, ny)), h * 0.14f, 0.05f);
                }
            }
        }
        Ring(back);
        // The horseshoe of five great trilithons inside, tallest at its head; one has fallen.
        (float a, float hs, bool up)[] tri = [(-2.6f, 1.3f, true), (-2.0f, 1.5f, true), (-1.5708f, 1.75f, false), (-1.1f, 1.5f, true), (-0.5f, 1.3f, true)];
        foreach (var (a, hs, up) in tri)
        {
            float tx = cx + rx * 0.55f * Stable.Cos(a), ty = cy + ry * 0.5f * Stable.Sin(a) + 20;
            float h = StoneH(ty) * hs, w = h * 0.22f;
            if (!up)
            {
                GroundShadow(tx - w, ty, w, h, 0.28f);
                Sarsen(tx - w * 0.7f, ty, w, h, 0.03f, -6);
                FillPoly(Lit(Rgb(136, 132, 120)), tx, ty + 8, tx + h * 0.6f, ty + 12, tx + h * 0.62f, ty - h * 0.14f, tx + 4, ty - h * 0.16f);
                continue;
            }
            GroundShadow(tx, ty, w * 2.6f, h, 0.3f);
            Sarsen(tx - w * 0.7f, ty, w, h, 0.03f);
            Sarsen(tx + w * 0.7f, ty, w, h, 0.03f);
            Lintel(tx - w * 1.3f, tx + w * 1.3f, ty - h, h * 0.13f, 0.03f);
        }
        // Bluestones, smaller and darker, between the horseshoe and the ring.
        for (int k = 0; k < 12; k++)
        {
            float a = Rng.R(0, 6.2832f), bx = cx + rx * 0.78f * Stable.Cos(a), by = cy + ry * 0.78f * Stable.Sin(a) + 10;
            Sarsen(bx, by, 16, StoneH(by) * 0.45f, 0.05f);
        }
        Ring(front);
        // The grass near the viewer: tufts, daisies, a rope line on posts, and the Heel Stone.
        using (var near = Poly(-10, W * 0.84f, W + 10, W * 0.84f, W + 10, W + 10, -10, W + 10))
        {
            canvas.Save();
            ClipTo(near);
            using (var darkBlades = new SKPath())
            using (var lightBlades = new SKPath())
            using (var daisies = new SKPath())
            {
                for (int k = 0; k < 500; k++)
                {
                    float gx = Rng.R(-10, W + 10), gy = Rng.R(W * 0.84f, W + 10), s = 4 + 14 * Nearness(gy);
                    var blade = Rng.Chance(0.5f) ? darkBlades : lightBlades;
                    blade.MoveTo(gx, gy);
                    blade.LineTo(gx + Rng.R(-0.3f, 0.3f) * s, gy - s);
                }
                for (int k = 0; k < 60; k++) daisies.AddCircle(Rng.R(0, W), Rng.R(W * 0.86f, W), Rng.R(2, 4));
                Stroke(darkBlades, 3.5f, Lit(Rgb(70, 126, 48)));
                Stroke(lightBlades, 3.5f, Lit(Rgb(130, 176, 84)));
                Fill(daisies, Lit(Rgb(250, 250, 240)));
            }
            for (int k = 0; k < 8; k++)
            {
                float bx = Rng.R(0, W), by = Rng.R(W * 0.88f, W);
                for (int j = 0; j < 14; j++) Circle(bx + Rng.R(-50, 50), by + Rng.R(-14, 14), Rng.R(2.5f, 4.5f), Lit(Rgb(250, 214, 60)));
            }
            canvas.Restore();
        }
        // The chalk track across the grass in front, worn white.
        using (var track = new SKPath())
        {
            track.MoveTo(SunLeft ? -20 : W + 20, W * 0.95f);
            track.CubicTo(W * 0.3f, W * 0.9f, W * 0.6f, W * 1.0f, SunLeft ? W + 20 : -20, W * 0.97f);
            Stroke(track, 26, Lit(Rgb(214, 208, 188)));
            Stroke(track, 8, A(Lit(Rgb(160, 150, 130)), 0.5f));
        }
        for (int k = 0; k < 5; k++) Sheep(Rng.R(0.05f, 0.95f) * W, W * Rng.R(0.86f, 0.93f), Rng.R(22, 30));
        var wood = Lit(Rgb(120, 96, 70));
        for (int k = 0; k < 9; k++) Line(k * W / 8, W * 0.9f + (k % 2) * 4, k * W / 8, W * 0.9f - 40, 6, wood);
        using (var rope = new SKPath())
        {
            rope.MoveTo(0, W * 0.9f - 34);
            for (int k = 0; k < 8; k++) rope.QuadTo(k * W / 8 + W / 16, W * 0.9f - 22, (k + 1) * W / 8, W * 0.9f - 34);
            Stroke(rope, 3, Lit(Rgb(200, 190, 170)));
        }
        float heel = SunLeft ? W * 0.86f : W * 0.14f;
        GroundShadow(heel, W * 0.82f, 60, 130, 0.3f);
        Sarsen(heel, W * 0.82f, 66, 130, 0, 14);
        for (int k = 0; k < 14; k++)
        {
            float a = Rng.R(0.25f, 2.9f);
            Person(cx + (rx + 90) * Stable.Cos(a), cy + 35 + (ry + 75) * Stable.Sin(a));
        }
    }

    // ---------------------------------------------------------------- Meteora

    /// <summary>A sandstone pillar of Meteora: sheer, bulging, rounded on top, streaked dark where the rain runs.</summary>
    SKPath MeteoraPillar(float cx, float topY, float baseY, float w, float depth)
    {
        var rock = Far(Rgb(160, 148, 128), depth);
        var path = new SKPath();
        path.MoveTo(cx - w * 0.5f, baseY);
        path.CubicTo(cx - w * 0.6f, baseY - (baseY - topY) * 0.5f, cx - w * 0.52f, topY + w * 0.25f, cx - w * 0.3f, topY + w * 0.06f);
        path.QuadTo(cx, topY - w * 0.06f, cx + w * 0.32f, topY + w * 0.08f);
        path.CubicTo(cx + w * 0.55f, topY + w * 0.3f, cx + w * 0.58f, baseY - (baseY - topY) * 0.5f, cx + w * 0.5f, baseY);
        path.Close();
        FillV(path, Mix(rock, SKColors.White, 0.12f), Mul(rock, 0.85f), topY, baseY);
        canvas.Save();
        ClipTo(path);
        // The shaded flank, bedding lines of the conglomerate, and the long black rain streaks.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(cx - w * 0.1f, 0), new SKPoint(cx + w * 0.6f, 0),
            [A(Rgb(40, 36, 50), 0), A(Rgb(40, 36, 50), 0.42f)], null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shade })
        {
            canvas.Save();
            if (!SunLeft) canvas.Scale(-1, 1, cx, 0);
            canvas.DrawRect(cx - w, topY - 20, w * 2, baseY - topY + 40, p);
            canvas.Restore();
        }
        for (float y = topY + 20; y < baseY; y += Rng.R(14, 30))
            Line(cx - w, y, cx + w, y + Rng.R(-4, 4), Rng.R(1.5f, 3.5f), A(Far(Rgb(110, 100, 88), depth), 0.4f));
        for (int k = 0; k < (int)(w / 9); k++)
        {
            float sx = cx + Rng.R(-0.5f, 0.5f) * w, sy = topY + Rng.R(0, 0.3f) * (baseY - topY);
            Line(sx, sy, sx + Rng.R(-6, 6), sy + Rng.R(0.2f, 0.7f) * (baseY - topY), Rng.R(3, 10), A(Far(Rgb(60, 56, 54), depth), Rng.R(0.25f, 0.55f)));
        }
        for (int k = 0; k < (int)(w / 40); k++)
            Oval(cx + Rng.R(-0.4f, 0.4f) * w, topY + Rng.R(0.2f, 0.8f) * (baseY - topY), Rng.R(8, 18), Rng.R(5, 10), A(Far(Rgb(70, 60, 56), depth), 0.6f));
        canvas.Restore();
        return path;
    }

    /// <summary>A monastery crowning a pillar: whitewashed and stone walls to the very edge, red-tiled roofs, a small dome.</summary>
    void Monastery(float cx, float topY, float w, float depth, bool dome)
    {
        var wall = Far(Rgb(226, 206, 170), depth);
        var stone = Far(Rgb(176, 150, 118), depth);
        var roof = Far(Rgb(184, 76, 50), depth);
        var win = Far(Rgb(60, 48, 44), depth);
        float y = topY + w * 0.06f;
        (float dx, float bw, float bh, bool white)[] parts =
        [(-0.42f, 0.34f, 0.3f, false), (-0.1f, 0.4f, 0.42f, true), (0.26f, 0.3f, 0.34f, false), (0.42f, 0.16f, 0.22f, true)];
        foreach (var (dx, bw, bh, white) in parts)
        {
            float bx = cx + dx * w, ww = bw * w, hh = bh * w;
            var c = white ? wall : stone;
            Rect(bx - ww / 2, y - hh, ww, hh + 12, c);
            Rect(bx + (SunLeft ? ww * 0.15f : -ww / 2), y - hh, ww * 0.35f, hh + 12, A(Rgb(40, 30, 40), 0.22f));
            FillPoly(roof, bx - ww * 0.58f, y - hh, bx, y - hh - ww * 0.26f, bx + ww * 0.58f, y - hh);
            FillPoly(Mul(roof, 0.75f), bx, y - hh - ww * 0.26f, SunLeft ? bx + ww * 0.58f : bx - ww * 0.58f, y - hh, bx, y - hh);
            int n = Math.Max(1, (int)(ww / 14));
            for (int k = 0; k < n; k++) Rect(bx - ww / 2 + (k + 0.3f) * ww / n, y - hh * 0.7f, ww / n * 0.35f, hh * 0.22f, win);
        }
        // The wooden balcony hanging over the drop, where the net once hauled monks and stores up.
        Rect(cx + w * 0.3f, y - w * 0.12f, w * 0.16f, w * 0.08f, Far(Rgb(120, 84, 56), depth));
        if (dome)
        {
            float dx = cx - w * 0.1f, dy = y - w * 0.42f - w * 0.05f;
            Rect(dx - w * 0.06f, dy - w * 0.06f, w * 0.12f, w * 0.08f, wall);
            using var d = new SKPath();
            d.AddArc(new SKRect(dx - w * 0.07f, dy - w * 0.13f, dx + w * 0.07f, dy + w * 0.01f), 180, 180);
            Fill(d, roof);
            Line(dx, dy - w * 0.06f, dx, dy - w * 0.14f, 2, Far(Rgb(230, 200, 120), depth));
        }
    }

    void Meteora()
    {
        SetHorizon(W * 0.66f);
        Sky(0.6f);
        // The Thessaly plain far below: fields in strips, the Pindus hills hazy beyond.
        var hills = Ridge(Horizon - 60, 30, 0.5f);
        Land(hills, Far(Rgb(110, 120, 120), 0.7f), Far(Rgb(120, 130, 120), 0.6f));
        var plain = Ridge(Horizon, 4, 0.4f);
        using (var fields = Under(plain))
        {
            FillV(fields, Far(Rgb(150, 160, 100), 0.55f), Far(Rgb(120, 140, 80), 0.35f), Horizon, W);
            canvas.Save();
            ClipTo(fields);
            for (int k = 0; k < 40; k++)
            {
                float fy = Horizon + 4 + Rng.R(0, 150), fx = Rng.R(-50, W);
                Rect(fx, fy, Rng.R(40, 140), 3 + (fy - Horizon) / 20, A(Far(Rng.Pick(new[] { Rgb(190, 170, 100), Rgb(90, 130, 70), Rgb(170, 130, 90) }), 0.45f), 0.7f));
            }
            canvas.Restore();
        }
        // Kalambaka's red roofs at the foot of the rocks.
        for (int k = 0; k < 40; k++)
        {
            float hx = Rng.R(0.02f, 0.6f) * W, hy = Horizon + Rng.R(10, 60);
            Rect(hx, hy - 8, 14, 8, Far(Rgb(236, 228, 210), 0.35f));
            FillPoly(Far(Rgb(180, 80, 56), 0.35f), hx - 2, hy - 8, hx + 7, hy - 13, hx + 16, hy - 8);
        }
        // Far pillars in the haze, then the great ones.
        MeteoraPillar(W * 0.1f, W * 0.36f, Horizon + 20, 150, 0.5f).Dispose();
        MeteoraPillar(W * 0.62f, W * 0.3f, Horizon + 30, 170, 0.42f).Dispose();
        Monastery(W * 0.62f, W * 0.3f - 6, 110, 0.4f, false);
        MeteoraPillar(W * 0.95f, W * 0.4f, Horizon + 40, 220, 0.3f).Dispose();
        MeteoraPillar(W * 0.82f, W * 0.5f, W + 40, 230, 0.12f).Dispose();
        Monastery(W * 0.82f, W * 0.5f - 4, 200, 0.1f, true);
        MeteoraPillar(W * 0.38f, W * 0.2f, W + 60, 300, 0f).Dispose();
        Monastery(W * 0.38f, W * 0.2f - 4, 250, 0, true);
        // Oaks and planes crowding the gaps at the rocks' feet, and scrub in the crevices.
        for (int k = 0; k < 22; k++)
        {
            float tx = Rng.R(-20, W + 20), ty = W * Rng.R(0.8f, 1.02f);
            RoundTree(tx, ty, Rng.R(90, 170), Lit(Vary(Rgb(62, 110, 56), 12)));
        }
        for (int k = 0; k < 10; k++) Bush(W * 0.38f + Rng.R(-130, 130), W * Rng.R(0.45f, 0.75f), Rng.R(8, 16), Lit(Rgb(70, 104, 60)), false);
    }

    // ---------------------------------------------------------------- Arches

    void DelicateArch()
    {
        SetHorizon(W * 0.6f);
        // The low sun stands behind the viewer's shoulder and sets the arch glowing.
        SunX = -W * 0.04f;
        if (Time != TimeOfDay.Day) SunY = Horizon - 90;
        Sky(0.35f);
        foreach (var (x, y) in new[] { (0.18f, 0.1f), (0.84f, 0.2f) }) Cloud(W * x + Rng.R(-30, 30), W * y, Rng.R(150, 230));
        // The La Sal Mountains far off, blue with snow on their crests.
        using (var sal = new SKPath())
        {
            sal.MoveTo(-10, Horizon);
            float[] xs = [0, 0.08f, 0.16f, 0.24f, 0.3f, 0.4f, 0.5f, 0.58f, 0.66f, 0.74f, 0.84f, 0.92f, 1.01f];
            float[] hs = [30, 50, 80, 70, 104, 90, 124, 96, 112, 76, 60, 46, 30];
            for (int i = 0; i < xs.Length; i++) sal.LineTo(W * xs[i], Horizon - hs[i]);
            sal.LineTo(W + 10, Horizon);
            sal.Close();
            Fill(sal, Far(Rgb(96, 100, 140), 0.55f));
            canvas.Save();
            ClipTo(sal);
            for (int i = 0; i < xs.Length; i++)
                if (hs[i] > 70)
                    FillPoly(Far(Rgb(246, 246, 252), 0.45f), W * xs[i] - 34, Horizon - hs[i] + 30, W * xs[i], Horizon - hs[i] - 2, W * xs[i] + 38, Horizon - hs[i] + 28, W * xs[i] + 10, Horizon - hs[i] + 20);
            canvas.Restore();
        }
        // The desert between: fins and buttes of red rock, the plain orange and grey-green.
        var desert = Ridge(Horizon + 6, 6, 0.5f);
        Land(desert, Far(Rgb(190, 130, 90), 0.4f), Far(Rgb(200, 120, 76), 0.25f));
        for (int k = 0; k < 8; k++)
        {
            float fx = Rng.R(0, W), fh = Rng.R(20, 60), fw = Rng.R(30, 90);
            using var fin = Poly(fx - fw / 2, Horizon + 24, fx - fw * 0.4f, Horizon + 20 - fh, fx + fw * 0.4f, Horizon + 18 - fh, fx + fw / 2, Horizon + 24);
            Fill(fin, Far(Rgb(200, 100, 64), 0.3f));
        }
        for (int k = 0; k < 60; k++) Oval(Rng.R(0, W), Horizon + Rng.R(24, 80), Rng.R(4, 10), Rng.R(2, 4), Far(Rgb(110, 120, 90), 0.3f));
        // The slickrock bowl: smooth sandstone sweeping down and up again to the arch on its rim.
        var sand = Lit(Rgb(222, 136, 84));
        using (var bowl = new SKPath())
        {
            bowl.MoveTo(-10, W * 0.7f);
            bowl.CubicTo(W * 0.2f, W * 0.68f, W * 0.36f, W * 0.73f, W * 0.5f, W * 0.74f);
            bowl.CubicTo(W * 0.7f, W * 0.75f, W * 0.86f, W * 0.7f, W + 10, W * 0.64f);
            bowl.LineTo(W + 10, W + 10);
            bowl.LineTo(-10, W + 10);
            bowl.Close();
            FillV(bowl, Mix(sand, SKColors.White, 0.12f), Mul(sand, 0.8f), W * 0.64f, W);
            canvas.Save();
            ClipTo(bowl);
            // Cross-bedding curling round the bowl, and the shade in its hollow.
            for (int k = 0; k < 24; k++)
            {
                float y = W * 0.72f + k * 13;
                using var bed = new SKPath();
                bed.MoveTo(-10, y + Rng.R(-10, 10));
                bed.CubicTo(W * 0.3f, y + 60 + k * 4, W * 0.7f, y + 50 + k * 3, W + 10, y - 30);
                Stroke(bed, Rng.R(2, 4), A(Mul(sand, Rng.Chance(0.5f) ? 0.7f : 1.2f), 0.45f));
            }
            // Broad ledges stepping down into the hollow, each lit on its lip and shaded below.
            for (int k = 0; k < 6; k++)
            {
                float y = W * 0.8f + k * 38;
                using var ledge = new SKPath();
                ledge.MoveTo(-10, y - 30 + k * 6);
                ledge.CubicTo(W * 0.25f, y + 40, W * 0.7f, y + 34, W + 10, y - 50 + k * 4);
                Stroke(ledge, 14, A(Mul(sand, 0.68f), 0.5f));
                canvas.Save();
                canvas.Translate(0, -8);
                Stroke(ledge, 5, A(Mix(sand, SKColors.White, 0.35f), 0.6f));
                canvas.Restore();
            }
            SoftOval(W * (SunLeft ? 0.62f : 0.38f), W * 0.9f, W * 0.34f, W * 0.08f, A(Rgb(80, 30, 30), 0.3f), 40);
            // Potholes holding rainwater and the sky.
            foreach (var (px, py, pr) in new[] { (0.2f, 0.86f, 46f), (0.7f, 0.95f, 70f), (0.9f, 0.82f, 30f) })
            {
                Oval(W * px, W * py, pr, pr * 0.28f, Lit(Rgb(120, 60, 40)));
                Oval(W * px, W * py + 2, pr * 0.86f, pr * 0.22f, Mix(SkyMid, SkyLow, 0.5f));
            }
            canvas.Restore();
        }
        // The arch: a thick left leg, the right one pinched to a narrow ankle, the span thinning at the top.
        float cx = W * 0.56f, baseY = W * 0.77f, s = 1.3f;
        (float x, float h)[] outer = [(-200, 0), (-236, 150), (-172, 330), (-124, 416), (-40, 456), (60, 442), (104, 392), (120, 280), (96, 120), (112, 0)];
        (float x, float h)[] inner = [(62, 0), (74, 110), (82, 262), (52, 352), (-8, 384), (-66, 336), (-94, 200), (-90, 0)];
        static SKPath Smooth(SKPath path, (float x, float h)[] pts, float cx, float baseY, float s, bool start)
        {
            if (start) path.MoveTo(cx + pts[0].x * s, baseY - pts[0].h * s); else path.LineTo(cx + pts[0].x * s, baseY - pts[0].h * s);
            for (int i = 1; i < pts.Length - 1; i++)
            {
                float mx = (pts[i].x + pts[i + 1].x) / 2, mh = (pts[i].h + pts[i + 1].h) / 2;
                path.QuadTo(cx + pts[i].x * s, baseY - pts[i].h * s, cx + mx * s, baseY - mh * s);
            }
            path.LineTo(cx + pts[^1].x * s, baseY - pts[^1].h * s);
            return path;
        }
        using var arch = new SKPath();
        Smooth(arch, outer, cx, baseY, s, true);
        Smooth(arch, inner, cx, baseY, s, false);
        arch.Close();
        using var opening = new SKPath();
        Smooth(opening, inner, cx, baseY, s, true);
        var salmon = Lit(Rgb(214, 108, 62));
        FillV(arch, Mix(salmon, Rgb(255, 190, 130), 0.25f), Mul(salmon, 0.9f), baseY - 456 * s, baseY);
        canvas.Save();
        ClipTo(arch);
        // Lit on the sun's side and rounded into shade on the other, the inner faces of the opening darker.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(cx - 240 * s, 0), new SKPoint(cx + 130 * s, 0),
            SunLeft ? new[] { A(Rgb(90, 30, 40), 0), A(Rgb(90, 30, 40), 0.4f) } : new[] { A(Rgb(90, 30, 40), 0.4f), A(Rgb(90, 30, 40), 0) }, null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shade })
            canvas.DrawRect(cx - 260 * s, baseY - 470 * s, 400 * s, 480 * s, p);
        Stroke(opening, 30 * s, A(Rgb(110, 40, 40), 0.28f));
        RectV(cx - 260 * s, baseY - 470 * s, 400 * s, 90 * s, A(Rgb(255, 210, 160), 0.35f), A(Rgb(255, 210, 160), 0));
        for (int k = 0; k < 12; k++)
        {
            float sx = cx + Rng.R(-220, 110) * s;
            Line(sx, baseY - Rng.R(300, 450) * s, sx + Rng.R(-6, 6), baseY - Rng.R(100, 260) * s, Rng.R(3, 8), A(Rgb(110, 50, 40), 0.3f));
        }
        // Pitted hollows in the big leg, and the pale Dewey Bridge rock at its foot.
        for (int k = 0; k < 6; k++) Oval(cx + Rng.R(-200, -110) * s, baseY - Rng.R(60, 300) * s, Rng.R(6, 14) * s, Rng.R(4, 8) * s, A(Rgb(120, 50, 40), 0.45f));
        RectV(cx - 260 * s, baseY - 80 * s, 400 * s, 80 * s, A(Rgb(236, 206, 170), 0.15f), A(Rgb(236, 206, 170), 0.75f));
        canvas.Restore();
        // Its pale pedestal on the rim, the shadow it lays over the slickrock, and visitors for scale.
        Oval(cx - 50 * s, baseY + 4, 210 * s, 14, Lit(Rgb(230, 196, 160)));
        using (var sh = Poly(cx - 200 * s, baseY + 6, cx + 112 * s, baseY + 6, cx + (SunLeft ? 330 : -120) * s, baseY + 70, cx + (SunLeft ? 40 : -400) * s, baseY + 80))
            SoftShape(sh, A(Rgb(70, 20, 30), 0.25f), 20);
        for (int k = 0; k < 4; k++) Person(cx + Rng.R(-260, 260), baseY + Rng.R(10, 30));
        for (int k = 0; k < 3; k++) Person(W * 0.44f + k * 22, W * 0.9f + k * 6);
        // A twisted juniper clinging to the slickrock.
        float jx = SunLeft ? W * 0.12f : W * 0.88f, jy = W * 0.93f;
        Line(jx, jy, jx + 30, jy - 90, 10, Lit(Rgb(120, 96, 80)));
        Line(jx + 30, jy - 90, jx - 10, jy - 150, 7, Lit(Rgb(120, 96, 80)));
        for (int k = 0; k < 6; k++) Circle(jx + Rng.R(-60, 60), jy - Rng.R(100, 190), Rng.R(24, 40), Lit(Vary(Rgb(80, 110, 80), 8)));
        for (int k = 0; k < 3; k++) Circle(W - jx + Rng.R(-30, 30), W * 0.99f - Rng.R(0, 30), Rng.R(20, 34), Lit(Vary(Rgb(90, 116, 84), 8)));
    }

    // ---------------------------------------------------------------- Grand Canyon

    // The canyon's layers from the rim down: pale Kaibab cliff, Toroweap slope, Coconino cliff,
    // red Hermit slope, the stepped Supai, the sheer Redwall and the grey-green Tonto platform.
    static readonly (float share, float spread, int r, int g, int b)[] CanyonLayers =
    [
        (0.08f, 0.02f, 226, 206, 170), (0.08f, 0.12f, 204, 170, 130), (0.12f, 0.02f, 236, 214, 176),
        (0.12f, 0.18f, 186, 92, 58), (0.18f, 0.12f, 196, 104, 66), (0.2f, 0.03f, 204, 100, 62), (0.22f, 0.4f, 150, 134, 100),
    ];

    /// <summary>A temple of the canyon: the layers stacked into a stepped tower, sunlit on one side, in blue shade on the other.</summary>
    void CanyonTemple(float cx, float baseY, float h, float topW, float depth)
    {
        float y = baseY - h, left = cx - topW / 2, right = cx + topW / 2;
        var outline = new List<(float x, float y)> { (left, y) };
        var rightSide = new List<(float x, float y)> { (right, y) };
        foreach (var (share, spread, r, g, b) in CanyonLayers)
        {
            float y1 = y + share * h;
            float l1 = left - spread * h * Rng.R(0.6f, 1.3f), r1 = right + spread * h * Rng.R(0.6f, 1.3f);
            var c = Far(Vary(Rgb(r, g, b), 8), depth);
            FillPoly(c, left, y, right, y, r1, y1 + 1, l1, y1 + 1);
            // Cliff bands show their ledges as fine lines; the slopes fall in a lit crest and shade.
            if (spread < 0.1f) Line(left, y + 2, right, y + 2, Math.Max(1, h / 120), Far(Mix(Rgb(r, g, b), SKColors.White, 0.3f), depth));
            else FillPoly(A(Far(Rgb(60, 40, 60), depth), 0.18f), left, y, right, y, r1, y1, l1, y1);
            outline.Add((l1, y1));
            rightSide.Add((r1, y1));
            left = l1; right = r1; y = y1;
        }
        // The shaded side: from the summit's edge down to the base, away from the sun.
        using var shadow = new SKPath();
        var edge = SunLeft ? rightSide : outline;
        float split = cx + (SunLeft ? topW * 0.15f : -topW * 0.15f);
        shadow.MoveTo(split, baseY - h);
        foreach (var (x, yy) in edge) shadow.LineTo(x, yy);
        shadow.LineTo(split + (SunLeft ? h * 0.1f : -h * 0.1f), baseY);
        shadow.Close();
        Fill(shadow, A(Far(Rgb(50, 40, 80), depth * 0.8f), 0.38f));
        // Ravines cut down the faces.
        for (int k = 0; k < 3; k++)
        {
            float t = Rng.R(0.3f, 0.8f), gx = cx + Rng.R(-0.5f, 0.5f) * topW;
            Line(gx, baseY - h * t, gx + (gx - cx) * 0.8f, baseY, Math.Max(1.5f, h / 60), A(Far(Rgb(60, 40, 60), depth), 0.35f));
        }
    }

    /// <summary>A far canyon wall, the same layers running level along it.</summary>
    void CanyonWall(float top, float bottom, float depth)
    {
        float y = top;
        foreach (var (share, spread, r, g, b) in CanyonLayers)
        {
            float h = share * (bottom - top);
            Rect(-10, y, W + 20, h + 1, Far(Rgb(r, g, b), depth));
            y += h;
        }
        // Side canyons notch the wall in shadow.
        for (int k = 0; k < 10; k++)
        {
            float x = Rng.R(0, W), w = Rng.R(10, 30);
            FillPoly(A(Far(Rgb(50, 40, 80), depth), 0.4f), x - w, bottom, x, top + Rng.R(0, 10), x + w * 0.4f, bottom);
        }
    }

    /// <summary>The platform between rows of temples, with the shadowed gulfs of side canyons cut into it.</summary>
    void CanyonFloor(float top, float bottom, float depth)
    {
        var ys = Ridge(top, 6, 0.5f);
        using (var floor = Under(ys, bottom))
            FillV(floor, Far(Rgb(160, 130, 96), depth), Far(Rgb(176, 108, 70), depth), top, bottom);
        for (int k = 0; k < 5; k++)
        {
            float x = Rng.R(0, W), w = Rng.R(40, 110);
            FillPoly(A(Far(Rgb(50, 36, 70), depth * 0.8f), 0.45f), x - w, bottom, x - w * 0.2f, top + 6, x + w * 0.3f, top + 10, x + w, bottom);
        }
    }

    // ---------------------------------------------------------------- Nambung

    /// <summary>A limestone spire of the Pinnacles: a knobbly column, wider at the foot, its shadow long on the sand.</summary>
    void LimestoneSpire(float x, float baseY, float h, float depth)
    {
        float w = h * Rng.R(0.28f, 0.45f);
        var rock = Far(Vary(Rgb(210, 170, 112), 10), depth);
        if (depth < 0.4f) GroundShadow(x, baseY, w * 0.9f, h, 0.3f * (1 - depth));
        int n = 6;
        var pts = new List<float>();
        // Up the left flank, round or split at the top, down the right.
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n;
            pts.Add(x - w / 2 * (1 - 0.45f * t) + Rng.R(-0.08f, 0.08f) * w);
            pts.Add(baseY - h * t * 0.92f);
        }
        bool split = Rng.Chance(0.3f);
        pts.Add(x - w * 0.12f); pts.Add(baseY - h);
        if (split) { pts.Add(x); pts.Add(baseY - h * 0.86f); pts.Add(x + w * 0.12f); pts.Add(baseY - h * 0.97f); }
        else { pts.Add(x + w * 0.14f); pts.Add(baseY - h * 0.98f); }
        for (int k = n; k >= 0; k--)
        {
            float t = k / (float)n;
            pts.Add(x + w / 2 * (1 - 0.45f * t) + Rng.R(-0.08f, 0.08f) * w);
            pts.Add(baseY - h * t * 0.92f);
        }
        using var spire = Poly([.. pts]);
        FillV(spire, Mix(rock, SKColors.White, 0.12f), Mul(rock, 0.88f), baseY - h, baseY);
        canvas.Save();
        ClipTo(spire);
        Rect(SunLeft ? x + w * 0.05f : x - w, baseY - h - 4, w, h + 8, A(Far(Rgb(120, 70, 60), depth), 0.35f));
        if (h > 40)
            for (int k = 0; k < 4; k++)
                Oval(x + Rng.R(-0.3f, 0.3f) * w, baseY - Rng.R(0.15f, 0.8f) * h, w * Rng.R(0.06f, 0.12f), h * 0.03f, A(Far(Rgb(140, 96, 70), depth), 0.55f));
        // Sand blown up against its foot.
        Oval(x, baseY, w * 0.7f, h * 0.05f + 2, Far(Rgb(236, 196, 120), depth));
        canvas.Restore();
    }

    void Nambung()
    {
        SetHorizon(W * 0.5f);
        Sky(0.35f);
        // The Indian Ocean a strip of deep blue beyond the white coastal dunes.
        Rect(-10, Horizon - 16, W + 20, 18, Far(Rgb(30, 90, 150), 0.35f));
        WaterTop = Horizon - 16; WaterBottom = Horizon;
        var coast = Rolling(Horizon, 6, 3);
        Land(coast, Far(Rgb(240, 236, 222), 0.35f), Far(Rgb(230, 220, 190), 0.3f));
        var scrub = Ridge(Horizon + 16, 5, 0.5f);
        Land(scrub, Far(Rgb(110, 120, 80), 0.35f), Far(Rgb(140, 130, 80), 0.3f));
        var desert = Rolling(Horizon + 34, 6, 2);
        using (var sand = Under(desert))
        {
            FillV(sand, Far(Rgb(230, 190, 116), 0.2f), Lit(Rgb(224, 172, 92)), Horizon + 30, W);
            canvas.Save();
            ClipTo(sand);
            // Wind ripples, and the fan of footprints wandering among the spires.
            for (int k = 0; k < 60; k++)
            {
                float y = Horizon + 40 + (k / 60f) * (k / 60f) * (W - Horizon - 40);
                float len = 30 + 200 * Nearness(y);
                float x = Rng.R(-20, W);
                Line(x, y, x + len, y + Rng.R(-4, 4), 1 + 3 * Nearness(y), A(Lit(Rgb(190, 140, 76)), 0.35f));
            }
            for (int k = 0; k < 40; k++)
            {
                float t = k / 40f, y = W * 0.98f - t * t * (W * 0.45f);
                float x = W * 0.4f + Stable.Sin(t * 5) * 140 * (1 - t) + (k % 2) * 10 * (1 - t);
                Oval(x, y, 6 * (1 - t) + 1, 3 * (1 - t) + 0.5f, A(Lit(Rgb(170, 120, 64)), 0.5f));
            }
            canvas.Restore();
        }
        // The sandy drive winding among them, paler and rutted, a car and visitors on it.
        using (var drive = new SKPath())
        {
            drive.MoveTo(W * 0.7f, W + 10);
            drive.CubicTo(W * 0.4f, W * 0.86f, W * 0.9f, W * 0.7f, W * 0.36f, Horizon + 60);
            Stroke(drive, 50, Lit(Rgb(240, 214, 160)));
            Stroke(drive, 4, A(Lit(Rgb(190, 150, 100)), 0.5f));
        }
        Cloud(SunLeft ? W * 0.86f : W * 0.14f, Horizon - 70, Rng.R(160, 220));
        // Hundreds of spires: a crowd of small ones far off, fewer and taller toward the viewer.
        var spots = new List<(float x, float y)>();
        for (int k = 0; k < 120; k++)
        {
            float t = Rng.F();
            float y = Horizon + 40 + t * t * t * (W - Horizon - 20);
            spots.Add((Rng.R(-20, W + 20), y));
        }
        foreach (var (x, y) in spots.OrderBy(p => p.y))
        {
            if (Math.Abs(x - W * 0.6f) < 60 && Math.Abs(y - W * 0.72f) < 40) continue;
            float near = Nearness(y);
            LimestoneSpire(x, y, 12 + near * 300 * Rng.R(0.55f, 1.1f), 0.35f * (1 - near));
        }
        float carX = W * 0.6f, carY = W * 0.72f;
        Rect(carX - 30, carY - 22, 60, 16, Lit(Rgb(236, 236, 232)));
        Rect(carX - 16, carY - 34, 34, 12, Lit(Rgb(70, 90, 110)));
        Circle(carX - 18, carY - 4, 6, Lit(Rgb(30, 30, 30)));
        Circle(carX + 18, carY - 4, 6, Lit(Rgb(30, 30, 30)));
        for (int k = 0; k < 3; k++) Person(carX + 50 + k * 22, carY + 10 + k * 6);
        // Tufts of coastal heath between them.
        for (int k = 0; k < 16; k++)
        {
            float y = Rng.R(Horizon + 50, W), x = Rng.R(0, W);
            Spinifex(x, y, 5 + 26 * Nearness(y));
        }
    }

    // ---------------------------------------------------------------- Pilat

    void Pilat()
    {
        SetHorizon(W * 0.5f);
        Sky(0.45f);
        // The dune seen from the bay at its foot: a wall of sand climbing to a crest against the sky,
        // the pine forest of the Landes running off behind it, the Atlantic in front.
        var pinesFar = Ridge(Horizon - 8, 6, 0.5f);
        Land(pinesFar, Far(Rgb(40, 76, 56), 0.5f), Far(Rgb(40, 76, 56), 0.45f));
        // Where the dune runs out, the forest rises over it in dark umbrella crowns.
        for (int k = 0; k < 40; k++)
        {
            float x = W * Rng.R(0.12f, 0.5f), y = Horizon - Rng.R(4, 30) * (1 - Math.Abs(x / W - 0.3f) * 2);
            Circle(x, y, Rng.R(8, 16), Far(Rng.Chance(0.5f) ? Rgb(36, 70, 48) : Rgb(56, 96, 62), 0.4f));
        }
        Cloud(W * 0.12f + Rng.R(-30, 30), W * 0.12f, Rng.R(150, 220));
        RectV(-10, Horizon, W + 20, W - Horizon, Far(Rgb(40, 100, 150), 0.35f), Lit(Rgb(24, 100, 140)));
        Ripples(Horizon + 4, W, 0.8f);
        // The Banc d'Arguin: a pale sandbank in turquoise shallows.
        Oval(W * 0.2f, Horizon + 50, 230, 30, A(Lit(Rgb(90, 200, 200)), 0.6f));
        Oval(W * 0.2f, Horizon + 48, 160, 12, Lit(Rgb(240, 226, 190)));
        for (int k = 0; k < 3; k++) Boat(W * (0.08f + k * 0.14f), Horizon + 100 + k * 40, 36 + k * 10, true);
        // Close in, a pinasse of the bay at anchor and a line of buoys off the beach.
        Boat(W * 0.12f, W * 0.9f, 150, false);
        for (int k = 0; k < 7; k++) Circle(W * (0.3f + k * 0.035f), W * (0.8f + k * 0.025f), 5 + k, Lit(k % 2 == 0 ? Rgb(240, 240, 236) : Rgb(230, 80, 50)));
        WaterTop = Horizon; WaterBottom = W;
        waterShot = Capture?.Invoke();
        // The crest climbs from the forest at the far end to the summit near the viewer.
        float Crest(float x) => x < W * 0.34f ? Horizon + 6 : Horizon + 6 - (x - W * 0.34f) / (W * 0.66f) * W * 0.32f * (1.15f - 0.15f * (x - W * 0.34f) / (W * 0.66f));
        float Foot(float x) => Horizon + 30 + (x - W * 0.3f) / (W * 0.7f) * W * 0.42f;
        using (var dune = new SKPath())
        {
            dune.MoveTo(W * 0.3f, Horizon + 8);
            for (int k = 0; k <= 40; k++) { float x = W * 0.3f + k * W * 0.72f / 40; dune.LineTo(x, Crest(x)); }
            dune.LineTo(W + 10, W + 10);
            dune.LineTo(W * 0.74f, W + 10);
            for (int k = 40; k >= 0; k--) { float x = W * 0.3f + k * W * 0.44f / 40; dune.LineTo(x, Foot(x)); }
            dune.Close();
            var lit = Lit(Rgb(242, 214, 160));
            FillV(dune, Mix(lit, SKColors.White, 0.15f), Mul(lit, 0.9f), W * 0.2f, W);
            canvas.Save();
            ClipTo(dune);
            // Wind ripples across the slope, shallow hollows in shade, streaks where sand slides.
            using (var ripples = new SKPath())
            {
                for (int k = 0; k < 46; k++)
                {
                    float t = k / 46f;
                    float x0 = W * (0.32f + 0.6f * t), y0 = Crest(x0) + 14;
                    ripples.MoveTo(x0, y0);
                    ripples.CubicTo(x0 - 30, y0 + 80, x0 - 80 - 40 * t, y0 + 200, x0 - 120 - 80 * t, y0 + 420);
                }
                Stroke(ripples, 2.5f, A(Lit(Rgb(206, 170, 120)), 0.3f));
            }
            foreach (var (hx, hy, r) in new[] { (0.6f, 0.5f, 90f), (0.84f, 0.44f, 120f), (0.72f, 0.7f, 150f), (0.62f, 0.64f, 110f), (0.7f, 0.56f, 70f) })
                SoftOval(W * hx, W * hy, r, r * 0.35f, A(Rgb(170, 110, 70), 0.25f), 26);
            RectV(W * 0.3f, W * 0.1f, W * 0.72f, 60, A(Rgb(255, 246, 220), 0.4f), A(Rgb(255, 246, 220), 0));
            // The slope darkens toward its foot; sand-slides fan down from the crest in long tongues.
            using (var fall = SKShader.CreateLinearGradient(new SKPoint(W * 0.9f, W * 0.2f), new SKPoint(W * 0.5f, W * 0.9f),
                new[] { A(Rgb(120, 70, 50), 0), A(Rgb(120, 70, 50), 0.3f) }, null, SKShaderTileMode.Clamp))
            using (var fp = new SKPaint { Shader = fall })
                canvas.DrawRect(0, 0, W, W, fp);
            for (int k = 0; k < 14; k++)
            {
                float x0 = W * Rng.R(0.4f, 0.98f), y0 = Crest(x0) + 4, len = Rng.R(120, 360), wdt = Rng.R(16, 40);
                using var tongue = Poly(x0 - wdt * 0.2f, y0, x0 + wdt * 0.2f, y0, x0 - len * 0.3f + wdt, y0 + len, x0 - len * 0.3f - wdt, y0 + len);
                SoftShape(tongue, A(Rng.Chance(0.5f) ? Rgb(255, 240, 210) : Rgb(180, 130, 90), 0.3f), 10);
            }
            // Close by, the ripples show one by one, each with its shaded lee.
            using (var lee = new SKPath())
            using (var lip = new SKPath())
            {
                for (int k = 0; k < 130; k++)
                {
                    float y = Rng.R(W * 0.45f, W), x = Rng.R(W * 0.55f, W), len = 20 + 60 * Nearness(y), up = 3 + 3 * Nearness(y);
                    lee.MoveTo(x, y);
                    lee.QuadTo(x + len * 0.5f, y - len * 0.12f, x + len, y + len * 0.05f);
                    lip.MoveTo(x, y - up);
                    lip.QuadTo(x + len * 0.5f, y - up - len * 0.12f, x + len, y - up + len * 0.05f);
                }
                Stroke(lee, 3.5f, A(Lit(Rgb(180, 136, 96)), 0.45f));
                Stroke(lip, 2.2f, A(Lit(Rgb(255, 240, 210)), 0.5f));
            }
            // The sand fence and steps of the climbing path, the track worn beside it.
            using (var stair = new SKPath())
            {
                stair.MoveTo(W * 0.58f, Foot(W * 0.58f) - 4);
                stair.LineTo(W * 0.86f, Crest(W * 0.86f) + 6);
                Stroke(stair, 16, A(Lit(Rgb(190, 150, 110)), 0.5f));
            }
            for (int k = 0; k < 24; k++)
            {
                float t = k / 24f, x = W * 0.58f + (W * 0.28f) * t, y = Foot(W * 0.58f) - 4 + (Crest(W * 0.86f) + 10 - Foot(W * 0.58f)) * t;
                Line(x - 10 + 4 * t, y, x + 10 - 4 * t, y, 2.5f, Lit(Rgb(130, 96, 70)));
            }
            canvas.Restore();
        }
        using (var crest = new SKPath())
        {
            crest.MoveTo(W * 0.3f, Horizon + 8);
            for (int k = 0; k <= 40; k++) { float x = W * 0.3f + k * W * 0.72f / 40; crest.LineTo(x, Crest(x)); }
            Stroke(crest, 3, Lit(Rgb(255, 244, 214)));
        }
        // The beach and surf along the dune's foot.
        using (var beach = new SKPath())
        {
            beach.MoveTo(W * 0.26f, Horizon + 8);
            for (int k = 0; k <= 40; k++) { float x = W * 0.3f + k * W * 0.44f / 40; beach.LineTo(x, Foot(x)); }
            beach.LineTo(W * 0.74f, W + 10);
            beach.LineTo(W * 0.6f, W + 10);
            for (int k = 40; k >= 0; k--) { float x = W * 0.24f + k * W * 0.4f / 40; beach.LineTo(x, Foot(x + W * 0.08f) + 16 + 30 * k / 40f); }
            beach.Close();
            Fill(beach, Lit(Rgb(226, 200, 156)));
        }
        for (int k = 0; k < 3; k++)
        {
            using var surf = new SKPath();
            surf.MoveTo(W * 0.26f - k * 30, Foot(W * 0.34f) + 18 + k * 14);
            for (int j = 1; j <= 16; j++)
            {
                float x = W * 0.26f + j * W * 0.4f / 16 - k * 30 * (1 + j / 8f);
                surf.LineTo(x, Foot(x + W * 0.08f + k * 30) + 18 + 30 * j / 16f + k * (14 + j));
            }
            Stroke(surf, 3 + k * 2, A(SKColors.White, 0.6f - k * 0.15f));
        }
        // Walkers toiling up the slope in a line, and others along the crest against the sky.
        for (int k = 0; k < 12; k++)
        {
            float t = k / 12f, x = W * (0.6f + 0.26f * t), y = Foot(W * 0.58f) - t * (Foot(W * 0.58f) - Crest(W * 0.86f)) + 10;
            Person(x + Rng.R(-6, 6), y);
        }
        foreach (float x in new[] { 0.42f, 0.5f, 0.56f, 0.7f, 0.76f, 0.9f, 0.95f })
        {
            float px = W * x, py = Crest(px) + 1;
            float h = 12 + 12 * (x - 0.4f);
            FillPoly(Lit(Rgb(60, 56, 70)), px - h * 0.2f, py, px - h * 0.15f, py - h, px + h * 0.15f, py - h, px + h * 0.2f, py);
            Circle(px, py - h * 1.15f, h * 0.18f, Lit(Rgb(60, 56, 70)));
        }
        for (int k = 0; k < 4; k++) Person(W * Rng.R(0.3f, 0.6f), Foot(W * 0.45f) + Rng.R(10, 40));
        // A chestnut-paling fence holding the sand at the dune's foot, half buried.
        for (int k = 0; k < 26; k++)
        {
            float t = k / 26f, x = W * (0.5f + 0.22f * t), y = W * (0.74f - 0.12f * t);
            Line(x, y, x + 1, y - 26 + 8 * t, 4, Lit(Rgb(110, 84, 60)));
        }
        Line(W * 0.5f, W * 0.74f - 14, W * 0.72f, W * 0.62f - 10, 2.5f, Lit(Rgb(90, 70, 50)));
        SoftOval(W * 0.62f, W * 0.7f, 130, 12, A(Rgb(150, 100, 70), 0.3f), 10);
        // A family resting on the slope on their bright towels.
        foreach (var (tx, ty, c) in new[] { (0.86f, 0.66f, Rgb(230, 70, 80)), (0.92f, 0.68f, Rgb(60, 140, 220)) })
        {
            Rect(W * tx - 26, W * ty - 6, 52, 16, Lit(c));
            Person(W * tx, W * ty);
        }
        // Paragliders ride the sea wind off the dune.
        foreach (var (px, py, c) in new[] { (0.56f, 0.2f, Rgb(230, 70, 60)), (0.3f, 0.3f, Rgb(250, 200, 40)) })
        {
            using var wing = new SKPath();
            wing.AddArc(new SKRect(W * px - 40, W * py - 14, W * px + 40, W * py + 14), 190, 160);
            Stroke(wing, 8, Lit(c));
            Line(W * px - 36, W * py, W * px, W * py + 46, 1, Lit(Rgb(60, 60, 60)));
            Line(W * px + 36, W * py, W * px, W * py + 46, 1, Lit(Rgb(60, 60, 60)));
            Circle(W * px, W * py + 48, 4, Lit(Rgb(50, 50, 70)));
        }
    }

    // ---------------------------------------------------------------- Lake Gairdner

    /// <summary>A mallee: a clump of slender pale stems rising from one root, their grey-green leaves in small high tufts.</summary>
    void Mallee(float x, float baseY, float h)
    {
        var bark = Lit(Rgb(214, 200, 184));
        var leaf = Lit(Rgb(104, 122, 84));
        var lit = Mix(leaf, SunColour, 0.25f);
        GroundShadow(x, baseY, h * 0.6f, h * 0.3f, 0.25f);
        int stems = 3 + Rng.I(0, 3);
        for (int k = 0; k < stems; k++)
        {
            float spread = (k - (stems - 1) / 2f) * h * 0.12f + Rng.R(-4, 4);
            float tx = x + spread * 1.8f, ty = baseY - h * Rng.R(0.62f, 0.8f);
            Line(x + spread * 0.2f, baseY, tx, ty, Math.Max(2, h * 0.03f), bark);
            for (int j = 0; j < 4; j++)
            {
                float cx = tx + Rng.R(-0.16f, 0.16f) * h, cy = ty - Rng.R(0, 0.2f) * h;
                Oval(cx, cy, h * Rng.R(0.08f, 0.13f), h * Rng.R(0.05f, 0.08f), Mul(leaf, Rng.R(0.8f, 1f)));
                Oval(cx + (SunLeft ? -h * 0.02f : h * 0.02f), cy - h * 0.02f, h * 0.05f, h * 0.03f, lit);
            }
        }
    }

    void LakeGairdner()
    {
        SetHorizon(W * 0.5f);
        Sky(0.3f);
        float hz = Horizon;
        // The Gawler Ranges: low, rounded volcanic bluffs, red-purple, one standing close on the
        // shore, the rest fading violet along the rim of the salt.
        var back = Rolling(hz - 30, 22, 5);
        Land(back, Far(Rgb(150, 96, 130), 0.6f), Far(Rgb(150, 96, 130), 0.55f));
        var mid = Rolling(hz - 26, 30, 4);
        Land(mid, Far(Rgb(156, 82, 96), 0.42f), Far(Rgb(150, 80, 90), 0.38f));
        float bx = W * 0.2f;
        using (var bluff = new SKPath())
        {
            bluff.MoveTo(-20, hz + 14);
            bluff.LineTo(-20, hz - 170);
            bluff.CubicTo(bx - 160, hz - 230, bx - 20, hz - 240, bx + 60, hz - 180);
            bluff.CubicTo(bx + 130, hz - 130, bx + 190, hz - 110, bx + 250, hz - 70);
            bluff.CubicTo(bx + 300, hz - 40, bx + 340, hz - 10, bx + 420, hz + 14);
            bluff.Close();
            FillV(bluff, Far(Rgb(170, 84, 86), 0.14f), Far(Rgb(126, 62, 74), 0.12f), hz - 240, hz + 14);
            canvas.Save();
            ClipTo(bluff);
            // Dark boulders of the weathered dacite, and the sunlit face of the slope.
            Rect(SunLeft ? -20 : bx, hz - 260, W * 0.4f, 300, A(SunLeft ? Rgb(255, 200, 170) : Rgb(40, 10, 30), 0.14f));
            for (int k = 0; k < 90; k++)
            {
                float x = Rng.R(-20, bx + 380), y = Rng.R(hz - 230, hz + 10);
                Oval(x, y, Rng.R(4, 12), Rng.R(2, 6), A(Rgb(70, 34, 44), Rng.R(0.3f, 0.6f)));
            }
            for (int k = 0; k < 40; k++)
            {
                float x = Rng.R(-20, bx + 380), y = Rng.R(hz - 200, hz + 10);
                Circle(x, y, Rng.R(3, 7), Far(Rgb(110, 120, 80), 0.2f));
            }
            for (int k = 0; k < 8; k++)
            {
                using var gully = new SKPath();
                float x = Rng.R(0, bx + 300);
                gully.MoveTo(x, hz - 200 + k * 10);
                gully.QuadTo(x + 10, hz - 80, x + 40, hz + 10);
                Stroke(gully, 3, A(Rgb(90, 40, 50), 0.35f));
            }
            canvas.Restore();
        }
        // The salt to the edge of sight: dazzling white, a shimmer of mirage along the far rim.
        var salt = Lit(Rgb(252, 252, 250));
        RectV(-10, hz, W + 20, W - hz + 10, Mix(salt, SkyLow, 0.3f), salt);
        RectV(-10, hz, W + 20, 10, A(SkyMid, 0.6f), A(SkyMid, 0.1f));
        Line(-10, hz + 12, W + 10, hz + 12, 2, A(SKColors.White, 0.8f));
        // The crust's polygons: low ridges of salt in an irregular net, fine and faint far off,
        // broad near the viewer, each ridge lit on one side and shadowed on the other.
        var ridgeLight = A(Lit(Rgb(255, 255, 255)), 0.8f);
        var ridgeShade = A(Lit(Rgb(180, 190, 210)), 0.45f);
        const int Rows = 16, Cols = 12;
        var net = new (float x, float y)[Rows + 1, Cols + 1];
        for (int j = 0; j <= Rows; j++)
        {
            float t = 0.25f + 0.75f * j / Rows, y = hz + (W - hz) * t * t;
            for (int i = 0; i <= Cols; i++)
            {
                float spread = 0.6f + 1.6f * t;
                float x = W / 2 + (i - Cols / 2f) / Cols * W * spread + Rng.R(-0.3f, 0.3f) * W * spread / Cols;
                net[j, i] = (x, y + Rng.R(-0.3f, 0.3f) * (W - hz) * t * 2 / Rows);
            }
        }
        using (var shade = new SKPath())
        using (var light = new SKPath())
        {
            for (int j = 0; j <= Rows; j++)
                for (int i = 0; i <= Cols; i++)
                {
                    var p0 = net[j, i];
                    if (i < Cols) { shade.MoveTo(p0.x, p0.y + 2); shade.LineTo(net[j, i + 1].x, net[j, i + 1].y + 2); light.MoveTo(p0.x, p0.y); light.LineTo(net[j, i + 1].x, net[j, i + 1].y); }
                    if (j < Rows && Rng.Chance(0.8f))
                    {
                        var p1 = net[j + 1, Math.Min(Cols, i + (Rng.Chance(0.5f) ? 1 : 0))];
                        shade.MoveTo(p0.x + 2, p0.y); shade.LineTo(p1.x + 2, p1.y);
                        light.MoveTo(p0.x, p0.y); light.LineTo(p1.x, p1.y);
                    }
                }
            Stroke(shade, 4, ridgeShade);
            Stroke(light, 2.5f, ridgeLight);
        }

        // The course: a black line laid down the salt, marker posts beside it, and on it a lone
        // streamliner at full speed with its plume of salt spray hanging behind it.
        float lane = hz + 96;
        Line(-10, lane + 8, W + 10, lane + 4, 3, Lit(Rgb(40, 40, 44)));
        for (int k = 0; k < 18; k++)
        {
            float x = k * 62 + 10, y = lane + 8 - 4 * x / W;
            Line(x, y - 4, x, y - 22, 3, Lit(Rgb(230, 110, 40)));
            Rect(x, y - 22, 10, 6, Lit(Rgb(240, 140, 40)));
        }
        float carX = W * 0.36f, carY = lane + 2, len = 290;
        int dir = -1;
        // The plume: billows of spray, thickest just behind the car, thinning and rising away.
        for (int k = 22; k >= 0; k--)
        {
            float t = k / 22f;
            float px = carX + len * 0.45f + t * W * 0.7f, py = carY - 14 - t * t * 110 + Stable.Sin(k * 1.7f) * 10 * t;
            float r = 16 + t * 80;
            Circle(px, py, r, A(Lit(Rgb(236, 226, 214)), 0.55f - 0.3f * t));
            Circle(px + r * 0.3f, py - r * 0.3f, r * 0.7f, A(Lit(Rgb(250, 248, 244)), 0.5f - 0.3f * t));
            Circle(px - r * 0.2f, py + r * 0.3f, r * 0.6f, A(Lit(Rgb(200, 190, 180)), 0.35f - 0.2f * t));
        }
        GroundShadow(carX, carY + 6, len, 14, 0.45f);
        using (var body = new SKPath())
        {
            float nose = carX + dir * len / 2, tail = carX - dir * len / 2;
            body.MoveTo(nose, carY - 6);
            body.CubicTo(nose - dir * len * 0.25f, carY - 30, tail + dir * len * 0.3f, carY - 34, tail, carY - 28);
            body.LineTo(tail, carY - 2);
            body.LineTo(nose - dir * len * 0.1f, carY);
            body.Close();
            FillV(body, Lit(Rgb(250, 250, 246)), Lit(Rgb(200, 200, 206)), carY - 34, carY);
            canvas.Save();
            ClipTo(body);
            Rect(carX - len / 2, carY - 16, len, 6, Lit(Rgb(210, 30, 40)));
            Rect(carX - len / 2, carY - 10, len, 4, Lit(Rgb(30, 60, 150)));
            canvas.Restore();
        }
        float tailX = carX - dir * len / 2;
        FillPoly(Lit(Rgb(210, 30, 40)), tailX, carY - 26, tailX + dir * 40, carY - 30, tailX - dir * 4, carY - 70);
        Oval(carX - dir * len * 0.08f, carY - 32, 20, 9, Lit(Rgb(40, 50, 70)));
        Oval(carX - dir * len * 0.1f, carY - 35, 8, 3, A(Rgb(200, 220, 240), 0.6f));
        foreach (float wx in new[] { carX + dir * len * 0.3f, carX - dir * len * 0.32f }) Oval(wx, carY - 2, 14, 5, Lit(Rgb(30, 30, 34)));
        Oval(tailX - dir * 6, carY - 16, 8, 10, A(Rgb(255, 210, 150), 0.7f));

        // The red shore in front: the dirt track comes down off it and on to the salt, where the
        // pits stand: utes, a truck and trailer, a shade tent, the crews and a flag.
        float shoreY = W * 0.86f;
        using (var shore = new SKPath())
        {
            shore.MoveTo(W * 0.44f, W + 10);
            shore.CubicTo(W * 0.56f, shoreY + 40, W * 0.72f, shoreY - 10, W + 10, shoreY - 30);
            shore.LineTo(W + 10, W + 10);
            shore.Close();
            FillV(shore, Lit(Rgb(200, 92, 50)), Lit(Rgb(166, 70, 40)), shoreY - 30, W);
            Strew(shore, 120, A(Lit(Rgb(230, 140, 90)), 0.7f), A(Lit(Rgb(120, 50, 30)), 0.6f), 2, 6);
        }
        using (var rim = new SKPath())
        {
            rim.MoveTo(W * 0.44f, W + 10);
            rim.CubicTo(W * 0.56f, shoreY + 40, W * 0.72f, shoreY - 10, W + 10, shoreY - 30);
            Stroke(rim, 8, A(Lit(Rgb(240, 230, 220)), 0.8f));
        }
        // The track: red dirt down the bank, then only the tyre marks across the crust to the pits.
        using (var road = new SKPath())
        {
            // A graded strip of packed red dirt, curving down off the bank toward the viewer.
            road.MoveTo(W * 0.7f, shoreY + 6);
            road.LineTo(W * 0.75f, shoreY - 2);
            road.QuadTo(W * 0.86f, W * 0.9f, W + 10, W * 0.94f);
            road.LineTo(W + 10, W + 10);
            road.LineTo(W * 0.92f, W + 10);
            road.QuadTo(W * 0.8f, W * 0.92f, W * 0.7f, shoreY + 6);
            road.Close();
            FillV(road, Lit(Rgb(206, 128, 84)), Lit(Rgb(196, 114, 72)), shoreY, W);
            Stroke(road, 3, A(Lit(Rgb(150, 70, 40)), 0.5f));
            canvas.Save();
            ClipTo(road);
            foreach (float d in new[] { 0.3f, 0.7f })
            {
                using var rut = new SKPath();
                rut.MoveTo(W * 0.7f + W * 0.05f * d, shoreY + 4 - 8 * d);
                rut.QuadTo(W * (0.8f + 0.06f * d), W * 0.91f, W * 0.92f + W * 0.1f * d, W + 10);
                Stroke(rut, 7, A(Lit(Rgb(170, 90, 56)), 0.7f));
            }
            canvas.Restore();
        }
        foreach (float d in new[] { -10f, 10f })
        {
            using var tyres = new SKPath();
            tyres.MoveTo(W * 0.72f + d, shoreY + 2);
            tyres.QuadTo(W * 0.64f + d, W * 0.8f, W * 0.66f + d * 0.6f, W * 0.74f);
            Stroke(tyres, 4, A(Lit(Rgb(196, 140, 110)), 0.6f));
        }
        float pitY = W * 0.74f;
        // The shade tent.
        float tx = W * 0.84f;
        FillPoly(Lit(Rgb(40, 100, 190)), tx - 80, pitY - 90, tx + 80, pitY - 90, tx + 96, pitY - 70, tx - 96, pitY - 70);
        for (int k = 0; k < 6; k++) FillPoly(Lit(k % 2 == 0 ? Rgb(40, 100, 190) : Rgb(250, 250, 250)), tx - 96 + k * 32, pitY - 70, tx - 64 + k * 32, pitY - 70, tx - 80 + k * 32, pitY - 60);
        foreach (float px in new[] { tx - 90f, tx + 90f }) Line(px, pitY - 70, px, pitY + 6, 3, Lit(Rgb(200, 200, 204)));
        Rect(tx - 90, pitY - 70, 180, 76, A(Rgb(40, 60, 110), 0.18f));
        FourWheelDrive(W * 0.62f, pitY + 4, 150);
        // The truck and its open trailer.
        float kx = W * 0.94f;
        Rect(kx - 40, pitY - 64, 120, 70, Lit(Rgb(236, 236, 230)));
        Rect(kx - 80, pitY - 50, 46, 56, Lit(Rgb(210, 40, 40)));
        Rect(kx - 74, pitY - 44, 30, 20, Lit(Rgb(50, 70, 90)));
        foreach (float wx in new[] { kx - 60, kx + 10, kx + 60 }) Circle(wx, pitY + 4, 12, Lit(Rgb(30, 30, 32)));
        for (int i = 0; i < 7; i++)
        {
            float px = Rng.R(W * 0.7f, W * 0.9f), py = pitY + Rng.R(-4, 8);
            FillPoly(Lit(Rng.Pick(new[] { Rgb(240, 140, 40), Rgb(60, 60, 70), Rgb(230, 230, 226), Rgb(200, 40, 40) })), px - 5, py, px - 4, py - 26, px + 4, py - 26, px + 5, py);
            Circle(px, py - 31, 5, Lit(Rgb(214, 170, 130)));
        }
        Line(W * 0.7f, pitY + 4, W * 0.7f, pitY - 120, 3, Lit(Rgb(200, 200, 200)));
        FillPoly(Lit(Rgb(30, 30, 30)), W * 0.7f, pitY - 120, W * 0.7f + 50, pitY - 112, W * 0.7f, pitY - 96);
        // A chequered flag at the pits.
        for (int k = 0; k < 4; k++)
            for (int j = 0; j < 3; j++)
                if ((k + j) % 2 == 0) Rect(W * 0.7f + k * 10, pitY - 119 + j * 7, 5, 7, Lit(Rgb(240, 240, 240)));
        // The national flag over the tent: the Union Jack in its corner, the Commonwealth Star under
        // it, the Southern Cross on the fly.
        {
            float fx = W * 0.84f, fy = pitY - 200, fw = 78, fh = 39;
            Line(fx, pitY - 90, fx, fy, 3, Lit(Rgb(210, 210, 214)));
            Rect(fx, fy, fw, fh, Lit(Rgb(20, 40, 130)));
            float cw = fw / 2, ch = fh / 2;
            Line(fx, fy, fx + cw, fy + ch, 4, Lit(Rgb(245, 245, 245)));
            Line(fx + cw, fy, fx, fy + ch, 4, Lit(Rgb(245, 245, 245)));
            Line(fx, fy, fx + cw, fy + ch, 1.5f, Lit(Rgb(210, 30, 40)));
            Line(fx + cw, fy, fx, fy + ch, 1.5f, Lit(Rgb(210, 30, 40)));
            Rect(fx + cw / 2 - 3.5f, fy, 7, ch, Lit(Rgb(245, 245, 245)));
            Rect(fx, fy + ch / 2 - 3, cw, 6, Lit(Rgb(245, 245, 245)));
            Rect(fx + cw / 2 - 1.8f, fy, 3.6f, ch, Lit(Rgb(210, 30, 40)));
            Rect(fx, fy + ch / 2 - 1.5f, cw, 3, Lit(Rgb(210, 30, 40)));
            Star(fx + cw / 2, fy + ch * 1.5f, 5, Lit(Rgb(250, 250, 250)));
            foreach (var (sx, sy, r) in new[] { (0.75f, 0.2f, 3.2f), (0.62f, 0.5f, 3.2f), (0.88f, 0.42f, 3.2f), (0.75f, 0.8f, 3.6f), (0.8f, 0.56f, 1.8f) })
                Star(fx + fw * sx, fy + fh * sy, r, Lit(Rgb(250, 250, 250)));
        }
        // Mallee on the red shore.
        Mallee(W * 0.96f, W * 0.9f, 170);
        Mallee(W * 0.62f, W + 6, 120);
        for (int k = 0; k < 6; k++)
        {
            float x = Rng.R(W * 0.66f, W), y = Rng.R(shoreY + 30, W - 10);
            if (Math.Abs(y - (W * 0.97f - (W - x) * 0.3f)) < 40) continue;
            Spinifex(x, y, Rng.R(16, 28));
        }
        WaterTop = float.NaN;
    }

    // ---------------------------------------------------------------- Rakotz

    /// <summary>A crown of autumn leaves: reds and oranges of the rhododendrons and maples, golden beech.</summary>
    void AutumnCrown(float x, float y, float r, float depth)
    {
        SKColor[] set = [Rgb(206, 70, 40), Rgb(226, 120, 40), Rgb(236, 176, 60), Rgb(180, 50, 40), Rgb(140, 130, 50), Rgb(214, 150, 50)];
        var c = Far(Vary(Rng.Pick(set), 10), depth);
        Circle(x, y, r, Mul(c, 0.8f));
        for (int k = 0; k < 5; k++) Circle(x + Rng.R(-0.6f, 0.6f) * r, y + Rng.R(-0.6f, 0.3f) * r, r * Rng.R(0.4f, 0.65f), c);
        Circle(x + (SunLeft ? -r * 0.35f : r * 0.35f), y - r * 0.4f, r * 0.35f, A(Mix(c, SKColors.White, 0.35f), 0.7f));
    }

    /// <summary>A cluster of basalt prisms: thin grey columns standing upright, tallest in the middle.</summary>
    void BasaltSpires(float x, float baseY, float h, int count)
    {
        for (int k = 0; k < count; k++)
        {
            float t = count == 1 ? 0.5f : k / (float)(count - 1);
            float ch = h * (1 - 1.4f * Math.Abs(t - 0.5f)) * Rng.R(0.8f, 1.1f);
            float cx = x + (t - 0.5f) * h * 0.42f, w = h * 0.07f;
            var c = Lit(Vary(Rgb(84, 82, 86), 8));
            FillPoly(c, cx - w, baseY, cx - w * 0.8f, baseY - ch, cx, baseY - ch - w * 1.6f, cx + w * 0.8f, baseY - ch, cx + w, baseY);
            FillPoly(Mul(c, 0.7f), cx, baseY - ch - w * 1.6f, cx + w * 0.8f, baseY - ch, cx + w, baseY, cx + w * 0.1f, baseY);
        }
    }

    void Rakotzbruecke()
    {
        SetHorizon(W * 0.56f);
        Sky(0.5f);
        float water = Horizon, cx = W * 0.5f, r = W * 0.3f;
        var shore = Record(() =>
        {
            // The park around the lake in full autumn: rhododendrons, maples, beech, a few dark pines.
            for (int k = 0; k < 12; k++) Conifer(Rng.R(0, W), water - Rng.R(60, 120), Rng.R(160, 260), Far(Rgb(40, 70, 50), 0.4f));
            for (int row = 0; row < 3; row++)
                for (int k = 0; k < 16; k++)
                {
                    float x = (k + Rng.R(0, 1)) * W / 16, y = water - 160 + row * 60 + Rng.R(-20, 20);
                    AutumnCrown(x, y, Rng.R(50, 80) - row * 8, 0.35f - row * 0.12f);
                }
            Rect(-10, water - 16, W + 20, 18, Lit(Rgb(70, 60, 44)));
            for (int k = 0; k < 14; k++) AutumnCrown(Rng.R(0, W), water - Rng.R(4, 24), Rng.R(24, 42), 0);
            // The bridge: a thin half circle of dark stone slabs, its crown lifted like a wave.
            using var arch = new SKPath();
            arch.AddArc(new SKRect(cx - r, water - r, cx + r, water + r), 180, 180);
            Stroke(arch, 24, Lit(Rgb(70, 70, 74)));
            using var inner = new SKPath();
            inner.AddArc(new SKRect(cx - r + 10, water - r + 10, cx + r - 10, water + r - 10), 180, 180);
            Stroke(inner, 4, Lit(Rgb(50, 48, 52)));
            // Rough slabs set on edge along its back.
            for (int k = 1; k < 60; k++)
            {
                float a = 3.1416f + k / 60f * 3.1416f;
                float px = cx + (r + 10) * Stable.Cos(a), py = water + (r + 10) * Stable.Sin(a);
                Circle(px, py, Rng.R(3, 6), Lit(Vary(Rgb(78, 76, 80), 8)));
            }
            Line(cx - r * 0.3f, water - r * 0.95f, cx + r * 0.3f, water - r * 0.95f, 3, A(Lit(Rgb(170, 170, 176)), 0.5f));
            // Basalt columns standing at both ends, like organ pipes.
            BasaltSpires(cx - r - 40, water, 170, 6);
            BasaltSpires(cx + r + 44, water, 130, 5);
            foreach (float bx in new[] { cx - r - 120, cx + r + 130 })
                for (int k = 0; k < 4; k++) Bush(bx + Rng.R(-60, 60), water - 4, Rng.R(20, 30), Lit(Vary(Rgb(60, 90, 50), 10)), false);
        });
        // The still lake: the arch and its reflection make a full ring.
        WaterWithReflection(water, Rgb(40, 60, 56), shore, 0.7f, false);
        for (int k = 0; k < 40; k++)
        {
            float y = water + 8 + Rng.F() * (W - water), x = Rng.R(-20, W);
            Line(x, y, x + 20 + 60 * Nearness(y), y, 1 + 2 * Nearness(y), A(Mix(SkyLow, SKColors.White, 0.3f), 0.3f));
        }
        // Fallen leaves floating on the dark water, and a bank of red azaleas in front.
        for (int k = 0; k < 120; k++)
        {
            float t = Rng.F(), y = water + 20 + t * (W - water - 20), x = Rng.R(0, W);
            float s = 2 + 6 * Nearness(y);
            Oval(x, y, s, s * 0.5f, Lit(Rng.Pick(new[] { Rgb(220, 120, 40), Rgb(200, 60, 40), Rgb(240, 190, 70) })));
        }
        float side = SunLeft ? 1 : -1;
        for (int k = 0; k < 7; k++)
        {
            float bx = W / 2 + side * W * (0.34f + k * 0.04f) + Rng.R(-30, 30), by = W * (0.9f + k * 0.015f);
            AutumnCrown(bx, by, Rng.R(60, 90), 0);
        }
        // The near bank on the other side: a mossy stone edge, ferns gone brown, leaves piled up.
        using (var bank = Poly(W / 2 - side * W * 0.6f, W * 0.9f, W / 2 - side * W * 0.3f, W * 0.93f, W / 2 - side * W * 0.16f, W + 10, W / 2 - side * W * 0.6f, W + 10))
        {
            FillV(bank, Lit(Rgb(96, 90, 60)), Lit(Rgb(70, 64, 44)), W * 0.9f, W);
            Strew(bank, 120, Lit(Rgb(220, 130, 50)), Lit(Rgb(170, 70, 40)), 3, 8);
        }
        for (int k = 0; k < 5; k++)
        {
            float fx = W / 2 - side * W * Rng.R(0.26f, 0.48f), fy = W * Rng.R(0.93f, 1f);
            for (int j = 0; j < 6; j++) Line(fx, fy, fx + Rng.R(-60, 60), fy - Rng.R(30, 70), 4, Lit(Rgb(170, 110, 50)));
        }
    }

    // ---------------------------------------------------------------- Dong Van

    /// <summary>A karst cone of the Dong Van plateau: steep grey limestone, green scrub clinging to its ledges.</summary>
    void KarstCone(float x, float baseY, float w, float h, float depth)
    {
        var rock = Far(Rgb(140, 140, 132), depth);
        var green = Far(Rgb(92, 124, 72), depth);
        var pts = new List<float> { x - w / 2, baseY };
        for (int k = 1; k < 8; k++)
        {
            float t = k / 8f;
            float px = x - w / 2 + w * t, py = baseY - h * (1 - MathF.Pow(Math.Abs(2 * t - 1), 2.2f)) * Rng.R(0.9f, 1f);
            pts.Add(px); pts.Add(py);
        }
        pts.Add(x + w / 2); pts.Add(baseY);
        using var cone = Poly([.. pts]);
        FillV(cone, Mix(rock, SKColors.White, 0.08f), green, baseY - h, baseY);
        canvas.Save();
        ClipTo(cone);
        for (int k = 0; k < (int)(w * h / 1600) + 4; k++)
            Oval(x + Rng.R(-0.5f, 0.5f) * w, baseY - Rng.R(0, 0.9f) * h, w * Rng.R(0.05f, 0.12f), h * Rng.R(0.02f, 0.05f), A(green, 0.9f));
        for (int k = 0; k < 4; k++)
        {
            float gx = x + Rng.R(-0.3f, 0.3f) * w;
            Line(gx, baseY - h * Rng.R(0.5f, 0.9f), gx + Rng.R(-20, 20), baseY, Math.Max(2, w / 60), A(Far(Rgb(100, 100, 96), depth), 0.6f));
        }
        Rect(SunLeft ? x : x - w, baseY - h, w, h, A(Far(Rgb(40, 40, 60), depth), 0.22f));
        canvas.Restore();
    }

    /// <summary>A Hmong house: rammed-earth walls, a low roof of grey yin-yang tiles.</summary>
    void HmongHouse(float x, float baseY, float w)
    {
        float h = w * 0.42f;
        var earth = Lit(Rgb(186, 150, 110));
        Rect(x - w / 2, baseY - h, w, h, earth);
        Rect(x + (SunLeft ? w * 0.2f : -w / 2), baseY - h, w * 0.3f, h, A(Rgb(60, 40, 30), 0.25f));
        Rect(x - w * 0.08f, baseY - h * 0.62f, w * 0.16f, h * 0.62f, Lit(Rgb(90, 60, 40)));
        Rect(x - w * 0.34f, baseY - h * 0.6f, w * 0.1f, h * 0.2f, Lit(Rgb(50, 40, 36)));
        var tile = Lit(Rgb(86, 84, 86));
        FillPoly(tile, x - w * 0.58f, baseY - h, x - w * 0.38f, baseY - h - w * 0.24f, x + w * 0.38f, baseY - h - w * 0.24f, x + w * 0.58f, baseY - h);
        for (int k = 0; k < 14; k++)
        {
            float tx = x - w * 0.5f + k * w / 13;
            Line(tx, baseY - h - 2, tx + (x - tx) * 0.3f, baseY - h - w * 0.22f, 2, Lit(Rgb(120, 118, 120)));
        }
        Line(x - w * 0.38f, baseY - h - w * 0.24f, x + w * 0.38f, baseY - h - w * 0.24f, 4, Lit(Rgb(60, 58, 60)));
    }

    /// <summary>
    /// The Ma Pi Leng pass on the Dong Van plateau: from the road high on the cliff, the gorge of the
    /// Nho Que falls away in sheer grey walls to the jade-green river winding far below; the pass
    /// road clings to the wall as a pale ledge; steep karst peaks stand behind in layers of haze;
    /// and maize grows in little terraces walled with grey stone on the slope in front.
    /// </summary>
    void DongVan()
    {
        SetHorizon(W * 0.26f);
        Sky(0.5f);
        // Karst peaks row behind row, bluer and paler with every row.
        for (int row = 0; row < 4; row++)
        {
            float depth = 0.74f - row * 0.12f, baseY = Horizon + 40 + row * 34;
            int n = 9 - row;
            for (int k = 0; k < n; k++)
            {
                float x = (k + Rng.R(0.1f, 0.9f)) * W / n;
                KarstCone(x, baseY, Rng.R(110, 170) + row * 20, Rng.R(120, 190) + row * 34, depth);
            }
            Mist(baseY - 6, 26, 0.28f);
        }
        // The gorge, from the river at our feet to where it turns out of sight among the peaks: t runs
        // from near (0) to far (1), and f shrinks things with distance.
        float yFar = Horizon + 176, yNear = W * 0.84f;
        static float F(float t) => 1 / (1 + 4 * t);
        float RiverX(float t) => W * 0.5f + W * 0.1f * Stable.Sin(t * 6.5f + 0.4f) * Math.Min(1.5f, F(t)) + W * 0.04f * t;
        float RiverY(float t) => yFar + (yNear - yFar) * (F(t) - 0.2f) / 0.8f;
        SKPoint Bank(float t, float side) => new(RiverX(t) + side * (40 * F(t) + 3), RiverY(t) - 6 * F(t));
        SKPoint Rim(float t, float side) => new(RiverX(t) + side * (300 * F(t) + 40), RiverY(t) - (side < 0 ? 520 : 460) * F(t) - 40);
        // The gorge runs on toward us under our feet, so its walls start a little behind the viewer.
        const int N = 44;
        var ts = new float[N + 1];
        for (int i = 0; i <= N; i++) ts[i] = -0.14f + 1.14f * i / N;
        // The depths of the gorge in haze, and the river winding along its floor.
        using (var depths = new SKPath())
        {
            depths.MoveTo(Rim(ts[0], -1));
            foreach (float t in ts) depths.LineTo(Rim(t, -1));
            for (int i = N; i >= 0; i--) depths.LineTo(Rim(ts[i], 1));
            depths.Close();
            FillV(depths, Far(Rgb(120, 140, 130), 0.5f), Far(Rgb(70, 96, 84), 0.2f), yFar - 80, W);
        }
        using (var river = new SKPath())
        {
            river.MoveTo(Bank(ts[0], -1));
            foreach (float t in ts) river.LineTo(Bank(t, -1));
            for (int i = N; i >= 0; i--) river.LineTo(Bank(ts[i], 1));
            river.Close();
            FillV(river, Far(Rgb(60, 170, 140), 0.3f), Lit(Rgb(30, 140, 116)), yFar, W);
            using var glint = new ShoreBatch(A(Lit(Rgb(190, 246, 220)), 0.55f), A(Lit(Rgb(20, 100, 84)), 0.5f));
            for (int i = 0; i < N; i++)
            {
                float t = ts[i], f = F(t), y = RiverY(t), x = RiverX(t);
                glint.Poly(i % 2, x - 20 * f, y, x + 24 * f, y - 1, x + 20 * f, y + 2 * f + 1, x - 24 * f, y + 2 * f + 1);
            }
            glint.Draw(this);
        }
        WaterTop = float.NaN;
        // The two walls: sheer grey limestone, ledged, streaked and patched with scrub, lit and shaded.
        foreach (float side in new[] { 1f, -1f })
        {
            bool lit = (side < 0) == SunLeft;
            using var face = new SKPath();
            face.MoveTo(Rim(ts[0], side).X, W + 20);
            foreach (float t in ts) face.LineTo(Rim(t, side));
            for (int i = N; i >= 0; i--) face.LineTo(Bank(ts[i], side));
            face.LineTo(Bank(ts[0], side).X, W + 20);
            face.Close();
            var rock = Lit(lit ? Rgb(168, 166, 156) : Rgb(110, 112, 110));
            // Paler up in the light, darker and greener down in the depth of the gorge.
            FillV(face, Mix(rock, SKColors.White, 0.06f), Mix(Shadowed(rock, 0.55f), Lit(Rgb(40, 70, 50)), 0.3f), Horizon + 120, W * 0.86f);
            using var marks = new ShoreBatch(A(Lit(Rgb(60, 62, 64)), 0.35f), A(Lit(Rgb(210, 208, 198)), 0.35f), Lit(Rgb(86, 122, 64)), Lit(Rgb(64, 98, 54)));
            // Bedding ledges running along the wall, and scrub caught on them.
            for (int band = 1; band < 9; band++)
            {
                float u = band / 9f + Rng.R(-0.03f, 0.03f);
                for (int i = 0; i < N; i++)
                {
                    if ((i + band * 3) % 7 == 0) continue;
                    var r0 = Rim(ts[i], side); var b0 = Bank(ts[i], side); var r1 = Rim(ts[i + 1], side); var b1 = Bank(ts[i + 1], side);
                    float x0 = r0.X + (b0.X - r0.X) * u, y0 = r0.Y + (b0.Y - r0.Y) * u, x1 = r1.X + (b1.X - r1.X) * u, y1 = r1.Y + (b1.Y - r1.Y) * u;
                    float th = 4 * Math.Min(1.5f, F(ts[i])) + 1;
                    marks.Poly(0, x0, y0, x1, y1, x1, y1 + th, x0, y0 + th);
                    marks.Poly(1, x0, y0 - th * 0.6f, x1, y1 - th * 0.6f, x1, y1, x0, y0);
                    float g = Math.Min(1.5f, F(ts[i]));
                    if (Rng.Chance(0.45f)) Blob(marks, 2 + i % 2, (x0 + x1) / 2, y0 - th, Rng.R(8, 24) * g + 2, Rng, 0.45f);
                }
            }
            // Flutes and streaks down the wall where the rain runs.
            for (int i = 0; i < 110; i++)
            {
                float t = Rng.F() * Rng.F(), u = Rng.R(0, 0.7f);
                var r = Rim(t, side); var bk = Bank(t, side);
                float x = r.X + (bk.X - r.X) * u, y = r.Y + (bk.Y - r.Y) * u, len = Rng.R(60, 200) * F(t), w = Rng.R(2, 6) * F(t) + 1;
                marks.Poly(0, x - w, y, x + w, y, x + w * 0.4f + (bk.X - r.X) * 0.05f, y + len, x - w * 0.4f + (bk.X - r.X) * 0.05f, y + len);
            }
            marks.Draw(this);
            // The wall's top: green slopes and stone where the plateau breaks off.
            using var crest = new SKPath();
            crest.MoveTo(Rim(ts[0], side));
            foreach (float t in ts) crest.LineTo(Rim(t, side));
            Stroke(crest, 10, Lit(Rgb(96, 134, 70)));
        }
        // The pass road: a pale ledge cut into the left wall, following it into the distance, white
        // and red posts along its lip.
        using (var road = new SKPath())
        using (var lip = new SKPath())
        {
            for (int i = 0; i <= N; i++)
            {
                float t = ts[i], u = 0.2f + 0.05f * Stable.Sin(t * 9);
                var r = Rim(t, -1); var bk = Bank(t, -1);
                var p = new SKPoint(r.X + (bk.X - r.X) * u, r.Y + (bk.Y - r.Y) * u);
                if (i == 0) { road.MoveTo(p); lip.MoveTo(p.X, p.Y + 10 * F(t)); } else { road.LineTo(p); lip.LineTo(p.X, p.Y + 10 * F(t)); }
            }
            Stroke(lip, 16, Lit(Rgb(90, 88, 84)));
            Stroke(road, 12, Lit(Rgb(214, 208, 194)));
            for (int i = 0; i < N; i += 2)
            {
                float t = ts[i], u = 0.2f + 0.05f * Stable.Sin(t * 9);
                var r = Rim(t, -1); var bk = Bank(t, -1);
                float x = r.X + (bk.X - r.X) * u, y = r.Y + (bk.Y - r.Y) * u + 6 * F(t), h = 12 * F(t) + 3;
                Rect(x - 1.5f, y - h, 3, h, Lit((i / 2) % 2 == 0 ? Rgb(230, 60, 50) : Rgb(246, 246, 240)));
            }
            // A motorbike on the road, loaded with sacks.
            float mt = 0.1f, mu = 0.2f + 0.05f * Stable.Sin(mt * 9);
            var mr = Rim(mt, -1); var mb = Bank(mt, -1);
            float mx = mr.X + (mb.X - mr.X) * mu, my = mr.Y + (mb.Y - mr.Y) * mu;
            Circle(mx - 10, my - 4, 5, Lit(Rgb(30, 30, 34)));
            Circle(mx + 10, my - 6, 5, Lit(Rgb(30, 30, 34)));
            Rect(mx - 12, my - 16, 24, 8, Lit(Rgb(40, 70, 150)));
            Circle(mx + 2, my - 24, 5, Lit(Rgb(200, 160, 120)));
        }
        // The road where we stand, coming round the cliff toward us: the rock rising on its uphill
        // side, the low parapet with its white and red posts on the side of the drop.
        SKPoint Road(float u, float off)
        {
            float iu = 1 - u;
            float x = iu * iu * -10 + 2 * iu * u * W * 0.26f + u * u * W * 0.36f, y = iu * iu * W * 0.45f + 2 * iu * u * W * 0.68f + u * u * (W + 30);
            float half = 12 + 120 * u;
            return new SKPoint(x + off * half, y - off * half * 0.25f);
        }
        using (var uphill = new SKPath())
        {
            uphill.MoveTo(-10, W * 0.36f);
            for (int i = 0; i <= 24; i++) uphill.LineTo(Road(i / 24f, -1));
            uphill.LineTo(-10, W + 10);
            uphill.Close();
            FillV(uphill, Lit(Rgb(120, 118, 110)), Lit(Rgb(84, 84, 80)), W * 0.36f, W);
            using var rough = new ShoreBatch(A(Lit(Rgb(50, 50, 52)), 0.4f), A(Lit(Rgb(190, 188, 176)), 0.4f), Lit(Rgb(80, 120, 60)), Lit(Rgb(60, 96, 50)));
            for (int i = 0; i < 70; i++)
            {
                float y = Rng.R(W * 0.4f, W), x = Rng.R(-10, W * 0.3f);
                if (!uphill.Contains(x, y)) continue;
                float r = 6 + 20 * Nearness(y);
                rough.Poly(i % 2, x - r, y, x - r * 0.2f, y - r * 1.8f, x + r * 0.3f, y - r * 1.6f, x + r * 0.8f, y);
                if (i % 3 == 0) Blob(rough, 2 + i % 2, x + r, y - r * 0.4f, r * 1.2f, Rng, 0.7f);
            }
            rough.Draw(this);
        }
        using (var asphalt = new SKPath())
        {
            asphalt.MoveTo(Road(0, -1));
            for (int i = 1; i <= 24; i++) asphalt.LineTo(Road(i / 24f, -1));
            for (int i = 24; i >= 0; i--) asphalt.LineTo(Road(i / 24f, 1));
            asphalt.Close();
            FillV(asphalt, Lit(Rgb(132, 130, 126)), Lit(Rgb(100, 100, 100)), W * 0.45f, W);
            using var dashes = new ShoreBatch(A(Lit(Rgb(240, 240, 230)), 0.8f));
            for (int i = 1; i < 24; i += 2)
            {
                var p0 = Road(i / 24f, 0); var p1 = Road((i + 0.8f) / 24f, 0);
                float w = 1 + 3 * i / 24f;
                dashes.Poly(0, p0.X - w, p0.Y, p0.X + w, p0.Y, p1.X + w, p1.Y, p1.X - w, p1.Y);
            }
            dashes.Draw(this);
        }
        using (var wallTop = new SKPath())
        {
            wallTop.MoveTo(Road(0, 1));
            for (int i = 1; i <= 24; i++) wallTop.LineTo(Road(i / 24f, 1));
            Stroke(wallTop, 8, Lit(Rgb(200, 196, 186)));
            for (int i = 1; i <= 24; i++)
            {
                var p = Road(i / 24f, 1);
                float h = 10 + 50 * i / 24f, w = 2 + 7 * i / 24f;
                Rect(p.X - w / 2, p.Y - h, w, h, Lit(Rgb(246, 246, 240)));
                Rect(p.X - w / 2, p.Y - h * 0.66f, w, h * 0.22f, Lit(Rgb(220, 50, 44)));
            }
        }
        // The slope in front of us: grey stone and little walled terraces of maize.
        using (var slope = new SKPath())
        {
            float sx = SunLeft ? 1 : -1;
            float x0 = SunLeft ? W * 0.52f : W * 0.48f, xe = SunLeft ? W + 10 : -10;
            slope.MoveTo(x0, W + 10);
            slope.CubicTo(x0 + sx * W * 0.06f, W * 0.86f, x0 + sx * W * 0.2f, W * 0.74f, xe, W * 0.66f);
            slope.LineTo(xe, W + 10);
            slope.Close();
            FillV(slope, Lit(Rgb(150, 148, 136)), Lit(Rgb(120, 118, 110)), W * 0.66f, W);
            using var terr = new ShoreBatch(Lit(Rgb(112, 150, 62)), Lit(Rgb(136, 170, 70)), Lit(Rgb(176, 174, 164)), Lit(Rgb(110, 108, 102)), A(Rgb(40, 40, 50), 0.3f));
            for (int row = 0; row < 6; row++)
            {
                float y = W * 0.74f + row * 46;
                for (float x = x0 - sx * 60; SunLeft ? x < W + 20 : x > -20; x += sx * Rng.R(20, 34))
                {
                    if (!slope.Contains(x, y - 4)) continue;
                    // The dry-stone wall of the terrace, then the maize standing above it.
                    terr.Oval(2 + (int)(x / 30) % 2, x, y + 10, Rng.R(11, 17), Rng.R(6, 9));
                    float ph = Rng.R(26, 44);
                    terr.Poly(0, x - 2, y, x + 2, y, x + 1, y - ph, x - 1, y - ph);
                    terr.Poly(1, x, y - ph * 0.5f, x + 14, y - ph * 0.4f, x + 1, y - ph * 0.62f);
                    terr.Poly(0, x, y - ph * 0.7f, x - 12, y - ph * 0.55f, x - 1, y - ph * 0.82f);
                }
            }
            // Grey stone teeth standing out among the fields.
            for (int k = 0; k < 9; k++)
            {
                float x = x0 + sx * Rng.R(40, W * 0.48f), y = Rng.R(W * 0.76f, W);
                if (!slope.Contains(x, y)) continue;
                float r = Rng.R(14, 34);
                terr.Poly(2, x - r, y, x - r * 0.3f, y - r * 1.4f, x + r * 0.2f, y - r * 1.6f, x + r, y);
                terr.Poly(4, x + sx * r * 0.1f, y - r * 1.55f, x + sx * r, y, x, y);
            }
            terr.Draw(this);
        }
        HmongHouse(SunLeft ? W * 0.84f : W * 0.16f, W * 0.74f, 150);
        float fx = SunLeft ? W * 0.66f : W * 0.34f;
        Line(fx, W * 0.9f, fx, W * 0.74f, 4, Lit(Rgb(100, 80, 60)));
        FillPoly(Lit(Rgb(220, 40, 40)), fx, W * 0.74f, fx + 44, W * 0.755f, fx, W * 0.77f);
        Circle(fx + 15, W * 0.755f, 4, Lit(Rgb(250, 220, 60)));
    }

    // ---------------------------------------------------------------- Baikal

    void Baikal()
    {
        SetHorizon(W * 0.4f);
        Sky(0.3f);
        // The far shore's hills white with snow, Olkhon's Shaman Rock standing out on its cape.
        var hills = Ridge(Horizon - 30, 30, 0.5f);
        Land(hills, Far(Rgb(226, 232, 244), 0.45f), Far(Rgb(190, 200, 220), 0.4f));
        float rx = SunLeft ? W * 0.76f : W * 0.24f;
        using (var cape = Poly(rx - 200, Horizon + 6, rx - 120, Horizon - 40, rx - 40, Horizon - 50, rx + 10, Horizon + 6))
            Fill(cape, Far(Rgb(150, 130, 120), 0.3f));
        using (var shaman = new SKPath())
        {
            shaman.MoveTo(rx - 10, Horizon + 8);
            shaman.LineTo(rx - 4, Horizon - 70);
            shaman.LineTo(rx + 20, Horizon - 110);
            shaman.LineTo(rx + 38, Horizon - 84);
            shaman.LineTo(rx + 56, Horizon - 120);
            shaman.LineTo(rx + 84, Horizon - 70);
            shaman.LineTo(rx + 96, Horizon + 8);
            shaman.Close();
            FillV(shaman, Far(Rgb(214, 196, 176), 0.15f), Far(Rgb(170, 150, 136), 0.15f), Horizon - 120, Horizon);
            canvas.Save();
            ClipTo(shaman);
            Rect(SunLeft ? rx + 40 : rx - 20, Horizon - 130, 60, 140, A(Rgb(60, 60, 90), 0.3f));
            for (int k = 0; k < 8; k++) Oval(rx + Rng.R(0, 90), Horizon - Rng.R(10, 100), Rng.R(6, 12), Rng.R(3, 6), A(Rgb(220, 150, 60), 0.5f));
            canvas.Restore();
        }
        // Clear ice to the horizon: black-green depth seen through it, snow dusting in drifts.
        var deep = Lit(Rgb(20, 90, 110));
        RectV(-10, Horizon, W + 20, W - Horizon, Mix(Lit(Rgb(150, 200, 210)), SkyLow, 0.4f), deep);
        WaterTop = float.NaN;
        for (int k = 0; k < 12; k++)
        {
            float y = Horizon + 10 + Rng.R(0, 1) * Rng.R(0, 1) * (W - Horizon);
            SoftOval(Rng.R(0, W), y, Rng.R(60, 200) * (0.3f + Nearness(y)), 8 + 30 * Nearness(y), A(Lit(Rgb(240, 246, 252)), 0.55f), 10);
        }
        // Bubbles of gas frozen in columns, white discs stacked one above another.
        for (int k = 0; k < 70; k++)
        {
            float y = Horizon + 60 + Rng.F() * (W - Horizon - 60), x = Rng.R(0, W), s = 2 + 12 * Nearness(y);
            int stack = Rng.I(2, 6);
            for (int j = 0; j < stack; j++)
                Oval(x + j * s * 0.15f, y + j * s * 0.9f, s * (1 - j * 0.15f), s * 0.3f, A(Lit(Rgb(226, 242, 248)), 0.55f - j * 0.08f));
        }
        // Cracks: long white seams through the ice with finer ones branching.
        for (int k = 0; k < 9; k++)
        {
            float x = Rng.R(0, W), y = Horizon + 20 + Rng.R(0, 1) * (W - Horizon - 20);
            using var crack = new SKPath();
            crack.MoveTo(x, y);
            float dx = Rng.R(-1, 1), len = 60 + 320 * Nearness(y);
            for (int j = 0; j < 8; j++)
            {
                x += dx * len / 8 + Rng.R(-14, 14); y += Rng.R(-1, 1) * len / 24 + len / 30;
                crack.LineTo(x, y);
                if (Rng.Chance(0.4f)) Line(x, y, x + Rng.R(-40, 40), y + Rng.R(-10, 30), 1 + Nearness(y), A(Lit(Rgb(220, 240, 250)), 0.6f));
            }
            Stroke(crack, 2 + 3 * Nearness(y), A(Lit(Rgb(230, 246, 252)), 0.85f));
        }
        // A ridge of hummocks: slabs of turquoise ice pushed up on edge across the lake.
        var hy = Ridge(Horizon + 110, 20, 0.5f);
        for (float x = -20; x < W + 20; x += Rng.R(18, 40))
        {
            float by = At(hy, x), h = Rng.R(30, 90), w = Rng.R(26, 56), lean = Rng.R(-0.5f, 0.5f) * w;
            var ice = Lit(Vary(Rgb(120, 210, 220), 14));
            FillPoly(ice, x - w / 2, by, x - w / 2 + lean, by - h, x + w / 2 + lean, by - h * Rng.R(0.6f, 1f), x + w / 2, by);
            FillPoly(A(Lit(Rgb(240, 252, 255)), 0.75f), x - w / 2 + lean, by - h, x + w / 2 + lean, by - h * 0.8f, x + lean * 0.8f, by - h * 0.7f);
            FillPoly(A(Lit(Rgb(30, 100, 130)), 0.35f), SunLeft ? x + w * 0.1f : x - w / 2, by, SunLeft ? x + w / 2 + lean : x - w / 2 + lean, by - h * 0.8f, SunLeft ? x + w / 2 : x, by);
        }
        // A near hummock of broken ice, big and glassy, and people walking out on the ice.
        float nx = SunLeft ? W * 0.18f : W * 0.82f;
        for (int k = 0; k < 7; k++)
        {
            float x = nx + Rng.R(-140, 140), by = W * 0.96f + Rng.R(-20, 20), h = Rng.R(120, 240), w = Rng.R(70, 120), lean = Rng.R(-0.4f, 0.4f) * w;
            var ice = Lit(Vary(Rgb(110, 200, 214), 12));
            FillPoly(ice, x - w / 2, by, x - w / 2 + lean, by - h, x + w / 2 + lean, by - h * 0.8f, x + w / 2, by);
            FillPoly(A(Lit(Rgb(240, 252, 255)), 0.7f), x - w / 2 + lean, by - h, x + w / 2 + lean, by - h * 0.8f, x + lean, by - h * 0.6f);
            Line(x - w / 2 + lean * 0.5f, by - h * 0.5f, x + w / 2, by - h * 0.3f, 2, A(Lit(Rgb(230, 250, 255)), 0.7f));
        }
        // Wind-swept snow lying in long streaks, and a grey-green tour van parked out on the ice.
        for (int k = 0; k < 5; k++)
        {
            float y = Horizon + 160 + k * 70, x = Rng.R(0, W);
            SoftOval(x, y, 200 + k * 40, 6 + k * 2, A(Lit(Rgb(246, 250, 255)), 0.5f), 6);
        }
        float vx = W * (SunLeft ? 0.4f : 0.6f), vy = Horizon + 210;
        SoftOval(vx + 20, vy + 2, 70, 8, A(Rgb(10, 40, 60), 0.35f), 6);
        using (var van = new SKPath())
        {
            van.AddRoundRect(new SKRect(vx - 50, vy - 44, vx + 50, vy - 8), 10, 10);
            Fill(van, Lit(Rgb(110, 124, 100)));
        }
        for (int k = 0; k < 4; k++) Rect(vx - 40 + k * 22, vy - 38, 16, 12, Lit(Rgb(60, 80, 100)));
        Circle(vx - 30, vy - 6, 9, Lit(Rgb(30, 30, 34)));
        Circle(vx + 30, vy - 6, 9, Lit(Rgb(30, 30, 34)));
        for (int k = 0; k < 6; k++) Person(vx + 70 + k * 26 - (SunLeft ? 0 : 300), vy + 10 + (k % 3) * 10);
        for (int k = 0; k < 4; k++) Person(Rng.R(0.2f, 0.8f) * W, Horizon + Rng.R(130, 160));
    }

    // ---------------------------------------------------------------- Saalfeld

    /// <summary>An irregular rounded patch, for mineral stains and lumps of rock.</summary>
    static void Blob(ShoreBatch batch, int colour, float x, float y, float r, Rng rng, float squash = 1)
    {
        const int N = 14;
        var pts = new float[N * 2];
        float turn = rng.R(0, 6.28f);
        for (int k = 0; k < N; k++)
        {
            float a = turn + k * 6.2832f / N, rr = r * (1 + 0.14f * Stable.Sin(2 * a + turn) + 0.07f * Stable.Sin(3 * a + 2 * turn)) * rng.R(0.95f, 1.05f);
            pts[k * 2] = x + Stable.Cos(a) * rr;
            pts[k * 2 + 1] = y + Stable.Sin(a) * rr * squash;
        }
        batch.Poly(colour, pts);
    }

    /// <summary>
    /// A dripstone in smooth swelling curves: hanging ones taper to a drip, standing ones keep their
    /// girth and end in a rounded head; a wet sheen down the side the lamps light.
    /// </summary>
    void Dripstone(ShoreBatch body, ShoreBatch light, int colour, float x, float top, float len, float w, bool hanging)
    {
        float dir = hanging ? 1 : -1, lean = Rng.R(-0.15f, 0.15f) * w, tip = top + dir * len;
        using var p = new SKPath();
        p.MoveTo(x - w, top);
        if (hanging)
        {
            p.CubicTo(x - w * 0.9f, top + len * 0.4f, x - w * 0.25f + lean, top + len * 0.75f, x + lean, tip);
            p.CubicTo(x + w * 0.25f + lean, top + len * 0.75f, x + w * 0.9f, top + len * 0.4f, x + w, top);
        }
        else
        {
            p.CubicTo(x - w * 0.8f, top - len * 0.5f, x - w * 0.75f + lean, tip + w * 0.2f, x + lean, tip);
            p.CubicTo(x + w * 0.75f + lean, tip + w * 0.2f, x + w * 0.8f, top - len * 0.5f, x + w, top);
        }
        p.Close();
        body.Add(colour, p);
        float s = SunLeft ? -1 : 1;
        using var sheen = new SKPath();
        sheen.MoveTo(x + s * w * 0.75f, top);
        sheen.QuadTo(x + s * w * 0.55f + lean * 0.5f, top + dir * len * 0.55f, x + lean + s * w * 0.12f, top + dir * len * 0.92f);
        sheen.QuadTo(x + s * w * 0.35f + lean * 0.5f, top + dir * len * 0.5f, x + s * w * 0.45f, top);
        sheen.Close();
        light.Add(0, sheen);
    }

    /// <summary>
    /// The Märchendom of the Saalfeld fairy grottoes, seen from the old mine gallery: timber props
    /// and rails in the dark slate, then the hall whose walls the alum slate has crusted ochre,
    /// rust and brown with patches of green and blue, the pale sinter of the Grail Castle at its
    /// back under soft coloured lamps, mirrored in the small still pool at its foot.
    /// </summary>
    void Feengrotten()
    {
        SetHorizon(W * 0.66f);
        float pool = Horizon;
        var slate = Rgb(34, 32, 38);
        Rect(-10, -10, W + 20, W + 20, slate);
        float Roof(float x) { float u = (x - W / 2) / (W * 0.4f); return W * 0.14f + W * 0.12f * u * u + 14 * Stable.Sin(x / 41) + 8 * Stable.Sin(x / 15 + 2); }
        SKColor[] crusts = [Rgb(206, 150, 58), Rgb(180, 82, 40), Rgb(120, 72, 44), Rgb(60, 150, 130), Rgb(70, 110, 170), Rgb(226, 200, 130), Rgb(150, 60, 40)];
        // The dark slate the gallery is cut through, flaked and jointed.
        using (var flakes = new ShoreBatch(Rgb(46, 44, 52), Rgb(26, 24, 30), Rgb(58, 52, 56)))
        {
            for (int i = 0; i < 160; i++)
            {
                float x = Rng.R(-20, W + 20), y = Rng.R(-20, W + 20), l = Rng.R(30, 110);
                flakes.Poly(i % 3, x, y, x + l, y - l * 0.18f, x + l + 6, y - l * 0.18f + Rng.R(4, 12), x + 4, y + Rng.R(6, 14));
            }
            flakes.Draw(this);
        }
        // The hall opens beyond the gallery: ragged walls, a low vault.
        using var hall = new SKPath();
        hall.MoveTo(W * 0.2f, pool + 70);
        for (float y = pool + 60; y > W * 0.34f; y -= 24) hall.LineTo(W * 0.17f + 14 * Stable.Sin(y / 29) + Rng.R(-6, 6) - (pool - y) * 0.04f, y);
        for (float x = W * 0.16f; x <= W * 0.84f; x += 12) hall.LineTo(x, Roof(x));
        for (float y = W * 0.36f; y < pool + 60; y += 24) hall.LineTo(W * 0.84f + 14 * Stable.Sin(y / 31 + 1) + Rng.R(-6, 6) + (pool - y) * 0.04f, y);
        hall.LineTo(W * 0.8f, pool + 70);
        hall.Close();
        FillV(hall, Rgb(120, 70, 44), Rgb(150, 100, 56), W * 0.12f, pool);
        canvas.Save();
        ClipTo(hall);
        // The slate's bedding runs across the walls at a slant; the crusts follow it in bands
        // and spread in soft patches where the water seeps out.
        RockBands(hall, W * 0.05f, W * 0.95f, x => W * 0.06f + (x - W / 2) * 0.12f, x => pool + 40 + (x - W / 2) * 0.12f, 12,
            [Rgb(170, 100, 50), Rgb(130, 74, 44), Rgb(196, 140, 64), Rgb(110, 62, 40), Rgb(150, 80, 46)], 0.6f);
        using (var stains = new ShoreBatch(A(crusts[0], 0.4f), A(crusts[1], 0.38f), A(crusts[2], 0.4f), A(crusts[3], 0.45f), A(crusts[4], 0.45f), A(crusts[5], 0.32f), A(crusts[6], 0.38f)))
        {
            for (int i = 0; i < 110; i++)
            {
                float x = Rng.R(W * 0.08f, W * 0.92f), y = Rng.R(W * 0.1f, pool);
                float u = Rng.F();
                // Green and blue where the copper and iron salts come through, ochre and rust everywhere.
                int c = u < 0.24f ? 0 : u < 0.44f ? 1 : u < 0.58f ? 2 : u < 0.7f ? 3 : u < 0.8f ? 4 : u < 0.9f ? 5 : 6;
                // Crusts spread along the bedding in long thin smears, each with a brighter core.
                float r = Rng.R(24, 70);
                Blob(stains, c, x, y, r, Rng, Rng.R(0.15f, 0.28f));
                Blob(stains, c, x + Rng.R(-0.5f, 0.5f) * r, y + Rng.R(-0.05f, 0.05f) * r, r * 0.5f, Rng, 0.2f);
            }
            stains.Draw(this);
        }
        // Soft coloured lamps hidden among the formations.
        Glow(W * 0.5f, pool - 150, 340, Rgb(255, 214, 150), 0.45f);
        Glow(W * 0.24f, pool - 110, 200, Rgb(90, 200, 190), 0.4f);
        Glow(W * 0.78f, pool - 140, 220, Rgb(110, 140, 250), 0.36f);
        // Short sinter drips hang in fringes from the roof: thin, many, never great cones.
        using (var drips = new ShoreBatch(Rgb(214, 168, 96), Rgb(180, 110, 56), Rgb(236, 216, 170)))
        using (var dripLight = new ShoreBatch(A(Rgb(255, 244, 214), 0.5f)))
        {
            for (int i = 0; i < 70; i++)
            {
                float x = Rng.R(W * 0.14f, W * 0.86f);
                Dripstone(drips, dripLight, Rng.I(0, 3), x, Roof(x) - 6, Rng.R(12, 46), Rng.R(2, 5), true);
            }
            drips.Draw(this);
            dripLight.Draw(this);
        }
        canvas.Restore();
        // The Grail Castle: a pale mound of flowstone at the back, its sinter grown into turrets.
        var castle = Record(() =>
        {
            using var body = new ShoreBatch(Rgb(240, 226, 184), Rgb(220, 186, 122), Rgb(196, 146, 84));
            using var light = new ShoreBatch(A(Rgb(255, 252, 236), 0.7f));
            using (var mound = new SKPath())
            {
                mound.MoveTo(W * 0.3f, pool + 2);
                mound.CubicTo(W * 0.34f, pool - 100, W * 0.42f, pool - 150, W * 0.5f, pool - 156);
                mound.CubicTo(W * 0.6f, pool - 150, W * 0.66f, pool - 96, W * 0.7f, pool + 2);
                mound.Close();
                body.Add(1, mound);
            }
            // Turrets of every girth, each a stack of swelling tiers like dripping wax, the tallest
            // in the middle as a keep.
            foreach (var (x, h, w, c) in new[] { (0.34f, 90f, 16f, 2), (0.66f, 100f, 16f, 2), (0.38f, 140f, 20f, 2), (0.62f, 150f, 18f, 1), (0.42f, 200f, 22f, 1), (0.58f, 210f, 20f, 1), (0.46f, 250f, 18f, 0), (0.54f, 236f, 18f, 0), (0.5f, 290f, 26f, 0), (0.48f, 170f, 30f, 1), (0.53f, 160f, 28f, 1) })
            {
                Dripstone(body, light, c, W * x, pool + 2, h, w, false);
                for (int t = 1; t <= 3; t++)
                {
                    float ty = pool + 2 - h * t / 4.2f;
                    body.Oval(c, W * x, ty, w * (1.25f - t * 0.1f), w * 0.35f);
                }
            }
            // Curtains of sinter draped down the mound's face.
            for (int k = 0; k < 14; k++)
            {
                float x = W * Rng.R(0.34f, 0.66f), top = pool - 140 + MathF.Abs(x - W / 2) * 0.6f;
                Dripstone(body, light, 0, x, top, Rng.R(40, 90), Rng.R(6, 12), true);
            }
            body.Draw(this);
            light.Draw(this);
            Glow(W * 0.5f, pool - 120, 150, Rgb(255, 236, 190), 0.35f);
        });
        // The still pool: dark blue-green, the Grail Castle and the lamps doubled in it.
        using (var water = new SKPath())
        {
            water.AddOval(new SKRect(W * 0.2f, pool - 6, W * 0.8f, pool + 78));
            using var top = new SKPath();
            top.AddRect(new SKRect(0, pool, W, W));
            using var still = water.Op(top, SKPathOp.Intersect);
            FillV(still, Rgb(24, 70, 76), Rgb(12, 40, 48), pool, pool + 78);
            canvas.Save();
            ClipTo(still);
            Reflect(castle, pool, pool + 78, 0.45f);
            RectV(0, pool, W, 80, A(Rgb(20, 60, 70), 0.1f), A(Rgb(10, 36, 44), 0.6f));
            Glow(W * 0.26f, pool + 30, 110, Rgb(90, 200, 190), 0.25f);
            Glow(W * 0.74f, pool + 30, 110, Rgb(110, 140, 250), 0.22f);
            for (int k = 0; k < 10; k++)
            {
                float y = pool + 8 + k * 7, x = W * Rng.R(0.28f, 0.62f);
                Line(x, y, x + Rng.R(30, 90), y, 1.5f, A(Rgb(255, 236, 190), 0.25f));
            }
            canvas.Restore();
        }
        WaterTop = pool;
        WaterBottom = pool + 80;
        waterMirrors = true;
        // The wet clay floor of the hall around the pool, and the walkway's low rail.
        using (var floor = new SKPath())
        {
            floor.MoveTo(-10, pool + 60);
            floor.LineTo(W * 0.2f, pool + 50);
            floor.QuadTo(W * 0.22f, pool + 84, W * 0.5f, pool + 82);
            floor.QuadTo(W * 0.78f, pool + 84, W * 0.8f, pool + 50);
            floor.LineTo(W + 10, pool + 60);
            floor.LineTo(W + 10, W + 10);
            floor.LineTo(-10, W + 10);
            floor.Close();
            FillV(floor, Rgb(96, 64, 44), Rgb(44, 34, 30), pool + 50, W);
            using var grit = new ShoreBatch(A(Rgb(140, 100, 70), 0.6f), A(Rgb(30, 24, 22), 0.6f), A(Rgb(170, 120, 60), 0.5f));
            for (int i = 0; i < 140; i++)
            {
                float y = Rng.R(pool + 60, W), x = Rng.R(0, W), r = 2 + 9 * (y - pool) / (W - pool);
                if (floor.Contains(x, y)) grit.Oval(i % 3, x, y, r * Rng.R(1, 2), r * 0.5f);
            }
            grit.Draw(this);
        }
        // The gallery that leads in: rails on the floor running toward the hall.
        var iron = Rgb(70, 66, 66);
        for (int k = 0; k < 11; k++)
        {
            float t = k / 10f, y = W - (W - pool - 100) * (1 - (1 - t) * (1 - t)), half = W * (0.26f - 0.18f * t);
            Line(W / 2 - half * 1.1f, y, W / 2 + half * 1.1f, y, 16 - 12 * t, Rgb(118, 84, 56));
            Line(W / 2 - half * 1.1f, y + 6 - 4 * t, W / 2 + half * 1.1f, y + 6 - 4 * t, 4 - 3 * t, Rgb(50, 36, 26));
        }
        Line(W / 2 - W * 0.2f, W, W / 2 - W * 0.06f, pool + 100, 6, iron);
        Line(W / 2 + W * 0.2f, W, W / 2 + W * 0.06f, pool + 100, 6, iron);
        Line(W / 2 - W * 0.2f + 4, W, W / 2 - W * 0.06f + 1, pool + 100, 2, A(Rgb(200, 190, 170), 0.5f));
        Line(W / 2 + W * 0.2f - 4, W, W / 2 + W * 0.06f - 1, pool + 100, 2, A(Rgb(200, 190, 170), 0.5f));
        // A puddle of seep water between the sleepers, holding the grotto's light.
        float pdx = W * (SunLeft ? 0.44f : 0.56f);
        Oval(pdx, W * 0.915f, 110, 22, Rgb(40, 90, 96));
        Oval(pdx - 10, W * 0.912f, 80, 12, A(Rgb(230, 190, 120), 0.55f));
        Oval(pdx + 30, W * 0.918f, 40, 6, A(Rgb(150, 220, 230), 0.6f));
        // An old wooden ore tub left by the track, iron-bound, on its small wheels.
        float tx = W * (SunLeft ? 0.72f : 0.28f), ty = W * 0.9f, tw = 170;
        Oval(tx, ty + 6, tw * 0.7f, 12, A(Rgb(10, 8, 8), 0.5f));
        using (var tub = Poly(tx - tw / 2, ty - 96, tx + tw / 2, ty - 96, tx + tw * 0.42f, ty - 20, tx - tw * 0.42f, ty - 20))
        {
            FillV(tub, Rgb(120, 84, 54), Rgb(76, 52, 36), ty - 96, ty - 20);
            for (int k = 1; k < 4; k++) LineWithin(tub, tx - tw, ty - 96 + k * 19, tx + tw, ty - 96 + k * 19, 2, A(Rgb(40, 26, 18), 0.6f));
            foreach (float bx in new[] { -0.3f, 0.3f }) Line(tx + tw * bx, ty - 98, tx + tw * bx * 0.86f, ty - 20, 7, Rgb(56, 50, 50));
        }
        Rect(tx - tw / 2 - 4, ty - 100, tw + 8, 8, Rgb(60, 54, 54));
        // Ore heaped in the tub, the slate's rusty brown.
        FillPoly(Rgb(110, 60, 40), tx - tw * 0.44f, ty - 100, tx - tw * 0.2f, ty - 124, tx + tw * 0.1f, ty - 116, tx + tw * 0.4f, ty - 100);
        Rect(tx - tw * 0.4f, ty - 22, tw * 0.8f, 8, Rgb(50, 46, 46));
        foreach (float wx in new[] { -0.28f, 0.28f })
        {
            Circle(tx + tw * wx, ty - 6, 18, Rgb(40, 36, 36));
            Circle(tx + tw * wx, ty - 6, 7, Rgb(90, 84, 80));
        }
        // Crust curtains streaking the hall's side walls, rust and green.
        using (var curtains = new ShoreBatch(A(crusts[1], 0.5f), A(crusts[3], 0.45f), A(crusts[0], 0.5f)))
        {
            for (int k = 0; k < 26; k++)
            {
                float x = k < 13 ? W * Rng.R(0.18f, 0.3f) : W * Rng.R(0.7f, 0.82f), y = Rng.R(W * 0.3f, W * 0.5f), len = Rng.R(60, 180), w = Rng.R(4, 10);
                if (hall.Contains(x, y)) curtains.Poly(k % 3, x - w, y, x + w, y, x + w * 0.3f, y + len, x - w * 0.3f, y + len);
            }
            curtains.Draw(this);
        }
        // The miners' timber set framing the view: two props and a cap, boards laid over the cap.
        var timber = Rgb(112, 80, 52);
        var timberDark = Rgb(70, 48, 32);
        using (var leftProp = Poly(W * 0.04f, W + 10, W * 0.12f, W + 10, W * 0.14f, W * 0.08f, W * 0.07f, W * 0.08f))
            FillV(leftProp, Rgb(140, 100, 64), timberDark, W * 0.08f, W);
        using (var rightProp = Poly(W * 0.88f, W + 10, W * 0.96f, W + 10, W * 0.93f, W * 0.08f, W * 0.86f, W * 0.08f))
            FillV(rightProp, timberDark, Rgb(60, 40, 28), W * 0.08f, W);
        Rect(W * 0.02f, W * 0.04f, W * 0.96f, W * 0.07f, timber);
        Rect(W * 0.02f, W * 0.09f, W * 0.96f, W * 0.02f, timberDark);
        for (int k = 0; k < 12; k++) Line(W * 0.02f + k * W * 0.08f, -10, W * 0.02f + k * W * 0.08f + 10, W * 0.04f, 3, A(Rgb(30, 20, 14), 0.5f));
        using (var grain = new ShoreBatch(A(Rgb(50, 34, 22), 0.5f), A(Rgb(180, 140, 96), 0.3f)))
        {
            // The grain of the props, split and weathered, and the knots in the cap.
            for (int k = 0; k < 24; k++)
            {
                float y = Rng.R(W * 0.12f, W * 0.9f), len = Rng.R(60, 160), xl = W * (0.07f + 0.05f * Rng.F()) - (y - W * 0.1f) * 0.033f, xr = W * (0.87f + 0.05f * Rng.F()) + (y - W * 0.1f) * 0.011f;
                grain.Poly(k % 2, xl, y, xl + 2, y, xl - len * 0.03f + 2, y + len, xl - len * 0.03f, y + len);
                grain.Poly(k % 2, xr, y, xr + 2, y, xr + len * 0.01f + 2, y + len, xr + len * 0.01f, y + len);
            }
            for (int k = 0; k < 12; k++)
            {
                float x = Rng.R(W * 0.04f, W * 0.9f), y = W * 0.05f + Rng.R(4, W * 0.05f), len = Rng.R(60, 200);
                grain.Poly(k % 2, x, y, x + len, y + Rng.R(-2, 2), x + len, y + 2, x, y + 2);
            }
            grain.Draw(this);
        }
        // A miner's lamp hung on the left prop.
        float lx = W * 0.16f, ly = W * 0.36f;
        Line(W * 0.12f, ly - 30, lx, ly - 30, 3, Rgb(40, 36, 34));
        Line(lx, ly - 30, lx, ly - 14, 2, Rgb(40, 36, 34));
        Glow(lx, ly, 110, Rgb(255, 200, 120), 0.55f);
        Rect(lx - 8, ly - 14, 16, 22, Rgb(255, 226, 160));
        Rect(lx - 10, ly - 16, 20, 4, Rgb(50, 44, 40));
        Rect(lx - 10, ly + 8, 20, 4, Rgb(50, 44, 40));
    }

    // ---------------------------------------------------------------- Ellora

    /// <summary>An elephant carved from the living rock, seen from the side: the domed back, the big ear, the trunk to the ground.</summary>
    void StoneElephant(float x, float baseY, float s, SKColor c, bool right)
    {
        float d = right ? 1 : -1;
        var shade = Mul(c, 0.68f);
        var lit = Mix(c, Rgb(230, 214, 190), 0.18f);
        // Far legs in shade, then the body, the near legs, the head.
        foreach (float lx in new[] { -0.36f, 0.3f }) Rect(x + d * lx * s - s * 0.09f, baseY - s * 0.5f, s * 0.18f, s * 0.5f, shade);
        using (var body = new SKPath())
        {
            body.MoveTo(x - d * s * 0.55f, baseY - s * 0.45f);
            body.CubicTo(x - d * s * 0.6f, baseY - s * 1.0f, x + d * s * 0.1f, baseY - s * 1.12f, x + d * s * 0.42f, baseY - s * 0.92f);
            body.LineTo(x + d * s * 0.45f, baseY - s * 0.42f);
            body.Close();
            FillV(body, lit, c, baseY - s * 1.1f, baseY - s * 0.4f);
        }
        foreach (float lx in new[] { -0.44f, 0.2f }) Rect(x + d * lx * s - s * 0.1f, baseY - s * 0.55f, s * 0.2f, s * 0.55f, c);
        Circle(x + d * s * 0.55f, baseY - s * 0.86f, s * 0.24f, c);
        using (var ear = new SKPath())
        {
            ear.MoveTo(x + d * s * 0.42f, baseY - s * 1.02f);
            ear.CubicTo(x + d * s * 0.22f, baseY - s * 1.0f, x + d * s * 0.2f, baseY - s * 0.6f, x + d * s * 0.42f, baseY - s * 0.58f);
            ear.Close();
            Fill(ear, shade);
        }
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x + d * s * 0.7f, baseY - s * 0.86f);
            trunk.CubicTo(x + d * s * 0.86f, baseY - s * 0.6f, x + d * s * 0.76f, baseY - s * 0.3f, x + d * s * 0.8f, baseY - s * 0.02f);
            Stroke(trunk, s * 0.12f, c);
        }
        Line(x + d * s * 0.66f, baseY - s * 0.7f, x + d * s * 0.82f, baseY - s * 0.62f, s * 0.05f, lit);
        SoftOval(x, baseY, s * 0.7f, s * 0.08f, A(Rgb(30, 20, 20), 0.35f), 4);
    }

    /// <summary>
    /// The Kailasa temple at Ellora seen from the rim of the pit it was cut down into: the great
    /// shrine tower in its tiers under the domed cap, the flat-roofed hall with its lions, the
    /// Nandi shrine and its bridge, the plinth borne by elephants, the free-standing pillar and the
    /// stone elephant in the court, the cliff walls around cut into galleries of dark halls, and the
    /// plateau above green after the monsoon.
    /// </summary>
    void Kailasa()
    {
        SetHorizon(W * 0.1f);
        SunY = Math.Min(SunY, W * 0.04f);
        Sky(0.9f);
        bool sunLeft = SunLeft;
        float d = sunLeft ? 1 : -1;
        var basalt = Lit(Rgb(128, 110, 96));
        var shade = Lit(Rgb(76, 64, 60));
        var top = Lit(Rgb(156, 138, 118));
        var hole = Lit(Rgb(30, 24, 24));
        var stain = A(Lit(Rgb(40, 34, 34)), 0.3f);
        // The plateau above: monsoon-green grass, scrub and a few trees along the rim.
        float floor = W * 0.56f;
        float Rim(float x) => W * 0.2f + 10 * Stable.Sin(x / 47) + 6 * Stable.Sin(x / 13);
        RectV(-10, Horizon - 4, W + 20, W * 0.14f, Far(Rgb(110, 150, 70), 0.25f), Lit(Rgb(84, 140, 56)));
        using (var scrub = new ShoreBatch(Lit(Rgb(60, 110, 46)), Lit(Rgb(100, 156, 66))))
        {
            for (int i = 0; i < 70; i++)
            {
                float x = Rng.R(-10, W + 10), y = Rng.R(Horizon + 6, W * 0.21f), r = Rng.R(6, 16) * (0.5f + (y - Horizon) / (W * 0.1f));
                scrub.Circle(i % 2, x, y, r);
            }
            scrub.Draw(this);
        }
        foreach (float tx in new[] { 0.08f, 0.3f, 0.82f, 0.93f }) RoundTree(W * tx, W * 0.19f, Rng.R(60, 90), Lit(Vary(Rgb(60, 120, 50), 8)));
        // The back wall of the pit, hewn sheer down into the basalt: rough, stained by the rains,
        // grass hanging over its lip, and cut into a cloister of dark pillared halls.
        using (var wall = new SKPath())
        {
            wall.MoveTo(-10, floor + 4);
            for (float x = -10; x <= W + 10; x += 16) wall.LineTo(x, Rim(x));
            wall.LineTo(W + 10, floor + 4);
            wall.Close();
            FillV(wall, Lit(Rgb(100, 86, 78)), Lit(Rgb(80, 68, 64)), W * 0.2f, floor);
        }
        using (var rough = new ShoreBatch(A(Lit(Rgb(50, 44, 44)), 0.35f), A(Lit(Rgb(146, 130, 114)), 0.3f), Lit(Rgb(74, 120, 52))))
        {
            for (int i = 0; i < 60; i++)
            {
                float x = Rng.R(0, W), y = Rim(x) + Rng.R(0, 20), len = Rng.R(40, 220), w = Rng.R(2, 7);
                rough.Poly(i % 2, x - w, y, x + w, y, x + w * 0.5f, y + len, x - w * 0.5f, y + len);
            }
            for (int i = 0; i < 40; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(W * 0.22f, floor);
                Blob(rough, i % 2, x, y, Rng.R(8, 22), Rng, 0.5f);
            }
            for (float x = -10; x < W + 10; x += Rng.R(8, 20)) rough.Poly(2, x, Rim(x) - 2, x + 10, Rim(x + 10) - 2, x + 4, Rim(x) + Rng.R(8, 26));
            rough.Draw(this);
        }
        using (var galleries = new ShoreBatch(hole, Lit(Rgb(90, 78, 72)), Lit(Rgb(120, 106, 94)), A(Lit(Rgb(50, 40, 40)), 0.5f)))
        {
            // The cloister at the foot of the wall: one long dark colonnade of squat pillars.
            float cy = W * 0.43f, ch = floor - cy - 8;
            galleries.Poly(0, -10, cy, W + 10, cy, W + 10, cy + ch, -10, cy + ch);
            for (float px = -4; px < W; px += 46)
            {
                galleries.Poly(1, px, cy, px + 18, cy, px + 18, cy + ch, px, cy + ch);
                galleries.Poly(2, px - 3, cy + 4, px + 21, cy + 4, px + 21, cy + 12, px - 3, cy + 12);
            }
            galleries.Poly(2, -10, cy - 12, W + 10, cy - 12, W + 10, cy, -10, cy);
            // Caves higher up in the cliff, each its own size, their mouths rounded by the chisel.
            for (float gx = Rng.R(-20, 30); gx < W; gx += Rng.R(150, 240))
            {
                float gw = Rng.R(70, 130), gh = Rng.R(50, 80), gy = Rng.R(W * 0.26f, W * 0.33f);
                using var mouth = new SKPath();
                mouth.MoveTo(gx, gy + gh);
                mouth.LineTo(gx, gy + gh * 0.3f);
                mouth.QuadTo(gx + gw / 2, gy - gh * 0.25f, gx + gw, gy + gh * 0.3f);
                mouth.LineTo(gx + gw, gy + gh);
                mouth.Close();
                galleries.Add(0, mouth);
                for (int j = 1; j < 3; j++) { float px = gx + j * gw / 3 - 6; galleries.Poly(1, px, gy + gh * 0.2f, px + 12, gy + gh * 0.2f, px + 12, gy + gh, px, gy + gh); }
                galleries.Poly(3, gx - 8, gy + gh, gx + gw + 8, gy + gh, gx + gw + 4, gy + gh + 8, gx - 4, gy + gh + 8);
            }
            galleries.Draw(this);
        }
        // The side walls running toward us, the one facing the sun lit, cells cut into them.
        foreach (float sd in new[] { -1f, 1f })
        {
            float edge = sd < 0 ? -10 : W + 10;
            bool lit = (sd < 0) == !sunLeft;
            using var side = Poly(edge, W * 0.19f, W / 2 + sd * W * 0.43f, W * 0.21f, W / 2 + sd * W * 0.43f, floor, edge, W * 0.76f);
            FillV(side, lit ? Lit(Rgb(138, 120, 104)) : Lit(Rgb(72, 62, 60)), lit ? Lit(Rgb(118, 102, 90)) : Lit(Rgb(60, 52, 50)), W * 0.2f, W * 0.76f);
            for (int k = 0; k < 3; k++)
            {
                float yy = W * 0.26f + k * 90;
                float xa = sd < 0 ? W * 0.015f : W * 0.92f, xb = sd < 0 ? W * 0.08f : W * 0.985f;
                using var cell = new SKPath();
                cell.MoveTo(xa, yy + 64);
                cell.LineTo(xa, yy + 22);
                cell.QuadTo((xa + xb) / 2, yy - 6, xb, yy + 22);
                cell.LineTo(xb, yy + 64);
                cell.Close();
                Fill(cell, hole);
            }
        }
        // The court floor cut level out of the rock, the shade of the sunward wall across it.
        RectV(-10, floor, W + 20, W - floor + 10, Lit(Rgb(124, 110, 98)), Lit(Rgb(108, 94, 84)));
        using (var wallShadow = sunLeft ? Poly(-10, floor, W * 0.2f, floor, W * 0.06f, W + 10, -10, W + 10) : Poly(W + 10, floor, W * 0.8f, floor, W * 0.94f, W + 10, W + 10, W + 10))
            Fill(wallShadow, A(Rgb(40, 30, 36), 0.3f));
        float tb = W * 0.84f;
        using (var shadow = Poly(W * 0.14f, tb, W * 0.86f, tb, W * 0.86f + d * 150, tb + 36, W * 0.14f + d * 150, tb + 50))
            SoftShape(shadow, A(Rgb(30, 20, 26), 0.38f), 14);

        // Carving everywhere: pilasters, niches with figures, mouldings, all gathered and laid at once.
        using var carve = new ShoreBatch(shade, hole, A(Lit(Rgb(186, 168, 146)), 0.55f), A(Rgb(30, 20, 26), 0.3f), stain);
        void Carved(float cx, float by, float w, float h, int bays)
        {
            Rect(cx - w / 2, by - h, w, h, basalt);
            float bw = w / bays;
            for (int k = 0; k < bays; k++)
            {
                float bx = cx - w / 2 + (k + 0.5f) * bw;
                // A niche with a dark figure in it, and the pilasters either side.
                carve.Poly(0, bx - bw * 0.22f, by - h * 0.82f, bx + bw * 0.22f, by - h * 0.82f, bx + bw * 0.22f, by - h * 0.16f, bx - bw * 0.22f, by - h * 0.16f);
                carve.Oval(1, bx, by - h * 0.5f, bw * 0.08f, h * 0.22f);
                carve.Circle(1, bx, by - h * 0.74f, bw * 0.07f);
                carve.Poly(2, bx - bw * 0.46f, by - h, bx - bw * 0.4f, by - h, bx - bw * 0.4f, by, bx - bw * 0.46f, by);
            }
            for (int k = 0; k < 3; k++) carve.Poly(2, cx - w / 2, by - h + k * h * 0.45f, cx + w / 2, by - h + k * h * 0.45f, cx + w / 2, by - h + k * h * 0.45f + 3, cx - w / 2, by - h + k * h * 0.45f + 3);
            for (int k = 0; k < (int)(w / 30); k++) { float sx = cx - w / 2 + Rng.R(0, w); carve.Poly(4, sx, by - h, sx + 5, by - h, sx + 3, by - h * Rng.R(0.3f, 0.8f), sx + 1, by - h * Rng.R(0.3f, 0.8f)); }
            carve.Poly(3, sunLeft ? cx + w * 0.2f : cx - w / 2, by - h, sunLeft ? cx + w / 2 : cx - w * 0.2f, by - h, sunLeft ? cx + w / 2 : cx - w * 0.2f, by, sunLeft ? cx + w * 0.2f : cx - w / 2, by);
        }
        // The plinth: mouldings over a frieze of elephants that seem to carry the whole temple.
        float px0 = W * 0.14f, px1 = W * 0.86f, ptop = tb - 110;
        Rect(px0, ptop, px1 - px0, 110, basalt);
        Rect(px0, tb - 84, px1 - px0, 74, shade);
        Rect(px0, ptop - 14, px1 - px0, 14, top);
        Rect(px0, ptop + 8, px1 - px0, 6, A(hole, 0.6f));
        for (int k = 0; k < 13; k++) StoneElephant(px0 + 30 + k * (px1 - px0 - 60) / 12f, tb - 10, 58, Lit(Rgb(146, 128, 110)), k % 2 == 0);
        // The great shrine tower: its walls of niches, then the pyramid of storeys, each fringed with
        // a parapet of little shrines, square ones domed and long ones barrel-roofed, narrowing to
        // the neck and the domed octagonal cap with its pot finial.
        float vx = W * 0.66f, vw = 270, ty = ptop - 14;
        Carved(vx, ty, vw, 150, 5);
        ty -= 150;
        using (var parapet = new ShoreBatch(Mix(basalt, shade, 0.65f), basalt, top, hole, A(Rgb(30, 20, 26), 0.3f)))
        {
            for (int tier = 0; tier < 4; tier++)
            {
                float tw = vw * (0.9f - tier * 0.16f), th = 66 - tier * 6;
                parapet.Poly(2, vx - tw / 2 - 8, ty - 10, vx + tw / 2 + 8, ty - 10, vx + tw / 2 + 8, ty, vx - tw / 2 - 8, ty);
                // The storey's wall, set back behind its parapet and in its shadow.
                parapet.Poly(0, vx - tw / 2 + 12, ty - th - 4, vx + tw / 2 - 12, ty - th - 4, vx + tw / 2 - 12, ty - 10, vx - tw / 2 + 12, ty - 10);
                int n = Math.Max(3, (int)(tw / 40)) | 1;
                float cw = tw / n;
                for (int k = 0; k < n; k++)
                {
                    float kx = vx - tw / 2 + (k + 0.5f) * cw, kh = th * 0.5f;
                    bool corner = k == 0 || k == n - 1, shala = !corner && k % 2 == 1;
                    // Each little shrine: a box, a dark opening, and its roof.
                    parapet.Poly(1, kx - cw * 0.4f, ty - 10 - kh, kx + cw * 0.4f, ty - 10 - kh, kx + cw * 0.4f, ty - 10, kx - cw * 0.4f, ty - 10);
                    parapet.Poly(3, kx - cw * 0.12f, ty - 10 - kh * 0.75f, kx + cw * 0.12f, ty - 10 - kh * 0.75f, kx + cw * 0.12f, ty - 12, kx - cw * 0.12f, ty - 12);
                    if (shala)
                    {
                        parapet.Poly(2, kx - cw * 0.46f, ty - 10 - kh, kx - cw * 0.4f, ty - 10 - kh * 1.9f, kx + cw * 0.4f, ty - 10 - kh * 1.9f, kx + cw * 0.46f, ty - 10 - kh);
                        parapet.Oval(3, kx, ty - 10 - kh * 1.45f, cw * 0.12f, kh * 0.3f);
                    }
                    else
                    {
                        parapet.Oval(2, kx, ty - 10 - kh * 1.1f, cw * 0.42f, kh * 0.7f);
                        parapet.Circle(2, kx, ty - 10 - kh * 1.9f, cw * 0.08f);
                    }
                }
                parapet.Poly(4, sunLeft ? vx + tw * 0.16f : vx - tw / 2 - 8, ty - th - 10, sunLeft ? vx + tw / 2 + 8 : vx - tw * 0.16f, ty - th - 10, sunLeft ? vx + tw / 2 + 8 : vx - tw * 0.16f, ty, sunLeft ? vx + tw * 0.16f : vx - tw / 2 - 8, ty);
                ty -= th;
            }
            parapet.Draw(this);
        }
        Rect(vx - 40, ty - 22, 80, 24, basalt);
        Rect(vx - 48, ty - 26, 96, 8, top);
        ty -= 22;
        using (var cap = new SKPath())
        {
            cap.MoveTo(vx - 62, ty);
            cap.CubicTo(vx - 70, ty - 30, vx - 50, ty - 80, vx, ty - 104);
            cap.CubicTo(vx + 50, ty - 80, vx + 70, ty - 30, vx + 62, ty);
            cap.Close();
            FillV(cap, Mix(top, SKColors.White, 0.08f), basalt, ty - 96, ty);
            using var capShade = new SKPath();
            capShade.MoveTo(vx + d * 8, ty - 102);
            capShade.CubicTo(vx + d * 50, ty - 80, vx + d * 70, ty - 30, vx + d * 62, ty);
            capShade.LineTo(vx + d * 24, ty);
            capShade.Close();
            Fill(capShade, A(Rgb(30, 20, 26), 0.32f));
            // The cap is eight-sided: its edges run up from the eaves to the top.
            foreach (float e in new[] { -0.72f, -0.38f, 0.38f, 0.72f })
            {
                using var edge = new SKPath();
                edge.MoveTo(vx + e * 62, ty);
                edge.QuadTo(vx + e * 60, ty - 62, vx + e * 8, ty - 100);
                Stroke(edge, 2.5f, A(Rgb(40, 30, 30), 0.35f));
            }
            // The great horseshoe window on the cap's face.
            using var kudu = new SKPath();
            kudu.AddArc(new SKRect(vx - 22, ty - 70, vx + 22, ty - 20), 180, 180);
            kudu.LineTo(vx + 22, ty - 4);
            kudu.LineTo(vx - 22, ty - 4);
            kudu.Close();
            Fill(kudu, top);
            Oval(vx, ty - 34, 10, 18, hole);
        }
        Rect(vx - 68, ty - 4, 136, 8, top);
        Rect(vx - 6, ty - 130, 12, 30, basalt);
        Circle(vx, ty - 134, 11, top);
        Circle(vx, ty - 150, 6, top);
        // The hall before it: carved walls, its flat roof seen from above with a lion at each corner.
        float hx = W * 0.38f, hw = 240, hh = 150, hy = ptop - 14;
        Carved(hx, hy, hw, hh, 4);
        using (var roof = Poly(hx - hw / 2 - 8, hy - hh, hx + hw / 2 + 8, hy - hh, hx + hw / 2 - 10, hy - hh - 40, hx - hw / 2 + 10, hy - hh - 40))
            Fill(roof, top);
        Rect(hx - hw / 2 - 10, hy - hh, hw + 20, 10, Mix(top, SKColors.White, 0.1f));
        foreach (var (lx, ly) in new[] { (-0.3f, -1f), (0.3f, -1f), (-0.36f, 0f), (0.36f, 0f) })
        {
            float cx = hx + lx * hw, cy = hy - hh - 6 + ly * 30;
            // A seated lion: haunches, upright chest and maned head.
            Oval(cx - 4, cy - 7, 10, 7, basalt);
            FillPoly(basalt, cx, cy, cx + 2, cy - 18, cx + 10, cy - 18, cx + 10, cy);
            Circle(cx + 6, cy - 21, 7, Mix(basalt, top, 0.4f));
        }
        Circle(hx, hy - hh - 22, 14, Mix(top, SKColors.White, 0.06f));
        // The Nandi shrine on its own tall base, joined to the hall by a bridge.
        float nx = W * 0.2f, nw = 110;
        Rect(nx + nw / 2, ptop - 70, hx - hw / 2 - nx - nw / 2, 16, top);
        Rect(nx + nw / 2, ptop - 54, hx - hw / 2 - nx - nw / 2, 10, shade);
        Carved(nx, ptop - 14, nw, 150, 2);
        using (var nroof = Poly(nx - nw / 2 - 6, ptop - 164, nx + nw / 2 + 6, ptop - 164, nx + nw / 2 - 8, ptop - 190, nx - nw / 2 + 8, ptop - 190))
            Fill(nroof, top);
        Rect(nx - nw / 2 - 6, ptop - 168, nw + 12, 8, Mix(top, SKColors.White, 0.1f));
        carve.Draw(this);
        // In the court before us: the tall free-standing pillar, and a stone elephant at its foot.
        float fx = SunLeft ? W * 0.9f : W * 0.1f, fb = W * 0.98f;
        GroundShadow(fx, fb, 40, 320, 0.35f);
        Rect(fx - 18, fb - 470, 36, 470, basalt);
        Rect(fx + (sunLeft ? 2 : -18), fb - 470, 16, 470, A(Rgb(30, 20, 26), 0.3f));
        for (int k = 0; k < 7; k++) Rect(fx - 22, fb - 440 + k * 60, 44, 7, top);
        Rect(fx - 34, fb - 494, 68, 24, top);
        Rect(fx - 26, fb - 518, 52, 24, basalt);
        float ex = SunLeft ? W * 0.7f : W * 0.3f;
        StoneElephant(ex, fb, 150, Lit(Rgb(128, 110, 96)), !SunLeft);
        for (int k = 0; k < 5; k++) Person(Rng.R(0.3f, 0.9f) * W, W * Rng.R(0.9f, 0.99f));
        // A school party in bright saris and shirts crossing the court.
        for (int k = 0; k < 7; k++)
        {
            float px = W * 0.44f + (k % 4) * 26, py = W * 0.95f + (k / 4) * 30;
            var c = Lit(Rng.Pick(new[] { Rgb(220, 60, 90), Rgb(250, 190, 40), Rgb(60, 150, 200), Rgb(240, 120, 40) }));
            FillPoly(c, px - 9, py, px - 6, py - 34, px + 6, py - 34, px + 9, py);
            Circle(px, py - 40, 6, Lit(Rgb(120, 80, 60)));
        }
        // The lip of the pit where we stand looking down: raw basalt and monsoon grass hanging over.
        float lipX = SunLeft ? -10 : W + 10, ls = SunLeft ? 1 : -1;
        using (var lip = new SKPath())
        {
            lip.MoveTo(lipX, W * 0.78f);
            lip.CubicTo(lipX + ls * W * 0.1f, W * 0.8f, lipX + ls * W * 0.2f, W * 0.88f, lipX + ls * W * 0.3f, W + 10);
            lip.LineTo(lipX, W + 10);
            lip.Close();
            FillV(lip, Lit(Rgb(70, 60, 56)), Lit(Rgb(46, 40, 40)), W * 0.78f, W);
            using var grass = new ShoreBatch(Lit(Rgb(70, 130, 50)), Lit(Rgb(106, 160, 66)), A(Lit(Rgb(120, 104, 92)), 0.6f));
            for (int i = 0; i < 40; i++)
            {
                float t = Rng.F(), x = lipX + ls * W * (0.02f + 0.28f * t * t), y = W * (0.79f + 0.2f * t) + Rng.R(-6, 10), h = Rng.R(20, 46);
                grass.Poly(i % 2, x - 5, y, x + ls * Rng.R(4, 16), y - h, x + 5, y);
            }
            for (int i = 0; i < 12; i++) Blob(grass, 2, lipX + ls * Rng.R(10, W * 0.16f), Rng.R(W * 0.84f, W), Rng.R(10, 24), Rng, 0.6f);
            grass.Draw(this);
        }
    }

    // ---------------------------------------------------------------- Dolomites

    /// <summary>A tower of pale dolomite: sheer faces striped by water, ledges of bedding, one side in shade.</summary>
    void DolomiteTower(float[] outline, float baseY, float depth)
    {
        using var tower = Poly(outline);
        var rock = Far(Rgb(206, 200, 190), depth);
        float top = float.MaxValue, left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < outline.Length; i += 2)
        {
            top = Math.Min(top, outline[i + 1]);
            left = Math.Min(left, outline[i]);
            right = Math.Max(right, outline[i]);
        }
        FillV(tower, Mix(rock, SKColors.White, 0.1f), Mul(rock, 0.85f), top, baseY);
        canvas.Save();
        ClipTo(tower);
        float w = right - left;
        // The north faces fall into cool shade; only the edge on the sun's side catches the light.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(SunLeft ? left : right, 0), new SKPoint(SunLeft ? left + w * 0.3f : right - w * 0.3f, 0),
            new[] { A(Far(Rgb(56, 60, 90), depth), 0.05f), A(Far(Rgb(56, 60, 90), depth), 0.62f) }, null, SKShaderTileMode.Clamp))
        using (var sp = new SKPaint { Shader = shade })
            canvas.DrawRect(left - 10, top - 10, w + 20, baseY - top + 20, sp);
        // Towers and chimneys standing out of the face, each lit on one side.
        for (float x = left + Rng.R(8, 30); x < right - 8; x += Rng.R(24, 60))
        {
            float y0 = top + Rng.R(0.05f, 0.5f) * (baseY - top), y1 = y0 + Rng.R(0.2f, 0.6f) * (baseY - top);
            using var rib = new SKPath();
            rib.MoveTo(x, y0);
            rib.QuadTo(x + Rng.R(-10, 10), (y0 + y1) / 2, x + Rng.R(-6, 6), y1);
            Stroke(rib, Rng.R(4, 9), A(Far(Rgb(236, 230, 220), depth), 0.3f));
            canvas.Save();
            canvas.Translate(SunLeft ? 6 : -6, 0);
            Stroke(rib, Rng.R(2, 5), A(Far(Rgb(50, 54, 70), depth), 0.3f));
            canvas.Restore();
        }
        for (float y = top + Rng.R(20, 60); y < baseY; y += Rng.R(40, 90))
        {
            float x0 = Rng.R(left, right - w * 0.2f);
            Line(x0, y, x0 + w * Rng.R(0.15f, 0.5f), y + Rng.R(-8, 8), Rng.R(1.5f, 3), A(Far(Rgb(120, 116, 116), depth), 0.35f));
        }
        // A few broad ledges where the face steps back, pale with grit and old snow.
        for (int k = 0; k < 3; k++)
        {
            float y = top + (baseY - top) * Rng.R(0.25f, 0.85f), x0 = Rng.R(left, right - w * 0.3f);
            Line(x0, y, x0 + w * Rng.R(0.2f, 0.5f), y + Rng.R(-6, 6), Rng.R(4, 8), A(Far(Rgb(236, 234, 230), depth), 0.7f));
        }
        for (int k = 0; k < (int)(w / 16); k++)
        {
            float x = Rng.R(left, right), y0 = top + Rng.R(0, 0.5f) * (baseY - top);
            Line(x, y0, x + Rng.R(-8, 8), y0 + Rng.R(0.1f, 0.4f) * (baseY - top), Rng.R(3, 10), A(Far(Rgb(80, 78, 84), depth), Rng.R(0.15f, 0.4f)));
        }
        canvas.Restore();
    }

    /// <summary>A fan of scree below the cliffs: pale grey rubble spreading out over the slope.</summary>
    void Scree(float x, float topY, float baseY, float half, float depth)
    {
        using var fan = Poly(x - half * 0.25f, topY, x + half * 0.25f, topY, x + half, baseY, x - half, baseY);
        FillV(fan, Far(Rgb(196, 192, 184), depth), Far(Rgb(170, 166, 160), depth), topY, baseY);
        canvas.Save();
        ClipTo(fan);
        for (int k = 0; k < 60; k++)
        {
            float y = Rng.R(topY, baseY), px = x + Rng.R(-1, 1) * half * (y - topY) / Math.Max(1, baseY - topY);
            Oval(px, y, Rng.R(2, 6), Rng.R(1, 3), A(Far(Rng.Chance(0.5f) ? Rgb(130, 126, 122) : Rgb(226, 222, 214), depth), 0.7f));
        }
        canvas.Restore();
    }

    void TreCime()
    {
        SetHorizon(W * 0.62f);
        Sky(0.5f);
        Cloud(W * 0.16f + Rng.R(-40, 40), W * 0.1f, Rng.R(160, 240));
        // Far Dolomite crests, pale and jagged, in the haze.
        Peaks(Horizon - 60, 80, 150, 5, Rgb(190, 180, 176), 0.55f, false, 2.2f);
        var hill = Ridge(Horizon - 40, 30, 0.5f);
        Land(hill, Far(Rgb(150, 150, 130), 0.45f), Far(Rgb(130, 140, 110), 0.4f));
        float b = W * 0.56f;
        // Cima Piccola with the Punta di Frida at its side, the broad Cima Grande, and Cima Ovest.
        float[] frida = [W * 0.13f, b, W * 0.14f, W * 0.38f, W * 0.16f, W * 0.32f, W * 0.18f, W * 0.36f, W * 0.19f, b];
        float[] piccola = [W * 0.18f, b, W * 0.19f, W * 0.3f, W * 0.22f, W * 0.2f, W * 0.24f, W * 0.22f, W * 0.26f, W * 0.15f, W * 0.28f, W * 0.22f, W * 0.3f, W * 0.34f, W * 0.31f, b];
        float[] grande = [W * 0.35f, b, W * 0.355f, W * 0.24f, W * 0.38f, W * 0.13f, W * 0.42f, W * 0.09f, W * 0.48f, W * 0.08f, W * 0.53f, W * 0.1f, W * 0.56f, W * 0.17f, W * 0.57f, W * 0.3f, W * 0.575f, b];
        float[] ovest = [W * 0.62f, b, W * 0.625f, W * 0.26f, W * 0.65f, W * 0.15f, W * 0.68f, W * 0.1f, W * 0.72f, W * 0.13f, W * 0.75f, W * 0.2f, W * 0.8f, W * 0.3f, W * 0.83f, W * 0.42f, W * 0.85f, b];
        DolomiteTower(frida, b, 0.14f);
        DolomiteTower(ovest, b, 0.1f);
        DolomiteTower(piccola, b, 0.08f);
        DolomiteTower(grande, b, 0.06f);
        // The rubble saddles of the cols between them, the sky open above.
        foreach (float x in new[] { 0.33f, 0.6f })
        {
            using var col = new SKPath();
            col.MoveTo(W * x - 50, b);
            col.QuadTo(W * x, W * 0.4f, W * x + 50, b);
            col.Close();
            Fill(col, Lit(Rgb(150, 146, 142)));
        }
        // Their scree skirts, and the grey rubble plateau under them with old snow lying in its hollows.
        RectV(-10, b - 6, W + 20, W * 0.16f, Lit(Rgb(176, 172, 164)), Lit(Rgb(140, 138, 132)));
        foreach (var (x, h) in new[] { (0.22f, 120f), (0.46f, 180f), (0.72f, 150f) }) Scree(W * x, b - 10, b + h * 0.6f, h, 0.05f);
        foreach (var (x, y, r) in new[] { (0.1f, 0.62f, 60f), (0.36f, 0.66f, 40f), (0.64f, 0.63f, 70f), (0.9f, 0.67f, 50f) })
        {
            Oval(W * x, W * y, r, r * 0.18f, Lit(Rgb(246, 248, 252)));
            Oval(W * x + r * 0.2f, W * y + r * 0.05f, r * 0.6f, r * 0.08f, Lit(Rgb(200, 210, 228)));
        }
        for (int k = 0; k < 40; k++)
        {
            float rx = Rng.R(0, W), ry = Rng.R(b + 10, W * 0.7f), r = Rng.R(6, 16);
            Oval(rx, ry, r * 1.3f, r * 0.5f, Lit(Rgb(110, 106, 104)));
            Oval(rx - r * 0.2f, ry - r * 0.2f, r * 0.7f, r * 0.2f, Lit(Rgb(206, 202, 196)));
        }
        // The alpine meadow of the Locatelli saddle, the stone hut and its little chapel, the path.
        var meadow = Rolling(W * 0.7f, 16, 2);
        using (var m = Under(meadow))
        {
            FillV(m, Lit(Rgb(120, 160, 80)), Lit(Rgb(90, 136, 60)), W * 0.66f, W);
            canvas.Save();
            ClipTo(m);
            for (int k = 0; k < 300; k++)
            {
                float gx = Rng.R(0, W), gy = Rng.R(W * 0.68f, W), s = 3 + 12 * Nearness(gy);
                Line(gx, gy, gx + Rng.R(-0.3f, 0.3f) * s, gy - s, Math.Max(1.5f, s * 0.25f), Lit(Rng.Chance(0.5f) ? Rgb(80, 130, 54) : Rgb(150, 186, 96)));
            }
            for (int k = 0; k < 24; k++)
            {
                float rx = Rng.R(0, W), ry = Rng.R(W * 0.7f, W), r = 6 + 30 * Nearness(ry);
                Oval(rx, ry, r * 1.4f, r * 0.7f, Lit(Rgb(176, 172, 164)));
                Oval(rx - r * 0.3f, ry - r * 0.25f, r * 0.7f, r * 0.3f, Lit(Rgb(216, 212, 204)));
            }
            canvas.Restore();
        }
        Flowers(W * 0.76f, W, 70);
        using (var path = new SKPath())
        {
            path.MoveTo(W * 0.3f, W + 10);
            path.CubicTo(W * 0.42f, W * 0.86f, W * 0.26f, W * 0.78f, W * 0.5f, W * 0.7f);
            path.CubicTo(W * 0.62f, W * 0.66f, W * 0.7f, W * 0.64f, W * 0.86f, W * 0.6f);
            Stroke(path, 16, Lit(Rgb(196, 180, 150)));
        }
        // The track up over the scree to the col, with walkers on it.
        using (var track = new SKPath())
        {
            track.MoveTo(W * 0.5f, W * 0.7f);
            track.CubicTo(W * 0.44f, W * 0.66f, W * 0.62f, W * 0.62f, W * 0.6f, W * 0.56f);
            Stroke(track, 7, Lit(Rgb(214, 204, 180)));
        }
        foreach (var (px, py) in new[] { (0.47f, 0.675f), (0.53f, 0.645f), (0.58f, 0.62f), (0.6f, 0.59f) }) Person(W * px, W * py);
        // A great fallen block lying on the scree.
        float bx = SunLeft ? W * 0.28f : W * 0.72f, by = W * 0.65f;
        GroundShadow(bx, by, 90, 60, 0.35f);
        FillPoly(Lit(Rgb(196, 190, 180)), bx - 50, by, bx - 40, by - 56, bx + 10, by - 70, bx + 50, by - 40, bx + 46, by);
        FillPoly(Lit(Rgb(120, 118, 124)), bx + 10, by - 70, bx + 50, by - 40, bx + 46, by, bx + 6, by);
        float hx = SunLeft ? W * 0.8f : W * 0.2f, hy = At(meadow, hx) + 30;
        var stone = Lit(Rgb(176, 166, 150));
        Rect(hx - 90, hy - 70, 180, 70, stone);
        FillPoly(Lit(Rgb(110, 90, 76)), hx - 100, hy - 70, hx, hy - 110, hx + 100, hy - 70);
        for (int k = 0; k < 5; k++)
        {
            Rect(hx - 76 + k * 34, hy - 56, 14, 16, Lit(Rgb(60, 50, 44)));
            Rect(hx - 80 + k * 34, hy - 56, 4, 16, Lit(Rgb(200, 50, 40)));
            Rect(hx - 62 + k * 34, hy - 56, 4, 16, Lit(Rgb(200, 50, 40)));
        }
        Flag(hx + 110, hy - 70, 60, Rgb(200, 40, 40));
        float cx2 = W - hx + (SunLeft ? 60 : -60), cy2 = At(meadow, cx2) + 10;
        Rect(cx2 - 22, cy2 - 44, 44, 44, Lit(Rgb(240, 236, 226)));
        FillPoly(Lit(Rgb(90, 80, 76)), cx2 - 28, cy2 - 44, cx2, cy2 - 78, cx2 + 28, cy2 - 44);
        Rect(cx2 - 6, cy2 - 24, 12, 24, Lit(Rgb(110, 80, 60)));
        Line(cx2, cy2 - 78, cx2, cy2 - 96, 3, Lit(Rgb(90, 80, 70)));
        Line(cx2 - 7, cy2 - 90, cx2 + 7, cy2 - 90, 3, Lit(Rgb(90, 80, 70)));
        for (int k = 0; k < 6; k++)
        {
            float t = k / 6f;
            Person(W * (0.36f + 0.4f * t) + Rng.R(-10, 10), W * (0.93f - 0.24f * t));
        }
    }

    // ---------------------------------------------------------------- Mont Blanc

    void MontBlancFromBrevent()
    {
        SetHorizon(W * 0.7f);
        Sky(0.4f);
        var granite = Far(Rgb(110, 104, 108), 0.25f);
        var snow = Lit(Rgb(250, 250, 254));
        var snowShade = Lit(Rgb(196, 208, 232));
        // The massif: the Aiguilles de Chamonix, the Aiguille du Midi, Mont Blanc du Tacul, Mont Maudit, the dome.
        using (var massif = Poly(-10, Horizon, -10, W * 0.34f, W * 0.06f, W * 0.3f, W * 0.1f, W * 0.24f, W * 0.13f, W * 0.29f, W * 0.17f, W * 0.2f,
            W * 0.2f, W * 0.27f, W * 0.24f, W * 0.22f, W * 0.27f, W * 0.14f, W * 0.3f, W * 0.22f, W * 0.36f, W * 0.24f, W * 0.44f, W * 0.2f,
            W * 0.52f, W * 0.16f, W * 0.6f, W * 0.11f, W * 0.7f, W * 0.08f, W * 0.8f, W * 0.11f, W * 0.9f, W * 0.2f, W + 10, W * 0.26f, W + 10, Horizon))
        {
            FillV(massif, granite, Far(Rgb(80, 80, 90), 0.2f), W * 0.1f, Horizon);
            canvas.Save();
            ClipTo(massif);
            // Thin snow on the ledges of the dark needles.
            for (int k = 0; k < 24; k++)
            {
                float x = Rng.R(0, W * 0.4f), y = Rng.R(W * 0.3f, W * 0.56f);
                Line(x, y, x + Rng.R(14, 34), y + Rng.R(4, 14), Rng.R(2, 4), A(snow, 0.55f));
            }
            // The snow mantle of the dome and its shoulders down to a ragged snow line, rock ribs showing through.
            using (var mantle = new SKPath())
            {
                mantle.MoveTo(W * 0.34f, 0);
                mantle.LineTo(W + 10, 0);
                mantle.LineTo(W + 10, W * 0.5f);
                for (int k = 0; k <= 24; k++)
                {
                    float x = W + 10 - k * (W * 0.66f + 10) / 24;
                    mantle.LineTo(x, W * (0.48f + 0.03f * Stable.Sin(k * 1.7f)) + Rng.R(-10, 10) - (x < W * 0.42f ? (W * 0.42f - x) * 1.2f : 0));
                }
                mantle.Close();
                FillV(mantle, snow, Mul(snow, 0.9f), W * 0.08f, W * 0.5f);
                canvas.Save();
                ClipTo(mantle);
                using (var domeShade = SKShader.CreateLinearGradient(new SKPoint(W * 0.62f, 0), new SKPoint(SunLeft ? W * 0.92f : W * 0.36f, 0),
                    new[] { A(snowShade, 0), A(snowShade, 0.8f) }, null, SKShaderTileMode.Clamp))
                using (var dsp = new SKPaint { Shader = domeShade })
                    canvas.DrawRect(0, 0, W, W * 0.6f, dsp);
                for (int k = 0; k < 9; k++)
                {
                    float x = W * (0.4f + k * 0.07f) + Rng.R(-20, 20), y = W * Rng.R(0.3f, 0.42f);
                    FillPoly(A(Far(Rgb(80, 76, 84), 0.2f), 0.75f), x, y, x + Rng.R(8, 16), y + Rng.R(30, 60), x + Rng.R(-10, 10), W * 0.52f, x - Rng.R(14, 26), W * 0.52f, x - Rng.R(4, 10), y + Rng.R(20, 50));
                }
                for (int k = 0; k < 10; k++)
                {
                    float cx = Rng.R(W * 0.4f, W), cy = Rng.R(W * 0.18f, W * 0.44f);
                    Line(cx - 30, cy, cx + 40, cy + 6, 2.5f, A(Rgb(150, 176, 214), 0.6f));
                }
                canvas.Restore();
            }
            canvas.Restore();
        }
        // The Aiguille du Midi: a slender granite spike with the cable-car station and its mast on top.
        float ax = W * 0.27f, ay = W * 0.14f;
        FillPoly(Far(Rgb(96, 90, 96), 0.2f), ax - 30, W * 0.3f, ax - 8, ay + 14, ax + 8, ay + 10, ax + 30, W * 0.3f);
        Rect(ax - 16, ay - 4, 32, 20, Lit(Rgb(170, 170, 176)));
        Rect(ax - 10, ay - 12, 20, 8, Lit(Rgb(150, 150, 156)));
        Line(ax, ay - 12, ax, ay - 64, 5, Lit(Rgb(200, 200, 206)));
        Line(ax - 6, ay - 40, ax + 6, ay - 40, 3, Lit(Rgb(200, 60, 50)));
        // The cable climbing to it from the valley.
        Line(ax, ay + 10, W * 0.16f, Horizon - 10, 1.5f, Lit(Rgb(60, 60, 70)));
        Rect(W * 0.2f - 8, W * 0.44f, 16, 10, Lit(Rgb(220, 60, 50)));
        // Dark forests on the lower slopes, the valley with Chamonix and the Arve.
        var forestLine = Ridge(W * 0.58f, 24, 0.5f);
        using (var forest = Under(forestLine, Horizon + 10))
            FillV(forest, Far(Rgb(40, 80, 56), 0.2f), Lit(Rgb(34, 70, 46)), W * 0.55f, Horizon);
        for (int k = 0; k < 120; k++)
        {
            float x = Rng.R(-10, W + 10), y = Rng.R(At(forestLine, x), Horizon);
            Conifer(x, y + 10, Rng.R(18, 34), Far(Rgb(36, 80, 50), 0.2f));
        }
        // The Bossons glacier tumbling from the dome down through the forest, blue in its crevasses.
        using (var glacier = new SKPath())
        {
            glacier.MoveTo(W * 0.55f, W * 0.46f);
            glacier.CubicTo(W * 0.57f, W * 0.54f, W * 0.59f, W * 0.62f, W * 0.6f, W * 0.68f);
            glacier.LineTo(W * 0.625f, W * 0.68f);
            glacier.CubicTo(W * 0.64f, W * 0.6f, W * 0.66f, W * 0.52f, W * 0.68f, W * 0.46f);
            glacier.Close();
            FillV(glacier, snow, Lit(Rgb(196, 220, 236)), W * 0.4f, W * 0.68f);
            canvas.Save();
            ClipTo(glacier);
            for (int k = 0; k < 16; k++)
            {
                float gy = W * (0.46f + k * 0.014f) + Rng.R(-4, 4), gx = W * Rng.R(0.56f, 0.64f);
                Line(gx, gy, gx + Rng.R(20, 50), gy + Rng.R(2, 10), Rng.R(2, 4), A(Lit(Rgb(100, 150, 196)), 0.6f));
            }
            Rect(SunLeft ? W * 0.64f : W * 0.54f, W * 0.4f, W * 0.08f, W * 0.3f, A(snowShade, 0.5f));
            canvas.Restore();
        }
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(110, 160, 80)), Lit(Rgb(90, 140, 64)));
        using (var arve = new SKPath())
        {
            arve.MoveTo(-10, Horizon + 40);
            arve.CubicTo(W * 0.3f, Horizon + 20, W * 0.6f, Horizon + 60, W + 10, Horizon + 30);
            Stroke(arve, 8, Lit(Rgb(150, 190, 200)));
        }
        for (int k = 0; k < 40; k++)
        {
            float x = Rng.R(W * 0.1f, W * 0.9f), y = Horizon + Rng.R(8, 70);
            float w = Rng.R(20, 36);
            Rect(x, y - w * 0.6f, w, w * 0.6f, Lit(Vary(Rgb(230, 220, 200), 8)));
            FillPoly(Lit(Rgb(80, 70, 70)), x - 3, y - w * 0.6f, x + w / 2, y - w, x + w + 3, y - w * 0.6f);
        }
        float cx3 = W * 0.46f, cy3 = Horizon + 50;
        Rect(cx3 - 10, cy3 - 70, 20, 70, Lit(Rgb(236, 230, 216)));
        FillPoly(Lit(Rgb(90, 86, 80)), cx3 - 12, cy3 - 70, cx3, cy3 - 110, cx3 + 12, cy3 - 70);
        // The Brevent's own slope in front: rocks, alpenrose, a paraglider launching into the air.
        var slope = Rolling(W * 0.86f, 20, 2);
        Land(slope, Lit(Rgb(120, 140, 80)), Lit(Rgb(100, 120, 70)));
        for (int k = 0; k < 14; k++)
        {
            float rx = Rng.R(0, W), ry = Rng.R(W * 0.88f, W), r = Rng.R(18, 40);
            Oval(rx, ry, r * 1.4f, r * 0.6f, Lit(Rgb(120, 116, 116)));
            Oval(rx - r * 0.3f, ry - r * 0.2f, r * 0.6f, r * 0.25f, Lit(Rgb(170, 166, 166)));
        }
        for (int k = 0; k < 8; k++) Bush(Rng.R(0, W), Rng.R(W * 0.9f, W), Rng.R(16, 28), Lit(Rgb(70, 110, 60)), Rng.Chance(0.6f));
        // Hikers at the viewpoint by a cairn, and a pylon of the Brevent cable car on the other side.
        float vx = SunLeft ? W * 0.18f : W * 0.82f;
        for (int k = 0; k < 3; k++) Person(vx + k * 30, W * 0.95f + k * 6);
        for (int k = 0; k < 4; k++) Oval(vx - 60, W * 0.96f - k * 16, 22 - k * 4, 9, Lit(Rgb(150 - k * 10, 146 - k * 10, 140 - k * 10)));
        float px2 = W - vx;
        var steel = Lit(Rgb(90, 94, 100));
        Line(px2 - 30, W + 10, px2 - 6, W * 0.78f, 7, steel);
        Line(px2 + 30, W + 10, px2 + 6, W * 0.78f, 7, steel);
        for (int k = 0; k < 4; k++) Line(px2 - 26 + k * 5, W * 0.98f - k * 50, px2 + 26 - k * 5, W * 0.95f - k * 50, 3, steel);
        Rect(px2 - 40, W * 0.77f, 80, 10, steel);
        Line(px2 - 40, W * 0.77f, px2 - 400, W * 0.62f, 1.5f, Lit(Rgb(50, 50, 56)));
        Line(px2 + 40, W * 0.77f, px2 + 400, W * 0.9f, 1.5f, Lit(Rgb(50, 50, 56)));
        foreach (var (px, py, c) in new[] { (0.8f, 0.5f, Rgb(240, 70, 60)), (0.36f, 0.58f, Rgb(60, 120, 220)) })
        {
            using var wing = new SKPath();
            wing.AddArc(new SKRect(W * px - 36, W * py - 12, W * px + 36, W * py + 12), 190, 160);
            Stroke(wing, 7, Lit(c));
            Line(W * px - 32, W * py, W * px, W * py + 40, 1, Lit(Rgb(60, 60, 60)));
            Line(W * px + 32, W * py, W * px, W * py + 40, 1, Lit(Rgb(60, 60, 60)));
            Circle(W * px, W * py + 42, 4, Lit(Rgb(50, 50, 70)));
        }
    }
}
