/*
 * Tests how a world moves between scenes: a plain load, a load spread over frames, and a build on
 * another thread followed by an explicit activation. The tests run a headless host over a scene
 * registry, step its frames by hand and look at which named objects are alive or findable. Small
 * behaviours act from inside the world: one requests a load during its update, one waits on the
 * load operation in a routine, and one records the thread it woke on.
 */
using System.Collections;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;

namespace NightLatch.Tests.Engine.Scene;

public class SceneLoadingTests
{
    private static IEnumerable<float> SlowScene(World w)
    {
        // Yields 0.25, 0.5, 0.75 and 1 after Room0 to Room3, so the build can pause between rooms
        // and report how far it is.
        for (int i = 0; i < 4; i++)
        {
            w.Create($"Room{i}");
            yield return (i + 1) / 4f;
        }
    }

    private static SceneRegistry Registry() => new SceneRegistry()
        .Add(0, "Menu", w => w.Create("MenuRoot"))
        .Add(1, "Loading", w => w.Create("LoadingRoot"))
        .Add(2, "House", SlowScene);

    [Fact]
    public void SynchronousLoadDuringAFrameTakesEffectAtItsEnd()
    {
        var host = new NightLatch.Engine.Hosting.HeadlessHost(Registry()).LoadScene(0);
        var menu = host.Get("MenuRoot");
        var loader = host.World.Create("Loader").AddComponent<LoadOnUpdate>();
        // Set before the step, because Update loads whatever Target holds and its default of 0
        // would ask for the menu again.
        loader.Target = 1;
        host.Step();
        Assert.False(menu.IsAlive);
        Assert.NotNull(host.Find("LoadingRoot"));
        Assert.Equal(1, host.World.ActiveSceneIndex);
    }

    [Fact]
    public void KeptObjectsSurviveLoads()
    {
        var host = new NightLatch.Engine.Hosting.HeadlessHost(Registry()).LoadScene(0);
        var music = host.World.Create("AudioMusic");
        host.World.KeepAcrossLoads(music);
        host.LoadScene(1);
        Assert.True(music.IsAlive);
        Assert.NotNull(host.Find("AudioMusic"));
        Assert.Null(host.Find("MenuRoot"));
    }

    [Fact]
    public void AsynchronousLoadReportsProgressKeepsTheOldSceneAndCompletesForAWaitingRoutine()
    {
        var host = new NightLatch.Engine.Hosting.HeadlessHost(Registry()).LoadScene(1);
        var loading = host.Get("LoadingRoot");
        var op = host.World.LoadSceneAsync(2);
        var waiter = host.World.Create("Waiter").AddComponent<Waiter>();
        // The waiter is created while scene 1 is active. Unless kept, it would go with that scene
        // and its routine would end before it could see the operation finish.
        host.World.KeepAcrossLoads(waiter.Owner);
        waiter.StartRoutine(waiter.WaitFor(op));

        host.Step();
        // Of the values SlowScene yields, 0.25, 0.5 and 0.75 fit this range and 1 does not, so the
        // number of rooms built per frame is left open.
        Assert.InRange(op.Progress, 0.2f, 0.9f);
        Assert.False(op.IsDone);
        Assert.True(loading.IsAlive);
        Assert.Null(host.Find("Room0")); // built but not active yet

        Assert.True(host.RunUntil(() => op.IsDone, 1));
        Assert.Equal(1f, op.Progress);
        Assert.False(loading.IsAlive);
        Assert.NotNull(host.Find("Room3"));
        // One more frame lets the routine find the operation done, whichever of the two is
        // advanced first within a frame.
        host.Step();
        Assert.True(waiter.Resumed);
    }

    [Fact]
    public async Task SceneBuiltOnAnotherThreadWakesOnlyWhenActivatedOnTheCallingOne()
    {
        var registry = new SceneRegistry().Add(0, "Menu", w => w.Create("MenuRoot"))
            .Add(3, "Woken", w => w.Create("Watched").AddComponent<WakeRecorder>());
        var host = new NightLatch.Engine.Hosting.HeadlessHost(registry).LoadScene(0);
        var menu = host.Get("MenuRoot");
        var op = await Task.Run(() => host.World.BuildScene(3), TestContext.Current.CancellationToken);

        Assert.True(menu.IsAlive);
        Assert.Null(host.Find("Watched")); // built, not yet in the world
        host.World.ActivateBuilt(op);
        Assert.False(menu.IsAlive);
        var recorder = host.Get("Watched").GetComponent<WakeRecorder>()!;
        // Compared with the thread current here, not one noted before the await, since the test
        // may resume on a different thread. Nothing is awaited between the activation and this
        // line.
        Assert.Equal(Environment.CurrentManagedThreadId, recorder.AwakeThread);
        Assert.True(op.IsDone);
        Assert.Equal(3, host.World.ActiveSceneIndex);
        // A built scene can be activated once; a second attempt with the same operation throws.
        Assert.Throws<InvalidOperationException>(() => host.World.ActivateBuilt(op));
    }

    private sealed class WakeRecorder : Behaviour
    {
        public int AwakeThread;
        protected internal override void Awake() => AwakeThread = Environment.CurrentManagedThreadId;
    }

    private sealed class LoadOnUpdate : Behaviour
    {
        public int Target;
        protected internal override void Update() => World.LoadScene(Target);
    }

    private sealed class Waiter : Behaviour
    {
        public bool Resumed;

        public IEnumerator WaitFor(IOperation op)
        {
            yield return op;
            Resumed = true;
        }
    }
}
