using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Desktop;

/// <summary>
/// The one transform between canvas units (origin at the canvas centre, y up) and window pixels
/// (origin top-left, y down). The renderer draws every node through <see cref="NodeToScreen"/>
/// and the mouse is mapped back through the inverse of the same matrix, so what is clickable is
/// exactly what is drawn.
/// </summary>
public static class ScreenMapping
{
    public static Matrix3x2 CanvasToScreen(Scene scene)
    {
        float s = scene.ScaleFactor;
        var size = scene.ScreenSize;
        return new Matrix3x2(s, 0, 0, -s, size.X / 2f, size.Y / 2f);
    }

    /// <summary>From a node's own space to window pixels.</summary>
    public static Matrix3x2 NodeToScreen(Node node, Scene scene) => node.WorldMatrix * CanvasToScreen(scene);

    public static Vector2 ToCanvas(Scene scene, Vector2 screen)
    {
        Matrix3x2.Invert(CanvasToScreen(scene), out var inv);
        return Vector2.Transform(screen, inv);
    }

    public static Vector2 ToScreen(Scene scene, Vector2 canvas) => Vector2.Transform(canvas, CanvasToScreen(scene));

    /// <summary>The centre of a node's rectangle in window pixels (where a script taps it).</summary>
    public static Vector2 CenterOnScreen(Node node, Scene scene)
    {
        var (min, max) = node.LocalRect;
        return Vector2.Transform((min + max) / 2, NodeToScreen(node, scene));
    }
}
