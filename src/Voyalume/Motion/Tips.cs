namespace Voyalume.Motion;

/// <summary>
/// The hover tips of the controls that show only an icon: on the desktop a mouse resting on one
/// says what it does.
/// </summary>
public static class Tips
{
    public const string Settings = "Settings";
    public const string GetCoins = "Get coins";
    public const string Close = "Close";
    public const string PreviousMuseum = "Previous museum";
    public const string NextMuseum = "Next museum";
    public const string PreviousPicture = "Previous picture";
    public const string NextPicture = "Next picture";
    public const string PreviousPage = "Previous page";
    public const string NextPage = "Next page";
    public const string Achievements = "Achievements";
    public const string Rate = "Rate the game";
    public const string Share = "Share the game";
    public const string BackToMap = "Back to the map";
    public const string BackToHalls = "Back to the halls";
    public const string LeavePuzzle = "Leave this puzzle";
    public const string HintPicture = "See the whole picture";
    public const string HintNumber = "Show the tile numbers";
    public const string Pause = "Pause";
    public const string Reminders = "Reminders on or off";
    public const string PlayPicture = "Play this picture";
}
