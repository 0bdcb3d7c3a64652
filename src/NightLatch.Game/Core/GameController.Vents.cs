/*
 * Tapping a vent cover with the crowbar in hand drops it as a physics body and flags its passage;
 * without the crowbar, only a message is sent.
 */
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

public partial class GameController
{
    private void TapVent(SceneObject cover, string passage)
    {
        if (Carries(Item.Crowbar)) KnockOffVent(cover, passage);
        else Message("crowbar");
    }

    /// <summary>The crowbar knocks a vent cover off, which opens the passage behind it.</summary>
    private void KnockOffVent(SceneObject cover, string passage)
    {
        // The hand targets the interactive layer, so this ends further taps.
        cover.Layer = Layers.Default;
        var body = cover.GetComponent<RigidBody>();
        if (body != null)
        {
            body.UseGravity = true;
            // Must precede the push: kinematic bodies ignore forces.
            body.IsKinematic = false;
            body.AddForce(5f * cover.Forward);
            body.AddTorque(-10f * cover.Right);
        }
        // If the lookup fails, the cover still falls but no passage is flagged.
        var area = World.Find(passage)?.GetComponent<VentArea>();
        if (area != null) area.isCan = true;
    }
}
