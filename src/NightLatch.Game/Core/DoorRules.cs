namespace NightLatch.Game.Core;

/// <summary>The doors' clip names.</summary>
public static class DoorRules
{
    /// <summary>The clip that toggles door <paramref name="index"/>: "Door_1_Open" … "Wardrobe_Door_2_Close".</summary>
    public static string ClipName(int index, bool isOpen)
    {
        string prefix = index <= (int)HouseDoor.Door3 ? "Door_" + (index + 1) : "Wardrobe_Door_" + (index - 2);
        return prefix + (isOpen ? "_Close" : "_Open");
    }
}
