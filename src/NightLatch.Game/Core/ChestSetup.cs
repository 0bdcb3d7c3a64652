using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The chest's lid clips, handed to the controller.</summary>
public static class ChestSetup
{
    /// <summary>Seconds the chest's lid takes to open (turning the key first) and to close.</summary>
    public const float OpenSeconds = 1.6f, CloseSeconds = 0.7f;

    /// <summary>
    /// The chest's two states on <paramref name="chest"/>, whose child "ChestLid" is the lid's pivot: opening turns
    /// the key for a second (the lid only shudders) and then lifts the lid to <paramref name="lidOpenPitch"/>, so a
    /// reopening, which starts at 62.5 %, goes straight to the lid; closing lowers it.
    /// </summary>
    public static void Attach(GameController gc, SceneObject chest, float lidOpenPitch)
    {
        var anim = chest.GetComponent<AnimationPlayer>() ?? chest.AddComponent<AnimationPlayer>();
        var lid = new Vector3(lidOpenPitch, 0f, 0f);
        float unlock = OpenSeconds * 0.625f;
        anim.AddClip(new ClipBuilder("Cheat_open", OpenSeconds)
            .Euler("ChestLid", 0f, Vector3.Zero)
            .Euler("ChestLid", unlock * 0.5f, new Vector3(-2f, 0f, 0f))
            .Euler("ChestLid", unlock, Vector3.Zero)
            .Euler("ChestLid", OpenSeconds, lid)
            .Build());
        anim.AddClip(new ClipBuilder("Cheat_close", CloseSeconds).Turn("ChestLid", lid, Vector3.Zero, CloseSeconds).Build());
        anim.Clip = anim.GetClip("Cheat_close");
        gc.chest = anim;
    }
}
