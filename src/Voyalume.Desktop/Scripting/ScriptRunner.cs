using System.Numerics;
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using PlatformKeys = Voyalume.Platform.Input.Keys;

namespace Voyalume.Desktop.Scripting;

/// <summary>
/// Plays a script against a target, one step per frame: <see cref="BeforeFrame"/> is called at
/// the start of every frame, before the scene runs it. A tap is a pointer-down in one frame and
/// a pointer-up in the next, at the node's centre; waits count game time.
/// </summary>
public sealed class ScriptRunner
{
    public const int DragFrames = 15;

    readonly IReadOnlyList<ScriptAction> actions;
    readonly IScriptTarget target;
    readonly IEnumerator<bool> steps;

    public ScriptRunner(IReadOnlyList<ScriptAction> actions, IScriptTarget target)
    {
        this.actions = actions;
        this.target = target;
        steps = Run().GetEnumerator();
    }

    /// <summary>True once every line has run, the script quit, or a line failed.</summary>
    public bool Finished { get; private set; }

    public bool QuitRequested { get; private set; }

    public ScriptException? Failure { get; private set; }

    /// <summary>The line being carried out (0 before the first).</summary>
    public int CurrentLine { get; private set; }

    public void BeforeFrame()
    {
        if (Finished) return;
        try
        {
            if (!steps.MoveNext()) Finished = true;
        }
        catch (ScriptException e)
        {
            Failure = e;
            Finished = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = new ScriptException(CurrentLine, e.Message);
            Finished = true;
        }
    }

    Scene Scene => target.Scene;

    // Each `yield return` hands the frame to the scene; the next frame resumes here.
    IEnumerable<bool> Run()
    {
        foreach (var action in actions)
        {
            CurrentLine = action.Line;
            switch (action)
            {
                case TapAction t:
                {
                    // A screen may open a few frames late, when its pictures are still being
                    // made: the tap waits for its node a while before the script gives up.
                    double giveUpAt = Scene.Time + TapPatienceSeconds;
                    Node? node;
                    while (!TryTappable(t, out node, out var why))
                    {
                        if (Scene.Time >= giveUpAt) throw new ScriptException(t.Line, why);
                        yield return true;
                    }
                    foreach (var s in TapAt(ScreenMapping.CenterOnScreen(node!, Scene))) yield return s;
                    break;
                }
                case TapTextAction t:
                {
                    double giveUpAt = Scene.Time + TapPatienceSeconds;
                    Node? node;
                    string why;
                    while ((node = FindByText(t.Text, out why)) == null)
                    {
                        if (Scene.Time >= giveUpAt) throw new ScriptException(t.Line, why);
                        yield return true;
                    }
                    foreach (var s in TapAt(ScreenMapping.CenterOnScreen(node, Scene))) yield return s;
                    break;
                }
                case BackAction:
                    target.KeyPress(PlatformKeys.Back);
                    yield return true;
                    break;
                case KeyAction k:
                    target.KeyPress(k.Key);
                    yield return true;
                    break;
                case DragAction d:
                {
                    var node = Resolve(d.Line, d.Path);
                    var (min, max) = node.LocalRect;
                    var start = Vector2.Transform((min + max) / 2, node.WorldMatrix);
                    target.PointerDown(ScreenMapping.ToScreen(Scene, start));
                    yield return true;
                    for (int i = 1; i <= DragFrames; i++)
                    {
                        target.PointerMove(ScreenMapping.ToScreen(Scene, start + new Vector2(d.Dx, d.Dy) * (i / (float)DragFrames)));
                        yield return true;
                    }
                    target.PointerUp(ScreenMapping.ToScreen(Scene, start + new Vector2(d.Dx, d.Dy)));
                    yield return true;
                    break;
                }
                case WaitAction w:
                {
                    double until = Scene.Time + w.Seconds;
                    while (Scene.Time + 1e-6 < until) yield return true;
                    break;
                }
                case ScreenshotAction s:
                    target.Screenshot(s.File);
                    yield return true;
                    break;
                case DumpAction d:
                {
                    var full = Path.GetFullPath(d.File);
                    var dir = Path.GetDirectoryName(full);
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    File.WriteAllText(full, NodeDump.ToJson(Scene.Canvas));
                    break;
                }
                case RestAction:
                    target.Rest();
                    yield return true;
                    break;
                case QuitAction:
                    QuitRequested = true;
                    target.Quit();
                    Finished = true;
                    yield break;
            }
        }
    }

    IEnumerable<bool> TapAt(Vector2 screen)
    {
        target.PointerDown(screen);
        yield return true;
        target.PointerUp(screen);
        yield return true;
    }

    /// <summary>Game time a tap waits for its node to be there and tappable.</summary>
    public const double TapPatienceSeconds = 5;

