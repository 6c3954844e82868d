using SkiaSharp;
using Voyalume.Platform.Graphics;

namespace Voyalume.Desktop.Rendering;

/// <summary>Between SkiaSharp bitmaps (premultiplied) and pictures (straight alpha).</summary>
static class SkiaPictures
{
    /// <summary>Paints with Skia on a transparent premultiplied surface and returns a straight-alpha picture.</summary>
    public static Picture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        var pixels = bitmap.Bytes;
        Unpremultiply(pixels);
        return new Picture(width, height, pixels);
    }

    public static void Unpremultiply(byte[] p)
    {
        for (int i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            if (a is 0 or 255) continue;
            p[i] = (byte)Math.Min(255, p[i] * 255 / a);
            p[i + 1] = (byte)Math.Min(255, p[i + 1] * 255 / a);
            p[i + 2] = (byte)Math.Min(255, p[i + 2] * 255 / a);
        }
    }

    /// <summary>Encodes RGBA pixels (top row first, opaque or straight alpha) as a PNG file.</summary>
    public static void SavePng(string file, byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var fs = File.Create(full);
        data.SaveTo(fs);
    }
}
