/*
 * Follows a chest from locked to opened, closed and reopened, calling the hand action directly
 * after the first tap. Two flags are told apart: isChestOpened belongs to the controller and
 * records the unlocking, while the static isChestOpen follows the lid. Playback must end before
 * the next action, so the host runs between steps.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class ChestTests
{
    private static InteractionRoom RoomWithChest()
    {
        var room = InteractionRoom.Build();
        var gc = room.Gc;
        (gc.chest_open, gc.chest_open_2, gc.chest_close) = (InteractionRoom.Clip("o"), InteractionRoom.Clip("o2"), InteractionRoom.Clip("c"));
        var chest = room.Box("Chest", 1f);
        room.World.Create("ChestLid", chest);
        ChestSetup.Attach(gc, chest, -100f);
        // The flag is static, so a value left by an earlier test would otherwise carry into this
        // room.
        GameController.isChestOpen = false;
        return room;
    }

    [Fact]
    public void ChestNeedsTheRustKeyOnlyForItsFirstOpening()
    {
        var room = RoomWithChest();
        var gc = room.Gc;
        room.Tap();
        Assert.Equal("I don't have the key to the chest", room.Info);
        Assert.False(gc.chest!.IsPlaying);

        gc.ActiveThing = 0;
        room.Host.RunFor(2.1);
        gc.Hand();
        Assert.True(gc.chest.IsPlayingClip("Cheat_open"));
        // Unlocking takes time: the flag is still false as the clip starts and turns true within
        // the next 1.05 s.
        Assert.False(gc.isChestOpened);
        room.Host.RunFor(1.05);
        Assert.True(gc.isChestOpened);
        Assert.True(GameController.isChestOpen);
        room.Host.RunFor(0.6);

        // With the hand empty, closing and reopening must still work, because the key matters only
        // until isChestOpened is set.
        gc.ActiveThing = -1;
        gc.Hand();
        Assert.True(gc.chest.IsPlayingClip("Cheat_close"));
        Assert.False(GameController.isChestOpen);
        room.Host.RunFor(ChestSetup.CloseSeconds + 0.05);

        gc.Hand();
        Assert.True(GameController.isChestOpen);
        // A reopening skips the unlocking: it starts at 62.5 % of the opening clip.
        Assert.InRange(gc.chest["Cheat_open"].NormalizedTime, 0.62f, 0.65f);
        GameController.isChestOpen = false;
    }
}
