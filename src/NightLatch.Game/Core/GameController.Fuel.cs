/*
 * Moves fuel in two stages, from the barrel into the carried canister and from the canister into
 * the generator. The canister's level is the gauge slider's value, while the generator's is the
 * gasoline field, which StartEngine later tests. A tap goes through BarrelRow or ValveRow, which
 * check what is carried and then restart a per-frame routine that runs until the canister is put
 * away, the hand icon goes or the level reaches its end. Pouring can be spread over several trips,
 * since the poured amount is kept; once it is enough, the canister is spent and its gauge
 * destroyed, so both rows stop working.
 */
using System.Collections;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Maniac;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

/// <summary>The fuel: filling the canister at the barrel and pouring it into the generator's filler.</summary>
public partial class GameController
{
    /// <summary>Fuel poured into the generator so far; it never goes down.</summary>
    public float Gasoline => gasoline;

    private SceneObject? Canister => ItemObject((int)Item.Gasoline);

    private void ValveRow()
    {
        if (ActiveThing != (int)Item.Gasoline)
        {
            Message(IsPower ? "enough" : "gasoline");
            return;
        }
        if (gasolineSlider is not { IsAlive: true }) return;
        // A generator that is already sounding ignores the tap, so a pour in progress is not
        // restarted.
        if (gasolineSlider.Value <= 0f) Message("not enough");
        else if (generator is not { IsPlaying: true }) RestartRoutine(nameof(Valve), Valve());
    }

    private void BarrelRow()
    {
        if (ActiveThing != (int)Item.Gasoline)
        {
            Message("gasoline");
            return;
        }
        var audio = OwnAudio;
        // The valve sound doubles as the sign that filling is under way; when it is not playing, a
        // tap starts the routine again.
        bool filling = audio != null && audio.IsPlaying && audio.Clip == valve;
        if (!filling && gasolineSlider is { IsAlive: true } && gasolineSlider.Value < 1f)
            RestartRoutine(nameof(Barrel), Barrel());
    }

    /// <summary>Fills the canister at the barrel while the player keeps aiming at something usable.</summary>
    private IEnumerator Barrel()
    {
        var own = OwnAudio;
        if (own != null)
        {
            own.Clip = valve;
            own.Play();
        }
        while (ActiveThing == (int)Item.Gasoline && HandShown && gasolineSlider is { IsAlive: true } slider && slider.Value < 1f)
        {
            SliderColor();
            // The flag makes the clip change once per crossing of 0.9 instead of every frame;
            // Valve reverses it on the way down.
            if (slider.Value > FuelRules.Needed && !isGasolineFull)
            {
                isGasolineFull = true;
                SetCanisterClip(gasolineFull);
            }
            // At 0.3 per second an empty canister takes about 3.3 seconds to fill.
            slider.Value += FuelRules.FlowRate * Time.DeltaTime;
            if (progress != null) progress.Text = FuelRules.Percent(slider.Value);
            yield return null;
        }
        // Looking away paused the sound already; it stays set for the next look.
        if (!HandShown) yield break;
        yield return Delay.Seconds(0.1f);
        if (own != null && own.IsAlive) own.Clip = null;
    }

    /// <summary>Pours the canister into the generator while the player keeps aiming at something usable.</summary>
    private IEnumerator Valve()
    {
        if (generator != null)
        {
            generator.Clip = valve;
            generator.Play();
        }
        try
        {
            while (ActiveThing == (int)Item.Gasoline && HandShown && gasolineSlider is { IsAlive: true } slider && slider.Value > 0f)
            {
                SliderColor();
                if (slider.Value < FuelRules.Needed && isGasolineFull)
                {
                    isGasolineFull = false;
                    SetCanisterClip(gasolineNotFull);
                }
                float flow = FuelRules.FlowRate * Time.DeltaTime;
                slider.Value -= flow;
                gasoline += flow;
                if (progress != null) progress.Text = FuelRules.Percent(slider.Value);
                // gasolineStick is the next bar to light: with it at 2, the bar lights once more
                // than 0.36 has been poured, then it moves on to 3. At most one step is taken per
                // frame.
                if (gasoline > gasolineStick * FuelRules.BarStep)
                {
                    if (gasolineStick >= 1 && gasolineStick <= FuelRules.Bars) LightBar(gasolineStick);
                    gasolineStick++;
                }
                yield return null;
            }
            if (HandShown && FuelRules.CanStart(gasoline))
            {
                yield return Delay.Seconds(0.1f);
                SpendCanister();
            }
        }
        finally
        {
            // Only the valve sound is cleared, so an engine clip set by StartEngine in the
            // meantime keeps running.
            if (generator is { IsAlive: true } && generator.Clip == valve) generator.Clip = null;
        }
    }

    /// <summary>
    /// False for a missing, destroyed or disabled hand alike, which ends both flow loops.
    /// </summary>
    private bool HandShown => hand is { IsAlive: true, Enabled: true };

    /// <summary>Moves the canister's fill colour toward the one its level calls for.</summary>
    private void SliderColor()
    {
        if (fill == null || gasolineSlider == null) return;
        // A level that is not a number gives no target, and the colour stays as it was.
        if (FuelRules.FillTarget(gasolineSlider.Value) is Color target)
            fill.Color = FuelRules.Ease(fill.Color, target, Time.DeltaTime);
    }

    private void LightBar(int n)
    {
        // Bars count from 1 but children from 0, so bar 1 is child 0; a panel with too few
        // children is left alone.
        if (panelGenerator == null || n > panelGenerator.ChildCount) return;
        var bar = panelGenerator.GetChild(n - 1);
        var renderer = bar.GetComponent<MeshRenderer>() ?? bar.GetComponentInChildren<MeshRenderer>(true);
        if (renderer?.Material != null) renderer.Material.Color = FuelRules.BarColor(n);
    }

    private void SetCanisterClip(AudioClip? clip)
    {
        if (Canister?.GetComponent<AudioSource>() is { } source) source.Clip = clip;
    }

    /// <summary>The emptied canister is dropped for good: it can no longer be picked up, and the gauge goes.</summary>
    private void SpendCanister()
    {
        Drop();
        var can = Canister;
        if (can != null && can.IsAlive)
        {
            can.Layer = Layers.Default;
            StartRoutine(RemoveCanisterParts(can));
        }
        if (gasolineSlider is { IsAlive: true }) World.Destroy(gasolineSlider.Owner);
    }

    private IEnumerator RemoveCanisterParts(SceneObject can)
    {
        yield return Delay.Seconds(2f);
        // The canister may have been destroyed during the two-second wait.
        if (!can.IsAlive) yield break;
        World.Destroy(can.GetComponent<AudioSource>());
        World.Destroy(can.GetComponent<Fall>());
    }
}
