using Voyalume.Content.Sound;
using Voyalume.Platform.Nodes;

namespace Voyalume.Motion;

/// <summary>How a dialog comes and goes: see <see cref="DialogAnimation"/>.</summary>
public enum DialogStyle
{
    /// <summary>The backdrop darkens and the panel springs up from nothing.</summary>
    Panel,
    /// <summary>The whole dialog fades in from a little larger.</summary>
    Fade,
}

/// <summary>
/// One of the game's dialogs: its node (read when it opens, since the template fills it in
/// later), how it animates, the flag that says it is open, and whether it announces itself with
/// the open and close sounds after the tap every dialog makes.
/// </summary>
public sealed class Dialog
{
    readonly Func<Node?> node;
    readonly DialogStyle style;
    readonly Action<bool>? flag;
    readonly bool announce;
    readonly Action<int> systemSound;

    public Dialog(Func<Node?> node, DialogStyle style, Action<bool>? flag, bool announce, Action<int> systemSound)
    {
        this.node = node;
        this.style = style;
        this.flag = flag;
        this.announce = announce;
        this.systemSound = systemSound;
    }

    /// <summary>Raises the flag, plays the sounds and opens the dialog; nothing without a node.</summary>
    public void Open()
    {
        var n = node();
        if (n == null) return;
        flag?.Invoke(true);
        systemSound(SystemSounds.Tap);
        if (announce) systemSound(SystemSounds.DialogOpen);
        if (style == DialogStyle.Panel) DialogAnimation.PanelOpen(n);
        else DialogAnimation.FadeOpen(n);
    }

    /// <summary>Lowers the flag, plays the sounds and closes the dialog; <paramref name="then"/>
    /// runs when the close has finished.</summary>
    public void Close(Action then)
    {
        flag?.Invoke(false);
        var n = node();
        if (n == null) return;
        systemSound(SystemSounds.Tap);
        if (announce) systemSound(SystemSounds.DialogClose);
        if (style == DialogStyle.Panel) DialogAnimation.PanelClose(n, then);
        else DialogAnimation.FadeClose(n, then);
    }
}
