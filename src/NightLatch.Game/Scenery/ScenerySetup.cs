using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Game.Scenery;

/// <summary>The ticking clock, the flickering lamps, the spinning parts, the lab's sphere and hologram, the street grass.</summary>
public static class ScenerySetup
{
    /// <summary>Minute and second hand, degrees per second.</summary>
    public const float MinuteHandSpeed = 0.1f, SecondHandSpeed = 6f;

    public const float FanSpeed = 240f, FlywheelSpeed = 900f;

    public static void Attach(SceneryScene scene)
    {
        if (scene.Clock is { } clockObject)
        {
            var clock = clockObject.AddComponent<Clock>();
            clock.speed1 = MinuteHandSpeed;
            clock.speed2 = SecondHandSpeed;
            clock.chasy = Spatial(clockObject, 6f, 0.7f);
            // One turn of the second hand, then the run of ticks starts over.
            clock.chasy.Clip = SceneryClips.ClockTicking(360f / SecondHandSpeed);
        }

        foreach (var lamp in scene.FlashingLamps) lamp.AddComponent<Flashing>();
        foreach (var fan in scene.Fans) fan.AddComponent<Rotate>().speed = FanSpeed;
        foreach (var part in scene.EngineParts)
        {
            var rotate = part.AddComponent<Rotate>();
            rotate.speed = FlywheelSpeed;
            rotate.generator = scene.Generator;
        }

        if (scene.Sphere is { } sphere)
        {
            sphere.AddComponent<SphereAnimation>();
            // Starts when the power shows the sphere.
            var hum = Spatial(sphere, 7f, 0.5f);
            hum.Clip = SceneryClips.LabHum();
            hum.Loop = true;
            hum.PlayOnAwake = true;
        }
        foreach (var bar in scene.HologramBars) bar.AddComponent<Hologram_stick>();

        if (scene.Grass is { } grass) grass.AddComponent<GrassController>().player = scene.Player;
    }

    private static AudioSource Spatial(SceneObject o, float reach, float volume)
    {
        var s = o.GetComponent<AudioSource>() ?? o.AddComponent<AudioSource>();
        s.SpatialBlend = 1f;
        s.MinDistance = 1f;
        s.MaxDistance = reach;
        s.Volume = volume;
        return s;
    }
}
