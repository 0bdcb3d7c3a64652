/*
 * Tests when routines start, resume and end. A scripted behaviour writes a line to its log at each
 * stage of its iterators, and the tests step the host and read the log to see how far a routine
 * has come. Starting a routine already writes the first entry, so the expected counts include one
 * made before any frame has run. The last test waits on a hand-driven operation in place of a
 * timed wait.
 */
using System.Collections;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;

namespace NightLatch.Tests.Engine.Timing;

public class RoutineTests
{
    private sealed class Scripted : Behaviour
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Two yields split this into three stages: the log holds one entry after the start, two
        /// once the wait is over and three a frame later.
        /// </summary>
        public IEnumerator Steps(float wait)
        {
            Log.Add("first");
            yield return Wait.Seconds(wait);
            Log.Add("after wait");
            yield return null;
            Log.Add("next frame");
        }

        /// <summary>
        /// Never finishes by itself and logs once per resume, so the log's length counts the start
        /// plus the frames in which it ran.
        /// </summary>
        public IEnumerator Counter()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        /// <summary>
        /// Yields the inner iterator itself instead of starting it as a routine of its own, so both
        /// belong to one routine.
        /// </summary>
        public IEnumerator Outer()
        {
            Log.Add("outer");
            yield return Inner();
            Log.Add("outer again");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner done");
        }
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        var (_, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Steps(1f));
        Assert.Equal(new[] { "first" }, b.Log);
    }

    [Fact]
    public void RoutineIsNamedAfterItsMethod()
    {
        var (_, b) = TestWorlds.WithBehaviour<Scripted>();
        var r = b.StartRoutine(b.Counter());
        // No name is passed, yet the routine answers to its method's name, which is the key that
        // the stop, count and running calls look up.
        Assert.Equal("Counter", r.Name);
        Assert.True(b.IsRoutineRunning("Counter"));
    }

    [Fact]
    public void ScaledWaitResumesOnTheFirstFrameAtOrPastItsTime()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        host.FrameTime = 0.1f;
        b.StartRoutine(b.Steps(0.3f));
        host.Step(2); // t = 0.2
        Assert.Single(b.Log);
        // Three frames of 0.1 bring the clock level with the wait of 0.3. Level is enough, so the
        // routine resumes here and not on a fourth frame.
        host.Step(); // t = 0.3
        Assert.Equal("after wait", b.Log[^1]);
        host.Step();
        Assert.Equal("next frame", b.Log[^1]);
    }

    [Fact]
    public void ScaledWaitStandsStillAtTimeScaleZero()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Steps(0.5f));
        host.World.Time.TimeScale = 0f;
        // Ten times the length of the wait, yet the log stays at one entry because scaled time
        // does not advance.
        host.RunFor(5);
        Assert.Single(b.Log);
        host.World.Time.TimeScale = 1f;
        // Slightly more than the 0.5 wait, so that rounding in the frame times cannot leave the
        // clock just short of it.
        host.RunFor(0.51);
        Assert.Contains("after wait", b.Log);
    }

    [Fact]
    public void NullResumesNextFrameAndNotTheSameOne()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Counter());
        Assert.Single(b.Log);
        host.Step();
        Assert.Equal(2, b.Log.Count);
        host.Step(3);
        Assert.Equal(5, b.Log.Count);
    }

    [Fact]
    public void StartingAddsAnInstanceAndStoppingByNameEndsEveryInstance()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Counter());
        b.StartRoutine(b.Counter());
        Assert.Equal(2, b.RoutineCount("Counter"));
        host.Step();
        // Two entries come from the two starts and two from the single frame, which shows that the
        // second start did not replace the first.
        Assert.Equal(4, b.Log.Count);
        b.StopRoutine("Counter");
        host.Step(3);
        Assert.Equal(4, b.Log.Count);
        Assert.False(b.IsRoutineRunning("Counter"));
    }

    [Fact]
    public void StopByNameLeavesOtherNamesRunning()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Counter());
        b.StartRoutine(b.Steps(0.05f));
        b.StopRoutine("Steps");
        // Four times the 0.05 wait, so Steps would have logged again by now had it still been
        // running.
        host.RunFor(0.2);
        Assert.DoesNotContain("after wait", b.Log);
        Assert.True(b.IsRoutineRunning("Counter"));
    }

    [Fact]
    public void StopAllEndsEveryRoutine()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Counter());
        b.StartRoutine(b.Steps(0.05f));
        b.StopAllRoutines();
        int before = b.Log.Count;
        host.RunFor(0.5);
        Assert.Equal(before, b.Log.Count);
    }

    [Fact]
    public void RoutineEndsWithItsObject()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Counter());
        host.World.Destroy(b.Owner);
        // The count is taken after one frame, so the test does not fix whether a destroyed
        // object's routine may still run in the frame that removes it.
        host.Step();
        int count = b.Log.Count;
        host.Step(5);
        Assert.Equal(count, b.Log.Count);
        Assert.False(b.IsAlive);
    }

    [Fact]
    public void RoutineEndsWhenItsObjectIsDeactivated()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Counter());
        b.Owner.SetActive(false);
        host.Step(3);
        Assert.Single(b.Log);
    }

    [Fact]
    public void NestedRoutineRunsInPlace()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        b.StartRoutine(b.Outer());
        Assert.Equal(new[] { "outer", "inner" }, b.Log);
        host.Step();
        // The inner iterator's end and the outer one's next stage fall in the same frame;
        // returning from a nested iterator costs no extra frame.
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer again" }, b.Log);
    }

    [Fact]
    public void WaitForOperationResumesWhenItCompletes()
    {
        var (host, b) = TestWorlds.WithBehaviour<Scripted>();
        var op = new FakeOperation();
        bool resumed = false;
        IEnumerator Waiter()
        {
            yield return op;
            resumed = true;
        }
        // This overload takes the name as an argument instead of deriving it from the iterator.
        b.StartRoutine("Waiter", Waiter());
        host.Step(3);
        Assert.False(resumed);
        op.IsDone = true;
        host.Step();
        Assert.True(resumed);
    }

    private sealed class FakeOperation : IOperation
    {
        /// <summary>
        /// A plain flag with no completion event, so a waiting routine can learn of the change only
        /// by reading it on a later frame.
        /// </summary>
        public bool IsDone { get; set; }
    }
}
