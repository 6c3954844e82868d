using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Sightseeing's remaining towns: Meersburg, Montreal, Can Tho, La Boca, Bordeaux, Salvador, Busan, The Hague, Quedlinburg.</summary>
internal sealed partial class Sketch
{
    bool PaintSightseeingLandmarkTowns()
    {
        switch (Place.Landmark)
        {
            case "meersburg": Meersburg(); return true;
            case "montreal": MontrealFromMountRoyal(); return true;
            case "can_tho": CanTho(); return true;
            case "la_boca": LaBoca(); return true;
            case "miroir_eau": MiroirDEau(); return true;
            case "pelourinho": Pelourinho(); return true;
            case "gamcheon": Gamcheon(); return true;
            case "binnenhof": Binnenhof(); return true;
            case "quedlinburg": Quedlinburg(); return true;
            default: return false;
        }
    }

    /// <summary>A half-timbered house: its frame of dark beams with the crosses between them.</summary>
    void Timbered(float x, float baseY, float w, float h, SKColor infill, SKColor roof)
    {
        var beam = Lit(Rgb(80, 50, 36));
        Rect(x, baseY - h, w, h, Lit(infill));
        Rect(x, baseY - h, w, 5, beam);
        Rect(x, baseY - h / 2, w, 5, beam);
        for (int k = 0; k <= 3; k++) Rect(x + k * (w - 5) / 3, baseY - h, 5, h, beam);
        for (int k = 0; k < 3; k++)
        {
            float bx = x + k * (w - 5) / 3;
            Line(bx + 2, baseY - h / 2, bx + (w - 5) / 3, baseY - h + 4, 3, beam);
        }
        for (int k = 0; k < 3; k++) Rect(x + 10 + k * (w - 5) / 3, baseY - h / 2 + 12, (w - 5) / 3 - 20, h / 4, Lit(Rgb(70, 80, 96)));
        FillPoly(Lit(roof), x - 6, baseY - h, x + w / 2, baseY - h - w * 0.7f, x + w + 6, baseY - h);
        FillPoly(A(Rgb(30, 20, 20), 0.25f), x + w / 2, baseY - h - w * 0.7f, SunLeft ? x + w + 6 : x - 6, baseY - h, x + w / 2, baseY - h);
    }

    // ---------------------------------------------------------------- Lake Constance

    void Meersburg()
    {
        SetHorizon(W * 0.52f);
        Sky(0.6f);
        float shore = W * 0.7f;
        var town = Record(() =>
        {
            Peaks(W * 0.5f, 60, 120, 6, Rgb(140, 140, 150), 0.65f, true, 0.7f);
            // The vineyard slope behind the town, rows of vines running up it.
            using (var slope = Poly(-10, W * 0.5f, W * 0.5f, W * 0.34f, W + 10, W * 0.4f, W + 10, shore, -10, shore))
            {
                FillV(slope, Lit(Rgb(130, 160, 70)), Lit(Rgb(110, 140, 60)), W * 0.34f, shore);
                canvas.Save();
                canvas.ClipPath(slope);
                for (int k = 0; k < 30; k++) Line(W * 0.4f + k * 24, W * 0.34f, k * 34 - 100, shore, 4, A(Lit(Rgb(80, 110, 50)), 0.6f));
                canvas.Restore();
            }
            // The New Palace: baroque, long and pale pink, above the town.
            Rect(W * 0.56f, W * 0.4f, 300, 90, Lit(Rgb(240, 200, 180)));
            Windows(W * 0.56f + 10, W * 0.41f, 280, 70, 12, 2);
            FillPoly(Lit(Rgb(170, 80, 60)), W * 0.56f - 6, W * 0.4f, W * 0.56f + 30, W * 0.36f, W * 0.56f + 270, W * 0.36f, W * 0.56f + 306, W * 0.4f);
            // The Old Castle: the heavy square keep with its steep roof, walls and round towers.
            float cx = W * 0.3f;
            var stone = Lit(Rgb(200, 190, 170));
            Rect(cx - 160, W * 0.48f, 320, 140, stone);
            Rect(cx - 60, W * 0.3f, 120, 220, stone);
            FillPoly(Lit(Rgb(150, 70, 50)), cx - 70, W * 0.3f, cx, W * 0.2f, cx + 70, W * 0.3f);
            Rect(SunLeft ? cx + 10 : cx - 60, W * 0.3f, 50, 220, A(Rgb(30, 20, 20), 0.18f));
            foreach (float dx in new[] { -170f, 170f }) ConeTurret(cx + dx, W * 0.62f, 60, 150, 70, stone);
            Windows(cx - 150, W * 0.5f, 300, 100, 10, 3, Lit(Rgb(60, 60, 70)));
            // The lower town on the shore: half-timbered houses with steep red roofs.
            for (float x = -20; x < W + 20;)
            {
                float w = Rng.R(70, 100), h = Rng.R(80, 110);
                Timbered(x, shore, w, h, Vary(Rgb(240, 230, 210), 10), Vary(Rgb(170, 80, 60), 10));
                x += w + 4;
            }
            Rect(-10, shore - 6, W + 20, 12, Lit(Rgb(150, 140, 130)));
        });
        Sea(shore + 6, Rgb(40, 100, 120), town, 0.5f);
        // The harbour wall, a ferry and sailing boats on the Bodensee.
        Rect(W * 0.5f, W * 0.8f, W * 0.5f, 18, Lit(Rgb(170, 160, 150)));
        Rect(W * 0.94f, W * 0.72f, 30, 80, Lit(Rgb(240, 240, 236)));
        Ferry(W * 0.3f, W * 0.9f, 240);
        for (int k = 0; k < 4; k++) Boat(W * (0.6f + k * 0.1f), W * (0.86f + (k % 2) * 0.06f), 60, true);
    }

    // ---------------------------------------------------------------- Montreal

