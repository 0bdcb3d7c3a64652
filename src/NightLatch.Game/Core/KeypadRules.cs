namespace NightLatch.Game.Core;

/// <summary>What the keypad's display shows as keys are pressed, and whether it holds the code.</summary>
public static class KeypadRules
{
    /// <summary>The display after a digit key: the digit appended while fewer than four are shown.</summary>
    public static string Type(string display, string keyName)
    {
        for (int d = 0; d <= 9; d++)
            if (keyName == d.ToString() && display.Length <= 3) display += d.ToString();
        return display;
    }

    /// <summary>The display after Delete: its last character removed, an empty display stays empty.</summary>
    public static string Delete(string display) => display.Length == 0 ? display : display[..^1];

    /// <summary>Whether the four shown characters are the code's digits in order.</summary>
    public static bool Matches(string display, IReadOnlyList<int> code)
    {
        if (display.Length != 4) return false;
        for (int i = 0; i < 4; i++)
            if (display[i].ToString() != code[i].ToString()) return false;
        return true;
    }

    /// <summary>The keypad's result word for a right or wrong code.</summary>
    public static string Result(bool right, bool russian) =>
        right ? (russian ? "ОТКРЫТО" : "OPEN") : (russian ? "ОШИБКА" : "ERROR");
}
