using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;
using static NightLatch.Game.Content.Meshes.BedroomModels;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The bedroom's usable pieces: the dresser and nightstand (spawn points 0 to 2), the wardrobe with its two hinged
/// doors and padlock (spawn points 7 and 8 on its shelves), and the chest, a hiding place holding the paper note.
/// </summary>
public static class BedroomPieces
{
    public const float ChestWidth = 1.0f, ChestDepth = 0.55f, ChestHeight = 0.5f, ChestBoard = 0.04f;

    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        Pose dresser = Spots.Of(Spots.Dresser);
        ctx.StaticIn(FloorPlan.Bedroom, dresser, s => Dresser(s, m), "Hole_2");
        // 0: in the open top drawer, just outside the carcass; 1: on top of the dresser; 2: on the nightstand.
        ctx.SpawnPoint(0, dresser.Transform(new Vector3(0.05f, DrawerFloor, DresserDepth / 2 + 0.06f)), dresser.Yaw);
        ctx.SpawnPoint(1, dresser.Transform(new Vector3(-0.22f, DresserTop, 0.02f)), dresser.Yaw + 30f);
        Pose nightstand = Spots.Of(Spots.NightstandWest);
        ctx.StaticIn(FloorPlan.Bedroom, nightstand, s => Nightstand(s, m), "Hole_2");
        ctx.SpawnPoint(2, nightstand.Transform(new Vector3(0.02f, NightstandTop, 0.03f)), nightstand.Yaw - 20f);

