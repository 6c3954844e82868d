using Voyalume.Content;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Screens;
using Voyalume.Tests.Catalogue;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Screens;

/// <summary>What a start paints ahead while the splash shows, and what waits for the map.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class StartWarmingTests
{
    static void UntilIdle(GamePictures pictures)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (pictures.PendingJobs > 0 && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(10);
        Assert.Equal(0, pictures.PendingJobs);
    }

    [Fact]
    public void The_splash_makes_only_the_first_museums_background_and_the_map_its_halls_previews_after()
    {
        using var data = new TempFolder();
        using var cache = new TempFolder();
        using var pictures = new GamePictures(data.Path, cache.Path, size: 64);
        using var host = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore(), Pictures = pictures });
        GameApp.Build(host.Scene);

        host.StepSeconds(Intro.ShowSeconds);
        UntilIdle(pictures);
        long underTheSplash = pictures.BytesInMemory;
        Assert.True(underTheSplash > 0, "the first museum's background was not made under the splash");

        host.StepSeconds(Main.PreviewsWaitSeconds + 1f - Intro.ShowSeconds);
        UntilIdle(pictures);
        Assert.True(pictures.BytesInMemory > underTheSplash, "the map resting on its museum made no previews");
    }
}
