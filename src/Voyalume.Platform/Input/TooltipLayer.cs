using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Input;

/// <summary>
/// Shows a node's <see cref="Node.Tooltip"/> beside a mouse pointer that has rested on it for a
/// moment with no button held, or under the control the keyboard focus rests on. Put it on a
/// node stretched over the canvas, drawn above the screens and dialogs; it never takes a tap
/// itself. A press, a key, or the pointer (or the focus) moving off the node hides the tip.
/// </summary>
public sealed class TooltipLayer : Component
{
    /// <summary>Seconds the pointer rests on a node before its tip shows.</summary>
    public const float ShowDelay = 0.5f;

    // While the pointer rests, what lies under it is looked up again now and then, in case a
    // dialog opened or a screen changed under it.
    const int RecheckFrames = 6;

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.14f, 0.94f);
    public Color TextColor { get; set; } = Color.White;
    public float FontSize { get; set; } = 26f;
    public float Padding { get; set; } = 14f;
    /// <summary>The tip's corner sits this far right of and below the pointer.</summary>
    public Vector2 Offset { get; set; } = new(18, -34);

    /// <summary>
    /// While this says so no tip shows: a message of the game's own has the place (a toast near
    /// the bottom would otherwise have a button's tip drawn across its text).
    /// </summary>
    public Func<bool>? Quiet { get; set; }

    Node? tip;
    Node? label;
    Node? target;
    Vector2? lastHover;
    float rested;
    int sinceCheck;

    /// <summary>The text the layer shows at the moment, or null.</summary>
    public string? Shown => tip is { ActiveSelf: true } ? label?.Text?.Value : null;

    protected internal override void Awake()
    {
        Node.RaycastTarget = false;
        // A key hides the tip until the pointer moves on to another node.
        Scene.Input.KeyPressed += _ =>
        {
            if (Shown != null) suppressed = true;
            HideTip();
        };
    }

    protected internal override void Update()
    {
        var input = Scene.Input;
        if (Quiet?.Invoke() == true)
        {
            HideTip();
            rested = 0;
            return;
        }
        if (input.Focus.RingVisible)
        {
            FollowFocus(input.Focus.Current);
            return;
        }
        if (input.HoverPosition is not { } at || input.IsPointerDown)
        {
            lastHover = null;
            Retarget(null);
            return;
        }
        bool moved = at != lastHover;
        lastHover = at;
        if (moved || ++sinceCheck >= RecheckFrames)
        {
            sinceCheck = 0;
            Retarget(TipOwner(input.Raycast(at)));
        }
        if (target == null || !target.ActiveInHierarchy) { Retarget(null); return; }
        if (Shown != null) { if (moved) Place(at, again: true); return; }
        rested += Scene.DeltaTime;
        if (rested >= ShowDelay && !suppressed) Show(target.Tooltip!, at);
    }

    bool suppressed;

    /// <summary>
    /// With the keyboard or a gamepad in use the tip belongs to the focused control and shows
    /// under it, after the same rest: a player without a mouse cannot hover.
    /// </summary>
    void FollowFocus(Node? focused)
    {
        lastHover = null;
        Retarget(TipOwner(focused));
        if (target == null || !target.ActiveInHierarchy) return;
        var (min, max) = FocusNavigator.Bounds(target);
        var at = new Vector2((min.X + max.X) / 2, min.Y);
        if (Shown != null) { Place(at, again: true); return; }
        rested += Scene.DeltaTime;
        if (rested >= ShowDelay && !suppressed) Show(target.Tooltip!, at);
    }

    void Retarget(Node? now)
    {
        if (now == target) return;
        target = now;
        rested = 0;
        suppressed = false;
        HideTip();
    }

    static Node? TipOwner(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            if (!string.IsNullOrEmpty(n.Tooltip)) return n;
        return null;
    }

    void Show(string text, Vector2 at)
    {
        if (tip == null)
        {
            tip = Node.AddChild("Tip");
            tip.Pivot = new Vector2(0, 1);
            tip.SetColorRect(Background);
            tip.RaycastTarget = false;
            label = tip.AddChild("Text").Stretch();
            label.RaycastTarget = false;
            label.SetText("", FontSize, TextColor);
        }
        tip.Image!.Color = Background;
        label!.Text!.Value = text;
        label.Text.FontSize = FontSize;
        label.Text.Color = TextColor;
        // A close enough width for one line of the game's font; the text is centred within it.
        tip.SizeDelta = new Vector2(text.Length * FontSize * 0.52f + 2 * Padding, FontSize * 1.4f + Padding);
        tip.SetActive(true);
        Node.SetAsLastSibling();
        Place(at);
    }

    int placedAt;

    /// <summary>Layout units a tip keeps clear of the window's edges.</summary>
    public const float EdgeMargin = 8f;

    /// <summary>
    /// Beside the pointer, or else below, above or beside the control, inside the window and off
    /// every other control: a tip that covers the next button hides what it is there to explain.
    /// The first place that covers none wins; where every place covers one, the least covering.
    /// </summary>
    /// <param name="again">The tip is up and the pointer moved: it keeps the side it chose when it showed.</param>
    void Place(Vector2 at, bool again = false)
    {
        if (tip == null) return;
        Matrix3x2.Invert(Node.WorldMatrix, out var toLayer);
        var p = Vector2.Transform(at, toLayer);
        var size = tip.SizeDelta;
        var (tMin, tMax) = target != null ? LayerBounds(target, toLayer) : (p, p);
        float cx = (tMin.X + tMax.X) / 2;
        const float gap = 6f;
        // Top-left corners (the tip's pivot) to try, in order of preference.
        Span<Vector2> corners =
        [
            new(p.X + Offset.X, p.Y + Offset.Y),
            new(p.X - Offset.X - size.X, p.Y + Offset.Y),
            new(cx - size.X / 2, tMin.Y - gap),
            new(cx - size.X / 2, tMax.Y + gap + size.Y),
            new(tMax.X + gap, (tMin.Y + tMax.Y) / 2 + size.Y / 2),
            new(tMin.X - gap - size.X, (tMin.Y + tMax.Y) / 2 + size.Y / 2),
            new(p.X + Offset.X, p.Y - Offset.Y + size.Y),
            new(p.X - Offset.X - size.X, p.Y - Offset.Y + size.Y),
        ];
        if (!again)
        {
            placedAt = 0;
            int fewest = int.MaxValue;
            for (int i = 0; i < corners.Length; i++)
            {
                int covered = CoveredControls(Inside(corners[i], size), size);
                if (covered >= fewest) continue;
                fewest = covered;
                placedAt = i;
                if (covered == 0) break;
            }
        }
        var best = Inside(corners[Math.Min(placedAt, corners.Length - 1)], size);
        tip.AnchorMin = tip.AnchorMax = new Vector2(0.5f, 0.5f);
        tip.AnchoredPosition = best;
    }

    /// <summary>The corner moved as little as it takes for the whole tip to lie inside the window's margin.</summary>
    Vector2 Inside(Vector2 corner, Vector2 size)
    {
        var half = Node.Size / 2 - new Vector2(EdgeMargin);
        float x = Math.Clamp(corner.X, -half.X, Math.Max(-half.X, half.X - size.X));
        float y = Math.Clamp(corner.Y, Math.Min(half.Y, -half.Y + size.Y), half.Y);
        return new Vector2(x, y);
    }

    (Vector2 Min, Vector2 Max) LayerBounds(Node n, Matrix3x2 toLayer)
    {
        var (min, max) = FocusNavigator.Bounds(n);
        var a = Vector2.Transform(min, toLayer);
        var b = Vector2.Transform(max, toLayer);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>How many points of a grid over the tip would land on a control other than the tip's own.</summary>
    int CoveredControls(Vector2 corner, Vector2 size)
    {
        var input = Scene.Input;
        var toWorld = Node.WorldMatrix;
        Matrix3x2.Invert(toWorld, out var toLayer);
        int covered = 0;
        const int columns = 6, rows = 3;
        for (int i = 0; i < columns; i++)
            for (int j = 0; j < rows; j++)
            {
                var local = new Vector2(corner.X + 2 + (size.X - 4) * i / (columns - 1), corner.Y - 2 - (size.Y - 4) * j / (rows - 1));
                var control = ControlAt(input.Raycast(Vector2.Transform(local, toWorld)));
                if (control == null || Within(control, target) || Within(target, control)) continue;
                // A control the whole tip lies on (a backdrop that closes its dialog) is no
                // neighbour the tip could keep off.
                var (min, max) = LayerBounds(control, toLayer);
                if (min.X <= corner.X && max.X >= corner.X + size.X && min.Y <= corner.Y - size.Y && max.Y >= corner.Y) continue;
                covered++;
            }
        return covered;
    }

    static Node? ControlAt(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            foreach (var c in n.Components)
            {
                if (!c.IsActive) continue;
                if (c is Button b ? b.Interactable && b.HasHandler : c is ITapHandler) return n;
            }
        return null;
    }

    static bool Within(Node? node, Node? ancestor)
    {
        if (ancestor == null) return false;
        for (var n = node; n != null; n = n.Parent) if (n == ancestor) return true;
        return false;
    }

    void HideTip()
    {
        if (tip is { ActiveSelf: true }) tip.SetActive(false);
    }
}
