/*
 * Builds bathroom fittings by adding primitive shapes to the sink the caller passes in. Each
 * method stands alone and keeps no state, so calls may come in any order. Visible shapes take a
 * material, while Solid calls describe plain volumes separately, so a change of size has to be
 * made in both. The mirror and the towel rail add no solid.
 */
using System.Numerics;

namespace NightLatch.Game.Content.Meshes;

/// <summary>Bathroom fittings in their own frame: origin on the floor under the centre, front toward +z.</summary>
public static class BathModels
{
    public static void Bathtub(ShapeSink s, HouseMaterials m)
    {
        const float w = 1.7f, d = 0.75f, h = 0.58f, t = 0.06f;
        s.Box(m.Porcelain, new Vector3(0, 0.06f, 0), new Vector3(w, 0.12f, d));
        s.Box(m.Porcelain, new Vector3(0, h / 2, d / 2 - t / 2), new Vector3(w, h, t));
        s.Box(m.Porcelain, new Vector3(0, h / 2, -d / 2 + t / 2), new Vector3(w, h, t));
        // The end walls are shortened by both long walls, 0.75 - 0.12 = 0.63, so the porcelain
        // pieces meet at the corners without overlapping.
        s.Box(m.Porcelain, new Vector3(-w / 2 + t / 2, h / 2, 0), new Vector3(t, h, d - 2 * t));
        s.Box(m.Porcelain, new Vector3(w / 2 - t / 2, h / 2, 0), new Vector3(t, h, d - 2 * t));
        s.Box(m.BathTiles, new Vector3(0, 0.13f, 0), new Vector3(w - 2 * t, 0.02f, d - 2 * t));
        s.Rod(m.Chrome, new Vector3(-w / 2 + 0.15f, h, -d / 2 + 0.05f), new Vector3(-w / 2 + 0.15f, h + 0.25f, -d / 2 + 0.05f), 0.015f);
        s.Rod(m.Chrome, new Vector3(-w / 2 + 0.15f, h + 0.25f, -d / 2 + 0.05f), new Vector3(-w / 2 + 0.15f, h + 0.22f, -d / 2 + 0.2f), 0.013f);
        // Five solids instead of one block keep the tub hollow; the lowest ends at 0.14, level
        // with the top of the tiles.
        s.Solid(new Vector3(0, 0.07f, 0), new Vector3(w, 0.14f, d));
        s.Solid(new Vector3(0, h / 2, d / 2 - t / 2), new Vector3(w, h, t));
        s.Solid(new Vector3(0, h / 2, -d / 2 + t / 2), new Vector3(w, h, t));
        s.Solid(new Vector3(-w / 2 + t / 2, h / 2, 0), new Vector3(t, h, d));
        s.Solid(new Vector3(w / 2 - t / 2, h / 2, 0), new Vector3(t, h, d));
    }

    public static void Toilet(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.Porcelain, new Vector3(0, 0.14f, 0.06f), 0.13f, 0.28f);
        s.Ellipsoid(m.Porcelain, new Vector3(0, 0.3f, 0.12f), new Vector3(0.19f, 0.1f, 0.24f));
        // The scale comes first, so the ring is stretched along z about its own centre and then
        // moved; in the reverse order the offset 0.12 would be stretched to 0.15 as well.
        s.In(Matrix4x4.CreateScale(1f, 1f, 1.25f) * Matrix4x4.CreateTranslation(0, 0.4f, 0.12f), () =>
            s.Torus(m.Linen, Vector3.Zero, 0.15f, 0.03f, Quaternion.Identity));
        s.Box(m.Porcelain, new Vector3(0, 0.62f, -0.2f), new Vector3(0.42f, 0.38f, 0.18f));
        s.Box(m.Chrome, new Vector3(0.12f, 0.83f, -0.2f), new Vector3(0.05f, 0.01f, 0.05f));
        s.Solid(new Vector3(0, 0.2f, 0.06f), new Vector3(0.38f, 0.4f, 0.5f));
        s.Solid(new Vector3(0, 0.6f, -0.2f), new Vector3(0.42f, 0.42f, 0.2f));
    }

    public const float VanityTop = 0.82f;

    /// <summary>The cabinet under the wash basin (the basin itself is the usable "Sink").</summary>
    public static void Vanity(ShapeSink s, HouseMaterials m)
    {
        const float w = 0.62f, d = 0.46f;
        // The body's front stays 0.04 behind d / 2, which leaves room for the doors (0.02) and
        // handles (0.02) to end exactly at the front of the solid.
        s.Box(m.PaintedWood, new Vector3(0, (VanityTop - 0.1f) / 2 + 0.1f, -0.02f), new Vector3(w, VanityTop - 0.1f, d - 0.04f));
        s.Box(m.BlackMetal, new Vector3(0, 0.05f, -0.04f), new Vector3(w - 0.04f, 0.1f, d - 0.1f));
        foreach (float x in new[] { -w / 4, w / 4 })
        {
            s.Box(m.PaintedWood, new Vector3(x, 0.45f, d / 2 - 0.03f), new Vector3(w / 2 - 0.02f, 0.66f, 0.02f));
            s.Box(m.Chrome, new Vector3(x * 0.2f, 0.7f, d / 2 - 0.01f), new Vector3(0.015f, 0.1f, 0.02f));
        }
        s.Solid(new Vector3(0, VanityTop / 2, 0), new Vector3(w, VanityTop, d));
    }

    /// <summary>A mirror with a frame on the wall behind (its centre at the origin, front +z).</summary>
    public static void Mirror(ShapeSink s, HouseMaterials m, float width, float height)
    {
        s.Box(m.Chrome, new Vector3(0, 0, 0.01f), new Vector3(width + 0.04f, height + 0.04f, 0.02f));
        // The glass ends at z = 0.023, just ahead of the frame's 0.02; faces in one plane would
        // flicker.
        s.Box(m.Mirror, new Vector3(0, 0, 0.021f), new Vector3(width, height, 0.004f));
    }

    public const float ShelfDepth = 0.2f;

    /// <summary>A wall shelf whose top is at the origin's height, on brackets below it, with bottles at one end.</summary>
    public static void WallShelf(ShapeSink s, HouseMaterials m, float width)
    {
        // The board is centred on z, so its back edge lies at -ShelfDepth / 2, and the origin
        // belongs 0.1 in front of the wall.
        s.Box(m.Porcelain, new Vector3(0, -0.01f, 0), new Vector3(width, 0.02f, ShelfDepth));
        foreach (float x in new[] { -width / 2 + 0.06f, width / 2 - 0.06f })
            s.Box(m.Chrome, new Vector3(x, -0.07f, -ShelfDepth / 2 + 0.03f), new Vector3(0.02f, 0.12f, 0.06f));
        s.Cylinder(m.BarrelPaint, new Vector3(width / 2 - 0.07f, 0.08f, 0), 0.03f, 0.16f);
        s.Cylinder(m.Linen, new Vector3(width / 2 - 0.14f, 0.06f, 0.02f), 0.025f, 0.12f);
        s.Solid(new Vector3(0, -0.03f, 0), new Vector3(width, 0.06f, ShelfDepth));
    }

    public static void TowelRail(ShapeSink s, HouseMaterials m)
    {
        s.Rod(m.Chrome, new Vector3(-0.3f, 0, 0.06f), new Vector3(0.3f, 0, 0.06f), 0.012f);
        // The towel is 0.03 thick and so encloses the rail, whose diameter is 0.024.
        s.Box(m.Linen, new Vector3(0.05f, -0.22f, 0.06f), new Vector3(0.4f, 0.45f, 0.03f));
    }
}
