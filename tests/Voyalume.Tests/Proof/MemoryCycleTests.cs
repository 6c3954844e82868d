using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Tests.Catalogue;
using Voyalume.Tests.Screens;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Two hundred rounds of opening a hall's puzzle list and a play screen and closing both again:
/// the live tree comes back to its size, no closed screen or its pictures stay reachable, every
/// picture of a closed play screen is released, and the heap stays within 10 MB.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class MemoryCycleTests
{
    const int Rounds = 200;

    [Fact]
    public void Opening_and_closing_a_list_and_a_play_screen_200_times_leaks_nothing()
    {
        using var road = new RoadScene(RoadScene.Progress(1, currentHall: 2, solved: 6));
        road.OpenMuseum(1);
        var hall = road.HallNode!;

        Round(road);                 // the first round warms what is built once
        int nodes = LiveNodes(road);
        int pictures = LivePictures(road);
        long heap = Heap();

        var (closedScreens, closedPictures) = Rounds200(road, hall, nodes, pictures);

        long after = Heap();
        Assert.All(closedScreens, w => Assert.False(w.TryGetTarget(out _), "a closed screen is still reachable"));
        Assert.All(closedPictures, w => Assert.False(w.TryGetTarget(out _), "a closed screen's picture is still reachable"));
        Assert.True(after - heap < 10 * 1024 * 1024, $"the heap grew by {(after - heap) / 1024.0 / 1024.0:0.0} MB over {Rounds} rounds");
    }

    // The rounds run in a frame of their own: no temporary of the test's frame holds a closed screen.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (List<WeakReference<Node>>, List<WeakReference<Picture>>) Rounds200(RoadScene road, Node hall, int nodes, int pictures)
    {
        var closedScreens = new List<WeakReference<Node>>();
        var closedPictures = new List<WeakReference<Picture>>();
        for (int round = 0; round < Rounds; round++)
        {
            Track(Round(road), round, closedScreens, closedPictures);
            Assert.True(hall.ActiveInHierarchy, $"round {round}: the hall screen is not back");
            Assert.Equal(nodes, LiveNodes(road));
            Assert.Equal(pictures, LivePictures(road));
        }
        return (closedScreens, closedPictures);
    }

    // Kept out of the loop's frame, so no local holds the last round's screens.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void Track((Node List, Playing Play) closed, int round, List<WeakReference<Node>> screens, List<WeakReference<Picture>> pictures)
    {
        screens.Add(new WeakReference<Node>(closed.List));
        screens.Add(new WeakReference<Node>(closed.Play.Node));
        foreach (var picture in closed.Play.Node.SelfAndDescendants().Select(n => n.Image?.Picture).OfType<Picture>().Distinct())
        {
            if (!picture.IsReleased && ReferenceEquals(picture, closed.Play.image))
                Assert.Fail($"round {round}: the closed play screen's picture was not released");
            pictures.Add(new WeakReference<Picture>(picture));
        }
    }

    /// <summary>Hall → list → play → back to the list → back to the hall, as a player taps it.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    internal static (Node List, Playing Play) Round(RoadScene road)
    {
        var host = road.Host;
        host.Tap(road.Row(0));
        host.StepSeconds(RoadScene.Transition);
        var list = road.ListNode!;
        host.Tap(road.Page(0).Find("BtnStart")!);
        host.StepSeconds(RoadScene.Transition);
        var play = host.Get("Canvas/GameRoom").Children.Select(n => n.GetComponent<Playing>()).Single(p => p != null)!;
        host.StepSeconds(1.5f);   // tiles fly in and the shuffle runs
        play.OnClickBack();
        host.StepSeconds(0.6f);
        play.OnClick_Back_Yes();
        host.StepSeconds(RoadScene.Transition);
        road.List.OnClickBack();
        host.StepSeconds(RoadScene.Transition);
        Assert.True(play.Node.IsDestroyed && list.IsDestroyed, "a closed screen was not destroyed");
        return (list, play);
    }

    static int LiveNodes(RoadScene road) => road.Host.Canvas.SelfAndDescendants().Count();

    static int LivePictures(RoadScene road) =>
        road.Host.Canvas.SelfAndDescendants().Select(n => n.Image?.Picture).OfType<Picture>().Distinct().Count();

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
