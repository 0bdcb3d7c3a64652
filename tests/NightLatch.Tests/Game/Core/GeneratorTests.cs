/*
 * Covers starting the generator: enough fuel, too little, a second press and a start in the middle
 * of a pour. The fixture can fill the tank by really pouring through a valve, then puts the start
 * button ahead. Pressing it cranks as a one-shot, and if the fuel suffices the power follows
 * shortly after and the engine loops on the generator's main voice. The pour uses the same audio
 * source, so its ending must not silence an engine that has started meanwhile.
 */
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Effects;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class GeneratorTests
{
    /// <summary>A room whose generator got a full canister through its valve, or nothing, with the start button ahead.</summary>
    private static InteractionRoom Fuelled(bool full)
    {
        var room = InteractionRoom.Build((r, w) =>
        {
            r.Gc.ignition = InteractionRoom.Clip("ignition", 3f);
            r.Gc.engine = InteractionRoom.Clip("engine", 2f);
            // The smoke is the generator's child 0 and does not play by itself, so finding it
            // playing later proves that the start switched it on.
            ParticlePresets.GeneratorSmoke(w.Create("Exhaust", r.Gc.generator!.Owner)).PlayOnAwake = false;
            var table = w.Create("circleTable");
            // Glows and screens begin inactive, so that the power alone can account for them being
            // active.
            for (int i = 0; i < 6; i++) w.Create($"Glow{i}", table).SetActive(false);
            r.Gc.circleTable = table;
            var notebook = w.Create("notebook");
            for (int i = 0; i < 3; i++) w.Create($"Screen{i}", notebook).SetActive(false);
            r.Gc.notebook = notebook;
            for (int i = 0; i < 3; i++) r.Gc.butMat.Add(new Material(new Color(0.3f, 0.6f, 0.9f)));
        });
        if (full)
        {
            room.Gc.gasolineSlider!.Value = 1f;
            room.Gc.ActiveThing = (int)Item.Gasoline;
            room.Gc.GetThing();
            var valve = room.Box("Valve", 1f);
            room.Tap();
            // A full canister needs about 3.3 s to pour, so this wait lets it run dry and be
            // spent.
            room.Host.RunFor(3.7);
            // The valve stands at the same distance as the button that comes next, and would
            // compete with it for the look ray.
            room.World.Destroy(valve);
        }
        room.Box("Button", 1f);
        return room;
    }

    [Fact]
    public void EnoughFuelTurnsThePowerOnForGood()
    {
        var room = Fuelled(full: true);
        room.Tap();
        // Power is not on right after the press; it arrives within the following 0.25 s.
        Assert.False(room.Gc.IsPower);
        room.Host.RunFor(0.25);
        Assert.True(room.Gc.IsPower);
        var generator = room.Gc.generator!;
        Assert.Equal(room.Gc.engine, generator.Clip);
        Assert.True(generator.IsPlaying);
        Assert.True(generator.Loop); // what the generator-linked spinning parts wait for
        Assert.True(generator.Owner.GetChild(0).GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.All(room.Gc.circleTable!.Children, c => Assert.True(c.ActiveSelf));
        Assert.All(room.Gc.notebook!.Children, c => Assert.True(c.ActiveSelf));
        Assert.All(room.Gc.butMat, m => Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 1f), m.Color));
    }

    [Fact]
    public void ASecondPressOnlyCranksTheRunningEngine()
    {
        var room = Fuelled(full: true);
        room.Tap();
        room.Host.RunFor(0.25);
        var generator = room.Gc.generator!;
        // The count and the voice are taken before the second press. One more one-shot and the
        // very same voice show that the crank sounded while the engine loop was not restarted.
        int shots = generator.OneShots.Count;
        var voice = generator.MainVoice;
        room.Tap();
        room.Host.RunFor(0.25);
        Assert.Equal(shots + 1, generator.OneShots.Count);
        Assert.Same(voice, generator.MainVoice);
        Assert.Equal(room.Gc.engine, generator.Clip);
    }

    [Fact]
    public void WithoutEnoughFuelTheStartFailsButStillCranks()
    {
        var room = Fuelled(full: false);
        room.Tap();
        room.Host.RunFor(0.5);
        Assert.Equal("I don't have enough gas", room.Info);
        Assert.False(room.Gc.IsPower);
        Assert.Single(room.Gc.generator!.OneShots);
    }

    [Fact]
    public void PowerThatComesOnDuringAPourKeepsTheEngineRunningWhenThePourEnds()
    {
        var room = Fuelled(full: false);
        room.Gc.valve = InteractionRoom.Clip("valve", 5f);
        room.Gc.gasolineSlider!.Value = 1f;
        room.Gc.ActiveThing = (int)Item.Gasoline;
        room.Gc.GetThing();
        // At 0.8 the valve stands in front of the button at 1, so the first tap reaches the valve.
        var valve = room.Box("Valve", 0.8f);
        room.Tap();
        // After 3.1 s about 0.93 has been poured: more than the 0.9 needed, but the canister is
        // not yet empty.
        room.Host.RunFor(3.1);
        Assert.True(room.Gc.Gasoline > FuelRules.Needed);
        // Still pouring from a topped-up canister, the player turns to the start button: the hand stays shown.
        room.Gc.gasolineSlider.Value = 1f;
        // Moving the valve aside uncovers the button. Unlike looking at nothing, looking at
        // another usable thing does not end the pour.
        valve.Position += new System.Numerics.Vector3(5f, 0, 0);
        room.World.Physics.SyncTransforms();
        room.Tap();
        room.Host.RunFor(0.25);
        Assert.True(room.Gc.IsPower);
        // The refilled canister lasts about 3.3 s more, so 4 s is sure to include the end of the
        // pour.
        room.Host.RunFor(4);
        Assert.False(room.Gc.gasolineSlider.IsAlive); // the pour ran out and the canister was spent
        var generator = room.Gc.generator!;
        Assert.Equal(room.Gc.engine, generator.Clip);
        Assert.True(generator.IsPlaying);
    }

    /// <summary>
    /// The bound is strict: exactly 0.9 does not start the engine, 0.9001 does.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.9001f, true)]
    public void TheStartNeedsMoreThanNineTenths(float fuel, bool starts) => Assert.Equal(starts, FuelRules.CanStart(fuel));
}
