/*
 * Pins the gun's pose rules with plain values and no room: which view pitches ban it, and which
 * tags push it aside or only fill the probe.
 */
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Weapons;

public class GunPoseRulesTests
{
    /// <summary>
    /// Looking up counts down from 360. The ban covers pitches strictly between 100 and 300, so
    /// both ends are free.
    /// </summary>
    [Theory]
    [InlineData(290f, true)]   // 70 degrees up
    [InlineData(280f, true)]   // 80 up, the look's limit
    [InlineData(299.9f, true)]
    [InlineData(300f, false)]  // exactly 60 up
    [InlineData(330f, false)]
    [InlineData(0f, false)]
    [InlineData(80f, false)]   // 80 down
    [InlineData(100f, false)]
    [InlineData(100.1f, true)]
    public void OnlyASteepLookUpBansTheGun(float pitch, bool banned) => Assert.Equal(banned, GunPoseRules.LooksSteeplyUp(pitch));

    [Theory]
    [InlineData("Untagged", true, true)]
    [InlineData("Hole_2", true, true)]
    [InlineData("Player", false, false)]
    [InlineData("InteractivePhysics", false, true)]
    public void PropsFillTheProbeButNeverPushTheGun(string tag, bool blocks, bool fills)
    {
        Assert.Equal(blocks, GunPoseRules.BlocksGun(tag));
        Assert.Equal(fills, GunPoseRules.FillsProbe(tag));
    }
}
