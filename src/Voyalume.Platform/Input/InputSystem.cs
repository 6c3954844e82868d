using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Input;

/// <summary>
/// Turns the host's pointer and key events into the game's: pointer-down at once, tap on release
/// over the pressed node unless a drag started, drag after 10 screen pixels to the nearest scroll
/// area, events bubbling to the nearest ancestor that handles them. Keys are polled in Update.
/// While the game holds the input (a screen change under way), new taps and keys wait and the
/// last of them goes to whatever is in front once the change has settled.
/// </summary>
public sealed class InputSystem
{
    public const float DragThresholdPixels = 10f;

    enum Kind { Down, Move, Up, Wheel, KeyDown, KeyUp, Drop, Hover, Leave }
    readonly record struct Queued(Kind Kind, Vector2 Position, float Value, string? Key);

    readonly Scene scene;
    List<Queued> queue = new();
    List<Queued> handling = new();
    readonly HashSet<string> keysDown = new();
    readonly HashSet<string> keysHeld = new();
    readonly HashSet<string> keysUp = new();
    readonly PointerEvent evt = new();
    Node? pressed;
    IPressHandler? pressHandler;
    IDragHandler? dragTarget;
    bool dragging;
    bool pointerDown;
    Vector2 lastPosition;
    Vector2 lastTapAt;
    double lastTapTime = double.NegativeInfinity;

    internal InputSystem(Scene scene)
    {
        this.scene = scene;
        Focus = new FocusNavigator(scene, this);
    }

    /// <summary>The keyboard and gamepad focus over the controls on top.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Where the pointer was last seen, in canvas units.</summary>
    public Vector2 PointerPosition => lastPosition;

    public bool IsPointerDown => pointerDown;

    public float WheelThisFrame { get; private set; }

    // Host side: events are queued and handled at the start of the next frame.
    public void PointerDown(Vector2 canvas) => Enqueue(new Queued(Kind.Down, canvas, 0, null));
    public void PointerMove(Vector2 canvas) => Enqueue(new Queued(Kind.Move, canvas, 0, null));
    public void PointerUp(Vector2 canvas) => Enqueue(new Queued(Kind.Up, canvas, 0, null));
    public void Wheel(Vector2 canvas, float steps) => Enqueue(new Queued(Kind.Wheel, canvas, steps, null));

    /// <summary>
    /// A mouse pointer moved over the window with no button held. Nothing on screen changes by
    /// it alone, so it does not ask for a frame to be drawn (a tooltip that appears does).
    /// </summary>
    public void PointerHover(Vector2 canvas) => queue.Add(new Queued(Kind.Hover, canvas, 0, null));

    /// <summary>The mouse pointer left the window.</summary>
    public void PointerLeave() => queue.Add(new Queued(Kind.Leave, default, 0, null));

    /// <summary>Where a mouse pointer rests with no button held, in canvas units; null when none does.</summary>
    public Vector2? HoverPosition { get; private set; }
    public void KeyDown(string key) => Enqueue(new Queued(Kind.KeyDown, default, 0, key));
    public void KeyUp(string key) => Enqueue(new Queued(Kind.KeyUp, default, 0, key));

    /// <summary>A file dropped onto the window (its full path).</summary>
    public void DropFile(string path) => Enqueue(new Queued(Kind.Drop, default, 0, path));

    /// <summary>Raised with the path of each file dropped onto the window, at the start of the next frame.</summary>
    public event Action<string>? FileDropped;

    /// <summary>A whole key press (down then up) as one frame's event.</summary>
    public void KeyPress(string key) { KeyDown(key); KeyUp(key); }

    /// <summary>The back key: Escape released.</summary>
    public void Back() => KeyPress(Keys.Back);

    void Enqueue(Queued q)
    {
        queue.Add(q);
        scene.Changed = true;
    }

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(string key) => keysDown.Contains(key);

    /// <summary>True in the frame the key was released (the back key reads this).</summary>
    public bool GetKeyUp(string key) => keysUp.Contains(key);

    public bool GetKey(string key) => keysHeld.Contains(key);

    /// <summary>True in the frame the back key was released.</summary>
    public bool BackPressed => keysUp.Contains(Keys.Back);

    /// <summary>Raised for each key that goes down, after the frame's pointer events.</summary>
    public event Action<string>? KeyPressed;

