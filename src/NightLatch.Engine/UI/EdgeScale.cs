using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Scales an element anchored to a side of its parent, and its offset from that side, down where the parent is
/// narrower than <see cref="MinWidth"/> units, so the controls along the two sides of a narrow window keep apart as
/// they do at that width. A position or scale that something else wrote since the last pass counts as the
/// element's own, and the factor multiplies into it. Runs when enabled and as after-frame work.
/// </summary>
public sealed class EdgeScale : Behaviour
{
    private bool applied;
    private Vector2 ownPosition, appliedPosition;
    private Vector3 ownScale, appliedScale;

    /// <summary>Canvas units of width below which the element scales down.</summary>
    public float MinWidth { get; set; } = 1440f;

    /// <summary>The factor applied now (1 where the parent is wide enough).</summary>
    public float Factor { get; private set; } = 1f;

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        var rect = RectTransform.Of(Owner);
        if (rect.ParentRect is not { } parent) return;
        Vector2 position = rect.AnchoredPosition;
        Vector3 scale = Owner.LocalScale;
        // The anchored position is read back through the anchors' offset, so it comes back within rounding only.
        bool moved = Vector2.DistanceSquared(position, appliedPosition) > 1e-6f;
        if (!applied || moved) ownPosition = position;
        if (!applied || scale != appliedScale) ownScale = scale;
        Factor = WidthScale.FactorFor(parent.Size.X, MinWidth);
        appliedPosition = ownPosition * Factor;
        appliedScale = new Vector3(ownScale.X * Factor, ownScale.Y * Factor, ownScale.Z);
        applied = true;
        if (Vector2.DistanceSquared(position, appliedPosition) > 1e-6f) rect.AnchoredPosition = appliedPosition;
        if (scale != appliedScale) Owner.LocalScale = appliedScale;
    }
}
