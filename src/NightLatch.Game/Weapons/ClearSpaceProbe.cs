using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Weapons;

/// <summary>
/// A trigger volume in front of the camera that tells the held gun whether anything but the player is in its way.
/// Loose props count here, although they never push the gun aside themselves.
/// </summary>
public class ClearSpaceProbe : Behaviour
{
    private bool isCan = true;

    /// <summary>Nothing but the player was inside at the last physics step.</summary>
    public bool IsClear => isCan;

    protected override void FixedUpdate() => isCan = true;

    protected override void OnTriggerStay(Collider other)
    {
        if (GunPoseRules.FillsProbe(other.Owner.Tag)) isCan = false;
    }

    /// <summary>Published after every behaviour's frame work, so the gun reads one value for the whole frame.</summary>
    protected override void LateUpdate() => GunPhisics.isCan = isCan;
}
