/*
 * Drives the house headlessly and checks where the player ends up after each passage or hiding
 * place. One test measures the fixed exit points directly in a house built without a run; the
 * other two play a run through RunBot, which walks, aims and taps the HUD. They share one
 * floor-and-clearance check, and the run tests also require the mover to be on again. Within a run
 * the steps build on each other: an item must be taken before what it opens is used, and each walk
 * starts where the last exit left the player.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// The ways through the real house a player takes by the HUD alone: the vents the crowbar opens, the hatch to the
/// street and back, the car and the chest. Every way out leaves him standing on walkable floor, clear of walls and props.
/// </summary>
public sealed class WaysOutTests
{
    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default, Layers.Interactive);

    /// <summary>
    /// The soak test lists 0 to 3 as the difficulties with a maniac, so at 4 nobody cuts the walks
    /// short.
    /// </summary>
    private static RunBot Start(int seed) => RunBot.StartRun(seed, difficulty: 4);

    /// <summary>The player stands on the grid with his capsule clear of anything solid.</summary>
    private static void AssertStandsFree(RunBot bot, string where)
    {
        AssertFreeFloor(bot.World, bot.Feet, bot.Body, where);
        Assert.True(bot.Mover.Enabled, $"{where}: the mover is still off");
    }

    /// <summary>Feet at <paramref name="feet"/> stand on the walkable floor with a player's capsule clear of walls and props.</summary>
    private static void AssertFreeFloor(World world, Vector3 feet, SceneObject? player, string where)
    {
        // Height is left out of the second distance, so a grid point slightly above or below the
        // feet still passes, while one 0.35 or more to the side fails.
        Assert.True(world.Navigation.SamplePosition(feet, 0.3f, out var onGrid) && Vector2.Distance(new(onGrid.X, onGrid.Z), new(feet.X, feet.Z)) < 0.35f,
            $"{where}: the feet {feet} are off the walkable floor");
        var hits = new List<Collider>();
        // Three spheres of radius 0.27 stand in for the capsule. They span 0.08 to 0.62, 0.63 to
        // 1.17 and 1.23 to 1.77 above the feet, so the lowest one clears the floor he stands on.
        foreach (float up in new[] { 0.35f, 0.9f, 1.5f })
        {
            hits.Clear();
            world.Physics.OverlapSphere(feet + new Vector3(0, up, 0), 0.27f, Solid, hits);
            // His own colliders overlap the spheres too and would fail every check made on a live
            // player.
            if (player != null) hits.RemoveAll(c => Within(c.Owner, player));
            Assert.True(hits.Count == 0, $"{where}: a player at {feet} is inside {string.Join(", ", hits.Select(h => h.Owner.Name))}");
        }
    }

    [Fact]
    public void EveryPlaceAPlayerIsPutOutAtIsFreeFloor()
    {
        var (host, house) = HouseHosts.Structure();
        // The check below gets no player to leave out, so his body is moved far under the house
        // first. No frame runs in between, hence the explicit sync before the physics queries.
        house["Player"].Position = new Vector3(0, -50f, 0);
        host.World.Physics.SyncTransforms();
        var places = new List<(string, Vector3)>
        {
            ("the street's arrival", GameController.StreetArrival - new Vector3(0, 1f, 0)),
            ("beside the car, 0", house["CarNull_0"].Position),
            ("beside the car, 1", house["CarNull_1"].Position),
        };
        foreach (string passage in new[] { "Passage", "Passage_2" })
            for (int side = 0; side < 2; side++)
            {
                var stand = house[passage].GetChild(side).Position;
                places.Add(($"{passage}, side {side}", stand - new Vector3(0, 1f, 0)));
            }
        foreach (var (name, feet) in places) AssertFreeFloor(host.World, feet, null, name);
    }

    private static bool Within(SceneObject o, SceneObject root)
    {
        // Starts at the object itself, so a collider directly on the root counts as well as one on
        // a child at any depth.
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    [Theory]
    [InlineData("BigVent1", "Passage")]
    [InlineData("BigVent2", "Passage_2")]
    public void TheCrowbarOpensAVentAndTheClimbButtonCarriesThePlayerThroughAndBack(string cover, string passage)
    {
        var bot = Start(seed: 6);
        var house = bot.House;
        Assert.True(bot.Use(bot.Gc.interactiveThing[(int)Item.Crowbar]), string.Join("; ", bot.Log));
        Assert.True(bot.Use(house[cover]), string.Join("; ", bot.Log));
        var vent = house[passage];
        var area = vent.GetComponent<VentArea>()!;
        Assert.True(area.isCan);
        var climb = house["Canvas"].FindChild(passage == "Passage" ? "goParkour" : "goParkour_2")!;

        // Way 0 goes from child 0 to child 1, and way 1 returns from 1 to 0.
        for (int way = 0; way < 2; way++)
        {
            // Walk up to the near side's stand and take the climb button when it shows.
            var near = vent.GetChild(way).Position;
            // The marker sits at body height, so only its X and Z are kept and the height comes
            // from the feet.
            var stand = new Vector3(near.X, bot.Feet.Y, near.Z);
            Assert.True(bot.World.Navigation.SamplePosition(stand, 0.6f, out var onGrid));
            Assert.True(bot.WalkTo(onGrid, 0.2f), string.Join("; ", bot.Log));
            Assert.True(bot.Host.RunUntil(() => climb.ActiveSelf, 2.5), $"no climb button at {bot.Feet} ({Vector3.Distance(vent.Position, bot.Body.Position):0.00} from the vent)");
            bot.TapButton(climb.GetComponent<NightLatch.Engine.UI.Image>()!);
            Assert.False(bot.Mover.Enabled);
            // The climb switches the mover off, and the check that follows demands it on, so the
            // whole climb has to pass first.
            bot.Host.RunFor(PassageSetup.ClimbSeconds + 0.5);
            AssertStandsFree(bot, $"{passage}, way {way}");
            Assert.True(house["Canvas"].FindChild("Joystick")!.ActiveSelf);
            var far = vent.GetChild(1 - way).Position;
            Assert.True(Vector2.Distance(new(far.X, far.Z), new(bot.Body.Position.X, bot.Body.Position.Z)) < 0.2f, "he came out at the far stand");
            bot.Host.RunFor(VentArea.Rest + 0.1);
        }
    }

    [Fact]
    public void ThePlayerHidesInTheChestAndTheCarAndComesOutWhereHeStood()
    {
        // Seed 2 draws layout H at this difficulty, where the rust key is not behind the padlock
        // and can be taken at once.
        var bot = Start(seed: 2);
        var house = bot.House;
        var hide = house["Canvas"].FindChild("goToCarBut")!;
        var hideImage = hide.GetComponent<NightLatch.Engine.UI.Image>()!;

        Assert.True(bot.Use(bot.Gc.interactiveThing[(int)Item.RustKey]), string.Join("; ", bot.Log));
        Assert.True(bot.Use(house["Chest"]), string.Join("; ", bot.Log));
        bot.Host.RunFor(2);
        // The note lies in the chest: take it out, so there is room.
        Assert.True(bot.Use(bot.Gc.interactiveThing[(int)Item.Paper]), string.Join("; ", bot.Log));
        Assert.True(bot.Host.RunUntil(() => hide.ActiveSelf, 1), $"no hide button at the open chest ({bot.Feet})");
        // The comparison after leaving is exact: the second tap on the same button must bring back
        // this very position, not a spot near it.
        var before = bot.Body.Position;
        bot.TapButton(hideImage);
        Assert.False(bot.Mover.Enabled);
        Assert.Equal(house["ChestHide"].Position, bot.Body.Position);
        bot.Host.RunFor(1);
        bot.TapButton(hideImage);
        Assert.Equal(before, bot.Body.Position);
        AssertStandsFree(bot, "out of the chest");

        // The hatch opens only from within half a unit: up to it, against the wall.
        var hatch = house["Hatch"];
        // Use may succeed with the hatch still shut, as its result does not tell whether the
        // player got through. The street flag decides that, and the branch below accepts only the
        // distance message as the reason before stepping closer.
        Assert.True(bot.Use(hatch, near: 0.3f, far: 0.9f), string.Join("; ", bot.Log));
        if (!GrassController.isOnTheStreet)
        {
            Assert.Equal("The hatch is too far away", bot.Gc.info!.Text);
            bot.Approach(RunBot.Centre(hatch), () => bot.HandDistance() < 0.45f, 3);
            bot.TapHand();
        }
        Assert.True(GrassController.isOnTheStreet, $"still in at {bot.Feet}, the hatch {bot.HandDistance():0.00} ahead");
        AssertStandsFree(bot, "on the street");
        var seat = house["CarHide"];
        // Both vectors have a height of 0, so this is a point 1.8 units from the seat, level with
        // it, towards X 0.7, Z -1.
        var beside = seat.Position + Vector3.Normalize(new Vector3(0.7f, 0, -1f) - new Vector3(seat.Position.X, 0, seat.Position.Z)) * 1.8f;
        // The street's floor lies around height 100, far above the house, so the sample has to be
        // taken up there.
        Assert.True(bot.World.Navigation.SamplePosition(new Vector3(beside.X, 100f, beside.Z), 1f, out var byCar));
        Assert.True(bot.WalkTo(byCar, 0.25f), string.Join("; ", bot.Log));
        Assert.True(bot.Host.RunUntil(() => hide.ActiveSelf, 1), $"no hide button at the car ({bot.Feet})");
        before = bot.Body.Position;
        bot.TapButton(hideImage);
        Assert.Equal(seat.Position, bot.Body.Position);
        bot.Host.RunFor(1);
        bot.TapButton(hideImage);
        Assert.Equal(before, bot.Body.Position);
        AssertStandsFree(bot, "out of the car");

        Assert.True(bot.Use(house["Hatch_2"]), string.Join("; ", bot.Log));
        Assert.False(GrassController.isOnTheStreet);
        AssertStandsFree(bot, "back through the cellar door");
    }
}
