/*
 * Tests moving fuel from barrel to canister and from canister through the valve to the generator.
 * A tap starts the transfer and running the host advances it, at roughly 0.3 of a canister per
 * second. What the canister loses the controller's Gasoline gains, and the gauge bars are coloured
 * from that total. The transfer ends when the source runs out, the target is full or the player
 * looks away. Colour and threshold rules live in FuelRules and are also checked without a room.
 */
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class FuelTests
{
    /// <summary>The room with the canister in the hand at fill <paramref name="fill"/>, a five-bar gauge and the valve or barrel ahead.</summary>
    private static InteractionRoom Room(float fill, string thing)
    {
        var room = InteractionRoom.Build((r, w) =>
        {
            var panel = w.Create("GeneratorPanel");
            for (int i = 0; i < FuelRules.Bars; i++)
                w.Create($"Bar{i + 1}", panel).AddComponent<MeshRenderer>().Material = new Material(Color.Black);
            // The panel's children are created in bar order, because the Bar helper finds a bar by
            // its child index.
            r.Gc.panelGenerator = panel;
            r.Gc.valve = InteractionRoom.Clip("valve", 5f);
        });
        room.Gc.gasolineSlider!.Value = fill;
        // The item must be selected before GetThing, which puts the selected item in the hand; the
        // step then lets the room settle before a tap.
        room.Gc.ActiveThing = (int)Item.Gasoline;
        room.Gc.GetThing();
        room.Box(thing, 1f);
        room.Host.Step();
        return room;
    }

    private static Color Bar(InteractionRoom room, int n) =>
        room.Gc.panelGenerator!.GetChild(n - 1).GetComponent<MeshRenderer>()!.Material!.Color;

    /// <summary>
    /// Half a canister takes about 1.7 s at 0.3 per second, so 2.5 s covers the whole pour. Running
    /// dry short of the needed amount leaves the canister in the hand and on the Interactive layer,
    /// ready to be refilled.
    /// </summary>
    [Fact]
    public void AHalfCanisterLightsTwoBarsAndStaysInTheHand()
    {
        var room = Room(0.5f, "Valve");
        room.Tap();
        room.Host.RunFor(2.5);
        Assert.InRange(room.Gc.Gasoline, 0.49f, 0.52f);
        Assert.Equal(FuelRules.BarColor(1), Bar(room, 1));
        Assert.Equal(FuelRules.BarColor(2), Bar(room, 2));
        Assert.Equal(Color.Black, Bar(room, 3));
        Assert.Equal((int)Item.Gasoline, room.Gc.ActiveThing);
        Assert.Equal(Layers.Interactive, room.Item(3).Layer);
        Assert.Null(room.Gc.generator!.Clip);
        Assert.Equal("0%", room.Gc.progress!.Text);
    }

    [Fact]
    public void LookingAwayEndsThePourAndKeepsTheFuel()
    {
        var room = Room(1f, "Valve");
        room.Tap();
        room.Host.RunFor(1);
        var valve = room.World.Find("Valve")!;
        valve.Position += new System.Numerics.Vector3(5f, 0, 0);
        // The valve was moved by hand, so the physics world must be synced or the look ray would
        // still hit it at its old place.
        room.World.Physics.SyncTransforms();
        room.Host.Step(2);
        float poured = room.Gc.Gasoline;
        Assert.InRange(poured, 0.28f, 0.34f);
        Assert.Null(room.Gc.generator!.Clip);
        room.Host.RunFor(1);
        Assert.Equal(poured, room.Gc.Gasoline);
        // Fuel is conserved: about 0.31 poured leaves about 0.69 in the canister.
        Assert.InRange(room.Gc.gasolineSlider!.Value, 0.66f, 0.72f);
    }

    /// <summary>
    /// Once the total exceeds the needed amount and the canister is empty, it leaves the hand,
    /// drops to the Default layer so it cannot be picked again, and its slider is destroyed.
    /// </summary>
    [Fact]
    public void AFullCanisterPouredOutIsSpent()
    {
        var room = Room(1f, "Valve");
        room.Tap();
        room.Host.RunFor(3.6);
        Assert.True(room.Gc.Gasoline > FuelRules.Needed);
        for (int n = 1; n <= FuelRules.Bars; n++) Assert.Equal(FuelRules.BarColor(n), Bar(room, n));
        Assert.Equal(-1, room.Gc.ActiveThing);
        Assert.Equal(Layers.Default, room.Item(3).Layer);
        Assert.False(room.Gc.gasolineSlider!.IsAlive);
        // The spent canister gives the valve nothing more: it reads as no canister.
        room.Tap();
        Assert.Equal("I don't have a canister", room.Info);
    }

    [Fact]
    public void TheBarrelFillsAnEmptyCanisterInAboutThreeAndAThirdSeconds()
    {
        var room = Room(0f, "Barrel");
        room.Tap();
        room.Host.RunFor(3.2);
        Assert.True(room.Gc.gasolineSlider!.Value < 1f);
        // The flag is already true while the slider is below 1, so it must not be read as proof
        // that the filling has finished.
        Assert.True(room.Gc.isGasolineFull);
        room.Host.RunFor(0.3);
        Assert.Equal(1f, room.Gc.gasolineSlider.Value);
        Assert.Equal("100%", room.Gc.progress!.Text);
        room.Host.RunFor(0.2);
        Assert.Null(room.Own.Clip);
    }

    [Theory]
    [InlineData("Valve", "I don't have a canister")]
    [InlineData("Barrel", "I don't have a canister")]
    public void WithoutTheCanisterTheFuelAsksForIt(string thing, string message)
    {
        var room = InteractionRoom.Build();
        room.Box(thing, 1f);
        room.Tap();
        Assert.Equal(message, room.Info);
    }

    /// <summary>
    /// One row stands for each colour band. NaN belongs to no band and gives null, and easing
    /// halfway from black halves a channel, so red 0.9 becomes 0.45.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.9f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.9f, 0.8f, 0.25f)]
    [InlineData(0.7f, 0.3f, 0.8f, 0.3f)]
    public void TheFillMovesTowardItsLevelsColour(float level, float r, float g, float b)
    {
        Assert.Equal(new Color(r, g, b, 1f), FuelRules.FillTarget(level));
        Assert.Null(FuelRules.FillTarget(float.NaN));
        var halfway = FuelRules.Ease(Color.Black, new Color(r, g, b, 1f), 0.5f);
        Assert.Equal(r / 2, halfway.R, 5);
    }
}
