using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// A named state of an <see cref="AnimatorController"/>: a clip, or a pose procedure called with the state's
/// normalised time (0 to 1 after wrapping) and the animated root object.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, Action<float, SceneObject>? pose, float length,
        AnimationWrapMode wrapMode, float speed)
    {
        Name = name;
        Clip = clip;
        Pose = pose;
        Length = length;
        WrapMode = wrapMode;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public Action<float, SceneObject>? Pose { get; }

    /// <summary>Seconds per cycle.</summary>
    public float Length { get; }

    public AnimationWrapMode WrapMode { get; }

    /// <summary>The state's own playback multiplier, applied on top of the machine's speed.</summary>
    public float Speed { get; }
}
