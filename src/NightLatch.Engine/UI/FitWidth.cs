using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Keeps a UI element inside its parent's width, <see cref="Margin"/> units in from each side: it moves the element
/// sideways and, where the element is wider than that, scales it down about its pivot. The canvas scales with the
/// window height, so without this a wide panel runs off the sides of a narrow window. Only the x of the local
/// position and the scale are touched: a panel hidden by moving it up stays hidden. Runs when enabled and as
/// after-frame work, so it sees every move and scale animation of the frame; an x or a scale that something else
/// wrote since the last fit counts as the element's own (the one it would have with room to spare), and the fit
/// multiplies into it, so an element that grows in still grows.
/// </summary>
public sealed class FitWidth : Behaviour
{
    private bool fitted;
    private float ownX, fittedX;
    private Vector3 ownScale, fittedScale;

    /// <summary>Canvas units kept free at each side of the parent.</summary>
    public float Margin { get; set; } = 24f;

    /// <summary>The factor the element is scaled down by now (1 where it fits).</summary>
    public float Factor { get; private set; } = 1f;

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Places the element now.</summary>
    public void Fit()
    {
        var rect = RectTransform.Of(Owner);
        if (rect.ParentRect is not { } parent) return;
        Vector3 position = rect.LocalPosition, scale = Owner.LocalScale;
        if (!fitted || position.X != fittedX) ownX = position.X;
        if (!fitted || scale != fittedScale) ownScale = scale;

        Rect room = parent.LocalRect, own = rect.LocalRect;
        float available = room.Width - 2f * Margin;
        Factor = own.Width > available && own.Width > 0f ? MathF.Max(0f, available) / own.Width : 1f;
        float sx = MathF.Abs(ownScale.X) * Factor;
        float left = own.XMin * sx, right = own.XMax * sx;
        float min = room.XMin + Margin - left, max = room.XMax - Margin - right;
        float x = min > max ? (min + max) / 2f : Math.Clamp(ownX, min, max);

        fittedScale = new Vector3(ownScale.X * Factor, ownScale.Y * Factor, ownScale.Z);
        fittedX = x;
        fitted = true;
        if (scale != fittedScale) Owner.LocalScale = fittedScale;
        if (position.X != x) rect.LocalPosition = new Vector3(x, position.Y, position.Z);
    }
}
