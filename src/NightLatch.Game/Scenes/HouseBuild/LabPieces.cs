using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The lab behind the keypad door: the round table "circleTable" whose children 0 to 5 (the sphere, the hologram
/// and four glowing panels) come on with the power, the bench where the portal box lies, the wall anchors of the
/// escape portal, and the portal itself ("BluePortal", hidden until opened, its light on child 0).
/// </summary>
public static class LabPieces
{
    /// <summary>The portal anchors: centre on the wall, the yaw the portal faces, half the stretch's length.</summary>
    private static readonly (Vector3 at, float yaw, float half)[] anchors =
    {
        (new Vector3(5.0f, 1.2f, 5.9f), 180f, 1.3f),
        (new Vector3(2.6f, 1.2f, 4.2f), 90f, 0.5f),
        (new Vector3(7.9f, 1.2f, 2.9f), 270f, 0.5f),
    };

    public static Pose PortalBoxPose
    {
        get
        {
            Pose bench = Spots.Of(Spots.PortalBench);
            return new Pose(bench.Transform(new Vector3(0.05f, LabModels.BenchTop, 0.1f)), bench.Yaw + 20f);
        }
    }

    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        CircleTable(ctx, Spots.Of(Spots.CircleTable));
        ctx.StaticIn(FloorPlan.Lab, Spots.Of(Spots.PortalBench), s => LabModels.Bench(s, m, 1.2f, 0.7f));

        var parent = ctx.Create("PortalAnchors", Vector3.Zero, Quaternion.Identity);
        for (int i = 0; i < anchors.Length; i++)
        {
            var (at, yaw, half) = anchors[i];
            var anchor = ctx.Create($"PortalAnchor_{i}", at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f), parent);
            anchor.LocalScale = new Vector3(1f, 1f, half);
            ctx.House.PortalAnchors.Add(anchor);
        }
        BluePortal(ctx, anchors[0]);
    }

    private static void CircleTable(HouseContext ctx, Pose pose)
    {
        var m = ctx.Materials;
        const float radius = 0.6f, top = 0.9f;
        ctx.StaticIn(FloorPlan.Lab, pose, s => LabModels.RoundTable(s, m, radius));
        var table = ctx.Create("circleTable", pose);

        var sphere = ctx.Child("Sphere", table, new Vector3(0, top + 0.42f, 0));
        LocalModel.Build(sphere, s => s.Sphere(m.LabGlow, Vector3.Zero, 0.13f), receivesLight: false);

        var hologram = ctx.Child("Hologram", table, new Vector3(0, top + 0.02f, 0));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI * 2 / 12;
            var bar = ctx.Child($"HologramBar_{i}", hologram, new Vector3(MathF.Sin(a) * 0.32f, 0, MathF.Cos(a) * 0.32f), register: false);
            bar.LocalScale = new Vector3(1f, 0.06f, 1f);
            // Drawn 4 tall from its foot, so the bars' scale of 0 to 0.1 makes them up to 0.4 high.
            LocalModel.Build(bar, s => s.Box(m.LabGlow, new Vector3(0, 2f, 0), new Vector3(0.035f, 4f, 0.035f)), receivesLight: false);
            ctx.House.HologramBars.Add(bar);
        }

        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            var panel = ctx.Child($"TableGlow_{i + 1}", table, new Vector3(MathF.Sin(a) * radius * 0.75f, top + 0.001f, MathF.Cos(a) * radius * 0.75f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, a));
            LocalModel.Build(panel, s => s.Box(m.LabGlow, Vector3.Zero, new Vector3(0.2f, 0.004f, 0.05f)), receivesLight: false);
        }
        for (int i = 0; i < table.ChildCount; i++) table.GetChild(i).SetActive(false);
    }

    private static void BluePortal(HouseContext ctx, (Vector3 at, float yaw, float half) anchor)
    {
        // A root object: the portal's ending sequence outlives the house's removal.
        var portal = ctx.World.Create("BluePortal");
        portal.Position = anchor.at;
        portal.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, anchor.yaw * MathF.PI / 180f);
        portal.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        ctx.House.Register(portal);
        var glow = ctx.World.Create("PortalLight", portal);
        glow.LocalPosition = new Vector3(0, 0, -0.4f);
        var light = glow.AddComponent<Light>();
        light.Color = new Color(0.3f, 0.6f, 1f);
        light.Intensity = 0f;
        light.Range = 5f;
        LocalModel.Build(portal, s =>
        {
            s.Quad(ctx.Materials.PortalBlue, Vector3.Zero, Vector2.One, Quaternion.Identity);
            s.Quad(ctx.Materials.PortalBlue, new Vector3(0, 0, -0.01f), new Vector2(0.8f, 0.8f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f));
        }, receivesLight: false);
        portal.SetActive(false);
    }
}
