/*
 * Paints a museum's building onto a Skia canvas, either at one of the map's growth tiers or as the
 * large dialog version. Both entry points fit the canvas to the 100-unit square, lay down the
 * ground, build a Look from the museum's palette and pass it to DrawBuilding, which picks the
 * drawing method for that museum. Those methods assemble walls, roofs, windows and doors from
 * shared helpers, and the entry points then add scaffolding or bushes and twinkles around the
 * result. Drawing is back to front, so the order of calls decides what hides what. No state is
 * kept between paintings; the colours and flags travel in the Look.
 */
using SkiaSharp;
using static Voyalume.Content.Art.ArtPalette;

namespace Voyalume.Content.Art;

/// <summary>
/// The museum buildings of the map, in three growth tiers (0 under construction, 1 half built,
/// 2 complete and lit), and the large finished building of the museum-cleared dialog. Each museum
/// has its own building after its name; all are drawn in a 100-unit square, ground at y = 86.
/// </summary>
internal static class Buildings
{
    /// <summary>
    /// Walls, doors, scaffolds and bushes stand on this line. The y axis points down, so a smaller
    /// y is higher up.
    /// </summary>
    const float Ground = 86;

    /// <summary>Colours and state of one drawing of a building.</summary>
    sealed class Look
    {
        /// <summary>
        /// Plain mutable fields, because LookFor first fills them and then, for a raw building,
        /// mixes them again in place.
        /// </summary>
        public SKColor Wall, WallShade, Roof, RoofShade, Trim, Stone;
        /// <summary>
        /// Lit switches windows, doors and some materials to their glowing colours; Decor adds
        /// extras such as flags, scenery and lanterns. The callers here turn both on or both off
        /// together.
        /// </summary>
        public bool Lit, Decor;
    }

    /// <summary>Per museum: the building's left, top and right extents (for scaffolding and cranes).</summary>
    static readonly (float Left, float Top, float Right)[] Extents =
    {
        (20, 22, 80), (14, 18, 86), (18, 22, 82), (24, 22, 76), (14, 22, 86), (34, 8, 66), (14, 30, 86), (12, 30, 88),
    };

    /// <summary>
    /// Derives the colours of one drawing from the museum's three palette colours. The object is
    /// new on each call, so changing it affects no other drawing.
    /// </summary>
    static Look LookFor(int museum, bool lit, bool decor, bool raw)
    {
        var (main, light, deep) = Museum(museum);
        var look = new Look
        {
            Wall = Mix(light, Cream, 0.45f),
            WallShade = Mix(light, main, 0.35f),
            Roof = main,
            RoofShade = deep,
            Trim = Gold,
            Stone = C("#E9DFCC"),
            Lit = lit,
            Decor = decor,
        };
        // These mixes read the values just set above, so they must come after the initializer and
        // run once. Stone is left unmixed.
        if (raw)
        {
            // unpainted work in progress: everything drifts towards bare plaster
            var plaster = C("#E6DCCB");
            look.Wall = Mix(look.Wall, plaster, 0.6f);
            look.WallShade = Mix(look.WallShade, C("#C9BBA5"), 0.6f);
            look.Roof = Mix(look.Roof, C("#B9AC98"), 0.55f);
            look.RoofShade = Mix(look.RoofShade, C("#8F826F"), 0.55f);
            look.Trim = Mix(look.Trim, C("#CDBFA6"), 0.6f);
        }
        return look;
    }

    /// <summary>
    /// Museum must be 0 to 7, since the lookup in Extents throws for any other index. A tier of 2
    /// or more gives the complete building.
    /// </summary>
    public static void Paint(SKCanvas c, int w, int h, int museum, int tier)
    {
        // Has to come first: the coordinates below are in units of the 100-unit square, not in
        // pixels.
        Ink.FitSquare(c, w, h);
        var (main, light, _) = Museum(museum);
        var ext = Extents[museum];
        if (tier >= 2)
        {
            // Painted before the ground and the building so that it shines out from behind them.
            // It fades to full transparency at radius 50, the radius of the circle, so no rim
            // shows.
            using var glow = Ink.Radial(new SKPoint(50, 56), 50, new[] { GoldLight.A(0.55f), GoldLight.A(0.18f), GoldLight.A(0) }, new[] { 0f, 0.6f, 1f });
            c.DrawCircle(50, 56, 50, glow);
        }
        GroundPatch(c, museum, tier);
        switch (tier)
        {
            case 0:
                {
                    var look = LookFor(museum, lit: false, decor: false, raw: true);
                    // The building is drawn into a layer that is then laid down once at 30
                    // percent. Fading the parts one by one would let walls show through roofs and
                    // windows wherever they overlap.
                    using (var plan = new SKPaint { Color = SKColors.White.A(0.3f) })
                    {
                        c.SaveLayer(plan);
                        DrawBuilding(c, museum, look);
                        c.Restore();
                    }
                    // The second, opaque drawing is clipped to y 60 and below, so the lowest 26
                    // units look built while the rest stays a ghost of the plan.
                    c.Save();
                    c.ClipRect(new SKRect(0, 60, 100, 100));
                    DrawBuilding(c, museum, look);
                    c.Restore();
                    // The scaffold rises to y 44, 16 units above the solid part, as if the next
                    // storey were being prepared.
                    Scaffold(c, ext.Left + 2, 44, ext.Right - 2, Ground);
                    Crane(c, ext.Right);
                    Crates(c, ext.Left);
                    break;
                }
            case 1:
                {
                    var look = LookFor(museum, lit: false, decor: false, raw: false);
                    DrawBuilding(c, museum, look);
                    // The scaffold covers the right half only and leaves the top 30 percent bare.
                    // For museum 0, with extents 20, 22 and 80, it runs from x 54 to 83 and up to
                    // y 41.2.
                    float mid = (ext.Left + ext.Right) / 2;
                    Scaffold(c, mid + 4, ext.Top + (Ground - ext.Top) * 0.3f, ext.Right + 3, Ground);
                    Crates(c, ext.Left);
                    break;
                }
            default:
                {
                    var look = LookFor(museum, lit: true, decor: true, raw: false);
                    DrawBuilding(c, museum, look);
                    // The bushes are centred 3 units outside the walls and drawn after them, so
                    // they overlap the corners and soften the join with the ground.
                    Bush(c, ext.Left - 3, Ground, 7, light, main);
                    Bush(c, ext.Right + 3, Ground, 6, light, main);
                    Twinkles(c, museum, 3);
                    break;
                }
        }
    }

