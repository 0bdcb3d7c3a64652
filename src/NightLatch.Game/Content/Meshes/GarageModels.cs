/*
 * Builds garage and basement pieces from primitive shapes added to the caller's sink, with Solid
 * or SolidBox giving the volumes that count as solid. The methods do not depend on each other and
 * keep no state between calls. Those that take a seed create their own Random from it, so the same
 * arguments repeat the same layout, and adding or reordering a draw changes what follows it.
 * Solids are often simpler than the visible shapes, and the pipes have none.
 */
using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>Garage and basement furniture in its own frame: origin on the floor under its centre, front toward +z.</summary>
public static class GarageModels
{
    public const float WorkbenchTop = 0.9f, WorkbenchDepth = 0.7f;

    public static void Workbench(ShapeSink s, HouseMaterials m, float width)
    {
        const float d = WorkbenchDepth, h = WorkbenchTop;
        s.Box(m.LightWood, new Vector3(0, h - 0.03f, 0), new Vector3(width, 0.06f, d));
        s.Box(m.LightWood, new Vector3(0, 0.2f, 0), new Vector3(width - 0.1f, 0.03f, d - 0.1f));
        foreach (float x in new[] { -width / 2 + 0.05f, width / 2 - 0.05f })
            foreach (float z in new[] { -d / 2 + 0.05f, d / 2 - 0.05f })
                s.Box(m.LightWood, new Vector3(x, (h - 0.06f) / 2, z), new Vector3(0.07f, h - 0.06f, 0.07f));
        // Pegboard with tool outlines above the bench.
        s.Box(m.Cardboard, new Vector3(0, 1.45f, -d / 2 + 0.01f), new Vector3(width - 0.1f, 0.9f, 0.015f));
        for (int i = 0; i < 6; i++)
        {
            // Six tools leave five gaps, spread from 0.25 inside one end to 0.25 inside the other:
            // a width of 2 gives -0.75, -0.45 and so on up to 0.75. The remainders below vary
            // height and length without a random source.
            float x = -width / 2 + 0.25f + i * (width - 0.5f) / 5;
            s.Box(m.BlackMetal, new Vector3(x, 1.5f + (i % 2) * 0.12f, -d / 2 + 0.03f), new Vector3(0.03f, 0.28f + (i % 3) * 0.05f, 0.02f));
        }
        s.Box(m.RustyMetal, new Vector3(width / 2 - 0.2f, h + 0.06f, -0.1f), new Vector3(0.16f, 0.12f, 0.1f));
        s.Solid(new Vector3(0, h - 0.03f, 0), new Vector3(width, 0.06f, d));
        // Each pair of legs becomes one solid panel over the full depth, while the space between
        // the two ends stays open; the low shelf has no solid.
        foreach (float x in new[] { -width / 2 + 0.05f, width / 2 - 0.05f })
            s.Solid(new Vector3(x, (h - 0.06f) / 2, 0), new Vector3(0.08f, h - 0.06f, d));
        s.Solid(new Vector3(width / 2 - 0.2f, h + 0.06f, -0.1f), new Vector3(0.16f, 0.12f, 0.1f));
    }

    /// <summary>A steel shelving unit with boxes and cans on its levels.</summary>
    public static void MetalShelf(ShapeSink s, HouseMaterials m, float width, float height, int seed)
    {
        const float d = 0.45f;
        foreach (float x in new[] { -width / 2 + 0.02f, width / 2 - 0.02f })
            foreach (float z in new[] { -d / 2 + 0.02f, d / 2 - 0.02f })
                s.Box(m.Steel, new Vector3(x, height / 2, z), new Vector3(0.035f, height, 0.035f));
        var rnd = new Random(seed);
        // The height must be at least 0.9, giving two levels or more, because the spacing below
        // divides by levels - 1.
        int levels = (int)(height / 0.45f);
        for (int i = 0; i < levels; i++)
        {
            // The first board sits at 0.12 and the last at height - 0.03. A height of 1.8 gives
            // four levels at 0.12, 0.67, 1.22 and 1.77.
            float y = 0.12f + i * (height - 0.15f) / (levels - 1);
            s.Box(m.Steel, new Vector3(0, y, 0), new Vector3(width, 0.02f, d));
            float x = -width / 2 + 0.08f;
            // The top level stays empty because of the test on i; the lower ones are filled from
            // left to right.
            while (x < width / 2 - 0.15f && i < levels - 1)
            {
                // Items are at most 0.32 tall, and the boards are always more than 0.45 apart, so
                // nothing reaches the board above.
                float bw = 0.12f + (float)rnd.NextDouble() * 0.25f, bh = 0.1f + (float)rnd.NextDouble() * 0.22f;
                if (rnd.NextDouble() < 0.5)
                    s.Box(m.Cardboard, new Vector3(x + bw / 2, y + 0.01f + bh / 2, 0), new Vector3(bw, bh, d * 0.8f));
                else
                    s.Cylinder(rnd.NextDouble() < 0.5 ? m.RustyMetal : m.BarrelPaint, new Vector3(x + 0.07f, y + 0.01f + bh / 2, 0.02f), 0.06f, bh);
                // A can ignores bw for its own size but still advances by it; the smallest step,
                // 0.16, clears its 0.12 diameter.
                x += bw + 0.04f;
            }
        }
        // One block covers the whole unit, so the gaps between the levels are solid too.
        s.Solid(new Vector3(0, height / 2, 0), new Vector3(width, height, d));
    }

