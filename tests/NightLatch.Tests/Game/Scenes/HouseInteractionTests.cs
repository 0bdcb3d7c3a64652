/*
 * Works the house's doors, locks, keypad and weapons through the player's own path: aim at an
 * object, then use the hand on it. The aim is asserted first, because the hand acts on what is
 * targeted. Tests load a fresh visit each, so scene state does not pass between them, but the
 * static chest flag would, and the chest test clears it. Waits between the steps give clips and
 * timed changes room to finish.
 */
using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Scenes;

public class HouseInteractionTests
{
    [Fact]
    public void DoorOpensOnATapAndClosesOnTheNext()
    {
        var v = HouseVisit.Load();
        var leaf = v.House["Door_1"];
        Assert.True(v.Aim(leaf));
        v.Gc.Hand();
        var door = v.Gc.door[0];
        Assert.True(door.IsPlayingClip("Door_1_Open"));
        v.Host.RunFor(1.2);
        Assert.False(door.IsPlaying);
        // Precision 0 compares whole degrees, so a small remainder at the clip's end is accepted.
        Assert.Equal(v.House.DoorOpenYaw[0], Normalize(door.Owner.LocalEulerAngles.Y), 0);

        Assert.True(v.Aim(leaf));
        v.Gc.Hand();
        Assert.True(door.IsPlayingClip("Door_1_Close"));
        v.Host.RunFor(1.2);
        Assert.Equal(0f, Normalize(door.Owner.LocalEulerAngles.Y), 0);
    }

    /// <summary>
    /// Folds an angle from 0 to 360 into a signed one, so a door turned the negative way can be
    /// compared with its open yaw: 270 becomes -90, and 359.9 becomes about -0.1, which rounds to
    /// 0.
    /// </summary>
    private static float Normalize(float deg) => deg > 180f ? deg - 360f : deg;

    [Fact]
    public void WardrobeOpensOnceTheKeyBreaksThePadlock()
    {
        var v = HouseVisit.Load();
        var wardrobe = v.House["Wardrobe_Doors_L"];
        Assert.True(v.Aim(wardrobe));
        v.Gc.Hand();
        Assert.Equal("Locked", v.Info);

        v.Host.RunFor(2.1);
        var padlock = v.House["Padlock"];
        Assert.True(v.Aim(padlock));
        v.Gc.Hand();
        Assert.Equal("I don't have a key", v.Info);

        v.Host.RunFor(2.1);
        v.Hold(1);
        Assert.True(v.Aim(padlock));
        v.Gc.Hand();
        // Off the interactive layer, the broken halves no longer answer the targeting ray and
        // leave the wardrobe doors free to be aimed at. Their rigid bodies are gone about five
        // seconds later.
        Assert.All(v.House.PadlockHalves, h => Assert.Equal(Layers.Default, h.Layer));
        v.Host.RunFor(5.1);
        Assert.All(v.House.PadlockHalves, h => Assert.Null(h.GetComponent<NightLatch.Engine.Physics.RigidBody>()));

        Assert.True(v.Aim(wardrobe));
        v.Gc.Hand();
        Assert.True(v.Gc.door[3].IsPlayingClip("Wardrobe_Door_1_Open"));
        // Item 1 is still the active one, so neither the padlock nor the door uses up the key.
        Assert.Equal(1, v.Gc.ActiveThing);
    }

    [Fact]
    public void ChestOpensWithTheRustKey()
    {
        var v = HouseVisit.Load();
        var chest = v.House["Chest"];
        Assert.True(v.Aim(chest));
        v.Gc.Hand();
        Assert.Equal("I don't have the key to the chest", v.Info);
        v.Hold(0);
        Assert.True(v.Aim(chest));
        v.Gc.Hand();
        v.Host.RunFor(1.7);
        Assert.True(v.Gc.isChestOpened);
        Assert.True(GameController.isChestOpen);
        var open = Euler.FromEuler(new Vector3(NightLatch.Game.Scenes.House.ChestLidOpenPitch, 0, 0));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.9999 leaves about 1.6 degrees of tolerance.
        Assert.True(MathF.Abs(Quaternion.Dot(open, v.House["ChestLid"].LocalRotation)) > 0.9999f, "the lid stands open");
        GameController.isChestOpen = false;
    }

    [Fact]
    public void TheRunsCodeOnTheKeypadOpensTheLabDoor()
    {
        var v = HouseVisit.Load();
        v.PowerOn();
        var pad = v.Gc.buttons!;
        // The code is read from the controller, so the test holds for whichever digits the run
        // has. The keys are found by name: 4, 0, 7 would press the children "4", "0" and "7" and
        // show "407".
        foreach (int digit in v.Gc.Code) Press(v, pad.FindChild(digit.ToString())!);
        Assert.Equal(string.Concat(v.Gc.Code), v.Gc.lockText!.Text);
        Press(v, pad.FindChild("Enter")!);
        Assert.Equal("OPEN", v.Gc.lockText.Text);
        // Here the aim must fail: once the lock is open, its keys can no longer be targeted.
        Assert.False(v.Aim(pad.FindChild("1")!), "the keys are out of reach");

        var door = v.Gc.doorAnim!.Owner;
        v.Host.RunFor(4.5);
        // Two of the door's parts move, one 1.1 sideways and one 1.55 up. They are picked by child
        // index, so reordering the door's children breaks these checks.
        Assert.Equal(new Vector3(1.1f, 0, 0), door.GetChild(1).LocalPosition);
        Assert.Equal(new Vector3(0, 1.55f, 0), door.GetChild(3).LocalPosition);
    }

    [Fact]
    public void TakingThePistolLaysTheShotgunDownAtThePlayersFeet()
    {
        var v = HouseVisit.Load();
        Assert.True(v.Aim(v.House["Shotgun"]));
        v.Gc.Hand();
        v.Host.Step();
        Assert.True(v.Gc.gun!.GetChild(0).ActiveSelf);
        Assert.False(v.Gc.lantern!.ActiveSelf);
        Assert.True(v.Gc.gunUI!.GetChild(1).ActiveSelf);

        Assert.True(v.Aim(v.House["Pistol"]));
        // The bottom of the player's capsule: its centre less half its height, counted from the
        // mover's own position. It is taken before the swap, which lays the shotgun 0.02 above
        // this point.
        Vector3 feet = v.Mover.Owner.Position + new Vector3(0, v.Mover.Center.Y - v.Mover.Height / 2f, 0);
        v.Gc.Hand();
        Assert.True(v.House["PistolHeld"].ActiveSelf);
        Assert.False(v.Gc.gun.GetChild(0).ActiveSelf);
        var shotgun = v.House["Shotgun"];
        Assert.True(shotgun.ActiveSelf);
        Assert.True(Vector3.Distance(feet + new Vector3(0, 0.02f, 0), shotgun.Position) < 1e-3f, shotgun.Position.ToString());
    }

    private static void Press(HouseVisit v, SceneObject key)
    {
        Assert.True(v.Aim(key), key.Name);
        v.Gc.Hand();
    }
}
