using System.Diagnostics;
using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Voyalume.Baseline;

/// <summary>
/// The yardstick for the game's drawing: a bare MonoGame window of the same size that draws, every
/// frame, the same number of textured quads from the same number of textures and the same number
/// of text labels as a frame of the game's play screen, with one sprite batch and nothing else.
/// It prints the first frame's time after the process started and, when it closes, the median and
/// the longest draw time of its frames, in the game's own --frame-log terms.
/// Usage: Voyalume.Baseline [--size WxH] [--quads N] [--textures N] [--labels N] [--seconds S] [--frame-log FILE]
/// </summary>
public sealed class Bare : Game
{
    readonly GraphicsDeviceManager graphics;
    readonly int quads, textureCount, labels;
    readonly double seconds;
    readonly string? frameLog;
    readonly List<double> drawMs = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    SpriteBatch batch = null!;
    Texture2D[] textures = [];
    FontSystem fonts = null!;
    long drawStart;
    bool first = true;

    public Bare(int width, int height, int quads, int textures, int labels, double seconds, string? frameLog)
    {
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        Window.Title = "baseline";
        this.quads = quads;
        textureCount = Math.Max(1, textures);
        this.labels = labels;
        this.seconds = seconds;
        this.frameLog = frameLog;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        var random = new Random(7);
        textures = new Texture2D[textureCount];
        for (int t = 0; t < textureCount; t++)
        {
            const int side = 96;
            var pixels = new Color[side * side];
            var a = new Color(random.Next(256), random.Next(256), random.Next(256));
            var b = new Color(random.Next(256), random.Next(256), random.Next(256));
            for (int y = 0; y < side; y++)
                for (int x = 0; x < side; x++) pixels[y * side + x] = Color.Lerp(a, b, (x + y) / (2f * side));
            textures[t] = new Texture2D(GraphicsDevice, side, side);
            textures[t].SetData(pixels);
        }
        fonts = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true });
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "Quicksand-Bold.ttf")));
    }

    protected override void Update(GameTime gameTime)
    {
        if (clock.Elapsed.TotalSeconds > seconds) Exit();
        base.Update(gameTime);
    }

    protected override bool BeginDraw()
    {
        drawStart = Stopwatch.GetTimestamp();
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        var vp = GraphicsDevice.Viewport;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        // The quads cover the window as the game's layers do: a full-window background first, then tiles.
        batch.Draw(textures[0], new Rectangle(0, 0, vp.Width, vp.Height), Color.White);
        int columns = 7;
        float cell = vp.Width / (float)(columns + 1);
        for (int i = 1; i < quads; i++)
        {
            float x = cell / 2 + i % columns * cell, y = cell + i / columns % 12 * cell;
            batch.Draw(textures[i % textureCount], new Rectangle((int)x, (int)y, (int)cell - 2, (int)cell - 2), Color.White);
        }
        var font = fonts.GetFont(28);
        for (int i = 0; i < labels; i++)
            font.DrawText(batch, "Label " + (i % 10) + " : ROUND G", new Vector2(20 + i % 3 * 170, 30 + i / 3 * 40), Color.White);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        drawMs.Add(Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
        if (first)
        {
            first = false;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"first frame drawn {since.TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture)} s after the process started");
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        var sorted = drawMs.Skip(10).OrderBy(d => d).ToList();
        if (sorted.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames {sorted.Count}, draw median {sorted[sorted.Count / 2]:0.00} ms, longest {sorted[^1]:0.00} ms"));
        if (frameLog != null)
            File.WriteAllLines(frameLog, drawMs.Select(d => d.ToString("0.000", CultureInfo.InvariantCulture)));
        base.OnExiting(sender, args);
    }

    public static void Main(string[] args)
    {
        int width = 540, height = 960, quads = 60, textures = 30, labels = 12;
        double seconds = 5;
        string? log = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string v = args[i + 1];
            switch (args[i])
            {
                case "--size": var p = v.Split('x'); width = int.Parse(p[0]); height = int.Parse(p[1]); break;
                case "--quads": quads = int.Parse(v); break;
                case "--textures": textures = int.Parse(v); break;
                case "--labels": labels = int.Parse(v); break;
                case "--seconds": seconds = double.Parse(v, CultureInfo.InvariantCulture); break;
                case "--frame-log": log = v; break;
            }
        }
        using var game = new Bare(width, height, quads, textures, labels, seconds, log);
        game.Run();
    }
}