        Wardrobe(ctx);
        Chest(ctx);
    }

    private static void Wardrobe(HouseContext ctx)
    {
        var m = ctx.Materials;
        Pose pose = Spots.Of(Spots.Wardrobe);
        ctx.StaticIn(FloorPlan.Bedroom, pose, s => WardrobeBody(s, m), "Hole_2");
        var wardrobe = ctx.Create("Wardrobe", pose);
        const float w = WardrobeWidth, d = WardrobeDepth, leafW = w / 2 - 0.015f, leafH = 1.9f, leafT = 0.025f;
        // Left and right as the player facing the wardrobe sees them: the left door hangs on the +x side.
        foreach (var (side, sign) in new[] { ("L", 1f), ("R", -1f) })
        {
            var frame = ctx.Child($"WardrobeDoorFrame_{side}", wardrobe, new Vector3(sign * (w / 2 - 0.01f), 0.13f, d / 2 + leafT / 2 + 0.002f),
                ShapeSink.Euler(0, sign > 0 ? 180f : 0f, 0));
            var pivot = ctx.Child($"WardrobeHinge_{side}", frame, Vector3.Zero);
            var leaf = ctx.Child($"Wardrobe_Doors_{side}", pivot, Vector3.Zero);
            HouseContext.Usable(leaf, new Vector3(leafW / 2, leafH / 2, 0), new Vector3(leafW, leafH, leafT));
            HouseContext.Kinematic(leaf);
            LocalModel.Build(leaf, s =>
            {
                s.Box(m.DarkWood, new Vector3(leafW / 2, leafH / 2, 0), new Vector3(leafW, leafH, leafT));
                s.Box(m.LightWood, new Vector3(leafW / 2, leafH * 0.7f, leafT / 2 + 0.003f), new Vector3(leafW - 0.12f, leafH * 0.45f, 0.006f));
                s.Box(m.LightWood, new Vector3(leafW / 2, leafH * 0.22f, leafT / 2 + 0.003f), new Vector3(leafW - 0.12f, leafH * 0.3f, 0.006f));
                s.Box(m.Brass, new Vector3(leafW - 0.04f, 0.97f, leafT / 2 + 0.02f), new Vector3(0.02f, 0.16f, 0.02f));
            });
            ctx.House.DoorHinges.Add(pivot);
            // Both doors swing out toward the room, a little past square.
            ctx.House.DoorOpenYaw.Add(sign > 0 ? 100f : -100f);
        }
        Padlock(ctx, wardrobe, new Vector3(0, 1.1f, d / 2 + leafT + 0.03f));

        ctx.SpawnPoint(7, pose.Transform(new Vector3(0.18f, WardrobeUpperShelf, 0.04f)), pose.Yaw + 90f);
        ctx.SpawnPoint(8, pose.Transform(new Vector3(-0.12f, WardrobeLowerShelf, 0.04f)), pose.Yaw + 80f);
    }

    /// <summary>The padlock through the handles: two halves (body and shackle), each a body that drops when broken.</summary>
    private static void Padlock(HouseContext ctx, SceneObject wardrobe, Vector3 at)
    {
        var m = ctx.Materials;
        var root = ctx.Child("PadlockRoot", wardrobe, at);
        var body = ctx.Child("Padlock", root, new Vector3(0, -0.03f, 0));
        HouseContext.Usable(body, Vector3.Zero, new Vector3(0.055f, 0.05f, 0.025f));
        HouseContext.Kinematic(body).Mass = 0.3f;
        LocalModel.Build(body, s =>
        {
            s.Box(m.Brass, Vector3.Zero, new Vector3(0.05f, 0.045f, 0.02f));
            s.Box(m.BlackMetal, new Vector3(0, -0.005f, 0.0105f), new Vector3(0.008f, 0.012f, 0.002f));
        });
        var shackle = ctx.Child("Padlock", root, new Vector3(0, 0.0f, 0), register: false);
        HouseContext.Usable(shackle, new Vector3(0, 0.02f, 0), new Vector3(0.05f, 0.04f, 0.012f));
        HouseContext.Kinematic(shackle).Mass = 0.1f;
        LocalModel.Build(shackle, s => s.Torus(m.Chrome, new Vector3(0, 0.01f, 0), 0.017f, 0.004f, ShapeSink.Euler(90, 0, 0)));
        ctx.House.PadlockHalves.Add(body);
        ctx.House.PadlockHalves.Add(shackle);
        ctx.House.LooseProps.Add(body);
        ctx.House.LooseProps.Add(shackle);
        foreach (var half in new[] { body, shackle }) half.Tag = "InteractivePhysics";
        // The hasp joining the two handles, on the right door so it swings away with it.
        var hasp = ctx.House["Wardrobe_Doors_R"];
        LocalModel.Build(ctx.Child("Hasp", hasp, new Vector3(WardrobeWidth / 2 - 0.06f, 0.97f, 0.03f), register: false),
            s => s.Box(m.Steel, new Vector3(0.02f, 0, 0), new Vector3(0.1f, 0.025f, 0.006f)));
    }

    private static void Chest(HouseContext ctx)
    {
        var m = ctx.Materials;
        const float w = ChestWidth, d = ChestDepth, h = ChestHeight, t = ChestBoard;
        Pose pose = Spots.Of(Spots.Chest);
        var chest = ctx.Create("Chest", pose);
        HouseContext.Usable(chest, new Vector3(0, h / 2, d / 2 - t / 2), new Vector3(w, h, t + 0.01f));
        chest.Tag = "Hole_2";

        var lid = ctx.Child("ChestLid", chest, new Vector3(0, h, -d / 2));
        HouseContext.Kinematic(lid);
        LocalModel.Build(lid, s =>
        {
            s.SolidBox(m.DarkWood, new Vector3(0, 0.03f, d / 2), new Vector3(w + 0.02f, 0.06f, d + 0.02f));
            foreach (float x in new[] { -w / 2 + 0.12f, w / 2 - 0.12f })
                s.Box(m.RustyMetal, new Vector3(x, 0.032f, d / 2), new Vector3(0.05f, 0.066f, d + 0.03f));
            s.Box(m.RustyMetal, new Vector3(0, 0.0f, d + 0.012f), new Vector3(0.09f, 0.09f, 0.01f));
        });

        // The hiding place, low inside the chest; its parent's name tells the game it is the chest.
        ctx.Child("ChestHide", chest, new Vector3(0, 0.1f, 0));

        var walls = ctx.Child("ChestWalls", chest, Vector3.Zero, register: false);
        LocalModel.Build(walls, s =>
        {
            s.SolidBox(m.DarkWood, new Vector3(0, t / 2, 0), new Vector3(w, t, d));
            s.SolidBox(m.DarkWood, new Vector3(0, h / 2, -d / 2 + t / 2), new Vector3(w, h, t));
            s.SolidBox(m.DarkWood, new Vector3(-w / 2 + t / 2, h / 2, 0), new Vector3(t, h, d - 2 * t));
            s.SolidBox(m.DarkWood, new Vector3(w / 2 - t / 2, h / 2, 0), new Vector3(t, h, d - 2 * t));
        });
        walls.Tag = "Hole_2";
        LocalModel.Build(chest, s =>
        {
            s.Box(m.DarkWood, new Vector3(0, h / 2, d / 2 - t / 2), new Vector3(w, h, t));
            foreach (float x in new[] { -w / 2 + 0.12f, w / 2 - 0.12f })
                s.Box(m.RustyMetal, new Vector3(x, h / 2, d / 2 + 0.003f), new Vector3(0.05f, h, 0.006f));
            s.Box(m.RustyMetal, new Vector3(0, h - 0.06f, d / 2 + 0.004f), new Vector3(0.08f, 0.1f, 0.008f));
        });
    }

    /// <summary>Where the paper note lies in the chest, in the chest's frame.</summary>
    public static readonly Vector3 PaperInChest = new(0.2f, ChestBoard + 0.001f, 0.02f);
}
