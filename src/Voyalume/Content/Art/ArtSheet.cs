// The review sheets are written to the folder the reviewer names; this class owns those files.
#pragma warning disable RS0030
using SkiaSharp;
using Voyalume.Platform.Graphics;

namespace Voyalume.Content.Art;

/// <summary>
/// Contact sheets for looking over the art: every sprite with its name, the eight museum
/// backgrounds side by side, and the buildings (three tiers and the large one per museum).
/// </summary>
public static class ArtSheet
{
    /// <summary>Writes sprites.png, backgrounds.png and buildings.png into <paramref name="dir"/>;
    /// returns their paths.</summary>
    public static IReadOnlyList<string> Write(string dir, string fontDir)
    {
        // Creates missing parent folders as well and does nothing when the folder exists. It has
        // to run before the saves, because File.Create does not make directories.
        Directory.CreateDirectory(dir);
        var art = new InterfaceArt(fontDir);
        using var face = LoadFace(fontDir);
        // The entries run in order, and Save disposes the bitmap it is given, so one sheet is
        // written and freed before the next is painted.
        var written = new List<string>
        {
            Save(SpriteSheet(art, face), Path.Combine(dir, "sprites.png")),
            Save(BackgroundSheet(face), Path.Combine(dir, "backgrounds.png")),
            Save(BuildingSheet(art, face), Path.Combine(dir, "buildings.png")),
        };
        return written;
    }

    /// <summary>
    /// Falls back in two steps: a missing file skips loading, and a file that Skia cannot read as a
    /// font yields null, so both end at the default typeface.
    /// </summary>
    static SKTypeface LoadFace(string fontDir)
    {
        string path = Path.Combine(fontDir, "Quicksand-Medium.ttf");
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;
    }

    const int Cell = 200, Label = 26, Columns = 10;

