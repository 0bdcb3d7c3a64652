using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Shrinks a one-line text's font below its starting size so a long text (an expression, a large number) stays
/// inside its rectangle's width. After-frame work, so it measures the text written during the frame.
/// </summary>
public sealed class FitText : Behaviour
{
    private TextElement? text;
    private float baseSize;

    protected internal override void Start()
    {
        text = GetComponent<TextElement>();
        baseSize = text?.FontSize ?? 0f;
    }

    protected internal override void LateUpdate()
    {
        if (text == null) return;
        float width = text.RectTransform.Size.X;
        text.FontSize = baseSize;
        float needed = text.PreferredWidth;
        if (needed > width && needed > 0f) text.FontSize = MathF.Max(8f, baseSize * width / needed);
    }
}
