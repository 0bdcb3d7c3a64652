using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;

namespace NightLatch.Game.Controls;

/// <summary>The HUD's movement stick, look area and crosshair on the canvas "Canvas".</summary>
public static class HudControls
{
    /// <summary>Canvas units of the stick's base; the knob travels about 6 % of the screen width around its centre.</summary>
    public const float BaseSize = 300f, KnobSize = 120f;

    public sealed record Parts(Canvas Canvas, CameraRotation Look, Joystick Joystick, RectTransform AimDot);

    /// <summary>Finds or makes the HUD canvas and adds the look area (bottom), the stick and the crosshair.</summary>
    public static Parts Build(World world, SceneObject? canvasObject)
    {
        canvasObject ??= world.Create("Canvas");
        RectTransform.Of(canvasObject);
        var canvas = canvasObject.GetComponent<Canvas>() ?? canvasObject.AddComponent<Canvas>();
        if (canvasObject.GetComponent<NarrowHud>() == null) canvasObject.AddComponent<NarrowHud>();

        // The look area lies under everything else, so the stick and the buttons take their touches first.
        var lookArea = UiBuilder.Stretched(canvasObject, "LookArea");
        var lookImage = lookArea.Owner.AddComponent<Image>();
        lookImage.Color = Color.Clear;
        lookArea.Owner.SetSiblingIndex(0);
        var look = lookArea.Owner.AddComponent<CameraRotation>();

        var stickBase = UiBuilder.Image(canvasObject, "Joystick", new Vector2(260, 260), new Vector2(BaseSize, BaseSize),
            UiSprites.Ring, Color.White.WithAlpha(0.4f), anchor: Vector2.Zero);
        var center = UiBuilder.Element(stickBase.Owner, "Center", Vector2.Zero, Vector2.One);
        var knob = UiBuilder.Image(stickBase.Owner, "Stick", Vector2.Zero, new Vector2(KnobSize, KnobSize),
            UiSprites.Circle, Color.White.WithAlpha(0.5f));
        var joystick = stickBase.Owner.AddComponent<Joystick>();
        joystick.stick = knob.RectTransform;
        joystick.center = center;

        var aimDot = UiBuilder.Image(canvasObject, "AimDot", Vector2.Zero, new Vector2(70, 70), UiSprites.Crosshair,
            Color.White.WithAlpha(0.8f));
        aimDot.RaycastTarget = false;
        joystick.aimDot = aimDot.RectTransform;

        return new Parts(canvas, look, joystick, aimDot.RectTransform);
    }
}