    /// <summary>
    /// Has no tier: the building is complete, lit and decorated. It differs from the top map tier
    /// by its rays, a third bush and more twinkles. Museum must be 0 to 7 here too.
    /// </summary>
    public static void PaintGrand(SKCanvas c, int w, int h, int museum)
    {
        Ink.FitSquare(c, w, h);
        var (main, light, _) = Museum(museum);
        using (var rays = new SKPath())
        {
            // Sixteen rays start 22.5 degrees apart and are 11.25 degrees wide, so rays and gaps
            // are equal.
            for (int i = 0; i < 16; i++)
            {
                double a0 = i * Math.PI / 8, a1 = a0 + Math.PI / 16;
                // The inner tip sits 2 units from the centre on the ray's middle angle. The outer
                // corners lie 60 units out, but the gradient has faded to nothing by 52, so the
                // cut ends are not seen.
                rays.MoveTo(50 + (float)Math.Cos(a0 + Math.PI / 32) * 2, 54 + (float)Math.Sin(a0 + Math.PI / 32) * 2);
                rays.LineTo(50 + (float)Math.Cos(a0) * 60, 54 + (float)Math.Sin(a0) * 60);
                rays.LineTo(50 + (float)Math.Cos(a1) * 60, 54 + (float)Math.Sin(a1) * 60);
                rays.Close();
            }
            using var rayPaint = Ink.Radial(new SKPoint(50, 54), 52, new[] { SKColors.White.A(0.9f), GoldLight.A(0.55f), GoldLight.A(0.2f), GoldLight.A(0) }, new[] { 0f, 0.3f, 0.65f, 1f });
            c.DrawPath(rays, rayPaint);
        }
        using (var glow = Ink.Fill(SKColors.White.A(0.35f))) c.DrawCircle(50, 54, 24, glow);
        // GroundPatch only tells 0 from the rest, so 3 gives the same grass as tiers 1 and 2.
        GroundPatch(c, museum, 3);
        var ext = Extents[museum];
        DrawBuilding(c, museum, LookFor(museum, lit: true, decor: true, raw: false));
        Bush(c, ext.Left - 3, Ground, 8, light, main);
        Bush(c, ext.Right + 3, Ground, 7, light, main);
        // Standing one unit lower and drawn last, this smaller bush appears nearer than the two at
        // the sides.
        Bush(c, ext.Left + 6, Ground + 1, 4.5f, light, main);
        Twinkles(c, museum, 7);
    }

    /// <summary>
    /// Must be drawn before the building, whose walls and door then cover the back part of the
    /// ground oval.
    /// </summary>
    static void GroundPatch(SKCanvas c, int museum, int tier)
    {
        var (main, light, _) = Museum(museum);
        using (var shadow = new SKPath())
        {
            shadow.AddOval(new SKRect(6, Ground - 3, 94, Ground + 9));
            Ink.Shadow(c, shadow, 0, 2.5f, new SKColor(30, 30, 50, 45));
        }
        // Tier 0 stands on bare sand-coloured earth; later tiers stand on grass tinted a little
        // with the museum's light colour.
        var grass = tier == 0 ? C("#D9C7A4") : Mix(C("#9CCB7A"), light, 0.25f);
        using (var g = Ink.Vertical(Ground - 3, Ground + 8, grass.Lighter(0.2f), grass.Darker(0.08f)))
            c.DrawOval(new SKRect(6, Ground - 4, 94, Ground + 8), g);
        // The light patch is centred on x 50, where the doors and the pavilion's middle arch are,
        // so it reads as a path to the entrance.
        using (var path = Ink.Fill(C("#F3E6CC"))) c.DrawOval(new SKRect(40, Ground - 1, 60, Ground + 6), path);
        _ = main;
    }

    /// <summary>
    /// The case numbers must stay in step with the order of Extents, which places the scaffold,
    /// crane and bushes. A further museum needs an entry there and a case here, or the default
    /// would draw it as the pavilion.
    /// </summary>
    static void DrawBuilding(SKCanvas c, int museum, Look look)
    {
        switch (museum)
        {
            case 0: Schoolhouse(c, look); break;
            case 1: Lodge(c, look); break;
            case 2: Glasshouse(c, look); break;
            case 3: Observatory(c, look); break;
            case 4: Temple(c, look); break;
            case 5: Tower(c, look); break;
            case 6: Opera(c, look); break;
            default: Pavilion(c, look); break;
        }
    }

    // ---- shared parts ---------------------------------------------------------------------------

    static void Wall(SKCanvas c, SKRect r, Look look, float radius = 1.5f)
    {
        // The shade goes down first, so the wall covers all of it except a sliver at the right and
        // bottom. The edge comes last to stay crisp over the fill.
        using var shape = Ink.RoundRect(r, radius);
        Offset(c, shape);
        using (var f = Ink.Vertical(r.Top, r.Bottom, look.Wall, look.WallShade)) c.DrawPath(shape, f);
        using var edge = Ink.Stroke(look.RoofShade.A(0.35f), 0.8f);
        c.DrawPath(shape, edge);
    }

