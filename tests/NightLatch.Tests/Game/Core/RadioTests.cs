/*
 * Plays through the life of the radio: a tap starts the song on the speaker, static replaces it
 * when the song's time is up, and the crowbar breaks the case and silences both. The case that
 * gets tapped and the speaker that sounds are separate objects, joined only through the game
 * controller's fields. Each test gets both from Room and then advances the host's clock to reach
 * the moment it checks.
 */
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Core;

public class RadioTests
{
    /// <summary>The radio's case ahead (children 0 intact, 1 broken) and its speaker with the song.</summary>
    private static (InteractionRoom room, SceneObject radio, AudioSource song) Room()
    {
        // Assigned inside the callback, which Build runs before it returns, so the lines after it
        // can use the case.
        SceneObject radio = null!;
        var room = InteractionRoom.Build((r, w) =>
        {
            var speaker = w.Create("RadioSpeaker");
            // The speaker's two children start inactive, which lets a test see that playing the
            // song turns them on.
            w.Create("Dial", speaker).SetActive(false);
            w.Create("Notes", speaker).SetActive(false);
            r.Gc.radio = speaker.AddComponent<AudioSource>();
            r.Gc.radio.Clip = InteractionRoom.Clip("song", 120f);
            r.Gc.noise = InteractionRoom.Clip("static", 1f);
            r.Gc.radioDestroy = InteractionRoom.Clip("crash", 1f);
            radio = w.Create("Radio");
            w.Create("Intact", radio);
            w.Create("Broken", radio).SetActive(false);
            radio.AddComponent<AudioSource>();
        });
        radio.Layer = Layers.Interactive;
        radio.AddComponent<NightLatch.Engine.Physics.BoxCollider>().Size = new System.Numerics.Vector3(0.4f, 0.3f, 0.1f);
        room.Ahead(radio, 1f);
        return (room, radio, room.Gc.radio!);
    }

    [Fact]
    public void TappedTwiceTheSongStartsOnceThenTurnsToStatic()
    {
        var (room, _, song) = Room();
        room.Tap();
        room.Host.RunFor(1);
        room.Tap();
        // Two taps leave the stored count at 1, so the second tap neither counts nor restarts
        // while the song plays.
        Assert.Equal(1, room.World.Prefs.GetInt(PrefKeys.Auditions));
        Assert.True(song.IsPlaying);
        Assert.True(song.Time > 0.9f, "the second tap did not restart the song");
        Assert.All(song.Owner.Children, c => Assert.True(c.ActiveSelf));
        // One second has already run, so this reaches 0.1 s past the song's end, when the looping
        // static must have taken over the same source at volume 0.2.
        room.Host.RunFor(GameController.SongSeconds - 1 + 0.1);
        Assert.Equal(room.Gc.noise, song.Clip);
        Assert.True(song.Loop);
        Assert.Equal(0.2f, song.Volume);
        Assert.True(song.IsPlaying);
    }

    [Fact]
    public void ASpeakerBuiltWithoutItsSongTakesItFromTheBankWhenFirstPlayed()
    {
        var (room, _, song) = Room();
        song.Clip = null; // as the house leaves it, so the first frame does not wait for the song to be made
        room.Tap();
        room.Host.Step();
        // Same compares references, so the bank has to hand out one shared clip on repeated calls
        // for this to hold.
        Assert.Same(NightLatch.Game.Content.Sounds.SoundBank.RadioSong(), song.Clip);
        Assert.True(song.IsPlaying);
    }

    [Fact]
    public void TheCrowbarSmashesItDuringTheSongAndNoStaticFollows()
    {
        var (room, radio, song) = Room();
        room.Tap();
        room.Host.RunFor(10);
        room.Gc.ActiveThing = (int)Item.Crowbar;
        room.Gc.Hand();
        room.Host.Step();
        Assert.True(room.Gc.isRadioDestroy);
        Assert.Equal(Layers.Default, radio.Layer);
        // Broken was child 1 and is now child 0, which shows that the intact child has left the
        // case.
        Assert.Equal("Broken", radio.GetChild(0).Name);
        Assert.True(radio.GetChild(0).ActiveSelf);
        var crash = radio.GetComponent<AudioSource>()!;
        Assert.Equal(room.Gc.radioDestroy, crash.Clip);
        Assert.True(crash.IsPlaying);
        Assert.False(song.IsPlaying);
        Assert.Equal((int)Item.Crowbar, room.Gc.ActiveThing);
        // With 10 s already gone, this passes the moment at which static would have begun, so a
        // switch still pending from the tap would show up here.
        room.Host.RunFor(GameController.SongSeconds);
        Assert.False(song.IsPlaying);
        Assert.NotEqual(room.Gc.noise, song.Clip);
    }
}
