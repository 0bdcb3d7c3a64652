using System.Collections;
using NightLatch.Engine.Timing;

namespace NightLatch.Game.Maniac;

public partial class Enemy
{
    /// <summary>
    /// The search: walk to a random patrol point, re-checking every 0.3 s, and pick again one frame after arriving.
    /// Several instances may run; each picks on its own until the next sighting stops them all.
    /// </summary>
    public IEnumerator SearchPlayer()
    {
        SetPace(ManiacRules.SearchAnimationSpeed(speedDifficulty), ManiacRules.SearchAgentSpeed(speedDifficulty));
        isSaw = false;
        if (heartbeat is { IsAlive: true }) heartbeat.OnEnemyLostPlayer();

        while (!isAttack)
        {
            if (nulls.Count > 0 && agent is { IsAlive: true })
                agent.SetDestination(nulls[Random.Range(0, nulls.Count)].Position);
            while (agent is { IsAlive: true } && agent.RemainingDistance > ManiacRules.ArrivalRadius)
                yield return Wait.Seconds(ManiacRules.SearchRecheck);
            yield return null;
        }
    }
}
