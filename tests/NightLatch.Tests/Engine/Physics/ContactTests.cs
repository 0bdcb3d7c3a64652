/*
 * Checks when contact events are raised and what they carry. Each test attaches a PhysicsLog to
 * the objects of interest, runs the host, and compares the recorded events with the exact list
 * expected, so repeated or extra events fail it too. The mover test also reads the hits collected
 * by the Walker.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Physics;

public class ContactTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void FallingBoxBeginsOneContactWithItsImpactSpeed(float dropHeight)
    {
        PhysicsLog? boxLog = null, floorLog = null;
        var host = PhysicsScene.Host(w =>
        {
            floorLog = PhysicsScene.Floor(w).AddComponent<PhysicsLog>();
            // Adding the half height of 0.5 makes dropHeight the gap between the crate's underside
            // and the floor.
            var box = PhysicsScene.DynamicBox(w, "Crate", new Vector3(0, 0.5f + dropHeight, 0), Vector3.One);
            boxLog = box.Owner.AddComponent<PhysicsLog>();
        });

        host.RunFor(2);
        var (other, speed, normal) = Assert.Single(boxLog!.Contacts);
        Assert.Equal("Floor", other);
        // Free fall gives v = sqrt(2gh): about 3.13 for 0.5 and 6.26 for 2. The tolerance absorbs
        // the error of fixed time steps.
        Assert.Equal(MathF.Sqrt(2 * 9.81f * dropHeight), speed, 0.5f);
        Assert.True(normal.Y > 0.9f, "the floor pushes the box up");
        Assert.Equal("Crate", Assert.Single(floorLog!.Contacts).other);
    }

    [Fact]
    public void CompoundColliderLandingOnSeveralBoxesIsOneContact()
    {
        PhysicsLog? log = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            var table = w.Create("Table");
            table.Position = new Vector3(0, 1.5f, 0);
            table.AddComponent<CompoundCollider>()
                .AddBox(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.1f, 1, 0.1f))
                .AddBox(new Vector3(0.5f, 0, -0.5f), new Vector3(0.1f, 1, 0.1f))
                .AddBox(new Vector3(-0.5f, 0, 0.5f), new Vector3(0.1f, 1, 0.1f))
                .AddBox(new Vector3(0.5f, 0, 0.5f), new Vector3(0.1f, 1, 0.1f))
                .AddBox(new Vector3(0, 0.55f, 0), new Vector3(1.2f, 0.1f, 1.2f));
            table.AddComponent<RigidBody>();
            log = table.AddComponent<PhysicsLog>();
        });

        host.RunFor(3);
        // Four legs land, yet the event belongs to the pair of objects, not to the pair of shapes.
        Assert.Equal(new[] { "contact Floor" }, log!.Events);
        Assert.Equal(0.5f, host.Get("Table").Position.Y, 1);
    }

    [Fact]
    public void MoverWalkingIntoABodyBeginsAContactOnBothAndReportsTheHit()
    {
        Walker? player = null;
        PhysicsLog? crateLog = null, playerLog = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            crateLog = PhysicsScene.DynamicBox(w, "Crate", new Vector3(2, 0.5f, 0), Vector3.One).Owner.AddComponent<PhysicsLog>();
            player = PhysicsScene.Player(w, Vector3.Zero);
            playerLog = player.Owner.AddComponent<PhysicsLog>();
        });
        host.Step(3); // everything settles on the floor
        // Drops what was recorded while settling, so the crate's landing on the floor is not
        // counted below.
        player!.Hits.Clear();
        playerLog!.Events.Clear();
        crateLog!.Events.Clear();

        player.Velocity = new Vector3(2, 0, 0);
        host.RunFor(1.5);

        Assert.Equal(new[] { "contact Player" }, crateLog.Events);
        Assert.Equal(new[] { "contact Floor", "contact Crate" }, playerLog.Events); // the first move lands on the floor
        var hit = Assert.Single(player.Hits, h => h.Object.Name == "Crate");
        Assert.Same(host.Get("Crate").GetComponent<RigidBody>(), hit.RigidBody);
        // The normal points from the crate back towards the mover.
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 0.01f, $"normal {hit.Normal}");
        Assert.Equal(Vector3.UnitX, hit.MoveDirection);
        // The crate's near face is at 1.5, so a stop at 1.1 also shows that walking did not push
        // the crate away.
        Assert.Equal(2f - 0.5f - 0.4f, player.Owner.Position.X, 1);
    }

    [Fact]
    public void BehaviourThatHasNotStartedGetsItsContactAfterItStarts()
    {
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            // The underside starts 0.02 above the floor, so it lands within about 0.07 s, inside
            // the first 0.1 s frame.
            PhysicsScene.DynamicBox(w, "Crate", new Vector3(0, 0.52f, 0), Vector3.One);
        });
        host.FrameTime = 0.1f; // several steps before the first start, as at a low frame rate
        var log = host.Get("Crate").AddComponent<PhysicsLog>();

        host.Step(3);
        Assert.Contains("contact Floor", log.Events);
    }
}
