using System.Collections;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

/// <summary>The generator's start button: with enough fuel the power comes on for good and its noise calls the maniac.</summary>
public partial class GameController
{
    /// <summary>Tries to start the generator; a failed try still cranks it.</summary>
    private IEnumerator StartEngine()
    {
        generator?.PlayOneShot(ignition);
        if (!FuelRules.CanStart(gasoline))
        {
            Message("not enough");
            yield break;
        }
        yield return Delay.Seconds(0.2f);
        if (IsPower || generator is not { IsAlive: true }) yield break;

        generator.Loop = true;
        generator.Clip = engine;
        generator.Play();
        if (generator.Owner.ChildCount > 0) generator.Owner.GetChild(0).GetComponent<ParticleEffect>()?.Play();
        if (circleTable != null)
            for (int i = 0; i < 6 && i < circleTable.ChildCount; i++) circleTable.GetChild(i).SetActive(true);
        for (int i = 0; i < 3; i++)
        {
            if (i < butMat.Count) butMat[i].Color = butMat[i].Color.WithAlpha(1f);
            if (notebook != null && i < notebook.ChildCount) notebook.GetChild(i).SetActive(true);
        }
        if (enemy is { IsAlive: true } && StoredValues.Int(Prefs, PrefKeys.Difficulty) != 4) enemy.SetDestination();
    }
}
