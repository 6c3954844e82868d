using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Desktop.Rendering;

namespace Voyalume.Desktop.Services;

/// <summary>
/// A banner across the top of the window for as long as progress cannot be written (a full disk,
/// a read-only data folder): the game goes on, every change is kept in memory and written the
/// moment the disk takes it again, and the banner goes away with that write. It stays above every
/// other node and lets taps through.
/// </summary>
public sealed class SaveProblemBanner
{
    public const string NodeName = "SaveProblem";

    readonly Func<string?> problem;
    Node? node;
    string? shown;

    /// <param name="problem">Why progress cannot be written now ("the disk is full"), or null when it can.</param>
    public SaveProblemBanner(Func<string?> problem) => this.problem = problem;

    public static string TextFor(string problem) => "Progress can't be saved: " + problem;

    /// <summary>Called once a frame: shows, changes or removes the banner.</summary>
    public void Update(Scene scene)
    {
        var now = problem();
        if (now == shown)
        {
            // A dialog or screen opened since must not cover it.
            if (node is { IsDestroyed: false } n && n.SiblingIndex != scene.Canvas.Children.Count - 1) n.SetAsLastSibling();
            return;
        }
        shown = now;
        if (node is { IsDestroyed: false }) scene.Destroy(node);
        node = null;
        if (now == null) return;
        var banner = scene.Canvas.AddChild(NodeName);
        // Below the top row of buttons (coins, settings, back), which stay in sight and in reach.
        banner.Place(0.5f, 1f, 640, 72, 0, -196);
        banner.SetSprite(HostArt.RoundedPanel, new Color(0.62f, 0.12f, 0.1f, 0.94f));
        banner.RaycastTarget = false;
        var label = banner.AddChild("Text");
        label.Stretch();
        label.SizeDelta = new System.Numerics.Vector2(-48, -12);
        var t = label.SetText(TextFor(now), 27, Color.White);
        t.Bold = true;
        label.RaycastTarget = false;
        node = banner;
    }
}
