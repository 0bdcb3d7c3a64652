using System.Collections;
using System.Numerics;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>Toggles door <paramref name="index"/> (a <see cref="HouseDoor"/>); a tap during its clip is ignored.</summary>
    public IEnumerator OpenAndClose(byte index)
    {
        var anim = index < door.Count ? door[index] : null;
        if (anim == null || !anim.IsAlive || anim.IsPlaying) yield break;
        bool wasOpen = isOpenDoor[index];
        anim.Play(DoorRules.ClipName(index, wasOpen));
        if (cupboard != null)
        {
            bool first = index == (byte)HouseDoor.Door1;
            cupboard.Clip = wasOpen ? (first ? doorClose : doorClose2) : (first ? doorOpen : doorOpen2);
            cupboard.Play();
        }
        isOpenDoor[index] = !wasOpen;
        while (anim.IsAlive && anim.IsPlaying)
        {
            // A move too small to see makes the body resolve against the swinging door every frame.
            player?.Move(new Vector3(1e-10f) * (isOpenDoor[index] ? -1f : 1f));
            yield return null;
        }
    }

    private void ToggleDoor(HouseDoor which) => StartRoutine(OpenAndClose((byte)which));

    /// <summary>The wardrobe's doors swing only once its padlock is broken.</summary>
    private void ToggleWardrobe(HouseDoor which)
    {
        if (isPadlockOpen) ToggleDoor(which);
        else Message("wardrobe");
    }
}
