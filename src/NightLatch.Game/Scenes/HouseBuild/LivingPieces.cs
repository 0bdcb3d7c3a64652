using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Meshes;
using NightLatch.Game.Content.Textures;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The living room's usable pieces: the radio on the sideboard, the wall clock, the wall lamp "Lamp_wall" (the
/// room's light) with the picture frame "Rahmen" beside it, the ceiling fan's "propeller", and the coffee table
/// holding spawn point 6.
/// </summary>
public static class LivingPieces
{
    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        Radio(ctx, Spots.Of(Spots.Sideboard));
        Clock(ctx, Spots.Of(Spots.Clock));
        WallLamp(ctx, Spots.Of(Spots.LampWall), Spots.Of(Spots.Rahmen));
        CeilingFan(ctx, Spots.Of(Spots.CeilingFan));

        Pose table = Spots.Of(Spots.CoffeeTable);
        ctx.StaticIn(FloorPlan.Living, table, s => LivingModels.CoffeeTable(s, m), "Hole_2");
        ctx.SpawnPoint(6, table.Transform(new Vector3(0.18f, LivingModels.CoffeeTableTop, 0.02f)), table.Yaw + 70f);
    }

    /// <summary>
    /// "Radio" (the target) with child 0 its intact front and child 1 its broken front (hidden); beside it
    /// "RadioSpeaker", whose source plays the song, with child 0 the lit dial and child 1 the notes (both hidden
    /// until the song starts).
    /// </summary>
    private static void Radio(HouseContext ctx, Pose sideboard)
    {
        var m = ctx.Materials;
        const float w = 0.42f, h = 0.27f, d = 0.2f;
        var at = new Pose(sideboard.Transform(new Vector3(0.2f, LivingModels.SideboardHeight, 0.02f)), sideboard.Yaw - 8f);
        var radio = ctx.Create("Radio", at);
        HouseContext.Usable(radio, new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        var intact = ctx.Child("RadioIntact", radio, new Vector3(0, 0, d / 2 - 0.01f));
        LocalModel.Build(intact, s =>
        {
            s.Box(m.Curtain, new Vector3(-0.08f, h / 2, 0.004f), new Vector3(0.22f, 0.18f, 0.008f));
            s.Box(m.Brass, new Vector3(0.12f, h / 2 + 0.04f, 0.005f), new Vector3(0.12f, 0.05f, 0.01f));
            foreach (float y in new[] { 0.07f, 0.14f }) s.Cylinder(m.Brass, new Vector3(0.12f, y, 0.015f), 0.018f, 0.02f, ShapeSink.Euler(90, 0, 0));
        });
        var broken = ctx.Child("RadioBroken", radio, new Vector3(0, 0, d / 2 - 0.01f));
        LocalModel.Build(broken, s =>
        {
            s.Box(m.Curtain, new Vector3(-0.09f, h / 2 - 0.03f, 0.01f), new Vector3(0.2f, 0.1f, 0.008f), ShapeSink.Euler(0, 0, 18));
            s.Box(m.Brass, new Vector3(0.1f, 0.05f, 0.03f), new Vector3(0.1f, 0.03f, 0.01f), ShapeSink.Euler(20, 10, -30));
            s.Box(m.BlackMetal, new Vector3(0, h / 2, -0.02f), new Vector3(w - 0.04f, h - 0.04f, 0.01f));
        });
        broken.SetActive(false);
        // The case's renderers come after the two fronts, which the game addresses as children 0 and 1.
        LocalModel.Build(radio, s =>
        {
            s.Box(m.DarkWood, new Vector3(0, h / 2, -0.01f), new Vector3(w, h, d - 0.02f));
            foreach (float x in new[] { -w / 2 + 0.04f, w / 2 - 0.04f }) s.Box(m.Rubber, new Vector3(x, 0.01f, 0), new Vector3(0.03f, 0.02f, d - 0.04f));
        });

        var speaker = ctx.Create("RadioSpeaker", at.Transform(new Vector3(0, h / 2, 0)), at.Rotation);
        var glow = ctx.Child("RadioDialGlow", speaker, new Vector3(0.12f, 0.04f, d / 2 + 0.012f));
        LocalModel.Build(glow, s => s.Box(m.BulbWarm, Vector3.Zero, new Vector3(0.11f, 0.04f, 0.004f)), receivesLight: false);
        var notes = ctx.Child("RadioNotes", speaker, new Vector3(0, 0.2f, 0.05f));
        glow.SetActive(false);
        notes.SetActive(false);
    }

    /// <summary>"Clock": children 0 and 1 the visible hands, 2 and 3 the hidden reference hands, all turning about z.</summary>
    private static void Clock(HouseContext ctx, Pose pose)
    {
        var m = ctx.Materials;
        var clock = ctx.Create("Clock", pose);
        var hands = new[] { ("Arrow1", 0.11f, 0.012f, -115f), ("Arrow2", 0.16f, 0.008f, 180f) };
        foreach (var (name, length, width, angle) in hands)
        {
            var hand = ctx.Child(name, clock, new Vector3(0, 0, 0.045f), ShapeSink.Euler(0, 0, angle));
            LocalModel.Build(hand, s => s.Box(m.BlackMetal, new Vector3(0, length / 2 - 0.02f, 0), new Vector3(width, length, 0.004f)));
        }
        foreach (var (name, _, _, angle) in hands) ctx.Child("_" + name, clock, new Vector3(0, 0, 0.045f), ShapeSink.Euler(0, 0, angle));
        LocalModel.Build(clock, s =>
        {
            s.Cylinder(m.DarkWood, new Vector3(0, 0, 0.02f), 0.2f, 0.04f, ShapeSink.Euler(90, 0, 0), 28);
            s.Quad(m.ClockFace, new Vector3(0, 0, 0.041f), new Vector2(0.37f, 0.37f), ShapeSink.Euler(0, 180, 0));
            s.Sphere(m.Brass, new Vector3(0, 0, 0.048f), 0.008f);
        });
        clock.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.05f);
    }

    /// <summary>"Lamp_wall" with the living room's light as child 0, and "Rahmen", the frame held until the lamp is touched.</summary>
    private static void WallLamp(HouseContext ctx, Pose pose, Pose framePose)
    {
        var m = ctx.Materials;
        var lamp = ctx.Create("Lamp_wall", pose);
        HouseContext.Usable(lamp, new Vector3(0, 0.02f, 0.12f), new Vector3(0.22f, 0.3f, 0.26f));
        var bulb = ctx.Child("LampWallLight", lamp, new Vector3(0, 0.05f, 0.2f));
        HouseLights.Lamp(ctx, bulb, new Color(1f, 0.72f, 0.42f), 0.75f, 5f);
        LocalModel.Build(lamp, s =>
        {
            s.Box(m.Brass, new Vector3(0, 0, 0.01f), new Vector3(0.1f, 0.16f, 0.02f));
            s.Rod(m.Brass, new Vector3(0, 0, 0.02f), new Vector3(0, 0.02f, 0.2f), 0.01f);
            s.Cylinder(m.Linen, new Vector3(0, 0.08f, 0.2f), 0.09f, 0.14f, 16);
            s.Sphere(m.BulbWarm, new Vector3(0, 0.05f, 0.2f), 0.035f);
        });

        var frame = ctx.Create("Rahmen", framePose);
        var box = frame.AddComponent<Engine.Physics.BoxCollider>();
        box.Center = new Vector3(0, 0, 0.02f);
        box.Size = new Vector3(0.5f, 0.62f, 0.04f);
        HouseContext.Kinematic(frame).Mass = 1.2f;
        var canvas = new Material(new Color(0.32f, 0.25f, 0.2f), DecalTextures.Portrait, "Portrait");
        LocalModel.Build(frame, s => LivingModels.Picture(s, m, 0.5f, 0.62f, canvas));
    }

    /// <summary>The ceiling fan: a static mount and "propeller", which spins about its forward axis (pointing down).</summary>
    private static void CeilingFan(HouseContext ctx, Pose ceiling)
    {
        var m = ctx.Materials;
        ctx.StaticIn(FloorPlan.Living, ceiling, s =>
        {
            s.Rod(m.Brass, Vector3.Zero, new Vector3(0, -0.3f, 0), 0.015f);
            s.Cylinder(m.Brass, new Vector3(0, -0.34f, 0), 0.09f, 0.1f, 16);
        });
        var fan = ctx.Create("propeller", ceiling.Position + new Vector3(0, -0.4f, 0), ShapeSink.Euler(90, ceiling.Yaw, 0));
        HouseContext.Usable(fan, Vector3.Zero, new Vector3(1.15f, 1.15f, 0.06f));
        HouseContext.Kinematic(fan);
        LocalModel.Build(fan, s =>
        {
            s.Cylinder(m.Brass, Vector3.Zero, 0.07f, 0.05f, ShapeSink.Euler(90, 0, 0), 16);
            for (int i = 0; i < 4; i++)
            {
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2);
                s.Box(m.DarkWood, Vector3.Transform(new Vector3(0, 0.32f, 0), q), new Vector3(0.13f, 0.48f, 0.012f), q * ShapeSink.Euler(0, 12, 0));
            }
        });
        ctx.House.SpinningParts.Insert(0, fan);
    }
}
