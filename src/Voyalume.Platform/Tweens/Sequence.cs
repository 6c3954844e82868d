using System.Collections;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Tweens;

/// <summary>What a sequence step yields: how long to wait before the next step.</summary>
public sealed class Wait
{
    Wait(float seconds, Func<bool>? until) { Duration = seconds; Until = until; }

    public float Duration { get; }
    public Func<bool>? Until { get; }

    public static Wait Seconds(float seconds) => new(Math.Max(0f, seconds), null);

    /// <summary>Resumes on the next frame.</summary>
    public static readonly Wait NextFrame = new(0f, null);

    /// <summary>Resumes on the first frame the condition holds.</summary>
    public static Wait ForCondition(Func<bool> condition) => new(0f, condition);
}

/// <summary>
/// A timed sequence: an iterator whose steps are separated by waits of game time. A step may
/// yield a <see cref="Wait"/>, another running <see cref="Sequence"/> (wait for its end), or an
/// iterator, which runs in place as part of this sequence, without a frame between them.
/// </summary>
public sealed class Sequence
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> routines = new();
    internal double resumeAt;
    internal Func<bool>? until;
    internal long startedFrame;

    internal Sequence(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        routines.Push(routine);
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

public sealed class SequenceRunner
{
    readonly Scene scene;
    readonly List<Sequence> running = new();

    internal SequenceRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine) { startedFrame = scene.FrameCount };
        running.Add(s);
        Step(s);
        return s;
    }

    void Step(Sequence s)
    {
        if (!s.IsRunning) return;
        if (s.owner.IsDestroyed) { s.IsRunning = false; return; }
        object? yielded;
        while (true)
        {
            var routine = s.routines.Peek();
            bool more;
            // A step that throws ends the whole sequence; a nested iterator that ends returns to its caller.
            try { more = routine.MoveNext(); }
            catch (Exception e)
            {
                scene.Report(e);
                s.IsRunning = false;
                return;
            }
            if (!more && s.routines.Count == 1) { s.IsRunning = false; return; }
            if (!s.IsRunning || s.owner.IsDestroyed) { s.IsRunning = false; return; }
            if (!more) { s.routines.Pop(); continue; }
            yielded = routine.Current;
            if (yielded is IEnumerator nested) { s.routines.Push(nested); continue; }
            break;
        }
        switch (yielded)
        {
            case Wait w:
                s.resumeAt = scene.Time + w.Duration;
                s.until = w.Until;
                break;
            case Sequence inner:
                s.until = () => !inner.IsRunning;
                s.resumeAt = scene.Time;
                break;
            default:
                s.resumeAt = scene.Time;
                s.until = null;
                break;
        }
        s.startedFrame = scene.FrameCount;
        scene.Changed = true;
    }

    internal void Resume()
    {
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (!s.IsRunning || s.startedFrame == scene.FrameCount) continue;
            if (s.owner.IsDestroyed) { s.IsRunning = false; continue; }
            if (scene.Time + Scene.TimeTolerance < s.resumeAt) continue;
            if (s.until != null && !s.until()) continue;
            Step(s);
        }
        running.RemoveAll(static s => !s.IsRunning);
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var s in running) if (s.owner == owner) s.IsRunning = false;
    }

    internal void Clear() => running.Clear();

    /// <summary>
    /// The game time at which the earliest sequence waiting a fixed time resumes, or infinity.
    /// Sequences waiting on a condition are not counted: the host looks at them when it wakes.
    /// </summary>
    public double NextResumeAt
    {
        get
        {
            double next = double.PositiveInfinity;
            foreach (var s in running)
                if (s.IsRunning && s.until == null && s.resumeAt < next) next = s.resumeAt;
            return next;
        }
    }

    /// <summary>True while any sequence waits; the host keeps ticking frames for them.</summary>
    public bool AnyRunning => running.Count > 0;
}
