using System.Numerics;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// A room of the floor plan: a rectangle between wall centre lines, its floor and ceiling heights, and its surfaces.
/// Rooms that touch share a wall; each draws its own face of it.
/// </summary>
public sealed record RoomPlan(
    string Name, float MinX, float MinZ, float MaxX, float MaxZ, float FloorY, float CeilingY,
    Surface Floor, Surface Walls, Surface Ceiling)
{
    /// <summary>Half the wall thickness: a room's faces stand this far inside its centre lines.</summary>
    public const float HalfWall = 0.08f;

    public float InMinX => MinX + HalfWall;
    public float InMaxX => MaxX - HalfWall;
    public float InMinZ => MinZ + HalfWall;
    public float InMaxZ => MaxZ - HalfWall;
    public float Height => CeilingY - FloorY;
    public Vector3 Center => new((MinX + MaxX) / 2, FloorY, (MinZ + MaxZ) / 2);

    public bool Contains(Vector3 p, float margin = 0f) =>
        p.X >= MinX - margin && p.X <= MaxX + margin && p.Z >= MinZ - margin && p.Z <= MaxZ + margin &&
        p.Y >= FloorY - margin && p.Y <= CeilingY + margin;

    /// <summary>The point on a wall's inner face at <paramref name="along"/> metres from the wall's west or south end.</summary>
    public Vector3 OnWall(Side side, float along, float y = 0f) => side switch
    {
        Side.North => new Vector3(InMinX + along, FloorY + y, InMaxZ),
        Side.South => new Vector3(InMinX + along, FloorY + y, InMinZ),
        Side.East => new Vector3(InMaxX, FloorY + y, InMinZ + along),
        _ => new Vector3(InMinX, FloorY + y, InMinZ + along),
    };

    /// <summary>The direction from a wall into the room.</summary>
    public static Vector3 Inward(Side side) => side switch
    {
        Side.North => -Vector3.UnitZ,
        Side.South => Vector3.UnitZ,
        Side.East => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };

    /// <summary>The yaw (degrees) that turns a piece's front (+z) to face into the room from a wall.</summary>
    public static float FacingFrom(Side side) => side switch
    {
        Side.North => 180f,
        Side.South => 0f,
        Side.East => 270f,
        _ => 90f,
    };
}
