using Voyalume.Catalogue;

namespace Voyalume.Services;

/// <summary>
/// The game service keeps its own record of what was earned, apart from the progress. That record
/// can be lost (a damaged or deleted file) while the progress still proves what was earned, and a
/// mark once passed is never reported again by play: so at start every achievement the progress
/// proves and the service's record lacks is told to it once more.
/// </summary>
public sealed partial class Global
{
    /// <summary>Marks the progress proves: its stars, coins earned, slides, cleared museums, and the marks it holds.</summary>
    public static IReadOnlyList<string> ProvenMarks(GameInformation info)
    {
        var proven = new List<string>();
        int stars = 0;
        foreach (var museum in info.Game_Puzzle_Get_Star)
            foreach (var s in museum) stars += s;
        Proven(proven, StarRows, stars);
        Proven(proven, MoveRows, info.Game_Move_Total);
        Proven(proven, KeyRows, info.Game_Key_Total_No_Change);
        // A museum is cleared when none of its puzzles is left unsolved, as its clear dialog says.
        for (int t = 0; t < ThemeRows.Length && t < info.Game_Puzzle_Get_Star.Count; t++)
        {
            var museum = info.Game_Puzzle_Get_Star[t];
            if (museum.Count > 0 && !museum.Contains(0)) proven.Add(ThemeRows[t]);
        }
        // A mark is stored only after its report: it proves what no count can (a puzzle of 1000 moves).
        foreach (var mark in Entity.AchievementKeys)
            if (Entity.GetAchievementMark(mark) != 0 && !proven.Contains(mark)) proven.Add(mark);
        return proven;
    }

    static void Proven(List<string> proven, (int Threshold, string Mark)[] rows, int value)
    {
        foreach (var (threshold, mark) in rows)
            if (value >= threshold) proven.Add(mark);
    }

    /// <summary>
    /// Tells the service each proven achievement its record lacks, and nothing else: what it holds
    /// keeps its date, and a service that cannot say is not told twice. The progress is only read:
    /// a mark it lacks is stored when play next passes it, as it always was.
    /// </summary>
    void EarnAgainFromProgress()
    {
        if (!GameInformation.HasInstance || GameService is not { } service) return;
        foreach (var mark in ProvenMarks(GameInformation.instance))
        {
            var id = Settings.AchievementId(mark);
            if (service.IsEarned(id) == false) service.ReportProgress(id, 100);
        }
    }
}
