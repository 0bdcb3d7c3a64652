/*
 * Checks how PointerTracker turns polled positions into Down, Move and Up events. Hold is called
 * for each poll in which a pointer is down, and Release, ReleaseMissing or ReleaseAll ends it. The
 * tracker remembers each pointer's press point and last position between calls, and appends what
 * is new to the caller's list.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Input;

namespace NightLatch.Tests.Desktop.Input;

public class PointerTrackerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the tracker and the list start
    /// empty.
    /// </summary>
    private readonly PointerTracker tracker = new();
    private readonly List<PointerEvent> events = new();

    private string Log() => string.Join(" ", events.Select(e =>
        $"{e.PointerId}:{e.Phase}@{e.Position.X},{e.Position.Y}/d{e.Delta.X},{e.Delta.Y}/p{e.PressPosition.X},{e.PressPosition.Y}"));

    [Fact]
    public void PressDragAndReleaseCarryDeltasAndThePressPoint()
    {
        tracker.Hold(0, new Vector2(10, 20), events);
        tracker.Hold(0, new Vector2(10, 20), events); // held still: nothing new
        tracker.Hold(0, new Vector2(15, 18), events);
        tracker.Release(0, new Vector2(16, 18), events);
        // Deltas count from the last position seen: 15-10 = 5 and 18-20 = -2, then 16-15 = 1 on
        // release. The press point stays at 10,20 throughout.
        Assert.Equal("0:Down@10,20/d0,0/p10,20 0:Move@15,18/d5,-2/p10,20 0:Up@16,18/d1,0/p10,20", Log());
        Assert.False(tracker.IsDown(0));
    }

    [Fact]
    public void ReleaseOfAPointerThatIsNotDownSendsNothing()
    {
        tracker.Release(0, Vector2.One, events);
        Assert.Empty(events);
    }

    [Fact]
    public void TouchesKeepTheirOwnIdsAndLiftWhereLastSeen()
    {
        tracker.Hold(0, new Vector2(1, 1), events);
        tracker.Hold(1001, new Vector2(50, 50), events);
        tracker.Hold(1002, new Vector2(70, 70), events);
        // Drops the three Down events, leaving only what the release adds.
        events.Clear();
        var held = new HashSet<int> { 1002 };
        tracker.ReleaseMissing(1000, 2000, held.Contains, events);
        Assert.Equal("1001:Up@50,50/d0,0/p50,50", Log());
        Assert.True(tracker.IsDown(0)); // the mouse is outside the touch range
        Assert.True(tracker.IsDown(1002));
    }

    [Fact]
    public void ReleaseAllLiftsEveryPointer()
    {
        tracker.Hold(0, new Vector2(3, 4), events);
        tracker.Hold(1001, new Vector2(5, 6), events);
        events.Clear();
        tracker.ReleaseAll(events);
        Assert.Equal(2, events.Count);
        Assert.All(events, e => Assert.Equal(PointerPhase.Up, e.Phase));
        Assert.False(tracker.IsDown(0) || tracker.IsDown(1001));
    }
}
