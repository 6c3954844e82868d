using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Input;

/// <summary>
/// A horizontal slider from 0 to 1: press the track to jump there, drag to move the handle. Its
/// node is the track; <see cref="Fill"/> and <see cref="Handle"/> follow the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IFocusStop, IFocusKeyOwner
{
    float value;

    public Node? Fill { get; set; }
    public Node? Handle { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            SetValueWithoutNotify(v);
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Moves the slider without telling the listeners (showing a stored value).</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Layout();
    }

    protected internal override void Awake()
    {
        Node.RaycastTarget = true;
        Layout();
    }

    void Layout()
    {
        if (Node == null) return;
        float w = Node.Size.X;
        if (Fill?.Image != null) Fill.Image.FillAmount = value;
        if (Handle != null) Handle.AnchoredPosition = new Vector2(-w / 2 + w * value, Handle.AnchoredPosition.Y);
    }

    float ValueAt(Vector2 canvas)
    {
        Matrix3x2.Invert(Node.WorldMatrix, out var inv);
        var local = Vector2.Transform(canvas, inv);
        var (min, max) = Node.LocalRect;
        return (local.X - min.X) / Math.Max(1e-3f, max.X - min.X);
    }

    /// <summary>How far Left and Right move a focused slider.</summary>
    public const float KeyStep = 0.1f;

    public bool CanFocus => true;
    public bool PreferredFocus => false;

    public bool OwnsKey(string key, Node focused) => focused == Node && key is Keys.Left or Keys.Right;

    protected internal override void Update()
    {
        var input = Scene.Input;
        if (input.Focus.Current != Node) return;
        if (input.GetKeyDown(Keys.Left)) Value -= KeyStep;
        if (input.GetKeyDown(Keys.Right)) Value += KeyStep;
    }

    public void OnPointerDown(PointerEvent e) => Value = ValueAt(e.Position);
    public void OnBeginDrag(PointerEvent e) => Value = ValueAt(e.Position);
    public void OnDrag(PointerEvent e) => Value = ValueAt(e.Position);
    public void OnEndDrag(PointerEvent e) { }
}
