/*
 * Builds outdoor props from simple shapes and sends them to a ShapeSink, which applies its current
 * frame and receives the colliders separately through Solid. Each method stands alone and keeps
 * nothing between calls. Collision is coarser than the drawing: the tree's leaves, the lamp's arm
 * and the facade's eaves have none. With a LocalModel as sink, shapes sharing a Material object
 * are merged into one mesh, and the first material drawn goes on the target object itself, so draw
 * order decides which one that is.
 */
using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>The street's pieces in their own frame: origin on the ground under the centre, front toward +z.</summary>
public static class StreetModels
{
    /// <summary>An old saloon car with its nose toward +z; its doors and windows are part of the body.</summary>
    public static void Car(ShapeSink s, HouseMaterials m)
    {
        const float w = 1.75f, l = 4.3f;
        s.Box(m.CarPaint, new Vector3(0, 0.55f, 0), new Vector3(w, 0.55f, l));
        s.Box(m.CarPaint, new Vector3(0, 0.95f, -0.25f), new Vector3(w - 0.12f, 0.05f, 2.1f));
        // Cabin: pillars, roof and dark glass.
        s.Box(m.CarPaint, new Vector3(0, 1.38f, -0.3f), new Vector3(w - 0.2f, 0.06f, 1.7f));
        foreach (float x in new[] { -w / 2 + 0.13f, w / 2 - 0.13f })
            foreach (float z in new[] { -1.12f, 0.52f })
                s.Box(m.CarPaint, new Vector3(x, 1.15f, z), new Vector3(0.06f, 0.45f, 0.08f));
        // One box serves as all the windows. Its sides lie 2 cm inside the pillars' outer faces
        // and its ends fall within the pillars' depth, so the pillars cover its corners.
        s.Box(m.Glass, new Vector3(0, 1.15f, -0.3f), new Vector3(w - 0.24f, 0.42f, 1.6f));
        s.Box(m.CarPaint, new Vector3(0, 0.84f, 1.45f), new Vector3(w - 0.04f, 0.02f, 1.3f));
        foreach (float x in new[] { -w / 2 + 0.36f, w / 2 - 0.36f })
        {
            foreach (float z in new[] { -l / 2 + 0.75f, l / 2 - 0.75f })
            {
                // The rotation lays the upright cylinder along x as an axle. Centre height equals
                // the radius, 0.33 m, so the tyre just touches the ground, and MathF.Sign pushes
                // each wheel outward on its own side.
                s.Cylinder(m.Rubber, new Vector3(x + MathF.Sign(x) * 0.45f, 0.33f, z), 0.33f, 0.22f, ShapeSink.Euler(0, 0, 90), 18);
                // Slightly wider than the tyre and set 1 cm further out, so the hub shows 1.5 cm
                // beyond the tyre's outer face.
                s.Cylinder(m.Chrome, new Vector3(x + MathF.Sign(x) * 0.46f, 0.33f, z), 0.16f, 0.23f, ShapeSink.Euler(0, 0, 90), 12);
            }
            s.Box(m.BulbWarm, new Vector3(x, 0.62f, l / 2 + 0.005f), new Vector3(0.22f, 0.14f, 0.02f));
            s.Box(m.RedLed, new Vector3(x, 0.65f, -l / 2 - 0.005f), new Vector3(0.2f, 0.1f, 0.02f));
        }
        s.Box(m.Chrome, new Vector3(0, 0.35f, l / 2 + 0.04f), new Vector3(w, 0.1f, 0.08f));
        s.Box(m.Chrome, new Vector3(0, 0.35f, -l / 2 - 0.04f), new Vector3(w, 0.1f, 0.08f));
        // Seats inside.
        foreach (float x in new[] { -0.42f, 0.42f })
        {
            s.Box(m.Coat, new Vector3(x, 0.75f, 0.05f), new Vector3(0.55f, 0.12f, 0.5f));
            s.Box(m.Coat, new Vector3(x, 1.0f, -0.22f), new Vector3(0.55f, 0.5f, 0.1f));
        }
        s.Box(m.Coat, new Vector3(0, 0.75f, -0.9f), new Vector3(w - 0.3f, 0.12f, 0.5f));
        s.Torus(m.BlackMetal, new Vector3(-0.42f, 1.02f, 0.45f), 0.17f, 0.015f, ShapeSink.Euler(-65, 0, 0));
        // The lower solid covers the whole length up to 1.1 m; the second adds only the cabin, up
        // to 1.4 m. They overlap from 1.0 to 1.1 m, leaving no slit between them.
        s.Solid(new Vector3(0, 0.6f, 0), new Vector3(w, 1.0f, l));
        s.Solid(new Vector3(0, 1.2f, -0.3f), new Vector3(w - 0.2f, 0.4f, 1.7f));
    }

