using System.Runtime.InteropServices;
using NightLatch.Engine.Audio;
using Raylib_cs;

namespace NightLatch.Audio;

/// <summary>
/// The device copies of clips: per clip one sound holding the samples and a pool of aliases that share them, so
/// overlapping one-shots each get their own voice; looping clips play as music streams over a WAV image kept in
/// native memory for the stream's life. A clip the device refuses is remembered and stays silent.
/// </summary>
internal sealed unsafe class RaylibClipBank : IDisposable
{
    private sealed class Entry
    {
        public Sound Sound;
        public bool Valid;
        public byte[]? Wav;
        public readonly Stack<Sound> FreeAliases = new();
        public readonly List<Sound> AllAliases = new();
    }

    private readonly Dictionary<AudioClip, Entry> entries = new();

    /// <summary>A voice of <paramref name="clip"/> ready to play; false when the device cannot hold the clip.</summary>
    public bool TryRentAlias(AudioClip clip, out Sound alias)
    {
        alias = default;
        var e = Get(clip);
        if (!e.Valid) return false;
        if (e.FreeAliases.Count > 0)
        {
            alias = e.FreeAliases.Pop();
            return true;
        }
        // An alias of an invalid sound crashes the native library; Get only marks valid sounds.
        alias = Raylib.LoadSoundAlias(e.Sound);
        if (!Raylib.IsSoundValid(alias)) return false;
        e.AllAliases.Add(alias);
        return true;
    }

    public void ReturnAlias(AudioClip clip, Sound alias)
    {
        Raylib.StopSound(alias);
        if (entries.TryGetValue(clip, out var e)) e.FreeAliases.Push(alias);
    }

    /// <summary>A looping stream of <paramref name="clip"/>; <paramref name="data"/> must be freed after the stream is unloaded.</summary>
    public bool TryLoadStream(AudioClip clip, out Music music, out IntPtr data)
    {
        music = default;
        data = IntPtr.Zero;
        var e = Get(clip);
        if (!e.Valid || e.Wav == null) return false;
        byte* copy = (byte*)NativeMemory.Alloc((nuint)e.Wav.Length);
        e.Wav.AsSpan().CopyTo(new Span<byte>(copy, e.Wav.Length));
        fixed (byte* ext = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, copy, e.Wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(copy);
            return false;
        }
        data = (IntPtr)copy;
        return true;
    }

    public static void UnloadStream(Music music, IntPtr data)
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        if (data != IntPtr.Zero) NativeMemory.Free((void*)data);
    }

    private Entry Get(AudioClip clip)
    {
        if (entries.TryGetValue(clip, out var e)) return e;
        e = new Entry();
        entries[clip] = e;
        if (clip.Frames == 0) return e;
        e.Wav = WavEncoder.Encode(clip);
        Wave wave = Raylib.LoadWaveFromMemory(".wav", e.Wav);
        if (!Raylib.IsWaveValid(wave))
        {
            Console.Error.WriteLine($"nightlatch: the sound device could not read clip '{clip.Name}'; it stays silent.");
            return e;
        }
        e.Sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        e.Valid = Raylib.IsSoundValid(e.Sound);
        return e;
    }

    /// <summary>Takes the voices' filters off every alias before the aliases go.</summary>
    public void DetachProcessors(IReadOnlyDictionary<IntPtr, VoiceProcessor> processors)
    {
        foreach (var e in entries.Values)
            foreach (var a in e.AllAliases)
                if (processors.TryGetValue(a.Stream.Buffer, out var p))
                    Raylib.DetachAudioStreamProcessor(a.Stream, p.Pointer);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            foreach (var a in e.AllAliases)
            {
                Raylib.StopSound(a);
                Raylib.UnloadSoundAlias(a);
            }
            if (e.Valid) Raylib.UnloadSound(e.Sound);
        }
        entries.Clear();
    }
}
