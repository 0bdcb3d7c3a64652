using NightLatch.Engine.Rendering;
using NightLatch.Game.Scenery;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Scenery;

public class FlashingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void FlickersComeInShortBurstsThatReturnToFullBrightnessAndRestForSeconds(int seed)
    {
        Light? light = null;
        var host = TestWorlds.Host((0, w =>
        {
            var o = w.Create("Lamp");
            light = o.AddComponent<Light>();
            light.Intensity = 0.8f;
            o.AddComponent<Flashing>();
        }));
        host.World.Random.Reseed(seed);
        // Fast frames, so a dip takes a few frames instead of snapping to dark in one.
        host.FrameTime = 1f / 150f;

        var dips = new List<(double start, double end)>();
        double? dipStart = null;
        for (int frame = 0; frame < 150 * 120; frame++)
        {
            host.Step();
            double t = host.World.Time.TimeSinceStart;
            bool dim = light!.Intensity < 0.8f - 0.01f;
            if (dim && dipStart == null) dipStart = t;
            if (!dim && dipStart is double s)
            {
                dips.Add((s, t));
                dipStart = null;
            }
            Assert.InRange(light.Intensity, 0f, 0.8f + 1e-4f);
        }

        Assert.True(dips.Count >= 4, $"only {dips.Count} flickers in two minutes");
        var gaps = dips.Zip(dips.Skip(1), (a, b) => b.start - a.end).ToList();
        // Within a burst the light is back up for at most 0.15 s (and a frame); bursts lie at least 2 s apart.
        Assert.All(gaps, g => Assert.True(g <= 0.17 || g >= 2.0, $"gap of {g:0.000} s"));
        Assert.Contains(gaps, g => g >= 2.0);
        int burst = 1;
        foreach (var g in gaps)
        {
            burst = g <= 0.17 ? burst + 1 : 1;
            Assert.InRange(burst, 1, 3);
        }
    }
}
