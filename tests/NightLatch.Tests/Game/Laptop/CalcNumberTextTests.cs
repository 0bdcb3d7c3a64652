using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Laptop;

public class CalcNumberTextTests
{
    // The exponent form starts at 1E+15 and below the fifth decimal place; 1E-05 itself is still written out.
    [Theory]
    [InlineData(999999999999999.0, "999999999999999")]
    [InlineData(1e15, "1E+15")]
    [InlineData(0.0001, "0,0001")]
    [InlineData(0.00001, "0,00001")]
    [InlineData(-0.00001, "-0,00001")]
    [InlineData(0.000012345, "0,000012345")]
    [InlineData(0.0000123456789012345678, "0,0000123456789012346")]
    [InlineData(0.0000099999, "9,9999E-06")]
    [InlineData(0.000001, "1E-06")]
    [InlineData(1.0 / 3.0, "0,333333333333333")]
    public void DoubleIsWrittenWithFifteenDigitsAndItsExponentOnlyOutsideTheRange(double value, string expected) =>
        Assert.Equal(expected, CalcNumberText.Write(value));
}
