using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>What every part of the house build shares: the world, the registry it fills, the materials, the merged
/// static geometry and the roots objects hang from.</summary>
public sealed class HouseContext
{
    public HouseContext(World world)
    {
        World = world;
        Materials = new HouseMaterials();
        HouseRoot = world.Create("House");
        InteractiveRoot = world.Create("Interactive");
        Static = new StaticGeometry(world, HouseRoot);
        House.Register(HouseRoot);
        House.Register(InteractiveRoot);
    }

    public World World { get; }

    /// <summary>Door openings whose cells navigation keeps walkable while the door is shut.</summary>
    public List<Doorway> Doorways { get; } = new();
    public House House { get; } = new();
    public HouseMaterials Materials { get; }
    public StaticGeometry Static { get; }

    /// <summary>"House": everything of the building and the street; removed at the end of a run.</summary>
    public SceneObject HouseRoot { get; }

    /// <summary>"Interactive": the loose carriable items.</summary>
    public SceneObject InteractiveRoot { get; }

    private readonly SortedDictionary<int, SceneObject> spawnPoints = new();
    private SceneObject? spawnParent;

    /// <summary>
    /// Marks spawn point <paramref name="index"/>: where an item rests (its origin on the surface, local y up, as the
    /// item models stand) and the yaw of its long axis. The points reach <see cref="House.SpawnPoints"/> in index
    /// order when the build finishes.
    /// </summary>
    public SceneObject SpawnPoint(int index, Vector3 position, float yawDegrees)
    {
        spawnParent ??= Create("SpawnPoints", Vector3.Zero, Quaternion.Identity);
        var o = Create($"SpawnPoint_{index}", position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), spawnParent);
        spawnPoints.Add(index, o);
        return o;
    }

    public void PublishSpawnPoints()
    {
        House.SpawnPoints.Clear();
        int expected = 0;
        foreach (var (index, o) in spawnPoints)
        {
            if (index != expected++) throw new InvalidOperationException($"Spawn point {expected - 1} is missing.");
            House.SpawnPoints.Add(o);
        }
    }

    /// <summary>Creates an object at a world pose under <paramref name="parent"/> (default the house) and registers it by name.</summary>
    public SceneObject Create(string name, Vector3 position, Quaternion rotation, SceneObject? parent = null, bool register = true)
    {
        var o = World.Create(name, parent ?? HouseRoot);
        o.Position = position;
        o.Rotation = rotation;
        if (register) House.Register(o);
        return o;
    }

    public SceneObject Create(string name, Pose pose, SceneObject? parent = null, bool register = true) =>
        Create(name, pose.Position, pose.Rotation, parent, register);

    /// <summary>A child placed in its parent's frame, registered by name.</summary>
    public SceneObject Child(string name, SceneObject parent, Vector3 localPosition, Quaternion? localRotation = null, bool register = true)
    {
        var o = World.Create(name, parent);
        o.LocalPosition = localPosition;
        o.LocalRotation = localRotation ?? Quaternion.Identity;
        if (register) House.Register(o);
        return o;
    }

    /// <summary>Puts an object on the "Interactive" layer with a box collider (the targeting ray hits it).</summary>
    public static BoxCollider Usable(SceneObject o, Vector3 center, Vector3 size)
    {
        o.Layer = Layers.Interactive;
        var box = o.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }

    /// <summary>A kinematic body: it follows its object (an animated door, a panel) and pushes what it meets.</summary>
    public static RigidBody Kinematic(SceneObject o, bool gravity = true)
    {
        var rb = o.AddComponent<RigidBody>();
        rb.IsKinematic = true;
        rb.UseGravity = gravity;
        return rb;
    }

    /// <summary>A dynamic body of the given mass (a loose item or prop, asleep at rest).</summary>
    public static RigidBody Dynamic(SceneObject o, float mass)
    {
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>Draws static shapes of a room in a piece's frame.</summary>
    public void StaticIn(string room, Pose pose, Action<ShapeSink> draw, string solidTag = "Untagged")
    {
        string before = Static.SolidTag;
        Static.SolidTag = solidTag;
        Static.InGroup(room, () => Static.In(pose.Matrix, () => draw(Static)));
        Static.SolidTag = before;
    }
}
