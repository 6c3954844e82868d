using System.Globalization;
using System.Text;
using System.Text.Json;
using Voyalume.Catalogue;
using Voyalume.Diagnostics;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Desktop;

namespace Voyalume.Tests.Proof;

/// <summary>
/// The road a new player walks, in the real window under a fixed seed: into the tutorial museum,
/// its first 2 × 2 picture solved with the arrow keys, on to the next picture, a number hint
/// bought there, then back through the list and the hall to the map, whose coins and stars must
/// be what the progress file holds. The seeded game is the same on every run with the same
/// actions, so a first run reads the shuffled board and the second plays its solution.
/// </summary>
public sealed class RoadTests
{
    const string Play = "Canvas/GameRoom/GamePlay";
    const int StartingCoins = 7;
    const string Seed = "11";

    // The splash holds the map for 3.5 s; a screen change takes 0.75 s; a board's tiles fly out
    // and shuffle within 2.5 s of the tutorial closing.
    static readonly string Prefix = """
        wait 3.7
        tap Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart
        wait 0.8
        tap Canvas/GameRoom/ArtMuseum/Stages/Hall0
        wait 0.8
        tap Canvas/GameRoom/GameList/Slider/Content/Page/BtnStart
        wait 0.7
        tap Canvas/GameRoom/GamePlay/PopTutorial/Inbox/BtnOK
        wait 2.5

        """;

    [RealWindowFact]
    public void A_seeded_road_solves_the_first_picture_and_the_map_shows_what_the_store_holds()
    {
        var work = GameProcess.FreshDir();
        Directory.CreateDirectory(work);

        // Run 1: read the first board.
        var first = Path.Combine(work, "first.json");
        RunGame(work, "read", Prefix + $"dump {first}\nquit\n");
        var board = Board.Read(first);
        Assert.Equal((2, 2), (board.Width, board.Height));
        Assert.False(board.IsWhole, "the shuffle gave the picture away");
        var moves = board.SolvingKeys();

        // Run 2: the same start, the solution, the next picture, a hint, and home.
        var again = Path.Combine(work, "again.json");
        var end = Path.Combine(work, "end.json");
        var second = Path.Combine(work, "second.json");
        var map = Path.Combine(work, "map.json");
        var shots = new[] { "end.png", "board.png", "map.png" }.Select(f => Path.Combine(work, f)).ToArray();
        var script = new StringBuilder(Prefix);
        script.Append(CultureInfo.InvariantCulture, $"dump {again}\n");
        foreach (var key in moves) script.Append(CultureInfo.InvariantCulture, $"key {key}\nwait 0.3\n");
        script.Append(CultureInfo.InvariantCulture, $"""
            # the missing piece returns, the end dialog opens and counts its stars
            wait 3.6
            dump {end}
            screenshot {shots[0]}
            tap {Play}/PopEnd/Inbox/BtnNext
            wait 1.2
            # the list has moved to the next picture: its PLAY is the last one shown
            tap-text PLAY
            wait 3
            dump {second}
            screenshot {shots[1]}
            tap {Play}/BottomBar/BtnHintNumber
            wait 0.6
            tap {Play}/PopHintNumberAsking/Inbox/BtnYes
            wait 1
            tap {Play}/BottomBar/BtnPause
            wait 0.8
            tap {Play}/PopPause/Inbox/BtnLeave
            wait 0.8
            tap {Play}/PopGameEnd/Inbox/BtnYes
            wait 1.2
            tap Canvas/GameRoom/GameList/Header/BtnBack
            wait 1.2
            tap Canvas/GameRoom/ArtMuseum/Header/BtnBack
            wait 1.2
            dump {map}
            screenshot {shots[2]}
            quit

            """);
        var data = RunGame(work, "play", script.ToString());

        // Screenshots on the way: the end dialog, the next board, the map (each a drawn window).
        Assert.All(shots, f => Assert.True(new FileInfo(f).Length > 10_000, $"{f} is missing or blank"));

        // The seed gave the same board again, or the moves above solve some other board.
        Assert.Equal(board, Board.Read(again));

        using var store = new JsonFilePreferenceStore(Path.Combine(data, "progress.json"));
        Assert.Null(store.SetAsidePath);
        var stars = StarList.Parse(store.GetString("Museum_Get_Star0", ""), GameKeys.PuzzleCounts[0]);
        int coins = store.GetInt("Game_Key_Total", -1);

        // What the end dialog showed: the moves made, and as many stars as were stored.
        var endTree = Tree.Load(end);
        Assert.Equal("MOVE : " + moves.Count, endTree.Text($"{Play}/PopEnd/Inbox/PopMoveCounter"));
        Assert.InRange(stars[0], 1, 3);
        Assert.Equal(stars[0], Enumerable.Range(1, 3).Count(k => endTree.Active($"{Play}/PopEnd/Inbox/Stars/Star{k}/StarOn")));
        Assert.Equal(3, stars[0]); // a shortest solution earns all three

        // The next picture was on the board, unsolved, with the coins of the store before the hint.
        var secondBoard = Board.Read(second);
        Assert.False(secondBoard.IsWhole);
        Assert.NotEqual(board.Homes, secondBoard.Homes);
        Assert.Equal(Dec(StartingCoins), Tree.Load(second).Text($"{Play}/TopBar/KeyBox/KeyTotal"));

        // The number hint cost 2 coins, the left puzzle earned nothing, and the map shows the store.
        Assert.Equal(StartingCoins - 2, coins);
        Assert.All(stars.Skip(1), s => Assert.Equal(0, s));
        Assert.Equal(moves.Count, store.GetInt("Game_Move_Total"));
        var mapTree = Tree.Load(map);
        Assert.True(mapTree.Active("Canvas/GameRoom/Main"), "the road did not end on the map");
        Assert.False(mapTree.Has("Canvas/GameRoom/GamePlay") && mapTree.Active("Canvas/GameRoom/GamePlay"));
        Assert.Equal(Dec(coins), mapTree.Text("Canvas/GameRoom/Main/Top/CoinBox/KeyTotal"));
        Assert.Equal($"{stars.Sum()}/{3 * stars.Count}", mapTree.Text("Canvas/GameRoom/Main/Slider/Content/Museum0/StarBox/StartTotal"));
        Directory.Delete(work, recursive: true); // kept when the test fails, for its dumps
    }

