/*
 * Builds navigation grids from small scenes and checks which cells are walkable, where paths lead
 * and what the build reports. A test places colliders, marks, floors or links first and then calls
 * Build, since the grid is made from what stands there at that moment; queries through Nav follow.
 * Most expected numbers come from the 0.25 m cells and the 0.35 m agent radius, so changing either
 * in the shared settings moves them. DoorWall also serves the agent tests.
 */
using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Navigation;

public class NavGridTests
{
    // Probes stand on cell centres (the lattice starts at −10 with 0.25 m cells), so each case is decided by the
    // centre's exact distance to the shape against the 0.35 m radius.
    [Theory]
    [InlineData("box", 0.625f, 0.125f, false)]
    [InlineData("box", 0.875f, 0.125f, true)]
    [InlineData("box", 0.625f, 0.625f, false)]     // 0.18 from the corner
    [InlineData("box", 0.875f, 0.875f, true)]      // 0.53 from the corner
    [InlineData("diagonal", 0.625f, -0.125f, false)] // 0.25 from the rotated face
    [InlineData("diagonal", 0.875f, -0.125f, true)]  // inside the box's bounds grown by the radius, yet 0.43 away
    [InlineData("scaled", 1.625f, 0.125f, false)]
    [InlineData("scaled", 1.875f, 0.125f, true)]
    [InlineData("sphere", 0.375f, 0.625f, false)]
    [InlineData("sphereHigh", 0.375f, 0.625f, true)] // its cut by the body's band is smaller
    [InlineData("sphereHigh", 0.625f, 0.125f, false)]
    [InlineData("sphereAbove", 0.125f, 0.125f, true)]
    [InlineData("capsule", 0.125f, 0.375f, false)]
    [InlineData("capsule", 0.125f, 0.625f, true)]
    [InlineData("capsule", 1.125f, 0.125f, false)]   // round end cap
    [InlineData("capsule", 1.375f, 0.125f, true)]
    [InlineData("underStep", 0.125f, 0.125f, true)]
    [InlineData("trigger", 0.125f, 0.125f, true)]
    [InlineData("dynamic", 0.125f, 0.125f, true)]
    [InlineData("kinematic", 0.125f, 0.125f, false)]
    [InlineData("dynamicIncluded", 0.125f, 0.125f, false)]
    [InlineData("ignored", 0.125f, 0.125f, true)]
    [InlineData("ignoredParent", 0.125f, 0.125f, true)]
    [InlineData("inactive", 0.125f, 0.125f, true)]
    [InlineData("disabled", 0.125f, 0.125f, true)]
    [InlineData("agentBody", 0.125f, 0.125f, true)]
    public void ObstaclesBlockCellsWithinTheAgentRadius(string shape, float x, float z, bool walkable)
    {
        var s = NavScene.Create();
        var w = s.World;
        SceneObject o = w.Create(shape);
        switch (shape)
        {
            // The faces lie at ±0.5, so the probe at 0.625 is 0.125 away and blocked, while the
            // one at 0.875 is 0.375 away and free.
            case "box": o.Position = new Vector3(0, 1, 0); o.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1); break;
            case "diagonal": s.Box(shape, new Vector3(0, 1, 0), new Vector3(2, 2, 0.2f), new Vector3(0, 45, 0)); break;
            // The scale of 3 widens the collider to 1.5 on each side. If the scale were ignored,
            // the probe at 1.625 would be over a metre clear and count as walkable.
            case "scaled": o.Position = new Vector3(0, 1, 0); o.LocalScale = new Vector3(3, 2, 1); o.AddComponent<BoxCollider>(); break;
            case "sphere": Sphere(o, 1f); break;
            // The probes are 0.73 and 0.64 from the axis and only the nearer is blocked, so the
            // cut has to have a radius between about 0.29 and 0.38. The sphere's full 0.5 would
            // block both.
            case "sphereHigh": Sphere(o, 2.3f); break;
            case "sphereAbove": Sphere(o, 2.5f); break;
            case "capsule": Capsule(o, 0.5f, 0.25f); break;
            // The top of this capsule is only 0.2 above the floor, low enough to be stepped over,
            // so it does not block.
            case "underStep": Capsule(o, 0.1f, 0.1f); break;
            case "trigger": UnitBox(o).IsTrigger = true; break;
            case "dynamic": UnitBox(o); o.AddComponent<RigidBody>(); break;
            case "kinematic": UnitBox(o); o.AddComponent<RigidBody>().IsKinematic = true; break;
            // A dynamic body alone keeps a collider out of the grid; the obstacle component brings
            // it back in.
            case "dynamicIncluded": UnitBox(o); o.AddComponent<RigidBody>(); o.AddComponent<NavObstacle>(); break;
            case "ignored": UnitBox(o); o.AddComponent<NavIgnore>(); break;
            // The mark sits on the parent and the collider on the child, so this passes only if
            // the mark covers the objects below it.
            case "ignoredParent": o.AddComponent<NavIgnore>(); UnitBox(w.Create("Child", o)); break;
            case "inactive": UnitBox(o); o.SetActive(false); break;
            case "disabled": UnitBox(o).Enabled = false; break;
            // An agent's own collider must not block the cell it stands in, or it could not start
            // a path from there.
            case "agentBody": UnitBox(o); o.AddComponent<NavAgent>(); break;
        }
        s.Build();
        Assert.Equal(walkable, s.Nav.IsWalkable(new Vector3(x, 0, z)));
    }

    /// <summary>
    /// The probe at (0.125, 0.125) lies inside this box's footprint, so for the cases built on it
    /// the distance plays no part: only the rule for bodies, marks or active state decides.
    /// </summary>
    private static BoxCollider UnitBox(SceneObject o)
    {
        o.Position = new Vector3(0, 1, 0);
        return o.AddComponent<BoxCollider>();
    }

    private static void Sphere(SceneObject o, float y)
    {
        o.Position = new Vector3(0, y, 0);
        o.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    /// <summary>
    /// The height includes the round caps, so the capsule reaches x = ±1 with cap centres at ±0.75
    /// for a radius of 0.25. The probe at x = 1.125 is then about 0.15 from the surface and the one
    /// at 1.375 about 0.39.
    /// </summary>
    private static void Capsule(SceneObject o, float y, float radius)
    {
        o.Position = new Vector3(0, y, 0);
        o.EulerAngles = new Vector3(0, 0, 90); // lying along x
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = 2f;
    }

    // A wall across the room with one gap centred on a column of cell centres (x = 0.125).
    [Theory]
    [InlineData(0.60f, false)]
    [InlineData(0.68f, false)]
    [InlineData(0.72f, true)]
    [InlineData(1.00f, true)]
    public void GapNarrowerThanTheAgentIsClosed(float gap, bool passable)
    {
        var s = NavScene.Create();
        // The middle column has half the gap on each side: 0.34 at 0.68 is under the radius, 0.36
        // at 0.72 is over it. The columns beside it stay blocked even at 1.00, with 0.25 left, so
        // an open gap is one cell wide and the path runs straight for 8 m.
        s.Wall(-10, -0.1f, 0.125f - gap / 2, 0.1f);
        s.Wall(0.125f + gap / 2, -0.1f, 10, 0.1f);
        s.Build();
        var corners = new List<Vector3>();
        var status = s.Nav.FindPath(new Vector3(0.125f, 0, -4), new Vector3(0.125f, 0, 4), corners);
        Assert.Equal(passable ? NavPathStatus.Complete : NavPathStatus.Partial, status);
        Assert.Equal(passable, s.Nav.IsWalkable(new Vector3(0.125f, 0, 0)));
        if (passable) Assert.InRange(NavScene.PathLength(corners), 7.99f, 8.01f);
    }

    [Fact]
    public void PathGoesAroundAWallWithoutCuttingItsEnds()
    {
        var s = NavScene.Create();
        s.Wall(-3, -0.1f, 3, 0.1f);
        s.Build();
        var corners = new List<Vector3>();
        var status = s.Nav.FindPath(new Vector3(0, 0.5f, -3), new Vector3(0, 0, 3), corners);

        Assert.Equal(NavPathStatus.Complete, status);
        NavScene.Near(new Vector3(0, 0, -3), corners[0], 1e-4f); // the start, dropped onto its floor
        NavScene.Near(new Vector3(0, 0, 3), corners[^1], 1e-4f);
        // Round one end of the wall: the shortest way is about 2·√(3.45² + 3²) ≈ 9.14.
        Assert.InRange(NavScene.PathLength(corners), 9.1f, 9.6f);
        // The start, the destination and one to three turns round the wall's end; more would mean
        // the path still follows single cells.
        Assert.InRange(corners.Count, 3, 5);
        // Walkable corners do not prove a walkable path, since a straight piece between two of
        // them can clip the wall, so each segment is sampled in steps of 2 % of its length.
        for (int i = 1; i < corners.Count; i++)
            for (float t = 0; t <= 1; t += 0.02f)
                Assert.True(s.Nav.IsWalkable(Vector3.Lerp(corners[i - 1], corners[i], t)), $"segment {i} crosses a blocked cell");
    }

    [Fact]
    public void UnreachableDestinationEndsAtTheNearestReachableCell()
    {
        var s = NavScene.Create();
        s.WalledBox(5, 5);
        s.Build();
        var target = new Vector3(5, 0, 5);
        Assert.True(s.Nav.IsWalkable(target)); // walkable, but on an island of its own
        var corners = new List<Vector3>();

        Assert.Equal(NavPathStatus.Partial, s.Nav.FindPath(new Vector3(-5, 0, -5), target, corners));
        // Nothing reachable lies closer than the walls' outer face plus the radius (1.45 from the centre).
        float d = Vector3.Distance(corners[^1], target);
        // The allowance of 0.25 is one cell, because the path ends on the lattice and not exactly
        // on the clearance line.
        Assert.InRange(d, 1.45f, 1.45f + 0.25f);
        Assert.True(s.Nav.IsWalkable(corners[^1]));

        // A destination off the grid ends at its edge.
        Assert.Equal(NavPathStatus.Partial, s.Nav.FindPath(new Vector3(-5, 0, -5), new Vector3(-30, 0, -5), corners));
        // The first column of cells has its centre at −9.875, so the end has to lie in one of the
        // outermost columns.
        Assert.InRange(corners[^1].X, -10f, -9.5f);
    }

    // A door leaf fills the only opening of a wall across the room; the door is kinematic, or a static collider
    // under the marker's object.
    [Theory]
    [InlineData("none", false)]
    [InlineData("region", true)]
    [InlineData("leaf", true)]
    public void MarkedDoorwayStaysWalkableThroughTheClosedDoor(string marker, bool open)
    {
        var s = NavScene.Create();
        DoorWall(s, marker);
        s.Build();
        var corners = new List<Vector3>();
        var status = s.Nav.FindPath(new Vector3(0, 0, -4), new Vector3(0, 0, 4), corners);

        // This cell centre is 0.085 from the leaf's face but 0.625 from the frame, so the leaf
        // alone would block it and only the mark can open it. The probe at x = 0.625 below is
        // 0.125 from the frame and stays blocked with or without a mark.
        Assert.Equal(open, s.Nav.IsWalkable(new Vector3(0.125f, 0, 0.125f)));
        Assert.Equal(open ? NavPathStatus.Complete : NavPathStatus.Partial, status);
        if (open) Assert.InRange(NavScene.PathLength(corners), 7.99f, 8.01f);
        // The frame keeps its clearance inside the doorway too.
        Assert.False(s.Nav.IsWalkable(new Vector3(0.625f, 0, 0.125f)));
    }

    /// <summary>A wall across the room at z = 0 with a 1.5 m opening at x ∈ [−0.75, 0.75] and a door leaf in it.</summary>
    internal static SceneObject DoorWall(NavScene s, string marker)
    {
        s.Wall(-10, -0.1f, -0.75f, 0.1f);
        s.Wall(0.75f, -0.1f, 10, 0.1f);
        var leaf = s.Box("Door", new Vector3(0, 1.1f, 0), new Vector3(1.5f, 2.2f, 0.08f));
        // Here the mark sits on the leaf, which gets no body and so stays a static collider. The
        // other cases give it a kinematic body.
        if (marker == "leaf")
        {
            leaf.AddComponent<NavDoorway>().Size = new Vector3(1.5f, 2.2f, 0.5f);
            return leaf;
        }
        // Kinematic matters: a dynamic leaf would be left out of the grid, and the unmarked case
        // would then find the opening free.
        leaf.AddComponent<RigidBody>().IsKinematic = true;
        if (marker == "region")
        {
            // The mark has an object of its own at the opening, apart from the leaf, so it stays
            // in place when a test moves the door.
            var frame = s.World.Create("Doorway");
            frame.Position = new Vector3(0, 1.1f, 0);
            frame.AddComponent<NavDoorway>().Size = new Vector3(1.5f, 2.2f, 0.5f);
        }
        return leaf;
    }

    [Fact]
    public void LinksJoinFloorsThatAreOtherwiseApart()
    {
        var s = NavScene.Create();
        var ground = new NavFloor(0, new Vector2(-10, -10), new Vector2(10, 10));
        var street = new NavFloor(101, new Vector2(-4, 6), new Vector2(4, 10));
        var hatch = new NavLink(new Vector3(0, 0, 5), new Vector3(0, 101, 7));
        var from = new Vector3(-5, 0, -5);
        var to = new Vector3(3, 101, 9);
        var corners = new List<Vector3>();

        s.Build(new List<NavFloor> { ground, street });
        // With no link the street cannot be reached, so the path has to end on the ground floor,
        // at height 0, however near the target it gets in plan.
        Assert.Equal(NavPathStatus.Partial, s.Nav.FindPath(from, to, corners));
        Assert.Equal(0f, corners[^1].Y);

        var result = s.Build(new List<NavFloor> { ground, street }, new List<NavLink> { hatch });
        Assert.Equal(2, result.Levels);
        // One hatch is counted as 2, and the return path at the end needs it to work in both
        // directions.
        Assert.Equal(2, result.Links);
        Assert.Equal(NavPathStatus.Complete, s.Nav.FindPath(from, to, corners));
        NavScene.Near(to, corners[^1], 1e-3f);
        // The hatch's ends lie on corners between cells, 0.177 from the nearest centres, so 0.2
        // accepts a path that goes through such a centre.
        Assert.Contains(corners, c => Vector3.Distance(c, hatch.From) < 0.2f);
        Assert.Contains(corners, c => Vector3.Distance(c, hatch.To) < 0.2f);
        // Back down the same way.
        Assert.Equal(NavPathStatus.Complete, s.Nav.FindPath(to, from, corners));
    }

    [Fact]
    public void SamplingFindsTheNearestWalkablePointWithinReach()
    {
        var s = NavScene.Create();
        s.Wall(-1, -1, 1, 1);
        s.Build();

        Assert.True(s.Nav.SamplePosition(new Vector3(3.3f, 1.2f, 0.4f), 2f, out var p));
        NavScene.Near(new Vector3(3.3f, 0, 0.4f), p, 1e-5f); // walkable: dropped onto the floor
        // The point is inside the block. Clear floor starts at z = 1 + 0.35 = 1.35 and the first
        // row of centres beyond it is at 1.375, well within the reach of 1.5.
        Assert.True(s.Nav.SamplePosition(new Vector3(0, 0, 0.9f), 1.5f, out p));
        Assert.True(s.Nav.IsWalkable(p));
        Assert.InRange(p.Z, 1.35f, 1.5f); // just outside the wall's clearance, straight out
        // From the middle the nearest clear floor is 1.35 away, so a reach of 0.5 has to fail
        // instead of returning a point farther off.
        Assert.False(s.Nav.SamplePosition(new Vector3(0, 0, 0), 0.5f, out _));

        // The points are random, so one draw would prove little; each has to be walkable and
        // within 3 m measured on the plan.
        for (int i = 0; i < 20; i++)
        {
            Assert.True(s.Nav.TryGetRandomPoint(new Vector3(-5, 0, -5), 3f, out var r));
            Assert.True(s.Nav.IsWalkable(r));
            Assert.InRange(Vector2.Distance(new Vector2(r.X, r.Z), new Vector2(-5, -5)), 0f, 3f);
        }
    }

    [Fact]
    public void BadSettingsAreRefusedWithAClearMessageAndTheGameGoesOn()
    {
        var s = NavScene.Create();
        var e = Assert.Throws<ArgumentException>(() => s.Nav.Build(new NavBuildSettings { CellSize = 0 }));
        Assert.Contains("cell size", e.Message);
        Assert.False(s.Nav.IsBuilt);
        // A query without a grid answers Invalid and does not throw, so callers need not ask first
        // whether one was built.
        Assert.Equal(NavPathStatus.Invalid, s.Nav.FindPath(Vector3.Zero, Vector3.One, new List<Vector3>()));

        // Unlike a bad cell size, a misplaced floor does not stop the build. The second floor lies
        // outside the bounds and is dropped with a warning, which leaves the link's far end
        // without a cell and gives the second warning.
        var result = s.Nav.Build(new NavBuildSettings
        {
            BoundsMin = new Vector2(-10, -10), BoundsMax = new Vector2(10, 10),
            Floors = { new NavFloor(0, new Vector2(-10, -10), new Vector2(10, 10)), new NavFloor(5, new Vector2(40, 40), new Vector2(50, 50)) },
            Links = { new NavLink(new Vector3(0, 0, 0), new Vector3(45, 5, 45)) },
        });
        Assert.Equal(1, result.Levels);
        Assert.Equal(2, result.Warnings.Count);
        Assert.Contains(result.Warnings, w => w.Contains("outside the navigation bounds"));
        Assert.Contains(result.Warnings, w => w.Contains("no walkable cell"));
    }

    [Fact]
    public void SceneBuilderGetsItsGridOnceTheSceneIsActive()
    {
        // Scene 0 asks for no grid, scene 1 asks for one around a block, and scene 2 asks with a
        // cell size that is refused.
        var host = TestWorlds.Host(
            (0, w => { }),
            (1, w =>
            {
                var wall = w.Create("Wall");
                wall.Position = new Vector3(0, 1, 0);
                wall.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
                w.Navigation.BuildWhenActivated(NavScene.Settings());
            }),
            (2, w => w.Navigation.BuildWhenActivated(new NavBuildSettings { CellSize = -1 })));
        // Fetched once and used across all the loads below, so it has to be the same object in
        // every scene.
        var nav = host.World.Navigation;

        host.LoadScene(1);
        // Nothing here calls Build: loading the scene must have carried out the request made while
        // it was being set up.
        Assert.True(nav.IsBuilt);
        Assert.False(nav.IsWalkable(new Vector3(0.125f, 0, 0.125f)));
        Assert.True(nav.IsWalkable(new Vector3(3, 0, 3)));

        host.LoadScene(2); // refused: the old grid goes, the scene runs without one
        Assert.False(nav.IsBuilt);
        host.Step(3);
        host.LoadScene(0);
        Assert.False(nav.IsBuilt);
    }

    [Fact]
    public void DebugViewShowsEachCellsState()
    {
        var s = NavScene.Create();
        s.Wall(-5, 3, -3, 5);
        DoorWall(s, "region");
        // An L-shaped storey: two rectangles at one height make one level.
        s.Build(new List<NavFloor> { new(0, new Vector2(-10, -10), new Vector2(5, 10)), new(0, new Vector2(5, 5), new Vector2(10, 10)) });
        var view = s.Nav.GetLevelView(0)!;

        Assert.Null(s.Nav.GetLevelView(1));
        Assert.Equal(1, s.Nav.LevelCount);
        // 20 m of bounds at 0.25 m a cell make 80 cells each way; the view covers the whole
        // bounds, not just the floor.
        Assert.Equal(80, view.Width);
        Assert.Equal(80, view.Depth);
        // Turns a world position into cell indices, with the origin's Y holding z. For x = −4 that
        // is 6 / 0.25 = 24. The cast cuts toward zero, so positions must not lie below the origin.
        NavCellState At(float x, float z) => view[(int)((x - view.Origin.X) / view.CellSize), (int)((z - view.Origin.Y) / view.CellSize)];
        Assert.Equal(NavCellState.Blocked, At(-4, 4));
        Assert.Equal(NavCellState.Walkable, At(-5, -5));
        // Within the bounds but in neither rectangle of the L, which has to differ from a cell
        // blocked by an obstacle.
        Assert.Equal(NavCellState.OffFloor, At(7, 0));
        Assert.Equal(NavCellState.Walkable, At(7, 7));
        Assert.Equal(NavCellState.Doorway, At(0.1f, 0.1f));
        NavScene.Near(new Vector3(-9.875f, 0, -9.875f), view.CellCenter(0, 0), 1e-5f);
    }
}
