using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// Keyframed local positions, rotations and scales of an object and its descendants by path, with a length in
/// seconds and a wrap mode. Clips are shared: many players can play one clip. Build them with <see cref="ClipBuilder"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PathCurves> curves = new();
    private float length;

    public AnimationClip(string name, float length, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds; 0 makes a single pose.</summary>
    public float Length
    {
        get => length;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{Name}' needs a length of 0 or more seconds, not {value}.");
            length = value;
        }
    }

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>The animated paths in the order they were first keyed.</summary>
    public IReadOnlyList<PathCurves> Curves => curves;

    /// <summary>The curves of <paramref name="path"/>, created empty when the clip has none yet.</summary>
    public PathCurves CurvesFor(string path)
    {
        foreach (var c in curves)
            if (c.Path == path) return c;
        var added = new PathCurves(path);
        curves.Add(added);
        return added;
    }

    /// <summary>The latest key time over all tracks.</summary>
    public float LastKeyTime
    {
        get
        {
            float t = 0f;
            foreach (var c in curves)
            {
                t = MathF.Max(t, Last(c.Position));
                t = MathF.Max(t, Last(c.Rotation));
                t = MathF.Max(t, Last(c.EulerRotation));
                t = MathF.Max(t, Last(c.Scale));
            }
            return t;
        }
    }

    private static float Last<T>(KeyframeTrack<T>? track) => track is { Keys.Count: > 0 } ? track.Keys[^1].Time : 0f;

    /// <summary>
    /// Maps a play time onto the clip's timeline by <paramref name="mode"/>: clamped for Once and ClampForever,
    /// repeated for Loop, back and forth for PingPong.
    /// </summary>
    public static float WrapTime(float time, float length, AnimationWrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case AnimationWrapMode.Loop:
                float r = time % length;
                return r < 0f ? r + length : r;
            case AnimationWrapMode.PingPong:
                float p = time % (2f * length);
                if (p < 0f) p += 2f * length;
                return p <= length ? p : 2f * length - p;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    /// <summary>
    /// Poses <paramref name="root"/> and its descendants at <paramref name="time"/> seconds of the clip (already
    /// wrapped). Paths that are missing under the root are skipped. Looks paths up on every call; players cache them.
    /// </summary>
    public void Sample(SceneObject root, float time)
    {
        foreach (var c in curves)
        {
            var target = c.Path.Length == 0 ? root : root.FindChild(c.Path);
            if (target != null) c.Apply(target, time);
        }
    }

    public override string ToString() => $"AnimationClip '{Name}' ({Length:0.###} s, {WrapMode})";
}
