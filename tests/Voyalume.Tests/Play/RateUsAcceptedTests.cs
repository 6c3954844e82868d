/*
 * Solves a puzzle with the stored count at 4, moves on, and checks whether RateUs is called: a
 * stored IsRateUsAble of 0 lets it through, while 1, 10 and -3 hold it back. The one ad request is
 * expected either way.
 */
using Voyalume.Board;
using Voyalume.Platform.Storage;
using Voyalume.Tests.Catalogue;

namespace Voyalume.Tests.Play;

[Collection(CatalogueStatics.Name)]
public class RateUsAcceptedTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(10, false)]
    [InlineData(-3, false)]
    public void Any_stored_non_zero_acceptance_keeps_the_offer_away_at_the_fifth_count(int accepted, bool offered)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("IsRateUsAble", accepted);
        // One solve followed by MoveNextGame brings 4 to 5, the count under test.
        store.SetInt("IsRateUsAble_Number", 4);
        using var s = new PlayScene(store);
        s.SetStars(1, (0, 3), (1, 3), (2, 3), (3, 3));
        var play = s.Open(1, 1);
        s.RunUntilInPlay();
        s.SolveByReversal();
        Assert.Equal(PuzzleState.Solved, play.state);
        s.Host.StepSeconds(3.7f);

        play.MoveNextGame();

        Assert.Equal(5, store.GetInt("IsRateUsAble_Number"));
        Assert.Equal(offered, s.Global.Calls.Contains("RateUs"));
        Assert.Equal(1, s.Global.AdRequests);
    }
}
