using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Services;

namespace Voyalume.Templates;

/// <summary>
/// Places one screen's parts for the window's shape. The templates build the tall layout; a wide
/// window gets a second arrangement of the same nodes (same names, same jobs, other places and
/// sizes). Runs when the screen wakes and again whenever the window is resized, reading the
/// canvas's size in layout units, so a window dragged from tall to wide and back switches live.
/// </summary>
public abstract class ScreenLayout : Component
{
    /// <summary>
    /// Width over height from which a window counts as wide. Between square and this the tall
    /// layout still fits with room to spare; from here on a tall column would leave most of the
    /// window empty.
    /// </summary>
    public const float WideAspect = 1.2f;

    /// <summary>Room kept clear at the window's bottom edge for the advertisement banner.</summary>
    public const float BannerRoom = HouseAdsLayer.BannerHeight;

    readonly Dictionary<Node, Placement> tall = new();
    // Only the scales this layout set itself go back: others belong to the screen's animations.
    readonly HashSet<Node> scaled = new();

    /// <summary>True when the last arrangement was the wide one.</summary>
    public bool IsWide { get; private set; }

    public static bool IsWideCanvas(Vector2 canvas) => canvas.Y > 0 && canvas.X >= canvas.Y * WideAspect;

    protected override void Awake()
    {
        Scene.ScreenResized += OnResized;
        Relayout();
    }

    protected override void OnDestroy()
    {
        if (Node.Scene != null) Node.Scene.ScreenResized -= OnResized;
    }

    void OnResized(Vector2 _)
    {
        if (!IsDestroyed) Relayout();
    }

    /// <summary>Arranges the screen for the canvas as it is now.</summary>
    public void Relayout()
    {
        // The canvas, not the event's argument: the canvas rule may re-apply the scaler inside
        // the same resize, and only the canvas knows the size it settled on.
        var canvas = Scene.Canvas.Size;
        IsWide = WantsWide(canvas);
        Arrange(canvas, IsWide);
    }

    /// <summary>Whether this screen takes its wide arrangement on the canvas; by the window's shape unless it knows better.</summary>
    protected virtual bool WantsWide(Vector2 canvas) => IsWideCanvas(canvas);

    /// <summary>Puts every part in place; called with the canvas size in layout units.</summary>
    protected abstract void Arrange(Vector2 canvas, bool wide);

    /// <summary>
    /// Puts the node back where the template put it. The template's placement is remembered the
    /// first time a node is kept or moved, so the tall layout is exactly the template's.
    /// </summary>
    protected void Restore(Node? node)
    {
        if (node == null) return;
        Remember(node);
        tall[node].ApplyTo(node, scaled.Contains(node));
    }

    /// <summary>Sets a node's scale for this arrangement; the tall layout gives it its template scale back.</summary>
    protected void SetScale(Node? node, float scale)
    {
        if (node == null) return;
        Remember(node);
        scaled.Add(node);
        node.UniformScale = scale;
    }

    /// <summary>Remembers the template's placement before the node is moved for the first time.</summary>
    protected void Remember(Node? node)
    {
        if (node != null && !tall.ContainsKey(node)) tall[node] = Placement.Of(node);
    }

    /// <summary>The template's size of a node (its size when first remembered).</summary>
    protected Vector2 TallSize(Node node)
    {
        Remember(node);
        return tall[node].SizeDelta;
    }

    /// <summary>The template's scale of a node.</summary>
    protected float TallScale(Node node)
    {
        Remember(node);
        return tall[node].Scale;
    }

    /// <summary>The template's anchored position of a node.</summary>
    protected Vector2 TallPosition(Node node)
    {
        Remember(node);
        return tall[node].AnchoredPosition;
    }

    /// <summary>Pins the node at a point of its parent with a size and an offset, after remembering where it was.</summary>
    protected void Place(Node? node, float ax, float ay, float width, float height, float x, float y)
    {
        if (node == null) return;
        Remember(node);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.Place(ax, ay, width, height, x, y);
    }

    /// <summary>Centres the node on (x, y) from the parent's centre, keeping its size.</summary>
    protected void MoveTo(Node? node, float x, float y)
    {
        if (node == null) return;
        Remember(node);
        var size = tall[node].SizeDelta;
        Place(node, 0.5f, 0.5f, size.X, size.Y, x, y);
    }

    /// <summary>
    /// Sizes a full-window picture to cover the canvas without stretching it: the picture keeps
    /// its shape, grows until both sides are covered, and is cut evenly at the two overhanging edges.
    /// </summary>
    protected void Cover(Node? node, Vector2 canvas, bool wide)
    {
        if (node == null) return;
        var picture = node.Image?.Picture;
        covered = (node, picture);
        if (!wide || picture == null || picture.Width <= 0 || picture.Height <= 0)
        {
            Restore(node);
            return;
        }
        float aspect = picture.Width / (float)picture.Height;
        float w = canvas.X, h = w / aspect;
        if (h < canvas.Y) { h = canvas.Y; w = h * aspect; }
        Place(node, 0.5f, 0.5f, w, h, 0, 0);
    }

    (Node? Node, Picture? Picture) covered;

    protected override void Update()
    {
        // A screen may be given its background after it woke: cover the window with the new one.
        var (node, picture) = covered;
        if (node != null && !ReferenceEquals(node.Image?.Picture, picture)) Relayout();
    }

    readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta, float Scale)
    {
        public static Placement Of(Node n) => new(n.AnchorMin, n.AnchorMax, n.Pivot, n.AnchoredPosition, n.SizeDelta, n.UniformScale);

        public void ApplyTo(Node n, bool withScale)
        {
            n.AnchorMin = AnchorMin;
            n.AnchorMax = AnchorMax;
            n.Pivot = Pivot;
            n.SizeDelta = SizeDelta;
            n.AnchoredPosition = AnchoredPosition;
            if (withScale) n.UniformScale = Scale;
        }
    }
}
