using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Draws the node tree in sibling order (later siblings on top): images tinted and transformed,
/// interface art painted at its on-screen size, text, drop shadows, group alpha multiplied down,
/// children of clipping nodes cut by a scissor rectangle. Every node is placed through
/// <see cref="ScreenMapping.NodeToScreen"/>, the transform the mouse is mapped back through.
/// Layers of the canvas hidden under an opaque full-window layer (the map under the splash) are
/// not drawn: from the second frame on, their text, pictures and art are made ready a few at a
/// time instead, so they show complete when the layer on top goes. The quads of a frame are
/// gathered first and drawn by <see cref="FrameQuads"/>, which keeps the frames' unchanging start.
/// </summary>
sealed class NodeRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly Texture2D white;
    readonly TextureStore textures;
    readonly SpriteCache sprites;
    readonly TextDrawer text;
    readonly ILog log;
    readonly HashSet<string> unknownArt = new();
    readonly FrameQuads frame;
    readonly OpaqueCover cover = new();
    readonly ShadowCache shadows;
    bool makeShadows = true;
    readonly bool bakedShadowsOff = Environment.GetEnvironmentVariable(FiveTapShadowsVariable) == "1";

    /// <summary>Set to 1, every drop shadow is drawn as its five copies (to compare the two).</summary>
    public const string FiveTapShadowsVariable = "VOYALUME_FIVE_TAP_SHADOWS";
    Scene scene = null!;
    bool waitForArt;
    long frames;
    XRect? clip;

    public NodeRenderer(GraphicsDevice device, ILog log, Lazy<(FontSystem Bold, FontSystem Regular)> fonts)
    {
        this.device = device;
        this.log = log;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XColor.White]);
        textures = new TextureStore(device);
        sprites = new SpriteCache(device, log);
        text = new TextDrawer(fonts);
        frame = new FrameQuads(device);
        shadows = new ShadowCache(device);
    }

    /// <summary>True when art finished painting in the background and the window should draw again.</summary>
    public bool HasFreshArt => sprites.HasFreshArt;

    public bool ArtBusy => sprites.Busy;

    /// <summary>True when a text drawn in the last frame waits to be rasterised at its resting size.</summary>
    public bool TextSettling => text.Settling;

    /// <summary>
    /// True when the last frame drew a piece of art from another size while its own size was still
    /// changing: its own size is painted once it has held for a draw, so one more frame must be
    /// drawn, or an icon of a dialog that has just sprung open stays blurred until something moves.
    /// </summary>
    public bool ArtSettling { get; private set; }

    public int TextureCount => textures.Count;

    /// <summary>What the renderer holds now, in one line for the log: art, picture textures, glyph atlases.</summary>
    public string MemoryLine()
    {
        int atlases = text.AtlasCount;
        return $"art {sprites.Count} pieces {sprites.Bytes / 1048576.0:0.0} MB, picture textures {textures.Count} {textures.Bytes / 1048576.0:0.0} MB, "
            + $"shadows {shadows.Count} {shadows.Bytes / 1048576.0:0.0} MB, glyph atlases {atlases} ({atlases * (long)TextDrawer.AtlasSide * TextDrawer.AtlasSide * 4 / 1048576.0:0.0} MB)";
    }

    /// <summary>What the last drawn frame sent to the batch (for --frame-log).</summary>
    public DrawCounts Counts => counts;

    DrawCounts counts;

    /// <summary>Bytes of the picture kept of the frames' unchanging start (see <see cref="FrameQuads"/>).</summary>
    public long KeptFrameBytes => frame.KeptBytes;

    /// <summary>Lets go of the picture kept of the frames' unchanging start: nothing is moving.</summary>
    public void ReleaseKeptFrame()
    {
        frame.Release();
        shadows.Release();
    }

    /// <summary>
    /// True when the last <see cref="Draw"/> found the frame the same as the one before it and
    /// drew nothing: the window still shows it, so there is nothing to present.
    /// </summary>
    public bool Unchanged => frame.Unchanged;

    /// <summary>
    /// Draws the whole scene over black. With <paramref name="completeArt"/> missing art is
    /// painted at once (screenshots). Unless <paramref name="mustDraw"/>, a frame the same as the
    /// last one is not drawn again (see <see cref="Unchanged"/>). A <paramref name="still"/> frame
    /// is one of the few drawn at rest (after a tidy): it makes no shadow pictures, which would
    /// only be held while nothing moves.
    /// </summary>
    public void Draw(Scene s, bool completeArt, bool mustDraw = true, bool still = false)
    {
        scene = s;
        makeShadows = !still;
        waitForArt = completeArt;
        int uploads = TextureStore.Uploaded.Count;
        long uploadPixels = TextureStore.Uploaded.Pixels, uploadTicks = TextureStore.Uploaded.Ticks;
        textures.Collect();
        textures.UploadPrepared();
        sprites.BeginFrame();
        if (sprites.OverBudget)
        {
            MarkArtToKeep(s);
            sprites.Trim(keepArt);
        }
        text.BeginFrame();
        shadows.BeginFrame();
        clip = null;
        counts = default;
        ArtSettling = false;
        frame.BeginFrame();
        var vp = device.PresentationParameters;
        int first = cover.FirstDrawn(s.Canvas, ScreenMapping.CanvasToScreen(s), vp.BackBufferWidth, vp.BackBufferHeight);
        if (first == 0) DrawNode(s.Canvas, 1f);
        else DrawCovered(s.Canvas, first);
        FocusRing.Draw(frame, white, s);
        frame.Present(batch, mustDraw);
        counts.Quads = frame.Count;
        counts.TextureSwitches = frame.TextureSwitches;
        counts.Batches = frame.Batches;
        counts.FromKept = frame.FromKept;
        counts.ShadowsMade = shadows.Made;
        counts.Uploads = TextureStore.Uploaded.Count - uploads;
        counts.UploadPixels = TextureStore.Uploaded.Pixels - uploadPixels;
        counts.UploadMs = (TextureStore.Uploaded.Ticks - uploadTicks) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        frames++;
    }

    /// <summary>Draws the canvas from its child <paramref name="first"/> on; what lies beneath is only made ready.</summary>
    void DrawCovered(Node canvas, int first)
    {
        // The first frame shows as soon as it can: the hidden layers wait for the next ones.
        if (frames > 0)
            for (int i = 0; i < first; i++) PrepareAhead(canvas.GetChild(i), withArt: true);
        float alpha = canvas.GroupAlpha;
        for (int i = first; i < canvas.ChildCount; i++) DrawNode(canvas.GetChild(i), alpha);
    }

    void DrawNode(Node n, float parentAlpha)
    {
        if (!n.ActiveSelf || n.IsDestroyed) return;
        float alpha = parentAlpha * n.GroupAlpha;
        if (alpha <= 0.002f)
        {
            // A screen waiting to fade in: get its pictures, text and art ready while it is still
            // invisible. It zooms as it arrives and comes to rest at its own scale 1, so its art
            // is asked at that size: drawn scaled while the zoom lasts, exact once it rests.
            PrepareAhead(n, withArt: true, unzoom: RestingUnzoom(n));
            return;
        }
        var m = ScreenMapping.NodeToScreen(n, scene);
        if (n.Image != null) DrawImage(n, n.Image, m, alpha);
        if (n.Text != null) DrawText(n, n.Text, m, alpha);
        if (n.ChildCount == 0) return;

        if (!n.ClipChildren)
        {
            for (int i = 0; i < n.ChildCount; i++) DrawNode(n.GetChild(i), alpha);
            return;
        }
        var outer = clip;
        var box = ScreenBox(n, m);
        var inner = outer is { } o ? XRect.Intersect(o, box) : box;
        if (inner.Width <= 0 || inner.Height <= 0) return;
        clip = inner;
        frame.SetClip(clip);
        for (int i = 0; i < n.ChildCount; i++) DrawNode(n.GetChild(i), alpha);
        clip = outer;
        frame.SetClip(clip);
    }

    sealed class LastSize
    {
        // The size asked in the last draw, and the last size asked twice running (where it rests).
        public float W, H, RestW, RestH;
    }

    readonly System.Runtime.CompilerServices.ConditionalWeakTable<ImagePart, LastSize> artSizes = new();

    /// <summary>True when a piece of art is asked at the size it was asked at in the previous draw.</summary>
    bool SizeResting(ImagePart image, float w, float h)
    {
        if (!artSizes.TryGetValue(image, out var last))
        {
            artSizes.Add(image, new LastSize { W = w, H = h, RestW = w, RestH = h });
            return true;
        }
        bool resting = MathF.Abs(last.W - w) < 1e-3f && MathF.Abs(last.H - h) < 1e-3f;
        last.W = w;
        last.H = h;
        // A dialog shrinking away rests at nothing: the size it rested at open is the one to keep.
        if (resting && w >= 0.5f && h >= 0.5f) { last.RestW = w; last.RestH = h; }
        return resting;
    }

    /// <summary>
    /// Gets a hidden subtree ready to show: pictures' textures, text's glyphs and, with
    /// <paramref name="withArt"/>, its interface art at the size it is laid out at (a layer under
    /// an opaque cover is at rest; a screen fading in may still be zooming, and asks when drawn).
    /// </summary>
    void PrepareAhead(Node n, bool withArt, float unzoom = 1f)
    {
        if (!n.ActiveSelf || n.IsDestroyed) return;
        if (n.Image is { } image)
        {
            if (image.Picture is { IsReleased: false, HostTexture: null } picture)
                textures.Prepare(picture, DrawnScale(n, picture, ScreenMapping.NodeToScreen(n, scene)));
            else if (withArt && image.Sprite is { } sprite && image.Picture == null)
                RequestArt(n, image, sprite, ScreenMapping.NodeToScreen(n, scene), unzoom);
        }
        if (n.Text != null) text.Prewarm(frame, n, n.Text, ScreenMapping.NodeToScreen(n, scene));
        for (int i = 0; i < n.ChildCount; i++) PrepareAhead(n.GetChild(i), withArt, unzoom);
    }

    /// <summary>
    /// What turns an invisible node's drawn size into the size it rests at: the inverse of its own
    /// uniform scale (a screen placed away at 1.3 to arrive at 1, a dialog about to spring open).
    /// A node squashed to almost nothing, or scaled unevenly, is asked as it is.
    /// </summary>
    static float RestingUnzoom(Node n)
    {
        var k = n.Scale;
        if (k.X < 0.25f || MathF.Abs(k.X - k.Y) > 1e-4f) return 1f;
        return 1f / k.X;
    }

    void RequestArt(Node n, ImagePart image, Sprite sprite, Matrix3x2 m, float unzoom = 1f)
    {
        var painter = sprite.Name.StartsWith(HostArt.Prefix, StringComparison.Ordinal) ? HostArt.Instance : scene.Services.Art;
        if (painter == null || !painter.Knows(sprite.Name)) return;
        var (min, max) = n.LocalRect;
        if (max.X <= min.X || max.Y <= min.Y) return;
        float w = (max.X - min.X) * new Vector2(m.M11, m.M12).Length() * unzoom, h = (max.Y - min.Y) * new Vector2(m.M21, m.M22).Length() * unzoom;
        sprites.Get(sprite.Name, (int)MathF.Round(w), (int)MathF.Round(h), painter, waitForExact: false, SizeResting(image, w, h));
    }

    readonly HashSet<SpriteCache.Key> keepArt = new();

    /// <summary>
    /// Gives back the art nothing will draw as it is: sizes painted on the way through a zoom, art
    /// of screens gone. What stays is the art of every node still in the scene at the size it last
    /// rested at (a screen put away for the way back, a closed dialog) and what the last frame drew.
    /// Returns the bytes freed.
    /// </summary>
    public long TidyArt(Scene s)
    {
        MarkArtToKeep(s);
        long freed = sprites.Sweep(keepArt);
        keepArt.Clear();
        return freed;
    }

    void MarkArtToKeep(Scene s)
    {
        keepArt.Clear();
        MarkArt(s.Canvas);
    }

    void MarkArt(Node n)
    {
        if (n.IsDestroyed) return;
        if (n.Image is { Picture: null, Sprite: { } sprite } image && artSizes.TryGetValue(image, out var size))
            keepArt.Add(ArtKey(sprite.Name, size.RestW, size.RestH));
        for (int i = 0; i < n.ChildCount; i++) MarkArt(n.GetChild(i));
    }

    // The key the sprite cache files a size under (see DrawImage and SpriteCache.Get).
    static SpriteCache.Key ArtKey(string name, float w, float h) =>
        new(name, Math.Min((int)MathF.Round(w), 4096), Math.Min((int)MathF.Round(h), 4096));

    /// <summary>Screen pixels per picture pixel, the smaller of the two directions, as the node's rectangle draws it.</summary>
    static float DrawnScale(Node n, Picture picture, Matrix3x2 m)
    {
        var (min, max) = n.LocalRect;
        float w = (max.X - min.X) * new Vector2(m.M11, m.M12).Length(), h = (max.Y - min.Y) * new Vector2(m.M21, m.M22).Length();
        return MathF.Min(w / picture.Width, h / picture.Height);
    }

    /// <summary>The window-pixel box around a node's rectangle, clamped to the back buffer.</summary>
    XRect ScreenBox(Node n, Matrix3x2 m)
    {
        var (min, max) = n.LocalRect;
        Span<Vector2> c = [Vector2.Transform(min, m), Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(new Vector2(max.X, min.Y), m)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        var vp = device.PresentationParameters;
        int ix0 = Math.Clamp((int)MathF.Floor(x0), 0, vp.BackBufferWidth), iy0 = Math.Clamp((int)MathF.Floor(y0), 0, vp.BackBufferHeight);
        int ix1 = Math.Clamp((int)MathF.Ceiling(x1), 0, vp.BackBufferWidth), iy1 = Math.Clamp((int)MathF.Ceiling(y1), 0, vp.BackBufferHeight);
        return new XRect(ix0, iy0, ix1 - ix0, iy1 - iy0);
    }

    static XColor Premultiplied(Color c, float alpha)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    void DrawImage(Node n, ImagePart image, Matrix3x2 m, float alpha)
    {
        var tint = Premultiplied(image.Color, alpha);
        if (tint.A == 0 && (n.Shadow is not { Enabled: true })) return;
        var (min, max) = n.LocalRect;
        if (max.X <= min.X || max.Y <= min.Y) return;
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);

        Texture2D? tex;
        bool exactPixels = false;
        if (image.Picture is { IsReleased: false } picture)
        {
            tex = textures.Get(picture, DrawnScale(n, picture, m));
        }
        else if (image.Sprite is { } sprite)
        {
            var painter = sprite.Name.StartsWith(HostArt.Prefix, StringComparison.Ordinal) ? HostArt.Instance : scene.Services.Art;
            if (painter == null || !painter.Knows(sprite.Name))
            {
                if (unknownArt.Add(sprite.Name)) log.Error($"no painter knows the art '{sprite.Name}'");
                return;
            }
            int w = (int)MathF.Round((max.X - min.X) * ex.Length());
            int h = (int)MathF.Round((max.Y - min.Y) * ey.Length());
            bool resting = SizeResting(image, (max.X - min.X) * ex.Length(), (max.Y - min.Y) * ey.Length());
            tex = sprites.Get(sprite.Name, w, h, painter, waitForArt, resting);
            if (tex == null)
            {
                if (tint.A > 0 && w > 0 && h > 0) counts.ArtMissing++;
                return;
            }
            exactPixels = tex.Width == w && tex.Height == h;
            if (!exactPixels)
            {
                counts.ArtStandIns++;
                if (!resting) ArtSettling = true;
            }
        }
        else if (image.Picture != null)
        {
            return; // a released picture draws nothing
        }
        else
        {
            tex = white;
        }

        // The destination inside the node's rectangle: fitted for PreserveAspect, cut for FillAmount.
        var dmin = min;
        var dmax = max;
        if (image.PreserveAspect && tex != white)
        {
            float rw = max.X - min.X, rh = max.Y - min.Y;
            float k = MathF.Min(rw / tex.Width, rh / tex.Height);
            var size = new Vector2(tex.Width * k, tex.Height * k);
            var centre = (min + max) / 2;
            dmin = centre - size / 2;
            dmax = centre + size / 2;
        }
        float fill = image.FillAmount;
        if (fill <= 0f) return;
        var source = new XRect(0, 0, tex.Width, tex.Height);
        if (fill < 1f)
        {
            dmax.X = dmin.X + (dmax.X - dmin.X) * fill;
            source.Width = Math.Max(1, (int)MathF.Round(tex.Width * fill));
            exactPixels = false;
        }

        float rotation = MathF.Atan2(ex.Y, ex.X);
        // Screen-down should be the x axis turned a quarter clockwise; otherwise the node is mirrored.
        var down = -ey;
        bool mirrored = Vector2.Dot(down, new Vector2(-ex.Y, ex.X)) < 0;
        var corner = mirrored ? new Vector2(dmin.X, dmin.Y) : new Vector2(dmin.X, dmax.Y);
        var pos = Vector2.Transform(corner, m);
        var scale = new XVector2((dmax.X - dmin.X) * ex.Length() / source.Width, (dmax.Y - dmin.Y) * ey.Length() / source.Height);
        bool upright = MathF.Abs(rotation) < 1e-3f && !mirrored;
        if (exactPixels && upright)
        {
            pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
            scale = XVector2.One;
        }
        var effects = mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None;

        if (n.Shadow is { Enabled: true } shadow)
        {
            float shadowAlpha = alpha * (tex == white ? 1f : image.Color.A);
            var off = ex * shadow.Offset.X + ey * shadow.Offset.Y;
            // One quad from the shape's baked shadow where it can stand for the five copies: an
            // upright shape drawn whole (a plain rectangle's copies are cheap as they are).
            var baked = upright && tex != white && fill >= 1f && !bakedShadowsOff
                ? shadows.Get(batch, tex, Premultiplied(shadow.Color, 1f), makeShadows) : null;
            if (baked != null)
            {
                float strength = ShadowCache.Strength(Math.Clamp(shadow.Color.A * shadowAlpha, 0f, 1f), Math.Clamp(shadow.Color.A, 0f, 1f));
                var shadowCorner = new XVector2(pos.X + off.X - ShadowCache.Padding * scale.X, pos.Y + off.Y - ShadowCache.Padding * scale.Y);
                frame.Add(baked, shadowCorner, null, new XColor(strength, strength, strength, strength), rotation, scale, SpriteEffects.None, 0);
            }
            else
            {
                var sc = Premultiplied(shadow.Color, shadowAlpha);
                foreach (var (dx, dy, k) in TextDrawer.ShadowTaps)
                    frame.Add(tex, new XVector2(pos.X + off.X + dx, pos.Y + off.Y + dy), source, sc * k, rotation, scale, effects, 0);
            }
        }
        if (tint.A > 0) frame.Add(tex, new XVector2(pos.X, pos.Y), source, tint, rotation, scale, effects, 0);
    }

    void DrawText(Node n, TextPart t, Matrix3x2 m, float alpha)
    {
        var color = Premultiplied(t.Color, alpha);
        if (color.A == 0) return;
        XColor? outline = t.Outline is { } o ? Premultiplied(o, alpha) : null;
        XColor? shadow = null;
        var offsetPx = Vector2.Zero;
        // Text without an image carries the node's shadow itself.
        if (n.Shadow is { Enabled: true } s && n.Image == null)
        {
            shadow = Premultiplied(s.Color, alpha);
            offsetPx = new Vector2(m.M11, m.M12) * s.Offset.X + new Vector2(m.M21, m.M22) * s.Offset.Y;
        }
        var (draws, glyphs) = text.Draw(frame, n, t, m, color, outline, shadow, offsetPx);
        counts.Texts += draws;
        counts.Glyphs += glyphs;
    }

    public void Dispose()
    {
        shadows.Dispose();
        sprites.Dispose();
        textures.Dispose();
        text.Dispose();
        frame.Dispose();
        white.Dispose();
        batch.Dispose();
    }
}
