using FontStashSharp;
using Voyalume.Desktop.Rendering;
using Voyalume.Motion;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Tests.Desktop;

/// <summary>The sizes a dialog's text is rasterised at while the dialog springs open, and once it rests.</summary>
public class TextRasterSizeTests
{
    static TextDrawer Drawer() => new(new Lazy<(FontSystem, FontSystem)>(() => throw new InvalidOperationException("no glyphs here")));

    /// <summary>
    /// The panel's spring (scale 0 to 1, out-back, over the dialog's half second, 60 frames a
    /// second) for a caption that rests at <paramref name="restPx"/> pixels.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(54f)]
    [InlineData(18f)]
    public void Text_of_a_springing_dialog_is_never_blown_up_far_past_its_glyphs_and_is_exact_once_at_rest(float restPx)
    {
        var drawer = Drawer();
        var text = new TextPart(new Node("Caption")) { FontSize = restPx };
        int frames = (int)MathF.Round(DialogAnimation.PanelInSeconds * 60), rasters = 0, last = -1;
        for (int f = 1; f <= frames + 2; f++)
        {
            drawer.BeginFrame();
            float scale = Easing.Evaluate(Ease.OutBack, Math.Min(1f, f / (float)frames));
            float exact = restPx * scale;
            int asked = (int)MathF.Round(exact);
            if (asked < 1) continue;
            int drawn = drawer.RasterSize(text, asked, exact);
            if (drawn != last) rasters++;
            last = drawn;
            Assert.True(asked <= drawn * TextDrawer.GrowthStep,
                $"frame {f}: {asked} px drawn from glyphs of {drawn} px, a blur");
        }
        // At rest: the glyphs of the size the text is drawn at, a frame after it stopped.
        Assert.Equal((int)restPx, last);
        // Not one size a frame: the spring's cost stays a few rasterisations.
        Assert.True(rasters <= frames / 2, $"{rasters} rasterisations in {frames} frames");
    }

    [Fact]
    public void Shrinking_text_keeps_its_glyphs_until_it_rests()
    {
        var drawer = Drawer();
        var text = new TextPart(new Node("Title")) { FontSize = 39 };
        drawer.BeginFrame();
        Assert.Equal(39, drawer.RasterSize(text, 39, 39f));
        for (float exact = 38.5f; exact > 30f; exact -= 0.5f)
        {
            drawer.BeginFrame();
            Assert.Equal(39, drawer.RasterSize(text, (int)MathF.Round(exact), exact));
        }
        // The size has to hold for a draw before the glyphs are made again.
        drawer.BeginFrame();
        Assert.Equal(39, drawer.RasterSize(text, 30, 30f));
        drawer.BeginFrame();
        Assert.Equal(30, drawer.RasterSize(text, 30, 30f));
    }
}
