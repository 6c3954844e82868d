namespace Voyalume.Platform.Graphics;

/// <summary>
/// A piece of interface art known by name and painted by the game at the pixel size it is drawn
/// at, so it stays sharp at every window size. The host asks the scene's painter for it.
/// </summary>
public sealed record Sprite(string Name);

/// <summary>Paints named interface art at an exact pixel size.</summary>
public interface ISpritePainter
{
    /// <summary>True when the painter knows the name.</summary>
    bool Knows(string name);

    /// <summary>Paints the sprite at width × height pixels (straight alpha).</summary>
    Picture Paint(string name, int width, int height);
}
