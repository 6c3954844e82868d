using System.Runtime.InteropServices;
using SkiaSharp;
using Voyalume.Platform.Graphics;

namespace Voyalume.Content.Art;

/// <summary>The shared colours of the interface and of each museum.</summary>
internal static class ArtPalette
{
    public static readonly SKColor Cream = C("#FFF8EC");
    public static readonly SKColor Paper = C("#FBEFD9");
    public static readonly SKColor Gold = C("#F2C14E");
    public static readonly SKColor GoldLight = C("#FFE7A3");
    public static readonly SKColor GoldDark = C("#B8822B");
    public static readonly SKColor Ink = C("#24324A");
    public static readonly SKColor InkSoft = C("#3B4B66");
    public static readonly SKColor Glyph = C("#FFFDF6");
    public static readonly SKColor Shadow = new(20, 24, 40, 90);
    public static readonly SKColor LitWindow = C("#FFD873");
    public static readonly SKColor DarkWindow = C("#5B6B82");

    /// <summary>Per museum: main colour, light tint, deep shade.</summary>
    public static readonly (SKColor Main, SKColor Light, SKColor Deep)[] Museums =
    {
        (C("#3FA79C"), C("#D3F0EA"), C("#205E58")), // 0 Tutorial: teal
        (C("#E0773E"), C("#FBDCC8"), C("#8C3F1D")), // 1 Adventure: terracotta orange
        (C("#68A83A"), C("#E3F2CC"), C("#35641C")), // 2 Natural Gems: fresh leaf green
        (C("#6E5BC9"), C("#E2DCF8"), C("#372C78")), // 3 Awesome: indigo violet
        (C("#CDAE48"), C("#F6EDC6"), C("#77631E")), // 4 Heritages: warm sandstone
        (C("#4A90D9"), C("#D8E9FA"), C("#24507F")), // 5 Sightseeing: azure
        (C("#D0566B"), C("#F8D9DE"), C("#7C2737")), // 6 Culture: crimson rose
        (C("#B05DB8"), C("#F3DDF3"), C("#5F2A66")), // 7 Relaxation: orchid dusk
    };

    public static SKColor C(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor A(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));

    public static SKColor Lighter(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(this SKColor c, float t) => Mix(c, new SKColor(10, 14, 30, c.Alpha), t);

    public static (SKColor Main, SKColor Light, SKColor Deep) Museum(int museum) =>
        Museums[((museum % Museums.Length) + Museums.Length) % Museums.Length];
}

/// <summary>Drawing helpers shared by every painter.</summary>
internal static class Ink
{
    /// <summary>Paints on a transparent surface of width × height and returns straight-alpha RGBA.</summary>
    public static Picture Render(int width, int height, Action<SKCanvas> paint)
    {
        var picture = new Picture(width, height);
        var handle = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            // paint premultiplied straight into the picture's buffer, then un-premultiply in place
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), width * 4) ?? throw new InvalidOperationException("no drawing surface"))
            {
                paint(surface.Canvas);
                surface.Canvas.Flush();
            }
        }
        finally
        {
            handle.Free();
        }
        Unpremultiply(picture.Pixels);
        return picture;
    }

    static readonly int[] Reciprocal = BuildReciprocal();

    static int[] BuildReciprocal()
    {
        var table = new int[256];
        for (int a = 1; a < 256; a++) table[a] = (255 * 65536 + a / 2) / a;
        return table;
    }

    static void Unpremultiply(byte[] px)
    {
        var span = px.AsSpan();
        for (int i = 0; i < span.Length; i += 4)
        {
            int a = span[i + 3];
            if (a == 255 || a == 0) continue;
            int k = Reciprocal[a];
            span[i] = (byte)Math.Min(255, (span[i] * k + 32768) >> 16);
            span[i + 1] = (byte)Math.Min(255, (span[i + 1] * k + 32768) >> 16);
            span[i + 2] = (byte)Math.Min(255, (span[i + 2] * k + 32768) >> 16);
        }
    }

    /// <summary>Maps a unit box of <paramref name="unit"/> × <paramref name="unit"/> onto the centre of
    /// the canvas, keeping it square; art drawn in unit space keeps its shape at any aspect.</summary>
    public static void FitSquare(SKCanvas c, int width, int height, float unit = 100f)
    {
        float s = Math.Min(width, height) / unit;
        c.Translate((width - unit * s) / 2f, (height - unit * s) / 2f);
        c.Scale(s);
    }

    /// <summary>Like <see cref="FitSquare"/> for a box of a given unit width and height.</summary>
    public static void Fit(SKCanvas c, int width, int height, float unitW, float unitH)
    {
        float s = Math.Min(width / unitW, height / unitH);
        c.Translate((width - unitW * s) / 2f, (height - unitW * s * unitH / unitW) / 2f);
        c.Scale(s);
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    // Gradients are dithered: a soft shade over a large panel otherwise shows flat steps.
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft blurred copy of a path, offset downwards: the drop shadow of the style.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dy, float blur, SKColor? color = null) =>
        ShadowOf(c, path.Bounds, dy, blur, color ?? ArtPalette.Shadow, (canvas, paint) => canvas.DrawPath(path, paint));

    /// <summary>A soft blurred silhouette of whatever <paramref name="draw"/> paints with the paint it
    /// is handed, offset downwards.</summary>
    public static void ShadowOf(SKCanvas c, SKRect localBounds, float dy, float blur, SKColor color, Action<SKCanvas, SKPaint> draw)
    {
        using var p = Fill(color);
        // a blur below about a device pixel shows nothing but costs the same: draw it sharp
        float scale = (float)Math.Sqrt(Math.Abs(c.TotalMatrix.ScaleX * c.TotalMatrix.ScaleY));
        if (blur * scale > 0.6f) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.Save();
        c.Translate(0, dy);
        draw(c, p);
        c.Restore();
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    /// <summary>A star with <paramref name="points"/> points, first point up; corners rounded by <paramref name="round"/>.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float round = 0f, float turn = 0f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            double a = -Math.PI / 2 + turn + i * Math.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + (float)Math.Cos(a) * r, cy + (float)Math.Sin(a) * r);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        if (round <= 0) return path;
        using var effect = SKPathEffect.CreateCorner(round);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    /// <summary>A four-pointed twinkle with pinched sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist = 0.18f)
    {
        var path = new SKPath();
        float w = r * waist;
        path.MoveTo(cx, cy - r);
        path.QuadTo(cx + w, cy - w, cx + r, cy);
        path.QuadTo(cx + w, cy + w, cx, cy + r);
        path.QuadTo(cx - w, cy + w, cx - r, cy);
        path.QuadTo(cx - w, cy - w, cx, cy - r);
        path.Close();
        return path;
    }
}

/// <summary>A small deterministic pseudo-random source (xorshift), seeded by the caller.</summary>
internal struct ArtRandom
{
    uint state;

    public ArtRandom(int seed) { state = (uint)(seed * 2654435761u) ^ 0x9E3779B9u; if (state == 0) state = 1; Next(); Next(); }

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (Next() >> 8) / 16777216f;

    public float Range(float lo, float hi) => lo + (hi - lo) * Float();
}
