/*
 * Computes pictures pixel by pixel from a theme number and, for puzzles, a puzzle number, with no
 * file or random input, so equal numbers give equal pictures. Puzzle and Background both pick from
 * Hues through Mod and blend through Channel.
 */
using Voyalume.Platform.Graphics;

namespace Voyalume.Play;

/// <summary>
/// Pictures drawn on the spot when none is on file, so a puzzle is always playable: a diagonal
/// gradient in the museum's hue with a grid and a bright disc, easy to put back together.
/// </summary>
public static class StandInPictures
{
    public const int PuzzleSize = 512;

    static readonly Color32[] Hues =
    [
        new(235, 170, 80), new(90, 160, 220), new(110, 190, 120), new(200, 110, 160),
        new(210, 140, 90), new(120, 120, 210), new(220, 90, 90), new(90, 190, 190),
    ];

    public static Picture Puzzle(int themeNumber, int puzzleNumber)
    {
        var a = Hues[Mod(themeNumber, Hues.Length)];
        var b = Hues[Mod(themeNumber + puzzleNumber + 3, Hues.Length)];
        int n = PuzzleSize;
        var picture = new Picture(n, n);
        var px = picture.Pixels;
        // The disc's centre moves right with the puzzle number, from 0.3 to 0.65 of the width, so
        // with radius 0.18 it stays inside the picture.
        float cx = n * (0.3f + 0.05f * Mod(puzzleNumber, 8)), cy = n * 0.35f, r = n * 0.18f;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Dividing by 2(n - 1) makes t exactly 0 at pixel (0, 0) and 1 at (511, 511).
                float t = (x + y) / (2f * (n - 1));
                float l = 1f;
                if (x % 64 < 2 || y % 64 < 2) l = 0.8f;
                float dx = x - cx, dy = y - cy;
                bool disc = dx * dx + dy * dy < r * r;
                int i = (y * n + x) * 4;
                px[i] = disc ? (byte)250 : Channel(a.R, b.R, t, l);
                px[i + 1] = disc ? (byte)240 : Channel(a.G, b.G, t, l);
                px[i + 2] = disc ? (byte)200 : Channel(a.B, b.B, t, l);
                px[i + 3] = 255;
            }
        }
        return picture;
    }

    public static Picture Background(int themeNumber)
    {
        var a = Hues[Mod(themeNumber, Hues.Length)];
        const int w = 90, h = 160;
        var picture = new Picture(w, h);
        for (int y = 0; y < h; y++)
        {
            float t = y / (float)(h - 1);
            var c = new Color32(Channel(a.R, 30, t, 0.55f), Channel(a.G, 30, t, 0.55f), Channel(a.B, 50, t, 0.6f));
            for (int x = 0; x < w; x++) picture.SetPixel(x, y, c);
        }
        return picture;
    }

    /// <summary>
    /// Clamping comes before the cast to keep the byte from wrapping; 235 to 90 at t 0.5 and light
    /// 0.8 gives 130.
    /// </summary>
    static byte Channel(byte from, byte to, float t, float light) =>
        (byte)Math.Clamp((from + (to - from) * t) * light, 0, 255);

    /// <summary>
    /// C#'s % keeps the dividend's sign, so a negative number is shifted back into range: Mod(-1,
    /// 8) is 7.
    /// </summary>
    static int Mod(int v, int m) => ((v % m) + m) % m;
}
