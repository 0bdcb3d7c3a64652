/*
 * Checks how a character mover slides, climbs, falls and is pushed. Most tests build a world in a
 * callback that also captures the player, then either set the Walker's velocity and run frames, or
 * leave it at zero and call Move themselves. A Walker with zero velocity makes no moves, so direct
 * calls are then the only motion besides pushes. Frames last one physics step unless a test
 * changes FrameTime. The number 0.4 in the expected positions is the distance from the mover's
 * axis to its side.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Physics;

public class CharacterMoverTests
{
    /// <summary>A player at the origin on a floor with one obstacle, walking at <paramref name="velocity"/> for a while.</summary>
    private static Walker WalkInto(Action<World> obstacle, Vector3 velocity, double seconds)
    {
        // Assigned inside the build callback, so it can be used only once the host has been
        // created.
        Walker? player = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            obstacle(w);
            player = PhysicsScene.Player(w, Vector3.Zero);
        });
        player!.Velocity = velocity;
        host.RunFor(seconds);
        return player;
    }

    [Fact]
    public void SlidesAlongAWallItWalksInto()
    {
        // Each component is about 1.41 u/s, so free walking would reach 2.83 on both axes. The
        // wall's near face at x = 1.9 stops only the x part.
        var player = WalkInto(w => PhysicsScene.Box(w, "Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 20)),
            Vector3.Normalize(new Vector3(1, 0, 1)) * 2f, 2);

        var p = player.Owner.Position;
        Assert.InRange(p.X, 1.9f - 0.4f - 0.03f, 1.9f - 0.4f); // against the wall, a skin away
        // Close to the free 2.83, so touching the wall must not eat the motion along it.
        Assert.True(p.Z > 2.5f, $"slid along the wall to z = {p.Z}");
        Assert.Equal(0f, p.Y, 0.1f);
        Assert.True(player.Mover.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    public void ClimbsAStepNoHigherThanTheStepHeight(float stepHeight, bool climbs)
    {
        // The box spans x from 2 to 4 with its top at stepHeight. The walk covers 4 units, enough
        // to get well onto it if it can be climbed.
        var player = WalkInto(w => PhysicsScene.Box(w, "Step", new Vector3(3, stepHeight / 2, 0), new Vector3(2, stepHeight, 4)),
            new Vector3(2, 0, 0), 2);

        var p = player.Owner.Position;
        Assert.Equal(climbs ? stepHeight : 0f, p.Y, 0.05f);
        // A blocked mover stops with its axis near 2 - 0.4 = 1.6, so passing 1.65 means it got
        // onto the step.
        Assert.Equal(climbs, p.X > 2f - 0.4f + 0.05f);
        Assert.True(player.Mover.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void WalksUpSlopesWithinTheLimitOnly(float degrees, bool climbs)
    {
        var player = WalkInto(w => PhysicsScene.Ramp(w, degrees, x0: 1f), new Vector3(2, 0, 0), 3);

        var p = player.Owner.Position;
        // On a 30 degree ramp a height of 1.5 lies about 2.6 units past the foot, so a brief hop
        // at the edge would not pass.
        Assert.True(climbs ? p.Y > 1.5f : p.Y < 0.2f, $"y = {p.Y}");
        Assert.Equal(climbs, p.X > 1f);
        Assert.True(player.Mover.IsGrounded);
    }

    [Fact]
    public void ReportsVelocityGroundingAndFallsWhereThereIsNoFloor()
    {
        Walker? player = null;
        var host = PhysicsScene.Host(w =>
        {
            // The top is at y = 0 and ends at x = 1, which the player's axis passes after about
            // 0.5 s.
            PhysicsScene.Box(w, "Ledge", new Vector3(0, -0.5f, 0), new Vector3(2, 1, 2));
            player = PhysicsScene.Player(w, Vector3.Zero);
        });
        player!.Velocity = new Vector3(2, 0, 0);

        host.Step(2); // the first move lifts it a skin off the floor
        Assert.True(player.Mover.IsGrounded);
        Assert.Equal(2f, player.Mover.Velocity.X, 0.01f);
        // The Walker asks for 10 u/s down, yet 0 is reported: the velocity is what the mover
        // achieved, not what was requested.
        Assert.Equal(0f, player.Mover.Velocity.Y, 0.01f);

        host.RunFor(1.5);
        Assert.False(player.Mover.IsGrounded);
        Assert.True(player.Owner.Position.Y < -0.5f, "walked off the ledge and fell");
        // The fall speed stays at the Walker's constant 10 and does not build up as it would under
        // gravity.
        Assert.Equal(-10f, player.Mover.Velocity.Y, 0.01f);
    }

    [Fact]
    public void DisabledMoverNeitherMovesNorBlocksNorIsSeen()
    {
        Walker? player = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            player = PhysicsScene.Player(w, Vector3.Zero);
        });
        var physics = host.World.Physics;
        Assert.Equal("Player", physics.Raycast(new Vector3(-3, 1, 0), Vector3.UnitX, 10f).Object?.Name);

        player!.Mover.Enabled = false;
        // Called directly because the Walker is idle. Move takes effect at once, so the position
        // can be checked without stepping the host.
        player.Mover.Move(new Vector3(1, 0, 0));
        Assert.Equal(Vector3.Zero, player.Owner.Position);
        Assert.Equal("Floor", physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitY, 10f).Object?.Name);

        player.Mover.Enabled = true;
        player.Mover.Move(new Vector3(1, 0, 0));
        Assert.Equal(1f, player.Owner.Position.X, 0.001f);
        Assert.Equal("Player", physics.Raycast(new Vector3(-3, 1, 0), Vector3.UnitX, 10f).Object?.Name);
    }

    [Fact]
    public void PositionSetFromOutsideIsWhereTheNextMoveStarts()
    {
        Walker? player = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            PhysicsScene.Box(w, "Wall", new Vector3(12, 1, 0), new Vector3(0.2f, 2, 4));
            player = PhysicsScene.Player(w, Vector3.Zero);
        });

        player!.Owner.Position = new Vector3(11, 0, 0);
        // Asks for x = 13 but must stop at the wall face, 11.9 - 0.4 = 11.5. Starting from the old
        // place at 0 would end at 2 instead.
        player.Mover.Move(new Vector3(2, 0, 0));
        Assert.Equal(11.9f - 0.4f, player.Owner.Position.X, 0.1f);

        player.Mover.Teleport(new Vector3(-5, 0, 0));
        // No step lies between the teleport and the ray, so queries must see the new place
        // immediately.
        Assert.Equal("Player", host.World.Physics.Raycast(new Vector3(-8, 1, 0), Vector3.UnitX, 10f).Object?.Name);
    }

    [Fact]
    public void SwingingKinematicDoorPushesTheMoverOut()
    {
        Walker? player = null;
        SceneObject? door = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Floor(w);
            door = w.Create("Door");
            door.AddComponent<RigidBody>().IsKinematic = true;
            var panel = PhysicsScene.Box(w, "Panel", Vector3.Zero, new Vector3(0.05f, 2, 1.4f));
            panel.SetParent(door, keepWorld: false);
            // Half the panel's 1.4 length puts one end at the door's origin, which makes the
            // door's rotation swing the panel about that edge.
            panel.LocalPosition = new Vector3(0, 1, 0.7f);
            player = PhysicsScene.Player(w, new Vector3(0.5f, 0, 0.6f));
        });
        var start = player!.Owner.Position;

        // The door turns from +z to +x over 1.5 s; the player stands still in its way.
        for (int frame = 1; frame <= 75; frame++)
        {
            // 1.2 degrees per frame, moving the panel's far end about 0.03 units each time.
            door!.EulerAngles = new Vector3(0, 90f * frame / 75, 0);
            host.Step();
            // The mover may lag a little behind the moving panel, so 0.06 of overlap is allowed
            // here; after five still frames only 0.01 is.
            Assert.True(GapToPanel(door, player.Owner.Position) > 0.4f - 0.06f, $"inside the door at frame {frame}");
        }
        host.Step(5);
        Assert.True(Vector3.Distance(start, player.Owner.Position) > 0.3f, "pushed");
        Assert.True(GapToPanel(door!, player.Owner.Position) > 0.4f - 0.01f);
    }

    /// <summary>
    /// The movement stick's first frame is a pure fall of 10 dt. Whatever the frame time and however the capsule
    /// starts against the floor (resting on it, a hair inside, a hair above, beside a wall), the floor stops it.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 0f, 0f)]
    [InlineData(1f / 10, 0f, 0f)]
    [InlineData(1f / 3, 0f, 0f)]
    [InlineData(1f / 3, 1f, 0f)]
    [InlineData(1f / 10, 1f, -5e-5f)]
    [InlineData(1f / 10, 1f, 5e-6f)]
    [InlineData(1f / 3, 0f, -1e-4f)]
    public void AFallIntoTheFloorStopsOnItFromAnyContact(float dt, float floorTop, float offset)
    {
        Walker? player = null;
        var host = PhysicsScene.Host(w =>
        {
            PhysicsScene.Box(w, "Floor", new Vector3(0, floorTop - 0.5f, 0), new Vector3(40, 1, 40));
            // The near face is at x = 0.4, exactly touching the side of a mover standing at x = 0.
            PhysicsScene.Box(w, "Wall", new Vector3(0.4f + 0.1f, floorTop + 1, 0), new Vector3(0.2f, 2, 4));
            player = PhysicsScene.Player(w, new Vector3(0, floorTop + offset, 0));
        });
        host.FrameTime = dt;
        host.Step();

        for (int frame = 0; frame < 5; frame++)
        {
            // At dt = 1/3 this is a fall of 3.33 units, more than the floor's thickness of 1, so
            // testing only the end position would miss the floor.
            player!.Mover.Move(new Vector3(0, -10f * dt, 0));
            Assert.InRange(player.Owner.Position.Y, floorTop - 2e-4f, floorTop + 0.03f);
            Assert.True(player.Mover.IsGrounded, $"grounded after move {frame}");
        }
    }

    /// <summary>Horizontal distance from the mover's axis to the door panel's surface.</summary>
    private static float GapToPanel(SceneObject door, Vector3 mover)
    {
        // In the door's own space the panel is a fixed segment along z, whatever the angle. At the
        // swing test's start the mover is at (0.5, 0.6), so the gap is 0.5 - 0.025 = 0.475.
        var local = door.InverseTransformPoint(mover);
        // Past either end, the distance is taken to that end.
        float alongPanel = Math.Clamp(local.Z, 0f, 1.4f);
        var nearest = new Vector2(0, alongPanel);
        return Vector2.Distance(new Vector2(local.X, local.Z), nearest) - 0.025f;
    }
}