    static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the game on a fresh data folder that holds a few coins; returns the folder.</summary>
    static string RunGame(string work, string name, string script)
    {
        var data = Path.Combine(work, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "progress.json"),
            $$"""{ "ints": { "Game_Key_Total": {{StartingCoins}}, "Game_Key_Total_No_Change": {{StartingCoins}} } }""");
        var file = Path.Combine(work, name + ".txt");
        File.WriteAllText(file, script);
        var r = GameProcess.Run(["--data-dir", data, "--seed", Seed, "--mute", "--offline", "--script", file], window: true, timeoutSeconds: 90);
        Assert.True(r.ExitCode == 0, $"{name}: exit {r.ExitCode}: {r.Err}");
        return data;
    }

    /// <summary>A node dump, addressed by path.</summary>
    sealed class Tree
    {
        readonly Dictionary<string, JsonElement> nodes = new(StringComparer.Ordinal);

        public static Tree Load(string file)
        {
            var tree = new Tree();
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            tree.Walk(doc.RootElement.Clone(), "");
            return tree;
        }

        void Walk(JsonElement n, string parent)
        {
            var path = parent.Length == 0 ? n.GetProperty("name").GetString()! : parent + "/" + n.GetProperty("name").GetString();
            nodes.TryAdd(path, n); // the first of two siblings of one name, as a path finds it
            if (n.TryGetProperty("children", out var children))
                foreach (var c in children.EnumerateArray()) Walk(c, path);
        }

        public bool Has(string path) => nodes.ContainsKey(path);
        JsonElement Get(string path) => nodes.TryGetValue(path, out var n) ? n : throw new Xunit.Sdk.XunitException($"the dump has no {path}");
        public bool Active(string path) => Get(path).GetProperty("activeInHierarchy").GetBoolean();
        public string? Text(string path) => Get(path).TryGetProperty("text", out var t) ? t.GetString() : null;

        public IEnumerable<JsonElement> Children(string path) =>
            Get(path).TryGetProperty("children", out var c) ? c.EnumerateArray().ToList() : [];
    }

    /// <summary>
    /// The board as dumped: tile "BlockK" belongs on cell K (row by row), stands where its
    /// position says, and the empty one is shrunk to nothing.
    /// </summary>
    sealed record Board(int Width, int Height, string Homes, int Empty)
    {
        public bool IsWhole => Homes == string.Join(",", Enumerable.Range(0, Width * Height));

        public static Board Read(string file)
        {
            var tiles = Tree.Load(file).Children($"{Play}/BoardFrame/SlideBox").Select(t =>
            {
                var p = t.GetProperty("position");
                return (Home: int.Parse(t.GetProperty("name").GetString()!["Block".Length..], CultureInfo.InvariantCulture),
                    X: p[0].GetDouble(), Y: p[1].GetDouble(), Scale: t.GetProperty("scale").GetDouble());
            }).ToList();
            var xs = tiles.Select(t => Math.Round(t.X)).Distinct().Order().ToList();
            var ys = tiles.Select(t => Math.Round(t.Y)).Distinct().OrderDescending().ToList(); // y up: row 0 on top
            int w = xs.Count, h = ys.Count;
            Assert.Equal(w * h, tiles.Count);
            var home = new int[w * h];
            int empty = -1;
            foreach (var t in tiles)
            {
                int cell = ys.IndexOf(Math.Round(t.Y)) * w + xs.IndexOf(Math.Round(t.X));
                home[cell] = t.Home;
                if (t.Scale < 0.01) { Assert.Equal(-1, empty); empty = cell; }
                else Assert.Equal(1, t.Scale, 3); // a tile still flying or sliding: the dump came too early
            }
            Assert.True(empty >= 0, "no empty cell on the board");
            return new Board(w, h, string.Join(",", home), empty);
        }

        /// <summary>Arrow keys of a shortest solution: Left slides the tile right of the empty cell leftwards, and so on.</summary>
        public List<string> SolvingKeys()
        {
            var home = Homes.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            var cells = BoardSolver.Solve(home, Empty, Width, Height) ?? throw new Xunit.Sdk.XunitException("no solution found");
            var keys = new List<string>();
            int empty = Empty;
            foreach (var cell in cells)
            {
                keys.Add((cell - empty) switch
                {
                    1 => "Left",
                    -1 => "Right",
                    _ when cell - empty == Width => "Up",
                    _ => "Down",
                });
                empty = cell;
            }
            return keys;
        }
    }
}
