/*
 * Measures where nodes are drawn on real screens built at a given window size, as boxes in one
 * shared coordinate space whose x = 0 is the window's middle. Each test opens a screen through a
 * scene helper, steps the host until slides and dialog animations are over, and only then compares
 * boxes. The private Assert helpers hold the rules shared by several screens: page centred, dialog
 * whole, background covering. Both classes stand in the same xUnit collection, so they do not run
 * in parallel with each other while they use static state such as Global.instance.
 */
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Services;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Layout;

/// <summary>
/// Wide windows: the board as large as the window's height allows with its controls beside it,
/// the pagers' arrows at the window's edges, everything whole above the banner; and a window
/// that turns wide and back puts every node back exactly where the tall layout had it.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class WideLayoutTests
{
    const string Play = "Canvas/GameRoom/GamePlay";

    static void OpenPuzzle(LayoutScene game) => game.OpenPuzzle();

    [Theory]
    // window, the least share of the window's height the board's frame must take, and how much
    // larger than the tall layout's it must be
    [InlineData(1280, 720, 0.75f, 1.3f)]
    [InlineData(1920, 1080, 0.75f, 1.3f)]
    [InlineData(3840, 2160, 0.75f, 1.3f)]
    [InlineData(2560, 1080, 0.75f, 1.3f)]
    [InlineData(1600, 1200, 0.65f, 1.3f)]
    [InlineData(1536, 1280, 0.5f, 1.3f)]
    [InlineData(1366, 600, 0.75f, 1.3f)]
    [InlineData(1600, 400, 0.75f, 1.3f)]
    // About square: the tall column would leave the board two fifths of the window.
    [InlineData(700, 700, 0.5f, 1.2f)]
    [InlineData(1000, 1000, 0.5f, 1.2f)]
    [InlineData(1100, 1000, 0.5f, 1.2f)]
    public void On_a_wide_window_the_board_takes_the_height_and_its_controls_stand_beside_it(int width, int height, float share, float gain)
    {
        using var game = new LayoutScene(width, height);
        OpenPuzzle(game);
        var play = game.Play!;
        var above = game.Above;
        var topBar = Box.Of(play.Find("TopBar")!);
        var board = Box.Of(play.Find("BoardFrame")!);
        // The size to beat comes from the tall template's constants, so no second scene at a tall
        // size has to be built for the comparison.
        var tall = PlayingTemplateFramed;

        Assert.True(board.Height >= share * game.Window.Height, $"board {board.Height:0} of {game.Window.Height:0}");
        Assert.True(board.Height > tall * gain, $"board {board.Height:0} is hardly larger than the tall layout's {tall}");
        Assert.Equal(board.Width, board.Height, 1f);

        // The hint balloons are listed by their own paths as well as the bar that holds them, so
        // each is held to the bounds by its own box and not by its parent's.
        var column = new[] { "Title", "MoveCounter", "BottomBar", "BottomBar/BtnHintPicture/Balloon1", "BottomBar/BtnHintNumber/Balloon2" };
        var parts = column.Select(p => (p, Box.Of(play.Find(p)!))).Append(("BoardFrame", board)).ToList();
        // The board goes through these two checks too; the loop after this one takes the column
        // alone, since the board cannot stand beside itself.
        foreach (var (name, box) in parts)
        {
            Assert.True(box.Inside(above), $"{name} {box} is not whole above the banner in {above}");
            Assert.False(box.Overlaps(topBar), $"{name} {box} runs under the top bar");
        }
        foreach (var name in column)
        {
            var box = Box.Of(play.Find(name)!);
            // Only the right-hand side passes: a control's left edge may touch the board's right
            // edge but not lie left of it.
            Assert.True(box.Left >= board.Right, $"{name} {box} is not beside the board {board}");
        }
        Assert.False(Box.Of(play.Find("Title")!).Overlaps(Box.Of(play.Find("MoveCounter")!)));
        Assert.False(Box.Of(play.Find("MoveCounter")!).Overlaps(Box.Of(play.Find("BottomBar/BtnHintNumber/Balloon2")!)));

        // The tiles are drawn larger and still take their taps where they are drawn.
        var tiles = play.Find("BoardFrame/SlideBox")!.Children.Where(t => t.ActiveSelf && t.UniformScale > 0.5f && t.Name.StartsWith("Block")).ToList();
        // Assert.All passes on an empty list, so without this line a filter that matched no tile
        // would let the tap check succeed with nothing tested.
        Assert.NotEmpty(tiles);
        Assert.All(tiles, t => Assert.True(game.Reachable(t), t.Name + " does not take a tap at its centre"));
        foreach (var name in new[] { "BottomBar/BtnPause", "BottomBar/BtnHintPicture", "BottomBar/BtnHintNumber", "TopBar/BtnBack" })
            Assert.True(game.Reachable(play.Find(name)!), name + " does not take a tap at its centre");

        // A tap on a tile beside the empty cell slides it and counts the move, as on a tall window.
        var playing = play.GetComponent<global::Voyalume.Play.Playing>()!;
        var empty = playing.emptyBlock!.coord;
        // Picks a tile one step from the gap along a row or a column. With the gap at (2, 2), a
        // tile at (1, 2) gives 1 + 0 = 1 and is taken, while the diagonal (1, 1) gives 2 and is
        // passed over, as it could not slide.
        var neighbour = playing.blocks.Cast<global::Voyalume.Board.Block>()
            .First(b => Math.Abs(b.coord.X - empty.X) + Math.Abs(b.coord.Y - empty.Y) == 1);
        game.Host.Tap(neighbour.Node);
        game.Host.StepSeconds(0.5f);
        // The gap's coordinates were read before the tap, so equality means the tile now stands in
        // the cell that was empty.
        Assert.Equal(empty, neighbour.coord);
        Assert.Equal("MOVE : 1", play.Find("MoveCounter/Text")!.Text!.Value);
    }

    /// <summary>
    /// Adds the padding twice because the frame has it on both sides of the board. The result is a
    /// width, yet it serves as the height to compare with, the frame being square.
    /// </summary>
    static float PlayingTemplateFramed => Templates.PlayingTemplate.BoardWidth + 2 * Templates.PlayingTemplate.FramePadding;

    [Theory]
    // Where a neighbour page reaches the window's edge (a window only just wide) or a second one
    // comes into view there (a very wide one), the arrows keep off it, in the free room nearest
    // the edge: PagerArrowsTests holds them to that.
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1536, 1280, false)]
    [InlineData(2560, 1080, false)]
    public void The_pagers_keep_their_page_in_the_middle_and_their_arrows_at_the_edges(int width, int height, bool edgeFree)
    {
        using var game = new LayoutScene(width, height);
        var window = game.Window;
        // Three taps lead from Museum0 to Museum3. Each slide gets its full second before the next
        // tap, so that a tap does not land in the middle of a movement.
        for (int i = 0; i < 3; i++)
        {
            game.Host.Tap(game.Map.Find("NextButton")!);
            game.Host.StepSeconds(1f);
        }
        AssertPager(game, game.Map, game.Map.Find("Slider/Content/Museum3")!, window, edgeFree);

        game.OpenHall(3, 0);
        // One tap from the first page leads to the second, which is index 1 in Slider_instPans
        // below.
        game.Host.Tap(game.List!.Find("NextButton")!);
        game.Host.StepSeconds(1.5f);
        var list = game.List!.GetComponent<global::Voyalume.Screens.GameList>()!;
        AssertPager(game, game.List!, list.Slider_instPans[1], window, edgeFree);
    }

    /// <summary>
    /// Checks a pager at rest, for the map and the game list alike; the caller must have let the
    /// slide finish. With edgeFree false the distance to the edges is not checked, but the arrows
    /// must still keep off the page and take taps.
    /// </summary>
    static void AssertPager(LayoutScene game, Node screen, Node page, Box window, bool edgeFree)
    {
        var box = Box.Of(page);
        Assert.Equal(0f, (box.Left + box.Right) / 2, 1f);
        Assert.True(box.Inside(game.Above), $"{page.Name} {box}");
        var prev = Box.Of(screen.Find("PrevButton")!);
        var next = Box.Of(screen.Find("NextButton")!);
        // Each arrow's outer side may be up to 100 units from its edge of the window: the left
        // side for the previous arrow, the right side for the next one.
        if (edgeFree) Assert.True(prev.Left - window.Left < 100 && window.Right - next.Right < 100, $"arrows {prev} {next} not at the edges of {window}");
        Assert.False(prev.Overlaps(box) || next.Overlaps(box), "an arrow covers the page in the middle");
        Assert.True(game.Reachable(screen.Find("PrevButton")!) && game.Reachable(screen.Find("NextButton")!));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(400, 600)]
    public void Every_dialog_opens_whole_and_centred_above_the_banner(int width, int height)
    {
        using var game = new LayoutScene(width, height);
        // Read after the scene is made, because the null-forgiving operator relies on the instance
        // being there.
        var global = Global.instance!;
        foreach (var (open, close, path) in new (Action, Action, string)[]
                 {
                     (global.OnClick_OpenPopSetting, global.OnClick_ClosePopSetting, "Canvas/PopSetting"),
                     (global.OnClick_OpenPopCredit, global.OnClick_ClosePopCredit, "Canvas/PopCredit"),
                     (global.OnClick_OpenPopRateUs, global.OnClick_ClosePopRateUs, "Canvas/PopRateUs"),
                     (global.OnClick_OpenPopGetKey, global.OnClick_ClosePopGetKey, "Canvas/PopGetKey"),
                     (global.OnClick_OpenPopAppEnd, global.OnClick_ClosePopAppEnd, "Canvas/PopAppEnd"),
                 })
        {
            // Opens one dialog at a time. The 0.8 seconds after opening let its animation end
            // before it is measured, and the same wait after closing keeps it from lying under the
            // next one.
            open();
            game.Host.StepSeconds(0.8f);
            AssertWhole(game, game.Host.Get(path + "/Inbox"));
            close();
            game.Host.StepSeconds(0.8f);
        }

        OpenPuzzle(game);
        game.Host.Tap(Play + "/BottomBar/BtnPause");
        game.Host.StepSeconds(0.8f);
        AssertWhole(game, game.Host.Get(Play + "/PopPause/Inbox"));
        // The pause dialog is left through the back key, and gets the same time to go before the
        // end dialog is shown.
        game.Host.Back();
        game.Host.StepSeconds(0.8f);

        // The end dialog and the clear dialogs, shown as the end of a puzzle shows them.
        global::Voyalume.Motion.DialogAnimation.PanelOpen(game.Play!.GetComponent<global::Voyalume.Play.Playing>()!.UI_POP_End!);
        game.Host.StepSeconds(0.8f);
        AssertWhole(game, game.Host.Get(Play + "/PopEnd/Inbox"));
        foreach (var clear in new[] { "Canvas/PopHallClear", "Canvas/PopThemeClear" })
        {
            // The clear dialogs are switched on directly, without playing a hall or theme to its
            // end, and off again so that each is measured alone.
            game.Host.Get(clear).SetActive(true);
            game.Host.StepSeconds(0.8f);
            AssertWhole(game, game.Host.Get(clear + "/Inbox"));
            game.Host.Get(clear).SetActive(false);
        }
    }

    /// <summary>
    /// Checks that the dialog is centred from side to side and that whatever it draws lies above
    /// the banner. Nodes that are inactive or have neither image nor text are passed over, so an
    /// empty container may reach outside without failing the test.
    /// </summary>
    static void AssertWhole(LayoutScene game, Node inbox)
    {
        var box = Box.Of(inbox);
        Assert.Equal(0f, (box.Left + box.Right) / 2, 1f);
        foreach (var part in inbox.SelfAndDescendants().Where(n => n.ActiveInHierarchy && (n.Image != null || n.Text != null)))
            Assert.True(Box.Of(part).Inside(game.Above), $"{inbox.Parent!.Name}/{part.Name} {Box.Of(part)} in {game.Above}");
    }

    [Theory]
    [InlineData("hall")]
    [InlineData("list")]
    [InlineData("play")]
    public void On_a_wide_window_the_museum_background_covers_it_without_being_stretched(string screen)
    {
        using var game = new LayoutScene(1920, 1080);
        if (screen == "hall") game.OpenMuseum(3);
        if (screen == "list") game.OpenHall(3, 0);
        if (screen == "play") OpenPuzzle(game);
        // Chosen only after the screen was opened, since Hall, List and Play are taken as not null
        // here.
        var node = screen switch { "hall" => game.Hall!, "list" => game.List!, _ => game.Play! };
        var bg = node.Find("BG")!;
        AssertCovers(game, bg);

        // A background given later (a picture that arrives after the screen woke) covers it too.
        bg.SetImage(new Picture(300, 100), owns: true);
        // One frame must be enough to fit the new picture. Its shape is 3 to 1 against the
        // window's 16 to 9, so the heights must agree and the width overhang: for a window of
        // height 90 and width 160 the background becomes 270 wide.
        game.Host.Step();
        AssertCovers(game, bg);
    }

    /// <summary>
    /// Holds three rules together: no edge of the window left bare, the picture's own proportions
    /// kept, and no more size than needed. Each of them alone could be met by a wrong layout, such
    /// as a stretched picture or a far too large one.
    /// </summary>
    static void AssertCovers(LayoutScene game, Node bg)
    {
        var picture = bg.Image!.Picture!;
        var box = Box.Of(bg);
        var window = game.Window;
        Assert.True(box.Left <= window.Left + 0.5f && box.Right >= window.Right - 0.5f
            && box.Bottom <= window.Bottom + 0.5f && box.Top >= window.Top - 0.5f, $"background {box} leaves part of {window} bare");
        Assert.Equal(picture.Width / (float)picture.Height, box.Width / box.Height, 2);
        // The smallest picture that covers the window matches it in at least one direction; if
        // both differ by half a unit or more, it was scaled too far.
        Assert.True(Math.Abs(box.Width - window.Width) < 0.5f || Math.Abs(box.Height - window.Height) < 0.5f,
            $"background {box} is larger than it needs to be to cover {window}");
    }

    /// <summary>Every node of the screen, by its path, with where it is drawn.</summary>
    static Dictionary<string, Box> Places(Node screen) =>
        screen.SelfAndDescendants().ToDictionary(n => Path(screen, n), Box.Of);

    /// <summary>
    /// Builds a key from the names on the way from the root to the node, each with its place among
    /// its siblings, as in Block#2 for a third child. The index keeps siblings of the same name
    /// apart, which matters because ToDictionary throws on a duplicate key.
    /// </summary>
    static string Path(Node root, Node n)
    {
        var names = new List<string>();
        // Stops after the root itself has been added; a node without a parent gets index 0.
        for (var m = n; m != null && m != root.Parent; m = m.Parent)
            names.Add(m.Name + "#" + (m.Parent?.Children.ToList().IndexOf(m) ?? 0));
        // The names were gathered from the node upwards, so they are turned to read from the root
        // down.
        names.Reverse();
        return string.Join("/", names);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("hall")]
    [InlineData("list")]
    [InlineData("play")]
    public void A_window_turned_wide_and_back_puts_every_node_back_where_it_was(string screen)
    {
        using var game = new LayoutScene(540, 960);
        if (screen == "hall") game.OpenMuseum(3);
        if (screen == "list") game.OpenHall(3, 0);
        if (screen == "play") OpenPuzzle(game);
        var node = screen switch { "map" => game.Map, "hall" => game.Hall!, "list" => game.List!, _ => game.Play! };
        var tall = Places(node);

        game.Resize(1920, 1080);
        game.Host.StepSeconds(1f);
        var wide = Places(node);
        // Makes sure the wide layout really moved something, as the return would otherwise prove
        // nothing. The lookup also throws if a node of the tall layout is gone.
        Assert.Contains(tall, kv => wide[kv.Key] != kv.Value);

        game.Resize(540, 960);
        game.Host.StepSeconds(1f);
        var back = Places(node);
        // Equal counts, together with the lookup of each tall key below, mean that no node was
        // added, lost or put in another order.
        Assert.Equal(tall.Count, back.Count);
        var moved = tall.Where(kv => !Near(back[kv.Key], kv.Value)).Select(kv => kv.Key + " " + kv.Value + " now " + back[kv.Key]).ToList();
        // Names at most ten moved nodes, to keep a failure readable when a whole screen has
        // shifted.
        Assert.True(moved.Count == 0, string.Join("\n", moved.Take(10)));
    }

    /// <summary>
    /// Compares edge by edge with a tolerance of 0.01, since positions computed anew after two
    /// resizes may differ by rounding.
    /// </summary>
    static bool Near(Box a, Box b) =>
        Math.Abs(a.Left - b.Left) < 0.01f && Math.Abs(a.Right - b.Right) < 0.01f &&
        Math.Abs(a.Bottom - b.Bottom) < 0.01f && Math.Abs(a.Top - b.Top) < 0.01f;
}

