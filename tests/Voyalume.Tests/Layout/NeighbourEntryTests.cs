using Voyalume.Screens;

namespace Voyalume.Tests.Layout;

/// <summary>On a wide window the map shows its neighbours' entries, and theirs can be tapped.</summary>
public sealed class NeighbourEntryTests
{
    [Fact]
    public void Coming_back_from_a_museum_entered_beside_the_centred_one_the_map_rests_on_it()
    {
        using var game = new LayoutScene(1280, 720, LayoutScene.AllOpen());
        var pager = game.Map.Find("Slider/Content")!.GetComponent<SnapScrolling>()!;
        Assert.Equal(0, pager.selectedPanID);

        game.Host.Tap(game.Map.Find("Slider/Content/Museum1/BtnStartBox/BtnStart")!);
        game.Host.StepSeconds(LayoutScene.Transition);
        Assert.NotNull(game.Hall);
        game.BackToMap();
        game.Host.StepSeconds(1f);

        Assert.Equal(1, pager.selectedPanID);
    }
}
