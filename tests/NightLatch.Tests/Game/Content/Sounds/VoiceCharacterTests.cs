/*
 * Measures the shape of generated voices instead of comparing them with recordings. Laughs are cut
 * into short frames, and each loud burst is paired with the quietest frame before the next one.
 * Heartbeats are high-passed, and the distance between their two strongest peaks is timed. Both
 * measurements work from energy per window, so they hold up when single samples change.
 */
using NightLatch.Engine.Audio;
using NightLatch.Game.Content.Sounds;
using N = NightLatch.Game.Content.Sounds.SoundBank.Names;

namespace NightLatch.Tests.Game.Content.Sounds;

public class VoiceCharacterTests
{
    /// <summary>Level in dB of each 20 ms of the clip.</summary>
    private static float[] Envelope(AudioClip clip, float frameSeconds = 0.02f)
    {
        // At 22050 Hz a 20 ms frame is 441 samples. The division on the next line drops an
        // incomplete last frame.
        int frame = (int)(frameSeconds * clip.SampleRate);
        var env = new float[clip.Frames / frame];
        for (int f = 0; f < env.Length; f++)
        {
            double sum = 0;
            for (int i = f * frame; i < (f + 1) * frame; i++) sum += clip.Samples[i] * clip.Samples[i];
            // The 1e-12 keeps a silent frame at -120 dB; without it the logarithm would give minus
            // infinity.
            env[f] = 10f * MathF.Log10((float)(sum / frame) + 1e-12f);
        }
        return env;
    }

    /// <summary>Bursts: runs of frames within 12 dB of the loudest; the quietest frame between each pair.</summary>
    private static List<(float burst, float gap)> BurstsAndGaps(AudioClip clip)
    {
        var env = Envelope(clip);
        float top = env.Max(), threshold = top - 12f;
        var result = new List<(float, float)>();
        float burstPeak = float.MinValue, gapMin = float.MaxValue;
        bool inBurst = false, seenBurst = false;
        foreach (float e in env)
        {
            if (e >= threshold)
            {
                // A pair is stored only when the next burst begins, so the last burst and the fade
                // after it are left out. Five bursts give four pairs.
                if (!inBurst && seenBurst) result.Add((burstPeak, gapMin));
                if (!inBurst) burstPeak = float.MinValue;
                inBurst = true;
                seenBurst = true;
                burstPeak = MathF.Max(burstPeak, e);
                // Restarting the minimum on each loud frame also throws away any quiet lead-in
                // before the first burst.
                gapMin = float.MaxValue;
            }
            else
            {
                inBurst = false;
                gapMin = MathF.Min(gapMin, e);
            }
        }
        return result;
    }

    [Theory]
    [InlineData(N.Laugh)]
    [InlineData(N.LaughDefeat)]
    public void LaughsAreSeparateBurstsWithClearGaps(string name)
    {
        var bursts = BurstsAndGaps(SoundBank.Get(name));
        // Four pairs mean at least five bursts.
        Assert.True(bursts.Count >= 4, $"{bursts.Count} bursts");
        foreach (var (burst, gap) in bursts)
            Assert.True(burst - gap >= 15f, $"a gap only {burst - gap:0.0} dB under its burst");
    }

    /// <summary>
    /// Seconds from the lub's peak to the dub's above 200 Hz (where the valves' knocks mark the beat, and a laptop
    /// hears it): the loudest 20 ms, then the loudest at least 80 ms after it.
    /// </summary>
    private static float LubToDub(AudioClip clip)
    {
        var hp = new BiquadFilter(clip.SampleRate).SetHighPass(200f);
        // The filter carries state from sample to sample, so the samples go through once and in
        // order; ToArray keeps later reads from running it again.
        var high = clip.Samples.Select(hp.Process).ToArray();
        // Windows of 20 ms overlap, starting about 5 ms apart: at 22050 Hz, 441 samples long and
        // 110 apart.
        int window = clip.SampleRate / 50, hop = clip.SampleRate / 200;
        var env = new List<double>();
        for (int i = 0; i + window <= high.Length; i += hop)
            env.Add(high.AsSpan(i, window).ToArray().Sum(x => (double)x * x));
        int lub = env.IndexOf(env.Max());
        // Sixteen hops of 5 ms skip the 80 ms after the lub, so its own tail cannot be taken for
        // the dub.
        var after = env.Skip(lub + 16).ToList();
        // The index in the shortened list counts from 16 hops after the lub. An index of 4 gives
        // 20 hops, 2200 samples, or about 0.1 s at 22050 Hz.
        return (lub + 16 + after.IndexOf(after.Max()) - lub) * hop / (float)clip.SampleRate;
    }

    [Fact]
    public void TheQuickerTheHeartTheCloserLubAndDub()
    {
        var gaps = SoundBank.Heartbeats().Select(LubToDub).ToArray();
        Assert.True(gaps[0] > gaps[1] && gaps[1] > gaps[2], string.Join(", ", gaps));
        Assert.InRange(gaps[2], 0.1f, 0.18f);
    }
}
