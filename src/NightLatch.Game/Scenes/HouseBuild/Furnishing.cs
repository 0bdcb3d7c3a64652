using NightLatch.Game.Content.Meshes;
using static NightLatch.Game.Scenes.HouseBuild.FloorPlan;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The unmoving furniture of every room, as data: what stands where. It is merged into the rooms' static geometry;
/// the pieces the game uses (wardrobe doors, chest, safe, generator …) are built by <see cref="SetPieces"/> at the
/// places of <see cref="Spots"/>.
/// </summary>
public static class Furnishing
{
    public sealed record Piece(string Name, Placement At, Action<ShapeSink, HouseMaterials> Draw, bool Wooden = true);

    private static Piece Wall(string name, string room, Side side, float along, float depth, Action<ShapeSink, HouseMaterials> draw, bool wooden = true, float elevation = 0f) =>
        new(name, Placement.AgainstWall(room, side, along, depth, elevation), draw, wooden);

    private static Piece Free(string name, string room, float x, float z, float yaw, Action<ShapeSink, HouseMaterials> draw, bool wooden = true, float elevation = 0f) =>
        new(name, Placement.Free(room, x, z, yaw, elevation), draw, wooden);

    public static readonly Piece[] Pieces =
    {
        // Bedroom: the bed against the north wall, a nightstand each side, a rug; the dresser (west) and the
        // wardrobe (east) are set pieces.
        Wall("Bed", Bedroom, Side.North, 2.6f, 2.1f, BedroomModels.DoubleBed),
        Wall("NightstandEast", Bedroom, Side.North, 4.0f, 0.45f, BedroomModels.Nightstand),
        Free("BedroomRug", Bedroom, 2.6f, 2.0f, 0, (s, m) => BedroomModels.Rug(s, m, 2.2f, 1.4f)),
        Wall("BedroomChair", Bedroom, Side.South, 3.6f, 0.44f, KitchenModels.Chair),

        // Bathroom: the tub along the north wall, toilet and basin cabinet on the east wall.
        Wall("Bathtub", Bathroom, Side.North, 0.87f, 0.75f, BathModels.Bathtub, wooden: false),
        Wall("Toilet", Bathroom, Side.East, 3.0f, 0.6f, BathModels.Toilet, wooden: false),
        Wall("Vanity", Bathroom, Side.East, 1.7f, 0.46f, BathModels.Vanity),
        Wall("BathMirror", Bathroom, Side.East, 1.7f, 0.02f, (s, m) => BathModels.Mirror(s, m, 0.5f, 0.7f), wooden: false, elevation: 1.45f),
        Wall("TowelRail", Bathroom, Side.West, 1.2f, 0.02f, BathModels.TowelRail, elevation: 1.3f),

        // Study: desk under the window wall, bookcases on the west wall.
        Wall("Desk", Study, Side.North, 1.3f, StudyModels.DeskDepth, StudyModels.Desk),
        Free("DeskChair", Study, 1.3f, 3.55f, 200, StudyModels.DeskChair, wooden: false),
        Wall("StudyBooks", Study, Side.West, 2.6f, 0.34f, (s, m) => LivingModels.Bookcase(s, m, 1.6f)),
        Free("StudyRug", Study, 1.7f, 2.3f, 0, (s, m) => BedroomModels.Rug(s, m, 1.6f, 1.2f)),

        // Hall: the barred front door at the west end, a console table, a coat rack.
        Wall("FrontDoor", Hall, Side.West, 1.0f, 0.14f, LivingModels.BarredDoor),
        Wall("ConsoleTable", Hall, Side.North, 3.9f, 0.35f, LivingModels.ConsoleTable),
        Wall("CoatRack", Hall, Side.South, 0.3f, 0.35f, LivingModels.CoatRack),
        Free("HallRunner", Hall, 6.0f, 0.92f, 0, (s, m) => BedroomModels.Rug(s, m, 5f, 0.8f)),

        // Living room: sofa facing the coffee table, an armchair, bookcase, sideboard for the radio.
        Wall("Sofa", Living, Side.South, 2.7f, 0.9f, LivingModels.Sofa),
        Free("Armchair", Living, 0.75f, 1.5f, 60, LivingModels.Armchair),
        Wall("LivingBooks", Living, Side.West, 0.9f, 0.34f, (s, m) => LivingModels.Bookcase(s, m, 1.4f)),
        Wall("Sideboard", Living, Side.East, 3.6f, 0.45f, (s, m) => LivingModels.Sideboard(s, m, 1.3f)),
        Free("FloorLamp", Living, 4.95f, 0.35f, 0, LivingModels.FloorLamp, wooden: false),
        Free("LivingRug", Living, 2.7f, 1.65f, 0, (s, m) => BedroomModels.Rug(s, m, 2.4f, 1.6f)),

        // Kitchen: an L of counters on the west and south walls, cupboards above, fridge, table with chairs.
        Wall("CounterWest", Kitchen, Side.West, 1.75f, KitchenModels.CounterDepth, (s, m) => KitchenModels.CounterRun(s, m, 3.5f, stoveAt: -0.9f, sinkAt: 0.6f)),
        Wall("CounterSouth", Kitchen, Side.South, 1.63f, KitchenModels.CounterDepth, (s, m) => KitchenModels.CounterRun(s, m, 2.0f)),
        Wall("CupboardsWest", Kitchen, Side.West, 2.3f, 0.34f, (s, m) => KitchenModels.UpperCabinets(s, m, 2.4f)),
        Wall("Fridge", Kitchen, Side.West, 4.45f, 0.7f, KitchenModels.Fridge, wooden: false),
        // The table stands clear of the big door's swing and the maniac's way in; a chair at each end.
        Free("KitchenTable", Kitchen, 2.2f, 2.8f, 90, (s, m) => KitchenModels.Table(s, m, 1.1f, 0.8f)),
        Free("KitchenChairN", Kitchen, 2.2f, 3.6f, 180, KitchenModels.Chair),
        Free("KitchenChairS", Kitchen, 2.25f, 2.0f, 10, KitchenModels.Chair),

        // Garage: workbench on the west wall, shelving and tyres under the loft.
        Wall("Workbench", Garage, Side.West, 3.2f, GarageModels.WorkbenchDepth, (s, m) => GarageModels.Workbench(s, m, 1.8f)),
        Wall("GarageShelf", Garage, Side.South, 0.55f, 0.45f, (s, m) => GarageModels.MetalShelf(s, m, 1.0f, 1.8f, 5), wooden: false),
        Free("Tyres", Garage, 3.7f, 0.6f, 0, (s, m) => GarageModels.TireStack(s, m, 4), wooden: false),
        Free("GarageBoxes", Garage, 2.0f, 0.45f, 15, (s, m) => GarageModels.Boxes(s, m, 3)),

        // Basement: shelves, boxes and old furniture under sheets; the boiler room's boiler and pipes.
        Wall("BasementShelfN", Basement, Side.North, 1.6f, 0.45f, (s, m) => GarageModels.MetalShelf(s, m, 2.0f, 1.9f, 11), wooden: false),
        Wall("BasementShelfS", Basement, Side.South, 2.2f, 0.45f, (s, m) => GarageModels.MetalShelf(s, m, 1.6f, 1.9f, 13), wooden: false),
        Free("SheetedA", Basement, 3.6f, 3.1f, 20, (s, m) => GarageModels.CoveredFurniture(s, m, 1)),
        Free("SheetedB", Basement, 1.4f, 1.1f, -10, (s, m) => GarageModels.CoveredFurniture(s, m, 2)),
        Free("BasementBoxes", Basement, 4.7f, 4.6f, 30, (s, m) => GarageModels.Boxes(s, m, 9)),
        Wall("Boiler", Boiler, Side.South, 2.0f, 0.85f, GarageModels.Boiler, wooden: false),
        // Cellar: racks along the east wall, junk under sheets, crates in a corner; the middle stays clear.
        Wall("CellarShelf", Cellar, Side.East, 2.6f, 0.45f, (s, m) => GarageModels.MetalShelf(s, m, 1.8f, 1.9f, 17), wooden: false),
        Free("CellarSheeted", Cellar, 2.3f, 4.6f, 15, (s, m) => GarageModels.CoveredFurniture(s, m, 3)),
        Free("CellarBoxes", Cellar, 3.7f, 0.5f, -20, (s, m) => GarageModels.Boxes(s, m, 27)),
        Free("BoilerPipes", Boiler, 1.9f, 5.2f, 0, (s, m) => GarageModels.Pipes(s, m, 3.6f), wooden: false, elevation: 2.4f),
        Free("BoilerBoxes", Boiler, 3.3f, 4.6f, 0, (s, m) => GarageModels.Boxes(s, m, 21)),

        // Lab: server racks in the corners, a tank by the east wall, the control desk beside the door; the round table
        // and the portal box's bench are set pieces. The walls between them are left bare for the portal's anchors.
        Free("RackNW", Lab, 0.35f, 3.9f, 90, (s, m) => LabModels.ServerRack(s, m, 1), wooden: false),
        Free("RackNE", Lab, 4.95f, 4.0f, 270, (s, m) => LabModels.ServerRack(s, m, 2), wooden: false),
        Free("Tank", Lab, 4.8f, 2.6f, 0, LabModels.Tank, wooden: false),
        Wall("ControlDesk", Lab, Side.South, 4.3f, 0.6f, LabModels.ControlDesk, wooden: false),
    };
}
