using System.Globalization;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;

namespace Voyalume.Services;

/// <summary>
/// The game service of the desktop build: always signed in with the operating system's user
/// name; keeps the progress it is told (in a store of its own, apart from the game's progress);
/// shows its own in-game achievements screen.
/// </summary>
public sealed class LocalGameService : IGameService
{
    readonly IPreferenceStore store;
    readonly Func<DateTime> now;
    readonly Func<string> userName;

    public LocalGameService(IPreferenceStore store, string userName, Func<DateTime> now)
        : this(store, () => userName, now) { }

    /// <summary>With a name that may become known a little later (looked up off the main thread).</summary>
    public LocalGameService(IPreferenceStore store, Func<string> userName, Func<DateTime> now)
    {
        this.store = store;
        this.now = now;
        this.userName = userName;
    }

    /// <summary>Where the achievements screen opens; the scene sets it when it is built.</summary>
    public Node? Canvas { get; set; }

    public bool IsSignedIn => true;
    public string UserName => userName() is { } name && !string.IsNullOrWhiteSpace(name) ? name.Trim() : "Traveller";

    /// <summary>
    /// The line under the achievements' title. The system's own account is nobody's name: the
    /// line then says where the player is signed in instead of "Signed in as root".
    /// </summary>
    public string SignedInLine =>
        UserName.Equals("root", StringComparison.OrdinalIgnoreCase) ? SignedInHere : "Signed in as " + UserName;

    public const string SignedInHere = "Signed in on this computer";

    public void SignIn(Action<bool>? done = null) => done?.Invoke(true);

    public void ReportProgress(string achievementId, double progress, Action<bool>? done = null)
    {
        double old = store.GetFloat(achievementId + ".progress", 0f);
        if (progress > old) store.SetFloat(achievementId + ".progress", (float)Math.Min(100, progress));
        if (progress >= 100 && store.GetString(achievementId + ".earned", "") == "")
            store.SetString(achievementId + ".earned", now().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        done?.Invoke(true);
    }

    /// <summary>When the achievement was earned ("yyyy-MM-dd HH:mm"), or null.</summary>
    public string? EarnedAt(string achievementId)
    {
        var s = store.GetString(achievementId + ".earned", "");
        return s.Length == 0 ? null : s;
    }

    public bool? IsEarned(string achievementId) => EarnedAt(achievementId) != null;

    public void ShowAchievements()
    {
        if (Canvas?.Scene == null) return;
        AchievementsScreen.Open(Canvas, this);
    }
}

/// <summary>The 26 achievements as the player reads them, in the order they are earned: title and how to earn each.</summary>
public static class AchievementBook
{
    public static readonly (string Mark, string Title, string HowTo)[] All =
    {
        ("achievement_10_stars", "First Sparkles", "Collect 10 stars."),
        ("achievement_20_stars", "Starry Path", "Collect 20 stars."),
        ("achievement_30_stars", "Constellation", "Collect 30 stars."),
        ("achievement_50_stars", "Star Gazer", "Collect 50 stars."),
        ("achievement_80_stars", "Night Sky", "Collect 80 stars."),
        ("achievement_100_stars", "Hundred Lights", "Collect 100 stars."),
        ("achievement_200_stars", "Milky Way", "Collect 200 stars."),
        ("achievement_400_stars", "Galaxy Walker", "Collect 400 stars."),
        ("achievement_700_stars", "Universe of Pictures", "Collect 700 stars."),
        // The museums' own, in the museums' order.
        ("achievement_graduation", "Graduation", "Clear every hall of the Tutorial museum."),
        ("achievement_dog_friends", "Adventurer", "Clear every hall of the Adventure museum."),
        ("achievement_flower_lover", "Gem Hunter", "Clear every hall of the Natural Gems museum."),
        ("achievement_cat_friends", "Awestruck", "Clear every hall of the Awesome museum."),
        ("achievement_art_lover", "Heritage Keeper", "Clear every hall of the Heritages museum."),
        ("achievement_food_lover", "Sightseer", "Clear every hall of the Sightseeing museum."),
        ("achievement_rabbit_friends", "Culture Friend", "Clear every hall of the Culture museum."),
        ("achievement_ploy_expert", "Calm Mind", "Clear every hall of the Relaxation museum."),
        ("achievement_move_baby", "First Steps", "Slide tiles 100 times in solved puzzles."),
        ("achievement_move_kid", "Wanderer", "Slide tiles 1000 times in solved puzzles."),
        ("achievement_move_junior", "Explorer", "Slide tiles 3000 times in solved puzzles."),
        ("achievement_move_senior", "Voyager", "Slide tiles 5000 times in solved puzzles."),
        ("achievement_move_master", "Globetrotter", "Slide tiles 10000 times in solved puzzles."),
        ("achievement_keys", "Coin Purse", "Earn 100 coins from halls and videos."),
        ("achievement_collector", "Collector", "Earn 300 coins from halls and videos."),
        ("achievement_master_key", "Treasurer", "Earn 500 coins from halls and videos."),
        ("achievement_maze", "The Long Way", "Solve one puzzle in 1000 moves or more."),
    };
}
