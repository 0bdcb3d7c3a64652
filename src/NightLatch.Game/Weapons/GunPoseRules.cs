using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Weapons;

/// <summary>The held shotgun's poses and what pushes it aside, as plain rules.</summary>
public static class GunPoseRules
{
    public static readonly Vector3 ReadyPosition = new(0.18f, -0.18f, 0.6f);
    public static readonly Vector3 ReadyEuler = Vector3.Zero;
    public static readonly Vector3 BlockedPosition = new(-0.05f, -0.25f, 0.3f);
    public static readonly Vector3 BlockedEuler = new(15f, -70f, 0f);

    /// <summary>Easing rates toward the blocked pose (per physics step) and back to the ready pose (per frame).</summary>
    public const float BlockRate = 5f, ReturnRate = 10f;

    /// <summary>How long the return to the ready pose eases before the routines stop.</summary>
    public const float ReturnTime = 0.5f;

    /// <summary>Walls and doors push the gun aside; the player and loose props do not.</summary>
    public static bool BlocksGun(string tag) => tag != "Player" && tag != ShotRules.PropTag;

    /// <summary>Anything but the player keeps the probe from reporting clear space, loose props too.</summary>
    public static bool FillsProbe(string tag) => tag != "Player";

    /// <summary>
    /// The camera's pitch read in [0, 360) lies strictly between 100 and 300: looking up by more than 60 degrees (a
    /// view pitched 70 degrees up reads 290; the look stops at 80 degrees down, far from 100).
    /// </summary>
    public static bool LooksSteeplyUp(float cameraEulerX) => cameraEulerX > 100f && cameraEulerX < 300f;

    /// <summary>One easing step of the holder toward a pose.</summary>
    public static (Vector3 position, Quaternion rotation) EaseToward(Vector3 position, Quaternion rotation,
        Vector3 targetPosition, Vector3 targetEuler, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return (Vector3.Lerp(position, targetPosition, t), Quaternion.Slerp(rotation, Euler.FromEuler(targetEuler), t));
    }
}