    /// <summary>
    /// Downtown Montreal from the lookout on Mount Royal: the towers with the copper pyramid of
    /// 1000 de La Gauchetière and the cross of Place Ville Marie, the St. Lawrence and the green
    /// Jacques Cartier Bridge beyond, the mountain's cross on its summit, the maples of the slope
    /// and the stone balustrade in front.
    /// </summary>
    void MontrealFromMountRoyal()
    {
        SetHorizon(W * 0.44f);
        Sky(1f);
        float river = W * 0.47f, city = W * 0.66f;
        // The South Shore and the Monteregian hills, low and blue across the river.
        using (var hill = new SKPath())
        {
            hill.MoveTo(W * 0.55f, Horizon);
            hill.QuadTo(W * 0.64f, Horizon - 40, W * 0.72f, Horizon);
            hill.MoveTo(W * 0.08f, Horizon);
            hill.QuadTo(W * 0.14f, Horizon - 26, W * 0.22f, Horizon);
            Fill(hill, Far(Rgb(90, 110, 130), 0.6f));
        }
        Rect(-10, Horizon - 4, W + 20, river - Horizon + 4, Far(Rgb(90, 120, 90), 0.5f));
        var shore = Record(() => Blocks(river - 2, 6, 20, 0.55f, 20, 50));
        Sea(river, Rgb(50, 90, 120), shore, 0.3f);
        WaterBottom = city - 60;
        // The Jacques Cartier Bridge: its green cantilever trusses striding across to the islands.
        var green = Far(Rgb(70, 120, 90), 0.3f);
        float by = river + 56;
        Rect(W * 0.56f, by, W * 0.5f, 5, green);
        for (int k = 0; k < 3; k++)
        {
            float x0 = W * (0.58f + k * 0.15f), x1 = x0 + W * 0.13f;
            using var truss = new SKPath();
            truss.MoveTo(x0, by);
            truss.QuadTo((x0 + x1) / 2, by - 60 + k * 8, x1, by);
            Stroke(truss, 3, green);
            for (int j = 1; j < 8; j++)
            {
                float px = x0 + (x1 - x0) * j / 8f, t = j / 8f;
                Line(px, by, px, by - (60 - k * 8) * 4 * t * (1 - t) * 0.5f * 2, 1.5f, green);
            }
            Rect(x1 - 4, by, 8, 30, Far(Rgb(170, 160, 150), 0.3f));
        }
        // Far off to the east on this side of the river, the Olympic Stadium: its ribbed white shell
        // and the curved tower leaning out over it, the observatory at its head.
        using (var east = new SKPath())
        {
            east.MoveTo(-10, river + 14);
            east.QuadTo(W * 0.16f, river + 10, W * 0.3f, river + 40);
            east.LineTo(W * 0.3f, city);
            east.LineTo(-10, city);
            east.Close();
            Fill(east, Far(Rgb(120, 130, 110), 0.45f));
            canvas.Save();
            canvas.ClipPath(east);
            for (int k = 0; k < 18; k++) Rect(Rng.R(-10, W * 0.3f), river + Rng.R(18, 70), Rng.R(14, 34), Rng.R(6, 16), Far(Vary(Rgb(180, 170, 160), 14), 0.45f));
            canvas.Restore();
        }
        float ox = W * 0.13f, oy = river + 44;
        var concrete = Far(Rgb(236, 234, 228), 0.32f);
        using (var shell = new SKPath())
        {
            shell.AddArc(new SKRect(ox - 96, oy - 34, ox + 96, oy + 34), 180, 180);
            Fill(shell, concrete);
            canvas.Save();
            canvas.ClipPath(shell);
            for (int k = 0; k < 14; k++)
            {
                float ribX = ox - 96 + k * 192 / 13f;
                Line(ribX, oy, ox + (ribX - ox) * 0.7f, oy - 34, 2, Far(Rgb(170, 172, 180), 0.32f));
            }
            canvas.Restore();
        }
        Rect(ox - 96, oy - 4, 192, 8, Far(Rgb(160, 160, 170), 0.35f));
        using (var mast = new SKPath())
        {
            float bx = ox + 92, tx = ox + 10, ty = oy - 176;
            mast.MoveTo(bx - 20, oy);
            mast.QuadTo(ox + 70, oy - 100, tx - 6, ty);
            mast.LineTo(tx + 12, ty + 6);
            mast.QuadTo(ox + 96, oy - 90, bx + 14, oy);
            mast.Close();
            Fill(mast, concrete);
            FillPoly(Far(Rgb(236, 234, 228), 0.32f), tx - 14, ty - 4, tx + 16, ty + 4, tx + 20, ty + 20, tx - 12, ty + 10);
            Line(tx - 12, ty + 6, tx + 18, ty + 14, 4, Far(Rgb(70, 80, 100), 0.3f));
            for (int k = 0; k < 6; k++) Line(tx + 4 + k * 6, ty + 22 + k * 18, ox - 70 + k * 26, oy - 26 + Math.Abs(k - 3) * 2, 1.2f, Far(Rgb(120, 120, 130), 0.3f));
        }
        // Downtown: a crowd of towers, the landmarks among them.
        float x = -30;
        while (x < W + 30)
        {
            float w = Rng.R(34, 70), h = Rng.R(80, 250) * (1.1f - Math.Abs(x / W - 0.48f));
            var c = Far(Vary(Rng.Pick(new[] { Rgb(180, 190, 200), Rgb(140, 150, 170), Rgb(210, 200, 180), Rgb(110, 130, 150), Rgb(196, 170, 150) }), 12), 0.2f);
            Rect(x, city - h, w, h + 10, c);
            Rect(x + w * 0.7f, city - h, w * 0.3f, h + 10, A(Mul(c, 0.8f), 0.8f));
            Windows(x + 3, city - h + 6, w - 6, h - 10, Math.Max(2, (int)(w / 10)), Math.Max(2, (int)(h / 14)), Mix(c, Lit(Rgb(80, 110, 150)), 0.5f));
            x += w + Rng.R(-4, 6);
        }
        // Mary Queen of the World: the cathedral's copper dome and lantern among the towers' feet.
        {
            float dx = W * 0.27f, dy = city - 40;
            var cstone = Far(Rgb(200, 186, 160), 0.15f);
            Rect(dx - 70, dy - 40, 140, 80, cstone);
            Rect(dx - 36, dy - 80, 72, 40, cstone);
            using (var dome = new SKPath())
            {
                dome.AddArc(new SKRect(dx - 36, dy - 130, dx + 36, dy - 40), 180, 180);
                Fill(dome, Far(Rgb(90, 160, 130), 0.15f));
            }
            Rect(dx + (SunLeft ? 4 : -36), dy - 86, 32, 6, A(Rgb(30, 50, 40), 0.2f));
            Rect(dx - 6, dy - 150, 12, 22, Far(Rgb(90, 160, 130), 0.15f));
            Line(dx, dy - 150, dx, dy - 170, 3, Far(Rgb(200, 180, 100), 0.15f));
            for (int k = 0; k < 6; k++) MarbleFigure(dx - 60 + k * 24, dy - 38, 16, Far(Rgb(210, 200, 180), 0.15f), 0);
        }
        // Tour CIBC's dark green glass slab and IBM-Marathon's granite shaft with its stepped crown.
        Rect(W * 0.63f - 30, city - 270, 60, 270, Lit(Rgb(40, 66, 64)));
        for (int k = 0; k < 20; k++) Line(W * 0.63f - 30, city - 260 + k * 13, W * 0.63f + 30, city - 260 + k * 13, 1.5f, Lit(Rgb(70, 100, 96)));
        float ibx = W * 0.82f;
        Rect(ibx - 32, city - 300, 64, 300, Lit(Rgb(150, 130, 120)));
        Rect(ibx - 24, city - 330, 48, 30, Lit(Rgb(140, 120, 112)));
        Rect(ibx - 14, city - 352, 28, 22, Lit(Rgb(130, 112, 104)));
        for (int k = 0; k < 9; k++) Line(ibx - 32 + k * 8, city - 300, ibx - 32 + k * 8, city, 1.5f, Lit(Rgb(110, 96, 90)));
        Rect(ibx + (SunLeft ? 0 : -32), city - 352, 32, 352, A(Rgb(30, 30, 50), 0.16f));
        // 1000 de La Gauchetière with its copper-green pyramid.
        float gx = W * 0.56f, gw = 74, gh = 400;
        var pale = Lit(Rgb(220, 216, 206));
        Rect(gx - gw / 2, city - gh, gw, gh, pale);
        for (int k = 0; k < 30; k++) Line(gx - gw / 2, city - gh + 12 + k * 13, gx + gw / 2, city - gh + 12 + k * 13, 2, Lit(Rgb(120, 140, 160)));
        Rect(gx + (SunLeft ? 0 : -gw / 2), city - gh, gw / 2, gh, A(Rgb(30, 30, 50), 0.16f));
        FillPoly(Lit(Rgb(90, 160, 130)), gx - gw / 2 - 4, city - gh, gx, city - gh - 90, gx + gw / 2 + 4, city - gh);
        FillPoly(Lit(Rgb(60, 120, 100)), gx, city - gh - 90, SunLeft ? gx + gw / 2 + 4 : gx - gw / 2 - 4, city - gh, gx, city - gh);
        // Place Ville Marie: dark glass, cruciform, its beacon on the flat roof.
        float vx = W * 0.4f, vw = 110, vh = 330;
        var glass = Lit(Rgb(70, 84, 100));
        // The near arm of the cross stands out in front, the side arms set back, the re-entrant
        // corners between them in deep shadow.
        Rect(vx - vw / 2, city - vh, vw, vh, glass);
        Rect(vx - vw * 0.2f, city - vh - 4, vw * 0.4f, vh + 4, Lit(Rgb(96, 110, 126)));
        Rect(vx - vw * 0.2f - 5, city - vh, 5, vh, Lit(Rgb(30, 36, 46)));
        Rect(vx + vw * 0.2f, city - vh, 5, vh, Lit(Rgb(30, 36, 46)));
        for (int k = 0; k < 28; k++) Line(vx - vw / 2, city - vh + 8 + k * 12, vx + vw / 2, city - vh + 8 + k * 12, 1.5f, Lit(Rgb(120, 134, 150)));
        Rect(vx - 6, city - vh - 18, 12, 18, Lit(Rgb(200, 200, 210)));
        if (Night) Glow(vx, city - vh - 16, 40, Rgb(230, 240, 255), 0.6f);
        // 1250 René-Lévesque: pale stone with its notched crown.
        float rx = W * 0.7f, rw = 64, rh = 360;
        Rect(rx - rw / 2, city - rh, rw, rh, Lit(Rgb(200, 196, 186)));
        Rect(rx - rw / 2, city - rh - 30, rw * 0.4f, 30, Lit(Rgb(200, 196, 186)));
        Rect(rx + rw * 0.1f, city - rh - 50, rw * 0.4f, 50, Lit(Rgb(200, 196, 186)));
        for (int k = 0; k < 26; k++) Line(rx - rw / 2, city - rh + 10 + k * 13, rx + rw / 2, city - rh + 10 + k * 13, 1.5f, Lit(Rgb(110, 120, 140)));
        Rect(rx + (SunLeft ? 0 : -rw / 2), city - rh - 50, rw / 2, rh + 50, A(Rgb(30, 30, 50), 0.16f));
        // The mountain's wooded slope falling away below the lookout, maples bright among the pines.
        var slope = Ridge(city - 10, 16, 0.5f, 30);
        Land(slope, Lit(Rgb(70, 110, 60)), Lit(Rgb(50, 90, 50)));
        using (var under = Under(slope))
        {
            canvas.Save();
            canvas.ClipPath(under);
            // Crowns of a handful of colours, each colour gathered into one shape.
            var crowns = new SKPath[7];
            for (int k = 0; k < crowns.Length; k++) crowns[k] = new SKPath();
            for (int i = 0; i < 700; i++)
            {
                float tx = Rng.R(-20, W + 20), ty = Rng.R(city - 40, W);
                float r = Rng.R(10, 22) * (0.7f + 0.8f * (ty - city) / (W - city));
                crowns[Rng.I(0, crowns.Length)].AddCircle(tx, ty, r);
            }
            for (int k = 0; k < crowns.Length; k++)
            {
                Fill(crowns[k], Lit(k == 0 ? Rgb(40, 80, 50) : Leaf()));
                crowns[k].Dispose();
            }
            canvas.Restore();
        }
        // The cross on the summit to the right, its steel lattice against the sky.
        using (var knoll = new SKPath())
        {
            knoll.MoveTo(W * 0.76f, city + 20);
            knoll.QuadTo(W * 0.9f, W * 0.42f, W + 10, W * 0.4f);
            knoll.LineTo(W + 10, city + 20);
            knoll.Close();
            Fill(knoll, Lit(Rgb(56, 96, 54)));
            Foliage(knoll, W * 0.4f, city + 20, Lit(WoodLeaf()), 160);
        }
        float cx = W * 0.93f, cy = W * 0.41f;
        var steel = Night ? Rgb(250, 250, 255) : Lit(Rgb(200, 204, 210));
        if (Night) Glow(cx, cy - 140, 140, Rgb(240, 244, 255), 0.4f);
        Rect(cx - 9, cy - 300, 18, 300, steel);
        Rect(cx - 60, cy - 240, 120, 16, steel);
        for (int k = 0; k < 12; k++) Line(cx - 9, cy - 300 + k * 25, cx + 9, cy - 288 + k * 25, 1.5f, A(Lit(Rgb(110, 116, 124)), 0.8f));
        for (int k = 0; k < 5; k++) Line(cx - 60 + k * 24, cy - 240, cx - 48 + k * 24, cy - 224, 1.5f, A(Lit(Rgb(110, 116, 124)), 0.8f));
        // The Kondiaronk lookout: its stone balustrade, the paved half-moon terrace, lamps, benches
        // and visitors, under the mountain's own maples turning red and gold.
        float rail = W * 0.84f;
        var stone = Lit(Rgb(214, 204, 184));
        RectV(-10, rail, W + 20, W - rail + 10, Lit(Rgb(196, 186, 170)), Lit(Rgb(168, 156, 140)));
        // The terrace's paving: flagstones laid in rings round the lookout's centre.
        using (var joints = new SKPath())
        {
            float ccx = W * 0.5f, ccy = rail - 40;
            for (int k = 1; k < 7; k++)
            {
                float ry = k * 26 + k * k * 3;
                joints.AddOval(new SKRect(ccx - ry * 4.2f, ccy - ry, ccx + ry * 4.2f, ccy + ry));
            }
            for (int k = 0; k < 15; k++)
            {
                float a = MathF.PI * (0.06f + k * 0.063f);
                joints.MoveTo(ccx + Stable.Cos(a) * 180, ccy + Stable.Sin(a) * 44);
                joints.LineTo(ccx + Stable.Cos(a) * 1600, ccy + Stable.Sin(a) * 380);
            }
            canvas.Save();
            canvas.ClipRect(new SKRect(-10, rail, W + 10, W + 10));
            Stroke(joints, 2, A(Lit(Rgb(130, 120, 108)), 0.6f));
            canvas.Restore();
        }
        Rect(-10, rail - 60, W + 20, 14, stone);
        Rect(-10, rail - 10, W + 20, 14, Shadowed(stone, 0.85f));
        using (var posts = new SKPath())
        {
            for (float bx = 0; bx < W; bx += 24)
            {
                posts.MoveTo(bx + 6, rail - 46);
                posts.QuadTo(bx - 2, rail - 28, bx + 6, rail - 10);
                posts.LineTo(bx + 16, rail - 10);
                posts.QuadTo(bx + 24, rail - 28, bx + 16, rail - 46);
                posts.Close();
            }
            Fill(posts, stone);
        }
        for (float px = 60; px < W; px += 220) Rect(px, rail - 66, 26, 66, Shadowed(stone, 0.92f));
        foreach (float lx in new[] { 0.36f, 0.66f })
        {
            Line(lx * W, rail + 30, lx * W, rail - 200, 7, Lit(Rgb(40, 44, 50)));
            Circle(lx * W, rail - 210, 14, Lit(Rgb(236, 232, 214)));
            Rect(lx * W - 16, rail + 24, 32, 10, Lit(Rgb(40, 44, 50)));
        }
        // Benches facing the view, and fallen leaves blown against the balustrade.
        foreach (var (benchX, benchY, bw) in new[] { (0.42f, 0.9f, 90f), (0.6f, 0.94f, 120f) })
        {
            float bx0 = benchX * W, by0 = benchY * W;
            Rect(bx0, by0 - bw * 0.3f, bw, bw * 0.08f, Lit(Rgb(120, 84, 52)));
            Rect(bx0, by0 - bw * 0.16f, bw, bw * 0.07f, Lit(Rgb(140, 100, 62)));
            Line(bx0 + bw * 0.1f, by0 - bw * 0.1f, bx0 + bw * 0.1f, by0, 4, Lit(Rgb(40, 40, 44)));
            Line(bx0 + bw * 0.9f, by0 - bw * 0.1f, bx0 + bw * 0.9f, by0, 4, Lit(Rgb(40, 40, 44)));
        }
        using (var leaves = new ShoreBatch(Lit(Rgb(210, 70, 40)), Lit(Rgb(236, 150, 40)), Lit(Rgb(240, 200, 60))))
        {
            var fall = Rng.Fork("leaves");
            for (int k = 0; k < 160; k++)
            {
                float ly = fall.R(rail + 4, W), lx = fall.R(0, W);
                float s = 2 + 5 * (ly - rail) / (W - rail);
                leaves.Oval(k % 3, lx, ly, s * 1.4f, s * 0.7f);
            }
            leaves.Draw(this);
        }
        foreach (var (px, py) in new[] { (0.3f, 0.9f), (0.47f, 0.88f), (0.51f, 0.885f), (0.72f, 0.9f), (0.55f, 0.98f), (0.82f, 0.97f), (0.26f, 0.99f) })
            Person(px * W, py * W);
        // The maples in front, one flaming red on the left, one orange and gold on the right.
        AutumnMaple(W * 0.04f, W + 20, 520, [Rgb(200, 40, 30), Rgb(170, 30, 30), Rgb(230, 80, 40), Rgb(246, 130, 60)]);
        AutumnMaple(W * 1.0f, W + 20, 470, [Rgb(230, 130, 30), Rgb(200, 100, 30), Rgb(246, 190, 50), Rgb(250, 220, 110)]);
    }

