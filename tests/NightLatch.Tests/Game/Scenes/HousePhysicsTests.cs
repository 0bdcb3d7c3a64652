/*
 * Runs the structure of the house, without the game's behaviours, under the physics engine. The
 * player's body is driven straight through its mover, and the items are dropped at their spawn
 * points and measured after they settle. A recursive generator supplies the item layouts, thinned
 * out to those that still add something untested. The tests build a host each, but the layouts of
 * the item test run one after another in the same house.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>The house under the real physics: the player stands and walks its floors, the items lie still where they are put.</summary>
public sealed class HousePhysicsTests
{
    private static (HeadlessHost host, House house) Build() => HouseHosts.Structure();

    /// <summary>Moves the player's body as the movement stick does: a step ahead per frame and the push down.</summary>
    private static void Walk(HeadlessHost host, CharacterMover mover, Vector3 velocity, double seconds)
    {
        for (double t = 0; t < seconds; t += host.FrameTime)
        {
            // Velocity is in units per second and scaled by the frame time. The constant push of
            // 10 down keeps the body on the floor and takes it down the stairs, since nothing else
            // here applies gravity to it.
            mover.Move((velocity + new Vector3(0, -10f, 0)) * host.FrameTime);
            host.Step();
        }
    }

    [Fact]
    public void PlayerStandsOnTheFloorAndWalksDownToTheBasement()
    {
        var (host, house) = Build();
        var player = house["Player"];
        var mover = player.GetComponent<CharacterMover>()!;
        // With no velocity the push down alone acts, so the body settles on the floor before its
        // eye height is compared.
        Walk(host, mover, Vector3.Zero, 2.0);
        Assert.Equal(PlayerRig.EyeBase, player.Position.Y, 2);
        Assert.True(mover.IsGrounded);

        // From the living room east through the arch onto the stair's landing, then down the flight.
        mover.Teleport(new Vector3(0.3f, PlayerRig.EyeBase, -1.1f));
        // From x 0.3, 1.2 seconds at 2.0 leads to about 2.7 if nothing stands in the way; a
        // blocked arch would leave the player short of 2.0.
        Walk(host, mover, new Vector3(2.0f, 0, 0), 1.2);
        Assert.InRange(player.Position.X, 2.0f, 3.0f);
        // Unhindered, 3.5 seconds at 1.8 covers 6.3, from z -1.1 to about -7.4. The check asks for
        // -5.0, which leaves room for being slowed or stopped near the bottom.
        Walk(host, mover, new Vector3(0, 0, -1.8f), 3.5);
        Assert.True(player.Position.Z < -5.0f, $"stopped at {player.Position}");
        Assert.Equal(FloorPlan.BasementY + PlayerRig.EyeBase, player.Position.Y, 1);
    }

    [Fact]
    public void ItemsRestWhereTheSetUpPutsThem()
    {
        var (host, house) = Build();
        foreach (var layout in CoveringLayouts())
        {
            for (int item = 0; item < 6; item++)
            {
                var o = house.Items[item];
                int point = layout[item];
                var rb = o.GetComponent<RigidBody>()!;
                // A negative point means the layout leaves this item out. It is parked far below
                // and made kinematic so that it does not fall or touch the others.
                if (point < 0) { o.Position = new Vector3(item, -40f, 0); rb.IsKinematic = true; continue; }
                // The house is reused, so an item may still be kinematic or moving from the layout
                // before. Both are reset, or old motion would carry it off its new point.
                rb.IsKinematic = false;
                o.SetPositionAndRotation(house.SpawnPoints[point].Position, house.SpawnPoints[point].Rotation);
                rb.Velocity = Vector3.Zero;
                rb.AngularVelocity = Vector3.Zero;
            }
            host.RunFor(5.0);
            for (int item = 0; item < 6; item++)
            {
                if (layout[item] < 0) continue;
                var o = house.Items[item];
                var spawn = house.SpawnPoints[layout[item]].Position;
                var at = o.Position;
                string where = $"item {o.Name} at point {layout[item]} in [{string.Join(",", layout)}]: {spawn} -> {at}";
                // After five seconds an item may have slid less than 6 cm in plan and sunk or
                // risen at most 3 cm, and it must still be inside a room.
                Assert.True(Vector2.Distance(new(at.X, at.Z), new(spawn.X, spawn.Z)) < 0.06f, where);
                Assert.InRange(at.Y, spawn.Y - 0.03f, spawn.Y + 0.03f);
                Assert.NotNull(FloorPlan.RoomAt(at));
            }
        }
    }

    [Fact]
    public void TheNoteLiesInSightOnTheChestsBoard()
    {
        // The sheet is 2 mm thick, from the note's origin up: sunk by the resting contact it vanished into the board.
        var (host, house) = Build();
        host.RunFor(3.0);
        Assert.True(house["Paper"].Position.Y > house["Chest"].Position.Y + BedroomPieces.ChestBoard, $"{house["Paper"].Position}");
    }

    /// <summary>Layout variants of the set-up that together put every item on every point it can get.</summary>
    private static IEnumerable<int[]> CoveringLayouts()
    {
        int[] low = { 0, 1, 2 };
        // One row is one set-up, and its cell i lists the points that item i may get there. The
        // first row gives item 4 any of points 0, 1 and 2, so it stands for three layouts.
        var items = new int[][][]
        {
            new[] { new[] { 3 }, new[] { 5 }, new[] { 4 }, new[] { 7 }, low, new[] { 6 } },
            new[] { new[] { 3 }, new[] { 5 }, new[] { 0, 1, 2, 4 }, new[] { 7 }, new[] { 6 }, new[] { 9 } },
            new[] { low, new[] { 3 }, new[] { 4 }, new[] { 7 }, new[] { 6 }, new[] { 5 } },
            new[] { low, new[] { 3 }, new[] { 4 }, new[] { 7 }, new[] { 5 }, new[] { -1 } },
            new[] { new[] { 4, 6 }, new[] { 3 }, low, new[] { 7 }, new[] { 5 }, new[] { 9 } },
            new[] { new[] { 7, 8 }, low, new[] { 3 }, new[] { 5 }, new[] { 6 }, new[] { 9 } },
            new[] { new[] { 7, 8 }, new[] { 3 }, low, new[] { 5 }, new[] { 6 }, new[] { 9 } },
            new[] { new[] { 3 }, low, new[] { 4 }, new[] { 5 }, new[] { 7, 8 }, new[] { 6 } },
            new[] { new[] { 3 }, new[] { 4 }, low, new[] { 5 }, new[] { 7, 8 }, new[] { 6 } },
        };
        // Holds the item and point pairs already covered; a variant is yielded if it brings at
        // least one new pair. In the fourth row the first variant adds item 4 at point 5, while
        // the other two add nothing and are skipped. The -1 of an absent item never counts as new.
        var seen = new HashSet<(int, int)>();
        foreach (var cells in items)
            foreach (var variant in Variants(cells, 0, new int[6]))
                if (Enumerable.Range(0, 6).Any(i => variant[i] >= 0 && !seen.Contains((i, variant[i]))))
                {
                    for (int i = 0; i < 6; i++) seen.Add((i, variant[i]));
                    yield return variant;
                }
    }

    /// <summary>
    /// Picks one point per cell, depth first, with the last cell changing fastest: cells {4, 6} and
    /// {0, 1, 2} give 4-0, 4-1, 4-2, 6-0, 6-1, 6-2.
    /// </summary>
    private static IEnumerable<int[]> Variants(int[][] cells, int i, int[] chosen)
    {
        // The one array is overwritten as the recursion goes on, so a finished choice must be
        // copied before it is handed out.
        if (i == cells.Length) { yield return (int[])chosen.Clone(); yield break; }
        foreach (int p in cells[i])
        {
            chosen[i] = p;
            foreach (var v in Variants(cells, i + 1, chosen)) yield return v;
        }
    }
}
