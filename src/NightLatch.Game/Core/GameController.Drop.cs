using System.Collections;
using System.Numerics;
using NightLatch.Engine.Physics;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>How long a dropped item's colliders stay off, so it does not hit the player at once.</summary>
    private const float DropColliderDelay = 0.2f;

    // Drops so far per item: a wait whose drop is no longer the item's latest leaves the colliders alone.
    private readonly Dictionary<int, int> drops = new();

    /// <summary>Throws the carried item a short way ahead, or back toward the player when a wall is close.</summary>
    public void Drop()
    {
        if (ActiveThing < 0) return;
        int i = ActiveThing;
        var item = ItemObject(i);
        if (item == null)
        {
            ActiveThing = -1;
            return;
        }
        if (i == (int)Item.Gasoline) StartRoutine(ScaleGasoline());
        if (Null?.GetComponent<HeldItemClearance>() is { Enabled: true } clearance) clearance.BringClear(item);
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
        float factor = DropRules.Factor(hit.HasHit ? hit.Distance : 0f);
        if (body != null)
        {
            body.AddForce(DropRules.Direction((Item)i, item.Forward, item.Up) * DropRules.Strength((Item)i) * factor);
            body.AddTorque(new Vector3(0f, Random.Range(-200, 200), 0f));
        }
        drops[i] = drops.GetValueOrDefault(i) + 1;
        StartRoutine(Wait(i));
        if (inventory != null) inventory.Enabled = false;
        ActiveThing = -1;
    }

    /// <summary>Gives a dropped item its colliders back once it has left the player's body.</summary>
    public IEnumerator Wait(int ActiveThingWait)
    {
        int drop = drops.GetValueOrDefault(ActiveThingWait);
        yield return Delay.Seconds(DropColliderDelay);
        // Taken again within the delay: a held item must stay without colliders, and a later drop waits on its own.
        if (ActiveThing == ActiveThingWait || drops.GetValueOrDefault(ActiveThingWait) != drop) yield break;
        SetItemColliders(ActiveThingWait, true);
    }

    /// <summary>Grows the dropped canister from its held size to its world size in about half a second.</summary>
    public IEnumerator ScaleGasoline()
    {
        var can = ItemObject((int)Item.Gasoline);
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
}
