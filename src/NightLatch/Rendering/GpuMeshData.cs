using System.Numerics;
using EngineMesh = NightLatch.Engine.Rendering.Mesh;

namespace NightLatch.Rendering;

/// <summary>One piece of a mesh as raylib takes it: flat arrays and 16-bit indices.</summary>
internal sealed class GpuMeshChunk
{
    public required float[] Vertices { get; init; }
    public required float[] Normals { get; init; }
    public required float[] TexCoords { get; init; }
    public required byte[] Colors { get; init; }

    /// <summary>Baked lamp weights, four floats a vertex (raylib's tangent slot); null when the mesh has none.</summary>
    public float[]? Baked { get; init; }
    public required ushort[] Indices { get; init; }
    public int VertexCount => Vertices.Length / 3;
    public int TriangleCount => Indices.Length / 3;
}

/// <summary>
/// Turns an engine mesh into raylib's form. Raylib indexes with 16 bits, so a bigger mesh (a merged room) is cut
/// into chunks of at most <see cref="MaxVertices"/> vertices. Positions stay in the game's space; the model matrix
/// mirrors z (see <see cref="RaylibSpace.ModelMatrix"/>).
/// <para>
/// Every triangle is wound from its vertex normals, not from the order it was built in: after the mirror, a
/// triangle whose normals face the viewer must come out counter-clockwise on screen, which is OpenGL's front face.
/// So generated meshes of either winding convention are never culled from the side they face.
/// </para>
/// </summary>
internal static class GpuMeshData
{
    public const int MaxVertices = ushort.MaxValue;

    public static List<GpuMeshChunk> Build(EngineMesh mesh, int maxVertices = MaxVertices)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        int[] tri = OrientedIndices(positions, normals, mesh.Indices);
        var chunks = new List<GpuMeshChunk>();
        if (positions.Length <= maxVertices)
        {
            var all = new int[positions.Length];
            for (int i = 0; i < all.Length; i++) all[i] = i;
            chunks.Add(Pack(mesh, all, tri));
            return chunks;
        }

        // Remap old vertex → chunk vertex; a stamp per chunk saves clearing the map between chunks.
        var remap = new int[positions.Length];
        var stamp = new int[positions.Length];
        int chunkNo = 1;
        var used = new List<int>();
        var local = new List<int>();
        for (int t = 0; t + 2 < tri.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
                if (stamp[tri[t + k]] != chunkNo) fresh++;
            if (used.Count + fresh > maxVertices)
            {
                chunks.Add(Pack(mesh, used.ToArray(), local.ToArray()));
                used.Clear();
                local.Clear();
                chunkNo++;
            }
            for (int k = 0; k < 3; k++)
            {
                int v = tri[t + k];
                if (stamp[v] != chunkNo)
                {
                    stamp[v] = chunkNo;
                    remap[v] = used.Count;
                    used.Add(v);
                }
                local.Add(remap[v]);
            }
        }
        if (local.Count > 0) chunks.Add(Pack(mesh, used.ToArray(), local.ToArray()));
        return chunks;
    }

    /// <summary>
    /// The mesh's triangles, each ordered so that its right-hand face normal points against its vertex normals in
    /// the game's (left-handed) space; the z mirror then makes it counter-clockwise from the side the normals face.
    /// Triangles without usable normals keep their order.
    /// </summary>
    internal static int[] OrientedIndices(Vector3[] positions, Vector3[] normals, int[] indices)
    {
        var result = new int[indices.Length - indices.Length % 3];
        for (int t = 0; t < result.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            Vector3 n = normals.Length == positions.Length ? normals[a] + normals[b] + normals[c] : Vector3.Zero;
            if (Vector3.Dot(face, n) > 0) (b, c) = (c, b);
            result[t] = a;
            result[t + 1] = b;
            result[t + 2] = c;
        }
        return result;
    }

    private static GpuMeshChunk Pack(EngineMesh mesh, int[] vertexIds, int[] localIndices)
    {
        int n = vertexIds.Length;
        var v = new float[n * 3];
        var nr = new float[n * 3];
        var uv = new float[n * 2];
        var col = new byte[n * 4];
        bool hasNormals = mesh.Normals.Length == mesh.Positions.Length;
        bool hasUvs = mesh.Uvs.Length == mesh.Positions.Length;
        var colors = mesh.Colors is { } cs && cs.Length == mesh.Positions.Length ? cs : null;
        var bakedIn = mesh.BakedLight is { } bl && bl.Length == mesh.Positions.Length ? bl : null;
        var baked = bakedIn != null ? new float[n * 4] : null;
        for (int i = 0; i < n; i++)
        {
            int s = vertexIds[i];
            Vector3 p = mesh.Positions[s];
            Vector3 q = hasNormals ? mesh.Normals[s] : Vector3.UnitY;
            Vector2 t = hasUvs ? mesh.Uvs[s] : Vector2.Zero;
            v[i * 3] = p.X; v[i * 3 + 1] = p.Y; v[i * 3 + 2] = p.Z;
            nr[i * 3] = q.X; nr[i * 3 + 1] = q.Y; nr[i * 3 + 2] = q.Z;
            uv[i * 2] = t.X; uv[i * 2 + 1] = t.Y;
            var c = colors?[s] ?? Engine.Rendering.Color.White;
            col[i * 4] = ToByte(c.R); col[i * 4 + 1] = ToByte(c.G); col[i * 4 + 2] = ToByte(c.B); col[i * 4 + 3] = ToByte(c.A);
            if (baked != null)
            {
                var w = bakedIn![s];
                baked[i * 4] = w.X; baked[i * 4 + 1] = w.Y; baked[i * 4 + 2] = w.Z; baked[i * 4 + 3] = w.W;
            }
        }
        var idx = new ushort[localIndices.Length];
        for (int i = 0; i < idx.Length; i++) idx[i] = (ushort)localIndices[i];
        return new GpuMeshChunk { Vertices = v, Normals = nr, TexCoords = uv, Colors = col, Baked = baked, Indices = idx };
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
