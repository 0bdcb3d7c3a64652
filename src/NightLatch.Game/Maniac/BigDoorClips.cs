using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Maniac;

/// <summary>
/// The four swings of a big door's leaf (the door's child 0, turning about its hinge): opening away from the
/// frame's front or the other way, and closing back from either. A door rests shut on a closing clip. The two
/// openings may turn by different angles, so a leaf can fold flat against the wall on one side.
/// </summary>
public static class BigDoorClips
{
    public const string Open = "BigDoor_Open", OpenInvert = "BigDoor_Open_invert";
    public const string Close = Enemy.BigDoorClose, CloseInvert = Enemy.BigDoorCloseInvert;

    public const float SwingSeconds = 1.3f;

    /// <summary>
    /// The four clips for a leaf that opens away from the frame's front by <paramref name="swingDegrees"/> of yaw,
    /// and toward it by <paramref name="invertDegrees"/> (the same angle unless given).
    /// </summary>
    public static AnimationClip[] Make(float swingDegrees, float? invertDegrees = null)
    {
        float invert = invertDegrees ?? swingDegrees;
        return
        [
            Swing(Open, 0f, swingDegrees),
            Swing(OpenInvert, 0f, -invert),
            Swing(Close, swingDegrees, 0f),
            Swing(CloseInvert, -invert, 0f),
        ];
    }

    private static AnimationClip Swing(string name, float from, float to) =>
        new ClipBuilder(name).Turn("", new Vector3(0, from, 0), new Vector3(0, to, 0), SwingSeconds).Build();

    /// <summary>
    /// Gives every door's leaf an animation player with the four clips unless it has them, resting shut; returns
    /// the two opening clips the maniac plays.
    /// </summary>
    public static (AnimationClip open, AnimationClip openInvert) Ensure(IEnumerable<SceneObject> doors, float swingDegrees, float? invertDegrees = null)
    {
        var made = Make(swingDegrees, invertDegrees);
        AnimationClip? open = null, openInvert = null;
        foreach (var door in doors)
        {
            if (door.ChildCount == 0) continue;
            var leaf = door.GetChild(0);
            var anim = leaf.GetComponent<AnimationPlayer>() ?? leaf.AddComponent<AnimationPlayer>();
            bool resting = anim.Clip?.Name is Close or CloseInvert or Open or OpenInvert;
            foreach (var clip in made)
                if (anim.GetClip(clip.Name) == null) anim.AddClip(clip);
            if (!resting) anim.Clip = anim.GetClip(Close);
            open ??= anim.GetClip(Open);
            openInvert ??= anim.GetClip(OpenInvert);
        }
        return (open ?? made[0], openInvert ?? made[1]);
    }
}
