using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Game.Scenery;

/// <summary>The house's own air: a quiet room tone (wind on the walls, the timbers settling) all run, so it is never dead silent.</summary>
public static class AmbienceSetup
{
    public static AudioSource Attach(SceneObject parent)
    {
        var source = parent.World.Create("RoomTone", parent).AddComponent<AudioSource>();
        source.Clip = SoundBank.RoomTone();
        source.Loop = true;
        source.Play();
        return source;
    }
}
