namespace Voyalume.Content.Sound;

/// <summary>
/// The interface sounds by name. The numbers are the clips' places in the bank (see
/// <see cref="SoundBank"/> for what each sounds like), so they never change.
/// </summary>
public static class SystemSounds
{
    /// <summary>A tap on nearly any button, a screen change, a page snapping into place.</summary>
    public const int Tap = 0;
    /// <summary>A dialog opens; a clear dialog's coin popup comes up.</summary>
    public const int DialogOpen = 1;
    /// <summary>A dialog closes; the coin popup leaves.</summary>
    public const int DialogClose = 2;
    /// <summary>A screen opens forward (hall, hall list, replay).</summary>
    public const int ScreenForward = 3;
    /// <summary>A screen closes backward.</summary>
    public const int ScreenBack = 4;
}

/// <summary>The play sounds by name; numbers as in <see cref="SoundBank"/>.</summary>
public static class GameSounds
{
    /// <summary>A tile starts to move (shuffle moves too).</summary>
    public const int TileSlide = 0;
    /// <summary>A puzzle opens from the list: one of <see cref="PuzzleOpenFirst"/> up to, not
    /// including, <see cref="PuzzleOpenEnd"/>, at random.</summary>
    public const int PuzzleOpenFirst = 1;
    public const int PuzzleOpenEnd = 5;
    /// <summary>The empty tile shrinks away after the lay-out.</summary>
    public const int EmptyTileShrinks = 5;
    /// <summary>A tile comes home: one of the two sparkles at random; the first also follows
    /// each star of the end dialog.</summary>
    public const int Sparkle = 6;
    public const int SparkleEnd = 8;
    /// <summary>The missing tile grows back on a solve.</summary>
    public const int MissingTileReturns = 8;
    /// <summary>The picture is whole (followed by one of the jingles).</summary>
    public const int PictureWhole = 9;
    /// <summary>After <see cref="PictureWhole"/>, one of these at random.</summary>
    public const int JingleFirst = 10;
    public const int JingleEnd = 13;
    /// <summary>Each star shows in the end dialog.</summary>
    public const int StarPop = 13;
    /// <summary>Museum-cleared dialog, after its fanfare.</summary>
    public const int MuseumSparkles = 14;
    /// <summary>Hall-cleared dialog comes up.</summary>
    public const int HallClearTada = 16;
    /// <summary>A museum is unlocked on the map.</summary>
    public const int LockOpens = 17;
    /// <summary>After <see cref="LockOpens"/>.</summary>
    public const int UnlockChime = 18;
    /// <summary>Each coin of a count-up.</summary>
    public const int CoinTick = 19;
    /// <summary>A clear dialog's coin popup comes up.</summary>
    public const int CoinPopup = 20;
    /// <summary>After <see cref="HallClearTada"/>.</summary>
    public const int HallClearArpeggio = 21;
    /// <summary>A star-milestone prize is claimed.</summary>
    public const int PrizeClaimed = 22;
    /// <summary>Museum-cleared dialog comes up.</summary>
    public const int MuseumFanfare = 23;
}
