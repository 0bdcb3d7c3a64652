/*
 * Plays varied one-shots on a source and reads back which clip, level and pitch each one got, then
 * tests the index choice alone. Steps runs a whole seeded sequence, so two calls with one seed can
 * be compared entry by entry.
 */
using NightLatch.Engine.Audio;
using NightLatch.Engine.Platform;

namespace NightLatch.Tests.Engine.Audio;

public class SoundVariationTests
{
    private static List<(string clip, float level, float pitch)> Steps(int seed, int count)
    {
        var (host, source) = (TestWorlds.Host((0, w => w.Create("Walker").AddComponent<AudioSource>())), (AudioSource?)null);
        source = host.World.Find("Walker")!.GetComponent<AudioSource>()!;
        var clips = Enumerable.Range(1, 4).Select(k => new AudioClip("step" + k, 1000, 1, new float[100])).ToArray();
        var random = new RandomSource(seed);
        // The index passed by ref carries the previous choice from call to call; −1 means nothing
        // has played, so the first step may be any clip.
        int last = -1;
        var played = new List<(string, float, float)>();
        for (int i = 0; i < count; i++)
        {
            SoundVariation.PlayVaried(source, clips, random, ref last);
            var v = source.OneShots[^1];
            played.Add((v.Clip.Name, v.VolumeScale, v.PitchScale));
        }
        return played;
    }

    [Fact]
    public void StepsVaryWithoutAnImmediateRepeatAndRepeatWithTheSeed()
    {
        var steps = Steps(7, 30);
        for (int i = 1; i < steps.Count; i++) Assert.NotEqual(steps[i - 1].clip, steps[i].clip);
        Assert.Equal(4, steps.Select(s => s.clip).Distinct().Count());
        Assert.NotEqual(["step1", "step2", "step3", "step4"], steps.Take(4).Select(s => s.clip)); // not a fixed cycle
        Assert.All(steps, s => Assert.InRange(s.pitch, 1f - SoundVariation.PitchSpread, 1f + SoundVariation.PitchSpread));
        // Level is only ever lowered, so 0 dB is the top; the extra 0.01 allows for rounding in
        // the conversion.
        Assert.All(steps, s => Assert.InRange(Loudness.ToDb(s.level), -SoundVariation.LevelSpreadDb - 0.01f, 0f));
        Assert.True(steps.Select(s => s.pitch).Distinct().Count() > 20);
        Assert.Equal(steps, Steps(7, 30));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 0)]
    public void WithOneOrTwoVariantsTheChoiceIsForced(int count, int last, int expected)
    {
        // A single variant has to repeat, while with two the one just played is excluded, so the
        // random source cannot change the result.
        Assert.Equal(expected, SoundVariation.NextVariant(new RandomSource(1), count, last));
    }
}
