using System.Globalization;

namespace NightLatch.Game.Laptop;

/// <summary>
/// How the calculator writes and reads numbers: "," as the decimal separator and no group separators, whatever
/// the machine's locale.
/// </summary>
public static class CalcNumberText
{
    private static readonly NumberFormatInfo Format = new()
    {
        NumberDecimalSeparator = ",",
        NumberGroupSeparator = "",
        NegativeSign = "-",
        PositiveSign = "+",
    };

    /// <summary>A decimal with the digits typed after the comma kept (1,50 stays 1,50).</summary>
    public static string Write(decimal value) => value.ToString(Format);

    /// <summary>
    /// At most 15 significant digits, no trailing zeros, exponent form from 1E+15 up and below the fifth decimal
    /// place: 0,00001 is written out, 0,000001 is 1E-06.
    /// </summary>
    public static string Write(double value)
    {
        string g = value.ToString("G15", Format);
        // "G" already takes the exponent form at E-05; that one exponent is written out instead.
        if (!g.EndsWith("E-05", StringComparison.Ordinal)) return g;
        string mantissa = g[..^4];
        bool negative = mantissa.StartsWith('-');
        string digits = mantissa.TrimStart('-').Replace(",", "");
        return (negative ? "-" : "") + "0,0000" + digits;
    }

    /// <summary>Typed digits with an optional comma; a leading comma reads as 0 and the fraction. False beyond the decimal range.</summary>
    public static bool TryParseDecimal(string typed, out decimal value) =>
        decimal.TryParse(typed, NumberStyles.AllowDecimalPoint, Format, out value);

    public static double ParseDouble(string typed) =>
        double.TryParse(typed, NumberStyles.AllowDecimalPoint, Format, out double v) ? v : 0d;
}
