/*
 * Checks which pictures are painted in the background at game start and when a museum opens, using
 * a real GamePictures over temporary folders. A test drives its scene, lets UntilIdle wait until
 * no paint job is pending, and only then looks at the result. The start test compares bytes held
 * in memory at two moments; the museum test looks for PNG files in the cache folder.
 */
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
    internal static void UntilIdle(GamePictures pictures)
    {
        // Waits in real time, because stepping the host does not measure how long painting takes.
        // After 60 seconds the loop gives up, so a stuck job fails the assert below instead of
        // hanging the run.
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

        // The host has already run for Intro.ShowSeconds, so taking that off ends the run one
        // second past PreviewsWaitSeconds, counted from the start.
        host.StepSeconds(Main.PreviewsWaitSeconds + 1f - Intro.ShowSeconds);
        UntilIdle(pictures);
        Assert.True(pictures.BytesInMemory > underTheSplash, "the map resting on its museum made no previews");
    }
}

/// <summary>What a museum's opening paints ahead.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class MuseumWarmingTests
{
    static IEnumerable<string> HallPaths(int museum, int hall)
    {
        var m = Voyalume.Catalogue.MuseumTables.Museums[museum];
        // A hall's first picture number is the sum of the sizes of the halls before it. With sizes
        // 4, 6 and 9, hall 2 starts at 10 and covers 10 to 18.
        int start = m.HallPuzzles.Take(hall).Sum();
        return Enumerable.Range(start, m.HallPuzzles[hall]).Select(m.PicturePath);
    }

    /// <summary>
    /// Matches by file name in any subfolder, so the check does not depend on how the cache
    /// arranges its folders.
    /// </summary>
    static bool Painted(string cache, string path) =>
        Directory.EnumerateFiles(cache, Path.GetFileName(path) + ".png", SearchOption.AllDirectories).Any();

    [Fact]
    public void A_museum_opening_paints_its_current_hall_and_leaves_the_cleared_ones()
    {
        using var data = new TempFolder();
        using var cache = new TempFolder();
        using var pictures = new GamePictures(data.Path, cache.Path, size: 64);
        using var road = new RoadScene(RoadScene.Progress(1, currentHall: 3), pictures: pictures);
        road.OpenMuseum(1);
        StartWarmingTests.UntilIdle(pictures);

        Assert.All(HallPaths(1, 3), p => Assert.True(Painted(cache.Path, p), p + " was not painted ahead"));
        Assert.All(HallPaths(1, 2).Concat(HallPaths(1, 1)).Concat(HallPaths(1, 0)), p => Assert.False(Painted(cache.Path, p), p + " was painted ahead"));
    }
}
