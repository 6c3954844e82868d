using System.Text.Json;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Hosting;

/// <summary>The node tree as JSON: names, active flags, group alpha, scale, position, bounds on the canvas, texts.</summary>
public static class NodeDump
{
    public static string ToJson(Node root)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            Write(w, root);
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    static void Write(Utf8JsonWriter w, Node n)
    {
        w.WriteStartObject();
        w.WriteString("name", n.Name);
        w.WriteBoolean("active", n.ActiveSelf);
        w.WriteBoolean("activeInHierarchy", n.ActiveInHierarchy);
        w.WriteNumber("alpha", Math.Round(n.GroupAlpha, 4));
        w.WriteNumber("scale", Math.Round(n.Scale.X, 4));
        var p = n.LocalPosition;
        w.WriteStartArray("position");
        w.WriteNumberValue(Math.Round(p.X, 2));
        w.WriteNumberValue(Math.Round(p.Y, 2));
        w.WriteEndArray();
        // Where the node's rectangle lies on the canvas (x, y of the lower-left and upper-right
        // corners, y up), so that a tool outside the game can point at it.
        var (min, max) = n.LocalRect;
        var m = n.WorldMatrix;
        Span<System.Numerics.Vector2> corners = [min, max, new(min.X, max.Y), new(max.X, min.Y)];
        var lo = new System.Numerics.Vector2(float.MaxValue);
        var hi = new System.Numerics.Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var q = System.Numerics.Vector2.Transform(corner, m);
            lo = System.Numerics.Vector2.Min(lo, q);
            hi = System.Numerics.Vector2.Max(hi, q);
        }
        w.WriteStartArray("bounds");
        w.WriteNumberValue(Math.Round(lo.X, 1));
        w.WriteNumberValue(Math.Round(lo.Y, 1));
        w.WriteNumberValue(Math.Round(hi.X, 1));
        w.WriteNumberValue(Math.Round(hi.Y, 1));
        w.WriteEndArray();
        if (n.Text != null) w.WriteString("text", n.Text.Value);
        if (n.Image?.Sprite != null) w.WriteString("sprite", n.Image.Sprite.Name);
        if (n.ChildCount > 0)
        {
            w.WriteStartArray("children");
            foreach (var c in n.Children) Write(w, c);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }
}
