using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Finds the topmost child of the canvas that hides the whole window behind opaque colour at full
/// alpha, so that nothing drawn before it needs drawing: the splash on top of the map, a screen
/// with an opaque backdrop. A layer counts when its own rectangle is an opaque colour covering the
/// window, or when opaque colour rectangles a few levels inside it (the bands of a gradient) cover
/// the window between them without a gap. Only upright rectangles of plain colour count (art and
/// pictures may have transparent pixels), and only where no group alpha below 1 lies on the way
/// down from the canvas. The search looks at a bounded number of nodes per layer, so a deep screen
/// costs a few microseconds to reject.
/// </summary>
sealed class OpaqueCover
{
    /// <summary>Levels below a canvas child searched for opaque rectangles (layer, its background, the bands).</summary>
    public const int MaxDepth = 3;

    /// <summary>Nodes looked at per canvas child, at most.</summary>
    public const int MaxNodes = 160;

    // Plain arrays and hand-written sorts: the first frame uses this at once, and generic
    // collections of our own structs would be compiled just in time on that frame.
    float[] x0 = new float[128], y0 = new float[128], x1 = new float[128], y1 = new float[128];
    float[] edges = new float[258];
    float[] spanStart = new float[128], spanEnd = new float[128];
    int boxCount;
    int visited;

    /// <summary>
    /// The index of the topmost canvas child that covers a window of the given size, or 0 when
    /// none does (everything is drawn). <paramref name="canvasToScreen"/> maps canvas units to
    /// window pixels.
    /// </summary>
    public int FirstDrawn(Node canvas, Matrix3x2 canvasToScreen, float width, float height)
    {
        if (!canvas.ActiveSelf || canvas.IsDestroyed || canvas.GroupAlpha < 1f) return 0;
        for (int i = canvas.ChildCount - 1; i > 0; i--)
            if (Covers(canvas.GetChild(i), canvasToScreen, width, height)) return i;
        return 0;
    }

    bool Covers(Node layer, Matrix3x2 canvasToScreen, float width, float height)
    {
        if (!layer.ActiveSelf || layer.IsDestroyed) return false;
        boxCount = 0;
        visited = 0;
        Collect(layer, canvasToScreen, 0);
        for (int i = 0; i < boxCount; i++)
            if (x0[i] <= 0 && y0[i] <= 0 && x1[i] >= width && y1[i] >= height) return true;
        return boxCount > 1 && UnionCovers(width, height);
    }

    /// <summary>Gathers the window boxes of opaque upright colour rectangles under a node.</summary>
    void Collect(Node n, Matrix3x2 canvasToScreen, int depth)
    {
        if (++visited > MaxNodes || !n.ActiveSelf || n.IsDestroyed || n.GroupAlpha < 1f) return;
        if (n.Image is { Picture: null, Sprite: null } image && image.Color.A >= 1f && image.FillAmount >= 1f)
            AddBox(n, canvasToScreen);
        // Children of a clipping node may be cut short: their boxes would promise too much.
        if (depth >= MaxDepth || n.ClipChildren) return;
        for (int i = 0; i < n.ChildCount && visited <= MaxNodes; i++) Collect(n.GetChild(i), canvasToScreen, depth + 1);
    }

    void AddBox(Node n, Matrix3x2 canvasToScreen)
    {
        var m = n.WorldMatrix * canvasToScreen;
        // Upright only: a turned rectangle does not fill its bounding box.
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f) return;
        var (min, max) = n.LocalRect;
        if (max.X <= min.X || max.Y <= min.Y) return;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        if (boxCount == x0.Length)
        {
            Array.Resize(ref x0, boxCount * 2); Array.Resize(ref y0, boxCount * 2);
            Array.Resize(ref x1, boxCount * 2); Array.Resize(ref y1, boxCount * 2);
            Array.Resize(ref spanStart, boxCount * 2); Array.Resize(ref spanEnd, boxCount * 2);
            Array.Resize(ref edges, boxCount * 4 + 2);
        }
        x0[boxCount] = MathF.Min(a.X, b.X);
        y0[boxCount] = MathF.Min(a.Y, b.Y);
        x1[boxCount] = MathF.Max(a.X, b.X);
        y1[boxCount] = MathF.Max(a.Y, b.Y);
        boxCount++;
    }

    /// <summary>
    /// True when the gathered boxes leave no gap in the window: every horizontal slab between two
    /// consecutive box edges is spanned from left to right by the boxes crossing it.
    /// </summary>
    bool UnionCovers(float width, float height)
    {
        int edgeCount = 0;
        edges[edgeCount++] = 0;
        edges[edgeCount++] = height;
        for (int i = 0; i < boxCount; i++)
        {
            if (y0[i] > 0 && y0[i] < height) edges[edgeCount++] = y0[i];
            if (y1[i] > 0 && y1[i] < height) edges[edgeCount++] = y1[i];
        }
        InsertionSort(edges, null, edgeCount);
        for (int e = 0; e + 1 < edgeCount; e++)
        {
            float top = edges[e], bottom = edges[e + 1];
            if (bottom <= top) continue;
            int spans = 0;
            for (int i = 0; i < boxCount; i++)
                if (y0[i] <= top && y1[i] >= bottom)
                {
                    spanStart[spans] = x0[i];
                    spanEnd[spans] = x1[i];
                    spans++;
                }
            if (!SpansCover(spans, width)) return false;
        }
        return true;
    }

    bool SpansCover(int spans, float width)
    {
        InsertionSort(spanStart, spanEnd, spans);
        float reach = 0;
        for (int i = 0; i < spans; i++)
        {
            if (spanStart[i] > reach) return false;
            reach = MathF.Max(reach, spanEnd[i]);
            if (reach >= width) return true;
        }
        return false;
    }

    /// <summary>Sorts keys[0..count) ascending, moving <paramref name="values"/> along (the lists are short and nearly sorted).</summary>
    static void InsertionSort(float[] keys, float[]? values, int count)
    {
        for (int i = 1; i < count; i++)
        {
            float k = keys[i], v = values?[i] ?? 0;
            int j = i - 1;
            for (; j >= 0 && keys[j] > k; j--)
            {
                keys[j + 1] = keys[j];
                if (values != null) values[j + 1] = values[j];
            }
            keys[j + 1] = k;
            if (values != null) values[j + 1] = v;
        }
    }
}
