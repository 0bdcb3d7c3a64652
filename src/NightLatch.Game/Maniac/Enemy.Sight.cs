using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Game.Maniac;

public partial class Enemy
{
    /// <summary>The sight test: a clear line to the player, then his view cone, the catch and the hidden player.</summary>
    protected override void Update()
    {
        if (player is not { IsAlive: true }) return;
        if (isAttack)
        {
            if (head is { IsAlive: true }) TurnPlayerToHead(player, head.Position);
            return;
        }

        // Under the start-up cover the player can neither see nor move: he is not there to be seen (on a slow machine
        // the cover's render-size probe can last a minute while the house runs). Nor while time stands still for
        // the pause or the first-run hint: he could not have walked up, and the player cannot walk away.
        if (startCover != null)
        {
            // The frame the cover is gone in still counts: the hint stops time in it, maybe after this.
            if (!startCover.IsAlive) startCover = null;
            return;
        }
        if (Time.TimeScale == 0f) return;

        Vector3 target = player.Position;
        if (!CastSight(ManiacRules.RayOrigin(Position), target, out hit)) return;
        if (hit.Object?.Tag != "Player" || GameController.isGhost) return;

        angle = ManiacRules.ViewAngle(Position, Owner.Forward, target);
        if (angle >= ManiacRules.ViewHalfAngle)
        {
            if (hit.Distance < ManiacRules.HearingBehind(speedDifficulty)) SetDestination();
            return;
        }

        float d = Vector3.Distance(ManiacRules.EyePoint(Position), target);
        float catchDistance = ManiacRules.CatchDistanceFor(Hideout(0) is { index: not 0 });
        if (d < catchDistance && isSitInPlace)
        {
            StopRoutine(nameof(Chase));
            StartRoutine(SearchPlayer());
            return;
        }
        // At the catch distance the running chase is left alone: the attack stops it itself.
        if (d < catchDistance) StartRoutine(Attack());
        else StopRoutine(nameof(Chase));
        StopRoutine(nameof(SearchPlayer));
        StopRoutine(nameof(SitInPlace));
        StartRoutine(Chase());
    }

    /// <summary>
    /// Turns the player's body to face the head. The body's origin is at his feet, so it turns about the eyes (the
    /// camera) instead: turned about the feet, looking up would swing the eyes back and lose the maniac from view.
    /// </summary>
    private static void TurnPlayerToHead(SceneObject body, Vector3 headPosition)
    {
        var eyes = body.GetComponentInChildren<Camera>()?.Owner;
        if (eyes == null || eyes == body)
        {
            body.LookAt(headPosition);
            return;
        }
        Vector3 eyePoint = eyes.Position;
        Vector3 toHead = headPosition - eyePoint;
        if (toHead.LengthSquared() < 1e-8f) return;
        Vector3 offset = Vector3.Transform(eyePoint - body.Position, Quaternion.Inverse(body.Rotation));
        body.Rotation = Euler.LookRotation(toHead, Vector3.UnitY);
        body.Position = eyePoint - Vector3.Transform(offset, body.Rotation);
    }

    /// <summary>An unlimited ray toward the target against every layer rays may hit.</summary>
    private bool CastSight(Vector3 origin, Vector3 target, out RayHit result)
    {
        Vector3 direction = target - origin;
        result = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        return World.Physics.Raycast(origin, direction, float.PositiveInfinity, LayerMask.RayLayers, out result);
    }
}
