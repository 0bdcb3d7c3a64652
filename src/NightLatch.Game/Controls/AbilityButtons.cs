using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Core;

namespace NightLatch.Game.Controls;

/// <summary>
/// The sprint and ghost buttons at the bottom right of the HUD: each a dark disc with a radial fill ring (outlined
/// while its power is on), an icon and its key; the ghost button also shows the charges owned. A button that cannot
/// be used shows spent (<see cref="AbilityLook"/>).
/// </summary>
public static class AbilityButtons
{
    private static readonly Color Back = new(0.05f, 0.05f, 0.05f, 0.6f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    public const float Size = 130f;

    /// <summary>Makes both buttons on <paramref name="canvas"/> and gives the controller their fills and the count.</summary>
    public static void Build(SceneObject canvas, GameController gc)
    {
        gc.run = Button(canvas, "Run", new Vector2(-180f, 560f), HudIcons.Sprint, Bindings.Sprint, gc.OnRunClick);
        gc.ghost = Button(canvas, "Ghost", new Vector2(-360f, 560f), HudIcons.Ghost, Bindings.Ghost, gc.OnGhostClick);
        gc.numberGhost = UiBuilder.Text(gc.ghost.Owner.Parent!, "numberGhost", new Vector2(52f, -52f), new Vector2(60f, 40f), "0", 30f);
        gc.ghost.Owner.Parent!.GetComponent<AbilityLook>()!.parts.Add(gc.numberGhost);
        var keys = canvas.AddComponent<AbilityKeys>();
        keys.gameController = gc;
    }

    /// <summary>
    /// A button's key as its caption shows it: the first key bound (a mouse button needs no caption), "Left Shift" as
    /// "Shift".
    /// </summary>
    public static string KeyCaption(InputAction action)
    {
        foreach (var key in action.Keys)
            if (!InputAction.IsMouseButton(key))
                return Bindings.KeyName(key).Replace("Left ", "").Replace("Right ", "");
        return "";
    }

    /// <summary>The key caption under a HUD button of <paramref name="buttonSize"/> canvas units, as every keyed button shows it.</summary>
    public static TextElement KeyLabel(SceneObject button, InputAction action, float buttonSize = Size, float width = 160f) =>
        UiBuilder.Text(button, "Key", new Vector2(0f, -(buttonSize / 2f + 22f)), new Vector2(width, 36f), KeyCaption(action),
            26f, TextAnchor.MiddleCenter, Color.White.WithAlpha(0.75f));

    private static Image Button(SceneObject canvas, string name, Vector2 at, Sprite icon, InputAction key, Action onClick)
    {
        var disc = UiBuilder.Image(canvas, name, at, new Vector2(Size), UiSprites.Circle, Back, BottomRight);
        disc.Owner.AddComponent<Button>().OnClick.AddListener(onClick);
        var fill = UiBuilder.Image(disc.Owner, "Fill", Vector2.Zero, new Vector2(Size), UiSprites.Ring, Color.White.WithAlpha(0.8f));
        fill.Type = ImageType.Filled;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        var outline = fill.Owner.AddComponent<Outline>();
        outline.EffectColor = new Color(1f, 0.85f, 0.45f, 0.9f);
        outline.EffectDistance = new Vector2(4f, -4f);
        outline.Enabled = false;
        var image = UiBuilder.Image(disc.Owner, "Icon", Vector2.Zero, new Vector2(80f), icon, Color.White.WithAlpha(0.85f));
        image.RaycastTarget = false;
        var look = disc.Owner.AddComponent<AbilityLook>();
        (look.button, look.active) = (disc.Owner.GetComponent<Button>(), outline);
        look.parts.AddRange([fill, image, KeyLabel(disc.Owner, key)]);
        return fill;
    }
}
