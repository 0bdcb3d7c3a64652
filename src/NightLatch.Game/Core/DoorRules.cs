using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The doors' clip names, and which way a hinged door swings past someone standing by it.</summary>
public static class DoorRules
{
    /// <summary>
    /// The clip that toggles door <paramref name="index"/>: "Door_1_Open" … "Wardrobe_Door_2_Close"; the inverted
    /// swing (the leaf turning the other way) ends in "_invert".
    /// </summary>
    public static string ClipName(int index, bool isOpen, bool invert = false)
    {
        string prefix = index <= (int)HouseDoor.Door3 ? "Door_" + (index + 1) : "Wardrobe_Door_" + (index - 2);
        return prefix + (isOpen ? "_Close" : "_Open") + (invert ? "_invert" : "");
    }

    /// <summary>Where a leaf along its hinge's +x points once the hinge has turned by <paramref name="yaw"/> degrees.</summary>
    public static Vector3 LeafDirection(float yaw) => Vector3.Transform(Vector3.UnitX, Euler.FromEuler(0f, yaw, 0f));

    /// <summary>
    /// Whether a leaf hinged at <paramref name="hinge"/> that opens to point along <paramref name="openLeaf"/> would
    /// swing toward a body at <paramref name="at"/>: he stands on the side it opens into.
    /// </summary>
    public static bool SwingsToward(Vector3 hinge, Vector3 openLeaf, Vector3 at) =>
        (at.X - hinge.X) * openLeaf.X + (at.Z - hinge.Z) * openLeaf.Z > 0f;
}
