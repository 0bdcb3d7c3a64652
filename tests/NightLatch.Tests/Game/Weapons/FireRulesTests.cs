using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Weapons;

public class FireRulesTests
{
    [Theory]
    [InlineData(0, 14, "0/<size='200'>14</size>", true)]
    [InlineData(1, 13, "1/<size='200'>13</size>", true)]
    [InlineData(1, 0, "1/<size='200'>0</size>", true)]
    [InlineData(0, 0, "0/<size='200'>0</size>", false)]
    public void CountReadsChamberThenSparesAndTurnsRedOnlyWhenEmpty(int magazine, int bullets, string text, bool white)
    {
        Assert.Equal(text, FireRules.CountText(magazine, bullets));
        Assert.Equal(white ? FireRules.ShownColor : FireRules.EmptyColor, FireRules.CountColor(magazine, bullets));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(-1, false, false)]
    public void ShootingModeChoosesPressOrClickOrNever(int mode, bool onPress, bool onClick)
    {
        Assert.Equal(onPress, FireRules.FiresOnPress(mode));
        Assert.Equal(onClick, FireRules.FiresOnClick(mode));
    }

    /// <summary>Runs the zoom at 50 frames a second; the field of view it leaves and whether it still runs.</summary>
    private static (float fieldOfView, bool running) Zoom(float from, bool isAim, float start, int frames)
    {
        float fov = from;
        for (int i = 0; i < frames; i++)
        {
            var (next, goesOn) = FireRules.ZoomStep(fov, isAim, start, 0.02f);
            fov = next;
            if (!goesOn) return (fov, false);
        }
        return (fov, true);
    }

    [Fact]
    public void ZoomSnapsAtFixedValuesWhileTheTargetsFollowTheStartValue()
    {
        // A 16:9 screen: aiming eases toward 35.04 and snaps to 40 once past 40.01.
        Assert.Equal((40f, false), Zoom(50.06f, true, 50.06f, 500));
        // Un-aiming eases back toward 50.06 and never reaches 59.99, so the routine runs on.
        var (back, running) = Zoom(40f, false, 50.06f, 500);
        Assert.True(running);
        Assert.Equal(50.06f, back, 0.01f);
        // With a start of 60 aiming settles near 42, never passing 40.01.
        var (aimed, stillRunning) = Zoom(60f, true, 60f, 500);
        Assert.True(stillRunning);
        Assert.Equal(42f, aimed, 0.01f);
        Assert.Equal((60f, false), Zoom(42f, false, 60f, 500));
    }
}
