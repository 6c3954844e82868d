using System.Numerics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Platform.Tweens;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Play;

/// <summary>Stand-in for the hall puzzle list: records the play screen's calls.</summary>
sealed class ListScreenStandIn : Component, IPuzzleListScreen
{
    public List<int> Reloaded { get; } = new();
    public List<int> PagedTo { get; } = new();
    public void ReLoad(int index) => Reloaded.Add(index);
    public void moveNext(int index) => PagedTo.Add(index);
}

/// <summary>
/// Counts the redraw requests, so a test can tell none from one or several.
/// </summary>
sealed class HallScreenStandIn : Component, IHallScreen
{
    public int Redrawn { get; private set; }
    public void NextHallAnkler() => Redrawn++;
}

sealed class MapStandIn : Component, IMuseumMap
{
    /// <summary>
    /// All eight entries start as true, so no room is closed unless a test changes the list.
    /// </summary>
    public IList<bool> Game_Room_Flag { get; } = Enumerable.Repeat(true, 8).ToList();
}

sealed class HallClearStandIn : Component, IHallClearDialog
{
    public string HallName { get; set; } = "";
    public bool getkey_flag { get; set; }
    public int getkey_total { get; set; }
    public Node? Hall_obj { get; set; }
    public bool restart_flag { get; set; }
    public Node? Playing_obj { get; set; }
}

sealed class ThemeClearStandIn : Component, IThemeClearDialog
{
    /// <summary>
    /// Starts at -1 so that a written theme 0 can be told from a dialog that was never filled in.
    /// </summary>
    public int ThemeNumber { get; set; } = -1;
    public string ThemeName { get; set; } = "";
    public bool getkey_flag { get; set; }
    public int getkey_total { get; set; }
    public Node? Hall_obj { get; set; }
    public bool restart_flag { get; set; }
    public Node? Playing_obj { get; set; }
}

/// <summary>Follows the empty cell of the current board while it is not in play (the shuffle's path).</summary>
sealed class PathRecorder : Component
{
    /// <summary>
    /// Asked again on each update instead of holding a board, so the recorder follows whichever
    /// board is current. The default gives null, which records nothing.
    /// </summary>
    public Func<Playing?> Board = () => null;
    public List<Cell> Path { get; } = new();
    Playing? seen;

    protected internal override void Update()
    {
        var play = Board();
        // A different board starts a new path, so cells of two boards never mix.
        if (play != seen) { Path.Clear(); seen = play; }
        // Player moves are left out because recording stops in play. It resumes when the board
        // leaves that state, for instance once solved, so the path should be used before then.
        if (play?.emptyBlock == null || play.state == PuzzleState.InPlay) return;
        var c = play.emptyBlock.coord;
        // Drops repeats only when they follow each other. An empty cell seen at (2,2), (2,2),
        // (2,1), (2,2) gives three entries, keeping the return to (2,2) that a reversal needs.
        if (Path.Count == 0 || Path[^1] != c) Path.Add(c);
    }
}

/// <summary>Records what the play screen asks of the app-wide services.</summary>
sealed class RecordingGlobal : IPlayGlobal, IInterstitialAds, IEffectSounds
{
    /// <summary>
    /// Holds the calls in order as text, with any argument after a colon. HintsScene finds toasts
    /// by the "Toast:" prefix, so the two must change together.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<(bool System, int Number)> Sounds { get; } = new();
    public int AdRequests { get; private set; }

    /// <summary>
    /// Index 0 gives "A" and 15 gives "P"; an index outside that range gives an empty string.
    /// </summary>
    public string HallName(int index) => index is >= 0 and <= 15 ? ((char)('A' + index)).ToString() : "";
    public void OnClick_OpenPopRateUs() => Calls.Add("RateUs");
    /// <summary>
    /// Sets the static flag as well as recording the call, so code that reads the flag sees the
    /// dialog as open.
    /// </summary>
    public void OnClick_OpenPopGetKey() { Entity.IsMoreGetKeyPop = true; Calls.Add("OpenGetKey"); }
    public void OnClick_ClosePopGetKey() { Entity.IsMoreGetKeyPop = false; Calls.Add("CloseGetKey"); }
    public void MyShowToastMethod(string message) => Calls.Add("Toast:" + message);
    public void Total_Stars() => Calls.Add("Total_Stars");
    public void Achievement_Stars(int total) => Calls.Add("Achievement_Stars:" + total);
    public void Achievement_Move(int move) => Calls.Add("Achievement_Move:" + move);
    public void Achievement_Maze() => Calls.Add("Achievement_Maze");
    public void showAds() => AdRequests++;
    public void SystemSound(int num) => Sounds.Add((true, num));
    public void GameSound(int num) => Sounds.Add((false, num));
}

