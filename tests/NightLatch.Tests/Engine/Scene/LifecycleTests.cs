/*
 * Pins down when the engine calls the methods of a behaviour and when changes to the scene take
 * effect. Behaviours write each call into a static list, and tests compare that list with the
 * expected order after stepping a headless host. Objects made in the build callback wake after it
 * ends, while those made later wake at once. Because the lists are shared, a test that compares
 * one clears it first.
 */
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Scene;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so the calls of several recorders land in one sequence. Tests of one class do
        /// not run in parallel in xUnit, which keeps them from mixing.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Tag2 = "";

        protected internal override void Awake() => Log.Add($"{Tag2}awake");
        protected internal override void OnEnable() => Log.Add($"{Tag2}enable");
        protected internal override void Start() => Log.Add($"{Tag2}start");
        protected internal override void Update() => Log.Add($"{Tag2}update");
        protected internal override void LateUpdate() => Log.Add($"{Tag2}late");
        protected internal override void FixedUpdate() => Log.Add($"{Tag2}fixed");
        protected internal override void OnDisable() => Log.Add($"{Tag2}disable");
        protected internal override void OnDestroy() => Log.Add($"{Tag2}destroy");
    }

    [Fact]
    public void SceneObjectsWakeAfterTheBuildAndStartBeforeTheirFirstUpdate()
    {
        Recorder.Log.Clear();
        var host = TestWorlds.Host((0, w =>
        {
            // Tag2 is set after AddComponent returns, yet the awake entry carries it, because
            // waking is put off until the build callback is done.
            w.Create("A").AddComponent<Recorder>().Tag2 = "a.";
            Recorder.Log.Add("built");
        }));
        Assert.Equal(new[] { "built", "a.awake", "a.enable" }, Recorder.Log);
        Recorder.Log.Clear();
        host.FrameTime = 0.02f;
        host.Step(); // physics steps skip behaviours that have not started yet
        Assert.Equal(new[] { "a.start", "a.update", "a.late" }, Recorder.Log);
        Recorder.Log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.fixed", "a.update", "a.late" }, Recorder.Log);
    }

    [Fact]
    public void RuntimeComponentWakesAtOnceAndUpdatesInCreationOrder()
    {
        Recorder.Log.Clear();
        var host = TestWorlds.Host((0, w => w.Create("A").AddComponent<Recorder>().Tag2 = "a."));
        var b = host.World.Create("B").AddComponent<Recorder>();
        // Too late for this component's awake and enable entries, which were logged without a tag
        // inside AddComponent. The Clear below drops them.
        b.Tag2 = "b.";
        Recorder.Log.Clear();
        host.FrameTime = 0.001f;
        host.Step();
        // Each phase runs over all behaviours before the next begins, so b starts before a
        // updates.
        Assert.Equal(new[] { "a.start", "b.start", "a.update", "b.update", "a.late", "b.late" }, Recorder.Log);
    }

    [Fact]
    public void RemovalTakesEffectAtTheEndOfTheFrame()
    {
        var host = TestWorlds.Host((0, w => w.Create("Crate").AddComponent<Recorder>()));
        var crate = host.Get("Crate");
        Recorder.Log.Clear();
        // Only schedules the removal. The crate can still be found and lives through one full
        // frame, start included, before disable and destroy follow.
        host.World.Destroy(crate);
        Assert.True(crate.IsAlive);
        Assert.NotNull(host.Find("Crate"));
        host.FrameTime = 0.001f;
        host.Step();
        Assert.False(crate.IsAlive);
        Assert.Null(host.Find("Crate"));
        Assert.Equal(new[] { "start", "update", "late", "disable", "destroy" }, Recorder.Log);
    }

    [Fact]
    public void DelayedRemovalWaitsScaledSeconds()
    {
        var host = TestWorlds.Host((0, w => w.Create("Half")));
        var half = host.Get("Half");
        host.World.Destroy(half, 1f);
        // 0.9 s is short of the delay, and 0.9 + 0.2 = 1.1 s is past it.
        host.RunFor(0.9);
        Assert.True(half.IsAlive);
        host.RunFor(0.2);
        Assert.False(half.IsAlive);
    }

    [Fact]
    public void ChildrenGoWithTheirParent()
    {
        var host = TestWorlds.Host((0, w =>
        {
            var p = w.Create("Parent");
            w.Create("Child", p).AddComponent<Recorder>();
        }));
        var child = host.Get("Child");
        host.World.Destroy(host.Get("Parent"));
        host.Step();
        Assert.False(child.IsAlive);
        // Accepts either outcome for a removed object: no component returned, or one that is no
        // longer alive.
        Assert.False(child.GetComponent<Recorder>() is { IsAlive: true });
    }

    [Fact]
    public void NameLookupFindsOnlyActiveObjects()
    {
        var host = TestWorlds.Host((0, w =>
        {
            var room = w.Create("Room");
            w.Create("Lamp", room);
            w.Create("Hidden").SetActive(false);
        }));
        Assert.NotNull(host.Find("Lamp"));
        Assert.Null(host.Find("Hidden"));
        // Lamp itself stays switched on; it drops out of Find because its parent is inactive.
        // FindAny ignores the active state.
        host.Get("Room").SetActive(false);
        Assert.Null(host.Find("Lamp"));
        Assert.NotNull(host.World.FindAny("Lamp"));
        host.Get("Room").SetActive(true);
        Assert.NotNull(host.Find("Lamp"));
    }

    [Fact]
    public void DeactivationDisablesAndReactivationEnablesWithoutSecondAwake()
    {
        Recorder.Log.Clear();
        var host = TestWorlds.Host((0, w => w.Create("A").AddComponent<Recorder>()));
        var a = host.Get("A");
        Recorder.Log.Clear();
        // No Step lies between the two calls, so both entries must be logged at once and not at
        // the end of a frame.
        a.SetActive(false);
        a.SetActive(true);
        Assert.Equal(new[] { "disable", "enable" }, Recorder.Log);
    }

    [Fact]
    public void ChildrenAreAddressedByIndexInCreationOrder()
    {
        var host = TestWorlds.Host((0, w =>
        {
            var keypad = w.Create("buttons");
            for (int i = 0; i < 3; i++) w.Create(i.ToString(), keypad);
        }));
        var k = host.Get("buttons");
        Assert.Equal(3, k.ChildCount);
        Assert.Equal("2", k.GetChild(2).Name);
        // Taking out the first child closes the gap: "1" moves to index 0. Indexes are positions,
        // not lasting ids.
        k.GetChild(0).SetParent(null);
        Assert.Equal("1", k.GetChild(0).Name);
    }
}

/// <summary>
/// Keeps its own list, since separate test classes may run in parallel.
/// </summary>
public class ExecutionOrderTests
{
    private static readonly List<string> Log = new();

    private sealed class Plain : Behaviour
    {
        protected internal override void Start() => Log.Add("plain start");
        protected internal override void Update() => Log.Add("plain update");
    }

    /// <summary>
    /// A lower number runs earlier, and -10 comes before a type without the attribute.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class Early : Behaviour
    {
        protected internal override void Start() => Log.Add("early start");
        protected internal override void Update() => Log.Add("early update");
    }

    [Fact]
    public void AnEarlyTypeStartsAndUpdatesBeforeOlderBehaviours()
    {
        Log.Clear();
        var host = TestWorlds.Host((0, w =>
        {
            // Plain is created first, so creation order alone would put it ahead. Early can lead
            // in both phases only through its attribute.
            w.Create("A").AddComponent<Plain>();
            w.Create("B").AddComponent<Early>();
        }));
        host.Step();
        Assert.Equal(new[] { "early start", "plain start", "early update", "plain update" }, Log);
    }
}
