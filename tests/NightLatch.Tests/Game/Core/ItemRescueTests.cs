using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class ItemRescueTests
{
    /// <summary>The interaction room with a wall 0.45 ahead of the player and a cabinet in a corner, navigable.</summary>
    private static (InteractionRoom room, ItemRescue rescue) Room()
    {
        ItemRescue? rescue = null;
        var room = InteractionRoom.Build((r, w) =>
        {
            Solid(w, "Wall", new Vector3(0, 1.25f, 0.55f), new Vector3(8, 2.5f, 0.2f));
            // A cabinet 0.15 from the back wall of a nook: what falls behind it is out of reach.
            Solid(w, "NookWall", new Vector3(-3f, 1.25f, -3f), new Vector3(2, 2.5f, 0.2f));
            Solid(w, "Cabinet", new Vector3(-3f, 0.6f, -2.45f), new Vector3(2, 1.2f, 0.7f));
            rescue = r.Gc.GetComponent<ItemRescue>();
        });
        room.World.Navigation.Build(new NavBuildSettings
        {
            BoundsMin = new Vector2(-8, -8), BoundsMax = new Vector2(8, 8),
            Floors = [new NavFloor(0f, new Vector2(-8, -8), new Vector2(8, 8))],
        });
        return (room, rescue!);
    }

    private static void Solid(World w, string name, Vector3 at, Vector3 size)
    {
        var o = w.Create(name);
        o.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
    }

    private static RigidBody Body(SceneObject item) => item.GetComponent<RigidBody>()!;

    [Fact]
    public void ItemFallingOutOfTheHouseComesBackWhereItLastLay()
    {
        var (room, rescue) = Room();
        var key = room.Item(1);
        key.Position = new Vector3(2, 0.1f, -2);
        room.Host.RunFor(1);
        key.Position = new Vector3(2, -3f, -2); // below the floor slab, with nothing under it
        room.Host.RunFor(2);
        Assert.True(rescue.Rescues >= 1);
        Assert.InRange(key.Position.Y, 0f, 0.3f);
        Assert.True(Vector2.Distance(new Vector2(2, -2), new Vector2(key.Position.X, key.Position.Z)) < 0.5f);
    }

    [Fact]
    public void ItemThatCrossesAWallWithinOneStepGoesBack()
    {
        var (room, rescue) = Room();
        var key = room.Item(1);
        key.Position = new Vector3(1, 0.1f, 0.2f);
        room.Host.RunFor(0.5);
        key.Position = new Vector3(1, 0.1f, 1.2f); // on the far side of the wall at z 0.45 to 0.65
        room.Host.RunFor(0.1);
        Assert.True(key.Position.Z < 0.45f, key.Position.ToString());
        Assert.True(rescue.Rescues >= 1);
    }

    [Fact]
    public void DroppingWithTheHandThroughAWallKeepsTheItemOnThePlayersSide()
    {
        var (room, _) = Room();
        // The held item's clearance would pull it out of the wall; without it the drop starts inside the wall.
        room.Null.GetComponent<HeldItemClearance>()!.Enabled = false;
        room.Gc.ActiveThing = 4;
        room.Gc.GetThing();
        room.Host.Step();
        Assert.True(room.Item(4).Position.Z > 0.45f, "the hand reaches into the wall");
        room.Gc.Drop();
        room.Host.RunFor(3);
        var wrench = room.Item(4);
        Assert.True(wrench.Position.Z < 0.45f, wrench.Position.ToString());
        Assert.InRange(wrench.Position.Y, 0f, 0.3f);
    }

    [Fact]
    public void ItemRestingBehindTheCabinetIsPutWhereAHandReachesIt()
    {
        var (room, rescue) = Room();
        var usb = room.Item(2);
        usb.Position = new Vector3(-3f, 2.2f, -2.97f); // above the gap between the cabinet and the wall
        room.Host.RunFor(0.4);
        Assert.True(usb.Position.Y < 2f, "it falls");
        room.Host.RunFor(6);
        Assert.True(rescue.Rescues >= 1);
        Assert.True(rescue.IsReachable(usb), usb.Position.ToString());
        Assert.True(Vector3.Distance(usb.Position, new Vector3(-3f, 0f, -2f)) < 2f, usb.Position.ToString());
    }

    [Fact]
    public void ReachabilityIsTheHandsTest()
    {
        var (room, rescue) = Room();
        var paper = room.Item(7);
        paper.Position = new Vector3(3, 0.08f, -3); // on the open floor
        room.World.Physics.SyncTransforms();
        Assert.True(rescue.IsReachable(paper));
        paper.Position = new Vector3(-3f, 0.08f, -2.97f); // in the gap behind the cabinet
        room.World.Physics.SyncTransforms();
        Assert.False(rescue.IsReachable(paper));
        paper.Position = new Vector3(3, 0.5f, 0.55f); // inside the wall
        room.World.Physics.SyncTransforms();
        Assert.False(rescue.IsReachable(paper));
    }
}
