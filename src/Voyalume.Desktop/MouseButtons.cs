namespace Voyalume.Desktop;

/// <summary>The mouse buttons the game listens to.</summary>
public enum MouseButton { Left, Back }

/// <summary>One press or release of a mouse button, where it happened, in window pixels.</summary>
public readonly record struct MouseButtonEvent(MouseButton Button, bool Down, int X, int Y);

/// <summary>One press or release of a key the game plays with; a held arrow or Tab repeats as further presses.</summary>
public readonly record struct KeyEvent(Microsoft.Xna.Framework.Input.Keys Key, bool Down);

/// <summary>
/// Every press and release of the mouse buttons, in the order they happened. A polled button
/// state misses a press and a release that both fall between two polls (a quick touchpad tap);
/// a source of the events themselves does not.
/// </summary>
public interface IMouseButtonEvents
{
    /// <summary>False when the events cannot be had (the host then falls back to polling).</summary>
    bool Available { get; }

    /// <summary>Hands over the events that came since the last call, oldest first.</summary>
    void TakeAll(List<MouseButtonEvent> into);

    /// <summary>The keys of <see cref="SdlMouseButtons.EventKeys"/> come as events too: a key
    /// pressed and let go between two polls (a quick tap of an arrow) is a press all the same.</summary>
    bool KeysAvailable => false;

    /// <summary>Hands over the key events that came since the last call, oldest first.</summary>
    void TakeKeys(List<KeyEvent> into) { }
}
