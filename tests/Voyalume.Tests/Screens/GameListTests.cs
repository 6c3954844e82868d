/*
 * Checks the puzzle list of one hall on a headless scene: the pages it builds, what rebuilding a
 * page changes, how a tap leads into play and Back to the hall, and how the pages survive a
 * resize. A test seeds a store with Progress, builds a RoadScene over it, walks from the map with
 * OpenHall and then reads nodes and GameList fields. OpenHall has to come first, because road.List
 * looks up a node that exists only after a hall row was tapped. Screen changes take time, so
 * results are read after StepSeconds(Transition).
 */
using System.Numerics;
using Voyalume.Platform.Input;
using Voyalume.Tests.Catalogue;
using static Voyalume.Tests.Screens.RoadScene;

namespace Voyalume.Tests.Screens;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because RoadScene
/// reaches its progress through the static GameInformation.instance, which parallel scenes would
/// share.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class GameListTests
{
    [Fact]
    public void The_list_of_hall_2_starts_at_its_first_puzzle_with_one_page_each()
    {
        // Museum 1's halls hold 4, 5 and 5 puzzles: hall 2 is puzzles 9 to 13.
        using var road = new RoadScene(Progress(museum: 1, currentHall: 2));
        road.OpenHall(1, 2);
        var list = road.List;
        Assert.Equal(9, list.ThemeStartNumber);
        Assert.Equal(5, list.ThemeListTotal);
        // Labels print the zero-based puzzle number unchanged, so the first label equals
        // ThemeStartNumber: 4 + 5 puzzles lie before hall 2, which gives 9.
        Assert.Equal(["9", "10", "11", "12", "13"], list.Slider_instPans.Select(p => TextOf(p.Find("Idx"))));
        Assert.Equal("Adventure : ROUND C", TextOf(list.UI_HallName));
        Assert.Equal("[ VIET NAM ]\n[ Phong Nha Ke Bang ]", TextOf(road.Page(0).Find("TextTitle")));
        Assert.Equal("3 X 3 Puzzle", TextOf(road.Page(0).Find("TextSubTitle")));
        // The hall screen is only switched off, not destroyed, because Back has to return to it.
        Assert.False(road.HallNode!.ActiveSelf);
    }

    [Fact]
    public void A_hall_of_one_puzzle_shows_no_arrows()
    {
        // Museum 0 has 7 puzzles, so solved: 6 gives stars to puzzles 0 to 5 and leaves only the
        // last without.
        using var road = new RoadScene(Progress(museum: 0, currentHall: 3, solved: 6));
        road.OpenHall(0, 3);
        Assert.Single(road.List.Slider_instPans);
        Assert.False(road.List.PrevButton!.ActiveSelf);
        Assert.False(road.List.NextButton!.ActiveSelf);
    }

    /// <summary>
    /// The ranges meet without gap or overlap. In museum 1 three stars end at 36, two stars run
    /// from 37 to 66, and one star starts at 67 with no upper end, so its text stops after the
    /// tilde.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "6 ~ 36", "37 ~ 66", "67 ~ ")]
    [InlineData(2, 0, "11 ~ 61", "62 ~ 111", "112 ~ ")]
    [InlineData(5, 0, "20 ~ 100", "101 ~ 180", "181 ~ ")]
    public void Each_page_shows_the_moves_for_three_two_and_one_star(int museum, int hall, string three, string two, string one)
    {
        using var road = new RoadScene(Progress(museum, currentHall: hall));
        road.OpenHall(museum, hall);
        var moves = road.Page(0).Find("MoveBox")!;
        Assert.Equal([three, two, one], new[] { "Situ3", "Situ2", "Situ1" }.Select(n => TextOf(moves.Find(n))));
    }

    /// <summary>
    /// Lists cell centres row by row from the top left, centred on x = 0 and y = 5. For 3 columns
    /// of width 100, k = 0 gives (-100, 105), k = 4 gives (0, 5) and k = 8 gives (100, -95). The
    /// integer division k / columns has to happen before the multiplication, since it yields the
    /// row.
    /// </summary>
    static Vector3[] GridPlaces(int columns, float w) =>
        Enumerable.Range(0, columns * columns)
            .Select(k => new Vector3(k % columns * w - 0.5f * w * (columns - 1), 0.5f * w * (columns - 1) - k / columns * w + 5, 0))
            .ToArray();

    [Fact]
    public void A_rebuilt_page_keeps_its_place_shows_its_stars_whole_and_only_its_button_opens_it()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenHall(1, 0);
        var list = road.List;
        var old = road.Page(2);
        var place = old.LocalPosition;
        int sibling = old.SiblingIndex;
        var tiles = old.Find("PictureFrame/SlideBox")!.Children.Select(t => t.LocalPosition).ToArray();
        // An unsolved page shows its tiles shuffled: sorted, they fill exactly the grid places,
        // and the next assertion shows that their order differs.
        Assert.Equal(GridPlaces(3, 100).OrderBy(v => v.X).ThenBy(v => v.Y), tiles.OrderBy(v => v.X).ThenBy(v => v.Y));
        Assert.NotEqual(GridPlaces(3, 100), tiles);
        Assert.True(Tappable(old.Find("PictureFrame")!));

        // The stars must be saved before ReLoad for the new page to show them. Position 2 is also
        // puzzle 2 here, because hall 0 starts at puzzle 0.
        road.Info.Save_Get_Star_Data(1, 2, 2);
        list.ReLoad(2);
        road.Host.Step();

        // The page has to be looked up again, as the node held in old is destroyed by the rebuild.
        var page = road.Page(2);
        Assert.True(old.IsDestroyed);
        Assert.Equal(place, page.LocalPosition);
        Assert.Equal(sibling, page.SiblingIndex);
        // Slider_pansPos holds where the content must stand to bring a page to the centre, which
        // is the page's own position negated.
        Assert.Equal(new Vector2(-place.X, -place.Y), list.Slider_pansPos[2]);
        Assert.Equal(GridPlaces(3, 100), page.Find("PictureFrame/SlideBox")!.Children.Select(t => t.LocalPosition));
        var stars = page.Find("StarBox")!;
        Assert.True(stars.ActiveSelf);
        Assert.Equal([true, true, false], stars.Children.Select(s => s.ActiveSelf));
        Assert.Equal("button_orange", page.Find("BtnStart")!.Image!.Sprite!.Name);
        Assert.True(page.Find("Fixed")!.ActiveSelf);
        Assert.True(Tappable(page.Find("BtnStart")!));
        Assert.False(Tappable(page.Find("PictureFrame")!));
    }

    [Fact]
    public void A_page_opens_one_play_screen_however_often_it_is_tapped()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenHall(1, 0);
        var frame = road.Page(0).Find("PictureFrame")!;
        road.Host.Tap(frame);
        // No transition wait separates the two taps, so the second arrives while the first one's
        // screen change is still under way.
        road.Host.Tap(frame);
        road.Host.StepSeconds(Transition);
        var room = road.Host.Get("Canvas/GameRoom");
        var play = Assert.Single(room.Children, n => n.Name == "GamePlay");
        Assert.True(play.ActiveSelf);
        Assert.Equal(1f, play.GroupAlpha);
        Assert.False(road.ListNode!.ActiveSelf);
        var playing = play.GetComponent<global::Voyalume.Play.Playing>()!;
        // Page 0 of hall 0 is puzzle 0, and the hall's range passed on to play is start 0 with 4
        // puzzles.
        Assert.Equal((1, 0, 0, 0, 4, 1000), (playing.ThemeNumber, playing.ThemeHallNumber, playing.PuzzleNumber,
            playing.ThemeStartNumber, playing.ThemeListTotal, playing.NextHallnumber));
        Assert.Same(road.ListNode, playing.PrevPage);
        Assert.Same(road.HallNode, playing.HallPrevPage);
        Assert.Equal("Adventure : ROUND A", playing.txt_hall_information);
    }

    [Fact]
    public void Back_returns_to_the_hall_screen_and_destroys_the_list()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenHall(1, 0);
        road.Host.Back();
        road.Host.StepSeconds(Transition);
        Assert.Null(road.ListNode);
        Assert.True(road.HallNode!.ActiveSelf);
        // The hall was faded out when the list opened, so being active is not enough: alpha and
        // scale must be back at 1 too.
        Assert.Equal(1f, road.HallNode.GroupAlpha);
        Assert.Equal(1f, road.HallNode.UniformScale);
    }

    [Fact]
    public void Resizing_the_window_keeps_the_pages_ends_at_the_first_and_last_page()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenHall(1, 0);
        var list = road.List;
        road.Host.Scene.SetScreenSize(1920, 1080);
        road.Host.Step();
        // The scroll range must run from the last page's content position, the most negative one,
        // up to 0 for the first page.
        var (min, max) = list.Slider_scrollrect!.Bounds;
        Assert.Equal(0f, max, 0.01f);
        Assert.Equal(list.Slider_pansPos[^1].X, min, 0.01f);
        Assert.Equal(list.Slider_pansPos.Select((p, i) => -p.X), list.Slider_instPans.Select(p => p.LocalPosition.X));
    }
}
