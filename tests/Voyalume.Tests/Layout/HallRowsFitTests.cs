/*
 * Opens museums' hall screens at many window sizes and measures each row against the banner,
 * header and information card. Both tests go through AssertRowsFit, which expects a hall screen to
 * be open already; the second also resizes the window while that screen stays open.
 */
using Voyalume.Catalogue;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Layout;

/// <summary>Every hall row of every museum is whole, above the banner and tappable, on every window shape.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class HallRowsFitTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(400, 600)]
    [InlineData(1080, 2400)]
    [InlineData(1000, 1000)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1600, 400)]
    [InlineData(400, 1400)]
    public void Every_row_of_every_museum_lies_whole_above_the_banner(int width, int height)
    {
        using var game = new LayoutScene(width, height);
        for (int t = 0; t < MuseumTables.MuseumCount; t++)
        {
            // OpenMuseum taps a button on the map, so each round has to end back there before the
            // next can start.
            game.OpenMuseum(t);
            AssertRowsFit(game, t);
            game.BackToMap();
        }
    }

    [Fact]
    public void Rows_stay_whole_when_the_window_turns_wide_and_back()
    {
        using var game = new LayoutScene(540, 960);
        game.OpenMuseum(3);
        var row = game.Hall!.Find("Stages/Hall9")!;
        var tall = Box.Of(row);

        game.Resize(1280, 720);
        AssertRowsFit(game, 3);
        // Proves the wide window really moved the row; otherwise the equality after turning back
        // would hold even if resizing did nothing.
        Assert.NotEqual(tall, Box.Of(row));

        game.Resize(540, 960);
        AssertRowsFit(game, 3);
        Assert.Equal(tall, Box.Of(row));
    }

    static void AssertRowsFit(LayoutScene game, int museum)
    {
        var hall = game.Hall!;
        var above = game.Above;
        var header = Box.Of(hall.Find("Header")!);
        var card = Box.Of(hall.Find("Information/Panel")!);
        int count = MuseumTables.Museums[museum].HallPuzzles.Count;
        // The loop looks rows up by index, so a surplus row would go unchecked without this count.
        Assert.Equal(count, hall.Find("Stages")!.Children.Count);
        for (int r = 0; r < count; r++)
        {
            var row = hall.Find("Stages/Hall" + r)!;
            var box = Box.Of(row);
            string where = $"museum {museum} row {r} at {box} in {above}";
            Assert.True(box.Inside(above), where + " is not whole above the banner");
            Assert.False(box.Overlaps(card), where + " runs under the information card " + card);
            // Stricter than Inside, which forgives half a unit: a row 0.3 below the banner's top
            // passes there and fails here.
            Assert.True(box.Bottom >= above.Bottom, where);
            Assert.True(box.Top <= header.Bottom + 0.5f, where + " runs under the header");
            Assert.True(game.Reachable(row), where + " does not take a tap at its centre");
            // Box.Of measures a node's own rectangle without its children, so a badge needs its
            // own check; rows without one skip it.
            var badge = row.Find("KeyBox");
            if (badge != null)
            {
                var b = Box.Of(badge);
                Assert.True(b.Inside(above) && b.Top <= header.Bottom + 0.5f, $"museum {museum} row {r}'s coin badge {b}");
            }
        }
    }
}
