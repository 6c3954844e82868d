/*
 * Proves that screens ask for pictures ahead of time instead of loading them on the spot. The fake
 * source answers Prepare with false for a few frames, and notes in MadeOnTheMainThread each path
 * loaded before it was ready. Such a load still returns a picture, so the test fails on that list
 * and not on a missing image. The source needs the scene's frame count but is created before the
 * host, so the tests hand it a lambda over a local variable that is filled in later.
 */
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Screens;

/// <summary>
/// A picture source that makes every picture elsewhere, a few frames after it is first asked
/// for, as the game's picture threads do. A picture loaded before the source said it was ready
/// is one the main thread would have had to paint or decode itself: it is written down.
/// </summary>
sealed class PicturesMadeElsewhere : IPictureSource, IPuzzlePreviews
{
    /// <summary>
    /// A path first asked for at frame 10 is refused up to frame 12 and ready from frame 13.
    /// </summary>
    public const int FramesToMake = 3;

    readonly Func<long> frame;
    /// <summary>
    /// Holds the frame of the first request only; asking again does not restart the wait.
    /// </summary>
    readonly Dictionary<string, long> asked = new();
    readonly HashSet<string> ready = new();
    readonly Dictionary<string, Picture> made = new();

    public PicturesMadeElsewhere(Func<long> frame) => this.frame = frame;

    public List<string> MadeOnTheMainThread { get; } = new();

    /// <summary>
    /// A path becomes ready only inside this call, not by the passing of frames alone, so callers
    /// have to keep asking until it returns true.
    /// </summary>
    public bool Prepare(string resourcePath)
    {
        if (ready.Contains(resourcePath)) return true;
        long now = frame();
        if (!asked.TryGetValue(resourcePath, out var since)) asked[resourcePath] = since = now;
        if (now - since < FramesToMake) return false;
        ready.Add(resourcePath);
        return true;
    }

    public Picture? Load(string resourcePath)
    {
        if (!ready.Contains(resourcePath)) MadeOnTheMainThread.Add(resourcePath);
        return Shared(resourcePath);
    }

    /// <summary>
    /// The prefix gives a preview its own wait and its own picture, apart from the full picture of
    /// the same path.
    /// </summary>
    public Picture? LoadPreview(string resourcePath) => Load("preview:" + resourcePath);

    public bool TryLoadPreview(string resourcePath, out Picture? preview)
    {
        bool done = Prepare("preview:" + resourcePath);
        preview = done ? Shared("preview:" + resourcePath) : null;
        return done;
    }

    /// <summary>The picture the source hands out for a path (the same one every time).</summary>
    public Picture Shared(string path)
    {
        if (!made.TryGetValue(path, out var p))
        {
            // The colour comes from the path's length, so two paths may look alike. Tests
            // therefore compare pictures by reference, which works because each is made once and
            // kept.
            p = new Picture(32, 32);
            var c = new Color32((byte)(path.Length * 7), 120, 60);
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 32; x++) p.SetPixel(x, y, c);
            made[path] = p;
        }
        return p;
    }
}

[Collection(CatalogueStatics.Name)]
public sealed class PicturesMadeElsewhereTests
{
    [Fact]
    public void The_road_from_the_map_to_a_board_and_back_shows_every_picture_without_making_one_on_the_main_thread()
    {
        // While the RoadScene constructor runs, host is still null and the frame reads as 0. The
        // real count applies from the assignment below.
        HeadlessHost? host = null;
        var pictures = new PicturesMadeElsewhere(() => host?.Scene.FrameCount ?? 0);
        using var road = new RoadScene(RoadScene.Progress(1, currentHall: 2), pictures: pictures);
        host = road.Host;

        road.OpenHall(1, 1);
        road.Host.StepSeconds(0.5f);
        var background = road.Info.Game_Theme_Background[1];
        Assert.Same(pictures.Shared(background), road.ListNode!.Find("BG")!.Image!.Picture);
        Assert.All(road.List.Slider_instPans, page => Assert.NotEqual(0, page.Find("PictureFrame/SlideBox")!.ChildCount));

        road.Host.Tap(road.Page(0).Find("PictureFrame")!);
        road.Host.StepSeconds(RoadScene.Transition + 0.2f);
        var play = road.Host.Get("Canvas/GameRoom/GamePlay").GetComponent<Playing>()!;
        // Game_All_Puzzle_Image is indexed by the puzzle's number within the museum, so page 0 of
        // the hall corresponds to ThemeStartNumber.
        Assert.Same(pictures.Shared(road.Info.Game_All_Puzzle_Image[1][road.List.ThemeStartNumber]), play.image);

        // Checked last, so it covers the map, the hall, the list and the board together.
        Assert.Empty(pictures.MadeOnTheMainThread);
    }

    [Fact]
    public void An_advertisement_card_shows_at_once_and_its_picture_fills_in_once_made_elsewhere()
    {
        HeadlessHost? host = null;
        var pictures = new PicturesMadeElsewhere(() => host?.Scene.FrameCount ?? 0);
        host = new HeadlessHost(new GameServices
        {
            Prefs = new MemoryPreferenceStore(), Network = new FixedNetwork { IsReachable = true }, Pictures = pictures,
        });
        using var _ = host;
        GameApp.Build(host.Scene);
        host.StepSeconds(1f);
        // Loads made during startup are not the subject here, so only an increase after this count
        // matters.
        int before = pictures.MadeOnTheMainThread.Count;

        for (int i = 0; i < 4; i++) AdsControl.instance!.showAds();
        host.Step();
        var picture = host.Get("HouseAds/InterstitialAd/Frame/Picture");
        // The card is already there after one frame, while its picture is still inside the
        // three-frame wait.
        Assert.Null(picture.Image!.Picture);

        // A tenth of a second is about 6 frames at 60 a second, more than FramesToMake.
        host.StepSeconds(0.1f);
        Assert.NotNull(picture.Image!.Picture);
        Assert.Equal(Color.White, picture.Image.Color);
        Assert.Equal(before, pictures.MadeOnTheMainThread.Count);
    }
}
