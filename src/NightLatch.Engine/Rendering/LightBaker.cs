using System.Numerics;

namespace NightLatch.Engine.Rendering;

/// <summary>
/// Bakes point lamps into static meshes at build time: each vertex stores how much of each nearby lamp reaches it
/// (the same fall-off and angle the per-pixel lighting uses), and the renderer scales the weights by each lamp's
/// colour and intensity as it draws. So a lamp costs static geometry nothing per pixel, and a lamp that flickers or
/// is switched keeps doing so. Big triangles are cut first (<see cref="MeshSubdivision"/>) so the light falls off
/// across a wall rather than between its corners. No shadows: a lamp reaches what its range reaches.
/// </summary>
public static class LightBaker
{
    public const int MaxLampsPerMesh = 4;

    /// <summary>Longest triangle edge, in metres, on geometry a lamp reaches.</summary>
    public const float DefaultMaxEdge = 0.9f;

    /// <summary>
    /// Marks every point lamp of <paramref name="lamps"/> as baked and bakes them into each of
    /// <paramref name="renderers"/> they reach (the nearest four to a mesh). A mesh drawn by more than one renderer is
    /// left alone, since its vertices cannot hold two places' light. <paramref name="reaches"/>, when given, says
    /// which lamps may light which renderer (a lamp kept to its room). Runs on every core; returns the meshes baked.
    /// </summary>
    public static int Bake(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<Light> lamps, float maxEdge = DefaultMaxEdge,
        Func<MeshRenderer, Light, bool>? reaches = null)
    {
        var points = lamps.Where(l => l.Type == LightType.Point && l.Range > 0f).ToList();
        foreach (var l in points) l.Baked = true;
        var lampAt = points.Select(l => l.Owner.Position).ToArray();

        var users = new Dictionary<Mesh, int>();
        foreach (var r in renderers)
            if (r.Mesh != null) users[r.Mesh] = users.GetValueOrDefault(r.Mesh) + 1;
        // World matrices are read here, on the caller's thread; the cores only do arithmetic.
        var jobs = renderers
            .Where(r => r is { Mesh: { } m, Material: { Unlit: false }, ReceivesLight: true } && users[m] == 1 && m.TriangleCount > 0)
            .Select(r => (renderer: r, world: r.Owner.WorldMatrix))
            .ToList();
        var results = new (Light[] lamps, MeshSubdivision.Geometry geometry, Vector4[] weights)?[jobs.Count];
        var allowed = jobs.Select(j => points.Select(l => reaches?.Invoke(j.renderer, l) ?? true).ToArray()).ToArray();
        Parallel.For(0, jobs.Count, i => results[i] = BakeOne(jobs[i].renderer, jobs[i].world, points, lampAt, allowed[i], maxEdge));

        int baked = 0;
        for (int i = 0; i < jobs.Count; i++)
        {
            if (results[i] is not { } r) continue;
            var mesh = jobs[i].renderer.Mesh!;
            var g = r.geometry;
            mesh.SetData(g.Positions, g.Normals, g.Uvs, g.Indices, g.Colors);
            mesh.SetBakedLight(r.weights);
            jobs[i].renderer.BakedLamps = r.lamps;
            baked++;
        }
        return baked;
    }

    /// <summary>How much of a lamp at <paramref name="lamp"/> with <paramref name="range"/> reaches a surface point.</summary>
    public static float Weight(Vector3 point, Vector3 normal, Vector3 lamp, float range, bool twoSided)
    {
        Vector3 d = lamp - point;
        float dist2 = d.LengthSquared();
        float f = Math.Clamp(1f - dist2 / (range * range), 0f, 1f);
        if (f <= 0f) return 0f;
        float ndl = Vector3.Dot(normal, d / MathF.Sqrt(MathF.Max(dist2, 1e-8f)));
        if (twoSided) ndl = MathF.Abs(ndl);
        return f * f * MathF.Max(ndl, 0f);
    }

    private static (Light[], MeshSubdivision.Geometry, Vector4[])? BakeOne(MeshRenderer r, Matrix4x4 world,
        List<Light> lamps, Vector3[] lampAt, bool[] allowed, float maxEdge)
    {
        var mesh = r.Mesh!;
        var (min, max) = WorldBounds(mesh, world);
        var near = new List<(int index, float distance)>();
        for (int i = 0; i < lamps.Count; i++)
        {
            if (!allowed[i]) continue;
            float distance = Vector3.Distance(Vector3.Clamp(lampAt[i], min, max), lampAt[i]);
            if (distance < lamps[i].Range) near.Add((i, distance));
        }
        if (near.Count == 0) return null;
        near.Sort((a, b) => a.distance.CompareTo(b.distance));
        if (near.Count > MaxLampsPerMesh) near.RemoveRange(MaxLampsPerMesh, near.Count - MaxLampsPerMesh);

        // Only triangles a lamp reaches are cut: far corners of a merged room keep their few big ones.
        bool Lit(Vector3 center, float radius)
        {
            foreach (var (index, _) in near)
                if (Vector3.Distance(center, lampAt[index]) < lamps[index].Range + radius) return true;
            return false;
        }
        var g = MeshSubdivision.Subdivide(mesh, world, maxEdge, Lit);
        Matrix4x4.Invert(world, out var inverse);
        var normalToWorld = Matrix4x4.Transpose(inverse);
        bool twoSided = r.Material!.DoubleSided;
        var weights = new Vector4[g.Positions.Length];
        bool any = false;
        Span<float> w = stackalloc float[MaxLampsPerMesh];
        for (int v = 0; v < weights.Length; v++)
        {
            w.Clear();
            Vector3 p = Vector3.Transform(g.Positions[v], world);
            Vector3 n = Vector3.TransformNormal(g.Normals[v], normalToWorld);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            for (int k = 0; k < near.Count; k++)
            {
                var lamp = lamps[near[k].index];
                w[k] = Weight(p, n, lampAt[near[k].index], lamp.Range, twoSided);
                any |= w[k] > 0f;
            }
            weights[v] = new Vector4(w[0], w[1], w[2], w[3]);
        }
        if (!any) return null;
        return (near.Select(n => lamps[n.index]).ToArray(), g, weights);
    }

    private static (Vector3 min, Vector3 max) WorldBounds(Mesh mesh, Matrix4x4 world)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
