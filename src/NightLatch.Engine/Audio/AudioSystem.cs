using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Audio;

/// <summary>Audio sources, the listener's global volume and pause.</summary>
public sealed class AudioSystem : EngineSystem
{
    internal AudioSystem(World world) : base(world) { }
}
