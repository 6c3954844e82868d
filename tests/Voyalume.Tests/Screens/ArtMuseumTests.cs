/*
 * Checks a museum's hall screen: which rows are cleared, current or locked, how the coin counter
 * runs, and how the progress picture follows the solved share. Most tests seed a store through
 * Progress, open the museum in a RoadScene and read the nodes after taps and stepped time. Coins
 * are in the store before the screen counts them, so the count may change only what is shown.
 */
using Voyalume.Screens;
using Voyalume.Tests.Catalogue;
using static Voyalume.Tests.Screens.RoadScene;

namespace Voyalume.Tests.Screens;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which keeps those sharing the
/// catalogue's static state apart.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class ArtMuseumTests
{
    [Fact]
    public void With_hall_0_current_only_its_row_is_reached_and_reacts()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenMuseum(1);
        var first = road.Row(0);
        Assert.True(first.Find("ActiveCircle")!.ActiveSelf);
        Assert.False(first.Find("ClearIcon")!.ActiveSelf);
        Assert.False(first.Find("LockIcon")!.ActiveSelf);
        Assert.True(first.Find("KeyBox")!.ActiveSelf);
        Assert.Equal("1", TextOf(first.Find("KeyBox/TextKeyCount")));
        Assert.True(Tappable(first));
        for (int r = 1; r < 8; r++)
        {
            var row = road.Row(r);
            Assert.True(row.Find("LockIcon")!.ActiveSelf);
            Assert.False(row.Find("ActiveBG")!.ActiveSelf);
            Assert.False(row.Find("ActiveCircle")!.ActiveSelf);
            Assert.False(Tappable(row));
        }
        // This row has no key box at all, as opposed to a hidden one, so code that looks it up
        // must allow for null.
        Assert.Null(road.Row(1).Find("KeyBox"));

        // A tap on a locked row must open no puzzle list, even after a full transition.
        road.Host.Tap(road.Row(3));
        road.Host.StepSeconds(Transition);
        Assert.Null(road.ListNode);
    }

    [Fact]
    public void A_completed_museum_shows_every_hall_cleared_and_none_current()
    {
        // The rows are 0 to 3, so a current hall of 4 lies past the last one: every row is cleared
        // and none is current.
        using var road = new RoadScene(Progress(museum: 0, currentHall: 4, solved: 7));
        road.OpenMuseum(0);
        for (int r = 0; r < 4; r++)
        {
            var row = road.Row(r);
            Assert.True(row.Find("ClearIcon")!.ActiveSelf);
            Assert.True(row.Find("Line")!.ActiveSelf);
            Assert.False(row.Find("ActiveCircle")!.ActiveSelf);
            Assert.False(row.Find("LockIcon")!.ActiveSelf);
            Assert.Equal(road.Hall.ChangeTextColor, row.Find("HallName")!.Text!.Color);
            Assert.True(Tappable(row));
        }
        // Rows without a key box yield null here and count as not showing one.
        Assert.All(road.Hall.Stages, row => Assert.False(row.Find("KeyBox")?.ActiveSelf ?? false));
    }

    [Fact]
    public void A_newly_cleared_hall_moves_the_current_ring_on()
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0));
        road.OpenMuseum(1);
        // Saved first because NextHallAnkler is given no hall number and has to take the new
        // current hall from the saved progress.
        road.Info.Save_Current_Hall_Data(1, 1);
        road.Hall.NextHallAnkler();
        Assert.True(road.Row(0).Find("ClearIcon")!.ActiveSelf);
        Assert.False(road.Row(0).Find("ActiveCircle")!.ActiveSelf);
        Assert.False(road.Row(0).Find("KeyBox")!.ActiveSelf);
        Assert.True(road.Row(1).Find("ActiveCircle")!.ActiveSelf);
        Assert.True(Tappable(road.Row(1)));
        Assert.False(Tappable(road.Row(2)));
    }

    /// <summary>
    /// With ten coins the first shows at once and the rest every 0.1 seconds: by 0.45 seconds those
    /// at 0, 0.1, 0.2, 0.3 and 0.4 make 5, so the counter reads 10. Eleven coins are all in by the
    /// same moment.
    /// </summary>
    [Theory]
    [InlineData(10, 0.45f, 5)]
    [InlineData(11, 0.45f, 11)]
    [InlineData(10, 1.1f, 10)]
    public void Ten_coins_count_up_every_tenth_of_a_second_eleven_faster(int count, float after, int shown)
    {
        // The coins are stored before the count (at the clear's hand-over); the count only shows them.
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0, coins: 5 + count));
        road.OpenMuseum(1);
        road.Hall.StartSequence(road.Hall.Ani_Update_Key(count));
        road.Host.StepSeconds(after);
        Assert.Equal((5 + shown).ToString(), TextOf(road.Hall.UI_MyKey_Counter));
        Assert.Equal(shown, road.Sounds.Count("game 19"));
        // The store held the full sum from the start, so a different value here would mean that
        // the count had paid the coins again.
        Assert.Equal(5 + count, road.Store.GetInt("Game_Key_Total", -1));
    }

    [Fact]
    public void Leaving_during_the_coin_count_keeps_every_coin_and_stores_none_again()
    {
        // Museum 1 complete: its last hall paid 12 coins, stored when the clear was handed over.
        var store = Progress(museum: 1, currentHall: 8, solved: 37, coins: 15);
        store.SetInt("Game_Key_Total_No_Change", 12);
        using var road = new RoadScene(store);
        road.OpenMuseum(1);
        road.Hall.Update_key();
        road.Host.StepSeconds(0.1f);
        road.Host.Tap(road.HallNode!.Find("Header/BtnBack")!);
        road.Host.StepSeconds(Transition);

        Assert.Null(road.HallNode);
        Assert.Equal(15, road.Store.GetInt("Game_Key_Total", -1));
        Assert.Equal(12, road.Store.GetInt("Game_Key_Total_No_Change", -1));
        // The main screen reads the stored total, not the figure the interrupted count had
        // reached.
        Assert.Equal("15", TextOf(road.Main.KeyTotal));
        // At least one coin sounded but not all 12, which proves that leaving really cut the count
        // short.
        Assert.InRange(road.Sounds.Count("game 19"), 1, 11);
    }

    /// <summary>
    /// Both limits belong to the lower tier: exactly 40 gives 0 and exactly 86 gives 1. The nearest
    /// real shares fall just above, 15 of 37 being about 40.5 and 32 of 37 about 86.5.
    /// </summary>
    [Theory]
    [InlineData(5.0 / 12 * 100, 1)]
    [InlineData(4.0 / 12 * 100, 0)]
    [InlineData(40.0, 0)]
    [InlineData(15.0 / 37 * 100, 1)]
    [InlineData(86.0, 1)]
    [InlineData(32.0 / 37 * 100, 2)]
    [InlineData(100.0, 2)]
    public void Progress_tiers_split_at_40_and_86_percent(double share, int tier) =>
        Assert.Equal(tier, ProgressTier.Of(share));

    /// <summary>
    /// Each solved puzzle counts three stars here, so 14 give 42 of the 111 that 37 puzzles hold.
    /// That is about 37.8 percent, still tier 0; one more puzzle crosses 40.
    /// </summary>
    [Theory]
    [InlineData(14, 0, "42/111")]
    [InlineData(15, 1, "45/111")]
    [InlineData(32, 2, "96/111")]
    public void The_progress_picture_and_face_follow_the_solved_share(int solved, int tier, string stars)
    {
        using var road = new RoadScene(Progress(museum: 1, currentHall: 0, solved: solved));
        road.OpenMuseum(1);
        var hall = road.Hall;
        Assert.Equal(stars, TextOf(hall.UI_Star_Counter));
        Assert.Equal(tier == 0, hall.UI_BuildingState[0].ActiveSelf);
        // The building pictures stack: tier 0 shows both, tier 1 only the second, tier 2 neither.
        // The faces differ in that exactly one shows at a time.
        Assert.Equal(tier <= 1, hall.UI_BuildingState[1].ActiveSelf);
        for (int i = 0; i < 3; i++) Assert.Equal(i == tier, hall.UI_Emoticon[i].ActiveSelf);
    }

    [Fact]
    public void The_back_key_waits_for_the_fade_in_to_finish()
    {
        using var road = new RoadScene();
        road.Host.Tap(road.Entry(0).Find("BtnStartBox/BtnStart")!);
        // Pressed before any frame of the fade has run, so it must be dropped rather than
        // remembered; otherwise the hall would be gone after the transition.
        road.Host.Back();
        road.Host.StepSeconds(Transition);
        Assert.NotNull(road.HallNode);
        Assert.Equal(1f, road.HallNode!.GroupAlpha);

        road.Host.Back();
        road.Host.StepSeconds(Transition);
        Assert.Null(road.HallNode);
        // Two presses but one sound, so the ignored press has to stay silent as well.
        Assert.Equal(1, road.Sounds.Count("system 4"));
    }
}