    bool TryTappable(TapAction t, out Node? node, out string why)
    {
        node = null;
        // A path that could never name a node is wrong at once, not after the wait.
        if (!t.Path.StartsWith("Canvas", StringComparison.Ordinal)) Resolve(t.Line, t.Path);
        try
        {
            node = Resolve(t.Line, t.Path);
        }
        catch (ScriptException e)
        {
            why = e.Reason;
            return false;
        }
        if (WhyNotTappable(node) is { } reason)
        {
            why = $"the node '{t.Path}' {reason}";
            return false;
        }
        why = "";
        return true;
    }

    Node Resolve(int line, string path)
    {
        Node? node = path == "Canvas" ? Scene.Canvas
            : path.StartsWith("Canvas/", StringComparison.Ordinal) ? Scene.Canvas.Find(path["Canvas/".Length..])
            : null;
        if (!path.StartsWith("Canvas", StringComparison.Ordinal))
            throw new ScriptException(line, $"a path starts at \"Canvas\", as in Canvas/GameRoom/Main, not '{path}'");
        if (node == null) throw new ScriptException(line, $"no node at '{path}'{NearestHint(path)}");
        if (!node.ActiveInHierarchy) throw new ScriptException(line, $"the node '{path}' is not active");
        return node;
    }

    // Names the deepest part of the path that exists, so a typo is quick to find.
    string NearestHint(string path)
    {
        var parts = path.Split('/');
        Node node = Scene.Canvas;
        int i = 1;
        for (; i < parts.Length; i++)
        {
            var next = node.Find(parts[i]);
            if (next == null) break;
            node = next;
        }
        var children = string.Join(", ", node.Children.Where(c => !c.IsDestroyed).Select(c => c.Name).Take(12));
        return $" ('{node.Path}' has no child '{parts[Math.Min(i, parts.Length - 1)]}'; its children: {(children.Length == 0 ? "none" : children)})";
    }

    /// <summary>
    /// The topmost node showing exactly the text that a tap can reach; else null, with the reason
    /// (none shows it, or the topmost one that does is off the window or covered).
    /// </summary>
    Node? FindByText(string text, out string why)
    {
        Node? found = null;
        string? blocked = null;
        foreach (var n in Scene.Canvas.SelfAndDescendants())
        {
            if (n.Text?.Value != text || !n.ActiveInHierarchy || n.EffectiveAlpha <= MinVisibleAlpha) continue;
            if (WhyNotTappable(n) is { } reason) blocked = $"the node '{n.Path}' that shows the text '{text}' {reason}";
            else { found = n; blocked = null; }
        }
        why = blocked ?? $"no visible node shows the text '{text}'";
        return found;
    }

    const float MinVisibleAlpha = 0.01f;

    /// <summary>
    /// Why a tap at the node's centre would not reach it as a player's would, or null when it
    /// would: a script that taps what the player cannot must stop rather than pass by doing nothing.
    /// </summary>
    string? WhyNotTappable(Node node)
    {
        var scene = Scene;
        // While one screen gives way to the next a tap waits for the change to end, as the
        // player's does; the script taps once it has, where the node then stands.
        if (scene.Input.Holding) return "is on a screen that is still changing";
        if (node.EffectiveAlpha <= MinVisibleAlpha) return "is not visible (fully transparent)";
        var screen = ScreenMapping.CenterOnScreen(node, scene);
        var size = scene.ScreenSize;
        if (!(screen.X >= 0 && screen.Y >= 0 && screen.X < size.X && screen.Y < size.Y))
            return $"is off the window (its centre is at {screen.X:0}, {screen.Y:0} of {size.X:0} × {size.Y:0} pixels)";
        // A layer drawn over the whole window hides what is under it, whether it takes taps or not.
        int cover = covers.FirstDrawn(scene.Canvas, ScreenMapping.CanvasToScreen(scene), size.X, size.Y);
        if (cover > 0 && LayerIndex(node) < cover)
            return $"is covered by '{scene.Canvas.GetChild(cover).Path}'";
        var hit = scene.Input.Raycast(ScreenMapping.ToCanvas(scene, screen));
        if (hit == null) return null; // nothing takes the tap there: it lands on the node, which ignores it
        if (IsSelfOrAncestor(node, hit) || IsSelfOrAncestor(hit, node)) return null;
        return $"is covered by '{hit.Path}'";
    }

    readonly OpaqueCover covers = new();

    // Which child of the canvas holds the node.
    int LayerIndex(Node node)
    {
        var canvas = Scene.Canvas;
        var n = node;
        while (n.Parent != null && n.Parent != canvas) n = n.Parent;
        if (n.Parent != canvas) return int.MaxValue;
        for (int i = 0; i < canvas.ChildCount; i++) if (canvas.GetChild(i) == n) return i;
        return int.MaxValue;
    }

    static bool IsSelfOrAncestor(Node ancestor, Node node)
    {
        for (var n = node; n != null; n = n.Parent) if (n == ancestor) return true;
        return false;
    }
}
