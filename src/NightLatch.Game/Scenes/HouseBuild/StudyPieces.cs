/*
 * Places the study's desk lamp, laptop, pistol, safe and cartridges during
 * HouseScene.BuildStructure. Build takes the desk's pose and lays out the lamp, laptop and pistol
 * in the desk's own frame, so they follow if the desk's spot moves; Safe reads a separate spot.
 * Each piece that is used, switched or swung is its own object with a model drawn in local
 * coordinates. No behaviour is attached here: HouseSetup runs later and finds the pieces by names
 * such as "Pistol", "notebook", "lock" and "SafeDoor", so a renamed piece loses its wiring.
 */
using System.Numerics;
using NightLatch.Game.Content.Meshes;
using static NightLatch.Game.Content.Meshes.StudyModels;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The study's usable pieces: the laptop "Notebook" on the desk (children 0 to 2 light up with the power), the pistol
/// beside it, and the dial safe: its door on a hinge carrying the handle "faucet" and the dial "lock", with a box of
/// cartridges inside.
/// </summary>
public static class StudyPieces
{
    public static void Build(HouseContext ctx)
    {
        var m = ctx.Materials;
        Pose desk = Spots.Of(Spots.Desk);
        // The lamp is only drawn into the study's static geometry and gets no object here, so
        // nothing can move or use it on its own.
        ctx.StaticIn(FloorPlan.Study, desk, s => s.In(new Vector3(0.45f, DeskTop, -0.2f), 0, () => DeskLamp(s, m)));
        Laptop(ctx, new Pose(desk.Transform(new Vector3(-0.25f, DeskTop, 0.05f)), desk.Yaw + 8f));

        // The right-hand rotation applies first: the pistol is laid down and turned in the desk's
        // frame, then carried round with the desk.
        var pistol = ctx.Create("Pistol", desk.Transform(new Vector3(0.38f, DeskTop + 0.015f, 0.18f)),
            desk.Rotation * ShapeSink.Euler(0, 70, 90));
        HouseContext.Usable(pistol, new Vector3(0, -0.005f, 0.01f), ItemModels.PistolSize);
        LocalModel.Build(pistol, s => ItemModels.Pistol(s, m));

        Safe(ctx);
    }