    static SKBitmap SpriteSheet(InterfaceArt art, SKTypeface face)
    {
        // Buildings have a sheet of their own; the prefix matches the names of both MuseumBuilding
        // overloads.
        var names = ArtNames.All.Where(n => !n.StartsWith("museum_building_", StringComparison.Ordinal)).ToList();
        // Rounds up so that a part-filled last row gets its space: 41 names give (41 + 9) / 10 = 5
        // rows.
        int rows = (names.Count + Columns - 1) / Columns;
        var sheet = new SKBitmap(Columns * Cell, rows * (Cell + Label));
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x6F, 0x84, 0x99));
        for (int i = 0; i < names.Count; i++)
        {
            // The operators bind left to right, so this is (i % Columns) * Cell. Sprite 23 lands
            // in column 3, row 2, at x = 600, y = 452.
            int x = i % Columns * Cell, y = i / Columns * (Cell + Label);
            Checker(c, new SKRect(x + 4, y + 4, x + Cell - 4, y + Cell - 4));
            float aspect = ArtNames.Aspect(names[i]);
            int box = Cell - 20;
            // The longer side fills the 180-pixel box and the aspect sets the other: 3 gives 180 x
            // 60, 0.8 gives 144 x 180. The floor of 8 keeps a very thin sprite from shrinking to
            // nothing.
            int w = aspect >= 1 ? box : Math.Max(8, (int)(box * aspect));
            int h = aspect >= 1 ? Math.Max(8, (int)(box / aspect)) : box;
            using var pic = art.Paint(names[i], w, h);
            DrawPicture(c, pic, x + (Cell - w) / 2f, y + (Cell - h) / 2f);
            Caption(c, face, names[i], x + Cell / 2f, y + Cell + 18, 15);
        }
        return sheet;
    }

    static SKBitmap BackgroundSheet(SKTypeface face)
    {
        // Both sides are in the 9:16 proportion. With gaps of 10 the sheet is 8 * 280 + 10 = 2250
        // pixels wide.
        const int w = 270, h = 480;
        var sheet = new SKBitmap(8 * (w + 10) + 10, h + 20 + Label);
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x30, 0x34, 0x40));
        for (int t = 0; t < 8; t++)
        {
            using var pic = MuseumBackgrounds.Paint(t, w, h);
            float x = 10 + t * (w + 10);
            DrawPicture(c, pic, x, 10);
            // a sample panel with white and dark text, to judge readability
            using var panel = new InterfaceArt().Paint(ArtNames.Panel, 200, 90);
            // An inset of 35 centres the 200-pixel panel in the 270-pixel background. It spans y
            // 150 to 240, so the caption at 200 falls on it and those at 290 and 320 fall on the
            // bare background.
            DrawPicture(c, panel, x + 35, 150);
            Caption(c, face, "Dark text 12/21", x + w / 2f, 200, 16, new SKColor(0x24, 0x32, 0x4A));
            Caption(c, face, "White text on the bg", x + w / 2f, 290, 18, SKColors.White);
            Caption(c, face, "Dark text on the bg", x + w / 2f, 320, 18, new SKColor(0x24, 0x32, 0x4A));
            Caption(c, face, $"museum {t}", x + w / 2f, h + 10 + 20, 16);
        }
        return sheet;
    }

    static SKBitmap BuildingSheet(InterfaceArt art, SKTypeface face)
    {
        const int size = 220;
        var sheet = new SKBitmap(4 * size, 8 * (size + Label));
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0xF4, 0xEC, 0xDC));
        for (int t = 0; t < 8; t++)
            for (int k = 0; k < 4; k++)
            {
                // Columns 0 to 2 are the growth tiers and column 3 is the large dialog building.
                string name = k < 3 ? ArtNames.MuseumBuilding(t, k) : ArtNames.MuseumBuilding(t);
                using var pic = art.Paint(name, size - 10, size - 10);
                DrawPicture(c, pic, k * size + 5, t * (size + Label) + 5);
                Caption(c, face, name, k * size + size / 2f, t * (size + Label) + size + 16, 15);
            }
        return sheet;
    }

    static void Checker(SKCanvas c, SKRect r)
    {
        using var a = new SKPaint { Color = new SKColor(0x8A, 0x9D, 0xB0) };
        using var b = new SKPaint { Color = new SKColor(0x9A, 0xAC, 0xBE) };
        c.DrawRect(r, a);
        // The whole area already has the first colour, so only alternate squares are drawn; odd
        // rows start 16 pixels further right. Math.Min trims squares at the edge when the area is
        // not a multiple of 16.
        for (float y = r.Top; y < r.Bottom; y += 16)
            for (float x = r.Left + ((int)((y - r.Top) / 16) % 2) * 16; x < r.Right; x += 32)
                c.DrawRect(new SKRect(x, y, Math.Min(x + 16, r.Right), Math.Min(y + 16, r.Bottom)), b);
    }

    /// <summary>
    /// The text is centred on x with its baseline at y. Without a colour it is white over a dark
    /// copy one pixel lower right; an explicit colour, even white, gets no such copy, which keeps
    /// the readability samples honest.
    /// </summary>
    static void Caption(SKCanvas c, SKTypeface face, string text, float x, float y, float size, SKColor? color = null)
    {
        using var font = new SKFont(face, size);
        using var paint = new SKPaint { IsAntialias = true, Color = color ?? SKColors.White };
        if (color == null)
        {
            using var under = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 160) };
            c.DrawText(text, x + 1, y + 1, SKTextAlign.Center, font, under);
        }
        c.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    internal static void DrawPicture(SKCanvas c, Picture picture, float x, float y)
    {
        using var bitmap = ToBitmap(picture);
        c.DrawBitmap(bitmap, x, y);
    }

    /// <summary>A Skia bitmap holding a copy of the picture's straight-alpha pixels.</summary>
    internal static SKBitmap ToBitmap(Picture picture)
    {
        // The alpha type must say unpremultiplied, as the pixels are; otherwise Skia would blend
        // half-transparent edges wrongly.
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        // One block copy works only while the picture holds its rows without padding, as this
        // bitmap does. Marshal.Copy does not check the size of the destination, so the two must
        // agree.
        System.Runtime.InteropServices.Marshal.Copy(picture.Pixels, 0, bitmap.GetPixels(), picture.Pixels.Length);
        return bitmap;
    }

    /// <summary>
    /// Takes ownership of the bitmap and disposes it, even if writing throws. An existing file at
    /// the path is replaced.
    /// </summary>
    static string Save(SKBitmap bitmap, string path)
    {
        using (bitmap)
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
        return path;
    }
}
