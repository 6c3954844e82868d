using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Input;

/// <summary>
/// A node that takes the keyboard focus without being tapped: the board, a slider. Its node
/// must be one a click can reach, like any other focus stop.
/// </summary>
public interface IFocusStop
{
    /// <summary>False while it should be passed over (a control that cannot act now).</summary>
    bool CanFocus { get; }

    /// <summary>Taken first when the focus has nowhere to return to (the board of the play screen).</summary>
    bool PreferredFocus { get; }
}

/// <summary>
/// Keeps keys for the game while the focus is on one of its nodes: a pager keeps Left and Right
/// while one of its pages has the focus, the board keeps the arrows. Looked for on the focused
/// node and its ancestors.
/// </summary>
public interface IFocusKeyOwner
{
    bool OwnsKey(string key, Node focused);
}

/// <summary>A focus stop with no behaviour of its own, owning the keys it is given.</summary>
public sealed class FocusStop : Component, IFocusStop, IFocusKeyOwner
{
    public IReadOnlyCollection<string> OwnedKeys { get; set; } = Array.Empty<string>();

    public bool PreferredFocus { get; set; }

    public bool CanFocus => true;

    public bool OwnsKey(string key, Node focused) => focused == Node && OwnedKeys.Contains(key);
}

/// <summary>
/// Moves a focus between the controls a click could reach (active, visible tap targets and focus
/// stops that a raycast at their centre finds, so nothing under a dialog's backdrop), by
/// direction with the arrows and in reading order with Tab; Enter or Space taps the focused
/// control through the same handlers a click reaches. The ring shows from the first key on and
/// hides on the next click. When the focused control goes (a screen closed, a dialog opened),
/// the focus returns to the last control that can be reached again, else to the preferred stop,
/// else to the control nearest the middle of the window.
/// </summary>
public sealed class FocusNavigator
{
    public const float MinimumAlpha = 0.5f;
    const int HistoryLength = 16;

    readonly Scene scene;
    readonly InputSystem input;
    readonly List<Node> history = new();
    readonly List<Node> candidates = new();
    Node? current;
    bool visible;

    internal FocusNavigator(Scene scene, InputSystem input)
    {
        this.scene = scene;
        this.input = input;
    }

    /// <summary>The control that has the focus (null before the first key, or when nothing can take it).</summary>
    public Node? Current => current;

    /// <summary>True while the ring is to be drawn: after a key press, until the next click.</summary>
    public bool RingVisible => visible && current != null;

    /// <summary>Puts the focus on a node, as if the player had moved there (tests and screens that know better).</summary>
    public void Focus(Node node)
    {
        if (node == current) return;
        if (current != null) Remember(current);
        current = node;
        scene.Changed = true;
    }

    internal void Hide()
    {
        if (!visible) return;
        visible = false;
        scene.Changed = true;
    }

