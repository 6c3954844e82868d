/*
 * Pins the built-in museum catalogue that GameInformation exposes: names, prices, hall sizes,
 * coins, grids, shuffle lengths, picture paths and titles. The tables are parallel lists indexed
 * by museum and then by hall or puzzle, so much of the work is checking that their lengths and
 * sums agree. Each test reads them through the component that a CatalogueScene sets up. A
 * deliberate change to the catalogue has to be made in the expected rows here as well, often in
 * several tests.
 */
using Voyalume.Catalogue;

namespace Voyalume.Tests.Catalogue;

[Collection(CatalogueStatics.Name)]
public sealed class CatalogueTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row gets its
    /// own scene over an empty store, and Dispose releases it afterwards.
    /// </summary>
    readonly CatalogueScene scene = new();
    GameInformation Info => scene.Info;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0, "Tutorial", "tutorial_museum", 0, 4, 7)]
    [InlineData(1, "Adventure", "dogs_museum", 20, 8, 37)]
    [InlineData(2, "Natural Gems", "flower_museum", 20, 8, 39)]
    [InlineData(3, "Awesome", "cats_museum", 20, 10, 43)]
    [InlineData(4, "Heritages", "art_museum", 20, 7, 32)]
    [InlineData(5, "Sightseeing", "food_museum", 20, 8, 38)]
    [InlineData(6, "Culture", "rabbit_museum", 20, 7, 35)]
    [InlineData(7, "Relaxation", "poly_museum", 20, 7, 34)]
    public void Museum_has_its_name_price_background_and_counts(int t, string name, string folder, int price, int halls, int puzzles)
    {
        Assert.Equal(name, Info.Game_Theme_Name[t]);
        Assert.Equal(price, Info.Game_Theme_Price[t]);
        Assert.Equal($"picture/{folder}/{folder}_bg", Info.Game_Theme_Background[t]);
        Assert.Equal(halls, Info.Game_Total_Hall[t]);
        // The hall sizes and the hall coins are separate lists; both need one entry per hall, or
        // an index that is valid in one would run off the other.
        Assert.Equal(halls, Info.Game_Hall_Infor[t].Count);
        Assert.Equal(halls, Info.Game_Hall_Key_Position[t].Count);
        Assert.Equal(puzzles, Info.Game_Total_Image[t]);
        // The hall sizes must add up to the museum's puzzle count. Museum 0 has halls starting at
        // 0, 2, 4 and 6, so its sizes are 2 + 2 + 2 + 1 = 7.
        Assert.Equal(puzzles, Info.Game_Hall_Infor[t].Sum());
        Assert.Equal(puzzles, Info.Game_All_Puzzle_Image[t].Count);
        Assert.Equal(puzzles, Info.Game_Puzzle_Title[t].Count);
        Assert.Equal(puzzles, Info.Game_Puzzle_SubTitle[t].Count);
        // The first dimension counts puzzles; the second holds the two sides of the grid.
        Assert.Equal(puzzles, Info.Game_Puzzle_X_Y_Total[t].GetLength(0));
        Assert.Equal(puzzles, Info.Game_Puzzle_Shuffle_Counter[t].Count);
        Assert.Equal(puzzles, Info.Game_Puzzle_Get_Star[t].Count);
        for (int p = 0; p < puzzles; p++)
        {
            // Puzzles are indexed from 0 but picture names count from 1, so puzzle 0 of museum 0
            // is tutorial_museum_1.
            Assert.Equal($"picture/{folder}/{folder}_{p + 1}", Info.Game_All_Puzzle_Image[t][p]);
            Assert.Equal("", Info.Game_Puzzle_SubTitle[t][p]);
        }
    }

    [Fact]
    public void Catalogue_holds_eight_museums_and_265_distinct_pictures()
    {
        Assert.Equal(8, Info.Game_Theme_Name.Count);
        Assert.Equal(265, Info.Game_Total_Image.Sum());
        // The total is 7 + 37 + 39 + 43 + 32 + 38 + 35 + 34 = 265. Distinct gives the same number
        // only if no path is used twice, even across museums.
        Assert.Equal(265, Info.Game_All_Puzzle_Image.SelectMany(m => m).Distinct().Count());
    }

    [Theory]
    [InlineData(0, "0, 2, 4, 6", "1, 0, 2, 3")]
    [InlineData(1, "0, 4, 9, 14, 20, 25, 29, 34", "1, 0, 2, 2, 0, 3, 0, 12")]
    [InlineData(2, "0, 4, 9, 14, 20, 25, 29, 35", "1, 0, 2, 2, 0, 3, 0, 15")]
    [InlineData(3, "0, 4, 9, 13, 19, 24, 28, 33, 36, 40", "0, 2, 0, 3, 0, 3, 0, 4, 0, 15")]
    [InlineData(4, "0, 4, 7, 12, 18, 23, 27", "1, 0, 2, 0, 3, 0, 15")]
    [InlineData(5, "0, 5, 9, 14, 20, 24, 29, 35", "1, 0, 0, 3, 6, 0, 0, 20")]
    [InlineData(6, "0, 5, 9, 14, 20, 25, 30", "2, 0, 3, 0, 8, 0, 20")]
    [InlineData(7, "0, 5, 9, 14, 20, 25, 29", "0, 3, 0, 4, 0, 5, 20")]
    public void Halls_start_where_the_earlier_halls_end_and_pay_their_coins(int t, string firsts, string coins)
    {
        var expectedFirsts = firsts.Split(", ").Select(int.Parse).ToList();
        // Holds the sum of the sizes of the halls before h, which is where hall h must start. In
        // museum 1 it goes 0, 4, 9, 14 and so on.
        var running = 0;
        for (int h = 0; h < expectedFirsts.Count; h++)
        {
            Assert.Equal(expectedFirsts[h], running);
            Assert.Equal(expectedFirsts[h], Info.HallStart(t, h));
            // The first puzzle of a hall is where an off-by-one shows: in museum 0, puzzle 2 must
            // belong to hall 1, while puzzle 1 is still in hall 0.
            Assert.Equal(h, Info.HallOf(t, expectedFirsts[h]));
            running += Info.Game_Hall_Infor[t][h];
        }
        Assert.Equal(coins, string.Join(", ", Info.Game_Hall_Key_Position[t]));
    }

    [Fact]
    public void Grids_are_square_and_shuffle_lengths_never_decrease_within_a_museum()
    {
        for (int t = 0; t < 8; t++)
        {
            var grid = Info.Game_Puzzle_X_Y_Total[t];
            var shuffle = Info.Game_Puzzle_Shuffle_Counter[t];
            for (int p = 0; p < shuffle.Count; p++)
            {
                Assert.Equal(grid[p, 0], grid[p, 1]);
                // Only museum 0, the tutorial, may have 2 by 2 grids; the others start at 3 by 3.
                Assert.InRange(grid[p, 0], t == 0 ? 2 : 3, 7);
                // Equal neighbours are allowed. Puzzle 0 has no predecessor, so the order is
                // checked within a museum and not from one museum to the next.
                if (p > 0) Assert.True(shuffle[p] >= shuffle[p - 1], $"museum {t} puzzle {p} shuffles less than puzzle {p - 1}");
            }
        }
        Assert.Equal(2, Info.Game_Puzzle_Shuffle_Counter.SelectMany(s => s).Min());
        // The last puzzle of the last museum reaches the overall maximum, which the next line
        // confirms is 50.
        Assert.Equal(50, Info.Game_Puzzle_Shuffle_Counter[7][33]);
        Assert.Equal(50, Info.Game_Puzzle_Shuffle_Counter.SelectMany(s => s).Max());
    }

    [Theory]
    [InlineData(0, 0, 0, 2, 2, "picture/tutorial_museum/tutorial_museum_1", "USA ]\n[ Bar Harbor, Maine")]
    [InlineData(0, 4, 2, 3, 6, "picture/tutorial_museum/tutorial_museum_5", "VIET NAM ]\n[ Da Nang Dragon Bridge")]
    [InlineData(1, 25, 5, 3, 13, "picture/dogs_museum/dogs_museum_26", "UNITED KINGDOM ]\n[ St Michael's Mount")]
    [InlineData(1, 36, 7, 4, 16, "picture/dogs_museum/dogs_museum_37", "AUSTRALIA ]\n[ Pinnacles")]
    [InlineData(2, 10, 2, 3, 14, "picture/flower_museum/flower_museum_11", "Mu Cang Chai VIET NAM ]\n[ Terraced Rice Fields")]
    [InlineData(3, 10, 2, 3, 15, "picture/cats_museum/cats_museum_11", "VIET NAM ]\n[ Da Nang Dragon Bridge")]
    [InlineData(3, 15, 3, 3, 16, "picture/cats_museum/cats_museum_16", "USA ]\n[ Washington, D.C.")]
    [InlineData(3, 42, 9, 5, 27, "picture/cats_museum/cats_museum_43", "CANADA ]\n[ Okanagan Valley")]
    [InlineData(4, 24, 5, 3, 20, "picture/art_museum/art_museum_25", "INDIA ]\n[ Ellora & Ajanta Caves")]
    [InlineData(5, 2, 0, 3, 20, "picture/food_museum/food_museum_3", "VIET NAM ]\n[ Da Nang Dragon Bridge")]
    [InlineData(5, 37, 7, 7, 40, "picture/food_museum/food_museum_38", "GERMANY ]\n[ Meersburg")]
    [InlineData(6, 19, 3, 5, 28, "picture/rabbit_museum/rabbit_museum_20", "VATICAN CITY ]\n[ St. Peter's Cathedral")]
    [InlineData(6, 29, 5, 6, 33, "picture/rabbit_museum/rabbit_museum_30", "VATICAN CITY")]
    [InlineData(7, 26, 5, 4, 34, "picture/poly_museum/poly_museum_27", "USA ]\n[ Aspen, Colorado")]
    [InlineData(7, 33, 6, 7, 50, "picture/poly_museum/poly_museum_34", "AUSTRALIA ]\n[ Barossa Valley")]
    public void Chosen_puzzles_are_as_catalogued(int t, int p, int hall, int size, int shuffle, string path, string title)
    {
        // The hall follows from the hall starts: puzzle 25 of museum 1 is in hall 5 because that
        // hall starts at 25.
        Assert.Equal(hall, Info.HallOf(t, p));
        Assert.Equal(size, Info.Game_Puzzle_X_Y_Total[t][p, 0]);
        Assert.Equal(size, Info.Game_Puzzle_X_Y_Total[t][p, 1]);
        Assert.Equal(shuffle, Info.Game_Puzzle_Shuffle_Counter[t][p]);
        Assert.Equal(path, Info.Game_All_Puzzle_Image[t][p]);
        Assert.Equal(title, Info.Game_Puzzle_Title[t][p]);
    }

    [Fact]
    public void Every_title_but_one_is_two_bracketed_lines_joined_by_a_single_line_break()
    {
        var titles = Info.Game_Puzzle_Title.SelectMany(m => m).ToList();
        // Comparing with a one-item array checks both that there is a single exception and which
        // title it is; the loop below then covers all the others.
        Assert.Equal(new[] { "VATICAN CITY" }, titles.Where(s => !s.Contains('\n')));
        foreach (var title in titles.Where(s => s.Contains('\n')))
        {
            Assert.Single(title, c => c == '\n');
            // The separator closes the first bracket and opens the second; the catalogued titles
            // carry no outermost brackets, as in "USA ]\n[ Aspen, Colorado".
            Assert.Contains(" ]\n[ ", title);
            Assert.DoesNotContain('\r', title);
            // A backslash would mean that a line break had been stored as the two characters of
            // its escape and would show up as text.
            Assert.DoesNotContain("\\", title);
        }
    }

    [Fact]
    public void Prizes_star_allowances_and_advertisement_reward_are_fixed()
    {
        Assert.Equal(new[] { 30, 50, 80 }, Info.Game_Star_Range);
        Assert.Equal(new[] { 10, 20, 30, 50, 80, 100, 150, 200 }, Info.Star_Condition);
        Assert.Equal(new[] { 1, 2, 3, 5, 8, 10, 15, 20 }, Info.Prize_Condition);
        Assert.Equal(3, Info.Ad_Keys);
    }

    [Fact]
    public void Last_hall_of_museum_3_holds_puzzles_40_to_42_and_pays_15_when_the_museum_completes()
    {
        Assert.Equal(40, Info.HallStart(3, 9));
        Assert.Equal(3, Info.Game_Hall_Infor[3][9]);
        // Hall progress counts finished halls, so 10 of 10 means the museum is complete. The hall
        // just finished is then at index 10 - 1 = 9, whose entry is 15; indexing with the count
        // itself would run past the list.
        scene.Info.Save_Current_Hall_Data(3, 10);
        Assert.Equal(Info.Game_Total_Hall[3], Info.Game_Current_Hall[3]);
        Assert.Equal(15, Info.Game_Hall_Key_Position[3][Info.Game_Current_Hall[3] - 1]);
    }
}
