/*
 * Drives an animation state machine through its parameters, direct Play calls and host steps.
 * Figure builds one enemy with three states that each leave a different mark on the arm: Walk
 * writes x, Attack sets y to 1 and Fire sets z to 5, so the arm's position tells which state posed
 * it. Parameter changes take effect on a host step, whereas Play and setting NormalizedTime pose
 * the arm at once. Step counts convert at 60 steps to the second.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Animation;

public class AnimationStateMachineTests
{
    /// <summary>
    /// A figure: "Walk" loops a 1 s pose procedure that writes its normalised time into x, "Attack" raises the arm
    /// by a clip, "Fire" is a 0.3 s clip that returns to "Walk" when it ends.
    /// </summary>
    private static (HeadlessHost host, AnimationStateMachine sm, SceneObject arm) Figure(float crossfade = 0f)
    {
        AnimationStateMachine? sm = null;
        SceneObject? arm = null;
        var host = TestWorlds.Host((0, w =>
        {
            var root = w.Create("Enemy");
            arm = w.Create("Arm", root);
            var attack = new ClipBuilder("Attack", 1f).Position("Arm", 0f, new Vector3(0, 1, 0)).Build();
            var fire = new ClipBuilder("Fire", 0.3f).Position("Arm", 0f, new Vector3(0, 0, 5)).Build();
            // The way into Attack names no source state, but the way back is limited to Attack by
            // its from argument. That limit lets Fire run to its end although the Attack parameter
            // is false all the while.
            var controller = new AnimatorController("Maniac")
                .AddState("Walk", 1f, (t, r) => r.FindChild("Arm")!.LocalPosition = new Vector3(t, 0, 0))
                .AddState("Attack", attack)
                .AddState("Fire", fire)
                .WhenTrue("Attack", "Attack", crossfade)
                .When("Attack", false, "Walk", from: "Attack")
                .AfterEnd("Fire", "Walk");
            sm = root.AddComponent<AnimationStateMachine>();
            sm.Controller = controller;
        }));
        return (host, sm!, arm!);
    }

    [Fact]
    public void StatesFollowTheBoolParameters()
    {
        var (host, sm, arm) = Figure();
        Assert.Equal("Walk", sm.CurrentStateName);
        sm.SetBool("Attack", true);
        Assert.True(sm.GetBool("Attack"));
        // Setting the parameter only records it; the transition is taken, and the new pose
        // written, during this step.
        host.Step();
        Assert.True(sm.IsInState("Attack"));
        Assert.Equal(new Vector3(0, 1, 0), arm.LocalPosition);
        host.RunFor(0.5);
        Assert.True(sm.IsInState("Attack"));
        sm.SetBool("Attack", false);
        host.Step();
        Assert.True(sm.IsInState("Walk"));
        // A parameter that no rule mentions and nobody has set reads as false and does not throw.
        Assert.False(sm.GetBool("NeverDeclared"));
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1.0f)]
    [InlineData(0.5f, 0.25f)]
    public void PlaybackSpeedScalesTheStateTime(float speed, float expectedNormalised)
    {
        var (host, sm, _) = Figure();
        sm.Speed = speed;
        // Thirty steps are half a second, so in the 1 s Walk state normalised time is 0.5 times
        // the speed.
        host.Step(30);
        Assert.Equal(expectedNormalised, sm.NormalizedTime, 3);
    }

    [Fact]
    public void PosedStateGetsItsWrappedNormalisedTime()
    {
        var (host, sm, arm) = Figure();
        host.Step(75); // 1.25 s into a 1 s loop
        // The machine reports time unwrapped, 1.25, while the pose procedure receives the part
        // within the loop, 0.25. Code counting loops can rely on the first, pose code on the
        // second.
        Assert.Equal(1.25f, sm.NormalizedTime, 3);
        Assert.Equal(0.25f, arm.LocalPosition.X, 3);
        sm.NormalizedTime = 0.5f;
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void PlayedStateReturnsByItsEndRuleAndCanBeReplayedFromTheStart()
    {
        var (host, sm, arm) = Figure();
        Assert.True(sm.Play("Fire"));
        Assert.Equal(5f, arm.LocalPosition.Z);
        // Fire lasts 0.3 s: it still holds after 0.2 s, and by 0.4 s its end rule has led back to
        // Walk.
        host.RunFor(0.2);
        Assert.True(sm.IsInState("Fire"));
        host.RunFor(0.2);
        Assert.True(sm.IsInState("Walk"));
        // The explicit start time of 0 puts the state at its beginning, and an unknown state name
        // gives false.
        sm.Play("Fire", 0f);
        Assert.Equal(0f, sm.StateTime);
        Assert.False(sm.Play("Reloading"));
    }

    [Fact]
    public void DisabledMachineNeitherAdvancesNorPoses()
    {
        var (host, sm, arm) = Figure();
        host.Step(6);
        sm.Enabled = false;
        float t = sm.StateTime;
        // The arm is put where no state would place it, so a single pose written while disabled
        // would show.
        arm.LocalPosition = new Vector3(9, 9, 9);
        sm.SetBool("Attack", true);
        host.RunFor(0.5);
        Assert.Equal(t, sm.StateTime);
        Assert.Equal("Walk", sm.CurrentStateName);
        Assert.Equal(new Vector3(9, 9, 9), arm.LocalPosition);
        // The parameter set while disabled was kept, so the first step after enabling takes the
        // transition.
        sm.Enabled = true;
        host.Step();
        Assert.True(sm.IsInState("Attack"));
    }

    [Fact]
    public void CrossfadeBlendsFromThePoseLeftBehind()
    {
        var (host, sm, arm) = Figure(crossfade: 0.5f);
        // The arm is set to zero as the pose to blend from. Halfway through the 0.5 s crossfade
        // towards y 1 it should stand near 0.5.
        sm.NormalizedTime = 0f;
        arm.LocalPosition = Vector3.Zero;
        sm.SetBool("Attack", true);
        host.RunFor(0.25);
        Assert.True(sm.IsInTransition);
        Assert.InRange(arm.LocalPosition.Y, 0.4f, 0.6f);
        // 0.55 s have now passed, so the blend is over and Attack alone decides the pose.
        host.RunFor(0.3);
        Assert.False(sm.IsInTransition);
        Assert.Equal(1f, arm.LocalPosition.Y, 4);
    }
}
