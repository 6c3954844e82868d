// The title art reads the bundled font file; this painter owns that read.
#pragma warning disable RS0030
using SkiaSharp;
using Voyalume.Platform.Graphics;

namespace Voyalume.Content.Art;

/// <summary>
/// Paints the game's interface art by name (see <see cref="ArtNames"/>) at the exact pixel size
/// it is drawn at. Panels, buttons, bars and ribbons stretch to any aspect with corner radii taken
/// from the shorter side; round and pictorial art keeps its shape, centred in the asked size.
/// Only the title art draws text; everything else paints without the font.
/// </summary>
public sealed class InterfaceArt : ISpritePainter
{
    readonly string? fontDirectory;
    SKTypeface? titleFace;
    readonly Dictionary<string, Action<SKCanvas, int, int>> painters = new(StringComparer.Ordinal);

    /// <summary>Art without a font: the title art falls back to the default typeface.</summary>
    public InterfaceArt() : this(null) { }

    /// <param name="fontDirectory">Folder holding Quicksand-Bold.ttf (used only by the title art).</param>
    public InterfaceArt(string? fontDirectory)
    {
        this.fontDirectory = fontDirectory;
        Register();
    }

    public bool Knows(string name) => painters.ContainsKey(name) || Dither.TryParseGradient(name, out _);

    public Picture Paint(string name, int width, int height)
    {
        if (Dither.TryParseGradient(name, out var stops)) return Dither.Vertical(width, height, stops);
        if (!painters.TryGetValue(name, out var paint)) throw new ArgumentException($"unknown interface art '{name}'", nameof(name));
        return Ink.Render(width, height, c => paint(c, width, height));
    }

    /// <summary>Pixels kept free around a panel's or button's body for its baked shadow
    /// (left, top, right, bottom) at a given sprite size.</summary>
    public static SKRect ShadowInset(int width, int height)
    {
        float m = Math.Max(1f, Math.Min(width, height) * 0.04f);
        return new SKRect(m, m * 0.6f, m, m * 1.4f);
    }

    void Register()
    {
        painters[ArtNames.Panel] = (c, w, h) => Panels.Panel(c, w, h, dark: false);
        painters[ArtNames.PanelDark] = (c, w, h) => Panels.Panel(c, w, h, dark: true);
        painters[ArtNames.BackdropDim] = (c, w, h) => c.Clear(new SKColor(0, 0, 0, 153));
        painters[ArtNames.TileEdge] = (c, w, h) => Panels.TileEdge(c, w, h);
        painters[ArtNames.Frame] = Panels.Frame;
        painters[ArtNames.Ribbon] = Panels.Ribbon;
        painters[ArtNames.Button] = (c, w, h) => Panels.Button(c, w, h, Panels.GoldTone);
        painters[ArtNames.ButtonGreen] = (c, w, h) => Panels.Button(c, w, h, Panels.GreenTone);
        painters[ArtNames.ButtonBlue] = (c, w, h) => Panels.Button(c, w, h, Panels.BlueTone);
        painters[ArtNames.ButtonOrange] = (c, w, h) => Panels.Button(c, w, h, Panels.OrangeTone);
        painters[ArtNames.ButtonRed] = (c, w, h) => Panels.Button(c, w, h, Panels.RedTone);
        painters[ArtNames.ButtonGrey] = (c, w, h) => Panels.Button(c, w, h, Panels.GreyTone);
        painters[ArtNames.RoundButton] = Panels.RoundButton;
        painters[ArtNames.ArrowLeft] = (c, w, h) => Panels.Arrow(c, w, h, left: true);
        painters[ArtNames.ArrowRight] = (c, w, h) => Panels.Arrow(c, w, h, left: false);
        painters[ArtNames.SliderTrack] = Panels.SliderTrack;
        painters[ArtNames.SliderFill] = Panels.SliderFill;
        painters[ArtNames.SliderHandle] = Panels.SliderHandle;
        painters[ArtNames.ToggleOn] = (c, w, h) => Panels.Toggle(c, w, h, on: true);
        painters[ArtNames.ToggleOff] = (c, w, h) => Panels.Toggle(c, w, h, on: false);
        painters[ArtNames.HallProgressEmpty] = (c, w, h) => Panels.HallProgress(c, w, h, full: false);
        painters[ArtNames.HallProgressFull] = (c, w, h) => Panels.HallProgress(c, w, h, full: true);
        painters[ArtNames.HallRow] = Panels.HallRow;
        painters[ArtNames.HallLine] = Panels.HallLine;
        painters[ArtNames.CoinBadge] = (c, w, h) => Panels.CoinPill(c, w, h, dark: false);
        painters[ArtNames.CoinPopup] = (c, w, h) => Panels.CoinPill(c, w, h, dark: true);

        painters[ArtNames.StarOn] = Tokens.StarOn;
        painters[ArtNames.StarOff] = Tokens.StarOff;
        painters[ArtNames.StarSmall] = Tokens.StarSmall;
        painters[ArtNames.Sparkle] = Tokens.Sparkle;
        painters[ArtNames.Light] = Tokens.Light;
        painters[ArtNames.Burst] = Tokens.Burst;
        painters[ArtNames.Coin] = Tokens.Coin;
        painters[ArtNames.Lock] = Tokens.Lock;
        painters[ArtNames.BalloonPicture] = (c, w, h) => Tokens.Balloon(c, w, h, numbers: false);
        painters[ArtNames.BalloonNumber] = (c, w, h) => Tokens.Balloon(c, w, h, numbers: true);
        painters[ArtNames.TileNumber] = Tokens.TileNumber;
        painters[ArtNames.ProgressMark0] = (c, w, h) => Tokens.ProgressMark(c, w, h, 0);
        painters[ArtNames.ProgressMark1] = (c, w, h) => Tokens.ProgressMark(c, w, h, 1);
        painters[ArtNames.ProgressMark2] = (c, w, h) => Tokens.ProgressMark(c, w, h, 2);
        painters[ArtNames.ProgressFace0] = (c, w, h) => Tokens.Face(c, w, h, 0);
        painters[ArtNames.ProgressFace1] = (c, w, h) => Tokens.Face(c, w, h, 1);
        painters[ArtNames.ProgressFace2] = (c, w, h) => Tokens.Face(c, w, h, 2);

        foreach (var (name, glyph) in Icons.All)
            painters[name] = (c, w, h) => Icons.Paint(c, w, h, glyph);

        painters[ArtNames.Emblem] = (c, w, h) => { Ink.FitSquare(c, w, h); Title.Emblem(c); };
        painters[ArtNames.AppIcon] = Title.AppIcon;
        painters[ArtNames.SplashLogo] = (c, w, h) => Title.Splash(c, w, h, TitleFace);
        painters[ArtNames.Logo] = (c, w, h) => Title.Wordmark(c, w, h, TitleFace);

        for (int t = 0; t < ArtNames.MuseumCount; t++)
        {
            int museum = t;
            for (int tier = 0; tier < 3; tier++)
            {
                int grown = tier;
                painters[ArtNames.MuseumBuilding(museum, grown)] = (c, w, h) => Buildings.Paint(c, w, h, museum, grown);
            }
            painters[ArtNames.MuseumBuilding(museum)] = (c, w, h) => Buildings.PaintGrand(c, w, h, museum);
        }
    }

    SKTypeface TitleFace
    {
        get
        {
            if (titleFace != null) return titleFace;
            string? path = fontDirectory == null ? null : Path.Combine(fontDirectory, "Quicksand-Bold.ttf");
            titleFace = (path != null && File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;
            return titleFace;
        }
    }
}
