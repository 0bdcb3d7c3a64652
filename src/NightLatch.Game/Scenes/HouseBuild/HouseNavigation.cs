using System.Numerics;
using NightLatch.Engine.Navigation;
using static NightLatch.Game.Scenes.HouseBuild.FloorPlan;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The maniac's ground: the walkable floors of the ground floor, the basement (with the cellar) and the street, the stair that links
/// the first two, the doorways kept open in the grid while their doors are shut, and his patrol points (in the rooms
/// he can walk into through big doors and arches).
/// </summary>
public static class HouseNavigation
{
    // Most below, in the basement, the boiler room and the cellar, his lair, so he spends much of his time there; on the
    // ground floor the far corners of the living room, the garage and the kitchen, which he reaches from the stair's
    // landing without crossing the hall, where the player starts and most ways run.
    private static readonly Vector3[] patrol =
    {
        new(0.6f, GroundY, -4.5f), new(6.6f, GroundY, -4.0f), new(-4.8f, GroundY, -4.6f),
        new(-2.0f, BasementY, -3.6f), new(0.8f, BasementY, -4.9f), new(-6.2f, BasementY, -3.6f),
        new(-1.0f, BasementY, -1.4f), new(0.9f, BasementY, -2.4f), new(-5.5f, BasementY, -1.6f),
        new(-2.5f, BasementY, -2.5f), new(-5.0f, BasementY, -2.4f),
        new(4.6f, BasementY, -2.8f), new(6.6f, BasementY, -2.6f), new(6.0f, BasementY, -4.6f), new(7.0f, BasementY, -1.2f),
    };

    public static NavBuildSettings Settings => new()
    {
        BoundsMin = new Vector2(-19f, -7f),
        BoundsMax = new Vector2(19f, 19f),
        CellSize = 0.25f,
        AgentRadius = 0.3f,
        AgentHeight = 1.9f,
        StepHeight = 0.3f,
        Floors =
        {
            new NavFloor(GroundY, new Vector2(-8f, -6f), new Vector2(1.5f, 6f)),
            new NavFloor(GroundY, new Vector2(1.5f, BasementPieces.FlightTopZ), new Vector2(3.5f, 6f)),
            new NavFloor(GroundY, new Vector2(3.5f, -6f), new Vector2(8f, 6f)),
            new NavFloor(BasementY, new Vector2(-8f, -6f), new Vector2(1.5f, -0.5f)),
            new NavFloor(BasementY, new Vector2(1.5f, -6f), new Vector2(3.5f, BasementPieces.FlightFootZ - 0.3f)),
            new NavFloor(BasementY, new Vector2(3.5f, -6f), new Vector2(8f, -0.5f)),
            new NavFloor(StreetY, new Vector2(-Street.HalfSize, -2f), new Vector2(Street.HalfSize, Street.HalfSize)),
        },
        Links = { new NavLink(new Vector3(2.5f, GroundY, -1.15f), new Vector3(2.5f, BasementY, -5.4f)) },
    };

    public static void Build(HouseContext ctx)
    {
        foreach (var d in ctx.Doorways)
        {
            var mark = d.Holder.AddComponent<NavDoorway>();
            mark.Center = d.Center - d.Holder.Position;
            mark.Size = d.Size;
            mark.Locked = d.Locked;
        }
        var parent = ctx.Create("PatrolPoints", Vector3.Zero, System.Numerics.Quaternion.Identity);
        for (int i = 0; i < patrol.Length; i++)
            ctx.House.PatrolPoints.Add(ctx.Create($"PatrolPoint_{i}", patrol[i], System.Numerics.Quaternion.Identity, parent));
        ctx.World.Navigation.BuildWhenActivated(Settings);
    }
}
