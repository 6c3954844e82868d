using System.Numerics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;

namespace Voyalume.Platform.Hosting;

/// <summary>
/// Runs a scene without a window at a fixed frame length: step frames, tap or press a node, drag
/// a scroll area, release the back key, read every node's state. Tests, the soak test and the
/// benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(GameServices? services = null, int width = 720, int height = 1280)
    {
        Services = services ?? new GameServices();
        Scene = new Scene(Services);
        Scene.SetScreenSize(width, height);
    }

    public GameServices Services { get; }
    public Scene Scene { get; }
    public float FrameLength { get; set; } = 1f / 60f;

    /// <summary>Throw when game code raised an exception during a step (the loop itself never does).</summary>
    public bool FailOnErrors { get; set; } = true;

    public Node Canvas => Scene.Canvas;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Services.Audio.Advance(FrameLength);
            Scene.Frame(FrameLength);
            Scene.Changed = false;
            CheckErrors();
        }
    }

    /// <summary>Steps whole frames until at least the given game time has passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameLength - 1e-4);
        Step(Math.Max(frames, 0));
    }

    void CheckErrors()
    {
        if (FailOnErrors && Scene.Errors.Count > 0)
        {
            var errors = Scene.Errors.ToArray();
            Scene.Errors.Clear();
            throw new AggregateException("game code raised an exception", errors);
        }
    }

    /// <summary>Finds a node by its path: "Canvas/Panel/Button" or a path below the canvas.</summary>
    public Node? Find(string path)
    {
        if (path == "Canvas") return Canvas;
        if (path.StartsWith("Canvas/", StringComparison.Ordinal)) path = path["Canvas/".Length..];
        return Canvas.Find(path);
    }

    public Node Get(string path) => Find(path) ?? throw new InvalidOperationException($"no node at '{path}'");

    /// <summary>The topmost visible node showing exactly the text (or null).</summary>
    public Node? FindByText(string text)
    {
        Node? found = null;
        foreach (var n in Canvas.SelfAndDescendants())
            if (n.ActiveInHierarchy && n.Text?.Value == text && n.EffectiveAlpha > 0.01f) found = n;
        return found;
    }

    public static Vector2 CenterOf(Node node)
    {
        var (min, max) = node.LocalRect;
        return Vector2.Transform((min + max) / 2, node.WorldMatrix);
    }

    /// <summary>A click as a player makes it: pointer down and up over the node's centre, one frame each.</summary>
    public void Tap(Node node)
    {
        var p = CenterOf(node);
        Scene.Input.PointerDown(p);
        Step();
        Scene.Input.PointerUp(p);
        Step();
    }

    public void Tap(string path) => Tap(Get(path));

    public void TapAt(Vector2 canvas)
    {
        Scene.Input.PointerDown(canvas);
        Step();
        Scene.Input.PointerUp(canvas);
        Step();
    }

    /// <summary>Pointer down, released the next frame (for pointer-down handlers).</summary>
    public void Press(Node node) => Tap(node);

    /// <summary>Drags from the node's centre by (dx, dy) canvas units over the given time, then releases.</summary>
    public void Drag(Node node, float dx, float dy, float seconds = 0.25f)
    {
        var start = CenterOf(node);
        Scene.Input.PointerDown(start);
        Step();
        int frames = Math.Max(2, (int)Math.Round(seconds / FrameLength));
        for (int i = 1; i <= frames; i++)
        {
            Scene.Input.PointerMove(start + new Vector2(dx, dy) * (i / (float)frames));
            Step();
        }
        Scene.Input.PointerUp(start + new Vector2(dx, dy));
        Step();
    }

    public void Back()
    {
        Scene.Input.Back();
        Step();
    }

    public void Key(string name)
    {
        Scene.Input.KeyPress(name);
        Step();
    }

    public string Dump() => NodeDump.ToJson(Canvas);

    public void Dispose() => Scene.Dispose();
}
