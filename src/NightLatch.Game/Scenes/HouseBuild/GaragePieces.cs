/*
 * Builds the garage objects that the game addresses by name, at poses taken from Spots. Build
 * makes four independent groups, and each passes through HouseContext, which creates the objects,
 * registers them and collects spawn points. Shapes fixed to one object go into a LocalModel, while
 * whatever must move, be targeted or be changed separately gets its own child. The loft alone is
 * merged into the room's static geometry. It all has to run before PublishSpawnPoints, which
 * throws if index 5 or 9 is missing.
 */
using System.Numerics;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The garage's usable pieces: the generator (child 0 its exhaust, 1 the five-bar gauge "GeneratorPanel", 2 the
/// start "Button", 3 the filler "Valve", 4 the flywheel), the fuel "Barrel", the workbench with spawn point 5 and
/// the shotgun, and the loft with spawn point 9 reached by the leaning "crossbars".
/// </summary>
public static class GaragePieces
{
    /// <summary>
    /// Runs once per context: a second call would add spawn points 5 and 9 again, and the sorted
    /// dictionary throws on a duplicate key.
    /// </summary>
    public static void Build(HouseContext ctx)
    {
        Generator(ctx, Spots.Of(Spots.Generator));
        Barrel(ctx, Spots.Of(Spots.Barrel));
        Workbench(ctx, Spots.Of(Spots.Workbench));
        Loft(ctx);
    }

    /// <summary>
    /// The children are created in the order of their documented indices, so a new child belongs
    /// after the flywheel. The gauge bars hang from the panel and leave that numbering alone.
    /// </summary>
    private static void Generator(HouseContext ctx, Pose pose)
    {
        var m = ctx.Materials;
        const float w = 1.1f, d = 0.7f;
        var gen = ctx.Create("Generator", pose);
        var body = gen.AddComponent<Engine.Physics.BoxCollider>();
        body.Center = new Vector3(0, 0.4f, 0);
        body.Size = new Vector3(w, 0.8f, d);

        // Sits exactly where the rusty pipe drawn at the end of this method stops, so the two
        // positions must change together.
        ctx.Child("Exhaust", gen, new Vector3(-0.42f, 1.02f, -0.22f), ShapeSink.Euler(-90, 0, 0));

        var panel = ctx.Child("GeneratorPanel", gen, new Vector3(0.18f, 0.52f, d / 2 + 0.012f));
        for (int i = 0; i < 5; i++)
        {
            // Bar 1 (red) on the viewer's left: the panel faces +z, so its −x is the viewer's right.
            var bar = ctx.Child($"GaugeBar{i + 1}", panel, new Vector3(0.1f - i * 0.05f, 0.0f, 0.004f));
            // Needs five materials in GaugeBars, one per bar. The bars' front faces lie at z 0.007
            // and the panel's at 0.006, so each bar stands 1 mm proud instead of fighting with the
            // panel for depth.
            var material = ctx.Materials.GaugeBars[i];
            LocalModel.Build(bar, s => s.Box(material, Vector3.Zero, new Vector3(0.035f, 0.08f, 0.006f)), receivesLight: false);
        }
        LocalModel.Build(panel, s => s.Box(m.BlackMetal, Vector3.Zero, new Vector3(0.3f, 0.14f, 0.012f)));

        var button = ctx.Child("Button", gen, new Vector3(-0.22f, 0.52f, d / 2 + 0.01f));
        // The box spans z 0.355 to 0.405 in the generator's frame, just in front of the body
        // collider's face at 0.35, so the body does not cover it.
        HouseContext.Usable(button, new Vector3(0, 0, 0.02f), new Vector3(0.08f, 0.08f, 0.05f));
        LocalModel.Build(button, s =>
        {
            s.Cylinder(m.BlackMetal, new Vector3(0, 0, 0.01f), 0.035f, 0.02f, ShapeSink.Euler(90, 0, 0));
            s.Cylinder(m.RedLed, new Vector3(0, 0, 0.03f), 0.024f, 0.022f, ShapeSink.Euler(90, 0, 0));
        });

        var valve = ctx.Child("Valve", gen, new Vector3(0.28f, 0.82f, 0.02f));
        // Starts at y 0.81, just above the body collider's top at 0.8.
        HouseContext.Usable(valve, new Vector3(0, 0.03f, 0), new Vector3(0.13f, 0.08f, 0.13f));
        LocalModel.Build(valve, s =>
        {
            s.Cylinder(m.BlackMetal, new Vector3(0, 0.02f, 0), 0.045f, 0.04f, 14);
            s.Cylinder(m.CanisterPaint, new Vector3(0, 0.05f, 0), 0.055f, 0.02f, 14);
        });

        // The wheel is modelled in its local xy plane; the quarter turn about y lays its axle
        // along the generator's length, on the left end.
        var flywheel = ctx.Child("GeneratorFlywheel", gen, new Vector3(-w / 2 - 0.03f, 0.36f, 0.05f), ShapeSink.Euler(0, -90, 0));
        LocalModel.Build(flywheel, s =>
        {
            s.Torus(m.Steel, Vector3.Zero, 0.15f, 0.02f, ShapeSink.Euler(90, 0, 0));
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 2;
                s.Rod(m.Steel, Vector3.Zero, new Vector3(MathF.Sin(a) * 0.15f, MathF.Cos(a) * 0.15f, 0), 0.012f, 6);
            }
            s.Cylinder(m.BlackMetal, Vector3.Zero, 0.04f, 0.05f, ShapeSink.Euler(90, 0, 0));
        });
        ctx.House.SpinningParts.Add(flywheel);