    internal void ProcessQueued()
    {
        if (holds.Count > 0 || HasHeld) ReleaseHeldWhenSettled();
        if (queue.Count > 0)
        {
            // Handlers may queue more (scripts); those wait for the next frame.
            (handling, queue) = (queue, handling);
            try
            {
                // A handler may start a change (the tap on an enter button): what follows it in
                // the same frame is already held.
                foreach (var q in handling)
                    if (holds.Count == 0 || !Holding || !Hold(q)) Handle(q);
            }
            finally { handling.Clear(); }
        }
        // Frames keep coming while something waits, so it is handed over the frame the change ends.
        if (HasHeld) scene.StayAwake();
    }

    // ---- holding the input through a change ------------------------------------------------------

    /// <summary>How long a tap or key made during a change may wait for it to settle.</summary>
    public const float HeldInputSeconds = 1f;

    /// <summary>
    /// Two presses closer than this in time and place are a double click: the second one, made
    /// while the first one's change has begun, is no tap aimed at the screen that comes next.
    /// </summary>
    public const float DoubleClickSeconds = 0.5f;

    readonly List<Func<bool>> holds = new();
    bool heldPress, heldPressDown, heldPressDragged;
    Vector2 heldPressAt, heldPressLast, heldPressMadeAt;
    double heldPressTime;
    string? heldKey;
    bool heldKeyDown;
    double heldKeyTime;

    /// <summary>
    /// Holds the input while <paramref name="underWay"/> is true (a screen change: the leaving
    /// screen is still drawn over the arriving one, or the arriving one is still fading in).
    /// Meanwhile a new press goes to nothing at once; the last tap or key is kept and handed to
    /// what is in front in the first frame after, if it is at most <see cref="HeldInputSeconds"/>
    /// old then. A press still held at that moment starts there.
    /// The back key, the modifier keys and the wheel are not held, nor a press begun before.
    /// </summary>
    public void HoldWhile(Func<bool> underWay) => holds.Add(underWay);

    /// <summary>
    /// Where a press made now during a hold is meant to land once the hold ends: the screen
    /// fading in is still drawn larger than it will stand, and a player who taps what is drawn
    /// aims at the spot it moves to. Unset (the press lands where it was made) when the hold ends.
    /// </summary>
    public Func<Vector2, Vector2>? HeldAim { get; set; }

    Vector2 Aimed(Vector2 p)
    {
        if (HeldAim is not { } aim) return p;
        try { return aim(p); }
        catch (Exception e) { scene.Report(e); return p; }
    }

    /// <summary>
    /// Where a held press has moved to: by as much as the pointer moved since the press. The aim
    /// may change between the press and the release (what is drawn still grows), and a pointer
    /// held still must not read as a drag from the press to somewhere else.
    /// </summary>
    Vector2 AimedFromPress(Vector2 p) => heldPressAt + (p - heldPressMadeAt);

    /// <summary>True while some hold is on.</summary>
    public bool Holding
    {
        get
        {
            for (int i = holds.Count - 1; i >= 0; i--)
            {
                bool on;
                try { on = holds[i](); }
                catch (Exception e) { scene.Report(e); on = false; }
                if (!on) holds.RemoveAt(i);
            }
            return holds.Count > 0;
        }
    }

    bool HasHeld => heldPress || heldKey != null;

    /// <summary>Keeps an event made during a change; false for those that pass as usual.</summary>
    bool Hold(Queued q)
    {
        switch (q.Kind)
        {
            case Kind.Down:
                if (pointerDown) return false;
                heldPress = heldPressDown = true;
                heldPressDragged = false;
                heldPressAt = heldPressLast = Aimed(q.Position);
                heldPressMadeAt = lastPosition = q.Position;
                heldPressTime = scene.Time;
                // A click hides the hover tip and the focus ring at once, held or not.
                HoverPosition = null;
                Focus.Hide();
                return true;
            case Kind.Move:
                if (!heldPress || !heldPressDown) return false;
                heldPressLast = AimedFromPress(q.Position);
                lastPosition = q.Position;
                if ((heldPressLast - heldPressAt).Length() * scene.ScaleFactor > DragThresholdPixels) heldPressDragged = true;
                return true;
            case Kind.Up:
                if (!heldPress || !heldPressDown) return false;
                heldPressDown = false;
                heldPressLast = AimedFromPress(q.Position);
                lastPosition = q.Position;
                // A drag made while the screens change is no tap, and there is nothing to drag.
                if (heldPressDragged || IsDoubleClick(heldPressMadeAt, heldPressTime)) heldPress = false;
                return true;
            case Kind.KeyDown:
                if (!IsHeldKey(q.Key!)) return false;
                heldKey = q.Key;
                heldKeyDown = true;
                heldKeyTime = scene.Time;
                return true;
            case Kind.KeyUp:
                if (q.Key != heldKey || !heldKeyDown) return false;
                heldKeyDown = false;
                return true;
            default:
                return false;
        }
    }

