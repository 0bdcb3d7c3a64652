/*
 * Builds a fresh house for each test, steps it a few frames so that its sounds start, then reads
 * audio sources and the mixer to check the background tone and the muffling of sounds behind walls
 * and floors.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>The house as it sounds from the player's start in the bedroom.</summary>
public sealed class HouseSoundTests
{
    private static (HeadlessHost host, World world) House()
    {
        var (host, _) = HouseHosts.Game();
        host.Step(3);
        return (host, host.World);
    }

    [Fact]
    public void TheHouseIsNeverDeadSilent()
    {
        var (_, world) = House();
        var tone = world.FindAny("RoomTone")!.GetComponent<AudioSource>()!;
        Assert.True(tone.IsPlaying);
        // Compares references, so the test relies on SoundBank handing out the same clip object on
        // each call.
        Assert.Same(SoundBank.RoomTone(), tone.Clip);
    }

    [Fact]
    public void TheGeneratorDownstairsIsMuffledWhileASoundInTheBedroomIsNot()
    {
        var (host, world) = House();
        var generator = world.FindAny("Generator")!.GetComponent<AudioSource>()!;
        generator.Clip = SoundBank.GeneratorEngine();
        generator.Loop = true;
        generator.Play();
        var camera = world.MainCamera!.Owner;
        var probe = world.Create("Probe");
        // One unit straight ahead of the camera, the probe serves as the unobstructed counterpart
        // to the generator.
        probe.Position = camera.Position + camera.Forward * 1f;
        var near = probe.AddComponent<AudioSource>();
        near.SpatialBlend = 1f;
        near.PlayOneShot(SoundBank.PropThud());
        // Occlusion is read only after these steps, once the world has updated with both sounds
        // playing.
        host.Step(2);
        Assert.Equal(1f, generator.Occlusion, 2);
        Assert.Equal(0f, near.Occlusion);
        var mix = world.Audio.Mix(generator, generator.MainVoice!);
        Assert.True(mix.CutoffHz < 1500f, $"{mix.CutoffHz} Hz");
    }
}