    public static void TireStack(ShapeSink s, HouseMaterials m, int count)
    {
        for (int i = 0; i < count; i++)
            s.Torus(m.Rubber, new Vector3(0, 0.1f + i * 0.2f, 0), 0.22f, 0.1f, Quaternion.Identity);
        // The tyres are 0.2 apart, twice the tube radius, so they touch. The solid allows 0.21 for
        // each and still starts at the floor: three give a height of 0.63.
        s.Solid(new Vector3(0, count * 0.105f, 0), new Vector3(0.62f, count * 0.21f, 0.62f));
    }

    /// <summary>Cardboard boxes stacked, for corners.</summary>
    public static void Boxes(ShapeSink s, HouseMaterials m, int seed)
    {
        var rnd = new Random(seed);
        float y = 0;
        for (int i = 0; i < 3; i++)
        {
            float w = 0.35f + (float)rnd.NextDouble() * 0.25f, h = 0.25f + (float)rnd.NextDouble() * 0.2f;
            // Half of h is added to the running height y, so each box rests on the one below; the
            // sideways shift stays within 0.05 either way.
            var c = new Vector3(((float)rnd.NextDouble() - 0.5f) * 0.1f, y + h / 2, ((float)rnd.NextDouble() - 0.5f) * 0.1f);
            s.Box(m.Cardboard, c, new Vector3(w, h, w * 0.85f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((float)rnd.NextDouble() - 0.5f) * 0.5f));
            // The solid is not turned with the box, whose yaw reaches 0.25 radians either way, and
            // is made narrower than the cardboard.
            s.Solid(c, new Vector3(w * 0.9f, h, w * 0.75f));
            y += h;
        }
    }

    /// <summary>A loft deck spanning <paramref name="width"/> along x and <paramref name="depth"/> back from its front edge (at z = 0, the deck toward −z), its top at <paramref name="height"/>.</summary>
    public static void Loft(ShapeSink s, HouseMaterials m, float width, float depth, float height)
    {
        s.SolidBox(m.LightWood, new Vector3(0, height - 0.05f, -depth / 2), new Vector3(width, 0.1f, depth));
        // The front beam reaches 0.05 up into the deck, and the posts reach 0.05 up into the beam,
        // so no gap shows at the joints. The posts stand only along the front edge, so the back
        // has no support of its own.
        s.Box(m.DarkWood, new Vector3(0, height - 0.15f, -0.05f), new Vector3(width, 0.2f, 0.1f));
        foreach (float x in new[] { -width / 2 + 0.06f, width / 2 - 0.06f, 0f })
            s.SolidBox(m.DarkWood, new Vector3(x, (height - 0.2f) / 2, -0.06f), new Vector3(0.1f, height - 0.2f, 0.1f));
    }

    public static void Boiler(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.RustyMetal, new Vector3(0, 0.9f, 0), 0.42f, 1.6f, 24);
        s.Cylinder(m.RustyMetal, new Vector3(0, 1.72f, 0), 0.3f, 0.06f, 24);
        s.Box(m.BlackMetal, new Vector3(0, 0.45f, 0.42f), new Vector3(0.3f, 0.25f, 0.04f));
        // The quarter turn about x lays the cylinder's axis along z, so its flat face looks out of
        // the front.
        s.Cylinder(m.Brass, new Vector3(0.12f, 1.1f, 0.42f), 0.06f, 0.03f, ShapeSink.Euler(90, 0, 0));
        s.Rod(m.Copper, new Vector3(0, 1.75f, 0), new Vector3(0, 2.35f, 0), 0.06f);
        s.Rod(m.Copper, new Vector3(0.3f, 1.3f, 0.2f), new Vector3(0.9f, 1.3f, 0.2f), 0.04f);
        // The solid covers the body up to 1.8; the rising pipe and the far end of the side pipe
        // lie outside it.
        s.Solid(new Vector3(0, 0.9f, 0), new Vector3(0.85f, 1.8f, 0.85f));
    }

    /// <summary>A run of pipes along x just under a ceiling at the origin's height.</summary>
    public static void Pipes(ShapeSink s, HouseMaterials m, float length)
    {
        s.Rod(m.Copper, new Vector3(-length / 2, -0.1f, 0), new Vector3(length / 2, -0.1f, 0), 0.04f);
        s.Rod(m.RustyMetal, new Vector3(-length / 2, -0.22f, 0.12f), new Vector3(length / 2, -0.22f, 0.12f), 0.06f);
        // Brackets start 0.5 from the left end and repeat every 1.2: a length of 4 gets them at
        // -1.5, -0.3 and 0.9, while 0.5 or less gets none.
        for (float x = -length / 2 + 0.5f; x < length / 2; x += 1.2f)
            s.Box(m.BlackMetal, new Vector3(x, -0.1f, 0.06f), new Vector3(0.04f, 0.22f, 0.2f));
    }

    /// <summary>Old furniture under dust sheets.</summary>
    public static void CoveredFurniture(ShapeSink s, HouseMaterials m, int seed)
    {
        var rnd = new Random(seed);
        float w = 0.8f + (float)rnd.NextDouble() * 0.6f, h = 0.7f + (float)rnd.NextDouble() * 0.6f;
        s.Box(m.Linen, new Vector3(0, h / 2, 0), new Vector3(w, h, 0.6f));
        // Centred on the top face with half the box's width and depth as radii, the ellipsoid
        // shows only its upper half, a dome 0.12 high that the solid leaves out.
        s.Ellipsoid(m.Linen, new Vector3(0, h, 0), new Vector3(w / 2, 0.12f, 0.3f));
        s.Box(m.Linen, new Vector3(0, 0.04f, 0.02f), new Vector3(w + 0.1f, 0.08f, 0.68f));
        s.Solid(new Vector3(0, h / 2, 0), new Vector3(w, h, 0.6f));
    }
}
