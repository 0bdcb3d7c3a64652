using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Figures;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Core;

namespace NightLatch.Game.Maniac;

/// <summary>What the maniac is wired to in a scene: the house gives its objects, a test gives a small room.</summary>
public sealed class ManiacScene
{
    /// <summary>The object that becomes the maniac ("Enemy"): his feet at its position, facing its forward.</summary>
    public required SceneObject Enemy { get; init; }

    /// <summary>The player's body, tagged "Player".</summary>
    public required SceneObject Player { get; init; }

    /// <summary>The HUD canvas the heart icon goes on.</summary>
    public SceneObject? Hud { get; init; }

    /// <summary>The object that becomes the heartbeat ("Heartbeat").</summary>
    public SceneObject? Heartbeat { get; init; }

    public IReadOnlyList<SceneObject> PatrolPoints { get; init; } = [];
    public IReadOnlyList<SceneObject> BigDoors { get; init; } = [];

    /// <summary>The game core whose hinged doors he opens; without it he waits at them.</summary>
    public GameController? Core { get; init; }
    public IReadOnlyList<SceneObject> CarPlaces { get; init; } = [];

    /// <summary>The hiding places in the order car, chest.</summary>
    public IReadOnlyList<CarArea> Hideouts { get; init; } = [];

    public AnimationClip? BigDoorOpen { get; init; }
    public AnimationClip? BigDoorOpenInvert { get; init; }

    /// <summary>Loose props that make a noise when they fall, each with the sound it makes unless it has its own.</summary>
    public IReadOnlyList<(SceneObject prop, AudioClip? sound)> Props { get; init; } = [];
}

/// <summary>Builds the maniac, his heartbeat, his defeat screen and his noisy props from a <see cref="ManiacScene"/>.</summary>
public static class ManiacSetup
{
    /// <summary>Puts every maniac behaviour in place; returns the maniac.</summary>
    public static Enemy Attach(ManiacScene scene)
    {
        var enemy = AttachEnemy(scene);
        if (scene.Heartbeat != null) enemy.heartbeat = AttachHeartbeat(scene.Heartbeat, scene.Hud);
        enemy.lostCanvas = DefeatScreen.Create(scene.Enemy.World, enemy);
        foreach (var (prop, sound) in scene.Props) AttachFall(prop, enemy, sound);
        return enemy;
    }

    public static Enemy AttachEnemy(ManiacScene scene)
    {
        var o = scene.Enemy;
        var rig = ManiacBody.Build(o);

        var agent = o.AddComponent<NavAgent>();
        agent.Acceleration = 8f;
        agent.AngularSpeed = 240f;
        agent.StoppingDistance = 0.5f;

        var animator = o.AddComponent<AnimationStateMachine>();
        animator.Controller = rig.CreateController();

        var voice = o.AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        voice.MinDistance = 2f;
        voice.MaxDistance = 30f;
        voice.Offset = new Vector3(0f, 1.5f, 0f); // he breathes and screams from his head, not his feet
        voice.Clip = SoundBank.BigDoorOpen();

        var enemy = o.AddComponent<Enemy>();
        enemy.player = scene.Player;
        enemy.head = rig.Head;
        enemy.nulls = scene.PatrolPoints.ToList();
        enemy.doors = scene.BigDoors.ToList();
        enemy.gameController = scene.Core;
        enemy.carNulls = scene.CarPlaces.ToList();
        enemy.carArea = scene.Hideouts.ToList();
        enemy.bigDoor_Open = scene.BigDoorOpen;
        enemy.bigDoor_Open_invert = scene.BigDoorOpenInvert;
        enemy.steps = [.. SoundBank.ManiacSteps()];
        enemy.end = SoundBank.DefeatSting();
        enemy.laughter = SoundBank.Laugh();
        enemy.laughter_2 = SoundBank.LaughDefeat();
        enemy.glitch = SoundBank.Glitch();
        enemy.scary = SoundBank.ScreamFirst();
        enemy.scary_2 = SoundBank.ScreamLater();
        return enemy;
    }

    /// <summary>The heartbeat on its object with its source, and its icon on the HUD.</summary>
    public static Heartbeat AttachHeartbeat(SceneObject o, SceneObject? hud)
    {
        var source = o.GetComponent<AudioSource>() ?? o.AddComponent<AudioSource>();
        source.Clip = SoundBank.Heartbeat();
        source.SpatialBlend = 0f;
        source.Duckable = true;
        var beat = o.AddComponent<Heartbeat>();
        beat.beats = SoundBank.Heartbeats();
        if (hud != null)
        {
            RectTransform.Of(hud); // a canvas lays its elements out only from its own rectangle
            // Top-left corner, clear of the movement stick and the action buttons.
            var icon = UiBuilder.Image(hud, "Heart", new Vector2(90, -90), new Vector2(100, 100), ManiacSprites.Heart,
                new Engine.Rendering.Color(0.75f, 0.06f, 0.06f, 0.85f), anchor: new Vector2(0, 1));
            icon.RaycastTarget = false;
            beat.heart = icon.RectTransform;
        }
        return beat;
    }

    /// <summary>
    /// Makes a prop noisy; a prop without its own audio source gets one playing <paramref name="sound"/> (the
    /// generic thud when none is given).
    /// </summary>
    public static Fall AttachFall(SceneObject prop, Enemy? enemy, AudioClip? sound = null)
    {
        if (prop.GetComponent<AudioSource>() == null)
        {
            var source = prop.AddComponent<AudioSource>();
            source.Clip = sound ?? SoundBank.PropThud();
            source.SpatialBlend = 1f;
            source.MinDistance = 1.5f;
            source.MaxDistance = 25f;
        }
        var fall = prop.GetComponent<Fall>() ?? prop.AddComponent<Fall>();
        fall.enemy = enemy;
        return fall;
    }
}
