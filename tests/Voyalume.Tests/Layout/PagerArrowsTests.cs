using Voyalume.Platform.Nodes;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Layout;

/// <summary>
/// The arrows of the map and of a hall's puzzle list, on every window wide enough to show the
/// neighbour pages: in the window, over no page (the one in the middle or a neighbour in view),
/// and taking their taps. (A tall window has no room beside its page: there the arrows overlap
/// the page's rim, as they always have.)
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class PagerArrowsTests
{
    [Theory]
    [InlineData("map", 700, 700)]
    [InlineData("map", 1280, 720)]
    [InlineData("map", 1280, 1024)]
    [InlineData("map", 1920, 1080)]
    [InlineData("map", 2560, 1080)]
    [InlineData("list", 700, 700)]
    [InlineData("list", 1000, 1000)]
    [InlineData("list", 1280, 720)]
    [InlineData("list", 1280, 1024)]
    [InlineData("list", 1920, 1080)]
    [InlineData("list", 2560, 1080)]
    public void The_arrows_lie_over_no_page_and_take_their_taps(string screen, int width, int height)
    {
        using var game = new LayoutScene(width, height);
        Node root;
        if (screen == "map") root = game.Map;
        else
        {
            game.OpenHall(1, 0);
            root = game.List!;
        }
        // A page with neighbours on both sides, so both arrows show.
        game.Host.Tap(root.Find("NextButton")!);
        game.Host.StepSeconds(1f);

        var window = game.Window;
        var pages = root.Find("Slider/Content")!.Children.Where(p => p.ActiveInHierarchy).Select(p => (p.Name, Box: Box.Of(p))).ToList();
        Assert.True(pages.Count >= 3);
        foreach (var name in new[] { "PrevButton", "NextButton" })
        {
            var node = root.Find(name)!;
            Assert.True(node.ActiveInHierarchy, name + " is not shown");
            var arrow = Box.Of(node);
            Assert.True(arrow.Inside(window), $"{name} {arrow} is not whole in the window {window}");
            foreach (var (page, box) in pages)
                Assert.False(arrow.Overlaps(box), $"{name} {arrow} lies over {page} {box}");
            Assert.True(game.Reachable(node), name + " does not take a tap at its centre");
        }
    }
}
