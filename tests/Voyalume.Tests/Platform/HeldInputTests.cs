/*
 * Tests what becomes of pointer and key input that arrives while a hold is on. The hold is a
 * condition given to HoldWhile, which reads the Holding flag; a test makes its input, steps some
 * frames, sets the flag to false and steps again so that the waiting input can be delivered.
 * Clicks and key presses are counted before and after that moment, to show both that nothing came
 * early and what was handed on.
 */
using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;

namespace Voyalume.Tests.Platform;

/// <summary>Taps and keys made while the game holds the input wait for the hold to end.</summary>
public class HeldInputTests
{
    sealed class Counted
    {
        public required HeadlessHost Host;
        public required Node Left, Right;
        public int LeftClicks, RightClicks;
        public bool Holding = true;
    }

    /// <summary>
    /// The two buttons are 200 wide and centred at −200 and 200, so they cover −300 to −100 and 100
    /// to 300 and a tap can only meet one of them. Holding starts true, so input is held from the
    /// first frame.
    /// </summary>
    static Counted Scene()
    {
        var host = new HeadlessHost();
        var left = host.Canvas.AddChild("Left").Place(0.5f, 0.5f, 200, 100, -200, 0);
        left.SetColorRect(new Voyalume.Platform.Graphics.Color(1, 1, 1));
        var right = host.Canvas.AddChild("Right").Place(0.5f, 0.5f, 200, 100, 200, 0);
        right.SetColorRect(new Voyalume.Platform.Graphics.Color(1, 1, 1));
        var c = new Counted { Host = host, Left = left, Right = right };
        left.AddComponent<Button>().Clicked += () => c.LeftClicks++;
        right.AddComponent<Button>().Clicked += () => c.RightClicks++;
        host.Scene.Input.HoldWhile(() => c.Holding);
        return c;
    }

    [Theory]
    [InlineData(0.2, 1)]
    [InlineData(0.9, 1)]
    [InlineData(1.2, 0)]
    [InlineData(3.0, 0)]
    public void A_tap_made_during_a_hold_lands_when_it_ends_if_it_is_at_most_a_second_old(double holdFor, int clicks)
    {
        var c = Scene();
        c.Host.Tap(c.Left);
        Assert.Equal(0, c.LeftClicks);
        // Tap has stepped frames of its own, so two sixtieths of a second are taken off to make
        // the tap about holdFor old when the hold ends: for 0.9 that leaves about 0.867 seconds to
        // step.
        c.Host.StepSeconds((float)holdFor - 2f / 60f);
        c.Holding = false;
        c.Host.Step(2);

        Assert.Equal(clicks, c.LeftClicks);
        c.Host.Dispose();
    }

    [Fact]
    public void Only_the_last_of_several_taps_is_handed_on()
    {
        var c = Scene();
        c.Host.Tap(c.Left);
        c.Host.Tap(c.Right);
        c.Host.Step(5);
        c.Holding = false;
        c.Host.Step(2);

        Assert.Equal((0, 1), (c.LeftClicks, c.RightClicks));
        c.Host.Dispose();
    }

    [Theory]
    [InlineData(true, 0, 1)]   // a tap, then a key: the key is handed on
    [InlineData(false, 1, 0)]  // a key, then a tap: the tap
    public void Of_a_tap_and_a_key_only_the_later_is_handed_on(bool tapFirst, int clicks, int keys)
    {
        var c = Scene();
        int pressed = 0;
        // Counts the pause key alone, so other keys cannot disturb the result.
        c.Host.Scene.Input.KeyPressed += k => { if (k == Keys.Pause) pressed++; };
        if (tapFirst) { c.Host.Tap(c.Left); c.Host.Key(Keys.Pause); }
        else { c.Host.Key(Keys.Pause); c.Host.Tap(c.Left); }
        c.Holding = false;
        c.Host.Step(2);

        Assert.Equal((clicks, keys), (c.LeftClicks, pressed));
        c.Host.Dispose();
    }

    [Fact]
    public void A_press_still_held_when_the_hold_ends_starts_there_and_taps_on_release()
    {
        var c = Scene();
        var at = HeadlessHost.CenterOf(c.Left);
        // Pressed without a release, unlike Tap, so the pointer is still down when the hold ends.
        c.Host.Scene.Input.PointerDown(at);
        c.Host.Step(10);
        c.Holding = false;
        c.Host.Step(3);
        // The end of the hold starts the press but makes no click; that takes the release below.
        Assert.Equal(0, c.LeftClicks);
        c.Host.Scene.Input.PointerUp(at);
        c.Host.Step();

        Assert.Equal(1, c.LeftClicks);
        c.Host.Dispose();
    }

    [Fact]
    public void A_drag_made_during_a_hold_is_no_tap()
    {
        var c = Scene();
        var at = HeadlessHost.CenterOf(c.Left);
        c.Host.Scene.Input.PointerDown(at);
        c.Host.Step();
        c.Host.Scene.Input.PointerMove(at + new Vector2(40, 0));
        c.Host.Step();
        // Released where it was pressed, so the start and end points alone would look like a tap;
        // the movement in between has to be remembered.
        c.Host.Scene.Input.PointerUp(at);
        c.Host.Step();
        c.Holding = false;
        c.Host.Step(2);

        Assert.Equal(0, c.LeftClicks);
        c.Host.Dispose();
    }

    [Fact]
    public void A_key_pressed_during_a_hold_goes_down_once_when_it_ends_but_the_back_key_at_once()
    {
        var c = Scene();
        var input = c.Host.Scene.Input;
        int pauses = 0, backs = 0;
        input.KeyPressed += k =>
        {
            if (k == Keys.Pause) pauses++;
            if (k == Keys.Back) backs++;
        };
        input.KeyPress(Keys.Pause);
        input.Back();
        c.Host.Step();
        // One frame later the back key has arrived although the hold is still on, while the pause
        // key waits.
        Assert.Equal((0, 1), (pauses, backs));
        c.Host.Step(5);
        Assert.Equal(0, pauses);
        c.Holding = false;
        // Three frames, not one, so that a key handed on again in each frame would show as more
        // than one press.
        c.Host.Step(3);

        Assert.Equal(1, pauses);
        c.Host.Dispose();
    }
}
