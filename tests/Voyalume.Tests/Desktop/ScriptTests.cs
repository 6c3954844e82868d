/*
 * Checks window scripts in two stages: text read into actions that carry their line numbers, then
 * those actions played against a small scene without a real window. The runner tests share a
 * fixture of buttons whose handlers write their names into a list, so a test can tell which taps
 * landed and that nothing after a failed line ran. Playing a script also advances the scene's
 * frames, so tests read the clicks, the failure and the scene time as soon as the call returns.
 */
using System.Numerics;
using System.Text.Json;
using Voyalume.Desktop.Scripting;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Tests.Desktop;

public class ScriptParseTests
{
    [Fact]
    public void Each_action_is_read_with_its_line_number_and_comments_are_skipped()
    {
        var actions = Script.Parse("""
            # start
            tap Canvas/GameRoom/Main/BtnStart

            tap-text Play again
            back
            key left
            drag Canvas/GameRoom/Pager -300 0
            wait 1.5
            screenshot out/shot.png
            dump "tree.json"
            quit
            """);
        Assert.Equal<ScriptAction>([
            new TapAction(2, "Canvas/GameRoom/Main/BtnStart"),
            new TapTextAction(4, "Play again"),
            new BackAction(5),
            new KeyAction(6, Keys.Left),
            new DragAction(7, "Canvas/GameRoom/Pager", -300, 0),
            new WaitAction(8, 1.5),
            new ScreenshotAction(9, "out/shot.png"),
            new DumpAction(10, "tree.json"),
            new QuitAction(11),
        ], actions);
    }

    [Theory]
    [InlineData("jump Canvas", 1, "unknown action 'jump'")]
    [InlineData("tap", 1, "tap needs a node path")]
    [InlineData("# c\nwait soon", 2, "wait wants seconds")]
    [InlineData("key F5", 1, "unknown key 'F5'")]
    [InlineData("drag Canvas/A 10", 1, "drag wants PATH DX DY")]
    [InlineData("\n\ndrag Canvas/A 10 up", 3, "DY must be a number")]
    [InlineData("quit now", 1, "quit takes nothing")]
    public void A_line_that_cannot_be_read_names_its_number_and_reason(string text, int line, string reason)
    {
        var e = Assert.Throws<ScriptException>(() => Script.Parse(text));
        Assert.Equal(line, e.Line);
        // Only the start is compared, so a reason may go on with details, such as the word it
        // could not read.
        Assert.StartsWith(reason, e.Reason);
        Assert.StartsWith($"script line {line}: ", e.Message);
    }
}

/// <summary>
/// xUnit makes a new instance for each test and each theory row, so the host, its scene time and
/// the click list start fresh every time.
/// </summary>
public class ScriptRunnerTests : IDisposable
{
    readonly HeadlessHost host = new(width: 540, height: 960);
    readonly HeadlessScriptTarget target;
    /// <summary>
    /// Names of the pressed buttons in the order of their clicks, filled by the handlers that
    /// AddButton sets.
    /// </summary>
    readonly List<string> clicks = new();

    public ScriptRunnerTests()
    {
        target = new HeadlessScriptTarget(host);
        var room = host.Canvas.AddChild("GameRoom").Stretch();
        // The order in which Main gets its children matters: BtnStart 0, BtnShop 1, Hidden 2,
        // Closed 3. The dump test reads children 0 and 3 by index, and the missing-node test
        // expects the first two names in this order.
        var main = room.AddChild("Main").Stretch();
        AddButton(main, "BtnStart", "Start", 0, -200);
        AddButton(main, "BtnShop", "Shop", 0, 0);
        // A second "Start" label drawn later, but hidden: tap-text must skip it.
        var hidden = main.AddChild("Hidden").Place(0.5f, 0.5f, 100, 50, 0, 300);
        hidden.SetText("Start");
        hidden.GroupAlpha = 0;
        var closed = main.AddChild("Closed");
        closed.SetActive(false);
        host.Step();
    }

