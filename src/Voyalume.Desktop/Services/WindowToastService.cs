using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Tweens;
using Voyalume.Desktop.Rendering;

namespace Voyalume.Desktop.Services;

/// <summary>
/// Toasts drawn in the window: a dark rounded label near the bottom of the canvas, above every
/// other node, fading out after about two seconds. A new toast replaces the one showing.
/// </summary>
public sealed class WindowToastService : IToastService
{
    public const string NodeName = "Toast";
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.35f;

    readonly ILog log;
    Scene? scene;
    Node? current;

    public WindowToastService(ILog log) => this.log = log;

    public void Attach(Scene s) => scene = s;

    public void Show(string message)
    {
        // The game's toast call has logged "Running on UI thread" already.
        log.Info($"toast: {message}");
        if (scene == null) return;
        if (current is { IsDestroyed: false }) scene.Destroy(current);

        var canvas = scene.Canvas;
        var toast = canvas.AddChild(NodeName);
        toast.Place(0.5f, 0f, 600, 96, 0, 200);
        toast.SetSprite(HostArt.RoundedPanel, new Color(0.08f, 0.08f, 0.1f, 0.88f));
        var label = toast.AddChild("Text");
        label.Stretch();
        label.SizeDelta = new System.Numerics.Vector2(-48, -16);
        var t = label.SetText(message, 32, Color.White);
        t.Bold = false;
        toast.GroupAlpha = 0f;
        toast.TweenGroupAlpha(1f, 0.15f);
        toast.TweenGroupAlpha(0f, FadeSeconds).SetDelay(ShowSeconds).OnComplete(() => scene.Destroy(toast));
        current = toast;
    }
}
