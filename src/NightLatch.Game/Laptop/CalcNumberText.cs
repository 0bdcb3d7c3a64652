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

    /// <summary>At most 15 significant digits, no trailing zeros, exponent form from 1E+15 up and below 1E-05.</summary>
    public static string Write(double value) => value.ToString("G15", Format);

    /// <summary>Typed digits with an optional comma; a leading comma reads as 0 and the fraction. False beyond the decimal range.</summary>
    public static bool TryParseDecimal(string typed, out decimal value) =>
        decimal.TryParse(typed, NumberStyles.AllowDecimalPoint, Format, out value);

    public static double ParseDouble(string typed) =>
        double.TryParse(typed, NumberStyles.AllowDecimalPoint, Format, out double v) ? v : 0d;
}