    /// <summary>A maple in autumn: a dark trunk forking into limbs, the crown clustered in warm tones lit on the sun's side.</summary>
    void AutumnMaple(float x, float baseY, float h, SKColor[] tones)
    {
        var bark = Lit(Rgb(64, 50, 42));
        Line(x, baseY, x + h * 0.02f, baseY - h * 0.5f, h * 0.07f, bark);
        var limbs = Rng.Fork("maple" + (int)x);
        for (int k = 0; k < 5; k++)
        {
            float a = -MathF.PI / 2 + (k - 2) * 0.45f;
            Line(x + h * 0.02f, baseY - h * 0.45f, x + Stable.Cos(a) * h * 0.4f, baseY - h * 0.5f + Stable.Sin(a) * h * 0.4f, h * 0.025f, bark);
        }
        var paths = new SKPath[tones.Length];
        for (int t = 0; t < tones.Length; t++) paths[t] = new SKPath();
        for (int i = 0; i < 140; i++)
        {
            float a = limbs.R(0, 6.283f), d = MathF.Sqrt(limbs.F());
            float cx = x + Stable.Cos(a) * d * h * 0.46f, cy = baseY - h * 0.72f + Stable.Sin(a) * d * h * 0.3f;
            float r = limbs.R(14, 30);
            // The side toward the sun takes the bright tones, the far side the deep ones.
            bool sunny = SunLeft ? cx < x : cx > x;
            int tone = sunny ? limbs.I(tones.Length / 2, tones.Length) : limbs.I(0, tones.Length / 2 + 1);
            paths[Math.Min(tone, tones.Length - 1)].AddCircle(cx, cy, r);
        }
        for (int t = 0; t < tones.Length; t++)
        {
            Fill(paths[t], Lit(tones[t]));
            paths[t].Dispose();
        }
    }

