using System.Numerics;

namespace NightLatch.Game.Scenery;

/// <summary>Which street grass is drawn: the four batches it is checked in, and the distance and view cone around the player.</summary>
public static class GrassRules
{
    public const float MaxDistance = 8.5f;
    public const float MaxAngle = 50f;

    /// <summary>Bounds of the four batches of <paramref name="n"/> patches: batch k is mass[k] to mass[k + 1] − 1.</summary>
    public static int[] Batches(int n) => [0, n / 4, n / 2, n / 4 + n / 2, n];

    /// <summary>True when grass at <paramref name="grass"/> is near the player and within the cone ahead of him.</summary>
    public static bool IsCan(Vector3 player, Vector3 forward, Vector3 grass)
    {
        if (Vector3.Distance(player, grass) >= MaxDistance) return false;
        var flat = new Vector3(grass.X - player.X, 0f, grass.Z - player.Z);
        return Angle(forward, flat) < MaxAngle;
    }

    /// <summary>Degrees between two directions; 0 when either is (nearly) zero, as for grass straight above or below.</summary>
    private static float Angle(Vector3 a, Vector3 b)
    {
        double d = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (d < 1e-15) return 0f;
        double cos = Math.Clamp(Vector3.Dot(a, b) / d, -1.0, 1.0);
        return (float)(Math.Acos(cos) * 180.0 / Math.PI);
    }
}
