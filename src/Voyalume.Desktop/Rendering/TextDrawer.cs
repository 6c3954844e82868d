using System.Numerics;
using System.Runtime.CompilerServices;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Voyalume.Platform.Nodes;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Text with FontStashSharp, rasterised at the size it has on screen (whole pixels), so it is
/// sharp at every window size. Fonts load on the first text drawn. Text whose size changes from
/// frame to frame (a screen zooming in or out) keeps the glyphs of the size it had when the change
/// began, scaled, and is rasterised afresh once its size rests: rasterising every glyph of a
/// screen at a new size every frame would cost more than a frame. Growing text is the exception
/// in part: glyphs blown up from a far smaller size are a blur (a dialog springs open from
/// nothing), so it is rasterised afresh whenever it has grown by a step, a few sizes a spring.
/// </summary>
sealed class TextDrawer : IDisposable
{
    const int MaxAtlases = 24;

    /// <summary>Side of a glyph atlas page in pixels.</summary>
    public const int AtlasSide = 512;

    readonly Lazy<(FontSystem Bold, FontSystem Regular)> fonts;
    readonly Dictionary<(string, int, bool, float, bool), List<string>> wrapCache = new();

    sealed class SizeState
    {
        public int Drawn;     // the size the glyphs are rasterised at
        public float LastAsked; // the exact size asked for in the previous draw
    }

    readonly ConditionalWeakTable<TextPart, SizeState> sizes = new();

    /// <summary>Texts rasterised afresh in one frame, at most, once their size rests (the rest wait a frame or two).</summary>
    const int RestingPerFrame = 10;
    /// <summary>
    /// How far growing text may be magnified before it is rasterised afresh at its new size: a
    /// fifth more still reads sharp, and a spring from nothing to full size then takes about a
    /// dozen sizes rather than one a frame.
    /// </summary>
    public const float GrowthStep = 1.2f;
    /// <summary>Growing texts rasterised afresh in one frame, at most (a dialog's labels and buttons).</summary>
    const int GrowingPerFrame = 16;
    /// <summary>Texts of a screen still invisible rasterised ahead in one frame, at most.</summary>
    const int AheadPerFrame = 10;
    /// <summary>
    /// Milliseconds into a frame's draw after which no more text is rasterised ahead (one text
    /// always goes): a big title costs several milliseconds, and the frames that do this work
    /// are animating something else (the splash, a screen fading in).
    /// </summary>
    const double AheadMilliseconds = 3.0;
    int restingLeft, aheadLeft, growingLeft;
    long aheadUntil;

    public TextDrawer(Lazy<(FontSystem Bold, FontSystem Regular)> fonts) => this.fonts = fonts;

    /// <summary>
    /// The size to rasterise at: the asked size once it has held for two draws, else the one drawn
    /// so far. "Held" is judged on the exact size, not the rounded one, so a slow zoom that rounds
    /// to the same pixel size twice in a row still counts as moving.
    /// </summary>
    internal int RasterSize(TextPart text, int asked, float exact)
    {
        if (!sizes.TryGetValue(text, out var state))
        {
            sizes.Add(text, new SizeState { Drawn = asked, LastAsked = exact });
            return asked;
        }
        bool resting = MathF.Abs(exact - state.LastAsked) < 1e-3f;
        state.LastAsked = exact;
        if (state.Drawn == asked) return asked;
        if (resting && restingLeft > 0)
        {
            restingLeft--;
            state.Drawn = asked;
        }
        else if (asked > state.Drawn * GrowthStep && growingLeft > 0)
        {
            growingLeft--;
            state.Drawn = asked;
        }
        return state.Drawn;
    }

