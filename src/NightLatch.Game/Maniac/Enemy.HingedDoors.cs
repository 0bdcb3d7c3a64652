using System.Collections;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Maniac;

public partial class Enemy
{
    /// <summary>
    /// Opens the shut hinged door his way is about to run into, through the game core's own door operation, so the door's
    /// state stays the one the player's hand sees: the leaf swings away from him with the door's sound, and he
    /// stands until it has swung far enough to pass. A door that is open, moving or locked is left alone; he never
    /// closes one.
    /// </summary>
    private IEnumerator HingedDoorController()
    {
        while (!isAttack)
        {
            // One frame's stride further, so a run stops before his reach, not a stride inside it.
            if (agent is { IsAlive: true, IsStopped: false } &&
                agent.BlockerAhead(ManiacRules.DoorLookAhead + agent.Speed * Time.DeltaTime) is { } doorway && Doorway(doorway) &&
                gameController is { IsAlive: true } core && core.OpenDoorFor(doorway, Position, voice) is { } anim)
            {
                agent.Stop();
                while (anim.IsAlive && anim.IsPlaying && anim.CurrentState!.NormalizedTime < ManiacRules.DoorPassableSwing)
                    yield return null;
                if (!isAttack && agent.IsAlive) agent.Resume();
            }
            yield return null;
        }
    }

    /// <summary>An open-able doorway: marked for navigation and not locked.</summary>
    private static bool Doorway(SceneObject o) => o.GetComponent<NavDoorway>() is { Locked: false };
}
