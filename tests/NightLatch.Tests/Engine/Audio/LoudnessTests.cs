/*
 * Checks loudness measurement against sines whose readings can be worked out by hand. Sine makes
 * mono samples at a chosen rate, and the tests allow a small tolerance because the meter filters
 * and windows them. The measures differ: momentary loudness takes the loudest window, peak the
 * largest single sample, and speaker loss the drop in level on a small speaker.
 */
using NightLatch.Engine.Audio;

namespace NightLatch.Tests.Engine.Audio;

public class LoudnessTests
{
    private static float[] Sine(float hz, float amplitude, float seconds, int rate)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(MathF.Tau * hz * i / rate);
        return s;
    }

    // A full-scale 1 kHz sine reads -3 LUFS on a broadcast meter; a tenth of it 20 dB less; 100 ms of it counts
    // over a 400 ms window, a quarter of the power.
    [Theory]
    [InlineData(22050, 1f, 1f, -3.0f)]
    [InlineData(48000, 1f, 1f, -3.0f)]
    [InlineData(22050, 0.1f, 1f, -23.0f)]
    [InlineData(22050, 1f, 0.1f, -9.0f)]
    public void ASineReadsAsABroadcastMeterReadsIt(int rate, float amplitude, float seconds, float lufs)
    {
        Assert.Equal(lufs, Loudness.MaxMomentaryLufs(Sine(997f, amplitude, seconds, rate), 1, rate), 0.2f);
    }

    [Fact]
    public void TheLoudestMomentCountsAndSilenceReadsSilent()
    {
        var quietThenLoud = Sine(997f, 0.01f, 2f, 22050).Concat(Sine(997f, 0.5f, 0.5f, 22050)).ToArray();
        // Half amplitude is 6 dB under full scale, so -3 becomes -9. The loud part, 0.5 s, fills a
        // whole window, and the quiet two seconds before it must not pull the reading down.
        Assert.Equal(-9.0f, Loudness.MaxMomentaryLufs(quietThenLoud, 1, 22050), 0.2f);
        Assert.Equal(Loudness.Silent, Loudness.MaxMomentaryLufs(new float[1000], 1, 22050));
        // The largest sample is negative, so the peak must go by magnitude: 0.5012 is -6 dB.
        Assert.Equal(-6.0f, Loudness.PeakDb(new[] { 0.1f, -0.5012f, 0.3f }), 0.05f);
    }

    /// <summary>
    /// The loss in decibels must shrink as pitch rises, from at least 20 at 60 Hz to next to
    /// nothing at 1 kHz.
    /// </summary>
    [Theory]
    [InlineData(60f, 20f, 40f)]
    [InlineData(150f, 3f, 8f)]
    [InlineData(1000f, 0f, 0.5f)]
    public void SmallSpeakersLoseTheLows(float hz, float min, float max)
    {
        Assert.InRange(Loudness.SmallSpeakerLoss(Sine(hz, 0.5f, 1f, 22050), 1, 22050), min, max);
    }
}
