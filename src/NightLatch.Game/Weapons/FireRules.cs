using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Weapons;

/// <summary>The shotgun's ammunition, its display, the shooting modes and the aiming zoom, as plain rules.</summary>
public static class FireRules
{
    /// <summary>Spare shells at the start of a run.</summary>
    public const int StartBullets = 14;

    /// <summary>Fill of the reload ring per second: about 0.71 s from empty.</summary>
    public const float ReloadFillRate = 1.4f;

    /// <summary>Pause after the ring is full before the buttons unlock.</summary>
    public const float ReloadTail = 0.1f;

    /// <summary>How long the gun button stays locked after a shot, and when the maniac hears it.</summary>
    public const float ShotLock = 0.3f;

    /// <summary>How long the muzzle flash and light stay; the spent shell drops at the end.</summary>
    public const float FlashTime = 0.5f;

    public const float SmokeDelay = 0.1f;
    public const float ReloadSoundDelay = 0.15f;
    public const float RecoilTime = 0.1f;

    /// <summary>Recoil rates in degrees per second: pitch (negative is upward) and turn.</summary>
    public const float RecoilPitchMin = -100f, RecoilPitchMax = -30f, RecoilTurn = 20f;

    /// <summary>The gun holder's local z when aiming and not.</summary>
    public const float AimZ = 0.525f, HipZ = 0.6f;

    /// <summary>Field-of-view snap values of the zoom and the share of the start value that aiming eases toward.</summary>
    public const float AimSnap = 40f, HipSnap = 60f, AimShare = 0.7f;

    public static readonly Color ShownColor = new(1f, 1f, 1f, 0.8f);
    public static readonly Color EmptyColor = new(1f, 0f, 0f, 0.5f);
    public static readonly Color PressedColor = new(1f, 1f, 1f, 0.2f);
    public static readonly Color ReleasedColor = new(0f, 0f, 0f, 0.2f);

    /// <summary>The pistol is a dud: its display always reads an empty gun.</summary>
    public const string PistolText = "0/<size='200'>0</size>";

    /// <summary>Chambered shell, then the spare count drawn large.</summary>
    public static string CountText(int magazine, int bullets) => $"{magazine}/<size='200'>{bullets}</size>";

    /// <summary>White while any shell is left, chambered or spare; red when the gun is out of shells.</summary>
    public static Color CountColor(int magazine, int bullets) => bullets != 0 || magazine != 0 ? ShownColor : EmptyColor;

    /// <summary>Shooting mode 0 fires on the press.</summary>
    public static bool FiresOnPress(int mode) => mode == 0;

    /// <summary>Shooting mode 1 fires on a click (pressed and released on the button); other modes never fire.</summary>
    public static bool FiresOnClick(int mode) => mode == 1;

    /// <summary>Whether a shot may go off: the shotgun out, a shell chambered, the gun not blocked.</summary>
    public static bool CanShoot(bool isPistol, int magazine, bool blocked) => !isPistol && magazine == 1 && !blocked;

    public static bool CanReload(bool isPistol, int magazine, int bullets, bool blocked) =>
        !isPistol && magazine == 0 && bullets > 0 && !blocked;

    /// <summary>
    /// One frame of the zoom: the next field of view and whether the routine goes on. Aiming eases toward 0.7 of the
    /// start value until it passes 40.01 and snaps to 40; un-aiming eases toward the start value until it reaches
    /// 59.99 and snaps to 60. The snaps are fixed while the targets follow the start value, so with a start below 60
    /// un-aiming never snaps and the routine runs on.
    /// </summary>
    public static (float fieldOfView, bool goesOn) ZoomStep(float fieldOfView, bool isAim, float startFieldOfView, float dt)
    {
        if (isAim ? fieldOfView > AimSnap + 0.01f : fieldOfView < HipSnap - 0.01f)
        {
            float target = isAim ? AimShare * startFieldOfView : startFieldOfView;
            return (fieldOfView + (target - fieldOfView) * Math.Clamp(dt * 10f, 0f, 1f), true);
        }
        return (isAim ? AimSnap : HipSnap, false);
    }
}
