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
            case "montgenevre": Montgenevre(); return true;
            case "pantanal": Pantanal(); return true;
            case "daintree": Daintree(); return true;
            case "cam_ly": CamLy(); return true;
            case "kruger": Kruger(); return true;
            case "alnwick": Alnwick(); return true;
            case "tsumago": Tsumago(); return true;
            case "schiltach": Schiltach(); return true;
            case "luang_prabang": XiengThong(); return true;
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
        var shore = RecordAboveWater(lake, () =>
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
                    canvas.ClipPath(hill, SKClipOperation.Intersect, true);
                    // Ponderosa pines thick on the shaded face, few on the sunny one; a rock band.
                    int pines = 34 + layer * 22;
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
        // The long low bridge across the lake, its deck rising to a hump over the shipping channel.
        float deckY = lake + 34;
        using (var deck = new SKPath())
        {
            deck.MoveTo(W * 0.04f, deckY);
            deck.LineTo(W * 0.3f, deckY);
            deck.QuadTo(W * 0.36f, deckY - 30, W * 0.42f, deckY);
            deck.LineTo(W * 0.62f, deckY - 6);
            Stroke(deck, 6, Lit(Rgb(210, 206, 196)));
        }
        for (int k = 0; k < 20; k++) Line(W * (0.05f + k * 0.029f), deckY + 2, W * (0.05f + k * 0.029f), deckY + 8, 2, Lit(Rgb(120, 120, 120)));
        for (int k = 0; k < 6; k++) Rect(W * (0.06f + k * 0.09f), deckY - 6, 10, 4, Lit(Rng.Pick(new[] { Rgb(200, 40, 40), Rgb(240, 240, 240), Rgb(40, 80, 160) })));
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
            // A soft-edged clip: the hard one makes each of the trellises' many shapes slow to draw.
            canvas.ClipPath(field, SKClipOperation.Intersect, true);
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
        var shore = RecordAboveWater(water, () =>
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
            // Downtown's glass towers rising behind Coal Harbour at one end of the view.
            for (int k = 0; k < 9; k++)
            {
                float tx = W * (0.02f + k * 0.028f) + Rng.R(-6, 6), th = Rng.R(70, 170) * (1 - k * 0.06f), tw = Rng.R(18, 30);
                var glass = Far(Vary(k % 3 == 0 ? Rgb(120, 170, 180) : Rgb(90, 130, 160), 10), 0.3f);
                Rect(tx, water - th, tw, th, glass);
                Rect(SunLeft ? tx + tw * 0.6f : tx, water - th, tw * 0.4f, th, A(Rgb(20, 30, 50), 0.25f));
                for (int r = 0; r < (int)(th / 10); r++) Line(tx, water - th + r * 10 + 4, tx + tw, water - th + r * 10 + 4, 1, A(Rgb(230, 240, 250), 0.35f));
            }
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
        // The third grazes in the open between the house and the mill, clear of the mill's roof.
        Cow(W * 0.6f, W * 0.86f, 56, true);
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

    // ---------------------------------------------------------------- Montgenevre

    /// <summary>
    /// The ski village on its pass in deep snow: the stone church's bell tower among the chalets,
    /// pistes running down through the larch woods, and the Chaberton's flat summit with the
    /// old fort's row of turrets high over it all.
    /// </summary>
    void Montgenevre()
    {
        SetHorizon(W * 0.5f);
        Sky(0.35f);
        var snow = Lit(Rgb(246, 248, 252));
        var snowShade = Lit(Rgb(196, 210, 232));
        // The range behind, then the Chaberton: steep flanks and a flat top, the fort's turrets on it.
        Peaks(W * 0.44f, 120, 200, 4, Rgb(120, 120, 130), 0.5f, true, 1f);
        float cx = W * 0.66f, top = W * 0.14f, foot = W * 0.46f;
        var rock = Lit(Rgb(126, 118, 116));
        using (var mount = new SKPath())
        {
            mount.MoveTo(cx - 360, foot);
            mount.LineTo(cx - 260, top + 200);
            mount.LineTo(cx - 210, top + 150);
            mount.LineTo(cx - 150, top + 90);
            mount.LineTo(cx - 124, top + 50);
            mount.LineTo(cx - 96, top);
            mount.LineTo(cx + 96, top + 4);
            mount.LineTo(cx + 112, top + 36);
            mount.LineTo(cx + 170, top + 70);
            mount.LineTo(cx + 200, top + 130);
            mount.LineTo(cx + 270, top + 170);
            mount.LineTo(cx + 380, foot);
            mount.Close();
            // Deep in winter the whole massif is white; only its steepest ribs and the cliff
            // band under the summit show dark rock.
            FillV(mount, Far(Rgb(244, 246, 252), 0.15f), Far(Rgb(222, 230, 244), 0.2f), top, foot);
            canvas.Save();
            canvas.ClipPath(mount);
            Rect(cx - 140, top, 280, 34, Far(rock, 0.2f));
            var ribC = Far(Rgb(100, 104, 118), 0.25f);
            for (int k = 0; k < 14; k++)
            {
                // Jagged rock ribs breaking through the snow down the fall line.
                float x = cx - 250 + k * 38 + Rng.R(-16, 16), y = top + 30 + Rng.R(0, 90);
                float len = Rng.R(60, 200);
                using var rib = new SKPath();
                rib.MoveTo(x, y);
                for (int j = 1; j <= 5; j++) rib.LineTo(x + (x - cx) * 0.3f * j / 5 + Rng.R(-8, 8), y + len * j / 5);
                Stroke(rib, Rng.R(2, 5), A(ribC, Rng.R(0.5f, 0.9f)));
            }
            Rect(SunLeft ? cx + 10 : cx - 340, top - 10, 330, foot - top + 20, A(Rgb(40, 50, 90), 0.22f));
            canvas.Restore();
        }
        Rect(cx - 96, top - 4, 192, 8, Far(snow, 0.2f));
        for (int k = 0; k < 8; k++)
        {
            float tx = cx - 84 + k * 24;
            Rect(tx - 6, top - 22, 12, 20, Far(Rgb(150, 140, 130), 0.25f));
            Rect(tx - 7, top - 24, 14, 4, Far(snow, 0.2f));
        }
        // Snowfields down to the pass, with larch woods: bare gold-brown larches among dark pines.
        var slopeL = Shaped(t => W * (0.44f + 0.18f * Ease(t * 1.6f)), 0.5f, 10);
        using (var s1 = Under(slopeL))
        {
            FillV(s1, Lit(Rgb(240, 244, 250)), Lit(Rgb(214, 224, 240)), W * 0.44f, W);
            canvas.Save();
            // Soft-edged: under a hard clip to the slope its hundreds of trees are slow to draw.
            canvas.ClipPath(s1, SKClipOperation.Intersect, true);
            // Two pistes as smooth white ribbons through the trees, skiers on them, a chairlift over.
            using var pisteA = new SKPath();
            pisteA.MoveTo(W * 0.05f, W * 0.44f);
            pisteA.CubicTo(W * 0.3f, W * 0.52f, W * 0.1f, W * 0.62f, W * 0.34f, W * 0.7f);
            using var pisteB = new SKPath();
            pisteB.MoveTo(W * 0.44f, W * 0.5f);
            pisteB.CubicTo(W * 0.3f, W * 0.56f, W * 0.46f, W * 0.62f, W * 0.4f, W * 0.7f);
            // The groomed runs are kept clear of trees: their stroked outlines mark where none grow.
            using var runA = new SKPath();
            using var runB = new SKPath();
            using (var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 64 }) pen.GetFillPath(pisteA, runA);
            using (var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 50 }) pen.GetFillPath(pisteB, runB);
            for (int i = 0; i < 700; i++)
            {
                float x = Rng.R(-10, W * 0.56f), y = At(slopeL, x) + Rng.R(6, W * 0.7f - At(slopeL, x));
                if (y > W * 0.7f) continue;
                if (runA.Contains(x, y) || runB.Contains(x, y) || NearPath(x, y)) continue;
                float h = 14 + 40 * (y - W * 0.44f) / (W * 0.26f);
                if (Rng.Chance(0.55f)) Larch(x, y, h);
                else Conifer(x, y, h, Lit(Rgb(40, 76, 60)), true);
            }
            Stroke(pisteA, 50, snowShade);
            Stroke(pisteA, 44, snow);
            Stroke(pisteB, 38, snowShade);
            Stroke(pisteB, 32, snow);
            for (int k = 0; k < 5; k++)
            {
                float u = 0.2f + k * 0.15f;
                float x = W * (0.08f + 0.26f * u), y = W * (0.45f + 0.25f * u);
                Skier(x + Rng.R(-20, 20), y, 6 + 10 * u);
            }
            var cable = Lit(Rgb(60, 60, 70));
            Line(W * 0.5f, W * 0.46f, W * 0.02f, W * 0.62f, 2, cable);
            for (int k = 0; k < 4; k++)
            {
                float x = W * (0.44f - k * 0.12f), y = W * 0.48f + k * W * 0.04f;
                Line(x, y, x, y + 60 + k * 10, 4, cable);
                Rect(x - 6, y + 10, 12, 10, Lit(Rgb(200, 60, 50)));
            }
            canvas.Restore();
        }
        bool NearPath(float x, float y) => Math.Abs(x - (W * 0.44f - (y - W * 0.5f) * 0.1f)) < 14;

        // The village on the pass: snow-laden chalets, the church with its stone bell tower.
        float street = W * 0.8f;
        using (var flat = Poly(-10, W * 0.7f, W + 10, W * 0.62f, W + 10, W + 10, -10, W + 10))
            FillV(flat, Lit(Rgb(240, 244, 250)), Lit(Rgb(226, 232, 244)), W * 0.62f, W);
        var firs = Shaped(t => W * (0.64f - 0.04f * t), 0.5f, 6);
        for (float x = W * 0.5f; x < W + 20; x += Rng.R(18, 30)) Conifer(x, At(firs, x) + Rng.R(0, 30), Rng.R(50, 90), Lit(Rgb(40, 76, 60)), true);
        for (int k = 0; k < 6; k++)
        {
            float x = W * (0.02f + k * 0.16f) + Rng.R(-10, 10);
            float y = street - 40 + (k % 2) * 30 - k * 4;
            SkiChalet(x, y, Rng.R(120, 150), Rng.R(90, 120));
        }
        float chx = W * 0.56f, chy = street + 10;
        var stone = Lit(Rgb(176, 164, 146));
        Rect(chx - 90, chy - 120, 180, 120, stone);
        FillPoly(Lit(Rgb(80, 80, 90)), chx - 100, chy - 120, chx, chy - 190, chx + 100, chy - 120);
        FillPoly(snow, chx - 100, chy - 120, chx, chy - 190, chx + 100, chy - 120, chx, chy - 176);
        Rect(chx - 12, chy - 60, 24, 60, Lit(Rgb(90, 60, 40)));
        float tx2 = chx + 110;
        Rect(tx2 - 34, chy - 300, 68, 300, stone);
        Rect(SunLeft ? tx2 : tx2 - 34, chy - 300, 34, 300, Shadowed(stone, 0.8f));
        for (int k = 0; k < 2; k++) Rect(tx2 - 20 + k * 26, chy - 270, 14, 34, Lit(Rgb(50, 46, 50)));
        Circle(tx2, chy - 200, 14, Lit(Rgb(240, 230, 200)));
        FillPoly(Lit(Rgb(150, 140, 126)), tx2 - 40, chy - 300, tx2, chy - 400, tx2 + 40, chy - 300);
        FillPoly(A(Rgb(40, 40, 70), 0.3f), tx2, chy - 400, SunLeft ? tx2 + 40 : tx2 - 40, chy - 300, tx2, chy - 300);
        Line(tx2, chy - 400, tx2, chy - 430, 3, Lit(Rgb(60, 60, 60)));
        Line(tx2 - 10, chy - 420, tx2 + 10, chy - 420, 3, Lit(Rgb(60, 60, 60)));
        // Ski tracks and skiers in the foreground snow.
        for (int k = 0; k < 6; k++)
        {
            using var track = new SKPath();
            float x = Rng.R(0, W);
            track.MoveTo(x, W * 0.86f);
            track.QuadTo(x + Rng.R(-120, 120), W * 0.93f, x + Rng.R(-200, 200), W + 10);
            Stroke(track, 3, snowShade);
        }
        Skier(W * 0.3f, W * 0.92f, 46);
        Skier(W * 0.74f, W * 0.96f, 54);
    }

    /// <summary>A larch in winter: its needles gone, a gold-brown haze of twigs around the trunk.</summary>
    void Larch(float x, float baseY, float h)
    {
        var twig = Lit(Rgb(170, 120, 70));
        Line(x, baseY, x, baseY - h, Math.Max(1.5f, h * 0.04f), Lit(Rgb(110, 76, 50)));
        FillPoly(A(twig, 0.75f), x, baseY - h, x + h * 0.22f, baseY - h * 0.15f, x - h * 0.22f, baseY - h * 0.15f);
        FillPoly(A(Mul(twig, 0.75f), 0.6f), x, baseY - h, x + h * 0.22f, baseY - h * 0.15f, x + h * 0.02f, baseY - h * 0.15f);
    }

    void Skier(float x, float y, float s)
    {
        var suit = Lit(Rng.Pick(new[] { Rgb(210, 50, 50), Rgb(40, 90, 180), Rgb(240, 180, 40), Rgb(40, 40, 50) }));
        Oval(x + s * 0.3f, y + 2, s * 0.5f, s * 0.08f, A(Rgb(80, 100, 150), 0.3f));
        Line(x - s * 0.5f, y, x + s * 0.5f, y - s * 0.08f, Math.Max(1.5f, s * 0.06f), Lit(Rgb(40, 40, 50)));
        FillPoly(suit, x - s * 0.16f, y - s * 0.1f, x + s * 0.16f, y - s * 0.1f, x + s * 0.1f, y - s * 0.8f, x - s * 0.14f, y - s * 0.78f);
        // A hood or helmet in the suit's colour; near by, the face under it and the goggles across it.
        Circle(x, y - s * 0.92f, s * 0.14f, suit);
        if (s >= 30)
        {
            Oval(x + s * 0.03f, y - s * 0.88f, s * 0.09f, s * 0.08f, Lit(Rgb(214, 170, 136)));
            Rect(x - s * 0.07f, y - s * 0.95f, s * 0.18f, s * 0.05f, Lit(Rgb(30, 34, 44)));
        }
        Line(x - s * 0.2f, y - s * 0.6f, x - s * 0.45f, y, Math.Max(1, s * 0.03f), Lit(Rgb(60, 60, 60)));
    }

    /// <summary>A mountain chalet: stone below, wood above, a balcony, a thick cap of snow on the roof.</summary>
    void SkiChalet(float x, float baseY, float w, float h)
    {
        var stone = Lit(Rgb(190, 180, 164));
        var wood = Lit(Vary(Rgb(140, 90, 54), 10));
        Rect(x, baseY - h * 0.4f, w, h * 0.4f, stone);
        Rect(x, baseY - h, w, h * 0.6f, wood);
        Rect(SunLeft ? x + w * 0.7f : x, baseY - h, w * 0.3f, h, A(Rgb(30, 30, 60), 0.22f));
        for (int k = 0; k < 3; k++) Rect(x + w * (0.12f + k * 0.3f), baseY - h * 0.86f, w * 0.16f, h * 0.2f, Night ? Rgb(255, 214, 120) : Lit(Rgb(60, 64, 80)));
        for (int k = 0; k < 3; k++) Rect(x + w * (0.12f + k * 0.3f), baseY - h * 0.32f, w * 0.16f, h * 0.16f, Lit(Rgb(60, 64, 80)));
        Rect(x - 6, baseY - h * 0.58f, w + 12, 6, Lit(Rgb(100, 64, 40)));
        for (int k = 0; k < 12; k++) Rect(x - 4 + k * (w + 8) / 12, baseY - h * 0.58f, 3, h * 0.14f, Lit(Rgb(100, 64, 40)));
        Rect(x - 6, baseY - h * 0.45f, w + 12, 5, Lit(Rgb(100, 64, 40)));
        FillPoly(Lit(Rgb(90, 60, 44)), x - w * 0.14f, baseY - h, x + w / 2, baseY - h - w * 0.32f, x + w * 1.14f, baseY - h);
        FillPoly(Lit(Rgb(246, 248, 252)), x - w * 0.16f, baseY - h - 4, x + w / 2, baseY - h - w * 0.36f - 10, x + w * 1.16f, baseY - h - 4, x + w * 1.1f, baseY - h + 6, x - w * 0.1f, baseY - h + 6);
        FillPoly(Lit(Rgb(200, 214, 236)), x + w / 2, baseY - h - w * 0.36f - 10, SunLeft ? x + w * 1.16f : x - w * 0.16f, baseY - h - 4, x + w / 2, baseY - h - 2);
        for (int k = 0; k < 7; k++) Line(x - w * 0.1f + k * w * 0.2f, baseY - h + 6, x - w * 0.1f + k * w * 0.2f, baseY - h + 6 + Rng.R(6, 18), 3, Lit(Rgb(220, 236, 250)));
    }

    // ---------------------------------------------------------------- Pantanal

    /// <summary>
    /// The flooded savanna under a great sky: jabiru storks wading in front, a caiman in the
    /// shallows, capybaras on the bank, rafts of flowering water hyacinth, palm islands far out.
    /// </summary>
    void Pantanal()
    {
        SetHorizon(W * 0.5f);
        Sky(1.1f);
        float water = Horizon;
        var far = Record(() =>
        {
            // Gallery forest along the far edge of the flood, palm crowns standing above it.
            var line = Ridge(Horizon, 8, 0.6f);
            for (int i = 0; i <= 128; i++) line[i] = Horizon - Math.Max(0, 24 * Stable.Sin(i * 0.09f + 1) + Rng.R(-4, 8));
            Land(line, Far(Rgb(60, 100, 60), 0.5f), Far(Rgb(60, 100, 60), 0.45f));
            for (int i = 0; i < 60; i++)
            {
                float x = Rng.R(0, W);
                Circle(x, At(line, x) + 4, Rng.R(8, 18), Far(Vary(Rgb(60, 100, 56), 10), 0.5f));
            }
            for (int i = 0; i < 14; i++) CarandaPalm(Rng.R(0, W), Horizon + 2, Rng.R(50, 90), 0.45f);
        });
        Sea(water, Rgb(60, 110, 120), far, 0.6f);
        WaterBottom = W;
        // Grassy islands and floating meadows across the flood, nearer ones larger.
        for (int k = 0; k < 7; k++)
        {
            float y = water + 20 + k * k * 8, x = Rng.R(0, W), rx = 80 + k * 40;
            Oval(x, y + 4, rx, 6 + k * 2, A(Rgb(30, 50, 40), 0.3f));
            Oval(x, y, rx, 5 + k * 2, Lit(Vary(Rgb(150, 170, 80), 10)));
            for (int g = 0; g < 10 + k * 3; g++)
            {
                float gx = x + Rng.R(-rx, rx) * 0.9f;
                Line(gx, y, gx + Rng.R(-4, 4), y - 6 - k * 4, 1.5f + k * 0.4f, Lit(Rgb(120, 150, 60)));
            }
        }
        // An island of palms in the middle distance.
        float ix = W * 0.7f, iy = water + 40;
        Oval(ix, iy, 150, 16, Lit(Rgb(100, 130, 60)));
        for (int k = 0; k < 4; k++) CarandaPalm(ix - 100 + k * 60, iy, 130 + k * 20 - (k % 2) * 40, 0.1f);
        // Capybaras grazing the bank on the right.
        using (var bank = new SKPath())
        {
            bank.MoveTo(W * 0.62f, W + 10);
            bank.QuadTo(W * 0.7f, W * 0.72f, W + 10, W * 0.66f);
            bank.LineTo(W + 10, W + 10);
            bank.Close();
            FillV(bank, Lit(Rgb(130, 160, 70)), Lit(Rgb(100, 130, 50)), W * 0.66f, W);
            canvas.Save();
            canvas.ClipPath(bank);
            for (int g = 0; g < 90; g++)
            {
                float gx = Rng.R(W * 0.62f, W), gy = Rng.R(W * 0.68f, W);
                Line(gx, gy, gx + Rng.R(-5, 5), gy - 14, 3, Lit(Rng.Chance(0.5f) ? Rgb(150, 180, 80) : Rgb(90, 120, 50)));
            }
            canvas.Restore();
        }
        Capybara(W * 0.8f, W * 0.78f, 90, true);
        Capybara(W * 0.92f, W * 0.74f, 70, true);
        Capybara(W * 0.72f, W * 0.86f, 60, false);
        // Water hyacinth: rafts of round glossy leaves and lilac flower spikes.
        for (int r = 0; r < 5; r++)
        {
            float hx = W * (0.05f + r * 0.14f) + Rng.R(-20, 20), hy = W * (0.66f + (r % 3) * 0.08f);
            for (int k = 0; k < 18; k++)
            {
                float lx = hx + Rng.R(-90, 90), ly = hy + Rng.R(-16, 16);
                Oval(lx, ly, 16, 8, Lit(Vary(Rgb(70, 140, 60), 12)));
                Oval(lx - 4, ly - 2, 6, 3, Lit(Rgb(140, 200, 110)));
            }
            for (int k = 0; k < 6; k++)
            {
                float fx = hx + Rng.R(-70, 70), fy = hy + Rng.R(-10, 8);
                for (int f = 0; f < 5; f++) Circle(fx + Rng.R(-5, 5), fy - 6 - f * 5, 5, Lit(Rgb(180, 140, 220)));
                Circle(fx, fy - 12, 3, Lit(Rgb(250, 220, 90)));
            }
        }
        // A caiman lying in the shallows, only its back, eyes and snout above the water.
        float cx = W * 0.36f, cy = W * 0.9f;
        var hide = Lit(Rgb(76, 80, 52));
        Oval(cx, cy + 6, 190, 14, A(Rgb(20, 40, 40), 0.35f));
        using (var body = new SKPath())
        {
            body.MoveTo(cx - 200, cy);
            body.QuadTo(cx - 60, cy - 24, cx + 80, cy - 14);
            body.LineTo(cx + 190, cy - 6);
            body.LineTo(cx + 190, cy + 2);
            body.QuadTo(cx, cy + 8, cx - 200, cy + 2);
            body.Close();
            Fill(body, hide);
        }
        for (int k = 0; k < 12; k++) FillPoly(Mul(hide, 0.7f), cx - 160 + k * 20, cy - 12 + Math.Abs(k - 5) * 1.2f, cx - 152 + k * 20, cy - 22 + Math.Abs(k - 5) * 1.2f, cx - 144 + k * 20, cy - 12 + Math.Abs(k - 5) * 1.2f);
        Circle(cx + 100, cy - 18, 9, hide);
        Circle(cx + 100, cy - 20, 4, Lit(Rgb(220, 190, 60)));
        Line(cx - 200, cy + 10, cx + 200, cy + 10, 3, A(Rgb(220, 236, 240), 0.5f));
        // Jabiru storks wading: white bodies, the bare black neck with its red collar, the great black bill.
        Jabiru(W * 0.14f, W * 0.96f, 360, false);
        Jabiru(W * 0.5f, W * 0.78f, 200, true);
        for (int i = 0; i < 4; i++) Heron(W * (0.2f + i * 0.12f), W * 0.6f + i * 6, 30);
    }

    void CarandaPalm(float x, float baseY, float h, float depth)
    {
        var trunk = Far(Rgb(110, 96, 80), depth);
        Line(x, baseY, x + h * 0.03f, baseY - h, Math.Max(2, h * 0.035f), trunk);
        var leaf = Far(Rgb(70, 120, 70), depth);
        float tx = x + h * 0.03f, ty = baseY - h;
        for (int k = 0; k < 12; k++)
        {
            float a = -3.14f + k * 0.285f;
            Line(tx, ty, tx + Stable.Cos(a) * h * 0.2f, ty + Stable.Sin(a) * h * 0.16f, Math.Max(1.5f, h * 0.03f), k % 2 == 0 ? leaf : Mul(leaf, 0.8f));
        }
        Circle(tx, ty, h * 0.05f, Mul(leaf, 0.8f));
    }

    void Capybara(float x, float y, float s, bool left)
    {
        float f = left ? -1 : 1;
        var fur = Lit(Rgb(140, 96, 60));
        Oval(x, y + 2, s * 0.6f, s * 0.08f, A(Rgb(20, 30, 20), 0.3f));
        Rect(x - s * 0.35f, y - s * 0.2f, s * 0.1f, s * 0.2f, Mul(fur, 0.8f));
        Rect(x + s * 0.25f, y - s * 0.2f, s * 0.1f, s * 0.2f, Mul(fur, 0.8f));
        Oval(x, y - s * 0.35f, s * 0.5f, s * 0.26f, fur);
        Oval(x - f * s * 0.1f, y - s * 0.45f, s * 0.3f, s * 0.12f, Mix(fur, SunColour, 0.2f));
        using (var head = Poly(x + f * s * 0.35f, y - s * 0.58f, x + f * s * 0.7f, y - s * 0.42f, x + f * s * 0.7f, y - s * 0.26f, x + f * s * 0.35f, y - s * 0.26f))
            Fill(head, Mul(fur, 0.92f));
        Circle(x + f * s * 0.42f, y - s * 0.6f, s * 0.05f, Mul(fur, 0.7f));
        Circle(x + f * s * 0.55f, y - s * 0.46f, s * 0.025f, Lit(Rgb(20, 20, 20)));
    }

    void Jabiru(float x, float y, float h, bool left)
    {
        float f = left ? -1 : 1;
        var white = Lit(Rgb(246, 246, 242));
        var black = Lit(Rgb(26, 26, 30));
        Line(x - h * 0.04f, y, x - h * 0.03f, y - h * 0.4f, Math.Max(2, h * 0.014f), black);
        Line(x + h * 0.04f, y, x + h * 0.03f, y - h * 0.4f, Math.Max(2, h * 0.014f), black);
        Line(x - h * 0.1f, y + 4, x + h * 0.1f, y + 4, 3, A(Rgb(220, 236, 240), 0.5f));
        Oval(x, y - h * 0.5f, h * 0.16f, h * 0.11f, white);
        Oval(x - f * h * 0.1f, y - h * 0.47f, h * 0.1f, h * 0.05f, Mul(white, 0.86f));
        Line(x + f * h * 0.1f, y - h * 0.56f, x + f * h * 0.13f, y - h * 0.84f, h * 0.05f, black);
        Oval(x + f * h * 0.1f, y - h * 0.6f, h * 0.05f, h * 0.035f, Lit(Rgb(210, 40, 40)));
        Circle(x + f * h * 0.13f, y - h * 0.86f, h * 0.04f, black);
        FillPoly(black, x + f * h * 0.14f, y - h * 0.89f, x + f * h * 0.42f, y - h * 0.87f, x + f * h * 0.14f, y - h * 0.83f);
    }

    // ---------------------------------------------------------------- Daintree

    /// <summary>
    /// Where the rainforest meets the reef: the forested range coming down to Cape Tribulation's
    /// beach, the reef's turquoise in the bay, fan palms and tree ferns in front and a cassowary
    /// stepping out onto the sand.
    /// </summary>
    void Daintree()
    {
        SetHorizon(W * 0.44f);
        Sky(0.7f);
        WaterWithReflection(Horizon, Rgb(30, 150, 180), null, 0.4f);
        // The reef: pale turquoise shallows and darker coral heads across the bay.
        for (int k = 0; k < 9; k++)
        {
            float y = Horizon + 30 + k * 26, x = W * (0.62f + Rng.R(0, 0.38f));
            Oval(x, y, 80 + k * 16, 6 + k * 2.4f, A(Lit(Rgb(90, 210, 200)), 0.5f));
            for (int c = 0; c < 4; c++) Oval(x + Rng.R(-60, 60), y + Rng.R(-3, 3), 10 + k * 2, 2 + k * 0.6f, A(Lit(Rgb(40, 90, 110)), 0.5f));
        }
        // The range: rainforest over every ridge down to the sea, cloud caught on the top.
        var range = Shaped(t => W * (0.14f + 0.44f * Ease(t * 1.7f - 0.05f)), 0.5f, 16);
        for (int i = 0; i <= 128; i++) range[i] = Math.Min(range[i], W * 0.565f);
        using (var m = Under(range, W * 0.6f))
        {
            // The range ends at the cape; past it is open sea.
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W * 0.5f, W));
            FillV(m, Far(Rgb(40, 96, 60), 0.3f), Lit(Rgb(30, 80, 50)), W * 0.14f, W * 0.6f);
            // Crowns packed over every ridge, paling with height into the humid haze.
            TreeTops(m, W * 0.12f, W * 0.3f, Far(Rgb(46, 100, 60), 0.36f), 500, 4, 7);
            TreeTops(m, W * 0.28f, W * 0.46f, Far(Rgb(40, 96, 56), 0.2f), 500, 6, 11);
            TreeTops(m, W * 0.44f, W * 0.6f, Far(Rgb(36, 90, 52), 0.06f), 400, 9, 16);
            canvas.Restore();
        }
        Mist(W * 0.22f, 50, 0.5f);
        Mist(W * 0.4f, 40, 0.35f);
        // The beach: a broad crescent of sand from the headland's foot round to the viewer, the sea
        // on one side and the forest on the other.
        float ShoreY(float x) => W * 0.57f + W * 0.17f * Ease((x - W * 0.48f) / (W * 0.56f));
        float EdgeX(float y) => W * 0.48f - (y - W * 0.565f) * 1.9f;
        using (var shallows = new SKPath())
        {
            shallows.MoveTo(W * 0.46f, W * 0.56f);
            for (int i = 0; i <= 24; i++) { float x = W * 0.46f + i * W * 0.56f / 24f; shallows.LineTo(x, ShoreY(x) - 4 - 70 * (x / W)); }
            for (int i = 24; i >= 0; i--) { float x = W * 0.46f + i * W * 0.56f / 24f; shallows.LineTo(x, ShoreY(x) + 2); }
            shallows.Close();
            FillV(shallows, A(Lit(Rgb(70, 200, 204)), 0.5f), A(Lit(Rgb(110, 222, 212)), 0.9f), W * 0.5f, W * 0.76f);
        }
        for (int k = 0; k < 5; k++)
        {
            using var wave = new SKPath();
            float lift = 8 + k * 16;
            for (int i = 0; i <= 24; i++)
            {
                float x = W * 0.5f + i * W * 0.52f / 24f, y = ShoreY(x) - lift * (0.3f + x / W) + 2 * Stable.Sin(i * 1.3f + k);
                if (i == 0) wave.MoveTo(x, y); else wave.LineTo(x, y);
            }
            Stroke(wave, 2 + 3 * (k == 0 ? 1.5f : 0.5f), A(Rgb(250, 252, 250), k == 0 ? 0.9f : 0.5f));
        }
        using (var beach = new SKPath())
        {
            beach.MoveTo(EdgeX(W * 0.56f), W * 0.56f);
            for (int i = 0; i <= 24; i++) { float x = W * 0.48f + i * W * 0.56f / 24f; beach.LineTo(x, ShoreY(x)); }
            beach.LineTo(W + 10, W + 10);
            beach.LineTo(EdgeX(W + 10), W + 10);
            beach.Close();
            FillV(beach, Lit(Rgb(238, 222, 182)), Lit(Rgb(228, 208, 166)), W * 0.56f, W);
            canvas.Save();
            canvas.ClipPath(beach);
            // The wet band glossy with sky along the water, the tide's lines, shells and crab holes.
            using (var wet = new SKPath())
            {
                for (int i = 0; i <= 24; i++) { float x = W * 0.46f + i * W * 0.58f / 24f; if (i == 0) wet.MoveTo(x, ShoreY(x) - 2); else wet.LineTo(x, ShoreY(x) - 2); }
                for (int i = 24; i >= 0; i--) { float x = W * 0.46f + i * W * 0.58f / 24f; wet.LineTo(x, ShoreY(x) + 10 + 40 * (x / W)); }
                wet.Close();
                Fill(wet, Mix(Lit(Rgb(200, 184, 150)), SkyLow, 0.3f));
            }
            for (int k = 0; k < 90; k++)
            {
                float y = Rng.R(W * 0.6f, W), x = Rng.R(0, W);
                Circle(x, y, 1 + 3 * (y - W * 0.6f) / (W * 0.4f), A(Lit(Rng.Chance(0.5f) ? Rgb(250, 246, 236) : Rgb(150, 130, 100)), 0.7f));
            }
            // The creek: tannin-dark water from the forest, mirroring the forest's green along its
            // far bank and the sky down its middle, opening clear and turquoise into the sea.
            using (var creek = new SKPath())
            {
                creek.MoveTo(EdgeX(W * 0.8f) - 20, W * 0.78f);
                creek.CubicTo(W * 0.4f, W * 0.8f, W * 0.5f, W * 0.88f, W * 0.68f, W * 0.85f);
                creek.CubicTo(W * 0.78f, W * 0.83f, W * 0.84f, W * 0.74f, W + 10, W * 0.72f);
                creek.LineTo(W + 10, W * 0.84f);
                creek.CubicTo(W * 0.88f, W * 0.84f, W * 0.82f, W * 0.92f, W * 0.68f, W * 0.93f);
                creek.CubicTo(W * 0.5f, W * 0.94f, W * 0.38f, W * 0.84f, EdgeX(W * 0.83f) - 20, W * 0.83f);
                creek.Close();
                // Wet sand darkening the banks.
                Stroke(creek, 22, Lit(Rgb(196, 174, 132)));
                Fill(creek, Mix(Lit(Rgb(70, 62, 40)), SkyMid, 0.45f));
                canvas.Save();
                canvas.ClipPath(creek);
                // The forest's green mirrored under the far bank, the sky's light broken into
                // ripples across the open water.
                using (var mirror = new SKPath())
                {
                    mirror.MoveTo(EdgeX(W * 0.8f) - 20, W * 0.79f);
                    mirror.CubicTo(W * 0.4f, W * 0.815f, W * 0.5f, W * 0.895f, W * 0.68f, W * 0.87f);
                    mirror.CubicTo(W * 0.78f, W * 0.85f, W * 0.84f, W * 0.77f, W + 10, W * 0.75f);
                    Stroke(mirror, 20, A(Lit(Rgb(40, 90, 50)), 0.75f));
                }
                var ripple = Rng.Fork("creek");
                for (int k = 0; k < 60; k++)
                {
                    float ry = ripple.R(W * 0.74f, W * 0.94f), rx = ripple.R(W * 0.1f, W);
                    Line(rx, ry, rx + ripple.R(12, 36), ry, 2.5f, A(Mix(SkyMid, SKColors.White, 0.4f), 0.7f));
                }
                Oval(W + 10, W * 0.78f, W * 0.2f, W * 0.07f, A(Lit(Rgb(80, 200, 200)), 0.85f));
                canvas.Restore();
            }
            canvas.Restore();
        }
        // Open water ends where the beach begins; below it is sand and creek.
        WaterBottom = W * 0.6f;
        // Driftwood on the sand.
        Line(W * 0.62f, W * 0.7f, W * 0.7f, W * 0.69f, 8, Lit(Rgb(184, 164, 134)));
        Line(W * 0.66f, W * 0.7f, W * 0.68f, W * 0.72f, 5, Lit(Rgb(170, 150, 120)));
        // The forest down to the sand: a wall of crowns, mangroves standing on their roots at the creek mouth.
        using (var edge = new SKPath())
        {
            edge.MoveTo(-10, W * 0.44f);
            edge.LineTo(W * 0.5f, W * 0.555f);
            edge.LineTo(EdgeX(W + 10), W + 10);
            edge.LineTo(-10, W + 10);
            edge.Close();
            FillV(edge, Lit(Rgb(40, 100, 50)), Lit(Rgb(24, 66, 38)), W * 0.44f, W);
            TreeTops(edge, W * 0.44f, W, Lit(Rgb(46, 112, 54)), 500, 14, 40);
        }
        for (int k = 0; k < 14; k++)
        {
            float u = k / 14f;
            float ey = W * (0.56f + 0.42f * u), ex = EdgeX(ey) + Rng.R(-10, 20);
            float r = 12 + 46 * u;
            Circle(ex + r * 0.3f, ey - r * 0.3f, r, Lit(Vary(Rgb(44, 104, 52), 12)));
            Circle(ex + r * 0.1f, ey - r * 0.6f, r * 0.5f, Lit(Mix(Rgb(60, 130, 60), SunColour, 0.15f)));
            Oval(ex + r * 0.9f, ey + r * 0.5f, r * 0.9f, r * 0.2f, A(Rgb(40, 40, 30), 0.25f));
        }
        for (int k = 0; k < 6; k++)
        {
            float mx = EdgeX(W * 0.8f) + 10 + k * 34, my = W * (0.79f + (k % 2) * 0.012f);
            float sz = 34 + k * 4;
            for (int r = 0; r < 5; r++) Line(mx, my - sz, mx + (r - 2) * sz * 0.22f, my, 2.4f, Lit(Rgb(100, 80, 56)));
            Circle(mx, my - sz * 1.2f, sz * 0.6f, Lit(Rgb(60, 110, 56)));
            Circle(mx - sz * 0.2f, my - sz * 1.4f, sz * 0.4f, Lit(Rgb(80, 132, 64)));
        }
        // A strangler fig at the forest's edge, its roots a lattice round the host it smothers.
        StranglerFig(W * 0.06f, W * 0.9f, 560);
        // Fan palms with their great pleated round leaves, tree ferns, and the cassowary.
        LicualaPalm(W * 0.2f, W * 0.8f, 240);
        TreeFern(W * 0.3f, W * 0.72f, 200);
        LicualaPalm(W * 0.16f, W * 1.02f, 320);
        Cassowary(W * 0.52f, W * 0.78f, 200);
        Person(W * 0.74f, W * 0.68f);
        Person(W * 0.78f, W * 0.685f);
    }

    /// <summary>A strangler fig: a broad trunk of grey roots braided round each other, flaring into buttresses at the foot.</summary>
    void StranglerFig(float x, float baseY, float h)
    {
        var bark = Lit(Rgb(150, 140, 120));
        var dark = Lit(Rgb(70, 62, 50));
        Rect(x - h * 0.07f, baseY - h, h * 0.14f, h, dark);
        var roots = Rng.Fork("fig");
        for (int k = 0; k < 9; k++)
        {
            using var root = new SKPath();
            float x0 = x + roots.R(-0.07f, 0.07f) * h;
            root.MoveTo(x0, baseY - h);
            for (int j = 1; j <= 6; j++)
            {
                float y = baseY - h + h * j / 6f;
                root.LineTo(x + roots.R(-0.08f, 0.08f) * h * (1 + (j == 6 ? 2.2f : 0)), y);
            }
            Stroke(root, roots.R(5, 12), k % 3 == 0 ? Shadowed(bark, 0.8f) : bark);
        }
        // Its crown spreads high over the sand.
        using var crown = new SKPath();
        for (int k = 0; k < 9; k++) crown.AddCircle(x + roots.R(-0.05f, 0.4f) * h, baseY - h + roots.R(-0.1f, 0.08f) * h, roots.R(40, 80));
        Fill(crown, Lit(Rgb(44, 100, 50)));
        Canopy(crown, baseY - h * 1.2f, baseY - h * 0.8f, Lit(Rgb(60, 124, 58)), 60);
    }
    /// <summary>A licuala fan palm: slim stems, each crowned by one great round pleated leaf.</summary>
    void LicualaPalm(float x, float baseY, float h)
    {
        var stem = Lit(Rgb(90, 80, 56));
        var leaf = Lit(Rgb(60, 130, 60));
        for (int k = 0; k < 3; k++)
        {
            float a = -2.2f + k * 0.6f;
            float lx = x + Stable.Cos(a) * h * 0.5f, ly = baseY - h * (0.55f + 0.15f * k % 2) + Stable.Sin(a) * h * 0.2f;
            Line(x, baseY, lx, ly, 4, stem);
            float r = h * 0.3f;
            Circle(lx, ly, r, Mul(leaf, 0.8f));
            for (int p = 0; p < 16; p++)
            {
                float pa = p * 0.3927f;
                FillPoly(p % 2 == 0 ? leaf : Mix(leaf, SunColour, 0.18f), lx, ly, lx + Stable.Cos(pa) * r, ly + Stable.Sin(pa) * r, lx + Stable.Cos(pa + 0.39f) * r, ly + Stable.Sin(pa + 0.39f) * r);
            }
            Circle(lx, ly, r * 0.08f, stem);
        }
    }

    /// <summary>A southern cassowary: the shaggy black body, the blue neck, red wattles and the horn-like casque.</summary>
    void Cassowary(float x, float y, float h)
    {
        var black = Lit(Rgb(24, 22, 26));
        var blue = Lit(Rgb(40, 110, 200));
        Oval(x, y + 2, h * 0.3f, h * 0.04f, A(Rgb(40, 30, 20), 0.35f));
        Line(x - h * 0.06f, y, x - h * 0.05f, y - h * 0.35f, h * 0.045f, Lit(Rgb(130, 120, 90)));
        Line(x + h * 0.07f, y, x + h * 0.04f, y - h * 0.35f, h * 0.045f, Lit(Rgb(110, 100, 76)));
        using (var body = new SKPath())
        {
            body.MoveTo(x - h * 0.26f, y - h * 0.36f);
            body.CubicTo(x - h * 0.26f, y - h * 0.64f, x + h * 0.06f, y - h * 0.72f, x + h * 0.16f, y - h * 0.56f);
            body.LineTo(x + h * 0.14f, y - h * 0.36f);
            body.Close();
            Fill(body, black);
        }
        for (int k = 0; k < 10; k++) Line(x - h * 0.24f + k * h * 0.04f, y - h * 0.4f, x - h * 0.25f + k * h * 0.04f, y - h * 0.3f, 3, black);
        Line(x + h * 0.12f, y - h * 0.56f, x + h * 0.18f, y - h * 0.86f, h * 0.06f, blue);
        Line(x + h * 0.13f, y - h * 0.62f, x + h * 0.12f, y - h * 0.56f, h * 0.05f, Lit(Rgb(60, 60, 170)));
        Oval(x + h * 0.15f, y - h * 0.6f, h * 0.025f, h * 0.06f, Lit(Rgb(220, 40, 40)));
        Oval(x + h * 0.12f, y - h * 0.62f, h * 0.02f, h * 0.05f, Lit(Rgb(200, 30, 40)));
        Circle(x + h * 0.19f, y - h * 0.88f, h * 0.04f, blue);
        FillPoly(Lit(Rgb(140, 110, 60)), x + h * 0.16f, y - h * 0.9f, x + h * 0.19f, y - h * 1.02f, x + h * 0.23f, y - h * 0.9f);
        FillPoly(black, x + h * 0.22f, y - h * 0.89f, x + h * 0.3f, y - h * 0.86f, x + h * 0.22f, y - h * 0.85f);
        Circle(x + h * 0.2f, y - h * 0.89f, h * 0.008f, Lit(Rgb(250, 200, 60)));
    }

    // ---------------------------------------------------------------- Cam Ly

    /// <summary>
    /// Da Lat's Cam Ly falls: the river spreading wide and dropping in a low broad fall over
    /// dark shelves of rock, step after step, between hills of tall highland pines.
    /// </summary>
    void CamLy()
    {
        SetHorizon(W * 0.34f);
        Sky(0.6f);
        // Pine hills: the three-needled pines of the highlands, tall and bare-trunked, crowns in tufts.
        for (int layer = 0; layer < 3; layer++)
        {
            float depth = 0.5f - layer * 0.18f;
            var ys = Shaped(t => Horizon + 10 + layer * 40 - 50 * Stable.Sin(t * 2.6f + layer * 1.9f), 0.5f, 14);
            Land(ys, Far(Rgb(90, 130, 70), depth), Far(Rgb(70, 110, 60), depth * 0.8f));
            int n = 30 + layer * 12;
            for (int i = 0; i < n; i++)
            {
                float x = Rng.R(-20, W + 20);
                DaLatPine(x, At(ys, x) + Rng.R(4, 40), 40 + layer * 40 + Rng.R(0, 30), depth);
            }
        }
        float lip = W * 0.5f;
        // The river above the falls, brown with highland soil, spreading across.
        var riverTop = W * 0.44f;
        using (var up = Poly(W * 0.36f, riverTop, W * 0.64f, riverTop, W * 0.92f, lip, W * 0.08f, lip))
            FillV(up, Lit(Rgb(150, 130, 96)), Lit(Rgb(130, 110, 80)), riverTop, lip);
        for (int k = 0; k < 26; k++)
        {
            // The current quickening toward the lip: short pale streaks across the flow.
            float y = Rng.R(riverTop + 4, lip - 4), t = (y - riverTop) / (lip - riverTop);
            float x = W * (0.36f - 0.28f * t) + Rng.R(0, W * (0.28f + 0.56f * t)), len = 20 + 50 * t;
            Line(x, y, x + len, y + Rng.R(-1, 1), 1.5f + 2 * t, A(Rgb(226, 216, 196), 0.5f));
        }
        // The stepped shelves of dark rock: each a ragged ledge a little lower and wider than
        // the last, the water spilling over it in broad brown-white sheets, rock breaking
        // through between them, spray where they land.
        var rock = Rgb(58, 54, 52);
        float[] steps = [lip, W * 0.57f, W * 0.645f, W * 0.75f];
        for (int s = 0; s < 3; s++)
        {
            float y0 = steps[s], y1 = steps[s + 1];
            float xl = W * (0.08f - s * 0.05f), xr = W * (0.92f + s * 0.05f);
            var ledge = new float[17];
            for (int k = 0; k <= 16; k++) ledge[k] = y0 + Rng.R(-10, 10) + 14 * Stable.Sin(k * 0.9f + s * 2);
            float LedgeAt(float x) { float f = Math.Clamp((x - xl) / (xr - xl) * 16, 0, 16); int i = Math.Min(15, (int)f); return ledge[i] + (ledge[i + 1] - ledge[i]) * (f - i); }
            using (var face = new SKPath())
            {
                face.MoveTo(xl - 40, y1);
                for (int k = 0; k <= 16; k++) face.LineTo(xl + (xr - xl) * k / 16f, ledge[k]);
                face.LineTo(xr + 40, y1);
                face.Close();
                FillV(face, Lit(Mul(rock, 1.15f)), Lit(Mul(rock, 0.7f)), y0 - 10, y1);
                canvas.Save();
                canvas.ClipPath(face);
                for (int k = 0; k < 26; k++)
                {
                    float bx = Rng.R(xl - 40, xr);
                    float bw = Rng.R(20, 80);
                    FillPoly(Lit(Mul(rock, Rng.R(0.55f, 1.35f))), bx, LedgeAt(bx) + Rng.R(0, 16), bx + bw, LedgeAt(bx + bw) + Rng.R(0, 16), bx + bw + Rng.R(-10, 10), y1, bx + Rng.R(-10, 10), y1);
                }
                canvas.Restore();
            }
            // The flowing water: wide sheets where the river runs deepest toward the middle.
            float x = xl;
            while (x < xr)
            {
                float mid = 1 - Math.Abs((x - W / 2) / (W * 0.5f));
                float cw = Rng.R(40, 90) + mid * Rng.R(40, 160);
                if (Rng.Chance(0.45f + 0.5f * mid))
                {
                    float t0 = LedgeAt(x), t1 = LedgeAt(x + cw);
                    float drop = y1 - Math.Min(t0, t1);
                    using var sheet = Poly(x, t0 - 3, x + cw, t1 - 3, x + cw + 6, y1 + 4, x - 6, y1 + 4);
                    FillV(sheet, A(Lit(Rgb(196, 176, 140)), 0.85f), A(Lit(Rgb(242, 238, 228)), 0.92f), Math.Min(t0, t1), y1);
                    canvas.Save();
                    canvas.ClipPath(sheet);
                    for (int k = 0; k < (int)(cw / 3); k++)
                    {
                        float sx = x + Rng.R(0, cw), sy = y1 - drop + Rng.R(0, drop * 0.5f);
                        Line(sx, sy, sx + Rng.R(-2, 4), y1, Rng.R(1.5f, 5f), A(Rng.Chance(0.45f) ? Rgb(140, 116, 84) : Rgb(255, 255, 252), Rng.R(0.35f, 0.7f)));
                    }
                    canvas.Restore();
                    Line(x, t0 - 3, x + cw, t1 - 3, 4, A(Rgb(250, 246, 236), 0.8f));
                    for (int f = 0; f < (int)(cw / 14); f++) Circle(x + Rng.R(0, cw), y1 + Rng.R(-2, 8), Rng.R(8, 18), A(Rgb(250, 250, 246), 0.7f));
                }
                x += cw + Rng.R(6, 30);
            }
        }
        // The pool below, foam drifting on it, boulders at its edges.
        float pool = steps[3];
        RectV(-10, pool, W + 20, W - pool, Lit(Rgb(120, 116, 90)), Lit(Rgb(70, 84, 70)));
        WaterTop = pool;
        WaterBottom = W * 0.88f;
        for (int k = 0; k < 40; k++)
        {
            float y = pool + Rng.R(4, 120), x = Rng.R(W * 0.1f, W * 0.9f);
            Line(x, y, x + Rng.R(20, 80), y, 3, A(Rgb(240, 236, 226), 0.5f));
        }
        for (int k = 0; k < 10; k++)
        {
            float bx = k < 5 ? Rng.R(-20, W * 0.25f) : Rng.R(W * 0.75f, W + 20), by = Rng.R(pool + 20, W * 0.92f);
            float r = Rng.R(30, 70);
            Oval(bx, by, r, r * 0.55f, Lit(Mul(rock, 1.2f)));
            Oval(bx + (SunLeft ? -r * 0.3f : r * 0.3f), by - r * 0.2f, r * 0.5f, r * 0.25f, Lit(Rgb(110, 104, 96)));
        }
        // The banks in front: pine trunks, blue and pink hydrangeas of Da Lat, a few visitors.
        using (var bank = Poly(-10, W * 0.86f, W + 10, W * 0.9f, W + 10, W + 10, -10, W + 10))
            FillV(bank, Lit(Rgb(110, 140, 70)), Lit(Rgb(80, 110, 50)), W * 0.86f, W);
        for (int k = 0; k < 9; k++)
        {
            float hx = Rng.R(0, W), hy = Rng.R(W * 0.9f, W);
            var bloom = Rng.Chance(0.5f) ? Rgb(120, 150, 230) : Rgb(230, 140, 190);
            Bush(hx, hy, Rng.R(24, 40), Lit(Rgb(60, 110, 60)), false);
            for (int f = 0; f < 4; f++) Circle(hx + Rng.R(-30, 30), hy - Rng.R(0, 30), Rng.R(10, 16), Lit(Vary(bloom, 12)));
        }
        DaLatPine(W * 0.95f, W + 10, 700, 0);
        DaLatPine(W * 0.06f, W + 10, 560, 0);
        Person(W * 0.3f, W * 0.9f);
        Person(W * 0.36f, W * 0.91f);
    }

    /// <summary>A highland pine of Da Lat: a tall straight trunk bare below, the crown a loose spire of tufts near the top.</summary>
    void DaLatPine(float x, float baseY, float h, float depth)
    {
        var bark = Far(Rgb(120, 80, 58), depth);
        Line(x, baseY, x + h * 0.01f, baseY - h, Math.Max(1.5f, h * 0.02f), bark);
        var c = Far(Rgb(50, 96, 58), depth);
        var lit = Far(Mix(Rgb(50, 96, 58), SunColour, 0.2f), depth);
        for (int k = 0; k < 9; k++)
        {
            float y = baseY - h * (0.5f + k * 0.055f);
            float reach = h * (0.15f - k * 0.013f) * Rng.R(0.7f, 1.2f);
            float side = k % 2 == 0 ? -1 : 1;
            float ex = x + side * reach;
            Line(x, y + h * 0.02f, ex, y, Math.Max(1, h * 0.006f), bark);
            Oval(ex - side * reach * 0.3f, y, reach * 0.7f, h * 0.028f, k % 3 == 0 ? Mul(c, 0.8f) : c);
            Oval(ex - side * reach * 0.3f + (SunLeft ? -1 : 1) * reach * 0.15f, y - h * 0.01f, reach * 0.35f, h * 0.012f, lit);
        }
        Oval(x + h * 0.01f, baseY - h, h * 0.03f, h * 0.05f, c);
    }

    // ---------------------------------------------------------------- Kruger

    /// <summary>
    /// The bushveld in the late light: elephants drinking at a waterhole, a giraffe by an
    /// umbrella thorn, zebra in the grass, a baobab on the rise and the flat-topped koppies far off.
    /// </summary>
    void Kruger()
    {
        SetHorizon(W * 0.5f);
        Sky(0.6f);
        // Far koppies, flat-topped and blue, over a line of bush.
        for (int k = 0; k < 4; k++)
        {
            float x = Rng.R(0, W), half = Rng.R(60, 150), h = Rng.R(30, 70);
            FillPoly(Far(Rgb(120, 110, 100), 0.55f), x - half, Horizon + 4, x - half * 0.5f, Horizon - h, x + half * 0.5f, Horizon - h + Rng.R(-6, 6), x + half, Horizon + 4);
        }
        var bush = Ridge(Horizon, 6, 0.6f);
        Land(bush, Far(Rgb(110, 120, 70), 0.45f), Far(Rgb(140, 130, 80), 0.35f));
        for (int i = 0; i < 70; i++) Circle(Rng.R(0, W), Horizon + Rng.R(-2, 10), Rng.R(6, 16), Far(Vary(Rgb(90, 100, 60), 10), 0.45f));
        // The grass plain, golden and dry, in bands of lighter and darker grass.
        using (var plain = Poly(-10, Horizon + 8, W + 10, Horizon + 8, W + 10, W + 10, -10, W + 10))
        {
            FillV(plain, Far(Rgb(206, 176, 110), 0.25f), Lit(Rgb(190, 150, 84)), Horizon, W);
            canvas.Save();
            canvas.ClipPath(plain);
            for (int k = 0; k < 14; k++)
            {
                float y = Horizon + 14 + k * k * 2.6f;
                Oval(Rng.R(0, W), y, Rng.R(120, 300), 4 + k, A(Lit(Rng.Chance(0.5f) ? Rgb(160, 130, 70) : Rgb(220, 196, 130)), 0.5f));
            }
            canvas.Restore();
        }
        for (int i = 0; i < 30; i++)
        {
            float y = Horizon + Rng.R(10, 120);
            Bush(Rng.R(0, W), y, 6 + (y - Horizon) * 0.12f, Lit(Vary(Rgb(100, 110, 60), 10)), false);
        }
        Baobab(W * 0.84f, Horizon + 40, 230);
        Acacia(W * 0.3f, Horizon + 30, 160);
        Acacia(W * 0.62f, Horizon + 20, 110);
        // The waterhole, still, with the sky and the elephants mirrored in it.
        float wy = W * 0.68f;
        var herd = Record(() =>
        {
            BushElephant(W * 0.34f, wy + 6, 170, false);
            BushElephant(W * 0.52f, wy + 2, 130, true);
            BushElephant(W * 0.44f, wy + 8, 80, false);
        });
        using (var pool = new SKPath())
        {
            pool.AddOval(new SKRect(W * 0.14f, wy - 2, W * 0.86f, wy + 110));
            canvas.Save();
            canvas.ClipPath(pool);
            RectV(0, wy, W, 120, Lit(Mix(SkyLow, Rgb(110, 120, 110), 0.3f)), Lit(Rgb(100, 110, 96)));
            Reflect(herd, wy + 8, wy + 120, 0.4f);
            for (int k = 0; k < 24; k++)
            {
                float ry = wy + Rng.R(12, 104), rx = Rng.R(W * 0.18f, W * 0.82f), rl = Rng.R(20, 70);
                Line(rx, ry, rx + rl, ry, 2, A(Rng.Chance(0.6f) ? SkyLow : Rgb(80, 90, 80), 0.5f));
            }
            canvas.Restore();
            Stroke(pool, 10, Lit(Rgb(150, 120, 80)));
        }
        WaterTop = wy;
        WaterBottom = wy + 100;
        canvas.DrawPicture(herd);
        // A giraffe browsing the acacia, zebra grazing in the grass.
        Acacia(W * 0.95f, W * 0.8f, 300);
        BushGiraffe(W * 0.66f, W * 0.84f, 400);
        BushZebra(W * 0.1f, W * 0.82f, 130, false);
        BushZebra(W * 0.2f, W * 0.88f, 150, true);
        BushZebra(W * 0.62f, W * 0.92f, 110, false);
        // The tall grass close in front.
        for (int i = 0; i < 200; i++)
        {
            float x = Rng.R(0, W), y = Rng.R(W * 0.86f, W + 10);
            Line(x, y, x + Rng.R(-8, 8), y - Rng.R(18, 40), 3, Lit(Rng.Chance(0.5f) ? Rgb(220, 190, 120) : Rgb(160, 124, 70)));
        }
    }

    void BushElephant(float x, float baseY, float s, bool left)
    {
        float f = left ? -1 : 1;
        var hide = Lit(Rgb(128, 118, 112));
        var dark = Shadowed(hide, 0.75f);
        Oval(x, baseY + 2, s * 0.7f, s * 0.06f, A(Rgb(30, 30, 20), 0.3f));
        // Pillar legs, the far pair in shade.
        float[] legs = [-0.42f, -0.22f, 0.16f, 0.34f];
        for (int k = 0; k < 4; k++) Rect(x + f * legs[k] * s - s * 0.08f, baseY - s * 0.52f, s * 0.16f, s * 0.52f, k % 2 == 0 ? dark : hide);
        // The body: high at the shoulders, the back sloping down to the rump.
        using (var body = new SKPath())
        {
            body.MoveTo(x - f * s * 0.5f, baseY - s * 0.44f);
            body.CubicTo(x - f * s * 0.58f, baseY - s * 0.82f, x - f * s * 0.2f, baseY - s * 0.94f, x + f * s * 0.22f, baseY - s * 1.0f);
            body.CubicTo(x + f * s * 0.46f, baseY - s * 0.98f, x + f * s * 0.5f, baseY - s * 0.6f, x + f * s * 0.42f, baseY - s * 0.42f);
            body.Close();
            Fill(body, hide);
        }
        Oval(x, baseY - s * 0.46f, s * 0.46f, s * 0.08f, A(dark, 0.7f));
        Line(x - f * s * 0.52f, baseY - s * 0.7f, x - f * s * 0.6f, baseY - s * 0.46f, s * 0.03f, dark);
        // The head forward and high, the great ear hanging over the shoulder, a tusk, the trunk to the water.
        float hx = x + f * s * 0.5f, hy = baseY - s * 0.82f;
        Circle(hx, hy, s * 0.2f, hide);
        using (var ear = new SKPath())
        {
            ear.MoveTo(hx - f * s * 0.04f, hy - s * 0.2f);
            ear.CubicTo(hx - f * s * 0.44f, hy - s * 0.3f, hx - f * s * 0.46f, hy + s * 0.3f, hx - f * s * 0.14f, hy + s * 0.34f);
            ear.LineTo(hx - f * s * 0.02f, hy + s * 0.1f);
            ear.Close();
            Fill(ear, dark);
            Stroke(ear, 2, Mul(dark, 0.8f));
        }
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(hx + f * s * 0.14f, hy + s * 0.02f);
            trunk.CubicTo(hx + f * s * 0.3f, hy + s * 0.3f, hx + f * s * 0.2f, hy + s * 0.6f, hx + f * s * 0.28f, baseY + 4);
            Stroke(trunk, s * 0.1f, hide);
        }
        using (var tusk = new SKPath())
        {
            tusk.MoveTo(hx + f * s * 0.1f, hy + s * 0.14f);
            tusk.QuadTo(hx + f * s * 0.22f, hy + s * 0.34f, hx + f * s * 0.36f, hy + s * 0.28f);
            Stroke(tusk, s * 0.04f, Lit(Rgb(240, 232, 210)));
        }
        Circle(hx + f * s * 0.06f, hy - s * 0.05f, s * 0.02f, Lit(Rgb(20, 20, 20)));
    }

    void BushGiraffe(float x, float baseY, float h)
    {
        var coat = Lit(Rgb(232, 200, 140));
        var patch = Lit(Rgb(160, 92, 44));
        Oval(x, baseY + 2, h * 0.22f, h * 0.03f, A(Rgb(30, 30, 20), 0.3f));
        // Long legs, the deep body sloping down from high shoulders, the neck reaching up and forward.
        float[] legs = [-0.12f, -0.08f, 0.07f, 0.11f];
        for (int k = 0; k < 4; k++)
        {
            Line(x + legs[k] * h, baseY, x + legs[k] * h * 0.95f, baseY - h * 0.52f, h * 0.032f, k % 2 == 0 ? Shadowed(coat, 0.8f) : coat);
            Circle(x + legs[k] * h, baseY - h * 0.26f, h * 0.02f, k % 2 == 0 ? Shadowed(coat, 0.8f) : coat);
        }
        using var body = new SKPath();
        body.MoveTo(x - h * 0.15f, baseY - h * 0.48f);
        body.CubicTo(x - h * 0.18f, baseY - h * 0.58f, x - h * 0.1f, baseY - h * 0.64f, x + h * 0.06f, baseY - h * 0.7f);
        body.CubicTo(x + h * 0.16f, baseY - h * 0.72f, x + h * 0.17f, baseY - h * 0.56f, x + h * 0.13f, baseY - h * 0.47f);
        body.Close();
        using var neck = Poly(x + h * 0.05f, baseY - h * 0.66f, x + h * 0.16f, baseY - h * 0.62f, x + h * 0.28f, baseY - h * 0.95f, x + h * 0.23f, baseY - h * 0.98f);
        using var head = Poly(x + h * 0.22f, baseY - h * 0.97f, x + h * 0.3f, baseY - h * 1.01f, x + h * 0.38f, baseY - h * 0.93f, x + h * 0.35f, baseY - h * 0.9f);
        // The reticulated coat: brown patches parted by a net of pale lines.
        foreach (var part in new[] { body, neck })
        {
            Fill(part, patch);
            canvas.Save();
            canvas.ClipPath(part);
            float cell = h * 0.045f;
            for (float gy = baseY - h; gy < baseY - h * 0.4f; gy += cell)
                Line(x - h * 0.2f, gy + Rng.R(-2, 2), x + h * 0.4f, gy + Rng.R(-4, 4), Math.Max(1.5f, h * 0.008f), coat);
            for (float gx = x - h * 0.2f; gx < x + h * 0.4f; gx += cell)
                Line(gx + Rng.R(-2, 2), baseY - h, gx + Rng.R(-6, 6), baseY - h * 0.4f, Math.Max(1.5f, h * 0.008f), coat);
            Rect(SunLeft ? x + h * 0.04f : x - h * 0.2f, baseY - h, h * 0.2f, h * 0.6f, A(Rgb(40, 20, 10), 0.15f));
            canvas.Restore();
        }
        Fill(head, coat);
        Line(x + h * 0.26f, baseY - h * 0.99f, x + h * 0.25f, baseY - h * 1.05f, h * 0.012f, patch);
        Line(x + h * 0.29f, baseY - h * 1.0f, x + h * 0.29f, baseY - h * 1.06f, h * 0.012f, patch);
        Line(x + h * 0.23f, baseY - h * 0.96f, x + h * 0.19f, baseY - h * 0.98f, h * 0.014f, coat);
        Line(x - h * 0.15f, baseY - h * 0.55f, x - h * 0.19f, baseY - h * 0.38f, h * 0.008f, patch);
    }

    void BushZebra(float x, float baseY, float s, bool left)
    {
        float f = left ? -1 : 1;
        var white = Lit(Rgb(240, 236, 228));
        var black = Lit(Rgb(30, 28, 30));
        Oval(x, baseY + 2, s * 0.5f, s * 0.06f, A(Rgb(30, 30, 20), 0.3f));
        for (int k = 0; k < 4; k++) Line(x - s * 0.3f + k * s * 0.19f, baseY, x - s * 0.3f + k * s * 0.19f, baseY - s * 0.45f, s * 0.07f, white);
        using var body = new SKPath();
        body.AddOval(new SKRect(x - s * 0.42f, baseY - s * 0.78f, x + s * 0.38f, baseY - s * 0.4f));
        Fill(body, white);
        using var neck = Poly(x + f * s * 0.22f, baseY - s * 0.72f, x + f * s * 0.36f, baseY - s * 0.5f, x + f * s * 0.62f, baseY - s * 0.9f, x + f * s * 0.5f, baseY - s * 1.0f);
        Fill(neck, white);
        using var head = Poly(x + f * s * 0.5f, baseY - s * 1.0f, x + f * s * 0.62f, baseY - s * 0.9f, x + f * s * 0.78f, baseY - s * 0.66f, x + f * s * 0.7f, baseY - s * 0.62f);
        Fill(head, white);
        // The stripes, bold on the body and legs, following the neck.
        canvas.Save();
        canvas.ClipPath(body);
        for (int k = 0; k < 9; k++) Line(x - s * 0.4f + k * s * 0.1f, baseY - s * 0.8f, x - s * 0.36f + k * s * 0.1f + f * s * 0.04f, baseY - s * 0.38f, s * 0.04f, black);
        canvas.Restore();
        canvas.Save();
        canvas.ClipPath(neck);
        for (int k = 0; k < 6; k++) Line(x + f * s * (0.24f + k * 0.07f), baseY - s * 0.5f - k * s * 0.06f, x + f * s * (0.4f + k * 0.07f), baseY - s * 0.8f - k * s * 0.06f, s * 0.035f, black);
        canvas.Restore();
        for (int k = 0; k < 4; k++)
            for (int j = 0; j < 3; j++) Line(x - s * 0.33f + k * s * 0.19f, baseY - s * 0.1f - j * s * 0.1f, x - s * 0.27f + k * s * 0.19f, baseY - s * 0.1f - j * s * 0.1f, s * 0.03f, black);
        Line(x + f * s * 0.52f, baseY - s * 1.0f, x + f * s * 0.28f, baseY - s * 0.74f, s * 0.05f, black);
        Oval(x + f * s * 0.74f, baseY - s * 0.64f, s * 0.05f, s * 0.035f, black);
    }

    // ---------------------------------------------------------------- Alnwick

    /// <summary>A round tower of dressed stone, shaded across its curve, with its battlements and slit windows.</summary>
    void DrumTower(float x, float baseY, float w, float h, SKColor stone)
    {
        var litC = Mix(stone, SunColour, 0.1f);
        var shadeC = Shadowed(stone, 0.68f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0),
            SunLeft ? new[] { litC, stone, shadeC } : new[] { shadeC, stone, litC }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = false, Shader = shader })
            canvas.DrawRect(x - w / 2, baseY - h, w, h, paint);
        for (int k = 1; k < (int)(h / 14); k++) Line(x - w / 2, baseY - h + k * 14, x + w / 2, baseY - h + k * 14, 1, A(Mul(stone, 0.7f), 0.35f));
        Rect(x - w / 2 - 4, baseY - h - 6, w + 8, 8, litC);
        int n = Math.Max(3, (int)(w / 16));
        for (int k = 0; k < n; k += 2) Rect(x - w / 2 - 4 + k * (w + 8) / n, baseY - h - 20, (w + 8) / n, 16, k == 0 ? shadeC : stone);
        for (int k = 0; k < (int)(h / 60); k++) Rect(x - 4, baseY - h + 30 + k * 60, 8, 22, Lit(Rgb(50, 46, 50)));
    }

    /// <summary>
    /// Alnwick Castle across the river Aln: a long grey-gold mass of round towers and battlements
    /// with the keep's cluster of drums in the middle, broad lawns sweeping down to the water.
    /// </summary>
    void Alnwick()
    {
        SetHorizon(W * 0.5f);
        Sky(0.6f);
        float baseY = W * 0.52f, river = W * 0.76f;
        var stone = Lit(Rgb(184, 170, 146));
        var scene = Record(() =>
        {
            // Parkland trees behind the walls.
            var trees = Ridge(baseY - 60, 20, 0.5f);
            Land(trees, Far(Rgb(70, 100, 60), 0.4f), Far(Rgb(60, 90, 50), 0.3f));
            for (int i = 0; i < 40; i++) Circle(Rng.R(0, W), At(trees, Rng.R(0, W)) + Rng.R(0, 30), Rng.R(20, 44), Far(Vary(Rgb(64, 100, 56), 10), 0.35f));
            // The curtain wall along the whole front, towers set along it.
            Rect(W * 0.06f, baseY - 90, W * 0.88f, 90, stone);
            for (int k = 0; k < 40; k += 2) Rect(W * 0.06f + k * W * 0.022f, baseY - 104, W * 0.022f, 14, stone);
            for (int k = 1; k < 7; k++) Line(W * 0.06f, baseY - 90 + k * 13, W * 0.94f, baseY - 90 + k * 13, 1, A(Mul(stone, 0.7f), 0.35f));
            // The keep: a ring of tall drum towers round the inner court, higher than all the rest.
            Rect(W * 0.36f, baseY - 230, W * 0.3f, 230, Shadowed(stone, 0.92f));
            for (int k = 0; k < 12; k += 2) Rect(W * 0.36f + k * W * 0.025f, baseY - 244, W * 0.025f, 14, stone);
            float[] keep = [0.34f, 0.42f, 0.5f, 0.58f, 0.66f];
            float[] kh = [250, 290, 270, 300, 240];
            for (int k = 0; k < keep.Length; k++) DrumTower(W * keep[k], baseY, 64, kh[k], stone);
            // The flag tower with the Percy banner.
            DrumTower(W * 0.54f, baseY - 300, 40, 40, stone);
            Line(W * 0.54f, baseY - 360, W * 0.54f, baseY - 440, 3, Lit(Rgb(70, 60, 50)));
            FillPoly(Lit(Rgb(230, 190, 40)), W * 0.54f, baseY - 440, W * 0.54f + 60, baseY - 430, W * 0.54f, baseY - 410);
            FillPoly(Lit(Rgb(40, 70, 160)), W * 0.54f, baseY - 425, W * 0.54f + 54, baseY - 416, W * 0.54f, baseY - 410);
            // Towers along the outer bailey, lower, and the barbican gate at one end.
            float[] outer = [0.08f, 0.18f, 0.27f, 0.76f, 0.85f, 0.93f];
            float[] oh = [150, 130, 170, 160, 130, 150];
            for (int k = 0; k < outer.Length; k++) DrumTower(W * outer[k], baseY, 54, oh[k], stone);
            Battlemented(W * 0.72f, baseY, 60, 190, stone);
            // Stone figures standing on the battlements, as they do at Alnwick.
            for (int k = 0; k < 14; k++)
            {
                float fx = W * (0.1f + k * 0.06f);
                Rect(fx - 3, baseY - 118, 6, 14, Lit(Rgb(150, 140, 120)));
                Circle(fx, baseY - 121, 3.5f, Lit(Rgb(150, 140, 120)));
            }
            // Tall gothic windows of the state rooms in the keep.
            for (int k = 0; k < 6; k++)
            {
                float wx = W * (0.38f + k * 0.045f);
                using var win = Poly(wx - 8, baseY - 120, wx - 8, baseY - 170, wx, baseY - 182, wx + 8, baseY - 170, wx + 8, baseY - 120);
                Fill(win, Lit(Rgb(60, 64, 76)));
            }
            // The lawns: a smooth green sweep from the walls down to the river, mown in bands.
            using (var lawn = Poly(-10, baseY, W + 10, baseY, W + 10, river, -10, river))
            {
                FillV(lawn, Lit(Rgb(110, 170, 80)), Lit(Rgb(90, 150, 64)), baseY, river);
                canvas.Save();
                canvas.ClipPath(lawn);
                for (int k = 0; k < 9; k++)
                {
                    float x = -200 + k * 160;
                    FillPoly(A(Rgb(150, 200, 110), 0.28f), x, baseY, x + 50, baseY, x + 170, river, x + 90, river);
                }
                canvas.Restore();
            }
            RoundTree(W * 0.04f, river - 30, 300, Lit(Rgb(60, 110, 56)));
            RoundTree(W * 0.97f, river - 10, 340, Lit(Rgb(52, 100, 50)));
            for (int i = 0; i < 4; i++) Person(W * (0.3f + i * 0.12f), baseY + 80 + i * 20);
        });
        Sea(river, Rgb(50, 80, 70), scene, 0.5f);
        // Reeds and the near bank.
        using (var bank = Poly(-10, W * 0.94f, W + 10, W * 0.96f, W + 10, W + 10, -10, W + 10))
            Fill(bank, Lit(Rgb(80, 120, 56)));
        for (int i = 0; i < 70; i++)
        {
            float x = Rng.R(0, W);
            Line(x, W * 0.96f, x + Rng.R(-10, 10), W * 0.96f - Rng.R(20, 60), 3, Lit(Rng.Chance(0.5f) ? Rgb(120, 150, 70) : Rgb(90, 120, 50)));
        }
    }

    // ---------------------------------------------------------------- Tsumago

    /// <summary>
    /// Up the stone-paved street of the old post town: dark wooden houses on both sides, their
    /// lattice fronts and deep eaves running up the slope, lanterns and indigo curtains at the
    /// doors, cedar-dark mountains closing the end.
    /// </summary>
    void Tsumago()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        // The viewer stands on the right of the street, so the left row is seen nearly face on,
        // its latticed fronts and eaves in the sun, and the street climbs away to the wooded hills.
        const float f = 430, eye = 1.5f, slope = 0.07f, half = 3.2f, cam = 1.1f;
        float vpx = W * 0.6f, vpy = W * 0.56f;
        (float x, float y) P(float X, float Y, float z) => (vpx + (X - cam) * f / z, vpy + (eye + slope * 2 - Y - slope * z) * f / z);
        // Mountains of cedar at the end of the street.
        var hill = Shaped(t => W * (0.26f + 0.08f * Stable.Sin(t * 4 + 1)), 0.5f, 14);
        var back = Shaped(t => W * (0.2f + 0.06f * Stable.Sin(t * 3 + 2)), 0.5f, 12);
        Land(back, Far(Rgb(50, 90, 70), 0.55f), Far(Rgb(50, 90, 70), 0.45f));
        for (int i = 0; i < 50; i++) { float x = Rng.R(0, W); Cedar(x, At(back, x) + Rng.R(10, 80), Rng.R(30, 60), 0.5f); }
        Land(hill, Far(Rgb(46, 88, 56), 0.3f), Far(Rgb(40, 80, 50), 0.22f));
        using (var slopeFace = Under(hill)) Foliage(slopeFace, W * 0.2f, W * 0.6f, Far(Rgb(50, 98, 56), 0.25f), 220);
        for (int i = 0; i < 160; i++) { float x = Rng.R(0, W); Cedar(x, At(hill, x) + Rng.R(20, 260), Rng.R(50, 120), 0.26f); }
        // The paved slope: joints between the stones, drainage gutters at the sides.
        float zNear = 1.0f, zFar = 70;
        var (ax, ay) = P(-half, 0, zNear); var (bx, by) = P(half, 0, zNear);
        var (cx2, cy2) = P(half, 0, zFar); var (dx, dy) = P(-half, 0, zFar);
        using (var road = Poly(ax, ay, bx, by, cx2, cy2, dx, dy))
        {
            FillV(road, Lit(Rgb(150, 144, 132)), Lit(Rgb(120, 114, 104)), cy2, ay);
            // Each stone of the paving its own shade, moss in the joints, stone gutters at the sides;
            // every stone lies within the road, so they need no clip (a clip slows every shape under it).
            int row = 0;
            for (float z = zNear; z < zFar; z *= 1.12f, row++)
            {
                float z2 = z * 1.12f;
                int stones = 5;
                float shift = (row % 2) * 0.5f;
                for (int k = -1; k < stones; k++)
                {
                    float Xa = -half + 0.5f + (k + shift) * (2 * half - 1) / stones, Xb = Xa + (2 * half - 1) / stones;
                    Xa = Math.Max(Xa, -half + 0.5f); Xb = Math.Min(Xb, half - 0.5f);
                    if (Xb <= Xa) continue;
                    var q1 = P(Xa, 0, z); var q2 = P(Xb, 0, z); var q3 = P(Xb, 0, z2); var q4 = P(Xa, 0, z2);
                    FillPoly(Lit(Mul(Rgb(150, 144, 132), Rng.R(0.78f, 1.12f))), q1.x, q1.y, q2.x, q2.y, q3.x, q3.y, q4.x, q4.y);
                    float jw = Math.Max(1, 24 / z);
                    Line(q1.x, q1.y, q2.x, q2.y, jw, A(Lit(Rgb(90, 100, 70)), 0.7f));
                    Line(q1.x, q1.y, q4.x, q4.y, jw, A(Lit(Rgb(90, 100, 70)), 0.7f));
                }
                foreach (int side in new[] { -1, 1 })
                {
                    var g1 = P(side * half, 0, z); var g2 = P(side * (half - 0.5f), 0, z); var g3 = P(side * (half - 0.5f), 0, z2); var g4 = P(side * half, 0, z2);
                    FillPoly(Lit(row % 2 == 0 ? Rgb(100, 96, 90) : Rgb(110, 106, 98)), g1.x, g1.y, g2.x, g2.y, g3.x, g3.y, g4.x, g4.y);
                    var w1 = P(side * (half - 0.15f), 0, z); var w2 = P(side * (half - 0.15f), 0, z2);
                    Line(w1.x, w1.y, w2.x, w2.y, Math.Max(1, 60 / z), A(Lit(Rgb(120, 150, 170)), 0.8f));
                }
            }
        }
        // The houses, far ones first so the near ones overlap them.
        var houses = new List<(float z0, float z1, int side)>();
        foreach (int side in new[] { -1, 1 })
        {
            float z = zFar * 0.7f;
            var list = new List<(float, float)>();
            float zz = side < 0 ? 2.4f : 5.6f;
            while (zz < z) { float len = Rng.R(5, 8); list.Add((zz, zz + len)); zz += len + Rng.R(0.1f, 0.6f); }
            foreach (var (a, b) in list) houses.Add((a, b, side));
        }
        foreach (var (z0, z1, side) in houses.OrderByDescending(h => h.z0)) PostTownHouse(P, z0, z1, side, half);
        // Before the first house on the right, a dry-stone wall topped with potted flowers.
        {
            float X = half - 0.1f;
            var w0 = P(X, 0, 1.0f); var w1 = P(X, 0, 5.6f); var w2 = P(X, 1.1f, 5.6f); var w3 = P(X, 1.1f, 1.0f);
            using var wall = Poly(w0.x, w0.y, w1.x, w1.y, w2.x, w2.y, w3.x, w3.y);
            Fill(wall, Lit(Rgb(150, 144, 130)));
            canvas.Save();
            canvas.ClipPath(wall);
            var wallStones = Rng.Fork("wall");
            for (float z = 1.0f; z < 5.6f; z *= 1.09f)
                for (float yy = 0; yy < 1.1f; yy += 0.28f)
                {
                    var q = P(X, yy + 0.14f, z * 1.045f);
                    float r = 0.16f * f / z;
                    Oval(q.x, q.y, r * 0.5f, r * 0.7f, Lit(Mul(Rgb(150, 144, 130), wallStones.R(0.72f, 1.12f))));
                }
            canvas.Restore();
            Stroke(wall, 2, A(Lit(Rgb(90, 86, 80)), 0.5f));
            for (float z = 1.3f; z < 5.4f; z *= 1.3f)
            {
                var pt = P(X - 0.2f, 1.1f, z);
                float r = 0.32f * f / z;
                Rect(pt.x - r * 0.5f, pt.y - r * 0.6f, r, r * 0.6f, Lit(Rgb(150, 80, 50)));
                Circle(pt.x, pt.y - r * 0.9f, r * 0.6f, Lit(Vary(Rgb(70, 120, 60), 14)));
                var bloom = Lit(Rng.Pick(new[] { Rgb(230, 60, 90), Rgb(250, 200, 60), Rgb(240, 120, 160), Rgb(250, 250, 240) }));
                for (int fl = 0; fl < 6; fl++) Circle(pt.x + Rng.R(-r, r) * 0.5f, pt.y - r * Rng.R(0.6f, 1.4f), r * 0.14f, bloom);
            }
        }
        // Walkers going up the street, a stone water trough, a bench of potted plants.
        for (int k = 0; k < 5; k++)
        {
            float z = 4 + k * 3.4f, X = Rng.R(-1.6f, 1.6f);
            var g = P(X, 0, z);
            float hgt = 1.7f * 430 / z;
            var kimono = Lit(Rng.Pick(new[] { Rgb(60, 70, 110), Rgb(150, 60, 50), Rgb(90, 90, 80), Rgb(210, 180, 130) }));
            Oval(g.x, g.y, hgt * 0.2f, hgt * 0.04f, A(Rgb(20, 20, 20), 0.3f));
            FillPoly(kimono, g.x - hgt * 0.12f, g.y, g.x + hgt * 0.12f, g.y, g.x + hgt * 0.09f, g.y - hgt * 0.8f, g.x - hgt * 0.09f, g.y - hgt * 0.8f);
            Circle(g.x, g.y - hgt * 0.88f, hgt * 0.08f, Lit(Rgb(60, 40, 30)));
            if (k % 2 == 0) Oval(g.x, g.y - hgt * 0.95f, hgt * 0.2f, hgt * 0.05f, Lit(Rgb(200, 170, 110)));
        }
        for (int k = 0; k < 6; k++)
        {
            float z = 1.6f + k * 2.2f;
            int side = k % 2 == 0 ? -1 : 1;
            var pt = P(side * (half - 0.35f), 0, z);
            float r = 0.3f * 430 / z;
            Rect(pt.x - r * 0.5f, pt.y - r * 0.6f, r, r * 0.6f, Lit(Rgb(110, 80, 60)));
            Circle(pt.x, pt.y - r * 0.9f, r * 0.6f, Lit(Vary(Rgb(70, 120, 60), 14)));
            if (k % 3 == 0) for (int fl = 0; fl < 4; fl++) Circle(pt.x + Rng.R(-r, r) * 0.5f, pt.y - r * Rng.R(0.6f, 1.3f), r * 0.14f, Lit(Flower()));
        }
    }

    /// <summary>One house of the post town in the street's perspective: two storeys of dark timber, lattice, eaves, a lantern.</summary>
    void PostTownHouse(Func<float, float, float, (float x, float y)> P, float z0, float z1, int side, float half)
    {
        float X = side * half, up = side * (half - 0.35f);
        var wood = Lit(Vary(Rgb(138, 94, 58), 8));
        var woodDark = Lit(Mul(Rgb(120, 82, 52), 0.62f));
        var lattice = Lit(Rgb(84, 56, 36));
        var plaster = Lit(Rgb(222, 204, 168));
        bool lit = SunLeft == (side > 0);
        void Quad(float xa, float ya, float za, float xb, float yb, float zb, float yTopA, float yTopB, SKColor c)
        {
            var p1 = P(xa, ya, za); var p2 = P(xb, yb, zb); var p3 = P(xb, yTopB, zb); var p4 = P(xa, yTopA, za);
            FillPoly(c, p1.x, p1.y, p2.x, p2.y, p3.x, p3.y, p4.x, p4.y);
        }
        // Ground storey: lattice front over a dark interior, the wooden posts between bays.
        Quad(X, 0, z0, X, 0, z1, 2.6f, 2.6f, lit ? wood : Mul(wood, 0.8f));
        for (float z = z0 + 0.08f; z < z1; z += 0.16f)
        {
            var a = P(X, 0.2f, z); var b = P(X, 2.2f, z);
            Line(a.x, a.y, b.x, b.y, Math.Max(1, 60 / z), lattice);
        }
        for (float z = z0; z <= z1 + 0.01f; z += (z1 - z0) / 3)
        {
            var a = P(X, 0, z); var b = P(X, 2.6f, z);
            Line(a.x, a.y, b.x, b.y, Math.Max(1.5f, 140 / z), woodDark);
        }
        // An indigo curtain at the door and a paper lantern by it.
        float dz = z0 + (z1 - z0) * 0.6f;
        Quad(X * 0.99f, 1.3f, dz, X * 0.99f, 1.3f, dz + 1.1f, 2.2f, 2.2f, Lit(Rgb(40, 56, 100)));
        // Hung from the pent roof's edge: a paper lantern, white or red, black bands at top and
        // foot and the inn's name brushed down its middle.
        var lp = P(X - side * 0.7f, 2.05f, dz - 0.3f);
        float lr = Math.Max(2.5f, 180 / dz);
        bool red = (int)(z0 * 7) % 2 == 0;
        Line(lp.x, lp.y - lr * 1.7f, lp.x, lp.y - lr, Math.Max(1, lr * 0.1f), lattice);
        Oval(lp.x, lp.y, lr * 0.72f, lr, Lit(red ? Rgb(214, 56, 40) : Rgb(250, 240, 214)));
        Oval(lp.x - lr * 0.2f, lp.y - lr * 0.3f, lr * 0.22f, lr * 0.4f, A(SKColors.White, 0.35f));
        Rect(lp.x - lr * 0.4f, lp.y - lr * 1.05f, lr * 0.8f, lr * 0.18f, Lit(Rgb(30, 26, 24)));
        Rect(lp.x - lr * 0.4f, lp.y + lr * 0.87f, lr * 0.8f, lr * 0.18f, Lit(Rgb(30, 26, 24)));
        Line(lp.x, lp.y - lr * 0.6f, lp.x, lp.y + lr * 0.6f, Math.Max(1, lr * 0.16f), Lit(red ? Rgb(40, 20, 16) : Rgb(30, 26, 24)));
        // A shop's signboard hung on the front, pale wood lettered in black.
        if ((int)(z0 * 10) % 3 == 0)
        {
            float sz = z0 + (z1 - z0) * 0.25f;
            var s1 = P(X - side * 0.05f, 2.45f, sz); var s2 = P(X - side * 0.05f, 1.2f, sz);
            float sw = Math.Max(3, 0.4f * 430 / sz);
            Rect(s1.x - sw / 2, s1.y, sw, s2.y - s1.y, Lit(Rgb(220, 200, 160)));
            for (int k = 0; k < 4; k++) Rect(s1.x - sw * 0.2f, s1.y + (s2.y - s1.y) * (0.12f + k * 0.2f), sw * 0.4f, (s2.y - s1.y) * 0.1f, Lit(Rgb(40, 30, 26)));
        }
        // The pent roof over the ground floor, seen from below as its dark underside and edge.
        Quad(X, 2.6f, z0, X, 2.6f, z1, 2.6f, 2.6f, woodDark);
        var e1 = P(X - side * 0.9f, 2.75f, z0); var e2 = P(X - side * 0.9f, 2.75f, z1); var e3 = P(X, 2.9f, z1); var e4 = P(X, 2.9f, z0);
        FillPoly(Lit(Rgb(50, 40, 36)), e1.x, e1.y, e2.x, e2.y, e3.x, e3.y, e4.x, e4.y);
        var r1 = P(X - side * 0.9f, 2.75f, z0); var r2 = P(X - side * 0.9f, 2.75f, z1); var r3 = P(X - side * 0.9f, 2.6f, z1); var r4 = P(X - side * 0.9f, 2.6f, z0);
        FillPoly(Lit(Rgb(110, 90, 76)), r1.x, r1.y, r2.x, r2.y, r3.x, r3.y, r4.x, r4.y);
        // Upper storey: plaster panels in a timber frame behind a lattice of slats, then the deep eave.
        Quad(up, 2.9f, z0, up, 2.9f, z1, 5.0f, 5.0f, lit ? Mul(plaster, 0.92f) : Mul(plaster, 0.72f));
        for (float z = z0 + 0.2f; z < z1; z += 0.3f)
        {
            var a = P(up, 3.1f, z); var b = P(up, 4.4f, z);
            Line(a.x, a.y, b.x, b.y, Math.Max(1, 90 / z), lattice);
        }
        for (float z = z0; z <= z1 + 0.01f; z += (z1 - z0) / 2)
        {
            var a = P(up, 2.9f, z); var b = P(up, 5.0f, z);
            Line(a.x, a.y, b.x, b.y, Math.Max(1.5f, 120 / z), woodDark);
        }
        foreach (float yy in new[] { 3.0f, 4.5f, 4.95f })
        {
            var a = P(up, yy, z0); var b = P(up, yy, z1);
            Line(a.x, a.y, b.x, b.y, Math.Max(1.5f, 100 / z0), woodDark);
        }
        var u1 = P(X - side * 1.1f, 5.3f, z0); var u2 = P(X - side * 1.1f, 5.3f, z1); var u3 = P(up, 5.0f, z1); var u4 = P(up, 5.0f, z0);
        FillPoly(Lit(Rgb(46, 36, 32)), u1.x, u1.y, u2.x, u2.y, u3.x, u3.y, u4.x, u4.y);
        // The roof above the eave: shingles weighted with stones, rising to the ridge. From the
        // right of the street the near row's roofs are hidden behind their own eaves.
        if (side > 0) return;
        var t1 = P(X - side * 1.1f, 5.3f, z0); var t2 = P(X - side * 1.1f, 5.3f, z1); var t3 = P(X + side * 1.5f, 6.8f, z1); var t4 = P(X + side * 1.5f, 6.8f, z0);
        FillPoly(Lit(Rgb(84, 76, 72)), t1.x, t1.y, t2.x, t2.y, t3.x, t3.y, t4.x, t4.y);
        var f1 = P(X - side * 1.1f, 5.3f, z0); var f2 = P(X - side * 1.1f, 5.45f, z0); var f3 = P(X - side * 1.1f, 5.45f, z1);
        FillPoly(Lit(Rgb(150, 130, 110)), f1.x, f1.y, f2.x, f2.y, f3.x, f3.y, t2.x, t2.y);
        for (int k = 0; k < 3; k++)
        {
            float zz = z0 + (z1 - z0) * (0.25f + k * 0.25f);
            var st = P(X - side * 0.7f, 5.6f, zz);
            Circle(st.x, st.y, Math.Max(1.5f, 40 / zz), Lit(Rgb(130, 126, 120)));
        }
    }

    // ---------------------------------------------------------------- Schiltach

    /// <summary>A half-timbered town house, gable to the square: red or dark frames, braces, small-paned windows, flower boxes.</summary>
    void FrameHouse(float x, float baseY, float w, float h, SKColor frame, SKColor infill, SKColor roof, int storeys)
    {
        var fr = Lit(frame);
        var fill = Lit(infill);
        var glass = Lit(Rgb(62, 72, 90));
        var sash = Lit(Rgb(246, 244, 236));
        float s = w / 120f, sh = h / storeys, post = Math.Max(2, 6 * s), brace = Math.Max(1.5f, 4 * s);
        // A stone ground floor, timber storeys each jutting out a little over the one below.
        Rect(x, baseY - sh, w, sh, Lit(Rgb(200, 190, 172)));
        Rect(x + w * 0.36f, baseY - sh * 0.8f, w * 0.28f, sh * 0.8f, Lit(Rgb(90, 60, 44)));
        for (int st = 1; st < storeys; st++)
        {
            float jut = st * 3 * s;
            float x0 = x - jut, x1 = x + w + jut, y1 = baseY - st * sh, y0 = y1 - sh;
            Rect(x0, y0, x1 - x0, sh, fill);
            Rect(x0, y1 - post, x1 - x0, post, fr);
            Rect(x0, y0, x1 - x0, post * 0.8f, fr);
            int posts = 4;
            for (int k = 0; k <= posts; k++) Rect(x0 + k * (x1 - x0 - post) / posts, y0, post, sh, fr);
            // The braces of the frame: a "man" figure at the corners, crosses under the windows.
            Line(x0 + post / 2, y1 - post, x0 + (x1 - x0) / posts, y0 + post, brace, fr);
            Line(x1 - post / 2, y1 - post, x1 - (x1 - x0) / posts, y0 + post, brace, fr);
            for (int k = 1; k < posts - 1; k++)
            {
                float wx = x0 + k * (x1 - x0 - post) / posts + post * 1.6f, ww = (x1 - x0) / posts - post * 2.4f;
                float wy = y0 + sh * 0.2f, wh = sh * 0.46f;
                // Casements of small panes: white sashes, a mullion and two glazing bars.
                Rect(wx - 1, wy - 1, ww + 2, wh + 2, sash);
                Rect(wx + 1.5f, wy + 1.5f, ww - 3, wh - 3, glass);
                Rect(wx + ww / 2 - 1, wy, 2, wh, sash);
                for (int b = 1; b < 3; b++) Rect(wx, wy + wh * b / 3f - 0.8f, ww, 1.6f, sash);
                Line(wx - post * 0.6f, y0 + sh * 0.74f, wx + ww + post * 0.6f, y1 - post * 1.3f, brace * 0.8f, fr);
                Line(wx + ww + post * 0.6f, y0 + sh * 0.74f, wx - post * 0.6f, y1 - post * 1.3f, brace * 0.8f, fr);
                if ((st + k) % 2 == 0)
                {
                    Rect(wx - 2, wy + wh, ww + 4, 4 * s + 1, Lit(Rgb(110, 70, 44)));
                    for (int fl = 0; fl < 5; fl++) Circle(wx + Rng.R(0, ww), wy + wh - 1, 4.5f * s + 0.5f, Lit(Rng.Chance(0.7f) ? Rgb(220, 40, 50) : Rgb(70, 130, 60)));
                }
            }
        }
        // The steep gable with its own small frame and a hoist window, the roof's edge over it.
        float gy = baseY - h, gx0 = x - storeys * 3 * s, gx1 = x + w + storeys * 3 * s;
        FillPoly(fill, gx0, gy, x + w / 2, gy - w * 0.95f, gx1, gy);
        Line(x + w / 2, gy - w * 0.95f, x + w / 2, gy, post * 0.8f, fr);
        Line(gx0 + w * 0.25f, gy - w * 0.45f, gx1 - w * 0.25f, gy - w * 0.45f, post * 0.8f, fr);
        Line(gx0 + post, gy, x + w / 2, gy - w * 0.45f, brace, fr);
        Line(gx1 - post, gy, x + w / 2, gy - w * 0.45f, brace, fr);
        Rect(x + w / 2 - 12 * s, gy - w * 0.4f, 24 * s, 30 * s, sash);
        Rect(x + w / 2 - 10 * s, gy - w * 0.4f + 2 * s, 20 * s, 26 * s, glass);
        Rect(x + w / 2 - 1, gy - w * 0.4f, 2, 30 * s, sash);
        float eave = 12 * s;
        using (var edge = Poly(gx0 - eave, gy + 4 * s, x + w / 2, gy - w * 0.95f - eave, gx1 + eave, gy + 4 * s, gx1 + 2, gy + 4 * s, x + w / 2, gy - w * 0.95f + 4 * s, gx0 - 2, gy + 4 * s))
            Fill(edge, Lit(roof));
        Rect(SunLeft ? x + w * 0.75f : x - storeys * 3 * s, gy - 4, w * 0.25f + storeys * 3 * s, h + 4, A(Rgb(30, 20, 30), 0.16f));
    }

    /// <summary>
    /// Schiltach seen from over the river: a raft of lashed trunks on the water as the raftsmen
    /// took them down to the Rhine, the triangular market place climbing its hill behind, the
    /// painted town hall with its stepped gable, half-timbered houses in red frames stepping up
    /// both sides, the fountain's basin and column, the dark firs of the Black Forest above.
    /// </summary>
    void Schiltach()
    {
        SetHorizon(W * 0.22f);
        Sky(0.5f);
        var farHill = Shaped(t => W * (0.2f - 0.05f * Stable.Sin(t * 2.4f + 0.6f)), 0.5f, 10);
        FirRidge(farHill, Rgb(50, 84, 80), 0.45f, 160, 16, 30, 60);
        var hill = Shaped(t => W * (0.3f - 0.08f * Stable.Sin(t * 3.1f)), 0.5f, 14);
        FirRidge(hill, Rgb(30, 62, 44), 0.12f, 260, 24, 50, 160);
        // Rooftops climbing the hill above the square: steep gables in rows, each row higher.
        var frames = new[] { Rgb(160, 44, 36), Rgb(90, 56, 40), Rgb(170, 60, 40), Rgb(60, 44, 36) };
        var fills = new[] { Rgb(244, 238, 224), Rgb(240, 226, 196), Rgb(236, 236, 228), Rgb(246, 230, 210) };
        var roofs = new[] { Rgb(150, 70, 50), Rgb(120, 60, 50), Rgb(100, 90, 90), Rgb(140, 80, 60) };
        for (int row = 0; row < 3; row++)
        {
            float y = W * (0.4f + row * 0.04f), hw = 46 + row * 8;
            for (float x = W * (0.22f - row * 0.04f); x < W * (0.78f + row * 0.04f); x += hw * Rng.R(0.9f, 1.2f))
            {
                float hh = hw * Rng.R(0.7f, 0.9f), by = y + Rng.R(-4, 4);
                var wall = Far(Rng.Pick(fills), 0.12f);
                Rect(x, by - hh, hw, hh, wall);
                var fr = Far(Rng.Pick(frames), 0.12f);
                Rect(x, by - hh * 0.5f, hw, 2.5f, fr);
                for (int k = 0; k <= 3; k++) Rect(x + k * (hw - 3) / 3, by - hh, 3, hh, fr);
                Line(x + 2, by - hh * 0.5f, x + hw / 3, by - hh + 2, 2, fr);
                for (int k = 0; k < 3; k++)
                {
                    float wx = x + 6 + k * (hw - 3) / 3, ww = (hw - 3) / 3 - 9;
                    Rect(wx, by - hh * 0.42f, ww, hh * 0.22f, Far(Rgb(62, 72, 90), 0.12f));
                }
                FillPoly(Far(Rng.Pick(roofs), 0.12f), x - 4, by - hh, x + hw / 2, by - hh - hw * 0.85f, x + hw + 4, by - hh);
                FillPoly(A(Rgb(30, 20, 20), 0.22f), x + hw / 2, by - hh - hw * 0.85f, SunLeft ? x + hw + 4 : x - 4, by - hh, x + hw / 2, by - hh);
            }
        }
        // The market place: a cobbled triangle rising steeply to its narrow top.
        float apexY = W * 0.5f, quay = W * 0.8f;
        using (var sq = Poly(W * 0.04f, quay, W * 0.96f, quay, W * 0.56f, apexY, W * 0.44f, apexY))
        {
            FillV(sq, Lit(Rgb(160, 150, 136)), Lit(Rgb(176, 166, 150)), apexY, quay);
            canvas.Save();
            ClipTo(sq);
            using (var setts = new ShoreBatch(Lit(Rgb(186, 176, 160)), Lit(Rgb(146, 136, 124)), Lit(Rgb(170, 158, 140))))
            {
                for (int r = 0; r < 26; r++)
                {
                    float t = r / 26f, y = apexY + (quay - apexY) * t * t + 3;
                    float rowH = Math.Max(5, 4 + 22 * t);
                    for (float x = W * 0.02f + (r % 2) * rowH * 0.6f; x < W * 0.98f; x += rowH * 1.25f)
                        setts.Oval(Rng.I(0, 3), x, y, rowH * 0.55f, rowH * 0.26f);
                }
                setts.Draw(this);
            }
            // The gutter running down the middle of the slope.
            FillPoly(A(Lit(Rgb(110, 104, 96)), 0.6f), W * 0.498f, apexY, W * 0.502f, apexY, W * 0.52f, quay, W * 0.48f, quay);
            canvas.Restore();
        }
        // Houses up each side of the square, the farther ones higher up the hill and smaller.
        for (int k = 4; k >= 0; k--)
        {
            float t = k / 4f, hw = 190 - 120 * t;
            float baseY = quay - (quay - apexY) * t * 0.92f - 10;
            float rxL = W * 0.04f + (W * 0.4f - W * 0.04f) * t * 0.96f;
            if (k > 0) FrameHouse(rxL - hw * 0.3f, baseY, hw, hw * 1.7f, Rng.Pick(frames), Rng.Pick(fills), Rng.Pick(roofs), 3);
            float rxR = W * 0.96f - (W * 0.96f - W * 0.6f) * t * 0.96f;
            FrameHouse(rxR - hw * 0.7f, baseY, hw, hw * 1.8f, k == 0 ? Rgb(160, 44, 36) : Rng.Pick(frames), Rng.Pick(fills), Rng.Pick(roofs), k == 0 ? 4 : 3);
        }
        // The town hall low on the left: painted walls under a stepped gable, its clock, and the
        // murals of the town's story in framed scenes between the windows.
        float rx = -10, ry = quay, rw = 300, rh = 380;
        var paint = Lit(Rgb(236, 212, 166));
        var trim = Lit(Rgb(160, 50, 40));
        Rect(rx, ry - rh, rw, rh, paint);
        int stepsN = 5;
        for (int k = 0; k < stepsN; k++)
        {
            float sw = rw * (1 - k / (float)stepsN), sx = rx + (rw - sw) / 2, sy = ry - rh - (k + 1) * 38;
            Rect(sx, sy, sw, 40, paint);
            Rect(sx - 6, sy - 6, 22, 10, trim);
            Rect(sx + sw - 16, sy - 6, 22, 10, trim);
            FillPoly(trim, sx + 5, sy - 6, sx + 5, sy - 16, sx + 9, sy - 6);
            FillPoly(trim, sx + sw - 9, sy - 6, sx + sw - 5, sy - 16, sx + sw - 5, sy - 6);
        }
        Clock(rx + rw / 2, ry - rh - 100, 26);
        Rect(rx, ry - rh + 120, rw, 8, trim);
        Rect(rx, ry - rh + 250, rw, 8, trim);
        // Painted scenes: figures in coats and gowns on a ground, a blue sky behind, in red frames.
        var gowns = new[] { Rgb(180, 50, 44), Rgb(50, 90, 150), Rgb(60, 120, 70), Rgb(210, 160, 50), Rgb(90, 60, 90) };
        for (int k = 0; k < 3; k++)
        {
            float px = rx + 30 + k * 92, py = ry - rh + 136, pw = 76, phh = 104;
            Rect(px - 3, py - 3, pw + 6, phh + 6, trim);
            RectV(px, py, pw, phh, Lit(Rgb(150, 190, 220)), Lit(Rgb(220, 226, 210)));
            Rect(px, py + phh * 0.7f, pw, phh * 0.3f, Lit(Rgb(120, 150, 80)));
            if (k == 1) FillPoly(Lit(Rgb(200, 100, 70)), px + 8, py + phh * 0.7f, px + 22, py + phh * 0.46f, px + 36, py + phh * 0.7f);
            for (int f = 0; f < 3; f++)
            {
                float fx0 = px + 14 + f * 24, fy0 = py + phh * 0.9f;
                var gown = Lit(gowns[(k * 3 + f) % gowns.Length]);
                FillPoly(gown, fx0 - 7, fy0, fx0 - 4, fy0 - 34, fx0 + 4, fy0 - 34, fx0 + 7, fy0);
                Circle(fx0, fy0 - 40, 5.5f, Lit(Rgb(236, 196, 160)));
                Line(fx0 + 4, fy0 - 30, fx0 + 10, fy0 - 18, 2.5f, gown);
            }
        }
        // Small-paned windows above and below the murals.
        foreach (float wy in new[] { ry - rh + 30, ry - rh + 268 })
            for (int k = 0; k < 4; k++)
            {
                float wx = rx + 30 + k * 68, ww = 40, wh = wy > ry - rh + 100 ? 44 : 62;
                Rect(wx - 2, wy - 2, ww + 4, wh + 4, Lit(Rgb(246, 244, 236)));
                Rect(wx, wy, ww, wh, Lit(Rgb(62, 72, 90)));
                Rect(wx + ww / 2 - 1, wy, 2, wh, Lit(Rgb(246, 244, 236)));
                for (int b = 1; b < 3; b++) Rect(wx, wy + wh * b / 3f - 1, ww, 2, Lit(Rgb(246, 244, 236)));
                Rect(wx - 10, wy, 9, wh, Lit(Rgb(60, 110, 80)));
                Rect(wx + ww + 1, wy, 9, wh, Lit(Rgb(60, 110, 80)));
            }
        using (var door = new SKPath())
        {
            door.AddRoundRect(new SKRect(rx + rw / 2 - 26, ry - 62, rx + rw / 2 + 26, ry), 24, 24);
            Fill(door, Lit(Rgb(80, 54, 40)));
        }
        Rect(SunLeft ? rx + rw * 0.8f : rx, ry - rh, rw * 0.2f, rh, A(Rgb(30, 20, 30), 0.14f));
        // The market fountain: a stone trough with a column and its figure, water running from spouts.
        float fx = W * 0.56f, fy = W * 0.73f;
        var sandstone = Lit(Rgb(196, 120, 96));
        Oval(fx + (SunLeft ? 30 : -30), fy + 4, 110, 16, A(Rgb(30, 30, 40), 0.3f));
        Rect(fx - 90, fy - 40, 180, 40, sandstone);
        Rect(SunLeft ? fx + 30 : fx - 90, fy - 40, 60, 40, A(Rgb(40, 20, 20), 0.2f));
        for (int k = 1; k < 4; k++) Line(fx - 90 + k * 45, fy - 40, fx - 90 + k * 45, fy, 2, A(Rgb(90, 50, 40), 0.5f));
        Rect(fx - 96, fy - 46, 192, 8, Lit(Rgb(214, 146, 120)));
        Oval(fx, fy - 44, 84, 6, Lit(Rgb(90, 130, 150)));
        Rect(fx - 11, fy - 190, 22, 150, sandstone);
        Rect(fx - 18, fy - 200, 36, 12, Lit(Rgb(214, 146, 120)));
        Rect(fx - 18, fy - 66, 36, 12, Lit(Rgb(214, 146, 120)));
        FillPoly(Lit(Rgb(190, 180, 160)), fx - 10, fy - 200, fx - 7, fy - 240, fx + 7, fy - 240, fx + 10, fy - 200);
        Circle(fx, fy - 248, 8, Lit(Rgb(190, 180, 160)));
        foreach (float sd in new[] { -1f, 1f })
        {
            Line(fx, fy - 100, fx + sd * 18, fy - 100, 3, Lit(Rgb(80, 80, 80)));
            using var spout = new SKPath();
            spout.MoveTo(fx + sd * 18, fy - 100);
            spout.QuadTo(fx + sd * 30, fy - 98, fx + sd * 32, fy - 48);
            Stroke(spout, 2.5f, A(Lit(Rgb(220, 236, 246)), 0.9f));
        }
        for (int i = 0; i < 6; i++) Person(W * Rng.R(0.34f, 0.72f), W * Rng.R(0.58f, 0.79f));
        // The quay wall and the river at its foot.
        RectV(-10, quay, W + 20, 30, Lit(Rgb(150, 140, 126)), Lit(Rgb(120, 112, 102)));
        for (int k = 0; k < 26; k++) Line(k * 42 - 10, quay, k * 42 - 10, quay + 30, 2, A(Lit(Rgb(90, 84, 76)), 0.5f));
        Line(-10, quay + 14, W + 10, quay + 14, 2, A(Lit(Rgb(90, 84, 76)), 0.5f));
        float river = quay + 30;
        Water(river, W, Rgb(40, 80, 74), calm: false);
        Ripples(river + 6, W, 1.4f);
        // The raft and our own bank fill the foot of the river; the narrow stream above them is
        // too small for sail.
        WaterTop = river;
        WaterBottom = river + W * 0.13f;
        // A raft of lashed fir trunks going down the river, two raftsmen at their long poles.
        float ry0 = W * 0.92f;
        var log = Lit(Rgb(150, 110, 70));
        for (int k = 0; k < 6; k++)
        {
            float y = ry0 - 26 + k * 9;
            Line(W * 0.12f + k * 6, y, W * 0.86f - k * 4, y + 6, 9, k % 2 == 0 ? log : Mul(log, 0.84f));
            Circle(W * 0.86f - k * 4, y + 6, 4.5f, Lit(Rgb(214, 180, 130)));
        }
        foreach (float bx in new[] { 0.32f, 0.54f, 0.72f }) Line(W * bx, ry0 - 30, W * bx + 10, ry0 + 26, 4, Lit(Rgb(80, 56, 36)));
        foreach (float px in new[] { 0.24f, 0.64f })
        {
            float x = W * px, y = ry0 - 16;
            FillPoly(Lit(Rgb(40, 40, 46)), x - 7, y, x - 5, y - 34, x + 5, y - 34, x + 7, y);
            Circle(x, y - 40, 6, Lit(Rgb(220, 180, 150)));
            Rect(x - 9, y - 50, 18, 6, Lit(Rgb(30, 30, 34)));
            Line(x - 30, y + 30, x + 26, y - 70, 3, Lit(Rgb(110, 80, 50)));
        }
        // Our own bank in the corner: a spit of shingle, reeds and a willow's low branches.
        float side = SunLeft ? 1 : -1, cxB = SunLeft ? W : 0;
        using (var bank = Poly(cxB - side * W * 0.3f, W + 10, cxB - side * W * 0.22f, W * 0.95f, cxB - side * W * 0.1f, W * 0.91f, cxB + side * 10, W * 0.89f, cxB + side * 10, W + 10))
        {
            FillV(bank, Lit(Rgb(150, 140, 120)), Lit(Rgb(110, 100, 86)), W * 0.89f, W);
            Strew(bank, 40, Lit(Rgb(190, 180, 160)), Lit(Rgb(90, 84, 76)), 3, 8);
        }
        for (int k = 0; k < 26; k++)
        {
            float x = cxB - side * Rng.R(0, W * 0.2f), y = Rng.R(W * 0.92f, W + 4);
            Line(x, y, x + Rng.R(-8, 8), y - Rng.R(30, 70), 2.5f, Lit(Vary(Rgb(110, 140, 60), 12)));
        }
        // A willow leaning out from the bank, its long fronds hanging to the water.
        float willowX = cxB - side * W * 0.06f, willowY = W * 0.8f;
        Line(cxB - side * 6, W + 4, willowX, willowY + 20, 12, Lit(Rgb(96, 80, 62)));
        using (var willow = new ShoreBatch(Lit(Rgb(120, 160, 76)), Lit(Rgb(86, 124, 58)), Lit(Rgb(150, 184, 96))))
        {
            for (int k = 0; k < 40; k++)
            {
                float x0 = willowX + Rng.R(-70, 70), y0 = willowY + Rng.R(-30, 10), len = Rng.R(60, 140), drift = -side * Rng.R(4, 20), wd = Rng.R(2.5f, 5);
                willow.Poly(k % 3, x0 - wd, y0, x0 + wd, y0, x0 + drift + 1, y0 + len, x0 + drift - 1, y0 + len);
            }
            for (int k = 0; k < 14; k++) willow.Oval(k % 3, willowX + Rng.R(-60, 60), willowY + Rng.R(-40, 0), Rng.R(16, 28), Rng.R(10, 16));
            willow.Draw(this);
        }
    }

    // ---------------------------------------------------------------- Luang Prabang

    /// <summary>
    /// Wat Xieng Thong: the sim's roofs tier upon tier sweeping almost to the ground, black and
    /// gold walls, saffron-robed monks crossing the courtyard, and the gilded stupa on Mount
    /// Phousi over the palms.
    /// </summary>
    void XiengThong()
    {
        SetHorizon(W * 0.6f);
        Sky(0.9f);
        // Mount Phousi with That Chomsi's golden spire on its top, the Mekong's far bank beyond.
        var bank = Ridge(Horizon - 40, 16, 0.5f);
        Land(bank, Far(Rgb(80, 110, 90), 0.55f), Far(Rgb(80, 110, 90), 0.5f));
        float px = W * 0.2f;
        using (var phousi = new SKPath())
        {
            phousi.MoveTo(-60, Horizon);
            phousi.CubicTo(px - 160, Horizon - 140, px - 80, W * 0.3f, px, W * 0.3f);
            phousi.CubicTo(px + 80, W * 0.3f, px + 170, Horizon - 140, px + 300, Horizon);
            phousi.Close();
            FillV(phousi, Far(Rgb(60, 110, 60), 0.3f), Far(Rgb(50, 96, 56), 0.2f), W * 0.3f, Horizon);
            Canopy(phousi, W * 0.3f, Horizon, Far(Rgb(60, 110, 60), 0.25f), 160);
        }
        var gold = Lit(Rgb(230, 180, 60));
        Rect(px - 16, W * 0.3f - 30, 32, 30, gold);
        FillPoly(gold, px - 14, W * 0.3f - 30, px, W * 0.3f - 130, px + 14, W * 0.3f - 30);
        for (int k = 0; k < 4; k++) Rect(px - 18 + k * 2, W * 0.3f - 40 - k * 20, 36 - k * 4, 5, Lit(Rgb(250, 220, 120)));
        // Coconut palms and a frangipani behind the temple.
        for (int i = 0; i < 6; i++) Palm(W * (0.4f + i * 0.11f), Horizon + 10, Rng.R(200, 280), Rng.R(-0.4f, 0.4f));
        // The courtyard.
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(214, 196, 160)), Lit(Rgb(196, 176, 140)));
        for (int k = 0; k < 12; k++) Line(-10, Horizon + 10 + k * k * 3, W + 10, Horizon + 10 + k * k * 3, 2, A(Lit(Rgb(170, 150, 120)), 0.5f));
        // The sim: black lacquered walls stencilled in gold between white pillars.
        float cx = W * 0.56f, baseY = W * 0.78f;
        var black = Lit(Rgb(30, 26, 28));
        Rect(cx - 300, baseY - 30, 600, 30, Lit(Rgb(236, 230, 216)));
        Rect(cx - 250, baseY - 200, 500, 170, black);
        for (int i = 0; i < 140; i++) Circle(cx - 240 + Rng.R(0, 480), baseY - Rng.R(40, 196), Rng.R(1.5f, 3.5f), A(gold, 0.8f));
        for (int k = 0; k < 6; k++)
        {
            float x = cx - 250 + k * 100;
            Rect(x - 10, baseY - 210, 20, 180, Lit(Rgb(236, 230, 216)));
        }
        using (var door = new SKPath())
        {
            door.MoveTo(cx - 50, baseY - 30);
            door.LineTo(cx - 50, baseY - 140);
            door.QuadTo(cx, baseY - 190, cx + 50, baseY - 140);
            door.LineTo(cx + 50, baseY - 30);
            door.Close();
            Fill(door, gold);
            Line(cx, baseY - 170, cx, baseY - 30, 3, Lit(Rgb(160, 110, 40)));
        }
        // The roof: a tall steep gable whose slopes break and step out twice, each lower tier
        // wider and flatter, the last sweeping down nearly to the ground on either side.
        var tile = Lit(Rgb(92, 40, 36));
        float apex = baseY - 470;
        (float x0, float y0, float x1, float y1)[] tiers =
        [
            (0, apex, 190, baseY - 250),
            (210, baseY - 272, 330, baseY - 150),
            (350, baseY - 168, 470, baseY - 56),
        ];
        foreach (var (t0, ty0, t1, ty1) in tiers.Reverse())
        {
            foreach (float sgn in new[] { -1f, 1f })
            {
                using var band = new SKPath();
                band.MoveTo(cx + sgn * t0, ty0);
                band.QuadTo(cx + sgn * (t0 + (t1 - t0) * 0.4f), ty0 + (ty1 - ty0) * 0.7f, cx + sgn * t1, ty1);
                band.LineTo(cx + sgn * t1, ty1 + 26);
                band.QuadTo(cx + sgn * (t0 + (t1 - t0) * 0.4f), ty0 + (ty1 - ty0) * 0.7f + 30, cx + sgn * (t0 - 10), ty0 + 40);
                band.LineTo(cx, ty0 + 40);
                band.LineTo(cx, ty0);
                band.Close();
                FillV(band, Mix(tile, SKColors.White, 0.08f), Mul(tile, 0.86f), ty0, ty1 + 26);
                if (SunLeft == (sgn > 0))
                {
                    canvas.Save();
                    canvas.ClipPath(band);
                    Rect(cx - 500, ty0 - 10, 1000, ty1 - ty0 + 60, A(Rgb(20, 10, 10), 0.2f));
                    canvas.Restore();
                }
                using var edge = new SKPath();
                edge.MoveTo(cx + sgn * t0, ty0);
                edge.QuadTo(cx + sgn * (t0 + (t1 - t0) * 0.4f), ty0 + (ty1 - ty0) * 0.7f, cx + sgn * t1, ty1);
                Stroke(edge, 6, gold);
                Line(cx + sgn * t1, ty1, cx + sgn * (t1 + 14), ty1 - 30, 6, gold);
            }
        }
        // The gable's face: deep red with a gilded sunburst, under the tall front slopes.
        using (var gable = Poly(cx, apex + 24, cx + 160, baseY - 244, cx - 160, baseY - 244))
        {
            Fill(gable, Lit(Rgb(150, 40, 36)));
            canvas.Save();
            canvas.ClipPath(gable);
            for (int k = 0; k < 13; k++)
            {
                float a = 3.1416f + k * 0.2618f;
                Line(cx, baseY - 250, cx + 260 * Stable.Cos(a), baseY - 250 + 260 * Stable.Sin(a), 4, A(gold, 0.8f));
            }
            Circle(cx, baseY - 250, 50, gold);
            canvas.Restore();
        }
        Rect(cx - 170, baseY - 250, 340, 12, gold);
        Line(cx, apex, cx, apex - 50, 5, gold);
        for (int k = 0; k < 3; k++) Circle(cx, apex - 16 - k * 14, 5 - k, gold);
        // The naga-railed steps in front.
        for (int k = 0; k < 4; k++) Rect(cx - 70 - k * 6, baseY - 30 + k * 10, 140 + k * 12, 10, Lit(Rgb(226, 218, 200)));
        foreach (float sgn in new[] { -1f, 1f })
        {
            using var naga = new SKPath();
            naga.MoveTo(cx + sgn * 80, baseY - 30);
            naga.QuadTo(cx + sgn * 100, baseY + 10, cx + sgn * 120, baseY + 16);
            Stroke(naga, 10, gold);
            Circle(cx + sgn * 124, baseY + 6, 10, gold);
        }
        // Monks in saffron robes walking in a line across the courtyard, alms bowls at their sides.
        for (int k = 0; k < 7; k++)
        {
            float mx = W * (0.08f + k * 0.13f), my = W * 0.92f + (k % 2) * 10;
            Monk(mx, my, 130 + (k % 3) * 10);
        }
        // A frangipani at the edge, white flowers on bare grey branches.
        float fx = W * 0.94f, fy = W * 0.84f;
        for (int k = 0; k < 5; k++) Line(fx, fy, fx - 40 + k * 20, fy - 200 - (k % 2) * 40, 8, Lit(Rgb(130, 120, 110)));
        for (int k = 0; k < 40; k++) Circle(fx - 70 + Rng.R(0, 140), fy - 200 + Rng.R(-50, 40), Rng.R(5, 9), Lit(k % 4 == 0 ? Rgb(70, 130, 60) : Rgb(250, 246, 230)));
    }

    /// <summary>One tier of a Lao temple roof: steep under the ridge, flaring out low at the eaves, gilded ridge and finials.</summary>
    void SimRoof(float cx, float eaveY, float half, float drop, float ridgeY, SKColor tile, SKColor gold)
    {
        float ridgeHalf = half * 0.3f;
        using var roof = new SKPath();
        roof.MoveTo(cx - ridgeHalf, ridgeY);
        roof.LineTo(cx + ridgeHalf, ridgeY);
        roof.QuadTo(cx + half * 0.55f, ridgeY + (eaveY - ridgeY) * 0.6f, cx + half, eaveY + drop * 0.3f);
        roof.LineTo(cx + half * 0.9f, eaveY + drop * 0.34f);
        roof.LineTo(cx - half * 0.9f, eaveY + drop * 0.34f);
        roof.LineTo(cx - half, eaveY + drop * 0.3f);
        roof.QuadTo(cx - half * 0.55f, ridgeY + (eaveY - ridgeY) * 0.6f, cx - ridgeHalf, ridgeY);
        roof.Close();
        FillV(roof, Mix(tile, SKColors.White, 0.1f), Mul(tile, 0.85f), ridgeY, eaveY + drop * 0.34f);
        canvas.Save();
        canvas.ClipPath(roof);
        for (int k = 0; k < 14; k++) Line(cx - half, ridgeY + k * (eaveY + drop * 0.34f - ridgeY) / 14f, cx + half, ridgeY + k * (eaveY + drop * 0.34f - ridgeY) / 14f, 1.5f, A(Mul(tile, 0.6f), 0.6f));
        Rect(SunLeft ? cx : cx - half, ridgeY, half, eaveY + drop - ridgeY, A(Rgb(20, 10, 10), 0.18f));
        canvas.Restore();
        // The eave edge in gold, the gold line of the ridge and its finials, flame-like hooks at the corners.
        Line(cx - half * 0.9f, eaveY + drop * 0.34f, cx + half * 0.9f, eaveY + drop * 0.34f, 4, gold);
        Line(cx - ridgeHalf, ridgeY, cx + ridgeHalf, ridgeY, 6, gold);
        for (int k = 0; k < 5; k++)
        {
            float x = cx - ridgeHalf * 0.6f + k * ridgeHalf * 0.3f;
            Line(x, ridgeY, x, ridgeY - 18 - (k == 2 ? 24 : 0), 3, gold);
        }
        foreach (float sgn in new[] { -1f, 1f })
        {
            Line(cx + sgn * half, eaveY + drop * 0.3f, cx + sgn * (half + 12), eaveY + drop * 0.3f - 26, 5, gold);
            Line(cx + sgn * ridgeHalf, ridgeY, cx + sgn * (ridgeHalf + 10), ridgeY - 24, 5, gold);
        }
    }

    void Monk(float x, float y, float h)
    {
        var robe = Lit(Rgb(236, 128, 30));
        var fold = Lit(Rgb(200, 96, 20));
        Oval(x + (SunLeft ? h * 0.12f : -h * 0.12f), y + 2, h * 0.2f, h * 0.04f, A(Rgb(40, 30, 20), 0.3f));
        FillPoly(robe, x - h * 0.14f, y, x + h * 0.14f, y, x + h * 0.12f, y - h * 0.72f, x - h * 0.12f, y - h * 0.74f);
        FillPoly(fold, x - h * 0.12f, y - h * 0.74f, x + h * 0.12f, y - h * 0.5f, x + h * 0.12f, y - h * 0.58f, x - h * 0.02f, y - h * 0.74f);
        Line(x - h * 0.08f, y - h * 0.06f, x + h * 0.06f, y - h * 0.66f, 2, A(fold, 0.8f));
        // The shaven head, lit from the sun's side, the shadow of the stubble over the crown.
        var skin = Lit(Rgb(190, 140, 100));
        float away = SunLeft ? 1 : -1;
        Circle(x, y - h * 0.82f, h * 0.09f, Mul(skin, 0.78f));
        Circle(x - away * h * 0.015f, y - h * 0.822f, h * 0.075f, skin);
        using (var crown = new SKPath())
        {
            crown.AddArc(new SKRect(x - h * 0.092f, y - h * 0.912f, x + h * 0.092f, y - h * 0.728f), 195, 150);
            crown.Close();
            Fill(crown, A(Lit(Rgb(70, 56, 50)), 0.45f));
        }
        Oval(x + h * 0.14f, y - h * 0.4f, h * 0.07f, h * 0.06f, Lit(Rgb(60, 50, 46)));
        Line(x + h * 0.14f, y - h * 0.46f, x + h * 0.1f, y - h * 0.64f, 2, Lit(Rgb(60, 50, 46)));
        Line(x - h * 0.06f, y, x - h * 0.06f, y + 2, 3, Lit(Rgb(150, 110, 80)));
    }
}
