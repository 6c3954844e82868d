/*
 * Feeds made-up mouse and key input through HostInput into a headless scene and checks what the
 * scene makes of it. Events are pushed into a fake source, then Frame hands HostInput the polled
 * mouse and keyboard state and steps the host once, so a test can make events and polling
 * disagree, as they do when a click is shorter than a frame. Results come back through the shared
 * clicks list, small counting components or the scene's input state. The last test runs the built
 * game in a host of its own instead.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Voyalume.Catalogue;
using Voyalume.Desktop;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Voyalume.Tests.Desktop;

/// <summary>Button events as a test pushes them, handed over like SDL's watch hands them.</summary>
sealed class PushedButtons : IMouseButtonEvents
{
    readonly List<MouseButtonEvent> pending = new();
    public bool Available => true;
    public void Push(MouseButton button, bool down, Vector2 at) => pending.Add(new(button, down, (int)at.X, (int)at.Y));
    /// <summary>
    /// Appends to the caller's list and empties its own, so each event is handed over once.
    /// </summary>
    public void TakeAll(List<MouseButtonEvent> into) { into.AddRange(pending); pending.Clear(); }
}

/// <summary>Key events as a test pushes them, as SDL's watch would hand them over.</summary>
sealed class PushedKeys : IMouseButtonEvents
{
    readonly List<KeyEvent> pending = new();
    /// <summary>
    /// Button events count as available although TakeAll never supplies one; the tests using this
    /// source press no mouse button.
    /// </summary>
    public bool Available => true;
    public bool KeysAvailable => true;
    public void Push(XKeys key, bool down) => pending.Add(new(key, down));
    public void TakeAll(List<MouseButtonEvent> into) { }
    public void TakeKeys(List<KeyEvent> into) { into.AddRange(pending); pending.Clear(); }
}

/// <summary>Counts the frames in which the left arrow went down.</summary>
sealed class LeftArrowCounter : Component
{
    public int Presses;
    protected internal override void Update()
    {
        if (Scene.Input.GetKeyDown(Voyalume.Platform.Input.Keys.Left)) Presses++;
    }
}

/// <summary>Counts the frames in which one key went down.</summary>
sealed class KeyDownCounter : Component
{
    /// <summary>
    /// Set by the test after the component is added and before the first key is pushed.
    /// </summary>
    public string Key = "";
    public int Presses;
    protected internal override void Update()
    {
        if (Scene.Input.GetKeyDown(Key)) Presses++;
    }
}

/// <summary>
/// The window's input path: what the mouse did between two frames, as events and as the polled
/// state the window reads once a frame, through <see cref="HostInput"/> into the scene.
/// </summary>
public class HostInputTests : IDisposable
{
    /// <summary>
    /// The window size in pixels. At 0.75 pixels a canvas unit it shows a canvas of 720 by 1280.
    /// </summary>
    const int W = 540, H = 960;
    readonly HeadlessHost host = new(width: W, height: H);
    readonly PushedButtons buttons = new();
    readonly List<string> clicks = new();

    /// <summary>
    /// Runs one frame before a test adds its nodes. xUnit builds a new instance for each test, so
    /// the host, the events and the clicks are not shared between tests.
    /// </summary>
    public HostInputTests() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The wheel value is a running total, as in MonoGame's own state, not the turn since the last
    /// frame.
    /// </summary>
    static MouseState Mouse(Vector2 at, bool left = false, int wheel = 0) =>
        new((int)at.X, (int)at.Y, wheel, left ? ButtonState.Pressed : ButtonState.Released,
            ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// A null source leaves HostInput with the polled state alone. Tests push their events after
    /// this call, so the first frame sees an idle mouse at the origin with the wheel at 0, the base
    /// for later changes.
    /// </summary>
    HostInput Input(IMouseButtonEvents? source)
    {
        var input = new HostInput(() => host.Scene, () => default, source);
        input.Apply(Mouse(Vector2.Zero), new KeyboardState(), true, W, H); // the window's first frame
        return input;
    }

    void Frame(HostInput input, MouseState mouse, params XKeys[] keys)
    {
        // Input goes in before the step, so the frame that runs next already sees it.
        input.Apply(mouse, new KeyboardState(keys), true, W, H);
        host.Step();
    }

    Node AddButton(string name, float x, float y)
    {
        // A 200 by 80 button placed from the middle of the canvas. Its click records the name,
        // which shows the order of taps as well as their number.
        var b = host.Canvas.AddChild(name).Place(0.5f, 0.5f, 200, 80, x, y);
        b.SetColorRect(Voyalume.Platform.Graphics.Color.White);
        b.AddComponent<Button>().SetOnClick(() => clicks.Add(name));
        // Steps a frame so that the button is in the running scene before its position is asked
        // for.
        host.Step();
        return b;
    }

    /// <summary>
    /// Gives window pixels, the unit that both mouse events and polled states use.
    /// </summary>
    Vector2 OnScreen(Node n) => ScreenMapping.CenterOnScreen(n, host.Scene);

    [Fact]
    public void A_press_and_a_release_between_two_frames_are_a_tap()
    {
        var at = OnScreen(AddButton("BtnOk", 0, 100));
        var input = Input(buttons);
        // By the time the window looks, the button is up again: only the events saw the click.
        buttons.Push(MouseButton.Left, true, at);
        buttons.Push(MouseButton.Left, false, at);
        Frame(input, Mouse(at));
        Assert.Equal(["BtnOk"], clicks);
        // The release must have been taken too; a press alone would leave the pointer down.
        Assert.False(host.Scene.Input.IsPointerDown);
    }

    [Fact]
    public void Polled_alone_such_a_click_is_lost_which_is_why_the_events_are_taken()
    {
        var at = OnScreen(AddButton("BtnOk", 0, 100));
        var input = Input(source: null);
        // The same click as the test above, seen by polling only: the button is up in both frames,
        // so there is no change to notice.
        Frame(input, Mouse(at));
        Frame(input, Mouse(at));
        Assert.Empty(clicks);
        // A click held over a frame is seen by polling too.
        Frame(input, Mouse(at, left: true));
        Frame(input, Mouse(at));
        Assert.Equal(["BtnOk"], clicks);
    }

    [Fact]
    public void Two_quick_clicks_in_one_frame_on_two_buttons_are_two_taps_in_their_order()
    {
        var a = OnScreen(AddButton("BtnA", 0, 200));
        var b = OnScreen(AddButton("BtnB", 0, -200));
        var input = Input(buttons);
        // B is clicked first although A was added first, and the polled cursor rests on A. The
        // expected order and the tap on B can therefore come only from the events and their own
        // positions.
        buttons.Push(MouseButton.Left, true, b);
        buttons.Push(MouseButton.Left, false, b);
        buttons.Push(MouseButton.Left, true, a);
        buttons.Push(MouseButton.Left, false, a);
        Frame(input, Mouse(a));
        Assert.Equal(["BtnB", "BtnA"], clicks);
    }

    [Fact]
    public void A_press_here_and_a_release_there_is_no_tap()
    {
        var a = OnScreen(AddButton("BtnA", 0, 200));
        var b = OnScreen(AddButton("BtnB", 0, -200));
        var input = Input(buttons);
        buttons.Push(MouseButton.Left, true, a);
        buttons.Push(MouseButton.Left, false, b);
        // The polled cursor is on B with the button up, yet neither button may fire: A lost the
        // release and B never had the press.
        Frame(input, Mouse(b));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_drag_still_moves_a_scroll_area_and_taps_nothing()
    {
        var viewport = host.Canvas.AddChild("Pager").Place(0.5f, 0.5f, 720, 400);
        var content = viewport.AddChild("Content");
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        // Four viewport widths (4 * 720), which leaves room to scroll. The page is a button lying
        // under the drag's start, so a drag mistaken for a tap would show in clicks.
        content.SizeDelta = new Vector2(2880, 400);
        var page = content.AddChild("Page").Place(0, 0.5f, 720, 400, 360, 0);
        page.SetColorRect(Voyalume.Platform.Graphics.Color.White);
        page.AddComponent<Button>().SetOnClick(() => clicks.Add("Page"));
        var area = viewport.AddComponent<ScrollArea>();
        area.Content = content;
        // Without inertia the content stays where the drag left it, so the final position can be
        // checked exactly.
        area.Inertia = false;
        host.Step();
        var input = Input(buttons);

        var start = new Vector2(W / 2f, H / 2f);
        buttons.Push(MouseButton.Left, true, start);
        Frame(input, Mouse(start, left: true));
        // Ten moves of 15 pixels. The polled state keeps the button down throughout, since a state
        // showing it up would end the press early.
        for (int i = 1; i <= 10; i++) Frame(input, Mouse(start - new Vector2(15 * i, 0), left: true));
        buttons.Push(MouseButton.Left, false, start - new Vector2(150, 0));
        Frame(input, Mouse(start - new Vector2(150, 0)));

        // 150 window pixels at 0.75 pixels a canvas unit.
        Assert.Equal(-200f, content.AnchoredPosition.X, 0);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_release_that_never_came_ends_the_press_when_the_button_is_seen_up()
    {
        var at = OnScreen(AddButton("BtnOk", 0, 100));
        var input = Input(buttons);
        buttons.Push(MouseButton.Left, true, at);
        Frame(input, Mouse(at, left: true));
        Assert.True(host.Scene.Input.IsPointerDown);
        // No release event was pushed; the polled state alone says that the button is up, and that
        // has to end the press.
        Frame(input, Mouse(at));
        Assert.False(host.Scene.Input.IsPointerDown);
    }

    [Fact]
    public void The_back_button_clicked_between_two_frames_is_the_back_key()
    {
        var input = Input(buttons);
        buttons.Push(MouseButton.Back, true, new Vector2(10, 10));
        buttons.Push(MouseButton.Back, false, new Vector2(10, 10));
        input.Apply(Mouse(new Vector2(10, 10)), new KeyboardState(), true, W, H);
        // Subscribed after Apply and before Step, so the test also relies on the key being raised
        // during the step. The clicks list holds key names here.
        host.Scene.Input.KeyPressed += k => clicks.Add(k);
        host.Step();
        Assert.Equal([Voyalume.Platform.Input.Keys.Back], clicks);
    }

    sealed class WheelCounter : Component, IWheelHandler
    {
        public float Steps;
        public void OnWheel(float steps) => Steps += steps;
    }

    [Fact]
    public void The_wheel_still_pages()
    {
        var pager = host.Canvas.AddChild("Pager").Stretch();
        // The node has no picture of its own, so it is made a target explicitly for the wheel to
        // find it under the cursor.
        pager.RaycastTarget = true;
        var counter = pager.AddComponent<WheelCounter>();
        host.Step();
        var input = Input(buttons);
        // The total goes from 0 to -240; at 120 a notch that is -240 / 120 = -2 steps.
        Frame(input, Mouse(new Vector2(100, 100), wheel: -240));
        Assert.Equal(-2f, counter.Steps);
    }

    [Fact]
    public void An_arrow_pressed_and_let_go_between_two_frames_is_a_press_and_a_held_one_counts_once()
    {
        var counter = host.Canvas.AddChild("Counter").AddComponent<LeftArrowCounter>();
        var keys = new PushedKeys();
        var input = Input(keys);
        // Tapped between two polls: the polled keyboard never shows it.
        keys.Push(XKeys.Left, true);
        keys.Push(XKeys.Left, false);
        Frame(input, Mouse(Vector2.Zero));
        Assert.Equal(1, counter.Presses);
        // Held across frames: seen by the poll too, but it is one press.
        keys.Push(XKeys.Left, true);
        // The press arrives twice in this frame, as an event and in the polled keys, and the next
        // frame has it only in the poll. Together they may add just one, taking the count from 1
        // to 2.
        Frame(input, Mouse(Vector2.Zero), XKeys.Left);
        Frame(input, Mouse(Vector2.Zero), XKeys.Left);
        keys.Push(XKeys.Left, false);
        Frame(input, Mouse(Vector2.Zero));
        Assert.Equal(2, counter.Presses);
    }

    [Fact]
    public void F11_tapped_between_two_frames_toggles_fullscreen_once()
    {
        var keys = new PushedKeys();
        var input = Input(keys);
        int toggles = 0;
        input.FullscreenToggled += () => toggles++;
        // The window library's own keycode for F11, pressed and let go before the next poll.
        foreach (var (down, repeat) in new[] { (true, false), (true, true), (false, false) })
            if (SdlMouseButtons.KeyOf(down, repeat, 0x40000044) is { } e) keys.Push(e.Key, e.Down);
        Frame(input, Mouse(Vector2.Zero));
        Assert.Equal(1, toggles);
        // Held across frames the poll sees it too; it is still one toggle.
        if (SdlMouseButtons.KeyOf(true, false, 0x40000044) is { } d) keys.Push(d.Key, d.Down);
        Frame(input, Mouse(Vector2.Zero), XKeys.F11);
        Frame(input, Mouse(Vector2.Zero), XKeys.F11);
        if (SdlMouseButtons.KeyOf(false, false, 0x40000044) is { } u) keys.Push(u.Key, u.Down);
        Frame(input, Mouse(Vector2.Zero));
        Assert.Equal(2, toggles);
    }

    /// <summary>
    /// A key held down: SDL sends its first press, then repeats at the desktop's rate until the
    /// release. The arrows and Tab go on stepping; Enter, Space and Escape act once.
    /// </summary>
    [Theory]
    [InlineData(0x40000050, "Left", 4)]
    [InlineData(0x40000052, "Up", 4)]
    [InlineData(0x40000051, "Down", 4)]
    [InlineData(0x0D, "Enter", 1)]
    [InlineData(0x20, "Space", 1)]
    [InlineData(0x1B, "Escape", 1)]
    public void A_held_key_repeats_only_where_stepping_on_is_wanted(int keycode, string key, int presses)
    {
        var counter = host.Canvas.AddChild("Counter").AddComponent<KeyDownCounter>();
        counter.Key = key;
        var keys = new PushedKeys();
        var input = Input(keys);
        // Sends one message and runs one frame, so each repeat gets a frame of its own; the
        // counter counts frames, and several repeats in one could look like a single press. The
        // polled keyboard stays empty, leaving the events as the only source.
        void Sdl(bool down, bool repeat)
        {
            if (SdlMouseButtons.KeyOf(down, repeat, keycode) is { } e) keys.Push(e.Key, e.Down);
            Frame(input, Mouse(Vector2.Zero));
        }
        Sdl(down: true, repeat: false);
        // With the first press, three repeats make the 4 expected of the arrows; a key that
        // ignores repeats stays at 1.
        for (int i = 0; i < 3; i++) Sdl(down: true, repeat: true);
        Sdl(down: false, repeat: false);
        Assert.Equal(presses, counter.Presses);
    }

    [Fact]
    public void In_the_game_a_quick_click_on_the_maps_settings_button_opens_the_settings()
    {
        // A second host with preferences held in memory, so no saved settings affect the run. The
        // class's own host takes no part, which is why Apply and the steps are called directly and
        // not through Frame.
        using var game = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore() }, W, H);
        GameApp.Build(game.Scene);
        game.StepSeconds(3.8f); // the splash
        var input = new HostInput(() => game.Scene, () => default, buttons);
        input.Apply(Mouse(Vector2.Zero), new KeyboardState(), true, W, H);
        // Looked up after the splash has run, when the map and its button are there to be
        // measured.
        var at = ScreenMapping.CenterOnScreen(game.Get("GameRoom/Main/Top/BtnSetting"), game.Scene);
        buttons.Push(MouseButton.Left, true, at);
        buttons.Push(MouseButton.Left, false, at);
        input.Apply(Mouse(at), new KeyboardState(), true, W, H);
        // Steps enough frames for the click to be handled and the popup to open.
        game.StepSeconds(0.6f);
        // Checks both the game's own flag and the node, since either could change without the
        // other.
        Assert.True(Entity.IsSettingPop);
        Assert.True(game.Get("PopSetting").ActiveInHierarchy);
    }
}