    // ---------------------------------------------------------------- Mekong

    void CanTho()
    {
        SetHorizon(W * 0.4f);
        Sky(0.5f);
        var bank = Ridge(Horizon, 10, 0.5f);
        Land(bank, Far(Rgb(70, 110, 60), 0.4f), Far(Rgb(60, 100, 50), 0.35f));
        TreeLine(bank, -20, W + 20, 40, 80, 0.35f, "palm", 0.6f);
        Sea(Horizon + 6, Rgb(140, 110, 70), null);
        // The market: boats crowded on the brown river, each with its tall pole hung with
        // what it sells, heaped with melons, pineapples, pumpkins and bananas.
        var boats = Rng.Fork("market");
        for (int row = 0; row < 3; row++)
        {
            float y = W * (0.56f + row * 0.16f), s = 0.6f + row * 0.35f;
            for (float x = -40 + boats.R(0, 60); x < W + 40; x += boats.R(190, 260) * s)
            {
                Oval(x, y + 12 * s, 100 * s, 14 * s, A(Rgb(40, 30, 20), 0.35f));
                FillPoly(Lit(Rgb(110, 70, 40)), x - 90 * s, y - 20 * s, x + 100 * s, y - 26 * s, x + 80 * s, y, x - 80 * s, y);
                Line(x - 84 * s, y - 18 * s, x + 94 * s, y - 22 * s, 3 * s, Lit(Rgb(60, 110, 160)));
                var fruit = boats.Pick(new[] { Rgb(60, 140, 60), Rgb(240, 180, 40), Rgb(230, 120, 30), Rgb(250, 220, 80) });
                for (int k = 0; k < 9; k++) Circle(x - 50 * s + k * 12 * s, y - 30 * s - (k % 3) * 8 * s, 10 * s, Lit(Vary(fruit, 14)));
                float px = x + 40 * s;
                Line(px, y - 24 * s, px, y - 200 * s, 4 * s, Lit(Rgb(150, 120, 80)));
                for (int k = 0; k < 3; k++) Circle(px + (k - 1) * 10 * s, y - 196 * s + k * 14 * s, 9 * s, Lit(fruit));
                Rect(x + 60 * s, y - 60 * s, 40 * s, 36 * s, Lit(Rgb(90, 120, 150)));
                FillPoly(Lit(Rgb(230, 214, 160)), x - 24 * s, y - 56 * s, x, y - 74 * s, x + 24 * s, y - 56 * s);
                Rect(x - 8 * s, y - 56 * s, 16 * s, 30 * s, Lit(boats.Pick(new[] { Rgb(200, 60, 60), Rgb(60, 90, 160), Rgb(240, 240, 236) })));
            }
        }
        // The river is so crowded that the boats are part of it: whatever the tiles still need
        // is another boat, never a tree or a bench.
        waterShot = Capture?.Invoke();
    }

