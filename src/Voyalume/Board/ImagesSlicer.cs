using Voyalume.Platform.Graphics;

namespace Voyalume.Board;

/// <summary>Cuts a puzzle picture into square tile pictures, one per cell.</summary>
public static class ImagesSlicer
{
    /// <summary>
    /// Returns [blocksPerLine_x, blocksPerLine_y] new pictures; entry [x, y] is column x, row y with
    /// row 0 at the top of the picture. Every tile is size × size with size = the picture's shorter
    /// side divided by the column count, so the cut covers the top-left square and whatever the
    /// integer division leaves over at the right and bottom is on no tile. The caller owns the pictures.
    /// </summary>
    public static Picture[,] GetSlices(Picture image, int blocksPerLine_x, int blocksPerLine_y)
    {
        int w = image.Width, h = image.Height;
        int m = w < h ? w : h;
        var slices = new Picture[Math.Max(blocksPerLine_x, 0), Math.Max(blocksPerLine_y, 0)];
        // A grid without columns has no tiles either (and would divide by zero).
        if (blocksPerLine_y < 1 || blocksPerLine_x < 1) return slices;

        int size = m / blocksPerLine_x;
        for (int y = 0; y < blocksPerLine_y; y++)
        {
            for (int x = 0; x < blocksPerLine_x; x++)
            {
                var tile = size >= 1 ? image.Crop(x * size, y * size, size, size) : OnePixel(image, x, y, blocksPerLine_x, blocksPerLine_y);
                tile.EdgeClamp = true;
                slices[x, y] = tile;
            }
        }
        return slices;
    }

    // A picture narrower than its column count still gives every cell a tile: its nearest pixel.
    static Picture OnePixel(Picture image, int x, int y, int columns, int rows)
    {
        var tile = new Picture(1, 1);
        int sx = Math.Min(image.Width - 1, x * image.Width / columns);
        int sy = Math.Min(image.Height - 1, y * image.Height / rows);
        tile.SetPixel(0, 0, image.GetPixel(sx, sy));
        return tile;
    }
}
