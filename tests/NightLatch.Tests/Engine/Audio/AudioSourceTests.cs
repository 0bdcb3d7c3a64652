/*
 * Follows an audio source through playing, pausing, looping, disabling and mixing without any
 * sound device. Clips are silent arrays, since only their length matters, and a headless host
 * advances the voices by Step or RunFor. A source holds one main voice for its Clip and a separate
 * list of one-shots; most of the rules checked here concern how calls affect the one and not the
 * other. The gain and pan tests ask the world's audio system to mix the main voice after a step,
 * with a camera serving as the listener.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Rendering;

namespace NightLatch.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Mono at 1000 Hz, so the sample count equals the length in milliseconds.
    /// </summary>
    private static AudioClip Silence(float seconds, string name = "clip") =>
        new(name, 1000, 1, new float[(int)(seconds * 1000)]);

    private static (HeadlessHost host, AudioSource source) Source(string name = "Speaker")
    {
        AudioSource? s = null;
        var host = TestWorlds.Host((0, w => s = w.Create(name).AddComponent<AudioSource>()));
        return (host, s!);
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    [InlineData(0.5f, 2.0)]
    public void PlayingEndsAfterLengthOverPitch(float pitch, double expectedSeconds)
    {
        var (host, s) = Source();
        s.Clip = Silence(1f);
        s.Pitch = pitch;
        s.Play();
        // The two checks stand 0.05 s either side of the expected end, so a clip ending early
        // fails as surely as one ending late.
        host.RunFor(expectedSeconds - 0.05);
        Assert.True(s.IsPlaying);
        host.RunFor(0.1);
        Assert.False(s.IsPlaying);
        // A clip that has run out leaves the position at 0, ready for the next Play.
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void OneShotsOverlapAndLeaveTheMainClipAlone()
    {
        var (host, s) = Source();
        var step = Silence(0.5f, "step");
        s.PlayOneShot(step);
        s.PlayOneShot(step);
        Assert.True(s.IsPlaying);
        Assert.Equal(2, s.OneShots.Count);
        Assert.Null(s.MainVoice);
        host.RunFor(0.3);
        // The third step starts at 0.3 s. At 0.6 s the first two, 0.5 s long, have ended and it
        // alone remains; at 0.9 s it has passed its own end at 0.8 s.
        s.PlayOneShot(step);
        Assert.Equal(3, s.VoiceCount);
        host.RunFor(0.3);
        Assert.Single(s.OneShots);
        host.RunFor(0.3);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheMainClipButNotOneShots()
    {
        var (_, s) = Source();
        s.Clip = Silence(2f, "valve");
        s.Play();
        s.PlayOneShot(Silence(1f, "click"));
        // Assigning Clip, even to null, ends the main voice only, whereas Stop below ends the
        // one-shots too.
        s.Clip = null;
        Assert.Null(s.MainVoice);
        Assert.True(s.IsPlaying);
        s.Stop();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void SoundKeepsRealTimeAtTimeScaleZeroAndLoopsGoOn()
    {
        var (host, s) = Source();
        s.Clip = Silence(1f, "engine");
        s.Loop = true;
        s.Play();
        host.World.Time.TimeScale = 0f;
        // Audio runs on unscaled time, so 2.5 s of a 1 s loop make two full rounds and leave the
        // position near 0.5.
        host.RunFor(2.5);
        Assert.True(s.IsPlaying);
        Assert.Equal(2, s.MainVoice!.LoopCount);
        Assert.InRange(s.Time, 0.45f, 0.55f);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseResumesIt()
    {
        var (host, s) = Source();
        s.Clip = Silence(1f);
        s.Play();
        host.RunFor(0.4);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        float held = s.Time;
        host.RunFor(1);
        Assert.Equal(held, s.Time);

        // A one-shot started during the pause plays.
        s.PlayOneShot(Silence(0.2f, "booste"));
        Assert.True(s.IsPlaying);
        host.RunFor(0.3);
        Assert.False(s.IsPlaying);

        // The main voice was held at about 0.4 s, so 0.6 s remain: still playing after 0.5 s,
        // finished after 0.7 s.
        s.UnPause();
        host.RunFor(0.5);
        Assert.True(s.IsPlaying);
        host.RunFor(0.2);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void ListenerPauseHoldsEverySourceExceptThoseThatIgnoreIt()
    {
        AudioSource? music = null, click = null;
        var host = TestWorlds.Host((0, w =>
        {
            music = w.Create("Music").AddComponent<AudioSource>();
            click = w.Create("Click").AddComponent<AudioSource>();
        }));
        click!.IgnoreListenerPause = true;
        music!.Clip = click.Clip = Silence(1f);
        music.Play();
        click.Play();
        host.World.Audio.Paused = true;
        host.RunFor(1.5);
        // A source held by the listener's pause still reports IsPlaying, unlike one paused by its
        // own Pause. Code waiting for a sound to end therefore goes on waiting through the pause.
        Assert.True(music.IsPlaying);
        Assert.False(click.IsPlaying);
        float held = music.Time;
        Assert.InRange(held, 0f, 0.05f);
        host.World.Audio.Paused = false;
        // Almost the whole second of music is still to come, so it takes just over a second to
        // end.
        host.RunFor(1.1);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void ThreeDimensionalSourcesFadeWithDistanceFromTheCamera()
    {
        var (host, s) = Source();
        var cam = host.World.Create("Camera").AddComponent<Camera>();
        s.SpatialBlend = 1f;
        s.Clip = Silence(10f);
        s.Play();
        var audio = host.World.Audio;

        // Moves the source and takes a step before mixing, so that the gain is read from a frame
        // run with the new positions.
        float GainAt(Vector3 p)
        {
            s.Owner.Position = p;
            host.Step();
            return audio.Mix(s, s.MainVoice!).Gain;
        }

        float near = GainAt(new Vector3(0, 0, 0.5f)), mid = GainAt(new Vector3(0, 0, 4)), far = GainAt(new Vector3(0, 0, 20));
        Assert.Equal(1f, near, 4);
        Assert.True(mid > far && far > 0f, $"gains {near} {mid} {far}");

        // The listener moves with the camera.
        cam.Owner.Position = new Vector3(0, 0, 19);
        // The source is again half a metre from the camera, so gain is full although it lies far
        // from the world's origin.
        Assert.Equal(1f, GainAt(new Vector3(0, 0, 19.5f)), 4);

        // With no spatial blend distance drops out, even at 100 m, and the listener's volume alone
        // scales the gain.
        s.SpatialBlend = 0f;
        Assert.Equal(1f, GainAt(new Vector3(0, 0, 100)), 4);
        audio.ListenerVolume = 0.5f;
        Assert.Equal(0.5f, GainAt(new Vector3(0, 0, 100)), 4);
    }

    [Theory]
    [InlineData(3f, 0f, 1f)]
    [InlineData(-3f, 0f, -1f)]
    [InlineData(0f, 3f, 0f)]
    public void PanFollowsTheListenersRightAndTheFarEarKeepsItsFloor(float x, float z, float side)
    {
        var (host, s) = Source();
        host.World.Create("Camera").AddComponent<Camera>();
        s.SpatialBlend = 1f;
        s.Owner.Position = new Vector3(x, 0, z);
        s.Clip = Silence(1f);
        s.Play();
        host.Step();
        var mix = host.World.Audio.Mix(s, s.MainVoice!);
        // The near ear is the one on the source's side. The other is quieter by exactly the floor
        // in decibels when the source is fully to one side, and equal when it is straight ahead.
        float near = side < 0 ? mix.Left : mix.Right, far = side < 0 ? mix.Right : mix.Left;
        Assert.Equal(side == 0 ? 0f : Placement.FarEarFloorDb, Loudness.ToDb(far) - Loudness.ToDb(near), 2);
    }

    /// <summary>
    /// With distances 1 and 10, Linear at 5.5 gives (10 - 5.5) / 9 = 0.5 and is 0 beyond 10.
    /// Logarithmic gives 1 / 4 at 4, and past 10 it stays at 1 / 10 and never reaches silence.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Linear, 5.5f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 20f, 0f)]
    [InlineData(AudioRolloff.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloff.Logarithmic, 50f, 0.1f)]
    public void RolloffCurves(AudioRolloff rolloff, float distance, float expected)
    {
        var (_, s) = Source();
        s.MinDistance = 1f;
        s.MaxDistance = 10f;
        s.Rolloff = rolloff;
        Assert.Equal(expected, s.DistanceGain(distance), 4);
    }

    [Fact]
    public void DisablingStopsAndADisabledSourceDoesNotPlay()
    {
        var (_, s) = Source();
        s.Clip = Silence(1f);
        s.Play();
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        // Calls on a disabled source are ignored without an error, and the source has left the
        // system's list.
        s.Play();
        s.PlayOneShot(s.Clip);
        Assert.Equal(0, s.VoiceCount);
        Assert.DoesNotContain(s, s.World.Audio.Sources);
    }

    /// <summary>
    /// Starts a one-shot from within the frame, which a call made between host steps could not
    /// reproduce.
    /// </summary>
    private sealed class PlaysOnFirstFrame : NightLatch.Engine.Scene.Behaviour
    {
        public AudioClip? Clip;

        protected internal override void Start() => GetComponent<AudioSource>()!.PlayOneShot(Clip);
    }

    [Fact]
    public void ASoundStartedDuringAFrameAdvancesFromTheNextFrame()
    {
        var (host, s) = Source();
        var player = s.Owner.AddComponent<PlaysOnFirstFrame>();
        player.Clip = Silence(1f);
        host.Step();
        // The voice began during this frame and must not be charged for it, or each sound would
        // lose its first sixtieth of a second.
        Assert.Equal(0f, s.OneShots[0].Position);
        host.Step();
        Assert.Equal(1f / 60f, s.OneShots[0].Position, 5);
    }

    [Fact]
    public void TimeSetWhileStoppedIsWhereTheNextPlayStarts()
    {
        var (host, s) = Source();
        s.Clip = Silence(1f);
        // The position is kept although nothing plays yet, leaving 0.25 s: still heard after 0.2
        // s, over after 0.3 s.
        s.Time = 0.75f;
        s.Play();
        host.RunFor(0.2);
        Assert.True(s.IsPlaying);
        host.RunFor(0.1);
        Assert.False(s.IsPlaying);
    }
}
