using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Weapons;

/// <summary>The pellets of one shot and what they leave behind, as plain rules.</summary>
public static class ShotRules
{
    public const int Pellets = 8;
    public const float PelletInterval = 0.02f;

    /// <summary>Largest sideways and vertical offset of a pellet per unit of forward direction, not aiming.</summary>
    public const float Spread = 0.04f;

    /// <summary>How far a bullet hole stands off the surface toward the camera, and how long it lasts.</summary>
    public const float HoleLift = 0.01f, HoleLife = 10f;

    /// <summary>Pauses of the head-shot kill: burst to death, death to the next pellet, and the body's removal.</summary>
    public const float KillPause = 0.07f, KillResume = 0.02f, BodyRemoval = 0.33f, BurstLife = 3f;

    /// <summary>Impulse ranges on a shot prop: away from the player and upward.</summary>
    public const float PushMax = 3f, LiftMax = 1f;

    public const string HeadName = "Head";
    public const string PropTag = "InteractivePhysics";
    public const string PortalBoxName = "MeeseeksBox";
    public const string RadioName = "Radio";
    public const string WoodTag = "Hole_2";

    /// <summary>Holes on these move with them.</summary>
    public static bool CarriesHoles(string name) => name is "BigDoor" or "propeller";

    /// <summary>Aiming halves the spread.</summary>
    public static float SpreadFactor(bool isAim) => isAim ? 0.5f : 1f;

    /// <summary>A pellet's direction: the camera's forward plus the camera-space offset (rx, ry) scaled for aiming.</summary>
    public static Vector3 PelletDirection(Quaternion camera, float rx, float ry, bool isAim)
    {
        float a = SpreadFactor(isAim);
        return Vector3.Transform(Vector3.UnitZ, camera) + Vector3.Transform(new Vector3(rx * a, ry * a, 0f), camera);
    }

    /// <summary>The unit vector from the player to the hit, scaled by the push, plus the lift upward.</summary>
    public static Vector3 PropImpulse(Vector3 player, Vector3 hitPoint, float push, float lift)
    {
        Vector3 d = hitPoint - player;
        float length = d.Length();
        d = length > 1e-5f ? d / length : Vector3.Zero;
        return d * push + Vector3.UnitY * lift;
    }

    /// <summary>Hole pictures cycle by pellet number.</summary>
    public static int HolePicture(int pellet) => pellet % 4;

    /// <summary>Where a hole goes: just off the hit toward the camera, its back (−z) turned onto the surface normal.</summary>
    public static (Vector3 position, Quaternion rotation) HolePose(Vector3 hitPoint, Vector3 normal, Vector3 cameraForward)
    {
        Vector3 position = hitPoint - cameraForward * HoleLift;
        if (normal.LengthSquared() < 1e-12f) normal = -cameraForward;
        Vector3 up = MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return (position, Euler.LookRotation(-normal, up));
    }
}
