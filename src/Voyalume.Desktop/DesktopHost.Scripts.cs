using Vector2 = System.Numerics.Vector2;
using Voyalume.Desktop.Scripting;

namespace Voyalume.Desktop;

/// <summary>A script acts on the window through the same input path as the mouse.</summary>
public sealed partial class DesktopHost
{
    readonly IReadOnlyList<ScriptAction>? script;
    ScriptRunner? runner;
    bool quitAfterShots;

    void IScriptTarget.PointerDown(Vector2 screen) => input.PointerDown(screen);
    void IScriptTarget.PointerMove(Vector2 screen) => input.PointerMove(screen);
    void IScriptTarget.PointerUp(Vector2 screen) => input.PointerUp(screen);
    void IScriptTarget.KeyPress(string key) => input.KeyPress(key);
    void IScriptTarget.Screenshot(string file) => pendingShots.Add(file);

    // A script keeps the window from resting (it runs every frame); this is the rest it would have had.
    void IScriptTarget.Rest() => OnRestBegins(always: true);

    void IScriptTarget.Quit()
    {
        if (pendingShots.Count > 0) quitAfterShots = true;
        else Exit();
    }
}