    /// <summary>
    /// A click also moves the focus, hidden, to the control it pressed (a tile's press to the
    /// board), so the keys go on from where the mouse was: after a click on the board the arrows
    /// slide its tiles again.
    /// </summary>
    internal void Pressed(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (!IsControl(n)) continue;
            if (n != current)
            {
                if (current != null && !current.IsDestroyed) Remember(current);
                current = n;
            }
            return;
        }
    }

    /// <summary>The key went down: true when the focus used it and the game should not see it.</summary>
    internal bool OnKeyDown(string key)
    {
        try { return HandleKey(key); }
        // The controls gathered for the key are let go: one of a screen about to close would keep it alive.
        finally { candidates.Clear(); }
    }

    bool HandleKey(string key)
    {
        bool move = key is Keys.Left or Keys.Right or Keys.Up or Keys.Down;
        bool press = key is Keys.Enter or Keys.Space;
        if (!move && !press && key != Keys.Tab) return false;

        bool wasShown = visible && current != null && IsReachable(current);
        if (!wasShown && move && PreferredOwnerOf(key) is { } owner)
        {
            // The player was on the mouse: an arrow the screen's preferred stop keeps (the board's)
            // goes to it, wherever the last click left the hidden focus. After Pause and Resume
            // clicked with the mouse the arrows slide tiles again, not the ring round Pause.
            if (owner != current && current != null && !current.IsDestroyed) Remember(current);
            current = owner;
            visible = true;
            scene.Changed = true;
            return false;
        }
        if (!wasShown)
        {
            if (current == null || !IsReachable(current)) current = Recover();
            visible = true;
            scene.Changed = true;
        }
        if (current == null) return key == Keys.Tab;
        if (OwnedByGame(key, current)) return false;
        if (!wasShown) return true;

        if (key == Keys.Tab) Step(input.GetKey(Keys.LeftShift) || input.GetKey(Keys.RightShift) ? -1 : 1);
        else if (press) Press(current);
        else Move(key);
        return true;
    }

    /// <summary>After the frame's updates: a focus that can no longer be reached moves on.</summary>
    internal void Refresh()
    {
        // A closed screen's controls are let go at once, ring or not: holding one would keep
        // the whole screen from being collected.
        if (current is { IsDestroyed: true }) current = null;
        if (history.Count > 0) history.RemoveAll(static n => n.IsDestroyed);
        if (!visible) return;
        if (current != null && IsReachable(current)) return;
        var next = Recover();
        candidates.Clear();
        if (next == current) return;
        if (current != null && !current.IsDestroyed) Remember(current);
        current = next;
        scene.Changed = true;
    }

    /// <summary>A reachable preferred focus stop that keeps the key for the game, if the screen has one.</summary>
    Node? PreferredOwnerOf(string key)
    {
        Collect();
        foreach (var n in candidates)
            if (n.GetComponent<IFocusStop>() is { PreferredFocus: true } && OwnedByGame(key, n)) return n;
        return null;
    }

    static bool OwnedByGame(string key, Node focused)
    {
        for (var n = focused; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IFocusKeyOwner owner && c.IsActive && owner.OwnsKey(key, focused)) return true;
        return false;
    }

    void Remember(Node node)
    {
        history.Remove(node);
        history.Add(node);
        if (history.Count > HistoryLength) history.RemoveAt(0);
    }

    Node? Recover()
    {
        for (int i = history.Count - 1; i >= 0; i--)
        {
            var n = history[i];
            if (n.IsDestroyed) { history.RemoveAt(i); continue; }
            if (IsReachable(n)) { history.RemoveAt(i); return n; }
        }
        Collect();
        Node? best = null;
        bool bestPreferred = false;
        float bestDistance = float.MaxValue;
        foreach (var n in candidates)
        {
            bool preferred = n.GetComponent<IFocusStop>() is { PreferredFocus: true };
            float d = Centre(n).LengthSquared();
            if ((preferred && !bestPreferred) || (preferred == bestPreferred && d < bestDistance))
            {
                best = n;
                bestPreferred = preferred;
                bestDistance = d;
            }
        }
        return best;
    }

    void Move(string key)
    {
        var dir = key switch
        {
            Keys.Left => new Vector2(-1, 0),
            Keys.Right => new Vector2(1, 0),
            Keys.Up => new Vector2(0, 1),
            _ => new Vector2(0, -1),
        };
        var from = Bounds(current!);
        Collect();
        Node? best = null;
        float bestScore = float.MaxValue;
        foreach (var n in candidates)
        {
            if (n == current) continue;
            var to = Bounds(n);
            var offset = Centre(to) - Centre(from);
            float along = Vector2.Dot(offset, dir);
            if (along <= 1f) continue;
            // The gap between the facing edges, and how far off the line of travel it lies; a
            // control beside the way costs twice its sideways distance.
            var side = new Vector2(dir.Y, dir.X);
            float gap = MathF.Max(0, along - (Extent(from, dir) + Extent(to, dir)) / 2);
            float sideways = MathF.Max(0, MathF.Abs(Vector2.Dot(offset, side)) - (Extent(from, side) + Extent(to, side)) / 2);
            // Far more beside the way than along it is not that way at all (Left from the
            // top-left corner does not jump to the bottom row).
            if (sideways > 2 * along) continue;
            float score = gap + 2 * sideways + 0.01f * along;
            if (score < bestScore) { best = n; bestScore = score; }
        }
        if (best != null) Focus(best);
    }

    void Step(int direction)
    {
        Collect();
        if (candidates.Count == 0) return;
        // Reading order: rows from the top (y is up), left to right inside a row.
        candidates.Sort((a, b) =>
        {
            var ca = Centre(a);
            var cb = Centre(b);
            int row = MathF.Round(cb.Y / RowHeight).CompareTo(MathF.Round(ca.Y / RowHeight));
            return row != 0 ? row : ca.X.CompareTo(cb.X);
        });
        int i = current == null ? -1 : candidates.IndexOf(current);
        int next = i < 0 ? (direction > 0 ? 0 : candidates.Count - 1) : (i + direction + candidates.Count) % candidates.Count;
        Focus(candidates[next]);
    }

    const float RowHeight = 40f;

    void Press(Node node)
    {
        var tap = InputSystem.FindHandler<ITapHandler>(node);
        if (tap == null) return;
        var e = new PointerEvent { Position = Centre(node), PressPosition = Centre(node), PressedNode = node };
        scene.Guard(static a => a.tap.OnTap(a.e), (tap, e));
    }

    /// <summary>Every control the focus could go to now, in tree order.</summary>
    public IReadOnlyList<Node> Reachable()
    {
        Collect();
        var all = candidates.ToArray();
        candidates.Clear();
        return all;
    }

    void Collect()
    {
        candidates.Clear();
        CollectIn(scene.Canvas);
    }

    void CollectIn(Node n)
    {
        if (!n.ActiveSelf || n.IsDestroyed || n.InputPassesThrough) return;
        if (IsControl(n) && IsReachable(n)) candidates.Add(n);
        for (int i = 0; i < n.ChildCount; i++) CollectIn(n.GetChild(i));
    }

    static bool IsControl(Node n)
    {
        foreach (var c in n.Components)
        {
            if (!c.IsActive) continue;
            if (c is Button b) { if (b.Interactable && b.HasHandler) return true; }
            else if (c is IFocusStop stop) { if (stop.CanFocus) return true; }
            else if (c is ITapHandler) return true;
        }
        return false;
    }

    /// <summary>True when a click at the node's centre would reach it: shown, inside the window, on top.</summary>
    public bool IsReachable(Node n)
    {
        if (n.IsDestroyed || !n.ActiveInHierarchy || n.Scene != scene || !IsControl(n)) return false;
        // A dialog on its way out holds the focus no more: the keys go to what it uncovers.
        for (var x = n; x != null; x = x.Parent) if (x.InputPassesThrough) return false;
        if (n.EffectiveAlpha < MinimumAlpha) return false;
        var c = Centre(n);
        if (!scene.Canvas.ContainsCanvasPoint(c)) return false;
        // What a click there would hit: the node, a part of it, or something it is drawn over
        // (the board over the screen's backdrop). Anything drawn above it covers it.
        var hit = input.Raycast(c);
        if (hit == null) return true;
        for (var h = hit; h != null; h = h.Parent) if (h == n) return true;
        return !DrawnAfter(hit, n);
    }

    /// <summary>True when <paramref name="a"/> is drawn after (over) <paramref name="b"/>.</summary>
    static bool DrawnAfter(Node a, Node b)
    {
        var pa = PathFromRoot(a);
        var pb = PathFromRoot(b);
        int i = 0;
        while (i < pa.Count && i < pb.Count && pa[i] == pb[i]) i++;
        if (i == pa.Count) return false; // a is an ancestor of b: drawn first
        if (i == pb.Count) return true; // a lies inside b: drawn after it
        return pa[i].SiblingIndex > pb[i].SiblingIndex;
    }

    static List<Node> PathFromRoot(Node n)
    {
        var path = new List<Node>();
        for (var x = n; x != null; x = x.Parent) path.Add(x);
        path.Reverse();
        return path;
    }

    static Vector2 Centre(Node n)
    {
        var (min, max) = n.LocalRect;
        return Vector2.Transform((min + max) / 2, n.WorldMatrix);
    }

    /// <summary>The node's rectangle in canvas units, as drawn (its bounding box when turned).</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(Node n)
    {
        var (min, max) = n.LocalRect;
        var m = n.WorldMatrix;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    static Vector2 Centre((Vector2 Min, Vector2 Max) r) => (r.Min + r.Max) / 2;

    static float Extent((Vector2 Min, Vector2 Max) r, Vector2 axis) => MathF.Abs(Vector2.Dot(r.Max - r.Min, axis));
}
