using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Something a canvas draws on its element's rectangle: an <see cref="Image"/> or a <see cref="TextElement"/>.
/// Drawn while enabled and active, in hierarchy order (a child over its parent, a later sibling over an earlier one).
/// With <see cref="RaycastTarget"/> it catches touches on its rectangle.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;

    /// <summary>The colour, multiplied with the sprite or the glyphs. Alpha 0 draws nothing but still catches touches.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on the rectangle lands here (and stops there).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// A second colour multiplied in by the widgets (a button's press tint, a toggle's checkmark fade), so that
    /// game code owns <see cref="Color"/> alone.
    /// </summary>
    public Color CanvasTint { get; set; } = Color.White;

    public RectTransform RectTransform => rect is { IsAlive: true } ? rect : rect = RectTransform.Of(Owner);

    /// <summary>The colour drawn: <see cref="Color"/> × <see cref="CanvasTint"/>, alpha × the UI groups above.</summary>
    public Color DrawColor
    {
        get
        {
            Color c = Color * CanvasTint;
            return c.WithAlpha(c.A * UiGroup.AlphaAt(Owner));
        }
    }
}
