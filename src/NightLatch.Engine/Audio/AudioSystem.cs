using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Audio;

/// <summary>
/// Audio sources, the listener's global volume and pause. Runs in the engine-system phase after the behaviours'
/// frame work and advances every enabled source by the frame's real (unscaled) seconds, so sound keeps real time
/// at time scale 0. The listener is the main camera, else the world origin facing +z.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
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

    /// <summary>Whether the source is held now, by its own pause or the listener's.</summary>
    public bool IsHeld(AudioSource source, AudioVoice voice) => voice.Paused || (Paused && !source.IgnoreListenerPause);

    /// <summary>
    /// What a voice of <paramref name="source"/> sounds like at the listener: its gain (volume, mute, listener
    /// volume, one-shot scale and distance fade) and its pan, −1 left to 1 right, from the listener's facing.
    /// </summary>
    public void Mix(AudioSource source, AudioVoice voice, out float gain, out float pan)
    {
        gain = source.Mute ? 0f : source.Volume * listenerVolume * voice.VolumeScale;
        pan = 0f;
        float blend = source.SpatialBlend;
        if (blend <= 0f || !source.IsAlive) return;
        Vector3 offset = source.Owner.Position - ListenerPosition;
        float distance = offset.Length();
        gain *= 1f + (source.DistanceGain(distance) - 1f) * blend;
        if (distance > 1e-4f)
        {
            Vector3 right = Vector3.Transform(Vector3.UnitX, ListenerRotation);
            pan = Math.Clamp(Vector3.Dot(offset / distance, right), -1f, 1f) * blend;
        }
    }

    internal void Register(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Unregister(AudioSource s) => sources.Remove(s);

    /// <summary>Runs after the behaviours' frame work: moves the listener to the camera and advances the sources.</summary>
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
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (Paused && !s.IgnoreListenerPause) continue;
            s.Advance(unscaledDt, frame);
        }
    }
}
