/*
 * Taps one object at a time in a small room and checks what the hand action does with it. The
 * object's name selects the action and ActiveThing, the index of the carried item, decides whether
 * it succeeds or raises a message. Successful actions change bodies, animations, layers or
 * components at once, and some objects are removed later, so several tests advance the clock and
 * look again. The padlock helper is shared by the tests that try wrong and right items on it.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Laptop;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Interactions;

public class HandActionTests
{
    /// <summary>
    /// Builds a padlock of two kinematic halves below a common root, each with its own sound and
    /// Fall component. The halves are on the Interactive layer but have tiny colliders, while the
    /// padlock's own box is the larger target for the tap.
    /// </summary>
    private static (SceneObject padlock, RigidBody[] halves) Padlock(InteractionRoom room)
    {
        var root = room.World.Create("PadlockRoot");
        var padlock = room.Box("Padlock", 1f);
        padlock.SetParent(root);
        var halves = new RigidBody[2];
        for (int i = 0; i < 2; i++)
        {
            var half = room.World.Create("Half" + i, padlock);
            half.Layer = Layers.Interactive;
            half.AddComponent<BoxCollider>().Size = new Vector3(0.05f);
            halves[i] = half.AddComponent<RigidBody>();
            halves[i].IsKinematic = true;
            half.AddComponent<AudioSource>();
            half.AddComponent<Fall>();
        }
        return (padlock, halves);
    }

    /// <summary>
    /// Nothing carried, item 0 and item 4 get the same refusal, and the halves must stay kinematic
    /// so that the lock remains whole.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4)]
    public void PadlockWithoutKeyOrCrowbarSaysKey(int carried)
    {
        var room = InteractionRoom.Build();
        var (_, halves) = Padlock(room);
        room.Gc.ActiveThing = carried;
        room.Tap();
        Assert.Equal("I don't have a key", room.Info);
        Assert.All(halves, h => Assert.True(h.IsKinematic));
    }

    /// <summary>
    /// Items 1 and 5 both open the lock. Neither is used up, which the unchanged ActiveThing
    /// confirms.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void KeyOrCrowbarBreaksThePadlockAndTheHalvesGoAway(int carried)
    {
        var room = InteractionRoom.Build();
        var (padlock, halves) = Padlock(room);
        room.Gc.ActiveThing = carried;
        room.Tap();
        Assert.Equal("", room.Info);
        Assert.All(halves, h => Assert.False(h.IsKinematic));
        Assert.All(halves, h => Assert.Equal(Layers.Default, h.Owner.Layer));
        Assert.Equal(carried, room.Gc.ActiveThing);

        // Clean-up happens in two stages: a little after two seconds the halves have lost their
        // sound and Fall components but still exist, and by about five seconds they are destroyed.
        room.Host.RunFor(2.1);
        Assert.All(halves, h => Assert.Null(h.Owner.GetComponent<AudioSource>()));
        Assert.All(halves, h => Assert.Null(h.Owner.GetComponent<Fall>()));
        Assert.All(halves, h => Assert.True(h.IsAlive));
        room.Host.RunFor(3);
        Assert.All(halves, h => Assert.False(h.IsAlive));

        // The wardrobe now opens.
        room.Ahead(padlock, 1f, side: 3f);
        var wardrobe = room.Door("Wardrobe_Doors_L", "Wardrobe_Door_1", 1.2f);
        // The three nulls fill indices 0 to 2, which belong to the room doors, because the
        // wardrobe doors are looked up at 3 and 4. The list would resolve to the wrong entry
        // without them.
        room.Gc.door.AddRange([null!, null!, null!, wardrobe, wardrobe]);
        room.Tap();
        Assert.True(wardrobe.IsPlayingClip("Wardrobe_Door_1_Open"));
    }

    [Fact]
    public void WardrobeIsLockedUntilThePadlockBreaks()
    {
        // No padlock has been broken in this fresh room, so the wardrobe must answer Locked and
        // leave its clip untouched.
        var room = InteractionRoom.Build();
        var wardrobe = room.Door("Wardrobe_Doors_R", "Wardrobe_Door_2", 1f);
        room.Gc.door.AddRange([null!, null!, null!, wardrobe, wardrobe]);
        room.Tap();
        Assert.Equal("Locked", room.Info);
        Assert.False(wardrobe.IsPlaying);
    }

    [Fact]
    public void CartridgesAreCollectedOnceThenSayThereAreNoMore()
    {
        var room = InteractionRoom.Build();
        room.Gc.selection = InteractionRoom.Clip("selection");
        var box = room.Box("Cartridges", 1f);
        room.Tap();
        Assert.Equal("Bullets are collected", room.Info);
        // The box itself is renamed on collection. Since the action is chosen by name, the second
        // tap on the same object takes another branch and reports that nothing is left.
        Assert.Equal("Cartridges_empty", box.Name);
        Assert.True(room.Own.IsPlaying);

        room.Host.RunFor(2.1);
        room.Tap();
        Assert.Equal("There are no more bullets", room.Info);
    }

    /// <summary>
    /// The generator is left as the room builds it, without power. A digit, both command keys, the
    /// laptop and a name the controller has no action for share one answer.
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
        // The display has to exist so that the test can show that a dead keypad writes nothing to
        // it.
        room.Gc.lockText = room.World.Create("Display").AddComponent<NightLatch.Engine.UI.Text3D>();
        room.Box(name, 1f);
        room.Tap();
        Assert.Equal("The building is de-energized", room.Info);
        Assert.Equal("", room.Gc.lockText.Text);
    }

    /// <summary>
    /// Distance and sideways offset are judged separately: 0.6 ahead with 0.3 aside fails on the
    /// offset, 0.8 with no offset fails on the distance, and 0.6 with 0.1 passes both and raises no
    /// message.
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

    [Theory]
    [InlineData("BigVent1", "Passage")]
    [InlineData("BigVent2", "Passage_2")]
    public void CrowbarKnocksTheVentCoverOffAndOpensThePassage(string vent, string passage)
    {
        var room = InteractionRoom.Build();
        // Just the passage paired with this vent exists in the room, so isCan turning true shows
        // that the vent's name led to the right one.
        var area = room.World.Create(passage).AddComponent<VentArea>();
        var cover = room.Box(vent, 1f);
        var body = cover.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        room.Tap();
        Assert.Equal("I don't have a crowbar", room.Info);
        Assert.True(body.IsKinematic);
        Assert.False(area.isCan);

        room.Gc.ActiveThing = 5;
        room.Host.RunFor(2.1);
        room.Gc.Hand();
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        // Off the Interactive layer the loose cover can no longer be targeted, so it cannot be
        // knocked off twice.
        Assert.Equal(Layers.Default, cover.Layer);
        Assert.True(area.isCan);
        float y = cover.Position.Y;
        // The height was read right after the hit, so the difference measures the fall during this
        // half second.
        room.Host.RunFor(0.5);
        Assert.True(cover.Position.Y < y - 0.2f, "the cover falls");
    }

    /// <summary>
    /// Follows a repair from the refusal without a wrench to the removal of the leak. Animation,
    /// spray and tap sound start together, while the objects disappear one after the other.
    /// </summary>
    [Fact]
    public void WrenchRepairsTheSinkAndCountsAFix()
    {
        var room = InteractionRoom.Build();
        var sinkObject = room.World.Create("SinkLeak");
        var sink = sinkObject.AddComponent<AnimationPlayer>();
        sink.AddClip(new ClipBuilder("Leak", 1f).Move("", Vector3.Zero, Vector3.UnitY, 1f).Build());
        var spray = room.World.Create("Spray").AddComponent<ParticleEffect>();
        room.Gc.sink = sink;
        room.Gc.spray = spray;
        var target = room.Box("Sink", 1f);
        var tap = target.AddComponent<AudioSource>();
        tap.Clip = InteractionRoom.Clip("fixed", 1f);

        room.Tap();
        Assert.Equal("I don't have a wrench", room.Info);

        room.Gc.ActiveThing = 4;
        room.Host.RunFor(2.1);
        room.Gc.Hand();
        Assert.True(sink.IsPlaying);
        Assert.True(spray.IsPlaying);
        Assert.True(tap.IsPlaying);
        Assert.Equal(Layers.Default, target.Layer);
        // The repair is counted in the stored preferences, which start at zero in this room, so a
        // single fix must read one.
        Assert.Equal(1, room.World.Prefs.GetInt(PrefKeys.Fix));
        // Near two seconds the leaking sink is destroyed while the spray object is still there; a
        // second later that is gone too. Destroying both together would fail the check in between.
        room.Host.RunFor(2.05);
        Assert.False(sinkObject.IsAlive);
        Assert.True(spray.Owner.IsAlive);
        room.Host.RunFor(1);
        Assert.False(spray.Owner.IsAlive);
    }

    [Fact]
    public void WallLampLetsTheFrameFall()
    {
        var room = InteractionRoom.Build();
        var frame = room.World.Create("Rahmen");
        // The frame hangs to the side at height 1.5, out of the line of the tap, so it can come
        // down only through the lamp's action.
        frame.Position = new Vector3(3, 1.5f, 3);
        frame.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.05f);
        room.Gc.Rahmen = frame.AddComponent<RigidBody>();
        room.Gc.Rahmen.IsKinematic = true;
        var lamp = room.Box("Lamp_wall", 1f);
        var swing = lamp.AddComponent<AnimationPlayer>();
        swing.AddClip(new ClipBuilder("Swing", 1f).Turn("", Vector3.Zero, new Vector3(0, 0, 20), 1f).Build());

        room.Tap();
        Assert.True(swing.IsPlaying);
        Assert.Equal(Layers.Default, lamp.Layer);
        room.Host.RunFor(0.5);
        // The limit lies 0.2 below the starting height, well beyond any small settling.
        Assert.True(frame.Position.Y < 1.3f, "the frame falls");
    }

    [Fact]
    public void PropellerStops()
    {
        var room = InteractionRoom.Build();
        var fan = room.Box("propeller", 1f).AddComponent<Rotate>();
        // Starts from a non-zero speed so that the zero afterwards must come from the tap.
        fan.speed = 300f;
        room.Tap();
        Assert.Equal(0f, fan.speed);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void LaptopOpensWithPowerAndRemembersTheUsbStick(int carried, bool usb)
    {
        var room = InteractionRoom.Build();
        var screen = room.World.Create("Screen");
        var notebook = screen.AddComponent<NotebookController>();
        // The laptop screen starts inactive, so its active state after the tap comes from the
        // action.
        screen.SetActive(false);
        room.Gc.screen = screen;
        room.Gc.generator!.Loop = true;
        // Item 2 is the USB stick; with it in the hand isUSB must be set, and with -1, the value
        // for an empty hand, it must stay false.
        room.Gc.ActiveThing = carried;
        room.Box("Notebook", 1f);
        room.Tap();
        Assert.True(screen.ActiveSelf);
        Assert.Equal(usb, notebook.isUSB);
    }

    /// <summary>
    /// No dial has been solved in a fresh room, so the handle named faucet answers like a locked
    /// door.
    /// </summary>
    [Fact]
    public void SafeHandleIsLockedUntilTheDialIsSolved()
    {
        var room = InteractionRoom.Build();
        room.Box("faucet", 1f);
        room.Tap();
        Assert.Equal("Locked", room.Info);
    }

    [Fact]
    public void TappingNothingDoesNothing()
    {
        var room = InteractionRoom.Build();
        // With no target ahead the tap must leave both the info text and the empty hand as they
        // were.
        room.Tap();
        Assert.Equal("", room.Info);
        Assert.Equal(-1, room.Gc.ActiveThing);
    }
}
