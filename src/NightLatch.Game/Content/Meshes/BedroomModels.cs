using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>Bedroom furniture in its own frame: origin on the floor under the piece's centre, front toward +z.</summary>
public static class BedroomModels
{
    public static void DoubleBed(ShapeSink s, HouseMaterials m)
    {
        const float w = 1.6f, l = 2.1f;
        foreach (float x in new[] { -w / 2 + 0.05f, w / 2 - 0.05f })
            foreach (float z in new[] { -l / 2 + 0.05f, l / 2 - 0.05f })
                s.Box(m.DarkWood, new Vector3(x, 0.1f, z), new Vector3(0.08f, 0.2f, 0.08f));
        s.Box(m.DarkWood, new Vector3(0, 0.3f, 0), new Vector3(w, 0.2f, l));
        s.Box(m.Linen, new Vector3(0, 0.5f, 0), new Vector3(w - 0.1f, 0.2f, l - 0.1f));
        s.Box(m.BedBlanket, new Vector3(0, 0.62f, 0.3f), new Vector3(w - 0.04f, 0.06f, l - 0.55f));
        foreach (float x in new[] { -w / 2 + 0.01f, w / 2 - 0.01f })
            s.Box(m.BedBlanket, new Vector3(x, 0.48f, 0.3f), new Vector3(0.03f, 0.3f, l - 0.55f));
        foreach (float x in new[] { -0.38f, 0.38f })
            s.Ellipsoid(m.Linen, new Vector3(x, 0.66f, -l / 2 + 0.32f), new Vector3(0.3f, 0.08f, 0.18f));
        s.Box(m.DarkWood, new Vector3(0, 0.55f, -l / 2 - 0.03f), new Vector3(w + 0.1f, 1.1f, 0.06f));
        s.Box(m.DarkWood, new Vector3(0, 1.12f, -l / 2 - 0.03f), new Vector3(w + 0.16f, 0.06f, 0.1f));
        s.Box(m.DarkWood, new Vector3(0, 0.35f, l / 2 + 0.02f), new Vector3(w + 0.1f, 0.7f, 0.05f));
        s.Solid(new Vector3(0, 0.35f, 0), new Vector3(w + 0.1f, 0.7f, l + 0.1f));
        s.Solid(new Vector3(0, 0.9f, -l / 2 - 0.03f), new Vector3(w + 0.1f, 0.5f, 0.08f));
    }

    /// <summary>Height of the nightstand's top, where a spawn point can rest.</summary>
    public const float NightstandTop = 0.58f;

    public static void Nightstand(ShapeSink s, HouseMaterials m)
    {
        s.Box(m.DarkWood, new Vector3(0, 0.29f, 0), new Vector3(0.5f, 0.56f, 0.42f));
        s.Box(m.DarkWood, new Vector3(0, 0.57f, 0), new Vector3(0.54f, 0.02f, 0.45f));
        s.Box(m.LightWood, new Vector3(0, 0.42f, 0.212f), new Vector3(0.44f, 0.16f, 0.01f));
        s.Box(m.Brass, new Vector3(0, 0.42f, 0.222f), new Vector3(0.08f, 0.02f, 0.015f));
        s.Solid(new Vector3(0, 0.29f, 0), new Vector3(0.54f, 0.58f, 0.45f));
    }

    public const float DresserWidth = 1.0f, DresserDepth = 0.5f, DresserTop = 0.92f;

    /// <summary>The open top drawer's tray floor and how far it is pulled out (its exposed part holds a spawn point).</summary>
    public const float DrawerFloor = 0.68f, DrawerPulled = 0.36f;

