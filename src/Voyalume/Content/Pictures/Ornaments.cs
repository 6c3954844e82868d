using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Small things that belong in a scene, used to give a plain tile something of its own.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Draws one small thing at (x, y) that fits the spot — sky, water or land — and stands out
    /// from what is already there: bright things on dark ground and at night, dark things on snow,
    /// sand or a glaring sky.
    /// </summary>
    public void Ornament(float x, float y, float tile, Rng pick, int attempt, float luminance)
    {
        bool water = !float.IsNaN(WaterTop) && y > WaterTop + tile * 0.1f && y < WaterBottom;
        bool sky = y < Horizon - tile * 0.15f && Place.Kind != SceneKind.Cave;
        bool bright = luminance > 165;
        int choice = (attempt + pick.I(0, 3)) % 3;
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
            if (sky && choice == 1)
            {
                for (int i = 0; i < 9; i++) Circle(x + Rng.R(-0.3f, 0.3f) * tile, y + Rng.R(-0.3f, 0.3f) * tile, Rng.R(1.5f, 3.5f) * tile / 100, Rgb(255, 250, 226));
                Glow(x, y, tile * 0.3f, Rgb(200, 210, 255), 0.35f);
                Line(x - tile * 0.3f, y - tile * 0.15f, x + tile * 0.05f, y + tile * 0.02f, tile * 0.015f, A(Rgb(255, 255, 240), 0.8f));
            }
            else if (!sky && !water && choice == 2)
            {
                // A cottage with lit windows.
                float w = tile * 0.34f, h = tile * 0.22f;
                Rect(x - w / 2, y - h, w, h, Lit(Pastel()));
                FillPoly(Lit(Rgb(120, 70, 50)), x - w * 0.6f, y - h, x, y - h - w * 0.45f, x + w * 0.6f, y - h);
                Rect(x - w * 0.35f, y - h * 0.7f, w * 0.22f, h * 0.35f, Rgb(255, 214, 120));
                Rect(x + w * 0.13f, y - h * 0.7f, w * 0.22f, h * 0.35f, Rgb(255, 214, 120));
                Glow(x, y - h * 0.5f, tile * 0.35f, Rgb(255, 200, 110), 0.35f);
            }
            else
            {
                // A lantern (on a post, on a boat, or floating up into the sky).
                var c = Rng.Pick(new[] { Rgb(255, 190, 90), Rgb(255, 120, 80), Rgb(255, 220, 140) });
                Glow(x, y, tile * 0.4f, c, 0.75f);
                if (water) Boat(x, y + tile * 0.1f, tile * 0.4f, false);
                else if (!sky) Line(x, y + tile * 0.05f, x, y + tile * 0.3f, tile * 0.02f, Rgb(40, 36, 40));
                Oval(x, y, tile * 0.05f, tile * 0.07f, c);
                for (int i = 0; i < 5; i++) Circle(x + Rng.R(-0.35f, 0.35f) * tile, y + Rng.R(-0.3f, 0.3f) * tile, tile * 0.012f, Rgb(255, 240, 160));
            }
            return;
        }
        if (sky)
        {
            if (bright && choice == 0) choice = 1;
            switch (choice)
            {
                case 0: Cloud(x, y, tile * Rng.R(0.55f, 0.8f)); break;
                case 1: Birds(x, y, Rng.I(4, 7), tile / 110f); break;
                default: Cloud(x, y, tile * Rng.R(0.4f, 0.6f)); break;
            }
            return;
        }
        if (water)
        {
            if (choice == 2)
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
        if (bright)
        {
            // Snow, sand or pale stone: something dark stands out.
            switch (choice)
            {
                case 0 when Place.Arid || Place.Kind is SceneKind.Desert or SceneKind.Pyramids or SceneKind.Canyon:
                    Person(x, y + tile * 0.2f);
                    Person(x + tile * 0.12f, y + tile * 0.22f);
                    break;
                case 0: Conifer(x, y + tile * 0.25f, tile * 0.55f, Lit(Rgb(40, 86, 62)), Snowy); break;
                case 1:
                    Oval(x, y, tile * 0.18f, tile * 0.09f, Lit(Rgb(110, 96, 86)));
                    Oval(x - tile * 0.05f, y - tile * 0.03f, tile * 0.08f, tile * 0.03f, Lit(Rgb(150, 136, 120)));
                    break;
                default:
                    if (Place.Arid || Place.Kind is SceneKind.Desert or SceneKind.Pyramids) Camel(x, y + tile * 0.15f, tile * 0.3f);
                    else
                        for (int i = 0; i < 3; i++) Person(x + (i - 1) * tile * 0.12f, y + tile * (0.18f + 0.03f * i));
                    break;
            }
            return;
        }
        switch (choice)
        {
            case 0:
                Bush(x, y, tile * Rng.R(0.14f, 0.2f), Lit(Leaf()), false);
                for (int i = 0; i < 9; i++) Circle(x + Rng.R(-0.2f, 0.2f) * tile, y + Rng.R(-0.15f, 0.05f) * tile, tile * 0.025f, Lit(Flower()));
                break;
            case 1:
                FillPoly(Lit(Rng.Pick(new[] { Rgb(240, 236, 226), Rgb(230, 90, 70), Rgb(250, 200, 80) })), x - tile * 0.18f, y + tile * 0.08f, x, y - tile * 0.18f, x + tile * 0.18f, y + tile * 0.08f);
                FillPoly(Lit(Rgb(80, 60, 50)), x - tile * 0.04f, y + tile * 0.08f, x, y - tile * 0.04f, x + tile * 0.04f, y + tile * 0.08f);
                break;
            default:
                for (int i = 0; i < 14; i++) Circle(x + Rng.R(-0.25f, 0.25f) * tile, y + Rng.R(-0.12f, 0.12f) * tile, tile * Rng.R(0.02f, 0.035f), Lit(Flower()));
                Bush(x + tile * 0.1f, y, tile * 0.09f, Lit(Leaf()), true);
                break;
        }
    }
}
