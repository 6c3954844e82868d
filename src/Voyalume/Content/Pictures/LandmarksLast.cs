using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Alpine villages, a crater, terraces, gardens and two cities of the middle halls.</summary>
internal sealed partial class Sketch
{
    bool PaintLastLandmark()
    {
        switch (Place.Landmark)
        {
            case "interlaken": Interlaken(); return true;
            case "alpbach": Alpbach(); return true;
            case "maui": Haleakala(); return true;
            case "mu_cang_chai": MuCangChai(); return true;
            case "kanazawa": Kenrokuen(); return true;
            case "gyeongju": Bulguksa(); return true;
            case "rotterdam": Erasmus(); return true;
            case "madrid": Metropolis(); return true;
            default: return false;
        }
    }

    void Interlaken()
    {
        SetHorizon(W * 0.56f);
        Sky(0.4f);
        // The Jungfrau's snow wall at the valley's end, paragliders drifting over the town's meadow.
        Peaks(Horizon - 20, 300, 420, 3, Rgb(200, 206, 216), 0.2f, true, 0.8f);
        var valley = Ridge(Horizon + 20, 30, 0.5f);
        Land(valley, Lit(Rgb(80, 130, 70)), Lit(Rgb(60, 110, 60)));
        TreeLine(valley, -20, W + 20, 60, 100, 0.1f, "conifer", 0.6f);
        RectV(-10, W * 0.78f, W + 20, W * 0.22f, Lit(Grass()), Lit(Mul(Grass(), 0.85f)));
        for (int i = 0; i < 5; i++) House(W * (0.04f + i * 0.2f), W * 0.84f, 120, 90, Rgb(236, 226, 206), Rgb(110, 70, 50), 60);
        foreach (var (x, y, c) in new[] { (0.3f, 0.3f, Rgb(230, 60, 50)), (0.56f, 0.22f, Rgb(60, 120, 220)), (0.76f, 0.36f, Rgb(240, 190, 40)) })
        {
            using var wing = new SKPath();
            wing.AddArc(new SKRect(W * x - 60, W * y - 20, W * x + 60, W * y + 30), 200, 140);
            Stroke(wing, 14, Lit(c));
            Line(W * x - 50, W * y, W * x, W * y + 60, 1.5f, Lit(Rgb(60, 60, 60)));
            Line(W * x + 50, W * y, W * x, W * y + 60, 1.5f, Lit(Rgb(60, 60, 60)));
            Circle(W * x, W * y + 64, 6, Lit(Rgb(60, 60, 70)));
        }
        Flowers(W * 0.9f, W, 40);
    }

    void Alpbach()
    {
        SetHorizon(W * 0.44f);
        Sky(0.4f);
        Peaks(Horizon + 20, 160, 240, 4, Rgb(120, 120, 126), 0.35f, Snowy || Rng.Chance(0.5f));
        var slope = Ridge(Horizon + 60, 30, 0.5f);
        Land(slope, Lit(Grass()), Lit(Mul(Grass(), 0.85f)));
        // Dark timber chalets with balconies heavy with red geraniums, the church's onion spire.
        var wood = Lit(Rgb(110, 70, 44));
        foreach (var (x, y, w) in new[] { (0.16f, 0.78f, 220f), (0.56f, 0.9f, 280f), (0.84f, 0.72f, 170f) })
        {
            float cx = W * x, by = W * y, h = w * 0.7f;
            Rect(cx - w / 2, by - h * 0.45f, w, h * 0.45f, Lit(Rgb(240, 232, 214)));
            Rect(cx - w / 2, by - h, w, h * 0.55f, wood);
            FillPoly(Lit(Rgb(80, 60, 50)), cx - w * 0.62f, by - h, cx, by - h - w * 0.32f, cx + w * 0.62f, by - h);
            Rect(cx - w * 0.55f, by - h * 0.62f, w * 1.1f, 8, wood);
            for (int k = 0; k < 10; k++) Circle(cx - w * 0.5f + k * w * 0.11f, by - h * 0.64f, w * 0.035f, Lit(Rgb(220, 40, 50)));
            Windows(cx - w * 0.4f, by - h * 0.95f, w * 0.8f, h * 0.3f, 3, 1, Lit(Rgb(60, 60, 70)));
        }
        float tx = W * 0.4f, ty = W * 0.62f;
        Rect(tx - 20, ty - 160, 40, 160, Lit(Rgb(246, 244, 236)));
        Onion(tx, ty - 160, 40, Lit(Rgb(80, 80, 90)), 6);
    }

