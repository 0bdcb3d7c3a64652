/*
 * Checks that DeviceMix.ToVolumeAndPan turns two ear gains into a volume and a pan from which
 * EarLevel gives the same gains back.
 */
using NightLatch.Audio;
using NightLatch.Engine.Audio;

namespace NightLatch.Tests.Desktop;

public class DeviceMixTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void TheDeviceVolumeAndPanGiveBackTheEarGains(float pan)
    {
        Placement.EarGains(pan, out float left, out float right);
        left *= 0.8f;
        right *= 0.8f;
        DeviceMix.ToVolumeAndPan(left, right, out float volume, out float devicePan);
        // The right ear reads the same curve mirrored, at 1 - pan, so 0.5 is the centre.
        Assert.Equal(left, volume * DeviceMix.EarLevel(devicePan), 3);
        Assert.Equal(right, volume * DeviceMix.EarLevel(1f - devicePan), 3);
    }

    [Fact]
    public void SilenceIsCentredAtNoVolume()
    {
        DeviceMix.ToVolumeAndPan(0f, 0f, out float volume, out float pan);
        Assert.Equal((0f, 0.5f), (volume, pan));
    }
}
