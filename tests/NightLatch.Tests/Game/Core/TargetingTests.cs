/*
 * Places boxes in front of the camera, runs a frame and checks what the view's target switches on:
 * the hand, the centre point and the fuel slider. The target is worked out anew each frame from
 * distance, any wall in front and the thing's name. These tests therefore change one of these and
 * step once.
 */
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Game.Core;

public class TargetingTests
{
    /// <summary>
    /// The last two rows bracket the hand's reach: 1.55 is within it and 1.7 is not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.0f, false)] // a wall in front hides it
    [InlineData(1.0f, 1.0f, true)]  // a wall at the same distance does not
    [InlineData(1.0f, 1.5f, true)]
    [InlineData(1.7f, null, false)] // beyond the hand's reach
    [InlineData(1.55f, null, true)]
    public void HandShowsForAUsableThingWithinReachAndNoWallInFront(float thing, float? wall, bool shown)
    {
        var room = InteractionRoom.Build();
        room.Box("Door_1", thing);
        // The wall is on the default layer, so it can block the view but not be a target itself. A
        // null distance means no wall is built.
        if (wall is float w) room.Box("Wall", w, Layers.Default, width: 2f);
        room.Host.Step();
        Assert.Equal(shown, room.HandShown);
        Assert.Equal(shown, room.Gc.squareCenterPoint!.Enabled);
    }

    [Fact]
    public void HandHidesOnTheFrameTheViewLeavesTheThing()
    {
        var room = InteractionRoom.Build();
        var door = room.Box("Door_1", 1f);
        room.Host.Step();
        Assert.True(room.HandShown);
        room.Ahead(door, 1f, side: 1f);
        room.Host.Step();
        Assert.False(room.HandShown);
        Assert.False(room.Gc.squareCenterPoint!.Enabled);
    }

    [Fact]
    public void FuelSliderShowsOnlyWithTheCanisterAtTheValveOrBarrel()
    {
        var room = InteractionRoom.Build();
        var slider = room.Gc.gasolineSlider!.Owner;
        var valve = room.Box("Valve", 1f);
        room.Host.Step();
        Assert.False(slider.ActiveSelf); // no canister

        // Item 3 is the canister; the slider needs both it and a fitting target.
        room.Gc.ActiveThing = 3;
        room.Host.Step();
        Assert.True(slider.ActiveSelf);

        // Renaming the same box changes what it counts as without moving it, so the slider's
        // change can come only from the name.
        valve.Name = "Barrel";
        room.Host.Step();
        Assert.True(slider.ActiveSelf);

        valve.Name = "Door_1";
        room.Host.Step();
        Assert.False(slider.ActiveSelf);
    }

    [Fact]
    public void LookingAwayWhilePouringPausesThePouringSound()
    {
        var room = InteractionRoom.Build();
        var valveClip = InteractionRoom.Clip("valve", 10f);
        room.Gc.valve = valveClip;
        var generator = room.Gc.generator!;
        // The generator's source is already playing the controller's valve clip, which puts the
        // room in the state of pouring without a press.
        generator.Clip = valveClip;
        generator.Play();
        room.Gc.ActiveThing = 3;
        var valve = room.Box("Valve", 1f);
        room.Host.Step();
        Assert.True(generator.IsPlaying);

        room.Ahead(valve, 1f, side: 2f);
        room.Host.Step();
        // Paused, not stopped, so the sound can go on from the same place when pouring resumes.
        Assert.True(generator.IsPaused);
        Assert.False(room.Gc.gasolineSlider!.Owner.ActiveSelf);
    }
}
