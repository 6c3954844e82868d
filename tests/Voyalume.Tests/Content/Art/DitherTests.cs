/*
 * Checks that gradients are painted with dithering, so that they show no visible bands. The main
 * measure is the average of a colour channel along each row: without dithering it jumps by a whole
 * level where a band ends, with dithering it moves in small steps. The tests apply it to gradients
 * painted directly, to those drawn through Ink, and to those named by sprites in the built game.
 * The rest covers gradient names, which carry the colour stops as text and must parse back or be
 * refused.
 */
using SkiaSharp;
using Voyalume.Content.Art;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Content.Art;

public class DitherTests
{
    static readonly InterfaceArt Art = new();

    /// <summary>The mean of one channel along each row.</summary>
    static double[] RowMeans(Picture p, int channel)
    {
        var means = new double[p.Height];
        for (int y = 0; y < p.Height; y++)
        {
            long sum = 0;
            // Pixels are stored row after row with four bytes each, so this picks one channel of
            // pixel x in row y. The sum is a long and is divided as a double to keep the fraction
            // that the tests depend on.
            for (int x = 0; x < p.Width; x++) sum += p.Pixels[(y * p.Width + x) * 4 + channel];
            means[y] = sum / (double)p.Width;
        }
        return means;
    }

    /// <summary>The largest jump of a row's mean from the row above: a flat band ends in a jump of a whole level.</summary>
    static double LargestStep(Picture p, int channel)
    {
        var m = RowMeans(p, channel);
        double worst = 0;
        for (int y = 1; y < m.Length; y++) worst = Math.Max(worst, Math.Abs(m[y] - m[y - 1]));
        return worst;
    }

    [Fact]
    public void A_dithered_gradient_has_no_steps_and_keeps_the_true_shade_on_average()
    {
        // 203 levels of red over 960 rows: undithered, a step of a level every four or five rows.
        var top = Color.Hex("#2E3A78");
        var bottom = Color.Hex("#F9D7B5");
        var stops = new[] { new Dither.Stop(0, top), new Dither.Stop(1, bottom) };
        using var p = Dither.Vertical(540, 960, stops);
        // The true slope is 203 / 960, about 0.21 levels a row, and an undithered band edge is a
        // step of 1. The limit of 0.6 leaves room for grain and still catches a band.
        Assert.True(LargestStep(p, 0) < 0.6, $"a step of {LargestStep(p, 0):0.00} levels");
        var means = RowMeans(p, 0);
        for (int y = 0; y < p.Height; y += 37)
        {
            // The expected shade is taken at the middle of the row, hence the half added to y.
            // Taking it at the row's edge would shift it by about 0.1 level, as much as the
            // tolerance.
            double exact = Dither.At(stops, (y + 0.5f) / p.Height).R * 255;
            Assert.InRange(means[y], exact - 0.1, exact + 0.1);
        }
        // A row is grain, not one flat colour, where the shade lies between two levels.
        Assert.True(Enumerable.Range(0, p.Width).Select(x => p.Pixels[(480 * p.Width + x) * 4]).Distinct().Count() >= 2);
    }

    [Fact]
    public void The_same_gradient_paints_the_same_pixels()
    {
        var name = Dither.GradientName(new Dither.Stop(0, Color.Hex("#3F3D86")), new Dither.Stop(0.55f, Color.Hex("#C98FC0")), new Dither.Stop(1, Color.Hex("#FBD2AE")));
        using var a = Art.Paint(name, 64, 200);
        using var b = Art.Paint(name, 64, 200);
        // Equality byte by byte means the grain has to be repeatable and may not differ from one
        // call to the next.
        Assert.Equal(a.Pixels, b.Pixels);
    }

    [Fact]
    public void A_gradients_name_carries_its_stops_and_the_art_knows_it()
    {
        var stops = new[] { new Dither.Stop(0, new Color(1, 0, 0, 0.5f)), new Dither.Stop(0.25f, Color.White), new Dither.Stop(1, Color.Black) };
        var name = Dither.GradientName(stops);
        Assert.True(Art.Knows(name));
        Assert.True(Dither.TryParseGradient(name, out var back));
        Assert.Equal(stops.Select(s => s.At), back.Select(s => s.At));
        // The name stores each channel as two hex digits, so 0.5 cannot come back exactly (half of
        // 255 is 127.5); two decimals are enough to allow for that.
        Assert.Equal(0.5f, back[0].Color.A, 2);
        Assert.Equal(1f, back[0].Color.R, 2);
    }

    [Theory]
    [InlineData("gradient_")]
    [InlineData("gradient_FF0000FF")]
    [InlineData("gradient_FF0000FF@500_00FF00FF@100")] // places must not go back
    [InlineData("gradient_FF0000FF@1200")]
    [InlineData("gradient_GG0000FF@0")]
    public void A_broken_gradient_name_is_unknown_art(string name)
    {
        // The rows cover no stop at all, a stop without a place, places that go back, a place out
        // of range and digits that are not hex. Knows must answer false without throwing, while
        // Paint must throw.
        Assert.False(Art.Knows(name));
        Assert.Throws<ArgumentException>(() => Art.Paint(name, 8, 8));
    }

    [Fact]
    public void The_interface_arts_own_gradients_are_dithered_too()
    {
        // A faint shade over a tall panel: seven levels of red over 600 rows.
        using var p = Ink.Render(32, 600, c =>
        {
            using var paint = Ink.Vertical(0, 600, SKColor.Parse("#FFFCF5"), SKColor.Parse("#F8ECD6"));
            c.DrawRect(0, 0, 32, 600, paint);
        });
        // Channel 2 is blue, which changes most here: from F5 to D6 is 31 levels over 600 rows, so
        // an undithered fill would jump a whole level about every 19 rows.
        Assert.True(LargestStep(p, 2) < 0.6, $"a step of {LargestStep(p, 2):0.00} levels");
    }

    [Theory]
    [InlineData("Canvas/GameRoom/Main/BG")]
    [InlineData("Canvas/Intro/Background")]
    public void The_maps_background_and_the_splash_draw_a_smooth_gradient_over_their_bands(string path)
    {
        using var host = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore(), Art = Art }, 540, 960);
        Voyalume.GameApp.Build(host.Scene);
        host.Step();
        var smooth = host.Get(path + "/Smooth");
        Assert.True(smooth.ActiveInHierarchy);
        Assert.Equal(smooth.Parent!.ChildCount - 1, smooth.Parent.Children.ToList().IndexOf(smooth)); // drawn last, over the bands
        // The sprite's name describes the whole gradient, so the test paints it again at the
        // scene's size and measures that picture instead of the screen.
        var name = smooth.Image!.Sprite!.Name;
        Assert.True(Art.Knows(name));
        using var painted = Art.Paint(name, 540, 960);
        // Red, green and blue are each checked, as a band in a single channel would be enough to
        // be seen; alpha is left out.
        for (int channel = 0; channel < 3; channel++)
            Assert.True(LargestStep(painted, channel) < 0.6, $"channel {channel}: a step of {LargestStep(painted, channel):0.00} levels");
    }
}
