using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// A frame's quads, gathered before any is drawn, then drawn in order. Most frames repeat most of
/// the one before: the splash's sky stands still under a sliding tile, the map under the fading
/// splash, a board under the one tile that moves. The longest run at the start of a frame that
/// the frames before it began with too is kept in an off-screen picture of the window and drawn from
/// there, as one opaque copy, for as long as the frames keep beginning with it. The picture holds
/// what the window held after that run (it starts from the same black and takes the same quads in
/// the same order), so the window shows the same pixels either way; a software rasteriser is
/// spared most of a frame's blending.
///
/// A run that keeps breaking further on (a board whose tiles slide one after another, each
/// move a different one) would cost a whole frame's blending at every break. Once a second
/// break falls after the first, the part that held through both is kept apart too, as a base:
/// a new run is then made from a copy of the base and the few quads after it.
///
/// What moves often lies in the middle of a frame: one of the splash's tiles, with the other
/// tiles and the text after it. The quads that end the frame as they ended the last one are then
/// kept too, drawn over a copy of the kept run (the tail), while the quads in between touch none
/// of their pixels: those may then be drawn last, over the tail's picture, and the window shows
/// the same pixels.
/// </summary>
sealed class FrameQuads : IFontStashRenderer, IDisposable
{
    /// <summary>
    /// A run is kept once it covers this many windows' worth of pixels: copying the kept picture
    /// costs about one window, opaque and unblended.
    /// </summary>
    public const float KeepAfterWindows = 1.5f;

    /// <summary>Set to 1, every frame is drawn whole and nothing is kept (to compare the two).</summary>
    public const string WholeFramesVariable = "VOYALUME_WHOLE_FRAMES";

    readonly bool wholeFrames = Environment.GetEnvironmentVariable(WholeFramesVariable) == "1";

    struct Quad
    {
        public Texture2D Texture;
        public XVector2 Position, Scale;
        public XRect Source, Clip;
        public XColor Color;
        public float Rotation, Depth;
        public SpriteEffects Effects;
        public bool HasSource, Clipped;

        public readonly bool Same(in Quad o) =>
            ReferenceEquals(Texture, o.Texture) && Position == o.Position && Scale == o.Scale && Color == o.Color
            && Rotation == o.Rotation && Depth == o.Depth && Effects == o.Effects && HasSource == o.HasSource
            && (!HasSource || Source == o.Source) && Clipped == o.Clipped && (!Clipped || Clip == o.Clip);

        public readonly float Area
        {
            get
            {
                float w = HasSource ? Source.Width : Texture.Width, h = HasSource ? Source.Height : Texture.Height;
                return MathF.Abs(w * Scale.X * h * Scale.Y);
            }
        }
    }

    readonly GraphicsDevice device;
    readonly RasterizerState scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly RasterizerState scissorOff = new() { CullMode = CullMode.None };
    Quad[] quads = new Quad[1024], last = new Quad[1024], kept = new Quad[256];
    int count, lastCount, keptCount, lastWidth, lastHeight;
    // How many quads the last frame began with that the one before it began with too.
    int lastCommon;
    // Frames presented, and the one a kept run was last begun on.
    long frame, keptOn = long.MinValue / 2;
    // How far each of the two frame arrays has been written.
    int filled, lastFilled;
    RenderTarget2D? picture;
    // The base: the window after its first baseCount quads, which the last two breaks left alone.
    RenderTarget2D? basePicture;
    Quad[] baseQuads = new Quad[256];
    int baseCount;
    // Where the last kept run broke: how many of its quads the frame that broke it began with.
    int lastBreak = -1;
    // The tail: the kept run with the quads that end the frames drawn over it, while what moves
    // between the two stays clear of them; made over the kept run of version tailOn.
    RenderTarget2D? tailPicture;
    Quad[] tailQuads = new Quad[256];
    int tailCount;
    long keptVersion, tailOn;
    XRect? clip;
    Texture2D? lastTexture;

    public FrameQuads(GraphicsDevice device) => this.device = device;

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Quads gathered in this frame, texture changes between them, batches the last <see cref="Present"/> began.</summary>
    public int Count => count;
    public int TextureSwitches { get; private set; }
    public int Batches { get; private set; }

