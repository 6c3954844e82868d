using System.Text;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Breaks text into lines that fit a width: at spaces, at line breaks, and inside a word only when
/// it alone is too wide. Such a word is an address more often than not, so it breaks after a '/'
/// (or another of an address's separators) where one fits, and at the overflow only failing that.
/// </summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate) <= maxWidth)
                {
                    line.Clear().Append(candidate);
                    continue;
                }
                if (line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                // A word wider than the whole line is cut where it overflows.
                var rest = word;
                while (rest.Length > 1 && measure(rest) > maxWidth)
                {
                    int fit = 1;
                    while (fit < rest.Length && measure(rest[..(fit + 1)]) <= maxWidth) fit++;
                    fit = SeparatorBreak(rest, fit);
                    lines.Add(rest[..fit]);
                    rest = rest[fit..];
                }
                line.Append(rest);
            }
            lines.Add(line.ToString());
        }
        return lines;
    }

    // Separators of an address in the order they are preferred as places to break after.
    static readonly string[] Separators = ["/", "?&", "=.-_"];

    /// <summary>
    /// Where a word too wide for the line breaks, given that its first <paramref name="fit"/>
    /// characters fit: just after the last separator within them, the most preferred kind first,
    /// but never so early that the line is left less than half full; else at the overflow.
    /// </summary>
    static int SeparatorBreak(string word, int fit)
    {
        foreach (var kind in Separators)
        {
            int at = word.AsSpan(0, fit).LastIndexOfAny(kind);
            // "https://": a break inside the scheme's slashes would leave a lone "https:/".
            while (at > 0 && at + 1 < word.Length && word[at + 1] == '/') at = word.AsSpan(0, at).LastIndexOfAny(kind);
            if (at >= 0 && at + 1 >= fit / 2 && at + 1 < word.Length) return at + 1;
        }
        return fit;
    }
}
