/*
 * Steps a small headless world at a fixed 0.02 s per frame and checks how the heartbeat's
 * interval, sound and icon answer to fright and calm. Every test takes its world from Fixture,
 * which has already run the first frame, so the times in a test count from there. The state they
 * share an interest in is waitingTime, the seconds between beats: OnEnemySee drives it toward 0.4
 * and OnEnemyLostPlayer lets it climb back to 1.4. Both changes run as named routines over many
 * frames, so the tests step a known number of frames and then read the value.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Maniac;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Maniac;

public class HeartbeatTests
{
    /// <summary>
    /// Builds the world inside the scene callback, which fills the captured locals; they are set by
    /// the time the tuple is returned, because the scene is built before the first step ends.
    /// </summary>
    private static (HeadlessHost host, Heartbeat beat, AudioSource audio, RectTransform icon) Fixture()
    {
        Heartbeat? beat = null;
        AudioSource? audio = null;
        RectTransform? icon = null;
        var host = TestWorlds.Host((0, w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            RectTransform.Of(canvas);
            var heart = w.Create("Heart", canvas);
            heart.AddComponent<Image>();
            icon = RectTransform.Of(heart);
            var o = w.Create("Heartbeat");
            audio = o.AddComponent<AudioSource>();
            // 800 mono samples at 8000 Hz last 0.1 s, far shorter than a beat interval, so
            // IsPlaying drops back to false between beats and shows when each one starts.
            audio.Clip = new AudioClip("beat", 8000, 1, new float[800]);
            beat = o.AddComponent<Heartbeat>();
            beat.heart = icon;
        }));
        host.FrameTime = Dt;
        host.Step(); // first frame: the beat loop starts
        return (host, beat!, audio!, icon!);
    }

    private const float Dt = 0.02f;

    // Whole frames: a time divided by a float frame time can round up to one frame more.
    private static void Run(HeadlessHost host, double seconds) => host.Step((int)Math.Round(seconds / Dt));

    /// <summary>
    /// 1.38 s is 69 frames and still silent; frame 70 brings the beat. A further 1.3 s outlasts the
    /// 0.1 s clip, and the last 0.1 s reaches 2.8 s, the second beat.
    /// </summary>
    [Fact]
    public void CalmHeartBeatsEveryOnePointFourSeconds()
    {
        var (host, beat, audio, _) = Fixture();
        Assert.Equal(1.4f, beat.waitingTime);
        Run(host, 1.38);
        Assert.False(audio.IsPlaying);
        Run(host, 0.02);
        Assert.True(audio.IsPlaying); // first beat 1.4 s after the start
        Run(host, 1.3);
        Assert.False(audio.IsPlaying);
        Run(host, 0.1);
        Assert.True(audio.IsPlaying);
        Assert.InRange(audio.Pitch, 0.9f, 1.1f);
    }

    /// <summary>
    /// With three clips set, a calm heart plays the first at the calm level and full fear plays the
    /// last at volume 1. Each 1.4 s run ends on the frame of a beat, so the clip and volume read
    /// are those just chosen.
    /// </summary>
    [Fact]
    public void TheBeatGrowsLouderAndTighterWithFear()
    {
        var (host, beat, audio, _) = Fixture();
        var clips = new[] { "calm", "tense", "fright" }.Select(n => new AudioClip(n, 8000, 1, new float[800])).ToArray();
        beat.beats = clips;
        Run(host, 1.4);
        Assert.Same(clips[0], audio.Clip);
        Assert.Equal(SoundLevels.HeartbeatCalmDb, Loudness.ToDb(audio.Volume), 0.1f);
        beat.OnEnemySee();
        Run(host, 1.4); // the beat already waited for comes, frightened
        Assert.Equal(1f, beat.Fear);
        Assert.Same(clips[2], audio.Clip);
        Assert.Equal(1f, audio.Volume);
    }

    /// <summary>
    /// The first call drops the interval to 0.8 at once. Then every 0.1 s (five frames) the gap to
    /// 0.4 shrinks to two fifths: 0.4, 0.16, 0.064, 0.0256, 0.01024. The next gap would be 0.0041,
    /// but the value lands on 0.4 instead and stays there.
    /// </summary>
    [Fact]
    public void FrightEasesTheIntervalDownToPointFourInHalfASecond()
    {
        var (host, beat, _, _) = Fixture();
        var seen = new List<float>();
        beat.OnEnemySee();
        seen.Add(beat.waitingTime);
        for (int i = 0; i < 6; i++)
        {
            // a chase calls this every frame; only the first call counts
            for (int f = 0; f < 5; f++) { beat.OnEnemySee(); host.Step(); }
            seen.Add(beat.waitingTime);
        }
        float[] expected = [0.8f, 0.56f, 0.464f, 0.4256f, 0.41024f, 0.4f, 0.4f];
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 1e-4f);
    }

    /// <summary>
    /// Every 0.2 s the interval covers a tenth of what is left to 1.4, so from 0.4 the gap after n
    /// updates is 0.9^n. After 43 updates it is about 0.0108, giving 1.3892; the 44th would leave
    /// 0.0097, and the value settles on exactly 1.4.
    /// </summary>
    [Fact]
    public void CalmDownTakesEightPointEightSecondsAndNeverOvershoots()
    {
        var (host, beat, _, _) = Fixture();
        beat.OnEnemySee();
        Run(host, 0.6);
        Assert.Equal(0.4f, beat.waitingTime);

        beat.OnEnemyLostPlayer();
        Run(host, 0.18);
        Assert.Equal(0.4f, beat.waitingTime); // the first update comes 0.2 s after the search began
        Run(host, 0.02);
        Assert.Equal(0.5f, beat.waitingTime, 1e-4f);
        Run(host, 8.58); // 8.78 s
        Assert.InRange(beat.waitingTime, 1.38f, 1.3899f);
        Run(host, 0.02); // the 44th update
        Assert.Equal(1.4f, beat.waitingTime);
        Run(host, 2);
        Assert.Equal(1.4f, beat.waitingTime);
    }

    /// <summary>
    /// A repeated call must replace the running routine, not add a second one that would double the
    /// pace. It keeps the interval reached, about 0.8095, and its first update 0.2 s later adds a
    /// tenth of the remaining 0.5905, giving about 0.8686.
    /// </summary>
    [Fact]
    public void SecondLostPlayerRestartsTheCalmDownFromTheCurrentInterval()
    {
        var (host, beat, _, _) = Fixture();
        beat.OnEnemySee();
        Run(host, 0.6);
        beat.OnEnemyLostPlayer();
        Run(host, 1.0); // five updates: 1.4 − 0.9^5
        float now = beat.waitingTime;
        Assert.Equal(1.4f - MathF.Pow(0.9f, 5), now, 1e-4f);
        beat.OnEnemyLostPlayer();
        Assert.Equal(1, beat.RoutineCount("CalmingDown"));
        Run(host, 0.2);
        Assert.Equal(now + (1.4f - now) * 0.1f, beat.waitingTime, 1e-4f);
    }

    [Fact]
    public void SightingDuringCalmDownKeepsBothRunningUntilTheNextSearch()
    {
        var (host, beat, _, _) = Fixture();
        beat.OnEnemySee();
        Run(host, 0.6);
        beat.OnEnemyLostPlayer();
        Run(host, 1.0);
        beat.OnEnemySee();
        Assert.Equal(1, beat.RoutineCount("CalmingDown"));
        // The calm-down's pushes keep the speed-up from ever settling, so the heart stays near the fast rate.
        float low = float.MaxValue, high = 0f;
        // In each 0.2 s the calm-down pushes once and the speed-up pulls twice. The gap above 0.4
        // therefore repeats at about 0.0187: the push makes it 0.1168, and two cuts to two fifths
        // bring it back. That is too wide for the speed-up to settle.
        for (int i = 0; i < 500; i++)
        {
            host.Step();
            // The first half second is skipped, so the extremes describe the steady swing and not
            // the way into it.
            if (i < 25) continue;
            low = MathF.Min(low, beat.waitingTime);
            high = MathF.Max(high, beat.waitingTime);
        }
        Assert.InRange(low, 0.4f, 0.42f);
        Assert.InRange(high, 0.42f, 0.6f);
        Assert.True(beat.IsRoutineRunning("Increase") && beat.IsRoutineRunning("CalmingDown"));

        beat.OnEnemyLostPlayer(); // the next search restarts the calm-down alone
        Assert.False(beat.IsRoutineRunning("Increase"));
        // Nine seconds covers the longest calm-down, 8.8 s from 0.4.
        Run(host, 9);
        Assert.Equal(1.4f, beat.waitingTime);
    }

    /// <summary>
    /// At 2.4 s the fright still holds the interval at 0.4, and by 2.7 s the calm-down has taken
    /// over by itself, with no call to OnEnemyLostPlayer from the test.
    /// </summary>
    [Fact]
    public void RunGivesTwoAndAHalfSecondsOfFrightThenCalms()
    {
        var (host, beat, _, _) = Fixture();
        beat.Run();
        Run(host, 2.4);
        Assert.Equal(0.4f, beat.waitingTime);
        Run(host, 0.3);
        Assert.True(beat.IsRoutineRunning("CalmingDown"));
        Run(host, 9);
        Assert.Equal(1.4f, beat.waitingTime);
    }

    [Fact]
    public void FirstPulseOnlyShrinksLaterOnesSwingBetween85And95()
    {
        var (host, beat, _, icon) = Fixture();
        Run(host, 1.4);
        Assert.True(beat.IsRoutineRunning("AnimHeart"));
        var first = new List<float>();
        // The size is read before each step, so the list starts with the size on the frame the
        // beat began.
        while (beat.IsRoutineRunning("AnimHeart")) { first.Add(icon.Size.X); host.Step(); }
        Assert.True(first.Max() <= 100f && first.Min() >= 85f);
        Assert.True(first.Zip(first.Skip(1)).All(p => p.Second <= p.First), "the first pulse only shrinks");

        // The pulse runs only around a beat, so the test waits for the next one; 2 s is enough for
        // the calm 1.4 s interval.
        host.RunUntil(() => beat.IsRoutineRunning("AnimHeart"), 2);
        var later = new List<float>();
        while (beat.IsRoutineRunning("AnimHeart")) { later.Add(icon.Size.X); host.Step(); }
        // Sizes are seen only once per frame, so the peak and the trough may fall between samples;
        // each band allows 2 units for that.
        Assert.InRange(later.Max(), 93f, 95f);
        Assert.InRange(later.Min(), 85f, 87f);
        Assert.InRange(later.Count * host.FrameTime, 0.26f, 0.32f); // about 0.14 s up and 0.14 s down
        Assert.Equal(icon.Size.X, icon.Size.Y);
    }
}
