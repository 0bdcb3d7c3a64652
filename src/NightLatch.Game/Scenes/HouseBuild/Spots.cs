using System.Numerics;
using NightLatch.Game.Content.Meshes;
using static NightLatch.Game.Scenes.HouseBuild.FloorPlan;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>Where the pieces the game uses stand, by the same placement rules as the furniture.</summary>
public static class Spots
{
    public static readonly Placement Dresser = Placement.AgainstWall(Bedroom, Side.West, 1.2f, BedroomModels.DresserDepth);
    public static readonly Placement NightstandWest = Placement.AgainstWall(Bedroom, Side.North, 1.15f, 0.45f);
    // The wardrobe and the chest leave a way between them and past the bed's foot into the corner by the bathroom's
    // vent (with the wardrobe shut), so a player who climbs through that vent is not boxed in.
    public static readonly Placement Wardrobe = Placement.AgainstWall(Bedroom, Side.East, 0.75f, BedroomModels.WardrobeDepth);
    public static readonly Placement Chest = Placement.Free(Bedroom, 2.3f, 1.89f, 180f);

    public static readonly Placement Sink = Placement.AgainstWall(Bathroom, Side.East, 1.7f, 0.46f);
    public static readonly Placement BathShelf = Placement.AgainstWall(Bathroom, Side.East, 0.75f, BathModels.ShelfDepth, 1.15f);

    public static readonly Placement Desk = Placement.AgainstWall(Study, Side.North, 1.3f, StudyModels.DeskDepth);
    public static readonly Placement Safe = Placement.AgainstWall(Study, Side.East, 1.9f, StudyModels.SafeDepth);

    public static readonly Placement Sideboard = Placement.AgainstWall(Living, Side.East, 3.6f, 0.45f);
    public static readonly Placement LampWall = Placement.AgainstWall(Living, Side.East, 1.3f, 0f, 1.75f);
    public static readonly Placement Rahmen = Placement.AgainstWall(Living, Side.East, 2.25f, 0f, 1.45f);
    public static readonly Placement Clock = Placement.AgainstWall(Living, Side.North, 4.4f, 0f, 2.0f);
    public static readonly Placement CeilingFan = Placement.Free(Living, 2.7f, 2.67f, 0f, 2.8f);
    public static readonly Placement CoffeeTable = Placement.Free(Living, 2.7f, 1.65f, 0f);

    public static readonly Placement Counter = Placement.AgainstWall(Kitchen, Side.West, 1.75f, KitchenModels.CounterDepth);

    public static readonly Placement Generator = Placement.AgainstWall(Garage, Side.East, 3.6f, 0.8f);
    public static readonly Placement Barrel = Placement.AgainstWall(Garage, Side.East, 2.2f, 0.62f);
    public static readonly Placement Workbench = Placement.AgainstWall(Garage, Side.West, 3.2f, GarageModels.WorkbenchDepth);

    /// <summary>The loft's front edge (its deck runs back to the south wall), and its deck height.</summary>
    public static readonly Placement Loft = Placement.Free(Garage, 2.17f, 1.12f, 0f);
    public const float LoftHeight = 2.0f, LoftDepth = 1.12f;

    /// <summary>
    /// The crossbars lean from the floor to the loft's edge at the slope of one climb step (0.285 up for 0.12 toward
    /// −z), so a climbing player keeps the same distance from them all the way up.
    /// </summary>
    public const float CrossbarRise = 0.285f, CrossbarRun = 0.12f;
    public const float CrossbarsX = 5.0f;

    public static readonly Placement CircleTable = Placement.Free(Lab, 2.67f, 2.4f, 0f);
    public static readonly Placement PortalBench = Placement.AgainstWall(Lab, Side.West, 1.0f, 0.7f);

    public static readonly Placement Keypad = Placement.AgainstWall(Hall, Side.North, 14.37f, 0.03f, 1.3f);
    public static readonly Placement Hatch = Placement.AgainstWall(Boiler, Side.West, 2.67f, 0.06f, 1.3f);

    /// <summary>
    /// Where the player starts: in the bedroom by its door, facing north (+z, where the first look drag turns him
    /// anyway), the bed and the chest ahead.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(-4.7f, 0f, 2.1f);

    /// <summary>
    /// Where the maniac starts: in the boiler room, the far end of the basement from its stair, so his first round
    /// takes him half a minute or more to reach the ground floor.
    /// </summary>
    public static readonly Vector3 EnemyStart = new(-6.2f, BasementY, -3.6f);

    public static Pose Of(Placement p) => p.Resolve(Room(p.Room));
}
