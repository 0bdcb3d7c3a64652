using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The lab's sliding door and its keypad. "KeypadDoor" faces the hall; its children by position: 0 the frame,
/// 1 the left panel, 2 the right panel, 3 the top panel (each at local (0, 0, 0) when shut, sliding into the wall
/// to (1.1, 0, 0), (−1, 0, 0) and (0, 1.55, 0)), 4 and 5 the steam vents. "Keypad" beside it holds the twelve keys
/// as children 0 to 11 ("0" to "9", "Delete", "Enter"), then its screen and "LockText", the display's anchor.
/// </summary>
public static class KeypadDoor
{
    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        var frame = OpeningFrame.Of(FloorPlan.Opening("KeypadDoor"));
        float w = frame.Width, h = frame.Height, half = w / 2, split = 1.7f, t = 0.06f;
        var door = ctx.Create("KeypadDoor", frame.Local(Vector3.Zero, 180f));
        ctx.Doorways.Add(new Doorway(door, frame.World(new Vector3(0, h / 2, 0)), new Vector3(w, h, 0.66f), Locked: true));

        var trim = ctx.Child("KeypadDoorFrame", door, Vector3.Zero);
        LocalModel.Build(trim, s =>
        {
            float z = RoomPlan.HalfWall + 0.01f;
            s.Box(m.Steel, new Vector3(half + 0.06f, h / 2, z), new Vector3(0.12f, h, 0.02f));
            s.Box(m.Steel, new Vector3(-half - 0.06f, h / 2, z), new Vector3(0.12f, h, 0.02f));
            s.Box(m.Steel, new Vector3(0, h + 0.06f, z), new Vector3(w + 0.24f, 0.12f, 0.02f));
            for (int i = 0; i < 6; i++)
                s.Box(i % 2 == 0 ? m.GeneratorPaint : m.BlackMetal, new Vector3(-w / 2 + (i + 0.5f) * w / 6, h + 0.06f, z + 0.011f),
                    new Vector3(w / 6, 0.1f, 0.002f));
        });
        Panel(ctx, door, "KeypadDoor_Left", new Vector3(half / 2, split / 2, 0), new Vector3(half, split, t));
        Panel(ctx, door, "KeypadDoor_Right", new Vector3(-half / 2, split / 2, 0), new Vector3(half, split, t));
        Panel(ctx, door, "KeypadDoor_Top", new Vector3(0, split + (h - split) / 2, 0), new Vector3(w, h - split, t));
        ctx.Child("KeypadDoorSteam_L", door, new Vector3(half + 0.1f, 0.15f, 0.25f));
        ctx.Child("KeypadDoorSteam_R", door, new Vector3(-half - 0.1f, 0.15f, 0.25f));

        Keypad(ctx, Spots.Of(Spots.Keypad));
    }

    private static void Panel(HouseContext ctx, SceneObject door, string name, Vector3 center, Vector3 size)
    {
        var m = ctx.Materials;
        var panel = ctx.Child(name, door, Vector3.Zero);
        var box = panel.AddComponent<Engine.Physics.BoxCollider>();
        box.Center = center;
        box.Size = size;
        HouseContext.Kinematic(panel, gravity: false);
        LocalModel.Build(panel, s =>
        {
            s.Box(m.Steel, center, size);
            foreach (float z in new[] { size.Z / 2 + 0.002f, -size.Z / 2 - 0.002f })
                s.Box(m.BlackMetal, center + new Vector3(0, 0, z), new Vector3(size.X - 0.12f, 0.06f, 0.004f));
        });
    }

    private static void Keypad(HouseContext ctx, Pose pose)
    {
        var m = ctx.Materials;
        const float keyW = 0.05f, keyH = 0.044f, keyD = 0.018f, pitchX = 0.062f, pitchY = 0.055f;
        var pad = ctx.Create("Keypad", pose);
        ctx.House.Register("buttons", pad);
        var body = pad.AddComponent<Engine.Physics.BoxCollider>();
        body.Size = new Vector3(0.24f, 0.38f, 0.03f);

        // Rows top to bottom: 1 2 3 / 4 5 6 / 7 8 9 / Delete 0 Enter; the first column is the viewer's left (+x).
        string[,] grid = { { "1", "2", "3" }, { "4", "5", "6" }, { "7", "8", "9" }, { "Delete", "0", "Enter" } };
        var keys = new Dictionary<string, (int row, int column, Vector3 at)>();
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 3; c++)
                keys[grid[r, c]] = (r, c, new Vector3((1 - c) * pitchX, 0.03f - r * pitchY, 0.015f + keyD / 2));
        var order = new[] { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "Delete", "Enter" };
        foreach (string name in order)
        {
            var (row, column, at) = keys[name];
            var key = ctx.Child(name, pad, at, register: false);
            ctx.House.Register($"Key:{name}", key);
            HouseContext.Usable(key, Vector3.Zero, new Vector3(keyW, keyH, keyD));
            var material = m.KeyMaterials[name == "Delete" ? 1 : name == "Enter" ? 2 : 0];
            LocalModel.Build(key, s => s.Box(material, Vector3.Zero, new Vector3(keyW, keyH, keyD)));
            // Each label hangs just in front of its own key, so it is drawn after it even while the key is dimmed
            // (see-through, sorted by distance); the labels sheet is a 3 x 4 grid, its first row at the top.
            var label = ctx.Child($"{name}.Label", key, new Vector3(0, 0, keyD / 2 + 0.0015f), register: false);
            var uvMin = new Vector2(column / 3f, (3 - row) / 4f);
            LocalModel.Build(label, s => s.QuadPart(m.KeypadLabels, Vector3.Zero, new Vector2(pitchX, pitchY), ShapeSink.Euler(0, 180, 0),
                uvMin, uvMin + new Vector2(1 / 3f, 1 / 4f)), receivesLight: false);
        }
        var screen = ctx.Child("KeypadScreen", pad, new Vector3(0, 0.13f, 0.017f), register: false);
        LocalModel.Build(screen, s => s.Box(m.Rubber, Vector3.Zero, new Vector3(0.19f, 0.06f, 0.004f)));
        ctx.Child("LockText", pad, new Vector3(0, 0.13f, 0.0205f));
        LocalModel.Build(pad, s =>
        {
            s.Box(m.KeypadBody, Vector3.Zero, new Vector3(0.24f, 0.38f, 0.03f));
            s.Box(m.Steel, new Vector3(0, 0, -0.005f), new Vector3(0.27f, 0.41f, 0.02f));
        });
        foreach (var km in m.KeyMaterials) ctx.House.KeyMaterials.Add(km);
    }
}
