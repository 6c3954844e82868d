/*
 * Checks in which frame a sequence goes on after each kind of wait, and what the scene reports to
 * a host that wants to rest. Hosts.At fixes the frame length, so times can be worked out as whole
 * numbers of frames. Each test starts a local iterator through a Hook, which owns the sequence,
 * then steps the host and looks at the captured variables the iterator has changed.
 */
using System.Collections;
using Voyalume.Platform.Tweens;

namespace Voyalume.Tests.Platform;

public class SequenceTests
{
    [Theory]
    // frame length, wait, frames until the step after it runs
    [InlineData(1 / 60f, 0.5f, 30)]
    [InlineData(1 / 60f, 0.2f, 12)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.04f, 0.5f, 13)]
    [InlineData(0.05f, 3f, 60)]
    public void A_wait_resumes_at_the_first_frame_at_or_after_its_end(float frame, float wait, int frames)
    {
        using var host = Hosts.At(frame);
        var hook = host.Canvas.AddChild("Owner").AddComponent<Hook>();
        host.Step(7); // start mid-run, not at time 0
        double startedAt = host.Scene.Time;
        double? resumedAt = null;
        hook.Run(Steps());
        // With frames of 0.04 and a wait of 0.5, 12 frames reach only 0.48, so the 13th resumes it
        // at 0.52. The 0.1 and 0.3 case needs some tolerance: as floats, 3 · 0.1 falls a hair
        // short of 0.3, and an exact comparison would resume one frame late.
        host.Step(frames - 1);
        Assert.Null(resumedAt);
        host.Step();
        Assert.Equal(startedAt + frames * (double)frame, resumedAt!.Value, 5);

        IEnumerator Steps()
        {
            yield return Wait.Seconds(wait);
            resumedAt = host.Scene.Time;
        }
    }

    [Fact]
    public void A_resting_host_learns_when_the_earliest_timed_wait_ends_and_condition_waits_do_not_count()
    {
        using var host = Hosts.At(0.1f);
        var hook = host.Canvas.AddChild("Owner").AddComponent<Hook>();
        // Infinity means that no timed wait is pending.
        Assert.True(double.IsPositiveInfinity(host.Scene.Sequences.NextResumeAt));
        bool done = false;
        hook.Run(Waits(2f));
        hook.Run(Waits(0.5f));
        hook.Run(Until());
        Assert.Equal(host.Scene.Time + 0.5, host.Scene.Sequences.NextResumeAt, 5);
        // Six frames reach 0.6, past the shorter wait. The longer one began at time 0, so 2.0 is
        // the next end.
        host.Step(6);
        Assert.Equal(2.0, host.Scene.Sequences.NextResumeAt, 5);
        done = true;
        // Now at 3.6 s, past the last timed wait, and the condition holds as well.
        host.Step(30);
        Assert.True(double.IsPositiveInfinity(host.Scene.Sequences.NextResumeAt));

        IEnumerator Waits(float seconds) { yield return Wait.Seconds(seconds); }
        IEnumerator Until() { yield return Wait.ForCondition(() => done); }
    }

    [Fact]
    public void A_screen_that_asks_to_stay_awake_gets_frames_for_that_frame_and_the_next_only()
    {
        using var host = Hosts.At(0.1f);
        host.Step();
        Assert.False(host.Scene.WantsFrames);
        host.Scene.StayAwake();
        host.Step();
        // The request was made between frames: it covers the step just run and is gone after the
        // next.
        Assert.True(host.Scene.WantsFrames);
        host.Step();
        Assert.False(host.Scene.WantsFrames);
    }

    [Fact]
    public void A_first_step_runs_at_once_and_each_later_step_runs_whole_after_the_frames_updates()
    {
        using var host = Hosts.At(0.1f);
        var log = new List<string>();
        var hook = host.Canvas.AddChild("Owner").AddComponent<Hook>();
        hook.OnUpdate = () => log.Add("update");
        hook.Run(Steps());
        // No Step has run yet, so Run itself must carry the routine up to its first yield.
        Assert.Equal(new[] { "step 1" }, log);
        host.Step(2);
        // Within a frame Update comes before the sequences. Yielding null waits one frame, just as
        // Wait.NextFrame does.
        Assert.Equal(new[] { "step 1", "update", "step 2a", "step 2b", "update", "step 3" }, log);

        IEnumerator Steps()
        {
            log.Add("step 1");
            yield return Wait.NextFrame;
            log.Add("step 2a");
            log.Add("step 2b");
            yield return null;
            log.Add("step 3");
        }
    }

    [Fact]
    public void A_nested_routine_runs_in_place_without_losing_a_frame()
    {
        using var host = Hosts.At(0.1f);
        var times = new List<double>();
        var hook = host.Canvas.AddChild("Owner").AddComponent<Hook>();
        var seq = hook.Run(Outer());
        host.Step(10);
        // Inner starts in the same call as Outer, and Outer goes on in the frame in which Inner
        // ends, hence 0.7 twice. Rounding takes away the float error of the summed frame lengths.
        Assert.Equal(new[] { 0.0, 0.2, 0.7, 0.7 }, times.Select(t => Math.Round(t, 4)));
        Assert.False(seq.IsRunning);

        IEnumerator Outer()
        {
            times.Add(host.Scene.Time);
            yield return Inner();
            times.Add(host.Scene.Time);
        }
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.2f);
            times.Add(host.Scene.Time);
            yield return Wait.Seconds(0.5f);
            times.Add(host.Scene.Time);
        }
    }

    [Fact]
    public void A_condition_wait_resumes_on_the_first_frame_it_holds_and_a_stopped_sequence_never_resumes()
    {
        using var host = Hosts.At(0.1f);
        bool open = false;
        int reached = 0, stoppedReached = 0;
        var hook = host.Canvas.AddChild("Owner").AddComponent<Hook>();
        hook.Run(WaitFor());
        var stopped = hook.Run(Stopped());
        host.Step(3);
        Assert.Equal(0, reached);
        open = true;
        // Stopped at 0.3 s, before its wait ends at 0.5. The five frames further down go past that
        // end.
        stopped.Stop();
        host.Step();
        Assert.Equal(1, reached);
        host.Step(5);
        Assert.Equal(0, stoppedReached);

        IEnumerator WaitFor()
        {
            yield return Wait.ForCondition(() => open);
            reached++;
        }
        IEnumerator Stopped()
        {
            yield return Wait.Seconds(0.5f);
            stoppedReached++;
        }
    }

    [Fact]
    public void Invoke_calls_once_after_the_delay()
    {
        // The delay is 30 frames long: 29 leave it pending, and 69 in all would be enough for a
        // second call if it repeated.
        using var host = Hosts.At(0.5f / 30);
        int calls = 0;
        host.Canvas.AddChild("Owner").AddComponent<Hook>().Invoke(() => calls++, 0.5f);
        host.Step(29);
        Assert.Equal(0, calls);
        host.Step(40);
        Assert.Equal(1, calls);
    }
}
