using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The landmarks a new player meets first: the tutorial and the first halls of the adventure.</summary>
internal sealed partial class Sketch
{
    bool PaintFirstLandmark()
    {
        switch (Place.Landmark)
        {
            case "bar_harbor": BarHarbor(); return true;
            case "rome": if (View == 0) Colosseum(); else Pantheon(); return true;
            case "dragon_bridge": DragonBridge(); return true;
            case "banff": if (View == 0) MoraineLake(); else LakeLouise(); return true;
            case "tower_london": TowerOfLondon(); return true;
            case "grand_teton": GrandTeton(); return true;
            case "son_doong": SonDoong(); return true;
            case "phong_nha": PhongNha(); return true;
            case "yosemite": Yosemite(); return true;
            case "blautopf": Blautopf(); return true;
            default: return PaintReturningLandmark() || PaintLateLandmark() || PaintMonumentLandmark()
                || PaintShoreLandmark() || PaintRockLandmark() || PaintCountryLandmark();
        }
    }

    // ---------------------------------------------------------------- Maine

    void BarHarbor()
    {
        SetHorizon(W * 0.52f);
        Sky(0.6f);
        var far = RecordAboveWater(Horizon, () =>
        {
            // The Porcupine Islands, dark with spruce, and Cadillac Mountain's bald top behind.
            var mount = Ridge(Horizon - 40, 40, 0.45f);
            Land(mount, Far(Rgb(100, 110, 120), 0.55f), Far(Rgb(100, 110, 120), 0.5f));
            foreach (var (x, w, h) in new[] { (0.62f, 160f, 50f), (0.86f, 120f, 36f) })
            {
                using var isle = new SKPath();
                isle.MoveTo(W * x - w, Horizon + 2);
                isle.QuadTo(W * x, Horizon - h * 2, W * x + w, Horizon + 2);
                Fill(isle, Far(Rgb(40, 70, 56), 0.35f));
            }
        });
        Sea(Horizon, Rgb(34, 74, 110), far, 0.35f);
        // Pink granite ledges tumbling into the sea, with dark spruce on top.
        var granite = Lit(Rgb(196, 150, 130));
        using (var rock = Poly(-10, W * 0.5f, W * 0.18f, W * 0.46f, W * 0.34f, W * 0.56f, W * 0.42f, W * 0.74f, W * 0.58f, W * 0.86f, W * 0.66f, W + 10, -10, W + 10))
        {
            FillV(rock, granite, Mul(granite, 0.75f), W * 0.46f, W);
            canvas.Save();
            canvas.ClipPath(rock);
            // Rounded slabs and boulders of pink granite piled down to the water, each lit on top
            // and shaded below, with dark joints between them.
            var top = Mix(granite, Rgb(252, 228, 216), 0.35f);
            var joint = Shadowed(granite, 0.5f);
            for (int row = 0; row < 9; row++)
            {
                float y = W * 0.47f + row * 62;
                for (float x = -40 + Rng.R(0, 60); x < W * 0.7f; x += Rng.R(130, 230))
                {
                    float w = Rng.R(150, 250), h = Rng.R(70, 110), ry = y + (x / W) * 110;
                    var tone = Vary(granite, 10);
                    using var slab = new SKPath();
                    slab.AddRoundRect(new SKRect(x, ry, x + w, ry + h), h * 0.45f, h * 0.45f);
                    Fill(slab, joint);
                    using var body = new SKPath();
                    body.AddRoundRect(new SKRect(x + 4, ry + 3, x + w - 4, ry + h - 6), h * 0.42f, h * 0.42f);
                    Fill(body, Shadowed(tone, 0.86f));
                    Oval(x + w / 2, ry + h * 0.36f, w / 2 - h * 0.2f, h * 0.3f, Mix(tone, top, 0.5f));
                    if (Rng.Chance(0.5f)) Line(x + w * Rng.R(0.3f, 0.7f), ry + 6, x + w * Rng.R(0.3f, 0.7f), ry + h - 8, 2, A(joint, 0.7f));
                }
            }
            canvas.Restore();
        }
        // Where the ledges meet the sea: a dark band of wet rock and weed, and the surf.
        float[] edge = [W * 0.18f, W * 0.46f, W * 0.34f, W * 0.56f, W * 0.42f, W * 0.74f, W * 0.58f, W * 0.86f, W * 0.66f, W + 10];
        for (int k = 0; k + 3 < edge.Length; k += 2)
        {
            float x0 = edge[k], y0 = edge[k + 1], x1 = edge[k + 2], y1 = edge[k + 3];
            if (y0 < Horizon + 10) continue;
            Line(x0 - 6, y0, x1 - 6, y1, 14, Lit(Rgb(70, 62, 40)));
            for (int f = 0; f < 7; f++)
            {
                float t = Rng.F();
                Oval(x0 + (x1 - x0) * t + Rng.R(8, 30), y0 + (y1 - y0) * t, Rng.R(14, 30), Rng.R(5, 9), A(Rgb(250, 252, 255), Rng.R(0.5f, 0.85f)));
            }
        }
        for (int i = 0; i < 9; i++) Conifer(Rng.R(-20, W * 0.24f), W * 0.5f + Rng.R(0, 30), Rng.R(140, 240), Lit(Rgb(36, 76, 58)));
        // The lighthouse on the ledge: a short white tower with a black lantern, and the keeper's house.
        float lx = W * 0.3f, ly = W * 0.52f;
        Rect(lx - 120, ly - 70, 110, 70, Lit(Rgb(246, 244, 236)));
        FillPoly(Lit(Rgb(170, 60, 50)), lx - 128, ly - 70, lx - 65, ly - 110, lx - 2, ly - 70);
        FillPoly(Lit(Rgb(246, 244, 236)), lx - 18, ly, lx - 14, ly - 190, lx + 14, ly - 190, lx + 18, ly);
        Rect(lx + (SunLeft ? 2 : -16), ly - 190, 14, 190, A(Lit(Rgb(160, 160, 170)), 0.5f));
        Rect(lx - 22, ly - 214, 44, 26, Lit(Rgb(40, 40, 44)));
        Rect(lx - 16, ly - 210, 32, 16, Rgb(255, 236, 170));
        FillPoly(Lit(Rgb(40, 40, 44)), lx - 24, ly - 214, lx, ly - 240, lx + 24, ly - 214);
        // A lobster boat and its bright buoys.
        float bx = W * 0.74f, by = W * 0.72f;
        FillPoly(Lit(Rgb(240, 240, 236)), bx - 110, by - 26, bx + 110, by - 30, bx + 90, by, bx - 96, by);
        Rect(bx - 60, by - 66, 60, 40, Lit(Rgb(240, 240, 236)));
        Rect(bx - 54, by - 60, 22, 18, Lit(Rgb(70, 90, 110)));
        Line(bx - 110, by - 16, bx + 100, by - 18, 4, Lit(Rgb(190, 50, 40)));
        foreach (var (x, y) in new[] { (0.62f, 0.82f), (0.86f, 0.86f), (0.78f, 0.92f) })
        {
            Oval(W * x, W * y, 9, 14, Lit(Rgb(240, 120, 40)));
            Rect(W * x - 9, W * y - 4, 18, 6, Lit(Rgb(250, 240, 220)));
        }
    }

    // ---------------------------------------------------------------- Rome

    void UmbrellaPine(float x, float baseY, float h)
    {
        var bark = Lit(Rgb(110, 80, 60));
        Line(x, baseY, x + h * 0.05f, baseY - h * 0.72f, h * 0.04f, bark);
        Line(x + h * 0.03f, baseY - h * 0.5f, x - h * 0.18f, baseY - h * 0.74f, h * 0.025f, bark);
        var crown = Lit(Rgb(60, 100, 60));
        Oval(x, baseY - h * 0.82f, h * 0.42f, h * 0.14f, Shadowed(crown, 0.8f));
        Oval(x - h * 0.05f, baseY - h * 0.86f, h * 0.36f, h * 0.1f, crown);
    }

