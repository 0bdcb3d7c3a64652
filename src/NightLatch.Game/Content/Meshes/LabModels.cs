/*
 * Draws the lab's furniture and machines into a ShapeSink, with solid boxes that follow the drawn
 * shapes only roughly. Each method stands alone and keeps nothing between calls. Indicator lamps
 * are scattered by random generators with set seeds, so the same arguments give the same pattern
 * at each build.
 */
using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>The lab's machines in their own frame: origin on the floor under the centre, front toward +z.</summary>
public static class LabModels
{
    public const float BenchTop = 0.9f;

    public static void Bench(ShapeSink s, HouseMaterials m, float width, float depth)
    {
        s.Box(m.Steel, new Vector3(0, BenchTop - 0.02f, 0), new Vector3(width, 0.04f, depth));
        s.Box(m.BlackMetal, new Vector3(0, 0.25f, 0), new Vector3(width - 0.1f, 0.03f, depth - 0.1f));
        foreach (float x in new[] { -width / 2 + 0.04f, width / 2 - 0.04f })
            foreach (float z in new[] { -depth / 2 + 0.04f, depth / 2 - 0.04f })
                s.Box(m.Steel, new Vector3(x, (BenchTop - 0.04f) / 2, z), new Vector3(0.04f, BenchTop - 0.04f, 0.04f));
        s.Solid(new Vector3(0, BenchTop - 0.03f, 0), new Vector3(width, 0.06f, depth));
        // Each end is closed by one solid panel over the full depth, up to 0.84 where the top's
        // slab begins, so the bench is open from front and back but not from the sides.
        foreach (float x in new[] { -width / 2 + 0.04f, width / 2 - 0.04f })
            s.Solid(new Vector3(x, (BenchTop - 0.06f) / 2, 0), new Vector3(0.05f, BenchTop - 0.06f, depth));
    }

    public static void ServerRack(ShapeSink s, HouseMaterials m, int seed)
    {
        const float w = 0.6f, d = 0.8f, h = 2.0f;
        s.Box(m.BlackMetal, new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        // The seed makes racks differ from one another yet stay the same between builds. Each of
        // the 12 units has 4 lamp places, filled with a chance of 0.6 and then green with a chance
        // of 0.7. The colour is drawn only for a filled place, so changing the first chance also
        // shifts the later colours.
        var rnd = new Random(seed);
        for (int i = 0; i < 12; i++)
        {
            float y = 0.2f + i * 0.14f;
            s.Box(m.Steel, new Vector3(0, y, d / 2 + 0.005f), new Vector3(w - 0.08f, 0.1f, 0.01f));
            for (int l = 0; l < 4; l++)
                if (rnd.NextDouble() < 0.6)
                    s.Box(rnd.NextDouble() < 0.7 ? m.GreenLed : m.RedLed, new Vector3(-0.2f + l * 0.04f, y, d / 2 + 0.012f), new Vector3(0.012f, 0.012f, 0.004f));
        }
        s.Solid(new Vector3(0, h / 2, 0), new Vector3(w, h, d));
    }

    /// <summary>A glass tank of glowing liquid on a steel base.</summary>
    public static void Tank(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.Steel, new Vector3(0, 0.15f, 0), 0.4f, 0.3f, 20);
        // The liquid, radius 0.3, stays inside the glass of radius 0.34 and ends at 1.55, below
        // the glass top at 1.7, so their surfaces never coincide.
        s.Cylinder(m.LabGlow, new Vector3(0, 0.95f, 0), 0.3f, 1.2f, 20);
        s.Cylinder(m.Glass, new Vector3(0, 1.0f, 0), 0.34f, 1.4f, 20);
        s.Cylinder(m.Steel, new Vector3(0, 1.75f, 0), 0.38f, 0.12f, 20);
        s.Rod(m.Copper, new Vector3(0, 1.8f, 0), new Vector3(0.0f, 2.75f, 0), 0.05f);
        // A square block as wide as the base, up to 1.8; the copper pipe above it has no solid
        // box.
        s.Solid(new Vector3(0, 0.9f, 0), new Vector3(0.8f, 1.8f, 0.8f));
    }

    public static void ControlDesk(ShapeSink s, HouseMaterials m)
    {
        const float w = 1.4f, d = 0.6f;
        s.Box(m.BlackMetal, new Vector3(0, 0.45f, 0), new Vector3(w, 0.9f, d));
        s.Box(m.Steel, new Vector3(0, 0.98f, -0.05f), new Vector3(w, 0.04f, d - 0.1f), ShapeSink.Euler(-20, 0, 0));
        // The seed is fixed, so every desk shows the same lamps. Their z cycles through -0.05,
        // 0.01 and 0.07 as x advances, which makes slanting rows.
        var rnd = new Random(7);
        for (int i = 0; i < 14; i++)
            s.Box(rnd.NextDouble() < 0.5 ? m.RedLed : m.GreenLed,
                new Vector3(-0.6f + i * 0.09f, 1.02f, -0.05f + (i % 3) * 0.06f), new Vector3(0.03f, 0.02f, 0.03f));
        s.Box(m.ScreenGlow, new Vector3(0, 1.35f, -d / 2 + 0.05f), new Vector3(0.9f, 0.5f, 0.03f));
        s.Solid(new Vector3(0, 0.5f, 0), new Vector3(w, 1.0f, d));
    }

    /// <summary>The round table at the centre of the lab; its props are separate objects switched on with the power.</summary>
    public static void RoundTable(ShapeSink s, HouseMaterials m, float radius)
    {
        s.Cylinder(m.Steel, new Vector3(0, 0.88f, 0), radius, 0.04f, 28);
        s.Cylinder(m.BlackMetal, new Vector3(0, 0.86f, 0), radius * 0.92f, 0.03f, 28);
        s.Cylinder(m.BlackMetal, new Vector3(0, 0.43f, 0), 0.12f, 0.86f, 12);
        s.Cylinder(m.Steel, new Vector3(0, 0.02f, 0), 0.4f, 0.04f, 16);
        // A square stands in for the round top. At radius 1 its sides lie 0.8 from the centre,
        // inside the rim, while its corners reach about 1.13, just past it.
        s.Solid(new Vector3(0, 0.45f, 0), new Vector3(radius * 1.6f, 0.9f, radius * 1.6f));
    }
}
