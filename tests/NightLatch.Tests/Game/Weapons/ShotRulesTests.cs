/*
 * Checks the shot arithmetic of ShotRules by calling its static methods with literal values, so no
 * scene or host is built. The tests share no state and can run in any order. They cover pellet
 * spread, the choice of hole picture, the push on props and the placing of bullet holes.
 */
using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Weapons;

public class ShotRulesTests
{
    [Theory]
    [InlineData(false, 0.04f)]
    [InlineData(true, 0.02f)]
    public void AimingHalvesTheSpreadInTheCamerasOwnAxes(bool isAim, float limit)
    {
        // A camera turned and tilted, so the offsets must be taken in its own axes.
        var camera = Euler.FromEuler(20f, 135f, 0f);
        foreach (var (rx, ry) in new[] { (0.04f, 0.04f), (-0.04f, 0.04f), (-0.04f, -0.04f), (0f, 0f) })
        {
            // Undoing the camera's rotation leaves the offsets in X and Y; Z stays 1 because the
            // direction isn't normalised.
            var local = Vector3.Transform(ShotRules.PelletDirection(camera, rx, ry, isAim), Quaternion.Inverse(camera));
            Assert.Equal(1f, local.Z, 1e-5f);
            Assert.Equal(MathF.Sign(rx) * (rx == 0 ? 0 : limit), local.X, 1e-5f);
            Assert.Equal(MathF.Sign(ry) * (ry == 0 ? 0 : limit), local.Y, 1e-5f);
        }
    }

    /// <summary>
    /// The cases fit the remainder by four: 7 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void HolePicturesCycleByPelletNumber(int pellet, int picture) => Assert.Equal(picture, ShotRules.HolePicture(pellet));

    [Fact]
    public void PropImpulsePushesAwayFromThePlayerAndLiftsEvenAtZeroDistance()
    {
        // The prop is 4 units away yet the push is 2, so distance doesn't scale it.
        var away = ShotRules.PropImpulse(new Vector3(0, 1, 0), new Vector3(0, 1, 4), 2f, 0.5f);
        Assert.Equal(new Vector3(0, 0.5f, 2f), away);
        // Coinciding points have no direction; normalising a zero vector would give NaN, so only
        // the lift may remain.
        var onTop = ShotRules.PropImpulse(Vector3.One, Vector3.One, 2f, 0.5f);
        Assert.Equal(new Vector3(0, 0.5f, 0), onTop);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void HoleFacesOutOfTheSurfaceJustOffItTowardTheCamera(float nx, float ny, float nz)
    {
        var normal = new Vector3(nx, ny, nz);
        var forward = Vector3.Normalize(new Vector3(0.2f, -0.3f, 1f));
        var hit = new Vector3(1, 2, 3);
        var (position, rotation) = ShotRules.HolePose(hit, normal, forward);
        // The offset runs back along the view, not along the normal.
        Assert.Equal(hit - forward * 0.01f, position);
        // The hole's visible side is its local -Z.
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        Assert.True(Vector3.Distance(normal, back) < 1e-4f, $"back {back} for normal {normal}");
    }
}
