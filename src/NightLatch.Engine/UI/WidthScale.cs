using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// A layer over its whole parent that scales down where the parent is narrower than <see cref="MinWidth"/> units:
/// its children, anchored to its edges, keep the layout they have at that width, smaller, instead of running into
/// one another on a narrow or portrait window (the canvas keeps its height). Runs when enabled and as after-frame
/// work.
/// </summary>
public sealed class WidthScale : Behaviour
{
    /// <summary>Canvas units of width below which the layer scales down.</summary>
    public float MinWidth { get; set; } = 1440f;

    /// <summary>The layer's scale now (1 where the parent is wide enough).</summary>
    public float Factor { get; private set; } = 1f;

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    /// <summary>The scale that fits <paramref name="minWidth"/> units into <paramref name="width"/>; 1 where they fit.</summary>
    public static float FactorFor(float width, float minWidth) => width > 0f && width < minWidth ? width / minWidth : 1f;

    public void Apply()
    {
        var rect = RectTransform.Of(Owner);
        if (rect.ParentRect is not { } parent) return;
        Vector2 room = parent.Size;
        Factor = FactorFor(room.X, MinWidth);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = room / Factor - room;
        if (rect.AnchoredPosition != Vector2.Zero) rect.AnchoredPosition = Vector2.Zero;
        var scale = new Vector3(Factor, Factor, 1f);
        if (Owner.LocalScale != scale) Owner.LocalScale = scale;
    }
}
