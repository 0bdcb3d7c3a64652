using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The hinged doors by <see cref="HouseDoor"/> index: each pivot with its leaf, and the yaw that opens it.</summary>
public sealed record DoorScene(IReadOnlyList<SceneObject> Hinges, IReadOnlyList<float> OpenYaw);

/// <summary>Gives each hinged door its opening and closing swings and hands them to the controller.</summary>
public static class DoorSetup
{
    /// <summary>Seconds a door or a wardrobe door takes to swing.</summary>
    public const float SwingSeconds = 1.0f;

    public static void Attach(GameController gc, DoorScene scene)
    {
        for (int i = 0; i < scene.Hinges.Count && i <= (int)HouseDoor.WardrobeRight; i++)
        {
            var hinge = scene.Hinges[i];
            var anim = hinge.GetComponent<AnimationPlayer>() ?? hinge.AddComponent<AnimationPlayer>();
            var open = new Vector3(0f, scene.OpenYaw[i], 0f);
            // The inverted pair swings the leaf the other way, away from the maniac on the side it opens toward.
            foreach (var (yaw, invert) in new[] { (open, false), (-open, true) })
            {
                anim.AddClip(new ClipBuilder(DoorRules.ClipName(i, false, invert), SwingSeconds).Turn("", Vector3.Zero, yaw, SwingSeconds).Build());
                anim.AddClip(new ClipBuilder(DoorRules.ClipName(i, true, invert), SwingSeconds).Turn("", yaw, Vector3.Zero, SwingSeconds).Build());
            }
            gc.door.Add(anim);
            gc.doorOpenYaw.Add(scene.OpenYaw[i]);
        }
    }
}
