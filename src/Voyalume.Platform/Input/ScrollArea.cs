using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Input;

/// <summary>
/// A horizontal scroll area. Its node is the viewport (clipping its content); <see cref="Content"/>
/// moves with the drag. The velocity is tracked in canvas units per second, smoothed over the
/// drag's last frames; after release the content keeps moving while <see cref="Inertia"/> is on,
/// the velocity decaying by <see cref="DecelerationRate"/> a second. Past its ends the content is
/// held back while dragged and pulled back elastically when let go.
/// </summary>
public sealed class ScrollArea : Component, IDragHandler
{
    public const float DefaultDecelerationRate = 0.135f;
    const float Elasticity = 0.1f;

    Vector2 velocity;
    bool dragging;
    Vector2 dragStartPointer;
    Vector2 dragStartContent;
    Vector2 prevContentPosition;

    public Node? Content { get; set; }
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = DefaultDecelerationRate;

    /// <summary>Content velocity in canvas units a second (x only for a horizontal area).</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging => dragging;

    public event Action<PointerEvent>? BeginDrag;
    public event Action<PointerEvent>? EndDrag;
    public event Action<PointerEvent>? Dragged;

    protected internal override void Awake()
    {
        Node.RaycastTarget = true;
        Node.ClipChildren = true;
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
    }

    /// <summary>Lowest and highest x of the content's anchored position that keep the viewport covered.</summary>
    public (float Min, float Max) Bounds
    {
        get
        {
            if (Content == null) return (0, 0);
            var (vMin, vMax) = Node.LocalRect;
            var size = Content.Size;
            // Content's left edge relative to its anchored position.
            float leftOffset = Content.LocalPosition.X - Content.AnchoredPosition.X - Content.Pivot.X * size.X * Content.Scale.X;
            float width = size.X * Content.Scale.X;
            float maxX = vMin.X - leftOffset;
            float minX = vMax.X - width - leftOffset;
            if (minX > maxX) minX = maxX;
            return (minX, maxX);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content == null) return;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = ToLocal(e.PressPosition);
        dragStartContent = Content.AnchoredPosition;
        prevContentPosition = Content.AnchoredPosition;
        BeginDrag?.Invoke(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (Content == null || !dragging) return;
        var pointer = ToLocal(e.Position);
        float x = dragStartContent.X + (pointer.X - dragStartPointer.X);
        var (min, max) = Bounds;
        float viewWidth = Node.Size.X;
        if (x > max) x = max + RubberDelta(x - max, viewWidth);
        else if (x < min) x = min + RubberDelta(x - min, viewWidth);
        Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
        Dragged?.Invoke(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging) return;
        dragging = false;
        EndDrag?.Invoke(e);
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    Vector2 ToLocal(Vector2 canvas)
    {
        System.Numerics.Matrix3x2.Invert(Node.WorldMatrix, out var inv);
        return Vector2.Transform(canvas, inv);
    }

    protected internal override void Update()
    {
        if (Content == null) return;
        float dt = Scene.DeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        var (min, max) = Bounds;
        if (!dragging)
        {
            float offset = pos.X > max ? max - pos.X : pos.X < min ? min - pos.X : 0f;
            if (offset != 0f)
            {
                // Elastic pull back to the nearest end.
                float target = pos.X + offset;
                float v = velocity.X;
                pos.X = SmoothDamp(pos.X, target, ref v, Elasticity, dt);
                velocity.X = Math.Abs(pos.X - target) < 0.01f ? 0 : v;
                if (Math.Abs(pos.X - target) < 0.01f) pos.X = target;
            }
            else if (Inertia && velocity.X != 0f)
            {
                velocity.X *= MathF.Pow(DecelerationRate, dt);
                if (Math.Abs(velocity.X) < 1f) velocity.X = 0;
                pos.X += velocity.X * dt;
            }
            else if (!Inertia)
            {
                velocity.X = 0;
            }
            if (pos != Content.AnchoredPosition) Content.AnchoredPosition = pos;
        }
        else
        {
            // Velocity of the content while dragged, smoothed over the last frames.
            var newVelocity = (pos - prevContentPosition) / dt;
            velocity = Vector2.Lerp(velocity, newVelocity, Math.Min(1f, dt * 10f));
        }
        prevContentPosition = Content.AnchoredPosition;
    }

    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
