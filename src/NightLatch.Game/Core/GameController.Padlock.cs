/*
 * Breaks the padlock when it is tapped with the key or crowbar in the hand: its bodies are
 * released to physics at once, then delayed routines remove the sound and fall components after 2
 * seconds and the rigid bodies after 5.
 */
using System.Collections;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Maniac;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The key or the crowbar breaks the wardrobe's padlock.</summary>
    private void UsePadlock(SceneObject target)
    {
        if (Carries(Item.Key) || Carries(Item.Crowbar)) BreakPadlock(target);
        else Refuse("key");
    }

    /// <summary>Drops the padlock's two halves; the key or crowbar stays in the hand.</summary>
    private void BreakPadlock(SceneObject target)
    {
        isPadlockOpen = true;
        // Searching from the parent lets a tap on one half release its sibling too.
        var root = target.Parent ?? target;
        var bodies = root.GetComponentsInChildren<RigidBody>(includeInactive: true);
        for (int i = 0; i < bodies.Count && i < 2; i++)
        {
            var body = bodies[i];
            body.IsKinematic = false;
            // The targeting ray tests only the Interactive layer, so a released half can't be
            // tapped again.
            body.Owner.Layer = Layers.Default;
            StartRoutine(RemoveLater(body, 5f));
            var source = body.Owner.GetComponent<AudioSource>();
            if (source != null) StartRoutine(RemoveLater(source, 2f));
            var fall = body.Owner.GetComponent<Fall>();
            if (fall != null) StartRoutine(RemoveLater(fall, 2f));
        }
    }

    private IEnumerator RemoveLater(Component c, float seconds)
    {
        yield return Delay.Seconds(seconds);
        // The component may already have been destroyed during the wait.
        if (c.IsAlive) World.Destroy(c);
    }
}
