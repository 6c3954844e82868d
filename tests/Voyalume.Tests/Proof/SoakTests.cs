using Voyalume.Diagnostics;
using Voyalume.Tests.Catalogue;
using Xunit.Abstractions;

namespace Voyalume.Tests.Proof;

/// <summary>Five simulated minutes of a monkey player per seed, checked after every frame.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)] // a first run: the tutorial's first hall is cleared and paid
    [InlineData(3, 0)]
    public void Five_minutes_of_random_play_break_nothing(int seed, int clears)
    {
        var report = Soak.Run(5, seed, output.WriteLine);

        Assert.True(report.Passed, report.ToString());
        Assert.True(report.SimulatedSeconds >= 300);
        // The monkey got off the map: a run that never left it proves little.
        Assert.True(report.ScreensVisited.Count >= 3, report.ToString());
        // Puzzles were finished, so the end dialog, the stars and the roads after a solve ran.
        Assert.True(report.Solved >= 3, report.ToString());
        Assert.True(report.ClearDialogs >= clears && (clears == 0 || report.CoinsEarned > 0), report.ToString());
    }
}
