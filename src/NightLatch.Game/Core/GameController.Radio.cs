using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

/// <summary>The radio: its song once per run, then static; the crowbar (or a shot) smashes it.</summary>
public partial class GameController
{
    /// <summary>Seconds the song plays before the radio falls to static.</summary>
    public const float SongSeconds = 87f;

    private void RadioRow(SceneObject target)
    {
        if (ActiveThing == (int)Item.Crowbar) SmashRadio(target);
        else if (!isRadioEnabled)
        {
            isRadioEnabled = true;
            StartRoutine(Radio());
        }
    }

    /// <summary>Plays the radio's song once, then static unless the radio was smashed.</summary>
    private IEnumerator Radio()
    {
        if (radio is not { IsAlive: true }) yield break;
        // Made in the background since start-up; should it not be ready yet, this waits for it rather than play nothing.
        radio.Clip ??= SoundBank.RadioSong();
        radio.Play();
        var speaker = radio.Owner;
        for (int i = 0; i < 2 && i < speaker.ChildCount; i++) speaker.GetChild(i).SetActive(true);
        StoredValues.Increment(Prefs, PrefKeys.Auditions);
        yield return Delay.Seconds(SongSeconds);
        if (radio is not { IsAlive: true }) yield break;
        radio.Stop();
        if (isRadioDestroy) yield break;
        radio.Clip = noise;
        radio.Volume = 0.2f;
        radio.Loop = true;
        radio.Play();
    }

    /// <summary>Smashes the radio: the crowbar's blow, its broken front and the sound of it breaking.</summary>
    public void SmashRadio(SceneObject target)
    {
        OwnAudio?.PlayOneShot(hitAudio);
        BreakRadio(target, radioDestroy);
        Vibrate();
    }

    /// <summary>
    /// The radio broken, by a blow or a shot: out of the hand's reach, its broken front shown, the song stopped and
    /// <paramref name="breaking"/> played from the case.
    /// </summary>
    public void BreakRadio(SceneObject target, AudioClip? breaking)
    {
        isRadioDestroy = true;
        target.Layer = Layers.Default;
        if (target.ChildCount > 1)
        {
            target.GetChild(1).SetActive(true);
            target.GetChild(1).GetComponent<AnimationPlayer>()?.Play();
            target.GetComponent<AnimationPlayer>()?.Play();
        }
        if (target.ChildCount > 0) World.Destroy(target.GetChild(0));
        // The song plays from the speaker beside the case; the break is heard from the case itself.
        var voice = target.GetComponent<AudioSource>() ?? radio;
        foreach (var source in new[] { voice, radio })
        {
            if (source is not { IsAlive: true }) continue;
            source.Stop();
        }
        if (voice is { IsAlive: true })
        {
            voice.Clip = breaking;
            voice.Volume = 1f;
            voice.Loop = false;
            voice.Play();
        }
    }
}
