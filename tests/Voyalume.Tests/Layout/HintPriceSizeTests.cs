using Voyalume.Platform.Nodes;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Layout;

/// <summary>The prices on the hint balloons read at every window size, as large as the labels round them.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class HintPriceSizeTests
{
    /// <summary>The height of a label's letters on the window, in pixels.</summary>
    static float Pixels(LayoutScene game, Node label)
    {
        var scene = game.Host.Scene;
        return label.Text!.FontSize * label.WorldScale.Y * scene.ScreenSize.Y / scene.Canvas.Size.Y;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(700, 700)]
    [InlineData(1000, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    public void The_hint_prices_are_no_smaller_than_the_other_labels_of_the_controls(int width, int height)
    {
        using var game = new LayoutScene(width, height);
        game.OpenPuzzle();
        var play = game.Play!;
        var digits = Pixels(game, play.Find("BottomBar/BtnHintNumber/Icon/Digits")!);
        foreach (var price in new[] { "BottomBar/BtnHintPicture/Balloon1/Tag/Price", "BottomBar/BtnHintNumber/Balloon2/Tag/Price" })
        {
            var node = play.Find(price)!;
            Assert.True(node.ActiveInHierarchy);
            float px = Pixels(game, node);
            Assert.True(px >= digits - 0.01f, $"{price} is {px:0.0} px beside the number hint's {digits:0.0} px");
            // A figure on which a coin is spent is read, not guessed: at least the size of body text.
            Assert.True(px >= 13f, $"{price} is {px:0.0} px on a {width} x {height} window");
        }
    }
}
