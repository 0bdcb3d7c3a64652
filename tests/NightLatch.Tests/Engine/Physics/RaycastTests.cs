/*
 * Checks rays, shape casts and overlap queries against small rows of boxes. Most tests use
 * Corridor and query its physics without stepping the host, so colliders must be found as soon as
 * the world is built. Distances follow from box faces: centre minus half the depth. Layers,
 * triggers and the enabled and active states decide which boxes count.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Physics;

public class RaycastTests
{
    // Along +z from the origin: a "Default" box at z = 1 and an "Interactive" one at z = 3 (faces at 0.75 and 2.75).
    private static World Corridor()
    {
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Box(w, "Wall", new Vector3(0, 0, 1), new Vector3(1, 1, 0.5f));
            PhysicsScene.Box(w, "Lamp", new Vector3(0, 0, 3), new Vector3(1, 1, 0.5f), Layers.Interactive);
        });
        return host.World;
    }

    [Theory]
    [InlineData(Layers.Default, "Wall", 0.75f)]
    [InlineData(Layers.Interactive, "Lamp", 2.75f)]
    public void RayHitsOnlyTheNamedLayers(string layer, string expected, float distance)
    {
        var physics = Corridor().Physics;
        // The ray has no length limit. For the Interactive case it has to pass through the wall at
        // 0.75 to reach the lamp.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, new[] { layer }, out var hit));
        Assert.Equal(expected, hit.Object!.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData(2.7f, false)]
    [InlineData(2.8f, true)]
    public void MaxDistanceLimitsTheRay(float maxDistance, bool hits)
    {
        var physics = Corridor().Physics;
        // The direction has length 5, but the limit is in world units: 2.7 falls short of the face
        // at 2.75 and 2.8 reaches it. Were the limit scaled by the direction, 2.7 would hit as
        // well.
        Assert.Equal(hits, physics.Raycast(Vector3.Zero, Vector3.UnitZ * 5f, maxDistance, LayerMask.Of(Layers.Interactive), out _));
    }

    [Fact]
    public void RayStartingInsideAColliderDoesNotHitItButHitsWhatIsBeyond()
    {
        var physics = Corridor().Physics;
        // Starts at the wall's centre, so the first hit is the lamp's face, 2.75 - 1 = 1.75 away.
        Assert.True(physics.Raycast(new Vector3(0, 0, 1), Vector3.UnitZ, 10f, LayerMask.Everything, out var hit));
        Assert.Equal("Lamp", hit.Object!.Name);
        Assert.Equal(1.75f, hit.Distance, 3);
    }

    [Fact]
    public void IgnoreRaycastLayerAndTriggersAreSkipped()
    {
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Box(w, "Ghost", new Vector3(0, 0, 1), Vector3.One, Layers.IgnoreRaycast);
            PhysicsScene.Box(w, "Area", new Vector3(0, 0, 2), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
            PhysicsScene.Box(w, "Wall", new Vector3(0, 0, 3), Vector3.One);
        });
        var physics = host.World.Physics;

        // Ghost, Area and Wall stand in that order along the ray, so reaching the wall means both
        // others were passed over.
        Assert.Equal("Wall", physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything).Object!.Name);
        Assert.Equal("Area", physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, hitTriggers: true).Object!.Name);
        // The layer is skipped even when the mask names it explicitly.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Of(Layers.IgnoreRaycast), out _));
    }

    [Fact]
    public void RaycastAllListsEachColliderNearestFirst()
    {
        var physics = Corridor().Physics;
        var hits = new List<RayHit>();
        // The return value is the number of hits put in the list.
        Assert.Equal(2, physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, hits));
        Assert.Equal(new[] { "Wall", "Lamp" }, hits.Select(h => h.Object!.Name));
    }

    [Fact]
    public void DisabledAndInactiveCollidersAreNotHitUntilBack()
    {
        var world = Corridor();
        var wall = world.Find("Wall")!;
        // Each change here is followed by a ray with no step between, so switching a collider or
        // its object must act on queries at once.
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal("Lamp", world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything).Object!.Name);

        wall.GetComponent<BoxCollider>()!.Enabled = true;
        wall.SetActive(false);
        Assert.Equal("Lamp", world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything).Object!.Name);

        wall.SetActive(true);
        Assert.Equal("Wall", world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything).Object!.Name);
    }

    [Fact]
    public void StaticColliderFollowsItsObjectAndItsLayer()
    {
        var host = PhysicsScene.Host(w => PhysicsScene.Box(w, "Crate", new Vector3(0, 0, 2), Vector3.One));
        var crate = host.Get("Crate");
        crate.Position = new Vector3(5, 0, 2);
        crate.LocalScale = new Vector3(1, 1, 2);
        // Moved and scaled objects are checked after one step, unlike the layer change below,
        // which is queried straight away.
        host.Step();
        var physics = host.World.Physics;

        // Nothing may remain at the old place.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out _));
        Assert.True(physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitZ, 10f, out var hit));
        Assert.Equal(1f, hit.Distance, 3); // twice as deep now: its near face moved from 1.5 to 1

        crate.Layer = Layers.Interactive;
        Assert.False(physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitZ, 10f, LayerMask.Of(Layers.Default), out _));
    }

    [Fact]
    public void BadRaysHitNothing()
    {
        var physics = Corridor().Physics;
        // A zero direction, a NaN component and a zero length each return false instead of
        // throwing.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero, 10f, out _));
        Assert.False(physics.Raycast(Vector3.Zero, new Vector3(float.NaN, 0, 1), 10f, out _));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 0f, out _));
    }

    [Fact]
    public void ShapeCastsAndOverlapSphereFindTheBox()
    {
        var physics = Corridor().Physics;
        Assert.True(physics.SphereCast(new Vector3(0.3f, 0, 0), 0.25f, Vector3.UnitZ, 10f, LayerMask.Everything, out var hit));
        Assert.Equal("Wall", hit.Object!.Name);
        // The distance is how far the sphere's centre travels: 0.75 - 0.25 = 0.5. The hit point
        // lies on the wall's face itself, at 0.75.
        Assert.Equal(0.5f, hit.Distance, 0.01f);
        Assert.Equal(0.75f, hit.Point.Z, 0.01f);
        Assert.True(physics.CapsuleCast(new Vector3(0, -0.3f, 0), new Vector3(0, 0.3f, 0), 0.2f, Vector3.UnitZ, 10f, LayerMask.Everything, out hit));
        // The same rule with the capsule's radius: 0.75 - 0.2 = 0.55.
        Assert.Equal(0.55f, hit.Distance, 0.01f);

        var found = new List<Collider>();
        // The sphere covers z from 1.9 to 2.9. That reaches the lamp's face at 2.75 but not the
        // wall, which ends at 1.25.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0, 0, 2.4f), 0.5f, LayerMask.Everything, found));
        Assert.Equal("Lamp", found[0].Owner.Name);
        // From 1.8 to 2.2 lies in the gap between the boxes.
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 0, 2f), 0.2f, LayerMask.Everything, found));
    }
}
