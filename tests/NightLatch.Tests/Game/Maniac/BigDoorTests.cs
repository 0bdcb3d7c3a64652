/*
 * Tests how the maniac deals with a big door near him, judged by the clip on the door's player and
 * the sound on his voice. The Room helper places one door in a room without patrol points, so
 * nothing leads him away from it. The clip name doubles as the door's state: a resting close clip
 * lets him open it, an open clip or a running one does not.
 */
using System.Numerics;
using NightLatch.Engine.Animation;

namespace NightLatch.Tests.Game.Maniac;

public class BigDoorTests
{
    // The maniac stands at the origin; the door 1.5 units ahead of him.
    private static (ManiacRoom room, AnimationPlayer door) Room(Vector3 doorForward, string resting, bool moving = false)
    {
        // The door can only be made while the room is being built, so the callback hands it out
        // through this captured variable.
        AnimationPlayer? door = null;
        var room = new ManiacRoom(1, patrol: [], extra: (r, w) =>
        {
            door = r.AddDoor(w, new Vector3(0, 0, 1.5f), doorForward, resting);
            if (moving) door.Play(resting);
        });
        return (room, door!);
    }

    [Theory]
    [InlineData(0f, -1f, "BigDoor_Close", "BigDoor_Open")]          // he stands in front of it
    [InlineData(0f, 1f, "BigDoor_Close", "BigDoor_Open_invert")]    // behind it
    [InlineData(-1f, 0f, "BigDoor_Close_invert", "BigDoor_Open")]
    public void AClosedDoorWithinReachIsOpenedWithTheClipForHisSide(float fx, float fz, string resting, string opened)
    {
        var (room, door) = Room(new Vector3(fx, 0, fz), resting);
        // No step comes before this check: the door is already swinging when the room's
        // constructor returns.
        Assert.True(door.IsPlaying);
        Assert.Equal(opened, door.Clip!.Name);
        Assert.InRange(room.Voice.Pitch, 1f, 1.2f);
        Assert.NotNull(room.Voice.MainVoice); // the door sound of his own source
        Assert.True(room.Host.RunUntil(() => !door.IsPlaying, 3));
        room.Step(2);
        // The raised pitch belongs to the door sound only and must be back at 1 soon after the
        // swing ends.
        Assert.Equal(1f, room.Voice.Pitch);
        Assert.Equal(opened, door.Clip!.Name); // he never closes it
        room.Run(2);
        Assert.False(door.IsPlaying);
    }

    [Fact]
    public void AnOpenDoorIsLeftAlone()
    {
        var (room, door) = Room(new Vector3(0, 0, -1), "BigDoor_Open");
        room.Run(1);
        Assert.False(door.IsPlaying);
        Assert.Equal("BigDoor_Open", door.Clip!.Name);
        Assert.Null(room.Voice.MainVoice);
    }

    [Fact]
    public void AMovingDoorIsLeftAloneUntilItRestsClosed()
    {
        var (room, door) = Room(new Vector3(0, 0, -1), "BigDoor_Close", moving: true);
        Assert.Equal("BigDoor_Close", door.Clip!.Name);
        Assert.True(door.IsPlaying);
        Assert.True(room.Host.RunUntil(() => door.Clip!.Name == "BigDoor_Open", 2)); // closed now: he opens it
        Assert.True(door.IsPlaying);
    }

    [Fact]
    public void ADoorOutOfReachStaysShut()
    {
        AnimationPlayer? door = null;
        // At 1.5 units the other tests have him open the door; 2.05 is already too far.
        var room = new ManiacRoom(1, patrol: [], extra: (r, w) => door = r.AddDoor(w, new Vector3(0, 0, 2.05f), -Vector3.UnitZ));
        room.Run(1);
        Assert.False(door!.IsPlaying);
        Assert.Equal("BigDoor_Close", door.Clip!.Name);
    }
}
