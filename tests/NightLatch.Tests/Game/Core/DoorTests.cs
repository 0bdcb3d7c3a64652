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
        gc.cupboard = room.World.Create("Cupboard").AddComponent<AudioSource>();
        (gc.doorOpen, gc.doorClose) = (InteractionRoom.Clip("open"), InteractionRoom.Clip("close"));
        (gc.doorOpen2, gc.doorClose2) = (InteractionRoom.Clip("open2"), InteractionRoom.Clip("close2"));
        for (int i = 0; i < 5; i++)
        {
            string name = i < 3 ? "Door_" + (i + 1) : i == 3 ? "Wardrobe_Doors_L" : "Wardrobe_Doors_R";
            string clip = i < 3 ? "Door_" + (i + 1) : "Wardrobe_Door_" + (i - 2);
            var anim = room.Door(name, clip, 1f);
            anim.Owner.Position += new Vector3(10 * (i + 1), 0, 0); // out of sight until aimed at
            gc.door.Add(anim);
        }
        room.World.Physics.SyncTransforms();
        return room;
    }

    private static void AimAtDoor(InteractionRoom room, int i)
    {
        var pivot = room.Gc.door[i].Owner;
        pivot.Position = new Vector3(0, 0, 0);
        room.World.Physics.SyncTransforms();
    }

    [Theory]
    [InlineData(0, "open", "close")] // the first door has its own pair of sounds
    [InlineData(2, "open2", "close2")]
    [InlineData(1, "open2", "close2")]
    public void DoorTappedTwiceDuringItsClipEndsOpenThenTheNextTapClosesIt(int i, string openSound, string closeSound)
    {
        var room = RoomWithDoors();
        var door = room.Gc.door[i];
        AimAtDoor(room, i);
        room.Tap();
        Assert.True(door.IsPlayingClip(DoorRules.ClipName(i, false)));
        Assert.Equal(openSound, room.Gc.cupboard!.Clip!.Name);
        room.Host.RunFor(0.3);
        room.Gc.Hand(); // ignored: the clip still plays
        room.Host.RunFor(1.0);
        Assert.False(door.IsPlaying);
        Assert.Equal(90f, door.Owner.GetChild(0).LocalEulerAngles.Y, 1);

        room.Tap();
        Assert.True(door.IsPlayingClip(DoorRules.ClipName(i, true)));
        Assert.Equal(closeSound, room.Gc.cupboard.Clip!.Name);
    }
}
