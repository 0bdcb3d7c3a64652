/*
 * Runs the limiter in place over interleaved stereo buffers and checks three things: quiet input
 * stays exact, overloads stay under the ceiling with the gain recovering later, and non-finite
 * samples turn into zeros. Each test uses a fresh limiter, so no gain state carries over.
 */
using NightLatch.Engine.Audio;

namespace NightLatch.Tests.Engine.Audio;

public class SoftLimiterTests
{
    private static float[] StereoSine(float hz, float amplitude, float seconds, int rate = 48000)
    {
        var s = new float[2 * (int)(seconds * rate)];
        for (int i = 0; i < s.Length / 2; i++) s[2 * i] = s[2 * i + 1] = amplitude * MathF.Sin(MathF.Tau * hz * i / rate);
        return s;
    }

    [Fact]
    public void QuietSoundPassesUntouched()
    {
        var s = StereoSine(440f, 0.45f, 0.5f);
        var copy = (float[])s.Clone();
        new SoftLimiter(48000).Process(s, 2);
        Assert.Equal(copy, s);
    }

    [Fact]
    public void OverlapsOverFullScaleStayUnderTheCeilingAndTheGainComesBack()
    {
        // Three full-scale sounds at once for half a second, then a quiet one.
        var loud = StereoSine(120f, 1f, 0.5f);
        var other = StereoSine(1900f, 1f, 0.5f);
        // The two sines reach up to 2 together and the pulses add 1 on 3 of every 97 samples, so
        // sudden steps are tested as well as steady overload.
        for (int i = 0; i < loud.Length; i++) loud[i] = loud[i] + other[i] + (i % 97 < 3 ? 1f : 0f);
        var quiet = StereoSine(440f, 0.3f, 1f);
        var s = loud.Concat(quiet).ToArray();
        new SoftLimiter(48000).Process(s, 2);
        Assert.True(Loudness.PeakDb(s) < SoftLimiter.CeilingDb, $"peak {Loudness.PeakDb(s)} dBFS");
        // A second after the loud part the quiet sound is back at its own level.
        Assert.Equal(Loudness.PeakDb(quiet), Loudness.PeakDb(s.AsSpan(s.Length - 9600)), 0.05f);
    }

    [Fact]
    public void NonFiniteSamplesBecomeSilence()
    {
        var s = new[] { float.NaN, 0.2f, float.PositiveInfinity, -0.2f };
        new SoftLimiter(48000).Process(s, 2);
        Assert.Equal(new[] { 0f, 0.2f, 0f, -0.2f }, s);
    }
}
