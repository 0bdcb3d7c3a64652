/*
 * Mixes each named overlap at each listed offset and requires the limited result to peak below 0
 * dBFS, then requires a lone scream to leave the limiter with its samples unchanged. The theory
 * passes only names, so a case looks its overlap up again, and a duplicate name would make that
 * lookup throw.
 */
using NightLatch.Engine.Audio;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Tests.Game.Content.Sounds;

public class HouseOverlapsTests
{
    public static TheoryData<string> Names() => new(HouseOverlaps.All.Select(o => o.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void TheLoudestOverlapsOfTheHouseNeverReachFullScale(string name)
    {
        var overlap = HouseOverlaps.All.Single(o => o.Name == name);
        foreach (float offset in HouseOverlaps.Offsets)
        {
            float peak = Loudness.PeakDb(HouseOverlaps.Mix(overlap, offset, 22050).Limited());
            Assert.True(peak < 0f, $"{name} at +{offset} s peaks at {peak:0.0} dBFS");
        }
    }

    [Fact]
    public void ClipsAloneLeaveTheBusLimiterIdle()
    {
        // A single clip has its headroom: the limiter must not touch it.
        var mix = HouseOverlaps.Mix(new Overlap("alone", new OverlapVoice(SoundBank.Names.ScreamFirst, default)), 0f, 22050);
        Assert.Equal(mix.Raw(), mix.Limited());
    }
}
