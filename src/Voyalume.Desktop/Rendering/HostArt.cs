using SkiaSharp;
using Voyalume.Platform.Graphics;

namespace Voyalume.Desktop.Rendering;

/// <summary>The little art the host draws itself (toasts, the window icon), under names the game never uses.</summary>
public sealed class HostArt : ISpritePainter
{
    public const string Prefix = "host:";
    /// <summary>A white panel with fully rounded ends, tinted by the image colour.</summary>
    public const string RoundedPanel = "host:rounded-panel";

    public static readonly HostArt Instance = new();

    public bool Knows(string name) => name == RoundedPanel;

    public Picture Paint(string name, int width, int height) => SkiaPictures.Paint(width, height, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        float r = Math.Min(width, height) / 2f;
        c.DrawRoundRect(new SKRect(0, 0, width, height), r, r, paint);
    });

    /// <summary>The window icon: a tile board with one tile out, on a dusk gradient.</summary>
    public static Picture PaintIcon(int size) => SkiaPictures.Paint(size, size, c =>
    {
        float s = size;
        var frame = new SKRect(s * 0.04f, s * 0.04f, s * 0.96f, s * 0.96f);
        using (var bg = new SKPaint { IsAntialias = true })
        {
            bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(s, s),
                [new SKColor(0x2A, 0x3F, 0x8F), new SKColor(0x8E, 0x4F, 0xC6), new SKColor(0xF2, 0x9E, 0x6B)], null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(frame, s * 0.2f, s * 0.2f, bg);
        }
        float cell = s * 0.26f, gap = s * 0.03f, start = (s - (3 * cell + 2 * gap)) / 2f;
        using var tile = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 235) };
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE0, 0x8A) };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 2 && y == 2) continue;
                var r = new SKRect(start + x * (cell + gap), start + y * (cell + gap), 0, 0);
                r.Right = r.Left + cell; r.Bottom = r.Top + cell;
                c.DrawRoundRect(r, cell * 0.18f, cell * 0.18f, x == 1 && y == 1 ? glow : tile);
            }
    });
}
