using System.Collections;
using NightLatch.Engine.Physics;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Online;

/// <summary>The won run's ending: the house torn down, the results panel, the win and its reward stored, the menu.</summary>
public partial class BluePortal
{
    /// <summary>Seconds from the entry to the house's removal, and from then to the menu's loading.</summary>
    public const float ResultsSeconds = 1f, MenuSeconds = 5f;

    public const int MenuScene = 0;

    private IEnumerator AnimBG()
    {
        World.Destroy(World.Find("Enemy"));
        World.Destroy(World.Find("Canvas"));
        World.Destroy(World.Find("GameController"));
        World.Destroy(World.Find("Heartbeat"));

        record?.Owner.Parent?.Parent?.SetActive(true);
        // The timer is removed only at the end of this frame, so its text is still the run's time.
        string time = timer is { IsAlive: true } ? timer.Text : "";
        Prefs.SetString(PrefKeys.Time, time);
        if (record != null) record.Text = time;
        StartRoutine(updateScoreGaMeap());
        StoredValues.Increment(Prefs, PrefKeys.Wins);
        if (RunRewards.For(StoredValues.Int(Prefs, PrefKeys.Difficulty)) is { } reward)
        {
            Prefs.SetInt(PrefKeys.Money, (int)Math.Min(int.MaxValue, (long)StoredValues.Int(Prefs, PrefKeys.Money) + reward.Bats));
            if (reward.HardMode) Prefs.SetInt(PrefKeys.HardMode, 1);
            if (bat != null) bat.Text = reward.Text;
        }

        yield return Delay.Seconds(ResultsSeconds);
        if (World.Find("Player") is { } body)
        {
            World.Destroy(body.GetComponent<CharacterMover>());
            World.Destroy(body.GetComponent<Player>());
            World.Destroy(body.GetComponent<RigidBody>());
        }
        World.Destroy(World.Find("House"));
        World.Destroy(World.Find("Interactive"));

        yield return Delay.Seconds(MenuSeconds);
        World.LoadSceneAsync(MenuScene);
    }
}
