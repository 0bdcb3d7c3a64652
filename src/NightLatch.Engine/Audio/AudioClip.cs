namespace NightLatch.Engine.Audio;

/// <summary>
/// A sound as PCM: float samples from −1 to 1, interleaved by channel, at a sample rate. Made in code
/// (the game's sound bank); the desktop program uploads it to the sound device on first use.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}': sample rate must be positive, not {sampleRate}.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}': 1 or 2 channels, not {channels}.");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples; treat as read-only once the clip has been played.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>While a voice of this clip sounds, the sources marked <see cref="AudioSource.Duckable"/> go quieter.</summary>
    public bool DucksOthers { get; init; }

    /// <summary>
    /// The most this clip is ever placed in space, whatever its source's blend: below 1 it carries through the whole
    /// scene (half of it heard as if close by), as a scream does.
    /// </summary>
    public float MaxSpatialBlend { get; init; } = 1f;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
