/*
 * Builds a padlock of two kinematic halves in front of the player, taps it with various items in
 * hand, and follows what the tap starts. An item that does not fit only changes the status line
 * and leaves the halves kinematic. Items 1 and 5 release the halves, which lose their components
 * first and are destroyed later, and after that the left wardrobe door answers a tap. The wardrobe
 * test at the end builds no padlock, so its locked answer comes from the room's starting state.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Tests.Game.Core;

public class PadlockTests
{
    /// <summary>
    /// Returns the box that a tap hits and the bodies of its two children, Half0 and Half1. Each
    /// half is kinematic at first, so a change of IsKinematic shows that the tap released it.
    /// </summary>
    private static (SceneObject padlock, RigidBody[] halves) Padlock(InteractionRoom room)
    {
        var root = room.World.Create("PadlockRoot");
        var padlock = room.Box("Padlock", 1f);
        padlock.SetParent(root);
        var halves = new RigidBody[2];
        for (int i = 0; i < 2; i++)
        {
            var half = room.World.Create("Half" + i, padlock);
            half.Layer = Layers.Interactive;
            half.AddComponent<BoxCollider>().Size = new Vector3(0.05f);
            halves[i] = half.AddComponent<RigidBody>();
            halves[i].IsKinematic = true;
            half.AddComponent<AudioSource>();
            half.AddComponent<Fall>();
        }
        return (padlock, halves);
    }

    [Theory]
    [InlineData(-1, "I don't have a key")]
    [InlineData(0, "Rusty chest key: it does not fit")]
    [InlineData(4, "Wrench: it does not fit")]
    public void PadlockWithoutKeyOrCrowbarSaysKeyOrThatTheItemDoesNotFit(int carried, string message)
    {
        var room = InteractionRoom.Build();
        var (_, halves) = Padlock(room);
        room.Gc.ActiveThing = carried;
        room.Tap();
        Assert.Equal(message, room.Info);
        Assert.All(halves, h => Assert.True(h.IsKinematic));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void KeyOrCrowbarBreaksThePadlockAndTheHalvesGoAway(int carried)
    {
        var room = InteractionRoom.Build();
        var (padlock, halves) = Padlock(room);
        room.Gc.ActiveThing = carried;
        room.Tap();
        Assert.Equal("", room.Info);
        Assert.All(halves, h => Assert.False(h.IsKinematic));
        // Once on the default layer, the falling halves are no longer on the layer used for things
        // the hand can act on.
        Assert.All(halves, h => Assert.Equal(Layers.Default, h.Owner.Layer));
        Assert.Equal(carried, room.Gc.ActiveThing);

        // Removal comes in two stages: after 2.1 s the sound and Fall components are gone but the
        // bodies live on, and by 5.1 s in all the bodies are gone too.
        room.Host.RunFor(2.1);
        Assert.All(halves, h => Assert.Null(h.Owner.GetComponent<AudioSource>()));
        Assert.All(halves, h => Assert.Null(h.Owner.GetComponent<Fall>()));
        Assert.All(halves, h => Assert.True(h.IsAlive));
        room.Host.RunFor(3);
        Assert.All(halves, h => Assert.False(h.IsAlive));

        // The wardrobe now opens.
        room.Ahead(padlock, 1f, side: 3f);
        // The padlock has been moved 3 to the side first, so that its box does not stand between
        // the view and the door.
        room.Doors();
        room.AimAtDoor(HouseDoor.WardrobeLeft, 1.2f);
        var wardrobe = room.Gc.door[(int)HouseDoor.WardrobeLeft];
        room.Tap();
        Assert.True(wardrobe.IsPlayingClip("Wardrobe_Door_1_Open"));
    }

    [Fact]
    public void WardrobeIsLockedUntilThePadlockBreaks()
    {
        var room = InteractionRoom.Build();
        room.Doors();
        room.AimAtDoor(HouseDoor.WardrobeRight);
        var wardrobe = room.Gc.door[(int)HouseDoor.WardrobeRight];
        room.Tap();
        Assert.Equal("Locked", room.Info);
        Assert.False(wardrobe.IsPlaying);
    }
}
