using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Core;

/// <summary>What the hiding places are wired to.</summary>
public sealed record HideoutScene
{
    /// <summary>The hiding places; one whose parent is "Chest" is the chest, any other a car.</summary>
    public required IReadOnlyList<SceneObject> Places { get; init; }

    public required SceneObject Player { get; init; }

    /// <summary>The HUD canvas the shared hide button goes on.</summary>
    public required SceneObject Hud { get; init; }

    public SceneObject? Joystick { get; init; }
    public SceneObject? Run { get; init; }
    public SceneObject? Ghost { get; init; }
}

/// <summary>The hiding places' behaviours with their sounds, and the one hide button they share.</summary>
public static class HideoutSetup
{
    public static readonly Vector2 ButtonAt = new(-390f, 360f);

    /// <summary>Returns the hide button; its click goes to every hiding place, and the one at the player answers.</summary>
    public static Button Attach(HideoutScene scene)
    {
        var image = UiBuilder.Image(scene.Hud, "goToCarBut", ButtonAt, new Vector2(130f), EscapeIcons.HideIn,
            Color.White.WithAlpha(0.85f), new Vector2(1f, 0f));
        var button = image.Owner.AddComponent<Button>();
        AbilityButtons.KeyLabel(image.Owner, Bindings.Hide);
        foreach (var place in scene.Places)
        {
            var area = place.GetComponent<CarArea>() ?? place.AddComponent<CarArea>();
            bool chest = place.Parent?.Name == "Chest";
            area.open = SoundBank.Get(chest ? SoundBank.Names.ChestOpenAgain : SoundBank.Names.CarDoorOpen);
            area.close = SoundBank.Get(chest ? SoundBank.Names.ChestClose : SoundBank.Names.CarDoorClose);
            area.player = scene.Player;
            area.goToCarBut = image.Owner;
            area.joystick = scene.Joystick;
            area.run = scene.Run;
            area.ghost = scene.Ghost;
            area.sprites = [EscapeIcons.HideOut, EscapeIcons.HideIn];
            var source = place.GetComponent<AudioSource>() ?? place.AddComponent<AudioSource>();
            source.SpatialBlend = 1f;
            button.OnClick.AddListener(area.Click);
        }
        image.Owner.SetActive(false);
        return button;
    }
}
