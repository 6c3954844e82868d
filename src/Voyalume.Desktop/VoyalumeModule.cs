/*
 * Connects the game to its desktop host through IGameModule, building its parts from the folders
 * and log in HostContext. Build settles the ads provider and the picture scale on the scene's
 * services, then hands the scene to GameApp. Soak and ExportArt take no scene, and Soak draws its
 * pictures from CreatePictures.
 */
using Voyalume.Content;
using Voyalume.Content.Art;
using Voyalume.Content.Pictures;
using Voyalume.Content.Sound;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Services;
using Voyalume.Services;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Storage;

namespace Voyalume.Desktop;

/// <summary>The game itself: its scene, its interface art and its pictures.</summary>
public sealed class VoyalumeModule : IGameModule
{
    /// <summary>
    /// Resolved from the program's own folder, not the working directory; Warmup reads its fonts
    /// from the same place.
    /// </summary>
    static string FontDir => Path.Combine(AppContext.BaseDirectory, "fonts");

    public IPictureSource CreatePictures(HostContext host) =>
        new GamePictures(host.Folders.Data, host.Folders.Cache, host.Log.Error, onWorkerStart: LowPriority.ForThisThread);

    public ISpritePainter? CreateArt(HostContext host) => new InterfaceArt(FontDir);

    public void Build(Scene scene)
    {
        // --no-ads, or "ads": false in the settings file, leaves every advertisement "not loaded".
        if (scene.Services.Get<LaunchOptions>() is { NoAds: true } || scene.Services.Get<DesktopSettings>() is { Ads: false })
            scene.Services.With<IAdsProvider>(new NoAdsProvider());
        // Pictures are made at the size they are drawn at in this window.
        if (scene.Services.Pictures is GamePictures pictures)
        {
            // Reads the scene afresh on each call, so the resize handler can ignore its argument.
            void Fit() => pictures.SetScreenScale(scene.ScaleFactor, (int)scene.ScreenSize.X, (int)scene.ScreenSize.Y);
            // Sets the scale before GameApp.Build runs, without waiting for a first resize.
            Fit();
            scene.ScreenResized += _ => Fit();
        }
        GameApp.Build(scene);
    }

    /// <summary>
    /// The name is looked up once here, while the clock is a function that gives the current local
    /// time at each call.
    /// </summary>
    public IGameService CreateGameService(IPreferenceStore record, HostContext host) =>
        new LocalGameService(record, Services.PlayerName.Look(Environment.UserName), () => DateTime.Now);

    public bool Soak(double minutes, int seed, Action<string> output, HostContext host)
    {
        var report = Voyalume.Diagnostics.Soak.Run(minutes, seed, output, CreatePictures(host));
        // Logged whether or not the run passed.
        host.Log.Info(report.ToString());
        return report.Passed;
    }

    public bool ExportArt(string folder, HostContext host)
    {
        ArtExport.Run(folder, FontDir, host.Log.Info);
        return true;
    }
}
