namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>How far the hand reaches for a usable thing.</summary>
    public const float InteractiveReach = 1.6f;

    /// <summary>How far ahead a solid wall can hide a usable thing.</summary>
    public const float DefaultReach = 2f;

    /// <summary>
    /// Whether a usable thing hit at <paramref name="interactiveDistance"/> can be used: nothing solid was hit in
    /// front of it. A wall at exactly the same distance does not hide it.
    /// </summary>
    internal static bool IsUsable(float? interactiveDistance, float? defaultDistance) =>
        interactiveDistance is float a && (defaultDistance is not float b || a <= b);
}