    /// <summary>Reads the bundled fonts (safe on any thread; glyphs are rasterised later, on the main one).</summary>
    public static (FontSystem Bold, FontSystem Regular) LoadFonts(string fontDir)
    {
        var settings = new FontSystemSettings { TextureWidth = AtlasSide, TextureHeight = AtlasSide, PremultiplyAlpha = true };
        var bold = new FontSystem(settings);
        bold.AddFont(File.ReadAllBytes(Path.Combine(fontDir, "Quicksand-Bold.ttf")));
        var regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(Path.Combine(fontDir, "Quicksand-Medium.ttf")));
        return (bold, regular);
    }

    /// <summary>Glyph atlases of both fonts (1024² each).</summary>
    public int AtlasCount => fonts.IsValueCreated ? fonts.Value.Bold.Atlases.Count + fonts.Value.Regular.Atlases.Count : 0;

    FontSystem Fonts(bool isBold) => isBold ? fonts.Value.Bold : fonts.Value.Regular;

    /// <summary>
    /// True when the last frame drew a text still at the size it was rasterised at before its
    /// size changed: it is rasterised afresh once its size has held for a draw, so one more frame
    /// must be drawn, or a dialog that has just sprung open keeps its text blurred until something
    /// else moves.
    /// </summary>
    public bool Settling { get; private set; }

    /// <summary>Once a frame: a run that has scaled text through many sizes starts its atlases afresh.</summary>
    public void BeginFrame()
    {
        Settling = false;
        restingLeft = RestingPerFrame;
        growingLeft = GrowingPerFrame;
        aheadLeft = AheadPerFrame;
        aheadUntil = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(AheadMilliseconds * System.Diagnostics.Stopwatch.Frequency / 1000);
        if (fonts.IsValueCreated)
        {
            var (bold, regular) = fonts.Value;
            if (bold.Atlases.Count > MaxAtlases) bold.Reset();
            if (regular.Atlases.Count > MaxAtlases) regular.Reset();
        }
        if (wrapCache.Count > 2048) wrapCache.Clear();
    }

    /// <summary>
    /// Rasterises the glyphs of a text not yet shown (its screen is still fully transparent) at the
    /// size it will first be drawn at, a few texts a frame, by drawing it fully transparent.
    /// </summary>
    public void Prewarm(IFontStashRenderer batch, Node node, TextPart text, Matrix3x2 m)
    {
        if (aheadLeft <= 0 || text.Value.Length == 0 || sizes.TryGetValue(text, out _)) return;
        if (aheadLeft < AheadPerFrame && System.Diagnostics.Stopwatch.GetTimestamp() > aheadUntil) return;
        aheadLeft--;
        Draw(batch, node, text, m, XColor.Transparent, null, null, Vector2.Zero);
    }

    /// <summary>
    /// Draws a node's text inside its rectangle. <paramref name="m"/> maps the node's space to
    /// the window; colours are premultiplied already.
    /// </summary>
    /// <returns>The text draws made (shadow and outline passes count) and the glyphs they drew.</returns>
    public (int Draws, int Glyphs) Draw(IFontStashRenderer batch, Node node, TextPart text, Matrix3x2 m, XColor color, XColor? outline, XColor? shadow, Vector2 shadowOffsetPx)
    {
        if (text.Value.Length == 0) return (0, 0);
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        float sx = ex.Length(), sy = ey.Length();
        if (sx < 1e-4f || sy < 1e-4f) return (0, 0);
        int px = (int)MathF.Round(text.FontSize * sy);
        if (px < 1) return (0, 0);
        px = Math.Min(px, 400);
        int raster = RasterSize(text, px, text.FontSize * sy);
        if (raster != px) Settling = true;
        // k: screen pixels per rasterised pixel (1 at rest).
        float k = px / (float)raster;
        var font = Fonts(text.Bold).GetFont(raster);

        var (min, max) = node.LocalRect;
        float widthPx = (max.X - min.X) * sx, heightPx = (max.Y - min.Y) * sy;
        float widthRaster = widthPx / k;
        // One line that fits (most texts: a title, a count that changes every move) is drawn as it
        // is, with no lookup and nothing kept; only text that breaks into lines goes through the cache.
        var value = text.Value;
        List<string>? lines = null;
        if (value.Contains('\n') || (text.Wrap && widthRaster > 0 && font.MeasureString(value).X > widthRaster))
        {
            var key = (value, raster, text.Bold, MathF.Round(widthRaster), text.Wrap);
            if (!wrapCache.TryGetValue(key, out lines))
                wrapCache[key] = lines = WrapLines(font, value, widthRaster, text.Wrap);
        }
        int lineCount = lines?.Count ?? 1;

        float lineHeight = font.LineHeight * text.LineSpacing * k;
        float blockHeight = font.LineHeight * k + lineHeight * (lineCount - 1);
        int col = (int)text.Align % 3, row = (int)text.Align / 3;
        float top = row switch { 0 => 0, 1 => (heightPx - blockHeight) / 2, _ => heightPx - blockHeight };

        // The rectangle's top-left corner on screen, and the rotation of its x axis.
        var topLeft = Vector2.Transform(new Vector2(min.X, max.Y), m);
        float rotation = MathF.Atan2(ex.Y, ex.X);
        bool upright = MathF.Abs(rotation) < 1e-3f;
        var scale = new XVector2(sx / sy * k, k);
        int outlinePx = Math.Max(1, (int)MathF.Round(px / 18f));
        int draws = 0, glyphs = 0;

        for (int i = 0; i < lineCount; i++)
        {
            var line = lines?[i] ?? value;
            if (line.Length == 0) continue;
            int passes = 1 + (shadow != null ? ShadowTaps.Length : 0) + (outline != null ? 8 : 0);
            draws += passes;
            glyphs += passes * line.Length;
            float w = font.MeasureString(line).X * scale.X;
            float left = col switch { 0 => 0, 1 => (widthPx - w) / 2, _ => widthPx - w };
            var offset = new Vector2(left, top + i * lineHeight);
            XVector2 pos, origin;
            if (upright)
            {
                // Whole pixels keep the glyphs crisp.
                pos = new XVector2(MathF.Round(topLeft.X + offset.X), MathF.Round(topLeft.Y + offset.Y));
                origin = XVector2.Zero;
            }
            else
            {
                pos = new XVector2(topLeft.X, topLeft.Y);
                origin = new XVector2(-offset.X / scale.X, -offset.Y / scale.Y);
            }

            if (shadow is { } sc)
                foreach (var (dx, dy, weight) in ShadowTaps)
                    font.DrawText(batch, line, pos + new XVector2(shadowOffsetPx.X + dx, shadowOffsetPx.Y + dy), sc * weight, rotation, origin, scale);
            if (outline is { } oc)
                for (int oy = -1; oy <= 1; oy++)
                    for (int ox = -1; ox <= 1; ox++)
                        if (ox != 0 || oy != 0)
                            font.DrawText(batch, line, pos + new XVector2(ox * outlinePx, oy * outlinePx), oc, rotation, origin, scale);
            font.DrawText(batch, line, pos, color, rotation, origin, scale);
        }
        return (draws, glyphs);
    }

    // Apart from Draw, so that the closure over the font is made only when a text is wrapped afresh.
    static List<string> WrapLines(SpriteFontBase font, string value, float width, bool wrap) =>
        TextLayout.Wrap(value, width, wrap, s => font.MeasureString(s).X);

    /// <summary>A soft shadow: the offset copy plus four faint neighbours.</summary>
    internal static readonly (float Dx, float Dy, float Weight)[] ShadowTaps =
        [(0, 0, 0.55f), (-1, -1, 0.2f), (1, -1, 0.2f), (-1, 1, 0.2f), (1, 1, 0.2f)];

    public void Dispose()
    {
        if (!fonts.IsValueCreated) return;
        fonts.Value.Bold.Dispose();
        fonts.Value.Regular.Dispose();
    }
}
