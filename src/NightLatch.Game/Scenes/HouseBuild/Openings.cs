using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// Fills the floor plan's openings: casings round every door and arch, the three hinged doors, the big swinging
/// doors, and a navigation doorway mark on each door so the maniac's grid runs through it.
/// </summary>
public sealed class Openings
{
    private const float LeafThickness = 0.045f, BigLeafThickness = 0.055f, Casing = 0.07f;

    /// <summary>Per door: hinge at the opening's +x end (else −x), opening into the second room (else the first).</summary>
    private static readonly Dictionary<string, (bool hingeAtEnd, bool intoSecond)> doorHinges = new()
    {
        ["Door_1"] = (false, true),
        ["Door_2"] = (true, true),
        ["Door_3"] = (false, true),
    };

    private readonly HouseContext ctx;

    public Openings(HouseContext ctx) => this.ctx = ctx;

    public void Build()
    {
        foreach (var o in FloorPlan.Openings)
        {
            var frame = OpeningFrame.Of(o);
            switch (o.Kind)
            {
                case OpeningKind.Door:
                    Casings(frame);
                    Door(frame);
                    break;
                case OpeningKind.BigDoor:
                    Casings(frame);
                    BigDoor(frame);
                    break;
                case OpeningKind.Arch:
                    Casings(frame);
                    break;
            }
        }
    }

    /// <summary>Wooden casings on both faces of the wall round an opening.</summary>
    private void Casings(OpeningFrame f)
    {
        float w = f.Width, h = f.Height;
        foreach (var (room, sign) in new[] { (f.Plan.RoomA, -1f), (f.Plan.RoomB, 1f) })
        {
            float z = sign * (RoomPlan.HalfWall + 0.008f);
            ctx.StaticIn(room, f.Pose, s =>
            {
                s.Box(ctx.Materials.DarkWood, new Vector3(-w / 2 - Casing / 2, h / 2, z), new Vector3(Casing, h, 0.016f));
                s.Box(ctx.Materials.DarkWood, new Vector3(w / 2 + Casing / 2, h / 2, z), new Vector3(Casing, h, 0.016f));
                s.Box(ctx.Materials.DarkWood, new Vector3(0, h + Casing / 2, z), new Vector3(w + 2 * Casing, Casing, 0.016f));
            });
        }
    }

    /// <summary>An ordinary door: frame at the hinge, the pivot ("DoorHinge_n") that turns, the leaf ("Door_n").</summary>
    private void Door(OpeningFrame f)
    {
        string name = f.Plan.Name;
        var (hingeAtEnd, intoSecond) = doorHinges[name];
        float w = f.Width - 0.02f, h = f.Height - 0.01f;
        float baseYaw = hingeAtEnd ? 180f : 0f;
        var frameObject = ctx.Create($"{name}.Frame", f.Local(new Vector3(hingeAtEnd ? f.Width / 2 : -f.Width / 2, 0, 0), baseYaw));
        MarkDoorway(frameObject, f);
        var pivot = ctx.Child($"DoorHinge_{name[^1]}", frameObject, Vector3.Zero);
        var leaf = ctx.Child(name, pivot, new Vector3(0.01f, 0.005f, 0));
        HouseContext.Usable(leaf, new Vector3(w / 2, h / 2, 0), new Vector3(w, h, LeafThickness));
        HouseContext.Kinematic(leaf);
        LocalModel.Build(leaf, s => DoorLeaf(s, ctx.Materials, w, h, hingeAtEnd));
        ctx.House.DoorHinges.Add(pivot);
        // The leaf must end up pointing into the room it opens into: +z of the opening's frame for the second room.
        float target = intoSecond ? -90f : 90f;
        ctx.House.DoorOpenYaw.Add(Normalize(target - baseYaw));
    }

