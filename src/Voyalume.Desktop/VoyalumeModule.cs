using Voyalume.Content.Art;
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

    public IPictureSource CreatePictures(HostContext host) => new BackgroundPictures();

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
        Console.Out.WriteLine($"art and sounds written to {Path.GetFullPath(folder)}");
        return true;
    }

    /// <summary>
    /// The museum backgrounds, painted once each on first request. Puzzle pictures come with the
    /// picture library; until then their paths are unknown (null).
    /// </summary>
    sealed class BackgroundPictures : IPictureSource
    {
        readonly Dictionary<string, Picture?> painted = new(StringComparer.Ordinal);

        public Picture? Load(string resourcePath)
        {
            if (painted.TryGetValue(resourcePath, out var p) && p is not { IsReleased: true }) return p;
            return painted[resourcePath] = MuseumBackgrounds.PaintByPath(resourcePath);
        }
    }
}
