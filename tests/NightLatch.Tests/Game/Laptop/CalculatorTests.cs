/*
 * Presses keys on a Calculator through Add and checks what its display reads, from plain sums to
 * errors, shortened results and the limits of decimal. NewCalculator builds the calculator with
 * its display, and Type presses a string of keys and joins the display texts, so a table row shows
 * each intermediate state. Numbers use a comma on the display, and a calculator keeps its state
 * between Type calls, which the later tests use to continue from a result.
 */
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Laptop;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Laptop;

public class CalculatorTests
{
    /// <summary>A calculator on a display reading "0", in a world of its own.</summary>
    internal static Calculator NewCalculator(out HeadlessHost host)
    {
        // A lambda can't capture the out parameter, and the calculator exists only once the scene
        // is built, so a local carries it out of the builder.
        Calculator? calc = null;
        host = TestWorlds.Host((0, w =>
        {
            var display = w.Create("Display").AddComponent<TextElement>();
            display.Text = "0";
            calc = w.Create("Calc").AddComponent<Calculator>();
            calc.text = display;
        }));
        return calc!;
    }

    /// <summary>Presses the keys; returns the display after each, joined by a bar.</summary>
    private static string Type(Calculator calc, string keys)
    {
        var shown = new List<string>();
        foreach (char k in keys)
        {
            calc.Add(k);
            shown.Add(calc.text!.Text);
        }
        return string.Join("|", shown);
    }

    /// <summary>
    /// A result is cut to seven characters and dots, but an operator after it writes it out: 1/3=
    /// shows 0,33333... and + then gives 0,333333333333333+. After a result or Error a digit starts
    /// afresh, while an operator goes on from the result, or from 0 after Error. A second operator
    /// replaces the first, as in 7+*, and a bracket straight after a number drops that number, as
    /// in 12(.
    /// </summary>
    [Theory]
    [InlineData("12+3=", "1|12|12+|12+3|15")]
    [InlineData("1/3=", "1|1/|1/3|0,33333...")]
    [InlineData("1/3=+", "1|1/|1/3|0,33333...|0,333333333333333+")]
    [InlineData("5/0=4", "5|5/|5/0|Error|4")]
    [InlineData("5/0=+", "5|5/|5/0|Error|0+")]
    [InlineData("(2+3)*4=", "(|(2|(2+|(2+3|(2+3)|(2+3)*|(2+3)*4|20")]
    [InlineData("(-5)", "(|(0-|(0-5|(0-5)")]
    [InlineData("7+*", "7|7+|7*")]
    [InlineData("1,5,2", "1|1,|1,5|1,5|1,52")]
    [InlineData("7+,", "7|7+|7+")]
    [InlineData("(,", "(|(")]
    [InlineData("((1)))", "(|((|((1|((1)|((1))|((1))")]
    [InlineData("(1=", "(|(1|Error")]
    [InlineData("()=", "(|()|Error")]
    [InlineData("5+=", "5|5+|Error")]
    [InlineData("12(", "1|12|(")]
    [InlineData("07", "0|7")]
    [InlineData(",5", "0,|0,5")]
    [InlineData("1,50", "1|1,|1,5|1,50")]
    [InlineData("1,50+", "1|1,|1,5|1,50|1,5+")]
    [InlineData("7,+", "7|7,|7+")]
    [InlineData("7/2=", "7|7/|7/2|3,5")]
    [InlineData("1/100000=", "1|1/|1/1|1/10|1/100|1/1000|1/10000|1/100000|0,00001")]
    [InlineData("123456789,1234567+", "1|12|123|1234|12345|123456|1234567|12345678|123456789|123456789,|123456789,1|123456789,12|" +
        "123456789,123|123456789,1234|123456789,12345|123456789,123456|123456789,1234567|123456789,123457+")]
    [InlineData("2,5=+", "2|2,|2,5|2,5|2,5+")]
    [InlineData("2,5=9", "2|2,|2,5|2,5|9")]
    [InlineData("1+2C3", "1|1+|1+2|0|3")]
    [InlineData("1/3==", "1|1/|1/3|0,33333...|0,33333...")]
    [InlineData("2-5=*3=", "2|2-|2-5|-3|-3*|-3*3|-9")]
    public void KeysShowTheExpressionAndItsResult(string keys, string expected) =>
        Assert.Equal(expected, Type(NewCalculator(out _), keys));

    [Fact]
    public void ShortenedResultKeepsItsFullValue()
    {
        var calc = NewCalculator(out _);
        Type(calc, "1/3=");
        // Compares the stored number, not the text, to fifteen decimals; the display holds only
        // five of them.
        Assert.Equal(1.0 / 3.0, calc.Result, 15);
    }

    [Fact]
    public void LargeResultsUseTheExponentForm()
    {
        var calc = NewCalculator(out _);
        Type(calc, "1000000*1000000000=+");
        Assert.Equal("1E+15+", calc.text!.Text);
        // Continues from the 1E+15+ on the display. The sum 1000000000000001 has sixteen digits,
        // and rounding to fifteen loses the final 1, so the text stays 1E+15.
        Type(calc, "1=");
        Assert.Equal("1E+15", calc.text!.Text);
        Type(calc, "C99999*99999*99999=");
        Assert.Equal("9999700...", calc.text!.Text); // 999970000299999: fifteen digits, no exponent yet
    }

    [Fact]
    public void DigitBeyondTheDecimalRangeIsIgnored()
    {
        var calc = NewCalculator(out _);
        // The largest decimal value. One more digit would overflow, so the key leaves the display
        // as it was, whereas overflow in a calculation, as in the product with 10 below, gives
        // Error.
        string max = "79228162514264337593543950335";
        Type(calc, max);
        Assert.Equal(max, calc.text!.Text);
        calc.Add('5');
        Assert.Equal(max, calc.text.Text);
        Type(calc, "+0=");
        Assert.Equal("7,92281...", calc.text.Text);
        Type(calc, "C" + max + "*10=");
        Assert.Equal("Error", calc.text.Text);
    }
}
