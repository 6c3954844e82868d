using System.Text;
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Catalogue;
using Voyalume.Tests.Services;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Every key the game reads, stored with random types and values and random star lists: the game
/// starts on it, shows progress within bounds, keeps every good star on its puzzle, leaves the
/// stored values as they were, and a later save writes a clean list that keeps them.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class StoredProgressFuzzTests
{
    const int Cases = 1000;

    [Fact]
    public void Random_values_of_random_types_and_random_star_lists_start_a_game_that_keeps_the_good_stars()
    {
        for (int i = 0; i < Cases; i++)
        {
            var random = new Random(40_000 + i);
            try { RunCase(random); }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"case {i}: {e}"); }
        }
    }

    static void RunCase(Random random)
    {
        var store = new MemoryPreferenceStore();
        foreach (var key in GameKeys.Ints().Concat(GameKeys.Floats()).Concat(GameKeys.Strings()))
            if (random.Next(4) > 0) StoreRandom(store, key, random);

        // Star lists built piece by piece, so the test knows which puzzles hold a good entry.
        var good = new int?[GameKeys.PuzzleCounts.Length][];
        for (int t = 0; t < good.Length; t++)
        {
            if (random.Next(3) == 0) continue;
            (var text, good[t]) = StarText(GameKeys.PuzzleCounts[t], random);
            store.SetString("Museum_Get_Star" + GameKeys.Dec(t), text);
        }
        var before = store.Snapshot();

        using var game = new ServicesScene(store);
        game.Host.Step(10);
        var info = game.Info;

        GameKeys.AssertProgressInBounds(info);
        for (int t = 0; t < good.Length; t++)
        {
            if (good[t] == null) continue;
            for (int p = 0; p < good[t]!.Length; p++)
                if (good[t]![p] is int stars) Assert.Equal(stars, info.Game_Puzzle_Get_Star[t][p]);
        }
        // Reading never rewrites progress: a damaged value stays for a person to see.
        foreach (var (key, value) in before)
            if (key.StartsWith("Museum_", StringComparison.Ordinal) || key.StartsWith("Game_", StringComparison.Ordinal))
                Assert.Equal(value, store.Snapshot()[key]);

        // A solve in a museum with a damaged list writes a clean one that keeps the good entries.
        int theme = random.Next(GameKeys.PuzzleCounts.Length);
        int puzzle = random.Next(GameKeys.PuzzleCounts[theme]);
        info.Save_Get_Star_Data(theme, puzzle, 3);
        var written = store.GetString("Museum_Get_Star" + GameKeys.Dec(theme), "");
        Assert.Matches("^[0-3](,[0-3])*$", written);
        var reread = written.Split(',').Select(int.Parse).ToArray();
        Assert.Equal(GameKeys.PuzzleCounts[theme], reread.Length);
        Assert.Equal(3, reread[puzzle]);
        for (int p = 0; p < reread.Length; p++)
            if (p != puzzle && good[theme]?[p] is int stars) Assert.Equal(stars, reread[p]);
    }

    static void StoreRandom(MemoryPreferenceStore store, string key, Random random)
    {
        switch (random.Next(3))
        {
            case 0:
                int[] edges = [int.MinValue, int.MinValue + 1, -1, 0, 1, 3, 4, 7, 8, 10, 255, 1 << 30, int.MaxValue - 1, int.MaxValue];
                store.SetInt(key, random.Next(2) == 0 ? edges[random.Next(edges.Length)] : random.Next(int.MinValue, int.MaxValue));
                break;
            case 1:
                float[] floats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1f, 0f, 0.5f, 1f, 2f, float.MaxValue, float.Epsilon];
                store.SetFloat(key, floats[random.Next(floats.Length)]);
                break;
            default:
                string[] texts = ["", "true", "false", "True", "10", "-5", "0,0,0", "null", "\u0000", new string('9', 400), "\ud800"];
                store.SetString(key, texts[random.Next(texts.Length)]);
                break;
        }
    }

    /// <summary>
    /// A star text of good and damaged pieces; returns, per puzzle, the stars a good piece holds
    /// (null where the piece is damaged or missing). Empty pieces carry no entry, so they are
    /// added only between pieces and the positions stay known.
    /// </summary>
    static (string Text, int?[] Good) StarText(int puzzles, Random random)
    {
        string[] damaged = ["x", "1.5", "--1", "+", "3 3", "\u00b3", "٣", "0x3", "1e2", "9999999999999999999999", "-2", "4", "nul\u0000"];
        int length = random.Next(4) switch { 0 => random.Next(0, puzzles), 1 => puzzles + random.Next(1, 20), _ => puzzles };
        var good = new int?[puzzles];
        var pieces = new List<string>();
        for (int p = 0; p < length; p++)
        {
            while (random.Next(8) == 0) pieces.Add(random.Next(2) == 0 ? "" : " \t");
            if (random.Next(5) == 0)
            {
                var piece = damaged[random.Next(damaged.Length)];
                pieces.Add(piece);
                // Numbers out of range are brought into 0..3 and keep their place.
                if (p < puzzles && long.TryParse(piece, out var n)) good[p] = (int)Math.Clamp(n, 0, 3);
            }
            else
            {
                int stars = random.Next(4);
                pieces.Add(random.Next(6) == 0 ? $" {stars} " : stars.ToString());
                if (p < puzzles) good[p] = stars;
            }
        }
        for (int p = length; p < puzzles; p++) good[p] = 0; // a short list reads as unsolved puzzles
        var text = new StringBuilder(string.Join(",", pieces));
        if (random.Next(5) == 0) text.Insert(0, ',');
        if (random.Next(5) == 0) text.Append(',');
        return (text.ToString(), good);
    }
}
