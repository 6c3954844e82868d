/*
 * Opens the achievements screen from the map of a whole game and checks its player line, text
 * sizes, paging, row order and fit. The tests tap the map's button and wait 0.4 seconds before
 * they read any node of the screen. TextFit supplies the measuring: it loads the fonts once, wraps
 * a label as its node asks, and maps rectangles into a row's space so that the last test can
 * compare text with row edges.
 */
using System.Numerics;
using FontStashSharp;
using Voyalume.Catalogue;
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;

namespace Voyalume.Tests.Game;

/// <summary>Text as the window sets it: the bundled fonts, wrapped at the label's width.</summary>
static class TextFit
{
    /// <summary>
    /// Loaded at the first measurement and shared by the later ones. The "fonts" folder has to lie
    /// beside the test binaries.
    /// </summary>
    static readonly Lazy<(FontSystem Bold, FontSystem Regular)> Fonts =
        new(() => TextDrawer.LoadFonts(Path.Combine(AppContext.BaseDirectory, "fonts")));

    /// <summary>
    /// The font size is rounded to a whole number first, so 22.4 is measured as 22.
    /// </summary>
    public static float Width(TextPart text, string line) =>
        (text.Bold ? Fonts.Value.Bold : Fonts.Value.Regular).GetFont((int)MathF.Round(text.FontSize)).MeasureString(line).X;

    /// <summary>
    /// The node must carry a text. Its own width is the limit, and its wrap flag decides whether
    /// that limit counts.
    /// </summary>
    public static List<string> Lines(Node node) =>
        TextLayout.Wrap(node.Text!.Value, node.Size.X, node.Text.Wrap, s => Width(node.Text, s));