    /// <summary>
    /// The label sits in a child node named "Text", so a tap by text finds that child while the
    /// click goes to the Button on its parent. x and y are offsets from the parent's centre.
    /// </summary>
    void AddButton(Node parent, string name, string label, float x, float y)
    {
        var b = parent.AddChild(name).Place(0.5f, 0.5f, 200, 80, x, y);
        b.SetColorRect(Voyalume.Platform.Graphics.Color.White);
        b.AddChild("Text").Stretch().SetText(label);
        b.AddComponent<Button>().SetOnClick(() => clicks.Add(name));
    }

    ScriptRunner Play(string text) => target.Play(Script.Parse(text));

    [Fact]
    public void Taps_by_path_and_by_text_press_the_buttons_through_the_window_mapping()
    {
        var r = Play("tap Canvas/GameRoom/Main/BtnShop\ntap-text Start");
        Assert.Null(r.Failure);
        Assert.Equal(["BtnShop", "BtnStart"], clicks);
    }

    [Theory]
    [InlineData("tap Canvas/GameRoom/Main/BtnStrat", "no node at 'Canvas/GameRoom/Main/BtnStrat'")]
    [InlineData("tap GameRoom/Main/BtnStart", "a path starts at \"Canvas\"")]
    [InlineData("tap Canvas/GameRoom/Main/Closed", "the node 'Canvas/GameRoom/Main/Closed' is not active")]
    [InlineData("tap-text Settings", "no visible node shows the text 'Settings'")]
    public void A_line_that_cannot_be_carried_out_stops_the_script_there(string bad, string reason)
    {
        var r = Play($"tap Canvas/GameRoom/Main/BtnShop\n# then\n{bad}\ntap Canvas/GameRoom/Main/BtnStart");
        Assert.True(r.Finished);
        Assert.Equal(3, r.Failure!.Line);
        Assert.StartsWith(reason, r.Failure.Reason);
        Assert.Equal(["BtnShop"], clicks);
    }

    [Fact]
    public void A_tap_waits_for_a_screen_that_comes_a_few_frames_late()
    {
        // A screen waiting for its pictures opens a little after the tap that asked for it.
        AddButton(host.Get("GameRoom/Main"), "BtnLate", "Late", 0, 200);
        var late = host.Get("GameRoom/Main/BtnLate");
        late.SetActive(false);
        var shop = host.Get("GameRoom/Main/BtnShop");
        // The tween serves as a 1.5 second timer: BtnLate is still inactive when the script
        // reaches its tap, so the runner has to keep trying instead of failing at once.
        shop.TweenGroupAlpha(1f, 1.5f).OnComplete(() => late.SetActive(true));
        var r = Play("tap Canvas/GameRoom/Main/BtnLate");
        Assert.Null(r.Failure);
        Assert.Equal(["BtnLate"], clicks);
    }

    [Fact]
    public void A_tap_on_a_screen_still_changing_waits_for_the_change_to_end_and_lands_where_the_node_then_stands()
    {
        // A screen zooming in from 1.3 while the game holds the input, as an arriving screen does.
        var arriving = host.Canvas.AddChild("Arriving").Stretch();
        AddButton(arriving, "BtnFar", "Far", 0, 300);
        arriving.UniformScale = 1.3f;
        // Captured by both lambdas below: the tween's end clears it, and the input stays held for
        // as long as it is true.
        bool changing = true;
        // With the zoom taken about the centre, the button starts at 300 * 1.3 = 390 and ends at
        // 300, covering 260 to 340. A tap aimed at where it first stood would miss it.
        arriving.TweenScale(System.Numerics.Vector3.One, 0.5f).OnComplete(() => changing = false);
        host.Scene.Input.HoldWhile(() => changing);
        // Stays at -1 if the click never comes, so the time check below fails too. The Clicked
        // handler is added beside the one from AddButton, which still records the name.
        double tappedAt = -1;
        host.Get("Arriving/BtnFar").GetComponent<Button>()!.Clicked += () => tappedAt = host.Scene.Time;

        var r = Play("tap Canvas/Arriving/BtnFar");

        Assert.Null(r.Failure);
        Assert.Equal(["BtnFar"], clicks);
        Assert.True(tappedAt >= 0.5, $"tapped at {tappedAt}");
    }

