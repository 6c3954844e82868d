using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>Small things that belong in a scene, used to give a plain tile something of its own.</summary>
internal sealed partial class Sketch
{
    /// <summary>
    /// Copies the picture as painted so far, at a quarter of its resolution (256 × 256), so the
    /// detail pass can later tell open sky, open water and open ground from what was painted over them.
    /// </summary>
    internal Func<byte[]>? Capture;

    /// <summary>The picture being painted, for reading what lies at a spot.</summary>
    internal byte[]? Pixels;
    internal int PixelSize;

    /// <summary>What the detail pass added, and where: a record to check that nothing stands where it cannot be.</summary>
    internal readonly List<Placement> Placed = new();

    byte[]? skyShot, waterShot;
    /// <summary>True when the open water mirrors the shore: still water, a pond or a lake on a windless day.</summary>
    bool waterMirrors;

    /// <summary>
    /// Each band of open land as it lay once filled: its crest line and a snapshot taken just after,
    /// so that ground still showing later can be told from a cliff, a wall or a roof painted over it.
    /// </summary>
    readonly List<(float[] crest, byte[] shot)> grounds = new();

    internal const int ShotSide = 256;

    enum Surface { Sky, Water, Ground, Other }

    (int r, int g, int b) Peek(byte[] rgba, int side, float x, float y)
    {
        int px = Math.Clamp((int)(x / W * side), 0, side - 1), py = Math.Clamp((int)(y / W * side), 0, side - 1);
        int i = (py * side + px) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    bool Same(byte[] shot, float x, float y, int tolerance)
    {
        var (r0, g0, b0) = Peek(shot, ShotSide, x, y);
        var (r1, g1, b1) = Peek(Pixels!, PixelSize, x, y);
        return Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) <= tolerance;
    }

    /// <summary>True when the spot still shows what a snapshot showed there: nothing was painted over it since.</summary>
    bool Untouched(byte[]? shot, float x, float y, int tolerance, float reach = 12)
    {
        if (shot == null || Pixels == null) return false;
        for (int k = 0; k < 5; k++)
        {
            float dx = k switch { 1 => -reach, 2 => reach, _ => 0 }, dy = k switch { 3 => -reach, 4 => reach, _ => 0 };
            if (!Same(shot, x + dx, y + dy, tolerance)) return false;
        }
        return true;
    }

    /// <summary>Remembers a band of land just filled, unless it is only being recorded for a reflection.</summary>
    void NoteGround(float[] crest)
    {
        if (Capture == null || recording) return;
        grounds.Add((crest, Capture()));
    }

    /// <summary>
    /// Open ground at the spot: the top-most band of land there still shows, with at most a few
    /// tufts or stones over it, all around the spot. A cliff, a wall, a roof or a monument painted
    /// over the land is not ground, and nothing is stood on it.
    /// </summary>
    bool OnGround(float x, float y, float reach)
    {
        if (Pixels == null) return false;
        for (int k = grounds.Count - 1; k >= 0; k--)
        {
            var (crest, shot) = grounds[k];
            if (At(crest, x) > y - reach * 0.5f) continue;
            int same = 0;
            for (int j = -1; j <= 1; j++)
                for (int i = -1; i <= 1; i++)
                    if (Same(shot, x + i * reach, y + j * reach * 0.5f, 36)) same++;
            return same >= 7;
        }
        return false;
    }

    Surface SurfaceAt(float x, float y, float tile)
    {
        if (skyShot != null && Untouched(skyShot, x, y, 8)) return Surface.Sky;
        bool inWater = !float.IsNaN(WaterTop) && y > WaterTop && y < WaterBottom;
        if (inWater) return waterShot == null || Untouched(waterShot, x, y, 24) ? Surface.Water : Surface.Other;
        if (y > Horizon && (OnGround(x, y + tile * 0.2f, tile * 0.14f) || Overgrown(x, y + tile * 0.1f, tile * 0.2f))) return Surface.Ground;
        return Surface.Other;
    }

