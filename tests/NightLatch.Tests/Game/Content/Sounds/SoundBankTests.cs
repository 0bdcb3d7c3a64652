/*
 * Checks the sound bank against the level table. One theory measures each clip for peak, energy,
 * loudness, small-speaker loss and, where the table marks it as looping, its seam. The facts then
 * compare table entries with one another, check that clips are cached and that variants differ,
 * and require errors for unknown names that help the reader find the cause.
 */
using NightLatch.Engine.Audio;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Tests.Game.Content.Sounds;

public class SoundBankTests
{
    public static TheoryData<string> AllNames() => new(SoundBank.All);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySoundIsAtItsLevelWithHeadroom(string name)
    {
        AudioClip clip = SoundBank.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.True(clip.Length > 0.02f, $"{name} lasts {clip.Length} s");
        float peak = 0f;
        double energy = 0;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} holds a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // Mean square of the samples: 1e-7 is about -70 dB, so a clip that merely holds a few
        // faint samples still fails.
        Assert.True(energy / clip.Samples.Length > 1e-7, $"{name} is all but silent");
        // The 0.01 dB above the ceiling leaves room for float rounding in a clip normalised right
        // up to it.
        Assert.InRange(Loudness.PeakDb(clip.Samples), -40f, SoundLevels.PeakCeilingDb + 0.01f);
        // The third argument is a tolerance: the measured loudness may stray half a unit either
        // way from the table.
        Assert.Equal(SoundLevels.Of(name).Lufs, Loudness.MaxMomentaryLufs(clip), 0.5f);
        // Laptop speakers give back nothing under 200 Hz; every cue must survive them.
        Assert.InRange(Loudness.SmallSpeakerLoss(clip), 0f, 10f);
        if (SoundLevels.Of(name).Loops)
        {
            // The wrap from the last sample to the first is no bigger a step than the sound takes anyway.
            var x = clip.Samples;
            // The yardstick is the clip's own average step between neighbours. With a mean step of
            // 0.01, a jump of 0.05 across the seam passes and one of 0.06 or more counts as a
            // click.
            double meanStep = Enumerable.Range(1, x.Length - 1).Average(i => Math.Abs(x[i] - x[i - 1]));
            Assert.True(Math.Abs(x[0] - x[^1]) < 6 * meanStep, $"{name} clicks at its seam");
        }
    }

    [Fact]
    public void TheScreamTopsTheMixAndInterfaceSoundsSitLowest()
    {
        var levels = SoundLevels.Table;
        string loudest = levels.MaxBy(kv => kv.Value.Lufs).Key;
        Assert.Equal(SoundBank.Names.ScreamFirst, loudest);
        Assert.True(levels[SoundBank.Names.ManiacStep1].Lufs > levels[SoundBank.Names.FootstepWood1].Lufs + 6f);
        Assert.True(levels[SoundBank.Names.KeypadClick].Lufs < levels[SoundBank.Names.FootstepWood1].Lufs);
        Assert.True(SoundBank.ScreamFirst().DucksOthers && SoundBank.ScreamFirst().MaxSpatialBlend < 1f);
    }

    [Fact]
    public void ASoundWithoutALevelIsAnErrorThatSaysWhereToAddIt()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SoundLevels.Of("Kazoo"));
        Assert.Contains(nameof(SoundLevels), e.Message);
    }

    [Fact]
    public void SoundsAreMadeOnceAndTheSameEachTime()
    {
        // The same instance must come back whether the sound is asked for by method or by name.
        Assert.Same(SoundBank.DoorOpen(), SoundBank.Get(SoundBank.Names.DoorOpen));
        var steps = SoundBank.Footsteps();
        Assert.Equal(4, steps.Distinct().Count());
        // Distinct above tells the clips apart only as objects unless they define equality;
        // comparing the samples shows that two steps really sound different.
        Assert.NotEqual(steps[0].Samples, steps[1].Samples);
        Assert.Equal(new[] { 1.0f, 1.3f, 1.6f }, SoundBank.SafeDialClicks().Select(c => MathF.Round(c.Length, 2)));
    }

    [Fact]
    public void AnUnknownNameIsAnErrorThatNamesIt()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("Kazoo"));
        Assert.Contains("'Kazoo'", e.Message);
    }
}
