using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Tweens;
using Voyalume.Templates;
using Voyalume.Motion;

namespace Voyalume.Services;

/// <summary>
/// Toasts drawn in the window: a rounded pill near the bottom that fades in, stays two seconds
/// and fades out. Each request shows its own text; a new toast replaces the one on screen.
/// Messages still reach the service underneath (a log, a test's recorder).
/// </summary>
public sealed class ToastLayer : Component, IToastService
{
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.25f;

    public IToastService? Inner { get; set; }

    public Node? Current { get; private set; }

    public void Show(string message)
    {
        Inner?.Show(message);
        if (Node.Scene == null) return;
        if (Current != null) Scene.Destroy(Current);
        var pill = Node.AddChild("Toast");
        pill.AnchorMin = pill.AnchorMax = new Vector2(0.5f, 0f);
        pill.SizeDelta = new Vector2(640, 44 + 36 * LineCount(message));
        pill.AnchoredPosition = new Vector2(0, 170);
        pill.SetSprite("panel_dark", new Color(0.12f, 0.15f, 0.22f, 0.94f));
        var text = pill.AddChild("Text");
        text.Stretch();
        text.SizeDelta = new Vector2(-40, 0);
        text.SetText(message, 28, Palette.Cream);
        pill.GroupAlpha = 0f;
        pill.TweenGroupAlpha(1f, FadeSeconds);
        pill.TweenGroupAlpha(0f, FadeSeconds).SetDelay(FadeSeconds + ShowSeconds).OnComplete(() =>
        {
            if (Current == pill) Current = null;
            Scene.Destroy(pill);
        });
        Current = pill;
    }

    /// <summary>Lines the message takes in the pill: its own line breaks, and about 40 characters a line.</summary>
    static int LineCount(string message) =>
        Math.Max(1, message.Split('\n').Sum(line => Math.Max(1, (line.Length + 39) / 40)));
}
