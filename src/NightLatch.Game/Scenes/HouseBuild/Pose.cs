using System.Numerics;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>A position and a yaw in degrees (a piece's front turned from +z toward +x).</summary>
public readonly record struct Pose(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);

    /// <summary>A point given in the piece's own frame, in world coordinates.</summary>
    public Vector3 Transform(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
