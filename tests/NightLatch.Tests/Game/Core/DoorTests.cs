using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class DoorTests
{
    private static InteractionRoom RoomWithDoors()
    {
        var room = InteractionRoom.Build();
        var gc = room.Gc;
        (gc.doorOpen, gc.doorClose) = (InteractionRoom.Clip("open"), InteractionRoom.Clip("close"));
        (gc.doorOpen2, gc.doorClose2) = (InteractionRoom.Clip("open2"), InteractionRoom.Clip("close2"));
        room.Doors();
        return room;
    }

    [Theory]
    [InlineData(0, "open", "close")] // the first door has its own pair of sounds
    [InlineData(2, "open2", "close2")]
    [InlineData(1, "open2", "close2")]
    public void DoorTappedTwiceDuringItsClipEndsOpenThenTheNextTapClosesIt(int i, string openSound, string closeSound)
    {
        var room = RoomWithDoors();
        var door = room.Gc.door[i];
        room.AimAtDoor((HouseDoor)i);
        room.Tap();
        Assert.True(door.IsPlayingClip(DoorRules.ClipName(i, false)));
        Assert.Equal(openSound, room.Gc.cupboard!.Clip!.Name);
        room.Host.RunFor(0.3);
        room.Gc.Hand(); // ignored: the clip still plays
        room.Host.RunFor(1.0);
        Assert.False(door.IsPlaying);
        Assert.Equal(90f, door.Owner.LocalEulerAngles.Y, 1);

        room.AimAtDoor((HouseDoor)i);
        room.Tap();
        Assert.True(door.IsPlayingClip(DoorRules.ClipName(i, true)));
        Assert.Equal(closeSound, room.Gc.cupboard.Clip!.Name);
    }

    // The fixture's doors open to yaw 90: the leaf turns from +x to −z. Someone at −z stands where it opens into, so
    // it swings the other way for him; either way the player's next tap closes it the way it opened.
    [Theory]
    [InlineData(-1f, true, -90f)]
    [InlineData(1f, false, 90f)]
    public void DoorOpenedForSomeoneSwingsAwayFromHimAndTheNextTapClosesIt(float side, bool invert, float openYaw)
    {
        var room = RoomWithDoors();
        var gc = room.Gc;
        var door = gc.door[1];
        var hinge = door.Owner;
        var voice = hinge.AddComponent<AudioSource>();

        Assert.Same(door, gc.OpenDoorFor(hinge, hinge.Position + new Vector3(0.3f, 0, side), voice));
        Assert.True(door.IsPlayingClip(DoorRules.ClipName(1, false, invert)));
        Assert.True(voice.IsPlaying);
        room.Host.RunFor(1.1);
        Assert.Equal(openYaw, Signed(hinge.LocalEulerAngles.Y), 1);
        Assert.Null(gc.OpenDoorFor(hinge, hinge.Position, voice)); // he never closes a door

        room.AimAtDoor(HouseDoor.Door2);
        room.Tap();
        Assert.True(door.IsPlayingClip(DoorRules.ClipName(1, true, invert)));
        Assert.Equal("close2", gc.cupboard!.Clip!.Name);
        room.Host.RunFor(1.1);
        Assert.Equal(0f, Signed(hinge.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void ADoorThePlayerSwingsIsNotRestartedForSomeoneElse()
    {
        var room = RoomWithDoors();
        var door = room.Gc.door[0];
        room.AimAtDoor(HouseDoor.Door1);
        room.Tap();
        room.Host.RunFor(0.4);
        float swung = door.CurrentState!.Time;

        Assert.Null(room.Gc.OpenDoorFor(door.Owner, door.Owner.Position - Vector3.UnitZ, null));
        Assert.True(door.IsPlayingClip(DoorRules.ClipName(0, false)));
        Assert.Equal(swung, door.CurrentState!.Time);
        room.Host.RunFor(0.7);
        Assert.Equal(90f, door.Owner.LocalEulerAngles.Y, 1); // the player's swing, not the inverted one
    }

    private static float Signed(float deg) => deg > 180f ? deg - 360f : deg;
}
