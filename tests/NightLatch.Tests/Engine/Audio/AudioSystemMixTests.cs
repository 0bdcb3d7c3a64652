/*
 * Tests what the audio system adds on top of a single source: muffling by things in the way,
 * ducking under louder events and a pitch for each voice. Room sets a looping source 5 m ahead of
 * the camera in a physics world, and each test adds what stands between. Occlusion is worked out
 * as the host steps and kept on the source, and Mix turns it into gain and cutoff, so a test must
 * step before it reads either.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Tests.Engine.Physics;

namespace NightLatch.Tests.Engine.Audio;

public class AudioSystemMixTests
{
    private static AudioClip Tone(float seconds, string name = "tone", bool ducks = false) =>
        new(name, 1000, 1, new float[(int)(seconds * 1000)]) { DucksOthers = ducks };

    /// <summary>A listener at the origin facing +z, a placed source 5 m ahead, and what stands between.</summary>
    private static (HeadlessHost host, AudioSource source) Room(Action<World>? build = null)
    {
        AudioSource? s = null;
        var host = PhysicsScene.Host(w =>
        {
            w.Create("Camera").AddComponent<Camera>();
            var o = w.Create("Generator");
            o.Position = new Vector3(0, 0, 5);
            // The source sits inside its own collider, which the occlusion test must leave out, or
            // it would always count as blocked.
            o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
            s = o.AddComponent<AudioSource>();
            s.SpatialBlend = 1f;
            s.Loop = true;
            s.Clip = Tone(10f);
            build?.Invoke(w);
        });
        s!.Play();
        return (host, s);
    }

    /// <summary>
    /// A thin kinematic box halfway along the line from camera to source. Being kinematic it counts
    /// as an obstacle, while the dynamic canister in the open case does not.
    /// </summary>
    private static SceneObject Door(World w, string layer = Layers.Interactive)
    {
        var door = PhysicsScene.Box(w, "Door", new Vector3(0, 0, 2.5f), new Vector3(1.2f, 2.2f, 0.05f), layer);
        door.AddComponent<RigidBody>().IsKinematic = true;
        return door;
    }

    [Fact]
    public void ASourceBehindAClosedDoorIsQuieterAndDullerThanInTheOpen()
    {
        // The canister stands right on the line of hearing, so the open case shows that loose
        // props are passed over and not merely missed.
        var (openHost, open) = Room(w => PhysicsScene.DynamicBox(w, "Canister", new Vector3(0, 0, 3f), new Vector3(0.3f, 0.3f, 0.3f)));
        var (shutHost, shut) = Room(w => Door(w));
        openHost.Step(3);
        shutHost.Step(3);
        VoiceMix a = openHost.World.Audio.Mix(open, open.MainVoice!), b = shutHost.World.Audio.Mix(shut, shut.MainVoice!);
        Assert.Equal(0f, open.Occlusion); // its own collider and a loose prop do not muffle it
        Assert.Equal(1f, shut.Occlusion, 3); // muffled from its first sound, not faded in
        Assert.True(b.Gain < a.Gain * 0.5f, $"open {a.Gain}, behind the door {b.Gain}");
        Assert.True(b.CutoffHz < a.CutoffHz * 0.2f, $"open {a.CutoffHz} Hz, behind the door {b.CutoffHz} Hz");
    }

    [Fact]
    public void OpeningTheDoorEasesTheMufflingAwayOverAFewFrames()
    {
        SceneObject? door = null;
        var (host, s) = Room(w => door = Door(w));
        host.Step(3);
        door!.Position = new Vector3(3, 0, 2.5f); // swung aside
        // Three steps are 0.05 s, enough for the muffling to begin to lift but not to vanish; a
        // jump straight to 0 would be heard as a click of the filter.
        host.Step(3);
        Assert.InRange(s.Occlusion, 0.3f, 0.95f);
        host.RunFor(1.0);
        Assert.True(s.Occlusion < 0.01f, $"{s.Occlusion}");
    }

    /// <summary>
    /// The table reaches 0.9 m high from z 2.6 to 3.4. A line from the floor at z 5 to eyes at 1.6
    /// m is only about 0.77 m up at z 2.6 and so meets it; from 1.5 m the line never drops below
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]   // from his feet the ray to the eyes grazes the table
    [InlineData(1.5f, 0f)] // from his head it passes over
    public void TheSoundsOwnOriginDecidesWhatStandsBetween(float height, float occlusion)
    {
        var (host, s) = Room(w =>
        {
            w.MainCamera!.Owner.Position = new Vector3(0, 1.6f, 0);
            PhysicsScene.Box(w, "Table", new Vector3(0, 0.45f, 3f), new Vector3(1.5f, 0.9f, 0.8f));
        });
        s.Offset = new Vector3(0, height, 0);
        host.Step(2);
        Assert.Equal(occlusion, s.Occlusion, 3);
    }

    [Fact]
    public void TheHeartbeatDucksUnderAScreamAndComesBackAfterIt()
    {
        AudioSource? heart = null, voice = null;
        var host = TestWorlds.Host((0, w =>
        {
            heart = w.Create("Heartbeat").AddComponent<AudioSource>();
            heart.Duckable = true;
            voice = w.Create("Enemy").AddComponent<AudioSource>();
        }));
        heart!.Clip = Tone(10f);
        heart.Loop = true;
        heart.Play();
        // An ordinary clip comes first, to show that only one marked DucksOthers lowers the rest.
        voice!.PlayOneShot(Tone(0.3f, "step"));
        host.RunFor(0.2);
        Assert.Equal(1f, host.World.Audio.DuckGain, 3);
        voice.PlayOneShot(Tone(1f, "scream", ducks: true));
        // The check falls 0.3 s into the 1 s scream, once the duck has had time to settle at its
        // full depth.
        host.RunFor(0.3);
        float ducked = host.World.Audio.Mix(heart, heart.MainVoice!).Gain;
        Assert.Equal(Loudness.FromDb(AudioSystem.DuckDb), ducked, 0.02f);
        Assert.Equal(1f, host.World.Audio.Mix(voice, voice.OneShots[^1]).Gain, 3); // the scream itself is not ducked
        // The scream ended about 2.3 s before this check, which leaves time for the gain to ease
        // back up.
        host.RunFor(3.0);
        Assert.InRange(host.World.Audio.Mix(heart, heart.MainVoice!).Gain, 0.97f, 1f);
    }

    [Fact]
    public void AOneShotsOwnPitchShortensOnlyThatVoice()
    {
        var (host, s) = Room();
        s.PlayOneShot(Tone(1f, "fast"), 1f, 2f);
        s.PlayOneShot(Tone(1f, "plain"));
        // At pitch 2 the 1 s clip is over in 0.5 s, while the plain one goes on. The main voice
        // stands near 0.6 s; had the pitch touched it too, it would be near 1.2 s.
        host.RunFor(0.6);
        Assert.Equal(["plain"], s.OneShots.Select(v => v.Clip.Name));
        Assert.True(s.MainVoice!.Position < 0.7f);
    }
}
