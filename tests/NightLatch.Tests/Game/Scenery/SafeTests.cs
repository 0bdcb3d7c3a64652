/*
 * Tests the safe's dial, which needs three completed turns to unlock. RoomWithSafe puts the dial
 * in front of the player and gives the clicks a length of 0.5 s; the tests then tap, let part or
 * all of a click pass and read the stage and the dial's angle. A turn counts only when its click
 * ends undisturbed, so most of the waits are chosen to fall just before or after that half second.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Scenery;
using NightLatch.Tests.Game.Core;

namespace NightLatch.Tests.Game.Scenery;

public class SafeTests
{
    private static (InteractionRoom room, Safe safe, SceneObject dial) RoomWithSafe()
    {
        var room = InteractionRoom.Build();
        var dial = room.Box("lock", 1f);
        FixtureSetup.Attach(room.Gc, new FixtureScene { Safe = room.World.Create("Safe"), SafeDial = dial });
        var safe = room.Gc.safe!;
        // Clicks of a known length, for the timeline.
        safe.snaps = [InteractionRoom.Clip("snap1", 0.5f), InteractionRoom.Clip("snap2", 0.5f)];
        safe.openSound = InteractionRoom.Clip("open");
        return (room, safe, dial);
    }

    private static float DialAngle(SceneObject dial)
    {
        // A turn by angle a about Z carries the up vector to (-sin a, cos a), so this gives back
        // a, between -180 and 180 degrees.
        Vector3 up = Vector3.Transform(Vector3.UnitY, dial.LocalRotation);
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }

    [Fact]
    public void LookingAwayBeforeTheClickEndsAbandonsTheTurn()
    {
        var (room, safe, dial) = RoomWithSafe();
        room.Tap();
        room.Host.RunFor(0.3);
        Assert.True(DialAngle(dial) > 5f, "the dial turns forward on the first turn");
        // Moves the dial out of the player's aim 0.3 s into the click. By the next check 0.8 s
        // have passed, so an unbroken turn would have reached stage 1.
        room.Ahead(dial, 1f, side: 2f);
        room.Host.RunFor(0.5);
        Assert.Equal(0, safe.Stage);
        Assert.False(safe.GetComponent<AudioSource>()!.IsPlaying);
        float stopped = DialAngle(dial);
        room.Host.RunFor(0.3);
        Assert.Equal(stopped, DialAngle(dial), 3);
    }

    [Fact]
    public void UsingTheDialDuringATurnRestartsIt()
    {
        var (room, safe, _) = RoomWithSafe();
        room.Tap();
        room.Host.RunFor(0.4);
        // A second use at 0.4 s, before the first click is over.
        room.Gc.Hand();
        room.Host.RunFor(0.3); // 0.7 s after the first use, only 0.3 into the new click
        Assert.Equal(0, safe.Stage);
        // Now 0.6 s into the new click, past its half second.
        room.Host.RunFor(0.3);
        Assert.Equal(1, safe.Stage);
    }

    [Fact]
    public void ThirdTurnUnlocksTheSafeAndTakesTheDialOutOfReach()
    {
        var (room, safe, dial) = RoomWithSafe();
        float before = DialAngle(dial);
        for (int turn = 1; turn <= 3; turn++)
        {
            room.Tap();
            float start = DialAngle(dial);
            // Longer than one click, so each turn is finished before the next tap and cannot be
            // restarted by it.
            room.Host.RunFor(0.6);
            Assert.Equal(turn, safe.Stage);
            // The second turn runs backwards.
            float moved = DialAngle(dial) - start;
            Assert.True(turn == 2 ? moved < -5f : moved > 5f, $"turn {turn} moved {moved}");
        }
        Assert.NotEqual(before, DialAngle(dial));
        Assert.True(room.Gc.isCanOpenSafe);
        // Leaving its layer for the default one is what stops the hand from showing on the next
        // frame.
        Assert.Equal(Layers.Default, dial.Layer);
        room.Host.Step();
        Assert.False(room.HandShown);
        // A further turn after unlocking must not push the stage beyond 3.
        safe.Lock();
        Assert.Equal(3, safe.Stage);
    }

    [Fact]
    public void SafeOpenPlaysTheOpeningSound()
    {
        var (_, safe, _) = RoomWithSafe();
        safe.Open();
        var audio = safe.GetComponent<AudioSource>()!;
        Assert.Same(safe.openSound, audio.Clip);
        Assert.True(audio.IsPlaying);
    }

    /// <summary>
    /// The dial moves 30 degrees a second, so 0.1 s gives 3, with the sign reversed at stage 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, -3f)]
    [InlineData(2, 3f)]
    public void DialTurnsBackOnTheSecondTurn(int stage, float degrees) =>
        Assert.Equal(degrees, Safe.TurnDegrees(stage, 0.1f), 4);
}
