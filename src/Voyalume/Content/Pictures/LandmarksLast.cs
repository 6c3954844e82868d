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
            case "maui": RoadToHana(); return true;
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

    void RoadToHana()
    {
        // Wai'anapanapa on the road to Hana: a cove of black lava sand under green jungle, the
        // surf bursting white on the lava arch, a waterfall down the cliff behind, and Haleakalā's
        // long shield of a mountain far off under its band of cloud.
        SetHorizon(W * 0.38f);
        Sky(0.5f);
        var far = Record(() =>
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, 0, W + 10, Horizon + 4));
            var shield = new float[129];
            for (int i = 0; i <= 128; i++) { float u = i / 128f; shield[i] = Horizon - 170 * MathF.Max(0, 1 - MathF.Abs(u - 0.3f) * 1.6f) + 3 * Stable.Sin(i * 0.8f); }
            Land(shield, Far(Rgb(90, 100, 110), 0.6f), Far(Rgb(90, 110, 100), 0.5f));
            for (int i = 0; i < 14; i++) Cloud(Rng.R(0, W * 0.7f), Horizon - Rng.R(70, 110), Rng.R(90, 160));
            canvas.Restore();
        });
        Sea(Horizon, Rgb(20, 70, 140), far, 0.25f);
        // The cliff behind the cove, jungle to its top, a waterfall dropping down it.
        using (var cliff = new SKPath())
        {
            cliff.MoveTo(W * 0.42f, W * 0.62f);
            cliff.CubicTo(W * 0.5f, W * 0.4f, W * 0.6f, W * 0.3f, W * 0.74f, W * 0.26f);
            cliff.LineTo(W + 10, W * 0.2f);
            cliff.LineTo(W + 10, W * 0.7f);
            cliff.Close();
            FillV(cliff, Lit(Rgb(60, 110, 56)), Lit(Rgb(36, 80, 44)), W * 0.2f, W * 0.7f);
            using var jungle = new ShoreBatch(Lit(Rgb(30, 76, 40)), Lit(Rgb(70, 130, 56)), Lit(Rgb(110, 160, 70)), Lit(Rgb(50, 50, 46)));
            for (int i = 0; i < 260; i++)
            {
                float x = Rng.R(W * 0.42f, W + 10), y = Rng.R(W * 0.2f, W * 0.7f);
                if (cliff.Contains(x, y)) jungle.Circle(i % 9 == 0 ? 3 : i % 3, x, y, Rng.R(8, 22));
            }
            jungle.Draw(this);
        }
        float fx = W * 0.8f;
        using (var fall = Poly(fx - 14, W * 0.27f, fx + 12, W * 0.27f, fx + 30, W * 0.62f, fx - 24, W * 0.62f))
            FillV(fall, Lit(Rgb(236, 244, 246)), Lit(Rgb(210, 230, 236)), W * 0.27f, W * 0.62f);
        for (int k = 0; k < 5; k++) Line(fx - 10 + k * 6, W * 0.28f, fx - 20 + k * 12, W * 0.6f, 2, A(Lit(Rgb(170, 200, 210)), 0.6f));
        Glow(fx, W * 0.62f, 70, Rgb(255, 255, 255), 0.5f);
        // The lava arch on the left, black rock standing out into the surf, green along its top.
        var lava = Lit(Rgb(44, 40, 42));
        using (var arch = new SKPath())
        {
            arch.MoveTo(-10, W * 0.7f);
            arch.LineTo(-10, W * 0.42f);
            arch.CubicTo(W * 0.1f, W * 0.4f, W * 0.22f, W * 0.42f, W * 0.3f, W * 0.5f);
            arch.LineTo(W * 0.34f, W * 0.62f);
            arch.LineTo(W * 0.28f, W * 0.62f);
            arch.CubicTo(W * 0.27f, W * 0.54f, W * 0.18f, W * 0.5f, W * 0.14f, W * 0.6f);
            arch.LineTo(W * 0.12f, W * 0.7f);
            arch.Close();
            FillV(arch, Lit(Rgb(70, 64, 62)), lava, W * 0.4f, W * 0.7f);
            using var top = Poly(-10, W * 0.41f, W * 0.1f, W * 0.39f, W * 0.24f, W * 0.43f, W * 0.26f, W * 0.46f, W * 0.1f, W * 0.44f, -10, W * 0.46f);
            Fill(top, Lit(Rgb(70, 130, 60)));
        }
        using (var spray = new ShoreBatch(A(SKColors.White, 0.85f), A(Lit(Rgb(200, 230, 240)), 0.6f)))
        {
            for (int i = 0; i < 30; i++) spray.Circle(i % 2, W * Rng.R(0.14f, 0.36f), W * Rng.R(0.56f, 0.64f), Rng.R(6, 22));
            for (int i = 0; i < 14; i++) spray.Oval(0, W * Rng.R(0.3f, 0.7f), W * Rng.R(0.62f, 0.7f), Rng.R(30, 70), 5);
            spray.Draw(this);
        }
        // The cove's beach of black sand, wet and glinting, the wash running up it.
        using (var beach = new SKPath())
        {
            beach.MoveTo(-10, W * 0.8f);
            beach.CubicTo(W * 0.3f, W * 0.7f, W * 0.6f, W * 0.7f, W + 10, W * 0.76f);
            beach.LineTo(W + 10, W + 10);
            beach.LineTo(-10, W + 10);
            beach.Close();
            FillV(beach, Lit(Rgb(54, 52, 54)), Lit(Rgb(30, 30, 32)), W * 0.7f, W);
            using var glints = new ShoreBatch(A(Mix(SkyLow, SKColors.White, 0.5f), 0.5f), A(Lit(Rgb(90, 90, 94)), 0.6f));
            for (int i = 0; i < 120; i++)
            {
                float y = Rng.R(W * 0.74f, W), x = Rng.R(0, W);
                glints.Oval(i % 2, x, y, Rng.R(2, 6) + (y - W * 0.7f) * 0.02f, 1.2f);
            }
            glints.Draw(this);
            using var wash = new SKPath();
            wash.MoveTo(-10, W * 0.8f);
            wash.CubicTo(W * 0.3f, W * 0.7f, W * 0.6f, W * 0.7f, W + 10, W * 0.76f);
            Stroke(wash, 8, A(SKColors.White, 0.9f));
        }
        WaterBottom = W * 0.7f;
        // Coconut palms and hala trees leaning out over the sand, naupaka along its top.
        Palm(W * 0.9f, W + 20, 640, -0.5f);
        Palm(W * 0.76f, W * 0.96f, 470, -0.7f);
        Hala(W * 0.1f, W + 10, 320);
        using (var naupaka = new ShoreBatch(Lit(Rgb(60, 120, 56)), Lit(Rgb(100, 160, 70)), Lit(Rgb(250, 250, 246))))
        {
            for (int i = 0; i < 40; i++)
            {
                float x = Rng.R(W * 0.5f, W), y = Rng.R(W * 0.9f, W);
                naupaka.Circle(i % 2, x, y, Rng.R(12, 26));
                if (i % 3 == 0) naupaka.Circle(2, x + 6, y - 6, 3);
            }
            naupaka.Draw(this);
        }
        Person(W * 0.44f, W * 0.84f);
        Person(W * 0.48f, W * 0.86f);
    }

    /// <summary>A hala tree: a screw pine on its stilt roots, with tufts of long strap leaves.</summary>
    void Hala(float x, float baseY, float h)
    {
        var bark = Lit(Rgb(110, 90, 70));
        for (int k = -2; k <= 2; k++) Line(x + k * h * 0.06f, baseY, x, baseY - h * 0.2f, h * 0.015f, bark);
        Line(x, baseY - h * 0.2f, x + h * 0.1f, baseY - h * 0.7f, h * 0.04f, bark);
        Line(x + h * 0.06f, baseY - h * 0.5f, x - h * 0.2f, baseY - h * 0.78f, h * 0.03f, bark);
        Line(x + h * 0.08f, baseY - h * 0.6f, x + h * 0.34f, baseY - h * 0.84f, h * 0.03f, bark);
        var leaf = Lit(Rgb(70, 130, 60));
        foreach (var (tx, ty) in new[] { (x + h * 0.1f, baseY - h * 0.7f), (x - h * 0.2f, baseY - h * 0.78f), (x + h * 0.34f, baseY - h * 0.84f) })
            for (int k = 0; k < 9; k++)
            {
                float a = -3.0f + k * 0.38f, len = h * 0.3f;
                Line(tx, ty, tx + Stable.Cos(a) * len, ty + Stable.Sin(a) * len * 0.7f + len * 0.2f, h * 0.02f, k % 2 == 0 ? leaf : Mul(leaf, 0.8f));
            }
    }

    /// <summary>
    /// Rice terraces down a slope between two outlines: each terrace a strip of ripe paddy with the
    /// bank under its lip in shadow, the strips widening toward the viewer and curving with the hill.
    /// </summary>
    void TerraceSlope(float[] top, float[] bottom, int count, float wiggle, float phase, float depth)
    {
        SKColor[] gold = [Rgb(226, 186, 58), Rgb(214, 170, 48), Rgb(232, 200, 76), Rgb(200, 176, 58), Rgb(180, 176, 64), Rgb(222, 160, 44)];
        var bank = Far(Rgb(110, 118, 50), depth);
        var lip = A(Far(Rgb(250, 236, 170), depth), 0.7f);
        float[] Row(int k)
        {
            var ys = new float[129];
            float t = k / (float)count, p = MathF.Pow(t, 1.25f);
            for (int i = 0; i <= 128; i++)
            {
                float x = i / 128f;
                float y = top[i] + (bottom[i] - top[i]) * p;
                float sway = wiggle * (0.4f + p) * (Stable.Sin(x * 7.3f + phase + k * 0.21f) + 0.5f * Stable.Sin(x * 15.1f + phase * 2 + k * 0.13f));
                ys[i] = Math.Min(bottom[i], Math.Max(top[i], y + sway * Math.Min(1, (bottom[i] - top[i]) / 200f)));
            }
            return ys;
        }
        var upper = Row(0);
        for (int k = 0; k < count; k++)
        {
            var lower = Row(k + 1);
            using var band = new SKPath();
            using var riser = new SKPath();
            using var edge = new SKPath();
            band.MoveTo(-10, upper[0]);
            riser.MoveTo(-10, upper[0]);
            edge.MoveTo(-10, upper[0]);
            for (int i = 1; i <= 128; i++) { band.LineTo(i * W / 128f, upper[i]); riser.LineTo(i * W / 128f, upper[i]); edge.LineTo(i * W / 128f, upper[i]); }
            for (int i = 128; i >= 0; i--)
            {
                band.LineTo(i * W / 128f + (i == 128 ? 10 : 0), lower[i]);
                riser.LineTo(i * W / 128f + (i == 128 ? 10 : 0), upper[i] + (lower[i] - upper[i]) * 0.28f);
            }
            band.Close();
            riser.Close();
            var c = Far(gold[(k * 5 + (int)(phase * 3)) % gold.Length], depth);
            Fill(band, c);
            Fill(riser, bank);
            Stroke(edge, 1.2f + 2.5f * (1 - depth) * (k + 1f) / count, lip);
            upper = lower;
        }
    }

    /// <summary>A stilt house of the hill villages: plank walls raised on posts, a steep dark roof of palm thatch.</summary>
    void StiltHouse(float x, float baseY, float w, float depth)
    {
        float h = w * 0.38f, lift = w * 0.22f;
        var wood = Far(Rgb(130, 92, 60), depth);
        for (int k = 0; k < 4; k++) Line(x - w * 0.42f + k * w * 0.28f, baseY, x - w * 0.42f + k * w * 0.28f, baseY - lift, Math.Max(2, w * 0.03f), Shadowed(wood, 0.7f));
        Rect(x - w * 0.46f, baseY - lift - h, w * 0.92f, h, wood);
        for (int k = 1; k < 6; k++) Line(x - w * 0.46f + k * w * 0.153f, baseY - lift - h, x - w * 0.46f + k * w * 0.153f, baseY - lift, 1.2f, A(Shadowed(wood, 0.6f), 0.7f));
        Rect(x - w * 0.1f, baseY - lift - h * 0.7f, w * 0.2f, h * 0.7f, Far(Rgb(50, 34, 24), depth));
        Rect(x - w * 0.5f, baseY - lift, w, w * 0.03f, Shadowed(wood, 0.8f));
        var thatch = Far(Rgb(86, 74, 60), depth);
        FillPoly(thatch, x - w * 0.62f, baseY - lift - h + 4, x - w * 0.3f, baseY - lift - h - w * 0.36f, x + w * 0.3f, baseY - lift - h - w * 0.36f, x + w * 0.62f, baseY - lift - h + 4);
        FillPoly(Shadowed(thatch, 0.75f), x + (SunLeft ? 0 : -w * 0.62f), baseY - lift - h + 4, x + (SunLeft ? w * 0.3f : -w * 0.3f), baseY - lift - h - w * 0.36f, x + (SunLeft ? w * 0.62f : 0), baseY - lift - h + 4);
        Line(x - w * 0.3f, baseY - lift - h - w * 0.36f, x + w * 0.3f, baseY - lift - h - w * 0.36f, 3, Far(Rgb(60, 50, 40), depth));
    }

    /// <summary>A H'mong woman in the hills' dress: indigo hemp skirt banded in embroidery, a bright sash and headscarf, a basket on her back.</summary>
    void HmongWoman(float x, float y, float u, SKColor scarf, bool basket)
    {
        Oval(x + (SunLeft ? u * 0.2f : -u * 0.2f), y, u * 0.3f, u * 0.06f, A(Rgb(30, 20, 10), 0.35f));
        var indigo = Lit(Rgb(36, 40, 90));
        Line(x - u * 0.06f, y, x - u * 0.06f, y - u * 0.3f, u * 0.05f, Lit(Rgb(30, 30, 40)));
        Line(x + u * 0.06f, y, x + u * 0.06f, y - u * 0.3f, u * 0.05f, Lit(Rgb(30, 30, 40)));
        FillPoly(indigo, x - u * 0.24f, y - u * 0.26f, x - u * 0.12f, y - u * 0.6f, x + u * 0.12f, y - u * 0.6f, x + u * 0.24f, y - u * 0.26f);
        Rect(x - u * 0.22f, y - u * 0.36f, u * 0.44f, u * 0.06f, Lit(Rgb(220, 40, 80)));
        Rect(x - u * 0.2f, y - u * 0.43f, u * 0.4f, u * 0.04f, Lit(Rgb(250, 200, 50)));
        Rect(x - u * 0.18f, y - u * 0.48f, u * 0.36f, u * 0.03f, Lit(Rgb(60, 170, 110)));
        FillPoly(Lit(Rgb(230, 60, 110)), x - u * 0.07f, y - u * 0.6f, x + u * 0.07f, y - u * 0.6f, x + u * 0.05f, y - u * 0.2f, x - u * 0.05f, y - u * 0.2f);
        FillPoly(indigo, x - u * 0.13f, y - u * 0.58f, x - u * 0.11f, y - u * 0.9f, x + u * 0.11f, y - u * 0.9f, x + u * 0.13f, y - u * 0.58f);
        Rect(x - u * 0.12f, y - u * 0.9f, u * 0.05f, u * 0.3f, Lit(Rgb(60, 170, 110)));
        Rect(x + u * 0.07f, y - u * 0.9f, u * 0.05f, u * 0.3f, Lit(Rgb(60, 170, 110)));
        Circle(x, y - u * 0.98f, u * 0.08f, Lit(Rgb(196, 150, 110)));
        Oval(x, y - u * 1.06f, u * 0.12f, u * 0.06f, Lit(scarf));
        if (basket)
        {
            float bx = x + (SunLeft ? -u * 0.16f : u * 0.16f);
            FillPoly(Lit(Rgb(170, 130, 70)), bx - u * 0.12f, y - u * 0.95f, bx + u * 0.12f, y - u * 0.95f, bx + u * 0.08f, y - u * 0.55f, bx - u * 0.08f, y - u * 0.55f);
            for (int k = 1; k < 4; k++) Line(bx - u * 0.11f, y - u * (0.95f - k * 0.1f), bx + u * 0.11f, y - u * (0.95f - k * 0.1f), 1.2f, Lit(Rgb(120, 90, 50)));
        }
    }

    /// <summary>
    /// Mu Cang Chai at harvest: the round hill of La Pán Tẩn stepped all over in rings of golden
    /// terraces like a tray of sticky rice, the great curving terraces of the slopes around it,
    /// the mountains of the Hoàng Liên range row on row behind, stilt houses in the fold of the
    /// valley and the H'mong women on the path in front.
    /// </summary>
    void MuCangChai()
    {
        SetHorizon(W * 0.24f);
        Sky(0.35f);
        // Mountains row behind row, bluer and paler with distance, terraces faint on the nearest.
        for (int row = 0; row < 3; row++)
        {
            var ridge = Ridge(Horizon - 40 + row * 64, 70 - row * 10, 0.5f, row * 1.7f);
            float depth = 0.62f - row * 0.18f;
            Land(ridge, Far(Rgb(70, 110, 90), depth), Far(Rgb(80, 120, 80), depth - 0.05f));
            if (row == 2)
            {
                var floor = new float[129];
                for (int i = 0; i <= 128; i++) floor[i] = W * 0.5f;
                TerraceSlope(ridge, floor, 14, 10, 1.3f, 0.4f);
            }
        }
        Mist(W * 0.36f, 60, 0.25f);

        // The valley floor: young green paddies in their small plots, a stream and its trees.
        RectV(-10, W * 0.5f, W + 20, W * 0.5f + 10, Far(Rgb(140, 170, 70), 0.2f), Far(Rgb(120, 160, 60), 0.1f));
        for (int k = 0; k < 10; k++)
        {
            float y = W * (0.52f + k * 0.028f);
            Line(-10, y, W + 10, y + Rng.R(-6, 6), 2, A(Far(Rgb(240, 230, 160), 0.2f), 0.6f));
        }
        for (int k = 0; k < 24; k++)
        {
            float x = Rng.R(0.55f, 1f) * W, y = Rng.R(0.52f, 0.8f) * W;
            Line(x, y, x + Rng.R(-10, 10), y + 22, 2, A(Far(Rgb(240, 230, 160), 0.2f), 0.5f));
        }
        using (var stream = new SKPath())
        {
            stream.MoveTo(W * 0.62f, W * 0.5f);
            stream.CubicTo(W * 0.8f, W * 0.6f, W * 0.66f, W * 0.7f, W * 0.84f, W * 0.8f);
            Stroke(stream, 8, Far(Rgb(120, 170, 190), 0.15f));
        }
        for (int k = 0; k < 12; k++)
        {
            float t = k / 11f;
            float x = W * (0.62f + 0.22f * t + 0.1f * Stable.Sin(t * 6)), y = W * (0.5f + 0.3f * t);
            RoundTree(x + Rng.R(-30, 30), y + 10, Rng.R(40, 70) * (0.6f + t), Far(Rgb(56, 110, 58), 0.2f - t * 0.1f));
        }

        // The hillsides sweeping down into the valley on either side, terraced all the way.
        var leftTop = new float[129];
        var leftFoot = new float[129];
        for (int i = 0; i <= 128; i++)
        {
            float x = i / 128f;
            float fold = (x - 0.76f) / 0.17f;
            leftTop[i] = W * (0.4f + 0.34f * MathF.Exp(-fold * fold)) + 10 * Stable.Sin(x * 9);
            leftFoot[i] = Math.Max(leftTop[i], W * 0.76f);
        }
        TerraceSlope(leftTop, leftFoot, 16, 12, 0.4f, 0.22f);

        // The valley's fold: the hamlet of stilt houses among trees.

        // Mâm Xôi: the round hill stepped in rings from foot to crown, each ring a terrace with its
        // bank in shadow, like rice heaped on a tray.
        float cx = W * 0.42f, foot = W * 0.68f, crown = W * 0.44f, radius = W * 0.33f;
        const int Rings = 17;
        SKColor[] ringGold = [Rgb(230, 190, 60), Rgb(216, 174, 50), Rgb(236, 204, 84), Rgb(206, 182, 62)];
        for (int k = 0; k < Rings; k++)
        {
            float t = k / (float)Rings;
            float rx = radius * MathF.Sqrt(Math.Max(0.02f, 1 - t * t)) * (1 - t * 0.12f), ry = rx * 0.26f;
            float y = foot - (foot - crown) * t;
            var c = Far(ringGold[k % ringGold.Length], 0.12f);
            // The bank under the ring's edge, then the paddy on top of it.
            Oval(cx, y + 10, rx, ry, Far(Rgb(104, 112, 48), 0.12f));
            Oval(cx, y, rx, ry, c);
            using var lip = new SKPath();
            lip.AddArc(new SKRect(cx - rx, y - ry, cx + rx, y + ry), 10, 160);
            Stroke(lip, 2.5f, A(Far(Rgb(250, 236, 170), 0.1f), 0.8f));
            // The sun lights one flank of the hill and leaves the other in shade.
            using var shade = new SKPath();
            shade.AddArc(new SKRect(cx - rx, y - ry, cx + rx, y + ry + 10), SunLeft ? -30 : 120, 90);
            Stroke(shade, 5, A(Rgb(60, 50, 20), 0.18f));
        }
        // The round of the hill: its flank away from the sun in shade, the near flank catching the light.
        using (var dome = new SKPath())
        {
            for (int k = 0; k < Rings; k++)
            {
                float t = k / (float)Rings;
                float rx = radius * MathF.Sqrt(Math.Max(0.02f, 1 - t * t)) * (1 - t * 0.12f), ry = rx * 0.26f;
                float y = foot - (foot - crown) * t;
                dome.AddOval(new SKRect(cx - rx, y - ry, cx + rx, y + ry + 10));
            }
            canvas.Save();
            ClipTo(dome);
            float away = SunLeft ? 1 : -1, hillH = foot - crown;
            SoftOval(cx + away * radius * 0.8f, foot - hillH * 0.3f, radius * 0.65f, hillH * 1.1f, A(Rgb(70, 40, 10), 0.26f), 80);
            SoftOval(cx - away * radius * 0.45f, foot - hillH * 0.6f, radius * 0.35f, hillH * 0.6f, A(Rgb(255, 250, 220), 0.16f), 60);
            canvas.Restore();
        }
        RoundTree(cx + 10, crown + 4, 60, Far(Rgb(60, 104, 54), 0.1f));
        RoundTree(cx - 24, crown + 8, 44, Far(Rgb(70, 110, 60), 0.1f));
        // The hamlet in the fold of the valley beside it, stilt houses among trees.
        for (int k = 0; k < 5; k++)
        {
            float x = W * (0.7f + k * 0.07f) + Rng.R(-10, 10), y = W * (0.75f + 0.012f * (k % 3));
            RoundTree(x - 30, y + 6, Rng.R(70, 100), Far(Rgb(60, 110, 60), 0.1f));
        }
        foreach (var (hx, hy, hw) in new[] { (0.74f, 0.765f, 96f), (0.87f, 0.775f, 116f), (0.97f, 0.76f, 84f) })
            StiltHouse(W * hx, W * hy, hw, 0.08f);

        // The near slope in front: broad terraces curving round the hill's shoulder toward the viewer.
        var nearTop = new float[129];
        var nearFoot = new float[129];
        for (int i = 0; i <= 128; i++)
        {
            float x = i / 128f;
            nearTop[i] = W * (0.73f + 0.14f * x * x) + 14 * Stable.Sin(x * 6 + 1);
            nearFoot[i] = W + 10;
        }
        TerraceSlope(nearTop, nearFoot, 9, 20, 2.1f, 0);
        // The path along a terrace bank, and the women walking it.
        using (var path = new SKPath())
        {
            path.MoveTo(-10, W * 0.93f);
            path.QuadTo(W * 0.3f, W * 0.86f, W * 0.62f, W * 0.9f);
            Stroke(path, 14, Lit(Rgb(170, 140, 100)));
        }
        HmongWoman(W * 0.16f, W * 0.91f, 120, Rgb(230, 60, 110), true);
        HmongWoman(W * 0.3f, W * 0.885f, 104, Rgb(250, 200, 50), false);
        HmongWoman(W * 0.44f, W * 0.885f, 92, Rgb(60, 170, 110), true);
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
        // The two wings running back along the streets, windowed floor over floor with iron
        // balconies, a cornice under their roofline.
        foreach (var (left, tone) in new[] { (cx - 260, 0.9f), (cx + 120, 0.86f) })
        {
            var wing = Shadowed(stone, tone);
            Rect(left - 4, W * 0.4f - 10, 148, 12, Mul(wing, 0.92f));
            for (int r = 0; r < 6; r++)
                for (int c = 0; c < 3; c++)
                {
                    float wx = left + 18 + c * 42, wy = W * 0.42f + r * 62;
                    Rect(wx, wy, 22, 38, Lit(Rgb(64, 64, 74)));
                    Rect(wx - 3, wy + 30, 28, 4, Lit(Rgb(40, 40, 46)));
                    Rect(wx - 2, wy - 5, 26, 4, Mul(wing, 1.06f));
                }
            for (int r = 0; r < 6; r++) Rect(left, W * 0.42f + r * 62 + 46, 140, 3, Mul(wing, 0.9f));
        }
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
