using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Content.Meshes;

/// <summary>
/// Collects a model in one object's local space and gives it to that object: one mesh per material. With a single
/// material the renderer sits on the object itself; with more, the extra renderers go on children appended after
/// the object's other children, so the child positions the game addresses stay as they were built. Solids become
/// box colliders on the object (on a child when turned against it).
/// </summary>
public sealed class LocalModel : ShapeSink
{
    private readonly List<(Material material, MeshBuilder builder)> parts = new();
    private readonly List<(Vector3 size, Matrix4x4 frame)> solids = new();

    protected override void AddMesh(Material material, Mesh mesh, Matrix4x4 world)
    {
        foreach (var (m, b) in parts)
            if (ReferenceEquals(m, material))
            {
                b.Append(mesh, world);
                return;
            }
        var builder = new MeshBuilder();
        builder.Append(mesh, world);
        parts.Add((material, builder));
    }

    protected override void AddSolid(Vector3 size, Matrix4x4 world) => solids.Add((size, world));

    public bool IsEmpty => parts.Count == 0 && solids.Count == 0;

    /// <summary>Builds the meshes and colliders onto <paramref name="target"/>; returns its renderers, first on the object.</summary>
    public List<MeshRenderer> ApplyTo(SceneObject target, bool receivesLight = true)
    {
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < parts.Count; i++)
        {
            var (material, builder) = parts[i];
            SceneObject holder = i == 0 ? target : target.World.Create($"{target.Name}.{material.Name}", target);
            var r = holder.AddComponent<MeshRenderer>();
            r.Mesh = builder.Build(target.Name);
            r.Material = material;
            r.ReceivesLight = receivesLight;
            renderers.Add(r);
        }
        foreach (var (size, frame) in solids)
        {
            Matrix4x4.Decompose(frame, out _, out Quaternion rot, out Vector3 pos);
            if (MathF.Abs(rot.W) > 0.9999f)
            {
                var box = target.AddComponent<BoxCollider>();
                box.Center = pos;
                box.Size = size;
            }
            else
            {
                var child = target.World.Create($"{target.Name}.Solid", target);
                child.LocalPosition = pos;
                child.LocalRotation = rot;
                child.Layer = target.Layer;
                child.AddComponent<BoxCollider>().Size = size;
            }
        }
        return renderers;
    }

    /// <summary>Draws a model with <paramref name="draw"/> and applies it to <paramref name="target"/>.</summary>
    public static List<MeshRenderer> Build(SceneObject target, Action<ShapeSink> draw, bool receivesLight = true)
    {
        var model = new LocalModel();
        draw(model);
        return model.ApplyTo(target, receivesLight);
    }
}
