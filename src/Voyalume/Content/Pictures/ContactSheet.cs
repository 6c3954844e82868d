// The contact sheets are written to the folder the reviewer names; this class owns those files.
#pragma warning disable RS0030
using System.Runtime.InteropServices;
using SkiaSharp;
using Voyalume.Platform.Graphics;

namespace Voyalume.Content.Pictures;

/// <summary>
/// Writes one overview sheet per museum: every puzzle picture as a thumbnail with its grid drawn
/// faintly over it and its title underneath, for looking the art over (<c>--export-art</c>).
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// Every sheet is this many cells wide, even when a museum has fewer pictures, so a short last
    /// row leaves background showing.
    /// </summary>
    const int Columns = 6;

    /// <summary>Writes <c>&lt;folder&gt;.png</c> into <paramref name="directory"/> for each museum folder; returns the files.</summary>
    public static IReadOnlyList<string> Write(string directory, IEnumerable<(string Path, string Title, int Grid)> puzzles,
        string? fontFile = null, int thumbnail = 240)
    {
        Directory.CreateDirectory(directory);
        // Copied to a list so the sequence is enumerated once and a puzzle's position can serve as
        // its index into `thumbs`.
        var list = puzzles.ToList();
        var thumbs = new SKImage[list.Count];
        // Each iteration writes only its own slot of `thumbs`, so no lock is needed, and the full
        // painting is disposed as soon as it has been shrunk.
        Parallel.For(0, list.Count, i =>
        {
            using var picture = PuzzlePainter.Paint(list[i].Path, list[i].Title, list[i].Grid);
            thumbs[i] = Shrink(picture, thumbnail);
        });

        using var typeface = fontFile != null && File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : SKTypeface.Default;
        using var font = new SKFont(typeface, 15);
        var written = new List<string>();
        // The index is attached before grouping because a position inside a group no longer
        // matches `thumbs`.
        foreach (var group in list.Select((p, i) => (p, i)).GroupBy(e => Folder(e.p.Path)))
        {
            var items = group.ToList();
            // The extra 56 below the thumbnail holds the two caption lines, whose baselines sit 20
            // and 40 under it.
            int cellW = thumbnail + 16, cellH = thumbnail + 56;
            // Rounds up: 13 pictures give (13 + 5) / 6 = 3 rows.
            int rows = (items.Count + Columns - 1) / Columns;
            var info = new SKImageInfo(Columns * cellW + 16, rows * cellH + 60, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(34, 36, 44));
            using var text = new SKPaint { IsAntialias = true, Color = new SKColor(236, 236, 240) };
            using var dim = new SKPaint { IsAntialias = true, Color = new SKColor(160, 164, 176) };
            using var line = new SKPaint { IsAntialias = false, Color = new SKColor(255, 255, 255, 60), StrokeWidth = 1, Style = SKPaintStyle.Stroke };
            using var big = new SKFont(typeface, 26);
            canvas.DrawText(group.Key, 16, 38, SKTextAlign.Left, big, text);
            for (int k = 0; k < items.Count; k++)
            {
                var (p, index) = items[k];
                // With 240-pixel thumbnails, k = 8 is column 2 of row 1: x = 16 + 2 * 256 = 528, y
                // = 60 + 296 = 356.
                float x = 16 + k % Columns * cellW, y = 60 + k / Columns * cellH;
                canvas.DrawImage(thumbs[index], x, y);
                float cell = thumbnail / (float)p.Grid;
                for (int g = 1; g < p.Grid; g++)
                {
                    canvas.DrawLine(x + g * cell, y, x + g * cell, y + thumbnail, line);
                    canvas.DrawLine(x, y + g * cell, x + thumbnail, y + g * cell, line);
                }
                // The brackets go on before the split, so "A\nB" is captioned "[ A" and "B ]"; the
                // grid size appears only beside a second line.
                var lines = ("[ " + p.Title + " ]").Split('\n');
                // Without an underscore LastIndexOf gives -1, so the whole path is shown.
                string number = p.Path[(p.Path.LastIndexOf('_') + 1)..];
                canvas.DrawText(number + "  " + lines[0], x, y + thumbnail + 20, SKTextAlign.Left, font, text);
                if (lines.Length > 1) canvas.DrawText(lines[1] + "  " + p.Grid + "x" + p.Grid, x, y + thumbnail + 40, SKTextAlign.Left, font, dim);
            }
            string file = System.IO.Path.Combine(directory, group.Key + ".png");
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using (var stream = File.Create(file)) data.SaveTo(stream);
            written.Add(file);
        }
        foreach (var t in thumbs) t.Dispose();
        return written;
    }

    static string Folder(string path)
    {
        // "a/b/c" gives "b", which becomes the sheet's title and file name; a path with no slash
        // is its own group.
        var parts = path.Split('/');
        return parts.Length >= 2 ? parts[1] : path;
    }

    static SKImage Shrink(Picture picture, int side)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinned so the garbage collector cannot move the array while Skia reads from its address.
        var handle = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            // The pixels are copied, so the pin need only last until the `finally`; rows are taken
            // as tightly packed, four bytes a pixel.
            using var source = SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), picture.Width * 4);
            using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.DrawImage(source, new SKRect(0, 0, side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
            // The snapshot outlives the surface and belongs to the caller; `Write` disposes it
            // once all sheets are saved.
            return surface.Snapshot();
        }
        finally
        {
            handle.Free();
        }
    }
}
