using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Bench;

/// <summary>
/// Levels of the sound bank: per clip its loudness over its loudest 400 ms, its peak and what small speakers lose of
/// it; then the house's loudest overlaps mixed as the device mixes them, the worst peak before and after the bus
/// limiter. <c>--out DIR</c> writes every clip and the worst moment of each overlap as WAV files.
/// </summary>
internal sealed class SoundBenchmark : IBenchmark
{
    public string Name => "sound";
    public string Summary => "loudness, peak and small-speaker loss of every clip; the worst peak of the house's loudest overlaps";

    public int Run(IReadOnlyList<string> args)
    {
        int o = args.ToList().IndexOf("--out");
        string? dir = o >= 0 && o + 1 < args.Count ? args[o + 1] : null;
        if (dir != null) Directory.CreateDirectory(dir);
        foreach (var name in SoundBank.All)
        {
            var clip = SoundBank.Get(name);
            Console.WriteLine($"sound.{name}.lufs: {Loudness.MaxMomentaryLufs(clip):0.0} LUFS");
            Console.WriteLine($"sound.{name}.peak: {Loudness.PeakDb(clip.Samples):0.0} dBFS");
            Console.WriteLine($"sound.{name}.small-speaker-loss: {Loudness.SmallSpeakerLoss(clip):0.0} dB");
            if (dir != null) File.WriteAllBytes(Path.Combine(dir, name + ".wav"), WavEncoder.Encode(clip));
        }
        // As heard: his scream ahead at a distance, and the heartbeat calm and frightened.
        foreach (float metres in new[] { 2f, 6f, 10f })
            Placed($"ScreamFirst.{metres:0}m", new OverlapVoice(SoundBank.Names.ScreamFirst, new Vector3(0f, 0f, metres), 1f, 1f, 2f, 30f));
        Placed("Heartbeat.calm", new OverlapVoice(SoundBank.Names.Heartbeat, Vector3.Zero, Loudness.FromDb(SoundLevels.HeartbeatCalmDb)));
        Placed("HeartbeatFright.fright", new OverlapVoice(SoundBank.Names.HeartbeatFright, Vector3.Zero));

        float worstRaw = Loudness.Silent, worst = Loudness.Silent;
        foreach (var overlap in HouseOverlaps.All)
        {
            float raw = Loudness.Silent, limited = Loudness.Silent, worstOffset = 0f;
            foreach (float offset in HouseOverlaps.Offsets)
            {
                var mix = HouseOverlaps.Mix(overlap, offset);
                float r = Loudness.PeakDb(mix.Raw()), l = Loudness.PeakDb(mix.Limited());
                if (r > raw) (raw, worstOffset) = (r, offset);
                limited = MathF.Max(limited, l);
            }
            Console.WriteLine($"sound.mix.{overlap.Name}.peak-unlimited: {raw:0.0} dBFS");
            Console.WriteLine($"sound.mix.{overlap.Name}.peak: {limited:0.0} dBFS");
            if (dir != null)
            {
                var mix = HouseOverlaps.Mix(overlap, worstOffset);
                var samples = mix.Limited();
                File.WriteAllBytes(Path.Combine(dir, $"mix-{overlap.Name}.wav"), WavEncoder.Encode(new AudioClip(overlap.Name, mix.SampleRate, 2, samples)));
            }
            worstRaw = MathF.Max(worstRaw, raw);
            worst = MathF.Max(worst, limited);
        }
        Console.WriteLine($"sound.mix.worst-peak-unlimited: {worstRaw:0.0} dBFS");
        Console.WriteLine($"sound.mix.worst-peak: {worst:0.0} dBFS");
        return 0;
    }

    private static void Placed(string name, OverlapVoice voice)
    {
        var mix = HouseOverlaps.Mix(new Overlap(name, voice), 0f);
        Console.WriteLine($"sound.placed.{name}.lufs: {Loudness.MaxMomentaryLufs(mix.Raw(), 2, mix.SampleRate):0.0} LUFS");
    }
}
