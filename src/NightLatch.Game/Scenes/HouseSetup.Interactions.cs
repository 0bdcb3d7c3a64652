using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;

namespace NightLatch.Game.Scenes;

public static partial class HouseSetup
{
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color ButtonBack = new(0.05f, 0.05f, 0.05f, 0.6f);

    /// <summary>
    /// The HUD of the hand action and the inventory on <paramref name="canvas"/>: the hand button "Hand" with its
    /// icon, the centre marker, the drop button with its radial fill, the status line, the fuel slider with its
    /// percentage, and the gun slot (child 0 the gun button, child 1 the gun icon). Sets the controller's and the
    /// player's references to them and adds the desktop keys.
    /// </summary>
    internal static void BuildInteractionHud(SceneObject canvas, GameController gc, Player? player)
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
        var filled = UiBuilder.Image(drop.Owner, "Fill", Vector2.Zero, new Vector2(130f), UiSprites.Circle, Color.White.WithAlpha(0.35f));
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
        if (gc.guns.Count == 0) gc.guns.AddRange([InteractionIcons.Shotgun, InteractionIcons.Pistol]);
        if (player != null)
        {
            gunButton.OnClick.AddListener(player.GetGunButton);
            player.gunSprite = gunIcon;
        }

        var keys = gc.Owner.GetComponent<InteractionKeys>() ?? gc.Owner.AddComponent<InteractionKeys>();
        keys.gameController = gc;
        keys.handButton = handButton;
        keys.dropButton = dropButton;
        keys.gunButton = gunButton;
    }
}
