/*
 * Uses the sink first with empty hands and then with item 4, the wrench. The repair starts the
 * leak animation, the spray and the sound, raises the stored PrefKeys.Fix count, and then destroys
 * the sink object and the spray at different times.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Core;

public class SinkTests
{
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
        // Off the interactive layer, the sink cannot be repaired and counted again.
        Assert.Equal(Layers.Default, target.Layer);
        Assert.Equal(1, room.World.Prefs.GetInt(PrefKeys.Fix));
        // The leak object is gone after 2.05 s while the spray's object still lives; a second
        // later that is gone too. Merging the two delays would break one of these checks.
        room.Host.RunFor(2.05);
        Assert.False(sinkObject.IsAlive);
        Assert.True(spray.Owner.IsAlive);
        room.Host.RunFor(1);
        Assert.False(spray.Owner.IsAlive);
    }
}
