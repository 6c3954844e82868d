/*
 * Checks what a player gets back when save files are cut short or deleted between two runs. Each
 * test builds an EarnedFolder, whose constructor writes both save files and closes them, then
 * harms the files on disk, and only then opens new stores over them. Start runs the whole game on
 * those stores and returns it with the notice's text, and TrophyRows reads the earned dates off
 * the trophy screen. Two tests also flush a store at the end and parse its file, to see that what
 * was restored reached the disk.
 */
using Voyalume.Catalogue;
using Voyalume.Desktop.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Game;

/// <summary>
/// A data folder with earned progress whose save files are damaged between two runs: what the
/// player earned comes back from the last good copy or, for achievements, from what the progress
/// proves, and the player is told in plain words what was restored.
/// </summary>
public sealed class DamagedSaveTests
{
    const string Screen = "Canvas/AchievementsScreen";
    /// <summary>
    /// The clock given to the achievement service while the folder is filled. EarnedThen is the
    /// same moment as the trophy screen words it, so the two must change together.
    /// </summary>
    static readonly DateTime EarnedWhen = new(2026, 2, 10, 18, 30, 0);
    const string EarnedThen = "Earned 2026-02-10 18:30";
    /// <summary>The whole game's clock (<see cref="WholeGame"/>): what "today" is in these runs.</summary>
    const string EarnedToday = "Earned 2026-03-01 09:00";

    /// <summary>45 stars (the Tutorial museum cleared, eight Adventure puzzles), 120 coins earned.</summary>
    static readonly string[] Earned =
        ["achievement_10_stars", "achievement_20_stars", "achievement_30_stars", "achievement_graduation", "achievement_keys"];

    /// <summary>
    /// Both stores are closed before the constructor returns, so a test may cut or delete the files
    /// at once. Disposing removes the folder, so it is declared before the stores that a test opens
    /// over it.
    /// </summary>
    sealed class EarnedFolder : IDisposable
    {
        readonly TempFolder dir = new();
        public string Progress => dir.File("progress.json");
        public string Achievements => dir.File("achievements.json");

        public EarnedFolder()
        {
            using (var p = new JsonFilePreferenceStore(Progress))
            {
                // The star lists need one entry per puzzle, so their lengths come from the museum
                // tables. Eight Adventure puzzles at 3 stars make the 24 that the cut-progress
                // test reads on the map.
                int tutorial = MuseumTables.Museums[0].Puzzles.Count, adventure = MuseumTables.Museums[1].Puzzles.Count;
                p.SetString("Museum_Get_Star0", string.Join(",", Enumerable.Repeat(3, tutorial)));
                p.SetString("Museum_Get_Star1", string.Join(",", Enumerable.Range(0, adventure).Select(i => i < 8 ? 3 : 0)));
                p.SetInt("Museum_Current_Hall0", MuseumTables.Museums[0].HallPuzzles.Count);
                p.SetInt("Museum_Current_Hall1", 1);
                // Whatever the key's name suggests, "true" goes with a lock that is not shown: the
                // cut-progress test expects Museum3's Lock inactive and Museum4's, which gets no
                // such key here, active.
                p.SetString("Museum_Theme_Locked3", "true");
                // The balance, 37, differs from the 120 earned in all, so a test that reads 37
                // cannot have picked up the other count.
                p.SetInt("Game_Key_Total", 37);
                p.SetInt("Game_Key_Total_No_Change", 120);
                foreach (var mark in Earned) p.SetInt(mark, 10);
                p.Flush();
            }
            using var a = new JsonFilePreferenceStore(Achievements);
            // The service stamps each achievement with its clock, so a date of EarnedWhen on the
            // trophy screen shows that the record itself survived, while the game's own date shows
            // it was earned again.
            var service = new LocalGameService(a, "Tester", () => EarnedWhen);
            foreach (var mark in Earned) service.ReportProgress("voyalume." + mark, 100);
            a.Flush();
        }

        /// <summary>
        /// Keeps the first bytes of the file and drops the rest, so the JSON breaks off in the
        /// middle. The length must be below the file's own, since SetLength would otherwise
        /// lengthen it; a missing file throws instead of being created.
        /// </summary>
        public static void Cut(string file, int length)
        {
            using var fs = new FileStream(file, FileMode.Open);
            fs.SetLength(length);
        }

