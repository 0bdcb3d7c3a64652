/*
 * Plays the vent scene end to end for two vents: a bare-handed tap on the cover is refused with a
 * message, and with item 5 carried the hand action frees the cover's body and sets isCan on the
 * passage paired with that vent.
 */
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class VentTests
{
    [Theory]
    [InlineData("BigVent1", "Passage")]
    [InlineData("BigVent2", "Passage_2")]
    public void CrowbarKnocksTheVentCoverOffAndOpensThePassage(string vent, string passage)
    {
        var room = InteractionRoom.Build();
        var area = room.World.Create(passage).AddComponent<VentArea>();
        var cover = room.Box(vent, 1f);
        var body = cover.AddComponent<RigidBody>();
        body.IsKinematic = true;
        // Kinematic and without gravity, the cover hangs in place until the hand action changes
        // both flags.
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
        Assert.Equal(Layers.Default, cover.Layer);
        Assert.True(area.isCan);
        float y = cover.Position.Y;
        room.Host.RunFor(0.5);
        Assert.True(cover.Position.Y < y - 0.2f, "the cover falls");
    }
}
