using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The portal box's button: opens the escape portal on the wall stretch nearest the tap, or moves it there.</summary>
public partial class GameController
{
    /// <summary>Opens the escape portal on the wall anchor nearest to where the box's button was hit.</summary>
    private void OpenPortal(SceneObject button)
    {
        var press = button.GetComponent<AnimationPlayer>();
        if (press != null && !press.IsPlaying) press.Play();
        var anchors = portalNULL.Where(a => a is { IsAlive: true }).ToList();
        int best = PortalRules.NearestAnchor(anchors.Select(a => a.Position).ToList(), hit.Point);
        if (best < 0 || BluePortal is not { IsAlive: true } portal || player is not { IsAlive: true }) return;
        var q = anchors[best];
        // Math.Clamp refuses a negative half-length; a stretch of no length holds the portal at its centre.
        float half = MathF.Max(0f, q.LocalScale.Z);
        portal.Position = PortalRules.Place(q.Position, q.LocalRotation, half, player.Owner.Position);
        portal.Rotation = q.Rotation;
        portal.SetActive(true);
    }
}
