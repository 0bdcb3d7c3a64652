/*
 * Draws furniture by sending boxes, cylinders, rods and the like to a ShapeSink, which places each
 * in its current frame and passes it on as a mesh or a collider. The methods keep no state and
 * don't call one another; a caller sets the frame first, for instance through ShapeSink.In. Drawn
 * shapes and Solid boxes are independent, so resizing a visible part means adjusting its Solid by
 * hand. Sizes are full extents about a centre, so a part resting on the floor has a y of half its
 * height.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Content.Meshes;

/// <summary>Living room and hall furniture in its own frame: origin on the floor under its centre, front toward +z.</summary>
public static class LivingModels
{
    public static void Sofa(ShapeSink s, HouseMaterials m)
    {
        const float w = 2.0f, d = 0.9f;
        s.Box(m.SofaFabric, new Vector3(0, 0.22f, 0.05f), new Vector3(w - 0.3f, 0.3f, d - 0.1f));
        for (int i = 0; i < 3; i++)
        {
            // Splits the 1.7 m between the arms into three equal slots and takes each middle: x =
            // -0.567, 0 and 0.567. The cushions are 2 cm narrower than a slot, which leaves a
            // visible seam.
            float x = -w / 2 + 0.15f + (w - 0.3f) * (i + 0.5f) / 3;
            s.Box(m.SofaFabric, new Vector3(x, 0.43f, 0.08f), new Vector3((w - 0.3f) / 3 - 0.02f, 0.12f, d - 0.22f));
            s.Box(m.SofaFabric, new Vector3(x, 0.7f, -d / 2 + 0.16f), new Vector3((w - 0.3f) / 3 - 0.02f, 0.45f, 0.16f));
        }
        s.Box(m.SofaFabric, new Vector3(0, 0.5f, -d / 2 + 0.06f), new Vector3(w, 0.85f, 0.12f));
        foreach (float x in new[] { -w / 2 + 0.08f, w / 2 - 0.08f })
            s.Box(m.SofaFabric, new Vector3(x, 0.33f, 0), new Vector3(0.16f, 0.6f, d));
        foreach (float x in new[] { -w / 2 + 0.1f, w / 2 - 0.1f })
            foreach (float z in new[] { -d / 2 + 0.1f, d / 2 - 0.1f })
                s.Box(m.DarkWood, new Vector3(x, 0.035f, z), new Vector3(0.06f, 0.07f, 0.06f));
        // Two solids follow the seat's L shape: one up to 0.5 m over the full depth, one only 0.2
        // m deep behind it. A single tall box would also block the space above the cushions.
        s.Solid(new Vector3(0, 0.25f, 0.0f), new Vector3(w, 0.5f, d));
        s.Solid(new Vector3(0, 0.65f, -d / 2 + 0.1f), new Vector3(w, 0.4f, 0.2f));
    }

    public static void Armchair(ShapeSink s, HouseMaterials m)
    {
        const float w = 0.85f, d = 0.85f;
        s.Box(m.SofaFabric, new Vector3(0, 0.25f, 0.04f), new Vector3(w - 0.26f, 0.32f, d - 0.1f));
        s.Box(m.SofaFabric, new Vector3(0, 0.6f, -d / 2 + 0.08f), new Vector3(w, 0.9f, 0.16f));
        foreach (float x in new[] { -w / 2 + 0.07f, w / 2 - 0.07f })
            s.Box(m.SofaFabric, new Vector3(x, 0.32f, 0), new Vector3(0.14f, 0.58f, d));
        s.Solid(new Vector3(0, 0.4f, 0), new Vector3(w, 0.8f, d));
    }

    public const float CoffeeTableTop = 0.46f;

    public static void CoffeeTable(ShapeSink s, HouseMaterials m)
    {
        const float w = 1.0f, d = 0.56f;
        // Centred half its thickness below CoffeeTableTop, so the upper face lies exactly at 0.46
        // m and things placed at that height rest on it. The legs stop at the underside, 0.42 m.
        s.Box(m.DarkWood, new Vector3(0, CoffeeTableTop - 0.02f, 0), new Vector3(w, 0.04f, d));
        s.Box(m.DarkWood, new Vector3(0, 0.12f, 0), new Vector3(w - 0.12f, 0.02f, d - 0.12f));
        foreach (float x in new[] { -w / 2 + 0.05f, w / 2 - 0.05f })
            foreach (float z in new[] { -d / 2 + 0.05f, d / 2 - 0.05f })
                s.Box(m.DarkWood, new Vector3(x, (CoffeeTableTop - 0.04f) / 2, z), new Vector3(0.05f, CoffeeTableTop - 0.04f, 0.05f));
        s.Solid(new Vector3(0, CoffeeTableTop / 2, 0), new Vector3(w, CoffeeTableTop, d));
    }

    /// <summary>A bookcase full of books of the given width; <paramref name="shelves"/> boards from floor to top.</summary>
    public static void Bookcase(ShapeSink s, HouseMaterials m, float width, float height = 2.0f, int shelves = 5)
    {
        const float d = 0.34f, t = 0.025f;
        s.Box(m.DarkWood, new Vector3(-width / 2 + t / 2, height / 2, 0), new Vector3(t, height, d));
        s.Box(m.DarkWood, new Vector3(width / 2 - t / 2, height / 2, 0), new Vector3(t, height, d));
        s.Box(m.DarkWood, new Vector3(0, height / 2, -d / 2 + 0.01f), new Vector3(width, height, 0.02f));
        // Seeding from width and shelf count makes the books repeat on each build: a 1 m case with
        // 5 shelves uses seed 1005. Height is not in the seed, so it only scales the books.
        // Adding, removing or reordering draws from rnd rearranges them.
        var rnd = new Random((int)(width * 1000) + shelves);
        Material[] covers = { m.Curtain, m.BedBlanket, m.Cardboard, m.SofaFabric, m.Linen, m.DarkWood };
        for (int i = 0; i < shelves; i++)
        {
            // Spreads the boards evenly from 0.04 m to 0.04 m below the top: 0.04, 0.52, 1.0, 1.48
            // and 1.96 for the defaults. There must be at least 2 shelves, since with 1 this is
            // 0/0 and y becomes NaN.
            float y = 0.04f + i * (height - 0.08f) / (shelves - 1);
            s.Box(m.DarkWood, new Vector3(0, y, 0), new Vector3(width - 2 * t, t, d - 0.02f));
            // The last board is the top of the case and carries no books.
            if (i == shelves - 1) break;
            float x = -width / 2 + t + 0.01f, shelfGap = (height - 0.08f) / (shelves - 1) - t;
            // Stops 6 cm before the right side because a book can be up to 6.5 cm wide; the last
            // one can then sink only a few millimetres into the 2.5 cm side board.
            while (x < width / 2 - t - 0.06f)
            {
                // Books fill 60 to 90 % of the clear height between boards; with the default 0.455
                // m gap that is about 0.27 to 0.41 m.
                float bw = 0.025f + (float)rnd.NextDouble() * 0.04f, bh = shelfGap * (0.6f + 0.3f * (float)rnd.NextDouble());
                // About one time in eight a gap two book widths wide is left instead of a book. x
                // must still advance here, or the loop would make no progress on this pass.
                if (rnd.NextDouble() < 0.12) { x += bw * 2; continue; }
                s.Box(covers[rnd.Next(covers.Length)], new Vector3(x + bw / 2, y + t / 2 + bh / 2, 0.01f),
                    new Vector3(bw - 0.003f, bh, d - 0.1f));
                x += bw;
            }
        }
        s.Solid(new Vector3(0, height / 2, 0), new Vector3(width, height, d));
    }

    public const float SideboardHeight = 0.8f;

    public static void Sideboard(ShapeSink s, HouseMaterials m, float width)
    {
        const float d = 0.45f;
        s.Box(m.DarkWood, new Vector3(0, SideboardHeight / 2 + 0.05f, 0), new Vector3(width, SideboardHeight - 0.1f, d));
        s.Box(m.DarkWood, new Vector3(0, SideboardHeight - 0.015f, 0.01f), new Vector3(width + 0.04f, 0.03f, d + 0.03f));
        // A width of 1.5 m gets three doors 0.5 m apart, centred at -0.5, 0 and 0.5; exactly 1.2 m
        // still gets two. Each door is drawn 3 cm narrower than its share, to show the joints.
        int doors = width > 1.2f ? 3 : 2;
        for (int i = 0; i < doors; i++)
        {
            float x = -width / 2 + width * (i + 0.5f) / doors;
            s.Box(m.LightWood, new Vector3(x, SideboardHeight / 2 + 0.04f, d / 2 + 0.005f), new Vector3(width / doors - 0.03f, SideboardHeight - 0.18f, 0.01f));
            s.Sphere(m.Brass, new Vector3(x + width / doors / 2 - 0.06f, SideboardHeight / 2 + 0.1f, d / 2 + 0.02f), 0.015f);
        }
        foreach (float x in new[] { -width / 2 + 0.05f, width / 2 - 0.05f })
            s.Box(m.DarkWood, new Vector3(x, 0.025f, 0), new Vector3(0.05f, 0.05f, d - 0.05f));
        s.Solid(new Vector3(0, SideboardHeight / 2, 0), new Vector3(width + 0.04f, SideboardHeight, d));
    }

    public static void FloorLamp(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.BlackMetal, new Vector3(0, 0.015f, 0), 0.16f, 0.03f);
        s.Cylinder(m.Brass, new Vector3(0, 0.8f, 0), 0.015f, 1.6f, 8);
        s.Cylinder(m.Linen, new Vector3(0, 1.6f, 0), 0.2f, 0.3f);
        // Narrower than the 0.4 m shade, so the shade's rim reaches 5 cm past the collider on each
        // side.
        s.Solid(new Vector3(0, 0.8f, 0), new Vector3(0.3f, 1.6f, 0.3f));
    }

    /// <summary>A framed picture hanging on a wall (front +z), its centre at the origin.</summary>
    public static void Picture(ShapeSink s, HouseMaterials m, float width, float height, Material canvas)
    {
        s.Box(m.DarkWood, new Vector3(0, 0, 0.015f), new Vector3(width, height, 0.03f));
        // The canvas front lies at z = 0.033, 3 mm proud of the frame's face at 0.03. Level faces
        // would flicker against each other. The 8 cm taken off each dimension leaves a 4 cm
        // border.
        s.Box(canvas, new Vector3(0, 0, 0.031f), new Vector3(width - 0.08f, height - 0.08f, 0.004f));
    }

    /// <summary>The barred front door: a door leaf on the wall (front +z) with boards and a chain across.</summary>
    public static void BarredDoor(ShapeSink s, HouseMaterials m)
    {
        s.Box(m.DarkWood, new Vector3(0, 1.05f, 0.04f), new Vector3(1.05f, 2.1f, 0.08f));
        // The surround is wider than the leaf but only 5 cm deep against its 8 cm, so the leaf
        // stands out in front of it.
        s.Box(m.DarkWood, new Vector3(0, 1.1f, 0.025f), new Vector3(1.2f, 2.2f, 0.05f));
        for (int i = 0; i < 4; i++)
        {
            float y = 0.5f + i * 0.45f;
            // Boards tilt by 0.12 radians, about 7 degrees, in alternating directions, which makes
            // them look nailed up in haste.
            s.Box(m.LightWood, new Vector3(0, y, 0.1f), new Vector3(1.35f, 0.12f, 0.03f),
                System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 1 : -1) * 0.12f));
        }
        // Nine links 0.1 m long at a 0.125 m pitch run from x = -0.5 to 0.5 with 2.5 cm between
        // them. At z = 0.13 they lie in front of the boards, whose faces end at 0.115.
        for (int i = 0; i < 9; i++)
            s.Box(m.Steel, new Vector3(-0.5f + i * 0.125f, 1.02f, 0.13f), new Vector3(0.1f, 0.03f, 0.02f));
        s.Box(m.Brass, new Vector3(0.4f, 1.0f, 0.1f), new Vector3(0.06f, 0.16f, 0.04f));
        s.Solid(new Vector3(0, 1.1f, 0.07f), new Vector3(1.35f, 2.2f, 0.14f));
    }

    public static void ConsoleTable(ShapeSink s, HouseMaterials m)
    {
        const float w = 1.0f, d = 0.35f, h = 0.8f;
        s.Box(m.DarkWood, new Vector3(0, h - 0.015f, 0), new Vector3(w, 0.03f, d));
        foreach (float x in new[] { -w / 2 + 0.04f, w / 2 - 0.04f })
            foreach (float z in new[] { -d / 2 + 0.04f, d / 2 - 0.04f })
                s.Box(m.DarkWood, new Vector3(x, (h - 0.03f) / 2, z), new Vector3(0.035f, h - 0.03f, 0.035f));
        s.Solid(new Vector3(0, h / 2, 0), new Vector3(w, h, d));
    }

    public static void CoatRack(ShapeSink s, HouseMaterials m)
    {
        s.Cylinder(m.DarkWood, new Vector3(0, 0.02f, 0), 0.2f, 0.04f);
        s.Cylinder(m.DarkWood, new Vector3(0, 0.9f, 0), 0.025f, 1.8f, 8);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            // The direction is deliberately not unit length: times 0.18 it puts each hook's tip
            // 0.18 m out from the pole and 0.108 m up. The four hooks point to +z, +x, -z and -x.
            var dir = new Vector3(MathF.Sin(a), 0.6f, MathF.Cos(a));
            s.Rod(m.DarkWood, new Vector3(0, 1.65f, 0), new Vector3(0, 1.65f, 0) + dir * 0.18f, 0.012f);
        }
        // A coat on a hook: shoulders, a body with some depth and two sleeves, so it reads as cloth, not a disc.
        s.Ellipsoid(m.Coat, new Vector3(0.1f, 1.55f, 0.06f), new Vector3(0.2f, 0.07f, 0.08f));
        s.Box(m.Coat, new Vector3(0.1f, 1.15f, 0.06f), new Vector3(0.36f, 0.78f, 0.13f));
        s.Rod(m.Coat, new Vector3(-0.07f, 1.52f, 0.06f), new Vector3(-0.1f, 0.98f, 0.09f), 0.045f);
        s.Rod(m.Coat, new Vector3(0.27f, 1.52f, 0.06f), new Vector3(0.3f, 0.98f, 0.09f), 0.045f);
        // The solid takes in the coat too, so a player walking into it stops before the view is inside it.
        s.Solid(new Vector3(0.06f, 0.9f, 0.02f), new Vector3(0.62f, 1.8f, 0.5f));
    }
}
