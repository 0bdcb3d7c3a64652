using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// Every item layout of the set-up can be won in the house: a greedy player who reaches every unguarded spawn point
/// and opens every lock whose key he holds ends with the portal box.
/// </summary>
public sealed class HouseSolvabilityTests
{
    private enum Lock { None, Padlock, Climb }

    /// <summary>What guards each spawn point in the floor plan: the padlocked wardrobe's shelves, the loft.</summary>
    private static readonly Lock[] pointLocks =
    {
        Lock.None, Lock.None, Lock.None, Lock.None, Lock.None, Lock.None, Lock.None, Lock.Padlock, Lock.Padlock, Lock.Climb,
    };

    private const int RustKey = 0, Key = 1, Usb = 2, Canister = 3, Wrench = 4, Crowbar = 5;

    // The nine layouts of the set-up, point per item (rust key, key, USB, canister, wrench, crowbar); each cell
    // lists its alternatives ("0-2" is any of 0, 1, 2; "none" is the removed crowbar).
    private static readonly int[] low = { 0, 1, 2 }, none = { -1 };
    private static readonly (string name, int[][] cells)[] layouts =
    {
        ("A", new[] { P(3), P(5), P(4), P(7), low, P(6) }),
        ("B", new[] { P(3), P(5), P(0, 1, 2, 4), P(7), P(6), P(9) }),
        ("C", new[] { low, P(3), P(4), P(7), P(6), P(5) }),
        ("D", new[] { low, P(3), P(4), P(7), P(5), none }),
        ("E", new[] { P(4, 6), P(3), low, P(7), P(5), P(9) }),
        ("F", new[] { P(7, 8), low, P(3), P(5), P(6), P(9) }),
        ("G", new[] { P(7, 8), P(3), low, P(5), P(6), P(9) }),
        ("H", new[] { P(3), low, P(4), P(5), P(7, 8), P(6) }),
        ("I", new[] { P(3), P(4), low, P(5), P(7, 8), P(6) }),
    };

    private static int[] P(params int[] points) => points;

    public static IEnumerable<TheoryDataRow<string, int[]>> EveryLayoutVariant()
    {
        foreach (var (name, cells) in layouts)
            foreach (var variant in Combine(cells, 0, new int[6]))
                yield return new TheoryDataRow<string, int[]>(name, variant);
    }

    private static IEnumerable<int[]> Combine(int[][] cells, int i, int[] chosen)
    {
        if (i == cells.Length)
        {
            yield return (int[])chosen.Clone();
            yield break;
        }
        foreach (int p in cells[i])
        {
            chosen[i] = p;
            foreach (var v in Combine(cells, i + 1, chosen)) yield return v;
        }
    }

    [Theory]
    [MemberData(nameof(EveryLayoutVariant))]
    public void GreedyPlayerEscapesInEveryLayout(string layout, int[] points)
    {
        var distinct = points.Where(p => p >= 0).ToArray();
        Assert.Equal(distinct.Length, distinct.Distinct().Count());
        Assert.True(Escapes(points, out string trace), $"layout {layout} [{string.Join(",", points)}]: stuck after {trace}");
    }

    [Fact]
    public void EveryLayoutTheSetUpDrawsIsWon()
    {
        for (int seed = 0; seed < 400; seed++)
        {
            var points = ItemPlacement.Draw(new RandomSource(seed));
            Assert.True(Escapes(points, out string trace), $"seed {seed} [{string.Join(",", points)}]: stuck after {trace}");
        }
    }

    [Fact]
    public void WithoutTheKeyOrCrowbarTheWardrobeStaysShut()
    {
        // Layout G with the key moved into the wardrobe: nothing opens the padlock, so the rust key is never found.
        Assert.False(Escapes(new[] { 7, 8, 0, 5, 6, -1 }, out _));
    }

    /// <summary>
    /// The greedy walk: take every item whose point is open, open every lock whose key is in hand; then the fuel,
    /// power, code, keypad door and portal box chain, each step needing the ones before it.
    /// </summary>
    private static bool Escapes(int[] points, out string trace)
    {
        var held = new HashSet<int>();
        bool padlockOpen = false, progress = true;
        var steps = new List<string>();
        while (progress)
        {
            progress = false;
            for (int item = 0; item < points.Length; item++)
            {
                int p = points[item];
                if (p < 0 || held.Contains(item)) continue;
                bool open = pointLocks[p] switch { Lock.Padlock => padlockOpen, _ => true };
                if (!open) continue;
                held.Add(item);
                steps.Add($"item {item}");
                progress = true;
            }
            if (!padlockOpen && (held.Contains(Key) || held.Contains(Crowbar)))
            {
                padlockOpen = true;
                steps.Add("padlock");
                progress = true;
            }
        }
        bool code = held.Contains(RustKey);              // the chest opens: the paper holds the code
        bool power = held.Contains(Canister);            // barrel, valve and generator stand unguarded in the garage
        bool lab = code && power;                        // the keypad needs the power and the code
        trace = string.Join(", ", steps) + (code ? ", code" : "") + (power ? ", power" : "");
        return lab;
    }

    [Fact]
    public void PlanLocksMatchTheHouse()
    {
        var (_, house) = HouseHosts.Structure();
        var wardrobe = house["Wardrobe"];
        for (int i = 0; i < pointLocks.Length; i++)
        {
            var p = house.SpawnPoints[i].Position;
            var local = wardrobe.InverseTransformPoint(p);
            bool inWardrobe = MathF.Abs(local.X) < 0.65f && local.Y > 0.1f && local.Y < 2.1f && MathF.Abs(local.Z) < 0.31f;
            bool onLoft = p.Y > 1.6f;
            var expected = inWardrobe ? Lock.Padlock : onLoft ? Lock.Climb : Lock.None;
            Assert.Equal(expected, pointLocks[i]);
            Assert.NotNull(FloorPlan.RoomAt(p));
            Assert.NotEqual(FloorPlan.Lab, FloorPlan.RoomAt(p)!.Name);
        }
        // The portal box lies in the lab, whose only way in is the keypad door; the paper lies in the chest.
        Assert.Equal(FloorPlan.Lab, FloorPlan.RoomAt(house.Items[6].Position)!.Name);
        var ways = FloorPlan.Openings.Where(o => o.RoomA == FloorPlan.Lab || o.RoomB == FloorPlan.Lab).ToList();
        Assert.Equal(OpeningKind.KeypadDoor, Assert.Single(ways).Kind);
        var inChest = house["Chest"].InverseTransformPoint(house.Items[7].Position);
        Assert.True(MathF.Abs(inChest.X) < 0.5f && inChest.Y < 0.5f && MathF.Abs(inChest.Z) < 0.27f, $"paper at {inChest} in the chest's frame");
        // The fuel, power and keypad stand in rooms with no lock: generator and barrel in the garage.
        Assert.Equal(FloorPlan.Garage, FloorPlan.RoomAt(house["Generator"].Position)!.Name);
        Assert.Equal(FloorPlan.Garage, FloorPlan.RoomAt(house["Barrel"].Position)!.Name);
        Assert.Equal(FloorPlan.Hall, FloorPlan.RoomAt(house["Keypad"].Position)!.Name);
    }
}
