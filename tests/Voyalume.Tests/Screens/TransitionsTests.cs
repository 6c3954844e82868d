/*
 * Checks the timing of the open and close transitions between two screens, frame by frame on a
 * headless host. Room builds a GameRoom holding a Main screen and a Hall template; its Open places
 * a new hall away and starts the sequence on Main's ToyScreen. The tests then step the host and
 * read alpha, scale, active state and the change flag. ToyScreen supplies the callbacks that
 * Transitions needs and records what they saw. A close has to be started on the closing screen,
 * after the open has run its 0.7 s.
 */
using System.Collections;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Screens;
using Voyalume.Motion;

namespace Voyalume.Tests.Screens;

/// <summary>A screen as the game's screens are: a change flag, and the back key read every frame.</summary>
sealed class ToyScreen : Component
{
    /// <summary>
    /// Raised before a transition starts and lowered only by the clearFlag callback.
    /// Transitions.HeedsBackKey receives it to decide whether this screen may take the back key.
    /// </summary>
    public bool scene_change_flag;
    public int BackTaken;
    public readonly List<string> Log = new();

    protected internal override void Update()
    {
        // Counts a press only when the transition rules let this screen take it, so BackTaken
        // shows which of two live screens reacted.
        if (Scene.Input.BackPressed && Transitions.HeedsBackKey(Node, scene_change_flag)) BackTaken++;
    }

    public IEnumerator OpenTo(Node next, Action? beforeArrive = null)
    {
        scene_change_flag = true;
        // The log line captures the flag's value at the moment lastStep runs. "flag True"
        // therefore proves that clearFlag comes after the last step, not before it.
        yield return Transitions.Open(Node, next, beforeArrive,
            lastStep: () => Log.Add($"last step, flag {scene_change_flag}"),
            clearFlag: () => scene_change_flag = false);
    }

    public IEnumerator CloseTo(Node previous)
    {
        scene_change_flag = true;
        yield return Transitions.Close(Node, previous,
            lastStep: () => Log.Add($"last step, flag {scene_change_flag}"),
            clearFlag: () => scene_change_flag = false);
    }
}

public class TransitionsTests
{
    sealed class Room
    {
        public readonly HeadlessHost Host = new();
        public readonly Node GameRoom;
        public readonly Node Main;
        public readonly ToyScreen MainScreen;
        public readonly Template Hall;

        /// <summary>
        /// Passing false stores the hall inactive, so a new copy stays inactive until something
        /// activates it, as the beforeArrive test does.
        /// </summary>
        public Room(bool hallStoredActive = true)
        {
            Hall = new Template("Hall", root =>
            {
                root.Stretch();
                root.GroupAlpha = 0f; // screens are stored faded out: the open fades them in
                root.AddComponent<ToyScreen>();
            }, hallStoredActive);
            GameRoom = Host.Canvas.AddChild("GameRoom").Stretch();
            Main = GameRoom.AddChild("Main").Stretch();
            MainScreen = Main.AddComponent<ToyScreen>();
            // Runs one frame before any transition, so the times in the tests count from a scene
            // that is already running.
            Host.Step();
        }

        /// <summary>
        /// Returns the new hall with its open already started. beforeArrive is wrapped so that it
        /// receives that hall, and stays null when the test gives none.
        /// </summary>
        public Node Open(Action<Node>? beforeArrive = null, int index = -1)
        {
            var b = Hall.Instantiate(GameRoom, index);
            Transitions.PlaceAway(b);
            MainScreen.StartSequence(MainScreen.OpenTo(b, beforeArrive == null ? null : () => beforeArrive(b)));
            return b;
        }
    }

    /// <summary>
    /// The values follow an ease-out over 0.5 s. At 0.1 s the leaving alpha is (1 - 0.1/0.5)
    /// squared = 0.64, and its scale is 1 + 0.3 * 0.36 = 1.108. The arriving screen runs the same
    /// curve from 0.2 s: at 0.45 s it is halfway, so alpha is 1 - 0.5 squared = 0.75 and scale is
    /// 1.3 - 0.3 * 0.75 = 1.075.
    /// </summary>
    [Theory]
    // time into the open; the leaving screen's alpha and scale; the arriving screen's alpha and scale
    [InlineData(0.1, 0.64, 1.108, 0.0, 1.3)]
    [InlineData(0.2, 0.36, 1.192, 0.0, 1.3)]
    [InlineData(0.45, 0.01, 1.297, 0.75, 1.075)]
    [InlineData(0.7, 0.0, 1.3, 1.0, 1.0)]
    public void The_open_cross_fades_with_the_new_screen_starting_0_2_s_later(double t, double aAlpha, double aScale, double bAlpha, double bScale)
    {
        var room = new Room();
        var hall = room.Open();
        room.Host.StepSeconds((float)t);
        Assert.Equal(aAlpha, room.Main.GroupAlpha, 3);
        Assert.Equal(aScale, room.Main.UniformScale, 3);
        Assert.Equal(bAlpha, hall.GroupAlpha, 3);
        Assert.Equal(bScale, hall.UniformScale, 3);
    }