        public void Dispose() => dir.Dispose();
    }

    /// <summary>Starts the game over the folder and lets the start's notice show, as the window does after the splash.</summary>
    static (WholeGame Game, string? Notice) Start(JsonFilePreferenceStore progress, JsonFilePreferenceStore achievements)
    {
        var game = new WholeGame(progress, achievements: achievements);
        var notice = ReadProblemNotice.For(progress, achievements);
        // The notice is updated by hand before each frame, ten times over, so that it has put its
        // node into the scene before the text is looked up. The text is null when no such node
        // appears.
        for (int i = 0; i < 10; i++) { notice.Update(game.Host.Scene); game.Host.Step(); }
        return (game, game.Host.Find("Canvas/" + ReadProblemNotice.NodeName + "/Text")?.Text?.Value);
    }

    /// <summary>Every row of the trophy screen, page by page: its title and its "Earned …" line (null while unearned).</summary>
    static Dictionary<string, string?> TrophyRows(WholeGame game)
    {
        // Starts from the map and leaves the trophy screen open, so anything to be read off the
        // map must be read before this call.
        game.Tap(WholeGame.Map + "/Bottom/BtnAchivement");
        game.Wait(0.4f);
        var screen = game.Host.Get(Screen).GetComponent<AchievementsScreen>()!;
        var rows = new Dictionary<string, string?>();
        for (int page = 0; page < screen.PageCount; page++)
        {
            if (page > 0) { game.Tap(Screen + "/Inbox/BtnNext"); game.Host.Step(); }
            // Rows are keyed by title, so two rows with one title would merge into one; comparing
            // the row count with the achievement book catches that.
            foreach (var row in game.Host.Get(Screen + "/Inbox/List").Children)
                rows[row.Find("Title")!.Text!.Value] = row.Find("Earned")?.Text?.Value;
        }
        return rows;
    }

    /// <summary>
    /// Single throws if the book holds the mark twice or not at all, so a mistyped mark fails
    /// loudly.
    /// </summary>
    static string TitleOf(string mark) => AchievementBook.All.Single(a => a.Mark == mark).Title;

    /// <summary>
    /// CutWithCopy shortens the file and leaves its .bak, CutOldFolder shortens it with the .bak
    /// gone, and Removed deletes both.
    /// </summary>
    public enum AchievementsHarm { CutWithCopy, CutOldFolder, Removed }

    /// <summary>
    /// The expected notice is only a beginning, because a date or a file name's ending follows it.
    /// Null means that no notice may appear.
    /// </summary>
    [Theory]
    [InlineData(AchievementsHarm.CutWithCopy, EarnedThen, "Your achievements could not be read, so their last good copy, saved on ")]
    [InlineData(AchievementsHarm.CutOldFolder, EarnedToday, "Your achievements could not be read; those your progress shows were earned again, dated today. The old file is kept as achievements.json.damaged-")]
    [InlineData(AchievementsHarm.Removed, EarnedToday, null)]
    public void The_trophy_screen_never_shows_less_than_the_progress_proves(AchievementsHarm harm, string earnedLine, string? told)
    {
        using var folder = new EarnedFolder();
        // The harm has to be done before the stores below are opened, as they are to meet the
        // files already damaged.
        if (harm != AchievementsHarm.CutWithCopy) File.Delete(folder.Achievements + ".bak");
        if (harm == AchievementsHarm.Removed) File.Delete(folder.Achievements);
        else EarnedFolder.Cut(folder.Achievements, 40);

        using var progress = new JsonFilePreferenceStore(folder.Progress);
        using var achievements = new JsonFilePreferenceStore(folder.Achievements);
        var (game, notice) = Start(progress, achievements);
        using (game)
        {
            if (told == null) Assert.Null(notice);
            else
            {
                Assert.NotNull(notice);
                Assert.StartsWith(told, notice);
            }

            var rows = TrophyRows(game);
            Assert.Equal(AchievementBook.All.Length, rows.Count);
            foreach (var (mark, title, _) in AchievementBook.All)
                Assert.Equal(Earned.Contains(mark) ? earnedLine : null, rows[title]);
        }

        achievements.Flush();
        // The stored value is the trophy line without its first word: "Earned 2026-02-10 18:30" is
        // kept as "2026-02-10 18:30".
        var stored = JsonFilePreferenceStore.Parse(File.ReadAllBytes(folder.Achievements), out int damaged);
        Assert.Equal(0, damaged);
        foreach (var mark in Earned)
            Assert.Equal(earnedLine["Earned ".Length..], stored["voyalume." + mark + ".earned"].String);
    }

