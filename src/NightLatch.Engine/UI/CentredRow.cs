using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Lays its active children out side by side, <see cref="Spacing"/> apart, the group centred on the row: a text
/// takes its one-line width (its rectangle is resized to it), anything else its rectangle's width. Each child's y is
/// left alone. Expects children anchored at the row's centre, as the UI builder makes them. Runs when enabled and as
/// after-frame work, so a text written during the frame is placed by what it now says.
/// </summary>
public sealed class CentredRow : Behaviour
{
    private readonly List<(RectTransform rect, float width)> items = new();

    /// <summary>Canvas units between neighbours.</summary>
    public float Spacing { get; set; } = 24f;

    protected internal override void OnEnable() => Arrange();

    protected internal override void LateUpdate() => Arrange();

    private void Arrange()
    {
        items.Clear();
        float total = 0f;
        for (int i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            float width = child.GetComponent<TextElement>() is { } text ? text.PreferredWidth : rect.SizeDelta.X;
            if (items.Count > 0) total += Spacing;
            total += width;
            items.Add((rect, width));
        }

        float left = -total / 2f;
        foreach (var (rect, width) in items)
        {
            // A unit to spare, so rounding never wraps the text's last word.
            if (rect.Owner.GetComponent<TextElement>() != null && rect.SizeDelta.X != width + 1f)
                rect.SizeDelta = new Vector2(width + 1f, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(left + width * rect.Pivot.X, rect.AnchoredPosition.Y);
            left += width + Spacing;
        }
    }
}
