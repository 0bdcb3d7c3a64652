using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Navigation;

public class NavAgentTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void WalksAroundAWallWhileTheRemainingDistanceShrinksToArrival(float stoppingDistance)
    {
        var s = NavScene.Create();
        s.Wall(-3, -0.1f, 3, 0.1f);
        s.Build();
        var agent = s.Agent(new Vector3(0, 0.7f, -3));
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(0, 0, 3);

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.InRange(agent.RemainingDistance, 9.1f, 9.7f);
        float last = agent.RemainingDistance;
        s.Host.Step();
        bool arrived = s.Host.RunUntil(() =>
        {
            Assert.Equal(0f, agent.Position.Y);                 // on the floor from the first step
            Assert.True(s.Nav.IsWalkable(agent.Position), $"walked into a blocked cell at {agent.Position}");
            Assert.True(agent.RemainingDistance <= last + 1e-3f, "the remaining distance grew");
            last = agent.RemainingDistance;
            return agent.RemainingDistance <= stoppingDistance && agent.Velocity == Vector3.Zero;
        }, 6);

        Assert.True(arrived);
        Assert.InRange(agent.RemainingDistance, stoppingDistance - 0.01f, stoppingDistance + 0.001f);
        Assert.InRange(Vector3.Distance(agent.Position, goal), stoppingDistance - 0.01f, stoppingDistance + 0.001f);
        Assert.True(agent.HasPath);
        Vector3 at = agent.Position;
        s.Host.RunFor(1);
        Assert.Equal(at, agent.Position);
    }

    [Fact]
    public void TurnsTowardTheWayAtItsAngularSpeed()
    {
        var s = NavScene.Create();
        s.Build();
        var agent = s.Agent(Vector3.Zero);
        agent.AngularSpeed = 120;
        agent.SetDestination(new Vector3(8, 0, 0));

        s.Host.RunFor(0.25);   // a quarter second at 120°/s: a third of the way from +z to +x
        Assert.InRange(agent.Owner.EulerAngles.Y, 29f, 31f);
        s.Host.RunFor(0.6);
        Assert.InRange(agent.Owner.EulerAngles.Y, 89.9f, 90.1f);
        Assert.True(agent.Velocity.X > 0 && MathF.Abs(agent.Velocity.Z) < 1e-4f);

        agent.UpdateRotation = false;
        agent.SetDestination(new Vector3(8, 0, -8));
        s.Host.RunFor(0.5);
        Assert.InRange(agent.Owner.EulerAngles.Y, 89.9f, 90.1f);
    }

    [Fact]
    public void StopKeepsThePathAndResumeGoesOn()
    {
        var s = NavScene.Create();
        s.Wall(-3, -0.1f, 3, 0.1f);
        s.Build();
        var agent = s.Agent(new Vector3(0, 0, -3), speed: 2);
        agent.SetDestination(new Vector3(0, 0, 3));
        s.Host.RunFor(1);
        int corners = agent.PathCorners.Count;

        agent.Stop();
        s.Host.Step();
        Vector3 at = agent.Position;
        float remaining = agent.RemainingDistance;
        s.Host.RunFor(3);      // longer than it takes to count as stuck: a stopped agent is not stuck
        Assert.True(agent.IsStopped);
        Assert.Equal(at, agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        Assert.Equal(corners, agent.PathCorners.Count);
        Assert.Equal(remaining, agent.RemainingDistance);

        agent.Resume();
        Assert.True(s.Host.RunUntil(() => agent.RemainingDistance <= 0.001f, 8));
        NavScene.Near(new Vector3(0, 0, 3), agent.Position, 0.01f);

        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void UnreachableDestinationSendsItToTheNearestReachableCell()
    {
        var s = NavScene.Create();
        s.WalledBox(5, 5);
        s.Build();
        var agent = s.Agent(new Vector3(-5, 0, -5));
        var target = new Vector3(5, 0, 5);

        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(s.Host.RunUntil(() => agent.RemainingDistance <= 0.001f, 10));
        Assert.InRange(Vector3.Distance(agent.Position, target), 1.45f, 1.7f);
        Vector3 at = agent.Position;
        s.Host.RunFor(3);      // it stands there; no replanning, no jitter
        Assert.Equal(at, agent.Position);
    }

    // A loose box (a collider with a dynamic body, left out of the grid) stands in a corridor. Where the corridor
    // leaves room the agent plans around it after waiting; where it does not, it pushes through.
    [Theory]
    [InlineData(1.6f, true)]
    [InlineData(1.0f, false)]
    public void LooseBoxInACorridorNeverLeavesTheAgentStuck(float halfWidth, bool roomAround)
    {
        var s = NavScene.Create();
        s.Wall(-halfWidth - 0.2f, -10, -halfWidth, 10);
        s.Wall(halfWidth, -10, halfWidth + 0.2f, 10);
        var box = s.Box("Crate", new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.8f, 0.8f));
        box.AddComponent<RigidBody>();
        s.Build();
        Assert.True(s.Nav.IsWalkable(new Vector3(0, 0, 0))); // props are not in the grid
        var agent = s.Agent(new Vector3(0, 0, -6), speed: 2);
        agent.SetDestination(new Vector3(0, 0, 6));

        float closest = float.PositiveInfinity;
        bool arrived = s.Host.RunUntil(() =>
        {
            Vector3 p = agent.Position - box.Position;
            float dx = MathF.Max(0, MathF.Abs(p.X) - 0.4f), dz = MathF.Max(0, MathF.Abs(p.Z) - 0.4f);
            closest = MathF.Min(closest, MathF.Sqrt(dx * dx + dz * dz));
            return agent.RemainingDistance <= 0.01f;
        }, 30);

        Assert.True(arrived, $"stuck at {agent.Position}");
        if (roomAround) Assert.True(closest >= NavScene.Radius - 0.05f, $"came within {closest} of the box");
        else Assert.True(closest < 0.05f, "went round a box that leaves no room");
    }

    // The door opens a second after the agent comes near, or never: then, with no other way, it pushes through.
    [Theory]
    [InlineData(1f)]
    [InlineData(float.PositiveInfinity)]
    public void WaitsAtAClosedDoorAndIsNeverStuckThere(float opensAfter)
    {
        var s = NavScene.Create();
        var door = NavGridTests.DoorWall(s, "region");
        s.Build();
        var agent = s.Agent(new Vector3(0, 0, -4), speed: 2);
        var opener = s.World.Create("Opener").AddComponent<DoorOpener>();
        opener.Door = door;
        opener.Agent = agent;
        opener.OpensAfter = opensAfter;
        agent.SetDestination(new Vector3(0, 0, 4));

        // The leaf's face is at z = −0.04: a waiting body stops a radius short of it.
        const float doorLimit = -0.04f - NavScene.Radius + 0.01f;
        float waited = 0;
        float? waitedBeforeCrossingClosed = null;
        bool arrived = s.Host.RunUntil(() =>
        {
            if (agent.Velocity == Vector3.Zero && agent.Position.Z is > -1 and < 0) waited += s.Host.FrameTime;
            if (!opener.Open && agent.Position.Z > doorLimit) waitedBeforeCrossingClosed ??= waited;
            return agent.RemainingDistance <= 0.01f;
        }, 12);

        Assert.True(arrived, $"stuck at {agent.Position}");
        Assert.Equal(float.IsFinite(opensAfter), opener.Open);
        if (opener.Open)
        {
            Assert.Null(waitedBeforeCrossingClosed);
            Assert.InRange(waited, 0.3f, 1f); // the rest of the second
        }
        else
        {
            Assert.InRange(waitedBeforeCrossingClosed ?? 0, 1.9f, 2.2f); // until it counted as stuck
        }
    }

    /// <summary>
    /// A sliding door of three kinematic panels (left, right, top) in the opening at z = 0, under a doorway mark
    /// on its holder, as the lab's is built.
    /// </summary>
    private static (SceneObject holder, NavDoorway mark) PanelDoor(NavScene s)
    {
        s.Wall(-10, -0.1f, -0.75f, 0.1f);
        s.Wall(0.75f, -0.1f, 10, 0.1f);
        var holder = s.World.Create("SlidingDoor");
        var mark = holder.AddComponent<NavDoorway>();
        mark.Center = new Vector3(0, 1.1f, 0);
        mark.Size = new Vector3(1.5f, 2.2f, 0.66f);
        foreach (var (x, y, w, h) in new[] { (0.375f, 0.85f, 0.75f, 1.7f), (-0.375f, 0.85f, 0.75f, 1.7f), (0f, 1.95f, 1.5f, 0.5f) })
        {
            var panel = s.Box("Panel", new Vector3(x, y, 0), new Vector3(w, h, 0.06f));
            panel.SetParent(holder, keepWorld: true);
            panel.AddComponent<RigidBody>().IsKinematic = true;
        }
        return (holder, mark);
    }

    // Sent through a locked door, the agent goes as near as it can and stands there; once the door is unlocked
    // and open, the next plan leads through.
    [Fact]
    public void ALockedDoorIsOutOfReachUntilUnlocked()
    {
        var s = NavScene.Create();
        var (holder, mark) = PanelDoor(s);
        mark.Locked = true;
        s.Build();
        var agent = s.Agent(new Vector3(0, 0, -4), speed: 2);

        agent.SetDestination(new Vector3(0, 0, 4));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(s.Host.RunUntil(() => agent.RemainingDistance <= 0.01f, 5), $"still walking at {agent.Position}");
        Assert.InRange(agent.Position.Z, -1.5f, -0.3f);
        s.Host.RunFor(5); // stands there, neither stuck against the panels nor pushing through
        Assert.True(agent.Position.Z < -0.3f);

        mark.Locked = false;
        for (int i = 0; i < holder.ChildCount; i++) holder.GetChild(i).Position += new Vector3(0, 3, 0);
        agent.SetDestination(new Vector3(0, 0, 4));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(s.Host.RunUntil(() => agent.RemainingDistance <= 0.01f, 8));
        Assert.True(agent.Position.Z > 3.9f);
    }

    // A door of several panels that nobody opens and the plan does not know as locked: waiting turns into
    // pushing through the door as a whole within 5 s, never into swapping between its panels.
    [Fact]
    public void ADoorOfSeveralPanelsIsPushedThroughAsOne()
    {
        var s = NavScene.Create();
        PanelDoor(s);
        s.Build();
        var agent = s.Agent(new Vector3(0, 0, -4), speed: 2);
        agent.SetDestination(new Vector3(0, 0, 4));

        float stalled = 0, longest = 0;
        Vector3 last = agent.Position;
        bool arrived = s.Host.RunUntil(() =>
        {
            stalled = Vector3.Distance(agent.Position, last) < 1e-4f ? stalled + s.Host.FrameTime : 0;
            longest = MathF.Max(longest, stalled);
            last = agent.Position;
            return agent.RemainingDistance <= 0.01f;
        }, 20);

        Assert.True(arrived, $"stuck at {agent.Position}");
        Assert.True(longest < 5f, $"stood {longest} s");
    }

    // Two floors 3 m apart joined by a stair link, and a street floor high above both (as the house's is): chased
    // up or down with a new plan every frame, the agent keeps going along the stairs, its height follows the
    // stairs smoothly and it never takes the street's floor for its own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReplanningEveryFrameOnAStairLinkKeepsItsProgress(bool up)
    {
        var s = NavScene.Create(floorSlab: false);
        var floors = new List<NavFloor>
        {
            new(0, new Vector2(-3, -9), new Vector2(3, -1)),
            new(-3, new Vector2(-3, 2), new Vector2(3, 9)),
            new(101, new Vector2(-10, -10), new Vector2(10, 10)),
        };
        s.Build(floors, new List<NavLink> { new(new Vector3(0, 0, -1.3f), new Vector3(0, -3, 2.3f)) });
        var top = new Vector3(1, 0, -7);
        var bottom = new Vector3(-1, -3, 7);
        var agent = s.Agent(up ? bottom : top, speed: 3.5f);
        Vector3 goal = up ? top : bottom;

        float lastY = agent.Position.Y, dt = s.Host.FrameTime;
        bool arrived = s.Host.RunUntil(() =>
        {
            agent.SetDestination(goal);
            float y = agent.Position.Y;
            Assert.InRange(y, -3.001f, 0.001f);
            Assert.True(up ? y >= lastY - 1e-4f : y <= lastY + 1e-4f, $"height went back from {lastY} to {y}");
            Assert.True(MathF.Abs(y - lastY) <= 3.5f * dt + 1e-3f, $"height jumped from {lastY} to {y}");
            lastY = y;
            return Vector3.Distance(agent.Position, goal) < 0.05f;
        }, 8);

        Assert.True(arrived, $"at {agent.Position}");
    }

    /// <summary>Opens the door some time after the agent comes within 1.5 m of it, by lifting the leaf away.</summary>
    private sealed class DoorOpener : Behaviour
    {
        public SceneObject? Door;
        public NavAgent? Agent;
        public float OpensAfter;
        public bool Open;
        private float near = -1;

        protected internal override void Update()
        {
            if (Open || Door == null || Agent == null) return;
            if (near < 0 && Vector3.Distance(Agent.Position, new Vector3(0, 0, 0)) < 1.5f) near = 0;
            if (near < 0) return;
            near += Time.DeltaTime;
            if (near < OpensAfter) return;
            Door.Position += new Vector3(0, 3, 0);
            Open = true;
        }
    }
}
