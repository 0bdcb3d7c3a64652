/*
 * Runs an animation player inside a headless host and reads the resulting pose from the scene
 * objects. Door builds the shared set-up: a door with a player, a hinge below it and two opposite
 * linear clips. Tests start a clip, advance the host by Step or RunFor, then compare the hinge's z
 * with the clip's time; as the clip covers 2 units in one second, z is twice the time played. The
 * last two theories need no host and check time wrapping and key interpolation directly.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Animation;

public class AnimationPlayerTests
{
    /// <summary>A door whose child "Hinge" slides 2 units along z over one second.</summary>
    private static (HeadlessHost host, AnimationPlayer player, SceneObject hinge) Door()
    {
        // The world is filled inside a callback, so the objects are carried out through captured
        // locals; the return relies on the callback having run by the time Host returns.
        AnimationPlayer? player = null;
        SceneObject? hinge = null;
        var host = TestWorlds.Host((0, w =>
        {
            var door = w.Create("Door");
            hinge = w.Create("Hinge", door);
            player = door.AddComponent<AnimationPlayer>();
            player.AddClip(new ClipBuilder("Open", 1f).Interpolate(Interpolation.Linear)
                .Move("Hinge", Vector3.Zero, new Vector3(0, 0, 2), 1f).Build());
            player.AddClip(new ClipBuilder("Close", 1f).Interpolate(Interpolation.Linear)
                .Move("Hinge", new Vector3(0, 0, 2), Vector3.Zero, 1f).Build());
        }));
        return (host, player!, hinge!);
    }

    [Fact]
    public void OnceClipStopsAtItsLengthLeavingTheLastPose()
    {
        var (host, player, hinge) = Door();
        Assert.True(player.Play("Open"));
        // At 0.9 s the linear slide stands near z 1.8; the range leaves room for a frame either
        // way.
        host.RunFor(0.9);
        Assert.True(player.IsPlaying);
        Assert.InRange(hinge.LocalPosition.Z, 1.7f, 1.9f);
        // The total of 1.1 s passes the clip's end. The pose stays at the last key while the
        // state's own time goes back to 0, which is what lets the next Play start over.
        host.RunFor(0.2);
        Assert.False(player.IsPlaying);
        Assert.Equal(2f, hinge.LocalPosition.Z, 4);
        Assert.Equal(0f, player["Open"].Time);

        // Played again from its end state it runs its whole length once more.
        player.Play("Open");
        // Play applies the first pose itself, before the host takes another step.
        Assert.Equal(0f, hinge.LocalPosition.Z, 4);
        host.RunFor(0.9);
        Assert.True(player.IsPlayingClip("Open"));
        host.RunFor(0.2);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void NormalisedTimeSetBeforePlaySkipsThatPartOfTheClip()
    {
        var (host, player, hinge) = Door();
        // The clip starts at 0.625 s, so z is 0.625 * 2 = 1.25 and 0.375 s remain: still playing
        // after 0.3 s, over after 0.4 s.
        player["Open"].NormalizedTime = 0.625f;
        player.Play("Open");
        Assert.Equal(1.25f, hinge.LocalPosition.Z, 4);
        host.RunFor(0.3);
        Assert.True(player.IsPlaying);
        host.RunFor(0.1);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void NormalisedTimeSetWhilePlayingMovesThePoseAtOnce()
    {
        var (host, player, hinge) = Door();
        player.Play("Open");
        host.Step();
        player["Open"].NormalizedTime = 0.5f;
        // No step lies between the assignment and this check, so the setter itself must apply the
        // pose.
        Assert.Equal(1f, hinge.LocalPosition.Z, 4);
    }

    [Fact]
    public void PlayingAnotherClipStopsTheFirstAndPlayingTheSameOneDoesNotRewind()
    {
        var (host, player, hinge) = Door();
        player.Play("Open");
        host.RunFor(0.5);
        float z = hinge.LocalPosition.Z;
        // Playing the running clip again must leave its time alone, or code calling Play each
        // frame would hold the door at its first pose.
        player.Play("Open");
        Assert.Equal(z, hinge.LocalPosition.Z);
        player.Play("Close");
        Assert.False(player.IsPlayingClip("Open"));
        Assert.Equal(0f, player["Open"].Time);
        // Close begins at z 2, and its first pose replaces the half-open one at once, without a
        // blend.
        Assert.Equal(2f, hinge.LocalPosition.Z, 4);
    }

    [Fact]
    public void AssigningTheDefaultClipAddsItAndPlayPlaysIt()
    {
        var (host, player, hinge) = Door();
        // The empty path addresses the player's own object, so this clip turns the door and not
        // the hinge.
        var swing = new ClipBuilder("BigDoor_Open", 0.5f).Euler("", 0f, Vector3.Zero).Euler("", 0.5f, new Vector3(0, 270, 0)).Build();
        player.Clip = swing;
        Assert.Same(swing, player.GetClip("BigDoor_Open"));
        // Play without a name takes the clip last assigned to Clip; nothing here added it
        // separately.
        Assert.True(player.Play());
        Assert.Equal("BigDoor_Open", player.CurrentState!.Name);
        host.RunFor(0.6);
        Assert.False(player.IsPlaying);
        Assert.Equal(270f, player.Owner.LocalEulerAngles.Y, 2);

        // Another door's clip of the same name takes the state over.
        var other = new ClipBuilder("BigDoor_Open", 0.5f).Euler("", 0f, Vector3.Zero).Euler("", 0.5f, new Vector3(0, 90, 0)).Build();
        // States are looked up by name, so the second clip must replace the first within the
        // state. Were the old clip kept, the door would end at 270 degrees and not 90.
        player.Clip = other;
        Assert.Same(other, player["BigDoor_Open"].Clip);
        player.Play();
        host.RunFor(0.6);
        Assert.Equal(90f, player.Owner.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void AnimationStandsStillAtTimeScaleZero()
    {
        var (host, player, hinge) = Door();
        player.Play("Open");
        host.RunFor(0.25);
        float z = hinge.LocalPosition.Z;
        host.World.Time.TimeScale = 0f;
        // The host runs on for two seconds but scaled time adds nothing, so the clip neither moves
        // nor ends.
        host.RunFor(2);
        Assert.True(player.IsPlaying);
        Assert.Equal(z, hinge.LocalPosition.Z);
    }

    [Fact]
    public void UnknownClipNamesFailClearly()
    {
        // A missing clip is an ordinary false from Play and IsPlayingClip, but an exception from
        // the indexer, whose message must name both the owner and the clip to be traceable.
        var (_, player, _) = Door();
        Assert.False(player.Play("Door_9_Open"));
        Assert.False(player.IsPlayingClip("Door_9_Open"));
        var e = Assert.Throws<KeyNotFoundException>(() => player["Door_9_Open"]);
        Assert.Contains("'Door'", e.Message);
        Assert.Contains("'Door_9_Open'", e.Message);
    }

    /// <summary>
    /// The clip is 2 s long. Loop brings -0.5 round to 1.5, counting back from the end. PingPong
    /// repeats after 4 s: 2.5 is half a second into the way back, giving 1.5, and 4.5 is half a
    /// second into the next way out, giving 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrapMode.Once, 2.5f, 2f)]
    [InlineData(AnimationWrapMode.ClampForever, -1f, 0f)]
    [InlineData(AnimationWrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(AnimationWrapMode.Loop, -0.5f, 1.5f)]
    [InlineData(AnimationWrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(AnimationWrapMode.PingPong, 4.5f, 0.5f)]
    public void WrapModesMapTimeOntoTheClip(AnimationWrapMode mode, float time, float expected) =>
        Assert.Equal(expected, AnimationClip.WrapTime(time, 2f, mode), 4);

    /// <summary>
    /// A quarter of the way from 0 to 1, Smooth gives 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625, and
    /// Step holds the first key until the second is reached.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f)]
    [InlineData(Interpolation.Smooth, 0.15625f)]
    [InlineData(Interpolation.Step, 0f)]
    public void InterpolationShapesTheMoveBetweenKeys(Interpolation mode, float expected)
    {
        var track = new Vector3Track();
        track.Add(new(0f, Vector3.Zero, mode));
        track.Add(new(1f, Vector3.One, mode));
        Assert.Equal(expected, track.Evaluate(0.25f).X, 4);
        // Beyond the last key the track holds that key's value and does not extrapolate.
        Assert.Equal(1f, track.Evaluate(5f).X);
    }
}
