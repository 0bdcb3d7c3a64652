using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Audio;

/// <summary>
/// Audio sources, the listener's global volume and pause, ducking and occlusion. Runs in the engine-system phase
/// after the behaviours' frame work and advances every enabled source by the frame's real (unscaled) seconds, so
/// sound keeps real time at time scale 0. The listener is the main camera, else the world origin facing +z.
/// </summary>
public sealed partial class AudioSystem : EngineSystem
{
    /// <summary>How far ducked sources go down while a ducking clip sounds.</summary>
    public const float DuckDb = -10f;
    public const float DuckAttackSeconds = 0.05f;
    public const float DuckReleaseSeconds = 0.6f;

    /// <summary>Time constant of the muffling's change as a source passes behind a wall or a door shuts.</summary>
    public const float OcclusionSeconds = 0.12f;

    private readonly List<AudioSource> sources = new();
    private float listenerVolume = 1f;

    internal AudioSystem(World world) : base(world) { }

    /// <summary>Global volume 0 to 1 over every source.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set { if (!float.IsNaN(value)) listenerVolume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Holds every source except those that ignore the listener pause; their is-playing does not change.</summary>
    public bool Paused { get; set; }

    /// <summary>Enabled sources on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Where the listener stood at the last audio update.</summary>
    public Vector3 ListenerPosition { get; private set; }

    public Quaternion ListenerRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The gain over every <see cref="AudioSource.Duckable"/> source now: 1, or down toward <see cref="DuckDb"/>.</summary>
    public float DuckGain { get; private set; } = 1f;

    /// <summary>Whether the source is held now, by its own pause or the listener's.</summary>
    public bool IsHeld(AudioSource source, AudioVoice voice) => voice.Paused || (Paused && !source.IgnoreListenerPause);

    /// <summary>
    /// What a voice of <paramref name="source"/> sounds like at the listener: its volume, mute, the listener volume,
    /// the one-shot scale, ducking and distance fade, placed by <see cref="Placement"/> around the listener.
    /// </summary>
    public VoiceMix Mix(AudioSource source, AudioVoice voice)
    {
        float gain = source.Mute ? 0f : source.Volume * listenerVolume * voice.VolumeScale;
        if (source.Duckable) gain *= DuckGain;
        float blend = MathF.Min(source.SpatialBlend, voice.Clip.MaxSpatialBlend);
        if (blend <= 0f || !source.IsAlive) return Placement.Place(gain, Vector3.Zero, ListenerRotation, 0f, 0f);
        Vector3 offset = source.SoundPosition - ListenerPosition;
        gain *= 1f + (source.DistanceGain(offset.Length()) - 1f) * blend;
        return Placement.Place(gain, offset, ListenerRotation, blend, source.Occlusion);
    }

    internal void Register(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Unregister(AudioSource s) => sources.Remove(s);

    /// <summary>
    /// Runs after the behaviours' frame work: moves the listener to the camera, advances the sources, then eases
    /// the ducking and each sounding source's occlusion.
    /// </summary>
    internal protected override void Update(float dt, float unscaledDt)
    {
        var cam = World.MainCamera;
        if (cam != null && cam.IsAlive)
        {
            ListenerPosition = cam.Owner.Position;
            ListenerRotation = cam.Owner.Rotation;
        }
        else
        {
            ListenerPosition = Vector3.Zero;
            ListenerRotation = Quaternion.Identity;
        }
        long frame = World.Time.FrameCount;
        bool ducking = false;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (Paused && !s.IgnoreListenerPause) continue;
            s.Advance(unscaledDt, frame);
            ducking |= SoundsDucker(s);
        }
        float duckTarget = ducking ? Loudness.FromDb(DuckDb) : 1f;
        float duckTime = duckTarget < DuckGain ? DuckAttackSeconds : DuckReleaseSeconds;
        DuckGain += (duckTarget - DuckGain) * Ease(unscaledDt, duckTime);
        UpdateOcclusion(unscaledDt);
    }

    private bool SoundsDucker(AudioSource s)
    {
        if (s.MainVoice is { Paused: false, Clip.DucksOthers: true }) return true;
        var shots = s.OneShots;
        for (int i = 0; i < shots.Count; i++)
            if (!shots[i].Paused && shots[i].Clip.DucksOthers) return true;
        return false;
    }

    private static float Ease(float dt, float seconds) => 1f - MathF.Exp(-MathF.Max(dt, 0f) / seconds);
}
