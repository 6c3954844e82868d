using SkiaSharp;

namespace Voyalume.Content.Pictures;

internal enum TimeOfDay { Dawn, Day, Sunset, Night }

internal enum Season { Spring, Summer, Autumn, Winter }

/// <summary>
/// The drawing kit every scene is made of: a sky with its light, layered ridges, water with
/// reflections, trees, houses, boats. Everything is drawn in a 1024 × 1024 space, flat shapes
/// with soft gradients, coloured by the time of day and pushed into the haze with distance.
/// </summary>
internal sealed partial class Sketch
{
    public const float W = 1024f;

    SKCanvas canvas;
    /// <summary>True while shapes go into a recording rather than onto the picture.</summary>
    bool recording;
    public readonly Rng Rng;
    public readonly Place Place;
    public readonly TimeOfDay Time;
    public readonly Season Season;
    public readonly bool Mirrored;
    /// <summary>Which showing of a place this is, when the catalogue shows it more than once (0 for the first).</summary>
    public readonly int View;

    /// <summary>Where the sky meets land or sea.</summary>
    public float Horizon;
    public float SunX, SunY;
    /// <summary>Water band for the detail pass (NaN when the scene has no open water).</summary>
    public float WaterTop = float.NaN, WaterBottom = float.NaN;
    /// <summary>
    /// For the detail pass: the scene's walls and the ground at their feet are living rock (a
    /// cliff, a crag), though the place is built up: no masonry on them, no crowd stood on them.
    /// </summary>
    public bool RockWalls;

    SKColor skyTop, skyMid, skyLow, sunColour, hazeColour;

    public Sketch(SKCanvas canvas, Rng rng, Place place, int view = 0)
    {
        this.canvas = canvas;
        surfaceCanvas = canvas;
        Rng = rng;
        Place = place;
        View = view;

        float t = rng.F();
        Time = t < 0.38f ? TimeOfDay.Day : t < 0.62f ? TimeOfDay.Sunset : t < 0.82f ? TimeOfDay.Dawn : TimeOfDay.Night;
        if (place.Kind is SceneKind.Skyline or SceneKind.Harbour && rng.Chance(0.2f)) Time = TimeOfDay.Night;
        // Night suits places with lights, stars over sand, or a glowing crater; wild green or rocky
        // country would turn to one dark mass, so it gets a low sun instead.
        bool nightSuits = place.Kind is SceneKind.Skyline or SceneKind.Harbour or SceneKind.Bridge or SceneKind.Tower
            or SceneKind.Castle or SceneKind.Cathedral or SceneKind.Temple or SceneKind.Village or SceneKind.Volcano
            or SceneKind.Pyramids or SceneKind.Desert or SceneKind.Lake;
        if (Time == TimeOfDay.Night && !nightSuits) Time = rng.Chance(0.5f) ? TimeOfDay.Dawn : TimeOfDay.Sunset;
        // A landmark is shown in daylight or a low sun, where its shape and colours read.
        if (place.Landmark.Length > 0 && Time == TimeOfDay.Night) Time = TimeOfDay.Sunset;
        // The dragon of Da Nang is known breathing fire over the river at night.
        if (place.Landmark == "dragon_bridge" && view == 1) Time = TimeOfDay.Night;
        // The first time a player meets it, its gold is shown in the midday sun.
        if (place.Landmark == "dragon_bridge" && view == 0) Time = TimeOfDay.Day;
        // The river show by the old town is played after dark, under its lanterns.
        if (place.Landmark == "impression") Time = TimeOfDay.Night;
        if (place.Variant == "starry") Time = TimeOfDay.Night;
        // Painted façades and stone detail are lost in a low red sun; these are shown at midday.
        if (place.Landmark is "suwon" or "york" or "cologne" or "berlin" or "big_sur" or "zion" or "verdon" or "algarve" or "kangaroo_island" or "tahoe" or "bali" or "natural_history" or "promenade_anglais" or "mu_cang_chai" or "van_gogh" or "dinant" or "boston" or "gamcheon" or "schiltach"
            || (place.Landmark is "rome" or "sochi" or "barossa" && view == 1)) Time = TimeOfDay.Day;
        // Green stucco, pale marble and sandstone, fells and haze-blue valleys keep their colours only in a high sun.
        if (place.Landmark is "hermitage" or "delphi" or "lake_district" or "gros_morne" or "blue_mountains" or "buckingham") Time = TimeOfDay.Day;
        // Reef water, a fountain's turquoise pool and dark timber fronts only show their colours in
        // a high sun.
        if (place.Landmark is "port_douglas" or "daintree" or "tsumago" or "trevi" or "ganh_da_dia" or "montreal") Time = TimeOfDay.Day;

        // The first pictures a new player meets are shown in clear daylight: the white shells
        // over a blue harbour, the turquoise glacier lake, the pale stone of the keep and arena.
        if (place.Landmark is "bar_harbor" or "tower_london" || (place.Landmark is "sydney_opera" or "banff" or "rome" && view == 0))
            Time = TimeOfDay.Day;
        // Pale stone, painted palace fronts, green fells and sheer fjord walls all go to one warm
        // mass against a red sky; none of these places is known for its sunset.
        if (place.Landmark is "hermitage" or "delphi" or "matera" or "buckingham" or "versailles" or "garda" or "gros_morne"
            or "stephansdom" or "warwick" or "lake_district" or "pompeii" or "tintagel" or "savonlinna" or "verdon" or "saturnia"
            or "st_peters" or "spilled_blood" or "franz_josef" or "capitol" or "blue_mountains" or "fiordland" or "novgorod_sophia"
            or "suzdal" or "golden_ring" or "rakotz")
            Time = TimeOfDay.Day;

        float s = rng.F();
        Season = s < 0.4f ? Season.Summer : s < 0.6f ? Season.Spring : s < 0.82f ? Season.Autumn : Season.Winter;
        if (place.Alpine && rng.Chance(0.35f)) Season = Season.Winter;
        if (place.Tropical || place.Arid || place.Kind is SceneKind.Desert or SceneKind.Pyramids or SceneKind.Terraces)
            Season = rng.Chance(0.7f) ? Season.Summer : Season.Spring;
        if (Season == Season.Winter && !(place.Cold || place.Alpine)) Season = Season.Autumn;
        if (place.Variant == "frozen" || place.Variant == "snow") Season = Season.Winter;
        // The Olympic Park by the Black Sea is shown in its green, palm-lined summer.
        if (place.Landmark == "sochi" && view == 1) Season = Season.Summer;
        // The view over the city from its mountain is known in the maples' red and gold.
        if (place.Landmark == "montreal") Season = Season.Autumn;
        // St. Moritz is painted in its winter season, snow on the slopes and the lake frozen.
        if (place.Landmark == "st_moritz") Season = Season.Winter;
        // Auckland's harbour is known in its summer, the pōhutukawa on the shore in red flower.
        if (place.Landmark == "sky_tower") Season = Season.Summer;
        // The meadows under Elbrus are shown green and in flower, the ice only on the mountain.
        if (place.Landmark == "elbrus") Season = Season.Summer;

        // Places known by their colours in clear summer light: the chalk, the turquoise water,
        // the green of a lake or a gorge, the grey of carved basalt would all be lost in a red sky.
        if (place.Landmark is "obersee" or "rugen" or "hamelin_bay" or "dong_van" or "ellora" or "feengrotten" or "butchart" or "lake_gairdner")
        {
            Time = TimeOfDay.Day;
            Season = Season.Summer;
        }

        Mirrored = rng.Chance(0.5f);
        // A national flag must not fly back to front.
        if (place.Landmark is "suwon" or "gamcheon" or "lake_gairdner") Mirrored = false;
        Horizon = rng.R(0.46f, 0.62f) * W;
        ChooseSky();
    }