    /// <summary>A chest of drawers with three drawers; the top one is pulled out far enough to see into.</summary>
    public static void Dresser(ShapeSink s, HouseMaterials m)
    {
        const float w = DresserWidth, d = DresserDepth, front = d / 2;
        // Carcass: sides, back, bottom plinth, top board and the rails between the drawer slots.
        s.Box(m.DarkWood, new Vector3(-w / 2 + 0.015f, 0.45f, 0), new Vector3(0.03f, 0.9f, d));
        s.Box(m.DarkWood, new Vector3(w / 2 - 0.015f, 0.45f, 0), new Vector3(0.03f, 0.9f, d));
        s.Box(m.DarkWood, new Vector3(0, 0.45f, -d / 2 + 0.01f), new Vector3(w, 0.9f, 0.02f));
        s.Box(m.DarkWood, new Vector3(0, 0.04f, 0), new Vector3(w, 0.08f, d));
        s.Box(m.DarkWood, new Vector3(0, DresserTop - 0.01f, 0.01f), new Vector3(w + 0.04f, 0.02f, d + 0.03f));
        foreach (float y in new[] { 0.35f, 0.63f }) s.Box(m.DarkWood, new Vector3(0, y, front - 0.01f), new Vector3(w, 0.02f, 0.02f));
        // Two closed drawers.
        foreach (float y in new[] { 0.215f, 0.49f })
        {
            s.Box(m.LightWood, new Vector3(0, y, front), new Vector3(w - 0.07f, 0.24f, 0.02f));
            Knobs(s, m, y, front + 0.02f);
        }
        // The open top drawer: tray, sides, back and front, pulled out.
        float z = DrawerPulled, trayW = w - 0.08f, trayD = d - 0.04f;
        s.Box(m.LightWood, new Vector3(0, DrawerFloor - 0.01f, z - 0.01f), new Vector3(trayW, 0.02f, trayD));
        foreach (float x in new[] { -trayW / 2 + 0.01f, trayW / 2 - 0.01f })
            s.Box(m.LightWood, new Vector3(x, DrawerFloor + 0.07f, z - 0.01f), new Vector3(0.02f, 0.16f, trayD));
        s.Box(m.LightWood, new Vector3(0, DrawerFloor + 0.07f, z - trayD / 2), new Vector3(trayW, 0.16f, 0.02f));
        s.Box(m.LightWood, new Vector3(0, 0.77f, z + front), new Vector3(w - 0.07f, 0.24f, 0.02f));
        Knobs(s, m, 0.77f, z + front + 0.02f);
        s.Solid(new Vector3(0, 0.46f, 0), new Vector3(w + 0.04f, 0.92f, d));
        s.Solid(new Vector3(0, DrawerFloor - 0.03f, z - 0.01f), new Vector3(trayW, 0.06f, trayD));
        s.Solid(new Vector3(0, 0.77f, z + front), new Vector3(w - 0.07f, 0.24f, 0.02f));
    }

    private static void Knobs(ShapeSink s, HouseMaterials m, float y, float z)
    {
        foreach (float x in new[] { -0.25f, 0.25f }) s.Sphere(m.Brass, new Vector3(x, y, z), 0.018f);
    }

    public const float WardrobeWidth = 1.3f, WardrobeDepth = 0.62f, WardrobeHeight = 2.1f;

    /// <summary>Heights of the wardrobe's two shelves that hold spawn points (upper, lower).</summary>
    public const float WardrobeUpperShelf = 1.27f, WardrobeLowerShelf = 0.72f;

    /// <summary>The wardrobe's carcass and shelves; its two doors are separate hinged objects.</summary>
    public static void WardrobeBody(ShapeSink s, HouseMaterials m)
    {
        const float w = WardrobeWidth, d = WardrobeDepth, h = WardrobeHeight, t = 0.025f;
        s.SolidBox(m.DarkWood, new Vector3(-w / 2 + t / 2, h / 2, 0), new Vector3(t, h, d));
        s.SolidBox(m.DarkWood, new Vector3(w / 2 - t / 2, h / 2, 0), new Vector3(t, h, d));
        s.SolidBox(m.DarkWood, new Vector3(0, h / 2, -d / 2 + t / 2), new Vector3(w, h, t));
        s.SolidBox(m.DarkWood, new Vector3(0, 0.06f, 0), new Vector3(w, 0.12f, d));
        s.SolidBox(m.DarkWood, new Vector3(0, h - t / 2, 0), new Vector3(w, t, d));
        s.Box(m.DarkWood, new Vector3(0, h + 0.04f, 0.01f), new Vector3(w + 0.08f, 0.08f, d + 0.06f));
        foreach (float y in new[] { WardrobeLowerShelf, WardrobeUpperShelf, 1.75f })
        {
            s.Box(m.LightWood, new Vector3(0, y - 0.01f, 0.01f), new Vector3(w - 2 * t, 0.02f, d - t - 0.04f));
            s.Solid(new Vector3(0, y - 0.03f, 0.01f), new Vector3(w - 2 * t, 0.06f, d - t - 0.04f));
        }
        // Folded blankets on the upper shelf, in dull cloth: a white block there flared in the torch's beam.
        s.Box(m.Rug, new Vector3(-0.3f, 1.31f, 0f), new Vector3(0.36f, 0.08f, 0.44f));
        s.Box(m.Coat, new Vector3(-0.31f, 1.395f, 0.01f), new Vector3(0.34f, 0.09f, 0.42f));
        s.Box(m.Rug, new Vector3(-0.29f, 1.48f, -0.01f), new Vector3(0.35f, 0.08f, 0.43f));
    }

    public static void Rug(ShapeSink s, HouseMaterials m, float width, float depth) =>
        s.Box(m.Rug, new Vector3(0, 0.004f, 0), new Vector3(width, 0.008f, depth));
}