    void Haleakala()
    {
        SetHorizon(W * 0.4f);
        Sky(0.3f);
        // Above the clouds: the crater's red and ochre cinder cones, the sea of cloud beyond.
        RectV(-10, Horizon - 40, W + 20, 80, Lit(Rgb(250, 246, 240)), Lit(Rgb(236, 232, 230)));
        for (int i = 0; i < 16; i++) Circle(Rng.R(0, W), Horizon - Rng.R(0, 40), Rng.R(30, 60), Lit(Rgb(252, 250, 246)));
        using (var floor = Poly(-10, Horizon + 20, W + 10, Horizon + 30, W + 10, W + 10, -10, W + 10))
            FillV(floor, Lit(Rgb(170, 110, 80)), Lit(Rgb(120, 80, 60)), Horizon, W);
        foreach (var (x, y, r, c) in new[] { (0.3f, 0.6f, 120f, Rgb(190, 90, 60)), (0.62f, 0.54f, 90f, Rgb(200, 140, 80)), (0.8f, 0.66f, 70f, Rgb(150, 70, 50)) })
        {
            using var cone = Isle(W * x, W * y, r * 1.6f, r);
            Fill(cone, Lit(c));
            Oval(W * x, W * y - r * 0.9f, r * 0.4f, r * 0.1f, Shadowed(Lit(c), 0.7f));
        }
        // Silverswords on the rim in front.
        foreach (float x in new[] { 0.1f, 0.2f, 0.86f })
        {
            float sx = W * x, sy = W * 0.94f;
            for (int k = 0; k < 12; k++)
            {
                float a = -3.14f + k * 0.26f;
                Line(sx, sy, sx + Stable.Cos(a) * 40, sy + Stable.Sin(a) * 40, 4, Lit(Rgb(200, 210, 200)));
            }
        }
    }

    void MuCangChai()
    {
        SetHorizon(W * 0.22f);
        Sky(0.3f);
        // Hillsides carved into curving terraces of ripening gold rice, a stilt house among them.
        for (int k = 0; k < 18; k++)
        {
            float y = Horizon + k * 46;
            using var band = new SKPath();
            band.MoveTo(-10, y);
            band.CubicTo(W * 0.3f, y - 60 + 10 * Stable.Sin(k), W * 0.6f, y + 60, W + 10, y - 10);
            band.LineTo(W + 10, y + 60);
            band.CubicTo(W * 0.6f, y + 110, W * 0.3f, y - 10, -10, y + 50);
            band.Close();
            Fill(band, Lit(k % 3 == 0 ? Rgb(220, 190, 60) : k % 3 == 1 ? Rgb(190, 180, 60) : Rgb(140, 160, 60)));
            using var edge = new SKPath();
            edge.MoveTo(-10, y);
            edge.CubicTo(W * 0.3f, y - 60 + 10 * Stable.Sin(k), W * 0.6f, y + 60, W + 10, y - 10);
            Stroke(edge, 4, Lit(Rgb(100, 110, 50)));
        }
        float hx = W * 0.7f, hy = W * 0.56f;
        for (int k = 0; k < 4; k++) Line(hx - 60 + k * 40, hy, hx - 60 + k * 40, hy + 40, 5, Lit(Rgb(90, 70, 50)));
        Rect(hx - 70, hy - 50, 140, 50, Lit(Rgb(150, 110, 70)));
        FillPoly(Lit(Rgb(110, 90, 70)), hx - 90, hy - 50, hx, hy - 110, hx + 90, hy - 50);
        for (int i = 0; i < 3; i++) Person(W * (0.3f + i * 0.06f), W * (0.8f + i * 0.02f));
    }

