using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Screens;

namespace Voyalume.Templates;

/// <summary>
/// The scene's fixed objects: the names other parts find them by, the map's placeholder, the clear
/// dialogs' placeholders and the splash. Everything here looks right with plain colour rectangles;
/// where the interface art knows a piece (rounded tiles), the splash uses it.
/// </summary>
public static class GameSceneTemplate
{
    public const string GameRoomName = "GameRoom";
    public const string MainName = "Main";
    public const string HallClearName = "PopHallClear";
    public const string ThemeClearName = "PopThemeClear";
    public const string IntroName = "Intro";

    public const string Title = "Voyalume";
    public const string Subtitle = "a journey in pictures";

    static readonly Color SkyTop = Color.Hex("#3F3D86");
    static readonly Color SkyMiddle = Color.Hex("#C98FC0");
    static readonly Color SkyBottom = Color.Hex("#FBD2AE");
    static readonly Color Shade = new(0.13f, 0.10f, 0.30f, 0.35f);



    /// <summary>
    /// The splash overlay on top of everything: a dawn-coloured sky, a small sliding-tile emblem
    /// with one tile missing, the title and the subtitle. It takes every pointer event while shown.
    /// </summary>
    public static Intro BuildSplash(Node canvas)
    {
        var overlay = canvas.AddChild(IntroName).Stretch();
        overlay.GroupAlpha = 1f;
        overlay.RaycastTarget = true;

        BuildSky(overlay.AddChild("Background").Stretch());
        BuildHalo(overlay.AddChild("Halo").Place(0.5f, 0.5f, 560, 560, 0, 140));
        var tiles = BuildEmblem(overlay.AddChild("Emblem").Place(0.5f, 0.5f, 316, 316, 0, 140), canvas.Scene?.Services.Art);

        var title = overlay.AddChild("Title").Place(0.5f, 0.5f, 680, 140, 0, -120);
        title.SetText(Title, 108, Color.White).Bold = true;
        title.Shadow = new DropShadow(new Vector2(0, -5), Shade);

        overlay.AddChild("Divider").Place(0.5f, 0.5f, 96, 4, 0, -196).SetColorRect(Color.White.WithAlpha(0.7f));

        var subtitle = overlay.AddChild("Subtitle").Place(0.5f, 0.5f, 680, 60, 0, -246);
        var sub = subtitle.SetText(Subtitle, 38, Color.White.WithAlpha(0.92f));
        sub.Bold = false;
        subtitle.Shadow = new DropShadow(new Vector2(0, -2), Shade with { A = 0.2f });

        var motion = overlay.AddComponent<IntroMotion>();
        motion.Tiles = tiles;
        motion.Title = title;
        motion.Subtitle = subtitle;
        return overlay.AddComponent<Intro>();
    }

    /// <summary>A vertical three-stop gradient: plain bands at once, smooth art over them.</summary>
    static void BuildSky(Node sky)
    {
        const int bands = 64;
        for (int i = 0; i < bands; i++)
        {
            float t = (i + 0.5f) / bands;
            var color = t < 0.45f
                ? Color.Lerp(SkyBottom, SkyMiddle, Smooth(t / 0.45f))
                : Color.Lerp(SkyMiddle, SkyTop, Smooth((t - 0.45f) / 0.55f));
            var band = sky.AddChild("Band" + i);
            band.AnchorMin = new Vector2(0, i / (float)bands);
            band.AnchorMax = new Vector2(1, (i + 1) / (float)bands);
            band.SizeDelta = new Vector2(0, 2); // a hair of overlap hides seams between bands
            band.SetColorRect(color);
        }
        // The bands show on the very first frame; the dithered art over them, a few frames later,
        // takes the steps away.
        sky.AddChild(RoadKit.SmoothName).Stretch().SetSprite(Voyalume.Content.Art.Dither.GradientName(
            new(0, SkyTop), new(0.55f, SkyMiddle), new(1, SkyBottom)));
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>Soft light behind the emblem: a few faint squares turned about the centre.</summary>
    static void BuildHalo(Node halo)
    {
        float[] sizes = { 520, 450, 390 };
        for (int i = 0; i < sizes.Length; i++)
        {
            var ray = halo.AddChild("Ray" + i).Place(0.5f, 0.5f, sizes[i], sizes[i]);
            ray.Rotation = 15f + 30f * i;
            ray.SetColorRect(Color.White.WithAlpha(0.035f + 0.01f * i));
        }
    }

    /// <summary>
    /// A 3 × 3 board of a tiny sunset picture with the bottom-right tile missing. Returns the
    /// tiles by cell (row-major, top row first), null at the empty cell.
    /// </summary>
    static Node?[] BuildEmblem(Node emblem, ISpritePainter? art)
    {
        bool rounded = art?.Knows("panel") == true;
        var frame = emblem.AddChild("Frame").Stretch();
        Fill(frame, Color.White.WithAlpha(0.22f), rounded);
        frame.Shadow = new DropShadow(new Vector2(0, -8), Shade with { A = 0.25f });

        Color[] picture =
        {
            Color.Hex("#6C78D6"), Color.Hex("#8C86DE"), Color.Hex("#B391DA"),
            Color.Hex("#F29E8E"), Color.Hex("#FFC46E"), Color.Hex("#F4A27C"),
            Color.Hex("#3D8C95"), Color.Hex("#52A6A1"), default,
        };
        var tiles = new Node?[9];
        for (int cell = 0; cell < 8; cell++)
        {
            var tile = emblem.AddChild("Tile" + cell).Place(0.5f, 0.5f, IntroMotion.TileSize, IntroMotion.TileSize);
            tile.AnchoredPosition = IntroMotion.CellPosition(cell);
            Fill(tile, picture[cell], rounded);
            tile.Shadow = new DropShadow(new Vector2(0, -3), Shade with { A = 0.3f });
            var shine = tile.AddChild("Shine");
            shine.AnchorMin = new Vector2(0, 0.74f);
            shine.AnchorMax = Vector2.One;
            shine.SizeDelta = new Vector2(-12, -6);
            shine.AnchoredPosition = new Vector2(0, -4);
            Fill(shine, Color.White.WithAlpha(0.2f), rounded);
            tiles[cell] = tile;
        }
        return tiles;
    }

    static void Fill(Node node, Color color, bool rounded)
    {
        if (rounded) node.SetSprite("panel", color);
        else node.SetColorRect(color);
    }
}
