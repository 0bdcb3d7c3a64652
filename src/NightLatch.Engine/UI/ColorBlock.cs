using NightLatch.Engine.Rendering;

namespace NightLatch.Engine.UI;

/// <summary>The tints a widget multiplies into its target graphic by state, and the fade between them (real seconds).</summary>
public readonly record struct ColorBlock(Color Normal, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
