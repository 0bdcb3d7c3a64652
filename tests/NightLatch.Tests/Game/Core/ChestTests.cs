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
        var chestRoot = room.World.Create("ChestRoot");
        var lid = room.Box("Chest", 1f);
        lid.SetParent(chestRoot);
        gc.chest = chestRoot.AddComponent<AnimationPlayer>();
        gc.chest.AddClip(new ClipBuilder("Cheat_open", 1.6f).Turn("Chest", Vector3.Zero, new Vector3(-100, 0, 0), 1.6f).Build());
        gc.chest.AddClip(new ClipBuilder("Cheat_close", 0.6f).Turn("Chest", new Vector3(-100, 0, 0), Vector3.Zero, 0.6f).Build());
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
        Assert.False(gc.isChestOpened);
        room.Host.RunFor(1.05);
        Assert.True(gc.isChestOpened);
        Assert.True(GameController.isChestOpen);
        room.Host.RunFor(0.6);

        gc.ActiveThing = -1;
        gc.Hand();
        Assert.True(gc.chest.IsPlayingClip("Cheat_close"));
        Assert.False(GameController.isChestOpen);
        room.Host.RunFor(0.7);

        gc.Hand();
        Assert.True(GameController.isChestOpen);
        // A reopening skips the unlocking: it starts at 62.5 % of the opening clip.
        Assert.InRange(gc.chest["Cheat_open"].NormalizedTime, 0.62f, 0.65f);
        GameController.isChestOpen = false;
    }
}
