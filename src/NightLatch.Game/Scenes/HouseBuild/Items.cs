using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The eight carriable items under "Interactive", by item index: each a dynamic body with a box collider on the
/// "Interactive" layer, tagged "InteractivePhysics" (the portal box has its colliders on its children 0 and 1, the
/// body on itself). Items 0 to 5 start at the spawn points of one layout, which the game redraws at the start of a
/// run; the portal box lies in the lab and the paper note in the chest.
/// </summary>
public static class Items
{
    public const string Physics = "InteractivePhysics";

    /// <summary>The layout the scene shows before the game places the items (layout A of the set-up): item → point.</summary>
    public static readonly int[] DefaultLayout = { 3, 5, 4, 7, 0, 6 };

    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        var points = ctx.House.SpawnPoints;
        SceneObject At(int item) => points[DefaultLayout[item]];

        Add(ctx, "RustKey", At(0), ItemModels.RustKeySize, 0.12f, s => ItemModels.RustKey(s, m));
        Add(ctx, "Key", At(1), ItemModels.KeySize, 0.05f, s => ItemModels.Key(s, m));
        Add(ctx, "USB", At(2), ItemModels.UsbSize, 0.03f, s => ItemModels.Usb(s, m));
        var canister = Add(ctx, "Gasoline", At(3), ItemModels.CanisterModelSize, 1.6f, s => ItemModels.Canister(s, m));
        canister.LocalScale = new Vector3(ItemModels.CanisterScale);
        Add(ctx, "Wrench", At(4), ItemModels.WrenchSize, 0.35f, s => ItemModels.Wrench(s, m));
        Add(ctx, "Crowbar", At(5), ItemModels.CrowbarSize, 1.3f, s => ItemModels.Crowbar(s, m), ItemModels.CrowbarCenter);
        PortalBox(ctx);
        Paper(ctx);
        ctx.House.LooseProps.Insert(0, canister);
    }

    /// <summary>
    /// The least box a carried item's collider takes: a key or a stick only a few centimetres long is a few pixels
    /// across from standing height, so the hand would need pixel hunting. The model keeps its size and rests on the
    /// box's floor.
    /// </summary>
    public static readonly Vector3 MinTargetSize = new(0.14f, 0.05f, 0.12f);

    private static SceneObject Add(HouseContext ctx, string name, SceneObject spawn, Vector3 size, float mass, Action<ShapeSink> draw,
        Vector3? center = null)
    {
        var grown = Vector3.Max(size, MinTargetSize);
        var rest = (center ?? ItemModels.RestCenter(size)) + new Vector3(0, (grown.Y - size.Y) / 2, 0);
        var item = ctx.Create(name, spawn.Position, spawn.Rotation, ctx.InteractiveRoot);
        Setup(item, rest, grown, mass);
        LocalModel.Build(item, draw);
        ctx.House.Items.Add(item);
        return item;
    }

    private static void Setup(SceneObject item, Vector3 center, Vector3 size, float mass)
    {
        HouseContext.Usable(item, center, size);
        item.Tag = Physics;
        HouseContext.Dynamic(item, mass);
    }

    /// <summary>"MeeseeksBox": the body on the root; child 0 the box ("MeeseeksBox" too), child 1 "MeeseeksBoxButton".</summary>
    private static void PortalBox(HouseContext ctx)
    {
        var m = ctx.Materials;
        Pose pose = LabPieces.PortalBoxPose;
        var box = ctx.Create("MeeseeksBox", pose, ctx.InteractiveRoot);
        box.Layer = Layers.Interactive;
        HouseContext.Dynamic(box, 0.9f);
        var body = ctx.Child("MeeseeksBox", box, Vector3.Zero, register: false);
        HouseContext.Usable(body, new Vector3(0, ItemModels.PortalBoxSize.Y / 2, 0), ItemModels.PortalBoxSize);
        body.Tag = Physics;
        LocalModel.Build(body, s => ItemModels.PortalBoxBody(s, m));
        var button = ctx.Child("MeeseeksBoxButton", box, new Vector3(0, ItemModels.PortalBoxSize.Y + 0.01f, 0));
        HouseContext.Usable(button, new Vector3(0, 0.02f, 0), new Vector3(0.09f, 0.04f, 0.09f));
        LocalModel.Build(button, s => ItemModels.PortalBoxButton(s, m));
        ctx.House.Items.Add(box);
    }

    /// <summary>"Paper" in the chest, written side up; its child "PaperText" is where the code's text goes.</summary>
    private static void Paper(HouseContext ctx)
    {
        var m = ctx.Materials;
        var chest = ctx.House["Chest"];
        Vector3 at = chest.TransformPoint(BedroomPieces.PaperInChest);
        float yaw = Engine.Scene.Euler.ToEuler(chest.Rotation).Y + 75f;
        // Written face (−z) up.
        var paper = ctx.Create("Paper", at, ShapeSink.Euler(90f, yaw, 0f), ctx.InteractiveRoot);
        // The box reaches 5 mm under the 2 mm sheet: a resting contact sinks a few millimetres, and the sheet itself
        // would sink out of sight into what it lies on.
        Setup(paper, new Vector3(0, 0, -ItemModels.PaperSize.Z / 2 + 0.005f), ItemModels.PaperSize, 0.02f);
        LocalModel.Build(paper, s => ItemModels.Paper(s, m));
        // A text drawn on the written face: facing −z, its up along +x, as the note reads in the hand.
        ctx.Child("PaperText", paper, new Vector3(-0.035f, 0, -0.003f),
            Engine.Scene.Euler.LookRotation(-Vector3.UnitZ, Vector3.UnitX));
        ctx.House.Items.Add(paper);
    }
}