    private static void DoorLeaf(ShapeSink s, HouseMaterials m, float w, float h, bool mirrored)
    {
        s.Box(m.LightWood, new Vector3(w / 2, h / 2, 0), new Vector3(w, h, LeafThickness));
        foreach (float y in new[] { 0.55f, 1.45f })
            foreach (float z in new[] { -LeafThickness / 2 - 0.004f, LeafThickness / 2 + 0.004f })
                s.Box(m.DarkWood, new Vector3(w / 2, y, z), new Vector3(w - 0.22f, 0.62f, 0.008f));
        foreach (float z in new[] { -0.04f, 0.04f })
        {
            s.Sphere(m.Brass, new Vector3(w - 0.08f, 1.0f, z), 0.028f);
            s.Rod(m.Brass, new Vector3(w - 0.08f, 1.0f, 0), new Vector3(w - 0.08f, 1.0f, z), 0.008f);
        }
        _ = mirrored;
    }

    /// <summary>
    /// A big door: the frame (one of the maniac's doors, facing the second room) and its leaf "BigDoor" on the hinge.
    /// The leaf hangs on the first room's face of the wall, just clear of the casing, so opened into that room (the
    /// corridor side) it folds flat against the wall instead of standing across the way; opened into the second
    /// room it stands square beside the jamb, its thickness inside the opening.
    /// </summary>
    private void BigDoor(OpeningFrame f)
    {
        float w = f.Width - 0.03f - BigLeafThickness / 2, h = f.Height - 0.02f;
        var frameObject = ctx.Create(f.Plan.Name, f.Pose);
        MarkDoorway(frameObject, f);
        float hingeZ = -(RoomPlan.HalfWall + 0.016f + BigLeafThickness / 2 + 0.004f);
        var leaf = ctx.Child("BigDoor", frameObject, new Vector3(-f.Width / 2 + 0.015f + BigLeafThickness / 2, 0.01f, hingeZ));
        HouseContext.Usable(leaf, new Vector3(w / 2, h / 2, 0), new Vector3(w, h, BigLeafThickness));
        HouseContext.Kinematic(leaf);
        LocalModel.Build(leaf, s => BigLeaf(s, ctx.Materials, w, h));
        ctx.House.BigDoors.Add(frameObject);
        ctx.House.Register($"BigDoor:{f.Plan.Name}", leaf);
    }

    private static void BigLeaf(ShapeSink s, HouseMaterials m, float w, float h)
    {
        s.Box(m.DarkWood, new Vector3(w / 2, h / 2, 0), new Vector3(w, h, BigLeafThickness));
        foreach (float z in new[] { -BigLeafThickness / 2 - 0.003f, BigLeafThickness / 2 + 0.003f })
        {
            s.Box(m.Steel, new Vector3(w / 2, 1.0f, z), new Vector3(w - 0.1f, 0.2f, 0.006f));
            s.Box(m.Glass, new Vector3(w / 2, 1.65f, z), new Vector3(0.35f, 0.35f, 0.004f));
            s.Box(m.Steel, new Vector3(w / 2, 0.12f, z), new Vector3(w - 0.04f, 0.24f, 0.006f));
        }
        for (int i = 0; i < 3; i++) s.Box(m.BlackMetal, new Vector3(0.02f, 0.35f + i * 0.7f, 0), new Vector3(0.04f, 0.12f, BigLeafThickness + 0.01f));
    }

    /// <summary>Records the doorway region (world axes) for navigation: its cells stay walkable while the door is shut.</summary>
    private void MarkDoorway(SceneObject holder, OpeningFrame f)
    {
        Vector3 center = f.World(new Vector3(0, f.Height / 2, 0));
        bool alongX = MathF.Abs(MathF.Cos(f.Pose.Yaw * MathF.PI / 180f)) > 0.5f;
        float depth = RoomPlan.HalfWall * 2 + 0.5f;
        var size = alongX ? new Vector3(f.Width, f.Height, depth) : new Vector3(depth, f.Height, f.Width);
        ctx.Doorways.Add(new Doorway(holder, center, size));
    }

    private static float Normalize(float deg)
    {
        deg %= 360f;
        if (deg > 180f) deg -= 360f;
        if (deg <= -180f) deg += 360f;
        return deg;
    }
}