    /// <summary>A node's rectangle in its ancestor's space.</summary>
    public static (Vector2 Min, Vector2 Max) RectIn(Node node, Node ancestor)
    {
        // Goes from the node to the world and from there into the ancestor, so the ancestor's
        // matrix has to be invertible.
        Matrix3x2.Invert(ancestor.WorldMatrix, out var toAncestor);
        var (min, max) = node.LocalRect;
        // System.Numerics transforms row vectors, so the matrix applied first stands on the left.
        var m = node.WorldMatrix * toAncestor;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        // Sorted again because a mirroring scale can swap the corners. Two corners describe the
        // rectangle only while neither node is rotated against the other.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

public class AchievementsScreenTests
{
    const string Screen = "Canvas/AchievementsScreen";

    /// <summary>The museum achievements, whose rows come after the nine star rows.</summary>
    static List<Node> MuseumRows(WholeGame game)
    {
        // Starts from the map and turns one page. The rows are then picked by the word "museum" in
        // their HowTo text, not by position.
        game.Tap(WholeGame.Map + "/Bottom/BtnAchivement");
        game.Wait(0.4f);
        game.Tap(Screen + "/Inbox/BtnNext");
        game.Host.Step();
        return game.Host.Get(Screen + "/Inbox/List").Children.Where(r => r.Find("HowTo")!.Text!.Value.Contains("museum")).ToList();
    }

    /// <summary>The system's own account is no player's name; a blank one gets the traveller's.</summary>
    [Theory]
    [InlineData("Ada Lovelace", "Signed in as Ada Lovelace")]
    [InlineData("root", "Signed in on this computer")]
    [InlineData("Root", "Signed in on this computer")]
    [InlineData(" ", "Signed in as Traveller")]
    public void The_screen_says_who_is_signed_in_and_never_a_bare_root(string player, string line)
    {
        // "root" and "Root" expect the same line, so letter case must not matter.
        using var game = new WholeGame(player: player);
        game.Tap(WholeGame.Map + "/Bottom/BtnAchivement");
        game.Wait(0.4f);
        Assert.Equal(line, game.TextAt(Screen + "/Inbox/Player"));
    }

    /// <summary>
    /// At the smallest window (540 × 960, three quarters of a pixel a canvas unit) every line of a
    /// row is drawn at 18 pixels or more, the size body text stays readable at.
    /// </summary>
    [Fact]
    public void Every_line_of_a_row_reads_at_the_smallest_window()
    {
        using var game = new WholeGame();
        game.Host.Scene.SetScreenSize(540, 960);
        game.Tap(WholeGame.Map + "/Bottom/BtnAchivement");
        game.Wait(0.4f);
        // At 0.75 pixels a unit, 18 pixels need a font size of at least 24 units.
        float pixelsPerUnit = game.Host.Scene.ScaleFactor;
        Assert.Equal(0.75f, pixelsPerUnit, 3);
        // The HowTo check keeps the loop below from passing on an empty list.
        var labels = game.Host.Get(Screen + "/Inbox/List").Children.SelectMany(r => r.Children).Where(c => c.Text != null).ToList();
        Assert.Contains(labels, l => l.Name == "HowTo");
        foreach (var label in labels)
            Assert.True(label.Text!.FontSize * pixelsPerUnit >= 18f, $"'{label.Text.Value}' is drawn at {label.Text.FontSize * pixelsPerUnit:0.#} px");
    }

    [Fact]
    public void The_mouse_wheel_turns_the_pages()
    {
        using var game = new WholeGame();
        game.Tap(WholeGame.Map + "/Bottom/BtnAchivement");
        game.Wait(0.4f);
        // This one text object is read after both turns, so the screen has to update it in place.
        var text = game.Host.Get(Screen + "/Inbox/PageText").Text!;
        Assert.StartsWith("1 / ", text.Value);
        var over = game.Host.Get(Screen + "/Inbox/List").WorldPosition;
        // A negative step over the list goes forward a page, a positive one goes back.
        game.Host.Scene.Input.Wheel(new Vector2(over.X, over.Y), -1f);
        game.Host.Step();
        Assert.StartsWith("2 / ", text.Value);
        game.Host.Scene.Input.Wheel(new Vector2(over.X, over.Y), 1f);
        game.Host.Step();
        Assert.StartsWith("1 / ", text.Value);
    }

    [Fact]
    public void The_museum_achievements_are_listed_in_the_order_of_the_museums()
    {
        using var game = new WholeGame();
        var rows = MuseumRows(game);
        // Single throws when a row names no museum or more than one. The spaces around the name
        // keep it from matching inside a longer word.
        var museums = rows.Select(r => Enumerable.Range(0, MuseumTables.MuseumCount)
            .Single(t => r.Find("HowTo")!.Text!.Value.Contains(" " + MuseumTables.Museums[t].Name + " museum")));
        Assert.Equal(Enumerable.Range(0, MuseumTables.MuseumCount), museums);
    }

    [Fact]
    public void Every_text_of_an_earned_row_fits_its_row_on_one_line_clear_of_the_edge()
    {
        using var game = new WholeGame();
        // Every achievement earned, so every row shows its date.
        foreach (var (mark, _, _) in Voyalume.Services.AchievementBook.All)
            game.Achievements.ReportProgress(Voyalume.Services.GameSettings.Default.AchievementId(mark), 100);
        // The screen is opened after the progress reports, so it shows the achievements as already
        // earned.
        game.Tap(WholeGame.Map + "/Bottom/BtnAchivement");
        game.Wait(0.4f);
        int checkedRows = 0;
        for (int page = 0; page < 3; page++)
        {
            foreach (var row in game.Host.Get(Screen + "/Inbox/List").Children)
            {
                Assert.Contains(row.Children, c => c.Text?.Value.Contains("Earned ", StringComparison.Ordinal) == true);
                foreach (var label in row.Children.Where(c => c.Text != null))
                {
                    var lines = TextFit.Lines(label);
                    Assert.True(lines.Count == 1, $"'{label.Text!.Value}' takes {lines.Count} lines");
                    // Measuring the first line is enough, since the check above allows no second
                    // one.
                    float width = TextFit.Width(label.Text!, lines[0]);
                    var (min, max) = TextFit.RectIn(label, row);
                    var (rowMin, rowMax) = TextFit.RectIn(row, row);
                    // Where the text is drawn in the label, by its alignment.
                    int col = (int)label.Text!.Align % 3;
                    // A text 120 wide in a label from 100 to 500 starts at 100, 240 or 380 for
                    // columns 0, 1 and 2.
                    float left = col switch { 0 => min.X, 1 => (min.X + max.X - width) / 2, _ => max.X - width };
                    Assert.True(left >= rowMin.X + 16 && left + width <= rowMax.X - 16,
                        $"'{label.Text.Value}' spans {left:0}..{left + width:0} in a row {rowMin.X:0}..{rowMax.X:0}");
                }
                checkedRows++;
            }
            game.Tap(Screen + "/Inbox/BtnNext");
            game.Host.Step();
        }
        // Shows that the three pages together held as many rows as there are achievements, so none
        // escaped the checks.
        Assert.Equal(Voyalume.Services.AchievementBook.All.Length, checkedRows);
    }
}
