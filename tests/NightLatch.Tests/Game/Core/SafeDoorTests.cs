/*
 * Taps the safe's handle before and after the controller's isCanOpenSafe flag is set. The handle
 * is a child of the hinge that carries the door's animation, and only with the flag set does using
 * it start the clip.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Game.Core;

public class SafeDoorTests
{
    [Fact]
    public void TheHandleOpensTheDoorOnlyOnceTheDialIsSolved()
    {
        AnimationPlayer door = null!;
        var room = InteractionRoom.Build((r, w) =>
        {
            var hinge = w.Create("SafeDoor");
            door = hinge.AddComponent<AnimationPlayer>();
            door.Clip = new ClipBuilder("SafeDoor_Open", 1.5f).Turn("", Vector3.Zero, new Vector3(0, -110, 0), 1.5f).Build();
        });
        var handle = room.Box("faucet", 1f);
        handle.SetParent(door.Owner);
        room.Tap();
        Assert.Equal("Locked", room.Info);
        Assert.False(door.IsPlaying);

        room.Gc.isCanOpenSafe = true;
        room.Gc.Hand();
        Assert.True(door.IsPlaying);
        // Leaving the interactive layer keeps the handle from being used a second time.
        Assert.Equal(Layers.Default, handle.Layer);
        // The clip lasts 1.5 s, so it has ended by 1.6 s.
        room.Host.RunFor(1.6);
        Assert.False(door.IsPlaying);
    }
}
