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

    /// <summary>The hammer's pitch in his fist while he walks: its head forward of his knuckles.</summary>
    public const float HammerCarryPitch = -55f;

    // The top of the swing, in the attack clip's time.
    private const float RaisedAt = 0.38f;
    private const float ReachStep = 0.05f;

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
    public required SceneObject Hammer { get; init; }
    public required SceneObject LegL { get; init; }
    public required SceneObject LegR { get; init; }
    public required SceneObject KneeL { get; init; }
    public required SceneObject KneeR { get; init; }
    public required float HipHeight { get; init; }

    private Vector3 lastPosition;
    private long lastFrame = -1;
    private float moving, run;
    private float reach = 1f;
    private SceneObject[]? swingJoints;
    private (Vector3 position, Quaternion rotation)[]? savedPose;

    /// <summary>How much he strides (0 standing, 1 striding at his pace) and how much of that is running.</summary>
    public (float moving, float run) Gait => (moving, run);

    /// <summary>How high the swing goes: 1 the arm straight overhead, 0 the fist at his shoulder.</summary>
    public float Reach => reach;

    /// <summary>
    /// Lowers the swing in steps until the raised hammer and fist stay under <paramref name="headroom"/> (height above
    /// his feet of the lowest thing over him: a ceiling, a door's head), else they vanish into it. Measures by posing
    /// the top of the swing and puts his joints back as they were.
    /// </summary>
    public void FitSwingUnder(float headroom)
    {
        swingJoints ??= [ArmR, ElbowR, ArmL, ElbowL, Spine, Neck, LegL, LegR, KneeL, KneeR, Hips, Hammer];
        savedPose ??= new (Vector3, Quaternion)[swingJoints.Length];
        for (int i = 0; i < swingJoints.Length; i++) savedPose[i] = (swingJoints[i].LocalPosition, swingJoints[i].LocalRotation);
        for (reach = 1f; reach > 0f; reach -= ReachStep)
            if (HighestInSwing() <= headroom) break;
        reach = MathF.Max(reach, 0f);
        for (int i = 0; i < swingJoints.Length; i++)
            (swingJoints[i].LocalPosition, swingJoints[i].LocalRotation) = savedPose[i];
    }

    // The fist keeps rising a little as the strike begins and the elbow straightens.
    private float HighestInSwing()
    {
        float top = float.MinValue;
        for (float t = RaisedAt - 0.1f; t <= RaisedAt + 0.16f; t += 0.02f)
        {
            PoseAttack(t);
            top = MathF.Max(top, SwingTop());
        }
        return top;
    }

    /// <summary>The highest point of his fist and hammer now, above his feet.</summary>
    public float SwingTop()
    {
        float top = float.MinValue;
        foreach (float x in HeadCorners)
            foreach (float y in HeadCorners)
                foreach (float z in HeadCorners)
                    top = MathF.Max(top, Hammer.TransformPoint(HammerHeadCentre + new Vector3(x, y, z) * HammerHeadSize / 2f).Y);
        // The fingertips, the far end of his fist.
        var hand = Hammer.Parent!;
        top = MathF.Max(top, hand.TransformPoint(new Vector3(0, -0.18f, 0)).Y);
        return top - Root.Position.Y;
    }

    private static readonly float[] HeadCorners = [-1f, 1f];

    /// <summary>The hammer head's centre and size in the hammer's joint.</summary>
    internal static readonly Vector3 HammerHeadCentre = new(0, -0.45f, 0.02f), HammerHeadSize = new(0.08f, 0.08f, 0.2f);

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
        Hammer.LocalRotation = Euler.FromEuler(HammerCarryPitch, 0, 0);
    }

    private void PoseAttack(float t)
    {
        float raise = Smooth(t / RaisedAt);
        float strike = Smooth((t - RaisedAt) / 0.12f);
        float recover = Smooth((t - 0.62f) / 0.38f) * 0.35f;
        // Under a low ceiling the arm goes up less far; the hammer is turned in his fist so that at the top it stands
        // over his hand (its head up and a little back) whatever the arm's angle, not hidden behind his head.
        float armTop = Lerp(-60f, -175f, reach);
        const float elbowTop = -50f, spineTop = 4f;
        float hammerTop = Lerp(-240f, -185f, reach) - armTop - elbowTop - spineTop;
        float armR = Lerp(Lerp(-10f, armTop, raise), -25f, strike) - recover * 20f;
        ArmR.LocalRotation = Euler.FromEuler(armR, 0, Lerp(8f, 2f, raise));
        ElbowR.LocalRotation = Euler.FromEuler(Lerp(elbowTop, -8f, strike), 0, 0);
        Hammer.LocalRotation = Euler.FromEuler(Lerp(Lerp(HammerCarryPitch, hammerTop, raise), HammerCarryPitch, strike), 0, 0);
        ArmL.LocalRotation = Euler.FromEuler(Lerp(-20f, -75f, raise), 0, -10f); // reaching for him
        ElbowL.LocalRotation = Euler.FromEuler(-25f, 0, 0);
        Spine.LocalRotation = Euler.FromEuler(Lerp(Lerp(20f, spineTop, raise), 42f, strike) - recover * 10f, Lerp(0f, -18f, raise) * (1f - strike), 0);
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
