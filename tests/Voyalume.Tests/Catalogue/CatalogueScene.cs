using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Catalogue;

/// <summary>A headless scene holding only the catalogue component, over a store the test keeps.</summary>
sealed class CatalogueScene : IDisposable
{
    public CatalogueScene(MemoryPreferenceStore? store = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new GameServices { Prefs = Store });
        Info = Host.Canvas.AddChild("GameInformation").AddComponent<GameInformation>();
        Host.Step();
    }

    public MemoryPreferenceStore Store { get; }
    public HeadlessHost Host { get; }
    public GameInformation Info { get; }

    public void Dispose() => Host.Dispose();
}

/// <summary>The catalogue's tests share process-wide registrations, so they never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class CatalogueStatics
{
    public const string Name = "Catalogue statics";
}
