using System.Numerics;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The house on paper. Ground floor (y 0), basement (y −2.6) under the living room and kitchen, joined by a stair
/// shaft; the street lies apart at y 100. North is +z.
/// <code>
///  z=6   +-----------+--------+---------+--------------+
///        |  Bedroom  |  Bath  |  Study  |     Lab      |
///        |         v2|v2      |         |  (portal)    |
///  z=1.5 +----D1-----+---D2---+---D3----+-----KD-------+
///        |FD  v1                Hall                   |
///  z=-0.5+-v1A-+--------------+--------+------BD------+
///        |Kitch|BD  Living    A landing A    Garage    |
///        |     |              |  down  | (loft, gen.) |
///  z=-6  +-----+--------------+--------+--------------+
///       x=-8  -4             1.5      3.5             8
///  basement: Boiler room (x -8..-4, hatch on its west wall) | Basement (x -4..1.5) | stair foot | Cellar (x 3.5..8,
///  under the garage, an arch from the stair foot)
/// </code>
/// D doors, BD big doors, A an arch, KD the keypad door, v1 and v2 the two vent passages, FD the barred front door.
/// The hall meets the rooms south of it at its two ends only (the kitchen's arch, the garage's big door), and those
/// rooms join each other through the stair's landing: two loops, and the maniac's way between the basement and the
/// rooms he walks need not cross the hall, where the player starts.
/// </summary>
public static class FloorPlan
{
    public const string Bedroom = "Bedroom", Bathroom = "Bathroom", Study = "Study", Lab = "Lab", Hall = "Hall";
    public const string Kitchen = "Kitchen", Living = "LivingRoom", Stairs = "Stairs", Garage = "Garage";
    public const string Basement = "Basement", Boiler = "BoilerRoom", Cellar = "Cellar";

    public const float GroundY = 0f, BasementY = -2.6f, StreetY = 100f;

    public static readonly RoomPlan[] Rooms =
    {
        new(Bedroom, -8f, 1.5f, -3.5f, 6f, GroundY, 2.8f, Surface.WoodFloor, Surface.GreenWallpaper, Surface.Plaster),
        new(Bathroom, -3.5f, 1.5f, -1f, 6f, GroundY, 2.8f, Surface.BathTiles, Surface.BathTiles, Surface.Plaster),
        new(Study, -1f, 1.5f, 2.5f, 6f, GroundY, 2.8f, Surface.WoodFloor, Surface.BlueWallpaper, Surface.Plaster),
        new(Lab, 2.5f, 1.5f, 8f, 6f, GroundY, 2.8f, Surface.Concrete, Surface.LabPanel, Surface.Concrete),
        new(Hall, -8f, -0.5f, 8f, 1.5f, GroundY, 2.8f, Surface.WoodFloor, Surface.BeigeWallpaper, Surface.Plaster),
        new(Kitchen, -8f, -6f, -4f, -0.5f, GroundY, 2.8f, Surface.KitchenTiles, Surface.KitchenWall, Surface.Plaster),
        new(Living, -4f, -6f, 1.5f, -0.5f, GroundY, 2.8f, Surface.WoodFloor, Surface.RedWallpaper, Surface.Plaster),
        new(Stairs, 1.5f, -6f, 3.5f, -0.5f, BasementY, 2.8f, Surface.Concrete, Surface.Brick, Surface.Plaster),
        new(Garage, 3.5f, -6f, 8f, -0.5f, GroundY, 3.4f, Surface.Concrete, Surface.Brick, Surface.Concrete),
        new(Basement, -4f, -6f, 1.5f, -0.5f, BasementY, -0.2f, Surface.Concrete, Surface.Brick, Surface.Concrete),
        new(Boiler, -8f, -6f, -4f, -0.5f, BasementY, -0.2f, Surface.Concrete, Surface.Concrete, Surface.Concrete),
        new(Cellar, 3.5f, -6f, 8f, -0.5f, BasementY, -0.2f, Surface.Concrete, Surface.Brick, Surface.Concrete),
    };

