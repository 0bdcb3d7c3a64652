using NightLatch.Engine.Scene;

namespace NightLatch.Audio;

/// <summary>Plays the world's audio sources on the sound device.</summary>
internal sealed class RaylibAudioBackend : IDisposable
{
    public RaylibAudioBackend(World world) => World = world;

    public World World { get; }

    /// <summary>Opens the sound device; false (with a reason) when there is none, and the game runs silent.</summary>
    public bool TryInit(out string? error)
    {
        error = "audio playback is not connected yet";
        return false;
    }

    /// <summary>Called once per frame after the world's update.</summary>
    public void Update() { }

    public void Dispose() { }
}
