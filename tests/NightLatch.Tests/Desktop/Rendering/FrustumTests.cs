/*
 * Checks which boxes a camera's Frustum keeps, and how a box's bounds follow a transform. Cameras
 * and boxes are given in game space, and both go through RaylibSpace before they meet, so the yaw
 * and pitch cases also test that the two conversions agree. A box is a centre and half sizes, and
 * it counts as seen as soon as part of it is inside.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop.Rendering;

public class FrustumTests
{
    private static Frustum FromCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        // The camera is a component, so it is made inside a hosted world; the callback hands it
        // out through this variable.
        Camera? camera = null;
        NightLatch.Tests.Engine.TestWorlds.Host((0, w =>
        {
            var o = w.Create("Camera");
            o.Position = position;
            o.EulerAngles = euler;
            camera = o.AddComponent<Camera>();
            camera.FieldOfView = fov;
        }));
        var cam3d = RaylibSpace.ToCamera3D(camera!);
        var f = new Frustum();
        f.Set(RaylibSpace.ViewProjection(cam3d, 16f / 9f, camera!.NearClip, camera.FarClip));
        return f;
    }

    private static bool Sees(Frustum f, Vector3 gameCenter, float halfSize = 0.5f) =>
        f.Intersects(RaylibSpace.ToRaylib(gameCenter), new Vector3(halfSize));

    /// <summary>
    /// At depth 5 the 60° view reaches 5 * tan 30° * 16/9 = 5.1 to each side, so 30 is well
    /// outside. The box at 199.8 spans 199.3 to 200.3 and so crosses the far plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]       // ahead along +z
    [InlineData(0f, 0f, -5f, false)]     // behind
    [InlineData(0f, 0f, 250f, false)]    // past the far plane (200)
    [InlineData(30f, 0f, 5f, false)]     // far off to the right
    [InlineData(-30f, 0f, 5f, false)]    // far off to the left
    [InlineData(0f, 0f, 199.8f, true)]   // straddling the far plane
    public void ACameraLookingAlongPlusZSeesOnlyWhatIsAhead(float x, float y, float z, bool seen) =>
        Assert.Equal(seen, Sees(FromCamera(Vector3.Zero, Vector3.Zero), new Vector3(x, y, z)));

    [Fact]
    public void PositiveYawTurnsTheViewTowardPlusX()
    {
        var f = FromCamera(Vector3.Zero, new Vector3(0, 90, 0));
        Assert.True(Sees(f, new Vector3(5, 0, 0)));
        Assert.False(Sees(f, new Vector3(-5, 0, 0)));
        Assert.False(Sees(f, new Vector3(0, 0, 5)));
    }

    [Fact]
    public void PositivePitchLooksDown()
    {
        // From height 10 the box at z 1 lies about 84° below the horizon, 4° from the view's axis;
        // the one at height 20 is behind the camera.
        var f = FromCamera(new Vector3(0, 10, 0), new Vector3(80, 0, 0));
        Assert.True(Sees(f, new Vector3(0, 0, 1)));
        Assert.False(Sees(f, new Vector3(0, 20, 3)));
    }

    [Fact]
    public void ABoxJustOverTheEdgeOfTheViewIsKept()
    {
        // Half the 60° vertical view at 10 units is 5.77 up; a box reaching down past it stays.
        var f = FromCamera(Vector3.Zero, Vector3.Zero);
        Assert.True(Sees(f, new Vector3(0, 6.2f, 10), halfSize: 0.5f));
        // The lower edge is at 6.5, and even at the box's far face, 10.5 away, the view reaches
        // only 6.06 up.
        Assert.False(Sees(f, new Vector3(0, 7f, 10), halfSize: 0.5f));
    }

    [Fact]
    public void BoundsFollowRotationAndScale()
    {
        // System.Numerics multiplies row vectors, so this scales first, then turns, then moves. In
        // another order the stretched side or the centre would come out elsewhere.
        var world = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(1, 2, 3);
        Frustum.TransformBounds(new Vector3(-0.5f), new Vector3(0.5f), world, out var c, out var e);
        Assert.Equal(new Vector3(1, 2, 3), c);
        Assert.Equal(0.5f, e.X, 4);
        Assert.Equal(0.5f, e.Y, 4);
        Assert.Equal(1f, e.Z, 4); // the long x side now runs along z
    }
}
