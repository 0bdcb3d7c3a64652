using System.Numerics;

namespace NightLatch.Game.Controls;

/// <summary>The movement stick's rules as pure functions, so they can be held by tests without a scene.</summary>
public static class JoystickMath
{
    public const float WalkInput = 2.4f;
    public const float MoveFactor = 0.9f;
    public const float DownPush = 10f;
    public const float BobTop = 0.36f, BobBottom = 0.24f, BobTurnUp = 0.33f, BobTurnDown = 0.27f;
    public const float BobRiseRate = 1.8f, BobSinkRate = 2.2f;
    public const float HolderRate = 50f, AimHolderX = -0.182f, AimHolderY = 0.06f;
    public const float DotRest = 65f, DotMoveGain = 1500f, DotThreshold = 0.01f, DotRate = 15f;

    /// <summary>The knob's travel radius in pixels: about 6 % of the screen width (integer steps as written).</summary>
    public static float TravelRadius(int width, int height)
    {
        int q = width * width / height;
        return (float)height / width * (q * 0.06f);
    }

    /// <summary>Where the knob goes for a pointer at <paramref name="p"/>: on the finger inside the radius, else on the rim.</summary>
    public static Vector3 Knob(Vector3 center, Vector2 p, float distance)
    {
        if (Vector2.Distance(new Vector2(center.X, center.Y), p) < distance) return new Vector3(p.X, p.Y, 0);
        var d = new Vector3(p.X - center.X, p.Y - center.Y, 0 - center.Z);
        float len = d.Length();
        d = len <= 1e-5f ? Vector3.Zero : d / len;
        return center + d * distance;
    }

    /// <summary>The movement input for a knob: x sideways, y forward; 2.4 at full deflection walking.</summary>
    public static Vector2 Input(Vector3 knob, Vector3 center, float distance, bool isAim, bool isRun, int speedPref)
    {
        float a = isAim ? 0.5f : 1f;
        float r = isRun ? speedPref * 0.2f : 1f;
        return new Vector2(knob.X - center.X, knob.Y - center.Y) / distance * WalkInput * a * r;
    }

    /// <summary>The body's displacement for one frame of held stick (the constant push down included).</summary>
    public static Vector3 Displacement(Vector3 forward, Vector3 right, Vector2 input, float dt) =>
        (forward * input.Y + right * input.X) * MoveFactor * dt + new Vector3(0, -DownPush, 0) * dt;

    /// <summary>
    /// One frame of head bob. Returns the camera's new local position and phase; <paramref name="stepped"/> is true on
    /// the sinking-to-rising turn, when a footstep plays.
    /// </summary>
    public static Vector3 Bob(Vector3 local, float speed, float dt, ref bool rising, out bool stepped)
    {
        stepped = false;
        if (rising)
        {
            float t = Math.Clamp(dt * BobRiseRate * speed, 0f, 1f);
            local += (new Vector3(0, BobTop, 0) - local) * t;
            if (local.Y > BobTurnUp) rising = false;
        }
        else
        {
            float t = Math.Clamp(dt * BobSinkRate * speed, 0f, 1f);
            local += (new Vector3(0, BobBottom, 0) - local) * t;
            if (local.Y < BobTurnDown)
            {
                rising = true;
                stepped = true;
            }
        }
        return local;
    }

    /// <summary>The first-person holder eased toward the camera height (and aside while aiming); z is kept.</summary>
    public static Vector3 Holder(Vector3 holder, float cameraHeight, bool isAim, float dt)
    {
        float t = Math.Clamp(dt * HolderRate, 0f, 1f);
        var target = new Vector3(isAim ? AimHolderX : 0f, cameraHeight + (isAim ? AimHolderY : 0f), holder.Z);
        return holder + (target - holder) * t;
    }

    /// <summary>The crosshair size eased toward 65 at rest and 80 while moving.</summary>
    public static float AimDot(float rect, Vector2 input, float dt)
    {
        float target = DotRest + DotMoveGain * MathF.Min(MathF.Abs(input.X) + MathF.Abs(input.Y), DotThreshold);
        return rect + (target - rect) * Math.Clamp(dt * DotRate, 0f, 1f);
    }
}
