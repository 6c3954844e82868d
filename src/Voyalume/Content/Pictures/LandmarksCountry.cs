using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Green country, forests and old towns: meadows, wetlands, rainforests, valleys and timbered streets.</summary>
internal sealed partial class Sketch
{
    bool PaintCountryLandmark()
    {
        switch (Place.Landmark)
        {
            case "umbria": Assisi(); return true;
            case "okanagan": Okanagan(); return true;
            case "stanley_park": StanleyPark(); return true;
            case "black_forest": BlackForestFarm(); return true;
            default: return false;
        }
    }

    /// <summary>A value from 0 to 1 easing in and out, for slopes that swell and level off.</summary>
    static float Ease(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A line of heights made from a ridge's roughness laid over a shape given point by point.</summary>
    float[] Shaped(Func<float, float> shape, float roughness, float amplitude)
    {
        var noise = Ridge(0, amplitude, roughness);
        var ys = new float[129];
        for (int i = 0; i <= 128; i++) ys[i] = shape(i / 128f) + noise[i];
        return ys;
    }

    /// <summary>A wooded ridge: the land, then the crowns of firs standing along its crest and thick over its face.</summary>
    void FirRidge(float[] ys, SKColor fir, float depth, int trees, float minH, float maxH, float reach = 140)
    {
        var body = Far(fir, depth);
        Land(ys, body, Far(Mul(fir, 0.8f), depth * 0.8f));
        var lit = Far(Mix(fir, SunColour, 0.12f), depth);
        var dark = Far(Mul(fir, 0.72f), depth * 0.9f);
        for (int i = 0; i < trees; i++)
        {
            float x = Rng.R(-20, W + 20);
            float y = At(ys, x) + Rng.R(-4, reach) * Rng.F();
            float h = Rng.R(minH, maxH) * (1 + (y - At(ys, x)) / 400f);
            float half = h * 0.22f;
            FillPoly(Rng.Chance(0.5f) ? body : dark, x, y - h, x + half, y, x - half, y);
            FillPoly(SunLeft ? lit : dark, x, y - h, x - half, y, x - half * 0.1f, y);
        }
    }

    /// <summary>An olive tree: a short twisted trunk and a loose silvery crown.</summary>
    void Olive(float x, float baseY, float h, float depth)
    {
        var trunk = Far(Rgb(96, 80, 64), depth);
        Line(x, baseY, x - h * 0.06f, baseY - h * 0.42f, h * 0.09f, trunk);
        var leaf = Far(Vary(Rgb(128, 146, 104), 8), depth);
        var silver = Far(Rgb(176, 188, 160), depth);
        Oval(x + h * 0.18f * (SunLeft ? 1 : -1) * 0.5f, baseY + 2, h * 0.42f, h * 0.07f, A(Rgb(40, 40, 30), 0.25f));
        for (int k = 0; k < 5; k++)
            Circle(x + Rng.R(-0.3f, 0.3f) * h, baseY - h * Rng.R(0.5f, 0.8f), h * Rng.R(0.16f, 0.24f), k < 3 ? Mul(leaf, 0.86f) : leaf);
        Circle(x + (SunLeft ? -1 : 1) * h * 0.12f, baseY - h * 0.78f, h * 0.12f, A(silver, 0.7f));
    }

    /// <summary>A town house of pale stone under a low terracotta roof, the side away from the sun in shade.</summary>
    void StoneHouse(float x, float baseY, float w, float h, SKColor stone, float depth)
    {
        var wall = Far(stone, depth);
        Rect(x, baseY - h, w, h, wall);
        Rect(SunLeft ? x + w * 0.7f : x, baseY - h, w * 0.3f, h, Far(Mul(stone, 0.78f), depth));
        var roof = Far(Vary(Rgb(184, 98, 66), 10), depth);
        FillPoly(roof, x - 3, baseY - h, x + w * 0.5f, baseY - h - w * 0.16f, x + w + 3, baseY - h);
        var win = Far(Rgb(70, 56, 52), depth);
        int cols = Math.Max(1, (int)(w / 14));
        for (int c = 0; c < cols; c++)
            if (Rng.Chance(0.7f)) Rect(x + (c + 0.35f) * w / cols, baseY - h * 0.7f, w / cols * 0.3f, h * 0.22f, win);
    }

    // ---------------------------------------------------------------- Umbria

    /// <summary>
    /// Assisi from the plain: the pale pink town laid along Monte Subasio's flank, the basilica
    /// of St. Francis on its great arcades at the end of the spur, the castle on the hill above,
    /// olive groves and cypresses below and the green Umbrian plain in front.
    /// </summary>
    void Assisi()
    {
        SetHorizon(W * 0.3f);
        Sky(0.55f);
        var far = Ridge(Horizon + 20, 26, 0.5f);
        Land(far, Far(Rgb(110, 130, 150), 0.62f), Far(Rgb(110, 130, 140), 0.55f));
        // Monte Subasio: a long whale-back rising to the right, bare on top, wooded below.
        var mount = Shaped(t => W * (0.56f - 0.36f * Ease(t * 1.25f) + 0.06f * Ease((t - 0.8f) * 5)), 0.5f, 10);
        using (var m = Under(mount))
        {
            FillV(m, Far(Rgb(150, 160, 110), 0.3f), Far(Rgb(80, 110, 64), 0.15f), W * 0.2f, W * 0.6f);
            Canopy(m, W * 0.3f, W * 0.62f, Far(Rgb(70, 100, 56), 0.2f), 260);
            canvas.Save();
            canvas.ClipPath(m);
            // Gullies down the flank, shaded on the side away from the sun.
            for (int k = 0; k < 7; k++)
            {
                float x = W * (0.35f + k * 0.1f);
                FillPoly(A(Rgb(40, 50, 40), 0.16f), x, At(mount, x) + 10, x + 12, At(mount, x) + 20, x + (SunLeft ? 50 : -30), W * 0.6f, x + (SunLeft ? 20 : -60), W * 0.6f);
            }
            canvas.Restore();
        }

        // The town: rows of pale stone houses stepping along the slope, back rows first.
        float Slope(float x) => W * (0.545f - 0.1f * (x / W));
        var stones = new[] { Rgb(236, 208, 192), Rgb(228, 198, 170), Rgb(240, 224, 204), Rgb(222, 188, 172) };
        for (int row = 0; row < 4; row++)
        {
            float x = W * 0.33f + row * 8;
            while (x < W * (0.86f - row * 0.02f))
            {
                float w = Rng.R(26, 44), h = Rng.R(24, 40);
                StoneHouse(x, Slope(x) - (3 - row) * 22 + 10, w, h, Vary(Rng.Pick(stones), 6), 0.12f);
                x += w + Rng.R(-4, 3);
            }
        }
        var stone = Lit(Rgb(238, 214, 196));
        var shade = Far(Rgb(190, 158, 146), 0.05f);
        // The castle, Rocca Maggiore, on the hill above the town.
        float rx = W * 0.62f, ry = At(mount, W * 0.62f) + 24;
        Battlemented(rx, ry, 110, 40, Far(Rgb(206, 190, 170), 0.2f));
        Battlemented(rx + 20, ry - 30, 34, 60, Far(Rgb(206, 190, 170), 0.2f));
        Circle(rx - 60, ry - 26, 18, Far(Rgb(196, 180, 160), 0.2f));
        Rect(rx - 78, ry - 26, 36, 26, Far(Rgb(196, 180, 160), 0.2f));
        // Santa Chiara at the far end, with its pink-and-white striped flying buttresses.
        float cx2 = W * 0.84f, cy2 = Slope(cx2) - 20;
        Rect(cx2 - 40, cy2 - 50, 80, 50, stone);
        for (int k = 0; k < 6; k++) Rect(cx2 - 40, cy2 - 50 + k * 9, 80, 4, A(Rgb(220, 150, 150), 0.8f));
        FillPoly(stone, cx2 - 44, cy2 - 50, cx2, cy2 - 76, cx2 + 44, cy2 - 50);
        Rect(cx2 + 30, cy2 - 110, 20, 110, stone);
        FillPoly(Lit(Rgb(170, 90, 70)), cx2 + 28, cy2 - 110, cx2 + 40, cy2 - 136, cx2 + 52, cy2 - 110);

        // The basilica of St. Francis: the friary's long wall of arches standing on buttresses
        // over the drop, the church's plain gabled front with its rose window, the square bell tower.
        float bx0 = W * 0.06f, bx1 = W * 0.4f, top = W * 0.5f, foot = W * 0.64f;
        Rect(bx0, top, bx1 - bx0, foot - top, stone);
        RectV(bx0, foot - 40, bx1 - bx0, 40, A(shade, 0), A(shade, 0.8f));
        int arches = 11;
        for (int k = 0; k < arches; k++)
        {
            float ax = bx0 + (k + 0.5f) * (bx1 - bx0) / arches, aw = (bx1 - bx0) / arches * 0.62f;
            using var a = new SKPath();
            a.AddRoundRect(new SKRect(ax - aw / 2, top + 16, ax + aw / 2, top + 72), aw / 2, aw / 2);
            Fill(a, Lit(Rgb(120, 92, 86)));
            Rect(ax - aw / 2 + (SunLeft ? aw * 0.5f : 0), top + 30, aw * 0.5f, 42, A(Rgb(60, 40, 40), 0.3f));
            using var b = new SKPath();
            b.AddRoundRect(new SKRect(ax - aw * 0.3f, top + 86, ax + aw * 0.3f, top + 118), aw * 0.3f, aw * 0.3f);
            Fill(b, Lit(Rgb(150, 116, 104)));
            float bu = bx0 + k * (bx1 - bx0) / arches;
            Rect(bu - 4, top + 8, 8, foot - top - 8, Shadowed(stone, 0.86f));
        }
        Rect(bx0, top, bx1 - bx0, 10, Mix(stone, SKColors.White, 0.2f));
        // The upper church on the spur's end.
        float gx = W * 0.16f, gy = top;
        Rect(gx - 50, gy - 110, 160, 110, stone);
        FillPoly(stone, gx - 54, gy - 110, gx + 30, gy - 156, gx + 114, gy - 110);
        FillPoly(Lit(Rgb(170, 96, 76)), gx + 30, gy - 156, gx + 114, gy - 110, gx + 150, gy - 100, gx + 66, gy - 146);
        Rect(gx + 110, gy - 100, 40, 100, Shadowed(stone, 0.84f));
        Circle(gx + 30, gy - 78, 20, Lit(Rgb(120, 100, 96)));
        Circle(gx + 30, gy - 78, 13, Lit(Rgb(160, 130, 120)));
        for (int k = 0; k < 8; k++)
            Line(gx + 30, gy - 78, gx + 30 + 13 * Stable.Cos(k * 0.785f), gy - 78 + 13 * Stable.Sin(k * 0.785f), 1.6f, Lit(Rgb(100, 80, 76)));
        using (var door = new SKPath())
        {
            door.AddRoundRect(new SKRect(gx + 18, gy - 40, gx + 42, gy), 12, 12);
            Fill(door, Lit(Rgb(90, 70, 66)));
        }
        float tx = gx + 170;
        Rect(tx - 22, gy - 170, 44, 170, stone);
        Rect(SunLeft ? tx + 4 : tx - 22, gy - 170, 18, 170, Shadowed(stone, 0.82f));
        Rect(tx - 12, gy - 156, 8, 24, Lit(Rgb(90, 70, 66)));
        Rect(tx + 4, gy - 156, 8, 24, Lit(Rgb(90, 70, 66)));
        FillPoly(Lit(Rgb(176, 100, 76)), tx - 24, gy - 170, tx, gy - 196, tx + 24, gy - 170);

        // Olive groves on the lower slopes, cypresses among them, then the plain.
        var grove = Ridge(foot + 6, 6, 0.5f);
        Land(grove, Lit(Rgb(176, 164, 116)), Lit(Rgb(150, 150, 100)));
        for (int row = 0; row < 5; row++)
        {
            float y = foot + 26 + row * 26;
            for (float x = Rng.R(-20, 10) + row * 14; x < W + 20; x += Rng.R(44, 60) + row * 6)
                Olive(x, y, 34 + row * 6, 0.1f - row * 0.02f);
        }
        var plain = Ridge(W * 0.8f, 4, 0.5f);
        Land(plain, Lit(Rgb(120, 170, 80)), Lit(Rgb(100, 150, 64)));
        // Fields in a patchwork, a white road lined with cypresses.
        var fieldColours = new[] { Rgb(150, 180, 80), Rgb(210, 190, 100), Rgb(110, 150, 64), Rgb(190, 150, 90), Rgb(160, 190, 110) };
        for (int k = 0; k < 9; k++)
        {
            float x0 = k * W / 8 - 60 + Rng.R(-20, 20), x1 = x0 + W / 8 + 40;
            float y0 = W * 0.81f, y1 = W + 10;
            FillPoly(Lit(Vary(Rng.Pick(fieldColours), 8)), x0, y0, x1, y0, x1 + (x1 - W / 2) * 0.35f, y1, x0 + (x0 - W / 2) * 0.35f, y1);
            for (int s = 0; s < 6; s++)
            {
                float t = s / 6f;
                Line(x0 + (x0 - W / 2) * 0.35f * t, y0 + (y1 - y0) * t, x1 + (x1 - W / 2) * 0.35f * t, y0 + (y1 - y0) * t, 1.5f + 3 * t, A(Rgb(60, 70, 30), 0.18f));
            }
        }
        using (var road = new SKPath())
        {
            road.MoveTo(W * 0.22f, W * 0.81f);
            road.QuadTo(W * 0.5f, W * 0.88f, W * 0.62f, W + 10);
            Stroke(road, 14, Lit(Rgb(226, 214, 190)));
        }
        for (int k = 0; k < 8; k++)
        {
            float t = k / 8f;
            float x = W * 0.24f + t * W * 0.4f + 30, y = W * 0.81f + t * t * W * 0.19f + 6;
            Cypress(x, y, 60 + t * 120, Lit(Rgb(40, 76, 48)));
        }
        Cypress(W * 0.92f, W + 20, 420, Lit(Rgb(36, 70, 44)));
        Cypress(W * 0.985f, W + 20, 330, Lit(Rgb(44, 80, 50)));
        for (int i = 0; i < 9; i++) Cypress(Rng.R(0.02f, 0.9f) * W, foot + Rng.R(20, 110), Rng.R(60, 100), Lit(Rgb(40, 74, 46)));
        // Poppies and wild flowers along the foreground verge.
        for (int i = 0; i < 60; i++)
        {
            float y = Rng.R(W * 0.92f, W), x = Rng.R(0, W * 0.6f);
            Circle(x, y, Rng.R(3, 7), Lit(Rng.Chance(0.7f) ? Rgb(220, 50, 40) : Rgb(250, 240, 230)));
        }
    }

    // ---------------------------------------------------------------- Okanagan

    /// <summary>
    /// Vineyard rows running down a bench above the long blue lake, orchards beside them, and the
    /// dry tawny hills across the water dotted with ponderosa pines.
    /// </summary>
    void Okanagan()
    {
        SetHorizon(W * 0.34f);
        Sky(0.6f);
        float lake = W * 0.5f;
        var shore = Record(() =>
        {
            // Bare grassland ranges on the far shore falling away to the right, where the lake
            // runs on out of sight between them; the farthest blue with haze.
            var dry = Rgb(198, 164, 106);
            for (int layer = 0; layer < 3; layer++)
            {
                float depth = 0.55f - layer * 0.2f;
                int humps = 4 + layer;
                for (int k = 0; k < humps; k++)
                {
                    // Rounded grass hills, each lit on the sun's side and shaded on the other,
                    // lower toward the right where the lake runs on between them.
                    float t = (k + Rng.R(0.2f, 0.8f)) / humps;
                    float hx = t * W * 1.1f - W * 0.05f;
                    float half = W * Rng.R(0.14f, 0.24f);
                    float h = (150 - layer * 34) * (1 - 0.6f * t) * Rng.R(0.8f, 1.2f);
                    float foot = lake + 2;
                    float crest = Math.Min(lake - 10, Horizon + 30 + layer * 30) - h;
                    using var hill = new SKPath();
                    hill.MoveTo(hx - half * 1.4f, foot);
                    hill.CubicTo(hx - half * 0.8f, crest + h * 0.2f, hx - half * 0.4f, crest, hx, crest);
                    hill.CubicTo(hx + half * 0.4f, crest, hx + half * 0.8f, crest + h * 0.2f, hx + half * 1.4f, foot);
                    hill.Close();
                    var litC = Far(Mix(dry, SunColour, 0.14f), depth);
                    var shadeC = Far(Mul(dry, 0.7f), depth);
                    using (var shader = SKShader.CreateLinearGradient(new SKPoint(hx - half, 0), new SKPoint(hx + half, 0),
                        SunLeft ? new[] { litC, shadeC } : new[] { shadeC, litC }, null, SKShaderTileMode.Clamp))
                    using (var paint = new SKPaint { IsAntialias = false, Shader = shader })
                        canvas.DrawPath(hill, paint);
                    canvas.Save();
                    canvas.ClipPath(hill);
                    // Ponderosa pines thick on the shaded face, few on the sunny one; a rock band.
                    int pines = 50 + layer * 30;
                    for (int i = 0; i < pines; i++)
                    {
                        float u = Rng.F();
                        float side = SunLeft ? 1 : -1;
                        float px = hx + side * half * (u < 0.75f ? Rng.R(0.1f, 1.3f) : -Rng.R(0.1f, 1.2f));
                        float py = crest + Rng.R(6, foot - crest);
                        float sz = (2.4f + layer * 1.7f) * (0.7f + 0.6f * Rng.F());
                        Oval(px, py, sz * 0.8f, sz, Far(Rgb(52, 72, 44), depth));
                    }
                    Line(hx - half * 0.5f, crest + h * 0.35f, hx + half * 0.3f, crest + h * 0.4f, 3 + layer * 2, Far(Rgb(160, 150, 130), depth));
                    canvas.Restore();
                }
            }
            // Kelowna's white specks along the far shore, and its bridge low across the water.
            for (int i = 0; i < 40; i++) Rect(W * 0.5f + Rng.R(0, W * 0.5f), lake - Rng.R(4, 14), Rng.R(4, 9), Rng.R(3, 6), Far(Rng.Chance(0.6f) ? Rgb(240, 236, 226) : Rgb(190, 120, 90), 0.45f));
            Line(W * 0.62f, lake - 2, W * 0.9f, lake - 2, 3, Far(Rgb(200, 200, 196), 0.4f));
        });
        Sea(lake, Rgb(34, 100, 156), shore, 0.5f);
        WaterBottom = W * 0.6f;
        // Sailing boats far out on the lake, their wakes pale on the blue.
        for (int i = 0; i < 3; i++)
        {
            float bx = W * (0.3f + i * 0.22f), by = lake + 20 + i * 14;
            Line(bx - 30, by + 3, bx + 10, by + 3, 2, A(Rgb(240, 250, 255), 0.6f));
            FillPoly(Lit(Rgb(246, 244, 236)), bx, by - 2, bx, by - 26 - i * 4, bx + 12 + i * 2, by - 2);
        }

        // The near bench: a lakeside road, orchards in rows, then the vineyard down the slope.
        var bench = Shaped(t => W * (0.6f + 0.08f * t), 0.5f, 8);
        Land(bench, Lit(Rgb(150, 160, 90)), Lit(Rgb(130, 150, 80)));
        using (var road = new SKPath())
        {
            road.MoveTo(-10, W * 0.6f);
            road.QuadTo(W * 0.5f, W * 0.62f, W + 10, W * 0.675f);
            Stroke(road, 8, Lit(Rgb(120, 116, 110)));
        }
        var fruit = new[] { Rgb(200, 40, 40), Rgb(236, 180, 50), Rgb(230, 90, 60) };
        for (int row = 0; row < 4; row++)
        {
            float y = W * 0.63f + row * 16;
            for (float x = W * 0.42f + row * 12 + Rng.R(0, 10); x < W + 20; x += 26 + row * 5)
            {
                float yy = y + (x - W * 0.42f) * 0.06f;
                float r = 9 + row * 2.5f;
                Circle(x, yy - r, r, Lit(Vary(Rgb(70, 130, 56), 10)));
                Circle(x - r * 0.3f, yy - r * 1.2f, r * 0.5f, Lit(Rgb(110, 160, 70)));
                for (int f = 0; f < 3; f++) Circle(x + Rng.R(-r, r) * 0.7f, yy - r + Rng.R(-r, r) * 0.6f, 1.6f + row * 0.5f, Lit(Rng.Pick(fruit)));
            }
        }

        // The vineyard: rows converging on a point beyond the bench, leaves along each trellis.
        float vpx = W * 0.16f, vpy = W * 0.62f;
        using (var field = Poly(-10, W * 0.66f, W * 0.44f, W * 0.64f, W * 0.62f, W * 0.72f, W + 10, W * 0.8f, W + 10, W + 10, -10, W + 10))
        {
            FillV(field, Lit(Rgb(190, 168, 122)), Lit(Rgb(170, 140, 98)), W * 0.64f, W);
            canvas.Save();
            canvas.ClipPath(field);
            var vine = Season == Season.Autumn ? Rgb(176, 150, 56) : Rgb(76, 134, 50);
            for (int k = 0; k < 22; k++)
            {
                // Each trellis is a continuous hedge of leaves widening toward the viewer, its
                // shaded side toward the soil away from the sun.
                float bx = -W * 0.5f + k * W * 0.085f;
                float bw = 44 + k * 1.6f;
                float sh = SunLeft ? 1 : -1;
                FillPoly(Lit(Mul(vine, 0.55f)), vpx, vpy, bx + bw * 0.5f, W + 10, bx + bw * 0.5f + sh * bw * 0.6f, W + 10);
                FillPoly(Lit(vine), vpx, vpy - 2, bx, W + 10, bx + bw, W + 10);
                FillPoly(Lit(Mul(vine, 0.78f)), vpx, vpy, bx + bw * (sh > 0 ? 0.5f : 0), W + 10, bx + bw * (sh > 0 ? 1 : 0.5f), W + 10);
                for (int d = 0; d < 34; d++)
                {
                    float t = 0.1f + 0.9f * Rng.F();
                    float x = vpx + (bx + bw / 2 - vpx) * t, y = vpy + (W + 10 - vpy) * t;
                    Circle(x + Rng.R(-0.35f, 0.35f) * bw * t, y - 4 * t, bw * 0.16f * t + 1, Lit(Rng.Chance(0.5f) ? Mix(vine, SKColors.White, 0.2f) : Mul(vine, 0.7f)));
                }
                for (int d = 0; d < 5; d++)
                {
                    float t = 0.6f + 0.4f * Rng.F();
                    float x = vpx + (bx + bw / 2 - vpx) * t, y = vpy + (W + 10 - vpy) * t;
                    Oval(x + Rng.R(-0.2f, 0.2f) * bw * t, y + 6 * t, 4 * t + 1, 7 * t + 1, Lit(Rgb(70, 36, 84)));
                }
            }
            canvas.Restore();
        }
        // A ponderosa pine at the edge: an orange-barked trunk and clumped, open crown.
        PonderosaPine(W * 0.92f, W * 0.98f, 520);
        PonderosaPine(W * 0.78f, W * 0.8f, 240);
    }

    void PonderosaPine(float x, float baseY, float h)
    {
        var bark = Lit(Rgb(176, 104, 62));
        Line(x, baseY, x + h * 0.02f, baseY - h * 0.92f, h * 0.045f, bark);
        Line(x + (SunLeft ? h * 0.014f : -h * 0.014f), baseY, x + h * 0.02f, baseY - h * 0.92f, h * 0.016f, Shadowed(bark, 0.7f));
        var c = Lit(Rgb(58, 92, 50));
        var lit = Mix(c, SunColour, 0.18f);
        // An open crown of tufted clumps on short crooked branches, higher up the trunk.
        for (int k = 0; k < 11; k++)
        {
            float y = baseY - h * (0.42f + k * 0.052f);
            float reach = h * (0.2f - k * 0.014f) * Rng.R(0.6f, 1.1f);
            float side = k % 2 == 0 ? -1 : 1;
            float ex = x + side * reach, ey = y - h * 0.03f;
            Line(x, y, ex, ey, h * 0.01f, Mul(bark, 0.8f));
            for (int t = 0; t < 4; t++)
                Circle(ex + Rng.R(-0.5f, 0.3f) * reach * side, ey + Rng.R(-1, 1) * h * 0.02f, h * Rng.R(0.028f, 0.045f), t == 0 ? Mul(c, 0.78f) : c);
            Circle(ex + (SunLeft ? -1 : 1) * h * 0.015f, ey - h * 0.015f, h * 0.022f, lit);
        }
        for (int t = 0; t < 4; t++) Circle(x + Rng.R(-0.04f, 0.06f) * h, baseY - h * Rng.R(0.92f, 1f), h * 0.04f, c);
    }

    // ---------------------------------------------------------------- Stanley Park

    /// <summary>
    /// Brockton Point: the painted totem poles on the lawn, the seawall along Burrard Inlet, the
    /// green Lions Gate Bridge and the North Shore mountains across the water, a giant cedar.
    /// </summary>
    void StanleyPark()
    {
        SetHorizon(W * 0.46f);
        Sky(0.6f);
        float water = W * 0.5f, wall = W * 0.7f;
        var shore = Record(() =>
        {
            // The North Shore: dark forested mountains with snow on the summits.
            var back = Shaped(t => W * (0.3f + 0.08f * Stable.Sin(t * 5.2f + 0.8f) + 0.05f * Stable.Sin(t * 11f)), 0.5f, 16);
            Land(back, Far(Rgb(70, 96, 110), 0.5f), Far(Rgb(60, 90, 90), 0.4f));
            // Snow lying on the summits only, in streaks down their gullies.
            float snowLine = back.Min() + 40;
            for (int i = 1; i < 128; i++)
            {
                float x = i * W / 128, y = back[i];
                if (y > snowLine) continue;
                float depthBelow = snowLine - y;
                FillPoly(Far(Rgb(244, 246, 250), 0.35f), x - 5, y, x + 5, y, x + 3 + Rng.R(-3, 3), y + depthBelow * Rng.R(0.5f, 1f), x - 3, y + depthBelow * Rng.R(0.5f, 1f));
            }
            var mid = Shaped(t => W * (0.42f + 0.03f * Stable.Sin(t * 7f)), 0.5f, 10);
            FirRidge(mid, Rgb(40, 80, 60), 0.35f, 120, 8, 16, 30);
            // West Vancouver's houses low along the shore.
            for (int i = 0; i < 50; i++) Rect(Rng.R(0, W), water - Rng.R(4, 24), Rng.R(5, 10), Rng.R(4, 7), Far(Rng.Chance(0.5f) ? Rgb(240, 236, 226) : Rgb(200, 180, 160), 0.35f));
            // Lions Gate Bridge: two green towers, the sag of its cables and the deck.
            float t1 = W * 0.6f, t2 = W * 0.9f, deck = water - 34, topY = deck - 96;
            var green = Far(Rgb(60, 120, 84), 0.25f);
            using (var cable = new SKPath())
            {
                cable.MoveTo(W * 0.46f, deck);
                cable.QuadTo((W * 0.46f + t1) / 2, topY + 50, t1, topY);
                cable.QuadTo((t1 + t2) / 2, deck + 40, t2, topY);
                cable.QuadTo(t2 + 60, topY + 40, W + 40, deck - 10);
                Stroke(cable, 3, green);
            }
            for (int k = 1; k < 24; k++)
            {
                float x = t1 + (t2 - t1) * k / 24f, u = k / 24f;
                float cy = topY + (deck - topY) * 4 * u * (1 - u) * 0.85f;
                Line(x, cy, x, deck, 1.2f, green);
            }
            Rect(W * 0.46f, deck, W * 0.6f, 6, green);
            foreach (float tx in new[] { t1, t2 })
            {
                Rect(tx - 7, topY, 5, deck - topY + 30, green);
                Rect(tx + 2, topY, 5, deck - topY + 30, green);
                for (int k = 0; k < 4; k++) Rect(tx - 7, topY + 10 + k * 26, 14, 4, green);
            }
        });
        Sea(water, Rgb(40, 90, 120), shore, 0.45f);
        WaterBottom = wall - 10;
        // A freighter at anchor in the inlet.
        float fx = W * 0.32f, fy = W * 0.58f;
        FillPoly(Lit(Rgb(160, 50, 40)), fx - 100, fy - 16, fx + 110, fy - 16, fx + 96, fy, fx - 92, fy);
        Rect(fx + 50, fy - 40, 40, 24, Lit(Rgb(240, 240, 236)));
        for (int k = 0; k < 5; k++) Rect(fx - 90 + k * 28, fy - 30, 24, 14, Lit(Rgb(Rng.I(60, 200), Rng.I(60, 140), Rng.I(60, 120))));

        // The seawall: a grey stone wall with the walk on top, curving away to the right.
        using (var sea = new SKPath())
        {
            sea.MoveTo(-10, wall + 20);
            sea.QuadTo(W * 0.5f, wall, W + 10, wall - 40);
            sea.LineTo(W + 10, wall - 20);
            sea.QuadTo(W * 0.5f, wall + 24, -10, wall + 50);
            sea.Close();
            FillV(sea, Lit(Rgb(150, 146, 140)), Lit(Rgb(110, 106, 100)), wall - 40, wall + 50);
            canvas.Save();
            canvas.ClipPath(sea);
            for (int k = 0; k < 40; k++) Line(k * 28 - 10, wall - 60, k * 28 - 4, wall + 60, 1.5f, A(Rgb(70, 66, 60), 0.5f));
            canvas.Restore();
        }
        using (var walk = new SKPath())
        {
            walk.MoveTo(-10, wall + 50);
            walk.QuadTo(W * 0.5f, wall + 24, W + 10, wall - 20);
            walk.LineTo(W + 10, wall + 10);
            walk.QuadTo(W * 0.5f, wall + 56, -10, wall + 84);
            walk.Close();
            Fill(walk, Lit(Rgb(200, 192, 178)));
        }
        // The lawn of Brockton Point.
        using (var lawn = new SKPath())
        {
            lawn.MoveTo(-10, wall + 84);
            lawn.QuadTo(W * 0.5f, wall + 56, W + 10, wall + 10);
            lawn.LineTo(W + 10, W + 10);
            lawn.LineTo(-10, W + 10);
            lawn.Close();
            FillV(lawn, Lit(Rgb(110, 170, 80)), Lit(Rgb(80, 140, 60)), wall, W);
        }
        for (int i = 0; i < 160; i++)
        {
            float x = Rng.R(0, W), y = Rng.R(wall + 70, W);
            Line(x, y, x + Rng.R(-3, 3), y - 8, 2.5f, Lit(Rng.Chance(0.5f) ? Rgb(130, 190, 90) : Rgb(70, 124, 54)));
        }
        Person(W * 0.62f, wall + 30);
        Person(W * 0.7f, wall + 22);
        Person(W * 0.5f, wall + 38);
        // Brockton Point's little white lighthouse with its red lamp room.
        float lx = W * 0.86f, ly = wall - 10;
        Rect(lx - 14, ly - 80, 28, 80, Lit(Rgb(244, 242, 236)));
        Rect(lx - 18, ly - 96, 36, 16, Lit(Rgb(200, 50, 40)));
        FillPoly(Lit(Rgb(200, 50, 40)), lx - 20, ly - 96, lx, ly - 112, lx + 20, ly - 96);

        // The totem poles, carved and painted, the tallest near the middle.
        float[] xs = [0.14f, 0.27f, 0.41f, 0.55f, 0.68f];
        float[] hs = [470, 560, 640, 500, 420];
        for (int k = 0; k < xs.Length; k++) Totem(W * xs[k], W * 0.94f - k % 2 * 14, hs[k], 50 + hs[k] * 0.04f);
        // A giant western red cedar at the edge, its fibrous trunk and drooping sprays.
        float cx = W * 0.98f;
        RectV(cx - 60, -10, 120, W * 0.97f, Lit(Rgb(140, 80, 56)), Lit(Rgb(110, 64, 44)));
        for (int k = 0; k < 14; k++) Line(cx - 54 + k * 8, -10, cx - 50 + k * 8 + Rng.R(-6, 6), W * 0.96f, 2, A(Rgb(70, 40, 30), 0.5f));
        Rect(SunLeft ? cx : cx - 60, -10, 60, W * 0.97f, A(Rgb(30, 20, 20), 0.25f));
        // Its boughs droop from the trunk and turn up at the tips, hung with flat sprays.
        for (int k = 0; k < 8; k++)
        {
            float y = k * 52 - 20, reach = 180 + k * 14;
            using var bough = new SKPath();
            bough.MoveTo(cx - 50, y);
            bough.QuadTo(cx - reach * 0.6f, y + 70, cx - reach, y + 40);
            Stroke(bough, 6, Lit(Rgb(96, 60, 40)));
            var leaf = Lit(k % 2 == 0 ? Rgb(52, 100, 56) : Rgb(42, 86, 50));
            for (int j = 0; j < 12; j++)
            {
                float u = j / 12f;
                float bx = cx - 50 - (reach - 50) * u, byy = y + 70 * 4 * u * (1 - u) * 0.6f + 40 * u * u;
                Line(bx, byy, bx - 10, byy + 40 + 20 * Stable.Sin(j * 1.3f + k), 12, leaf);
                Line(bx - 4, byy, bx - 18, byy + 26, 8, Mix(leaf, SunColour, 0.15f));
            }
        }
    }

    /// <summary>A totem pole: stacked carved figures in red, black, teal and white, the thunderbird spreading its wings on top.</summary>
    void Totem(float x, float baseY, float h, float w)
    {
        var cedar = Lit(Rgb(150, 104, 70));
        var red = Lit(Rgb(190, 48, 36));
        var black = Lit(Rgb(30, 28, 30));
        var teal = Lit(Rgb(40, 140, 140));
        var white = Lit(Rgb(240, 236, 224));
        var yellow = Lit(Rgb(230, 180, 60));
        Oval(x + (SunLeft ? w : -w), baseY, w * 1.4f, w * 0.14f, A(Rgb(20, 30, 20), 0.3f));
        Rect(x - w / 2, baseY - h * 0.86f, w, h * 0.86f, cedar);
        int figures = 4;
        float fh = h * 0.86f / figures;
        for (int f = 0; f < figures; f++)
        {
            float y = baseY - (f + 1) * fh;
            var main = (f + (int)x) % 3 == 0 ? teal : (f + (int)x) % 3 == 1 ? red : yellow;
            Rect(x - w / 2, y + fh * 0.1f, w, fh * 0.5f, main);
            // Big eyes with black lids, a beak or mouth below, the brow in black.
            Rect(x - w / 2, y + fh * 0.1f, w, fh * 0.08f, black);
            foreach (float s in new[] { -1f, 1f })
            {
                Oval(x + s * w * 0.24f, y + fh * 0.3f, w * 0.18f, fh * 0.09f, white);
                Oval(x + s * w * 0.24f, y + fh * 0.3f, w * 0.09f, fh * 0.06f, black);
            }
            Rect(x - w * 0.3f, y + fh * 0.66f, w * 0.6f, fh * 0.12f, f % 2 == 0 ? black : red);
            Rect(x - w * 0.18f, y + fh * 0.7f, w * 0.36f, fh * 0.05f, white);
            if (f % 2 == 1) FillPoly(main, x - w * 0.14f, y + fh * 0.4f, x + w * 0.14f, y + fh * 0.4f, x, y + fh * 0.92f);
            // Side arms or wings tucked at the bottom of a figure.
            Rect(x - w * 0.62f, y + fh * 0.78f, w * 1.24f, fh * 0.14f, f % 2 == 0 ? red : teal);
        }
        Rect(SunLeft ? x + w * 0.1f : x - w / 2, baseY - h * 0.86f, w * 0.4f, h * 0.86f, A(Rgb(30, 20, 20), 0.22f));
        // The thunderbird on top, wings spread wide.
        float ty = baseY - h * 0.86f;
        FillPoly(black, x - w * 1.6f, ty - h * 0.06f, x - w * 0.3f, ty - h * 0.02f, x - w * 0.3f, ty + h * 0.02f, x - w * 1.4f, ty + h * 0.01f);
        FillPoly(black, x + w * 1.6f, ty - h * 0.06f, x + w * 0.3f, ty - h * 0.02f, x + w * 0.3f, ty + h * 0.02f, x + w * 1.4f, ty + h * 0.01f);
        for (int k = 0; k < 4; k++)
        {
            float s = 0.5f + k * 0.28f;
            Rect(x - w * s - w * 0.1f, ty - h * 0.04f + k * h * 0.003f, w * 0.16f, h * 0.05f, k % 2 == 0 ? red : white);
            Rect(x + w * s - w * 0.06f, ty - h * 0.04f + k * h * 0.003f, w * 0.16f, h * 0.05f, k % 2 == 0 ? red : white);
        }
        Rect(x - w * 0.4f, ty - h * 0.1f, w * 0.8f, h * 0.1f, teal);
        Circle(x, ty - h * 0.11f, w * 0.36f, red);
        Oval(x - w * 0.12f, ty - h * 0.12f, w * 0.12f, w * 0.08f, white);
        FillPoly(yellow, x + w * 0.2f, ty - h * 0.13f, x + w * 0.7f, ty - h * 0.1f, x + w * 0.24f, ty - h * 0.07f);
    }

    // ---------------------------------------------------------------- Black Forest

    /// <summary>
    /// A Black Forest farmhouse on its meadow: the vast hipped roof sweeping down nearly to the
    /// ground, the white ground floor, the wooden gallery hung with geraniums; a mill with its
    /// wheel by the brook, and ridge after ridge of dark firs behind.
    /// </summary>
    void BlackForestFarm()
    {
        SetHorizon(W * 0.34f);
        Sky(0.6f);
        var fir = Rgb(34, 64, 52);
        for (int layer = 0; layer < 4; layer++)
        {
            float depth = 0.62f - layer * 0.17f;
            float baseY = Horizon + 6 + layer * 44;
            var ys = Shaped(t => baseY - 40 * Stable.Sin(t * 3.3f + layer * 2.1f) - 20 * Stable.Sin(t * 7.1f + layer), 0.52f, 16);
            FirRidge(ys, fir, depth * 0.7f, 260 + layer * 60, 14 + layer * 8, 26 + layer * 12, 60 + layer * 20);
        }
        // The meadow slope falling to the right, mown in stripes, flowers in the long grass.
        var meadow = Shaped(t => W * (0.56f + 0.1f * t), 0.5f, 8);
        using (var m = Under(meadow))
        {
            FillV(m, Lit(Rgb(130, 180, 80)), Lit(Rgb(96, 150, 60)), W * 0.56f, W);
            canvas.Save();
            canvas.ClipPath(m);
            for (int k = 0; k < 12; k++)
            {
                float y = W * 0.6f + k * 36;
                FillPoly(A(Rgb(170, 210, 110), 0.22f), -10, y, W + 10, y + 70, W + 10, y + 88, -10, y + 16 + k * 2);
            }
            canvas.Restore();
        }
        // A few firs standing at the meadow's top edge.
        for (int i = 0; i < 9; i++)
        {
            float x = Rng.R(0.56f, 1f) * W;
            Conifer(x, At(meadow, x) + 6, Rng.R(110, 190), Lit(Vary(fir, 8)));
        }

        BlackForestHouse(W * 0.4f, W * 0.76f);

        // The brook coming down the meadow to the mill.
        using (var brook = new SKPath())
        {
            brook.MoveTo(W * 0.96f, W * 0.62f);
            brook.CubicTo(W * 0.7f, W * 0.74f, W * 0.98f, W * 0.86f, W * 0.72f, W + 10);
            Stroke(brook, 34, Lit(Rgb(90, 140, 170)));
            Stroke(brook, 10, A(Lit(Rgb(220, 236, 244)), 0.6f));
        }
        // The mill: a small timbered house with a shingle roof and its dripping wheel.
        float mx = W * 0.8f, my = W * 0.82f;
        var wood = Lit(Rgb(120, 76, 46));
        Rect(mx - 70, my - 80, 120, 80, wood);
        for (int k = 0; k < 8; k++) Line(mx - 70 + k * 16, my - 80, mx - 70 + k * 16, my, 2, A(Rgb(60, 36, 20), 0.6f));
        FillPoly(Lit(Rgb(80, 60, 50)), mx - 86, my - 76, mx - 10, my - 140, mx + 66, my - 76);
        Rect(mx - 40, my - 56, 22, 20, Lit(Rgb(240, 230, 200)));
        float wx = mx + 64, wy = my - 36;
        Circle(wx, wy, 50, Lit(Rgb(96, 64, 40)));
        Circle(wx, wy, 40, Lit(Rgb(90, 140, 170)));
        for (int k = 0; k < 12; k++)
        {
            float a = k * 0.5236f;
            Line(wx, wy, wx + 50 * Stable.Cos(a), wy + 50 * Stable.Sin(a), 5, Lit(Rgb(96, 64, 40)));
        }
        Circle(wx, wy, 8, Lit(Rgb(60, 40, 30)));
        for (int k = 0; k < 6; k++) Line(wx + 20 + k * 5, wy + 10, wx + 18 + k * 6, wy + 60, 3, A(Rgb(230, 244, 250), 0.7f));

        // A wooden fence across the front and cows grazing.
        var post = Lit(Rgb(130, 96, 66));
        Line(-10, W * 0.9f, W * 0.62f, W * 0.93f, 5, post);
        Line(-10, W * 0.94f, W * 0.62f, W * 0.97f, 5, post);
        for (int k = 0; k < 10; k++) Line(k * W * 0.068f, W * 0.87f + k * 2.9f, k * W * 0.068f, W * 0.99f + k * 2.9f, 7, post);
        Cow(W * 0.12f, W * 0.82f, 80, true);
        Cow(W * 0.88f, W * 0.7f, 50, false);
        Cow(W * 0.4f, W * 0.9f, 70, false);
        Flowers(W * 0.8f, W, 70);
    }

    /// <summary>A cow grazing, brown and white, seen from the side.</summary>
    void Cow(float x, float y, float s, bool left)
    {
        float f = left ? -1 : 1;
        var coat = Lit(Rgb(150, 90, 50));
        var white = Lit(Rgb(240, 236, 228));
        Oval(x, y + 2, s * 0.8f, s * 0.1f, A(Rgb(20, 30, 20), 0.3f));
        for (int k = 0; k < 4; k++) Line(x - s * 0.4f + k * s * 0.26f, y - s * 0.3f, x - s * 0.4f + k * s * 0.26f, y, s * 0.09f, k % 2 == 0 ? coat : white);
        Oval(x, y - s * 0.42f, s * 0.56f, s * 0.24f, white);
        Oval(x - f * s * 0.15f, y - s * 0.46f, s * 0.26f, s * 0.17f, coat);
        Oval(x + f * s * 0.3f, y - s * 0.38f, s * 0.16f, s * 0.14f, coat);
        Oval(x + f * s * 0.64f, y - s * 0.2f, s * 0.14f, s * 0.1f, coat);
        Line(x + f * s * 0.45f, y - s * 0.45f, x + f * s * 0.62f, y - s * 0.24f, s * 0.14f, coat);
    }

    /// <summary>The farmhouse seen three-quarters on: its gable end to the valley, the long roof running back.</summary>
    void BlackForestHouse(float cx, float baseY)
    {
        float gw = W * 0.34f, x0 = cx - gw / 2, x1 = cx + gw / 2;
        float floor1 = baseY - 120, eave = baseY - 220, apex = baseY - 470, hipY = apex + 150;
        float low = baseY - 150;
        var white = Lit(Rgb(240, 236, 226));
        var wood = Lit(Rgb(150, 92, 50));
        var darkWood = Lit(Rgb(100, 60, 36));
        var roof = Lit(Rgb(104, 84, 70));
        var roofDark = Shadowed(roof, 0.68f);
        float back = W * 0.4f, drop = 50;
        Oval(cx + back * 0.4f + (SunLeft ? 60 : -60), baseY + 8, gw + back * 0.5f, 20, A(Rgb(20, 30, 20), 0.28f));
        // The side wall under the long eave, dark boards and a row of small windows.
        using (var sideWall = Poly(x1, floor1 - 40, x1 + back, floor1 - 40 - drop, x1 + back, baseY - drop, x1, baseY))
        {
            Fill(sideWall, SunLeft ? Shadowed(wood, 0.62f) : Shadowed(wood, 0.85f));
            for (int k = 0; k < 6; k++)
            {
                float wx = x1 + 20 + k * back / 6, wy = floor1 - 20 - drop * (wx - x1) / back;
                FillPoly(Lit(Rgb(60, 62, 74)), wx, wy, wx + 30, wy - 4, wx + 30, wy + 26, wx, wy + 30);
            }
            Rect(x1 + back * 0.55f, baseY - drop * 0.55f - 70, 40, 70, darkWood);
        }
        // The long side of the roof running back, coming down low over the side wall.
        using (var side = Poly(cx, apex, cx + back, apex - drop, x1 + 60 + back, low - drop, x1 + 60, low))
        {
            FillV(side, Mix(roof, SunColour, 0.06f), roofDark, apex - drop, low);
            canvas.Save();
            canvas.ClipPath(side);
            // Courses of shingles parallel to the eave, weathered unevenly, patches of moss and
            // lichen, and the hatches that let the hay loft breathe.
            for (int k = 0; k < 30; k++)
            {
                float t = k / 30f, t1 = (k + 1) / 30f;
                float ax = cx + (x1 + 60 - cx) * t, ay = apex + (low - apex) * t;
                float bx2 = cx + (x1 + 60 - cx) * t1, by2 = apex + (low - apex) * t1;
                float u0 = 0;
                while (u0 < 1)
                {
                    float u1 = Math.Min(1, u0 + Rng.R(0.08f, 0.3f));
                    var c = Vary(Mul(roof, Rng.R(0.8f, 1.15f)), 6);
                    FillPoly(c, ax + back * u0, ay - drop * u0, ax + back * u1, ay - drop * u1, bx2 + back * u1, by2 - drop * u1, bx2 + back * u0, by2 - drop * u0);
                    u0 = u1;
                }
                Line(ax, ay, ax + back, ay - drop, 1.5f + t * 2, A(Mul(roof, 0.55f), 0.7f));
            }
            for (int k = 0; k < 22; k++)
            {
                float t = Rng.F(), u = Rng.F();
                float px = cx + (x1 + 60 - cx) * t + back * u, py = apex + (low - apex) * t - drop * u;
                Oval(px, py, Rng.R(14, 44), Rng.R(5, 12), A(Rng.Chance(0.6f) ? Rgb(110, 130, 60) : Rgb(170, 150, 110), 0.6f));
            }
            for (int k = 0; k < 3; k++)
            {
                float t = 0.35f + k * 0.18f, u = 0.2f + k * 0.27f;
                float px = cx + (x1 + 60 - cx) * t + back * u, py = apex + (low - apex) * t - drop * u;
                FillPoly(Mul(roof, 0.5f), px - 16, py + 10, px + 16, py + 6, px + 16, py - 14, px - 16, py - 10);
                FillPoly(Mix(roof, SKColors.White, 0.15f), px - 20, py - 10, px + 20, py - 15, px + 16, py - 24, px - 16, py - 19);
            }
            if (!SunLeft) Rect(0, 0, W, W, A(Rgb(20, 20, 30), 0.22f));
            canvas.Restore();
        }
        Line(cx, apex, cx + back, apex - drop, 9, Mul(roof, 0.75f));
        // The gable end: white masonry below, the wooden storey with its gallery, boards above.
        Rect(x0, floor1, gw, baseY - floor1, white);
        RectV(x0, baseY - 24, gw, 24, A(Rgb(120, 110, 100), 0), A(Rgb(120, 110, 100), 0.5f));
        using (var gable = Poly(x0, floor1, x0, eave, cx - gw * 0.36f, hipY - 10, cx + gw * 0.36f, hipY - 10, x1, eave, x1, floor1))
        {
            Fill(gable, wood);
            canvas.Save();
            canvas.ClipPath(gable);
            for (int k = 0; k < 22; k++) Line(x0 + k * gw / 21, hipY, x0 + k * gw / 21, floor1, 2, A(Rgb(90, 54, 30), 0.5f));
            canvas.Restore();
        }
        // Windows with green shutters on the masonry, and the door.
        for (int k = 0; k < 4; k++)
        {
            float wx = x0 + 26 + k * (gw - 70) / 3.2f;
            Rect(wx, baseY - 96, 30, 40, Lit(Rgb(60, 70, 84)));
            Rect(wx - 11, baseY - 98, 11, 44, Lit(Rgb(56, 120, 70)));
            Rect(wx + 30, baseY - 98, 11, 44, Lit(Rgb(56, 120, 70)));
            Line(wx + 15, baseY - 96, wx + 15, baseY - 56, 2, white);
        }
        Rect(x1 - 56, baseY - 80, 36, 80, darkWood);
        // The first floor's row of little windows, the gallery under them with its geraniums.
        for (int k = 0; k < 6; k++) Rect(x0 + 18 + k * (gw - 36) / 5.7f, floor1 - 80, 26, 34, Lit(Rgb(60, 66, 80)));
        float gy = floor1 - 30;
        Rect(x0 - 16, gy, gw + 32, 34, darkWood);
        for (int k = 0; k < 26; k++) Rect(x0 - 12 + k * (gw + 24) / 26, gy + 4, 4, 28, wood);
        for (int k = 0; k < 46; k++) Circle(x0 - 10 + Rng.R(0, gw + 20), gy - Rng.R(0, 10), Rng.R(5, 9), Lit(Rng.Chance(0.7f) ? Rgb(220, 40, 50) : Rgb(80, 140, 60)));
        for (int k = 0; k < 4; k++) Rect(x0 + 40 + k * (gw - 80) / 3.4f, eave - 50, 22, 28, Lit(Rgb(60, 66, 80)));
        // The hip over the top of the gable, and the thick front edges of the roof sweeping
        // down past the walls to the low eaves.
        using (var hip = Poly(cx - gw * 0.4f, hipY, cx, apex, cx + gw * 0.4f, hipY))
        {
            FillV(hip, roof, Mul(roof, 0.85f), apex, hipY);
            canvas.Save();
            canvas.ClipPath(hip);
            for (int k = 1; k < 9; k++) Line(cx - gw * 0.4f, apex + k * 18, cx + gw * 0.4f, apex + k * 18, 2, A(Mul(roof, 0.6f), 0.5f));
            canvas.Restore();
        }
        using (var edgeL = Poly(cx, apex - 8, cx - gw * 0.42f, hipY + 4, x0 - 80, low + 4, x0 - 80, low - 22, cx - gw * 0.42f, hipY - 22, cx, apex - 30))
            Fill(edgeL, roofDark);
        using (var edgeR = Poly(cx, apex - 8, cx + gw * 0.42f, hipY + 4, x1 + 60, low + 4, x1 + 60, low - 22, cx + gw * 0.42f, hipY - 22, cx, apex - 30))
            Fill(edgeR, roofDark);
        using (var underL = Poly(cx - gw * 0.4f, hipY, x0 - 70, low, x0, low, x0, eave))
            Fill(underL, Shadowed(wood, 0.55f));
        using (var underR = Poly(cx + gw * 0.4f, hipY, x1 + 50, low, x1, low, x1, eave))
            Fill(underR, Shadowed(wood, 0.55f));
        // The little bell turret on the ridge and the smoke of the kitchen fire.
        float bx = cx + back * 0.3f, by = apex - drop * 0.3f;
        Rect(bx - 10, by - 40, 20, 40, wood);
        FillPoly(roofDark, bx - 16, by - 40, bx, by - 64, bx + 16, by - 40);
        for (int k = 0; k < 5; k++) Circle(bx + 60 + k * 14, by - 10 - k * 26, 12 + k * 4, A(Rgb(230, 230, 236), 0.4f - k * 0.06f));
    }
}
