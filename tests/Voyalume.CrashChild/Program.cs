using System.Globalization;
using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;

// Usage: Voyalume.CrashChild DATA_FOLDER SEED
// Starts the catalogue on the preference file in DATA_FOLDER, continues from what it holds, and
// plays until killed: every frame a puzzle is solved somewhere, a better result raises its stars,
// the moves go to the lifetime total and the hall's coins are paid. Every 20 solves it waits for
// the disk and prints "durable COINS STARS MOVES": what a kill may no longer take back.
var folder = args[0];
var random = new Random(int.Parse(args[1], CultureInfo.InvariantCulture));
var store = new JsonFilePreferenceStore(Path.Combine(folder, "prefs.json"), line => Console.Error.WriteLine(line));
if (store.SetAsidePath != null)
{
    Console.WriteLine("damaged " + store.SetAsidePath);
    return 3;
}
using var host = new HeadlessHost(new GameServices { Prefs = store });
var info = host.Canvas.AddChild("GameInformation").AddComponent<GameInformation>();
host.Step();

for (long solves = 1; ; solves++)
{
    int theme = random.Next(info.Game_Puzzle_Get_Star.Count);
    int puzzle = random.Next(info.Game_Puzzle_Get_Star[theme].Count);
    int moves = random.Next(4, 400);
    // Most solves do not beat the best result, so the stars keep rising over the whole test.
    int stars = random.Next(25) == 0 ? random.Next(1, 4) : 0;
    info.Save_Move_Total(moves);
    // Only a better result is saved, as the play screen does.
    if (stars > info.Game_Puzzle_Get_Star[theme][puzzle]) info.Save_Get_Star_Data(theme, puzzle, stars);
    int coins = random.Next(1, 4);
    info.Save_Key_Total(info.Game_Key_Total + coins);
    info.Save_Key_Total_No_Change(info.Game_Key_Total_No_Change + coins);
    host.Step();
    if (solves % 20 == 0)
    {
        store.Flush();
        Console.WriteLine(FormattableString.Invariant($"durable {info.Game_Key_Total} {info.StarSum()} {info.Game_Move_Total}"));
        Console.Out.Flush();
    }
    // A player's pace is far slower; this keeps a write in flight most of the time.
    if (solves % 4 == 0) Thread.Sleep(1);
}