    void Colosseum()
    {
        SetHorizon(W * 0.74f);
        Sky(0.6f);
        var trav = Lit(Rgb(214, 184, 140));
        var dark = Lit(Rgb(92, 70, 56));
        float cx = W * 0.5f, baseY = Horizon + 30, rx = 460, tierH = 100;
        // Seen from the side: the curved outer wall, high on the left, broken down on the right,
        // with the inner ring of arches showing where it fell.
        for (int tier = 0; tier < 4; tier++)
        {
            float y1 = baseY - tier * tierH, y0 = y1 - tierH;
            float right = tier < 2 ? cx + rx : cx + rx - (tier - 1) * 230;
            using var band = new SKPath();
            band.MoveTo(cx - rx, y1);
            band.QuadTo(cx, y1 + 34, right, y1 - 10 * tier);
            band.LineTo(right, y0 - 10 * tier);
            band.QuadTo(cx, y0 + 34, cx - rx, y0);
            band.Close();
            Fill(band, trav);
            canvas.Save();
            canvas.ClipPath(band);
            int arches = 15;
            for (int k = 0; k < arches; k++)
            {
                float t = (k + 0.5f) / arches, x = cx - rx + t * 2 * rx;
                if (x > right - 20) break;
                float sag = 34 * (1 - (2 * t - 1) * (2 * t - 1));
                float w = 2 * rx / arches;
                if (tier == 3)
                {
                    Rect(x - w * 0.12f, y0 + sag + 40, w * 0.24f, 22, dark);
                    continue;
                }
                using var arch = new SKPath();
                arch.MoveTo(x - w * 0.3f, y1 + sag - 6);
                arch.LineTo(x - w * 0.3f, y0 + sag + 40);
                arch.ArcTo(new SKRect(x - w * 0.3f, y0 + sag + 14, x + w * 0.3f, y0 + sag + 66), 180, 180, false);
                arch.LineTo(x + w * 0.3f, y1 + sag - 6);
                arch.Close();
                Fill(arch, tier == 0 ? dark : Mix(dark, SkyLow, 0.25f));
                Rect(x + w * 0.42f, y0 + sag + 8, 8, tierH - 14, Shadowed(trav, 0.85f));
            }
            Rect(SunLeft ? cx + rx * 0.2f : cx - rx, y0 - 20, rx * 0.8f, tierH + 40, A(Rgb(60, 40, 30), 0.16f));
            canvas.Restore();
            Line(cx - rx, y0 + 4, right, y0 + 4 - 10 * tier, 5, Mix(trav, SKColors.White, 0.2f));
        }
        // The broken edge: a stepped buttress where the outer ring ends.
        FillPoly(Shadowed(trav, 0.8f), cx + rx - 10, baseY - 2 * tierH, cx + rx + 30, baseY - 2 * tierH + 20, cx + rx + 30, baseY, cx + rx - 10, baseY);
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(186, 172, 150)), Lit(Rgb(160, 146, 126)));
        for (int k = 0; k < 6; k++) Line(-10, baseY + 30 + k * k * 9, W + 10, baseY + 30 + k * k * 9, 2, A(Lit(Rgb(140, 126, 110)), 0.6f));
        UmbrellaPine(W * 0.08f, W * 0.98f, 420);
        UmbrellaPine(W * 0.93f, W * 0.96f, 360);
        for (int i = 0; i < 10; i++) Person(Rng.R(0.15f, 0.85f) * W, Rng.R(baseY + 40, W - 10));
    }

    void Pantheon()
    {
        SetHorizon(W * 0.78f);
        Sky(0.5f);
        var stone = Lit(Rgb(200, 184, 160));
        var grey = Lit(Rgb(170, 162, 150));
        float cx = W * 0.5f, baseY = Horizon;
        // The drum and the low dome behind the portico.
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(cx - 330, baseY - 560, cx + 330, baseY - 260), 180, 180);
            // Lead-grey, lit from the sun's side and falling into shade on the other.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(cx - 330, 0), new SKPoint(cx + 330, 0),
                SunLeft ? [Mix(grey, SKColors.White, 0.25f), grey, Mul(grey, 0.7f)] : [Mul(grey, 0.7f), grey, Mix(grey, SKColors.White, 0.25f)],
                [0, 0.5f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(dome, paint);
        }
        // The stepped rings at the dome's foot.
        for (int k = 0; k < 4; k++)
        {
            float rw = 330 - k * 22, ry = baseY - 410 - k * 14;
            Rect(cx - rw, ry - 14, rw * 2, 16, Mix(grey, SKColors.White, 0.1f + k * 0.04f));
            Line(cx - rw, ry + 2, cx + rw, ry + 2, 2, Mul(grey, 0.75f));
        }
        Rect(cx - 330, baseY - 410, 660, 200, Mul(stone, 0.9f));
        for (int k = 0; k < 6; k++) Rect(cx - 330, baseY - 400 + k * 24, 660, 3, A(Mul(stone, 0.75f), 0.8f));
        Rect(cx + (SunLeft ? 150 : -330), baseY - 410, 180, 200, A(Rgb(60, 50, 40), 0.2f));
        Rect(cx - 26, baseY - 566, 52, 18, Mix(grey, SKColors.White, 0.3f));
        // The taller block behind the portico with its own pediment.
        Rect(cx - 250, baseY - 380, 500, 60, Mul(stone, 0.94f));
        FillPoly(Mul(stone, 0.94f), cx - 262, baseY - 380, cx, baseY - 470, cx + 262, baseY - 380);
        // The portico: eight granite columns under a triangular pediment.
        Rect(cx - 270, baseY - 330, 540, 50, stone);
        FillPoly(stone, cx - 290, baseY - 330, cx, baseY - 440, cx + 290, baseY - 330);
        FillPoly(Shadowed(stone, 0.88f), cx - 250, baseY - 338, cx, baseY - 420, cx + 250, baseY - 338);
        Rect(cx - 260, baseY - 286, 520, 16, Mix(stone, SKColors.White, 0.2f));
        // Agrippa's bronze letters along the frieze.
        for (int k = 0; k < 22; k++) Rect(cx - 200 + k * 18.5f, baseY - 318, 11, 24, Lit(Rgb(90, 80, 70)));
        Rect(cx - 250, baseY - 270, 500, 270, Lit(Rgb(70, 60, 56)));
        for (int k = 0; k < 8; k++)
        {
            float x = cx - 235 + k * 67;
            Rect(x - 17, baseY - 270, 34, 270, Lit(Rgb(206, 196, 184)));
            Rect(x + (SunLeft ? 4 : -17), baseY - 270, 13, 270, Shadowed(Lit(Rgb(206, 196, 184)), 0.82f));
            Rect(x - 22, baseY - 280, 44, 12, stone);
        }
        // The piazza with its fountain and obelisk in front.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(190, 176, 156)), Lit(Rgb(166, 150, 130)));
        // The fountain stands off to one side so the portico reads whole.
        float fx = W * 0.2f, fy = W * 0.94f;
        Oval(fx, fy, 150, 36, Lit(Rgb(220, 210, 196)));
        Oval(fx, fy - 4, 132, 26, Lit(Rgb(90, 150, 170)));
        Rect(fx - 12, fy - 230, 24, 210, Lit(Rgb(210, 190, 160)));
        Rect(fx + (SunLeft ? 2 : -12), fy - 230, 10, 210, Shadowed(Lit(Rgb(210, 190, 160)), 0.8f));
        FillPoly(Lit(Rgb(210, 190, 160)), fx - 12, fy - 230, fx, fy - 266, fx + 12, fy - 230);
        for (int i = 0; i < 12; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(baseY + 20, W - 10));
        // Ochre houses closing the square at the sides.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? -10 : W - 150;
            var plaster = Lit(side < 0 ? Rgb(220, 160, 100) : Rgb(210, 130, 90));
            Rect(x, baseY - 380, 160, 380, plaster);
            // Roman plaster fronts: green shutters folded back, a deep tiled cornice.
            Rect(x - 6, baseY - 396, 172, 18, Lit(Rgb(170, 90, 60)));
            Rect(x - 6, baseY - 380, 172, 6, Shadowed(plaster, 0.7f));
            for (int row = 0; row < 5; row++)
                for (int c = 0; c < 3; c++)
                {
                    float wx = x + 22 + c * 46, wy = baseY - 350 + row * 62;
                    Rect(wx, wy, 18, 34, Lit(Rgb(70, 60, 56)));
                    Rect(wx - 8, wy, 7, 34, Lit(Rgb(60, 110, 80)));
                    Rect(wx + 19, wy, 7, 34, Lit(Rgb(60, 110, 80)));
                    Rect(wx - 3, wy + 34, 24, 4, Mix(plaster, SKColors.White, 0.3f));
                }
        }
    }

    // ---------------------------------------------------------------- Da Nang

    /// <summary>
    /// Da Nang's Dragon Bridge seen from the river bank: the golden steel dragon rising and dipping
    /// in great humps over the road deck, its head raised toward the sea, the city and Son Tra
    /// behind. View 1 is a weekend night, the dragon lit and breathing fire; view 2 comes in close
    /// to the head.
    /// </summary>
    void DragonBridge()
    {
        bool fire = View == 1, close = View == 2;
        SetHorizon(W * (close ? 0.46f : 0.5f));
        Sky(0.55f);
        float s = close ? 1.35f : 1f;
        float deck = close ? W * 0.7f : W * 0.66f, pierFoot = deck + (close ? 92 : 70);
        var gold = fire ? Rgb(255, 206, 70) : Lit(Rgb(244, 190, 36));
        var goldDark = fire ? Rgb(214, 140, 30) : Lit(Rgb(196, 128, 20));
        var goldLight = fire ? Rgb(255, 244, 190) : Lit(Rgb(255, 236, 150));
        var red = fire ? Rgb(255, 96, 60) : Lit(Rgb(206, 58, 34));

        // The far bank: Son Tra's green ridge on one side, the city's towers along the river.
        var bank = RecordAboveWater(Horizon + 6, () =>
        {
            float mx = Mirrored ? W * 0.2f : W * 0.8f;
            using (var hill = Poly(mx - W * 0.42f, Horizon + 6, mx - W * 0.18f, Horizon - 70, mx, Horizon - 104, mx + W * 0.2f, Horizon - 80, mx + W * 0.46f, Horizon + 6))
                Fill(hill, Far(Rgb(70, 120, 90), 0.5f));
            // The Lady Buddha, tiny and white on the mountain's shoulder.
            Rect(mx - W * 0.12f - 3, Horizon - 96, 6, 18, Far(Rgb(250, 250, 246), 0.2f));
            Circle(mx - W * 0.12f, Horizon - 99, 3.5f, Far(Rgb(250, 250, 246), 0.2f));
            Blocks(Horizon + 6, 30, 110, 0.5f, 26, 60);
            Blocks(Horizon + 8, 20, 180, 0.3f, 34, 80);
        });
        Sea(Horizon + 6, fire ? Rgb(20, 30, 60) : Rgb(56, 112, 130), bank, fire ? 0.55f : 0.4f);

        // The dragon's back: humps that dip to the deck between them, highest in the middle.
        float x0 = close ? -W * 0.55f : fire ? -W * 0.2f : -W * 0.04f, span = W * (close ? 1.2f : 0.8f);
        float[] rise = [0.55f, 0.95f, 1f, 0.75f];
        float humpH = 150 * s;
        float BackAt(float t)
        {
            float u = t * rise.Length;
            int k = Math.Min((int)u, rise.Length - 1);
            return deck - 18 * s - Stable.Sin((u - k) * 3.14159f) * humpH * rise[k];
        }
        float hx = x0 + span, hy = deck - 150 * s;

        var bridge = RecordTrimmed(() =>
        {
            // Piers and the deck with its rail and lamps.
            for (int k = 0; k < 7; k++)
            {
                float px = -40 + k * W / 5.6f;
                Rect(px - 16, deck, 32, pierFoot - deck, Lit(Rgb(150, 148, 150)));
                Rect(px + (SunLeft ? 4 : -16), deck, 12, pierFoot - deck, Lit(Rgb(112, 110, 116)));
            }
            Rect(-10, deck - 4, W + 20, 26 * s, Lit(Rgb(176, 172, 170)));
            Rect(-10, deck + 16 * s, W + 20, 6 * s, Lit(Rgb(120, 116, 118)));
            // Traffic: cars and a stream of motorbikes.
            for (int k = 0; k < 14; k++)
            {
                float cx = Rng.R(0, W), cw = Rng.Chance(0.6f) ? 10 * s : 30 * s;
                var c = Lit(Vary(Rng.Pick(new[] { Rgb(220, 220, 224), Rgb(200, 40, 40), Rgb(40, 60, 120), Rgb(30, 30, 34) }), 10));
                Rect(cx, deck - 4 - (cw > 20 ? 14 : 18) * s, cw, (cw > 20 ? 14 : 18) * s, c);
                if (fire) Circle(cx + (Mirrored ? 0 : cw), deck - 10 * s, 3 * s, A(Rgb(255, 240, 200), 0.9f));
            }
            for (int k = 0; k < 26; k++) Line(k * W / 25f, deck - 4, k * W / 25f, deck - 26 * s, 2, Lit(Rgb(236, 236, 236)));
            Line(-10, deck - 26 * s, W + 10, deck - 26 * s, 3, Lit(Rgb(236, 236, 236)));
            for (int k = 0; k < 6; k++)
            {
                float lx = 60 + k * W / 5.5f;
                Line(lx, deck - 4, lx, deck - 70 * s, 3, Lit(Rgb(90, 90, 96)));
                Circle(lx, deck - 72 * s, 5 * s, fire ? Rgb(255, 236, 180) : Lit(Rgb(240, 240, 230)));
                if (fire) Glow(lx, deck - 72 * s, 40 * s, Rgb(255, 220, 150), 0.4f);
            }

            // The hangers under the body, then the body itself: dark underside, gold, a lit back.
            using var body = new SKPath();
            body.MoveTo(x0 - 40 * s, deck - 16 * s);
            for (int k = 0; k <= 120; k++)
            {
                float t = k / 120f;
                body.LineTo(x0 + t * span, BackAt(t));
            }
            body.QuadTo(hx + 20 * s, deck - 60 * s, hx + 10 * s, hy + 20 * s);
            for (int k = 1; k < 60; k++)
            {
                float t = k / 60f, y = BackAt(t), x = x0 + t * span;
                if (deck - 18 * s - y > 24 * s && k % 2 == 0) Line(x, y + 16 * s, x, deck - 4, 2.2f, goldDark);
            }
            if (fire) { Stroke(body, 60 * s, A(Rgb(255, 170, 60), 0.25f)); Stroke(body, 40 * s, A(Rgb(255, 200, 90), 0.35f)); }
            canvas.Save();
            canvas.Translate(0, 7 * s);
            Stroke(body, 34 * s, goldDark);
            canvas.Restore();
            Stroke(body, 34 * s, gold);
            canvas.Save();
            canvas.Translate(0, -8 * s);
            Stroke(body, 9 * s, goldLight);
            canvas.Restore();
            // Scales as darker rings along the body, and red fins along its back.
            for (int k = 2; k < 118; k += 3)
            {
                float t = k / 120f, x = x0 + t * span, y = BackAt(t);
                Line(x, y - 12 * s, x + 5 * s, y + 14 * s, 2.4f * s, A(goldDark, 0.7f));
                if (k % 6 == 2)
                {
                    float tn = (k + 2) / 120f, xn = x0 + tn * span, yn = BackAt(tn);
                    float nx = -(yn - y), ny = xn - x, len = MathF.Max(1, MathF.Sqrt(nx * nx + ny * ny));
                    nx /= len; ny /= len;
                    if (ny > 0) { nx = -nx; ny = -ny; }
                    FillPoly(red, x - 5 * s, y - 14 * s, x + nx * 26 * s, y - 14 * s + ny * 26 * s, x + 8 * s, y - 12 * s);
                }
            }
            // The tail curls up off the deck at the land end.
            using (var tail = new SKPath())
            {
                tail.MoveTo(x0 - 40 * s, deck - 16 * s);
                tail.CubicTo(x0 - 90 * s, deck - 40 * s, x0 - 70 * s, deck - 130 * s, x0 - 20 * s, deck - 120 * s);
                Stroke(tail, 20 * s, gold);
                FillPoly(red, x0 - 24 * s, deck - 126 * s, x0 + 26 * s, deck - 170 * s, x0 + 6 * s, deck - 110 * s);
            }
            DragonHead(hx, hy, s, gold, goldDark, goldLight, red);
            if (fire)
            {
                float fx = hx + 150 * s, fy = hy + 6 * s;
                Glow(fx + 60 * s, fy, 220 * s, Rgb(255, 150, 40), 0.9f);
                FillPoly(Rgb(255, 140, 40), fx - 20 * s, fy - 16 * s, fx + 240 * s, fy - 80 * s, fx + 280 * s, fy + 10 * s, fx + 220 * s, fy + 60 * s, fx - 20 * s, fy + 14 * s);
                FillPoly(Rgb(255, 214, 90), fx - 16 * s, fy - 10 * s, fx + 170 * s, fy - 44 * s, fx + 190 * s, fy + 4 * s, fx - 16 * s, fy + 10 * s);
                FillPoly(Rgb(255, 250, 220), fx - 12 * s, fy - 5 * s, fx + 90 * s, fy - 16 * s, fx + 96 * s, fy + 4 * s, fx - 12 * s, fy + 5 * s);
            }
        });
        Reflect(bridge, pierFoot, W, fire ? 0.4f : 0.3f);
        Ripples(pierFoot, W, 0.5f);

        // The near bank's promenade: palms, a rail and people watching.
        float near = W * 0.93f;
        RectV(-10, near, W + 20, W - near + 10, Lit(Rgb(190, 176, 150)), Lit(Rgb(160, 146, 124)));
        Line(-10, near, W + 10, near, 5, Lit(Rgb(236, 232, 220)));
        for (int k = 0; k < 3; k++) Palm(Mirrored ? W * (0.74f + k * 0.1f) : W * (0.06f + k * 0.1f), W + 20, Rng.R(260, 340), Rng.R(-0.5f, 0.5f));
        for (int k = 0; k < 6; k++) Person(W * Rng.R(0.3f, 0.7f), W - Rng.R(4, 30));
        if (!fire) Boat(W * (Mirrored ? 0.7f : 0.3f), pierFoot + 60, 150, false);
    }

    /// <summary>The dragon's head: open jaws with fangs, a curled snout, an eye under a heavy brow, antlers swept back, whiskers and a red mane.</summary>
    void DragonHead(float hx, float hy, float s, SKColor gold, SKColor dark, SKColor light, SKColor red)
    {
        // The mane, flames of red behind the head and down the neck.
        for (int k = 0; k < 6; k++)
            FillPoly(red, hx - 30 * s - k * 14 * s, hy + 10 * s + k * 16 * s, hx - 96 * s - k * 10 * s, hy - 20 * s + k * 18 * s, hx - 20 * s - k * 14 * s, hy + 34 * s + k * 16 * s);
        // Antlers.
        foreach (var (dx, len) in new[] { (10f, 1f), (36f, 0.8f) })
        {
            using var horn = new SKPath();
            horn.MoveTo(hx + dx * s, hy - 40 * s);
            horn.QuadTo(hx - 30 * s + dx * s, hy - 110 * s * len, hx - 90 * s + dx * s, hy - 118 * s * len);
            Stroke(horn, 9 * s, dark);
            Line(hx - 20 * s + dx * s, hy - 90 * s * len, hx - 4 * s + dx * s, hy - 120 * s * len, 6 * s, dark);
        }
        // Upper jaw with the curled snout, lower jaw, fangs between.
        using (var upper = Poly(hx - 30 * s, hy + 20 * s, hx - 10 * s, hy - 44 * s, hx + 50 * s, hy - 60 * s, hx + 120 * s, hy - 44 * s,
            hx + 160 * s, hy - 52 * s, hx + 168 * s, hy - 30 * s, hx + 150 * s, hy - 10 * s, hx + 60 * s, hy - 6 * s, hx + 20 * s, hy + 24 * s))
        {
            Fill(upper, gold);
            canvas.Save();
            canvas.ClipPath(upper);
            Rect(hx - 40 * s, hy - 14 * s, 220 * s, 40 * s, A(dark, 0.45f));
            Rect(hx - 40 * s, hy - 70 * s, 220 * s, 18 * s, A(light, 0.6f));
            canvas.Restore();
        }
        using (var lower = Poly(hx + 10 * s, hy + 30 * s, hx + 60 * s, hy + 10 * s, hx + 146 * s, hy + 22 * s, hx + 150 * s, hy + 36 * s, hx + 70 * s, hy + 42 * s, hx + 20 * s, hy + 50 * s))
            Fill(lower, dark);
        FillPoly(Rgb(120, 30, 30), hx + 60 * s, hy - 4 * s, hx + 150 * s, hy - 8 * s, hx + 146 * s, hy + 20 * s, hx + 60 * s, hy + 12 * s);
        for (int k = 0; k < 4; k++)
        {
            float fx = hx + 76 * s + k * 20 * s;
            FillPoly(Rgb(250, 248, 236), fx, hy - 6 * s, fx + 6 * s, hy + 8 * s, fx + 12 * s, hy - 6 * s);
            FillPoly(Rgb(250, 248, 236), fx + 4 * s, hy + 20 * s, fx + 10 * s, hy + 8 * s, fx + 16 * s, hy + 20 * s);
        }
        // The eye under its brow, the nostril, the whiskers streaming back.
        FillPoly(dark, hx + 20 * s, hy - 50 * s, hx + 70 * s, hy - 64 * s, hx + 80 * s, hy - 48 * s, hx + 30 * s, hy - 40 * s);
        Circle(hx + 56 * s, hy - 36 * s, 11 * s, Rgb(250, 246, 230));
        Circle(hx + 59 * s, hy - 36 * s, 6 * s, Rgb(40, 20, 10));
        Circle(hx + 150 * s, hy - 40 * s, 5 * s, dark);
        foreach (float dy in new[] { -30f, 0f })
        {
            using var whisker = new SKPath();
            whisker.MoveTo(hx + 150 * s, hy + dy * s);
            whisker.CubicTo(hx + 120 * s, hy + (dy + 70) * s, hx + 40 * s, hy + (dy + 40) * s, hx - 10 * s, hy + (dy + 90) * s);
            Stroke(whisker, 4 * s, light);
        }
    }

    // ---------------------------------------------------------------- Banff

    /// <summary>A wall of jagged peaks standing shoulder to shoulder, with snow in their gullies.</summary>
    void TenPeaks(float baseY, float top, float depth, int count)
    {
        var rock = Far(Rgb(104, 100, 104), depth);
        var shade = Far(Rgb(66, 66, 78), depth);
        var snow = Far(Rgb(246, 248, 252), depth * 0.7f);
        var snowShade = Far(InShade(Rgb(226, 232, 244), 0.86f), depth * 0.7f);
        // The peaks stand shoulder to shoulder in one jagged wall, each with its sunlit and shaded
        // face, snow caught on the ledges of the tilted strata and cones of pale scree at the foot.
        var apex = new (float x, float y, float half)[count];
        for (int i = 0; i < count; i++)
        {
            float cx = (i + 0.5f) * W / count + Rng.R(-20, 20), half = W / count * 0.62f;
            apex[i] = (cx + Rng.R(-0.15f, 0.15f) * half, baseY - (baseY - top) * Rng.R(0.72f, 1f), half);
        }
        var wall = new List<float> { -10, baseY, -10, apex[0].y + 80 };
        for (int i = 0; i < count; i++)
        {
            var (ax, ay, half) = apex[i];
            wall.AddRange([ax - half * 0.5f, ay + (baseY - ay) * 0.3f, ax - half * 0.22f, ay + 26, ax - 8, ay + 10, ax, ay, ax + 10, ay + 14, ax + half * 0.28f, ay + 30]);
            if (i < count - 1) wall.AddRange([(ax + apex[i + 1].x) / 2, Math.Max(ay, apex[i + 1].y) + (baseY - Math.Max(ay, apex[i + 1].y)) * 0.34f]);
        }
        wall.AddRange([W + 10, apex[count - 1].y + 80, W + 10, baseY]);
        using (var massif = Poly([.. wall])) Fill(massif, rock);
        foreach (var (ax, ay, half) in apex)
        {
            float far = SunLeft ? ax + half * 0.62f : ax - half * 0.62f;
            FillPoly(shade, ax, ay, far, baseY, ax + (SunLeft ? 14 : -14), baseY);
            // Ledges of the strata, dipping the same way across the whole range.
            for (int k = 0; k < 7; k++)
            {
                float f = Rng.R(0.12f, 0.7f), ly = ay + (baseY - ay) * f;
                float lx = ax + Rng.R(-0.7f, 0.7f) * half * f, len = Rng.R(10, 30);
                bool lit = SunLeft ? lx < ax : lx > ax;
                FillPoly(A(lit ? snow : snowShade, 0.8f), lx - len, ly + len * 0.3f, lx + len, ly - len * 0.3f, lx + len * 0.6f, ly - len * 0.1f, lx - len * 0.8f, ly + len * 0.3f + 5);
            }
            FillPoly(snow, ax, ay, ax - 16, ay + 34, ax - 2, ay + 26, ax + 12, ay + 30);
        }
        var scree = Far(Rgb(168, 162, 156), depth);
        for (int i = 0; i < count * 2; i++)
        {
            float sx = (i + 0.5f) * W / (count * 2) + Rng.R(-20, 20), sh = Rng.R(40, 80);
            FillPoly(scree, sx - sh * 1.4f, baseY, sx, baseY - sh, sx + sh * 1.4f, baseY);
            FillPoly(Shadowed(scree, 0.84f), sx, baseY - sh, SunLeft ? sx + sh * 1.4f : sx - sh * 1.4f, baseY, sx, baseY);
        }
    }

    void MoraineLake()
    {
        SetHorizon(W * 0.5f);
        Sky(0.5f);
        var mountains = RecordAboveWater(Horizon + 6, () =>
        {
            TenPeaks(Horizon + 10, W * 0.1f, 0.15f, 7);
            var scree = Ridge(Horizon + 4, 12, 0.5f);
            Land(scree, Lit(Rgb(150, 140, 130)), Lit(Rgb(130, 120, 110)));
            TreeLine(scree, -20, W + 20, 40, 80, 0.2f, "conifer", 0.5f);
        });
        // The glacial water's milky turquoise.
        Sea(Horizon + 6, Rgb(40, 170, 180), mountains, 0.5f);
        // The rock pile in the foreground with a few spruce and a red canoe moored below.
        using (var pile = Poly(-10, W * 0.7f, W * 0.2f, W * 0.66f, W * 0.4f, W * 0.78f, W * 0.5f, W + 10, -10, W + 10))
            FillV(pile, Lit(Rgb(150, 140, 130)), Lit(Rgb(110, 100, 92)), W * 0.66f, W);
        for (int i = 0; i < 14; i++) Oval(Rng.R(0, W * 0.4f), Rng.R(W * 0.72f, W), Rng.R(20, 50), Rng.R(10, 24), Lit(Vary(Rgb(130, 122, 114), 16)));
        for (int i = 0; i < 4; i++) Conifer(Rng.R(W * 0.02f, W * 0.3f), W * 0.7f + Rng.R(0, 40), Rng.R(200, 320), Lit(Rgb(36, 80, 60)));
        float cx = W * 0.7f, cy = W * 0.86f;
        using (var canoe = new SKPath())
        {
            canoe.MoveTo(cx - 120, cy - 14);
            canoe.QuadTo(cx, cy + 16, cx + 120, cy - 14);
            canoe.QuadTo(cx, cy - 2, cx - 120, cy - 14);
            Fill(canoe, Lit(Rgb(200, 50, 40)));
        }
    }

    void LakeLouise()
    {
        SetHorizon(W * 0.56f);
        Sky(0.6f);
        var valley = RecordAboveWater(Horizon + 4, () =>
        {
            // Victoria Glacier at the head of the lake, between two steep wooded flanks.
            FillPoly(Far(Rgb(130, 124, 124), 0.3f), W * 0.24f, Horizon, W * 0.42f, W * 0.16f, W * 0.56f, W * 0.12f, W * 0.74f, W * 0.2f, W * 0.82f, Horizon);
            FillPoly(Far(Rgb(246, 248, 252), 0.2f), W * 0.36f, W * 0.32f, W * 0.5f, W * 0.2f, W * 0.56f, W * 0.15f, W * 0.66f, W * 0.26f, W * 0.7f, W * 0.4f, W * 0.58f, W * 0.36f, W * 0.46f, W * 0.42f);
            using (var left = Poly(-10, W * 0.18f, W * 0.18f, W * 0.3f, W * 0.4f, Horizon + 4, -10, Horizon + 4))
                FillV(left, Lit(Rgb(80, 96, 80)), Lit(Rgb(50, 80, 60)), W * 0.18f, Horizon);
            using (var right = Poly(W + 10, W * 0.22f, W * 0.8f, W * 0.32f, W * 0.62f, Horizon + 4, W + 10, Horizon + 4))
                FillV(right, Lit(Rgb(90, 100, 84)), Lit(Rgb(56, 86, 64)), W * 0.22f, Horizon);
            // The château on the near shore to the right.
            float hx = W * 0.8f, hy = Horizon + 4;
            Rect(hx - 120, hy - 110, 260, 110, Lit(Rgb(220, 210, 190)));
            Windows(hx - 110, hy - 100, 240, 90, 12, 4, Lit(Rgb(90, 100, 120)));
            FillPoly(Lit(Rgb(100, 110, 110)), hx - 126, hy - 110, hx - 100, hy - 140, hx + 120, hy - 140, hx + 146, hy - 110);
        });
        Sea(Horizon + 4, Rgb(40, 150, 160), valley, 0.55f);
        var shore = Rolling(W * 0.86f, 12, 2);
        Land(shore, Lit(Rgb(110, 140, 80)), Lit(Rgb(80, 110, 60)));
        for (int i = 0; i < 3; i++) Conifer(Rng.Chance(0.5f) ? Rng.R(-20, W * 0.16f) : Rng.R(W * 0.86f, W + 20), W + 10, Rng.R(300, 440), Lit(Rgb(36, 80, 60)), Snowy);
        for (int i = 0; i < 3; i++)
        {
            float cx = Rng.R(0.3f, 0.7f) * W, cy = Rng.R(W * 0.66f, W * 0.8f);
            using var canoe = new SKPath();
            canoe.MoveTo(cx - 60, cy - 8);
            canoe.QuadTo(cx, cy + 10, cx + 60, cy - 8);
            canoe.QuadTo(cx, cy, cx - 60, cy - 8);
            Fill(canoe, Lit(Rgb(200, 60, 40)));
            Person(cx, cy - 4);
        }
    }

    // ---------------------------------------------------------------- London

    /// <summary>The White Tower: a square keep of pale stone with four corner turrets under lead cupolas.</summary>
    void WhiteTower(float cx, float baseY, float s)
    {
        var stone = Lit(Rgb(232, 226, 210));
        var shade = Shadowed(stone, 0.8f);
        var lead = Lit(Rgb(92, 100, 112));
        var gold = Lit(Rgb(214, 176, 64));
        float half = 170 * s, h = 300 * s;
        // The two far turrets stand behind the keep, a little inside its corners; the north-east
        // one is round.
        void Turret(float tx, float top, float tw, float th, bool round)
        {
            if (round) Oval(tx, top, tw * 0.62f, tw * 0.2f, stone);
            Rect(tx - tw / 2, top, tw, th + 10, stone);
            Rect(tx + (SunLeft ? tw * 0.1f : -tw / 2), top, tw * 0.4f, th + 10, shade);
            Rect(tx - tw * 0.12f, top + th * 0.3f, tw * 0.24f, th * 0.3f, Lit(Rgb(64, 58, 62)));
            using var cup = new SKPath();
            cup.MoveTo(tx - tw * 0.6f, top);
            cup.CubicTo(tx - tw * 0.8f, top - tw * 0.6f, tx - tw * 0.1f, top - tw * 0.7f, tx, top - tw * 1.1f);
            cup.CubicTo(tx + tw * 0.1f, top - tw * 0.7f, tx + tw * 0.8f, top - tw * 0.6f, tx + tw * 0.6f, top);
            cup.Close();
            Fill(cup, lead);
            FillPoly(Shadowed(lead, 0.78f), tx, top - tw * 1.1f, SunLeft ? tx + tw * 0.6f : tx - tw * 0.6f, top, tx, top);
            Rect(tx - tw * 0.64f, top - 3 * s, tw * 1.28f, 6 * s, stone);
            Line(tx, top - tw * 1.1f, tx, top - tw * 1.5f, 3, gold);
            FillPoly(gold, tx, top - tw * 1.5f, tx + 16 * s, top - tw * 1.4f, tx, top - tw * 1.3f);
        }
        float tw = 44 * s, th = 70 * s;
        Turret(cx - half * 0.62f, baseY - h - th * 0.7f, tw * 0.9f, th * 0.7f, false);
        Turret(cx + half * 0.62f, baseY - h - th * 0.8f, tw * 1.05f, th * 0.8f, true);
        Rect(cx - half, baseY - h, half * 2, h, stone);
        Rect(cx + (SunLeft ? half * 0.1f : -half), baseY - h, half * 0.9f, h, Shadowed(stone, 0.86f));
        // Flat Norman buttresses split each face into bays; the courses of Kentish rag show between.
        for (int k = 0; k <= 4; k++)
        {
            float bx = cx - half + k * half * 2 / 4;
            bool lit = SunLeft ? bx < cx + half * 0.1f : bx > cx - half * 0.1f;
            Rect(bx - 8 * s, baseY - h, 16 * s, h, lit ? Mix(stone, SKColors.White, 0.25f) : Shadowed(stone, 0.74f));
            Rect(bx + (SunLeft ? 4 : -8) * s, baseY - h, 4 * s, h, Shadowed(stone, 0.66f));
        }
        for (int r = 1; r < 12; r++)
            Line(cx - half, baseY - h + r * h / 12, cx + half, baseY - h + r * h / 12, 1.5f * s, A(Shadowed(stone, 0.7f), 0.45f));
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 4; k++)
            {
                // Paired round-headed windows in each bay, the top row the tallest.
                float x = cx - half + (k + 0.5f) * half * 2 / 4, y = baseY - h + 46 * s + r * 84 * s;
                float wh = (r == 0 ? 38 : 32) * s;
                foreach (float dx in new[] { -13f, 13f })
                {
                    using var win = new SKPath();
                    win.AddRoundRect(new SKRect(x + (dx - 8) * s, y, x + (dx + 8) * s, y + wh), 8 * s, 8 * s);
                    Fill(win, Lit(Rgb(58, 54, 60)));
                    Rect(x + (dx - 8) * s, y + wh - 4 * s, 16 * s, 4 * s, Mix(stone, SKColors.White, 0.3f));
                }
            }
        // The forebuilding's stair up to the first-floor door.
        Rect(cx - half - 4, baseY - h * 0.34f, half * 0.5f, h * 0.34f, Shadowed(stone, 0.92f));
        FillPoly(Shadowed(stone, 0.7f), cx - half - 4, baseY, cx - half + half * 0.5f - 4, baseY - h * 0.3f, cx - half + half * 0.5f - 4, baseY);
        for (int k = 0; k < 12; k += 2) Rect(cx - half + k * half / 6, baseY - h - 16 * s, half / 6, 16 * s, stone);
        Turret(cx - half, baseY - h - th, tw, th, false);
        Turret(cx + half, baseY - h - th, tw, th, false);
        Flag(cx, baseY - h - 16 * s, 60 * s, Rgb(200, 40, 50));
    }

    void TowerOfLondon()
    {
        bool near = View == 1;
        SetHorizon(W * (near ? 0.7f : 0.56f));
        Sky(0.6f);
        if (!near)
        {
            var fort = Record(() =>
            {
                Blocks(Horizon - 10, 60, 260, 0.55f, 40, 90);
                // Tower Bridge downstream: two Gothic towers with corner pinnacles, the high
                // walkways between them and the blue chains swinging down to the banks.
                float bx = W * 0.9f;
                var bstone = Far(Rgb(214, 204, 182), 0.18f);
                var blue = Far(Rgb(70, 130, 190), 0.18f);
                Line(bx - 90, Horizon - 150, bx - 280, Horizon - 34, 7, blue);
                Line(bx + 90, Horizon - 150, bx + 280, Horizon - 34, 7, blue);
                Rect(bx - 300, Horizon - 40, 600, 12, Far(Rgb(120, 110, 100), 0.2f));
                Rect(bx - 60, Horizon - 224, 120, 12, blue);
                Rect(bx - 60, Horizon - 204, 120, 6, blue);
                for (int k = 0; k < 6; k++) Line(bx - 60 + k * 20, Horizon - 212, bx - 50 + k * 20, Horizon - 204, 2, Far(Rgb(40, 80, 130), 0.18f));
                Rect(bx - 60, Horizon - 62, 120, 10, blue);
                foreach (float dx in new[] { -90f, 90f })
                {
                    float tx = bx + dx;
                    Rect(tx - 40, Horizon - 250, 80, 250, bstone);
                    Rect(tx + (SunLeft ? 4 : -40), Horizon - 250, 36, 250, Shadowed(bstone, 0.8f));
                    for (int r = 0; r < 3; r++)
                    {
                        using var win = new SKPath();
                        win.AddRoundRect(new SKRect(tx - 9, Horizon - 226 + r * 56, tx + 9, Horizon - 190 + r * 56), 9, 9);
                        Fill(win, Far(Rgb(60, 64, 80), 0.18f));
                    }
                    FillPoly(Far(Rgb(76, 84, 96), 0.18f), tx - 36, Horizon - 250, tx, Horizon - 300, tx + 36, Horizon - 250);
                    foreach (float px in new[] { -38f, 38f })
                    {
                        Rect(tx + px - 7, Horizon - 276, 14, 28, bstone);
                        FillPoly(Far(Rgb(76, 84, 96), 0.18f), tx + px - 8, Horizon - 276, tx + px, Horizon - 296, tx + px + 8, Horizon - 276);
                    }
                    Line(tx, Horizon - 300, tx, Horizon - 316, 2, Far(Rgb(214, 176, 64), 0.18f));
                }
                // The curtain walls with their round towers, the keep rising in the middle.
                var wall = Lit(Rgb(206, 196, 176));
                var wallShade = Shadowed(wall, 0.78f);
                Rect(W * 0.06f, Horizon - 90, W * 0.7f, 90, wall);
                for (int k = 0; k < 40; k += 2) Rect(W * 0.06f + k * W * 0.0175f, Horizon - 104, W * 0.0175f, 14, wall);
                for (int k = 0; k < 14; k++) Rect(W * 0.08f + k * W * 0.05f, Horizon - 70, 4, 16, Lit(Rgb(70, 64, 66)));
                WhiteTower(W * 0.41f, Horizon - 70, 1f);
                foreach (float tx in new[] { 0.08f, 0.3f, 0.52f, 0.74f })
                {
                    Rect(W * tx - 34, Horizon - 140, 68, 140, Mul(wall, 0.96f));
                    Rect(W * tx + (SunLeft ? 6 : -34), Horizon - 140, 28, 140, wallShade);
                    Rect(W * tx - 3, Horizon - 120, 6, 22, Lit(Rgb(70, 64, 66)));
                    for (int k = 0; k < 5; k += 2) Rect(W * tx - 34 + k * 13.6f, Horizon - 154, 13.6f, 14, wall);
                }
                // The river wall, and Traitors' Gate under St Thomas's Tower.
                Rect(-10, Horizon - 30, W + 20, 30, Lit(Rgb(150, 140, 124)));
                for (int k = 0; k < 26; k++) Line(k * W / 25f, Horizon - 30, k * W / 25f, Horizon, 2, Shadowed(Lit(Rgb(150, 140, 124)), 0.8f));
                using (var gate = new SKPath())
                {
                    gate.AddRoundRect(new SKRect(W * 0.19f - 44, Horizon - 64, W * 0.19f + 44, Horizon + 20), 44, 44);
                    Fill(gate, Lit(Rgb(46, 44, 50)));
                }
                for (int k = -3; k <= 3; k++) Line(W * 0.19f + k * 12, Horizon - 56 + Math.Abs(k) * 3, W * 0.19f + k * 12, Horizon, 3, Lit(Rgb(80, 74, 70)));
            });
            Sea(Horizon, Rgb(60, 90, 100), fort, 0.4f);
            Boat(W * 0.3f, W * 0.86f, 200, false);
            return;
        }
        // From Tower Hill: the dry moat's lawn, the walls, and the keep above them.
        WhiteTower(W * 0.5f, Horizon - 60, 1.3f);
        var stone = Lit(Rgb(200, 190, 170));
        Rect(-10, Horizon - 120, W + 20, 130, stone);
        for (int k = 0; k < 40; k += 2) Rect(k * W / 40f, Horizon - 136, W / 40f, 16, stone);
        foreach (float tx in new[] { 0.12f, 0.88f })
        {
            Rect(W * tx - 60, Horizon - 220, 120, 230, Mul(stone, 0.95f));
            for (int k = 0; k < 5; k += 2) Rect(W * tx - 60 + k * 24, Horizon - 236, 24, 16, stone);
        }
        RectV(-10, Horizon + 10, W + 20, W - Horizon, Lit(Rgb(104, 160, 80)), Lit(Rgb(84, 140, 64)));
        // A yeoman warder and the ravens on the lawn.
        float gx = W * 0.3f, gy = W * 0.92f;
        Rect(gx - 16, gy - 80, 32, 80, Rgb(40, 30, 60));
        Rect(gx - 16, gy - 60, 32, 8, Rgb(200, 40, 40));
        Circle(gx, gy - 92, 12, Lit(Rgb(220, 180, 150)));
        Rect(gx - 18, gy - 112, 36, 12, Rgb(30, 24, 40));
        foreach (var (x, y) in new[] { (0.6f, 0.9f), (0.7f, 0.94f), (0.52f, 0.96f) })
        {
            Oval(W * x, W * y, 20, 11, Rgb(20, 20, 26));
            Circle(W * x + 16, W * y - 8, 7, Rgb(20, 20, 26));
            FillPoly(Rgb(40, 40, 44), W * x + 22, W * y - 9, W * x + 34, W * y - 6, W * x + 22, W * y - 4);
        }
    }

    // ---------------------------------------------------------------- American West

    void Barn(float x, float baseY, float w, float h)
    {
        var wood = Lit(Rgb(120, 80, 56));
        Rect(x - w / 2, baseY - h * 0.55f, w, h * 0.55f, wood);
        // The long roof with its steep middle and flared eaves.
        FillPoly(Lit(Rgb(90, 70, 60)), x - w * 0.62f, baseY - h * 0.5f, x - w * 0.3f, baseY - h * 0.8f, x, baseY - h, x + w * 0.3f, baseY - h * 0.8f, x + w * 0.62f, baseY - h * 0.5f);
        for (int k = 0; k < 10; k++) Line(x - w / 2 + k * w / 10, baseY - h * 0.55f, x - w / 2 + k * w / 10, baseY, 2, Shadowed(wood, 0.8f));
        Rect(x - w * 0.12f, baseY - h * 0.4f, w * 0.24f, h * 0.4f, Shadowed(wood, 0.6f));
    }

    void GrandTeton()
    {
        SetHorizon(W * 0.62f);
        Sky(0.5f);
        // The Tetons rise straight out of the flat valley: the Grand in the middle, jagged and steep.
        using (var range = Poly(-10, Horizon, -10, W * 0.46f, W * 0.14f, W * 0.38f, W * 0.26f, W * 0.3f, W * 0.36f, W * 0.33f,
            W * 0.46f, W * 0.14f, W * 0.52f, W * 0.24f, W * 0.58f, W * 0.2f, W * 0.66f, W * 0.34f, W * 0.78f, W * 0.3f, W * 0.9f, W * 0.42f, W + 10, W * 0.4f, W + 10, Horizon))
        {
            FillV(range, Far(Rgb(110, 110, 124), 0.2f), Far(Rgb(90, 96, 110), 0.25f), W * 0.14f, Horizon);
            canvas.Save();
            canvas.ClipPath(range);
            for (int k = 0; k < 16; k++)
            {
                float x = Rng.R(0.05f, 0.95f) * W, y = Rng.R(W * 0.2f, W * 0.5f);
                Line(x, y, x + Rng.R(-30, 30), y + Rng.R(40, 90), Rng.R(4, 9), Far(Rgb(246, 248, 252), 0.15f));
            }
            Rect(SunLeft ? W * 0.46f : 0, 0, W * 0.54f, Horizon, A(Rgb(40, 40, 60), 0.16f));
            canvas.Restore();
        }
        var forest = Enumerable.Repeat(Horizon, 129).ToArray();
        TreeLine(forest, -20, W + 20, 30, 60, 0.3f, "conifer", 0.5f);
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(170, 168, 120)), Lit(Rgb(140, 136, 96)));
        for (int i = 0; i < 120; i++) Oval(Rng.R(0, W), Rng.R(Horizon + 20, W), Rng.R(6, 16), Rng.R(3, 7), Lit(Rgb(130, 140, 110)));
        Barn(W * 0.36f, W * 0.84f, 320, 240);
        // A bison grazing near the barn.
        float bx = W * 0.76f, by = W * 0.9f;
        Oval(bx, by - 40, 70, 40, Rgb(70, 50, 40));
        Oval(bx - 50, by - 50, 34, 36, Rgb(60, 42, 34));
        for (int k = 0; k < 4; k++) Rect(bx - 50 + k * 30, by - 10, 10, 30, Rgb(50, 36, 30));
    }

    void Yosemite()
    {
        SetHorizon(W * 0.66f);
        Sky(0.5f);
        var granite = Lit(Rgb(200, 196, 186));
        var valley = Record(() =>
        {
            // El Capitan's sheer wall on the left, Half Dome at the far end, Bridalveil Fall on the right.
            using (var cap = Poly(-10, Horizon, -10, W * 0.16f, W * 0.1f, W * 0.14f, W * 0.24f, W * 0.2f, W * 0.3f, Horizon))
            {
                FillV(cap, granite, Mul(granite, 0.8f), W * 0.14f, Horizon);
                canvas.Save();
                canvas.ClipPath(cap);
                for (int k = 0; k < 10; k++) Line(k * W * 0.03f, W * 0.15f, k * W * 0.03f + 30, Horizon, 4, A(Mul(granite, 0.7f), 0.5f));
                canvas.Restore();
            }
            using (var dome = new SKPath())
            {
                float dx = W * 0.56f, dy = Horizon - 20;
                dome.MoveTo(dx - 170, dy);
                dome.CubicTo(dx - 160, dy - 200, dx - 40, dy - 250, dx + 60, dy - 250);
                dome.LineTo(dx + 66, dy);
                dome.Close();
                Fill(dome, Far(Rgb(200, 196, 186), 0.3f));
                Rect(dx + 50, dy - 250, 16, 250, Far(Rgb(140, 136, 130), 0.3f));
            }
            using (var right = Poly(W + 10, Horizon, W + 10, W * 0.24f, W * 0.86f, W * 0.3f, W * 0.74f, Horizon))
                FillV(right, Mul(granite, 0.92f), Mul(granite, 0.75f), W * 0.24f, Horizon);
            RectV(W * 0.86f, W * 0.32f, 16, Horizon - W * 0.32f, A(SKColors.White, 0.9f), A(SKColors.White, 0.5f));
            var trees = Enumerable.Repeat(Horizon + 4, 129).ToArray();
            TreeLine(trees, -20, W + 20, 60, 120, 0.15f, "conifer", 0.45f);
        });
        Sea(Horizon + 6, Rgb(60, 100, 90), valley, 0.55f);
        var bank = Rolling(W * 0.88f, 10, 2);
        Land(bank, Lit(Rgb(120, 150, 80)), Lit(Rgb(90, 120, 60)));
        Conifer(W * 0.06f, W + 10, 420, Lit(Rgb(36, 80, 56)), Snowy);
    }

    // ---------------------------------------------------------------- caves and springs

    void SonDoong()
    {
        SetHorizon(W * 0.3f);
        // The light comes down the doline from high above, whatever the hour outside.
        SunX = W * 0.4f;
        SunY = -W * 0.1f;
        var r = Rng.Fork("son_doong");
        // Daylight seen through the collapsed roof: pale sky, bright near the sun.
        RectV(-10, -10, W + 20, W * 0.3f, Rgb(112, 172, 224), Rgb(232, 242, 240));
        Glow(W * 0.42f, W * 0.04f, W * 0.24f, Rgb(255, 252, 232), 0.8f);
        // The doline's rim, ragged, jungle growing over its lip.
        float[] hole = { 0.18f, -0.01f, 0.22f, 0.08f, 0.28f, 0.14f, 0.36f, 0.17f, 0.44f, 0.18f, 0.52f, 0.16f, 0.58f, 0.11f, 0.63f, 0.04f, 0.64f, -0.01f };
        var rimPts = new List<(float x, float y)>();
        for (int i = 0; i < hole.Length; i += 2) rimPts.Add((W * hole[i] + (i > 0 && i < hole.Length - 2 ? r.R(-14, 14) : 0), W * hole[i + 1] + (i > 0 && i < hole.Length - 2 ? r.R(-10, 10) : 0)));
        // The cave further in: a vast hall, paler with the haze hanging in it, the passage
        // running on to the right towards a second skylight lost in mist.
        var hall = Rgb(112, 112, 104);
        using (var roof = new SKPath())
        {
            roof.FillType = SKPathFillType.EvenOdd;
            roof.AddRect(new SKRect(-10, -10, W + 10, W + 10));
            roof.MoveTo(rimPts[0].x, -10);
            foreach (var (x, y) in rimPts) roof.LineTo(x, y);
            roof.LineTo(rimPts[^1].x, -10);
            roof.Close();
            FillV(roof, Rgb(84, 82, 76), Mix(hall, Rgb(200, 204, 190), 0.35f), 0, W * 0.62f);
            // Bedding in the far walls, curving round the hall below the hole (no clip needed).
            for (int k = 0; k < 9; k++)
            {
                float y = W * (0.24f + k * 0.045f);
                using var bed = new SKPath();
                bed.MoveTo(-10, y + r.R(-10, 10));
                bed.QuadTo(W * 0.45f, y - W * 0.08f + r.R(-20, 20), W + 10, y + r.R(-20, 20));
                Stroke(bed, 4, A(Rgb(70, 70, 66), 0.3f));
            }
        }
        Glow(W * 0.42f, W * 0.2f, W * 0.28f, Rgb(236, 226, 196), 0.5f);
        Glow(W * 0.74f, W * 0.46f, 220, Rgb(230, 234, 220), 0.4f);
        // Jungle hanging over the lip of the doline far above.
        for (int i = 1; i < rimPts.Count - 1; i++)
            for (int k = 0; k < 3; k++)
            {
                float x = rimPts[i].x + r.R(-40, 40), y = rimPts[i].y + r.R(-16, 6);
                var leaf = Vary(Rgb(56, 100, 46), 12);
                Circle(x, y, r.R(16, 30), leaf);
                Circle(x - 6, y - 8, r.R(8, 14), Mix(leaf, Rgb(220, 230, 170), 0.3f));
                if (k == 0) Line(x, y, x + r.R(-6, 6), y + r.R(40, 120), 2, A(Rgb(60, 96, 50), 0.7f));
            }
        // The near rock framing the hall: the walls close on each side and the roof above,
        // cut with flowstone and darker by far than the lit hall.
        using (var frame = new SKPath())
        {
            frame.FillType = SKPathFillType.EvenOdd;
            frame.AddRect(new SKRect(-10, -10, W + 10, W + 10));
            frame.MoveTo(W * 0.03f, W * 0.8f);
            frame.CubicTo(W * 0.1f, W * 0.5f, W * 0.1f, W * 0.2f, W * 0.16f, -10);
            frame.LineTo(W * 0.7f, -10);
            frame.CubicTo(W * 0.78f, W * 0.12f, W * 0.96f, W * 0.2f, W * 0.98f, W * 0.36f);
            frame.CubicTo(W * 1.0f, W * 0.5f, W * 0.94f, W * 0.66f, W * 0.97f, W * 0.8f);
            frame.Close();
            FillV(frame, Rgb(46, 44, 42), Rgb(36, 34, 32), 0, W);
            // Flowstone streaks down the near walls, kept to where the walls are so they need no clip.
            for (int k = 0; k < 40; k++)
            {
                bool left = k % 2 == 0;
                float y = r.R(0, W * 0.62f), x = left ? r.R(-20, W * 0.07f) : r.R(W * 0.985f, W + 20);
                Line(x, y, x + r.R(-10, 10), y + r.R(80, 240), r.R(8, 24), A(Rgb(78, 72, 64), 0.5f));
            }
            Stroke(frame, 10, A(Rgb(150, 140, 120), 0.35f));
        }
        // The shaft of light, widening as it falls onto the jungle inside the cave.
        for (int k = 0; k < 4; k++)
        {
            float spread = k * 36;
            FillPoly(A(Rgb(255, 248, 214), 0.1f), W * 0.27f - spread * 0.3f, W * 0.14f, W * 0.56f + spread * 0.3f, W * 0.16f, W * 0.72f + spread, W * 0.66f, W * 0.26f - spread, W * 0.68f);
        }
        for (int k = 0; k < 5; k++)
        {
            float x = W * r.R(0.3f, 0.52f);
            FillPoly(A(SKColors.White, 0.07f), x, W * 0.15f, x + 30, W * 0.15f, x + 30 + (x - W * 0.28f) * 0.9f + 80, W * 0.66f, x + (x - W * 0.28f) * 0.9f, W * 0.66f);
        }
        // The jungle on the cave floor: a mound of tall trees, lit from straight above.
        using (var mound = new SKPath())
        {
            mound.MoveTo(W * 0.2f, W * 0.74f);
            mound.CubicTo(W * 0.26f, W * 0.56f, W * 0.42f, W * 0.5f, W * 0.52f, W * 0.52f);
            mound.CubicTo(W * 0.62f, W * 0.54f, W * 0.7f, W * 0.62f, W * 0.76f, W * 0.74f);
            mound.Close();
            FillV(mound, Rgb(78, 124, 56), Rgb(40, 70, 40), W * 0.5f, W * 0.74f);
        }
        // Tall rainforest trees, their thin trunks bare below crowns that catch the light.
        for (int i = 0; i < 30; i++)
        {
            float x = r.R(W * 0.24f, W * 0.72f);
            float baseY = W * 0.72f - (1 - Math.Abs(x - W * 0.48f) / (W * 0.26f)) * W * 0.12f + r.R(0, 30);
            float h = r.R(110, 230);
            Line(x, baseY, x + r.R(-8, 8), baseY - h, r.R(4, 8), Rgb(84, 72, 56));
            var leaf = Vary(Rgb(66, 124, 50), 18);
            float cy = baseY - h, cr = r.R(30, 50);
            // Each crown a cluster of leaf masses round a fuller heart, lit on top where the
            // shaft falls.
            Circle(x, cy + cr * 0.2f, cr, Mul(leaf, 0.7f));
            Circle(x, cy, cr * 0.85f, leaf);
            for (int k = 0; k < 4; k++)
            {
                float lx = x + r.R(-0.7f, 0.7f) * cr, ly = cy - r.R(0.1f, 0.6f) * cr;
                Circle(lx, ly, cr * 0.4f, Mix(leaf, Rgb(250, 248, 200), 0.12f + k * 0.05f));
            }
        }
        // Ferns and palms at the foot of the jungle.
        for (int i = 0; i < 14; i++)
        {
            float x = r.R(W * 0.22f, W * 0.74f), y = W * 0.72f + r.R(-6, 10);
            for (int k = -3; k <= 3; k++)
                Line(x, y, x + k * 14, y - 40 + Math.Abs(k) * 8, 4, Vary(Rgb(60, 110, 50), 10));
        }
        Glow(W * 0.48f, W * 0.5f, 260, Rgb(255, 250, 210), 0.35f);
        Mist(W * 0.69f, 90, 0.45f);
        // Stalagmites rising from the floor each side, lit on the side facing the light.
        foreach (var (x, h, w) in new[] { (0.06f, 420f, 70f), (0.14f, 260f, 46f), (0.86f, 360f, 60f), (0.94f, 520f, 80f), (0.78f, 200f, 36f) })
        {
            float sx = W * x, by = W * 0.8f;
            using var mite = new SKPath();
            mite.MoveTo(sx - w, by);
            mite.CubicTo(sx - w * 0.6f, by - h * 0.5f, sx - w * 0.3f, by - h * 0.9f, sx, by - h);
            mite.CubicTo(sx + w * 0.3f, by - h * 0.9f, sx + w * 0.6f, by - h * 0.5f, sx + w, by);
            mite.Close();
            FillV(mite, Rgb(120, 112, 98), Rgb(70, 64, 56), by - h, by);
        }
        // The floor in front: the calcite terraces, scalloped rims of cream stone holding still
        // pale green pools, stepping down towards us.
        RectV(-10, W * 0.74f, W + 20, W * 0.28f, Rgb(150, 136, 112), Rgb(96, 86, 72));
        // Boulders fallen from the roof lie along the back of the terraces.
        for (int i = 0; i < 12; i++)
        {
            float x = r.R(0, W), y = W * 0.745f, br = r.R(14, 36);
            FillPoly(Rgb(82, 76, 66), x - br * 1.4f, y + br * 0.3f, x - br, y - br * 0.5f, x - br * 0.1f, y - br * 0.8f, x + br * 1.1f, y - br * 0.3f, x + br * 1.5f, y + br * 0.3f);
            FillPoly(Rgb(140, 130, 110), x - br, y - br * 0.5f, x - br * 0.1f, y - br * 0.8f, x + br * 0.4f, y - br * 0.6f, x - br * 0.4f, y - br * 0.2f);
        }
        for (int t = 0; t < 5; t++)
        {
            float depth = t / 4f, rowY = W * (0.76f + t * t * 0.012f + t * 0.02f);
            float x0 = -r.R(40, 200);
            while (x0 < W)
            {
                float w = r.R(220, 520) * (0.6f + depth * 0.8f), sag = w * r.R(0.08f, 0.18f);
                float y = rowY + r.R(-14, 14) * (1 + depth);
                using var pool = new SKPath();
                pool.MoveTo(x0, y);
                pool.CubicTo(x0 + w * 0.1f, y + sag, x0 + w * 0.9f, y + sag, x0 + w, y);
                pool.Close();
                var water = Mix(Rgb(120, 170, 150), Rgb(214, 232, 214), 0.55f - depth * 0.4f);
                Fill(pool, water);
                Line(x0 + w * 0.25f, y + sag * 0.35f, x0 + w * 0.55f, y + sag * 0.4f, 3 + depth * 3, A(SKColors.White, 0.35f));
                // The rim's lip, and the shadowed face falling to the pool below.
                using var face = new SKPath();
                face.MoveTo(x0 - 4, y);
                face.CubicTo(x0 + w * 0.1f, y + sag, x0 + w * 0.9f, y + sag, x0 + w + 4, y);
                face.LineTo(x0 + w + 4, y + 6);
                face.CubicTo(x0 + w * 0.9f, y + sag * 1.5f + 16 * (1 + depth), x0 + w * 0.1f, y + sag * 1.5f + 16 * (1 + depth), x0 - 4, y + 6);
                face.Close();
                FillV(face, Rgb(232, 220, 190), Rgb(160, 140, 108), y, y + sag * 1.5f + 20);
                x0 += w - 6;
            }
        }
        // Explorers for scale: a line of tiny figures with headlamps climbing towards the jungle,
        // and a pair on the terraces in front.
        foreach (var (x, y, s) in new[] { (0.3f, 0.715f, 10f), (0.33f, 0.72f, 10f), (0.36f, 0.724f, 10f), (0.62f, 0.73f, 11f), (0.42f, 0.86f, 20f), (0.47f, 0.875f, 22f) })
            Caver(W * x, W * y, s);
    }

    /// <summary>A tiny caver in an orange suit and helmet, the headlamp shining.</summary>
    void Caver(float x, float y, float s)
    {
        Oval(x + s * 0.4f, y, s * 0.5f, s * 0.12f, A(Rgb(20, 20, 20), 0.35f));
        FillPoly(Rgb(226, 120, 40), x - s * 0.3f, y, x - s * 0.22f, y - s * 1.1f, x + s * 0.22f, y - s * 1.1f, x + s * 0.3f, y);
        Line(x, y - s * 0.5f, x, y, s * 0.12f, Rgb(120, 60, 30));
        Circle(x, y - s * 1.3f, s * 0.22f, Rgb(220, 180, 150));
        Circle(x, y - s * 1.42f, s * 0.24f, Rgb(240, 220, 80));
        Glow(x + s * 0.2f, y - s * 1.4f, s * 1.2f, Rgb(255, 246, 190), 0.7f);
        Circle(x + s * 0.2f, y - s * 1.4f, s * 0.1f, SKColors.White);
    }

    void PhongNha()
    {
        SetHorizon(W * 0.44f);
        Sky(0.6f);
        // A karst wall covered in jungle, the river flowing out of a dark cave mouth at its foot.
        using var cliff = Poly(-10, Horizon + 60, -10, W * 0.12f, W * 0.2f, W * 0.08f, W * 0.5f, W * 0.14f, W * 0.8f, W * 0.06f, W + 10, W * 0.16f, W + 10, Horizon + 60);
        FillV(cliff, Lit(Rgb(90, 130, 80)), Lit(Rgb(60, 100, 60)), W * 0.06f, Horizon + 60);
        canvas.Save();
        canvas.ClipPath(cliff);
        // Crowns of the forest on the wall, each lit on the sun's side and shaded under, so they
        // read as trees rather than as blots of colour.
        var jungle = Rng.Fork("jungle");
        for (int i = 0; i < 220; i++)
        {
            float cx = jungle.R(-20, W + 20), cy = jungle.R(W * 0.1f, Horizon + 40), r = jungle.R(10, 22);
            var leaf = Lit(Vary(Rgb(64, 110, 56), 14));
            Circle(cx, cy + r * 0.12f, r, Mul(leaf, 0.75f));
            Circle(cx + (SunLeft ? -r : r) * 0.2f, cy - r * 0.2f, r * 0.6f, Mix(leaf, SunColour, 0.18f));
        }
        for (int i = 0; i < 40; i++)
        {
            float cx = Rng.R(0, W), cy = Rng.R(W * 0.1f, Horizon), r = Rng.R(20, 44);
            var leaf = Lit(Vary(Rgb(70, 120, 60), 18));
            Circle(cx, cy + r * 0.12f, r, Mul(leaf, 0.78f));
            Circle(cx, cy, r * 0.92f, leaf);
            Circle(cx + (SunLeft ? -r : r) * 0.28f, cy - r * 0.3f, r * 0.5f, Mix(leaf, SunColour, 0.22f));
        }
        canvas.Restore();
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(W * 0.24f, Horizon + 70);
            mouth.CubicTo(W * 0.28f, Horizon - 150, W * 0.72f, Horizon - 160, W * 0.76f, Horizon + 70);
            mouth.Close();
            Fill(mouth, Rgb(24, 22, 24));
        }
        Sea(Horizon + 70, Rgb(40, 110, 100), null);
        // Dragon boats on the jade-green river.
        foreach (var (x, y, w) in new[] { (0.36f, 0.7f, 160f), (0.64f, 0.86f, 220f) })
        {
            float bx = W * x, by = W * y;
            FillPoly(Lit(Rgb(200, 60, 40)), bx - w / 2, by - w * 0.1f, bx + w / 2, by - w * 0.1f, bx + w * 0.4f, by, bx - w * 0.4f, by);
            Rect(bx - w * 0.3f, by - w * 0.26f, w * 0.6f, w * 0.16f, Lit(Rgb(240, 200, 80)));
            FillPoly(Lit(Rgb(240, 200, 80)), bx + w / 2, by - w * 0.1f, bx + w * 0.6f, by - w * 0.3f, bx + w * 0.42f, by - w * 0.14f);
            Person(bx - w * 0.1f, by - w * 0.24f);
        }
    }

    void Blautopf()
    {
        SetHorizon(W * 0.3f);
        Sky(0.4f);
        // A steep wooded slope behind; the pool's deep blue funnel in front of the old mill.
        var slope = Ridge(Horizon + 30, 40, 0.5f);
        Land(slope, Lit(Rgb(70, 110, 60)), Lit(Rgb(50, 90, 50)));
        TreeLine(slope, -20, W + 20, 80, 140, 0.1f, Season == Season.Autumn ? "round" : "conifer", 0.5f);
        // The half-timbered mill on the far bank with its water wheel.
        float mx = W * 0.66f, my = W * 0.5f;
        Rect(mx - 150, my - 160, 300, 160, Lit(Rgb(240, 230, 210)));
        for (int k = 0; k < 7; k++) Line(mx - 150 + k * 50, my - 160, mx - 150 + k * 50, my, 6, Lit(Rgb(110, 60, 40)));
        Line(mx - 150, my - 80, mx + 150, my - 80, 6, Lit(Rgb(110, 60, 40)));
        FillPoly(Lit(Rgb(170, 70, 50)), mx - 170, my - 160, mx, my - 290, mx + 170, my - 160);
        Circle(mx - 190, my - 40, 60, Lit(Rgb(110, 70, 40)));
        Circle(mx - 190, my - 40, 44, Lit(Rgb(70, 110, 60)));
        for (int k = 0; k < 8; k++) Line(mx - 190, my - 40, mx - 190 + Stable.Cos(k * 0.785f) * 60, my - 40 + Stable.Sin(k * 0.785f) * 60, 5, Lit(Rgb(110, 70, 40)));
        // The spring: a round pool, its water a deep glowing blue, paler at the shallow rim.
        float px = W * 0.46f, py = W * 0.76f;
        Oval(px, py, 520, 230, Lit(Rgb(110, 150, 110)));
        Oval(px, py, 470, 200, Lit(Rgb(90, 180, 190)));
        Oval(px, py + 10, 360, 150, Lit(Rgb(30, 120, 190)));
        Oval(px, py + 20, 220, 90, Lit(Rgb(16, 70, 150)));
        Oval(px, py + 26, 110, 44, Lit(Rgb(10, 40, 110)));
        for (int k = 0; k < 20; k++) Line(px + Rng.R(-300, 300), py + Rng.R(-120, 120), px + Rng.R(-300, 300), py + Rng.R(-120, 120), 2, A(SKColors.White, 0.15f));
        Bush(W * 0.08f, W * 0.94f, 80, Lit(Leaf()), false);
        Bush(W * 0.92f, W * 0.96f, 70, Lit(Leaf()), false);
    }
}
