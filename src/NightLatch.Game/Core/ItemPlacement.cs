using NightLatch.Engine.Platform;

namespace NightLatch.Game.Core;

/// <summary>
/// The run's item layout: which spawn point each of the six placeable items goes to, drawn by a fixed decision
/// tree. Point −1 means the item is removed from the run (the crowbar in one layout).
/// </summary>
public static class ItemPlacement
{
    public const int RustKey = (int)Item.RustKey, Key = (int)Item.Key, Usb = (int)Item.USB, Gasoline = (int)Item.Gasoline,
        Wrench = (int)Item.Wrench, Crowbar = (int)Item.Crowbar;
    public const int Removed = -1;

    /// <summary>Draws a layout; the draws happen in the written order, each a uniform pick among the values.</summary>
    public static int[] Draw(RandomSource random)
    {
        var at = new int[6];
        int Pick(params int[] values) => values[random.Range(0, values.Length)];

        int k = Pick(5, 7);
        at[Gasoline] = k;
        if (k == 7)
        {
            int c = Pick(3, 5);
            at[Key] = c;
            if (c == 5)
            {
                at[RustKey] = 3;
                int h = Pick(0, 1, 2, 6);
                at[Wrench] = h;
                if (h != 6)
                {
                    at[Usb] = 4;
                    at[Crowbar] = 6;
                }
                else
                {
                    at[Usb] = Pick(0, 1, 2, 4);
                    at[Crowbar] = 9;
                }
            }
            else
            {
                int f = Pick(5, 6);
                at[Wrench] = f;
                if (f == 6)
                {
                    at[Usb] = 4;
                    at[Crowbar] = 5;
                    at[RustKey] = Pick(0, 1, 2);
                }
                else
                {
                    int l = Pick(0, 1, 2, 4, 6);
                    at[RustKey] = l;
                    if (l <= 2)
                    {
                        at[Usb] = 4;
                        at[Crowbar] = Removed; // placed at 6, then destroyed: this run has no crowbar
                    }
                    else
                    {
                        at[Usb] = Pick(0, 1, 2);
                        at[Crowbar] = 9;
                    }
                }
            }
        }
        else
        {
            int c = Pick(3, 7, 8);
            at[RustKey] = c;
            if (c != 3)
            {
                int f = Pick(0, 1, 2, 3);
                at[Key] = f;
                at[Wrench] = 6;
                if (f <= 2)
                {
                    at[Usb] = 3;
                    at[Crowbar] = 9;
                }
                else
                {
                    at[Usb] = Pick(0, 1, 2);
                    at[Crowbar] = 9;
                }
            }
            else
            {
                at[Wrench] = Pick(7, 8);
                int m = Pick(0, 1, 2, 4);
                at[Key] = m;
                if (m <= 2)
                {
                    at[Usb] = 4;
                    at[Crowbar] = 6;
                }
                else
                {
                    at[Usb] = Pick(0, 1, 2);
                    at[Crowbar] = 6;
                }
            }
        }
        return at;
    }

    /// <summary>The layout letter (A to I) of a drawn placement.</summary>
    public static char Classify(int[] at)
    {
        bool Drawer(int p) => p is >= 0 and <= 2;
        if (at[Gasoline] == 7)
        {
            if (at[Key] == 5) return at[Wrench] == 6 ? 'B' : 'A';
            if (at[Crowbar] == Removed) return 'D';
            return at[Wrench] == 6 ? 'C' : 'E';
        }
        if (at[RustKey] is 7 or 8) return Drawer(at[Key]) ? 'F' : 'G';
        return Drawer(at[Key]) ? 'H' : 'I';
    }
}
