namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The clip that toggles door <paramref name="index"/>: "Door_1_Open" … "Wardrobe_Door_2_Close".</summary>
    internal static string DoorClipName(int index, bool isOpen)
    {
        string prefix = index <= 2 ? "Door_" + (index + 1) : "Wardrobe_Door_" + (index - 2);
        return prefix + (isOpen ? "_Close" : "_Open");
    }

    /// <summary>The display after a digit key: the digit appended while fewer than four are shown.</summary>
    internal static string KeypadType(string display, string keyName)
    {
        for (int d = 0; d <= 9; d++)
            if (keyName == d.ToString() && display.Length <= 3) display += d.ToString();
        return display;
    }

    /// <summary>The display after Delete: its last character removed, an empty display stays empty.</summary>
    internal static string KeypadDelete(string display) => display.Length == 0 ? display : display[..^1];

    /// <summary>Whether the four shown characters are the code's digits in order.</summary>
    internal static bool KeypadMatches(string display, int[] code)
    {
        if (display.Length != 4) return false;
        for (int i = 0; i < 4; i++)
            if (display[i].ToString() != code[i].ToString()) return false;
        return true;
    }

    /// <summary>The keypad's result word for a right or wrong code.</summary>
    internal static string KeypadResult(bool right, bool russian) =>
        right ? (russian ? "ОТКРЫТО" : "OPEN") : (russian ? "ОШИБКА" : "ERROR");
}
