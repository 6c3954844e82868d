using System.Numerics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Services;
using Voyalume.Platform.Tweens;

namespace Voyalume.Platform.Nodes;

/// <summary>
/// One scene: the root canvas, the frame loop, the clock, tweens, sequences, input and services.
/// A frame runs: input events → fixed steps → Updates → sequences resume → tweens advance →
/// deferred destroys. The host draws afterwards when <see cref="Changed"/> says so.
/// </summary>
public sealed class Scene : IDisposable
{
    /// <summary>The simulated bodies of this scene, stepped on every fixed step.</summary>
    internal readonly List<Physics.RigidBody2D> Bodies = new();

    public const float FixedDeltaTime = 0.02f;
    public const float MaxFrameTime = 0.1f;

    /// <summary>Slack, in seconds, when a wait or a tween compares its end with the scene time.</summary>
    public const double TimeTolerance = 1e-5;
    const int MaxFixedStepsPerFrame = 8;

    readonly List<Node> pendingDestroy = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> frameComponents = new();
    readonly Stack<List<Component>> listPool = new();
    double fixedAccumulator;

    public Scene(GameServices services)
    {
        Services = services;
        Tweens = new TweenRunner(this);
        Sequences = new SequenceRunner(this);
        Input = new InputSystem(this);
        Canvas = new Node("Canvas");
        Canvas.Place(0.5f, 0.5f, CanvasScaler.ReferenceWidth, CanvasScaler.ReferenceHeight);
        Canvas.AttachAsRoot(this);
        SetScreenSize(CanvasScaler.ReferenceWidth, CanvasScaler.ReferenceHeight);
    }

    public GameServices Services { get; }

    /// <summary>The root canvas, named "Canvas".</summary>
    public Node Canvas { get; }

    public TweenRunner Tweens { get; }
    public SequenceRunner Sequences { get; }
    public InputSystem Input { get; }
    public CanvasScaler Scaler { get; } = new();

    /// <summary>Game time in seconds since the scene started (simulated, from the host's clock).</summary>
    public double Time { get; private set; }

    /// <summary>Length of the current frame (capped), in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Frames a second the game asks for; the host honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set when anything visible changed; the host clears it after drawing.</summary>
    public bool Changed { get; set; } = true;

    internal void MarkChanged() => Changed = true;

    /// <summary>True when the next frame needs drawing: a change, a running tween or a moving body.</summary>
    public bool NeedsRedraw => Changed || Tweens.ActiveCount > 0 || Physics.Physics2D.AwakeBodies(this) > 0;

    /// <summary>
    /// Asks the host to keep running frames at the full rate for a while although nothing on
    /// screen changes (work finishing on another thread that a screen polls for).
    /// </summary>
    public void StayAwake() => awakeUntilFrame = FrameCount + 1;

    long awakeUntilFrame = -1;

    /// <summary>True when a component asked in this or the last frame to keep frames coming.</summary>
    public bool WantsFrames => FrameCount <= awakeUntilFrame;

    /// <summary>Screen size in pixels as the host last reported it.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Canvas units to screen pixels.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Errors caught in game callbacks this run; the frame loop never lets one escape.</summary>
    public List<Exception> Errors { get; } = new();

    public event Action<Vector2>? ScreenResized;

    public void SetScreenSize(float width, float height)
    {
        ScreenSize = new Vector2(width, height);
        ScaleFactor = Scaler.ScaleFactorFor(width, height);
        Canvas.SizeDelta = new Vector2(width / ScaleFactor, height / ScaleFactor);
        Changed = true;
        Guard(() => ScreenResized?.Invoke(ScreenSize));
    }

    /// <summary>Re-applies the scaler after its match setting changed.</summary>
    public void ApplyScaler() => SetScreenSize(ScreenSize.X, ScreenSize.Y);

    /// <summary>Runs one frame of the given length (capped at <see cref="MaxFrameTime"/>).</summary>
    public void Frame(float dt)
    {
        dt = Math.Clamp(dt, 0f, MaxFrameTime);
        DeltaTime = dt;
        Time += dt;
        FrameCount++;

        Input.ProcessQueued();

        RunPendingStarts();
        fixedAccumulator += dt;
        int steps = 0;
        while (fixedAccumulator >= FixedDeltaTime - 1e-9 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
            FixedStep();
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0;

        RunPendingStarts();
        CollectFrameComponents();
        foreach (var c in frameComponents)
            if (c.started && c.IsActive && c.Node.IsLive) GuardUpdate(c, fixedStep: false);

        Sequences.Resume();
        Tweens.Advance();
        FlushDestroys();
        Input.Focus.Refresh();
        Input.EndFrame();
    }

    /// <summary>
    /// Bumped by every change to which components run and in what order: a node activated or
    /// deactivated, moved, reordered or destroyed, a component added, enabled or disabled.
    /// </summary>
    int structureVersion;
    int collectedVersion = -1;

    internal void StructureChanged() => structureVersion++;

    /// <summary>
    /// The live components in tree order. A resting scene runs its frames (and a resting window
    /// catches them up in batches) with a tree that does not change: walking the whole tree for
    /// every frame and fixed step was most of the cost of a frame at rest.
    /// </summary>
    void CollectFrameComponents()
    {
        if (collectedVersion == structureVersion) return;
        frameComponents.Clear();
        Canvas.CollectLiveComponents(frameComponents);
        collectedVersion = structureVersion;
    }

    void FixedStep()
    {
        CollectFrameComponents();
        foreach (var c in frameComponents)
            if (c.started && c.IsActive && c.Node.IsLive) GuardUpdate(c, fixedStep: true);
        Physics.Physics2D.Step(this, FixedDeltaTime);
    }

    void RunPendingStarts()
    {
        // Start may enable more components; they start in the same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.started || c.destroyed || !c.IsActive) continue;
            c.started = true;
            Guard(c.Start);
        }
        pendingStart.RemoveAll(c => c.started || c.destroyed);
    }

