using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>
/// What the player can reach with the targeting ray: every spawn point from somewhere he can stand (the wardrobe's
/// shelves only with its doors open, the loft only after climbing the crossbars), the note only with the chest open.
/// </summary>
public sealed class HouseReachTests
{
    private static readonly Lazy<(HeadlessHost host, House house)> built = new(HouseHosts.Structure);

    private static World World => built.Value.host.World;
    private static House House => built.Value.house;
    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default, Layers.Interactive);

    /// <summary>Puts the key (the smallest item) at a spawn point, the other placeable items out of the way.</summary>
    private static SceneObject PutKeyAt(int point)
    {
        for (int i = 0; i < 6; i++) House.Items[i].Position = new Vector3(i, -40f, 0);
        var key = House.Items[1];
        var spawn = House.SpawnPoints[point];
        key.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        World.Physics.SyncTransforms();
        return key;
    }

    private static void Wardrobe(bool open)
    {
        for (int i = 3; i < 5; i++)
            House.DoorHinges[i].LocalEulerAngles = new Vector3(0, open ? House.DoorOpenYaw[i] : 0, 0);
        foreach (var half in House.PadlockHalves) half.SetActive(!open);
        Settle();
    }

    /// <summary>Lets a physics step bring the kinematic doors and lids to where they were turned.</summary>
    private static void Settle() => built.Value.host.RunFor(0.05);

    /// <summary>Whether the targeting ray from an eye at <paramref name="eye"/> toward the item shows the hand on it.</summary>
    private static bool Targets(Vector3 eye, SceneObject item, out float distance)
    {
        distance = float.NaN;
        var box = item.GetComponent<BoxCollider>()!;
        var dir = Vector3.Normalize(item.TransformPoint(box.Center) - eye);
        var a = World.Physics.Raycast(eye, dir, GameController.InteractiveReach, LayerMask.Of(Layers.Interactive));
        if (!a.HasHit || a.Object != item) return false;
        var b = World.Physics.Raycast(eye, dir, GameController.DefaultReach, LayerMask.Of(Layers.Default));
        distance = a.Distance;
        return TargetingRules.IsUsable(a.Distance, b.HasHit ? b.Distance : null);
    }

    /// <summary>Standing spots round a point (the player's capsule free of everything solid), in the point's room.</summary>
    private static IEnumerable<Vector3> StandingSpots(Vector3 point)
    {
        var room = FloorPlan.RoomAt(point)!;
        var found = new List<Collider>();
        for (float r = 0.35f; r <= 1.2f; r += 0.15f)
            for (int k = 0; k < 24; k++)
            {
                float a = k * MathF.PI * 2 / 24;
                var feet = new Vector3(point.X + MathF.Sin(a) * r, room.FloorY, point.Z + MathF.Cos(a) * r);
                if (FloorPlan.RoomAt(feet + Vector3.UnitY) != room) continue;
                bool free = true;
                foreach (float y in new[] { 0.32f, 0.9f, 1.48f })
                {
                    found.Clear();
                    if (World.Physics.OverlapSphere(feet + new Vector3(0, y, 0), PlayerRig.Radius, Solid, found) > 0) { free = false; break; }
                }
                if (free) yield return feet;
            }
    }

    private static bool ReachableFromTheFloor(SceneObject item, Vector3 point) =>
        StandingSpots(point).Any(feet => Targets(feet + new Vector3(0, PlayerRig.EyeBase + PlayerRig.CameraHeight, 0), item, out _));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void OpenSpawnPointIsInReachFromWhereThePlayerStands(int point)
    {
        Wardrobe(open: false);
        var key = PutKeyAt(point);
        Assert.True(ReachableFromTheFloor(key, House.SpawnPoints[point].Position), $"spawn point {point} is out of reach");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void WardrobeShelfIsInReachOnlyWithItsDoorsOpen(int point)
    {
        Wardrobe(open: false);
        var key = PutKeyAt(point);
        Assert.False(ReachableFromTheFloor(key, House.SpawnPoints[point].Position));
        Wardrobe(open: true);
        Assert.True(ReachableFromTheFloor(key, House.SpawnPoints[point].Position));
        Wardrobe(open: false);
    }

    [Fact]
    public void NoteIsInReachOnlyWithTheChestOpen()
    {
        var paper = House.Items[7];
        var lid = House["ChestLid"];
        Assert.False(ReachableFromTheFloor(paper, paper.Position));
        lid.LocalEulerAngles = new Vector3(House.ChestLidOpenPitch, 0, 0);
        Settle();
        Assert.True(ReachableFromTheFloor(paper, paper.Position));
        lid.LocalEulerAngles = Vector3.Zero;
        Settle();
    }

    [Fact]
    public void LoftIsReachedByClimbingTheCrossbars()
    {
        var key = PutKeyAt(9);
        var point = House.SpawnPoints[9].Position;
        Assert.False(ReachableFromTheFloor(key, new Vector3(point.X, 0, point.Z + 1.3f)));

        // Walk up to the crossbars from the garage, facing them (−z), until they stop the player.
        var player = House["Player"];
        var mover = player.GetComponent<CharacterMover>()!;
        var bars = House["crossbars"];
        mover.Teleport(new Vector3(bars.Position.X, PlayerRig.EyeBase, bars.Position.Z + 1.5f));
        player.Rotation = Quaternion.Identity;
        for (int i = 0; i < 60; i++) mover.Move(new Vector3(0, -0.02f, -0.04f));
        var pitchDown = Vector3.Normalize(new Vector3(0, -0.35f, -1f));
        int taps = 0;
        // Each tap: the crossbars must be in reach, then the climb moves the player 0.285 up and 0.12 toward −z.
        while (player.Position.Y < 2f)
        {
            var eye = player.Position + new Vector3(0, PlayerRig.CameraHeight, 0);
            var hit = World.Physics.Raycast(eye, pitchDown, GameController.InteractiveReach, LayerMask.Of(Layers.Interactive));
            Assert.True(hit.HasHit && hit.Object == bars, $"tap {taps}: the crossbars are not ahead ({hit})");
            Assert.True(AbilityRules.CrossbarsInReach(hit.Distance, bars.Position.X, player.Position.X), $"tap {taps}: {hit.Distance:0.00} away");
            player.Position += new Vector3(0, 0.285f, -0.12f);
            World.Physics.SyncTransforms();
            taps++;
            Assert.True(taps < 10);
        }
        var top = player.Position + new Vector3(0, PlayerRig.CameraHeight, 0);
        Assert.True(Targets(top, key, out float d), $"the loft's item is not in reach from the top ({top})");
        Assert.True(d < GameController.InteractiveReach);
        mover.Teleport(Spots.PlayerStart + new Vector3(0, PlayerRig.EyeBase, 0));
    }

    [Fact]
    public void HatchIsInReachOfAPlayerStandingAgainstItsWall()
    {
        // The way out needs the hatch within 0.5 of the eye: walk up to it and look at it.
        var player = House["Player"];
        var mover = player.GetComponent<CharacterMover>()!;
        var hatch = House["Hatch"];
        mover.Teleport(new Vector3(hatch.Position.X + 1.2f, FloorPlan.BasementY + PlayerRig.EyeBase, hatch.Position.Z));
        for (int i = 0; i < 60; i++) mover.Move(new Vector3(-0.04f, -0.02f, 0));
        var eye = player.Position + new Vector3(0, PlayerRig.CameraHeight, 0);
        var hit = World.Physics.Raycast(eye, Vector3.Normalize(hatch.Position - eye), GameController.InteractiveReach, LayerMask.Of(Layers.Interactive));
        Assert.True(hit.HasHit && hit.Object == hatch, $"{hit}");
        Assert.True(hit.Distance < 0.5f, $"the hatch is {hit.Distance:0.00} away");
        mover.Teleport(Spots.PlayerStart + new Vector3(0, PlayerRig.EyeBase, 0));
    }

    [Fact]
    public void PortalBoxButtonIsInReachInTheLab()
    {
        var box = House.Items[6];
        var button = box.GetChild(1);
        var eyeHeight = new Vector3(0, PlayerRig.EyeBase + PlayerRig.CameraHeight, 0);
        Assert.Contains(StandingSpots(box.Position), feet =>
        {
            var eye = feet + eyeHeight;
            var hit = World.Physics.Raycast(eye, Vector3.Normalize(button.Position - eye), GameController.InteractiveReach, LayerMask.Of(Layers.Interactive));
            return hit.HasHit && hit.Object == button;
        });
    }
}
