using System.Globalization;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Laptop;

/// <summary>
/// The laptop's calculator: the display shows the whole expression being typed and "=" evaluates it. Each key
/// (<see cref="CalcBut"/>) hands its character to <see cref="Add"/>.
/// </summary>
public sealed class Calculator : Behaviour
{
    public const string ErrorText = "Error";

    /// <summary>Longer results show their first seven characters and "...".</summary>
    public const int MaxResultLength = 8;

    public TextElement? text;

    private string number_str = "";
    private string text_before = "";
    private decimal number;
    private double result;
    private int count_start;
    private int count_finish;

    private string Display
    {
        get => text?.Text is { Length: > 0 } t ? t : "0";
        set { if (text != null) text.Text = value; }
    }

    internal double Result => result;

    /// <summary>One key press: a digit, ",", an operator, a parenthesis, "C" or "=".</summary>
    public void Add(char character)
    {
        if (Display == ErrorText) Display = "0";
        char last = Display[^1];
        switch (character)
        {
            case '(':
                Display = text_before + "(";
                SetTextBefore();
                count_start++;
                break;
            case ')':
                Rounding();
                if (count_finish < count_start)
                {
                    Display += ")";
                    SetTextBefore();
                    count_finish++;
                }
                break;
            case '+' or '-' or '*' or '/':
                Rounding();
                if (IsOperator(last)) Display = Display[..^1];
                else if (last == '(')
                {
                    number_str += "0";
                    CalcNumberText.TryParseDecimal(number_str, out number);
                    Display = text_before + CalcNumberText.Write(number);
                }
                Display += character;
                SetTextBefore();
                break;
            case ',':
                if (number_str.Contains(',') || last is '(' or ')' or '.' || IsOperator(last)) break;
                Display += ",";
                number_str += ",";
                break;
            case '=':
                Equal();
                Clear();
                break;
            case 'C':
                Display = "0";
                Clear();
                break;
            default:
                if (!char.IsAsciiDigit(character)) break;
                // Beyond the decimal range the digit is ignored and everything stays as it was.
                if (!CalcNumberText.TryParseDecimal(number_str + character, out decimal parsed)) break;
                number_str += character;
                number = parsed;
                Display = text_before + CalcNumberText.Write(number);
                break;
        }
    }

    private void Equal()
    {
        // A shortened result evaluates as the full value it stands for, so "=" again repeats it instead of failing.
        string expression = Display.EndsWith('.') ? CalcNumberText.Write(result) : Display;
        if (!DecimalExpression.TryEvaluate(expression.Replace(',', '.'), out decimal value))
        {
            Display = ErrorText;
            return;
        }
        // Through the text, so the double is the nearest one whatever the decimal's scale.
        double d = double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        if (double.IsInfinity(d) || double.IsNaN(d))
        {
            Display = ErrorText;
            return;
        }
        result = d;
        string written = CalcNumberText.Write(result);
        Display = written.Length > MaxResultLength ? written[..(MaxResultLength - 1)] + "..." : written;
    }

    private void Rounding()
    {
        if (Display.EndsWith('.')) Display = CalcNumberText.Write(result);
        if (!Display.EndsWith(')') && number_str.Length > 0)
            Display = text_before + CalcNumberText.Write(CalcNumberText.ParseDouble(number_str));
    }

    private void SetTextBefore()
    {
        number_str = "";
        text_before = Display;
    }

    private void Clear()
    {
        number_str = "";
        text_before = "";
        count_start = 0;
        count_finish = 0;
    }

    private static bool IsOperator(char c) => c is '+' or '-' or '*' or '/';
}
