/*
 * Covers what the maniac does between sightings: chasing, lingering, patrolling, adding searches
 * and making footsteps. Tests usually freeze him, place the player for one frame to start a chase,
 * then turn on the static ghost flag or move the player behind him, so that the chase goes on
 * without new sightings. Progress is read from named routines and from where his agent heads.
 * Since searches can pile up, some tests count routines and don't just ask whether one runs.
 */
using System.Numerics;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Maniac;

public class EnemyChaseTests : IDisposable
{
    /// <summary>
    /// Several tests here turn the static flag on; left on, it would hide the player in later
    /// tests.
    /// </summary>
    public void Dispose() => GameController.isGhost = false;

    [Fact]
    public void OutOfSightHeFollowsTheLivePositionEveryThirdOfASecondThenLingersFiveSeconds()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        var lastSeen = new Vector3(0, 0, 8);
        room.Player.Position = ManiacRoom.Feet(lastSeen);
        room.Step();
        Assert.True(room.Enemy.IsRoutineRunning("Chase"));

        GameController.isGhost = true; // out of his sight from now on
        var elsewhere = new Vector3(8, 0, 2);
        room.Player.Position = ManiacRoom.Feet(elsewhere);
        // Slightly more than one 0.3 s re-check, so exactly one new target has been taken.
        room.Run(0.32);
        Assert.True(room.HeadsFor(elsewhere), "re-targeted to where the player is now");

        // He follows the player, not the last-seen spot: as long as the player stays away from it he never lingers.
        room.Run(6);
        Assert.True(Vector3.Distance(room.Enemy.Position, lastSeen) > 2f);
        Assert.True(room.Enemy.IsRoutineRunning("Chase"));
        Assert.False(room.Enemy.IsRoutineRunning("SearchPlayer"));

        // Half a unit from the last-seen spot, so following the player now also brings the enemy
        // within 2 units of that spot, which starts the lingering.
        room.Player.Position = ManiacRoom.Feet(lastSeen + new Vector3(0.5f, 0, 0));
        Assert.True(room.Host.RunUntil(() => Vector3.Distance(room.Enemy.Position, lastSeen) <= 2f, 15));
        // 4.9 s is still inside the five-second wait; the next 0.5 s carries it past the end.
        room.Run(4.9);
        Assert.False(room.Enemy.IsRoutineRunning("SearchPlayer"));
        room.Run(0.5);
        Assert.True(room.Enemy.IsRoutineRunning("SearchPlayer"));
        Assert.False(room.Enemy.IsRoutineRunning("Chase"));
        Assert.False(room.Enemy.isSaw);
    }

    [Fact]
    public void AtTheCarHeHeadsForTheLastDestinationInsteadOfThePlayer()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        room.Player.Position = ManiacRoom.Feet(new Vector3(0, 0, 8));
        room.Step();
        GameController.isGhost = true;
        room.Car.isThisPlace = true;
        room.Player.Position = ManiacRoom.Feet(new Vector3(8, 0, 2));
        // Two re-checks pass with the player at the car, and neither may aim at his new position.
        room.Run(0.62);
        Assert.False(room.HeadsFor(room.Player.Position));
    }

    [Fact]
    public void InsideTheChestWithinThreeAndAHalfTheChaseTickAttacks()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        room.PlaceAhead(6f);
        room.Step();
        room.Enemy.StopRoutine("Chase");
        room.Enemy.StartRoutine(room.Enemy.Chase()); // one chase, no more sightings
        // The player is 3 units away: too far for a normal catch, but inside the 3.5 that applies
        // in the chest.
        room.Chest.index = 1;
        room.PlaceBehind(3f); // not seen (behind), heard only within 3.3
        // Keeps the enemy from walking on, so the distance is still 3 when the chase ticks.
        room.Agent.Stop();
        room.Run(0.32);
        Assert.True(room.Enemy.IsAttacking);
    }

    [Fact]
    public void TheGhostInTheChestIsNotCaughtAndNoDeathIsCounted()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        room.PlaceAhead(6f);
        room.Step();
        // The same distance as in the chest test above, but the ghost flag must win over it while
        // the chase itself keeps running.
        GameController.isGhost = true;
        room.Chest.index = 1;
        room.Chest.isThisPlace = true;
        room.PlaceBehind(3f);
        room.Agent.Stop();
        room.Run(3);
        Assert.False(room.Enemy.IsAttacking);
        Assert.True(room.Enemy.IsRoutineRunning("Chase"));
        Assert.Equal(0, room.Prefs.GetInt("Deaths"));
        Assert.True(room.Find("Canvas")!.ActiveSelf);
    }

    [Fact]
    public void OnePatrolPointIsRepickedOneFrameAfterEachArrival()
    {
        var point = new Vector3(0, 0, 5);
        var room = new ManiacRoom(3, patrol: [point]);
        Assert.True(room.Host.RunUntil(() => room.Agent.RemainingDistance <= 2f, 10));
        room.Run(0.4); // past the last 0.3 s re-check: from now on a pick every frame
        // With a single patrol point the next pick is the same point, so arriving must not leave
        // him without a destination.
        Assert.True(room.HeadsFor(point));

        room.Agent.Warp(new Vector3(6, 0, -6)); // drops his path: only a new pick sends him back
        room.Step(2);
        Assert.True(room.HeadsFor(point));
        Assert.True(room.Host.RunUntil(() => Vector3.Distance(room.Enemy.Position, point) < 1.5f, 15));
        // Picking again has to happen inside the one search, not by starting another.
        Assert.Equal(1, room.Enemy.RoutineCount("SearchPlayer"));
    }

    [Fact]
    public void StreetAndTheHidingBranchAddSearchesWithoutStoppingTheOthers()
    {
        var room = new ManiacRoom(1, patrol: [new Vector3(0, 0, 10), new Vector3(8, 0, 8)]);
        room.Enemy.Street();
        room.Enemy.Street();
        // One search from the first frame plus one for each Street call.
        Assert.Equal(3, room.Enemy.RoutineCount("SearchPlayer"));
        room.Run(5);
        Assert.Equal(3, room.Enemy.RoutineCount("SearchPlayer"));

        room.Freeze();
        room.PlaceAhead(6f);
        room.Step(); // the next sighting stops them all
        Assert.Equal(0, room.Enemy.RoutineCount("SearchPlayer"));
    }

    [Fact]
    public void FootstepsFollowTheCurrentPace()
    {
        // The easy pace 0.8 times 0.45 gives the 0.36. The two runs end at 2.0 s and 2.2 s, on
        // either side of the first step at 2.083 s.
        var room = new ManiacRoom(0); // searching at animation speed 0.36: a step every 2.083 s
        int Steps() => room.Voice.OneShots.Count(v => room.Enemy.steps.Contains(v.Clip));
        room.Run(2.0);
        Assert.Equal(0, Steps());
        room.Run(0.2);
        Assert.Equal(1, Steps());
    }

    [Fact]
    public void NoisesAfterHisRemovalAreHarmless()
    {
        var room = new ManiacRoom(1);
        var enemy = room.Enemy;
        room.World.Destroy(enemy.Owner);
        room.Step();
        // The calls go through a reference kept from before the removal; an exception from any of
        // them fails the test.
        enemy.SetDestination();
        enemy.Street();
        enemy.StartSitInPlace(0);
        Assert.False(enemy.IsAlive);
    }
}
