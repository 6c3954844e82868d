/*
 * Checks that TextLayout.Wrap splits a text into the lines expected for a width limit, a wrap flag
 * and a measuring function. Both theories and the fact pass Width as the measure, so a limit of 12
 * means twelve characters and the expected lines can be counted by hand.
 */
using Voyalume.Desktop.Rendering;

namespace Voyalume.Tests.Desktop;

public class TextLayoutTests
{
    // One unit per character keeps the widths easy to follow.
    static float Width(string s) => s.Length;

    /// <summary>
    /// In the last case the tail "stic" does not close its line: " b" still fits after it, 6 of 8
    /// units.
    /// </summary>
    [Theory]
    [InlineData("You don't have enough coins!", 12, new[] { "You don't", "have enough", "coins!" })]
    [InlineData("short", 12, new[] { "short" })]
    [InlineData("one\ntwo three", 20, new[] { "one", "two three" })]
    [InlineData("Supercalifragilistic", 8, new[] { "Supercal", "ifragili", "stic" })]
    [InlineData("a Supercalifragilistic b", 8, new[] { "a", "Supercal", "ifragili", "stic b" })]
    public void Lines_break_at_spaces_and_inside_a_word_only_when_it_alone_is_too_wide(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Wrap(text, width, true, Width));

    /// <summary>
    /// At 24, "privacy?lang=en&amp;theme=dark" is 26 units with no slash, so it is cut after
    /// "&amp;".
    /// </summary>
    [Theory]
    [InlineData("Link copied:\nhttps://play.google.com/store/apps/details?id=com.Brightquay.Voyalume", 52,
        new[] { "Link copied:", "https://play.google.com/store/apps/", "details?id=com.Brightquay.Voyalume" })]
    [InlineData("https://example.org/a-rather-long-path/page.html", 30, new[] { "https://example.org/", "a-rather-long-path/page.html" })]
    [InlineData("go to example.org/privacy?lang=en&theme=dark", 24, new[] { "go to", "example.org/", "privacy?lang=en&", "theme=dark" })]
    // A separator too early in the line would leave it less than half full: cut at the overflow.
    [InlineData("a/bcdefghijklmnop", 8, new[] { "a/bcdefg", "hijklmno", "p" })]
    public void An_address_too_wide_for_the_line_breaks_after_a_slash_or_another_separator(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Wrap(text, width, true, Width));

    /// <summary>
    /// The width of 4 must have no effect here, because the wrap flag is false.
    /// </summary>
    [Fact]
    public void Without_wrapping_only_line_breaks_split() =>
        Assert.Equal(["a long line of text", "next"], TextLayout.Wrap("a long line of text\nnext", 4, false, Width));
}
