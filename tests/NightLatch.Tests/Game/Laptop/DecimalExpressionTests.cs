/*
 * Checks DecimalExpression.TryEvaluate on its own, without a calculator or scene: values for good
 * text, and a false return for bad text or arithmetic. Its input uses a point and exponents such
 * as 1.5E+3, not the display's comma.
 */
using System.Text;
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Laptop;

public class DecimalExpressionTests
{
    /// <summary>
    /// Equal operators group from the left: 8-3-2 is 3, not 7, and 8/4/2 is 1, not 4.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", "7")]
    [InlineData("8-3-2", "3")]
    [InlineData("8/4/2", "1")]
    [InlineData("-3*3", "-9")]
    [InlineData("(1+2)*(3+4)", "21")]
    [InlineData("1.5E+3+1", "1501")]
    [InlineData("2E-06*1000000", "2")]
    [InlineData("0.1+0.2", "0.3")]
    public void Evaluates(string text, string expected)
    {
        Assert.True(DecimalExpression.TryEvaluate(text, out decimal v));
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), v);
    }

    [Theory]
    [InlineData("")]
    [InlineData("5+")]
    [InlineData("()")]
    [InlineData("(1")]
    [InlineData("1)")]
    [InlineData("1/0")]
    [InlineData("1/(2-2)")]
    [InlineData("79228162514264337593543950335*2")]
    [InlineData("1E+40")]
    [InlineData("1.2.3")]
    [InlineData("(2)3")]
    [InlineData("2E")]
    public void MalformedTextAndBadArithmeticFail(string text) => Assert.False(DecimalExpression.TryEvaluate(text, out _));

    [Fact]
    public void DeepNestingFailsInsteadOfOverflowingTheStack()
    {
        // A stack overflow ends a .NET process and can't be caught, so nesting this deep has to
        // return false; fifty levels must still evaluate.
        string deep = new string('(', 100_000) + "1" + new string(')', 100_000);
        Assert.False(DecimalExpression.TryEvaluate(deep, out _));
        string fine = new string('(', 50) + "1" + new string(')', 50);
        Assert.True(DecimalExpression.TryEvaluate(fine, out decimal v));
        Assert.Equal(1m, v);
    }
}
