namespace NightLatch.Game.Core;

/// <summary>How far a carried item is pulled in toward the eye when a wall stands closer than where it is held.</summary>
public static class HeldItemRules
{
    /// <summary>The gap kept between the item's hold point and a wall, world units.</summary>
    public const float WallGap = 0.12f;

    /// <summary>The least share of its hold distance the item keeps, so it never comes into the eye.</summary>
    public const float MinShare = 0.35f;

    /// <summary>
    /// The share of its resting hold distance the item is held at: 1 with no wall within reach, less as a wall
    /// at <paramref name="wallDistance"/> comes within the hold distance plus the gap.
    /// </summary>
    public static float Share(float holdDistance, float? wallDistance)
    {
        if (holdDistance <= 0f || wallDistance is not float d || d >= holdDistance + WallGap) return 1f;
        return Math.Clamp((d - WallGap) / holdDistance, MinShare, 1f);
    }
}
