/*
 * Drives doors, the keypad and the chest through the same taps a player makes, then checks the
 * clips, sounds, texts and flags that result. Three builders start from InteractionRoom.Build and
 * add the objects and GameController fields their tests need. Objects that could hide one another
 * are parked out of reach, and AimAtDoor or Press brings a single one in front of the player for a
 * tap. Simulated time advances through Host.RunFor, so the assertions depend on where each run
 * stops within a clip or a flash.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Interactions;

public class DoorAndKeypadTests
{
    /// <summary>
    /// Fills gc.door in the order the controller's indices rely on: 0 to 2 are the room doors, 3
    /// and 4 the left and right wardrobe doors. Changing this order would pair a door with another
    /// door's clip name and sounds.
    /// </summary>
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
            // Wardrobe clips are numbered from one again, so index 3 gives Wardrobe_Door_1 and
            // index 4 gives Wardrobe_Door_2.
            string clip = i < 3 ? "Door_" + (i + 1) : "Wardrobe_Door_" + (i - 2);
            var anim = room.Door(name, clip, 1f);
            anim.Owner.Position += new Vector3(10 * (i + 1), 0, 0); // out of sight until aimed at
            gc.door.Add(anim);
        }
        // The doors were moved by writing their positions directly, so the physics must be synced
        // before a ray can find the colliders at their new places.
        room.World.Physics.SyncTransforms();
        return room;
    }

    /// <summary>
    /// Moves one pivot to the origin, where its leaf stands in the player's view. The other doors
    /// stay parked 10 to 50 units aside, so the tap can hit just this one.
    /// </summary>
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
        Assert.True(door.IsPlayingClip(GameController.DoorClipName(i, false)));
        Assert.Equal(openSound, room.Gc.cupboard!.Clip!.Name);
        room.Host.RunFor(0.3);
        room.Gc.Hand(); // ignored: the clip still plays
        room.Host.RunFor(1.0);
        Assert.False(door.IsPlaying);
        // The leaf is the pivot's first child, and the open clip turns it to 90 degrees. Had the
        // second tap been obeyed, the door would not have come to rest there.
        Assert.Equal(90f, door.Owner.GetChild(0).LocalEulerAngles.Y, 1);

        room.Tap();
        // True stands for a door that is already open, so the expected name is that of the closing
        // clip.
        Assert.True(door.IsPlayingClip(GameController.DoorClipName(i, true)));
        Assert.Equal(closeSound, room.Gc.cupboard.Clip!.Name);
    }

    /// <summary>
    /// Builds a powered or dead keypad with twelve named keys, an empty display and a door, and
    /// sets the code to 0007. The display and the DoorAnim are returned because the tests read the
    /// outcome from them.
    /// </summary>
    private static (InteractionRoom room, Text3D display, DoorAnim doorAnim) RoomWithKeypad(bool power = true)
    {
        var room = InteractionRoom.Build();
        var gc = room.Gc;
        // The controller takes the generator's Loop flag as the sign of power; with it false a key
        // press gives the de-energized message instead of a digit.
        gc.generator!.Loop = power;
        gc.lockText = room.World.Create("Display").AddComponent<Text3D>();
        gc.write = InteractionRoom.Clip("write");
        gc.error = InteractionRoom.Clip("error");
        gc._true = InteractionRoom.Clip("true");
        var pad = room.World.Create("Keypad");
        string[] names = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "Delete", "Enter"];
        foreach (var n in names)
        {
            var key = room.World.Create(n, pad);
            key.Layer = Layers.Interactive;
            key.AddComponent<NightLatch.Engine.Physics.BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.02f);
            // Keys wait five units below the origin, so they cannot block the one that Press holds
            // in front of the player.
            key.Position = new Vector3(0, -5, 0);
        }
        gc.buttons = pad;
        var door = room.World.Create("KeypadDoor");
        door.AddComponent<AudioSource>();
        for (int i = 0; i < 6; i++) room.World.Create("Part" + i, door);
        var anim = door.AddComponent<DoorAnim>();
        gc.doorAnim = anim;
        Array.Copy(new[] { 0, 0, 0, 7 }, gc.KeypadCode, 4);
        return (room, display: gc.lockText, anim);
    }

    /// <summary>
    /// Finds the key by its name, holds it 0.8 ahead for one tap and parks it again. Without the
    /// parking, the next key would share its place and the ray could hit the wrong one.
    /// </summary>
    private static void Press(InteractionRoom room, string key)
    {
        var o = room.Gc.buttons!.FindChild(key)!;
        room.Ahead(o, 0.8f, depth: 0.02f);
        room.Tap();
        o.Position = new Vector3(0, -5, 0);
        room.World.Physics.SyncTransforms();
    }

    [Fact]
    public void CodeIsTypedDigitByDigitAndEnterNeedsFour()
    {
        var (room, display, _) = RoomWithKeypad();
        foreach (var k in new[] { "0", "0", "0" }) Press(room, k);
        Assert.Equal("000", display.Text);
        Press(room, "Enter");
        Assert.Equal("000", display.Text); // only the click
        Assert.True(room.Own.IsPlaying);
        // Deleting leaves 00; the 0 and 7 that follow fill the display to 0007, and the 5 finds no
        // room.
        Press(room, "Delete");
        Assert.Equal("00", display.Text);
        foreach (var k in new[] { "0", "7", "5" }) Press(room, k);
        Assert.Equal("0007", display.Text); // a fifth digit is ignored
    }

    [Fact]
    public void WrongCodeFlashesErrorTwiceAndIsWipedAfterEightTenths()
    {
        var (room, display, doorAnim) = RoomWithKeypad();
        // Language 1 selects the Russian texts, so the flashing word is the Russian one.
        room.World.Prefs.SetInt(PrefKeys.Language, 1);
        foreach (var k in new[] { "0", "0", "0", "8", "Enter" }) Press(room, k);
        // 0 to 0.2 word, 0.2 to 0.4 blank, 0.4 to 0.6 word, 0.6 to 0.8 blank.
        Assert.Equal("ОШИБКА", display.Text);
        // The three runs stop near 0.25, 0.45 and 0.85 seconds, which falls in the first blank, in
        // the second word and after the final wipe.
        room.Host.RunFor(0.25);
        Assert.Equal("", display.Text);
        room.Host.RunFor(0.2);
        Assert.Equal("ОШИБКА", display.Text);
        room.Host.RunFor(0.4);
        Assert.Equal("", display.Text);
        Assert.False(doorAnim.IsRoutineRunning(nameof(DoorAnim.Open)));

        // Typing works again once the flashing is over, and the new digits start from an empty
        // display.
        foreach (var k in new[] { "0", "0", "0", "7" }) Press(room, k);
        Assert.Equal("0007", display.Text);
    }

    [Fact]
    public void RightCodeOpensTheDoorAndPutsTheKeypadOutOfReach()
    {
        var (room, display, doorAnim) = RoomWithKeypad();
        foreach (var k in new[] { "0", "0", "0", "7", "Enter" }) Press(room, k);
        Assert.Equal("OPEN", display.Text);
        Assert.True(doorAnim.IsRoutineRunning(nameof(DoorAnim.Open)));
        // Moving the keys off the Interactive layer is what ends their use: the hand looks for
        // that layer, so a key held right in front no longer shows it.
        Assert.All(room.Gc.buttons!.Children, k => Assert.Equal(Layers.Default, k.Layer));
        room.Host.RunFor(0.9);
        Assert.Equal("", display.Text);

        var seven = room.Gc.buttons.FindChild("7")!;
        room.Ahead(seven, 0.8f, depth: 0.02f);
        // One frame is enough for the controller to look ahead again and update the hand icon.
        room.Host.Step();
        Assert.False(room.HandShown);
    }

    [Fact]
    public void KeypadDigitWithoutPowerTypesNothing()
    {
        var (room, display, _) = RoomWithKeypad(power: false);
        Press(room, "7");
        Assert.Equal("", display.Text);
        Assert.Equal("The building is de-energized", room.Info);
    }

    /// <summary>
    /// Sets up a closed chest whose lid takes 1.6 seconds to open and 0.6 to close. The player sits
    /// on the root, and the clips address the lid by the path "Chest" below it, so the lid must
    /// stay a child of that name.
    /// </summary>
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
        // The flag is static and outlives a room, so a value left by another test would make this
        // chest start open.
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
        // isChestOpened is still false when the clip starts and becomes true about a second in, so
        // this run stops just beyond that moment.
        room.Host.RunFor(1.05);
        Assert.True(gc.isChestOpened);
        Assert.True(GameController.isChestOpen);
        // Together with the run before, 1.65 seconds have passed, which outlasts the 1.6 second
        // clip and lets the next action find the chest at rest.
        room.Host.RunFor(0.6);

        // With nothing carried, closing and reopening show that the key is no longer asked for
        // once isChestOpened is set.
        gc.ActiveThing = -1;
        gc.Hand();
        Assert.True(gc.chest.IsPlayingClip("Cheat_close"));
        Assert.False(GameController.isChestOpen);
        room.Host.RunFor(0.7);

        // 62.5 % of 1.6 seconds is 1.0, so a reopening plays just the last 0.6 seconds of the
        // clip.
        gc.Hand();
        Assert.True(GameController.isChestOpen);
        // A reopening skips the unlocking: it starts at 62.5 % of the opening clip.
        Assert.InRange(gc.chest["Cheat_open"].NormalizedTime, 0.62f, 0.65f);
        // Resets the static flag so that later tests do not inherit an open chest.
        GameController.isChestOpen = false;
    }
}
