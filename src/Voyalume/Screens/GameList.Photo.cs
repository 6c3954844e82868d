using Voyalume.Board;
using Voyalume.Content;
using Voyalume.Content.Sound;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Screens;

/// <summary>A page's picture changed for the player's own photo, and the way back to the painted one.</summary>
public sealed partial class GameList
{
    readonly List<(int Puzzle, Task<PhotoChange> Change)> pictureChanges = new();

    IOwnPhotos? OwnPhotos => Scene.Services.Pictures as IOwnPhotos;

    bool OwnPhotoOf(int p) =>
        p >= 0 && p < Info.Game_All_Puzzle_Image[ThemeNumber].Count
        && OwnPhotos?.IsOwnPhoto(Info.Game_All_Puzzle_Image[ThemeNumber][p]) == true;

    static void ShowRestore(Node page, bool own) => page.Find("BtnRestorePicture")?.SetActive(own);

    /// <summary>The puzzle shown on the page that has settled (the one a dropped photo is for).</summary>
    public int ShownPuzzle => ThemeStartNumber + Math.Clamp(Slider_selectedPanID, 0, Math.Max(0, ThemeListTotal - 1));

    /// <summary>"Restore the original picture": the own photo goes (on a worker) and the painted picture comes back.</summary>
    public void RestorePicture(int puzzle)
    {
        if (OwnPhotos is not { } photos) return;
        foreach (var pending in pictureChanges) if (pending.Puzzle == puzzle) return;
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        pictureChanges.Add((puzzle, photos.RestoreAsync(Info.Game_All_Puzzle_Image[ThemeNumber][puzzle])));
    }

    void ApplyPictureChanges()
    {
        for (int i = pictureChanges.Count - 1; i >= 0; i--)
        {
            var (puzzle, task) = pictureChanges[i];
            if (!task.IsCompleted) continue;
            pictureChanges.RemoveAt(i);
            var change = task.IsCompletedSuccessfully ? task.Result : PhotoChange.Failed(task.Exception?.GetBaseException().Message ?? "failed");
            if (change.Problem != null) Scene.Services.Toast.Show("The picture could not be restored: " + change.Problem);
            else if (change.Preview != null) ShowPicture(puzzle, change.Preview, change.Own);
        }
    }

    /// <summary>
    /// Shows another picture in a page's preview, its tiles where they lie (a scrambled preview
    /// stays scrambled), and the restore button while the picture is the player's own.
    /// </summary>
    public void ShowPicture(int puzzle, Picture preview, bool own)
    {
        int k = PageOf(puzzle);
        if (k < 0) return;
        var page = Slider_instPans[k];
        ShowRestore(page, own);
        var box = page.Find("PictureFrame/SlideBox");
        var grid = Info.Game_Puzzle_X_Y_Total[ThemeNumber];
        int x = grid[puzzle, 0], y = grid[puzzle, 1];
        if (box == null || x < 1 || y < 1 || box.ChildCount != x * y) return;
        var slices = ImagesSlicer.GetSlices(preview, x, y);
        for (int n = 0; n < box.ChildCount; n++)
        {
            var tile = box.GetChild(n);
            var before = tile.Image?.OwnsPicture == true ? tile.Image.Picture : null;
            tile.SetImage(slices[n % x, n / x], owns: true);
            before?.Dispose();
        }
    }
}
