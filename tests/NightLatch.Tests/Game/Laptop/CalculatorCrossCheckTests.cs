using System.Globalization;
using System.Text;
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Laptop;

/// <summary>Random expressions typed on the calculator's keys against a tree evaluated directly in decimal.</summary>
public class CalculatorCrossCheckTests
{
    private abstract record Node
    {
        /// <summary>The value in 28-digit decimal arithmetic, or null where it divides by zero or overflows.</summary>
        public abstract decimal? Value();
    }

    private sealed record Num(string Keys, decimal V) : Node
    {
        public override decimal? Value() => V;
    }

    private sealed record Op(Node L, char O, Node R) : Node
    {
        public override decimal? Value()
        {
            if (L.Value() is not decimal a || R.Value() is not decimal b) return null;
            try
            {
                return O switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b };
            }
            catch (Exception e) when (e is OverflowException or DivideByZeroException)
            {
                return null;
            }
        }
    }

    private sealed record Paren(Node Inner) : Node
    {
        public override decimal? Value() => Inner.Value();
    }

    private static Node Random(System.Random r, int depth)
    {
        if (depth == 0 || r.Next(3) == 0)
        {
            // Up to fifteen significant digits, some after the comma, some zero: an operator rounds a typed number
            // to fifteen digits on the display, which these survive unchanged.
            if (r.Next(12) == 0) return new Num("0", 0m);
            var digits = new StringBuilder();
            digits.Append((char)('1' + r.Next(9)));
            int more = r.Next(4) == 0 ? r.Next(14) : r.Next(3);
            for (int i = 0; i < more; i++) digits.Append((char)('0' + r.Next(10)));
            string whole = digits.ToString();
            string keys = whole;
            if (r.Next(3) == 0 && whole.Length < 15)
            {
                keys += ",";
                int frac = Math.Min(1 + r.Next(4), 15 - whole.Length);
                for (int i = 0; i < frac; i++) keys += (char)('0' + r.Next(10));
            }
            return new Num(keys, decimal.Parse(keys.Replace(',', '.'), CultureInfo.InvariantCulture));
        }
        var node = new Op(Random(r, depth - 1), "+-*/"[r.Next(4)], Random(r, depth - 1));
        return r.Next(3) == 0 ? new Paren(node) : node;
    }

    // The text means what the tree does: a left operand binding looser than its operator, and a right operand not
    // binding tighter (the keys read left to right), are typed in parentheses.
    private static string Keys(Node n) => n switch
    {
        Num x => x.Keys,
        Op x => Wrap(x.L, Binding(x.L) < Binding(x)) + x.O + Wrap(x.R, Binding(x.R) <= Binding(x)),
        Paren x => "(" + Keys(x.Inner) + ")",
        _ => throw new ArgumentException(),
    };

    private static int Binding(Node n) => n is Op { O: '+' or '-' } ? 1 : n is Op ? 2 : 3;

    private static string Wrap(Node n, bool parens) => parens ? "(" + Keys(n) + ")" : Keys(n);

    [Fact]
    public void RandomExpressionsAgreeWithDecimalEvaluationOrBothFail()
    {
        var calc = CalculatorTests.NewCalculator(out var host);
        var rng = new System.Random(2024);
        int failures = 0;
        for (int i = 0; i < 600; i++)
        {
            var tree = Random(rng, 1 + rng.Next(5));
            string keys = "C" + Keys(tree) + "=";
            foreach (char k in keys) calc.Add(k);
            decimal? expected = tree.Value();
            string shown = calc.text!.Text;
            if (expected is not decimal v)
            {
                Assert.True(shown == Calculator.ErrorText, $"{keys} should fail, shows {shown}");
                failures++;
                continue;
            }
            Assert.True(shown != Calculator.ErrorText, $"{keys} should give {v}");
            double nearest = double.Parse(v.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            Assert.True(nearest == calc.Result, $"{keys}: expected {v}, got {calc.Result}, shows {shown}");
        }
        // The draw reaches both outcomes.
        Assert.InRange(failures, 5, 300);
        GC.KeepAlive(host);
    }
}
