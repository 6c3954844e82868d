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
        if (Pixels == null || !Built || RockWalls || y < W * 0.78f) return false;
        var (r0, g0, b0) = Peek(Pixels, PixelSize, x, y);
        if (Math.Max(r0, Math.Max(g0, b0)) - Math.Min(r0, Math.Min(g0, b0)) > 40) return false;
        // Green is turf or a grassy cliff, never a street: a crowd stood on it stands on a cliff face.
        if (g0 > r0 + 6 && g0 > b0 + 6) return false;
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
    public void Ornament(float x, float y, float tile, Rng pick, int attempt, float luminance, bool lighter, bool pressing = true)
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

        // Dripstone stands on the cave's bare rock, not in the jungle round its mouth or on its river.
        bool onRiver = !float.IsNaN(WaterTop) && y > WaterTop - tile * 0.25f && y < WaterBottom;
        if (Place.Kind == SceneKind.Cave && surface is not (Surface.Sky or Surface.Water) && !green && !onRiver)
        {
            // Stalagmites of the cave's own rock, lit on one side, or of its coloured dripstone in
            // a cave known for it; never with a glow, which reads as a coloured smudge.
            Note(PropKind.Crystals, x, y);
            var rock = Place.Variant == "crystal" ? Rng.Pick(new[] { Rgb(220, 190, 120), Rgb(120, 200, 190), Rgb(220, 130, 170) })
                : Lit(new SKColor((byte)r, (byte)g, (byte)b));
            var body = lighter ? Mix(rock, SKColors.White, 0.25f) : Mul(rock, 0.6f);
            var edge = Mix(body, SunColour, 0.35f);
            for (int i = 0; i < 4; i++)
            {
                float w = tile * Rng.R(0.04f, 0.08f), h = tile * Rng.R(0.15f, 0.35f), cx = x + Rng.R(-0.2f, 0.2f) * tile, foot = y + tile * 0.1f;
                FillPoly(body, cx - w, foot, cx + w, foot, cx, foot - h);
                FillPoly(edge, cx - w * (SunLeft ? 1 : -1), foot, cx - w * (SunLeft ? 0.35f : -0.35f), foot, cx, foot - h);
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
            // Grain only where the tile is still short of the promise: a spot that needs nothing
            // else is left as painted, and a later round may find sky, water or ground in it.
            default: if (pressing) LightDetail(x, y, tile, attempt, dark, luminance); return;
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
        // A cat's-paw: a gust ruffles a patch of the surface, its ripples catching the light or,
        // on the darker of two twins, the shadow of the waves.
        Note(PropKind.Ripples, x, y);
        float depth = Math.Clamp((y - WaterTop) / Math.Max(1, WaterBottom - WaterTop), 0, 1);
        var light = A(Mix(SkyLow, SKColors.White, 0.45f), 0.6f);
        var deep = A(Mul(Lit(Rgb(30, 60, 110)), 0.75f), 0.35f);
        float lw = 1.5f + 4 * depth;
        for (int i = 0; i < 14; i++)
        {
            float ry = y + Rng.R(-0.14f, 0.14f) * tile, rx = x + Rng.R(-0.42f, 0.3f) * tile, len = tile * Rng.R(0.05f, 0.16f);
            Line(rx, ry, rx + len, ry, lw, (i % 3 == 0) == lighter ? deep : light);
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
        if (Built && !green)
        {
            // Squares, quays and streets: a few people, then the things that stand in squares.
            // On snow or ice only people: a tree in a planter or a bench stood there is out of place.
            if (attempt == 1 || choice == 0 || Snowy)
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
    /// Where nothing could stand — a wall, a cliff, a roof, far country — the surface shows its
    /// grain instead, in its own colour a little darker or lighter: on a wall, a few blocks of its
    /// masonry showing through; on rock, earth and the ground of a square, short crisp strata or
    /// ruts laid along the lie of the land. Soft patches of light or shade here read as smudges
    /// on the picture, not as weather, so none are laid.
    /// </summary>
    void LightDetail(float x, float y, float tile, int attempt, bool dark, float luminance)
    {
        Note(PropKind.Grain, x, y);
        grainSurface = Pixels != null ? Peek(Pixels, PixelSize, x, y) : null;
        // Always the same way for one tile, so grain added round after round parts it from its
        // twin instead of wearing both down to the same grey.
        bool up = lighter && !dark && luminance < 200;
        // Masonry on the walls; the ground at their feet, a street or a square, shows its grain as the land does.
        if (Built && !RockWalls && y < Horizon + tile * 0.2f)
        {
            var block = up ? (1.12f, 1.11f, 1.08f) : (0.84f, 0.85f, 0.88f);
            int clusters = 2 + Math.Min(attempt, 3) / 2;
            float bw = tile * 0.1f, bh = tile * 0.045f, gap = tile * 0.012f;
            for (int c = 0; c < clusters; c++)
            {
                float cx = x + Rng.R(-0.32f, 0.32f) * tile, cy = y + Rng.R(-0.3f, 0.3f) * tile;
                int courses = Rng.I(2, 4);
                for (int row = 0; row < courses; row++)
                {
                    // Each course set half a block along from the one below, as a wall is laid.
                    int blocks = Rng.I(1, 4);
                    float left = cx + ((row % 2) * 0.5f - blocks / 2f + Rng.I(-1, 2) * 0.5f) * (bw + gap);
                    for (int k = 0; k < blocks; k++)
                    {
                        float x0 = left + k * (bw + gap);
                        Stroke(x0, x0 + bw, cy + row * (bh + gap), 0, bh, block, square: true);
                    }
                }
            }
            return;
        }
        var tint = up ? (1.1f, 1.1f, 1.1f) : (0.78f, 0.8f, 0.85f);
        float slope = SlopeAt(x, y, tile) * 0.6f;
        int rows = 14 + 4 * Math.Min(attempt, 3);
        float thick = tile * (0.013f + 0.003f * Math.Min(attempt, 4));
        for (int i = 0; i < rows; i++)
        {
            float v = ((i + Rng.R(0.1f, 0.9f)) / rows - 0.5f) * 1.1f;
            float u = Rng.R(-0.8f, -0.6f);
            while (u < 0.8f)
            {
                float len = Rng.R(0.05f, 0.16f), mid = u + len / 2;
                // Fewer strokes away from the spot, so the grain thins out into the plain surface
                // instead of ending at an edge.
                float r2 = (mid / 0.8f) * (mid / 0.8f) + (v / 0.55f) * (v / 0.55f);
                if (r2 < 1 && Rng.R(0, 1) > MathF.Sqrt(r2))
                    Stroke(x + u * tile, x + (u + len) * tile, y + v * tile, slope, thick, tint);
                u += len + Rng.R(0.04f, 0.14f);
            }
        }
    }

    /// <summary>
    /// One straight stroke from x0 to x1 at height y (rising by <paramref name="slope"/>; square-ended
    /// for a block of stone, else rounded), tinting
    /// only what is of the colour found at its middle, so it stops at the edge of the surface it lies on.
    /// </summary>
    (int r, int g, int b)? grainSurface;

    void Stroke(float x0, float x1, float y, float slope, float thick, (float r, float g, float b) tint, bool square = false)
    {
        if (!Straight(out float sx, out float tx, out float sy, out float ty, out var clip) || Math.Abs(sx - sy) > 1e-4f)
        {
            var c = Pixels != null ? Peek(Pixels, PixelSize, (x0 + x1) / 2, y) : (128, 128, 128);
            var col = new SKColor((byte)Math.Min(255, c.Item1 * tint.r), (byte)Math.Min(255, c.Item2 * tint.g), (byte)Math.Min(255, c.Item3 * tint.b));
            if (square) Rect(x0, y - thick / 2, x1 - x0, thick, col);
            else Line(x0, y, x1, y + slope * (x1 - x0), thick, col);
            return;
        }
        var px = Target!;
        int side = TargetSide;
        float half = thick * sy / 2;
        float ax = x0 * sx + tx, bx = x1 * sx + tx, ay = y * sy + ty;
        float cx = (ax + bx) / 2, cy = ay + slope * (cx - ax);
        int kc = (Math.Clamp((int)cy, 0, side - 1) * side + Math.Clamp((int)cx, 0, side - 1)) * 4;
        int kr = px[kc], kg = px[kc + 1], kb = px[kc + 2];
        const int Tolerance = 60;
        // A stroke whose middle falls on something else — a figure, a tree, a window — is left
        // out: the grain belongs to the surface the spot lies on.
        if (grainSurface is var (sr, sg, sb) && Math.Abs(kr - sr) + Math.Abs(kg - sg) + Math.Abs(kb - sb) >= Tolerance * 1.5f) return;
        int xa = Math.Max(clip.Left, (int)MathF.Floor(ax)), xb = Math.Min(clip.Right, (int)MathF.Ceiling(bx));
        for (int pxx = xa; pxx < xb; pxx++)
        {
            float mx = pxx + 0.5f, line = ay + slope * (mx - ax);
            // Rounded ends: the stroke thins over its last half-width.
            float end = square ? 1 : Math.Clamp(Math.Min(mx - ax, bx - mx) / Math.Max(1, half), 0, 1);
            float h = half * end;
            int ya = Math.Max(clip.Top, (int)MathF.Floor(line - h - 1)), yb = Math.Min(clip.Bottom, (int)MathF.Ceiling(line + h + 1));
            for (int py = ya; py < yb; py++)
            {
                float k = Math.Clamp(h + 0.5f - Math.Abs(py + 0.5f - line), 0, 1);
                if (k <= 0) continue;
                int i = (py * side + pxx) * 4;
                if (Math.Abs(px[i] - kr) + Math.Abs(px[i + 1] - kg) + Math.Abs(px[i + 2] - kb) >= Tolerance) continue;
                if (skyShot != null && Same(skyShot, (pxx + 0.5f - tx) / sx, (py + 0.5f - ty) / sy, 8)) continue;
                Tint(px, i, tint, k);
            }
        }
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

    static void Tint(byte[] px, int i, (float r, float g, float b) tint, float a)
    {
        px[i] = (byte)Math.Min(255, px[i] * (1 + (tint.r - 1) * a) + 0.5f);
        px[i + 1] = (byte)Math.Min(255, px[i + 1] * (1 + (tint.g - 1) * a) + 0.5f);
        px[i + 2] = (byte)Math.Min(255, px[i + 2] * (1 + (tint.b - 1) * a) + 0.5f);
    }
}

internal enum PropKind { Cloud, Birds, Stars, Boat, Pads, Ripples, CloudShadow, SunPatch, Crystals, Person, Planter, Lamp, Tree, Bush, Flowers, Boulder, Camel, BuildingShade, Grain }

/// <summary>One thing the detail pass added, where its foot stands.</summary>
internal readonly record struct Placement(PropKind Kind, float X, float Y);
