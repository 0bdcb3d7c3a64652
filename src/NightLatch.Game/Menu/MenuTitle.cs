using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// Keeps the menu's title clear of the moon: the background covers the canvas centred, so on a narrow window the
/// moon comes nearer the left-anchored title, which then shrinks about its left end. After-frame work, on a change
/// of the canvas's size.
/// </summary>
public class MenuTitle : Behaviour
{
    public TextElement? title;

    /// <summary>Canvas units from the canvas's left edge to the title's left end.</summary>
    public float left;

    private Vector2 canvas;

    protected override void LateUpdate()
    {
        if (title == null || World.Ui.CanvasSize == canvas) return;
        canvas = World.Ui.CanvasSize;
        float scale = MenuRules.TitleScale(canvas, left, title.PreferredWidth);
        Owner.LocalScale = new Vector3(scale, scale, 1f);
    }
}