        LocalModel.Build(gen, s =>
        {
            // Tube frame on skids, the engine, the alternator and the fuel tank on top.
            foreach (float x in new[] { -w / 2 + 0.03f, w / 2 - 0.03f })
                foreach (float z in new[] { -d / 2 + 0.03f, d / 2 - 0.03f })
                    s.Box(m.BlackMetal, new Vector3(x, 0.42f, z), new Vector3(0.04f, 0.84f, 0.04f));
            foreach (float z in new[] { -d / 2 + 0.03f, d / 2 - 0.03f })
                s.Box(m.BlackMetal, new Vector3(0, 0.03f, z), new Vector3(w, 0.06f, 0.06f));
            s.Box(m.Steel, new Vector3(-0.2f, 0.32f, 0), new Vector3(0.5f, 0.42f, 0.45f));
            s.Cylinder(m.GeneratorPaint, new Vector3(0.3f, 0.3f, 0), 0.19f, 0.4f, ShapeSink.Euler(0, 0, 90), 18);
            s.Box(m.GeneratorPaint, new Vector3(0, 0.72f, 0), new Vector3(w - 0.1f, 0.18f, d - 0.1f));
            s.Box(m.BlackMetal, new Vector3(0.05f, 0.52f, d / 2 - 0.01f), new Vector3(0.62f, 0.2f, 0.02f));
            s.Rod(m.RustyMetal, new Vector3(-0.42f, 0.5f, -0.22f), new Vector3(-0.42f, 1.02f, -0.22f), 0.03f);
        });
    }

    private static void Barrel(HouseContext ctx, Pose pose)
    {
        var m = ctx.Materials;
        var barrel = ctx.Create("Barrel", pose);
        HouseContext.Usable(barrel, new Vector3(0, 0.47f, 0), new Vector3(0.58f, 0.94f, 0.58f));
        LocalModel.Build(barrel, s =>
        {
            s.Cylinder(m.BarrelPaint, new Vector3(0, 0.44f, 0), 0.29f, 0.88f, 24);
            foreach (float y in new[] { 0.02f, 0.3f, 0.58f, 0.86f }) s.Torus(m.RustyMetal, new Vector3(0, y, 0), 0.29f, 0.012f, Quaternion.Identity);
            s.Cylinder(m.BlackMetal, new Vector3(0.1f, 0.93f, 0), 0.025f, 0.1f, 10);
            s.Rod(m.Steel, new Vector3(0.1f, 0.97f, 0), new Vector3(0.1f, 1.1f, 0), 0.012f);
            s.Rod(m.Steel, new Vector3(0.1f, 1.1f, 0), new Vector3(0.1f, 1.1f, 0.12f), 0.01f);
            s.Rod(m.Rubber, new Vector3(0.1f, 0.95f, 0), new Vector3(0.1f, 0.7f, 0.29f), 0.012f);
        });
    }

    /// <summary>
    /// Draws no bench: that is the "Workbench" piece in Furnishing, with its own placement, so
    /// moving only one of them leaves the shotgun and the spawn point off the worktop.
    /// </summary>
    private static void Workbench(HouseContext ctx, Pose bench)
    {
        var m = ctx.Materials;
        float top = GarageModels.WorkbenchTop;
        ctx.SpawnPoint(5, bench.Transform(new Vector3(0.3f, top, 0.06f)), bench.Yaw + 60f);
        var shotgun = ctx.Create("Shotgun", bench.Transform(new Vector3(-0.5f, top + 0.025f, 0.1f)),
            bench.Rotation * ShapeSink.Euler(0, 95, 90));
        HouseContext.Usable(shotgun, new Vector3(0, 0, -0.03f), ItemModels.ShotgunSize);
        LocalModel.Build(shotgun, s => ItemModels.Shotgun(s, m));
    }

    private static void Loft(HouseContext ctx)
    {
        var m = ctx.Materials;
        Pose edge = Spots.Of(Spots.Loft);
        RoomPlan garage = FloorPlan.Room(FloorPlan.Garage);
        ctx.StaticIn(FloorPlan.Garage, edge, s => GarageModels.Loft(s, m, garage.InMaxX - garage.InMinX, Spots.LoftDepth, Spots.LoftHeight), "Hole_2");
        // LoftHeight serves as a world y because the garage floor is at 0. The point lies 0.65
        // behind the edge, on the side away from the crossbars.
        ctx.SpawnPoint(9, new Vector3(Spots.CrossbarsX, Spots.LoftHeight, edge.Position.Z - 0.65f), 80f);

        // The leaning crossbars: foot on the floor, top on the loft's edge, at the slope of a climb step.
        float rise = Spots.LoftHeight, run = rise * Spots.CrossbarRun / Spots.CrossbarRise;
        // With a rise of 0.3, a run of 0.1 and a loft at 2.4, the foot stands 0.8 out from the
        // edge and the bars lean 18.4 degrees from the vertical.
        var foot = new Vector3(Spots.CrossbarsX, 0f, edge.Position.Z + run);
        var topPoint = new Vector3(Spots.CrossbarsX, rise, edge.Position.Z);
        float length = Vector3.Distance(foot, topPoint);
        float lean = MathF.Atan2(run, rise) * 180f / MathF.PI;
        var bars = ctx.Create("crossbars", (foot + topPoint) / 2, ShapeSink.Euler(-lean, 0, 0));
        HouseContext.Usable(bars, Vector3.Zero, new Vector3(0.5f, length, 0.06f));
        // Distance along the slope that climbs one CrossbarRise, so rungs match the climb steps.
        float rungSpacing = MathF.Sqrt(Spots.CrossbarRise * Spots.CrossbarRise + Spots.CrossbarRun * Spots.CrossbarRun);
        LocalModel.Build(bars, s =>
        {
            foreach (float x in new[] { -0.22f, 0.22f })
                s.Box(m.LightWood, new Vector3(x, 0, 0), new Vector3(0.05f, length, 0.05f));
            // Starts one step above the foot. In the same example the length is eight spacings,
            // and the 0.05 margin drops the eighth rung, which would lie on the loft's edge,
            // leaving seven.
            for (float y = -length / 2 + rungSpacing; y < length / 2 - 0.05f; y += rungSpacing)
                s.Rod(m.LightWood, new Vector3(-0.22f, y, 0), new Vector3(0.22f, y, 0), 0.016f, 8);
        });
        ctx.House.Register("crossbars", bars);
    }
}