/// <summary>
/// A headless scene around one play screen: the catalogue, "GameRoom" with a map, a hall screen
/// and a puzzle list standing in for the real ones, the clear dialogs, and recording services.
/// </summary>
sealed class PlayScene : IDisposable
{
    /// <summary>
    /// Passing a store lets a test begin with saved data or share it between scenes. The fixed
    /// default seed makes random choices repeat from run to run.
    /// </summary>
    public PlayScene(MemoryPreferenceStore? store = null, ulong seed = 7, bool online = true)
    {
        Store = store ?? new MemoryPreferenceStore();
        Network = new FixedNetwork { IsReachable = online };
        var services = new GameServices { Prefs = Store, Random = new SeededRandom(seed), Network = Network };
        // One recorder answers for all three services. It already exists here because property
        // initialisers run before the constructor body.
        services.With<IPlayGlobal>(Global).With<IInterstitialAds>(Global).With<IEffectSounds>(Global);
        Host = new HeadlessHost(services);
        var canvas = Host.Canvas;
        Info = canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        GameRoom = canvas.AddChild("GameRoom").Stretch();
        Map = GameRoom.AddChild("Main").Stretch();
        Map.AddComponent<MapStandIn>();
        HallScreen = GameRoom.AddChild("ArtMuseum").Stretch();
        Hall = HallScreen.AddComponent<HallScreenStandIn>();
        ListScreen = GameRoom.AddChild("GameList").Stretch();
        List = ListScreen.AddComponent<ListScreenStandIn>();
        HallClear = canvas.AddChild("PopHallClear");
        HallClear.AddComponent<HallClearStandIn>();
        HallClear.SetActive(false);
        ThemeClear = canvas.AddChild("PopThemeClear");
        ThemeClear.AddComponent<ThemeClearStandIn>();
        ThemeClear.SetActive(false);
        recorder = canvas.AddChild("PathRecorder").AddComponent<PathRecorder>();
        // Captures the field and not its present value, which is still null, so boards opened or
        // assigned later are followed too.
        recorder.Board = () => play;
        // Runs one frame while the map and hall screen are still active; they are hidden only
        // afterwards.
        Host.Step();
        Map.SetActive(false);
        HallScreen.SetActive(false);
    }

    public MemoryPreferenceStore Store { get; }
    public FixedNetwork Network { get; }
    public RecordingGlobal Global { get; } = new();
    public HeadlessHost Host { get; }
    public GameInformation Info { get; }
    public Node GameRoom { get; }
    public Node Map { get; }
    public Node HallScreen { get; }
    public HallScreenStandIn Hall { get; }
    public Node ListScreen { get; }
    public ListScreenStandIn List { get; }
    public Node HallClear { get; }
    public Node ThemeClear { get; }
    readonly PathRecorder recorder;
    /// <summary>
    /// Null until Open is called or a test assigns Play; the property's null-forgiving operator
    /// does not check this.
    /// </summary>
    Playing? play;

    /// <summary>The board under test; a restart's fresh screen can be taken on.</summary>
    public Playing Play { get => play!; set => play = value; }
    public double Time => Host.Scene.Time;

    /// <summary>Opens a puzzle as the list does: created inactive, faded in, then started.</summary>
    public Playing Open(int theme, int puzzle, int? shuffleLength = null, bool start = true)
    {
        int hall = Info.HallOf(theme, puzzle);
        Play = Playing.Open(GameRoom, Voyalume.Templates.PlayingTemplate.Build, theme, hall, puzzle,
            Info.HallStart(theme, hall), Info.Game_Hall_Infor[theme][hall], ListScreen, HallScreen);
        // Must be set before StartAction so that the shuffle uses it; without a value the screen
        // keeps its own length.
        if (shuffleLength.HasValue) Play.shuffleLength = shuffleLength.Value;
        ListScreen.SetActive(false);
        Play.Node.SetActive(true);
        Play.Node.TweenGroupAlpha(1f, 0.5f);
        Play.Node.TweenScale(1f, 0.5f);
        // Slightly longer than the 0.5 second tweens, so the fade and scale have ended before the
        // board starts.
        Host.StepSeconds(0.55f);
        if (start) Play.StartAction();
        return Play;
    }

    /// <summary>Cells the empty cell passed through while shuffling, first to last.</summary>
    public List<Cell> EmptyPath => recorder.Path;

    public void RunUntilInPlay(float maxSeconds = 20f)
    {
        // The default 20 seconds allow 1200 frames; the assertion below fails if play has not
        // begun by then.
        int frames = (int)(maxSeconds * 60);
        for (int i = 0; i < frames && Play.state != PuzzleState.InPlay; i++) Host.Step();
        Assert.Equal(PuzzleState.InPlay, Play.state);
        // Confirms that the recorder saw the shuffle from its first cell. A path that began later
        // could not be reversed to a solved board.
        Assert.Equal(Play.emptyBlock!.startingCoord, EmptyPath[0]);
    }

    /// <summary>
    /// Looks up the tile that is at the cell now, so the result changes as tiles slide.
    /// </summary>
    public Node TileAt(int x, int y) => Play.blocks[x, y].Node;

    public void Tap(Cell c) => Host.Tap(TileAt(c.X, c.Y));

    /// <summary>Taps a tile and waits until its slide has ended.</summary>
    public void Move(Cell c)
    {
        Tap(c);
        // Waits at most 60 frames and does not fail if the tile is still moving after that.
        for (int i = 0; i < 60 && Play.blockIsMoving; i++) Host.Step();
    }

    /// <summary>Undoes the shuffle move by move, leaving the last <paramref name="keep"/> moves.</summary>
    public void SolveByReversal(int keep = 0)
    {
        // The last entry is where the empty cell is now, so tapping starts one before it. For a
        // path A, B, C, keep 0 taps B then A, while keep 1 taps only B and leaves one move to
        // solve.
        for (int i = EmptyPath.Count - 2; i >= keep; i--) Move(EmptyPath[i]);
    }

    /// <summary>Steps frame by frame until the condition holds; returns the scene time it first held.</summary>
    public double StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        for (int i = 0; i < maxSeconds * 60; i++)
        {
            // Checked before stepping, so a condition that already holds returns the current time
            // without using a frame.
            if (condition()) return Time;
            Host.Step();
        }
        Assert.Fail("condition never held");
        // Never reached, as Assert.Fail throws; the compiler still needs a return value.
        return 0;
    }

    public void SetStars(int theme, params (int Puzzle, int Stars)[] stars)
    {
        foreach (var (p, s) in stars) Info.Save_Get_Star_Data(theme, p, s);
    }

    public void Dispose() => Host.Dispose();
}