    // ---------------------------------------------------------------- Buenos Aires

    void LaBoca()
    {
        SetHorizon(W * 0.8f);
        Sky(0.5f);
        float street = W * 0.8f;
        SKColor[] paint = [Rgb(40, 110, 200), Rgb(250, 200, 40), Rgb(220, 50, 50), Rgb(60, 170, 90), Rgb(240, 120, 40), Rgb(120, 200, 220)];
        // Caminito: houses of corrugated iron, each wall a different bright colour, balconies
        // and stairs on their fronts.
        for (float x = -20; x < W + 20;)
        {
            float w = Rng.R(110, 170), h = Rng.R(300, 460);
            var c = Lit(Rng.Pick(paint));
            Rect(x, street - h, w, h, c);
            for (float lx = x + 6; lx < x + w; lx += 8) Line(lx, street - h, lx, street, 1.5f, A(Mul(c, 0.8f), 0.6f));
            var trim = Lit(Rng.Pick(paint));
            for (int f = 0; f < 2; f++)
            {
                float y = street - h + 40 + f * h * 0.45f;
                Rect(x + w * 0.2f, y, w * 0.24f, h * 0.2f, Lit(Rgb(50, 50, 60)));
                Rect(x + w * 0.56f, y, w * 0.24f, h * 0.2f, Lit(Rgb(50, 50, 60)));
                Rect(x + w * 0.1f, y + h * 0.2f, w * 0.8f, 8, trim);
                for (int k = 0; k < 8; k++) Line(x + w * 0.1f + k * w * 0.1f, y + h * 0.2f, x + w * 0.1f + k * w * 0.1f, y + h * 0.2f - 24, 2, trim);
            }
            Rect(x, street - h - 10, w, 12, trim);
            x += w + 2;
        }
        // The cobbled lane and a tango couple dancing in it.
        RectV(-10, street, W + 20, W - street, Lit(Rgb(160, 150, 140)), Lit(Rgb(130, 120, 110)));
        for (int r = 0; r < 6; r++)
            for (int k = 0; k < 30; k++) Oval(k * 36 + (r % 2) * 18, street + 10 + r * 30, 14, 4 + r, A(Lit(Rgb(110, 100, 96)), 0.6f));
        float tx = W * 0.5f, ty = W * 0.98f;
        FillPoly(Lit(Rgb(30, 30, 34)), tx - 30, ty, tx - 16, ty - 140, tx + 6, ty - 140, tx - 4, ty);
        Circle(tx - 6, ty - 156, 14, Lit(Rgb(200, 160, 124)));
        Oval(tx - 6, ty - 170, 18, 5, Lit(Rgb(30, 30, 34)));
        using (var dress = Poly(tx + 8, ty - 130, tx + 30, ty - 130, tx + 70, ty, tx + 10, ty))
            Fill(dress, Lit(Rgb(200, 30, 40)));
        Circle(tx + 20, ty - 146, 13, Lit(Rgb(200, 160, 124)));
        Line(tx - 4, ty - 126, tx + 22, ty - 120, 6, Lit(Rgb(30, 30, 34)));
        for (int i = 0; i < 6; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(street + 20, W - 6));
    }

    // ---------------------------------------------------------------- Bordeaux

    void MiroirDEau()
    {
        SetHorizon(W * 0.56f);
        Sky(0.6f);
        float baseY = W * 0.56f;
        var stone = Lit(Rgb(236, 224, 196));
        var slate = Lit(Rgb(90, 100, 110));
        var palace = Record(() =>
        {
            // The Place de la Bourse: two pale pavilions with mansard roofs framing the centre
            // with its high roof and the Three Graces fountain.
            foreach (var (x0, x1) in new[] { (-10f, W * 0.36f), (W * 0.64f, W + 10) })
            {
                Rect(x0, baseY - 200, x1 - x0, 200, stone);
                Windows(x0 + 10, baseY - 190, x1 - x0 - 20, 170, (int)((x1 - x0) / 34), 3, Lit(Rgb(80, 90, 110)));
                FillPoly(slate, x0, baseY - 200, x0 + 20, baseY - 250, x1 - 20, baseY - 250, x1, baseY - 200);
                for (int k = 0; k < (int)((x1 - x0) / 60); k++) Rect(x0 + 30 + k * 60, baseY - 240, 20, 26, stone);
            }
            float cx = W * 0.5f;
            Rect(cx - 150, baseY - 240, 300, 240, stone);
            for (int k = 0; k < 5; k++)
            {
                using var arch = new SKPath();
                arch.AddRoundRect(new SKRect(cx - 130 + k * 54, baseY - 200, cx - 96 + k * 54, baseY - 120), 16, 16);
                Fill(arch, Lit(Rgb(80, 90, 110)));
            }
            FillPoly(stone, cx - 160, baseY - 240, cx, baseY - 290, cx + 160, baseY - 240);
            FillPoly(slate, cx - 120, baseY - 276, cx - 80, baseY - 340, cx + 80, baseY - 340, cx + 120, baseY - 276);
            Rect(SunLeft ? cx + 40 : cx - 150, baseY - 240, 110, 240, A(Rgb(40, 30, 30), 0.12f));
            Rect(cx - 30, baseY - 80, 60, 80, Lit(Rgb(150, 140, 130)));
            Oval(cx, baseY - 100, 40, 14, Lit(Rgb(110, 120, 110)));
            for (int k = -1; k <= 1; k++) FillPoly(Lit(Rgb(90, 110, 100)), cx + k * 12 - 6, baseY - 100, cx + k * 12, baseY - 150, cx + k * 12 + 6, baseY - 100);
            for (int k = 0; k < 5; k++) Line(Rng.R(0, W), baseY, Rng.R(0, W), baseY - 4, 0, stone);
        });
        // The water mirror: a film of water on the granite, holding the whole front upside down,
        // people wading through their own reflections.
        Rect(-10, baseY, W + 20, W - baseY, Lit(Rgb(120, 130, 140)));
        Reflect(palace, baseY + 4, W, 0.75f);
        WaterTop = baseY;
        WaterBottom = W;
        for (int k = 0; k < 12; k++) Line(-10, baseY + 30 + k * 34, W + 10, baseY + 30 + k * 34, 1.5f, A(Lit(Rgb(180, 190, 200)), 0.5f));
        for (int i = 0; i < 14; i++)
        {
            float x = Rng.R(0.02f, 0.98f) * W, y = Rng.R(W * 0.66f, W - 6);
            Person(x, y);
            Oval(x, y + 4, 12, 3, A(SKColors.White, 0.6f));
        }
        // Mist puffs from the fountain nozzles.
        for (int k = 0; k < 6; k++) Circle(Rng.R(0, W), Rng.R(W * 0.7f, W), Rng.R(40, 80), A(SKColors.White, 0.15f));
    }

