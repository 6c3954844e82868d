using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// A drop shadow is the shape's own texture drawn five times, a pixel apart, in the shadow's
/// colour (<see cref="TextDrawer.ShadowTaps"/>): soft at the edge, and for a card half a window
/// large, five times its pixels blended on every frame that moves. Here the five copies are
/// drawn once into a picture a pixel larger on each side, which the frame then draws as one
/// quad. At rest (the shape at its own pixel size) that is the same pixels, within the rounding
/// of one blend against five; while a screen zooms the five copies stand a zoomed pixel apart
/// rather than one, a shadow a third of a pixel softer at most. A shadow fading with its screen
/// is drawn with the strength that five copies at that alpha would reach inside the shape (see
/// <see cref="Strength"/>), so the faded shadow is as dark as before, not only proportionally.
/// </summary>
sealed class ShadowCache : IDisposable
{
    /// <summary>How far the taps reach past the shape, in its own pixels.</summary>
    public const int Padding = 1;

    /// <summary>Draws after which a shadow nothing drew is let go.</summary>
    const long UnusedDraws = 120;

    /// <summary>The largest shape side baked; larger ones keep their five copies.</summary>
    const int MaxSide = 4096;

    sealed class Entry
    {
        public required RenderTarget2D Picture;
        public required Texture2D Source;
        public long LastUsed;
    }

    readonly GraphicsDevice device;
    readonly Dictionary<(Texture2D Source, uint Colour), Entry> entries = new();
    readonly List<(Texture2D, uint)> gone = new();
    long draw;

    public ShadowCache(GraphicsDevice device) => this.device = device;

    /// <summary>Bytes held by the shadow pictures.</summary>
    public long Bytes { get; private set; }

    public int Count => entries.Count;

    /// <summary>Shadow pictures made since the last <see cref="BeginFrame"/>.</summary>
    public int Made { get; private set; }

    /// <summary>Once per drawn frame: shadows of textures gone, or unused for a while, are let go.</summary>
    public void BeginFrame()
    {
        draw++;
        Made = 0;
        if (entries.Count == 0) return;
        foreach (var (key, e) in entries)
            if (e.Source.IsDisposed || draw - e.LastUsed > UnusedDraws) gone.Add(key);
        foreach (var key in gone) Drop(key);
        gone.Clear();
    }

    /// <summary>
    /// The shadow picture of <paramref name="source"/> in <paramref name="colour"/> (premultiplied,
    /// at full strength), made on first use unless <paramref name="make"/> is false; null when
    /// there is none, or the shape is too large to keep.
    /// </summary>
    public Texture2D? Get(SpriteBatch batch, Texture2D source, XColor colour, bool make = true)
    {
        if (source.IsDisposed || source.Width > MaxSide || source.Height > MaxSide) return null;
        var key = (source, colour.PackedValue);
        if (entries.TryGetValue(key, out var e))
        {
            e.LastUsed = draw;
            return e.Picture;
        }
        if (!make) return null;
        var picture = new RenderTarget2D(device, source.Width + 2 * Padding, source.Height + 2 * Padding, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(picture);
        device.Clear(XColor.Transparent);
        // The taps in the order and weights the window would blend them, on whole pixels.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (dx, dy, k) in TextDrawer.ShadowTaps)
            batch.Draw(source, new XVector2(Padding + dx, Padding + dy), colour * k);
        batch.End();
        device.SetRenderTarget(null);
        entries[key] = new Entry { Picture = picture, Source = source, LastUsed = draw };
        Bytes += 4L * picture.Width * picture.Height;
        Made++;
        return picture;
    }

    /// <summary>
    /// The tint strength (0–1) at which the baked shadow of a shape in a colour of alpha
    /// <paramref name="baked"/> shows as its five copies at alpha <paramref name="now"/> do where
    /// the shape is solid: five blends do not scale with alpha, one does.
    /// </summary>
    public static float Strength(float now, float baked)
    {
        if (now >= baked) return 1f;
        if (now <= 0f || baked <= 0f) return 0f;
        return Math.Clamp(Reach(now) / Reach(baked), 0f, 1f);
    }

    /// <summary>The alpha the five taps reach over a solid pixel, the shadow colour's alpha being <paramref name="a"/>.</summary>
    static float Reach(float a)
    {
        float clear = 1f;
        foreach (var (_, _, k) in TextDrawer.ShadowTaps) clear *= 1f - k * a;
        return 1f - clear;
    }

    /// <summary>Lets every shadow picture go (a rest: nothing is moving; they are made again when needed).</summary>
    public void Release()
    {
        foreach (var key in entries.Keys) gone.Add(key);
        foreach (var key in gone) Drop(key);
        gone.Clear();
    }

    void Drop((Texture2D, uint) key)
    {
        if (!entries.Remove(key, out var e)) return;
        Bytes -= 4L * e.Picture.Width * e.Picture.Height;
        e.Picture.Dispose();
    }

    public void Dispose() => Release();
}
