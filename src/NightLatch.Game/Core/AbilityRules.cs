using System.Numerics;

namespace NightLatch.Game.Core;

/// <summary>The sprint, ghost and crossbar climb's numbers, as pure functions the routines and tests share.</summary>
public static class AbilityRules
{
    /// <summary>Fill drained per second while sprinting: a full fill lasts about 2.86 s.</summary>
    public const float SprintDrain = 0.35f;

    /// <summary>Fill regained per second after a sprint: about 28.6 s from empty.</summary>
    public const float SprintRefill = 0.035f;

    /// <summary>Fill regained per second after the ghost: two thirds of a second from empty.</summary>
    public const float GhostRefill = 1.5f;

    /// <summary>One climb over a crossbar: up and toward negative z, world units.</summary>
    public static readonly Vector3 ClimbStep = new(0f, 0.285f, -0.12f);

    public const float ClimbRate = 10f, ClimbArrival = 0.02f;

    /// <summary>
    /// Fill drained per second by the ghost for <paramref name="ghostTime"/> tenths of a second, so the effect
    /// lasts ghostTime / 10 seconds. A time of 0 or below (a damaged store) would never end the ghost, so it counts
    /// as the start value.
    /// </summary>
    public static float GhostDrain(int ghostTime) => 1f / (ghostTime > 0 ? ghostTime : StartGhostTime) * 10f;

    /// <summary>The ghost time a new player has, tenths of a second.</summary>
    public const int StartGhostTime = 30;

    /// <summary>A fill after one frame: moved by rate × dt and held to 0 to 1, as the fill image holds it.</summary>
    public static float Fill(float fill, float ratePerSecond, float dt) => Math.Clamp(fill + ratePerSecond * dt, 0f, 1f);

    /// <summary>One frame of the climb: each axis moves toward the goal by clamp(10 × dt, 0, 1) of the way.</summary>
    public static Vector3 ClimbFrame(Vector3 position, Vector3 goal, float dt) =>
        position + (goal - position) * Math.Clamp(ClimbRate * dt, 0f, 1f);

    /// <summary>
    /// The crossbars can be climbed only from right in front: closer than 0.75 and less than 0.2 to the side.
    /// </summary>
    public static bool CrossbarsInReach(float hitDistance, float targetX, float playerX) =>
        hitDistance < 0.75f && MathF.Abs(targetX - playerX) < 0.2f;
}
