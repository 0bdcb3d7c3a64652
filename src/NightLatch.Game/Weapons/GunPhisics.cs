using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Weapons;

/// <summary>
/// On the shotgun holder: a wall or door in the holder's trigger swings the gun aside into the blocked pose, shows the
/// ban sign and hides the aiming marks; once the clear-space probe reports the way clear, the gun swings back. Looking
/// steeply up shows the ban sign too. The holder's child 0 is the visible shotgun.
/// </summary>
public class GunPhisics : Behaviour
{
    // Scene references, in declaration order; set by the weapon set-up, never by code.
    public SceneObject? ban;
    public SceneObject? aimDot;
    public SceneObject? centerPoint;

    /// <summary>The gun button, locked while a shot or a reload is under way.</summary>
    public Button? gunBut;

    public SceneObject? cam;

    /// <summary>The probe found nothing but the player in the gun's way; published by the probe after every frame.</summary>
    public static bool isCan;

    private bool isEnter;
    private bool isTrevoga;

    /// <summary>The gun is in the blocked state.</summary>
    public bool IsBlocked => isEnter;

    private bool ShotgunOut => Owner.ChildCount > 0 && Owner.GetChild(0).ActiveSelf;

    protected override void Awake() => isCan = false;

    /// <summary>Called at the end of every reload.</summary>
    public void StartEnd() => StartRoutine(End());

    /// <summary>The shotgun comes out: a gun put away while blocked comes out blocked.</summary>
    public void _Enter()
    {
        if (isEnter) StartRoutine(Enter());
    }

    /// <summary>The shotgun goes away: the marks come back and a ready gun snaps to its pose.</summary>
    public void Disable()
    {
        ban?.SetActive(false);
        centerPoint?.SetActive(true);
        aimDot?.SetActive(false);
        if (!isEnter) StartRoutine(End());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GunPoseRules.BlocksGun(other.Owner.Tag)) StartRoutine(Enter());
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!GunPoseRules.BlocksGun(other.Owner.Tag)) return;
        var (p, r) = GunPoseRules.EaseToward(Owner.LocalPosition, Owner.LocalRotation, GunPoseRules.BlockedPosition,
            GunPoseRules.BlockedEuler, Time.DeltaTime * GunPoseRules.BlockRate);
        Owner.LocalPosition = p;
        Owner.LocalRotation = r;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GunPoseRules.BlocksGun(other.Owner.Tag)) StartRoutine(End());
    }

    /// <summary>Waits for no shot or reload to be under way, then blocks the gun.</summary>
    private IEnumerator Enter()
    {
        while (true)
        {
            if (gunBut is { IsAlive: true, Interactable: true } b && b.Owner.ActiveInHierarchy)
            {
                isEnter = true;
                if (ShotgunOut)
                {
                    ban?.SetActive(true);
                    centerPoint?.SetActive(false);
                    aimDot?.SetActive(false);
                }
                if (GetComponent<AnimationStateMachine>() is { } animator) animator.Enabled = false;
                StopAllRoutines();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Waits for clear space, then eases the gun back to the ready pose for half a second.</summary>
    private IEnumerator End()
    {
        while (!isCan) yield return null;
        isEnter = false;
        if (!ShotgunOut)
        {
            Owner.LocalPosition = GunPoseRules.ReadyPosition;
            Owner.LocalRotation = Euler.FromEuler(GunPoseRules.ReadyEuler);
            yield break;
        }
        ban?.SetActive(false);
        if (!Fire.isAim)
        {
            centerPoint?.SetActive(true);
            aimDot?.SetActive(true);
        }
        StartRoutine(Wait());
        while (true)
        {
            var (p, r) = GunPoseRules.EaseToward(Owner.LocalPosition, Owner.LocalRotation, GunPoseRules.ReadyPosition,
                GunPoseRules.ReadyEuler, Time.DeltaTime * GunPoseRules.ReturnRate);
            Owner.LocalPosition = p;
            Owner.LocalRotation = r;
            yield return null;
        }
    }

    private IEnumerator Wait()
    {
        yield return Delay.Seconds(GunPoseRules.ReturnTime);
        StopAllRoutines();
    }

    protected override void Update()
    {
        if (ShotgunOut && cam is { IsAlive: true })
        {
            if (GunPoseRules.LooksSteeplyUp(cam.EulerAngles.X))
            {
                if (!isEnter) ban?.SetActive(true);
                if (!Fire.isAim) ShowMarks(false);
            }
            else if (!isEnter)
            {
                ban?.SetActive(false);
                if (!Fire.isAim) ShowMarks(true);
            }
        }

        if (isCan && isEnter)
        {
            if (!isTrevoga)
            {
                isTrevoga = true;
                return;
            }
            StartRoutine(End());
            isTrevoga = false;
        }
        else isTrevoga = false;
    }

    private void ShowMarks(bool shown)
    {
        centerPoint?.SetActive(shown);
        aimDot?.SetActive(shown);
    }
}
