using Voyalume.Board;
using Voyalume.Platform.Graphics;

namespace Voyalume.Tests.Board;

public class ImagesSlicerTests
{
    /// <summary>Each pixel encodes its own column and row (from the top), so a tile tells where it came from.</summary>
    static Picture Coded(int w, int h)
    {
        var p = new Picture(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                p.SetPixel(x, y, new Color32((byte)(x % 256), (byte)(y % 256), (byte)(x / 256 * 16 + y / 256)));
        return p;
    }

    static (int X, int Y) Origin(Picture tile)
    {
        var c = tile.GetPixel(0, 0);
        return (c.R + (c.B / 16) * 256, c.G + (c.B % 16) * 256);
    }

    [Fact]
    public void A_square_picture_cut_3_by_3_gives_nine_tiles_with_row_0_at_the_top()
    {
        var slices = ImagesSlicer.GetSlices(Coded(300, 300), 3, 3);

        Assert.Equal(3, slices.GetLength(0));
        Assert.Equal(3, slices.GetLength(1));
        foreach (var tile in slices)
        {
            Assert.Equal(100, tile.Width);
            Assert.Equal(100, tile.Height);
            Assert.True(tile.EdgeClamp);
        }
        // [0, 0] is the top-left corner: x 0–99, rows 200–299 counted from the bottom.
        Assert.Equal((0, 0), Origin(slices[0, 0]));
        Assert.Equal((200, 200), Origin(slices[2, 2]));
        Assert.Equal((200, 0), Origin(slices[2, 0]));
        var last = slices[2, 2].GetPixel(99, 99);
        Assert.Equal((299, 299), (last.R + (last.B / 16) * 256, last.G + (last.B % 16) * 256));
    }

    [Theory]
    [InlineData(640, 480, 4, 120)]   // landscape: only the left 480 columns are cut
    [InlineData(1000, 800, 7, 114)]  // leaves 2 pixels over at the bottom of the square
    [InlineData(480, 640, 4, 120)]   // portrait: the top square
    public void The_tile_side_is_the_shorter_side_divided_by_the_columns(int w, int h, int n, int size)
    {
        var slices = ImagesSlicer.GetSlices(Coded(w, h), n, n);

        Assert.Equal(size, slices[0, 0].Width);
        Assert.Equal(((n - 1) * size, (n - 1) * size), Origin(slices[n - 1, n - 1]));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    public void A_grid_without_rows_or_columns_has_no_tiles(int columns, int rows)
    {
        var slices = ImagesSlicer.GetSlices(Coded(60, 60), columns, rows);

        Assert.Empty(slices);
    }

    [Fact]
    public void Every_tile_is_a_picture_of_its_own()
    {
        var source = Coded(90, 90);
        var slices = ImagesSlicer.GetSlices(source, 3, 3);
        slices[0, 0].Dispose();

        Assert.False(source.IsReleased);
        Assert.False(slices[1, 0].IsReleased);
    }
}
