using System.Collections.Concurrent;
using System.Diagnostics;
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Play;
using Voyalume.Tests.Catalogue;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Screens;

/// <summary>
/// A picture the picture threads cannot make (a painter fault, a file that cannot be read): the
/// screens open on their stand-ins, the frame loop never makes the picture itself and never
/// sees an exception, and the picture is not asked for again and again.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class BrokenPicturesTests : IDisposable
{
    const int Museum = 1, Hall = 2;

    readonly TempFolder data = new();
    readonly TempFolder cache = new();
    readonly GamePictures pictures;
    readonly ConcurrentQueue<(string Path, int Thread)> made = new();
    readonly ConcurrentQueue<string> log = new();
    readonly RoadScene road;

    static MuseumRecord M => MuseumTables.Museums[Museum];
    static int FirstOfHall => M.HallPuzzles.Take(Hall).Sum();

    public BrokenPicturesTests()
    {
        pictures = new GamePictures(data.Path, cache.Path, log.Enqueue, size: 64);
        road = new RoadScene(RoadScene.Progress(Museum, currentHall: Hall), pictures: pictures);
    }

    public void Dispose()
    {
        road.Dispose();
        pictures.Dispose();
        data.Dispose();
        cache.Dispose();
    }

    void Break(string path, string fault) => pictures.BeforeMaking = p =>
    {
        made.Enqueue((p, Environment.CurrentManagedThreadId));
        if (p != path) return;
        throw fault switch
        {
            "unreadable" => new IOException("the disk said no"),
            _ => new NotSupportedException("the painter gave up"),
        };
    };

    /// <summary>Frames go on as the player waits, while the picture threads work in real time.</summary>
    void StepUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            road.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), what);
    }

    void OpenTheHallsList()
    {
        road.OpenMuseum(Museum);
        StepUntil(() => road.HallNode is { ActiveInHierarchy: true }, "the hall screen never opened");
        road.Host.StepSeconds(RoadScene.Transition);
        road.Host.Tap(road.Row(Hall));
        StepUntil(() => road.ListNode is { ActiveInHierarchy: true } && !road.List.PreviewsPending, "the puzzle list never opened");
        road.Host.StepSeconds(RoadScene.Transition);
    }

    void OpenTheFirstPuzzle()
    {
        road.Host.Tap(road.Page(0).Find("PictureFrame")!);
        StepUntil(() => road.Host.Find("Canvas/GameRoom/GamePlay") is { ActiveInHierarchy: true }, "the puzzle never opened");
        road.Host.StepSeconds(RoadScene.Transition);
    }

    void AssertMadeOnlyElsewhereAndTriedOnlyAFewTimes(string broken)
    {
        int frameThread = Environment.CurrentManagedThreadId;
        Assert.NotEmpty(made);
        Assert.DoesNotContain(made, m => m.Thread == frameThread);
        // Made once as a picture (and once as a preview), and perhaps once more by the warming
        // that had queued it already; not once a frame while a screen waits.
        Assert.InRange(made.Count(m => m.Path == broken), 1, 4);
        Assert.Contains(log, line => line.StartsWith($"picture {broken} could not be prepared", StringComparison.Ordinal));
    }

    public static TheoryData<string> Faults() => new() { "unreadable", "painter fault" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_museum_whose_background_cannot_be_made_opens_on_its_stand_in(string fault)
    {
        Break(M.BackgroundPath, fault);

        OpenTheHallsList();
        OpenTheFirstPuzzle();

        var standIn = StandInPictures.Background(Museum).Pixels;
        Assert.Equal(standIn, road.Host.Get("Canvas/GameRoom/GameList/BG").Image!.Picture!.Pixels);
        Assert.Equal(standIn, road.Host.Get("Canvas/GameRoom/GamePlay/BG").Image!.Picture!.Pixels);
        // The puzzle's own picture is not broken: the board plays it.
        var play = road.Host.Get("Canvas/GameRoom/GamePlay").GetComponent<Playing>()!;
        Assert.NotEqual(StandInPictures.Puzzle(Museum, FirstOfHall).Pixels, play.image!.Pixels);
        AssertMadeOnlyElsewhereAndTriedOnlyAFewTimes(M.BackgroundPath);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_puzzle_whose_picture_cannot_be_made_shows_and_plays_its_stand_in(string fault)
    {
        var broken = M.PicturePath(FirstOfHall);
        Break(broken, fault);

        OpenTheHallsList();
        var grid = road.Info.Game_Puzzle_X_Y_Total[Museum];
        // Its page shows the stand-in's tiles like any other preview.
        Assert.Equal(grid[FirstOfHall, 0] * grid[FirstOfHall, 1], road.Page(0).Find("PictureFrame/SlideBox")!.ChildCount);
        OpenTheFirstPuzzle();

        var play = road.Host.Get("Canvas/GameRoom/GamePlay").GetComponent<Playing>()!;
        Assert.Equal(StandInPictures.Puzzle(Museum, FirstOfHall).Pixels, play.image!.Pixels);
        AssertMadeOnlyElsewhereAndTriedOnlyAFewTimes(broken);
    }
}
