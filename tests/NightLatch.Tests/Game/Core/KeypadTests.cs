/*
 * Tests the keypad through the hand: keys are aimed at and tapped, and the display text, the
 * sounds and the door routine are read back. RoomWithKeypad builds the pad, its display and door,
 * and lets KeypadSetup wire them to the controller. Press then brings one key at a time in front
 * of the eye. The code is 0007 in each test, and the error display is followed by running the host
 * for set times.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Core;

public class KeypadTests
{
    private static (InteractionRoom room, Text3D display, DoorAnim doorAnim) RoomWithKeypad(bool power = true)
    {
        var room = InteractionRoom.Build();
        var gc = room.Gc;
        // The generator's looping sound serves as the power state, so setting Loop switches the
        // building's power on or off.
        gc.generator!.Loop = power;
        gc.write = InteractionRoom.Clip("write");
        gc.error = InteractionRoom.Clip("error");
        gc._true = InteractionRoom.Clip("true");
        var pad = room.World.Create("Keypad");
        // The object names matter: Press finds a key by its name, and the digit names are also
        // what appears on the display.
        string[] names = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "Delete", "Enter"];
        foreach (var n in names)
        {
            var key = room.World.Create(n, pad);
            key.Layer = Layers.Interactive;
            key.AddComponent<NightLatch.Engine.Physics.BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.02f);
            // Parks the keys well below the floor, so that only the key being pressed is in front
            // of the hand.
            key.Position = new Vector3(0, -5, 0);
        }
        var door = room.World.Create("KeypadDoor");
        for (int i = 0; i < 6; i++) room.World.Create("Part" + i, door);
        KeypadSetup.Attach(gc, new KeypadScene { Keys = pad, Display = room.World.Create("Display"), Door = door });
        // Written after Attach, so nothing the setup does to the code can replace the known one.
        Array.Copy(new[] { 0, 0, 0, 7 }, gc.KeypadCode, 4);
        return (room, display: gc.lockText!, gc.doorAnim!);
    }

    private static void Press(InteractionRoom room, string key)
    {
        var o = room.Gc.buttons!.FindChild(key)!;
        // The depth equals the thickness of the key's collider, which puts its front face exactly
        // 0.8 from the eye. Tap then runs a frame to target it before using the hand.
        room.Ahead(o, 0.8f, depth: 0.02f);
        room.Tap();
        // Moved away again, or this key would still stand in front of the eye at the next press.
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
        Press(room, "Delete");
        Assert.Equal("00", display.Text);
        foreach (var k in new[] { "0", "7", "5" }) Press(room, k);
        Assert.Equal("0007", display.Text); // a fifth digit is ignored
    }

    [Fact]
    public void WrongCodeFlashesErrorTwiceAndIsWipedAfterEightTenths()
    {
        var (room, display, doorAnim) = RoomWithKeypad();
        room.World.Prefs.SetInt(PrefKeys.Language, 1);
        foreach (var k in new[] { "0", "0", "0", "8", "Enter" }) Press(room, k);
        // 0 to 0.2 word, 0.2 to 0.4 blank, 0.4 to 0.6 word, 0.6 to 0.8 blank.
        Assert.Equal("ОШИБКА", display.Text);
        // The checks fall at about 0.25, 0.45 and 0.85 seconds after Enter: in the first blank, in
        // the second word and after the wipe.
        room.Host.RunFor(0.25);
        Assert.Equal("", display.Text);
        room.Host.RunFor(0.2);
        Assert.Equal("ОШИБКА", display.Text);
        room.Host.RunFor(0.4);
        Assert.Equal("", display.Text);
        Assert.False(doorAnim.IsRoutineRunning(nameof(DoorAnim.Open)));

        // The display holds at most four digits, so these four can show as 0007 only if the wrong
        // code is really gone.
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
        // The hand looks for things on the Interactive layer, so moving the keys to Default is
        // what puts them out of reach.
        Assert.All(room.Gc.buttons!.Children, k => Assert.Equal(Layers.Default, k.Layer));
        room.Host.RunFor(0.9);
        Assert.Equal("", display.Text);

        var seven = room.Gc.buttons.FindChild("7")!;
        room.Ahead(seven, 0.8f, depth: 0.02f);
        // A frame alone is enough, since targeting runs in the step and no tap is needed to see
        // whether the hand icon shows.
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
}
