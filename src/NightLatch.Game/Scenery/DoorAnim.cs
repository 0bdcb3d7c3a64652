using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenery;

/// <summary>
/// The sliding door behind the keypad: three panels (children 1 to 3) slide apart after two particle bursts
/// (children 4 and 5), and stop three seconds after the sound starts wherever they are.
/// </summary>
public class DoorAnim : Behaviour
{
    internal static readonly Vector3 LeftTarget = new(1.1f, 0f, 0f);
    internal static readonly Vector3 RightTarget = new(-1f, 0f, 0f);
    internal static readonly Vector3 TopTarget = new(0f, 1.55f, 0f);
    internal const float SideSpeed = 0.5f, TopSpeed = 0.7f;

    private SceneObject? left;
    private SceneObject? right;
    private SceneObject? top;

    protected override void Start()
    {
        left = Owner.GetChild(1);
        right = Owner.GetChild(2);
        top = Owner.GetChild(3);
    }

    /// <summary>Starts the opening; the scene's trigger calls it.</summary>
    public void StartOpen() => StartRoutine(Open());

    /// <summary>The timed routine that slides the door open; started by the keypad on the right code.</summary>
    public IEnumerator Open()
    {
        for (int i = 4; i <= 5 && i < Owner.ChildCount; i++)
            Owner.GetChild(i).GetComponent<ParticleEffect>()?.Play();
        yield return Delay.Seconds(1f);
        GetComponent<AudioSource>()?.Play();
        // Sliding open, the door stops being one the maniac cannot pass: his plans may lead through it again.
        if (GetComponent<NavDoorway>() is { } doorway) doorway.Locked = false;
        StartRoutine(Wait());
        // Start may not have run yet when the door opens in the frame it was built.
        left ??= Owner.GetChild(1);
        right ??= Owner.GetChild(2);
        top ??= Owner.GetChild(3);
        while (true)
        {
            float dt = Time.DeltaTime;
            Slide(left, LeftTarget, SideSpeed * dt);
            Slide(right, RightTarget, SideSpeed * dt);
            Slide(top, TopTarget, TopSpeed * dt);
            yield return null;
        }
    }

    /// <summary>Ends the opening three seconds after the sound starts.</summary>
    private IEnumerator Wait()
    {
        yield return Delay.Seconds(3f);
        StopAllRoutines();
    }

    private static void Slide(SceneObject panel, Vector3 target, float maxStep) =>
        panel.LocalPosition = MoveTowards(panel.LocalPosition, target, maxStep);

    /// <summary>A straight step toward <paramref name="target"/> of at most <paramref name="maxStep"/>, never past it.</summary>
    internal static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        Vector3 to = target - current;
        float d = to.Length();
        return d <= maxStep || d < 1e-9f ? target : current + to / d * maxStep;
    }
}
