/*
 * Plays the headless game with seeded random input and reports the first frame that breaks a rule.
 * Run creates a Monkey, whose constructor prepares the store and services, builds the scene and
 * waits for its content; Play then repeats Act until the simulated time is used up or a problem is
 * recorded. Actions move time through StepFrames, which steps the host and calls Check after each
 * frame. Check refills the node list that the next action picks its targets from, so a frame must
 * have run before the first action.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;
using Voyalume.Templates;

namespace Voyalume.Diagnostics;

/// <summary>What a soak run saw.</summary>
public sealed record SoakReport(
    int Seed,
    double SimulatedSeconds,
    long Frames,
    int Actions,
    int Solved,
    int ClearDialogs,
    int CoinsEarned,
    int PeakNodes,
    int PeakPictures,
    IReadOnlyDictionary<string, int> ScreensVisited,
    IReadOnlyList<string> Problems)
{
    /// <summary>
    /// One frame can record several problems, because the checks after a failed one still run; the
    /// list is not limited to one entry.
    /// </summary>
    public bool Passed => Problems.Count == 0;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"soak seed {Seed}: {SimulatedSeconds:0} s simulated, {Frames} frames, {Actions} actions, {Solved} puzzles solved, {ClearDialogs} clear dialogs, {CoinsEarned} coins earned, ");
        text.Append(CultureInfo.InvariantCulture, $"peak {PeakNodes} nodes and {PeakPictures} pictures; screens ");
        // Sorted by ordinal name so that equal runs print equal text, whatever order the
        // dictionary yields.
        text.Append(string.Join(", ", ScreensVisited.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Key} ×{k.Value}")));
        text.Append(Problems.Count == 0 ? "; no problem" : $"; {Problems.Count} problem(s):\n  " + string.Join("\n  ", Problems));
        return text.ToString();
    }
}

/// <summary>
/// A monkey player on the headless game: it taps random visible controls and tiles, taps random
/// points, drags the pagers, presses the arrow keys and the back key, and waits, for a span of
/// simulated time chosen by a seed. After every frame it checks what must always hold: no game
/// code threw; every board is a whole permutation with one empty cell; coins are never negative;
/// a puzzle's stars never go down; every museum's hall progress is within its halls; no dialog flag
/// stays set while its dialog is closed; no screen is kept twice; the live nodes and pictures stay
/// bounded and no live node shows a released picture. The run stops at the first problem.
/// </summary>
public static class Soak
{
    /// <summary>A dialog flag may lead its dialog by an animation's delay; longer than this is a fault.</summary>
    const double FlagGrace = 3.0;
    /// <summary>While one screen hands over to the next both are alive; longer than this one is kept.</summary>
    const double ScreenGrace = 3.0;
    /// <summary>
    /// Compared with the whole tree under the canvas, hidden nodes included; a count equal to the
    /// limit still passes.
    /// </summary>
    public const int MaxNodes = 20_000;
    /// <summary>
    /// Counts distinct picture objects, so one picture shown by many nodes counts once.
    /// </summary>
    public const int MaxPictures = 600;

    /// <summary>
    /// Plays <paramref name="minutes"/> of simulated time with the given seed and returns what it saw.
    /// Seeds alternate between a first run and a store with progress, coins and open museums.
    /// </summary>
    public static SoakReport Run(double minutes, int seed, Action<string>? log = null, IPictureSource? pictures = null)
    {
        var monkey = new Monkey(seed, log ?? (_ => { }), pictures);
        // The finally releases the host even when Play throws, which it does for any exception
        // that StepFrames does not catch.
        try { return monkey.Play(minutes * 60.0); }
        finally { monkey.Dispose(); }
    }

    /// <summary>A store as a player halfway through leaves it: coins, stars, halls reached, museums bought.</summary>
    public static MemoryPreferenceStore Progress(IRandom random)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Game_Key_Total", random.Range(0, 60));
        for (int t = 0; t < MuseumTables.MuseumCount; t++)
        {
            var museum = MuseumTables.Museums[t];
            // Range leaves out its upper bound, so the + 1 allows every hall to be finished.
            int halls = random.Range(0, museum.HallPuzzles.Count + 1);
            store.SetInt("Museum_Current_Hall" + Dec(t), halls);
            // Puzzles are taken in hall order: with halls of 3, 4 and 5 puzzles and halls = 2,
            // solved is 7, so puzzles 0 to 6 get 1 to 3 stars and the rest get 0.
            int solved = museum.HallPuzzles.Take(halls).Sum();
            // Join runs the lazy Select at once, so the star draws come before the draw below and
            // a seed gives the same store each time.
            store.SetString("Museum_Get_Star" + Dec(t), string.Join(",",
                Enumerable.Range(0, museum.Puzzles.Count).Select(p => p < solved ? Dec(random.Range(1, 4)) : "0")));
            if (random.Range(0, 2) == 0) store.SetString("Museum_Theme_Locked" + Dec(t), "true");
        }
        return store;
    }

    static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Local time that moves with the simulated clock (the advertisement cooldown reads it).</summary>
    sealed class SimulatedClock(Func<double> seconds) : IClock
    {
        /// <summary>
        /// A fixed start keeps a run independent of the machine's own date and time.
        /// </summary>
        static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0);
        public DateTime Now => Start.AddSeconds(seconds());
    }

    sealed class NoSounds : IEffectSounds
    {
        public void SystemSound(int num) { }
        public void GameSound(int num) { }
    }

    /// <summary>
    /// Holds the game and all that is remembered between frames. The nodes and livePictures
    /// collections describe the last checked frame, while the other collections carry history that
    /// the checks compare against.
    /// </summary>
    sealed class Monkey : IDisposable
    {
        readonly int seed;
        readonly SeededRandom random;
        readonly Action<string> log;
        readonly HeadlessHost host;
        readonly MemoryPreferenceStore store;
        readonly List<string> problems = new();
        /// <summary>
        /// The last 40 actions with their times; Fail adds them to its message so that a failure
        /// can be followed back.
        /// </summary>
        readonly Queue<string> recent = new();
        readonly Dictionary<string, int> visited = new(StringComparer.Ordinal);
        readonly HashSet<Node> seenScreens = new();
        /// <summary>
        /// When each flag was first seen set with its dialog closed; the entry goes as soon as
        /// either condition ends.
        /// </summary>
        readonly Dictionary<string, double> flagSince = new(StringComparer.Ordinal);
        readonly Dictionary<string, double> doubleSince = new(StringComparer.Ordinal);
        readonly List<Node> nodes = new();
        readonly HashSet<Picture> livePictures = new(ReferenceEqualityComparer.Instance);
        readonly HashSet<Block> seenBlocks = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// A board stays in the solved state for many frames, so it is remembered here and counted
        /// once.
        /// </summary>
        readonly HashSet<Playing> solvedBoards = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// The highest star count seen for each museum and puzzle. It is empty until Play fills it,
        /// so the check of the first frame compares no stars.
        /// </summary>
        int[][] bestStars = [];
        long frames;
        int actions, solved, clearDialogs, coinsEarned, peakNodes, peakPictures, lastCoins;
        bool clearOpen;

        public Monkey(int seed, Action<string> log, IPictureSource? pictures)
        {
            this.seed = seed;
            this.log = log;
            // The cast through uint keeps a negative seed from widening into a huge ulong: -1
            // becomes 4294967295. The game gets a generator of its own, so its draws do not shift
            // the player's choices.
            random = new SeededRandom((ulong)(uint)seed * 2654435761UL + 1);
            // Even seeds start with an empty store and odd ones, negative included, with progress.
            // Progress draws from the player's generator, so these draws come before the first
            // action's.
            store = seed % 2 == 0 ? new MemoryPreferenceStore() : Progress(random);
            // The clock is needed before the host exists. Its lambda captures this variable and
            // reads 0 until the host is made and the variable is set below.
            Func<double>? sceneTime = null;
            var services = new GameServices
            {
                Prefs = store,
                Random = new SeededRandom((ulong)(uint)seed + 7),
                Clock = new SimulatedClock(() => sceneTime?.Invoke() ?? 0),
                Pictures = pictures ?? new EmptyPictureSource(),
                Network = new FixedNetwork { IsReachable = seed % 3 != 2 },
            }.With<IEffectSounds>(new NoSounds());
            host = new HeadlessHost(services);
            sceneTime = () => host.Scene.Time;
            // The scene must be built first, because the wait looks for the content loader under
            // its canvas.
            Build(host.Scene);
            WaitForContent();
        }

        /// <summary>
        /// The sounds are made on other threads and the music player draws from the game's random
        /// numbers when they arrive; frames of no time until then keep a seed's run the same.
        /// </summary>
        void WaitForContent()
        {
            var loader = host.Canvas.GetComponentInChildren<Services.ContentLoader>();
            if (loader == null) return;
            var length = host.FrameLength;
            host.FrameLength = 0f;
            // Limits the wait to two minutes of real time, as simulated time stands still here;
            // when it runs out, play goes on with whatever has loaded.
            var deadline = Environment.TickCount64 + 120_000;
            while (!loader.IsReady && Environment.TickCount64 < deadline)
            {
                // Steps the host directly, so these frames are neither counted nor checked.
                host.Step();
                Thread.Sleep(2);
            }
            host.FrameLength = length;
        }

        /// <summary>The whole game, with the real map in place of a placeholder where the scene still has one.</summary>
        static void Build(Platform.Nodes.Scene scene)
        {
            GameApp.Build(scene);
            var room = scene.Canvas.Find(GameSceneTemplate.GameRoomName)!;
            var main = room.Find(GameSceneTemplate.MainName);
            // A Main node without the Main component is the placeholder. Its sibling index is read
            // before it is destroyed, and the real map then takes the same place among the room's
            // children.
            if (main != null && main.GetComponent<Screens.Main>() == null)
            {
                int index = main.SiblingIndex;
                scene.DestroyImmediate(main);
                var real = MainTemplate.Build(room, PlayingTemplate.Build);
                real.SetSiblingIndex(index);
            }
        }

        public SoakReport Play(double seconds)
        {
            log($"soak seed {seed}: {seconds:0} s of simulated play");
            // This frame fills the node list for the first action and runs before the star and
            // coin baselines are read.
            StepFrames(1);
            // Copies the lists, because the game goes on changing its own and a shared list would
            // hide a loss of stars.
            bestStars = GameInformation.instance.Game_Puzzle_Get_Star.Select(s => s.ToArray()).ToArray();
            lastCoins = GameInformation.instance.Game_Key_Total;
            double reportAt = 60;
            // Time is tested between actions, so the last one may run past the end; a long wait
            // can add about 2.5 s.
            while (host.Scene.Time < seconds && problems.Count == 0)
            {
                Act();
                actions++;
                if (host.Scene.Time >= reportAt)
                {
                    log($"  {host.Scene.Time:0} s: {actions} actions, {solved} solved, {nodes.Count} nodes, {livePictures.Count} pictures, coins {GameInformation.instance.Game_Key_Total}");
                    reportAt += 60;
                }
            }
            var report = new SoakReport(seed, host.Scene.Time, frames, actions, solved, clearDialogs, coinsEarned, peakNodes, peakPictures,
                new Dictionary<string, int>(visited), problems.ToList());
            log(report.ToString());
            return report;
        }

        void Remember(string what)
        {
            recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{host.Scene.Time:0.00} s {what}"));
            while (recent.Count > 40) recent.Dequeue();
        }

        void Act()
        {
            // On a small board in play the player mostly solves; elsewhere they often head for a
            // puzzle, so boards are finished and the clear dialogs and their coins come round.
            if (random.Range(0, 100) < 85 && SolvingMove()) return;
            // Out of 100: 40 head for a puzzle, 10 tap a control, 7 tap a random point, 10 drag,
            // 10 press an arrow, 5 go back and 18 wait. When no onward control is found, those 40
            // fall through to TapControl.
            int roll = random.Range(0, 100);
            if (roll < 40 && TowardsAPuzzle()) return;
            if (roll < 50) TapControl();
            else if (roll < 57) TapPoint(new Vector2(random.Range(-360f, 360f), random.Range(-640f, 640f)), "a random point");
            else if (roll < 67) DragPager();
            else if (roll < 77)
            {
                string[] arrows = [Keys.Left, Keys.Right, Keys.Up, Keys.Down];
                var key = arrows[random.Range(0, arrows.Length)];
                Remember("key " + key);
                host.Scene.Input.KeyPress(key);
                StepFrames(1);
            }
            else if (roll < 82)
            {
                Remember("back key");
                host.Scene.Input.Back();
                StepFrames(1);
            }
            else
            {
                float wait = random.Range(0.05f, 2.5f);
                Remember($"wait {wait:0.00} s");
                // Turns seconds into frames at 60 a second, rounded up: 1.01 s gives 61 frames.
                StepFrames((int)Math.Ceiling(wait * 60));
            }
        }

        /// <summary>On a small board in play, taps the next tile of a shortest solution, as a player who knows the way.</summary>
        bool SolvingMove()
        {
            // Takes the first board that is active and fully opaque, so a screen still fading in
            // or out is passed over.
            var board = host.Canvas.Find(GameSceneTemplate.GameRoomName)?.Children
                .Select(n => n.GetComponent<Playing>())
                .FirstOrDefault(p => p != null && p.Node.ActiveInHierarchy && p.Node.GroupAlpha >= 1f);
            if (board == null || board.state != PuzzleState.InPlay || board.blockIsMoving || board.emptyBlock == null) return false;
            int w = board.blocksPerLine_x, h = board.blocksPerLine_y;
            // Searching more than 16 cells would cost too much, and a tile array that does not
            // match the puzzle's size cannot be numbered.
            if (w * h > 16 || board.blocks.Length != w * h) return false;
            // Uses the numbering that BoardSolver expects, y * w + x: on a board 3 wide, a tile at
            // (1, 0) whose home is (2, 1) gives home[1] = 5.
            var home = new int[w * h];
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                    home[y * w + x] = board.blocks[x, y].startingCoord.Y * w + board.blocks[x, y].startingCoord.X;
            var empty = board.emptyBlock.coord;
            // Boards of 4 × 4 are solved while they are near whole (a short shuffle); a board
            // scrambled further by random taps stays unsolved rather than costing seconds a move.
            var path = BoardSolver.Solve(home, empty.Y * w + empty.X, w, h, w * h > 9 ? 20_000 : 300_000);
            // Null means the search budget ran out and an empty path means the board is already
            // whole; either way Act picks something else.
            if (path == null || path.Count == 0) return false;
            // Only the first step is used. The path is searched again on the next call, since
            // other actions may have changed the board in between.
            var tile = board.blocks[path[0] % w, path[0] / w];
            TapPoint(HeadlessHost.CenterOf(tile.Node), "solve: tap " + PathOf(tile.Node));
            return true;
        }

        /// <summary>
        /// Taps a control that leads on to a puzzle: a museum's entrance or purchase, a hall, a
        /// puzzle's play button, the tutorial's button, the end dialog's next puzzle or replay.
        /// Only what is on screen and at rest counts. False when none is.
        /// </summary>
        bool TowardsAPuzzle()
        {
            var targets = new List<Node>();
            foreach (var n in nodes)
            {
                if (!n.ActiveInHierarchy || n.EffectiveAlpha < 0.99f) continue;
                bool onward = n.Name is "BtnStart" or "BtnUnlock" or "BtnOK" or "BtnNext" or "BtnRetry"
                              || n.Parent?.Name == "Stages";
                if (!onward || n.GetComponent<Button>() is not { HasHandler: true, Interactable: true }) continue;
                var c = HeadlessHost.CenterOf(n);
                // Random taps cover 360 by 640 units either side of the centre; staying 10 inside
                // that skips controls scrolled off the screen.
                if (Math.Abs(c.X) > 350 || Math.Abs(c.Y) > 630) continue;
                targets.Add(n);
            }
            if (targets.Count == 0) return false;
            var target = targets[random.Range(0, targets.Count)];
            TapPoint(HeadlessHost.CenterOf(target), "onward: tap " + PathOf(target));
            return true;
        }

        /// <summary>Taps a visible control or tile, as a player aims at what they see.</summary>
        void TapControl()
        {
            var targets = new List<Node>();
            foreach (var n in nodes)
            {
                // Looser than TowardsAPuzzle: controls that are still fading or lie off the screen
                // count too, so taps also land in the middle of transitions.
                if (!n.ActiveInHierarchy || n.EffectiveAlpha < 0.05f) continue;
                var button = n.GetComponent<Button>();
                bool tappable = (button != null && button.HasHandler && button.Interactable)
                                || n.GetComponent<Block>() != null
                                || n.Components.Any(c => c is ITapHandler and not Button);
                if (tappable) targets.Add(n);
            }
            // A frame must pass even with nothing to tap; otherwise simulated time would stand
            // still and Play might not end.
            if (targets.Count == 0) { StepFrames(1); return; }
            var target = targets[random.Range(0, targets.Count)];
            TapPoint(HeadlessHost.CenterOf(target), "tap " + PathOf(target));
        }

        /// <summary>
        /// Holds the press for 1 to 3 frames, so the game sees down and up in separate frames. The
        /// point stays fixed, and a control that moves meanwhile may be missed.
        /// </summary>
        void TapPoint(Vector2 point, string what)
        {
            Remember(what);
            host.Scene.Input.PointerDown(point);
            StepFrames(random.Range(1, 4));
            host.Scene.Input.PointerUp(point);
            StepFrames(1);
        }

        void DragPager()
        {
            var areas = nodes.Where(n => n.ActiveInHierarchy && n.GetComponent<ScrollArea>() != null).ToList();
            if (areas.Count == 0) { StepFrames(1); return; }
            var area = areas[random.Range(0, areas.Count)];
            float dx = random.Range(-700f, 700f);
            int steps = random.Range(3, 30);
            Remember($"drag {PathOf(area)} by {dx:0} over {steps} frames");
            var start = HeadlessHost.CenterOf(area);
            host.Scene.Input.PointerDown(start);
            StepFrames(1);
            // Moves in equal parts, one a frame: dx = 300 over 10 steps is 30 units each, so few
            // steps make a fast flick and many a slow drag.
            for (int i = 1; i <= steps; i++)
            {
                host.Scene.Input.PointerMove(start + new Vector2(dx * i / steps, 0));
                StepFrames(1);
            }
            host.Scene.Input.PointerUp(start + new Vector2(dx, 0));
            StepFrames(1);
        }

        /// <summary>
        /// All play goes through here, so each frame is checked, and after a problem the remaining
        /// frames of an action are dropped. A frame that throws is neither counted nor checked.
        /// </summary>
        void StepFrames(int count)
        {
            for (int i = 0; i < count && problems.Count == 0; i++)
            {
                try { host.Step(); }
                catch (AggregateException e)
                {
                    Fail("game code threw: " + string.Join(" | ", e.InnerExceptions.Select(x => x.GetType().Name + ": " + x.Message + " at " + FirstFrame(x))));
                    return;
                }
                frames++;
                Check();
            }
        }

        /// <summary>
        /// Picks the topmost stack line that names the game's own code, or an empty string when
        /// there is no trace or no such line.
        /// </summary>
        static string FirstFrame(Exception e) =>
            e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Voyalume", StringComparison.Ordinal))?.Trim() ?? "";

        /// <summary>
        /// Records the problem without throwing; a caller that cannot go on must return by itself.
        /// </summary>
        void Fail(string problem)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"at {host.Scene.Time:0.00} s: {problem}; last actions: {string.Join("; ", recent)}"));
        }

        void Check()
        {
            nodes.Clear();
            livePictures.Clear();
            // Must come before the checks below and the next action, which read the lists it
            // fills.
            Collect(host.Canvas);
            peakNodes = Math.Max(peakNodes, nodes.Count);
            peakPictures = Math.Max(peakPictures, livePictures.Count);
            if (nodes.Count > MaxNodes) Fail($"{nodes.Count} nodes live, more than {MaxNodes}");
            if (livePictures.Count > MaxPictures) Fail($"{livePictures.Count} pictures live, more than {MaxPictures}");
            // Hidden nodes may keep a released picture. The first visible one is enough to report,
            // so the loop stops there.
            foreach (var n in nodes)
                if (n.ActiveInHierarchy && n.Image?.Picture is { IsReleased: true })
                { Fail($"{PathOf(n)} shows a released picture"); break; }

            CheckProgress();
            CheckScreens();
            CheckFlags();
        }

        void Collect(Node n)
        {
            nodes.Add(n);
            if (n.Image?.Picture is Picture p) livePictures.Add(p);
            foreach (var c in n.Children) Collect(c);
        }

        void CheckProgress()
        {
            var info = GameInformation.instance;
            if (info.Game_Key_Total < 0) Fail($"coins went negative: {info.Game_Key_Total}");
            // Adds up rises and ignores spending: 10, 7, 12 adds 5, not 2.
            if (info.Game_Key_Total > lastCoins) coinsEarned += info.Game_Key_Total - lastCoins;
            lastCoins = info.Game_Key_Total;
            bool clear = host.Canvas.Find(GameSceneTemplate.HallClearName)?.ActiveInHierarchy == true
                         || host.Canvas.Find(GameSceneTemplate.ThemeClearName)?.ActiveInHierarchy == true;
            // Counts the moment a dialog appears, not each frame it stays open. If one clear
            // dialog replaces the other with no frame between, they count as one.
            if (clear && !clearOpen) clearDialogs++;
            clearOpen = clear;
            if (store.GetInt("Game_Key_Total") < 0) Fail($"stored coins went negative: {store.GetInt("Game_Key_Total")}");
            for (int t = 0; t < bestStars.Length; t++)
            {
                var stars = info.Game_Puzzle_Get_Star[t];
                for (int p = 0; p < stars.Count; p++)
                {
                    if (stars[p] < bestStars[t][p]) Fail($"museum {t} puzzle {p} went from {bestStars[t][p]} to {stars[p]} stars");
                    // Raises the mark as stars are won, so after 1 then 3 a later 2 fails, even
                    // though it beats the starting value.
                    bestStars[t][p] = Math.Max(bestStars[t][p], stars[p]);
                }
                int halls = info.Game_Hall_Infor[t].Count;
                // Progress equal to the number of halls is valid and means all are finished, which
                // is also the most that the prepared store writes.
                if (info.Game_Current_Hall[t] < 0 || info.Game_Current_Hall[t] > halls)
                    Fail($"museum {t} hall progress {info.Game_Current_Hall[t]} outside 0..{halls}");
            }
        }

        void CheckScreens()
        {
            var room = host.Canvas.Find(GameSceneTemplate.GameRoomName);
            if (room == null) { Fail("GameRoom is gone"); return; }
            var counts = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var screen in room.Children)
            {
                if (screen.IsDestroyed) continue;
                counts[screen.Name] = counts.GetValueOrDefault(screen.Name) + 1;
                // Counts each screen node once, when first seen active; hiding and showing the
                // same node adds nothing, while a rebuilt screen counts again.
                if (screen.ActiveInHierarchy && seenScreens.Add(screen)) visited[screen.Name] = visited.GetValueOrDefault(screen.Name) + 1;
                var playing = screen.GetComponent<Playing>();
                if (playing != null) CheckBoard(playing);
            }
            foreach (var (name, count) in counts)
            {
                double now = host.Scene.Time;
                if (count <= 1 || name == GameSceneTemplate.MainName && count == 1) { doubleSince.Remove(name); continue; }
                // The first frame with a duplicate starts the timer at zero, and a frame back at
                // one copy removes it, so the copies must overlap without a break for more than
                // ScreenGrace.
                if (!doubleSince.TryGetValue(name, out var since)) doubleSince[name] = since = now;
                if (now - since > ScreenGrace) Fail($"{count} screens named {name} alive for {now - since:0.0} s");
            }
            // Names no longer in the room are not reached by the loop above, so their timers are
            // dropped here; ToList takes the names before the dictionary changes.
            foreach (var name in doubleSince.Keys.Where(k => !counts.ContainsKey(k)).ToList()) doubleSince.Remove(name);
            seenScreens.RemoveWhere(s => s.IsDestroyed);
        }

        void CheckBoard(Playing board)
        {
            var blocks = board.blocks;
            // A board without tiles has nothing to check yet.
            if (blocks.Length == 0) return;
            int w = blocks.GetLength(0), h = blocks.GetLength(1);
            if (w != board.blocksPerLine_x || h != board.blocksPerLine_y)
            { Fail($"board is {w} × {h}, its puzzle {board.blocksPerLine_x} × {board.blocksPerLine_y}"); return; }
            seenBlocks.Clear();
            var homes = new HashSet<(int, int)>();
            bool emptyOnBoard = false;
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                {
                    var b = blocks[x, y];
                    if (b == null) { Fail($"board cell ({x}, {y}) has no tile"); return; }
                    if (!seenBlocks.Add(b)) { Fail($"a tile is on the board twice, at ({x}, {y})"); return; }
                    if (b.coord.X != x || b.coord.Y != y) { Fail($"tile at ({x}, {y}) believes it is at ({b.coord.X}, {b.coord.Y})"); return; }
                    // With every cell holding a different tile and every tile a different home, no
                    // home can be taken twice or a tile lost without one of these tests failing.
                    if (!homes.Add((b.startingCoord.X, b.startingCoord.Y))) { Fail($"two tiles share the home ({b.startingCoord.X}, {b.startingCoord.Y})"); return; }
                    if (ReferenceEquals(b, board.emptyBlock)) emptyOnBoard = true;
                }
            // A board with no empty tile set is accepted; one that is set must be among the tiles
            // just visited.
            if (board.emptyBlock != null && !emptyOnBoard) Fail("the empty tile is not on the board");
            if (board.move_counter < 0) Fail($"move counter {board.move_counter}");
            // Needs at least one move, so a board that is whole before play begins does not count
            // as a solve.
            if (board.state == PuzzleState.Solved && board.move_counter > 0 && solvedBoards.Add(board)) solved++;
            solvedBoards.RemoveWhere(p => p.IsDestroyed);
        }

        void CheckFlags()
        {
            var global = Global.instance;
            var playing = host.Canvas.Find(GameSceneTemplate.GameRoomName)?.Children
                .Select(s => s.GetComponent<Playing>()).Where(p => p != null && !p.IsDestroyed).ToList() ?? [];
            bool AnyOpen(Func<Playing, Node?> dialog) => playing.Any(p => dialog(p!)?.ActiveInHierarchy == true);
            bool Open(Node? dialog) => dialog?.ActiveInHierarchy == true;
            // A missing Global or dialog counts as closed, so a flag left set is still caught. The
            // reverse, an open dialog whose flag is clear, is not reported.
            Flag("IsSettingPop", Entity.IsSettingPop, Open(global?.UI_Pop_Setting));
            Flag("IsCreditPop", Entity.IsCreditPop, Open(global?.UI_Pop_Credit));
            Flag("IsMoreGetKeyPop", Entity.IsMoreGetKeyPop, Open(global?.UI_Pop_GetKey));
            Flag("IsQuitPop", Entity.IsQuitPop, Open(global?.UI_Pop_AppEnd));
            Flag("IsPausePop", Entity.IsPausePop, AnyOpen(p => p.PopPause));
            Flag("IsGameEndPop", Entity.IsGameEndPop, AnyOpen(p => p.PopGameEnd));
            Flag("IsGameHintAskPop_Picture", Entity.IsGameHintAskPop_Picture, AnyOpen(p => p.PopHintPictureAsking));
            Flag("IsGameHintAskPop_Number", Entity.IsGameHintAskPop_Number, AnyOpen(p => p.PopHintNumberAsking));
            Flag("IsGameHintPop_Picture", Entity.IsGameHintPop_Picture, AnyOpen(p => p.PopHintPicture));
            Flag("IsHallClearPop", Entity.IsHallClearPop, Open(host.Canvas.Find(GameSceneTemplate.HallClearName)));
            Flag("IsThemeClearPop", Entity.IsThemeClearPop, Open(host.Canvas.Find(GameSceneTemplate.ThemeClearName)));
        }

        void Flag(string name, bool set, bool dialogOpen)
        {
            if (!set || dialogOpen) { flagSince.Remove(name); return; }
            double now = host.Scene.Time;
            // Set at 10.0 s with the dialog open by 12.5 s, a flag passes; still closed just after
            // 13.0 s, it fails. Any good frame in between starts the count again.
            if (!flagSince.TryGetValue(name, out var since)) flagSince[name] = since = now;
            if (now - since > FlagGrace) { Fail($"{name} is set while its dialog has been closed for {now - since:0.0} s"); flagSince.Remove(name); }
        }

        static string PathOf(Node n)
        {
            var parts = new List<string>();
            // Stops at the node without a parent, so the root's name is left out; the names are
            // gathered upwards and then reversed.
            for (var p = n; p != null && p.Parent != null; p = p.Parent) parts.Add(p.Name);
            parts.Reverse();
            return string.Join("/", parts);
        }

        public void Dispose() => host.Dispose();
    }
}
