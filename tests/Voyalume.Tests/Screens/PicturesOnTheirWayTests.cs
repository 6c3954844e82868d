/*
 * Checks how the puzzle list behaves while pictures are late: it opens with empty pages and fills
 * them in, holds back a tapped board, and gives up after a limit. The fake source has a gate that
 * the tests set by hand. They walk to the screen they need with the gate open, shut it just before
 * the step under test, then open it again or leave it shut. Load counts its calls, which shows
 * whether a screen loaded something while it should have been waiting.
 */
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Services;
using Voyalume.Screens;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Screens;

/// <summary>
/// A picture source whose pictures are still being made elsewhere until the test lets them
/// through: the screens must neither wait for it nor make the pictures themselves.
/// </summary>
sealed class GatedPictures : IPictureSource, IPuzzlePreviews
{
    /// <summary>
    /// Read afresh on each request: shutting the gate makes puzzle pictures unready again, even
    /// those already handed out.
    /// </summary>
    public bool Open;
    /// <summary>
    /// Counts calls to Load only; previews go uncounted.
    /// </summary>
    public int Loads;

    /// <summary>
    /// Backgrounds are reported as ready but come back as null, so the screens here run without
    /// one. They still add to the count.
    /// </summary>
    public Picture? Load(string resourcePath)
    {
        Loads++;
        return resourcePath.Contains("_bg") ? null : Shared(resourcePath);
    }

    // Backgrounds are always at hand here: the gate is on the puzzle pictures.
    public bool Prepare(string resourcePath) => Open || resourcePath.Contains("_bg");

    public Picture? LoadPreview(string resourcePath) => Shared(resourcePath);

    /// <summary>
    /// False goes with a null preview and means "ask again later".
    /// </summary>
    public bool TryLoadPreview(string resourcePath, out Picture? preview)
    {
        preview = Open ? Shared(resourcePath) : null;
        return Open;
    }

    /// <summary>
    /// Keeps one picture per path, so that Assert.Same can recognise it. A preview and the full
    /// picture of one path are the same object here.
    /// </summary>
    readonly Dictionary<string, Picture> made = new();

    Picture Shared(string path)
    {
        if (!made.TryGetValue(path, out var p))
        {
            p = new Picture(64, 64);
            var c = new Color32((byte)(path.Length * 7), 90, 200);
            for (int y = 0; y < 64; y++)
                for (int x = 0; x < 64; x++) p.SetPixel(x, y, c);
            made[path] = p;
        }
        return p;
    }
}

[Collection(CatalogueStatics.Name)]
public sealed class PicturesOnTheirWayTests
{
    static int TilesOf(RoadScene road, int page) => road.Page(page).Find("PictureFrame/SlideBox")!.ChildCount;

    [Fact]
    public void A_list_opens_on_pages_without_previews_and_fills_them_in_with_a_fade_once_the_pictures_come()
    {
        var pictures = new GatedPictures { Open = true };
        using var road = new RoadScene(RoadScene.Progress(1, currentHall: 2), pictures: pictures);
        road.OpenMuseum(1);
        // The gate shuts after the museum is open and before the row is tapped, so only the list
        // meets missing previews.
        pictures.Open = false;
        road.Host.Tap(road.Row(1));
        road.Host.StepSeconds(RoadScene.Transition);

        Assert.True(road.ListNode!.ActiveInHierarchy, "the list did not open while its previews were on their way");
        Assert.True(road.List.PreviewsPending);
        Assert.All(road.List.Slider_instPans, page => Assert.Equal(0, page.Find("PictureFrame/SlideBox")!.ChildCount));
        // The previews are picked up on a later frame, so a scene that stopped asking for frames
        // would leave the pages empty.
        Assert.True(road.Host.Scene.WantsFrames, "the list does not keep frames coming while it waits");

        pictures.Open = true;
        road.Host.Step();
        var box = road.Page(0).Find("PictureFrame/SlideBox")!;
        var grid = road.Info.Game_Puzzle_X_Y_Total[1];
        int first = road.List.ThemeStartNumber;
        // A preview has one tile per cell, so a 3 x 3 puzzle gives 9. The grid table is indexed by
        // the puzzle's number in the museum, not by page position.
        Assert.Equal(grid[first, 0] * grid[first, 1], box.ChildCount);
        // One frame after the gate opens the tiles exist but must still be partly transparent.
        Assert.True(box.GroupAlpha < 1f, "a preview made while the list shows does not fade in");
        road.Host.StepSeconds(GameList.PreviewFadeSeconds + 0.05f);
        Assert.Equal(1f, box.GroupAlpha);
        Assert.False(road.List.PreviewsPending);
        Assert.All(road.List.Slider_instPans, page => Assert.NotEqual(0, page.Find("PictureFrame/SlideBox")!.ChildCount));
    }

    [Fact]
    public void A_tapped_puzzle_opens_its_board_only_once_its_picture_is_ready_and_loads_nothing_before()
    {
        var pictures = new GatedPictures { Open = true };
        using var road = new RoadScene(RoadScene.Progress(1, currentHall: 2), pictures: pictures);
        road.OpenMuseum(1);
        road.Host.Tap(road.Row(0));
        road.Host.StepSeconds(RoadScene.Transition);
        pictures.Open = false;
        int loads = pictures.Loads;

        road.Host.Tap(road.Page(0).Find("PictureFrame")!);
        // Two seconds outlast a normal change of 0.75 s, so only the gate can be holding the board
        // back. The wait must also stay below Transitions.HoldLimitSeconds, or the tap would be
        // dropped before the gate opens.
        road.Host.StepSeconds(2f);
        Assert.Null(road.Host.Find("Canvas/GameRoom/GamePlay"));
        Assert.True(road.ListNode!.ActiveInHierarchy);
        // An unchanged count shows that the wait only asks whether the picture is ready.
        Assert.Equal(loads, pictures.Loads);

        pictures.Open = true;
        road.Host.StepSeconds(RoadScene.Transition);
        var play = road.Host.Get("Canvas/GameRoom/GamePlay").GetComponent<Playing>()!;
        Assert.Same(pictures.Load(road.Info.Game_All_Puzzle_Image[1][road.List.ThemeStartNumber]), play.image);
    }

    [Fact]
    public void A_puzzle_whose_picture_never_comes_gives_the_list_back_its_other_controls()
    {
        var pictures = new GatedPictures { Open = true };
        using var road = new RoadScene(RoadScene.Progress(1, currentHall: 2), pictures: pictures);
        road.OpenMuseum(1);
        road.Host.Tap(road.Row(0));
        road.Host.StepSeconds(RoadScene.Transition);
        // The arrow tapped below needs a second page to go to.
        Assert.True(road.List.Slider_instPans.Count > 1);
        pictures.Open = false;

        road.Host.Tap(road.Page(0).Find("PictureFrame")!);
        // Just past the hold limit the pending tap is given up, and the list must accept input
        // again.
        road.Host.StepSeconds(Voyalume.Motion.Transitions.HoldLimitSeconds + 0.1f);
        road.Host.Tap(road.Host.Get("Canvas/GameRoom/GameList/NextButton"));
        road.Host.StepSeconds(1.5f);

        Assert.Null(road.Host.Find("Canvas/GameRoom/GamePlay"));
        // Reaching page 1 is the proof that the arrow worked, since a list still held would have
        // stayed on page 0.
        Assert.Equal(1, road.List.Slider_selectedPanID);
    }
}
