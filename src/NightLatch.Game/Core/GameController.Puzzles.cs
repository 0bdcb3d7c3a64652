using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

// The hand action's rows whose mechanics are the fuel, power, radio, big-door, safe, hatch, portal and climbing
// puzzles. The rows' own conditions live here; the puzzles' routines are filled in by their features.
public partial class GameController
{
    private void ValveRow()
    {
        if (ActiveThing != 3)
        {
            Message(IsPower ? "enough" : "gasoline");
            return;
        }
        if (gasolineSlider is not { IsAlive: true }) return;
        if (gasolineSlider.Value <= 0f) Message("not enough");
        else if (generator is not { IsPlaying: true }) RestartRoutine(nameof(Valve), Valve());
    }

    private void BarrelRow()
    {
        if (ActiveThing != 3)
        {
            Message("gasoline");
            return;
        }
        var audio = OwnAudio;
        bool filling = audio != null && audio.IsPlaying && audio.Clip == valve;
        if (!filling && gasolineSlider is { IsAlive: true } && gasolineSlider.Value < 1f)
            RestartRoutine(nameof(Barrel), Barrel());
    }

    private void RadioRow(SceneObject target)
    {
        if (ActiveThing == 5) SmashRadio(target);
        else if (!isRadioEnabled)
        {
            isRadioEnabled = true;
            StartRoutine(Radio());
        }
    }

    /// <summary>Swings the tapped big door open away from the player, or closed the way it opened.</summary>
    private IEnumerator AnimBigDoor(SceneObject target)
    {
        yield break;
    }

    /// <summary>Tries to start the generator; with enough fuel the power comes on for good.</summary>
    private IEnumerator StartEngine()
    {
        yield break;
    }

    /// <summary>Pours the canister into the generator while the player keeps aiming at the valve.</summary>
    private IEnumerator Valve()
    {
        yield break;
    }

    /// <summary>Fills the canister at the barrel while the player keeps aiming at it.</summary>
    private IEnumerator Barrel()
    {
        yield break;
    }

    /// <summary>Plays the radio's song once, then static unless the radio was smashed.</summary>
    private IEnumerator Radio()
    {
        yield break;
    }

    /// <summary>Smashes the radio with the crowbar.</summary>
    private void SmashRadio(SceneObject target) { }

    /// <summary>Opens the safe's door once its dial is solved.</summary>
    private IEnumerator SafeOpen(AnimationPlayer? door)
    {
        yield break;
    }

    /// <summary>Goes out through the hatch to the street.</summary>
    private void GoOut() { }

    /// <summary>Comes back from the street through the second hatch.</summary>
    private void ComeBack() { }

    /// <summary>Opens the escape portal on the wall anchor nearest to where the box's button was hit.</summary>
    private void OpenPortal(SceneObject button) { }
}
