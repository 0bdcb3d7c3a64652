using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The canister's scale in the hand and lying in the house.</summary>
    public const float GasolineHeldScale = 0.03f, GasolineWorldScale = 0.035f;

    private Player? PlayerBehaviour => player?.Owner.GetComponent<Player>();

    /// <summary>Takes item <see cref="ActiveThing"/> into the hand, putting a drawn gun away.</summary>
    public void GetThing()
    {
        int i = ActiveThing;
        var item = ItemObject(i);
        if (item == null || Null == null)
        {
            ActiveThing = -1;
            return;
        }
        // A canister still growing from an earlier drop would otherwise keep its world size in the hand.
        if (i == (int)Item.Gasoline) StopRoutine(nameof(ScaleGasoline));
        item.SetParent(Null, keepWorld: true);
        var body = item.GetComponent<RigidBody>();
        if (body != null) body.IsKinematic = true;
        SetItemColliders(i, false);
        switch ((Item)i)
        {
            case Item.Crowbar:
                Pose(item, new(40, -235, 10), new(0.38f, -0.4f, 0.2f));
                break;
            case Item.Gasoline:
                Pose(item, new(-10, 30, 40), new(0.2f, -0.12f, 0.4f));
                item.LocalScale = new Vector3(GasolineHeldScale);
                break;
            case Item.MeeseeksBox:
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

    /// <summary>Item <paramref name="i"/>'s object while it exists.</summary>
    private SceneObject? ItemObject(int i) =>
        i >= 0 && i < interactiveThing.Count && interactiveThing[i] is { IsAlive: true } o ? o : null;

    private static void Pose(SceneObject item, Vector3 euler, Vector3 position)
    {
        item.LocalEulerAngles = euler;
        item.LocalPosition = position;
    }

    /// <summary>The portal box collides through its children 0 and 1, every other item through its own colliders.</summary>
    private void SetItemColliders(int i, bool on)
    {
        var item = ItemObject(i);
        if (item == null) return;
        if (i == (int)Item.MeeseeksBox)
        {
            for (int c = 0; c < 2 && c < item.ChildCount; c++)
                foreach (var col in item.GetChild(c).GetComponents<Collider>()) col.Enabled = on;
        }
        else
        {
            foreach (var col in item.GetComponents<Collider>()) col.Enabled = on;
        }
    }
}
