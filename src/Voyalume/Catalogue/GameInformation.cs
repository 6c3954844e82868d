using System.Globalization;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Storage;

namespace Voyalume.Catalogue;

/// <summary>
/// The fixed puzzle catalogue and the player's progress over it. One instance per run, reached
/// through <see cref="instance"/>; a second copy destroys its own node. Progress is read from the
/// preference store once, when the component is created, and changes only through the Save_
/// operations, each of which updates memory and writes its key at once.
/// </summary>
public sealed class GameInformation : Component
{
    static GameInformation? registered;

    /// <summary>The registered single instance.</summary>
    public static GameInformation instance =>
        registered ?? throw new InvalidOperationException("no GameInformation has been created in the scene");

    public static bool HasInstance => registered != null;

    IPreferenceStore? prefs;

    readonly List<int> starRange = new();
    readonly List<int> starCondition = new();
    readonly List<int> prizeCondition = new();
    readonly List<string> themeLocked = new();
    readonly List<int> themePrice = new();
    readonly List<string> themeName = new();
    readonly List<int> totalHall = new();
    readonly List<int> totalImage = new();
    readonly List<List<int>> hallInfor = new();
    readonly List<List<int>> hallKeyPosition = new();
    readonly List<string> themeBackground = new();
    readonly List<List<string>> allPuzzleImage = new();
    readonly List<List<string>> puzzleTitle = new();
    readonly List<List<string>> puzzleSubTitle = new();
    readonly List<int[,]> puzzleXYTotal = new();
    readonly List<List<int>> puzzleShuffleCounter = new();
    readonly List<int> currentHall = new();
    readonly List<List<int>> puzzleGetStar = new();

    /// <summary>Museum last opened from the map; the map's pager starts on it.</summary>
    public int Game_Memory_Theme { get; private set; }

    /// <summary>Moves allowed above the shuffle length, by museum level: 30, 50, 80.</summary>
    public IReadOnlyList<int> Game_Star_Range => starRange;

    /// <summary>Sum of every saved star; derived, never stored, recomputed by the star-total operation.</summary>
    public int Game_Star_Total { get; set; }

    /// <summary>Coin balance.</summary>
    public int Game_Key_Total { get; private set; }

    /// <summary>Running total of coins granted; spending never lowers it.</summary>
    public int Game_Key_Total_No_Change { get; private set; }

    /// <summary>Sum of the move counts of all solved puzzles.</summary>
    public int Game_Move_Total { get; private set; }

    /// <summary>Coins granted per rewarded advertisement.</summary>
    public int Ad_Keys { get; } = 3;

    public IReadOnlyList<int> Star_Condition => starCondition;

    public IReadOnlyList<int> Prize_Condition => prizeCondition;

    /// <summary>Per prize, "false" until claimed, then "true"; the coin-reward dialog replaces entries and writes the key itself.</summary>
    public string[] Prize_Get_Flag { get; private set; } = [];

    /// <summary>Per museum, "true" when open.</summary>
    public IReadOnlyList<string> Game_Theme_Locked => themeLocked;

    public IReadOnlyList<int> Game_Theme_Price => themePrice;

    public IReadOnlyList<string> Game_Theme_Name => themeName;

    public IReadOnlyList<int> Game_Total_Hall => totalHall;

    public IReadOnlyList<int> Game_Total_Image => totalImage;

    /// <summary>[museum][hall]: puzzles in the hall.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Game_Hall_Infor => hallInfor;

    /// <summary>[museum][hall]: coins paid when the hall is cleared; 0 = none.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Game_Hall_Key_Position => hallKeyPosition;

    public IReadOnlyList<string> Game_Theme_Background => themeBackground;

    /// <summary>[museum][puzzle]: resource path of the puzzle's picture.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Game_All_Puzzle_Image => allPuzzleImage;

    public IReadOnlyList<IReadOnlyList<string>> Game_Puzzle_Title => puzzleTitle;

    public IReadOnlyList<IReadOnlyList<string>> Game_Puzzle_SubTitle => puzzleSubTitle;

