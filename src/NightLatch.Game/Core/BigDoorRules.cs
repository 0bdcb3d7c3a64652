using System.Numerics;

namespace NightLatch.Game.Core;

/// <summary>Which side of a big door the player stands on.</summary>
public static class BigDoorRules
{
    /// <summary>
    /// Whether a player at <paramref name="player"/> stands behind a door at <paramref name="door"/> whose frame faces
    /// <paramref name="forward"/> (a world axis): behind means on the side the frame's front points away from.
    /// </summary>
    public static bool Behind(Vector3 forward, Vector3 player, Vector3 door) =>
        (forward.X < -0.99f && player.X - door.X > 0f) ||
        (forward.X > 0.99f && player.X - door.X < 0f) ||
        (forward.Z < -0.99f && player.Z - door.Z > 0f) ||
        (forward.Z > 0.99f && player.Z - door.Z < 0f);
}
