using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Content.Figures;

/// <summary>
/// The maniac's joints and the poses his state machine plays on them: a gait that goes from a stalking walk to a
/// loping run with his speed, a hammer swing and a fall. Poses read how fast his object actually moves, so he stands
/// still when his agent waits.
/// </summary>
public sealed class ManiacRig
{
    /// <summary>One gait cycle (two footsteps) at playback speed 1; his footsteps come every half cycle.</summary>
    public const float CycleLength = 1.5f;

    /// <summary>The attack swing's length at playback speed 1.</summary>
    public const float AttackLength = 1.55f;

    public const float DeathLength = 0.9f;

    // Metres per second per unit of playback speed: a search walks at 1.56, a chase runs at 2.
    private const float WalkRatio = 1.56f, RunRatio = 2f;

    public required SceneObject Root { get; init; }
    public required SceneObject Body { get; init; }
    public required SceneObject Hips { get; init; }
    public required SceneObject Spine { get; init; }
    public required SceneObject Neck { get; init; }
    public required SceneObject Head { get; init; }
    public required SceneObject ArmL { get; init; }
    public required SceneObject ArmR { get; init; }
    public required SceneObject ElbowL { get; init; }
    public required SceneObject ElbowR { get; init; }
    public required SceneObject LegL { get; init; }
    public required SceneObject LegR { get; init; }
    public required SceneObject KneeL { get; init; }
    public required SceneObject KneeR { get; init; }
    public required float HipHeight { get; init; }

    private Vector3 lastPosition;
    private long lastFrame = -1;
    private float moving, run;

    /// <summary>How much he strides (0 standing, 1 striding at his pace) and how much of that is running.</summary>
    public (float moving, float run) Gait => (moving, run);

    /// <summary>The state machine's states: "Move" (default), "Attack" and "Death", entered by their bools.</summary>
    public AnimatorController CreateController() =>
        new AnimatorController("Maniac")
            .AddState("Move", CycleLength, (t, _) => PoseMove(t))
            .AddState("Attack", AttackLength, (t, _) => PoseAttack(t), AnimationWrapMode.ClampForever)
            .AddState("Death", DeathLength, (t, _) => PoseDeath(t), AnimationWrapMode.ClampForever)
            .AddBool("Attack")
            .AddBool("Death")
            .WhenTrue("Death", "Death", crossfade: 0.05f)
            .WhenTrue("Attack", "Attack", crossfade: 0.12f, from: "Move");

    private void MeasureGait()
    {
        var time = Root.World.Time;
        if (time.FrameCount == lastFrame) return;
        float dt = time.DeltaTime;
        Vector3 p = Root.Position;
        if (lastFrame >= 0 && dt > 0f)
        {
            Vector3 d = p - lastPosition;
            float speed = new Vector2(d.X, d.Z).Length() / dt;
            float pace = MathF.Max(Root.GetComponent<AnimationStateMachine>()?.Speed ?? 1f, 0.05f);
            float ratio = speed / pace;
            moving = Euler.Ease(moving, Math.Clamp(ratio / WalkRatio, 0f, 1f), 6f, dt);
            run = Euler.Ease(run, Math.Clamp((ratio - WalkRatio) / (RunRatio - WalkRatio), 0f, 1f), 4f, dt);
        }
        lastPosition = p;
        lastFrame = time.FrameCount;
    }

