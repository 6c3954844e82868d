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
    Node? node;
    bool done;

    /// <param name="keptAs">Where the unreadable file was kept, or null when it read well.</param>
    public ReadProblemNotice(string? keptAs) : this(keptAs, keptAs == null ? ReadDamage.None : ReadDamage.All) { }

    /// <param name="keptAs">Where the file (or a copy of it) was kept, or null when it could not be kept yet.</param>
    /// <param name="damage">How much of it could not be read.</param>
    public ReadProblemNotice(string? keptAs, ReadDamage damage) => text = TextFor(keptAs, damage);

    public static string TextFor(string keptAs) => TextFor(keptAs, ReadDamage.All)!;

    /// <summary>What the player is told, or null when there is nothing to tell.</summary>
    public static string? TextFor(string? keptAs, ReadDamage damage)
    {
        // Until it is kept aside the damaged file is left where it is: the game writes nothing over it.
        var kept = keptAs == null ? "The old file is left as it was." : "The old file is kept as " + Path.GetFileName(keptAs) + ".";
        return damage switch
        {
            ReadDamage.All => "Your progress could not be read, so the game started afresh. " + kept,
            ReadDamage.Some => "Part of your progress could not be read; the rest is kept. " + kept,
            _ => null,
        };
    }

    /// <summary>Called once a frame.</summary>
    public void Update(Scene scene)
    {
        if (done || text == null || scene.Time < ShowAt) return;
        if (node == null)
        {
            node = HostNotice.Show(scene, NodeName, new(660, 110), new Color(0.12f, 0.2f, 0.36f, 0.95f), text, 24, new(48, 16));
            node.Find("Text")!.Text!.Wrap = true;
            return;
        }
        if (node.IsDestroyed) { done = true; return; }
        HostNotice.KeepOnTop(scene, node);
        float y = scene.Canvas.Find(SaveProblemBanner.NodeName) is { IsDestroyed: false } ? UnderBanner : Top;
        node.AnchoredPosition = new System.Numerics.Vector2(node.AnchoredPosition.X, y);
        if (scene.Time >= ShowAt + ShownSeconds)
        {
            scene.Destroy(node);
            done = true;
        }
    }
}
