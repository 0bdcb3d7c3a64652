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
}
