using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Animation;

/// <summary>
/// The tracks a clip holds for one object, addressed by its path below the animated object ("" the object itself,
/// "Hinge/Leaf" a grandchild). A track left null leaves that property alone.
/// </summary>
public sealed class PathCurves
{
    internal PathCurves(string path) => Path = path;

    public string Path { get; }

    public Vector3Track? Position { get; internal set; }

    /// <summary>Local rotation keys as quaternions (shorter arc between keys).</summary>
    public QuaternionTrack? Rotation { get; internal set; }

    /// <summary>Local rotation keys as Euler degrees, interpolated per angle; used when <see cref="Rotation"/> is null.</summary>
    public Vector3Track? EulerRotation { get; internal set; }

    public Vector3Track? Scale { get; internal set; }

    /// <summary>Writes the local transform of <paramref name="target"/> at <paramref name="time"/> seconds.</summary>
    public void Apply(SceneObject target, float time)
    {
        if (Position is { Keys.Count: > 0 }) target.LocalPosition = Position.Evaluate(time);
        if (Rotation is { Keys.Count: > 0 }) target.LocalRotation = Rotation.Evaluate(time);
        else if (EulerRotation is { Keys.Count: > 0 }) target.LocalRotation = Euler.FromEuler(EulerRotation.Evaluate(time));
        if (Scale is { Keys.Count: > 0 }) target.LocalScale = Scale.Evaluate(time);
    }
}
