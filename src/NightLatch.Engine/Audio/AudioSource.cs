using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Audio;

/// <summary>
/// A sound emitter on a scene object: a main clip (play, pause, resume, stop, loop, seek by <see cref="Time"/>)
/// and any number of overlapping one-shots. Playback advances in real time in the audio system's frame work, so it
/// goes on at time scale 0; pitch speeds it up and shortens it (a clip lasts length / pitch). A 3D source
/// (<see cref="SpatialBlend"/> 1) fades with the distance from the listener. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots kept at once per source; the oldest is dropped beyond this.</summary>
    public const int MaxOneShots = 32;

    private readonly List<AudioVoice> oneShots = new();
    private AudioClip? clip;
    private AudioVoice? main;
    private float startTime;
    private float volume = 1f, pitch = 1f, spatialBlend, minDistance = 1f, maxDistance = 500f;

    /// <summary>The main clip. Assigning another clip (or null) stops the main clip; one-shots go on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            clip = value;
            main = null;
            startTime = 0f;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = Clamp(value, 0f, 1f, volume); }

    /// <summary>Playback rate, 0 to 3 (the device cannot play backward); 2 plays an octave up in half the time.</summary>
    public float Pitch { get => pitch; set => pitch = Clamp(value, 0f, 3f, pitch); }

    /// <summary>The main clip starts again at its end instead of stopping.</summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 plays as 2D (no distance fade, centred), 1 fully 3D; in between blends the two.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Clamp(value, 0f, 1f, spatialBlend); }

    /// <summary>Within this distance a 3D source plays at full volume.</summary>
    public float MinDistance { get => minDistance; set => minDistance = Clamp(value, 0.01f, float.MaxValue, minDistance); }

    /// <summary>Logarithmic: no further fade beyond this; linear: silent here.</summary>
    public float MaxDistance { get => maxDistance; set => maxDistance = Clamp(value, 0.01f, float.MaxValue, maxDistance); }

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>
    /// Where on its object the sound comes from, in the object's local space (his mouth above his feet): placement
    /// and the occlusion ray start there.
    /// </summary>
    public Vector3 Offset { get; set; }

    /// <summary>The point the sound comes from, in world space.</summary>
    public Vector3 SoundPosition => IsAlive ? Owner.Position + Vector3.Transform(Offset, Owner.Rotation) : Vector3.Zero;

    /// <summary>Goes quieter while a clip that <see cref="AudioClip.DucksOthers"/> sounds anywhere (the heartbeat under a scream).</summary>
    public bool Duckable { get; set; }

    /// <summary>A placed source is muffled by walls and closed doors between it and the listener.</summary>
    public bool Occludable { get; set; } = true;

    /// <summary>
    /// How far a wall or a closed door stands between this source and the listener, 0 (open) to 1, eased over
    /// <see cref="AudioSystem.OcclusionSeconds"/>; kept up to date while the source sounds.
    /// </summary>
    public float Occlusion { get; internal set; }

    /// <summary>Whether <see cref="Occlusion"/> has been measured since the source last went quiet.</summary>
    internal bool OcclusionKnown { get; set; }

    /// <summary>Plays the main clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Keeps playing while <see cref="AudioSystem.Paused"/> holds every other source (menus, UI clicks).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True while the main clip or a one-shot sounds and is not held by <see cref="Pause"/>. A global listener pause does not change it.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main is { Paused: false }) return true;
            foreach (var v in oneShots)
                if (!v.Paused) return true;
            return false;
        }
    }

    /// <summary>Some voice is held by <see cref="Pause"/>.</summary>
    public bool IsPaused
    {
        get
        {
            if (main is { Paused: true }) return true;
            foreach (var v in oneShots)
                if (v.Paused) return true;
            return false;
        }
    }

    /// <summary>
    /// Position of the main clip in seconds. Set while playing, it seeks; set while stopped, the next
    /// <see cref="Play"/> starts there. Reads 0 after a stop or the clip's end.
    /// </summary>
    public float Time
    {
        get => main?.Position ?? startTime;
        set
        {
            if (!float.IsFinite(value)) return;
            float t = Math.Clamp(value, 0f, clip?.Length ?? 0f);
            if (main != null)
            {
                main.Position = t;
                main.SeekCount++;
            }
            else startTime = t;
        }
    }

    /// <summary>The main clip's voice while it plays or is paused.</summary>
    public AudioVoice? MainVoice => main;

    /// <summary>The one-shots still sounding or paused, oldest first.</summary>
    public IReadOnlyList<AudioVoice> OneShots => oneShots;

    public int VoiceCount => oneShots.Count + (main != null ? 1 : 0);

    /// <summary>Starts the main clip from the start (or from a <see cref="Time"/> set while stopped) and releases every pause.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        foreach (var v in oneShots) v.Paused = false;
        if (clip == null) return;
        main = new AudioVoice(clip, isOneShot: false, 1f, startTime, World.Time.FrameCount);
        startTime = 0f;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once on top of whatever sounds; the main clip is not changed.
    /// <paramref name="pitchScale"/> (0.25 to 4) plays this voice alone faster or slower than the source's pitch.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f, float pitchScale = 1f)
    {
        if (clip == null)
        {
            EngineWarnings.Once($"a one-shot without a clip on '{(IsAlive ? Owner.Name : "?")}' was ignored.");
            return;
        }
        if (!CanPlay()) return;
        if (oneShots.Count >= MaxOneShots) oneShots.RemoveAt(0);
        float scale = float.IsFinite(pitchScale) ? Math.Clamp(pitchScale, 0.25f, 4f) : 1f;
        oneShots.Add(new AudioVoice(clip, isOneShot: true, Math.Clamp(volumeScale, 0f, 1f), 0f, World.Time.FrameCount, scale));
    }

    /// <summary>Holds every voice sounding now where it is; voices started later play.</summary>
    public void Pause()
    {
        if (main != null) main.Paused = true;
        foreach (var v in oneShots) v.Paused = true;
    }

    /// <summary>Resumes what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (main != null) main.Paused = false;
        foreach (var v in oneShots) v.Paused = false;
    }

    /// <summary>Ends the main clip and every one-shot; <see cref="Time"/> returns to 0.</summary>
    public void Stop()
    {
        main = null;
        oneShots.Clear();
        startTime = 0f;
    }

    /// <summary>
    /// Advances every voice that is not paused by <paramref name="seconds"/> of real time × pitch; a voice started
    /// in this <paramref name="frame"/> waits for the next, so it is heard from its first sample.
    /// </summary>
    internal void Advance(float seconds, long frame)
    {
        float step = seconds * pitch;
        if (step <= 0f) return;
        if (main is { Paused: false } m && m.BornFrame != frame)
        {
            float len = m.Clip.Length;
            m.Position += step;
            if (m.Position >= len)
            {
                if (Loop && len > 0f)
                {
                    m.LoopCount += (int)(m.Position / len);
                    m.Position %= len;
                }
                else main = null;
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            if (v.Paused || v.BornFrame == frame) continue;
            v.Position += step * v.PitchScale;
            if (v.Position >= v.Clip.Length) oneShots.RemoveAt(i);
        }
    }

    /// <summary>Distance gain of a 3D source at <paramref name="distance"/> from the listener (before the 2D/3D blend).</summary>
    public float DistanceGain(float distance) => DistanceGain(Rolloff, minDistance, maxDistance, distance);

    /// <summary>The distance gain of a source with that rolloff and those distances.</summary>
    public static float DistanceGain(AudioRolloff rolloff, float minDistance, float maxDistance, float distance)
    {
        if (distance <= minDistance) return 1f;
        float max = MathF.Max(maxDistance, minDistance);
        return rolloff == AudioRolloff.Linear
            ? Math.Clamp(1f - (distance - minDistance) / MathF.Max(max - minDistance, 1e-6f), 0f, 1f)
            : minDistance / MathF.Min(distance, max);
    }

    protected internal override void OnEnable()
    {
        World.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    protected internal override void OnDestroy() => World.Audio.Unregister(this);

    private bool CanPlay()
    {
        if (IsAlive && IsActiveAndEnabled) return true;
        EngineWarnings.Once($"the audio source on '{(IsAlive ? Owner.Name : "?")}' is disabled or inactive and cannot play.");
        return false;
    }

    private static float Clamp(float value, float min, float max, float keep) =>
        float.IsNaN(value) ? keep : Math.Clamp(value, min, max);
}
