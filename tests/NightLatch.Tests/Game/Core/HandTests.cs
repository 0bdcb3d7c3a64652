/*
 * Tests what the hand does to the various things it can be pointed at. Most tests build a room,
 * place a box whose name selects the behaviour, tap it and read the message in Info or the changed
 * object. The name acts as the key to the action, so renaming an object changes how it reacts. The
 * last test clicks the hand button on the HUD instead, to show that the screen path reaches the
 * same action.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Core;

public class HandTests
{
    [Fact]
    public void CartridgesAreCollectedOnceThenSayThereAreNoMore()
    {
        var room = InteractionRoom.Build();
        room.Gc.selection = InteractionRoom.Clip("selection");
        var box = room.Box("Cartridges", 1f);
        room.Tap();
        Assert.Equal("Bullets are collected", room.Info);
        // Renaming the box is what marks it as emptied: the next tap finds the new name and gives
        // the other message.
        Assert.Equal("Cartridges_empty", box.Name);
        Assert.True(room.Own.IsPlaying);

        room.Host.RunFor(2.1);
        room.Tap();
        Assert.Equal("There are no more bullets", room.Info);
    }

    /// <summary>
    /// Digits, Enter, Delete and the laptop are refused without power, and a name with no action of
    /// its own, like Teapot, ends in the same answer. The display must stay blank, so a refused key
    /// types nothing.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("Enter")]
    [InlineData("Delete")]
    [InlineData("Notebook")]
    [InlineData("Teapot")]
    public void WithoutPowerKeysLaptopAndUnknownThingsSayDeEnergized(string name)
    {
        var room = InteractionRoom.Build();
        room.Gc.lockText = room.World.Create("Display").AddComponent<NightLatch.Engine.UI.Text3D>();
        room.Box(name, 1f);
        room.Tap();
        Assert.Equal("The building is de-energized", room.Info);
        Assert.Equal("", room.Gc.lockText.Text);
    }

    /// <summary>
    /// The box is 0.8 wide, so shifted by 0.3 it is still hit by the ray. Its centre then lies
    /// about 0.67 away on the level, against 0.61 for the accepted row shifted by 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.3f, "The crossbar is too far away")] // close but off to the side
    [InlineData(0.8f, 0f, "The crossbar is too far away")]
    [InlineData(0.6f, 0.1f, "")]
    public void CrossbarsMustBeTappedFromRightInFront(float distance, float side, string message)
    {
        var room = InteractionRoom.Build();
        room.Box("crossbars", distance, side: side, width: 0.8f);
        room.Tap();
        Assert.Equal(message, room.Info);
    }

    [Fact]
    public void WallLampLetsTheFrameFall()
    {
        var room = InteractionRoom.Build();
        var frame = room.World.Create("Rahmen");
        frame.Position = new Vector3(3, 1.5f, 3);
        frame.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.05f);
        room.Gc.Rahmen = frame.AddComponent<RigidBody>();
        // Kinematic holds the frame on the wall; the lamp has to release it before gravity can
        // act.
        room.Gc.Rahmen.IsKinematic = true;
        var lamp = room.Box("Lamp_wall", 1f);
        var swing = lamp.AddComponent<AnimationPlayer>();
        swing.AddClip(new ClipBuilder("Swing", 1f).Turn("", Vector3.Zero, new Vector3(0, 0, 20), 1f).Build());

        room.Tap();
        Assert.True(swing.IsPlaying);
        // The lamp leaves the Interactive layer, so it works only once.
        Assert.Equal(Layers.Default, lamp.Layer);
        room.Host.RunFor(0.5);
        // The frame starts at 1.5, so a drop of 0.2 within half a second is enough to prove that
        // it was released.
        Assert.True(frame.Position.Y < 1.3f, "the frame falls");
    }

    [Fact]
    public void PropellerStops()
    {
        var room = InteractionRoom.Build();
        var fan = room.Box("propeller", 1f).AddComponent<Rotate>();
        fan.speed = 300f;
        room.Tap();
        Assert.Equal(0f, fan.speed);
    }

    [Fact]
    public void SafeHandleIsLockedUntilTheDialIsSolved()
    {
        var room = InteractionRoom.Build();
        room.Box("faucet", 1f);
        room.Tap();
        Assert.Equal("Locked", room.Info);
    }

    /// <summary>
    /// With nothing ahead the tap must leave no message, and −1 is the value for an empty hand.
    /// </summary>
    [Fact]
    public void TappingNothingDoesNothing()
    {
        var room = InteractionRoom.Build();
        room.Tap();
        Assert.Equal("", room.Info);
        Assert.Equal(-1, room.Gc.ActiveThing);
    }

    private static Vector2 ScreenCentre(InteractionRoom room, Graphic g) => g.RectTransform.ScreenRect.Center;

    [Fact]
    public void TappingTheHandButtonOnTheHudActs()
    {
        var room = InteractionRoom.Build();
        room.Box("Padlock", 1f);
        room.Host.Step();
        // The click goes to the centre of the hand graphic's rectangle on screen, so its placement
        // and hit testing are covered along with the action.
        room.Host.Click(ScreenCentre(room, room.Gc.hand!));
        Assert.Equal("I don't have a key", room.Info);
    }
}
