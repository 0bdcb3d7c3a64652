/*
 * Covers the player's render scale choice from key press to screen: the cycle of steps, storing
 * and applying a choice, reading a stored value at start, and the message shown during a run.
 * Automatic is null in code and an absent key in the preferences, and it gives scale 1 here. Most
 * tests use an empty scene, while the message test needs a full room with a status line.
 */
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Core;

public class RenderScaleSettingTests
{
    private static HeadlessHost Host(IPreferenceStore? prefs = null) =>
        new(new SceneRegistry().Add(0, "Empty", _ => { }), prefs: prefs, width: 1280, height: 720);

    [Fact]
    public void TheKeyCyclesFromAutomaticThroughEveryStepBackToAutomatic()
    {
        var seen = new List<int?>();
        int? p = null;
        // The cap of 10 ends the loop even if the cycle never came back to null.
        do
        {
            p = RenderScaleSetting.Next(p);
            seen.Add(p);
        } while (p != null && seen.Count < 10);
        Assert.Equal(new int?[] { 100, 85, 75, 60, 50, null }, seen);
        Assert.Equal(100, RenderScaleSetting.Next(33)); // a hand-edited value rejoins the cycle at its start
    }

    [Fact]
    public void AChoiceIsStoredAndSetsTheRenderSizeAndAutomaticForgetsIt()
    {
        var host = Host();
        var world = host.World;
        Assert.True(RenderScaleSetting.Choose(world, 75));
        Assert.Equal(75, world.Prefs.GetInt(PrefKeys.RenderScale));
        // 75 % of 1280 by 720 is 960 by 540.
        Assert.Equal((960, 540), (world.Screen.RenderWidth, world.Screen.RenderHeight));

        // A refused value returns false and leaves the stored 75 untouched, as the next assertion
        // shows.
        Assert.False(RenderScaleSetting.Choose(world, 24));
        Assert.False(RenderScaleSetting.Choose(world, 101));
        Assert.Equal(75, RenderScaleSetting.PlayerChoice(world.Prefs));

        Assert.True(RenderScaleSetting.Choose(world, null));
        Assert.False(world.Prefs.HasKey(PrefKeys.RenderScale));
        Assert.Equal(1f, world.Screen.RenderScale);
    }

    [Theory]
    [InlineData(60, 0.6f)]
    [InlineData(0, 1f)]     // automatic
    [InlineData(10, 1f)]    // out of range in a hand-edited file: automatic
    [InlineData(400, 1f)]
    public void TheStoredChoiceIsAppliedAtStart(int stored, float scale)
    {
        // The value goes straight into the store, bypassing the range check in Choose, so
        // ApplyStored has to reject bad numbers by itself.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.RenderScale, stored);
        var host = Host(prefs);
        RenderScaleSetting.ApplyStored(host.World);
        Assert.Equal(scale, host.World.Screen.RenderScale, 3);
    }

    [Fact]
    public void InARunTheStatusLineSaysTheChoiceAndAnotherPressReplacesIt()
    {
        var room = InteractionRoom.Build();
        RenderScaleSetting.Choose(room.World, 85);
        Assert.Equal("Render scale: 85 %", room.Info);
        // The second choice comes at 1.0 s. The check at 2.5 s still finds its message and the one
        // at 3.1 s finds none, so the display time counts from the latest choice and lies between
        // 1.5 and 2.1 s.
        room.Host.RunFor(1.0);
        RenderScaleSetting.Choose(room.World, null);
        Assert.Equal("Render scale: automatic", room.Info);
        room.Host.RunFor(1.5); // the first sentence's time is up, not the second's
        Assert.Equal("Render scale: automatic", room.Info);
        room.Host.RunFor(0.6);
        Assert.Equal("", room.Info);

        room.Gc.InfoChest(); // another message keeps the line
        RenderScaleSetting.Choose(room.World, 60);
        Assert.Equal("There is not enough space in the chest", room.Info);
    }
}
