using EngineMesh = NightLatch.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace NightLatch.Rendering;

/// <summary>
/// The engine's meshes on the GPU, uploaded on first use and again when their <see cref="EngineMesh.Version"/>
/// changes. A mesh no renderer has asked for over <see cref="IdleFramesBeforeUnload"/> frames is unloaded.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    public const int IdleFramesBeforeUnload = 1800;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = new();

    public int Count => entries.Count;

    /// <summary>The uploaded chunks of a mesh; empty for a mesh without triangles.</summary>
    public RlMesh[] Get(EngineMesh mesh, long frame)
    {
        if (!entries.TryGetValue(mesh.Id, out var e))
        {
            e = new Entry { Version = mesh.Version, Chunks = Upload(mesh) };
            entries.Add(mesh.Id, e);
        }
        else if (e.Version != mesh.Version)
        {
            Unload(e.Chunks);
            e.Chunks = Upload(mesh);
            e.Version = mesh.Version;
        }
        e.LastUsedFrame = frame;
        return e.Chunks;
    }

    /// <summary>Unloads what has not been drawn for a while.</summary>
    public void Sweep(long frame)
    {
        foreach (var (id, e) in entries)
            if (frame - e.LastUsedFrame > IdleFramesBeforeUnload) stale.Add(id);
        foreach (int id in stale)
        {
            Unload(entries[id].Chunks);
            entries.Remove(id);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e.Chunks);
        entries.Clear();
    }

    private static RlMesh[] Upload(EngineMesh mesh)
    {
        if (mesh.VertexCount == 0 || mesh.TriangleCount == 0) return [];
        var chunks = GpuMeshData.Build(mesh);
        var result = new RlMesh[chunks.Count];
        for (int i = 0; i < chunks.Count; i++) result[i] = Upload(chunks[i]);
        return result;
    }

    private static unsafe RlMesh Upload(GpuMeshChunk c)
    {
        var m = new RlMesh { VertexCount = c.VertexCount, TriangleCount = c.TriangleCount };
        fixed (float* v = c.Vertices, n = c.Normals, t = c.TexCoords, baked = c.Baked)
        fixed (byte* col = c.Colors)
        {
            m.Vertices = v;
            m.Normals = n;
            m.TexCoords = t;
            m.Colors = col;
            m.Tangents = baked;
            // Raylib frees the index array on unload and draws indexed only while it is set, so it lives natively.
            m.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(c.Indices.Length * sizeof(ushort)));
            c.Indices.AsSpan().CopyTo(new Span<ushort>(m.Indices, c.Indices.Length));
            Raylib_cs.Raylib.UploadMesh(ref m, false);
            // The GPU has its copy; the managed arrays must not be freed by raylib.
            m.Vertices = null;
            m.Normals = null;
            m.TexCoords = null;
            m.Colors = null;
            m.Tangents = null;
        }
        return m;
    }

    private static void Unload(RlMesh[] chunks)
    {
        foreach (var m in chunks) Raylib_cs.Raylib.UnloadMesh(m);
    }

    private sealed class Entry
    {
        public int Version;
        public RlMesh[] Chunks = [];
        public long LastUsedFrame;
    }
}
