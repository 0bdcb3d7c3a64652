/*
 * Checks the clock's two visible effects: the ticking sound that restarts with each turn of the
 * hidden second hand, and the shown hand that jumps once a second to the hidden one. Build makes a
 * one-clock scene with a chosen hand speed; each test then steps frame by frame and counts the
 * changes it sees.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenery;
using NightLatch.Tests.Engine;
using NightLatch.Tests.Game.Core;

namespace NightLatch.Tests.Game.Scenery;

public class ClockTests
{
    /// <summary>A clock whose hands all start unrotated; the hidden second hand turns at <paramref name="speed2"/>.</summary>
    private static (HeadlessHost host, Clock clock) Build(float speed2)
    {
        Clock? clock = null;
        var host = TestWorlds.Host((0, w =>
        {
            var o = w.Create("Clock");
            // The order matters: the tests take child 1 as the shown hand and child 3 as its
            // hidden partner.
            foreach (var name in new[] { "Arrow1", "Arrow2", "_Arrow1", "_Arrow2" }) w.Create(name, o);
            clock = o.AddComponent<Clock>();
            clock.speed1 = 1f;
            clock.speed2 = speed2;
            clock.chasy = o.AddComponent<AudioSource>();
            // The clip outlasts the ten-second test, so a new voice comes from a restart and not
            // from the clip running out.
            clock.chasy.Clip = InteractionRoom.Clip("ticking", 30f);
        }));
        return (host, clock!);
    }

    [Fact]
    public void TickSoundStartsOnceEachTurnOfTheSecondHand()
    {
        var (host, clock) = Build(speed2: 90f);
        var source = clock.chasy!;
        int plays = 0;
        AudioVoice? last = null;
        // A turn every 4 s: the sound starts on the first frame, then as the hand passes each full turn (4 s, 8 s).
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            host.Step();
            // A start is recognised by a different voice object, since the source may already be
            // playing when it is started again.
            if (source.MainVoice != null && source.MainVoice != last) plays++;
            last = source.MainVoice;
        }
        Assert.Equal(3, plays);
    }

    [Fact]
    public void VisibleHandsJumpOnceASecondToTheHiddenOnes()
    {
        var (host, clock) = Build(speed2: 30f);
        SceneObject shown = clock.Owner.GetChild(1), hidden = clock.Owner.GetChild(3);
        var jumps = new List<double>();
        Quaternion before = shown.Rotation;
        // 210 frames are 3.5 s, so the run ends half a second after the third jump, with the
        // hidden hand about 15 degrees ahead.
        for (int frame = 0; frame < 60 * 3 + 30; frame++)
        {
            host.Step();
            if (shown.Rotation != before)
            {
                jumps.Add(host.World.Time.TimeSinceStart);
                Assert.Equal(hidden.Rotation, shown.Rotation);
            }
            before = shown.Rotation;
        }
        Assert.Equal(3, jumps.Count);
        // Pairs each jump with the next; 0.02 s allows for one frame of about 0.017 s.
        Assert.All(jumps.Zip(jumps.Skip(1)), p => Assert.Equal(1.0, p.Second - p.First, 0.02));
        // Between jumps the hidden hand runs ahead.
        Assert.NotEqual(hidden.Rotation, shown.Rotation);
    }
}
