using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Tweens;

/// <summary>
/// Animates one property of a node from its value when the tween starts (after its delay) to a
/// target over a duration. At the end the property is set exactly to the target, then the
/// completion callback runs. A tween of a destroyed node ends silently.
/// </summary>
public abstract class Tween
{
    internal double createdAt;
    internal bool started, finished;
    Action? onStart, onComplete;

    protected Tween(Node target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    public Node Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool IsFinished => finished;
    /// <summary>Free for the caller: lets related tweens be killed together.</summary>
    public object? Id { get; set; }

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween OnStart(Action action) { onStart += action; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween SetId(object id) { Id = id; return this; }

    /// <summary>Stops the tween where it is; with complete, jumps to the end and runs the callback.</summary>
    public void Kill(bool complete = false)
    {
        if (finished) return;
        if (complete && !Target.IsDestroyed)
        {
            if (!started) { started = true; Capture(); }
            ApplyTarget();
            finished = true;
            var done = onComplete;
            if (done == null) { }
            else if (Target.Scene is { } scene) scene.Guard(done);
            else done();
        }
        finished = true;
    }

    /// <summary>Advances to the scene time; returns false once finished.</summary>
    internal bool Step(Scene scene)
    {
        if (finished) return false;
        if (Target.IsDestroyed) { finished = true; return false; }
        // Times are sums of float frame lengths; a hair of tolerance keeps "the first frame whose
        // time is at least the end" from slipping a frame on rounding.
        double elapsed = scene.Time - createdAt - Delay + Scene.TimeTolerance;
        if (elapsed < 0) return true;
        if (!started)
        {
            started = true;
            Capture();
            if (onStart != null) scene.Guard(onStart);
            if (finished) return false;
        }
        float share = Duration <= 0f ? 1f : (float)Math.Min(1.0, Math.Max(0.0, (elapsed - Scene.TimeTolerance) / Duration));
        if (elapsed >= Duration)
        {
            ApplyTarget();
            finished = true;
            if (onComplete != null) scene.Guard(onComplete);
            return false;
        }
        Apply(Easing.Evaluate(Ease, share));
        return true;
    }

    /// <summary>Reads the start value of the property.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at eased share e (beyond 0 to 1 for the back curves' overshoot).</summary>
    protected abstract void Apply(float e);

    /// <summary>Writes exactly the target (the end of the tween).</summary>
    protected abstract void ApplyTarget();
}

/// <summary>A tween over a value type with a lerp; covers every property kind.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    readonly Func<Node, T> get;
    readonly Action<Node, T> set;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T>? relativeTarget;
    T from;
    T to;

    public Tween(Node target, float duration, T to, Func<Node, T> get, Action<Node, T> set,
        Func<T, T, float, T> lerp, Func<T, T>? relativeTarget = null)
        : base(target, duration)
    {
        this.to = to;
        this.get = get;
        this.set = set;
        this.lerp = lerp;
        this.relativeTarget = relativeTarget;
    }

    protected override void Capture()
    {
        from = get(Target);
        if (relativeTarget != null) to = relativeTarget(from);
    }

    protected override void Apply(float e) => set(Target, lerp(from, to, e));

    protected override void ApplyTarget() => set(Target, to);
}

public sealed class TweenRunner
{
    readonly Scene scene;
    readonly List<Tween> active = new();
    readonly List<Tween> added = new();

    internal TweenRunner(Scene scene) => this.scene = scene;

    public int ActiveCount => active.Count + added.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.createdAt = scene.Time;
        added.Add(tween);
        scene.Changed = true;
        return tween;
    }

    internal void Advance()
    {
        if (added.Count > 0)
        {
            active.AddRange(added);
            added.Clear();
        }
        // Callbacks may add tweens; those join the list and step from the next pass.
        for (int i = 0; i < active.Count; i++) active[i].Step(scene);
        active.RemoveAll(static t => t.IsFinished);
    }

    /// <summary>Stops every tween of the node (optionally only those with the id).</summary>
    public void KillAll(Node node, object? id = null, bool complete = false)
    {
        // A completion may start new tweens, so the lists are walked as copies.
        foreach (var t in active.Concat(added).ToArray())
            if (t.Target == node && (id == null || Equals(t.Id, id))) t.Kill(complete);
    }

    public bool IsTweening(Node node)
    {
        foreach (var t in active) if (t.Target == node && !t.IsFinished) return true;
        foreach (var t in added) if (t.Target == node && !t.IsFinished) return true;
        return false;
    }

    internal void Clear()
    {
        active.Clear();
        added.Clear();
    }
}
