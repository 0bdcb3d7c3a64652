/*
 * Measures path planning and walking in a generated maze. BuildMaze creates floor, walls, props
 * and agent while the scene loads, and Run then rebuilds the grid alone, times repeated FindPath
 * calls, and has the agent replan and walk. The order matters: the last SetDestination is the
 * route the agent follows in the steady frames, and stopping it afterwards gives the baseline for
 * allocations. Plan and Report turn the samples into printed lines; one list of corners is reused
 * by all the plans.
 */
using System.Diagnostics;
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Bench;

/// <summary>
/// Navigation figures on a 100 x 100 m grid of 0.25 m cells: build time, replanning time (far, unreachable and
/// short plans), and the time and allocations of steady frames with an agent walking among loose props.
/// </summary>
internal sealed class NavigationBench : IBenchmark
{
    public string Name => "navigation";
    public string Summary => "navigation on a 100 x 100 m maze of 0.25 m cells: build and replanning ms, walking frame ms and bytes";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0)
        {
            Console.Error.WriteLine("bench navigation: takes no options");
            return 2;
        }
        Console.WriteLine("navigation: 100 x 100 m, 0.25 m cells");
        NavAgent? agent = null;
        // The builder runs during LoadScene and hands the agent out through the captured variable,
        // so the agent is null until the scene has loaded.
        var scenes = new SceneRegistry().Add(0, "Maze", w => agent = BuildMaze(w));
        var host = new HeadlessHost(scenes);
        var sw = Stopwatch.StartNew();
        host.LoadScene(0);
        Console.WriteLine($"  scene load with grid build: {sw.Elapsed.TotalMilliseconds:0.0} ms");
        var nav = host.World.Navigation;
        sw.Restart();
        // Builds the grid a second time with the same settings, to time it apart from creating the
        // objects.
        var result = nav.Build(Settings());
        Console.WriteLine($"  grid build: {sw.Elapsed.TotalMilliseconds:0.0} ms, {result.Cells} cells, {result.WalkableCells} walkable, {result.Obstacles} obstacles");

        var corners = new List<Vector3>();
        var far = (new Vector3(-48, 0, -48), new Vector3(48, 0, 48));
        // The target is the centre of the room from 0 to 5 on both axes, whose four walls
        // BuildMaze leaves without gaps, so the search cannot reach it.
        var shut = (new Vector3(-48, 0, -48), new Vector3(2.5f, 0, 2.5f)); // a room without doors
        var near = (new Vector3(-12, 0, -12), new Vector3(-3, 0, -8));
        // Untimed plans over the longest route come first, so compilation and growing buffers do
        // not land in the first timed plan.
        for (int i = 0; i < 20; i++) nav.FindPath(far.Item1, far.Item2, corners);
        Plan("far, corner to corner", nav, far, corners);
        Plan("unreachable (closed room)", nav, shut, corners);
        Plan("near, a few rooms", nav, near, corners);

        // The agent replans the way the maniac's chase does, then walks.
        agent!.Warp(new Vector3(-48, 0, -48));
        var times = new List<double>(50);
        for (int i = 0; i < 50; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            // The target moves 0.1 m each time, from z = 48 down to 43.1, so no request repeats
            // the one before.
            agent.SetDestination(new Vector3(48, 0, 48 - i * 0.1f));
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        Report("agent SetDestination, far", times);

        host.Step(120); // warm up: first frames, blocker scans, rotation
        const int frames = 600;
        var frameTimes = new List<double>(frames);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        int gc0 = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            frameTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        // Both counters are read before Report, whose strings would otherwise be charged to the
        // walking frames.
        long walking = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        int collections = GC.CollectionCount(0) - gc0;
        Report("steady frame, agent walking (whole world update)", frameTimes);
        Console.WriteLine($"  agent still walking: {agent.HasPath && agent.RemainingDistance > 0}, {agent.RemainingDistance:0.0} m to go");

        // The same frames with the agent standing still give the engine's own share.
        agent.Stop();
        // A few steps pass uncounted after the stop, so leftovers of walking stay out of the
        // baseline.
        host.Step(10);
        bytes0 = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        long standing = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // The difference between the two averages is what the walking agent adds to a frame.
        Console.WriteLine($"  allocated a frame: {(double)walking / frames:0.0} bytes walking, {(double)standing / frames:0.0} bytes with the agent stopped; gen0 collections while walking {collections}");
        return 0;
    }

    /// <summary>
    /// Used by the scene's own build and by the timed one, so both make the same grid: 100 m / 0.25
    /// m = 400 cells a side, 160,000 in all.
    /// </summary>
    private static NavBuildSettings Settings() => new()
    {
        BoundsMin = new Vector2(-50, -50),
        BoundsMax = new Vector2(50, 50),
        CellSize = 0.25f,
        AgentRadius = 0.35f,
        AgentHeight = 1.9f,
    };

    /// <summary>Rooms of 5 m with a door gap in two of their walls, furniture and loose props; one room is closed.</summary>
    private static NavAgent BuildMaze(World w)
    {
        var rng = new Random(7);
        // The floor is 0.2 thick and centred at -0.1, which puts its top at y = 0, the height of
        // the path end points.
        Box(w, new Vector3(0, -0.1f, 0), new Vector3(100, 0.2f, 100));
        // The 21 grid lines and 20 stretches of 5 m between them also wall in the outer edge.
        for (int i = -10; i <= 10; i++)
        {
            for (int j = -10; j < 10; j++)
            {
                float a = i * 5f, b = j * 5f + 2.5f;
                // At j = 0 the lines i = 0 and i = 1 are the four sides of one room, from 0 to 5
                // in x and z; with no gap in any of them it is sealed.
                bool closed = (i == 0 || i == 1) && j == 0;
                float gap = closed ? 0 : 1.2f;
                // A wall along z at x = a, and one along x at z = a, each with a gap in its middle.
                WallWithGap(w, new Vector3(a, 1.25f, b), alongZ: true, gap);
                WallWithGap(w, new Vector3(b, 1.25f, a), alongZ: false, (i == 0 || i == 1) && j == 0 ? 0 : gap);
            }
        }
        for (int k = 0; k < 300; k++)
        {
            // Keeps the props between -47.5 and 47.5, within the outer walls; y = 0.4 is half
            // their height, so they stand on the floor.
            var p = new Vector3(rng.Next(-48, 48) + 0.5f, 0.4f, rng.Next(-48, 48) + 0.5f);
            var o = Box(w, p, new Vector3(0.6f + (float)rng.NextDouble(), 0.8f, 0.6f));
            o.EulerAngles = new Vector3(0, rng.Next(0, 90), 0);
            if (k % 10 == 0) o.AddComponent<RigidBody>(); // loose props: not in the grid, checked by the agent
        }
        var agentObject = w.Create("Agent");
        var agent = agentObject.AddComponent<NavAgent>();
        agent.Speed = 3.6f;
        // Requested after all the walls and props exist, so that the grid built on activation can
        // take them in.
        w.Navigation.BuildWhenActivated(Settings());
        return agent;
    }

    /// <summary>
    /// Makes one 5 m stretch of wall from two equal boxes around the gap. A gap of 1.2 gives pieces
    /// of 1.9 centred 1.55 from the middle, covering 0.6 to 2.5 on each side; a gap of 0 gives two
    /// pieces of 2.5 that meet.
    /// </summary>
    private static void WallWithGap(World w, Vector3 center, bool alongZ, float gap)
    {
        float half = (5f - gap) / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            float offset = side * (gap / 2f + half / 2f);
            var c = center + (alongZ ? new Vector3(0, 0, offset) : new Vector3(offset, 0, 0));
            Box(w, c, alongZ ? new Vector3(0.2f, 2.5f, half) : new Vector3(half, 2.5f, 0.2f));
        }
    }

    private static SceneObject Box(World w, Vector3 center, Vector3 size)
    {
        var o = w.Create("Box");
        o.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// Repeats one query 30 times and reports the status and corners of the last plan. The list of
    /// times is allocated before the byte counter is read, so the bytes per plan come from the
    /// planning.
    /// </summary>
    private static void Plan(string name, NavigationSystem nav, (Vector3 from, Vector3 to) q, List<Vector3> corners)
    {
        var times = new List<double>(30);
        NavPathStatus status = NavPathStatus.Invalid;
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            status = nav.FindPath(q.from, q.to, corners);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        Report($"FindPath {name}: {status}, {corners.Count} corners, {bytes / 30} bytes a plan", times);
    }

    /// <summary>
    /// Sorts the caller's list in place, so the order of the samples is lost, and needs at least
    /// one sample. For an even count the median is the upper of the middle two, such as element 15
    /// of 30.
    /// </summary>
    private static void Report(string name, List<double> ms)
    {
        ms.Sort();
        Console.WriteLine($"  {name}: median {ms[ms.Count / 2]:0.000} ms, max {ms[^1]:0.000} ms");
    }
}
