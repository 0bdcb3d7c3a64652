using NightLatch.Game.Core;
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>Five minutes of random play on each difficulty with a maniac; the benchmark project runs the long soak.</summary>
public class SoakTests : IDisposable
{
    public void Dispose() => GameController.isGhost = false;

    [Theory]
    [InlineData(0, 101)]
    [InlineData(1, 102)]
    [InlineData(2, 103)]
    [InlineData(3, 104)]
    public void RandomPlayNeverLeavesTheManiacStuckFiveSeconds(int difficulty, int seed)
    {
        var run = new SoakRun(difficulty, seed);
        run.Run(300);
        TestContext.Current.SendDiagnosticMessage($"difficulty {difficulty}: longest stall {run.LongestStall:0.00} s at {run.LongestStallAt}, {run.Throws} throws, {run.Deaths} deaths");
        Assert.True(run.LongestStall < 5, $"stuck {run.LongestStall:0.0} s at {run.LongestStallAt}");
    }
}
