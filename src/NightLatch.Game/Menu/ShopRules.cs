using System.Globalization;

namespace NightLatch.Game.Menu;

/// <summary>The shop's prices, limits and the upgrade buttons' labels.</summary>
public static class ShopRules
{
    public const int GhostPrice = 2, StepPrice = 1;
    public const int MaxGhost = 99, MaxGhostTime = 200, MaxSpeed = 20;

    /// <summary>The shortest decimal form of tenths / 10 (at most one decimal), "." in English.</summary>
    public static string Tenths(int tenths, bool russian, CultureInfo device)
    {
        string number = (tenths / 10.0).ToString("0.#", device);
        return russian ? number : number.Replace(',', '.');
    }

    /// <summary>"Valid for 3.1 seconds" for a ghost time of 31 tenths.</summary>
    public static string GhostTimeText(int ghostTime, bool russian, CultureInfo device)
    {
        string number = Tenths(ghostTime, russian, device);
        return russian ? "Действует в течение " + number + " секунд" : "Valid for " + number + " seconds";
    }

    /// <summary>The sprint factor, "1.0X" to "2.0X" ("1,0X" in Russian).</summary>
    public static string SpeedText(int speed, bool russian, CultureInfo device)
    {
        string number = Tenths(speed, russian, device);
        if (speed is 10 or 20) number += (russian ? "," : ".") + "0";
        return number + "X";
    }
}