    void Kenrokuen()
    {
        SetHorizon(W * 0.36f);
        Sky(0.4f);
        var trees = Ridge(Horizon + 20, 20, 0.5f);
        Land(trees, Lit(Rgb(60, 100, 60)), Lit(Rgb(50, 90, 50)));
        for (int i = 0; i < 24; i++) Circle(Rng.R(0, W), Rng.R(Horizon, W * 0.56f), Rng.R(30, 56), Lit(Vary(Season == Season.Autumn ? Rgb(200, 90, 40) : Rgb(60, 110, 56), 16)));
        float water = W * 0.6f;
        Water(water, W, Rgb(50, 90, 90), true);
        // The two-legged Kotoji stone lantern standing in the pond, one leg on a stone, under a pine.
        float lx = W * 0.46f, ly = W * 0.82f;
        var stone = Lit(Rgb(120, 116, 110));
        Line(lx - 50, ly, lx - 30, ly - 150, 14, stone);
        Line(lx + 60, ly - 40, lx + 30, ly - 150, 14, stone);
        Oval(lx + 60, ly - 30, 40, 16, Lit(Rgb(100, 96, 90)));
        Rect(lx - 50, ly - 170, 100, 24, stone);
        Rect(lx - 30, ly - 230, 60, 60, stone);
        Rect(lx - 14, ly - 216, 28, 30, Lit(Rgb(250, 220, 150)));
        FillPoly(stone, lx - 120, ly - 230, lx, ly - 290, lx + 120, ly - 230);
        Circle(lx, ly - 300, 12, stone);
        Line(W * 0.9f, W * 0.9f, W * 0.76f, W * 0.5f, 20, Lit(Rgb(90, 70, 56)));
        foreach (var (x, y) in new[] { (0.7f, 0.5f), (0.62f, 0.56f), (0.8f, 0.46f) }) Oval(W * x, W * y, 90, 20, Lit(Rgb(40, 80, 50)));
        for (int k = 0; k < 8; k++) Line(W * 0.56f + k * 30, W * 0.46f, W * 0.56f + k * 30, W * 0.6f, 2, Lit(Rgb(200, 180, 140)));
    }

