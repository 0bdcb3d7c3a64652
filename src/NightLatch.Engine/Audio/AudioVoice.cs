namespace NightLatch.Engine.Audio;

/// <summary>
/// One sounding copy of a clip on a source: the source's main clip or a one-shot. The source advances it in real
/// time; the desktop audio backend mirrors each voice on the device by its <see cref="Id"/>.
/// </summary>
public sealed class AudioVoice
{
    private static long nextId;

    internal AudioVoice(AudioClip clip, bool isOneShot, float volumeScale, float startTime, long bornFrame, float pitchScale = 1f)
    {
        Id = Interlocked.Increment(ref nextId);
        BornFrame = bornFrame;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        PitchScale = pitchScale;
        Position = startTime;
    }

    /// <summary>Unique over the process; a restarted clip gets a new voice.</summary>
    public long Id { get; }

    public AudioClip Clip { get; }
    public bool IsOneShot { get; }

    /// <summary>Extra gain of a one-shot (1 for the main clip).</summary>
    public float VolumeScale { get; }

    /// <summary>The voice's own playback rate over the source's pitch (a one-shot's small variation; 1 for the main clip).</summary>
    public float PitchScale { get; }

    /// <summary>Playback position in seconds of the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>Held by the source's own pause; a voice started after the pause plays.</summary>
    public bool Paused { get; internal set; }

    /// <summary>Times the voice has wrapped to the start (looping main clip).</summary>
    public int LoopCount { get; internal set; }

    /// <summary>The frame it started in; it first advances in the next one, when the device starts it too.</summary>
    internal long BornFrame { get; }

    /// <summary>Bumped when the position is set from outside (a seek), not when it advances.</summary>
    public int SeekCount { get; internal set; }
}
