using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Motion;

/// <summary>
/// The two dialog animations every dialog shares. Neither sets the starting values: they rely on
/// the state the template gives and every close leaves behind ("BG" transparent black and "Inbox"
/// at scale 0 for the panel; group alpha 0 for the fade).
/// </summary>
public static class DialogAnimation
{
    public static readonly Color BackdropShown = new(0, 0, 0, 0.7f);
    public static readonly Color BackdropHidden = new(0, 0, 0, 0);

    /// <summary>The panel's backdrop darkening, and its panel springing up.</summary>
    public const float BackdropInSeconds = 0.3f, PanelInSeconds = 0.5f;
    /// <summary>The panel shrinking away at once; the backdrop clearing after a short wait.</summary>
    public const float PanelOutSeconds = 0.3f, BackdropOutDelay = 0.2f, BackdropOutSeconds = 0.5f;
    /// <summary>The fade style's way in and out, and the scale it comes from and goes to.</summary>
    public const float FadeInSeconds = 0.5f, FadeOutSeconds = 0.3f, FadeAwayScale = 1.1f;

    /// <summary>Panel open: activate; "BG" to 70 % black over 0.3 s; "Inbox" to scale 1 over 0.5 s,
    /// out-back, then <paramref name="opened"/>.</summary>
    public static void PanelOpen(Node dialog, Action? opened = null)
    {
        dialog.SetActive(true);
        dialog.InputPassesThrough = false;
        var bg = dialog.Find("BG");
        var inbox = dialog.Find("Inbox");
        // Opened again while still closing: the close must not finish later and hide it.
        StopClosing(bg);
        StopClosing(inbox);
        bg?.TweenImageColor(BackdropShown, BackdropInSeconds);
        if (inbox == null) { opened?.Invoke(); return; }
        var grow = inbox.TweenScale(Vector3.One, PanelInSeconds).SetEase(Ease.OutBack);
        if (opened != null) grow.OnComplete(opened);
    }

    /// <summary>
    /// Panel close: "BG" back to transparent over 0.5 s after 0.2 s, then <paramref name="complete"/>;
    /// at once "Inbox" to scale 0 over 0.3 s, in-back.
    /// </summary>
    public static void PanelClose(Node dialog, Action complete)
    {
        Leaving(dialog);
        var bg = dialog.Find("BG");
        var inbox = dialog.Find("Inbox");
        if (bg != null) bg.TweenImageColor(BackdropHidden, BackdropOutSeconds).SetDelay(BackdropOutDelay).OnComplete(complete);
        else complete();
        inbox?.TweenScale(Vector3.Zero, PanelOutSeconds).SetEase(Ease.InBack);
    }

    /// <summary>Fade open: activate; scale set to 1.1, then to 1 over 0.5 s, group alpha to 1 over 0.5 s.</summary>
    public static void FadeOpen(Node dialog)
    {
        dialog.SetActive(true);
        dialog.InputPassesThrough = false;
        StopClosing(dialog);
        dialog.UniformScale = FadeAwayScale;
        dialog.TweenScale(Vector3.One, FadeInSeconds);
        dialog.TweenGroupAlpha(1f, FadeInSeconds);
    }

    /// <summary>Fade close: scale to 1.1 and group alpha to 0 over 0.3 s; when the fade ends, <paramref name="complete"/>.</summary>
    public static void FadeClose(Node dialog, Action complete)
    {
        Leaving(dialog);
        dialog.TweenScale(new Vector3(FadeAwayScale), FadeOutSeconds);
        dialog.TweenGroupAlpha(0f, FadeOutSeconds).OnComplete(complete);
    }

    /// <summary>
    /// A dialog that closes is no longer open (its flag is down already): from the first frame of
    /// its close, taps and the keyboard focus go to what it uncovers, so a tile tapped or an arrow
    /// pressed just after Resume is not spent on a fading backdrop.
    /// </summary>
    public static void Leaving(Node dialog) => dialog.InputPassesThrough = true;

    /// <summary>The box's scale from which a player taps the buttons it draws.</summary>
    public const float AimedScale = 0.5f;

    /// <summary>
    /// For a dialog that comes up by itself, its buttons already known to the player (the end of a
    /// puzzle): while its box springs up, a tap aimed at one of its buttons would land beside the
    /// growing button, on the backdrop. So the taps and keys made meanwhile wait, as during a
    /// screen change, and the last of them goes to the box once it stands: where it was drawn
    /// under the pointer once the box shows well, before that where the buttons will stand.
    /// </summary>
    public static void HoldTapsWhileOpening(Node dialog, Func<bool> opening)
    {
        var scene = dialog.Scene;
        var inbox = dialog.Find("Inbox");
        if (scene == null || inbox == null || !opening()) return;
        // The grow ends within its own time; nothing may keep the input held much past it.
        double until = scene.Time + PanelInSeconds + 0.25;
        var input = scene.Input;
        input.HoldWhile(() => opening() && dialog.ActiveInHierarchy && !dialog.InputPassesThrough && scene.Time < until);
        input.HeldAim = p =>
        {
            float scale = inbox.UniformScale;
            if (inbox.IsDestroyed || !inbox.ActiveInHierarchy || scale < AimedScale) return p;
            var centre = new Vector2(inbox.WorldPosition.X, inbox.WorldPosition.Y);
            return centre + (p - centre) / scale;
        };
    }

    static void StopClosing(Node? node)
    {
        if (node != null) node.Scene?.Tweens.KillAll(node);
    }

    /// <summary>The usual completion step: deactivate the dialog.</summary>
    public static Action Deactivate(Node dialog) => () => dialog.SetActive(false);
}
