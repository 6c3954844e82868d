using Voyalume.Platform.Graphics;

namespace Voyalume.Content.Art;

/// <summary>
/// Smooth gradients in 8-bit colour. A gradient that changes a channel by fewer levels than it
/// has pixels shows flat steps; a small, fixed noise added before each value is rounded mixes
/// neighbouring levels in the right proportion, so the eye sees the in-between shades and no step.
/// The noise is a fixed pattern of the pixel's place, so the same gradient paints the same pixels.
/// </summary>
public static class Dither
{
    /// <summary>A threshold in [0, 1) for pixel (x, y): interleaved gradient noise, even and free of visible pattern.</summary>
    public static float Threshold(int x, int y)
    {
        float f = 0.06711056f * x + 0.00583715f * y;
        f -= MathF.Floor(f);
        float g = 52.9829189f * f;
        return g - MathF.Floor(g);
    }

    /// <summary>A channel value in 0 … 255 (fractional) rounded to a byte with the pixel's dither.</summary>
    public static byte Quantize(float value, int x, int y) =>
        (byte)Math.Clamp((int)MathF.Floor(value + Threshold(x, y)), 0, 255);

    /// <summary>One colour stop of a gradient: where it sits (0 top, 1 bottom) and its colour.</summary>
    public readonly record struct Stop(float At, Color Color);

    /// <summary>
    /// A vertical gradient over the whole picture, top to bottom through the stops (eased between
    /// each two with a smoothstep), dithered, in straight-alpha RGBA.
    /// </summary>
    public static Picture Vertical(int width, int height, IReadOnlyList<Stop> stops, bool smooth = true)
    {
        if (stops.Count == 0) throw new ArgumentException("a gradient needs a stop", nameof(stops));
        var picture = new Picture(Math.Max(1, width), Math.Max(1, height));
        var px = picture.Pixels;
        int w = picture.Width, h = picture.Height;
        for (int y = 0; y < h; y++)
        {
            var c = At(stops, h == 1 ? 0 : (y + 0.5f) / h, smooth);
            float r = c.R * 255f, g = c.G * 255f, b = c.B * 255f, a = c.A * 255f;
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                int i = row + x * 4;
                // One threshold for all four channels keeps the grain grey rather than coloured.
                float t = Threshold(x, y);
                px[i] = (byte)Math.Clamp((int)MathF.Floor(r + t), 0, 255);
                px[i + 1] = (byte)Math.Clamp((int)MathF.Floor(g + t), 0, 255);
                px[i + 2] = (byte)Math.Clamp((int)MathF.Floor(b + t), 0, 255);
                px[i + 3] = (byte)Math.Clamp((int)MathF.Floor(a + t), 0, 255);
            }
        }
        return picture;
    }

    /// <summary>The gradient's colour at t (0 top, 1 bottom).</summary>
    public static Color At(IReadOnlyList<Stop> stops, float t, bool smooth = true)
    {
        if (t <= stops[0].At) return stops[0].Color;
        for (int i = 1; i < stops.Count; i++)
        {
            if (t > stops[i].At) continue;
            var (a, b) = (stops[i - 1], stops[i]);
            float u = b.At > a.At ? (t - a.At) / (b.At - a.At) : 1f;
            if (smooth) u = u * u * (3 - 2 * u);
            return Color.Lerp(a.Color, b.Color, u);
        }
        return stops[^1].Color;
    }

    /// <summary>Names of gradient art start so; the rest of the name is its stops.</summary>
    public const string GradientPrefix = "gradient_";

    /// <summary>
    /// The art name of a dithered vertical gradient (any node can show it as a sprite, painted at
    /// the size it is drawn): "gradient_" then each stop as RRGGBBAA, "@", its place in thousandths.
    /// </summary>
    public static string GradientName(params Stop[] stops)
    {
        var b = new System.Text.StringBuilder(GradientPrefix);
        for (int i = 0; i < stops.Length; i++)
        {
            var c = stops[i].Color;
            if (i > 0) b.Append('_');
            b.Append(System.Globalization.CultureInfo.InvariantCulture, $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}@{(int)MathF.Round(stops[i].At * 1000)}");
        }
        return b.ToString();
    }

    static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Reads the stops back from a gradient's art name; false for any other name.</summary>
    public static bool TryParseGradient(string name, out Stop[] stops)
    {
        stops = [];
        if (!name.StartsWith(GradientPrefix, StringComparison.Ordinal)) return false;
        var parts = name[GradientPrefix.Length..].Split('_');
        var list = new List<Stop>(parts.Length);
        float last = float.NegativeInfinity;
        foreach (var part in parts)
        {
            int at = part.IndexOf('@');
            if (at != 8 || !uint.TryParse(part.AsSpan(0, 8), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var rgba)
                || !int.TryParse(part.AsSpan(9), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var place)
                || place > 1000 || place / 1000f < last)
                return false;
            last = place / 1000f;
            list.Add(new Stop(last, new Color((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f)));
        }
        stops = list.ToArray();
        return stops.Length > 0;
    }
}
