using System.Numerics;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>
    /// How hard a drop throws, by the distance to what the view ray hit (0 when it hit nothing): a wall closer than
    /// about 0.86 gives a negative factor, so the item comes back toward the player instead of into the wall.
    /// </summary>
    internal static float DropFactor(float hitDistance) => Math.Clamp(hitDistance * 0.7f, 0f, 1f) - 0.6f;

    /// <summary>Keys and the USB stick are thrown more gently than the heavier items.</summary>
    internal static float DropStrength(int item) => item < 3 ? 120f : 200f;

    /// <summary>The canister is thrown along its up axis, the crowbar backwards along its forward axis.</summary>
    internal static Vector3 DropDirection(int item, Vector3 forward, Vector3 up) =>
        item == 3 ? up : item == 5 ? -forward : forward;
}
