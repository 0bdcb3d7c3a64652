namespace NightLatch.Game.Core;

/// <summary>Whether the hand can use what the view ray hit.</summary>
public static class TargetingRules
{
    /// <summary>
    /// Whether a usable thing hit at <paramref name="interactiveDistance"/> can be used: nothing solid was hit in
    /// front of it. A wall at exactly the same distance does not hide it.
    /// </summary>
    public static bool IsUsable(float? interactiveDistance, float? defaultDistance) =>
        interactiveDistance is float a && (defaultDistance is not float b || a <= b);
}
