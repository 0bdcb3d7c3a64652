using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>
/// Jolts the camera by a few millimetres for a moment of real time. The offset goes on after every behaviour's frame
/// work and comes off before any of the next frame's, so the head bob and the look never see it.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class CameraShake : Behaviour
{
    public const float Amplitude = 0.012f;

    private float remaining;
    private Vector3 applied;
    private int phase;

    public void Begin(float seconds) => remaining = Math.Max(remaining, seconds);

    protected override void Update()
    {
        Owner.LocalPosition -= applied;
        applied = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (remaining <= 0f) return;
        remaining -= Time.UnscaledDeltaTime;
        float fade = Math.Clamp(remaining / Vibration.Seconds, 0f, 1f);
        // A fixed zig-zag rather than random draws, so a shake never shifts the run's seeded draws.
        phase++;
        applied = new Vector3(phase % 2 == 0 ? 1f : -1f, phase % 3 - 1f, 0f) * (Amplitude * fade);
        Owner.LocalPosition += applied;
    }

    protected override void OnDisable()
    {
        Owner.LocalPosition -= applied;
        applied = Vector3.Zero;
    }
}
