using System.Collections;
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The big swinging doors: a shut one always opens away from the player, an open one closes the way it opened.</summary>
public partial class GameController
{
    /// <summary>The tiny move makes the mover resolve against the swinging leaf, so it pushes the player aside.</summary>
    private static readonly Vector3 Nudge = new(1e-10f, 1e-10f, 1e-10f);

    /// <summary>Swings the tapped big door open away from the player, or closed the way it opened.</summary>
    private IEnumerator AnimBigDoor(SceneObject target)
    {
        var anim = target.GetComponent<AnimationPlayer>();
        if (anim == null || anim.IsPlaying) yield break;
        Vector3 facing = target.Parent?.Forward ?? target.Forward;
        bool behind = player != null && BigDoorRules.Behind(facing, player.Owner.Position, target.Position);
        var own = OwnAudio;
        if (own != null) own.Pitch = Random.Range(1f, 1.2f);

        var current = anim.Clip;
        Engine.Audio.AudioClip? sound = null;
        if (current != null && current == bigDoor_Open)
        {
            anim.Clip = bigDoor_Close;
            sound = bigDoor_close;
        }
        else if (current != null && current == bigDoor_Open_invert)
        {
            anim.Clip = bigDoor_Close_invert;
            sound = bigDoor_close;
        }
        else if (current != null && (current == bigDoor_Close || current == bigDoor_Close_invert))
        {
            anim.Clip = behind ? bigDoor_Open_invert : bigDoor_Open;
            sound = bigDoor_open;
        }
        if (sound != null) own?.PlayOneShot(sound);
        anim.Play();
        while (anim.IsAlive && anim.IsPlaying)
        {
            if (player is { IsAlive: true }) player.Move(Nudge);
            yield return null;
        }
        if (own is { IsAlive: true }) own.Pitch = 1f;
    }
}