    public SKCanvas Canvas => canvas;

    // ---------------------------------------------------------------- colour

    public static SKColor Rgb(int r, int g, int b) => new((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t) => Rgb(
        (int)(a.Red + (b.Red - a.Red) * t + 0.5f),
        (int)(a.Green + (b.Green - a.Green) * t + 0.5f),
        (int)(a.Blue + (b.Blue - a.Blue) * t + 0.5f));

    public static SKColor Mul(SKColor c, float f) => Rgb((int)(c.Red * f + 0.5f), (int)(c.Green * f + 0.5f), (int)(c.Blue * f + 0.5f));

    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp((int)(alpha * 255 + 0.5f), 0, 255));

    /// <summary>A colour as the light of this picture's hour shows it.</summary>
    public SKColor Lit(SKColor c) => Time switch
    {
        // A low sun warms a surface without hiding its own colour: the glow near the sun, the
        // cool shade (InShade) and the haze carry the hour, not a wash over everything.
        TimeOfDay.Dawn => Mul(Mix(c, Rgb(255, 200, 186), 0.07f), 0.98f),
        TimeOfDay.Sunset => Mul(Mix(c, Rgb(255, 178, 118), 0.11f), 0.96f),
        TimeOfDay.Night => Rgb((int)(c.Red * 0.38f + 14), (int)(c.Green * 0.42f + 20), (int)(c.Blue * 0.52f + 44)),
        _ => c,
    };

    public bool LowSun => Time is TimeOfDay.Dawn or TimeOfDay.Sunset;

    /// <summary>
    /// A lit colour on the side turned from the sun. Under a low sun the shade takes the blue of
    /// the open sky, so the warm lit faces stand against it instead of both going brown.
    /// </summary>
    public SKColor InShade(SKColor c, float f) =>
        LowSun ? Mix(Mul(c, f), Mul(Rgb(92, 104, 170), f), 0.2f) : Mul(c, f);

    /// <summary>A lit colour pushed into the haze; depth 0 is near, 1 is lost in the sky.</summary>
    public SKColor Far(SKColor c, float depth) => Mix(Lit(c), hazeColour, depth);

    /// <summary>Jitters a colour a little, so repeated shapes are never quite the same.</summary>
    public SKColor Vary(SKColor c, int amount = 14) =>
        Rgb(c.Red + Rng.I(-amount, amount + 1), c.Green + Rng.I(-amount, amount + 1), c.Blue + Rng.I(-amount, amount + 1));

    public bool Night => Time == TimeOfDay.Night;
    public bool Snowy => Season == Season.Winter;

    public SKColor Leaf()
    {
        SKColor[] set = Season switch
        {
            Season.Spring => [Rgb(112, 182, 84), Rgb(136, 196, 96), Rgb(238, 170, 196), Rgb(96, 160, 80)],
            Season.Autumn => [Rgb(206, 120, 44), Rgb(182, 72, 40), Rgb(226, 172, 62), Rgb(120, 130, 60)],
            Season.Winter => [Rgb(52, 96, 78), Rgb(66, 104, 90), Rgb(40, 84, 70)],
            _ => [Rgb(58, 138, 62), Rgb(78, 154, 70), Rgb(44, 118, 60), Rgb(96, 160, 66)],
        };
        return Vary(Rng.Pick(set), 10);
    }

    public SKColor Grass() => Season switch
    {
        Season.Spring => Rgb(126, 190, 92),
        Season.Autumn => Rgb(176, 160, 80),
        Season.Winter => Rgb(232, 238, 246),
        _ => Place.Arid ? Rgb(196, 170, 104) : Rgb(96, 166, 72),
    };

    public SKColor Rock() => Place.Arid ? Vary(Rgb(190, 100, 62), 12) : Vary(Rgb(128, 122, 118), 12);

