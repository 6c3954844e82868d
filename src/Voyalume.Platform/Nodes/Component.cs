using System.Collections;
using Voyalume.Platform.Tweens;

namespace Voyalume.Platform.Nodes;

/// <summary>
/// Game code attached to a node. The scene calls, in this order: Awake (once, when the node is
/// first active in the hierarchy), OnEnable (each activation), Start (once, before the first
/// Update), FixedUpdate (per fixed step), Update (per frame), OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    internal bool awoken, started, enabledNow, destroyed;

    public Node Node { get; internal set; } = null!;

    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} on '{Node.Name}' is not in a scene");

    /// <summary>The component runs while its node is active in the hierarchy.</summary>
    public bool IsActive => enabledNow && !destroyed;

    public bool IsDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed sequence owned by this component; its first step runs at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Scene.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Scene.Sequences.StopOwnedBy(this);

    /// <summary>Runs an action after a delay of game time.</summary>
    public Sequence Invoke(Action action, float seconds) => StartSequence(Delayed(action, seconds));

    static IEnumerator Delayed(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
}
