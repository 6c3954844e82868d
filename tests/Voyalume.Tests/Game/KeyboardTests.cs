using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Desktop;
using Voyalume.Play;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Screens;

namespace Voyalume.Tests.Game;

/// <summary>The whole game played with the keyboard or a gamepad, and the focus ring that shows it.</summary>
public class KeyboardTests
{
    const string Map = "Canvas/GameRoom/Main";
    const string Hall = "Canvas/GameRoom/ArtMuseum";
    const string List = "Canvas/GameRoom/GameList";
    const string Play = "Canvas/GameRoom/GamePlay";

    static HeadlessHost StartGame(int width = 720, int height = 1280)
    {
        var store = new MemoryPreferenceStore();
        // The store must be filled before the scene is built on it. With hall 1 stored, the tests
        // expect two Enters to land on Hall1.
        store.SetInt("Museum_Current_Hall0", 1);
        store.SetInt("Game_Key_Total", 10);
        var host = new HeadlessHost(new GameServices { Prefs = store }, width, height);
        GameApp.Build(host.Scene);
        // Lets the start run out: the row with no keys expects the map, with no ring, right after
        // this.
        host.StepSeconds(3.7f);
        return host;
    }

    /// <summary>
    /// Presses the keys of a line as a player does, a second apart ("S-Tab" is Shift+Tab,
    /// "Esc" the back key, "w3" waits three seconds more).
    /// </summary>
    static void Press(HeadlessHost host, string keys)
    {
        // Empty entries are dropped, so an empty line presses nothing.
        foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A wait skips the second added after a key: "w4" is four seconds, not five. The digit
            // test keeps a key whose name merely begins with w from being read as a wait.
            if (k[0] == 'w' && k.Length > 1 && char.IsDigit(k[1])) { host.StepSeconds(float.Parse(k[1..])); continue; }
            var input = host.Scene.Input;
            switch (k)
            {
                case "S-Tab":
                    // Shift has to be down while Tab is pressed, and up again afterwards, or it
                    // would still be held for the keys that follow.
                    input.KeyDown(Keys.LeftShift);
                    input.KeyPress(Keys.Tab);
                    input.KeyUp(Keys.LeftShift);
                    break;
                case "Esc": input.Back(); break;
                // Other words go through unchanged, so they must be spelled as the input names its
                // keys.
                default: input.KeyPress(k); break;
            }
            host.StepSeconds(1f);
        }
    }

    /// <summary>What the player sees: the screen on top, an open dialog of the play screen, and the focused control.</summary>
    static string Seen(HeadlessHost host)
    {
        // The order is from the top screen down, because a screen underneath can still be active.
        // One that is still fading in (alpha below 1) is passed over: the answer is then a lower
        // screen, or First throws if none is fully shown.
        string screen = new[] { (Play, "play"), (List, "list"), (Hall, "hall"), (Map, "map") }
            .First(s => host.Find(s.Item1) is { ActiveInHierarchy: true, GroupAlpha: >= 1f }).Item2;
        if (Entity.IsPausePop) screen += "+pause";
        if (Entity.IsGameHintAskPop_Picture) screen += "+hint question";
        if (Entity.IsGameEndPop) screen += "+leave";
        if (Entity.IsSettingPop) screen += "+settings";
        var focus = host.Scene.Input.Focus;
        // The focus can have a current control while its ring is hidden, so "-" means no ring, not
        // no focus.
        return screen + " @" + (focus.RingVisible ? focus.Current!.Name : "-");
    }

    /// <summary>
    /// The first Enter only shows the ring on the map's start button; the next three open the hall,
    /// the list and the play screen. The wait is for the play screen to arrive.
    /// </summary>
    const string ToPlay = "Enter Enter Enter Enter w4";

    /// <summary>
    /// Each row starts a new game. In "Tab Up Up Enter Esc", Tab shows the ring on BtnStart, the
    /// two Ups go over NextButton to BtnSetting, Enter opens the settings on their first slider,
    /// and Esc closes them with the focus back on BtnSetting, the button that opened them.
    /// </summary>
    [Theory]
    [InlineData("", "map @-")]
    [InlineData("Tab", "map @BtnStart")]
    [InlineData("Enter", "map @BtnStart")]
    [InlineData("Tab Tab", "map @BtnAchivement")]
    [InlineData("Tab S-Tab S-Tab", "map @BtnSetting")]
    [InlineData("Tab Up Up", "map @BtnSetting")]
    [InlineData("Tab Up Up Left Left", "map @BtnGetKey")]
    [InlineData("Tab Up Up Enter", "map+settings @SliderBGM")]
    [InlineData("Tab Up Up Enter Esc", "map @BtnSetting")]
    [InlineData("Enter Enter", "hall @Hall1")]
    [InlineData("Enter Enter Up", "hall @Hall0")]
    [InlineData("Enter Enter Enter", "list @BtnStart")]
    [InlineData("Enter Enter Enter Up", "list @PictureFrame")]
    [InlineData("Enter Enter Enter Esc", "hall @Hall1")]
    [InlineData("Enter Enter Esc", "map @BtnStart")]
    [InlineData(ToPlay, "play @SlideBox")]
    [InlineData(ToPlay + " Tab", "play @BtnHintPicture")]
    [InlineData(ToPlay + " Tab Tab Tab", "play @BtnPause")]
    [InlineData(ToPlay + " S-Tab", "play @BtnGetKey")]
    [InlineData(ToPlay + " Tab Right Right", "play @BtnPause")]
    [InlineData(ToPlay + " Tab Tab Tab Enter", "play+pause @BtnResume")]
    [InlineData(ToPlay + " Tab Tab Tab Enter Enter", "play @BtnPause")]
    [InlineData(ToPlay + " Tab Tab Tab Space Down Enter", "play+leave @BtnNo")]
    [InlineData(ToPlay + " Tab Tab Tab Space Down Enter Right Enter w1", "list @BtnStart")]
    [InlineData(ToPlay + " Pause", "play+pause @BtnResume")]
    [InlineData(ToPlay + " Pause Pause", "play @SlideBox")]
    [InlineData(ToPlay + " Esc", "play+pause @BtnResume")]
    [InlineData(ToPlay + " Tab Enter", "play+hint question @BtnNo")]
    public void Keys_alone_reach_every_screen_and_dialog(string keys, string seen)
    {
        using var host = StartGame();
        Press(host, keys);
        Assert.Equal(seen, Seen(host));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void Paging_the_list_with_a_key_takes_the_focus_to_the_page_shown(int width, int height)
    {
        // In a wide window the neighbour pages stay in view: the focus must not stay behind on one.
        using var host = StartGame(width, height);
        Press(host, "Enter Enter Enter Right");
        var list = host.Get(List).GetComponent<GameList>()!;
        Assert.Equal(1, list.Slider_selectedPanID);
        // Compares the node itself, not its name: the pages have a BtnStart each, so the name
        // alone would also fit the page left behind.
        Assert.Equal(list.Slider_instPans[1].Find("BtnStart"), host.Scene.Input.Focus.Current);
    }

    [Fact]
    public void Left_and_right_page_the_map_and_the_focus_follows_to_the_museum_shown()
    {
        using var host = StartGame();
        var pager = host.Get(Map + "/Slider/Content").GetComponent<SnapScrolling>()!;

        Press(host, "Right");
        Assert.Equal(1, pager.selectedPanID);
        // The full path tells Museum1's start button from the button of the same name in another
        // museum.
        Assert.Equal(Map + "/Slider/Content/Museum1/BtnStartBox/BtnStart", host.Scene.Input.Focus.Current!.Path);

        // On a control outside the pager Left moves the focus, here back into it, and pages nothing.
        Press(host, "S-Tab");
        // Shift+Tab steps back from the start button to NextButton, which lies outside the paged
        // content. That sets up the Left below.
        Assert.Equal("NextButton", host.Scene.Input.Focus.Current!.Name);
        Press(host, "Left");
        Assert.Equal(1, pager.selectedPanID);
        Assert.Equal(Map + "/Slider/Content/Museum1/BtnStartBox/BtnStart", host.Scene.Input.Focus.Current!.Path);
    }

    [Fact]
    public void A_focused_volume_slider_steps_with_left_and_right_and_the_store_keeps_it()
    {
        using var host = StartGame();
        Press(host, "Tab Up Up Enter");
        // Read before any step, since the checks below are relative to it: each Left takes off
        // 0.1, so two take off 0.2.
        float before = host.Get("Canvas/PopSetting/Inbox/SliderBGM").GetComponent<Slider>()!.Value;

        Press(host, "Left Left");
        // The default of -1 lies outside what the slider should give, so a value that was never
        // stored fails the test. Three decimals absorb the rounding of float steps.
        Assert.Equal(before - 0.2f, host.Services.Prefs.GetFloat("IsBGMSave", -1f), 3);
        // Down goes on to the effects slider and Right steps that one, so the stored music volume
        // must stay as it was.
        Press(host, "Down Right");
        Assert.Equal("map+settings @SliderEffect", Seen(host));
        Assert.Equal(before - 0.2f, host.Services.Prefs.GetFloat("IsBGMSave", -1f), 3);
    }

    /// <summary>
    /// Returns the board's total count after the keys, not the number of moves they made. An
    /// unchanged total therefore means that no tile slid.
    /// </summary>
    static int MovesAfter(HeadlessHost host, string keys)
    {
        Press(host, keys);
        return host.Get(Play).GetComponent<Playing>()!.move_counter;
    }

    [Fact]
    public void On_the_board_the_arrows_slide_tiles_and_on_a_button_they_only_move_the_focus()
    {
        using var host = StartGame();
        Press(host, ToPlay + " w5");
        var playing = host.Get(Play).GetComponent<Playing>()!;
        Assert.Equal(PuzzleState.InPlay, playing.state);

        // From any empty cell two of the four arrows have a tile to slide.
        int slid = MovesAfter(host, "Left Up Right Down");
        // On a 3 × 3 board with the empty cell at the bottom right, Left and Up find no tile, then
        // Right and Down slide one each: 2. With it at the top left all four slide: 4.
        Assert.InRange(slid, 2, 4);

        // Tab leaves the board for BtnHintPicture, and Right then goes to the button beside it
        // instead of sliding a tile.
        Assert.Equal(slid, MovesAfter(host, "Tab Right"));
        Assert.Equal("BtnHintNumber", host.Scene.Input.Focus.Current!.Name);
        Assert.Equal(slid, MovesAfter(host, "Left Down"));
        Assert.Equal("BtnHintPicture", host.Scene.Input.Focus.Current!.Name);
    }

    [Fact]
    public void A_puzzle_solved_with_the_arrows_alone_ends_on_next_and_enter_goes_on_with_the_stars_kept()
    {
        using var host = StartGame();
        // The shuffle must be over before the loop starts. A board that is not yet shuffled is in
        // the Solved state too, so the loop would be skipped and nothing solved.
        Press(host, ToPlay + " w2");
        var board = host.Get(Play).GetComponent<Playing>()!;
        int puzzle = board.PuzzleNumber;
        // Each round plans afresh from the board as it stands and plays only the first step of the
        // path. The limit of 80 makes a key that slides nothing end in the assertion below instead
        // of an endless loop.
        for (int i = 0; i < 80 && board.state == PuzzleState.InPlay; i++)
        {
            int w = board.blocksPerLine_x, h = board.blocksPerLine_y;
            // Holds, for each cell, the number of the home cell of the tile in it, counted row by
            // row. At width 3, a tile in (2, 1) that belongs in (0, 2) gives home[5] = 6.
            var home = new int[w * h];
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                    home[y * w + x] = board.blocks[x, y].startingCoord.Y * w + board.blocks[x, y].startingCoord.X;
            var e = board.emptyBlock!.coord;
            var path = Voyalume.Diagnostics.BoardSolver.Solve(home, e.Y * w + e.X, w, h)!;
            // Turns the cell number back into column and row: 5 at width 3 is column 2, row 1. It
            // is the cell whose tile slides next into the empty one.
            int cx = path[0] % w, cy = path[0] / w;
            // The arrow names the way the tile goes: the one right of the empty cell goes Left.
            host.Key(cx > e.X ? Keys.Left : cx < e.X ? Keys.Right : cy > e.Y ? Keys.Up : Keys.Down);
            // Lets the slide end, so the next round reads settled cells.
            host.StepSeconds(0.4f);
        }
        Assert.Equal(PuzzleState.Solved, board.state);
        host.StepSeconds(6f);
        Assert.Equal("play @BtnNext", Seen(host));
        int stars = GameInformation.instance.Game_Puzzle_Get_Star[0][puzzle];
        Assert.InRange(stars, 1, 3);
        // The store keeps the hall's stars as one comma-separated string, with the puzzle number
        // as the position.
        Assert.Equal(stars.ToString(), host.Services.Prefs.GetString("Museum_Get_Star0", "").Split(',')[puzzle]);

        Press(host, "Enter w1");
        Assert.Equal("list @BtnStart", Seen(host));
        // Enter on BtnNext returns to the list, already turned to the puzzle after the solved one.
        Assert.Equal(puzzle + 1, host.Get(List).GetComponent<GameList>()!.ShownPuzzle);
    }

    [Fact]
    public void A_click_hides_the_ring_and_the_next_key_brings_it_back_where_it_was()
    {
        using var host = StartGame();
        Press(host, "Tab Tab");
        Assert.True(host.Scene.Input.Focus.RingVisible);

        host.TapAt(new System.Numerics.Vector2(0, 200));
        Assert.False(host.Scene.Input.Focus.RingVisible);

        // This Tab only shows the ring again. Had it moved the focus as well, the ring would not
        // be on BtnAchivement, where the two Tabs had left it.
        Press(host, "Tab");
        Assert.Equal("map @BtnAchivement", Seen(host));
    }

    [Fact]
    public void After_clicks_on_the_play_screen_the_arrows_slide_tiles_and_a_tile_click_gives_them_back_to_the_board()
    {
        using var host = StartGame();
        Press(host, ToPlay + " w2 Tab");
        Assert.Equal("play @BtnHintPicture", Seen(host));
        var board = host.Get(Play).GetComponent<Playing>()!;

        host.Tap(host.Get(Play + "/BottomBar/BtnPause"));
        host.StepSeconds(1f);
        host.Tap(host.Get(Play + "/PopPause/Inbox/BtnResume"));
        host.StepSeconds(1.5f);
        // Pause and Resume clicked with the mouse: an arrow goes to the board, not to the ring
        // round Pause, where the last click left the hidden focus.
        int before = board.move_counter;
        var gap = board.emptyBlock!.coord;
        // Picks an arrow that surely has a tile to slide. At width 3 a gap in column 2 has no tile
        // to its right (2 + 1 is not below 3), so Right slides the one on its left.
        Press(host, gap.X + 1 < board.blocksPerLine_x ? "Left" : "Right");
        host.StepSeconds(0.5f);
        Assert.Equal(before + 1, board.move_counter);
        Assert.Equal("play @SlideBox", Seen(host));
        // Once the ring shows, Tab and the arrows move it between the buttons as before.
        Press(host, "Tab");
        Assert.NotEqual("play @SlideBox", Seen(host));

        // A tile pressed with the mouse: the board has the focus again and the arrows slide.
        host.Tap(board.block_list.First(t => t.GetComponent<Block>() != board.emptyBlock));
        host.StepSeconds(0.5f);
        // Read only after the click, because a clicked tile that lies next to the gap slides and
        // counts as a move itself.
        int moves = board.move_counter;
        Press(host, "Left Up Right Down");
        Assert.True(board.move_counter >= moves + 2, $"{board.move_counter - moves} moves from four arrows");
        Assert.Equal("play @SlideBox", Seen(host));
    }

    [Fact]
    public void The_focus_holds_no_closed_screen_after_keys_and_clicks()
    {
        using var host = StartGame();
        var closed = OpenAndCloseByKeys(host);
        // The second collection takes objects that the first one only handed to their finalizers.
        // The host is still in use below, so a screen that its scene or focus holds on to would
        // survive both.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(closed, w => Assert.False(w.TryGetTarget(out _), "a closed screen is still reachable"));
        Assert.Equal("hall @Hall1", Seen(host));
    }

    // In a frame of its own, so no local of the test holds the screens.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static List<WeakReference<Voyalume.Platform.Nodes.Node>> OpenAndCloseByKeys(HeadlessHost host)
    {
        Press(host, ToPlay);
        // Only weak references leave this method; a plain one would itself keep the closed screen
        // alive.
        var play = new WeakReference<Voyalume.Platform.Nodes.Node>(host.Get(Play));
        // Out with the mouse: the last click leaves the focus on a button of the closed list.
        host.Tap(host.Get(Play + "/TopBar/BtnBack"));
        host.StepSeconds(1f);
        host.Tap(host.Get(Play + "/PopGameEnd/Inbox/BtnYes"));
        host.StepSeconds(1.5f);
        var list = new WeakReference<Voyalume.Platform.Nodes.Node>(host.Get(List));
        host.Tap(host.Get(List + "/Header/BtnBack"));
        host.StepSeconds(1.5f);
        // Shows the ring again, which has to find its place on the hall, as the button clicked
        // last belongs to a closed screen.
        Press(host, "Tab");
        return [play, list];
    }

    [Fact]
    public void An_icon_button_with_the_focus_shows_its_tip_under_it_after_a_rest()
    {
        using var host = StartGame();
        var tips = host.Get("Canvas/" + GameApp.TooltipsName).GetComponent<TooltipLayer>()!;
        Press(host, "Tab Up");
        Assert.Equal("map @NextButton", Seen(host));
        Press(host, "Up");
        Assert.Equal("map @BtnSetting", Seen(host));
        // The second that Press waits after the key is rest enough for the tip to appear.
        Assert.Equal(host.Get(Map + "/Top/BtnSetting").Tooltip, tips.Shown);

        // The tip goes with the focus, and with the ring when the mouse comes back.
        host.Scene.Input.KeyPress(Keys.Left);
        // One frame only: the full second of Press would already bring up the tip of the next
        // button, and the gap between the two would go unseen.
        host.Step();
        Assert.Null(tips.Shown);
        host.StepSeconds(1f);
        Assert.Equal(host.Get(Map + "/Top/BtnGetKey").Tooltip, tips.Shown);
        host.TapAt(new System.Numerics.Vector2(0, 200));
        host.Step();
        Assert.Null(tips.Shown);
    }

    [Fact]
    public void A_gamepad_walks_the_same_road_and_its_start_button_pauses()
    {
        using var host = StartGame();
        var pad = new PadState();
        // The lambda reads the variable at each poll, so giving pad a new value is how the test
        // moves the controller.
        var input = new HostInput(() => host.Scene, () => pad);
        // Presses and lets go: one poll with the state, one with an empty pad. Without the
        // release, the four A presses below would look like a single long one.
        void Hold(PadState state)
        {
            pad = state;
            input.PollPad();
            host.Step();
            pad = new PadState();
            input.PollPad();
            host.StepSeconds(1f);
        }

        for (int i = 0; i < 4; i++) Hold(new PadState(A: true));
        host.StepSeconds(4f);
        Assert.Equal("play @SlideBox", Seen(host));

        Hold(new PadState(Start: true));
        Assert.Equal("play+pause @BtnResume", Seen(host));
        // A negative StickY is down, the way from BtnResume to BtnLeave.
        Hold(new PadState(StickY: -0.9f));
        Assert.Equal("play+pause @BtnLeave", Seen(host));
        Hold(new PadState(B: true));
        Assert.Equal("play @SlideBox", Seen(host));
        // Keyboard and pad move the same focus: Tab puts it on BtnHintPicture, and the pad's Right
        // goes on from there.
        Press(host, "Tab");
        Hold(new PadState(Right: true));
        Assert.Equal("play @BtnHintNumber", Seen(host));
    }

    [Fact]
    public void A_resting_stick_presses_nothing_and_a_held_one_counts_once()
    {
        using var host = StartGame();
        // Small tilts such as a stick shows at rest; thirty polls of them must not move the focus
        // off BtnStart.
        var pad = new PadState(StickX: 0.25f, StickY: -0.2f);
        var input = new HostInput(() => host.Scene, () => pad);
        Press(host, "Tab");
        for (int i = 0; i < 30; i++) { input.PollPad(); host.Step(); }
        Assert.Equal("map @BtnStart", Seen(host));

        pad = new PadState(StickY: 0.9f);
        for (int i = 0; i < 30; i++) { input.PollPad(); host.Step(); }
        // One step up from BtnStart is NextButton. If the held stick repeated, the focus would
        // have gone on to BtnSetting.
        Assert.Equal("map @NextButton", Seen(host));
    }
}
