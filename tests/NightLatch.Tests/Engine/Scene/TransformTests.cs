/*
 * Pins down the conventions for rotations, parented transforms and random ranges. Rotations are
 * checked by turning vectors and by reading angles back, and transforms by writing on one side,
 * local or world, and reading the other. The random tests use fixed seeds, so they give the same
 * outcome on each run.
 */
using System.Numerics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Scene;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, because the trigonometry behind rotations leaves small rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]   // pitch turns forward to down
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]    // yaw turns forward to +x
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]    // roll turns +x to +y
    public void EulerAnglesFollowTheEngineConvention(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var q = Euler.FromEuler(x, y, z);
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Theory]
    [InlineData(-70, 0, 0, 290, 0, 0)]
    [InlineData(30, 45, 10, 30, 45, 10)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    public void EulerReadsBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        // The angles are compared as plain numbers, so 290 must come back for -70; an equivalent
        // angle outside 0 to 360 would fail.
        Near(new Vector3(ex, ey, ez), Euler.ToEuler(Euler.FromEuler(x, y, z)));
    }

    [Fact]
    public void WorldTransformComposesThroughParents()
    {
        var host = TestWorlds.Host();
        var parent = host.World.Create("P");
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = host.World.Create("C", parent);
        child.LocalPosition = new Vector3(0, 0, 1);
        // The parent's yaw turns the local (0, 0, 1) into (1, 0, 0), and adding the parent's (1,
        // 2, 3) gives (2, 2, 3).
        Near(new Vector3(2, 2, 3), child.Position);
        Near(Vector3.UnitX, child.Forward);
        child.Position = new Vector3(1, 2, 5);
        // The child is now (0, 0, 2) from its parent in world axes; undoing the yaw of 90 turns
        // that into (-2, 0, 0).
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        child.SetParent(null);
        // Detaching keeps the world position, so the local one has to change.
        Near(new Vector3(1, 2, 5), child.Position);
    }

    [Fact]
    public void RandomRangesFollowTheConventions()
    {
        var r = new RandomSource(7);
        var ints = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(0, 10);
            Assert.InRange(v, 0, 9);
            ints.Add(v);
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
        }
        Assert.Equal(10, ints.Count);
        // Equal bounds return that bound, even though the upper bound of an integer range is
        // otherwise excluded.
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(2f, r.Range(2f, 2f));
    }

    [Fact]
    public void SeededSourcesRepeat()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 10; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