    static void Window(SKCanvas c, SKRect r, Look look, bool arched = false)
    {
        using var shape = new SKPath();
        if (arched)
        {
            // The arch is a half circle with a radius of half the width, so an arched window must
            // be at least that high. A window 6 wide and 5.5 high has a head of 3 and straight
            // sides of 2.5.
            float rr = r.Width / 2;
            shape.MoveTo(r.Left, r.Bottom);
            shape.LineTo(r.Left, r.Top + rr);
            // The arc starts at 180 degrees, exactly where the left side ended, and sweeps over
            // the top to the right side. Passing false continues the outline instead of opening a
            // new one.
            shape.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Width), 180, 180, false);
            shape.LineTo(r.Right, r.Bottom);
            shape.Close();
        }
        else shape.AddRoundRect(r, 1, 1);
        if (look.Lit)
        {
            // The wide stroke is centred on the outline and the fill then covers its inner half,
            // so just the outer 1.1 units remain as a halo.
            using var glow = Ink.Stroke(LitWindow.A(0.35f), 2.2f);
            c.DrawPath(shape, glow);
            using var f = Ink.Vertical(r.Top, r.Bottom, C("#FFF0B0"), LitWindow, C("#F2AE45"));
            c.DrawPath(shape, f);
        }
        else
        {
            using var f = Ink.Vertical(r.Top, r.Bottom, Mix(DarkWindow, look.RoofShade, 0.3f).Lighter(0.15f), Mix(DarkWindow, look.RoofShade, 0.4f));
            c.DrawPath(shape, f);
        }
        using var frame = Ink.Stroke(look.Lit ? C("#FFFFFF").A(0.9f) : look.Wall.Lighter(0.3f), 0.9f);
        c.DrawPath(shape, frame);
        // Small windows get no crossbars, which would fill them up. The opera's turret windows are
        // exactly 5 wide and stay plain; its hall windows, 6 by 14, are divided.
        if (r.Width > 5 && r.Height > 5)
        {
            using var mullion = Ink.Stroke(look.Lit ? C("#FFFFFF").A(0.75f) : look.Wall.A(0.6f), 0.7f);
            // In an arched window the upright starts a fifth of the width below the top, inside
            // the curve, and the crossbar drops by the same amount. For a window 6 wide from y 60
            // to 74 these are y 61.2 and 68.2.
            c.DrawLine(r.MidX, r.Top + (arched ? r.Width * 0.2f : 0.5f), r.MidX, r.Bottom, mullion);
            c.DrawLine(r.Left, r.MidY + (arched ? r.Width * 0.2f : 0), r.Right, r.MidY + (arched ? r.Width * 0.2f : 0), mullion);
        }
    }

    /// <summary>
    /// The door runs from top down to Ground under a half-round head. With width 11 and top 62 the
    /// head ends at 67.5, and the sides are straight from there to 86.
    /// </summary>
    static void Door(SKCanvas c, float cx, float width, float top, Look look)
    {
        var r = new SKRect(cx - width / 2, top, cx + width / 2, Ground);
        using var shape = new SKPath();
        shape.MoveTo(r.Left, r.Bottom);
        shape.LineTo(r.Left, r.Top + width / 2);
        shape.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + width), 180, 180, false);
        shape.LineTo(r.Right, r.Bottom);
        shape.Close();
        // One using covers both branches, so whichever gradient is created is also released.
        using (var f = look.Lit
            ? Ink.Vertical(r.Top, r.Bottom, C("#FFE49A"), C("#E9A64A"))
            : Ink.Vertical(r.Top, r.Bottom, C("#8C6A4A"), C("#6B4E35")))
            c.DrawPath(shape, f);
        using var edge = Ink.Stroke(look.Trim, 1.2f);
        c.DrawPath(shape, edge);
    }

    /// <summary>
    /// Builds a triangle with its apex midway between left and right. The caller owns the returned
    /// path and must dispose it.
    /// </summary>
    static SKPath Triangle(float left, float base_, float right, float apexY, float round = 1.5f)
    {
        using var raw = new SKPath();
        raw.MoveTo(left, base_);
        raw.LineTo((left + right) / 2, apexY);
        raw.LineTo(right, base_);
        raw.Close();
        var rounded = new SKPath();
        // GetFillPath writes the outline with the corner effect applied into a new path, so the
        // shade, fill and edge share the same rounded shape. Rounding cuts the tip, which
        // therefore ends slightly below apexY.
        using var p = new SKPaint { PathEffect = SKPathEffect.CreateCorner(round) };
        p.GetFillPath(raw, rounded);
        return rounded;
    }

    /// <summary>The cheap shade under a part of a building: a faint sharp copy, slightly lower.</summary>
    static void Offset(SKCanvas c, SKPath shape)
    {
        // The caller must paint the part itself afterwards, or the dark copy stays in full view.
        // Save and Restore keep the shift from reaching later drawing.
        using var p = Ink.Fill(new SKColor(30, 30, 50, 40));
        c.Save();
        c.Translate(0.4f, 1.2f);
        c.DrawPath(shape, p);
        c.Restore();
    }

    /// <summary>
    /// Top and bottom set only the gradient and must match the visible span of the path. The
    /// observatory passes 28 and 56 for its half circle, not the 84 where the full circle would
    /// end.
    /// </summary>
    static void Roof(SKCanvas c, SKPath shape, Look look, float top, float bottom)
    {
        Offset(c, shape);
        using (var f = Ink.Vertical(top, bottom, look.Roof.Lighter(0.12f), look.RoofShade)) c.DrawPath(shape, f);
        using var edge = Ink.Stroke(look.RoofShade.Darker(0.2f).A(0.5f), 0.8f);
        c.DrawPath(shape, edge);
    }

    /// <summary>
    /// baseY is the foot of the pole and height is measured upwards. From Ground with height 30 the
    /// pole ends at y 56, and the cloth hangs from there to 62, reaching 10 units to the right.
    /// </summary>
    static void Flag(SKCanvas c, float x, float baseY, float height, SKColor color)
    {
        using var pole = Ink.Stroke(C("#7A6A58"), 1.1f);
        c.DrawLine(x, baseY, x, baseY - height, pole);
        using var flag = new SKPath();
        flag.MoveTo(x, baseY - height);
        flag.QuadTo(x + 5, baseY - height - 1.5f, x + 10, baseY - height + 1.5f);
        flag.LineTo(x, baseY - height + 6);
        flag.Close();
        using var f = Ink.Vertical(baseY - height, baseY - height + 6, color.Lighter(0.2f), color);
        c.DrawPath(flag, f);
        using var knob = Ink.Fill(Gold);
        c.DrawCircle(x, baseY - height - 0.8f, 1.1f, knob);
    }

    static void Bush(SKCanvas c, float x, float ground, float size, SKColor light, SKColor main)
    {
        var leaf = Mix(C("#5FAF6A"), main, 0.15f);
        // The three circles share one path so that the shade and the fill treat them as a single
        // shape; drawn separately, each shade would darken its neighbour. The top is 1.15 sizes
        // above the ground, just inside the gradient's 1.2.
        using var shape = new SKPath();
        shape.AddCircle(x, ground - size * 0.55f, size * 0.6f);
        shape.AddCircle(x - size * 0.5f, ground - size * 0.3f, size * 0.45f);
        shape.AddCircle(x + size * 0.5f, ground - size * 0.3f, size * 0.45f);
        Offset(c, shape);
        using var f = Ink.Vertical(ground - size * 1.2f, ground, leaf.Lighter(0.25f), leaf.Darker(0.15f));
        c.DrawPath(shape, f);
        using var hi = Ink.Fill(SKColors.White.A(0.2f));
        c.DrawCircle(x - size * 0.15f, ground - size * 0.75f, size * 0.2f, hi);
        _ = light;
    }

    static void Twinkles(SKCanvas c, int museum, int count)
    {
        // The seed comes only from the museum and the count, for example 2 * 97 + 3 = 197, so no
        // clock or shared state decides where the twinkles go.
        var rnd = new ArtRandom(museum * 97 + count);
        using var f = Ink.Fill(SKColors.White.A(0.95f));
        using var g = Ink.Fill(GoldLight.A(0.5f));
        for (int i = 0; i < count; i++)
        {
            // The order of these draws matters: another draw between them would shift all later
            // positions.
            float x = rnd.Range(8, 92), y = rnd.Range(6, 30), r = rnd.Range(1.8f, 3.4f);
            // Keeps the middle free for roofs and spires by moving a twinkle 24 units outwards: x
            // 40 becomes 16 and x 60 becomes 84. Shifted ones end between 12 and 26 or between 74
            // and 88.
            if (x > 36 && x < 64) x = x < 50 ? x - 24 : x + 24;
            c.DrawCircle(x, y, r * 1.2f, g);
            using var t = Ink.Twinkle(x, y, r * 1.6f, 0.18f);
            c.DrawPath(t, f);
        }
    }

    static void Scaffold(SKCanvas c, float left, float top, float right, float bottom)
    {
        using var pole = Ink.Stroke(C("#A67C4E"), 1.5f);
        using var bar = Ink.Stroke(C("#C39463"), 1.1f);
        using var brace = Ink.Stroke(C("#C39463").A(0.8f), 0.8f);
        using var plank = Ink.Fill(C("#D9AE72"));
        // Bays are about 14 units wide, with at least two. A scaffold from 22 to 78 gets 4 bays of
        // 14; one from 54 to 83 gets 2 of 14.5.
        int cols = Math.Max(2, (int)Math.Round((right - left) / 14));
        float dx = (right - left) / cols;
        // The loop includes cols, because there is one pole more than there are bays.
        for (int i = 0; i <= cols; i++) c.DrawLine(left + i * dx, bottom, left + i * dx, top, pole);
        // Decks are 11 units apart, counted from the ground. Between 86 and 44 they come at 75, 64
        // and 53; the next, at 42, would lie above the poles.
        for (float y = bottom - 11; y >= top; y -= 11)
        {
            c.DrawLine(left - 1, y, right + 1, y, bar);
            c.DrawRect(left - 1, y - 1.6f, right - left + 2, 1.6f, plank);
        }
        // Only the lowest storey is braced, one diagonal per bay. Math.Max stops the brace at the
        // top of a scaffold lower than 11 units.
        for (int i = 0; i < cols; i++)
        {
            float y = bottom - 11;
            c.DrawLine(left + i * dx, bottom, left + (i + 1) * dx, Math.Max(top, y), brace);
        }
    }

    static void Crane(SKCanvas c, float right)
    {
        // The limit keeps the crane in the square: its counterweight reaches x + 7, so 99 at most.
        // The widest building, with its right side at 88, just meets the limit.
        float x = Math.Min(92, right + 4);
        var yellow = C("#F2B33D");
        using var mast = Ink.Stroke(yellow, 2.2f);
        using var lattice = Ink.Stroke(C("#C98A25"), 0.6f);
        c.DrawLine(x, Ground, x, 12, mast);
        // Diagonals climb 6 units at a time from 86. The last starts at 20 and ends at 14, just
        // below the jib at 12.
        for (float y = Ground; y > 14; y -= 6) c.DrawLine(x - 1.2f, y, x + 1.2f, y - 6, lattice);
        c.DrawLine(x + 6, 12, x - 44, 12, mast);
        c.DrawLine(x, 6, x - 30, 12, lattice);
        c.DrawLine(x, 6, x + 6, 12, lattice);
        using var cab = Ink.Fill(yellow.Darker(0.1f));
        c.DrawRoundRect(new SKRect(x - 3, 12, x + 3, 17), 1, 1, cab);
        using var weight = Ink.Fill(C("#8A8F9C"));
        c.DrawRect(x + 3, 12, 4, 4, weight);
        using var cable = Ink.Stroke(C("#5A5F6C"), 0.6f);
        // The cable hangs at x - 28 and the load is 10 wide from x - 33, which centres it under
        // the cable.
        c.DrawLine(x - 28, 12, x - 28, 36, cable);
        using var load = Ink.Fill(C("#C39463"));
        c.DrawRect(x - 33, 36, 10, 4, load);
    }

    static void Crates(SKCanvas c, float left)
    {
        // Puts the lower crate directly left of the building, but no nearer the edge than 4. With
        // left at 20, x is 12; with left at 12 the limit applies and the crate overlaps the wall.
        float x = Math.Max(4, left - 8);
        using var box = Ink.Vertical(Ground - 8, Ground, C("#D9AE72"), C("#B88A55"));
        using var edge = Ink.Stroke(C("#8C6638"), 0.7f);
        var r = new SKRect(x, Ground - 7, x + 8, Ground);
        c.DrawRect(r, box); c.DrawRect(r, edge);
        c.DrawLine(r.Left, r.Top, r.Right, r.Bottom, edge);
        var r2 = new SKRect(x + 2, Ground - 12, x + 7, Ground - 7);
        c.DrawRect(r2, box); c.DrawRect(r2, edge);
        using var cone = new SKPath();
        cone.MoveTo(x + 12, Ground); cone.LineTo(x + 14.5f, Ground - 7); cone.LineTo(x + 17, Ground); cone.Close();
        using var orange = Ink.Fill(C("#F07A3A"));
        c.DrawPath(cone, orange);
        using var stripe = Ink.Stroke(SKColors.White, 0.9f);
        // At this height the cone is about 2.7 units wide, so a stripe of 2.4 stays inside its
        // sides.
        c.DrawLine(x + 13.3f, Ground - 3.2f, x + 15.7f, Ground - 3.2f, stripe);
    }

    // ---- the eight buildings --------------------------------------------------------------------

    /// <summary>Tutorial: a friendly schoolhouse with a tile-grid window in its gable.</summary>
    static void Schoolhouse(SKCanvas c, Look look)
    {
        Wall(c, new SKRect(24, 50, 76, Ground), look);
        // The roof overhangs the wall by 7 units on both sides, and its eaves at 53 cover the
        // wall's top edge at 50.
        using var roof = Triangle(17, 53, 83, 24);
        Roof(c, roof, look, 24, 53);
        // bell turret
        Wall(c, new SKRect(46, 22, 54, 30), look, 1);
        // The turret is drawn after the main roof, so its foot at y 30 stands in front of the
        // ridge, which peaks at 24. The flag below starts at this cap's tip.
        using (var cap = Triangle(44, 23, 56, 15, 1)) Roof(c, cap, look, 15, 23);
        // tile-grid window in the gable: a 3 x 3 grid with one cell open
        using (var disc = Ink.Fill(look.Wall)) c.DrawCircle(50, 41, 7.5f, disc);
        using (var ring = Ink.Stroke(look.Trim, 1.3f)) c.DrawCircle(50, 41, 7.5f, ring);
        for (int i = 0; i < 9; i++)
        {
            // Index 8 is the bottom right cell, left open like the free place in a sliding puzzle.
            if (i == 8) continue;
            // Cells of 2.8 at steps of 3.4 leave gaps of 0.6. The grid spans 45.2 to 54.8 across
            // and 36.2 to 45.8 down, centred on the disc and inside its ring. Index 5 gives x 52,
            // y 39.6.
            float x = 45.2f + (i % 3) * 3.4f, y = 36.2f + (i / 3) * 3.4f;
            using var t = Ink.Fill(look.Lit ? LitWindow : look.RoofShade.A(0.6f));
            c.DrawRoundRect(new SKRect(x, y, x + 2.8f, y + 2.8f), 0.6f, 0.6f, t);
        }
        Window(c, new SKRect(29, 58, 39, 70), look);
        Window(c, new SKRect(61, 58, 71, 70), look);
        Door(c, 50, 11, 62, look);
        using (var step = Ink.Fill(look.Stone)) c.DrawRect(42, Ground - 1.5f, 16, 1.5f, step);
        if (look.Decor) Flag(c, 50, 15, 9, C("#E8645A"));
    }

    /// <summary>Adventure: an explorer's lodge under a steep roof, a compass window, mountains behind.</summary>
    static void Lodge(SKCanvas c, Look look)
    {
        // The mountains come first so that the lodge stands in front of them. The snow caps reuse
        // the peaks' points at (20, 30) and (76, 26) and must move with them.
        if (look.Decor)
        {
            using var peaks = new SKPath();
            peaks.MoveTo(4, Ground - 14); peaks.LineTo(20, 30); peaks.LineTo(32, 46); peaks.LineTo(44, 34);
            peaks.LineTo(60, 56); peaks.LineTo(76, 26); peaks.LineTo(96, Ground - 14); peaks.Close();
            using var m = Ink.Vertical(26, Ground, C("#B9C9D9"), C("#8EA5BC"));
            c.DrawPath(peaks, m);
            using var snow = Ink.Fill(SKColors.White.A(0.9f));
            using var s1 = new SKPath(); s1.MoveTo(20, 30); s1.LineTo(25, 37); s1.LineTo(21, 36); s1.LineTo(16, 36); s1.Close();
            using var s2 = new SKPath(); s2.MoveTo(76, 26); s2.LineTo(82, 34); s2.LineTo(77, 33); s2.LineTo(71, 34); s2.Close();
            c.DrawPath(s1, snow); c.DrawPath(s2, snow);
        }
        Wall(c, new SKRect(20, 54, 80, Ground), look);
        // log lines
        using (var logs = Ink.Stroke(look.RoofShade.A(0.18f), 0.7f))
            for (float y = 58; y < Ground; y += 4) c.DrawLine(21, y, 79, y, logs);
        // chimney
        using (var chim = Ink.Vertical(26, 40, C("#B58C6A"), C("#8C6A4A"))) c.DrawRect(64, 26, 6, 16, chim);
        // Drawn after the chimney, so the slope hides its foot. The roof rises at 45 degrees from
        // y 56 to 18 and crosses the chimney between about y 32 and 38.
        using var roof = Triangle(12, 56, 88, 18);
        Roof(c, roof, look, 18, 56);
        // compass window
        float cx = 50, cy = 42;
        using (var disc = Ink.Fill(look.Lit ? LitWindow : Mix(DarkWindow, look.RoofShade, 0.3f))) c.DrawCircle(cx, cy, 7, disc);
        using (var ring = Ink.Stroke(look.Trim, 1.4f)) c.DrawCircle(cx, cy, 7, ring);
        // A star of four points makes the compass rose. Its radius of 6 stays inside the 7-unit
        // disc.
        using (var rose = Ink.Star(cx, cy, 6, 1.6f, 4, 0.3f))
        using (var rf = Ink.Fill(look.Lit ? C("#C4592A") : look.Wall)) c.DrawPath(rose, rf);
        Window(c, new SKRect(25, 62, 35, 72), look);
        Window(c, new SKRect(65, 62, 75, 72), look);
        // shutters
        using (var sh = Ink.Fill(look.Roof.A(0.85f)))
        {
            // The shutters touch the outer and inner sides of the two windows above, so their
            // positions must follow if the windows move.
            c.DrawRect(22.5f, 62, 2.5f, 10, sh); c.DrawRect(35, 62, 2.5f, 10, sh);
            c.DrawRect(62.5f, 62, 2.5f, 10, sh); c.DrawRect(75, 62, 2.5f, 10, sh);
        }
        Door(c, 50, 12, 62, look);
        if (look.Decor)
        {
            Flag(c, 14, Ground, 30, C("#E8645A"));
            using var lamp = Ink.Fill(LitWindow);
            c.DrawCircle(41, 64, 1.6f, lamp);
            c.DrawCircle(59, 64, 1.6f, lamp);
        }
    }

    /// <summary>Natural Gems: a glasshouse dome full of leaves, crowned by a cut gem.</summary>
    static void Glasshouse(SKCanvas c, Look look)
    {
        Wall(c, new SKRect(16, 68, 84, Ground), look);
        // The oval is 72 high, but only its upper half is used. The arc closes at the middle, y
        // 68, exactly on top of the wall.
        var domeRect = new SKRect(20, 32, 80, 104);
        using var dome = new SKPath();
        dome.AddArc(domeRect, 180, 180);
        dome.Close();
        Offset(c, dome);
        var glassTop = look.Lit ? C("#E4FFF0") : Mix(C("#CFE3DA"), look.Roof, 0.25f);
        var glassBottom = look.Lit ? C("#9FDDB8") : Mix(C("#8FB5A5"), look.Roof, 0.3f);
        using (var glass = Ink.Vertical(32, 68, glassTop, glassBottom)) c.DrawPath(dome, glass);
        // From here to the matching Restore everything is cut to the glass, so leaves and ribs may
        // run past the outline.
        c.Save();
        c.ClipPath(dome, antialias: true);
        // leaves inside
        var leaf = look.Lit ? C("#3E9E62") : Mix(C("#3E9E62"), C("#8F9C93"), 0.5f);
        using (var lf = Ink.Fill(leaf.A(0.85f)))
        {
            foreach (var (x, y, r, a) in new[] { (32f, 62f, 9f, -30f), (44f, 56f, 11f, 20f), (58f, 58f, 10f, -15f), (70f, 63f, 8f, 35f), (51f, 48f, 7f, 0f) })
            {
                c.Save();
                // Tilts the leaf about its own centre; the Restore after it stops the angles from
                // adding up from leaf to leaf.
                c.RotateDegrees(a, x, y);
                c.DrawOval(new SKRect(x - r * 0.45f, y - r, x + r * 0.45f, y + r), lf);
                c.Restore();
            }
        }
        if (look.Lit)
        {
            using var bloom = Ink.Fill(C("#FF8FA3"));
            c.DrawCircle(38, 54, 2.2f, bloom);
            c.DrawCircle(63, 51, 2, bloom);
            using var bloom2 = Ink.Fill(LitWindow);
            c.DrawCircle(50, 60, 2.2f, bloom2);
        }
        using (var rib = Ink.Stroke(SKColors.White.A(0.85f), 1.1f))
        {
            // The ovals share the dome's height and have half-widths of 6, 15 and 24. The clip
            // keeps their upper halves, which meet at the top like the bars of a curved roof.
            foreach (float f in new[] { 0.2f, 0.5f, 0.8f })
                c.DrawOval(new SKRect(50 - 30 * f, 32, 50 + 30 * f, 104), rib);
            c.DrawLine(20, 56, 80, 56, rib);
            c.DrawLine(26, 44, 74, 44, rib);
        }
        using (var sheen = Ink.Fill(SKColors.White.A(0.35f))) c.DrawOval(new SKRect(26, 38, 36, 58), sheen);
        c.Restore();
        // Stroked after the clip is lifted, since the clip would have cut away the outer half of
        // the line.
        using (var edge = Ink.Stroke(look.RoofShade.A(0.8f), 1.4f)) c.DrawPath(dome, edge);
        // base trim and door
        using (var trim = Ink.Fill(look.Roof)) c.DrawRect(16, 67, 68, 2.5f, trim);
        Door(c, 50, 12, 72, look);
        Window(c, new SKRect(24, 73, 32, 81), look);
        Window(c, new SKRect(68, 73, 76, 81), look);
        // lantern and gem on top
        Wall(c, new SKRect(46, 28, 54, 33), look, 1);
        // The gem's lower tip at y 28 rests on the top of the lantern just drawn.
        using var gem = new SKPath();
        gem.MoveTo(50, 15); gem.LineTo(55, 21); gem.LineTo(50, 28); gem.LineTo(45, 21); gem.Close();
        using (var gf = Ink.Vertical(15, 28, look.Lit ? C("#8FF0C0") : C("#B8C8C0"), look.Lit ? C("#1F8A57") : C("#7E9088")))
            c.DrawPath(gem, gf);
        using (var facet = Ink.Stroke(SKColors.White.A(0.7f), 0.6f))
        {
            c.DrawLine(45, 21, 55, 21, facet);
            c.DrawLine(50, 15, 50, 28, facet);
        }
        if (look.Decor)
        {
            using var glint = Ink.Twinkle(57, 15, 3.5f);
            using var gw = Ink.Fill(SKColors.White);
            c.DrawPath(glint, gw);
        }
    }

    /// <summary>Awesome: an observatory with a great dome, its telescope out to the stars.</summary>
    static void Observatory(SKCanvas c, Look look)
    {
        Wall(c, new SKRect(24, 54, 76, Ground), look);
        // telescope behind the dome's slot
        c.Save();
        // A negative angle turns the tube anticlockwise on screen, lifting its right end to about
        // (75, 23). It is drawn before the dome, which hides the other end.
        c.RotateDegrees(-35, 54, 38);
        using (var tube = Ink.Vertical(34, 42, C("#C9D0DC"), C("#7E889A"))) c.DrawRoundRect(new SKRect(52, 34, 80, 42), 2, 2, tube);
        using (var band = Ink.Fill(look.Trim)) c.DrawRect(74, 34, 2.5f, 8, band);
        c.Restore();
        using var dome = new SKPath();
        // The upper half of a circle 56 across, so the dome closes at y 56.
        dome.AddArc(new SKRect(22, 28, 78, 84), 180, 180);
        dome.Close();
        Roof(c, dome, look, 28, 56);
        c.Save();
        c.ClipPath(dome, antialias: true);
        // The slot is taller than the dome at both ends and relies on the clip to give it the
        // curved top.
        using (var slot = Ink.Fill(look.Lit ? C("#2A2352") : look.RoofShade.Darker(0.2f))) c.DrawRect(46, 26, 8, 32, slot);
        using (var ribs = Ink.Stroke(look.RoofShade.A(0.4f), 0.8f))
        {
            c.DrawOval(new SKRect(30, 28, 70, 84), ribs);
            c.DrawOval(new SKRect(14, 28, 86, 84), ribs);
        }
        using (var sheen = Ink.Fill(SKColors.White.A(0.28f))) c.DrawOval(new SKRect(30, 32, 42, 46), sheen);
        c.Restore();
        // Covers the joint between dome and wall at y 56.
        using (var rim = Ink.Fill(look.Trim)) c.DrawRoundRect(new SKRect(21, 54, 79, 57.5f), 1.5f, 1.5f, rim);
        // round portholes
        foreach (float x in new[] { 33f, 67f })
        {
            using var p = Ink.Fill(look.Lit ? LitWindow : Mix(DarkWindow, look.RoofShade, 0.3f));
            c.DrawCircle(x, 67, 4.5f, p);
            using var ring = Ink.Stroke(look.Lit ? SKColors.White : look.Wall.Lighter(0.3f), 1);
            c.DrawCircle(x, 67, 4.5f, ring);
        }
        Door(c, 50, 11, 64, look);
        if (look.Decor)
        {
            using var moon = new SKPath { FillType = SKPathFillType.EvenOdd };
            moon.AddCircle(84, 18, 6);
            using var bite = new SKPath();
            bite.AddCircle(87, 16, 5.2f);
            // Subtracting the shifted circle from the moon leaves the crescent. Op returns a new
            // path, which needs its own disposal.
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            using var mf = Ink.Fill(C("#FFF1B0"));
            c.DrawPath(crescent, mf);
            using var sf = Ink.Fill(SKColors.White);
            foreach (var (x, y, r) in new[] { (14f, 16f, 2.6f), (24f, 8f, 1.8f), (72f, 10f, 1.6f) })
            {
                using var s = Ink.Star(x, y, r * 1.6f, r * 0.6f, 5, 0.3f);
                c.DrawPath(s, sf);
            }
        }
    }

    /// <summary>Heritages: a classical temple on its steps, columns and a golden pediment.</summary>
    static void Temple(SKCanvas c, Look look)
    {
        using (var steps = Ink.Vertical(74, Ground, look.Stone, look.Stone.Darker(0.12f)))
        {
            using var s1 = Ink.RoundRect(new SKRect(12, 80, 88, Ground), 1);
            Offset(c, s1);
            c.DrawPath(s1, steps);
            // The upper step ends at 80.5, half a unit into the lower one, so no gap opens between
            // them at small sizes.
            c.DrawRoundRect(new SKRect(16, 75, 84, 80.5f), 1, 1, steps);
        }
        // the cella behind the columns
        using (var back = Ink.Vertical(46, 75, look.WallShade, look.WallShade.Darker(0.12f))) c.DrawRect(22, 46, 56, 29, back);
        // Runs down to Ground across the steps and is painted before the columns and beam, which
        // belong in front of it.
        Door(c, 50, 12, 56, look);
        // columns
        foreach (float x in new[] { 21f, 33f, 45f, 55f, 67f, 79f })
        {
            // Leaves out the two middle columns, because the door fills x 44 to 56 and their
            // capitals would cover its edges. Four columns remain, at 21, 33, 67 and 79.
            if (x is 45f or 55f) continue;
            var col = new SKRect(x - 3, 46, x + 3, 75);
            // The gradient runs across the column, light in the middle and darker at the sides, to
            // make it look round. Its end points are canvas positions, so each column needs a
            // shader of its own.
            using var cf = new SKPaint
            {
                IsAntialias = true,
                IsDither = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(col.Left, 0), new SKPoint(col.Right, 0),
                    new[] { look.Wall.Darker(0.08f), look.Wall.Lighter(0.4f), look.Wall.Darker(0.15f) }, null, SKShaderTileMode.Clamp),
            };
            c.DrawRect(col, cf);
            using var fl = Ink.Stroke(look.RoofShade.A(0.2f), 0.5f);
            c.DrawLine(x - 1, 47, x - 1, 74, fl);
            c.DrawLine(x + 1, 47, x + 1, 74, fl);
            using var cap = Ink.Fill(look.Wall);
            c.DrawRoundRect(new SKRect(x - 4.2f, 44.5f, x + 4.2f, 47), 0.8f, 0.8f, cap);
            c.DrawRoundRect(new SKRect(x - 4.2f, 74, x + 4.2f, 76), 0.8f, 0.8f, cap);
        }
        // Painted over the columns, overlapping the capitals by half a unit so that the beam rests
        // on them without a gap.
        using (var beam = Ink.Vertical(38, 45, look.Wall.Lighter(0.2f), look.Wall)) c.DrawRect(14, 38.5f, 72, 6.5f, beam);
        using (var frieze = Ink.Fill(look.Trim.A(0.85f))) c.DrawRect(14, 42, 72, 1.3f, frieze);
        using var ped = Triangle(12, 39, 88, 21);
        Roof(c, ped, look, 21, 39);
        // A smaller triangle inside the pediment leaves the roof colour showing as a frame around
        // it.
        using (var tymp = Triangle(20, 36.5f, 80, 25.5f, 0.8f))
        using (var tf = Ink.Fill(look.Wall.A(0.9f))) c.DrawPath(tymp, tf);
        using (var sun = Ink.Vertical(28, 36, GoldLight, look.Lit ? Gold : look.Trim.Darker(0.1f))) c.DrawCircle(50, 32, 3.5f, sun);
        if (look.Decor)
        {
            using var urn = Ink.Vertical(70, 80, GoldLight, GoldDark);
            c.DrawOval(new SKRect(6, 72, 12, 80), urn);
            c.DrawOval(new SKRect(88, 72, 94, 80), urn);
            Flag(c, 50, 21, 8, C("#E8645A"));
        }
    }

    /// <summary>Sightseeing: a slim viewing tower with an observation deck, a balloon drifting by.</summary>
    static void Tower(SKCanvas c, Look look)
    {
        // The balloon is in the background, so it is painted before the tower.
        if (look.Decor)
        {
            using var env = Ink.Vertical(10, 26, C("#FF9F6B"), C("#E8645A"));
            c.DrawOval(new SKRect(12, 12, 24, 26), env);
            using var stripe = Ink.Fill(Cream.A(0.9f));
            c.DrawOval(new SKRect(16.5f, 12, 19.5f, 26), stripe);
            using var rope = Ink.Stroke(C("#8A6A44"), 0.5f);
            c.DrawLine(14.5f, 23.5f, 16.5f, 29, rope);
            c.DrawLine(21.5f, 23.5f, 19.5f, 29, rope);
            using var basket = Ink.Fill(C("#A87C4E"));
            c.DrawRect(16, 29, 4, 3, basket);
        }
        Wall(c, new SKRect(28, 66, 72, Ground), look);
        // The shaft ends at 66, where the base block begins; the trim drawn later from 65 to 67
        // covers that joint.
        Wall(c, new SKRect(41, 31, 59, 66), look);
        // shaft windows
        for (float y = 38; y < 62; y += 9) Window(c, new SKRect(47, y, 53, y + 5.5f), look, arched: true);
        // deck with railing
        using (var deck = Ink.Vertical(26, 32, look.Roof.Lighter(0.1f), look.RoofShade)) c.DrawRoundRect(new SKRect(34, 27, 66, 32), 1.5f, 1.5f, deck);
        using (var rail = Ink.Stroke(look.Trim, 0.8f))
        {
            c.DrawLine(35, 23.5f, 65, 23.5f, rail);
            // Nine posts from 35 to 65. The extra 0.1 in the limit is slack for rounding, so the
            // last post is not lost.
            for (float x = 35; x <= 65.1f; x += 3.75f) c.DrawLine(x, 23.5f, x, 27, rail);
        }
        // The spire stands on the railing zone: its eaves at 24 come down just past the handrail
        // at 23.5, so the rail must be drawn before it.
        using (var spire = Triangle(41, 24, 59, 6, 1)) Roof(c, spire, look, 6, 24);
        using (var trim = Ink.Fill(look.Trim)) c.DrawRect(28, 65, 44, 2, trim);
        Window(c, new SKRect(32, 71, 38, 79), look, arched: true);
        Window(c, new SKRect(62, 71, 68, 79), look, arched: true);
        Door(c, 50, 10, 71, look);
        if (look.Decor) Flag(c, 50, 6, 6, C("#FFD46B"));
    }

    /// <summary>Culture: an opera house with tall arched windows, a crowning dome and two turrets.</summary>
    static void Opera(SKCanvas c, Look look)
    {
        // The turrets come before the main wall, which starts at 26 and so covers the inner 2
        // units of the left one, and likewise on the right.
        foreach (float x in new[] { 21f, 79f })
        {
            Wall(c, new SKRect(x - 7, 44, x + 7, Ground), look);
            using var cap = new SKPath();
            // The upper half of an oval 16 high, closing at y 44 on top of the turret wall.
            cap.AddArc(new SKRect(x - 7, 36, x + 7, 52), 180, 180);
            cap.Close();
            Roof(c, cap, look, 36, 44);
            using var fin = Ink.Fill(look.Trim);
            c.DrawCircle(x, 35, 1.4f, fin);
            Window(c, new SKRect(x - 2.5f, 50, x + 2.5f, 58), look, arched: true);
        }
        Wall(c, new SKRect(26, 52, 74, Ground), look);
        using var dome = new SKPath();
        dome.MoveTo(36, 52);
        // The two curves mirror each other about x 50. They leave the base upright and lean
        // inwards to a point at y 30, so a change to one side needs the mirrored change on the
        // other.
        dome.CubicTo(36, 40, 44, 36, 50, 30);
        dome.CubicTo(56, 36, 64, 40, 64, 52);
        dome.Close();
        Roof(c, dome, look, 30, 52);
        using (var ribs = Ink.Stroke(look.RoofShade.A(0.45f), 0.7f))
        {
            c.DrawLine(50, 31, 50, 52, ribs);
            using var l = new SKPath(); l.MoveTo(50, 31); l.QuadTo(42, 42, 43, 52); c.DrawPath(l, ribs);
            using var r = new SKPath(); r.MoveTo(50, 31); r.QuadTo(58, 42, 57, 52); c.DrawPath(r, ribs);
        }
        using (var fin = Ink.Stroke(look.Trim, 1.2f)) c.DrawLine(50, 30, 50, 24, fin);
        using (var ball = Ink.Fill(look.Trim)) c.DrawCircle(50, 23.5f, 1.8f, ball);
        // Hides the line where the dome meets the wall at y 52.
        using (var frieze = Ink.Vertical(52, 57, look.Trim.Lighter(0.2f), look.Trim)) c.DrawRect(26, 52, 48, 3.5f, frieze);
        // The uneven spacing leaves the middle free for the door, which spans 45 to 55; the
        // nearest windows end at 43 and start again at 57.
        foreach (float x in new[] { 31f, 40f, 60f, 69f }) Window(c, new SKRect(x - 3, 60, x + 3, 74), look, arched: true);
        Door(c, 50, 10, 64, look);
        using (var steps = Ink.Fill(look.Stone)) c.DrawRect(40, Ground - 2, 20, 2, steps);
        if (look.Decor)
        {
            // hanging lanterns and a pair of banners
            using var cord = Ink.Stroke(C("#7A6A58"), 0.5f);
            c.DrawLine(26, 57, 74, 57, cord);
            foreach (float x in new[] { 34f, 45f, 55f, 66f })
            {
                using var lan = Ink.Vertical(57, 62, C("#FF9F6B"), C("#E8645A"));
                c.DrawOval(new SKRect(x - 1.6f, 57.5f, x + 1.6f, 61.5f), lan);
            }
            Flag(c, 21, 35, 7, C("#FFD46B"));
            Flag(c, 79, 35, 7, C("#FFD46B"));
        }
    }

    /// <summary>Relaxation: a seaside spa pavilion under sweeping eaves, a palm and a calm pool.</summary>
    static void Pavilion(SKCanvas c, Look look)
    {
        if (look.Decor)
        {
            using var sun = Ink.Radial(new SKPoint(24, 34), 10, new[] { C("#FFE9A0"), C("#FFB46B") });
            c.DrawCircle(24, 34, 8, sun);
        }
        Wall(c, new SKRect(20, 58, 80, Ground), look);
        // open arches
        foreach (float x in new[] { 30f, 50f, 70f })
        {
            // The openings reach the ground and have the same half-round head as a door, with
            // radius 6. The middle one is the entrance, so this building calls no Door.
            var r = new SKRect(x - 6, 64, x + 6, Ground);
            using var arch = new SKPath();
            arch.MoveTo(r.Left, r.Bottom); arch.LineTo(r.Left, r.Top + 6);
            arch.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 12), 180, 180, false);
            arch.LineTo(r.Right, r.Bottom); arch.Close();
            using var f = look.Lit ? Ink.Vertical(r.Top, r.Bottom, C("#FFEBB0"), C("#F4B860")) : Ink.Vertical(r.Top, r.Bottom, Mix(DarkWindow, look.RoofShade, 0.3f).Lighter(0.15f), Mix(DarkWindow, look.RoofShade, 0.4f));
            c.DrawPath(arch, f);
            using var e = Ink.Stroke(look.Trim, 1);
            c.DrawPath(arch, e);
        }
        // sweeping lower roof with upturned tips
        using var roof = new SKPath();
        // The outline mirrors about x 50, with 8 facing 92 and 28 facing 72. The curves dip to the
        // tips at y 56 and return underneath, which gives the eaves their sweep.
        roof.MoveTo(8, 56);
        roof.QuadTo(20, 58, 28, 46);
        roof.LineTo(72, 46);
        roof.QuadTo(80, 58, 92, 56);
        roof.QuadTo(80, 62, 50, 61);
        roof.QuadTo(20, 62, 8, 56);
        roof.Close();
        Roof(c, roof, look, 46, 62);
        // The upper storey is drawn over the lower roof and reaches one unit below its flat top at
        // 46, so it appears to stand on it.
        Wall(c, new SKRect(34, 38, 66, 47), look, 1);
        using var top = new SKPath();
        top.MoveTo(26, 38);
        top.QuadTo(34, 39, 40, 30);
        top.LineTo(60, 30);
        top.QuadTo(66, 39, 74, 38);
        top.QuadTo(60, 42, 50, 41.5f);
        top.QuadTo(40, 42, 26, 38);
        top.Close();
        Roof(c, top, look, 30, 42);
        using (var ridge = Ink.Fill(look.Trim)) c.DrawCircle(50, 28.5f, 2, ridge);
        // These windows are 4 wide, below the limit for crossbars, so they stay plain.
        foreach (float x in new[] { 40f, 46.5f, 53.5f, 60f }) Window(c, new SKRect(x - 2, 40, x + 2, 45), look);
        if (look.Decor)
        {
            // palm tree
            using var trunk = Ink.Stroke(C("#A67C4E"), 2.2f);
            using var t = new SKPath();
            t.MoveTo(88, Ground); t.QuadTo(90, 70, 85, 56);
            c.DrawPath(t, trunk);
            using var frond = Ink.Fill(C("#4FAE6A"));
            foreach (float a in new[] { -160f, -120f, -60f, -20f, 30f })
            {
                c.Save();
                // Each frond is the same oval starting at the crown (85, 56), turned about that
                // point. Negative angles point up to the left or right, and 30 droops to the
                // right. The crown must match the end of the trunk.
                c.RotateDegrees(a, 85, 56);
                c.DrawOval(new SKRect(85, 54, 98, 58), frond);
                c.Restore();
            }
            // the pool in front
            using var pool = Ink.Vertical(Ground, Ground + 6, C("#8FE0E8"), C("#4FB6C9"));
            // Drawn last and starting just below Ground, so the pool lies in front of the walls
            // and over the middle of the path.
            c.DrawOval(new SKRect(30, Ground + 0.5f, 70, Ground + 6.5f), pool);
            using var wave = Ink.Stroke(SKColors.White.A(0.8f), 0.6f);
            c.DrawLine(40, Ground + 3.5f, 48, Ground + 3.5f, wave);
            c.DrawLine(53, Ground + 2.5f, 60, Ground + 2.5f, wave);
        }
    }
}
