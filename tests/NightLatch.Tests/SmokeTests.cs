/*
 * Passes whenever the test assembly builds and loads, asserting only a constant.
 */
namespace NightLatch.Tests;

public class SmokeTests
{
    [Fact]
    public void SolutionBuilds() => Assert.True(true);
}
