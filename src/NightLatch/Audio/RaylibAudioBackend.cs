using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using Raylib_cs;

namespace NightLatch.Audio;

/// <summary>
/// Plays the world's audio sources on the sound device. The engine's sources are the truth (what plays, where it
/// is, when it ends); each frame this mirrors every voice onto a device voice: one-shots and plain clips on sound
/// aliases, looping main clips on music streams (gapless). Gain, pan and pitch follow the source, the listener's
/// volume and the 3D distance every frame; a voice the engine has ended is stopped.
/// </summary>
internal sealed class RaylibAudioBackend : IDisposable
{
    private sealed class DeviceVoice
    {
        public AudioClip Clip = null!;
        public bool IsStream;
        public Sound Sound;
        public Music Music;
        public IntPtr StreamData;
        public bool Held;
        public int LoopCount;
        public int SeekCount;
        public long Frame;
    }

    private readonly Dictionary<long, DeviceVoice> voices = new();
    private readonly List<long> stale = new();
    private RaylibClipBank? bank;
    private long frame;

    public RaylibAudioBackend(World world) => World = world;

    public World World { get; }

    public bool IsReady => bank != null;

    /// <summary>Voices on the device now (sounds and streams), for diagnostics.</summary>
    public int DeviceVoiceCount => voices.Count;

    /// <summary>Opens the sound device; false (with a reason) when there is none, and the game runs silent.</summary>
    public bool TryInit(out string? error)
    {
        if (bank != null)
        {
            error = null;
            return true;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            error = "no sound device could be opened; the game runs without sound";
            return false;
        }
        bank = new RaylibClipBank();
        error = null;
        return true;
    }

    /// <summary>Called once per frame after the world's update.</summary>
    public void Update()
    {
        if (bank == null) return;
        frame++;
        var audio = World.Audio;
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.MainVoice is { } main) Sync(audio, s, main);
            var shots = s.OneShots;
            for (int k = 0; k < shots.Count; k++) Sync(audio, s, shots[k]);
        }
        stale.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Frame != frame) stale.Add(id);
            else if (v.IsStream) Raylib.UpdateMusicStream(v.Music);
        }
        foreach (var id in stale)
        {
            Release(voices[id]);
            voices.Remove(id);
        }
    }

    private void Sync(AudioSystem audio, AudioSource source, AudioVoice voice)
    {
        bool started = false;
        if (!voices.TryGetValue(voice.Id, out var dv))
        {
            dv = Load(source, voice);
            if (dv == null) return;
            voices[voice.Id] = dv;
            started = true;
        }
        dv.Frame = frame;
        audio.Mix(source, voice, out float gain, out float pan);
        // The device's pan runs from 1 (left) to 0 (right).
        float devicePan = 0.5f - 0.5f * pan;
        bool held = audio.IsHeld(source, voice) || source.Pitch < 0.01f;
        float pitch = MathF.Max(source.Pitch, 0.01f);
        // Gain, pan and pitch go on before the first sample sounds, so a far 3D source never blips at full volume.
        Apply(dv, gain, devicePan, pitch);
        if (started) Begin(dv, voice);
        if (dv.IsStream)
        {
            dv.Music.Looping = source.Loop;
            if (voice.SeekCount != dv.SeekCount)
            {
                dv.SeekCount = voice.SeekCount;
                Raylib.SeekMusicStream(dv.Music, voice.Position);
            }
        }
        else
        {
            // A plain sound whose source started looping mid-play is restarted at each wrap.
            if (voice.LoopCount != dv.LoopCount)
            {
                dv.LoopCount = voice.LoopCount;
                if (!held) Raylib.PlaySound(dv.Sound);
            }
        }
        if (held != dv.Held)
        {
            dv.Held = held;
            if (dv.IsStream)
            {
                if (held) Raylib.PauseMusicStream(dv.Music);
                else Raylib.ResumeMusicStream(dv.Music);
            }
            else if (held) Raylib.PauseSound(dv.Sound);
            else Raylib.ResumeSound(dv.Sound);
        }
    }

    private DeviceVoice? Load(AudioSource source, AudioVoice voice)
    {
        var dv = new DeviceVoice { Clip = voice.Clip, LoopCount = voice.LoopCount, SeekCount = voice.SeekCount };
        if (!voice.IsOneShot && source.Loop && bank!.TryLoadStream(voice.Clip, out dv.Music, out dv.StreamData))
        {
            dv.IsStream = true;
            dv.Music.Looping = true;
            return dv;
        }
        return bank!.TryRentAlias(voice.Clip, out dv.Sound) ? dv : null;
    }

    private static void Begin(DeviceVoice dv, AudioVoice voice)
    {
        if (!dv.IsStream)
        {
            Raylib.PlaySound(dv.Sound);
            return;
        }
        Raylib.PlayMusicStream(dv.Music);
        if (voice.Position > 0f) Raylib.SeekMusicStream(dv.Music, voice.Position);
    }

    private static void Apply(DeviceVoice dv, float gain, float pan, float pitch)
    {
        if (dv.IsStream)
        {
            Raylib.SetMusicVolume(dv.Music, gain);
            Raylib.SetMusicPan(dv.Music, pan);
            Raylib.SetMusicPitch(dv.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(dv.Sound, gain);
            Raylib.SetSoundPan(dv.Sound, pan);
            Raylib.SetSoundPitch(dv.Sound, pitch);
        }
    }

    private void Release(DeviceVoice dv)
    {
        if (dv.IsStream) RaylibClipBank.UnloadStream(dv.Music, dv.StreamData);
        else bank?.ReturnAlias(dv.Clip, dv.Sound);
    }

    public void Dispose()
    {
        if (bank == null) return;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        bank.Dispose();
        bank = null;
        Raylib.CloseAudioDevice();
    }
}
