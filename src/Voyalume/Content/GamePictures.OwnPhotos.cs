using Voyalume.Content.Pictures;
using Voyalume.Platform.Graphics;

namespace Voyalume.Content;

/// <summary>The picture of a puzzle after an own photo was put in or taken out: shared, not owned by the caller.</summary>
public sealed record PhotoChange(string? Problem, Picture? Full, Picture? Preview, bool Own)
{
    public static PhotoChange Failed(string problem) => new(problem, null, null, false);
}

/// <summary>A picture source that takes a player's own photo for a puzzle, and gives the painted one back.</summary>
public interface IOwnPhotos
{
    /// <summary>True when the puzzle's picture in use is the player's own photo (from memory; main thread safe).</summary>
    bool IsOwnPhoto(string path);

    /// <summary>Checks and copies the file into the pictures folder on a worker, then reads the picture anew.</summary>
    Task<PhotoChange> UseOwnPhotoAsync(string path, string file);

    /// <summary>Removes the own photo on a worker and reads the painted picture again.</summary>
    Task<PhotoChange> RestoreAsync(string path);
}

public sealed partial class GamePictures : IOwnPhotos
{
    public bool IsOwnPhoto(string path) => library.SeenOwnPhoto(path) == true;

    // A file copy and a decode of a large photo take a while: a thread of their own, not one the
    // frame loop's continuations wait for.
    public Task<PhotoChange> UseOwnPhotoAsync(string path, string file) =>
        Task.Factory.StartNew(() => library.UseOwnPhoto(path, file) is { } problem ? PhotoChange.Failed(problem) : ReadAgain(path),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public Task<PhotoChange> RestoreAsync(string path) =>
        Task.Factory.StartNew(() => library.RemoveOwnPhoto(path) is { } problem ? PhotoChange.Failed(problem) : ReadAgain(path),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The path's picture and preview read from the files again, in place of the ones in memory.</summary>
    PhotoChange ReadAgain(string path)
    {
        if (!library.IsKnown(path)) return PhotoChange.Failed("no such puzzle");
        Forget(path);
        int side = PictureSide, previewSide = PreviewPictureSide;
        var fresh = side >= library.Size ? library.Get(path) : library.GetScaled(path, side);
        if (fresh == null) return PhotoChange.Failed("no such puzzle");
        var small = fresh.Width == previewSide && fresh.Height == previewSide ? null : PictureLibrary.SquareCrop(fresh, previewSide);
        Picture full, preview;
        lock (gate)
        {
            // Put in under one lock, whatever is there: a picture job still holding the old
            // photo may have put it back since the Forget, and would otherwise be kept.
            pictures.Remove(path);
            full = pictures.Add(path, fresh);
            previews.Remove(path);
            preview = previews.Add(path, small ?? fresh);
        }
        return new PhotoChange(null, full, preview, IsOwnPhoto(path));
    }
}