    /// <summary>Quads of the last presented frame drawn from the kept picture.</summary>
    public int FromKept { get; private set; }

    /// <summary>Bytes of the kept picture (0 when none is held).</summary>
    public long KeptBytes => (picture == null ? 0 : 4L * picture.Width * picture.Height)
        + (basePicture == null ? 0 : 4L * basePicture.Width * basePicture.Height)
        + (tailPicture == null ? 0 : 4L * tailPicture.Width * tailPicture.Height);

    /// <summary>
    /// A tail is kept once this many quads end the frames alike: the splash's other tiles and its
    /// text while one tile slides, a board's other tiles and its buttons.
    /// </summary>
    public const int KeepTailQuads = 8;

    /// <summary>Quad pairs compared at most to find that what moves stays clear of the tail.</summary>
    const long MaxTailChecks = 200_000;

    public void BeginFrame()
    {
        count = 0;
        clip = null;
        lastTexture = null;
        TextureSwitches = 0;
    }

    /// <summary>The scissor rectangle the quads gathered from now on are cut by (null: none).</summary>
    public void SetClip(XRect? rectangle) => clip = rectangle;

    public void Add(Texture2D texture, XVector2 position, XRect? source, XColor color, float rotation, XVector2 scale,
        SpriteEffects effects, float depth)
    {
        // Premultiplied blending leaves the window as it was under a quad of no colour at all
        // (text rasterised ahead draws so): it changes nothing and would only tell frames apart.
        if (color.PackedValue == 0) return;
        if (count == quads.Length) Array.Resize(ref quads, count * 2);
        if (count == filled) filled++;
        quads[count++] = new Quad
        {
            Texture = texture, Position = position, Scale = scale, Color = color, Rotation = rotation, Depth = depth,
            Effects = effects, HasSource = source.HasValue, Source = source ?? default, Clipped = clip.HasValue, Clip = clip ?? default,
        };
        if (!ReferenceEquals(texture, lastTexture)) { TextureSwitches++; lastTexture = texture; }
    }

    // Text: FontStashSharp hands over its glyphs here, as it would to a sprite batch.
    public void Draw(Texture2D texture, XVector2 pos, XRect? src, XColor color, float rotation, XVector2 scale, float depth) =>
        Add(texture, pos, src, color, rotation, scale, SpriteEffects.None, depth);

    /// <summary>True when the last <see cref="Present"/> drew nothing: its frame was the last one again.</summary>
    public bool Unchanged { get; private set; }

