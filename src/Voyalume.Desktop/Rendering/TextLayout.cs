using System.Text;

namespace Voyalume.Desktop.Rendering;

/// <summary>Breaks text into lines that fit a width: at spaces, at line breaks, and inside a word only when it alone is too wide.</summary>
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
                    lines.Add(rest[..fit]);
                    rest = rest[fit..];
                }
                line.Append(rest);
            }
            lines.Add(line.ToString());
        }
        return lines;
    }
}
