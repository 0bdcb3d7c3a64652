using System.Collections;

namespace NightLatch.Game.Weapons;

// Aiming: the gun drawn in, the view zoomed.
public partial class Fire
{
    /// <summary>The aim button: toggles aiming with the shotgun out, unless the gun is blocked.</summary>
    public void Aim()
    {
        if (isPistol || Blocked) return;
        isAim = !isAim;
        if (gun != null)
        {
            var holder = gun.Owner;
            var p = holder.LocalPosition;
            holder.LocalPosition = p with { Z = isAim ? FireRules.AimZ : FireRules.HipZ };
        }
        StartRoutine(CamAim());
    }

    /// <summary>
    /// Eases the view toward the zoom that <see cref="isAim"/> asks for, read afresh each frame. Earlier zoom routines
    /// are not stopped: all running ones take the same step each frame.
    /// </summary>
    private IEnumerator CamAim()
    {
        PlayOneShot(zoomAudio);
        aimDot?.SetActive(!isAim);
        centerPoint?.SetActive(!isAim);
        while (World.MainCamera is { IsAlive: true } camera)
        {
            var (fieldOfView, goesOn) = FireRules.ZoomStep(camera.FieldOfView, isAim, startFieldOfView, Time.DeltaTime);
            camera.FieldOfView = fieldOfView;
            if (!goesOn) yield break;
            yield return null;
        }
    }
}
