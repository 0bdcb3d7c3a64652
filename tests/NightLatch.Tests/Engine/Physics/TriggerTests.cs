/*
 * Checks the enter, stay and exit events of trigger colliders. Area makes a trigger box with a
 * PhysicsLog, and each test moves something through it or moves the trigger itself, then reads the
 * log. Events are compared in order, with stays filtered out where their number depends on timing.
 * Two tests log the visitor too, since both sides are notified.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Physics;

public class TriggerTests
{
    /// <summary>
    /// Returns the log rather than the object, as the tests read only the area's events.
    /// </summary>
    private static PhysicsLog Area(World w, Vector3 position, Vector3 size)
    {
        var area = PhysicsScene.Box(w, "Area", position, size);
        area.GetComponent<BoxCollider>()!.IsTrigger = true;
        return area.AddComponent<PhysicsLog>();
    }

    [Fact]
    public void FallingBodyEntersStaysAndLeaves()
    {
        PhysicsLog? area = null, crate = null;
        var host = PhysicsScene.Host(w =>
        {
            // The area spans y from 4 to 6. The crate's half height is 0.25, so it touches while
            // its centre is between 6.25 and 3.75, roughly 0.6 s to 0.93 s into the fall.
            area = Area(w, new Vector3(0, 5, 0), new Vector3(2, 2, 2));
            crate = PhysicsScene.DynamicBox(w, "Crate", new Vector3(0, 8, 0), new Vector3(0.5f, 0.5f, 0.5f)).Owner.AddComponent<PhysicsLog>();
        });

        host.RunFor(3);
        int stays = area!.Count("stay Crate");
        Assert.Equal(new[] { "enter Crate", "exit Crate" }, area.Events.Where(e => !e.StartsWith("stay")));
        Assert.Equal("enter Crate", area.Events[0]);
        Assert.Equal("exit Crate", area.Events[^1]);
        Assert.InRange(stays, 5, 60); // every step while inside, a falling box crosses 2.5 units in a few tenths
        Assert.Equal(new[] { "enter Area", "exit Area" }, crate!.Events.Where(e => !e.StartsWith("stay")));
        Assert.True(host.Get("Crate").Position.Y < 3f, "the trigger does not stop what falls through it");
    }

    [Fact]
    public void PlayerWalkingThroughAnAreaFiresOnBothSides()
    {
        PhysicsLog? area = null, playerLog = null;
        Walker? player = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            // The area spans x from 1.5 to 2.5. With a reach of 0.4 the player enters near x = 1.1
            // and leaves near 2.9, about 0.55 s and 1.45 s into the walk.
            area = Area(w, new Vector3(2, 1, 0), new Vector3(1, 2, 2));
            player = PhysicsScene.Player(w, Vector3.Zero);
            playerLog = player.Owner.AddComponent<PhysicsLog>();
        });
        player!.Velocity = new Vector3(2, 0, 0);

        Assert.True(host.RunUntil(() => area!.Events.Contains("enter Player"), 2.0));
        Assert.Contains("enter Area", playerLog!.Events);
        Assert.True(host.RunUntil(() => area!.Events.Contains("exit Player"), 2.0));
        Assert.Contains("exit Area", playerLog.Events);
        Assert.True(player.Owner.Position.X > 2.5f, "the area does not block the player");
    }

    [Fact]
    public void DisablingTheMoverInsideAnAreaLeavesIt()
    {
        PhysicsLog? area = null;
        Walker? player = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            area = Area(w, new Vector3(0, 1, 0), new Vector3(2, 2, 2));
            player = PhysicsScene.Player(w, Vector3.Zero);
        });
        // Step 1 runs before the area's behaviour has started: its enter waits for step 2, that stay is dropped.
        host.Step(3);
        // Step 2 delivers the delayed enter and its own stay; step 3 adds the second stay.
        Assert.Equal(new[] { "enter Player", "stay Player", "stay Player" }, area!.Events);

        player!.Mover.Enabled = false;
        host.Step(2);
        Assert.Equal("exit Player", area.Events[^1]);
        // Two steps ran after disabling, so the exit must not repeat while the mover stays off.
        Assert.Equal(1, area.Count("exit Player"));
    }

    [Fact]
    public void TriggerMovedWithoutARigidBodyDetectsStaticWalls()
    {
        PhysicsLog? holder = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Box(w, "Wall", new Vector3(3, 1, 0), new Vector3(0.2f, 2, 4));
            var camera = w.Create("Camera");
            camera.Position = new Vector3(0, 1, 0);
            var gun = PhysicsScene.Box(w, "Gun", Vector3.Zero, new Vector3(0.6f, 0.2f, 0.2f));
            gun.SetParent(camera, keepWorld: false);
            // The gun reaches from 0.2 to 0.8 ahead of the camera, well short of the wall's near
            // face at x = 2.9.
            gun.LocalPosition = new Vector3(0.5f, 0, 0);
            gun.GetComponent<BoxCollider>()!.IsTrigger = true;
            holder = gun.AddComponent<PhysicsLog>();
        });
        var cam = host.Get("Camera");

        host.Step(2);
        Assert.Empty(holder!.Events);
        // Moves only the parent. The gun now spans x from 2.5 to 3.1 and overlaps the wall,
        // although neither object has a rigid body.
        cam.Position = new Vector3(2.3f, 1, 0);
        host.Step();
        // A single step reports both the enter and the first stay.
        Assert.Equal(new[] { "enter Wall", "stay Wall" }, holder.Events);
        cam.Position = new Vector3(0, 1, 0);
        host.Step();
        Assert.Equal("exit Wall", holder.Events[^1]);
    }
}
