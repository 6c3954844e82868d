using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Voyalume.Platform.Nodes;
using PlatformKeys = Voyalume.Platform.Input.Keys;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Voyalume.Desktop;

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
    readonly List<KeyEvent> keyEvents = new();
    MouseState lastMouse;
    KeyboardState lastKeys;
    bool leftDown;
    bool hovering;
    bool first = true;

    /// <param name="buttons">The mouse's button events, when they can be had; else the buttons are polled.</param>
    public HostInput(Func<Scene> scene, Func<PadState>? pad = null, IMouseButtonEvents? buttons = null)
    {
        this.scene = scene;
        this.pad = pad ?? ReadPad;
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
    public void DropFile(string path) { activity = true; scene().Input.DropFile(path); }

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
        keyEvents.Clear();
        bool keysFromEvents = buttons is { KeysAvailable: true };
        if (keysFromEvents) buttons!.TakeKeys(keyEvents);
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

        // With no button held the pointer only hovers: the scene shows a control's tip from it.
        if (!leftDown && inside && windowActive)
        {
            if (!hovering || mouse.X != lastMouse.X || mouse.Y != lastMouse.Y)
            {
                hovering = true;
                activity = true;
                scene().Input.PointerHover(ScreenMapping.ToCanvas(scene(), pos));
            }
        }
        else if (hovering && (!inside || !windowActive))
        {
            hovering = false;
            scene().Input.PointerLeave();
        }

        int wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0 && inside) Wheel(pos, wheel / 120f);

        if (buttons is not { Available: true }
            && mouse.XButton1 == ButtonState.Released && lastMouse.XButton1 == ButtonState.Pressed && windowActive)
            KeyPress(PlatformKeys.Back);

        if (windowActive) PollPad();

        // The keys a player taps quickly come as events, in their order; the others are polled.
        foreach (var e in keyEvents) OnKey(e.Key, e.Down);
        if (windowActive || keys != lastKeys)
        {
            foreach (var k in keys.GetPressedKeys())
                if (!lastKeys.IsKeyDown(k) && !(keysFromEvents && FromEvents(k))) OnKey(k, true);
            foreach (var k in lastKeys.GetPressedKeys())
                if (!keys.IsKeyDown(k) && !(keysFromEvents && FromEvents(k))) OnKey(k, false);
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

    readonly Func<PadState> pad;
    PadState lastPad;
    Direction stickHeld;

    /// <summary>The first gamepad as the game reads it (nothing when none is connected).</summary>
    static PadState ReadPad()
    {
        var g = GamePad.GetState(Microsoft.Xna.Framework.PlayerIndex.One);
        if (!g.IsConnected) return default;
        var d = g.DPad;
        return new PadState(
            Up: d.Up == ButtonState.Pressed, Down: d.Down == ButtonState.Pressed,
            Left: d.Left == ButtonState.Pressed, Right: d.Right == ButtonState.Pressed,
            A: g.Buttons.A == ButtonState.Pressed, B: g.Buttons.B == ButtonState.Pressed,
            Start: g.Buttons.Start == ButtonState.Pressed,
            StickX: g.ThumbSticks.Left.X, StickY: g.ThumbSticks.Left.Y);
    }

    /// <summary>
    /// Reads the gamepad and turns its presses into the keys they stand for: the D-pad and the
    /// left stick are the arrows, A is Enter, B the back key, Start the pause key.
    /// </summary>
    public void PollPad()
    {
        var now = pad();
        var last = lastPad;
        lastPad = now;
        Edge(now.Up, last.Up, PlatformKeys.Up);
        Edge(now.Down, last.Down, PlatformKeys.Down);
        Edge(now.Left, last.Left, PlatformKeys.Left);
        Edge(now.Right, last.Right, PlatformKeys.Right);
        Edge(now.A, last.A, PlatformKeys.Enter);
        Edge(now.B, last.B, PlatformKeys.Back);
        Edge(now.Start, last.Start, PlatformKeys.Pause);

        // The stick counts once per push: past the outer mark in a direction, back inside the
        // inner one before it counts again, so a resting stick's drift never presses anything.
        var dir = StickDirection(now.StickX, now.StickY, stickHeld == Direction.None ? StickPress : StickRelease, stickHeld);
        if (dir != stickHeld)
        {
            if (stickHeld != Direction.None) KeyUp(KeyOf(stickHeld));
            if (dir != Direction.None) KeyDown(KeyOf(dir));
            stickHeld = dir;
        }
    }

    const float StickPress = 0.6f;
    const float StickRelease = 0.3f;

    enum Direction { None, Up, Down, Left, Right }

    static Direction StickDirection(float x, float y, float threshold, Direction held)
    {
        if (held != Direction.None)
        {
            // Held: it stays held until it falls back inside the inner mark on its own axis.
            float along = held switch { Direction.Up => y, Direction.Down => -y, Direction.Left => -x, _ => x };
            if (along >= threshold) return held;
            return StickDirection(x, y, StickPress, Direction.None);
        }
        if (MathF.Abs(x) < threshold && MathF.Abs(y) < threshold) return Direction.None;
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0 ? Direction.Right : Direction.Left;
        return y > 0 ? Direction.Up : Direction.Down;
    }

    static string KeyOf(Direction d) => d switch
    {
        Direction.Up => PlatformKeys.Up,
        Direction.Down => PlatformKeys.Down,
        Direction.Left => PlatformKeys.Left,
        _ => PlatformKeys.Right,
    };

    void Edge(bool now, bool before, string key)
    {
        if (now && !before) KeyDown(key);
        else if (!now && before) KeyUp(key);
    }

    static readonly HashSet<XKeys> EventKeys = [.. SdlMouseButtons.EventKeys.Values];

    static bool FromEvents(XKeys key) => EventKeys.Contains(key);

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
        XKeys.Tab => PlatformKeys.Tab,
        XKeys.LeftShift => PlatformKeys.LeftShift,
        XKeys.RightShift => PlatformKeys.RightShift,
        XKeys.Pause => PlatformKeys.Pause,
        _ => key.ToString(),
    };
}

/// <summary>What the host reads of a gamepad in a frame (all released when none is connected).</summary>
public readonly record struct PadState(
    bool Up = false, bool Down = false, bool Left = false, bool Right = false,
    bool A = false, bool B = false, bool Start = false, float StickX = 0, float StickY = 0);
