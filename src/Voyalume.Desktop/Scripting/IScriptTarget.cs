using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Desktop.Scripting;

/// <summary>
/// What a script acts on: a running scene and the window's input path. Pointer positions are in
/// window pixels, so a script's tap goes through the same mapping as the mouse.
/// </summary>
public interface IScriptTarget
{
    Scene Scene { get; }
    void PointerDown(Vector2 screen);
    void PointerMove(Vector2 screen);
    void PointerUp(Vector2 screen);
    void KeyPress(string key);
    /// <summary>Saves a picture of the window as drawn in this frame.</summary>
    void Screenshot(string file);
    void Quit();
    /// <summary>Does what a window at rest does: gives back the memory no screen needs now.</summary>
    void Rest();
}
