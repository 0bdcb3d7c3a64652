using System.Collections;
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>Per door (by <see cref="HouseDoor"/> index), the yaw its hinge turns to when it opens the usual way.</summary>
    internal readonly List<float> doorOpenYaw = new();

    // Per door: it stands open the other way round, swung away from the maniac who came from its opening side.
    private readonly bool[] isOpenInvert = new bool[5];

    /// <summary>Toggles door <paramref name="index"/> (a <see cref="HouseDoor"/>); a tap during its clip is ignored.</summary>
    public IEnumerator OpenAndClose(byte index)
    {
        var anim = index < door.Count ? door[index] : null;
        if (anim == null || !anim.IsAlive || anim.IsPlaying) yield break;
        BeginSwing(index, anim, invert: isOpenDoor[index] && isOpenInvert[index], cupboard);
        yield return FollowSwing(index, anim);
    }

    /// <summary>
    /// Opens the shut hinged door held by <paramref name="doorway"/> (its frame, or its hinge) for someone at
    /// <paramref name="from"/> (the maniac), swinging it away from him, with the door's opening sound on
    /// <paramref name="sound"/>. Returns the door's animation player, or null when the doorway holds no such door or
    /// it is open or moving: the player's own swing is never restarted. Afterwards the door is open as if the player
    /// had opened it, and his next tap closes it the way it opened.
    /// </summary>
    public AnimationPlayer? OpenDoorFor(SceneObject doorway, Vector3 from, AudioSource? sound)
    {
        for (int i = 0; i <= (int)HouseDoor.Door3 && i < door.Count; i++)
        {
            var anim = door[i];
            if (anim is not { IsAlive: true } || !Holds(doorway, anim.Owner)) continue;
            if (anim.IsPlaying || isOpenDoor[i]) return null;
            byte index = (byte)i;
            var hinge = anim.Owner;
            float openYaw = i < doorOpenYaw.Count ? doorOpenYaw[i] : 0f;
            Vector3 openLeaf = Vector3.Transform(DoorRules.LeafDirection(openYaw), hinge.Parent?.Rotation ?? Quaternion.Identity);
            BeginSwing(index, anim, invert: DoorRules.SwingsToward(hinge.Position, openLeaf, from), sound);
            StartRoutine(FollowSwing(index, anim));
            return anim;
        }
        return null;
    }

    private static bool Holds(SceneObject holder, SceneObject hinge)
    {
        for (SceneObject? o = hinge; o != null; o = o.Parent)
            if (o == holder) return true;
        return false;
    }

    /// <summary>Plays the door's clip for its state, sounds it, and flips its flag.</summary>
    private void BeginSwing(byte index, AnimationPlayer anim, bool invert, AudioSource? sound)
    {
        bool wasOpen = isOpenDoor[index];
        anim.Play(DoorRules.ClipName(index, wasOpen, invert));
        if (sound is { IsAlive: true })
        {
            bool first = index == (byte)HouseDoor.Door1;
            var clip = wasOpen ? (first ? doorClose : doorClose2) : (first ? doorOpen : doorOpen2);
            if (sound == cupboard)
            {
                sound.Clip = clip;
                sound.Play();
            }
            else if (clip != null) sound.PlayOneShot(clip);
        }
        isOpenDoor[index] = !wasOpen;
        isOpenInvert[index] = !wasOpen && invert;
    }

    private IEnumerator FollowSwing(byte index, AnimationPlayer anim)
    {
        while (anim.IsAlive && anim.IsPlaying)
        {
            NudgePlayer(index);
            yield return null;
        }
    }

    // A move too small to see makes the body resolve against the swinging door every frame.
    private void NudgePlayer(byte index) => player?.Move(new Vector3(1e-10f) * (isOpenDoor[index] ? -1f : 1f));

    private void ToggleDoor(HouseDoor which) => StartRoutine(OpenAndClose((byte)which));

    /// <summary>The wardrobe's doors swing only once its padlock is broken.</summary>
    private void ToggleWardrobe(HouseDoor which)
    {
        if (isPadlockOpen) ToggleDoor(which);
        else Message("wardrobe");
    }
}
