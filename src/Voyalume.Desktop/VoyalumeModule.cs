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
        if (scene.Services.Get<LaunchOptions>() is { NoAds: true }) scene.Services.With<IAdsProvider>(new NoAdsProvider());
        GameApp.Build(scene);
    }

    public bool ExportArt(string folder, HostContext host)
    {
        foreach (var file in ArtSheet.Write(Path.Combine(folder, "art"), FontDir)) host.Log.Info($"wrote {file}");
        SoundExport.WriteAll(Path.Combine(folder, "sound"));
        foreach (var file in ContactSheet.Write(Path.Combine(folder, "pictures"), GamePictures.Entries(), Path.Combine(FontDir, "Quicksand-Bold.ttf")))
            host.Log.Info($"wrote {file}");
        Console.Out.WriteLine($"art and sounds written to {Path.GetFullPath(folder)}");
        return true;
    }
}
