/*
 * Gives the controller one looping, non-positional forest sound for the street.
 */
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Game.Core;

/// <summary>The street's night: the forest's sound, heard only outside.</summary>
public static class StreetSetup
{
    public static void Attach(GameController gc, SceneObject street)
    {
        // A source the controller already holds is reused; otherwise the street gets a new one.
        var forest = gc.forest ?? street.AddComponent<Engine.Audio.AudioSource>();
        forest.Clip = SoundBank.ForestAmbience();
        forest.Loop = true;
        forest.SpatialBlend = 0f;
        forest.Volume = 0.7f;
        // Storing it lets a repeated call reuse this source instead of adding a second.
        gc.forest = forest;
    }
}
