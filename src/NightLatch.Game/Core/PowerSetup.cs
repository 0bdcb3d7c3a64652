using NightLatch.Engine.Audio;
using NightLatch.Game.Content.Effects;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Game.Core;

/// <summary>What the fuel, the generator and the radio are wired to.</summary>
public sealed record PowerScene
{
    public required GameController Core { get; init; }

    /// <summary>The generator: child 0 its exhaust, where the smoke rises once it runs.</summary>
    public required SceneObject Generator { get; init; }

    /// <summary>The fuel canister (item 3), whose own source tells how full it sloshes.</summary>
    public SceneObject? Canister { get; init; }

    /// <summary>The radio's case, the target of the hand and of a shot; its source plays the breaking.</summary>
    public SceneObject? Radio { get; init; }

    /// <summary>The radio's speaker: its source plays the song; children 0 and 1 light up while it plays.</summary>
    public SceneObject? RadioSpeaker { get; init; }

    /// <summary>The canister's fill level when the run starts.</summary>
    public float CanisterStart { get; init; }
}

/// <summary>The generator's exhaust smoke and sounds, the canister's slosh and the radio's song and static.</summary>
public static class PowerSetup
{
    public static void Attach(PowerScene scene)
    {
        var gc = scene.Core;
        if (scene.Generator.ChildCount > 0)
        {
            var exhaust = scene.Generator.GetChild(0);
            if (exhaust.GetComponent<ParticleEffect>() == null) ParticlePresets.GeneratorSmoke(exhaust).PlayOnAwake = false;
        }
        gc.generator ??= Spatial(scene.Generator, 20f);
        gc.generator.Volume = 0.8f;

        if (scene.Canister != null)
        {
            var slosh = Spatial(scene.Canister, 8f);
            slosh.Clip = scene.CanisterStart > FuelRules.Needed ? gc.gasolineFull : gc.gasolineNotFull;
        }
        if (gc.gasolineSlider != null) gc.gasolineSlider.Value = scene.CanisterStart;
        if (gc.progress != null) gc.progress.Text = FuelRules.Percent(scene.CanisterStart);

        if (scene.Radio != null) Spatial(scene.Radio, 14f);
        if (scene.RadioSpeaker != null)
        {
            var song = Spatial(scene.RadioSpeaker, 16f);
            // The song is taken when the radio first plays (GameController.Radio): it is long to make, the warm-up
            // makes it in the background, and the first frame need not wait for it.
            // The tune is a short waltz played round until the song's 87 seconds are up.
            song.Loop = true;
            gc.radio = song;
        }
        gc.noise ??= SoundBank.RadioStatic();
    }

    private static AudioSource Spatial(SceneObject o, float reach)
    {
        var s = o.GetComponent<AudioSource>() ?? o.AddComponent<AudioSource>();
        s.SpatialBlend = 1f;
        s.MinDistance = 1f;
        s.MaxDistance = reach;
        return s;
    }
}