    /// <summary>
    /// Draws the gathered quads into the window (the back buffer, bound), from the kept picture
    /// as far as the frame begins with its run, and keeps a new or longer run when this frame
    /// began like the last one. Unless <paramref name="mustDraw"/>, a frame the same as the last
    /// one, in a window of the same size, is not drawn at all (<see cref="Unchanged"/>).
    /// </summary>
    public void Present(SpriteBatch batch, bool mustDraw = true)
    {
        Batches = 0;
        var pp = device.PresentationParameters;
        int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
        Unchanged = !mustDraw && width == lastWidth && height == lastHeight && count == lastCount && Common() == count;
        if (Unchanged)
        {
            FromKept = 0;
            lastCommon = count;
            EndFrame();
            return;
        }
        (lastWidth, lastHeight) = (width, height);
        float window = (float)width * height;
        if (picture != null && (picture.Width != width || picture.Height != height)) Release();
        if (basePicture != null && (basePicture.Width != width || basePicture.Height != height)) Release();

        int baseFrom = basePicture != null && baseCount <= count && Begins(quads, baseQuads, baseCount) ? baseCount : 0;
        if (basePicture != null && baseFrom == 0) ReleaseBase();
        int from = picture != null && keptCount <= count && Begins(quads, kept, keptCount) ? keptCount : 0;
        frame++;
        if (from == 0)
        {
            if (keptCount > 0 && !wholeFrames)
            {
                int brokeAt = Matching(kept, keptCount);
                if (basePicture == null && lastBreak >= 0)
                {
                    int held = Math.Min(brokeAt, lastBreak);
                    if (held > 0 && Area(0, held) >= KeepAfterWindows * window)
                    {
                        MakeBase(batch, held, width, height);
                        baseFrom = held;
                    }
                }
                lastBreak = brokeAt;
            }
            Forget();
        }
        // Lengthening a kept run costs nothing (its quads go to the picture instead of the
        // window). A new one costs the copy, worth it only over a large area; and after a kept
        // run broke on the frame after it was made, only for a run three frames have begun with,
        // or a run that changes every other frame would be made anew every frame.
        int common = Common();
        bool brokeYoung = from == 0 && frame - keptOn <= 1;
        int run = brokeYoung ? Math.Min(common, lastCommon) : common;
        if (!wholeFrames && run > from && (from > 0 || (baseFrom > 0 && run > baseFrom) || Area(0, run) >= KeepAfterWindows * window))
        {
            Keep(batch, from, run, width, height, baseFrom);
            from = run;
        }
        RenderTarget2D? under = from > 0 ? picture : null;
        if (from == 0 && baseFrom > 0)
        {
            under = basePicture;
            from = baseFrom;
        }
        // Quads [from, middleEnd) are drawn over the picture; a kept tail stands for the rest.
        int middleEnd = count;
        if (!wholeFrames && under != null && under == picture)
        {
            if (tailPicture != null && !(tailOn == keptVersion && tailCount <= count - from && Ends(tailQuads, tailCount)
                && StaysClear(from, count - tailCount)))
                ReleaseTail();
            if (tailPicture == null)
            {
                int tail = CommonTail(from);
                if (tail >= KeepTailQuads && StaysClear(from, count - tail)) MakeTail(batch, count - tail, width, height);
            }
            if (tailPicture != null)
            {
                under = tailPicture;
                middleEnd = count - tailCount;
            }
        }
        FromKept = from + (count - middleEnd);
        lastCommon = common;

        if (under != null && GlCopy.TryCopy(under)) Batches++;
        else if (under != null)
        {
            Batches++;
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, scissorOff);
            batch.Draw(under, XVector2.Zero, null, XColor.White, 0, XVector2.Zero, XVector2.One, SpriteEffects.FlipVertically, 0);
            batch.End();
        }
        else device.Clear(XColor.Black);
        Replay(batch, from, middleEnd);
        EndFrame();
    }

    /// <summary>How many quads this frame ends with that the last one ended with too, none of them among its first <paramref name="from"/>.</summary>
    int CommonTail(int from)
    {
        int n = Math.Min(count - from, lastCount), i = 0;
        while (i < n && quads[count - 1 - i].Same(last[lastCount - 1 - i])) i++;
        return i;
    }

    /// <summary>True when this frame ends with the given quads.</summary>
    bool Ends(Quad[] tail, int length)
    {
        for (int i = 0; i < length; i++)
            if (!quads[count - length + i].Same(tail[i])) return false;
        return true;
    }

    /// <summary>
    /// True when no quad in [from, to) touches a pixel of any quad from <paramref name="to"/> to
    /// the end: the ones in between may then be drawn after those, over the tail's picture, and
    /// the window shows the same pixels.
    /// </summary>
    bool StaysClear(int from, int to)
    {
        if (from >= to) return true;
        if ((long)(to - from) * (count - to) > MaxTailChecks) return false;
        var all = Bounds(quads[from]);
        for (int i = from + 1; i < to; i++) all = Union(all, Bounds(quads[i]));
        for (int j = to; j < count; j++)
        {
            var t = Bounds(quads[j]);
            if (!Touch(all, t)) continue;
            for (int i = from; i < to; i++)
                if (Touch(Bounds(quads[i]), t)) return false;
        }
        return true;
    }

    /// <summary>The window pixels a quad may touch: its turned rectangle's box, a pixel wider for filtering, cut by its scissor.</summary>
    static (float X0, float Y0, float X1, float Y1) Bounds(in Quad q)
    {
        float w = (q.HasSource ? q.Source.Width : q.Texture.Width) * q.Scale.X, h = (q.HasSource ? q.Source.Height : q.Texture.Height) * q.Scale.Y;
        float x0, y0, x1, y1;
        if (q.Rotation == 0)
        {
            x0 = MathF.Min(q.Position.X, q.Position.X + w); x1 = MathF.Max(q.Position.X, q.Position.X + w);
            y0 = MathF.Min(q.Position.Y, q.Position.Y + h); y1 = MathF.Max(q.Position.Y, q.Position.Y + h);
        }
        else
        {
            float c = MathF.Cos(q.Rotation), sn = MathF.Sin(q.Rotation);
            float ax = w * c, ay = w * sn, bx = -h * sn, by = h * c;
            x0 = q.Position.X + MathF.Min(MathF.Min(0, ax), MathF.Min(bx, ax + bx));
            x1 = q.Position.X + MathF.Max(MathF.Max(0, ax), MathF.Max(bx, ax + bx));
            y0 = q.Position.Y + MathF.Min(MathF.Min(0, ay), MathF.Min(by, ay + by));
            y1 = q.Position.Y + MathF.Max(MathF.Max(0, ay), MathF.Max(by, ay + by));
        }
        (x0, y0, x1, y1) = (x0 - 1, y0 - 1, x1 + 1, y1 + 1);
        if (q.Clipped)
            (x0, y0, x1, y1) = (MathF.Max(x0, q.Clip.Left), MathF.Max(y0, q.Clip.Top), MathF.Min(x1, q.Clip.Right), MathF.Min(y1, q.Clip.Bottom));
        return (x0, y0, x1, y1);
    }

    static (float X0, float Y0, float X1, float Y1) Union((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        (MathF.Min(a.X0, b.X0), MathF.Min(a.Y0, b.Y0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y1, b.Y1));

    static bool Touch((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    /// <summary>Makes the tail's picture: the kept picture with quads [from, end) of this frame drawn over it.</summary>
    void MakeTail(SpriteBatch batch, int from, int width, int height)
    {
        tailPicture = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(tailPicture);
        Batches++;
        if (!GlCopy.TryCopy(picture!))
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, scissorOff, null, Turn(height));
            batch.Draw(picture!, XVector2.Zero, null, XColor.White, 0, XVector2.Zero, XVector2.One, SpriteEffects.FlipVertically, 0);
            batch.End();
        }
        Replay(batch, from, count, upsideDown: true);
        device.SetRenderTarget(null);
        tailCount = count - from;
        if (tailQuads.Length < tailCount) Array.Resize(ref tailQuads, Math.Max(tailCount, tailQuads.Length * 2));
        Array.Copy(quads, from, tailQuads, 0, tailCount);
        tailOn = keptVersion;
    }

    void ReleaseTail()
    {
        GlCopy.Forget(tailPicture);
        tailPicture?.Dispose();
        tailPicture = null;
        Array.Clear(tailQuads, 0, tailCount);
        tailCount = 0;
    }

    /// <summary>
    /// This frame becomes the last one. What an array holds past its frame's quads is let go: a
    /// closed screen's textures must not stay reachable from here.
    /// </summary>
    void EndFrame()
    {
        if (filled > count) Array.Clear(quads, count, filled - count);
        (quads, last) = (last, quads);
        (filled, lastFilled) = (lastFilled, count);
        lastCount = count;
    }

    void Forget()
    {
        Array.Clear(kept, 0, keptCount);
        keptCount = 0;
        keptVersion++;
        ReleaseTail();
    }

    /// <summary>Lets the kept picture go (a rest, a resize); the next frames keep a run again when they repeat.</summary>
    public void Release()
    {
        GlCopy.Forget(picture);
        picture?.Dispose();
        picture = null;
        ReleaseBase();
        lastBreak = -1;
        Forget();
        Array.Clear(last, 0, lastFilled);
        lastFilled = lastCount = lastCommon = 0;
    }

    void ReleaseBase()
    {
        GlCopy.Forget(basePicture);
        basePicture?.Dispose();
        basePicture = null;
        Array.Clear(baseQuads, 0, baseCount);
        baseCount = 0;
    }

    /// <summary>Draws quads [0, to) of this frame onto a new base picture, which then holds the window after quad <paramref name="to"/>.</summary>
    void MakeBase(SpriteBatch batch, int to, int width, int height)
    {
        basePicture = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(basePicture);
        device.Clear(XColor.Black);
        Replay(batch, 0, to, upsideDown: true);
        device.SetRenderTarget(null);
        if (baseQuads.Length < to) Array.Resize(ref baseQuads, Math.Max(to, baseQuads.Length * 2));
        Array.Copy(quads, 0, baseQuads, 0, to);
        baseCount = to;
    }

    /// <summary>
    /// Draws quads [from, to) of this frame onto the kept picture, which then holds the window
    /// after quad <paramref name="to"/>; a fresh one starts from the base when the frame begins
    /// with it (its first <paramref name="baseFrom"/> quads), else from black.
    /// </summary>
    void Keep(SpriteBatch batch, int from, int to, int width, int height, int baseFrom = 0)
    {
        bool fresh = picture == null || from == 0;
        picture ??= new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(picture);
        if (fresh && baseFrom > 0 && to >= baseFrom)
        {
            // The base as the window shows it: its rows lie as the picture's do (both are drawn
            // turned over), so it is copied row for row, or drawn in turned over as a quad.
            Batches++;
            if (!GlCopy.TryCopy(basePicture!))
            {
                batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, scissorOff, null, Turn(height));
                batch.Draw(basePicture!, XVector2.Zero, null, XColor.White, 0, XVector2.Zero, XVector2.One, SpriteEffects.FlipVertically, 0);
                batch.End();
            }
            Replay(batch, baseFrom, to, upsideDown: true);
        }
        else
        {
            if (fresh) device.Clear(XColor.Black);
            Replay(batch, from, to, upsideDown: true);
        }
        device.SetRenderTarget(null);
        if (kept.Length < to) Array.Resize(ref kept, Math.Max(to, kept.Length * 2));
        Array.Copy(quads, from, kept, from, to - from);
        keptCount = to;
        keptVersion++;
        if (from == 0) keptOn = frame;
    }

    /// <summary>How many quads this frame begins with that the last one began with too.</summary>
    int Common()
    {
        int n = Math.Min(count, lastCount), i = 0;
        while (i < n && quads[i].Same(last[i])) i++;
        return i;
    }

    /// <summary>How many of a run's first <paramref name="length"/> quads this frame begins with.</summary>
    int Matching(Quad[] run, int length)
    {
        int n = Math.Min(count, length), i = 0;
        while (i < n && quads[i].Same(run[i])) i++;
        return i;
    }

    static Matrix Turn(int height) => Matrix.CreateScale(1, -1, 1) * Matrix.CreateTranslation(0, height, 0);

    static bool Begins(Quad[] frame, Quad[] run, int length)
    {
        for (int i = 0; i < length; i++)
            if (!frame[i].Same(run[i])) return false;
        return true;
    }

    float Area(int from, int to)
    {
        float sum = 0;
        for (int i = from; i < to; i++) sum += quads[i].Area;
        return sum;
    }

    /// <summary>
    /// Draws quads [from, to). <paramref name="upsideDown"/> draws them into the kept picture
    /// turned over, where the window's own pixel rows lie in the graphics library's terms: an
    /// off-screen picture is drawn upright in those terms, the window upside down, and the rule
    /// for a pixel on an edge (the top and left take it, not the bottom) must fall the same way
    /// in both, or a row of pixels along an edge comes out otherwise. The copy turns it back.
    /// </summary>
    void Replay(SpriteBatch batch, int from, int to, bool upsideDown = false)
    {
        bool open = false, clipped = false;
        XRect scissor = default;
        int height = device.Viewport.Height;
        var turn = upsideDown ? Turn(height) : Matrix.Identity;
        for (int i = from; i < to; i++)
        {
            ref readonly var q = ref quads[i];
            if (!open || q.Clipped != clipped || (clipped && q.Clip != scissor))
            {
                if (open) batch.End();
                clipped = q.Clipped;
                scissor = q.Clip;
                if (clipped)
                    device.ScissorRectangle = upsideDown ? scissor with { Y = height - scissor.Bottom } : scissor;
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
                    clipped ? scissorOn : scissorOff, null, turn);
                open = true;
                Batches++;
            }
            batch.Draw(q.Texture, q.Position, q.HasSource ? q.Source : null, q.Color, q.Rotation, XVector2.Zero, q.Scale, q.Effects, q.Depth);
        }
        if (open) batch.End();
    }

    public void Dispose()
    {
        Release();
        scissorOn.Dispose();
        scissorOff.Dispose();
    }
}
