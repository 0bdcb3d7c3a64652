using NightLatch.Engine.Audio;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Tests.Game.Content.Sounds;

public class SoundBankTests
{
    public static TheoryData<string> AllNames() => new(SoundBank.All);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySoundIsAudibleFiniteAndWithinFullScale(string name)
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
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(energy / clip.Samples.Length > 1e-6, $"{name} is all but silent");
    }

    [Fact]
    public void SoundsAreMadeOnceAndTheSameEachTime()
    {
        Assert.Same(SoundBank.DoorOpen(), SoundBank.Get(SoundBank.Names.DoorOpen));
        var steps = SoundBank.Footsteps();
        Assert.Equal(4, steps.Distinct().Count());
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
