using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Voyalume.Platform.Nodes;
using PlatformKeys = Voyalume.Platform.Input.Keys;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Voyalume.Desktop;

// Inside namespace Voyalume, "Scene" would name the game's templates namespace.
using Scene = Voyalume.Platform.Nodes.Scene;

/// <summary>
/// The window's input, turned into the scene's: the left mouse button is the pointer (in canvas
/// units, through <see cref="ScreenMapping"/>), the wheel pages, Escape and the mouse's back
/// button are the back key, keys keep their names. Scripts come in through the same methods.
/// The buttons come as events, in their order, so a press and a release within one frame are
/// still a tap; the pointer's position, the wheel and the keys are polled once a frame.
/// </summary>
public sealed class HostInput
{
    readonly Func<Scene> scene;
    readonly IMouseButtonEvents? buttons;
    readonly List<MouseButtonEvent> buttonEvents = new();
    MouseState lastMouse;
    KeyboardState lastKeys;
    bool leftDown;
    bool first = true;

    /// <param name="buttons">The mouse's button events, when they can be had; else the buttons are polled.</param>
    public HostInput(Func<Scene> scene, IMouseButtonEvents? buttons = null)
    {
        this.scene = scene;
        this.buttons = buttons;
    }

    /// <summary>Raised when F11 is pressed (the host toggles fullscreen).</summary>
    public event Action? FullscreenToggled;

    /// <summary>True when any input reached the scene since the last call.</summary>
    public bool TakeActivity()
    {
        bool a = activity;
        activity = false;
        return a;
    }
    bool activity;

    public void PointerDown(Vector2 screen) { activity = true; scene().Input.PointerDown(ScreenMapping.ToCanvas(scene(), screen)); }
    public void PointerMove(Vector2 screen) { activity = true; scene().Input.PointerMove(ScreenMapping.ToCanvas(scene(), screen)); }
    public void PointerUp(Vector2 screen) { activity = true; scene().Input.PointerUp(ScreenMapping.ToCanvas(scene(), screen)); }
    public void Wheel(Vector2 screen, float steps) { activity = true; scene().Input.Wheel(ScreenMapping.ToCanvas(scene(), screen), steps); }
    public void KeyDown(string key) { activity = true; scene().Input.KeyDown(key); }
    public void KeyUp(string key) { activity = true; scene().Input.KeyUp(key); }
    public void KeyPress(string key) { activity = true; scene().Input.KeyPress(key); }

    /// <summary>Reads the mouse and keyboard once a frame and forwards the changes.</summary>
    public void Poll(bool windowActive, int width, int height) =>
        Apply(Mouse.GetState(), Keyboard.GetState(), windowActive, width, height);

    /// <summary>
    /// One frame's input: the button events that came since the last frame, in their order, then
    /// the polled state (where the pointer is now, the wheel, the keys).
    /// </summary>
    public void Apply(MouseState mouse, KeyboardState keys, bool windowActive, int width, int height)
    {
        buttonEvents.Clear();
        buttons?.TakeAll(buttonEvents);
        if (first)
        {
            // What is held when the window opens is not a fresh press.
            first = false;
            lastMouse = mouse;
            lastKeys = keys;
            return;
        }
        var pos = new Vector2(mouse.X, mouse.Y);
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;

        bool down = mouse.LeftButton == ButtonState.Pressed;
        if (buttons is { Available: true })
        {
            foreach (var e in buttonEvents) OnButton(e, width, height);
            // A release SDL never reported (the button let go outside a window that lost the
            // mouse) must not leave the game thinking it is still held.
            if (leftDown && !down && !buttonEvents.Exists(e => e.Button == MouseButton.Left)) { leftDown = false; PointerUp(pos); }
            else if (leftDown && (mouse.X != lastMouse.X || mouse.Y != lastMouse.Y)) PointerMove(pos);
        }
        else if (down && !leftDown && lastMouse.LeftButton == ButtonState.Released && inside && windowActive)
        {
            leftDown = true;
            PointerDown(pos);
        }
        else if (leftDown && down && (mouse.X != lastMouse.X || mouse.Y != lastMouse.Y))
        {
            // Moves count only while pressed: hovering changes nothing on screen.
            PointerMove(pos);
        }
        else if (leftDown && !down)
        {
            leftDown = false;
            PointerUp(pos);
        }

        int wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0 && inside) Wheel(pos, wheel / 120f);

        if (buttons is not { Available: true }
            && mouse.XButton1 == ButtonState.Released && lastMouse.XButton1 == ButtonState.Pressed && windowActive)
            KeyPress(PlatformKeys.Back);

        if (windowActive || keys != lastKeys)
        {
            foreach (var k in keys.GetPressedKeys())
                if (!lastKeys.IsKeyDown(k)) OnKey(k, true);
            foreach (var k in lastKeys.GetPressedKeys())
                if (!keys.IsKeyDown(k)) OnKey(k, false);
        }
        lastMouse = mouse;
        lastKeys = keys;
    }

    // A press reaches the window only when the pointer is over it, so it counts even in the
    // click that brings the window to the front.
    void OnButton(MouseButtonEvent e, int width, int height)
    {
        var at = new Vector2(e.X, e.Y);
        if (e.Button == MouseButton.Back)
        {
            if (!e.Down) KeyPress(PlatformKeys.Back);
            return;
        }
        if (e.Down)
        {
            if (leftDown || e.X < 0 || e.Y < 0 || e.X >= width || e.Y >= height) return;
            leftDown = true;
            PointerDown(at);
        }
        else if (leftDown)
        {
            leftDown = false;
            PointerUp(at);
        }
    }

    void OnKey(XKeys key, bool down)
    {
        if (key == XKeys.F11)
        {
            if (down) FullscreenToggled?.Invoke();
            return;
        }
        var name = KeyName(key);
        if (down) KeyDown(name); else KeyUp(name);
    }

    /// <summary>The scene's name for a key: the engine's names for the keys the game uses, else MonoGame's.</summary>
    public static string KeyName(XKeys key) => key switch
    {
        XKeys.Escape => PlatformKeys.Back,
        XKeys.Left => PlatformKeys.Left,
        XKeys.Right => PlatformKeys.Right,
        XKeys.Up => PlatformKeys.Up,
        XKeys.Down => PlatformKeys.Down,
        XKeys.Enter => PlatformKeys.Enter,
        XKeys.Space => PlatformKeys.Space,
        _ => key.ToString(),
    };
}
