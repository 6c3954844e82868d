using System.Numerics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;

namespace Voyalume.Desktop.Scripting;

/// <summary>Runs a script against a <see cref="HeadlessHost"/>, through the window's pixel mapping.</summary>
public sealed class HeadlessScriptTarget(HeadlessHost host) : IScriptTarget
{
    public Scene Scene => host.Scene;
    public List<string> Screenshots { get; } = new();
    public bool QuitCalled { get; private set; }

    public void PointerDown(Vector2 screen) => Scene.Input.PointerDown(ScreenMapping.ToCanvas(Scene, screen));
    public void PointerMove(Vector2 screen) => Scene.Input.PointerMove(ScreenMapping.ToCanvas(Scene, screen));
    public void PointerUp(Vector2 screen) => Scene.Input.PointerUp(ScreenMapping.ToCanvas(Scene, screen));
    public void KeyPress(string key) => Scene.Input.KeyPress(key);
    public void Screenshot(string file) => Screenshots.Add(file);
    public void Quit() => QuitCalled = true;
    public int Rests { get; private set; }
    public void Rest() => Rests++;

    /// <summary>Plays the script to its end (or failure), one frame a step; returns the runner.</summary>
    public ScriptRunner Play(IReadOnlyList<ScriptAction> actions, int maxFrames = 100_000)
    {
        var runner = new ScriptRunner(actions, this);
        for (int i = 0; i < maxFrames; i++)
        {
            runner.BeforeFrame();
            if (runner.Finished) break;
            host.Step();
        }
        return runner;
    }
}
