using System.Numerics;

namespace NightLatch.Engine.Animation;

/// <summary>
/// Builds a clip in code:
/// <code>
/// var open = new ClipBuilder("Door_1_Open", 1.2f)
///     .Euler("Hinge", 0f, Vector3.Zero)
///     .Euler("Hinge", 1.2f, new Vector3(0, 95, 0))
///     .Build();
/// </code>
/// Keys take the builder's current interpolation (Smooth unless changed) unless one is given. Without a length the
/// clip lasts until its last key.
/// </summary>
public sealed class ClipBuilder
{
    private readonly AnimationClip clip;
    private readonly bool lengthGiven;
    private Interpolation interpolation = Interpolation.Smooth;

    public ClipBuilder(string name, float? length = null, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        clip = new AnimationClip(name, length ?? 0f, wrapMode);
        lengthGiven = length.HasValue;
    }

    public ClipBuilder Wrap(AnimationWrapMode mode)
    {
        clip.WrapMode = mode;
        return this;
    }

    /// <summary>Interpolation of the keys added after this call.</summary>
    public ClipBuilder Interpolate(Interpolation mode)
    {
        interpolation = mode;
        return this;
    }

    public ClipBuilder Position(string path, float time, Vector3 value, Interpolation? mode = null)
    {
        var c = clip.CurvesFor(path);
        (c.Position ??= new Vector3Track()).Add(new(time, value, mode ?? interpolation));
        return this;
    }

    public ClipBuilder Rotation(string path, float time, Quaternion value, Interpolation? mode = null)
    {
        var c = clip.CurvesFor(path);
        if (c.EulerRotation != null) throw MixedRotation(path);
        (c.Rotation ??= new QuaternionTrack()).Add(new(time, Quaternion.Normalize(value), mode ?? interpolation));
        return this;
    }

    /// <summary>A rotation key in Euler degrees; angles interpolate per component, so 0 to 270 turns three quarters.</summary>
    public ClipBuilder Euler(string path, float time, Vector3 degrees, Interpolation? mode = null)
    {
        var c = clip.CurvesFor(path);
        if (c.Rotation != null) throw MixedRotation(path);
        (c.EulerRotation ??= new Vector3Track()).Add(new(time, degrees, mode ?? interpolation));
        return this;
    }

    public ClipBuilder Scale(string path, float time, Vector3 value, Interpolation? mode = null)
    {
        var c = clip.CurvesFor(path);
        (c.Scale ??= new Vector3Track()).Add(new(time, value, mode ?? interpolation));
        return this;
    }

    public ClipBuilder Scale(string path, float time, float uniform, Interpolation? mode = null) =>
        Scale(path, time, new Vector3(uniform), mode);

    /// <summary>Two position keys: <paramref name="from"/> at <paramref name="start"/>, <paramref name="to"/> at start + duration.</summary>
    public ClipBuilder Move(string path, Vector3 from, Vector3 to, float duration, float start = 0f) =>
        Position(path, start, from).Position(path, start + duration, to);

    /// <summary>Two Euler keys, as <see cref="Move"/>.</summary>
    public ClipBuilder Turn(string path, Vector3 fromDegrees, Vector3 toDegrees, float duration, float start = 0f) =>
        Euler(path, start, fromDegrees).Euler(path, start + duration, toDegrees);

    public AnimationClip Build()
    {
        if (!lengthGiven) clip.Length = clip.LastKeyTime;
        return clip;
    }

    private InvalidOperationException MixedRotation(string path) =>
        new($"Clip '{clip.Name}': path '{path}' already has rotation keys of the other kind; use either quaternions or Euler angles.");
}