    // Every doorway he walks stands 2.2 high: his hood tops 2.12 in his stride and near 2.18 as he straightens to
    // strike, so a lower head would cut through it.
    public static readonly OpeningPlan[] Openings =
    {
        new("Door_1", Hall, Bedroom, -6.2f, 0.9f, GroundY, 2.2f, OpeningKind.Door),
        new("Door_2", Hall, Bathroom, -2.25f, 0.9f, GroundY, 2.2f, OpeningKind.Door),
        new("Door_3", Hall, Study, 0f, 0.9f, GroundY, 2.2f, OpeningKind.Door),
        new("KeypadDoor", Hall, Lab, 5.25f, 1.6f, GroundY, 2.2f, OpeningKind.KeypadDoor),
        // The kitchen's leaf folds against the kitchen's wall, clear of the living room's bookcase.
        new("BigDoor_Kitchen", Kitchen, Living, -3.25f, 1.2f, GroundY, 2.2f, OpeningKind.BigDoor),
        new("BigDoor_Garage", Hall, Garage, 5.75f, 1.3f, GroundY, 2.2f, OpeningKind.BigDoor),
        // The player's 1.8 capsule lifts by its 0.3 step as it walks, still under the arches' heads.
        new("Arch_StairFoot", Stairs, Basement, -5.4f, 0.9f, BasementY, 2.2f, OpeningKind.Arch),
        new("Arch_Cellar", Stairs, Cellar, -5.4f, 0.9f, BasementY, 2.2f, OpeningKind.Arch),
        new("Arch_Boiler", Basement, Boiler, -3.25f, 1.0f, BasementY, 2.2f, OpeningKind.Arch),
        // The stair's landing opens to the rooms either side; the stair has no door of its own to the hall.
        new("Arch_LandingLiving", Stairs, Living, -1.1f, 1.1f, GroundY, 2.2f, OpeningKind.Arch),
        new("Arch_LandingGarage", Stairs, Garage, -1.1f, 1.1f, GroundY, 2.2f, OpeningKind.Arch),
        // The kitchen's arch closes the loop hall, kitchen, living room, so the hall's west end is no dead end.
        new("Arch_Kitchen", Hall, Kitchen, -4.9f, 1.0f, GroundY, 2.2f, OpeningKind.Arch),
        // The vents: "Passage" crosses a wall running east-west (the climb is chosen by z), "Passage_2" one running
        // north-south (chosen by x). Neither reaches the lab.
        new("Passage", Hall, Kitchen, -6f, 0.7f, 0.12f, 0.75f, OpeningKind.Vent),
        new("Passage_2", Bedroom, Bathroom, 4.3f, 0.7f, 0.12f, 0.75f, OpeningKind.Vent),
    };

    public static readonly WindowPlan[] Windows =
    {
        new(Bedroom, Side.West, 3.0f, 1.0f, 0.9f, 1.2f),
        new(Bedroom, Side.North, 3.7f, 0.9f, 1.0f, 1.2f),
        new(Bathroom, Side.North, 1.17f, 0.6f, 1.6f, 0.6f),
        new(Study, Side.North, 2.6f, 0.9f, 0.9f, 1.2f),
        new(Living, Side.South, 0.9f, 1.0f, 0.9f, 1.3f),
        new(Living, Side.South, 4.5f, 1.0f, 0.9f, 1.3f),
        new(Kitchen, Side.West, 2.1f, 0.9f, 1.15f, 1.0f),
    };

    public static RoomPlan Room(string name) =>
        Array.Find(Rooms, r => r.Name == name) ?? throw new KeyNotFoundException($"No room '{name}' in the floor plan.");

    public static OpeningPlan Opening(string name) =>
        Array.Find(Openings, o => o.Name == name) ?? throw new KeyNotFoundException($"No opening '{name}' in the floor plan.");

    /// <summary>The room a point lies in (walls included), or null.</summary>
    public static RoomPlan? RoomAt(Vector3 p)
    {
        foreach (var r in Rooms)
            if (p.X > r.MinX && p.X < r.MaxX && p.Z > r.MinZ && p.Z < r.MaxZ && p.Y >= r.FloorY - 0.3f && p.Y <= r.CeilingY + 0.3f)
                return r;
        return null;
    }
}
