using System.Numerics;

namespace NightLatch.Engine.Rendering;

/// <summary>
/// Cuts big triangles into a grid of small ones, so light stored per vertex can fall off across a wall. A triangle
/// whose longest edge (in the space <c>toWorld</c> puts it in) is over <c>maxEdge</c> becomes n² triangles, n the
/// edge over <c>maxEdge</c> rounded up; smaller ones stay as they are. Positions, normals, texture coordinates and
/// colours are interpolated; the two halves of a quad share their longest edge, so they are cut alike.
/// </summary>
public static class MeshSubdivision
{
    public const int MaxCuts = 24;

    public readonly record struct Geometry(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, Color[]? Colors, int[] Indices);

    /// <summary>
    /// The cut geometry; with <paramref name="cut"/>, only triangles whose bounding sphere (world centre, radius) it
    /// accepts are cut.
    /// </summary>
    public static Geometry Subdivide(Mesh mesh, Matrix4x4 toWorld, float maxEdge, Func<Vector3, float, bool>? cut = null)
    {
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        bool hasNormals = mesh.Normals.Length == pos.Length, hasUvs = mesh.Uvs.Length == pos.Length;
        var colors = mesh.Colors is { } c && c.Length == pos.Length ? c : null;

        var outPos = new List<Vector3>(pos.Length);
        var outNrm = new List<Vector3>(pos.Length);
        var outUv = new List<Vector2>(pos.Length);
        var outCol = colors != null ? new List<Color>(pos.Length) : null;
        var outIdx = new List<int>(idx.Length);
        // Vertices of triangles left whole keep their sharing: each is copied once.
        var kept = new int[pos.Length];
        Array.Fill(kept, -1);

        int Add(int a, int b, int cc, float wa, float wb, float wc)
        {
            outPos.Add(pos[a] * wa + pos[b] * wb + pos[cc] * wc);
            outNrm.Add(hasNormals ? SafeNormalize(mesh.Normals[a] * wa + mesh.Normals[b] * wb + mesh.Normals[cc] * wc) : Vector3.UnitY);
            outUv.Add(hasUvs ? mesh.Uvs[a] * wa + mesh.Uvs[b] * wb + mesh.Uvs[cc] * wc : Vector2.Zero);
            if (outCol != null) outCol.Add(Mix(colors![a], colors[b], colors[cc], wa, wb, wc));
            return outPos.Count - 1;
        }

        int Keep(int v)
        {
            if (kept[v] < 0) kept[v] = Add(v, v, v, 1f, 0f, 0f);
            return kept[v];
        }

        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], cc = idx[t + 2];
            Vector3 wa = Vector3.Transform(pos[a], toWorld), wb = Vector3.Transform(pos[b], toWorld), wc = Vector3.Transform(pos[cc], toWorld);
            float longest = MathF.Max(Vector3.Distance(wa, wb), MathF.Max(Vector3.Distance(wb, wc), Vector3.Distance(wc, wa)));
            int n = maxEdge > 0 && float.IsFinite(longest) ? Math.Clamp((int)MathF.Ceiling(longest / maxEdge - 1e-4f), 1, MaxCuts) : 1;
            if (n > 1 && cut != null)
            {
                Vector3 center = (wa + wb + wc) / 3f;
                float radius = MathF.Max(Vector3.Distance(center, wa), MathF.Max(Vector3.Distance(center, wb), Vector3.Distance(center, wc)));
                if (!cut(center, radius)) n = 1;
            }
            if (n == 1)
            {
                outIdx.Add(Keep(a));
                outIdx.Add(Keep(b));
                outIdx.Add(Keep(cc));
                continue;
            }
            // Grid points (i, j) with i + j <= n: weight of b is i / n, of c j / n.
            int start = outPos.Count;
            int Row(int j) => start + j * (n + 1) - j * (j - 1) / 2; // first point of row j
            for (int j = 0; j <= n; j++)
                for (int i = 0; i + j <= n; i++)
                {
                    float u = (float)i / n, v = (float)j / n;
                    Add(a, b, cc, 1f - u - v, u, v);
                }
            for (int j = 0; j < n; j++)
                for (int i = 0; i + j < n; i++)
                {
                    int p00 = Row(j) + i, p10 = p00 + 1, p01 = Row(j + 1) + i;
                    outIdx.Add(p00); outIdx.Add(p10); outIdx.Add(p01);
                    if (i + j + 1 < n)
                    {
                        int p11 = p01 + 1;
                        outIdx.Add(p10); outIdx.Add(p11); outIdx.Add(p01);
                    }
                }
        }
        return new Geometry(outPos.ToArray(), outNrm.ToArray(), outUv.ToArray(), outCol?.ToArray(), outIdx.ToArray());
    }

    private static Color Mix(Color a, Color b, Color c, float wa, float wb, float wc) => new(
        a.R * wa + b.R * wb + c.R * wc, a.G * wa + b.G * wb + c.G * wc, a.B * wa + b.B * wb + c.B * wc, a.A * wa + b.A * wb + c.A * wc);

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-8f ? v / l : Vector3.UnitY;
    }
}
