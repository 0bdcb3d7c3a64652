using System.Numerics;

namespace NightLatch.Engine.Rendering;

/// <summary>
/// Collects triangles, optionally transformed, into one mesh: primitives for single props, and whole rooms of
/// static geometry merged so the renderer draws few meshes.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private bool anyColor;

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 p, Vector3 n, Vector2 uv, Color? color = null)
    {
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        if (color.HasValue) anyColor = true;
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad from four corners in counter-clockwise order seen from the front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvScale, Color? color = null)
    {
        Vector3 n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // u runs from b to a: in this left-handed space a-to-b goes leftward for a viewer facing the front.
        int i0 = AddVertex(a, n, new Vector2(uvScale.X, 0), color);
        int i1 = AddVertex(b, n, new Vector2(0, 0), color);
        int i2 = AddVertex(c, n, new Vector2(0, uvScale.Y), color);
        int i3 = AddVertex(d, n, new Vector2(uvScale.X, uvScale.Y), color);
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    /// <summary>Appends a mesh transformed by a world matrix (row-vector System.Numerics form).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        Matrix4x4.Invert(transform, out var inv);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inv);
        bool flip = transform.GetDeterminant() < 0;
        int baseIndex = positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            Color c = mesh.Colors?[i] ?? Color.White;
            if (tint is Color t) c *= t;
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), n, mesh.Uvs[i], c);
            if (tint.HasValue || mesh.Colors != null) anyColor = true;
        }
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            if (flip) AddTriangle(baseIndex + mesh.Indices[i], baseIndex + mesh.Indices[i + 2], baseIndex + mesh.Indices[i + 1]);
            else AddTriangle(baseIndex + mesh.Indices[i], baseIndex + mesh.Indices[i + 1], baseIndex + mesh.Indices[i + 2]);
        }
    }

    /// <summary>Appends a mesh whose texture coordinates follow world size (so merged walls tile evenly).</summary>
    public void AppendWorldUv(Mesh mesh, Matrix4x4 transform, float unitsPerTile, Color? tint = null)
    {
        int start = positions.Count;
        Append(mesh, transform, tint);
        for (int i = start; i < positions.Count; i++)
        {
            Vector3 p = positions[i], n = normals[i];
            Vector3 a = Vector3.Abs(n);
            Vector2 uv = a.Y >= a.X && a.Y >= a.Z ? new Vector2(p.X, p.Z)
                : a.X >= a.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
            uvs[i] = uv / unitsPerTile;
        }
    }

    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), anyColor ? colors.ToArray() : null);

    public void Clear()
    {
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear(); indices.Clear(); anyColor = false;
    }
}
