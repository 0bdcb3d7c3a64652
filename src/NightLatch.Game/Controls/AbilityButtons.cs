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
/// while its power is on), an icon and its key; the ghost button also shows the charges owned.
/// </summary>
public static class AbilityButtons
{
    private static readonly Color Back = new(0.05f, 0.05f, 0.05f, 0.6f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    public const float Size = 130f;

    /// <summary>Makes both buttons on <paramref name="canvas"/> and gives the controller their fills and the count.</summary>
    public static void Build(SceneObject canvas, GameController gc)
    {
        gc.run = Button(canvas, "Run", new Vector2(-180f, 560f), HudIcons.Sprint, KeyCaption(Bindings.Sprint), gc.OnRunClick);
        gc.ghost = Button(canvas, "Ghost", new Vector2(-360f, 560f), HudIcons.Ghost, KeyCaption(Bindings.Ghost), gc.OnGhostClick);
        gc.numberGhost = UiBuilder.Text(gc.ghost.Owner.Parent!, "numberGhost", new Vector2(52f, -52f), new Vector2(60f, 40f), "0", 30f);
        var keys = canvas.AddComponent<AbilityKeys>();
        keys.gameController = gc;
    }

    /// <summary>A button's key as its caption shows it: the first one bound, "Left Shift" as "Shift".</summary>
    public static string KeyCaption(InputAction action) =>
        action.Keys.Count == 0 ? "" : Bindings.KeyName(action.Keys[0]).Replace("Left ", "").Replace("Right ", "");

    private static Image Button(SceneObject canvas, string name, Vector2 at, Sprite icon, string key, Action onClick)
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
        UiBuilder.Text(disc.Owner, "Key", new Vector2(0f, -(Size / 2f + 22f)), new Vector2(160f, 36f), key, 26f,
            TextAnchor.MiddleCenter, Color.White.WithAlpha(0.75f));
        return fill;
    }
}
