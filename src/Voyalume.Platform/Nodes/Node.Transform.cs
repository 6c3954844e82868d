using System.Numerics;

namespace Voyalume.Platform.Nodes;

/// <summary>
/// The rectangle transform. Layout units, y up; a node's position is its pivot's, relative to the
/// parent's pivot. Anchors place the node inside its parent's rectangle: equal anchors pin it to a
/// point, differing anchors stretch it with the parent.
/// </summary>
public sealed partial class Node
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    float z;
    Vector3 scale = Vector3.One;
    float rotation;

    public Vector2 AnchorMin { get => anchorMin; set { if (Values.Same(anchorMin, value)) return; anchorMin = value; Touch(); } }
    public Vector2 AnchorMax { get => anchorMax; set { if (Values.Same(anchorMax, value)) return; anchorMax = value; Touch(); } }
    public Vector2 Pivot { get => pivot; set { if (Values.Same(pivot, value)) return; pivot = value; Touch(); } }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (Values.Same(anchoredPosition, value)) return; anchoredPosition = value; Touch(); } }

    /// <summary>Size minus the part that comes from stretching anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { if (Values.Same(sizeDelta, value)) return; sizeDelta = value; Touch(); } }

    public Vector3 Scale { get => scale; set { if (Values.Same(scale, value)) return; scale = value; Touch(); } }

    /// <summary>Uniform scale shortcut (x, y and z set alike).</summary>
    public float UniformScale { get => scale.X; set => Scale = new Vector3(value, value, value); }

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float Rotation { get => rotation; set { if (Values.Same(rotation, value)) return; rotation = value; Touch(); } }

    Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    public Vector2 Size
    {
        get => ParentSize * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Where the anchors put the pivot when the anchored position is zero, in the parent's space.</summary>
    Vector2 AnchorReference
    {
        get
        {
            if (Parent == null) return Vector2.Zero;
            var ps = Parent.Size;
            var parentMin = -Parent.pivot * ps;
            var a = Vector2.Lerp(anchorMin, anchorMax, pivot);
            return parentMin + ps * a;
        }
    }

    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + anchoredPosition;
            return new Vector3(p.X, p.Y, z);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            z = value.Z;
            Touch();
        }
    }

    /// <summary>Stretches the node over its whole parent.</summary>
    public Node Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Touch();
        return this;
    }

    /// <summary>Pins the node at anchor point (ax, ay) of its parent with the given size and offset.</summary>
    public Node Place(float ax, float ay, float width, float height, float x = 0, float y = 0)
    {
        anchorMin = anchorMax = new Vector2(ax, ay);
        sizeDelta = new Vector2(width, height);
        anchoredPosition = new Vector2(x, y);
        Touch();
        return this;
    }

    /// <summary>Local transform: scale, then rotation, then translation to the local position.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            return Matrix3x2.CreateScale(scale.X, scale.Y)
                 * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
                 * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>From this node's space to canvas space. Drawing and hit testing both use it.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var n = Parent; n != null; n = n.Parent) m *= n.LocalMatrix;
            return m;
        }
    }

    /// <summary>The node's pivot in canvas space (three floats; z is the local z).</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var w = Parent == null ? Matrix3x2.Identity : Parent.WorldMatrix;
            var lp = LocalPosition;
            var p = Vector2.Transform(new Vector2(lp.X, lp.Y), w);
            return new Vector3(p.X, p.Y, lp.Z);
        }
        set
        {
            var w = Parent == null ? Matrix3x2.Identity : Parent.WorldMatrix;
            Matrix3x2.Invert(w, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z);
        }
    }

    /// <summary>The node's own rectangle in its local space (pivot at the origin).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var s = Size;
            var min = -pivot * s;
            return (min, min + s);
        }
    }

    /// <summary>True when a canvas point lies inside the node's rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        var p = Vector2.Transform(canvasPoint, inv);
        var (min, max) = LocalRect;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>Product of the scales up the tree (the pixel size of drawn art depends on it).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = new Vector2(scale.X, scale.Y);
            for (var n = Parent; n != null; n = n.Parent) s *= new Vector2(n.scale.X, n.scale.Y);
            return s;
        }
    }
}
