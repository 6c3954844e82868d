using System.Globalization;
using System.Text;

namespace Voyalume.Catalogue;

/// <summary>
/// The stored text of a museum's stars: one decimal per puzzle, joined by ",". Reading never
/// fails: a damaged store must cost the player as little progress as possible, and the screens
/// index the list by puzzle number without checks, so it always comes back with one entry per
/// puzzle, each 0 to 3.
/// </summary>
public static class StarList
{
    public const int MaxStars = 3;

    /// <summary>A list of <paramref name="count"/> zeros: "0,0,0" for three puzzles.</summary>
    public static string Zeros(int count) => string.Join(",", Enumerable.Repeat("0", Math.Max(count, 0)));

    /// <summary>
    /// Reads a star text into exactly <paramref name="count"/> entries. Empty pieces (a leading,
    /// trailing or doubled comma) carry no entry. A piece that is not a number keeps its place as
    /// 0, so the entries after it stay on their puzzles; values are clamped to 0..3; a short list
    /// is padded with zeros and entries beyond the puzzle count are ignored.
    /// </summary>
    public static List<int> Parse(string? text, int count)
    {
        var stars = new List<int>(Math.Max(count, 0));
        foreach (var piece in (text ?? "").Split(','))
        {
            if (stars.Count >= count) break;
            var trimmed = piece.Trim();
            if (trimmed.Length == 0) continue;
            stars.Add(long.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                ? (int)Math.Clamp(value, 0, MaxStars)
                : 0);
        }
        while (stars.Count < count) stars.Add(0);
        return stars;
    }

    /// <summary>Joins the entries in decimal with "," between them, none before or after.</summary>
    public static string Format(IReadOnlyList<int> stars)
    {
        var text = new StringBuilder(stars.Count * 2);
        for (int i = 0; i < stars.Count; i++)
        {
            text.Append(stars[i].ToString(CultureInfo.InvariantCulture));
            if (i < stars.Count - 1) text.Append(',');
        }
        return text.ToString();
    }
}
