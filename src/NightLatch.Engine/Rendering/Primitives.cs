/*
 * Builds the basic shapes as meshes through MeshBuilder. Each property makes its shape on first
 * use and then hands out that same instance, whereas the public Make methods return a new mesh per
 * call. Box, plane and quad are made of quads whose normals follow from corner order; sphere and
 * capsule are rows of vertices that StitchRings joins, and the cylinder writes its own triangles.
 */
using System.Numerics;

namespace NightLatch.Engine.Rendering;

/// <summary>Unit primitives centred on the origin; scale the object (or the builder's transform) to size them.</summary>
public static class Primitives
{
    /// <summary>
    /// One mesh per shape is shared by all users, so calling SetData or SetBakedLight on it alters
    /// the shape for every holder.
    /// </summary>
    private static Mesh? cube, sphere, cylinder, plane, quad, capsule;

    /// <summary>A 1 × 1 × 1 box.</summary>
    public static Mesh Cube => cube ??= MakeBox(Vector3.One);

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => sphere ??= MakeSphere(0.5f, 16, 12);

    /// <summary>A cylinder of diameter 1 and height 2 along y (the usual engine primitive).</summary>
    public static Mesh Cylinder => cylinder ??= MakeCylinder(0.5f, 2f, 20);

    /// <summary>A 10 × 10 plane facing +y.</summary>
    public static Mesh Plane => plane ??= MakePlane(10f, 10f);

    /// <summary>A 1 × 1 quad facing −z (toward a viewer looking along +z).</summary>
    public static Mesh Quad => quad ??= MakeQuad();

    /// <summary>A capsule of diameter 1 and height 2 along y.</summary>
    public static Mesh Capsule => capsule ??= MakeCapsule(0.5f, 2f, 16, 8);

    public static Mesh MakeBox(Vector3 size)
    {
        var b = new MeshBuilder();
        Vector3 h = size / 2;
        // n must equal u × v, because AddQuad derives the normal from the corner order; swapping u
        // and v would turn the face inward. For size (2, 4, 6) the +x face has its centre at (1,
        // 0, 0), su 6, sv 4 and first corner (1, -2, 3).
        void Face(Vector3 n, Vector3 u, Vector3 v, float su, float sv)
        {
            Vector3 c = n * new Vector3(h.X, h.Y, h.Z);
            Vector3 a = c - u * su / 2 - v * sv / 2;
            b.AddQuad(a, a + u * su, a + u * su + v * sv, a + v * sv, new Vector2(su, sv));
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, size.Z, size.Y);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, size.Z, size.Y);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, size.X, size.Z);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, size.X, size.Z);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, size.X, size.Y);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, size.X, size.Y);
        return b.Build("Box");
    }

    public static Mesh MakePlane(float width, float depth)
    {
        var b = new MeshBuilder();
        float x = width / 2, z = depth / 2;
        b.AddQuad(new Vector3(-x, 0, z), new Vector3(x, 0, z), new Vector3(x, 0, -z), new Vector3(-x, 0, -z),
            new Vector2(width, depth));
        return b.Build("Plane");
    }

    private static Mesh MakeQuad()
    {
        var b = new MeshBuilder();
        // Runs from +x toward -x so that the normal comes out as -z; AddQuad gives the first
        // corner u = 1, so u still grows with x.
        b.AddQuad(new Vector3(0.5f, -0.5f, 0), new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0),
            new Vector3(0.5f, 0.5f, 0), Vector2.One);
        return b.Build("Quad");
    }

    public static Mesh MakeSphere(float radius, int segments, int rings)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float v = (float)r / rings;
            float phi = v * MathF.PI;
            // The last column repeats the first one's position with u = 1 instead of 0; sharing
            // those vertices would squeeze the texture backwards into the last segment.
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                float theta = u * MathF.PI * 2;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                b.AddVertex(n * radius, n, new Vector2(u, v));
            }
        }
        StitchRings(b, rings, segments);
        return b.Build("Sphere");
    }

    public static Mesh MakeCylinder(float radius, float height, int segments)
    {
        var b = new MeshBuilder();
        float hy = height / 2;
        for (int s = 0; s <= segments; s++)
        {
            float u = (float)s / segments, t = u * MathF.PI * 2;
            var n = new Vector3(MathF.Sin(t), 0, MathF.Cos(t));
            b.AddVertex(n * radius + new Vector3(0, -hy, 0), n, new Vector2(u, 0));
            b.AddVertex(n * radius + new Vector3(0, hy, 0), n, new Vector2(u, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            // Bottom and top vertices alternate, so column s starts at 2s and the next column at
            // 2s + 2.
            int a = s * 2;
            b.AddTriangle(a, a + 2, a + 1);
            b.AddTriangle(a + 1, a + 2, a + 3);
        }
        foreach (float sign in new[] { 1f, -1f })
        {
            var n = new Vector3(0, sign, 0);
            // The caps get vertices of their own: their normals point along y, and sharing the
            // side's would smear the shading across the rim.
            int centre = b.AddVertex(new Vector3(0, hy * sign, 0), n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int s = 0; s <= segments; s++)
            {
                float t = (float)s / segments * MathF.PI * 2;
                var p = new Vector3(MathF.Sin(t) * radius, hy * sign, MathF.Cos(t) * radius);
                b.AddVertex(p, n, new Vector2(0.5f + MathF.Sin(t) / 2, 0.5f + MathF.Cos(t) / 2));
            }
            for (int s = 0; s < segments; s++)
            {
                // Seen from below, the same rim order runs the other way, so the bottom cap swaps
                // two corners to keep facing outward.
                if (sign > 0) b.AddTriangle(centre, first + s, first + s + 1);
                else b.AddTriangle(centre, first + s + 1, first + s);
            }
        }
        return b.Build("Cylinder");
    }

    public static Mesh MakeCapsule(float radius, float height, int segments, int capRings)
    {
        var b = new MeshBuilder();
        // Half the straight part: height includes both caps, so 2 with radius 0.5 gives 0.5. A
        // height under the diameter gives 0, which leaves a sphere.
        float half = Math.Max(0, height / 2 - radius);
        int rings = capRings * 2 + 1;
        for (int r = 0; r <= rings; r++)
        {
            bool top = r <= capRings;
            // The equator is written twice, once at each end of the straight part, and the band
            // between them forms the wall. With capRings 8, rows 8 and 9 both get rr 8 and phi
            // π/2, at y +half and -half; row 17 gets rr 16, the lower pole.
            int rr = top ? r : r - 1;
            float phi = (float)rr / (capRings * 2) * MathF.PI;
            float yOff = top ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments, t = u * MathF.PI * 2;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(t), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(t));
                b.AddVertex(n * radius + new Vector3(0, yOff, 0), n, new Vector2(u, (float)r / rings));
            }
        }
        StitchRings(b, rings, segments);
        return b.Build("Capsule");
    }

    /// <summary>Triangles between consecutive rings of a (rings + 1) × (segments + 1) vertex grid.</summary>
    private static void StitchRings(MeshBuilder b, int rings, int segments)
    {
        // Indices count from 0, so the grid must be the builder's first vertices, written row by
        // row.
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, c = a + row;
                b.AddTriangle(a, a + 1, c);
                b.AddTriangle(a + 1, c + 1, c);
            }
    }
}
