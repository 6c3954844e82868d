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
        + (basePicture == null ? 0 : 4L * basePicture.Width * basePicture.Height);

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
        FromKept = from;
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
        Replay(batch, from, count);
        EndFrame();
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