    /// <summary>What stands between the player and the shop button, one way per row.</summary>
    void Hide(string how)
    {
        var main = host.Get("GameRoom/Main");
        var shop = host.Get("GameRoom/Main/BtnShop");
        // A name with no case hides nothing; the tap would then succeed and the calling test would
        // fail for want of a Failure.
        switch (how)
        {
            case "off the window": shop.AnchoredPosition = new Vector2(900, 0); break; // a pager's next page
            case "under a modal":
                var modal = host.Canvas.AddChild("Modal").Stretch();
                // Only BG takes raycasts, so the failure must name BG and not its parent Modal.
                modal.AddChild("BG").Stretch().RaycastTarget = true;
                break;
            case "under an opaque layer that takes no taps":
                // Alpha 1 and no raycast target: a raycast alone would pass through to the shop,
                // so the cover has to be found from what is drawn.
                host.Canvas.AddChild("Splash").Stretch().SetColorRect(new Voyalume.Platform.Graphics.Color(0.1f, 0.1f, 0.2f, 1));
                break;
            // Same parent, offset and size as BtnShop but added later, so it covers the shop
            // completely.
            case "behind a later sibling": AddButton(main, "BtnOver", "Over", 0, 0); break;
            case "transparent": shop.GroupAlpha = 0; break;
        }
        host.Step();
    }

