using System.Numerics;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// Where a piece stands: either against a wall (its back on the wall's face, centred <see cref="Along"/> metres
/// from the wall's west or south end, facing into the room) or free in the room (at room-local metres from the
/// room's south-west inner corner, turned by a yaw). A piece's own frame has its front toward +z and its origin on
/// the floor under its centre.
/// </summary>
public sealed record Placement(string Room, Side? Wall, float Along, float Depth, float X, float Z, float Yaw, float Elevation)
{
    public static Placement AgainstWall(string room, Side wall, float along, float depth, float elevation = 0f) =>
        new(room, wall, along, depth, 0, 0, 0, elevation);

    public static Placement Free(string room, float x, float z, float yaw = 0f, float elevation = 0f) =>
        new(room, null, 0, 0, x, z, yaw, elevation);

    public Pose Resolve(RoomPlan room)
    {
        if (Wall is Side side)
        {
            Vector3 p = room.OnWall(side, Along, Elevation) + RoomPlan.Inward(side) * (Depth / 2 + 0.005f);
            return new Pose(p, RoomPlan.FacingFrom(side));
        }
        return new Pose(new Vector3(room.InMinX + X, room.FloorY + Elevation, room.InMinZ + Z), Yaw);
    }
}
