using System.Text;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Damage of every kind for a small JSON file the game reads: cut short, random bytes, bytes
/// flipped, dropped or doubled, a wrong root, nesting past the reader's depth, a byte that is not
/// UTF-8, numbers no field can hold. Each reader is fed all of them and must start the game anyway.
/// </summary>
public static class FileFuzz
{
    public enum Damage { None, Truncated, RandomBytes, Mutated, WrongRoot, DeepNesting, InvalidUtf8, HugeNumbers }

    public static readonly Damage[] Kinds = Enum.GetValues<Damage>();

    public static byte[] Apply(Damage damage, byte[] valid, Random random) => damage switch
    {
        Damage.None => valid,
        Damage.Truncated => valid[..random.Next(0, Math.Max(1, valid.Length - 1))],
        Damage.RandomBytes => RandomBytes(random),
        Damage.Mutated => Mutate(valid, random),
        Damage.WrongRoot => Encoding.UTF8.GetBytes(Pick(random, "[]", "42", "\"text\"", "null", "true", "", "   ", "{", "{\"pending\": 5}", "[{}]")),
        Damage.DeepNesting => Deep(random),
        Damage.InvalidUtf8 => InvalidUtf8(valid, random),
        _ => HugeNumbers(valid, random),
    };

    static string Pick(Random random, params string[] items) => items[random.Next(items.Length)];

    static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(0, 4096)];
        random.NextBytes(bytes);
        return bytes;
    }

    static byte[] Deep(Random random)
    {
        int depth = random.Next(65, 20_000);
        var deep = new StringBuilder("{\"deep\": ");
        deep.Append('[', depth).Append(']', depth).Append('}');
        return Encoding.UTF8.GetBytes(deep.ToString());
    }

    /// <summary>A few bytes overwritten, dropped or doubled anywhere.</summary>
    public static byte[] Mutate(byte[] json, Random random)
    {
        var bytes = json.ToList();
        int edits = random.Next(1, 6);
        for (int n = 0; n < edits && bytes.Count > 0; n++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(3))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.RemoveAt(at); break;
                default: bytes.Insert(at, bytes[at]); break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>One byte inside a quoted text replaced by bytes that are not UTF-8.</summary>
    static byte[] InvalidUtf8(byte[] json, Random random)
    {
        var quotes = new List<int>();
        for (int i = 0; i < json.Length; i++) if (json[i] == (byte)'"') quotes.Add(i);
        if (quotes.Count == 0) return json;
        int at = quotes[random.Next(quotes.Count)] + 1;
        if (at >= json.Length) return json;
        byte[][] bad = [[0xFF], [0xC3], [0xED, 0xA0, 0x80], [0xF8, 0x88], [0x80]];
        var list = json.ToList();
        list.InsertRange(at, bad[random.Next(bad.Length)]);
        return list.ToArray();
    }

    /// <summary>Every number replaced, some of them, by one no field can hold.</summary>
    static byte[] HugeNumbers(byte[] json, Random random)
    {
        var text = Encoding.UTF8.GetString(json);
        string[] huge = ["1e300", "-1e300", "1e400", "-1", "99999999999999999999", "-2147483649", "2147483648", "0.5", "1e-320", "-0"];
        var result = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            if ((char.IsDigit(text[i]) || text[i] == '-') && (i == 0 || text[i - 1] is ':' or ' ' or '['))
            {
                int end = i + 1;
                while (end < text.Length && (char.IsDigit(text[end]) || text[end] is '.' or 'e' or 'E' or '+' or '-')) end++;
                result.Append(random.Next(2) == 0 ? huge[random.Next(huge.Length)] : text[i..end]);
                i = end - 1;
            }
            else result.Append(text[i]);
        }
        return Encoding.UTF8.GetBytes(result.ToString());
    }
}
