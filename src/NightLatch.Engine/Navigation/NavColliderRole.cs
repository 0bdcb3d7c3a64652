using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>How navigation treats a collider.</summary>
internal enum NavColliderRole : byte
{
    /// <summary>Neither in the grid nor in an agent's way (triggers, disabled, characters, <see cref="NavIgnore"/>).</summary>
    None,

    /// <summary>In the grid: walls and furniture without a dynamic body, and <see cref="NavObstacle"/>s.</summary>
    Grid,

    /// <summary>Not in the grid; agents stop at it (loose props, doors of doorways) and plan around it when stuck.</summary>
    Blocker,
}

internal static class NavColliders
{
    /// <summary>
    /// The role of a collider. Doors are what stands under a <see cref="NavDoorway"/>'s object, or a kinematic body
    /// touching a doorway's region (<paramref name="doorways"/>, world bounds).
    /// </summary>
    public static NavColliderRole Classify(Collider c, List<(Vector3 min, Vector3 max)> doorways)
    {
        if (!c.IsAlive || c.IsDestroyPending || !c.Enabled || c.IsTrigger || !c.Owner.ActiveInHierarchy)
            return NavColliderRole.None;
        bool? include = null;
        bool door = false, character = false;
        RigidBody? body = null;
        for (SceneObject? o = c.Owner; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var k = components[i];
                if (!k.IsAlive || k.IsDestroyPending) continue;
                switch (k)
                {
                    case NavIgnore when include == null && k.Enabled: include = false; break;
                    case NavObstacle when include == null && k.Enabled: include = true; break;
                    case NavDoorway when k.Enabled: door = true; break;
                    case NavAgent or CharacterMover: character = true; break;
                    case RigidBody rb when body == null: body = rb; break;
                }
            }
        }
        if (include == false) return NavColliderRole.None;
        if (include == true) return NavColliderRole.Grid;
        // Characters move on their own; their bodies are neither walls nor props.
        if (character) return NavColliderRole.None;
        if (door) return NavColliderRole.Blocker;
        if (body == null) return NavColliderRole.Grid;
        if (!body.IsKinematic) return NavColliderRole.Blocker;
        return TouchesDoorway(c, doorways) ? NavColliderRole.Blocker : NavColliderRole.Grid;
    }

    public static void CollectDoorways(World world, List<(Vector3 min, Vector3 max)> into)
    {
        into.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            for (int k = 0; k < o.Components.Count; k++)
                if (o.Components[k] is NavDoorway d && d.IsActiveAndEnabled) into.Add((d.BoundsMin, d.BoundsMax));
        }
    }

    private static bool TouchesDoorway(Collider c, List<(Vector3 min, Vector3 max)> doorways)
    {
        if (doorways.Count == 0 || !NavShape.TryCreate(c, out var shape)) return false;
        foreach (var (min, max) in doorways)
            if (shape.Min.X <= max.X && shape.Max.X >= min.X && shape.Min.Y <= max.Y && shape.Max.Y >= min.Y &&
                shape.Min.Z <= max.Z && shape.Max.Z >= min.Z)
                return true;
        return false;
    }
}
