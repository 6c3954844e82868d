using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;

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
            if (node is { IsDestroyed: false } n) HostNotice.KeepOnTop(scene, n);
            return;
        }
        shown = now;
        if (node is { IsDestroyed: false }) scene.Destroy(node);
        node = null;
        if (now == null) return;
        node = HostNotice.Show(scene, NodeName, new(640, 72), new Color(0.62f, 0.12f, 0.1f, 0.94f), TextFor(now), 27, new(48, 12));
        node.Find("Text")!.Text!.Bold = true;
    }
}
