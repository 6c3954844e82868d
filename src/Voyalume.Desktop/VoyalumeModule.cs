using Voyalume.Content;
using Voyalume.Content.Art;
using Voyalume.Content.Pictures;
using Voyalume.Content.Sound;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Services;
using Voyalume.Services;

namespace Voyalume.Desktop;

// Inside namespace Voyalume, "Scene" would name the game's templates namespace.
using Scene = Voyalume.Platform.Nodes.Scene;

/// <summary>The game itself: its scene, its interface art and its pictures.</summary>
public sealed class VoyalumeModule : IGameModule
{
    static string FontDir => Path.Combine(AppContext.BaseDirectory, "fonts");

    public IPictureSource CreatePictures(HostContext host) =>
        new GamePictures(host.Folders.Data, host.Folders.Cache, host.Log.Error);

    public ISpritePainter? CreateArt(HostContext host) => new InterfaceArt(FontDir);

    public void Build(Scene scene)
    {
        // --no-ads, or "ads": false in the settings file, leaves every advertisement "not loaded".
        if (scene.Services.Get<LaunchOptions>() is { NoAds: true } || scene.Services.Get<DesktopSettings>() is { Ads: false })
            scene.Services.With<IAdsProvider>(new NoAdsProvider());
        GameApp.Build(scene);
    }

    public bool ExportArt(string folder, HostContext host)
    {
        ArtExport.Run(folder, FontDir, host.Log.Info);
        return true;
    }
}
