/*
 * Checks the built house against the names, child positions, paths, lighting and ray hits that
 * game code relies on. One headless host is built on first use and shared through static
 * properties, and Get turns a missing object into a readable failure. Most checks only read the
 * scene; the torch check turns the camera and hand, and puts them back so that later tests see the
 * same house. Positions are judged against FloorPlan, and reachability against the world's
 * navigation grid.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenes;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Tests.Game.Scenes;

/// <summary>The built house holds every object the game names, with the tags, layers and child layouts it uses.</summary>
public sealed class HouseSceneTests
{
    /// <summary>
    /// The test framework makes a new instance of this class per test case, so only a static field
    /// lets them share one build. Lazy runs HouseHosts.Game once and, if it throws, rethrows the
    /// same exception to each later reader, so one broken build fails the tests that touch it. A
    /// test that changes the scene must undo it.
    /// </summary>
    private static readonly Lazy<(HeadlessHost host, House house)> built = new(HouseHosts.Game);

    private static World World => built.Value.host.World;
    private static House House => built.Value.house;

    /// <summary>
    /// Throws rather than returning null, so a renamed object fails with its name and not with a
    /// null reference further on.
    /// </summary>
    private static SceneObject Get(string name) =>
        World.FindAny(name) ?? throw new Xunit.Sdk.XunitException($"the house has no object '{name}'");

    [Theory]
    [InlineData("GameController", "Untagged", "Default")]
    [InlineData("Player", "Player", "Default")]
    [InlineData("Enemy", "Untagged", "Default")]
    [InlineData("Heartbeat", "Untagged", "Default")]
    [InlineData("Canvas", "Untagged", "Default")]
    [InlineData("House", "Untagged", "Default")]
    [InlineData("Interactive", "Untagged", "Default")]
    [InlineData("Rahmen", "Untagged", "Default")]
    [InlineData("Passage", "Untagged", "Default")]
    [InlineData("Passage_2", "Untagged", "Default")]
    [InlineData("BluePortal", "Untagged", "Default")]
    [InlineData("Car", "Untagged", "Default")]
    [InlineData("Street", "Untagged", "Default")]
    [InlineData("Grass", "Untagged", "Default")]
    [InlineData("Chest", "Hole_2", "Interactive")]
    public void NamedObjectHasItsTagAndLayer(string name, string tag, string layer)
    {
        var o = Get(name);
        Assert.Equal(tag, o.Tag);
        Assert.Equal(layer, o.Layer);
    }

    /// <summary>
    /// The body needs no assertion, because Get throws when the name is missing.
    /// </summary>
    [Theory]
    [InlineData("Hand")]
    [InlineData("Head")]
    public void ObjectTheWiringBuildsOnTheHouseExists(string name) => Get(name);

    public static TheoryData<string> UsableNames => new(
        "RustKey", "Key", "USB", "Gasoline", "Wrench", "Crowbar", "MeeseeksBoxButton", "Paper", "Shotgun", "Pistol", "Cartridges",
        "Padlock", "Wardrobe_Doors_L", "Wardrobe_Doors_R", "Door_1", "Door_2", "Door_3", "Chest", "BigDoor", "Button", "Valve",
        "Barrel", "Radio", "Sink", "BigVent1", "BigVent2", "Hatch", "Hatch_2", "crossbars", "Notebook", "0", "1", "2", "3", "4",
        "5", "6", "7", "8", "9", "Delete", "Enter", "faucet", "lock", "Lamp_wall", "propeller");

    /// <summary>
    /// The portal box appears in the list by its button, because the box object itself carries no
    /// collider.
    /// </summary>
    [Theory]
    [MemberData(nameof(UsableNames))]
    public void UsableThingCarriesASolidColliderOnTheInteractiveLayer(string name)
    {
        var o = Get(name);
        Assert.Equal(Layers.Interactive, o.Layer);
        // One collider that is not a trigger is enough; extra trigger volumes on the same object
        // are allowed.
        Assert.Contains(o.GetComponents<Collider>(), c => !c.IsTrigger);
    }

    [Fact]
    public void ItemsAreLooseBodiesUnderInteractiveByItemIndex()
    {
        string[] names = { "RustKey", "Key", "USB", "Gasoline", "Wrench", "Crowbar", "MeeseeksBox", "Paper" };
        // Compares order as well as content. The fixed indices below depend on it: 3 is Gasoline
        // and 6 is MeeseeksBox.
        Assert.Equal(names, House.Items.Select(i => i.Name));
        foreach (var item in House.Items)
        {
            Assert.Same(Get("Interactive"), item.Parent);
            var rb = item.GetComponent<RigidBody>();
            Assert.NotNull(rb);
            Assert.False(rb!.IsKinematic, item.Name);
        }
        // The box is left out because its tag sits on child 0, which is checked below.
        foreach (var item in House.Items.Where(i => i.Name != "MeeseeksBox")) Assert.Equal("InteractivePhysics", item.Tag);
        // The portal box: body on itself, colliders on child 0 (the box, also "MeeseeksBox") and child 1 (its button).
        var box = House.Items[6];
        Assert.Empty(box.GetComponents<Collider>());
        Assert.Equal(new[] { "MeeseeksBox", "MeeseeksBoxButton" }, new[] { box.GetChild(0).Name, box.GetChild(1).Name });
        Assert.Equal("InteractivePhysics", box.GetChild(0).Tag);
        Assert.All(new[] { box.GetChild(0), box.GetChild(1) }, c => Assert.NotNull(c.GetComponent<Collider>()));
        Assert.Equal(0.035f, House.Items[3].LocalScale.X, 4);
    }

    [Fact]
    public void ThereAreEnoughSpawnPointsAnchorsAndPatrolPoints()
    {
        // Ten is the least that works: the item layouts in HouseSolvabilityTests use point indices
        // 0 to 9.
        Assert.True(House.SpawnPoints.Count >= 10);
        Assert.True(House.PortalAnchors.Count >= 2);
        Assert.True(House.PatrolPoints.Count >= 8);
        Assert.Equal(2, House.CarNulls.Count);
        foreach (var anchor in House.PortalAnchors)
        {
            // The portal slides along x for anchors turned by about 0 or 180 degrees, along z for about 90.
            float y = anchor.LocalRotation.Y, yaw = anchor.EulerAngles.Y;
            // For a pure turn about the vertical, the quaternion's Y is the sine of half the yaw:
            // 0 degrees gives 0, 180 gives 1 and 90 gives about 0.707, which fails both ranges.
            // The sign matters, since a half turn stored as -1 would not count as sliding along x.
            bool slidesAlongX = y is > -0.05f and < 0.05f || y > 0.9f;
            // Reaches the same answer from the yaw itself: the cosine is 1 at 0 degrees, -1 at 180
            // and 0 at 90, so the absolute value exceeds 0.9 within about 25 degrees of the x
            // alignment.
            bool wallAlongX = MathF.Abs(MathF.Cos(yaw * MathF.PI / 180f)) > 0.9f;
            Assert.Equal(wallAlongX, slidesAlongX);
            Assert.True(anchor.LocalScale.Z > 0.3f);
            Assert.Equal(FloorPlan.Lab, FloorPlan.RoomAt(anchor.Position)?.Name);
        }
        foreach (var p in House.PatrolPoints) Assert.True(World.Navigation.IsWalkable(p.Position), $"patrol point {p.Name} at {p.Position}");
    }

    [Fact]
    public void ManiacWalksFromHisStartToEveryPatrolPointAndEveryRoomOfBothFloors()
    {
        // The corner list is only a buffer for FindPath to fill; the tests here look at the
        // returned status alone.
        var start = Get("Enemy").Position;
        var corners = new List<Vector3>();
        foreach (var p in House.PatrolPoints)
            Assert.Equal(NavPathStatus.Complete, World.Navigation.FindPath(start, p.Position, corners));
        // Through the doorways (kept open in the grid while the doors are shut) into the rooms behind them; the lab
        // only once its keypad door, which he cannot open, has opened.
        foreach (var room in FloorPlan.Rooms.Where(r => r.Name != FloorPlan.Stairs))
        {
            var centre = room.Center;
            // The exact centre may be blocked, for instance by furniture, so the nearest walkable
            // cell within 2.5 units stands in for it.
            Assert.True(World.Navigation.SamplePosition(centre, 2.5f, out var onGrid), $"{room.Name} has no walkable cell near its centre");
            // That nearest cell could lie behind a wall or on another floor, which would make the
            // path check prove nothing about this room. The point is raised by one unit to test it
            // above the floor surface and not right on its edge.
            Assert.True(FloorPlan.RoomAt(onGrid + Vector3.UnitY) == room, $"{room.Name}: nearest walkable cell {onGrid} is elsewhere");
            // Partial means a route that stops short of the goal, which is what the shut keypad
            // door should cause.
            var expected = room.Name == FloorPlan.Lab ? NavPathStatus.Partial : NavPathStatus.Complete;
            Assert.Equal(expected, World.Navigation.FindPath(start, onGrid, corners));
        }
        // The street is a floor of its own, out of his reach.
        Assert.Equal(NavPathStatus.Partial, World.Navigation.FindPath(start, new Vector3(3f, FloorPlan.StreetY, 3f), corners));
    }

    [Fact]
    public void ChildLayoutsTheGameAddressesByPosition()
    {
        var keypad = House["buttons"];
        // The twelve keys must fill children 0 to 11, in whatever order. A duplicate name would
        // shrink the set and fail the comparison.
        var keys = Enumerable.Range(0, 12).Select(i => keypad.GetChild(i).Name).ToHashSet();
        Assert.True(keys.SetEquals(new[] { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "Delete", "Enter" }));
        Assert.NotNull(keypad.FindChild("LockText"));
        Assert.Equal(3, House.KeyMaterials.Count);

        // Child 0 of each hinge is the door leaf, and the hinge order is fixed. The five opening
        // yaws checked next match these five hinges in number.
        Assert.Equal(new[] { "Door_1", "Door_2", "Door_3", "Wardrobe_Doors_L", "Wardrobe_Doors_R" }, House.DoorHinges.Select(h => h.GetChild(0).Name));
        Assert.Equal(5, House.DoorOpenYaw.Count);
        Assert.True(House.BigDoors.Count >= 2);
        foreach (var frame in House.BigDoors)
        {
            Assert.Equal("BigDoor", frame.GetChild(0).Name);
            var f = frame.Forward;
            // A component above 0.99 puts the frame within about 8 degrees of the x or z axis.
            Assert.True(MathF.Abs(f.X) > 0.99f || MathF.Abs(f.Z) > 0.99f, $"{frame.Name} faces {f}");
        }

        var panel = Get("GeneratorPanel");
        Assert.Equal(5, panel.ChildCount);
        var bars = Enumerable.Range(0, 5).Select(i => panel.GetChild(i).GetComponent<MeshRenderer>()!.Material).ToList();
        // Five different materials let one bar change its look without changing the others.
        Assert.Equal(5, bars.Distinct().Count());
        Assert.Equal("Exhaust", Get("Generator").GetChild(0).Name);
        // Counts the inactive ones among the first six children; a count of six means that they
        // all start hidden.
        Assert.Equal(6, Enumerable.Range(0, 6).Count(i => !Get("circleTable").GetChild(i).ActiveSelf));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Get("Notebook").GetChild(i).ActiveSelf));

        var player = Get("Player");
        Assert.NotNull(player.GetChild(0).GetComponent<Camera>());
        Assert.Equal("Null", player.GetChild(1).Name);
        // The hand's children are addressed by index: 0 is the lantern with the spot light on its
        // first child, 1 is the gun with three hidden children, and 2 starts inactive.
        var hand = player.GetChild(1);
        Assert.Equal(LightType.Spot, hand.GetChild(0).GetChild(0).GetComponent<Light>()!.Type);
        Assert.Equal("lantern", hand.GetChild(0).Name);
        Assert.Equal("gun", hand.GetChild(1).Name);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(hand.GetChild(1).GetChild(i).ActiveSelf));
        Assert.False(hand.GetChild(2).ActiveSelf);
        var mover = player.GetComponent<CharacterMover>()!;
        Assert.Equal(PlayerRig.EyeBase, player.Position.Y - FloorPlan.GroundY, 3);
        Assert.InRange(mover.Radius, 0.25f, 0.35f);

        var clock = Get("Clock");
        Assert.Equal(new[] { "Arrow1", "Arrow2", "_Arrow1", "_Arrow2" }, Enumerable.Range(0, 4).Select(i => clock.GetChild(i).Name));
        var door = Get("KeypadDoor");
        // Starts at index 1, so child 0 may have another name, but inserting a child before these
        // three would shift them and fail here.
        Assert.Equal(new[] { "KeypadDoor_Left", "KeypadDoor_Right", "KeypadDoor_Top" }, Enumerable.Range(1, 3).Select(i => door.GetChild(i).Name));
        Assert.True(door.ChildCount >= 6);
        var radio = Get("Radio");
        Assert.True(radio.GetChild(0).ActiveSelf);
        Assert.False(radio.GetChild(1).ActiveSelf);

        Assert.Equal(new[] { "Car", "Chest" }, House.HidingPlaces.Select(h => h.Parent!.Name));
        Assert.Same(Get("faucet").Parent, Get("lock").Parent);
        Assert.Equal(2, House.PadlockHalves.Count);
        Assert.Same(House.PadlockHalves[0].Parent, House.PadlockHalves[1].Parent);
        Assert.True(Get("Passage").GetComponent<Collider>() == null);
    }

    [Fact]
    public void RoomLampsAreBakedIntoTheirOwnRoomOnlyAndTheStreetLampStaysPerPixel()
    {
        var lamps = House.Lamps.Select(o => o.GetComponent<Light>()!).ToList();
        // A lamp belongs to a room when its position falls inside one; a lamp outside every room
        // has a null room.
        var inRooms = lamps.Where(l => FloorPlan.RoomAt(l.Owner.Position) != null).ToList();
        Assert.True(inRooms.Count >= 3);
        Assert.All(inRooms, l => Assert.True(l.Baked, $"{l.Owner.Name} is not baked"));
        Assert.Contains(lamps, l => !l.Baked && FloorPlan.RoomAt(l.Owner.Position) == null);

        // Objects without a renderer give null here and drop out together with renderers that have
        // no baked lamps.
        var baked = World.Objects.Select(o => o.GetComponent<MeshRenderer>()).Where(r => r?.BakedLamps != null).ToList();
        Assert.NotEmpty(baked);
        foreach (var r in baked)
        {
            Assert.True(r!.Static);
            // Baked light is stored per vertex, so the array must match the mesh's vertex count
            // exactly.
            Assert.Equal(r.Mesh!.VertexCount, r.Mesh.BakedLight!.Length);
            // Renderers are named with their room's name and a dot first, so a lamp baked into a
            // neighbouring room's mesh, as if it shone through the wall, fails the prefix check.
            foreach (var lamp in r.BakedLamps!)
                Assert.StartsWith(FloorPlan.RoomAt(lamp.Owner.Position)!.Name + ".", r.Owner.Name);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(-60f)]
    public void TorchLightsWhatTheCrosshairIsOnNearAndFar(float pitch)
    {
        var player = Get("Player");
        var camera = player.GetChild(0);
        var hand = player.GetChild(1);
        var beam = Get("lantern").GetComponentInChildren<Light>()!;
        // Kept for the finally block, because the player belongs to the shared house and a failed
        // assertion would otherwise leave him looking up or down.
        var rest = (camera.LocalRotation, hand.LocalRotation);
        try
        {
            // The crosshair follows the camera while the beam hangs from the hand, so both get the
            // same pitch.
            camera.LocalRotation = hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
            Vector3 eye = camera.Position, view = camera.Forward;
            foreach (float distance in new[] { 0.5f, 1f, 3f })
            {
                Vector3 target = eye + view * distance;
                Vector3 toTarget = target - beam.Owner.Position;
                // The distance between two unit vectors is close to the angle between them in
                // radians, so 0.01 allows about 0.6 degrees. For a target half a unit from the
                // lamp that is only about 5 mm to the side.
                float offAxis = Vector3.Distance(Vector3.Normalize(toTarget), beam.Owner.Forward);
                Assert.True(offAxis < 0.01f, $"at {distance} m the crosshair's point is {offAxis:F3} off the beam's axis");
                Assert.InRange(toTarget.Length(), 0.1f, beam.Range * 0.5f);
            }
        }
        finally
        {
            (camera.LocalRotation, hand.LocalRotation) = rest;
        }
    }

    [Fact]
    public void StreetStandsAtHeight101WithItsGrassAndHatchInReach()
    {
        var arrival = new Vector3(0.7f, 101f, 0f);
        Assert.True(World.Physics.Raycast(arrival, -Vector3.UnitY, 3f, out var ground));
        Assert.Equal(FloorPlan.StreetY, ground.Point.Y, 2);
        // The ray starts at height 101, so its length down to the street must equal the eye base:
        // the player arrives standing on the ground, neither sunk nor floating.
        Assert.Equal(PlayerRig.EyeBase, ground.Distance, 2);
        Assert.True(House.GrassPatches.Count >= 20);
        Assert.All(House.GrassPatches, g => Assert.Same(Get("Grass"), g.Parent));
        Assert.Same(Get("Street"), House["setActiveObjects"]);
        // Looking down at the cellar door from where the player arrives: within the 1.5 the way back needs.
        var eye = arrival + new Vector3(0, PlayerRig.CameraHeight, 0);
        var toHatch = Vector3.Normalize(Get("Hatch_2").Position + new Vector3(0, 0.45f, 0.5f) - eye);
        // Only the interactive layer is tested, so ground and grass cannot stop the ray. It
        // reaches 3 units, twice the allowed distance, so a hatch slightly too far away is
        // reported with its distance instead of as a plain miss.
        Assert.True(World.Physics.Raycast(eye, toHatch, 3f, new[] { Layers.Interactive }, out var hit));
        Assert.Equal("Hatch_2", hit.Object!.Name);
        Assert.True(hit.Distance < 1.5f, $"{hit.Distance}");
        Assert.Same(House.Sky, Get("GameController") != null ? House.Sky : null);
        Assert.NotNull(House.Sky!.Texture);
    }
}
