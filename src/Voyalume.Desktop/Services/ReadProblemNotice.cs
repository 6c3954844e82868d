using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Storage;

namespace Voyalume.Desktop.Services;

/// <summary>
/// Tells the player, once the splash is gone, that the progress file could not be read (all of it,
/// or some entries) and where its copy was kept: the game started rather than stop, and a player
/// who finds stars gone deserves to know why, and that nothing was thrown away. Shown for a
/// while, then it goes.
/// </summary>
public sealed class ReadProblemNotice
{
    public const string NodeName = "ReadProblem";
    /// <summary>Game time it first shows at: after the splash has faded.</summary>
    public const float ShowAt = 3.6f;
    public const float ShownSeconds = 10f;
    const float Top = HostNotice.Top;
    /// <summary>Under the save banner when both show (a damaged file in a read-only folder): both must be read.</summary>
    const float UnderBanner = Top - 36 - 8 - 55;

    readonly string? text;
    /// <summary>How far a notice taller than one message reaches down (it grows downwards, clear of the top row).</summary>
    readonly float extraHeight;
    Node? node;
    bool done;

    ReadProblemNotice(string? text, float extraHeight)
    {
        this.text = text;
        this.extraHeight = extraHeight;
    }

    /// <summary>
    /// What the start found in the progress and the achievements files. The achievements the
    /// progress proves are earned again whatever became of their file, so a file merely missing
    /// (never made, or removed) is not worth a word.
    /// </summary>
    public static ReadProblemNotice For(JsonFilePreferenceStore progress, JsonFilePreferenceStore achievements)
    {
        var texts = new[]
        {
            TextFor(progress.SetAsidePath, progress.Damage, progress.RestoredCopySavedAt),
            AchievementsTextFor(achievements.SetAsidePath, achievements.Damage, achievements.RestoredCopySavedAt),
        }.OfType<string>().ToList();
        if (texts.Count == 0) return new ReadProblemNotice(null, 0f);
        // A line holds about 46 characters at this size; one message of three lines fits the plain panel.
        int lines = texts.Sum(t => (int)Math.Ceiling(t.Length / 46.0));
        return new ReadProblemNotice(string.Join("\n", texts), Math.Max(0, 30 * lines + 20 - Height));
    }

    /// <param name="keptAs">Where the unreadable file was kept, or null when it read well.</param>
    public ReadProblemNotice(string? keptAs) : this(keptAs, keptAs == null ? ReadDamage.None : ReadDamage.All) { }

    /// <param name="keptAs">Where the file (or a copy of it) was kept, or null when it could not be kept yet.</param>
    /// <param name="damage">How much of it could not be read.</param>
    public ReadProblemNotice(string? keptAs, ReadDamage damage) => text = TextFor(keptAs, damage);

    const float Height = 110;

    public static string TextFor(string keptAs) => TextFor(keptAs, ReadDamage.All)!;

    /// <summary>What the player is told, or null when there is nothing to tell.</summary>
    public static string? TextFor(string? keptAs, ReadDamage damage) => TextFor(keptAs, damage, null);

    /// <param name="restoredSavedAt">When the last good copy that was loaded had been saved (UTC), or null when none was.</param>
    public static string? TextFor(string? keptAs, ReadDamage damage, DateTime? restoredSavedAt)
    {
        var kept = Kept(keptAs);
        return (damage, restoredSavedAt) switch
        {
            (ReadDamage.All, { } at) => $"Your progress could not be read, so its last good copy, saved {Said(at)}, was loaded; anything after that may be missing. " + kept,
            (ReadDamage.All, null) => "Your progress could not be read, so the game started afresh. " + kept,
            (ReadDamage.Some, { } at) => $"Part of your progress could not be read; it was filled in from its last good copy, saved {Said(at)}. " + kept,
            (ReadDamage.Some, null) => "Part of your progress could not be read; the rest is kept. " + kept,
            _ => null,
        };
    }

    /// <summary>
    /// What the player is told of a damaged achievements file, or null when there is nothing to
    /// tell. The game earns again at start what the progress proves, whatever the file lost.
    /// </summary>
    public static string? AchievementsTextFor(string? keptAs, ReadDamage damage, DateTime? restoredSavedAt)
    {
        var kept = Kept(keptAs);
        return (damage, restoredSavedAt) switch
        {
            (ReadDamage.All, { } at) => $"Your achievements could not be read, so their last good copy, saved {Said(at)}, was loaded. " + kept,
            (ReadDamage.All, null) => "Your achievements could not be read; those your progress shows were earned again, dated today. " + kept,
            (ReadDamage.Some, { } at) => $"Part of your achievements could not be read; it was filled in from their last good copy, saved {Said(at)}. " + kept,
            (ReadDamage.Some, null) => "Part of your achievements could not be read; the rest is kept, and those your progress shows were earned again. " + kept,
            _ => null,
        };
    }

    // Until it is kept aside the damaged file is left where it is: the game writes nothing over it.
    static string Kept(string? keptAs) =>
        keptAs == null ? "The old file is left as it was." : "The old file is kept as " + Path.GetFileName(keptAs) + ".";

    /// <summary>The player's own clock: "on 26 December at 14:05".</summary>
    public static string Said(DateTime savedAtUtc) =>
        "on " + savedAtUtc.ToLocalTime().ToString("d MMMM 'at' HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Called once a frame.</summary>
    public void Update(Scene scene)
    {
        if (done || text == null || scene.Time < ShowAt) return;
        if (node == null)
        {
            node = HostNotice.Show(scene, NodeName, new(660, Height + extraHeight), new Color(0.12f, 0.2f, 0.36f, 0.95f), text, 24, new(48, 16));
            node.Find("Text")!.Text!.Wrap = true;
            return;
        }
        if (node.IsDestroyed) { done = true; return; }
        HostNotice.KeepOnTop(scene, node);
        float y = (scene.Canvas.Find(SaveProblemBanner.NodeName) is { IsDestroyed: false } ? UnderBanner : Top) - extraHeight / 2;
        node.AnchoredPosition = new System.Numerics.Vector2(node.AnchoredPosition.X, y);
        if (scene.Time >= ShowAt + ShownSeconds)
        {
            scene.Destroy(node);
            done = true;
        }
    }
}
