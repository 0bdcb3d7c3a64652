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
}
