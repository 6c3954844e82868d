using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Screens;

/// <summary>
/// The cross-fade and zoom steps every screen change is made of: the screen going away fades
/// to 0 and grows to 1.3, the screen coming in fades to 1 and settles at scale 1, each over 0.5 s.
/// </summary>
internal static class ScreenFade
{
    public const float Zoom = 1.3f;
    public const float Duration = 0.5f;
    public const float Overlap = 0.2f;

    /// <summary>Fades a screen out and zooms it away.</summary>
    public static void Out(Node screen)
    {
        screen.TweenGroupAlpha(0f, Duration);
        screen.TweenScale(Zoom, Duration);
    }

    /// <summary>Fades a screen in and settles it at its natural size.</summary>
    public static void In(Node screen)
    {
        screen.TweenGroupAlpha(1f, Duration);
        screen.TweenScale(1f, Duration);
    }

    /// <summary>Readies a screen that waits underneath to be shown again: transparent, zoomed, active.</summary>
    public static void Reveal(Node screen)
    {
        screen.GroupAlpha = 0f;
        screen.UniformScale = Zoom;
        screen.SetActive(true);
    }

    /// <summary>Places a newly created screen in "GameRoom" at the origin, zoomed, ready to fade in.</summary>
    public static void Place(Node screen, Node gameRoom, bool first = false)
    {
        screen.SetParent(gameRoom, first ? 0 : -1);
        screen.LocalPosition = System.Numerics.Vector3.Zero;
        screen.UniformScale = Zoom;
    }
}