    public static void Tree(ShapeSink s, HouseMaterials m, float height, int seed)
    {
        // The seed affects only how the leaf tiers are turned, so trees of equal height and seed
        // are identical.
        var rnd = new Random(seed);
        s.Cylinder(m.Bark, new Vector3(0, height * 0.35f, 0), 0.16f, height * 0.7f, 10);
        for (int i = 0; i < 4; i++)
        {
            // Tiers rise and shrink toward the top. For a 5 m tree the centres are at 2.25, 2.95,
            // 3.65 and 4.35 m with r of 1.6, 1.3, 1.0 and 0.7, and the topmost card ends at 4.91
            // m, just under the full height.
            float y = height * (0.45f + i * 0.14f), r = height * (0.32f - i * 0.06f);
            float a = (float)rnd.NextDouble() * MathF.PI;
            s.Quad(m.Leaves, new Vector3(0, y, 0), new Vector2(r * 2, r * 1.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a));
            // A second card at right angles to the first, plus a flat one facing up, gives the
            // flat quads some volume from the side and from above.
            s.Quad(m.Leaves, new Vector3(0, y, 0), new Vector2(r * 2, r * 1.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a + MathF.PI / 2));
            s.Quad(m.Leaves, new Vector3(0, y + r * 0.2f, 0), new Vector2(r * 1.8f, r * 1.8f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        }
        s.Solid(new Vector3(0, height * 0.35f, 0), new Vector3(0.32f, height * 0.7f, 0.32f));
    }

    /// <summary>A run of picket fence along x.</summary>
    public static void Fence(ShapeSink s, HouseMaterials m, float length)
    {
        // The 1 mm tolerance keeps rounding in the repeated addition from dropping the last
        // picket. A 3.6 m run gets 21 pickets; a length that is not a multiple of 0.18 ends short,
        // so 2 m stops at x = 0.98.
        for (float x = -length / 2; x <= length / 2 + 1e-3f; x += 0.18f)
            s.Box(m.FenceWood, new Vector3(x, 0.55f, 0), new Vector3(0.09f, 1.1f, 0.025f));
        foreach (float y in new[] { 0.3f, 0.85f })
            s.Box(m.FenceWood, new Vector3(0, y, -0.03f), new Vector3(length, 0.08f, 0.03f));
        s.Solid(new Vector3(0, 0.6f, 0), new Vector3(length, 1.2f, 0.12f));
    }

    public static void StreetLamp(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.BlackMetal, new Vector3(0, 2.0f, 0), 0.06f, 4.0f, 10);
        s.Rod(m.BlackMetal, new Vector3(0, 3.9f, 0), new Vector3(0, 4.0f, 0.7f), 0.04f);
        s.Box(m.BlackMetal, new Vector3(0, 3.95f, 0.75f), new Vector3(0.3f, 0.1f, 0.4f));
        s.Box(m.BulbWarm, new Vector3(0, 3.89f, 0.75f), new Vector3(0.22f, 0.02f, 0.3f));
        // Only the post is solid, so the space under the overhanging head stays open.
        s.Solid(new Vector3(0, 2.0f, 0), new Vector3(0.14f, 4.0f, 0.14f));
    }

    /// <summary>The house seen from outside: a brick wall along x with boarded windows (front +z).</summary>
    public static void Facade(ShapeSink s, HouseMaterials m, float length, float height)
    {
        // Set back by half its thickness, so the brick face lies at z = 0 and the panes and boards
        // can be layered forward from there.
        s.SolidBox(m.Brick, new Vector3(0, height / 2, -0.15f), new Vector3(length, height, 0.3f));
        s.Box(m.DarkWood, new Vector3(0, height + 0.1f, 0.1f), new Vector3(length + 0.4f, 0.2f, 0.6f));
        foreach (float x in new[] { -length / 3, length / 3 })
        {
            // Window heights are fixed, 1.0 to 2.2 m, whatever the wall's height, so the wall must
            // be taller than that. The positions do scale: a 9 m wall has windows at x = -3 and 3.
            s.Box(m.WindowNight, new Vector3(x, 1.6f, 0.005f), new Vector3(1.0f, 1.2f, 0.01f));
            for (int i = 0; i < 3; i++)
                s.Box(m.DarkWood, new Vector3(x, 1.2f + i * 0.4f, 0.03f), new Vector3(1.2f, 0.12f, 0.03f));
        }
    }
}
