using Voyalume.Board;
using Voyalume.Platform.Graphics;

namespace Voyalume.Play;

/// <summary>A new picture for the puzzle in play (the player's own photo, or the painted one back).</summary>
public sealed partial class Playing
{
    /// <summary>
    /// Shows another picture on the board as it stands: each tile gets its own piece of the new
    /// picture wherever it lies now, and the picture hint shows it whole. Moves, stars and the
    /// shuffle are untouched. The picture is shared (the picture source keeps it).
    /// </summary>
    public void ShowPicture(Picture picture)
    {
        if (Node.IsDestroyed) return;
        var slices = ImagesSlicer.GetSlices(picture, blocksPerLine_x, blocksPerLine_y);
        var used = new bool[slices.GetLength(0), slices.GetLength(1)];
        foreach (var tile in block_list)
        {
            var block = tile.GetComponent<Block>();
            if (block == null || tile.IsDestroyed) continue;
            var home = block.startingCoord;
            if (home.X >= slices.GetLength(0) || home.Y >= slices.GetLength(1)) continue;
            var old = tile.Image;
            var before = old?.OwnsPicture == true ? old.Picture : null;
            tile.SetImage(slices[home.X, home.Y], owns: true);
            used[home.X, home.Y] = true;
            before?.Dispose();
        }
        for (int x = 0; x < slices.GetLength(0); x++)
            for (int y = 0; y < slices.GetLength(1); y++)
                if (!used[x, y]) slices[x, y].Dispose();

        if (ownsImage) image?.Dispose();
        image = picture;
        ownsImage = false;
        PopHintPicture?.Find("Inbox/Image")?.SetImage(picture);
    }
}
