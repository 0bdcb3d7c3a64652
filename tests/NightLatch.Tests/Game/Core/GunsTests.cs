/*
 * Checks how guns share the player's hands with carried items and with each other. Guns are taken
 * by a real tap on the pickup lying ahead, and the results are read from which objects are active.
 * Taking an item puts the shotgun away, the gun button swaps back and drops the item, and the
 * pistol replaces the shotgun for good by laying it on the floor.
 */
using System.Numerics;

namespace NightLatch.Tests.Game.Core;

public class GunsTests
{
    private static void Hold(InteractionRoom room, int item)
    {
        room.Gc.ActiveThing = item;
        room.Gc.GetThing();
        room.Host.Step();
    }

    private static void TakeGun(InteractionRoom room, string name)
    {
        var gun = name == "Shotgun" ? room.Gc.shotgunToDestroy! : room.Gc.pistolToDestroy!;
        room.Ahead(gun, 1f);
        room.Tap();
        room.Host.Step();
    }

    /// <summary>
    /// The shotgun model is child 0 of the gun holder, so its active state tells whether it is
    /// drawn.
    /// </summary>
    private static bool ShotgunOut(InteractionRoom room) => room.Gc.gun!.GetChild(0).ActiveSelf;

    [Fact]
    public void PickingUpPutsTheShotgunAwayAndTheGunButtonDropsTheItemAgain()
    {
        var room = InteractionRoom.Build();
        TakeGun(room, "Shotgun");
        Assert.True(ShotgunOut(room));
        Assert.False(room.Gc.lantern!.ActiveSelf);
        Assert.False(room.Gc.shotgunToDestroy!.ActiveSelf);
        Assert.True(room.Gc.gunUI!.GetChild(0).ActiveSelf);

        room.Ahead(room.Item(0), 1f);
        room.Tap();
        Assert.False(ShotgunOut(room));
        Assert.True(room.Gc.lantern.ActiveSelf);
        Assert.Equal(0, room.Gc.ActiveThing);

        room.Player.GetGunButton();
        Assert.True(ShotgunOut(room));
        Assert.Equal(-1, room.Gc.ActiveThing);
        // Being back under the Interactive parent shows that the item was released into the world,
        // not merely hidden.
        Assert.Equal(room.Interactive, room.Item(0).Parent);
    }

    [Fact]
    public void ThePistolLaysTheShotgunAtThePlayersFeetTurnedOnItsSide()
    {
        var room = InteractionRoom.Build();
        TakeGun(room, "Shotgun");
        room.Host.RunFor(2.1);
        // The player's origin sits OriginHeight above the floor, so subtracting it gives his feet.
        // The shotgun must land there, raised by 0.02.
        Vector3 feet = room.Player.Owner.Position - new Vector3(0, InteractionRoom.OriginHeight, 0);
        TakeGun(room, "Pistol");
        Assert.Equal("Apparently, the gun is useless", room.Info);
        Assert.True(room.Fire.isPistol);
        Assert.True(room.Player.pistol!.ActiveSelf);
        Assert.False(ShotgunOut(room));

        var shotgun = room.Gc.shotgunToDestroy!;
        Assert.True(shotgun.ActiveSelf);
        Assert.True(Vector3.Distance(new Vector3(feet.X, feet.Y + 0.02f, feet.Z), shotgun.Position) < 1e-4f);
        // After a quarter turn about its forward axis the gun's local x axis points straight up,
        // which is what lying on its side means here.
        Vector3 side = Vector3.Transform(Vector3.UnitX, shotgun.Rotation);
        Assert.True(Vector3.Distance(Vector3.UnitY, side) < 1e-4f, "turned 90 degrees about its forward axis");
    }

    /// <summary>
    /// Without a gun the button must not even drop the carried item, so item 1 stays active.
    /// </summary>
    [Fact]
    public void GunButtonDoesNothingBeforeAGunIsTaken()
    {
        var room = InteractionRoom.Build();
        Hold(room, 1);
        room.Player.GetGunButton();
        Assert.False(ShotgunOut(room));
        Assert.Equal(1, room.Gc.ActiveThing);
    }
}
