/*
 * Checks the comma-separated star list that StarList parses and formats, with one entry from 0 to
 * 3 per puzzle. Two tests feed it generated texts, and their fixed seeds give the same texts on
 * each run, so a failure can be repeated.
 */
using Voyalume.Catalogue;

namespace Voyalume.Tests.Catalogue;

public sealed class StarListTests
{
    [Fact]
    public void Random_texts_never_throw_and_always_read_as_one_entry_per_puzzle_within_0_to_3()
    {
        var random = new Random(20260101);
        const string alphabet = "0123,,,-9x .+";
        for (int round = 0; round < 2000; round++)
        {
            var text = new string(Enumerable.Range(0, random.Next(0, 60)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            var count = random.Next(1, 44);
            var stars = StarList.Parse(text, count);
            Assert.Equal(count, stars.Count);
            Assert.All(stars, s => Assert.InRange(s, 0, 3));
        }
    }

    [Fact]
    public void Good_entries_keep_their_puzzle_when_others_are_damaged_or_commas_are_doubled()
    {
        var random = new Random(7);
        // Each piece looks partly like a number but must be rejected whole: "2x" may not read as
        // 2, nor the superscript three as 3.
        string[] garbage = ["x", "2x", "1.5", "--1", "+", "3 3", "\u00b3"];
        for (int round = 0; round < 500; round++)
        {
            var count = random.Next(1, 44);
            var good = Enumerable.Range(0, count).Select(_ => random.Next(0, 4)).ToArray();
            var damaged = new bool[count];
            var pieces = new List<string>();
            for (int p = 0; p < count; p++)
            {
                while (random.Next(6) == 0) pieces.Add("");
                // A damaged piece still takes up its puzzle's place and reads as 0, whereas the
                // empty pieces added before it take up none. With good entries 1, 2, 3 and the
                // second damaged, "1,,x,3" must give 1, 0, 3.
                damaged[p] = random.Next(5) == 0;
                pieces.Add(damaged[p] ? garbage[random.Next(garbage.Length)] : good[p].ToString());
            }
            var text = string.Join(",", pieces);

            var stars = StarList.Parse(text, count);

            for (int p = 0; p < count; p++)
                Assert.Equal(damaged[p] ? 0 : good[p], stars[p]);
        }
    }

    [Fact]
    public void A_formatted_list_reads_back_unchanged()
    {
        int[] stars = [0, 3, 1, 2, 0, 0, 3];
        Assert.Equal("0,3,1,2,0,0,3", StarList.Format(stars));
        Assert.Equal(stars, StarList.Parse(StarList.Format(stars), stars.Length));
    }
}
