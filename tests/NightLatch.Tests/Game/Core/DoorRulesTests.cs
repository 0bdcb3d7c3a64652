using System.Numerics;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class DoorRulesTests
{
    [Theory]
    [InlineData(0, false, "Door_1_Open")]
    [InlineData(2, true, "Door_3_Close")]
    [InlineData(3, false, "Wardrobe_Door_1_Open")]
    [InlineData(4, true, "Wardrobe_Door_2_Close")]
    public void DoorClipNamesCountFromOne(int index, bool open, string clip) =>
        Assert.Equal(clip, DoorRules.ClipName(index, open));

    // The door opens to yaw −90 about its hinge at the origin, its leaf then pointing along +z.
    [Theory]
    [InlineData(0.5f, 0.02f, true)]
    [InlineData(0.5f, -0.02f, false)]
    [InlineData(-3f, 1f, true)] // a side is a side, however far along the wall
    public void ADoorSwingsTowardWhoeverStandsOnTheSideItOpensInto(float x, float z, bool toward) =>
        Assert.Equal(toward, DoorRules.SwingsToward(Vector3.Zero, DoorRules.LeafDirection(-90f), new Vector3(x, 0, z)));
}