    /// <summary>[museum][puzzle, 0]: tiles across; [museum][puzzle, 1]: tiles down.</summary>
    public IReadOnlyList<int[,]> Game_Puzzle_X_Y_Total => puzzleXYTotal;

    public IReadOnlyList<IReadOnlyList<int>> Game_Puzzle_Shuffle_Counter => puzzleShuffleCounter;

    /// <summary>Per museum, halls cleared, 0 to the hall count; also the hall being worked on.</summary>
    public IReadOnlyList<int> Game_Current_Hall => currentHall;

    /// <summary>[museum][puzzle]: best stars, 0 (unsolved) to 3.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Game_Puzzle_Get_Star => puzzleGetStar;

    protected override void Awake()
    {
        if (registered != null && registered != this && !registered.IsDestroyed && registered.Node.Scene == Node.Scene)
        {
            Scene.Destroy(Node);
            return;
        }
        registered = this;
        var scene = Scene;
        prefs = scene.Services.Prefs;
        var store = prefs;
        Entity.Attach(store);
        scene.Disposed += () =>
        {
            if (registered == this) registered = null;
            Entity.Release(store);
        };
        Build(store);
    }

    protected override void OnDestroy()
    {
        if (registered == this) registered = null;
    }

    void Build(IPreferenceStore store)
    {
        starRange.AddRange(MuseumTables.StarRange);

        // Values the game never writes (a negative balance, a museum number off the map) are
        // brought into range in memory only; the stored value is left as it is.
        Game_Memory_Theme = Math.Clamp(store.GetInt("Game_Memory_Theme", 0), 0, MuseumTables.MuseumCount - 1);
        Game_Key_Total = Math.Max(store.GetInt("Game_Key_Total", 0), 0);
        Game_Key_Total_No_Change = Math.Max(store.GetInt("Game_Key_Total_No_Change", 0), 0);
        Game_Move_Total = Math.Max(store.GetInt("Game_Move_Total", 0), 0);

        foreach (var museum in MuseumTables.Museums) themePrice.Add(museum.Price);

        var flags = new string[MuseumTables.StarCondition.Count];
        for (int n = 0; n < flags.Length; n++)
        {
            starCondition.Add(MuseumTables.StarCondition[n]);
            prizeCondition.Add(MuseumTables.PrizeCondition[n]);
            flags[n] = store.GetString("Prize_Get_Flag" + Dec(n), "false");
        }
        Prize_Get_Flag = flags;

        foreach (var museum in MuseumTables.Museums)
        {
            totalHall.Add(museum.HallPuzzles.Count);
            totalImage.Add(museum.Puzzles.Count);
            themeBackground.Add(museum.BackgroundPath);
            hallInfor.Add([.. museum.HallPuzzles]);
            hallKeyPosition.Add([.. museum.HallCoins]);
            var paths = new List<string>(museum.Puzzles.Count);
            var grid = new int[museum.Puzzles.Count, 2];
            var shuffle = new List<int>(museum.Puzzles.Count);
            for (int p = 0; p < museum.Puzzles.Count; p++)
            {
                paths.Add(museum.PicturePath(p));
                grid[p, 0] = museum.Puzzles[p].X;
                grid[p, 1] = museum.Puzzles[p].Y;
                shuffle.Add(museum.Puzzles[p].Shuffle);
            }
            allPuzzleImage.Add(paths);
            puzzleXYTotal.Add(grid);
            puzzleShuffleCounter.Add(shuffle);
        }
        foreach (var museum in MuseumTables.Museums)
        {
            themeName.Add(museum.Name);
            puzzleTitle.Add(museum.Puzzles.Select(p => p.Title).ToList());
            puzzleSubTitle.Add(Enumerable.Repeat("", museum.Puzzles.Count).ToList());
        }

        for (int t = 0; t < MuseumTables.MuseumCount; t++)
        {
            var museum = MuseumTables.Museums[t];
            themeLocked.Add(store.GetString("Museum_Theme_Locked" + Dec(t), museum.OpenOnFirstRun ? "true" : "false"));
            currentHall.Add(Math.Clamp(store.GetInt("Museum_Current_Hall" + Dec(t), 0), 0, museum.HallPuzzles.Count));
            var text = store.GetString("Museum_Get_Star" + Dec(t), StarList.Zeros(museum.Puzzles.Count));
            puzzleGetStar.Add(StarList.Parse(text, museum.Puzzles.Count));
        }
    }