    private static void Laptop(HouseContext ctx, Pose pose)
    {
        var m = ctx.Materials;
        const float w = 0.34f, d = 0.24f, lidH = 0.22f;
        var notebook = ctx.Create("Notebook", pose);
        // The box covers the base and the open lid: it spans y -0.005 to 0.245 and z -0.18 to
        // 0.12, while the lid's tip reaches about y 0.23, z -0.18.
        HouseContext.Usable(notebook, new Vector3(0, 0.12f, -0.03f), new Vector3(w, 0.25f, d + 0.06f));
        // At 0 degrees the lid would lie forward over the keys along +z; turning it by -105 raises
        // it and leans it 15 degrees back. Its local -y side then faces the user, so the screen
        // parts have negative y.
        var lid = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 105f / 180f);
        Vector3 hinge = new(0, 0.02f, -d / 2);
        Vector3 LidPoint(Vector3 p) => hinge + Vector3.Transform(p, lid);
        // Switched on with the power: 0 the screen, 1 the power light, 2 the keyboard's glow.
        var screen = ctx.Child("NotebookScreen", notebook, LidPoint(new Vector3(0, -0.0062f, lidH / 2)), lid * ShapeSink.Euler(-90, 0, 0));
        LocalModel.Build(screen, s => s.Quad(m.ScreenGlow, Vector3.Zero, new Vector2(w - 0.03f, lidH - 0.03f), Quaternion.Identity), receivesLight: false);
        var led = ctx.Child("NotebookLed", notebook, new Vector3(w / 2 - 0.03f, 0.021f, d / 2 - 0.02f));
        LocalModel.Build(led, s => s.Box(m.GreenLed, Vector3.Zero, new Vector3(0.008f, 0.002f, 0.008f)));
        // Just above the keyboard plate (0.02 to 0.021): in the same place the two faces fought for the pixels.
        var keys = ctx.Child("NotebookKeyGlow", notebook, new Vector3(0, 0.0216f, -0.02f));
        LocalModel.Build(keys, s => s.Box(m.ScreenGlow, Vector3.Zero, new Vector3(w - 0.06f, 0.001f, 0.1f)), receivesLight: false);
        foreach (var child in new[] { screen, led, keys }) child.SetActive(false);
        LocalModel.Build(notebook, s =>
        {
            s.Box(m.BlackMetal, new Vector3(0, 0.01f, 0), new Vector3(w, 0.02f, d));
            s.Box(m.Steel, new Vector3(0, 0.0205f, -0.02f), new Vector3(w - 0.04f, 0.001f, 0.11f));
            s.Box(m.BlackMetal, LidPoint(new Vector3(0, 0, lidH / 2)), new Vector3(w, 0.01f, lidH), lid);
            // This bezel's front face is at local y -0.006; the screen at -0.0062 sits just in
            // front, so the two don't coincide.
            s.Box(m.Rubber, LidPoint(new Vector3(0, -0.0055f, lidH / 2)), new Vector3(w - 0.02f, 0.001f, lidH - 0.02f), lid);
        });
        ctx.House.Register("notebook", notebook);
    }

    private static void Safe(HouseContext ctx)
    {
        var m = ctx.Materials;
        const float w = SafeWidth, d = SafeDepth, h = SafeHeight, t = SafeWall;
        Pose pose = Spots.Of(Spots.Safe);
        var safe = ctx.Create("Safe", pose);
        LocalModel.Build(safe, s => SafeBody(s, m));

        // The door hangs on its left edge; its yaw toward House.SafeDoorOpenYaw swings it out.
        float doorW = w - 0.02f, doorH = h - 0.04f, doorT = 0.06f;
        // The origin is the hinge line, so the model runs from x 0 to doorW and a plain yaw swings
        // it. HouseSetup's opening clip starts from zero rotation, which is how the door must be
        // built.
        var door = ctx.Child("SafeDoor", safe, new Vector3(-w / 2 + 0.01f, 0.02f, d / 2 + doorT / 2));
        HouseContext.Kinematic(door);
        LocalModel.Build(door, s =>
        {
            s.SolidBox(m.BlackMetal, new Vector3(doorW / 2, doorH / 2, 0), new Vector3(doorW, doorH, doorT));
            s.Box(m.Steel, new Vector3(doorW / 2, doorH / 2, doorT / 2 + 0.002f), new Vector3(doorW - 0.1f, doorH - 0.1f, 0.004f));
            foreach (float y in new[] { 0.15f, doorH - 0.15f }) s.Cylinder(m.Chrome, new Vector3(-0.005f, y, 0), 0.02f, 0.12f);
        });
        var faucet = ctx.Child("faucet", door, new Vector3(doorW * 0.72f, doorH / 2 - 0.14f, doorT / 2));
        HouseContext.Usable(faucet, new Vector3(0, 0, 0.04f), new Vector3(0.16f, 0.16f, 0.08f));
        LocalModel.Build(faucet, s =>
        {
            s.Cylinder(m.Chrome, new Vector3(0, 0, 0.02f), 0.025f, 0.04f, ShapeSink.Euler(90, 0, 0));
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.PI * 2 / 3;
                // Three spokes 120 degrees apart, the first pointing straight up, with their tips
                // 0.07 from the axis and tilted slightly outward.
                s.Rod(m.Chrome, new Vector3(0, 0, 0.04f), new Vector3(MathF.Sin(a) * 0.07f, MathF.Cos(a) * 0.07f, 0.05f), 0.008f);
                s.Sphere(m.BlackMetal, new Vector3(MathF.Sin(a) * 0.07f, MathF.Cos(a) * 0.07f, 0.05f), 0.013f);
            }
        });
        // The dial turns about its own forward axis, which points out of the door.
        var dial = ctx.Child("lock", door, new Vector3(doorW / 2, doorH / 2 + 0.12f, doorT / 2));
        HouseContext.Usable(dial, new Vector3(0, 0, 0.02f), new Vector3(0.13f, 0.13f, 0.04f));
        LocalModel.Build(dial, s =>
        {
            s.Cylinder(m.Chrome, new Vector3(0, 0, 0.012f), 0.06f, 0.024f, ShapeSink.Euler(90, 0, 0), 24);
            s.Cylinder(m.BlackMetal, new Vector3(0, 0, 0.026f), 0.045f, 0.006f, ShapeSink.Euler(90, 0, 0), 24);
            // The off-centre mark makes the dial's turn visible; it points up at zero rotation and
            // stands 0.003 proud of the black face.
            s.Box(m.Chrome, new Vector3(0, 0.03f, 0.03f), new Vector3(0.006f, 0.025f, 0.004f));
        });
        ctx.House.Register("SafeDoor", door);

        // Placed from the safe's pose but not parented to the door, so the box stays put when the
        // door swings. Yaw is in degrees, hence the conversion.
        var cartridges = ctx.Create("Cartridges", pose.Transform(new Vector3(0.05f, 0.4575f, 0.0f)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, (pose.Yaw + 15f) * MathF.PI / 180f));
        HouseContext.Usable(cartridges, new Vector3(0, ItemModels.CartridgesSize.Y / 2, 0), ItemModels.CartridgesSize);
        LocalModel.Build(cartridges, s => ItemModels.Cartridges(s, m));
        _ = t;
    }
}
