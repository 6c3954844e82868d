using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The last of Sightseeing's sights: the Riviera twice, Melbourne, Seoul, Bremen and New Orleans.</summary>
internal sealed partial class Sketch
{
    bool PaintSightseeingLandmarkLast()
    {
        switch (Place.Landmark)
        {
            case "promenade_anglais": PromenadeDesAnglais(); return true;
            case "croisette": Croisette(); return true;
            case "flinders_street": FlindersStreet(); return true;
            case "gyeongbokgung": Gyeongbokgung(); return true;
            case "town_musicians": TownMusicians(); return true;
            case "french_quarter": FrenchQuarter(); return true;
            default: return PaintSightseeingLandmarkTowns();
        }
    }

    // ---------------------------------------------------------------- Nice

    void PromenadeDesAnglais()
    {
        SetHorizon(W * 0.4f);
        Sky(0.4f);
        Sea(Horizon, Rgb(20, 90, 170), null);
        // The Baie des Anges: the promenade sweeping round in one long curve, the pebble beach
        // below it, the hotels along it with the Negresco's pink dome.
        using (var beach = new SKPath())
        {
            beach.MoveTo(W + 10, Horizon + 30);
            beach.QuadTo(W * 0.5f, Horizon + 60, -10, W * 0.86f);
            beach.LineTo(-10, W + 10);
            beach.LineTo(W + 10, W + 10);
            beach.Close();
            Fill(beach, Lit(Rgb(200, 190, 176)));
        }
        for (int k = 0; k < 5; k++)
        {
            using var surf = new SKPath();
            surf.MoveTo(W + 10, Horizon + 26 - k * 6);
            surf.QuadTo(W * 0.5f, Horizon + 56 - k * 10, -10, W * 0.84f - k * 14);
            Stroke(surf, 3, A(SKColors.White, 0.7f - k * 0.12f));
        }
        using (var prom = new SKPath())
        {
            prom.MoveTo(W + 10, Horizon + 50);
            prom.QuadTo(W * 0.56f, Horizon + 90, W * 0.16f, W + 10);
            prom.LineTo(W * 0.4f, W + 10);
            prom.QuadTo(W * 0.66f, Horizon + 110, W + 10, Horizon + 70);
            prom.Close();
            Fill(prom, Lit(Rgb(230, 226, 216)));
        }
        using (var land = new SKPath())
        {
            land.MoveTo(W + 10, Horizon + 70);
            land.QuadTo(W * 0.66f, Horizon + 110, W * 0.4f, W + 10);
            land.LineTo(W + 10, W + 10);
            land.Close();
            Fill(land, Lit(Rgb(150, 146, 140)));
        }
        // The hotels along the curve, smaller with distance.
        for (int k = 0; k < 12; k++)
        {
            float t = k / 11f;
            float x = W * (0.98f - t * 0.5f) + t * t * W * 0.1f, y = Horizon + 70 + t * t * W * 0.45f;
            float s = 0.4f + t * 1.4f, w = 70 * s, h = 80 * s;
            var wall = Lit(Rng.Pick(new[] { Rgb(240, 220, 180), Rgb(236, 200, 170), Rgb(250, 246, 236), Rgb(240, 210, 150) }));
            Rect(x, y - h, w, h, wall);
            Windows(x + 4, y - h + 6, w - 8, h - 10, 3, 3);
            if (k == 8)
            {
                using var dome = new SKPath();
                dome.AddArc(new SKRect(x + w * 0.2f, y - h - w * 0.4f, x + w * 0.8f, y - h + w * 0.2f), 180, 180);
                Fill(dome, Lit(Rgb(240, 150, 150)));
            }
        }
        // The blue chairs along the railing and palms, a parasol or two on the pebbles.
        for (int k = 0; k < 10; k++)
        {
            float t = k / 9f;
            float x = W * (0.94f - t * 0.72f), y = Horizon + 60 + t * t * W * 0.45f;
            float s = 0.4f + t * 1.2f;
            Rect(x - 10 * s, y - 20 * s, 20 * s, 20 * s, Lit(Rgb(40, 110, 190)));
            Rect(x - 10 * s, y - 36 * s, 20 * s, 16 * s, Lit(Rgb(50, 120, 200)));
            if (k % 2 == 0) Palm(x + 60 * s, y + 4, 150 * s, -0.2f);
        }
        for (int k = 0; k < 4; k++)
        {
            float ux = W * (0.1f + k * 0.08f), uy = W * (0.7f + k * 0.05f);
            Line(ux, uy, ux, uy - 70, 3, Lit(Rgb(200, 200, 196)));
            using var brolly = new SKPath();
            brolly.AddArc(new SKRect(ux - 46, uy - 94, ux + 46, uy - 46), 180, 180);
            Fill(brolly, Lit(Rng.Pick(new[] { Rgb(240, 240, 236), Rgb(40, 110, 190), Rgb(240, 200, 60) })));
        }
        WaterBottom = Horizon + 40;
        for (int i = 0; i < 8; i++) Person(Rng.R(0.3f, 0.7f) * W, Rng.R(W * 0.8f, W - 6));
    }

