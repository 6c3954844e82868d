/*
 * Runs the preference store over 1200 generated files, then starts the game's services on what it
 * kept. RunCase draws entries, spoils their serialized form in one of eight ways, opens a store on
 * the bytes and checks what was kept, set aside and logged. It then saves a key total of 7 through
 * the game and opens the file again to see that saving still works. The helpers below
 * RandomEntries either disguise a valid file, as Decorate and WithExtras do, or break one, as
 * WithInvalidUtf8 and Mutate do.
 */
using System.Text;
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Catalogue;
using Voyalume.Tests.Platform;
using Voyalume.Tests.Services;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Damaged and random preference files fed to the store at start, then the game started on it:
/// nothing throws, an unreadable file is kept aside byte for byte, the game starts from its
/// defaults, a readable file's entries survive, and the store goes on saving.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class PreferenceFileFuzzTests
{
    /// <summary>
    /// The kinds differ in how firm the outcome is. None and Extras must load cleanly, Truncated,
    /// WrongRoot and DeepNesting must be refused whole, and InvalidUtf8 must lose one entry.
    /// RandomBytes and Mutated may go either way.
    /// </summary>
    enum Damage { None, Extras, Truncated, RandomBytes, WrongRoot, DeepNesting, InvalidUtf8, Mutated }

    const int Cases = 1200;

    [Fact]
    public void Damaged_or_random_files_never_stop_the_game_and_readable_entries_survive()
    {
        using var dir = new TempFolder();
        var kinds = Enum.GetValues<Damage>();
        // The kinds take turns, so 1200 cases give each of the eight 150.
        for (int i = 0; i < Cases; i++)
        {
            var damage = kinds[i % kinds.Length];
            // Each case has a seed of its own, so the index in a failure message is enough to
            // rebuild its file without running the others.
            var random = new Random(9000 + i);
            try { RunCase(dir, i, damage, random); }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"case {i} ({damage}): {e}"); }
        }
    }

    static void RunCase(TempFolder dir, int i, Damage damage, Random random)
    {
        var file = dir.File($"prefs-{i}.json");
        var entries = RandomEntries(random);
        // A separate copy, since WithInvalidUtf8 adds an entry to the first dictionary while it
        // works.
        var expected = new Dictionary<string, PrefValue>(entries, StringComparer.Ordinal);
        byte[] bytes;
        string? brokenKey = null;
        switch (damage)
        {
            case Damage.None:
                bytes = Decorate(JsonFilePreferenceStore.Serialize(entries), random);
                break;
            case Damage.Extras:
                bytes = WithExtras(entries, random);
                break;
            case Damage.Truncated:
                var whole = JsonFilePreferenceStore.Serialize(entries);
                // The upper bound is exclusive, so at least two bytes go. Losing only a final line
                // break would leave a file that still reads.
                bytes = whole[..random.Next(0, whole.Length - 1)];
                break;
            case Damage.RandomBytes:
                bytes = new byte[random.Next(0, 4096)];
                random.NextBytes(bytes);
                break;
            case Damage.WrongRoot:
                // Some of these hold a proper "ints" section inside an array or an unclosed
                // object. The store must come up empty, so no part of such a file may be picked
                // up.
                string[] roots = ["[]", "[{\"ints\": {\"a\": 1}}]", "42", "\"text\"", "null", "true", "", "   ", "{\"ints\": {\"a\": 1}"];
                bytes = Encoding.UTF8.GetBytes(roots[random.Next(roots.Length)]);
                break;
            case Damage.DeepNesting:
                // At least 65 brackets must make the whole file unreadable, although its "ints"
                // section is fine, while the 40 that WithExtras nests must be accepted.
                int depth = random.Next(65, 20_000);
                var deep = new StringBuilder("{\"ints\": {\"a\": 1}, \"deep\": ");
                deep.Append('[', depth).Append(']', depth).Append('}');
                bytes = Encoding.UTF8.GetBytes(deep.ToString());
                break;
            case Damage.InvalidUtf8:
                (bytes, brokenKey) = WithInvalidUtf8(entries, random);
                expected.Remove(brokenKey);
                break;
            default:
                bytes = Mutate(JsonFilePreferenceStore.Serialize(entries), random);
                break;
        }
        File.WriteAllBytes(file, bytes);

        var log = new List<string>();
        using (var store = new JsonFilePreferenceStore(file, log.Add))
        {
            bool keptAside = store.SetAsidePath != null;
            // Unreadable as a whole: moved aside. Readable but for some entries: copied aside.
            bool moved = keptAside && !File.Exists(file);
            // RandomBytes and Mutated have no case here, because changed bytes may still form a
            // valid file. Only the general checks after the switch apply to them.
            switch (damage)
            {
                case Damage.None or Damage.Extras:
                    Assert.False(keptAside);
                    Assert.Empty(log);
                    AssertHolds(store, expected);
                    Assert.DoesNotContain(store.Snapshot().Keys, k => k.StartsWith("x_", StringComparison.Ordinal));
                    break;
                case Damage.Truncated or Damage.WrongRoot or Damage.DeepNesting:
                    Assert.True(moved);
                    break;
                case Damage.InvalidUtf8:
                    // The damaged entry alone is lost; the copy keeps it for a person to mend.
                    Assert.True(keptAside && !moved);
                    Assert.False(store.HasKey(brokenKey!));
                    AssertHolds(store, expected);
                    break;
            }
            if (moved) Assert.Empty(store.Snapshot());
            if (keptAside)
            {
                // Holds for a moved file and a copied one alike: what lies aside is exactly what
                // was written, with one log line to tell of it.
                Assert.Equal(bytes, File.ReadAllBytes(store.SetAsidePath!));
                Assert.Single(log);
            }

            // The game starts on whatever the store kept, and keeps saving.
            using (var game = new ServicesScene(store))
            {
                GameKeys.AssertProgressInBounds(game.Info);
                if (moved)
                {
                    Assert.Equal(0, game.Info.Game_Key_Total);
                    Assert.Equal(new[] { "true", "true", "true", "false", "false", "true", "false", "false" }, game.Info.Game_Theme_Locked);
                }
                // A negative stored total is shown as 0, and so is a missing one: -5 gives 0, 12
                // gives 12.
                if (damage is Damage.None or Damage.Extras)
                    Assert.Equal(entries.TryGetValue("Game_Key_Total", out var k) && k.Type == PrefType.Int ? Math.Max(k.Int, 0) : 0,
                        game.Info.Game_Key_Total);
                // Gives the reopened file a known value to look for, whatever the case began with.
                game.Info.Save_Key_Total(7);
                game.Host.Step(2);
            }
            // The game is disposed first, so its last writes are in the store before it goes to
            // disk.
            store.Flush();
        }

        using var again = new JsonFilePreferenceStore(file);
        // Whatever was wrong with the file is gone after one save, so a second start sets nothing
        // aside.
        Assert.Null(again.SetAsidePath);
        Assert.Equal(7, again.GetInt("Game_Key_Total"));
        // Entries the game does not know must survive its save too. The key total is left out
        // because it is now 7, and so are the keys that a start may write.
        if (damage is Damage.None or Damage.Extras or Damage.InvalidUtf8)
            AssertHolds(again, expected.Where(kv => kv.Key != "Game_Key_Total" && !ChangedByGameStart(kv.Key)));
    }

    /// <summary>Keys the app objects may write while starting (volumes, advertisement counter).</summary>
    static bool ChangedByGameStart(string key) => key is "IsBGMSave" or "IsSoundSave" or "AdsCounter";

    /// <summary>
    /// Checks one direction only: each expected entry must be held with its value, while further
    /// entries in the store pass unnoticed.
    /// </summary>
    static void AssertHolds(MemoryPreferenceStore store, IEnumerable<KeyValuePair<string, PrefValue>> expected)
    {
        var held = store.Snapshot();
        foreach (var (key, value) in expected)
        {
            Assert.True(held.TryGetValue(key, out var got), $"entry '{Escape(key)}' was lost");
            Assert.Equal(value, got);
        }
    }

    static string Escape(string s) => string.Concat(s.Select(c => c < 32 || c > 126 ? $"\\u{(int)c:x4}" : c.ToString()));

    /// <summary>Game keys with plausible values and the right types, plus names and texts of every kind.</summary>
    static Dictionary<string, PrefValue> RandomEntries(Random random)
    {
        var entries = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        // About two in three game keys are present. One value in four is drawn from nearly the
        // whole int range, negatives included, and the others from 0 to 499.
        foreach (var key in GameKeys.Ints())
            if (random.Next(3) > 0) entries[key] = PrefValue.Of(random.Next(4) == 0 ? random.Next(int.MinValue, int.MaxValue) : random.Next(0, 500));
        foreach (var key in GameKeys.Floats())
            if (random.Next(3) > 0) entries[key] = PrefValue.Of((float)random.NextDouble());
        for (int t = 0; t < GameKeys.PuzzleCounts.Length; t++)
        {
            // Each list has exactly as many stars as the museum has puzzles, each from 0 to 3.
            if (random.Next(3) > 0) entries["Museum_Get_Star" + GameKeys.Dec(t)] =
                PrefValue.Of(StarList.Format(Enumerable.Range(0, GameKeys.PuzzleCounts[t]).Select(_ => random.Next(4)).ToArray()));
            if (random.Next(3) > 0) entries["Museum_Theme_Locked" + GameKeys.Dec(t)] = PrefValue.Of(random.Next(2) == 0 ? "true" : "false");
        }
        int others = random.Next(0, 40);
        for (int n = 0; n < others; n++)
        {
            // The name may be empty, and a repeated name replaces the earlier entry.
            var key = RandomText(random, random.Next(0, 30));
            entries[key] = random.Next(3) switch
            {
                0 => PrefValue.Of(random.Next(int.MinValue, int.MaxValue)),
                1 => PrefValue.Of(FiniteFloat(random)),
                _ => PrefValue.Of(RandomText(random, random.Next(0, random.Next(10) == 0 ? 5000 : 60))),
            };
        }
        return entries;
    }

    /// <summary>
    /// Draws random bits, so tiny and huge values come up as well as ordinary ones. NaN and the
    /// infinities are drawn again, as JSON has no number for them.
    /// </summary>
    static float FiniteFloat(Random random)
    {
        while (true)
        {
            var f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            if (float.IsFinite(f)) return f;
        }
    }

    /// <summary>Text a person could type or paste: quotes, escapes, controls, accents, emoji; no lone surrogates.</summary>
    static string RandomText(Random random, int length)
    {
        // The length counts pieces, not characters, and the emoji's two halves form one piece, so
        // they are never parted. No piece contains an underscore, so a made name cannot clash with
        // the "x_" and "damaged_" names used elsewhere.
        string[] pieces = ["a", "Z", "0", "9", " ", "\"", "\\", "/", "\n", "\t", "\u0000", "\u001f", "é", "ß", "\u00a0",
            "\u2028", "日本", "\ud83d\ude00", ",", "{", "}", "[", "]", ":", "true", "<", "&", "\u200b"];
        var text = new StringBuilder();
        for (int n = 0; n < length; n++) text.Append(pieces[random.Next(pieces.Length)]);
        return text.ToString();
    }

    /// <summary>The same content as a person's editor might leave it: byte-order mark, comments, other spacing.</summary>
    static byte[] Decorate(byte[] json, Random random)
    {
        var text = Encoding.UTF8.GetString(json);
        // JSON strings hold line breaks only in escaped form, so this changes the layout and no
        // value.
        if (random.Next(2) == 0) text = text.Replace("\n", "\r\n");
        if (random.Next(3) == 0) text = "// progress\n" + text + "\n/* end */";
        if (random.Next(3) == 0) text = "  \n\t" + text + "   \n";
        var bytes = Encoding.UTF8.GetBytes(text);
        // Added last and as bytes, because a byte-order mark counts as one only at the very start.
        return random.Next(4) == 0 ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes;
    }

    /// <summary>
    /// A readable file with entries the store cannot take (wrong types, numbers out of range, values
    /// nested within the reader's depth) and sections it does not know: those are ignored.
    /// </summary>
    static byte[] WithExtras(Dictionary<string, PrefValue> entries, Random random)
    {
        var text = Encoding.UTF8.GetString(JsonFilePreferenceStore.Serialize(entries));
        // Each list mixes wrong types with numbers just or far out of range: -2147483649 is one
        // below the smallest int, and 1e39 is beyond the largest float, about 3.4e38. The "x_"
        // prefix lets the test see that none was taken in.
        string[] badInts = ["\"x_int_a\": \"12\"", "\"x_int_b\": 1.5", "\"x_int_c\": 99999999999999999999", "\"x_int_d\": -2147483649",
            "\"x_int_e\": 1e400", "\"x_int_f\": true", "\"x_int_g\": null", "\"x_int_h\": [1]", "\"x_int_i\": {\"v\": 1}"];
        string[] badFloats = ["\"x_float_a\": 1e39", "\"x_float_b\": -1e300", "\"x_float_c\": \"0.5\"", "\"x_float_d\": [[[[0.5]]]]"];
        string[] badStrings = ["\"x_str_a\": 5", "\"x_str_b\": null", "\"x_str_c\": [\"a\"]", "\"x_str_d\": {\"s\": \"t\"}", "\"x_str_e\": false"];
        string[] sections = ["\"extra\": 1", "\"bools\": {\"a\": true}", "\"nested\": " + new string('[', 40) + new string(']', 40),
            "\"ints2\": {\"Game_Key_Total\": \"many\"}", "\"\": {}"];
        // The section starts must match Serialize's spacing exactly. Quotes inside stored texts
        // are escaped, so no entry can be mistaken for a section.
        text = Insert(text, "\"ints\": {", badInts, random);
        text = Insert(text, "\"floats\": {", badFloats, random);
        text = Insert(text, "\"strings\": {", badStrings, random);
        var outer = sections.Where(_ => random.Next(2) == 0).ToArray();
        // Drops the file's own opening brace and writes a new one with the unknown sections first,
        // so the store has to pass over them to reach its own.
        if (outer.Length > 0) text = "{" + string.Join(",", outer) + "," + text.TrimStart()[1..];
        return Encoding.UTF8.GetBytes(text);
    }

    static string Insert(string text, string sectionStart, string[] items, Random random)
    {
        var chosen = items.Where(_ => random.Next(2) == 0).ToArray();
        if (chosen.Length == 0) return text;
        int at = text.IndexOf(sectionStart, StringComparison.Ordinal) + sectionStart.Length;
        // A comma after the last item would be invalid in an empty section. So {} becomes {x},
        // while {"a": 1} becomes {x,"a": 1}.
        bool empty = text[at..].TrimStart().StartsWith('}');
        return text[..at] + string.Join(",", chosen) + (empty ? "" : ",") + text[at..];
    }

    /// <summary>One entry's name or text with a byte that is not UTF-8 (a flipped bit on disk).</summary>
    static (byte[] Bytes, string Key) WithInvalidUtf8(Dictionary<string, PrefValue> entries, Random random)
    {
        var key = "damaged_" + random.Next(1000);
        bool inName = random.Next(2) == 0;
        // RandomText has no piece with "b" or "c", so the search for "abc after a quote finds this
        // value and no other.
        entries[key] = PrefValue.Of("abc" + random.Next(1000));
        var json = JsonFilePreferenceStore.Serialize(entries);
        var marker = Encoding.UTF8.GetBytes(inName ? "\"" + key + "\"" : "\"abc");
        // Counted from the opening quote, 3 is the "m" of "damaged_" and 2 is the "b" of "abc", so
        // the quotes stay intact and the harm stays within one entry.
        int at = json.AsSpan().IndexOf(marker) + (inName ? 3 : 2);
        // Bytes that break UTF-8 in different ways: one never used, a lead byte without its
        // follower, an encoded surrogate, a lead byte outside the standard, and a lone
        // continuation byte.
        byte[][] bad = [[0xFF], [0xC3], [0xED, 0xA0, 0x80], [0xF8, 0x88], [0x80]];
        var b = bad[random.Next(bad.Length)];
        var damaged = json.ToList();
        damaged.RemoveAt(at);
        damaged.InsertRange(at, b);
        // Takes the entry out again, so the caller's dictionary is as it was before the call.
        entries.Remove(key);
        return (damaged.ToArray(), key);
    }

    /// <summary>A few bytes overwritten, dropped or doubled anywhere in a valid file.</summary>
    static byte[] Mutate(byte[] json, Random random)
    {
        var bytes = json.ToList();
        int edits = random.Next(1, 6);
        // Removals can use up a very short file, and the loop then stops early.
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
}
