namespace NightLatch.Engine.Audio;

/// <summary>
/// A sound as PCM: float samples from −1 to 1, interleaved by channel, at a sample rate. Made in code
/// (the game's sound bank); the desktop program uploads it to the sound device on first use.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? samples;
    private readonly Lazy<float[]>? making;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(name, sampleRate, channels);
        CheckLength(name, samples, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = samples;
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> synthesizes the first time anything reads them (its length, a
    /// voice that plays it), on that thread, or sooner through <see cref="Make"/> (a warm-up on another core), so a
    /// scene can be built with it before it exists; a reader that comes while it is being made waits for it.
    /// </summary>
    public AudioClip(string name, int sampleRate, int channels, Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Check(name, sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        making = new Lazy<float[]>(() =>
        {
            var made = make() ?? throw new InvalidOperationException($"Clip '{name}': no samples were made.");
            CheckLength(name, made, channels);
            return made;
        });
    }

    private static void Check(string name, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}': sample rate must be positive, not {sampleRate}.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}': 1 or 2 channels, not {channels}.");
    }

    private static void CheckLength(string name, float[] samples, int channels)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not divide into {channels} channels.", nameof(samples));
    }

    /// <summary>Synthesizes the samples now if they are not made yet (any thread); returns when they are.</summary>
    public void Make() => _ = Samples;

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples, made first if they are not yet; treat as read-only once the clip has been played.</summary>
    public float[] Samples => samples ?? making!.Value;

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
