using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Weapons;

/// <summary>
/// The bullet-hole template: a small see-through quad whose visible face looks down its −z axis. Each picture gets
/// one material, shared by every hole that shows it.
/// </summary>
public sealed class BulletHole
{
    private readonly Dictionary<Texture2D, Material> materials = new();

    /// <summary>Side of the square hole in world units.</summary>
    public float Size { get; init; } = 0.06f;

    public Mesh Mesh { get; init; } = Primitives.Quad;

    /// <summary>Makes one hole showing <paramref name="picture"/> at a pose in the world.</summary>
    public SceneObject Create(World world, Texture2D? picture, Vector3 position, Quaternion rotation)
    {
        var hole = world.Create("Hole");
        hole.SetPositionAndRotation(position, rotation);
        hole.LocalScale = new Vector3(Size, Size, 1f);
        var r = hole.AddComponent<MeshRenderer>();
        r.Mesh = Mesh;
        r.Material = MaterialFor(picture);
        return hole;
    }

    private Material MaterialFor(Texture2D? picture)
    {
        if (picture == null) return Plain;
        if (!materials.TryGetValue(picture, out var m))
        {
            m = new Material(Color.White, picture, "BulletHole") { Blend = BlendMode.Alpha, DoubleSided = true };
            materials[picture] = m;
        }
        return m;
    }

    private static readonly Material Plain = new(new Color(0.04f, 0.03f, 0.03f, 0.9f), name: "BulletHole")
    {
        Blend = BlendMode.Alpha,
        DoubleSided = true,
    };
}
