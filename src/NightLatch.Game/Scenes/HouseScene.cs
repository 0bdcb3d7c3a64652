using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenes.Dev;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Game.Scenes;

/// <summary>
/// Scene 2, the house: builds the floor plan's rooms, doors, furniture and usable pieces, the items, the player's
/// rig, the street, the lamps and the navigation grid, publishes everything through <see cref="House"/> (also a
/// world service for tools and tests) and hands it to <see cref="HouseSetup"/> for the game's behaviours.
/// </summary>
public static class HouseScene
{
    public static IEnumerable<float> Build(World world)
    {
        // A run started straight into the house (the command line, a test) gets the start values the menu writes.
        Menu.PrefKeys.WriteStartValues(world.Prefs);
        Menu.FirstStartLanguage.Apply(world);
        foreach (float step in BuildStructure(world)) yield return step * 0.95f;
        var house = world.GetService<House>()!;
        var gc = HouseSetup.Attach(house, world.GetService<DevSwitches>());
        EscapeSetup.Attach(world, house, gc);
        HouseSetup.AttachLaptop(house, world.GetService<DevSwitches>());
        yield return 1f;
    }

    /// <summary>
    /// The house without the game's behaviours: every object, collider, light and the navigation grid, published
    /// as the world's <see cref="House"/> service. Tools and geometry tests build this alone.
    /// </summary>
    public static IEnumerable<float> BuildStructure(World world)
    {
        var ctx = new HouseContext(world);
        var shell = new RoomShell(ctx.Static, ctx.Materials);
        foreach (var room in FloorPlan.Rooms) shell.Build(room);
        yield return 0.15f;

        new Openings(ctx).Build();
        KeypadDoor.Build(ctx);
        Vents.Build(ctx);
        foreach (var piece in Furnishing.Pieces)
            ctx.StaticIn(piece.At.Room, piece.At.Resolve(FloorPlan.Room(piece.At.Room)), s => piece.Draw(s, ctx.Materials), piece.Wooden ? "Hole_2" : "Untagged");
        yield return 0.35f;

        BedroomPieces.Build(ctx);
        BathroomPieces.Build(ctx);
        StudyPieces.Build(ctx);
        LivingPieces.Build(ctx);
        KitchenPieces.Build(ctx);
        GaragePieces.Build(ctx);
        BasementPieces.Build(ctx);
        LabPieces.Build(ctx);
        Decor.Build(ctx);
        ctx.PublishSpawnPoints();
        yield return 0.6f;

        Items.Build(ctx);
        PlayerRig.Build(ctx, Spots.PlayerStart, 0f);
        PlayerRig.Roots(ctx);
        Street.Build(ctx);
        // Car first, chest second: the maniac's catch rules depend on the order.
        ctx.House.HidingPlaces.Add(ctx.House["CarHide"]);
        ctx.House.HidingPlaces.Add(ctx.House["ChestHide"]);
        HouseLights.Build(ctx);
        ctx.Static.Flush();
        HouseLights.Bake(ctx);
        Environment(ctx);
        yield return 0.85f;

        HouseNavigation.Build(ctx);
        world.SetService(ctx.House);
        yield return 1f;
    }

    /// <summary>
    /// The house's air: a dark ambient for the flashlight to cut through and, when the fog setting turns it on,
    /// a thin warm haze that thickens with distance; the street's sky is the house's to hand out.
    /// </summary>
    private static void Environment(HouseContext ctx)
    {
        var env = ctx.HouseRoot.AddComponent<EnvironmentSettings>();
        env.Fog = false;
        env.FogColor = new Color(1f, 0.9f, 0.6f);
        env.FogDensity = 0.03f;
        env.Ambient = new Color(0.14f, 0.14f, 0.17f);
        ctx.House.Sky = ctx.Materials.Sky;
        foreach (var t in Content.Textures.DecalTextures.BulletHoles) ctx.House.HoleTextures.Add(t);
        foreach (var t in Content.Textures.DecalTextures.SplinterHoles) ctx.House.SplinterHoleTextures.Add(t);
        var hole = ctx.Create("Hole", System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Content.Meshes.LocalModel.Build(hole, s => s.Quad(ctx.Materials.HoleTemplate, System.Numerics.Vector3.Zero,
            new System.Numerics.Vector2(0.09f, 0.09f), System.Numerics.Quaternion.Identity));
        hole.SetActive(false);
    }
}
