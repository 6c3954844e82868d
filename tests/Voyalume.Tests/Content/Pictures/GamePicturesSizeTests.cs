using System.Diagnostics;
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Content.Pictures;

/// <summary>Pictures are made at the size they are drawn at in the window, and again when the window grows.</summary>
public sealed class GamePicturesSizeTests : IDisposable
{
    readonly TempFolder data = new();
    readonly TempFolder cache = new();
    readonly GamePictures pictures;
    static string Path0 => MuseumTables.Museums[0].PicturePath(0);

    public GamePicturesSizeTests() => pictures = new GamePictures(data.Path, cache.Path, size: 256);

    public void Dispose()
    {
        pictures.Dispose();
        data.Dispose();
        cache.Dispose();
    }

    void UntilPrepared(string path)
    {
        var clock = Stopwatch.StartNew();
        while (!pictures.Prepare(path) && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(2);
        Assert.True(pictures.Prepare(path), "the picture never became ready");
    }

    [Fact]
    public void A_picture_is_made_off_the_caller_at_its_drawn_size_and_made_again_larger_when_the_window_grows()
    {
        pictures.SetScreenScale(0.25f, 180, 320);
        Assert.False(pictures.Prepare(Path0));   // not in memory: made on a picture thread, not here
        UntilPrepared(Path0);
        var small = pictures.Load(Path0)!;
        // 576 canvas units at 0.25 is 144 pixels, made in whole multiples of 32.
        Assert.Equal((160, 160), (small.Width, small.Height));

        pictures.SetScreenScale(0.5f, 360, 640);
        Assert.False(pictures.Prepare(Path0));
        UntilPrepared(Path0);
        var large = pictures.Load(Path0)!;
        Assert.Equal((256, 256), (large.Width, large.Height)); // the library's own size caps it
        Assert.Same(large, pictures.Load(Path0));
    }
}