    // ---------------------------------------------------------------- Cannes

    void Yacht(float x, float y, float s)
    {
        var white = Lit(Rgb(246, 246, 244));
        FillPoly(white, x - 100 * s, y - 20 * s, x + 110 * s, y - 26 * s, x + 90 * s, y, x - 90 * s, y);
        Rect(x - 60 * s, y - 46 * s, 110 * s, 22 * s, white);
        Rect(x - 50 * s, y - 40 * s, 90 * s, 8 * s, Lit(Rgb(40, 60, 80)));
        Rect(x - 36 * s, y - 62 * s, 60 * s, 16 * s, white);
        Line(x - 90 * s, y - 6 * s, x + 94 * s, y - 8 * s, 3 * s, Lit(Rgb(40, 60, 100)));
    }

    void Croisette()
    {
        SetHorizon(W * 0.46f);
        Sky(0.5f);
        float quay = W * 0.62f;
        var port = Record(() =>
        {
            // Le Suquet: the old town on its hill with the watchtower and church.
            using (var hill = new SKPath())
            {
                hill.MoveTo(-10, quay);
                hill.CubicTo(W * 0.1f, Horizon - 40, W * 0.3f, Horizon - 60, W * 0.5f, quay);
                hill.Close();
                FillV(hill, Lit(Rgb(120, 140, 90)), Lit(Rgb(100, 120, 80)), Horizon - 60, quay);
            }
            for (int k = 0; k < 10; k++)
            {
                float x = W * (0.02f + k * 0.045f), y = quay - 20 - (1 - Math.Abs(k - 4.5f) / 5) * 120;
                House(x, y + 40, 44, 40, Rng.Pick(new[] { Rgb(240, 220, 180), Rgb(236, 190, 150), Rgb(246, 240, 226) }), Rgb(190, 100, 70), 16);
            }
            Rect(W * 0.2f - 20, Horizon - 110, 40, 110, Lit(Rgb(210, 196, 170)));
            Rect(W * 0.2f - 24, Horizon - 118, 48, 10, Lit(Rgb(190, 176, 150)));
            // The Palais des Festivals with its red-carpeted steps, the hotels of the Croisette.
            float px = W * 0.7f;
            Rect(px - 150, quay - 130, 300, 130, Lit(Rgb(236, 232, 224)));
            Rect(px - 150, quay - 110, 300, 40, Lit(Rgb(90, 120, 150)));
            for (int k = 0; k < 6; k++) Rect(px - 60 + k * 4, quay - 50 + k * 8, 120 - k * 8, 8, Lit(Rgb(200, 40, 40)));
            for (float x = W * 0.86f; x < W + 20; x += 80)
            {
                Rect(x, quay - 180, 76, 180, Lit(Rgb(246, 240, 228)));
                Windows(x + 6, quay - 170, 64, 160, 3, 6);
                using var d = new SKPath();
                d.AddArc(new SKRect(x + 18, quay - 210, x + 58, quay - 170), 180, 180);
                Fill(d, Lit(Rgb(150, 160, 170)));
            }
            Rect(-10, quay - 6, W + 20, 12, Lit(Rgb(200, 190, 176)));
            TreeLine(Enumerable.Repeat(quay, 129).ToArray(), W * 0.5f, W * 0.86f, 90, 130, 0.1f, "palm", 1.4f);
            // The masts of the old port.
            for (int k = 0; k < 16; k++) Line(W * (0.04f + k * 0.03f), quay, W * (0.04f + k * 0.03f), quay - Rng.R(90, 160), 2, Lit(Rgb(240, 240, 236)));
        });
        Sea(quay + 6, Rgb(20, 90, 150), port, 0.5f);
        Yacht(W * 0.3f, W * 0.78f, 1.3f);
        Yacht(W * 0.74f, W * 0.74f, 1f);
        Yacht(W * 0.12f, W * 0.7f, 0.7f);
        // The Croisette's promenade along the front, palms and people.
        var front = Rolling(W * 0.88f, 4, 2);
        Land(front, Lit(Rgb(230, 220, 200)), Lit(Rgb(210, 200, 180)));
        WaterBottom = front.Min();
        for (int k = 0; k < 5; k++) Palm(W * (0.05f + k * 0.22f), W + 10, Rng.R(260, 320), Rng.R(-0.4f, 0.4f));
        for (int i = 0; i < 8; i++) Person(Rng.R(0.02f, 0.98f) * W, Rng.R(W * 0.92f, W - 4));
    }

