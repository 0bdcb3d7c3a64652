using System.Collections;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// The press highlight of the menu's round and shop buttons: a press fades the highlight image toward white at
/// alpha 0.35, a release toward 0; each fade runs 0.3 s of scaled time and freezes where it got to.
/// </summary>
public static class PressHighlight
{
    public const float PressedAlpha = 0.35f, Rate = 25f, Seconds = 0.3f;

    public static void Press(Behaviour button, Image? highlight, Action<Color>? afterStep = null) =>
        Start(button, highlight, PressedAlpha, afterStep);

    public static void Release(Behaviour button, Image? highlight, Action<Color>? afterStep = null) =>
        Start(button, highlight, 0f, afterStep);

    private static void Start(Behaviour button, Image? highlight, float alpha, Action<Color>? afterStep)
    {
        button.StopAllRoutines();
        if (highlight == null) return;
        button.StartRoutine(Fade(button, highlight, alpha, afterStep));
        button.StartRoutine(StopTimer(button));
    }

    private static IEnumerator Fade(Behaviour button, Image highlight, float alpha, Action<Color>? afterStep)
    {
        var target = Color.White.WithAlpha(alpha);
        while (highlight.IsAlive)
        {
            float t = Math.Clamp(button.World.Time.DeltaTime * Rate, 0f, 1f);
            highlight.Color = Color.Lerp(highlight.Color, target, t);
            afterStep?.Invoke(highlight.Color);
            yield return null;
        }
    }

    private static IEnumerator StopTimer(Behaviour button)
    {
        yield return Wait.Seconds(Seconds);
        button.StopAllRoutines();
    }
}
