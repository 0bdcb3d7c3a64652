using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Timing;

namespace NightLatch.Game.Maniac;

public partial class Enemy
{
    /// <summary>Names of the clips a closed big door rests on.</summary>
    public const string BigDoorClose = "BigDoor_Close", BigDoorCloseInvert = "BigDoor_Close_invert";

    /// <summary>
    /// Opens every closed big door he comes within reach of, with the clip for the side he stands on, and waits for
    /// it to finish. A door that is open or moving is left alone; he never closes one.
    /// </summary>
    private IEnumerator BigDoorController()
    {
        while (!isAttack)
        {
            for (int i = 0; i < doors.Count; i++)
            {
                var door = doors[i];
                if (door is not { IsAlive: true } || door.ChildCount == 0) continue;
                if (System.Numerics.Vector3.Distance(Position, door.Position) >= ManiacRules.DoorReach) continue;
                var anim = door.GetChild(0).GetComponent<AnimationPlayer>();
                if (anim == null || !IsClosed(anim)) continue;

                bool behind = ManiacRules.IsBehindDoor(door.Forward, Position - door.Position);
                var open = behind ? bigDoor_Open_invert : bigDoor_Open;
                if (open == null) continue;
                anim.Clip = open;
                anim.Play();
                if (voice is { IsAlive: true })
                {
                    voice.Pitch = Random.Range(1f, 1.2f);
                    voice.Play();
                }
                while (anim.IsAlive && anim.IsPlaying) yield return null;
                if (voice is { IsAlive: true }) voice.Pitch = 1f;
            }
            yield return Wait.Seconds(ManiacRules.DoorScanInterval);
        }
    }

    private static bool IsClosed(AnimationPlayer anim) =>
        !anim.IsPlaying && anim.Clip?.Name is BigDoorClose or BigDoorCloseInvert;
}
