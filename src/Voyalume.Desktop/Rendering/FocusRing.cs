using Microsoft.Xna.Framework.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// The keyboard focus drawn over everything: a bright sky-blue band with a dark edge either side (no gold frame or green button of the game wears that colour), a little
/// outside the focused control, so it reads on the light panels and on the dark board alike.
/// </summary>
static class FocusRing
{
    static readonly XColor Band = new(96, 226, 255);
    static readonly XColor Edge = new(30, 24, 40);

    public static void Draw(FrameQuads batch, Texture2D white, Scene scene)
    {
        var focus = scene.Input.Focus;
        if (!focus.RingVisible || focus.Current is not { } node) return;
        var (min, max) = FocusNavigator.Bounds(node);
        var a = ScreenMapping.ToScreen(scene, min);
        var b = ScreenMapping.ToScreen(scene, max);
        float s = scene.ScaleFactor;
        int pad = Math.Max(3, (int)MathF.Round(8 * s));
        int band = Math.Max(3, (int)MathF.Round(5 * s));
        int edge = Math.Max(1, (int)MathF.Round(2 * s));
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)) - pad, x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)) + pad;
        int y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y)) - pad, y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y)) + pad;
        Frame(batch, white, x0 - band - edge, y0 - band - edge, x1 + band + edge, y1 + band + edge, band + 2 * edge, Edge);
        Frame(batch, white, x0 - band, y0 - band, x1 + band, y1 + band, band, Band);
    }

    /// <summary>A hollow rectangle from (x0, y0) to (x1, y1), <paramref name="t"/> pixels thick, drawn inwards.</summary>
    static void Frame(FrameQuads batch, Texture2D white, int x0, int y0, int x1, int y1, int t, XColor c)
    {
        int w = x1 - x0, h = y1 - y0;
        if (w <= 2 * t || h <= 2 * t) return;
        Bar(batch, white, x0, y0, w, t, c);
        Bar(batch, white, x0, y1 - t, w, t, c);
        Bar(batch, white, x0, y0 + t, t, h - 2 * t, c);
        Bar(batch, white, x1 - t, y0 + t, t, h - 2 * t, c);
    }

    static void Bar(FrameQuads batch, Texture2D white, int x, int y, int w, int h, XColor c) =>
        batch.Add(white, new XVector2(x, y), null, c, 0, new XVector2(w / (float)white.Width, h / (float)white.Height), SpriteEffects.None, 0);
}