    internal void RunAwake(Component c)
    {
        if (c.awoken || c.destroyed) return;
        c.awoken = true;
        Guard(c.Awake);
    }

    internal void RunEnable(Component c)
    {
        if (c.enabledNow || c.destroyed || !c.awoken) return;
        c.enabledNow = true;
        StructureChanged();
        if (!c.started && !pendingStart.Contains(c)) pendingStart.Add(c);
        Guard(c.OnEnable);
    }

    internal void RunDisable(Component c)
    {
        if (!c.enabledNow) return;
        c.enabledNow = false;
        StructureChanged();
        Guard(c.OnDisable);
    }

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy(Node node)
    {
        if (node.IsDestroyed || pendingDestroy.Contains(node)) return;
        pendingDestroy.Add(node);
    }

    /// <summary>Destroys at once (tests and shutdown); game code uses <see cref="Destroy"/>.</summary>
    public void DestroyImmediate(Node node) => DestroyNow(node);

    void FlushDestroys()
    {
        for (int i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
    }

    void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        if (node.ActiveInHierarchy) node.SetActive(false);
        var all = node.SelfAndDescendants().ToList();
        foreach (var n in all)
            foreach (var c in n.Components)
            {
                if (c.destroyed) continue;
                if (c.enabledNow) RunDisable(c);
                c.destroyed = true;
                if (c.awoken) Guard(c.OnDestroy);
                Sequences.StopOwnedBy(c);
            }
        foreach (var n in all)
        {
            n.IsDestroyed = true;
            Tweens.KillAll(n);
            n.ReleaseOwnedPicture();
        }
        node.Detach();
        foreach (var n in all) n.RemoveComponentsOnDestroy();
        Changed = true;
        StructureChanged();
    }

    /// <summary>Calls game code; an exception is logged and kept, never thrown through the loop.</summary>
    public void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Report(e); }
    }

    /// <summary>
    /// <see cref="Guard(Action)"/> with the action's state passed in: with a static lambda
    /// nothing is allocated (an event handler called on every tap or key).
    /// </summary>
    public void Guard<TState>(Action<TState> action, TState state)
    {
        try { action(state); }
        catch (Exception e) { Report(e); }
    }

    /// <summary>Keeps and logs an exception thrown by game code; the frame goes on.</summary>
    internal void Report(Exception e)
    {
        Errors.Add(e);
        Services.Log.Error(e.ToString());
    }

    // The per-frame calls without a delegate: a method group made into an Action allocates, and
    // every live component is called once or twice a frame.
    void GuardUpdate(Component c, bool fixedStep)
    {
        try
        {
            if (fixedStep) c.FixedUpdate();
            else c.Update();
        }
        catch (Exception e)
        {
            Errors.Add(e);
            Services.Log.Error(e.ToString());
        }
    }

    internal List<Component> RentComponentList() => listPool.Count > 0 ? listPool.Pop() : new List<Component>();

    internal void ReturnComponentList(List<Component> list)
    {
        list.Clear();
        listPool.Push(list);
    }

    /// <summary>Live nodes under the canvas (the soak test bounds it).</summary>
    public int CountNodes() => Canvas.SelfAndDescendants().Count();

    public void Dispose()
    {
        DestroyNow(Canvas);
        Sequences.Clear();
        Tweens.Clear();
        Disposed?.Invoke();
    }

    /// <summary>Raised when the scene is torn down; static registrations clear themselves here.</summary>
    public event Action? Disposed;
}

/// <summary>Scales the 720 × 1280 reference layout to the window, matching its width or its height.</summary>
public sealed class CanvasScaler
{
    public const float ReferenceWidth = 720;
    public const float ReferenceHeight = 1280;

    /// <summary>0 matches the reference width, 1 the reference height; between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>
    /// When on, every screen size chooses the match itself: the width (0) when the screen is
    /// narrower than the reference aspect, the height (1) otherwise, so the whole reference
    /// layout always fits and the longer side gains room.
    /// </summary>
    public bool MatchByAspect { get; set; }

    /// <summary>0 when width / height (in double precision) is below the reference's 0.5625, else 1.</summary>
    public static float MatchFor(double width, double height) =>
        height > 0 && width / height < (double)ReferenceWidth / ReferenceHeight ? 0f : 1f;

    public float ScaleFactorFor(float width, float height)
    {
        if (width <= 0 || height <= 0) return 1f;
        if (MatchByAspect) MatchWidthOrHeight = MatchFor(width, height);
        var lw = Math.Log2(width / ReferenceWidth);
        var lh = Math.Log2(height / ReferenceHeight);
        return (float)Math.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
    }
}
