using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Game.Content.Effects;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Scenery;
using Names = NightLatch.Game.Content.Sounds.SoundBank.Names;

namespace NightLatch.Game.Core;

/// <summary>The house's smaller usable things; a room gives the ones it has.</summary>
public sealed class FixtureScene
{
    /// <summary>The safe's body ("Safe"), its dial ("lock") and its door ("SafeDoor", which swings to <see cref="SafeDoorOpenYaw"/>).</summary>
    public SceneObject? Safe { get; init; }
    public SceneObject? SafeDial { get; init; }
    public SceneObject? SafeDoor { get; init; }
    public float SafeDoorOpenYaw { get; init; }

    /// <summary>The sink ("Sink"), its leak ("SinkLeak") and its spray ("Spray").</summary>
    public SceneObject? Sink { get; init; }
    public SceneObject? SinkLeak { get; init; }
    public SceneObject? Spray { get; init; }

    /// <summary>The wall lamp ("Lamp_wall") and the picture frame beside it ("Rahmen") that falls when it is touched.</summary>
    public SceneObject? WallLamp { get; init; }
    public SceneObject? Frame { get; init; }

    /// <summary>The padlock's two halves.</summary>
    public IReadOnlyList<SceneObject> PadlockHalves { get; init; } = [];

    /// <summary>The vent passages ("Passage", "Passage_2") the crowbar opens.</summary>
    public IReadOnlyList<SceneObject> Passages { get; init; } = [];
}

/// <summary>Wires the safe's dial, the sink, the wall lamp, the padlock's halves and the vent passages.</summary>
public static class FixtureSetup
{
    public static void Attach(GameController gc, FixtureScene scene)
    {
        if (scene.Safe != null) SafeDial(gc, scene);
        Bathroom(gc, scene);
        WallLamp(gc, scene);
        foreach (var half in scene.PadlockHalves)
        {
            // The halves knock when they land; their sound is removed with their noise two seconds on.
            var source = half.GetComponent<AudioSource>() ?? half.AddComponent<AudioSource>();
            source.Clip = SoundBank.Get(Names.PadlockHalvesFall);
            source.SpatialBlend = 1f;
        }
        foreach (var passage in scene.Passages) passage.AddComponent<VentArea>();
    }

    /// <summary>The safe's dial with its three clicks and the opening sound; the safe door swings on its default clip.</summary>
    private static void SafeDial(GameController gc, FixtureScene scene)
    {
        var body = scene.Safe!;
        var source = body.GetComponent<AudioSource>() ?? body.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        var safe = body.AddComponent<Safe>();
        safe.snaps = [SoundBank.Get(Names.SafeDialClick(1)), SoundBank.Get(Names.SafeDialClick(2)), SoundBank.Get(Names.SafeDialClick(3))];
        safe.openSound = SoundBank.Get(Names.SafeOpen);
        safe.gameController = gc;
        safe._lock = scene.SafeDial;
        gc.safe = safe;
        if (scene.SafeDoor is { } door)
            door.AddComponent<AnimationPlayer>().Clip = new ClipBuilder("SafeDoor_Open", 1.5f)
                .Turn("", Vector3.Zero, new Vector3(0f, scene.SafeDoorOpenYaw, 0f), 1.5f).Build();
    }

    /// <summary>The sink's leak (it dries up when repaired), its spray and the sound of the repair.</summary>
    private static void Bathroom(GameController gc, FixtureScene scene)
    {
        if (scene.SinkLeak is { } leak)
        {
            var anim = leak.AddComponent<AnimationPlayer>();
            anim.Clip = new ClipBuilder("SinkLeak_Stop", 1.5f).Scale("", 0f, 1f).Scale("", 1.5f, new Vector3(0.2f, 0f, 0.2f)).Build();
            gc.sink = anim;
        }
        if (scene.Spray is { } spray) gc.spray = ParticlePresets.WaterSpray(spray);
        if (scene.Sink is { } sink)
        {
            var source = sink.GetComponent<AudioSource>() ?? sink.AddComponent<AudioSource>();
            source.Clip = SoundBank.Get(Names.SinkFix);
            source.SpatialBlend = 1f;
        }
    }

    /// <summary>The wall lamp swings about its own forward axis from where it hangs when touched, and the frame beside it is let go.</summary>
    private static void WallLamp(GameController gc, FixtureScene scene)
    {
        if (scene.WallLamp is { } lamp)
        {
            var swing = new ClipBuilder("Lamp_wall_Swing", 2.4f);
            Vector3 rest = lamp.LocalEulerAngles;
            float[] angles = [0f, 14f, -10f, 6f, -3f, 0f];
            for (int i = 0; i < angles.Length; i++) swing.Euler("", i * 2.4f / (angles.Length - 1), rest + new Vector3(0f, 0f, angles[i]));
            lamp.AddComponent<AnimationPlayer>().Clip = swing.Build();
        }
        gc.Rahmen = scene.Frame?.GetComponent<RigidBody>();
    }
}