    void Bulguksa()
    {
        SetHorizon(W * 0.5f);
        Sky(0.4f);
        var hills = Ridge(Horizon - 40, 30, 0.5f);
        Land(hills, Far(Rgb(70, 110, 70), 0.3f), Far(Rgb(70, 110, 70), 0.25f));
        // The temple's stone terrace with its double stairway bridges, the pavilion above.
        var stone = Lit(Rgb(190, 180, 160));
        float baseY = W * 0.84f;
        Rect(-10, W * 0.52f, W + 20, baseY - W * 0.52f, stone);
        for (int r = 0; r < 8; r++) for (int c = 0; c < 20; c++) Rect(c * W / 19f + (r % 2) * 26, W * 0.54f + r * 36, W / 20f, 2, A(Shadowed(stone, 0.7f), 0.6f));
        foreach (float x in new[] { 0.3f, 0.6f })
        {
            using var stair = Poly(W * x - 50, baseY, W * x - 30, W * 0.52f, W * x + 30, W * 0.52f, W * x + 50, baseY);
            Fill(stair, Mix(stone, SKColors.White, 0.2f));
            for (int k = 0; k < 16; k++) Line(W * x - 48 + k, baseY - k * 20, W * x + 48 - k, baseY - k * 20, 2, Shadowed(stone, 0.8f));
            using var arch = new SKPath();
            arch.AddArc(new SKRect(W * x - 40, baseY - 160, W * x + 40, baseY - 80), 180, 180);
            Fill(arch, Lit(Rgb(70, 60, 56)));
        }
        var red = Lit(Rgb(170, 50, 40));
        Rect(W * 0.18f, W * 0.4f, W * 0.64f, W * 0.12f, Lit(Rgb(236, 226, 200)));
        for (int k = 0; k < 10; k++) Rect(W * 0.18f + k * W * 0.07f, W * 0.4f, 10, W * 0.12f, red);
        HanokRoof(W * 0.5f, W * 0.4f, W * 0.36f, 70);
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(180, 170, 150)), Lit(Rgb(160, 150, 130)));
        for (int i = 0; i < 6; i++) Person(Rng.R(0.1f, 0.9f) * W, Rng.R(baseY + 20, W - 10));
    }

    void Erasmus()
    {
        SetHorizon(W * 0.6f);
        Sky(0.5f);
        var city = Record(() =>
        {
            Blocks(Horizon, 100, 320, 0.3f, 50, 100);
            // The Erasmus bridge: a white bent pylon, the "swan", with its fan of cables.
            float px = W * 0.42f, top = W * 0.16f;
            using (var pylon = new SKPath())
            {
                pylon.MoveTo(px - 40, Horizon + 20);
                pylon.QuadTo(px - 30, W * 0.36f, px + 20, top);
                pylon.LineTo(px + 40, top);
                pylon.QuadTo(px, W * 0.36f, px, Horizon + 20);
                pylon.Close();
                Fill(pylon, Lit(Rgb(240, 240, 240)));
            }
            for (int k = 0; k < 16; k++) Line(px + 24, top + k * 14, px + 60 + k * 34, Horizon - 6, 1.5f, Lit(Rgb(230, 230, 230)));
            for (int k = 0; k < 4; k++) Line(px + 20, top + k * 20, px - 80 - k * 40, Horizon - 6, 2, Lit(Rgb(230, 230, 230)));
            Rect(-10, Horizon - 10, W + 20, 12, Lit(Rgb(200, 200, 206)));
            // The yellow cube houses tipped on their corners at the far bank.
            for (int k = 0; k < 5; k++)
            {
                float cx = W * (0.76f + k * 0.05f), cy = Horizon - 60;
                FillPoly(Lit(Rgb(240, 200, 60)), cx, cy - 26, cx + 26, cy, cx, cy + 26, cx - 26, cy);
                Line(cx, cy + 26, cx, Horizon, 6, Lit(Rgb(200, 200, 200)));
            }
        });
        Sea(Horizon, Rgb(60, 90, 110), city, 0.45f);
        Boat(W * 0.3f, W * 0.84f, 200, false);
    }

    void Metropolis()
    {
        SetHorizon(W * 0.8f);
        Sky(0.4f);
        // The Metropolis building's rounded prow at the fork of Gran Vía, its black dome with the gilded winged figure.
        var stone = Lit(Rgb(236, 226, 206));
        float cx = W * 0.5f;
        Rect(cx - 260, W * 0.4f, 140, Horizon - W * 0.4f, Shadowed(stone, 0.9f));
        Rect(cx + 120, W * 0.4f, 140, Horizon - W * 0.4f, Shadowed(stone, 0.86f));
        Rect(cx - 120, W * 0.36f, 240, Horizon - W * 0.36f, stone);
        for (int r = 0; r < 5; r++) for (int c = 0; c < 6; c++) Rect(cx - 110 + c * 38, W * 0.4f + r * 70, 20, 40, Lit(Rgb(70, 70, 80)));
        for (int k = 0; k < 4; k++) Rect(cx - 110 + k * 70, W * 0.3f, 18, W * 0.06f, stone);
        Rect(cx - 130, W * 0.29f, 260, 12, stone);
        using (var dome = new SKPath())
        {
            dome.MoveTo(cx - 110, W * 0.29f);
            dome.CubicTo(cx - 110, W * 0.14f, cx + 110, W * 0.14f, cx + 110, W * 0.29f);
            dome.Close();
            Fill(dome, Lit(Rgb(40, 44, 50)));
        }
        for (int k = -2; k <= 2; k++) Line(cx + k * 40, W * 0.29f, cx + k * 12, W * 0.17f, 3, Lit(Rgb(220, 180, 70)));
        Rect(cx - 8, W * 0.12f, 16, 40, Lit(Rgb(220, 180, 70)));
        FillPoly(Lit(Rgb(230, 190, 70)), cx - 50, W * 0.1f, cx, W * 0.13f, cx + 50, W * 0.08f, cx, W * 0.15f);
        RectV(-10, Horizon, W + 20, W - Horizon, Lit(Rgb(120, 120, 126)), Lit(Rgb(90, 90, 96)));
        for (int k = 0; k < 6; k++) Rect(W * (0.1f + k * 0.14f), Horizon + 60, 60, 10, Lit(Rgb(240, 240, 240)));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(Horizon + 20, W - 10));
    }
}