    [Fact]
    public void Achievements_the_progress_proves_are_earned_even_where_it_holds_no_mark_for_them()
    {
        using var folder = new EarnedFolder();
        using (var p = new JsonFilePreferenceStore(folder.Progress))
        {
            // With the marks deleted here and the achievements file and its copy deleted below,
            // only the stars, coins and moves are left to prove anything.
            foreach (var mark in Earned) p.DeleteKey(mark);
            // 1000 moves over solved puzzles: two slide achievements the counts prove as well.
            p.SetInt("Game_Move_Total", 1000);
            p.Flush();
        }
        File.Delete(folder.Achievements);
        File.Delete(folder.Achievements + ".bak");

        using var progress = new JsonFilePreferenceStore(folder.Progress);
        using var achievements = new JsonFilePreferenceStore(folder.Achievements);
        var (game, _) = Start(progress, achievements);
        using (game)
        {
            var rows = TrophyRows(game);
            var proven = Earned.Concat(["achievement_move_baby", "achievement_move_kid"]).Select(TitleOf).ToHashSet();
            foreach (var (title, line) in rows)
                Assert.Equal(proven.Contains(title) ? EarnedToday : null, line);
        }
    }

    [Fact]
    public void A_cut_progress_file_is_loaded_from_its_last_good_copy_and_the_player_is_told_so()
    {
        using var folder = new EarnedFolder();
        // Gives the copy a known write time, from which the expected notice is worded through
        // ReadProblemNotice.Said.
        var savedAt = new DateTime(2026, 2, 10, 18, 31, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(folder.Progress + ".bak", savedAt);
        EarnedFolder.Cut(folder.Progress, 150);

        using var progress = new JsonFilePreferenceStore(folder.Progress);
        using var achievements = new JsonFilePreferenceStore(folder.Achievements);
        var (game, notice) = Start(progress, achievements);
        using (game)
        {
            Assert.Equal("37", game.TextAt(WholeGame.Map + "/Top/CoinBox/KeyTotal"));
            int tutorial = 3 * MuseumTables.Museums[0].Puzzles.Count, adventure = 3 * MuseumTables.Museums[1].Puzzles.Count;
            Assert.Equal($"{tutorial}/{tutorial}", game.TextAt(WholeGame.Map + "/Slider/Content/Museum0/StarBox/StartTotal"));
            Assert.Equal($"24/{adventure}", game.TextAt(WholeGame.Map + "/Slider/Content/Museum1/StarBox/StartTotal"));
            Assert.False(game.Host.Get(WholeGame.Map + "/Slider/Content/Museum3/Lock").ActiveSelf);
            Assert.True(game.Host.Get(WholeGame.Map + "/Slider/Content/Museum4/Lock").ActiveSelf);

            Assert.Equal("Your progress could not be read, so its last good copy, saved " + ReadProblemNotice.Said(savedAt)
                + ", was loaded; anything after that may be missing. The old file is kept as "
                + Path.GetFileName(progress.SetAsidePath) + ".", notice);
            // The achievements file was not harmed, so the first date still stands. This comes
            // last because it leaves the map.
            Assert.Equal(EarnedThen, TrophyRows(game)[TitleOf("achievement_10_stars")]);
        }

        // The main file is mended by the next write, and the cut one is kept as it was.
        progress.Flush();
        var mended = JsonFilePreferenceStore.Parse(File.ReadAllBytes(folder.Progress), out int damaged);
        Assert.Equal(0, damaged);
        Assert.Equal(37, mended["Game_Key_Total"].Int);
        Assert.Equal("true", mended["Museum_Theme_Locked3"].String);
        // Still 150 bytes, the length it was cut to, so the flush wrote to the main file and not
        // to the one set aside.
        Assert.Equal(150, new FileInfo(progress.SetAsidePath!).Length);
    }
}
