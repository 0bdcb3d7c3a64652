/*
 * Checks how rigid bodies fall, sleep, take forces, follow their objects and collide at speed.
 * Each test builds a world, captures the body in the build callback, and then runs a set time or
 * until a condition holds. Expected values come from simple mechanics with a step of 0.02 s.
 * Gravity is turned off where it would blur the result.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Physics;

public class RigidBodyTests
{
    [Fact]
    public void BoxFallsToRestOnTheFloorAndSleeps()
    {
        RigidBody? body = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            body = PhysicsScene.DynamicBox(w, "Crate", new Vector3(0, 3, 0), Vector3.One);
        });

        host.RunFor(0.5);
        // Half a second of free fall is about 1.2 units, so the crate should be near 1.8 by now.
        Assert.True(host.Get("Crate").Position.Y < 2.5f, "falls");
        Assert.True(host.RunUntil(() => body!.IsSleeping, 5.0), "sleeps");
        Assert.Equal(0.5f, host.Get("Crate").Position.Y, 1);
        // Only the crate counts; the floor has a collider but no rigid body.
        Assert.Equal(1, host.World.Physics.SleepingBodyCount);
    }

    [Fact]
    public void ForceActsThroughTheNextStepAndImpulseAtOnce()
    {
        RigidBody? body = null;
        var host = PhysicsScene.Host(w =>
        {
            body = PhysicsScene.DynamicBox(w, "Crate", Vector3.Zero, Vector3.One);
            body.UseGravity = false;
            body.Mass = 2f;
        });

        body!.AddForce(new Vector3(100, 0, 0));
        // The force is stored until the next step, so the velocity has not changed yet.
        Assert.Equal(0f, body.Velocity.X);
        host.Step();
        Assert.Equal(1f, body.Velocity.X, 2); // 100 N × 0.02 s / 2 kg
        host.Step();
        Assert.Equal(1f, body.Velocity.X, 2); // once only

        body.AddImpulse(new Vector3(0, 0, 4));
        // 4 / 2 kg = 2, read without a step because an impulse changes the velocity directly.
        Assert.Equal(2f, body.Velocity.Z, 2);
    }

    [Fact]
    public void TorqueSpinsAndSleepingBodiesWakeForIt()
    {
        RigidBody? body = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            body = PhysicsScene.DynamicBox(w, "Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        });
        // The crate has to be asleep first, or the wake-up below would prove nothing.
        Assert.True(host.RunUntil(() => body!.IsSleeping, 5.0));

        body!.AddTorque(new Vector3(0, 50, 0));
        host.Step();
        Assert.False(body.IsSleeping);
        Assert.True(body.AngularVelocity.Y > 1f);
    }

    [Fact]
    public void KinematicBodyFollowsItsObjectAndFallsOnceDynamic()
    {
        RigidBody? body = null;
        // There is no floor, so any pull of gravity on the kinematic body would show in its
        // height.
        var host = PhysicsScene.Host(w => body = PhysicsScene.DynamicBox(w, "Crate", new Vector3(0, 5, 0), Vector3.One));
        body!.IsKinematic = true;
        var crate = host.Get("Crate");

        host.RunFor(0.5);
        Assert.Equal(5f, crate.Position.Y, 3);
        crate.Position = new Vector3(2, 5, 0);
        host.Step();
        Assert.True(host.World.Physics.Raycast(new Vector3(2, 0, 0), Vector3.UnitY, 10f, out var hit));
        // The ray goes up from y = 0 to the crate's underside at 5 - 0.5, at the new x, so the
        // collider has followed the object.
        Assert.Equal(4.5f, hit.Distance, 2);

        body.IsKinematic = false;
        host.RunFor(0.5);
        Assert.True(crate.Position.Y < 4f);
        Assert.Equal(2f, crate.Position.X, 2);
    }

    [Fact]
    public void ChildCollidersMoveWithTheParentBody()
    {
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            var table = w.Create("Table");
            table.Position = new Vector3(0, 2, 0);
            // The table has no collider of its own; its shape comes entirely from the two child
            // legs.
            table.AddComponent<RigidBody>();
            foreach (float x in new[] { -0.5f, 0.5f })
            {
                var leg = w.Create("Leg", table);
                leg.LocalPosition = new Vector3(x, 0, 0);
                leg.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1, 0.2f);
            }
        });
        var table = host.Get("Table");

        host.RunFor(3);
        // Each leg reaches 0.5 below the table's origin, so that is the resting height.
        Assert.Equal(0.5f, table.Position.Y, 1);
        Assert.Equal(0f, table.Position.X, 1);
        Assert.True(Euler.Angle(table.Up, Vector3.UnitY) < 2f, "stands on both legs");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ThrownSmallBodyStopsAtAThinWallWithContinuousCollision(bool continuous, bool stopped)
    {
        RigidBody? ball = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Box(w, "Wall", new Vector3(5, 0, 0), new Vector3(0.05f, 4, 4));
            var o = w.Create("Ball");
            o.AddComponent<SphereCollider>().Radius = 0.03f;
            ball = o.AddComponent<RigidBody>();
            ball.UseGravity = false;
            ball.Mass = 0.1f;
            ball.ContinuousCollision = continuous;
        });
        // At 80 u/s the ball covers 1.6 units in 0.02 s, while the wall is 0.05 thick and the ball
        // 0.06 wide. Positions checked only at step ends, such as 4.8 and 6.4, never touch the
        // wall.
        ball!.Velocity = new Vector3(80, 0, 0);

        host.RunFor(0.5);
        Assert.Equal(stopped, host.Get("Ball").Position.X < 5f);
    }
}
