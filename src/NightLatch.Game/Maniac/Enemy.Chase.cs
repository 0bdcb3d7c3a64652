using System.Collections;
using System.Numerics;
using NightLatch.Engine.Timing;

namespace NightLatch.Game.Maniac;

public partial class Enemy
{
    /// <summary>
    /// The chase, restarted every frame while he sees the player. Out of sight he keeps heading for the player's
    /// live position until he has come near where he last saw him, lingers, then searches.
    /// </summary>
    public IEnumerator Chase()
    {
        SetPace(ManiacRules.ChaseAnimationSpeed(speedDifficulty), ManiacRules.ChaseAgentSpeed(speedDifficulty));
        SwitchPlayerMoverOn();
        if (heartbeat is { IsAlive: true }) heartbeat.OnEnemySee();
        if (!isSaw)
        {
            isSaw = true;
            PlayOneShot(isScared ? scary_2 : scary);
            isScared = true;
        }
        Vector3 lastSeen = player is { IsAlive: true } ? player.Position : Position;

        while (Vector3.Distance(Position, lastSeen) > ManiacRules.LoseTrackRadius && !isAttack)
        {
            // Seen while hidden: he stops chasing without a search and walks on to his last destination.
            if (isSitInPlace) yield break;
            if (Hideout(0) is not { isThisPlace: true }) SetDestination();
            yield return Wait.Seconds(ManiacRules.RetargetInterval);

            SwitchPlayerMoverOn();
            if (Hideout(1) is { index: 1 } && player is { IsAlive: true } &&
                Vector3.Distance(ManiacRules.EyePoint(Position), player.Position) < ManiacRules.ChestCatchRadius)
                StartRoutine(Attack());
        }

        yield return Wait.Seconds(ManiacRules.Linger);
        SwitchPlayerMoverOn();
        if (!isAttack && Random.Range(0, 2) == 1) PlayOneShot(laughter);
        StartRoutine(SearchPlayer());
    }
}