    // The back key keeps the screens' own rule (ignored until a screen has arrived); a modifier
    // only qualifies the key it is held with.
    static bool IsHeldKey(string key) => key is not (Keys.Back or Keys.LeftShift or Keys.RightShift);

    bool IsDoubleClick(Vector2 at, double time) =>
        time - lastTapTime <= DoubleClickSeconds && (at - lastTapAt).Length() * scene.ScaleFactor <= DragThresholdPixels;

    void ReleaseHeldWhenSettled()
    {
        if (Holding) return;
        HeldAim = null;
        if (!HasHeld) return;
        double now = scene.Time;
        // One input is handed on, the last one made: a press still held is the player's now.
        if (heldPress && heldKey != null)
        {
            if (heldPressDown || heldPressTime >= heldKeyTime) heldKey = null;
            else heldPress = false;
        }
        if (heldPress)
        {
            heldPress = false;
            bool fresh = now - heldPressTime <= HeldInputSeconds + Scene.TimeTolerance;
            if (fresh && !heldPressDown)
            {
                HandleDown(heldPressAt);
                HandleUp(heldPressLast);
            }
            else if (fresh && !heldPressDragged)
            {
                HandleDown(heldPressAt);
                if (heldPressLast != heldPressAt) HandleMove(heldPressLast);
            }
        }
        if (heldKey is { } key)
        {
            heldKey = null;
            if (now - heldKeyTime <= HeldInputSeconds + Scene.TimeTolerance)
            {
                Handle(new Queued(Kind.KeyDown, default, 0, key));
                if (!heldKeyDown) Handle(new Queued(Kind.KeyUp, default, 0, key));
            }
        }
        scene.Changed = true;
    }

    void Handle(Queued q)
    {
        switch (q.Kind)
        {
            case Kind.Down: HandleDown(q.Position); break;
            case Kind.Move: HandleMove(q.Position); break;
            case Kind.Up: HandleUp(q.Position); break;
            case Kind.Wheel: HandleWheel(q.Position, q.Value); break;
            case Kind.Hover: HoverPosition = q.Position; break;
            case Kind.Leave: HoverPosition = null; break;
            case Kind.KeyDown:
                keysHeld.Add(q.Key!);
                // A key that moved or pressed the focus is not the game's as well.
                if (Focus.OnKeyDown(q.Key!)) break;
                keysDown.Add(q.Key!);
                if (KeyPressed is { } pressed) scene.Guard(static a => a.pressed(a.key), (pressed, key: q.Key!));
                break;
            case Kind.Drop:
                if (FileDropped is { } dropped) scene.Guard(static a => a.dropped(a.path), (dropped, path: q.Key!));
                break;
            case Kind.KeyUp:
                keysUp.Add(q.Key!);
                keysHeld.Remove(q.Key!);
                break;
        }
    }

    internal void EndFrame()
    {
        keysDown.Clear();
        keysUp.Clear();
        WheelThisFrame = 0;
    }

    void HandleDown(Vector2 p)
    {
        // A press ends the hover: its tip would sit over what the player is pressing.
        HoverPosition = null;
        Focus.Hide();
        pointerDown = true;
        lastPosition = p;
        dragging = false;
        dragTarget = null;
        pressed = Raycast(p);
        // The second click of a double click that closed a dialog is spent on the dialog still
        // going, as it was when it stayed until gone: it must not land on what lies beneath.
        if (pressed != null && IsDoubleClick(p, scene.Time) && LeavingCovers(p)) pressed = null;
        Focus.Pressed(pressed);
        evt.Position = evt.PressPosition = p;
        evt.Delta = Vector2.Zero;
        evt.PressedNode = pressed;
        if (pressed == null) return;
        var down = FindHandler<IPointerDownHandler>(pressed);
        if (down != null) scene.Guard(static a => a.down.OnPointerDown(a.evt), (down, evt));
        pressHandler = FindHandler<IPressHandler>(pressed);
        if (pressHandler != null) scene.Guard(static h => h.OnPressChanged(true), pressHandler);
    }

