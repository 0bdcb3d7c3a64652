using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Weapons;

namespace NightLatch.Game.Core;

// Gun and flashlight switching, the hand holder's lag behind the view, and pushing loose bodies on contact.
public partial class Player : IMoverHitReceiver
{
    /// <summary>Force that pushes a loose body straight away from the player on contact.</summary>
    public const float PushForce = 120f;

    private bool ShotgunOut => gun != null && gun.ChildCount > 0 && gun.GetChild(0).ActiveSelf;
    private bool PistolOut => pistol != null && pistol.ActiveSelf;

    protected override void Update()
    {
        if (Null == null || cam == null) return;
        Null.Rotation = Fire.isAim
            ? cam.Rotation
            : Quaternion.Lerp(Null.Rotation, cam.Rotation, Math.Clamp(10f * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>The gun button: toggles the pistol when the gun slot holds it, else the shotgun.</summary>
    public void GetGunButton()
    {
        if (fire?.GetComponent<Fire>() is { isPistol: true }) GetNotRealGun();
        else GetGun();
    }

    /// <summary>Takes the shotgun out or puts it away; taking it out puts the carried item down.</summary>
    public void GetGun()
    {
        if (gunSprite == null || !gunSprite.Owner.ActiveInHierarchy) return;
        if (lantern != null && lantern.ActiveSelf) gameCtrl?.Drop();
        SetActive(ShotgunOut);
        var obstruction = gun?.GetComponent<GunPhisics>();
        if (lantern != null && !lantern.ActiveSelf)
        {
            obstruction?._Enter();
            return;
        }
        if (Null != null && cam != null) Null.LocalPosition = cam.LocalPosition;
        if (World.MainCamera is { } main) main.FieldOfView = saveFieldOfView;
        Fire.isAim = false;
        obstruction?.Disable();
    }

    /// <summary>Takes the pistol out or puts it away; taking it out puts the carried item down.</summary>
    public void GetNotRealGun()
    {
        if (!PistolOut) gameCtrl?.Drop();
        SetActiveNotRealGun(PistolOut);
    }

    /// <summary>Shows the hand with the flashlight (true) or the shotgun with its buttons (false).</summary>
    public void SetActive(bool isActive)
    {
        pistol?.SetActive(false);
        if (gun != null)
            for (int i = 0; i < 3 && i < gun.ChildCount; i++) gun.GetChild(i).SetActive(!isActive);
        ShowHand(isActive);
    }

    /// <summary>Shows the hand with the flashlight (true) or the pistol with its buttons (false).</summary>
    public void SetActiveNotRealGun(bool isActive)
    {
        if (gun != null)
            for (int i = 0; i < 3 && i < gun.ChildCount; i++) gun.GetChild(i).SetActive(false);
        pistol?.SetActive(!isActive);
        ShowHand(isActive);
    }

    private void ShowHand(bool isActive)
    {
        lantern?.SetActive(isActive);
        fire?.SetActive(!isActive);
        reloading?.SetActive(!isActive);
        aim?.SetActive(!isActive);
        aimDot?.SetActive(!isActive);
        // An icon turned red by an empty gun keeps its colour; otherwise a gun put away shows dimmed.
        if (gunSprite != null && gunSprite.Color.G > 0.5f)
        {
            var c = Color.White.WithAlpha(isActive ? 0.4f : 0.8f);
            gunSprite.Color = c;
            if (count != null) count.Color = c;
        }
    }

    /// <summary>Walking into a loose body pushes it straight away; the wall lamp's frame is left alone.</summary>
    public void OnMoverHit(MoverHit contact)
    {
        if (contact.Collider.Owner.Name == "Rahmen") return;
        var body = contact.RigidBody;
        if (body == null) return;
        Vector3 p = Owner.Position, o = body.Owner.Position;
        var offset = new Vector3(p.X - o.X, 0f, p.Z - o.Z);
        float length = offset.Length();
        body.AddForce(length > 1e-5f ? -PushForce * offset / length : Vector3.Zero);
    }
}
