using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class TargetingRulesTests
{
    [Theory]
    [InlineData(1.5f, 1.0f, false)] // the wall in front hides it
    [InlineData(1.0f, 1.0f, true)]  // a tie counts as usable
    [InlineData(1.0f, 1.01f, true)]
    [InlineData(1.0f, null, true)]  // no wall within reach
    [InlineData(null, 0.5f, false)] // nothing usable hit
    [InlineData(null, null, false)]
    public void TargetIsUsableUnlessAWallStandsInFront(float? interactive, float? wall, bool usable) =>
        Assert.Equal(usable, TargetingRules.IsUsable(interactive, wall));
}
