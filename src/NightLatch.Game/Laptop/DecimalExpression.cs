/*
 * TryEvaluate runs one Parser over the text in a single pass, computing as it reads, with no tree
 * in between. Sum calls Product, Product calls Factor, and Factor reads a number or goes back to
 * Sum for a parenthesis, so precedence comes from the order of calls. They share one position that
 * only moves forward. Failures inside are thrown and become false in TryEvaluate.
 */
using System.Globalization;

namespace NightLatch.Game.Laptop;

/// <summary>
/// A recursive-descent evaluator of arithmetic on 28-digit decimals: numbers with "." and an optional exponent,
/// "+" "-" "*" "/" ("*" and "/" binding tighter, all left to right), signs and parentheses. Malformed text,
/// division by zero and overflow are failures, never exceptions.
/// </summary>
public static class DecimalExpression
{
    /// <summary>Deeper nesting fails instead of exhausting the stack.</summary>
    public const int MaxDepth = 200;

    public static bool TryEvaluate(string text, out decimal value)
    {
        value = 0m;
        var parser = new Parser(text);
        try
        {
            decimal v = parser.Sum(0);
            parser.SkipSpaces();
            // Text left over means malformed input: "2 3" and "2)" both stop after the 2.
            if (!parser.AtEnd) return false;
            value = v;
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or DivideByZeroException)
        {
            return false;
        }
    }

    private sealed class Parser(string text)
    {
        private int pos;

        public bool AtEnd => pos >= text.Length;

        public decimal Sum(int depth)
        {
            decimal v = Product(depth);
            while (true)
            {
                SkipSpaces();
                if (Accept('+')) v += Product(depth);
                else if (Accept('-')) v -= Product(depth);
                else return v;
            }
        }

        private decimal Product(int depth)
        {
            decimal v = Factor(depth);
            while (true)
            {
                SkipSpaces();
                // Folding into v at once groups to the left: 8/4/2 goes 8, 2, 1.
                if (Accept('*')) v *= Factor(depth);
                else if (Accept('/')) v /= Factor(depth);
                else return v;
            }
        }

        private decimal Factor(int depth)
        {
            // A stack overflow could not be caught, so depth is checked before recursing. Signs
            // count as well as parentheses, since a long run of "-" recurses too.
            if (depth > MaxDepth) throw new FormatException("Nested too deeply.");
            SkipSpaces();
            // The sign takes only the next factor, so 2*-3 is -6 and 2--3 is 5.
            if (Accept('-')) return -Factor(depth + 1);
            if (Accept('+')) return Factor(depth + 1);
            if (Accept('('))
            {
                decimal v = Sum(depth + 1);
                SkipSpaces();
                if (!Accept(')')) throw new FormatException("Missing ')'.");
                return v;
            }
            return Number();
        }

        private decimal Number()
        {
            int start = pos;
            int digits = SkipDigits();
            if (Accept('.')) digits += SkipDigits();
            // Digits on either side of the point are enough: "5." and ".5" pass, "." alone fails.
            if (digits == 0) throw new FormatException("A number was expected.");
            if (pos < text.Length && (text[pos] == 'e' || text[pos] == 'E'))
            {
                pos++;
                if (!Accept('+')) Accept('-');
                if (SkipDigits() == 0) throw new FormatException("An exponent was expected.");
            }
            // A well-formed number can still be out of range: 1E+30 throws OverflowException here.
            return decimal.Parse(text.AsSpan(start, pos - start), NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        private int SkipDigits()
        {
            int start = pos;
            while (pos < text.Length && char.IsAsciiDigit(text[pos])) pos++;
            return pos - start;
        }

        private bool Accept(char c)
        {
            if (pos >= text.Length || text[pos] != c) return false;
            pos++;
            return true;
        }

        public void SkipSpaces()
        {
            while (pos < text.Length && text[pos] == ' ') pos++;
        }
    }
}