    // ---------------------------------------------------------------- Salvador

    void Pelourinho()
    {
        SetHorizon(W * 0.62f);
        Sky(0.5f);
        // The baroque church at the top of the square: blue, with white scrolls and two bell towers.
        float cx = W * 0.5f, cb = W * 0.5f;
        var blue = Lit(Rgb(70, 130, 200));
        var white = Lit(Rgb(246, 244, 238));
        Rect(cx - 150, cb - 200, 300, 200, blue);
        foreach (float dx in new[] { -120f, 120f })
        {
            Rect(cx + dx - 36, cb - 300, 72, 300, blue);
            Rect(cx + dx - 36, cb - 300, 72, 10, white);
            using var cap = new SKPath();
            cap.AddArc(new SKRect(cx + dx - 30, cb - 340, cx + dx + 30, cb - 280), 180, 180);
            Fill(cap, white);
            PointedArch(cx + dx, cb - 220, 24, 50, Lit(Rgb(40, 40, 50)));
        }
        using (var scroll = new SKPath())
        {
            scroll.MoveTo(cx - 90, cb - 200);
            scroll.CubicTo(cx - 90, cb - 260, cx - 40, cb - 230, cx, cb - 280);
            scroll.CubicTo(cx + 40, cb - 230, cx + 90, cb - 260, cx + 90, cb - 200);
            scroll.Close();
            Fill(scroll, blue);
            Stroke(scroll, 6, white);
        }
        for (int k = 0; k < 3; k++)
        {
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(cx - 80 + k * 60, cb - 110, cx - 40 + k * 60, cb), 18, 18);
            Fill(door, Lit(Rgb(90, 60, 40)));
            Stroke(door, 4, white);
        }
        // The colonial houses down both sides of the sloping cobbled square, each its own colour.
        SKColor[] paint = [Rgb(250, 200, 60), Rgb(230, 90, 80), Rgb(100, 190, 140), Rgb(240, 150, 60), Rgb(180, 120, 200), Rgb(120, 200, 220), Rgb(240, 120, 160)];
        foreach (float side in new[] { -1f, 1f })
            for (int k = 0; k < 4; k++)
            {
                float t = k / 3f, s = 0.6f + t * 0.7f;
                float w = 130 * s, h = 200 * s, y = cb + t * W * 0.42f;
                float x = side < 0 ? cx - 170 - (t * 300) - w : cx + 170 + t * 300;
                var c = Lit(paint[(k + (side > 0 ? 3 : 0)) % paint.Length]);
                Rect(x, y - h, w, h, c);
                for (int r = 0; r < 2; r++)
                    for (int q = 0; q < 3; q++)
                    {
                        float wx = x + w * (0.1f + q * 0.3f), wy = y - h + 16 * s + r * h * 0.45f;
                        Rect(wx, wy, w * 0.2f, h * 0.3f, white);
                        Rect(wx + 3, wy + 3, w * 0.2f - 6, h * 0.3f - 6, Lit(Rgb(60, 90, 80)));
                    }
                Rect(x - 4, y - h - 8, w + 8, 10, white);
            }
        using (var square = Poly(cx - 170, cb, cx + 170, cb, W + 10, W + 10, -10, W + 10))
            FillV(square, Lit(Rgb(170, 160, 150)), Lit(Rgb(140, 130, 120)), cb, W);
        for (int r = 0; r < 12; r++) Line(-10, cb + 20 + r * 40, W + 10, cb + 20 + r * 40, 2, A(Lit(Rgb(120, 110, 100)), 0.6f));
        for (int i = 0; i < 12; i++) Person(cx + Rng.R(-0.3f, 0.3f) * W, Rng.R(cb + 40, W - 6));
        // A Baiana in her white lace dress and headwrap.
        float bx = W * 0.4f, by = W * 0.96f;
        using (var dress = Poly(bx - 60, by, bx - 20, by - 120, bx + 20, by - 120, bx + 60, by))
            Fill(dress, white);
        Circle(bx, by - 136, 16, Lit(Rgb(110, 70, 50)));
        Oval(bx, by - 156, 20, 12, white);
    }

    // ---------------------------------------------------------------- Busan

    void Gamcheon()
    {
        SetHorizon(W * 0.3f);
        Sky(0.4f);
        var port = Record(() =>
        {
            // Yeongdo's hills across the harbour, the cable-stayed bridge, the container cranes.
            var far = Ridge(Horizon + 4, 40, 0.4f);
            Land(far, Far(Rgb(80, 110, 100), 0.55f), Far(Rgb(80, 110, 100), 0.5f));
            var cable = Far(Rgb(236, 236, 236), 0.4f);
            foreach (float tx in new[] { W * 0.18f, W * 0.42f })
            {
                Line(tx, Horizon + 10, tx, Horizon - 110, 6, cable);
                for (int k = 1; k < 7; k++)
                {
                    Line(tx, Horizon - 110 + k * 8, tx - k * 18, Horizon - 2, 1.2f, cable);
                    Line(tx, Horizon - 110 + k * 8, tx + k * 18, Horizon - 2, 1.2f, cable);
                }
            }
            Rect(-10, Horizon - 4, W * 0.62f, 6, cable);
            var crane = Far(Rgb(210, 90, 50), 0.35f);
            for (int k = 0; k < 6; k++)
            {
                float cx = W * (0.58f + k * 0.07f), cy = Horizon + 6;
                Line(cx - 12, cy, cx - 12, cy - 70, 3, crane);
                Line(cx + 12, cy, cx + 12, cy - 70, 3, crane);
                Line(cx - 40, cy - 70, cx + 34, cy - 70, 4, crane);
                Line(cx - 12, cy - 70, cx - 40, cy - 58, 2, crane);
            }
            for (int k = 0; k < 4; k++) Rect(W * (0.6f + k * 0.09f), Horizon - 8, W * 0.06f, 8, Far(Rng.Pick(new[] { Rgb(60, 110, 160), Rgb(180, 60, 50), Rgb(230, 200, 80) }), 0.35f));
        });
        canvas.DrawPicture(port);
        float sea = Horizon + 16;
        Sea(sea, Rgb(40, 100, 150), null);
        // Gamcheon: houses in every pastel stacked in terraces down the steep hillside to the port,
        // seen from above: flat roofs painted green and blue, each with its water tank.
        var slope = Rolling(W * 0.36f, 14, 2);
        Land(slope, Lit(Rgb(110, 130, 90)), Lit(Rgb(150, 140, 120)));
        WaterBottom = slope.Min();
        // Busan Tower on the Yongdusan hill, slim with its lotus crown.
        float bx = W * 0.84f, by = W * 0.36f;
        Rect(bx - 7, by - 250, 14, 250, Lit(Rgb(236, 236, 232)));
        FillPoly(Lit(Rgb(220, 224, 228)), bx - 10, by - 250, bx - 30, by - 290, bx + 30, by - 290, bx + 10, by - 250);
        Rect(bx - 30, by - 300, 60, 12, Lit(Rgb(120, 150, 180)));
        Line(bx, by - 300, bx, by - 330, 3, Lit(Rgb(200, 200, 200)));
        var hill = Rng.Fork("gamcheon");
        SKColor[] paint = [Rgb(250, 200, 200), Rgb(180, 220, 240), Rgb(250, 230, 150), Rgb(190, 230, 190), Rgb(230, 190, 230), Rgb(250, 250, 246), Rgb(250, 180, 120), Rgb(150, 200, 230)];
        for (int r = 0; r < 8; r++)
        {
            float y = W * (0.4f + r * 0.085f), s = 0.5f + r * 0.1f;
            for (float x = -30 + hill.R(0, 30); x < W + 30; x += hill.R(70, 100) * s)
            {
                float w = hill.R(60, 90) * s, h = hill.R(40, 60) * s, roof = 16 * s;
                var c = Lit(hill.Pick(paint));
                Rect(x, y - h, w, h, c);
                // The flat roof seen from above, green- or blue-painted, a tank on it.
                var top = Lit(hill.Pick(new[] { Rgb(80, 160, 120), Rgb(80, 140, 190), Rgb(200, 200, 196), Rgb(90, 170, 150) }));
                FillPoly(top, x, y - h, x + w, y - h, x + w - 6 * s, y - h - roof, x - 6 * s, y - h - roof);
                if (hill.Chance(0.6f))
                {
                    float tx = x + w * hill.R(0.2f, 0.7f);
                    Rect(tx, y - h - roof - 10 * s, 14 * s, 14 * s, Lit(hill.Pick(new[] { Rgb(60, 110, 190), Rgb(240, 200, 60) })));
                    Oval(tx + 7 * s, y - h - roof - 10 * s, 7 * s, 3 * s, Lit(Rgb(250, 240, 200)));
                }
                Rect(x + w * 0.2f, y - h * 0.7f, w * 0.2f, h * 0.3f, Lit(Rgb(60, 70, 90)));
                Rect(x + w * 0.6f, y - h * 0.7f, w * 0.2f, h * 0.3f, Lit(Rgb(60, 70, 90)));
                Rect(x + (SunLeft ? w * 0.8f : 0), y - h, w * 0.2f, h, A(Rgb(30, 30, 40), 0.18f));
            }
        }
        // The observation ledge in front, and the Little Prince and the fox sitting on its wall,
        // looking out over the village to the sea.
        float ly = W * 0.9f;
        RectV(-10, ly, W + 20, W - ly + 10, Lit(Rgb(206, 200, 190)), Lit(Rgb(170, 164, 154)));
        Rect(-10, ly - 8, W + 20, 12, Lit(Rgb(230, 226, 218)));
        for (int k = 0; k < 14; k++) Line(W * (0.55f + k * 0.035f), ly - 8, W * (0.55f + k * 0.035f), ly - 110, 4, Lit(Rgb(90, 90, 96)));
        Line(W * 0.55f, ly - 110, W + 10, ly - 110, 6, Lit(Rgb(90, 90, 96)));
        LittlePrince(W * 0.28f, ly - 8, 1.6f);
        StatueFox(W * 0.46f, ly - 8, 1.6f);
        TaegukFlag(W * 0.8f, ly - 8, 280);
    }

    /// <summary>The statue of the Little Prince sitting on the wall: green coat, long yellow scarf in the wind, golden hair.</summary>
    void LittlePrince(float x, float y, float s)
    {
        var coat = Lit(Rgb(60, 130, 90));
        // Legs over the wall, boots, then the long coat.
        Line(x - 10 * s, y, x - 14 * s, y + 50 * s, 14 * s, Lit(Rgb(70, 110, 80)));
        Line(x + 10 * s, y, x + 14 * s, y + 50 * s, 14 * s, Lit(Rgb(70, 110, 80)));
        Oval(x - 16 * s, y + 54 * s, 12 * s, 7 * s, Lit(Rgb(90, 60, 40)));
        Oval(x + 16 * s, y + 54 * s, 12 * s, 7 * s, Lit(Rgb(90, 60, 40)));
        FillPoly(coat, x - 40 * s, y + 6 * s, x - 22 * s, y - 80 * s, x + 22 * s, y - 80 * s, x + 40 * s, y + 6 * s);
        FillPoly(Shadowed(coat, 0.75f), x + 6 * s, y - 80 * s, x + 22 * s, y - 80 * s, x + 40 * s, y + 6 * s, x + 12 * s, y + 6 * s);
        Line(x - 24 * s, y - 70 * s, x - 36 * s, y - 20 * s, 12 * s, coat);
        Line(x + 24 * s, y - 70 * s, x + 36 * s, y - 20 * s, 12 * s, coat);
        // The head, the golden hair in tufts, the scarf streaming out behind.
        Circle(x, y - 100 * s, 22 * s, Lit(Rgb(244, 214, 180)));
        for (int k = 0; k < 7; k++)
        {
            float a = 3.4f + k * 0.45f;
            FillPoly(Lit(Rgb(240, 200, 70)), x + Stable.Cos(a) * 14 * s, y - 104 * s + Stable.Sin(a) * 14 * s,
                x + Stable.Cos(a) * 32 * s, y - 104 * s + Stable.Sin(a) * 32 * s, x + Stable.Cos(a + 0.4f) * 16 * s, y - 104 * s + Stable.Sin(a + 0.4f) * 16 * s);
        }
        Circle(x, y - 108 * s, 18 * s, Lit(Rgb(240, 200, 70)));
        using var scarf = new SKPath();
        scarf.MoveTo(x - 16 * s, y - 82 * s);
        scarf.CubicTo(x - 60 * s, y - 96 * s, x - 90 * s, y - 60 * s, x - 140 * s, y - 88 * s);
        scarf.LineTo(x - 130 * s, y - 70 * s);
        scarf.CubicTo(x - 90 * s, y - 46 * s, x - 56 * s, y - 78 * s, x - 12 * s, y - 72 * s);
        scarf.Close();
        Fill(scarf, Lit(Rgb(250, 210, 50)));
        Rect(x - 18 * s, y - 84 * s, 36 * s, 10 * s, Lit(Rgb(250, 210, 50)));
    }

    /// <summary>The fox beside him: orange, a white chest, tall ears and a full tail curled round.</summary>
    void StatueFox(float x, float y, float s)
    {
        var fur = Lit(Rgb(226, 120, 40));
        using (var tail = new SKPath())
        {
            tail.MoveTo(x + 10 * s, y);
            tail.CubicTo(x + 60 * s, y - 4 * s, x + 70 * s, y - 40 * s, x + 46 * s, y - 56 * s);
            tail.CubicTo(x + 50 * s, y - 30 * s, x + 30 * s, y - 14 * s, x + 6 * s, y - 10 * s);
            tail.Close();
            Fill(tail, fur);
        }
        Circle(x + 47 * s, y - 54 * s, 7 * s, Lit(Rgb(250, 246, 236)));
        Oval(x, y - 26 * s, 24 * s, 30 * s, fur);
        Oval(x - 8 * s, y - 22 * s, 10 * s, 20 * s, Lit(Rgb(250, 246, 236)));
        Circle(x - 4 * s, y - 62 * s, 16 * s, fur);
        FillPoly(fur, x - 18 * s, y - 70 * s, x - 16 * s, y - 98 * s, x - 4 * s, y - 74 * s);
        FillPoly(fur, x + 2 * s, y - 74 * s, x + 10 * s, y - 100 * s, x + 12 * s, y - 68 * s);
        FillPoly(Lit(Rgb(250, 240, 228)), x - 16 * s, y - 58 * s, x - 34 * s, y - 52 * s, x - 12 * s, y - 48 * s);
        Circle(x - 34 * s, y - 53 * s, 3 * s, Lit(Rgb(30, 24, 20)));
        Line(x - 8 * s, y - 4 * s, x - 8 * s, y + 20 * s, 6 * s, Lit(Rgb(90, 50, 30)));
        Line(x + 6 * s, y - 4 * s, x + 6 * s, y + 20 * s, 6 * s, Lit(Rgb(90, 50, 30)));
    }

    // ---------------------------------------------------------------- The Hague

    void Binnenhof()
    {
        SetHorizon(W * 0.6f);
        Sky(0.6f);
        float pond = W * 0.62f;
        var court = Record(() =>
        {
            var brick = Lit(Rgb(150, 80, 60));
            // The parliament buildings along the Hofvijver, the Ridderzaal's gable and twin
            // turrets behind, the little octagonal tower of the Mauritstoren at the corner.
            for (float x = -20; x < W + 20;)
            {
                float w = Rng.R(90, 140), h = Rng.R(120, 170);
                Rect(x, pond - h, w, h, Lit(Vary(Rgb(150, 80, 60), 10)));
                Windows(x + 8, pond - h + 10, w - 16, h - 20, (int)(w / 24), (int)(h / 34), Lit(Rgb(236, 232, 220)));
                FillPoly(Lit(Rgb(80, 80, 90)), x - 4, pond - h, x + 10, pond - h - 30, x + w - 10, pond - h - 30, x + w + 4, pond - h);
                x += w + 2;
            }
            float rx = W * 0.46f;
            Rect(rx - 110, pond - 300, 220, 160, brick);
            FillPoly(brick, rx - 110, pond - 300, rx, pond - 400, rx + 110, pond - 300);
            Circle(rx, pond - 260, 34, Lit(Rgb(70, 80, 100)));
            foreach (float dx in new[] { -110f, 110f })
            {
                Rect(rx + dx - 18, pond - 360, 36, 220, brick);
                FillPoly(Lit(Rgb(80, 80, 90)), rx + dx - 22, pond - 360, rx + dx, pond - 420, rx + dx + 22, pond - 360);
            }
            float mx = W * 0.8f;
            Rect(mx - 30, pond - 260, 60, 100, brick);
            FillPoly(Lit(Rgb(80, 80, 90)), mx - 34, pond - 260, mx, pond - 320, mx + 34, pond - 260);
            Rect(-10, pond - 6, W + 20, 10, Lit(Rgb(140, 130, 120)));
        });
        Sea(pond, Rgb(50, 80, 90), court, 0.6f);
        // The fountain in the middle of the pond, the island with its trees, the lime trees of
        // the Lange Vijverberg in front.
        RectV(W * 0.6f - 5, W * 0.7f, 10, 70, A(SKColors.White, 0.5f), A(SKColors.White, 0.9f));
        Oval(W * 0.2f, W * 0.74f, 90, 16, Lit(Rgb(90, 130, 70)));
        RoundTree(W * 0.2f, W * 0.74f, 200, Lit(Leaf()));
        var bank = Rolling(W * 0.92f, 6, 2);
        Land(bank, Lit(Rgb(100, 140, 70)), Lit(Rgb(86, 126, 60)));
        WaterBottom = bank.Min();
        for (int i = 0; i < 4; i++) RoundTree(W * (0.1f + i * 0.28f), W + 30, 360, Lit(Leaf()));
    }

    // ---------------------------------------------------------------- Quedlinburg

    void Quedlinburg()
    {
        SetHorizon(W * 0.5f);
        Sky(0.6f);
        // The castle hill with the collegiate church of St. Servatius and its two towers.
        using (var hill = Poly(W * 0.3f, W * 0.62f, W * 0.44f, W * 0.36f, W * 0.9f, W * 0.34f, W + 10, W * 0.6f))
            FillV(hill, Lit(Rgb(180, 160, 130)), Lit(Rgb(150, 130, 100)), W * 0.34f, W * 0.62f);
        var stone = Lit(Rgb(210, 196, 170));
        Rect(W * 0.5f, W * 0.26f, 300, 100, stone);
        FillPoly(Lit(Rgb(120, 70, 50)), W * 0.5f - 6, W * 0.26f, W * 0.5f + 20, W * 0.2f, W * 0.5f + 280, W * 0.2f, W * 0.5f + 306, W * 0.26f);
        foreach (float dx in new[] { 0f, 60f })
        {
            float x = W * 0.46f + dx;
            Rect(x - 24, W * 0.12f, 48, W * 0.24f, stone);
            FillPoly(Lit(Rgb(90, 100, 110)), x - 28, W * 0.12f, x, W * 0.04f, x + 28, W * 0.12f);
            for (int k = 0; k < 3; k++)
            {
                using var w = new SKPath();
                w.AddRoundRect(new SKRect(x - 10, W * (0.15f + k * 0.06f), x + 10, W * (0.15f + k * 0.06f) + 30), 9, 9);
                Fill(w, Lit(Rgb(60, 60, 70)));
            }
        }
        // The old town below: row on row of half-timbered houses leaning together, red roofs.
        for (int r = 0; r < 3; r++)
        {
            float y = W * (0.68f + r * 0.14f), s = 0.8f + r * 0.3f;
            for (float x = -30 + r * 20; x < W + 30;)
            {
                float w = Rng.R(80, 110) * s, h = Rng.R(90, 120) * s;
                Timbered(x, y, w, h, Vary(Rng.Pick(new[] { Rgb(240, 230, 200), Rgb(230, 200, 160), Rgb(200, 220, 210), Rgb(240, 210, 190) }), 8), Vary(Rgb(170, 80, 60), 12));
                x += w + 2;
            }
        }
        RectV(-10, W * 0.96f, W + 20, W * 0.04f, Lit(Rgb(150, 140, 130)), Lit(Rgb(130, 120, 110)));
    }
}
