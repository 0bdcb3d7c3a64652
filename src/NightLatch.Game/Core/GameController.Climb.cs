using System.Collections;
using NightLatch.Game.Controls;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>
    /// Climbs the player one step over a crossbar, moving him straight there without collision; touching the
    /// movement stick cancels it at once.
    /// </summary>
    private IEnumerator PlayerMove()
    {
        if (player == null) yield break;
        var body = player.Owner;
        var goal = body.Position + AbilityRules.ClimbStep;
        while (!Joystick.isClick && System.Numerics.Vector3.Distance(body.Position, goal) > AbilityRules.ClimbArrival)
        {
            body.Position = AbilityRules.ClimbFrame(body.Position, goal, Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>The crossbars are climbed only from right in front of them, and not from above 2 units.</summary>
    private void TapCrossbars(SceneObject target)
    {
        if (player != null && AbilityRules.CrossbarsInReach(hit.Distance, target.Position.X, player.Owner.Position.X))
        {
            if (player.Owner.Position.Y < 2f) RestartRoutine(nameof(PlayerMove), PlayerMove());
        }
        else Message("far");
    }
}