    [Fact]
    public void After_the_open_the_old_screen_is_inactive_but_alive_and_its_flag_clears_after_the_last_step()
    {
        var room = new Room();
        var hall = room.Open(index: 0);
        Assert.Same(hall, room.GameRoom.GetChild(0));
        Assert.Equal(System.Numerics.Vector3.Zero, hall.LocalPosition);
        // No frame has run since Open, so the flag shows that StartSequence runs the sequence at
        // once up to its first wait.
        Assert.True(room.MainScreen.scene_change_flag);
        // At 60 frames a second, 41 frames are 0.683 s, one frame short of the end. Main must
        // still be active and flagged here.
        room.Host.Step(41);
        Assert.True(room.Main.ActiveSelf);
        Assert.True(room.MainScreen.scene_change_flag);
        room.Host.Step(); // 0.7 s
        Assert.False(room.Main.ActiveSelf);
        Assert.False(room.Main.IsDestroyed);
        Assert.False(room.MainScreen.scene_change_flag);
        Assert.Equal(new[] { "last step, flag True" }, room.MainScreen.Log);
        Assert.Equal((0f, 1.3f), (room.Main.GroupAlpha, room.Main.UniformScale));
        Assert.Equal((1f, 1f), (hall.GroupAlpha, hall.UniformScale));
    }

    [Fact]
    public void A_screen_stored_inactive_can_wait_for_the_fade_in_to_be_activated()
    {
        var room = new Room(hallStoredActive: false);
        var play = room.Open(beforeArrive: b => b.SetActive(true));
        // 11 frames are 0.183 s, just before the arriving screen's fade starts. The twelfth frame
        // reaches 0.2 s and runs beforeArrive while alpha is still 0, so the activation cannot be
        // seen as a jump.
        room.Host.Step(11);
        Assert.False(play.ActiveSelf);
        room.Host.Step(); // 0.2 s
        Assert.True(play.ActiveSelf);
        Assert.Equal(0f, play.GroupAlpha);
    }

    [Fact]
    public void The_back_key_on_the_new_screen_does_nothing_until_it_has_faded_in_fully()
    {
        var room = new Room();
        var hall = room.Open();
        var screen = hall.GetComponent<ToyScreen>()!;
        room.Host.Back();
        room.Host.StepSeconds(0.4f);
        // The hall is only partly faded in here, so this press must be dropped, like the one at
        // the very start.
        room.Host.Back();
        Assert.Equal(0, screen.BackTaken);
        room.Host.StepSeconds(0.3f); // fade-in done at 0.7 s
        Assert.Equal(1f, hall.GroupAlpha);
        // BackTaken changes only in Update and no Step follows, so Back itself has to run a frame.
        room.Host.Back();
        Assert.Equal(1, screen.BackTaken);
        Assert.Equal(0, room.MainScreen.BackTaken);
    }

    [Fact]
    public void The_close_brings_the_old_screen_back_from_away_and_destroys_the_closing_one()
    {
        var room = new Room();
        var hall = room.Open();
        room.Host.StepSeconds(0.7f);
        var screen = hall.GetComponent<ToyScreen>()!;
        screen.StartSequence(screen.CloseTo(room.Main));
        // Read before any frame runs: the close must make Main active and put it at its faded-out,
        // enlarged state at once, or the fade would start from the wrong values.
        Assert.True(room.Main.ActiveSelf);
        Assert.Equal((0f, 1.3f), (room.Main.GroupAlpha, room.Main.UniformScale));

        // The close uses the open's curve with the roles swapped, hence the same 0.75 and 0.01 at
        // 0.45 s. Those 27 frames and the next 14 make 41, again one short of the end.
        room.Host.StepSeconds(0.45f);
        Assert.Equal(0.75f, room.Main.GroupAlpha, 3);
        Assert.Equal(0.01f, hall.GroupAlpha, 3);
        room.Host.Step(14); // 0.6833 s: not yet
        Assert.NotNull(room.Host.Find("Canvas/GameRoom/Hall"));
        room.Host.Step();
        Assert.Null(room.Host.Find("Canvas/GameRoom/Hall"));
        Assert.True(hall.IsDestroyed);
        // The component object can still be read after its node is destroyed, because the test
        // holds a reference to it.
        Assert.Equal(new[] { "last step, flag True" }, screen.Log);
        Assert.Equal((1f, 1f), (room.Main.GroupAlpha, room.Main.UniformScale));
        // Main's own flag was cleared when the open ended and the close raises only the hall's, so
        // Main takes the back key again.
        Assert.True(Transitions.HeedsBackKey(room.Main, room.MainScreen.scene_change_flag));
    }
}
