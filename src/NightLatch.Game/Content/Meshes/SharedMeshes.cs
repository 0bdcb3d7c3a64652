using System.Numerics;
using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Content.Meshes;

/// <summary>
/// Primitive meshes shared by size, so a model of many equal boards or rings does not make a mesh for each.
/// </summary>
public static class SharedMeshes
{
    private static readonly Dictionary<(int kind, Vector3 key), Mesh> meshes = new();
    private static readonly object gate = new();

    /// <summary>A box of the given size centred on the origin, texture coordinates in metres.</summary>
    public static Mesh Box(Vector3 size)
    {
        var key = Round(size);
        return Get(0, key, () => Primitives.MakeBox(key));
    }

    /// <summary>A cylinder of diameter 1 and height 2 along y with <paramref name="segments"/> sides.</summary>
    public static Mesh Cylinder(int segments) => Get(1, new Vector3(segments, 0, 0), () => Primitives.MakeCylinder(0.5f, 2f, segments));

    /// <summary>A ring around the y axis.</summary>
    public static Mesh Torus(float major, float minor)
    {
        var key = Round(new Vector3(major, minor, 0));
        return Get(2, key, () => MakeTorus(key.X, key.Y, 20, 8));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    private static Mesh Get(int kind, Vector3 key, Func<Mesh> make)
    {
        lock (gate)
        {
            if (!meshes.TryGetValue((kind, key), out var m)) meshes[(kind, key)] = m = make();
            return m;
        }
    }

    private static Mesh MakeTorus(float major, float minor, int segments, int sides)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            float u = (float)i / segments * MathF.PI * 2;
            var ring = new Vector3(MathF.Sin(u), 0, MathF.Cos(u));
            for (int j = 0; j <= sides; j++)
            {
                float v = (float)j / sides * MathF.PI * 2;
                Vector3 n = ring * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                b.AddVertex(ring * major + n * minor, n, new Vector2((float)i / segments * major * 6.3f, (float)j / sides * minor * 6.3f));
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = i * row + j, c = a + row;
                b.AddTriangle(a, c, a + 1);
                b.AddTriangle(a + 1, c, c + 1);
            }
        return b.Build("Torus");
    }
}
