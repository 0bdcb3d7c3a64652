using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Core;

/// <summary>
/// The run's HUD on the canvas "Canvas", beside the stick and the look that <see cref="CoreSetup"/> puts there: the
/// hand button "Hand" with its icon, the centre marker, the drop button with its radial fill, the status line, the
/// fuel slider with its percentage, the gun slot (child 0 the gun button, child 1 the gun icon), the code clue, the
/// sprint and ghost buttons, with the desktop keys of the buttons. The weapon's buttons are the weapon set-up's.
/// </summary>
public static class HudSetup
{
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color ButtonBack = new(0.05f, 0.05f, 0.05f, 0.6f);

    /// <summary>Builds the HUD on <paramref name="canvas"/> and sets the controller's and the player's references to it.</summary>
    /// <param name="codeNote">The paper note that shows the clue in the world, when the room has one.</param>
    public static void Attach(SceneObject canvas, GameController gc, Player player, SceneObject? codeNote = null)
    {
        CodeClue(canvas, gc, codeNote);
        Abilities(canvas, gc);
        Interaction(canvas, gc, player);
    }

    /// <summary>The clue lives in a hidden HUD text, as the controller writes it; the note mirrors it in the world.</summary>
    private static void CodeClue(SceneObject canvas, GameController gc, SceneObject? codeNote)
    {
        var code = UiBuilder.Text(canvas, "code", Vector2.Zero, new Vector2(400, 60), "", 40f);
        code.Owner.SetActive(false);
        gc.code = code;
        if (codeNote == null) return;
        var note = codeNote.GetComponent<Text3D>() ?? codeNote.AddComponent<Text3D>();
        note.Color = new Color(0.12f, 0.1f, 0.16f);
        note.CharacterSize = 0.022f;
        var mirror = codeNote.AddComponent<CodeNote>();
        mirror.source = code;
        mirror.target = note;
    }

    /// <summary>
    /// The sprint and ghost buttons with their fills, the charge count and their keys (the HUD controller's start-up
    /// shows them).
    /// </summary>
    private static void Abilities(SceneObject canvas, GameController gc)
    {
        AbilityButtons.Build(canvas, gc);
    }

    private static void Interaction(SceneObject canvas, GameController gc, Player player)
    {
        var hand = UiBuilder.Image(canvas, "Hand", new Vector2(-190f, 330f), new Vector2(150f), InteractionIcons.Hand,
            Color.White.WithAlpha(0.85f), BottomRight);
        hand.Enabled = false;
        var handButton = hand.Owner.AddComponent<Button>();
        handButton.OnClick.AddListener(gc.Hand);
        gc.hand = hand;

        var marker = UiBuilder.Image(canvas, "squareCenterPoint", Vector2.Zero, new Vector2(26f), InteractionIcons.CenterMarker,
            Color.White.WithAlpha(0.7f));
        marker.RaycastTarget = false;
        marker.Enabled = false;
        gc.squareCenterPoint = marker;

        var drop = UiBuilder.Image(canvas, "Drop", new Vector2(-370f, 170f), new Vector2(130f), UiSprites.Circle, ButtonBack, BottomRight);
        drop.Enabled = false;
        var filled = UiBuilder.Image(drop.Owner, "Fill", Vector2.Zero, new Vector2(130f), UiSprites.Circle, new Color(1f, 0.85f, 0.45f, 0.7f));
        filled.Type = ImageType.Filled;
        filled.FillMethod = FillMethod.Radial360;
        filled.FillAmount = 0f;
        filled.RaycastTarget = false;
        var dropIcon = UiBuilder.Image(drop.Owner, "Icon", Vector2.Zero, new Vector2(96f), InteractionIcons.Drop, Color.White.WithAlpha(0.85f));
        dropIcon.RaycastTarget = false;
        var dropButton = drop.Owner.AddComponent<InventoryButton>();
        dropButton.filled = filled;
        dropButton.icon = dropIcon;
        dropButton.gameController = gc;
        gc.inventory = drop;

        gc.info = UiBuilder.Text(canvas, "info", new Vector2(0f, -190f), new Vector2(1500f, 70f), "", 46f,
            TextAnchor.MiddleCenter, Color.White, new Vector2(0.5f, 1f));
        // White on a lit wall vanishes: a dark edge keeps the line readable on any background.
        gc.info.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        gc.info.OutlineWidth = 3f;

        var slider = UiBuilder.Slider(canvas, "gasolineSlider", new Vector2(0f, -150f), new Vector2(420f, 26f), 0f, 1f, 0f,
            UiSprites.RoundedPanel, anchor: new Vector2(0.5f, 0.5f));
        slider.Interactable = false;
        gc.gasolineSlider = slider;
        gc.fill = slider.FillRect?.Owner.GetComponent<Image>();
        gc.progress = UiBuilder.Text(slider.Owner, "progress", new Vector2(0f, 46f), new Vector2(300f, 50f), "0%", 36f);
        slider.Owner.SetActive(false);

        var gunUI = UiBuilder.Element(canvas, "gunUI", new Vector2(-560f, 170f), new Vector2(200f, 130f), BottomRight).Owner;
        var gunBack = UiBuilder.Image(gunUI, "GunButton", Vector2.Zero, new Vector2(200f, 130f), UiSprites.RoundedPanel, ButtonBack);
        var gunButton = gunBack.Owner.AddComponent<Button>();
        var gunIcon = UiBuilder.Image(gunUI, "GunIcon", Vector2.Zero, new Vector2(180f, 80f), InteractionIcons.Shotgun,
            Color.White.WithAlpha(0.8f));
        gunIcon.RaycastTarget = false;
        gunBack.Owner.SetActive(false);
        gunIcon.Owner.SetActive(false);
        gc.gunUI = gunUI;
        gc.guns.AddRange([InteractionIcons.Shotgun, InteractionIcons.Pistol]);
        gunButton.OnClick.AddListener(player.GetGunButton);
        player.gunSprite = gunIcon;

        var keys = gc.Owner.AddComponent<InteractionKeys>();
        keys.gameController = gc;
        keys.handButton = handButton;
        keys.dropButton = dropButton;
        keys.gunButton = gunButton;
    }
}
