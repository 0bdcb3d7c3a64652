using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// Keeps the menu's title clear of the moon: the background covers the canvas centred, so on a narrow window the
/// moon comes nearer the left-anchored title, which then shrinks about its left end. Measured in the units of the
/// title's parent, which may itself be scaled down with the window. After-frame work, on a change of that size.
/// </summary>
public class MenuTitle : Behaviour
{
    public TextElement? title;

    /// <summary>Units from the parent's left edge to the title's left end.</summary>
    public float left;

    private Vector2 room;

    protected override void LateUpdate()
    {
        if (title == null || Owner.Parent is not { } parent) return;
        // The background covers the canvas, and so, in its own units, a layer over the whole canvas.
        Vector2 size = RectTransform.Of(parent).Size;
        if (size == room) return;
        room = size;
        float scale = MenuRules.TitleScale(size, left, title.PreferredWidth);
        Owner.LocalScale = new Vector3(scale, scale, 1f);
    }
}
