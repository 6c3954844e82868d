using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Desktop.Rendering;

namespace Voyalume.Desktop.Services;

/// <summary>
/// A message of the host's own across the top of the window (progress that cannot be saved, or
/// could not be read): a coloured panel with white text, above every other node, letting taps
/// through to the game beneath.
/// </summary>
public static class HostNotice
{
    /// <summary>Below the top row of buttons (coins, settings, back), which stay in sight and in reach.</summary>
    public const float Top = -196;

    /// <summary>Adds the notice under the canvas; <paramref name="inset"/> is the room its text keeps from the panel's edges.</summary>
    public static Node Show(Scene scene, string name, Vector2 size, Color colour, string text, float fontSize, Vector2 inset)
    {
        var notice = scene.Canvas.AddChild(name);
        notice.Place(0.5f, 1f, size.X, size.Y, 0, Top);
        notice.SetSprite(HostArt.RoundedPanel, colour);
        notice.RaycastTarget = false;
        var label = notice.AddChild("Text");
        label.Stretch();
        label.SizeDelta = -inset;
        label.SetText(text, fontSize, Color.White);
        label.RaycastTarget = false;
        return notice;
    }

    /// <summary>Keeps the notice above what opened since it showed (a dialog, a screen).</summary>
    public static void KeepOnTop(Scene scene, Node notice)
    {
        if (notice.SiblingIndex != scene.Canvas.Children.Count - 1) notice.SetAsLastSibling();
    }
}