    void HandleMove(Vector2 p)
    {
        var delta = p - lastPosition;
        lastPosition = p;
        if (!pointerDown || pressed == null) return;
        evt.Position = p;
        if (!dragging)
        {
            float moved = (p - evt.PressPosition).Length() * scene.ScaleFactor;
            if (moved <= DragThresholdPixels) return;
            dragging = true;
            ReleasePress();
            dragTarget = FindHandler<IDragHandler>(pressed);
            if (dragTarget != null)
            {
                evt.Delta = p - evt.PressPosition;
                scene.Guard(static a => a.t.OnBeginDrag(a.evt), (t: dragTarget, evt));
                scene.Guard(static a => a.t.OnDrag(a.evt), (t: dragTarget, evt));
            }
            return;
        }
        if (dragTarget != null)
        {
            evt.Delta = delta;
            scene.Guard(static a => a.t.OnDrag(a.evt), (t: dragTarget, evt));
        }
    }

    void HandleUp(Vector2 p)
    {
        try { HandleRelease(p); }
        // The press is over: holding its node would keep a closed screen reachable.
        finally { if (!pointerDown) evt.PressedNode = null; }
    }

    void HandleRelease(Vector2 p)
    {
        if (!pointerDown) return;
        HandleMove(p);
        pointerDown = false;
        evt.Position = p;
        var wasPressed = pressed;
        pressed = null;
        ReleasePress();
        if (dragging)
        {
            if (dragTarget != null)
            {
                evt.Delta = Vector2.Zero;
                scene.Guard(static a => a.t.OnEndDrag(a.evt), (t: dragTarget, evt));
            }
            dragTarget = null;
            dragging = false;
            return;
        }
        if (wasPressed == null || wasPressed.IsDestroyed || !wasPressed.ActiveInHierarchy) return;
        // The release must land on the pressed node (or inside it).
        var over = Raycast(p);
        if (over == null || !IsSelfOrAncestor(wasPressed, over)) return;
        lastTapAt = p;
        lastTapTime = scene.Time;
        var tap = FindHandler<ITapHandler>(wasPressed);
        if (tap != null) scene.Guard(static a => a.tap.OnTap(a.evt), (tap, evt));
    }

    void ReleasePress()
    {
        if (pressHandler == null) return;
        var ph = pressHandler;
        pressHandler = null;
        scene.Guard(static h => h.OnPressChanged(false), ph);
    }

    void HandleWheel(Vector2 p, float steps)
    {
        Focus.Hide();
        WheelThisFrame += steps;
        var hit = Raycast(p);
        if (hit == null) return;
        var w = FindHandler<IWheelHandler>(hit);
        if (w != null) scene.Guard(static a => a.w.OnWheel(a.steps), (w, steps));
    }

    static bool IsSelfOrAncestor(Node ancestor, Node node)
    {
        for (var n = node; n != null; n = n.Parent) if (n == ancestor) return true;
        return false;
    }

    internal static T? FindHandler<T>(Node from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T t && c.IsActive) return t;
        return null;
    }

    /// <summary>
    /// The topmost active raycast target under a canvas point, in reverse draw order, passing
    /// through what is on its way out.
    /// </summary>
    public Node? Raycast(Vector2 p) => RaycastIn(scene.Canvas, p, throughLeaving: true);

    /// <summary>True when something on its way out is the topmost target at the point.</summary>
    bool LeavingCovers(Vector2 p)
    {
        for (var n = RaycastIn(scene.Canvas, p, throughLeaving: false); n != null; n = n.Parent)
            if (n.InputPassesThrough) return true;
        return false;
    }

    static Node? RaycastIn(Node n, Vector2 p, bool throughLeaving)
    {
        if (!n.ActiveSelf || n.IsDestroyed || (throughLeaving && n.InputPassesThrough)) return null;
        if (n.ClipChildren && !n.ContainsCanvasPoint(p)) return null;
        for (int i = n.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastIn(n.GetChild(i), p, throughLeaving);
            if (hit != null) return hit;
        }
        if (n.RaycastTarget && n.ContainsCanvasPoint(p)) return n;
        return null;
    }
}
