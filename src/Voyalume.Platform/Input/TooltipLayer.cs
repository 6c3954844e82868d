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
        if (Shown != null) { if (moved) Place(at); return; }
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
        if (Shown != null) { Place(at); return; }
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
            label = tip.AddChild("Text").Stretch();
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

    /// <summary>Beside the pointer, kept inside the canvas (above the pointer near the bottom edge).</summary>
    void Place(Vector2 at)
    {
        if (tip == null) return;
        Matrix3x2.Invert(Node.WorldMatrix, out var toLayer);
        var p = Vector2.Transform(at, toLayer);
        var half = Node.Size / 2;
        var size = tip.SizeDelta;
        float x = Math.Clamp(p.X + Offset.X, -half.X, Math.Max(-half.X, half.X - size.X));
        float y = p.Y + Offset.Y;
        if (y - size.Y < -half.Y) y = p.Y - Offset.Y + size.Y;
        y = Math.Clamp(y, Math.Min(half.Y, -half.Y + size.Y), half.Y);
        tip.AnchorMin = tip.AnchorMax = new Vector2(0.5f, 0.5f);
        tip.AnchoredPosition = new Vector2(x, y);
    }

    void HideTip()
    {
        if (tip is { ActiveSelf: true }) tip.SetActive(false);
    }
}
