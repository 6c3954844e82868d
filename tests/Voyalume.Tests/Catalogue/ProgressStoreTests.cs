/*
 * Checks how GameInformation loads progress from the preference store and how its Save methods
 * write it back. The component reads the store when a CatalogueScene starts it, so a test that
 * needs stored values puts them in before it creates the scene. Loading repairs bad values in
 * memory and leaves the store alone; each save updates the field and its key together. Tests of a
 * later run dispose the first scene and open a second one on the same store.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Catalogue;

[Collection(CatalogueStatics.Name)]
public sealed class ProgressStoreTests
{
    /// <summary>
    /// Puzzles per museum, by museum index. Each star list must have exactly this length, whatever
    /// the store holds.
    /// </summary>
    static readonly int[] PuzzleCounts = [7, 37, 39, 43, 32, 38, 35, 34];

    [Fact]
    public void First_run_opens_museums_0_1_2_5_with_no_progress_and_writes_nothing()
    {
        using var scene = new CatalogueScene();
        var info = scene.Info;

        Assert.Equal(0, info.Game_Key_Total);
        Assert.Equal(0, info.Game_Key_Total_No_Change);
        Assert.Equal(0, info.Game_Move_Total);
        Assert.Equal(0, info.Game_Memory_Theme);
        Assert.Equal(0, info.Game_Star_Total);
        // Despite the name of the list, "true" marks an open museum and "false" a closed one.
        Assert.Equal(new[] { "true", "true", "true", "false", "false", "true", "false", "false" }, info.Game_Theme_Locked);
        Assert.Equal(new int[8], info.Game_Current_Hall);
        Assert.Equal(PuzzleCounts, info.Game_Puzzle_Get_Star.Select(s => s.Count));
        Assert.All(info.Game_Puzzle_Get_Star, s => Assert.All(s, v => Assert.Equal(0, v)));
        Assert.Equal(Enumerable.Repeat("false", 8), info.Prize_Get_Flag);
        Assert.Equal(0.8f, Entity.IsBGMSave);
        Assert.Equal(0.6f, Entity.IsSoundSave);
        Assert.Equal(0, Entity.IsPushAlert);
        Assert.Equal(0, Entity.IsRateUsAble);
        Assert.All(Entity.AchievementKeys, k => Assert.Equal(0, Entity.GetAchievementMark(k)));
        // Defaults must stay in memory: an empty snapshot shows that starting the game did not
        // write them.
        Assert.Empty(scene.Store.Snapshot());
    }

    [Theory]
    [InlineData("Game_Memory_Theme", 5)]
    [InlineData("Game_Key_Total", 37)]
    [InlineData("Game_Key_Total_No_Change", 120)]
    public void Whole_value_saves_replace_the_field_and_write_their_key(string key, int value)
    {
        using var scene = new CatalogueScene();
        var info = scene.Info;
        // The delegate reads the property when it is called, after the save, so it sees the new
        // value.
        Func<int> field;
        switch (key)
        {
            case "Game_Memory_Theme": info.Save_Memory_Theme(value); field = () => info.Game_Memory_Theme; break;
            case "Game_Key_Total": info.Save_Key_Total(value); field = () => info.Game_Key_Total; break;
            default: info.Save_Key_Total_No_Change(value); field = () => info.Game_Key_Total_No_Change; break;
        }
        Assert.Equal(value, field());
        Assert.Equal(PrefValue.Of(value), scene.Store.Snapshot()[key]);
        // Each of these saves may touch its own key only. The two key totals are stored apart, so
        // saving one must not change the other.
        Assert.Single(scene.Store.Snapshot());
    }

    [Fact]
    public void Move_total_adds_the_moves_of_a_solved_puzzle()
    {
        var store = new MemoryPreferenceStore();
        // This has to be stored before the scene starts, as that is when the total is loaded. The
        // save then adds to it, 100 + 40 = 140, where the other totals are replaced.
        store.SetInt("Game_Move_Total", 100);
        using var scene = new CatalogueScene(store);

        scene.Info.Save_Move_Total(40);

        Assert.Equal(140, scene.Info.Game_Move_Total);
        Assert.Equal(140, store.GetInt("Game_Move_Total", -1));
    }

    [Fact]
    public void A_bought_museum_stays_open_on_later_runs()
    {
        var store = new MemoryPreferenceStore();
        // The first scene must be gone before the next one starts, since a second live
        // GameInformation would destroy itself as a copy.
        using (var scene = new CatalogueScene(store))
        {
            scene.Info.Save_Theme_Locked_Data(3, "true");
            Assert.Equal("true", scene.Info.Game_Theme_Locked[3]);
        }
        Assert.Equal(PrefValue.Of("true"), store.Snapshot()["Museum_Theme_Locked3"]);
        using var later = new CatalogueScene(store);
        Assert.Equal("true", later.Info.Game_Theme_Locked[3]);
        // Buying museum 3 must not open its neighbour, which was never stored and keeps its
        // default.
        Assert.Equal("false", later.Info.Game_Theme_Locked[4]);
    }

    [Theory]
    [InlineData(0, 3, 2, "0,0,0,2,0,0,0")]
    [InlineData(0, 6, 3, "0,0,0,0,0,0,3")]
    [InlineData(0, 0, 1, "1,0,0,0,0,0,0")]
    public void Star_save_writes_the_whole_list_of_the_museum(int t, int p, int stars, string written)
    {
        using var scene = new CatalogueScene();
        scene.Info.Save_Get_Star_Data(t, p, stars);
        Assert.Equal(stars, scene.Info.Game_Puzzle_Get_Star[t][p]);
        // The stored text holds one entry per puzzle with zeros for the unsolved ones, so setting
        // puzzle 3 to 2 stars gives "0,0,0,2,0,0,0".
        Assert.Equal(PrefValue.Of(written), scene.Store.Snapshot()["Museum_Get_Star" + t]);
    }

    [Fact]
    public void Star_save_of_the_last_puzzle_keeps_the_list_as_long_as_the_museum()
    {
        using var scene = new CatalogueScene();
        scene.Info.Save_Get_Star_Data(1, 0, 3);
        // Index 36 is the last of 37 puzzles. The second save rewrites the whole list and must
        // carry over the 3 stars saved for puzzle 0.
        scene.Info.Save_Get_Star_Data(1, 36, 1);
        var written = scene.Store.GetString("Museum_Get_Star1").Split(',');
        Assert.Equal(37, written.Length);
        Assert.Equal("3", written[0]);
        Assert.Equal("1", written[36]);
    }

    [Fact]
    public void Hall_progress_is_saved_per_museum()
    {
        using var scene = new CatalogueScene();
        scene.Info.Save_Current_Hall_Data(6, 2);
        Assert.Equal(2, scene.Info.Game_Current_Hall[6]);
        Assert.Equal(PrefValue.Of(2), scene.Store.Snapshot()["Museum_Current_Hall6"]);
    }

    [Theory]
    [InlineData(",3,,2,", new[] { 3, 2, 0, 0, 0, 0, 0 })]
    [InlineData("1,2,x,3,0,1,1", new[] { 1, 2, 0, 3, 0, 1, 1 })]
    [InlineData("1,2,3", new[] { 1, 2, 3, 0, 0, 0, 0 })]
    [InlineData("1,1,1,1,1,1,2,3,3,3", new[] { 1, 1, 1, 1, 1, 1, 2 })]
    [InlineData("5,-1,3,2,1,0,99999999999", new[] { 3, 0, 3, 2, 1, 0, 3 })]
    [InlineData(" 1, 2 ,3,2.5,,0x1,3", new[] { 1, 2, 3, 0, 0, 3, 0 })]
    [InlineData("", new[] { 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("not a list", new[] { 0, 0, 0, 0, 0, 0, 0 })]
    public void Damaged_star_list_keeps_its_good_entries_and_is_left_in_the_store(string stored, int[] read)
    {
        // The rows show the reading rules. Empty pieces are skipped, so ",3,,2," gives 3, 2 and
        // then zeros. An unreadable piece keeps its place as 0, so in "1,2,x,3" the 3 stays with
        // puzzle 3. Numbers are limited to 0 to 3, even one too large for an int. Short lists are
        // filled with zeros and extra entries are dropped.
        var store = new MemoryPreferenceStore();
        store.SetString("Museum_Get_Star0", stored);
        using var scene = new CatalogueScene(store);

        Assert.Equal(read, scene.Info.Game_Puzzle_Get_Star[0]);
        Assert.Equal(stored, store.GetString("Museum_Get_Star0"));

        // The next save writes a well-formed list that still holds every good entry.
        scene.Info.Save_Get_Star_Data(0, 6, 3);
        // The expected list takes the same change as the save, so the comparison also shows that
        // the other repaired entries were written back.
        read[6] = 3;
        Assert.Equal(string.Join(",", read), store.GetString("Museum_Get_Star0"));
    }

    [Fact]
    public void Star_list_stored_with_another_type_reads_as_unsolved()
    {
        var store = new MemoryPreferenceStore();
        // An integer sits where a text is expected; it must count as no list at all, not as a 3
        // for the first puzzle.
        store.SetInt("Museum_Get_Star2", 3);
        using var scene = new CatalogueScene(store);
        Assert.Equal(new int[39], scene.Info.Game_Puzzle_Get_Star[2]);
    }

    [Theory]
    [InlineData("Museum_Current_Hall0", 9, 4)]
    [InlineData("Museum_Current_Hall0", -3, 0)]
    [InlineData("Museum_Current_Hall3", 12, 10)]
    [InlineData("Museum_Current_Hall3", 10, 10)]
    [InlineData("Game_Key_Total", -25, 0)]
    [InlineData("Game_Key_Total_No_Change", -1, 0)]
    [InlineData("Game_Move_Total", -7, 0)]
    [InlineData("Game_Memory_Theme", 12, 7)]
    [InlineData("Game_Memory_Theme", -1, 0)]
    public void Values_the_game_never_writes_are_brought_into_range_in_memory_only(string key, int stored, int read)
    {
        // Totals have a floor of 0, the remembered museum stays within 0 to 7, and hall progress
        // runs from 0 to the museum's hall count inclusive: museum 0 has 4 halls, so 9 becomes 4,
        // while 10 is valid in museum 3.
        var store = new MemoryPreferenceStore();
        store.SetInt(key, stored);
        using var scene = new CatalogueScene(store);
        var info = scene.Info;
        // For the hall keys the museum index is the last character of the key, so
        // "Museum_Current_Hall3" selects entry 3. This works only for one-digit indexes.
        var value = key switch
        {
            "Game_Key_Total" => info.Game_Key_Total,
            "Game_Key_Total_No_Change" => info.Game_Key_Total_No_Change,
            "Game_Move_Total" => info.Game_Move_Total,
            "Game_Memory_Theme" => info.Game_Memory_Theme,
            _ => info.Game_Current_Hall[key[^1] - '0'],
        };
        Assert.Equal(read, value);
        Assert.Equal(stored, store.GetInt(key));
    }

    [Theory]
    [InlineData(0, 5, 4)]
    [InlineData(3, 11, 10)]
    [InlineData(1, -1, 0)]
    public void Hall_progress_save_never_goes_past_the_museum(int t, int saved, int kept)
    {
        using var scene = new CatalogueScene();
        scene.Info.Save_Current_Hall_Data(t, saved);
        Assert.Equal(kept, scene.Info.Game_Current_Hall[t]);
        // The fallback of -99 tells a saved 0 from a missing key, which matters for the row where
        // -1 is kept as 0.
        Assert.Equal(kept, scene.Store.GetInt("Museum_Current_Hall" + t, -99));
    }

    [Theory]
    [InlineData(8, 0, 2)]
    [InlineData(-1, 0, 2)]
    [InlineData(0, 7, 2)]
    [InlineData(0, -1, 2)]
    public void Star_save_for_a_puzzle_that_does_not_exist_changes_nothing(int t, int p, int stars)
    {
        using var scene = new CatalogueScene();
        scene.Info.Save_Get_Star_Data(t, p, stars);
        scene.Info.Save_Current_Hall_Data(t, 1);
        scene.Info.Save_Theme_Locked_Data(t, "true");
        Assert.Equal(0, scene.Info.StarSum());
        // With a museum outside 0 to 7 all three saves must be ignored. In the other rows the
        // museum exists and only the puzzle does not, so the hall and lock saves are valid and
        // just the star key must be absent.
        if (t is < 0 or > 7) Assert.Empty(scene.Store.Snapshot());
        else Assert.False(scene.Store.HasKey("Museum_Get_Star" + t));
    }

    [Fact]
    public void Progress_survives_into_a_fresh_scene_on_the_same_store()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new CatalogueScene(store))
        {
            var info = first.Info;
            info.Save_Memory_Theme(5);
            info.Save_Key_Total(12);
            info.Save_Key_Total_No_Change(30);
            info.Save_Move_Total(55);
            info.Save_Theme_Locked_Data(7, "true");
            info.Save_Current_Hall_Data(5, 1);
            info.Save_Get_Star_Data(5, 4, 2);
            info.Save_Get_Star_Data(7, 33, 3);
            // The prize flag and the two Entity values are set in memory and in the store by
            // separate statements, so the test keeps both in step itself.
            info.Prize_Get_Flag[2] = "true";
            store.SetString("Prize_Get_Flag2", "true");
            Entity.IsBGMSave = 0.25f;
            store.SetFloat("IsBGMSave", 0.25f);
            Entity.achievement_maze = 10;
            store.SetInt("achievement_maze", 10);
        }
        // Disposing the scene must release the registered instance, or the second scene's
        // component would take itself for a copy and destroy its node.
        Assert.False(GameInformation.HasInstance);

        using var second = new CatalogueScene(store);
        var again = second.Info;
        Assert.Equal(5, again.Game_Memory_Theme);
        Assert.Equal(12, again.Game_Key_Total);
        Assert.Equal(30, again.Game_Key_Total_No_Change);
        Assert.Equal(55, again.Game_Move_Total);
        Assert.Equal("true", again.Game_Theme_Locked[7]);
        Assert.Equal(1, again.Game_Current_Hall[5]);
        Assert.Equal(2, again.Game_Puzzle_Get_Star[5][4]);
        Assert.Equal(3, again.Game_Puzzle_Get_Star[7][33]);
        // The sum runs over all museums: 2 stars in museum 5 plus 3 in museum 7.
        Assert.Equal(5, again.StarSum());
        Assert.Equal("true", again.Prize_Get_Flag[2]);
        Assert.Equal("false", again.Prize_Get_Flag[3]);
        Assert.Equal(0.25f, Entity.IsBGMSave);
        Assert.Equal(10, Entity.achievement_maze);
        Assert.Equal(0, Entity.achievement_keys);
    }

    [Fact]
    public void A_second_copy_destroys_its_own_node_and_the_first_stays_registered()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Game_Key_Total", 9);
        using var scene = new CatalogueScene(store);
        var first = scene.Info;

        var copyNode = scene.Host.Canvas.AddChild("GameInformationCopy");
        copyNode.AddComponent<GameInformation>();
        // The copy is given a step of the host to start, notice the registered instance and remove
        // its node; the checks come only after that.
        scene.Host.Step();

        Assert.True(copyNode.IsDestroyed);
        Assert.Null(scene.Host.Find("GameInformationCopy"));
        Assert.Same(first, GameInformation.instance);
        // The total loaded before the copy appeared must still be there, so the copy has not
        // replaced the first one's state.
        Assert.Equal(9, GameInformation.instance.Game_Key_Total);
        Assert.False(first.IsDestroyed);
    }
}
