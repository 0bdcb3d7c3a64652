using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Laptop;

/// <summary>Shrinks a one-line text's font below its starting size so a long expression stays inside its rectangle.</summary>
public sealed class FitText : Behaviour
{
    private TextElement? text;
    private float baseSize;

    protected override void Start()
    {
        text = GetComponent<TextElement>();
        baseSize = text?.FontSize ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (text == null) return;
        float width = text.RectTransform.Size.X;
        text.FontSize = baseSize;
        float needed = text.PreferredWidth;
        if (needed > width && needed > 0f) text.FontSize = MathF.Max(8f, baseSize * width / needed);
    }
}
