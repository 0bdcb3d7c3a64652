using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The hinged doors by <see cref="HouseDoor"/> index: each pivot with its leaf, and the yaw that opens it.</summary>
public sealed record DoorScene(IReadOnlyList<SceneObject> Hinges, IReadOnlyList<float> OpenYaw);

/// <summary>Gives each hinged door its opening and closing swing and hands them to the controller.</summary>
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
            anim.AddClip(new ClipBuilder(DoorRules.ClipName(i, false), SwingSeconds).Turn("", Vector3.Zero, open, SwingSeconds).Build());
            anim.AddClip(new ClipBuilder(DoorRules.ClipName(i, true), SwingSeconds).Turn("", open, Vector3.Zero, SwingSeconds).Build());
            gc.door.Add(anim);
        }
    }
}
