/*
 * Turns running totals into achievement reports, and passes links, toasts, sharing and reminders
 * to the scene's device services. A total given to an Achievement_ method is checked against a
 * table here, and Report tells the game service of each mark not yet stored. ProvenMarks reads the
 * same tables to work out from the progress what was earned. Messages to the player go through
 * MyShowToastMethod, including those for a missing connection or a link that did not open.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Services;

namespace Voyalume.Services;

/// <summary>Achievements, sign-in and the device services: sharing, toasts, links, reminders.</summary>
public sealed partial class Global
{
    public const string TitleOfReminders = "Voyalume - Fun travel at home!";
    public const string NoInternet = Motion.Texts.NoInternet;
    public const string NoInternetPleaseConnect = Motion.Texts.NoInternetPleaseConnect;

    /// <summary>
    /// Delays of 7, 14 and 28 days in seconds (7 × 86,400 = 604,800), each counted from the moment
    /// of scheduling.
    /// </summary>
    static readonly (int Seconds, string Message)[] Reminders =
    {
        (604800, "Tap to continue your adventure!"),
        (1209600, "Tap to visit next natural gem!"),
        (2419200, "Tap to start next sightseeing!"),
    };

    static readonly (int Threshold, string Mark)[] StarRows =
    {
        (10, "achievement_10_stars"), (20, "achievement_20_stars"), (30, "achievement_30_stars"),
        (50, "achievement_50_stars"), (80, "achievement_80_stars"), (100, "achievement_100_stars"),
        (200, "achievement_200_stars"), (400, "achievement_400_stars"), (700, "achievement_700_stars"),
    };

    /// <summary>
    /// The position is the museum's number: ProvenMarks pairs entry t with museum t of the star
    /// lists, so reordering would credit the wrong museum.
    /// </summary>
    static readonly string[] ThemeRows =
    {
        "achievement_graduation", "achievement_dog_friends", "achievement_flower_lover", "achievement_cat_friends",
        "achievement_art_lover", "achievement_food_lover", "achievement_rabbit_friends", "achievement_ploy_expert",
    };

    static readonly (int Threshold, string Mark)[] MoveRows =
    {
        (100, "achievement_move_baby"), (1000, "achievement_move_kid"), (3000, "achievement_move_junior"),
        (5000, "achievement_move_senior"), (10000, "achievement_move_master"),
    };

    static readonly (int Threshold, string Mark)[] KeyRows =
    {
        (100, "achievement_keys"), (300, "achievement_collector"), (500, "achievement_master_key"),
    };

    /// <summary>
    /// Null when the scene has no game service; the calls on it are then skipped, though Report
    /// still stores its mark.
    /// </summary>
    IGameService? GameService => Scene.Services.GameService;

    // ---- achievements and sign-in ---------------------------------------------------------

    public void ConneterGoogle() => GameService?.SignIn();

    public void ShowAchievement()
    {
        Scene.Services.Log.Info("ShowAchievement");
        if (!Scene.Services.Network.IsReachable)
        {
            MyShowToastMethod(NoInternet);
            return;
        }
        // With no user name known, sign-in is started first; the screen is then requested whatever
        // came of it.
        if (string.IsNullOrEmpty(GameService?.UserName)) ConneterGoogle();
        GameService?.ShowAchievements();
    }

    /// <summary>Reports once: the service is told, then the mark is set and stored.</summary>
    void Report(string mark)
    {
        // Any value but 0 means already reported, so a total passed in again and again reports
        // each mark once. The mark is set in Entity, which this test reads, and stored in the
        // preferences under its own name.
        if (Entity.GetAchievementMark(mark) != 0) return;
        GameService?.ReportProgress(Settings.AchievementId(mark), 100);
        Entity.SetAchievementMark(mark, 10);
        Scene.Services.Prefs.SetInt(mark, 10);
    }

    /// <summary>
    /// Each threshold reached is reported, not just the highest, so a total that jumps past several
    /// loses none: 35 stars passes the rows for 10, 20 and 30. Equality counts as reached.
    /// </summary>
    void ReportRows((int Threshold, string Mark)[] rows, int value)
    {
        foreach (var (threshold, mark) in rows)
            if (value >= threshold) Report(mark);
    }

    public void Achievement_Stars(int total) => ReportRows(StarRows, total);
    public void Achievement_Move(int move) => ReportRows(MoveRows, move);
    public void Achievement_Keys(int total) => ReportRows(KeyRows, total);
    public void Achievement_Maze() => Report("achievement_maze");

    public void Achievement_Theme_Clear(int number)
    {
        if (number >= 0 && number < ThemeRows.Length) Report(ThemeRows[number]);
    }

    public void Total_Stars()
    {
        var info = GameInformation.instance;
        if (info == null) return;
        // Summed afresh from the stars of each puzzle, so calling this again does not count a star
        // twice.
        int sum = 0;
        foreach (var museum in info.Game_Puzzle_Get_Star)
            foreach (var stars in museum) sum += stars;
        info.Game_Star_Total = sum;
    }

    // ---- device services -------------------------------------------------------------------

    public const string LinkCopied = "Link copied:\n";
    public const string LinkNotCopied = "No clipboard to copy to. The link:\n";

    /// <summary>
    /// Sharing: the store listing address goes to the clipboard, and a toast says so. Where no
    /// clipboard can be reached the toast says that instead and shows the address to copy by hand.
    /// </summary>
    public void ShareAndroidText()
    {
        var address = Settings.StoreListingAddress;
        bool copied = Scene.Services.Clipboard.SetText(address);
        MyShowToastMethod((copied ? LinkCopied : LinkNotCopied) + address);
    }

    public void MyShowToastMethod(string message)
    {
        toastString = message;
        Scene.Services.Log.Info("Running on UI thread");
        Scene.Services.Toast.Show(message);
    }

    public const string LinkNotOpened = "No browser to open it. The link:\n";

    public void go_market() => OpenLink(Settings.StoreListingAddress);
    public void go_developer() => OpenLink(Settings.DeveloperPageAddress);
    public void go_privacy() => OpenLink(Settings.PrivacyPageAddress);

    void OpenLink(string address)
    {
        if (!Scene.Services.Network.IsReachable)
        {
            MyShowToastMethod(NoInternetPleaseConnect);
            return;
        }
        // False means the link failed at once; a failure found later comes through
        // SayLinksNotOpened with the same toast.
        if (!Scene.Services.Links.Open(address)) MyShowToastMethod(LinkNotOpened + address);
    }

    /// <summary>
    /// An opener that started but found nothing to open the address with reports it a moment
    /// later; the player is told then, with the address to open by hand, as sharing does without
    /// a clipboard.
    /// </summary>
    void SayLinksNotOpened()
    {
        while (Scene.Services.Links.TryTakeFailure(out var address)) MyShowToastMethod(LinkNotOpened + address);
    }

    public void ScheduleCustom()
    {
        // One clock reading serves the whole loop, so the due times lie exactly 7 and then 14 days
        // apart.
        var now = Scene.Services.Clock.Now;
        foreach (var (seconds, message) in Reminders)
        {
            var delay = TimeSpan.FromSeconds(seconds);
            // Each Id is a new random number, so scheduling again does not reuse the earlier Ids
            // to replace those reminders; CancelAll is the call that clears them. Each Id also
            // takes a draw from the game's shared random numbers.
            Scene.Services.Notifications.Schedule(new Notification(
                Id: Scene.Services.Random.Range(0, int.MaxValue),
                Title: TitleOfReminders, Message: message, Ticker: TitleOfReminders,
                Delay: delay, Due: now + delay,
                Sound: true, Vibrate: false, Lights: true,
                SmallIcon: "bell", Color: "0,0.5,0,1", LargeIcon: "app_icon"));
        }
    }

    public void CancelAll() => Scene.Services.Notifications.CancelAll();
}
