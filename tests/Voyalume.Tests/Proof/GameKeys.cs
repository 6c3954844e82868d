/*
 * Names the preference keys by the type each is stored as, and holds one shared check on the
 * progress a started game shows. Ints, Floats and Strings yield names in a fixed order; the
 * numbered ones take their range from MuseumTables, so they follow the tables' size.
 * PreferenceFileFuzzTests fills its random files from the first two lists and calls
 * AssertProgressInBounds once a game has started on such a file.
 */
using System.Globalization;
using Voyalume.Catalogue;

namespace Voyalume.Tests.Proof;

/// <summary>Every key the game reads at start, with the type it is stored as.</summary>
static class GameKeys
{
    /// <summary>
    /// The index is the museum's number, the same number that ends the museum keys.
    /// </summary>
    public static readonly int[] PuzzleCounts = MuseumTables.Museums.Select(m => m.Puzzles.Count).ToArray();
    public static readonly int[] HallCounts = MuseumTables.Museums.Select(m => m.HallPuzzles.Count).ToArray();

    public static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<string> Ints()
    {
        yield return "Game_Memory_Theme";
        yield return "Game_Key_Total";
        yield return "Game_Key_Total_No_Change";
        yield return "Game_Move_Total";
        yield return "IsPushAlert";
        yield return "IsRateUsAble";
        yield return "IsRateUsAble_Number";
        yield return "AdsCounter";
        for (int t = 0; t < MuseumTables.MuseumCount; t++) yield return "Museum_Current_Hall" + Dec(t);
        foreach (var k in Entity.AchievementKeys) yield return k;
    }

    public static IEnumerable<string> Floats()
    {
        yield return "IsBGMSave";
        yield return "IsSoundSave";
    }

    public static IEnumerable<string> Strings()
    {
        for (int t = 0; t < MuseumTables.MuseumCount; t++)
        {
            yield return "Museum_Theme_Locked" + Dec(t);
            yield return "Museum_Get_Star" + Dec(t);
        }
        for (int n = 0; n < MuseumTables.StarCondition.Count; n++) yield return "Prize_Get_Flag" + Dec(n);
    }

    /// <summary>What a player sees of the progress must hold whatever the store held.</summary>
    public static void AssertProgressInBounds(GameInformation info)
    {
        Assert.InRange(info.Game_Key_Total, 0, int.MaxValue);
        Assert.InRange(info.Game_Key_Total_No_Change, 0, int.MaxValue);
        Assert.InRange(info.Game_Move_Total, 0, int.MaxValue);
        Assert.InRange(info.Game_Memory_Theme, 0, MuseumTables.MuseumCount - 1);
        // Compares element by element, so both the number of museums and the length of each star
        // list must match the tables.
        Assert.Equal(PuzzleCounts, info.Game_Puzzle_Get_Star.Select(s => s.Count));
        Assert.All(info.Game_Puzzle_Get_Star, s => Assert.All(s, v => Assert.InRange(v, 0, 3)));
        // The upper bound is inclusive: with 4 hall puzzles the stored hall may be 0 to 4.
        for (int t = 0; t < MuseumTables.MuseumCount; t++)
            Assert.InRange(info.Game_Current_Hall[t], 0, HallCounts[t]);
        Assert.Equal(MuseumTables.MuseumCount, info.Game_Theme_Locked.Count);
        Assert.Equal(MuseumTables.StarCondition.Count, info.Prize_Get_Flag.Length);
        // The volumes are static on Entity, not part of info.
        Assert.InRange(Entity.IsBGMSave, 0f, 1f);
        Assert.InRange(Entity.IsSoundSave, 0f, 1f);
    }
}
