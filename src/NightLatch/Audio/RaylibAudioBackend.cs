using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace NightLatch.Audio;

/// <summary>
/// Plays the world's audio sources on the sound device. The engine's sources are the truth (what plays, where it
/// is, when it ends); each frame this mirrors every voice onto a device voice: one-shots and plain clips on sound
/// aliases, looping main clips on music streams (gapless). The engine's mix of each voice (two ear gains and a
/// low-pass cutoff, its send to the room's reverberation) and its pitch are mirrored every frame; a voice the engine
/// has ended is stopped. The device's whole output gets the reverberation back and passes the engine's soft
/// limiter, so overlapping sounds never clip.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IDisposable
{
    // The device mixes at its own rate, which raylib does not report; 48 kHz is what it opens at here. A filter or
    // release tuned for it is off by under a tenth at 44.1 kHz.
    private const int DeviceRate = 48000;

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
        public VoiceProcessor? Processor;
    }

    private readonly Dictionary<long, DeviceVoice> voices = new();
    private readonly List<long> stale = new();
    private readonly Dictionary<IntPtr, VoiceProcessor> aliasProcessors = new();
    private readonly SoftLimiter limiter = new(DeviceRate);
    private readonly ReverbBus reverb = new(DeviceRate);
    private VoiceProcessor.Callback? mixCallback;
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
        mixCallback = FinishMix;
        Raylib.AttachAudioMixedProcessor((delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(mixCallback));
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
        var mix = audio.Mix(source, voice);
        DeviceMix.ToVolumeAndPan(mix.Left, mix.Right, out float volume, out float devicePan);
        if (dv.Processor != null)
        {
            dv.Processor.Filter.CutoffHz = mix.CutoffHz;
            dv.Processor.Send = mix.Send;
        }
        bool held = audio.IsHeld(source, voice) || source.Pitch < 0.01f;
        float pitch = MathF.Max(source.Pitch * voice.PitchScale, 0.01f);
        // Gain, pan, filter and pitch go on before the first sample sounds, so a far 3D source never blips at full volume.
        Apply(dv, volume, devicePan, pitch);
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
            dv.Processor = new VoiceProcessor(DeviceRate, reverb);
            Raylib.AttachAudioStreamProcessor(dv.Music.Stream, dv.Processor.Pointer);
            return dv;
        }
        if (!bank!.TryRentAlias(voice.Clip, out dv.Sound)) return null;
        // A rented alias keeps its processor across uses; it starts each sound afresh.
        if (!aliasProcessors.TryGetValue(dv.Sound.Stream.Buffer, out dv.Processor))
        {
            dv.Processor = new VoiceProcessor(DeviceRate, reverb);
            aliasProcessors[dv.Sound.Stream.Buffer] = dv.Processor;
            Raylib.AttachAudioStreamProcessor(dv.Sound.Stream, dv.Processor.Pointer);
        }
        else
        {
            dv.Processor.Filter.Reset();
            dv.Processor.Send = 0f;
        }
        return dv;
    }

    // Runs on the device's thread after every voice of the block is mixed in: the room's answer, then the limiter.
    private void FinishMix(void* data, uint frames)
    {
        var mixed = new Span<float>(data, (int)frames * 2);
        reverb.Return(mixed);
        limiter.Process(mixed, 2);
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
        if (dv.IsStream)
        {
            if (dv.Processor != null) Raylib.DetachAudioStreamProcessor(dv.Music.Stream, dv.Processor.Pointer);
            RaylibClipBank.UnloadStream(dv.Music, dv.StreamData);
        }
        else bank?.ReturnAlias(dv.Clip, dv.Sound);
    }

    public void Dispose()
    {
        if (bank == null) return;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        bank.DetachProcessors(aliasProcessors);
        aliasProcessors.Clear();
        if (mixCallback != null)
            Raylib.DetachAudioMixedProcessor((delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(mixCallback));
        bank.Dispose();
        bank = null;
        Raylib.CloseAudioDevice();
    }
}
