/*
 * Checks the keypad's text rules as pure functions, with no scene: typing, deleting and comparing
 * with the code.
 */
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class KeypadRulesTests
{
    [Fact]
    public void KeypadTypesUpToFourDigitsAndDeletesTheLast()
    {
        string d = "";
        // The fifth key, 5, meets a full display and is ignored, leaving 0007.
        foreach (var k in new[] { "0", "0", "0", "7", "5" }) d = KeypadRules.Type(d, k);
        Assert.Equal("0007", d);
        Assert.Equal("12", KeypadRules.Type("12", "Paper"));
        Assert.Equal("000", KeypadRules.Delete(d));
        Assert.Equal("", KeypadRules.Delete(""));
    }

    /// <summary>
    /// The last case is shorter than the code and must give false, not fail.
    /// </summary>
    [Theory]
    [InlineData("0007", true)]
    [InlineData("0008", false)]
    [InlineData("000", false)]
    public void KeypadCodeMatchesDigitByDigit(string display, bool right) =>
        Assert.Equal(right, KeypadRules.Matches(display, [0, 0, 0, 7]));
}
