/*
 * Tests what the maniac sees and hears in a frame and which routine follows: search, chase, attack
 * or the hiding branch. Each test freezes him, puts the player at a set distance ahead or behind
 * and steps, so the outcome depends on distance, difficulty, car, ghost and hiding state alone.
 * Hiding depends on order: it takes hold only after a second unseen, and a sighting before that
 * cancels it. Sightings also drive the screams, the pace and the heartbeat.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Tests.Game.Maniac;

public class EnemySightTests : IDisposable
{
    /// <summary>
    /// Undoes the static flag that the ghost row sets, as it would otherwise carry over.
    /// </summary>
    public void Dispose() => GameController.isGhost = false;

    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(3, 1.8f)]
    [InlineData(4, 0f)]
    [InlineData(9, 0.8f)] // out of range: read as absent, the easy pace
    public void FirstFrameSetsThePaceAndStartsSearchingDoorsAndSteps(int difficulty, float s)
    {
        var room = new ManiacRoom(difficulty);
        Assert.Equal(s, room.Enemy.SpeedDifficulty);
        Assert.True(room.Enemy.IsRoutineRunning("SearchPlayer"));
        Assert.True(room.Enemy.IsRoutineRunning("BigDoorController"));
        Assert.True(room.Enemy.IsRoutineRunning("WalkAudio"));
        // Searching scales both speeds by the pace: with s = 1.8 the animation runs at 0.81 and
        // the agent at 1.26, and with s = 0 both stand at zero.
        Assert.Equal(0.45f * s, room.Animator.Speed, 1e-5f);
        Assert.Equal(0.7f * s, room.Agent.Speed, 1e-5f);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(4.5f, false)]
    public void OnHardAPlayerInAClearLineBehindHimIsHeardWithinFourPointTwo(float behind, bool heard)
    {
        var room = new ManiacRoom(2);
        room.Freeze();
        room.PlaceBehind(behind);
        room.Step();
        Assert.True(room.Enemy.LastHit.HasHit);
        Assert.Equal("Player", room.Enemy.LastHit.Object!.Tag);
        // An angle of 70 or more puts the player outside his view, so although the ray hits the
        // player, only hearing can draw him.
        Assert.True(room.Enemy.LastAngle >= 70f);
        Assert.Equal(heard, room.HeadsFor(room.Player.Position));
        Assert.False(room.Enemy.IsRoutineRunning("Chase")); // drawn, not chasing
    }

    [Theory]
    [InlineData(1.9f, false, false, true)]
    [InlineData(2.1f, false, false, false)]
    [InlineData(2.9f, true, false, true)]
    [InlineData(3.1f, true, false, false)]
    [InlineData(1.5f, false, true, false)] // the ghost is ignored even at the catch distance
    public void CatchDistanceFromTheEyePoint(float eyeDistance, bool insideCar, bool ghost, bool attacked)
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        // Index 1 marks the player as inside the car, which moves the limit from about 2 to about
        // 3 units.
        room.Car.index = insideCar ? 1 : 0;
        GameController.isGhost = ghost;
        room.PlaceAhead(eyeDistance);
        room.Step();
        Assert.Equal(attacked, room.Enemy.IsAttacking);
        // The chase is running even in the rows that end in an attack; only the ghost prevents it.
        Assert.Equal(!ghost, room.Enemy.IsRoutineRunning("Chase"));
        if (ghost) Assert.True(room.Enemy.IsRoutineRunning("SearchPlayer"));
    }

    [Fact]
    public void APlayerHiddenOverASecondIsSentBackToSearchingNotAttacked()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        room.Enemy.StartSitInPlace(0);
        // Just over the second that hiding needs to take hold.
        room.Run(1.1); // unseen behind him at 12 units
        Assert.True(room.Enemy.IsSitting);

        // 1.5 units would be a catch for a player who is not hidden.
        room.PlaceAhead(1.5f);
        room.Step();
        Assert.False(room.Enemy.IsAttacking);
        Assert.False(room.Enemy.IsRoutineRunning("Chase"));
        Assert.True(room.Enemy.IsRoutineRunning("SearchPlayer"));
    }

    [Fact]
    public void SeenDuringTheFirstSecondOfHidingCancelsTheHidingForThatStay()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        room.Enemy.StartSitInPlace(0);
        room.PlaceAhead(6f);
        room.Step(); // seen: the chase stops the hiding timer
        // Out of sight again for two seconds, longer than the hiding delay, to show that the
        // cancelled timer does not resume.
        room.PlaceBehind(12f);
        room.Run(2);
        Assert.False(room.Enemy.IsSitting);
        room.PlaceAhead(1.5f);
        room.Step();
        Assert.True(room.Enemy.IsAttacking);
    }

    [Fact]
    public void HiddenPlayerSeenFromAfarEndsTheChaseWithoutASearch()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        room.Enemy.StartSitInPlace(0);
        room.Run(1.1);
        room.PlaceAhead(8f);
        room.Step(); // the chase starts and its first loop check ends it at once
        Assert.False(room.Enemy.IsRoutineRunning("Chase"));
        Assert.False(room.Enemy.IsRoutineRunning("SearchPlayer"));
        Assert.True(room.Enemy.IsRoutineRunning("WalkAudio"));
    }

    [Fact]
    public void FirstSightingScreamsScaryLaterOnesScary2AndOneChaseScreamsOnce()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        var scary = room.Enemy.scary!;
        var scary2 = room.Enemy.scary_2!;
        // OneShots keeps the sounds already started, so these counts add up over the whole test.
        int Count(AudioClip c) => room.Voice.OneShots.Count(v => v.Clip == c);

        room.PlaceAhead(8f);
        room.Step(10); // seen every frame: one chase after another
        Assert.Equal(1, Count(scary));
        Assert.Equal(0, Count(scary2));
        Assert.True(room.Enemy.isSaw);

        room.PlaceBehind(12f);
        // Starting a search clears isSaw, which lets the next sighting scream again; without it
        // the second group of steps would stay silent.
        room.Enemy.Street(); // a search begins
        Assert.False(room.Enemy.isSaw);
        room.Freeze();
        room.PlaceAhead(8f);
        room.Step(10);
        // Still one from the first sighting: the second one used the other clip.
        Assert.Equal(1, Count(scary));
        Assert.Equal(1, Count(scary2));
    }

    [Fact]
    public void ChaseSetsThePaceAndSpeedsTheHeartUp()
    {
        var room = new ManiacRoom(3);
        room.Freeze();
        room.PlaceAhead(8f);
        room.Step();
        // At s = 1.8 the chase runs at 1.8 and 3.6, against 0.81 and 1.26 while searching.
        Assert.Equal(1.8f, room.Animator.Speed, 1e-5f);
        Assert.Equal(3.6f, room.Agent.Speed, 1e-5f);
        Assert.True(room.Enemy.heartbeat!.IsRoutineRunning("Increase"));
    }
}
