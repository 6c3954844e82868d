/*
 * Builds one fixed scene in code: a room that fades in over a plain background, holding a title, a
 * picture under numbered tiles, a star, a clipped strip and a start button. Nodes ask for art by
 * name through SetSprite, and DemoArt paints it; the picture comes from GradientPicture instead.
 * Node offsets start at an anchor in the parent and grow upwards, while the painting code uses
 * Skia's downward y.
 */
using System.Numerics;
using SkiaSharp;
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Tweens;

namespace Voyalume.Desktop.Demo;

// Inside namespace Voyalume, "Scene" would name the game's templates namespace.
using Scene = Voyalume.Platform.Nodes.Scene;

/// <summary>
/// A small stand-in scene that exercises every part the renderer draws (colour rects, a picture,
/// painted art, text with outline and shadow, rotation, clipping, a button). The window runs it
/// until the game's own scene builder is wired in.
/// </summary>
public sealed class DemoModule : IGameModule
{
    public IPictureSource CreatePictures(HostContext host) => new EmptyPictureSource();

    public ISpritePainter? CreateArt(HostContext host) => new DemoArt();

    public bool ExportArt(string folder, HostContext host) => false;

    /// <summary>
    /// DesktopHost runs this on a worker thread while the graphics device is still opening, so
    /// nothing here may need the window or the device. An exception thrown here surfaces in
    /// Initialize, which waits for the result.
    /// </summary>
    public void Build(Scene scene)
    {
        var canvas = scene.Canvas;
        var bg = canvas.AddChild("Background").Stretch();
        bg.SetColorRect(Color.Hex("#1B2340"));

        var room = canvas.AddChild("GameRoom").Stretch();
        var title = room.AddChild("Title").Place(0.5f, 1f, 640, 120, 0, -140);
        var tt = title.SetText("Voyalume", 96, Color.Hex("#FFE9C2"));
        tt.Outline = Color.Hex("#3A2A5A");
        title.Shadow = new DropShadow(new Vector2(3, -4), new Color(0, 0, 0, 0.5f));

        var sub = room.AddChild("Subtitle").Place(0.5f, 1f, 600, 60, 0, -230);
        sub.SetText("A picture sliding-tile puzzle", 34, Color.Hex("#C8D2F0")).Bold = false;

        var pic = room.AddChild("Picture").Place(0.5f, 0.5f, 420, 420, 0, 90);
        pic.SetImage(GradientPicture(512), owns: true);
        pic.Shadow = new DropShadow(new Vector2(6, -8), new Color(0, 0, 0, 0.45f));

        var board = room.AddChild("Board").Place(0.5f, 0.5f, 420, 420, 0, 90);
        for (int i = 0; i < 9; i++)
        {
            if (i == 8) continue;
            // Offsets run from the board's top left to the tile's centre: i = 5 is column 2, row
            // 1, so x = 70 + 280 = 350 and y = -70 - 140 = -210. Tiles of 136 in cells of 140
            // stand 4 apart.
            var tile = board.AddChild($"Tile{i}").Place(0, 1, 136, 136, 70 + (i % 3) * 140, -70 - (i / 3) * 140);
            tile.SetColorRect(new Color(1, 1, 1, 0.0f));
            var num = tile.AddChild("Num").Stretch();
            num.SetText((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Color.White).Outline = new Color(0, 0, 0, 0.6f);
        }

        var spinner = room.AddChild("Star").Place(0.5f, 0.5f, 120, 120, 250, 330);
        spinner.SetSprite("star", Color.Hex("#FFD45E"));
        spinner.Rotation = 18;

        var strip = room.AddChild("Strip").Place(0.5f, 0.5f, 600, 110, 0, -240);
        strip.SetColorRect(new Color(1, 1, 1, 0.08f));
        strip.ClipChildren = true;
        for (int i = 0; i < 8; i++)
        {
            // Chip 0 spans -115 to 35 and chip 4 spans 565 to 715, so the 600-wide strip cuts
            // both; chips 5 to 7 lie wholly outside it.
            var chip = strip.AddChild($"Chip{i}").Place(0, 0.5f, 150, 80, -40 + i * 170, 0);
            chip.SetSprite("button", Color.Hex(i % 2 == 0 ? "#5AC8B4" : "#E58CB0"));
        }

        var button = room.AddChild("BtnStart").Place(0.5f, 0f, 380, 120, 0, 200);
        button.SetSprite("button", Color.Hex("#F29E6B"));
        button.RaycastTarget = true;
        button.AddChild("Text").Stretch().SetText("Start", 52, Color.White);
        // The toast service is looked up at the click, so one put in place after Build is the one
        // used.
        button.AddComponent<Button>().SetOnClick(() => scene.Services.Toast.Show("Have a good trip!"));

        // Only the room fades; the background lies outside it and shows from the first frame.
        room.GroupAlpha = 0;
        room.TweenGroupAlpha(1, 0.6f);
        spinner.TweenSpin(360, 1.2f).SetEase(Ease.OutBack);
    }

    static Picture GradientPicture(int size) => SkiaPictures.Paint(size, size, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
            [new SKColor(0xF7, 0xB2, 0x6A), new SKColor(0xC0, 0x5C, 0x8E), new SKColor(0x2E, 0x3A, 0x7A)], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, size, size, p);
        // While a paint has a shader, its colour is not used for the fill, so the gradient must go
        // before the plain shapes.
        p.Shader = null;
        p.Color = new SKColor(0xFF, 0xF1, 0xC9);
        c.DrawCircle(size * 0.68f, size * 0.36f, size * 0.11f, p);
        p.Color = new SKColor(0x1C, 0x22, 0x46);
        using var hills = new SKPath();
        hills.MoveTo(0, size * 0.78f);
        hills.CubicTo(size * 0.3f, size * 0.6f, size * 0.55f, size * 0.9f, size, size * 0.66f);
        hills.LineTo(size, size);
        hills.LineTo(0, size);
        hills.Close();
        c.DrawPath(hills, p);
    });

    sealed class DemoArt : ISpritePainter
    {
        public bool Knows(string name) => name is "star" or "button";

        public Picture Paint(string name, int width, int height) => SkiaPictures.Paint(width, height, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // Any name but button is drawn as the star, so a name added to Knows needs its own
            // branch here.
            if (name == "button")
            {
                float r = Math.Min(width, height) * 0.3f;
                c.DrawRoundRect(new SKRect(0, 0, width, height), r, r, p);
                return;
            }
            using var path = new SKPath();
            float cx = width / 2f, cy = height / 2f, ro = Math.Min(width, height) / 2f, ri = ro * 0.45f;
            for (int i = 0; i < 10; i++)
            {
                // Ten corners 36 degrees apart, starting straight up, alternate between the outer
                // and inner radius; at 120 by 120 those are 60 and 27, and the first corner is
                // (60, 0).
                double a = -Math.PI / 2 + i * Math.PI / 5;
                float r = i % 2 == 0 ? ro : ri;
                var pt = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
                if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
            }
            path.Close();
            c.DrawPath(path, p);
        });
    }
}