    // ---------------------------------------------------------------- Melbourne

    void FlindersStreet()
    {
        SetHorizon(W * 0.74f);
        Sky(0.6f);
        float baseY = W * 0.76f;
        var ochre = Lit(Rgb(226, 170, 90));
        var trim = Lit(Rgb(240, 226, 200));
        var copper = Lit(Rgb(90, 150, 120));
        // The station: a long front of ochre and cream, arched windows, the copper dome over
        // the corner entrance with its row of clocks, and the clock tower further along.
        Rect(-10, baseY - 200, W + 20, 200, ochre);
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 20; k++)
            {
                using var win = new SKPath();
                win.AddRoundRect(new SKRect(k * 56 + 10, baseY - 180 + r * 80, k * 56 + 40, baseY - 130 + r * 80), 14, 14);
                Fill(win, Lit(Rgb(70, 80, 96)));
            }
        for (int k = 0; k < 6; k++) Rect(-10, baseY - 200 + k * 40, W + 20, 5, trim);
        float dx = W * 0.32f;
        Rect(dx - 110, baseY - 300, 220, 300, ochre);
        Rect(dx - 110, baseY - 300, 220, 12, trim);
        using (var arch = new SKPath())
        {
            arch.AddRoundRect(new SKRect(dx - 80, baseY - 260, dx + 80, baseY), 78, 78);
            Fill(arch, Lit(Rgb(240, 226, 200)));
        }
        for (int k = 0; k < 5; k++) Clock(dx - 64 + k * 32, baseY - 120, 12);
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(dx - 110, baseY - 420, dx + 110, baseY - 200), 180, 180);
            FillV(dome, Mix(copper, SKColors.White, 0.2f), copper, baseY - 420, baseY - 310);
        }
        Rect(dx - 20, baseY - 450, 40, 40, copper);
        Line(dx, baseY - 450, dx, baseY - 480, 4, copper);
        float tx = W * 0.78f;
        Rect(tx - 44, baseY - 380, 88, 380, ochre);
        for (int k = 0; k < 4; k++) Rect(tx - 44, baseY - 370 + k * 90, 88, 6, trim);
        Clock(tx, baseY - 320, 30);
        FillPoly(copper, tx - 50, baseY - 380, tx, baseY - 440, tx + 50, baseY - 380);
        Rect(SunLeft ? tx + 4 : tx - 44, baseY - 380, 40, 380, A(Rgb(40, 20, 10), 0.18f));
        // The street: tram lines and a green-and-cream tram, people at the crossing.
        RectV(-10, baseY, W + 20, W - baseY, Lit(Rgb(120, 120, 124)), Lit(Rgb(100, 100, 104)));
        for (int k = 0; k < 2; k++) Line(-10, W * (0.88f + k * 0.04f), W + 10, W * (0.88f + k * 0.04f), 3, Lit(Rgb(170, 170, 170)));
        Line(-10, W * 0.8f, W + 10, W * 0.8f, 2, Lit(Rgb(40, 40, 40)));
        float mx = W * 0.42f, my = W * 0.9f;
        Rect(mx, my - 120, 360, 110, Lit(Rgb(60, 130, 80)));
        Rect(mx, my - 60, 360, 26, Lit(Rgb(240, 236, 220)));
        for (int k = 0; k < 6; k++) Rect(mx + 16 + k * 56, my - 110, 40, 40, Lit(Rgb(70, 90, 110)));
        Line(mx + 180, my - 120, mx + 200, W * 0.8f, 3, Lit(Rgb(40, 40, 40)));
        Circle(mx + 60, my - 6, 12, Lit(Rgb(30, 30, 30)));
        Circle(mx + 300, my - 6, 12, Lit(Rgb(30, 30, 30)));
        for (int k = 0; k < 12; k++) Rect(W * 0.02f + k * 24, W * 0.82f, 14, 40, A(SKColors.White, 0.8f));
        for (int i = 0; i < 10; i++) Person(Rng.R(0.02f, 0.4f) * W, Rng.R(W * 0.8f, W - 6));
    }

    // ---------------------------------------------------------------- Seoul

    void Gyeongbokgung()
    {
        SetHorizon(W * 0.56f);
        Sky(0.6f);
        // Bugaksan behind the palace, and the N Seoul Tower on its hill to one side.
        using (var mount = Poly(W * 0.2f, Horizon, W * 0.46f, W * 0.24f, W * 0.56f, W * 0.26f, W * 0.82f, Horizon))
            FillV(mount, Far(Rgb(80, 110, 80), 0.35f), Far(Rgb(70, 100, 70), 0.3f), W * 0.24f, Horizon);
        using (var hill = Poly(W * 0.84f, Horizon, W * 0.94f, W * 0.4f, W + 10, W * 0.42f, W + 10, Horizon))
            Fill(hill, Far(Rgb(80, 110, 80), 0.45f));
        Line(W * 0.95f, W * 0.4f, W * 0.95f, W * 0.22f, 8, Far(Rgb(230, 230, 230), 0.3f));
        Oval(W * 0.95f, W * 0.24f, 20, 10, Far(Rgb(230, 230, 230), 0.3f));
        // Geunjeongjeon: the throne hall's double roof with its painted brackets, on two
        // terraces of granite with balustrades.
        float cx = W * 0.5f, g = W * 0.66f;
        var granite = Lit(Rgb(210, 206, 196));
        Rect(cx - 360, g - 30, 720, 30, granite);
        Rect(cx - 300, g - 60, 600, 30, granite);
        for (int k = 0; k < 30; k++) Line(cx - 360 + k * 24, g - 30, cx - 360 + k * 24, g - 44, 3, granite);
        var red = Lit(Rgb(170, 50, 40));
        var green = Lit(Rgb(60, 140, 110));
        var roof = Lit(Rgb(70, 70, 76));
        Rect(cx - 220, g - 170, 440, 110, Lit(Rgb(220, 200, 160)));
        for (int k = 0; k <= 8; k++) Rect(cx - 220 + k * 55 - 6, g - 170, 12, 110, red);
        Rect(cx - 226, g - 186, 452, 18, green);
        for (int k = 0; k < 22; k++) Rect(cx - 224 + k * 20, g - 184, 10, 14, Lit(Rgb(240, 200, 80)));
        TempleRoof(cx, g - 186, 320, 60, roof, 0.8f);
        Rect(cx - 170, g - 290, 340, 60, Lit(Rgb(220, 200, 160)));
        for (int k = 0; k <= 6; k++) Rect(cx - 170 + k * 56 - 5, g - 290, 10, 60, red);
        Rect(cx - 176, g - 304, 352, 16, green);
        TempleRoof(cx, g - 304, 280, 90, roof, 0.55f);
        // The courtyard, its stone ranks, and the guards in their red and blue.
        RectV(-10, g, W + 20, W - g, Lit(Rgb(210, 200, 180)), Lit(Rgb(190, 180, 160)));
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 2; k++) Rect(cx + (k == 0 ? -1 : 1) * (80 + r * 10) - 8, g + 40 + r * 90, 16, 30 + r * 8, Lit(Rgb(170, 166, 156)));
        foreach (var (x, c) in new[] { (0.2f, Rgb(200, 40, 40)), (0.3f, Rgb(40, 70, 160)), (0.7f, Rgb(200, 40, 40)), (0.8f, Rgb(40, 70, 160)) })
        {
            float px = W * x, py = W * 0.92f;
            FillPoly(Lit(c), px - 22, py, px - 16, py - 100, px + 16, py - 100, px + 22, py);
            Circle(px, py - 112, 13, Lit(Rgb(200, 160, 124)));
            Oval(px, py - 126, 22, 7, Lit(Rgb(30, 30, 30)));
            Line(px + 24, py - 10, px + 24, py - 150, 4, Lit(Rgb(150, 120, 80)));
            FillPoly(Lit(Rgb(240, 200, 60)), px + 24, py - 150, px + 60, py - 140, px + 24, py - 128);
        }
        for (int i = 0; i < 8; i++) Person(Rng.R(0.05f, 0.95f) * W, Rng.R(g + 30, W * 0.86f));
    }

    // ---------------------------------------------------------------- Bremen

    void TownMusicians()
    {
        SetHorizon(W * 0.64f);
        Sky(0.6f);
        float row = W * 0.64f;
        var stone = Lit(Rgb(190, 170, 140));
        // St. Peter's twin spires behind, green copper.
        foreach (float dx in new[] { -50f, 50f })
        {
            float x = W * 0.76f + dx;
            Rect(x - 30, W * 0.2f, 60, row - W * 0.2f, Lit(Rgb(170, 140, 110)));
            FillPoly(Lit(Rgb(90, 150, 120)), x - 34, W * 0.2f, x, W * 0.04f, x + 34, W * 0.2f);
        }
        // The Town Hall: the Renaissance front with its arcade and its three tall gables.
        float hx = W * 0.36f;
        Rect(hx - 280, row - 230, 560, 230, stone);
        for (int k = 0; k < 11; k++)
        {
            using var arch = new SKPath();
            arch.AddRoundRect(new SKRect(hx - 270 + k * 50, row - 80, hx - 236 + k * 50, row), 16, 16);
            Fill(arch, Lit(Rgb(60, 50, 44)));
        }
        Windows(hx - 270, row - 220, 540, 120, 14, 2, Lit(Rgb(70, 80, 96)));
        FillPoly(Lit(Rgb(90, 140, 120)), hx - 280, row - 230, hx - 240, row - 290, hx + 240, row - 290, hx + 280, row - 230);
        foreach (float dx in new[] { -160f, 0f, 160f })
        {
            StepGable(hx + dx - 50, row - 230, 100, 40, Rgb(200, 180, 150));
            Circle(hx + dx, row - 350, 8, Lit(Rgb(220, 180, 80)));
        }
        // Roland on his column, sword raised.
        float rx = W * 0.78f;
        Rect(rx - 16, row - 200, 32, 200, stone);
        FillPoly(Lit(Rgb(170, 160, 150)), rx - 14, row - 200, rx - 10, row - 300, rx + 10, row - 300, rx + 14, row - 200);
        Circle(rx, row - 312, 12, Lit(Rgb(170, 160, 150)));
        Line(rx + 12, row - 290, rx + 16, row - 360, 4, Lit(Rgb(200, 200, 210)));
        // The musicians in bronze in front: the donkey, the dog on it, the cat, the rooster on top.
        RectV(-10, row, W + 20, W - row, Lit(Rgb(180, 170, 156)), Lit(Rgb(150, 140, 128)));
        var bronze = Lit(Rgb(80, 90, 70));
        var rubbed = Lit(Rgb(200, 170, 90));
        float mx = W * 0.46f, my = W * 0.94f;
        canvas.Save();
        canvas.Scale(1.6f, 1.6f, mx, my);
        Rect(mx - 60, my - 20, 120, 20, Lit(Rgb(130, 124, 116)));
        for (int k = 0; k < 4; k++) Line(mx - 40 + k * 26, my - 20, mx - 42 + k * 27, my - 90, 10, bronze);
        Oval(mx, my - 110, 70, 32, bronze);
        Line(mx + 56, my - 120, mx + 86, my - 170, 22, bronze);
        Oval(mx + 96, my - 176, 30, 18, bronze);
        Line(mx + 100, my - 190, mx + 104, my - 226, 8, bronze);
        Line(mx - 16, my - 80, mx - 14, my - 20, 12, rubbed);
        Oval(mx, my - 160, 44, 22, bronze);
        Circle(mx + 40, my - 176, 18, bronze);
        Oval(mx - 4, my - 196, 28, 14, bronze);
        Circle(mx + 20, my - 214, 12, bronze);
        FillPoly(bronze, mx + 14, my - 222, mx + 18, my - 236, mx + 24, my - 222);
        Oval(mx - 2, my - 226, 20, 10, bronze);
        Circle(mx + 10, my - 244, 9, bronze);
        FillPoly(Lit(Rgb(120, 60, 50)), mx + 6, my - 252, mx + 10, my - 266, mx + 16, my - 252);
        FillPoly(bronze, mx - 20, my - 230, mx - 44, my - 254, mx - 14, my - 240);
        canvas.Restore();
        for (int i = 0; i < 10; i++) Person(Rng.R(0.02f, 0.98f) * W, Rng.R(row + 20, W - 6));
    }

    // ---------------------------------------------------------------- New Orleans

    /// <summary>A French Quarter house front: two storeys of tall shuttered doors behind iron-lace galleries, ferns hanging from them.</summary>
    void Gallery(float x, float baseY, float w, float h, SKColor wall)
    {
        Rect(x, baseY - h, w, h, wall);
        var iron = Lit(Rgb(40, 44, 40));
        for (int f = 0; f < 2; f++)
        {
            float y = baseY - h + f * h / 2;
            for (int k = 0; k < 3; k++)
            {
                float dx = x + w * (0.12f + k * 0.3f);
                Rect(dx, y + 20, w * 0.16f, h / 2 - 30, Lit(Rgb(60, 90, 80)));
                Line(dx + w * 0.08f, y + 20, dx + w * 0.08f, y + h / 2 - 10, 2, Lit(Rgb(40, 60, 50)));
            }
            float gy = y + h / 2 - 4;
            Rect(x - 12, gy, w + 24, 8, iron);
            for (int k = 0; k <= (int)(w / 12); k++) Line(x - 8 + k * 12, gy, x - 8 + k * 12, gy - 34, 2, iron);
            Line(x - 12, gy - 34, x + w + 12, gy - 34, 3, iron);
            for (int k = 0; k < (int)(w / 24); k++)
            {
                using var lace = new SKPath();
                lace.AddCircle(x + 6 + k * 24, gy - 17, 6);
                Stroke(lace, 1.5f, iron);
            }
            if (f == 1)
                for (int k = 0; k < 3; k++) Circle(x + w * (0.2f + k * 0.3f), gy - 42, 14, Lit(Rgb(70, 140, 70)));
        }
        Line(x - 10, baseY, x - 10, baseY - h / 2, 5, iron);
        Line(x + w + 10, baseY, x + w + 10, baseY - h / 2, 5, iron);
    }

    void FrenchQuarter()
    {
        SetHorizon(W * 0.7f);
        Sky(0.6f);
        // St. Louis Cathedral at the end of the street: white, three slate spires.
        float cx = W * 0.5f, cb = W * 0.7f;
        var white = Lit(Rgb(246, 244, 238));
        Rect(cx - 90, cb - 220, 180, 220, white);
        foreach (var (dx, h) in new[] { (-80f, 260f), (0f, 320f), (80f, 260f) })
        {
            Rect(cx + dx - 20, cb - h, 40, h - 200, white);
            FillPoly(Lit(Rgb(60, 64, 70)), cx + dx - 24, cb - h, cx + dx, cb - h - 90, cx + dx + 24, cb - h);
        }
        for (int k = 0; k < 3; k++)
        {
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(cx - 60 + k * 45, cb - 90, cx - 30 + k * 45, cb), 14, 14);
            Fill(door, Lit(Rgb(70, 70, 80)));
        }
        // The street of galleried houses running toward it on both sides.
        SKColor[] walls = [Rgb(230, 170, 150), Rgb(240, 220, 140), Rgb(150, 190, 200), Rgb(236, 200, 170), Rgb(190, 210, 170), Rgb(220, 150, 170)];
        for (int k = 3; k >= 0; k--)
        {
            float t = k / 3f, s = 1.3f - t * 0.75f;
            float w = 190 * s, h = 300 * s, y = W * 0.7f + (1 - t) * W * 0.22f;
            Gallery(cx - 110 - w - (1 - t) * W * 0.2f, y, w, h, Lit(walls[k % walls.Length]));
            Gallery(cx + 110 + (1 - t) * W * 0.2f, y, w, h, Lit(walls[(k + 3) % walls.Length]));
        }
        using (var street = Poly(cx - 100, cb, cx + 100, cb, W + 10, W + 10, -10, W + 10))
            FillV(street, Lit(Rgb(150, 146, 140)), Lit(Rgb(120, 116, 110)), cb, W);
        // Gas lamps, and a trumpeter playing in the street.
        foreach (float lx in new[] { 0.3f, 0.7f })
        {
            Line(W * lx, W, W * lx, W * 0.76f, 5, Lit(Rgb(30, 34, 30)));
            Rect(W * lx - 10, W * 0.74f, 20, 26, Time == TimeOfDay.Day ? Lit(Rgb(240, 236, 220)) : Rgb(255, 200, 120));
        }
        float px = W * 0.46f, py = W * 0.96f;
        FillPoly(Lit(Rgb(60, 60, 80)), px - 22, py, px - 16, py - 110, px + 16, py - 110, px + 22, py);
        Circle(px, py - 124, 14, Lit(Rgb(120, 80, 60)));
        Oval(px, py - 138, 20, 6, Lit(Rgb(40, 40, 40)));
        Line(px + 10, py - 122, px + 56, py - 128, 4, Lit(Rgb(230, 190, 70)));
        using (var bell = Poly(px + 54, py - 136, px + 70, py - 142, px + 70, py - 112, px + 54, py - 120))
            Fill(bell, Lit(Rgb(230, 190, 70)));
        for (int i = 0; i < 8; i++) Person(cx + Rng.R(-0.2f, 0.2f) * W, Rng.R(W * 0.76f, W - 6));
    }
}
