using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Controls;

/// <summary>The camera look's rules as pure functions.</summary>
public static class LookMath
{
    public const float PitchLimit = 80f;

    /// <summary>The look totals for a pointer at <paramref name="p"/>; aiming halves the speed.</summary>
    public static Vector2 Totals(Vector2 lastPos, float sensitivity, Vector2 p, Vector2 savePos, bool isAim) =>
        lastPos + sensitivity * ((p - savePos) * (isAim ? 0.5f : 1f));

    /// <summary>
    /// The body's heading in [0, 360) and the camera's pitch (positive up, clamped to ±80) for the totals. In the
    /// engine's Euler angles a positive x tilts down, so the camera's x is the negated pitch.
    /// </summary>
    public static (float heading, float pitchUp) Apply(Vector2 pos)
    {
        float c = Math.Clamp(pos.Y, -PitchLimit, PitchLimit);
        return (Euler.Wrap360(pos.X), c);
    }
}
