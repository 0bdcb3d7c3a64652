using NightLatch.Engine.Audio;
using NightLatch.Game.Content.Effects;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Scenery;
using Names = NightLatch.Game.Content.Sounds.SoundBank.Names;

namespace NightLatch.Game.Core;

/// <summary>What the keypad is wired to.</summary>
public sealed class KeypadScene
{
    /// <summary>The keys' parent ("buttons"): the ten digits, "Delete" and "Enter" as its first twelve children.</summary>
    public required SceneObject Keys { get; init; }

    /// <summary>The display ("LockText").</summary>
    public required SceneObject Display { get; init; }

    /// <summary>The sliding door the right code opens ("KeypadDoor"): children 4 and 5 let out its steam.</summary>
    public SceneObject? Door { get; init; }

    /// <summary>The key materials: 0 the digits, 1 "Delete", 2 "Enter".</summary>
    public IReadOnlyList<Material> KeyMaterials { get; init; } = [];
}

/// <summary>The keypad's keys and display, and the sliding door it opens with its steam and sound.</summary>
public static class KeypadSetup
{
    public static void Attach(GameController gc, KeypadScene scene)
    {
        gc.buttons = scene.Keys;
        gc.butMat.AddRange(scene.KeyMaterials);
        // The display: a green readout on the keypad's screen, the typed digits and the result words alike.
        var display = scene.Display.GetComponent<Text3D>() ?? scene.Display.AddComponent<Text3D>();
        display.Color = new Color(0.45f, 1f, 0.55f);
        display.CharacterSize = 0.035f;
        display.Anchor = TextAnchor.MiddleCenter;
        display.Alignment = TextAlignment.Center;
        display.RichText = false;
        gc.lockText = display;

        if (scene.Door is not { } door) return;
        var source = door.GetComponent<AudioSource>() ?? door.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(Names.SlidingDoor);
        source.SpatialBlend = 1f;
        for (int i = 4; i <= 5 && i < door.ChildCount; i++)
        {
            var steam = ParticlePresets.Smoke(door.GetChild(i));
            steam.Duration = 1.2f;
            steam.EmissionRate = 45f;
            steam.MaxParticles = 90;
            steam.StartColor = new Color(0.85f, 0.88f, 0.9f, 0.45f);
        }
        gc.doorAnim = door.GetComponent<DoorAnim>() ?? door.AddComponent<DoorAnim>();
    }
}