    public SKColor Pastel() => Vary(Rng.Pick(new[]
    {
        Rgb(236, 120, 110), Rgb(244, 196, 96), Rgb(120, 178, 220), Rgb(236, 224, 200), Rgb(168, 208, 150),
        Rgb(232, 150, 90), Rgb(210, 140, 180), Rgb(250, 236, 170), Rgb(150, 196, 196),
    }), 10);

    public SKColor Flower() => Rng.Pick(new[]
    {
        Rgb(236, 64, 80), Rgb(250, 210, 60), Rgb(244, 244, 250), Rgb(176, 96, 214), Rgb(250, 140, 40),
        Rgb(244, 130, 180), Rgb(80, 120, 230),
    });

    // ---------------------------------------------------------------- painting

    public void Fill(SKPath path, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = false, Color = colour };
        canvas.DrawPath(path, p);
    }

    public void FillV(SKPath path, SKColor top, SKColor bottom, float y0, float y1) => BandedFill(path, top, bottom, y0, y1);

    public void Rect(float x, float y, float w, float h, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = false, Color = colour };
        canvas.DrawRect(x, y, w, h, p);
    }

    public void RectV(float x, float y, float w, float h, SKColor top, SKColor bottom)
    {
        using var path = new SKPath();
        path.AddRect(new SKRect(x, y, x + w, y + h));
        FillV(path, top, bottom, y, y + h);
    }

    public void Circle(float x, float y, float r, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = false, Color = colour };
        canvas.DrawCircle(x, y, r, p);
    }

    public void Oval(float x, float y, float rx, float ry, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = false, Color = colour };
        canvas.DrawOval(x, y, rx, ry, p);
    }

    public void Line(float x0, float y0, float x1, float y1, float width, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = false, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(x0, y0, x1, y1, p);
    }

    public void Stroke(SKPath path, float width, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = false, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, p);
    }

    public void Glow(float x, float y, float r, SKColor colour, float alpha)
    {
        // A bright core falling to a third of its strength at 0.45 of the radius, then to nothing at
        // the rim. Drawn as a disc and the ring around it, each with a two-colour gradient: the
        // same light, at a fraction of the cost of one gradient with three stops over a large glow.
        const float Core = 0.45f;
        byte a0 = A(colour, alpha).Alpha, a1 = A(colour, alpha * 0.35f).Alpha;
        if (GlowStraight(x, y, r, colour, a0, a1, Core)) return;
        var c = new SKColorF(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f);
        using (var core = new SKPath())
        using (var coreShader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * Core,
            [c.WithAlpha(a0 / 255f), c.WithAlpha(a1 / 255f)], null, null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = false, Shader = coreShader })
        {
            core.AddCircle(x, y, r * Core);
            canvas.DrawPath(core, p);
        }
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(x, y, r);
        ring.AddCircle(x, y, r * Core);
        // Along the ring the light falls in a straight line to the rim; carried back to the centre
        // that line starts at a1 / (1 - Core).
        using var ringShader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [c.WithAlpha(Math.Min(1f, a1 / 255f / (1 - Core))), c.WithAlpha(0)], null, null, SKShaderTileMode.Clamp);
        using var rp = new SKPaint { IsAntialias = false, Shader = ringShader };
        canvas.DrawPath(ring, rp);
    }

    public static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    public void FillPoly(SKColor colour, params float[] xy)
    {
        using var path = Poly(xy);
        Fill(path, colour);
    }

    // Every recording stays referenced until the painting ends. The canvas plays one back from
    // its native handle alone, so a recording that nothing else refers to any more could be
    // finalized, and its shapes freed, while it is being drawn: a crash on a picture thread.
    readonly List<SKPicture> recordings = new();

    /// <summary>Keeps a recording for the rest of the painting.</summary>
    SKPicture Keep(SKPicture picture)
    {
        recordings.Add(picture);
        return picture;
    }

    /// <summary>Frees the painting's recordings (it is finished).</summary>
    internal void DisposeRecordings()
    {
        foreach (var picture in recordings) picture.Dispose();
        recordings.Clear();
    }

    /// <summary>Draws once into a recording, so the same shapes can be shown again as a reflection.</summary>
    public SKPicture Record(Action draw) => Record(draw, trimmed: false, show: true);

    /// <summary>
    /// Draws into a recording kept for the rest of the painting; <paramref name="show"/> draws it
    /// on the canvas as well. A <paramref name="trimmed"/> recording knows where its shapes lie,
    /// so its bounds are theirs rather than the whole recording area's.
    /// </summary>
    SKPicture Record(Action draw, bool trimmed, bool show)
    {
        using var recorder = new SKPictureRecorder();
        var saved = canvas;
        bool wasRecording = recording;
        var area = new SKRect(-W, -W, 2 * W, 2 * W);
        canvas = trimmed ? recorder.BeginRecording(area, true) : recorder.BeginRecording(area);
        recording = true;
        draw();
        recording = wasRecording;
        canvas = saved;
        var picture = Keep(recorder.EndRecording());
        if (show) canvas.DrawPicture(picture);
        return picture;
    }

    /// <summary>Mirrors a recording in the water below the waterline, faded toward the water colour.</summary>
    public void Reflect(SKPicture picture, float waterline, float bottom, float strength = 0.45f)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(-W, waterline, 2 * W, bottom));
        canvas.Translate(0, 2 * waterline);
        canvas.Scale(1, -1);
        using var p = new SKPaint { Color = SKColors.White.WithAlpha((byte)(strength * 255)) };
        canvas.DrawPicture(picture, p);
        canvas.Restore();
    }

    // ---------------------------------------------------------------- sky

    void ChooseSky()
    {
        switch (Time)
        {
            case TimeOfDay.Dawn:
                skyTop = Vary(Rgb(86, 104, 176)); skyMid = Vary(Rgb(206, 150, 180)); skyLow = Vary(Rgb(255, 206, 160));
                sunColour = Rgb(255, 236, 190);
                break;
            case TimeOfDay.Sunset:
                skyTop = Vary(Rgb(70, 56, 130)); skyMid = Vary(Rgb(226, 108, 96)); skyLow = Vary(Rgb(255, 192, 96));
                sunColour = Rgb(255, 226, 130);
                break;
            case TimeOfDay.Night:
                skyTop = Vary(Rgb(12, 18, 52), 8); skyMid = Vary(Rgb(28, 40, 92), 8); skyLow = Vary(Rgb(58, 72, 128), 10);
                sunColour = Rgb(246, 244, 222);
                break;
            default:
                skyTop = Vary(Rgb(64, 136, 214)); skyMid = Vary(Rgb(124, 184, 232)); skyLow = Vary(Rgb(200, 228, 246), 8);
                sunColour = Rgb(255, 250, 226);
                break;
        }
        hazeColour = Mix(skyLow, skyMid, 0.25f);
        // The air far off under a low sun is a pale lilac, not the orange of the sky at the sun.
        if (Time is TimeOfDay.Dawn or TimeOfDay.Sunset) hazeColour = Mix(hazeColour, Rgb(196, 196, 222), 0.5f);
        SunX = Rng.R(0.14f, 0.86f) * W;
        SunY = Time switch
        {
            TimeOfDay.Day => Rng.R(0.1f, 0.26f) * W,
            TimeOfDay.Night => Rng.R(0.08f, 0.22f) * W,
            _ => Horizon - Rng.R(0.04f, 0.16f) * W,
        };
    }

    public SKColor SkyLow => skyLow;
    public SKColor SkyMid => skyMid;
    public SKColor SkyTop => skyTop;
    public SKColor SunColour => sunColour;

    /// <summary>The whole sky: gradient, glow, sun or moon, stars, clouds and birds.</summary>
    public void Sky(float cloudiness = 1f)
    {
        // Top to mid over the upper 58 % of the way to the horizon, mid to low below.
        float mid = (Horizon + 20) * 0.58f;
        Bands(new SKRect(0, 0, W, mid), skyTop, skyMid, 0, mid);
        Bands(new SKRect(0, mid, W, W), skyMid, skyLow, mid, Horizon + 20);

        // A broad, soft light around the sun (or the moon) so no two stretches of sky match.
        Glow(SunX, SunY, Time == TimeOfDay.Day ? 520 : 640, sunColour, Time == TimeOfDay.Night ? 0.22f : 0.5f);

        if (Night)
        {
            int stars = Rng.I(140, 220);
            for (int i = 0; i < stars; i++)
            {
                float x = Rng.R(0, W), y = Rng.R(0, Horizon - 20);
                float r = Rng.Chance(0.1f) ? Rng.R(2.2f, 3.4f) : Rng.R(0.8f, 1.9f);
                Circle(x, y, r, A(Rgb(255, 250, 230), Rng.R(0.5f, 1f)));
            }
            if (Place.Variant == "snow" || (Snowy && Rng.Chance(0.5f))) Aurora();
            Moon(SunX, SunY, Rng.R(34, 52));
        }
        else
        {
            float r = Time == TimeOfDay.Day ? Rng.R(36, 52) : Rng.R(48, 72);
            Circle(SunX, SunY, r * 1.5f, A(sunColour, 0.25f));
            Circle(SunX, SunY, r, sunColour);
        }

        // Wisps of high cloud, then puffy clouds. A wisp tapers to a point at both ends and trails
        // a thinner strand: drawn as an even straight bar it reads as a beam of light.
        int streaks = (int)(Rng.I(2, 6) * cloudiness);
        for (int i = 0; i < streaks; i++)
        {
            float y = Rng.R(0.06f, 0.6f) * Horizon, x = Rng.R(-100, W), len = Rng.R(160, 420);
            float w = Rng.R(6, 14);
            var colour = A(CloudColour(), Rng.R(0.3f, 0.6f));
            Wisp(x, y, len, w, colour);
            Wisp(x + len * 0.22f, y + w * 1.3f, len * 0.55f, w * 0.55f, colour.WithAlpha((byte)(colour.Alpha * 0.7f)));
        }
        int clouds = (int)(Rng.I(4, 8) * cloudiness);
        for (int i = 0; i < clouds; i++)
        {
            float x = (i + Rng.R(0.1f, 0.9f)) * W / Math.Max(1, clouds);
            float y = Rng.R(0.12f, 0.8f) * (Horizon - 40);
            Cloud(x, y, Rng.R(110, 240));
        }

        if (!Night)
        {
            int flocks = Rng.I(1, 3);
            for (int i = 0; i < flocks; i++) Birds(Rng.R(80, W - 80), Rng.R(0.15f, 0.7f) * Horizon, Rng.I(3, 7), Rng.R(0.7f, 1.2f));
        }
        skyShot = Capture?.Invoke();
    }

    /// <summary>A spindle of high cloud from x to x + len, thickest a little before its middle and bowed slightly.</summary>
    void Wisp(float x, float y, float len, float thick, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(x, y);
        path.CubicTo(x + len * 0.2f, y - thick * 0.9f, x + len * 0.6f, y - thick * 0.7f, x + len, y - thick * 0.2f);
        path.CubicTo(x + len * 0.6f, y + thick * 0.3f, x + len * 0.25f, y + thick * 0.5f, x, y);
        path.Close();
        Fill(path, colour);
    }

    SKColor CloudColour() => Time switch
    {
        TimeOfDay.Night => Rgb(70, 82, 126),
        TimeOfDay.Sunset => Rgb(255, 196, 170),
        TimeOfDay.Dawn => Rgb(255, 222, 226),
        _ => Rgb(255, 255, 255),
    };

    /// <summary>A puffy cloud: a row of circles on a flat base, lit from above, shaded below.</summary>
    public void Cloud(float x, float y, float width)
    {
        var body = CloudColour();
        var shade = Mix(body, skyMid, 0.45f);
        int puffs = Rng.I(3, 6);
        var centres = new (float x, float y, float r)[puffs];
        for (int i = 0; i < puffs; i++)
        {
            float t = puffs == 1 ? 0.5f : i / (float)(puffs - 1);
            float r = width * Rng.R(0.16f, 0.26f) * (1f - 0.5f * Math.Abs(t - 0.5f));
            centres[i] = (x - width / 2 + t * width, y - r * 0.5f, r);
        }
        using var path = new SKPath();
        foreach (var (cx, cy, r) in centres) path.AddCircle(cx, cy, r);
        path.AddRoundRect(new SKRect(x - width / 2 - width * 0.08f, y - width * 0.08f, x + width / 2 + width * 0.08f, y + width * 0.06f), width * 0.07f, width * 0.07f);
        canvas.Save();
        canvas.Translate(0, width * 0.035f);
        Fill(path, A(shade, 0.9f));
        canvas.Restore();
        Fill(path, A(body, 0.95f));
        foreach (var (cx, cy, r) in centres) Circle(cx - r * 0.2f, cy - r * 0.25f, r * 0.55f, A(Mix(body, SKColors.White, 0.5f), 0.35f));
    }

    public void Birds(float x, float y, int count, float scale)
    {
        var colour = Time == TimeOfDay.Day ? Rgb(60, 66, 90) : Rgb(70, 50, 70);
        for (int i = 0; i < count; i++)
        {
            float bx = x + Rng.R(-60, 60) * scale, by = y + Rng.R(-30, 30) * scale, s = Rng.R(8, 14) * scale;
            using var path = new SKPath();
            path.MoveTo(bx - s, by - s * 0.35f);
            path.QuadTo(bx - s * 0.45f, by - s * 0.55f, bx, by);
            path.QuadTo(bx + s * 0.45f, by - s * 0.55f, bx + s, by - s * 0.35f);
            Stroke(path, 2.6f * scale, colour);
        }
    }

    void Moon(float x, float y, float r)
    {
        Glow(x, y, r * 4, Rgb(230, 236, 255), 0.3f);
        Circle(x, y, r, Rgb(246, 242, 220));
        for (int i = 0; i < 4; i++)
            Circle(x + Rng.R(-0.5f, 0.5f) * r, y + Rng.R(-0.5f, 0.5f) * r, r * Rng.R(0.1f, 0.22f), Rgb(222, 218, 196));
    }

    void Aurora()
    {
        var colour = Rng.Chance(0.7f) ? Rgb(90, 240, 170) : Rgb(170, 120, 240);
        float baseY = Horizon * Rng.R(0.3f, 0.55f);
        float phase = Rng.R(0, 6);
        for (int band = 0; band < 3; band++)
        {
            using var path = new SKPath();
            float y0 = baseY + band * 40;
            path.MoveTo(0, y0);
            for (int i = 1; i <= 32; i++)
            {
                float x = i * W / 32;
                path.LineTo(x, y0 + 60 * Stable.Sin(x / 170 + phase + band));
            }
            Stroke(path, 36 - band * 8, A(colour, 0.28f - band * 0.06f));
        }
    }

    // ---------------------------------------------------------------- land

    /// <summary>A ridge line by midpoint displacement: heights at 129 points across the picture.</summary>
    public float[] Ridge(float baseY, float amplitude, float roughness = 0.55f, float drift = 0)
    {
        const int N = 128;
        var ys = new float[N + 1];
        ys[0] = baseY + Rng.R(-amplitude, amplitude) * 0.5f + drift;
        ys[N] = baseY + Rng.R(-amplitude, amplitude) * 0.5f - drift;
        float amp = amplitude;
        for (int step = N; step > 1; step /= 2)
        {
            for (int i = step / 2; i < N; i += step)
                ys[i] = (ys[i - step / 2] + ys[i + step / 2]) / 2 + Rng.R(-amp, amp);
            amp *= roughness;
        }
        return ys;
    }

    /// <summary>A smooth rolling line from a few waves.</summary>
    public float[] Rolling(float baseY, float amplitude, int waves = 3)
    {
        var ys = new float[129];
        var phase = new float[waves];
        var freq = new float[waves];
        for (int k = 0; k < waves; k++) { phase[k] = Rng.R(0, 6.28f); freq[k] = Rng.R(0.8f, 2.2f) * (k + 1); }
        for (int i = 0; i <= 128; i++)
        {
            float x = i / 128f * 6.2832f, y = 0;
            for (int k = 0; k < waves; k++) y += Stable.Sin(x * freq[k] * 0.5f + phase[k]) / (k + 1);
            ys[i] = baseY + amplitude * y * 0.6f;
        }
        return ys;
    }

    public static float At(float[] ys, float x)
    {
        float f = Math.Clamp(x / W * 128f, 0, 128);
        int i = Math.Min(127, (int)f);
        float t = f - i;
        return ys[i] + (ys[i + 1] - ys[i]) * t;
    }

    public static SKPath Under(float[] ys, float bottom = W + 10)
    {
        var path = new SKPath();
        path.MoveTo(-10, bottom);
        path.LineTo(-10, ys[0]);
        for (int i = 0; i <= 128; i++) path.LineTo(i * W / 128f, ys[i]);
        path.LineTo(W + 10, ys[128]);
        path.LineTo(W + 10, bottom);
        path.Close();
        return path;
    }

    /// <summary>A band of land under a ridge line, shaded from its crest down.</summary>
    public void Land(float[] ys, SKColor top, SKColor bottom)
    {
        float min = ys.Min();
        using var path = Under(ys);
        FillV(path, top, bottom, min, Math.Min(W, min + 360));
        NoteGround(ys);
    }

    /// <summary>
    /// A mountain range of separate peaks, each with a sunlit face, a shadow face and, when cold
    /// enough, a snow cap.
    /// </summary>
    public void Peaks(float baseY, float minH, float maxH, int count, SKColor rock, float depth, bool snow, float jag = 1f)
    {
        bool sunLeft = SunX < W / 2;
        var body = Far(rock, depth);
        var shadow = Far(Mul(rock, 0.7f), depth * 0.9f);
        var snowLit = Far(Rgb(246, 248, 252), depth * 0.7f);
        var snowShade = Far(Rgb(184, 200, 226), depth * 0.7f);
        for (int i = 0; i < count; i++)
        {
            float cx = (i + Rng.R(0.1f, 0.9f)) * W / count + Rng.R(-60, 60);
            float h = Rng.R(minH, maxH);
            float halfW = h * Rng.R(0.9f, 1.6f);
            float apexY = baseY - h;
            float ax = cx + Rng.R(-0.2f, 0.2f) * halfW;
            var left = Slope(cx - halfW, baseY, ax, apexY, jag);
            var right = Slope(ax, apexY, cx + halfW, baseY, jag);
            using var path = new SKPath();
            path.MoveTo(cx - halfW, baseY + 200);
            foreach (var (x, y) in left) path.LineTo(x, y);
            foreach (var (x, y) in right.Skip(1)) path.LineTo(x, y);
            path.LineTo(cx + halfW, baseY + 200);
            path.Close();
            Fill(path, body);

            // Shadow face: from the apex down a wavering line to the base, on the side away from the sun.
            using var sh = new SKPath();
            var side = sunLeft ? right : left;
            float midX = ax + (sunLeft ? -1 : 1) * halfW * Rng.R(0.05f, 0.2f);
            sh.MoveTo(ax, apexY);
            if (sunLeft) { foreach (var (x, y) in right.Skip(1)) sh.LineTo(x, y); }
            else { foreach (var (x, y) in left.AsEnumerable().Reverse().Skip(1)) sh.LineTo(x, y); }
            sh.LineTo(side[sunLeft ? side.Count - 1 : 0].x, baseY + 200);
            sh.LineTo(midX, baseY + 200);
            for (int k = 6; k >= 1; k--)
            {
                float t = k / 7f;
                sh.LineTo(ax + (midX - ax) * t + Rng.R(-14, 14) * jag, apexY + (baseY - apexY) * t);
            }
            sh.Close();
            Fill(sh, shadow);

            if (snow)
            {
                float capDepth = h * Rng.R(0.25f, 0.42f);
                using var cap = new SKPath();
                cap.MoveTo(ax, apexY);
                float lx = ax - (ax - (cx - halfW)) * capDepth / h, rx = ax + ((cx + halfW) - ax) * capDepth / h;
                cap.LineTo(rx, apexY + capDepth);
                int teeth = 5;
                for (int k = teeth - 1; k >= 1; k--)
                {
                    float x = lx + (rx - lx) * k / teeth;
                    cap.LineTo(x, apexY + capDepth * Rng.R(0.55f, 1.25f));
                }
                cap.LineTo(lx, apexY + capDepth);
                cap.Close();
                Fill(cap, snowLit);
                canvas.Save();
                canvas.ClipPath(sh);
                Fill(cap, snowShade);
                canvas.Restore();
            }
        }
    }

    List<(float x, float y)> Slope(float x0, float y0, float x1, float y1, float jag)
    {
        var pts = new List<(float, float)> { (x0, y0) };
        int n = 7;
        for (int k = 1; k < n; k++)
        {
            float t = k / (float)n;
            pts.Add((x0 + (x1 - x0) * t + Rng.R(-10, 10) * jag, y0 + (y1 - y0) * t + Rng.R(-16, 16) * jag));
        }
        pts.Add((x1, y1));
        return pts;
    }

    // ---------------------------------------------------------------- water

    /// <summary>Open water from <paramref name="top"/> down: a gradient, ripples and the sun's glitter.</summary>
    public void Water(float top, float bottom, SKColor deep, bool calm = false)
    {
        WaterTop = top;
        WaterBottom = bottom;
        var near = Lit(deep);
        var farC = Mix(Lit(Mix(deep, skyLow, 0.35f)), skyLow, 0.45f);
        RectV(-10, top, W + 20, bottom - top, farC, near);
        waterMirrors = calm;
        Ripples(top, bottom, calm ? 0.6f : 1f);
        waterShot = Capture?.Invoke();
    }

    public void Ripples(float top, float bottom, float density = 1f)
    {
        var light = A(Mix(skyLow, SKColors.White, 0.4f), 0.55f);
        var dark = A(Mul(Lit(Rgb(30, 60, 110)), 0.8f), 0.25f);
        int n = (int)(90 * density * (bottom - top) / 400f) + 10;
        for (int i = 0; i < n; i++)
        {
            float t = Rng.F();
            float y = top + (bottom - top) * t * t;
            float x = Rng.R(-20, W);
            float len = 14 + 70 * (y - top) / Math.Max(1, bottom - top) * Rng.R(0.5f, 1.4f);
            float w = 1.5f + 4.5f * (y - top) / Math.Max(1, bottom - top);
            Line(x, y, x + len, y, w, Rng.Chance(0.6f) ? light : dark);
        }
        // The sun's or moon's path on the water.
        for (int i = 0; i < 26; i++)
        {
            float t = i / 26f;
            float y = top + 6 + (bottom - top) * t * t * 0.9f;
            float half = 18 + 90 * t * Rng.R(0.5f, 1.2f);
            float x = SunX + Rng.R(-30, 30) * (1 + t * 2);
            Line(x - half, y, x + half, y, 2 + 5 * t, A(sunColour, Night ? 0.4f : 0.55f));
        }
    }

    // ---------------------------------------------------------------- trees and plants

    public void Conifer(float x, float baseY, float h, SKColor colour, bool snow = false)
    {
        Rect(x - h * 0.03f, baseY - h * 0.12f, h * 0.06f, h * 0.14f, Mul(colour, 0.6f));
        int tiers = 4;
        var dark = Mul(colour, 0.78f);
        for (int k = 0; k < tiers; k++)
        {
            float ty = baseY - h * 0.1f - k * h * 0.21f;
            float half = h * 0.3f * (1 - k * 0.19f);
            float top = ty - h * 0.42f;
            FillPoly(colour, x, top, x + half, ty, x - half, ty);
            FillPoly(dark, x, top, x + half, ty, x + half * 0.1f, ty);
            if (snow) FillPoly(Lit(Rgb(240, 244, 250)), x, top, x + half * 0.45f, top + h * 0.2f, x - half * 0.45f, top + h * 0.2f);
        }
    }

    public void RoundTree(float x, float baseY, float h, SKColor colour)
    {
        Line(x, baseY, x, baseY - h * 0.55f, h * 0.07f, Lit(Rgb(96, 70, 50)));
        float r = h * 0.3f;
        var dark = Mul(colour, 0.8f);
        Circle(x + r * 0.25f, baseY - h * 0.62f, r, dark);
        Circle(x - r * 0.45f, baseY - h * 0.55f, r * 0.75f, dark);
        Circle(x - r * 0.1f, baseY - h * 0.72f, r * 0.85f, colour);
        Circle(x - r * 0.35f, baseY - h * 0.8f, r * 0.35f, A(Mix(colour, SKColors.White, 0.35f), 0.5f));
    }

    public void Cypress(float x, float baseY, float h, SKColor colour)
    {
        Oval(x, baseY - h / 2, h * 0.11f, h / 2, colour);
        Oval(x + h * 0.03f, baseY - h / 2, h * 0.06f, h * 0.45f, Mul(colour, 0.8f));
    }

    // Palms grow in the tropics and along warm southern coasts; elsewhere the same spot gets a native tree.
    static readonly string[] PalmCoasts = ["italy", "spain", "portugal", "greece", "nice", "cannes", "saint tropez", "marseille", "sochi", "jeju", "barossa"];

    public bool PalmsGrow => Place.Tropical || PalmCoasts.Any(Place.Names);

    public void Palm(float x, float baseY, float h, float lean)
    {
        if (!PalmsGrow)
        {
            if (Place.Alpine || Snowy) Conifer(x, baseY, h * 0.8f, Lit(Leaf()), Snowy);
            else RoundTree(x, baseY, h * 0.7f, Lit(Leaf()));
            return;
        }
        var trunk = Lit(Rgb(120, 92, 62));
        var leaf = Lit(Vary(Rgb(52, 140, 70), 10));
        using (var path = new SKPath())
        {
            path.MoveTo(x, baseY);
            path.QuadTo(x + lean * h * 0.1f, baseY - h * 0.5f, x + lean * h * 0.35f, baseY - h);
            Stroke(path, h * 0.045f, trunk);
        }
        float tx = x + lean * h * 0.35f, ty = baseY - h;
        for (int k = 0; k < 7; k++)
        {
            float a = -3.0f + k * 0.48f + Rng.R(-0.12f, 0.12f);
            float len = h * Rng.R(0.32f, 0.44f);
            float ex = tx + Stable.Cos(a) * len, ey = ty + Stable.Sin(a) * len * 0.6f + len * 0.25f;
            using var f = new SKPath();
            f.MoveTo(tx, ty);
            f.QuadTo((tx + ex) / 2, ty - len * 0.25f, ex, ey);
            f.QuadTo((tx + ex) / 2, ty - len * 0.05f, tx, ty);
            Fill(f, k % 2 == 0 ? leaf : Mul(leaf, 0.8f));
        }
    }

    public void Bush(float x, float y, float r, SKColor colour, bool flowers)
    {
        Circle(x - r * 0.6f, y, r * 0.7f, Mul(colour, 0.85f));
        Circle(x + r * 0.6f, y, r * 0.75f, Mul(colour, 0.85f));
        Circle(x, y - r * 0.3f, r, colour);
        if (flowers)
        {
            var f = Lit(Flower());
            for (int i = 0; i < 7; i++) Circle(x + Rng.R(-r, r), y - Rng.R(-0.1f, 0.9f) * r, r * 0.13f, f);
        }
    }

    /// <summary>A row of trees along a line, big at the front.</summary>
    public void TreeLine(float[] ys, float x0, float x1, float minH, float maxH, float depth, string kind, float spacing = 1f)
    {
        float x = x0;
        while (x < x1)
        {
            float h = Rng.R(minH, maxH);
            var col = Far(Leaf(), depth);
            float y = At(ys, x) + 4;
            switch (kind)
            {
                case "conifer": Conifer(x, y, h, col, Snowy); break;
                case "palm": Palm(x, y, h, Rng.R(-0.6f, 0.6f)); break;
                case "cypress": Cypress(x, y, h, Far(Rgb(40, 90, 50), depth)); break;
                default: RoundTree(x, y, h, col); break;
            }
            x += h * Rng.R(0.3f, 0.7f) * spacing;
        }
    }

    public void Flowers(float y0, float y1, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float y = Rng.R(y0, y1), x = Rng.R(0, W);
            float r = 3 + 9 * (y - y0) / Math.Max(1, y1 - y0);
            Circle(x, y, r, Lit(Flower()));
        }
    }

    /// <summary>Tufts of grass and small stones, so the ground near the viewer has texture.</summary>
    public void GroundTexture(float[] ys, float depthLight = 0.12f)
    {
        var baseC = Lit(Grass());
        var light = Mix(baseC, SKColors.White, depthLight);
        var dark = Mul(baseC, 0.8f);
        float top = ys.Min();
        for (int i = 0; i < 220; i++)
        {
            float x = Rng.R(0, W);
            float y = Rng.R(At(ys, x) + 6, W);
            float s = 3 + 10 * (y - top) / Math.Max(1, W - top);
            Line(x, y, x + Rng.R(-0.4f, 0.4f) * s, y - s * 1.6f, s * 0.4f, Rng.Chance(0.5f) ? light : dark);
        }
    }

    // ---------------------------------------------------------------- buildings

    public void Windows(float x, float y, float w, float h, int cols, int rows, SKColor? dayColour = null)
    {
        var lit = Rgb(255, 214, 120);
        var day = dayColour ?? Lit(Rgb(70, 88, 120));
        float cw = w / cols, rh = h / rows;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                bool on = Night ? Rng.Chance(0.7f) : Time == TimeOfDay.Sunset && Rng.Chance(0.15f);
                Rect(x + c * cw + cw * 0.22f, y + r * rh + rh * 0.2f, cw * 0.56f, rh * 0.58f, on ? lit : day);
            }
    }

    /// <summary>A house with a pitched roof, windows and a door; returns nothing, draws at the base line.</summary>
    public void House(float x, float baseY, float w, float h, SKColor wall, SKColor roof, float roofH)
    {
        Rect(x, baseY - h, w, h, Lit(wall));
        Rect(x + (SunX < W / 2 ? w * 0.75f : 0), baseY - h, w * 0.25f, h, A(Lit(Mul(wall, 0.7f)), 0.6f));
        FillPoly(Lit(roof), x - w * 0.08f, baseY - h, x + w / 2, baseY - h - roofH, x + w * 1.08f, baseY - h);
        FillPoly(Lit(Mul(roof, 0.75f)), x + w / 2, baseY - h - roofH, x + w * 1.08f, baseY - h, x + w / 2, baseY - h);
        int cols = Math.Max(1, (int)(w / 26));
        int rows = Math.Max(1, (int)((h - 18) / 30));
        Windows(x + 4, baseY - h + 6, w - 8, h - 26, cols, rows);
        Rect(x + w / 2 - w * 0.09f, baseY - 20, w * 0.18f, 20, Lit(Mul(wall, 0.45f)));
        if (Snowy) FillPoly(Lit(Rgb(244, 246, 252)), x - w * 0.08f, baseY - h, x + w / 2, baseY - h - roofH, x + w * 1.08f, baseY - h, x + w / 2, baseY - h - roofH * 0.7f);
    }

    public void Boat(float x, float y, float w, bool sail, SKColor? sailColour = null)
    {
        var hull = Lit(Rng.Pick(new[] { Rgb(190, 60, 50), Rgb(240, 240, 236), Rgb(50, 80, 140), Rgb(220, 170, 60) }));
        FillPoly(hull, x - w / 2, y - w * 0.16f, x + w / 2, y - w * 0.16f, x + w * 0.36f, y, x - w * 0.36f, y);
        Line(x - w * 0.4f, y + 4, x + w * 0.4f, y + 4, 2, A(Mul(hull, 0.6f), 0.5f));
        if (sail)
        {
            Line(x, y - w * 0.16f, x, y - w * 0.95f, 2.5f, Lit(Rgb(90, 70, 50)));
            FillPoly(Lit(sailColour ?? Rgb(246, 244, 236)), x + 3, y - w * 0.92f, x + 3, y - w * 0.22f, x + w * 0.42f, y - w * 0.22f);
        }
        else
        {
            Rect(x - w * 0.2f, y - w * 0.34f, w * 0.3f, w * 0.18f, Lit(Rgb(236, 232, 220)));
        }
    }

    public void Flag(float x, float y, float h, SKColor colour)
    {
        Line(x, y, x, y - h, 2.5f, Lit(Rgb(80, 70, 60)));
        FillPoly(Lit(colour), x, y - h, x + h * 0.6f, y - h * 0.85f, x, y - h * 0.7f);
    }

    // ---------------------------------------------------------------- finish

    /// <summary>Soft beams of light falling from the sun.</summary>
    public void Rays(float x, float y, int count, float alpha)
    {
        for (int i = 0; i < count; i++)
        {
            float a = Rng.R(0.9f, 2.2f), spread = Rng.R(0.04f, 0.09f), len = Rng.R(700, 1200);
            FillPoly(A(sunColour, alpha), x, y,
                x + Stable.Cos(a - spread) * len, y + Stable.Sin(a - spread) * len,
                x + Stable.Cos(a + spread) * len, y + Stable.Sin(a + spread) * len);
        }
    }

    public void Mist(float y, float height, float alpha)
    {
        // A bank of low cloud lying along the land: its top a row of crisp billows catching the
        // light, thinning out below. A band soft at both edges reads as a smear on the picture.
        var fog = Mix(skyLow, SKColors.White, 0.4f);
        float top = y - height * 0.45f;
        using var bank = new SKPath();
        bank.MoveTo(-10, y + height * 0.6f);
        bank.LineTo(-10, top);
        float x = -10;
        for (int k = 0; x < W + 10; k++)
        {
            // The billows vary with where they lie, not with the painting's own draws.
            float r = height * (0.35f + 0.2f * (1 + Stable.Sin(k * 1.9f + y * 0.013f)));
            float rise = height * 0.2f * (1 + Stable.Sin(k * 2.7f + y * 0.021f));
            bank.QuadTo(x + r, top - rise - r * 0.8f, x + 2 * r, top);
            x += 2 * r;
        }
        bank.LineTo(W + 10, y + height * 0.6f);
        bank.Close();
        FillV(bank, A(Mix(fog, SKColors.White, 0.3f), alpha * 1.1f), A(fog, 0), top - height * 0.4f, y + height * 0.6f);
    }
}
