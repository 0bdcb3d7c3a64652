/*
 * Pins down the pure geometry of placing a portal: which anchor is nearest to a hit point, and
 * where along that anchor's stretch the portal goes. The anchor's turn decides whether it slides
 * along x or z, and the player's coordinate on that axis is clamped to the stretch.
 */
using System.Numerics;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class PortalRulesTests
{
    [Fact]
    public void OfTwoAnchorsAtEqualDistanceTheLastIsChosen()
    {
        var hit = Vector3.Zero;
        Assert.Equal(1, PortalRules.NearestAnchor([new(1, 0, 0), new(-1, 0, 0)], hit));
        Assert.Equal(2, PortalRules.NearestAnchor([new(1, 0, 0), new(0, 0, 1), new(-1, 0, 0)], hit));
        Assert.Equal(0, PortalRules.NearestAnchor([new(0.5f, 0, 0), new(0, 0, 1), new(-1, 0, 0)], hit));
        Assert.Equal(0, PortalRules.NearestAnchor([new(9, 9, 9)], hit));
        // An empty list gives -1, so a caller has to test the index before using it.
        Assert.Equal(-1, PortalRules.NearestAnchor([], hit));
    }

    /// <summary>
    /// With yaw 0 the stretch runs over x 1 to 3, so a player at x 10 gives 3 and one at 2.4 keeps
    /// 2.4. A quaternion's Y is the sine of half the yaw, so 90 and 270 degrees both give about
    /// 0.707 and slide along z from 2 to 4.
    /// </summary>
    [Theory]
    // Anchor turned by yaw degrees, half-length 1 at (2, 1.2, 3); player at (px, 0, pz): the portal's x and z.
    [InlineData(0f, 10f, 10f, 3f, 3f)]
    [InlineData(0f, 2.4f, -5f, 2.4f, 3f)]
    [InlineData(180f, -10f, 10f, 1f, 3f)]
    [InlineData(90f, 10f, 10f, 2f, 4f)]
    [InlineData(90f, 10f, -10f, 2f, 2f)]
    [InlineData(270f, -3f, 3.5f, 2f, 3.5f)]
    public void ThePortalSitsOnTheStretchNearestThePlayer(float yaw, float px, float pz, float x, float z)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var at = PortalRules.Place(new Vector3(2f, 1.2f, 3f), turn, 1f, new Vector3(px, 0f, pz));
        Assert.Equal(new Vector3(x, 1.2f, z), at);
    }

    [Fact]
    public void AQuarterTurnIsReadFromTheQuaternionsY()
    {
        // y 0.7 (about 90 degrees) slides along z; y 0.95 (about 180) along x.
        var anchor = new Vector3(0, 1, 0);
        Assert.Equal(new Vector3(0, 1, -1), PortalRules.Place(anchor, new Quaternion(0, 0.7f, 0, 0.714f), 1f, new Vector3(5, 0, -5)));
        Assert.Equal(new Vector3(1, 1, 0), PortalRules.Place(anchor, new Quaternion(0, 0.95f, 0, 0.312f), 1f, new Vector3(5, 0, -5)));
    }
}
