using FontStashSharp;
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Graphics;

namespace Voyalume.Desktop;

/// <summary>
/// Work the first frame needs that does not need the window: reading the fonts and painting the
/// icon (which also loads the picture library). It runs on a worker while the main thread opens
/// the window and its graphics device, the slowest step of a start.
/// </summary>
public sealed class Warmup
{
    readonly Task<(FontSystem, FontSystem)> fonts;
    readonly Task<Picture> icon;

    Warmup(string fontDir)
    {
        fonts = Task.Run(() => TextDrawer.LoadFonts(fontDir));
        icon = Task.Run(() => HostArt.PaintIcon(64));
    }

    public static Warmup Start() => new(Path.Combine(AppContext.BaseDirectory, "fonts"));

    public Lazy<(FontSystem Bold, FontSystem Regular)> Fonts => new(() => fonts.GetAwaiter().GetResult());

    /// <summary>The icon once painted, else null (asked again on a later frame).</summary>
    public Picture? IconIfReady => icon.IsCompletedSuccessfully ? icon.Result : null;
}