    /// <summary>
    /// Grass, meadow or forest all around the spot, even where a scene painted its land as plain
    /// shapes: a plant set here stands among plants.
    /// </summary>
    bool Overgrown(float x, float y, float reach)
    {
        if (Pixels == null) return false;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                var (r, g, b) = Peek(Pixels, PixelSize, x + i * reach, y + j * reach * 0.5f);
                if (!(g > r + 6 && g > b + 12)) return false;
            }
        return true;
    }

    /// <summary>A broad even stretch of plain stone or earth across the foot of a town scene: a street or a square.</summary>
    bool Pavement(float x, float y, float reach)
    {
        if (Pixels == null || !Built || y < W * 0.78f) return false;
        var (r0, g0, b0) = Peek(Pixels, PixelSize, x, y);
        if (Math.Max(r0, Math.Max(g0, b0)) - Math.Min(r0, Math.Min(g0, b0)) > 40) return false;
        for (int j = -1; j <= 1; j++)
            for (int i = -2; i <= 2; i++)
            {
                var (r, g, b) = Peek(Pixels, PixelSize, x + i * reach, y + j * reach * 0.4f);
                if (Math.Abs(r - r0) + Math.Abs(g - g0) + Math.Abs(b - b0) > 30) return false;
            }
        return true;
    }

    bool Built => Place.Kind is SceneKind.Skyline or SceneKind.Tower or SceneKind.Bridge or SceneKind.Castle or SceneKind.Cathedral
        or SceneKind.Temple or SceneKind.Pyramids or SceneKind.Ruins or SceneKind.Harbour or SceneKind.Village;

    bool Arid => Place.Arid || Place.Kind is SceneKind.Desert or SceneKind.Pyramids or SceneKind.Canyon;

    /// <summary>
    /// Boats go on open water wide enough to sail: the sea, a harbour, a river through a city, a
    /// big lowland lake. A garden pond, a still lake under mountains or a pool below falls keeps
    /// its mirror.
    /// </summary>
    bool BoatsBelong
    {
        get
        {
            if (float.IsNaN(WaterTop) || WaterBottom - WaterTop < W * 0.14f || Place.Alpine) return false;
            if (Place.Kind is SceneKind.Garden or SceneKind.Mountains or SceneKind.Waterfall or SceneKind.Forest or SceneKind.Canyon
                or SceneKind.Cave or SceneKind.Terraces or SceneKind.Fields or SceneKind.Desert or SceneKind.Volcano or SceneKind.Temple) return false;
            bool open = Place.Kind is SceneKind.Harbour or SceneKind.Bay or SceneKind.Coast or SceneKind.Islands;
            // A desert city's water is a fountain lake; a mirror pool before a monument is kept still.
            if (Arid && !open) return false;
            return !waterMirrors || open || Place.Kind is SceneKind.Skyline or SceneKind.Bridge;
        }
    }

    /// <summary>The whole hull of a boat of this width floats on open water.</summary>
    bool RoomToSail(float x, float y, float w)
    {
        if (y < WaterTop + w * 0.2f || y > WaterBottom - w * 0.1f) return false;
        for (int k = -2; k <= 2; k++)
            if (!Untouched(waterShot, x + k * w * 0.3f, y - w * 0.05f, 24, w * 0.12f)) return false;
        return true;
    }

    void Note(PropKind kind, float x, float y) => Placed.Add(new Placement(kind, x, y));

    /// <summary>
    /// Draws one small thing at (x, y) that belongs on the surface there — sky, water, open ground —
    /// and stands out from what is already there. Where nothing could stand (a wall, a cliff, a
    /// roof, the face of a monument, far country), the light changes instead: the shadow of a
    /// passing cloud, or a patch of sun breaking through.
    /// </summary>
    public void Ornament(float x, float y, float tile, Rng pick, int attempt, float luminance, bool lighter)
    {
        var surface = SurfaceAt(x, y, tile);
        // Two tiles alike get changes of opposite sense, the lighter one lighter still, so the
        // changes part them instead of wearing both down to the same grey.
        this.lighter = lighter;
        bool bright = luminance > 165;
        bool dark = Night || (!bright && luminance < 70);
        int choice = (attempt + pick.I(0, 3)) % 3;
        // A tile that still looks like another after a few rounds gets larger things.
        tile *= 1 + 0.15f * Math.Min(attempt - 1, 4);
        var (r, g, b) = Pixels != null ? Peek(Pixels, PixelSize, x, y) : (128, 128, 128);
        bool green = g > r + 6 && g > b;

        if (Place.Kind == SceneKind.Cave && surface != Surface.Sky)
        {
            Note(PropKind.Crystals, x, y);
            var c = Rng.Pick(new[] { Rgb(240, 200, 120), Rgb(120, 220, 200), Rgb(240, 130, 180) });
            Glow(x, y, tile * 0.45f, c, 0.6f);
            for (int i = 0; i < 4; i++)
            {
                float w = tile * Rng.R(0.04f, 0.08f), h = tile * Rng.R(0.15f, 0.35f), cx = x + Rng.R(-0.2f, 0.2f) * tile;
                FillPoly(Mix(c, Rgb(90, 80, 80), 0.3f), cx - w, y + tile * 0.1f, cx + w, y + tile * 0.1f, cx, y + tile * 0.1f - h);
            }
            return;
        }
        switch (surface)
        {
            case Surface.Sky: SkyDetail(x, y, tile, attempt, choice, dark); return;
            case Surface.Water: WaterDetail(x, y, tile, attempt, choice, dark, bright); return;
            case Surface.Ground when y > Horizon + tile * 0.4f:
                GroundDetail(x, y, tile, attempt, choice, dark, bright, green); return;
            case Surface.Other when !dark && Pavement(x, y + tile * 0.18f, tile * 0.12f):
                Note(PropKind.Person, x, y);
                int n = 1 + choice % 2;
                for (int i = 0; i < n; i++) Person(x + (i - n / 2f) * tile * 0.12f, y + tile * (0.18f + 0.03f * i));
                return;
            default: LightDetail(x, y, tile, attempt, dark, luminance); return;
        }
    }

    void SkyDetail(float x, float y, float tile, int attempt, int choice, bool dark)
    {
        if (dark)
        {
            Note(PropKind.Stars, x, y);
            for (int i = 0; i < 9; i++) Circle(x + Rng.R(-0.3f, 0.3f) * tile, y + Rng.R(-0.3f, 0.3f) * tile, Rng.R(1.5f, 3.5f) * tile / 100, Rgb(255, 250, 226));
            Glow(x, y, tile * 0.3f, Rgb(200, 210, 255), 0.35f);
            if (choice == 1) Line(x - tile * 0.3f, y - tile * 0.15f, x + tile * 0.05f, y + tile * 0.02f, tile * 0.015f, A(Rgb(255, 255, 240), 0.8f));
            return;
        }
        // Clouds first; where clouds already make two stretches of sky alike, a flock of birds.
        if (attempt % 2 == 0 || (choice == 1 && attempt == 1)) { Note(PropKind.Birds, x, y); Birds(x, y, Rng.I(4, 7), tile / 100f); }
        else { Note(PropKind.Cloud, x, y); Cloud(x, y, tile * Rng.R(0.45f, 0.8f)); }
    }

    bool lighter;

    void WaterDetail(float x, float y, float tile, int attempt, int choice, bool dark, bool bright)
    {
        // Farther out on the water a boat is smaller.
        float far = Math.Clamp((y - WaterTop) / Math.Max(1, WaterBottom - WaterTop), 0, 1);
        float w = tile * (dark ? 0.4f : Rng.R(0.4f, 0.55f)) * (0.4f + 0.6f * far);
        if (BoatsBelong && RoomToSail(x, y, w))
        {
            Note(PropKind.Boat, x, y);
            if (dark)
            {
                var c = Rng.Pick(new[] { Rgb(255, 190, 90), Rgb(255, 220, 140) });
                Glow(x, y, tile * 0.4f, c, 0.7f);
                Boat(x, y + tile * 0.1f, w, false);
                Oval(x, y - tile * 0.04f, tile * 0.04f, tile * 0.05f, c);
            }
            else Boat(x, y, w, choice == 0, bright ? Rgb(220, 80, 60) : null);
            return;
        }
        // Water lilies float in garden ponds of the lowlands, not on mountain or desert water.
        bool pond = Place.Kind is SceneKind.Garden && !Place.Alpine && !Place.Cold && !Arid;
        if (pond && !dark && !Snowy && choice == 2 && Untouched(waterShot, x, y, 24, tile * 0.25f))
        {
            Note(PropKind.Pads, x, y);
            for (int i = 0; i < 4; i++)
            {
                float lx = x + Rng.R(-0.25f, 0.25f) * tile, ly = y + Rng.R(-0.1f, 0.1f) * tile;
                Oval(lx, ly, tile * 0.08f, tile * 0.03f, Lit(Rgb(70, 140, 70)));
            }
            Circle(x, y - tile * 0.02f, tile * 0.03f, Lit(Rgb(250, 200, 220)));
            return;
        }
        // A cat's-paw: a gust ruffles a patch of the surface darker, its ripples catching the light.
        Note(PropKind.Ripples, x, y);
        float depth = Math.Clamp((y - WaterTop) / Math.Max(1, WaterBottom - WaterTop), 0, 1);
        // By day a gust darkens the water, or the sun glitters on it; by night lights shine in it.
        var ruffle = dark ? A(Mix(SunColour, Rgb(255, 200, 120), 0.5f), 0.22f)
            : lighter ? A(Mix(SunColour, SKColors.White, 0.5f), 0.18f + 0.03f * Math.Min(attempt, 3))
            : A(Mul(Lit(Rgb(24, 50, 80)), 0.8f), 0.2f + 0.04f * Math.Min(attempt, 3));
        var still = ruffle.WithAlpha(255);
        float strength = ruffle.Alpha / 255f * 1.6f;
        if (!GlowStraight(x, y, tile * 0.55f, tile * 0.165f, still, A(still, strength).Alpha, A(still, strength * 0.35f).Alpha, 0.45f))
        {
            canvas.Save();
            canvas.Scale(1, 0.3f, x, y);
            Glow(x, y, tile * 0.55f, still, strength);
            canvas.Restore();
        }
        var light = A(Mix(SkyLow, SKColors.White, 0.45f), 0.6f);
        var deep = A(Mul(Lit(Rgb(30, 60, 110)), 0.75f), 0.35f);
        float lw = 1.5f + 4 * depth;
        for (int i = 0; i < 14; i++)
        {
            float ry = y + Rng.R(-0.14f, 0.14f) * tile, rx = x + Rng.R(-0.42f, 0.3f) * tile, len = tile * Rng.R(0.05f, 0.16f);
            Line(rx, ry, rx + len, ry, lw, i % 3 == 0 ? deep : light);
        }
    }

    void GroundDetail(float x, float y, float tile, int attempt, int choice, bool dark, bool bright, bool green)
    {
        if (dark)
        {
            if (!Built)
            {
                LightDetail(x, y, tile, attempt, true, 0);
                return;
            }
            // A street lamp or a lantern on its post.
            Note(PropKind.Lamp, x, y);
            var c = Rng.Pick(new[] { Rgb(255, 190, 90), Rgb(255, 120, 80), Rgb(255, 220, 140) });
            Glow(x, y, tile * 0.4f, c, 0.75f);
            Line(x, y + tile * 0.05f, x, y + tile * 0.3f, tile * 0.02f, Rgb(40, 36, 40));
            Oval(x, y, tile * 0.05f, tile * 0.07f, c);
            return;
        }
        if (green && attempt >= 2 && choice != 1)
        {
            CloudShadow(x, y, tile);
            return;
        }
        if (Built && !green)
        {
            // Squares, quays and streets: a few people, then the things that stand in squares.
            if (attempt == 1 || choice == 0)
            {
                Note(PropKind.Person, x, y);
                int n = 1 + choice % 2;
                for (int i = 0; i < n; i++) Person(x + (i - n / 2f) * tile * 0.12f, y + tile * (0.18f + 0.03f * i));
            }
            else if (choice == 1 && !Arid)
            {
                // A tree in a stone planter.
                Note(PropKind.Planter, x, y);
                Rect(x - tile * 0.09f, y + tile * 0.12f, tile * 0.18f, tile * 0.08f, Lit(Rgb(150, 140, 128)));
                RoundTree(x, y + tile * 0.13f, tile * 0.5f, Lit(LeafOfGround()));
            }
            else
            {
                // A lamp post and a bench beside it.
                Note(PropKind.Lamp, x, y);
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
        if (bright)
        {
            // Snow, sand or pale stone: something dark stands out.
            if (Arid && choice == 2 && Place.Names("egypt")) { Note(PropKind.Camel, x, y); Camel(x, y + tile * 0.15f, tile * 0.3f); }
            else if (!Arid && Snowy && choice != 1) { Note(PropKind.Tree, x, y); Conifer(x, y + tile * 0.25f, tile * 0.55f, Lit(Rgb(40, 86, 62)), true); }
            else Boulder(x, y, tile);
            return;
        }
        if (green && Arid)
        {
            // Dry country: saltbush and spinifex, never a garden's flowers.
            Note(PropKind.Bush, x, y);
            Bush(x, y, tile * Rng.R(0.1f, 0.15f), Lit(Mix(Rgb(110, 130, 70), Rgb(160, 140, 90), 0.4f)), false);
            return;
        }
        if (green)
        {
            switch (choice)
            {
                case 0:
                    Note(PropKind.Flowers, x, y);
                    Bush(x, y, tile * Rng.R(0.14f, 0.2f), Lit(LeafOfGround()), false);
                    for (int i = 0; i < 9; i++) Circle(x + Rng.R(-0.2f, 0.2f) * tile, y + Rng.R(-0.15f, 0.05f) * tile, tile * 0.025f, Lit(Flower()));
                    break;
                case 1:
                    Note(PropKind.Tree, x, y);
                    if (Place.Alpine || Snowy) Conifer(x, y + tile * 0.25f, tile * 0.5f, Lit(LeafOfGround()), Snowy);
                    else RoundTree(x, y + tile * 0.25f, tile * 0.5f, Lit(LeafOfGround()));
                    break;
                default:
                    Note(PropKind.Flowers, x, y);
                    for (int i = 0; i < 14; i++) Circle(x + Rng.R(-0.25f, 0.25f) * tile, y + Rng.R(-0.12f, 0.12f) * tile, tile * Rng.R(0.02f, 0.035f), Lit(Flower()));
                    Bush(x + tile * 0.1f, y, tile * 0.09f, Lit(LeafOfGround()), true);
                    break;
            }
            return;
        }
        // Bare rock, earth or dry grass: a boulder, or a bush where something can grow; on
        // terraces, where the stones went into the walls, always the bush.
        if ((choice == 0 && !Arid) || Place.Kind == SceneKind.Terraces)
        {
            Note(PropKind.Bush, x, y);
            Bush(x, y, tile * Rng.R(0.1f, 0.15f), Lit(Mix(LeafOfGround(), Rgb(140, 130, 90), 0.4f)), false);
        }
        else Boulder(x, y, tile);
    }

    /// <summary>Leaves for a plant set on the ground: blossom only where spring blossom grows, never in dry country.</summary>
    SKColor LeafOfGround()
    {
        var c = Leaf();
        bool blossom = c.Red > c.Green;
        return blossom && (Arid || Place.Tropical || Season != Season.Spring) ? Vary(Rgb(96, 150, 72), 10) : c;
    }

    void Boulder(float x, float y, float tile)
    {
        Note(PropKind.Boulder, x, y);
        Oval(x, y, tile * 0.17f, tile * 0.085f, Lit(Rgb(115, 100, 90)));
        Oval(x - tile * 0.05f, y - tile * 0.03f, tile * 0.075f, tile * 0.03f, Lit(Rgb(155, 140, 125)));
    }

    /// <summary>
    /// Where nothing could stand, the light changes: a cloud's shadow over open country, the sun
    /// breaking through onto dark ground, the shade of a house out of view across a street; at
    /// night the glow of a lamp out of sight.
    /// </summary>
    void LightDetail(float x, float y, float tile, int attempt, bool dark, float luminance)
    {
        // Kept within the tile and always the same way for one tile, so patches added round after
        // round do not cancel into a grey murk.
        float strength = 0.26f + 0.05f * Math.Min(attempt - 1, 3);
        if (dark)
        {
            Note(PropKind.SunPatch, x, y);
            Patch(x, y, tile, Rng.Pick(new[] { Rgb(255, 190, 110), Rgb(255, 214, 150) }), strength);
        }
        // A cloud's shadow falls on open country; over walls, roofs and streets it would read as a
        // stain, so in a town the shade is the straight-edged one of a building out of view.
        else if (luminance > 170 || (luminance > 60 && !lighter))
        {
            if (Streets) BuildingShade(x, y, tile, strength);
            else CloudShadow(x, y, tile, strength);
        }
        else
        {
            Note(PropKind.SunPatch, x, y);
            CloudLight(x, y, tile, SunTint(), Mix(SunColour, SKColors.White, 0.4f), strength * 0.9f);
        }
    }

    /// <summary>
    /// Houses could stand just out of the picture: a town, a harbour, a castle or a church. Desert
    /// tombs and pyramids stand in open country, where no wall throws a shadow.
    /// </summary>
    bool Streets => Place.Kind is SceneKind.Skyline or SceneKind.Tower or SceneKind.Bridge or SceneKind.Castle
        or SceneKind.Cathedral or SceneKind.Harbour or SceneKind.Village
        || (Place.Kind is SceneKind.Temple or SceneKind.Ruins && !Arid);

    /// <summary>
    /// The shade of a neighbour out of the picture on the sun's side: its wall's shadow ends in a
    /// straight, slightly leaning edge, its roof in a level one above, both crisp as a shadow in
    /// sunlight is; towards the house it fades only at the far end of the tile. It lies over
    /// walls, streets and people alike, never over the sky.
    /// </summary>
    float? shadeLean, roofTilt;

    void BuildingShade(float x, float y, float tile, float strength)
    {
        Note(PropKind.BuildingShade, x, y);
        var c = Mix(Rgb(40, 50, 80), SkyTop, 0.3f);
        float a = strength * 1.2f;
        float w = tile * 0.45f, h = tile * 0.5f;
        // Towards the sun is where the house stands; the edge leans away from the sun as the
        // shadow of an upright wall does under a high sun at the side.
        // One sun: every shade in the picture leans the same way, as the shadows of a row of walls do.
        shadeLean ??= Rng.R(0.15f, 0.35f);
        float toward = SunLeft ? -1 : 1, lean = shadeLean.Value * -toward;
        // On a wall the shade ends above in the line of the neighbour's roof; across a street or a
        // square it is the wall's edge alone, running on out of the tile.
        bool onWall = y < Horizon + tile * 0.2f;
        roofTilt ??= Rng.R(-0.08f, 0.08f);
        float roof = onWall ? y - h * Rng.R(0.2f, 0.55f) : y - h * 1.5f;
        float edge = W * 0.0015f;
        // The edge lies past the spot, away from the sun, so the shade covers most of the stretch.
        float foot0 = x - toward * w * 0.35f;
        if (!Straight(out float sx, out float tx, out float sy, out float ty, out var clip) || Math.Abs(sx - sy) > 1e-4f)
        {
            using var path = new SKPath();
            float ex0 = foot0 + lean * (roof - y), ex1 = foot0 + lean * h;
            float side = x + toward * w;
            path.MoveTo(ex0, roof + roofTilt.Value * (ex0 - x));
            path.LineTo(side, roof + roofTilt.Value * (side - x));
            path.LineTo(side, y + h);
            path.LineTo(ex1, y + h);
            path.Close();
            using var p = new SKPaint { IsAntialias = true, Color = A(c, a) };
            canvas.DrawPath(path, p);
            return;
        }
        var px = Target!;
        int sideLen = TargetSide;
        int xa = Math.Max(clip.Left, (int)MathF.Floor((x - w) * sx + tx)), xb = Math.Min(clip.Right, (int)MathF.Ceiling((x + w) * sx + tx) + 1);
        int ya = Math.Max(clip.Top, (int)MathF.Floor((Math.Max(roof, y - h) - tile * 0.1f) * sy + ty)), yb = Math.Min(clip.Bottom, (int)MathF.Ceiling((y + h) * sy + ty) + 1);
        // Shade on sunlit stone is only a little cooler than the stone: the sky's full blue would read as glass.
        var sky = ShadeTint();
        var tint = ((sky.r + 0.7f) / 2, (sky.g + 0.7f) / 2, (sky.b + 0.76f) / 2);
        for (int py = ya; py < yb; py++)
        {
            float gy = (py + 0.5f - ty) / sy;
            // The shade thins out towards the bottom of its stretch, where another tile begins.
            float foot = Math.Clamp((y + h - gy) / (h * 0.35f), 0, 1) * Math.Clamp((gy - (y - h)) / (h * 0.35f), 0, 1);
            for (int pxx = xa; pxx < xb; pxx++)
            {
                float gx = (pxx + 0.5f - tx) / sx;
                if (skyShot != null && Same(skyShot, gx, gy, 8)) continue;
                // Distance inside the shade past the wall's edge and below the roof's.
                float inWall = (gx - (foot0 + lean * (gy - y))) * toward;
                float belowRoof = gy - (roof + roofTilt.Value * (gx - x));
                float k = Math.Clamp(0.5f + Math.Min(inWall, belowRoof) / edge, 0, 1);
                if (k <= 0) continue;
                float far = Math.Clamp((w - Math.Abs(gx - x)) / (w * 0.5f), 0, 1);
                float alpha = a * k * far * foot;
                if (alpha <= 0) continue;
                Tint(px, (py * sideLen + pxx) * 4, tint, alpha);
            }
        }
    }

    void CloudShadow(float x, float y, float tile, float strength = 0.22f)
    {
        Note(PropKind.CloudShadow, x, y);
        // The ground darkened towards the sky's own blue, keeping its own colour under it: a grey
        // laid over it reads as a smudge on the picture, not as a cloud passing.
        CloudLight(x, y, tile, ShadeTint(), Mix(Rgb(50, 80, 120), SkyTop, 0.35f), strength * 1.2f);
    }

    /// <summary>How steeply the land at the spot rises or falls to the right, from the crest of the band it lies on.</summary>
    float SlopeAt(float x, float y, float tile)
    {
        for (int k = grounds.Count - 1; k >= 0; k--)
        {
            var crest = grounds[k].crest;
            if (At(crest, x) > y) continue;
            float d = tile * 0.3f;
            return Math.Clamp((At(crest, x + d) - At(crest, x - d)) / (2 * d), -0.45f, 0.45f);
        }
        return 0;
    }

    /// <summary>
    /// Light shaped by a cloud: its shadow, or sun through a gap between clouds. Round lobes strung
    /// along the slope of the land and flattened as ground seen from afar is, with an edge crisp at
    /// the picture's scale though not cut; it keeps to the surface at its middle, so it lies on the
    /// field it falls on and does not climb a house or the sky beside it.
    /// </summary>
    void CloudLight(float x, float y, float tile, (float r, float g, float b) tint, SKColor colour, float strength)
    {
        float slope = SlopeAt(x, y, tile), squash = 0.5f, len = tile * 0.34f;
        int n = Rng.I(4, 6);
        var lobes = new (float u, float v, float r)[n];
        float reach = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n * 2 - 1;
            float r = tile * Rng.R(0.2f, 0.3f) * (1 - 0.3f * Math.Abs(t));
            lobes[i] = (t * len + Rng.R(-0.04f, 0.04f) * tile, Rng.R(-0.12f, 0.12f) * tile, r);
            reach = Math.Max(reach, Math.Abs(lobes[i].u) + r);
        }
        float edge = W * 0.006f;
        if (!Straight(out float sx, out float tx, out float sy, out float ty, out var clip) || Math.Abs(sx - sy) > 1e-4f)
        {
            using var path = new SKPath();
            foreach (var (u, v, r) in lobes) path.AddCircle(u, v, r);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, edge * 0.4f);
            using var p = new SKPaint { IsAntialias = true, Color = A(colour, strength), MaskFilter = blur };
            canvas.Save();
            canvas.Translate(x, y);
            canvas.Skew(0, slope);
            canvas.Scale(1, squash);
            canvas.DrawPath(path, p);
            canvas.Restore();
            return;
        }
        var px = Target!;
        int side = TargetSide;
        float cx = x * sx + tx, cy = y * sy + ty;
        float tallest = Math.Abs(slope) * reach + tile * 0.35f * squash;
        int xa = Math.Max(clip.Left, (int)MathF.Floor(cx - reach * sy)), xb = Math.Min(clip.Right, (int)MathF.Ceiling(cx + reach * sy) + 1);
        int ya = Math.Max(clip.Top, (int)MathF.Floor(cy - tallest * sy)), yb = Math.Min(clip.Bottom, (int)MathF.Ceiling(cy + tallest * sy) + 1);
        int kc = (Math.Clamp((int)cy, 0, side - 1) * side + Math.Clamp((int)cx, 0, side - 1)) * 4;
        int kr = px[kc], kg = px[kc + 1], kb = px[kc + 2];
        const float Tolerance = 80;
        for (int py = ya; py < yb; py++)
        {
            float gy = (py + 0.5f - cy) / sy;
            int i = (py * side + xa) * 4;
            for (int pxx = xa; pxx < xb; pxx++, i += 4)
            {
                float u = (pxx + 0.5f - cx) / sy, v = (gy - slope * u) / squash;
                float d = float.MaxValue;
                foreach (var l in lobes)
                {
                    float du = u - l.u, dv = v - l.v;
                    d = Math.Min(d, MathF.Sqrt(du * du + dv * dv) - l.r);
                }
                // The edge is measured across the flattened lobes, so it stays as crisp on top as at the sides.
                float k = Math.Clamp(0.5f - d * squash / edge, 0, 1);
                if (k <= 0) continue;
                int dc = Math.Abs(px[i] - kr) + Math.Abs(px[i + 1] - kg) + Math.Abs(px[i + 2] - kb);
                if (dc >= Tolerance) continue;
                float a = strength * k * Math.Min(1, 2 * (1 - dc / Tolerance));
                Tint(px, i, tint, a);
            }
        }
    }

    /// <summary>Shade takes the light off what lies there, most off its reds, so it goes cool without going grey.</summary>
    (float r, float g, float b) ShadeTint() =>
        (0.52f + 0.3f * SkyTop.Red / 255f, 0.58f + 0.3f * SkyTop.Green / 255f, 0.7f + 0.25f * SkyTop.Blue / 255f);

    /// <summary>Sunlight breaking through warms and brightens what lies there.</summary>
    (float r, float g, float b) SunTint() =>
        (1.12f + 0.25f * SunColour.Red / 255f, 1.1f + 0.2f * SunColour.Green / 255f, 1.02f + 0.1f * SunColour.Blue / 255f);

    static void Tint(byte[] px, int i, (float r, float g, float b) tint, float a)
    {
        px[i] = (byte)Math.Min(255, px[i] * (1 + (tint.r - 1) * a) + 0.5f);
        px[i + 1] = (byte)Math.Min(255, px[i + 1] * (1 + (tint.g - 1) * a) + 0.5f);
        px[i + 2] = (byte)Math.Min(255, px[i + 2] * (1 + (tint.b - 1) * a) + 0.5f);
    }

    /// <summary>A soft oval of light, wider than it is tall: at night, a lamp's glow from out of sight.</summary>
    void Patch(float x, float y, float tile, SKColor colour, float strength, float wide = 1.35f, float tall = 0.75f)
    {
        float r = tile * 0.42f;
        if (GlowStraight(x, y, r * wide, r * tall, colour, A(colour, strength).Alpha, A(colour, strength * 0.6f).Alpha, 0.55f, onSurface: true)) return;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [A(colour, strength), A(colour, strength * 0.6f), A(colour, 0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.Save();
        canvas.Scale(wide, tall, x, y);
        canvas.DrawCircle(x, y, r, p);
        canvas.Restore();
    }
}

internal enum PropKind { Cloud, Birds, Stars, Boat, Pads, Ripples, CloudShadow, SunPatch, Crystals, Person, Planter, Lamp, Tree, Bush, Flowers, Boulder, Camel, BuildingShade }

/// <summary>One thing the detail pass added, where its foot stands.</summary>
internal readonly record struct Placement(PropKind Kind, float X, float Y);
