using System.Collections;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Tests.Platform;

/// <summary>Writes every lifecycle call, with the frame it came in, to a shared log.</summary>
sealed class Probe : Component
{
    public List<string> Log = new();
    public int Field;

    void Note(string what) => Log.Add($"{Node.Name}.{what}");

    protected internal override void Awake() => Note($"Awake({Field})");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Runs whatever the test gives it in its Update (game code acting mid-frame).</summary>
sealed class Hook : Component
{
    public Action? OnUpdate;
    protected internal override void Update() => OnUpdate?.Invoke();
    public Sequence Run(IEnumerator routine) => StartSequence(routine);
}

static class Hosts
{
    public static HeadlessHost At(float frameLength, int width = 720, int height = 1280) =>
        new(null, width, height) { FrameLength = frameLength };
}
