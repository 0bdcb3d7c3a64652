/*
 * Builds the wash basin, its leak and the wall shelf in the frames of two named spots. The basin
 * is an object of its own with a usable box, and the leak and spray hang under it as children, so
 * they follow it. Pipe and shelf go into the bathroom's static geometry instead, placed by the
 * same poses so that the parts meet.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The bathroom's usable pieces: the leaking wash basin "Sink" (the wrench repairs it), its leak (the animated
/// `sink` object) and spray, and the wall shelf by it holding spawn point 4.
/// </summary>
public static class BathroomPieces
{
    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        Pose pose = Spots.Of(Spots.Sink);
        float top = BathModels.VanityTop;
        var sink = ctx.Create("Sink", pose);
        // The box runs from the vanity top to 0.18 above it, which takes in the basin's side
        // walls, ending at 0.16.
        HouseContext.Usable(sink, new Vector3(0, top + 0.09f, 0), new Vector3(0.54f, 0.18f, 0.46f));
        LocalModel.Build(sink, s =>
        {
            s.Box(m.Porcelain, new Vector3(0, top + 0.02f, 0), new Vector3(0.54f, 0.04f, 0.46f));
            s.Box(m.Porcelain, new Vector3(0, top + 0.1f, 0.2f), new Vector3(0.5f, 0.12f, 0.04f));
            s.Box(m.Porcelain, new Vector3(-0.23f, top + 0.1f, 0), new Vector3(0.04f, 0.12f, 0.42f));
            s.Box(m.Porcelain, new Vector3(0.23f, top + 0.1f, 0), new Vector3(0.04f, 0.12f, 0.42f));
            // The back ledge is higher than the other walls: it ends at top + 0.2, where the
            // spout's riser starts and the two taps stand.
            s.Box(m.Porcelain, new Vector3(0, top + 0.12f, -0.19f), new Vector3(0.5f, 0.16f, 0.08f));
            s.Box(m.Steel, new Vector3(0, top + 0.045f, 0.03f), new Vector3(0.36f, 0.01f, 0.28f));
            s.Rod(m.Chrome, new Vector3(0, top + 0.2f, -0.17f), new Vector3(0, top + 0.3f, -0.17f), 0.014f);
            s.Rod(m.Chrome, new Vector3(0, top + 0.3f, -0.17f), new Vector3(0, top + 0.28f, -0.06f), 0.012f);
            foreach (float x in new[] { -0.09f, 0.09f }) s.Cylinder(m.Chrome, new Vector3(x, top + 0.22f, -0.17f), 0.02f, 0.04f);
        });
        // The leaking joint beside the cabinet: a pipe from the wall, water running to a puddle.
        ctx.StaticIn(FloorPlan.Bathroom, pose, s =>
        {
            s.Rod(m.Copper, new Vector3(0.36f, 0.45f, -0.23f), new Vector3(0.36f, 0.45f, 0.02f), 0.02f);
            s.Rod(m.Copper, new Vector3(0.36f, 0.45f, 0.02f), new Vector3(0.36f, 0.78f, 0.02f), 0.02f);
            s.Cylinder(m.RustyMetal, new Vector3(0.36f, 0.45f, 0.02f), 0.032f, 0.06f, ShapeSink.Euler(90, 0, 0));
        });
        var water = new Material(new Color(0.45f, 0.6f, 0.75f, 0.45f), null, "LeakWater") { Blend = BlendMode.Alpha };
        // The child sits at the pipe's elbow, height 0.45 in the sink's frame. The stream hangs
        // 0.44 down from there, and the puddle's centre at -0.448 puts it 0.002 above the frame's
        // zero height.
        var leak = ctx.Child("SinkLeak", sink, new Vector3(0.36f, 0.45f, 0.05f));
        LocalModel.Build(leak, s =>
        {
            s.Cylinder(water, new Vector3(0, -0.22f, 0.02f), 0.008f, 0.44f, 8);
            s.Cylinder(water, new Vector3(0, -0.448f, 0.06f), 0.22f, 0.004f, 20);
        });
        ctx.Child("Spray", sink, new Vector3(0.36f, 0.46f, 0.06f), ShapeSink.Euler(-30, 0, 0));

        Pose shelf = Spots.Of(Spots.BathShelf);
        ctx.StaticIn(FloorPlan.Bathroom, shelf, s => BathModels.WallShelf(s, m, 0.5f));
        // The offset is in the shelf's frame, so the spawn point moves and turns with the shelf.
        ctx.SpawnPoint(4, shelf.Transform(new Vector3(-0.1f, 0f, 0.01f)), shelf.Yaw);
    }
}
