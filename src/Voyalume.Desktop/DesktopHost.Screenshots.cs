/*
 * Copies the back buffer to PNG files. Draw calls SaveShots after the scene is rendered and before
 * the present; until then a name waiting in pendingShots forces a draw and holds further game
 * frames back in Update.
 */
using Voyalume.Desktop.Rendering;
using Voyalume.Platform.Nodes;
using XColor = Microsoft.Xna.Framework.Color;

namespace Voyalume.Desktop;

/// <summary>Screenshots of the window as drawn, for --screenshot and the scripts.</summary>
public sealed partial class DesktopHost
{
    readonly List<string> pendingShots = new();
    bool screenshotTaken;

    void SaveShots()
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var data = new XColor[w * h];
        GraphicsDevice.GetBackBufferData(data);
        var bytes = new byte[w * h * 4];
        for (int i = 0; i < data.Length; i++)
        {
            var c = data[i];
            // Alpha is set to 255, so whatever blending left in the back buffer's alpha cannot
            // make the PNG transparent.
            bytes[i * 4] = c.R; bytes[i * 4 + 1] = c.G; bytes[i * 4 + 2] = c.B; bytes[i * 4 + 3] = 255;
        }
        foreach (var file in pendingShots)
        {
            try
            {
                SkiaPictures.SavePng(file, bytes, w, h);
                context.Log.Info($"screenshot {w}x{h} at game time {Scene.Time:0.000} s saved to {Path.GetFullPath(file)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"voyalume: cannot save the screenshot {file}: {e.Message}");
                ExitCode = 1;
            }
        }
        pendingShots.Clear();
        // A save that failed with a caught error comes here too, so the program still exits, with
        // code 1.
        if ((context.Options.ScreenshotFile != null && screenshotTaken) || quitAfterShots) Exit();
    }
}
