/*
 * Checks the maniac's rule functions as plain arithmetic, with no world or frames: pace by
 * difficulty, view angle, door side, car place, strike facing and the defeat picture's size. Each
 * test passes values straight in and compares the result, so a failure points at a formula or a
 * boundary and not at timing.
 */
using System.Numerics;
using NightLatch.Game.Maniac;

namespace NightLatch.Tests.Game.Maniac;

public class ManiacRulesTests
{
    /// <summary>
    /// The columns follow from the base speed s: chase 2s, search 0.7s, search animation 0.45s,
    /// hearing 3s and attack wait 1.55 / s. A step interval is 0.75 divided by the animation speed,
    /// so at s = 0.8 it is 0.9375 chasing and 0.75 / 0.36 = 2.083 searching. Changing a factor
    /// means changing its whole column.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f, 1.6f, 0.56f, 0.36f, 2.4f, 0.938f, 2.083f, 1.938f)]
    [InlineData(1, 1.1f, 2.2f, 0.77f, 0.495f, 3.3f, 0.682f, 1.515f, 1.409f)]
    [InlineData(2, 1.4f, 2.8f, 0.98f, 0.63f, 4.2f, 0.536f, 1.190f, 1.107f)]
    [InlineData(3, 1.8f, 3.6f, 1.26f, 0.81f, 5.4f, 0.417f, 0.926f, 0.861f)]
    public void PaceTable(int difficulty, float s, float chase, float search, float searchAnim, float hearing,
        float stepChasing, float stepSearching, float attackWait)
    {
        Assert.Equal(s, ManiacRules.SpeedFor(difficulty));
        Assert.Equal(chase, ManiacRules.ChaseAgentSpeed(s), 1e-4f);
        Assert.Equal(s, ManiacRules.ChaseAnimationSpeed(s));
        Assert.Equal(search, ManiacRules.SearchAgentSpeed(s), 1e-4f);
        Assert.Equal(searchAnim, ManiacRules.SearchAnimationSpeed(s), 1e-4f);
        Assert.Equal(hearing, ManiacRules.HearingBehind(s), 1e-4f);
        Assert.Equal(stepChasing, ManiacRules.StepInterval(ManiacRules.ChaseAnimationSpeed(s)), 1e-3f);
        Assert.Equal(stepSearching, ManiacRules.StepInterval(ManiacRules.SearchAnimationSpeed(s)), 1e-3f);
        Assert.Equal(attackWait, ManiacRules.AttackWait(s), 1e-3f);
    }

    /// <summary>
    /// Values on both sides of 0 to 3 give zero; they are neither clamped to the nearest difficulty
    /// nor refused.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(7)]
    public void AnyOtherDifficultyLeavesNoPace(int difficulty) => Assert.Equal(0f, ManiacRules.SpeedFor(difficulty));

    /// <summary>
    /// The targets share the eye height of 1.1, so only the flat direction counts. The last row has
    /// no length to normalise and must still give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.1f, 5f, 0f)]      // straight ahead at eye height
    [InlineData(5f, 1.1f, 0f, 90f)]     // to his right
    [InlineData(0f, 1.1f, -5f, 180f)]   // behind
    [InlineData(0f, 1.1f, 0f, 0f)]      // on the eye point: no direction
    public void ViewAngleIsMeasuredFromTheEyePoint(float x, float y, float z, float expected) =>
        Assert.Equal(expected, ManiacRules.ViewAngle(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z)), 1e-3f);

    /// <summary>
    /// Points 4 units away lie a tenth of a degree either side of the limit.
    /// </summary>
    [Fact]
    public void ViewAngleBoundaryAroundSeventy()
    {
        Vector3 At(float deg) => new(MathF.Sin(deg * MathF.PI / 180f) * 4f, 1.1f, MathF.Cos(deg * MathF.PI / 180f) * 4f);
        Assert.True(ManiacRules.ViewAngle(Vector3.Zero, Vector3.UnitZ, At(69.9f)) < ManiacRules.ViewHalfAngle);
        Assert.True(ManiacRules.ViewAngle(Vector3.Zero, Vector3.UnitZ, At(70.1f)) >= ManiacRules.ViewHalfAngle);
    }

    /// <summary>
    /// Behind means that the offset points against the door's facing, but only for a door along an
    /// axis: the diagonal row points straight against it and still gives false.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0.5f, 0f, true)]
    [InlineData(-1f, 0f, -0.5f, 0f, false)]
    [InlineData(1f, 0f, -0.5f, 0f, true)]
    [InlineData(0f, -1f, 0f, 0.5f, true)]
    [InlineData(0f, 1f, 0f, -0.5f, true)]
    [InlineData(0f, 1f, 0f, 0.5f, false)]
    [InlineData(0.7071f, 0.7071f, -1f, -1f, false)] // a door off the axes is faced from the front
    public void SideOfABigDoor(float fx, float fz, float ox, float oz, bool behind) =>
        Assert.Equal(behind, ManiacRules.IsBehindDoor(new Vector3(fx, 0, fz), new Vector3(ox, 0, oz)));

    /// <summary>
    /// The first place wins only when strictly nearer; from (0, 5, 0) both are equally far, so the
    /// answer is 1.
    /// </summary>
    [Fact]
    public void NearerCarPlaceWithTheTieToTheSecond()
    {
        var a = new Vector3(-2, 0, 0);
        var b = new Vector3(2, 0, 0);
        Assert.Equal(0, ManiacRules.NearerPlace(new Vector3(-1, 0, 0), a, b));
        Assert.Equal(1, ManiacRules.NearerPlace(new Vector3(1, 0, 0), a, b));
        Assert.Equal(1, ManiacRules.NearerPlace(new Vector3(0, 5, 0), a, b));
    }

    /// <summary>
    /// With right along +x, x goes from 5 to 4, z stays, and the height 1.7 gives way to 0.2.
    /// </summary>
    [Fact]
    public void StrikeFacingIsOneUnitToThePlayersLeftAtHisHeight() =>
        Assert.Equal(new Vector3(4, 0.2f, 3), ManiacRules.StrikeFacing(new Vector3(5, 1.7f, 3), Vector3.UnitX, 0.2f));

    /// <summary>
    /// The picture keeps 16:9 and grows until neither side falls short: 1080 high needs 1920
    /// across, and 2340 across needs 1316.25 in height.
    /// </summary>
    [Theory]
    [InlineData(1440f, 1080f, 4f / 3f, 1920f, 1080f)]        // 4:3: height-fitted, wider than the canvas
    [InlineData(2340f, 1080f, 19.5f / 9f, 2340f, 1316.25f)]  // 19.5:9: width-fitted, taller than the canvas
    [InlineData(1920f, 1080f, 16f / 9f, 1920f, 1080f)]       // 16:9 exactly: the canvas itself
    public void DefeatBackgroundCoversAtSixteenByNine(float w, float h, float aspect, float bw, float bh)
    {
        var size = ManiacRules.CoverSize(w, h, aspect);
        Assert.Equal(bw, size.X, 0.01f);
        Assert.Equal(bh, size.Y, 0.01f);
        Assert.True(size.X >= w - 0.01f && size.Y >= h - 0.01f);
    }
}
