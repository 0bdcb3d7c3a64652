/*
 * Checks how a source's position relative to the listener becomes a gain for each ear and a
 * cutoff, with no host or world involved. At places a source around a listener at the origin who
 * faces +z, with full spatial blend unless told otherwise. Tests compare two placements that
 * differ in one respect, so they hold relations and not exact tuning values.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Audio;

public class PlacementTests
{
    private static VoiceMix At(float x, float z, float occlusion = 0f, float blend = 1f) =>
        Placement.Place(1f, new Vector3(x, 0, z), Quaternion.Identity, blend, occlusion);

    [Theory]
    [InlineData(0f, -4f)] // straight behind
    [InlineData(2f, -3f)] // behind to the right
    public void BehindIsSofterAndDullerThanInFront(float x, float z)
    {
        // Only z is mirrored, so distance and side stay equal and any difference comes from being
        // behind; the pan must therefore match.
        VoiceMix front = At(x, -z), back = At(x, z);
        Assert.True(back.Gain < front.Gain * 0.9f, $"front {front.Gain}, behind {back.Gain}");
        Assert.True(back.CutoffHz < front.CutoffHz * 0.7f, $"front {front.CutoffHz} Hz, behind {back.CutoffHz} Hz");
        Assert.Equal(front.Pan, back.Pan, 3);
    }

    [Fact]
    public void AWallBetweenMufflesAndLowersAndDistanceDulls()
    {
        VoiceMix open = At(0, 4), walled = At(0, 4, occlusion: 1f), far = At(0, 20);
        Assert.True(walled.Gain < open.Gain * 0.5f);
        Assert.True(walled.CutoffHz < 1500f, $"{walled.CutoffHz} Hz");
        Assert.True(far.CutoffHz < open.CutoffHz * 0.6f, $"4 m {open.CutoffHz} Hz, 20 m {far.CutoffHz} Hz");
        // Close by, ahead and unobstructed, the mix must count as open.
        Assert.True(At(0, 1).IsOpen);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-35f)]
    public void TheFarEarAtNinetyDegreesStaysAtItsFloorWhicheverWayTheListenerFaces(float yaw)
    {
        var facing = Euler.FromEuler(0, yaw, 0);
        // A source at the listener's right, wherever he faces.
        Vector3 right = Vector3.Transform(Vector3.UnitX, facing) * 3f;
        var mix = Placement.Place(1f, right, facing, 1f, 0f);
        Assert.Equal(Placement.FarEarFloorDb, Loudness.ToDb(mix.Left) - Loudness.ToDb(mix.Right), 2);
        // The quieter left ear does not lower the overall gain.
        Assert.Equal(1f, mix.Gain, 3);
    }

    [Fact]
    public void ATwoDimensionalSoundIsCentredAndUntouched()
    {
        // The source is behind, to the left and fully occluded, yet a blend of 0 must cancel the
        // effect of all three.
        var mix = At(-3, -3, occlusion: 1f, blend: 0f);
        Assert.Equal(mix.Left, mix.Right);
        Assert.Equal(1f, mix.Gain, 4);
        Assert.True(mix.IsOpen);
    }
}
