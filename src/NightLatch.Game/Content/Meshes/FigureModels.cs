using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>
/// The maniac, in parts that hang from their joints so an animation can swing them: each part is drawn in its
/// joint's frame (the joint at the origin, the limb hanging toward −y, the figure facing +z). He stands 1.95 tall.
/// </summary>
public static class FigureModels
{
    public const float HipHeight = 0.98f, ShoulderHeight = 1.52f, NeckHeight = 1.6f, ShoulderHalfWidth = 0.24f, HipHalfWidth = 0.11f;

    /// <summary>Torso in a long coat, from the hips (origin) up to the neck.</summary>
    public static void Torso(ShapeSink s, HouseMaterials m)
    {
        s.Ellipsoid(m.Coat, new Vector3(0, 0.33f, 0), new Vector3(0.24f, 0.34f, 0.15f));
        s.Box(m.Coat, new Vector3(0, 0.42f, 0), new Vector3(0.44f, 0.36f, 0.24f));
        s.Box(m.Coat, new Vector3(0, -0.15f, 0), new Vector3(0.42f, 0.42f, 0.26f));
        s.Box(m.Blood, new Vector3(0.06f, 0.2f, 0.125f), new Vector3(0.14f, 0.22f, 0.01f));
        s.Box(m.BlackMetal, new Vector3(0, 0.02f, 0.125f), new Vector3(0.4f, 0.05f, 0.01f));
        s.Cylinder(m.Skin, new Vector3(0, NeckHeight - HipHeight - 0.02f, 0), 0.06f, 0.1f, 10);
    }

    /// <summary>The head under a pale mask, from the neck (origin) up.</summary>
    public static void Head(ShapeSink s, HouseMaterials m)
    {
        s.Ellipsoid(m.Mask, new Vector3(0, 0.14f, 0.01f), new Vector3(0.105f, 0.14f, 0.12f));
        s.Ellipsoid(m.Coat, new Vector3(0, 0.2f, -0.03f), new Vector3(0.115f, 0.11f, 0.12f));
        foreach (float x in new[] { -0.04f, 0.04f })
            s.Ellipsoid(m.Rubber, new Vector3(x, 0.16f, 0.11f), new Vector3(0.022f, 0.014f, 0.01f));
        s.Box(m.Rubber, new Vector3(0, 0.07f, 0.115f), new Vector3(0.06f, 0.008f, 0.01f));
        for (int i = 0; i < 5; i++)
            s.Box(m.Blood, new Vector3(-0.02f + i * 0.01f, 0.07f, 0.12f), new Vector3(0.003f, 0.02f, 0.004f));
    }

    /// <summary>An arm hanging from the shoulder (origin); the right arm holds a cleaver.</summary>
    public static void Arm(ShapeSink s, HouseMaterials m, bool right)
    {
        s.Ellipsoid(m.Coat, new Vector3(0, -0.17f, 0), new Vector3(0.07f, 0.2f, 0.075f));
        s.Ellipsoid(m.Coat, new Vector3(0, -0.48f, 0.02f), new Vector3(0.06f, 0.18f, 0.065f));
        s.Ellipsoid(m.Skin, new Vector3(0, -0.7f, 0.03f), new Vector3(0.045f, 0.06f, 0.035f));
        if (!right) return;
        s.Box(m.DarkWood, new Vector3(0, -0.72f, 0.06f), new Vector3(0.03f, 0.03f, 0.12f));
        s.Box(m.Steel, new Vector3(0, -0.76f, 0.21f), new Vector3(0.008f, 0.12f, 0.2f));
        s.Box(m.Blood, new Vector3(0.005f, -0.79f, 0.24f), new Vector3(0.002f, 0.05f, 0.09f));
    }

    /// <summary>A leg from the hip (origin) down to the boot.</summary>
    public static void Leg(ShapeSink s, HouseMaterials m)
    {
        s.Ellipsoid(m.Coat, new Vector3(0, -0.24f, 0), new Vector3(0.085f, 0.26f, 0.09f));
        s.Ellipsoid(m.Coat, new Vector3(0, -0.66f, 0), new Vector3(0.065f, 0.24f, 0.07f));
        s.Box(m.Rubber, new Vector3(0, -0.93f, 0.05f), new Vector3(0.11f, 0.1f, 0.27f));
    }
}
