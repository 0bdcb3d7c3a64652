using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// The house's unmoving geometry, merged: every shape drawn into it lands in one mesh per (group, material), where a
/// group is a room, so the renderer draws a handful of meshes per room and can skip rooms out of view. Solids become
/// static box colliders on the "Default" layer. Texture coordinates of tiling materials follow world metres, so
/// merged walls tile evenly; pictures keep their own.
/// </summary>
public sealed class StaticGeometry : ShapeSink
{
    private readonly World world;
    private readonly SceneObject root;
    private readonly Dictionary<(string group, Material material), MeshBuilder> batches = new();
    private readonly List<string> groupOrder = new();
    private readonly Dictionary<string, SceneObject> colliderParents = new();

    public StaticGeometry(World world, SceneObject root)
    {
        this.world = world;
        this.root = root;
    }

    /// <summary>The group the next shapes go to (a room's name).</summary>
    public string Group { get; set; } = "House";

    /// <summary>The tag given to the next solids ("Hole_2" for wooden furniture, which splinters when shot).</summary>
    public string SolidTag { get; set; } = "Untagged";

    public int ColliderCount { get; private set; }

    private readonly Dictionary<MeshRenderer, string> groupOf = new();

    /// <summary>The merged renderers made so far by <see cref="Flush"/>.</summary>
    public List<MeshRenderer> Renderers { get; } = new();

    /// <summary>The group (room) a merged renderer was made for.</summary>
    public string GroupOf(MeshRenderer renderer) => groupOf[renderer];

    /// <summary>Runs <paramref name="draw"/> with shapes going to <paramref name="group"/>.</summary>
    public void InGroup(string group, Action draw)
    {
        string before = Group;
        Group = group;
        try { draw(); }
        finally { Group = before; }
    }

    protected override void AddMesh(Material material, Mesh mesh, Matrix4x4 world)
    {
        var key = (Group, material);
        if (!batches.TryGetValue(key, out var b))
        {
            batches[key] = b = new MeshBuilder();
            if (!groupOrder.Contains(Group)) groupOrder.Add(Group);
        }
        // Pictures (textures that do not repeat) keep their own coordinates; tiling surfaces follow world metres.
        if (material.Texture is { Repeat: false }) b.Append(mesh, world);
        else b.AppendWorldUv(mesh, world, 1f);
    }

    protected override void AddSolid(Vector3 size, Matrix4x4 world)
    {
        Matrix4x4.Decompose(world, out Vector3 scale, out Quaternion rot, out Vector3 pos);
        if (!colliderParents.TryGetValue(Group, out var parent))
            colliderParents[Group] = parent = this.world.Create($"{Group}.Colliders", root);
        var o = this.world.Create("Solid", parent);
        o.Tag = SolidTag;
        o.Position = pos;
        o.Rotation = rot;
        o.AddComponent<BoxCollider>().Size = size * scale;
        ColliderCount++;
    }

    /// <summary>Creates the merged renderers (static) under the root, one object per group and material.</summary>
    public int Flush()
    {
        int count = 0;
        foreach (string group in groupOrder)
        {
            var parent = world.Create($"{group}.Static", root);
            foreach (var ((g, material), builder) in batches)
            {
                if (g != group || builder.VertexCount == 0) continue;
                var o = world.Create($"{group}.{material.Name}", parent);
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = builder.Build($"{group}.{material.Name}");
                r.Material = material;
                r.Static = true;
                r.ReceivesLight = !material.Unlit;
                Renderers.Add(r);
                groupOf[r] = group;
                count++;
            }
        }
        batches.Clear();
        groupOrder.Clear();
        return count;
    }
}
