using Voyalume.Diagnostics;
using Voyalume.Tests.Catalogue;
using Xunit.Abstractions;

namespace Voyalume.Tests.Proof;

/// <summary>Five simulated minutes of a monkey player per seed, checked after every frame.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_minutes_of_random_play_break_nothing(int seed)
    {
        var report = Soak.Run(5, seed, output.WriteLine);

        Assert.True(report.Passed, report.ToString());
        Assert.True(report.SimulatedSeconds >= 300);
        // The monkey got off the map: a run that never left it proves little.
        Assert.True(report.ScreensVisited.Count >= 3, report.ToString());
    }
}
