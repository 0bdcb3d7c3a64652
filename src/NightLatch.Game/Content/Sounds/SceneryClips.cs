using System.Collections.Concurrent;
using NightLatch.Engine.Audio;

namespace NightLatch.Game.Content.Sounds;

/// <summary>The ambient scenery's own clips: a wall clock's run of ticks and the lab sphere's electric hum.</summary>
public static class SceneryClips
{
    private static readonly ConcurrentDictionary<int, AudioClip> ticking = new();
    private static readonly Lazy<AudioClip> labHum = new(MakeLabHum);

    /// <summary>
    /// The bank's tick once a second from the start, for at least <paramref name="seconds"/>; the clock starts it
    /// over once per turn of its hand, so it must outlast a turn.
    /// </summary>
    public static AudioClip ClockTicking(float seconds)
    {
        int whole = Math.Clamp((int)MathF.Ceiling(seconds), 1, 600);
        return ticking.GetOrAdd(whole, n =>
        {
            var tick = SoundBank.ClockTick().Samples;
            var b = new SoundBuffer(n + 0.5f);
            for (int s = 0; s <= n; s++)
            {
                int at = s * SoundBuffer.Rate;
                // Every other tick a little lower, as a clock's escapement sounds.
                float gain = s % 2 == 0 ? 1f : 0.8f;
                for (int i = 0; i < tick.Length && at + i < b.Length; i++) b[at + i] += tick[i] * gain;
            }
            return new AudioClip($"ClockTicking{n}", SoundBuffer.Rate, 1, b.Samples);
        });
    }

    /// <summary>The lab sphere's hum: mains hum with a slow beat, a seamless two-second loop.</summary>
    public static AudioClip LabHum() => labHum.Value;

    private static AudioClip MakeLabHum()
    {
        // Whole cycles of every partial (and of the beat) in two seconds, so the loop joins without a click.
        var b = new SoundBuffer(2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            float beat = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 0.5f * t);
            float v = 0.5f * MathF.Sin(MathF.Tau * 100f * t) + 0.25f * MathF.Sin(MathF.Tau * 200f * t)
                + 0.12f * MathF.Sin(MathF.Tau * 300f * t) + 0.05f * MathF.Sin(MathF.Tau * 1250f * t) * beat;
            b[i] = v * beat;
        }
        b.Normalize(0.25f);
        return new AudioClip("LabHum", SoundBuffer.Rate, 1, b.Samples);
    }
}
