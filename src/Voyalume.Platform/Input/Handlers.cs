using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Input;

/// <summary>A pointer event in canvas units.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the last drag event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The topmost raycast target that was hit on pointer-down.</summary>
    public Node? PressedNode { get; internal set; }
}

/// <summary>Fires at once when the pointer goes down on the node (for controls that react on press).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>A click: pointer-up over the node that got the pointer-down, with no drag between.</summary>
public interface ITapHandler { void OnTap(PointerEvent e); }

/// <summary>Told when the pointer goes down on or leaves the control (buttons darken).</summary>
public interface IPressHandler { void OnPressChanged(bool pressed); }

/// <summary>Receives a drag once the pointer has moved past the threshold (scroll areas).</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>Receives mouse-wheel steps while the pointer is over it.</summary>
public interface IWheelHandler { void OnWheel(float steps); }

/// <summary>Keys the host reports by name.</summary>
public static class Keys
{
    public const string Back = "Escape";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Enter = "Enter";
    public const string Space = "Space";
    public const string Tab = "Tab";
    public const string LeftShift = "LeftShift";
    public const string RightShift = "RightShift";
    /// <summary>The pause key (and a gamepad's Start).</summary>
    public const string Pause = "Pause";
}
