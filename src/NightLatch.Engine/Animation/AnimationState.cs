namespace NightLatch.Engine.Animation;

/// <summary>
/// One clip of an <see cref="AnimationPlayer"/> under its name, with its own play time and speed. Times are seconds
/// of scaled time; a looping state's time keeps growing, so its normalised time counts the loops.
/// </summary>
public sealed class AnimationState
{
    private readonly AnimationPlayer player;
    private float time;

    internal AnimationState(AnimationPlayer player, string name, AnimationClip clip)
    {
        this.player = player;
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Playback multiplier; negative plays backward (from the end when started at 0).</summary>
    public float Speed { get; set; } = 1f;

    public AnimationWrapMode WrapMode { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Play time in seconds. Set while playing, the pose follows at once; set while stopped, the next play starts there.</summary>
    public float Time
    {
        get => time;
        set
        {
            if (!float.IsFinite(value)) return;
            time = value;
            if (IsPlaying) player.SampleState(this);
        }
    }

    /// <summary>Time as a fraction of the length (0 start, 1 end); settable like <see cref="Time"/>.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>The time on the clip's timeline after wrapping.</summary>
    public float WrappedTime => AnimationClip.WrapTime(time, Length, WrapMode);

    internal void SetTimeSilently(float value) => time = value;
}
