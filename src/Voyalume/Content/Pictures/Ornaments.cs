using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Small things that belong in a scene, used to give a plain tile something of its own.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Copies the picture as painted so far, at a quarter of its resolution (256 × 256), so the
    /// detail pass can later tell open sky and open water from what was painted over them.
    /// </summary>
    internal Func<byte[]>? Capture;

    /// <summary>The picture being painted, for reading what lies at a spot.</summary>
    internal byte[]? Pixels;
    internal int PixelSize;

    byte[]? skyShot, waterShot;

    internal const int ShotSide = 256;

    (int r, int g, int b) Peek(byte[] rgba, int side, float x, float y)
    {
        int px = Math.Clamp((int)(x / W * side), 0, side - 1), py = Math.Clamp((int)(y / W * side), 0, side - 1);
        int i = (py * side + px) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>True when the spot still shows what a snapshot showed there: nothing was painted over it since.</summary>
    bool Untouched(byte[]? shot, float x, float y, int tolerance)
    {
        if (shot == null || Pixels == null) return false;
        for (int k = 0; k < 5; k++)
        {
            float dx = k switch { 1 => -12, 2 => 12, _ => 0 }, dy = k switch { 3 => -12, 4 => 12, _ => 0 };
            var (r0, g0, b0) = Peek(shot, ShotSide, x + dx, y + dy);
            var (r1, g1, b1) = Peek(Pixels, PixelSize, x + dx, y + dy);
            if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > tolerance) return false;
        }
        return true;
    }

    bool Built => Place.Kind is SceneKind.Skyline or SceneKind.Tower or SceneKind.Bridge or SceneKind.Castle or SceneKind.Cathedral
        or SceneKind.Temple or SceneKind.Pyramids or SceneKind.Ruins or SceneKind.Harbour or SceneKind.Village;

    /// <summary>
    /// Draws one small thing at (x, y) that fits the spot — sky, water or land — and stands out
    /// from what is already there: bright things on dark ground and at night, dark things on snow,
    /// sand or a glaring sky.
    /// </summary>
    public void Ornament(float x, float y, float tile, Rng pick, int attempt, float luminance)
    {
        // Sky and water are only where nothing was painted over them; with no snapshot (a
        // scene without open sky) the horizon decides.
        bool sky = skyShot != null ? Untouched(skyShot, x, y, 8) : y < Horizon - tile * 0.15f && Place.Kind != SceneKind.Cave;
        bool water = !sky && !float.IsNaN(WaterTop) && y > WaterTop + tile * 0.1f && y < WaterBottom
            && (waterShot == null || Untouched(waterShot, x, y, 24));
        bool bright = luminance > 165;
        int choice = (attempt + pick.I(0, 3)) % 3;
        // A tile that still looks like another after a few rounds gets larger things.
        tile *= 1 + 0.15f * Math.Min(attempt - 1, 4);
        var (r, g, b) = Pixels != null ? Peek(Pixels, PixelSize, x, y) : (128, 128, 128);
        bool green = g > r + 6 && g > b;
        if (Place.Kind == SceneKind.Cave && !sky)
        {
            var c = Rng.Pick(new[] { Rgb(240, 200, 120), Rgb(120, 220, 200), Rgb(240, 130, 180) });
            Glow(x, y, tile * 0.45f, c, 0.6f);
            for (int i = 0; i < 4; i++)
            {
                float w = tile * Rng.R(0.04f, 0.08f), h = tile * Rng.R(0.15f, 0.35f), cx = x + Rng.R(-0.2f, 0.2f) * tile;
                FillPoly(Mix(c, Rgb(90, 80, 80), 0.3f), cx - w, y + tile * 0.1f, cx + w, y + tile * 0.1f, cx, y + tile * 0.1f - h);
            }
            return;
        }
        if (Night || (!bright && luminance < 70))
        {
            // After dark everything small worth seeing glows.
            if (sky)
            {
                for (int i = 0; i < 9; i++) Circle(x + Rng.R(-0.3f, 0.3f) * tile, y + Rng.R(-0.3f, 0.3f) * tile, Rng.R(1.5f, 3.5f) * tile / 100, Rgb(255, 250, 226));
                Glow(x, y, tile * 0.3f, Rgb(200, 210, 255), 0.35f);
                if (choice == 1) Line(x - tile * 0.3f, y - tile * 0.15f, x + tile * 0.05f, y + tile * 0.02f, tile * 0.015f, A(Rgb(255, 255, 240), 0.8f));
            }
            else if (water)
            {
                var c = Rng.Pick(new[] { Rgb(255, 190, 90), Rgb(255, 220, 140) });
                Glow(x, y, tile * 0.4f, c, 0.7f);
                Boat(x, y + tile * 0.1f, tile * 0.4f, false);
                Oval(x, y - tile * 0.04f, tile * 0.04f, tile * 0.05f, c);
            }
            else
            {
                // A street lamp or a lantern on its post.
                var c = Rng.Pick(new[] { Rgb(255, 190, 90), Rgb(255, 120, 80), Rgb(255, 220, 140) });
                Glow(x, y, tile * 0.4f, c, 0.75f);
                Line(x, y + tile * 0.05f, x, y + tile * 0.3f, tile * 0.02f, Rgb(40, 36, 40));
                Oval(x, y, tile * 0.05f, tile * 0.07f, c);
            }
            return;
        }
        if (sky)
        {
            // Clouds first; where clouds already make two stretches of sky alike, a flock of birds.
            if (attempt % 2 == 0 || (choice == 1 && attempt == 1)) Birds(x, y, Rng.I(4, 7), tile / 100f);
            else Cloud(x, y, tile * Rng.R(0.45f, 0.8f));
            return;
        }
        if (!water && green && attempt >= 2 && choice != 1)
        {
            // The shadow of a passing cloud lies over a stretch of open country.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), tile * 0.8f,
                [A(Rgb(20, 40, 50), 0.17f), A(Rgb(20, 40, 50), 0.1f), A(Rgb(20, 40, 50), 0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.Save();
            canvas.Scale(1.4f, 0.55f, x, y);
            canvas.DrawCircle(x, y, tile * 0.8f, p);
            canvas.Restore();
            return;
        }
        if (water)
        {
            bool pads = Place.Kind is SceneKind.Lake or SceneKind.Garden && !Place.Alpine && choice == 2;
            if (pads)
            {
                for (int i = 0; i < 4; i++)
                {
                    float lx = x + Rng.R(-0.25f, 0.25f) * tile, ly = y + Rng.R(-0.1f, 0.1f) * tile;
                    Oval(lx, ly, tile * 0.08f, tile * 0.03f, Lit(Rgb(70, 140, 70)));
                }
                Circle(x, y - tile * 0.02f, tile * 0.03f, Lit(Rgb(250, 200, 220)));
            }
            else Boat(x, y, tile * Rng.R(0.4f, 0.55f), choice == 0, bright ? Rgb(220, 80, 60) : null);
            return;
        }
        bool monument = Place.Kind is SceneKind.Castle or SceneKind.Cathedral or SceneKind.Temple or SceneKind.Ruins or SceneKind.Tower or SceneKind.Skyline;
        if (monument && !green && y < Horizon + tile * 0.1f)
        {
            // On a wall above the street: pigeons wheeling past once, then a festival banner.
            if (attempt == 1) Birds(x, y, Rng.I(3, 5), tile / 120f);
            else
            {
                var cloth = Lit(Rng.Pick(new[] { Rgb(190, 40, 50), Rgb(40, 70, 150), Rgb(220, 170, 50), Rgb(40, 120, 80) }));
                float bw = tile * 0.12f, bh = tile * 0.42f;
                Line(x - bw * 0.7f, y - bh / 2, x + bw * 0.7f, y - bh / 2, tile * 0.015f, Lit(Rgb(60, 50, 40)));
                FillPoly(cloth, x - bw / 2, y - bh / 2, x + bw / 2, y - bh / 2, x + bw / 2, y + bh / 2, x, y + bh * 0.38f, x - bw / 2, y + bh / 2);
                Rect(x - bw / 2, y - bh * 0.3f, bw, bh * 0.06f, Lit(Rgb(240, 220, 150)));
            }
            return;
        }
        if (Built && !green)
        {
            // Squares, quays and streets: a few people, then the things that stand in squares.
            if (attempt == 1 || choice == 0)
            {
                int n = 1 + choice % 2;
                for (int i = 0; i < n; i++) Person(x + (i - n / 2f) * tile * 0.12f, y + tile * (0.18f + 0.03f * i));
            }
            else if (choice == 1)
            {
                // A tree in a stone planter.
                Rect(x - tile * 0.09f, y + tile * 0.12f, tile * 0.18f, tile * 0.08f, Lit(Rgb(150, 140, 128)));
                RoundTree(x, y + tile * 0.13f, tile * 0.5f, Lit(Leaf()));
            }
            else
            {
                // A lamp post and a bench beside it.
                var iron = Lit(Rgb(44, 46, 50));
                Line(x, y + tile * 0.22f, x, y - tile * 0.22f, tile * 0.022f, iron);
                Oval(x, y - tile * 0.24f, tile * 0.04f, tile * 0.05f, Lit(Rgb(236, 226, 190)));
                Rect(x + tile * 0.05f, y + tile * 0.12f, tile * 0.22f, tile * 0.035f, Lit(Rgb(120, 84, 56)));
                Rect(x + tile * 0.05f, y + tile * 0.05f, tile * 0.22f, tile * 0.03f, Lit(Rgb(120, 84, 56)));
                Line(x + tile * 0.07f, y + tile * 0.12f, x + tile * 0.07f, y + tile * 0.21f, tile * 0.015f, iron);
                Line(x + tile * 0.25f, y + tile * 0.12f, x + tile * 0.25f, y + tile * 0.21f, tile * 0.015f, iron);
            }
            return;
        }
        if (y < Horizon + tile * 0.4f && !green)
        {
            // On the far shore or a distant slope anything set down would float: birds pass once,
            // then the sun breaks through onto a patch of it.
            if (attempt == 1) Birds(x, y - tile * 0.2f, Rng.I(3, 6), tile / 110f);
            else Glow(x, y, tile * 0.5f, Mix(SunColour, SKColors.White, 0.5f), 0.35f);
            return;
        }
        if (bright)
        {
            // Snow, sand or pale stone: something dark stands out.
            bool arid = Place.Arid || Place.Kind is SceneKind.Desert or SceneKind.Pyramids or SceneKind.Canyon;
            if (arid && choice == 2 && Place.Names("egypt")) Camel(x, y + tile * 0.15f, tile * 0.3f);
            else if (!arid && (Snowy || Place.Alpine) && choice != 1) Conifer(x, y + tile * 0.25f, tile * 0.55f, Lit(Rgb(40, 86, 62)), Snowy);
            else
            {
                Oval(x, y, tile * 0.18f, tile * 0.09f, Lit(Rgb(110, 96, 86)));
                Oval(x - tile * 0.05f, y - tile * 0.03f, tile * 0.08f, tile * 0.03f, Lit(Rgb(150, 136, 120)));
            }
            return;
        }
        if (green)
        {
            switch (choice)
            {
                case 0:
                    Bush(x, y, tile * Rng.R(0.14f, 0.2f), Lit(Leaf()), false);
                    for (int i = 0; i < 9; i++) Circle(x + Rng.R(-0.2f, 0.2f) * tile, y + Rng.R(-0.15f, 0.05f) * tile, tile * 0.025f, Lit(Flower()));
                    break;
                case 1:
                    if (Place.Alpine || Snowy) Conifer(x, y + tile * 0.25f, tile * 0.5f, Lit(Leaf()), Snowy);
                    else RoundTree(x, y + tile * 0.25f, tile * 0.5f, Lit(Leaf()));
                    break;
                default:
                    for (int i = 0; i < 14; i++) Circle(x + Rng.R(-0.25f, 0.25f) * tile, y + Rng.R(-0.12f, 0.12f) * tile, tile * Rng.R(0.02f, 0.035f), Lit(Flower()));
                    Bush(x + tile * 0.1f, y, tile * 0.09f, Lit(Leaf()), true);
                    break;
            }
            return;
        }
        // Bare rock, earth or dry grass: a boulder, or a bush where something can grow; on
        // terraces, where the stones went into the walls, always the bush.
        if (choice == 0 || Place.Kind == SceneKind.Terraces) Bush(x, y, tile * Rng.R(0.1f, 0.15f), Lit(Mix(Leaf(), Rgb(140, 130, 90), 0.4f)), false);
        else
        {
            Oval(x, y, tile * 0.16f, tile * 0.08f, Lit(Rgb(120, 106, 94)));
            Oval(x - tile * 0.05f, y - tile * 0.03f, tile * 0.07f, tile * 0.03f, Lit(Rgb(160, 146, 130)));
        }
    }
}
