/*
 * Sets up a headless world for navigation tests. A test calls Create, places obstacles with Box,
 * Wall or WalledBox, and calls Build to hand the shared settings to the world's navigation system.
 * Agent then adds a walker and advances the world one frame. PathLength and Near are pure helpers
 * for checking the result.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Navigation;

/// <summary>A 20 x 20 m room on a floor slab at height 0, with walls and boxes placed by the test.</summary>
internal sealed class NavScene
{
    /// <summary>
    /// Settings passes this on as the agent radius, so clearances a test computes from it match the
    /// build.
    /// </summary>
    public const float Radius = 0.35f;

    private NavScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public NavigationSystem Nav => World.Navigation;

    public static NavScene Create(bool floorSlab = true)
    {
        var scene = new NavScene(TestWorlds.Host());
        // Centre -0.1 and thickness 0.2 put the top at 0. The slab spans -10 to 10, exactly the
        // bounds in Settings.
        if (floorSlab) scene.Box("Floor", new Vector3(0, -0.1f, 0), new Vector3(20, 0.2f, 20));
        return scene;
    }

    public SceneObject Box(string name, Vector3 center, Vector3 size, Vector3? eulerDegrees = null)
    {
        var o = World.Create(name);
        o.Position = center;
        if (eulerDegrees is Vector3 e) o.EulerAngles = e;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>An axis-aligned wall 2.5 m high over the XZ rectangle.</summary>
    public SceneObject Wall(float x0, float z0, float x1, float z1, string name = "Wall") =>
        Box(name, new Vector3((x0 + x1) / 2, 1.25f, (z0 + z1) / 2), new Vector3(MathF.Abs(x1 - x0), 2.5f, MathF.Abs(z1 - z0)));

    /// <summary>A closed square of walls around (x, z): inside half size 1, walls 0.2 thick, outer face 1.1 out.</summary>
    public void WalledBox(float x, float z)
    {
        // The two walls along x run the full 2.2 and fill the corners; the two along z fit between
        // them. Around (0, 0) the inner faces are at 0.9.
        Wall(x - 1.1f, z - 1.1f, x + 1.1f, z - 0.9f);
        Wall(x - 1.1f, z + 0.9f, x + 1.1f, z + 1.1f);
        Wall(x - 1.1f, z - 0.9f, x - 0.9f, z + 0.9f);
        Wall(x + 0.9f, z - 0.9f, x + 1.1f, z + 0.9f);
    }

    public NavBuildResult Build(List<NavFloor>? floors = null, List<NavLink>? links = null) =>
        Nav.Build(Settings(floors, links));

    public static NavBuildSettings Settings(List<NavFloor>? floors = null, List<NavLink>? links = null) => new()
    {
        BoundsMin = new Vector2(-10, -10),
        BoundsMax = new Vector2(10, 10),
        CellSize = 0.25f,
        AgentRadius = Radius,
        AgentHeight = 1.9f,
        Floors = floors ?? new List<NavFloor>(),
        Links = links ?? new List<NavLink>(),
    };

    public NavAgent Agent(Vector3 position, float speed = 3.5f)
    {
        var o = World.Create("Agent");
        o.Position = position;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        // This steps the whole world, so other objects advance a frame too.
        Host.Step(); // first-frame work
        return agent;
    }

    /// <summary>
    /// Zero or one corner gives 0.
    /// </summary>
    public static float PathLength(IReadOnlyList<Vector3> corners)
    {
        float sum = 0;
        for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected} ± {tolerance}, got {actual}");
}