    /// <summary>
    /// A tap by text treats the cases differently: a label off the window or covered is still found
    /// and named with its path, while a transparent one does not count as showing the text at all.
    /// </summary>
    [Theory]
    [InlineData("off the window", "tap Canvas/GameRoom/Main/BtnShop", "the node 'Canvas/GameRoom/Main/BtnShop' is off the window")]
    [InlineData("under a modal", "tap Canvas/GameRoom/Main/BtnShop", "the node 'Canvas/GameRoom/Main/BtnShop' is covered by 'Canvas/Modal/BG'")]
    [InlineData("under an opaque layer that takes no taps", "tap Canvas/GameRoom/Main/BtnShop", "the node 'Canvas/GameRoom/Main/BtnShop' is covered by 'Canvas/Splash'")]
    [InlineData("behind a later sibling", "tap Canvas/GameRoom/Main/BtnShop", "the node 'Canvas/GameRoom/Main/BtnShop' is covered by 'Canvas/GameRoom/Main/BtnOver'")]
    [InlineData("transparent", "tap Canvas/GameRoom/Main/BtnShop", "the node 'Canvas/GameRoom/Main/BtnShop' is not visible")]
    [InlineData("off the window", "tap-text Shop", "the node 'Canvas/GameRoom/Main/BtnShop/Text' that shows the text 'Shop' is off the window")]
    [InlineData("under a modal", "tap-text Shop", "the node 'Canvas/GameRoom/Main/BtnShop/Text' that shows the text 'Shop' is covered by 'Canvas/Modal/BG'")]
    [InlineData("transparent", "tap-text Shop", "no visible node shows the text 'Shop'")]
    public void A_tap_on_what_the_player_cannot_reach_stops_the_script_with_its_line(string how, string tap, string reason)
    {
        Hide(how);
        var r = Play($"wait 0.1\n{tap}\ntap-text Start");
        Assert.Equal(2, r.Failure?.Line);
        Assert.StartsWith(reason, r.Failure!.Reason);
        Assert.StartsWith("script line 2: ", r.Failure.Message);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Tap_text_takes_the_text_the_player_can_reach_when_a_later_one_is_off_the_window()
    {
        // A pager's pages all say the same; only the one in the window can be tapped.
        var main = host.Get("GameRoom/Main");
        // Comes after BtnStart in the tree with the same label, so taking simply the last match
        // would choose the one out of reach.
        AddButton(main, "BtnStartNextPage", "Start", 900, -200);
        host.Step();
        var r = Play("tap-text Start");
        Assert.Null(r.Failure);
        Assert.Equal(["BtnStart"], clicks);
    }

    [Fact]
    public void A_missing_node_names_the_children_that_do_exist()
    {
        var r = Play("tap Canvas/GameRoom/Main/BtnStrat");
        // Main also holds Hidden and Closed, so only the start of the list is checked.
        Assert.Contains("its children: BtnStart, BtnShop", r.Failure!.Reason);
    }

    [Fact]
    public void Wait_counts_game_time()
    {
        var r = Play("wait 1.5\ndump " + Path.Combine(Path.GetTempPath(), $"vy-dump-{Guid.NewGuid():N}.json"));
        Assert.Null(r.Failure);
        // The wait may end late but not early: 1.5 / 60 is 0.025 seconds, a frame and a half at 60
        // frames a second.
        Assert.InRange(host.Scene.Time, 1.5, 1.5 + 1.5 / 60);
    }

    [Fact]
    public void Dump_writes_the_tree_with_names_flags_and_texts()
    {
        // The folder with the fresh Guid does not exist yet, so the dump has to make it before
        // writing.
        var file = Path.Combine(Path.GetTempPath(), $"vy-{Guid.NewGuid():N}", "tree.json");
        var r = Play($"dump {file}");
        Assert.Null(r.Failure);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        // The root is the Canvas, its first child GameRoom, and the first child of that Main.
        var main = doc.RootElement.GetProperty("children")[0].GetProperty("children")[0];
        Assert.Equal("Main", main.GetProperty("name").GetString());
        var start = main.GetProperty("children")[0];
        Assert.Equal("Start", start.GetProperty("children")[0].GetProperty("text").GetString());
        Assert.False(main.GetProperty("children")[3].GetProperty("active").GetBoolean());
        Directory.Delete(Path.GetDirectoryName(file)!, true);
    }

    [Fact]
    public void Back_and_key_reach_the_scene_as_released_keys()
    {
        var seen = new List<string>();
        // Seen has to be set before the next frame, because Update adds to it without a null
        // check.
        host.Canvas.AddComponent<KeyWatcher>().Seen = seen;
        var r = Play("back\nkey Right\nkey space");
        Assert.Null(r.Failure);
        Assert.Equal([Keys.Back, Keys.Right, Keys.Space], seen);
    }

    sealed class KeyWatcher : Component
    {
        public List<string> Seen = null!;
        protected internal override void Update()
        {
            // GetKeyUp reports the release and not the press, so a key that went down and stayed
            // down would never be listed.
            foreach (var k in new[] { Keys.Back, Keys.Right, Keys.Space })
                if (Scene.Input.GetKeyUp(k)) Seen.Add(k);
        }
    }

    [Fact]
    public void Drag_moves_a_scroll_area_by_the_given_canvas_units_and_does_not_tap()
    {
        var view = host.Canvas.AddChild("View").Place(0.5f, 0.5f, 600, 200, 0, 400);
        view.RaycastTarget = true;
        view.ClipChildren = true;
        // Anchored at the view's left edge and 2000 wide, an offset of 1000 lines up both left
        // edges. That leaves 2000 - 600 = 1400 units to scroll, so a drag of -250 does not reach
        // the end.
        var content = view.AddChild("Content").Place(0, 0.5f, 2000, 200, 1000, 0);
        var tile = content.AddChild("Tile").Place(0, 0.5f, 100, 100, 300, 0);
        tile.AddComponent<Button>().SetOnClick(() => clicks.Add("Tile"));
        var scroll = view.AddComponent<ScrollArea>();
        scroll.Content = content;
        // With inertia the content could glide on after the release, and the distance would no
        // longer equal the drag.
        scroll.Inertia = false;
        host.Step();
        float before = content.LocalPosition.X;

        var r = Play("drag Canvas/View/Content/Tile -250 0");
        Assert.Null(r.Failure);
        Assert.Equal(before - 250, content.LocalPosition.X, 1);
        // The drag starts on the tile's button, so its press and release must not be taken for a
        // click.
        Assert.Empty(clicks);
    }

    [Fact]
    public void Screenshot_and_quit_go_to_the_window()
    {
        // The tap after quit would press BtnStart, so the empty click list shows that quit ends
        // the script.
        var r = Play("screenshot a.png\nquit\ntap Canvas/GameRoom/Main/BtnStart");
        Assert.True(r.QuitRequested);
        Assert.True(target.QuitCalled);
        Assert.Equal(["a.png"], target.Screenshots);
        Assert.Empty(clicks);
    }

    public void Dispose() => host.Dispose();
}
