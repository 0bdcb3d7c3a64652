/*
 * Shares one lazily loaded house visit among the cases of both tests, so a case first sends the
 * six placeable items away and then puts its own in place. The item is made kinematic and the
 * physics synced before the player is stood and turned toward it. After a host step the result is
 * read from the game controller's hand and its target.
 */
using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// Every spawn point as a player meets it in a run: the key (the smallest item) lies there, he stands on a floor
/// spot the walk from the start leads to, faces it, and the game's own targeting shows the hand on it.
/// </summary>
public sealed class HouseHandReachTests
{
    private static readonly Lazy<HouseVisit> visit = new(() => HouseVisit.Load());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void TheHandShowsOnTheKeyAtEverySpawnPointFromAPlaceTheStartLeadsTo(int point)
    {
        var v = visit.Value;
        var house = v.House;
        // Points 7 and 8 are the wardrobe's shelves, reachable past open doors. Hinges 3 and 4 and
        // the padlock are set in both cases, because the shared house may still hold the state of
        // an earlier point.
        bool inWardrobe = point is 7 or 8;
        for (int i = 3; i < 5; i++)
            house.DoorHinges[i].LocalEulerAngles = new Vector3(0, inWardrobe ? house.DoorOpenYaw[i] : 0, 0);
        foreach (var half in house.PadlockHalves) half.SetActive(!inWardrobe);
        // The turned doors are kinematic and reach their new pose in a physics step, so some time
        // must pass before any ray is cast.
        v.Host.RunFor(0.05);

        // Parked far below the house and a unit apart, the items cannot cover the key or take the
        // hand from it.
        for (int i = 0; i < 6; i++) house.Items[i].Position = new Vector3(i, -40f, 0);
        var key = house.Items[1];
        var spawn = house.SpawnPoints[point];
        var body = key.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        key.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        v.World.Physics.SyncTransforms();

        var corners = new List<Vector3>();
        Vector3 c = HouseVisit.Centre(key);
        Vector3 start = Spots.PlayerStart;
        bool shown = false;
        // Searches outward in six rings, 0.45 to 1.2 from the key, with 24 directions 15 degrees
        // apart, and stops at the first spot that works.
        for (float d = 0.45f; d <= 1.3f && !shown; d += 0.15f)
            for (int k = 0; k < 24 && !shown; k++)
            {
                float a = k * MathF.PI / 12f;
                Vector3 spot = c + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * d;
                // The spot is at the key's height, so the search radius of 2.2 lets the sample
                // drop to the floor. That radius also allows a sideways jump, so feet more than
                // 0.15 from the spot in plan are refused, as are those without a complete path
                // from the start.
                if (!v.World.Navigation.SamplePosition(spot, 2.2f, out var feet) ||
                    Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(spot.X, spot.Z)) > 0.15f ||
                    v.World.Navigation.FindPath(start, feet, corners) != NavPathStatus.Complete) continue;
                v.StandAndLook(feet, c);
                v.Host.Step();
                // An enabled hand is not enough, since it could be showing for a neighbouring
                // object; the target must be the key itself.
                shown = v.Gc.hand!.Enabled && v.TargetOfHand() == key;
            }
        Assert.True(shown, $"no place the start leads to shows the hand on spawn point {point} at {spawn.Position}");
    }

    [Theory]
    [InlineData(1, 0.05f)]
    [InlineData(2, -0.05f)]
    public void ADroppedSmallItemShowsTheHandWithoutPixelHunting(int item, float offAim)
    {
        // On the hall floor, a metre ahead, the view five centimetres off its middle.
        var v = visit.Value;
        for (int i = 0; i < 6; i++) v.House.Items[i].Position = new Vector3(i, -40f, 0);
        var small = v.House.Items[item];
        small.GetComponent<RigidBody>()!.IsKinematic = true;
        small.SetPositionAndRotation(new Vector3(-2f, 0.001f, 0.5f), Quaternion.Identity);
        v.World.Physics.SyncTransforms();
        Vector3 c = HouseVisit.Centre(small);
        v.StandAndLook(new Vector3(-3f, 0f, 0.5f), c + new Vector3(0, 0, offAim));
        v.Host.Step();
        v.Host.Step();
        Assert.True(v.Gc.hand!.Enabled && v.TargetOfHand() == small);
    }
}
