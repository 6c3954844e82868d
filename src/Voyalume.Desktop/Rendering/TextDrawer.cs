using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Voyalume.Platform.Nodes;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Text with FontStashSharp, rasterised at the size it has on screen (whole pixels), so it is
/// sharp at every window size. Fonts load on the first text drawn.
/// </summary>
sealed class TextDrawer : IDisposable
{
    const int MaxAtlases = 6;

    readonly Lazy<(FontSystem Bold, FontSystem Regular)> fonts;
    readonly Dictionary<(string, int, bool, float, bool), List<string>> wrapCache = new();

    public TextDrawer(Lazy<(FontSystem Bold, FontSystem Regular)> fonts) => this.fonts = fonts;

    /// <summary>Reads the bundled fonts (safe on any thread; glyphs are rasterised later, on the main one).</summary>
    public static (FontSystem Bold, FontSystem Regular) LoadFonts(string fontDir)
    {
        var settings = new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true };
        var bold = new FontSystem(settings);
        bold.AddFont(File.ReadAllBytes(Path.Combine(fontDir, "Quicksand-Bold.ttf")));
        var regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(Path.Combine(fontDir, "Quicksand-Medium.ttf")));
        return (bold, regular);
    }

    FontSystem Fonts(bool isBold) => isBold ? fonts.Value.Bold : fonts.Value.Regular;

    /// <summary>Once a frame: a run that has scaled text through many sizes starts its atlases afresh.</summary>
    public void BeginFrame()
    {
        if (fonts.IsValueCreated)
            foreach (var fs in new[] { fonts.Value.Bold, fonts.Value.Regular })
                if (fs.Atlases.Count > MaxAtlases) fs.Reset();
        if (wrapCache.Count > 2048) wrapCache.Clear();
    }

    /// <summary>
    /// Draws a node's text inside its rectangle. <paramref name="m"/> maps the node's space to
    /// the window; colours are premultiplied already.
    /// </summary>
    public void Draw(SpriteBatch batch, Node node, TextPart text, Matrix3x2 m, XColor color, XColor? outline, XColor? shadow, Vector2 shadowOffsetPx)
    {
        if (text.Value.Length == 0) return;
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        float sx = ex.Length(), sy = ey.Length();
        if (sx < 1e-4f || sy < 1e-4f) return;
        int px = (int)MathF.Round(text.FontSize * sy);
        if (px < 1) return;
        px = Math.Min(px, 400);
        var font = Fonts(text.Bold).GetFont(px);

        var (min, max) = node.LocalRect;
        float widthPx = (max.X - min.X) * sx, heightPx = (max.Y - min.Y) * sy;
        var key = (text.Value, px, text.Bold, MathF.Round(widthPx), text.Wrap);
        if (!wrapCache.TryGetValue(key, out var lines))
            wrapCache[key] = lines = TextLayout.Wrap(text.Value, widthPx, text.Wrap, s => font.MeasureString(s).X);

        float lineHeight = font.LineHeight * text.LineSpacing;
        float blockHeight = font.LineHeight + lineHeight * (lines.Count - 1);
        int col = (int)text.Align % 3, row = (int)text.Align / 3;
        float top = row switch { 0 => 0, 1 => (heightPx - blockHeight) / 2, _ => heightPx - blockHeight };

        // The rectangle's top-left corner on screen, and the rotation of its x axis.
        var topLeft = Vector2.Transform(new Vector2(min.X, max.Y), m);
        float rotation = MathF.Atan2(ex.Y, ex.X);
        bool upright = MathF.Abs(rotation) < 1e-3f;
        var scale = new XVector2(sx / sy, 1f);
        int outlinePx = Math.Max(1, (int)MathF.Round(px / 18f));

        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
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
                origin = new XVector2(-offset.X / scale.X, -offset.Y);
            }

            if (shadow is { } sc)
                foreach (var (dx, dy, k) in ShadowTaps)
                    font.DrawText(batch, line, pos + new XVector2(shadowOffsetPx.X + dx, shadowOffsetPx.Y + dy), sc * k, rotation, origin, scale);
            if (outline is { } oc)
                for (int oy = -1; oy <= 1; oy++)
                    for (int ox = -1; ox <= 1; ox++)
                        if (ox != 0 || oy != 0)
                            font.DrawText(batch, line, pos + new XVector2(ox * outlinePx, oy * outlinePx), oc, rotation, origin, scale);
            font.DrawText(batch, line, pos, color, rotation, origin, scale);
        }
    }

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