    private void PoseMove(float t)
    {
        MeasureGait();
        float phase = t * MathF.Tau;
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        float thigh = Lerp(24f, 44f, run) * moving;
        float knee = Lerp(34f, 80f, run) * moving;
        float arm = Lerp(12f, 40f, run) * moving;
        float breath = MathF.Sin(phase * 0.5f) * (1f - moving);

        LegL.LocalRotation = Euler.FromEuler(-s * thigh, 0, 0);
        LegR.LocalRotation = Euler.FromEuler(s * thigh, 0, 0);
        KneeL.LocalRotation = Euler.FromEuler(4f + MathF.Max(0f, -c) * knee, 0, 0);
        KneeR.LocalRotation = Euler.FromEuler(4f + MathF.Max(0f, c) * knee, 0, 0);
        ArmL.LocalRotation = Euler.FromEuler(s * arm - 6f, 0, -6f);
        ArmR.LocalRotation = Euler.FromEuler(-s * arm * 0.6f - 4f, 0, 4f); // the hammer's weight damps his right arm
        ElbowL.LocalRotation = Euler.FromEuler(-Lerp(12f, 70f, run) - 8f * moving, 0, 0);
        ElbowR.LocalRotation = Euler.FromEuler(-Lerp(10f, 45f, run), 0, 0);
        Spine.LocalRotation = Euler.FromEuler(Lerp(20f, 34f, run) + breath * 2f, s * 4f * moving, c * 2f * moving);
        // The head stays cocked to one side and sways against the stride.
        Neck.LocalRotation = Euler.FromEuler(-Lerp(12f, 22f, run), -s * 5f * moving, 11f + breath * 2f);
        Hips.LocalPosition = new Vector3(0, HipHeight - MathF.Abs(c) * Lerp(0.03f, 0.07f, run) * moving, 0);
        Body.LocalRotation = Quaternion.Identity;
        Body.LocalPosition = Vector3.Zero;
    }

    private void PoseAttack(float t)
    {
        float raise = Smooth(t / 0.38f);
        float strike = Smooth((t - 0.38f) / 0.12f);
        float recover = Smooth((t - 0.62f) / 0.38f) * 0.35f;
        float armR = Lerp(Lerp(-10f, -175f, raise), -25f, strike) - recover * 20f;
        ArmR.LocalRotation = Euler.FromEuler(armR, 0, Lerp(8f, 2f, raise));
        ElbowR.LocalRotation = Euler.FromEuler(Lerp(-50f, -8f, strike), 0, 0);
        ArmL.LocalRotation = Euler.FromEuler(Lerp(-20f, -75f, raise), 0, -10f); // reaching for him
        ElbowL.LocalRotation = Euler.FromEuler(-25f, 0, 0);
        Spine.LocalRotation = Euler.FromEuler(Lerp(Lerp(20f, 4f, raise), 42f, strike) - recover * 10f, Lerp(0f, -18f, raise) * (1f - strike), 0);
        Neck.LocalRotation = Euler.FromEuler(Lerp(-10f, -30f, strike), 0, Lerp(11f, 3f, raise));
        LegL.LocalRotation = Euler.FromEuler(-20f * raise, 0, 0);
        LegR.LocalRotation = Euler.FromEuler(14f * raise, 0, 0);
        KneeL.LocalRotation = Euler.FromEuler(18f * raise, 0, 0);
        KneeR.LocalRotation = Euler.FromEuler(10f * raise, 0, 0);
        Hips.LocalPosition = new Vector3(0, HipHeight - 0.08f * strike, 0);
    }

    private void PoseDeath(float t)
    {
        float fall = t * t;
        Body.LocalRotation = Euler.FromEuler(-82f * fall, 0, 6f * fall);
        Body.LocalPosition = new Vector3(0, 0, -0.35f * fall);
        ArmL.LocalRotation = Euler.FromEuler(-60f * Smooth(t * 2f), 0, -30f);
        ArmR.LocalRotation = Euler.FromEuler(-80f * Smooth(t * 2f), 0, 25f);
        Neck.LocalRotation = Euler.FromEuler(-35f * Smooth(t * 1.5f), 0, 0);
        KneeL.LocalRotation = Euler.FromEuler(40f * fall, 0, 0);
        KneeR.LocalRotation = Euler.FromEuler(25f * fall, 0, 0);
    }

    private static float Lerp(float a, float b, float k) => Euler.Lerp(a, b, k);

    private static float Smooth(float k)
    {
        k = Math.Clamp(k, 0f, 1f);
        return k * k * (3f - 2f * k);
    }
}