    /// <summary>
    /// Saves made until the scope is disposed land on disk together: a step of several keys (a
    /// hall cleared and paid) is stored whole or not at all, whenever the game is killed.
    /// </summary>
    public IDisposable SaveStep() => prefs?.Batch() ?? NoBatch.Instance;

    public void Save_Memory_Theme(int save_data)
    {
        Game_Memory_Theme = save_data;
        prefs?.SetInt("Game_Memory_Theme", save_data);
    }

    public void Save_Key_Total(int save_data)
    {
        Game_Key_Total = save_data;
        prefs?.SetInt("Game_Key_Total", save_data);
    }

    public void Save_Key_Total_No_Change(int save_data)
    {
        Game_Key_Total_No_Change = save_data;
        prefs?.SetInt("Game_Key_Total_No_Change", save_data);
    }

    /// <summary>Adds the moves of one solved puzzle to the lifetime total.</summary>
    public void Save_Move_Total(int save_data)
    {
        Game_Move_Total = Counters.Add(Game_Move_Total, save_data);
        prefs?.SetInt("Game_Move_Total", Game_Move_Total);
    }

    public void Save_Theme_Locked_Data(int theme_number, string save_data)
    {
        if (!IsMuseum(theme_number)) return;
        themeLocked[theme_number] = save_data ?? "";
        prefs?.SetString("Museum_Theme_Locked" + Dec(theme_number), themeLocked[theme_number]);
    }

    /// <summary>Sets the museum's hall progress, kept within 0 to its hall count: the screens index halls with it.</summary>
    public void Save_Current_Hall_Data(int theme_number, int save_data)
    {
        if (!IsMuseum(theme_number)) return;
        currentHall[theme_number] = Math.Clamp(save_data, 0, hallInfor[theme_number].Count);
        prefs?.SetInt("Museum_Current_Hall" + Dec(theme_number), currentHall[theme_number]);
    }

    /// <summary>Replaces one puzzle's stars (kept within 0 to 3) and writes the museum's whole list.</summary>
    public void Save_Get_Star_Data(int theme_number, int puzzle_number, int save_data)
    {
        if (!IsMuseum(theme_number)) return;
        var stars = puzzleGetStar[theme_number];
        if (puzzle_number < 0 || puzzle_number >= stars.Count) return;
        stars[puzzle_number] = Math.Clamp(save_data, 0, StarList.MaxStars);
        prefs?.SetString("Museum_Get_Star" + Dec(theme_number), StarList.Format(stars));
    }

    /// <summary>First museum-wide puzzle number of hall <paramref name="hall"/>: the sum of the earlier halls' counts.</summary>
    public int HallStart(int theme, int hall)
    {
        int start = 0;
        var halls = hallInfor[theme];
        for (int h = 0; h < hall && h < halls.Count; h++) start += halls[h];
        return start;
    }

    /// <summary>The hall that holds museum-wide puzzle <paramref name="puzzle"/>.</summary>
    public int HallOf(int theme, int puzzle)
    {
        var halls = hallInfor[theme];
        int end = 0;
        for (int h = 0; h < halls.Count; h++)
        {
            end += halls[h];
            if (puzzle < end) return h;
        }
        return halls.Count - 1;
    }

    /// <summary>Sum of every saved star over all museums (what the star-total operation stores in <see cref="Game_Star_Total"/>).</summary>
    public int StarSum()
    {
        int sum = 0;
        foreach (var museum in puzzleGetStar)
            foreach (var s in museum) sum += s;
        return sum;
    }

    bool IsMuseum(int theme_number) => theme_number >= 0 && theme_number < puzzleGetStar.Count;

    static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);
}
