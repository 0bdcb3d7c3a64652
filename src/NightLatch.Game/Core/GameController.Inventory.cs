using System.Collections;
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The canister's scale in the hand and lying in the house.</summary>
    public const float GasolineHeldScale = 0.03f, GasolineWorldScale = 0.035f;

    /// <summary>How long a dropped item's colliders stay off, so it does not hit the player at once.</summary>
    private const float DropColliderDelay = 0.2f;

    private Player? PlayerBehaviour => player?.Owner.GetComponent<Player>();

    /// <summary>Takes item <see cref="ActiveThing"/> into the hand, putting a drawn gun away.</summary>
    public void GetThing()
    {
        int i = ActiveThing;
        var item = Item(i);
        if (item == null || Null == null)
        {
            ActiveThing = -1;
            return;
        }
        // A canister still growing from an earlier drop would otherwise keep its world size in the hand.
        if (i == 3) StopRoutine(nameof(ScaleGasoline));
        item.SetParent(Null, keepWorld: true);
        var body = item.GetComponent<RigidBody>();
        if (body != null) body.IsKinematic = true;
        SetItemColliders(i, false);
        switch (i)
        {
            case 5:
                Pose(item, new(40, -235, 10), new(0.38f, -0.4f, 0.2f));
                break;
            case 3:
                Pose(item, new(-10, 30, 40), new(0.2f, -0.12f, 0.4f));
                item.LocalScale = new Vector3(GasolineHeldScale);
                break;
            case 6:
                Pose(item, new(-10, 15, 50), new(0.155f, -0.1f, 0.45f));
                break;
            default:
                Pose(item, new(-20, -20, 80), new(0.25f, -0.1f, 0.6f));
                break;
        }
        var playerBody = PlayerBehaviour;
        if (gun != null && gun.ChildCount > 0 && gun.GetChild(0).ActiveSelf) playerBody?.GetGun();
        else if (Null.ChildCount > 2 && Null.GetChild(2).ActiveSelf) playerBody?.GetNotRealGun();
        else lantern?.SetActive(true);
        if (inventory != null) inventory.Enabled = true;
    }

    /// <summary>Throws the carried item a short way ahead, or back toward the player when a wall is close.</summary>
    public void Drop()
    {
        if (ActiveThing < 0) return;
        int i = ActiveThing;
        var item = Item(i);
        if (item == null)
        {
            ActiveThing = -1;
            return;
        }
        if (i == 3) StartRoutine(ScaleGasoline());
        item.SetParent(Interactive, keepWorld: true);
        var body = item.GetComponent<RigidBody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.ContinuousCollision = true;
        }
        hit = cam != null
            ? World.Physics.Raycast(cam.Position, cam.Forward, float.PositiveInfinity, LayerMask.RayLayers)
            : default;
        float factor = DropFactor(hit.HasHit ? hit.Distance : 0f);
        if (body != null)
        {
            body.AddForce(DropDirection(i, item.Forward, item.Up) * DropStrength(i) * factor);
            body.AddTorque(new Vector3(0f, Random.Range(-200, 200), 0f));
        }
        StartRoutine(Wait(i));
        if (inventory != null) inventory.Enabled = false;
        ActiveThing = -1;
    }

    /// <summary>Gives a dropped item its colliders back once it has left the player's body.</summary>
    public IEnumerator Wait(int ActiveThingWait)
    {
        yield return Delay.Seconds(DropColliderDelay);
        // Taken again within the delay: a held item must stay without colliders.
        if (ActiveThing == ActiveThingWait) yield break;
        SetItemColliders(ActiveThingWait, true);
    }

    /// <summary>Grows the dropped canister from its held size to its world size in about half a second.</summary>
    public IEnumerator ScaleGasoline()
    {
        var can = Item(3);
        if (can == null) yield break;
        float s = GasolineHeldScale;
        while (true)
        {
            s += 0.01f * Time.DeltaTime;
            can.LocalScale = new Vector3(s);
            yield return null;
            if (!can.IsAlive) yield break;
            if (s >= GasolineWorldScale)
            {
                can.LocalScale = new Vector3(GasolineWorldScale);
                yield break;
            }
        }
    }

    /// <summary>Takes the shotgun or the pistol; the other gun, if it was taken, is laid at the player's feet.</summary>
    private void TakeGun(string name)
    {
        Drop();
        if (gunUI != null)
            for (int c = 0; c < 2 && c < gunUI.ChildCount; c++) gunUI.GetChild(c).SetActive(true);
        var icon = gunUI != null && gunUI.ChildCount > 1 ? gunUI.GetChild(1).GetComponent<Image>() : null;
        var body = PlayerBehaviour;
        bool shotgun = name == "Shotgun";
        if (!shotgun) Message("pistol");
        if (fire != null) fire.isPistol = !shotgun;
        if (icon != null)
        {
            if (guns.Count > (shotgun ? 0 : 1)) icon.Sprite = guns[shotgun ? 0 : 1];
            icon.RectTransform.SizeDelta = shotgun ? new Vector2(180, 80) : new Vector2(100, 60);
        }
        if (shotgun)
        {
            body?.GetGun();
            fire?.Count(true);
            shotgunToDestroy?.SetActive(false);
            LayAtFeet(pistolToDestroy, 0.04f, null);
        }
        else
        {
            body?.GetNotRealGun();
            fire?.CountPistol();
            pistolToDestroy?.SetActive(false);
            LayAtFeet(shotgunToDestroy, 0.02f, new Vector3(0, 0, 90));
        }
    }

    /// <summary>
    /// Shows a gun that had been taken at the player's feet. The height is taken from the player's feet rather than
    /// the ground floor, so a gun swapped upstairs does not end up in the room below.
    /// </summary>
    private void LayAtFeet(SceneObject? gunObject, float height, Vector3? euler)
    {
        if (gunObject == null || gunObject.ActiveSelf || player == null) return;
        gunObject.SetActive(true);
        Vector3 p = player.Owner.Position;
        float feet = p.Y + player.Center.Y - player.Height / 2f;
        gunObject.Position = new Vector3(p.X, feet + height, p.Z);
        if (euler is Vector3 e) gunObject.EulerAngles = e;
    }

    private SceneObject? Item(int i) =>
        i >= 0 && i < interactiveThing.Count && interactiveThing[i] is { IsAlive: true } o ? o : null;

    private static void Pose(SceneObject item, Vector3 euler, Vector3 position)
    {
        item.LocalEulerAngles = euler;
        item.LocalPosition = position;
    }

    /// <summary>The portal box collides through its children 0 and 1, every other item through its own colliders.</summary>
    private void SetItemColliders(int i, bool on)
    {
        var item = Item(i);
        if (item == null) return;
        if (i == 6)
        {
            for (int c = 0; c < 2 && c < item.ChildCount; c++)
                foreach (var col in item.GetChild(c).GetComponents<Collider>()) col.Enabled = on;
        }
        else
        {
            foreach (var col in item.GetComponents<Collider>()) col.Enabled = on;
        }
    }

    /// <summary>
    /// How hard a drop throws, by the distance to what the view ray hit (0 when it hit nothing): a wall closer than
    /// about 0.86 gives a negative factor, so the item comes back toward the player instead of into the wall.
    /// </summary>
    internal static float DropFactor(float hitDistance) => Math.Clamp(hitDistance * 0.7f, 0f, 1f) - 0.6f;

    /// <summary>Keys and the USB stick are thrown more gently than the heavier items.</summary>
    internal static float DropStrength(int item) => item < 3 ? 120f : 200f;

    /// <summary>The canister is thrown along its up axis, the crowbar backwards along its forward axis.</summary>
    internal static Vector3 DropDirection(int item, Vector3 forward, Vector3 up) =>
        item == 3 ? up : item == 5 ? -forward : forward;
}