/// <summary>The end of a puzzle on a wide window: the board's pulse and light keep the board's larger size.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class WideCompletionTests
{
    [Fact]
    public void The_solved_board_pulses_and_settles_at_its_wide_size()
    {
        // The window is made wide before the puzzle is opened, so the size measured below is the
        // one the pulse starts from.
        using var s = new Play.PlayScene();
        s.Host.Scene.SetScreenSize(1920, 1080);
        s.Open(1, 0);
        var frame = s.Play.Node.Find("BoardFrame")!;
        var before = Box.Of(frame);
        Assert.True(before.Height > 900, $"board {before} is not drawn large");

        s.RunUntilInPlay();
        // Leaves one step of the solution undone; the move after it completes the puzzle, so the
        // pulse can be watched from its beginning.
        s.SolveByReversal(keep: 1);
        s.Move(s.EmptyPath[0]);
        Assert.Equal(global::Voyalume.Board.PuzzleState.Solved, s.Play.state);
        double swelled = 0;
        // The condition keeps the largest height seen at each check and ends the wait once the
        // frame is more than 3 % taller: a frame of 1000 has to pass 1030.
        s.StepUntil(() => (swelled = Math.Max(swelled, Box.Of(frame).Height)) > before.Height * 1.03f);
        s.Host.StepSeconds(2.5f);

        // Compared without a tolerance: after the pulse the frame must be back at the very same
        // box.
        Assert.Equal(before, Box.Of(frame));
        var light = Box.Of(s.Play.Node.Find("CompleteLight")!);
        Assert.True(light.Height > before.Height, $"the light {light} is smaller than the board {before}");
        Assert.Equal((before.Left + before.Right) / 2, (light.Left + light.Right) / 2, 1f);
    }
}
