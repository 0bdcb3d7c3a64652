using System.Numerics;

namespace NightLatch.Game.Core;

/// <summary>How a dropped item is thrown.</summary>
public static class DropRules
{
    /// <summary>
    /// How hard a drop throws, by the distance to what the view ray hit (0 when it hit nothing): a wall closer than
    /// about 0.86 gives a negative factor, so the item comes back toward the player instead of into the wall.
    /// </summary>
    public static float Factor(float hitDistance) => Math.Clamp(hitDistance * 0.7f, 0f, 1f) - 0.6f;

    /// <summary>Keys and the USB stick are thrown more gently than the heavier items.</summary>
    public static float Strength(Item item) => item is Item.RustKey or Item.Key or Item.USB ? 120f : 200f;

    /// <summary>The canister is thrown along its up axis, the crowbar backwards along its forward axis.</summary>
    public static Vector3 Direction(Item item, Vector3 forward, Vector3 up) =>
        item == Item.Gasoline ? up : item == Item.Crowbar ? -forward : forward;
}
